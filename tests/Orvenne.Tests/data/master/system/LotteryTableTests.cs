/*
 * Covers three games of chance and reward: the prize box, the roulette and the arena. The box
 * keeps one counter per place in the hensu array, which holds how many prizes of that place have
 * been drawn. What is left, the chances and the draw are all worked out from these counters, so
 * the tests prepare a box by writing them and read them again afterwards. The draw takes its
 * random number as an argument, which makes the results repeatable. Roulette and arena are plain
 * lookups, tested at their edges.
 */
using Orvenne.GDATA;
using static Orvenne.GDATA.GDAT;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class LotteryTableTests
{
    [Fact]
    public void The_box_holds_38_places_and_285_prizes_with_one_counter_each()
    {
        Assert.Single(gatya_box_table);
        short[][] box = gatya_box_table[0];
        Assert.Equal(38, GetGatyaBoxLength(0));
        Assert.All(box, row => Assert.Equal(5, row.Length));
        // Column 0 repeats the row's own place. Column 1 is the rank, 2 the item, 3 the quantity
        // and 4 the attack value.
        Assert.Equal(Enumerable.Range(0, 38), box.Select(r => (int)r[0]));
        Assert.All(box, r => Assert.InRange(r[1], 1, 4));
        Assert.All(box, r => Assert.InRange(r[2], 0, 338));
        Assert.Equal(285, box.Sum(r => r[3]));
        Assert.Equal(new[] { 4, 3, 2, 1 }, box.Select(r => (int)r[1]).Distinct());
        var hensu = new short[10000];
        Assert.Equal(285, GatyaTotal(hensu, 0));
        // Searches by item number: item 65 lies at place 2, and an item not in the box gives -1.
        Assert.Equal(2, GetGatyaItemIndex(0, 65));
        Assert.Equal(-1, GetGatyaItemIndex(0, 999));
        Assert.Equal(5213, GetGatyaBoxItemIndex(0, 13));
        Assert.Equal((180, 3, 6, 24), (GetGatyaBoxItemID(0, 13), GetGatyaBoxRank(0, 13), GetGatyaBoxItemMax(0, 13), GetGatyaBoxItemATK(0, 13)));
        Assert.Equal(-1, GetGatyaBoxItemID(1, 0));
    }

    [Fact]
    public void A_box_with_only_place_13_left_always_gives_item_180()
    {
        var hensu = new short[10000];
        // A counter equal to the quantity means that the place is used up, so this empties the
        // whole box.
        for (int i = 0; i < 38; i++) hensu[GATYA_COUNT_HENSU + i] = (short)GetGatyaBoxItemMax(0, i);
        // Place 13 holds 6 prizes, so 3 drawn leaves 3, and they make up the full 100 percent.
        hensu[GATYA_COUNT_HENSU + 13] = 3;
        Assert.Equal(3, GatyaTotal(hensu, 0));
        Assert.Equal(100, GatyaChance(hensu, 0, 13));
        Assert.Equal(0, GatyaChance(hensu, 0, 12));
        // The last number is larger than an int can hold and must still pick one of the three
        // prizes left.
        foreach (uint r in new uint[] { 0, 1, 2, 4_000_000_000 })
        {
            // Each draw raises the counter by one, so it is put back to 3 to give the numbers the
            // same box.
            hensu[GATYA_COUNT_HENSU + 13] = 3;
            Assert.Equal(180, GetGatyaBoxItemID(0, GatyaDraw(hensu, 0, r)));
            Assert.Equal(4, hensu[GATYA_COUNT_HENSU + 13]);
        }
    }

    [Fact]
    public void A_fully_drawn_box_is_refilled_before_the_draw()
    {
        var hensu = new short[10000];
        // Counters beyond the quantity must count as nothing left. Plain subtraction would give -2
        // for each place and -76 in total.
        for (int i = 0; i < 38; i++) hensu[GATYA_COUNT_HENSU + i] = (short)(GetGatyaBoxItemMax(0, i) + 2);
        Assert.Equal(0, GatyaTotal(hensu, 0));
        Assert.Equal(0, GatyaChance(hensu, 0, 0));
        // With nothing left, the draw first clears the counters and then takes a prize, so 284 of
        // 285 remain and place 0 has a counter of 1.
        Assert.Equal(0, GatyaDraw(hensu, 0, 0));
        Assert.Equal(284, GatyaTotal(hensu, 0));
        Assert.Equal(1, hensu[GATYA_COUNT_HENSU]);
        // With 284 prizes left the running sum covers 0 to 283, so 283 falls on the last place.
        Assert.Equal(37, GatyaDraw(hensu, 0, 283));   // the last prize of the running sum
    }

    [Fact]
    public void Drawing_the_whole_box_gives_each_place_its_quantity()
    {
        var hensu = new short[10000];
        var counts = new int[38];
        uint seed = 12345;
        for (int i = 0; i < 285; i++)
        {
            // The uint product wraps on overflow. The fixed seed gives the same sequence in each
            // run.
            seed = seed * 1664525 + 1013904223;
            counts[GatyaDraw(hensu, 0, seed)]++;
        }
        // Exactly 285 draws empty the box once. One more would refill it and spoil the comparison.
        Assert.Equal(Enumerable.Range(0, 38).Select(p => GetGatyaBoxItemMax(0, p)), counts);
        Assert.Equal(0, GatyaTotal(hensu, 0));
    }

    [Fact]
    public void Result_effects_are_laid_out_centre_first_or_from_plus_minus_40()
    {
        Assert.Equal(new[] { 0, 60, -60, 120, -120, 180, -180, 240, -240, 300, -300 }, Enumerable.Range(0, 11).Select(i => GatyaEffectOffset(i, 11).x));
        Assert.Equal(new[] { 40, -40, 120, -120, 200, -200, 280, -280, 360, -360 }, Enumerable.Range(0, 10).Select(i => GatyaEffectOffset(i, 10).x));
        // Eleven effects start in the centre and ten at 40. Three also start at 40, so an odd
        // count alone does not select the centre.
        Assert.Equal((40, 0), GatyaEffectOffset(0, 3));
        Assert.Equal(22, gatya_efe_names.Length);
        Assert.Equal("ef406(Clone)", gatya_efe_names[0]);
        Assert.Equal("ef249(Clone)", gatya_efe_names[^1]);
        Assert.Equal(22, gatya_efe_names.Distinct().Count());
        Assert.Equal(249, GatyaPrizeEffect(4));
        Assert.Equal((5100, 417), (GatyaStartEffect(1), GatyaStartEffect(11)));
    }

    /// <summary>
    /// Sector 0 crosses the zero point, from 346 through 0 to 15, so a simple lower and upper bound
    /// cannot describe it. Angles outside the circle wrap: -10 counts as 350 and 380 as 20.
    /// </summary>
    [Theory]
    [InlineData(142, 2)]
    [InlineData(350, 0)]
    [InlineData(346, 0)]
    [InlineData(345, 7)]
    [InlineData(0, 0)]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(143, 3)]
    [InlineData(217, 6)]
    [InlineData(-10, 0)]
    [InlineData(380, 1)]
    public void The_arrow_angle_chooses_the_prize(int angle, int prize) => Assert.Equal(prize, RoulettePrizeAt(angle));

    [Fact]
    public void Every_stop_angle_lies_in_its_own_sector_and_each_panel_is_a_ring_cell()
    {
        Assert.Equal(24, rlt_stop_arrow_tbl.Length);
        Assert.Equal(16, rlt_panel_pos_tbl.Length);
        var cells = new HashSet<(int, int)>();
        for (int p = 0; p < ROULETTE_PRIZES; p++)
        {
            Assert.Equal(p, RoulettePrizeAt(RouletteStopAngle(p)));
            var (c, r) = RoulettePanel(p);
            Assert.InRange(c, 0, 2);
            Assert.InRange(r, 0, 2);
            Assert.NotEqual((1, 1), (c, r));
            // Add returns false for a cell already taken, so no two prizes share a panel. A grid
            // of three by three without its centre has eight cells.
            Assert.True(cells.Add((c, r)));
        }
        // Every angle belongs to some sector.
        Assert.All(Enumerable.Range(0, 360), a => Assert.Contains(Enumerable.Range(0, 8), p => IsRouletteSector(p, a)));
    }

    /// <summary>
    /// The factor is the number held plus one, at most 4: 1000 becomes 4000 with 3 held and stays
    /// there with 4. Set 12 is past the last set and gives 0.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 0, 1000)]
    [InlineData(11, 1, 3, 4000)]
    [InlineData(11, 1, 4, 4000)]
    [InlineData(0, 2, 1, 20)]
    [InlineData(12, 1, 0, 0)]
    public void Arena_coin_rewards_multiply_by_the_treasures_held_up_to_4(int set, int line, int held, int coins) =>
        Assert.Equal(coins, ArenaCoins(set, line, held));

    [Fact]
    public void Arena_sets_rise_in_level_and_fee()
    {
        Assert.Equal((12, 2), (tougijyou_info_tbl.GetLength(0), tougijyou_info_tbl.GetLength(1)));
        Assert.Equal(12, tougijyou_syouhin_coin_num.Length);
        Assert.Equal(12, tougijyou_syouhin_coin_num2.Length);
        // Starts at 1 because each set is compared with the one before it.
        for (int s = 1; s < 12; s++)
        {
            Assert.True(ArenaLevel(s) > ArenaLevel(s - 1));
            Assert.True(ArenaFee(s) > ArenaFee(s - 1));
        }
        Assert.Equal((65, 28000), (ArenaLevel(ArenaSet(2, 2)), ArenaFee(ArenaSet(2, 2))));
    }
}
