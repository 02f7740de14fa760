namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Shapes of terrain transitions, as masks over a tile (true = the upper terrain) that meet their
/// neighbours without seams.
/// Corner sets: each corner of a tile belongs to the upper terrain or not (mask bits 1 top-left, 2
/// top-right, 4 bottom-left, 8 bottom-right); the border passes near the middle of the tile and is
/// decided on a tile edge by the two corners of that edge alone, so any two tiles whose shared corners
/// agree fit together.
/// Link sets: a band (road, stream) leaves the tile through the middle of the sides named by the mask
/// (1 up, 2 right, 4 down, 8 left).
/// </summary>
public static class Masks
{
    public const int N = Tile.N;

    /// <summary>The field of a corner set at a point (may lie a little outside the tile): above 0.5 is the upper terrain.</summary>
    public static float CornerField(int mask, float x, float y, float wobble, int seed)
    {
        float f = 0;
        for (int c = 0; c < 4; c++)
        {
            if ((mask & (1 << c)) == 0) continue;
            float cx = (c & 1) * N, cy = (c >> 1) * N;
            float d2 = ((x - cx) * (x - cx) + (y - cy) * (y - cy)) / (N * N);
            if (d2 < 1) f += (1 - d2) * (1 - d2);
        }
        return f + wobble * Wobble(x, y, seed);
    }

    /// <summary>A smooth wave that repeats every tile, so borders wobble the same way on both sides of an edge.</summary>
    public static float Wobble(float x, float y, int seed)
    {
        const float T = MathF.PI * 2 / N;
        float a = seed * 1.7f, b = seed * 0.9f + 0.4f;
        return 0.5f * MathF.Sin(T * x + a) * MathF.Cos(T * y + b)
             + 0.25f * MathF.Sin(2 * T * x + 2.1f + b) + 0.25f * MathF.Cos(2 * T * y + 0.7f + a);
    }

    /// <summary>The mask of a corner set over the tile grown by margin pixels on each side ((N + 2m)²; index (y + m) * (N + 2m) + x + m).</summary>
    public static bool[] Corner(int mask, int margin = 0, float wobble = 0.08f, int seed = 0)
    {
        int w = N + 2 * margin;
        var m = new bool[w * w];
        for (int y = -margin; y < N + margin; y++)
            for (int x = -margin; x < N + margin; x++)
                m[(y + margin) * w + x + margin] = CornerField(mask, x + 0.5f, y + 0.5f, wobble, seed) > 0.5f;
        return m;
    }

    /// <summary>The mask of a link set: a band of the given half width from the centre to each side named, with rounded joints.</summary>
    public static bool[] Link(int links, float half, int margin = 0, float wobble = 0.6f, int seed = 0)
    {
        int w = N + 2 * margin;
        var m = new bool[w * w];
        const float c = N / 2f;
        for (int y = -margin; y < N + margin; y++)
            for (int x = -margin; x < N + margin; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float h = half + wobble * Wobble(px, py, seed + 3);
                float dc = MathF.Sqrt((px - c) * (px - c) + (py - c) * (py - c));
                bool on = dc <= h + 0.3f;
                if ((links & 1) != 0 && py <= c && MathF.Abs(px - c) <= h) on = true;
                if ((links & 4) != 0 && py >= c && MathF.Abs(px - c) <= h) on = true;
                if ((links & 2) != 0 && px >= c && MathF.Abs(py - c) <= h) on = true;
                if ((links & 8) != 0 && px <= c && MathF.Abs(py - c) <= h) on = true;
                m[(y + margin) * w + x + margin] = on;
            }
        return m;
    }

    /// <summary>The inner N x N part of a grown mask, in tile order.</summary>
    public static bool[] Inner(bool[] grown, int margin)
    {
        int w = N + 2 * margin;
        var m = new bool[N * N];
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++) m[y * N + x] = grown[(y + margin) * w + x + margin];
        return m;
    }

    /// <summary>Per tile pixel, the distance (in pixels, up to max) to the nearest pixel of a grown mask that has the given value; max + 1 when none is that near.</summary>
    public static int[] Distance(bool[] grown, int margin, bool value, int max)
    {
        int w = N + 2 * margin;
        var d = new int[N * N];
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                int best = max + 1;
                for (int j = -max; j <= max; j++)
                    for (int i = -max; i <= max; i++)
                    {
                        int gx = x + i + margin, gy = y + j + margin;
                        if ((uint)gx >= w || (uint)gy >= w || grown[gy * w + gx] != value) continue;
                        int dd = Math.Max(Math.Abs(i), Math.Abs(j));
                        if (Math.Abs(i) + Math.Abs(j) > dd + dd / 2) dd++;   // rounder than a square
                        if (dd < best) best = dd;
                    }
                d[y * N + x] = best;
            }
        return d;
    }

    /// <summary>Whether the grown mask holds at tile pixel (x, y), which may lie in the margin.</summary>
    public static bool At(bool[] grown, int margin, int x, int y)
    {
        int w = N + 2 * margin;
        int gx = x + margin, gy = y + margin;
        return (uint)gx < w && (uint)gy < w && grown[gy * w + gx];
    }

    /// <summary>Evenly spread points of a tile (one per cell of the given size, placed by the seed); they repeat every tile.</summary>
    public static (int X, int Y)[] Scatter(int cell, int seed, int keepOf256 = 256)
    {
        var pts = new List<(int, int)>();
        for (int cy = 0; cy < N / cell; cy++)
            for (int cx = 0; cx < N / cell; cx++)
            {
                if (Tile.Hash(cx, cy, seed + 77) >= keepOf256) continue;
                int jx = Tile.Hash(cx, cy, seed) % Math.Max(1, cell - 1);
                int jy = Tile.Hash(cx, cy, seed + 1) % Math.Max(1, cell - 1);
                pts.Add((cx * cell + jx, cy * cell + jy));
            }
        return pts.ToArray();
    }
}
