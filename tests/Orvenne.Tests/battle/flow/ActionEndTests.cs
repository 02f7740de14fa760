/*
 * Checks what BtlPhaEnd decides once an action is over: strikes back, explosions, defeat, victory,
 * revival, messages and the next actor. Each battle test starts from AtActionEnd, which leaves a
 * rig in phase 5, then marks the situation in the battle's per-slot arrays and flag bits.
 * BtlPhaEnd is called once, or again and again until the phase leaves 5, since some outcomes take
 * many frames. The result is read from the phase number, the queued damage and the same arrays.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>
/// The tests work on shared core state; being in one collection keeps xUnit from running them in
/// parallel.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ActionEndTests
{
    // Two members (slots 0, 1) and two enemies (4, 5) with the turn order set up, slot 0 acting, in phase 5.
    private static BattleRig AtActionEnd(int enemies = 2)
    {
        var rig = new BattleRig();
        int[] emy = [.. Enumerable.Repeat(10, enemies)];
        rig.Slots([20, 15], emy);
        var app = rig.App;
        var core = rig.Core;
        app.battle_flg = true;
        // Enemy slots start at 4, so the upper bound counts the two empty member slots too: with
        // two enemies it is 6.
        rig.Core.battle.btl_chr_max = 4 + enemies;
        core.battle.BtlActQueInit();
        core.battle.BtlActQueDataSet(0);
        core.battle.BtlActOrderTblSet(true);
        core.battle.BtlActTblCopy();
        // Written after the turn order is built, so that slot 0 is at the head however the order
        // came out.
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 5;
        rig.Core.battle.btlPhaEndChk = 0;
        app.scr_hensu[478] = 1;
        app.sys_save[22] = 1;   // battle effects shown: the damage rows keep their waits
        return rig;
    }

    // A knock-out with the order bar's slide already over (the frame's bar control is not run here).
    private static void Fall(BattleRig rig, int slot)
    {
        rig.Core.battle.BtlDeathSet(slot, 1);
        rig.Core.battle.BtlActTblCopy();
    }

    [Fact]
    public void A_member_striking_back_at_a_fallen_killer_finds_no_target_and_deals_nothing()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        Fall(rig, 1);
        // The 0x8 bit asks for the strike back and keep_act_chr_idx names whom to strike. With
        // slot 4 fallen the phase still moves to 32 and the bit is cleared, so the request is used
        // up without being queued.
        rig.Core.battle.btl_chr_flg2[1] |= 0x8;
        Fall(rig, 4);
        rig.Core.battle.keep_act_chr_idx = 4;
        rig.Core.battle.BtlPhaEnd();
        Assert.Equal(32, app.btl_pha);
        Assert.Equal(TEXT1.no[686] + TEXT1.no[687], rig.Core.battle.btl_msg_log_tbl);
        Assert.Empty(rig.Queue());
        Assert.Equal(0, rig.Core.battle.btl_chr_flg2[1] & 0x8);
    }

    [Fact]
    public void A_strike_back_at_a_standing_killer_is_the_physical_strike_back_skill_of_kind_26()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        Fall(rig, 1);
        rig.Core.battle.btl_chr_flg2[1] |= 0x8;
        // Slot 5 is still standing, so this time the strike is queued against it as one entry; a
        // negative amount is damage.
        rig.Core.battle.keep_act_chr_idx = 5;
        rig.Core.battle.BtlPhaEnd();
        Assert.Equal((9, GDAT.SKILL_STRIKE_BACK), (rig.Core.battle.btl_com_dat, rig.Core.battle.selectSkillIdx));
        var (target, amount, kind, wait) = Assert.Single(rig.Queue());
        Assert.Equal((5, 26, 160), (target, kind, wait));
        Assert.True(amount < 0);
    }

    [Fact]
    public void An_exploding_enemy_halves_its_damage_on_a_defender_and_staggers_the_waits()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        // The blast deals 80, the enemy's maximum HP: slot 0 takes it in full and the defending
        // slot 1 takes 40. The second wait is 5 longer than the first, 50 after 45.
        rig.Core.battle.btl_chr_hp_max[4] = 80;
        Fall(rig, 4);
        // The top bit does not fit a positive int, so the constant needs the unchecked cast.
        rig.Core.battle.btl_chr_flg2[4] |= unchecked((int)0x80000000);
        rig.Core.battle.btl_chr_flg[1] |= 0x1;   // defending
        rig.Core.battle.BtlPhaEnd();
        Assert.Equal([(0, -80L, 26, 45), (1, -40L, 26, 50)], rig.Queue());
        Assert.Equal((2, GDAT.SKILL_EXPLOSION), (rig.Core.battle.btl_com_dat, rig.Core.battle.selectSkillIdx));
    }

    [Fact]
    public void The_two_skills_beyond_the_table_have_rows_and_no_other_number_does()
    {
        Assert.NotNull(GDAT.SkillRow(GDAT.SKILL_STRIKE_BACK));
        Assert.NotNull(GDAT.SkillRow(GDAT.SKILL_EXPLOSION));
        // The table's length is the first number past its end; it has no row, although the two
        // special skills do.
        Assert.Null(GDAT.SkillRow(GDAT.skill_data_tbl.Length));
        Assert.Null(GDAT.SkillRow(351));
        Assert.Equal(100, GDAT.SkillCol(GDAT.SKILL_STRIKE_BACK, GDAT.SKL_POWER));
        Assert.Equal(22, GDAT.SkillCol(GDAT.SKILL_EXPLOSION, GDAT.SKL_RANGE));
        Assert.Equal(-1, GDAT.SkillCol(GDAT.SKILL_EXPLOSION, GDAT.SKL_EFE1));
    }

    [Fact]
    public void The_party_is_defeated_when_the_standing_members_are_all_stone()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        rig.Core.battle.normalBtlMode = true;
        Fall(rig, 1);
        // Slot 0 has not fallen, but as stone it counts among the lost, which brings btl_ply_death
        // up to btl_ply_max and ends the battle.
        rig.Core.battle.btl_chr_stat[0] |= 0x10000;
        rig.Core.battle.BtlPhaEnd();
        Assert.Equal((28, true, 1), (app.btl_pha, rig.Core.battle.zenmetu_flg, app.battle_end_flg));
        Assert.Equal(rig.Core.battle.btl_ply_max, rig.Core.battle.btl_ply_death);
        Assert.Equal(TEXT1.no[690] + TEXT1.no[691], rig.Core.battle.btl_msg_log_tbl);
    }

    [Theory]
    [InlineData(3, 5, 1)]    // the first battles of a chain leave their verevoy at once
    [InlineData(2, 5, 1)]
    [InlineData(1, 5, 400)]  // the last one shows it for 400 frames
    [InlineData(0, 5, 400)]  // no chain
    [InlineData(0, 12, 0)]   // a strength margin above 9 sets no verevoy time
    public void A_won_battle_sets_its_verevoy_time(int chain, int margin, int frames)
    {
        // With a single enemy, the fall of slot 4 wins the battle.
        var rig = AtActionEnd(1);
        var app = rig.App;
        app.mayose_btl_num = chain;
        rig.Core.battle.btl_short_cut_num = margin;
        // Zeroed beforehand, so that the case with a margin of 12 shows the time was left unset.
        rig.Core.battle.btlCountTime = 0;
        Fall(rig, 4);
        // Victory takes several calls; the bound of 400 turns a phase that never ends into a
        // failed assertion instead of a hang.
        for (int f = 0; f < 400 && app.btl_pha == 5; f++) rig.Core.battle.BtlPhaEnd();
        Assert.Equal((27, true), (app.btl_pha, rig.Core.battle.btlWinFlg));
        Assert.Equal(frames, rig.Core.battle.btlCountTime);
        // Each win takes one off the chain but never below 0: 3 becomes 2 and 0 stays 0.
        Assert.Equal(Math.Max(0, chain - 1), app.mayose_btl_num);
    }

    [Fact]
    public void Automatic_revival_brings_a_member_back_with_its_percentage_and_clears_it()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[1] |= 0x2000000;
        rig.Core.battle.btl_chr_rerays_value[1] = 30;
        Fall(rig, 1);
        // The mark is set on both sides of the fall, so it stands when BtlPhaEnd looks for it,
        // whatever the fall does to the flags.
        rig.Core.battle.btl_chr_flg[1] |= 0x2000000;
        for (int f = 0; f < 300 && app.btl_pha == 5; f++) rig.Core.battle.BtlPhaEnd();
        // 30 percent of a maximum of 100 is 30 HP, and both the percentage and the mark are used
        // up.
        Assert.Equal((30, 0), (rig.Core.battle.btl_chr_hp[1], rig.Core.battle.btl_chr_rerays_value[1]));
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[1] & 0x2000000);
    }

    [Fact]
    public void A_full_revival_mark_has_the_member_act_next()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        Fall(rig, 1);
        rig.Core.battle.btl_chr_flg3[1] |= 0x10;
        for (int f = 0; f < 300 && app.btl_pha == 5; f++) rig.Core.battle.BtlPhaEnd();
        Assert.Equal(100, rig.Core.battle.btl_chr_hp[1]);
        // The revived member displaces slot 0, which was at the head when the action ended.
        Assert.Equal(1, rig.Core.battle.btl_act_que_tbl[0]);
    }

    [Fact]
    public void A_prepared_skill_keeps_the_actor_at_the_head_for_its_next_command()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[0] |= 0x4;
        rig.Core.battle.btl_chr_skill[0] = 1;
        // Read before the call: the actor must keep its waiting time as well as its place, and not
        // be queued anew as after an ordinary action.
        int wait = rig.Core.battle.btl_act_que_time_cnt[0];
        rig.Core.battle.BtlPhaEnd();
        Assert.Equal((1, 0, wait), (app.btl_pha, (int)rig.Core.battle.btl_act_que_tbl[0], rig.Core.battle.btl_act_que_time_cnt[0]));
    }

    [Fact]
    public void Two_steal_messages_show_one_after_the_other_with_an_empty_frame_between()
    {
        var rig = AtActionEnd();
        var app = rig.App;
        rig.Core.battle.steal_msg[0] = "first";
        rig.Core.battle.steal_msg[1] = "second";
        rig.Core.battle.steal_msg_idx = 2;
        var shown = new List<string>();
        for (int f = 0; f < 400 && app.btl_pha == 5; f++)
        {
            rig.Core.battle.BtlPhaEnd();
            shown.Add(rig.Core.battle.moji_time > 0 ? rig.Core.battle.btl_msg_log_tbl : "");
            // Counted down by hand, because the frame code that shows messages does not run here;
            // without it the first message would never make way.
            if (rig.Core.battle.moji_time > 0) rig.Core.battle.moji_time--;
        }
        // Joins only neighbouring equal frames, so the empty frame between the messages stays
        // visible; a plain Distinct would lose it.
        var distinct = shown.Where((s, i) => i == 0 || s != shown[i - 1]).ToList();
        Assert.Equal(["", "first", "", "second", ""], distinct);
    }

    /// <summary>
    /// The limit sits in column 6 of the enemy's row. With limit 1 and one use the event stays
    /// done, with limit 3 and two uses it is armed again, and 100 re-arms even after five.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]     // a use limit of 1 fires once per battle
    [InlineData(100, 5, false)]  // a limit of 100 is re-armed after every action
    [InlineData(3, 2, false)]
    public void Scripted_events_marked_done_are_re_armed_while_their_limit_allows(int limit, int uses, bool staysDone)
    {
        var rig = AtActionEnd();
        var app = rig.App;
        int t = Array.FindIndex(GDAT.btl_emy_thk_tbl, r => r.Length > 7);
        rig.Core.battle.btl_emy_thk[0] = (short)t;
        short[] row = GDAT.btl_emy_thk_tbl[t];
        // The row belongs to a static table that other tests read too, so its value is kept here
        // and put back in the finally block.
        short keep = row[6];
        try
        {
            row[6] = (short)limit;
            rig.Core.battle.btl_emy_ev_chk[0]![0] = true;
            rig.Core.battle.btl_emy_ev_cnt[0]![0] = (sbyte)uses;
            rig.Core.battle.BtlPhaEnd();
            Assert.Equal(staysDone, rig.Core.battle.btl_emy_ev_chk[0]![0]);
        }
        finally { row[6] = keep; }
    }
}
