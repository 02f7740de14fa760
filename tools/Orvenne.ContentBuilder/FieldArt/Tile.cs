using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// One map part at its native size: 20 x 20 pixels, drawn 3 times larger into the 60-pixel cells of a
/// map sheet. Textures wrap at the tile edge (Wrap* calls), so a texture painted here tiles without seams.
/// </summary>
public sealed class Tile
{
    public const int N = 20;
    public const int Scale = 3;

    public readonly Rgba[] Px = new Rgba[N * N];

    public Rgba this[int x, int y]
    {
        get => (uint)x < N && (uint)y < N ? Px[y * N + x] : Rgba.Clear;
        set { if ((uint)x < N && (uint)y < N) Px[y * N + x] = value; }
    }

    /// <summary>Sets a pixel with the coordinates folded into the tile (for seamless textures).</summary>
    public void Wrap(int x, int y, Rgba c) => Px[Mod(y) * N + Mod(x)] = c;

    public Rgba WrapGet(int x, int y) => Px[Mod(y) * N + Mod(x)];

    public static int Mod(int v) => ((v % N) + N) % N;

    public void Fill(Rgba c) => Array.Fill(Px, c);

    public void Rect(int x, int y, int w, int h, Rgba c)
    {
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++) this[i, j] = c;
    }

    public void HLine(int x0, int x1, int y, Rgba c) { for (int x = x0; x <= x1; x++) this[x, y] = c; }
    public void VLine(int x, int y0, int y1, Rgba c) { for (int y = y0; y <= y1; y++) this[x, y] = c; }

    public Tile Copy()
    {
        var t = new Tile();
        Px.CopyTo(t.Px, 0);
        return t;
    }

    /// <summary>Lays the opaque pixels of other over this tile.</summary>
    public void Over(Tile other)
    {
        for (int i = 0; i < Px.Length; i++) if (other.Px[i].A != 0) Px[i] = other.Px[i];
    }

    /// <summary>Takes the pixels of other where the mask holds.</summary>
    public void Where(bool[] mask, Tile other)
    {
        for (int i = 0; i < Px.Length; i++) if (mask[i]) Px[i] = other.Px[i];
    }

    public void FlipX()
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N / 2; x++) (Px[y * N + x], Px[y * N + N - 1 - x]) = (Px[y * N + N - 1 - x], Px[y * N + x]);
    }

    /// <summary>Draws the tile 3 times larger at (x, y) of a sheet.</summary>
    public void BlitTo(PixelCanvas sheet, int x, int y)
    {
        for (int j = 0; j < N; j++)
            for (int i = 0; i < N; i++)
            {
                Rgba c = Px[j * N + i];
                if (c.A == 0) continue;
                for (int v = 0; v < Scale; v++)
                    for (int u = 0; u < Scale; u++) sheet.Set(x + i * Scale + u, y + j * Scale + v, c);
            }
    }

    /// <summary>A repeatable hash of a position and a seed in 0..255.</summary>
    public static int Hash(int x, int y, int seed) => PixelCanvas.Noise(x, y, seed);
}
