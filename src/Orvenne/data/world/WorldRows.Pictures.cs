namespace Orvenne.GDATA;

// Helpers for the map picture tables. Animated parts are laid out on the tile sheets (34 parts per
// sheet row) in blocks of four sheet rows: the animated part in the block's first row and its
// frames straight below it, one sheet row apart. Base-layer blocks start at sheet row 20, upper
// layer blocks at sheet row 30; the rows the maps pin (water, the world filler) keep their own parts.
internal static partial class WorldRows
{
    public const int PartsPerSheetRow = 34;
    public const int BaseLayerOfs = 136, UpperLayerOfs = 1292;
    public const int BaseBlockRow = 20, UpperBlockRow = 30;

    /// <summary>The list of a layer that animates nothing.</summary>
    public static short[][] NoAnimation() => [[-1]];

    /// <summary>
    /// count animation rows of a layer from block part first on: each row is the part's pattern
    /// number, the period, then frames frames below it (one sheet row apart).
    /// </summary>
    public static IEnumerable<short[]> BlockRows(bool upper, int first, int count, int period, int frames = 3)
    {
        int ofs = upper ? UpperLayerOfs : BaseLayerOfs;
        int sheetRow = upper ? UpperBlockRow : BaseBlockRow;
        for (int i = 0; i < count; i++)
        {
            int k = first + i;
            int part = (sheetRow + 4 * (k / PartsPerSheetRow)) * PartsPerSheetRow + k % PartsPerSheetRow;
            var row = new short[2 + frames];
            row[0] = (short)(ofs + part);
            row[1] = (short)period;
            for (int f = 1; f <= frames; f++) row[1 + f] = (short)(ofs + part + f * PartsPerSheetRow);
            yield return row;
        }
    }

    /// <summary>A layer's rows: the given rows first, then the block rows.</summary>
    public static short[][] Rows(IEnumerable<short[]> given, params IEnumerable<short[]>[] blocks)
    {
        var all = new List<short[]>(given);
        foreach (var b in blocks) all.AddRange(b);
        return [.. all];
    }

    /// <summary>Area pairs {a, p, a + 1, p, ..., b, p} for the filler rows.</summary>
    public static short[] AreaPairs(int first, int last, int pattern, params (int area, int pattern)[] except)
    {
        var t = new short[2 * (last - first + 1)];
        for (int a = first; a <= last; a++)
        {
            int p = pattern;
            foreach (var e in except) if (e.area == a) p = e.pattern;
            t[2 * (a - first)] = (short)a;
            t[2 * (a - first) + 1] = (short)p;
        }
        return t;
    }

    /// <summary>count per-map rows holding one value each.</summary>
    public static sbyte[][] OneValueRows(sbyte[] values) => values.Select(v => new[] { v }).ToArray();

    /// <summary>count empty lists (no conditionally hidden part range on any map).</summary>
    public static short[][][] EmptyLists(int count) => Fill(count, () => Array.Empty<short[]>());

    /// <summary>count lists holding one empty row (no sinking or mirroring part).</summary>
    public static short[][][] OneEmptyRow(int count) => Fill(count, () => new short[][] { [] });

    /// <summary>count empty rows.</summary>
    public static short[][] EmptyRows(int count) => Fill(count, () => Array.Empty<short>());

    /// <summary>The map numbers themselves: entry m holds m.</summary>
    public static sbyte[] Identity(int count) => Enumerable.Range(0, count).Select(m => (sbyte)m).ToArray();

    /// <summary>Packed tints (red x 65536 + green x 256 + blue), white except the listed maps.</summary>
    public static int[] Tints(int maps, params (int map, int r, int g, int b)[] tinted)
    {
        var t = new int[maps];
        Array.Fill(t, 0xFFFFFF);
        foreach (var (map, r, g, b) in tinted) t[map - 1] = (r << 16) | (g << 8) | b;
        return t;
    }

    /// <summary>Per map from 1: cloud kind and areas; maps not listed have no clouds ({-1}).</summary>
    public static short[][] CloudRows(int maps, params (int[] maps, short[] row)[] rows)
    {
        var t = new short[maps][];
        for (int m = 0; m < maps; m++) t[m] = [-1];
        foreach (var (ms, row) in rows)
            foreach (int m in ms) t[m - 1] = (short[])row.Clone();
        return t;
    }
}
