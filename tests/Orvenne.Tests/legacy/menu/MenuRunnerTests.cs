using Orvenne.App;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy.Menu;

/// <summary>The self-drawn menus in the real field frame: a headless new first game, the hero free in the first house.</summary>
[Collection(CoreStateCollection.Name)]
public class MenuRunnerTests
{
    [Fact]
    public void A_pushed_menu_gets_one_control_and_one_draw_a_frame_holds_the_hero_and_lets_go_when_it_pops()
    {
        // Down is held while the menu is open (1720-1790) and again after it has popped (1850-1910).
        var host = new GameHost { KeyScript = KeyScript.Parse(GameRuns.FirstGameToField + ",1720-1790:Down,1850-1910:Down") };
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 900));
        h.RunFrames(1700 - (int)h.Frame);
        var core = host.Core!;
        var app = core.gameLibWork;
        Assert.False(core.Scr_lock_chk(app));
        int ctrl = 0, draw = 0, steps = 0;
        var order = new List<string>();
        core.FieldFrameProbe = s => { if (s is "menu_stack_step" or "cock_disp") order.Add(s); };
        core.MenuStackOpen(app, a => core.add_menu(_ => { ctrl++; order.Add("ctrl"); }, _ => { draw++; order.Add("draw"); }, core.kill_menu, false, null, null));
        Assert.Equal(MenuFlags.MenuStack, app.mnuFlg & MenuFlags.MenuStack);
        int x0 = app.Field.gchr_x[app.plyIdx], y0 = app.Field.gchr_y[app.plyIdx];
        h.RunFrames(1800 - (int)h.Frame);
        steps = 1800 - 1700;
        Assert.Equal((steps, steps), (ctrl, draw));
        Assert.Equal(["menu_stack_step", "ctrl", "cock_disp", "draw"], order.Take(4));
        Assert.Equal((x0, y0), (app.Field.gchr_x[app.plyIdx], app.Field.gchr_y[app.plyIdx]));

        // The menu pops itself through its return step; the flag goes with the last entry.
        core.FieldFrameProbe = null;
        core.menu_exec(app, gameSystem.MENU_FUNC_RET);
        h.RunFrames(1);
        Assert.Equal(MenuFlags.None, app.mnuFlg & MenuFlags.MenuStack);
        h.RunFrames(1920 - (int)h.Frame);
        Assert.Equal((steps, steps), (ctrl, draw));
        Assert.NotEqual((x0, y0), (app.Field.gchr_x[app.plyIdx], app.Field.gchr_y[app.plyIdx]));
    }
}
