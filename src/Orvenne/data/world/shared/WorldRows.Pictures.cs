namespace Orvenne.GDATA;

// Helpers for the map picture tables.
internal static partial class WorldRows
{
    /// <summary>The list of a layer that animates nothing.</summary>
    public static short[][] NoAnimation() => [[-1]];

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
