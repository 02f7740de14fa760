using Orvenne.Engine;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Loads a built map through the game's loader and prints its attribute and height maps (one
/// character per cell, legend first), its warps and scroll stops. A map the loader cannot read
/// (or that made it log) prints the log and exits 1.
/// </summary>
public sealed class DumpCommand : IMapToolCommand
{
    public string Name => "dump";
    public string Usage => "--game 1|2 --map M [--place P] [--content DIR]: a built map's attributes, heights, warps and scroll stops";

    private static readonly string[] Options = ["game", "map", "place", "content"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        int? game = a?.Int("game", 1, 2, null, out msg);
        int? map = game == null ? null : a!.Int("map", 0, 54, null, out msg);
        int? place = map == null ? null : a!.Int("place", 0, 15, 0, out msg);
        if (game == null || map == null || place == null)
        {
            error.WriteLine(msg);
            error.WriteLine($"usage: {Name} {Usage}");
            return 2;
        }
        string? content = MapToolPaths.ContentDirOrSay(a!, error);
        if (content == null) return 1;

        gameSystem core;
        using (EngineLog.Capture()) core = MapToolGame.Open(game.Value, content);
        gameSystem.GameLib app = core.gameLibWork;
        IReadOnlyList<string> log;
        using (var capture = EngineLog.Capture())
        {
            core.map_data_load(app, map.Value, place.Value, images: false);
            log = capture.Lines;
        }
        if (app.map_size_x <= 0 || app.map_size_y <= 0 || log.Count > 0)
        {
            error.WriteLine($"game {game} map {map} place {place}: the loader could not read the map cleanly");
            foreach (string line in log) error.WriteLine(line);
            return 1;
        }
        output.Write(MapDump.Text(core, app));
        return 0;
    }
}
