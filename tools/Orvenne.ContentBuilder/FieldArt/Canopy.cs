using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Woods seen from above: round crowns on a lattice of points that lie on the tile edges or far enough
/// inside, so a crown cut by an edge is drawn the same way by both tiles. A crown stands where the
/// corner mask holds at its centre; crowns lower on the screen cover those behind them, and a trunk
/// shows under a crown that has no crown in front of it.
/// </summary>
public static class Canopy
{
    private static readonly (int X, int Y)[] Points = Lattice();

    private static (int, int)[] Lattice()
    {
        var pts = new List<(int, int)>();
        for (int y = 0; y <= 20; y += 5)
            for (int x = 0; x <= 20; x += 5)
                if ((x + y) % 10 == 0) pts.Add((x, y));
        return pts.OrderBy(p => p.Item2).ThenBy(p => p.Item1).ToArray();
    }

    /// <summary>Crowns over the ground tile along the corner mask. round: leafy crowns; else pointed firs.</summary>
    public static Tile Woods(int mask, Tile ground, Rgba[] leaf, Rgba[] bark, Rgba ink, bool firs = false, int seed = 0)
    {
        var t = ground.Copy();
        float F(float x, float y) => Masks.CornerField(mask, x, y, 0.05f, seed);
        // Deep shade between the crowns inside the wood.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                if (F(x + 0.5f, y + 0.5f) > 0.72f) t[x, y] = leaf[0];
        // Painted on a canvas with a margin so crowns cut by the edges are whole before they are clipped.
        const int m = 8;
        var s = new Shape(Tile.N + 2 * m, Tile.N + 2 * m);
        foreach (var (px, py) in Points)
        {
            if (F(px, py) <= 0.5f) continue;
            int cx = px + m, cy = py + m;
            bool front = F(px, py + 6) <= 0.5f;
            if (front)
            {
                // Trunk and a shadow on the ground.
                s.Paint(Shape.Rect(cx - 1, cy + 3, 2, 3), bark, (x, _) => x == cx - 1 ? 2 : 1, rim: -1, clean: false);
            }
            if (firs) Fir(s, cx, cy, leaf, px * 7 + py);
            else Crown(s, cx, cy, leaf, px * 7 + py);
        }
        s.Into(t, m, m);
        _ = ink;
        return t;
    }

    /// <summary>A leafy crown: a dome of radius about five with a lumpy edge and two or three lit leaf clusters.</summary>
    /// <remarks>
    /// <paramref name="lift"/> moves the crown's tones up (a lighter tree) or down (a darker one);
    /// <paramref name="radius"/> and <paramref name="lump"/> set its size and the bulge of its lumps.
    /// </remarks>
    public static void Crown(Shape s, int cx, int cy, Rgba[] leaf, int v, int lift = 0, float radius = 5.1f, float lump = 0.6f, int lumps = 3)
    {
        int bump = v % lumps;
        var body = (Func<int, int, bool>)((x, y) =>
        {
            float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
            float r = radius + (MathF.Sin(MathF.Atan2(dy, dx) * 5 + bump) > 0.6f ? lump : 0);
            return dx * dx + dy * dy * 1.1f <= r * r;
        });
        s.Dome(body, leaf, lo: 1 + Math.Max(0, lift), hi: 3 + Math.Max(0, lift), bias: 0.1f - 0.15f * Math.Min(0, lift), rim: 0);
        // Leaf clusters catching the light.
        foreach (var (dx, dy) in new[] { (-2, -3), (0, -2), (-3, -1) })
        {
            if (s[cx + dx, cy + dy].A == 0) continue;
            s[cx + dx, cy + dy] = leaf[4];
            s[cx + dx + 1, cy + dy] = leaf[3];
        }
        s[cx + 2, cy + 1] = leaf[1];
        s[cx + 1, cy + 2] = leaf[1];
    }

    /// <summary>A fir seen from above and in front: a pointed cone of three tiers.</summary>
    public static void Fir(Shape s, int cx, int cy, Rgba[] leaf, int v)
    {
        _ = v;
        var body = Shape.Polygon((cx, cy - 7), (cx + 5, cy + 3), (cx - 5, cy + 3));
        s.Paint(body, leaf, (x, y) =>
        {
            int tier = (y - (cy - 7)) % 4;
            int side = x < cx ? 3 : x == cx ? 2 : 1;
            return tier == 3 ? Math.Max(0, side - 1) : side;
        }, rim: 0);
    }
}
