extern alias builder;
using System.Text;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Storage;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// The map sources of a checkout and the built content beside the tool: makes and updates tile sets
/// from the field art's catalogues and writes the editor's pictures.
/// </summary>
public sealed class MapWorkspace(string source, string content, TextWriter report)
{
    public string Source { get; } = source;
    public string Content { get; } = content;

    private string Built(string name, string ext) => Path.Combine(Content, "builtin", name + ext);

    /// <summary>Whether a second-game image set is drawn from quarters (every set but the world map's).</summary>
    public static bool QuarterSet(int game, string set) => game == 2 && set != "w0";

    /// <summary>
    /// Makes (or, with <paramref name="update"/>, brings up to date) the two tile sets of an image set,
    /// showing the sheets of <paramref name="sheets"/> ("m0": m0_map_png and m0_mapk_png; in the second
    /// game og2_m0_map_png and og2_m0_mapk_png, the quarter sheets of the same parts).
    /// </summary>
    public void SheetTilesets(int game, string set, string sheets, bool update)
    {
        string catPath = Built(sheets + "_map_parts", ".txt");
        Dictionary<string, List<CataloguePart>>? cat = File.Exists(catPath) ? TilesetFiles.ReadCatalogue(File.ReadAllText(catPath, Encoding.UTF8)) : null;
        bool quarters = QuarterSet(game, set);
        List<CataloguePart> Parts(string pic) => cat != null && cat.TryGetValue(pic, out var p) ? p : [];
        List<CataloguePart> lowerParts = Parts(sheets + "_map_png"), upperParts = Parts(sheets + "_mapk_png");
        bool water = lowerParts.Concat(upperParts).Any(p => p.Kind % 34 == 3);
        bool hasEnd = lowerParts.Concat(upperParts).Any(p => p.Kind % 34 == 2);
        int blockingEnd = water && !hasEnd ? Enumerable.Range(1, MapTileset.SheetParts - 1).First(n => lowerParts.All(p => p.Part != n)) : -1;
        foreach (bool upper in (bool[])[false, true])
        {
            string file = MapToolPaths.TilesetFile(Source, game, set, upper);
            if (File.Exists(file) && !update) continue;
            string plain = sheets + (upper ? "_mapk_png" : "_map_png");
            string picture = quarters ? "og2_" + plain : plain;
            List<CataloguePart> parts = upper ? upperParts : lowerParts;
            if (parts.Count == 0) report.WriteLine($"  {plain}: no catalogue in the built content ({catPath}); the tile set has no kinds yet");
            TiledTileset? old = File.Exists(file) ? TiledReader.ReadTileset(file, Path.GetFileName(file)) : null;
            string image = TilesetFiles.Relative(file, Path.Combine(MapToolPaths.ArtDir(Source), picture + ".png"));
            Write(file, TilesetFiles.SheetTileset(set, picture, upper, quarters ? 17 : 34, image, parts, old, report, water, upper ? -1 : blockingEnd));
        }
    }

    /// <summary>Makes the heights and encounter-area tile sets when they are missing.</summary>
    public void CommonTilesets()
    {
        string heights = MapToolPaths.CommonTileset(Source, "heights"), areas = MapToolPaths.CommonTileset(Source, "areas");
        string art = MapToolPaths.ArtDir(Source);
        if (!File.Exists(heights)) Write(heights, TilesetFiles.HeightsTileset(TilesetFiles.Relative(heights, Path.Combine(art, "heights.png"))));
        if (!File.Exists(areas)) Write(areas, TilesetFiles.AreasTileset(TilesetFiles.Relative(areas, Path.Combine(art, "areas.png"))));
    }

    /// <summary>Writes the editor's picture of every tile set under content/maps/tilesets; the count written.</summary>
    public int EditorPictures()
    {
        string dir = Path.Combine(MapToolPaths.MapsDir(Source), "tilesets");
        if (!Directory.Exists(dir)) return 0;
        string art = MapToolPaths.ArtDir(Source);
        int n = 0;
        var done = new HashSet<string>(StringComparer.Ordinal);
        string[] files = Directory.GetFiles(dir, "*.tsj", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            TiledTileset t = TiledReader.ReadTileset(file, Path.GetRelativePath(Source, file));
            string role = t.Properties.String("role") ?? "";
            if (role is "heights" or "areas")
            {
                if (done.Add(role) && EditorArt.WriteIfChanged(Path.Combine(art, role + ".png"), role == "heights" ? EditorArt.Heights() : EditorArt.Areas())) n++;
                continue;
            }
            string? picture = t.Properties.String("picture");
            if (picture == null || !done.Add(picture)) continue;
            // The editor shows the whole art, kept under its art name where the game's sheet is cut to what its map shows.
            string whole = Orvenne.Patterns.MapSheetCells.ArtName(picture);
            string source = File.Exists(Built(whole, ".png")) ? whole : picture;
            string built = Built(source, ".png");
            if (!File.Exists(built))
            {
                report.WriteLine($"  {picture}: not in the built content; the editor shows no picture for {Path.GetFileName(file)}");
                continue;
            }
            RgbaImage img = PngCodec.Decode(File.ReadAllBytes(built));
            // A packed map sheet is shown in its painted layout, where the editor finds parts by number.
            string cellsFile = Built(Orvenne.Patterns.MapSheetCells.ResourceName(source), ".txt");
            if (File.Exists(cellsFile))
            {
                if (Orvenne.Patterns.MapSheetCells.Parse(File.ReadAllText(cellsFile, Encoding.UTF8)) is { } cells && cells.Width == img.Width && cells.Height == img.Height)
                    img = new RgbaImage(cells.PaintedWidth, cells.PaintedHeight, cells.Unpack(img.Pixels));
                else report.WriteLine($"  {picture}: its cell table {Path.GetFileName(cellsFile)} is damaged or of another size; the editor shows the sheet as packed");
            }
            if (EditorArt.WriteIfChanged(Path.Combine(art, picture + ".png"), EditorArt.PaddedSheet(img, t.Columns))) n++;
        }
        return n;
    }

    public void Write(string path, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!AtomicFile.Write(path, bytes)) throw new IOException($"cannot write {path}");
        report.WriteLine($"  wrote {Path.GetRelativePath(Source, path).Replace('\\', '/')}");
    }
}
