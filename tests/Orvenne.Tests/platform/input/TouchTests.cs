/*
 * Checks the touch layer, from raw touches to the event queue, the finger slots, pinches and
 * double taps. Tests that start at the engine run three steps in order: RunFrames takes the
 * snapshot, GKEY.InputControl reads it, and onTouchEvent turns it into queued events and stored
 * positions. Others call onTouchEventSub directly with a slot, a position and an action. A stored
 * position of -1 means that the slot has no touch to report.
 */
using System.Numerics;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class TouchTests
{
    /// <summary>
    /// Reads the buffer that sys_touch_swap currently selects, up to its own count. The kind is 0
    /// for a press, 1 for a move and 2 for a release, which differs from the action codes given to
    /// onTouchEventSub, where 1 releases and 2 moves.
    /// </summary>
    private static (int Kind, int X, int Y)[] Queued()
    {
        int b = gameSystem.sys_touch_swap;
        return Enumerable.Range(0, gameSystem.sys_touch_on_cnt[b])
            .Select(e => (gameSystem.sys_touch_on_buff[b, e, 0], gameSystem.sys_touch_on_buff[b, e, 1], gameSystem.sys_touch_on_buff[b, e, 2])).ToArray();
    }

    [Fact]
    public void A_tap_queues_press_then_release_and_keeps_first_and_last_positions()
    {
        using var rig = new InputRig();
        rig.H.TouchDown(300, 200);
        rig.H.RunFrames(1);
        GKEY.InputControl();
        rig.Core.onTouchEvent();
        Assert.Equal([(0, 300, 200)], Queued());
        Assert.Equal((300, 200), (rig.Core.first_touch_pos_x[0], rig.Core.first_touch_pos_y[0]));
        Assert.Equal(300, rig.Core.touch_pos_x[0]);
        // Finishes the first step's queue, so that the list below holds the release alone.
        rig.Core.sys_touch_ctrl();

        rig.H.TouchUp();
        rig.H.RunFrames(1);
        GKEY.InputControl();
        rig.Core.onTouchEvent();
        Assert.Equal([(2, 300, 200)], Queued());
        Assert.Equal((300, 200), (rig.Core.last_touch_pos_x[0], rig.Core.last_touch_pos_y[0]));
        Assert.Equal(-1, rig.Core.first_touch_pos_x[0]);
    }

    [Fact]
    public void Moves_of_two_pixels_are_dropped_and_three_are_queued()
    {
        using var rig = new InputRig();
        rig.Core.onTouchEventSub(1, 100, 100, 0);
        rig.Core.onTouchEventSub(1, 102, 98, 2);
        // The distance is measured from the last queued point: x 103 is 3 away from the press at
        // 100 but only 1 from the dropped move at 102, so a dropped move must not become the new
        // reference.
        rig.Core.onTouchEventSub(1, 103, 100, 2);
        Assert.Equal([(0, 100, 100), (1, 103, 100)], Queued());
    }

    [Fact]
    public void Unknown_fingers_take_the_nearest_slot_or_a_free_one()
    {
        using var rig = new InputRig();
        rig.Core.onTouchEventSub(0, 400, 300, 0);
        // Slot 0 is at (400, 300): 30 pixels away is within the limit of 52 and gives slot 0,
        // while 200 away takes free slot 1.
        Assert.Equal(0, rig.Core.getPointerId(430, 300, 1, 52));
        Assert.Equal(1, rig.Core.getPointerId(600, 300, 1, 52));
        Assert.Equal(0, rig.Core.getPointerId(600, 300, 0, 80)); // a moving finger: the nearest used slot
        Assert.Equal(-1, rig.Core.getPointerId(0, 0, 1, 52));

        var ts = new TouchScreen();
        GKEY.touchSource = ts;
        // Touch screen y counts from the bottom, hence 640 - 300. The finger at 410 is 10 pixels
        // from slot 0 and takes it; the one at 900 gets slot 1.
        ts.Set(new TouchScreenPoint(5, TouchScreenPhase.Began, 1, new Vector2(410, 640 - 300)),
            new TouchScreenPoint(7, TouchScreenPhase.Began, 1, new Vector2(900, 640 - 300)));
        rig.H.RunFrames(1);
        GKEY.InputControl();
        rig.Core.onTouchEvent();
        Assert.Equal([0, 1], gameSystem.key_newidx[..2]);
    }

    [Fact]
    public void Fingers_moving_apart_start_a_pinch_then_read_opening()
    {
        using var rig = new InputRig();
        var ts = new TouchScreen();
        GKEY.touchSource = ts;
        // The fingers stand evenly around x 500, so gap is the distance between them in pixels.
        void Fingers(float gap)
        {
            ts.Set(new TouchScreenPoint(0, TouchScreenPhase.Moved, 1, new Vector2(500 - gap / 2, 300)),
                new TouchScreenPoint(1, TouchScreenPhase.Moved, 1, new Vector2(500 + gap / 2, 300)));
            rig.H.RunFrames(1);
            GKEY.InputControl();
            rig.Core.onTouchEvent();
        }
        Fingers(100);
        Assert.Equal(0, rig.Core.pinch_flg);
        Fingers(140);
        Assert.Equal(0, rig.Core.pinch_flg); // 40 pixels: not yet
        Fingers(160);
        Assert.Equal(1, rig.Core.pinch_flg);
        // Once the pinch starts, the single-finger position is withdrawn.
        Assert.Equal(-1, rig.Core.touch_pos_x[0]);
        // Each step is now compared with the one before: 160 to 165 reads 3 (opening), 165 to 160
        // reads 2 (closing), and 160 to 161 is too small and falls back to 1.
        Fingers(165);
        Assert.Equal(3, rig.Core.pinch_flg);
        Fingers(160);
        Assert.Equal(2, rig.Core.pinch_flg);
        Fingers(161);
        Assert.Equal(1, rig.Core.pinch_flg);
    }

    [Theory]
    [InlineData(0.2, 2)]
    [InlineData(0.4, 1)]
    public void Second_tap_within_three_tenths_of_a_second_is_a_double_tap(double gap, int stat)
    {
        using var rig = new InputRig();
        var clock = new Orvenne.Engine.Hosting.ManualClockSource();
        var keep = gameSystem.clock;
        // Only Advance moves this clock, so the time between the taps is exactly the gap however
        // long the frames take.
        gameSystem.clock = new Orvenne.Engine.Hosting.GameClock(clock);
        try
        {
            rig.Core.double_touch_init(1);
            rig.H.TouchDown(100, 100);
            rig.Frame();
            rig.H.TouchUp();
            rig.Frame();
            clock.Advance(gap);
            rig.H.TouchDown(100, 100);
            rig.Frame();
            Assert.Equal(stat, rig.Core.double_touch_stat[0]);
        }
        finally
        {
            gameSystem.clock = keep;
        }
    }

    [Fact]
    public void Stored_positions_are_clamped_to_the_display()
    {
        using var rig = new InputRig();
        rig.Core.set_touch_pos(1, 1200, 700);
        rig.Core.set_last_touch_pos(1, -5, 20);
        // The limits themselves are allowed: 1200 becomes 1136, not 1135, and -5 becomes 0.
        Assert.Equal((1136, 640), (rig.Core.touch_pos_x[1], rig.Core.touch_pos_y[1]));
        Assert.Equal((0, 20), (rig.Core.last_touch_pos_x[1], rig.Core.last_touch_pos_y[1]));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_tap_starts_the_touch_particle_only_with_the_click_effect_option_on(int option, int particles)
    {
        using var rig = new InputRig();
        var keep = gameSystem.touch_particle_hook;
        var seen = new List<(int, int)>();
        // The hook is static, so it is swapped for a recorder here and put back in the finally
        // block.
        gameSystem.touch_particle_hook = (x, y) => seen.Add((x, y));
        try
        {
            rig.Core.SetOptionItemValue(rig.App, 15, option);
            Assert.Equal(option, rig.App.sys_save[SysSave.TouchEffect]);
            rig.H.TouchDown(300, 200);
            rig.H.RunFrames(1);
            GKEY.InputControl();
            rig.Core.onTouchEvent();
            Assert.Equal(Enumerable.Repeat((300, 200), particles), seen);
        }
        finally
        {
            gameSystem.touch_particle_hook = keep;
        }
    }
}
