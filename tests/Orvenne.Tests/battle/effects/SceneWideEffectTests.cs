/*
 * Runs effect components frame by frame in a headless EffectScene and checks what they do to the
 * clock, the battle camera and the target object. A test adds a component to a fresh object, steps
 * the scene with Frames, and reads the shared state the component acts on: the scene's time scale
 * requests, the camera's field of view and tweens, or the battle's current target. Frame counts
 * follow from 60 frames a second, so 0.05 s is 3 frames. Several tests also destroy the object
 * early, because an effect has to take back its influence when it is cut short.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The clock effects: hit stops and slow motion through the engine's set of time scale requests.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ClockEffectTests
{
    /// <summary>
    /// Current is the scale in force, 1 when nothing is requested; LiveCount tells whether a
    /// request is still held, which a scale of 1 alone would not show.
    /// </summary>
    private static TimeScaleRequests Scales(EffectScene s) => s.Scene.Clock.TimeScales;

    /// <summary>
    /// A stop of 0.1 s is 6 frames: after 5 it still runs, after 8 it is over.
    /// </summary>
    [Fact]
    public void A_hit_stop_without_wait_stops_in_the_first_frame_and_lasts_its_recorded_time_at_scale_0()
    {
        using var s = new EffectScene();
        var h = s.Obj().AddComponent(new HitStopEffect { waitTime = 0, stopTime = 0.1f, timeScale = 0 });
        s.Frames(1);
        Assert.Equal(0f, Scales(s).Current);
        s.Frames(4);
        // The scene's delta is 0 during the stop, yet the stop ends. Its own counting therefore
        // cannot use the scaled delta, or a scale of 0 would hold forever.
        Assert.Equal(0f, s.Scene.Clock.DeltaTime);
        Assert.False(h.IsEnd());
        s.Frames(3);   // six recorded frames of 1/60 s after the first
        Assert.True(h.IsEnd());
        Assert.Equal((1f, 0), (Scales(s).Current, Scales(s).LiveCount));
    }

    /// <summary>
    /// The first record's wait of 0.04 s needs three frames: after two, 0.033 s have passed and the
    /// second record has not begun to count; in the third frame it has.
    /// </summary>
    [Fact]
    public void A_later_record_waits_for_the_earlier_ones_wait_and_a_stop_under_a_frame_ends_in_its_frame()
    {
        using var s = new EffectScene();
        var h = s.Obj().AddComponent(new HitStopEffects { timeScale = 1 });
        h.data.Add(new HitStopData { waitTime = 0.04f, stopTime = 0.05f });
        h.data.Add(new HitStopData { waitTime = 0.01f, stopTime = 0.05f });
        s.Frames(2);
        Assert.Equal(0f, h.waitCount[1]);
        s.Frames(1);
        Assert.True(h.waitCount[1] > 0);

        // A stop of 0.001 s is shorter than a frame, so it is over, with its request gone, once
        // the frame that started it is done.
        var quick = s.Obj().AddComponent(new HitStopEffects { timeScale = 0 });
        quick.data.Add(new HitStopData { waitTime = 0, stopTime = 0.001f });
        s.Frames(1);
        Assert.True(quick.IsEnd());
        Assert.False(Scales(s).Current < 1);
        // Without records the component reports its end at once, before a frame has run.
        Assert.True(s.Obj().AddComponent(new HitStopEffects()).IsEnd());
    }

    /// <summary>
    /// The stops last 3 and 9 frames. Frame 1 has both and takes the smaller scale 0, frame 6 has
    /// only the 0.1 one left, and by frame 14 the clock is back at 1.
    /// </summary>
    [Fact]
    public void Overlapping_stops_hold_the_smallest_scale_until_the_last_ends_and_an_early_end_releases()
    {
        using var s = new EffectScene();
        var shortStop = s.Obj().AddComponent(new HitStopEffect { stopTime = 0.05f, timeScale = 0 });
        var longStop = s.Obj().AddComponent(new HitStopEffect { stopTime = 0.15f, timeScale = 0.1f });
        s.Frames(1);
        Assert.Equal(0f, Scales(s).Current);
        s.Frames(5);
        Assert.True(shortStop.IsEnd());
        Assert.Equal(0.1f, Scales(s).Current);   // the first to end no longer ends the other's stop
        s.Frames(8);
        Assert.True(longStop.IsEnd());
        Assert.Equal(1f, Scales(s).Current);

        // Both effects sit on one object and would last 5 s, so only its destruction can explain
        // the released requests.
        var cut = s.Obj();
        cut.AddComponent(new HitStopEffect { stopTime = 5, timeScale = 0 });
        var slow = cut.AddComponent(new SlowEffect { slowTime = 5, slowSpeed = 0.5f });
        s.Frames(3);
        Assert.Equal(0f, Scales(s).Current);
        cut.Destroy();
        s.Frames(1);
        Assert.Equal((1f, 0), (Scales(s).Current, Scales(s).LiveCount));
        // Being cut off is not the same as finishing: completed stays false.
        Assert.False(slow.completed);
    }

    /// <summary>
    /// The scale is 1 + (slowSpeed - 1) * strength, with the curve's value as strength. At strength
    /// 0.5 and speed 0.2 that is 1 - 0.8 * 0.5 = 0.6; strength 1 gives slowSpeed itself and
    /// strength 0 leaves full speed.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.2f, 0.2f)]   // strength above 1 is taken as 1
    [InlineData(-0.2f, 0.2f, 1f)]    // below 0 as 0
    [InlineData(0.5f, 0.2f, 0.6f)]
    public void Slow_motion_takes_its_curve_within_0_and_1(float curveValue, float slowSpeed, float expected)
    {
        using var s = new EffectScene();
        var e = s.Obj().AddComponent(new SlowEffect { slowTime = 1, slowSpeed = slowSpeed, curve = AnimationCurve.Constant(0, 1, curveValue) });
        s.Frames(1);   // the wait of 0 takes one frame
        Assert.Equal(1f, Scales(s).Current);
        s.Frames(1);
        Assert.Equal(expected, Scales(s).Current, 4);
        Assert.False(e.completed);
    }

    /// <summary>
    /// The second phase's wait starts only after the first phase, so its slowCount is still 0 while
    /// the first holds 0.5. Waits and slow times add up to 0.6 s, well within the 120 frames.
    /// </summary>
    [Fact]
    public void Slow_phases_run_in_order_and_end_at_full_speed()
    {
        using var s = new EffectScene();
        var e = s.Obj().AddComponent(new SlowEffects());
        e.data.Add(new SlowEffectData { waitTime = 0, slowTime = 0.05f, slowSpeed = 0.5f, curve = AnimationCurve.Constant(0, 1, 1) });
        e.data.Add(new SlowEffectData { waitTime = 0.5f, slowTime = 0.05f, slowSpeed = 0.25f, curve = AnimationCurve.Constant(0, 1, 1) });
        s.Frames(2);
        Assert.Equal(0.5f, Scales(s).Current);
        Assert.Equal(0f, e.slowCount[1]);
        s.Frames(120);
        Assert.True(e.IsEnd());
        Assert.Equal(1f, Scales(s).Current);
    }
}

/// <summary>The negative flash, the hit camera request and the tweened battle camera.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleCameraEffectTests
{
    /// <summary>
    /// The scene goes into the static ModelSlots slot before the battle is asked for its inversion
    /// component. Every test that calls this must call Done in a finally block.
    /// </summary>
    private static (EffectScene S, InvertColors Inv) WithBattleCamera()
    {
        var s = new EffectScene();
        ModelSlots.Scene3D = s.Scene;
        return (s, s.Core.battle.BtlInvertColors()!);
    }

    /// <summary>
    /// Empties the static slot before disposing, so that no later test finds a disposed scene
    /// there.
    /// </summary>
    private static void Done(EffectScene s)
    {
        ModelSlots.Scene3D = null;
        s.Dispose();
    }

    [Fact]
    public void A_negative_flash_without_wait_never_inverts_and_one_without_length_stays_until_destroyed()
    {
        var (s, inv) = WithBattleCamera();
        try
        {
            // Checked after each frame and not only at the end, since a flash of 3 frames could
            // otherwise come and go unseen.
            var noWait = s.Obj().AddComponent(new NegaEffect { waitTime = 0, negaTime = 0.05f });
            for (int i = 0; i < 5; i++)
            {
                s.Frames(1);
                Assert.False(inv.Enabled);
            }
            Assert.True(noWait.completed);

            var o = s.Obj();
            // The wait of 0.02 s is passed in the second frame. A negaTime of 0 means no end, so
            // the inversion still stands 30 frames later and completed stays false; destroying the
            // object is what switches it off.
            var stay = o.AddComponent(new NegaEffect { waitTime = 0.02f, negaTime = 0 });
            s.Frames(2);
            Assert.True(inv.Enabled);
            s.Frames(30);
            Assert.True(inv.Enabled);
            Assert.False(stay.completed);
            o.Destroy();
            s.Frames(1);
            Assert.False(inv.Enabled);
        }
        finally { Done(s); }
    }

    /// <summary>
    /// The inversion's room, made at the battle's set-up: nothing on the device until the first flash; that flash and
    /// one after a 130-frame pause (the device let the textures go meanwhile) make nothing; the battle's end takes
    /// everything off the device and lets the room go.
    /// </summary>
    [Fact]
    public void A_battles_negative_flashes_make_nothing_and_its_end_gives_their_render_textures_back()
    {
        var (s, inv) = WithBattleCamera();
        try
        {
            var b = s.Core.battle;
            var cam = b.BtlCamera3D()!;
            var w = s.Scene.World3D;
            var g = s.Engine.Graphics;
            var device = (Orvenne.Engine.Backends.Headless.HeadlessRenderer)g.Backend;
            // The headless device's draw record (names of blits) is the test's, not the game's: off, as the bench has it.
            ((Orvenne.Engine.Backends.Headless.HeadlessRenderer3D)w.Backend!).Record = false;
            void Draw()
            {
                w.BeginFrame();
                w.DrawCamera(cam, g.LogicalWidth, g.LogicalHeight);
            }
            // A plain draw first, so that textures made by ordinary drawing belong to the count
            // taken next and not to the flash.
            Draw();
            int live = device.LiveTextures;
            b.BtlPostRoomKeep();
            // Drawing again after the room is kept shows that keeping it puts nothing on the
            // device by itself.
            Draw();
            Assert.Equal(live, device.LiveTextures);
            foreach (string flash in new[] { "the first flash", "a flash after a pause" })
            {
                inv.Enabled = true;
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                // The counter covers this thread's managed allocations and is read right around
                // one draw; the failure message is built only after the difference is taken.
                long mark = GC.GetAllocatedBytesForCurrentThread();
                Draw();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - mark;
                Assert.True(bytes == 0, $"{flash}: {bytes} B");
                // The flash uses two device textures, although drawing it allocated no managed
                // memory.
                Assert.Equal(live + 2, device.LiveTextures);
                inv.Enabled = false;
                // The idle frames bring the count back to the starting value, so the second round
                // of the loop has to bring both textures back, again without allocating.
                for (int i = 0; i < 130; i++) Draw();
                Assert.Equal(live, device.LiveTextures);
            }
            // The inversion is left on, so the release has to free textures that are in use and
            // not ones already let go.
            inv.Enabled = true;
            Draw();
            b.BtlEffectSceneRelease();
            Assert.Equal((live, 0, 0), (device.LiveTextures, w.RenderTextures!.KeptCount, w.RenderTextures.FreeCount));
        }
        finally { Done(s); }
    }

    /// <summary>
    /// The wait of 0.05 s is 3 frames: rest value after two, zoomed by the fourth. From there the
    /// value may only fall, so a second zoom would fail the loop, and 40 frames outlast the zoom's
    /// half second.
    /// </summary>
    [Fact]
    public void A_hit_camera_request_zooms_once_from_the_hit_value_back_to_rest()
    {
        var (s, _) = WithBattleCamera();
        try
        {
            var cam = (ItweenCamera)s.Core.iCamera!;
            s.Obj().AddComponent(new HitCamRequest { hitWait = 0.05f });
            s.Frames(2);
            Assert.Equal(6.0f, cam.field_of_view);
            s.Frames(2);
            float last = cam.field_of_view;
            Assert.InRange(last, 6.0f, 6.5f);
            Assert.True(last > 6.0f);
            for (int i = 0; i < 40; i++)
            {
                s.Frames(1);
                Assert.True(cam.field_of_view <= last);
                last = cam.field_of_view;
            }
            Assert.Equal(6.0f, last);
        }
        finally { Done(s); }
    }

    [Fact]
    public void A_hit_zoom_pauses_an_action_path_and_resumes_it_and_EndMove_stops_only_the_position_tweens()
    {
        var (s, _) = WithBattleCamera();
        try
        {
            var cam = (ItweenCamera)s.Core.iCamera!;
            var pos = cam.cameraPosObj!;
            pos.Transform.Position = Vector3.Zero;
            // The path takes 2 s, far more than the frames run here, so a standstill can only come
            // from the pause.
            cam.ActMove([new Vector3(10, 0, 0)], 2f);
            s.Frames(10);
            float before = pos.Transform.Position.X;
            Assert.True(before > 0);
            cam.HitMove();
            Assert.Equal(6.5f, cam.field_of_view);
            // Ten frames into the zoom the position must be exactly where it was, not merely
            // close.
            s.Frames(10);
            Assert.Equal(before, pos.Transform.Position.X);
            s.Frames(25);   // the zoom's half second is over
            Assert.True(pos.Transform.Position.X > before);
            Assert.Equal(6.0f, cam.field_of_view);

            // Position moves live as tweens on the position object and the zoom as one on the
            // camera's object, so EndMove can clear the first and leave the second: 0 and 1.
            cam.SetMove();
            cam.HitMove();
            cam.EndMove();
            Assert.Equal((0, 1), (Tweens.CountOf(pos), Tweens.CountOf(cam.Object)));

            // The zoom is one tween played again: a hit, its pause of the moves and its end's resume make nothing.
            cam.ActMove([new Vector3(20, 0, 0)], 5f);
            // The smallest of three rounds is judged, so one-time allocations on a first call do
            // not count against the code.
            long least = long.MaxValue;
            for (int i = 0; i < 3; i++)
            {
                long mark = GC.GetAllocatedBytesForCurrentThread();
                cam.HitMove();
                // Called by hand to bring the zoom's end, with its resume of the moves, inside the
                // measured span instead of half a second later.
                cam.CompleteHandler();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - mark);
                // 35 frames let the half-second zoom run out before the next round starts.
                s.Frames(35);
                Assert.Equal(6.0f, cam.field_of_view);
            }
            Assert.Equal(0, least);
            // The path of 5 s is still going after the three rounds of 35 frames, while no zoom is
            // left over.
            Assert.Equal((1, 0), (Tweens.CountOf(pos), Tweens.CountOf(cam.Object)));
        }
        finally { Done(s); }
    }

    /// <summary>
    /// The iPad pair applies only when frame_flg is set and frame_flg_wide is not; the other two
    /// cases use the ordinary 6.5 and 6.0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 6.5f, 6.0f)]
    [InlineData(true, false, 7.5f, 5.5f)]   // a display narrower than the logical screen: the tablet pair
    [InlineData(true, true, 6.5f, 6.0f)]
    public void The_display_kind_picks_the_pair_of_values(bool frame, bool wide, float hit, float rest)
    {
        var (s, _) = WithBattleCamera();
        try
        {
            // The flags are set before the first frame, because that is when the resting value
            // gets chosen.
            s.Core.frame_flg = frame;
            s.Core.frame_flg_wide = wide;
            var cam = (ItweenCamera)s.Core.iCamera!;
            (cam.iPadhitCamFieldOfView, cam.iPadFieldOfView) = (7.5f, 5.5f);
            s.Frames(3);   // the first fixed-rate step sets the rest value
            Assert.True(cam.isInitEnd);
            Assert.Equal(rest, cam.field_of_view);
            cam.HitMove();
            Assert.Equal(hit, cam.field_of_view);
        }
        finally { Done(s); }
    }

    /// <summary>
    /// Three sources combine in one placement: the anchor moved by 1 on x, the tweened zoom, and
    /// the shake. The camera ends at x + 1.2 and y - 0.1 from btlCamPos.
    /// </summary>
    [Fact]
    public void The_battle_camera_takes_the_anchor_the_zoom_and_the_shake()
    {
        var (s, _) = WithBattleCamera();
        try
        {
            var g = s.Core;
            g.battle.BtlCameraSet(0);
            var cam = g.battle.BtlCamera3D()!;
            g.battle.camPosTrans!.LocalPosition += new Vector3(1, 0, 0);
            ((ItweenCamera)g.iCamera!).SetValue(7f);
            g.cam_shake_flg = true;
            g.cam_shake_time = 4;   // phase 2: x + 0.2, y - 0.1
            g.battle.BtlCameraPlace(cam);
            VecAssert.Near(g.battle.btlCamPos + new Vector3(1.2f, -0.1f, 0), cam.Object.Transform.LocalPosition);
            Assert.Equal((7f, 7f), (cam.FieldOfView, g.field_of_view));
            // The position kept in _cam has the anchor's offset but not the shake's.
            VecAssert.Near(g.battle.btlCamPos + new Vector3(1, 0, 0), g._cam);
        }
        finally { Done(s); }
    }
}

/// <summary>The timed scripts of skill effects: shakes, skill animations, target moves and turns.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MotionScriptTests
{
    /// <summary>
    /// The angle in degrees between two rotations, from 0 to 180. A quaternion and its negative are
    /// the same rotation, hence the absolute value; the upper bound of 1 keeps rounding from making
    /// Acos return NaN. A dot product of about 0.7071 gives 90.
    /// </summary>
    private static float AngleFrom(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180 / MathF.PI;

    /// <summary>
    /// Half a second is 30 frames at speed 1 and 20 at speed 1.5. One frame earlier the angle is
    /// still short of 90, and ten frames later it has not gone further.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(1.5f, 20)]
    public void A_timed_turn_reaches_its_angle_exactly_at_its_time(float speed, int frames)
    {
        using var s = new EffectScene();
        s.Speed = speed;
        var target = s.Obj("target");
        // The script turns whatever the battle names as its current target, so this is set before
        // the first frame.
        s.Core.battle.now_tag_obj = target;
        s.Obj().AddComponent(new tag_rot { r_dat = [new TRotData { y = 1, angle = 90, time = 0.5f }] });
        s.Frames(frames - 1);
        Assert.True(AngleFrom(Quaternion.Identity, target.Transform.Rotation) < 90);
        s.Frames(1);
        Assert.Equal(90f, AngleFrom(Quaternion.Identity, target.Transform.Rotation), 1);
        s.Frames(10);
        Assert.Equal(90f, AngleFrom(Quaternion.Identity, target.Transform.Rotation), 1);
    }

    [Fact]
    public void A_spin_turns_by_its_angle_on_each_of_its_frames_and_a_return_blends_back()
    {
        using var s = new EffectScene();
        var target = s.Obj("target");
        s.Core.battle.now_tag_obj = target;
        // A negative time counts frames: -30 turns by 2 degrees on each of 30 frames, 60 in all.
        // The second entry has no angle and blends back to the starting rotation, from 1 s on and
        // over 0.25 s, so it is done by frame 80.
        var r = s.Obj().AddComponent(new tag_rot { r_dat = [new TRotData { y = 1, angle = 2, time = -30 }, new TRotData { time = 0.25f, wait = 1 }] });
        s.Frames(10);
        Assert.Equal(20f, AngleFrom(Quaternion.Identity, target.Transform.Rotation), 1);
        // Frame 40 is ten past the end of the spin, and the angle has stayed at 60.
        s.Frames(30);
        Assert.Equal(60f, AngleFrom(Quaternion.Identity, target.Transform.Rotation), 1);
        Assert.True(r.end_flg[0]);
        s.Frames(40);   // the return: from where it stands back to the start in a quarter second
        Assert.True(r.end_flg[1]);
        Assert.Equal(0f, AngleFrom(Quaternion.Identity, target.Transform.Rotation), 1);
    }

    [Fact]
    public void A_move_of_no_length_jumps_on_its_first_frame_and_a_timed_one_eases_there()
    {
        using var s = new EffectScene();
        var target = s.Obj("target", at: new Vector3(1, 0, 0));
        s.Core.battle.now_tag_obj = target;
        s.Core.battle.now_tag_pos = new Vector3(1, 0, 0);
        // The entries give places, not distances: from x = 1 the first lands on 5, not 6. The
        // second starts at 0.5 s from where the target then stands, so at frame 45 it is halfway
        // from 5 to 9.
        s.Obj().AddComponent(new tag_mov { mv_dat = [new TMoveData { x = 5, z = 2 }, new TMoveData { x = 9, z = 2, wait = 0.5f, time = 0.5f }] });
        s.Frames(1);
        Assert.Equal(new Vector3(5, 0, 2), target.Transform.Position);
        s.Frames(44);   // a quarter second into the second move: halfway from where it stood
        VecAssert.Near(new Vector3(7, 0, 2), target.Transform.Position, 0.1f);
        s.Frames(20);
        Assert.Equal(new Vector3(9, 0, 2), target.Transform.Position);
    }

    [Fact]
    public void A_skill_animation_of_an_empty_slot_changes_nothing_and_still_marks_its_entries()
    {
        using var s = new EffectScene();
        var chr = s.Obj("chr");
        var anim = chr.AddComponent(new Animator());
        ModelSlots.cobj3d_tbl[5] = chr;
        // Nothing is registered in slot 40. The entry is still marked as requested, so the script
        // runs on without an object.
        var empty = s.Obj().AddComponent(new SklMotion { moChr = 40, mo_dat = [new SklMotionData { mo_no = 3 }] });
        s.Obj().AddComponent(new SklMotion { moChr = 5, mo_dat = [new SklMotionData { mo_no = 3 }, new SklMotionData { mo_no = 99, wait = 0.2f }] });
        s.Frames(1);
        Assert.True(empty.req_flg[0]);
        Assert.False(empty.isObjSet);
        Assert.Equal(1.5f, anim.Speed);
        // The second entry is due at 0.2 s, 12 frames; by frame 13 it has put the animator's speed
        // back to 1.
        s.Frames(12);
        Assert.Equal(1f, anim.Speed);
    }

    [Fact]
    public void A_shake_runs_its_time_and_an_effect_that_ends_early_stops_it()
    {
        using var s = new EffectScene();
        var g = s.Core;
        // Set before the component is added, which takes the number over as the shake's owner
        // without a frame having run.
        g.battle.req_efe_idx = 4;
        s.Obj().AddComponent(new shake { shake_wait = 0.05f, shake_time = 0.1f });
        Assert.Equal(4, g.battle.cam_shake_set_id);
        // The wait is 3 frames and the shake 6, so it is off at frame 2, on at frame 4 and off
        // again by frame 12.
        s.Frames(2);
        Assert.False(g.cam_shake_flg);
        s.Frames(2);
        Assert.True(g.cam_shake_flg);
        s.Frames(8);
        Assert.False(g.cam_shake_flg);

        var o = s.Obj();
        o.AddComponent(new shake { shake_time = 5 });
        s.Frames(2);
        Assert.True(g.cam_shake_flg);
        // A value other than 0, so that the reset by the destroyed effect can be seen.
        g.cam_shake_time = 9;
        o.Destroy();
        s.Frames(1);
        Assert.Equal((false, 0), (g.cam_shake_flg, g.cam_shake_time));
    }
}
