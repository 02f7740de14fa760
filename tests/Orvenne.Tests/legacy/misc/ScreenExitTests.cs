/*
 * Pins the exact field values left behind when the game moves between screens: into the save menu
 * from the roulette check, and back from the treasure box. Each test loads the fields with
 * distinct values, makes one call and compares the whole group, so an unintended write or a
 * swapped copy shows up.
 */
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class ScreenExitTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();

    [Fact]
    public void The_roulette_check_without_the_premium_flag_touches_nothing()
    {
        var app = _core.gameLibWork;
        // With this save byte at 0 the check must leave early; selSys starts at a nonzero 5 so
        // that a stray reset would be noticed.
        app.sys_save[gameSystem.SYS_FIRST_KAKIN] = 0;
        (app.mnuFlg, app.selSys, app.kakin_jump_flg, _core.shared_data.key_spr_not_draw) = (0, 5, 0, 0);
        _core.Roulette_chk_ctrl(app);
        Assert.Equal((0, 5, 0, 0), ((int)app.mnuFlg, app.selSys, app.kakin_jump_flg, _core.shared_data.key_spr_not_draw));
    }

    [Fact]
    public void The_roulette_check_opens_the_save_menu_keeping_cursors_and_the_players_place()
    {
        var app = _core.gameLibWork;
        app.sys_save[gameSystem.SYS_FIRST_KAKIN] = 1;
        (app.selSys, _core.battle.selGrp, app.selAsk) = (3, 4, 1);
        app.plyIdx = 0;
        (app.Field.gchr_object_x[0], app.Field.gchr_object_y[0], app.Field.gchr_muki[0]) = (12, 34, 2);
        (app.itemIdx, _core.battle.use_item_num) = (9, 2);
        try
        {
            _core.Roulette_chk_ctrl(app);
            // The old cursors move to spare fields: selSys to selOpt, selGrp to selUse, selAsk to
            // selSubMnu. They must be copied before selSys and selGrp are overwritten with the 1
            // and 0 checked below.
            Assert.Equal((3, 4, 1), (app.selOpt, _core.battle.selUse, app.selSubMnu));
            Assert.Equal((2, 0, 1, 48), (app.kakin_jump_flg, app.selMnu, app.selSys, (int)app.mnuFlg));
            // The place is kept in script variables: x in 455, y in 456 and the facing in 1271.
            Assert.Equal((12, 34, 2), (app.scr_hensu[455], app.scr_hensu[456], app.scr_hensu[1271]));
            Assert.Equal((0, 0, -1, -1, 0), (app.itemIdx, _core.battle.selGrp, app.selCurSubPos, _core.battle.use_item_num, app.sftKeyChg));
            Assert.Equal(1, _core.shared_data.key_spr_not_draw);
        }
        finally
        {
            // Undo the save byte, menu and drawing flags so that later tests do not start inside
            // the save menu.
            app.sys_save[gameSystem.SYS_FIRST_KAKIN] = 0;
            app.mnuFlg = 0;
            _core.shared_data.key_spr_not_draw = 0;
        }
    }

    [Fact]
    public void Leaving_the_treasure_box_holds_the_player_5_frames_and_the_keys_3()
    {
        var app = _core.gameLibWork;
        (app.gamPha, app.bk_gamPha, app.joy, app.joyTrg, app.Field.selEqu) = (70, 40, 8, 8, 2);
        _core.shared_data.key_spr_not_draw = 1;
        _core.takaraEnd(app);
        // The phase returns to the one kept in bk_gamPha (40). Held and newly pressed keys are
        // both cleared, so the key 8 that was down does not act on the next screen.
        Assert.Equal((40, 5, 3, 0L, 0L), (app.gamPha, app.Message.ply_next_pos_wait, app.joy_wait, app.joy, app.joyTrg));
        Assert.Equal((0, 4, 1, -1, 0), (_core.shared_data.key_spr_not_draw, app.sftKeyChg2, app.sftKeyChg, app.msgIcon, app.Field.selEqu));
    }
}
