/*
 * Follows damage through the battle's queue from request to result. A test sets up slot state,
 * adds rows to req_dam_tbl with BtlDamageReq, then reads the rows or runs BtlDamageCommit, which
 * applies them to HP, MP or the gauge and frees them. State has to be in place before the call
 * that reads it: a running delay before the request, HP and flags before the commit. Later tests
 * also step the status counters and the break gauge directly. Each test builds its own rig, so
 * rows do not carry over.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

/// <summary>
/// xUnit does not run classes of one collection side by side, so the tests under this name take
/// turns.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class DamageQueueTests
{
    /// <summary>
    /// Puts two party members in slots 0 and 1 and two enemies in slots 4 and 5, with slot 0 at the
    /// head of the action queue. sys_save[22] switches effects; at 0 a request loses its delay. The
    /// caller owns the rig and disposes it.
    /// </summary>
    private static BattleRig Battle(bool effects = true)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        rig.App.sys_save[22] = (sbyte)(effects ? 1 : 0);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        return rig;
    }

    /// <summary>
    /// Up to three digits add no time. The longer rows fit the time asked plus the digits less 2:
    /// 30 + 4 - 2 = 32 and 30 + 9 - 2 = 37.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]            // no digits written, no time bonus
    [InlineData(-999, 3, 30)]
    [InlineData(-1000, 4, 32)]        // 4 digits: 2 frames longer
    [InlineData(-999_999_999, 9, 37)] // 9 digits: 7 frames longer
    public void Long_numbers_stay_longer_and_an_amount_of_0_writes_no_digits(long amount, int digits, int time)
    {
        using var rig = Battle();
        var app = rig.App;
        Assert.True(rig.Core.battle.BtlDamageReq(amount, 30, 0, 4, 0, 0));
        Assert.Equal((time, time), (rig.Core.battle.req_dam_tbl[0]![3], rig.Core.battle.req_dam_tbl[0]![6]));
        Assert.Equal(digits, rig.Core.battle.BtlDamageBunkaiSet(1, amount));
        if (amount == 0) Assert.Equal(-1, (int)rig.Core.battle.btl_dam_moji[0]![0]![0]);   // left as the battle start set it
        if (amount == -1000)
        {
            // units first: 0 0 0 1, the units digit marked, each pointing at the next lower one
            var t = rig.Core.battle.btl_dam_moji[0]!;
            Assert.Equal(new[] { 0, 0, 0, 1 }, new[] { t[0]![0], t[1]![0], t[2]![0], t[3]![0] }.Select(x => (int)x));
            Assert.Equal((1, 0, 0, 2), (t[0]![1], t[1]![1], t[0]![2], t[3]![2]));
        }
        // Writing the digits uses up no row: the request stays counted.
        Assert.Equal(1, rig.Core.battle.dam_req_idx_max);
    }

    /// <summary>
    /// A new request is compared with the rows by target and delay. The second finds 5 taken on
    /// slot 4 and moves to delay 6 and place 1; the third is for slot 5, meets no match and keeps 5
    /// and 0.
    /// </summary>
    [Fact]
    public void Hits_with_one_delay_on_one_target_are_spread_a_frame_and_a_place_apart()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 4, 0, 5);
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 4, 0, 5);
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 5, 0, 5);   // another target keeps its delay
        short[] a = rig.Core.battle.req_dam_tbl[0]!, b = rig.Core.battle.req_dam_tbl[1]!, c = rig.Core.battle.req_dam_tbl[2]!;
        Assert.Equal((5, 0), (a[4], a[5]));
        Assert.Equal((6, 1), (b[4], b[5]));
        Assert.Equal((5, 0), (c[4], c[5]));

        // The walk meets the new row itself with the delay left from its last use: a reused row whose
        // old delay equals the wait asked is pushed one frame further.
        rig.Core.battle.BtlDamageCommit(1);
        // The commit has emptied the queue, so the next request is sure to take row 0, where this
        // delay is planted.
        rig.Core.battle.req_dam_tbl[0]![4] = 7;   // a stale delay left in the free row
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 4, 0, 7);
        Assert.Equal(8, rig.Core.battle.req_dam_tbl[0]![4]);
        rig.Core.battle.BtlDamageCommit(1);
        rig.Core.battle.req_dam_tbl[0]![4] = 0;   // a shown number leaves 0: a request for wait 0 shows a frame late
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 4, 0, 0);
        Assert.Equal(1, rig.Core.battle.req_dam_tbl[0]![4]);
        rig.Core.battle.btl_req_wait_time[5] = 20;   // the target's running delay comes first
        // Row 0 still holds the request above, so this one lands in row 1; 20 running plus 3 asked
        // gives 23.
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 5, 0, 3);
        Assert.Equal(23, rig.Core.battle.req_dam_tbl[1]![4]);
    }

    [Fact]
    public void Without_effects_the_delay_is_0_and_a_full_queue_drops_the_request()
    {
        using var rig = Battle(effects: false);
        var app = rig.App;
        // The requests share one target and one wait, yet the last row still reads 0: without
        // effects neither the wait of 40 nor the spreading by a frame is applied.
        for (int i = 0; i < 600; i++) Assert.True(rig.Core.battle.BtlDamageReq(-1, 30, 0, 4, 0, 40));
        Assert.Equal(0, rig.Core.battle.req_dam_tbl[599]![4]);
        Assert.False(rig.Core.battle.BtlDamageReq(-1, 30, 0, 4, 0, 40));
        Assert.Equal(600, rig.Core.battle.dam_req_idx_max);
    }

    /// <summary>
    /// One commit handles four rows on four different slots, so a row applied to the wrong slot or
    /// value would show.
    /// </summary>
    [Fact]
    public void Commit_applies_each_kind_to_its_value_and_empties_the_queue()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.btl_chr_hp[4] = rig.Core.battle.btl_chr_hp_write[4] = 10;
        // 10 - 50 would be -40; kind 36 stops the loss at 1 HP.
        core.battle.BtlDamageReq(-50, 30, 0, 4, 36, 0);      // cannot knock out
        rig.Core.battle.btl_chr_sp[1] = 5;
        core.battle.BtlDamageReq(40, 30, 0, 1, 1, 0);        // MP, clamped to the maximum of 20
        // The gauge is kept twice, in a variable and in the write table, so both start at 90.
        // V[1214] gives the variable's offset for slot 0, as V[1215] does for slot 1.
        rig.V[988 + rig.V[1214]] = 90;
        rig.Core.battle.btl_chr_bp_gauge_write[0] = 90;
        core.battle.BtlDamageReq(30, 30, 0, 0, 29, 0);       // BP gauge, clamped to 100
        core.battle.BtlDamageReq(30, 30, 0, 5, 29, 0);       // an enemy has no gauge
        core.battle.BtlDamageCommit(0);

        Assert.Equal((1, 1), (rig.Core.battle.btl_chr_hp[4], rig.Core.battle.btl_chr_hp_write[4]));
        Assert.Equal(20, rig.Core.battle.btl_chr_sp_write[1]);
        Assert.Equal(20, rig.V[571 + rig.V[1215]]);        // a member's MP goes back to its variable
        // 90 + 30 = 120 is cut to 100 and lands in both copies.
        Assert.Equal((100, 100), (rig.Core.battle.btl_chr_bp_gauge_write[0], (int)rig.V[988 + rig.V[1214]]));
        Assert.Equal(50, rig.Core.battle.btl_chr_hp[5]);
        Assert.Equal(0, rig.Core.battle.dam_req_idx_max);
        // A target of -1 marks a row as free, so the commit has to put it back in the four rows it
        // used.
        Assert.All(rig.Core.battle.req_dam_tbl.Take(4), r => Assert.Equal(-1, r![0]));
    }

    /// <summary>
    /// The gain gives 5 + 7 = 12. The loss of 30 with the same kind neither lowers that nor falls
    /// through to HP, which stays at 100.
    /// </summary>
    [Fact]
    public void Kind_10_raises_MP_as_the_numbers_show_it_and_its_losses_change_nothing()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_sp[0] = rig.Core.battle.btl_chr_sp_write[0] = 5;
        rig.Core.battle.BtlDamageReq(7, 30, 0, 0, 10, 0);
        rig.Core.battle.BtlDamageReq(-30, 30, 0, 0, 10, 0);
        rig.Core.battle.BtlDamageCommit(0);
        Assert.Equal((12, 100), (rig.Core.battle.btl_chr_sp[0], rig.Core.battle.btl_chr_hp[0]));
    }

    /// <summary>
    /// 980 + 120 = 1100 is 100 past the maximum; a tenth of that, 10, raises both the maximum and
    /// HP to 1010. The second member gets the same numbers without the effect and stops at 1000,
    /// which ties the growth to the effect.
    /// </summary>
    [Fact]
    public void A_heal_past_the_maximum_with_effect_366_grows_the_maximum_by_a_tenth_of_the_excess()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Effect(0, 366, 1);
        rig.Core.battle.btl_chr_hp_max[0] = 1000;
        rig.Core.battle.btl_chr_hp[0] = 980;
        rig.Core.battle.BtlDamageReq(120, 30, 0, 0, 0, 0);
        rig.Core.battle.btl_chr_hp_max[1] = 1000;
        rig.Core.battle.btl_chr_hp[1] = 980;
        rig.Core.battle.BtlDamageReq(120, 30, 0, 1, 0, 0);   // without the effect: the maximum
        rig.Core.battle.BtlDamageCommit(0);
        Assert.Equal((1010, 1010), (rig.Core.battle.btl_chr_hp_max[0], rig.Core.battle.btl_chr_hp[0]));
        Assert.Equal((1000, 1000), (rig.Core.battle.btl_chr_hp_max[1], rig.Core.battle.btl_chr_hp[1]));
    }

    /// <summary>
    /// The three hits of 500 each exceed the target's HP. Slot 0 is held at 1 by its effect and
    /// slot 1 by its flag, while the enemy has neither and drops to 0.
    /// </summary>
    [Fact]
    public void What_keeps_a_target_standing_and_what_knocks_it_out()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Effect(0, 85, 1);                               // endures a hit from 2 HP or more
        core.battle.BtlDamageReq(-500, 30, 4, 0, 0, 0);
        rig.Core.battle.btl_chr_hp[1] = 1;
        rig.Core.battle.btl_chr_flg[1] |= 0x80000;                      // cannot fall
        core.battle.BtlDamageReq(-500, 30, 4, 1, 0, 0);
        core.battle.BtlDamageReq(-500, 30, 0, 4, 0, 0);
        // A value of 237 here would refill the enemy, so the variable is cleared before the
        // commit.
        app.scr_hensu[478] = 0;
        core.battle.BtlDamageCommit(1);
        Assert.Equal((1, 1), (rig.Core.battle.btl_chr_hp[0], rig.Core.battle.btl_chr_hp[1]));
        Assert.Equal(0, rig.Core.battle.btl_chr_hp[4]);
        // A fall may show as a negative area or as flag 0x20; either one is accepted.
        Assert.True(rig.Core.battle.btl_chr_area[4] < 0 || (rig.Core.battle.btl_chr_flg[4] & 0x20) != 0);   // fell
    }

    /// <summary>
    /// 20 - 15 would leave 5; with 237 in the variable the commit puts HP back to the maximum of
    /// 50.
    /// </summary>
    [Fact]
    public void The_damage_record_battle_keeps_its_enemy_at_full_HP()
    {
        using var rig = Battle();
        var app = rig.App;
        app.scr_hensu[478] = 237;
        rig.Core.battle.btl_chr_hp[4] = 20;
        rig.Core.battle.BtlDamageReq(-15, 30, 0, 4, 0, 0);
        rig.Core.battle.BtlDamageCommit(1);
        Assert.Equal(50, rig.Core.battle.btl_chr_hp[4]);
    }

    /// <summary>
    /// Slot 0 takes one hit: its sleep bit 0x4000 goes, its vector returns to 0 and its gauge rises
    /// from 0 to 5. Slot 1 sleeps too, but flag 0x40000 holds the sleep through the hit, and the
    /// heal does not wake it either.
    /// </summary>
    [Fact]
    public void A_hit_ends_sleep_turns_a_mirrored_target_back_and_fills_the_second_games_gauge()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_orven2_flg = true;
        rig.Core.battle.btl_chr_stat[0] = 0x4000;
        rig.Core.battle.btl_chr_vector[0] = 1;
        rig.Core.battle.btl_chr_bp_gauge_write[0] = 0;
        rig.V[988 + rig.V[1214]] = 0;
        rig.Core.battle.btl_chr_stat[1] = 0x4000;
        rig.Core.battle.btl_chr_flg[1] |= 0x40000;                      // slept by this very action
        rig.Core.battle.BtlDamageReq(-1, 30, 4, 0, 0, 0);
        rig.Core.battle.BtlDamageReq(-1, 30, 4, 1, 0, 0);
        rig.Core.battle.BtlDamageReq(5, 30, 4, 1, 0, 0);      // a heal is no hit
        rig.Core.battle.BtlDamageCommit(1);
        Assert.Equal((0, 0, 5), (rig.Core.battle.btl_chr_stat[0], (int)rig.Core.battle.btl_chr_vector[0], rig.Core.battle.btl_chr_bp_gauge_write[0]));
        Assert.Equal(0x4000, rig.Core.battle.btl_chr_stat[1]);
    }

    /// <summary>
    /// While bcombo_ply_flg2 is set the commit changes btl_pha from 32 to 5 and leaves the count,
    /// the row and the enemy's HP as they were, so the damage is still waiting in the queue.
    /// </summary>
    [Fact]
    public void A_combo_still_running_leaves_the_queue_untouched()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.bcombo_ply_flg2 = true;
        rig.Core.battle.BtlDamageReq(-10, 30, 0, 4, 0, 0);
        app.btl_pha = 32;
        rig.Core.battle.BtlDamageCommit(0);
        Assert.Equal((5, 1, 50), (app.btl_pha, rig.Core.battle.dam_req_idx_max, rig.Core.battle.btl_chr_hp[4]));
        Assert.Equal(4, rig.Core.battle.req_dam_tbl[0]![0]);
    }

    /// <summary>
    /// The first rig shows that a gain of 40 does not bring back a target at 0 HP. In the second,
    /// 999 against 50 HP fells the target within the commit.
    /// </summary>
    [Fact]
    public void A_row_on_a_fallen_target_changes_nothing_but_can_still_name_the_counter_attacker()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.btl_chr_hp[4] = rig.Core.battle.btl_chr_hp_write[4] = 0;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.BtlDamageReq(40, 30, 0, 4, 2, 0);
        rig.Core.battle.BtlDamageCommit(0);
        Assert.Equal(0, rig.Core.battle.btl_chr_hp[4]);
        // a ranged attacker keeps the fallen target for the follow-up
        using var rig2 = Battle();
        var b = rig2.App;
        rig2.Core.battle.btl_com_dat = 1;
        rig2.Effect(0, 13, 1);                              // attack range 22
        // Slot 5 is already kept as entry 0, so the new target has to be appended: slot 4 goes to
        // entry 1 and the count rises from 1 to 2.
        rig2.Core.battle.tuigeki_tag_keep[0] = 5;
        rig2.Core.battle.tuigeki_tag_keep_idx = 1;
        rig2.Core.battle.BtlDamageReq(-999, 30, 0, 4, 2, 0);
        rig2.Core.battle.BtlDamageCommit(0);
        Assert.True(rig2.Core.battle.atk_tuigeki_flg);
        Assert.Equal((4, 2, (short)4), (rig2.Core.battle.keep_tuigeki_idx, rig2.Core.battle.tuigeki_tag_keep_idx, rig2.Core.battle.tuigeki_tag_keep[1]));
    }

    /// <summary>
    /// The chance is the steps reached over the steps in the range. From start 2 to end 5 there are
    /// 4, so count 3 gives (3 - 2 + 1) / 4 = 50 percent, and at the end count the status is sure to
    /// go.
    /// </summary>
    [Theory]
    [InlineData(2, 25)]
    [InlineData(3, 50)]
    [InlineData(4, 75)]
    [InlineData(5, 100)]
    public void A_timed_status_from_start_2_to_end_5_ends_with_a_growing_chance(int count, int chance)
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        int ended = 0;
        for (int seed = 1; seed <= 400; seed++)
        {
            rig.Core.set_seed(app, 0, seed);
            rig.Core.battle.btl_chr_stat[4] = 0x1000;
            rig.Core.battle.BtlStatusCounterSet(4, 2, 2, 5);
            // The control call raises the counter before it draws, so it is set one below the
            // count under test.
            rig.Core.battle.btl_chr_stat_counter[4]![2] = (sbyte)(count - 1);
            ended += rig.Core.battle.BtlStatusCounterCtrl(4, 2, 0x1000, 0);
            if (chance == 100) Assert.Equal(0, rig.Core.battle.btl_chr_stat[4]);
        }
        // 400 seeds should give about 4 x chance endings. The 40 either way allows for the draws,
        // and the upper bound cannot pass the 400 runs.
        Assert.InRange(ended, 4 * chance - 40, Math.Min(400, 4 * chance + 40));
    }

    [Fact]
    public void An_end_count_of_99_stops_the_counter_except_for_sleep_and_an_ended_ailment_leaves_its_resistance()
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        // With an end of 99 the step returns 0 and the counter still reads 0 afterwards, so this
        // status does not run out by time.
        rig.Core.battle.BtlStatusCounterSet(4, 3, 2, 99);
        Assert.Equal(0, rig.Core.battle.BtlStatusCounterCtrl(4, 3, 0x8000, 0));
        Assert.Equal(0, rig.Core.battle.btl_chr_stat_counter[4]![3]);
        // Start and end of 1 make the very first step a certain end: (1 - 1 + 1) / 1.
        rig.Core.battle.BtlStatusCounterSet(4, 0, 1, 1);
        rig.Core.battle.btl_chr_stat[4] = 0x4000;
        Assert.Equal(1, rig.Core.battle.BtlStatusCounterCtrl(4, 0, 0x4000, 0));
        Assert.Equal((0, 0x80000), (rig.Core.battle.btl_chr_stat[4], rig.Core.battle.btl_chr_flg3[4] & 0x80000));   // an enemy learns
        // mode 1 clears flag bits; the end chance of a start above its end has a divisor of 0: no chance
        rig.Core.battle.btl_chr_flg[4] = 0x2000;
        rig.Core.battle.BtlStatusCounterSet(4, 8, 1, 1);
        Assert.Equal(1, rig.Core.battle.BtlStatusCounterCtrl(4, 8, 0x2000, 1));
        Assert.Equal(0, rig.Core.battle.btl_chr_flg[4]);
        rig.Core.battle.BtlStatusCounterSet(4, 9, 3, 1);
        // 5 is past both the start of 3 and the end of 1, yet the step has to return 0 and must
        // not fail on the division.
        rig.Core.battle.btl_chr_stat_counter[4]![9] = 5;
        Assert.Equal(0, rig.Core.battle.BtlStatusCounterCtrl(4, 9, 0x2, 0));
    }

    /// <summary>
    /// The variable alone is set to 95; the step works from it and writes both copies: 95 + 5 =
    /// 100. The second step would reach -200 and stops at 0.
    /// </summary>
    [Fact]
    public void The_break_gauge_step_clamps_to_0_and_100()
    {
        using var rig = Battle();
        var app = rig.App;
        int c = rig.V[1214];
        rig.V[988 + c] = 95;
        rig.Core.battle.BtlBpAdd(0, 5);
        Assert.Equal((100, 100), ((int)rig.V[988 + c], rig.Core.battle.btl_chr_bp_gauge_write[0]));
        rig.Core.battle.BtlBpAdd(0, -300);
        Assert.Equal(0, rig.Core.battle.btl_chr_bp_gauge_write[0]);
    }

    /// <summary>
    /// Enemy slot 4 is entry 0 of the enemy tables, and bit 0x100 with number 1000 makes it a mimic
    /// chest. The hit of kind 0 sets its open flag, gives it the 33 kept in takara_spd as agility
    /// and takes it off the count in takara_num.
    /// </summary>
    [Fact]
    public void A_mimic_chest_opens_on_its_first_hit_and_takes_the_agility_kept_for_it()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![20] = 0x100;
        rig.Core.battle.btl_emy_no[0] = 1000;
        rig.Core.battle.btl_chr_agl[4] = 0;
        rig.Core.battle.takara_spd[0] = 33;
        rig.Core.battle.takara_num = 1;
        Assert.True(rig.Core.battle.IsBtlEmyMimikku(4));
        Assert.False(rig.Core.battle.IsBtlEnemyTakarabako(4));
        rig.Core.battle.BtlDamageReq(-1, 30, 0, 4, 8, 0);     // kind 8 opens nothing
        rig.Core.battle.BtlDamageCommit(1);
        Assert.False(rig.Core.battle.kibako_open_chr_flg[0]);
        rig.Core.battle.BtlDamageReq(-1, 30, 0, 4, 0, 0);
        rig.Core.battle.BtlDamageCommit(1);
        Assert.Equal((true, 33, 0), (rig.Core.battle.kibako_open_chr_flg[0], (int)rig.Core.battle.btl_chr_agl[4], rig.Core.battle.takara_num));
    }
}
