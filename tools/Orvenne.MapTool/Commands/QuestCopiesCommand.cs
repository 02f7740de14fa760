using Orvenne.MapTool.Sources;
using Orvenne.QUESTDATA;
using Orvenne.Text;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Writes the quest-text copies of text banks 3 and 4 (each filling's tables of the other language,
/// and the second game's guide lines) from the hand-written quest fragments, or checks that the written
/// copies still agree with them.
/// </summary>
public sealed class QuestCopiesCommand : IMapToolCommand
{
    public string Name => "quest-copies";
    public string Usage => "[--source DIR] [--check]: write (or check) builtin/text/TEXT3_*.quest-copies.txt and TEXT4_*.quest-copies.txt from the hand-written TEXT3_* and TEXT4_*.quests.txt";

    private static readonly string[] Options = ["source", "check"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "check");
        if (a == null) return MapToolPaths.BadArguments(error, msg, Name, Usage);
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        string dir = Path.Combine(source, "builtin", "text");
        var ja = Entries(Path.Combine(dir, "TEXT3_ja.quests.txt"), error);
        var en = Entries(Path.Combine(dir, "TEXT3_en.quests.txt"), error);
        var ja4 = Entries(Path.Combine(dir, "TEXT4_ja.quests.txt"), error, Path.Combine(dir, "TEXT4_ja.missions.txt"));
        var en4 = Entries(Path.Combine(dir, "TEXT4_en.quests.txt"), error, Path.Combine(dir, "TEXT4_en.missions.txt"));
        if (ja == null || en == null || ja4 == null || en4 == null) return 1;
        var files = QuestTextCopies.Fragments(ja, en).Concat(QuestTextCopies.SecondFragments(ja4, en4))
            .Select(f => (Path.Combine(dir, f.File), QuestTextCopies.FragmentText(f.File, f.Entries)));
        return GeneratedTextFiles.WriteOrCheck(files, a.Text("check") != null, "differs from the quest fragments it is copied from (run quest-copies)", output, error);
    }

    // The numbered entries of the given fragments; a missing file or a faulty line is reported and stops the command.
    private static Dictionary<int, string>? Entries(string file, TextWriter error, params string[] more)
    {
        var lines = new List<TextFillingLine>();
        var errors = new List<TextFillingError>();
        foreach (string f in more.Prepend(file))
        {
            if (!File.Exists(f))
            {
                error.WriteLine($"{f}: not found");
                return null;
            }
            TextFillingFile.Parse(Path.GetFileName(f), File.ReadAllBytes(f), lines, errors);
            foreach (TextFillingError e in errors) error.WriteLine($"{f}:{e.Line}: {e.Message}");
            if (errors.Count > 0) return null;
        }
        return lines.Where(l => int.TryParse(l.Key, out _)).ToDictionary(l => int.Parse(l.Key), l => l.Text);
    }
}
