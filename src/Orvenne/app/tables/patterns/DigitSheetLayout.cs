// The number sheet "set_020" (the core's digit image, table sys04 loaded as patterns 1059 on): where its cells lie,
// shared by the core's pattern table, the menus' blank glyph, the gallery and the content builder that paints the
// sheet. Pure data with no other dependency.
//
// The table lays 329 cells of 18 x 24 out on 1,024 x 512, 2 pixels apart: the first at (2, Top), the rest from x 24
// on, 51 in the first row, 50 in each of the five below and 28 in the last (rows 330-509). The picture holds only
// the layout's lower half, rows FirstRow to FirstRow + Height - 1 (1,024 x 256: 1 MiB on the device, not 2): a
// texture repeats, so a layout row y reads the picture's row y - FirstRow, and every texel coordinate a draw gives
// is exactly twice what it was on the whole 512-row picture. The cells keep their rows for that reason: moved up
// into a smaller picture of their own, a half-size draw's samples, which fall on texel edges, round to other texels.
namespace Orvenne.Patterns;

public static class DigitSheetLayout
{
    public const int Width = 1024, LayoutHeight = 512, FirstRow = 256, Height = LayoutHeight - FirstRow;
    public const int PatternCount = 329, CellWidth = 18, CellHeight = 24, Top = 330;

    /// <summary>The last row of cells (the seventh), where the blank glyph lies past the last cell.</summary>
    public const int LastRowY = Top + 6 * (CellHeight + 2);

    /// <summary>The top-left corner of the digit lists' blank glyph: an empty cell no pattern covers, in the picture's rows.</summary>
    public const int BlankGlyphX = 980, BlankGlyphY = LastRowY;
}
