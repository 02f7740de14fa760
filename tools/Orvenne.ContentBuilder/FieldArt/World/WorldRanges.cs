using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// Mountain ranges, boulders and hills. A range is packed with mountains of one to nine cells (the
/// map tool lays the blocks, larger ones first, in a repeatable order): each block is one picture of
/// a main peak with lower peaks and shoulders around it, cut into its cells, so a range reads as
/// mountains of several sizes rather than a peak per cell. A peak has a lit left face and a shaded
/// right face split at a ridge that leans right as it falls, creases running down both faces, the lit
/// crest beside the ridge, and snow on its top in cold land. Nothing of a block crosses its top or
/// its sides but the base at its lower corners, so blocks always meet; between them the range's rock
/// ground shows. The part is clear around the peaks: the ground is the range cell's base part.
/// Hills are low round mounds on open ground.
/// </summary>
public sealed class WorldRanges(FieldPalette pal)
{
    private readonly Rgba[] _rock = pal["rock"], _snow = pal["snow"], _grass = pal["grass"], _sand = pal["sand"];
    private readonly Rgba _ink = pal["ink"][0];

    /// <summary>A peak in a block's pixels: apex, base ends and base line, its snow cap's depth (0 none).</summary>
    public readonly record struct Peak(float X, float Y, float Left, float Right, float Base, float Cap);

    /// <summary>
    /// A mountain of W x H cells: its main peak, whose top rises out of the cell of column
    /// <paramref name="Column"/> of its top row into the cell above (see <see cref="Tip"/>), given by
    /// the outline below its shoulders (the right side down to the base, then the left side up, in the
    /// block's pixels); then its other peaks, back to front, all inside the block.
    /// </summary>
    public sealed record Block(int W, int H, int Column, (float X, float Y)[] Main, Peak[] Behind, Peak[] Front);

    private const float B1 = 20.5f, B2 = 40.5f, B3 = 60.5f;

    /// <summary>
    /// The top of a main peak, the same for every mountain: from its apex six pixels above the cell
    /// to its shoulders 2.5 pixels into it, around the middle of the cell. The cell above draws it
    /// (in front of its own peaks) when the cell below rises into it.
    /// </summary>
    private static readonly (float X, float Y)[] Tip = [(9.4f, -6), (10.6f, -6), (15, 2.5f)];

    private static readonly (float X, float Y) TipApex = (10, -6), TipShoulderLeft = (5, 2.5f);

    /// <summary>
    /// The mountains a range is packed with, by number: the map tool tries the larger first. The last
    /// ones are single cells: they rise into the cell above when it is a range too, else they stand
    /// inside their cell, lower at the range's edge.
    /// </summary>
    public static readonly Block[] Blocks =
    [
        new(3, 3, 1, [(38, 14), (60.5f, B3), (-0.5f, B3), (4, 38), (14, 20)],
            [new(48, 16, 30, 60.5f, B3, 4)], [new(50, 40, 37, 60.5f, B3, 0), new(11, 42, -0.5f, 24, B3, 0)]),
        new(3, 3, 1, [(30, 18), (56, B3), (-0.5f, B3), (20, 4.5f)],
            [new(47, 12, 28, 60.5f, B3, 5)], [new(9, 33, -0.5f, 26, B3, 0), new(44, 38, 29, 60.5f, B3, 0)]),
        new(3, 2, 1, [(44, 20), (60.5f, B2), (2, B2), (12, 12)],
            [new(52, 13, 40, 60.5f, B2, 3)], [new(8, 27, -0.5f, 18, B2, 0)]),
        new(3, 2, 1, [(60.5f, B2), (-0.5f, B2), (10, 18)],
            [new(50, 12, 34, 60.5f, B2, 4), new(9, 13, -0.5f, 24, B2, 3)], []),
        new(2, 3, 0, [(24, 22), (40.5f, B3), (-0.5f, B3)],
            [new(31, 14, 16, 40.5f, B3, 4)], [new(9, 36, -0.5f, 24, B3, 0)]),
        new(2, 2, 0, [(40.5f, B2), (-0.5f, B2)],
            [new(30, 10, 16, 40.5f, B2, 3)], []),
        new(2, 2, 1, [(40.5f, B2), (2, B2), (22, 11)],
            [new(10, 10, -0.5f, 25, B2, 3)], []),
        new(2, 1, 0, [(22, 8), (34, B1), (-0.5f, B1)],
            [new(30, 4, 18, 40.5f, B1, 3)], []),
        new(1, 2, 0, [(20.5f, B2), (-0.5f, B2)], [], [new(14, 26, 5, 20.5f, B2, 0)]),
        new(1, 1, 0, [(20.5f, B1), (-0.5f, B1)], [], []),
        new(1, 1, 0, [(17, 10), (20.5f, B1), (-0.5f, B1)], [], []),
        new(1, 1, 0, [(20.5f, B1), (1.5f, B1), (3, 12)], [], []),
        new(1, 1, 0, [(20.5f, B1), (-0.5f, B1)], [new(16, 6, 8, 20.5f, B1, 0)], []),
    ];

    /// <summary>How far below the cell's top a single peak under open land has its apex, by single (a skyline of several heights).</summary>
    private static readonly float[] SingleDrops = [6, 8.5f, 4.5f, 9.5f];

    /// <summary>The first single-cell block.</summary>
    public static readonly int FirstSingle = Array.FindIndex(Blocks, b => b.W == 1 && b.H == 1);

    /// <summary>
    /// Paints the cell of a mountain block (Variant the block, Piece the cell in it, row by row) or a
    /// boulder. Foot: 8 the block's main peak rises into the cell above (a single peak else stands
    /// inside its cell, lower at the range's edge, Depth 1), 1 the cell below rises into this one (2 a
    /// snowy one), drawn in front.
    /// </summary>
    public void Range(Tile t, WorldCell c, bool[] land)
    {
        const int m = 20;
        var s = new Shape(Tile.N + 2 * m, Tile.N + 2 * m);
        if (c.Relief == Relief.Boulder)
        {
            // A pile of rocks in one of three arrangements.
            (float X, float Y, float Rx, float Ry)[] rocks = (c.Variant % 3) switch
            {
                1 => [(7, 11, 5.5f, 4.5f), (13.5f, 13, 5.5f, 4.5f), (10, 16, 3.5f, 2.5f)],
                2 => [(11, 10.5f, 6, 5), (5.5f, 15, 3.5f, 2.8f), (15, 16, 3.2f, 2.5f)],
                _ => [(10, 12.5f, 7.5f, 5.5f), (6.5f, 14.5f, 4, 3)],
            };
            foreach (var (x, y, rx, ry) in rocks) s.Dome(Shape.Ellipse(m + x, m + y, rx, ry), _rock, lo: 1, hi: 4, bias: 0.1f, rim: 0);
        }
        else
        {
            Block b = Blocks[Math.Clamp(c.Variant, 0, Blocks.Length - 1)];
            int piece = Math.Clamp(c.Piece, 0, b.W * b.H - 1);
            int ox = m - piece % b.W * Tile.N, oy = m - piece / b.W * Tile.N;
            bool single = b.W == 1 && b.H == 1, rises = !single || (c.Foot & 8) != 0;
            foreach (Peak p in b.Behind) Draw(s, ox, oy, p, c.Snowcap);
            float ax = b.Column * Tile.N + TipApex.X;
            if (rises)
            {
                var outline = Tip.Select(p => (p.X + b.Column * Tile.N, p.Y)).Concat(b.Main).Append((TipShoulderLeft.X + b.Column * Tile.N, TipShoulderLeft.Y)).ToArray();
                Faces(s, ox, oy, outline, ax, TipApex.Y);
            }
            else
            {
                // A single peak under open land or sea above: the same shape, its apex inside the cell.
                float drop = (b.W == 1 ? SingleDrops[(c.Variant - FirstSingle) & 3] : 7.5f) + (c.Depth == 1 ? 2.5f : 0);
                var outline = Tip.Select(p => (p.X, p.Y + drop)).Concat(b.Main).Append((TipShoulderLeft.X, TipShoulderLeft.Y + drop)).ToArray();
                Faces(s, ox, oy, outline, TipApex.X, TipApex.Y + drop);
                if (c.Snowcap) Cap(s, TipApex.X + ox, TipApex.Y + drop + oy, 4);
            }
            foreach (Peak p in b.Front) Draw(s, ox, oy, p, c.Snowcap);
        }
        // The top of the peak below, rising into this cell in front of everything here.
        if ((c.Foot & 1) != 0)
        {
            Faces(s, m, m + Tile.N, [.. Tip, (15, 9), (5, 9), TipShoulderLeft], TipApex.X, TipApex.Y);
            if ((c.Foot & 2) != 0) Cap(s, TipApex.X + m, TipApex.Y + m + Tile.N, 5);
        }
        var top = new Tile();
        s.Into(top, m, m);
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (!land[i]) continue;
                if (top.Px[i].A != 0) { t.Px[i] = top.Px[i]; continue; }
                if (s[m + x - 1, m + y].A != 0 || s[m + x + 1, m + y].A != 0 || s[m + x, m + y - 1].A != 0 || s[m + x, m + y + 1].A != 0) t.Px[i] = _ink;
            }
    }

    /// <summary>One peak at (ox, oy) on the canvas: its faces, then its snow.</summary>
    private void Draw(Shape s, int ox, int oy, Peak p, bool snow)
    {
        Faces(s, ox, oy, [(p.X - 0.6f, p.Y), (p.X + 0.6f, p.Y), (p.Right, p.Base), (p.Left, p.Base)], p.X, p.Y);
        if (snow && p.Cap > 0) Cap(s, p.X + ox, p.Y + oy, p.Cap);
    }

    /// <summary>
    /// A peak's body: a lit left face and a shaded right face split at a ridge from the apex that leans
    /// right as it falls, creases running down and out from it, the lit crest beside it. Every tone is a
    /// function of the pixel's place against the apex alone, so a peak cut by a cell side is painted
    /// alike in both cells.
    /// </summary>
    private void Faces(Shape s, int ox, int oy, (float X, float Y)[] outline, float apexX, float apexY)
    {
        float ax = apexX + ox, ay = apexY + oy;
        var body = Shape.Polygon(outline.Select(p => (p.X + ox, p.Y + oy)).ToArray());
        s.Paint(body, _rock, (x, y) =>
        {
            float ridge = ax + 0.3f + (y - ay) * 0.22f;
            float dx = x + 0.5f - ridge;
            bool lit = dx < 0;
            float along = dx / Math.Max(1, y - ay + 1);
            int crease = (int)MathF.Floor((y - ay) * 0.42f + along * 5.5f);
            bool fold = (crease & 3) == 0 && y - ay > 2.5f;
            int tone;
            if (lit) tone = dx > -1.6f ? 4 : fold ? 2 : 3;
            else tone = fold ? 1 : 2;
            return tone;
        }, rim: 0, clean: false);
    }

    /// <summary>
    /// The far side of a range on its ground part: a dim peak on every corner that lies inside the
    /// range all round, the same in the four cells around the corner (its apex over the corner, its
    /// base half a cell below), so the gaps between the mountains in front show more mountains behind.
    /// </summary>
    public void FarPeaks(Tile t, WorldCell c)
    {
        const int m = 20;
        var s = new Shape(Tile.N + 2 * m, Tile.N + 2 * m);
        for (int k = 0; k < 4; k++)
        {
            if (c.Corners[k] != Ground.Rock) continue;
            float cx = (k & 1) * Tile.N + m, cy = (k >> 1) * Tile.N + m;
            var body = Shape.Polygon((cx - 0.6f, cy - 9), (cx + 0.6f, cy - 9), (cx + 10.5f, cy + 7), (cx - 10.5f, cy + 7));
            s.Paint(body, _rock, (x, y) => x + 0.5f < cx + 0.3f + (y - cy + 9) * 0.22f ? ((int)(x * 0.5f + y) % 5 == 0 ? 1 : 2) : 1, rim: -1, clean: false);
        }
        s.Into(t, m, m);
    }

    /// <summary>A snow cap of depth <paramref name="cap"/> under the apex at canvas point (ax, ay), jagged below.</summary>
    private void Cap(Shape s, float ax, float ay, float cap)
    {
        var capShape = Shape.Polygon(
            (ax - 0.7f, ay - 0.3f), (ax + 0.7f, ay - 0.3f), (ax + cap * 0.75f, ay + cap), (ax + cap * 0.3f, ay + cap * 0.75f),
            (ax - cap * 0.1f, ay + cap * 1.05f), (ax - cap * 0.45f, ay + cap * 0.7f), (ax - cap * 0.7f, ay + cap * 0.95f));
        s.Paint(capShape, _snow, (x, y) => x + 0.5f < ax + 0.3f + (y - ay) * 0.22f ? 4 : 2, rim: 1, clean: false);
    }

    /// <summary>
    /// Paints a hills cell: rolling humps in the ground's colours, lit on their upper left, their rim one
    /// tone darker and a shadow along their foot (no ink: hills are ground, not things on it).
    /// </summary>
    public void Hills(Tile t, WorldCell c, bool[] land, Ground ground)
    {
        // Back to front: broad swells of the ground, a smaller one behind or beside the front one.
        (float X, float Y, float Rx, float Ry)[] humps = (c.Variant % 3) switch
        {
            1 => [(14, 8, 6.5f, 4.5f), (8, 13.5f, 9, 5.5f)],
            2 => [(6, 8.5f, 6, 4), (12.5f, 13.5f, 9, 5.5f)],
            _ => [(10, 8, 7.5f, 4.5f), (5, 14.5f, 6, 4), (15.5f, 15, 6.5f, 4)],
        };
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] ramp = ground switch { Ground.Sand => _sand, Ground.Snow => _snow, _ => _grass };
        foreach (var (x, y, rx, ry) in humps)
        {
            float foot = y + ry * 0.35f;
            var hump = (Func<int, int, bool>)((px, py) => Shape.Ellipse(x, y, rx, ry)(px, py) && py + 0.5f <= foot);
            // The shadow of the hump on what lies in front of it.
            for (int px = (int)(x - rx); px <= (int)(x + rx); px++)
            {
                int fy = (int)foot;
                if (hump(px, fy - 1)) { s[px, fy] = ramp[1]; if (px > x) s[px, fy + 1] = ramp[1]; }
            }
            s.Dome(hump, ramp, lo: 1, hi: 4, bias: 0.05f, rim: -1);
            // The outline runs over the hump's top and sides; its foot melts into the ground.
            for (int py = 0; py < Tile.N; py++)
                for (int px = 0; px < Tile.N; px++)
                    if (hump(px, py) && (!hump(px, py - 1) || ((!hump(px - 1, py) || !hump(px + 1, py)) && py + 1.5f < foot))) s[px, py] = ramp[1];
        }
        var top = new Tile();
        s.Into(top, 0, 0);
        for (int i = 0; i < top.Px.Length; i++)
            if (top.Px[i].A != 0 && land[i]) t.Px[i] = top.Px[i];
    }
}
