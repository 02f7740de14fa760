using System.Text;
using Orvenne.GDATA;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Writes the first entries of text banks 3 and 4, both fillings, from the map resource tables of
/// the two games (the fillings repeat the tables there), or checks that the written files still agree.
/// </summary>
public sealed class TextMirrorsCommand : IMapToolCommand
{
    public string Name => "text-mirrors";
    public string Usage => "[--source DIR] [--check]: write (or check) builtin/text/TEXT3_*.mirror.txt and TEXT4_*.mirror.txt of the content source from the map resource tables";

    private static readonly string[] Options = ["source", "check"];

    private static readonly (string Bank, string Game, Func<string[]> Entries)[] Banks =
    [
        ("3", "first", WorldTextMirror.First),
        ("4", "second", WorldTextMirror.Second),
    ];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "check");
        if (a == null) return MapToolPaths.BadArguments(error, msg, Name, Usage);
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        string dir = Path.Combine(source, "builtin", "text");
        if (!Directory.Exists(dir))
        {
            error.WriteLine($"no text folder at {dir}");
            return 1;
        }
        var files = Banks.SelectMany(b => new[] { "ja", "en" }.Select(lang => (Path.Combine(dir, $"TEXT{b.Bank}_{lang}.mirror.txt"), Filling(b.Bank, b.Game, b.Entries()))));
        return GeneratedTextFiles.WriteOrCheck(files, a.Text("check") != null, "differs from the game's map resource tables (run text-mirrors)", output, error);
    }

    private static string Filling(string bank, string game, string[] entries)
    {
        var b = new StringBuilder();
        b.Append($"# Text bank {bank}, entries 0-{entries.Length - 1}: the {game} game's map resource tables as the bank repeats them\n");
        b.Append("# (part-attribute file, mini map and fifth name of every map row, then every row's map data files).\n");
        b.Append("# Written by `Orvenne.MapTool text-mirrors`; do not edit by hand.\n");
        for (int k = 0; k < entries.Length; k++) b.Append(k).Append('\t').Append(entries[k]).Append('\n');
        return b.ToString();
    }
}
