using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>The premium sheet "set_021": the patterns the shop top, the older premium menu and the lottery rows draw are painted.</summary>
public class PremiumSheetArtTests
{
    private static readonly Lazy<Orvenne.ContentBuilder.Art.PixelCanvas> Sheet = new(PremiumSheetArt.Paint);

    private static int Painted(int pattern) => SheetCells.Painted(Sheet.Value, SystemPatterns.sys05_ptn, pattern - PremiumSheetArt.FirstPattern);

    private static int Area(int pattern)
    {
        int k = pattern - PremiumSheetArt.FirstPattern;
        return SystemPatterns.sys05_ptn[k * 4 + 2] * SystemPatterns.sys05_ptn[k * 4 + 3];
    }

    [Fact]
    public void The_entries_pictures_name_plates_lottery_title_and_rank_marks_are_painted()
    {
        // The shop top's entries (pictures 0-3 and their plates 6-9), the older premium menu's buttons, the lottery's
        // title and box soft key, the ranks 0-4 of the lottery rows.
        int[] used = [1393, 1394, 1397, 1398, 1396, 1399, 1411, 1412, 1413, 1414, 1415, 1416, 1417, 1391, 1400, 1406, 1407, 1408, 1409, 1410];
        var thin = used.Where(n => Painted(n) < Area(n) / 4).ToList();
        Assert.True(thin.Count == 0, "barely painted: " + string.Join(", ", thin));
    }

    [Fact]
    public void The_cells_lie_apart_inside_the_sheet_and_the_rank_marks_are_32_square()
    {
        short[] p = SystemPatterns.sys05_ptn;
        Assert.Equal(33 * 4, p.Length);
        var rects = Enumerable.Range(0, 33).Select(k => (X: p[k * 4], Y: p[k * 4 + 1], W: p[k * 4 + 2], H: p[k * 4 + 3])).ToList();
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 1024 && r.Y + r.H <= 1024, r.ToString()));
        for (int a = 0; a < rects.Count; a++)
            for (int b = a + 1; b < rects.Count; b++)
            {
                var (r, s) = (rects[a], rects[b]);
                bool apart = r.X + r.W <= s.X || s.X + s.W <= r.X || r.Y + r.H <= s.Y || s.Y + s.H <= r.Y;
                Assert.True(apart, $"cells {a} and {b} overlap");
            }
        for (int rank = 0; rank < 5; rank++) Assert.Equal((32, 32), (rects[21 + rank].W, rects[21 + rank].H));
    }
}
