extern alias builder;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.MapTool.Sources;

/// <summary>A world map source read for its drawing: its layers, the part names of its two tile sets and each cell's terrain.</summary>
public sealed class WorldMapSource
{
    public required int Game { get; init; }
    public required string Path { get; init; }
    /// <summary>The path below the checkout, for messages.</summary>
    public required string Name { get; init; }
    public required MapSource Map { get; init; }
    public required IReadOnlyDictionary<int, string> BaseNames { get; init; }
    public required IReadOnlyDictionary<int, string> UpperNames { get; init; }
    public required WorldTerrain[] Terrain { get; init; }

    public int Width => Map.Width;
    public int Height => Map.Height;

    /// <summary>The world map of a game from the sources; a missing file or tile set is a ContentException.</summary>
    public static WorldMapSource Read(string source, int game)
    {
        string path = MapToolPaths.MapFile(source, game, MapNames.WorldStem);
        string root = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(source))!;
        string name = System.IO.Path.GetRelativePath(root, path).Replace('\\', '/');
        if (!File.Exists(path)) throw new ContentException($"{name}: no such map source");
        MapSource m = MapSource.Read(path, name, game, new MapTilesetCache(root));
        var baseNames = Names(MapToolPaths.TilesetFile(source, game, m.Base.Set, upper: false));
        var upperNames = Names(MapToolPaths.TilesetFile(source, game, m.Upper.Set, upper: true));
        int[] b = m.Layers[MapNames.Base];
        int[]? e1 = m.Layers.GetValueOrDefault(MapNames.Extra), e2 = m.Layers.GetValueOrDefault(MapNames.Extra2);
        string? Name(IReadOnlyDictionary<int, string> names, int[]? layer, int i) =>
            layer == null || layer[i] < 0 ? null : names.TryGetValue(layer[i], out string? n) ? n : "?";
        var terrain = new WorldTerrain[m.Width * m.Height];
        for (int i = 0; i < terrain.Length; i++)
            terrain[i] = WorldTerrain.Of(Name(baseNames, b, i), Name(upperNames, e1, i), Name(upperNames, e2, i) is { } n2 && !IsArt(n2) ? n2 : null);
        return new WorldMapSource { Game = game, Path = path, Name = name, Map = m, BaseNames = baseNames, UpperNames = upperNames, Terrain = terrain };
    }

    /// <summary>A part of the world's drawing (the layer the map tool writes), by its name.</summary>
    public static bool IsArt(string name) => name.StartsWith(WorldArtParts.NamePrefix, StringComparison.Ordinal);

    private static Dictionary<int, string> Names(string file)
    {
        TiledTileset t = TiledReader.ReadTileset(file, System.IO.Path.GetFileName(file));
        return t.Tiles.Values.Where(x => x.Properties.String("name") != null).ToDictionary(x => x.Id, x => x.Properties.String("name")!);
    }
}
