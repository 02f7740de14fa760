using Orvenne.MapTool;
using Orvenne.Tests.Tools.ContentBuilder.Maps;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class BanksCommandTests : IDisposable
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

    // A cave set in small: floor, a wall, the plain liquid, stairs, and the pool 40 + mask (pool.15 is floor).
    private const int Floor = 1, Wall = 2, Liquid = 3, Stairs = 4, Pool = 40;

    private string Cave(string[] rows)
    {
        var parts = new List<(int, int, string?)> { (0, 20, "void"), (Floor, 0, "floor"), (Wall, 20, "walltop.15"), (Liquid, 3, "liquid"), (Stairs, 23, "stairs.down") };
        for (int m = 0; m < 16; m++) parts.Add((Pool + m, m == 15 ? 0 : 3, m == 0 ? "pool.liquid" : m == 15 ? "pool.floor" : $"pool.{m}"));
        _f.NamedTileset(1, "d0", false, [.. parts]);
        _f.Tileset(1, "d0", true);
        _f.CommonTilesets();
        uint Gid(char c) => c switch { '~' => Liquid + 1u, '#' => Wall + 1u, 'H' => Stairs + 1u, _ => Floor + 1u };
        return _f.Map(1, "d0_map00", "d0", rows[0].Length, rows.Length, "12", TileLayer("base", rows, Gid));
    }

    private static int[] BaseParts(string path)
    {
        var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(path));
        var layer = doc.RootElement.GetProperty("layers").EnumerateArray().First(l => l.GetProperty("name").GetString() == "base");
        return [.. layer.GetProperty("data").EnumerateArray().Select(v => v.GetInt32() - 1)];
    }

    [Fact]
    public void Water_beside_the_floor_takes_the_pool_part_of_its_floor_corners_and_walls_draw_no_bank()
    {
        // A pool of 3 x 3 in a floor, walled along the top; stairs count as floor.
        string path = Cave(["######", ".~~~..", ".~~~..", ".~~~H.", "......"]);
        string before = File.ReadAllText(path);

        var (check, checkOut, _) = Run("banks", "--source", _f.Content, "--check");
        Assert.Equal(1, check);
        Assert.Contains("cell (1, 1): liquid should be pool.5", checkOut);
        Assert.Equal(before, File.ReadAllText(path));

        var (code, text, err) = Run("banks", "--source", _f.Content);
        Assert.True(code == 0, err);
        Assert.Contains("7 water cells given their banks", text);
        int[] p = BaseParts(path);
        // Under the wall the top corners draw no bank: only the floor at the sides does; the middle
        // cells touch no floor and stay plain.
        Assert.Equal([Floor, Pool + 5, Liquid, Pool + 10, Floor, Floor], p[6..12]);
        Assert.Equal([Floor, Pool + 5, Liquid, Pool + 10, Floor, Floor], p[12..18]);
        // The bottom row: the floor below, and the stairs at the right count as floor.
        Assert.Equal([Floor, Pool + 13, Pool + 12, Pool + 14, Stairs, Floor], p[18..24]);
        // Only the numbers of the moved cells changed: the file keeps its layout line for line.
        string[] a = before.Split('\n'), b = File.ReadAllText(path).Split('\n');
        Assert.Equal(a.Length, b.Length);

        var (again, _, _) = Run("banks", "--source", _f.Content, "--check");
        Assert.Equal(0, again);
    }

    [Fact]
    public void Water_narrower_than_two_cells_is_named_and_left_alone()
    {
        string path = Cave([".....", ".~~~.", "....."]);
        string before = File.ReadAllText(path);
        var (code, _, err) = Run("banks", "--source", _f.Content);
        Assert.Equal(1, code);
        Assert.Contains("cell (2, 1): liquid is water narrower than two cells between floors", err);
        // The ends of the band have floor at every corner too: nothing is drawn.
        Assert.Equal(before, File.ReadAllText(path));
    }
}
