using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class SoftKeyArtTests
{
    /// <summary>The Return button's icon has a cell no other art of the system sheet paints, and is painted above the button's label.</summary>
    [Fact]
    public void The_return_icon_is_painted_in_a_cell_of_its_own_above_the_label()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        var others = ItemIconArt.Patterns.Concat(FieldButtonArt.Patterns).Concat(MenuIconArt.Patterns).Concat(SkillMenuArt.Patterns)
            .Concat(TopMenuArt.Patterns).Concat(RecordMenuArt.Patterns).Concat(SideMenuMarkArt.Patterns).ToHashSet();
        foreach (var (first, count, _, _) in SystemSheetLayout.WindowPieces)
            for (int k = first; k < first + count; k++) others.Add(k);
        Assert.Empty(SoftKeyArt.Patterns.Intersect(others));
        PixelCanvas s = SystemSheet.Paint();
        int n = SoftKeyArt.Return, painted = 0, lowest = 0;
        for (int j = 0; j < p[n * 4 + 3]; j++)
            for (int i = 0; i < p[n * 4 + 2]; i++)
                if (s.Get(p[n * 4] + i, p[n * 4 + 1] + j).A > 0) (painted, lowest) = (painted + 1, j);
        Assert.True(painted >= 60, "the icon is nearly empty");
        // The label starts 48 px down the 66 px button, whose icon is drawn 6 px in at 80 %.
        Assert.True(6 + lowest * 80 / 100 < 48, $"the icon reaches row {lowest}");
    }
}
