namespace Orvenne.GDATA;

// Working references to the world tables of the game in play. game_data_tbl_init points each of
// them at the same-named static table of ORVEN1 or ORVEN2; nothing copies or writes the tables.
// They hold empty tables until the start-up switch runs.
public static partial class GDAT
{
    // Map files and pictures
    public static string[][] map_atr_file_table = [];
    public static string[][] map_png_name_tbl = [];
    public static short[][][] map_dmg_ptn_tbl = [];
    public static string[][] map_ptn_file_tbl = [];
    public static short[] map_null_parts_idx_tbl = [];
    public static int[] scrFileNumTable = [];

    // Monsters, encounters and the monster book
    public static sbyte[][] encount_hosuu_tbl = [];
    public static short[][] emy_stat_tbl = [];
    public static short[][] monster_group_tbl = [];
    public static short[][] map_monster_group_tbl = [];
    public static short[][] mayose_table = [];
    public static short[,] btl_bgm_bos_tbl = new short[0, 0];
    public static short[] non_result_btl_tbl = [];
    public static short[] non_zenmetu_btl_tbl = [];
    public static short[] mon_zukan_narabi_tbl2 = [];
    public static short[] mon_zukan_atama_tbl2 = [];
    public static short[] mon_zukan_kaihou_tbl = [];
    public static short[] monsterGroupZukanIdxTbl = [];
    public static short[] map_monster_lv_tbl = [];
    public static short[] panelMissionData = [];

    // Names and messages (in English play LocaleChange re-points the ones with an English twin)
    public static string[] save_map_str = [];
    public static string[] map_str = [];
    public static string[] chr_name_tbl = [];
    public static string[] e_chr_name_tbl = [];
    public static string[,] shop_sel_msg_tbl = new string[0, 0];

    // Party members: start data, growth and experience
    public static short[][] init_ply_data = [];
    public static sbyte[][] init_zoku_data = [];
    public static byte[] defaultTairetu = [];
    public static short[][] lvup_par_tbl = [];
    public static short[][] chr_stat_hosei = [];
    public static short[][] stat_tbl = [];
    public static int[] ply_next_lv = [];
    public static int[] ply_next_lv2 = [];
    public static int[] ply_next_skill_lv = [];
    public static short[] skl_start_tbl = [];
    public static short[] skl_max_tbl = [];

    // Battle backgrounds, lights and normal-attack effects
    public static short[][] world_ptn_btl_btbg_tbl = [];
    public static short[][] world_ptn_btl_btbg_tbl2 = [];
    public static sbyte[] btl_btbg_tbl = [];
    public static short[][] btl_btbg_chg_tbl = [];
    public static short[][] btlLightUseScrollStopTbl = [];
    public static short[][] btlBoolUseScrollStopTbl = [];
    public static short[] nor_atk_efe_no_tbl = [];
    public static short[] mov_efe_no = [];
    public static sbyte[][] norAtkWait = [];

    // Information entries and story checks
    public static short[][] jyouhouHensuuTbl = [];
    public static short[][] storyHensuChkTbl = [];
}
