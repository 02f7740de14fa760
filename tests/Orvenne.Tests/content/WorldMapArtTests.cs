/*
 * Reads the world map files straight from the content folder, without starting the game, and
 * checks the drawing in two ways. Read turns the layers into part names and tile numbers per cell;
 * Key parses the names that describe a drawing into a WorldCell, and Terrain sorts base names into
 * sea, ground, woods and relief. The first test counts runs of one tile along rows and columns.
 * The second compares neighbouring cells, setting what the base names say against what the
 * drawings show at the corners and tree edges.
 */
extern alias builder;
using System.Text.Json;
using builder::Orvenne.ContentBuilder.FieldArt.World;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// The world maps as drawn: no row or column shows one relief part (a mountain, a boulder, hills,
/// woods) more than three times running, and wherever two grounds, woods and open land, or land and
/// sea meet, both cells show their border, agreeing on the corners they share.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class WorldMapArtTests
{
    /// <summary>
    /// The arrays run row by row, so cell (x, y) stands at y * W + x. Base, Extra and Upper hold
    /// part names, null where there is none; Shown holds raw tile numbers, so that equal numbers
    /// mean the same picture.
    /// </summary>
    private sealed record Drawn(int W, int H, string?[] Base, string?[] Extra, string?[] Upper, uint[] Shown);

    private static Drawn Read(int game)
    {
        string root = Path.Combine(MasterText.RepoRoot(), "content", "maps");
        string folder = game == 1 ? "orven1" : "orven2";
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, folder, "w0_map.tmj")));
        JsonElement map = doc.RootElement;
        int w = map.GetProperty("width").GetInt32(), h = map.GetProperty("height").GetInt32();
        // Tile numbers in a layer count on from the firstgid of their tile set, so this value must
        // be subtracted before a name can be looked up.
        uint Gid(string file) => map.GetProperty("tilesets").EnumerateArray().First(t => t.GetProperty("source").GetString()!.EndsWith("/" + file, StringComparison.Ordinal)).GetProperty("firstgid").GetUInt32();
        uint[] Layer(string name) => [.. map.GetProperty("layers").EnumerateArray().First(l => l.GetProperty("name").GetString() == name).GetProperty("data").EnumerateArray().Select(v => v.GetUInt32())];
        Dictionary<int, string> Names(string file)
        {
            using var t = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, "tilesets", folder, file)));
            return t.RootElement.GetProperty("tiles").EnumerateArray()
                .Select(x => (Id: x.GetProperty("id").GetInt32(), Name: x.GetProperty("properties").EnumerateArray().FirstOrDefault(p => p.GetProperty("name").GetString() == "name")))
                .Where(x => x.Name.ValueKind == JsonValueKind.Object).ToDictionary(x => x.Id, x => x.Name.GetProperty("value").GetString()!);
        }
        uint b0 = Gid("w0.tsj"), u0 = Gid("w0k.tsj");
        var baseNames = Names("w0.tsj");
        var upperNames = Names("w0k.tsj");
        uint[] b = Layer("base"), e1 = Layer("extra"), e2 = Layer("extra2");
        // The comparison comes before the unsigned subtraction, which would wrap for a smaller
        // number. A number below the set's first, or one without a name, gives null.
        string? Of(Dictionary<int, string> names, uint gid, uint first) => gid >= first && names.TryGetValue((int)(gid - first), out string? n) ? n : null;
        var shown = new uint[b.Length];
        // The extra2 part hides the base part where there is one (0 means empty). The extra layer
        // has no say here, so a run is judged without it.
        for (int i = 0; i < b.Length; i++) shown[i] = e2[i] != 0 ? e2[i] : b[i];
        return new Drawn(w, h, [.. b.Select(g => Of(baseNames, g, b0))], [.. e1.Select(g => g == 0 ? null : Of(upperNames, g, u0))],
            [.. e2.Select(g => g == 0 ? null : Of(upperNames, g, u0))], shown);
    }

    /// <summary>
    /// Null means the name does not carry the drawing prefix, so callers can tell a described
    /// drawing from a plain map part.
    /// </summary>
    private static WorldCell? Key(string? name) => name != null && name.StartsWith(WorldArtParts.NamePrefix, StringComparison.Ordinal) ? WorldCell.Parse(WorldArtParts.KeyOf(name)) : null;

    /// <summary>What a base part says the cell is: its ground, whether it is sea, woods or relief.</summary>
    private static (bool Sea, char Ground, bool Woods, bool Relief) Terrain(string? name)
    {
        // A missing name is read as empty, matches no test below and ends as plain 'g' land.
        string n = name ?? "";
        // A base part that is itself a drawing counts as relief. Its ground is '?', which keeps it
        // out of the later comparison of two grounds.
        if (Key(n) != null) return (false, '?', false, true);
        if (n.StartsWith("sea", StringComparison.Ordinal) || n is "shoal" or "reef") return (true, '~', false, false);
        bool relief = n.StartsWith("peak", StringComparison.Ordinal) || n.StartsWith("hill", StringComparison.Ordinal) || n.StartsWith("boulder", StringComparison.Ordinal);
        if (relief) return (false, '?', false, true);
        // && binds before ||, so each ".0" exclusion belongs to its own prefix: sand.15 gives 's',
        // while sand.0 falls through to 'g'. Firs stand on snow ground, and firs.0 gives 'W'
        // although it is not wooded in the result below.
        char g = n.StartsWith("sand.", StringComparison.Ordinal) && n != "sand.0" || n.StartsWith("desert", StringComparison.Ordinal) || n == "sand.b" ? 's'
            : (n.StartsWith("snow.", StringComparison.Ordinal) && n != "snow.0") || n == "snow.b" || n.StartsWith("firs.", StringComparison.Ordinal) ? 'W' : 'g';
        return (false, g, n.StartsWith("woods.", StringComparison.Ordinal) && n != "woods.0" || n.StartsWith("firs.", StringComparison.Ordinal) && n != "firs.0", false);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void No_relief_part_runs_more_than_three_cells_along_a_row_or_a_column(int game)
    {
        Drawn d = Read(game);
        // A drawing on the upper layer decides alone, whatever lies under it. The base part is
        // asked only where the upper layer is empty, so an upper part without a drawing key is not
        // relief.
        bool IsRelief(int i)
        {
            if (Key(d.Upper[i]) is { } k) return k.Relief is Relief.Mountain or Relief.Boulder or Relief.Hills or Relief.Woods or Relief.Firs;
            return d.Upper[i] == null && Terrain(d.Base[i]).Relief;
        }
        var runs = new List<string>();
        foreach (bool rows in (bool[])[true, false])
            for (int a = 0; a < (rows ? d.H : d.W); a++)
            {
                int run = 0;
                for (int b = 0; b < (rows ? d.W : d.H); b++)
                {
                    int i = rows ? a * d.W + b : b * d.W + a, prev = rows ? i - 1 : i - d.W;
                    // The b > 0 test must come first: at the start of a row, prev would be the end
                    // of the row before, or -1 in the first one. Another tile or a cell without
                    // relief sets the count back to 1.
                    run = b > 0 && IsRelief(i) && d.Shown[i] == d.Shown[prev] ? run + 1 : 1;
                    // Testing for exactly 4 reports a longer run once: six equal cells count 1 to
                    // 6 and add a single entry.
                    if (run == 4) runs.Add($"({i % d.W}, {i / d.W}) {(rows ? "row" : "column")}: {d.Upper[i] ?? d.Base[i]}");
                }
            }
        Assert.True(runs.Count == 0, $"game {game}: {runs.Count} runs of one relief part longer than three, first: {string.Join("; ", runs.Take(5))}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_border_of_grounds_woods_and_sea_is_drawn_on_both_sides(int game)
    {
        Drawn d = Read(game);
        var faults = new List<string>();
        // The corners a cell's drawing gives the ground: a range's are on its base part.
        WorldCell? Drawing(int i) => Key(d.Base[i]) is { } b ? b : Key(d.Upper[i]);
        // Cells near the rim are not compared: x runs from 9 to W - 11, so the neighbour on the
        // right is at most W - 10. Looking only right and down meets each pair of side neighbours
        // once.
        for (int y = 9; y < d.H - 10; y++)
            for (int x = 9; x < d.W - 10; x++)
                foreach (var (dx, dy, mine, theirs, bit) in new[] { (1, 0, (1, 3), (0, 2), 16), (0, 1, (2, 3), (0, 1), 64) })
                {
                    // Corners are numbered 0 top left, 1 top right, 2 bottom left, 3 bottom right.
                    // Towards the right, this cell's 1 and 3 touch the neighbour's 0 and 2;
                    // downwards, its 2 and 3 touch the neighbour's 0 and 1.
                    int i = y * d.W + x, j = (y + dy) * d.W + x + dx;
                    var (seaA, gA, woodsA, _) = Terrain(d.Base[i]);
                    var (seaB, gB, woodsB, _) = Terrain(d.Base[j]);
                    if (seaA && seaB) continue;
                    // From here null stands for sea as well as for land without a drawing, so the
                    // next test has to ask the sea flags too.
                    WorldCell? a = seaA ? null : Drawing(i), b = seaB ? null : Drawing(j);
                    if ((!seaA && a == null) || (!seaB && b == null))
                    {
                        // A cell with a part of its own on an upper layer (a bridge, a waterfall) keeps the map's part.
                        bool Own(int k) => d.Upper[k] != null || (d.Extra[k] is { } e && !e.StartsWith("river.", StringComparison.Ordinal));
                        // Only a missing drawing on land without a part of its own is a fault, but
                        // in either case the pair is left, since the checks below need the
                        // corners.
                        if ((!seaA && a == null && !Own(i)) || (!seaB && b == null && !Own(j))) faults.Add($"({x}, {y})-({x + dx}, {y + dy}): no drawing");
                        continue;
                    }
                    if (a != null && b != null && (a.Corners[mine.Item1] != b.Corners[theirs.Item1] || a.Corners[mine.Item2] != b.Corners[theirs.Item2]))
                        faults.Add($"({x}, {y})-({x + dx}, {y + dy}): the shared corners differ ({a}) ({b})");
                    // Land beside the sea: the shared corners are sea.
                    if (seaB && a != null && (a.Corners[mine.Item1] != Ground.Sea || a.Corners[mine.Item2] != Ground.Sea))
                        faults.Add($"({x}, {y}): land beside the sea at ({x + dx}, {y + dy}) shows no shore ({a})");
                    if (seaA && b != null && (b.Corners[theirs.Item1] != Ground.Sea || b.Corners[theirs.Item2] != Ground.Sea))
                        faults.Add($"({x + dx}, {y + dy}): land beside the sea at ({x}, {y}) shows no shore ({b})");
                    // Two grounds: the border shows in the corners they share.
                    if (a != null && b != null && gA != '?' && gB != '?' && gA != gB)
                    {
                        // Gathers the grounds of all eight corners and of both cells' Own, as
                        // characters that can be set against Terrain's letters.
                        var grounds = a.Corners.Concat(b.Corners).Select(WorldCell.GroundChar).ToHashSet();
                        if (a.Own is { } oa) grounds.Add(WorldCell.GroundChar(oa));
                        if (b.Own is { } ob) grounds.Add(WorldCell.GroundChar(ob));
                        // A narrow strip of shore may give way to the ground beside it (snow reaching the water).
                        bool shoreA = a.Corners.Contains(Ground.Sea), shoreB = b.Corners.Contains(Ground.Sea);
                        // A ground may be missing only if its own cell touches the sea, and the
                        // other must still show. With 's' beside 'W' and only 'W' drawn, the pair
                        // passes if the sand cell has a sea corner; with neither drawn it fails,
                        // shore or not.
                        if ((!grounds.Contains(gA) && !shoreA) || (!grounds.Contains(gB) && !shoreB) || !grounds.Contains(gA) && !grounds.Contains(gB))
                            faults.Add($"({x}, {y})-({x + dx}, {y + dy}): {gA} meets {gB} without a border ({a}) ({b})");
                    }
                    // Woods beside open land: the wood's part is one of its edge.
                    if (woodsA && !woodsB && a is { Relief: Relief.Woods or Relief.Firs } && (a.Trees & bit) != 0) faults.Add($"({x}, {y}): woods drawn as if ({x + dx}, {y + dy}) were wooded ({a})");
                    // Seen from the second cell the direction turns round: bit 16 (right) becomes
                    // 8 (left), and bit 64 (below) becomes 2 (above).
                    if (woodsB && !woodsA && b is { Relief: Relief.Woods or Relief.Firs } && (b.Trees & (bit == 16 ? 8 : 2)) != 0) faults.Add($"({x + dx}, {y + dy}): woods drawn as if ({x}, {y}) were wooded ({b})");
                }
        Assert.True(faults.Count == 0, $"game {game}: {faults.Count} borders not drawn, first: {string.Join("; ", faults.Take(5))}");
    }
}
