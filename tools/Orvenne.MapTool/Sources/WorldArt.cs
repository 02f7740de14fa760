extern alias builder;
using builder::Orvenne.ContentBuilder.FieldArt;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using builder::Orvenne.ContentBuilder.Maps;
using ContentException = builder::Orvenne.ContentBuilder.Build.ContentException;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// The world maps' drawing: the plan of both world maps, the parts their cells' keys take (the list
/// content/art/world-parts.txt: a key keeps its part while a map uses it, a new key takes the lowest
/// free part of its sheet) and the layers that show them: "extra2", over every cell that holds no
/// upper part of its own there, and the base part of the ranges' cells (their whole picture, a wall
/// like the peak it replaces). Every other cell and layer stays as the map makers left it.
/// </summary>
public sealed class WorldArt
{
    public const string Layer = "extra2", BaseLayer = "base";

    /// <summary>The first part the drawing takes on each sheet (the world set's own parts lie below or are skipped).</summary>
    public const int FirstUpper = 252, FirstBase = 484;

    public required IReadOnlyList<WorldMapSource> Maps { get; init; }
    public required IReadOnlyList<WorldArtPlan> Plans { get; init; }
    /// <summary>The parts the drawing needs after this run.</summary>
    public required WorldArtList Parts { get; init; }
    /// <summary>Per map, the cells of layer extra2 to change (cell: new global id).</summary>
    public required IReadOnlyList<Dictionary<int, uint>> Changes { get; init; }
    /// <summary>Per map, the cells of the base layer to change.</summary>
    public required IReadOnlyList<Dictionary<int, uint>> BaseChanges { get; init; }
    /// <summary>Whether the part list differs from the file's.</summary>
    public required bool PartsChanged { get; init; }

    /// <summary>Plans both world maps of the sources and works out what to write; a map missing from the sources is left out.</summary>
    public static WorldArt Make(string source, TextWriter? stats = null)
    {
        var maps = new List<WorldMapSource>();
        foreach (int game in (int[])[1, 2])
            if (File.Exists(MapToolPaths.MapFile(source, game, MapNames.WorldStem))) maps.Add(WorldMapSource.Read(source, game));
        var plans = maps.Select(m => new WorldArtPlan(m.Terrain, m.Width, m.Height)).ToList();
        if (stats != null) Stats(plans, stats);
        if (maps.Count == 0)
            return new WorldArt { Maps = maps, Plans = plans, Parts = WorldArtList.Empty, Changes = [], BaseChanges = [], PartsChanged = false };

        WorldArtList old = WorldArtParts.Load(source);
        var (fixedBase, fixedUpper) = FixedParts(source);
        // Parts the tile sets give a tile of their own (not the drawing's) are taken too; no set has more than its tiles.
        foreach (WorldMapSource m in maps)
        {
            fixedBase.UnionWith(m.BaseNames.Where(p => !WorldMapSource.IsArt(p.Value)).Select(p => p.Key));
            fixedUpper.UnionWith(m.UpperNames.Where(p => !WorldMapSource.IsArt(p.Value)).Select(p => p.Key));
            fixedBase.UnionWith(m.Map.Base.KindBytes.Keys.Where(p => !m.BaseNames.ContainsKey(p)));
            fixedUpper.UnionWith(m.Map.Upper.KindBytes.Keys.Where(p => !m.UpperNames.ContainsKey(p)));
        }
        int baseCount = maps.Min(m => m.Map.Base.TileCount), upperCount = maps.Min(m => m.Map.Upper.TileCount);
        var upper = Allocate(plans.SelectMany(p => p.Cells), old.Upper, fixedUpper, FirstUpper, upperCount, "upper");
        var ground = Allocate(plans.SelectMany(p => p.RangeGrounds), old.Base, fixedBase, FirstBase, baseCount, "base");
        var parts = new WorldArtList(upper, ground);
        var upperByKey = upper.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
        var baseByKey = ground.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);

        var changes = new List<Dictionary<int, uint>>();
        var baseChanges = new List<Dictionary<int, uint>>();
        for (int k = 0; k < maps.Count; k++)
        {
            WorldMapSource m = maps[k];
            byte[] tmj = File.ReadAllBytes(m.Path);
            int first = TmjLayerText.FirstGid(tmj, m.Map.Upper.Set + "k.tsj"), firstBase = TmjLayerText.FirstGid(tmj, m.Map.Base.Set + ".tsj");
            uint[] now = TmjLayerText.Read(tmj, Layer), nowBase = TmjLayerText.Read(tmj, BaseLayer);
            var change = new Dictionary<int, uint>();
            var baseChange = new Dictionary<int, uint>();
            for (int i = 0; i < now.Length && i < plans[k].Cells.Length; i++)
            {
                // A part of its own (a bridge) stays; the drawing's parts follow the plan.
                bool own = now[i] != 0 && first > 0 && now[i] >= first && m.UpperNames.TryGetValue((int)now[i] - first, out string? n) && !WorldMapSource.IsArt(n);
                if (!own)
                {
                    WorldCell? c = plans[k].Cells[i];
                    uint want = c == null ? 0 : (uint)(first + upperByKey[c.ToString()]);
                    if (want != now[i]) change[i] = want;
                }
                // A range's ground part is a wall: it replaces only a part that blocks as a wall already.
                if (plans[k].RangeGrounds[i] is { } g && firstBase > 0 && IsWall(m, (int)nowBase[i] - firstBase))
                {
                    uint want = (uint)(firstBase + baseByKey[g.ToString()]);
                    if (want != nowBase[i]) baseChange[i] = want;
                }
            }
            changes.Add(change);
            baseChanges.Add(baseChange);
        }
        return new WorldArt { Maps = maps, Plans = plans, Parts = parts, Changes = changes, BaseChanges = baseChanges, PartsChanged = !parts.SameAs(old) };
    }

    private static bool IsWall(WorldMapSource m, int part) =>
        m.Map.Base.KindBytes.TryGetValue(part, out int k) && k % MapTileset.VariantOffset is 1 or 20;

    /// <summary>
    /// Parts for the keys the plans use: a key keeps the part the old list gave it (unless the world
    /// set now has a part of its own there), a new key takes the lowest free part from
    /// <paramref name="from"/> up, then below it, in the order the maps first use the keys.
    /// </summary>
    private static SortedDictionary<int, string> Allocate(IEnumerable<WorldCell?> cells, SortedDictionary<int, string> old, HashSet<int> taken, int from, int count, string sheet)
    {
        count = Math.Min(count, MapTileset.SheetParts);
        from = Math.Min(from, count);
        var used = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (WorldCell? c in cells)
            if (c != null && seen.Add(c.ToString())) used.Add(c.ToString());
        var parts = new SortedDictionary<int, string>();
        var have = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (part, key) in old)
            if (seen.Contains(key) && !taken.Contains(part) && part < count) { parts[part] = key; have.Add(key); }
        using var free = Enumerable.Range(from, count - from).Concat(Enumerable.Range(0, from))
            .Where(p => !taken.Contains(p) && !parts.ContainsKey(p)).GetEnumerator();
        foreach (string key in used)
        {
            if (have.Contains(key)) continue;
            if (!free.MoveNext())
                throw new ContentException($"the world maps' drawing needs {used.Count} parts of the {sheet} sheet, more than its {count - taken.Count(p => p < count)} free parts");
            parts[free.Current] = key;
        }
        return parts;
    }

    /// <summary>How many different parts each kind of relief needs, and how many cells show it.</summary>
    private static void Stats(IReadOnlyList<WorldArtPlan> plans, TextWriter o)
    {
        var all = plans.SelectMany(p => p.Cells).Where(c => c != null).Select(c => c!).ToList();
        foreach (var g in all.GroupBy(c => c.Relief).OrderBy(g => g.Key))
            o.WriteLine($"  {g.Key}: {g.Select(c => c.ToString()).Distinct().Count()} parts for {g.Count()} cells");
        var ranges = plans.SelectMany(p => p.RangeGrounds).Where(c => c != null).Select(c => c!).ToList();
        o.WriteLine($"  range grounds (base parts): {ranges.Select(c => c.ToString()).Distinct().Count()} parts for {ranges.Count} cells");
    }

    /// <summary>The world set's own parts (and their frames) of each sheet: the drawing never takes their numbers.</summary>
    public static (HashSet<int> Base, HashSet<int> Upper) FixedParts(string source)
    {
        var (b, u) = WorldSet.Build(FieldPalette.Load(source));
        return (b.Parts.Select(p => p.Part).ToHashSet(), u.Parts.Select(p => p.Part).ToHashSet());
    }

    /// <summary>Whether anything would change (the part list or a map's layers).</summary>
    public bool Stale => PartsChanged || Changes.Any(c => c.Count > 0) || BaseChanges.Any(c => c.Count > 0);
}
