/*
 * Drives the core's save notice and its sliding banner through a DrawFixture. The first test looks
 * at which image controls a save request leaves behind. The banner tests queue entries with
 * notify_req after notify_ctrl_init, then let Run call notify_ctrl once a step and record
 * position, title and phase, so that each change can be found by its step index.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.App.Phases;

[Collection(CoreStateCollection.Name)]
public class SaveNoticeTests
{
    [Fact]
    public void The_premium_save_without_a_slot_does_nothing_and_a_notice_without_dimming_leaves_the_screen_lit()
    {
        var f = new DrawFixture();
        f.Core.initImgCtrl();
        // With -1 as the slot index the premium request must end before it shows any notice.
        f.Core.indexAutoSaveKakinShop = -1;
        f.Core.requestSaveKakinShop(f.App, true);
        Assert.False(f.Core.isDrawNotifySaveNow());

        f.Core.requestNotifySaveNow(f.App, false);
        Assert.True(f.Core.isDrawNotifySaveNow());
        Assert.NotNull(f.Core.getClassImgCtrl("NotifySaveNow"));
        // The dimming is a control of its own, FillRect, which is there only once a request asks
        // for it with true.
        Assert.Null(f.Core.getClassImgCtrl("FillRect"));
        f.Core.requestNotifySaveNow(f.App, true);
        Assert.NotNull(f.Core.getClassImgCtrl("FillRect"));
    }

    /// <summary>Steps the banner, recording its y and the entry it shows each step.</summary>
    private static List<(int Y, string Title, int Pha)> Run(DrawFixture f, int steps, Action<int>? each = null)
    {
        var seen = new List<(int, string, int)>();
        for (int i = 0; i < steps; i++)
        {
            each?.Invoke(i);
            f.Core.req_init();                          // each step is a frame of its own
            f.Core.notify_ctrl(f.App);
            seen.Add((f.Core.notify_y, f.Core.notify_draw_tit, f.Core.notify_pha));
        }
        return seen;
    }

    [Fact]
    public void Two_notices_slide_in_show_110_steps_each_one_after_the_other_then_slide_out()
    {
        var f = new DrawFixture();
        f.Core.notify_ctrl_init();
        f.Core.notify_req("first", "a", 0);
        f.Core.notify_req("second", "b", 0);
        var seen = Run(f, 260);
        // The box rests at -80 and moves 20 a step, so the recorded values run -60, -40, -20, 0,
        // 20 and it arrives at index 4.
        Assert.Equal(-60, seen[0].Y);
        int arrived = seen.FindIndex(s => s.Y == 20);
        Assert.Equal(4, arrived);                       // the box arrives in four more steps
        int second = seen.FindIndex(s => s.Title == "second");
        Assert.Equal(arrived + 111, second);           // the second replaces the first at once, and slides in
        int arrived2 = seen.FindIndex(second, s => s.Y == 20);
        Assert.Equal(second + 4, arrived2);
        // Phase 4 is the slide out. The indexes work out as 4, 115, 119 and 230, so 260 steps
        // leave room for the box to get back to -80 and phase 0.
        int leaving = seen.FindIndex(second, s => s.Pha == 4);
        Assert.Equal(arrived2 + 111, leaving);
        Assert.Equal(0, seen[^1].Pha);
        Assert.Equal(-80, seen[^1].Y);
        Assert.True(f.Core.notify_w > 32);
        Assert.Equal((46, 34, 20, 20), (f.Core.notify_th, f.Core.notify_mh, f.Core.notify_dy, f.Core.notify_spd));
    }

    [Fact]
    public void A_locked_notice_stays_until_the_screen_is_touched()
    {
        var f = new DrawFixture();
        f.Core.notify_ctrl_init();
        gameSystem.touch_posi_work[0, 0] = -1;
        f.Core.notify_req("locked", "wait", 1);
        var seen = Run(f, 400);
        // 400 steps are far more than the 110 an unlocked notice is shown for, so only the lock
        // can keep it in phase 3.
        Assert.Equal(3, seen[^1].Pha);
        try
        {
            gameSystem.touch_posi_work[0, 0] = 100;
            seen = Run(f, 2);
            Assert.Equal(4, seen[^1].Pha);
        }
        finally
        {
            // The touch table is static, so it goes back to no touch even when an assertion fails.
            gameSystem.touch_posi_work[0, 0] = -1;
        }
    }
}
