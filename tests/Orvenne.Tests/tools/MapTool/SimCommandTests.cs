/*
 * Checks the map tool's sim command, which walks a player over a map frame by frame from scripted
 * keys and taps and prints the state as text. The map comes either from raw built files written
 * with Put and read through --content, or from a small text layout in which @ is the player, # a
 * wall and B a block. Positions are in pixels, 60 to a cell, and the expected numbers follow from
 * a walk of 6 pixels a frame. Bad options end with code 2, a layout that cannot be read with code
 * 1.
 */
using Orvenne.MapTool;
using Orvenne.Tests.App;
using Orvenne.Tests.Field.MapData;

namespace Orvenne.Tests.Tools.MapTool;

[Collection(CoreStateCollection.Name)]
public sealed class SimCommandTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-mapsim-" + Guid.NewGuid().ToString("N"));

    public SimCommandTests() => Directory.CreateDirectory(Path.Combine(_dir, "builtin"));

    public void Dispose() => Directory.Delete(_dir, true);

    private void Put(string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(_dir, "builtin", name), bytes);

    /// <summary>
    /// Blank lines are dropped, so an index counts printed lines: with --every 10, lines[0] is
    /// frame 10 and lines[3] is frame 40. The folder is not added here, as the layout tests need no
    /// built content.
    /// </summary>
    private static (int Code, string[] Out, string Err) Run(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = MapToolMain.Run(args, o, e);
        return (code, o.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), e.ToString());
    }

    [Fact]
    public void A_built_map_is_walked_until_the_wall()
    {
        Put("m0_map_cel_mp", MapBytes.Attributes(0, 1));
        Put("m0_map00_mp", MapBytes.Layer16(6, 3, (x, _) => x == 4 ? 1 : 0));
        Put("m0_map00_3_mp", MapBytes.Layer8(6, 3, (_, _) => 0));
        foreach (string layer in (string[])["m0_map00_1_mp", "m0_map00_2_mp", "m0_map00_4_mp"]) Put(layer, [0, 0, 0, 0]);
        Put("m0_map00_wp_mp", [0]);
        Put("m0_map00_st_mp", [0]);
        Put("m0_map00_MLC_mp", [0]);
        // Right is pressed at frame 0 and let go at frame 30. From cell (1, 1), x = 60, ten frames
        // give 60 + 10 x 6 = 120 and twenty give 180. There the player's 60 pixels touch the wall
        // at 240, so x no longer changes.
        var (code, lines, err) = Run("sim", "--game", "1", "--map", "1", "--at", "1,1", "--keys", "0:Right,30:-Right", "--frames", "40", "--every", "10", "--content", _dir);
        Assert.True(code == 0, err);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("10 x=120 y=60", lines[0]);
        Assert.StartsWith("20 x=180 y=60", lines[1]);   // the wall's cell begins at 240
        Assert.StartsWith("40 x=180 y=60", lines[3]);
    }

    [Fact]
    public void A_player_started_in_a_second_room_walks_there_and_stays_inside_it()
    {
        // Two scroll-stop rooms side by side on open floor: cells 0-5 and 6-11.
        Put("m0_map_cel_mp", MapBytes.Attributes(0, 1));
        Put("m0_map00_mp", MapBytes.Layer16(12, 3, (_, _) => 0));
        Put("m0_map00_3_mp", MapBytes.Layer8(12, 3, (_, _) => 0));
        foreach (string layer in (string[])["m0_map00_1_mp", "m0_map00_2_mp", "m0_map00_4_mp"]) Put(layer, [0, 0, 0, 0]);
        Put("m0_map00_wp_mp", [0]);
        // Left, top, right and bottom are in cells, with right and bottom just past the room: the
        // second room spans 360 to 720 pixels.
        Put("m0_map00_st_mp", MapBytes.Stops((0, 0, 6, 3), (6, 0, 12, 3)));
        Put("m0_map00_MLC_mp", [0]);
        // The start is x = 8 x 60 = 480. Left reaches 360 at frame 20 and is held there until 60;
        // Right from frame 70 gives 360 + 50 x 6 = 660 at frame 120, one cell short of 720.
        var (code, lines, err) = Run("sim", "--game", "1", "--map", "1", "--at", "8,1", "--keys", "0:Left,60:-Left,70:Right", "--frames", "120", "--every", "10", "--content", _dir);
        Assert.True(code == 0, err);
        Assert.StartsWith("10 x=420 y=60", lines[0]);
        Assert.StartsWith("60 x=360 y=60", lines[5]);   // the room's left edge
        Assert.StartsWith("120 x=660 y=60", lines[^1]);  // and its right one
    }

    [Fact]
    public void A_layout_file_shows_a_push_and_its_sound()
    {
        string layout = Path.Combine(_dir, "push.txt");
        File.WriteAllText(layout, ".....\n.@B..\n.....\n");
        var (code, lines, err) = Run("sim", "--layout", layout, "--keys", "0:Right,10:-Right", "--frames", "12", "--every", "100");
        Assert.True(code == 0, err);
        // Frame 1 is printed although --every is 100, as it carries the sound. Player and block
        // have each moved 6 pixels, from 60 to 66 and from 120 to 126.
        Assert.Equal(["1 x=66 y=60 fx=66 fy=60 end=120,60 facing=0 sound=24 block2=126,60"], lines);
    }

    [Fact]
    public void A_tap_walks_round_a_wall_to_the_cell_and_up_to_a_tapped_person()
    {
        string layout = Path.Combine(_dir, "tap.txt");
        File.WriteAllText(layout, "..........\n.@..#.....\n....#.....\n....#.....\n..........\n");
        // A tap is FRAME:X/Y in cells, here (6, 1), or 360,60 in pixels. The wall fills column 4
        // in rows 1 to 3, so the way round leads through row 0 (y=0) or row 4 (y=240).
        var (code, lines, err) = Run("sim", "--layout", layout, "--keys", "", "--taps", "10:6/1", "--frames", "200", "--every", "1");
        Assert.True(code == 0, err);
        Assert.StartsWith("200 x=360 y=60 ", lines[^1]);
        Assert.Contains(lines, l => l.Contains(" y=0 ") || l.Contains(" y=240 "));   // the way round the wall
        Assert.DoesNotContain("target", lines[^1]);

        (code, lines, err) = Run("sim", "--layout", layout, "--keys", "", "--person", "8,3", "--taps", "10:8/3", "--frames", "200", "--every", "1");
        Assert.True(code == 0, err);
        Assert.Contains(lines, l => l.Contains("talk=2"));
        Assert.StartsWith("200 x=480 y=240 ", lines[^1]);   // below the person, turned up toward it by the straight walk
        Assert.EndsWith("facing=1", lines[^1]);

        (code, lines, err) = Run("sim", "--layout", layout, "--keys", "30:Down,31:-Down", "--taps", "10:6/1", "--frames", "80", "--every", "1");
        Assert.True(code == 0, err);
        // With a line for each frame, index 25 is frame 26, after the tap at 10 and before the key
        // at 30. One frame of Down is enough to drop the target, and it does not come back.
        Assert.Contains("target=", lines[25]);
        Assert.DoesNotContain("target=", lines[^1]);   // the held key took over
    }

    [Theory]
    [InlineData("--keys", "0:Jump", "\"Jump\" is not Up, Down, Left or Right")]
    [InlineData("--keys", "x:Up", "\"x:Up\" is not FRAME:KEY")]
    [InlineData("--fast", "2", "--fast takes a number from 0 to 1")]
    public void Bad_options_exit_2_with_the_reason(string option, string value, string message)
    {
        string[] args = ["sim", "--layout", "none.txt", "--frames", "5", "--keys", "0:Up"];
        // An option already in the list has its value replaced, so it is not given twice; --fast
        // is not there and is appended.
        int at = Array.IndexOf(args, option);
        if (at >= 0) args[at + 1] = value;
        else args = [.. args, option, value];
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Theory]
    [InlineData("--person", "5,0", "--person 5,0 lies outside the map (3 x 2 cells)")]
    [InlineData("--taps", "3:1/2", "touches cell 1,2, outside the map (3 x 2 cells)")]
    public void A_person_or_a_tap_off_the_map_exits_2_with_the_reason(string option, string value, string message)
    {
        string layout = Path.Combine(_dir, "small.txt");
        // Three columns and two rows: x = 5 is outside for the person, and y = 2 is the first row
        // outside for the tap.
        File.WriteAllText(layout, "..@\n...\n");
        var (code, _, err) = Run("sim", "--layout", layout, "--keys", "0:Up", "--frames", "5", option, value);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
    }

    [Fact]
    public void A_bad_layout_exits_1()
    {
        string layout = Path.Combine(_dir, "bad.txt");
        File.WriteAllText(layout, "..@\n.X.\n");
        var (code, _, err) = Run("sim", "--layout", layout, "--keys", "0:Up", "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("layout cell (1, 1): unknown 'X'", err);
    }
}
