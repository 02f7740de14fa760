/*
 * Simulates the player's field walk from a key and tap script and prints the frames as text. Run
 * reads the options and the script, builds a FieldSim from a layout file or a built map, then
 * checks the person and the taps against the map's size, which is known only once the map is
 * loaded. It then sets the walking modes, adds the person and steps the simulation. Bad arguments
 * end with 2 and the usage line, an unreadable layout or map with 1.
 */
using Orvenne.Engine;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Walks the player on a built map (or a text layout) with a script of held keys and prints the
/// player's position on every frame (or every Nth).
/// </summary>
public sealed class SimCommand : IMapToolCommand
{
    public string Name => "sim";
    public string Usage => "(--game 1|2 --map M [--place P] --at X,Y [--content DIR] | --layout FILE) --keys \"0:Right,60:-Right\" [--taps \"30:7/2\"] [--person X,Y] [--mode 0|1] --frames N [--fast 0|1] [--every K]: the player's field walk, frame by frame (taps touch a cell for one frame; a person stands on a cell; mode 0 taps walk a route, 1 straight)";

    private static readonly string[] Options = ["game", "map", "place", "at", "content", "layout", "keys", "taps", "person", "mode", "frames", "fast", "every"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        // A chain: each option is read only if the one before it was accepted, so msg keeps the
        // first failure.
        int? frames = a?.Int("frames", 1, 1_000_000, null, out msg);
        int? fast = frames == null ? null : a!.Int("fast", 0, 1, 0, out msg);
        int? every = fast == null ? null : a!.Int("every", 1, 1_000_000, 1, out msg);
        int? mode = every == null ? null : a!.Int("mode", 0, 1, 0, out msg);
        // Null marks a failure: a bad key script leaves both lists null, a bad tap script only
        // taps. An empty script gives an empty list, which is valid.
        List<SimKey>? keys = null;
        List<SimTap>? taps = null;
        if (mode != null)
        {
            try
            {
                keys = FieldSim.ParseKeys(a!.Text("keys") ?? "");
                taps = FieldSim.ParseTaps(a.Text("taps") ?? "");
            }
            catch (FormatException e) { msg = e.Message; }
        }
        (int X, int Y)? person = null;
        // A bad --person also clears taps, so it leaves through the same usage exit with the
        // message Cell set.
        if (taps != null && a!.Has("person") && (person = Cell(a.Text("person"), out msg, "--person")) == null) taps = null;
        if (keys == null || taps == null) return Usage2(error, msg);

        FieldSim sim;
        string? layout = a!.Text("layout");
        // A layout wins over the built-map options: --game, --map, --place, --at and --content are
        // then not read.
        if (layout != null)
        {
            if (Orvenne.Engine.Storage.FileReader.Refusal(layout) is { } why)
            {
                error.WriteLine($"--layout {layout}: {why}");
                return 1;
            }
            try { sim = FieldSim.FromLayout(Orvenne.Engine.Storage.FileReader.ReadAllText(layout)); }
            catch (FormatException e)
            {
                error.WriteLine($"{layout}: {e.Message}");
                return 1;
            }
        }
        else
        {
            int? game = a.Int("game", 1, 2, null, out msg);
            int? map = game == null ? null : a.Int("map", 0, 54, null, out msg);
            int? place = map == null ? null : a.Int("place", 0, 15, 0, out msg);
            (int X, int Y)? at = place == null ? null : Cell(a.Text("at"), out msg);
            if (at == null) return Usage2(error, msg);
            string? content = MapToolPaths.ContentDirOrSay(a, error);
            if (content == null) return 1;
            gameSystem core;
            // Opening the game has a capture of its own, so its log lines are not counted against
            // the map. In the second capture a single line is enough to refuse the map.
            using (EngineLog.Capture()) core = MapToolGame.Open(game!.Value, content);
            using (var capture = EngineLog.Capture())
            {
                sim = FieldSim.FromBuiltMap(core, map!.Value, place!.Value, at.Value.X, at.Value.Y);
                if (sim.App.map_size_x <= 0 || sim.App.map_size_y <= 0 || capture.Lines.Count > 0)
                {
                    error.WriteLine($"game {game} map {map} place {place}: the loader could not read the map cleanly");
                    foreach (string line in capture.Lines) error.WriteLine(line);
                    return 1;
                }
                // Cell has already refused negative numbers, so only the upper edge is left to
                // check.
                if (at.Value.X >= sim.App.map_size_x || at.Value.Y >= sim.App.map_size_y)
                    return Usage2(error, $"--at {at.Value.X},{at.Value.Y} lies outside the map ({sim.App.map_size_x} x {sim.App.map_size_y} cells)");
            }
        }
        // A person or a tap off the map would stand on, or touch, a cell the map does not have.
        int mw = sim.App.map_size_x, mh = sim.App.map_size_y;
        if (person is { } p && (p.X >= mw || p.Y >= mh))
            return Usage2(error, $"--person {p.X},{p.Y} lies outside the map ({mw} x {mh} cells)");
        // Taps come from ParseTaps, which sets no upper limit, so one tap off the map refuses the
        // whole run before any frame is printed.
        foreach (SimTap t in taps)
            if (t.X < 0 || t.Y < 0 || t.X >= mw || t.Y >= mh)
                return Usage2(error, $"--taps: the tap at frame {t.Frame} touches cell {t.X},{t.Y}, outside the map ({mw} x {mh} cells)");
        sim.FastWalk = fast == 1;
        sim.MoveMode = mode!.Value;
        // The person takes the next free character number after the layout's blocks and is not
        // listed in Blocks, so no block position is printed for it.
        if (person is { } at2) sim.AddPerson(at2.X, at2.Y);
        // Run is lazy: each frame is computed as the loop asks for it, so the block positions
        // printed belong to that frame. Printed frames count from 1 but script frames from 0, so a
        // key at 0 first acts in printed frame 1. With --every 10, frames 10, 20 and so on appear,
        // plus any frame that requests a sound.
        foreach (SimFrame f in sim.Run(keys, frames!.Value, taps))
            if (f.Frame % every!.Value == 0 || f.Sound >= 0)
                output.WriteLine(f + string.Concat(sim.Blocks.Select(b => $" block{b}={sim.App.Field.gchr_x[b]},{sim.App.Field.gchr_y[b]}")));
        return 0;
    }

    /// <summary>
    /// Returns the exit code itself, so a caller can report and leave in one statement.
    /// </summary>
    private int Usage2(TextWriter error, string msg)
    {
        error.WriteLine(msg);
        error.WriteLine($"usage: {Name} {Usage}");
        return 2;
    }

    /// <summary>
    /// Missing text becomes one empty piece and fails like a malformed pair, but with its own
    /// message. "12,7" gives (12, 7); "300,0" gives null.
    /// </summary>
    private static (int X, int Y)? Cell(string? text, out string msg, string option = "--at")
    {
        msg = "";
        string[] p = (text ?? "").Split(',');
        // A map has at most 300 cells a side (its pixel positions are 16-bit).
        if (p.Length == 2 && int.TryParse(p[0], out int x) && int.TryParse(p[1], out int y) && x is >= 0 and < 300 && y is >= 0 and < 300) return (x, y);
        msg = text == null ? $"{option} is needed" : $"{option} takes X,Y cells from 0 to 299, not \"{text}\"";
        return null;
    }
}
