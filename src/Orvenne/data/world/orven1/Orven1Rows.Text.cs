using Orvenne.GTEXT3;

namespace Orvenne.GDATA;

// The first game's string tables: runs of text bank 3 entries, taken when the class is first used.
public sealed partial class Orven1Rows
{
    /// <summary>
    /// Place names by map number 0-51, a dash line and the new-start label (Japanese play): place 51, the
    /// Sealed Brand Cave in the far north, bears the name of the cave of place 34.
    /// </summary>
    public static string[] save_map_str() => WithCopy(WorldTableText.Range(TEXT3.no, 765, 53), 51, 34);
    public static string[] e_save_map_str() => WithCopy(WorldTableText.RangeThen(TEXT3.no, 818, 52, "New Start"), 51, 34);

    /// <summary>Destination names by destination number 0-50 (map n + 1), a dash line and the new-start label.</summary>
    public static string[] map_str() => WithCopy(WorldTableText.Range(TEXT3.no, 870, 52), 50, 33);
    public static string[] e_map_str() => WithCopy(WorldTableText.RangeThen(TEXT3.no, 922, 51, "New Start"), 50, 33);

    // The names with entry `at` inserted before the closing lines: a copy of entry `of`.
    private static string[] WithCopy(string[] names, int at, int of) => [.. names[..at], names[of], .. names[at..]];

    public static string[] chr_name_tbl() => WorldTableText.RangeThen(TEXT3.no, 973, 45, "ローゼンクロイツ２", "兵士２");
    public static string[] e_chr_name_tbl() => WorldTableText.RangeThen(TEXT3.no, 1018, 45, TEXT3.no[4120], TEXT3.no[4121]);

    /// <summary>Shop and inn prompts: 12 shop rows by 4 kinds (0 the inn).</summary>
    public static string[,] shop_sel_msg_tbl() => WorldTableText.Grid(TEXT3.no, 1063, 12, 4);
    public static string[,] e_shop_sel_msg_tbl() => WorldTableText.Grid(TEXT3.no, 1111, 12, 4);

    /// <summary>Habitat names of the monster book (38 used, 7 empty).</summary>
    public static string[] seisoku_point_name() => WorldTableText.Range(TEXT3.no, 1159, 45);
    public static string[] e_seisoku_point_name() => WorldTableText.Range(TEXT3.no, 1204, 45);

    /// <summary>
    /// Warp destination names 0-49 (the bank's language): 49, the Sealed Brand Cave in the far north, bears
    /// the name of the cave of destination 43.
    /// </summary>
    public static string[] mini_map_str() => [.. WorldTableText.Range(TEXT3.no, 1249, 49), TEXT3.no[1292]];

    /// <summary>
    /// The warp list's name row of each world point 0-50: the names follow the mini map's own order
    /// (the towns, the halves of a place side by side, the pass by its entrance and exits), not the
    /// points'. Point 29, the castle's underground level, is never listed and has no row; point 50, the
    /// Sealed Brand Cave in the far north, comes last.
    /// </summary>
    public static int[] warp_name_row_tbl() =>
    [
        0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 14, 16, 18, 20, 25, 26, 27, 28,
        29, 30, 31, 32, 33, 34, 35, 36, 37, -1, 38, 40, 42, 43, 44, 45, 46, 48, 47, 4,
        39, 41, 13, 15, 17, 19, 21, 22, 23, 24, 49,
    ];

    public static string[] jyouhouStrTbl() => WorldTableText.Range(TEXT3.no, 1298, 9);

    /// <summary>Two title lines and two hint lines per mission.</summary>
    public static string[] panelMissionStr() => WorldTableText.Range(TEXT3.no, 1307, 100);
    public static string[] panelMissionHintStr() => WorldTableText.Range(TEXT3.no, 1407, 100);
}
