using Orvenne.GTEXT4;

namespace Orvenne.GDATA;

// The second game's string tables: runs of text bank 4 entries, taken when the class is first used.
public sealed partial class Orven2Rows
{
    /// <summary>Place names by place number 0-54, a dash line and (Japanese only) the new-start label.</summary>
    public static string[] save_map_str() => WorldTableText.Range(TEXT4.no, 1053, 57);
    public static string[] e_save_map_str() => WorldTableText.Range(TEXT4.no, 1110, 56);

    /// <summary>Destination names by destination number 0-53, then one more row.</summary>
    public static string[] map_str() => WorldTableText.Range(TEXT4.no, 1166, 55);
    public static string[] e_map_str() => WorldTableText.Range(TEXT4.no, 1221, 55);

    /// <summary>Speaker names 0-61: 0-55 from the bank's name run, 56-61 from entries 1720-1725 in both tables.</summary>
    public static string[] chr_name_tbl() => WorldTableText.RangeThen(TEXT4.no, 1276, 56, WorldTableText.Range(TEXT4.no, 1720, 6));
    public static string[] e_chr_name_tbl() => WorldTableText.RangeThen(TEXT4.no, 1332, 56, WorldTableText.Range(TEXT4.no, 1720, 6));

    /// <summary>Shop and inn prompts: 12 shop rows by 4 kinds (0 the inn).</summary>
    public static string[,] shop_sel_msg_tbl() => WorldTableText.Grid(TEXT4.no, 1388, 12, 4);
    public static string[,] e_shop_sel_msg_tbl() => WorldTableText.Grid(TEXT4.no, 1436, 12, 4);

    /// <summary>Habitat names 0-45.</summary>
    public static string[] seisoku_point_name() => HabitatNames(1484);
    public static string[] e_seisoku_point_name() => HabitatNames(1530);

    /// <summary>The warp list names of the core's own warp menu (the bank's language).</summary>
    public static string[] mini_map_str() => WorldTableText.Range(TEXT4.no, 1576, 47);

    /// <summary>
    /// The warp list's name row of each world point 0-53 (the mini map lists its 47 areas in an order of
    /// its own). The castle, the ruins and their strata, the waterway, the Cave of Oblivion, the
    /// sanctuary and the two unused points have no row: they read their destination's name.
    /// </summary>
    public static int[] warp_name_row_tbl() =>
    [
        0, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, -1, -1, 13, 14, 15, 16, 17, 18, 19,
        20, 21, 23, 25, 27, -1, -1, 32, 33, 34, 35, 36, 38, 39, -1, -1, -1, -1, -1, 46,
        44, 22, 24, 26, 45, 28, 29, 30, 31, 40, 41, 42, 43, 1,
    ];

    public static string[] jyouhouStrTbl() => WorldTableText.Range(TEXT4.no, 1623, 10);

    /// <summary>Two title lines per mission: rows 0-79 and 97-99 from the bank, rows 80-96 empty.</summary>
    public static string[] panelMissionStr()
    {
        var t = new string[100];
        for (int i = 0; i < t.Length; i++) t[i] = i is >= 80 and <= 96 ? "" : TEXT4.no[1633 + i];
        return t;
    }

    public static string[] panelMissionHintStr() => WorldTableText.Range(TEXT4.no, 1733, 100);

    // The bank holds arena, others, sanctuary after row 38; the table puts sanctuary first.
    private static string[] HabitatNames(int first)
    {
        var rows = WorldTableText.Range(TEXT4.no, first, 46);
        rows[39] = TEXT4.no[first + 41];
        rows[40] = TEXT4.no[first + 39];
        rows[41] = TEXT4.no[first + 40];
        return rows;
    }
}
