using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>What a tile set is for: the parts of a map sheet (base or upper sheet), heights, or encounter areas.</summary>
public enum TilesetRole { Base, Upper, Heights, Areas }

/// <summary>
/// A tile set of the map sources, read from its custom properties: its role, the image set it belongs to
/// (prefix "m0", "w0", ...), the built 60-pixel sheet it shows, and per part the attribute kind byte of
/// the part attribute file (kind, plus 34 for the variant with flag 0x4000).
/// </summary>
public sealed class MapTileset
{
    /// <summary>Attribute kinds a part may have; 28-32 are no kind, and the variant adds 34.</summary>
    public static bool IsKind(int k) => k is >= 0 and <= 27 or 33;

    public const int VariantOffset = 34;

    /// <summary>Parts of a map sheet: 34 per row, at most 34 rows (the editor's pictures are padded to that).</summary>
    public const int SheetColumns = 34, SheetParts = 34 * 34, PartSize = 60;

    public required string Where { get; init; }
    public required TilesetRole Role { get; init; }
    /// <summary>Image-set prefix ("m0") of a base or upper sheet; "" for heights and areas.</summary>
    public required string Set { get; init; }
    /// <summary>The built 60-pixel sheet shown (a resource name such as "m0_map_png"); "" for heights and areas.</summary>
    public required string Picture { get; init; }
    public required int TileCount { get; init; }
    /// <summary>Kind byte of each part that has one (kind or kind + 34); parts without a kind are empty squares.</summary>
    public required IReadOnlyDictionary<int, int> KindBytes { get; init; }

    public static readonly string[] RoleNames = ["base", "upper", "heights", "areas"];

    public static MapTileset From(TiledTileset t)
    {
        t.Properties.OnlyThese("role", "set", "picture");
        string roleName = t.Properties.RequiredString("role");
        int r = Array.IndexOf(RoleNames, roleName);
        if (r < 0) throw new ContentException($"{t.Where}: role \"{roleName}\" is not one of {string.Join(", ", RoleNames)}");
        var role = (TilesetRole)r;
        if (t.TileWidth != PartSize || t.TileHeight != PartSize)
            throw new ContentException($"{t.Where}: tiles of {t.TileWidth} x {t.TileHeight} pixels; map tiles are {PartSize} x {PartSize}");
        // A map sheet has 34 x 34 parts (a quarter sheet 17 x 68), heights 16 and areas 128: no set holds more.
        if (t.TileCount < 1 || t.TileCount > SheetParts)
            throw new ContentException($"{t.Where}: {t.TileCount} tiles; a tile set holds 1 to {SheetParts}");
        bool sheet = role is TilesetRole.Base or TilesetRole.Upper;
        string set = sheet ? t.Properties.RequiredString("set") : "";
        string picture = sheet ? t.Properties.RequiredString("picture") : "";
        if (!sheet && (t.Properties.Has("set") || t.Properties.Has("picture")))
            throw new ContentException($"{t.Where}: a {roleName} tile set has no set or picture");
        var kinds = new SortedDictionary<int, int>();
        foreach (TiledTile tile in t.Tiles.Values)
        {
            if (tile.Id < 0 || tile.Id >= t.TileCount) throw new ContentException($"{tile.Properties.Where}: outside the {t.TileCount} tiles of the set");
            if (!sheet)
            {
                tile.Properties.OnlyThese("name");
                continue;
            }
            tile.Properties.OnlyThese("kind", "variant", "name");
            if (!tile.Properties.Has("kind"))
            {
                if (tile.Properties.Has("variant")) throw new ContentException($"{tile.Properties.Where}: \"variant\" without a \"kind\"");
                continue;
            }
            int k = tile.Properties.Int("kind", 0, 33);
            if (!IsKind(k)) throw new ContentException($"{tile.Properties.Where}: kind {k} is refused (28-32 are no kind; the kinds are 0-27 and 33)");
            kinds[tile.Id] = k + (tile.Properties.Bool("variant", false) ? VariantOffset : 0);
        }
        return new MapTileset { Where = t.Where, Role = role, Set = set, Picture = picture, TileCount = t.TileCount, KindBytes = kinds };
    }
}

/// <summary>Tile sets read once for all the maps that name them (by full path).</summary>
public sealed class MapTilesetCache(string root)
{
    private readonly Dictionary<string, TiledTileset> _tiled = new(StringComparer.Ordinal);
    private readonly Dictionary<TiledTileset, MapTileset> _info = [];

    /// <summary>The tile set file at a full path, named in messages by its path below <c>root</c>.</summary>
    public TiledTileset Tiled(string fullPath)
    {
        if (!_tiled.TryGetValue(fullPath, out TiledTileset? t))
        {
            string name = Path.GetRelativePath(root, fullPath).Replace('\\', '/');
            _tiled[fullPath] = t = TiledReader.ReadTileset(fullPath, name);
        }
        return t;
    }

    public MapTileset Info(TiledTileset t)
    {
        if (!_info.TryGetValue(t, out MapTileset? i)) _info[t] = i = MapTileset.From(t);
        return i;
    }
}
