extern alias builder;
using System.Globalization;
using System.Text.Json;
using JNode = System.Text.Json.Nodes.JsonNode;
using JObject = System.Text.Json.Nodes.JsonObject;
using JArray = System.Text.Json.Nodes.JsonArray;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.MapTool.Sources;

/// <summary>One part of a sheet's catalogue (the field art's "&lt;set&gt;_map_parts"): kind, name and animation frames.</summary>
public sealed record CataloguePart(int Part, int Kind, string Name, int Period, int[] Frames);

/// <summary>
/// The tile sets of the map sources: a sheet's tile set made from its catalogue (and brought up to date
/// with it, keeping the kinds a map maker has set), and the heights and encounter-area tile sets.
/// Every sheet tile set has 1,156 tiles (34 x 34, or 17 x 68 over a second-game quarter sheet, which
/// holds the parts 17 to a row), so the tile ids of a map never move when a sheet grows.
/// </summary>
public static class TilesetFiles
{
    public const int HeightTiles = 16, AreaTiles = 128, AreaColumns = 16;

    /// <summary>First global tile ids a new map gives its tile sets.</summary>
    public const int BaseGid = 1, UpperGid = BaseGid + MapTileset.SheetParts, HeightsGid = UpperGid + MapTileset.SheetParts, AreasGid = HeightsGid + HeightTiles;

    /// <summary>Parses a catalogue: sections "# picture: ..." of lines "part kind name [frames period part ...]".</summary>
    public static Dictionary<string, List<CataloguePart>> ReadCatalogue(string text)
    {
        var result = new Dictionary<string, List<CataloguePart>>(StringComparer.Ordinal);
        List<CataloguePart>? cur = null;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0) continue;
            if (line.StartsWith('#'))
            {
                string head = line[1..].Trim();
                int colon = head.IndexOf(':');
                string pic = colon < 0 ? head : head[..colon].Trim();
                if (!result.TryGetValue(pic, out cur)) result[pic] = cur = [];
                continue;
            }
            if (cur == null) continue;
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 3 || !int.TryParse(f[0], CultureInfo.InvariantCulture, out int part) || !int.TryParse(f[1], CultureInfo.InvariantCulture, out int kind)) continue;
            int period = 0;
            int[] frames = [];
            int at = Array.IndexOf(f, "frames");
            if (at > 2 && at + 1 < f.Length && int.TryParse(f[at + 1], CultureInfo.InvariantCulture, out period))
                frames = f[(at + 2)..].Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            cur.Add(new CataloguePart(part, kind, f[2], period, frames));
        }
        return result;
    }

    /// <summary>
    /// The text of a sheet's tile set: every catalogue part with its name, kind and animation; a part the
    /// old tile set (if any) already gives a kind keeps that kind (differences are reported), and tiles of
    /// the old set the catalogue no longer lists are kept.
    /// </summary>
    /// <summary>
    /// With <paramref name="water"/> (a set with water parts) a new tile of kind 1 takes kind 20, and the
    /// square <paramref name="blockingEnd"/> (when 0 or more) becomes a tile of kind 2: the loader's walk
    /// limit lies above the water when a set has kind-1 parts, and on its first code without a kind-2
    /// part (docs/formats.md, "Part attribute file").
    /// </summary>
    /// <remarks>Old tiles for which <paramref name="drop"/> holds are left out instead of kept.</remarks>
    public static string SheetTileset(string set, string picture, bool upper, int columns, string imagePath,
        IReadOnlyList<CataloguePart> parts, TiledTileset? old, TextWriter report, bool water = false, int blockingEnd = -1,
        Func<TiledTile, bool>? drop = null)
    {
        var tiles = new SortedDictionary<int, Dictionary<string, JsonValue>>();
        var byPart = parts.ToDictionary(p => p.Part);
        if (blockingEnd >= 0 && !byPart.ContainsKey(blockingEnd) && !(old?.Tiles.ContainsKey(blockingEnd) ?? false))
        {
            tiles[blockingEnd] = new Dictionary<string, JsonValue>
            {
                ["id"] = JsonValue.Of(blockingEnd), ["properties"] = TiledWriter.Properties(("kind", 2), ("name", "(blocking end: not for maps)")),
            };
            report.WriteLine($"  {picture}: part {blockingEnd}, an empty square, takes kind 2 (the set has water)");
        }
        foreach (CataloguePart p in parts)
        {
            if (p.Part < 0 || p.Part >= MapTileset.SheetParts) { report.WriteLine($"  {picture}: part {p.Part} lies outside the 34 x 34 tiles and is left out"); continue; }
            int kind = p.Kind % MapTileset.VariantOffset;
            bool variant = p.Kind >= MapTileset.VariantOffset;
            if (water && kind == 1) kind = 20;
            if (old != null && old.Tiles.TryGetValue(p.Part, out TiledTile? t) && t.Properties.Has("kind"))
            {
                int k = t.Properties.Int("kind", 0, 33);
                bool v = t.Properties.Bool("variant", false);
                if (k != kind || v != variant)
                    report.WriteLine($"  {picture}: part {p.Part} ({p.Name}) keeps kind {k}{(v ? " variant" : "")}; the art gives {kind}{(variant ? " variant" : "")}");
                (kind, variant) = (k, v);
            }
            var props = new List<(string, object)> { ("kind", kind), ("name", p.Name) };
            if (variant) props.Add(("variant", true));
            var fields = new Dictionary<string, JsonValue> { ["id"] = JsonValue.Of(p.Part), ["properties"] = TiledWriter.Properties([.. props]) };
            if (p.Frames.Length > 0 && p.Period > 0)
            {
                int ms = Math.Max(1, (int)Math.Round(p.Period * 1000.0 / 60));
                fields["animation"] = new JsonArray(new[] { p.Part }.Concat(p.Frames)
                    .Select(f => (JsonValue)new JsonObject(new Dictionary<string, JsonValue> { ["tileid"] = JsonValue.Of(f), ["duration"] = JsonValue.Of(ms) })).ToList());
            }
            tiles[p.Part] = fields;
        }
        if (old != null)
            foreach (TiledTile t in old.Tiles.Values)
                if (!byPart.ContainsKey(t.Id) && t.Properties.Has("kind") && !(drop?.Invoke(t) ?? false))
                {
                    report.WriteLine($"  {picture}: part {t.Id} is no longer in the art's catalogue; its tile is kept");
                    var props = new List<(string, object)> { ("kind", t.Properties.Int("kind", 0, 33)) };
                    if (t.Properties.String("name") is { } n) props.Add(("name", n));
                    if (t.Properties.Bool("variant", false)) props.Add(("variant", true));
                    tiles[t.Id] = new Dictionary<string, JsonValue> { ["id"] = JsonValue.Of(t.Id), ["properties"] = TiledWriter.Properties([.. props]) };
                }
        int w = columns * MapTileset.PartSize, h = MapTileset.SheetParts / columns * MapTileset.PartSize;
        return Tileset(set + (upper ? "k" : ""), columns, MapTileset.SheetParts, imagePath, w, h,
            TiledWriter.Properties(("picture", picture), ("role", upper ? "upper" : "base"), ("set", set)),
            tiles.Values.Select(f => (JsonValue)new JsonObject(f)).ToList());
    }

    /// <summary>
    /// A tile set's text with the tiles for which <paramref name="replaced"/> holds (by name) taken out and
    /// the given tiles (part: kind, name) put in, in part order; everything else stays as written.
    /// </summary>
    public static string WithTiles(string tsj, IReadOnlyDictionary<int, (int Kind, string Name)> tiles, Func<string, bool> replaced)
    {
        JNode root = JNode.Parse(tsj) ?? throw new FormatException("an empty tile set");
        var all = new SortedDictionary<int, JNode>();
        if (root["tiles"] is JArray old)
            foreach (JNode? t in old)
            {
                if (t == null) continue;
                string? name = t["properties"]?.AsArray().FirstOrDefault(p => (string?)p?["name"] == "name")?["value"]?.GetValue<string>();
                if (name != null && replaced(name)) continue;
                all[t["id"]!.GetValue<int>()] = t.DeepClone();
            }
        foreach (var (part, (kind, name)) in tiles)
        {
            if (all.ContainsKey(part)) throw new FormatException($"part {part} already has a tile of its own");
            all[part] = new JObject
            {
                ["id"] = part,
                ["properties"] = new JArray(
                    new JObject { ["name"] = "kind", ["type"] = "int", ["value"] = kind },
                    new JObject { ["name"] = "name", ["type"] = "string", ["value"] = name }),
            };
        }
        // The tiles stay where the file has them (the editor's key order).
        if (all.Count > 0) root["tiles"] = new JArray(all.Values.ToArray());
        else root.AsObject().Remove("tiles");
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
    }

    /// <summary>The heights tile set: tile t stands for the height byte t (see docs/maps.md).</summary>
    public static string HeightsTileset(string imagePath) =>
        Tileset("heights", 4, HeightTiles, imagePath, 240, 240, TiledWriter.Properties(("role", "heights")),
            Enumerable.Range(0, HeightTiles).Select(t => (JsonValue)new JsonObject(new Dictionary<string, JsonValue>
            {
                ["id"] = JsonValue.Of(t),
                ["properties"] = TiledWriter.Properties(("name", HeightLabel(t))),
            })).ToList());

    /// <summary>The encounter-area tile set: tile a is encounter area a.</summary>
    public static string AreasTileset(string imagePath) =>
        Tileset("areas", AreaColumns, AreaTiles, imagePath, AreaColumns * 60, AreaTiles / AreaColumns * 60, TiledWriter.Properties(("role", "areas")), []);

    /// <summary>What a height byte means on the map: its height, and the crossing level of 12 and 13.</summary>
    public static string HeightLabel(int t) => t switch
    {
        0 => "height 14 (the default)",
        12 => "height 2 on crossing level 1",
        13 => "height 3 on crossing level 2",
        _ => $"height {t}",
    };

    private static string Tileset(string name, int columns, int count, string image, int w, int h, JsonValue props, List<JsonValue> tiles)
    {
        var f = new Dictionary<string, JsonValue>
        {
            ["columns"] = JsonValue.Of(columns), ["image"] = JsonValue.Of(image), ["imageheight"] = JsonValue.Of(h),
            ["imagewidth"] = JsonValue.Of(w), ["margin"] = JsonValue.Of(0), ["name"] = JsonValue.Of(name),
            ["properties"] = props, ["spacing"] = JsonValue.Of(0), ["tilecount"] = JsonValue.Of(count),
            ["tiledversion"] = JsonValue.Of("1.8.2"), ["tileheight"] = JsonValue.Of(60), ["tilewidth"] = JsonValue.Of(60),
            ["type"] = JsonValue.Of("tileset"), ["version"] = JsonValue.Of("1.8"),
        };
        if (tiles.Count > 0) f["tiles"] = new JsonArray(tiles);
        return TiledWriter.Write(new JsonObject(f));
    }

    /// <summary>A path from a file's folder to another file, with forward slashes.</summary>
    public static string Relative(string fromFile, string toFile) =>
        Path.GetRelativePath(Path.GetDirectoryName(fromFile)!, toFile).Replace('\\', '/');
}
