/*
 * Checks how stat changes, ailments and revivals alter a combatant's modifiers, status bits,
 * counters, flags and place in the action order. Fight() sets up members 0 and 1 against enemies 4
 * and 5 with enemy 4 acting; a test then writes the starting state straight into the battle
 * arrays, calls one of the battle system's setters and reads the arrays or the marker queue back.
 * Related arrays have to be set together, such as a modifier with its mark or a fallen combatant's
 * HP with the death counts, because the setters work from them all.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class StatusEffectTests
{
    private static BattleRig Fight()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        rig.App.sys_save[22] = 1;
        // The slot at the head of the order is the actor, whose own effects and command count;
        // tests that need a member as the actor write 0 here.
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btl_com_dat = 9;
        return rig;
    }

    [Fact]
    public void Raises_stop_at_30_without_a_marker_and_lowerings_at_minus_30_show_the_miss()
    {
        var rig = Fight();
        var app = rig.App;
        // Mode 1 is strength, 12 the kind of marker to queue and 30 the limit. The modifier goes
        // 0, 20, then 40 held at 30; the third call changes nothing, returns 0 and queues no
        // marker, so two of kind 12 remain.
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.Equal(30, rig.Core.battle.btl_chr_add_str[0]);
        Assert.Equal(0, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.False(rig.Core.battle.attack_hit_flg);
        Assert.Equal([12, 12], rig.Queue().Select(q => q.Kind));

        rig.Core.battle.btl_chr_add_def[4] = -30;
        // At its limit a lowering still returns 1 and queues a marker of amount 0 and kind 0,
        // unlike the raise above.
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(4, -15, 0, 7, 8, 8, 18, -30, 1, 1));
        Assert.Equal((4, 0L, 0), (rig.Queue()[^1].Target, rig.Queue()[^1].Amount, rig.Queue()[^1].Kind));
    }

    [Fact]
    public void Lowering_mind_moves_magic_defence_with_it()
    {
        var rig = Fight();
        rig.Core.battle.BtlStatusChangeCtrl(5, -15, 0, 8, 8, 8, 19, -30, 1, 1);
        Assert.Equal((-15, -15), ((int)rig.Core.battle.btl_chr_add_mnd[5], (int)rig.Core.battle.btl_chr_add_mdef[5]));
        // 0x100 is the mark of lowered mind: bit 3 for the stat, shifted by 5 for a lowering.
        Assert.NotEqual(0, rig.Core.battle.btl_chr_stat[5] & 0x100);
    }

    [Fact]
    public void A_second_poison_turns_into_venom_and_moves_the_counter()
    {
        var rig = Fight();
        var app = rig.App;
        // Code 11 is poison and a chance of 200 is certain, so no seed is needed.
        rig.Core.battle.BtlBadStatusSet(0, 11, 0, 200, 0, 1, 0, false, 0);
        Assert.Equal(0x800, rig.Core.battle.btl_chr_stat[0] & 0x200800);
        // Index 1 holds poison's counters, and venom goes on using them. The second poison moves
        // the counter from 1 back to 0 and the start from 2 to 3, which is the maximum here.
        rig.Core.battle.btl_chr_stat_counter[0]![1] = 1;
        rig.Core.battle.btl_stat_chk_start_cnt[0]![1] = 2;
        rig.Core.battle.btl_stat_chk_max_cnt[0]![1] = 3;
        rig.Core.battle.BtlBadStatusSet(0, 11, 0, 200, 0, 1, 0, false, 0);
        Assert.Equal(0x200000, rig.Core.battle.btl_chr_stat[0] & 0x200800);
        Assert.Equal((0, 3, 3), ((int)rig.Core.battle.btl_chr_stat_counter[0]![1], (int)rig.Core.battle.btl_stat_chk_start_cnt[0]![1], (int)rig.Core.battle.btl_stat_chk_max_cnt[0]![1]));
        // With venom no further poison is rolled
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(0, 11, 200));

        rig.Core.battle.btl_chr_stat_counter[1]![1] = 5;
        rig.Core.battle.btl_stat_chk_start_cnt[1]![1] = 6;
        // With more already counted, the counter drops from 5 to 2 and the start stays at 6.
        rig.Core.battle.SetIjouRankUpTurn(1, 1, false);
        Assert.Equal((2, 6), ((int)rig.Core.battle.btl_chr_stat_counter[1]![1], (int)rig.Core.battle.btl_stat_chk_start_cnt[1]![1]));
    }

    /// <summary>
    /// The method returns the chance and leaves the roll to its caller, so the exact number can be
    /// checked: 60 becomes 0 under immunity and 30 in a script battle.
    /// </summary>
    [Theory]
    [InlineData(true, false, 100, 100)]    // full strength passes immunity
    [InlineData(true, false, 60, 0)]       // a lesser chance does not
    [InlineData(true, false, 200, 200)]    // certain
    [InlineData(false, true, 60, 30)]      // a script battle halves it against enemies
    [InlineData(false, true, 100, 100)]    // except at full strength
    [InlineData(false, false, 60, 60)]
    public void Ailment_chances_count_immunity_certainty_and_script_battles(bool immune, bool scriptBattle, int rnd, int expected)
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.normalBtlMode = !scriptBattle;
        if (immune) rig.Core.battle.btl_chr_flg3[4] |= 0x2000;   // paralysis immunity
        Assert.Equal(expected, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 12, rnd));
    }

    [Fact]
    public void A_summoned_unit_or_a_target_that_already_has_the_ailment_never_gets_it_even_at_200()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[5] |= 0x1000000;
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(5, 14, 200));
        // An ailment's code is the number of its bit: 14 is 0x4000, as 11 is 0x800 and 12 is
        // 0x1000.
        rig.Core.battle.btl_chr_stat[4] |= 0x4000;
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 14, 200));
        Assert.Equal(200, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 13, 200));   // 13 is rolled again
    }

    [Fact]
    public void Status_immunity_refuses_ailments_and_stat_downs_with_its_message()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[0] |= 0x10000;
        rig.Core.battle.BtlBadStatusSet(0, 12, 0, 200, 0, 1, 0, false, 0);
        // Codes below the ailments are stat changes: 6 lowers strength, here by 10. The flag has
        // to stop both kinds before anything is written or queued.
        rig.Core.battle.BtlBadStatusSet(0, 6, -10, 0, 0, 1, 0, false, 0);
        Assert.Equal(0, rig.Core.battle.btl_chr_stat[0]);
        Assert.Equal(0, rig.Core.battle.btl_chr_add_str[0]);
        Assert.Empty(rig.Queue());
    }

    [Theory]
    // the percentage, MP too, member 1's effect 353, its MP before: its HP and MP after (maxima 1,000 and 20)
    [InlineData(50, false, 0, 4, 500, 4)]
    [InlineData(0, false, 0, 4, 1, 4)]       // below 1 %: 1 HP
    [InlineData(1, false, 0, 4, 10, 4)]      // 1 % is taken as it is
    [InlineData(50, false, 80, 4, 800, 4)]   // effect 353 stands in for the percentage
    [InlineData(50, true, 0, 4, 500, 14)]    // MP rises by the percentage of its maximum
    [InlineData(50, true, 0, 15, 500, 20)]   // to the maximum at most
    public void A_revival_gives_its_percentage_of_the_maximum_HP(int pct, bool mp, int e353, int mpBefore, int hp, int mpAfter)
    {
        using var rig = Fight();
        var b = rig.Core.battle;
        // A maximum of 1,000 keeps 1 % (10 HP) apart from the floor of 1 HP; with 100 both would
        // give 1.
        b.btl_chr_hp_max[1] = 1000;
        (b.btl_chr_hp[1], b.btl_chr_hp_write[1], b.btl_chr_sp[1], b.btl_chr_sp_write[1]) = (0, 0, mpBefore, mpBefore);
        if (e353 != 0) rig.Effect(1, 353, e353);
        // MP is added to what is left, while HP is set: 4 + 50 % of 20 = 14, and 15 + 10 = 25 is
        // held at 20. HP and MP must each agree with their write copy afterwards.
        b.BtlRevivalSet(1, pct, mp);
        Assert.Equal((hp, hp, mpAfter, mpAfter), (b.btl_chr_hp[1], b.btl_chr_hp_write[1], b.btl_chr_sp[1], b.btl_chr_sp_write[1]));
    }

    [Fact]
    public void A_revived_combatant_comes_back_clean_with_a_fresh_wait_in_the_order_and_counted_again()
    {
        using var rig = Fight();
        var b = rig.Core.battle;
        // The fresh wait is 40 times this average: 12 x 40 = 480.
        b.btlChrAverageSpd = 12;
        // member 1 and enemy 5 fell in that order
        foreach (int s in (int[])[1, 5]) (b.btl_chr_hp[s], b.btl_chr_hp_write[s], b.btl_chr_stat[s]) = (0, 0, BtlStat.Poison);
        b.btl_chr_death += 2;
        b.btl_ply_death++;
        b.btl_emy_max--;
        // With every bit set beforehand, what remains after the revival is exactly the mask of
        // kept flags.
        b.btl_chr_flg[1] = unchecked((int)0xFFFFFFFF);
        b.btl_chr_flg2[1] = b.btl_chr_flg3[1] = unchecked((int)0xFFFFFFFF);
        (b.btl_chr_death_area[5], b.btl_chr_area[5]) = (b.btl_chr_area[5], -1);
        // A fallen enemy leaves the cell map too, so the revival has to put slot 5 back there as
        // well as restore its area.
        for (int c = 0; c < 12; c++) if (b.area_emy_idx_tbl[c] == 5) b.area_emy_idx_tbl[c] = -1;
        // Enemy tables are indexed by slot - 4, so index 1 is slot 5. The revival must clear these
        // event entries and read the monster row again: column 4 gives the element, and 0x10 in
        // column 20 the flag for acting twice.
        b.btl_emy_ev_cnt[1]![0] = 3;
        b.btl_emy_ev_chk[1]![0] = true;
        b.monster_dat_tbl[1]![4] = 2;
        b.monster_dat_tbl[1]![20] |= 0x10;
        int deaths = b.btl_chr_death, plyDeaths = b.btl_ply_death, enemies = b.btl_emy_max;

        b.BtlRevivalSet(1, 50, false);
        Assert.Equal((deaths - 1, plyDeaths - 1, enemies), (b.btl_chr_death, b.btl_ply_death, b.btl_emy_max));
        // The living fill the front of the order, so the first free place is the total less the
        // dead. With 4 combatants and 2 down, member 1 takes place 2 and enemy 5, revived next,
        // place 3.
        Assert.Equal(1, b.btl_act_que_tbl[b.btl_chr_max - deaths]);
        Assert.Equal(12 * 40, b.btl_act_que_time_cnt[1]);
        Assert.Equal((BtlFlg.KeptAtDeath, BtlFlg2.KeptAtRevival, BtlFlg3.KeptAtDeath, 0),
            (b.btl_chr_flg[1], b.btl_chr_flg2[1], b.btl_chr_flg3[1], b.btl_chr_stat[1]));

        b.BtlRevivalSet(5, 50, false);
        // An enemy's return raises btl_emy_max and leaves the members' death count alone; for
        // member 1 it was the other way round.
        Assert.Equal((deaths - 2, plyDeaths - 1, enemies + 1), (b.btl_chr_death, b.btl_ply_death, b.btl_emy_max));
        Assert.Equal(5, b.btl_act_que_tbl[b.btl_chr_max - deaths + 1]);
        Assert.Equal(b.btl_chr_death_area[5], b.btl_chr_area[5]);
        Assert.Contains((sbyte)5, b.area_emy_idx_tbl);
        Assert.Equal((0, false, 2), ((int)b.btl_emy_ev_cnt[1]![0], b.btl_emy_ev_chk[1]![0], (int)b.btl_emy_zoku[1]));
        Assert.NotEqual(0, b.btl_chr_flg2[5] & BtlFlg2.ActsTwice);
    }

    [Fact]
    public void A_full_revival_out_of_stone_does_not_take_a_place_in_the_order()
    {
        using var rig = Fight();
        var b = rig.Core.battle;
        (b.btl_chr_hp[1], b.btl_chr_hp_write[1]) = (0, 0);
        b.btl_chr_death++;
        b.btl_ply_death++;
        int at = b.btl_chr_max - b.btl_chr_death;
        // Slot 7 has no combatant in this fight, so it shows whether the revival wrote to the
        // place an ordinary one would take.
        b.btl_act_que_tbl[at] = 7;
        b.btl_chr_flg2[1] |= BtlFlg2.ReviveFull;
        b.btl_chr_stat[1] = BtlStat.Stone;
        b.BtlRevivalSet(1, 100, false);
        Assert.Equal(7, b.btl_act_que_tbl[at]);
        Assert.Equal(100, b.btl_chr_hp[1]);
        b.btl_chr_flg2[1] |= BtlFlg2.ReviveFull;   // either alone is an ordinary revival
        (b.btl_chr_hp[1], b.btl_chr_hp_write[1]) = (0, 0);
        // The first revival took one death off the count and cleared the stone. Adding the death
        // back makes the same place the next to be filled, now with ReviveFull alone.
        b.btl_chr_death++;
        b.BtlRevivalSet(1, 100, false);
        Assert.Equal(1, b.btl_act_que_tbl[at]);
    }

    [Theory]
    // member 1's modifier before, the change (modes 0-4 raise agility, strength, defence, mind, magic defence to +30, 5-9 lower
    // them to -30), what stands: the modifier after, its mark, and whether its counter started again (from 3, 5 to 2, 4 or,
    // with the actor's 364 / 365 of 50, to 3, 6)
    [InlineData(0, 10, 1, "", 10, "up", "2 4")]
    [InlineData(-10, 10, 1, "", 0, "", "2 4")]          // back to 0: neither mark, the counter starts
    [InlineData(-20, 10, 1, "", -10, "down", "kept")]   // still lowered: the lowering's counter runs on
    [InlineData(10, 10, 1, "", 20, "up", "kept")]       // raised further: its counter runs on
    [InlineData(0, 1, 1, "", 1, "up", "2 4")]           // a raise to 1 is a raise
    [InlineData(10, -10, 6, "", 0, "", "2 4")]          // a lowering to 0 leaves neither mark
    [InlineData(0, 10, 1, "364", 10, "up", "3 6")]      // the actor's 364 lengthens a raise's counters
    [InlineData(0, 10, 1, "365", 10, "up", "2 4")]
    [InlineData(0, -10, 6, "", -10, "down", "2 4")]
    [InlineData(0, -10, 6, "365", -10, "down", "3 6")]
    [InlineData(10, -20, 6, "", -10, "down", "2 4")]
    [InlineData(20, -10, 6, "", 10, "up", "2 4")]       // lowered from a raise, the counter starts again
    [InlineData(-10, -10, 6, "", -20, "down", "kept")]
    [InlineData(0, -10, 6, "442", 10, "up", "2 4")]     // the target's 442 turns a lowering into a raise
    [InlineData(0, -10, 5, "442", 10, "up", "2 4")]     // of agility too
    [InlineData(0, 10, 1, "442", 10, "up", "2 4")]
    [InlineData(0, -10, 6, "doll", 0, "", "kept")]      // refused: a summoned unit
    [InlineData(0, -10, 6, "energi skill", 0, "", "kept")]   // 0x40 of the third flags against a skill
    [InlineData(0, -10, 6, "energi", -10, "down", "2 4")]    // but not against an attack
    [InlineData(0, -10, 7, "443", 0, "", "kept")]       // 443 refuses lowered defence
    [InlineData(0, -10, 9, "443", 0, "", "kept")]       // and magic defence
    [InlineData(0, -10, 6, "443", -10, "down", "2 4")]  // not strength
    [InlineData(0, -10, 8, "", -10, "down", "2 4")]     // mind
    public void A_stat_change_moves_the_modifier_its_mark_and_its_counter(int before, int change, int mode, string state, int after, string mark, string counter)
    {
        using var rig = Fight();
        var b = rig.Core.battle;
        b.btl_act_que_tbl[0] = 0;
        b.btl_com_dat = state.Contains("skill") ? 2 : 9;
        // Modes 0-4 and 5-9 run through the same five stats, so mode 6 gives 1, strength, as mode
        // 1 does.
        int k = mode % 5;
        // The list holds references to the battle's own arrays, so writing mods[1] changes the
        // battle.
        short[] mods = new[] { b.btl_chr_add_agl, b.btl_chr_add_str, b.btl_chr_add_def, b.btl_chr_add_mnd, b.btl_chr_add_mdef }[k];
        // For strength, up is 0x2, down is 0x40 and the counter column is 9; the columns do not
        // follow the order of the stats and have to be listed.
        int up = 1 << k, down = up << 5, c = new[] { 11, 9, 10, 12, 48 }[k];
        mods[1] = (short)before;
        // The mark must agree with the starting modifier, since whether a counter restarts depends
        // on the state before the change.
        b.btl_chr_stat[1] = before > 0 ? up : before < 0 ? down : 0;
        (b.btl_stat_chk_start_cnt[1]![c], b.btl_stat_chk_max_cnt[1]![c], b.btl_chr_stat_counter[1]![c]) = (3, 5, 1);
        // A state may hold several words. The word skill has no case here, because it has already
        // chosen the command above.
        foreach (string w in state.Split(' '))
            switch (w)
            {
                // 364 and 365 go on the actor, 442 and 443 on the target; on the other member they
                // would not touch this change.
                case "364" or "365": rig.Effect(0, int.Parse(w), 50); break;
                case "442" or "443": rig.Effect(1, int.Parse(w), 1); break;
                case "doll": b.btl_chr_flg2[1] |= BtlFlg2.Doll; break;
                case "energi": b.btl_chr_flg3[1] |= BtlFlg3.EnergiProof; break;
            }
        // 2 and 4 are the new counter's start and maximum, which 50 % more turns into 3 and 6. The
        // limit carries the sign of the mode, though 442 may still turn the change round: -10 then
        // ends as +10 with the raise's mark.
        b.BtlStatusChangeCtrl(1, change, 0, mode, 2, 4, 12, mode < 5 ? 30 : -30, 0, 1);
        int marks = mark switch { "up" => up, "down" => down, _ => 0 };
        Assert.Equal((after, marks), (mods[1], b.btl_chr_stat[1] & (up | down)));
        // The counter was set to 1 beforehand and a restart moves it off that value, so a 1 means
        // the old run of 3 and 5 goes on.
        string counted = b.btl_chr_stat_counter[1]![c] == 1 ? "kept" : $"{b.btl_stat_chk_start_cnt[1]![c]} {b.btl_stat_chk_max_cnt[1]![c]}";
        Assert.Equal(counter, counted);
    }
}
