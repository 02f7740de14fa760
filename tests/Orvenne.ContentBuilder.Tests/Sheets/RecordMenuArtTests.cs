/*
 * Checks the marks of the record menu on the system sheet in two stages. Pattern numbers are first
 * compared with those of the other art and the window pieces; then the sheet is painted and each
 * mark's visible pixels are listed. That list serves both the size check and the comparison
 * between marks.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class RecordMenuArtTests
{
    /// <summary>The quest and book marks take cells no other art of the system sheet paints, and each is painted and differs from the others.</summary>
    [Fact]
    public void Each_mark_is_painted_in_a_cell_of_its_own()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        var others = ItemIconArt.Patterns.Concat(FieldButtonArt.Patterns).Concat(MenuIconArt.Patterns).Concat(SkillMenuArt.Patterns).Concat(TopMenuArt.Patterns).ToHashSet();
        foreach (var (first, count, _, _) in SystemSheetLayout.WindowPieces)
            for (int k = first; k < first + count; k++) others.Add(k);
        Assert.Empty(RecordMenuArt.Patterns.Intersect(others));
        PixelCanvas s = SystemSheet.Paint();
        var seen = new HashSet<string>();
        foreach (int n in RecordMenuArt.Patterns)
        {
            // Offsets count from the cell's corner, so a mark copied into another cell gives the
            // same list and seen.Add returns false.
            var px = new List<string>();
            for (int j = 0; j < p[n * 4 + 3]; j++)
                for (int i = 0; i < p[n * 4 + 2]; i++)
                    if (s.Get(p[n * 4] + i, p[n * 4 + 1] + j) is { A: > 0 } c) px.Add($"{i},{j},{c.R},{c.G},{c.B}");
            Assert.True(px.Count >= 60, $"pattern {n} is nearly empty");
            Assert.True(seen.Add(string.Join(";", px)), $"pattern {n} looks like another mark");
        }
    }
}
