/*
 * Loads a game's world through a chapter run and asks the engine, cell by cell, whether the
 * airship may land there. The tile set file turns the cell's base part number into a name, and
 * that name alone sorts the cell as wooded, open or neither. Wooded cells must refuse the airship
 * and open ones accept it; the cells that disagree are gathered and reported together.
 */
using System.Text.Json;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// Where the airship sets down on the world maps as the game loads them: on open country (grass,
/// sand, snow, roads, fields) wherever no upper part stands, and never among woods or firs, whatever
/// world the party flies over.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WorldLandingTests
{
    /// <summary>
    /// Maps a tile's id to its "name" property. A tile without one yields a default element of kind
    /// Undefined, which the Object filter drops.
    /// </summary>
    private static Dictionary<int, string> BaseNames(int game)
    {
        string file = Path.Combine(MasterText.RepoRoot(), "content", "maps", "tilesets", game == 1 ? "orven1" : "orven2", "w0.tsj");
        using var t = JsonDocument.Parse(File.ReadAllBytes(file));
        return t.RootElement.GetProperty("tiles").EnumerateArray()
            .Select(x => (Id: x.GetProperty("id").GetInt32(), Name: x.GetProperty("properties").EnumerateArray().FirstOrDefault(p => p.GetProperty("name").GetString() == "name")))
            .Where(x => x.Name.ValueKind == JsonValueKind.Object).ToDictionary(x => x.Id, x => x.Name.GetProperty("value").GetString()!);
    }

    private static bool Wooded(string n) =>
        (n.StartsWith("woods.", StringComparison.Ordinal) || n.StartsWith("firs.", StringComparison.Ordinal)) && !n.EndsWith(".0", StringComparison.Ordinal);

    /// <summary>
    /// &amp;&amp; binds tighter than ||, so the exclusion of road.0 applies to the road names only.
    /// </summary>
    private static bool Open(string n) =>
        n is "grass" or "grass.b" or "grass.c" or "grass.coast-full" or "sand.15" or "sand.b" or "snow.15" or "fields"
        || n.StartsWith("road.", StringComparison.Ordinal) && n != "road.0";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_airship_sets_down_on_open_country_and_never_among_the_trees(int game)
    {
        var world = ChapterRun.Enter(0, withMap: true, game: game, settle: false);
        var (g, f) = (world.G, world.App.Field);
        var names = BaseNames(game);
        int w = f.map_data_put.Length, h = f.map_data_put[0]!.Length, woods = 0, open = 0;
        var wrong = new List<string>();
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                // A cell with an upper part (0 or more) or an unnamed base part counts neither as
                // wooded nor as open.
                if (f.map_ex_data[x]![y] >= 0 || !names.TryGetValue(f.map_data_put[x]![y], out string? n)) continue;
                bool lands = g.AirshipLandsOnPart(world.App, x, y);
                if (Wooded(n)) { woods++; if (lands) wrong.Add($"{n} at ({x}, {y}) takes the airship"); }
                else if (Open(n)) { open++; if (!lands) wrong.Add($"{n} at ({x}, {y}) refuses the airship"); }
            }
        // Without these floors, part names that no longer match would leave no cells to judge, and
        // the test would pass on nothing.
        Assert.True(woods > 500 && open > 5000, $"game {game}: {woods} wooded and {open} open cells read");
        Assert.True(wrong.Count == 0, $"game {game}: {wrong.Count} cells, first: {string.Join("; ", wrong.Take(5))}");
    }
}
