using Orvenne.Engine.Resources;
using Orvenne.GTEXT2;
using Orvenne.MapTool.Sources;
using Orvenne.Text;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Writes text bank 2's English item, skill, enemy-skill and monster tables (both fillings) from text
/// bank 1's names and lines, or checks that the written fragments still agree with them.
/// </summary>
public sealed class Bank2CopiesCommand : IMapToolCommand
{
    public string Name => "bank2-copies";
    public string Usage => "[--source DIR] [--check]: write (or check) builtin/text/TEXT2_*.names.txt from text bank 1's fillings";

    private static readonly string[] Options = ["source", "check"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "check");
        if (a == null) return MapToolPaths.BadArguments(error, msg, Name, Usage);
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        var store = new ResourceStore(source);
        TextEntries? ja = Bank1(store, "ja", error), en = Bank1(store, "en", error);
        if (ja == null || en == null) return 1;
        string dir = Path.Combine(source, "builtin", "text");
        var files = Bank2Copies.Fragments(ja, en).Select(f => (Path.Combine(dir, f.File), Bank2Copies.FragmentText(f.File, f.Entries)));
        return GeneratedTextFiles.WriteOrCheck(files, a.Text("check") != null, "differs from text bank 1's names and lines (run bank2-copies)", output, error);
    }

    // Text bank 1 as one filling leaves it; a faulty filling is reported and stops the command.
    private static TextEntries? Bank1(ResourceStore store, string lang, TextWriter error)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(store, "1", lang, errors);
        var bank = new TextEntries(GTEXT1.TEXT1.no.Count, [.. GTEXT1.TEXT1.no.NamedEntries]);
        TextBankFilling.Apply(bank, lines, errors);
        foreach (TextFillingError e in errors) error.WriteLine($"{e.File}:{e.Line}: {e.Message}");
        return errors.Count == 0 ? bank : null;
    }
}
