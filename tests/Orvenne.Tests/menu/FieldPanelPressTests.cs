/*
 * Boots the whole game, walks the hero next to his landlady and checks that the input which
 * dismisses a refusal dialog does nothing else. BesideTheLandlady returns a running harness that
 * the calling test must dispose. The first test is the control: from the same spot Enter does
 * start her talk, which gives meaning to the later checks that scr_msg_wait stays 0.
 */
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Menu;

/// <summary>A press that closes the field panel's notice belongs to the notice alone.</summary>
[Collection(CoreStateCollection.Name)]
public class FieldPanelPressTests
{
    private const int Landlady = 5;

    // The hero of a new first game, in his lodging, walked up to his landlady (slot 5) and facing her.
    private static (GameHost Host, GameHarness H) BesideTheLandlady()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        h.Hold(Key.Right);
        // The walk has 200 frames to come within 60 pixels of her; the 20 frames after the release
        // let the movement settle before the exact position is checked.
        Assert.True(h.RunUntil(() => app.Field.gchr_x[p] >= app.Field.gchr_x[Landlady] - 60, 200));
        h.Release(Key.Right);
        h.RunFrames(20);
        Assert.Equal((app.Field.gchr_x[Landlady] - 60, app.Field.gchr_y[Landlady]), (app.Field.gchr_x[p], app.Field.gchr_y[p]));
        return (host, h);
    }

    private static void TapKey(GameHarness h, int key)
    {
        // A sys_button_key row holds x, y, width and height, so adding half the size to the corner
        // touches the button's centre.
        h.TouchDown(gameSystem.sys_button_key[key, 0] + gameSystem.sys_button_key[key, 2] / 2f,
            gameSystem.sys_button_key[key, 1] + gameSystem.sys_button_key[key, 3] / 2f);
        h.RunFrames(3);
        h.TouchUp();
        h.RunFrames(20);
    }

    [Fact]
    public void Enter_facing_the_landlady_starts_her_line()
    {
        var (host, h) = BesideTheLandlady();
        using var _ = h;
        h.Tap(Key.Enter);
        h.RunFrames(10);
        Assert.NotEqual(0, host.Core!.gameLibWork.Script.scr_msg_wait);
    }

    [Fact]
    public void The_Enter_that_closes_a_refusal_of_the_panel_closes_only_the_refusal()
    {
        var (host, h) = BesideTheLandlady();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        TapKey(h, gameSystem.FIELD_MENU_KEY);
        Assert.True(app.menu_open_flg);
        // Set only after the panel is open, so that the lock meets the challenge button and not
        // the opening of the panel.
        app.scr_flg[ScrFlg.FieldMenuLock] = 1;
        TapKey(h, gameSystem.PANEL_CHALLENGE_KEY);                  // "Panel Challenges are unlocked once story 1 begins."
        Assert.NotEqual(0, app.dialogFlg);

        // A press held as a hand holds it, over several frames.
        h.Hold(Key.Enter);
        h.RunFrames(8);
        h.Release(Key.Enter);
        // The extra frames give a leaked press time to start her talk before the checks.
        h.RunFrames(30);
        Assert.Equal(0, app.dialogFlg);
        Assert.True(app.menu_open_flg);
        Assert.Equal(0, app.Script.scr_msg_wait);
    }

    [Fact]
    public void A_click_on_the_landlady_that_closes_the_refusal_does_not_walk_or_talk()
    {
        var (host, h) = BesideTheLandlady();
        using var _ = h;
        var app = host.Core!.gameLibWork;
        int p = app.plyIdx;
        TapKey(h, gameSystem.FIELD_MENU_KEY);
        app.scr_flg[ScrFlg.FieldMenuLock] = 1;
        TapKey(h, gameSystem.PANEL_CHALLENGE_KEY);
        Assert.NotEqual(0, app.dialogFlg);
        (int x, int y) = (app.Field.gchr_x[p], app.Field.gchr_y[p]);
        // Map position minus scr_x and scr_y gives the screen point; the added 30 moves the touch
        // inwards from her position.
        h.TouchDown(app.Field.gchr_x[Landlady] - app.scr_x + 30, app.Field.gchr_y[Landlady] - app.scr_y + 30);
        h.RunFrames(6);
        h.TouchUp();
        h.RunFrames(40);
        Assert.Equal(0, app.dialogFlg);
        Assert.Equal(0, app.Script.scr_msg_wait);
        Assert.Equal((x, y), (app.Field.gchr_x[p], app.Field.gchr_y[p]));
    }
}
