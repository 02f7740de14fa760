using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// The picture of a converted map's image set. The game draws converted maps from 30-pixel squares,
/// 34 to a row of the picture; this sheet lays the 60-pixel parts of a map sheet out 17 to a row, so
/// part p is the 2 x 2 block of squares at column 2 (p mod 17), row 2 (p div 17).
/// </summary>
public static class QuarterSheet
{
    public const int PartsPerRow = 17, Squares = 34, Part = 60, Square = 30;

    /// <summary>The square of quarter k (0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right) of part p.</summary>
    public static int Quarter(int p, int k) => (2 * (p / PartsPerRow) + (k >> 1)) * Squares + 2 * (p % PartsPerRow) + (k & 1);

    /// <summary>Re-lays a sheet of 60-pixel parts (any number per row) 17 parts to a row.</summary>
    public static RgbaImage Build(RgbaImage sheet)
    {
        int cols = sheet.Width / Part, rows = sheet.Height / Part, parts = cols * rows;
        int outRows = Math.Max(1, (parts + PartsPerRow - 1) / PartsPerRow);
        int w = PartsPerRow * Part, h = outRows * Part;
        var px = new byte[w * h * 4];
        for (int p = 0; p < parts; p++)
        {
            int sx = p % cols * Part, sy = p / cols * Part, dx = p % PartsPerRow * Part, dy = p / PartsPerRow * Part;
            for (int y = 0; y < Part; y++)
                Buffer.BlockCopy(sheet.Pixels, ((sy + y) * sheet.Width + sx) * 4, px, ((dy + y) * w + dx) * 4, Part * 4);
        }
        return new RgbaImage(w, h, px);
    }
}
