/*
 * Drives gameSystem.game_end_chk with one request number at a time and checks the phase, script
 * variables and work fields it leaves behind. FieldCore builds a core in the field phase and puts
 * the number in script variable 257, where the call finds it. Each test then fills the fields its
 * request depends on, calls game_end_chk once per core and compares the outcome. The collection
 * attribute keeps these tests from running in parallel with others of the same collection.
 */
using Orvenne.App;
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Core;

[Collection(CoreStateCollection.Name)]
public class EndRequestTests
{
    /// <summary>
    /// Runs req_init before the phase and the request are written, so its own set-up cannot
    /// overwrite them.
    /// </summary>
    private static gameSystem FieldCore(int request)
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.req_init();
        var app = core.gameLibWork;
        app.gamPha = gameSystem.PHA_FIELD;
        app.scr_hensu[257] = (short)request;
        return core;
    }

    [Fact]
    public void A_reload_request_forgets_the_tap_route_and_zoomed_tap_and_starts_the_map_again()
    {
        var core = FieldCore(2);
        // Both coordinates start at real positions, so the -1 expected below can only come from
        // the call.
        core.zoom_tx = 4;
        core.zoom_ty = 7;
        core.game_end_chk(core.gameLibWork);
        var app = core.gameLibWork;
        Assert.Equal((gameSystem.PHA_GAME_START, 4, -1, -1), (app.gamPha, app.worpWalk, core.zoom_tx, core.zoom_ty));
        Assert.Equal((-1, -1, 0), (app.fldNum, app.plaNum, (int)app.scr_hensu[257]));
    }

    [Theory]
    // worpMap (map x 4 + floor), stored place, stored map bit -> variables 460, 461, 421, 1275, 429
    [InlineData(5 * 4 + 2, 12, 3, 5, 2, 12, 12, 3)]
    [InlineData(30 * 4 + 1, 20, -1, 30, 1, 20, 0, 0)]
    [InlineData(1 * 4, -1, 0, 1, 0, 7, 0, 0)]
    public void A_warp_request_moves_to_the_stored_target_and_hands_over_the_stored_place(
        int worpMap, int nameBk, int bitBk, int map, int floor, int v421, int v1275, int v429)
    {
        var core = FieldCore(6);
        var app = core.gameLibWork;
        // Map and floor are packed in one number: 22 splits into 22 / 4 = 5 and the remainder 2,
        // while 4 gives map 1, floor 0.
        app.Script.worpMap = worpMap;
        app.Field.worp_name_bk = nameBk;
        app.Field.worp_bit_bk = bitBk;
        // Variable 421 takes the stored place unless that is -1, as in the third row, where 7
        // stays. The old 7 must reach variable 1248 in each row.
        app.scr_hensu[421] = 7;
        app.fldNum = 9;
        core.hitAirShipWorp2Char = true;
        core.game_end_chk(app);
        Assert.Equal(gameSystem.PHA_GAME_START, app.gamPha);
        // A stored place alone does not fill 1275 and 429: the row with place 20 and bit -1
        // expects 0 in both, the row with bit 3 expects 12 and 3.
        Assert.Equal((map, floor, v421, v1275, v429), (app.scr_hensu[460], app.scr_hensu[461], app.scr_hensu[421], app.scr_hensu[1275], app.scr_hensu[429]));
        Assert.Equal(7, app.scr_hensu[1248]);
        Assert.Equal((-1, -1, 4), (app.Field.worp_name_bk, app.Field.worp_bit_bk, app.worpWalk));
        Assert.True(core.statAirShipWorp2Char);
        // A warp keeps the loaded map data: the next load decides by the new variables.
        Assert.Equal(9, app.fldNum);
        if (bitBk > 0) Assert.Equal(1, core.sint_bit_get(app, app.scr_hensu, 473, 4, bitBk));
    }

    [Fact]
    public void The_after_ending_request_goes_to_the_completed_game_save_or_to_the_text_screen()
    {
        var save = FieldCore(7);
        save.gameLibWork.orven1_flg = true;   // the first game: its completed game resumes in map 30
        save.gameLibWork.scr_hensu[371] = 1;
        save.game_end_chk(save.gameLibWork);
        var a = save.gameLibWork;
        Assert.Equal((gameSystem.PHA_CLEAR_SAVE_OPEN, 1, 1, 6), (a.gamPha, a.clr_save_flg, a.title_jump, a.sftKeyChg));
        Assert.Equal(1, a.sys_save[19]);
        Assert.Equal(30, a.scr_hensu[460]);   // the completed-game save data was made
        Assert.True((save.shared_data.sys_window_flg & SysWindow.Window) != 0);

        // Here the test sets neither orven1_flg nor variable 371, and the request ends at the text
        // screen. Starting credit_idx at 1 shows that it is put back to 0.
        var text = FieldCore(7);
        text.gameLibWork.credit_idx = 1;
        text.game_end_chk(text.gameLibWork);
        var b = text.gameLibWork;
        Assert.Equal((gameSystem.PHA_CLEAR_MESSAGE, 10, 0, 0, 30), (b.gamPha, b.sftKeyChg, b.sftKeyChg2, b.credit_idx, b.genCnt));
        Assert.Equal(0, b.sys_save[19]);
    }

    [Fact]
    public void The_game_change_keeps_the_play_time_and_starts_the_second_game()
    {
        var core = FieldCore(13);
        var app = core.gameLibWork;
        app.scr_hensu[441] = 1234;
        app.scr_hensu[442] = 5;
        app.scr_hensu[443] = 0;
        app.scr_hensu[444] = 0;
        // A marker for the swap: 77 must turn up in scr_hensu_temp while the live array reads 0,
        // although 1234 and 5 survive in 441 and 442.
        app.scr_hensu[100] = 77;
        app.sys_save[25] = 1;
        core.game_end_chk(app);
        Assert.False(app.orven1_flg);
        Assert.Equal(gameSystem.PHA_GAME_START, app.gamPha);
        Assert.Equal((1234, 5), (app.scr_hensu[441], app.scr_hensu[442]));
        Assert.Equal((1, 1), (app.scr_hensu[175], (int)app.scr_flg[140]));
        // The first game's final state is kept apart from the new game's arrays.
        Assert.Equal(77, app.scr_hensu_temp[100]);
        Assert.Equal(0, app.scr_hensu[100]);
        Assert.Equal((0, 255), (app.map_name_pha, app.mini_map_alpha));
    }

    [Fact]
    public void Request_8_becomes_3_and_waits_for_the_next_step()
    {
        var core = FieldCore(8);
        // One call only swaps the number; the phase stays on the field because 3 is not acted on
        // in the same call.
        core.game_end_chk(core.gameLibWork);
        Assert.Equal(3, core.gameLibWork.scr_hensu[257]);
        Assert.Equal(gameSystem.PHA_FIELD, core.gameLibWork.gamPha);
    }
}
