/*
 * Paints town furniture and street pieces in code and offers each as a name, a Kind and a function
 * that yields its Tile. All is the way in: it pairs every name with a private painter or with
 * ObjectArt. Painters lay shapes on a canvas from back to front, so a later call covers an earlier
 * one, and their small lambdas return an index into a palette ramp, by pixel position. Pieces two
 * tiles high go through Tall and most one-tile pieces through Single, while the fireplace builds
 * its own double-width canvas.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Furniture and street things of the towns' upper sheet: beds, shelves, counters, a fireplace, shop
/// signs, a well, lamp posts, and the small objects of the object sheet.
/// </summary>
public sealed class TownThings(FieldPalette pal)
{
    private readonly Rgba _ink = pal["ink"][0];
    private readonly Rgba _shadow = new(18, 12, 26, 110);
    private readonly ObjectArt _objects = new(pal);

    /// <summary>
    /// Runs lazily. Each tall piece is painted once, when enumeration reaches it, and its two
    /// entries return tiles from that one array. The other entries paint only when their function
    /// is called, and again on each call.
    /// </summary>
    public IEnumerable<(string Name, int Kind, Func<Tile> Paint)> All()
    {
        var bed = Tall(Bed, shadow: false);
        yield return ("bed.head", Kind.Wall, () => bed[0]);
        yield return ("bed.foot", Kind.Wall, () => bed[1]);
        var shelf = Tall(Shelf);
        yield return ("shelf.top", Kind.Ignore, () => shelf[0]);
        yield return ("shelf.base", Kind.Wall, () => shelf[1]);
        var lamp = Tall(LampPost);
        yield return ("lamppost.top", Kind.Ignore, () => lamp[0]);
        yield return ("lamppost.base", Kind.Wall, () => lamp[1]);
        // The column number picks the letter from "lmr", so 0 gives counter.l, 1 counter.m and 2
        // counter.r.
        foreach (int col in new[] { 0, 1, 2 }) { int c = col; yield return ($"counter.{"lmr"[c]}", Kind.Wall, () => Counter(c)); }
        yield return ("fireplace.l", Kind.Wall, () => Fireplace(0));
        yield return ("fireplace.r", Kind.Wall, () => Fireplace(1));
        foreach (string sign in new[] { "inn", "weapon", "armour", "item" }) { string s = sign; yield return ($"sign.{s}", Kind.Wall, () => Sign(s)); }
        yield return ("well", Kind.Wall, Well);
        foreach (string o in new[] { "table", "chair", "barrel", "crate", "pot", "sack", "basket", "bucket", "flowerpot", "book", "anvil", "stump", "log", "signpost" })
        {
            string n = o;
            // The same string is the entry's name and the key given to PaintNamed, so renaming one
            // here changes both.
            yield return (n, n is "book" ? Kind.Floor : Kind.Wall, () => _objects.PaintNamed(n));
        }
    }

    private Tile[] Tall(Action<Shape> paint, bool shadow = true) => Shape.TallThing(paint, _ink, shadow ? _shadow : null);

    private Tile Single(Action<Shape> paint) => Shape.SingleThing(paint, _ink);

    private void Bed(Shape s)
    {
        Rgba[] w = pal["wood"], sheet = pal["clothwhite"], cover = pal["clothblue"];
        s.Paint(Shape.Rect(2, 2, 16, 36), w, (x, y) => y < 4 ? 4 : x < 4 || x > 15 ? 2 : 3, rim: 0);
        s.Paint(Shape.Rect(4, 4, 12, 30), sheet, (x, y) => x < 9 ? 4 : 3, rim: 0);
        s.Dome(Shape.Ellipse(10, 8, 5, 3), sheet, lo: 2, hi: 4);
        s.Paint(Shape.Rect(4, 14, 12, 21), cover, (x, y) => y < 16 ? 4 : x < 8 ? 3 : x < 13 ? 2 : 1, rim: 0);
        // Three darker creases, at y 20, 25 and 30, drawn over the cover.
        for (int y = 20; y < 34; y += 5) s.Paint(Shape.Rect(4, y, 12, 1), cover, (_, _) => 1, rim: -1, clean: false);
    }

    private void Shelf(Shape s)
    {
        Rgba[] w = pal["wood"];
        s.Paint(Shape.Rect(2, 4, 16, 33), w, (x, y) => y < 6 ? 4 : x < 4 ? 3 : x > 15 ? 1 : 2, rim: 0);
        string[] books = ["clothred", "clothblue", "clothgreen", "clothyellow", "clothpurple", "clothbrown"];
        for (int row = 0; row < 3; row++)
        {
            // Recesses start at y 8, 18 and 28, and each board lies 8 lower, so the last one, at
            // 36, is the bottom row of the case.
            int y0 = 8 + row * 10;
            s.Paint(Shape.Rect(4, y0, 12, 8), w, (_, _) => 0, rim: -1, clean: false);
            for (int b = 0; b < 5; b++)
            {
                // Shifting by two per row keeps the rows from matching: they start at red, green
                // and purple, and the third wraps round to red after brown.
                Rgba[] r = pal[books[(b + row * 2) % books.Length]];
                int h = 6 + (b + row) % 2;
                // Books start at x 4, 6, 8, 11 and 13, the extra pixel leaving a gap after the
                // third. Subtracting h from the board's y stands books of either height on the
                // board.
                s.Paint(Shape.Rect(4 + b * 2 + (b > 2 ? 1 : 0), y0 + 8 - h, 2, h), r, (x, _) => x % 2 == 0 ? 3 : 1, rim: -1, clean: false);
            }
            s.Paint(Shape.Rect(3, y0 + 8, 14, 1), w, (_, _) => 4, rim: -1, clean: false);
        }
    }

    private void LampPost(Shape s)
    {
        Rgba[] m = pal["metal"], g = pal["gold"];
        s.Paint(Shape.Rect(9, 10, 2, 26), m, (x, _) => x == 9 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(7, 35, 6, 2), m, (x, _) => x < 10 ? 3 : 1, rim: 0);
        s.Paint(Shape.Polygon((6, 4), (14, 4), (13, 10), (7, 10)), g, (x, y) => y < 6 ? 4 : x < 10 ? 4 : 3, rim: 1);
        s.Paint(Shape.Polygon((5.5f, 4.5f), (14.5f, 4.5f), (10, 1)), m, (x, _) => x < 10 ? 3 : 2, rim: 0);
    }

    private Tile Counter(int col)
    {
        return Single(s =>
        {
            Rgba[] w = pal["wood"];
            // Only the outer end is inset by two pixels: the left piece spans 2 to 19, the middle
            // 0 to 19, the right 0 to 17. The open sides reach the tile's edge so that neighbours
            // join.
            int x0 = col == 0 ? 2 : 0, x1 = col == 2 ? 18 : 20;
            s.Paint(Shape.Rect(x0, 4, x1 - x0, 5), w, (x, y) => y == 4 ? 4 : 3, rim: 0);
            s.Paint(Shape.Rect(x0, 9, x1 - x0, 9), w, (x, y) => (x % 6 == 0 ? 1 : 2), rim: 0);
        });
    }

    /// <summary>
    /// Each call paints the whole fireplace and copies out one half, starting at x 0 or Tile.N.
    /// Outlining comes before the cut, so no ink line is drawn along the seam.
    /// </summary>
    private Tile Fireplace(int half)
    {
        var s = new Shape(Tile.N * 2, Tile.N);
        Rgba[] b = pal["brick"], l = pal["lava"];
        // Integer division makes blocks 4 wide and 3 high in two alternating tones: at y 7, x 1
        // gives 0 + 2, even, tone 3, and x 5 gives 1 + 2, odd, tone 2.
        s.Paint(Shape.Rect(1, 1, 38, 18), b, (x, y) => y < 3 ? 4 : ((x / 4 + y / 3) % 2 == 0 ? 3 : 2), rim: 0);
        // && binds tighter than ||, so y < 8 limits only the ellipse, which adds an arched top to
        // the rectangular opening.
        s.Paint((x, y) => Shape.Rect(10, 7, 20, 12)(x, y) || Shape.Ellipse(20, 7, 10, 4)(x, y) && y < 8, pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Paint(Shape.Polygon((12, 18), (28, 18), (24, 12), (20, 8), (16, 12)), l, (x, y) => y > 15 ? 2 : y > 11 ? 3 : 4, rim: 1, clean: false);
        s.Paint(Shape.Rect(11, 17, 18, 2), pal["wood"], (_, _) => 1, rim: -1, clean: false);
        s.OutlineOutside(_ink);
        var t = new Tile();
        s.Into(t, half * Tile.N, 0);
        return t;
    }

    private Tile Sign(string kind) => Single(s =>
    {
        Rgba[] w = pal["wood"], m = pal["metal"];
        s.Paint(Shape.Rect(2, 2, 14, 1), m, (_, _) => 2, rim: 0);
        s.Paint(Shape.Rect(4, 3, 1, 3), m, (_, _) => 1, rim: -1, clean: false);
        s.Paint(Shape.Rect(13, 3, 1, 3), m, (_, _) => 1, rim: -1, clean: false);
        s.Paint(Shape.Rect(2, 6, 16, 11), w, (x, y) => y == 6 ? 4 : x < 9 ? 3 : 2, rim: 0);
        // "item" has no case of its own; it takes the fallback here and in the switch below, as
        // would any unlisted kind, giving a green flask.
        Rgba[] ic = pal[kind switch { "inn" => "clothyellow", "weapon" => "metal", "armour" => "metal", _ => "clothgreen" }];
        switch (kind)
        {
            case "inn":   // a bed
                s.Paint(Shape.Rect(5, 10, 10, 4), ic, (x, _) => x < 8 ? 4 : 3, rim: 0);
                s.Paint(Shape.Rect(5, 9, 3, 2), pal["clothwhite"], (_, _) => 4, rim: -1, clean: false);
                break;
            case "weapon":   // a sword
                s.Paint(Shape.Polygon((9, 8), (11, 8), (11, 13), (9, 13)), ic, (x, _) => x < 10 ? 4 : 2, rim: 0);
                s.Paint(Shape.Rect(7, 13, 6, 1), pal["gold"], (_, _) => 3, rim: 0);
                s.Paint(Shape.Rect(9, 14, 2, 2), pal["wood"], (_, _) => 1, rim: 0);
                break;
            case "armour":   // a shield
                s.Paint(Shape.Polygon((6, 8), (14, 8), (14, 12), (10, 15), (6, 12)), ic, (x, _) => x < 10 ? 4 : 2, rim: 0);
                break;
            default:   // a flask
                s.Dome(Shape.Ellipse(10, 12.5f, 3.5f, 3), ic, lo: 1, hi: 4);
                s.Paint(Shape.Rect(9, 8, 2, 2), pal["clothwhite"], (_, _) => 3, rim: 0);
                break;
        }
    });

    private Tile Well() => Single(s =>
    {
        Rgba[] st = pal["stone"], w = pal["wood"];
        s.Paint(Shape.Rect(2, 2, 2, 10), w, (_, _) => 3, rim: 0);
        s.Paint(Shape.Rect(16, 2, 2, 10), w, (_, _) => 1, rim: 0);
        s.Paint(Shape.Polygon((0, 3), (20, 3), (17, 0), (3, 0)), pal["roofred"], (x, _) => x < 10 ? 3 : 2, rim: 0);
        s.Paint(Shape.Ellipse(10, 13, 8, 5.5f), st, (x, y) => y < 11 ? 4 : x < 10 ? 3 : 2, rim: 0);
        // The dark mouth must follow the stone, and the metal strip must follow the mouth, since
        // its lower end hangs into it.
        s.Paint(Shape.Ellipse(10, 12, 5.5f, 3), pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Paint(Shape.Rect(9, 4, 2, 7), pal["metal"], (_, _) => 1, rim: -1, clean: false);
    });
}
