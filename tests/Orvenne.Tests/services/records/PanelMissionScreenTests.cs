/*
 * Runs the whole game headless from a key script up to the field, then taps the menu's Panel
 * Challenge button by its screen rectangle. One test follows the phase from field to menu fade and
 * back again, the other sets a lock flag and expects a refusal dialog. The frame counts matter,
 * because taps and phase changes only take effect as frames run.
 */
using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Menu;

namespace Orvenne.Tests.Services.Records;

/// <summary>The field menu's Panel Challenge button opens the panel-mission screen over the field and comes back.</summary>
[Collection(CoreStateCollection.Name)]
public class PanelMissionScreenTests
{
    /// <summary>
    /// Taps the middle of the key's rectangle, whose columns are x, y, width and height. The touch
    /// is held for three frames so that the game's input step sees it before the release.
    /// </summary>
    private static void TapKey(GameHarness h, int key)
    {
        h.TouchDown(gameSystem.sys_button_key[key, 0] + gameSystem.sys_button_key[key, 2] / 2f,
            gameSystem.sys_button_key[key, 1] + gameSystem.sys_button_key[key, 3] / 2f);
        h.RunFrames(3);
        h.TouchUp();
    }

    [Fact]
    public void The_button_opens_the_screen_with_its_tab_bar_and_the_field_comes_back_when_it_closes()
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        TapKey(h, gameSystem.FIELD_MENU_KEY);
        h.RunFrames(20);
        Assert.True(app.menu_open_flg);
        TapKey(h, gameSystem.PANEL_CHALLENGE_KEY);
        // Stops at the first frame in the fade phase, so the checks below see the state at the
        // opening; it fails if 30 frames pass without it.
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_MENU_FADE, 30));
        // The phase to go back to is kept here, which is why closing ends in the field.
        Assert.Equal(gameSystem.PHA_FIELD, app.bk_gamPha);
        Assert.Equal(0, Bridge.ContainPrefab(Config.EPrefab.Menu06_Trophy));
        // The common tab bar is loaded, while the trophy screen's own prefab is not.
        Assert.Equal(1, Bridge.ContainPrefab(Config.EPrefab.Menu_ComTab));
        Assert.NotEqual(MenuFlags.None, app.mnuFlg & MenuFlags.FieldScreen);
        Assert.Equal(1, app.back_fade_flg);

        h.RunFrames(30);
        h.Tap(Key.Escape);
        Assert.True(h.RunUntil(() => app.gamPha == gameSystem.PHA_FIELD, 120));
        Assert.False(Bridge.IsActive);
        Assert.Equal(MenuFlags.None, app.mnuFlg & MenuFlags.FieldScreen);
    }

    [Theory]
    [InlineData(ScrFlg.FieldMenuLock, 3735)]
    [InlineData(ScrFlg.GameSwitch, 3736)]
    public void A_lock_answers_with_its_refusal_and_opens_nothing(int flag, int line)
    {
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField) };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        h.RunFrames(1700);
        var app = host.Core!.gameLibWork;
        TapKey(h, gameSystem.FIELD_MENU_KEY);
        h.RunFrames(20);
        // Set only after the menu is open, so that the lock is met at the button and not at the
        // menu key.
        app.scr_flg[flag] = 1;
        TapKey(h, gameSystem.PANEL_CHALLENGE_KEY);
        h.RunFrames(5);
        Assert.NotEqual(0, app.dialogFlg);
        Assert.Equal(Orvenne.GTEXT1.TEXT1.no[line], app.diaStr);
        // The refusal leaves the phase alone: the dialog appears over the field.
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        Assert.False(Bridge.IsActive);
    }
}
