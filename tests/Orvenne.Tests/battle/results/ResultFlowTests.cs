/*
 * Takes a won battle through its results. BtlResultInit settles the items, the premium stone and
 * the gold bonus at once, so the reward tests check straight after it. BtlResultCtrl then moves
 * selPha from stage to stage, one call per frame, until the fade hands over to the battle's end
 * phase. Won builds the starting state, LearnAllowed removes unwanted skill stages, and Run
 * presses decide each frame and records the stages.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>The start of the results, their stages and their end.</summary>
[Collection(CoreStateCollection.Name)]
public class ResultFlowTests
{
    // A won battle of two members (characters 0 and 1) about to show its results.
    private static BattleRig Won()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var app = rig.App;
        for (int s = 0; s < 2; s++)
        {
            // Cells 1214 and 1215 hold the character number standing in each party slot; levels
            // and parameters go by character, battle HP by slot.
            int c = rig.V[1214 + s];
            rig.Core.lvup_dat_set(app, c, 2, 0, false);
            rig.Core.battle.btl_chr_hp_max[s] = rig.Core.battle.btl_chr_hp[s] = rig.Core.chr_para_get(app, c, 9, 0);
        }
        // The state just before the results: BtlResultInit moves btl_pha on from 18 to 19.
        app.battle_flg = false;
        app.battle_end_flg = 1;
        app.btl_pha = 18;
        return rig;
    }

    // Everything the class levels already allow is learnt, so the results teach nothing new.
    private static void LearnAllowed(BattleRig rig)
    {
        for (int c = 0; c < 6; c++)
        {
            for (int t = 0; t < 6; t++) rig.Core.battle.magic_master_chk(c, t, 0);
            rig.Core.battle.fukugou_skill_set(c);
        }
    }

    // Runs result frames with decide pressed, recording every stage entered; stops when the battle's end phase comes.
    private static List<int> Run(BattleRig rig, int frames = 400)
    {
        var app = rig.App;
        // The list starts with the current stage, since the loop adds changes alone.
        var stages = new List<int> { rig.Core.battle.selPha };
        for (int f = 0; f < frames && app.gamPha != gameSystem.PHA_BTL_END_INIT; f++)
        {
            app.joyTrg = gameSystem.KeyDecide;
            rig.Core.battle.BtlResultCtrl();
            rig.Core.battle.BtlResultDraw();
            // A stage that lasts many frames is listed once; if selPha changed twice within one
            // frame, the first of the two would be missed.
            if (rig.Core.battle.selPha != stages[^1]) stages.Add(rig.Core.battle.selPha);
        }
        return stages;
    }

    [Fact]
    public void Without_learnt_skills_or_items_the_stages_go_0_1_2_6_and_the_fade_ends_the_battle()
    {
        using var rig = Won();
        var app = rig.App;
        // Must come before BtlResultInit, or skills the levels already allow would count as new
        // and add stage 3 to the run.
        LearnAllowed(rig);
        // The results run at speed 1 and give the player's own speed back when they end.
        rig.Core.battle.ply_speed = 3;
        rig.Core.battle.BtlResultInit();
        Assert.Equal((19, 1f, 2), (app.btl_pha, rig.Core.battle.ply_speed, (int)app.sys_save[144]));
        Assert.Equal([0, 1, 2, 6], Run(rig));
        Assert.Equal(gameSystem.PHA_BTL_END_INIT, app.gamPha);
        Assert.Equal(3f, rig.Core.battle.ply_speed);
    }

    [Fact]
    public void A_fallen_member_leaves_with_1_HP_and_everyone_of_the_six_gets_the_full_experience()
    {
        using var rig = Won();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.btl_chr_hp[0] = 0;
        rig.Core.battle.btl_get_exp = 7;
        rig.Core.battle.btl_get_exp_bonus = 3;
        // Each counter is one integer spread over two 16-bit cells, hence the step of 2 per
        // character.
        for (int c = 0; c < 6; c++) core.sint_set(app, rig.V, GDAT.NEXT_EXP_VAR + 2 * c, 1000);
        core.battle.BtlResultInit();
        int c0 = rig.V[1214];
        // The 1 HP is written both to the character's stored parameter 7 and to the battle slot.
        Assert.Equal((1, 1), (core.chr_para_get(app, c0, 7, 0), rig.Core.battle.btl_chr_hp[0]));
        for (int f = 0; f < 31; f++)
        {
            app.joyTrg = gameSystem.KeyDecide;
            core.battle.BtlResultCtrl();
        }
        Assert.Equal(1, rig.Core.battle.selPha);
        // Everyone gets the whole 7 + 3, not a share: 1000 - 10 = 990, for the fallen member and
        // the four outside the battle too.
        Assert.All(Enumerable.Range(0, 6), c => Assert.Equal(990, core.sint_get(app, rig.V, GDAT.NEXT_EXP_VAR + 2 * c)));
        // The gains move to the keep fields and the live counters return to 0.
        Assert.Equal((7, 3, 0, 0), (rig.Core.battle.keep_btl_get_exp, rig.Core.battle.keep_btl_get_exp_bonus, rig.Core.battle.btl_get_exp, rig.Core.battle.btl_get_exp_bonus));
    }

    [Theory]
    [InlineData(9, false, 1, 10)]   // the tenth battle: average level x effect 359 more gold; the counter then reads 10
    [InlineData(8, false, 0, 9)]
    [InlineData(8, true, 0, 11)]    // a lure battle counts three times
    public void Every_tenth_battle_brings_effect_359s_gold_and_a_lure_battle_counts_three(int counted, bool lure, int bonusTimes, int after)
    {
        using var rig = Won();
        var app = rig.App;
        rig.V[5324] = (short)counted;
        (rig.V[945 + rig.V[1214]], rig.V[945 + rig.V[1215]]) = (10, 20);
        rig.Effect(0, 359, 7);
        rig.Core.battle.mayose_btl_flg = lure;
        rig.V[1238] = 5;
        int average = rig.Core.battle.ChrLvAverageGet();
        Assert.Equal(15, average);
        rig.Core.battle.BtlResultInit();
        // At 9 counted battles this is 1 x 15 x 7 = 105 gold. The lure row jumps from 8 to 11,
        // past ten, and still brings nothing.
        Assert.Equal(bonusTimes * average * 7, rig.Core.battle.btl_get_gold_bonus);
        Assert.Equal(after, rig.V[5324]);
    }

    [Theory]
    [InlineData(5, 2, true)]     // the third counted battle won without overwhelming: a stone and its marker
    [InlineData(10, 2, false)]   // an overwhelming win does not count
    [InlineData(5, 0, false)]
    public void The_premium_stone_comes_every_third_counted_battle_won_without_overwhelming_and_is_stored_as_the_battle_ends(int margin, int counted, bool stone)
    {
        using var rig = Won();
        var app = rig.App;
        rig.Core.battle.btl_short_cut_num = margin;
        app.sys_save[52] = (sbyte)counted;
        int balance = rig.Core.GetKakinPoint(app);
        app.kakin_hensu[gameSystem.KAKIN_CREATED_ENTRY] = 1;
        // Writes a record first, so there are stored bytes to compare with after the results.
        rig.Core.KakinSave(app);
        byte[] stored = Record();
        rig.Core.battle.BtlResultInit();
        Assert.Equal(stone ? balance + 1 : balance, rig.Core.GetKakinPoint(app));
        Assert.Equal(stone, rig.Core.battle.getItem[..rig.Core.battle.get_item_cnt].Contains((short)BattleSystem.ITEM_PREMIUM_STONE));
        // The results write no file: the stone's record is written as the battle ends.
        Assert.Equal(stored, Record());
        rig.Core.battle.PhaBtlEndCtrl();
        // Loading replaces the balance in memory, so the next check proves what was stored.
        rig.Core.KakinLoad(app);
        Assert.Equal(stone ? balance + 1 : balance, rig.Core.GetKakinPoint(app));

        static byte[] Record()
        {
            // A negative length from getRecord gives an empty array, so a missing record still
            // compares.
            var b = new sbyte[64];
            int n = gameSystem.getRecord(gameSystem.KAKIN_RECORD, b, b.Length);
            return [.. b.Take(Math.Max(n, 0)).Select(x => (byte)x)];
        }
    }

    [Fact]
    public void An_item_the_party_holds_99_of_is_listed_but_lost()
    {
        using var rig = Won();
        var app = rig.App;
        rig.Core.item_set(app, 4, 99, false);
        rig.Core.item_set(app, 5, 3, false);
        (rig.Core.battle.getItem[0], rig.Core.battle.getItem[1]) = (4, 5);
        rig.Core.battle.get_item_cnt = 2;
        rig.Core.battle.BtlResultInit();
        // Item 4 stays at its limit of 99 while item 5 goes from 3 to 4, yet both are counted in
        // the packed list.
        Assert.Equal((99, 4), (rig.Core.item_get(app, 4, false), rig.Core.item_get(app, 5, false)));
        Assert.Equal(2, rig.Core.battle.getItem_pack_cnt);
    }

    [Fact]
    public void Learnt_skills_show_one_per_character_per_key_then_the_items()
    {
        using var rig = Won();
        var app = rig.App;
        rig.Core.battle.SetCharaSkillLv(rig.V[1214], 0, 20);
        // Everything allowed is learnt first, so that the one flag cleared below leaves exactly
        // one skill to gain.
        LearnAllowed(rig);
        int c = rig.V[1214], lv = rig.Core.GetCharaSkillLv(app, c, 0) + 1;
        // Negative ranks are passed over, and the stored level is raised by one before ranks are
        // compared with it.
        int skill = Enumerable.Range(GDAT.skl_start_tbl[0], GDAT.skl_max_tbl[0]).First(s => GDAT.SkillCol(s, GDAT.SKL_RANK) is >= 0 && GDAT.SkillCol(s, GDAT.SKL_RANK) <= lv);
        rig.Core.SetCharaSkillFlag(app, c, skill, false);   // a skill its fire level allows, not yet learnt
        rig.Core.SetChrUseZokuTbl(app);
        (rig.Core.battle.getItem[0], rig.Core.battle.get_item_cnt) = (4, 1);
        rig.Core.battle.BtlResultInit();
        var stages = Run(rig);
        // Stage 3 shows the skill and stage 5 the items; a run with neither goes straight from 2
        // to 6.
        Assert.Equal([0, 1, 2, 3, 5, 6], stages);
        Assert.Equal((1, 1, skill), (rig.Core.get_skill_cnt[c], rig.Core.get_skill_max[c], rig.Core.get_skill_list[c]![0]));
    }
}
