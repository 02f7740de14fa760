using System.Text.Json;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Maps.Tiled;

/// <summary>A custom property as the editor stores it: name, type ("int", "bool", "string", ...) and value.</summary>
public sealed record TiledProperty(string Name, string Type, JsonElement Value);

/// <summary>
/// The custom properties of one map, layer, object, tile set or tile, read by name. <see cref="Where"/>
/// names the owner in every error ("maps/orven1/m0_map00.tmj: layer \"warps\" object 3").
/// </summary>
public sealed class TiledProperties
{
    private readonly Dictionary<string, TiledProperty> _byName = new(StringComparer.Ordinal);

    public TiledProperties(string where, IEnumerable<TiledProperty> props)
    {
        Where = where;
        foreach (TiledProperty p in props)
            if (!_byName.TryAdd(p.Name, p)) throw new ContentException($"{where}: the property \"{p.Name}\" is given twice");
    }

    public static TiledProperties None(string where) => new(where, []);

    public string Where { get; }
    public IEnumerable<string> Names => _byName.Keys;
    public bool Has(string name) => _byName.ContainsKey(name);

    /// <summary>Fails on a property that is not one of <paramref name="allowed"/> (free notes "note" are always allowed).</summary>
    public void OnlyThese(params string[] allowed)
    {
        foreach (string n in _byName.Keys)
            if (n != "note" && Array.IndexOf(allowed, n) < 0)
                throw new ContentException(allowed.Length == 0
                    ? $"{Where}: unknown property \"{n}\" (none is read here)"
                    : $"{Where}: unknown property \"{n}\" (known: {string.Join(", ", allowed)})");
    }

    public int Int(string name, int min, int max) =>
        IntOr(name, min, max, null) ?? throw new ContentException($"{Where}: the int property \"{name}\" is missing");

    public int? IntOr(string name, int min, int max, int? fallback)
    {
        if (!_byName.TryGetValue(name, out TiledProperty? p)) return fallback;
        if (p.Type != "int" || p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int v))
            throw new ContentException($"{Where}: the property \"{name}\" must be an int, not {Describe(p)}");
        if (v < min || v > max) throw new ContentException($"{Where}: the property \"{name}\" is {v}, outside {min}-{max}");
        return v;
    }

    public bool Bool(string name, bool fallback)
    {
        if (!_byName.TryGetValue(name, out TiledProperty? p)) return fallback;
        if (p.Type != "bool" || p.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            throw new ContentException($"{Where}: the property \"{name}\" must be a bool, not {Describe(p)}");
        return p.Value.GetBoolean();
    }

    public string? String(string name)
    {
        if (!_byName.TryGetValue(name, out TiledProperty? p)) return null;
        if (p.Type != "string" || p.Value.ValueKind != JsonValueKind.String)
            throw new ContentException($"{Where}: the property \"{name}\" must be a string, not {Describe(p)}");
        return TiledReader.Text(p.Value, $"{Where}: the property \"{name}\"");
    }

    public string RequiredString(string name) =>
        String(name) ?? throw new ContentException($"{Where}: the string property \"{name}\" is missing");

    /// <summary>An int given either as a number or as one of the named words (words[i] stands for i).</summary>
    public int? IntOrWord(string name, int min, int max, string[] words)
    {
        if (!_byName.TryGetValue(name, out TiledProperty? p)) return null;
        if (p.Type == "string" && p.Value.ValueKind == JsonValueKind.String)
        {
            string word = TiledReader.Text(p.Value, $"{Where}: the property \"{name}\"");
            int i = Array.IndexOf(words, word);
            if (i < 0) throw new ContentException($"{Where}: the property \"{name}\" is \"{word}\"; one of {string.Join(", ", words)} or a number is expected");
            return i;
        }
        return IntOr(name, min, max, null);
    }

    private static string Describe(TiledProperty p) => $"{p.Type} {TiledReader.Raw(p.Value)}";
}

/// <summary>One tile of a tile set that carries data: its properties and its animation frames.</summary>
public sealed record TiledTile(int Id, TiledProperties Properties, IReadOnlyList<(int TileId, int Duration)> Animation);

/// <summary>A tile set (a .tsj file, or embedded in a map).</summary>
public sealed class TiledTileset
{
    public required string Where { get; init; }
    public required string Name { get; init; }
    public required int TileWidth { get; init; }
    public required int TileHeight { get; init; }
    public required int TileCount { get; init; }
    public required int Columns { get; init; }
    public required string Image { get; init; }
    public required int ImageWidth { get; init; }
    public required int ImageHeight { get; init; }
    public required TiledProperties Properties { get; init; }
    public required IReadOnlyDictionary<int, TiledTile> Tiles { get; init; }
}

/// <summary>A tile set as a map uses it: its first global tile id.</summary>
public sealed record TiledTilesetRef(int FirstGid, TiledTileset Tileset, string Source);

/// <summary>An object of an object layer (x, y is the top-left corner of a rectangle, in pixels).</summary>
public sealed class TiledObject
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    /// <summary>What the object is: "class" (since 1.9) or "type" (older files).</summary>
    public required string Class { get; init; }
    public required double X { get; init; }
    public required double Y { get; init; }
    public required double Width { get; init; }
    public required double Height { get; init; }
    public required double Rotation { get; init; }
    /// <summary>"rectangle", "point", "ellipse", "polygon", "polyline", "text" or "tile".</summary>
    public required string Shape { get; init; }
    public required TiledProperties Properties { get; init; }
    public required string Where { get; init; }
}

/// <summary>A layer: a tile layer (cells as global tile ids) or an object layer.</summary>
public sealed class TiledLayer
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    /// <summary>"tilelayer" or "objectgroup" (image layers are skipped, group layers refused).</summary>
    public required string Type { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    /// <summary>Tile layers: width x height global tile ids with their flip bits, row by row from the top left.</summary>
    public uint[] Data { get; init; } = [];
    public IReadOnlyList<TiledObject> Objects { get; init; } = [];
    public required TiledProperties Properties { get; init; }
    public required string Where { get; init; }

    public uint Gid(int x, int y) => Data[y * Width + x];
}

/// <summary>A map (.tmj): its size, grid, properties, tile sets and layers in drawing order.</summary>
public sealed class TiledMap
{
    public required string Where { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required int TileWidth { get; init; }
    public required int TileHeight { get; init; }
    public required TiledProperties Properties { get; init; }
    public required IReadOnlyList<TiledTilesetRef> Tilesets { get; init; }
    public required IReadOnlyList<TiledLayer> Layers { get; init; }

    /// <summary>The four flip and rotation bits of a global tile id.</summary>
    public const uint FlipBits = 0xF0000000;

    /// <summary>The tile set and local tile id of a global tile id (flip bits cleared); null for 0 (no tile).</summary>
    public (TiledTilesetRef Set, int Local)? Resolve(uint gid)
    {
        uint g = gid & ~FlipBits;
        if (g == 0) return null;
        TiledTilesetRef? best = null;
        foreach (TiledTilesetRef t in Tilesets)
            if (t.FirstGid <= g && (best == null || t.FirstGid > best.FirstGid)) best = t;
        return best == null ? null : (best, (int)(g - (uint)best.FirstGid));
    }
}
