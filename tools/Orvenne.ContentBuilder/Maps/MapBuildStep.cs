using Orvenne.ContentBuilder.Build;
using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// Converts the map sources content/maps/orven1/*.tmj and orven2/*.tmj (the stem is the file name) into
/// the game's map files, part attribute files, mini-map pictures and, where a set shows another set's
/// sheet, the map pictures the game loads under the set's names. Runs after the field art, whose sheets
/// the tile sets show (the second game's converted sets show its quarter sheets, 17 parts to a row).
/// </summary>
public sealed class MapBuildStep : IBuildStep
{
    public string Name => "maps";

    public void Run(BuildContext ctx)
    {
        string root = Path.Combine(ctx.ContentDir, "maps");
        if (!Directory.Exists(root)) return;
        var cache = new MapTilesetCache(ctx.ContentDir);
        var pictures = new Dictionary<string, RgbaImage?>(StringComparer.Ordinal);
        // A sheet by the name its tile sets give, read from the whole art where that is kept under its art name.
        RgbaImage? Picture(string name, string user)
        {
            if (pictures.TryGetValue(name, out RgbaImage? img)) return img;
            string source = ArtSource(ctx, name);
            if (!ctx.Builtin.TryGetValue(source, out var res) || res.Extension != ".png")
                throw new ContentException($"{user}: shows the sheet \"{name}\", which no build step makes");
            return pictures[name] = Painted(ctx, source, res.Data);
        }

        foreach (int game in (int[])[1, 2])
        {
            string dir = Path.Combine(root, MapNames.GameFolder(game));
            if (!Directory.Exists(dir)) continue;
            string[] paths = Directory.GetFiles(dir, "*.tmj");
            Array.Sort(paths, StringComparer.Ordinal);
            var sets = new SortedDictionary<string, MapSource>(StringComparer.Ordinal);
            var mapsOfSet = new Dictionary<string, int>(StringComparer.Ordinal);
            var minis = new Dictionary<int, string>();
            foreach (string path in paths)
            {
                string name = Path.GetRelativePath(ctx.ContentDir, path).Replace('\\', '/');
                MapSource m = MapSource.Read(path, name, game, cache);
                if (sets.TryGetValue(m.Base.Set, out MapSource? other) && (other.Base != m.Base || other.Upper != m.Upper))
                    throw new ContentException($"{name}: image set \"{m.Base.Set}\" has the tile sets {other.Base.Where} and {other.Upper.Where} in {other.Where}; one set, one pair of tile sets");
                sets.TryAdd(m.Base.Set, m);
                mapsOfSet[m.Base.Set] = mapsOfSet.GetValueOrDefault(m.Base.Set) + 1;
                foreach (var (file, bytes) in MapConverter.Convert(m)) ctx.AddGenerated(file, ".bin", bytes);
                RgbaImage? lower = Picture(m.Base.Picture, m.Base.Where), upper = Picture(m.Upper.Picture, m.Upper.Where);
                RgbaImage miniPicture = MiniMapPicture.Paint(m, lower, upper);
                byte[] mini = PngCodec.Encode(miniPicture);
                if (m.Stem == MapNames.WorldStem)
                {
                    byte[] warp = PngCodec.Encode(WarpMapPicture.Paint(miniPicture));
                    string prefix = game == 2 ? MapNames.SecondGame : "";
                    ctx.AddGenerated(prefix + "set_026", ".png", warp);
                    ctx.AddGenerated(prefix + "set_027", ".png", warp);
                }
                foreach (int n in m.MiniMaps)
                {
                    if (!minis.TryAdd(n, name)) throw new ContentException($"{name}: mini map {n} is already made by {minis[n]}");
                    ctx.AddGenerated(MapNames.MiniMap(game, n), ".png", mini);
                }
            }
            foreach (var (set, m) in sets) AddSetFiles(ctx, game, set, m, mapsOfSet[set], Picture);
        }
    }

    /// <summary>The resource a sheet's pixels are read from: its art name's where the whole art is kept under it.</summary>
    private static string ArtSource(BuildContext ctx, string picture) =>
        ctx.Builtin.ContainsKey(Orvenne.Patterns.MapSheetCells.ArtName(picture)) ? Orvenne.Patterns.MapSheetCells.ArtName(picture) : picture;

    /// <summary>A built sheet in its painted layout, where parts lie by number (a packed sheet is unpacked by its cell table).</summary>
    private static RgbaImage Painted(BuildContext ctx, string name, byte[] png, string? cellsOf = null)
    {
        if (!PngCodec.TryDecode(png, out RgbaImage? img, out string? err)) throw new ContentException($"{name}: {err}");
        string table = Orvenne.Patterns.MapSheetCells.ResourceName(cellsOf ?? name);
        if (!ctx.Builtin.TryGetValue(table, out var text)) return img!;
        var cells = Orvenne.Patterns.MapSheetCells.Parse(System.Text.Encoding.UTF8.GetString(text.Data));
        if (cells == null || cells.Width != img!.Width || cells.Height != img.Height)
            throw new ContentException($"{name}: its cell table {table} is damaged or not of the sheet's size");
        return new RgbaImage(cells.PaintedWidth, cells.PaintedHeight, cells.Unpack(img.Pixels));
    }

    /// <summary>
    /// What belongs to an image set rather than to one map: the first game's part attribute file, and a
    /// copy of the sheets under the set's own names when its tile sets show another set's sheets. A sheet
    /// whose whole art is kept under its art name (the world set's: one map of each game shows it) is cut for
    /// its map to the parts it shows (<see cref="ShownCellsSheet"/>), and so are the first game's sheets for
    /// the second game's unconverted world map; where a cut of the second game's would save nothing the
    /// lookup falls back to the plain name and the map shows the first game's sheet.
    /// </summary>
    private static void AddSetFiles(BuildContext ctx, int game, string set, MapSource m, int maps, Func<string, string, RgbaImage?> picture)
    {
        if (game == 1) ctx.AddGenerated(MapNames.Attributes(1, m.Stem, set), ".bin", MapConverter.Attributes(m.Base, m.Upper, converted: false));
        foreach (MapTileset t in (MapTileset[])[m.Base, m.Upper])
        {
            bool up = t.Role == TilesetRole.Upper;
            string target = MapNames.Picture(game, set, up);
            bool art = ArtSource(ctx, t.Picture) != t.Picture;
            bool shared = game == 2 && !m.Converted && t.Picture == MapNames.Picture(1, set, up);
            if (art || shared)
            {
                if (maps != 1) throw new ContentException($"{m.Where}: the sheet \"{t.Picture}\" is cut to the parts one map shows, and {maps} maps show image set \"{set}\"");
                AddShownCells(ctx, m, t, target, picture(t.Picture, t.Where)!, whole: !shared);
                continue;
            }
            if (t.Picture == target) continue;
            picture(t.Picture, t.Where);
            ctx.AddGenerated(target, ".png", ctx.Builtin[t.Picture].Data);
            if (ctx.Builtin.TryGetValue(Orvenne.Patterns.MapSheetCells.ResourceName(t.Picture), out var cells))
                ctx.AddGenerated(Orvenne.Patterns.MapSheetCells.ResourceName(target), ".txt", cells.Data);
        }
    }

    // The sheet and its surface normals' twin ("_n"), cut alike; with whole, a cut that saves nothing gives the
    // whole sheet under the target's name (else nothing: the lookup falls back to the plain name).
    private static void AddShownCells(BuildContext ctx, MapSource m, MapTileset t, string target, RgbaImage painted, bool whole)
    {
        string catalogue = MapNames.StemPrefix(t.Picture) + "_map_parts";
        if (!ctx.Builtin.TryGetValue(catalogue, out var text)) throw new ContentException($"{m.Where}: the catalogue {catalogue} of sheet \"{t.Picture}\" is not built");
        var frames = ShownCellsSheet.Frames(System.Text.Encoding.UTF8.GetString(text.Data), t.Picture);
        Orvenne.Patterns.MapSheetCells? cells = ShownCellsSheet.Plan(painted, ShownCellsSheet.Shown(m, t.Role, frames));
        string source = ArtSource(ctx, t.Picture);
        if (cells == null)
        {
            if (!whole) return;
            foreach (string twin in (string[])["", "_n"])
                if (ctx.Builtin.TryGetValue(source + twin, out var res)) ctx.AddGenerated(target + twin, ".png", res.Data);
            if (ctx.Builtin.TryGetValue(Orvenne.Patterns.MapSheetCells.ResourceName(source), out var table))
                ctx.AddGenerated(Orvenne.Patterns.MapSheetCells.ResourceName(target), ".txt", table.Data);
            return;
        }
        ctx.AddGenerated(target, ".png", PngCodec.Encode(ShownCellsSheet.Apply(painted, cells)));
        ctx.AddGenerated(Orvenne.Patterns.MapSheetCells.ResourceName(target), ".txt", System.Text.Encoding.UTF8.GetBytes(cells.Write()));
        // The normals' twin is packed by the sheet's own cell table.
        if (ctx.Builtin.TryGetValue(source + "_n", out var normals))
            ctx.AddGenerated(target + "_n", ".png", PngCodec.Encode(ShownCellsSheet.Apply(Painted(ctx, source + "_n", normals.Data, cellsOf: source), cells)));
    }
}
