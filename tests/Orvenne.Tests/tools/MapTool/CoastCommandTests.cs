extern alias builder;
using builder::Orvenne.ContentBuilder.Maps.Tiled;
using Orvenne.MapTool;
using Orvenne.MapTool.Sources;
using Orvenne.Tests.Tools.ContentBuilder.Maps;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class CoastCommandTests : IDisposable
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

    // A world set in small: the sea, grass, a peak (a wall) and its coast forms 40 + mask, woods without any.
    private const int Sea = 1, Grass = 2, Peak = 30, Woods = 31, PeakCoast = 40;

    private string World()
    {
        var parts = new List<(int, int, string?)> { (0, 3, "sea.still"), (Sea, 3, "sea"), (Grass, 0, "grass"), (Peak, 20, "peak"), (Woods, 0, "woods.15") };
        for (int m = 0; m < 15; m++) parts.Add((PeakCoast + m, 20, $"peak.coast.{m}"));
        _f.NamedTileset(1, "w0", false, [.. parts]);
        _f.Tileset(1, "w0", true);
        _f.CommonTilesets();
        // Sea along the top; peaks under it (their top corners are sea), woods beside the sea, and a
        // coast form left where no sea is near.
        string[] rows = ["~~~~~~", "^^w^^.", ".....c"];
        uint Gid(char c) => c switch
        {
            '~' => Sea + 1u, '^' => Peak + 1u, 'w' => Woods + 1u, 'c' => PeakCoast + 3 + 1u, _ => Grass + 1u,
        };
        return _f.Map(1, "w0_map", "w0", 6, 3, "0", TileLayer("base", rows, Gid));
    }

    private static int[] BaseParts(string path)
    {
        var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        var layer = doc.RootElement.GetProperty("layers").EnumerateArray().First(l => l.GetProperty("name").GetString() == "base");
        return [.. layer.GetProperty("data").EnumerateArray().Select(v => v.GetInt32() - 1)];
    }

    [Fact]
    public void Relief_by_the_sea_takes_its_coast_form_and_a_form_without_coast_goes_plain()
    {
        string path = World();
        string before = File.ReadAllText(path);

        var (check, checkOut, _) = Run("coast", "--source", _f.Content, "--check");
        Assert.Equal(1, check);
        Assert.Contains("cell (0, 1): peak should be peak.coast.12", checkOut);
        Assert.Equal(before, File.ReadAllText(path));

        var (code, text, err) = Run("coast", "--source", _f.Content);
        // The woods have no coast form: said, left as they are, and the run fails.
        Assert.Equal(1, code);
        Assert.Contains("cell (2, 1): woods.15 touches the sea (land mask 12) and has no coast form", err);
        Assert.Contains("5 relief cells moved", text);
        int[] p = BaseParts(path);
        // Row 1: both top corners sea (mask 12); beside the woods and the grass the same, as only the sea counts.
        Assert.Equal([PeakCoast + 12, PeakCoast + 12, Woods, PeakCoast + 12, PeakCoast + 12, Grass], p[6..12]);
        Assert.Equal(Peak, p[17]);
        // Only the numbers of the moved cells changed: the file keeps its layout line for line.
        string[] a = before.Split('\n'), b = File.ReadAllText(path).Split('\n');
        Assert.Equal(a.Length, b.Length);
        Assert.Equal(5, a.Zip(b).Count(l => l.First != l.Second));

        var (again, _, _) = Run("coast", "--source", _f.Content, "--check");
        Assert.Equal(1, again); // the woods still touch the sea; nothing else would move
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_shipped_world_maps_show_no_relief_by_the_sea_without_its_coast(int game)
    {
        string source = MapToolPaths.SourceDir(null)!;
        string map = MapToolPaths.MapFile(source, game, "w0_map");
        string set = MapToolPaths.TilesetFile(source, game, "w0", upper: false);
        TiledTileset tiles = TiledReader.ReadTileset(set, Path.GetFileName(set));
        var coast = CoastRelief.Of(tiles);
        int[] p = BaseParts(map);
        var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(map));
        int w = doc.RootElement.GetProperty("width").GetInt32(), h = doc.RootElement.GetProperty("height").GetInt32();

        var misfits = coast.Misfits(p, w, h);
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Take(20)));

        // Every coast form blocks or lets walkers by as its plain part does, so moving a cell to it keeps the walk.
        var names = tiles.Tiles.Values.Where(t => t.Properties.String("name") != null)
            .ToDictionary(t => t.Properties.String("name")!, t => t.Properties.Int("kind", 0, 33));
        var forms = names.Keys.Where(n => n.Contains(".coast.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(forms);
        foreach (string n in forms)
            Assert.True(names[n[..n.LastIndexOf(".coast.", StringComparison.Ordinal)]] == names[n], n);
    }
}
