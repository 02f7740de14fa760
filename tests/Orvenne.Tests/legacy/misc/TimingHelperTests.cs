/*
 * Checks small engine helpers: countdown timers, the key lock, the conditions of a waiting
 * message, the version table, number parsing and the byte search through a loaded script. All the
 * tests work on one static Core, which outlives each of them, so those that write key words,
 * message parts or script bytes set them back at the end. The collection keeps the class from
 * running in parallel with others that use the same core state.
 */
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class TimingHelperTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    [Fact]
    public void Countdown_timers_stop_at_zero()
    {
        float t = 5;
        // A negative start value is stored as 0, so the timer counts as completed at once.
        gameSystem.setTimer(ref t, -3);
        Assert.Equal(0, t);
        Assert.True(gameSystem.isCompletedTimer(t));
        t = 0.01f;
        // One call counts down and reports: 0.01 - 0.016 would fall below zero, so t is held at 0
        // and the answer is true, while 1 - 0.016 leaves 0.984 and gives false.
        Assert.True(gameSystem.isCompletedCountdownTimer(ref t, 0.016f));
        Assert.Equal(0, t);
        t = 1f;
        Assert.False(gameSystem.isCompletedCountdownTimer(ref t, 0.016f));
        Assert.Equal(0.984f, t, 4);
        gameSystem.countdownTimer(ref t, 2f);
        Assert.Equal(0, t);
    }

    [Fact]
    public void The_key_lock_puts_the_key_words_away_and_gives_them_back()
    {
        var app = Core.gameLibWork;
        Core.initLockJoy();
        (app.joy, app.joyTrg, app.joyCnt) = (1, 2, 3);
        Core.returnLockJoy(app);                     // no lock: nothing
        Core.checkLockJoy(app, false);
        Assert.Equal((1L, 2L, 3L, false), (app.joy, app.joyTrg, app.joyCnt, Core.isJoyLock));
        // Only a call with true takes the lock: it saves the three words and zeroes them, so code
        // polling keys sees none until returnLockJoy restores them.
        Core.checkLockJoy(app, true);
        Assert.Equal((0L, 0L, 0L, true), (app.joy, app.joyTrg, app.joyCnt, Core.isJoyLock));
        Core.returnLockJoy(app);
        Assert.Equal((1L, 2L, 3L, false), (app.joy, app.joyTrg, app.joyCnt, Core.isJoyLock));
        (app.joy, app.joyTrg, app.joyCnt) = (0, 0, 0);
    }

    [Fact]
    public void A_waiting_message_takes_two_conditions_and_ignores_what_has_no_entry()
    {
        var app = Core.gameLibWork;
        Core.initScrSub();
        Core.setParaMessageGameWait(app, "VAL", 9);            // a value before any condition: ignored
        Core.setParaMessageGameWait(app, "FON", 120);
        Core.setParaMessageGameWait(app, "VAL", 1);
        // VAL belongs to the latest condition, so the 1 went to FON, and HEQ, which gets no VAL,
        // keeps 0.
        Core.setParaMessageGameWait(app, "HEQ", 300);
        Core.setParaMessageGameWait(app, "FOF", 7);            // a third condition: ignored
        Assert.Equal(2, Core.messageGameWaitParaCnt);
        Assert.Equal(("FON", 120, 1), (Core.messageGameWaitPara[0].cmd, Core.messageGameWaitPara[0].idx, Core.messageGameWaitPara[0].dat));
        Assert.Equal(("HEQ", 300, 0), (Core.messageGameWaitPara[1].cmd, Core.messageGameWaitPara[1].idx, Core.messageGameWaitPara[1].dat));

        // WIN still works with both entries taken: 0 hides the window during the wait and 1 shows
        // it.
        Core.setParaMessageGameWait(app, "WIN", 0);
        Core.actMessageGameWait = true;
        Assert.True(Core.isHideMessageWindow(app));
        Core.setParaMessageGameWait(app, "WIN", 1);
        Assert.False(Core.isHideMessageWindow(app));
        app.Message.cptDrw = OverlayParts.None;
        Core.exitMessageGameWait(app);
        Assert.Equal(OverlayParts.Window, app.Message.cptDrw);
        Assert.Equal((0, false), (Core.messageGameWaitParaCnt, Core.actMessageGameWait));
        Core.exitMessageGameWait(app);                          // not waiting: nothing
        app.Message.cptDrw = OverlayParts.None;
    }

    [Fact]
    public void Version_table_map_in_flags_parsing_and_the_script_search()
    {
        Core.version_data_init();
        Core.ver_data[3]!.label = "APP";
        Assert.Same(Core.ver_data[3], Core.get_VersionData("APP"));
        Core.version_data_clear();
        Assert.Null(Core.get_VersionData("APP"));
        Assert.Same(Core.ver_data[0], Core.get_VersionData(""));

        // Both bounds count as inside: 6800 and 6854 pass, their outer neighbours do not.
        Assert.Equal([false, true, true, false], new[] { 6799, 6800, 6854, 6855 }.Select(gameSystem.isFlgMapInEveTyp));
        // Outer spaces and a minus sign are accepted; a stray letter, null, or a number one past
        // int.MaxValue gives 0.
        Assert.Equal([42, 0, 0, -7, 0], new[] { " 42", "4a2", "2147483648", "-7 ", null }.Select(gameSystem.int_Parse));

        var app = Core.gameLibWork;
        (app.scr_data[0], app.scr_data[1], app.scr_data[2]) = (5, 9, unchecked((sbyte)254));
        app.Script.all_scr_size = 3;
        // The result is the position after the match: 9 stands at index 1, so the answer is 2.
        Assert.Equal(2, Core.getIdxScrCode(app, 0, 9));
        Assert.Equal(-1, Core.getIdxScrCode(app, 0, 7));
        // The script holds signed bytes, so 254 is stored as -2 and must still be found as 254.
        Assert.Equal(3, Core.getIdxScrCode(app, 0, 254));
        app.scr_data[2] = 0;                                    // no end byte: the loaded length bounds the search
        app.scr_data[3] = 7;
        Assert.Equal(-1, Core.getIdxScrCode(app, 0, 7));
        Array.Clear(app.scr_data, 0, 4);
        app.Script.all_scr_size = 0;
    }
}
