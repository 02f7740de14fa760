/*
 * Exercises the menu stack: pushing with add_menu, running one kind of step with menu_exec, and
 * the different ways of popping. Each stack row holds a menu's steps, delegate_idx counts the open
 * rows, and menu_exec runs the top row's step, except during a fade, when the row below draws as
 * well. Recorder writes each step it runs to a shared log, so a test can compare the exact order
 * of calls. The last test covers the slide-in and slide-out counters, which need no menu on the
 * stack.
 */
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy.Menu;

[Collection(CoreStateCollection.Name)]
public class MenuStackTests
{
    // A menu that logs its steps by name; its draw step registers the two page-arrow keys.
    private sealed class Recorder(MenuFrameFixture f, string name, List<string> log)
    {
        public void Ctrl(gameSystem.GameLib a) => log.Add(name + ".ctrl");
        public void Draw(gameSystem.GameLib a)
        {
            log.Add(name + ".draw");
            f.Core.menu_allow_draw(a, 100, 900, 300);
        }
        /// <summary>
        /// Popping is the return step's own job: the stack does not do it for the menu, and
        /// unwinding calls the step again as long as the menu stays.
        /// </summary>
        public void Ret(gameSystem.GameLib a)
        {
            log.Add(name + ".ret");
            f.Core.kill_menu(a);
        }
        /// <summary>
        /// Runs once a fade has ended, just before the menu's first draw alone.
        /// </summary>
        public void After(gameSystem.GameLib a) => log.Add(name + ".after");
        public void Push(bool fade = false, Action<gameSystem.GameLib>? ini = null) => f.Core.add_menu(Ctrl, Draw, Ret, fade, ini, After);
    }

    [Fact]
    public void An_eleventh_push_is_dropped_and_its_steps_never_run()
    {
        var f = new MenuFrameFixture();
        var log = new List<string>();
        for (int i = 0; i < 10; i++) new Recorder(f, "m" + i, log).Push();
        new Recorder(f, "eleventh", log).Push();
        // The count stays at 10 and the top is still m9, so the refused push has overwritten no
        // row.
        Assert.Equal(10, f.App.delegate_idx);
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        Assert.Equal(["m9.ctrl", "m9.draw"], log);

        // A popped row is free again: the next push takes it.
        f.Core.kill_menu(f.App);
        new Recorder(f, "again", log).Push();
        Assert.Equal(10, f.App.delegate_idx);
        log.Clear();
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        Assert.Equal(["again.ctrl"], log);
    }

    [Fact]
    public void A_faded_push_draws_both_menus_for_nine_steps_the_lower_one_without_touch_keys_then_the_new_one_alone()
    {
        var f = new MenuFrameFixture();
        var log = new List<string>();
        int inits = 0;
        new Recorder(f, "low", log).Push(fade: true, ini: _ => inits++);
        // The first menu has nothing to fade from, so despite the fade flag no fade starts and its
        // ini step is not called.
        Assert.Equal(0, f.Core.menu_fade_time);
        Assert.Equal(0, inits);
        new Recorder(f, "top", log).Push(fade: true, ini: _ => inits++);
        Assert.Equal(1, inits);
        // The fade counts down by 1 per draw step: nine draws take it from 10 to 1, and the tenth
        // reaches 0 and draws the new menu alone.
        Assert.Equal((10, -1), (f.Core.menu_fade_time, f.Core.menu_fade_add_time));
        for (int step = 1; step <= 9; step++)
        {
            log.Clear();
            f.Calls.Clear();
            f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
            Assert.Equal(["low.draw", "top.draw"], log);
            // Only the top menu registered its two keys; the lower one's arrows were drawn without them.
            Assert.Equal(2, f.Of(gameSystem.MenuDrawKind.Key).Count());
            // Two arrows from each of the two menus, although only two keys were registered.
            Assert.Equal(4, f.Patterns(gameSystem.PAGE_ARROW_L).Count() + f.Patterns(gameSystem.PAGE_ARROW_R).Count());
            // The cancel flag must be down after each step, or it would outlast the lower menu's
            // draw.
            Assert.False(f.App.sys_key_req_cancel);
        }
        log.Clear();
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        Assert.Equal(["top.after", "top.draw"], log);
        Assert.Equal(0, f.Core.menu_fade_time);
    }

    [Fact]
    public void A_fade_with_nothing_below_ends_at_once()
    {
        var f = new MenuFrameFixture();
        var log = new List<string>();
        new Recorder(f, "low", log).Push();
        new Recorder(f, "top", log).Push(fade: true);
        // The lower menu goes while the fade runs: the top one slides down to row 0.
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        f.Core.menu_func_tbl[0] = f.Core.menu_func_tbl[1];
        // Row 1 gets a new array because row 0 now refers to the old one; clearing that in place
        // would wipe the top menu's steps as well.
        f.Core.menu_func_tbl[1] = new Action<gameSystem.GameLib>?[4];
        f.App.delegate_idx = 1;
        log.Clear();
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        // The fade had most of its steps left, yet the very next draw runs the after step and sets
        // the time to 0.
        Assert.Equal(["top.after", "top.draw"], log);
        Assert.Equal(0, f.Core.menu_fade_time);
    }

    [Fact]
    public void Unwinding_runs_the_return_steps_until_the_stack_is_empty_and_always_clears_the_flags()
    {
        var f = new MenuFrameFixture();
        var log = new List<string>();
        // Counts the returns still needed before the deep menu pops, which is why deep.ret appears
        // twice in the log.
        int levels = 2;
        // A menu two levels deep: its first return only goes back one level.
        f.Core.add_menu(_ => { }, _ => { }, a => { log.Add("deep.ret"); if (--levels == 0) f.Core.kill_menu(a); }, false, null, null);
        new Recorder(f, "top", log).Push();
        f.App.mnuFlg = MenuFlags.MenuStack | MenuFlags.ItemUse | MenuFlags.TopMenu;
        f.App.sftKeyChg = f.App.sftKeyChg2 = 2;
        f.Core.kill_menu_ret_all(f.App);
        Assert.Equal(["top.ret", "deep.ret", "deep.ret"], log);
        // Of the three flags set, only 0x20 remains; the case below shows MenuStack and ItemUse
        // both going to 0.
        Assert.Equal((0, 0, 0, 0x20, true), (f.App.delegate_idx, f.App.sftKeyChg, f.App.sftKeyChg2, (int)f.App.mnuFlg, f.App.map_rewrite_flg));

        // With nothing open the flags are cleared all the same.
        f.App.mnuFlg = MenuFlags.MenuStack | MenuFlags.ItemUse;
        f.App.sftKeyChg = 2;
        // Lowered first, so that finding it raised afterwards proves the second call raised it.
        f.App.map_rewrite_flg = false;
        f.Core.kill_menu_ret_all(f.App);
        Assert.Equal((0, 0, true), ((int)f.App.mnuFlg, f.App.sftKeyChg, f.App.map_rewrite_flg));

        // A return step that never pops its menu is cut off.
        f.Core.add_menu(_ => { }, _ => { }, _ => log.Add("stuck"), false, null, null);
        log.Clear();
        f.Core.kill_menu_ret_all(f.App);
        Assert.Equal(0, f.App.delegate_idx);
        // The return step runs exactly up to the limit, and then the stack is emptied without its
        // help.
        Assert.Equal(gameSystem.MENU_RET_CALLS_MAX, log.Count);
    }

    [Fact]
    public void Popping_every_menu_runs_none_of_their_steps()
    {
        var f = new MenuFrameFixture();
        var log = new List<string>();
        for (int i = 0; i < 3; i++) new Recorder(f, "m" + i, log).Push();
        f.Core.shared_data.sys_key_req_wait = 7;
        // Unlike unwinding, this drops the rows without calling their return steps, and it also
        // resets the key wait from 7 to 0.
        f.Core.kill_menu_all(f.App);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Empty(log);
        Assert.Equal(0, f.Core.shared_data.sys_key_req_wait);
        // With an empty stack, running a step does nothing.
        f.Core.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        Assert.Empty(log);
    }

    [Fact]
    public void The_slide_in_drops_the_menu_by_the_exponential_offsets_and_the_slide_out_reports_its_end_on_the_sixteenth_frame()
    {
        var f = new MenuFrameFixture();
        var app = f.App;
        // Two phases of 8 frames make 16 running frames; the seventeenth update reports that
        // nothing is running any more.
        app.menuFadeTime = app.menuFadeTime2 = 8;
        var offsets = new List<int>();
        for (int i = 0; i < 17; i++)
        {
            // The offset is read before the update, so the first entry is the state before any
            // step and the last one is the resting place.
            offsets.Add(f.Core.get_fade_ofsY(app));
            bool running = f.Core.menu_fade_update(app, out bool end) != 0;
            Assert.Equal(i < 16, running);
            Assert.False(end);
        }
        // The backdrop darkens over 8 frames while the menu waits above; then it drops in.
        Assert.Equal([-603, -603, -603, -603, -603, -603, -603, -603, -603, -270, -121, -54, -24, -11, -4, -2, 0], offsets);

        // Negative times run the slide out. Only this direction raises the end flag, and only on
        // call 8 + 8 = 16.
        app.menuFadeTime = app.menuFadeTime2 = -8;
        for (int call = 1; call <= 16; call++)
        {
            f.Core.menu_fade_update(app, out bool end);
            Assert.Equal(call == 16, end);
        }
    }
}
