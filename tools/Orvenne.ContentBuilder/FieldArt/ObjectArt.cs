/*
 * Paints each fixed object as one tile. Paint turns an image number into a name, and PaintNamed
 * draws that name: it lays the floor shadow on a fresh Shape, runs the painter chosen by the first
 * part of the name, outlines the result and copies it into a new Tile. Painters draw only on the
 * Shape they are given, and later strokes cover earlier ones, so the order of calls inside a
 * painter is part of the picture. Lighting is kept by hand: the tone functions mostly give higher
 * ramp steps to the top and left and lower ones to the right.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The fixed objects of the object sheet, one 20 x 20 picture per image number: treasure boxes shut
/// and open (54-59), a floor switch off and on (60, 61), then things to find, push and read.
/// </summary>
public sealed class ObjectArt(FieldPalette pal)
{
    /// <summary>
    /// Read once at construction, so the palette needs an "ink" ramp whatever object is painted.
    /// </summary>
    private readonly Rgba _ink = pal["ink"][0];
    /// <summary>
    /// Alpha 110 of 255 keeps the shadow see-through, so the ground drawn under the tile still
    /// shows.
    /// </summary>
    private readonly Rgba _shadow = new(18, 12, 26, 110);

    /// <summary>What each image shows, in image order from 54.</summary>
    public static readonly string[] Names =
    [
        "chest.wood", "chest.wood.open", "chest.iron", "chest.iron.open", "chest.gold", "chest.gold.open",
        "switch.off", "switch.on", "barrel", "crate", "boulder", "pot", "statue", "signpost", "crystal",
        "gravestone", "sack", "stump", "cauldron", "anvil", "flowerpot", "orb", "lever.left", "lever.right",
        "barrel.b", "flowers.blue", "boulder.b", "pot.b", "statue.b", "crystal.b", "pillar", "brazier", "skull",
        "book", "chair", "table", "bucket", "log", "basket", "lantern", "bell", "mirror", "trunk", "stone.tablet",
    ];

    /// <summary>
    /// Looks the image up by its distance from 54: image 54 is index 0 (chest.wood), 61 is index 7
    /// (switch.on), 97 is index 43 (stone.tablet). The order of Names is therefore fixed by the
    /// numbers in use; a name inserted in the middle shifts every image after it.
    /// </summary>
    public Tile Paint(int image)
    {
        int k = image - 54;
        // Numbers below 54 or past the end of the list paint a crate instead of failing.
        return PaintNamed(k >= 0 && k < Names.Length ? Names[k] : "crate");
    }

    /// <summary>An object by its name (one of <see cref="Names"/>).</summary>
    public Tile PaintNamed(string name)
    {
        var s = new Shape(Tile.N, Tile.N);
        // Goes first so that the object is painted over its own shadow.
        Ground(s, name);
        // Only the text before the first dot picks the painter, so "chest.iron.open" goes to
        // "chest"; endings such as ".open", ".on" or ".b" are read from the full name inside the
        // case.
        switch (name.Split('.')[0])
        {
            case "chest": Chest(s, name); break;
            case "switch": Switch(s, name.EndsWith(".on", StringComparison.Ordinal)); break;
            // The ".b" ending changes the ramp and leaves the shape alone, here and in the other
            // cases that test for it.
            case "barrel": Barrel(s, name.EndsWith(".b", StringComparison.Ordinal) ? "clothbrown" : "wood"); break;
            case "crate": Crate(s, name.EndsWith(".b", StringComparison.Ordinal)); break;
            case "boulder": s.Dome(Shape.Ellipse(10, 11, 8, 7), pal[name.EndsWith(".b", StringComparison.Ordinal) ? "cavestone" : "rock"], lo: 1, hi: 4, bias: 0.1f); break;
            case "pot": Pot(s, name.EndsWith(".b", StringComparison.Ordinal) ? "clothteal" : "brick"); break;
            case "statue": Statue(s, name.EndsWith(".b", StringComparison.Ordinal) ? "gold" : "marble"); break;
            case "signpost": Signpost(s); break;
            case "crystal": Crystal(s, name.EndsWith(".b", StringComparison.Ordinal) ? "clothpink" : "crystal"); break;
            case "gravestone": s.Paint(Shape.Polygon((5, 18), (15, 18), (15, 7), (13, 4), (7, 4), (5, 7)), pal["stone"], (x, y) => y < 6 ? 4 : x < 10 ? 3 : 2); s.Paint(Shape.Rect(9, 7, 2, 6), pal["stone"], (_, _) => 1, rim: -1, clean: false); s.Paint(Shape.Rect(7, 9, 6, 2), pal["stone"], (_, _) => 1, rim: -1, clean: false); break;
            case "sack": s.Dome(Shape.Polygon((4, 18), (16, 18), (15, 9), (12, 6), (8, 6), (5, 9)), pal["clothtan"], lo: 1, hi: 4); s.Paint(Shape.Rect(8, 4, 4, 2), pal["clothtan"], (_, _) => 2); break;
            // The rings come from the step distance to the centre (10, 9): at (10, 9) it is 0 and
            // at (13, 9) it is 3, both multiples of 3 and so tone 3, while (12, 9) gives 2 and the
            // brighter tone 4.
            case "stump": s.Paint(Shape.Rect(5, 9, 10, 9), pal["wood"], (x, _) => x < 8 ? 3 : x < 12 ? 2 : 1); s.Paint(Shape.Ellipse(10, 9, 5, 2.5f), pal["wood"], (x, y) => (Math.Abs(x - 10) + Math.Abs(y - 9)) % 3 == 0 ? 3 : 4); break;
            case "cauldron": s.Dome(Shape.Ellipse(10, 12, 7, 6), pal["metal"], lo: 0, hi: 3); s.Paint(Shape.Ellipse(10, 8, 6, 2), pal["clothgreen"], (x, _) => x < 10 ? 4 : 3); break;
            case "anvil": s.Paint(Shape.Polygon((3, 8), (17, 8), (15, 11), (12, 11), (13, 17), (7, 17), (8, 11), (5, 11)), pal["metal"], (x, y) => y < 10 ? 4 : x < 10 ? 2 : 1); break;
            case "flowers": Flowers(s, name.EndsWith(".blue", StringComparison.Ordinal) ? "clothblue" : "clothpink"); break;
            // The small pot's rim starts at row 9, which leaves the rows above free for the four
            // blooms, painted after it.
            case "flowerpot": Pot(s, "brick", small: true); foreach (var (x, y) in new[] { (8, 5), (11, 4), (10, 7), (13, 6) }) s.Paint(Shape.Ellipse(x, y, 1.6f, 1.6f), pal["clothpink"], (_, yy) => yy < y ? 4 : 2, rim: 1); break;
            case "orb": s.Paint(Shape.Rect(7, 13, 6, 5), pal["stone"], (x, _) => x < 10 ? 3 : 2); s.Dome(Shape.Ellipse(10, 9, 4.5f, 4.5f), pal["crystal"], lo: 1, hi: 4, bias: 0.2f); break;
            case "lever": Lever(s, name.EndsWith("right", StringComparison.Ordinal)); break;
            case "pillar": s.Paint(Shape.Rect(6, 2, 8, 16), pal["marble"], (x, y) => y < 4 || y > 15 ? 4 : x < 9 ? 4 : x < 11 ? 3 : 2); break;
            case "brazier": s.Paint(Shape.Polygon((5, 9), (15, 9), (13, 13), (11, 13), (11, 17), (9, 17), (9, 13), (7, 13)), pal["metal"], (x, _) => x < 10 ? 3 : 1); s.Paint(Shape.Polygon((6, 9), (14, 9), (12, 5), (10, 1), (8, 5)), pal["lava"], (_, y) => y > 6 ? 3 : 4, rim: 2); break;
            case "skull": s.Dome(Shape.Ellipse(10, 11, 5, 4.5f), pal["marble"], lo: 1, hi: 4); s.Paint(Shape.Rect(7, 11, 2, 2), pal["ink"], (_, _) => 0, rim: -1, clean: false); s.Paint(Shape.Rect(11, 11, 2, 2), pal["ink"], (_, _) => 0, rim: -1, clean: false); break;
            case "book": s.Paint(Shape.Polygon((3, 12), (10, 10), (17, 12), (17, 16), (10, 14), (3, 16)), pal["clothwhite"], (x, y) => x < 10 ? 4 : 3); s.Paint(Shape.Rect(3, 16, 14, 1), pal["clothred"], (_, _) => 1, rim: -1, clean: false); break;
            case "chair": s.Paint(Shape.Rect(6, 3, 8, 9), pal["wood"], (x, y) => y < 5 ? 4 : x < 10 ? 3 : 2); s.Paint(Shape.Rect(5, 11, 10, 3), pal["wood"], (_, y) => y == 11 ? 4 : 2); s.Paint(Shape.Rect(6, 14, 2, 4), pal["wood"], (_, _) => 1); s.Paint(Shape.Rect(12, 14, 2, 4), pal["wood"], (_, _) => 1); break;
            case "table": s.Paint(Shape.Rect(2, 6, 16, 6), pal["wood"], (x, y) => y < 8 ? 4 : 3); s.Paint(Shape.Rect(2, 12, 16, 2), pal["wood"], (_, _) => 1); s.Paint(Shape.Rect(3, 14, 2, 4), pal["wood"], (_, _) => 1); s.Paint(Shape.Rect(15, 14, 2, 4), pal["wood"], (_, _) => 1); break;
            case "bucket": s.Paint(Shape.Polygon((5, 9), (15, 9), (14, 18), (6, 18)), pal["wood"], (x, _) => x % 3 == 0 ? 2 : x < 10 ? 4 : 3); s.Paint(Shape.Ellipse(10, 9, 5, 1.5f), pal["shallow"], (x, _) => x < 10 ? 4 : 3); break;
            case "log": s.Paint(Shape.Rect(2, 10, 15, 7), pal["wood"], (_, y) => y < 12 ? 4 : y < 15 ? 3 : 1); s.Paint(Shape.Ellipse(16, 13.5f, 2.5f, 3.5f), pal["wood"], (_, _) => 4); break;
            case "basket": s.Paint(Shape.Polygon((3, 10), (17, 10), (15, 17), (5, 17)), pal["thatch"], (x, y) => ((x + y) & 1) == 0 ? 3 : 2); foreach (var (x, y) in new[] { (7, 9), (10, 8), (13, 9) }) s.Paint(Shape.Ellipse(x, y, 2, 2), pal["clothred"], (_, yy) => yy < y ? 4 : 2); break;
            case "lantern": s.Paint(Shape.Rect(7, 6, 6, 9), pal["gold"], (x, _) => x < 10 ? 4 : 3); s.Paint(Shape.Rect(8, 8, 4, 5), pal["lava"], (_, _) => 4, rim: -1, clean: false); s.Paint(Shape.Rect(9, 3, 2, 3), pal["metal"], (_, _) => 2); break;
            case "bell": s.Dome(Shape.Polygon((4, 15), (16, 15), (14, 8), (10, 4), (6, 8)), pal["gold"], lo: 1, hi: 4); break;
            case "mirror": s.Paint(Shape.Ellipse(10, 9, 5.5f, 7), pal["gold"], (_, _) => 3); s.Paint(Shape.Ellipse(10, 9, 4, 5.5f), pal["crystal"], (x, y) => x + y < 18 ? 4 : 3, rim: -1, clean: false); break;
            // Passes a fixed chest name, so a trunk looks exactly like the shut wooden chest.
            case "trunk": Chest(s, "chest.wood"); break;
            // "stone.tablet" lands here because its first part, "stone", has no case of its own;
            // an unknown name gets the same slab. The loop cuts its lines at rows 8, 10, 12 and
            // 14.
            default: s.Paint(Shape.Rect(4, 4, 12, 14), pal["stone"], (x, y) => y < 6 ? 4 : x < 10 ? 3 : 2); for (int y = 8; y < 16; y += 2) s.Paint(Shape.Rect(6, y, 8, 1), pal["stone"], (_, _) => 1, rim: -1, clean: false); break;
        }
        // Must follow all painting: a piece added after this call would have no outline of its
        // own.
        s.OutlineOutside(_ink);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    private void Ground(Shape s, string name)
    {
        // Both switch states go without a shadow.
        if (name.StartsWith("switch", StringComparison.Ordinal)) return;
        var e = Shape.Ellipse(10.5f, 18, 8, 2);
        for (int y = 0; y < Tile.N; y++) for (int x = 0; x < Tile.N; x++) if (e(x, y)) s[x, y] = _shadow;
    }

    private void Chest(Shape s, string name)
    {
        // The wooden chest has metal bands; iron and gold chests both have gold bands and differ
        // by their body, metal against red.
        string body = name.Contains("iron") ? "metal" : name.Contains("gold") ? "carpetred" : "wood";
        string band = name.Contains("gold") ? "gold" : name.Contains("iron") ? "gold" : "metal";
        Rgba[] b = pal[body], m = pal[band];
        bool open = name.EndsWith(".open", StringComparison.Ordinal);
        // The box.
        s.Paint(Shape.Rect(3, 10, 14, 8), b, (x, y) => y == 10 ? 4 : x < 9 ? 3 : 2, rim: 0);
        if (open)
        {
            // Lid swung back, the dark inside and a glint of what it held.
            s.Paint(Shape.Rect(3, 4, 14, 5), b, (x, y) => y < 6 ? 2 : 1, rim: 0);
            // Covers rows 9 and 10, so it also hides the bright top row of the box and joins the
            // gap to the raised lid.
            s.Paint(Shape.Rect(4, 9, 12, 2), pal["ink"], (_, _) => 0, rim: -1, clean: false);
            s.Paint(Shape.Rect(3, 4, 14, 1), m, (_, _) => 2, rim: -1, clean: false);
        }
        else
        {
            s.Paint(Shape.Polygon((3, 10.5f), (17, 10.5f), (17, 7), (15, 5), (5, 5), (3, 7)), b, (x, y) => y < 7 ? 4 : x < 9 ? 3 : 2, rim: 0);
            // Painted after the lid, which reaches down over row 10 and would hide this seam.
            s.Paint(Shape.Rect(3, 10, 14, 1), m, (_, _) => 1, rim: -1, clean: false);
        }
        // Bands and the lock.
        foreach (int x in new[] { 5, 14 }) s.Paint(Shape.Rect(x, open ? 10 : 5, 1, open ? 8 : 13), m, (_, _) => 3, rim: -1, clean: false);
        // The lock goes last: shut, it spans rows 9 to 11 across the seam; open, it moves to rows
        // 11 to 13, below the dark mouth.
        s.Paint(Shape.Rect(9, open ? 11 : 9, 2, 3), pal["gold"], (_, y) => y == (open ? 11 : 9) ? 4 : 2, rim: 0);
    }

    private void Switch(Shape s, bool on)
    {
        Rgba[] st = pal["stone"], c = on ? pal["clothgreen"] : pal["clothred"];
        s.Paint(Shape.Rect(3, 6, 14, 11), st, (x, y) => y < 8 ? 4 : x < 10 ? 3 : 2, rim: 0);
        // The pressed button sits two rows lower than the raised one and has no bright top row, so
        // the state shows in shape as well as colour.
        if (on) s.Paint(Shape.Rect(6, 10, 8, 5), c, (x, _) => x < 10 ? 3 : 2, rim: 0);
        else s.Paint(Shape.Rect(6, 8, 8, 5), c, (x, y) => y == 8 ? 4 : x < 10 ? 3 : 2, rim: 0);
    }

    private void Barrel(Shape s, string ramp)
    {
        Rgba[] w = pal[ramp], m = pal["metal"];
        // The half width is 6.5 at row 11 and shrinks by 0.15 a row, to 5.45 at rows 4 and 18,
        // which makes the belly. Every third column from x = 4 is a darker seam between staves.
        s.Paint((x, y) => y >= 4 && y <= 18 && Math.Abs(x + 0.5f - 10) <= 6.5f - Math.Abs(y - 11) * 0.15f, w, (x, y) => y == 4 ? 4 : (x - 4) % 3 == 0 ? 2 : x < 9 ? 4 : x < 12 ? 3 : 2, rim: 0);
        // The alpha test trims each hoop to the staves already painted. It works because rows 6
        // and 15 lie above the floor shadow; a hoop on row 17 would colour shadow pixels beside
        // the barrel too.
        foreach (int y in new[] { 6, 15 }) s.Paint((x, yy) => yy == y && s[x, yy].A != 0, m, (x, _) => x < 10 ? 3 : 2, rim: -1, clean: false);
        s.Paint(Shape.Ellipse(10, 4.5f, 5.5f, 1.5f), w, (_, _) => 4, rim: 1);
    }

    private void Crate(Shape s, bool dark)
    {
        Rgba[] w = pal[dark ? "clothbrown" : "wood"];
        s.Paint(Shape.Rect(3, 4, 14, 14), w, (x, y) => y < 6 ? 4 : x < 6 || x > 13 ? 2 : 3, rim: 0);
        // A brace from (5, 7) to (14, 16), each dark pixel with a light one at its right; the last
        // light pixel, (15, 16), is still inside the box.
        for (int i = 0; i < 10; i++) { s.Set(5 + i, 7 + i, w[1]); s.Set(6 + i, 7 + i, w[4]); }
        s.Paint(Shape.Rect(3, 6, 14, 1), w, (_, _) => 1, rim: -1, clean: false);
    }

    /// <summary>A clump of wild flowers growing out of the grass: low leaves, thin stems and a few blooms.</summary>
    private void Flowers(Shape s, string ramp)
    {
        // Leaves first, then stems, then blooms, so that each layer covers the foot of the next
        // one down.
        foreach (var (x, y) in new[] { (6, 16), (10, 17), (14, 16), (8, 14), (12, 14) })
            s.Paint(Shape.Ellipse(x, y, 2.6f, 1.6f), pal["forest"], (xx, yy) => yy < y ? 4 : xx < x ? 3 : 2, rim: 0);
        foreach (var (x, y) in new[] { (5, 9), (10, 6), (15, 9), (8, 11), (13, 11) })
        {
            // The height 14 - y makes every stem end on row 14, among the leaves: a bloom at y = 6
            // gets rows 7 to 14, one at y = 11 only rows 12 to 14.
            s.Paint(Shape.Rect(x, y + 1, 1, 14 - y), pal["forest"], (_, _) => 2, rim: -1, clean: false);
            s.Paint(Shape.Ellipse(x + 0.5f, y, 1.9f, 1.9f), pal[ramp], (_, yy) => yy < y ? 4 : 3, rim: 1);
            s.Set(x, y, pal["clothyellow"][4]);
        }
    }

    private void Pot(Shape s, string ramp, bool small = false)
    {
        Rgba[] c = pal[ramp];
        float top = small ? 10 : 6;
        // Belly and neck are joined in one mask so they are shaded as a single body rather than
        // two overlapping ones.
        s.Dome((x, y) => Shape.Ellipse(10, small ? 14 : 12, small ? 5 : 6.5f, small ? 4 : 6)(x, y) || Shape.Rect(7, (int)top, 6, 3)(x, y), c, lo: 1, hi: 4, bias: 0.1f);
        s.Paint(Shape.Rect(6, (int)top - 1, 8, 2), c, (x, _) => x < 10 ? 4 : 2, rim: 0);
    }

    private void Statue(Shape s, string ramp)
    {
        Rgba[] m = pal[ramp];
        s.Paint(Shape.Rect(4, 15, 12, 3), m, (_, y) => y == 15 ? 4 : 2, rim: 0);
        // The body ends on the plinth's top row, and the head, painted next, overlaps the
        // shoulders, so no gap opens between the parts.
        s.Dome(Shape.Polygon((7, 15), (13, 15), (12, 8), (8, 8)), m, lo: 1, hi: 4);
        s.Dome(Shape.Ellipse(10, 6, 3, 3), m, lo: 1, hi: 4);
    }

    private void Signpost(Shape s)
    {
        Rgba[] w = pal["wood"];
        s.Paint(Shape.Rect(9, 9, 2, 9), w, (x, _) => x == 9 ? 3 : 1, rim: 0);
        s.Paint(Shape.Polygon((3, 4), (15, 4), (17, 6.5f), (15, 9), (3, 9)), w, (x, y) => y == 4 ? 4 : 3, rim: 0);
        // Two rows of dark dots stand for writing: x = 5, 7, 9, 11, 13 here and x = 5, 8, 11 on
        // the row below.
        for (int x = 5; x < 14; x += 2) s.Set(x, 6, w[1]);
        for (int x = 5; x < 12; x += 3) s.Set(x, 7, w[1]);
    }

    private void Crystal(Shape s, string ramp)
    {
        Rgba[] c = pal[ramp];
        // Four facets split at x = 10 and y = 8: tone 4 at upper left, 3 at lower left and upper
        // right, 1 at lower right.
        s.Paint(Shape.Polygon((10, 2), (15, 8), (13, 17), (7, 17), (5, 8)), c, (x, y) => x < 10 ? (y < 8 ? 4 : 3) : (y < 8 ? 3 : 1), rim: 0);
        s.Paint(Shape.Polygon((10, 3), (10.9f, 3), (10.5f, 16)), c, (_, _) => 4, rim: -1, clean: false);
    }

    private void Lever(Shape s, bool right)
    {
        Rgba[] m = pal["metal"], st = pal["stone"];
        s.Paint(Shape.Rect(5, 13, 10, 5), st, (x, y) => y == 13 ? 4 : x < 10 ? 3 : 2, rim: 0);
        // The two sticks share a foot and mirror each other about x = 10 (15 becomes 5, 13.5
        // becomes 6.5). The knob below is placed by the same mirroring, so a change to a tip has
        // to be made there too.
        var stick = right ? Shape.Polygon((9, 14), (11, 14), (15, 5), (13.5f, 4.5f)) : Shape.Polygon((9, 14), (11, 14), (6.5f, 4.5f), (5, 5));
        s.Paint(stick, m, (x, _) => 3, rim: 0);
        s.Dome(Shape.Ellipse(right ? 14.5f : 5.5f, 4.5f, 2, 2), pal["clothred"], lo: 1, hi: 4);
    }
}
