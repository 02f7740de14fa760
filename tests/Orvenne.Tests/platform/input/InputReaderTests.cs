/*
 * Checks the layer that turns devices into touches, key codes and numbered buttons. Tests put
 * mouse, keyboard, pad or touchscreen input into the rig, run a frame and read the result through
 * GKEY or the core's Input_GetButton methods. Touch phases last a single frame, so they are
 * sampled in a callback inside it. The static sys_key_clr_time changes what the button methods
 * report, so tests that set it also return it to 0.
 */
using System.Numerics;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class InputReaderTests
{
    [Fact]
    public void Mouse_is_one_touch_began_moved_ended()
    {
        using var rig = new InputRig();
        var phases = new List<(int Count, int Phase)>();
        rig.H.TouchDown(100, 200);
        rig.Frame(_ => phases.Add((GKEY.touchCount, GKEY.GetTouch(0, 0).phase)));
        rig.Frame(_ => phases.Add((GKEY.touchCount, GKEY.GetTouch(0, 0).phase)));
        rig.H.TouchUp();
        rig.Frame(_ => phases.Add((GKEY.touchCount, GKEY.GetTouch(0, 0).phase)));
        // With no touch left there is no phase to ask for, so -1 is entered by hand. The frame
        // before still counts one touch, because the release is reported as a touch that has
        // ended.
        rig.Frame(_ => phases.Add((GKEY.touchCount, -1)));
        Assert.Equal([(1, GKEY.PHASE_BEGAN), (1, GKEY.PHASE_MOVED), (1, GKEY.PHASE_ENDED), (0, -1)], phases);
        Assert.False(GKEY.GetMouseButton(1));
        // Touches are given from the top, mousePosition counts from the bottom: on a height of
        // 640, y 200 becomes 440.
        Assert.Equal(new Vector2(100, 640 - 200), GKEY.mousePosition);
    }

    /// <summary>
    /// Letters are known by their lower-case codes: 122 gives Z, while 65, the code of a capital A,
    /// gives None. 319 has no key either, which the next test relies on.
    /// </summary>
    [Theory]
    [InlineData(8, Key.Backspace)]
    [InlineData(13, Key.Enter)]
    [InlineData(27, Key.Escape)]
    [InlineData(57, Key.D9)]
    [InlineData(122, Key.Z)]
    [InlineData(265, Key.Kp9)]
    [InlineData(273, Key.Up)]
    [InlineData(276, Key.Left)]
    [InlineData(293, Key.F12)]
    [InlineData(304, Key.LeftShift)]
    [InlineData(319, Key.None)]
    [InlineData(65, Key.None)]
    public void Classic_key_codes_map_to_keys(int code, Key key) => Assert.Equal(key, GKEY.ChgKeyCode(code));

    [Fact]
    public void Menu_key_code_and_wheel_read_nothing()
    {
        using var rig = new InputRig();
        rig.H.Input.Scroll(3);
        rig.Frame();
        Assert.False(GKEY.GetKeyDown(319));
        Assert.False(gameSystem.IsMouthWheelUp());
        Assert.False(rig.Core.Input_GetButton(0));
    }

    /// <summary>
    /// The limit is exclusive: 0.4 is not yet held, 0.41 is. A value as far out as 1.7 is not taken
    /// as a push either.
    /// </summary>
    [Theory]
    [InlineData(0.41f, true)]
    [InlineData(0.4f, false)]
    [InlineData(1.7f, false)]
    public void Stick_up_counts_beyond_threshold(float y, bool held)
    {
        using var rig = new InputRig();
        rig.H.Input.Stick(0, y);
        rig.Frame();
        Assert.Equal(held, rig.Core.Input_GetButton(0));
        // A clear time above 0 makes the same stick position read as not held. It is static, so it
        // goes back to 0 for the tests that follow.
        gameSystem.sys_key_clr_time = 1;
        Assert.False(rig.Core.Input_GetButton(0));
        gameSystem.sys_key_clr_time = 0;
    }

    [Fact]
    public void Clear_time_blocks_the_stick_not_the_dpad_and_reads_every_button_released()
    {
        using var rig = new InputRig();
        rig.H.Input.Stick(0.9f, 0);
        rig.H.Input.PadDown(PadButton.DpadUp);
        rig.Frame();
        // While the clear time runs, the D-pad still holds button 0, but the stick pushed right no
        // longer gives button 2. Each of the 14 buttons also reports a release, which ends once
        // the time is 0, as button 5 shows.
        gameSystem.sys_key_clr_time = 2;
        Assert.True(rig.Core.Input_GetButton(0));
        Assert.False(rig.Core.Input_GetButton(2));
        for (int b = 0; b < 14; b++) Assert.True(rig.Core.Input_GetButtonUp(b));
        gameSystem.sys_key_clr_time = 0;
        Assert.False(rig.Core.Input_GetButtonUp(5));
        Assert.Equal(0f, GKEY.CheckGamePadAna("LeftStickX"));
    }

    [Fact]
    public void Keyboard_drives_the_button_layer()
    {
        using var rig = new InputRig();
        // The layer alone: the frame's device snapshot without the key words' step (whose pad events take
        // the keyboard's presses too, whatever the pad's switch says).
        void Snapshot()
        {
            rig.H.RunFrames(1);
            rig.Core.input_frame_begin();
            // A clear time left running would make buttons read as released, whatever the keyboard
            // does.
            gameSystem.sys_key_clr_time = 0;
        }
        rig.H.Hold(Key.Enter);
        rig.H.Hold(Key.Right);
        Snapshot();
        Assert.True(rig.Core.Input_GetButton(4));
        Assert.True(rig.Core.Input_GetButtonDown(2));
        Assert.True(rig.Core.Input_GetButtonDown(4));
        // Closes the frame before the next snapshot, so that letting go of Right shows up as a
        // change against a frame in which it was held.
        rig.Core.input_frame_end();
        rig.H.Release(Key.Right);
        Snapshot();
        Assert.True(rig.Core.Input_GetButtonUp(2));
        rig.Core.input_frame_end();
    }

    /// <summary>
    /// The slot is the digit between "/touch" and a following slash. A letter there, a missing last
    /// part as in "/touch5", or another device gives -1.
    /// </summary>
    [Theory]
    [InlineData("/touch3/position", 3)]
    [InlineData("/touch0/x", 0)]
    [InlineData("/touchx/y", -1)]
    [InlineData("/touch5", -1)]
    [InlineData("/mouse/left", -1)]
    public void Touch_id_paths_give_slot_digits(string path, int slot) => Assert.Equal(slot, GKEY.change_touchid(path));

    [Fact]
    public void Touchscreen_reports_one_end_and_resets_after_three_idle_frames()
    {
        using var rig = new InputRig();
        var ts = new TouchScreen();
        GKEY.touchSource = ts;
        var p = new Vector2(50, 50);
        var states = new List<int>();
        var reported = new List<int>();
        void Step(TouchScreenPhase? ph)
        {
            // Sends finger 1 in the given phase, or an empty screen for null.
            if (ph is { } phase) ts.Set(new TouchScreenPoint(1, phase, 1, p)); else ts.Clear();
            // The order of the tests matters: a start is looked for first, then an end, and only a
            // position with neither counts as moved. -1 means that nothing was reported.
            rig.Frame(c => reported.Add(c.first_touch_pos_x[1] != -1 ? GKEY.PHASE_BEGAN : c.last_touch_pos_x[1] != -1 ? GKEY.PHASE_ENDED : c.touch_pos_x[1] != -1 ? GKEY.PHASE_MOVED : -1));
            states.Add(GKEY.touch_active[1]);
        }
        // Later checks compare against this count, so resets made before it do not matter.
        int resets = ts.Resets;
        Step(TouchScreenPhase.Began);
        Step(TouchScreenPhase.Ended);
        Step(TouchScreenPhase.Ended);
        // The device repeats Ended, but only the first one is reported. The slot goes from 1 to 99
        // and then to 98, which marks the end as already delivered.
        Assert.Equal([1, 99, 98], states);
        Assert.Equal([GKEY.PHASE_BEGAN, GKEY.PHASE_ENDED, -1], reported);

        // the third frame without a kept touch resets the device and every slot
        Step(TouchScreenPhase.Ended);
        Assert.Equal(resets + 1, ts.Resets);
        Assert.Equal(0, GKEY.touch_active[1]);

        // held fingers keep the device from resetting; after a reset a held finger begins again
        Step(TouchScreenPhase.Stationary);
        // Only Stationary was sent, yet a start is reported, because the reset had set the slot
        // back to 0.
        Assert.Equal(GKEY.PHASE_BEGAN, reported[^1]);
        // Five frames are more than the three idle ones that led to a reset, so an unchanged count
        // shows that a held finger prevents it.
        for (int i = 0; i < 5; i++) Step(TouchScreenPhase.Stationary);
        Assert.Equal(1, GKEY.touch_active[1]);
        Assert.Equal(resets + 1, ts.Resets);
    }
}
