using Orvenne.Engine;

namespace Orvenne.Tests.Field.Travel;

/// <summary>The warp menu and the escape on the first game's tables: the map change request, the vehicles that come along, the escape areas.</summary>
[Collection(FieldStaticsCollection.Name)]
public class MenuWarpTests
{
    private readonly FieldFixture _f = new(20, 12);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;
    private short[] V => A.scr_hensu;

    public MenuWarpTests()
    {
        G.game_data_tbl_init(A, 0, true);
        _f.Put(0, 180, 180, kind: 0);
        _f.Put(1, 600, 600, kind: 11);
        _f.Put(2, 660, 600, kind: 11);
        G.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 13)] = WarpAndEscapeTests.BaseLayer(64, 64);   // the exit of place 12 leads into a built map
    }

    private (int, int) Cell(short[][] table, int dest) => (table[dest][0] * 60, table[dest][1] * 60);

    [Fact]
    public void A_world_map_warp_lands_on_the_destination_and_takes_the_parked_airship()
    {
        V[460] = 0;
        V[421] = 5;
        A.scr_flg[58] = 1;                      // the airship stands on the world map; the party walks
        G.menu_warp_exec(A, 10, 1);
        Assert.Equal((2, 6, 3, 2), (A.Script.worpFlg, (int)V[257], A.Script.worpMuki, A.Script.map_effect_mode));
        Assert.Equal((0, 2940, 8580), (A.Script.worpMap, A.Script.worpPosX, A.Script.worpPosY));
        Assert.Equal((2880, 8460), (V[412], V[413]));
        Assert.Equal((5, 0), (V[1275], V[421]));
        Assert.Equal(Cell(G.air_ship_jump_pos_tbl, 10), (V[405], V[406]));
        Assert.Equal(Cell(G.air_ship_jump_pos_tbl, 10), (A.Field.gchr_x[2], A.Field.gchr_y[2]));
        Assert.Equal((3, 1), (A.scr_flg[40], A.scr_flg[58]));
        Assert.Equal((600, 600), (A.Field.gchr_x[1], A.Field.gchr_y[1]));   // the ship was not on the world map: it stays
        Assert.Equal(0, A.scr_flg[37]);
    }

    [Fact]
    public void An_escape_into_a_map_not_built_changes_nothing()
    {
        (V[460], V[421], V[257]) = (12, 12, 0);
        A.scr_flg[37] = 1;
        G.mapFileSource = _ => null;
        G.mapFilesByIndex.Remove((gameSystem.MAP_FILE_BASE, 13));
        using var log = EngineLog.Capture();
        G.menu_warp_exec(A, 0, 1);
        Assert.Single(log.Lines);
        Assert.Equal((0, 0, 0), (A.Script.worpFlg, (int)V[257], A.efe_draw_flg));
        Assert.Equal((180, 180, 600, 600), (A.Field.gchr_x[0], A.Field.gchr_y[0], A.Field.gchr_x[1], A.Field.gchr_y[1]));   // neither the party nor the ship moves
        Assert.Equal((1, false), (A.scr_flg[37], G.hen_rst_cancel_flg));
    }

    [Fact]
    public void Escaping_on_the_ship_sets_ship_and_player_at_the_ship_cell_of_the_places_destination()
    {
        V[460] = 13;
        V[421] = 12;
        A.scr_flg[37] = 1;
        int dest = G.GetPlaceToMap(A, 12);
        G.menu_warp_exec(A, 0, 1);
        Assert.Equal((13 * 4, 2460, 720), (A.Script.worpMap, A.Script.worpPosX, A.Script.worpPosY));
        Assert.Equal(Cell(G.ship_jump_pos_tbl, dest), (A.Field.gchr_x[1], A.Field.gchr_y[1]));
        Assert.Equal(Cell(G.ship_jump_pos_tbl, dest), (A.Field.gchr_x[0], A.Field.gchr_y[0]));
        Assert.Equal(Cell(G.ship_jump_pos_tbl, dest), (V[414], V[415]));
        Assert.Equal((3, 1, 0), (A.scr_flg[39], A.scr_flg[54], A.scr_flg[37]));
        Assert.True(G.hen_rst_cancel_flg);
        Assert.Equal((660, 600), (A.Field.gchr_x[2], A.Field.gchr_y[2]));   // the airship does not come along
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, true)]   // the warp menu takes state 4 for the airship (the vehicle rules take it for the ship)
    public void Which_vehicle_comes_along_by_the_vehicle_state(int state, bool ship, bool airship)
    {
        V[460] = 13;
        V[421] = 12;
        A.scr_flg[37] = (sbyte)state;
        G.menu_warp_exec(A, 0, 0);
        Assert.Equal((ship, airship), (A.Field.gchr_x[1] != 600, A.Field.gchr_x[2] != 660));
    }

    [Fact]
    public void The_first_listed_escape_area_holding_the_player_wins()
    {
        G.map_escape_chg_tbl = [[-1], [2, 0, 1]];
        G.map_escape_chg_ex_tbl = [[0, 0, 5, 5, 7, 1, 1, -1], [2, 2, 4, 4, 8, 2, 2, -1], [3, 3, 3, 3, 9, 3, 3, -1]];
        V[421] = 1;
        G.EscapePosChgChk(A);
        Assert.Equal(2, A.Script.escapePosChgTblIdx);   // cell (3, 3) lies in all three areas: 2 is listed first
        A.Field.gchr_object_x[0] = A.Field.gchr_object_y[0] = 60;
        G.EscapePosChgChk(A);
        Assert.Equal(0, A.Script.escapePosChgTblIdx);
        V[421] = 0;
        G.EscapePosChgChk(A);
        Assert.Equal(-1, A.Script.escapePosChgTblIdx);
    }
}
