/*
 * Turns a map or tile set file into TiledMap and TiledTileset objects, and reports malformed input
 * as a ContentException that names the place. ReadMap and ReadTileset parse the whole file into a
 * JsonElement tree first, then walk down it through ReadLayer, ReadData, ReadObject and Props.
 * Each level passes on a longer "where" text, which ends up in the messages and in the Where of
 * the result. The small getters at the end do the field access: a fallback makes a field optional,
 * and without one a missing field is an error. Nothing is kept between calls; the parse options
 * are the only shared field and do not change.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Maps.Tiled;

/// <summary>
/// Reads the editor's JSON maps (.tmj) and tile sets (.tsj) as the editor writes them: fields in any
/// order, optional fields absent, an object's kind as "class" or "type". What we do not use is refused
/// with the file and the place (infinite maps, compressed layers, group layers, non-orthogonal maps).
/// </summary>
public static class TiledReader
{
    /// <summary>
    /// By default System.Text.Json rejects both trailing commas and comments. With Skip, comments
    /// are dropped while parsing, so the readers below do not meet them as elements.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>Reads a map and the tile sets it names (paths relative to the map); <paramref name="name"/> names it in messages.</summary>
    public static TiledMap ReadMap(string path, string name, Func<string, TiledTileset>? tilesets = null)
    {
        string where = name;
        // Obj has to come before any getter: TryGetProperty throws InvalidOperationException on an
        // element that is not an object, and that would escape without the file's name.
        JsonElement root = Obj(Parse(path, name), where);
        // An absent type or orientation passes, since the fallback is the accepted value; only a
        // field that says something else is refused.
        if (Str(root, "type", where, "map") != "map") throw new ContentException($"{where}: not a map (type \"{Str(root, "type", where, "")}\")");
        if (Str(root, "orientation", where, "orthogonal") != "orthogonal") throw new ContentException($"{where}: only orthogonal maps are read");
        if (Bool(root, "infinite", false)) throw new ContentException($"{where}: infinite maps are not read (Map > Map Properties: untick Infinite)");
        int w = Int(root, "width", where), h = Int(root, "height", where);
        // Tile set paths are relative to the map's folder, not to the working directory. The path
        // is made absolute first so that a bare file name also yields a folder.
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var sets = new List<TiledTilesetRef>();
        foreach (JsonElement e in Items(root, "tilesets", where))
        {
            string tw = $"{where}: tile set {sets.Count}";
            JsonElement t = Obj(e, tw);
            // firstgid belongs to the map's use of the set, not to the set itself, so it is read
            // from the map's entry for external and embedded sets alike.
            int first = Int(t, "firstgid", tw);
            if (t.TryGetProperty("source", out _))
            {
                string rel = Str(t, "source", tw, "");
                // Checked before the file is looked up, so a set saved as XML (.tsx) gets a
                // message about its format, not a JSON error.
                if (!rel.EndsWith(".tsj", StringComparison.OrdinalIgnoreCase))
                    throw new ContentException($"{tw}: the source \"{rel}\" is not a tile set file (.tsj)");
                string full = Path.GetFullPath(Path.Combine(dir, rel));
                if (!File.Exists(full)) throw new ContentException($"{tw}: the tile set file \"{rel}\" does not exist");
                // This name serves messages only, while the file is opened by its full path. For
                // the map "maps/orven1/a.tmj" and the source "../../tiles/b.tsj" it is
                // "maps/orven1/../../tiles/b.tsj", which Normalise shortens to "tiles/b.tsj".
                string setName = Path.Combine(Path.GetDirectoryName(name) ?? "", rel).Replace('\\', '/');
                // A caller's lookup takes over the loading entirely: it gets the absolute path,
                // and neither the file's content nor the message name is handled here.
                TiledTileset set = tilesets != null ? tilesets(full) : ReadTileset(full, Normalise(setName));
                sets.Add(new TiledTilesetRef(first, set, full));
            }
            else sets.Add(new TiledTilesetRef(first, ReadTileset(t, $"{where}: embedded tile set"), path));
        }
        var layers = new List<TiledLayer>();
        // ReadLayer appends to the list instead of returning a layer, because a picture layer adds
        // nothing. File order is kept and is the drawing order.
        foreach (JsonElement l in Items(root, "layers", where)) ReadLayer(Obj(l, $"{where}: layer {layers.Count}"), where, layers);
        return new TiledMap
        {
            Where = where, Width = w, Height = h,
            TileWidth = Int(root, "tilewidth", where), TileHeight = Int(root, "tileheight", where),
            Properties = Props(root, where), Tilesets = sets, Layers = layers,
        };
    }

    /// <summary>Reads a .tsj tile set; <paramref name="name"/> names it in messages.</summary>
    public static TiledTileset ReadTileset(string path, string name) => ReadTileset(Obj(Parse(path, name), name), name);

    /// <summary>
    /// Shared by set files and sets embedded in a map. The element must already have passed Obj.
    /// </summary>
    private static TiledTileset ReadTileset(JsonElement t, string where)
    {
        string type = Str(t, "type", where, "tileset");
        if (type != "tileset") throw new ContentException($"{where}: not a tile set (type \"{type}\")");
        if (Int(t, "margin", where, 0) != 0 || Int(t, "spacing", where, 0) != 0)
            throw new ContentException($"{where}: tile sets with a margin or spacing are not read");
        // Holds only the tiles that have an entry of their own in the file, so a lookup by id must
        // allow for a miss; TileCount gives the full number.
        var tiles = new Dictionary<int, TiledTile>();
        foreach (JsonElement te in Items(t, "tiles", where))
        {
            JsonElement e = Obj(te, $"{where}: tile entry {tiles.Count}");
            int id = Int(e, "id", where);
            string tw = $"{where}: tile {id}";
            var anim = new List<(int, int)>();
            foreach (JsonElement fe in Items(e, "animation", tw))
            {
                JsonElement f = Obj(fe, $"{tw}: animation frame {anim.Count}");
                // Frames stay in file order, which is the playing order. Their tile ids are local
                // to this set, without firstgid added.
                anim.Add((Int(f, "tileid", tw), Int(f, "duration", tw)));
            }
            if (!tiles.TryAdd(id, new TiledTile(id, Props(e, tw), anim))) throw new ContentException($"{tw}: given twice");
        }
        // The picture and its size are optional here and come out as an empty string and 0 when
        // absent; tile size, tile count and columns are required.
        return new TiledTileset
        {
            Where = where,
            Name = Str(t, "name", where, ""),
            TileWidth = Int(t, "tilewidth", where),
            TileHeight = Int(t, "tileheight", where),
            TileCount = Int(t, "tilecount", where),
            Columns = Int(t, "columns", where),
            Image = Str(t, "image", where, ""),
            ImageWidth = Int(t, "imagewidth", where, 0),
            ImageHeight = Int(t, "imageheight", where, 0),
            Properties = Props(t, where),
            Tiles = tiles,
        };
    }

    private static void ReadLayer(JsonElement l, string mapWhere, List<TiledLayer> into)
    {
        string name = Str(l, "name", mapWhere, "");
        string where = $"{mapWhere}: layer \"{name}\"";
        string type = Str(l, "type", where, "");
        // Tested before the type is looked at, so a shifted picture layer is refused too, although
        // an unshifted one is skipped. A fractional offset such as 0.5 already fails inside Int as
        // not a whole number.
        if (Int(l, "offsetx", where, 0) != 0 || Int(l, "offsety", where, 0) != 0 || Int(l, "x", where, 0) != 0 || Int(l, "y", where, 0) != 0)
            throw new ContentException($"{where}: the layer is shifted (offset or x, y not 0); the game has no shifted layers");
        switch (type)
        {
            case "tilelayer":
            {
                int w = Int(l, "width", where), h = Int(l, "height", where);
                uint[] data = ReadData(l, where, w, h);
                into.Add(new TiledLayer { Id = Int(l, "id", where, 0), Name = name, Type = type, Width = w, Height = h, Data = data, Properties = Props(l, where), Where = where });
                break;
            }
            case "objectgroup":
            {
                var objs = new List<TiledObject>();
                foreach (JsonElement o in Items(l, "objects", where)) objs.Add(ReadObject(Obj(o, $"{where} object {objs.Count}"), where));
                // Object layers have no cells: the size is set to 0 and Data keeps its empty
                // default, so Gid must not be called on them.
                into.Add(new TiledLayer { Id = Int(l, "id", where, 0), Name = name, Type = type, Width = 0, Height = 0, Objects = objs, Properties = Props(l, where), Where = where });
                break;
            }
            case "imagelayer":
                break; // a picture behind the map for the map maker's eyes only
            case "group":
                throw new ContentException($"{where}: group layers are not read; move its layers out of the group");
            default:
                throw new ContentException($"{where}: unknown layer type \"{type}\"");
        }
    }

    /// <summary>
    /// Gives one id per cell, row by row, from either a plain number array or base64 text. The ids
    /// keep their flip bits, which TiledMap.Resolve clears later.
    /// </summary>
    private static uint[] ReadData(JsonElement l, string where, int w, int h)
    {
        if (l.TryGetProperty("chunks", out _)) throw new ContentException($"{where}: chunked (infinite) layers are not read");
        // Layers without an encoding field hold a plain array of numbers, the same form as "csv".
        string enc = Str(l, "encoding", where, "csv");
        string comp = Str(l, "compression", where, "");
        if (comp.Length != 0) throw new ContentException($"{where}: compressed layer data ({comp}) is not read; choose the CSV layer format");
        if (!l.TryGetProperty("data", out JsonElement d)) throw new ContentException($"{where}: no data");
        uint[] data;
        if (enc == "csv")
        {
            if (d.ValueKind != JsonValueKind.Array) throw new ContentException($"{where}: data is not an array");
            data = new uint[d.GetArrayLength()];
            int i = 0;
            foreach (JsonElement v in d.EnumerateArray())
            {
                // Ids must be read as unsigned: tile 5 with the top flip bit set is 2147483653,
                // more than an int holds. The message turns the index into a cell, so index 47 in
                // a layer 20 wide is (7, 2); Math.Max avoids dividing by zero when the width is 0.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetUInt32(out uint g))
                    throw new ContentException($"{where}: data index {i}, cell ({i % Math.Max(1, w)}, {i / Math.Max(1, w)}): {Raw(v)} is no tile id");
                data[i++] = g;
            }
        }
        else if (enc == "base64")
        {
            byte[] raw;
            if (d.ValueKind != JsonValueKind.String) throw new ContentException($"{where}: base64 data is not a string");
            try { raw = Convert.FromBase64String(Text(d, $"{where}: the base64 data")); }
            catch (FormatException) { throw new ContentException($"{where}: the base64 data does not decode"); }
            if (raw.Length % 4 != 0) throw new ContentException($"{where}: the base64 data is not a whole number of tile ids");
            data = new uint[raw.Length / 4];
            // Each id is four bytes, lowest first, whatever the machine's own byte order: 05 00 00
            // 80 reads as 0x80000005.
            for (int i = 0; i < data.Length; i++) data[i] = BinaryPrimitives.ReadUInt32LittleEndian(raw.AsSpan(4 * i));
        }
        else throw new ContentException($"{where}: unknown layer encoding \"{enc}\"");
        // Gid indexes by y * Width + x, so the count must match the size exactly. The product is
        // taken as long because 65536 x 65536 would wrap to 0 as an int and let an empty array
        // pass.
        if (data.Length != (long)w * h) throw new ContentException($"{where}: {data.Length} cells for a {w} x {h} layer");
        return data;
    }

    private static TiledObject ReadObject(JsonElement o, string layerWhere)
    {
        int id = Int(o, "id", layerWhere);
        string where = $"{layerWhere} object {id}";
        // Point and ellipse are true/false flags, while the other shapes show by the mere presence
        // of their field. An object with none of these marks is a rectangle.
        string shape = Bool(o, "point", false) ? "point" : Bool(o, "ellipse", false) ? "ellipse"
            : o.TryGetProperty("polygon", out _) ? "polygon" : o.TryGetProperty("polyline", out _) ? "polyline"
            : o.TryGetProperty("text", out _) ? "text" : o.TryGetProperty("gid", out _) ? "tile" : "rectangle";
        // An empty "class" counts as absent, so "type" is consulted in both cases.
        string cls = Str(o, "class", where, "");
        if (cls.Length == 0) cls = Str(o, "type", where, "");
        return new TiledObject
        {
            Id = id, Name = Str(o, "name", where, ""), Class = cls,
            X = Num(o, "x", where), Y = Num(o, "y", where), Width = Num(o, "width", where, 0), Height = Num(o, "height", where, 0),
            Rotation = Num(o, "rotation", where, 0), Shape = shape, Properties = Props(o, where), Where = where,
        };
    }

    /// <summary>
    /// A property without a type counts as a string, and one without a value is refused. The value
    /// stays a raw JsonElement, because TiledProperties checks it against the type only when it is
    /// asked for; its constructor refuses a name given twice.
    /// </summary>
    private static TiledProperties Props(JsonElement e, string where)
    {
        if (!e.TryGetProperty("properties", out _)) return TiledProperties.None(where);
        var list = new List<TiledProperty>();
        foreach (JsonElement pe in Items(e, "properties", where))
        {
            JsonElement p = Obj(pe, $"{where}: property {list.Count}");
            string n = Str(p, "name", where, "");
            string type = Str(p, "type", where, "string");
            if (!p.TryGetProperty("value", out JsonElement v)) throw new ContentException($"{where}: the property \"{n}\" has no value");
            list.Add(new TiledProperty(n, type, v.Clone()));
        }
        return new TiledProperties(where, list);
    }

    private static JsonElement Parse(string path, string name)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (IOException e) { throw new ContentException($"{name}: cannot be read ({e.Message})"); }
        catch (UnauthorizedAccessException e) { throw new ContentException($"{name}: cannot be read ({e.Message})"); }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes, Options);
            // The clone outlives the document, which is disposed on leaving this block; elements
            // of a disposed document throw when read.
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new ContentException($"{name}: not valid JSON (line {e.LineNumber + 1}: {e.Message})");
        }
    }

    /// <summary>
    /// Works on the text alone, without touching the disk. A ".." removes the name before it, but
    /// is kept when there is none left to remove: "a/../../b" becomes "../b".
    /// </summary>
    private static string Normalise(string path)
    {
        var parts = new List<string>();
        foreach (string s in path.Split('/'))
        {
            if (s == "..") { if (parts.Count > 0 && parts[^1] != "..") parts.RemoveAt(parts.Count - 1); else parts.Add(s); }
            else if (s is not ("." or "")) parts.Add(s);
        }
        return string.Join('/', parts);
    }

    private static int Int(JsonElement e, string field, string where, int? fallback = null)
    {
        // The fallback covers only an absent field. A value of the wrong kind, null included, is
        // an error even where a fallback is given.
        if (!e.TryGetProperty(field, out JsonElement v))
            return fallback ?? throw new ContentException($"{where}: the field \"{field}\" is missing");
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        // Accepts whole numbers written another way, such as 32.0 or 1e3, which TryGetInt32 turns
        // down. The bound keeps the cast within an int's range.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && d == Math.Floor(d) && Math.Abs(d) < int.MaxValue) return (int)d;
        throw new ContentException($"{where}: the field \"{field}\" is not a whole number ({Raw(v)})");
    }

    private static double Num(JsonElement e, string field, string where, double? fallback = null)
    {
        if (!e.TryGetProperty(field, out JsonElement v))
            return fallback ?? throw new ContentException($"{where}: the field \"{field}\" is missing");
        // A number too large for a double, such as 1e999, can come back as infinity, which
        // IsFinite turns away.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d)) return d;
        throw new ContentException($"{where}: the field \"{field}\" is not a number ({Raw(v)})");
    }

    private static string Str(JsonElement e, string field, string where, string fallback)
    {
        if (!e.TryGetProperty(field, out JsonElement v)) return fallback;
        if (v.ValueKind == JsonValueKind.String) return Text(v, $"{where}: the field \"{field}\"");
        // "version" is a number in files of old editors.
        if (v.ValueKind == JsonValueKind.Number) return v.GetRawText();
        throw new ContentException($"{where}: the field \"{field}\" is not a string");
    }

    /// <summary>The elements of an array field (none when it is absent); a field of another type is refused.</summary>
    private static IEnumerable<JsonElement> Items(JsonElement e, string field, string where)
    {
        // There is no yield here, so a field of the wrong type is refused at the call itself,
        // before the caller's loop begins.
        if (!e.TryGetProperty(field, out JsonElement v)) return [];
        if (v.ValueKind != JsonValueKind.Array) throw new ContentException($"{where}: the field \"{field}\" is not an array ({Raw(v)})");
        return v.EnumerateArray();
    }

    /// <summary>An element that must be an object (a map, layer, object, tile or property).</summary>
    private static JsonElement Obj(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.Object ? e : throw new ContentException($"{where}: {Raw(e)} is not an object");

    /// <summary>A string element's text; one holding half of a surrogate pair is no text and is refused.</summary>
    public static string Text(JsonElement v, string what)
    {
        try
        {
            return v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{what} holds a string that is no text (half of a surrogate pair)");
        }
    }

    /// <summary>An element as the file writes it, cut to a readable length for a message.</summary>
    public static string Raw(JsonElement v)
    {
        // The element may be a whole array, so anything over 40 characters is cut to 40 plus three
        // dots.
        string t = v.GetRawText();
        return t.Length <= 40 ? t : t[..40] + "...";
    }

    /// <summary>
    /// Unlike Int and Num, this raises no error for a value of another kind: anything but true or
    /// false gives the fallback, just as an absent field does.
    /// </summary>
    private static bool Bool(JsonElement e, string field, bool fallback) =>
        e.TryGetProperty(field, out JsonElement v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;
}
