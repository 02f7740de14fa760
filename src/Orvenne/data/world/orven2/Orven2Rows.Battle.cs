namespace Orvenne.GDATA;

// The second game's battle set-up: backgrounds by world-map part and by map, the area changes of
// background, boss music, the battles without a result screen, and the normal-attack effects.
public sealed partial class Orven2Rows
{
    /// <summary>
    /// World-map base-layer parts (first, last, both + 136) and their background, first match wins.
    /// Row 14 holds an empty range (its last part lies below its first), as the data has it.
    /// </summary>
    public static short[][] world_ptn_btl_btbg_tbl() =>
    [
        [137, 146, 6], [147, 155, 22], [156, 162, 2], [163, 171, 12], [172, 175, 2], [177, 186, 2], [204, 273, 12],
        [274, 328, 2], [340, 369, 6], [401, 402, 6], [176, 176, 3], [408, 415, 3], [442, 451, 3], [476, 485, 3],
        [510, 419, 3], [544, 553, 3],
    ];

    /// <summary>
    /// World-map extra-layer parts and their background, tried before the base layer. The lookup
    /// subtracts 136 (not 1292), so these rows match extra-layer parts 1157 and above.
    /// </summary>
    public static short[][] world_ptn_btl_btbg_tbl2() =>
        [[1293, 1314, 6], [1326, 1348, 6], [1360, 1372, 6], [1411, 1416, 12], [1417, 1422, 6], [1445, 1450, 2]];

    /// <summary>Background of maps 1-34 (maps 1-11 are towns).</summary>
    public static sbyte[] btl_btbg_tbl() =>
        [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 23, 26, 24, 24, 25, 8, 32, 8, 9, 16, 4, 5, 4, 5, 4, 29, 8, 8, 8, 8, 8, 17, 17];

    /// <summary>
    /// Backgrounds of the maps past the background table, maps 35-54, in order; -1 takes the background of
    /// the map whose files it shares. The Turbid Waterway (map 36, in the Cave of Lahnt's files) and the
    /// Sanctuary of Silence (map 37, in the Ruins' files) have stages of their own.
    /// </summary>
    public static readonly sbyte[] BackgroundsPastTable = [-1, 33, 34, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1];

    /// <summary>Area changes of background on maps 1-34: map 27 areas 1, 2, 6 and 7 (its own background).</summary>
    public static short[][] btl_btbg_chg_tbl()
    {
        short[][] t = WorldRows.MinusOneRows(34);
        t[26] = [1, 29, 2, 29, 6, 29, 7, 29];
        return t;
    }

    /// <summary>No light or bloom override, maps 0-34.</summary>
    public static short[][] btlLightUseScrollStopTbl() => WorldRows.MinusOneRows(35);
    public static short[][] btlBoolUseScrollStopTbl() => WorldRows.MinusOneRows(35);

    /// <summary>Boss music: every fixed battle 150-239 plays music 7, battles 177-179 and 219 music 2.</summary>
    public static short[,] btl_bgm_bos_tbl() => WorldRows.BossMusic(
        [.. Enumerable.Range(150, 90)], 7, (177, 2), (178, 2), (179, 2), (219, 2));

    public static short[] non_result_btl_tbl() => [177, 178, 179];
    public static short[] non_zenmetu_btl_tbl() => [-1];

    public static short[] nor_atk_efe_no_tbl() => [0, 1, 2, 3, 16, 0];
    public static short[] mov_efe_no() => [704, 704, 704, 704, -1, 704];
    public static sbyte[][] norAtkWait() => [[30], [30], [30], [30], [30], [30]];
}
