/*
 * Plays the ending in a booted game, from the credits through the text screen and the
 * completed-game save to the title. The test forces the phase once, then lets the game change
 * gamPha itself, waiting with RunUntil or a set number of frames. The order matters, since each
 * key press is meant for the screen the step before it opened.
 */
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.App.Phases;

[Collection(CoreStateCollection.Name)]
public class EndingTests
{
    [Fact]
    public void The_ending_rolls_the_credits_then_the_text_screen_leads_to_the_completed_game_save_and_the_title()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork is { gamPha: gameSystem.PHA_TITLE }, 900));
        var app = host.Core!.gameLibWork;
        app.gamPha = gameSystem.PHA_ENDING;
        // Starts the ending at its first step, as the jump from the title bypasses whatever
        // normally leads here.
        app.proPha = 0;
        h.Hold(Orvenne.Engine.Input.Key.Enter);          // held decide rolls the credits eight times faster
        short top = -100;
        Assert.True(h.RunUntil(() =>
        {
            // Sampled while waiting, so the highest index is known even if it has changed again by
            // the time the phase ends.
            top = Math.Max(top, app.pro_str_idx);
            return app.gamPha != gameSystem.PHA_ENDING;
        }, 3000), $"still in the ending at step {app.proPha}");
        h.Release(Orvenne.Engine.Input.Key.Enter);
        Assert.Equal(gameSystem.PHA_CLEAR_MESSAGE, app.gamPha);
        Assert.True(top > 0, "the credits never rolled");
        Assert.InRange(app.genCnt, 1, 30);                 // the text screen answers after its short wait

        // Outlasts the wait, which was just checked to be 30 at most, so the press is not lost.
        h.RunFrames(40);
        h.Press(Orvenne.Engine.Input.Key.Enter);
        h.RunFrames(4);
        Assert.True(app.credit_idx == 1, $"credit page {app.credit_idx} phase {app.gamPha} wait {app.genCnt}");
        h.RunFrames(10);
        h.Press(Orvenne.Engine.Input.Key.Enter);
        // Accepts the opening phase or the save phase itself; the later wait insists on the save
        // phase.
        Assert.True(h.RunUntil(() => app.gamPha is gameSystem.PHA_CLEAR_SAVE_OPEN or gameSystem.PHA_CLEAR_SAVE, 20));
        Assert.Equal(1, app.clr_save_flg);
        Assert.Equal(1, app.sys_save[19]);
        // The completed-game save screen: Esc asks "Return to the title screen?", and Yes (Left, Enter) returns.
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_CLEAR_SAVE, 60));
        h.RunFrames(30);
        h.Press(Orvenne.Engine.Input.Key.Escape);
        h.RunFrames(20);
        Assert.True(JkGUI.Driver.IsDialogRunning);
        h.Press(Orvenne.Engine.Input.Key.Left);
        h.RunFrames(5);
        h.Press(Orvenne.Engine.Input.Key.Enter);
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_TITLE, 900), $"phase {app.gamPha}");
        Assert.Equal(0, app.titleBackDrawFlg);
    }
}
