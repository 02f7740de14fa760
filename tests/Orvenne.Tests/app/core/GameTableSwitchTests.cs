/*
 * Checks that game_data_tbl_init points the shared tables of GDAT, MSTR, QDAT and the core at the
 * data of the chosen game. The name lists below say which fields must switch, and AssertPointsAt
 * walks them by reflection, comparing references between the shared holder and the game's own
 * class or object. The tests switch to the second game and back, try other mode numbers, and
 * repeat the switch with the language set to English. The tables and gameSystem.japan are static,
 * so the tests share a collection and put the language back when they change it.
 */
using System.Reflection;
using Orvenne.GDATA;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne.Tests.App;

[Collection(CoreStateCollection.Name)]
public class GameTableSwitchTests
{
    /// <summary>
    /// Static fields that must exist under the same name in GDAT and in the game's world class,
    /// ORVEN1 or ORVEN2. A table that is added to the switch is checked only once its name stands
    /// here and the count in AssertPointsAt is raised.
    /// </summary>
    private static readonly string[] MasterFields =
    [
        "map_atr_file_table", "map_png_name_tbl", "map_dmg_ptn_tbl", "map_ptn_file_tbl", "map_null_parts_idx_tbl", "scrFileNumTable",
        "encount_hosuu_tbl", "emy_stat_tbl", "monster_group_tbl", "map_monster_group_tbl", "mayose_table", "btl_bgm_bos_tbl",
        "mon_zukan_narabi_tbl2", "mon_zukan_atama_tbl2", "mon_zukan_kaihou_tbl", "monsterGroupZukanIdxTbl", "map_monster_lv_tbl",
        "map_str", "chr_name_tbl", "e_chr_name_tbl", "shop_sel_msg_tbl", "init_ply_data", "init_zoku_data", "defaultTairetu",
        "lvup_par_tbl", "chr_stat_hosei", "stat_tbl", "ply_next_lv", "ply_next_lv2", "ply_next_skill_lv", "world_ptn_btl_btbg_tbl",
        "world_ptn_btl_btbg_tbl2", "btl_btbg_tbl", "btl_btbg_chg_tbl", "btlLightUseScrollStopTbl", "btlBoolUseScrollStopTbl",
        "nor_atk_efe_no_tbl", "mov_efe_no", "norAtkWait", "skl_start_tbl", "skl_max_tbl", "non_result_btl_tbl", "non_zenmetu_btl_tbl",
        "save_map_str", "jyouhouHensuuTbl", "panelMissionData", "storyHensuChkTbl",
    ];

    /// <summary>
    /// Instance fields, compared between the core and its orven1Work or orven2Work object, unlike
    /// the static ones above.
    /// </summary>
    private static readonly string[] CoreFields =
    [
        "MyukaTbl", "KyukaTbl", "ladderTbl", "move3SoumeTbl", "kakusi_yuka_tbl", "move3SoumeSubTbl", "map_dat_tbl", "map_ani_ofs_tbl",
        "map_png_tbl", "mapNameEfeTbl", "map_if_write_parts_tbl", "map_sink_tbl", "map_ref_clip_tbl", "map_ref_tbl", "takara_sousuu_minus_chk",
        "map_escape_tbl", "map_jump_pos_tbl", "ship_jump_pos_tbl", "air_ship_jump_pos_tbl", "air_ship_worp_pos_tbl", "map_escape_chg_tbl",
        "map_bgm_tbl", "map_bgm_chg_tbl", "map_bgm_area_chg_tbl", "mini_map_draw_narabi_tbl", "world_point_table", "mokuteki_map_in_map_tbl",
        "map_pos_tbl", "mini_map_sisetu_data_tbl", "map_over_ptn_tbl", "map_over_loop_ptn_tbl", "kumo2_col_tbl", "top_obj_make_area_tbl",
        "bloomUseMapTbl", "bloomUseScrollStopTbl", "bloomHensuuUseScrollStopTbl", "vignetteUseMapTbl", "vignetteUseScrollStopTbl",
        "lightMapTbl", "lightUseScrollStopTbl", "save_place_chg_map_tbl", "rainMapTbl", "chr_name_col", "tbox_data",
    ];

    private static readonly string[] MenuFields = ["seisoku_point_name", "mini_map_str", "jyouhouStrTbl", "panelMissionStr", "panelMissionHintStr"];

    /// <summary>
    /// The mission tables are left out on purpose: they do not follow the switch back to the first
    /// game, so the test checks them separately.
    /// </summary>
    private static readonly string[] QuestFields =
    [
        "quest_name_tbl", "quest_setumei_tbl", "siorData", "quest_narabi_tbl", "sub_quest_narabi_tbl", "day_quest_narabi_tbl",
        "sub_quest_item_tbl", "sub_quest_clear_tbl", "sub_quest_hensu_tbl", "sub_quest_mon_cnt", "sub_quest_encount_up",
        "warp_quest_tbl", "sub_quest_rura_tbl", "sub_quest_rura_seigen_tbl",
    ];

    /// <summary>
    /// FlattenHierarchy also finds public static fields inherited from a base class. A misspelt
    /// name makes GetField return null, and the test then stops with a NullReferenceException.
    /// </summary>
    private static object? Static(Type t, string name) => t.GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null);
    private static object? Instance(object o, string name) => o.GetType().GetField(name)!.GetValue(o);

    /// <summary>
    /// Compares references, not contents, so a copied table with equal values fails. The label
    /// passed to Assert.True names the field, since reflection would otherwise hide which one
    /// differed.
    /// </summary>
    private static void AssertPointsAt(gameSystem core, Type world, object worldObject, Type quest)
    {
        // The fixed counts catch a name dropped from a list by accident, which would otherwise
        // only make the check weaker without failing.
        Assert.Equal(47, MasterFields.Length);
        Assert.Equal(44, CoreFields.Length);
        foreach (string f in MasterFields) Assert.True(ReferenceEquals(Static(typeof(GDAT), f), Static(world, f)), "GDAT." + f);
        foreach (string f in CoreFields) Assert.True(ReferenceEquals(Instance(core, f), Instance(worldObject, f)), "core." + f);
        // These two are static in the world class but read through the core, so neither helper
        // loop fits them.
        Assert.Same(Static(world, "face_pos_tbl"), core.face_pos_tbl);
        Assert.Same(Static(world, "airship_trw_ptn_tbl"), core.airship_trw_ptn_tbl);
        foreach (string f in MenuFields) Assert.True(ReferenceEquals(Static(typeof(MSTR), f), Static(world, f)), "MSTR." + f);
        foreach (string f in QuestFields) Assert.True(ReferenceEquals(Static(typeof(QDAT), f), Static(quest, f)), "QDAT." + f);
    }

    [Fact]
    public void Second_game_and_back_repoints_every_switched_field_and_leaves_the_missions()
    {
        // The language is class-wide, so it is kept here and restored in the finally block even
        // when an assertion fails; later tests would otherwise run in the wrong language.
        bool japan = gameSystem.japan;
        try
        {
            gameSystem core = CoreStateCollection.NewCore();
            gameSystem.japan = true;
            // Any non-zero number would do; it makes the reset to 0 visible.
            core.map_item_max_tbl_cnt = 9;

            core.game_data_tbl_init(core.gameLibWork, 1, false);
            AssertPointsAt(core, typeof(ORVEN2), core.orven2Work, typeof(Q_ORVEN2));
            Assert.Same(Q_ORVEN2.mission_name_tbl, QDAT.mission_name_tbl);
            Assert.Same(Q_ORVEN2.mission_setumei_tbl, QDAT.mission_setumei_tbl);
            Assert.Equal(0, core.map_item_max_tbl_cnt);
            // Player names are compared by content over the first six entries, because the slices
            // are new arrays.
            Assert.Equal(ORVEN2.chr_name_tbl[..6], core.gameLibWork.ply_name_tbl[..6]);

            // A renamed player must not outlast the switch: going back has to write the first
            // game's six names over this one.
            core.gameLibWork.ply_name_tbl[0] = "Renamed";
            core.game_data_tbl_init(core.gameLibWork, 0, false);
            AssertPointsAt(core, typeof(ORVEN1), core.orven1Work, typeof(Q_ORVEN1));
            // The missions still point at the second game's tables here, although the other quest
            // tables have returned to the first game.
            Assert.Same(Q_ORVEN2.mission_name_tbl, QDAT.mission_name_tbl);
            Assert.Same(Q_ORVEN2.mission_setumei_tbl, QDAT.mission_setumei_tbl);
            Assert.Equal(ORVEN1.chr_name_tbl[..6], core.gameLibWork.ply_name_tbl[..6]);
            Assert.All((int[])[1, 13, 18, 26], slot => Assert.Equal(1, core.gameLibWork.img_type_tbl[slot]));   // the field character sheets
        }
        finally
        {
            gameSystem.japan = japan;
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Any_non_zero_mode_is_the_second_game(int mode)
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.game_data_tbl_init(core.gameLibWork, mode, true);
        // One static table and one core table stand for the whole set, which the test above
        // compares in full.
        Assert.Same(ORVEN2.init_ply_data, GDAT.init_ply_data);
        Assert.Same(core.orven2Work.world_point_table, core.world_point_table);
        Assert.Equal(0, core.gameLibWork.img_type_tbl[13]);   // start-up does not load the field pictures
    }

    [Fact]
    public void In_english_play_the_names_are_the_english_twins()
    {
        bool japan = gameSystem.japan;
        try
        {
            gameSystem core = CoreStateCollection.NewCore();
            gameSystem.japan = false;
            core.game_data_tbl_init(core.gameLibWork, 1, true);

            // Under English both names in GDAT lead to one array, so code that reads chr_name_tbl
            // needs no language check of its own.
            Assert.Same(GDAT.e_chr_name_tbl, GDAT.chr_name_tbl);
            Assert.Same(ORVEN2.e_chr_name_tbl, GDAT.chr_name_tbl);
            Assert.Same(ORVEN2.e_save_map_str, GDAT.save_map_str);
            Assert.Same(ORVEN2.e_seisoku_point_name, MSTR.seisoku_point_name);
            Assert.Same(Q_ORVEN2.e_mission_name_tbl, QDAT.mission_name_tbl);
            Assert.Equal(ORVEN2.e_chr_name_tbl[..6], core.gameLibWork.ply_name_tbl[..6]);
        }
        finally
        {
            gameSystem.japan = japan;
        }
    }
}
