/*
 * Turns the command line into a source and a content folder, then has MapWorkspace make the
 * pictures. Both folders are settled first, so a missing one ends the run with exit 1 before any
 * picture is made.
 */
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>Writes the pictures the map editor shows for every tile set (content/maps/art, not kept in the repository).</summary>
public sealed class ArtCommand : IMapToolCommand
{
    public string Name => "art";
    public string Usage => "[--source DIR] [--content DIR]: write the editor's pictures of every tile set (run before opening maps in the editor)";

    private static readonly string[] Options = ["source", "content"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        if (a == null)
        {
            return MapToolPaths.BadArguments(error, msg, Name, Usage);
        }
        string? source = MapToolPaths.SourceDirOrSay(a!, error);
        if (source == null) return 1;
        string? content = MapToolPaths.ContentDirOrSay(a, error);
        if (content == null) return 1;
        var ws = new MapWorkspace(source, content, output);
        // EditorPictures does its work while this string is built, so dropping the message would
        // drop the pictures too.
        output.WriteLine($"{ws.EditorPictures()} editor pictures written to {MapToolPaths.ArtDir(source)}");
        return 0;
    }
}
