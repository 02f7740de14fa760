namespace Orvenne.GDATA;

// The first game's party: new-game data, formation lines, growth rates and corrections, the base
// curve, experience per level and per element rank, and the skill list ranges.
public sealed partial class Orven1Rows
{
    /// <summary>Per member: level, elements, weapon, armour, (unread), accessory, ring, (unread), ten starting skills.</summary>
    public static short[][] init_ply_data() =>
    [
        [3, 0, -1, -1, 63, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 4, -1, -1, 101, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 2, -1, -1, 83, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 1, -1, -1, 110, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 5, -1, -1, 130, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 3, -1, -1, 92, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
    ];

    public static sbyte[][] init_zoku_data() => WorldRows.NoStartingRanks();
    public static byte[] defaultTairetu() => [0, 1, 0, 1, 1, 0];

    /// <summary>Growth rate (percent of the base curve) per member and statistic.</summary>
    public static short[][] lvup_par_tbl() =>
    [
        [92, 69, 100, 81, 69, 69, 92], [69, 81, 92, 92, 81, 81, 100], [100, 53, 100, 100, 53, 53, 61],
        [61, 92, 69, 81, 92, 92, 81], [53, 100, 61, 53, 100, 100, 81], [100, 61, 100, 81, 61, 61, 69],
    ];

    /// <summary>Constant added per member and statistic.</summary>
    public static short[][] chr_stat_hosei() =>
    [
        [3, -2, 0, 2, -1, -1, 1], [1, 3, 1, 2, 0, 0, 5], [5, 5, 1, 2, -2, -2, 3],
        [3, 5, 1, 0, 2, 2, 1], [3, 3, 0, 2, 5, 5, -3], [7, 1, -2, 0, -2, -2, 2],
    ];

    /// <summary>The HP column of the base curve by level index (rising; 10781 at level 99).</summary>
    private static readonly short[] Hp =
    [
        61, 83, 105, 128, 148, 171, 195, 219, 243, 264, 315, 368, 418, 469, 518, 572, 623, 669, 720, 774,
        845, 913, 988, 1056, 1125, 1202, 1273, 1340, 1416, 1484, 1595, 1704, 1816, 1928, 2037, 2150, 2262, 2371, 2483, 2594,
        2767, 2940, 3112, 3285, 3457, 3632, 3804, 3978, 4150, 4324, 4499, 4674, 4847, 5018, 5187, 5363, 5534, 5707, 5882, 6053,
        6228, 6402, 6570, 6739, 6917, 7091, 7264, 7436, 7611, 7784, 7907, 8032, 8154, 8275, 8397, 8521, 8643, 8767, 8890, 9014,
        9107, 9208, 9296, 9389, 9481, 9574, 9668, 9761, 9853, 9947, 10039, 10132, 10224, 10317, 10410, 10503, 10595, 10688, 10781,
    ];

    public static short[][] stat_tbl() => WorldRows.StatTbl(Hp);

    /// <summary>Experience from level index i to the next (levels 1-98; 0 at level 99, the last of this game).</summary>
    public static int[] ply_next_lv() =>
    [
        20, 36, 60, 72, 160, 277, 429, 679, 865, 1090, 1400, 1630, 2280, 2660, 3030, 3460, 3820, 4290, 5080, 5320,
        5600, 6800, 7350, 7970, 9200, 10460, 11790, 13210, 13760, 14270, 15770, 17320, 18920, 20570, 21150, 21700, 22250, 23980, 24500, 25040,
        27020, 28950, 30820, 32610, 34430, 36160, 37830, 39470, 41050, 42610, 44110, 46860, 49530, 52050, 54660, 57130, 59520, 61850, 64080, 66310,
        68450, 72800, 77030, 81160, 85170, 89080, 92870, 96550, 100130, 103630, 107010, 120380, 133410, 146090, 158470, 170520, 182240, 193670, 204760, 215600,
        226120, 232790, 239270, 245540, 251560, 257550, 263280, 268830, 274210, 279410, 284460, 289330, 294050, 298600, 303010, 322520, 324560, 326600, 0,
    ];

    /// <summary>Experience per level beyond level 99, by band (built, not read in this game).</summary>
    public static int[] ply_next_lv2() => [490000, 544000, 603200, 720000, 875000, 906000, 980000, 1000000, 1200000];

    public static int[] ply_next_skill_lv() => WorldRows.SkillRankExp();

    /// <summary>First skill and length of the 13 skill lists: six elements, compound, and each member's own (empty here).</summary>
    public static short[] skl_start_tbl() => [0, 30, 60, 90, 120, 150, 180, 211, 217, 223, 229, 235, 241];
    public static short[] skl_max_tbl() => [15, 15, 15, 15, 15, 15, 15, 0, 0, 0, 0, 0, 0];
}
