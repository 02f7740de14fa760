using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// The mini-map picture of a map: 2 x 2 pixels per cell. Each pixel takes the mean colour of one quarter
/// of the part the cell shows on top (the extra layers over the base), shaded by the cell's attribute
/// kind (walls darker, stairs lighter); without the sheets the kind alone gives the colour. The world
/// map wraps, so its picture repeats 16 cells of the far side on every edge.
/// </summary>
public static class MiniMapPicture
{
    public const int PixelsPerCell = 2, WrapCells = 16;

    private static readonly (int R, int G, int B) Floor = (184, 168, 120), Wall = (88, 72, 56), Water = (56, 104, 200),
        Stairs = (232, 224, 160), Ice = (168, 216, 240), Shape = (128, 112, 88);

    /// <summary>The picture, coloured from the decoded base and upper sheets when given.</summary>
    public static RgbaImage Paint(MapSource m, RgbaImage? lower, RgbaImage? upper)
    {
        int pad = m.Stem == MapNames.WorldStem ? WrapCells : 0;
        int cw = m.Width + 2 * pad, ch = m.Height + 2 * pad;
        int w = cw * PixelsPerCell, h = ch * PixelsPerCell;
        var px = new byte[w * h * 4];
        var lowerMeans = new Dictionary<int, (int, int, int, int)[]>();
        var upperMeans = new Dictionary<int, (int, int, int, int)[]>();
        int[] baseCells = m.Layers[MapNames.Base];
        m.Layers.TryGetValue(MapNames.Extra, out int[]? extra);
        m.Layers.TryGetValue(MapNames.Extra2, out int[]? extra2);
        for (int cy = 0; cy < ch; cy++)
        for (int cx = 0; cx < cw; cx++)
        {
            int x = ((cx - pad) % m.Width + m.Width) % m.Width, y = ((cy - pad) % m.Height + m.Height) % m.Height;
            int i = y * m.Width + x;
            int kind = KindOf(m.Base, baseCells[i]);
            int top = -1;
            foreach (int[]? layer in (int[]?[])[extra2, extra])
            {
                if (layer == null || layer[i] < 0) continue;
                int k = KindOf(m.Upper, layer[i]);
                if (k == 33) continue;
                top = layer[i];
                if (k != 24) kind = k;
                break;
            }
            for (int q = 0; q < 4; q++)
            {
                (int r, int g, int b) = KindColour(kind);
                var c = Means(lower, lowerMeans, baseCells[i]);
                if (c != null && c[q].Item4 > 0) (r, g, b) = (c[q].Item1, c[q].Item2, c[q].Item3);
                var u = top >= 0 ? Means(upper, upperMeans, top) : null;
                if (u != null && u[q].Item4 > 0)
                {
                    int a = u[q].Item4;
                    r = (u[q].Item1 * a + r * (255 - a)) / 255;
                    g = (u[q].Item2 * a + g * (255 - a)) / 255;
                    b = (u[q].Item3 * a + b * (255 - a)) / 255;
                }
                (r, g, b) = Shade(kind, r, g, b);
                int px0 = cx * PixelsPerCell + (q & 1), py0 = cy * PixelsPerCell + (q >> 1);
                int o = (py0 * w + px0) * 4;
                px[o] = (byte)r; px[o + 1] = (byte)g; px[o + 2] = (byte)b; px[o + 3] = 255;
            }
        }
        return new RgbaImage(w, h, px);
    }

    private static int KindOf(MapTileset t, int part) => part >= 0 && t.KindBytes.TryGetValue(part, out int k) ? k % MapTileset.VariantOffset : 0;

    private static (int, int, int) KindColour(int kind) => kind switch
    {
        1 or 2 or 20 => Wall,
        3 or 21 => Water,
        4 or 5 => Ice,
        23 => Stairs,
        >= 8 and <= 19 => Shape,
        _ => Floor,
    };

    private static (int, int, int) Shade(int kind, int r, int g, int b) => kind switch
    {
        1 or 2 or 20 or (>= 8 and <= 19) => (r * 3 / 5, g * 3 / 5, b * 3 / 5),
        23 => (Math.Min(255, r + 48), Math.Min(255, g + 48), Math.Min(255, b + 48)),
        _ => (r, g, b),
    };

    /// <summary>Mean colour and coverage (0-255) of the four 30-pixel quarters of a part; null without a sheet.</summary>
    private static (int, int, int, int)[]? Means(RgbaImage? sheet, Dictionary<int, (int, int, int, int)[]> cache, int part)
    {
        if (sheet == null || part < 0) return null;
        if (cache.TryGetValue(part, out var got)) return got;
        int cols = sheet.Width / 60;
        int sx = part % cols * 60, sy = part / cols * 60;
        var q = new (int, int, int, int)[4];
        for (int k = 0; k < 4; k++)
        {
            long r = 0, g = 0, b = 0, a = 0;
            int n = 0;
            for (int y = 0; y < 30; y++)
            for (int x = 0; x < 30; x++)
            {
                int px = sx + (k & 1) * 30 + x, py = sy + (k >> 1) * 30 + y;
                n++;
                if (px >= sheet.Width || py >= sheet.Height) continue;
                int o = (py * sheet.Width + px) * 4;
                int al = sheet.Pixels[o + 3];
                r += sheet.Pixels[o] * al; g += sheet.Pixels[o + 1] * al; b += sheet.Pixels[o + 2] * al; a += al;
            }
            q[k] = a == 0 ? (0, 0, 0, 0) : ((int)(r / a), (int)(g / a), (int)(b / a), (int)(a / n));
        }
        cache[part] = q;
        return q;
    }
}
