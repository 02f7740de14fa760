/*
 * Boots the whole game through GameHarness, lets a key script carry it to the opening talk, and
 * from there sends nothing but touches. App.Script.scr_msg_wait steers both tests: 1 while a page
 * waits for the player, 0 once the talk is over. One test clicks inside the message window until
 * the talk ends and collects the page texts on the way. The other clicks above the window and
 * expects the same page, still waiting.
 */
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Script.Window;

/// <summary>A click in the message window turns the talk's pages as Enter does.</summary>
[Collection(CoreStateCollection.Name)]
public class MessageWindowClickTests
{
    /// <summary>
    /// Holds the touch for three frames and runs three more after the release, so the press and the
    /// release each fall in frames the game gets to run.
    /// </summary>
    private static void Click(GameHarness h, float x, float y)
    {
        h.TouchDown(x, y);
        h.RunFrames(3);
        h.TouchUp();
        h.RunFrames(3);
    }

    [Fact]
    public void The_openings_talk_plays_to_its_end_by_clicks_in_the_window()
    {
        // Through the title and the new game by keys; from the first page of the talk on, the mouse only.
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1);
        var app = host.Core!.gameLibWork;
        Assert.True(h.RunUntil(() => app.Script.scr_msg_wait == 1, 1500), "the talk's first page waits");
        int ofy = host.Core!.screen_ofy;
        var pages = new List<string> { app.a_msg[0].ToString() };
        // The cap of 20 clicks turns a talk that never ends into a failed assertion instead of an
        // endless loop.
        for (int n = 0; n < 20 && app.Script.scr_msg_wait != 0; n++)
        {
            Click(h, 568, ofy + 600);
            // The result is ignored on purpose: the wait ends when the talk is over or a page is
            // fully typed, and after 120 frames the loop goes on with its next click.
            h.RunUntil(() => app.Script.scr_msg_wait is 0 or 1 && app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max, 120);
            string now = app.a_msg[0].ToString();
            if (now.Length > 0 && now != pages[^1]) pages.Add(now);
            h.RunFrames(20);
        }
        Assert.Contains(pages, p => p.StartsWith("Ash! Up you get", StringComparison.Ordinal));
        Assert.Contains(pages, p => p.StartsWith("An escort?", StringComparison.Ordinal));
        Assert.True(h.RunUntil(() => app.Script.scr_msg_wait == 0 && !host.Core!.Scr_lock_chk(app), 300), "the talk ended");
    }

    [Fact]
    public void A_click_above_the_window_turns_no_page()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1);
        var app = host.Core!.gameLibWork;
        Assert.True(h.RunUntil(() => app.Script.scr_msg_wait == 1 && app.Script.scr_msg_put_cnt >= app.Script.scr_msg_cnt_max, 1500));
        h.RunFrames(30);
        string page = app.a_msg[0].ToString();
        Click(h, 568, host.Core!.screen_ofy + 300);
        h.RunFrames(30);
        Assert.Equal(page, app.a_msg[0].ToString());
        Assert.Equal(1, app.Script.scr_msg_wait);
    }
}
