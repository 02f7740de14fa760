namespace Orvenne.QUESTDATA;

/// <summary>Builds quest text tables from runs of text bank entries.</summary>
internal static class QuestText
{
    public static string[] Range(TextEntries bank, int first, int count)
    {
        var rows = new string[count];
        for (int i = 0; i < count; i++) rows[i] = bank[first + i];
        return rows;
    }

    /// <summary>rows of ten lines; row q takes the ten entries from firstOfRow(q) on.</summary>
    public static string[][] Rows(TextEntries bank, int rows, Func<int, int> firstOfRow)
    {
        var table = new string[rows][];
        for (int q = 0; q < rows; q++) table[q] = Range(bank, firstOfRow(q), 10);
        return table;
    }
}
