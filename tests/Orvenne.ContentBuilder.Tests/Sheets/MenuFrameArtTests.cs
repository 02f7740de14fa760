/*
 * Checks the menu frame pieces on the system sheet and the figures on the number sheet by turning
 * cells into strings of their painted pixels. Equal strings mean equal looks, and the number of
 * parts in a string tells how much is painted. Both sheets are painted once and shared. The last
 * test compares the full number sheet with the cropped picture made from it.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class MenuFrameArtTests
{
    /// <summary>
    /// In expressions inside this class, System means this field and not the namespace.
    /// </summary>
    private static readonly Lazy<PixelCanvas> System = new(SystemSheet.Paint);
    private static readonly Lazy<PixelCanvas> Digits = new(DigitSheet.Paint);

    // The painted pixels of a cell: "x,y,r,g,b" joined.
    private static string Cell(PixelCanvas s, short[] p, int k)
    {
        // Coordinates count from the cell's own corner, so cells at different places on the sheet
        // can be compared. Alpha only decides whether a pixel is listed; a difference in alpha
        // alone does not show.
        var px = new List<string>();
        for (int j = 0; j < p[k * 4 + 3]; j++)
            for (int i = 0; i < p[k * 4 + 2]; i++)
                if (s.Get(p[k * 4] + i, p[k * 4 + 1] + j) is { A: > 0 } c) px.Add($"{i},{j},{c.R},{c.G},{c.B}");
        // An empty cell gives an empty string, which Split still returns as one part, so the
        // minimum counts in the tests must be above 1.
        return string.Join(";", px);
    }

    [Fact]
    public void The_joint_lines_and_page_arrows_are_painted_at_their_sizes_idle_and_active_apart()
    {
        short[] p = SystemSheetLayout.nsys00_ptn;
        for (int k = MenuFrameArt.LineVIdle; k < MenuFrameArt.LineVIdle + 6; k++) Assert.Equal((6, 10), (p[k * 4 + 2], p[k * 4 + 3]));
        for (int k = MenuFrameArt.LineHIdle; k < MenuFrameArt.LineHIdle + 6; k++) Assert.Equal((10, 6), (p[k * 4 + 2], p[k * 4 + 3]));
        for (int k = MenuFrameArt.ArrowLeft; k <= MenuFrameArt.ArrowRight; k++) Assert.Equal((28, 40), (p[k * 4 + 2], p[k * 4 + 3]));
        var s = System.Value;
        for (int piece = 0; piece < 3; piece++)
        {
            // Idle and active are compared piece by piece, so a line that looks the same in both
            // states fails.
            string idle = Cell(s, p, MenuFrameArt.LineVIdle + piece), active = Cell(s, p, MenuFrameArt.LineVActive + piece);
            Assert.True(idle.Split(';').Length >= 30, $"pattern {MenuFrameArt.LineVIdle + piece} is nearly empty");
            Assert.NotEqual(idle, active);
            Assert.NotEqual(Cell(s, p, MenuFrameArt.LineHIdle + piece), Cell(s, p, MenuFrameArt.LineHActive + piece));
        }
        string left = Cell(s, p, MenuFrameArt.ArrowLeft), right = Cell(s, p, MenuFrameArt.ArrowRight);
        Assert.True(left.Split(';').Length >= 200);
        Assert.NotEqual(left, right);
    }

    [Fact]
    public void The_figure_boxes_have_their_slashes_and_the_experience_mark()
    {
        short[] p = SystemPatterns.sys04_ptn;
        var s = Digits.Value;
        // These constants are pattern numbers, while the table is indexed from 0, hence the
        // subtraction of FirstPattern.
        foreach (int ptn in (int[])[DigitSheet.ExpSlash, DigitSheet.HaveSlash, DigitSheet.ExpMark])
            Assert.True(Cell(s, p, ptn - DigitSheet.FirstPattern).Split(';').Length >= 20, $"pattern {ptn} is nearly empty");
        // The two slashes sit in separate cells but must be the same drawing.
        Assert.Equal(Cell(s, p, DigitSheet.ExpSlash - DigitSheet.FirstPattern), Cell(s, p, DigitSheet.HaveSlash - DigitSheet.FirstPattern));
    }

    [Fact]
    public void The_menu_digit_set_has_its_time_separator()
    {
        // The menus' play time ("0:00:17") reads the set's separator; an empty cell ran the figures together.
        short[] p = SystemPatterns.sys04_ptn;
        Assert.True(Cell(Digits.Value, p, DigitSheet.MenuTimeColon - DigitSheet.FirstPattern).Split(';').Length >= 10,
            $"pattern {DigitSheet.MenuTimeColon} is nearly empty");
    }

    [Fact]
    public void The_number_sheet_picture_is_the_layouts_lower_rows_with_every_painted_pixel_and_the_blank_glyph_empty()
    {
        // The game loads only the rows from FirstRow on: a pixel painted above them would be lost, and one painted in the
        // blank glyph's cell would show in every blank place of a menu figure.
        var s = Digits.Value;
        var band = DigitSheet.Picture(s);
        const int Y0 = DigitSheetLayout.FirstRow;
        Assert.Equal((DigitSheetLayout.Width, DigitSheetLayout.LayoutHeight), (s.Width, s.Height));
        Assert.Equal((DigitSheetLayout.Width, DigitSheetLayout.Height), (band.Width, band.Height));
        // Faults are counted and not asserted pixel by pixel, so one failure reports both totals.
        int above = 0, differ = 0;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
            {
                // Layout row y is row y - Y0 of the picture, so row Y0 is compared with the
                // picture's row 0.
                if (y < Y0) { if (s.Get(x, y).A > 0) above++; }
                else if (s.Get(x, y) != band.Get(x, y - Y0)) differ++;
            }
        Assert.Equal((0, 0), (above, differ));
        short[] p = SystemPatterns.sys04_ptn;
        int blank = 0;
        // Uses the size of pattern 0, the first digit, widened by one pixel on each side: a width
        // of 20 would scan columns -1 to 20. BlankGlyphY is a layout row, so Y0 is taken off to
        // reach the picture's row.
        for (int j = -1; j <= p[3]; j++)
            for (int i = -1; i <= p[2]; i++)
                if (band.Get(DigitSheetLayout.BlankGlyphX + i, DigitSheetLayout.BlankGlyphY - Y0 + j).A > 0) blank++;
        Assert.Equal(0, blank);
        Assert.True(Cell(s, p, 0).Split(';').Length >= 20, "the first digit is nearly empty");
    }
}
