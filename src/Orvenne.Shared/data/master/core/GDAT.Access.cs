namespace Orvenne.GDATA;

public static partial class GDAT
{
    // Read by the bank-table registry to make sure the store's initialisers have run.
    internal static readonly bool IsBuiltMarker = true;
}

/// <summary>
/// Bounds-checked reads for readers that index a table with a number taken from data or saves:
/// a number outside the table gives the empty value (a given default, an empty row or ""), never an
/// exception.
/// </summary>
public static class Tbl
{
    public static short At(this short[]? t, int i, short empty = 0) =>
        t != null && (uint)i < (uint)t.Length ? t[i] : empty;

    public static int At(this int[]? t, int i, int empty = 0) =>
        t != null && (uint)i < (uint)t.Length ? t[i] : empty;

    public static sbyte At(this sbyte[]? t, int i, sbyte empty = 0) =>
        t != null && (uint)i < (uint)t.Length ? t[i] : empty;

    public static byte At(this byte[]? t, int i, byte empty = 0) =>
        t != null && (uint)i < (uint)t.Length ? t[i] : empty;

    public static short At(this short[][]? t, int row, int col, short empty = 0) =>
        t != null && (uint)row < (uint)t.Length ? t[row].At(col, empty) : empty;

    public static int At(this int[][]? t, int row, int col, int empty = 0) =>
        t != null && (uint)row < (uint)t.Length ? t[row].At(col, empty) : empty;

    public static short At(this short[,]? t, int row, int col, short empty = 0) =>
        t != null && (uint)row < (uint)t.GetLength(0) && (uint)col < (uint)t.GetLength(1) ? t[row, col] : empty;

    public static T[] Row<T>(this T[][]? t, int row) =>
        t != null && (uint)row < (uint)t.Length ? t[row] ?? [] : [];

    public static string Str(this string[]? t, int i) =>
        t != null && (uint)i < (uint)t.Length ? t[i] ?? "" : "";

    /// <summary>
    /// Puts a value in place of a literal token such as "{0}". Bank texts may come from the
    /// player-editable override file, so no format routine is used: a stray brace stays as it is.
    /// </summary>
    public static string Fill(this string text, string token, string value) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace(token, value, StringComparison.Ordinal);
}
