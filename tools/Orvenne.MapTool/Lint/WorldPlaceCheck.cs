extern alias builder;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Lint;

/// <summary>
/// The places of a world map as a player sees them: every world point draws the place it enters at
/// its cell (the upper layer's place part: a town, a castle, a cave ...), as what it is; and every
/// point's airship cell, where the airship is set down beside the place, is walkable open ground the
/// airship may land on (the game's landing rows; on the shore, a beach cell the rows leave out), not woods or firs.
/// </summary>
public static class WorldPlaceCheck
{
    /// <summary>What each world point of the first game is drawn as (null: the point is not on the map).</summary>
    public static readonly string?[] First =
    [
        "town", "town", "town", "town", "town", "town", "town", "town", "town", // 0-8 the towns
        "castle", "castle", // 9 Schwarzschild Castle, 10 Maxim's Castle
        "cave", "cave", "cave", "ruins", "cave", // 11-15 Lahnt (S), Andago (S), Neige (N), the Mine Ruins (S), the pass (W)
        "lab", "lab", // 16 Vanessa's Lab, 17 the Energi Lab
        "shrine", "shrine", "shrine", "shrine", "shrine", "shrine", // 18-23
        "tower", "tower", "tower", "tower", "tower", // 24-28
        "castle", // 29 Maxim's Castle Under (the castle's cell)
        "fort", "fort", "lodge", "cave", "ruins", "cave", "fort", "port", "fort", "town", "fort", "fort", // 30-41
        "cave", "cave", "cave", "ruins", "cave", "cave", "cave", "cave", // 42-49
        "cave", // 50 the Sealed Brand Cave in the far north
    ];

    /// <summary>What each world point of the second game is drawn as (null: the point is not on the map).</summary>
    public static readonly string?[] Second =
    [
        "port", "town", "town", "town", "town", "town", "town", "town", "town", "town", // 0 Nolthia's harbour, 1-9 the towns
        "castle", "castle", // 10 the Town of Schwarz below 11 Schwarzschild Castle (one cell)
        "ruins", "guild", "guild", // 12 the Ruins, 13 the Energi Guild, 14 the Lightning Guild
        "shrine", "shrine", "shrine", "shrine", "shrine", "shrine", // 15-20
        "cave", "cave", "cave", "cave", // 21-24
        "ruins", "ruins", // 25, 26 the Ruins' strata (the Ruins' cell)
        "tower", "tower", "tower", "tower", "tower", // 27-31
        "lodge", "monument", "cave", "cave", "shrine", // 32 the lodge, 33 the Dark Esper's monument, 34 the Waterway, 35 Oblivion, 36 the Sanctuary
        null, null, // 37, 38 unused
        "cave", "fort", "cave", "cave", "cave", "fort", // 39 the escape route's mouth, 40 the checkpoint (E), 41-43, 44 the checkpoint (W)
        "cave", "cave", "cave", "cave", // 45-48 the pass's mouths
        "monument", "monument", "monument", "monument", // 49-52 the Esper monuments
        "town", // 53 Nolthia (S)
    ];

    /// <summary>The relief an airship is not set down among.</summary>
    private static readonly string[] Thick = ["woods", "firs"];

    public static IEnumerable<string> Check(MapSource m, string source, gameSystem core, gameSystem.GameLib app,
        Func<int, int, bool> walkable)
    {
        string?[] kinds = m.Game == 1 ? First : Second;
        Dictionary<int, string> upper = Names(source, m.Game, upper: true), lower = Names(source, m.Game, upper: false);
        int[] ex = m.Layers.TryGetValue(MapNames.Extra, out int[]? e) ? e : [];
        int[] bas = m.Layers[MapNames.Base];
        string? At(int[] layer, Dictionary<int, string> names, int x, int y) =>
            layer.Length > 0 && layer[y * m.Width + x] is int p and >= 0 && names.TryGetValue(p, out string? n) ? n : null;
        var points = core.world_point_table.Select(p => (p.PosX, p.PosY)).ToArray();
        var air = core.air_ship_jump_pos_tbl.Select(a => a is { Length: >= 2 } ? ((int)a[0], (int)a[1]) : (0, 0)).ToArray();
        return Places(m.Where, m.Width, m.Height, kinds, points, (x, y) => At(ex, upper, x, y))
            .Concat(Airship(m.Where, m.Width, m.Height, kinds, air, walkable, (x, y) => core.AirshipLandsOnPart(app, x, y), (x, y) => At(bas, lower, x, y)));
    }

    /// <summary>Every point whose cell draws no place, or another place than it enters (<paramref name="placeAt"/>: the upper part's name at a cell).</summary>
    public static IEnumerable<string> Places(string where, int width, int height, string?[] kinds, (int X, int Y)[] points, Func<int, int, string?> placeAt)
    {
        if (points.Length != kinds.Length)
            yield return $"{where}: the game has {points.Length} world points, the place table {kinds.Length}";
        for (int p = 0; p < points.Length && p < kinds.Length; p++)
        {
            if (kinds[p] is not { } want) continue;
            var (x, y) = points[p];
            if (x < 0 || y < 0 || x >= width || y >= height)
            {
                yield return $"{where}: world point {p} at ({x}, {y}) lies off the map";
                continue;
            }
            string? shown = placeAt(x, y);
            if (shown == null || Array.IndexOf(WorldTerrain.Places, shown) < 0)
                yield return $"{where}: layer \"extra\" cell ({x}, {y}): world point {p} draws no place there (a {want} is what it enters)";
            else if (shown != want)
                yield return $"{where}: layer \"extra\" cell ({x}, {y}): world point {p} is drawn as a {shown}; it enters a {want}";
        }
    }

    /// <summary>Every airship cell that is not walkable open ground the airship may stand on (<paramref name="groundAt"/>: the base part's name).</summary>
    public static IEnumerable<string> Airship(string where, int width, int height, string?[] kinds, (int X, int Y)[] cells,
        Func<int, int, bool> walkable, Func<int, int, bool> landable, Func<int, int, string?> groundAt)
    {
        for (int p = 0; p < cells.Length && p < kinds.Length; p++)
        {
            var (x, y) = cells[p];
            if (kinds[p] == null || (x == 0 && y == 0)) continue;
            string at = $"{where}: layer \"base\" cell ({x}, {y}): world point {p}'s airship cell";
            if (x < 0 || y < 0 || x >= width || y >= height) { yield return $"{at} lies off the map"; continue; }
            if (!walkable(x, y)) { yield return $"{at} is not walkable"; continue; }
            string ground = groundAt(x, y) ?? "";
            // A shore cell that is mostly sea is no ground the airship lands on by its landing rows,
            // but it stands there on the beach where the table sets it down.
            if (!landable(x, y) && !ground.StartsWith("coast.", StringComparison.Ordinal))
            {
                yield return $"{at} is ground the airship may not land on (its landing rows)";
                continue;
            }
            string relief = ground.Split('.')[0];
            if (Thick.Contains(relief, StringComparer.Ordinal)) yield return $"{at} lies in {relief}: the airship is set down on open ground";
        }
    }

    private static Dictionary<int, string> Names(string source, int game, bool upper)
    {
        string file = MapToolPaths.TilesetFile(source, game, "w0", upper);
        TiledTileset t = TiledReader.ReadTileset(file, Path.GetFileName(file));
        return t.Tiles.Values.Where(v => v.Properties.String("name") != null).ToDictionary(v => v.Id, v => v.Properties.String("name")!);
    }
}
