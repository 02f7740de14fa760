/*
 * Draws the small buildings and landmarks of the world map, which WorldWays.Place lays over a cell
 * by name. Each public method starts its own blank canvas one cell wide, paints the parts from
 * back to front in palette ramps, and hands the canvas to Finish, which adds the outline and
 * ground shadow and returns a new tile. Paint order is therefore the depth order: moving a call
 * changes what covers what. Coordinates are fixed pixels in a 20-pixel cell, with light from the
 * left, so the left half of a part mostly takes a higher tone than the right. Glow and smoke are
 * added to the tile after Finish, so that they get no outline.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The places of the world map, one cell each, on a clear ground (they lie on the upper layer over
/// whatever ground the map has): villages, towns, castles, caves, towers, shrines and the like, small
/// buildings with lit left faces, dark outlines and a shadow on the ground.
/// </summary>
public sealed class WorldIcons(FieldPalette pal)
{
    /// <summary>
    /// Besides drawing the outline, this colour is how Finish recognises outline pixels, by an
    /// exact match.
    /// </summary>
    private readonly Rgba _ink = pal["ink"][0];
    private readonly Rgba _shadow = new(20, 14, 28, 110);

    /// <summary>
    /// The outline must come first, because the shadow is found from it: a clear pixel is shaded
    /// when its upper left neighbour is ink, so ink at (5, 17) shades a clear (6, 18). Only rows 11
    /// and below qualify, which keeps roofs and flags from casting a shadow in the air. At x or y 0
    /// the test reads index -1, so it relies on the canvas accepting coordinates just outside it.
    /// </summary>
    private Tile Finish(Shape s)
    {
        s.OutlineOutside(_ink);
        var t = new Tile();
        // Ground shadow: a soft band under the whole picture, right of it.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                if (s[x, y].A == 0 && s[x - 1, y - 1].A != 0 && s[x - 1, y - 1] == _ink && y > 10) t[x, y] = _shadow;
        // The shadow took only pixels that are clear on the canvas, so picture and shadow do not
        // compete for a pixel.
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>A small house: gabled roof over a wall with a door; x, y the lower left corner of the wall.</summary>
    private void House(Shape s, int x, int y, int w, int wallH, Rgba[] roof, Rgba[] wall, int roofH)
    {
        // Wall, lit on the left half.
        s.Paint(Shape.Rect(x, y - wallH, w, wallH), wall, (px, py) => px < x + w / 2 ? 3 : 2, rim: 1);
        // Door.
        int dx = x + w / 2 - 1;
        // The wall ends at row y - 1, and the door fills its last three rows, so wallH must be at
        // least 3. For x 2, y 11, w 7 the door takes columns 4 and 5, rows 8 to 10.
        s.Paint(Shape.Rect(dx, y - 3, 2, 3), pal["wood"], (px, _) => px == dx ? 1 : 0, rim: -1, clean: false);
        // Roof: overhanging by one pixel, ridge at the top.
        var r = Shape.Polygon((x - 1, y - wallH + 0.5f), (x + w + 1, y - wallH + 0.5f), (x + w - 1, y - wallH - roofH), (x + 1, y - wallH - roofH));
        // The top two rows form the bright ridge, below it the slope splits into a lit and a
        // shaded half. With y 11, wallH 4 and roofH 4 the ridge is rows 3 and 4.
        s.Paint(r, roof, (px, py) => py <= y - wallH - roofH + 1 ? 4 : px < x + w / 2 ? 3 : 2, rim: 1);
    }

    public Tile Village()
    {
        var s = new Shape(Tile.N, Tile.N);
        House(s, 2, 11, 7, 4, pal["roofred"], pal["plaster"], 4);
        House(s, 11, 10, 7, 4, pal["roofblue"], pal["plaster"], 4);
        // Painted last because it stands in front: its roof starts at row 18 - 4 - 4 = 10, the
        // bottom wall row of the left house.
        House(s, 6, 18, 8, 4, pal["thatch"], pal["plaster"], 4);
        return Finish(s);
    }

    public Tile Town()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] stone = pal["stone"];
        // A ring wall with a gate, houses inside.
        House(s, 3, 9, 6, 3, pal["roofred"], pal["plaster"], 3);
        House(s, 11, 9, 6, 3, pal["roofgreen"], pal["plaster"], 3);
        s.Paint(Shape.Rect(1, 12, 18, 6), stone, (px, py) => py == 12 ? 4 : px < 10 ? 3 : 2, rim: 1);
        s.Paint(Shape.Rect(8, 14, 4, 4), pal["wood"], (px, py) => py == 14 ? 1 : 0, rim: -1, clean: false);
        // The corner towers start at row 10, two rows above the wall, and are painted over its
        // ends.
        foreach (int tx in new[] { 1, 16 })
            s.Paint(Shape.Rect(tx, 10, 3, 8), stone, (px, py) => py == 10 ? 4 : px == tx ? 3 : 2, rim: 1);
        // Dark notches in every second pixel of the wall's bright top row read as battlements.
        // They must follow the wall and the towers, since the first one, at column 3, lies on the
        // left tower.
        for (int px = 3; px < 16; px += 2) s.Set(px, 12, stone[1]);
        return Finish(s);
    }

    public Tile Castle()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] stone = pal["stone"], roof = pal["roofblue"];
        // Keep, two towers with cone roofs, a gate.
        s.Paint(Shape.Rect(5, 7, 10, 11), stone, (px, py) => px < 10 ? 4 : 2, rim: 1);
        // The towers overlap the keep's outermost columns, 5 and 14, so they come after it; the
        // keep's own roof follows them and lies in front.
        foreach (int tx in new[] { 2, 14 })
        {
            s.Paint(Shape.Rect(tx, 8, 4, 10), stone, (px, _) => px < tx + 2 ? 4 : 2, rim: 1);
            s.Paint(Shape.Polygon((tx - 0.5f, 8.5f), (tx + 4.5f, 8.5f), (tx + 2, 3)), roof, (px, _) => px < tx + 2 ? 4 : 2, rim: 0);
        }
        s.Paint(Shape.Polygon((5, 7.5f), (15, 7.5f), (10, 1.5f)), roof, (px, _) => px < 10 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(8, 13, 4, 5), pal["wood"], (px, py) => py == 13 ? 1 : 0, rim: -1, clean: false);
        // The pennant at the roof's tip is set before Finish, so it is outlined with the rest.
        s.Set(10, 1, pal["clothred"][3]); s.Set(11, 1, pal["clothred"][3]); s.Set(11, 2, pal["clothred"][2]);
        foreach (int wx in new[] { 7, 12 }) s.Set(wx, 10, pal["gold"][4]);
        return Finish(s);
    }

    public Tile Cave()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] rock = pal["rock"];
        s.Dome(Shape.Polygon((1, 19), (3, 9), (8, 4), (13, 5), (18, 11), (19, 19)), rock, lo: 1, hi: 4, bias: 0.15f);
        // The mouth: a dark arch with a lit lip.
        s.Paint((x, y) => Shape.Ellipse(10, 16, 4.2f, 5.5f)(x, y) && y < 19, pal["ink"], (_, _) => 0, rim: -1, clean: false);
        // Brightens the rock directly above the arch. The mouth is painted in the same colour as
        // _ink, so the test finds its upper edge; it has to run before Finish puts an ink outline
        // round the rock.
        for (int x = 7; x <= 13; x++) if (s[x, 10].A != 0 && s[x, 11] == _ink) s.Set(x, 10, rock[4]);
        return Finish(s);
    }

    public Tile Tower()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] brick = pal["brick"];
        // Every fourth row (4, 8, 12, 16) is one tone brighter, giving tones 4 and 3 there against
        // 3 and 2 elsewhere, which suggests courses of brick.
        s.Paint(Shape.Rect(7, 4, 6, 15), brick, (px, py) => (py % 4 == 0 ? 1 : 0) + (px < 10 ? 3 : 2), rim: 1, clean: false);
        s.Paint(Shape.Rect(6, 3, 8, 2), brick, (px, _) => px < 10 ? 4 : 2, rim: 1);
        for (int px = 6; px < 14; px += 2) s.Set(px, 2, brick[3]);
        s.Set(9, 8, _ink); s.Set(9, 9, _ink); s.Set(10, 13, _ink); s.Set(10, 14, _ink);
        s.Paint(Shape.Rect(9, 16, 2, 3), pal["wood"], (_, _) => 1, rim: -1, clean: false);
        return Finish(s);
    }

    public Tile Shrine()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] marble = pal["marble"];
        s.Paint(Shape.Rect(3, 16, 14, 3), marble, (px, py) => py == 16 ? 4 : 2, rim: 1);
        foreach (int cx in new[] { 4, 8, 11, 15 })
            s.Paint(Shape.Rect(cx, 9, 2, 7), marble, (px, _) => px == cx ? 4 : 2, rim: 1, clean: false);
        s.Paint(Shape.Polygon((2, 9.5f), (18, 9.5f), (10, 4)), marble, (px, py) => px < 10 ? 4 : 3, rim: 1);
        // The dark interior comes after the columns and covers the lower part of the inner two,
        // leaving only column 12 of the right one in view.
        s.Paint(Shape.Rect(8, 12, 4, 4), pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Set(10, 7, pal["gold"][4]);
        return Finish(s);
    }

    public Tile Lab()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] metal = pal["metal"];
        s.Paint(Shape.Rect(3, 12, 14, 6), metal, (px, py) => py == 12 ? 4 : px < 10 ? 3 : 2, rim: 1);
        // The ellipse is cut at row 12, where the building's top begins, so only its upper half
        // shows, as a dome resting on the roof.
        s.Dome((x, y) => Shape.Ellipse(10, 12, 6, 6)(x, y) && y < 12, pal["crystal"], lo: 1, hi: 4, bias: 0.2f);
        s.Paint(Shape.Rect(15, 5, 2, 7), metal, (px, _) => px == 15 ? 3 : 1, rim: 1, clean: false);
        s.Paint(Shape.Rect(8, 14, 4, 4), pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Set(15, 4, pal["lava"][4]);
        return Finish(s);
    }

    public Tile Fort()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] stone = pal["stone"];
        // The cases are tried in order: the bright top row, then dark joints at rows 11 and 15,
        // then the lit and shaded halves. The wall spans all 20 columns, so no room is left in the
        // cell for an outline at its sides.
        s.Paint(Shape.Rect(0, 8, 20, 10), stone, (px, py) => py == 8 ? 4 : (py - 8) % 4 == 3 ? 1 : px < 10 ? 3 : 2, rim: 1, clean: false);
        // Blocks two pixels wide with a gap of one; the last starts at 18 and ends exactly at the
        // cell's side.
        for (int px = 0; px < 20; px += 3) s.Paint(Shape.Rect(px, 6, 2, 2), stone, (_, _) => 3, rim: 1, clean: false);
        s.Paint((x, y) => Shape.Ellipse(10, 18, 3.2f, 6)(x, y) && y < 18, pal["wood"], (px, _) => px < 10 ? 2 : 1, rim: 0, clean: false);
        s.Paint(Shape.Rect(9, 2, 1, 5), pal["wood"], (_, _) => 1, rim: -1, clean: false);
        s.Set(10, 2, pal["clothred"][3]); s.Set(11, 2, pal["clothred"][3]); s.Set(10, 3, pal["clothred"][2]);
        return Finish(s);
    }

    /// <summary>A lighthouse; lit, its lamp shines.</summary>
    public Tile Lighthouse(bool lit)
    {
        var s = new Shape(Tile.N, Tile.N);
        // Integer division makes bands three rows high: rows 6 to 8 keep tones 4 and 2, rows 9 to
        // 11 drop to 3 and 1, and so on down.
        s.Paint(Shape.Polygon((7, 18.5f), (13, 18.5f), (12, 6), (8, 6)), pal["clothwhite"], (px, py) => (py / 3 % 2 == 0 ? 0 : -1) + (px < 10 ? 4 : 2), rim: 1, clean: false);
        // Red rings at rows 7 and 13. The alpha test keeps them within the tapering tower.
        for (int y = 7; y < 19; y += 6) for (int x = 7; x < 14; x++) if (s[x, y].A != 0) s.Set(x, y, pal["clothred"][2]);
        s.Paint(Shape.Rect(8, 3, 4, 3), lit ? pal["gold"] : pal["metal"], (px, _) => px < 10 ? 4 : 3, rim: 1);
        s.Paint(Shape.Polygon((7.5f, 3.5f), (12.5f, 3.5f), (10, 1)), pal["roofred"], (px, _) => px < 10 ? 3 : 2, rim: 0);
        var t = Finish(s);
        if (lit)
        {
            Rgba glow = pal["gold"][4];
            // Rays go only on pixels still clear after Finish, so they cannot break the outline or
            // the shadow.
            foreach (var (x, y) in new[] { (6, 4), (5, 4), (4, 3), (14, 4), (15, 4), (16, 5), (10, 0) }) if (t[x, y].A == 0) t[x, y] = glow;
        }
        return t;
    }

    public Tile Port()
    {
        var s = new Shape(Tile.N, Tile.N);
        House(s, 3, 10, 8, 4, pal["roofred"], pal["plaster"], 4);
        Rgba[] wood = pal["wood"];
        // The bright front edge is row 12; below it every third column is darker, which separates
        // the planks.
        s.Paint(Shape.Rect(9, 12, 10, 3), wood, (px, py) => py == 12 ? 4 : px % 3 == 0 ? 2 : 3, rim: 1, clean: false);
        foreach (int px in new[] { 10, 14, 18 }) s.Paint(Shape.Rect(px, 15, 1, 3), wood, (_, _) => 1, rim: -1, clean: false);
        return Finish(s);
    }

    public Tile Ruins()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] marble = pal["marble"];
        s.Paint(Shape.Rect(2, 15, 16, 3), marble, (px, py) => py == 15 ? 3 : 2, rim: 1);
        s.Paint(Shape.Rect(4, 7, 3, 8), marble, (px, _) => px == 4 ? 4 : 2, rim: 1, clean: false);
        s.Paint(Shape.Rect(13, 10, 3, 5), marble, (px, _) => px == 13 ? 4 : 2, rim: 1, clean: false);
        s.Paint(Shape.Polygon((8, 15), (12, 15), (11.5f, 12), (9, 13)), marble, (_, _) => 2, rim: 1);
        // A single pixel above the taller column makes its broken top uneven.
        s.Set(5, 6, marble[2]);
        return Finish(s);
    }
    /// <summary>A guild hall: a broad two-storey hall under a hipped roof, its crest over the door and a pennant on the ridge.</summary>
    public Tile Guild()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] stone = pal["stone"], roof = pal["roofgreen"], gold = pal["gold"];
        s.Paint(Shape.Rect(2, 9, 16, 9), stone, (px, py) => (py - 9) % 3 == 2 ? 1 : px < 10 ? 3 : 2, rim: 1, clean: false);
        s.Paint(Shape.Polygon((1, 9.5f), (19, 9.5f), (16, 4), (4, 4)), roof, (px, py) => py <= 5 ? 4 : px < 10 ? 3 : 2, rim: 1);
        // Windows of the upper floor, the door and the crest over it.
        foreach (int wx in new[] { 4, 14 }) s.Paint(Shape.Rect(wx, 11, 2, 2), gold, (_, _) => 4, rim: -1, clean: false);
        s.Paint(Shape.Rect(8, 14, 4, 4), pal["wood"], (px, py) => py == 14 ? 1 : 0, rim: -1, clean: false);
        // The crest reaches down to 13.5, just above the door's top row at 14.
        s.Paint(Shape.Polygon((8, 10), (12, 10), (12, 12), (10, 13.5f), (8, 12)), pal["clothblue"], (px, _) => px < 10 ? 3 : 2, rim: 0, clean: false);
        s.Set(10, 11, gold[4]);
        // A pennant on the ridge.
        s.Paint(Shape.Rect(10, 0, 1, 4), pal["wood"], (_, _) => 1, rim: -1, clean: false);
        s.Paint(Shape.Polygon((11, 0), (15, 1), (11, 2.5f)), pal["clothblue"], (_, _) => 3, rim: -1, clean: false);
        return Finish(s);
    }

    /// <summary>A lodge on the road: a log cabin with a stone chimney and its smoke, a woodpile by the wall.</summary>
    public Tile Lodge()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] wood = pal["wood"], thatch = pal["thatch"], stone = pal["stone"];
        s.Paint(Shape.Rect(3, 11, 13, 7), wood, (px, py) => (py - 11) % 2 == 1 ? 1 : px < 9 ? 4 : 3, rim: 0, clean: false);
        s.Paint(Shape.Polygon((1.5f, 11.5f), (17.5f, 11.5f), (13, 5), (6, 5)), thatch, (px, py) => py <= 6 ? 4 : px < 9 ? 3 : 2, rim: 1);
        // Painted after the thatch so that the chimney stands in front of the right slope.
        s.Paint(Shape.Rect(13, 3, 3, 6), stone, (px, _) => px == 13 ? 4 : 2, rim: 1);
        s.Paint(Shape.Rect(8, 14, 3, 4), pal["wood"], (_, _) => 0, rim: -1, clean: false);
        s.Paint(Shape.Rect(4, 13, 2, 2), pal["gold"], (_, _) => 4, rim: -1, clean: false);
        s.Paint(Shape.Rect(16, 15, 3, 3), wood, (px, py) => (px + py) % 2 == 0 ? 3 : 2, rim: 0, clean: false);
        // Smoke waits until the outline is done, otherwise the puffs would be ringed in ink and
        // could cast a shadow.
        var t = Finish(s);
        // Smoke: three pale puffs rising to the right of the chimney.
        Rgba smoke = new(236, 236, 240, 150);
        foreach (var (x, y) in new[] { (14, 1), (15, 1), (16, 0), (17, 0), (15, 2) }) if (t[x, y].A == 0) t[x, y] = smoke;
        return t;
    }

    /// <summary>An Esper monument: a tall stele on two steps, a gem of the Espers' light set in its face.</summary>
    public Tile Monument()
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] marble = pal["marble"], stone = pal["stone"];
        s.Paint(Shape.Rect(3, 16, 14, 2), stone, (px, py) => py == 16 ? 4 : 2, rim: 1);
        s.Paint(Shape.Rect(5, 14, 10, 2), stone, (px, py) => py == 14 ? 4 : 3, rim: 1);
        s.Paint(Shape.Polygon((7, 14), (13, 14), (12, 3), (10, 1), (8, 3)), marble, (px, py) => px < 10 ? 4 : 2, rim: 1);
        // Starting the ramp at tone 2 leaves out the darkest crystal tones, so the gem stays
        // bright against the marble.
        s.Dome(Shape.Ellipse(10, 7, 1.6f, 2.2f), pal["crystal"], lo: 2, hi: 4, bias: 0.3f, rim: -1);
        s.Set(9, 11, marble[1]); s.Set(10, 11, marble[1]); s.Set(11, 11, marble[1]);
        return Finish(s);
    }
}
