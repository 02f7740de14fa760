namespace Orvenne.MENUSTR;

// Guarded reads of the menu string tables: a number outside its table (an option, value, description,
// help page or line, monster or dialog) reads as "" or as no lines, and says so once in the log. The
// absent question rows of dialogs 6 and 7 read as no lines without a word: they are meant to be absent.
public static partial class MSTR
{
    private static readonly HashSet<(string, int)> s_logged = [];

    /// <summary>Cell <paramref name="i"/> of a table, or "" (logged once) when there is none.</summary>
    public static string Cell(string[]? table, int i, string name)
    {
        if (table != null && (uint)i < (uint)table.Length) return table[i] ?? "";
        Miss(name, i);
        return "";
    }

    /// <summary>Row <paramref name="row"/> of a table of rows: its lines, none for an absent row, none (logged once) outside the table.</summary>
    public static string[] Lines(string[]?[]? table, int row, string name)
    {
        if (table != null && (uint)row < (uint)table.Length) return table[row] ?? [];
        Miss(name, row);
        return [];
    }

    /// <summary>Line <paramref name="i"/> of row <paramref name="row"/>, or "" (logged once).</summary>
    public static string Cell(string[]?[]? table, int row, int i, string name)
    {
        string[] r = Lines(table, row, name);
        if ((uint)i < (uint)r.Length) return r[i] ?? "";
        if (table != null && (uint)row < (uint)table.Length) Miss(name + "[" + row + "]", i);
        return "";
    }

    private static void Miss(string name, int i)
    {
        if (s_logged.Count < 512 && s_logged.Add((name, i))) EngineLog.Warn($"menu strings: {name} has no entry {i}; shown empty");
    }
}
