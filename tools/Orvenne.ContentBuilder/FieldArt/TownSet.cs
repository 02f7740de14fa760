/*
 * Registers the parts of a town's two map sheets together with the painters that draw them. Build
 * fills the base sheet, then has BuildUpper fill the other through AddRoof, AddFront and the small
 * painters below. Numbers come from each sheet's cursor, so the order of calls is the numbering,
 * and a part inserted midway can move those after it. Painters are passed as lambdas that
 * TileSheet.Paint runs later, except that the tree tiles are made at once and handed out.
 */
using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// The towns' sheets "m0_map_png" (grounds, floors, room walls) and "m0_mapk_png" (roofs, house
/// fronts, trees, fences, furniture). Houses are laid from a 3 x 3 roof and a row of front wall parts.
/// </summary>
public static class TownSet
{
    public static (TileSheet Base, TileSheet Upper) Build(FieldPalette pal, string prefix = "m0")
    {
        var b = new TileSheet(prefix + "_map_png", upper: false);
        var u = new TileSheet(prefix + "_mapk_png", upper: true);
        Rgba[] grass = pal["grass"], dirt = pal["dirt"], stone = pal["stone"], sand = pal["sand"], shallow = pal["shallow"], wood = pal["wood"];
        Rgba ink = pal["ink"][0];
        Tile Grass(int v = 0) { var t = new Tile(); Textures.Grass(t, grass, v); return t; }
        Tile Dirt(int v = 0) { var t = new Tile(); Textures.Dirt(t, dirt, v); return t; }
        Tile Cobbles(int v = 0) { var t = new Tile(); Textures.Cobbles(t, pal["cobble"], v); return t; }
        Tile Water(int f) { var t = new Tile(); Textures.Water(t, shallow, f, 3); return t; }
        Tile Sand() { var t = new Tile(); Textures.Sand(t, sand, 1); return t; }
        Tile Planks(int v = 0) { var t = new Tile(); Textures.Planks(t, wood, v); return t; }
        Tile Flags(int v = 0) { var t = new Tile(); Textures.Flagstones(t, stone, v, 3); return t; }
        var arch = new Architecture(pal);

        // Row 0: the empty part, grounds.
        b.At(0, "void", Kind.Wall, () => { var t = new Tile(); t.Fill(ink); return t; });
        // Number 0 is taken by the void part, so the cursor steps to 1 here and the grounds run
        // from 1 to 19 in call order.
        b.Add("grass", Kind.Floor, () => Grass(0));
        b.Add("grass.b", Kind.Floor, () => Grass(1));
        b.Add("grass.c", Kind.Floor, () => Grass(2));
        b.Add("flowers", Kind.Floor, () => Flowers(Grass(3), pal));
        b.Add("dirt", Kind.Floor, () => Dirt(0));
        b.Add("cobbles", Kind.Floor, () => Cobbles(0));
        b.Add("cobbles.b", Kind.Floor, () => Cobbles(1));
        b.Add("sand", Kind.Floor, Sand);
        b.Add("planks", Kind.Floor, () => Planks(0));
        b.Add("planks.b", Kind.Floor, () => Planks(1));
        b.Add("flagstones", Kind.Floor, () => Flags(0));
        b.Add("flagstones.b", Kind.Floor, () => Flags(1));
        b.Add("checker", Kind.Floor, () => { var t = new Tile(); Textures.Checker(t, pal["marble"], pal["stone"]); return t; });
        b.Add("carpet", Kind.Floor, () => { var t = new Tile(); Textures.Carpet(t, pal["carpetred"]); return t; });
        b.Add("carpet.blue", Kind.Floor, () => { var t = new Tile(); Textures.Carpet(t, pal["carpetblue"]); return t; });
        b.Add("water", Kind.Water, () => Water(0));
        b.Add("stairs.down", Kind.Stairs, () => Stairs(pal, down: true));
        b.Add("stairs.up", Kind.Stairs, () => Stairs(pal, down: false));
        b.Add("doorway", Kind.Floor, () => { var t = new Tile(); t.Fill(Rgba.Hex(0x1e1626)); for (int x = 0; x < 20; x++) t[x, 19] = stone[2]; return t; });

        // Corner and link sets.
        b.NewRow();
        // A corner run holds 16 masks, from 0, all lower ground, to 15, all upper. Two runs fill
        // 32 of a row's 34 numbers: path takes 34-49 and plaza 50-65.
        b.AddRun("path", 16, m => $"path.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Dirt(), dirt[1], grass[1], 11, 0.15f));
        b.AddRun("plaza", 16, m => $"plaza.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Grass(), Cobbles(), pal["cobble"][1], grass[1], 12, 0.1f));
        b.NewRow();
        // Grass is the upper ground, so mask 0 is open water and bypasses Coast, and 15 is the one
        // part of kind Floor. The first number, 68, is kept for AddFrames.
        int pond = b.AddRun("pond", 16, m => m == 0 ? "pond.water" : m == 15 ? "pond.grass" : $"pond.{m}", m => m == 15 ? Kind.Floor : Kind.Water,
            m => () => m == 0 ? Water(0) : Terrain.Coast(m, 0, Grass(), Water(0), grass, stone, shallow, 13));
        b.AddRun("beach", 16, m => $"beach.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Sand(), Grass(), grass[1], sand[1], 14, 0.2f));
        b.NewRow();
        b.AddRun("rug", 16, m => $"rug.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Planks(), Rug(pal), pal["carpetred"][1], wood[1], 15, 0f));
        b.AddRun("walltop", 16, m => $"walltop.{m}", m => m == 0 ? Kind.Floor : Kind.Wall, m => () => arch.WallTop(m, "stone", Planks()));
        b.NewRow();
        foreach (string mat in new[] { "plaster", "stone", "wood" })
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 3; col++)
                {
                    // Copies for the lambda, which runs only when the sheet is painted: by then
                    // the loops are over and col itself would be 3 for each part.
                    int c = col, r = row;
                    b.Add($"roomwall.{mat}.{"tmb"[r]}{"lmr"[c]}", Kind.Wall, () => arch.RoomWall(mat == "wood" ? "wood" : mat, c, r));
                }
        b.Add("roomwall.plaster.window", Kind.Wall, () => arch.RoomWall("plaster", 1, 0, window: true));
        b.Add("roomwall.stone.window", Kind.Wall, () => arch.RoomWall("stone", 1, 0, window: true));

        // Pond frames, in the rows after the sets.
        b.NewRow();
        // Covers masks 0-14; 15 is all grass and stays still. Each part gets three consecutive
        // frames from 170 on, so part 68 shows 170-172 and part 82 shows 212-214. Seed 13 must
        // match the pond run, or the shore would change shape between frames.
        b.AddFrames(pond, 15, "pond", Kind.Water, 16, (m, f) => m == 0 ? Water(f) : Terrain.Coast(m, f, Grass(), Water(f), grass, stone, shallow, 13));

        // Snowbound towns: snow, and the swept cobbled streets through it (a corner set over snow).
        Rgba[] snow = pal["snow"];
        Tile Snow(int v = 0) { var t = new Tile(); Textures.Snow(t, snow, v); return t; }
        b.NewRow();
        // These follow the pond frames on a fresh row: snow is 238, snow.b 239 and the streets
        // 240-255.
        b.Add("snow", Kind.Floor, () => Snow(0));
        b.Add("snow.b", Kind.Floor, () => Snow(1));
        b.AddRun("street", 16, m => $"street.{m}", _ => Kind.Floor, m => () => Terrain.Border(m, Snow(), Cobbles(), pal["cobble"][1], snow[2], 17, 0.12f));

        BuildUpper(u, pal, arch);
        return (b, u);
    }

    private static void BuildUpper(TileSheet u, FieldPalette pal, Architecture arch)
    {
        // Told numbers: a flame that flickers back and forth (148, 150, 152).
        u.Reserve(148, 150, 152);
        // Ten parts to a roof, 0-39 in all; the fronts then start on the next row at 68 with six
        // parts each.
        foreach (string roof in new[] { "roofred", "roofblue", "roofgreen", "thatch" }) AddRoof(u, arch, roof, roof);
        u.NewRow();
        foreach (string wall in new[] { "timber", "stone", "brick", "wood" }) AddFront(u, arch, $"front.{wall}", wall, doorway: true);
        u.NewRow();
        var trees = new Trees(pal);
        // Each tree is painted once, here, as four tiles in the order top left, top right, bottom
        // left, bottom right. The tops become kind Ignore, the bottoms Wall.
        Tile[] oak = trees.Broadleaf(), oak2 = trees.Broadleaf("forest", 1), fir = trees.Fir(), autumn = trees.Broadleaf("leafred");
        foreach (var (name, parts) in new[] { ("tree", oak), ("tree.b", oak2), ("fir", fir), ("tree.autumn", autumn) })
        {
            u.Add($"{name}.tl", Kind.Ignore, () => parts[0]);
            u.Add($"{name}.tr", Kind.Ignore, () => parts[1]);
            u.Add($"{name}.bl", Kind.Wall, () => parts[2]);
            u.Add($"{name}.br", Kind.Wall, () => parts[3]);
        }
        u.Add("bush", Kind.Wall, () => trees.Bush());
        u.Add("bush.flowers", Kind.Wall, () => trees.Bush(flowers: true));
        u.Add("hedge", Kind.Wall, () => trees.Bush("moss"));
        u.At(148, "flame", Kind.Wall, () => Flame(pal, 0));
        u.At(150, "flame.frame1", Kind.Wall, () => Flame(pal, 1), isFrame: true);
        u.At(152, "flame.frame2", Kind.Wall, () => Flame(pal, 2), isFrame: true);
        // The part itself is the first picture, so the sequence is 148, 150, 152, 150: tip
        // upright, right, left, right.
        u.Animate(148, 16, 150, 152, 150);
        u.NewRow();
        // The run needs 16 free numbers in a row. From 136 it would hit the flame at 148, 150 and
        // 152, so AddRun moves it on to 153-168.
        u.AddRun("fence", 16, m => $"fence.{m}", _ => Kind.Wall, m => () => Fence(pal, m));
        foreach (var (name, kind, paint) in new TownThings(pal).All()) u.Add(name, kind, paint);

        // Desert towns: flat clay roofs, adobe fronts, date palms and cacti (appended parts).
        u.NewRow();
        AddRoof(u, arch, "roofclay", "sand");
        AddFront(u, arch, "front.adobe", "adobe", doorway: true);
        Tile[] palm = trees.Palm();
        u.Add("palm.tl", Kind.Ignore, () => palm[0]);
        u.Add("palm.tr", Kind.Ignore, () => palm[1]);
        u.Add("palm.bl", Kind.Wall, () => palm[2]);
        u.Add("palm.br", Kind.Wall, () => palm[3]);
        u.Add("cactus", Kind.Wall, () => trees.Cactus());
    }

    /// <summary>A roof of 3 x 3 parts (name.tl .. name.br) and its chimney part, in the ramp's colours.</summary>
    internal static void AddRoof(TileSheet u, Architecture arch, string name, string ramp)
    {
        // Names join a row letter and a column letter, giving tl, tm, tr, ml and so on; the
        // chimney is a variant of the centre part, column 1 and row 1.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                int c = col, r = row;
                u.Add($"{name}.{"tmb"[r]}{"lmr"[c]}", Kind.Wall, () => arch.Roof(ramp, c, r));
            }
        u.Add($"{name}.chimney", Kind.Wall, () => arch.Roof(ramp, 1, 1, chimney: true));
    }

    /// <summary>A house front: its ends, middle, window and door (walked into), and with doorway an open door.</summary>
    internal static void AddFront(TileSheet u, Architecture arch, string name, string material, bool doorway)
    {
        // The second argument is the column, 0 left, 1 middle, 2 right, so window and doors are
        // variants of the middle part.
        u.Add($"{name}.l", Kind.Wall, () => arch.Wall(material, 0, Architecture.Front.Plain));
        u.Add($"{name}.m", Kind.Wall, () => arch.Wall(material, 1, Architecture.Front.Plain));
        u.Add($"{name}.r", Kind.Wall, () => arch.Wall(material, 2, Architecture.Front.Plain));
        u.Add($"{name}.window", Kind.Wall, () => arch.Wall(material, 1, Architecture.Front.Window));
        u.Add($"{name}.door", Kind.Floor, () => arch.Wall(material, 1, Architecture.Front.Door));
        if (doorway) u.Add($"{name}.doorway", Kind.Floor, () => arch.Wall(material, 1, Architecture.Front.DoorOpen));
    }

    private static Tile Flowers(Tile t, FieldPalette pal)
    {
        (Rgba[] r, int x, int y)[] f = [(pal["clothred"], 4, 4), (pal["clothyellow"], 13, 7), (pal["clothwhite"], 7, 13), (pal["clothpink"], 16, 15), (pal["clothyellow"], 2, 16)];
        foreach (var (r, x, y) in f)
        {
            // Petals go from tone 4 at the top to 2 at the right and bottom, as if lit from the
            // upper left, so each ramp needs five tones. The flower at (4, 4) ends with a dark
            // grass pixel at (5, 5).
            t.Wrap(x, y - 1, r[4]); t.Wrap(x - 1, y, r[3]); t.Wrap(x + 1, y, r[2]); t.Wrap(x, y + 1, r[2]);
            t.Wrap(x, y, pal["clothyellow"][4]);
            t.Wrap(x + 1, y + 1, pal["grass"][1]);
        }
        return t;
    }

    private static Tile Rug(FieldPalette pal)
    {
        var t = new Tile();
        Textures.Carpet(t, pal["carpetred"]);
        return t;
    }

    private static Tile Stairs(FieldPalette pal, bool down)
    {
        var t = new Tile();
        Rgba[] s = pal["stone"];
        for (int y = 0; y < Tile.N; y++)
        {
            int step = y / 4, inStep = y % 4;
            for (int x = 0; x < Tile.N; x++)
            {
                int tone = inStep == 0 ? 4 : inStep == 3 ? 1 : 3;
                // Downward steps darken in pairs: steps 0 and 1 keep their tone, 2 and 3 lose one,
                // 4 loses two. Row 16, a lit edge, becomes 4 - 2 = 2; row 19 would be -1 and is
                // held at 0.
                if (down) tone = Math.Max(0, tone - step / 2);
                else tone = Math.Min(5, tone + (step == 0 ? 0 : 0));
                Rgba c = s[Math.Clamp(tone, 0, s.Length - 1)];
                if (x < 2 || x >= 18) c = s[1];
                // Must follow the line above, which has also set columns 0 and 19 to stone.
                if (x == 0 || x == 19) c = pal["ink"][0];
                t[x, y] = c;
            }
        }
        // The lower eight rows fade into ink between the sides, the factor growing from 0.3 at row
        // 12 to 0.72 at row 19.
        if (down)
            for (int y = 12; y < Tile.N; y++) for (int x = 2; x < 18; x++) t[x, y] = Architecture.Mix(t[x, y], pal["ink"][0], 0.3f + (y - 12) * 0.06f);
        return t;
    }

    private static Tile Flame(FieldPalette pal, int f)
    {
        // A wall torch: an iron bracket and a flame whose tip sways.
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] m = pal["metal"], l = pal["lava"];
        s.Paint(Shape.Rect(9, 11, 3, 6), m, (x, _) => x == 9 ? 3 : 1, rim: 0);
        s.Paint(Shape.Rect(8, 10, 5, 2), m, (x, _) => x < 10 ? 4 : 2, rim: 0);
        int sway = f == 0 ? 0 : f == 1 ? 1 : -1;
        // Only the tip point moves, to x 10.5, 11.5 or 9.5; the base points stay, so the flame
        // keeps its seat on the bracket.
        s.Paint(Shape.Polygon((7.5f, 10), (13.5f, 10), (12, 6), (10.5f + sway, 2.5f), (9, 6)), l, (x, y) => y > 8 ? 3 : y > 5 ? 4 : 3, rim: 2, clean: false);
        // The core is painted after the flame so it lies on top, and its tip moves half as far.
        s.Paint(Shape.Polygon((9.5f, 10), (11.5f, 10), (10.5f + sway * 0.5f, 6)), l, (_, _) => 4, rim: -1, clean: false);
        s.OutlineOutside(pal["ink"][0]);
        var t = new Tile();
        s.Into(t, 0, 0);
        return t;
    }

    /// <summary>A wooden fence: posts at the centre, rails toward each linked side.</summary>
    internal static Tile Fence(FieldPalette pal, int links)
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] w = pal["wood"];
        // Link bits are 1 up, 2 right, 4 down, 8 left. Each rail runs from the tile edge to the
        // middle, so links 10 gives two unbroken rails that meet those of the neighbouring parts.
        if ((links & 8) != 0) s.Paint(Shape.Rect(0, 9, 10, 2), w, (_, y) => y == 9 ? 4 : 2, rim: -1, clean: false);
        if ((links & 2) != 0) s.Paint(Shape.Rect(10, 9, 10, 2), w, (_, y) => y == 9 ? 4 : 2, rim: -1, clean: false);
        if ((links & 8) != 0) s.Paint(Shape.Rect(0, 13, 10, 2), w, (_, y) => y == 13 ? 3 : 1, rim: -1, clean: false);
        if ((links & 2) != 0) s.Paint(Shape.Rect(10, 13, 10, 2), w, (_, y) => y == 13 ? 3 : 1, rim: -1, clean: false);
        if ((links & 1) != 0) s.Paint(Shape.Rect(9, 0, 2, 10), w, (x, _) => x == 9 ? 4 : 2, rim: -1, clean: false);
        if ((links & 4) != 0) s.Paint(Shape.Rect(9, 10, 2, 10), w, (x, _) => x == 9 ? 4 : 2, rim: -1, clean: false);
        // The post goes on last and covers the joints of the rails.
        s.Paint(Shape.Rect(8, 6, 4, 11), w, (x, y) => y == 6 ? 4 : x < 10 ? 3 : 1, rim: 0);
        var t = new Tile();
        // A translucent dark pixel goes under each fence pixel with nothing below it. The test
        // reads s and the result goes to t, so a shadow never casts another; with no link down,
        // the post's foot on row 16 shades row 17.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                if (s[x, y].A != 0 && s[x, y + 1].A == 0 && y + 1 < Tile.N) t[x, y + 1] = new Rgba(20, 14, 28, 100);
        s.Into(t, 0, 0);
        return t;
    }
}
