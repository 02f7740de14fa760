using System.Text.Json;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// The upper parts drawn over the characters (a statue's head, a pillar's top, a tree's crown) stand
/// right above the parts they crown: a head one cell aside floats beside its body.
/// </summary>
public class MapPartPairsTests
{
    /// <summary>The name endings of an upper part and of the parts of which one must stand below it (a throne's back stands over its seat).</summary>
    private static readonly (string Top, string[] Below)[] Pairs = [(".top", [".base", ".seat"]), (".tl", [".bl"]), (".tr", [".br"])];

    public static TheoryData<string> Sources()
    {
        var data = new TheoryData<string>();
        foreach (string game in new[] { "orven1", "orven2" })
            foreach (string f in Directory.GetFiles(Path.Combine(MasterText.RepoRoot(), "content", "maps", game), "*.tmj").Order())
                data.Add(game + "/" + Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_upper_part_stands_over_its_lower_part(string source)
    {
        string path = Path.Combine(MasterText.RepoRoot(), "content", "maps", source);
        using var map = JsonDocument.Parse(File.ReadAllText(path));
        var names = PartNames(map.RootElement, Path.GetDirectoryName(path)!);
        int w = map.RootElement.GetProperty("width").GetInt32();
        var layers = map.RootElement.GetProperty("layers").EnumerateArray()
            .Where(l => l.GetProperty("type").GetString() == "tilelayer")
            .ToDictionary(l => l.GetProperty("name").GetString()!, l => l.GetProperty("data").EnumerateArray().Select(v => v.GetInt32()).ToArray());
        if (!layers.TryGetValue("bob", out int[]? bob)) return;
        int[][] below = new[] { "extra", "extra2" }.Where(layers.ContainsKey).Select(n => layers[n]).ToArray();
        var faults = new List<string>();
        for (int i = 0; i + w < bob.Length; i++)
        {
            if (!names.TryGetValue(bob[i], out string? top)) continue;
            foreach (var (t, b) in Pairs)
            {
                if (!top.EndsWith(t)) continue;
                string[] want = [.. b.Select(e => top[..^t.Length] + e)];
                if (!below.Any(l => names.TryGetValue(l[i + w], out string? n) && want.Contains(n)))
                    faults.Add($"{top} at ({i % w}, {i / w}) has no {string.Join(" or ", want)} below it");
            }
        }
        Assert.True(faults.Count == 0, source + ": " + string.Join("; ", faults));
    }

    /// <summary>The part names of the map's tile sets by tile number (global id).</summary>
    internal static Dictionary<int, string> PartNames(JsonElement map, string dir)
    {
        var names = new Dictionary<int, string>();
        foreach (var ts in map.GetProperty("tilesets").EnumerateArray())
        {
            int first = ts.GetProperty("firstgid").GetInt32();
            using var set = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, ts.GetProperty("source").GetString()!)));
            if (!set.RootElement.TryGetProperty("tiles", out var tiles)) continue;
            foreach (var tile in tiles.EnumerateArray())
                if (tile.TryGetProperty("properties", out var props))
                    foreach (var p in props.EnumerateArray())
                        if (p.GetProperty("name").GetString() == "name")
                            names[first + tile.GetProperty("id").GetInt32()] = p.GetProperty("value").GetString()!;
        }
        return names;
    }
}
