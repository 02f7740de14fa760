/*
 * Skill use is tested from the check that allows it to the action that applies it. Each test puts
 * a made-up row into GDAT.skill_data_tbl or uses an existing one, then calls IsBtlSkillUseOK,
 * BtlSkillActionDataSet or BtlActionSkill. The use check leaves its reason in skl_use_err_code.
 * Activation pays the cost, counts the use and looks for targets, then moves the phase from 2 to 4
 * when the skill can go on or to 32 when it fails. The last tests cover row lookups that must give
 * neutral values, for indexes outside the table and for normal attacks.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class SkillActionTests
{
    /// <summary>
    /// A test that needs the use counter cannot take this row: each character has 211 counters, and
    /// 300 lies beyond them.
    /// </summary>
    private const int S = 300;   // a spare enemy-skill row, swapped per test

    /// <summary>
    /// Builds a row in column order: 1 is the cost, 2 zoku, 3 the kind, 4 the range, 5 the hits, 7
    /// the power, 8 and 9 the effect codes and 10 to 12 their values. Code -1 means no effect.
    /// Columns 0 and 6 are fixed at 1 and 40.
    /// </summary>
    private static short[] Row(int kind = 0, int range = 0, int cost = 0, int code = -1, int code2 = -1, int c10 = 0, int c11 = 0, int c12 = 0, int power = 100, int zoku = 0, int hits = 1) =>
        [1, (short)cost, (short)zoku, (short)kind, (short)range, (short)hits, 40, (short)power, (short)code, (short)code2, (short)c10, (short)c11, (short)c12];

    /// <summary>
    /// Two party members take slots 0 and 1, the enemies start at slot 4, and slot 0 is the actor.
    /// The effects switch decides whether activation has a waiting time.
    /// </summary>
    private static BattleRig Fight(bool effects = true, int enemies = 2)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [.. Enumerable.Repeat(10, enemies)]);
        var app = rig.App;
        app.sys_save[22] = (sbyte)(effects ? 1 : 0);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        return rig;
    }

    // Party slot 0 prepares skill S on cell 12 and the activation runs until it leaves phase 2.
    private static void Activate(BattleRig rig, int area = 12)
    {
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[0] |= 0x4;
        rig.Core.battle.btl_chr_skill[0] = S;
        rig.Core.battle.btl_chr_skill_tag[0] = (sbyte)area;
        rig.Core.battle.BtlSkillActionDataSetFlg = false;
        rig.Core.battle.btlCountTime = 30;
        app.btl_pha = 2;
        for (int i = 0; i < 200 && app.btl_pha == 2; i++) rig.Core.battle.BtlSkillActionDataSet();
    }

    /// <summary>
    /// Each entry is a skill row and the reason code expected for it. They all run in the one
    /// situation that the test below prepares, so a row must fail its own check before any other.
    /// </summary>
    public static IEnumerable<object[]> Refusals()
    {
        yield return [Row(cost: 5), 1];                           // MP budget 0
        yield return [Row(code: 325), 8];                         // the user ails
        yield return [Row(code: 386), 9];                         // no raised stat
        yield return [Row(code: 580), 6];                         // no enemy resists anything
        yield return [Row(code: 247), 7];                         // the consecutive-action death is armed
        // Column 12 is the number needed. The skill asks for 5 and the party has 2 members.
        yield return [Row(code: 194, c12: 5), 4];                 // too few of the actor's kind
        yield return [Row(code: 328), 12];                        // no enemy has a stat down
        yield return [Row(code: 329), 8];
        yield return [Row(code: 38, range: 3), 3];                // nobody else in front
        yield return [Row(code: 536), 4];                         // the break stock is not full (reason 0 -> 4)
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Use_checks_refuse_with_their_reason_code(short[] row, int reason)
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, S, row);
        // All the conditions for the refusals are set together, and the row alone selects which
        // one matters. This ailment serves codes 325 and 329, which both give reason 8.
        rig.Core.battle.btl_chr_stat[0] = 0x800;
        rig.Core.battle.renzokuKoudouDeathFlg = true;
        // Moves the other member away from the front, which the range 3 row with code 38 needs in
        // order to fail.
        rig.Core.battle.btl_chr_area[1] = 4;
        // 2 is short of the full break stock of 4, so code 536 is refused.
        rig.Core.battle.btl_chr_bp_write[0] = 2;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        // The third argument is the MP budget and the fourth the break gauge. With 0 MP a row that
        // costs anything fails, while the full gauge keeps that check out of the way.
        Assert.False(rig.Core.battle.IsBtlSkillUseOK(0, S, 0, 100, 1));
        Assert.Equal(reason, rig.Core.battle.skl_use_err_code);
    }

    [Fact]
    public void Break_skills_are_paid_from_the_gauge_and_neighbour_skills_need_a_neighbour()
    {
        using var rig = Fight();
        var app = rig.App;
        // 999 MP does not help, because skill 211 is paid from the gauge, which is 0 here.
        // isShouhiErr marks the refusal as a matter of cost.
        Assert.False(rig.Core.battle.IsBtlSkillUseOK(0, 211, 999, 0, 1));
        Assert.Equal((2, true), (rig.Core.battle.skl_use_err_code, rig.Core.battle.isShouhiErr));
        Assert.True(rig.Core.battle.IsBtlSkillUseOK(0, 211, 999, 100, 1));
        // Range 17 needs another member beside the user. Cell 9 is too far away and gives reason
        // 3, while cell 1 passes.
        rig.Swap(GDAT.skill_data_tbl, S, Row(range: 17, kind: 12));
        rig.Core.battle.btl_chr_area[1] = 9;                 // far from slot 0
        Assert.False(rig.Core.battle.IsBtlSkillUseOK(0, S, 999, 100, 1));
        Assert.Equal(3, rig.Core.battle.skl_use_err_code);
        rig.Core.battle.btl_chr_area[1] = 1;
        Assert.True(rig.Core.battle.IsBtlSkillUseOK(0, S, 999, 100, 1));
        // the break stock: code 536 needs a full stock of 4
        rig.Swap(GDAT.skill_data_tbl, S, Row(code: 536));
        rig.Core.battle.btl_chr_bp_write[0] = 4;
        Assert.True(rig.Core.battle.IsBtlSkillUseOK(0, S, 999, 100, 1));
    }

    [Fact]
    public void The_action_time_budget_is_999_MP_in_the_first_game_and_9999_in_the_second()
    {
        foreach (bool first in new[] { true, false })
        {
            // Declared inside the loop, so the first rig is disposed before the second one is
            // built.
            using var rig = new BattleRig(firstGame: first);
            rig.Slots([10], [10]);
            // 1500 lies between the two budgets: above 999, so the first game refuses it, and
            // below 9999, so the second allows it.
            rig.Swap(GDAT.skill_data_tbl, S, Row(cost: 1500));
            rig.Core.battle.btl_act_que_tbl[0] = 0;
            // No budget is passed to this overload, so the method has to choose the limit for the
            // game itself.
            Assert.Equal(!first, rig.Core.battle.IsBtlSkillUseOK(0, S, 1));
        }
    }

    [Fact]
    public void Without_effects_there_is_no_activation_wait_and_the_name_shows_for_30_frames()
    {
        using var rig = Fight(effects: false);
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, S, Row(cost: 3));
        rig.Core.battle.btl_chr_flg[0] |= 0x4;
        rig.Core.battle.btl_chr_skill[0] = S;
        rig.Core.battle.btl_chr_skill_tag[0] = 12;
        // The timer still holds 30 when the single call is made. Reaching phase 4 at once shows
        // that it is not waited for when effects are off.
        rig.Core.battle.btlCountTime = 30;
        app.btl_pha = 2;
        rig.Core.battle.BtlSkillActionDataSet();
        Assert.Equal(4, app.btl_pha);                 // in one frame
        Assert.Equal(30 + 10, rig.Core.battle.btl_msg_log_time);
        // Variable 1214 holds the index of the character, and 571 plus that index is the variable
        // with its MP. Both copies of the MP must agree after payment.
        int c = rig.V[1214];
        Assert.Equal((17, 17), (rig.Core.battle.btl_chr_sp[0], (int)rig.V[571 + c]));   // paid: 20 - 3, also in the variable
    }

    [Fact]
    public void A_skill_whose_targets_fell_is_paid_and_then_finds_no_target()
    {
        using var rig = Fight();
        var app = rig.App;
        // Row 100 is used because the test reads the use counter at 8600 + 211 * character +
        // skill, and the skill number must stay below 211.
        rig.Swap(GDAT.skill_data_tbl, 100, Row(cost: 4));
        rig.Core.battle.btl_chr_skill[0] = 100;
        // Slot 4 falls before the skill starts. Slot 5 still lives, so the battle goes on but the
        // chosen cell has no target.
        rig.Core.battle.btl_chr_hp[4] = rig.Core.battle.btl_chr_hp_write[4] = 0;
        rig.Core.battle.btl_chr_flg[0] |= 0x4;
        rig.Core.battle.btl_chr_skill_tag[0] = 12;
        rig.Core.battle.btlCountTime = 0;
        app.btl_pha = 2;
        rig.Core.battle.BtlSkillActionDataSet();
        // The action goes straight to its end phase, and isSkillActionMiss tells later steps to
        // leave out the after-effects.
        Assert.Equal((32, true), (app.btl_pha, rig.Core.battle.isSkillActionMiss));
        Assert.Equal(TEXT1.no[997], rig.Core.battle.btl_msg_log_tbl);
        // The cost is taken although nobody was hit: 20 - 4 = 16.
        Assert.Equal(16, rig.Core.battle.btl_chr_sp[0]);
        Assert.Equal(1, rig.V[8600 + 211 * rig.V[1214] + 100]);   // counted too
    }

    [Fact]
    public void An_enemy_skill_fails_against_the_partys_effect_367_of_100()
    {
        using var rig = Fight();
        var app = rig.App;
        // The effect sits on party slot 0 and works against the enemy's skill. A value of 100
        // makes the failure certain, so no seed is needed.
        rig.Effect(0, 367, 100);
        rig.Swap(GDAT.skill_data_tbl, S, Row());
        // Enemy slot 4 becomes the actor, so its own skill, flag and aimed cell are filled in
        // below, with cell 0 on the party side.
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btl_chr_flg[4] |= 0x4;
        rig.Core.battle.btl_chr_skill[4] = S;
        rig.Core.battle.btl_chr_skill_tag[4] = 0;
        rig.Core.battle.btlCountTime = 0;
        rig.Core.battle.BtlSkillActionDataSet();
        // The failure text goes to the second log, unlike the missing-target text, which goes to
        // btl_msg_log_tbl.
        Assert.Equal(TEXT1.no[994], rig.Core.battle.btl_msg_log_tbl2);
        Assert.Equal(32, app.btl_pha);
    }

    [Fact]
    public void A_column_9_code_300_skill_against_the_last_enemy_turns_into_its_column_12_skill_on_the_user()
    {
        using var rig = Fight(enemies: 1);
        var app = rig.App;
        // The single enemy is what triggers the change. Column 12 names the replacement skill,
        // 120.
        rig.Swap(GDAT.skill_data_tbl, S, Row(code2: 300, c12: 120));
        rig.Core.battle.btl_chr_skill[0] = S;
        rig.Core.battle.btl_chr_skill_tag[0] = 12;
        rig.Core.battle.BtlSkillActionInit();
        // The aimed cell changes from 12 to 0, the cell of the user, along with the skill.
        Assert.Equal((120, 0), (rig.Core.battle.selectSkillIdx, (int)rig.Core.battle.btl_chr_skill_tag[0]));
    }

    [Fact]
    public void A_slot_listed_twice_gets_the_effect_once_and_the_walk_runs_backwards_only_for_code_345()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, S, Row(kind: 12, range: 22, code: 345));
        rig.Core.battle.selectSkillIdx = S;
        rig.Core.battle.btl_com_dat = 2;
        rig.Core.battle.BtlTargetReset();
        // The list is written directly to get slot 4 in twice. tag_set_idx_max must then be set by
        // hand to the number of entries.
        rig.Core.battle.btl_tag_set_tbl[0] = 4;
        rig.Core.battle.btl_tag_set_tbl[1] = 5;
        rig.Core.battle.btl_tag_set_tbl[2] = 4;
        rig.Core.battle.tag_set_idx_max = 3;
        Assert.True(rig.Core.battle.IsTargetCheckFromBehind());
        rig.Core.battle.BtlActionSkill();
        Assert.Equal(5, rig.Core.battle.Attack_Target);   // from the back: 4, 5, and the first 4 is already handled
        // btlSkillKoukaChk marks the slots already handled, and it is what stops the second effect
        // on slot 4.
        Assert.All(new[] { 4, 5 }, s => Assert.True(rig.Core.battle.btlSkillKoukaChk[s]));
        rig.Swap(GDAT.skill_data_tbl, S, Row(kind: 12, range: 22));
        // Shortens the list to 4, 5. Without the repeated slot, the last handled target shows the
        // direction of the walk.
        rig.Core.battle.tag_set_idx_max = 2;
        rig.Core.battle.BtlActionSkill();
        Assert.Equal(5, rig.Core.battle.Attack_Target);   // forwards: 4, 5
        rig.Core.battle.tag_set_idx_max = 2;
        rig.Swap(GDAT.skill_data_tbl, S, Row(kind: 12, range: 22, code: 345));
        rig.Core.battle.BtlActionSkill();
        Assert.Equal(4, rig.Core.battle.Attack_Target);   // backwards: 5, 4
    }

    [Fact]
    public void Skill_rows_past_the_table_read_as_nothing()
    {
        // 320 and 350 (the explosion and the strike-back) have rows of their own beyond the table.
        foreach (int s in new[] { GDAT.skill_data_tbl.Length, 351, -1 })
        {
            // Power reads as 0 and both effect codes as -1, so callers can look up any index, even
            // -1, without a range check of their own.
            Assert.Equal((0, -1, -1), (GDAT.SkillCol(s, GDAT.SKL_POWER), GDAT.SkillCol(s, GDAT.SKL_EFE1), GDAT.SkillCol(s, GDAT.SKL_EFE2)));
            // A missing code also reads as -1, so asking for -1 must not be taken as a match.
            Assert.False(GDAT.IsSkillFlgSame(s, -1));
        }
        using var rig = Fight();
        // Skill 350 is a valid selection with no ordinary table row, and the end-of-action check
        // must find no after-effect for it.
        rig.Core.battle.selectSkillIdx = 350;
        rig.Core.battle.btl_com_dat = 2;
        Assert.False(rig.Core.battle.BtlPhaActEndSkillKoukaChk(0));
    }

    [Fact]
    public void A_normal_attack_reads_no_skill_row_for_its_wait_or_its_damage_codes()
    {
        using var rig = Fight();
        var app = rig.App;
        // Row 0 is the one to alter because selectSkillIdx is 0 during a normal attack, so a
        // careless lookup would land on it.
        rig.Swap(GDAT.skill_data_tbl, 0, Row(code: 40, c10: 50));   // row 0 made a percentage skill
        rig.Core.battle.selectSkillIdx = 0;
        rig.Core.battle.btl_com_dat = 1;
        // -1 leads the row lookups to their neutral values, which keeps a normal attack free of
        // skill codes.
        Assert.Equal(-1, rig.Core.battle.BtlActSkillIdx());
        // Attack 1 against defence 30000 brings the result down to the minimum of 1. Half of the
        // target's HP would be plainly larger, so a wrong lookup shows.
        rig.Core.battle.btl_chr_atk[0] = 1;
        rig.Core.battle.btl_chr_def[4] = 30000;
        Assert.Equal(1, rig.Core.battle.BtlBaceDamageGet(0, 4, 0, 0, false));   // not 50 % of its HP
        rig.Core.battle.btl_com_dat = 2;                                                 // the fire skill itself reads it
        Assert.Equal(0, rig.Core.battle.BtlActSkillIdx());
    }
}
