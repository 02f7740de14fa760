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
        string? source = MapToolPaths.SourceDir(a.Text("source"));
        string content = a.Text("content") ?? MapToolGame.DefaultContentDir;
        if (source == null || !Directory.Exists(content))
        {
            error.WriteLine(source == null ? "no content source folder found (give --source DIR)" : $"no built content at {content}");
            return 1;
        }
        var lint = new MapLint(source, content);
        IReadOnlyList<string> faults = lint.Run();
        foreach (string f in faults) output.WriteLine(f);
        output.WriteLine($"map lint: {lint.MapsChecked} map sources, {faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }
}
