using Orvenne.GTEXT4;

namespace Orvenne.GDATA;

// The second game's world tables, static part: built once, at the first use of the class (after the
// text banks are filled), and never changed. The game switch points the working fields of GDAT,
// MSTR and the core object at them. Tables that are still empty here are filled in by their own
// data files as the world content is written.
public partial class ORVEN2
{
    public const int EFE_TYPE1 = 0;
    public const int EFE_TYPE2 = 1;
    public const int EFE_TYPE3 = 2;
    public const int EFE_TYPE4 = 3;

    // Map files and pictures
    public static readonly string[][] map_atr_file_table = [];
    public static readonly string[][] map_png_name_tbl = [];
    public static readonly short[][][] map_dmg_ptn_tbl = [];
    public static readonly string[][] map_ptn_file_tbl = [];
    public static readonly short[] map_null_parts_idx_tbl = [];
    // Script file index per field (the field's script is file index + 1): fields 0-32 have their own,
    // the second entries of a field (33-54) share the script of the first.
    public static readonly int[] scrFileNumTable =
    [
        0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19,
        20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32,
        6, 4, 23, 22, 13, 12, 15, 4, 10, 22, 23, 24, 10, 25, 25, 25, 25, 4, 5, 5, 10, 1,
    ];
    public static readonly short[][] face_pos_tbl = [];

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

    // Place and character names (text bank 4)
    public static readonly string[] save_map_str = WorldTableText.Range(TEXT4.no, 1053, 57);
    public static readonly string[] e_save_map_str = WorldTableText.Range(TEXT4.no, 1110, 56);
    public static readonly string[] map_str = WorldTableText.Range(TEXT4.no, 1166, 55);
    public static readonly string[] e_map_str = WorldTableText.Range(TEXT4.no, 1221, 55);
    public static readonly string[] chr_name_tbl = WorldTableText.RangeThen(TEXT4.no, 1276, 56, WorldTableText.Range(TEXT4.no, 1720, 6));
    public static readonly string[] e_chr_name_tbl = WorldTableText.RangeThen(TEXT4.no, 1332, 56, WorldTableText.Range(TEXT4.no, 1720, 6));
    public static readonly string[,] shop_sel_msg_tbl = WorldTableText.Grid(TEXT4.no, 1388, 12, 4);
    public static readonly string[,] e_shop_sel_msg_tbl = WorldTableText.Grid(TEXT4.no, 1436, 12, 4);

    // Party members: start data, growth and experience
    public static readonly short[][] init_ply_data =
    [
        [3, 0, -1, -1, 73, 203, -1, -1, -1, -1, 211, 212, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 4, -1, -1, 120, 203, -1, -1, -1, -1, 217, 218, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 5, -1, -1, 140, 203, -1, -1, -1, -1, 223, 224, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 3, -1, -1, 151, 209, -1, -1, -1, -1, 229, 230, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 1, -1, -1, 174, 208, -1, -1, -1, -1, 235, 236, -1, -1, -1, -1, -1, -1, -1, -1],
        [3, 2, -1, -1, 162, 211, -1, -1, -1, -1, 241, 242, -1, -1, -1, -1, -1, -1, -1, -1],
    ];
    public static readonly sbyte[][] init_zoku_data =
    [
        [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0],
    ];
    public static readonly byte[] defaultTairetu = [0, 1, 1, 0, 1, 0];
    public static readonly short[][] lvup_par_tbl =
    [
        [92, 69, 92, 81, 82, 82, 100], [81, 92, 69, 81, 92, 92, 92], [61, 100, 61, 53, 100, 100, 81],
        [92, 81, 100, 81, 75, 75, 92], [69, 92, 81, 92, 92, 92, 100], [100, 53, 100, 100, 68, 68, 81],
    ];
    public static readonly short[][] chr_stat_hosei =
    [
        [0, -2, 0, 2, -1, -1, -2], [3, 5, 1, 0, 2, 2, -3], [3, 3, 0, 2, 5, 5, 2],
        [7, 1, -2, 0, -2, -2, 2], [1, 3, 0, 2, 5, 5, 2], [5, 5, 1, 2, -2, -2, -1],
    ];
    public static readonly short[][] stat_tbl = BuildStatTbl();
    public static readonly int[] ply_next_lv = [];
    public static readonly int[] ply_next_lv2 = [490000, 544000, 593200, 640000, 695000, 746000, 790000, 840000, 890000];
    public static readonly int[] ply_next_skill_lv = [];
    public static readonly short[] skl_start_tbl = [15, 45, 75, 105, 135, 165, 195, 211, 217, 223, 229, 235, 241];
    public static readonly short[] skl_max_tbl = [15, 15, 15, 15, 15, 15, 16, 6, 6, 6, 6, 6, 6];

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
    public static readonly string[] seisoku_point_name = HabitatNames(1484);
    public static readonly string[] e_seisoku_point_name = HabitatNames(1530);
    public static readonly string[] mini_map_str = WorldTableText.Range(TEXT4.no, 1576, 47);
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
    static ORVEN2() { }

    // Base curve of the seven statistics by level index (HP, MP, STR, VIT, MND, MVIT, AGL).
    private static short[][] BuildStatTbl()
    {
        short[] hp =
        [
            61, 84, 106, 128, 148, 171, 195, 219, 242, 263, 314, 367, 417, 469, 518, 572, 623, 670, 721, 775,
            847, 915, 989, 1057, 1126, 1202, 1273, 1340, 1415, 1483, 1596, 1705, 1817, 1929, 2038, 2151, 2263, 2372, 2484, 2595,
            2768, 2941, 3113, 3286, 3458, 3632, 3804, 3978, 4150, 4324, 4499, 4674, 4847, 5018, 5187, 5363, 5534, 5707, 5882, 6053,
            6229, 6403, 6571, 6740, 6918, 7092, 7265, 7437, 7612, 7785, 7906, 8031, 8154, 8275, 8398, 8522, 8645, 8769, 8893, 9017,
            9103, 9204, 9292, 9386, 9478, 9571, 9665, 9759, 9851, 9945, 10037, 10130, 10223, 10316, 10409, 10502, 10595, 10688, 10781,
        ];
        short[] mpHead = [40, 46, 52, 58, 66, 74, 82, 90, 98, 106, 115, 127, 139, 146, 155, 168, 179, 187, 196, 205];
        var rows = new short[99][];
        for (int i = 0; i < rows.Length; i++)
        {
            int mp = i < 20 ? mpHead[i] : i < 70 ? 217 + 12 * (i - 20) : i < 80 ? 813 + 8 * (i - 70) : 891 + 6 * (i - 80);
            rows[i] = [hp[i], (short)mp, (short)(15 + 4 * i), (short)(10 + 3 * i), (short)(30 + 4 * i), (short)(15 + 4 * i), (short)(10 + 3 * i)];
        }
        return rows;
    }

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
