/*
 * Runs the map tool in process against a small built content folder that a test fills by hand, and
 * checks the printed text and the exit code. A test writes raw map files with Put, calls Run,
 * which adds the folder as --content, and reads the lines back. The exit code keeps two cases
 * apart: 1 when a map's files are missing or damaged, 2 when the arguments are wrong. xUnit makes
 * a new instance for each test case, so the constructor and Dispose give each its own folder.
 */
using Orvenne.MapTool;
using Orvenne.Tests.App;
using Orvenne.Tests.Field.MapData;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class DumpCommandTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-maptool-" + Guid.NewGuid().ToString("N"));

    public DumpCommandTests() => Directory.CreateDirectory(Path.Combine(_dir, "builtin"));

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Names go in without an extension and the bytes are written as given, so a test can hand over
    /// a file cut short.
    /// </summary>
    private void Put(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(_dir, "builtin", name), bytes);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = MapToolMain.Run([.. args, "--content", _dir], o, e);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void A_built_map_prints_its_legend_cells_heights_warps_and_stops()
    {
        // The layer below holds indexes into this list: 0 gives kind 0, 1 gives kind 1 (the wall,
        // printed as #) and 2 gives kind 23 (printed as H).
        Put("m0_map_cel_mp", MapBytes.Attributes(0, 1, 23));
        Put("m0_map00_mp", MapBytes.Layer16(4, 2, (x, y) => x == 0 ? 1 : x == 3 && y == 1 ? 2 : 0));
        Put("m0_map00_3_mp", MapBytes.Layer8(4, 2, (x, _) => x == 3 ? 255 : x));
        Put("m0_map00_wp_mp", MapBytes.Counted(MapBytes.Warp(3, 1, 3, 1, 1, 0, 1, 1, 3, 1)));
        // Stops are given in cells and printed in pixels, 60 to a cell: 4 x 60 = 240 and 2 x 60 =
        // 120.
        Put("m0_map00_st_mp", MapBytes.Stops((0, 0, 4, 2)));
        // Four zero bytes are a header of 0 x 0 cells: the layer is there but empty, so the loader
        // has nothing to say and err stays blank.
        foreach (string layer in (string[])["m0_map00_1_mp", "m0_map00_2_mp", "m0_map00_4_mp"]) Put(layer, [0, 0, 0, 0]);
        Put("m0_map00_MLC_mp", [0]);
        var (code, text, err) = Run("dump", "--game", "1", "--map", "1");
        Assert.True(code == 0, err);
        Assert.Equal("", err);
        string[] lines = text.Split('\n', StringSplitOptions.TrimEntries);
        Assert.StartsWith("map 1 place 0: 4 x 2 cells, image set 1, plain, encounter map none", lines[0]);
        Assert.Contains("# wall (kind 1)", lines);
        Assert.Equal(["#...", "#..H"], lines.SkipWhile(l => l != "attributes:").Skip(1).Take(2));
        Assert.Equal(["E12F", "E12F"], lines.SkipWhile(l => l != "heights (0-F):").Skip(1).Take(2));
        Assert.Contains("0: cell (3, 1) facing 3, trigger 1 x 1, level 0, to cell (1, 1) of 3 x 1", lines);
        Assert.Contains("0: left 0, top 0, right 240, bottom 120 (pixels)", lines);
    }

    [Fact]
    public void A_missing_or_damaged_map_prints_the_loader_log_and_exits_1()
    {
        var (code, _, err) = Run("dump", "--game", "1", "--map", "1");
        Assert.Equal(1, code);
        Assert.Contains("m0_map00_mp: not read", err);

        Put("m0_map_cel_mp", MapBytes.Attributes(0));
        // A whole file has a 4-byte header and 4 x 2 cells of 2 bytes, 20 bytes in all; the slice
        // leaves 10.
        Put("m0_map00_mp", MapBytes.Layer16(4, 2, (_, _) => 0)[..10]);
        (code, _, err) = Run("dump", "--game", "1", "--map", "1");
        Assert.Equal(1, code);
        Assert.Contains("map file m0_map00_mp: 4 x 2 cells need 20 bytes, the file has 10", err);
        Assert.DoesNotContain("map file map file", err);

        // The second game reads its own variant of a file first: the line names the file it read.
        Put("og2_m0_map00_cnv_mp", MapBytes.Layer16(4, 2, (_, _) => 0)[..12]);
        (code, _, err) = Run("dump", "--game", "2", "--map", "1");
        // The first game's file of 10 bytes is still in the folder, so the 12 in the message shows
        // that the variant was read.
        Assert.Equal(1, code);
        Assert.Contains("map file og2_m0_map00_cnv_mp: 4 x 2 cells need 20 bytes, the file has 12", err);
        Assert.Contains("map file og2_m0_map00_st_mp (or m0_map00_st_mp) (type 3, row 1): not read", err);
    }

    [Theory]
    [InlineData("attributes", "map file m0_map_cel_mp: missing or empty; no cell of the map can be walked")]
    [InlineData("warp", "warp 0 from cell (3, 1) to cell (61918, 65535) lies outside the 4 x 2 map; left out")]
    [InlineData("warp off", "warp 0 from cell (3, 1) to cell (4, 1) lies outside the 4 x 2 map; left out")]
    [InlineData("trigger off", "warp 0 from cell (3, 2) to cell (1, 1) lies outside the 4 x 2 map; left out")]
    public void A_map_the_player_could_not_walk_or_leave_is_refused_with_one_line(string damage, string line)
    {
        Put("m0_map_cel_mp", damage == "attributes" ? [] : MapBytes.Attributes(0, 1, 23));
        Put("m0_map00_mp", MapBytes.Layer16(4, 2, (_, _) => 0));
        // Columns run 0-3 and rows 0-1, so x = 4 and y = 2 are the first values outside. The
        // "attributes" case takes a count of zero warps, which leaves the empty attribute file as
        // its one damage.
        Put("m0_map00_wp_mp", damage switch
        {
            "warp" => MapBytes.Counted(MapBytes.Warp(3, 1, 3, 1, 1, 0, 61918, 65535, 1, 1)),
            "warp off" => MapBytes.Counted(MapBytes.Warp(3, 1, 3, 1, 1, 0, 4, 1, 1, 1)),
            "trigger off" => MapBytes.Counted(MapBytes.Warp(3, 2, 3, 1, 1, 0, 1, 1, 1, 1)),
            _ => [0],
        });
        foreach (string layer in (string[])["m0_map00_1_mp", "m0_map00_2_mp", "m0_map00_3_mp", "m0_map00_4_mp"]) Put(layer, [0, 0, 0, 0]);
        Put("m0_map00_st_mp", [0]);
        Put("m0_map00_MLC_mp", [0]);
        var (code, _, err) = Run("dump", "--game", "1", "--map", "1");
        Assert.Equal(1, code);
        Assert.Contains(line, err);
    }

    [Theory]
    [InlineData("dump", "--game", "3", "--map", "1")]
    [InlineData("dump", "--map", "1")]
    [InlineData("dump", "--game", "1", "--map", "x")]
    [InlineData("dump", "--game", "1", "--map", "1", "--bogus", "2")]
    [InlineData("nothing")]
    [InlineData("sim", "--game", "1", "--map", "1", "--at", "99999,99999", "--keys", "0:Right", "--frames", "5")]
    public void Bad_arguments_say_why_and_exit_2(params string[] args)
    {
        // No map file exists here, yet the code is 2 and not 1: the arguments are refused before a
        // missing map is reported.
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.NotEqual("", err);
    }
}
