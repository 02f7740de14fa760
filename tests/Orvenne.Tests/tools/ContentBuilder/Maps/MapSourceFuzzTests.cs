extern alias builder;
using System.Text;
using System.Text.Json.Nodes;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using Orvenne.Engine.Imaging;

namespace Orvenne.Tests.Tools.ContentBuilder.Maps;

/// <summary>
/// Damaged copies of shipped map sources and their tile sets through the content build's map step (what
/// `MapTool lint` reads them with too): a value of any field replaced by null, a string, an array, an
/// object, a lone surrogate or a number out of range, a field dropped, the file cut or its bits flipped.
/// Each build ends or is refused with the content build's error, which names the file; no other exception
/// leaves the builder.
/// </summary>
public sealed class MapSourceFuzzTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "orvenne-mapfuzz-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    private const string Lone = "\"@@lone@@\"";

    // What a damaged field holds instead of its value.
    private static readonly string[] Hostile = ["null", "\"x\"", "[]", "{}", Lone, "1e400", "-1", "2147483648", "0", "true", "-0.5", "99999999", "2147483647", "-2147483648", "\"\"", "[1, [2]]"];

    public static TheoryData<int, string> Sources => new() { { 1, "k0_map00" }, { 2, "m0_map04" } };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Damaged_map_sources_build_or_are_refused_with_the_file_named(int game, string stem)
    {
        string repo = Orvenne.MapTool.Sources.MapToolPaths.SourceDir(null)!;
        string maps = Path.Combine(repo, "maps");
        string mapRel = Path.Combine(MapNames.GameFolder(game), stem + ".tmj");
        var files = new Dictionary<string, byte[]> { [mapRel] = File.ReadAllBytes(Path.Combine(maps, mapRel)) };
        var tree = JsonNode.Parse(files[mapRel])!;
        var pictures = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode? t in tree["tilesets"]!.AsArray())
        {
            string rel = Path.GetRelativePath(maps, Path.GetFullPath(Path.Combine(maps, MapNames.GameFolder(game), (string)t!["source"]!)));
            files[rel] = File.ReadAllBytes(Path.Combine(maps, rel));
            foreach (JsonNode? p in JsonNode.Parse(files[rel])!["properties"]!.AsArray())
                if ((string?)p!["name"] == "picture") pictures.Add((string)p["value"]!);
        }
        byte[] sheet = PngCodec.Encode(new RgbaImage(120, 120, new byte[120 * 120 * 4]));
        string content = Path.Combine(_root, "content");

        // The sources as they ship build.
        Assert.Null(Build(content, files, pictures, sheet));

        var rnd = new Random(game * 1000 + stem.Length);
        var crashes = new List<string>();
        int refused = 0, rounds = 360 * Orvenne.Tests.TestSupport.FuzzScale.Factor;
        string[] names = [.. files.Keys];
        for (int round = 0; round < rounds; round++)
        {
            string which = names[round % 3 == 2 ? 1 + rnd.Next(names.Length - 1) : 0];
            byte[] good = files[which];
            byte[] bad = Damage(rnd, good, round);
            var damaged = new Dictionary<string, byte[]>(files) { [which] = bad };
            string? outcome;
            try
            {
                outcome = Build(content, damaged, pictures, sheet);
            }
            catch (Exception e)
            {
                crashes.Add($"round {round}, {which}: {e.GetType().Name}: {e.Message}");
                continue;
            }
            if (outcome == null) continue;
            refused++;
            Assert.True(outcome.Contains(".tmj", StringComparison.Ordinal) || outcome.Contains(".tsj", StringComparison.Ordinal),
                $"round {round}, {which}: the refusal names no source file: {outcome}");
        }
        Assert.True(crashes.Count == 0, $"{crashes.Count} of {rounds} damaged sources crashed the build:\n" + string.Join("\n", crashes.Take(12)));
        Assert.True(refused > rounds / 3, $"only {refused} of {rounds} damaged sources were refused");
    }

    // Builds the map step over the files; null when it built, else the content error's message.
    private static string? Build(string content, Dictionary<string, byte[]> files, HashSet<string> pictures, byte[] sheet)
    {
        if (Directory.Exists(content)) Directory.Delete(content, true);
        foreach (var (rel, bytes) in files)
        {
            string path = Path.Combine(content, "maps", rel);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        var ctx = new BuildContext(content, TextWriter.Null);
        foreach (string p in pictures) ctx.AddGenerated(p, ".png", sheet);
        try
        {
            new MapBuildStep().Run(ctx);
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }

    private static byte[] Damage(Random rnd, byte[] good, int round)
    {
        switch (round % 6)
        {
            case 4: // cut short
                return good[..rnd.Next(good.Length)];
            case 5: // bits flipped
                var flipped = (byte[])good.Clone();
                for (int k = rnd.Next(1, 5); k > 0; k--) flipped[rnd.Next(flipped.Length)] ^= (byte)(1 << rnd.Next(8));
                return flipped;
        }
        JsonNode root = JsonNode.Parse(good)!;
        var slots = new List<(JsonNode Parent, object Key)>();
        var cells = new List<(JsonNode Parent, object Key)>();
        void Walk(JsonNode n)
        {
            if (n is JsonObject o)
                foreach (var (k, v) in o.ToArray())
                {
                    slots.Add((o, k));
                    if (v != null) Walk(v);
                }
            else if (n is JsonArray a)
                for (int i = 0; i < a.Count; i++)
                {
                    bool cell = a[i] is JsonValue && a.Parent is JsonObject p && a.GetPropertyName() == "data" && p.ContainsKey("width");
                    (cell ? cells : slots).Add((a, i));
                    if (a[i] is { } v) Walk(v);
                }
        }
        Walk(root);
        // A third of the rounds damage a layer's cell (most of a map's values), a third a field of the file's
        // top (its size, its tile count), the others any field.
        var top = slots.Where(sl => sl.Parent == root).ToList();
        var pick = round % 3 == 0 && cells.Count > 0 ? cells[rnd.Next(cells.Count)]
            : round % 3 == 1 ? top[rnd.Next(top.Count)] : slots[rnd.Next(slots.Count)];
        string value = Hostile[rnd.Next(Hostile.Length)];
        bool drop = round % 6 == 3 && pick.Parent is JsonObject;
        if (drop) ((JsonObject)pick.Parent).Remove((string)pick.Key);
        else
        {
            JsonNode? node = value == Lone ? JsonValue.Create("@@lone@@") : value == "1e400" ? JsonValue.Create("@@big@@") : JsonNode.Parse(value);
            if (pick.Parent is JsonObject o) o[(string)pick.Key] = node;
            else ((JsonArray)pick.Parent)[(int)pick.Key] = node;
        }
        string text = root.ToJsonString();
        // A lone surrogate and a number past a double's range cannot be made by the writer: put in as text.
        text = text.Replace(Lone, "\"\\uD800\"", StringComparison.Ordinal).Replace("\"@@big@@\"", "1e400", StringComparison.Ordinal);
        return Encoding.UTF8.GetBytes(text);
    }
}
