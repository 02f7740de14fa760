extern alias builder;
using System.Text.Json;
using System.Text.Json.Nodes;
using builder::Orvenne.ContentBuilder.Maps;

namespace Orvenne.Tests.Tools.ContentBuilder.Maps;

/// <summary>
/// A content folder in a temporary directory with map sources written as the editor writes them: a
/// pair of small sheet tile sets (kinds per part), the heights and areas tile sets, and maps built from
/// rows of characters (one per cell) through a legend.
/// </summary>
public sealed class MapSourceFixture : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "orvenne-maps-" + Guid.NewGuid().ToString("N"));
    public string Content => Path.Combine(Root, "content");
    public string Maps => Path.Combine(Content, "maps");

    public const int UpperGid = 101, HeightsGid = 201, AreasGid = 217;

    public MapSourceFixture() => Directory.CreateDirectory(Maps);

    public void Dispose() => Directory.Delete(Root, true);

    /// <summary>Writes a sheet tile set of 100 parts with the given kind bytes (variant as kind + 34).</summary>
    public string Tileset(int game, string set, bool upper, params (int Part, int Kind)[] kinds) =>
        NamedTileset(game, set, upper, [.. kinds.Select(k => (k.Part, k.Kind, (string?)null))]);

    /// <summary>Writes a sheet tile set of 100 parts with kind bytes and part names (the art's catalogue names).</summary>
    public string NamedTileset(int game, string set, bool upper, params (int Part, int Kind, string? Name)[] parts)
    {
        var tiles = new JsonArray();
        foreach (var (p, k, name) in parts)
        {
            var props = new JsonArray { Prop("kind", "int", k % 34) };
            if (name != null) props.Add(Prop("name", "string", name));
            if (k >= 34) props.Add(Prop("variant", "bool", true));
            tiles.Add(new JsonObject { ["id"] = p, ["properties"] = props });
        }
        var t = new JsonObject
        {
            ["type"] = "tileset", ["name"] = set, ["tilewidth"] = 60, ["tileheight"] = 60, ["tilecount"] = 100, ["columns"] = 10,
            ["margin"] = 0, ["spacing"] = 0, ["image"] = "sheet.png", ["imagewidth"] = 600, ["imageheight"] = 600,
            ["properties"] = new JsonArray { Prop("role", "string", upper ? "upper" : "base"), Prop("set", "string", set), Prop("picture", "string", set + (upper ? "_mapk_png" : "_map_png")) },
            ["tiles"] = tiles,
        };
        string path = Path.Combine(Maps, "tilesets", MapNames.GameFolder(game), set + (upper ? "k" : "") + ".tsj");
        Write(path, t);
        return path;
    }

    public void CommonTilesets()
    {
        foreach (var (name, count) in new[] { ("heights", 16), ("areas", 128) })
            Write(Path.Combine(Maps, "tilesets", name + ".tsj"), new JsonObject
            {
                ["type"] = "tileset", ["name"] = name, ["tilewidth"] = 60, ["tileheight"] = 60, ["tilecount"] = count, ["columns"] = 16,
                ["margin"] = 0, ["spacing"] = 0, ["image"] = name + ".png", ["imagewidth"] = 960, ["imageheight"] = 60 * (count / 16),
                ["properties"] = new JsonArray { Prop("role", "string", name) },
            });
    }

    public static JsonObject Prop(string name, string type, JsonNode? value) => new() { ["name"] = name, ["type"] = type, ["value"] = value };

    /// <summary>A tile layer from rows of characters; <paramref name="gid"/> gives each character's tile id (0 none).</summary>
    public static JsonObject TileLayer(string name, string[] rows, Func<char, uint> gid, int id = 1)
    {
        var data = new JsonArray();
        foreach (string r in rows)
            foreach (char c in r) data.Add(gid(c));
        return new JsonObject
        {
            ["id"] = id, ["name"] = name, ["type"] = "tilelayer", ["width"] = rows[0].Length, ["height"] = rows.Length,
            ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true, ["data"] = data,
        };
    }

    /// <summary>A rectangle object in cells of 60 pixels, kind given as the older "type" field.</summary>
    public static JsonObject Rect(int id, string cls, double x, double y, double w, double h, params JsonObject[] props) => new()
    {
        ["id"] = id, ["name"] = "", ["type"] = cls, ["x"] = x * 60, ["y"] = y * 60, ["width"] = w * 60, ["height"] = h * 60,
        ["rotation"] = 0, ["visible"] = true, ["properties"] = new JsonArray(props.Select(p => (JsonNode)p).ToArray()),
    };

    public static JsonObject ObjectLayer(string name, int id, params JsonObject[] objects) => new()
    {
        ["id"] = id, ["name"] = name, ["type"] = "objectgroup", ["draworder"] = "topdown", ["x"] = 0, ["y"] = 0, ["opacity"] = 1, ["visible"] = true,
        ["objects"] = new JsonArray(objects.Select(o => (JsonNode)o).ToArray()),
    };

    /// <summary>Writes a map of the game's folder naming the set's tile sets (and the heights and areas sets).</summary>
    public string Map(int game, string stem, string set, int w, int h, string mini, params JsonObject[] layers)
    {
        string ts = $"../tilesets/{MapNames.GameFolder(game)}/";
        var m = new JsonObject
        {
            ["type"] = "map", ["version"] = "1.8", ["tiledversion"] = "1.8.2", ["orientation"] = "orthogonal", ["renderorder"] = "right-down",
            ["infinite"] = false, ["width"] = w, ["height"] = h, ["tilewidth"] = 60, ["tileheight"] = 60, ["nextlayerid"] = 20, ["nextobjectid"] = 50,
            ["properties"] = new JsonArray { Prop("mini", "string", mini) },
            ["tilesets"] = new JsonArray
            {
                new JsonObject { ["firstgid"] = 1, ["source"] = ts + set + ".tsj" },
                new JsonObject { ["firstgid"] = UpperGid, ["source"] = ts + set + "k.tsj" },
                new JsonObject { ["firstgid"] = HeightsGid, ["source"] = "../tilesets/heights.tsj" },
                new JsonObject { ["firstgid"] = AreasGid, ["source"] = "../tilesets/areas.tsj" },
            },
            ["layers"] = new JsonArray(layers.Select(l => (JsonNode)l).ToArray()),
        };
        string path = Path.Combine(Maps, MapNames.GameFolder(game), stem + ".tmj");
        Write(path, m);
        return path;
    }

    public MapSource Read(string path, int game) =>
        MapSource.Read(path, Path.GetRelativePath(Root, path).Replace('\\', '/'), game, new MapTilesetCache(Root));

    public static void Write(string path, JsonNode node)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, node.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
