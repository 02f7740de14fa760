/*
 * Run settles the arguments, folders and table row first, then makes the tile sets, reads the fill
 * part or the sketch against them, and writes the map source and the editor's pictures. The tile
 * sets must come before the fill and the sketch, which look up parts in them. MapText builds the
 * JSON without writing anything; FindPart and ParseSize turn option text into numbers. The rows
 * sharing the map's stem decide together which layers the one file holds.
 */
extern alias builder;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;
using Orvenne.MapTool.Sources;

namespace Orvenne.MapTool.Commands;

/// <summary>
/// Writes a blank map source for a map of the game's tables: every layer the map's table rows list
/// (the rows that share its data files included), its mini-map numbers, and tile sets for its image set
/// (made from the field art's catalogue when they do not exist yet), then the editor's pictures.
/// </summary>
public sealed class NewCommand : IMapToolCommand
{
    public string Name => "new";
    public string Usage => "--game 1|2 --map M (--size WxH [--fill PART] | --sketch FILE) [--sheets PREFIX] [--force] [--source DIR] [--content DIR]: a map source with every layer, blank or laid from a text sketch";

    private static readonly string[] Options = ["game", "map", "size", "fill", "sketch", "sheets", "force", "source", "content"];

    public int Run(string[] args, TextWriter output, TextWriter error)
    {
        MapToolArgs? a = MapToolArgs.Parse(args, Options, out string msg, "force");
        // Each option is read only when the one before it was good, so msg still holds the first
        // failure when the usage is printed.
        int? game = a?.Int("game", 1, 2, null, out msg);
        int? map = game == null ? null : a!.Int("map", 0, 54, null, out msg);
        (int W, int H)? size = map == null ? null : a!.Has("sketch") ? (0, 0) : ParseSize(a.Text("size"), out msg);
        // With --sketch the size is (0, 0) here rather than null, which passes this test; the
        // sketch's own width and height replace it further down, and a --size given as well is not
        // read.
        if (game == null || map == null || size == null)
        {
            return MapToolPaths.BadArguments(error, msg, Name, Usage);
        }
        string? source = MapToolPaths.SourceDirOrSay(a!, error);
        if (source == null || a == null) return 1;
        string? content = MapToolPaths.ContentDirOrSay(a, error);
        if (content == null) return 1;
        // Asked before the tile sets are made, so a refused sketch name stops the command with
        // nothing written.
        if (a.Text("sketch") is { } sketchName && Orvenne.Engine.Storage.FileReader.Refusal(sketchName) is { } why)
        {
            error.WriteLine($"--sketch {sketchName}: {why}");
            return 1;
        }
        IReadOnlyList<MapRow> rows = MapRows.Of(game.Value);
        // The range 0 to 54 serves both games, so the number can still lie past the end of this
        // game's table or on a row without a stem.
        if (map.Value >= rows.Count || rows[map.Value].Stem.Length == 0)
        {
            error.WriteLine($"game {game} has no map {map}");
            return 1;
        }
        MapRow row = rows[map.Value];
        // Rows with one stem read the same file, so the new source must satisfy all of them, not
        // only the row asked for.
        List<MapRow> same = rows.Where(r => r.Stem == row.Stem).ToList();
        string file = MapToolPaths.MapFile(source, game.Value, row.Stem);
        if (File.Exists(file) && !a.Has("force"))
        {
            error.WriteLine($"{file} exists (give --force to replace it)");
            return 1;
        }

        var ws = new MapWorkspace(source, content, output);
        string sheets = a.Text("sheets") ?? row.Set;
        // An unknown sheet prefix has to be caught before SheetTilesets uses it; it counts as a
        // bad argument, hence exit 2.
        if (!MapToolPaths.SheetsKnownOrSay(game.Value, row.Set, sheets, content, error, Name)) return 2;
        // A failure after this point can leave new tile sets behind, but no map source, since that
        // is written last of all the checks.
        ws.SheetTilesets(game.Value, row.Set, sheets, update: false);
        ws.CommonTilesets();
        // -1 stands for no fill and makes MapText leave the base layer empty.
        int fill = -1;
        if (a.Text("fill") is { } f)
        {
            string baseFile = MapToolPaths.TilesetFile(source, game.Value, row.Set, false);
            fill = FindPart(TiledReader.ReadTileset(baseFile, Path.GetFileName(baseFile)), f);
            if (fill < 0)
            {
                error.WriteLine($"no part \"{f}\" in {baseFile}");
                return 1;
            }
        }
        // One sharing row that lists a layer is enough for the file to need it.
        bool Lists(int type) => same.Any(r => r.Lists(type));
        MapSketch? sketch = null;
        if (a.Text("sketch") is { } sketchFile)
        {
            try
            {
                TiledTileset Set(bool up)
                {
                    string path = MapToolPaths.TilesetFile(source, game.Value, row.Set, up);
                    return TiledReader.ReadTileset(path, Path.GetFileName(path));
                }
                sketch = MapSketch.Parse(Orvenne.Engine.Storage.FileReader.ReadAllText(sketchFile), Set(false), Set(true));
            }
            catch (Exception e) when (e is MapSketch.SketchException or IOException or builder::Orvenne.ContentBuilder.Build.ContentException)
            {
                error.WriteLine($"{sketchFile}: {e.Message}");
                return 1;
            }
            foreach (string l in sketch.Layers.Keys.Concat(sketch.Objects.Keys))
            {
                // Tile and object layers are searched as one list; a sketch layer name must be in
                // it, because First throws when nothing matches.
                int type = MapSource.TileLayers.Select(t => (t.Name, t.Type)).Concat(MapSource.ObjectLayers.Select(o => (o.Name, o.Type))).First(t => t.Name == l).Type;
                // MapText writes an optional layer only when Lists names it, so without this stop
                // the drawn cells or objects would be lost silently.
                if (!Lists(type))
                {
                    error.WriteLine($"{sketchFile}: the sketch draws the layer \"{l}\", which maps {string.Join(", ", same.Select(r => r.Map))} do not read");
                    return 1;
                }
            }
            size = (sketch.Width, sketch.Height);
        }
        // Negative mini-map numbers are dropped and the rest made unique and sorted: rows with 7,
        // -1, 7 and 3 give the property "3,7".
        string text = MapText(game.Value, file, source, row.Set, size.Value.W, size.Value.H,
            same.Select(r => r.Mini).Where(n => n >= 0).Distinct().Order().ToList(), Lists, fill, sketch);
        ws.Write(file, text);
        int pics = ws.EditorPictures();
        output.WriteLine($"game {game} map {map}: {row.Stem} ({row.Set}), {size.Value.W} x {size.Value.H} cells; maps sharing its files: {string.Join(", ", same.Select(r => r.Map))}; {pics} editor pictures written");
        return 0;
    }

    /// <summary>The source text of a blank map with the layers that <paramref name="lists"/> names.</summary>
    public static string MapText(int game, string file, string source, string set, int w, int h, IReadOnlyList<int> minis, Func<int, bool> lists,
        int fill, MapSketch? sketch = null)
    {
        var layers = new List<JsonValue>();
        // Tile and object layers draw their ids from this one counter. With base, cross1 and warps
        // they get 1, 2 and 3, and the 4 left over becomes nextlayerid, so the layers must be
        // added before the map object is built.
        int id = 1;
        // A layer the sketch draws replaces the uniform gid, so --fill shows only where the sketch
        // has no base layer. Cells run row by row, w to a row, and a drawn array has to match w *
        // h.
        void Tiles(string name, uint gid, bool visible = true) => layers.Add(new JsonObject(new Dictionary<string, JsonValue>
        {
            ["data"] = new JsonRows(sketch != null && sketch.Layers.TryGetValue(name, out uint[]? drawn) ? drawn : Enumerable.Repeat(gid, w * h).ToArray(), w),
            ["height"] = JsonValue.Of(h), ["id"] = JsonValue.Of(id++),
            ["name"] = JsonValue.Of(name), ["opacity"] = JsonValue.Of(1), ["type"] = JsonValue.Of("tilelayer"), ["visible"] = JsonValue.Of(visible),
            ["width"] = JsonValue.Of(w), ["x"] = JsonValue.Of(0), ["y"] = JsonValue.Of(0),
        }));
        void Objects(string name) => layers.Add(new JsonObject(new Dictionary<string, JsonValue>
        {
            ["draworder"] = JsonValue.Of("topdown"), ["id"] = JsonValue.Of(id++), ["name"] = JsonValue.Of(name),
            ["objects"] = new JsonArray(sketch != null && sketch.Objects.TryGetValue(name, out var objs) ? objs : []),
            ["opacity"] = JsonValue.Of(1), ["type"] = JsonValue.Of("objectgroup"), ["visible"] = JsonValue.Of(true), ["x"] = JsonValue.Of(0), ["y"] = JsonValue.Of(0),
        }));

        // Global id 0 is an empty cell in Tiled; part 5 becomes BaseGid + 5. Base is written
        // whatever the rows list. Tiled draws later layers over earlier ones, so the order of
        // these calls is also the stacking order.
        Tiles("base", fill < 0 ? 0 : (uint)(TilesetFiles.BaseGid + fill));
        if (lists(MapNames.Cross1)) Tiles("cross1", 0);
        if (lists(MapNames.Extra)) Tiles("extra", 0);
        if (lists(MapNames.Extra2)) Tiles("extra2", 0);
        if (lists(MapNames.Bob)) Tiles("bob", 0);
        if (lists(MapNames.Cross2)) Tiles("cross2", 0);
        // Heights and encounters start hidden, so their marker tiles do not cover the ground when
        // the map is opened.
        if (lists(MapNames.Heights)) Tiles("heights", 0, visible: false);
        if (lists(MapNames.Encounters)) Tiles("encounters", 0, visible: false);
        if (lists(MapNames.Warps)) Objects("warps");
        if (lists(MapNames.Stops)) Objects("stops");
        if (lists(MapNames.Lights)) Objects("lights");
        if (lists(MapNames.Crossings)) Objects("crossings");

        JsonValue Set(int first, string path) => new JsonObject(new Dictionary<string, JsonValue>
        {
            ["firstgid"] = JsonValue.Of(first), ["source"] = JsonValue.Of(TilesetFiles.Relative(file, path)),
        });
        // These first ids must be the ones the cells were numbered with: a fill counted from
        // BaseGid would name another part if its set started elsewhere.
        var sets = new List<JsonValue>
        {
            Set(TilesetFiles.BaseGid, MapToolPaths.TilesetFile(source, game, set, false)),
            Set(TilesetFiles.UpperGid, MapToolPaths.TilesetFile(source, game, set, true)),
            Set(TilesetFiles.HeightsGid, MapToolPaths.CommonTileset(source, "heights")),
            Set(TilesetFiles.AreasGid, MapToolPaths.CommonTileset(source, "areas")),
        };
        return TiledWriter.Write(new JsonObject(new Dictionary<string, JsonValue>
        {
            ["height"] = JsonValue.Of(h), ["infinite"] = JsonValue.Of(false), ["layers"] = new JsonArray(layers),
            ["nextlayerid"] = JsonValue.Of(id), ["nextobjectid"] = JsonValue.Of(sketch?.NextObjectId ?? 1), ["orientation"] = JsonValue.Of("orthogonal"),
            ["properties"] = TiledWriter.Properties(("mini", string.Join(",", minis))), ["renderorder"] = JsonValue.Of("right-down"),
            ["tiledversion"] = JsonValue.Of("1.8.2"), ["tileheight"] = JsonValue.Of(60), ["tilesets"] = new JsonArray(sets),
            ["tilewidth"] = JsonValue.Of(60), ["type"] = JsonValue.Of("map"), ["version"] = JsonValue.Of("1.8"), ["width"] = JsonValue.Of(w),
        }));
    }

    /// <summary>A part of a tile set by its name property or its number; -1 when there is none.</summary>
    public static int FindPart(TiledTileset t, string nameOrNumber)
    {
        // A number is taken as a tile id and never tried as a name: "12" with no tile 12 gives -1
        // even if some part is named "12".
        if (int.TryParse(nameOrNumber, System.Globalization.CultureInfo.InvariantCulture, out int n)) return t.Tiles.ContainsKey(n) ? n : -1;
        // Going by id makes the result steady when names repeat: parts 4 and 9 of one name give 4.
        foreach (TiledTile tile in t.Tiles.Values.OrderBy(x => x.Id))
            if (tile.Properties.String("name") == nameOrNumber) return tile.Id;
        return -1;
    }

    private static (int, int)? ParseSize(string? s, out string msg)
    {
        msg = "";
        // A missing size becomes one empty piece and fails below like any bad text. "40x30" gives
        // two pieces; "40X30" stays one and "40x30x2" gives three, so both are refused.
        string[] p = (s ?? "").Split('x');
        if (p.Length == 2 && int.TryParse(p[0], out int w) && int.TryParse(p[1], out int h) && w is >= 1 and <= MapSource.MaxCells && h is >= 1 and <= MapSource.MaxCells)
            return (w, h);
        msg = s == null ? "--size is needed (WxH, e.g. 40x30)" : $"--size takes WxH with 1 to {MapSource.MaxCells} cells either way, not \"{s}\"";
        return null;
    }
}
