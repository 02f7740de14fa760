using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Art;

/// <summary>An RGBA colour; A = 0 is transparent.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Rgba Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public Rgba Scale(float f) => new(Clamp(R * f), Clamp(G * f), Clamp(B * f), A);

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(Clamp(a.R + (b.R - a.R) * t), Clamp(a.G + (b.G - a.G) * t), Clamp(a.B + (b.B - a.B) * t),
            Clamp(a.A + (b.A - a.A) * t));

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}

/// <summary>
/// A small pixel painter: plot, rectangles, lines, sprites from character grids, scaled blits and outlines.
/// Everything is integer maths on a plain RGBA buffer, so the same calls always give the same bytes.
/// </summary>
public sealed class PixelCanvas
{
    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public RgbaImage ToImage() => new(Width, Height, (byte[])Pixels.Clone());
    public byte[] ToPng() => PngCodec.Encode(ToImage());

    public Rgba Get(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return Rgba.Clear;
        int i = (y * Width + x) * 4;
        return new Rgba(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets a pixel (no blending); outside the canvas is ignored.</summary>
    public void Set(int x, int y, Rgba c)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R; Pixels[i + 1] = c.G; Pixels[i + 2] = c.B; Pixels[i + 3] = c.A;
    }

    /// <summary>Sets a pixel when the colour is not transparent.</summary>
    public void Plot(int x, int y, Rgba c)
    {
        if (c.A != 0) Set(x, y, c);
    }

    public void FillRect(int x, int y, int w, int h, Rgba c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) Set(i, j, c);
    }

    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Plot(x0, y0, c);
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>Draws a sprite given as rows of palette characters; characters not in the palette are transparent.</summary>
    public void Sprite(int x, int y, IReadOnlyList<string> rows, IReadOnlyDictionary<char, Rgba> palette,
        bool flipX = false)
    {
        for (int j = 0; j < rows.Count; j++)
        {
            string row = rows[j];
            for (int i = 0; i < row.Length; i++)
            {
                char ch = flipX ? row[row.Length - 1 - i] : row[i];
                if (palette.TryGetValue(ch, out Rgba c)) Plot(x + i, y + j, c);
            }
        }
    }

    /// <summary>Copies a rectangle of another canvas, each pixel scaled to s×s, skipping transparent ones.</summary>
    public void Blit(PixelCanvas src, int sx, int sy, int w, int h, int dx, int dy, int scale = 1)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
            {
                Rgba c = src.Get(sx + i, sy + j);
                if (c.A == 0) continue;
                for (int v = 0; v < scale; v++)
                    for (int u = 0; u < scale; u++) Set(dx + i * scale + u, dy + j * scale + v, c);
            }
    }

    /// <summary>Gives every transparent pixel of the rectangle that touches an opaque one (4-neighbour) the colour.</summary>
    public void Outline(int x, int y, int w, int h, Rgba c)
    {
        var marks = new List<(int, int)>();
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                if (Get(i, j).A != 0) continue;
                bool near = (i > x && Get(i - 1, j).A != 0) || (i < x + w - 1 && Get(i + 1, j).A != 0) ||
                            (j > y && Get(i, j - 1).A != 0) || (j < y + h - 1 && Get(i, j + 1).A != 0);
                if (near) marks.Add((i, j));
            }
        foreach (var (i, j) in marks) Set(i, j, c);
    }

    /// <summary>A repeatable hash of a position and a seed in 0..255, for dithering and scattered detail.</summary>
    public static int Noise(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
            h = (h ^ (h >> 13)) * 1274126177u;
            return (int)((h ^ (h >> 16)) & 0xFF);
        }
    }
}
