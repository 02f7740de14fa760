/*
 * Compares a table of required texts with the shipped text fillings. ReadTable turns the
 * tab-separated rows into QuotedText records, ReadFilling loads the numbered entries of one bank
 * and language, and Compare gives null for a match or a message for a fault. The main test gathers
 * table faults and text faults in one list and fails once with all of them. The other tests feed
 * ReadTable and Compare small inputs of their own.
 */
using System.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// The texts the game must show word for word (quoted-texts.tsv, one per bank, language and entry)
/// against the shipped fillings of both languages.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class QuotedTextTests
{
    /// <summary>
    /// BlankEnds is true for rows marked "~" and false for "=". Line counts from 1 in the table
    /// file, so that a fault can point at its row.
    /// </summary>
    internal sealed record QuotedText(string Bank, string Lang, int Entry, bool BlankEnds, string Text, int Line);

    private static readonly string TablePath = Path.Combine(AppContext.BaseDirectory, "text", "quoted-texts.tsv");

    [Fact]
    public void Every_quoted_text_stands_in_its_filling_as_written()
    {
        // The list begins with the table's own faults, so a malformed row fails the test even when
        // the remaining rows match.
        List<QuotedText> table = ReadTable(File.ReadAllLines(TablePath, Encoding.UTF8), out List<string> faults);
        var fillings = new Dictionary<(string, string), Dictionary<int, string>>();
        foreach (QuotedText q in table)
        {
            // A filling is read once per bank and language and kept for the later rows.
            if (!fillings.TryGetValue((q.Bank, q.Lang), out var filling))
                fillings[(q.Bank, q.Lang)] = filling = ReadFilling(q.Bank, q.Lang);
            // An absent entry is passed as null, which Compare reports as not set; an empty text
            // is a value like any other.
            string? fault = Compare(q, filling.TryGetValue(q.Entry, out string? text) ? text : null);
            if (fault != null) faults.Add(fault);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Blanks inside a text always count: the row with two blanks after "stolen," fails although
    /// its ends may differ. The last row fails because the quoted trailing blank is missing from
    /// the filling.
    /// </summary>
    public static TheoryData<string, string?, bool, bool> Comparisons => new()
    {
        // quoted text, the filling's entry, blanks at the ends allowed by the row, passes
        { "Unlocked", "Unlocked", false, true },
        { "Unlocked", "Maxed", false, false },
        { "Unlocked", null, false, false },
        { "", "", false, true },
        { "", " ", false, false },
        { "up.", " up.", false, false },
        { "up.", " up.", true, true },
        { "◎ Frequent", "◎ Frequent\u3000\u3000", true, true },
        { "stolen, but can't be carried.", " stolen,  but can't be carried.", true, false },
        { "Use Vedezo Vozivs to create ", "Use Vedezo Vozivs to create", false, false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void A_reworded_missing_or_reblanked_entry_fails(string quoted, string? filled, bool blankEnds, bool passes)
    {
        string? fault = Compare(new QuotedText("1", "en", 7154, blankEnds, quoted, 9), filled);
        if (passes) Assert.Null(fault);
        else Assert.StartsWith("quoted-texts.tsv:9: TEXT1_en entry 7154 ", fault);
    }

    [Fact]
    public void The_table_refuses_an_entry_given_two_texts_and_malformed_rows()
    {
        ReadTable(new[]
        {
            "# heading",
            "2\ten\t3144\t=\tThe unlocked strengthen functions can be turned Off.",
            "2\ten\t3144\t=\tAn unlocked function can be switched Off at any time.",
            "2\tja\t3144\t=\t解放した機能は、いつでもＯＦＦにできます。",
            "1\ten\tx\t=\tno number",
            "1\ten\t12\t?\tunknown match",
        }, out List<string> faults);

        Assert.Equal(new[]
        {
            "quoted-texts.tsv:3: TEXT2_en entry 3144 is already quoted on line 2 with another text (keep the owning screen's text)",
            "quoted-texts.tsv:5: expected bank, language, entry, match (= or ~) and text",
            "quoted-texts.tsv:6: expected bank, language, entry, match (= or ~) and text",
        }, faults);
    }

    internal static string? Compare(QuotedText q, string? filled)
    {
        string where = $"quoted-texts.tsv:{q.Line}: TEXT{q.Bank}_{q.Lang} entry {q.Entry}";
        if (filled == null) return $"{where} is not set; it must read {Show(q.Text)}";
        if (filled == q.Text) return null;
        // Only the filling's text is trimmed, of ordinary and full-width blanks but not line
        // feeds. A quoted text that itself begins or ends with a blank can therefore match only
        // exactly, through the check above.
        if (q.BlankEnds && filled.Trim(' ', '\u3000') == q.Text) return null;
        return $"{where} reads {Show(filled)}; it must read {Show(q.Text)}" + (q.BlankEnds ? " (blanks at its ends allowed)" : "");
    }

    internal static List<QuotedText> ReadTable(IReadOnlyList<string> lines, out List<string> faults)
    {
        faults = new List<string>();
        var table = new List<QuotedText>();
        var seen = new Dictionary<(string, string, int), QuotedText>();
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#') continue;
            // The limit of five leaves any further tab inside the text cell.
            string[] cells = line.Split('\t', 5);
            if (cells.Length != 5 || !int.TryParse(cells[2], out int entry) || cells[3] is not ("=" or "~"))
            {
                faults.Add($"quoted-texts.tsv:{i + 1}: expected bank, language, entry, match (= or ~) and text");
                continue;
            }
            var q = new QuotedText(cells[0], cells[1], entry, cells[3] == "~", Unescape(cells[4]), i + 1);
            // The first row for an entry wins. A repeat with the same text is dropped silently,
            // one with another text is reported, and neither reaches the table.
            if (seen.TryGetValue((q.Bank, q.Lang, q.Entry), out QuotedText? first))
            {
                if (first.Text != q.Text)
                    faults.Add($"quoted-texts.tsv:{q.Line}: TEXT{q.Bank}_{q.Lang} entry {q.Entry} is already quoted on line {first.Line} with another text (keep the owning screen's text)");
                continue;
            }
            seen[(q.Bank, q.Lang, q.Entry)] = q;
            table.Add(q);
        }
        return table;
    }

    private static Dictionary<int, string> ReadFilling(string bank, string lang)
    {
        var errors = new List<TextFillingError>();
        var texts = new Dictionary<int, string>();
        // Keys that are not numbers, such as ___FUNC___, are skipped, and the first text given for
        // an entry is kept.
        foreach (TextFillingLine line in TextBankFilling.Read(TextBankFixture.Content, bank, lang, errors))
            if (int.TryParse(line.Key, out int k)) texts.TryAdd(k, line.Text);
        return texts;
    }

    /// <summary>
    /// Turns \n and \t into a line feed and a tab; any other escaped character stands for itself,
    /// so \\ gives one backslash. A lone backslash at the end is kept.
    /// </summary>
    private static string Unescape(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            if (s[i] == '\\' && i + 1 < s.Length)
            {
                char c = s[++i];
                sb.Append(c switch { 'n' => '\n', 't' => '\t', _ => c });
            }
            else sb.Append(s[i]);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Line feeds are written as \n so that each fault stays on one line of the report.
    /// </summary>
    private static string Show(string s) => "\"" + s.Replace("\n", "\\n") + "\"";
}
