using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The second game's converted maps draw every cell as four 30-pixel quarters from sheets 34 quarters
/// (1,020 pixels) wide. Its sheets ("og2_m0_map_png", ...) hold the same parts as the first game's in
/// a fixed rule, so a map made from 60-pixel parts converts by arithmetic: part p lies at part row
/// r = p / 17 and column c = p % 17, and its quarters are top-left q = 68 r + 2 c, top-right q + 1,
/// bottom-left q + 34 and bottom-right q + 35.
/// </summary>
public static class QuarterSheet
{
    public const int PartsPerRow = 17, QuartersPerRow = 34, Quarter = 30;

    /// <summary>The four quarters of a part: top-left, top-right, bottom-left, bottom-right.</summary>
    public static int[] Quarters(int part)
    {
        int r = part / PartsPerRow, c = part % PartsPerRow;
        int q = 2 * QuartersPerRow * r + 2 * c;
        return [q, q + 1, q + QuartersPerRow, q + QuartersPerRow + 1];
    }

    /// <summary>The quarter sheet of a 60-pixel sheet (optionally recoloured pixel by pixel).</summary>
    public static PixelCanvas From(PixelCanvas sheet, Func<Rgba, Rgba>? tint = null)
    {
        int parts = sheet.Width / TileSheet.Cell * (sheet.Height / TileSheet.Cell);
        int rows = (parts + PartsPerRow - 1) / PartsPerRow;
        var q = new PixelCanvas(PartsPerRow * TileSheet.Cell, rows * TileSheet.Cell);
        for (int p = 0; p < parts; p++)
        {
            int sx = p % TileSheet.PerRow * TileSheet.Cell, sy = p / TileSheet.PerRow * TileSheet.Cell;
            int dx = p % PartsPerRow * TileSheet.Cell, dy = p / PartsPerRow * TileSheet.Cell;
            for (int y = 0; y < TileSheet.Cell; y++)
                for (int x = 0; x < TileSheet.Cell; x++)
                {
                    Rgba c = sheet.Get(sx + x, sy + y);
                    if (c.A == 0) continue;
                    q.Set(dx + x, dy + y, tint == null ? c : tint(c));
                }
        }
        return q;
    }

    /// <summary>A darker, bluer look (the second game's castle and laboratory seen by night).</summary>
    public static Rgba Night(Rgba c) => new((byte)(c.R * 0.62f), (byte)(c.G * 0.66f), (byte)Math.Min(255, c.B * 0.82f + 18), c.A);
}
