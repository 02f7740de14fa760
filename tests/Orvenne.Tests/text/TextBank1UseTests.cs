using System.Text.RegularExpressions;
using Orvenne.Tests.Data;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// Every bank 1 entry that the game's code reads by a fixed number holds text in both languages
/// (an unfilled entry shows as a blank line or a missing piece of a message).
/// </summary>
[Collection(TextBankCollection.Name)]
public partial class TextBank1UseTests
{
    // TEXT1.no[123] and TEXT1.no[cond ? 123 : 456]; runs of entries: Bank1(first, count),
    // BankRun(first, count), BankRange(TEXT1.no, first, count); TextBank1(123).
    [GeneratedRegex(@"TEXT1\.no\[\s*(?:(\d+)|[^\[\]?]+\?\s*(\d+)\s*:\s*(\d+))\s*\]")]
    private static partial Regex Read();

    [GeneratedRegex(@"\b(?:Bank1|BankRun|BankRange\(\s*TEXT1\.no\s*,)\s*\(?\s*(\d+)\s*,\s*(\d+)\s*\)|\bTextBank1\(\s*(\d+)\s*\)")]
    private static partial Regex ReadRun();

    [Fact]
    public void Entries_the_code_reads_by_number_are_filled_in_both_languages()
    {
        var used = new SortedDictionary<int, string>();
        // The game's sources and the two assemblies below it (the shared tables, the battle's own).
        foreach (string src in new[] { "Orvenne", "Orvenne.Shared", "Orvenne.Battle" }.Select(p => Path.Combine(MasterText.RepoRoot(), "src", p)))
        foreach (string file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            string text = File.ReadAllText(file), at = Path.GetRelativePath(src, file);
            foreach (Match m in Read().Matches(text))
                foreach (Group g in m.Groups.Values.Skip(1).Where(g => g.Success)) used.TryAdd(int.Parse(g.Value), at);
            foreach (Match m in ReadRun().Matches(text))
            {
                if (m.Groups[3].Success) used.TryAdd(int.Parse(m.Groups[3].Value), at);
                else for (int k = 0; k < int.Parse(m.Groups[2].Value); k++) used.TryAdd(int.Parse(m.Groups[1].Value) + k, at);
            }
        }
        Assert.True(used.Count > 100, "the scan found the code's reads");

        var faults = new List<string>();
        foreach (string lang in new[] { "ja", "en" })
        {
            var set = TextBankFilling.Read(TextBankFixture.Content, "1", lang, []).Select(l => l.Key).ToHashSet();
            foreach (var (entry, file) in used)
                if (!set.Contains(entry.ToString()))
                    faults.Add($"TEXT1_{lang}: entry {entry} (read in {file}) is not filled");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
