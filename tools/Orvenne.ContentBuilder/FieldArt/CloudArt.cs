using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The pictures of the clouds that drift over the field: "set1_024" over the world map (three clouds
/// in cuts of 301 x 276 from (2, 1)), "set1_027" over towns and dungeons (three veils of mist of 302 x
/// 225 from (4, 63)) and "set1_026", one cloud bank of 512 x 512. The game draws them at twice their
/// size over everything. The clouds are thin white puffs: a few overlapping round lobes, their density
/// stepped into four levels of alpha on a grid of 3 pixels so they keep the pixel look when enlarged;
/// the mists drift across streets and roofs, so they are soft throughout, with no edge to show.
/// </summary>
public static class CloudArt
{
    private const int Grain = 3;
    private static readonly byte[] Levels = [0, 34, 58, 82, 104];

    public static PixelCanvas World() => Sheet(1024, 512, (2, 1, 301, 276), 11);
    public static PixelCanvas Town()
    {
        var c = new PixelCanvas(1024, 512);
        for (int k = 0; k < 3; k++) Mist(c, 4 + k * 304, 63, 302, 225, 23 + k);
        return c;
    }
    public static PixelCanvas Bank()
    {
        var c = new PixelCanvas(512, 512);
        Cloud(c, 0, 0, 512, 512, 37, 9);
        return c;
    }

    // Three clouds side by side, 2 pixels apart, as the game's cut tables lay them.
    private static PixelCanvas Sheet(int w, int h, (int X, int Y, int W, int H) first, int seed)
    {
        var c = new PixelCanvas(w, h);
        for (int k = 0; k < 3; k++) Cloud(c, first.X + k * (first.W + 2), first.Y, first.W, first.H, seed + k, 5 + k);
        return c;
    }

    // A veil of mist in the cut (x0, y0, w, h): tiling noise read through a slow warp of itself (so its
    // cells' grid does not show), drawn out sideways, thick in wisps and thin between them, fading to nothing in a flat oval
    // well inside the cut, its alpha continuous: enlarged over a town's streets it shows no edge.
    private static void Mist(PixelCanvas c, int x0, int y0, int w, int h, int seed)
    {
        var white = new Rgba(246, 249, 255);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float wx = x + 40 * Value(x + 331, y + 17, 71, seed + 51), wy = y + 40 * Value(x + 89, y + 263, 67, seed + 53);
                // Drawn out sideways, as mist lies in the air.
                float sx = wx * 0.5f;
                float n = 0.5f * Value(sx, wy, 43, seed) + 0.3f * Value(sx, wy, 23, seed + 2) + 0.2f * Value(sx, wy, 12, seed + 4);
                float dx = (x - w / 2f) / (w / 2f), dy = (y - h / 2f) / (h * 0.34f);
                float d = Smooth((n - 0.3f) / 0.45f) * Smooth((1 - MathF.Sqrt(dx * dx + dy * dy)) / 0.6f);
                int a = (int)(d * Levels[^1] + 0.5f);
                if (a > 0) c.Set(x0 + x, y0 + y, white with { A = (byte)a });
            }
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    // Smooth value noise of the given cell size, 0 to 1.
    private static float Value(float x, float y, int cell, int seed)
    {
        int ix = (int)MathF.Floor(x / cell), iy = (int)MathF.Floor(y / cell);
        float fx = Smooth((x - ix * cell) / cell), fy = Smooth((y - iy * cell) / cell);
        float V(int i, int j) => PixelCanvas.Noise(i, j, seed) / 255f;
        float top = V(ix, iy) + (V(ix + 1, iy) - V(ix, iy)) * fx, bottom = V(ix, iy + 1) + (V(ix + 1, iy + 1) - V(ix, iy + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static void Cloud(PixelCanvas c, int x0, int y0, int w, int h, int seed, int lobes)
    {
        var rng = new Random(seed);
        var puffs = new List<(float X, float Y, float R)>();
        float cx = w / 2f, cy = h * 0.55f;
        for (int i = 0; i < lobes; i++)
        {
            float t = lobes == 1 ? 0 : i / (float)(lobes - 1) - 0.5f;
            float r = MathF.Min(w, h) * (0.18f + 0.12f * (float)rng.NextDouble()) * (1f - 0.6f * MathF.Abs(t));
            puffs.Add((cx + t * w * 0.62f + (float)(rng.NextDouble() - 0.5) * w * 0.08f,
                cy - r * 0.35f + (float)(rng.NextDouble() - 0.5) * h * 0.18f, r));
        }
        var white = new Rgba(250, 252, 255);
        for (int gy = 0; gy < h; gy += Grain)
        for (int gx = 0; gx < w; gx += Grain)
        {
            float px = gx + Grain / 2f, py = gy + Grain / 2f, d = 0;
            foreach (var (x, y, r) in puffs)
            {
                float q = ((px - x) * (px - x) + (py - y) * (py - y)) / (r * r);
                if (q < 1) d += (1 - q) * (1 - q);
            }
            // The flat underside: density fades below the cloud's middle line.
            if (py > cy) d *= MathF.Max(0, 1 - (py - cy) / (h * 0.3f));
            int level = Math.Min(Levels.Length - 1, (int)(d * 3.2f + PixelCanvas.Noise(gx, gy, seed) / 512f));
            if (level == 0) continue;
            var col = white with { A = Levels[level] };
            for (int y = gy; y < Math.Min(gy + Grain, h); y++)
                for (int x = gx; x < Math.Min(gx + Grain, w); x++) c.Set(x0 + x, y0 + y, col);
        }
    }
}
