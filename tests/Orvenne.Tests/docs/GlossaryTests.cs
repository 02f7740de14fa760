using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Docs;

/// <summary>
/// docs/glossary.md explains every word that recurs in the game's declared names: a word used in
/// <see cref="Recurs"/> or more declarations of src/Orvenne is either a row of its table (the core's
/// romanised and abbreviated words) or one of its plain words.
/// </summary>
public partial class GlossaryTests
{
    private const int Recurs = 5;

    private static string Glossary => File.ReadAllText(Path.Combine(MasterText.RepoRoot(), "docs", "glossary.md"));

    /// <summary>The words of the glossary's table rows (first cell) and of its plain-word lists.</summary>
    public static HashSet<string> Entries(string glossary)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match m in RowWords().Matches(glossary))
            foreach (string w in m.Groups[1].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                words.Add(w.Trim('`').ToLowerInvariant());
        int plain = glossary.IndexOf("## Plain words", StringComparison.Ordinal);
        if (plain >= 0)
            foreach (Match m in Backticked().Matches(glossary[plain..]))
                words.Add(m.Groups[1].Value.ToLowerInvariant());
        return words;
    }

    [Fact]
    public void Every_word_recurring_in_the_games_declarations_has_an_entry()
    {
        // The battle's own assembly and the shared work state's are parts of the game.
        var counts = DeclaredWords.Count(Path.Combine(MasterText.RepoRoot(), "src", "Orvenne"));
        foreach (string part in new[] { "Orvenne.Battle", "Orvenne.Shared" })
            foreach (var (word, n) in DeclaredWords.Count(Path.Combine(MasterText.RepoRoot(), "src", part)))
                counts[word] = counts.GetValueOrDefault(word) + n;
        var entries = Entries(Glossary);
        var missing = counts.Where(c => c.Value >= Recurs && !entries.Contains(c.Key))
            .OrderByDescending(c => c.Value).ThenBy(c => c.Key, StringComparer.Ordinal)
            .Select(c => $"{c.Key} ({c.Value})").ToList();
        Assert.True(missing.Count == 0,
            $"docs/glossary.md has no entry for these words of {Recurs} or more declarations in src/Orvenne "
            + "(add a table row, or the word to a plain-word list): " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_table_row_has_a_meaning_and_a_place()
    {
        var bad = Glossary.Split('\n').Where(l => RowWords().IsMatch(l))
            .Where(l => l.Split('|', StringSplitOptions.TrimEntries).Length < 5
                || l.Split('|', StringSplitOptions.TrimEntries)[2].Length == 0
                || l.Split('|', StringSplitOptions.TrimEntries)[3].Length == 0)
            .ToList();
        Assert.True(bad.Count == 0, "rows without a meaning or a place: " + string.Join(" / ", bad));

        // The places are folders of the game that exist (a moved folder leaves no stale row).
        string src = Path.Combine(MasterText.RepoRoot(), "src", "Orvenne");
        var gone = Glossary.Split('\n').Where(l => RowWords().IsMatch(l))
            .SelectMany(l => Folder().Matches(l.Split('|', StringSplitOptions.TrimEntries)[3]).Select(m => m.Groups[1].Value))
            .Distinct().Where(f => !new[] { src, Path.Combine(src, ".."), MasterText.RepoRoot() }.Any(r => Directory.Exists(Path.Combine(r, f)))).ToList();
        Assert.True(gone.Count == 0, "places of docs/glossary.md that are no folders of src/Orvenne, src/ or the repository: " + string.Join(", ", gone));
    }

    // "`field/control/`" (or "`Orvenne.Battle/context/`", a folder of the battle's assembly, or "`tools/Orvenne.Gallery/`"): a folder named in a row's place.
    [GeneratedRegex("`([a-zA-Z./]+)/`")]
    private static partial Regex Folder();

    [Theory]
    [InlineData("scr_hensu", "scr,hensu")]
    [InlineData("gchrObjectX", "gchr,object")]
    [InlineData("JkGUIList", "jk,gui,list")]
    [InlineData("GDAT", "gdat")]
    [InlineData("Orven1Rows", "orven,rows")]
    [InlineData("PHA_BTL_INIT", "pha,btl,init")]
    public void Names_split_into_their_words(string name, string words) =>
        Assert.Equal(words.Split(','), DeclaredWords.Split(name));

    // A table row whose first cell holds backticked words: "| `soubi` | ..." or "| `cnt`, `count` | ...".
    [GeneratedRegex(@"^\|\s*(`[^`|]+`(?:\s*,\s*`[^`|]+`)*)\s*\|", RegexOptions.Multiline)]
    private static partial Regex RowWords();

    [GeneratedRegex("`([A-Za-z]+)`")]
    private static partial Regex Backticked();
}
