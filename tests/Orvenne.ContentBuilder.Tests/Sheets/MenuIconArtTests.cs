/*
 * Checks that the menu icons on the system sheet have cells to themselves and can be told apart.
 * The sheet is painted once, on first use, and Figure turns a pattern's cell into a string, so
 * pictures compare as strings. Pattern numbers are checked first, then pixels.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class MenuIconArtTests
{
    private static readonly Lazy<PixelCanvas> Sheet = new(SystemSheet.Paint);
    private static readonly short[] P = SystemSheetLayout.nsys00_ptn;

    /// <summary>
    /// A pattern is four shorts, x, y, width and height, so pattern 3 starts at P[12]. Positions
    /// count from the cell's corner, so one picture in two cells gives equal strings.
    /// </summary>
    private static string Figure(int n)
    {
        var s = Sheet.Value;
        var px = new List<string>();
        for (int j = 0; j < P[n * 4 + 3]; j++)
            for (int i = 0; i < P[n * 4 + 2]; i++)
                if (s.Get(P[n * 4] + i, P[n * 4 + 1] + j) is { A: > 0 } c) px.Add($"{i},{j},{c.R},{c.G},{c.B}");
        return string.Join(";", px);
    }

    /// <summary>Every icon is painted in a whole cell no other art of the sheet takes; the two element rows match and differ from each other element.</summary>
    [Fact]
    public void Each_icon_is_painted_in_a_cell_of_its_own()
    {
        var others = ItemIconArt.Patterns.Concat(FieldButtonArt.Patterns).ToHashSet();
        foreach (var (first, count, _, _) in SystemSheetLayout.WindowPieces)
            for (int k = first; k < first + count; k++) others.Add(k);
        Assert.Empty(MenuIconArt.Patterns.Intersect(others));
        var seen = new Dictionary<string, int>();
        // The result cells repeat the element icons on purpose and would fail the look-alike
        // check.
        foreach (int n in MenuIconArt.Patterns.Except(MenuIconArt.ResultElementCells))
        {
            Assert.Equal((68, 68), (P[n * 4 + 2], P[n * 4 + 3]));
            string f = Figure(n);
            Assert.True(f.Split(';').Length >= 60, $"pattern {n} is nearly empty");
            Assert.False(seen.TryGetValue(f, out int other), $"patterns {n} and {other} look the same");
            seen[f] = n;
        }
        for (int e = 0; e < 6; e++) Assert.Equal(Figure(MenuIconArt.ElementCells[e]), Figure(MenuIconArt.ResultElementCells[e]));
    }
}
