namespace Orvenne.GDATA;

/// <summary>Builds the string tables of the world tables from runs of text bank entries.</summary>
internal static class WorldTableText
{
    /// <summary>count consecutive entries of a bank from entry first on.</summary>
    public static string[] Range(TextEntries bank, int first, int count)
    {
        var rows = new string[count];
        for (int i = 0; i < count; i++) rows[i] = bank[first + i];
        return rows;
    }

    /// <summary>A row-major table of rows x cols entries from entry first on.</summary>
    public static string[,] Grid(TextEntries bank, int first, int rows, int cols)
    {
        var grid = new string[rows, cols];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                grid[r, c] = bank[first + r * cols + c];
        return grid;
    }

    /// <summary>Entries first.. followed by fixed texts.</summary>
    public static string[] RangeThen(TextEntries bank, int first, int count, params string[] tail)
    {
        var rows = new string[count + tail.Length];
        for (int i = 0; i < count; i++) rows[i] = bank[first + i];
        tail.CopyTo(rows, count);
        return rows;
    }
}
