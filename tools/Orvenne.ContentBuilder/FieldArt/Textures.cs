using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Seamless ground textures at the native tile size. Detail comes in small shaped clusters (tufts,
/// pebbles, ripples, wave crests) lit from the upper left, placed on an even scatter, never as per-pixel
/// noise. Variants (v) move the clusters so neighbouring cells do not repeat one another.
/// </summary>
public static class Textures
{
    // Small clusters as (dx, dy, tone) triples; tone is a ramp index.
    private static readonly (int, int, int)[][] GrassTufts =
    [
        [(0, 0, 3), (2, 0, 1), (1, 1, 1)],                       // two blades meeting at the root
        [(0, 0, 1), (0, 1, 1), (1, 1, 1), (-1, 0, 3)],           // a blade with a lit neighbour
        [(0, 0, 3), (1, -1, 3), (1, 0, 1), (2, 1, 1), (0, 1, 1)],
        [(0, 0, 1), (2, 0, 1), (1, 1, 1), (1, 0, 2), (0, -1, 3)],
    ];

    public static void Grass(Tile t, Rgba[] g, int v = 0)
    {
        t.Fill(g[2]);
        // Broad lighter patches: soft lens-shaped blobs of the light tone.
        foreach (var (x, y) in Masks.Scatter(10, 31 + v, 170))
            for (int j = -1; j <= 1; j++)
                for (int i = -3; i <= 3; i++)
                    if (Math.Abs(i) + Math.Abs(j) * 3 <= 3) t.Wrap(x + i, y + j, g[3]);
        var pts = Masks.Scatter(5, 11 + v, 130);
        for (int k = 0; k < pts.Length; k++)
        {
            var (x, y) = pts[k];
            foreach (var (dx, dy, tone) in GrassTufts[(k + v) % GrassTufts.Length]) t.Wrap(x + dx, y + dy, g[tone]);
        }
    }

    public static void Dirt(Tile t, Rgba[] d, int v = 0)
    {
        t.Fill(d[2]);
        foreach (var (x, y) in Masks.Scatter(10, 41 + v, 220))
            for (int j = 0; j <= 1; j++)
                for (int i = -2; i <= 1; i++)
                    if (!(j == 1 && (i == -2 || i == 1))) t.Wrap(x + i, y + j, d[3]);
        // Pebbles: a lit pixel, its body and a shadow below right.
        foreach (var (x, y) in Masks.Scatter(5, 13 + v, 140))
        {
            t.Wrap(x, y, d[4]);
            t.Wrap(x + 1, y, d[3]);
            t.Wrap(x + 1, y + 1, d[1]);
            t.Wrap(x, y + 1, d[1]);
        }
    }

    /// <summary>Wind ripples: wavy lines that run on from tile to tile, lit above and shaded below.</summary>
    public static void Sand(Tile t, Rgba[] s, int v = 0)
    {
        t.Fill(s[2]);
        Ripples(t, s, 2, v, 2.0f, 13, 10);
        foreach (var (x, y) in Masks.Scatter(5, 57 + v, 60)) t.Wrap(x, y, s[3]);
    }

    public static void Snow(Tile t, Rgba[] s, int v = 0)
    {
        t.Fill(s[3]);
        Ripples(t, s, 3, v, 1.5f, 7, 20);
        foreach (var (x, y) in Masks.Scatter(5, 67 + v, 50)) t.Wrap(x, y, s[4]);
    }

    /// <summary>Lines y = y0 + a sin(x) every `spacing` rows (a divisor of 20), broken into pieces so they do not read as stripes.</summary>
    private static void Ripples(Tile t, Rgba[] r, int baseTone, int v, float amp, int gapSeed, int spacing)
    {
        const float T = MathF.PI * 2 / Tile.N;
        for (int y0 = 3 + v % 3; y0 < Tile.N + 3; y0 += spacing)
            for (int x = 0; x < Tile.N; x++)
            {
                // Pieces of about eight pixels with a gap between them.
                int piece = Tile.Mod(x + y0 * 3 + v * 5) % 10;
                if (piece >= 7) continue;
                int y = y0 + (int)MathF.Round(amp * MathF.Sin(T * x + y0 + v));
                t.Wrap(x, y, r[Math.Min(r.Length - 1, baseTone + 1)]);
                t.Wrap(x, y + 1, r[baseTone - 1]);
                if (piece is 2 or 3) t.Wrap(x, y - 1, r[Math.Min(r.Length - 1, baseTone + 1)]);
            }
        _ = gapSeed;
    }

    /// <summary>Open water in one of four frames: crests rise, break and fade in turn, over still darker swells.</summary>
    public static void Water(Tile t, Rgba[] w, int frame, int v = 0, int baseTone = 2)
    {
        t.Fill(w[baseTone]);
        Rgba dark = w[baseTone - 1], mid = w[baseTone + 1], light = w[Math.Min(w.Length - 1, baseTone + 2)];
        // Swells: long shallow troughs of the darker tone.
        foreach (var (x, y) in Masks.Scatter(10, 71 + v))
            for (int i = -4; i <= 4; i++) t.Wrap(x + i, y + (Math.Abs(i) > 2 ? 1 : 0), dark);
        var crests = Masks.Scatter(5, 73 + v, 110);
        for (int k = 0; k < crests.Length; k++)
        {
            var (x, y) = crests[k];
            int phase = (frame + k * 3 + v) & 3;
            switch (phase)
            {
                case 0: t.Wrap(x, y, mid); break;
                case 1: t.Wrap(x, y, mid); t.Wrap(x + 1, y, mid); t.Wrap(x, y + 1, dark); t.Wrap(x + 1, y + 1, dark); break;
                case 2:
                    t.Wrap(x, y - 1, light); t.Wrap(x + 1, y - 1, light);
                    t.Wrap(x - 1, y, mid); t.Wrap(x + 2, y, mid);
                    t.Wrap(x, y, dark); t.Wrap(x + 1, y, dark);
                    break;
                default: t.Wrap(x - 1, y, mid); t.Wrap(x + 2, y, mid); t.Wrap(x + 3, y, mid); break;
            }
        }
    }

    /// <summary>Flat stone slabs of uneven length in two courses, joints one tone down, lit edges one tone up.</summary>
    public static void Flagstones(Tile t, Rgba[] s, int v = 0, int baseTone = 2)
    {
        int[][] rows = (v % 3) switch { 0 => [[0, 12], [7, 20]], 1 => [[0, 9], [4, 15]], _ => [[0, 14], [9, 18]] };
        for (int row = 0; row < 2; row++)
        {
            int y0 = row * 10;
            int[] cuts = rows[row];
            for (int k = 0; k < cuts.Length; k++)
            {
                int x0 = cuts[k], x1 = k + 1 < cuts.Length ? cuts[k + 1] : cuts[0] + 20;
                int tone = baseTone + ((Tile.Hash(k, row, 5 + v) & 3) == 0 ? -1 : 0);
                tone = Math.Max(1, tone);
                for (int y = y0; y < y0 + 10; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        Rgba c = s[tone];
                        if (y == y0 + 9 || x == x1 - 1) c = s[baseTone - 1];
                        else if (y == y0 || x == x0) c = s[Math.Min(s.Length - 1, baseTone + 1)];
                        t.Wrap(x, y, c);
                    }
                // A worn spot or chip on some slabs.
                if ((Tile.Hash(k, row, 11 + v) & 1) == 0)
                {
                    int cx = x0 + 3 + Tile.Hash(k, row, 13) % Math.Max(1, x1 - x0 - 6), cy = y0 + 3 + Tile.Hash(k, row, 17) % 4;
                    t.Wrap(cx, cy, s[baseTone - 1]); t.Wrap(cx + 1, cy, s[baseTone - 1]); t.Wrap(cx, cy - 1, s[Math.Min(s.Length - 1, baseTone + 1)]);
                }
            }
        }
    }

    /// <summary>A face of piled boulders: each pixel belongs to the nearest of a few centres; boulders lit on their upper left.</summary>
    public static void Boulders(Tile t, Rgba[] r, int v = 0)
    {
        var centres = Masks.Scatter(5, 131 + v).Select(p => (X: p.X + 0.5f, Y: p.Y + 0.5f)).ToArray();
        int Nearest(int x, int y, out float d1, out float d2)
        {
            d1 = d2 = float.MaxValue; int best = 0;
            for (int i = 0; i < centres.Length; i++)
                for (int oy = -1; oy <= 1; oy++)
                    for (int ox = -1; ox <= 1; ox++)
                    {
                        float dx = x + 0.5f - centres[i].X - ox * Tile.N, dy = (y + 0.5f - centres[i].Y - oy * Tile.N) * 1.3f;
                        float d = dx * dx + dy * dy;
                        if (d < d1) { d2 = d1; d1 = d; best = i; } else if (d < d2) d2 = d;
                    }
            return best;
        }
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int me = Nearest(x, y, out float d1, out float d2);
                float edge = MathF.Sqrt(d2) - MathF.Sqrt(d1);
                int right = Nearest(x + 1, y + 1, out _, out _), left = Nearest(x - 1, y - 1, out _, out _);
                int tone = edge < 1.0f ? 0 : right != me ? 1 : left != me ? 3 : 2;
                t[x, y] = r[tone];
            }
    }

    /// <summary>Rough rock ground of caves: lumps shaded from the upper left between cracks.</summary>
    public static void CaveFloor(Tile t, Rgba[] r, int v = 0)
    {
        t.Fill(r[2]);
        foreach (var (x, y) in Masks.Scatter(5, 91 + v, 180))
        {
            t.Wrap(x, y, r[3]);
            t.Wrap(x + 1, y, r[3]);
            t.Wrap(x + 2, y + 1, r[1]);
            t.Wrap(x + 1, y + 1, r[1]);
            t.Wrap(x, y + 1, r[2]);
        }
        foreach (var (x, y) in Masks.Scatter(10, 97 + v))
        {
            t.Wrap(x, y, r[1]); t.Wrap(x + 1, y + 1, r[1]); t.Wrap(x + 2, y + 1, r[1]); t.Wrap(x + 3, y + 2, r[1]);
            t.Wrap(x + 1, y, r[3]); t.Wrap(x + 2, y, r[3]);
        }
    }

    /// <summary>Long boards running left to right, five pixels wide: a dark gap between boards, a lit top edge,
    /// grain streaks, and a butt joint with its nails on every other board only, so the boards read long.</summary>
    public static void Planks(Tile t, Rgba[] w, int v = 0)
    {
        for (int y = 0; y < Tile.N; y++)
        {
            int board = y / 5, inRow = y % 5;
            for (int x = 0; x < Tile.N; x++)
                t[x, y] = inRow switch { 4 => w[1], 0 => w[4], 3 => w[2], _ => w[3] };
            // Grain: a streak or two along each board.
            int g = (board * 9 + 3 + v * 5) % 20;
            if (inRow == 2) for (int i = 0; i < 5; i++) t.Wrap(g + i, y, w[2]);
            if (inRow == 1 && (board & 1) == 1) for (int i = 0; i < 3; i++) t.Wrap(g + 9 + i, y, w[2]);
        }
        for (int board = 0; board < 4; board += 2)
        {
            int seam = (board * 7 + 5 + v * 3) % 20;
            for (int j = 0; j < 4; j++) { t.Wrap(seam, board * 5 + j, w[1]); t.Wrap(seam + 1, board * 5 + j, w[Math.Min(w.Length - 1, 4)]); }
            t.Wrap(seam - 2, board * 5 + 2, w[0]);
            t.Wrap(seam + 3, board * 5 + 2, w[0]);
        }
    }

    /// <summary>Bricks in courses of five pixels, each lit along its top and left.</summary>
    public static void Bricks(Tile t, Rgba[] b, int v = 0, int courses = 4)
    {
        int h = 20 / courses;
        for (int y = 0; y < 20; y++)
        {
            int course = y / h, inRow = y % h;
            int off = (course & 1) * 5 + v;
            for (int x = 0; x < 20; x++)
            {
                int bx = Tile.Mod(x + off) % 10;
                int brick = (Tile.Mod(x + off) / 10 + course * 3) & 3;
                Rgba c = brick == 0 ? b[2] : b[3];
                if (inRow == h - 1 || bx == 9) c = b[0];
                else if (inRow == 0 || bx == 0) c = b[Math.Min(b.Length - 1, brick == 0 ? 3 : 4)];
                else if (inRow == h - 2 || bx == 8) c = b[brick == 0 ? 1 : 2];
                t[x, y] = c;
            }
        }
    }

    /// <summary>Rounded cobbles in staggered rows, each lit on its upper left.</summary>
    public static void Cobbles(Tile t, Rgba[] s, int v = 0)
    {
        t.Fill(s[1]);
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 4; k++)
            {
                int x0 = k * 5 + (row & 1) * 2 + v, y0 = row * 5;
                int w = 4 + ((Tile.Hash(k, row, 3 + v) & 1) == 0 ? 0 : -1);
                for (int j = 0; j < 4; j++)
                    for (int i = 0; i < w; i++)
                    {
                        bool corner = (i == 0 || i == w - 1) && (j == 0 || j == 3);
                        if (corner) continue;
                        int tone = j == 0 || i == 0 ? 3 : j == 3 || i == w - 1 ? 2 : ((Tile.Hash(k, row, 9 + v) & 3) == 0 ? 2 : 3);
                        if (j == 0 && i == 1) tone = 4;
                        t.Wrap(x0 + i, y0 + j, s[tone]);
                    }
            }
    }

    /// <summary>Square floor tiles in two alternating tones.</summary>
    public static void Checker(Tile t, Rgba[] a, Rgba[] b)
    {
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                bool first = ((x / 10) + (y / 10)) % 2 == 0;
                Rgba[] r = first ? a : b;
                int i = x % 10, j = y % 10;
                t[x, y] = i == 9 || j == 9 ? r[1] : i == 0 || j == 0 ? r[4] : r[3];
            }
    }

    /// <summary>A woven carpet: a field with a fine diamond pattern.</summary>
    public static void Carpet(Tile t, Rgba[] c)
    {
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int d = (Math.Abs((x % 10) - 5) + Math.Abs((y % 10) - 5));
                t[x, y] = d == 4 ? c[3] : d == 1 ? c[4] : c[2];
            }
    }
}
