using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class FrameLoopTests
{
    private static (GameHarness H, GameHost Host) AtTitle()
    {
        var host = new GameHost();
        var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
        h.RunFrames(10);
        return (h, host);
    }

    [Fact]
    public void A_frame_that_asks_for_two_undrawn_steps_runs_four_logic_steps()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var root = host.Root!;
            h.RunFrames(1);
            Assert.Equal(1, root.LastFrameSteps);
            host.Core!.not_flip_cnt = 2;
            h.RunFrames(1);
            Assert.Equal(4, root.LastFrameSteps);
            h.RunFrames(1);
            Assert.Equal(1, root.LastFrameSteps);
        }
    }

    [Fact]
    public void A_freeze_that_never_ends_within_a_frame_is_drawn_after_the_step_limit()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var root = host.Root!;
            using var log = EngineLog.Capture();
            host.Core!.not_flip_cnt = 1000;
            h.RunFrames(1);
            Assert.Equal(GSYS.MaxStepsPerFrame, root.LastFrameSteps);
            h.RunFrames(1);
            Assert.Equal(GSYS.MaxStepsPerFrame, root.LastFrameSteps);
            Assert.Single(log.Lines, l => l.Contains("logic steps in one frame"));
        }
    }

    [Fact]
    public void The_idle_unload_fires_once_after_the_idle_limit()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var core = host.Core!;
            core.no_sys_touch_cnt = 0;
            int before = host.Root!.CollectCount;
            h.RunFrames(GSYS.IdleUnloadSteps - 5);
            Assert.Equal(before, host.Root!.CollectCount);
            h.RunFrames(10);
            Assert.Equal(before + 1, host.Root!.CollectCount);
            Assert.Equal(-1, core.no_sys_touch_cnt);
            h.RunFrames(GSYS.IdleUnloadSteps + 10);
            Assert.Equal(before + 1, host.Root!.CollectCount);
        }
    }

    [Fact]
    public void A_scene_change_collection_takes_even_drawn_pictures_off_the_device_and_the_idle_one_keeps_them()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var g = h.Engine.Graphics;
            g.DeferPictureUploads = true;
            byte[] png = Orvenne.Engine.Imaging.PngCodec.Encode(new Orvenne.Engine.Imaging.RgbaImage(8, 8, new byte[8 * 8 * 4]));
            var t = g.LoadUnslotted("scene-change-test", png, deferUpload: true);
            try
            {
                _ = t.Handle; // drawn: it goes up
                Assert.NotEqual(0u, t.DeviceHandle);
                int before = host.Root!.CollectCount;
                ModelSlots.res_unload_req_flg = 2; // the idle player's kind: what was drawn since the last one stays
                h.RunFrames(1);
                Assert.NotEqual(0u, t.DeviceHandle);

                _ = t.Handle;
                GSYS.RequestSceneChangeCollection();
                h.RunFrames(1);
                Assert.Equal(before + 2, host.Root!.CollectCount);
                Assert.Equal(0u, t.DeviceHandle);
                Assert.False(GSYS.scene_change_release); // one collection only
                _ = t.Handle; // the next scene draws it: back up from its bytes
                Assert.NotEqual(0u, t.DeviceHandle);
            }
            finally
            {
                g.DestroyTexture(t);
                g.DeferPictureUploads = false;
            }
        }
    }

    /// <summary>
    /// Between collections, a picture left undrawn for a while leaves the device and one drawn every frame stays; in a
    /// battle both stay. A plain unload asked in the step of a collection's request leaves the collection to run.
    /// </summary>
    [Fact]
    public void A_picture_left_undrawn_outside_a_battle_leaves_the_device_and_a_plain_unload_keeps_a_collection_asked()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var g = h.Engine.Graphics;
            g.DeferPictureUploads = true;
            byte[] png = Orvenne.Engine.Imaging.PngCodec.Encode(new Orvenne.Engine.Imaging.RgbaImage(8, 8, new byte[8 * 8 * 4]));
            byte[] png2 = Orvenne.Engine.Imaging.PngCodec.Encode(new Orvenne.Engine.Imaging.RgbaImage(4, 4, new byte[4 * 4 * 4]));
            var left = g.LoadUnslotted("left-undrawn", png, deferUpload: true);
            var drawn = g.LoadUnslotted("drawn-each-frame", png2, deferUpload: true);
            bool battle = Orvenne.Shared.SharedCore.game_btl_flg;
            host.Core!.no_sys_touch_cnt = -1; // no idle player's collection in between
            try
            {
                _ = left.Handle;
                for (int i = 0; i < 2 * GSYS.UndrawnPictureSteps + 2; i++)
                {
                    _ = drawn.Handle;
                    h.RunFrames(1);
                }
                Assert.Equal(0u, left.DeviceHandle);
                Assert.NotEqual(0u, drawn.DeviceHandle);

                Orvenne.Shared.SharedCore.game_btl_flg = true;
                _ = left.Handle;
                h.RunFrames(2 * GSYS.UndrawnPictureSteps + 2);
                Assert.NotEqual(0u, left.DeviceHandle);
                Orvenne.Shared.SharedCore.game_btl_flg = battle;

                int collections = host.Root!.CollectCount;
                ModelSlots.res_unload_req_flg = 2;
                ModelSlots.res_unload_req_flg = 1; // a music change in the same step
                h.RunFrames(1);
                Assert.Equal(collections + 1, host.Root!.CollectCount);
                Assert.Equal(0, ModelSlots.res_unload_req_flg);
            }
            finally
            {
                Orvenne.Shared.SharedCore.game_btl_flg = battle;
                g.DestroyTexture(left);
                g.DestroyTexture(drawn);
                g.DeferPictureUploads = false;
            }
        }
    }

    [Fact]
    public void Resuming_shows_blank_frames_then_reloads_the_map_images_before_logic_runs_again()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            var root = host.Root!;
            var core = host.Core!;
            root.PauseBegin();
            Assert.Equal(-2, core.map_img_set_flg);
            // The render handshake is a state, not a wait: the cameras are off when the handler returns.
            Assert.Equal((3, 0), (GSYS.pause_render_flg, GSYS.render_wait_exec_flg));
            GSYS.pause_render_flg = 4;
            h.RunFrames(1);                       // the before-render step finishes a pending switch
            Assert.Equal(0, GSYS.render_wait_exec_flg);
            GSYS.pause_render_flg = 3;
            root.PauseEnd();
            Assert.Equal(1, core.map_img_set_flg);
            long steps = root.LogicSteps;
            int blanks = root.BlankFrames;
            int frames = 0;
            while (root.LogicSteps == steps && frames < 100)
            {
                h.RunFrames(1);
                frames++;
            }
            Assert.Equal(0, core.map_img_set_flg);
            // Three blank frames, five of the reload (a collection and four reload steps), two more blank.
            Assert.Equal(10, root.BlankFrames - blanks);
        }
    }

    [Fact]
    public void Play_time_leaves_out_a_long_suspension()
    {
        gameSystem core = CoreStateCollection.NewCore();
        var saved = gameSystem.clock;
        var source = new ManualClockSource();
        try
        {
            gameSystem.clock = new GameClock(source);
            var app = core.gameLibWork;
            app.startGameTime = 5_000;
            source.Seconds = 100;
            app.suspendTime = core.currentTimeMillis();
            source.Seconds = 100 + 6 * 3600;   // six hours away
            app.joy = app.joyTrg = 8;
            app.joy_wait = 3;
            core.play_time_correction(app);
            Assert.Equal(5_000 + 6 * 3600 * 1000L, app.startGameTime);
            Assert.Equal(0, app.suspendTime);
            Assert.Equal((0L, 0L, 0), (app.joy, app.joyTrg, app.joy_wait));

            // Without a suspension nothing moves.
            source.Seconds += 50;
            core.play_time_correction(app);
            Assert.Equal(5_000 + 6 * 3600 * 1000L, app.startGameTime);
        }
        finally
        {
            gameSystem.clock = saved;
        }
    }

    [Fact]
    public void The_frame_rate_request_reaches_the_engine_clock()
    {
        var (h, host) = AtTitle();
        using (h)
        {
            GSYS.set_fps(30);
            Assert.Equal(30, h.Engine.Time.TargetFps);
            GSYS.set_fps(60);
            Assert.Equal(60, h.Engine.Time.TargetFps);
        }
    }

    [Fact]
    public void The_first_core_steps_count_up_the_start_up_modes_and_the_third_runs_undrawn_steps()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        var seen = new List<(int Mode, int Steps)>();
        for (int i = 0; i < 12 && seen.Count < 6; i++)
        {
            h.RunFrames(1);
            if (host.Root is { } root && root.LogicSteps > 0) seen.Add((gameSystem.gameWork.gameMode, root.LastFrameSteps));
        }
        // Mode 0 goes to 1, the next call to 3, the third to 4 with two undrawn steps after it.
        var modes = seen.Select(s => s.Mode).ToList();
        int at4 = modes.IndexOf(4);
        Assert.True(at4 >= 0, string.Join(",", seen));
        Assert.Equal(Enumerable.Repeat(4, modes.Count - at4), modes.Skip(at4));
        Assert.Contains(seen, s => s.Steps == 4);
        Assert.DoesNotContain(modes, m => m == 2);
    }
}
