using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// A kit of a dungeon sheet in a material of its own, for the places a set's own look does not fit:
/// its grounds (four floors), stairs, the faces of its walls, a doorway, the corner set of its wall
/// tops and, when it has a liquid, the liquid and its pool (a corner set whose banks are the kit's
/// floor) with the pool's frames. Parts are named after the kit: floor.K, walltop.K.M, wall.K.tl,
/// K.liquid, K.pool.M.
/// </summary>
/// <param name="Rock">Walls of boulders in courses (a cave's), not laid masonry.</param>
public sealed record DungeonKit(string Name, string Ground, string FloorRamp, string WallRamp, string TopRamp, string? LiquidRamp, bool Rock);

/// <summary>
/// The late dungeons' kits and furnishings: the Turbid Waterway's canal (the caves' sheet), the Cave of
/// Oblivion's forgotten rock and the Ruins' lower stratum's ancient masonry (the mines' sheet), the
/// Sanctuary of Silence's sanctum (the castles' sheet) and the under-floor of Maxim's Castle (the
/// towers' sheet), each after the sheet's own parts so no number of them moves.
/// </summary>
public static class DungeonKits
{
    public static readonly IReadOnlyDictionary<string, DungeonKit[]> Of = new Dictionary<string, DungeonKit[]>
    {
        ["d0"] = [new("canal", "flagstones", "stone", "stone", "stone", "mire", false)],
        ["j0"] = [new("oblivion", "cave", "cavestone", "darkstone", "darkstone", "abyss", true), new("ancient", "slabs", "earthstone", "earthstone", "cavestone", "crystal", false)],
        ["s0"] = [new("sanctum", "marble", "darkstone", "darkstone", "darkstone", "sea", false)],
        ["t0"] = [new("omega", "slabs", "darkstone", "darkstone", "darkstone", "clothpurple", false)],
    };

    public static void AddBase(TileSheet b, FieldPalette pal, Architecture arch, DungeonStyle st)
    {
        if (!Of.TryGetValue(st.Prefix, out DungeonKit[]? kits)) return;
        foreach (DungeonKit k in kits)
        {
            Rgba[] r = pal[k.FloorRamp];
            Tile Floor(int v = 0) => DungeonSet.Ground(pal, k.Ground, r, v);
            var kitStyle = st with { FloorRamp = k.FloorRamp, Wall = k.Rock ? "rock" : k.WallRamp, WallRamp = k.WallRamp, TopRamp = k.TopRamp };
            string n = k.Name;
            b.NewRow();
            // The second floor is laid otherwise (large slabs among flagstones, flagstones among slabs; a
            // cave's own ground otherwise broken), the third is worn dark (damp, soot), so a room's floor
            // shows patches.
            string other = k.Ground == "slabs" ? "flagstones" : "slabs";
            b.Add($"floor.{n}", Kind.Floor, () => Floor(0));
            b.Add($"floor.{n}.b", Kind.Floor, () => k.Rock ? Floor(1) : DungeonSet.Ground(pal, other, r, 0));
            b.Add($"floor.{n}.c", Kind.Floor, () => Worn(Floor(1), pal));
            b.Add($"floor.{n}.cracked", Kind.Floor, () => DungeonSet.Cracks(Floor(0), r));
            b.Add($"stairs.{n}.down", Kind.Stairs, () => DungeonSet.Stairs(pal, k.TopRamp, true));
            b.Add($"stairs.{n}.up", Kind.Stairs, () => DungeonSet.Stairs(pal, k.TopRamp, false));
            for (int row = 0; row < 2; row++)
                for (int col = 0; col < 3; col++)
                {
                    int c = col, rw = row;
                    b.Add($"wall.{n}.{"tb"[rw]}{"lmr"[c]}", Kind.Wall, () => Face(pal, arch, kitStyle, k, c, rw));
                }
            b.Add($"wall.{n}.crack", Kind.Wall, () => DungeonSet.Cracks(Face(pal, arch, kitStyle, k, 1, 1), pal[k.WallRamp]));
            b.Add($"wall.{n}.doorway", Kind.Floor, () => DungeonSet.Doorway(pal, arch, kitStyle, k.WallRamp));
            b.NewRow();
            b.AddRun($"walltop.{n}", 16, m => $"walltop.{n}.{m}", m => m == 0 ? Kind.Floor : Kind.Wall, m => () => arch.WallTop(m, k.TopRamp, Floor()));
            if (k.LiquidRamp is not { } lq) continue;
            Rgba[] lr = pal[lq];
            Tile Liquid(int f) { var t = new Tile(); Textures.Water(t, lr, f, 2); return t; }
            b.NewRow();
            b.Add($"{n}.liquid", Kind.Water, () => Liquid(0));
            int pool = b.AddRun($"{n}.pool", 16, m => m == 0 ? $"{n}.pool.liquid" : m == 15 ? $"{n}.pool.floor" : $"{n}.pool.{m}", m => m == 15 ? Kind.Floor : Kind.Water,
                m => () => m == 0 ? Liquid(0) : Terrain.Coast(m, 0, Floor(), Liquid(0), r, pal[k.WallRamp], lr, 22));
            b.NewRow();
            b.AddFrames(pool, 15, $"{n}.pool", Kind.Water, 16, (m, f) => m == 0 ? Liquid(f) : Terrain.Coast(m, f, Floor(), Liquid(f), r, pal[k.WallRamp], lr, 22));
        }
    }

    private static Tile Worn(Tile t, FieldPalette pal)
    {
        Rgba ink = pal["ink"][0];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
                t[x, y] = Architecture.Mix(t[x, y], ink, (Tile.Hash(x / 3, y / 3, 29) & 3) == 0 ? 0.28f : 0.16f);
        return t;
    }

    // A kit's wall face: rock in courses of boulders, or laid blocks of its stone without a skirting board.
    private static Tile Face(FieldPalette pal, Architecture arch, DungeonStyle kitStyle, DungeonKit k, int col, int row) =>
        k.Rock ? DungeonSet.WallFace(pal, arch, kitStyle, k.WallRamp, col, row) : arch.RoomWall(k.WallRamp, col, row, skirting: false, blocks: true);

    /// <summary>The late dungeons' furnishings on the upper sheets, after the sheet's own.</summary>
    public static void AddUpper(TileSheet u, FieldPalette pal, DungeonStyle st)
    {
        var things = new KitThings(pal);
        switch (st.Prefix)
        {
            case "d0":
                u.NewRow();
                u.Add("canal.grate", Kind.Floor, () => things.Grate("metal"));
                u.Add("canal.outfall", Kind.Wall, () => things.Outfall());
                u.Add("canal.wheel", Kind.Wall, () => things.Wheel());
                u.Add("canal.sluice", Kind.Wall, () => things.Sluice());
                u.Add("canal.moss", Kind.Floor, () => things.Moss());
                u.Add("canal.lamp", Kind.Wall, () => things.WallLamp("metal", "clothyellow"));
                u.Add("canal.pillar.top", Kind.Ignore, () => things.Pillar("stone", top: true));
                u.Add("canal.pillar.base", Kind.Wall, () => things.Pillar("stone", top: false));
                break;
            case "j0":
                u.NewRow();
                u.Add("oblivion.crystal", Kind.Wall, () => things.Crystal("clothpurple"));
                u.Add("oblivion.stalagmite", Kind.Wall, () => things.Stalagmite("darkstone"));
                u.Add("oblivion.bones", Kind.Floor, () => things.Bones());
                u.Add("oblivion.rune", Kind.Floor, () => things.Rune("clothpurple"));
                u.Add("oblivion.pillar.top", Kind.Ignore, () => things.Pillar("darkstone", top: true));
                u.Add("oblivion.pillar.base", Kind.Wall, () => things.Pillar("darkstone", top: false));
                u.Add("ancient.conduit", Kind.Floor, () => things.Conduit("crystal"));
                u.Add("ancient.pillar.top", Kind.Ignore, () => things.Pillar("earthstone", top: true));
                u.Add("ancient.pillar.base", Kind.Wall, () => things.Pillar("earthstone", top: false));
                u.Add("ancient.machine", Kind.Wall, () => things.Machine());
                u.Add("ancient.rubble", Kind.Wall, () => things.Rubble("earthstone"));
                u.Add("ancient.lamp", Kind.Wall, () => things.WallLamp("earthstone", "crystal"));
                u.Add("ancient.conduit.h", Kind.Floor, () => things.Conduit("crystal", across: true));
                break;
            case "s0":
                u.NewRow();
                u.Add("sanctum.candles", Kind.Wall, () => things.Candles());
                u.Add("sanctum.rune", Kind.Floor, () => things.Rune("gold"));
                u.Add("sanctum.pillar.top", Kind.Ignore, () => things.Pillar("darkstone", top: true));
                u.Add("sanctum.pillar.base", Kind.Wall, () => things.Pillar("darkstone", top: false));
                u.Add("sanctum.tomb", Kind.Wall, () => things.Tomb());
                u.Add("sanctum.font", Kind.Wall, () => things.Font());
                u.Add("sanctum.lamp", Kind.Wall, () => things.WallLamp("darkstone", "crystal"));
                break;
            case "t0":
                u.NewRow();
                u.Add("omega.conduit", Kind.Floor, () => things.Conduit("clothpurple"));
                u.Add("omega.pillar.top", Kind.Ignore, () => things.Pillar("darkstone", top: true));
                u.Add("omega.pillar.base", Kind.Wall, () => things.Pillar("darkstone", top: false));
                u.Add("omega.crystal", Kind.Wall, () => things.Crystal("clothpurple"));
                u.Add("omega.machine", Kind.Wall, () => things.Machine());
                u.Add("omega.lamp", Kind.Wall, () => things.WallLamp("darkstone", "clothpurple"));
                u.Add("omega.conduit.h", Kind.Floor, () => things.Conduit("clothpurple", across: true));
                break;
        }
    }
}
