/*
 * Boots the whole game through GameHarness and steps it frame by frame to check two timing rules.
 * Held input keeps the idle count down, and a frame rate set through GSYS reaches the window's
 * pacing on the next frame.
 */
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Core;

[Collection(CoreStateCollection.Name)]
public class IdleCounterTests
{
    [Fact]
    public void Holding_a_key_on_the_title_restarts_the_idle_count()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
        h.RunFrames(60);
        var core = host.Core!;
        // The count must first be well above 1, or the drop after the key press would prove
        // nothing.
        Assert.True(core.no_sys_touch_cnt > 30, $"idle {core.no_sys_touch_cnt}");
        h.Hold(Key.Down);
        h.RunFrames(2);
        Assert.True(core.no_sys_touch_cnt <= 1, $"idle {core.no_sys_touch_cnt}");
        h.Release(Key.Down);
        h.RunFrames(10);
        // Ten frames without input should give about ten; 8 leaves room for the frames around the
        // release.
        Assert.True(core.no_sys_touch_cnt >= 8, $"idle {core.no_sys_touch_cnt}");
    }

    [Fact]
    public void A_later_frame_rate_change_paces_the_window()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(2);
        Assert.Equal(60, h.Window.PacedFps);
        // The rate is class-wide, so 60 is restored even if the assertion fails.
        try
        {
            GSYS.set_fps(30);
            h.RunFrames(1);
            Assert.Equal(30, h.Window.PacedFps);
        }
        finally { GSYS.set_fps(60); }
        h.RunFrames(1);
        Assert.Equal(60, h.Window.PacedFps);
    }
}
