/*
 * Checks the help pictures against the help texts that call for them. Each page's entry ranges are
 * looked up in the text of one language, the picture codes at the start of an entry are turned
 * into a sheet and a strip, and that strip's painted pixels are counted. A second test checks the
 * strip layout and that no two pictures claim the same strip.
 */
using System.Text.RegularExpressions;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class HelpPictureArtTests
{
    // The help pages' entries (first, last) and the sheets of slot 40 / 41 of each page's topic.
    private static readonly ((int First, int Last)[] Entries, int Sheet0, int Sheet1)[] Pages =
    [
        ([(4782, 4850), (7163, 7164)], 4, -1), ([(4851, 4923), (6517, 6517)], 4, -1), ([(4924, 4959)], 4, -1),
        ([(4960, 4976), (7165, 7166)], 4, -1), ([(4977, 5119), (6520, 6521), (7167, 7169)], 14, 16), ([(5120, 5170)], 14, -1),
        ([(5171, 5198)], 15, -1), ([(5199, 5240), (7170, 7171)], 15, -1), ([(7172, 7185)], 15, -1),
        ([(5241, 5262), (6516, 6516), (6518, 6518)], 15, -1), ([(5263, 5316)], 15, -1), ([(5317, 5423), (7186, 7188)], 15, 16),
    ];

    // Entries inside those ranges that no page shows.
    private static readonly HashSet<int> Unshown = [4804, 4805, 4806, 4819, 4848, 4932, 4946, 4966, 5028, 5041, 5132, 5133, 5222, 5271, 5272, 5273, 5274, 5275];

    /// <summary>
    /// Painted once for the class and keyed by sheet number; the tests only read them.
    /// </summary>
    private static readonly Dictionary<int, PixelCanvas> Sheets = HelpPictureArt.SheetNumbers.ToDictionary(n => n, HelpPictureArt.Paint);

    private static Dictionary<int, string> Lines(string lang)
    {
        var d = new Dictionary<int, string>();
        foreach (string l in File.ReadLines(Path.Combine(Repo.Content, "builtin", "text", $"TEXT1_{lang}.help.txt")))
        {
            int tab = l.IndexOf('\t');
            // Lines without a number before the first tab are skipped, and a repeated number keeps
            // its last text.
            if (tab > 0 && int.TryParse(l.AsSpan(0, tab), out int n)) d[n] = l[(tab + 1)..];
        }
        return d;
    }

    // Painted pixels of one strip, from x (inside the strip) to its right edge.
    private static int Painted(PixelCanvas s, int strip, int fromX = 0)
    {
        var (sx, sy) = HelpPictureArt.StripAt(strip);
        int n = 0;
        for (int y = sy; y < sy + HelpPictureArt.StripHeight; y++)
            for (int x = sx + fromX; x < sx + HelpPictureArt.Width; x++)
                if (s.Get(x, y).A > 0) n++;
        return n;
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("en")]
    public void Every_picture_a_page_draws_is_painted_and_stays_left_of_the_rows_text(string lang)
    {
        var lines = Lines(lang);
        int seen = 0;
        foreach (var (entries, sheet0, sheet1) in Pages)
            foreach (var (first, last) in entries)
                for (int e = first; e <= last; e++)
                {
                    if (Unshown.Contains(e)) continue;
                    // Takes the leading run of three-digit codes and, if present, the x where the
                    // text starts: "#012#113$96$Text" gives codes 012 and 113 and x 96.
                    Match m = Regex.Match(lines.GetValueOrDefault(e, ""), @"^((?:#\d{3})+)(?:\$(-?\d+)\$)?");
                    if (!m.Success) continue;
                    foreach (Match code in Regex.Matches(m.Groups[1].Value, @"\d{3}"))
                    {
                        // The hundreds pick the sheet and the rest the strip: 012 is strip 12 of
                        // the first sheet, 113 strip 13 of the second.
                        int n = int.Parse(code.Value), sheet = n / 100 == 0 ? sheet0 : sheet1, strip = n % 100;
                        // A topic without a second sheet has -1 here, which must fail with this
                        // message before the dictionary lookup throws.
                        Assert.True(sheet >= 0, $"entry {e} ({lang}) uses the second sheet of a topic without one");
                        PixelCanvas s = Sheets[sheet];
                        Assert.True(Painted(s, strip) >= 200, $"{HelpPictureArt.Name(sheet)} strip {strip} (entry {e}, {lang}) is nearly empty");
                        // Nothing may be painted from the text's x to the strip's right edge; the
                        // cap at Width makes a text that starts past the strip pass with no pixels
                        // to count.
                        if (m.Groups[2].Success)
                            Assert.True(Painted(s, strip, Math.Min(HelpPictureArt.Width, int.Parse(m.Groups[2].Value))) == 0,
                                $"{HelpPictureArt.Name(sheet)} strip {strip} reaches into the text of entry {e} ({lang})");
                        seen++;
                    }
                }
        // Missing entries and entries without codes are skipped above, so without this check a
        // text file that matched nothing would pass.
        Assert.True(seen > 0);
    }

    [Fact]
    public void The_sheets_are_two_columns_of_strips_and_the_pictures_do_not_overlap()
    {
        foreach (var s in Sheets.Values) Assert.Equal((1024, 34 * 30), (s.Width, s.Height));
        // Strips are 30 pixels high and 34 to a column: strip 33 is at y 990, and strip 34 starts
        // the second column at x 512.
        Assert.Equal(((0, 0), (0, 990), (512, 0), (512, 990)),
            (HelpPictureArt.StripAt(0), HelpPictureArt.StripAt(33), HelpPictureArt.StripAt(34), HelpPictureArt.StripAt(67)));
        foreach (var g in HelpPictureArt.Pictures.GroupBy(p => p.Sheet))
        {
            // A picture with First 10 and Count 3 takes strips 10, 11 and 12; a strip listed twice
            // means two pictures overlap.
            var strips = g.SelectMany(p => Enumerable.Range(p.First, p.Count)).ToList();
            Assert.Equal(strips.Count, strips.Distinct().Count());
            Assert.All(strips, k => Assert.InRange(k, 0, 67));
            // A picture spread over rows stays in one column of the sheet.
            Assert.All(g, p => Assert.Equal(p.First / 34, (p.First + p.Count - 1) / 34));
        }
    }
}
