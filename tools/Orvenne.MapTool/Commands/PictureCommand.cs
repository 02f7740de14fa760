/*
 * Renders map cells or world-map parts to an image file without built content. Run goes to Keys
 * when both --keys and --out are given; otherwise it finds the map's file, reads map and palette,
 * settles the window, picks the tile set that the map's base names and calls Paint. Both paths
 * fill a buffer of four bytes a pixel, row after row, and hand it to EditorArt.WriteIfChanged.
 * Refused arguments end with 2, input or output that fails with 1, a finished picture with 0.
 */
extern alias builder;
using builder::Orvenne.ContentBuilder.Art;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.FieldArt;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine.Imaging;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Paints a map source (or a window of it) into a PNG straight from the field art's definitions, so a
/// redrawn map can be looked at without building the content: every layer but the heights and the
/// encounter areas, still parts (the first frame of animated ones).
/// </summary>
public sealed class PictureCommand : IMapToolCommand
{
    public string Name => "picture";
    public string Usage => "--game 1|2 --map STEM --out FILE.png [--at X,Y --size W,H] [--cell PIXELS] [--source DIR]: paint a map source from the field art (cells of PIXELS: 20 native, 60 as in the game, fewer an overview); --keys \"K|K|...\" --out FILE.png paints world-map parts from their keys in a row";

    private static readonly string[] Options = ["game", "map", "out", "at", "size", "cell", "source", "keys"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg);
        // --keys without --out falls through to the map path, so the complaint is then about the
        // map options.
        if (a?.Text("keys") is { } keys && a.Text("out") is { } keyOut) return Keys(a, keys, keyOut, output, error);
        int? game = a?.Int("game", 1, 2, null, out msg);
        // Each option is read only once the one before it succeeded, so msg still holds the first
        // failure when it is reported below.
        int? cell = game == null ? null : a!.Int("cell", 1, 60, Tile.N, out msg);
        string? stem = a?.Text("map"), outPath = a?.Text("out");
        if (game == null || cell == null || string.IsNullOrEmpty(stem) || string.IsNullOrEmpty(outPath))
            return MapToolPaths.BadArguments(error, game == null || cell == null ? msg : "--map and --out are needed", Name, Usage);
        if (MapToolPaths.OutputFileOrSay("--out", outPath, error) == null) return 2;
        if (!MapRows.Of(game.Value).Any(r => r.Stem == stem))
        {
            error.WriteLine($"--map {stem}: game {game} has no map of that name (its maps are named as m0_map00)");
            return 2;
        }
        string? source = MapToolPaths.SourceDirOrSay(a!, error);
        if (source == null) return 1;
        string path = MapToolPaths.MapFile(source, game.Value, stem);
        if (!File.Exists(path)) { error.WriteLine($"no map source {path}"); return 1; }
        MapSource m;
        FieldPalette pal;
        try
        {
            // The map's displayed name and the tileset cache are both relative to the folder above
            // the source folder.
            string root = Path.GetDirectoryName(Path.GetFullPath(source))!;
            m = MapSource.Read(path, Path.GetRelativePath(root, path), game.Value, new MapTilesetCache(root));
            pal = FieldPalette.Load(source);
        }
        catch (ContentException e) { error.WriteLine(e.Message); return 1; }
        // The first Pair must run first: the default size uses x0 and y0 to reach the map's far
        // corner. On a 40 x 30 map, --at 10,5 alone gives a window of 30 x 25.
        if (!Pair(a!.Text("at") ?? "0,0", out int x0, out int y0) || !Pair(a.Text("size") ?? $"{m.Width - x0},{m.Height - y0}", out int w, out int h)
            || x0 < 0 || y0 < 0 || w < 1 || h < 1 || x0 + w > m.Width || y0 + h > m.Height)
        {
            error.WriteLine($"--at and --size must give a window inside the map's {m.Width} x {m.Height} cells");
            return 2;
        }
        TileSet? set = FieldSets.All(pal, source).FirstOrDefault(s => s.Prefix == m.Base.Set);
        if (set == null) { error.WriteLine($"the field art has no image set \"{m.Base.Set}\""); return 1; }
        RgbaImage img = Paint(m, set, x0, y0, w, h, cell.Value);
        if (!EditorArt.WriteIfChanged(outPath, img) && !File.Exists(outPath)) { error.WriteLine($"cannot write {outPath}"); return 1; }
        // The end cell is inclusive, hence the - 1: a 3 x 2 window at (10, 5) ends at (12, 6).
        output.WriteLine($"{outPath}: cells ({x0}, {y0}) to ({x0 + w - 1}, {y0 + h - 1}), {img.Width} x {img.Height} pixels");
        return 0;
    }

    /// <summary>World-map parts painted from their keys, side by side.</summary>
    private static int Keys(MapToolArgs a, string keys, string outPath, TextWriter output, TextWriter error)
    {
        // Empty pieces are dropped, so "A||B|" gives two parts and a lone "|" none.
        string[] list = keys.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (list.Length == 0) { error.WriteLine("--keys needs a world cell's key or more, as \"K|K\""); return 2; }
        if (MapToolPaths.OutputFileOrSay("--out", outPath, error) == null) return 2;
        string? source = MapToolPaths.SourceDirOrSay(a, error);
        if (source == null) return 1;
        var painter = new WorldPainter(FieldPalette.Load(source));
        // Shares --cell with the map path but has its own limits: up to 200, and 60 when not
        // given. As 1 is the least allowed, 0 can stand for a refused value.
        int scale = a.Int("cell", 1, 200, 60, out string msg) ?? 0;
        if (scale == 0) { error.WriteLine(msg); return 2; }
        // One strip, a part high and all parts wide: three parts at 60 make 180 x 60 pixels.
        var px = new byte[list.Length * scale * scale * 4];
        for (int k = 0; k < list.Length; k++)
        {
            // Keys are parsed as they are painted, but the file is written after the loop, so one
            // bad key leaves no partial picture.
            WorldCell? c = WorldCell.Parse(list[k]);
            if (c == null) { error.WriteLine($"\"{list[k]}\" is not a world cell's key"); return 2; }
            Tile t = painter.Paint(c);
            for (int y = 0; y < scale; y++)
                for (int x = 0; x < scale; x++)
                {
                    // Takes the nearest native pixel. At 60 each one of the 20 columns is repeated
                    // three times; at sizes under 20 some are skipped, not averaged as in Paint.
                    Rgba p = t[x * Tile.N / scale, y * Tile.N / scale];
                    // A checker shows where the part is clear.
                    if (p.A == 0) p = ((x / 8 + y / 8) & 1) == 0 ? new Rgba(255, 0, 255) : new Rgba(200, 0, 200);
                    // A pixel row crosses every part, so part k starts k * scale pixels into it.
                    // With two parts at 60, the second part's pixel (0, 1) is at (120 + 60) * 4 =
                    // 720.
                    int o = (y * list.Length * scale + k * scale + x) * 4;
                    px[o] = p.R; px[o + 1] = p.G; px[o + 2] = p.B; px[o + 3] = 255;
                }
        }
        if (!EditorArt.WriteIfChanged(outPath, new RgbaImage(list.Length * scale, scale, px)) && !File.Exists(outPath)) { error.WriteLine($"cannot write {outPath}"); return 1; }
        output.WriteLine($"{outPath}: {list.Length} parts");
        return 0;
    }

    /// <summary>
    /// Needs exactly two whole numbers. Negative ones pass, so the caller checks the range; after a
    /// failure the first value may already be set, as 3 is for "3,x".
    /// </summary>
    private static bool Pair(string s, out int a, out int b)
    {
        a = b = 0;
        string[] f = s.Split(',');
        return f.Length == 2 && int.TryParse(f[0], out a) && int.TryParse(f[1], out b);
    }

    /// <summary>The window painted at <paramref name="cell"/> pixels a cell (a box average below 20).</summary>
    public static RgbaImage Paint(MapSource m, TileSet set, int x0, int y0, int w, int h, int cell)
    {
        // The key holds the layer kind as well as the number, because the same number names
        // different parts in the base and upper sets. Null results are kept too, so a part without
        // a picture is looked up once.
        var tiles = new Dictionary<(bool, int), Tile?>();
        Tile? TileOf(bool upper, int part)
        {
            if (part < 0) return null;
            if (!tiles.TryGetValue((upper, part), out Tile? t))
                tiles[(upper, part)] = t = (upper ? set.Upper : set.Base).Get(part)?.Paint();
            return t;
        }
        // The order is the painting order: a later layer covers an earlier one. Only Base takes
        // its parts from the base set, the others from the upper set.
        int[] layers = [MapNames.Base, MapNames.Extra, MapNames.Extra2, MapNames.Bob];
        const int N = Tile.N;
        var px = new byte[w * cell * h * cell * 4];
        var native = new Rgba[N * N];
        for (int cy = 0; cy < h; cy++)
            for (int cx = 0; cx < w; cx++)
            {
                // Layers are stored row by row over the whole map, not the window: on a map 40
                // wide, cell (3, 2) is index 83.
                int i = (y0 + cy) * m.Width + x0 + cx;
                // The buffer is reused for every cell, so without this fill the previous cell
                // would show through the gaps. Magenta remains where no layer paints.
                Array.Fill(native, new Rgba(255, 0, 255, 255));
                foreach (int l in layers)
                {
                    if (!m.Layers.TryGetValue(l, out int[]? cells)) continue;
                    Tile? t = TileOf(l != MapNames.Base, cells[i]);
                    if (t == null) continue;
                    // Any pixel that is not fully clear replaces the one below; nothing is
                    // blended.
                    for (int k = 0; k < N * N; k++) if (t.Px[k].A != 0) native[k] = t.Px[k];
                }
                for (int py = 0; py < cell; py++)
                    for (int pxx = 0; pxx < cell; pxx++)
                    {
                        // The native pixels under this output pixel, averaged.
                        int sx0 = pxx * N / cell, sx1 = Math.Max(sx0 + 1, (pxx + 1) * N / cell);
                        // The end is at least one past the start, so n is never 0 when enlarging.
                        // At 5 pixels a cell, each output pixel averages 4 x 4 native ones; at 60,
                        // three neighbours in a row read the same single one.
                        int sy0 = py * N / cell, sy1 = Math.Max(sy0 + 1, (py + 1) * N / cell);
                        int r = 0, g = 0, b = 0, n = 0;
                        for (int sy = sy0; sy < sy1; sy++)
                            for (int sx = sx0; sx < sx1; sx++) { Rgba c = native[sy * N + sx]; r += c.R; g += c.G; b += c.B; n++; }
                        // Full output rows above, then the cells to the left, then the pixel in
                        // the cell. With w = 2 and 20 pixels a cell, the first pixel of cell (1,
                        // 1) is at (20 * 40 + 20) * 4 = 3280.
                        int o = (((cy * cell + py) * w * cell) + cx * cell + pxx) * 4;
                        px[o] = (byte)(r / n); px[o + 1] = (byte)(g / n); px[o + 2] = (byte)(b / n); px[o + 3] = 255;
                    }
            }
        return new RgbaImage(w * cell, h * cell, px);
    }
}
