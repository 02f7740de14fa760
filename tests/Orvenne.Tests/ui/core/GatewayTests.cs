using Orvenne.Battle;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Text;
using Orvenne.Text;
using K = Orvenne.JkGUI.Bridge.KeyInput.EKey;
using P = Orvenne.JkGUI.Config.EPrefab;
using Orvenne.App;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public sealed class GatewayTests : IDisposable
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public GatewayTests()
    {
        Glb.Wk.game_system = _core;
        Bridge.BackBtn.End();
        Glb.Wk.menu_soft_key_skip = false;
    }

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        Glb.Wk.gui_command_mode = 0;
        Bridge.BackBtn.End();
        Glb.Wk.menu_soft_key_skip = false;
        GKEY.source = null;
        GKEY.init();
    }

    [Fact]
    public void One_back_press_reaches_one_consumer()
    {
        Glb.Wk.menu_soft_key_button = true;
        Assert.True(Bridge.BackBtn.Run(true));
        Assert.False(Bridge.BackBtn.Run(true)); // a second screen in the same frame
        Assert.False(Bridge.BackBtn.Run(true)); // and the next frame: the flags are clean again
        Assert.False(Glb.Wk.menu_soft_key_button || Glb.Wk.menu_soft_key_skip);

        Glb.Wk.menu_soft_key_button = true;
        Assert.False(Bridge.BackBtn.Run(false)); // pressed while the screen does not take it: lost
        Assert.False(Bridge.BackBtn.Run(true));

        Bridge.BackBtn.SetSoftKeySkip();
        Glb.Wk.menu_soft_key_button = true;
        Assert.False(Bridge.BackBtn.Run(true));
        Assert.False(Glb.Wk.menu_soft_key_button);
    }

    [Fact]
    public void Key_input_takes_directions_from_the_repeat_word_decide_and_cancel_from_new_presses()
    {
        (long Cnt, long NowTrg, K[] Down)[] cases =
        [
            (1, 0, [K.Up]),
            (8, 0, [K.Down]),
            (128, 0, [K.Left]),
            (64, 0, [K.Right]),
            (1 | 64, 0, [K.Up, K.Right]),
            (2048 | 1024, 0, []),          // held decide and cancel do not count
            (0, 2048, [K.Submit]),
            (0, 1024, [K.Cancel]),
            (0, 1 | 8, []),                // new direction presses do not count
        ];
        foreach (var (cnt, trg, down) in cases)
        {
            App.joyCnt = cnt;
            App.joyNowTrg = trg;
            var seen = Enum.GetValues<K>().Where(Bridge.KeyInput.IsDown).ToArray();
            Assert.Equal(down, seen);
        }
        Assert.False(Bridge.KeyInput.IsDown((K)10));
    }

    [Fact]
    public void Key_input_takes_x_y_rt_lt_from_the_pad_press_else_from_the_key_release()
    {
        using var rig = new UiFrameworkRig();
        GKEY.source = rig.Harness.Engine.Input;
        GKEY.init();
        (PadButton Pad, Key Key, K Ui)[] map =
        [
            (PadButton.X, Key.X, K.X), (PadButton.Y, Key.C, K.Y), (PadButton.RightShoulder, Key.E, K.RT), (PadButton.LeftShoulder, Key.Q, K.LT),
        ];
        foreach (var (pad, key, ui) in map)
        {
            rig.Harness.PadPress(pad);
            rig.Frames(1);
            Assert.True(Bridge.KeyInput.IsDown(ui), $"{ui} on the pad's press");
            rig.Frames(1);
            Assert.False(Bridge.KeyInput.IsDown(ui), $"{ui} after the pad's press");

            rig.Harness.Press(key);
            rig.Frames(1);
            Assert.False(Bridge.KeyInput.IsDown(ui), $"{ui} while the key goes down");
            rig.Frames(1);
            Assert.True(Bridge.KeyInput.IsDown(ui), $"{ui} on the key's release");
        }
    }

    [Fact]
    public void A_screen_added_on_no_layer_takes_the_lowest_layer_neither_fading_nor_queued()
    {
        using var rig = new UiFrameworkRig();
        Assert.False(Bridge.IsRunning || Bridge.IsRunnig);
        Assert.True(Bridge.Instance.UiBegin(P.Menu_Base, 0, ETransition.None, 0, null));
        Assert.True(Bridge.IsRunning && Bridge.IsRunnig);   // one query under both names
        Bridge.FadeSpeed = 5;
        Bridge.Instance.UiChange(P.Option00, 2, ETransition.Fade, 0, null);
        rig.Frames(1);
        Assert.True(Driver.IsFade(2) && Driver.GetObject(2) == null); // layer 2 only fades so far
        Bridge.Instance.UiStack(P.Kenri, 1, 0, null);       // layer 1 is queued
        Bridge.Instance.UiAdd(P.Menu00_TOP, ETransition.None, 0);
        Assert.Equal(P.Menu00_TOP, Driver.GetPrefab(3));
        rig.Frames(60);
        Assert.Equal([P.Menu_Base, P.Kenri, P.Option00, P.Menu00_TOP], Enumerable.Range(0, 4).Select(Driver.GetPrefab));
    }

    [Fact]
    public void Sleeping_under_a_screen_through_the_gateway_drops_a_pending_back_press()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Menu00_TOP, 1);
        rig.Open(P.Option00, 2);
        Glb.Wk.menu_soft_key_button = true;
        Bridge.Instance.UiSleepPush(P.Kenri, [1]);
        Assert.True(Bridge.Instance.IsSleepLayer(0) && Bridge.Instance.IsSleepLayer(2) && !Bridge.Instance.IsSleepLayer(1));
        Assert.False(Glb.Wk.menu_soft_key_button);
        Glb.Wk.menu_soft_key_button = true;
        Bridge.Instance.UiSleepPop(P.Kenri);
        Assert.False(Bridge.Instance.IsSleepLayer(0) || Bridge.Instance.IsSleepLayer(2));
        Assert.False(Glb.Wk.menu_soft_key_button);
        Assert.Equal(1, Bridge.Instance.UiSleep(P.Menu00_TOP)); // by screen: its layer
        Assert.Equal(-1, Bridge.Instance.UiSleep(P.Kenri));      // not open
    }

    [Fact]
    public void Reading_the_result_clears_its_flag_and_keeps_the_value()
    {
        Driver.Result = 7;
        Driver.IsResult = true;
        Assert.True(Bridge.IsResult);
        Assert.Equal(7, Bridge.Result);
        Assert.False(Bridge.IsResult);
        Assert.Equal(7, Bridge.Result);
    }

    [Fact]
    public void The_battle_result_has_seven_values_outside_the_skill_step_and_a_group_per_member_learning_in_it()
    {
        _core.game_data_tbl_init(App, 0, true);
        (_core.battle.btl_get_gold, _core.battle.btl_get_gold_bonus, _core.battle.btl_get_exp, _core.battle.btl_get_exp_bonus) = (120, 12, 300, 30);
        (_core.battle.skl_combo_draw_num_max, _core.battle.btl_get_skill_point, _core.battle.btl_get_skill_point_bonus) = (4, 9, 1);
        _core.battle.btl_ply_max = 2;
        _core.battle.btl_ply_kara_num = 0;
        App.scr_hensu[1214] = 0;
        App.scr_hensu[1215] = 1;
        _core.get_skill_max[0] = 3;
        _core.get_skill_cnt[0] = 3;
        _core.get_skill_max[1] = 2;
        _core.get_skill_cnt[1] = 1;
        App.ResultSkillWinMove = 5;
        _core.battle.selPha = 2;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
        Assert.Equal([120, 12, 300, 30, 4, 9, 1], Bridge.Battle.ResultData);
        _core.battle.selPha = 3;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
        // member 1 (the second) shows 1 of 2 learned skills; 3 skills of member 0 came before
        Assert.Equal([120, 12, 300, 30, 4, 9, 1, 1, 1, 3, 5], Bridge.Battle.ResultData);
    }

    [Fact]
    public void Money_goes_to_the_first_purse_whose_flag_is_set_without_the_cap()
    {
        int Guild() => _core.sint_get(App, App.scr_hensu, 416);
        int Mission() => _core.sint_get(App, App.scr_hensu, 1478);
        _core.sint_set(App, App.scr_hensu, 416, 99_999_990);
        int gold = _core.GetGold(App);
        Bridge.Instance.MoneyAdd(100, false, true, true);
        Assert.Equal((100_000_090, 0, gold), (Guild(), Mission(), _core.GetGold(App)));
        Bridge.Instance.MoneyAdd(50, false, false, true);
        Assert.Equal((100_000_090, 50, gold), (Guild(), Mission(), _core.GetGold(App)));
        Bridge.Instance.MoneyAdd(70, true, true, true); // the premium purse: no other moves
        Assert.Equal((100_000_090, 50, gold), (Guild(), Mission(), _core.GetGold(App)));
        Bridge.Instance.MoneyAdd(30, false, false, false);
        Assert.Equal(gold + 30, _core.GetGold(App));
    }

    [Theory]
    [InlineData(-1, -1, "")]      // a heading
    [InlineData(100, 5, "")]      // a slider
    [InlineData(3, -1, "")]
    [InlineData(3, 100, "")]
    [InlineData(3, 1, "Normal")]
    [InlineData(3, 5, "")]        // past the names
    public void An_options_value_text(int count, int value, string text) =>
        Assert.Equal(text, Bridge.Option.SelectText(count, value, () => ["Slow", "Normal", "Fast"]));

    [Fact]
    public void A_second_effect_inside_a_screen_ends_the_first_one_before_it_starts()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var g = rig.Harness.Engine.Graphics;
        Bridge.Effect.UiRequest(100, 100, 1, false, 3);
        var first = Bridge.Effect.m_TempRenderTexture!;
        Bridge.Effect.UiRequest(100, 100, 2, false, 5);
        var second = Bridge.Effect.m_TempRenderTexture!;
        Assert.True(first.IsDisposed);
        Assert.False(second.IsDisposed);
        Assert.Equal([(5, second)], g.LayerTargets.Select(t => (t.Layer, t.Target)));
        Bridge.Effect.UiEnd();
        Assert.True(second.IsDisposed);
        Assert.Empty(g.LayerTargets);
        Assert.Null(Bridge.Effect.m_TempRenderTexture);
    }

    [Fact]
    public void A_menu_cameras_effect_is_drawn_over_the_screens_and_a_core_cameras_under_them()
    {
        using var rig = new UiFrameworkRig();
        Glb.Wk.game_system = _core;
        EffectCatalogue.Register();
        ModelSlots.Scene3D = rig.Harness.Engine.Scene;
        try
        {
            rig.Open(P.Menu_Base, 0);
            rig.Frames(1);
            var over = Assert.IsType<Orvenne.Engine.Scene.SceneObject>(
                Bridge.Effect.Request(568, 320, gameSystem.MENU_HEAL_EFFECT, true, Bridge.Effect.MENU_2D_CAM_LAYER2));
            var under = Assert.IsType<Orvenne.Engine.Scene.SceneObject>(Bridge.Effect.Request(568, 320, gameSystem.MENU_HEAL_EFFECT, true, 1));
            rig.Frames(1);
            var scene = rig.Harness.Engine.Scene;
            var menuCam = scene.Find("camera 3 2D")!.GetComponent<Orvenne.Engine.Graphics3D.Camera>()!;
            var coreCam = scene.Find("camera 1 2D")!.GetComponent<Orvenne.Engine.Graphics3D.Camera>()!;
            Assert.True(menuCam.Enabled && menuCam.Sees(over.Layer) && !menuCam.Sees(under.Layer));
            Assert.True(coreCam.Enabled && coreCam.Sees(under.Layer));
            // The screens draw on the driver camera's layer: the menu camera's layer lies above it, the core's below.
            Assert.True(menuCam.ScreenLayer > DriverTemplate.CameraDepth);
            Assert.True(coreCam.ScreenLayer < DriverTemplate.CameraDepth);
            Assert.Equal(2, _core.battle.req_efe_idx);
        }
        finally
        {
            ModelSlots.Scene3D = null;
        }
    }

    [Fact]
    public void A_dialogs_effect_is_requested_even_when_the_dialog_does_not_open()
    {
        using var rig = new UiFrameworkRig();
        Bridge.Instance.DialogBeginEfe(Config.EDialog.Dialog_Text, "x", 4, 568, 320, null, null, null, 0); // no UI runs
        Assert.False(Bridge.IsDialogRunning);
        Assert.True(Bridge.IsDialogEffect);
        Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, null, 0);
        Assert.False(Bridge.IsDialogEffect);
    }

    [Fact]
    public void Soft_buttons_shift_on_a_wide_display_by_side_and_by_the_records_choice()
    {
        (int Ofx, sbyte Side, bool Right, int Shift)[] cases =
        [
            (54, 1, true, 0), (55, 1, true, 55), (55, 1, false, 45), (80, 0, true, -55), (80, 0, false, -45),
        ];
        foreach (var (ofx, side, right, shift) in cases)
        {
            _core.screen_ofx = ofx;
            App.sys_save[61] = side;
            Assert.Equal(shift, Bridge.GetIPhoneOfX(right));
        }
    }

    [Fact]
    public void The_menu_fade_speed_is_taken_once_until_the_core_clears_it()
    {
        Bridge.setGsysFadeSpeed(4);
        Bridge.setGsysFadeSpeed(9);
        Assert.Equal((4, 1), (App.menuFadeTime, App.menuFadeTime2));
    }

    [Fact]
    public void Quest_and_save_headings_follow_their_index_tables()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        GTEXT5.TEXT5.SetLanguageEn5();
        Assert.Equal(("Story", "Missions", ""), (Bridge.Quest.GetTitle(0), Bridge.Quest.GetTitle(5), Bridge.Quest.GetGuide(4)));
        Assert.Equal(("Shop", GTEXT5.TEXT5.no[18]), (Bridge.SaveLoad.GetTitle(2), Bridge.SaveLoad.GetGuide(2)));
        Assert.NotEqual("", Bridge.SaveLoad.GetGuide(2));
        Assert.Equal(GTEXT5.TEXT5.no[12], Bridge.SaveLoad.GetTitle(3));
        Assert.Equal(GTEXT5.TEXT5.no[17], Bridge.SaveLoad.GetGuide(3));
    }

    [Fact]
    public void A_shop_opens_its_base_screen_with_its_tabs_queued_through_the_gateway()
    {
        using var rig = new UiFrameworkRig();
        _core.shop_req(App, 2, 3, 0, true, 0, true);
        rig.Frames(30);
        Assert.Equal((P.Menu_Base, 2), (Driver.GetPrefab(1), Driver.GetPhase(1)));
        Assert.Equal((P.Menu_ComTab, 104), (Driver.GetPrefab(3), Driver.GetPhase(3)));
        Assert.True(_core.ScreenActive(App));
    }

    [Fact]
    public void A_treasure_box_opens_its_notice_unless_a_screen_is_open()
    {
        using var rig = new UiFrameworkRig();
        var f = Orvenne.Tests.Script.Engine.ScriptFixture.Of("label 0\ntbox @9\nyield\nlabel 9\nword 0");
        f.G.tbox_data = new short[19 * 2];
        (f.G.tbox_data[19 + 3], f.G.tbox_data[19 + 4], f.G.tbox_data[19 + 5]) = (9999, 250, 2);
        f.App.Field.makParDat[0] = 1;
        f.Frames(1);
        rig.Frames(1);
        Assert.Equal(P.Game02_tbox00, Driver.GetPrefab(0));
    }

    [Fact]
    public void A_map_warp_from_a_screen_runs_over_the_following_frames_of_the_core()
    {
        using var rig = new UiFrameworkRig();
        _core.game_data_tbl_init(App, 0, true);
        rig.Open(P.Menu_Base, 0);
        App.scr_hensu[460] = 1;
        Bridge.GuiComMapWarp(10);
        _core.GuiCommandProc(App);
        Assert.Equal(Glb.GCOM.GUICOM_MAPWORP_EXEC, Glb.Wk.gui_command);
        int frames = 0;
        while (Glb.Wk.gui_command == Glb.GCOM.GUICOM_MAPWORP_EXEC && frames++ < 200)
        {
            Assert.True(Bridge.IsActive, "the screens stay until the starting effect has run");
            _core.GuiCommandProc(App);
            rig.Frames(1);
        }
        Assert.Equal(Glb.GCOM.GUICOM_MAPWORP_END, Glb.Wk.gui_command);
        Assert.InRange(frames, 20, 60);
        Assert.False(Bridge.IsActive);
        Assert.Equal((0, 11, 2, 6), (App.scr_hensu[460], App.scr_hensu[1248], App.Script.worpFlg, App.scr_hensu[257]));
        Assert.Equal((2940, 8580), (App.Script.worpPosX, App.Script.worpPosY));
        Assert.Equal((2880, 8460), (App.scr_hensu[412], App.scr_hensu[413]));

        _core.GuiCommandProc(App);
        Assert.Equal(Glb.GCOM.GUICOM_MAPWORP_END, Glb.Wk.gui_command); // the leaving effect still runs
        while ((App.efe_draw_flg & 0x80) == 0) _core.disp_efe_ctrl(App);
        _core.GuiCommandProc(App);
        Assert.Equal(Glb.GCOM.GUICOM_NONE, Glb.Wk.gui_command);
    }

    [Fact]
    public void The_return_to_the_title_ends_the_screens_then_switches_the_phase()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        App.gamPha = 13;
        Bridge.GuiComReturnTitle();
        _core.GuiCommandProc(App);
        Assert.Equal((Glb.GCOM.GUICOM_TITLE_RET_EXEC, 13), (Glb.Wk.gui_command, App.gamPha));
        _core.GuiCommandProc(App);
        Assert.Equal((Glb.GCOM.GUICOM_NONE, gameSystem.PHA_TITLE_RESET), (Glb.Wk.gui_command, App.gamPha));
        Assert.True(rig.Harness.RunUntil(() => !Bridge.IsActive, 60));

        foreach (var other in new[] { Glb.GCOM.GUICOM_SHOP_DRAW, (Glb.GCOM)10, Glb.GCOM.GUICOM_ZUKAN_DRAW })
        {
            Glb.Wk.gui_command = other;
            _core.GuiCommandProc(App);
            Assert.Equal(other, Glb.Wk.gui_command);
        }
    }
}
