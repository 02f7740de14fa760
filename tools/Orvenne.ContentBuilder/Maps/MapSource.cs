/*
 * Reads a tile map drawn in Tiled and turns it into a checked MapSource, the form MapConverter
 * writes out as game files and MiniMapPicture paints. Read loads the map through the tile set
 * cache and hands it to From, which checks the grid, pairs tile sets with roles, then takes the
 * layers one by one: tile layers go through ReadCells, object layers through Rect and, for warps,
 * Warp. Tile sets must be sorted by role before the first layer is read, because ReadCells looks
 * its parts up there. Most limits checked here exist because the converter later casts values to
 * bytes or 16-bit words without checking them, so a bad map must stop here with a
 * ContentException.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>A rectangle in cells (right and bottom exclusive), with the source object it came from.</summary>
public readonly record struct CellRect(int X, int Y, int W, int H, string Where);

/// <summary>A warp record: trigger rectangle, facing, height level, destination cell and size.</summary>
public readonly record struct WarpSource(CellRect Trigger, int Facing, int Level, int ToX, int ToY, int ToW, int ToH);

/// <summary>A light record: light number (0 a collider) over a rectangle.</summary>
public readonly record struct LightSource(CellRect Area, int Light);

/// <summary>
/// A map source read for conversion: the game and stem, its two sheet tile sets, each tile layer as
/// values per cell (part numbers with -1 for none, height bytes, encounter areas with -1 for none) and
/// the object layers as records. A layer the source lacks is null: its file is not written.
/// </summary>
public sealed class MapSource
{
    /// <summary>Tile layers by name: file type and the role of the tile set its tiles come from.</summary>
    public static readonly (string Name, int Type, TilesetRole Role)[] TileLayers =
    [
        ("base", MapNames.Base, TilesetRole.Base), ("extra", MapNames.Extra, TilesetRole.Upper),
        ("bob", MapNames.Bob, TilesetRole.Upper), ("extra2", MapNames.Extra2, TilesetRole.Upper),
        ("cross1", MapNames.Cross1, TilesetRole.Base), ("cross2", MapNames.Cross2, TilesetRole.Upper),
        ("heights", MapNames.Heights, TilesetRole.Heights), ("encounters", MapNames.Encounters, TilesetRole.Areas),
    ];

    /// <summary>Object layers by name: file type and the kind of object they hold.</summary>
    public static readonly (string Name, int Type, string Class)[] ObjectLayers =
    [
        ("warps", MapNames.Warps, "warp"), ("stops", MapNames.Stops, "stop"),
        ("lights", MapNames.Lights, "light"), ("crossings", MapNames.Crossings, "crossing"),
    ];

    /// <summary>
    /// The index of a word is its stored number, so the order is part of the file format: "right"
    /// is 0 and "down" is 3.
    /// </summary>
    public static readonly string[] FacingWords = ["right", "up", "left", "down"];

    /// <summary>
    /// MaxRecords is the largest count that fits the single count byte in front of the records.
    /// MaxCells exceeds 255, so x and y do not always fit a byte and crossings need their own
    /// check.
    /// </summary>
    public const int MaxCells = 300, MaxStops = 50, MaxWarps = 102, MaxRecords = 255;

    public required string Where { get; init; }
    public required int Game { get; init; }
    public required string Stem { get; init; }
    /// <summary>
    /// Worked out from Game and Stem on each call. It decides file names and quarter-part tables in
    /// the converter, and From applies the same test when it picks the grid for scroll stops.
    /// </summary>
    public bool Converted => MapNames.IsConverted(Game, Stem);
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required MapTileset Base { get; init; }
    public required MapTileset Upper { get; init; }
    /// <summary>
    /// Numbers from 0 to 99 in the order the map lists them; repeats are kept.
    /// </summary>
    public required IReadOnlyList<int> MiniMaps { get; init; }
    /// <summary>Cell values by file type, row by row (index y * Width + x).</summary>
    public required IReadOnlyDictionary<int, int[]> Layers { get; init; }
    /// <summary>
    /// Null means the source has no such layer, while a layer without objects gives an empty list,
    /// for which the converter still writes a file with count 0. The same holds for the other three
    /// object lists.
    /// </summary>
    public IReadOnlyList<WarpSource>? Warps { get; init; }
    public IReadOnlyList<CellRect>? Stops { get; init; }
    public IReadOnlyList<LightSource>? Lights { get; init; }
    public IReadOnlyList<CellRect>? Crossings { get; init; }

    /// <summary>Reads a map source of <paramref name="game"/> (the stem is the file name) with its tile sets from the cache.</summary>
    public static MapSource Read(string path, string name, int game, MapTilesetCache tilesets)
    {
        // Tile sets are loaded through the cache, and the next line looks up their checked form by
        // the loaded object, so maps that share a tile set file share one MapTileset.
        TiledMap map = TiledReader.ReadMap(path, name, tilesets.Tiled);
        return From(map, game, Path.GetFileNameWithoutExtension(path), r => tilesets.Info(r.Tileset));
    }

    /// <summary>
    /// Builds the source from a map already in memory; info supplies the checked tile set for each
    /// reference. The first broken rule throws, so no partly filled MapSource is returned.
    /// </summary>
    public static MapSource From(TiledMap map, int game, string stem, Func<TiledTilesetRef, MapTileset> info)
    {
        string where = map.Where;
        if (map.TileWidth != 60 || map.TileHeight != 60)
            throw new ContentException($"{where}: a grid of {map.TileWidth} x {map.TileHeight} pixels; maps are drawn on a 60 x 60 grid");
        if (map.Width < 1 || map.Height < 1 || map.Width > MaxCells || map.Height > MaxCells)
            throw new ContentException($"{where}: {map.Width} x {map.Height} cells; a map is 1 to {MaxCells} cells either way");
        map.Properties.OnlyThese("mini");
        string mini = map.Properties.RequiredString("mini");
        var minis = new List<int>();
        // Empty pieces are dropped and spaces trimmed, so "3, ,7" gives 3 and 7.
        foreach (string s in mini.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // NumberStyles.None refuses signs, so a negative number fails to parse and just the
            // upper bound is left to test.
            if (!int.TryParse(s, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) || n > 99)
                throw new ContentException($"{where}: the property \"mini\" holds \"{s}\"; mini-map numbers 0-99, separated by commas, are expected");
            minis.Add(n);
        }

        // Holds at most one tile set per role. Base and upper are required below; heights and
        // areas may be absent.
        var byRole = new Dictionary<TilesetRole, (TiledTilesetRef Ref, MapTileset Info)>();
        foreach (TiledTilesetRef r in map.Tilesets)
        {
            MapTileset t = info(r);
            if (!byRole.TryAdd(t.Role, (r, t)))
                throw new ContentException($"{where}: two {MapTileset.RoleNames[(int)t.Role]} tile sets ({byRole[t.Role].Info.Where}, {t.Where})");
        }
        if (!byRole.TryGetValue(TilesetRole.Base, out var baseSet)) throw new ContentException($"{where}: no base tile set (role \"base\")");
        if (!byRole.TryGetValue(TilesetRole.Upper, out var upperSet)) throw new ContentException($"{where}: no upper tile set (role \"upper\")");
        // Both sheets must show the same image set, since the converter pairs their kinds in one
        // attribute file named by the base set at most.
        if (baseSet.Info.Set != upperSet.Info.Set)
            throw new ContentException($"{where}: the base tile set is of image set \"{baseSet.Info.Set}\", the upper one of \"{upperSet.Info.Set}\"");

        var layers = new Dictionary<int, int[]>();
        List<WarpSource>? warps = null;
        List<CellRect>? stops = null, crossings = null;
        List<LightSource>? lights = null;
        // Names are shared between tile and object layers. Without this check a second layer would
        // silently replace the first one's cells or records.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (TiledLayer l in map.Layers)
        {
            if (!seen.Add(l.Name)) throw new ContentException($"{l.Where}: a second layer of this name");
            l.Properties.OnlyThese();
            if (l.Type == "tilelayer")
            {
                int i = Array.FindIndex(TileLayers, t => t.Name == l.Name);
                if (i < 0) throw new ContentException($"{l.Where}: unknown tile layer (the tile layers are {string.Join(", ", TileLayers.Select(t => t.Name))})");
                // Cells are indexed by y * Width + x with the map's width everywhere else, so a
                // layer of another size would be read askew.
                if (l.Width != map.Width || l.Height != map.Height)
                    throw new ContentException($"{l.Where}: {l.Width} x {l.Height} cells on a {map.Width} x {map.Height} map");
                layers[TileLayers[i].Type] = ReadCells(map, l, TileLayers[i].Role, byRole);
                continue;
            }
            int o = Array.FindIndex(ObjectLayers, t => t.Name == l.Name);
            if (o < 0) throw new ContentException($"{l.Where}: unknown object layer (the object layers are {string.Join(", ", ObjectLayers.Select(t => t.Name))})");
            string cls = ObjectLayers[o].Class;
            // Converted maps keep scroll stops in half cells: their rectangles may lie on the 30-pixel grid.
            // Light files are always in half cells (the field multiplies their bytes by 30).
            var type = ObjectLayers[o].Type;
            // The same pixel gives different numbers: x = 90 is 3 on the 30-pixel grid but 1.5,
            // and so refused, on the 60-pixel one. The converter writes these units unchanged.
            int unit = (type == MapNames.Stops && MapNames.IsConverted(game, stem)) || type == MapNames.Lights ? 30 : 60;
            // ToList runs Rect on every object now, so a misplaced rectangle is reported before
            // the count limits below.
            var rects = l.Objects.Select(ob => (Obj: ob, Rect: Rect(ob, cls, map, unit))).ToList();
            switch (ObjectLayers[o].Type)
            {
                case MapNames.Warps:
                    if (rects.Count > MaxWarps) throw new ContentException($"{l.Where}: {rects.Count} warps; a map holds at most {MaxWarps}");
                    warps = rects.Select(r => Warp(r.Obj, r.Rect, map)).ToList();
                    break;
                case MapNames.Stops:
                    if (rects.Count > MaxStops) throw new ContentException($"{l.Where}: {rects.Count} scroll stops; a map holds at most {MaxStops}");
                    foreach (var ob in l.Objects) ob.Properties.OnlyThese();
                    stops = rects.Select(r => r.Rect).ToList();
                    break;
                case MapNames.Lights:
                    if (rects.Count > MaxRecords) throw new ContentException($"{l.Where}: more than {MaxRecords} lights");
                    // Only the size is limited here. A light's x or y may pass 255 half cells,
                    // because the converter puts such lights in a second block with 16-bit
                    // positions.
                    foreach (var r in rects)
                        if (r.Rect.W > 255 || r.Rect.H > 255)
                            throw new ContentException($"{r.Rect.Where}: a light's size is stored in bytes of half cells: at most 7650 pixels wide and high");
                    lights = rects.Select(r => { r.Obj.Properties.OnlyThese("light"); return new LightSource(r.Rect, r.Obj.Properties.Int("light", 0, 255)); }).ToList();
                    break;
                // Crossings are the one type left in ObjectLayers. A new object layer type needs
                // its own case, or its objects would be stored as crossings.
                default:
                    if (rects.Count > MaxRecords) throw new ContentException($"{l.Where}: more than {MaxRecords} crossings");
                    foreach (var r in rects)
                    {
                        r.Obj.Properties.OnlyThese();
                        // Maps may be 300 cells wide, so a crossing at x = 280 is possible to
                        // draw, but cast to a byte it would become 24.
                        if (r.Rect.X > 255 || r.Rect.Y > 255 || r.Rect.W > 255 || r.Rect.H > 255)
                            throw new ContentException($"{r.Rect.Where}: a crossing is stored in bytes: cells and sizes up to 255");
                    }
                    crossings = rects.Select(r => r.Rect).ToList();
                    break;
            }
        }
        // The mini-map painter indexes the base layer without testing for it; the other layers are
        // optional.
        if (!layers.ContainsKey(MapNames.Base)) throw new ContentException($"{where}: no \"base\" tile layer");
        return new MapSource
        {
            Where = where, Game = game, Stem = stem, Width = map.Width, Height = map.Height,
            Base = baseSet.Info, Upper = upperSet.Info, MiniMaps = minis, Layers = layers,
            Warps = warps, Stops = stops, Lights = lights, Crossings = crossings,
        };
    }

    /// <summary>
    /// Gives one value per cell, row by row: the tile's number within its own tile set, not the
    /// map-wide id.
    /// </summary>
    private static int[] ReadCells(TiledMap map, TiledLayer l, TilesetRole role, Dictionary<TilesetRole, (TiledTilesetRef Ref, MapTileset Info)> sets)
    {
        var cells = new int[l.Width * l.Height];
        // Heights have no "none" value, so an empty cell is height 0. Elsewhere -1 marks it, which
        // the converter writes as 0xFFFF, or as 255 for encounter areas, clear of the highest area
        // 127.
        int empty = role == TilesetRole.Heights ? 0 : -1;
        for (int y = 0; y < l.Height; y++)
        for (int x = 0; x < l.Width; x++)
        {
            uint gid = l.Gid(x, y);
            string at = $"{l.Where} cell ({x}, {y})";
            // The flip flags are bits of the tile id itself, so they are tested before the id is
            // looked up.
            if ((gid & TiledMap.FlipBits) != 0) throw new ContentException($"{at}: a flipped or turned tile; the game draws parts as they are");
            var hit = map.Resolve(gid);
            if (hit == null)
            {
                // Id 0 is an empty cell; any other id that resolves to nothing is an error rather
                // than a gap.
                if (gid != 0) throw new ContentException($"{at}: tile id {gid} belongs to no tile set");
                cells[y * l.Width + x] = empty;
                continue;
            }
            MapTileset t = sets.Values.First(s => s.Ref == hit.Value.Set).Info;
            int p = hit.Value.Local;
            if (t.Role != role)
                throw new ContentException($"{at}: a tile of the {MapTileset.RoleNames[(int)t.Role]} tile set; this layer takes tiles of the {MapTileset.RoleNames[(int)role]} set");
            if (p >= t.TileCount) throw new ContentException($"{at}: part {p} is beyond the {t.TileCount} parts of {t.Where}");
            // The pattern covers both sheet roles before && applies. A part without a kind would
            // get attribute 0, the same as floor, so placing one is refused.
            if (role is TilesetRole.Base or TilesetRole.Upper && !t.KindBytes.ContainsKey(p))
                throw new ContentException($"{at}: part {p} of {t.Where} has no kind (an empty square of the sheet?)");
            if (role == TilesetRole.Heights && p > 15) throw new ContentException($"{at}: height tile {p}; heights are 0-15");
            if (role == TilesetRole.Areas && p > 127) throw new ContentException($"{at}: encounter area {p}; areas are 0-127");
            cells[y * l.Width + x] = p;
        }
        return cells;
    }

    /// <summary>An object's rectangle in cells of <paramref name="unit"/> pixels (its corners must lie on that grid).</summary>
    private static CellRect Rect(TiledObject o, string cls, TiledMap map, int unit)
    {
        // An object without a class is accepted and takes its meaning from the layer.
        if (o.Class.Length != 0 && o.Class != cls) throw new ContentException($"{o.Where}: an object of class \"{o.Class}\" in a layer of {cls}s");
        if (o.Shape != "rectangle") throw new ContentException($"{o.Where}: a {o.Shape}; {cls}s are rectangles");
        if (o.Rotation != 0) throw new ContentException($"{o.Where}: a turned rectangle");
        int C(double v, string what)
        {
            double c = v / unit;
            // Coordinates are doubles, so a tiny rounding error is tolerated: 120.00000001 on the
            // 60-pixel grid still gives 2.
            if (Math.Abs(c - Math.Round(c)) > 1e-6)
                throw new ContentException($"{o.Where}: {what} {v} is not on the {unit}-pixel grid (View > Snapping > Snap to Grid)");
            return (int)Math.Round(c);
        }
        int x = C(o.X, "x"), y = C(o.Y, "y"), w = C(o.Width, "width"), h = C(o.Height, "height");
        // Units per map cell: 2 on the 30-pixel grid, so a map 20 cells wide accepts right edges
        // up to 40.
        int per = 60 / unit;
        if (w < 1 || h < 1) throw new ContentException($"{o.Where}: an empty rectangle");
        if (x < 0 || y < 0 || x + w > map.Width * per || y + h > map.Height * per)
            throw new ContentException($"{o.Where}: the rectangle ({x}, {y}) {w} x {h} reaches outside the {map.Width} x {map.Height} map");
        return new CellRect(x, y, w, h, o.Where);
    }

    private static WarpSource Warp(TiledObject o, CellRect r, TiledMap map)
    {
        TiledProperties p = o.Properties;
        // "map" and "place" are listed so that they reach the check below, whose message tells
        // where such a door belongs.
        p.OnlyThese("to_x", "to_y", "to_w", "to_h", "facing", "key", "level", "map", "place");
        if (p.Has("map") || p.Has("place"))
            throw new ContentException($"{o.Where}: a warp of the map file moves within this map; a door to another map or place is a WARP record of the map's script (docs/maps.md)");
        if (r.W > 127 || r.H > 127) throw new ContentException($"{o.Where}: a warp is at most 127 cells wide and high");
        int facing = p.IntOrWord("facing", 0, 3, FacingWords)
                     ?? throw new ContentException($"{o.Where}: the property \"facing\" (right, up, left, down) is missing");
        // The key flag shares the facing byte: facings 0-3 become 4-7, so "left" with a key is
        // stored as 6.
        if (p.Bool("key", false)) facing += 4;
        // The destination is in whole cells of this same map, counted from 0, so the last column
        // of a 20-cell map is 19.
        int toX = p.Int("to_x", 0, map.Width - 1), toY = p.Int("to_y", 0, map.Height - 1);
        int toW = p.IntOr("to_w", 0, 127, 1)!.Value, toH = p.IntOr("to_h", 0, 127, 1)!.Value;
        // The trigger keeps its cell rectangle. Level is held to 0-255 because the converter
        // stores it in one byte.
        return new WarpSource(r, facing, p.IntOr("level", 0, 255, 0)!.Value, toX, toY, toW, toH);
    }
}
