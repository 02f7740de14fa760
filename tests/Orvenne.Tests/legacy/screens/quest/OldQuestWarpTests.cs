/*
 * Exercises IsSubQuestRuraSeigen and menu_quest_warp_ctrl by overwriting the quest, exit and ship
 * tables with small rows, then reading back the script's warp fields and variables. Variable 460
 * picks the restriction row at its value minus one, and 0 picks none. Warp fills both quest tables
 * and calls menu_quest_init before menu_quest_warp_ctrl. The tests that replace the core's exit or
 * ship table put it back in a finally block, even when an assertion fails.
 */
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Screens.Quest;

/// <summary>The quest warp's restriction test, its destination, the restricted map's exit and the ship's landing.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class OldQuestWarpTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(9, false)]
    public void A_triple_restricts_the_warp_from_its_low_value_up_to_below_its_high_value(int value, bool restricted)
    {
        using var f = new OldQuestFixture();
        var a = f.App;
        // Row 0 serves 460 = 1, row 1 serves 2 and row 2 serves 3. A triple is variable, low,
        // high: with 1500 at 19 the first row restricts, at 20 it no longer does.
        QDAT.sub_quest_rura_seigen_tbl = [[1500, 10, 20], [-1], [1501, 0, 5, 1500]];
        a.scr_hensu[460] = 1;
        a.scr_hensu[1500] = (short)value;
        Assert.Equal(restricted, f.G.IsSubQuestRuraSeigen(a));
        a.scr_hensu[460] = 2;
        Assert.False(f.G.IsSubQuestRuraSeigen(a));               // no restriction row
        a.scr_hensu[460] = 3;                                     // four entries: the first triple only
        // 1501 at 3 lies from 0 up to below 5, so the first triple alone decides; the trailing
        // 1500 has no bounds after it.
        a.scr_hensu[1501] = 3;
        Assert.True(f.G.IsSubQuestRuraSeigen(a));
        a.scr_hensu[460] = 0;
        Assert.False(f.G.IsSubQuestRuraSeigen(a));
    }

    private static void Warp(OldQuestFixture f, int map, int x, int y)
    {
        QDAT.sub_quest_rura_tbl = [[(short)map, (short)x, (short)y, -1]];
        // Forty rows of -1 leave the values 1 to 40 of variable 460 without a restriction.
        QDAT.sub_quest_rura_seigen_tbl = [.. Enumerable.Range(0, 40).Select(_ => new short[] { -1 })];
        f.App.sub_quest_no = 0;
        f.G.menu_quest_init(f.App);
        f.G.menu_quest_warp_ctrl(f.App);
    }

    [Fact]
    public void Without_a_restriction_the_party_goes_to_the_quests_cell_with_every_menu_closed()
    {
        using var f = new OldQuestFixture();
        var a = f.App;
        a.scr_hensu[460] = 0;
        Warp(f, 3, 12, 7);
        // The row's map 3 arrives in variable 421, not in worpMap, and the cell 12, 7 becomes
        // pixels at 60 per cell: 720 and 420.
        Assert.Equal((gameSystem.PHA_GAME_START, 12, 720, 420, 3, 0), (a.gamPha, a.Script.worpMap, a.Script.worpPosX, a.Script.worpPosY, (int)a.scr_hensu[421], a.delegate_idx));
        Assert.Equal((3, 2, 6), (a.Script.worpMuki, a.Script.worpFlg, (int)a.scr_hensu[ScrVar.EndRequest]));
    }

    [Fact]
    public void A_restricted_map_without_an_exit_for_variable_429_keeps_the_quests_own_destination()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        var keepEscape = g.map_escape_tbl;
        try
        {
            a.scr_hensu[460] = 0;
            g.map_escape_tbl = [.. Enumerable.Range(0, 5).Select(_ => new[] { new short[] { 1, 5, 6, 0, 0, 0, 0, 4 } })];
            QDAT.sub_quest_rura_tbl = [[3, 12, 7, -1]];
            QDAT.sub_quest_rura_seigen_tbl = [[-1], [-1], [1500, 0, 10]];
            a.scr_hensu[1500] = 5;                           // the destination map (3) is restricted
            a.scr_hensu[429] = 2;                            // but its exit rows wait for 5
            a.sub_quest_no = 0;
            a.scr_hensu[460] = 3;
            g.menu_quest_warp_ctrl(a);
            Assert.Equal((12, 720, 420), (a.Script.worpMap, a.Script.worpPosX, a.Script.worpPosY));
            a.scr_hensu[429] = 5;
            // Set again so that the second warp starts from restriction row 2, whatever the first
            // one left in 460.
            a.scr_hensu[460] = 3;
            g.menu_quest_warp_ctrl(a);
            // Now the exit row wins: its cell 5, 6 gives 300 and 360, and its leading 1 goes to
            // variable 421.
            Assert.Equal((4, 300, 360, 1), (a.Script.worpMap, a.Script.worpPosX, a.Script.worpPosY, (int)a.scr_hensu[421]));
        }
        finally
        {
            g.map_escape_tbl = keepEscape;
        }
    }

    [Fact]
    public void A_ship_on_the_world_map_lands_at_the_destinations_ship_cell_though_nobody_rides_it()
    {
        using var f = new OldQuestFixture();
        var (g, a) = (f.G, f.App);
        var keepShip = g.ship_jump_pos_tbl;
        try
        {
            a.scr_hensu[460] = 0;
            g.ship_jump_pos_tbl = [.. Enumerable.Range(0, 10).Select(m => new short[] { (short)(m + 10), (short)(m + 20) })];
            g.world_flg_ride_map_set(a, 1, 1);
            a.scr_flg[ScrFlg.Riding] = 0;
            Warp(f, 3, 12, 7);
            // Map 3 uses row 2 of the ship table, which holds 12 and 22, at 60 pixels a cell;
            // map_move_ofs is subtracted because 414 and 415 include it.
            Assert.Equal((12 * 60, 22 * 60), (a.scr_hensu[414] - a.Script.map_move_ofs_x, a.scr_hensu[415] - a.Script.map_move_ofs_y));
            Assert.Equal((3, 1, 0), ((int)a.scr_flg[39], (int)a.scr_flg[54], (int)a.scr_flg[74]));
        }
        finally
        {
            g.ship_jump_pos_tbl = keepShip;
        }
    }
}
