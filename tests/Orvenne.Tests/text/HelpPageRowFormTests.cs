using System.Globalization;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>
/// Pages 1-11 row by row: the form of every row (how often each form stands on the pages), every picture run on
/// its rows with its pictures, its offset, and the rows where the picture stands alone or beside a blank, the
/// offset lines in their row ranges, and the second help set's own lines against the page text.
/// </summary>
public sealed partial class HelpPageContentTests
{
    // The form of a row of pages 1-11, from its markup.
    private static string RowForm(string s)
    {
        if (s.Length == 0) return "empty";
        if (s == " ") return "spacer";
        Line l = Parse(s);
        bool blank = l.Text.Trim().Length == 0;
        if (l.Pictures.Length > 0)
            return l.Offset is null ? (blank ? "picture alone" : "picture text without offset") : blank ? "picture, blank text" : "picture and text";
        if (l.Offset is not null)
            return l.Colour is null ? "offset line" : l.Text.TrimStart().StartsWith('▼') ? "offset sub-heading" : "offset line in colour";
        if (!l.Centred) return "plain";
        if (l.Text.StartsWith("■■■", StringComparison.Ordinal) && l.Colour is 0 or 3) return "heading";
        if (l.Colour == 0 && l.Text.All(c => c == '-')) return "rule";
        if (l.Colour is 2 or 3 && l.Text.TrimStart(' ', '　').StartsWith('▼')) return "sub-heading";
        if (l.Colour == 3 && l.Text.StartsWith(" ■", StringComparison.Ordinal)) return "status sub-heading";
        return l.Colour switch
        {
            null => l.Text == " " ? "centred blank" : "centred",
            2 => "note",
            3 => "highlight",
            _ => "centred in colour " + l.Colour,
        };
    }

    // How often each form stands on pages 1-11 (596 rows). Blanks: English holds nine rows of the empty string,
    // Japanese only the two empty entries 5407 and 6516.
    private static readonly Dictionary<string, int> FormsOfPagesOneToEleven = new()
    {
        ["heading"] = 29, ["rule"] = 25, ["sub-heading"] = 18, ["status sub-heading"] = 3, ["offset sub-heading"] = 2,
        ["centred"] = 103, ["centred blank"] = 1, ["note"] = 32, ["highlight"] = 11, ["offset line"] = 62,
        ["offset line in colour"] = 7, ["picture and text"] = 90, ["picture, blank text"] = 8, ["picture alone"] = 27,
    };

    [Theory]
    [InlineData("en", 169, 9)]
    [InlineData("ja", 176, 2)]
    public void Pages_one_to_eleven_hold_each_row_form_as_often_as_the_form_table_gives(string lang, int spacers, int empty)
    {
        var pages = Tables(lang).HelpPages;
        var counts = pages[1..].SelectMany(p => p).GroupBy(RowForm).ToDictionary(g => g.Key, g => g.Count());
        var want = new Dictionary<string, int>(FormsOfPagesOneToEleven) { ["spacer"] = spacers, ["empty"] = empty };
        Assert.Equal(want.OrderBy(x => x.Key), counts.OrderBy(x => x.Key));
        // The two marked near-blank lines, and page 6 headed in colour 3 with its sub-heading in colour 2 (English).
        var bank = Bank(lang);
        Assert.Equal(("* ", "$420$ "), (bank[5070], bank[5300]));
        if (lang == "en") Assert.Equal(("@3*", "@2*"), (bank[5172][..3], bank[5191][..3]));
    }

    // Spacer rows (a single blank or the empty string) of pages 0-11, the same in both languages.
    private static readonly int[] SpacersPerPage = [16, 25, 14, 9, 38, 10, 8, 13, 5, 8, 13, 35];

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_page_holds_its_spacer_rows_and_ends_on_one_or_two(string lang)
    {
        var pages = Tables(lang).HelpPages;
        static bool Spacer(string s) => s is "" or " ";
        Assert.Equal(SpacersPerPage, pages.Select(p => p.Count(Spacer)));
        for (int p = 0; p < pages.Length; p++)
        {
            int trailing = pages[p].Reverse().TakeWhile(Spacer).Count();
            Assert.True(trailing is 1 or 2, $"page {p} ends on {trailing} spacer rows");
            Assert.True(Spacer(pages[p][0]), $"page {p} starts on a text row");
        }
    }

    // A picture run: its page, first row and picture codes row by row (-1: a row without a picture inside the run),
    // the run's text offset, and the rows (counted from the run's first) where the picture stands alone or beside a
    // blank text.
    private sealed record Run(int Page, int FirstRow, int[] Pictures, int Offset, int[] Alone, int[] Blank);

    private static int[] Codes(int first, int count) => [.. Enumerable.Range(first, count)];

    private static readonly Run[] PictureRuns =
    [
        new(1, 9, [25, 26, 27, 28, -1, 29, 30, 31], 520, [7], []),
        new(2, 18, Codes(34, 3), 540, [2], []),
        new(4, 5, Codes(0, 7), 430, [6], []),
        new(4, 38, Codes(19, 5), 380, [4], []),
        new(4, 45, Codes(24, 7), 320, [6], []),
        new(4, 56, Codes(36, 9), 320, [], [6, 8]),
        new(4, 65, Codes(62, 3), 320, [], [2]),
        new(4, 72, Codes(32, 2), 320, [1], []),
        new(5, 3, [24, 25, 26, 27, 28, 34, 35], 320, [6], []),
        new(5, 24, Codes(47, 5), 360, [], [4]),
        new(5, 30, Codes(52, 5), 360, [], [4]),
        new(5, 37, Codes(57, 5), 360, [], [4]),
        new(6, 8, Codes(0, 7), 460, [5, 6], []),
        new(7, 11, Codes(7, 6), 430, [5], []),
        new(7, 29, Codes(13, 8), 430, [6, 7], []),
        new(10, 25, Codes(34, 7), 420, [5], [6]),
        new(10, 40, Codes(53, 6), 410, [3, 4], [5]),
        new(11, 2, Codes(21, 8), 460, [0, 1, 3, 6, 7], []),
        new(11, 23, Codes(41, 6), 420, [2, 3, 4, 5], []),
        new(11, 49, Codes(47, 6), 420, [0, 3, 5], []),
        new(11, 63, Codes(138, 6), 420, [], []),
    ];

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_picture_run_stands_on_its_rows_with_its_pictures_and_offset(string lang)
    {
        var pages = Tables(lang).HelpPages;
        var faults = new List<string>();
        var inRuns = new HashSet<(int, int)>();
        foreach (Run run in PictureRuns)
        {
            for (int i = 0; i < run.Pictures.Length; i++)
            {
                int row = run.FirstRow + i;
                string s = pages[run.Page][row];
                Line l = Parse(s);
                string where = $"{lang} page {run.Page} row {row} \"{s}\"";
                int[] want = run.Pictures[i] < 0 ? [] : [run.Pictures[i]];
                if (!l.Pictures.SequenceEqual(want)) faults.Add($"{where}: pictures [{string.Join(",", l.Pictures)}], not [{string.Join(",", want)}]");
                if (run.Pictures[i] < 0) continue;
                inRuns.Add((run.Page, row));
                string form = run.Alone.Contains(i) ? "picture alone" : run.Blank.Contains(i) ? "picture, blank text" : "picture and text";
                if (RowForm(s) != form) faults.Add($"{where}: {RowForm(s)}, not {form}");
                if (form != "picture alone" && l.Offset != run.Offset) faults.Add($"{where}: offset {l.Offset}, not {run.Offset}");
            }
        }
        for (int p = 0; p < 12; p++)
            for (int r = 0; r < pages[p].Length; r++)
                if (p > 0 && Parse(pages[p][r]).Pictures.Length > 0 && !inRuns.Contains((p, r))) faults.Add($"{lang} page {p} row {r}: a picture outside the runs");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Offset lines without a picture: per page, each offset and the rows it stands within.
    private static readonly (int Page, int Offset, int First, int Last)[] OffsetRanges =
    [
        (1, 350, 30, 32), (1, 280, 58, 70), (2, 540, 17, 17), (2, 270, 5, 7), (2, 260, 26, 32), (3, 300, 8, 13),
        (4, 430, 3, 15), (4, 300, 16, 24), (5, 300, 10, 11), (5, 360, 24, 46), (6, 460, 6, 16), (7, 430, 10, 18),
        (7, 430, 28, 37), (10, 420, 24, 32), (11, 250, 30, 37), (11, 420, 60, 69),
    ];

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Offset_lines_stand_within_their_rows(string lang)
    {
        var pages = Tables(lang).HelpPages;
        var faults = new List<string>();
        for (int p = 1; p < 12; p++)
        {
            for (int r = 0; r < pages[p].Length; r++)
            {
                Line l = Parse(pages[p][r]);
                if (l.Offset is not int off || l.Pictures.Length > 0) continue;
                if (!OffsetRanges.Any(x => x.Page == p && x.Offset == off && r >= x.First && r <= x.Last))
                    faults.Add($"{lang} page {p} row {r} \"{pages[p][r]}\": offset {off} outside its rows");
            }
        }
        foreach (var (p, off, first, last) in OffsetRanges)
        {
            if (Parse(pages[p][first]).Offset != off || Parse(pages[p][last]).Offset != off)
                faults.Add($"{lang} page {p}: the offset {off} does not run from row {first} to row {last}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_Japanese_second_help_set_differs_from_the_page_text_in_its_own_lines_only()
    {
        var b = Bank("ja");
        // The set follows the page text 4827-5423 with two lines of its own: a blank after the status heading (5524)
        // and the line on the stone pouch (5965).
        int Page(int k) => k == 5523 ? 4827 : k < 5965 ? k - 697 : k - 698;
        int[] differing = [.. Enumerable.Range(5523, 599).Where(k => k is 5524 or 5965 || b[k] != b[Page(k)])];
        int[] own =
        [
            5524, 5564, 5650,                                   // the blank, "#031  ", one half-width digit
            5773, 5779, 5785, 5786, 5787, 5791, 5797, 5803, 5809, // the battle tips' sub-headings, the hits notes in colour 2
            5839, 5843, 5849, 5856,                             // half-width corner brackets on the special enemies
            5965, 5978, 5979, 6045,                             // the stone pouch, the currency's sources, the arena ticket
            6075, 6076, 6077, 6078, 6079, 6080, 6081,           // the statue's pictures one line earlier
        ];
        Assert.Equal(own, differing);
        Assert.Equal("#031  ", b[5564]);
        Assert.Equal(b[5089].Replace("@3*", "@2*", StringComparison.Ordinal), b[5786]);
        // Pictures 144-149 stand one line earlier than the page's 138-143, and the last line keeps its text alone.
        static string WithoutPicture(string s) => s.StartsWith('#') ? s[4..] : s;
        for (int i = 0; i < 6; i++)
            Assert.Equal("#" + (144 + i).ToString(CultureInfo.InvariantCulture) + WithoutPicture(b[5377 + i]), b[6075 + i]);
        Assert.Equal(WithoutPicture(b[5383]), b[6081]);
        Assert.Equal((b[5420], ""), (b[6118], b[6105]));
    }
}
