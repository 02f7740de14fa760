/*
 * Checks menu behaviour that stretches over several frames: fade and movement counters, the back
 * key's press and release, refusal dialogs, the mini map's stored mode, the system dialog and the
 * command mailbox. The tests write the input words joy, joyTrg and joyOldOffTrg by hand, call a
 * controller once per simulated frame and read the flags, phase and texts it leaves. FieldMenuCtrl
 * returns true when it has taken the frame. xUnit builds a new instance, and so a new core, for
 * each test, but Glb.Wk is static and has to be put back.
 */
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Menu;

[Collection(CoreStateCollection.Name)]
public sealed class TopMenuTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    // Calls of menu_fade_update until it reports no fade: (returns 1, end flags) per call.
    private (int Calls, int EndAt) RunFade(int f, int g)
    {
        App.menuFadeTime = f;
        App.menuFadeTime2 = g;
        int calls = 0, endAt = 0;
        // The update returns 1 while a fade is running; the first 0 ends the loop and is not
        // counted.
        while (_core.menu_fade_update(App, out bool end) == 1)
        {
            calls++;
            // Holds the number of the last call that raised the end flag, so 0 means that it was
            // never raised.
            if (end) endAt = calls;
            // Turns a fade that never comes to rest into a failure instead of an endless loop.
            Assert.True(calls < 100);
        }
        return (calls, endAt);
    }

    /// <summary>
    /// The call count is the sum of both magnitudes: 8 and 8 take 16 calls, 0 and 3 take 3. Only
    /// the negative pair is a fade out, and it raises the end flag on call 16, its last.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 16, 0)]
    [InlineData(-8, -8, 16, 16)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 3, 3, 0)]
    public void The_fade_pair_runs_to_rest_reporting_the_end_of_a_fade_out_only(int f, int g, int calls, int endAt)
    {
        Assert.Equal((calls, endAt), RunFade(f, g));
        Assert.Equal((0, 0), (App.menuFadeTime, App.menuFadeTime2));
    }

    [Fact]
    public void The_opening_movement_staggers_six_counters_and_is_forced_to_end_after_51_steps()
    {
        // Six counters start at 10 and go down by 1 to 0, each waiting 2 steps longer than the one
        // before it.
        _core.MenuActTimeSet(App, 10, 0, 0, 2, -1, 6);
        // Select is used only for its index; the values compared are the waits, not the counters.
        Assert.Equal([0, 2, 4, 6, 8, 10], App.menuActTime.Select((_, i) => (int)App.menuActTimeWait[i]));
        int steps = 0;
        while (_core.MenuActTimeEndChk(App) == 0) { _core.MenuActTimeCtrl(App); steps++; }
        // The last counter waits 10 steps and then needs 10 more to get from 10 to 0, which makes
        // 20.
        Assert.Equal(20, steps);
        // A counter that never meets its target: the 51st step clears everything.
        _core.MenuActTimeSet(App, 10, 0, 0, 0, 3, 1);
        // The limit counts MenuActTimeCtrl calls, so it is set to zero here to leave out the 20
        // steps already made.
        App.Menu.menuActTimeForceEndCount = 0;
        // A value other than zero, so that the forced end can be seen to clear the back fade as
        // well.
        App.menuBackFadeTime = 5;
        for (int i = 0; i < 50; i++) _core.MenuActTimeCtrl(App);
        Assert.Equal(0, _core.MenuActTimeEndChk(App));
        _core.MenuActTimeCtrl(App);
        Assert.Equal((1, 0, 0), (_core.MenuActTimeEndChk(App), App.menuBackFadeTime, (int)App.Menu.menuActTimeAdd));
    }

    [Fact]
    public void With_the_menus_locked_the_top_menus_state_is_set_without_a_screen()
    {
        // At 2 the lock keeps the Bridge screen shut, yet TopMenuInit still sets the menu flag,
        // the open variable and a back fade of 8. The opening-movement test further down uses the
        // same setting to run the menu without a screen.
        App.scr_hensu[ScrVar.MenuLock] = 2;
        _core.TopMenuInit(App);
        Assert.Equal(MenuFlags.TopMenu, App.mnuFlg);
        Assert.Equal(1, App.scr_hensu[ScrVar.MenuOpen]);
        Assert.Equal(8, App.menuBackFadeTime);
        Assert.False(Bridge.IsActive);
    }

    [Fact]
    public void Holding_the_back_key_takes_every_frame_and_the_menu_opens_on_its_release()
    {
        App.Field.ply_next_pos_x = App.Field.ply_next_pos_y = -1;
        // joy holds the keys that are down. While the back key is among them the field loses each
        // frame, but the menu flag stays 0.
        App.joy = gameSystem.KEY_BACK;
        for (int i = 0; i < 3; i++) Assert.True(_core.FieldMenuCtrl(App));
        Assert.Equal(0, (int)App.mnuFlg);
        App.joy = 0;
        // joyOldOffTrg holds the keys let go in this frame, and this is what opens the menu.
        App.joyOldOffTrg = gameSystem.KEY_BACK;
        Assert.True(_core.FieldMenuCtrl(App));
        Assert.Equal(MenuFlags.TopMenu, App.mnuFlg);
    }

    /// <summary>
    /// A shop a talk opened takes the back press (Esc, its Return button) and closes; the release of that press
    /// then reaches the field, which must not open the top menu on it. The next press on the field does.
    /// </summary>
    [Fact]
    public void The_release_of_a_back_press_a_screen_took_opens_no_menu()
    {
        var keep = Glb.Wk.game_system;
        Glb.Wk.game_system = _core;
        try
        {
            App.Field.ply_next_pos_x = App.Field.ply_next_pos_y = -1;
            Glb.Wk.menu_soft_key_button = true;
            // The screen takes the press here, before the field has seen any of it.
            Assert.True(Bridge.BackBtn.Run(true));
            // Lowered by hand, so the field's frames below start without this flag.
            Glb.Wk.menu_soft_key_skip = false;
            App.joy = gameSystem.KEY_BACK;
            Assert.True(_core.FieldMenuCtrl(App));
            App.joy = 0;
            App.joyOldOffTrg = gameSystem.KEY_BACK;
            // The same press and release opened the menu in the test above. Here the frame is
            // still taken, but the menu flag must stay 0.
            Assert.True(_core.FieldMenuCtrl(App));
            Assert.Equal(0, (int)App.mnuFlg);

            App.joyOldOffTrg = 0;
            // One frame without keys is not taken, which shows that the field is free again before
            // the new press.
            Assert.False(_core.FieldMenuCtrl(App));
            App.joy = gameSystem.KEY_BACK;
            Assert.True(_core.FieldMenuCtrl(App));
            App.joy = 0;
            App.joyOldOffTrg = gameSystem.KEY_BACK;
            Assert.True(_core.FieldMenuCtrl(App));
            Assert.Equal(MenuFlags.TopMenu, App.mnuFlg);
        }
        finally
        {
            Glb.Wk.game_system = keep;
            Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        }
    }

    /// <summary>
    /// Each lock flag has its own refusal text, so the pair checks both that the menu stays shut
    /// and that the right reason is given.
    /// </summary>
    [Theory]
    [InlineData(ScrFlg.GameSwitch, 3732)]
    [InlineData(ScrFlg.FieldMenuLock, 3730)]
    public void A_locked_menu_answers_with_the_core_dialog_and_opens_nothing(int flag, int text)
    {
        App.Field.ply_next_pos_x = App.Field.ply_next_pos_y = -1;
        App.scr_flg[flag] = 1;
        App.joyOldOffTrg = gameSystem.KEY_BACK;
        Assert.True(_core.FieldMenuCtrl(App));
        Assert.Equal((0, 1, GTEXT1.TEXT1.no[text]), ((int)App.mnuFlg, App.dialogFlg, App.diaStr));
    }

    [Theory]
    [InlineData(1, true)]    // in a town: the quoted refusal
    [InlineData(0, false)]   // on the world map itself: a refusal that does not speak of unlocking it
    public void The_world_map_button_before_the_story_opens_it_refuses_with_a_line_fit_for_the_place(int map, bool quoted)
    {
        App.Field.ply_next_pos_x = App.Field.ply_next_pos_y = -1;
        App.scr_hensu[ScrVar.Map] = (short)map;
        App.menu_open_flg = true;
        // WORLD_MAP_KEY is a bit number and has to be shifted, as do MINI_MAP_KEY and
        // DIALOG_TOUCH_KEY, whereas KEY_BACK is already a mask. Both words are set because the key
        // is down and newly pressed.
        App.joy = App.joyTrg = 1L << gameSystem.WORLD_MAP_KEY;
        Assert.True(_core.FieldMenuCtrl(App));
        Assert.Equal(1, App.dialogFlg);
        if (quoted) Assert.Equal(GTEXT1.TEXT1.no[3733], App.diaStr);
        else Assert.Contains("cannot be opened yet", App.diaStr);
    }

    [Theory]
    [InlineData(0, 0)]   // before the story opens the screen: the refusal, no screen
    [InlineData(1, 1)]   // once open: the screen, no refusal
    public void The_start_key_opens_the_world_map_screen_or_says_why_not(int open, int screen)
    {
        using var rig = new Orvenne.Tests.Platform.Input.InputRig();
        rig.Core.icade_active = false;
        var app = rig.App;
        app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = -1;
        app.scr_hensu[ScrVar.Map] = 1;
        app.scr_flg[ScrFlg.WorldMapOpen] = (sbyte)open;
        // The key goes in through the input rig instead of joy, so the mapping from the keyboard
        // is tested along with the menu.
        rig.H.Hold(Orvenne.Engine.Input.Key.Space);
        rig.Frame(c => c.FieldMenuCtrl(app));
        // Exactly one outcome is allowed: (1, 0) is the dialog without the screen, (0, 1) the
        // screen without the dialog.
        Assert.Equal((1 - screen, screen), (app.dialogFlg, app.gamPha == gameSystem.PHA_FIELD_MENU_OPEN ? 1 : 0));
        if (open == 0) Assert.Equal(GTEXT1.TEXT1.no[3733], app.diaStr);
    }

    [Fact]
    public void The_top_menu_does_not_take_the_back_key_during_its_opening_movement()
    {
        App.scr_hensu[ScrVar.MenuLock] = 2;
        _core.TopMenuInit(App);
        App.gamPha = gameSystem.PHA_FIELD;
        App.joyOldOffTrg = gameSystem.KEY_BACK;
        _core.menu_ctrl(App);
        // The movement still runs at -1 and the back fade went from 8 to 7: an ordinary step, with
        // the released key ignored.
        Assert.Equal(-1, (int)App.Menu.menuActTimeAdd);
        Assert.Equal(7, App.menuBackFadeTime);
    }

    [Fact]
    public void Entering_the_full_screen_mini_map_stores_nothing_and_leaving_it_stores_the_size()
    {
        using var save = new Orvenne.Tests.Platform.Saves.SaveFolder();
        var (core, app) = (save.Core, save.App);
        app.map_size_x = app.map_size_y = 40;
        core.shared_data.all_img[gameSystem.MINI_MAP_IMG] = gameSystem.MINI_MAP_IMG;
        app.sys_save[SysSave.MiniMapMode] = 1;
        app.joy = app.joyTrg = 1L << gameSystem.MINI_MAP_KEY;
        Assert.True(core.FieldMenuCtrl(app));
        Assert.Equal(2, app.sys_save[SysSave.MiniMapMode]);
        // Mode 2, the full screen, lives in memory only; no record file may exist yet.
        Assert.False(File.Exists(save.PathOf(0)));

        app.joy = app.joyTrg = gameSystem.KEY_BACK;
        Assert.True(core.FieldMenuCtrl(app));
        Assert.Equal(1, app.sys_save[SysSave.MiniMapMode]);
        // The record keeps each setting at its own index, so the stored byte is found with the
        // same constant as in memory.
        Assert.Equal(1, File.ReadAllBytes(save.PathOf(0))[SysSave.MiniMapMode]);
    }
}

/// <summary>
/// The dialog accepts a closing key only once dialogAniTime has reached 5. Drawing does not advance
/// that counter here, so the tests do it by hand.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class SystemDialogTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    [Fact]
    public void A_text_stored_while_the_dialog_shows_replaces_it_and_restarts_its_five_frames()
    {
        App.gamPha = gameSystem.PHA_BOOT;
        _core.dialog(App, "first");
        App.dialogAniTime = 5;
        _core.dialog(App, "second");
        // The counter falls from 5 back to 0, so the new text cannot be closed by a key meant for
        // the old one.
        Assert.Equal(("second", 1, 0), (App.diaStr, App.dialogFlg, App.dialogAniTime));
        App.joyTrg = gameSystem.KEY_DECIDE;
        // The decide key is down throughout, yet the draws at counts 0 to 4 leave the dialog open.
        for (int t = 0; t < 5; t++)
        {
            Assert.Equal(1, _core.drawDialog(App));
            Assert.Equal(1, App.dialogFlg);
            App.dialogAniTime++;
        }
        // The draw at count 5 closes the dialog but still returns 1; only the draw after it
        // returns 0.
        Assert.Equal(1, _core.drawDialog(App));
        Assert.Equal(0, App.dialogFlg);
        Assert.Equal(0, _core.drawDialog(App));
    }

    [Fact]
    public void A_tap_released_on_the_dialog_closes_it()
    {
        App.gamPha = gameSystem.PHA_BOOT;
        _core.dialog(App, "notice");
        App.dialogAniTime = 5;
        App.joyOldOffTrg = 1L << gameSystem.DIALOG_TOUCH_KEY;
        _core.drawDialog(App);
        Assert.Equal(0, App.dialogFlg);
    }
}

/// <summary>
/// Glb.Wk.gui_command holds a single command, so posting one overwrites what is there. A title
/// return must therefore give way to a warp's EXEC or END, or to a title return already executing,
/// while it may replace a warp that is only at INI.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ScreenMailboxTests : IDisposable
{
    public void Dispose() => Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;

    [Theory]
    [InlineData(Glb.GCOM.GUICOM_MAPWORP_EXEC, false)]
    [InlineData(Glb.GCOM.GUICOM_MAPWORP_END, false)]
    [InlineData(Glb.GCOM.GUICOM_TITLE_RET_EXEC, false)]
    [InlineData(Glb.GCOM.GUICOM_MAPWORP_INI, true)]
    [InlineData(Glb.GCOM.GUICOM_SHOP_DRAW, true)]
    [InlineData(Glb.GCOM.GUICOM_NONE, true)]
    public void A_title_return_posted_while_a_warp_runs_leaves_the_warp_to_finish(Glb.GCOM running, bool replaced)
    {
        Glb.Wk.gui_command = running;
        Bridge.GuiComReturnTitle();
        Assert.Equal(replaced ? Glb.GCOM.GUICOM_TITLE_RET : running, Glb.Wk.gui_command);
    }
}
