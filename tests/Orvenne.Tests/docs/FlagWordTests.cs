/*
 * Scans the C# sources under src, tools and bench as text and reports lines that handle a flag
 * word through a raw number. Faults does the work for one file: it cuts the line comment, tries
 * the fixed rules on what is left, and adds a rule for local copies of the screen effect word. One
 * test runs it over the repository, the other over short samples that must or must not be
 * reported. The rules work line by line on names, without knowing types, so a renamed word or enum
 * has to be renamed in the patterns too.
 */
using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Docs;

/// <summary>
/// The flag words (a field character's <c>gchr_flg</c> and <c>gchr_flg2</c>, the menu word <c>mnuFlg</c>, the overlay's request word
/// <c>cptDrw</c>, the shared window word <c>sys_window_flg</c> and the screen effect word <c>efe_draw_flg</c>) are set,
/// cleared and tested through their named bits only: a bare number on one of them says nothing of what it means.
/// </summary>
public partial class FlagWordTests
{
    private const string Enums = "CharFlags2?|MenuFlags|OverlayParts|SysWindow";
    /// <summary>
    /// The character words count only with an index behind them, so gchr_flg.Length after a numeric
    /// cast is no fault.
    /// </summary>
    private const string Words = @"(?:mnuFlg|cptDrw|sys_window_flg)\b|gchr_flg2?\[[^\]]*\]";
    /// <summary>
    /// A decimal must begin with 1 to 9, which leaves comparisons with a plain 0 allowed: "!= 0"
    /// asks whether a bit is set at all.
    /// </summary>
    private const string Number = @"(?:0x[0-9A-Fa-f]+|[1-9][0-9]*|unchecked\b)";

    /// <summary>
    /// A line is reported once for each rule it meets. The effect word's rule covers &amp;, | and ^
    /// but not == or !=, so a masked value may be compared with a number, as in (efe_draw_flg &amp;
    /// EfeKind) == 22. The signed-byte rule is there because a sign test on a byte is a test of bit
    /// 0x80 without naming it.
    /// </summary>
    private static readonly (string What, Regex Rule)[] Rules =
    [
        ("a number cast to a flag enum", new($@"\((?:{Enums})\)\s*\(*\s*-?\s*(?:0x[0-9A-Fa-f]+|[0-9]+|unchecked\b)")),
        ("a flag word cast to a number", new($@"\((?:u?int|u?long|u?short|s?byte)\)\s*\(*\s*(?:[\w\].\[]+\.)?(?:{Words})")),
        ("a bare number on a flag word", new($@"(?:{Words})\s*(?:[&|^]=?|==|!=)\s*~?\s*\(*\s*{Number}")),
        ("a bare number on the screen effect word", new($@"\befe_(?:fade_)?draw_flg\s*[&|^]=?\s*~?\s*\(*\s*{Number}")),
        ("the screen effect word read as a signed byte", new(@"\((?:s?byte)\)\s*(?:[\w.]+\.)?efe_(?:fade_)?draw_flg\b|\befe_(?:fade_)?draw_flg\s*(?:<|>=)\s*0\b")),
    ];

    /// <summary>
    /// Captures the local's name, and only when the whole word is copied: the semicolon must follow
    /// the word directly, so a masked value is not taken for a copy.
    /// </summary>
    [GeneratedRegex(@"\b(?:int|var)\s+(\w+)\s*=\s*(?:[\w.]+\.)?efe_(?:fade_)?draw_flg\s*;")]
    private static partial Regex EffectCopy();

    /// <summary>Raw bit tests on the flag words in one file's text, one line each.</summary>
    public static List<string> Faults(string file, string text)
    {
        var faults = new List<string>();
        string[] lines = text.Split('\n');
        // A local copy of the screen effect word is held to the same rule as the word.
        var copies = EffectCopy().Matches(text).Select(m => m.Groups[1].Value).Distinct().ToList();
        // Without copies there must be no rule: an empty alternation would match before any
        // operator and report "x & 0x80" on unrelated variables. The names hold for the whole
        // text, not just for the method that declares them.
        var copyRule = copies.Count == 0 ? null : new Regex($@"\b(?:{string.Join('|', copies)})\s*[&|^]=?\s*~?\s*\(*\s*{Number}");
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            // Numbers in a trailing comment are no code and must not be reported.
            int comment = line.IndexOf("//", StringComparison.Ordinal);
            if (comment >= 0) line = line[..comment];
            foreach (var (what, rule) in Rules)
                if (rule.IsMatch(line)) faults.Add($"{file}:{i + 1}: {what}: {line.Trim()}");
            if (copyRule != null && copyRule.IsMatch(line)) faults.Add($"{file}:{i + 1}: a bare number on a copy of the screen effect word: {line.Trim()}");
        }
        return faults;
    }

    [Fact]
    public void The_game_tools_and_benchmarks_test_the_flag_words_by_name()
    {
        string repo = MasterText.RepoRoot();
        // The tests folder is not scanned; the samples in the theory below would be reported as
        // faults.
        var faults = new[] { "src", "tools", "bench" }
            .SelectMany(d => Directory.EnumerateFiles(Path.Combine(repo, d), "*.cs", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(repo, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .SelectMany(f => Faults(f, File.ReadAllText(Path.Combine(repo, f)))).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(30)));
    }

    [Theory]
    [InlineData("if ((app.Field.gchr_flg[n] & 0x20) != 0) return;", "a bare number on a flag word")]
    [InlineData("app.Field.gchr_flg[p] |= 0xC0;", "a bare number on a flag word")]
    [InlineData("app.Field.gchr_flg[k] = (CharFlags)0x11;", "a number cast to a flag enum")]
    [InlineData("if (((int)app.mnuFlg & 0x80) != 0) return;", "a flag word cast to a number")]
    [InlineData("app.Message.cptDrw &= ~(OverlayParts)0x208;", "a number cast to a flag enum")]
    [InlineData("bool page = ((int)shared_data.sys_window_flg & 1) != 0;", "a flag word cast to a number")]
    [InlineData("if ((app.efe_draw_flg & 0x80) != 0) return;", "a bare number on the screen effect word")]
    [InlineData("if ((sbyte)app.efe_draw_flg < 0) return;", "the screen effect word read as a signed byte")]
    [InlineData("int e = app.efe_draw_flg;\nbool done = (e & 0x80) != 0;", "a bare number on a copy of the screen effect word")]
    [InlineData("if (app.Field.gchr_flg[n].Has(CharFlags.Invisible)) return;", "")]
    [InlineData("if (app.Field.gchr_flg[n] != 0 && (uint)n < (uint)app.Field.gchr_flg.Length) app.Field.gchr_flg[n] = CharFlags.None;", "")]
    [InlineData("app.Message.cptDrw |= (OverlayParts)app.mnuFlg; // the bits of 0x40 ask for the same part", "")]
    [InlineData("if ((app.Field.gchr_flg2[n] & 0x8000) != 0) return;", "a bare number on a flag word")]
    [InlineData("app.Field.gchr_flg2[n] = (CharFlags2)0x20000;", "a number cast to a flag enum")]
    [InlineData("if ((app.efe_draw_flg & EfeKind) == 22 && app.Field.gchr_flg2[n].Has(CharFlags2.NoFacing)) return;", "")]
    public void A_raw_bit_test_is_named(string text, string fault)
    {
        var faults = Faults("f.cs", text);
        // The fault is expected on the sample's last line, so the two-line sample must give
        // "f.cs:2:". Contains allows further faults, which the (int)app.mnuFlg & 0x80 sample
        // needs: it meets the cast rule and the bare-number rule.
        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.StartsWith($"f.cs:{text.Split('\n').Length}: {fault}:", StringComparison.Ordinal));
    }
}
