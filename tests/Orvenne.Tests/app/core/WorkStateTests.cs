/*
 * Fixes the shape and start values of the game's work state before any start-up routine has run,
 * along with a number of constant tables. Arrays lists field names with element type and sizes,
 * and the theory that uses it finds each field by reflection through FieldOf, on the record, the
 * battle object or a part of the record. The other tests build a GameLib or a core directly and
 * compare chosen values. A size changed in the game therefore has to be changed in the list as
 * well.
 */
using System.Collections;
using System.Reflection;

namespace Orvenne.Tests.App;

[Collection(CoreStateCollection.Name)]
public class WorkStateTests
{
    // (field, element type, sizes): one size per dimension of a rectangular array, or the outer
    // length of an array of arrays. Chosen where a size is easy to get wrong.
    public static TheoryData<string, Type, int[]> Arrays => new()
    {
        { "scr_data", typeof(sbyte), [280000] },
        { "scr_hensu", typeof(short), [10000] },
        { "scr_flg", typeof(sbyte), [7000] },
        { "mem_hensu_btl", typeof(short), [10000] },
        { "scr_flg_temp3", typeof(sbyte), [7000] },
        { "sys_save", typeof(sbyte), [356] },
        { "any_buff", typeof(sbyte), [524288] },
        { "srnd_w", typeof(long), [2] },
        { "all_ptn", typeof(short), [10800] },
        { "all_idx", typeof(short), [2700] },
        { "img_type_tbl", typeof(sbyte), [74] },
        { "image_ptn", typeof(short), [103] },
        { "scr_keep_name_idx", typeof(short), [150] },
        { "scr_keep_msg_line", typeof(int), [11] },
        { "have_item_list", typeof(short), [580] },
        { "have_item_list2", typeof(short), [150] },
        { "gatya_box_list", typeof(short), [4, 50] },
        { "eat_keep_data", typeof(int), [6, 2] },
        { "job_brain_tbl", typeof(sbyte), [4, 14] },
        { "chrUseZokuTbl", typeof(int), [6, 7] },
        { "ply_name_tbl", typeof(string), [8] },
        { "poolEffectNo", typeof(int), [5] },
        { "isPoolEffectLoad", typeof(bool), [9] },
        { "btl_chr_hp", typeof(int), [13] },
        { "btl_chr_skill_tag", typeof(sbyte), [13] },
        { "dam_keep_tbl", typeof(long), [13] },
        { "btlChrObjCenterBoneTransformIdx", typeof(short), [14] },
        { "btl_chr_col", typeof(float), [13, 3] },
        { "nor_atk_hit_flg", typeof(bool), [13, 6] },
        { "btl_emy_act_keep", typeof(int), [9, 8] },
        { "kp_emy_chg_bone_flg", typeof(bool), [9, 10, 3] },
        { "monster_dat_tbl_uni", typeof(int), [21] },
        { "konranMpData", typeof(int), [247] },
        { "btl_act_order_tbl", typeof(short), [26] },
        { "keep_act_order_tbl", typeof(short), [26, 4] },
        { "req_dam_tbl_num", typeof(long), [600] },
        { "btl_chr_trans_req", typeof(short), [60, 9] },
        { "btl_chr_trans_reqf", typeof(System.Numerics.Vector3), [60, 2] },
        { "btl_chr_scale_req", typeof(short), [30, 4] },
        { "btl_chr_scale_reqf", typeof(System.Numerics.Vector3), [60, 2] },
        { "btl_chr_rotate_reqf", typeof(System.Numerics.Quaternion), [30, 2] },
        { "chr_ani_end_req", typeof(sbyte), [36, 3] },
        { "takara_get_item_idx", typeof(short), [54] },
        { "btlEmyTapPosData", typeof(System.Numerics.Vector2), [21] },
        { "mapMoveChkData", typeof(short), [300] },
        { "atrWlk", typeof(short), [5000] },
        { "gchr_x", typeof(short), [229] },
        { "gchr_z", typeof(int), [229] },
        { "gchr_move_tbl_idx", typeof(short), [229, 2] },
        { "chr_sort_tbl", typeof(short), [235] },
        { "move_chr_spd_mem", typeof(short), [64] },
        { "wk_move_pos_x", typeof(short), [40] },
        { "worp_x", typeof(short), [120] },
        { "makObjIdx", typeof(int), [60] },
        { "makParDat", typeof(int), [64] },
        { "map_top_obj_ptn", typeof(int), [400] },
        { "fairy_log_x", typeof(short), [84] },
        { "kotei_flo_num", typeof(short), [16] },
        { "world_obj_idx", typeof(byte), [20] },
        // Arrays of arrays: outer length only, inner entries null until the start-up routines run.
        { "sav_tmp_dat", typeof(short[]), [100] },
        { "map_data", typeof(int[]), [300] },
        { "map_worp", typeof(sbyte[]), [102] },
        { "scr_stop", typeof(short[]), [50] },
        { "req_dam_tbl", typeof(short[]), [600] },
        { "btl_dam_moji", typeof(sbyte[][]), [600] },
        { "gchr_height", typeof(sbyte[]), [229] },
        { "move_pos_x", typeof(short[]), [64] },
        { "move_fset_para", typeof(short[][][]), [64] },
        { "ply_pos_buf", typeof(short[]), [12] },
    };

    /// <summary>
    /// Runs once per row of Arrays, so a wrong size is reported under its field name and does not
    /// hide the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrays))]
    public void Arrays_have_their_final_type_and_size_and_start_empty(string name, Type element, int[] sizes)
    {
        // The record and the battle come from separate cores, which does no harm because only
        // shape and start values are looked at.
        var array = Assert.IsAssignableFrom<Array>(FieldOf(new gameSystem.GameLib(), NewBattle(), name));

        Assert.Equal(element, array.GetType().GetElementType());
        // Separates a rectangular array from an array of arrays: gatya_box_list with sizes 4 and
        // 50 must have rank 2, while map_data with the single size 300 has rank 1.
        Assert.Equal(sizes.Length, array.Rank);
        for (int d = 0; d < sizes.Length; d++) Assert.Equal(sizes[d], array.GetLength(d));
        // Walks the elements of any rank in one loop. A number, flag or vector must equal the
        // default of its type. In an array of arrays the entries must be null, since a row that is
        // already there never equals a newly made object.
        foreach (object? e in (IEnumerable)array)
            Assert.True(e is null || e.Equals(Activator.CreateInstance(e.GetType())), $"{name} holds {e}");
    }

    // A field of the work state: on the record itself, on one of the parts it owns (app.Field, ...) or on the battle's own object.
    private static object? FieldOf(gameSystem.GameLib app, BattleSystem battle, string name)
    {
        // The record is searched first, then the battle, then the parts, so a name found in two
        // places is taken from the earlier one.
        if (typeof(gameSystem.GameLib).GetField(name) is { } own) return own.GetValue(app);
        if (typeof(BattleSystem).GetField(name) is { } ofBattle) return ofBattle.GetValue(battle);
        // A part is recognised as a readonly field whose type is nested in gameSystem. A part
        // declared otherwise is not searched, and its fields end in the failure below.
        foreach (var part in typeof(gameSystem.GameLib).GetFields().Where(f => f.IsInitOnly && f.FieldType.DeclaringType == typeof(gameSystem)))
            if (part.FieldType.GetField(name) is { } field) return field.GetValue(part.GetValue(app));
        // Fail throws, so the return after it is there only for the compiler.
        Assert.Fail($"no field {name} in the work state");
        return null;
    }

    [Fact]
    public void A_fresh_record_has_its_few_non_zero_start_values()
    {
        var app = new gameSystem.GameLib();

        // These are the exceptions to the rule that a fresh record holds zeros, so code that
        // resets the record by clearing it would lose them.
        Assert.Equal((-1, -1, 5), (app.menu_chart_mode, app.menu_chart_cnt, app.chartWait));
        Assert.Equal(("", "", ""), (app.diaStr, app.diaSubStr, app.diaTtlStr));
        Assert.All(app.dia_sub_str, s => Assert.Equal("", s));
        // The buffers exist but are empty, so their length can be read without a null check.
        Assert.All(app.a_msg, b => Assert.Equal(0, b.Length));
        Assert.Equal(0, app.cmpChkStr.Length);
        Assert.NotNull(app.MapParticleManager);
        Assert.Equal((0, 0L, 0), (app.gamPha, app.joy, app.scr_x));
        // Stays null until start-up, which gives it the length of the core's
        // Orven1ToOrven2UnionHensuTbl.
        Assert.Null(app.game_chg_union_hensu);
        Assert.Null(CoreStateCollection.NewCore().battle.monster_dat_tbl_stat);
    }

    [Fact]
    public void Enemy_skill_list_takes_the_length_of_the_enemy_skill_names()
    {
        // The length is taken from the name table, so adding an enemy skill name lengthens the
        // list without a second edit.
        var app = new gameSystem.GameLib();
        Assert.Equal(ITEMSTR.ISTR.enemy_skill_name_tbl.Length, app.bh_item_list.Length);
    }

    [Fact]
    public void Core_object_builds_its_state_and_tables()
    {
        gameSystem core = CoreStateCollection.NewCore();

        Assert.NotNull(core.gameLibWork);
        Assert.NotNull(core.shared_data);
        // The rows are null in a core that has only been built; game_sys_init makes them.
        Assert.All(core.shared_data.key_disp_ofs, Assert.Null);
        Assert.Equal(gameSystem.REQ_MAX, core.str_req.Length);
        Assert.Equal(12867, core.search_fixpi);
        Assert.Equal((-9999, -9999), (core.calac_key_x, core.calac_key_y));
        Assert.Equal(2, core.Orven1ToOrven2UnionHensuTbl.Length);
        Assert.Equal(18, core.himitu_setumei_tbl2.Length);
        // Rows 8 to 17 each hold a single filler word, so only the first eight differ from it.
        Assert.All(core.himitu_setumei_tbl2[8..], row => Assert.Equal(["予備"], row));
        Assert.Equal(-485, core.key_pos_tbl[7].posY);
        Assert.Equal(-40, core.key_pos_tbl[0].posX);
        // The entry must refer to the shared array itself, not to an equal copy.
        Assert.Same(gameSystem.rendou_tbl_R, core.key_pos_tbl[10].rendou);
        Assert.Equal(69, core.data_in_bundle_tbl[7].Length);
        // The sum guards the rows not checked singly: with 69 entries in row 7, the others must
        // hold 73 together.
        Assert.Equal(142, core.data_in_bundle_tbl.Sum(r => r.Length));
        Assert.Equal(0, gameSystem.num_keta_tbl[0]);
        // Index 56 has its own bit while 55, 57 and 58 have none, so the table is not simply one
        // bit per index.
        Assert.Equal((0L, 0L, 0L), (gameSystem.key_idx_flg_tbl[55], gameSystem.key_idx_flg_tbl[57], gameSystem.key_idx_flg_tbl[58]));
        // The long literal matters: with an int the shift count would wrap at 32, and 1 << 56
        // would give 1 << 24.
        Assert.Equal(1L << 56, gameSystem.key_idx_flg_tbl[56]);
    }

    /// <summary>
    /// Setting 0 gives Japanese and 1 or 2 gives another language, each shown against a system
    /// language that says the opposite. With 99 the system language decides, so both of its values
    /// are tried.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(99, true, true)]
    [InlineData(99, false, false)]
    public void Language_setting_decides_over_the_system_language(int setting, bool systemJapanese, bool japan) =>
        Assert.Equal(japan, gameSystem.LanguageIsJapanese(systemJapanese, setting));

    /// <summary>
    /// Each pattern takes four numbers in a row, so 2664 entries make 666 patterns. The first rows
    /// are compared by value to catch a table that has the right length but has shifted or been
    /// swapped with another.
    /// </summary>
    [Fact]
    public void Pattern_tables_have_their_sizes_and_fixed_first_rows()
    {
        (short[] table, int entries, short[] first)[] sheets =
        [
            (Patterns.SystemPatterns.nsys00_ptn, 2664, [71, 351, 68, 68, 141, 351, 68, 68, 211, 351, 68, 68]),
            (Patterns.SystemPatterns.sys01_ptn, 1352, [282, 216, 38, 35, 322, 216, 38, 35]),
            (Patterns.SystemPatterns.sys04_ptn, 1316, [2, 330, 18, 24, 24, 330, 18, 24]),
            (Patterns.SystemPatterns.sys07_ptn, 392, [1, 1, 60, 78, 1, 81, 60, 78]),
            (Patterns.SystemPatterns.help_ptn, 272, [0, 0, 512, 30, 0, 30, 512, 30]),
            (Patterns.SystemPatterns.bup04_ptn, 216, [0, 0, 770, 640]),
            (Patterns.SystemPatterns.map_ex_ptn, 256, [0, 0, 10, 10, 10, 0, 10, 10]),
            (Patterns.SystemPatterns.st_bup_p_ptn, 96, [0, 0, 203, 391, 205, 0, 203, 391]),
        ];
        foreach (var (table, entries, first) in sheets)
        {
            Assert.Equal(entries, table.Length);
            Assert.Equal(first, table[..first.Length]);
            // Only the first three numbers of a pattern are held to be zero or more; the fourth is
            // left unchecked. The message gives the pattern index, not the array index, so
            // multiply by four to find the entry.
            for (int k = 0; k < table.Length / 4; k++)
                Assert.True(table[4 * k] >= 0 && table[4 * k + 1] >= 0 && table[4 * k + 2] >= 0, $"pattern {k}");
        }
        Assert.Equal(1740, Patterns.SystemPatterns.chr_ptn.Length);
        Assert.Equal([16, 22, 17, 22, 14, 20, 15, 20, 16, 22, 17, 22, 12, 18, 13, 18], Patterns.CharacterPatternTables.chr_ptn_tbl[1]);
        // Flattens the rows into one list of pattern numbers. InRange includes both ends, so 0 and
        // 289 are allowed and 290 is not.
        Assert.All(Patterns.CharacterPatternTables.chr_ptn_tbl.SelectMany(r => r), p => Assert.InRange(p, 0, 289));
        Assert.Equal([86, 1], Patterns.CharacterPatternTables.chr_ptn_idx_tbl[3]);
        Assert.Equal([0, 18], Patterns.CharacterPatternTables.chr_ptn_idx_tbl[31]);
    }

    /// <summary>
    /// Builds a battle on the work record of a new core, so each caller gets untouched arrays. It
    /// is a separate object from the battle the core already holds.
    /// </summary>
    private static BattleSystem NewBattle()
    {
        var core = CoreStateCollection.NewCore();
        return new BattleSystem(core, core.gameLibWork, new Orvenne.App.GameBattleContext(core));
    }
}
