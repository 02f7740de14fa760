/*
 * Paints dungeon and shrine furnishings from palette ramps. Parts and ShrineParts are lazy
 * iterators that yield a name, a kind and a function returning the tile; Light and Glow return a
 * single frame directly. Most painters draw on a Shape that Single or Tall supplies and turns into
 * tiles, while Ladder, Planks, Rails and Pipe write pixels to a Tile themselves. Colour functions
 * return a ramp index from 0 to 4, with the high numbers on edges facing the light. Shapes are
 * laid back to front, so the order of calls inside a painter matters.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Furnishings of the indoor and underground sets. Tall things are painted whole on a canvas two
/// parts high and cut: the top part is meant for the layer drawn over characters, the bottom part
/// blocks the way.
/// </summary>
public sealed class DungeonThings(FieldPalette pal)
{
    /// <summary>
    /// Shared by the outlines of Light, Glow, Single and Tall and by the edges of Pipe, so changing
    /// it alters them together.
    /// </summary>
    private readonly Rgba _ink = pal["ink"][0];
    private readonly ObjectArt _objects = new(pal);

    /// <summary>A wall light in three frames: a torch (a glowing panel in the laboratory).</summary>
    public Tile Light(DungeonStyle st, int f)
    {
        var s = new Shape(Tile.N, Tile.N);
        // Only k0 gets the panel. Other prefixes take the torch branch, so a new style needs no
        // entry here.
        if (st.Prefix == "k0")
        {
            Rgba[] m = pal["metal"], g = pal["crystal"];
            s.Paint(Shape.Rect(4, 4, 12, 10), m, (x, y) => y == 4 ? 4 : 2, rim: 0);
            // Frame 1 lights the panel evenly at 4 and frame 2 at 3; other values of f give
            // diagonal stripes. At (6, 6) the sum 12 divides by 3, so the pixel is 4, while (7, 6)
            // gives 13 and stays 3.
            s.Paint(Shape.Rect(6, 6, 8, 6), g, (x, y) => f == 1 ? 4 : f == 2 ? 3 : ((x + y) % 3 == 0 ? 4 : 3), rim: -1, clean: false);
        }
        else
        {
            Rgba[] m = pal["metal"], l = pal["lava"];
            s.Paint(Shape.Rect(9, 11, 3, 6), m, (x, _) => x == 9 ? 3 : 1, rim: 0);
            s.Paint(Shape.Rect(8, 10, 5, 2), m, (x, _) => x < 10 ? 4 : 2, rim: 0);
            // The tip stands at x 10.5, 11.5 and 9.5 in frames 0, 1 and 2, while the foot of the
            // flame keeps its place on the bracket. The inner flame moves half as far (10.5, 11,
            // 10), which keeps it within the outer one.
            int sway = f == 0 ? 0 : f == 1 ? 1 : -1;
            s.Paint(Shape.Polygon((7.5f, 10), (13.5f, 10), (12, 6), (10.5f + sway, 2.5f), (9, 6)), l, (x, y) => y > 8 ? 3 : 4, rim: 2, clean: false);
            s.Paint(Shape.Polygon((9.5f, 10), (11.5f, 10), (10.5f + sway * 0.5f, 6)), l, (_, _) => 4, rim: -1, clean: false);
        }
        // The outline has to come before Into, because it is drawn on the shape and the tile
        // receives what the shape holds at that moment.
        s.OutlineOutside(_ink);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>Something that glows and fades over three frames: a crystal, an orb, a screen.</summary>
    public Tile Glow(DungeonStyle st, int f)
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] g = pal[st.Prefix is "h2" ? "lava" : st.Prefix is "k0" ? "clothgreen" : "crystal"];
        // The index is 3 left of x 10 and 1 from there on, shifted by the frame: 4 and 2 in frame
        // 1, 2 and 0 in frame 2. A shift of two would give 5 or -1 and leave the range 0 to 4.
        s.Paint(Shape.Polygon((10, 3), (15, 9), (13, 18), (7, 18), (5, 9)), g, (x, y) => (x < 10 ? 3 : 1) + (f == 1 ? 1 : f == 2 ? -1 : 0), rim: 0);
        s.Paint(Shape.Polygon((10, 4), (10.9f, 4), (10.5f, 16)), g, (_, _) => 4, rim: -1, clean: false);
        s.OutlineOutside(_ink);
        var t = new Tile();
        // The sparks of the brightest frame go straight onto the tile, not onto the shape, so
        // OutlineOutside puts no ink around them.
        if (f == 1) foreach (var (x, y) in new[] { (3, 5), (16, 4), (2, 12), (17, 13), (10, 1) }) t[x, y] = g[4];
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>
    /// Nothing runs until the caller enumerates, and a thing the switch does not know yields no
    /// parts and no error. The part name can differ from the thing: torch gives torch.stand, and
    /// bridge gives bridge.h and bridge.v.
    /// </summary>
    public IEnumerable<(string Name, int Kind, Func<Tile> Paint)> Parts(string thing, DungeonStyle st)
    {
        string stone = st.WallRamp;
        switch (thing)
        {
            // A machine is painted by the default arm below, so a name added to this label without
            // an arm of its own would come out as a machine. Pillars follow the wall ramp except
            // in h0; statues ignore it and use marble in h0 and h2, stone elsewhere.
            case "pillar" or "statue" or "throne" or "banner" or "armour" or "tube" or "support" or "machine":
            {
                // Two parts high: the top stands over characters unless it hangs on a wall or fills the cell.
                Action<Shape> paint = thing switch
                {
                    "pillar" => s => Pillar(s, st.Prefix is "h0" ? "marble" : stone),
                    "statue" => s => Statue(s, st.Prefix is "h0" or "h2" ? "marble" : "stone"),
                    "throne" => Throne, "banner" => Banner, "armour" => Armour, "tube" => Tube, "support" => Support, _ => Machine,
                };
                // One call paints the whole thing during enumeration, and the two functions below
                // hand out halves of that same array, so top and bottom match.
                var p = Tall(paint);
                string bottom = thing switch { "throne" => "seat", "banner" => "bottom", _ => "base" };
                // For example, pillar.top gets Ignore and banner.top gets Wall; the lower half is
                // Wall for both.
                int topKind = thing is "banner" or "machine" ? Kind.Wall : Kind.Ignore;
                yield return ($"{thing}.top", topKind, () => p[0]);
                yield return ($"{thing}.{bottom}", Kind.Wall, () => p[1]);
                break;
            }
            case "altar": yield return ("altar", Kind.Wall, () => Single(s => Altar(s))); break;
            case "window": yield return ("window", Kind.Wall, () => Single(s => Window(s, stone))); break;
            case "table": yield return ("table", Kind.Wall, () => _objects.PaintNamed("table")); break;
            // Same picture as the brazier below under another part name. Lamp and lantern share
            // one drawing in the same way, so changing either drawing changes two things.
            case "torch": yield return ("torch.stand", Kind.Wall, () => _objects.PaintNamed("brazier")); break;
            case "brazier": yield return ("brazier", Kind.Wall, () => _objects.PaintNamed("brazier")); break;
            case "crystal": yield return ("crystal", Kind.Wall, () => _objects.PaintNamed("crystal")); break;
            case "orb": yield return ("orb", Kind.Wall, () => _objects.PaintNamed("orb")); break;
            case "barrel": yield return ("barrel", Kind.Wall, () => _objects.PaintNamed("barrel")); break;
            case "crate": yield return ("crate", Kind.Wall, () => _objects.PaintNamed("crate")); break;
            case "lantern": yield return ("lantern", Kind.Wall, () => _objects.PaintNamed("lantern")); break;
            case "bones": yield return ("bones", Kind.Floor, () => _objects.PaintNamed("skull")); break;
            // This is the drawing ObjectArt knows as "pillar", one cell high, and not the two-part
            // Pillar painted in this class.
            case "pedestal": yield return ("pedestal", Kind.Wall, () => _objects.PaintNamed("pillar")); break;
            case "rocks":
                yield return ("rocks", Kind.Wall, () => Single(s => { s.Dome(Shape.Ellipse(7, 12, 5, 4), pal[stone], lo: 1, hi: 4); s.Dome(Shape.Ellipse(13, 14, 4, 3), pal[stone], lo: 1, hi: 4); }));
                break;
            case "stalagmite":
                yield return ("stalagmite", Kind.Wall, () => Single(s => s.Paint(Shape.Polygon((10, 2), (14, 17), (6, 17)), pal[stone], (x, y) => x < 10 ? 4 : x < 12 ? 2 : 1)));
                break;
            case "ladder": yield return ("ladder", Kind.Floor, () => Ladder()); break;
            case "bridge":
                yield return ("bridge.h", Kind.Floor, () => Planks(true));
                yield return ("bridge.v", Kind.Floor, () => Planks(false));
                break;
            case "rails":
                yield return ("rails.h", Kind.Floor, () => Rails(true));
                yield return ("rails.v", Kind.Floor, () => Rails(false));
                break;
            case "cart": yield return ("cart", Kind.Wall, () => Single(s => Cart(s))); break;
            case "console": yield return ("console", Kind.Wall, () => Single(s => Console(s))); break;
            case "screen": yield return ("screen", Kind.Wall, () => Single(s => Screen(s))); break;
            case "lamp": yield return ("lamp", Kind.Wall, () => _objects.PaintNamed("lantern")); break;
            case "pipe":
                yield return ("pipe.h", Kind.Wall, () => Pipe(true));
                yield return ("pipe.v", Kind.Wall, () => Pipe(false));
                break;
        }
    }

    /// <summary>
    /// A shrine's own furnishings in its stone, lit in its glow: a pillar and a statue (top over
    /// characters, base blocking), a brazier, a crystal, the altar of its Esper and a heap of rubble.
    /// </summary>
    public IEnumerable<(string Name, int Kind, Func<Tile> Paint)> ShrineParts(string stone, string glow)
    {
        Rgba[] m = pal[stone], g = pal[glow];
        // Both tall things are painted as soon as the first part is asked for. The single things
        // further down are painted only when their function is called.
        var pillar = Tall(s => Pillar(s, stone));
        var statue = Tall(s => Statue(s, stone));
        yield return ("pillar.top", Kind.Ignore, () => pillar[0]);
        yield return ("pillar.base", Kind.Wall, () => pillar[1]);
        yield return ("statue.top", Kind.Ignore, () => statue[0]);
        yield return ("statue.base", Kind.Wall, () => statue[1]);
        // Brazier and crystal are drawn here instead of through PaintNamed, which takes only a
        // name and so could not be told this shrine's stone and glow.
        yield return ("brazier", Kind.Wall, () => Single(s =>
        {
            s.Paint(Shape.Polygon((5, 9), (15, 9), (13, 13), (11, 13), (11, 17), (9, 17), (9, 13), (7, 13)), m, (x, _) => x < 10 ? 3 : 1);
            s.Paint(Shape.Polygon((6, 9), (14, 9), (12, 5), (10, 1), (8, 5)), g, (_, y) => y > 6 ? 3 : 4, rim: 2);
        }));
        yield return ("crystal", Kind.Wall, () => Single(s =>
        {
            s.Paint(Shape.Rect(5, 15, 10, 3), m, (_, y) => y == 15 ? 4 : 2);
            s.Paint(Shape.Polygon((10, 1), (14, 7), (12, 15), (8, 15), (6, 7)), g, (x, _) => x < 10 ? 4 : 2, rim: 1);
            s.Paint(Shape.Polygon((10, 2), (10.9f, 2), (10.5f, 13)), g, (_, _) => 4, rim: -1, clean: false);
        }));
        yield return ("altar", Kind.Wall, () => Single(s =>
        {
            // The same block as in Altar. The slab laid over it covers rows 6 to 8, so of the
            // bright rows 8 and 9 only row 9 stays visible, as a lit edge under the slab.
            s.Paint(Shape.Rect(2, 8, 16, 10), m, (x, y) => y < 10 ? 4 : x < 8 ? 3 : 2, rim: 0);
            s.Paint(Shape.Rect(1, 6, 18, 3), m, (x, y) => y == 6 ? 4 : 3, rim: 0);
            s.Paint(Shape.Rect(6, 11, 8, 4), g, (x, _) => x < 10 ? 3 : 2, rim: 1);
            s.Dome(Shape.Ellipse(10, 3.5f, 2.5f, 2.5f), g, lo: 2, hi: 4);
        }));
        yield return ("rubble", Kind.Wall, () => Single(s =>
        {
            // The first two heaps repeat the shape of "rocks" in Parts; the third fills the gap
            // above them and stops at 3, so it looks further back.
            s.Dome(Shape.Ellipse(7, 12, 5, 4), m, lo: 1, hi: 4);
            s.Dome(Shape.Ellipse(13, 14, 4, 3), m, lo: 1, hi: 4);
            s.Dome(Shape.Ellipse(10, 8, 3, 2.5f), m, lo: 1, hi: 3);
        }));
    }

    /// <summary>
    /// Index 0 is the top and 1 the bottom, the order Parts and ShrineParts rely on. The painter
    /// gets one canvas for both halves, so its y runs on from the upper into the lower; the
    /// painters here reach down to row 36.
    /// </summary>
    private Tile[] Tall(Action<Shape> paint) => Shape.TallThing(paint, _ink, new Rgba(18, 12, 26, 110));

    private Tile Single(Action<Shape> paint) => Shape.SingleThing(paint, _ink);

    /// <summary>
    /// Cap in rows 2 to 5, shaft in 6 to 32 and foot in 33 to 36 meet without a gap, so moving one
    /// means moving its neighbour. The shaft darkens by pairs of columns: 4 at x 6 and 7, down to 1
    /// at 12 and 13.
    /// </summary>
    private void Pillar(Shape s, string ramp)
    {
        Rgba[] m = pal[ramp];
        s.Paint(Shape.Rect(4, 33, 12, 4), m, (_, y) => y == 33 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(6, 6, 8, 27), m, (x, _) => x < 8 ? 4 : x < 10 ? 3 : x < 12 ? 2 : 1, rim: 0);
        s.Paint(Shape.Rect(4, 2, 12, 4), m, (_, y) => y == 2 ? 4 : 2, rim: 0);
        // Marks the joints at y 8, 14, 20 and 26; 32 is already out of the loop, which keeps the
        // foot's edge free.
        for (int y = 8; y < 32; y += 6) s.Set(9, y, m[1]);
    }

    /// <summary>
    /// The head is centred at y 12 with a radius of 4.5, so it reaches 16.5 and overlaps the body's
    /// top at 16, leaving no gap at the neck. The arms come last to lie on the body, the left one
    /// lit (3) and the right one in shade (1).
    /// </summary>
    private void Statue(Shape s, string ramp)
    {
        Rgba[] m = pal[ramp];
        s.Paint(Shape.Rect(3, 30, 14, 7), m, (_, y) => y == 30 ? 4 : 2, rim: 0);
        s.Dome(Shape.Polygon((6, 30), (14, 30), (13, 16), (7, 16)), m, lo: 1, hi: 4);
        s.Dome(Shape.Ellipse(10, 12, 4, 4.5f), m, lo: 1, hi: 4);
        s.Paint(Shape.Polygon((5, 18), (7, 16), (8, 24), (6, 25)), m, (_, _) => 3, rim: 0);
        s.Paint(Shape.Polygon((15, 18), (13, 16), (12, 24), (14, 25)), m, (_, _) => 1, rim: 0);
    }

    /// <summary>
    /// The gold back comes first, then the red panel and the seat on it. The jewel ends at y 7.5,
    /// above the panel's point at 8, so it sits on gold.
    /// </summary>
    private void Throne(Shape s)
    {
        Rgba[] g = pal["gold"], r = pal["carpetred"];
        s.Paint(Shape.Polygon((3, 36), (17, 36), (17, 10), (10, 3), (3, 10)), g, (x, y) => x < 8 ? 4 : x < 12 ? 3 : 2, rim: 0);
        s.Paint(Shape.Polygon((6, 30), (14, 30), (14, 12), (10, 8), (6, 12)), r, (x, _) => x < 10 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(4, 26, 12, 4), r, (_, y) => y == 26 ? 4 : 2, rim: 0);
        s.Dome(Shape.Ellipse(10, 6, 1.5f, 1.5f), pal["crystal"], lo: 2, hi: 4);
    }

    /// <summary>
    /// The lower edge is at y 34 on both sides but at 30 in the middle, which cuts the cloth into
    /// two tails.
    /// </summary>
    private void Banner(Shape s)
    {
        Rgba[] c = pal["carpetred"], g = pal["gold"];
        s.Paint(Shape.Rect(3, 2, 14, 2), g, (x, _) => x < 10 ? 4 : 2, rim: 0);
        s.Paint(Shape.Polygon((5, 4), (15, 4), (15, 34), (10, 30), (5, 34)), c, (x, _) => x < 8 ? 3 : x < 12 ? 2 : 1, rim: 0);
        s.Paint(Shape.Polygon((10, 10), (13, 15), (10, 20), (7, 15)), g, (x, _) => x < 10 ? 4 : 3, rim: 0);
    }

    /// <summary>
    /// The shoulder pieces come after the torso because they hide its upper corners at (5, 15) and
    /// (15, 15). The right one stops at 3 to stay in shade.
    /// </summary>
    private void Armour(Shape s)
    {
        Rgba[] m = pal["metal"];
        s.Paint(Shape.Rect(5, 33, 10, 4), pal["wood"], (_, y) => y == 33 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(7, 26, 2, 7), m, (_, _) => 2, rim: 0);
        s.Paint(Shape.Rect(11, 26, 2, 7), m, (_, _) => 1, rim: 0);
        s.Dome(Shape.Polygon((5, 15), (15, 15), (14, 26), (6, 26)), m, lo: 1, hi: 4);
        s.Dome(Shape.Ellipse(10, 10, 4, 4.5f), m, lo: 1, hi: 4);
        s.Paint(Shape.Rect(8, 10, 4, 1), pal["ink"], (_, _) => 0, rim: -1, clean: false);
        s.Dome(Shape.Ellipse(4.5f, 16, 2.5f, 2), m, lo: 1, hi: 4);
        s.Dome(Shape.Ellipse(15.5f, 16, 2.5f, 2), m, lo: 1, hi: 3);
    }

    private void Tube(Shape s)
    {
        Rgba[] m = pal["metal"], g = pal["clothteal"], glass = pal["crystal"];
        s.Paint(Shape.Rect(3, 32, 14, 5), m, (_, y) => y == 32 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(3, 2, 14, 4), m, (_, y) => y == 2 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(5, 6, 10, 26), glass, (x, _) => x < 7 ? 4 : x < 13 ? 3 : 2, rim: 0);
        // The filling is one column narrower than the glass on either side and starts at row 14,
        // so glass shows around it and in the empty rows 6 to 13. Pixels whose x + y divides by 5,
        // such as (6, 14), form bright diagonals.
        s.Paint(Shape.Rect(6, 14, 8, 18), g, (x, y) => (x + y) % 5 == 0 ? 4 : x < 9 ? 3 : 2, rim: -1, clean: false);
    }

    /// <summary>
    /// The posts start at row 7, right under the beam's last row 6.
    /// </summary>
    private void Support(Shape s)
    {
        Rgba[] w = pal["wood"];
        s.Paint(Shape.Rect(0, 3, 20, 4), w, (_, y) => y == 3 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(2, 7, 3, 30), w, (x, _) => x == 2 ? 4 : 2, rim: 0);
        s.Paint(Shape.Rect(15, 7, 3, 30), w, (x, _) => x == 15 ? 3 : 1, rim: 0);
    }

    private void Machine(Shape s)
    {
        Rgba[] m = pal["metal"];
        s.Paint(Shape.Rect(2, 4, 16, 33), m, (x, y) => y < 6 ? 4 : x < 6 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(5, 8, 10, 6), pal["clothgreen"], (x, y) => (x + y) % 3 == 0 ? 4 : 2, rim: 0);
        foreach (var (x, y, r) in new[] { (6, 20, "clothred"), (10, 20, "clothyellow"), (14, 20, "clothblue") })
            s.Dome(Shape.Ellipse(x, y, 1.5f, 1.5f), pal[r], lo: 2, hi: 4);
        // Four dark slots, at y 25, 28, 31 and 34, all inside the body, which ends at row 36.
        for (int y = 25; y < 35; y += 3) s.Paint(Shape.Rect(4, y, 12, 1), m, (_, _) => 1, rim: -1, clean: false);
    }

    /// <summary>
    /// The cloth is one column wider than the block on each side, so it appears to hang over the
    /// edge.
    /// </summary>
    private void Altar(Shape s)
    {
        Rgba[] m = pal["marble"], g = pal["gold"];
        s.Paint(Shape.Rect(2, 8, 16, 10), m, (x, y) => y < 10 ? 4 : x < 8 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(1, 6, 18, 3), pal["carpetred"], (x, y) => y == 6 ? 4 : 2, rim: 0);
        s.Dome(Shape.Ellipse(10, 4, 2.5f, 2.5f), g, lo: 1, hi: 4);
    }

    private void Window(Shape s, string ramp)
    {
        Rgba[] m = pal[ramp], sky = pal["crystal"];
        // The limit y < 7 binds only to the ellipse, since && comes before ||. It keeps just the
        // arch above the rectangle; without it the ellipse's lower half would count too.
        s.Paint((x, y) => Shape.Rect(5, 6, 10, 12)(x, y) || Shape.Ellipse(10, 6, 5, 4)(x, y) && y < 7, m, (_, _) => 1, rim: 0);
        // The pane repeats the frame's shape one pixel further in, which leaves the frame showing
        // as a border. The bar painted next splits it over the same rows, 4 to 16.
        s.Paint((x, y) => Shape.Rect(6, 7, 8, 10)(x, y) || Shape.Ellipse(10, 7, 4, 3)(x, y) && y < 8, sky, (x, y) => y < 10 ? 4 : 3, rim: -1, clean: false);
        s.Paint(Shape.Rect(9, 4, 2, 13), m, (_, _) => 2, rim: -1, clean: false);
    }

    /// <summary>
    /// The load comes last and reaches y 8.5, past the box's upper edge at 7, so it seems heaped
    /// over the rim.
    /// </summary>
    private void Cart(Shape s)
    {
        Rgba[] w = pal["wood"], m = pal["metal"];
        s.Paint(Shape.Polygon((2, 7), (18, 7), (16, 15), (4, 15)), w, (x, y) => y < 9 ? 4 : x < 10 ? 3 : 2, rim: 0);
        s.Dome(Shape.Ellipse(6, 15, 2.5f, 2.5f), m, lo: 0, hi: 3);
        s.Dome(Shape.Ellipse(14, 15, 2.5f, 2.5f), m, lo: 0, hi: 3);
        s.Dome(Shape.Ellipse(10, 6, 5, 2.5f), pal["rock"], lo: 1, hi: 4);
    }

    private void Console(Shape s)
    {
        Rgba[] m = pal["metal"];
        s.Paint(Shape.Polygon((2, 8), (18, 8), (18, 18), (2, 18)), m, (x, y) => y < 10 ? 4 : x < 8 ? 3 : 2, rim: 0);
        s.Paint(Shape.Rect(4, 3, 12, 6), pal["clothblack"], (x, y) => 1, rim: 0);
        // Five lit dots, at x 5, 7, 9, 11 and 13, which must follow the dark display or be painted
        // over.
        for (int x = 5; x < 15; x += 2) s.Set(x, 5, pal["clothgreen"][4]);
        foreach (var (x, r) in new[] { (5, "clothred"), (9, "clothyellow"), (13, "clothgreen") }) s.Paint(Shape.Rect(x, 12, 2, 2), pal[r], (_, _) => 3, rim: -1, clean: false);
    }

    private void Screen(Shape s)
    {
        s.Paint(Shape.Rect(3, 3, 14, 11), pal["metal"], (_, y) => y == 3 ? 4 : 2, rim: 0);
        // Within rows 4 to 12 the bright scan lines fall on 6, 9 and 12.
        s.Paint(Shape.Rect(4, 4, 12, 9), pal["clothteal"], (x, y) => y % 3 == 0 ? 4 : 2, rim: -1, clean: false);
    }

    private Tile Ladder()
    {
        var t = new Tile();
        Rgba[] w = pal["wood"];
        for (int y = 0; y < Tile.N; y++)
        {
            t[5, y] = w[3]; t[6, y] = w[1]; t[13, y] = w[3]; t[14, y] = w[1];
            // A rung takes row y and a shadow in y + 1, so the last row of the tile must not
            // satisfy y % 4 == 1. Stacked ladders keep even spacing only while Tile.N is a
            // multiple of 4.
            if (y % 4 == 1) for (int x = 7; x < 13; x++) { t[x, y] = w[4]; t[x, y + 1] = w[1]; }
        }
        return t;
    }

    /// <summary>
    /// Here a runs along the bridge and b across it; swapping them when writing turns the same
    /// pattern upright.
    /// </summary>
    private Tile Planks(bool horizontal)
    {
        var t = new Tile();
        Rgba[] w = pal["wood"];
        for (int a = 0; a < Tile.N; a++)
            for (int b = 3; b < 17; b++)
            {
                // Boards are four pixels long: a 0 is the lit edge, 1 and 2 the face, 3 the dark
                // gap. The edge test on the next line comes second so that the border covers the
                // gaps as well.
                Rgba c = a % 4 == 3 ? w[1] : a % 4 == 0 ? w[4] : w[3];
                if (b == 3 || b == 16) c = w[0];
                if (horizontal) t[a, b] = c; else t[b, a] = c;
            }
        return t;
    }

    private Tile Rails(bool horizontal)
    {
        var t = new Tile();
        Rgba[] w = pal["wood"], m = pal["metal"];
        for (int a = 0; a < Tile.N; a++)
        {
            // Sleepers are one pixel thick at a 1, 6, 11 and so on. They are written before the
            // rails in the same step, so the metal covers the wood where they cross.
            if (a % 5 == 1) for (int b = 3; b < 17; b++) { if (horizontal) t[a, b] = w[2]; else t[b, a] = w[2]; }
            foreach (int b in new[] { 6, 13 })
            {
                if (horizontal) { t[a, b] = m[4]; t[a, b + 1] = m[1]; }
                else { t[b, a] = m[4]; t[b + 1, a] = m[1]; }
            }
        }
        return t;
    }

    private Tile Pipe(bool horizontal)
    {
        var t = new Tile();
        Rgba[] m = pal["metal"];
        for (int a = 0; a < Tile.N; a++)
            for (int b = 6; b < 14; b++)
            {
                // From b 6 to 13 the pipe runs ink, 4, 4, 3, 3, 1, 1, ink, which makes it look
                // round.
                Rgba c = b == 6 || b == 13 ? _ink : b < 9 ? m[4] : b < 11 ? m[3] : m[1];
                // A joint at every tenth pixel replaces only b 7 to 12, so the ink edges run
                // through unbroken.
                if (a % 10 == 0 && b > 6 && b < 13) c = m[2];
                if (horizontal) t[a, b] = c; else t[b, a] = c;
            }
        return t;
    }
}
