/*
 * Checks how a battle decides who acts next: the counters a battle opens with, their count-down,
 * the preview of coming turns and the wait an action costs. A rig is filled with one agility per
 * combatant, the party from slot 0 and the enemies from slot 4, and the tests then set fields of
 * the battle core directly. Counters are held by slot in btl_act_que_time_cnt, and btl_act_que_tbl
 * lists slots with the next to act first. BtlActQueInit sets the opening counters, BtlActQueCtrl
 * lowers them until somebody is ready, and the wait methods work out what an action costs. Times
 * scale with the average agility, 40 averages being the plain wait.
 */
using Orvenne.Tests.App;
using Orvenne.Script;
using Orvenne.GDATA;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because they replace
/// static state such as EngineLog.Sink and rows of GDAT.skill_data_tbl.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class TurnOrderTests
{
    /// <summary>
    /// The agilities add up to 175 over seven combatants, so the average is 25 and the full wait
    /// 1000. The party opens at 900, 930, 960 and 1000, the enemies at 900, 930 and 960, the
    /// fastest of each side with the shortest wait.
    /// </summary>
    [Fact]
    public void A_normal_start_staggers_each_side_by_agility_90_93_96_100_percent()
    {
        var rig = new BattleRig();
        rig.Slots([40, 30, 20, 10], [35, 25, 15]);
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;   // no pre-emptive or surprise chance
        rig.Core.battle.BtlActQueInit();
        int avg = (40 + 30 + 20 + 10 + 35 + 25 + 15) / 7, full = avg * 40;
        int F(int pct) => full * pct / 100;
        Assert.Equal(avg, rig.Core.battle.btlChrAverageSpd);
        Assert.Equal([F(90), F(93), F(96), F(100)], rig.Core.battle.btl_act_que_time_cnt[..4]);
        Assert.Equal([F(90), F(93), F(96)], rig.Core.battle.btl_act_que_time_cnt[4..7]);
        // Equal counters go to the party's slot first: 0 and 4 both stand at 900, 1 and 5 at 930,
        // 2 and 6 at 960, which interleaves the two sides.
        Assert.Equal([0, 4, 1, 5, 2, 6, 3], rig.Core.battle.btl_act_que_tbl[..7].Select(s => (int)s));
    }

    /// <summary>
    /// With the retry flag up the opening follows sensei_flg or fuiuchi_flg as left from before, so
    /// no chance is involved. The average is 115 / 4 = 28, cut to a whole number, which gives the
    /// members 0, 34 and 69 in order of agility.
    /// </summary>
    [Fact]
    public void A_preemptive_strike_gives_the_fastest_member_0_and_a_retry_opens_the_same_way()
    {
        var rig = new BattleRig();
        rig.Slots([20, 40, 30], [25]);
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;
        rig.Core.battle.sensei_flg = true;       // the first attempt began with a pre-emptive strike
        rig.Core.battle.btl_retry_flg = 1;
        rig.Core.battle.BtlActQueInit();
        int avg = rig.Core.battle.btlChrAverageSpd;
        Assert.Equal(0, rig.Core.battle.btl_act_que_time_cnt[1]);
        Assert.Equal(avg * 520 / 422, rig.Core.battle.btl_act_que_time_cnt[2]);
        // The product is divided only once, at the end: 2 x 28 x 520 / 422 is 69, while doubling
        // the rounded 34 would give 68.
        Assert.Equal(2 * avg * 520 / 422, rig.Core.battle.btl_act_que_time_cnt[0]);
        Assert.NotEqual(0, rig.Core.battle.btl_moji_flg & 0x4);

        var rig2 = new BattleRig();
        rig2.Slots([20, 40, 30], [25]);
        rig2.Core.battle.normalBtlMode = false;
        rig2.Core.battle.fuiuchi_flg = true; // a surprise attack is repeated too
        rig2.Core.battle.btl_retry_flg = 1;
        rig2.Core.battle.BtlActQueInit();
        Assert.Equal(0, rig2.Core.battle.btl_act_que_time_cnt[4]);
        Assert.NotEqual(0, rig2.Core.battle.btl_moji_flg & 0x8);
    }

    [Fact]
    public void The_count_down_passes_over_ailment_16_and_half_speed_rounds_up()
    {
        var rig = new BattleRig();
        rig.Slots([7, 7], [7]);
        var app = rig.App;
        rig.Core.battle.BtlActQueTblInit();
        rig.Core.battle.btl_act_que_time_cnt[0] = 0;
        rig.Core.battle.btl_act_que_time_cnt[1] = 0;
        rig.Core.battle.btl_act_que_time_cnt[4] = 100;
        // Bit 16 of the status word. Slots 0 and 1 both stand at 0, so without the ailment slot 0
        // would be expected at the head.
        rig.Core.battle.btl_chr_stat[0] = 0x10000;
        rig.Core.battle.BtlActQueCtrl(true, false);
        Assert.True(rig.Core.battle.act_chr_flg);
        Assert.Equal(1, rig.Core.battle.btl_act_que_tbl[0]);

        rig.Core.battle.act_chr_flg = false;
        rig.Core.battle.btl_chr_stat[0] = 0;
        rig.Core.battle.btl_act_que_time_cnt[0] = rig.Core.battle.btl_act_que_time_cnt[1] = 100;
        rig.Core.battle.btl_act_que_time_cnt[4] = 8;
        // This bit of btl_chr_flg2 halves the speed at which the slot's counter falls.
        rig.Core.battle.btl_chr_flg2[4] = 0x4000000;
        rig.Core.battle.BtlActQueCtrl(true, false);
        // Agility 7 at half speed counts 4 per pass: 8 -> 4 -> 0 in two passes; the others fall 14.
        Assert.Equal(4, rig.Core.battle.btl_act_que_tbl[0]);
        // The 86 shows that just two passes ran. Rounded down to 3 a pass, slot 4 would need three
        // (8, 5, 2, -1), and slot 0 would be left with 79.
        Assert.Equal(86, rig.Core.battle.btl_act_que_time_cnt[0]);
    }

    /// <summary>
    /// Odd agilities tell rounding up from cutting off: 9 takes 5 a pass and leaves 85 after three
    /// passes, where 4 would leave 88. Agility 1 must still take 1, or its counter would never
    /// move.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    [InlineData(1, 1)]
    public void At_half_speed_a_pass_takes_half_the_agility_rounded_up(int agility, int perPass)
    {
        var rig = new BattleRig();
        rig.Slots([10], [agility]);
        var app = rig.App;
        rig.Core.battle.BtlActQueTblInit();
        rig.Core.battle.btl_act_que_time_cnt[0] = 30;    // the member at full speed acts after three passes
        rig.Core.battle.btl_act_que_time_cnt[4] = 100;
        rig.Core.battle.btl_chr_flg2[4] = 0x4000000;
        rig.Core.battle.BtlActQueCtrl(true, false);
        Assert.Equal(0, rig.Core.battle.btl_act_que_tbl[0]);
        Assert.Equal(100 - 3 * perPass, rig.Core.battle.btl_act_que_time_cnt[4]);
    }

    /// <summary>
    /// The percentage is worked on agility 10 and added to it, and the result is what one pass
    /// takes off. The effect's value joins only once the first modifier reaches 30, so 20 with
    /// effect 376 stays at 12 a pass.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 0, 13)]     // agility 10 at +30 %
    [InlineData(20, 30, 0, 15)]    // effect 376 adds its 20 to the +30 %: 10 + 10 x 50 / 100
    [InlineData(20, 30, 10, 16)]   // and the second modifier on top: 60 %
    [InlineData(20, 20, 0, 12)]    // below +30 % the effect adds nothing
    public void At_plus_30_agility_effect_376_adds_to_the_percentage(int effect376, int addAgl, int addAgl2, int perPass)
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var b = rig.Core.battle;
        if (effect376 != 0) rig.Effect(0, 376, effect376);
        b.BtlActQueTblInit();
        b.btl_chr_add_agl[0] = (short)addAgl;
        b.btl_chr_add_agl2[0] = (short)addAgl2;
        b.btl_act_que_time_cnt[0] = 100;
        b.btl_act_que_time_cnt[4] = 30;     // the enemy at agility 10 acts after three passes
        b.BtlActQueCtrl(true, false);
        Assert.Equal(4, b.btl_act_que_tbl[0]);
        // Even at 16 a pass the member still has 52 left after three passes, so the enemy heads
        // the queue in each case and the number of passes stays fixed at three.
        Assert.Equal(100 - 3 * perPass, b.btl_act_que_time_cnt[0]);
    }

    /// <summary>
    /// The preview runs the real count-down ahead on the live arrays, so whatever it changes must
    /// be put back or the battle would go on from a future state.
    /// </summary>
    [Fact]
    public void The_order_preview_restores_every_array_it_ran_ahead_with()
    {
        var rig = new BattleRig();
        rig.Slots([40, 30, 20, 10], [35, 25, 15]);
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;
        rig.Core.battle.BtlActQueInit();
        rig.Core.battle.BtlActQueCtrl(true, false);
        // Values unlike the defaults, so that a preview which reset these fields instead of
        // restoring them would be noticed.
        rig.Core.battle.selectSkillIdx = 17;
        rig.Core.battle.other_flg = 0x40;
        rig.Core.battle.btl_chr_flg[2] = 0x1234;
        // Copies are needed here: keeping only the references would compare each array with itself
        // and pass whatever the preview did.
        int[] counts = (int[])rig.Core.battle.btl_act_que_time_cnt.Clone(), flags = (int[])rig.Core.battle.btl_chr_flg.Clone();
        short[] que = (short[])rig.Core.battle.btl_act_que_tbl.Clone();
        rig.Core.battle.BtlActOrderTblSet(true);
        Assert.Equal(counts, rig.Core.battle.btl_act_que_time_cnt);
        Assert.Equal(que, rig.Core.battle.btl_act_que_tbl);
        Assert.Equal(flags, rig.Core.battle.btl_chr_flg);
        Assert.Equal((17, 0x40, true), (rig.Core.battle.selectSkillIdx, rig.Core.battle.other_flg, rig.Core.battle.act_chr_flg));
        Assert.Equal(que[0], rig.Core.battle.btl_act_order_tbl[0]);
        // Four members and three enemies fill slots 0 to 6, so the whole preview must name real
        // combatants, with no empty entry.
        Assert.All(rig.Core.battle.btl_act_order_tbl, s => Assert.InRange(s, 0, 6));
    }

    /// <summary>
    /// The floor is -20 x 10 = -200. By the wait formula tested below, 500 gives 400 - 2000 =
    /// -1600, which from -180 would end far under it.
    /// </summary>
    [Fact]
    public void A_wait_that_would_take_the_counter_below_20_averages_stops_there()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btlChrAverageSpd = 10;
        rig.Core.battle.btl_act_que_time_cnt[0] = -180;
        rig.Core.battle.killKasokuValue = 500;   // a large speed-up: -5 x 40 averages
        rig.Core.battle.BtlActEndTimeSet(0, true, false);
        Assert.Equal(-200, rig.Core.battle.btl_act_que_time_cnt[0]);
    }

    /// <summary>
    /// At agility 0 no pass lowers a counter, so the loop needs its own limit to end. It still
    /// raises act_chr_flg on giving up, and a second call must add no further log line.
    /// </summary>
    [Fact]
    public void When_nobody_can_reach_zero_the_count_down_gives_up_after_201_passes_and_logs_once()
    {
        var rig = new BattleRig();
        rig.Slots([0], [0]);
        var app = rig.App;
        rig.Core.battle.btl_chr_agl[0] = rig.Core.battle.btl_chr_agl[4] = 0;
        rig.Core.battle.btl_act_que_time_cnt[0] = rig.Core.battle.btl_act_que_time_cnt[4] = 50;
        var lines = new List<string>();
        // The sink is static, so it is put back in the finally block even when an assertion fails,
        // or later tests would log into this list.
        var keep = Orvenne.Engine.EngineLog.Sink;
        Orvenne.Engine.EngineLog.Sink = lines.Add;
        try
        {
            rig.Core.battle.BtlActQueCtrl(true, false);
            Assert.True(rig.Core.battle.act_chr_flg);
            rig.Core.battle.act_chr_flg = false;
            rig.Core.battle.BtlActQueCtrl(true, false);
        }
        finally { Orvenne.Engine.EngineLog.Sink = keep; }
        Assert.Single(lines, l => l.Contains("201 passes"));
        Assert.Equal(50, rig.Core.battle.btl_act_que_time_cnt[0]);
    }

    /// <summary>
    /// The argument is a slot number and not a position in the queue. Deleting 0 finds it at the
    /// end, where nothing follows to move up, and its number stays readable there. Deleting 4 takes
    /// the head, and 1 and 0 each move up one place.
    /// </summary>
    [Fact]
    public void Removing_the_last_live_entry_shifts_nothing_and_a_middle_one_closes_the_gap()
    {
        var rig = new BattleRig();
        rig.Slots([10, 20], [30]);
        var app = rig.App;
        short[] q = rig.Core.battle.btl_act_que_tbl;
        (q[0], q[1], q[2]) = (4, 1, 0);
        rig.Core.battle.BtlActQueTblIdxDelete(0);
        Assert.Equal([4, 1, 0], q[..3].Select(x => (int)x));
        rig.Core.battle.BtlActQueTblIdxDelete(4);
        Assert.Equal([1, 0], q[..2].Select(x => (int)x));
    }

    /// <summary>
    /// The opening as one value, so that the result expected from the draws and the one read from
    /// the two flags can be compared directly.
    /// </summary>
    public enum Opening { Normal, Preemptive, Surprise }

    /// <summary>
    /// The pre-emptive chance starts at 8; effect 2 adds its value, and the mastered skill adds 25.
    /// The surprise chance of 3 falls to 0 on several conditions that leave the other alone, while
    /// a margin of 10 removes both.
    /// </summary>
    [Theory]
    // case, party size, chance of a pre-emptive strike P, of a surprise attack S
    [InlineData("ordinary", 4, 8, 3)]
    [InlineData("effect 2 of 10", 4, 18, 3)]
    [InlineData("skill 97 mastered", 4, 33, 3)]
    [InlineData("three members", 3, 8, 0)]
    [InlineData("easy difficulty", 4, 8, 0)]
    [InlineData("big enemy", 4, 8, 0)]
    [InlineData("group 999", 4, 8, 0)]
    [InlineData("margin 9", 4, 8, 3)]
    [InlineData("margin 10", 4, 0, 0)]
    [InlineData("consecutive series", 4, 0, 0)]
    [InlineData("not an ordinary battle", 4, 0, 0)]
    [InlineData("arena rank 7", 4, 8, 100)]
    public void A_new_battle_opens_with_a_preemptive_strike_below_P_and_a_surprise_below_S(string kind, int members, int p, int s)
    {
        using var rig = new BattleRig();
        rig.Slots([.. Enumerable.Repeat(10, members)], [10, 10]);
        var b = rig.Core.battle;
        var app = rig.App;
        switch (kind)
        {
            case "effect 2 of 10": rig.Effect(0, 2, 10); break;
            case "skill 97 mastered":
                // The second member takes the skill's element as its own and learns the skill at its class level.
                int z = System.Numerics.BitOperations.TrailingZeroCount(GDAT.SkillCol(97, GDAT.SKL_ZOKU));
                int c = rig.Core.GetCharaID(app, 1);
                // Own elements take three variables per character, and class levels eight per
                // element: character 2 in element 4 would be at 8 x 4 + 2 = 34.
                rig.V[gameSystem.OWN_ZOKU_VAR + 3 * c] = (short)z;
                b.SetSkillMaster(c, 97);
                rig.V[gameSystem.SKILL_LV_VAR + 8 * z + c] = (short)GDAT.SkillCol(97, GDAT.SKL_RANK);
                // Checks the set-up itself, so that an incomplete mastery is not mistaken for a
                // wrong chance.
                Assert.True(b.IsSkillMasterZoku(c, 97));
                break;
            case "easy difficulty": rig.F[ScrFlg.Difficulty] = 0; break;
            case "big enemy": b.big_emy_flg = true; break;
            case "group 999": rig.V[ScrVar.BattleGroup] = 999; break;
            case "margin 9": b.btl_short_cut_num = 9; break;
            case "margin 10": b.btl_short_cut_num = 10; break;
            case "consecutive series": b.btl_mayose_next_btl_flg = 1; break;
            case "not an ordinary battle": b.normalBtlMode = false; break;
            case "arena rank 7":
                // Both arena cases in this class fit rank = 3 x league + round: 2 and 1 give 7, 3
                // and 1 give 10.
                rig.F[ScrFlg.Arena] = 1;
                (rig.V[ScrVar.ArenaLeague], rig.V[ScrVar.ArenaRound]) = (2, 1);
                break;
        }
        var firstDraws = new HashSet<int>();
        var secondDraws = new HashSet<int>();
        for (int n = 0; n < 1500; n++)
        {
            // The two draws the opening will make, read ahead on a copy of the generator's words.
            long[] words = [app.srnd_x[0], app.srnd_y[0], app.srnd_z[0], app.srnd_w[0]];
            // Drawing moves the generator on, so its four words are put back right after;
            // otherwise the opening would use other numbers than the ones predicted here.
            int r1 = rig.Core.srnd(app) % 100, r2 = rig.Core.srnd(app) % 100;
            (app.srnd_x[0], app.srnd_y[0], app.srnd_z[0], app.srnd_w[0]) = (words[0], words[1], words[2], words[3]);
            // The first draw decides before the second is looked at. At 8 and 3, draws 7 and 2
            // give a pre-emptive strike, 8 and 2 a surprise, 8 and 3 a normal start.
            Opening want = r1 < p ? Opening.Preemptive : r2 < s ? Opening.Surprise : Opening.Normal;

            // Flags left from the previous round would be read as this round's result, and a
            // raised retry flag would repeat an opening instead of drawing one.
            b.sensei_flg = b.fuiuchi_flg = false;
            b.btl_retry_flg = 0;
            b.btl_moji_flg = 0;
            b.BtlActQueInit();
            Opening got = b.sensei_flg ? Opening.Preemptive : b.fuiuchi_flg ? Opening.Surprise : Opening.Normal;
            Assert.True(want == got, $"{kind}: draws {r1}, {r2} open {got}, the chances {p} / {s} give {want}");
            Assert.False(b.sensei_flg && b.fuiuchi_flg);
            firstDraws.Add(r1);
            // The second draw matters only when the first chance has failed, so only then does it
            // count as having tested the surprise edge.
            if (r1 >= p) secondDraws.Add(r2);
        }
        // The draws landed on each chance's edge, where < and <= part.
        if (p is > 0 and < 100) Assert.Contains(p, firstDraws);
        if (s is > 0 and < 100) Assert.Contains(s, secondDraws);
    }

    /// <summary>
    /// The case text is input: the method searches it for phrases to build the set-up, so rewording
    /// a case can change what it tests. Worked examples: effect 215 of 20 gives 400 - 10 x 20 x 40
    /// / 100 = 320, and a skill's wait of 50 adds 200, but only 100 for enemy 999.
    /// </summary>
    [Theory]
    // case, the wait after the action at an average agility of 10: 400 (40 averages) + 10 x (M + W) x 40 / 100
    [InlineData("attack", 400)]
    [InlineData("attack, effect 215 of 20", 320)]
    [InlineData("attack, effect 297 of 25", 400)]             // 297 is the item's, not the attack's
    [InlineData("item, effect 297 of 25", 300)]
    [InlineData("item, effect 215 of 20", 400)]
    [InlineData("skill of code 518 by 30", 280)]
    [InlineData("skill of code 518 by 30, missed", 400)]
    [InlineData("enemy's skill of code 518 by 30", 280)]
    [InlineData("skill of code 635 by 30, character 2", 280)]
    [InlineData("skill of code 635 by 30, character 0", 400)]
    [InlineData("ailment given, effect 379 of 10", 360)]
    [InlineData("no ailment given, effect 379 of 10", 400)]
    [InlineData("weakness 10 and kill 5 speed-ups", 340)]
    [InlineData("skill of wait 50", 600)]
    [InlineData("skill of wait 50, not a skill's wait", 400)]
    [InlineData("skill of wait 50, effect 46", 400)]
    [InlineData("enemy's skill of wait 50", 600)]
    [InlineData("enemy 999's skill of wait 50", 500)]
    [InlineData("enemy, the party's effect 306 of 10", 440)]
    [InlineData("member, the party's effect 306 of 10", 400)]
    [InlineData("fell, effect 215 of 20", 400)]
    [InlineData("fell, skill of wait 50, union target", 400)]
    [InlineData("fell enemy, the party's effect 306 of 10", 400)]
    [InlineData("fell enemy, union target, the party's effect 306 of 10", 440)]   // 306 is not among the terms a fall drops
    [InlineData("arena rank 10, effect 215 of 20", 640)]
    [InlineData("arena rank 10, enemy's skill of wait 50", 600)]
    public void The_wait_after_an_action_is_40_averages_less_or_more_its_percentage_terms(string kind, int wait)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10]);
        var b = rig.Core.battle;
        b.btlChrAverageSpd = 10;
        const int Skill = 10;
        // The edits go to a copy, with its wait and effect codes cleared, so that only the term a
        // case names can move the result away from 400.
        short[] row = (short[])GDAT.skill_data_tbl[Skill].Clone();
        row[GDAT.SKL_WAIT] = 0;
        row[GDAT.SKL_EFE1] = row[GDAT.SKL_EFE2] = 0;
        int actor = kind.Contains("enemy") ? 4 : kind.Contains("character 2") ? 2 : 0;
        bool skillWait = false;
        b.btl_com_dat = 1;   // a plain attack: no skill
        b.selectSkillIdx = Skill;
        b.main_koudou_data[0] = b.main_koudou_data[0] with { Command = kind.StartsWith("item") ? BattleCommand.Item : BattleCommand.Attack };
        void UseSkill()
        {
            b.btl_com_dat = 3;
            b.main_koudou_data[0] = b.main_koudou_data[0] with { Command = BattleCommand.Skill };
        }
        if (kind.Contains("effect 215")) rig.Effect(0, 215, 20);
        if (kind.Contains("effect 297")) rig.Effect(0, 297, 25);
        if (kind.Contains("effect 379")) rig.Effect(0, 379, 10);
        if (kind.Contains("effect 46")) rig.Effect(0, 46, 1);
        // The effect sits on the second member while the actor is slot 0 or 4, so the term has to
        // be found through the party and not on the actor.
        if (kind.Contains("effect 306")) rig.Effect(1, 306, 10);
        if (kind.Contains("code 518") || kind.Contains("code 635"))
        {
            UseSkill();
            row[GDAT.SKL_EFE1] = (short)(kind.Contains("518") ? 518 : 0);
            row[GDAT.SKL_EFE2] = (short)(kind.Contains("635") ? 635 : 0);
            row[GDAT.SKL_PARA1] = 30;
        }
        if (kind.Contains("missed")) b.isSkillActionMiss = true;
        // StartsWith is needed here, since "no ailment given" contains the same words.
        if (kind.StartsWith("ailment given")) b.ijyou_huyo_flg = true;
        if (kind.Contains("speed-ups")) (b.jakutenKasokuValue, b.killKasokuValue) = (10, 5);
        if (kind.Contains("wait 50"))
        {
            UseSkill();
            row[GDAT.SKL_WAIT] = 50;
            skillWait = !kind.Contains("not a skill's wait");
        }
        if (kind.Contains("999")) b.btl_emy_no[0] = 999;
        if (kind.StartsWith("fell"))
        {
            b.other_flg |= BtlOtherFlg.ActorFell;
            if (kind.Contains("union target")) b.btl_union_target[0] = (short)actor;
        }
        if (kind.Contains("arena rank 10"))
        {
            rig.F[ScrFlg.Arena] = 1;
            (rig.V[ScrVar.ArenaLeague], rig.V[ScrVar.ArenaRound]) = (3, 1);
        }
        rig.Swap(GDAT.skill_data_tbl, Skill, row);

        Assert.Equal(wait, b.BtlActQueTimeWaitGet(actor, false, skillWait));
        // Working out the wait also uses up the two speed-ups, so they count for one action, and a
        // second call would return a different wait.
        Assert.Equal(0, b.jakutenKasokuValue + b.killKasokuValue);
    }

    /// <summary>
    /// In the normal case both sides start from the larger count, three, so the two members take F2
    /// and F1. When one side strikes first, the other starts from its own count, F1 and F0 for two.
    /// With an average of 27, F2 is 1080 x 93 / 100 = 1004 and K1 is 33.
    /// </summary>
    [Theory]
    // case, the party's and the enemies' agility, then each slot's opening counter, party slots first:
    // Fa = the staggered 40 averages of place a, Kk = k x AVG x 520 / 422 (the side that strikes first)
    [InlineData("normal", new[] { 40, 20 }, new[] { 35, 25, 15 }, "F2 F1 F2 F1 F0")]
    [InlineData("pre-emptive", new[] { 40, 30, 20, 10 }, new[] { 35, 25 }, "K0 K1 K2 K3 F1 F0")]
    [InlineData("surprise", new[] { 40, 20 }, new[] { 35, 25, 15 }, "F1 F0 K0 K1 K2")]
    [InlineData("surprise, four members", new[] { 40, 30, 20, 10 }, new[] { 35, 25 }, "F3 F2 F1 F0 K0 K1")]
    public void The_opening_counters_stagger_each_side_from_its_own_count(string kind, int[] party, int[] enemy, string want)
    {
        using var rig = new BattleRig();
        rig.Slots(party, enemy);
        var b = rig.Core.battle;
        b.btl_emy_all_max = (short)enemy.Length;
        b.normalBtlMode = false;
        b.btl_retry_flg = 1;   // a retry opens as the first attempt did
        b.sensei_flg = kind == "pre-emptive";
        b.fuiuchi_flg = kind.StartsWith("surprise");
        b.BtlActQueInit();
        int avg = (party.Sum() + enemy.Sum()) / (party.Length + enemy.Length), full = avg * 40;
        int[] factor = [100, 96, 93, 90, 87, 84, 81, 78, 75];
        // Enemy slots start at 4 whatever the party's size, so a party of two leaves slots 2 and 3
        // out of the comparison.
        int[] slots = [.. Enumerable.Range(0, party.Length), .. Enumerable.Range(4, enemy.Length)];
        var got = slots.Select(s => b.btl_act_que_time_cnt[s]);
        // Each token is a letter and a single digit. Multiplying before dividing matters, as the
        // expected counters are cut to whole numbers only once.
        var expected = want.Split(' ').Select(t => t[0] == 'F' ? full * factor[t[1] - '0'] / 100 : (t[1] - '0') * avg * 520 / 422);
        Assert.Equal(expected, got);
    }
}
