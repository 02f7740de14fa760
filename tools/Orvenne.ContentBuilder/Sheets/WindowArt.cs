using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// Window frames drawn as one small virtual window whose corners and edges are then cut into pattern
/// cells: rings of colour from the outside in, with rounded corners, leaving the inside clear for the
/// separately drawn background.
/// </summary>
public static class WindowArt
{
    /// <summary>Colours of a frame from the outer outline inwards.</summary>
    public sealed record FrameStyle(Rgba[] Rings, int Radius, Rgba? Fill = null, int FillTo = 0, Rgba? InnerLine = null);

    public static readonly FrameStyle Silver = new([Palette.Ink, Palette.White, Palette.Silver, Palette.Slate, Palette.Ink.WithAlpha(150)], 5);
    public static readonly FrameStyle Steel = new([Palette.Ink, Palette.White, Palette.Silver, Palette.Steel, Palette.Ink.WithAlpha(150)], 4);
    public static readonly FrameStyle GoldFrame = new([Palette.Ink, Palette.Gold, Palette.Wood, Palette.Bark, Palette.Ink.WithAlpha(150)], 5);
    public static readonly FrameStyle Azure = new([Palette.Ink, Palette.Ice, Palette.Sky, Palette.Royal, Palette.Ink.WithAlpha(150)], 4);
    public static readonly FrameStyle Dim = new([Palette.Ink, Palette.Silver, Palette.Slate, Palette.Steel, Palette.Ink.WithAlpha(150)], 4);
    public static readonly FrameStyle Ember = new([Palette.Ink, Palette.Gold, Palette.Ember, Palette.Crimson, Palette.Ink.WithAlpha(150)], 4);
    public static readonly FrameStyle Royal = new([Palette.Ink, Palette.White, Palette.Gold, Palette.Royal, Palette.Ink.WithAlpha(150)], 5);
    public static readonly FrameStyle Moss = new([Palette.Ink, Palette.Silver, Palette.Grass, Palette.Pine, Palette.Ink.WithAlpha(150)], 4);
    public static readonly FrameStyle Thin = new([Palette.Ink, Palette.Silver, Palette.Steel.WithAlpha(200)], 3);
    public static readonly FrameStyle Ornate = new([Palette.Ink, Palette.Gold, Palette.Wood, Palette.Ink], 7,
        Fill: Palette.Night, FillTo: 30, InnerLine: Palette.Gold);

    /// <summary>The virtual window of corner size c and edge length p (2c + p square).</summary>
    public static PixelCanvas Frame(int c, int p, FrameStyle s)
    {
        int n = 2 * c + p;
        var v = new PixelCanvas(n, n);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float d = Inside(x + 0.5f, y + 0.5f, n, n, s.Radius);
                if (d < 0) continue;
                int ring = (int)d;
                if (ring < s.Rings.Length) v.Set(x, y, s.Rings[ring]);
                else if (s.Fill is { } fill && ring < s.FillTo)
                {
                    bool line = s.InnerLine != null && ring >= s.FillTo - 3 && ring < s.FillTo - 1;
                    v.Set(x, y, line ? s.InnerLine!.Value : ring == s.FillTo - 1 ? Palette.Ink : Shade(fill, y, n));
                }
            }
        return v;
    }

    private static Rgba Shade(Rgba c, int y, int n) => c.Scale(1.15f - 0.3f * y / n);

    /// <summary>Distance of a point inside a rounded rectangle from its border (negative outside).</summary>
    private static float Inside(float x, float y, int w, int h, int r)
    {
        float qx = MathF.Max(MathF.Max(r - x, x - (w - r)), 0), qy = MathF.Max(MathF.Max(r - y, y - (h - r)), 0);
        if (qx > 0 && qy > 0) return r - MathF.Sqrt(qx * qx + qy * qy);
        return MathF.Min(MathF.Min(x, y), MathF.Min(w - x, h - y)) - 0.5f;
    }

    /// <summary>Cuts the eight pieces of a virtual frame into the cells of set S (order: TL, T, TR, L, R, BL, B, BR).</summary>
    public static void CutSet(PixelCanvas sheet, short[] ptn, int S, int c, int p, FrameStyle style)
    {
        var v = Frame(c, p, style);
        (int X, int Y, int W, int H)[] src =
        [
            (0, 0, c, c), (c, 0, p, c), (c + p, 0, c, c), (0, c, c, p), (c + p, c, c, p),
            (0, c + p, c, c), (c, c + p, p, c), (c + p, c + p, c, c),
        ];
        for (int k = 0; k < 8; k++) Put(sheet, ptn, S + k, v, src[k]);
    }

    /// <summary>Copies a rectangle of the virtual frame into a pattern's cell (clipped to the cell).</summary>
    public static void Put(PixelCanvas sheet, short[] ptn, int k, PixelCanvas v, (int X, int Y, int W, int H) r)
    {
        int dx = ptn[k * 4], dy = ptn[k * 4 + 1], w = Math.Min(r.W, ptn[k * 4 + 2]), h = Math.Min(r.H, ptn[k * 4 + 3]);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++) sheet.Set(dx + i, dy + j, v.Get(r.X + i, r.Y + j));
    }

    /// <summary>A background piece: a vertical gradient (stretched, it becomes even bands).</summary>
    public static void Background(PixelCanvas sheet, short[] ptn, int k, Rgba top, Rgba bottom, byte alpha)
    {
        int x = ptn[k * 4], y = ptn[k * 4 + 1], w = ptn[k * 4 + 2], h = ptn[k * 4 + 3];
        for (int j = 0; j < h; j++)
        {
            var c = Rgba.Lerp(top, bottom, h > 1 ? (float)j / (h - 1) : 0).WithAlpha(alpha);
            for (int i = 0; i < w; i++) sheet.Set(x + i, y + j, c);
        }
    }

    /// <summary>A horizontal bar piece given as rows of colours from the top (rows past the list are clear).</summary>
    public static void Rows(PixelCanvas sheet, short[] ptn, int k, IReadOnlyList<Rgba> rows, bool upsideDown = false)
    {
        int x = ptn[k * 4], y = ptn[k * 4 + 1], w = ptn[k * 4 + 2], h = ptn[k * 4 + 3];
        for (int j = 0; j < h; j++)
        {
            int r = upsideDown ? h - 1 - j : j;
            if (r >= rows.Count) continue;
            for (int i = 0; i < w; i++) sheet.Set(x + i, y + j, rows[r]);
        }
    }
}

internal static class RgbaExtensions
{
    public static Rgba WithAlpha(this Rgba c, byte a) => new(c.R, c.G, c.B, a);
}
