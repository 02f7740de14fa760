using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>How an indoor or underground image set looks: its grounds, walls, liquid and furnishings.</summary>
public sealed record DungeonStyle(
    string Prefix, string Floor, string FloorRamp, string Path, string PathRamp, string Wall, string WallRamp, string TopRamp,
    string Liquid, string LiquidRamp, string[] Extras);

/// <summary>
/// The sheets of the castles, caves, mines, laboratories, shrines and towers ("s0", "d0", "j0", "k0",
/// "h0", "h2", "t0"): the same arrangement in each, so a map maker who knows one knows all.
/// Base sheet: 0 and 34 the empty parts (black), grounds, a corner set of a second ground (carpet,
/// moss, tiles), a corner set of liquid (water, lava, sea) whose frames follow, a corner set of wall
/// tops, the faces of walls (two rows high) with their variants, stairs and a pit. Upper sheet: the
/// set's furnishings (pillars in two parts, statues, torches and lights whose frames follow, altars,
/// thrones, machines ...).
/// </summary>
public static class DungeonSet
{
    public static readonly DungeonStyle[] Styles =
    [
        new("s0", "flagstones", "stone", "carpet", "carpetred", "stone", "stone", "stone", "water", "shallow", ["pillar", "throne", "banner", "torch", "statue", "window", "table", "armour"]),
        new("d0", "cave", "dirt", "moss", "moss", "rock", "cavestone", "cavestone", "water", "sea", ["stalagmite", "crystal", "rocks", "torch", "bones", "ladder", "bridge", "pedestal"]),
        new("j0", "cave", "rock", "planks", "wood", "rock", "rock", "cavestone", "water", "sea", ["support", "rails", "cart", "lantern", "crystal", "rocks", "barrel", "ladder"]),
        new("k0", "tiles", "metal", "grate", "metal", "metal", "metal", "metal", "water", "crystal", ["machine", "tube", "console", "pipe", "crate", "lamp", "screen", "table"]),
        new("h0", "marble", "marble", "carpet", "carpetblue", "marble", "marble", "marble", "water", "shallow", ["pillar", "altar", "brazier", "statue", "crystal", "torch", "orb", "window"]),
        new("h2", "flagstones", "cavestone", "moss", "moss", "stone", "cavestone", "stone", "lava", "lava", ["pillar", "altar", "brazier", "statue", "crystal", "torch", "bones", "rocks"]),
        new("t0", "slabs", "cobble", "carpet", "carpetred", "brick", "brick", "stone", "water", "shallow", ["pillar", "window", "torch", "statue", "barrel", "table", "banner", "ladder"]),
    ];

    public static (TileSheet Base, TileSheet Upper) Build(FieldPalette pal, DungeonStyle st)
    {
        var b = new TileSheet(st.Prefix + "_map_png", upper: false);
        var u = new TileSheet(st.Prefix + "_mapk_png", upper: true);
        Rgba ink = pal["ink"][0];
        Rgba[] fr = pal[st.FloorRamp], pr = pal[st.PathRamp], lr = pal[st.LiquidRamp];
        Tile Floor(int v = 0) => Ground(pal, st.Floor, fr, v);
        Tile Path(int v = 0) => Ground(pal, st.Path, pr, v);
        Tile Liquid(int f) { var t = new Tile(); if (st.Liquid == "lava") Lava(t, lr, f); else Textures.Water(t, lr, f, lr.Length > 5 ? 2 : 2); return t; }
        var arch = new Architecture(pal);

        // Numbers the world tables of both games name: the empty parts 0 and 34, and damage floors
        // of the second game (a pair at 11-12 whose inner halves hurt, and the set's own; see the catalogue).
        b.At(0, "void", Kind.Wall, () => { var t = new Tile(); t.Fill(ink); return t; });
        b.At(34, "void.b", Kind.Wall, () => { var t = new Tile(); t.Fill(ink); return t; });
        var hazards = new Hazards(pal);
        b.At(11, "trap.left", Kind.Floor, () => hazards.Pair(Floor(0), st, 0));
        b.At(12, "trap.right", Kind.Floor, () => hazards.Pair(Floor(0), st, 1));
        foreach (var (part, name, kind, paint) in hazards.SetOwn(st, Floor, Liquid))
            b.At(part, name, kind, paint, isFrame: name.Contains("frame"));
        if (st.Prefix == "j0")
        {
            b.Animate(9, 16, 29, 31, 32);
        }
        b.Seek(1);
        b.Add("floor", Kind.Floor, () => Floor(0));
        b.Add("floor.b", Kind.Floor, () => Floor(1));
        b.Add("floor.c", Kind.Floor, () => Floor(2));
        b.Add("floor.cracked", Kind.Floor, () => Cracks(Floor(0), fr));
        b.Add("path", Kind.Floor, () => Path(0));
        b.Add("liquid", Kind.Water, () => Liquid(0));
        b.Add("stairs.down", Kind.Stairs, () => Stairs(pal, st.TopRamp, true));
        b.Add("stairs.up", Kind.Stairs, () => Stairs(pal, st.TopRamp, false));
        b.Add("pit", Kind.Wall, () => Pit(Floor(0), fr, ink));
        b.Add("exit", Kind.Floor, () => { var t = Floor(0); for (int y = 0; y < 20; y++) for (int x = 3; x < 17; x++) t[x, y] = Architecture.Mix(t[x, y], ink, 0.6f - y * 0.02f); return t; });

        b.NewRow();
        b.NextFree();
        b.AddRun("path", 16, m => $"path.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Floor(), Path(), pr[1], fr[1], 21, 0.12f));
        int pool = b.AddRun("pool", 16, m => m == 0 ? "pool.liquid" : m == 15 ? "pool.floor" : $"pool.{m}", m => m == 15 ? Kind.Floor : Kind.Water,
            m => () => m == 0 ? Liquid(0) : Terrain.Coast(m, 0, Floor(), Liquid(0), fr, pal[st.WallRamp], lr, 22));
        b.NewRow();
        b.AddRun("walltop", 16, m => $"walltop.{m}", m => m == 0 ? Kind.Floor : Kind.Wall, m => () => arch.WallTop(m, st.TopRamp, Floor()));
        string wm = st.Wall switch { "rock" => "cavestone", "metal" => "metal", "marble" => "marble", "brick" => "brick", _ => "stone" };
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                int c = col, r = row;
                b.Add($"wall.{"tb"[r]}{"lmr"[c]}", Kind.Wall, () => WallFace(pal, arch, st, wm, c, r));
            }
        b.Add("wall.window", Kind.Wall, () => arch.RoomWall(wm, 1, 0, window: true));
        b.Add("wall.crack", Kind.Wall, () => Cracks(WallFace(pal, arch, st, wm, 1, 1), pal[wm]));
        b.Add("wall.doorway", Kind.Floor, () => Doorway(pal, arch, st, wm));
        b.Add("wall.door", Kind.Wall, () => arch.Wall(wm == "cavestone" ? "stone" : wm == "metal" ? "stone" : wm, 1, Architecture.Front.Door));

        // Pool frames, in the rows after the sets.
        b.NewRow();
        b.AddFrames(pool, 15, "pool", Kind.Water, 16, (m, f) => m == 0 ? Liquid(f) : Terrain.Coast(m, f, Floor(), Liquid(f), fr, pal[st.WallRamp], lr, 22));

        if (st.Prefix == "k0") LabGrounds(b, pal);
        foreach (ShrineTheme th in ShrineThemes.Of(st.Prefix)) ShrineThemes.AddBase(b, pal, arch, th);
        if (st.Prefix == "t0") TowerKits(b, pal, arch, st);
        DungeonKits.AddBase(b, pal, arch, st);
        BuildUpper(u, pal, st, hazards);
        foreach (ShrineTheme th in ShrineThemes.Of(st.Prefix)) ShrineThemes.AddUpper(u, pal, th);
        if (st.Prefix == "k0") LabOutdoors(u, pal, arch);
        if (st.Prefix == "t0") EmblemPedestals(u, pal);
        DungeonKits.AddUpper(u, pal, st);
        return (b, u);
    }

    /// <summary>
    /// The towers are not all of brick: a kit of grounds, wall tops (a corner set) and wall faces in the
    /// sea-worn grey stone of the cape's spire ("sea") and in the white marble of the Espers' tower
    /// ("marble"), each named after its kit (floor.sea, walltop.sea.0-15, wall.sea.tl ...), in the rows
    /// after the pool frames.
    /// </summary>
    private static void TowerKits(TileSheet b, FieldPalette pal, Architecture arch, DungeonStyle st)
    {
        foreach (var (kit, ground, ramp) in new[] { ("sea", "flagstones", "stone"), ("marble", "marble", "marble") })
        {
            Rgba[] r = pal[ramp];
            Tile Floor(int v = 0) => Ground(pal, ground, r, v);
            var kitStyle = st with { FloorRamp = ramp, Wall = ramp, WallRamp = ramp, TopRamp = ramp };
            b.NewRow();
            b.Add($"floor.{kit}", Kind.Floor, () => Floor(0));
            b.Add($"floor.{kit}.b", Kind.Floor, () => Floor(1));
            b.Add($"floor.{kit}.c", Kind.Floor, () => Floor(2));
            b.Add($"floor.{kit}.cracked", Kind.Floor, () => Cracks(Floor(0), r));
            b.Add($"stairs.{kit}.down", Kind.Stairs, () => Stairs(pal, ramp, true));
            b.Add($"stairs.{kit}.up", Kind.Stairs, () => Stairs(pal, ramp, false));
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 3; col++)
                {
                    int c = col, rw = row;
                    b.Add($"wall.{kit}.{"tb"[rw]}{"lmr"[c]}", Kind.Wall, () => WallFace(pal, arch, kitStyle, ramp, c, rw));
                }
            b.Add($"wall.{kit}.window", Kind.Wall, () => arch.RoomWall(ramp, 1, 0, window: true));
            b.Add($"wall.{kit}.doorway", Kind.Floor, () => Doorway(pal, arch, kitStyle, ramp));
            b.NewRow();
            b.AddRun($"walltop.{kit}", 16, m => $"walltop.{kit}.{m}", m => m == 0 ? Kind.Floor : Kind.Wall, m => () => arch.WallTop(m, ramp, Floor()));
        }
    }

    /// <summary>
    /// The six pedestals of the Espers' emblems, one per element (water, wind, earth, fire, dark, light):
    /// a marble plinth whose inlaid sigil burns in the element's colour, in a row after the furnishings.
    /// </summary>
    private static void EmblemPedestals(TileSheet u, FieldPalette pal)
    {
        u.NewRow();
        Rgba ink = pal["ink"][0];
        foreach (var (element, ramp) in new[] { ("water", "sea"), ("wind", "forest"), ("earth", "sand"), ("fire", "lava"), ("dark", "clothpurple"), ("light", "gold") })
        {
            Rgba[] m = pal["marble"], c = pal[ramp];
            u.Add($"pedestal.{element}", Kind.Wall, () => Shape.SingleThing(s =>
            {
                s.Paint(Shape.Rect(3, 13, 14, 5), m, (_, y) => y == 13 ? 4 : 2, rim: 0);
                s.Paint(Shape.Rect(5, 6, 10, 8), m, (x, _) => x < 8 ? 4 : x < 11 ? 3 : 2, rim: 0);
                s.Paint(Shape.Rect(4, 4, 12, 3), m, (_, y) => y == 4 ? 4 : 3, rim: 0);
                // The sigil: a lozenge of the element's colour with a bright heart.
                s.Paint(Shape.Polygon((10, 7), (13, 10), (10, 13), (7, 10)), c, (x, y) => x + y < 19 ? 4 : 3, rim: 1, clean: false);
                s.Set(10, 9, c[c.Length - 1]);
            }, ink));
        }
    }

    private static void BuildUpper(TileSheet u, FieldPalette pal, DungeonStyle st, Hazards hazards)
    {
        var things = new DungeonThings(pal);
        foreach (var (part, name, kind, paint) in hazards.UpperOwn(st))
            u.At(part, name, kind, paint);
        // Parts 0-2 and 3-5: two lights of three frames (the second game's tables name them).
        u.At(0, "light", Kind.Wall, () => things.Light(st, 0));
        u.At(1, "light.frame1", Kind.Wall, () => things.Light(st, 1), isFrame: true);
        u.At(2, "light.frame2", Kind.Wall, () => things.Light(st, 2), isFrame: true);
        u.At(3, "glow", Kind.Wall, () => things.Glow(st, 0));
        u.At(4, "glow.frame1", Kind.Wall, () => things.Glow(st, 1), isFrame: true);
        u.At(5, "glow.frame2", Kind.Wall, () => things.Glow(st, 2), isFrame: true);
        u.Animate(0, 16, 1, 2);
        u.Animate(3, 16, 4, 5);
        u.Seek(6);
        foreach (string e in st.Extras)
            foreach (var (name, kind, paint) in things.Parts(e, st))
                u.Add(name, kind, paint);
        // The first game's castle tables name a flame at 251 (frames 252, 253).
        if (st.Prefix == "s0")
        {
            u.At(251, "flame", Kind.Wall, () => things.Light(st, 0));
            u.At(252, "flame.frame1", Kind.Wall, () => things.Light(st, 1), isFrame: true);
            u.At(253, "flame.frame2", Kind.Wall, () => things.Light(st, 2), isFrame: true);
            u.Animate(251, 16, 252, 253, 252);
        }
    }

    /// <summary>
    /// The laboratory stands in a clearing of the woods: grass, earth and a trail (grass to earth, a
    /// corner set) in the row after the pool frames, so the researchers' village is drawn in the
    /// same set as the halls below it.
    /// </summary>
    private static void LabGrounds(TileSheet b, FieldPalette pal)
    {
        Rgba[] grass = pal["grass"], dirt = pal["dirt"];
        Tile Grass(int v) { var t = new Tile(); Textures.Grass(t, grass, v); return t; }
        Tile Dirt() { var t = new Tile(); Textures.Dirt(t, dirt, 0); return t; }
        b.NewRow();
        b.Add("grass", Kind.Floor, () => Grass(0));
        b.Add("grass.b", Kind.Floor, () => Grass(1));
        b.Add("grass.c", Kind.Floor, () => Grass(2));
        b.Add("dirt", Kind.Floor, Dirt);
        b.NewRow();
        b.AddRun("trail", 16, m => $"trail.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(0), Dirt(), dirt[1], grass[1], 11, 0.15f));
    }

    /// <summary>
    /// The village's upper parts: trees and firs of two parts over two (tops over characters), bushes,
    /// a slate roof of 3 x 3 with a chimney, stone house fronts with windows and a door, and a fence
    /// (a link set), in the rows after the furnishings.
    /// </summary>
    private static void LabOutdoors(TileSheet u, FieldPalette pal, Architecture arch)
    {
        u.NewRow();
        var trees = new Trees(pal);
        Tile[] oak = trees.Broadleaf(), fir = trees.Fir();
        foreach (var (name, parts) in new[] { ("tree", oak), ("fir", fir) })
        {
            u.Add($"{name}.tl", Kind.Ignore, () => parts[0]);
            u.Add($"{name}.tr", Kind.Ignore, () => parts[1]);
            u.Add($"{name}.bl", Kind.Wall, () => parts[2]);
            u.Add($"{name}.br", Kind.Wall, () => parts[3]);
        }
        u.Add("bush", Kind.Wall, () => trees.Bush());
        u.Add("bush.flowers", Kind.Wall, () => trees.Bush(flowers: true));
        TownSet.AddRoof(u, arch, "roof", "roofblue");
        TownSet.AddFront(u, arch, "front", "stone", doorway: false);
        u.NewRow();
        u.AddRun("fence", 16, m => $"fence.{m}", _ => Kind.Wall, m => () => TownSet.Fence(pal, m));
    }

    internal static Tile Ground(FieldPalette pal, string kind, Rgba[] r, int v)
    {
        var t = new Tile();
        switch (kind)
        {
            case "cave": Textures.CaveFloor(t, r, v); break;
            case "carpet": Textures.Carpet(t, r); break;
            case "moss": Textures.Grass(t, r, v); break;
            case "planks": Textures.Planks(t, r, v); break;
            case "tiles": Textures.Checker(t, r, pal["stone"]); break;
            case "grate": Grate(t, r); break;
            case "marble": Textures.Flagstones(t, r, v, 3); break;
            case "bricks": Textures.Bricks(t, r, v); break;
            case "slabs": Slabs(t, r, v); break;
            default: Textures.Flagstones(t, r, v, 3); break;
        }
        return t;
    }

    /// <summary>
    /// A floor of large square stone slabs, four a cell in a straight grid (no running bond, so it
    /// never reads as the courses of a wall): a dark joint along the right and bottom of each slab, a
    /// lit top and left edge with the corner worn round, each slab its own tone by a little, some
    /// with a hairline crack; the second variant lays one long slab over the upper half.
    /// </summary>
    internal static void Slabs(Tile t, Rgba[] r, int v)
    {
        int top = r.Length - 1;
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                bool wide = v % 3 == 1 && y < 10;
                int slab = wide ? 4 : (y / 10) * 2 + x / 10;
                int sx = wide ? 0 : x / 10 * 10, w = wide ? Tile.N : 10;
                int ix = x - sx, iy = y % 10;
                int hash = Tile.Hash(slab, v, 71);
                Rgba body = (hash & 3) == 0 ? Architecture.Mix(r[3], r[2], 0.45f) : (hash & 3) == 1 ? Architecture.Mix(r[3], r[4], 0.15f) : r[3];
                Rgba c = body;
                if (ix == w - 1 && iy == 9) c = r[0];
                else if (ix == w - 1 || iy == 9) c = r[1];
                else if ((ix == 0) != (iy == 0)) c = Architecture.Mix(body, r[top], 0.6f);
                else if ((hash & 12) == 4 && ix >= 2 && ix < w - 3 && iy == (ix * 3 / 5 + (hash >> 4 & 3)) % 7 + 2) c = r[2];
                t[x, y] = c;
            }
    }

    internal static void Grate(Tile t, Rgba[] m)
    {
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                t[x, y] = x % 5 == 0 || y % 5 == 0 ? m[1] : (x % 5 == 1 || y % 5 == 1) ? m[3] : m[2];
    }

    internal static void Lava(Tile t, Rgba[] l, int f)
    {
        t.Fill(l[2]);
        foreach (var (x, y) in Masks.Scatter(5, 81, 200))
        {
            int ph = (x + y + f * 2) & 3;
            t.Wrap(x, y, l[ph == 0 ? 4 : 3]);
            t.Wrap(x + 1, y, l[3]);
            if (ph < 2) { t.Wrap(x, y + 1, l[3]); t.Wrap(x - 1, y, l[3]); }
        }
        foreach (var (x, y) in Masks.Scatter(10, 87)) { t.Wrap(x, y, l[1]); t.Wrap(x + 1, y, l[1]); t.Wrap(x + 2, y + 1, l[1]); }
    }

    internal static Tile Cracks(Tile t, Rgba[] r)
    {
        foreach (var (x, y) in new[] { (4, 3), (5, 4), (6, 4), (7, 5), (7, 6), (8, 7), (12, 11), (13, 11), (13, 12), (14, 13), (15, 13), (8, 8) }) t[x, y] = r[0];
        foreach (var (x, y) in new[] { (5, 3), (6, 3), (8, 6), (13, 10), (14, 12) }) t[x, y] = r[Math.Min(r.Length - 1, 4)];
        return t;
    }

    private static Tile Pit(Tile floor, Rgba[] r, Rgba ink)
    {
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                float dx = (x + 0.5f - 10) / 8.5f, dy = (y + 0.5f - 10.5f) / 7.5f;
                float d = dx * dx + dy * dy;
                if (d <= 1) floor[x, y] = d > 0.8f && y < 10 ? r[1] : y < 6 ? r[0] : ink;
            }
        return floor;
    }

    /// <summary>
    /// A flight of stairs, standing out from any floor: dark side walls, five treads with their lit
    /// nosing and shaded risers; going down they fall into a dark opening at the foot of the cell, going
    /// up they climb toward a lit landing at its head.
    /// </summary>
    internal static Tile Stairs(FieldPalette pal, string ramp, bool down)
    {
        var t = new Tile();
        Rgba[] s = pal[ramp];
        Rgba ink = pal["ink"][0];
        for (int y = 0; y < Tile.N; y++)
        {
            int inStep = y % 4, step = y / 4;
            for (int x = 0; x < Tile.N; x++)
            {
                int tone = inStep == 0 ? 4 : inStep == 3 ? 0 : inStep == 1 ? 3 : 2;
                Rgba c = s[Math.Clamp(tone, 0, s.Length - 1)];
                // Down: each tread a shade deeper, the last ones in the dark; up: the head of the flight in light.
                if (down) c = Architecture.Mix(c, ink, step * 0.17f);
                else if (step == 0 && inStep > 0) c = s[Math.Min(s.Length - 1, 4)];
                if (x < 3 || x >= 17) c = x == 0 || x == 19 ? ink : s[1];
                if ((x == 3 || x == 16) && inStep != 3) c = s[2];
                t[x, y] = c;
            }
        }
        return t;
    }

    internal static Tile WallFace(FieldPalette pal, Architecture arch, DungeonStyle st, string wm, int col, int row)
    {
        if (st.Wall != "rock") return arch.RoomWall(wm, col, row);
        // Rock faces: boulders in courses, lit from above, darker toward the floor.
        var t = new Tile();
        Rgba[] r = pal[st.WallRamp];
        Textures.Boulders(t, r, col + row * 3);
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                if (row == 1 && y > 14) t[x, y] = Architecture.Mix(t[x, y], pal["ink"][0], 0.08f * (y - 14));
        if (row == 0) for (int x = 0; x < Tile.N; x++) { t[x, 0] = pal["ink"][0]; t[x, 1] = r[4]; }
        if (col == 0) for (int y = 0; y < Tile.N; y++) t[0, y] = pal["ink"][0];
        if (col == 2) for (int y = 0; y < Tile.N; y++) t[19, y] = pal["ink"][0];
        return t;
    }

    internal static Tile Doorway(FieldPalette pal, Architecture arch, DungeonStyle st, string wm)
    {
        Tile t = WallFace(pal, arch, st, wm, 1, 1);
        Rgba ink = pal["ink"][0];
        for (int y = 3; y < Tile.N; y++)
            for (int x = 4; x < 16; x++)
            {
                bool arch2 = y < 6 && (x < 5 + (6 - y) || x > 14 - (6 - y));
                if (!arch2) t[x, y] = y < 6 ? ink : Architecture.Mix(ink, pal[st.FloorRamp][1], (y - 6) / 28f);
            }
        return t;
    }
}
