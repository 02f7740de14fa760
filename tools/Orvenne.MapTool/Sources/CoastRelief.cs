extern alias builder;
using System.Globalization;
using builder::Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.MapTool.Sources;

/// <summary>One relief cell that does not fit the coast around it.</summary>
/// <param name="Want">The part the cell should show, or -1 when the relief has no coast form for its mask.</param>
public sealed record CoastMisfit(int X, int Y, int Part, string Name, int Mask, int Want, string? WantName);

/// <summary>
/// Relief (mountains, hills, rocks, woods) beside the sea on a base layer. The sea and the coast set
/// give each cell corner a ground: a corner is sea when a cell sharing it shows sea there (a sea part,
/// or a coast part whose mask leaves that corner out; mask bits 1 top-left, 2 top-right, 4 bottom-left,
/// 8 bottom-right are land). A relief cell with a sea corner shows the relief's coast form of its
/// mask ("peak.coast.5": the peak over coast 5), and a plain relief part shows only where all four
/// corners are land; a coast form stands only where its mask is the cell's.
/// </summary>
public sealed class CoastRelief
{
    /// <summary>The first word of a relief part's name.</summary>
    private static readonly string[] ReliefWords = ["peak", "woods", "firs", "hills", "hill", "boulder"];

    private const string CoastInfix = ".coast.";

    private readonly Dictionary<int, string> _names;
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    public CoastRelief(IReadOnlyDictionary<int, string> names)
    {
        _names = new Dictionary<int, string>(names);
        foreach (var (part, name) in names) _byName.TryAdd(name, part);
    }

    /// <summary>The part names of a tile set (tiles without a name are left out).</summary>
    public static CoastRelief Of(TiledTileset set) =>
        new(set.Tiles.Values.Where(t => t.Properties.String("name") != null).ToDictionary(t => t.Id, t => t.Properties.String("name")!));

    /// <summary>The tile set of a map's base layer from the sources, read for its part names.</summary>
    public static CoastRelief ForSet(string source, int game, string set)
    {
        string file = MapToolPaths.TilesetFile(source, game, set, upper: false);
        return Of(TiledReader.ReadTileset(file, Path.GetFileName(file)));
    }

    /// <summary>Whether the set has a coast form of any relief (only such sets can show relief by the sea).</summary>
    public bool HasCoastForms => _names.Values.Any(n => CoastForm(n) != null);

    /// <summary>The plain relief name and mask of a coast form's name ("peak.left.coast.5": peak.left, 5).</summary>
    private static (string Relief, int Mask)? CoastForm(string name)
    {
        int at = name.LastIndexOf(CoastInfix, StringComparison.Ordinal);
        if (at <= 0 || !IsRelief(name[..at])) return null;
        return int.TryParse(name[(at + CoastInfix.Length)..], NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m is >= 0 and < 15
            ? (name[..at], m) : null;
    }

    private static bool IsRelief(string name)
    {
        string word = name.Split('.')[0];
        return ReliefWords.Contains(word, StringComparer.Ordinal);
    }

    /// <summary>Whether corner c (0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right) of a part is sea.</summary>
    private bool SeaCorner(int part, int c)
    {
        if (part < 0 || !_names.TryGetValue(part, out string? n)) return false;
        if (n.StartsWith("sea", StringComparison.Ordinal) || n is "shoal" or "reef") return true;
        if (n.StartsWith("coast.", StringComparison.Ordinal) && int.TryParse(n["coast.".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out int m) && m is >= 0 and <= 15)
            return (m & (1 << c)) == 0;
        return false;
    }

    // The three cells that share each corner of a cell, with the corner as it is theirs: (dx, dy, corner).
    private static readonly (int Dx, int Dy, int C)[][] Sharing =
    [
        [(-1, -1, 3), (0, -1, 2), (-1, 0, 1)],
        [(1, -1, 2), (0, -1, 3), (1, 0, 0)],
        [(-1, 1, 1), (0, 1, 0), (-1, 0, 3)],
        [(1, 1, 0), (0, 1, 1), (1, 0, 2)],
    ];

    /// <summary>The land mask of cell (x, y) of a base layer (parts, -1 none): 15 when no corner touches the sea.</summary>
    public int LandMask(int[] cells, int width, int height, int x, int y)
    {
        int mask = 15;
        for (int c = 0; c < 4; c++)
            foreach (var (dx, dy, cc) in Sharing[c])
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                if (SeaCorner(cells[ny * width + nx], cc)) { mask &= ~(1 << c); break; }
            }
        return mask;
    }

    /// <summary>Every relief cell of a base layer that does not fit the sea around it, row by row.</summary>
    public List<CoastMisfit> Misfits(int[] cells, int width, int height)
    {
        var list = new List<CoastMisfit>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int p = cells[y * width + x];
                if (p < 0 || !_names.TryGetValue(p, out string? name)) continue;
                string? plain = CoastForm(name)?.Relief ?? (IsRelief(name) ? name : null);
                if (plain == null) continue;
                int mask = LandMask(cells, width, height, x, y);
                string wantName = mask == 15 ? plain : plain + CoastInfix + mask.ToString(CultureInfo.InvariantCulture);
                if (wantName == name) continue;
                int want = _byName.TryGetValue(wantName, out int w) ? w : -1;
                list.Add(new CoastMisfit(x, y, p, name, mask, want, want >= 0 ? wantName : null));
            }
        return list;
    }
}
