namespace Orvenne.GDATA;

// The second game's party: new-game data, formation lines, growth rates and corrections, the base
// curve, experience per level (levels 1-999) and per element rank, and the skill list ranges.
public sealed partial class Orven2Rows
{
    /// <summary>Per member: level, elements, weapon, armour, (unread), accessory, ring, (unread), ten starting skills.</summary>
    public static short[][] init_ply_data() =>
    [
        [3, 0, -1, -1, 73, 203, -1, -1, -1, -1, 211, 212, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 4, -1, -1, 120, 203, -1, -1, -1, -1, 217, 218, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 5, -1, -1, 140, 203, -1, -1, -1, -1, 223, 224, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 3, -1, -1, 151, 209, -1, -1, -1, -1, 229, 230, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 1, -1, -1, 174, 208, -1, -1, -1, -1, 235, 236, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 2, -1, -1, 162, 211, -1, -1, -1, -1, 241, 242, -1, -1, -1, -1, -1, -1, -1, -1],
    ];

    public static sbyte[][] init_zoku_data() => WorldRows.NoStartingRanks();
    public static byte[] defaultTairetu() => [0, 1, 1, 0, 1, 0];

    /// <summary>Growth rate (percent of the base curve) per member and statistic.</summary>
    public static short[][] lvup_par_tbl() =>
    [
        [92, 69, 92, 81, 82, 82, 100], [81, 92, 69, 81, 92, 92, 92], [61, 100, 61, 53, 100, 100, 81],
        [92, 81, 100, 81, 75, 75, 92], [69, 92, 81, 92, 92, 92, 100], [100, 53, 100, 100, 68, 68, 81],
    ];

    /// <summary>Constant added per member and statistic.</summary>
    public static short[][] chr_stat_hosei() =>
    [
        [0, -2, 0, 2, -1, -1, -2], [3, 5, 1, 0, 2, 2, -3], [3, 3, 0, 2, 5, 5, 2],
        [7, 1, -2, 0, -2, -2, 2], [1, 3, 0, 2, 5, 5, 2], [5, 5, 1, 2, -2, -2, -1],
    ];

    /// <summary>The HP column of the base curve by level index (it passes 9,999 from level 91).</summary>
    private static readonly short[] Hp =
    [
        61, 84, 106, 128, 148, 171, 195, 219, 242, 263, 314, 367, 417, 469, 518, 572, 623, 670, 721, 775,
        847, 915, 989, 1057, 1126, 1202, 1273, 1340, 1415, 1483, 1596, 1705, 1817, 1929, 2038, 2151, 2263, 2372, 2484, 2595,
        2768, 2941, 3113, 3286, 3458, 3632, 3804, 3978, 4150, 4324, 4499, 4674, 4847, 5018, 5187, 5363, 5534, 5707, 5882, 6053,
        6229, 6403, 6571, 6740, 6918, 7092, 7265, 7437, 7612, 7785, 7906, 8031, 8154, 8275, 8398, 8522, 8645, 8769, 8893, 9017,
        9103, 9204, 9292, 9386, 9478, 9571, 9665, 9759, 9851, 9945, 10037, 10130, 10223, 10316, 10409, 10502, 10595, 10688, 10781,
    ];

    public static short[][] stat_tbl() => WorldRows.StatTbl(Hp);

    /// <summary>Experience from level index i to the next, levels 1-98 (the last entry is never read).</summary>
    public static int[] ply_next_lv() =>
    [
        14, 25, 42, 50, 112, 196, 308, 493, 636, 812, 1058, 1244, 1756, 2076, 2396, 2767, 3100, 3516, 4220, 4472,
        4768, 5860, 6412, 7036, 8218, 9466, 10799, 12245, 12911, 13555, 15163, 16861, 18648, 20520, 21355, 22182, 23026, 25120, 25981, 26885,
        29361, 31846, 34320, 36759, 39285, 41768, 44236, 46719, 49188, 51682, 54161, 58246, 62321, 66296, 70477, 74565, 78641, 82726, 86759, 90883,
        94964, 102246, 109521, 116805, 124087, 131369, 138642, 145921, 153188, 160483, 167762, 191045, 214321, 237582, 260877, 284167, 307433, 330719, 353961, 377281,
        400555, 417437, 434321, 451186, 467939, 484960, 501841, 518720, 535599, 552481, 569362, 586240, 603120, 619986, 636880, 640955, 644978, 649119, 0,
    ];

    /// <summary>Experience per level from level 99 on, one entry per band of a hundred levels.</summary>
    public static int[] ply_next_lv2() => [490000, 544000, 593200, 640000, 695000, 746000, 790000, 840000, 890000];

    public static int[] ply_next_skill_lv() => WorldRows.SkillRankExp();

    /// <summary>First skill and length of the 13 skill lists: six elements, compound (16), and each member's own six.</summary>
    public static short[] skl_start_tbl() => [15, 45, 75, 105, 135, 165, 195, 211, 217, 223, 229, 235, 241];
    public static short[] skl_max_tbl() => [15, 15, 15, 15, 15, 15, 16, 6, 6, 6, 6, 6, 6];
}
