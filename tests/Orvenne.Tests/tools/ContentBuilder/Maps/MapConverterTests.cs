/*
 * Writes small map sources to a fixture, converts them and compares the result both as raw bytes
 * and as the game core sees it. A test first writes its tile sets with Sets, then a map, and only
 * then reads and converts, because the converter needs the kinds of the parts a map uses. Loaded
 * hands the converted files to a new core by name and runs its map loader; the assertions then
 * read the core's field tables. Lights go another way, through FieldLights, which lets the core's
 * light controller fill a light world. Sources that must be refused come from the Refusals table.
 */
extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Tests.App;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.ContentBuilder.Maps;

/// <summary>Map sources converted and then read by the game's own loader: what the map maker drew is what the field sees.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MapConverterTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each has its own fixture,
    /// and what one case writes into its tile sets does not reach the next.
    /// </summary>
    private readonly MapSourceFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Base parts: 0 floor, 1 wall (kind 20), 2 water, 3 stairs, 4 the blocking end code; upper: 1 a wall variant, 2 ignored.
    private void Sets(int game, string set)
    {
        _f.Tileset(game, set, false, (0, 0), (1, 20), (2, 3), (3, 23), (4, 2));
        // Upper part 0 is given no kind here; the attribute file holds 0 for it. Part 1 gets kind
        // 54 (20 + 34).
        _f.Tileset(game, set, true, (1, 20 + 34), (2, 33));
        _f.CommonTilesets();
    }

    /// <summary>
    /// A tile number is the part number plus 1, because 0 means an empty cell: '#' is part 1 and so
    /// tile 2.
    /// </summary>
    private static uint BaseGid(char c) => c switch { '.' => 1, '#' => 2, '~' => 3, 'H' => 4, '-' => 5, _ => 0 };

    /// <summary>
    /// Each string is a row and each character a column, so cell (3, 1) is the water at the end of
    /// the second row's inside. The core's tables are read the same way, as [x][y].
    /// </summary>
    private static readonly string[] Town = ["#####", "#..~#", "#.H~#", "#####"];

    /// <summary>
    /// The overlays are placed so that each meets a different base cell: wall variant W at (2, 1)
    /// on floor, ignored part i at (2, 2) on the stairs, height 5 and encounter area 7 at (1, 1),
    /// and height tile 12 at (3, 1) on water. Moving one of them changes the cells the loader test
    /// asserts.
    /// </summary>
    private string TownMap(int game, string stem)
    {
        System.Text.Json.Nodes.JsonObject[] layers =
        [
            TileLayer("base", Town, BaseGid, 1),
            TileLayer("extra", ["     ", "  W  ", "  i  ", "     "], c => c switch { 'W' => UpperGid + 1u, 'i' => UpperGid + 2u, _ => 0 }, 2),
            TileLayer("heights", ["     ", " 5 C ", "     ", "     "], c => c switch { '5' => HeightsGid + 5u, 'C' => HeightsGid + 12u, _ => 0 }, 3),
            TileLayer("encounters", ["     ", " 7   ", "     ", "     "], c => c == '7' ? AreasGid + 7u : 0, 4),
            ObjectLayer("warps", 5, Rect(1, "warp", 2, 2, 1, 1, Prop("to_x", "int", 1), Prop("to_y", "int", 1), Prop("facing", "string", "down"), Prop("level", "int", 3))),
            ObjectLayer("stops", 6, Rect(2, "stop", 0, 0, 5, 4)),
        ];
        return _f.Map(game, stem, "m0", 5, 4, "1,34", layers);
    }

    /// <summary>
    /// Brings up a new core far enough to load one map. The memory is set up first, then the game
    /// flags and that game's tables (index 0 for the first game, 1 for the second), and the file
    /// source must be in place before map_data_load asks for files. A name missing from the
    /// dictionary gives the loader null, which is how a map without, say, a warp file is presented.
    /// </summary>
    private static gameSystem Loaded(int game, int map, IReadOnlyDictionary<string, byte[]> files)
    {
        gameSystem g = CoreStateCollection.NewCore();
        gameSystem.GameLib app = g.gameLibWork;
        g.app_mem_init(app);
        g.gctrl_mem_init(app);
        app.orven1_flg = game == 1;
        app.orven1_flg2 = false;
        g.game_data_tbl_init(app, game - 1, true);
        g.mapFileSource = name => files.GetValueOrDefault(name);
        g.map_data_load(app, map, 0, images: false);
        return g;
    }

    /// <summary>
    /// Asks the core for the cell's hit value and compares it with the core's own limit, so the
    /// tests follow the game's rule instead of a list of kinds kept here.
    /// </summary>
    private static bool Walkable(gameSystem g, int x, int y) => g.map_hit_get(g.gameLibWork, -1, x, y, 0) < gameSystem.map_walk_limit(g.gameLibWork);

    [Fact]
    public void A_first_game_town_is_read_by_the_loader_as_drawn()
    {
        Sets(1, "m0");
        MapSource m = _f.Read(TownMap(1, "m0_map00"), 1);
        var files = MapConverter.Convert(m);
        // The names are compared in sequence, so the converter must also return them in this
        // sorted order.
        Assert.Equal(["m0_map00_1_mp", "m0_map00_3_mp", "m0_map00_mp", "m0_map00_ms_mp", "m0_map00_st_mp", "m0_map00_wp_mp"], files.Keys);
        // Convert does not return the attribute file of a first-game map, so it is built from the
        // same two tile sets and added under the name the loader asks for.
        var all = new Dictionary<string, byte[]>(files) { ["m0_map_cel_mp"] = MapConverter.Attributes(m.Base, m.Upper, converted: false) };

        gameSystem g = Loaded(1, 1, all);
        gameSystem.GameLib app = g.gameLibWork;
        Assert.Equal((5, 4), ((int)app.map_size_x, (int)app.map_size_y));
        Assert.True(Walkable(g, 1, 1));
        Assert.False(Walkable(g, 0, 0), "a kind-20 wall blocks");
        Assert.False(Walkable(g, 3, 1), "water blocks walkers");
        Assert.False(Walkable(g, 2, 1), "the upper layer's wall stands on a floor cell");
        Assert.True(Walkable(g, 2, 2), "an ignored upper part leaves the stairs below it");
        // The cell at (2, 2) keeps the walk state of kind 23, the stairs, although upper part i
        // lies over it.
        Assert.Equal(app.Field.atrWlkSta[23], g.map_data_get(app, 2, 2, 0));
        Assert.Equal(0x4000, app.Field.map_ex_data_hit[2]![1] & 0x4000);
        // Height tile 5 is read back as height 5, and tile 12 as height 2 with 1 in the second
        // table. The next line shows that a cell with nothing drawn reads as 14 and 0.
        Assert.Equal((5, 2, 1), (app.Field.map_dat_height[1]![1], app.Field.map_dat_height[3]![1], app.Field.map_dat_heightMLC[3]![1]));
        Assert.Equal((14, 0), (app.Field.map_dat_height[0]![0], app.Field.map_dat_heightMLC[0]![0]));
        // The stop covers the whole map of 5 x 4 cells at 60 pixels and is held as left, top,
        // right and bottom edges: 5 * 60 = 300 and 4 * 60 = 240.
        Assert.Equal([0, 0, 300, 240], app.Field.scr_stop[0]!);
        Assert.Equal(1, app.Script.map_worp_cnt);
        Assert.Equal(new sbyte[] { 2, 0, 2, 0, 3, 1, 1, 3, 1, 0, 1, 0, 0, 1, 1 }, app.Field.map_worp[0]!);

        // Map 38 reads the same files and, unlike the town's own row, its encounter map.
        g = Loaded(1, 38, all);
        // Area 7 was drawn at (1, 1); a cell without an area reads as -1, not 0.
        Assert.Equal((1, 7, -1), (g.gameLibWork.map_emy_flg, g.gameLibWork.map_emy_data[1]![1], g.gameLibWork.map_emy_data[0]![0]));
    }

    [Fact]
    public void A_second_game_map_is_converted_to_quarter_parts_with_its_own_attribute_file()
    {
        Sets(2, "t0");
        _f.Tileset(2, "m0", false, (0, 0), (1, 20), (2, 3), (3, 23), (4, 2));
        _f.Tileset(2, "m0", true, (1, 20 + 34), (2, 33));
        // Stops of a converted map lie on the 30-pixel grid.
        string path = _f.Map(2, "t0_map00", "m0", 5, 4, "28", TileLayer("base", Town, BaseGid, 1),
            TileLayer("extra", ["     ", "  W  ", "     ", "     "], c => c == 'W' ? UpperGid + 1u : 0, 2),
            ObjectLayer("stops", 3, Rect(1, "stop", 0.5, 0, 4, 3.5)));
        MapSource m = _f.Read(path, 2);
        var files = MapConverter.Convert(m);
        Assert.Equal(["og2_t0_map00_1_cnv_mp", "og2_t0_map00_1_cnv_parts_mp", "og2_t0_map00_2_cnv_parts_mp", "og2_t0_map00_4_cnv_parts_mp",
            "og2_t0_map00_cel_cnv_mp", "og2_t0_map00_cnv_mp", "og2_t0_map00_cnv_parts_mp", "og2_t0_map00_st_mp"], files.Keys);

        // Nothing is added to the files here, unlike for the first game: the conversion has
        // written the map's own attribute file, the one with cel_cnv in its name.
        gameSystem g = Loaded(2, 28, files);
        gameSystem.GameLib app = g.gameLibWork;
        Assert.True(app.Field.map_convert_flg);
        // In units of 30 pixels the stop at (0.5, 0), 4 wide and 3.5 high, has its left edge at 1,
        // top at 0, right at (0.5 + 4) * 2 = 9 and bottom at 3.5 * 2 = 7.
        Assert.Equal([1, 0, 9, 7], app.Field.scr_stop[0]!.Select(v => v / 30).ToArray());
        Assert.True(Walkable(g, 1, 1));
        Assert.False(Walkable(g, 2, 1), "upper parts take their attributes from 1200 on a converted map");
        Assert.False(Walkable(g, 3, 1));
        // Part p's quarters: the 2 x 2 squares at column 2 (p mod 17), row 2 (p div 17) of a 34-square row.
        Assert.Equal(new short[] { 4, 5, 38, 39 }, app.Field.map_dat_put_parts![2]);
        // Part 20 is in column 3 of row 1, so its quarters start at square 2 * 34 + 2 * 3 = 74,
        // and the lower pair is 34 further on, at 108.
        Assert.Equal(new short[] { 74, 75, 108, 109 }, app.Field.map_dat_put_parts![20]);
    }

    [Fact]
    public void The_attribute_file_holds_base_kinds_then_upper_kinds_from_1156()
    {
        Sets(1, "m0");
        MapSource m = _f.Read(TownMap(1, "m0_map00"), 1);
        byte[] a = MapConverter.Attributes(m.Base, m.Upper, converted: false);
        Assert.Equal(140 + 1156 + 3, a.Length);
        // "OVPA", version 1, the part count, then zeros up to the first kind.
        Assert.Equal("OVPA"u8.ToArray(), a[..4]);
        // The part count is stored low byte first: 1159 is 135 in byte 6 and 4 in byte 7.
        Assert.Equal((1, 1156 + 3), (a[4], a[6] | a[7] << 8));
        Assert.All(a[8..140], b => Assert.Equal(0, b));
        Assert.Equal(new byte[] { 0, 20, 3, 23, 2 }, a[140..145]);
        // The upper kinds start at a fixed place however few base parts there are, so the loader
        // can find them without knowing the size of the base set.
        Assert.Equal(new byte[] { 0, 54, 33 }, a[(140 + 1156)..]);
    }

    [Fact]
    public void A_light_drawn_on_a_cell_shines_from_that_cells_middle()
    {
        Sets(1, "m0");
        // A torch on cell (3, 2) and a light on the half cell (1.5, 0.5) right of it.
        string path = _f.Map(1, "m0_map00", "m0", 5, 4, "1", TileLayer("base", Town, BaseGid, 1),
            ObjectLayer("lights", 2, Rect(1, "light", 3, 2, 1, 1, Prop("light", "int", 1)), Rect(2, "light", 1.5, 0.5, 0.5, 0.5, Prop("light", "int", 3))));
        byte[] data = MapConverter.Convert(_f.Read(path, 1))["m0_map00_light_mp"];
        // The places are cell middles in pixels: (3 + 0.5) * 60 = 210 and (2 + 0.5) * 60 = 150 for
        // the whole cell, (1.5 + 0.25) * 60 = 105 and (0.5 + 0.25) * 60 = 45 for the half cell.
        Assert.Equal([(210f, 150f), (105f, 45f)], FieldLights(1, data).Select(l => (l.X, l.Y)));
        Assert.Equal(1 + 2 * 5 + 1, data.Length); // no lights past a byte's reach: a second block of none
    }

    /// <summary>The lights (name and place) the field makes of light file <paramref name="data"/> of map <paramref name="mapNo"/>.</summary>
    private static List<(string Name, float X, float Y)> FieldLights(int mapNo, byte[] data)
    {
        // FindScene is static, so it outlives this core: the old value is kept and put back in the
        // finally block, after the controller made with the test's scene is destroyed. The result
        // is copied with ToList before that teardown.
        var world = new Orvenne.Engine.Graphics.Lights.LightWorld2D();
        var oldScene = gameSystem.MapLightCtrl.FindScene;
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(world);
        gameSystem g = CoreStateCollection.NewCore();
        try
        {
            g.InitMapLightCtrl();
            g.MapLightDataSet(mapNo, data);
            return world.Lights.Select(l => (l.Name, l.X, l.Y)).ToList();
        }
        finally
        {
            g.DestroyMapLightCtrl();
            gameSystem.MapLightCtrl.FindScene = oldScene;
        }
    }

    // A crystal at the far east of a wide map (cell 136: 272 half cells, past a byte) goes into the light
    // file's second block with 16-bit places and shines there; the torch within reach stays a plain record.
    [Fact]
    public void A_light_past_a_bytes_reach_is_kept_in_the_second_block_and_shines_at_its_place()
    {
        Sets(1, "m0");
        string path = _f.Map(1, "m0_map00", "m0", 140, 2, "1", TileLayer("base", [new string('.', 140), new string('.', 140)], BaseGid),
            ObjectLayer("lights", 2, Rect(1, "light", 136, 1, 1, 1, Prop("light", "int", 4)), Rect(2, "light", 1, 0, 1, 1, Prop("light", "int", 1))));
        byte[] data = MapConverter.Convert(_f.Read(path, 1))["m0_map00_light_mp"];
        // The first block is a count of 1 and the torch: light 1, x 2, y 0, size 2 x 2 in half
        // cells. The second is a count of 1 and the crystal: light 4, x as 16, 1 (16 + 256 = 272),
        // y as 2, 0, size 2 x 2. The torch comes first although the source lists it second.
        Assert.Equal(new byte[] { 1, 1, 2, 0, 2, 2, 1, 4, 16, 1, 2, 0, 2, 2 }, data);
        // The crystal's middle is 272 * 30 + 30 = 8190 pixels across. The numbers in the names run
        // on from the first block into the second.
        Assert.Equal([("Light_3000", 90f, 30f), ("Light_3001", 8190f, 90f)], FieldLights(3, data));
        // The far record cut short: only the first block's light.
        Assert.Equal(["Light_3000"], FieldLights(3, data[..^1]).Select(l => l.Name));
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with a function that writes the faulty source
    /// into the test's own fixture. The first two rows write the base set again, over the one from
    /// Sets. The light 128 cells wide is the first whole-cell width that fails, as 256 half cells
    /// no longer fit a byte; its map is 129 wide so that the light still lies inside. The last row
    /// edits the finished file, renaming a property the fixture wrote.
    /// </summary>
    public static TheoryData<string, Func<MapSourceFixture, string>> Refusals => new()
    {
        { "kind 30 is refused", f => { f.Tileset(1, "m0", false, (0, 30)); return f.Map(1, "m0_map00", "m0", 1, 1, "1", TileLayer("base", ["."], BaseGid)); } },
        { "part 1 of content/maps/tilesets/orven1/m0.tsj has no kind", f => { f.Tileset(1, "m0", false, (0, 0)); return f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".#"], BaseGid)); } },
        { "layer \"base\" cell (1, 0): a flipped or turned tile", f => f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".#"], c => c == '#' ? 0x80000001u : 1)) },
        { "layer \"extra\" cell (0, 0): a tile of the base tile set", f => f.Map(1, "m0_map00", "m0", 1, 1, "1", TileLayer("base", ["."], BaseGid), TileLayer("extra", ["."], BaseGid, 2)) },
        { "layer \"roofs\": unknown tile layer", f => f.Map(1, "m0_map00", "m0", 1, 1, "1", TileLayer("base", ["."], BaseGid), TileLayer("roofs", ["."], BaseGid, 2)) },
        { "object 1: x 30 is not on the 60-pixel grid", f => f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".."], BaseGid),
            ObjectLayer("warps", 2, Rect(1, "warp", 0.5, 0, 1, 1, Prop("to_x", "int", 0), Prop("to_y", "int", 0), Prop("facing", "int", 0)))) },
        { "is a WARP record of the map's script", f => f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".."], BaseGid),
            ObjectLayer("warps", 2, Rect(1, "", 0, 0, 1, 1, Prop("to_x", "int", 0), Prop("to_y", "int", 0), Prop("facing", "int", 0), Prop("map", "int", 2)))) },
        { "unknown property \"dest\"", f => f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".."], BaseGid),
            ObjectLayer("warps", 2, Rect(1, "warp", 0, 0, 1, 1, Prop("dest", "int", 0)))) },
        { "the property \"facing\" is \"north\"", f => f.Map(1, "m0_map00", "m0", 2, 1, "1", TileLayer("base", [".."], BaseGid),
            ObjectLayer("warps", 2, Rect(1, "warp", 0, 0, 1, 1, Prop("to_x", "int", 1), Prop("to_y", "int", 0), Prop("facing", "string", "north")))) },
        { "a light's size is stored in bytes of half cells", f => f.Map(1, "m0_map00", "m0", 129, 1, "1", TileLayer("base", [new string('.', 129)], BaseGid),
            ObjectLayer("lights", 2, Rect(1, "light", 0, 0, 128, 1, Prop("light", "int", 1)))) },
        { "301 x 1 cells", f => f.Map(1, "m0_map00", "m0", 301, 1, "1", TileLayer("base", [new string('.', 301)], BaseGid)) },
        { "unknown property \"minimap\" (known: mini)", f => { string p = f.Map(1, "m0_map00", "m0", 1, 1, "1", TileLayer("base", ["."], BaseGid)); File.WriteAllText(p, File.ReadAllText(p).Replace("\"mini\"", "\"minimap\"")); return p; } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_source_the_game_cannot_take_is_refused_with_its_file_layer_and_cell(string expected, Func<MapSourceFixture, string> make)
    {
        Sets(1, "m0");
        string path = make(_f);
        // Reading and converting both stand inside the lambda, so a source may be refused at
        // either step, but with the same exception type and a message that starts with the
        // source's path.
        var e = Assert.Throws<ContentException>(() => MapConverter.Convert(_f.Read(path, 1)));
        Assert.StartsWith("content/maps/", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
