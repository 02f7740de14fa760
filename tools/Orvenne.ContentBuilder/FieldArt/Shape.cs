using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// A free-size picture of one object (a tree, a rock, a mountain, a roof) at native pixels, painted
/// shape by shape: each shape is a mask filled from a ramp by one light from the upper left, dome or
/// facet, quantized to whole tones and cleaned of lone pixels so the shading reads in clusters. The
/// outline takes the darkest tone, and a lighter one along edges the light falls on.
/// </summary>
public sealed class Shape
{
    public Shape(int w, int h)
    {
        W = w;
        H = h;
        Px = new Rgba[w * h];
        Id = new int[w * h];
    }

    public int W { get; }
    public int H { get; }
    public Rgba[] Px { get; }
    /// <summary>Which shape drew each pixel (0 none), for outlines between shapes.</summary>
    public int[] Id { get; }
    private int _next = 1;

    public bool In(int x, int y) => (uint)x < W && (uint)y < H;
    public Rgba this[int x, int y]
    {
        get => In(x, y) ? Px[y * W + x] : Rgba.Clear;
        set { if (In(x, y)) Px[y * W + x] = value; }
    }

    public static Func<int, int, bool> Ellipse(float cx, float cy, float rx, float ry) =>
        (x, y) => Sq((x + 0.5f - cx) / rx) + Sq((y + 0.5f - cy) / ry) <= 1;

    public static Func<int, int, bool> Polygon(params (float X, float Y)[] pts) => (x, y) =>
    {
        bool inside = false;
        float px = x + 0.5f, py = y + 0.5f;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var (xi, yi) = pts[i];
            var (xj, yj) = pts[j];
            if ((yi > py) != (yj > py) && px < (xj - xi) * (py - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    };

    public static Func<int, int, bool> Rect(int x0, int y0, int w, int h) => (x, y) => x >= x0 && x < x0 + w && y >= y0 && y < y0 + h;

    private static float Sq(float v) => v * v;

    /// <summary>
    /// Fills a shape lit as a dome: brighter toward the upper left of the shape and at its crown.
    /// Tones used are ramp[lo..hi]; the rim gets ramp[rim] (the darkest, or -1 for none).
    /// </summary>
    public int Dome(Func<int, int, bool> inside, Rgba[] ramp, int lo = 1, int hi = -1, float bias = 0, int rim = 0, bool lightRim = true)
    {
        if (hi < 0) hi = ramp.Length - 1;
        int id = _next++;
        var mask = Mask(inside, out int x0, out int y0, out int x1, out int y1);
        if (mask.Count == 0) return id;
        float cx = (x0 + x1 + 1) / 2f, cy = (y0 + y1 + 1) / 2f, rx = Math.Max(1, (x1 - x0 + 1) / 2f), ry = Math.Max(1, (y1 - y0 + 1) / 2f);
        var tone = new Dictionary<(int, int), int>();
        foreach (var (x, y) in mask)
        {
            float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
            float nz = MathF.Sqrt(Math.Max(0, 1 - Math.Min(1, nx * nx + ny * ny)));
            // Light from the upper left and in front.
            float l = (-0.55f * nx - 0.65f * ny + 0.55f * nz) + bias;
            float t01 = Math.Clamp((l + 0.45f) / 1.35f, 0, 1);
            tone[(x, y)] = lo + (int)MathF.Round(t01 * (hi - lo));
        }
        Commit(mask, tone, ramp, id, rim, lightRim);
        return id;
    }

    /// <summary>Fills a shape with tones from a function of the pixel (a ramp index), then cleans and outlines it like Dome.</summary>
    public int Paint(Func<int, int, bool> inside, Rgba[] ramp, Func<int, int, int> toneAt, int rim = 0, bool lightRim = true, bool clean = true)
    {
        int id = _next++;
        var mask = Mask(inside, out _, out _, out _, out _);
        var tone = new Dictionary<(int, int), int>();
        foreach (var p in mask) tone[p] = Math.Clamp(toneAt(p.Item1, p.Item2), 0, ramp.Length - 1);
        Commit(mask, tone, ramp, id, rim, lightRim, clean);
        return id;
    }

    private List<(int, int)> Mask(Func<int, int, bool> inside, out int x0, out int y0, out int x1, out int y1)
    {
        var list = new List<(int, int)>();
        x0 = y0 = int.MaxValue; x1 = y1 = int.MinValue;
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
                if (inside(x, y))
                {
                    list.Add((x, y));
                    x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
                }
        return list;
    }

    private void Commit(List<(int, int)> mask, Dictionary<(int, int), int> tone, Rgba[] ramp, int id, int rim, bool lightRim, bool clean = true)
    {
        var set = new HashSet<(int, int)>(mask);
        // Lone pixels take the tone most of their neighbours have, so shading forms clusters.
        if (clean)
            foreach (var (x, y) in mask)
            {
                int me = tone[(x, y)];
                var counts = new Dictionary<int, int>();
                int same = 0, n = 0;
                foreach (var q in new[] { (x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1) })
                {
                    if (!tone.TryGetValue(q, out int tq)) continue;
                    n++;
                    if (tq == me) same++;
                    counts[tq] = counts.GetValueOrDefault(tq) + 1;
                }
                if (n >= 3 && same == 0) tone[(x, y)] = counts.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key).First().Key;
            }
        foreach (var (x, y) in mask)
        {
            int t = tone[(x, y)];
            bool edge = !set.Contains((x - 1, y)) || !set.Contains((x + 1, y)) || !set.Contains((x, y - 1)) || !set.Contains((x, y + 1));
            if (edge && rim >= 0)
            {
                // Selective outline: lit edges (open to the upper left) keep a lighter dark tone.
                bool lit = !set.Contains((x - 1, y)) && set.Contains((x + 1, y)) || !set.Contains((x, y - 1)) && set.Contains((x, y + 1));
                bool shadowSide = !set.Contains((x + 1, y)) || !set.Contains((x, y + 1));
                t = lightRim && lit && !shadowSide ? Math.Min(rim + 1, ramp.Length - 1) : rim;
            }
            Px[y * W + x] = ramp[t];
            Id[y * W + x] = id;
        }
    }

    /// <summary>Draws a dark outline on the empty pixels around everything drawn so far.</summary>
    public void OutlineOutside(Rgba ink)
    {
        var marks = new List<int>();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (Px[y * W + x].A != 0) continue;
                if (this[x - 1, y].A != 0 || this[x + 1, y].A != 0 || this[x, y - 1].A != 0 || this[x, y + 1].A != 0) marks.Add(y * W + x);
            }
        foreach (int i in marks) Px[i] = ink;
    }

    /// <summary>Copies a 20 x 20 window of the shape into a tile (over what the tile holds).</summary>
    public void Into(Tile t, int sx, int sy, int dx = 0, int dy = 0)
    {
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                Rgba c = this[sx + x, sy + y];
                if (c.A != 0) t[x + dx, y + dy] = c;
            }
    }

    /// <summary>
    /// A thing one cell wide and two tall: a soft shadow under it (unless none), painted, outlined and cut
    /// into its top and bottom tiles.
    /// </summary>
    public static Tile[] TallThing(Action<Shape> paint, Rgba ink, Rgba? shadow)
    {
        var s = new Shape(Tile.N, Tile.N * 2);
        if (shadow is { } colour)
        {
            var sh = Ellipse(10.5f, 37, 8, 2);
            for (int y = 0; y < s.H; y++) for (int x = 0; x < s.W; x++) if (sh(x, y)) s[x, y] = colour;
        }
        paint(s);
        s.OutlineOutside(ink);
        var top = new Tile(); s.Into(top, 0, 0);
        var bottom = new Tile(); s.Into(bottom, 0, Tile.N);
        return [top, bottom];
    }

    /// <summary>A thing of one cell, painted and outlined.</summary>
    public static Tile SingleThing(Action<Shape> paint, Rgba ink)
    {
        var s = new Shape(Tile.N, Tile.N);
        paint(s);
        s.OutlineOutside(ink);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    public void Set(int x, int y, Rgba c) => this[x, y] = c;

    /// <summary>Draws the shape three times larger with its top-left at (x, y) of a sheet.</summary>
    public void BlitTo(PixelCanvas sheet, int x, int y)
    {
        for (int j = 0; j < H; j++)
            for (int i = 0; i < W; i++)
            {
                Rgba c = Px[j * W + i];
                if (c.A == 0) continue;
                for (int v = 0; v < Tile.Scale; v++)
                    for (int u = 0; u < Tile.Scale; u++) sheet.Set(x + i * Tile.Scale + u, y + j * Tile.Scale + v, c);
            }
    }
}
