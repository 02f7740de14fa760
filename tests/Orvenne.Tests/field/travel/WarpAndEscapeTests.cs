/*
 * Checks where warps and escapes lead, which points the travel list shows, and when an escape is
 * refused. Game loads the tables of the first game (0) or the second (1), and it has to run before
 * a test replaces a table, since it fills them. A place number in variable 421 becomes a map
 * through GetPlaceToMap, IsEscapeEnable tells whether an exit can be used, and escape_data_set
 * writes the destination to worpMap, worpPosX and worpPosY. Positions there are in pixels, 60 to a
 * cell, and worpMap is the map number times 4 plus the floor.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.Travel;

[Collection(CoreStateCollection.Name)]
public sealed class WarpAndEscapeTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    private void Game(int mode) => _core.game_data_tbl_init(App, mode, true);

    private void OpenAllPoints()
    {
        // Points are opened by bits, as the 0b101 further down shows for points 0 and 2; -1 sets
        // all the bits of a variable.
        for (int v = 473; v <= 476; v++) App.scr_hensu[v] = -1;
    }

    /// <summary>
    /// The landing cell differs from the point's mark: for point 10 of the first game the mark is
    /// cell (48, 141) and the party lands on (49, 143), while the ship has a cell of its own, (52,
    /// 129).
    /// </summary>
    [Fact]
    public void A_warp_lands_on_the_points_cells()
    {
        Game(0);
        short[] land = _core.map_jump_pos_tbl[10], ship = _core.ship_jump_pos_tbl[10];
        var p = _core.world_point_table[10];
        Assert.Equal((2940, 8580), (land[0] * 60, land[1] * 60));
        Assert.Equal((2880, 8460), (p.PosX * 60, p.PosY * 60));
        Assert.Equal((3120, 7740), (ship[0] * 60, ship[1] * 60));
        Game(1);
        land = _core.map_jump_pos_tbl[3];
        Assert.Equal((14040, 10620), (land[0] * 60, land[1] * 60));
        Assert.Equal((14040, 10560), (_core.world_point_table[3].PosX * 60, _core.world_point_table[3].PosY * 60));
    }

    /// <summary>
    /// Place and map numbers need not agree: in the second game place 42 is map 21. A number past
    /// the first game's table takes the last entry instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 51)]   // beyond the table: the last entry
    [InlineData(0, 38, 38)]
    [InlineData(1, 40, 3)]
    [InlineData(1, 42, 21)]
    [InlineData(1, 55, 0)]
    [InlineData(1, 54, 0)]
    public void The_map_of_a_place(int game, int place, int map)
    {
        Game(game);
        Assert.Equal(map, _core.GetPlaceToMap(App, place));
    }

    [Fact]
    public void A_negative_place_counts_as_the_field_map()
    {
        Game(0);
        // The capture has to be open before the call, because the fallback to map 0 must also
        // write exactly one log line.
        using var log = EngineLog.Capture();
        Assert.Equal(0, _core.GetPlaceToMap(App, -3));
        Assert.Single(log.Lines);
    }

    [Theory]
    [InlineData(0, 12, 13, 2460, 720)]   // (41, 12): the Sea Cave's west grotto, a passage from its upper hall
    [InlineData(1, 42, 20, 240, 1260)]
    public void An_escape_takes_the_exit_of_the_places_map(int game, int place, int map, int x, int y)
    {
        Game(game);
        App.scr_hensu[421] = (short)place;
        // The exit's map needs a base layer that contains the exit cell, or the escape is refused.
        _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, map)] = Built;
        Assert.True(_core.IsEscapeEnable(App));
        _core.escape_data_set(App, _core.GetPlaceToMap(App, place));
        // For the first row map 13 gives 13 * 4 = 52, and (2460, 720) is cell (41, 12). Variable
        // 421 keeps the place.
        Assert.Equal((map * 4, x, y), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY));
        Assert.Equal(place, App.scr_hensu[421]);
    }

    /// <summary>A base layer of <paramref name="w"/> x <paramref name="h"/> empty cells.</summary>
    internal static byte[] BaseLayer(int w, int h)
    {
        // Four header bytes are followed by two bytes a cell, all zero. Width and height are
        // written as one byte, so a size above 255 would be cut.
        var b = new byte[4 + 2 * w * h];
        (b[0], b[2]) = ((byte)w, (byte)h);
        return b;
    }

    /// <summary>A built map that holds every exit cell of the tests.</summary>
    private static readonly byte[] Built = BaseLayer(64, 64);

    /// <summary>
    /// The exit cell is (41, 12). A layer 41 cells wide ends at column 40, so 42 x 13 is the
    /// smallest that holds it, and the test ends by accepting that size.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]     // the exit's map has no file at all
    [InlineData(0, 4)]     // its base layer is read but holds no cells
    [InlineData(41, 12)]   // it ends just short of the exit's cell
    public void An_escape_into_a_map_not_built_is_refused_and_the_party_stays(int w, int h)
    {
        Game(0);
        // With a source that finds nothing, map 13 exists only as far as the next line registers
        // it.
        _core.mapFileSource = _ => null;
        if (h > 0) _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 13)] = BaseLayer(w, h);
        (App.scr_hensu[421], App.scr_hensu[460], App.plyIdx) = (12, 12, 0);
        (App.Field.gchr_x[0], App.Field.gchr_y[0]) = (2280, 3420);
        Assert.False(_core.IsEscapeEnable(App));
        using var log = EngineLog.Capture();
        _core.escape_data_set(App, 12);
        // A refusal still fills the warp data, but with the party's own map (12 * 4 = 48) and
        // position, so carrying it out moves nobody.
        Assert.Equal((48, 2280, 3420), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY));
        Assert.Single(log.Lines, l => l.Contains("map 13"));
        _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 13)] = BaseLayer(42, 13);
        Assert.True(_core.IsEscapeEnable(App));
        _core.escape_data_set(App, 12);
        Assert.Equal((52, 2460, 720), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY));
    }

    /// <summary>
    /// These maps lead out to map 0, at a cell near their entrance point.
    /// </summary>
    [Theory]
    [InlineData(36, 36, 188)]   // Dyad Hollow: beside its own mark
    [InlineData(48, 115, 54)]   // the Schwarz Pass's map entered by its west mouth (point 15), not point 47's
    [InlineData(50, 107, 49)]   // and the one entered by the north-west mouth (point 47)
    [InlineData(51, 204, 18)]   // the Sealed Brand Cave in the far north: below its mark on the snowfield
    public void An_escape_from_the_first_games_maps_beyond_the_exit_table_leads_out_beside_their_mark(int map, int x, int y)
    {
        Game(0);
        App.scr_hensu[421] = (short)map;
        App.scr_hensu[460] = (short)map;
        // The offsets start at 7 so that the zeros expected below prove they were reset. Variable
        // 421 must likewise change from the map number to 0.
        App.Field.worpPosOffX = App.Field.worpPosOffY = 7;
        // 240 x 250 is large enough for all four exit cells; a smaller layer would turn these
        // cases into refusals.
        _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 0)] = BaseLayer(240, 250);
        Assert.True(_core.IsEscapeEnable(App));
        _core.escape_data_set(App, map);
        Assert.Equal((0, x * 60, y * 60, 0, 0, 0), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY,
            App.Field.worpPosOffX, App.Field.worpPosOffY, (int)App.scr_hensu[421]));
    }

    [Fact]
    public void A_map_with_neither_an_exit_row_nor_an_entrance_point_keeps_the_party_where_it_is()
    {
        Game(0);
        // Cutting the list to one entry leaves map 40 without an entrance point, so both ways of
        // finding an exit fail.
        _core.EscapeEntrancePoints = [35];
        App.scr_hensu[421] = 40;
        App.scr_hensu[460] = 40;
        App.plyIdx = 0;
        App.Field.gchr_x[0] = 600;
        App.Field.gchr_y[0] = 900;
        Assert.False(_core.IsEscapeEnable(App));
        _core.escape_data_set(App, 40);
        Assert.Equal((160, 600, 900, 40), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY, (int)App.scr_hensu[421]));
        App.scr_hensu[421] = 0;
        Assert.True(_core.IsEscapeEnable(App));   // from the field map an escape leads to its origin
    }

    /// <summary>
    /// With 7 in variable 429 the row ending in 6 is chosen: map 5 gives 20, cell (7, 8) gives
    /// (420, 480), and its seventh number, 9, goes to variable 421. The value 2 fits neither row,
    /// so the party stays on map 6 (24) at x 120.
    /// </summary>
    [Fact]
    public void Of_several_exits_the_one_of_the_last_entered_point()
    {
        Game(0);
        _core.map_escape_tbl = [[], [[3, 1, 2, 30, 0, 0, -1, 4], [5, 7, 8, 0, 0, 0, 9, 6]]];
        _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 3)] = _core.mapFilesByIndex[(gameSystem.MAP_FILE_BASE, 5)] = Built;
        App.scr_hensu[429] = 7;
        _core.escape_data_set(App, 1);
        Assert.Equal((20, 420, 480, 9), (App.Script.worpMap, App.Script.worpPosX, App.Script.worpPosY, (int)App.scr_hensu[421]));
        App.scr_hensu[429] = 2;
        App.scr_hensu[460] = 6;
        App.Field.gchr_x[App.plyIdx] = 120;
        _core.escape_data_set(App, 1);
        Assert.Equal((24, 120), (App.Script.worpMap, App.Script.worpPosX));
    }

    [Fact]
    public void The_travel_list_leaves_out_the_hidden_points()
    {
        // With all points open, a point missing from the list can only be a hidden one.
        OpenAllPoints();
        Game(0);
        List<int> first = _core.GetWarpList(App, -1);
        Assert.Equal(-1, first[0]);
        Assert.DoesNotContain(29, first);
        Assert.Equal(52, first.Count);   // 50 points and two headings
        Game(1);
        List<int> second = _core.GetWarpList(App, -1);
        Assert.All(new[] { 11, 25, 26, 37, 38 }, p => Assert.DoesNotContain(p, second));
        Assert.Equal(49 + 2, second.Count);
    }

    [Fact]
    public void Headings_collapse_and_closed_points_are_left_out()
    {
        Game(0);
        // Negative rows are headings. The second -1 has no open point before the next heading and
        // the last -2 has none after it, so both vanish; point 1 is closed, and 99 is dropped as
        // well.
        _core.mini_map_draw_narabi_tbl = [[-1, -1], [0, 0], [-1, -1], [-2, -2], [1, 1], [99, 99], [2, 2], [-2, -2]];
        App.scr_hensu[473] = 0b101;   // points 0 and 2
        Assert.Equal([-1, 0, -2, 2], _core.GetWarpList(App, -1));
    }

    [Fact]
    public void World_point_lookups()
    {
        Game(0);
        Assert.Equal((12, 12, -1), (_core.GetIdxWorldPointData(App, 12, 0), _core.GetIdxWorldPointData(App, 12, -1), _core.GetIdxWorldPointData(App, 12, 1)));
        // Goals of zero, below zero or past the table give -1 instead of an index error.
        foreach (short goal in new short[] { 0, 9999, -5, 52 })
        {
            App.scr_hensu[420] = goal;
            Assert.Equal(-1, _core.GetWarpNextPosX(App));
        }
        App.scr_hensu[420] = 1;
        Assert.Equal(234, _core.GetWarpNextPosX(App));
        Game(1);
        App.scr_hensu[420] = 55;
        Assert.Equal(-1, _core.GetWarpNextPosX(App));
        // A valid goal can give 0 too, so callers must test for -1 and not for zero.
        App.scr_hensu[420] = 38;
        Assert.Equal(0, _core.GetWarpNextPosX(App));
        Assert.Equal((0, 1, 0), (_core.GetWarpIcon(App, -1, true), _core.GetWarpIcon(App, -2, true), _core.change_mapno_to_worp_idx(99)));
    }

    /// <summary>
    /// The number is not always the destination itself: 13 gives 0, 35, 36 and 53 give themselves,
    /// and 54 gives -1, no exit.
    /// </summary>
    [Theory]
    [InlineData(13, 0)]
    [InlineData(35, 35)]
    [InlineData(36, 36)]
    [InlineData(53, 53)]
    [InlineData(54, -1)]
    public void The_core_warp_menus_exit_numbers(int dest, int exit) => Assert.Equal(exit, _core.EscapeIdxGet(dest));
}
