/*
 * Switches the program between two games' data through game_data_tbl_init, which InstallGameTables
 * merely forwards to. It first redirects the working references, then informs the quest and world
 * readers, renews image data unless this is start-up, and finally sets names and locale; the later
 * steps read what the earlier ones installed, so the order matters. GDAT, MSTR and QDAT are static
 * and so change for the whole process, while the map tables are fields of this core object.
 */
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// Points the working fields of the master data, the quest and menu string tables and the core
// object at the tables of one game. Only references move: no table is copied or written, so a
// switch costs the same whatever the tables hold.
public partial class gameSystem
{
    /// <summary>Points the working tables at one game's tables (0 the first game) (<see cref="game_data_tbl_init"/>).</summary>
    public void InstallGameTables(GameLib app, int mode, bool init) => game_data_tbl_init(app, mode, init);

    /// <summary>Mode 0 chooses the first game, any other value the second; init is true only at start-up.</summary>
    public void game_data_tbl_init(GameLib app, int mode, bool init)
    {
        // Mode is not range-checked: 1, 2 and -1 all take the second branch, yet the raw value is
        // what LocaleChange receives below.
        if (mode == 0)
        {
            // The row type is inferred from the work object, so the static tables and the
            // per-object tables come from the same game. The quest call has no argument to infer
            // from, so its type must be named and kept in step by hand.
            PointAtWorldTables(orven1Work);
            PointAtQuests<Orven1QuestRows>();
        }
        else
        {
            PointAtWorldTables(orven2Work);
            PointAtQuests<Orven2QuestRows>();
            // Only this branch sets the mission tables. A switch to the first game leaves those
            // two references as they were, so after a visit to the second game they still point at
            // its missions.
            PointAtSecondGameMissions();
        }

        // Both readers are told only after the world and quest references have moved, so anything
        // they look up in the working tables already belongs to the new game.
        QuestRead.Installed();
        WorldRead.Installed();
        // Reset on every switch, start-up included, so that a count reached with the previous
        // game's tables is not carried into the new one.
        map_item_max_tbl_cnt = 0;
        // These two steps run only on a switch during play. They stand after the pointing calls
        // because images set from the working tables must come from the new game; moved above
        // them, they would see the old one.
        if (!init)
        {
            map_chr_img_set(app);
            image_game_copies_renew(app);
        }
        // Copies the first six default names of the game just installed, so GDAT.chr_name_tbl must
        // already be redirected and hold at least six rows. The loop overwrites whatever names
        // were there, which is why ApplyGivenNames comes last: a name it put in earlier would be
        // lost here.
        for (int i = 0; i < 6; i++) app.ply_name_tbl[i] = GDAT.chr_name_tbl[i];
        sjis_tbl_set();
        LocaleChange(japan, mode);
        ApplyGivenNames(app);
    }

    // Points the master data's, the menu strings' and the core object's working references at one
    // game's world tables: the static part of its class and the per-object part of its object.
    private void PointAtWorldTables<TRows>(WorldTables<TRows> w) where TRows : IWorldRows
    {
        // A generic class has one set of static fields per type argument, so WorldTables of one
        // row type and of the other are separate stores and TRows alone picks the game. A table
        // added to the working set needs its line in this method, or it keeps pointing at the
        // previous game's data after a switch.
        GDAT.map_atr_file_table = WorldTables<TRows>.map_atr_file_table;
        GDAT.map_png_name_tbl = WorldTables<TRows>.map_png_name_tbl;
        GDAT.map_dmg_ptn_tbl = WorldTables<TRows>.map_dmg_ptn_tbl;
        GDAT.map_ptn_file_tbl = WorldTables<TRows>.map_ptn_file_tbl;
        GDAT.map_null_parts_idx_tbl = WorldTables<TRows>.map_null_parts_idx_tbl;
        GDAT.scrFileNumTable = WorldTables<TRows>.scrFileNumTable;
        GDAT.encount_hosuu_tbl = WorldTables<TRows>.encount_hosuu_tbl;
        GDAT.emy_stat_tbl = WorldTables<TRows>.emy_stat_tbl;
        GDAT.monster_group_tbl = WorldTables<TRows>.monster_group_tbl;
        GDAT.map_monster_group_tbl = WorldTables<TRows>.map_monster_group_tbl;
        GDAT.mayose_table = WorldTables<TRows>.mayose_table;
        GDAT.btl_bgm_bos_tbl = WorldTables<TRows>.btl_bgm_bos_tbl;
        GDAT.non_result_btl_tbl = WorldTables<TRows>.non_result_btl_tbl;
        GDAT.non_zenmetu_btl_tbl = WorldTables<TRows>.non_zenmetu_btl_tbl;
        GDAT.mon_zukan_narabi_tbl2 = WorldTables<TRows>.mon_zukan_narabi_tbl2;
        GDAT.mon_zukan_atama_tbl2 = WorldTables<TRows>.mon_zukan_atama_tbl2;
        GDAT.mon_zukan_kaihou_tbl = WorldTables<TRows>.mon_zukan_kaihou_tbl;
        GDAT.monsterGroupZukanIdxTbl = WorldTables<TRows>.monsterGroupZukanIdxTbl;
        GDAT.map_monster_lv_tbl = WorldTables<TRows>.map_monster_lv_tbl;
        GDAT.panelMissionData = WorldTables<TRows>.panelMissionData;
        GDAT.save_map_str = WorldTables<TRows>.save_map_str;
        GDAT.map_str = WorldTables<TRows>.map_str;
        // game_data_tbl_init reads this reference back when it fills the six player names, so it
        // has to be set before that loop.
        GDAT.chr_name_tbl = WorldTables<TRows>.chr_name_tbl;
        GDAT.e_chr_name_tbl = WorldTables<TRows>.e_chr_name_tbl;
        GDAT.shop_sel_msg_tbl = WorldTables<TRows>.shop_sel_msg_tbl;
        // The working field and the game's own table are the same object after this. Code that
        // changes a row through GDAT changes the game's table itself, and the change is still
        // there after switching away and back.
        GDAT.init_ply_data = WorldTables<TRows>.init_ply_data;
        GDAT.init_zoku_data = WorldTables<TRows>.init_zoku_data;
        GDAT.defaultTairetu = WorldTables<TRows>.defaultTairetu;
        GDAT.lvup_par_tbl = WorldTables<TRows>.lvup_par_tbl;
        GDAT.chr_stat_hosei = WorldTables<TRows>.chr_stat_hosei;
        GDAT.stat_tbl = WorldTables<TRows>.stat_tbl;
        GDAT.ply_next_lv = WorldTables<TRows>.ply_next_lv;
        GDAT.ply_next_lv2 = WorldTables<TRows>.ply_next_lv2;
        GDAT.ply_next_skill_lv = WorldTables<TRows>.ply_next_skill_lv;
        GDAT.world_ptn_btl_btbg_tbl = WorldTables<TRows>.world_ptn_btl_btbg_tbl;
        GDAT.world_ptn_btl_btbg_tbl2 = WorldTables<TRows>.world_ptn_btl_btbg_tbl2;
        GDAT.btl_btbg_tbl = WorldTables<TRows>.btl_btbg_tbl;
        GDAT.btl_btbg_chg_tbl = WorldTables<TRows>.btl_btbg_chg_tbl;
        GDAT.btlLightUseScrollStopTbl = WorldTables<TRows>.btlLightUseScrollStopTbl;
        GDAT.btlBoolUseScrollStopTbl = WorldTables<TRows>.btlBoolUseScrollStopTbl;
        GDAT.nor_atk_efe_no_tbl = WorldTables<TRows>.nor_atk_efe_no_tbl;
        GDAT.mov_efe_no = WorldTables<TRows>.mov_efe_no;
        GDAT.norAtkWait = WorldTables<TRows>.norAtkWait;
        GDAT.jyouhouHensuuTbl = WorldTables<TRows>.jyouhouHensuuTbl;
        GDAT.skl_start_tbl = WorldTables<TRows>.skl_start_tbl;
        GDAT.skl_max_tbl = WorldTables<TRows>.skl_max_tbl;
        GDAT.storyHensuChkTbl = WorldTables<TRows>.storyHensuChkTbl;

        // From here the tables come from the work object and go to fields of this core. The object
        // must exist before a switch: with a null one the method would throw here, when the GDAT
        // references have already moved, leaving the two halves on different games.
        MyukaTbl = w.MyukaTbl;
        KyukaTbl = w.KyukaTbl;
        kakusi_yuka_tbl = w.kakusi_yuka_tbl;
        ladderTbl = w.ladderTbl;
        move3SoumeTbl = w.move3SoumeTbl;
        move3SoumeSubTbl = w.move3SoumeSubTbl;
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
        EscapeEntrancePoints = w.EscapeEntrancePoints;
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
        // These two are fields of the core as well, but their source is static, so they are read
        // through the type; C# does not allow a static member to be reached through w.
        face_pos_tbl = WorldTables<TRows>.face_pos_tbl;
        airship_trw_ptn_tbl = WorldTables<TRows>.airship_trw_ptn_tbl;

        // The menu strings move in the same call as the map tables, so an index taken from one
        // game's tables is not looked up in the other game's text.
        MSTR.seisoku_point_name = WorldTables<TRows>.seisoku_point_name;
        MSTR.mini_map_str = WorldTables<TRows>.mini_map_str;
        MSTR.warp_name_row_tbl = WorldTables<TRows>.warp_name_row_tbl;
        MSTR.jyouhouStrTbl = WorldTables<TRows>.jyouhouStrTbl;
        MSTR.panelMissionStr = WorldTables<TRows>.panelMissionStr;
        MSTR.panelMissionHintStr = WorldTables<TRows>.panelMissionHintStr;
    }

    // The working quest tables of both games; the mission tables exist only in the second game and are
    // pointed at by its switch alone.
    private static void PointAtQuests<TRows>() where TRows : IQuestRows
    {
        // Needs no work object because both sides are static: QuestTables keeps one set per row
        // type, and the type argument selects it. As with the world tables, a quest table without
        // a line here would stay on the game installed before.
        QDAT.quest_name_tbl = QuestTables<TRows>.quest_name_tbl;
        QDAT.quest_setumei_tbl = QuestTables<TRows>.quest_setumei_tbl;
        QDAT.siorData = QuestTables<TRows>.siorData;
        QDAT.quest_narabi_tbl = QuestTables<TRows>.quest_narabi_tbl;
        QDAT.sub_quest_narabi_tbl = QuestTables<TRows>.sub_quest_narabi_tbl;
        QDAT.day_quest_narabi_tbl = QuestTables<TRows>.day_quest_narabi_tbl;
        QDAT.sub_quest_item_tbl = QuestTables<TRows>.sub_quest_item_tbl;
        QDAT.sub_quest_clear_tbl = QuestTables<TRows>.sub_quest_clear_tbl;
        QDAT.sub_quest_hensu_tbl = QuestTables<TRows>.sub_quest_hensu_tbl;
        QDAT.sub_quest_mon_cnt = QuestTables<TRows>.sub_quest_mon_cnt;
        QDAT.sub_quest_encount_up = QuestTables<TRows>.sub_quest_encount_up;
        QDAT.warp_quest_tbl = QuestTables<TRows>.warp_quest_tbl;
        QDAT.sub_quest_rura_tbl = QuestTables<TRows>.sub_quest_rura_tbl;
        QDAT.sub_quest_rura_seigen_tbl = QuestTables<TRows>.sub_quest_rura_seigen_tbl;
    }

    private static void PointAtSecondGameMissions()
    {
        // Read straight from the second game's class instead of through QuestTables, as there is
        // no first-game counterpart to choose between.
        QDAT.mission_name_tbl = Q_ORVEN2.mission_name_tbl;
        QDAT.mission_setumei_tbl = Q_ORVEN2.mission_setumei_tbl;
    }
}
