using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// The arena's four cup pictures (patterns 1453-1456 of the label sheet "set_022"): a banner in the cup's
/// metal (bronze, silver, gold, crystal) with a trophy at its left and one to four stars for the cup's
/// standing, painted at half size and enlarged twice.
/// </summary>
public static class ArenaCupArt
{
    public const int FirstCup = 1453, Cups = 4;

    private static readonly (Rgba Light, Rgba Mid, Rgba Dark)[] Metals =
    [
        (Rgba.Hex(0xF0B27A), Rgba.Hex(0xB8733E), Rgba.Hex(0x6E3E1E)),
        (Rgba.Hex(0xF4F4F4), Rgba.Hex(0xA9B8C8), Rgba.Hex(0x566C86)),
        (Rgba.Hex(0xFFE9A0), Rgba.Hex(0xF0B43C), Rgba.Hex(0x9A6418)),
        (Rgba.Hex(0xD8FBFF), Rgba.Hex(0x73CFF0), Rgba.Hex(0x2F7FA8)),
    ];

    /// <summary>Paints the cups into their cells of a label sheet.</summary>
    public static void Paint(PixelCanvas sheet)
    {
        short[] ptn = SystemPatterns.sys06_ptn;
        for (int cup = 0; cup < Cups; cup++)
        {
            int k = FirstCup + cup - EmotionArt.FirstPattern;
            if (k * 4 + 3 >= ptn.Length) break;
            int w = ptn[k * 4 + 2] / 2, h = ptn[k * 4 + 3] / 2;
            if (w < 24 || h < 12) continue;
            var c = new PixelCanvas(w, h);
            Banner(c, Metals[cup], cup + 1);
            sheet.Blit(c, 0, 0, w, h, ptn[k * 4], ptn[k * 4 + 1], 2);
        }
    }

    private static void Banner(PixelCanvas c, (Rgba Light, Rgba Mid, Rgba Dark) m, int stars)
    {
        int w = c.Width, h = c.Height;
        for (int y = 1; y < h - 1; y++)
        {
            float t = (float)(y - 1) / Math.Max(1, h - 3);
            var row = t < 0.5f ? Rgba.Lerp(m.Light, m.Mid, t * 2) : Rgba.Lerp(m.Mid, m.Dark, (t - 0.5f) * 2);
            c.FillRect(1, y, w - 2, 1, row.Scale(0.8f));
        }
        c.Outline(0, 0, w, h, Palette.Ink);
        c.Outline(1, 1, w - 2, h - 2, m.Mid);
        c.FillRect(2, 2, w - 4, 1, m.Light);
        Trophy(c, 5, h, m);
        int size = Math.Min(9, h - 8), gap = size + 4, x0 = w - 8 - stars * gap;
        for (int s = 0; s < stars; s++) Star(c, x0 + s * gap + size / 2, h / 2, size / 2, m);
    }

    // A cup on a stem and a two-step base, with two handles and a highlight.
    private static void Trophy(PixelCanvas c, int x, int h, (Rgba Light, Rgba Mid, Rgba Dark) m)
    {
        int top = 3, cupH = Math.Max(5, h / 2 - 1), cupW = 11;
        for (int y = 0; y < cupH; y++)
        {
            int inset = y * 3 / cupH;
            c.FillRect(x + 3 + inset, top + y, cupW - 2 * inset, 1, y == 0 ? m.Light : m.Mid);
        }
        c.Set(x + 4, top + 1, Palette.White);
        c.Set(x + 4, top + 2, m.Light);
        for (int y = 1; y < cupH - 2; y++)
        {
            c.Set(x + 1, top + y, m.Dark);
            c.Set(x + cupW + 4, top + y, m.Dark);
        }
        c.Set(x + 2, top + 1, m.Dark);
        c.Set(x + cupW + 3, top + 1, m.Dark);
        int stem = top + cupH, mid = x + 3 + cupW / 2;
        c.FillRect(mid - 1, stem, 2, Math.Max(1, h - stem - 6), m.Dark);
        c.FillRect(mid - 3, h - 6, 6, 2, m.Mid);
        c.FillRect(mid - 5, h - 4, 10, 2, m.Dark);
    }

    // A five-pointed star of radius r at (cx, cy): filled by testing each pixel against the star's outline.
    private static void Star(PixelCanvas c, int cx, int cy, int r, (Rgba Light, Rgba Mid, Rgba Dark) m)
    {
        var pts = new (float X, float Y)[10];
        for (int i = 0; i < 10; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float rr = i % 2 == 0 ? r + 0.5f : r * 0.45f;
            pts[i] = ((float)(cx + rr * Math.Cos(a)), (float)(cy + rr * Math.Sin(a)));
        }
        for (int y = cy - r - 1; y <= cy + r + 1; y++)
            for (int x = cx - r - 1; x <= cx + r + 1; x++)
                if (Inside(pts, x + 0.5f, y + 0.5f)) c.Set(x, y, y < cy ? Palette.White : m.Light);
    }

    private static bool Inside((float X, float Y)[] poly, float x, float y)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > y) != (poly[j].Y > y) && x < (poly[j].X - poly[i].X) * (y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }
}
