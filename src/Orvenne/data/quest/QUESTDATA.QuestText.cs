namespace Orvenne.QUESTDATA;

/// <summary>Builders of the quest tables: runs of text bank entries and the rule rows both games write alike.</summary>
public static class QuestText
{
    /// <summary>The second game's missions whose English rows the bank holds with nine lines (the tenth reads "").</summary>
    public static readonly int[] NineLineMissionRows = [0, 5, 8, 14, 16, 19, 31, 39];

    /// <summary>The bank entry of line <paramref name="line"/> of the second game's English mission row <paramref name="mission"/>.</summary>
    public static int EnglishMissionEntry(int mission, int line) => 5321 + 10 * mission - NineLineMissionRows.Count(m => m < mission) + line;

    public static string[] Range(TextEntries bank, int first, int count)
    {
        var rows = new string[count];
        for (int i = 0; i < count; i++) rows[i] = bank[first + i];
        return rows;
    }

    /// <summary>Rows of ten lines; row q takes the ten entries from firstOfRow(q) on.</summary>
    public static string[][] Rows(TextEntries bank, int rows, Func<int, int> firstOfRow)
    {
        var table = new string[rows][];
        for (int q = 0; q < rows; q++) table[q] = Range(bank, firstOfRow(q), 10);
        return table;
    }

    /// <summary>The remarks: pair i is (faces[i], the entry first + i).</summary>
    public static (int face, string word)[] Remarks(TextEntries bank, int first, short[] faces)
    {
        var rows = new (int, string)[faces.Length];
        for (int i = 0; i < rows.Length; i++) rows[i] = (faces[i], bank[first + i]);
        return rows;
    }

    /// <summary>One condition row "variable v &gt;= threshold" per sub-quest position.</summary>
    public static short[][,] ClearRows(ReadOnlySpan<(short Hensu, short Threshold)> rows)
    {
        var table = new short[rows.Length][,];
        for (int n = 0; n < rows.Length; n++) table[n] = new short[,] { { QDAT.CLEAR_HENSU, rows[n].Hensu, rows[n].Threshold } };
        return table;
    }

    /// <summary>
    /// The three effect rows of completing the sub quest at each position n, for state slot s = slot(n):
    /// completion mark (variable 60 + s := 99), world-map point hidden (flag 530 + s := 3), warp-list
    /// icon off (variable 272 + s := 0).
    /// </summary>
    public static short[][,] EffectRows(int count, Func<int, int> slot)
    {
        var table = new short[count][,];
        for (int n = 0; n < count; n++)
        {
            int s = slot(n);
            table[n] = new short[,]
            {
                { QDAT.EFFECT_HENSU, (short)(QDAT.SUB_QUEST_DONE_HENSU + s), 99 },
                { QDAT.EFFECT_FLAG, (short)(QDAT.SUB_QUEST_POINT_FLG + s), 3 },
                { QDAT.EFFECT_HENSU, (short)(QDAT.SUB_QUEST_ICON_HENSU + s), 0 },
            };
        }
        return table;
    }

    /// <summary>The older quest menu's warp target of each sub-quest row (both games use the same thirty).</summary>
    public static short[][] SubQuestWarpTargets() => WarpTargets(
    [
        (17, 44, 96), (1, 35, 9), (2, 35, 93), (1, 95, 68), (18, 18, 76), (3, 33, 32), (4, 31, 11), (5, 97, 16), (20, 20, 20), (3, 51, 64),
        (7, 84, 17), (6, 38, 10), (7, 98, 36), (5, 85, 61), (1, 11, 25), (4, 17, 8), (6, 11, 8), (9, 17, 38), (7, 46, 59), (4, 14, 42),
        (10, 38, 27), (3, 10, 106), (8, 23, 9), (10, 114, 17), (6, 66, 56), (6, 61, 36), (10, 46, 27), (6, 89, 66), (26, 21, 16), (12, 78, 78),
    ]);

    /// <summary>The restriction rows of the quest warp: four variable ranges on map 1, the same in both games.</summary>
    public static short[][] SubQuestWarpRestrictions() => WarpRestrictions([1, 140, 141, 2, 170, 171, 3, 35, 36, 4, 120, 121]);

    /// <summary>Quest-warp targets (map, cell x, cell y), each stored with its end marker -1.</summary>
    public static short[][] WarpTargets(ReadOnlySpan<(short Map, short X, short Y)> rows)
    {
        var table = new short[rows.Length][];
        for (int r = 0; r < rows.Length; r++) table[r] = [rows[r].Map, rows[r].X, rows[r].Y, -1];
        return table;
    }

    /// <summary>The 34 per-map restriction rows: map 1's triples, every other map the single value -1.</summary>
    public static short[][] WarpRestrictions(short[] map1)
    {
        var table = new short[34][];
        table[0] = map1;
        for (int r = 1; r < table.Length; r++) table[r] = [-1];
        return table;
    }
}
