using System.Text.RegularExpressions;
using System.Xml.Linq;
using Orvenne.Tests.Data;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Docs;

/// <summary>
/// The rooms of docs/layout.md ("Rooms and doors"): every name the compiler resolves in the game is held to the
/// table's rows, so a data table that reaches for a screen, or live code that calls past the older menus' door,
/// fails with the file, the line and the name.
/// </summary>
public partial class RoomTests
{
    /// <summary>One row: files under <see cref="From"/> (null: every room) name nothing under a path of <see cref="CallsNo"/> but those under <see cref="But"/>.</summary>
    public sealed record Rule(string? From, string[] CallsNo, string[] But)
    {
        public bool Breaks(SourceReference r)
        {
            if (From != null && !r.FromFile.StartsWith(From, StringComparison.Ordinal)) return false;
            foreach (string target in CallsNo)
            {
                // "every room" speaks of the others: a room may name its own files.
                if (From == null && r.FromFile.StartsWith(target, StringComparison.Ordinal)) continue;
                if (r.ToFile.StartsWith(target, StringComparison.Ordinal) && !But.Any(b => r.ToFile.StartsWith(b, StringComparison.Ordinal)))
                    return true;
            }
            return false;
        }

        public override string ToString() => (From ?? "every room") + " calls no " + string.Join(", ", CallsNo)
            + (But.Length > 0 ? " but through " + string.Join(", ", But) : "");
    }

    /// <summary>The rows of the table under the heading "Rooms and doors".</summary>
    public static List<Rule> Rules(string layout)
    {
        var rules = new List<Rule>();
        bool inSection = false;
        foreach (string line in layout.Split('\n'))
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) inSection = line.StartsWith("## Rooms and doors", StringComparison.Ordinal);
            if (!inSection || !line.StartsWith('|')) continue;
            string[] cells = line.Split('|');
            if (cells.Length < 5) continue;
            string[] from = Paths(cells[1]), callsNo = Paths(cells[2]), but = Paths(cells[3]);
            if (callsNo.Length == 0) continue;
            if (from.Length == 0 && cells[1].Trim() != "every room") continue;
            rules.Add(new Rule(from.Length > 0 ? from[0] : null, callsNo, but));
        }
        return rules;
    }

    private static string[] Paths(string cell) => Backticked().Matches(cell).Select(m => m.Groups[1].Value).ToArray();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();

    public static TheoryData<string> RuleNames()
    {
        var data = new TheoryData<string>();
        foreach (var rule in Rules(File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "docs", "layout.md")))) data.Add(rule.ToString());
        return data;
    }

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void The_game_keeps_each_row_of_the_rooms_table(string name)
    {
        var rule = Rules(File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "docs", "layout.md"))).Single(r => r.ToString() == name);
        var broken = SourceGraph.Game.Where(rule.Breaks).ToList();
        Assert.True(broken.Count == 0, $"{broken.Count} names break \"{name}\":\n"
            + string.Join("\n", broken.Take(25).Select(r => $"  {r.FromFile}:{r.Line} names {r.Name} of {r.ToFile}")));
    }

    [Fact]
    public void The_table_has_its_rows_and_the_older_menus_have_one_door()
    {
        var rules = Rules(File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "docs", "layout.md")));
        Assert.Contains(rules, r => r.From == "text/" && r.CallsNo.Contains("ui/"));
        var door = Assert.Single(rules, r => r.From == null);
        Assert.Equal(["legacy/gameSystem.OlderMenusDoor.cs"], door.But);
        Assert.True(File.Exists(Path.Combine(MasterText.RepoRoot(), "src", "Orvenne", door.But[0])));
        // The check sees what the compiler sees: the game binds without an error.
        Assert.Empty(SourceGraph.GameErrors);
        Assert.Contains(SourceGraph.Game, r => r.FromFile == "field/frame/gameSystem.FieldStep.cs" && r.ToFile == door.But[0]);
    }

    [Fact]
    public void The_battle_is_an_assembly_that_sees_only_the_engine_and_the_shared_state()
    {
        string root = MasterText.RepoRoot();
        var project = XDocument.Load(Path.Combine(root, "src", "Orvenne.Battle", "Orvenne.Battle.csproj"));
        var references = project.Descendants("ProjectReference")
            .Select(r => Path.GetFileName(r.Attribute("Include")!.Value.Replace('\\', '/'))).Order(StringComparer.Ordinal);
        Assert.Equal(["Orvenne.Engine.csproj", "Orvenne.Shared.csproj"], references);
        string gameFolder = Path.Combine(root, "src", "Orvenne", "battle");
        Assert.False(Directory.Exists(gameFolder) && Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories).Any());
        // The game's names of the battle count as battle/, so the rows that keep a room from the battle still see them.
        Assert.Contains(SourceGraph.Game, r => r.FromFile == "app/core/gameSystem.cs" && r.ToFile == "battle/BattleSystem");
    }

    [Fact]
    public void A_call_past_the_door_is_found_and_one_through_it_is_not()
    {
        // A live file that calls an inner older member beside the door's entry, and a data table that names a screen's type.
        var refs = SourceGraph.Build(
        [
            ("legacy/gameSystem.OlderMenusDoor.cs", "namespace Orvenne; public partial class gameSystem { public void Entry() => Inner(); }"),
            ("legacy/menus/gameSystem.Inner.cs", "namespace Orvenne; public partial class gameSystem { public void Inner() { } }"),
            ("field/gameSystem.Step.cs", "namespace Orvenne; public partial class gameSystem { public void Step() { Entry(); Inner(); } }"),
            ("ui/screens/Screen.cs", "namespace Orvenne; public sealed class Screen { }"),
            ("data/Table.cs", "namespace Orvenne; public static class Table { public static object Make() => new Screen(); }"),
        ]);
        var door = new Rule(null, ["legacy/"], ["legacy/gameSystem.OlderMenusDoor.cs"]);
        var broken = Assert.Single(refs, door.Breaks);
        Assert.Equal(("field/gameSystem.Step.cs", "Inner"), (broken.FromFile, broken.Name));
        var data = new Rule("data/", ["ui/"], []);
        Assert.Equal("Screen", Assert.Single(refs, data.Breaks).Name);
    }
}
