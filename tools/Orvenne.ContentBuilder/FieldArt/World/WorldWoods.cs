using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// Woods as a mass seen from above: crowns on a lattice of points five pixels apart (the cell's
/// centre, its four quarter points, the middles of its sides and its corners). A point inside the cell
/// bears a crown when the cell is wooded; a point on a side or a corner when every cell sharing it is,
/// so both cells draw the same crown. Crowns lower on the screen cover those behind; along the wood's
/// lower edge, where no crown stands in front, trunks and a shadow show (reaching a little into the
/// open cell below, which draws them from its own key).
/// </summary>
public sealed class WorldWoods(FieldPalette pal)
{
    private readonly Rgba[] _leaf = pal["forest"], _bark = pal["wood"], _grass = pal["grass"];
    private readonly Rgba _ink = pal["ink"][0];
    private readonly Rgba _shadow = new(16, 26, 22, 255);

    // Neighbour bits of WorldCell.Trees.
    private const int TL = 1, T = 2, TR = 4, L = 8, R = 16, BL = 32, B = 64, BR = 128;

    /// <summary>
    /// The lattice points of a wooded cell that bear crowns, in drawing order (top to bottom, left to
    /// right). A quarter point between two open sides stays bare, so the wood's outer corners round off.
    /// </summary>
    public static List<(int X, int Y)> Crowns(int trees)
    {
        bool Has(int bits) => (trees & bits) == bits;
        bool Any(int bits) => (trees & bits) != 0;
        var pts = new List<(int, int)>();
        if (Has(TL | T | L)) pts.Add((0, 0));
        if (Has(T)) pts.Add((10, 0));
        if (Has(T | TR | R)) pts.Add((20, 0));
        if (Any(T | L)) pts.Add((5, 5));
        if (Any(T | R)) pts.Add((15, 5));
        if (Has(L)) pts.Add((0, 10));
        pts.Add((10, 10));
        if (Has(R)) pts.Add((20, 10));
        if (Any(B | L)) pts.Add((5, 15));
        if (Any(B | R)) pts.Add((15, 15));
        if (Has(L | BL | B)) pts.Add((0, 20));
        if (Has(B)) pts.Add((10, 20));
        if (Has(R | B | BR)) pts.Add((20, 20));
        return pts;
    }

    /// <summary>Paints the crowns of a wooded cell over its ground (firs: pointed crowns).</summary>
    public void Paint(Tile t, WorldCell c, bool[] land)
    {
        bool firs = c.Relief == Relief.Firs;
        var pts = Crowns(c.Trees);
        const int m = 6;
        var s = new Shape(Tile.N + 2 * m, Tile.N + 2 * m);
        // Deep shade of the wood's floor between the crowns.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                if (!land[y * Tile.N + x]) continue;
                int near = pts.Count(p => Sq(p.X - x - 0.5f) + Sq(p.Y - y - 0.5f) <= 7.2f * 7.2f);
                if (near >= 2) t[x, y] = _leaf[0];
            }
        // The cell below bears crowns at its quarter points exactly when it is wooded.
        bool below = (c.Trees & B) != 0;
        var set = pts.ToHashSet();
        foreach (var (px, py) in pts)
        {
            int cx = px + m, cy = py + m;
            // A crown on a side or a corner is drawn by its other cells too: only the cell's own crowns take its look.
            bool own = px is > 0 and < Tile.N && py is > 0 and < Tile.N;
            int k = px * 7 + py * 3 + (own ? c.Variant * 5 : 0);
            // A trunk under a crown that no crown stands in front of (the wood's front row).
            bool front = py == 15 ? !below : !set.Contains((px - 5, py + 5)) && !set.Contains((px + 5, py + 5)) && !set.Contains((px, py + 10));
            if (front && own) Trunk(s, cx, cy);
            int lift = own && c.Variant == 1 && (px + py) % 10 == 0 ? 1 : own && c.Variant == 2 && px != py ? -1 : 0;
            if (firs) Fir(s, cx, cy, _leaf);
            else Canopy.Crown(s, cx, cy, _leaf, k, lift, radius: 4.9f, lump: 0.5f, lumps: 4);
        }
        // Outline of the mass where it meets open ground (clipped to the cell like the crowns).
        s.OutlineOutside(_ink);
        var top = new Tile();
        s.Into(top, m, m);
        for (int i = 0; i < top.Px.Length; i++)
            if (top.Px[i].A != 0 && land[i]) t.Px[i] = top.Px[i];
    }

    private static float Sq(float v) => v * v;

    private void Trunk(Shape s, int cx, int cy)
    {
        for (int y = cy + 3; y <= cy + 6; y++)
        {
            s[cx - 1, y] = _bark[2];
            s[cx, y] = _bark[1];
        }
        for (int x = cx - 3; x <= cx + 3; x++) if (s[x, cy + 7].A == 0) s[x, cy + 7] = _shadow;
    }

    /// <summary>
    /// The trunk stubs and shadow a wood's front row casts onto the top of the open cell below it (Trees:
    /// 2 the cell above is wooded; 1 and 4 its left and right neighbours are, which keep its lower
    /// quarter crowns, see <see cref="Crowns"/>).
    /// </summary>
    public void TrunksFromAbove(Tile t, int trees)
    {
        foreach (int cx in (int[])[5, 15])
        {
            if ((trees & (cx == 5 ? TL : TR)) == 0) continue;
            for (int y = -2; y <= 1; y++)
            {
                t[cx - 1, y] = _bark[2];
                t[cx, y] = _bark[1];
            }
            for (int x = cx - 3; x <= cx + 3; x++) t[x, 2] = _shadow;
            t[cx - 2, 0] = _ink; t[cx + 1, 0] = _ink; t[cx - 2, 1] = _ink; t[cx + 1, 1] = _ink;
        }
    }

    /// <summary>A fir from above and in front: a cone of three tiers, lit on the left.</summary>
    private void Fir(Shape s, int cx, int cy, Rgba[] leaf)
    {
        var body = Shape.Polygon((cx + 0.5f, cy - 5.5f), (cx + 5.2f, cy + 4.5f), (cx - 4.2f, cy + 4.5f));
        s.Paint(body, leaf, (x, y) =>
        {
            int tier = (y - (cy - 5)) % 4;
            int side = x < cx ? 3 : x == cx ? 2 : 1;
            return tier == 3 ? Math.Max(0, side - 1) : side;
        }, rim: 0);
        s[cx, cy - 4] = leaf[4];
    }

    public Rgba[] Grass => _grass;
}
