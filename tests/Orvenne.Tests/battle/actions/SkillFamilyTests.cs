/*
 * Groups of skill effects are tested here: drains, multi-hits, turn order changes, steals,
 * ailments, recoil and cost. Fight places a made-up row at S and selects it as the running skill,
 * so a test can call the method for one effect without going through activation. Some tests go
 * through BtlSkillKoukaSet instead to show that an effect code in the row reaches that method.
 * Drains, hits and recoil end up in the damage queue, while order changes, steals and ailments are
 * written straight to the battle fields.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class SkillFamilyTests
{
    /// <summary>
    /// The row replaced for each test. Its number lies above the 211 use counters of a character,
    /// so the counting test uses rows 10 and 11.
    /// </summary>
    private const int S = 300;

    /// <summary>
    /// Cost, element and range are fixed at 0 here, since these tests start after the use check.
    /// Columns 10 to 12 carry the values of the effect code.
    /// </summary>
    private static short[] Row(int kind = 0, int code = -1, int code2 = -1, int c10 = 0, int c11 = 0, int c12 = 0, int power = 100, int hits = 1) =>
        [1, 0, 0, (short)kind, 0, (short)hits, 40, (short)power, (short)code, (short)code2, (short)c10, (short)c11, (short)c12];

    /// <summary>
    /// The party has slots 0 to 2 and the enemies slots 4 and 5. Command 2 makes the battle methods
    /// read the selected skill row.
    /// </summary>
    private static BattleRig Fight(short[] row, bool effects = true)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = (sbyte)(effects ? 1 : 0);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Swap(GDAT.skill_data_tbl, S, row);
        rig.Core.battle.selectSkillIdx = S;
        rig.Core.battle.btl_com_dat = 2;
        return rig;
    }

    [Theory]
    [InlineData(0, 0, 50)]       // HP of the user, half
    [InlineData(1, 1, 50)]       // MP
    [InlineData(2, 29, 100)]     // break gauge (the damage itself)
    [InlineData(4, 0, 50)]       // HP spread over the living side
    public void Drain_kinds_give_their_share_to_the_user_or_its_side(int kind, int reqKind, long perTarget)
    {
        using var rig = Fight(Row(code: 26, c10: kind, c11: 50));
        var app = rig.App;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(4, false);
        // Damage is stored as a negative number, and the drain takes its share from the size of
        // it: 50 percent of 100 is 50.
        rig.Core.battle.btl_chr_drain_damage[4] = -100;
        rig.Core.battle.BtlActionDrain();
        var q = rig.Queue();
        Assert.Equal(32, app.btl_pha);
        if (kind <= 2)
        {
            var r = Assert.Single(q);
            // Kind 2 returns the full 100 and ignores the 50 percent in column 11.
            Assert.Equal((0, kind == 2 ? 100 : perTarget, reqKind), (r.Target, r.Amount, r.Kind));
        }
        else
        {
            Assert.Equal(3, q.Count);   // every living member of the party side
            // Integer division: 50 / 3 = 16 for each member, and the remaining 2 are lost.
            Assert.All(q, r => Assert.Equal(perTarget / 3, r.Amount));   // 50 over 3 living members
        }
    }

    [Fact]
    public void Kind_3_drains_give_HP_and_MP_but_no_MP_to_summoned_units_and_a_reflecting_ally_returns_its_share()
    {
        // Column 11 is the HP share and column 12 the MP share in percent, so 100 damage gives 30
        // HP and 10 MP to each receiver.
        using var rig = Fight(Row(code: 26, c10: 3, c11: 30, c12: 10));
        var app = rig.App;
        // Marks slot 2 as summoned, which keeps its HP share but takes away its MP share.
        rig.Core.battle.btl_chr_flg2[2] |= 0x1000000;
        rig.Core.battle.btl_chr_flg2[1] |= 0x4000;          // reflects: the user takes it
        rig.Core.battle.DrainCtrl(4, 100, 0);
        var q = rig.Queue();
        // Three HP shares are queued: the user's own, the one reflected by slot 1, and that of
        // slot 2.
        Assert.Equal(3, q.Count(r => r.Kind == 0 && r.Amount == 30));
        Assert.Equal(2, q.Count(r => r.Kind == 1 && r.Amount == 10));          // the user twice, not the unit
        // HP and MP of the user's own share plus HP and MP of the reflected one make 4 entries for
        // slot 0.
        Assert.Equal(4, q.Count(r => r.Target == 0));
    }

    [Fact]
    public void A_weak_critical_multi_hit_shows_both_popups_once_and_delays_its_numbers_32_frames()
    {
        using var rig = Fight(Row(kind: 1, hits: 2), effects: false);
        var app = rig.App;
        // The sure critical for skills is bit 0x200. Normal attacks use 0x20000 in the same array.
        rig.Core.battle.btl_chr_flg2[0] |= 0x200;           // sure critical
        rig.Core.battle.isWeakAttack[4] = true;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(4, false);
        rig.Core.battle.BtlMultiAttackSkillCtrl();
        var q = rig.Queue();
        // Kinds 9 and 35 are the two popups and kind 6 is a damage number. The popups must not be
        // repeated for the second hit.
        Assert.Equal(1, q.Count(r => r.Kind == 9));
        Assert.Equal(1, q.Count(r => r.Kind == 35));
        Assert.Equal(2, q.Count(r => r.Kind == 6));      // both hits critical, the popups once
        // the first number waits for both popups (16 + 16), the next one only for the critical
        Assert.Equal(16, rig.Core.battle.lastDamageWait - 28);
        // With a single hit the last number is also the first, so lastDamageWait shows the wait
        // for both popups, 16 + 16 = 32. In the two-hit case it only shows that of the second hit.
        using var one = Fight(Row(kind: 1, hits: 1), effects: false);
        one.Core.battle.btl_chr_flg2[0] |= 0x200;
        one.Core.battle.isWeakAttack[4] = true;
        one.Core.battle.BtlTargetReset();
        one.Core.battle.BtlTargetSet(4, false);
        one.Core.battle.BtlMultiAttackSkillCtrl();
        Assert.Equal(32, one.Core.battle.lastDamageWait - 28);
    }

    [Fact]
    public void Haste_moves_the_counter_40_units_per_100_percent_but_not_below_minus_20()
    {
        using var rig = Fight(Row());
        var app = rig.App;
        // The units are multiplied by the average speed. With 10, a haste of 100 percent takes 40
        // * 10 = 400 off the counter.
        rig.Core.battle.btlChrAverageSpd = 10;
        rig.Core.battle.btl_act_que_time_cnt[0] = 500;
        rig.Core.battle.BtlKasokuSet(0, 100, false, 0, 0);
        Assert.Equal(100, rig.Core.battle.btl_act_que_time_cnt[0]);
        // 100 - 400 would be -300, but the lower limit is -20 * 10 = -200.
        rig.Core.battle.BtlKasokuSet(0, 100, false, 0, 0);
        Assert.Equal(-200, rig.Core.battle.btl_act_que_time_cnt[0]);
    }

    /// <summary>
    /// The full delay adds 100 to the counter. A quarter adds 25, so 100 becomes 125. A counter of
    /// 500 is already past the limit of 400 and is neither raised nor cut back to it.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 100, 200)]      // an enemy in a normal battle: the whole delay
    [InlineData(false, 4, 100, 125)]     // outside a normal battle: a quarter
    [InlineData(false, 0, 100, 200)]     // the party always the whole
    [InlineData(true, 4, 500, 500)]      // at the limit already: left alone
    public void Delays_are_cut_to_a_quarter_for_enemies_outside_normal_battles(bool normal, int slot, int start, int after)
    {
        using var rig = Fight(Row());
        var app = rig.App;
        rig.Core.battle.normalBtlMode = normal;
        rig.Core.battle.btl_act_que_time_cnt[slot] = start;
        // The second argument is the delay and the third the highest counter it may lead to.
        rig.Core.battle.BtlKouchokuSet(slot, 100, 400, true);
        Assert.Equal(after, rig.Core.battle.btl_act_que_time_cnt[slot]);
        Assert.True(rig.Core.battle.btl_msg_log_time > 0);     // the message shows even when nothing moved
    }

    [Fact]
    public void The_order_preview_restores_every_counter_but_uses_up_its_random_draws()
    {
        using var rig = Fight(Row(code: 0, power: 15, c12: 98));
        var app = rig.App;
        // The spread makes real copies. A plain reference would compare each array with itself
        // later and pass whatever the preview did.
        int[] cnt = [.. rig.Core.battle.btl_act_que_time_cnt];
        short[] agl = [.. rig.Core.battle.btl_chr_add_agl];
        int[] stat = [.. rig.Core.battle.btl_chr_stat], flg = [.. rig.Core.battle.btl_chr_flg];
        sbyte[] counters = [.. rig.Core.battle.btl_chr_stat_counter[0]!];
        long w = app.srnd_w[0];
        // Run on its own first to show that this step changes the random state. Saving and
        // restoring the counters does not take that draw back.
        rig.Core.battle.BtlSkillStatSpdChangeSet(0, S, 0, false);   // the preview's own speed step draws
        Assert.NotEqual(w, app.srnd_w[0]);
        // Undoes the agility change of the direct call above, so that the comparison below judges
        // the preview alone.
        rig.Core.battle.btl_chr_add_agl[0] = agl[0];
        // The preview applies the skill for a moment to work out the new order, so counters,
        // stats, status bits, flags and status timers must all return to their earlier values.
        rig.Core.battle.BtlActChgSkillTempSet(S);
        Assert.Equal(cnt, rig.Core.battle.btl_act_que_time_cnt);
        Assert.Equal(agl, rig.Core.battle.btl_chr_add_agl);
        Assert.Equal(stat, rig.Core.battle.btl_chr_stat);
        Assert.Equal(flg, rig.Core.battle.btl_chr_flg);
        Assert.Equal(counters, rig.Core.battle.btl_chr_stat_counter[0]);
    }

    [Fact]
    public void Steal_kind_4_tries_tiers_0_1_and_2_at_full_chance()
    {
        using var rig = Fight(Row(c11: 4));
        var app = rig.App;
        // Monster row 0 belongs to the first enemy, slot 4. Columns 15 to 17 hold the items of
        // steal tiers 0, 1 and 2.
        var row = rig.Core.battle.monster_dat_tbl[0]!;
        (row[15], row[16], row[17]) = (1, 2, 3);
        rig.Core.battle.steal_msg_idx = 0;
        // Held amounts are noted first, because the gain of one each is checked and not a fixed
        // total.
        int[] before = [rig.Core.get_have_item_num(app, 1, 0), rig.Core.get_have_item_num(app, 2, 0), rig.Core.get_have_item_num(app, 3, 0)];
        rig.Core.battle.BtlSkillStealSet(4, 1, 0);
        Assert.Equal(new short[] { 1, 2, 3 }, rig.Core.battle.steal_item_no.Take(3));
        // A tier is marked as taken once its item is stolen, and these marks make the second
        // attempt fail.
        Assert.Equal(new[] { true, true, true }, rig.Core.battle.steal_end_chk[0]!.Take(3));
        Assert.Equal(before.Select(n => n + 1), new[] { 1, 2, 3 }.Select(i => rig.Core.get_have_item_num(app, i, 0)));
        Assert.Equal(3, rig.Core.battle.steal_msg_idx);
        // The three steals used messages 0 to 2, so the failure text goes to index 3.
        rig.Core.battle.BtlSkillStealSet(4, 1, 0);               // everything taken: "No items that can be stolen."
        Assert.EndsWith(TEXT1.no[1017], rig.Core.battle.steal_msg[3]);
    }

    [Fact]
    public void A_skill_with_the_steal_slot_takes_the_targets_item_through_the_effect_application()
    {
        using var rig = Fight(Row(kind: 11, code: BattleSystem.SKILL_EFE_STEAL, power: 100));
        var app = rig.App;
        var row = rig.Core.battle.monster_dat_tbl[0]!;
        (row[15], row[16], row[17]) = (7, -1, -1);
        rig.Core.battle.steal_msg_idx = 0;
        // The inventory count before the steal. Only tier 0 has an item, number 7, as -1 marks an
        // empty tier.
        int held = rig.Core.get_have_item_num(app, 7, 0), reflect = 0;
        rig.Core.battle.BtlSkillKoukaSet(4, ref reflect);
        Assert.Equal((7, 1, held + 1), ((int)rig.Core.battle.steal_item_no[0], rig.Core.battle.steal_msg_idx, rig.Core.get_have_item_num(app, 7, 0)));
        Assert.True(rig.Core.battle.steal_end_chk[0]![0]);
        // The failed attempt still writes a message, so steal_msg_idx rises to 2 while the held
        // amount stays the same.
        rig.Core.battle.BtlSkillKoukaSet(4, ref reflect);        // the tier is taken: the second try takes nothing
        Assert.Equal((2, held + 1), (rig.Core.battle.steal_msg_idx, rig.Core.get_have_item_num(app, 7, 0)));
    }

    /// <summary>
    /// 100 and 0 remove the luck from the roll, so no seed has to be chosen.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void The_combined_ailment_slot_paralyses_then_poisons_and_lowers_a_stat_or_misses_whole(int chance, bool lands)
    {
        using var rig = Fight(Row(kind: 11, code: BattleSystem.SKILL_EFE_ALL_AILMENT, c10: chance));
        var app = rig.App;
        int reflect = 0;
        rig.Core.battle.BtlSkillKoukaSet(4, ref reflect);
        int stat = rig.Core.battle.btl_chr_stat[4];
        // The stat to be lowered is not fixed, so a negative value in any of the four counts.
        bool down = new[] { rig.Core.battle.btl_chr_add_agl, rig.Core.battle.btl_chr_add_str, rig.Core.battle.btl_chr_add_def, rig.Core.battle.btl_chr_add_mnd }.Any(m => m[4] < 0);
        // Bit 0x1000 is paralysis and 0x800 poison. All three results must agree: one roll decides
        // the whole set, and none may land alone.
        Assert.Equal((lands, lands, lands), ((stat & 0x1000) != 0, (stat & 0x800) != 0, down));
        // The miss marker, an entry with amount 0 and kind 0, is queued only when the set fails.
        Assert.Equal(!lands, rig.Queue().Any(q => q.Target == 4 && q.Amount == 0 && q.Kind == 0));
    }

    [Fact]
    public void The_random_ailments_slot_gives_as_many_different_ailments_as_column_11_says()
    {
        using var rig = Fight(Row(kind: 11, code: BattleSystem.SKILL_EFE_RANDOM_AILMENTS, c11: 2));
        var app = rig.App;
        int reflect = 0;
        rig.Core.battle.BtlSkillKoukaSet(4, ref reflect);
        int stat = rig.Core.battle.btl_chr_stat[4];
        // RandomIjyouStatus holds bit numbers, so each is shifted into a mask. An ailment drawn
        // twice would set the same bit and give a count of 1, so 2 proves they differ.
        Assert.Equal(2, BattleSystem.RandomIjyouStatus.Count(b => (stat & (1 << b)) != 0));
    }

    [Fact]
    public void The_clearing_slot_of_a_support_skill_lifts_stat_downs_and_keeps_the_raises()
    {
        using var rig = Fight(Row(kind: 13, code: BattleSystem.SKILL_EFE_CLEAR_DOWNS));
        var app = rig.App;
        rig.Core.battle.btl_chr_add_agl[1] = -15;
        rig.Core.battle.btl_chr_add_str[1] = 15;
        // Each stat change has a value and a status bit. 0x20 goes with the lowered agility and
        // 0x2 with the raised strength.
        rig.Core.battle.btl_chr_stat[1] = 0x20 | 0x2;
        int reflect = 0;
        rig.Core.battle.BtlSkillKoukaSet(1, ref reflect);
        // The agility value and its bit have to go together, while strength and bit 0x2 stay as
        // they were.
        Assert.Equal((0, 15, 0x2), ((int)rig.Core.battle.btl_chr_add_agl[1], (int)rig.Core.battle.btl_chr_add_str[1], rig.Core.battle.btl_chr_stat[1]));
    }

    [Fact]
    public void Recoil_never_knocks_out_and_a_failed_activation_has_no_after_effects()
    {
        // Column 12 sets the size of the recoil, and 200 is chosen to exceed what the user can
        // survive.
        using var rig = Fight(Row(code: 167, c12: 200));
        var app = rig.App;
        Assert.True(rig.Core.battle.BtlPhaActEndSkillKoukaChk(0));
        var r = Assert.Single(rig.Queue());
        Assert.Equal((0, 8), (r.Target, r.Kind));
        // The queued recoil is applied here, and the user is left with 1 HP. It also empties the
        // queue, which the last check needs.
        rig.Core.battle.BtlDamageCommit(1);
        Assert.Equal(1, rig.Core.battle.btl_chr_hp[0]);
        rig.Core.battle.isSkillActionMiss = true;
        Assert.False(rig.Core.battle.BtlPhaActEndSkillKoukaChk(0));
        Assert.Empty(rig.Queue());
    }

    [Fact]
    public void Paying_leaves_MP_at_0_and_use_counts_stop_at_9999()
    {
        using var rig = Fight(Row());
        var app = rig.App;
        // The cost of 50 is more than the user's MP, so an unchecked subtraction would leave a
        // negative number.
        rig.Swap(GDAT.skill_data_tbl, 10, [1, 50, 1, 0, 0, 1, 40, 100, -1, -1, 0, 0, 0]);
        rig.Core.battle.BtlMpBpShouhiSet(0, 10);
        int c = rig.V[1214];
        // MP stops at 0 in the battle field and in the character's variable, but
        // btl_shouhi_ep_keep keeps the full price of 50.
        Assert.Equal((0, 0, 50), (rig.Core.battle.btl_chr_sp[0], (int)rig.V[571 + c], rig.Core.battle.btl_shouhi_ep_keep));
        // The counter is placed at its limit, so one more use must leave it there.
        rig.V[8600 + 211 * c + 10] = 9999;
        rig.Core.battle.UseSkillCountAdd(0, 10, 1, false);
        Assert.Equal(9999, rig.V[8600 + 211 * c + 10]);
        rig.Core.battle.repeat_flg = true;                 // repeats count nothing
        // A skill not used before in this test has a count of 0, so any counting during a repeat
        // would show.
        rig.Core.battle.selectSkillIdx = 11;
        rig.Core.battle.BtlSkillUseCountAdd();
        Assert.Equal(0, rig.V[8600 + 211 * c + 11]);
    }
}
