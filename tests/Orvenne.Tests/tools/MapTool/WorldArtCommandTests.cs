/*
 * Checks the map tool's worldart command, which draws the land of a world map into the "extra2"
 * layer and keeps a list of the parts it used. World writes a small island with its tile sets and
 * returns the map's path; Layer and Kinds read the JSON files back, so the results are judged
 * apart from the tool's own readers. The tests rely on the order of runs: --check gives 1 while
 * the drawing is missing or out of date, a plain run writes it, and --check then gives 0.
 */
extern alias builder;
using System.Text.Json;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using Orvenne.MapTool;
using Orvenne.Tests.Data;
using Orvenne.Tests.Tools.ContentBuilder.Maps;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WorldArtCommandTests : IDisposable
{
    private readonly MapSourceFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = MapToolMain.Run(args, o, e);
        return (code, o.ToString(), e.ToString());
    }

    // Parts of a small world set (below 100, its tile sets' size): the sea, grass, sand, woods, a peak (a wall) and a road; upper: a river, a town, a bridge.
    private const int Sea = 39, Grass = 16, Sand = 83, Woods = 90, Peak = 91, Road = 92;
    /// <summary>
    /// Upper parts are numbered apart from the base parts, so Bridge and Grass can both be 16; in a
    /// map the upper ids start at UpperGid.
    /// </summary>
    private const int River = 5, Town = 19, Bridge = 16;

    private string World()
    {
        Directory.CreateDirectory(Path.Combine(_f.Content, "art"));
        // The fixture's content folder starts without a palette, so the repository's own is copied
        // in before a run.
        File.Copy(Path.Combine(MasterText.RepoRoot(), "content", "art", "palette.txt"), Path.Combine(_f.Content, "art", "palette.txt"));
        _f.NamedTileset(1, "w0", false, (Sea, 3, "sea"), (Grass, 0, "grass"), (Sand, 0, "sand.15"), (Woods, 0, "woods.15"), (Peak, 20, "peak"), (Road, 0, "road.10"));
        _f.NamedTileset(1, "w0", true, (River, 3, "river.5"), (Town, 0, "town"), (Bridge, 0, "bridge.h"));
        _f.CommonTilesets();
        // Sea rings the land, which fills columns 1 to 10 of rows 1 to 5. The peaks form one
        // block, columns 2 to 5 of rows 2 to 4. In the layers below, the river lies on a peak at
        // (3, 2), the town on grass at (10, 3) and the bridge on the road at (8, 3).
        string[] ground =
        [
            "~~~~~~~~~~~~",
            "~ggggggggss~",
            "~g^^^^ggwwg~",
            "~g^^^^grrrg~",
            "~g^^^^gggrg~",
            "~gggggggwgg~",
            "~~~~~~~~~~~~",
        ];
        string[] extra =
        [
            "            ",
            "            ",
            "   R        ",
            "          T ",
            "            ",
            "            ",
            "            ",
        ];
        string[] extra2 =
        [
            "            ",
            "            ",
            "            ",
            "        B   ",
            "            ",
            "            ",
            "            ",
        ];
        uint Base(char c) => 1 + (uint)(c switch { '~' => Sea, 's' => Sand, 'w' => Woods, '^' => Peak, 'r' => Road, _ => Grass });
        // An empty upper cell is 0, not a part number plus the offset, so blanks must bypass
        // UpperGid.
        uint Upper(char c) => c switch { 'R' => UpperGid + River, 'T' => UpperGid + Town, 'B' => UpperGid + Bridge, _ => 0 };
        return _f.Map(1, "w0_map", "w0", 12, 7, "0",
            TileLayer("base", ground, Base, 1), TileLayer("extra", extra, Upper, 2), TileLayer("extra2", extra2, Upper, 3));
    }

    /// <summary>
    /// Returns the ids as stored, row by row: cell (x, y) is at y x 12 + x, and 0 is an empty cell.
    /// </summary>
    private static uint[] Layer(string path, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var layer = doc.RootElement.GetProperty("layers").EnumerateArray().First(l => l.GetProperty("name").GetString() == name);
        return [.. layer.GetProperty("data").EnumerateArray().Select(v => v.GetUInt32())];
    }

    /// <summary>The kind each tile of a tile set file gives its part.</summary>
    private static Dictionary<int, int> Kinds(string tsj)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(tsj));
        // First throws when a tile has no "kind" property, so a part written without one fails the
        // test here.
        return doc.RootElement.GetProperty("tiles").EnumerateArray().ToDictionary(t => t.GetProperty("id").GetInt32(),
            t => t.GetProperty("properties").EnumerateArray().First(p => p.GetProperty("name").GetString() == "kind").GetProperty("value").GetInt32());
    }

    [Fact]
    public void The_drawing_covers_the_land_keeps_every_kind_and_a_second_run_changes_nothing()
    {
        string path = World();
        // The layers are copied before any run, because the command rewrites the map file in
        // place.
        uint[] base0 = Layer(path, "base"), extra0 = Layer(path, "extra"), own0 = Layer(path, "extra2");
        Assert.Equal(1, Run("worldart", "--source", _f.Content, "--check").Code);

        var (code, text, err) = Run("worldart", "--source", _f.Content);
        Assert.True(code == 0, text + err);
        uint[] base1 = Layer(path, "base"), extra1 = Layer(path, "extra"), drawn = Layer(path, "extra2");
        string tilesets = Path.Combine(_f.Maps, "tilesets", "orven1");
        // Read after the run, since the base cells may now name parts that the run added. The old
        // ids are looked up in the same tables, so they must still be there with their kinds.
        Dictionary<int, int> baseKinds = Kinds(Path.Combine(tilesets, "w0.tsj")), upperKinds = Kinds(Path.Combine(tilesets, "w0k.tsj"));
        Assert.Equal(extra0, extra1);
        for (int i = 0; i < base0.Length; i++)
        {
            // Every cell keeps the kind of its base part: a peak's becomes its range's ground part, a wall too.
            Assert.Equal(baseKinds[(int)base0[i] - 1], baseKinds[(int)base1[i] - 1]);
            // In the base layer a run may replace peaks and nothing else.
            if (base0[i] != base1[i]) Assert.Equal(Peak + 1u, base0[i]);
            bool sea = base0[i] == Sea + 1;
            // The order of the cases matters: a part placed by hand in "extra2" comes first, then
            // the sea, and what remains is land. A land cell left at 0 has no entry in upperKinds,
            // so the lookup throws and the test fails.
            if (own0[i] != 0) Assert.Equal(own0[i], drawn[i]);                    // the bridge keeps its place
            else if (sea) Assert.Equal(0u, drawn[i]);                              // the sea and its surf stay the base's
            else Assert.Equal(33, upperKinds[(int)(drawn[i] - UpperGid)]);        // land: a drawing the attributes disregard
        }
        // Without this, a run that left the base alone would pass the loop above.
        Assert.NotEqual(base0, base1);

        string map = File.ReadAllText(path);
        string list = File.ReadAllText(Path.Combine(_f.Content, WorldArtParts.FileName));
        var (again, againText, _) = Run("worldart", "--source", _f.Content, "--check");
        Assert.True(again == 0, againText);
        Assert.Equal(0, Run("worldart", "--source", _f.Content).Code);
        Assert.Equal(map, File.ReadAllText(path));
        Assert.Equal(list, File.ReadAllText(Path.Combine(_f.Content, WorldArtParts.FileName)));
    }

    [Fact]
    public void A_changed_cell_makes_the_drawing_out_of_date_and_the_next_run_keeps_the_parts_still_in_use()
    {
        string path = World();
        Assert.Equal(0, Run("worldart", "--source", _f.Content).Code);
        WorldArtList before = WorldArtParts.Load(_f.Content);

        // A pass opened through the range: a peak becomes grass.
        const int Cell = 4 * 12 + 5;
        // Index 4 x 12 + 5 = 53 is cell (5, 4), the lower right corner of the peaks. The new id is
        // the grass part plus 1.
        var change = new Dictionary<int, uint> { [Cell] = Grass + 1u };
        File.WriteAllBytes(path, Orvenne.MapTool.Sources.TmjLayerText.Write(File.ReadAllBytes(path), "base", change));

        var (check, report, _) = Run("worldart", "--source", _f.Content, "--check");
        Assert.Equal(1, check);
        Assert.Contains("w0_map.tmj", report);
        Assert.Equal(0, Run("worldart", "--source", _f.Content).Code);
        // Upper maps a part number to the key of its drawing. The loop takes the keys found in
        // both lists and asks for the same number in each, so cells that did not change can keep
        // their ids.
        WorldArtList after = WorldArtParts.Load(_f.Content);
        // A key both runs use keeps its part.
        foreach (var (part, key) in after.Upper.Where(p => before.Upper.ContainsValue(p.Value)))
            Assert.Equal(before.Upper.First(p => p.Value == key).Key, part);
        Assert.Equal(0, Run("worldart", "--source", _f.Content, "--check").Code);
    }
}
