extern alias builder;
using System.Globalization;
using builder::Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.MapTool.Sources;

/// <summary>One water cell beside the ground whose part does not draw its bank.</summary>
/// <param name="Want">The bank form the cell should show, or -1 when the set has none for its mask.</param>
public sealed record BankMisfit(int X, int Y, int Part, string Name, int Mask, int Want, string? WantName);

/// <summary>
/// Water beside the ground on a base layer. A set's pool ("pool.0" .. "pool.15", a shrine's
/// "earth.pool.M") is a corner set whose named ground is the floor: mask bits 1 top-left, 2
/// top-right, 4 bottom-left, 8 bottom-right are floor corners, the bank drawn along them. A corner of a
/// water cell is floor when a cell sharing it is floor or stairs (its part's kind 0 or 23). A water
/// cell that shows its set's plain liquid ("liquid", "pool.liquid", "earth.liquid" ...) where a
/// corner is floor has no bank: it should show the pool part of its mask. A water region narrower
/// than two cells has floor at all four corners of some cell, which no pool part draws.
/// </summary>
public sealed class WaterBanks
{
    private const string Pool = "pool.";

    private readonly Dictionary<int, (string Name, int Kind)> _parts = [];
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    public WaterBanks(IReadOnlyDictionary<int, (string Name, int Kind)> parts)
    {
        foreach (var (part, p) in parts)
        {
            _parts[part] = p;
            _byName.TryAdd(p.Name, part);
        }
    }

    /// <summary>The part names and kinds of a tile set (tiles without a name are left out).</summary>
    public static WaterBanks Of(TiledTileset set) =>
        new(set.Tiles.Values.Where(t => t.Properties.String("name") != null)
            .ToDictionary(t => t.Id, t => (t.Properties.String("name")!, t.Properties.IntOr("kind", 0, 0xFFFF, 0)!.Value % 0x4000)));

    /// <summary>The tile set of a map's base layer from the sources.</summary>
    public static WaterBanks ForSet(string source, int game, string set)
    {
        string file = MapToolPaths.TilesetFile(source, game, set, upper: false);
        return Of(TiledReader.ReadTileset(file, Path.GetFileName(file)));
    }

    /// <summary>The pool prefix of a plain liquid's name ("liquid", "pool.liquid": ""; "earth.liquid": "earth."), or null.</summary>
    private static string? PlainLiquid(string name)
    {
        if (name is "liquid" or "pool.liquid") return "";
        if (name.EndsWith(".pool.liquid", StringComparison.Ordinal)) return name[..^"pool.liquid".Length];
        if (name.EndsWith(".liquid", StringComparison.Ordinal)) return name[..^"liquid".Length];
        return null;
    }

    private bool Floor(int part) => part >= 0 && _parts.TryGetValue(part, out var p) && p.Kind is 0 or 23;

    private bool Water(int part) => part >= 0 && _parts.TryGetValue(part, out var p) && p.Kind == 3;

    // The three cells that share each corner of a cell (0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right).
    private static readonly (int Dx, int Dy)[][] Sharing =
    [
        [(-1, -1), (0, -1), (-1, 0)],
        [(1, -1), (0, -1), (1, 0)],
        [(-1, 1), (0, 1), (-1, 0)],
        [(1, 1), (0, 1), (1, 0)],
    ];

    /// <summary>The floor mask of cell (x, y): the corners a floor or stairs cell shares.</summary>
    public int FloorMask(int[] cells, int width, int height, int x, int y)
    {
        int mask = 0;
        for (int c = 0; c < 4; c++)
            foreach (var (dx, dy) in Sharing[c])
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height || !Floor(cells[ny * width + nx])) continue;
                mask |= 1 << c;
                break;
            }
        return mask;
    }

    /// <summary>Every plain water cell of a base layer that a floor touches, row by row.</summary>
    public List<BankMisfit> Misfits(int[] cells, int width, int height)
    {
        var list = new List<BankMisfit>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int p = cells[y * width + x];
                if (!Water(p) || PlainLiquid(_parts[p].Name) is not { } prefix) continue;
                int mask = FloorMask(cells, width, height, x, y);
                if (mask == 0) continue;
                string wantName = prefix + Pool + mask.ToString(CultureInfo.InvariantCulture);
                int want = mask < 15 && _byName.TryGetValue(wantName, out int w) && Water(w) ? w : -1;
                list.Add(new BankMisfit(x, y, p, _parts[p].Name, mask, want, want >= 0 ? wantName : null));
            }
        return list;
    }
}
