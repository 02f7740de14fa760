/*
 * Covers the followers that trail the player, the treasure boxes and the floating of characters.
 * Follower tests set the party and leader in script variables, let fairy_init build the trail and
 * then run the gathering step. Box tests write a small tbox_data table, from which the game
 * derives the bit index used to mark boxes opened in the variables from 481 on. The remaining
 * tests drive a vanishing box and a floating character call by call and check each phase.
 */
using Orvenne.Engine;
using Orvenne.Field;

namespace Orvenne.Tests.Field.Characters;

[Collection(FieldStaticsCollection.Name)]
public class FollowerAndBoxTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    /// <summary>
    /// Empties the six party slots from variable 430 before copying, so a shorter party leaves no
    /// old members behind. More than six members would spill into the variables after them.
    /// </summary>
    private void Party(params short[] members)
    {
        Array.Fill(A.scr_hensu, (short)-1, 430, 6);
        members.CopyTo(A.scr_hensu, 430);
    }

    [Theory]
    [InlineData(new short[] { 7 }, 7, new short[] { -1, -1, -1, -1, -1, -1 })]
    [InlineData(new short[] { 10, 11, 12, 13 }, 12, new short[] { 13, 10, 11, -1, -1, -1 })]
    [InlineData(new short[] { 10, 11, 12 }, 10, new short[] { 11, 12, -1, -1, -1, -1 })]
    public void Followers_are_the_members_after_the_leader_wrapping_round(short[] party, int leader, short[] order)
    {
        Party(party);
        A.scr_hensu[1222] = (short)leader;
        G.fairy_narabi_reset(A);
        // Slots after the last follower hold -1. With party 10, 11, 12, 13 and leader 12 the order
        // is 13, then round to 10 and 11.
        Assert.Equal(order, A.Field.fairy_narabi);
    }

    [Fact]
    public void Followers_start_on_the_player_and_a_gathering_step_then_ends_the_gathering()
    {
        Party(10, 11, 12);
        A.scr_hensu[1222] = 10;
        _f.Put(0, 300, 120, level: 4);
        A.Field.gchr_muki[0] = 2;
        G.fairy_init(A);
        Assert.All(A.Field.fairy_x, x => Assert.Equal(300, x));
        Assert.Equal((2, 4, -1, 4), (A.Field.fairy_disp_muki[3], A.Field.fairy_h[5], A.Field.fairy_vec_dis[83], A.Field.fairy_stat));
        A.Script.fairy_end_flg = 1;
        // The followers already stand on the leader, so one step is enough to clear the request.
        G.fairy_end_ctrl(A);
        Assert.Equal(0, A.Script.fairy_end_flg);
    }

    [Fact]
    public void A_follower_takes_its_log_entry_and_holds_the_gathering_until_it_is_on_the_leader()
    {
        Party(10, 11);
        A.scr_hensu[1222] = 10;
        _f.Put(0, 300, 120);
        G.fairy_init(A);
        A.Script.fairy_end_flg = 1;
        A.Field.fairy_log_x[gameSystem.fairy_move_ofs - 1] = 240; // the follower's entry after the shift lags behind
        G.fairy_end_ctrl(A);
        // The follower is at 240 and the leader at 300, so the request has to stay set.
        Assert.Equal((240, 1), (A.Field.fairy_x[0], A.Script.fairy_end_flg));
    }

    /// <summary>
    /// Builds a box table with one fixed-width record per box, headed by its map, and a closing -1
    /// that ends the scan. Setting the index count to 0 marks the index as not built, so the next
    /// query derives it from the new table.
    /// </summary>
    private void Boxes(params (int Map, int Count)[] maps)
    {
        var t = new List<short>();
        foreach (var (m, n) in maps)
            for (int i = 0; i < n; i++) t.AddRange([(short)m, 1, (short)(1 + i), 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        t.Add(-1);
        G.tbox_data = [.. t];
        G.map_item_max_tbl_cnt = 0;
    }

    [Fact]
    public void Box_bits_start_each_map_on_a_multiple_of_8()
    {
        Boxes((1, 3), (4, 2));
        G.tbox_open(A, 4, 1);
        // Map 1 uses bits 0 to 2 and map 4 starts at bit 8, so its box 1 is bit 9 of variable 481.
        Assert.Equal(1 << 9, A.scr_hensu[481]);
        Assert.True(G.tbox_open_chk(A, 4, 1));
        Assert.False(G.tbox_open_chk(A, 4, 0));
        Assert.Equal((3, 2, 0), (G.get_map_item_cnt(A, 1, 0), G.get_map_item_cnt(A, 4, 0), G.get_map_item_cnt(A, 2, 0)));

        Boxes((3, 1), (5, 20));
        // Bit 9 from the first layout would now read as box 1 of map 5 and raise the opened count
        // to 2.
        Array.Clear(A.scr_hensu, 481, 4);
        G.tbox_open(A, 5, 10);
        // Map 5 starts at bit 8, so box 10 is bit 18: 18 - 16 = 2 in the second variable.
        Assert.Equal(1 << 2, A.scr_hensu[482]);
        Assert.Equal(1, G.tbx_open_num_get(A, 5));
    }

    [Fact]
    public void A_map_without_boxes_reads_closed_and_the_close_all_request_closes_everything()
    {
        Boxes((1, 3), (4, 2));
        A.scr_hensu[481] = -1;            // every bit set, even those of no box
        Assert.False(G.tbox_open_chk(A, 2, 0));
        Assert.False(G.tbox_open_chk(A, 1, 3)); // beyond the map's count
        A.scr_hensu[480] = 1;
        Assert.False(G.tbox_open_chk(A, 1, 0));
        // The request is used up by the first query that sees it; the boxes below must then read
        // closed from their cleared bits.
        Assert.Equal(0, A.scr_hensu[480]);
        Assert.All(new[] { (1, 0), (1, 2), (4, 0), (4, 1) }, b => Assert.False(G.tbox_open_chk(A, b.Item1, b.Item2)));
    }

    [Theory]
    [InlineData(100, 57)]
    [InlineData(4000, 55)]
    [InlineData(300, 59)]
    [InlineData(339, 57)]   // no rule: the fixed opened form of its image
    public void Opened_pictures_follow_the_item_rule(int item, int opened)
    {
        G.gchr_init(A);
        _f.Put(8, 60, 60);
        A.Script.tboxIdx = 8;
        A.Field.gchr_image_num[8] = 56;
        G.itemNumTbxTbl[0] = item;
        G.tbx_open_set(A, 8);
        Assert.Equal(opened, A.Field.gchr_image_num[8]);
        Assert.True(A.Field.gchr_flg[8].Has(CharFlags.BoxOpened));
    }

    [Fact]
    public void A_vanishing_box_shows_then_blinks_then_hides()
    {
        _f.Put(9, 60, 60);
        A.Field.gchr_think_cnt[9] = 8;
        var seen = new List<bool>();
        // Eight calls are expected. The bound of 9 allows one more, so a box that hides late shows
        // up as an extra entry instead of looping on.
        for (int i = 0; i < 9 && !A.Field.gchr_flg[9].Has(CharFlags.Hidden); i++)
        {
            G.tbox_tmp_think(A, 9);
            seen.Add(!A.Field.gchr_flg[9].Has(CharFlags.Invisible));
        }
        Assert.Equal([true, true, true, false, true, false, true, false], seen);
        Assert.True(A.Field.gchr_flg[9].Has(CharFlags.Hidden));
    }

    [Fact]
    public void Boxes_are_counted_for_four_save_places_and_the_33rd_box_is_refused()
    {
        G.gchr_init(A);
        A.scr_hensu[421] = 9;
        // Place -1 stands for the current map, taken from variable 421, so this box counts for map
        // 9.
        G.map_item_max_add(A, -1, 0);
        foreach (int place in new[] { 2, 2, 3, 4, 5 }) G.map_item_max_add(A, place, 1);
        // Maps 9, 2, 3 and 4 fill the four places, which is why map 5 reads 0.
        Assert.Equal((1, 2, 1, 0), (G.map_item_max_get(A, 9), G.map_item_max_get(A, 2), G.map_item_max_get(A, 4), G.map_item_max_get(A, 5)));
        Assert.Equal(9, A.tbox_map_idx_tbl[0]);
        using var log = EngineLog.Capture();
        // Box numbers start at 0, so 32 is the 33rd: it is logged and the count of map 2 stays at
        // 2.
        G.map_item_max_add(A, 2, 32);
        Assert.Single(log.Lines);
        Assert.Equal(2, G.map_item_max_get(A, 2));
    }

    [Fact]
    public void Floating_rises_into_the_hover_after_a_quarter_second_and_stays_between_15_and_20()
    {
        G.StartGchrFloating(4);
        // 11 frames of 1/60 second are still short of the quarter second; the 4 below make 15,
        // which reaches it.
        for (int i = 0; i < 11; i++) G.UpdateGchrFloating(4, 1 / 60f);
        Assert.Equal(gameSystem.PhaseGchrFloating.Start, G.m_PhaseGchrFloating[4]);
        for (int i = 0; i < 4; i++) G.UpdateGchrFloating(4, 1 / 60f);
        Assert.Equal(gameSystem.PhaseGchrFloating.Active, G.m_PhaseGchrFloating[4]);
        for (int i = 0; i < 120; i++)
        {
            G.UpdateGchrFloating(4, 1 / 60f);
            // Heights are fixed-point numbers with 4096 to the unit.
            Assert.InRange(G.GetHeightGchrFloating(4), 15 * 4096, 20 * 4096);
        }
        G.EndGchrFloating(4);
        // Landing takes several frames; the cap of 240 turns a float that never ends into a failed
        // check instead of a hang.
        for (int i = 0; i < 240 && G.IsEnableGchrFloating(4); i++) G.UpdateGchrFloating(4, 1 / 60f);
        Assert.False(G.IsEnableGchrFloating(4));
        Assert.Equal(0, A.Field.gchr_z[4]);
    }
}
