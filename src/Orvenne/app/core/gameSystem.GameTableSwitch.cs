using Orvenne.GDATA;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// Points the working fields of the master data, the quest and menu string tables and the core
// object at the tables of one game. Only references move: no table is copied or written, so a
// switch costs the same whatever the tables hold.
public partial class gameSystem
{
    /// <summary>Mode 0 chooses the first game, any other value the second; init is true only at start-up.</summary>
    public void game_data_tbl_init(GameLib app, int mode, bool init)
    {
        if (mode == 0) PointAtFirstGame();
        else PointAtSecondGame();

        map_item_max_tbl_cnt = 0;
        if (!init) map_chr_img_set(app);
        for (int i = 0; i < 6; i++) app.ply_name_tbl[i] = GDAT.chr_name_tbl[i];
        sjis_tbl_set(app);
        LocaleChange(japan, mode);
    }

    private void PointAtFirstGame()
    {
        GDAT.map_atr_file_table = ORVEN1.map_atr_file_table;
        GDAT.map_png_name_tbl = ORVEN1.map_png_name_tbl;
        GDAT.map_dmg_ptn_tbl = ORVEN1.map_dmg_ptn_tbl;
        GDAT.map_ptn_file_tbl = ORVEN1.map_ptn_file_tbl;
        GDAT.map_null_parts_idx_tbl = ORVEN1.map_null_parts_idx_tbl;
        GDAT.scrFileNumTable = ORVEN1.scrFileNumTable;
        GDAT.encount_hosuu_tbl = ORVEN1.encount_hosuu_tbl;
        GDAT.emy_stat_tbl = ORVEN1.emy_stat_tbl;
        GDAT.monster_group_tbl = ORVEN1.monster_group_tbl;
        GDAT.map_monster_group_tbl = ORVEN1.map_monster_group_tbl;
        GDAT.mayose_table = ORVEN1.mayose_table;
        GDAT.btl_bgm_bos_tbl = ORVEN1.btl_bgm_bos_tbl;
        GDAT.non_result_btl_tbl = ORVEN1.non_result_btl_tbl;
        GDAT.non_zenmetu_btl_tbl = ORVEN1.non_zenmetu_btl_tbl;
        GDAT.mon_zukan_narabi_tbl2 = ORVEN1.mon_zukan_narabi_tbl2;
        GDAT.mon_zukan_atama_tbl2 = ORVEN1.mon_zukan_atama_tbl2;
        GDAT.mon_zukan_kaihou_tbl = ORVEN1.mon_zukan_kaihou_tbl;
        GDAT.monsterGroupZukanIdxTbl = ORVEN1.monsterGroupZukanIdxTbl;
        GDAT.map_monster_lv_tbl = ORVEN1.map_monster_lv_tbl;
        GDAT.panelMissionData = ORVEN1.panelMissionData;
        GDAT.save_map_str = ORVEN1.save_map_str;
        GDAT.map_str = ORVEN1.map_str;
        GDAT.chr_name_tbl = ORVEN1.chr_name_tbl;
        GDAT.e_chr_name_tbl = ORVEN1.e_chr_name_tbl;
        GDAT.shop_sel_msg_tbl = ORVEN1.shop_sel_msg_tbl;
        GDAT.init_ply_data = ORVEN1.init_ply_data;
        GDAT.init_zoku_data = ORVEN1.init_zoku_data;
        GDAT.defaultTairetu = ORVEN1.defaultTairetu;
        GDAT.lvup_par_tbl = ORVEN1.lvup_par_tbl;
        GDAT.chr_stat_hosei = ORVEN1.chr_stat_hosei;
        GDAT.stat_tbl = ORVEN1.stat_tbl;
        GDAT.ply_next_lv = ORVEN1.ply_next_lv;
        GDAT.ply_next_lv2 = ORVEN1.ply_next_lv2;
        GDAT.ply_next_skill_lv = ORVEN1.ply_next_skill_lv;
        GDAT.world_ptn_btl_btbg_tbl = ORVEN1.world_ptn_btl_btbg_tbl;
        GDAT.world_ptn_btl_btbg_tbl2 = ORVEN1.world_ptn_btl_btbg_tbl2;
        GDAT.btl_btbg_tbl = ORVEN1.btl_btbg_tbl;
        GDAT.btl_btbg_chg_tbl = ORVEN1.btl_btbg_chg_tbl;
        GDAT.btlLightUseScrollStopTbl = ORVEN1.btlLightUseScrollStopTbl;
        GDAT.btlBoolUseScrollStopTbl = ORVEN1.btlBoolUseScrollStopTbl;
        GDAT.nor_atk_efe_no_tbl = ORVEN1.nor_atk_efe_no_tbl;
        GDAT.mov_efe_no = ORVEN1.mov_efe_no;
        GDAT.norAtkWait = ORVEN1.norAtkWait;
        GDAT.jyouhouHensuuTbl = ORVEN1.jyouhouHensuuTbl;
        GDAT.skl_start_tbl = ORVEN1.skl_start_tbl;
        GDAT.skl_max_tbl = ORVEN1.skl_max_tbl;
        GDAT.storyHensuChkTbl = ORVEN1.storyHensuChkTbl;

        PointAtWorldTables(orven1Work);
        airship_trw_ptn_tbl = ORVEN1.airship_trw_ptn_tbl;
        face_pos_tbl = ORVEN1.face_pos_tbl;

        MSTR.seisoku_point_name = ORVEN1.seisoku_point_name;
        MSTR.mini_map_str = ORVEN1.mini_map_str;
        MSTR.jyouhouStrTbl = ORVEN1.jyouhouStrTbl;
        MSTR.panelMissionStr = ORVEN1.panelMissionStr;
        MSTR.panelMissionHintStr = ORVEN1.panelMissionHintStr;

        QDAT.quest_name_tbl = Q_ORVEN1.quest_name_tbl;
        QDAT.quest_setumei_tbl = Q_ORVEN1.quest_setumei_tbl;
        QDAT.siorData = Q_ORVEN1.siorData;
        QDAT.quest_narabi_tbl = Q_ORVEN1.quest_narabi_tbl;
        QDAT.sub_quest_narabi_tbl = Q_ORVEN1.sub_quest_narabi_tbl;
        QDAT.day_quest_narabi_tbl = Q_ORVEN1.day_quest_narabi_tbl;
        QDAT.sub_quest_item_tbl = Q_ORVEN1.sub_quest_item_tbl;
        QDAT.sub_quest_clear_tbl = Q_ORVEN1.sub_quest_clear_tbl;
        QDAT.sub_quest_hensu_tbl = Q_ORVEN1.sub_quest_hensu_tbl;
        QDAT.sub_quest_mon_cnt = Q_ORVEN1.sub_quest_mon_cnt;
        QDAT.sub_quest_encount_up = Q_ORVEN1.sub_quest_encount_up;
        QDAT.warp_quest_tbl = Q_ORVEN1.warp_quest_tbl;
        QDAT.sub_quest_rura_tbl = Q_ORVEN1.sub_quest_rura_tbl;
        QDAT.sub_quest_rura_seigen_tbl = Q_ORVEN1.sub_quest_rura_seigen_tbl;
        // The mission tables exist only in the second game and stay as they are.
    }

    private void PointAtSecondGame()
    {
        GDAT.map_atr_file_table = ORVEN2.map_atr_file_table;
        GDAT.map_png_name_tbl = ORVEN2.map_png_name_tbl;
        GDAT.map_dmg_ptn_tbl = ORVEN2.map_dmg_ptn_tbl;
        GDAT.map_ptn_file_tbl = ORVEN2.map_ptn_file_tbl;
        GDAT.map_null_parts_idx_tbl = ORVEN2.map_null_parts_idx_tbl;
        GDAT.scrFileNumTable = ORVEN2.scrFileNumTable;
        GDAT.encount_hosuu_tbl = ORVEN2.encount_hosuu_tbl;
        GDAT.emy_stat_tbl = ORVEN2.emy_stat_tbl;
        GDAT.monster_group_tbl = ORVEN2.monster_group_tbl;
        GDAT.map_monster_group_tbl = ORVEN2.map_monster_group_tbl;
        GDAT.mayose_table = ORVEN2.mayose_table;
        GDAT.btl_bgm_bos_tbl = ORVEN2.btl_bgm_bos_tbl;
        GDAT.non_result_btl_tbl = ORVEN2.non_result_btl_tbl;
        GDAT.non_zenmetu_btl_tbl = ORVEN2.non_zenmetu_btl_tbl;
        GDAT.mon_zukan_narabi_tbl2 = ORVEN2.mon_zukan_narabi_tbl2;
        GDAT.mon_zukan_atama_tbl2 = ORVEN2.mon_zukan_atama_tbl2;
        GDAT.mon_zukan_kaihou_tbl = ORVEN2.mon_zukan_kaihou_tbl;
        GDAT.monsterGroupZukanIdxTbl = ORVEN2.monsterGroupZukanIdxTbl;
        GDAT.map_monster_lv_tbl = ORVEN2.map_monster_lv_tbl;
        GDAT.panelMissionData = ORVEN2.panelMissionData;
        GDAT.save_map_str = ORVEN2.save_map_str;
        GDAT.map_str = ORVEN2.map_str;
        GDAT.chr_name_tbl = ORVEN2.chr_name_tbl;
        GDAT.e_chr_name_tbl = ORVEN2.e_chr_name_tbl;
        GDAT.shop_sel_msg_tbl = ORVEN2.shop_sel_msg_tbl;
        GDAT.init_ply_data = ORVEN2.init_ply_data;
        GDAT.init_zoku_data = ORVEN2.init_zoku_data;
        GDAT.defaultTairetu = ORVEN2.defaultTairetu;
        GDAT.lvup_par_tbl = ORVEN2.lvup_par_tbl;
        GDAT.chr_stat_hosei = ORVEN2.chr_stat_hosei;
        GDAT.stat_tbl = ORVEN2.stat_tbl;
        GDAT.ply_next_lv = ORVEN2.ply_next_lv;
        GDAT.ply_next_lv2 = ORVEN2.ply_next_lv2;
        GDAT.ply_next_skill_lv = ORVEN2.ply_next_skill_lv;
        GDAT.world_ptn_btl_btbg_tbl = ORVEN2.world_ptn_btl_btbg_tbl;
        GDAT.world_ptn_btl_btbg_tbl2 = ORVEN2.world_ptn_btl_btbg_tbl2;
        GDAT.btl_btbg_tbl = ORVEN2.btl_btbg_tbl;
        GDAT.btl_btbg_chg_tbl = ORVEN2.btl_btbg_chg_tbl;
        GDAT.btlLightUseScrollStopTbl = ORVEN2.btlLightUseScrollStopTbl;
        GDAT.btlBoolUseScrollStopTbl = ORVEN2.btlBoolUseScrollStopTbl;
        GDAT.nor_atk_efe_no_tbl = ORVEN2.nor_atk_efe_no_tbl;
        GDAT.mov_efe_no = ORVEN2.mov_efe_no;
        GDAT.norAtkWait = ORVEN2.norAtkWait;
        GDAT.jyouhouHensuuTbl = ORVEN2.jyouhouHensuuTbl;
        GDAT.skl_start_tbl = ORVEN2.skl_start_tbl;
        GDAT.skl_max_tbl = ORVEN2.skl_max_tbl;
        GDAT.storyHensuChkTbl = ORVEN2.storyHensuChkTbl;

        PointAtWorldTables(orven2Work);
        airship_trw_ptn_tbl = ORVEN2.airship_trw_ptn_tbl;
        face_pos_tbl = ORVEN2.face_pos_tbl;

        MSTR.seisoku_point_name = ORVEN2.seisoku_point_name;
        MSTR.mini_map_str = ORVEN2.mini_map_str;
        MSTR.jyouhouStrTbl = ORVEN2.jyouhouStrTbl;
        MSTR.panelMissionStr = ORVEN2.panelMissionStr;
        MSTR.panelMissionHintStr = ORVEN2.panelMissionHintStr;

        QDAT.quest_name_tbl = Q_ORVEN2.quest_name_tbl;
        QDAT.quest_setumei_tbl = Q_ORVEN2.quest_setumei_tbl;
        QDAT.siorData = Q_ORVEN2.siorData;
        QDAT.quest_narabi_tbl = Q_ORVEN2.quest_narabi_tbl;
        QDAT.sub_quest_narabi_tbl = Q_ORVEN2.sub_quest_narabi_tbl;
        QDAT.day_quest_narabi_tbl = Q_ORVEN2.day_quest_narabi_tbl;
        QDAT.sub_quest_item_tbl = Q_ORVEN2.sub_quest_item_tbl;
        QDAT.sub_quest_clear_tbl = Q_ORVEN2.sub_quest_clear_tbl;
        QDAT.sub_quest_hensu_tbl = Q_ORVEN2.sub_quest_hensu_tbl;
        QDAT.sub_quest_mon_cnt = Q_ORVEN2.sub_quest_mon_cnt;
        QDAT.sub_quest_encount_up = Q_ORVEN2.sub_quest_encount_up;
        QDAT.warp_quest_tbl = Q_ORVEN2.warp_quest_tbl;
        QDAT.sub_quest_rura_tbl = Q_ORVEN2.sub_quest_rura_tbl;
        QDAT.sub_quest_rura_seigen_tbl = Q_ORVEN2.sub_quest_rura_seigen_tbl;
        QDAT.mission_name_tbl = Q_ORVEN2.mission_name_tbl;
        QDAT.mission_setumei_tbl = Q_ORVEN2.mission_setumei_tbl;
    }

    private void PointAtWorldObject(short[][][] myuka, short[][][] kyuka, short[][] kakusi, short[][] ladder, short[][] move3, short[][] move3Sub)
    {
        MyukaTbl = myuka;
        KyukaTbl = kyuka;
        kakusi_yuka_tbl = kakusi;
        ladderTbl = ladder;
        move3SoumeTbl = move3;
        move3SoumeSubTbl = move3Sub;
    }

    // Points the core object's working fields at one game's per-object world tables.
    private void PointAtWorldTables(WorldTableObject w)
    {
        PointAtWorldObject(w.MyukaTbl, w.KyukaTbl, w.kakusi_yuka_tbl, w.ladderTbl,
            w.move3SoumeTbl, w.move3SoumeSubTbl);
        map_dat_tbl = w.map_dat_tbl;
        map_ani_ofs_tbl = w.map_ani_ofs_tbl;
        map_png_tbl = w.map_png_tbl;
        mapNameEfeTbl = w.mapNameEfeTbl;
        map_if_write_parts_tbl = w.map_if_write_parts_tbl;
        map_sink_tbl = w.map_sink_tbl;
        map_ref_clip_tbl = w.map_ref_clip_tbl;
        map_ref_tbl = w.map_ref_tbl;
        takara_sousuu_minus_chk = w.takara_sousuu_minus_chk;
        map_escape_tbl = w.map_escape_tbl;
        map_jump_pos_tbl = w.map_jump_pos_tbl;
        ship_jump_pos_tbl = w.ship_jump_pos_tbl;
        air_ship_jump_pos_tbl = w.air_ship_jump_pos_tbl;
        air_ship_worp_pos_tbl = w.air_ship_worp_pos_tbl;
        map_escape_chg_tbl = w.map_escape_chg_tbl;
        map_bgm_tbl = w.map_bgm_tbl;
        map_bgm_chg_tbl = w.map_bgm_chg_tbl;
        map_bgm_area_chg_tbl = w.map_bgm_area_chg_tbl;
        mini_map_draw_narabi_tbl = w.mini_map_draw_narabi_tbl;
        world_point_table = w.world_point_table;
        mokuteki_map_in_map_tbl = w.mokuteki_map_in_map_tbl;
        map_pos_tbl = w.map_pos_tbl;
        mini_map_sisetu_data_tbl = w.mini_map_sisetu_data_tbl;
        map_over_ptn_tbl = w.map_over_ptn_tbl;
        map_over_loop_ptn_tbl = w.map_over_loop_ptn_tbl;
        kumo2_col_tbl = w.kumo2_col_tbl;
        top_obj_make_area_tbl = w.top_obj_make_area_tbl;
        bloomUseMapTbl = w.bloomUseMapTbl;
        bloomUseScrollStopTbl = w.bloomUseScrollStopTbl;
        bloomHensuuUseScrollStopTbl = w.bloomHensuuUseScrollStopTbl;
        vignetteUseMapTbl = w.vignetteUseMapTbl;
        vignetteUseScrollStopTbl = w.vignetteUseScrollStopTbl;
        lightMapTbl = w.lightMapTbl;
        lightUseScrollStopTbl = w.lightUseScrollStopTbl;
        save_place_chg_map_tbl = w.save_place_chg_map_tbl;
        rainMapTbl = w.rainMapTbl;
        chr_name_col = w.chr_name_col;
        tbox_data = w.tbox_data;
    }
}
