/*
 * Paints dungeon furnishings and floor marks, one tile per call, from the palette's colour ramps,
 * where a higher index is a lighter tone. Floor marks go through Mark and write pixels straight
 * into a blank tile. Standing things go through Single, which hands a list of shapes and the ink
 * colour to Shape; Pillar uses the tall counterpart and returns one half. The methods share only
 * the palette and the ink and change neither, so they can be called in any order.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The furnishings of the dungeon kits (<see cref="DungeonKits"/>): things that block (a crystal, a
/// stalagmite, a sluice, a tomb, a pillar in two parts) and marks laid on the floor that are walked
/// over (a grate, moss, bones, a rune, an Energi conduit), clear where they leave the floor showing.
/// </summary>
public sealed class KitThings(FieldPalette pal)
{
    /// <summary>
    /// Read at construction, so a palette with no "ink" ramp fails there with a ContentException;
    /// other ramps are looked up only when a tile that uses them is made.
    /// </summary>
    private readonly Rgba _ink = pal["ink"][0];

    private Tile Single(Action<Shape> paint) => Shape.SingleThing(paint, _ink);

    /// <summary>A floor mark: painted on a clear tile, without an outline of its own.</summary>
    private static Tile Mark(Action<Tile> paint)
    {
        var t = new Tile();
        paint(t);
        return t;
    }

    public Tile Grate(string ramp) => Mark(t =>
    {
        Rgba[] m = pal[ramp];
        // The order of the tests decides the corners: the lit left and top edges win over the dark
        // right and bottom ones, so (4, 15) and (15, 4) are light. Inside, bars fall on columns 7,
        // 10 and 13, with ink between them.
        for (int y = 4; y < 16; y++)
            for (int x = 4; x < 16; x++)
                t[x, y] = x == 4 || y == 4 ? m[3] : x == 15 || y == 15 ? m[0] : x % 3 == 1 ? m[2] : _ink;
    });

    public Tile Moss() => Mark(t =>
    {
        Rgba[] g = pal["moss"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                // Weighting the vertical distance by 1.6 flattens the patch into an oval centred
                // low in the cell.
                float d = MathF.Sqrt((x - 9.5f) * (x - 9.5f) + (y - 11) * (y - 11) * 1.6f);
                // One hash value from 0 to 7 serves twice: its low two bits push the edge out from
                // 6 to at most 7.8, which makes it ragged, and the whole value picks the tone.
                int h = Tile.Hash(x, y, 17) & 7;
                if (d < 6 + (h & 3) * 0.6f) t[x, y] = h == 0 ? g[4] : h < 3 ? g[2] : g[3];
            }
    });

    public Tile Bones() => Mark(t =>
    {
        Rgba[] b = pal["marble"];
        // Each bone is given by its two ends and walked in nine integer steps; the first passes
        // (8, 13) at i = 4, from 4 + 8 * 4 / 8 and 12 + 3 * 4 / 8.
        foreach (var (x0, y0, x1, y1) in new[] { (4, 12, 12, 15), (9, 6, 15, 10), (12, 13, 16, 16) })
            for (int i = 0; i <= 8; i++)
            {
                int x = x0 + (x1 - x0) * i / 8, y = y0 + (y1 - y0) * i / 8;
                t[x, y] = i is 0 or 8 ? b[4] : b[3];
                t[x, y + 1] = b[1];
            }
        t[5, 11] = t[15, 9] = b[4];
        // A skull.
        for (int y = 13; y < 17; y++) for (int x = 6; x < 10; x++) t[x, y] = y == 13 ? b[4] : b[3];
        // The skull covers part of the first bone and the eyes lie on the skull, so both must keep
        // their place in this order.
        t[7, 14] = t[9, 14] = _ink;
    });

    /// <summary>A sign cut into the floor, its grooves lit in a colour.</summary>
    public Tile Rune(string ramp) => Mark(t =>
    {
        // Tones are indexed directly here, so the ramp needs at least five colours.
        Rgba[] c = pal[ramp];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                float dx = x - 9.5f, dy = y - 9.5f, r = MathF.Sqrt(dx * dx + dy * dy);
                // The centre 9.5 lies between pixels, so |dx| - |dy| is a whole number and only
                // the exact diagonals pass. They meet the ring: the pixel at offset (4.5, 4.5) has
                // r = 6.36, too far for the star but within 0.7 of 7.
                bool ring = MathF.Abs(r - 7) < 0.7f, star = MathF.Abs(MathF.Abs(dx) - MathF.Abs(dy)) < 0.6f && r < 6;
                if (ring || star) t[x, y] = (x + y) % 4 == 0 ? c[4] : c[3];
            }
    });

    /// <summary>A channel of Energi along the floor (up and down the cell, or across it), glowing in its colour.</summary>
    public Tile Conduit(string ramp, bool across = false) => Mark(t =>
    {
        Rgba[] c = pal[ramp];
        // The channel runs the full length of the cell, and its white glints at 0, 5, 10 and 15
        // keep their spacing into the next cell because 20 divides by 5.
        for (int a = 0; a < Tile.N; a++)
            for (int b = 7; b < 13; b++)
            {
                Rgba v = b is 7 or 12 ? _ink : b is 9 or 10 ? (a % 5 == 0 ? pal["clothwhite"][4] : c[4]) : c[2];
                if (across) t[a, b] = v; else t[b, a] = v;
            }
    });

    public Tile Crystal(string ramp) => Single(s =>
    {
        Rgba[] c = pal[ramp];
        // Tone goes by column, light on the left, as on the other standing things.
        s.Paint(Shape.Polygon((9, 2), (13, 8), (12, 18), (7, 18), (5, 8)), c, (x, _) => x < 9 ? 4 : x < 11 ? 3 : 2, rim: 0);
        s.Paint(Shape.Polygon((14, 8), (17, 12), (16, 18), (12, 18)), c, (x, _) => x < 15 ? 3 : 1, rim: 0);
        s.Paint(Shape.Polygon((4, 11), (6, 10), (7, 18), (3, 18)), c, (_, _) => 2, rim: 0);
        s.Set(8, 6, pal["clothwhite"][4]);
    });

    public Tile Stalagmite(string ramp) => Single(s =>
    {
        Rgba[] r = pal[ramp];
        s.Paint(Shape.Polygon((10, 1), (14, 12), (16, 18), (4, 18), (6, 12)), r, (x, y) => x < 9 ? 4 : x < 12 ? 3 : 1, rim: 0);
        s.Paint(Shape.Polygon((15, 9), (18, 18), (13, 18)), r, (_, _) => 2, rim: 0);
    });

    public Tile Rubble(string ramp) => Single(s =>
    {
        Rgba[] r = pal[ramp];
        s.Dome(Shape.Ellipse(7, 13, 5, 4), r, lo: 1, hi: 4);
        s.Dome(Shape.Ellipse(13.5f, 14.5f, 4, 3.5f), r, lo: 1, hi: 3);
        s.Paint(Shape.Rect(8, 5, 6, 5), r, (x, y) => y == 5 ? 4 : x < 11 ? 3 : 2, rim: 0);
    });

    /// <summary>A pillar two parts high: the top (over characters) or the base (which blocks).</summary>
    public Tile Pillar(string ramp, bool top)
    {
        // Both halves are painted on every call and one is kept, so a top and a base match only
        // when asked for with the same ramp. Rows count down through both parts, and the cut at
        // row 20 falls in the shaft, which spans rows 7 to 29.
        Tile[] p = Shape.TallThing(s =>
        {
            Rgba[] m = pal[ramp];
            s.Paint(Shape.Rect(3, 32, 14, 5), m, (_, y) => y == 32 ? 4 : 2, rim: 0);
            s.Paint(Shape.Rect(5, 30, 10, 2), m, (_, _) => 3, rim: 0);
            s.Paint(Shape.Rect(6, 7, 8, 23), m, (x, _) => x < 8 ? 4 : x < 10 ? 3 : x < 12 ? 2 : 1, rim: 0);
            for (int y = 9; y < 29; y += 4) for (int x = 7; x < 13; x += 2) s.Set(x, y, m[1]);
            s.Paint(Shape.Rect(4, 3, 12, 4), m, (_, y) => y == 3 ? 4 : 2, rim: 0);
            s.Paint(Shape.Rect(6, 1, 8, 2), m, (_, _) => 3, rim: 0);
        }, _ink, new Rgba(18, 12, 26, 110));
        return top ? p[0] : p[1];
    }

    public Tile Outfall() => Single(s =>
    {
        Rgba[] st = pal["stone"], w = pal["mire"];
        s.Paint(Shape.Rect(2, 2, 16, 12), st, (x, y) => y < 4 ? 4 : x < 10 ? 3 : 2, rim: 0);
        // The mouth is cut off at row 12, exactly where the stream below begins.
        s.Paint((x, y) => Shape.Ellipse(10, 10, 5, 5)(x, y) && y < 12, pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Paint(Shape.Rect(7, 12, 6, 7), w, (x, y) => (y + x) % 3 == 0 ? 4 : 3, rim: -1, clean: false);
    });

    public Tile Wheel() => Single(s =>
    {
        Rgba[] m = pal["metal"];
        s.Paint(Shape.Rect(9, 10, 2, 9), m, (_, _) => 1, rim: 0);
        s.Paint((x, y) => { float r = MathF.Sqrt((x - 9.5f) * (x - 9.5f) + (y - 8.5f) * (y - 8.5f)); return r < 6 && r > 4.2f; }, m, (x, y) => x + y < 18 ? 4 : 2, rim: 0);
        // The spokes reach radius 5, past the rim's inner edge at 4.2, so no gap shows between
        // them.
        s.Paint((x, y) => (MathF.Abs(x - 9.5f) < 0.7f || MathF.Abs(y - 8.5f) < 0.7f) && MathF.Sqrt((x - 9.5f) * (x - 9.5f) + (y - 8.5f) * (y - 8.5f)) < 5, m, (_, _) => 3, rim: -1, clean: false);
        s.Dome(Shape.Ellipse(10, 9, 1.4f, 1.4f), pal["clothred"], lo: 2, hi: 4);
    });

    public Tile Sluice() => Single(s =>
    {
        Rgba[] w = pal["wood"], m = pal["metal"];
        // The seam test comes first, so the dark plank joints at columns 5, 10 and 15 also cut
        // through the light top rows.
        s.Paint(Shape.Rect(1, 3, 18, 15), w, (x, y) => x % 5 == 0 ? 1 : y < 5 ? 4 : x < 10 ? 3 : 2, rim: 0);
        foreach (int y in new[] { 6, 14 }) s.Paint(Shape.Rect(1, y, 18, 2), m, (_, yy) => yy == y ? 4 : 2, rim: 0);
    });

    /// <summary>A lamp hung on a wall: its bracket and a glass lit in a colour.</summary>
    public Tile WallLamp(string bracket, string glow) => Single(s =>
    {
        Rgba[] m = pal[bracket], g = pal[glow];
        s.Paint(Shape.Rect(8, 12, 4, 6), m, (x, _) => x < 10 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(6, 10, 8, 2), m, (x, _) => x < 10 ? 4 : 2, rim: 0);
        s.Dome(Shape.Ellipse(10, 6.5f, 3, 3.5f), g, lo: 2, hi: 4, bias: 0.3f);
        s.Paint(Shape.Rect(7, 2, 6, 1), m, (_, _) => 3, rim: 0);
    });

    public Tile Candles() => Single(s =>
    {
        Rgba[] w = pal["clothwhite"], f = pal["lava"], g = pal["gold"];
        s.Paint(Shape.Rect(3, 15, 14, 3), g, (x, y) => y == 15 ? 4 : 2, rim: 0);
        foreach (var (x, h) in new[] { (5, 7), (9, 10), (13, 6) })
        {
            // Candles end on row 14, just above the tray. The flame's tip is at 12 - h, so the
            // tallest, h = 10, reaches row 2; a height above 12 would leave the tile.
            s.Paint(Shape.Rect(x, 15 - h, 3, h), w, (xx, _) => xx == x ? 4 : 2, rim: 0);
            s.Paint(Shape.Polygon((x + 0.5f, 15 - h), (x + 2.5f, 15 - h), (x + 1.5f, 12 - h)), f, (_, _) => 4, rim: -1, clean: false);
        }
    });

    public Tile Tomb() => Single(s =>
    {
        Rgba[] m = pal["darkstone"], g = pal["gold"];
        s.Paint(Shape.Rect(2, 6, 16, 12), m, (x, y) => y < 8 ? 4 : x < 9 ? 3 : 2, rim: 0);
        // The lid overlaps the body's first row, leaving no gap between them.
        s.Paint(Shape.Rect(3, 4, 14, 3), m, (_, y) => y == 4 ? 4 : 3, rim: 0);
        s.Paint(Shape.Rect(9, 8, 2, 8), g, (_, _) => 3, rim: -1, clean: false);
        s.Paint(Shape.Rect(6, 10, 8, 2), g, (_, _) => 3, rim: -1, clean: false);
    });

    public Tile Font() => Single(s =>
    {
        Rgba[] m = pal["marble"], w = pal["shallow"];
        s.Paint(Shape.Rect(8, 11, 4, 6), m, (x, _) => x < 10 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(5, 16, 10, 2), m, (_, _) => 2, rim: 0);
        s.Dome(Shape.Ellipse(10, 8, 7, 3.5f), m, lo: 1, hi: 4);
        // The water's ellipse is smaller than the bowl's, which leaves a marble rim around it.
        s.Paint(Shape.Ellipse(10, 7.5f, 5, 2), w, (x, _) => x < 9 ? 4 : 3, rim: -1, clean: false);
    });

    public Tile Machine() => Single(s =>
    {
        Rgba[] m = pal["metal"], c = pal["clothpurple"];
        s.Paint(Shape.Rect(2, 3, 16, 15), m, (x, y) => y < 5 ? 4 : x < 7 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(5, 6, 10, 5), c, (x, y) => (x + y) % 3 == 0 ? 4 : 3, rim: 0);
        for (int y = 13; y < 17; y += 2) s.Paint(Shape.Rect(4, y, 12, 1), m, (_, _) => 1, rim: -1, clean: false);
    });
}
