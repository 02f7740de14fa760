namespace Orvenne.GDATA;

// The first game's battle set-up: backgrounds by world-map part and by map, the area changes of
// background, light and bloom, boss music, the battles without a result screen or game over, and
// the normal-attack effects of the six members.
public sealed partial class Orven1Rows
{
    /// <summary>World-map base-layer parts (first, last, both + 136) and their background, first match wins.</summary>
    public static short[][] world_ptn_btl_btbg_tbl() =>
    [
        [136, 145, 6], [384, 402, 6], [418, 436, 6], [452, 470, 6], [486, 504, 6], [146, 154, 22], [155, 160, 2],
        [171, 174, 2], [176, 203, 2], [274, 328, 2], [162, 170, 12], [204, 273, 12], [340, 369, 12],
    ];

    /// <summary>No extra-layer part chooses a background.</summary>
    public static short[][] world_ptn_btl_btbg_tbl2() => [];

    /// <summary>Background of maps 1-51.</summary>
    public static sbyte[] btl_btbg_tbl() =>
    [
        0, 0, 0, 0, 0, 0, 0, 0, 0, 7, 7,
        4, 5, 4, 5, 4, 10, 10, 17, 7, 17, 16, 32, 7, 17, 17, 17, 17, 17, 17, 0, 0, 0, 4, 5, 4, 0, 0, 0, 0, 0, 0, 4, 5, 4, 5, 4, 4, 4, 4, 4,
    ];

    /// <summary>Area changes of background on maps 1-50 (pairs area, background): maps 11, 17 and 18.</summary>
    public static short[][] btl_btbg_chg_tbl()
    {
        short[][] t = WorldRows.MinusOneRows(MapCount - 1);
        t[10] = [7, 27, 8, 27, 11, 27];
        t[16] = [2, 28];
        t[17] = [5, 28, 6, 28, 7, 28, 8, 28, 9, 28, 10, 28];
        return t;
    }

    /// <summary>Battle light by area, maps 0-39 (maps 40-50 lie beyond the table): maps 15 and 20.</summary>
    public static short[][] btlLightUseScrollStopTbl()
    {
        short[][] t = WorldRows.MinusOneRows(40);
        t[15] = [7, 25, 11, 25];
        t[20] = [99, 25];
        return t;
    }

    /// <summary>Battle bloom by area, maps 0-39: maps 15 and 20.</summary>
    public static short[][] btlBoolUseScrollStopTbl()
    {
        short[][] t = WorldRows.MinusOneRows(40);
        t[15] = [7, 9, 11, 9];
        t[20] = [99, 9];
        return t;
    }

    /// <summary>Boss music: battles 150-199 and the later battles listed, music 2, battles 182-184 music 8.</summary>
    public static short[,] btl_bgm_bos_tbl() => WorldRows.BossMusic(
        [.. Enumerable.Range(150, 50), 212, 215, 218, 221, 222, 223, 224, 225, 244, 249, 254, 259, 264, 269, 274, 279, 284, 289, 294, 299, 304, 309],
        2, (182, 8), (183, 8), (184, 8));

    public static short[] non_result_btl_tbl() => [182, 183, 184];
    public static short[] non_zenmetu_btl_tbl() => [-1];

    public static short[] nor_atk_efe_no_tbl() => [0, 15, 4, 1, 2, 4];
    public static short[] mov_efe_no() => [704, 704, 704, 704, 704, 704];
    public static sbyte[][] norAtkWait() => [[30], [30], [30], [30], [30], [30]];
}
