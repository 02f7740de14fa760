/*
 * Lays out sample field scenes and bare sheets to check the art by eye. Start makes the drawing
 * core and a view stepper; each Update hands the stepper two callbacks, Load to fill the picture
 * slots for a view and a drawing switch that reads those slots. The scenes are text grids: Lay
 * turns each cell's four corner letters into a bit mask, a lambda picks a ground part from that
 * mask, and Cell cuts the part from the sheet. Part names become numbers through Parts, which
 * reads a catalogue once per prefix and keeps it. The slots are reused from view to view, so Load
 * has to run for a view before its drawing does.
 */
using System.Numerics;
using System.Text;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Patterns;

namespace Orvenne.Gallery;

/// <summary>
/// Gallery page of the field art: a world map, a town and two dungeons laid from the parts of their
/// sheets (base layer, upper layer and people), then every map and character sheet, scaled to fit.
/// <see cref="Sheet"/> picks one view by name ("world", "town", "cave", "castle", or a sheet such as
/// "w0_map_png" or "set1_021"); without it the page steps through all of them, one every two
/// seconds (Left and Right step by hand).
/// </summary>
public sealed class FieldArtPage : Component
{
    /// <summary>
    /// Start passes this to the view stepper, so it must be set before the component starts; a
    /// later value does not reach the running page.
    /// </summary>
    public static string? Sheet { get; set; }

    /// <summary>
    /// These names are matched again by the switches in Update and Load. A name added only here
    /// falls to their default cases and is loaded and drawn as a sheet.
    /// </summary>
    public static readonly string[] Scenes = ["world", "town", "cave", "castle"];

    /// <summary>
    /// Yields 4 scenes, then 9 map prefixes with a base and an upper sheet each, then 8 character
    /// sheets: 30 views, so a full automatic round takes about a minute.
    /// </summary>
    public static IEnumerable<string> Views()
    {
        foreach (string s in Scenes) yield return s;
        foreach (string p in new[] { "w0", "m0", "s0", "d0", "j0", "k0", "h0", "h2", "t0" })
        {
            yield return p + "_map_png";
            yield return p + "_mapk_png";
        }
        foreach (string s in new[] { "set_002", "og2_set_002", "set1_021", "set1_046", "og2_set1_021", "og2_set1_046", "set1_047", "set1_022" })
            yield return s;
    }

    private gameSystem? _core;
    private ViewStepper? _views;
    /// <summary>
    /// Holds two tables for each prefix: "w0" keys the base parts and "w0k" the upper parts, each
    /// from part name to part number.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, int>> _parts = new();
    /// <summary>
    /// Indices into shared_data.all_img. A slot added here must also join the delete list in Load,
    /// or its picture stays loaded into the next view.
    /// </summary>
    private const int SlotBase = 100, SlotUpper = 101, SlotFolk = 102, SlotFolk2 = 103, SlotObjects = 104, SlotParty = 105;

    public sealed class App : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("FieldArt").AddComponent<FieldArtPage>();
    }

    protected override void Start()
    {
        _core = GalleryCore.Create(Engine!);
        _views = new ViewStepper("field-art", Views().ToArray(), Sheet);
    }

    /// <summary>Part numbers by name from the catalogue "prefix_map_parts" (base and upper sheets).</summary>
    private Dictionary<string, int> Parts(string prefix, bool upper)
    {
        string key = prefix + (upper ? "k" : "");
        if (_parts.TryGetValue(key, out var d)) return d;
        var baseParts = new Dictionary<string, int>();
        var upperParts = new Dictionary<string, int>();
        byte[]? bytes = Engine!.Resources.LoadBuiltin(prefix + "_map_parts");
        if (bytes != null)
        {
            // Lines ahead of the first "#" heading count as base parts; each heading then switches
            // the table that the following lines fill.
            var into = baseParts;
            foreach (string line in Encoding.UTF8.GetString(bytes).Split('\n'))
            {
                if (line.StartsWith('#')) { into = line.Contains("_mapk_png") ? upperParts : baseParts; continue; }
                string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The first field is the number and the third the name, so "12 x grass" stores
                // grass = 12. Lines that are short or do not start with a number are passed over,
                // and a repeated name keeps its last number.
                if (f.Length >= 3 && int.TryParse(f[0], out int part)) into[f[2]] = part;
            }
        }
        else EngineLog.Warn($"field-art: no catalogue {prefix}_map_parts");
        // Both tables are stored even when the catalogue is absent, so the warning is logged once
        // per prefix and later lookups find empty tables instead of loading again.
        _parts[prefix] = baseParts;
        _parts[prefix + "k"] = upperParts;
        return upper ? upperParts : baseParts;
    }

    protected override void Update()
    {
        if (_core is not { } c) return;
        var app = c.gameLibWork;
        _views!.Frame(Engine!, c, 0x181420, v => Load(c, app, v), v =>
        {
            switch (v)
            {
                case "world": World(c); break;
                case "town": Town(c); break;
                case "cave": Dungeon(c, "d0"); break;
                case "castle": Dungeon(c, "s0"); break;
                default: WholeSheet(c, v); break;
            }
            // Drawn after the view because the laid scenes reach below it: 11 rows of 60 pixels
            // end at y 660, while the bar starts at 600.
            c.window_draw(app, 8, 600, 1120, 34, 0x800, 1, 100, 100);
            c.set_font_type2(18);
            c.__setColor(app, 0xFFFFFF);
            c.drawString_sub(app, _views.Label, 568, 606, 1);
        });
    }

    private void Load(gameSystem c, gameSystem.GameLib app, string v)
    {
        // Clears every slot first, so a plain sheet view, which fills only SlotBase, does not keep
        // the pictures of the scene before it.
        foreach (int s in new[] { SlotBase, SlotUpper, SlotFolk, SlotFolk2, SlotObjects, SlotParty }) c.image_delete(app, s);
        string? prefix = v switch { "world" => "w0", "town" => "m0", "cave" => "d0", "castle" => "s0", _ => null };
        if (prefix != null)
        {
            c.image_set_png(app, Art(prefix + "_map_png"), SlotBase);
            c.image_set_png(app, Art(prefix + "_mapk_png"), SlotUpper);
            c.image_set_png(app, "set1_021", SlotFolk);
            c.image_set_png(app, "set1_046", SlotFolk2);
            c.image_set_png(app, "set1_047", SlotObjects);
            c.image_set_png(app, "set_002", SlotParty);
        }
        else c.image_set_png(app, Art(v), SlotBase);
    }

    // The page shows the whole art, kept under its art name where the game's sheet is cut to what its map shows.
    private string Art(string picture) =>
        Engine!.Resources.BuiltinExists(MapSheetCells.ArtName(picture)) ? MapSheetCells.ArtName(picture) : picture;

    /// <summary>
    /// Draws one 60-pixel part, numbered row by row in a sheet 34 parts wide: part 70 is column 2,
    /// row 2, so u = 120 and v = 120. MapCellCut takes u and v by reference and may move them
    /// before the cut. A negative part, which P gives for an unknown name, draws nothing.
    /// </summary>
    private void Cell(gameSystem c, int slot, int part, int x, int y, float scale = 1)
    {
        if (part < 0) return;
        int u = part % 34 * 60, v = part / 34 * 60;
        c.MapCellCut(slot, c.shared_data.all_img[slot], ref u, ref v);
        c.IdrawImageNumCut(slot, x, y, u, v, 60, 60, scale, scale, Vector4.One, 1);
    }

    /// <summary>A figure's pattern of a character sheet at a cell (the pattern's anchor lies 28 pixels above the cell).</summary>
    private void Figure(gameSystem c, int slot, int pattern, int x, int y, bool mirror = false)
    {
        short[] p = CharacterPatternTables.chr_ptn;
        // Each pattern takes six numbers in the table: cut x, y, width and height, then the anchor
        // x and y, which are subtracted from the place. Pattern 6 starts at index 36.
        int k = pattern * 6;
        c.shared_data.sprite_hanten_flg = (sbyte)(mirror ? 1 : 0);
        c.IdrawImageNumCut(slot, x - p[k + 4], y - p[k + 5], p[k], p[k + 1], p[k + 2], p[k + 3], 1, 1, Vector4.One, 1);
        // The mirror flag is shared by the whole core, so it is cleared at once; left set, it
        // would carry over to later draws.
        c.shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>
    /// Cuts the shadow from the figure's own sheet, so slot must be the one given to Figure. The
    /// 36-pixel width with an offset of 12 centres it in the 60-pixel cell. Call it before Figure
    /// so that the figure covers it.
    /// </summary>
    private void Shadow(gameSystem c, int slot, int x, int y) =>
        c.IdrawImageNumCut(slot, x + 12, y + 37, 2, 1000, 36, 17, 1, 1, Vector4.One, 1);

    /// <summary>Ground from a lattice of corner codes through the corner sets, then the upper layer by a legend.</summary>
    private void Lay(gameSystem c, string prefix, string[] corners, Func<char[], int> ground, string[] upper, Dictionary<char, string> legend)
    {
        var up = Parts(prefix, true);
        // Letters stand on cell corners, not in cells, so 20 letters by 12 rows give 19 by 11
        // cells. Each corner row must be at least as long as the first.
        int w = corners[0].Length - 1, h = corners.Length - 1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                Cell(c, SlotBase, ground([corners[y][x], corners[y][x + 1], corners[y + 1][x], corners[y + 1][x + 1]]), x * 60, y * 60);
        // Upper rows are one letter per cell and may be fewer or shorter than the ground. Letters
        // without a legend entry draw nothing, and names joined by "+" are stacked in the order
        // written.
        for (int y = 0; y < upper.Length; y++)
            for (int x = 0; x < upper[y].Length; x++)
                if (legend.TryGetValue(upper[y][x], out string? names))
                    foreach (string n in names.Split('+'))
                        if (up.TryGetValue(n, out int part)) Cell(c, SlotUpper, part, x * 60, y * 60);
    }

    /// <summary>
    /// Sets one bit for each corner that passes the test: top left 1, top right 2, bottom left 4,
    /// bottom right 8. With only the two right corners matching, the mask is 2 + 8 = 10.
    /// </summary>
    private static int Mask(char[] k, Func<char, bool> f)
    {
        int m = 0;
        for (int i = 0; i < 4; i++) if (f(k[i])) m |= 1 << i;
        return m;
    }

    /// <summary>
    /// Looks in the base sheet only and gives -1 for an unknown name, which Cell skips.
    /// </summary>
    private int P(string prefix, string name) => Parts(prefix, false).TryGetValue(name, out int p) ? p : -1;

    private void World(gameSystem c)
    {
        string[] corners =
        [
            "....................",
            "....######..........",
            "...##ffff###....###.",
            "..###fffff###..####.",
            "..##ssff#####wwww##.",
            "..##ssss######wwpw#.",
            "...###ss######wppw#.",
            "....######...##www..",
            ".....####.....###...",
            "......##............",
            "....................",
            "....................",
        ];
        string[] cells =
        [
            "",
            "",
            "",
            "          mmM       ",
            "          mm        ",
            "       h            ",
            "",
        ];
        // These are starting numbers: the lambda adds a corner mask to them, so the catalogue must
        // number each set's parts in mask order without gaps.
        int coast = P("w0", "sea.still"), sand = P("w0", "sand.0"), snow = P("w0", "snow.0"), woods = P("w0", "woods.0"), firs = P("w0", "firs.0");
        Lay(c, "w0", corners, k =>
        {
            int land = Mask(k, ch => ch != '.');
            // Any sea corner makes the cell coast, whatever grows on the land. Cell (3, 0) has
            // land only at its bottom right, so its mask is 8 and it gets coast + 8.
            if (land != 15) return land == 0 ? P("w0", "sea") : coast + land;
            int fm = Mask(k, ch => ch == 'f'), pm = Mask(k, ch => ch == 'p'), sm = Mask(k, ch => ch == 's'), wm = Mask(k, ch => ch is 'w' or 'p');
            // A cell takes one set, so the first match wins: woods, firs, sand, snow, then grass.
            // Cell (4, 2) has woods at both right corners and gets woods + 10.
            if (fm != 0) return woods + fm;
            if (pm != 0) return firs + pm;
            if (sm != 0) return sand + sm;
            if (wm != 0) return snow + wm;
            return P("w0", "grass");
        }, [], []);
        for (int y = 0; y < cells.Length; y++)
            for (int x = 0; x < cells[y].Length; x++)
            {
                // Peaks alternate like a chessboard: (10, 3) has an odd sum and gets "peak.left",
                // (11, 3) an even one and gets "peak". They go on the base layer, over the ground
                // already laid.
                string? n = cells[y][x] switch { 'm' => (x + y) % 2 == 0 ? "peak" : "peak.left", 'M' => "peak.snow", 'h' => "hills", _ => null };
                if (n != null) Cell(c, SlotBase, P("w0", n), x * 60, y * 60);
            }
        var up = Parts("w0", true);
        foreach (var (name, x, y) in new[] { ("village", 6, 5), ("castle", 9, 6), ("cave", 12, 3), ("tower", 15, 5), ("shrine", 4, 6), ("port", 7, 7), ("bridge.h", 13, 7) })
            if (up.TryGetValue(name, out int part)) Cell(c, SlotUpper, part, x * 60, y * 60);
        // The party on the road and the ship at the coast.
        Figure(c, SlotParty, 6, 7 * 60, 6 * 60);
        Figure(c, SlotObjects, CharacterPatternTables.FirstShip, 5 * 60, 8 * 60);
    }

    private void Town(gameSystem c)
    {
        string[] corners =
        [
            "....................",
            "....................",
            "....................",
            "........ppp.........",
            "........ppp.........",
            "...ppppppppppppppp..",
            "...ppppccccccppppp..",
            "......ccccccc.......",
            "......ccccccc..ww...",
            "......ccccccc.www...",
            ".......ppp....www...",
            ".......ppp..........",
        ];
        string[] upper =
        [
            " ABBBC   tT  DdE    ",
            " FGgfH   lL  IiJ    ",
            " KkoqM       NnP    ",
            "              rR    ",
            "  hh                ",
            "                    ",
            "  tT            x   ",
            "  lL           ---- ",
        ];
        var legend = new Dictionary<char, string>
        {
            ['A'] = "roofred.tl", ['B'] = "roofred.tm", ['C'] = "roofred.tr",
            ['F'] = "roofred.bl", ['G'] = "roofred.chimney", ['g'] = "roofred.bm", ['f'] = "roofred.bm", ['H'] = "roofred.br",
            ['K'] = "front.timber.l", ['k'] = "front.timber.window", ['o'] = "front.timber.door", ['q'] = "front.timber.window", ['M'] = "front.timber.r",
            ['D'] = "roofblue.tl", ['d'] = "roofblue.tm", ['E'] = "roofblue.tr", ['I'] = "roofblue.bl", ['i'] = "roofblue.bm", ['J'] = "roofblue.br",
            ['N'] = "front.stone.l", ['n'] = "front.stone.door", ['P'] = "front.stone.r",
            ['t'] = "tree.tl", ['T'] = "tree.tr", ['l'] = "tree.bl", ['L'] = "tree.br",
            ['r'] = "bush", ['R'] = "bush.flowers", ['h'] = "hedge", ['x'] = "flame", ['-'] = "fence.10",
        };
        Lay(c, "m0", corners, k =>
        {
            int wm = Mask(k, ch => ch == 'w'), cm = Mask(k, ch => ch == 'c'), pm = Mask(k, ch => ch == 'p');
            // Pond parts are numbered by the corners that are not water, hence 15 minus the mask.
            // Cell (14, 7) has water only at its bottom right: the mask is 8 and the part is
            // "pond.7". Water wins over plaza, and plaza over path.
            if (wm != 0) { int m = 15 - wm; return P("m0", m == 0 ? "pond.water" : m == 15 ? "pond.grass" : $"pond.{m}"); }
            if (cm != 0) return P("m0", $"plaza.{cm}");
            if (pm != 0) return P("m0", $"path.{pm}");
            return P("m0", "grass");
        }, upper, legend);
        // People about the square.
        (int slot, int pattern, int x, int y, bool m)[] folk =
        [
            (SlotParty, 6, 9, 6, false), (SlotFolk, 5 * 12 + 6, 8, 3, false), (SlotFolk, 6 * 12 + 10, 11, 7, true), (SlotFolk, 9 * 12 + 10, 4, 6, false),
            (SlotFolk2, 3 * 12 + 6, 12, 8, false), (SlotFolk, 2 * 12 + 4, 6, 9, false), (SlotFolk, 10 * 12 + 6, 13, 2, false), (SlotFolk2, 7 * 12 + 8, 10, 9, false),
        ];
        // Drawn from the top of the screen down, so that a figure standing lower overlaps the one
        // behind it.
        foreach (var f in folk.OrderBy(f => f.y))
        {
            Shadow(c, f.slot, f.x * 60, f.y * 60);
            Figure(c, f.slot, f.pattern, f.x * 60, f.y * 60, f.m);
        }
        int chest = CharacterPatternTables.ObjectPattern(54);
        short[] p = CharacterPatternTables.chr_ptn;
        // Takes only the pattern's cut origin and a fixed 60 by 60 size, leaving out the anchor
        // that Figure subtracts, so the piece fills cell (16, 6) exactly.
        c.IdrawImageNumCut(SlotObjects, 16 * 60, 6 * 60, p[chest * 6], p[chest * 6 + 1], 60, 60, 1, 1, Vector4.One, 1);
    }

    /// <summary>
    /// Cave and castle share this one layout; the prefix picks the parts, and "s0" also gets
    /// pillars, statues and a throne.
    /// </summary>
    private void Dungeon(gameSystem c, string prefix)
    {
        string[] corners =
        [
            "####################",
            "####################",
            "###.............####",
            "###...............##",
            "##................##",
            "##.....~~~~.......##",
            "##....~~~~~~......##",
            "##.....~~~~.......##",
            "##................##",
            "###pppp.......######",
            "####################",
            "####################",
        ];
        var up = Parts(prefix, true);
        Lay(c, prefix, corners, k =>
        {
            int wall = Mask(k, ch => ch == '#'), liquid = Mask(k, ch => ch == '~'), path = Mask(k, ch => ch == 'p');
            // Walls win over liquid, and liquid over path. Pool parts count the dry corners as the
            // town's pond does: cell (6, 4) has liquid only at its bottom right and gets "pool.7".
            if (wall != 0) return P(prefix, $"walltop.{wall}");
            if (liquid != 0) { int m = 15 - liquid; return P(prefix, m == 0 ? "pool.liquid" : $"pool.{m}"); }
            if (path != 0) return P(prefix, $"path.{path}");
            return P(prefix, "floor");
        }, [], []);
        // Lays the wall's face over the wall tops of row 1, columns 3 to 15. The tests run in
        // order: the two ends, the doorway at 9, windows at 4, 8 and 12, plain wall elsewhere.
        for (int x = 3; x < 16; x++) Cell(c, SlotBase, P(prefix, x == 3 ? "wall.bl" : x == 15 ? "wall.br" : x == 9 ? "wall.doorway" : x % 4 == 0 ? "wall.window" : "wall.bm"), x * 60, 1 * 60);
        // The four names go to rows 2, 3, 6 and 7 in that order, in columns 4 and 14.
        string[] things = prefix == "s0" ? ["pillar.top", "pillar.base", "statue.top", "statue.base"] : ["glow", "light", "glow", "light"];
        foreach (int x in new[] { 4, 14 })
        {
            if (up.TryGetValue(things[0], out int a)) Cell(c, SlotUpper, a, x * 60, 2 * 60);
            if (up.TryGetValue(things[1], out int b)) Cell(c, SlotUpper, b, x * 60, 3 * 60);
            if (up.TryGetValue(things[2], out int d)) Cell(c, SlotUpper, d, x * 60, 6 * 60);
            if (up.TryGetValue(things[3], out int e)) Cell(c, SlotUpper, e, x * 60, 7 * 60);
        }
        foreach (int x in new[] { 6, 12 }) if (up.TryGetValue("light", out int l)) Cell(c, SlotUpper, l, x * 60, 1 * 60);
        // The throne is drawn only when both halves are in the catalogue, so half a throne never
        // shows.
        if (prefix == "s0" && up.TryGetValue("throne.top", out int tt) && up.TryGetValue("throne.seat", out int ts)) { Cell(c, SlotUpper, tt, 9 * 60, 2 * 60); Cell(c, SlotUpper, ts, 9 * 60, 3 * 60); }
        Shadow(c, SlotParty, 9 * 60, 8 * 60);
        Figure(c, SlotParty, 8, 9 * 60, 8 * 60);
        Figure(c, SlotParty, 20 + 8, 8 * 60, 9 * 60);
    }

    private void WholeSheet(gameSystem c, string name)
    {
        int slot = SlotBase;
        // A negative entry means the slot holds no picture, and the view then stays empty but for
        // its caption.
        if ((uint)slot >= c.shared_data.all_img.Length || c.shared_data.all_img[slot] < 0) return;
        c.image_size_set(c.shared_data.all_img[slot]);
        int w = c.tex_width[c.shared_data.all_img[slot]], h = c.tex_height[c.shared_data.all_img[slot]];
        if (w <= 0 || h <= 0) return;
        float s = Math.Min(1120f / w, 588f / h);
        // Enlarging is cut to a whole factor so that pixels stay even in size: a 256 by 128 sheet
        // could grow 4.375 times and is drawn at 4. Shrinking keeps its fraction.
        if (s > 1) s = MathF.Floor(s);
        // The green fill goes down first, so it shows through the transparent parts of the sheet.
        c.fillRectRGB(8, 6, (int)(w * s), (int)(h * s), unchecked((int)0xFF3C6A44), 0, 1);
        // The offset allows for scaling about the picture's centre and brings the corner back to
        // (8, 6). For width 256 at scale 4, x is 8 + 384 = 392, the centre 520, and the left edge
        // 520 - 512 = 8.
        c.IdrawImageNumCut(slot, 8 + (int)((s - 1) * w) / 2, 6 + (int)((s - 1) * h) / 2, 0, 0, w, h, s, s, Vector4.One, 1);
        _ = name;
    }
}
