using Orvenne.GTEXT3;

namespace Orvenne.GDATA;

// The first game's world tables, static part: built once, at the first use of the class (after the
// text banks are filled), and never changed. The game switch points the working fields of GDAT,
// MSTR and the core object at them. Tables that are still empty here are filled in by their own
// data files as the world content is written.
public partial class ORVEN1
{
    public const int EFE_TYPE1 = 0;
    public const int EFE_TYPE2 = 1;
    public const int EFE_TYPE3 = 2;
    public const int EFE_TYPE4 = 3;

    // Map files and pictures: the resource names are in ORVEN1.MapResources.cs
    // Script file index per field (the field's script is file index + 1): fields 0-30 have their own,
    // the second entries of a field (31-50) share the script of the first.
    public static readonly int[] scrFileNumTable =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30,
        4, 6, 6, 12, 15, 14, 9, 1, 9, 4, 4, 6, 12, 13, 14, 15, 16, 16, 16, 16,
    ];
    public static readonly short[][] face_pos_tbl =
    [
        [300, 171, 337, 245], [303, 210, 339, 247], [296, 151, 328, 225], [275, 203, 312, 276],
        [293, 239, 330, 312], [286, 140, 313, 214], [305, 141, 342, 215], [283, 161, 300, 235],
        [302, 269, 339, 343], [307, 128, 344, 205], [287, 147, 324, 224], [287, 171, 324, 248],
        [1, 1, 1, 1], [300, 239, 337, 313],
    ];

    // Monsters, encounters and the monster book
    public static readonly sbyte[][] encount_hosuu_tbl = [];
    public static readonly short[][] emy_stat_tbl = [];
    public static readonly short[][] monster_group_tbl = [];
    public static readonly short[][] map_monster_group_tbl = [];
    public static readonly short[][] mayose_table = [];
    public static readonly short[,] btl_bgm_bos_tbl = new short[0, 0];
    public static readonly short[] non_result_btl_tbl = [];
    public static readonly short[] non_zenmetu_btl_tbl = [];
    public static readonly short[] mon_zukan_narabi_tbl2 = [];
    public static readonly short[] mon_zukan_atama_tbl2 = [];
    public static readonly short[] mon_zukan_kaihou_tbl = [];
    public static readonly short[] monsterGroupZukanIdxTbl = [];
    public static readonly short[] map_monster_lv_tbl = [];
    public static readonly short[] panelMissionData = [];

    // Place and character names (text bank 3)
    public static readonly string[] save_map_str = WorldTableText.Range(TEXT3.no, 765, 53);
    public static readonly string[] e_save_map_str = WorldTableText.RangeThen(TEXT3.no, 818, 52, "New Start");
    public static readonly string[] map_str = WorldTableText.Range(TEXT3.no, 870, 52);
    public static readonly string[] e_map_str = WorldTableText.RangeThen(TEXT3.no, 922, 51, "New Start");
    public static readonly string[] chr_name_tbl = WorldTableText.RangeThen(TEXT3.no, 973, 45, "ローゼンクロイツ２", "兵士２");
    public static readonly string[] e_chr_name_tbl = WorldTableText.RangeThen(TEXT3.no, 1018, 45, TEXT3.no[4120], TEXT3.no[4121]);
    public static readonly string[,] shop_sel_msg_tbl = new string[0, 0];
    public static readonly string[,] e_shop_sel_msg_tbl = new string[0, 0];

    // Party members: start data, growth and experience
    public static readonly short[][] init_ply_data =
    [
        [3, 0, -1, -1, 63, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 4, -1, -1, 101, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 2, -1, -1, 83, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 1, -1, -1, 110, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 5, -1, -1, 130, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 3, -1, -1, 92, 180, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1],
    ];
    public static readonly sbyte[][] init_zoku_data =
    [
        [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
    ];
    public static readonly byte[] defaultTairetu = [0, 1, 0, 1, 1, 0];
    public static readonly short[][] lvup_par_tbl =
    [
        [92, 69, 100, 81, 69, 69, 92], [69, 81, 92, 92, 81, 81, 100], [100, 53, 100, 100, 53, 53, 61],
        [61, 92, 69, 81, 92, 92, 81], [53, 100, 61, 53, 100, 100, 81], [100, 61, 100, 81, 61, 61, 69],
    ];
    public static readonly short[][] chr_stat_hosei =
    [
        [3, -2, 0, 2, -1, -1, 1], [1, 3, 1, 2, 0, 0, 5], [5, 5, 1, 2, -2, -2, 3],
        [3, 5, 1, 0, 2, 2, 1], [3, 3, 0, 2, 5, 5, -3], [7, 1, -2, 0, -2, -2, 2],
    ];
    public static readonly short[][] stat_tbl = [];
    public static readonly int[] ply_next_lv = [];
    public static readonly int[] ply_next_lv2 = [490000, 544000, 603200, 720000, 875000, 906000, 980000, 1000000, 1200000];
    public static readonly int[] ply_next_skill_lv = [];
    public static readonly short[] skl_start_tbl = [0, 30, 60, 90, 120, 150, 180, 211, 217, 223, 229, 235, 241];
    public static readonly short[] skl_max_tbl = [15, 15, 15, 15, 15, 15, 15, 0, 0, 0, 0, 0, 0];

    // Battle backgrounds, lights and normal-attack effects
    public static readonly short[][] world_ptn_btl_btbg_tbl = [];
    public static readonly short[][] world_ptn_btl_btbg_tbl2 = [];
    public static readonly sbyte[] btl_btbg_tbl = [];
    public static readonly short[][] btl_btbg_chg_tbl = [];
    public static readonly short[][] btlLightUseScrollStopTbl = [];
    public static readonly short[][] btlBoolUseScrollStopTbl = [];
    public static readonly short[] nor_atk_efe_no_tbl = [];
    public static readonly short[] mov_efe_no = [];
    public static readonly sbyte[][] norAtkWait = [];

    // Menu strings (habitats, warp destinations, records, panel missions)
    public static readonly string[] seisoku_point_name = WorldTableText.Range(TEXT3.no, 1159, 45);
    public static readonly string[] e_seisoku_point_name = WorldTableText.Range(TEXT3.no, 1204, 45);
    public static readonly string[] mini_map_str = WorldTableText.Range(TEXT3.no, 1249, 49);
    public static readonly string[] jyouhouStrTbl = [];
    public static readonly string[] panelMissionStr = [];
    public static readonly string[] panelMissionHintStr = [];
    public static readonly short[][] jyouhouHensuuTbl = [];
    public static readonly short[][] storyHensuChkTbl = [];

    // Map-part ranges for the ship and the airship
    public static readonly int[,] ship_oriru_cancel_ptn_tbl = new int[0, 0];
    public static readonly int[,] airship_trw_ptn_tbl = new int[0, 0];

    // An explicit static constructor keeps the build at the first use of the class, never earlier
    // (the text banks must be filled first).
    static ORVEN1() { }
}
