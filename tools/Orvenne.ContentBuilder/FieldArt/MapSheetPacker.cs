using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Packs a map sheet by its 60-pixel cells: the cells with anything painted are laid out row by row,
/// in the painted order, on a sheet as wide as the painted one, after one clear cell that every empty
/// cell reads. The sheet's "_n" twin is packed by the same cells. A sheet that would not get smaller
/// stays as painted, without cells.
/// </summary>
public static class MapSheetPacker
{
    private const int C = MapSheetCells.Cell;

    /// <summary>The cells of a packed <paramref name="painted"/> sheet; null when packing saves nothing (or the sheet is not whole cells).</summary>
    public static MapSheetCells? Plan(PixelCanvas painted)
    {
        if (painted.Width % C != 0 || painted.Height % C != 0) return null;
        int cols = painted.Width / C, rows = painted.Height / C;
        var drawn = new List<(int Col, int Row)>();
        bool anyEmpty = false;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                if (Empty(painted, c, r)) anyEmpty = true; else drawn.Add((c, r));
        int count = drawn.Count + (anyEmpty ? 1 : 0);
        int packedRows = Math.Max(1, (count + cols - 1) / cols);
        if (packedRows >= rows) return null;
        var cells = new MapSheetCells(painted.Width, painted.Height, painted.Width, packedRows * C);
        // Slot 0 is the clear cell when there is one; every cell starts there.
        int slot = anyEmpty ? 1 : 0;
        foreach (var (c, r) in drawn)
        {
            cells.Set(c, r, slot % cols * C, slot / cols * C);
            slot++;
        }
        return cells;
    }

    /// <summary>The packed sheet of <paramref name="painted"/> (the sheet or its "_n" twin) by <paramref name="cells"/>.</summary>
    public static PixelCanvas Apply(PixelCanvas painted, MapSheetCells cells)
    {
        var sheet = new PixelCanvas(cells.Width, cells.Height);
        for (int r = 0; r < cells.Rows; r++)
            for (int c = 0; c < cells.Columns; c++)
            {
                var (tx, ty) = cells.To(c, r);
                if (Empty(painted, c, r)) continue;
                for (int y = 0; y < C; y++)
                    for (int x = 0; x < C; x++) sheet.Set(tx + x, ty + y, painted.Get(c * C + x, r * C + y));
            }
        return sheet;
    }

    // Only cells of nothing but clear pixels share the clear cell: a cell reads exactly as painted.
    private static bool Empty(PixelCanvas c, int col, int row)
    {
        for (int y = row * C; y < row * C + C; y++)
            for (int x = col * C; x < col * C + C; x++)
                if (c.Get(x, y) != Rgba.Clear) return false;
        return true;
    }
}
