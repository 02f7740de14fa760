using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// One shrine's own look: the stone of its floors and walls, the liquid of its pools, its second ground
/// (a carpet, a mosaic, moss), the band along its walls and the colour its lights and crystals glow in.
/// </summary>
public sealed record ShrineTheme(
    string Name, string FloorRamp, string WallRamp, string TopRamp, string Liquid, string LiquidRamp, string Path, string PathRamp, string Accent, string Glow);

/// <summary>
/// The shrines' sets hold the shrines of both games ("h0" light, wind, fire and, for the second game's
/// Dark and Earth Shrines, dark and earth; "h2" earth, water, dark and, for its Fire Shrine, fire).
/// Every shrine gets, after the set's common parts, four rows of its own on the base sheet (prefixed
/// with its name: "water.floor" ...): its floors, liquid, stairs and the faces of its walls; a corner
/// set of its wall tops; a corner set of its pool (liquid under the floor's lip); a corner set of its
/// second ground. The upper sheet gets one row per shrine: pillar and statue (two parts each), brazier,
/// crystal, altar, rubble and a sealed door of its stone.
/// </summary>
public static class ShrineThemes
{
    private static readonly ShrineTheme Fire = new("fire", "basalt", "basalt", "basalt", "lava", "lava", "embers", "carpetred", "lava", "lava");
    private static readonly ShrineTheme Dark = new("dark", "darkstone", "darkstone", "darkstone", "abyss", "abyss", "runes", "clothpurple", "clothpurple", "clothpurple");
    private static readonly ShrineTheme Earth = new("earth", "earthstone", "earthstone", "earthstone", "mire", "mire", "moss", "moss", "dirt", "gold");

    // The second game draws its Dark and Earth Shrines from h0's sheets and its Fire Shrine from h2's:
    // each set holds those shrines too, after its own three (h0's earth last, so no part before it moves).
    private static readonly Dictionary<string, ShrineTheme[]> BySet = new(StringComparer.Ordinal)
    {
        ["h0"] =
        [
            new("light", "lightstone", "lightstone", "marble", "radiant", "radiant", "carpet", "carpetred", "gold", "radiant"),
            new("wind", "windstone", "windstone", "windstone", "sky", "sky", "grate", "windstone", "sky", "clothgreen"),
            Fire,
            Dark,
            Earth,
        ],
        ["h2"] =
        [
            Earth,
            new("water", "seastone", "seastone", "seastone", "water", "shallow", "mosaic", "pearl", "pearl", "crystal"),
            Dark,
            Fire,
        ],
    };

    /// <summary>The shrines drawn in an image set (none for the other sets).</summary>
    public static IReadOnlyList<ShrineTheme> Of(string prefix) => BySet.TryGetValue(prefix, out var t) ? t : [];

    public static void AddBase(TileSheet b, FieldPalette pal, Architecture arch, ShrineTheme th)
    {
        Rgba[] fr = pal[th.FloorRamp], pr = pal[th.PathRamp], lr = pal[th.LiquidRamp], wr = pal[th.WallRamp];
        Tile Floor(int v) => ThemeFloor(pal, th, v);
        Tile Path(int v) => ThemePath(pal, th, v);
        Tile Liquid() => ThemeLiquid(pal, th);
        string n = th.Name;
        b.NewRow();
        b.NextFree();
        b.Add($"{n}.floor", Kind.Floor, () => Floor(0));
        b.Add($"{n}.floor.b", Kind.Floor, () => Floor(1));
        b.Add($"{n}.floor.c", Kind.Floor, () => Floor(2));
        b.Add($"{n}.floor.cracked", Kind.Floor, () => DungeonSet.Cracks(Floor(0), fr));
        b.Add($"{n}.liquid", Kind.Water, Liquid);
        b.Add($"{n}.stairs.down", Kind.Stairs, () => DungeonSet.Stairs(pal, th.WallRamp, true));
        b.Add($"{n}.stairs.up", Kind.Stairs, () => DungeonSet.Stairs(pal, th.WallRamp, false));
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 3; col++)
            {
                int c = col, r = row;
                b.Add($"{n}.wall.{"tb"[r]}{"lmr"[c]}", Kind.Wall, () => WallFace(pal, th, c, r, frieze: r == 0));
            }
        b.Add($"{n}.wall.plain", Kind.Wall, () => WallFace(pal, th, 1, 0, frieze: false));
        b.Add($"{n}.wall.crack", Kind.Wall, () => DungeonSet.Cracks(WallFace(pal, th, 1, 1, frieze: false), wr));
        b.Add($"{n}.wall.doorway", Kind.Floor, () => Doorway(pal, th));
        b.Add($"{n}.sigil", Kind.Floor, () => Sigil(pal, th, Floor(0), lit: false));
        b.Add($"{n}.sigil.lit", Kind.Floor, () => Sigil(pal, th, Floor(0), lit: true));
        b.Add($"{n}.exit", Kind.Floor, () =>
        {
            var t = Floor(0);
            Rgba ink = pal["ink"][0];
            for (int y = 0; y < 20; y++) for (int x = 3; x < 17; x++) t[x, y] = Architecture.Mix(t[x, y], ink, 0.6f - y * 0.02f);
            return t;
        });
        b.NewRow();
        b.AddRun($"{n}.walltop", 16, m => $"{n}.walltop.{m}", m => m == 0 ? Kind.Floor : Kind.Wall, m => () => arch.WallTop(m, th.TopRamp, Floor(0)));
        b.NewRow();
        b.AddRun($"{n}.pool", 16, m => m == 0 ? $"{n}.pool.liquid" : m == 15 ? $"{n}.pool.floor" : $"{n}.pool.{m}", m => m == 15 ? Kind.Floor : Kind.Water,
            m => () => m == 0 ? Liquid() : Terrain.Coast(m, 0, Floor(0), Liquid(), fr, wr, lr.Length >= 5 ? lr : pal["shallow"], 37));
        b.NewRow();
        b.AddRun($"{n}.path", 16, m => $"{n}.path.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Floor(0), Path(0), pr[1], fr[1], 23, 0.04f));
    }

    public static void AddUpper(TileSheet u, FieldPalette pal, ShrineTheme th)
    {
        var things = new DungeonThings(pal);
        u.NewRow();
        u.NextFree();
        foreach (var (name, kind, paint) in things.ShrineParts(th.WallRamp, th.Glow))
            u.Add($"{th.Name}.{name}", kind, paint);
    }

    private static Tile ThemeFloor(FieldPalette pal, ShrineTheme th, int v)
    {
        var t = new Tile();
        Rgba[] f = pal[th.FloorRamp], a = pal[th.Accent];
        switch (th.Name)
        {
            case "fire":
                // Dark basalt with lava glowing in its cracks.
                Textures.CaveFloor(t, f, v);
                foreach (var (x, y) in Masks.Scatter(10, 61 + v, 160))
                {
                    for (int i = 0; i < 4; i++) t.Wrap(x + i, y + (i & 1), a[i == 1 ? 3 : 2]);
                    t.Wrap(x + 1, y - 1, f[0]);
                }
                break;
            case "earth":
                // Packed earth with pebbles and pale roots.
                Textures.Dirt(t, f, v);
                foreach (var (x, y) in Masks.Scatter(10, 67 + v, 150))
                {
                    t.Wrap(x, y, a[4]); t.Wrap(x + 1, y + 1, a[4]); t.Wrap(x + 2, y + 1, a[3]); t.Wrap(x + 3, y + 2, a[3]);
                }
                break;
            default:
                Textures.Flagstones(t, f, v, 2);
                // Each shrine marks its slabs: gold inlays (light), swirls (wind), wave lines (water), glints (dark).
                foreach (var (x, y) in Masks.Scatter(10, 53 + v, 170))
                    switch (th.Name)
                    {
                        case "light":
                            t.Wrap(x, y - 1, a[4]); t.Wrap(x - 1, y, a[3]); t.Wrap(x, y, a[4]); t.Wrap(x + 1, y, a[2]); t.Wrap(x, y + 1, a[2]);
                            break;
                        case "wind":
                            t.Wrap(x, y, f[1]); t.Wrap(x + 1, y, f[1]); t.Wrap(x + 2, y + 1, f[1]); t.Wrap(x + 1, y + 2, f[1]); t.Wrap(x, y + 1, f[3]);
                            break;
                        case "water":
                            for (int i = 0; i < 5; i++) t.Wrap(x + i, y + (i % 4 == 1 ? -1 : i % 4 == 3 ? 1 : 0), a[3]);
                            break;
                        default:
                            t.Wrap(x, y, a[4]); t.Wrap(x + 1, y + 1, a[3]);
                            break;
                    }
                break;
        }
        return t;
    }

    private static Tile ThemePath(FieldPalette pal, ShrineTheme th, int v)
    {
        var t = new Tile();
        Rgba[] p = pal[th.PathRamp];
        switch (th.Path)
        {
            case "carpet": Textures.Carpet(t, p); break;
            case "grate": DungeonSet.Grate(t, p); break;
            case "moss": Textures.Grass(t, p, v); break;
            case "mosaic": Textures.Checker(t, p, pal[th.FloorRamp]); break;
            case "embers":
            {
                // A channel of embers between dark kerbs.
                Rgba[] l = pal["lava"];
                Textures.CaveFloor(t, pal[th.FloorRamp], v + 3);
                for (int y = 0; y < Tile.N; y++)
                    for (int x = 0; x < Tile.N; x++)
                        if ((x + y * 3) % 7 == 0) t[x, y] = l[(x + y) % 3 == 0 ? 4 : 2];
                break;
            }
            default:
            {
                // Runes: a dark carpet with a violet sign in each quarter.
                Textures.Carpet(t, pal["clothblack"]);
                for (int q = 0; q < 4; q++)
                {
                    int x0 = q % 2 * 10 + 3, y0 = q / 2 * 10 + 3;
                    for (int i = 0; i < 4; i++) { t[x0 + i, y0] = p[3]; t[x0 + 1, y0 + i] = p[4]; }
                    t[x0 + 3, y0 + 3] = p[3];
                }
                break;
            }
        }
        return t;
    }

    private static Tile ThemeLiquid(FieldPalette pal, ShrineTheme th)
    {
        var t = new Tile();
        Rgba[] l = pal[th.LiquidRamp];
        switch (th.Liquid)
        {
            case "lava": DungeonSet.Lava(t, l, 0); break;
            case "abyss":
                // A drop into nothing: black with faint specks of violet light far below.
                t.Fill(l[1]);
                foreach (var (x, y) in Masks.Scatter(5, 97, 120)) t.Wrap(x, y, l[2]);
                foreach (var (x, y) in Masks.Scatter(10, 99)) { t.Wrap(x, y, l[4]); t.Wrap(x + 1, y, l[3]); }
                break;
            case "sky":
                // Open sky far below the shrine's walks, with drifting streaks of cloud.
                t.Fill(l[2]);
                foreach (var (x, y) in Masks.Scatter(10, 89, 150))
                    for (int i = -4; i <= 4; i++)
                    {
                        t.Wrap(x + i, y, Math.Abs(i) < 3 ? l[4] : l[3]);
                        if (Math.Abs(i) < 2) t.Wrap(x + i, y - 1, l[3]);
                    }
                break;
            default: Textures.Water(t, l, 0); break;
        }
        return t;
    }

    /// <summary>The face of a shrine's wall: courses of blocks; the upper row carries the shrine's band.</summary>
    private static Tile WallFace(FieldPalette pal, ShrineTheme th, int col, int row, bool frieze)
    {
        var t = new Tile();
        Rgba[] m = pal[th.WallRamp], a = pal[th.Accent];
        Rgba ink = pal["ink"][0];
        bool earth = th.Name == "earth";
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                Rgba c;
                if (earth)
                {
                    // Earth: layers of rock and packed soil instead of blocks.
                    int band = (y + (x * 3 + col * 7) % 5 / 4) / 4;
                    c = (y + (x * 3 + col * 7) % 5 / 4) % 4 == 3 ? m[1] : m[band % 2 == 0 ? 2 : 3];
                }
                else
                {
                    int course = y / 5, bx = (x + (course & 1) * 5 + col * 3) % 10;
                    c = y % 5 == 4 || bx == 9 ? m[1] : y % 5 == 0 ? m[3] : m[2];
                }
                if (row == 1 && y >= 16) c = y == 16 ? m[3] : y == 19 ? m[0] : m[1];
                t[x, y] = c;
            }
        if (row == 0) for (int x = 0; x < Tile.N; x++) { t[x, 0] = m[4]; t[x, 1] = m[2]; }
        if (frieze)
        {
            // The shrine's band across the upper face.
            for (int x = 0; x < Tile.N; x++)
            {
                t[x, 8] = m[1]; t[x, 13] = m[1];
                for (int y = 9; y < 13; y++) t[x, y] = m[3];
                int k = (x + col * 20) % 10;
                switch (th.Name)
                {
                    case "water": t[x, k < 5 ? 10 + (k == 2 ? -1 : 0) : 11 + (k == 7 ? 1 : 0)] = a[4]; break;
                    case "fire": t[x, 9 + Math.Abs(k % 6 - 3)] = a[k % 6 == 3 ? 4 : 3]; break;
                    case "wind": if (k is 2 or 3 or 4 || (k == 5 && x % 2 == 0)) t[x, k == 2 ? 11 : k == 3 ? 10 : 10] = a[3]; if (k is 4 or 5) t[x, 11] = a[4]; break;
                    case "light": t[x, 10] = a[4]; t[x, 11] = a[2]; if (k == 5) { t[x, 9] = a[4]; t[x, 12] = a[2]; } break;
                    case "dark": if (k is 3 or 6) { t[x, 9] = a[4]; t[x, 10] = a[3]; t[x, 11] = a[3]; } if (k is 4 or 5) t[x, 11] = a[4]; break;
                    default: if (k % 5 == 2) { t[x, 10] = a[4]; t[x, 11] = a[3]; } break;
                }
            }
        }
        if (col == 0) for (int y = 0; y < Tile.N; y++) { t[0, y] = ink; t[1, y] = m[1]; }
        if (col == 2) for (int y = 0; y < Tile.N; y++) { t[Tile.N - 1, y] = ink; t[Tile.N - 2, y] = m[1]; }
        return t;
    }

    private static Tile Doorway(FieldPalette pal, ShrineTheme th)
    {
        Tile t = WallFace(pal, th, 1, 1, frieze: false);
        Rgba ink = pal["ink"][0];
        Rgba[] f = pal[th.FloorRamp];
        for (int y = 3; y < Tile.N; y++)
            for (int x = 4; x < 16; x++)
            {
                bool corner = y < 6 && (x < 5 + (6 - y) || x > 14 - (6 - y));
                if (!corner) t[x, y] = y < 6 ? ink : Architecture.Mix(ink, f[1], (y - 6) / 28f);
            }
        return t;
    }

    /// <summary>The Esper's sign inlaid in the floor: a ring with the shrine's glow; lit, it shines.</summary>
    private static Tile Sigil(FieldPalette pal, ShrineTheme th, Tile floor, bool lit)
    {
        Rgba[] g = pal[th.Glow], m = pal[th.WallRamp];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                float dx = x + 0.5f - 10, dy = y + 0.5f - 10, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 8.5f) continue;
                if (d > 7.2f) floor[x, y] = m[1];
                else if (d > 6) floor[x, y] = lit ? g[4] : g[2];
                else if (d < 2.5f) floor[x, y] = lit ? g[4] : g[1];
                else if ((Math.Abs(dx) < 1 || Math.Abs(dy) < 1) && d < 6) floor[x, y] = lit ? g[3] : m[2];
                else if (lit) floor[x, y] = Architecture.Mix(floor[x, y], g[3], 0.35f);
            }
        return floor;
    }
}
