/*
 * Checks what start-up adds to a freshly built core: game_sys_init gives the arrays of arrays
 * their inner rows, and later passes of app_mem_init and gctrl_mem_init must keep them. The
 * remaining tests cover the lookup from a field number to its script file, which reads the table
 * currently set in GDAT.
 */
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.app.Core;

[Collection(CoreStateCollection.Name)]
public class WorkStateInitTests
{
    [Fact]
    public void Start_up_gives_every_jagged_work_array_its_inner_rows_once()
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.game_sys_init();
        var app = core.gameLibWork;
        Assert.All(app.Field.map_data, r => Assert.Equal(300, r!.Length));
        Assert.All(app.map_emy_data, r => Assert.Equal(300, r!.Length));
        Assert.All(core.map_data_MLC2, r => Assert.Equal(300, r!.Length));
        // From here on mostly the last row of each table is sampled, such as 49 of 50 and 101 of
        // 102: a loop that stops one row short would leave null there.
        Assert.Equal((4, 15, 136, 8), (app.Field.scr_stop[49]!.Length, app.Field.map_worp[101]!.Length, app.sav_tmp_dat[99]!.Length, app.sav_tmp_dat_name[99]!.Length));
        Assert.Equal((21, 60, 9), (core.battle.monster_dat_tbl[8]!.Length, core.battle.btl_get_skill[3]!.Length, core.battle.req_dam_tbl[599]!.Length));
        Assert.Equal(3, core.battle.btl_dam_moji[599]![8]!.Length);
        Assert.Equal(40, app.Field.move_furu_dat[63]!.Length);
        Assert.Equal(7, app.Field.move_efe_para[63]![39]!.Length);
        Assert.Equal(2, app.Field.move_cmd_para[63]![39]![0]!.Length);
        Assert.Equal(2, app.Field.wk_move_fset_para[39]![0]!.Length);
        Assert.Equal((4, 2, 6, 4), (app.Field.gchr_height[228]!.Length, app.Field.ply_pos_buf[11]!.Length, core.spc_key_buff[7]!.Length, app.Field.chkID[3]!.Length));
        // The glyph records a busy layer queues are made at start-up; the table's further rows are made when a layer needs them.
        Assert.All(core.str_req.Take(gameSystem.GlyphRecordsMade), r => Assert.NotNull(r));
        Assert.All(core.shared_data.key_disp_ofs, r => Assert.NotNull(r));
        Assert.Equal(GDATA.GDAT.anime_name_tbl.Length, ModelSlots.chrAnimeNameHash.Length);
        Assert.Equal(core.Orven1ToOrven2UnionHensuTbl.Length, app.game_chg_union_hensu!.Length);
        Assert.All(core.ver_data, v => Assert.Equal(("", 0, 16), (v!.label, v.value_cnt, v.value.Length)));
        Assert.True(core.GetOrven1Flg(app));          // the first game is in play right after start-up

        // A second pass (a new game or a load) keeps the rows it finds.
        var row = app.Field.map_data[5];
        row![3] = 42;
        // Only these two routines run again, not game_sys_init. The row must be the same object,
        // so contents written before the pass survive it.
        core.app_mem_init(app);
        core.gctrl_mem_init(app);
        Assert.Same(row, app.Field.map_data[5]);
    }

    /// <summary>
    /// The file is the table entry plus one: field 30 holds 30 and gives 31. A number outside the
    /// table gives file 1, as -1 and 52 do for the first game and 55 for the second, whose last
    /// valid index is 54.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 30, 31)]
    [InlineData(0, 31, 5)]
    [InlineData(0, 38, 2)]
    [InlineData(0, 50, 17)]
    [InlineData(0, 51, 32)]
    [InlineData(0, 52, 1)]
    [InlineData(0, -1, 1)]
    [InlineData(1, 28, 29)]
    [InlineData(1, 32, 33)]
    [InlineData(1, 33, 7)]
    [InlineData(1, 54, 2)]
    [InlineData(1, 55, 1)]
    public void Each_field_reads_its_script_file(int game, int field, int file)
    {
        var table = game == 0 ? GDATA.ORVEN1.scrFileNumTable : GDATA.ORVEN2.scrFileNumTable;
        Assert.Equal(game == 0 ? 52 : 55, table.Length);
        // ScriptFileNumber reads the static table, so the game's table is put in for the call and
        // the former one restored afterwards.
        var keep = GDATA.GDAT.scrFileNumTable;
        GDATA.GDAT.scrFileNumTable = table;
        try { Assert.Equal(file, GDATA.GDAT.ScriptFileNumber(field)); }
        finally { GDATA.GDAT.scrFileNumTable = keep; }
    }

    [Fact]
    public void The_fields_with_their_own_script_read_the_file_after_their_number()
    {
        // The entry equals the field number up to 30 in the first game and up to 32 in the second;
        // after that the number no longer predicts the file, as field 31 giving 5 shows.
        for (int f = 0; f <= 30; f++) Assert.Equal(f, GDATA.ORVEN1.scrFileNumTable[f]);
        for (int f = 0; f <= 32; f++) Assert.Equal(f, GDATA.ORVEN2.scrFileNumTable[f]);
    }
}
