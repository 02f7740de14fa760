/*
 * Checks the map tool's lint command, which compares map sources with the content built from them.
 * A test lays out tile sets and a map through the fixture, Build turns them into files under
 * Built, and Run gives both folders to the command. Village holds the common case, a map complete
 * but for where its warp leads, and builds it at once. Tests that damage something do so after
 * that build, so the source and the built files disagree in one known place. The last test lints
 * the repository's own maps instead.
 */
extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine.Imaging;
using Orvenne.MapTool;
using Orvenne.Tests.App;
using Orvenne.Tests.Tools.ContentBuilder.Maps;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class LintCommandTests : IDisposable
{
    private readonly MapSourceFixture _f = new();
    private string Built => Path.Combine(_f.Root, "built");

    public void Dispose() => _f.Dispose();

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = MapToolMain.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    /// <summary>Builds the fixture's sources as the content build does, over two plain sheets, into the built folder.</summary>
    private void Build()
    {
        var ctx = new BuildContext(_f.Content, TextWriter.Null);
        // Four zero bytes to a pixel make a fully transparent sheet. Both sheets are put in the
        // context before the map step runs.
        byte[] sheet = PngCodec.Encode(new RgbaImage(600, 600, new byte[600 * 600 * 4]));
        ctx.AddGenerated("m0_map_png", ".png", sheet);
        ctx.AddGenerated("m0_mapk_png", ".png", sheet);
        new MapBuildStep().Run(ctx);
        Directory.CreateDirectory(Path.Combine(Built, "builtin"));
        // The extension comes from the build's result, which is why tests that edit a built file
        // look for names ending in .bin.
        foreach (var (name, (ext, data)) in ctx.Builtin) File.WriteAllBytes(Path.Combine(Built, "builtin", name + ext), data);
    }

    /// <summary>
    /// The first village with every layer its two table rows read, 72 x 52 cells of floor (the box table
    /// puts its boxes up to cell (69, 46)) with a wall at (20, 21), and one warp to <paramref name="to"/> facing down.
    /// </summary>
    private void Village((int X, int Y) to)
    {
        // Each pair is a part number and its kind, so part 1, of kind 20, is the wall. Cells store
        // the part number plus 1, as 0 means an empty cell: '#' becomes 2 and '.' becomes 1.
        _f.Tileset(1, "m0", false, (0, 0), (1, 20), (2, 2));
        _f.Tileset(1, "m0", true, (0, 24));
        _f.CommonTilesets();
        string[] rows = Enumerable.Range(0, 52).Select(y => new string(Enumerable.Range(0, 72).Select(x => x == 20 && y == 21 ? '#' : '.').ToArray())).ToArray();
        string[] none = Enumerable.Repeat(new string(' ', 72), 52).ToArray();
        int id = 1;
        var layers = new List<System.Text.Json.Nodes.JsonObject> { TileLayer("base", rows, c => c == '#' ? 2u : 1u, id++) };
        // These layers are blank but present, since the lint reports a layer that the map's table
        // rows read and the source lacks. The shared counter gives each layer its own id.
        foreach (string l in (string[])["extra", "bob", "extra2", "cross1", "cross2", "heights", "encounters"]) layers.Add(TileLayer(l, none, _ => 0, id++));
        layers.Add(ObjectLayer("warps", id++, Rect(1, "warp", 5, 5, 1, 1, Prop("to_x", "int", to.X), Prop("to_y", "int", to.Y), Prop("facing", "string", "down"))));
        foreach (string l in (string[])["stops", "lights", "crossings"]) layers.Add(ObjectLayer(l, id++));
        _f.Map(1, "m0_map00", "m0", 72, 52, "1", [.. layers]);
        Build();
    }

    [Fact]
    public void A_map_with_every_layer_its_rows_read_passes()
    {
        // Facing down, the player steps from (20, 19) onto (20, 20), the floor cell just above the
        // wall.
        Village((20, 19));
        var (code, text, err) = Run("lint", "--source", _f.Content, "--content", Built);
        Assert.True(code == 0, text + err);
        Assert.Contains("map lint: 1 map sources, 0 faults", text);
    }

    [Fact]
    public void A_warp_into_a_wall_fails_with_the_file_object_and_cell()
    {
        // Destination (20, 20) facing down: the player steps out of it onto (20, 21), the wall.
        Village((20, 20));
        var (code, text, _) = Run("lint", "--source", _f.Content, "--content", Built);
        Assert.Equal(1, code);
        Assert.Contains("content/maps/orven1/m0_map00.tmj: layer \"warps\" object 1: the warp at cell (5, 5) lands the player on cell (20, 21), which is not walkable", text);
        Assert.Contains("1 faults", text);
    }

    [Fact]
    public void A_missing_layer_an_unread_layer_and_an_area_without_groups_are_named()
    {
        _f.Tileset(1, "m0", false, (0, 0));
        _f.Tileset(1, "m0", true, (0, 24));
        _f.CommonTilesets();
        // Map 10 (s0_map00, a dungeon) reads its encounter map but no "lights" layer is given; area 120 has no groups.
        _f.Map(1, "s0_map00", "m0", 2, 1, "10", TileLayer("base", [".."], _ => 1),
            TileLayer("encounters", ["x "], c => c == 'x' ? AreasGid + 120u : 0, 2));
        // The build goes through in spite of the gaps, so naming them is left to the lint.
        Build();
        var (code, text, _) = Run("lint", "--source", _f.Content, "--content", Built);
        Assert.Equal(1, code);
        Assert.Contains("map 10 reads s0_map00_light_mp (the \"lights\" layer), which is not built: add the layer", text);
        Assert.Contains("map 10 shows image set \"s0\", but the source's tile sets are of \"m0\"", text);
        Assert.Contains("layer \"encounters\" cell (0, 0): encounter area 120 has no monster groups", text);
    }

    [Fact]
    public void A_built_warp_off_its_map_or_a_built_file_cut_short_is_a_fault()
    {
        Village((20, 19));
        string warps = Path.Combine(Built, "builtin", "m0_map00_wp_mp.bin");
        // Bytes 9 and 10 hold the destination's x and bytes 11 and 12 its y, low byte first: 290 =
        // 1 x 256 + 34, so each pair becomes 34, 1.
        byte[] w = File.ReadAllBytes(warps);
        (w[9], w[10], w[11], w[12]) = (290 & 0xFF, 290 >> 8, 290 & 0xFF, 290 >> 8);   // destination (290, 290)
        File.WriteAllBytes(warps, w);
        string heights = Path.Combine(Built, "builtin", "m0_map00_3_mp.bin");
        // One byte is less than the size header at the front of a layer file, so the loader stops
        // before it reaches any cell.
        File.WriteAllBytes(heights, File.ReadAllBytes(heights)[..1]);
        var (code, text, _) = Run("lint", "--source", _f.Content, "--content", Built);
        Assert.Equal(1, code);
        Assert.Contains("the loader says: [warn] map file m0_map00_wp_mp: warp 0 from cell (5, 5) to cell (290, 290) lies outside the 72 x 52 map; left out", text);
        Assert.Contains("the loader says: [warn] map file m0_map00_3_mp: 1 byte holds no header", text);
    }

    [Fact]
    public void A_source_with_a_cell_that_is_no_tile_id_is_a_fault_naming_the_file_layer_and_index()
    {
        Village((20, 19));
        string path = Path.Combine(_f.Maps, "orven1", "m0_map00.tmj");
        var m = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        // Layer 0 is "base", stored row by row at 72 cells a row: 75 = 1 x 72 + 3, which is cell
        // (3, 1). The built files stay as they were, so the complaint comes from reading the
        // source.
        m["layers"]![0]!["data"]![75] = null;
        File.WriteAllText(path, m.ToJsonString());
        var (code, text, err) = Run("lint", "--source", _f.Content, "--content", Built);
        Assert.True(code == 1, text + err);
        Assert.Contains("content/maps/orven1/m0_map00.tmj: layer \"base\": data index 75, cell (3, 1): null is no tile id", text);
    }

    [Fact]
    public void The_shipped_maps_pass_the_lint()
    {
        // Passing null lets the tool find the source folder itself. With no --content given, the
        // command also picks its own default for the built files.
        string? repo = Orvenne.MapTool.Sources.MapToolPaths.SourceDir(null);
        Assert.NotNull(repo);
        var (code, text, err) = Run("lint", "--source", repo!);
        Assert.True(code == 0, text + err);
    }
}
