namespace Orvenne.GDATA;

// The world tables of one game, declared once for both: the static part is built at the first use of
// the game's class (ORVEN1, ORVEN2), the per-object part by the constructor of the game's one table
// object. Nothing writes the tables afterwards; the game switch only points working references at them.
public abstract class WorldTables<TRows> where TRows : IWorldRows
{
    public const int EFE_TYPE1 = 0;
    public const int EFE_TYPE2 = 1;
    public const int EFE_TYPE3 = 2;
    public const int EFE_TYPE4 = 3;

    /// <summary>Per map: names of the cell attribute file, the two map pictures and the mini-map picture.</summary>
    public static readonly string[][] map_atr_file_table = TRows.map_atr_file_table();
    /// <summary>Tile-set groups: the map pictures of each group (gives the tile-set group of a map).</summary>
    public static readonly string[][] map_png_name_tbl = TRows.map_png_name_tbl();
    /// <summary>Per tile-set group: ranges of map parts that are damage floors.</summary>
    public static readonly short[][][] map_dmg_ptn_tbl = TRows.map_dmg_ptn_tbl();
    /// <summary>Per map: names of the map's data files by file type.</summary>
    public static readonly string[][] map_ptn_file_tbl = TRows.map_ptn_file_tbl();
    /// <summary>Per map: the part drawn where the base layer has none.</summary>
    public static readonly short[] map_null_parts_idx_tbl = TRows.map_null_parts_idx_tbl();
    /// <summary>Per map: number of the map's script file.</summary>
    public static readonly int[] scrFileNumTable = TRows.scrFileNumTable();
    /// <summary>Face and mouth overlay positions of the bust-up portraits.</summary>
    public static readonly short[][] face_pos_tbl = TRows.face_pos_tbl();
    /// <summary>Steps between encounters.</summary>
    public static readonly sbyte[][] encount_hosuu_tbl = TRows.encount_hosuu_tbl();
    /// <summary>Enemy status rows.</summary>
    public static readonly short[][] emy_stat_tbl = TRows.emy_stat_tbl();
    /// <summary>Monster groups.</summary>
    public static readonly short[][] monster_group_tbl = TRows.monster_group_tbl();
    /// <summary>Monster groups of each map area.</summary>
    public static readonly short[][] map_monster_group_tbl = TRows.map_monster_group_tbl();
    /// <summary>Lure table.</summary>
    public static readonly short[][] mayose_table = TRows.mayose_table();
    /// <summary>Boss battle music.</summary>
    public static readonly short[,] btl_bgm_bos_tbl = TRows.btl_bgm_bos_tbl();
    /// <summary>Battles without a result screen.</summary>
    public static readonly short[] non_result_btl_tbl = TRows.non_result_btl_tbl();
    /// <summary>Battles whose defeat is no game over.</summary>
    public static readonly short[] non_zenmetu_btl_tbl = TRows.non_zenmetu_btl_tbl();
    /// <summary>Monster book order.</summary>
    public static readonly short[] mon_zukan_narabi_tbl2 = TRows.mon_zukan_narabi_tbl2();
    /// <summary>Monster book heading positions (read only by the core's older book screen).</summary>
    public static readonly short[] mon_zukan_atama_tbl2 = TRows.mon_zukan_atama_tbl2();
    /// <summary>Monster book unlocking.</summary>
    public static readonly short[] mon_zukan_kaihou_tbl = TRows.mon_zukan_kaihou_tbl();
    /// <summary>One value per encounter area; no reader.</summary>
    public static readonly short[] monsterGroupZukanIdxTbl = TRows.monsterGroupZukanIdxTbl();
    /// <summary>Monster level of each map.</summary>
    public static readonly short[] map_monster_lv_tbl = TRows.map_monster_lv_tbl();
    /// <summary>Panel missions.</summary>
    public static readonly short[] panelMissionData = TRows.panelMissionData();
    /// <summary>Place names of save places and map-name banners, Japanese.</summary>
    public static readonly string[] save_map_str = TRows.save_map_str();
    /// <summary>English twin of `save_map_str`.</summary>
    public static readonly string[] e_save_map_str = TRows.e_save_map_str();
    /// <summary>Names of the world-map destinations, by destination number, Japanese.</summary>
    public static readonly string[] map_str = TRows.map_str();
    /// <summary>English twin of `map_str`.</summary>
    public static readonly string[] e_map_str = TRows.e_map_str();
    /// <summary>Character names, Japanese; entries 0 to 5 are the party's default names.</summary>
    public static readonly string[] chr_name_tbl = TRows.chr_name_tbl();
    /// <summary>English twin of `chr_name_tbl`.</summary>
    public static readonly string[] e_chr_name_tbl = TRows.e_chr_name_tbl();
    /// <summary>Shop selection messages, Japanese.</summary>
    public static readonly string[,] shop_sel_msg_tbl = TRows.shop_sel_msg_tbl();
    /// <summary>English twin of `shop_sel_msg_tbl`.</summary>
    public static readonly string[,] e_shop_sel_msg_tbl = TRows.e_shop_sel_msg_tbl();
    /// <summary>Initial data of the party members.</summary>
    public static readonly short[][] init_ply_data = TRows.init_ply_data();
    /// <summary>Starting element rank of each member in each element.</summary>
    public static readonly sbyte[][] init_zoku_data = TRows.init_zoku_data();
    /// <summary>Default formation line of each member.</summary>
    public static readonly byte[] defaultTairetu = TRows.defaultTairetu();
    /// <summary>Level-up parameters.</summary>
    public static readonly short[][] lvup_par_tbl = TRows.lvup_par_tbl();
    /// <summary>Status corrections per member.</summary>
    public static readonly short[][] chr_stat_hosei = TRows.chr_stat_hosei();
    /// <summary>Status by level.</summary>
    public static readonly short[][] stat_tbl = TRows.stat_tbl();
    /// <summary>Experience needed for the next level.</summary>
    public static readonly int[] ply_next_lv = TRows.ply_next_lv();
    /// <summary>Experience needed beyond the first curve.</summary>
    public static readonly int[] ply_next_lv2 = TRows.ply_next_lv2();
    /// <summary>Experience of skill ranks.</summary>
    public static readonly int[] ply_next_skill_lv = TRows.ply_next_skill_lv();
    /// <summary>Battle background by world-map part.</summary>
    public static readonly short[][] world_ptn_btl_btbg_tbl = TRows.world_ptn_btl_btbg_tbl();
    /// <summary>Second battle background table by world-map part.</summary>
    public static readonly short[][] world_ptn_btl_btbg_tbl2 = TRows.world_ptn_btl_btbg_tbl2();
    /// <summary>Battle background of dungeon maps.</summary>
    public static readonly sbyte[] btl_btbg_tbl = TRows.btl_btbg_tbl();
    /// <summary>Battle background changes.</summary>
    public static readonly short[][] btl_btbg_chg_tbl = TRows.btl_btbg_chg_tbl();
    /// <summary>Battle lights by area.</summary>
    public static readonly short[][] btlLightUseScrollStopTbl = TRows.btlLightUseScrollStopTbl();
    /// <summary>Battle bloom by area.</summary>
    public static readonly short[][] btlBoolUseScrollStopTbl = TRows.btlBoolUseScrollStopTbl();
    /// <summary>Hit effects of normal attacks.</summary>
    public static readonly short[] nor_atk_efe_no_tbl = TRows.nor_atk_efe_no_tbl();
    /// <summary>Follow effects of normal attacks.</summary>
    public static readonly short[] mov_efe_no = TRows.mov_efe_no();
    /// <summary>Waits of normal attacks.</summary>
    public static readonly sbyte[][] norAtkWait = TRows.norAtkWait();
    /// <summary>Habitat place names of the monster book, Japanese.</summary>
    public static readonly string[] seisoku_point_name = TRows.seisoku_point_name();
    /// <summary>English twin of `seisoku_point_name`.</summary>
    public static readonly string[] e_seisoku_point_name = TRows.e_seisoku_point_name();
    /// <summary>Names of warp destinations.</summary>
    public static readonly string[] mini_map_str = TRows.mini_map_str();
    /// <summary>Per world point: the row of `mini_map_str` that names it, -1 where its destination's place name stands instead.</summary>
    public static readonly int[] warp_name_row_tbl = TRows.warp_name_row_tbl();
    /// <summary>Names of the information entries.</summary>
    public static readonly string[] jyouhouStrTbl = TRows.jyouhouStrTbl();
    /// <summary>Panel mission names.</summary>
    public static readonly string[] panelMissionStr = TRows.panelMissionStr();
    /// <summary>Panel mission hints.</summary>
    public static readonly string[] panelMissionHintStr = TRows.panelMissionHintStr();
    /// <summary>Information entries: variable and kind.</summary>
    public static readonly short[][] jyouhouHensuuTbl = TRows.jyouhouHensuuTbl();
    /// <summary>First skill of each skill tab.</summary>
    public static readonly short[] skl_start_tbl = TRows.skl_start_tbl();
    /// <summary>Number of skills of each skill tab.</summary>
    public static readonly short[] skl_max_tbl = TRows.skl_max_tbl();
    /// <summary>Story progress checks.</summary>
    public static readonly short[][] storyHensuChkTbl = TRows.storyHensuChkTbl();
    /// <summary>Map-part ranges where the party may not leave the ship.</summary>
    public static readonly int[,] ship_oriru_cancel_ptn_tbl = TRows.ship_oriru_cancel_ptn_tbl();
    /// <summary>Map-part ranges where the airship may land.</summary>
    public static readonly int[,] airship_trw_ptn_tbl = TRows.airship_trw_ptn_tbl();

    // An explicit static constructor keeps the build at the first use of the class, never earlier.
    static WorldTables() { }

    /// <summary>Moving floors.</summary>
    public readonly short[][][] MyukaTbl = TRows.MyukaTbl();
    /// <summary>Ice floors.</summary>
    public readonly short[][][] KyukaTbl = TRows.KyukaTbl();
    /// <summary>Hidden floors.</summary>
    public readonly short[][] kakusi_yuka_tbl = TRows.kakusi_yuka_tbl();
    /// <summary>Ladder parts.</summary>
    public readonly short[][] ladderTbl = TRows.ladderTbl();
    /// <summary>Three-phase moving parts of the second extra layer.</summary>
    public readonly short[][] move3SoumeTbl = TRows.move3SoumeTbl();
    /// <summary>Companion parts of the three-phase moving parts.</summary>
    public readonly short[][] move3SoumeSubTbl = TRows.move3SoumeSubTbl();
    /// <summary>Base data index of each map.</summary>
    public readonly sbyte[] map_dat_tbl = TRows.map_dat_tbl();
    /// <summary>Animated map parts.</summary>
    public readonly short[][][][] map_ani_ofs_tbl = TRows.map_ani_ofs_tbl();
    /// <summary>Water group of each map.</summary>
    public readonly sbyte[][] map_png_tbl = TRows.map_png_tbl();
    /// <summary>Per place: frame kind of the place-name banner.</summary>
    public readonly int[][] mapNameEfeTbl = TRows.mapNameEfeTbl();
    /// <summary>Map parts drawn only under a condition.</summary>
    public readonly short[][][] map_if_write_parts_tbl = TRows.map_if_write_parts_tbl();
    /// <summary>Sinking areas.</summary>
    public readonly short[][][] map_sink_tbl = TRows.map_sink_tbl();
    /// <summary>Clip values of reflecting water parts.</summary>
    public readonly short[][][] map_ref_clip_tbl = TRows.map_ref_clip_tbl();
    /// <summary>Reflecting water parts.</summary>
    public readonly short[][] map_ref_tbl = TRows.map_ref_tbl();
    /// <summary>Corrections of the treasure count.</summary>
    public readonly short[] takara_sousuu_minus_chk = TRows.takara_sousuu_minus_chk();
    /// <summary>Exit destinations.</summary>
    public readonly short[][][] map_escape_tbl = TRows.map_escape_tbl();
    /// <summary>Arrival positions of warps.</summary>
    public readonly short[][] map_jump_pos_tbl = TRows.map_jump_pos_tbl();
    /// <summary>Ship positions after a warp.</summary>
    public readonly short[][] ship_jump_pos_tbl = TRows.ship_jump_pos_tbl();
    /// <summary>Airship positions after a warp.</summary>
    public readonly short[][] air_ship_jump_pos_tbl = TRows.air_ship_jump_pos_tbl();
    /// <summary>Airship warp positions.</summary>
    public readonly short[][] air_ship_worp_pos_tbl = TRows.air_ship_worp_pos_tbl();
    /// <summary>Changes of exit positions.</summary>
    public readonly sbyte[][] map_escape_chg_tbl = TRows.map_escape_chg_tbl();
    /// <summary>Per map beyond the exit table, the world point an escape from it leads out to.</summary>
    public readonly int[] EscapeEntrancePoints = TRows.EscapeEntrancePoints();
    /// <summary>Music of each map.</summary>
    public readonly sbyte[] map_bgm_tbl = TRows.map_bgm_tbl();
    /// <summary>Alternative music of each map while a script flag is set.</summary>
    public readonly short[][] map_bgm_chg_tbl = TRows.map_bgm_chg_tbl();
    /// <summary>Music by area of a map.</summary>
    public readonly short[][] map_bgm_area_chg_tbl = TRows.map_bgm_area_chg_tbl();
    /// <summary>Order of the destinations in the warp travel lists.</summary>
    public readonly int[][] mini_map_draw_narabi_tbl = TRows.mini_map_draw_narabi_tbl();
    /// <summary>World-map points.</summary>
    public readonly gameSystem.WorldPointData[] world_point_table = TRows.world_point_table();
    /// <summary>Maps that count as inside a destination map.</summary>
    public readonly sbyte[][] mokuteki_map_in_map_tbl = TRows.mokuteki_map_in_map_tbl();
    /// <summary>Map positions.</summary>
    public readonly short[][] map_pos_tbl = TRows.map_pos_tbl();
    /// <summary>Facility marks of the mini map.</summary>
    public readonly short[][] mini_map_sisetu_data_tbl = TRows.mini_map_sisetu_data_tbl();
    /// <summary>Per map: filler pattern of the cells outside the scroll limits, by scroll-stop area.</summary>
    public readonly short[][] map_over_ptn_tbl = TRows.map_over_ptn_tbl();
    /// <summary>Animated filler patterns.</summary>
    public readonly short[][] map_over_loop_ptn_tbl = TRows.map_over_loop_ptn_tbl();
    /// <summary>Tint of the clouds of kind 2.</summary>
    public readonly int[] kumo2_col_tbl = TRows.kumo2_col_tbl();
    /// <summary>Per map: cloud kind and the scroll-stop areas with clouds.</summary>
    public readonly short[][] top_obj_make_area_tbl = TRows.top_obj_make_area_tbl();
    /// <summary>Bloom effect per map.</summary>
    public readonly short[] bloomUseMapTbl = TRows.bloomUseMapTbl();
    /// <summary>Bloom effect by area.</summary>
    public readonly short[][] bloomUseScrollStopTbl = TRows.bloomUseScrollStopTbl();
    /// <summary>Bloom effect by area and script variable.</summary>
    public readonly short[][] bloomHensuuUseScrollStopTbl = TRows.bloomHensuuUseScrollStopTbl();
    /// <summary>Vignette effect per map.</summary>
    public readonly short[] vignetteUseMapTbl = TRows.vignetteUseMapTbl();
    /// <summary>Vignette effect by area.</summary>
    public readonly short[][] vignetteUseScrollStopTbl = TRows.vignetteUseScrollStopTbl();
    /// <summary>Directional light per map.</summary>
    public readonly short[] lightMapTbl = TRows.lightMapTbl();
    /// <summary>Directional light by area.</summary>
    public readonly short[][] lightUseScrollStopTbl = TRows.lightUseScrollStopTbl();
    /// <summary>Save place to map.</summary>
    public readonly int[] save_place_chg_map_tbl = TRows.save_place_chg_map_tbl();
    /// <summary>Maps with rain.</summary>
    public readonly short[][] rainMapTbl = TRows.rainMapTbl();
    /// <summary>Colours of the speakers' name plates.</summary>
    public readonly int[] chr_name_col = TRows.chr_name_col();
    /// <summary>Treasure boxes.</summary>
    public readonly short[] tbox_data = TRows.tbox_data();
}

/// <summary>The first game's world tables.</summary>
public sealed class ORVEN1 : WorldTables<Orven1Rows> { }

/// <summary>The second game's world tables.</summary>
public sealed class ORVEN2 : WorldTables<Orven2Rows> { }
