using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Makes or brings up to date the two tile sets of an image set from the field art's catalogue (part
/// names, kinds, animations), keeping the kinds already set in them, then the editor's pictures.
/// </summary>
public sealed class TilesetsCommand : IMapToolCommand
{
    public string Name => "tilesets";
    public string Usage => "--game 1|2 --set S [--sheets PREFIX] [--source DIR] [--content DIR]: make or update an image set's tile sets from the art";

    private static readonly string[] Options = ["game", "set", "sheets", "source", "content"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        int? game = a?.Int("game", 1, 2, null, out msg);
        string? set = a?.Text("set");
        if (game == null || string.IsNullOrEmpty(set))
        {
            return MapToolPaths.BadArguments(error, game == null ? msg : "--set is needed (an image-set prefix such as m0)", Name, Usage);
        }
        string? source = MapToolPaths.SourceDirOrSay(a!, error);
        if (source == null || a == null) return 1;
        string? content = MapToolPaths.ContentDirOrSay(a, error);
        if (content == null) return 1;
        var ws = new MapWorkspace(source, content, output);
        // A set is one of the game's image sets, or art the built content has a catalogue of: anything else
        // would only write tile sets of a set that does not exist.
        string sheets = a.Text("sheets") ?? set;
        if (!MapToolPaths.SheetsKnownOrSay(game.Value, set, sheets, ws.Content, error, Name)) return 2;
        ws.SheetTilesets(game.Value, set, sheets, update: true);
        ws.CommonTilesets();
        output.WriteLine($"{ws.EditorPictures()} editor pictures written");
        return 0;
    }
}
