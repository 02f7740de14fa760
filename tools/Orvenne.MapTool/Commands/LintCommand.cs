/*
 * Settles the source and content folders, hands both to MapLint and turns its fault list into
 * printed lines and an exit code. The faults go to the normal output; the error stream is for bad
 * arguments and missing folders.
 */
using Orvenne.MapTool.Lint;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>Runs the map lint over every map source and the built content; exit 1 with one line per fault.</summary>
public sealed class LintCommand : IMapToolCommand
{
    public string Name => "lint";
    public string Usage => "[--source DIR] [--content DIR]: check every map source against the game's tables and the built maps";

    private static readonly string[] Options = ["source", "content"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        if (a == null)
        {
            return MapToolPaths.BadArguments(error, msg, Name, Usage);
        }
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        // Looked up only once the source folder is known, so a run lacking both reports just the
        // first.
        string? content = source == null ? null : MapToolPaths.ContentDirOrSay(a, error);
        if (source == null || content == null) return 1;
        var lint = new MapLint(source, content);
        IReadOnlyList<string> faults = lint.Run();
        foreach (string f in faults) output.WriteLine(f);
        // MapsChecked is read after Run has finished.
        output.WriteLine($"map lint: {lint.MapsChecked} map sources, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
