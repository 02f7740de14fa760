using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt.World;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The world map's sheets "w0_map_png" (ground) and "w0_mapk_png" (landmarks, bridges, rivers).
/// Open sea is part 39; its frames are the parts the world tables name for it.
/// </summary>
public static class WorldSet
{
    private static void BuildUpper(TileSheet u, FieldPalette pal)
    {
        Rgba[] shallow = pal["shallow"], grass = pal["grass"], sea = pal["sea"], wood = pal["wood"], rock = pal["rock"];
        Rgba ink = pal["ink"][0];
        // Told numbers of both games: a blinking light (884 and 647), a whirlpool (64-67), a
        // waterfall two cells wide (81, 82 and their frames 83-88), a ladder (121), a hidden way (780, 781).
        u.Reserve(64, 65, 66, 67, 81, 82, 83, 84, 85, 86, 87, 88, 121, 647, 780, 781, 884);
        Tile Stream(int f) { var t = new Tile(); Textures.Water(t, shallow, f, 2); return t; }

        // Rivers: a link set whose water moves over four frames of 10 ticks.
        int river = u.AddRun("river", 16, m => $"river.{m}", _ => Kind.Water, m => () => Terrain.Band(m, 4.5f, new Tile(), Stream(0), grass[0], null, 8));
        u.Add("bridge.h", Kind.Floor, () => Bridge(pal, horizontal: true));
        u.Add("bridge.v", Kind.Floor, () => Bridge(pal, horizontal: false));
        var icons = new WorldIcons(pal);
        u.Add("village", Kind.Floor, icons.Village);
        u.Add("town", Kind.Floor, icons.Town);
        u.Add("castle", Kind.Floor, icons.Castle);
        u.Add("cave", Kind.Floor, icons.Cave);
        u.Add("tower", Kind.Floor, icons.Tower);
        u.Add("shrine", Kind.Floor, icons.Shrine);
        u.Add("lab", Kind.Floor, icons.Lab);
        u.Add("fort", Kind.Floor, icons.Fort);
        u.Add("port", Kind.Floor, icons.Port);
        u.Add("ruins", Kind.Floor, icons.Ruins);
        // 30-33 are parts the airship may land on (its landing rows of the first extra layer): no place there.
        u.At(28, "guild", Kind.Floor, icons.Guild);
        u.At(29, "lodge", Kind.Floor, icons.Lodge);
        u.At(34, "monument", Kind.Floor, icons.Monument);
        u.At(884, "lighthouse", Kind.Wall, () => icons.Lighthouse(true));
        u.At(647, "lighthouse.frame-dark", Kind.Wall, () => icons.Lighthouse(false), isFrame: true);
        u.Animate(884, 10, 647, 647, 647);
        u.At(64, "whirlpool", Kind.Water, () => Whirlpool(pal, 0));
        for (int f = 1; f <= 3; f++) { int ff = f; u.At(64 + f, $"whirlpool.frame{f}", Kind.Water, () => Whirlpool(pal, ff), isFrame: true); }
        u.Animate(64, 16, 65, 66, 67);
        u.At(81, "waterfall.left", Kind.Wall, () => Waterfall(pal, 0, 0));
        u.At(82, "waterfall.right", Kind.Wall, () => Waterfall(pal, 1, 0));
        for (int f = 1; f <= 3; f++)
        {
            int ff = f;
            u.At(81 + 2 * f, $"waterfall.left.frame{f}", Kind.Wall, () => Waterfall(pal, 0, ff), isFrame: true);
            u.At(82 + 2 * f, $"waterfall.right.frame{f}", Kind.Wall, () => Waterfall(pal, 1, ff), isFrame: true);
        }
        u.Animate(81, 16, 83, 85, 87);
        u.Animate(82, 16, 84, 86, 88);
        u.At(121, "ladder", Kind.Floor, () => Ladder(pal));
        u.At(780, "hidden.rock", Kind.Wall, () => Relief.Rock(new Tile(), rock, ink, 10, 11, 8, 7));
        u.At(781, "hidden.opening", Kind.Floor, icons.Cave);

        // River frames.
        u.Seek(6 * TileSheet.PerRow);
        u.AddFrames(river, 16, "river", Kind.Water, 10, (m, f) => Terrain.Band(m, 4.5f, new Tile(), Stream(f), grass[0], null, 8));
        _ = sea; _ = wood;
    }

    private static Tile Glint(Tile sea, Rgba[] w, int frame)
    {
        Rgba hi = w[^1], mid = w[4];
        int r = frame switch { 0 => 2, 1 => 1, 2 => 0, _ => 1 };
        if (frame == 2) { sea[9, 9] = mid; return sea; }
        for (int i = -r; i <= r; i++) { sea[9 + i, 9] = i == 0 ? hi : mid; sea[9, 9 + i] = i == 0 ? hi : mid; }
        return sea;
    }

    private static Tile Fields(FieldPalette pal)
    {
        var t = new Tile();
        Rgba[] d = pal["dirt"], g = pal["grass"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int row = y % 5;
                t[x, y] = row switch { 0 => d[1], 1 => g[3], 2 => g[2], 3 => g[1], _ => d[2] };
                if (row == 1 && (x + y) % 4 == 0) t[x, y] = g[4];
            }
        return t;
    }

    private static Tile Bridge(FieldPalette pal, bool horizontal)
    {
        var t = new Tile();
        Rgba[] w = pal["wood"];
        for (int a = 0; a < Tile.N; a++)
            for (int b = 4; b < 16; b++)
            {
                int plank = a % 4;
                Rgba c = plank == 3 ? w[1] : plank == 0 ? w[4] : w[3];
                if (b == 4 || b == 15) c = w[0];
                else if (b == 5) c = w[2];
                if (horizontal) t[a, b] = c; else t[b, a] = c;
            }
        // Rails on the long sides.
        for (int a = 0; a < Tile.N; a++)
        {
            if (horizontal) { t[a, 3] = w[2]; t[a, 4] = w[1]; t[a, 16] = w[0]; }
            else { t[3, a] = w[2]; t[16, a] = w[0]; }
        }
        return t;
    }

    private static Tile Whirlpool(FieldPalette pal, int frame)
    {
        var t = new Tile();
        Rgba[] w = pal["sea"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                float dx = x + 0.5f - 10, dy = (y + 0.5f - 10) * 1.3f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                if (r > 9) continue;
                float a = MathF.Atan2(dy, dx) + r * 0.55f + frame * MathF.PI / 2;
                float arm = MathF.Sin(a * 2);
                Rgba c = r < 2 ? w[0] : arm > 0.6f ? w[4] : arm > -0.2f ? w[2] : w[1];
                if (r > 7.5f && arm <= 0.6f) continue;
                t[x, y] = c;
            }
        return t;
    }

    private static Tile Waterfall(FieldPalette pal, int half, int frame)
    {
        var t = new Tile();
        Rgba[] w = pal["shallow"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int gx = x + half * Tile.N;
                if (gx < 2 || gx > 37) continue;
                int streak = (gx * 7 % 5 + y - frame * 5 + 40) % 10;
                Rgba c = streak < 2 ? w[4] : streak < 5 ? w[3] : w[2];
                if (gx == 2 || gx == 37) c = w[0];
                if (y >= 17) c = ((gx + frame) & 1) == 0 ? w[4] : pal["sea"][^1];
                t[x, y] = c;
            }
        return t;
    }

    private static Tile Ladder(FieldPalette pal)
    {
        var t = new Tile();
        Rgba[] w = pal["wood"];
        for (int y = 0; y < Tile.N; y++)
        {
            t[6, y] = w[3]; t[7, y] = w[1];
            t[12, y] = w[3]; t[13, y] = w[1];
            if (y % 4 == 1) for (int x = 8; x < 12; x++) { t[x, y] = w[4]; t[x, y + 1] = w[1]; }
        }
        return t;
    }

    /// <summary>The first parts of the woods' and the firs' corner sets on the base sheet.</summary>
    public const int WoodsFirst = 50, FirsFirst = 328;

    /// <summary>The group of the world map's drawn parts on both sheets.</summary>
    public const string ArtGroup = "art";

    /// <summary>
    /// The world set's sheets; with <paramref name="drawn"/> they also hold the world map's drawn parts
    /// (content/art/world-parts.txt), painted from their keys: the upper sheet the drawing over the
    /// cells (kind 33), the base sheet the ground of the ranges' cells (walls).
    /// </summary>
    public static (TileSheet Base, TileSheet Upper) Build(FieldPalette pal, WorldArtList? drawn = null)
    {
        var b = new TileSheet("w0_map_png", upper: false);
        var u = new TileSheet("w0_mapk_png", upper: true);
        Rgba[] grass = pal["grass"], sea = pal["sea"], dirt = pal["dirt"], sand = pal["sand"], snow = pal["snow"];

        Tile Sea(int f, int v = 0) { var t = new Tile(); Textures.Water(t, sea, f, v); return t; }
        Tile Grass(int v = 0) { var t = new Tile(); Textures.Grass(t, grass, v); return t; }

        // Told numbers: the sea and its frames, and a glint on the sea.
        b.Reserve(37, 38, 39, 40, 163, 164, 165, 166, 168, 169, 344, 378, 412);

        // Row 0: the coast, grass over sea (mask order), then grass.
        int coast = b.AddRun("coast", 16, m => m == 0 ? "sea.still" : m == 15 ? "grass.coast-full" : $"coast.{m}",
            m => m == 0 ? Kind.Water : m == 15 ? Kind.Floor : Kind.Floor,
            m => () => m == 0 ? Sea(0) : Terrain.Coast(m, 0, Grass(), Sea(0), grass, dirt, sea));
        b.Add("grass", Kind.Floor, () => Grass(0));
        b.Add("grass.b", Kind.Floor, () => Grass(1));
        b.Add("grass.c", Kind.Floor, () => Grass(2));

        // The sea.
        b.At(39, "sea", Kind.Water, () => Sea(0));
        b.At(38, "sea.alt", Kind.Water, () => Sea(0));
        b.At(40, "sea.alt2", Kind.Water, () => Sea(0));
        int[] seaFrames = [344, 378, 412];
        for (int f = 0; f < 3; f++) { int ff = f + 1; b.At(seaFrames[f], $"sea.frame{ff}", Kind.Water, () => Sea(ff), isFrame: true); }
        for (int f = 0; f < 3; f++) { int ff = f + 1; b.At(163 + f, $"sea.frame{ff}.b", Kind.Water, () => Sea(ff), isFrame: true); }
        b.Animate(39, 16, seaFrames);
        b.Animate(38, 16, 163, 164, 165);
        b.Animate(40, 16, seaFrames);

        // Coast frames, after the told frames of the sea.
        b.Seek(13 * TileSheet.PerRow);
        b.AddFrames(coast, 15, "coast", Kind.Floor, 16, (m, f) => Terrain.Coast(m, f, Grass(), Sea(f), grass, dirt, sea), skip: 0);

        // Sand and snow over grass.
        b.Seek(2 * TileSheet.PerRow);
        Tile Sand(int v = 0) { var t = new Tile(); Textures.Sand(t, sand, v); return t; }
        Tile Snow(int v = 0) { var t = new Tile(); Textures.Snow(t, snow, v); return t; }
        b.AddRun("sand", 16, m => $"sand.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Sand(), sand[1], grass[1], 2, 0.22f));
        b.AddRun("snow", 16, m => $"snow.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Snow(), snow[2], grass[1], 4, 0.22f));
        b.Add("sand.b", Kind.Floor, () => Sand(1));
        b.Add("snow.b", Kind.Floor, () => Snow(1));

        // Roads.
        b.NewRow();
        Tile Dirt(int v = 0) { var t = new Tile(); Textures.Dirt(t, dirt, v); return t; }
        b.AddRun("road", 16, m => $"road.{m}", _ => Kind.Floor, m => () => Terrain.Band(m, 3.5f, Grass(), Dirt(), dirt[1], grass[1], 5));

        // Woods, mountains and hills. Woods (50-65) and firs (328-343) lie where the airship's landing
        // rows leave parts out, so the airship sets down in open country and never among the trees.
        Rgba[] forest = pal["forest"], wood = pal["wood"], rock = pal["rock"];
        Rgba ink = pal["ink"][0];
        b.Seek(WoodsFirst);
        b.AddRun("woods", 16, m => $"woods.{m}", _ => Kind.Floor, m => () => Canopy.Woods(m, Grass(), forest, wood, ink, seed: 6));
        b.Seek(FirsFirst);
        b.AddRun("firs", 16, m => $"firs.{m}", _ => Kind.Floor, m => () => Canopy.Woods(m, Snow(), forest, wood, ink, firs: true, seed: 7));
        b.Seek(6 * TileSheet.PerRow);
        b.Add("peak", Kind.Wall, () => Relief.Peak(Grass(), rock, snow, ink));
        b.Add("peak.left", Kind.Wall, () => Relief.Peak(Grass(1), rock, snow, ink, 7, 4, v: 1));
        b.Add("peak.right", Kind.Wall, () => Relief.Peak(Grass(2), rock, snow, ink, 13, 3, v: 2));
        b.Add("peak.snow", Kind.Wall, () => Relief.Peak(Grass(), rock, snow, ink, 10, 1, cap: true));
        b.Add("peak.snow-ground", Kind.Wall, () => Relief.Peak(Snow(), rock, snow, ink, 9, 1, cap: true, v: 1));
        b.Add("hills", Kind.Floor, () => Relief.Hills(Grass(), grass, ink));
        b.Add("hills.b", Kind.Floor, () => Relief.Hills(Grass(1), grass, ink, 1));
        b.Add("hill", Kind.Floor, () => Relief.Hills(Grass(2), grass, ink, 2));
        b.Add("boulder", Kind.Wall, () => Relief.Rock(Grass(), rock, ink));
        b.Add("reef", Kind.Wall, () => Relief.Rock(Sea(0), rock, ink, 9, 11, 5, 3.5f));
        b.Add("shoal", Kind.Water, () => Relief.Rock(Sea(0, 1), rock, ink, 11, 12, 3, 2));
        b.Add("desert.cactus", Kind.Floor, () => { Tile t = Sand(1); new WorldDetails(pal).Detail(t, Ground.Sand, 0); return t; });
        b.Add("desert.dunes", Kind.Floor, () => Relief.Hills(Sand(), sand, ink, 2));
        b.Add("fields", Kind.Floor, () => Fields(pal));

        // Coast forms of the relief that stands by the sea: the relief over the coast of each corner
        // mask 0-14 (part = first + mask; mask 15 is the plain part), of the plain part's kind. They are
        // still: the base layer's animation rows are all taken.
        b.Seek(7 * TileSheet.PerRow);
        Tile Shore(int m, int v = 0) => Terrain.Coast(m, 0, Grass(v), Sea(0), grass, dirt, sea);
        (string Name, int Kind, Func<Tile, Tile> Relief)[] coastal =
        [
            ("peak", Kind.Wall, g => Relief.Peak(g, rock, snow, ink)),
            ("peak.left", Kind.Wall, g => Relief.Peak(g, rock, snow, ink, 7, 4, v: 1)),
            ("peak.right", Kind.Wall, g => Relief.Peak(g, rock, snow, ink, 13, 3, v: 2)),
            ("peak.snow", Kind.Wall, g => Relief.Peak(g, rock, snow, ink, 10, 1, cap: true)),
            ("hills", Kind.Floor, g => Relief.Hills(g, grass, ink)),
            ("boulder", Kind.Wall, g => Relief.Rock(g, rock, ink)),
        ];
        int[] groundOf = [0, 1, 2, 0, 0, 0];
        for (int r = 0; r < coastal.Length; r++)
        {
            var (name, kind, relief) = coastal[r];
            int v = groundOf[r];
            b.AddRun(name + ".coast", 15, m => $"{name}.coast.{m}", _ => kind, m => () => Relief.AtCoast(relief(new Tile()), Shore(m, v)));
        }

        // A glint on the sea: still part 166, frames 37, 168 and 169.
        b.At(166, "sea.glint", Kind.Water, () => Glint(Sea(0), sea, 0));
        b.At(37, "sea.glint.frame1", Kind.Water, () => Glint(Sea(1), sea, 1), isFrame: true);
        b.At(168, "sea.glint.frame2", Kind.Water, () => Glint(Sea(2), sea, 2), isFrame: true);
        b.At(169, "sea.glint.frame3", Kind.Water, () => Glint(Sea(3), sea, 3), isFrame: true);
        b.Animate(166, 16, 37, 168, 169);

        BuildUpper(u, pal);
        if (drawn != null && drawn.Count > 0)
        {
            var painter = new WorldPainter(pal);
            WorldCell Cell(int part, string key) =>
                WorldCell.Parse(key) ?? throw new Build.ContentException($"{WorldArtParts.FileName}: part {part}: \"{key}\" is not a world cell's key");
            foreach (var (part, key) in drawn.Upper)
            {
                WorldCell cell = Cell(part, key);
                u.At(part, WorldArtParts.PartName(key), Kind.Ignore, () => painter.Paint(cell), ArtGroup);
            }
            foreach (var (part, key) in drawn.Base)
            {
                WorldCell cell = Cell(part, key);
                b.At(part, WorldArtParts.PartName(key), Kind.Wall, () => painter.PaintRangeGround(cell), ArtGroup);
            }
        }
        return (b, u);
    }
}
