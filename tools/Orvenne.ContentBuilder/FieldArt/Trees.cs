using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Standing trees and bushes seen from the front, painted whole on a larger canvas and cut into parts:
/// a tree is 2 x 2 parts, its crown (top row) meant for the layer drawn over characters, its foot
/// (bottom row) for a blocking layer.
/// </summary>
public sealed class Trees(FieldPalette pal)
{
    private readonly Rgba _ink = pal["ink"][0];
    private readonly Rgba _shadow = new(20, 14, 28, 110);

    /// <summary>The four parts of a broadleaf tree: top left, top right, bottom left, bottom right.</summary>
    public Tile[] Broadleaf(string leafRamp = "forest", int v = 0)
    {
        var s = new Shape(40, 40);
        Rgba[] leaf = pal[leafRamp], bark = pal["wood"];
        // Ground shadow, trunk, then the crown as overlapping lobes from the back forward.
        var shadow = Shape.Ellipse(21, 36, 11, 3);
        for (int y = 0; y < 40; y++) for (int x = 0; x < 40; x++) if (shadow(x, y)) s[x, y] = _shadow;
        s.Paint(Shape.Polygon((17, 37), (23, 37), (22, 26), (18, 26)), bark, (x, y) => x < 19 ? 3 : x < 21 ? 2 : 1, rim: 0);
        s.Paint(Shape.Polygon((15, 38), (18, 35), (18, 38)), bark, (_, _) => 2, rim: 0);
        s.Paint(Shape.Polygon((22, 35), (25, 38), (22, 38)), bark, (_, _) => 1, rim: 0);
        (float x, float y, float r)[] lobes = v == 1
            ? [(20, 9, 9), (11, 15, 8), (29, 15, 8), (15, 22, 8), (25, 22, 8), (20, 17, 9)]
            : [(20, 8, 8.5f), (12, 13, 7.5f), (28, 13, 7.5f), (10, 21, 7), (30, 21, 7), (20, 19, 10)];
        foreach (var (x, y, r) in lobes.OrderBy(l => l.y))
            s.Dome(Shape.Ellipse(x, y, r, r * 0.92f), leaf, lo: 1, hi: 3, bias: 0.05f, rim: 0);
        // Leaf clusters in the light.
        foreach (var (x, y, r) in lobes)
        {
            int lx = (int)(x - r * 0.4f), ly = (int)(y - r * 0.45f);
            foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (2, 1), (-1, 1), (0, 1) })
                if (s[lx + dx, ly + dy].A != 0 && s[lx + dx, ly + dy] != _shadow) s[lx + dx, ly + dy] = dx == 0 && dy == 0 ? leaf[4] : leaf[3];
        }
        Outline(s);
        return Cut(s);
    }

    /// <summary>A fir: stacked pointed tiers.</summary>
    public Tile[] Fir(int v = 0)
    {
        _ = v;
        var s = new Shape(40, 40);
        Rgba[] leaf = pal["forest"], bark = pal["wood"];
        var shadow = Shape.Ellipse(21, 36, 9, 2.5f);
        for (int y = 0; y < 40; y++) for (int x = 0; x < 40; x++) if (shadow(x, y)) s[x, y] = _shadow;
        s.Paint(Shape.Rect(18, 30, 4, 8), bark, (x, _) => x < 20 ? 3 : 1, rim: 0);
        for (int tier = 0; tier < 4; tier++)
        {
            float top = 1 + tier * 7, w = 5 + tier * 3.2f, bottom = top + 11;
            s.Paint(Shape.Polygon((20, top), (20 + w, bottom), (20 - w, bottom)), leaf, (x, y) =>
            {
                int side = x < 19 ? 3 : x < 22 ? 2 : 1;
                return y >= bottom - 2 ? Math.Max(1, side - 1) : side;
            }, rim: 0);
        }
        Outline(s);
        return Cut(s);
    }

    /// <summary>A date palm: a leaning ringed trunk and a crown of drooping fronds with a cluster of dates.</summary>
    public Tile[] Palm()
    {
        var s = new Shape(40, 40);
        Rgba[] leaf = pal["forest"], bark = pal["sand"], fruit = pal["wood"];
        var shadow = Shape.Ellipse(22, 37, 10, 2.5f);
        for (int y = 0; y < 40; y++) for (int x = 0; x < 40; x++) if (shadow(x, y)) s[x, y] = _shadow;
        // The trunk leans a little to the right as it rises; rings every three pixels.
        s.Paint((x, y) => y >= 12 && y <= 37 && Math.Abs(x - (19 + (37 - y) / 8f)) < (y > 32 ? 3.2f : 2.6f), bark,
            (x, y) => y % 3 == 0 ? 1 : x < 19 + (37 - y) / 8f ? 3 : 2, rim: 0);
        // Fronds: long arcs from the crown, drooping at their tips, back ones first.
        (float dx, float droop, int tone)[] fronds = [(-17, 12, 1), (17, 12, 1), (-16, 5, 2), (16, 5, 2), (-11, -1, 2), (11, -1, 2), (-5, -6, 3), (5, -6, 3), (0, -8, 3)];
        foreach (var (dx, droop, tone) in fronds)
        {
            int t = tone;
            float fx = dx, fd = droop;
            s.Paint((x, y) =>
            {
                for (float k = 0; k <= 1; k += 0.05f)
                {
                    float px = 21 + fx * k, py = 12 - 6 * k + (fd + 6) * k * k;
                    float w = 3.6f - 2.4f * k;
                    if ((x - px) * (x - px) + (y - py) * (y - py) <= w * w) return true;
                }
                return false;
            }, leaf, (x, y) => y < 10 ? Math.Min(4, t + 1) : t, rim: 0);
        }
        s.Dome(Shape.Ellipse(21, 13, 2.2f, 2), fruit, lo: 1, hi: 3, rim: 0);
        s.Dome(Shape.Ellipse(24, 13, 2, 2), fruit, lo: 1, hi: 3, rim: 0);
        Outline(s);
        return Cut(s);
    }

    /// <summary>A saguaro-like cactus with two arms, filling one part.</summary>
    public Tile Cactus()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] c = pal["moss"];
        var shadow = Shape.Ellipse(10.5f, 18, 6, 1.5f);
        for (int y = 0; y < Tile.N; y++) for (int x = 0; x < Tile.N; x++) if (shadow(x, y)) s[x, y] = _shadow;
        s.Paint(Shape.Rect(8, 2, 5, 16), c, (x, _) => x < 10 ? 3 : x < 11 ? 2 : 1, rim: 0);
        s.Paint(Shape.Rect(3, 7, 3, 5), c, (x, _) => x < 4 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(3, 11, 6, 2), c, (_, y) => y == 11 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(15, 5, 3, 5), c, (x, _) => x < 16 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(12, 9, 6, 2), c, (_, y) => y == 9 ? 3 : 1, rim: 0);
        foreach (var (x, y) in new[] { (9, 4), (11, 8), (9, 12), (4, 8), (16, 6) }) s[x, y] = c[4];
        Outline(s);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>A round bush filling one part.</summary>
    public Tile Bush(string ramp = "forest", bool flowers = false)
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] leaf = pal[ramp];
        var shadow = Shape.Ellipse(10.5f, 17, 8, 2.5f);
        for (int y = 0; y < Tile.N; y++) for (int x = 0; x < Tile.N; x++) if (shadow(x, y)) s[x, y] = _shadow;
        foreach (var (x, y, r) in new[] { (7f, 11f, 5f), (13f, 11f, 5f), (10f, 8f, 5.5f), (10f, 13f, 5.5f) })
            s.Dome(Shape.Ellipse(x, y, r, r * 0.9f), leaf, lo: 1, hi: 3, bias: 0.1f, rim: 0);
        s[7, 6] = leaf[4]; s[8, 6] = leaf[3]; s[5, 9] = leaf[4];
        if (flowers)
        {
            Rgba[] f = pal["clothpink"];
            foreach (var (x, y) in new[] { (6, 9), (11, 7), (14, 11), (9, 13), (5, 13) }) { s[x, y] = f[4]; s[x + 1, y] = f[2]; }
        }
        Outline(s);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    private void Outline(Shape s)
    {
        var marks = new List<(int, int)>();
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
            {
                Rgba c = s[x, y];
                if (c.A == 255) continue;
                bool near = Solid(s, x - 1, y) || Solid(s, x + 1, y) || Solid(s, x, y - 1) || Solid(s, x, y + 1);
                if (near) marks.Add((x, y));
            }
        foreach (var (x, y) in marks) s[x, y] = _ink;
    }

    private static bool Solid(Shape s, int x, int y) => s[x, y].A == 255;

    private static Tile[] Cut(Shape s)
    {
        var parts = new Tile[4];
        for (int k = 0; k < 4; k++)
        {
            parts[k] = new Tile();
            s.Into(parts[k], (k & 1) * Tile.N, (k >> 1) * Tile.N);
        }
        return parts;
    }
}
