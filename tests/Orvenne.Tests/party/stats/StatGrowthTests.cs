/*
 * Pins down how a character's statistics are put together from layers kept in the numbered save
 * words f.V: a base set by the level, a boost, an equipment bonus and, for some statistics, a
 * passive. The tests start from a new PartyFixture, write words or swap table rows, and read the
 * result back, often through Para. lvup_dat_set makes the bases again from the level, stat_add_set
 * adds to a boost, and all_stat_add works out the equipment bonus, so gear or layers written by
 * hand need such a call before the bonus follows them. Layers and Wear build the known starting
 * states.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Stats;

/// <summary>
/// The tests swap rows of GDAT tables that are reached without an instance. Sharing one xUnit
/// collection keeps them from running in parallel with its other tests.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class StatGrowthTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Beyond_stored_level_98_each_level_adds_the_fixed_amount(int c)
    {
        // Index 98 is the last row the growth is read from. Level 100 lies two steps past it and
        // gains 2 * 50 HP; level 101 lies three past and gains 3 * 4 MP. The percentage is
        // multiplied before the integer division, so only the final fraction is lost.
        using var f = PartyFixture.NewGame(firstGame: true);
        Assert.Equal(10781, GDAT.stat_tbl[98][0]);
        int off = GDAT.chr_stat_hosei[c][0], pct = GDAT.lvup_par_tbl[c][0];
        Assert.Equal(off + pct * 10781 / 100 + 2 * 50, f.G.lv_base_data_get(f.App, 0, c, 100, 0));
        int mpOff = GDAT.chr_stat_hosei[c][1], mpPct = GDAT.lvup_par_tbl[c][1];
        Assert.Equal(mpOff + mpPct * GDAT.stat_tbl[98][1] / 100 + 3 * 4, f.G.lv_base_data_get(f.App, 1, c, 101, 0));
    }

    /// <summary>
    /// The first game has nothing more to earn at 98, the second at 998, and both answer 0 there.
    /// In the second game 98 and 198 cost the same 490000, and the cost has risen to 544000 at 199.
    /// </summary>
    [Theory]
    [InlineData(true, 98, 0)]
    [InlineData(false, 98, 490000)]
    [InlineData(false, 198, 490000)]
    [InlineData(false, 199, 544000)]
    [InlineData(false, 997, 890000)]
    [InlineData(false, 998, 0)]
    public void Experience_to_the_next_level_beyond_the_first_table(bool firstGame, int lv, int expected)
    {
        using var f = PartyFixture.NewGame(firstGame);
        Assert.Equal(expected, f.G.GetNextExp(f.App, lv));
    }

    [Fact]
    public void A_cap_is_kept_by_lowering_the_base_and_a_level_up_caps_again()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;
        f.V[945 + c] = 98;
        f.G.lvup_dat_set(f.App, c, 1, 0, false);
        int base98 = f.V[635 + c];
        // Brings the total to exactly 980, 19 below the cap, so that the next 50 must overshoot.
        // With a base of 300 the boost is 680 here, then 730, and the base drops to 999 - 730 =
        // 269.
        f.G.stat_add_set(f.App, c, 2, 980 - base98, 1, 0);
        Assert.Equal(980, f.Para(c, 2));

        f.G.stat_add_set(f.App, c, 2, 50, 1, 0);
        Assert.Equal(1030 - base98, f.V[723 + c]);       // the boost grows by the whole 50
        Assert.Equal(999 - (1030 - base98), f.V[635 + c]); // the base gives way
        Assert.Equal(999, f.Para(c, 2));

        // The level-up works the base out afresh and so undoes the earlier lowering. Unless it
        // capped again, the total would pass 999; the boost must come through unchanged.
        f.V[945 + c] = 99;
        f.G.lvup_dat_set(f.App, c, 1, 0, false);
        Assert.Equal(999, f.Para(c, 2));
        Assert.Equal(1030 - base98, f.V[723 + c]);
    }

    [Fact]
    public void Second_game_HP_spans_two_words_and_stops_at_99999()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        const int c = 1;
        int baseHp = f.G.StatBase(f.App, c, 0);
        // The boost is chosen to make the maximum 70000, more than one 16-bit word can hold.
        f.G.stat_add_set(f.App, c, 0, 70000 - baseHp, 1, 0);
        Assert.Equal(70000, f.Para(c, 9));
        // The low word is a signed short, so it is masked before the halves are joined; a low half
        // of 32768 or more would otherwise extend its sign over the high one.
        Assert.Equal(70000 - baseHp, (f.V[707 + c] & 0xFFFF) | (f.V[1292 + c] << 16));

        // 70000 + 50000 would be 120000. The stored base and boost must themselves add up to
        // 99999, so the limit is not merely applied on reading.
        f.G.stat_add_set(f.App, c, 0, 50000, 1, 0);
        Assert.Equal(99999, f.Para(c, 9));
        Assert.Equal(99999, f.G.StatBase(f.App, c, 0) + f.G.StatBoost(f.App, c, 0));

        // This goes straight into the current HP words, past stat_add_set, so here the cap can
        // only come from the reading side (mode 7).
        f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, 123456);
        Assert.Equal(99999, f.Para(c, 7));
    }

    [Theory]
    [InlineData(13, 1500, 0)]
    [InlineData(8, 1500, 999)]
    [InlineData(8, 40, 40)]
    public void Parameters_are_capped_on_reading_and_unknown_modes_give_0(int mode, int mpWord, int expected)
    {
        // Mode 8 reads the word written here: 1500 comes back as 999, and 40 is under the cap and
        // comes back as it is. Mode 13 is not a known parameter and gives 0 whatever the word
        // holds.
        using var f = PartyFixture.NewGame(firstGame: true);
        f.V[571 + 2] = (short)mpWord;
        Assert.Equal(expected, f.Para(2, mode));
    }

    [Fact]
    public void A_lower_maximum_pulls_current_HP_down_only_in_hp_mode_0()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 3;
        int max = f.Para(c, 9);
        f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, max + 40);
        // Mode 1 has to be tried first, since mode 0 removes the excess that it is meant to leave.
        // With a maximum of 300, the current HP stays at 340 here and drops to 300 after the
        // second call.
        f.G.all_stat_add(f.App, c, 1, 0);
        Assert.Equal(max + 40, f.Hp(c));
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(max, f.Hp(c));
    }

    [Fact]
    public void Every_percentage_source_gives_at_least_one_point()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 0;
        // Rows are indexed by item number less 63, so item 63 owns row 0. The columns follow the
        // statistic numbers: 0 HP, 1 MP, 2 STR, up to 6 SPD.
        f.SwapRow(GDAT.equ_up_stat_tbl, 63 - 63, [0, 0, 1, 0, 0, 0, -1]);   // +1 % STR, -1 % SPD
        f.V[675 + c] = 63;
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(1, f.V[1108 + c]);   // 1 % of a small STR rounds to 0, raised to one point
        Assert.Equal(1, f.V[1124 + c]);   // a net -1 % counts as a source too

        f.SwapRow(GDAT.equ_up_stat_tbl, 63 - 63, [0, 0, 0, -5, 0, 0, 0]);
        f.G.all_stat_add(f.App, c, 0, 0);
        // The minus applies to the sum before the division, which truncates toward zero: a sum of
        // 47 gives -235 / 100 = -2, not -3. The base words 635 and 651 lie 16 apart but the boost
        // words 723 and 731 only 8, so one block's spacing can't be used for another.
        Assert.Equal(-(f.V[651 + c] + f.V[731 + c]) * 5 / 100, f.V[1116 + c]);
    }

    [Fact]
    public void Status_record_reads_style_0_with_weapon_and_armour()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        gameSystem.StatusData d = f.G.GetCharaStatusData(f.App, 0, false);
        Assert.Equal((f.Para(0, 9), f.Para(0, 2)), (d.maxHP, d.STR));
        Assert.Equal(GDAT.wep_str_tbl[0] + f.Para(0, 11), d.ATK);   // weapon 63 from the start table
        Assert.Equal(GDAT.amr_def_tbl[0] + f.Para(0, 12), d.DEF);
        // A record made from fewer values than it has fields leaves the remaining ones at 0.
        Assert.Equal((0, 0), (new gameSystem.StatusData([1, 2, 3]).ATK, d.MAG));
    }
    // Writes each layer of statistic s of character c as the save holds it (HP over its two blocks).
    private static void Layers(PartyFixture f, int c, int s, int b, int boost, int equip, int passive = 0)
    {
        // HP needs the two-word setter for each layer. It has no passive word here, so the passive
        // argument is ignored for statistic 0.
        if (s == 0)
        {
            f.G.sint_set2(f.App, f.V, GDAT.stat_idx[0] + c, GDAT.HP_HIGH_BASE + c, b);
            f.G.sint_set2(f.App, f.V, GDAT.add_stat_idx[0] + c, GDAT.HP_HIGH_ADD + c, boost);
            f.G.sint_set2(f.App, f.V, GDAT.add_stat2_idx[0] + c, GDAT.HP_HIGH_BONUS + c, equip);
            return;
        }
        (f.V[GDAT.stat_idx[s] + c], f.V[GDAT.add_stat_idx[s] + c], f.V[GDAT.add_stat2_idx[s] + c]) = ((short)b, (short)boost, (short)equip);
        // An index of 0 means that the statistic has no passive block. Without the check the value
        // would land in word c, which belongs to something else.
        if (GDAT.add_passive_idx[s] != 0) f.V[GDAT.add_passive_idx[s] + c] = (short)passive;
    }

    [Fact]
    public void Each_parameter_reads_the_sum_of_its_own_layers()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        const int c = 4;
        Layers(f, c, 0, 50_000, 20_000, 3);                 // HP over 65,535: both blocks count
        Layers(f, c, 1, 300, 20, 4);
        // Each layer fills its own decimal place, so a wrong sum shows which layer was lost or
        // counted twice: STR is 200 + 20 + 2 + 2000 = 2222.
        for (int s = 2; s <= 6; s++) Layers(f, c, s, 100 * s, 10 * s, s, 1000 * s);
        f.V[gameSystem.ATK_BONUS_VAR + c] = 7;
        f.V[gameSystem.DEF_BONUS_VAR + c] = 9;
        f.G.SetCurHp(f.App, c, 70_001);
        f.V[gameSystem.CUR_MP_VAR + c] = 123;
        // the other characters' words hold something else
        foreach (int o in (int[])[0, 3, 5])
        {
            Layers(f, o, 0, 1, 1, 1);
            for (int s = 1; s <= 6; s++) Layers(f, o, s, 1, 1, 1, 1);
            f.G.SetCurHp(f.App, o, 5);
        }
        (int mode, int value)[] reads =
        [
            (2, 200 + 20 + 2 + 2000), (3, 300 + 30 + 3 + 3000), (4, 400 + 40 + 4 + 4000),
            (5, 500 + 50 + 5),                               // MVIT has no passive
            (6, 600 + 60 + 6 + 6000), (7, 70_001), (8, 123), (9, 70_003), (10, 324),
            (11, 2222 + 7), (12, 3333 + 9),
        ];
        foreach (var (mode, value) in reads) Assert.Equal((mode, value), (mode, f.Para(c, mode)));
        // 70001 is 1 * 65536 + 4465, so the high word holds 1 and the low word 4465.
        Assert.Equal((70_001 & 0xFFFF, 1), (f.V[gameSystem.CUR_HP_VAR + c] & 0xFFFF, (int)f.V[gameSystem.CUR_HP_HIGH_VAR + c]));
        for (int s = 2; s <= 6; s++)
        {
            // get_stat counts the passive word of statistic 5, which mode 5 of Para leaves out:
            // 5555 here against 555 there. Its mode 0 sums all the layers and mode 2 drops the
            // equipment bonus, giving 5550.
            int passive = s == 5 ? 5000 : 1000 * s;
            Assert.Equal((s, 110 * s + s + passive, 110 * s + passive), (s, f.G.get_stat(f.App, c, s, 0, 0), f.G.get_stat(f.App, c, s, 2, 0)));
        }
        Assert.Equal((70_003, 70_000), (f.G.get_stat(f.App, c, 0, 0, 0), f.G.get_stat(f.App, c, 0, 2, 0)));
    }

    [Fact]
    public void A_weapons_attack_counts_with_strength_only_in_mode_0_and_not_at_all_in_mode_2()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 2;
        f.V[GDAT.GetSoubiIdxHensu(c, 0, 0)] = 64;
        int atk = GDAT.GetWeaponAttack(64);
        // With an attack of 0 the weapon's share could not be told from its absence, and modes 1
        // and 2 would agree by accident.
        Assert.True(atk > 0);
        Assert.Equal((atk + f.Para(c, 11), atk, 0), (f.G.get_equ_wep_atk(f.App, c, 0, 0), f.G.get_equ_wep_atk(f.App, c, 1, 0), f.G.get_equ_wep_atk(f.App, c, 2, 0)));
    }

    /// <summary>
    /// Mode 0 adds the next step to the counter, mode 1 leaves it and mode 2 replaces it. Keeping
    /// HP and MP also leaves the counter alone, even in mode 0.
    /// </summary>
    [Theory]
    // exp_flg, whether HP, MP and the break words are left: the experience counter after (from 7; the next step n)
    [InlineData(0, false, "7+n")]
    [InlineData(1, false, "7")]
    [InlineData(2, false, "n")]
    [InlineData(0, true, "7")]
    public void A_recomputation_for_the_level_sets_every_base_refills_HP_and_the_break_words_and_sets_the_counter_by_its_mode(int expFlg, bool keepHpMp, string counter)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 3;
        f.V[GDAT.LEVEL_VAR + c] = 20;
        // A base of 1 in each statistic makes any base that was not recomputed stand out.
        for (int s = 0; s <= 6; s++) Layers(f, c, s, 1, 0, 0);
        f.G.SetCurHp(f.App, c, 1);
        (f.V[gameSystem.BREAK_GAUGE_VAR + c], f.V[gameSystem.BREAK_STOCK_VAR + c]) = (5, 1);
        foreach (int o in (int[])[1, 5]) (f.V[gameSystem.BREAK_GAUGE_VAR + o], f.V[gameSystem.BREAK_STOCK_VAR + o]) = (6, 2);
        // The counter takes two words per character, hence the 2 * c.
        f.G.sint_set(f.App, f.V, GDAT.NEXT_EXP_VAR + 2 * c, 7);
        f.G.lvup_dat_set(f.App, c, expFlg, 0, keepHpMp);

        for (int s = keepHpMp ? 2 : 0; s <= 6; s++)
            Assert.Equal((s, f.G.lv_base_data_get(f.App, s, c, 20, 0)), (s, f.G.StatBase(f.App, c, s)));
        if (keepHpMp) Assert.Equal((1, 1, 1, 5, 1), (f.G.StatBase(f.App, c, 0), f.G.StatBase(f.App, c, 1), f.Hp(c), (int)f.V[gameSystem.BREAK_GAUGE_VAR + c], (int)f.V[gameSystem.BREAK_STOCK_VAR + c]));
        else Assert.Equal((f.Para(c, 9), 100, 4), (f.Hp(c), (int)f.V[gameSystem.BREAK_GAUGE_VAR + c], (int)f.V[gameSystem.BREAK_STOCK_VAR + c]));
        // The old base was 1, so a maximum above 100 shows that the refill used the newly computed
        // base and not the old one.
        if (!keepHpMp) Assert.True(f.Para(c, 9) > 100, "HP from the level");
        foreach (int o in (int[])[1, 5]) Assert.Equal((6, 2), (f.V[gameSystem.BREAK_GAUGE_VAR + o], f.V[gameSystem.BREAK_STOCK_VAR + o]));
        int n = f.G.GetNextExp(f.App, 20);
        // Keeps the three possible outcomes 7, n and 7 + n distinct.
        Assert.True(n > 7);
        int expected = counter switch { "7+n" => 7 + n, "n" => n, _ => 7 };
        Assert.Equal(expected, f.G.sint_get(f.App, f.V, GDAT.NEXT_EXP_VAR + 2 * c));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_boost_that_lowers_a_maximum_pulls_the_current_value_down_to_it(int stat)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 2;
        // Modes 9 and 10 read the maximum of HP and MP, modes 7 and 8 the current value, so adding
        // stat picks the matching pair.
        int max = f.Para(c, 9 + stat);
        Assert.True(max > 30);
        if (stat == 0) f.G.SetCurHp(f.App, c, max);
        else f.V[gameSystem.CUR_MP_VAR + c] = (short)max;
        // A marker in another character's word: the clamp must touch only character c.
        f.V[gameSystem.CUR_MP_VAR + 0] = 1;
        f.G.stat_add_set(f.App, c, stat, -20, 1, 0);
        Assert.Equal(max - 20, f.Para(c, 9 + stat));
        Assert.Equal(max - 20, f.Para(c, 7 + stat));
        Assert.Equal(1, f.V[gameSystem.CUR_MP_VAR + 0]);
        f.G.stat_add_set(f.App, c, stat, 10, 1, 0);          // a rise leaves the current value
        Assert.Equal(max - 20, f.Para(c, 7 + stat));
        if (stat == 1)
        {
            f.V[gameSystem.CUR_MP_VAR + c] = (short)(max + 50);   // MP above the maximum stays in hp_mode 1 only
            f.G.all_stat_add(f.App, c, 1, 0);
            Assert.Equal(max + 50, f.V[gameSystem.CUR_MP_VAR + c]);
            f.G.all_stat_add(f.App, c, 0, 0);
            // The maximum is now max - 20 + 10, and mode 0 brings the MP down to that.
            Assert.Equal(max - 10, f.V[gameSystem.CUR_MP_VAR + c]);
        }
    }

    [Theory]
    // the slot and item worn, its percentages for STR, its effects 431 and 432: the STR and MND equipment bonus on bases of 200 and 300
    [InlineData(0, 64, 10, 0, 0, 20, 0)]       // a weapon past the first
    [InlineData(3, 255, 10, 0, 0, 20, 0)]      // the last accessory in the ring slot
    [InlineData(0, 64, 0, 7, 0, 7, 0)]         // effect 431: flat STR
    [InlineData(0, 64, 0, 0, 5, 0, 5)]         // effect 432: flat MND
    [InlineData(0, 64, 10, 7, 5, 27, 5)]
    [InlineData(0, 62, 10, 7, 5, 0, 0)]        // not gear
    public void Equipment_percentages_and_flat_effects_make_the_equipment_bonus(int slot, int item, int strPct, int e431, int e432, int str, int mnd)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 1;
        // -1 empties a slot. Without this the starting gear would add its own percentages and
        // effects to the expected bonus.
        for (int sl = 0; sl < 4; sl++) f.V[GDAT.GetSoubiIdxHensu(c, sl, 0)] = -1;
        f.V[GDAT.GetSoubiIdxHensu(c, slot, 0)] = (short)item;
        // Items below 63 have no row: 62 would index row -1.
        if (item >= 63)
        {
            f.SwapRow(GDAT.equ_up_stat_tbl, item - 63, [0, 0, (short)strPct, 0, 0, 0, 0]);
            // An effect row is a list of pairs, an effect number followed by its value.
            f.SwapRow(GDAT.soubi_kouka_tbl, item - 63, [431, (short)e431, 432, (short)e432]);
        }
        Layers(f, c, 2, 200, 0, 0, 0);
        Layers(f, c, 4, 300, 0, 0, 0);
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal((str, mnd), (f.G.StatEquip(f.App, c, 2), f.G.StatEquip(f.App, c, 4)));
    }

    // Leaves character c with no equipment but item (when 63 or above) in slot, whose percentages are pcts.
    private static void Wear(PartyFixture f, int c, int slot, int item, short[] pcts, short e431 = 0)
    {
        for (int sl = 0; sl < 4; sl++) f.V[GDAT.GetSoubiIdxHensu(c, sl, 0)] = -1;
        // The slots are already empty at this point, so passing item 0 simply strips the
        // character.
        if (item < 63) return;
        f.V[GDAT.GetSoubiIdxHensu(c, slot, 0)] = (short)item;
        f.SwapRow(GDAT.equ_up_stat_tbl, item - 63, pcts);
        f.SwapRow(GDAT.soubi_kouka_tbl, item - 63, [431, e431, 432, 0]);
    }

    /// <summary>
    /// The base makes room for boost and passive, while the equipment bonus gets only what is left
    /// below the cap. First row: 900 + 100 + 50 is 51 too many, so the base falls to 849. Fourth:
    /// 10 % of 200 + 100 is 30. Fifth: 10 % of 990 would be 99, but only 9 fit.
    /// </summary>
    [Theory]
    // first game (HP cap 9,999, others 999): statistic, its base, boost and passive, the worn weapon's percentage of it,
    // the boost added: the base, boost, equipment bonus and total after, and the current value (HP, MP) kept at the old maximum
    [InlineData(2, 900, 0, 50, 0, 100, 849, 100, 0, 999)]      // over the cap with the passive: the base gives way
    [InlineData(2, 999, 0, 0, 0, -20, 999, -20, 0, 979)]       // a lowered boost at the cap lowers the total
    [InlineData(2, 999, 0, 0, -10, 0, 999, 0, -99, 900)]       // as does gear that takes a tenth at the cap
    [InlineData(2, 200, 0, 0, 10, 100, 200, 100, 30, 330)]     // the gear's percentage is taken again of the new boost
    [InlineData(2, 990, 0, 0, 10, 0, 990, 0, 9, 999)]          // at the cap the gear gives what is left below it
    [InlineData(0, 9899, 0, 0, 10, 0, 9899, 0, 100, 9999)]     // HP likewise
    [InlineData(0, 1000, 0, 0, 10, 10, 1000, 10, 101, 1111)]   // a rise of HP leaves the current HP at the old maximum
    [InlineData(1, 100, 0, 0, 10, 10, 100, 10, 11, 121)]       // MP likewise
    public void A_boost_keeps_the_cap_over_all_four_layers_by_lowering_the_base(int s, int b, int boost, int passive, int pct, int num,
        int baseAfter, int boostAfter, int equipAfter, int total)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 2;
        var pcts = new short[7];
        pcts[s] = (short)pct;
        Wear(f, c, 0, 64, pcts);
        Layers(f, c, s, b, boost, 0, passive);
        // Layers wrote an equipment bonus of 0, so the gear has to be counted once before the old
        // maximum is read.
        f.G.all_stat_add(f.App, c, 0, 0);
        int mode = s switch { 0 => 9, 1 => 10, _ => s };
        int before = f.Para(c, mode);
        if (s == 0) f.G.SetCurHp(f.App, c, before);
        if (s == 1) f.V[gameSystem.CUR_MP_VAR + c] = (short)before;
        f.G.stat_add_set(f.App, c, s, num, 1, 0);
        Assert.Equal((baseAfter, boostAfter, equipAfter, total),
            (f.G.StatBase(f.App, c, s), f.G.StatBoost(f.App, c, s), f.G.StatEquip(f.App, c, s), f.Para(c, mode)));
        if (s == 0) Assert.Equal(before, f.Hp(c));
        if (s == 1) Assert.Equal(before, f.V[gameSystem.CUR_MP_VAR + c]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_recomputation_for_the_level_keeps_each_cap_by_lowering_the_base(int s)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 3;
        Wear(f, c, 0, 0, []);
        int cap = s == 0 ? 9999 : 999;
        f.V[GDAT.LEVEL_VAR + c] = 20;
        // The boost leaves exactly 10 points below the cap, 989 of 999 or 9989 of 9999, so the new
        // base must end at 10.
        Layers(f, c, s, 1, cap - 10, 0);
        f.G.lvup_dat_set(f.App, c, 1, 0, false);
        // If the level gave a base of 10 or less, nothing would need lowering and the test would
        // prove nothing.
        Assert.True(f.G.lv_base_data_get(f.App, s, c, 20, 0) > 10);
        Assert.Equal((10, cap - 10, 0, cap), (f.G.StatBase(f.App, c, s), f.G.StatBoost(f.App, c, s), f.G.StatEquip(f.App, c, s), f.Para(c, s switch { 0 => 9, 1 => 10, _ => s })));
    }

    [Fact]
    public void Recomputing_the_equipment_bonus_again_gives_the_same_bonus()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 1;
        Wear(f, c, 0, 64, [0, 0, 10, 1, 0, 0, 0]);
        f.SwapRow(GDAT.soubi_kouka_tbl, 64 - 63, [432, 5]);
        Layers(f, c, 2, 200, 0, 0, 0);
        Layers(f, c, 3, 50, 0, 0, 0);
        Layers(f, c, 4, 300, 0, 0, 0);
        // The percentage must not be taken of the previous bonus: 10 % of 200 is 20, but counting
        // that 20 in would give 22 on the second pass. The single point from 1 % of 50 must not
        // pile up either.
        for (int i = 0; i < 3; i++)
        {
            f.G.all_stat_add(f.App, c, 0, 0);
            Assert.Equal((i, 20, 1, 5), (i, f.G.StatEquip(f.App, c, 2), f.G.StatEquip(f.App, c, 3), f.G.StatEquip(f.App, c, 4)));
        }
    }

    /// <summary>
    /// First row: 2 % of 50 is 1, raised to 2 because two sources count. Third: -160 % stops at
    /// -100 %, which takes the whole 200. Fourth: 10 % of 200 + 100 is 30. Last: 1 % of 200 is 2,
    /// less the flat 5 makes -3.
    /// </summary>
    [Theory]
    // the STR percentages of a weapon and a ring, the weapon's effect 431, the STR base and passive: the STR equipment bonus
    [InlineData(1, 1, 0, 50, 0, 2)]          // each source gives at least a point
    [InlineData(1, 0, 0, 50, 0, 1)]          // a ring without STR is no source of it
    [InlineData(-80, -80, 0, 200, 0, -200)]  // the sum stops at -100 %
    [InlineData(10, 0, 0, 200, 100, 30)]     // the passive counts in what the percentage is taken of
    [InlineData(1, 0, -5, 200, 0, -3)]       // a net loss gives no guaranteed point
    public void The_percentage_sources_count_a_point_each_stop_at_minus_100_and_take_the_passive_in(int weapon, int ring, int e431, int b, int passive, int bonus)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 4;
        Wear(f, c, 0, 64, [0, 0, (short)weapon, 0, 0, 0, 0], (short)e431);
        // The ring goes on after Wear, which empties all four slots.
        f.V[GDAT.GetSoubiIdxHensu(c, 3, 0)] = 255;
        f.SwapRow(GDAT.equ_up_stat_tbl, 255 - 63, [0, 0, (short)ring, 0, 0, 0, 0]);
        f.SwapRow(GDAT.soubi_kouka_tbl, 255 - 63, []);
        Layers(f, c, 2, b, 0, 0, passive);
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal(bonus, f.G.StatEquip(f.App, c, 2));
    }

    [Fact]
    public void The_learnt_HP_and_MP_passives_of_the_earth_and_dark_tabs_count_only_while_their_element_is_usable()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        const int c = 1;
        Wear(f, c, 0, 0, []);
        int Passive(int tab, int stat)
        {
            int start = f.G.GetCharaSkillListStart(f.App, c, tab);
            // Walks the tab's own range of skill numbers. The SKL_MOD column holds the statistic
            // plus one, hence the - 1; a tab without a match throws, so the test can't go on with
            // a wrong skill.
            for (int sk = start; sk < start + f.G.GetCharaSkillListLength(f.App, c, tab); sk++)
                if (GDAT.IsPassiveStatusSkill(sk) && GDAT.SkillCol(sk, GDAT.SKL_MOD) - 1 == stat) return sk;
            throw new InvalidOperationException($"tab {tab} has no passive of statistic {stat}");
        }
        int hpSkill = Passive(2, 0), mpSkill = Passive(5, 1);
        foreach (var (tab, sk) in new[] { (2, hpSkill), (5, mpSkill) })
        {
            f.G.SetCharaSkillFlag(f.App, c, sk, true);
            // The skill is flagged as learnt and its tab's rank raised to the one it asks for, so
            // that only the element's usability is left to decide.
            f.V[gameSystem.SKILL_LV_VAR + 8 * tab + c] = (short)GDAT.SkillCol(sk, GDAT.SKL_RANK);
        }
        Layers(f, c, 0, 1000, 0, 0);
        Layers(f, c, 1, 200, 0, 0);
        // fire and earth usable; dark stands in the table's next place, past the count
        f.App.chrUseZokuNum[c] = 2;
        (f.App.chrUseZokuTbl[c, 0], f.App.chrUseZokuTbl[c, 1], f.App.chrUseZokuTbl[c, 2]) = (0, 2, 5);
        // The third place gets its limit as well, so the two halves of the test differ in the
        // count alone.
        for (int k = 0; k < 3; k++) f.App.chrUseZokuLimitTbl[c, k] = 98;
        f.G.all_stat_add(f.App, c, 0, 0);
        int hpPct = GDAT.SkillCol(hpSkill, GDAT.SKL_PARA1), mpPct = GDAT.SkillCol(mpSkill, GDAT.SKL_PARA1);
        // A percentage of 0 would make the missing MP bonus below meaningless.
        Assert.True(hpPct > 0 && mpPct > 0);
        Assert.Equal((1000 * hpPct / 100, 0), (f.G.StatEquip(f.App, c, 0), f.G.StatEquip(f.App, c, 1)));

        // Only the first chrUseZokuNum entries are looked at. Raising the count to 3 brings dark
        // in, and its MP passive now gives its share of 200.
        f.App.chrUseZokuNum[c] = 3;
        f.G.all_stat_add(f.App, c, 0, 0);
        Assert.Equal((1000 * hpPct / 100, 200 * mpPct / 100), (f.G.StatEquip(f.App, c, 0), f.G.StatEquip(f.App, c, 1)));
    }
}
