using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public class ManagerTests
{
    [Fact]
    public void Sleep_masks_grow_under_one_screen_and_pop_wakes_exactly_those_layers()
    {
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Menu00_TOP, 2);
        rig.Open(P.Option00, 5);
        Assert.True(m.UiSleepPush(P.Kenri, [2]));
        Assert.Equal(0x21, m.SleepMask(P.Kenri));
        Assert.True(Driver.IsSleepLayer(0) && Driver.IsSleepLayer(5) && !Driver.IsSleepLayer(2));
        rig.Open(P.Kenri, 3);
        Assert.True(m.UiSleepPush(P.Kenri, [2]));
        Assert.Equal(0x29, m.SleepMask(P.Kenri));
        Assert.True(m.UiSleepPop(P.Kenri));
        Assert.False(Driver.IsSleepLayer(0) || Driver.IsSleepLayer(3) || Driver.IsSleepLayer(5));
        Assert.False(m.UiSleepPop(P.Kenri));

        Assert.True(m.UiSleepPush(P.Menu07_Book));
        Assert.Equal(0x2D, m.SleepMask(P.Menu07_Book)); // without exceptions layer 2 sleeps too
        Assert.False(m.UiSleepPush(P.Menu08_Quest)); // nothing else awake: nothing stored
        Assert.Equal(0, m.SleepMask(P.Menu08_Quest));
    }

    [Fact]
    public void An_instant_closing_calls_back_before_the_screen_goes_and_a_faded_one_after_the_fade()
    {
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Option00, 1);
        bool? screenThereAtCallback = null;
        m.UiDelete(1, ETransition.None, () => screenThereAtCallback = Driver.GetObject(1) != null);
        Assert.True(screenThereAtCallback);
        Assert.Null(Driver.GetObject(1));

        rig.Open(P.Option00, 1);
        Driver.FadeSpeed = 10;
        int calls = 0;
        bool overlayGone = false;
        m.UiDelete(1, ETransition.Fade, () =>
        {
            calls++;
            overlayGone = rig.Driver.OverlapAlpha == 0;
        });
        rig.Frames(15);
        Assert.Equal(0, calls); // still fading
        Assert.Null(Driver.GetObject(1)); // ended between the fade-out and the fade-in
        rig.Frames(15);
        Assert.Equal(1, calls);
        Assert.True(overlayGone);
    }

    [Fact]
    public void Each_layer_keeps_its_own_end_callback_so_a_second_closing_does_not_lose_the_first()
    {
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Option00, 1);
        rig.Open(P.Kenri, 2);
        Driver.FadeSpeed = 4;
        var done = new List<int>();
        m.JkGUIEndLayer(1, ETransition.FadeLayer, () => done.Add(1));
        m.JkGUIEndLayer(2, ETransition.FadeLayer, () => done.Add(2));
        Assert.True(m.IsEnding);
        rig.Frames(10);
        Assert.Equal(new[] { 1, 2 }, done);
        Assert.False(m.IsEnding);
    }

    [Fact]
    public void Begins_are_refused_while_the_ui_runs_and_a_queued_screen_opens_before_the_first()
    {
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        m.JkGUIStack(P.Kenri, 4, 7);
        Assert.False(m.UiAdd(P.Option00, 1, ETransition.None, 0, null));
        Assert.True(m.JkGUIBegin(P.Menu_Base, 0, 0, ETransition.None));
        Assert.Equal(P.Kenri, Driver.GetPrefab(4));
        Assert.Equal(7, Driver.GetPhase(4));
        Assert.False(m.JkGUIBegin(P.Option00, 1, 0, ETransition.None));
        Assert.False(m.UiBegin(P.Option00, 1, ETransition.None, 0, null));
        Assert.Equal(P.None, Driver.GetPrefab(1));

        m.UiEnd(ETransition.None);
        rig.Frames(1);
        Assert.False(Driver.IsActive);
        Assert.Equal(-1, m.GetFreeLayer(false, false));
        Assert.True(m.UiBegin(P.Option00, 1, ETransition.None, 0, null)); // a new driver for a new begin
    }

    [Fact]
    public void The_key_input_flag_follows_the_key_pad_setting_and_marks_the_frame_it_changed()
    {
        using var rig = new UiFrameworkRig();
        var core = new gameSystem();
        Glb.Wk.game_system = core;
        rig.Open(P.Menu_Base, 0);
        rig.Frames(1);
        Assert.False(Driver.KeyInputFlag);
        core.gameLibWork.sys_save[31] = 1;
        rig.Frames(1);
        Assert.True(Driver.KeyInputFlag && Driver.isKeyInputFlagChange);
        rig.Frames(1);
        Assert.False(Driver.isKeyInputFlagChange);
        core.gameLibWork.sys_save[31] = 0;
        Driver.KeyInputLock = true;
        rig.Frames(1);
        Assert.True(Driver.KeyInputFlag);
        Assert.False(Driver.isKeyInputFlagChange);
    }

    [Fact]
    public void A_dialog_refused_while_another_shows_is_logged_once_and_its_callback_never_comes()
    {
        using var rig = new UiFrameworkRig();
        var m = rig.Manager;
        rig.Open(P.Menu_Base, 0);
        int first = -1, second = -1;
        Assert.True(m.DialogBegin(Config.EDialog.Dialog_Text, "one", r => first = r, null, null, 0));
        using var log = EngineLog.Capture();
        // A dialog no other test refuses: the warning is written once per process.
        Assert.False(m.DialogBegin(Config.EDialog.Dialog_Gatya_Share, "two", r => second = r, ["yes", "no"], null, 0));
        Assert.Single(log.Lines, l => l.Contains("Dialog_Gatya_Share"));
        m.DialogEnd(0);
        Assert.Equal((0, -1), (first, second));
    }

    [Fact]
    public void The_button_pulse_grows_x_and_y_by_half_the_wave_keeps_z_and_restores_all_three()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var b = UiBuild.Button(Driver.GetObject(0)!, "b", "", 0, 0, 100, 40, default, default);
        var r = b.Rect!;
        r.LocalScale = new Vector3(1, 1, 0.5f);
        var d = rig.Driver;
        d.anime_button_set(b, 0.2f, 1f);
        rig.Frames(15); // a quarter of the 1 s period (60 frames a second): the wave's top
        Assert.Equal(1.1f, r.LocalScale.X, 3);
        Assert.Equal(1.1f, r.LocalScale.Y, 3);
        Assert.Equal(0.5f, r.LocalScale.Z);
        rig.Frames(20); // past time / 2.5 = 0.4 s
        Assert.Equal(new Vector3(1, 1, 0.5f), r.LocalScale);
        Assert.True(d.anime_button_end_chk());
        Assert.Equal(2f, d.getAmplitude(0, 2, 1, 0, 0.25f));
        Assert.Equal(0f, d.getAmplitude(0, 2, 1, 0, 0.75f));
        Assert.Equal(2f, d.getAmplitude(0, 2, 0, 0, 0.5f));
    }
}
