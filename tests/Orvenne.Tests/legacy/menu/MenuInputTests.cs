/*
 * Checks how the menus read the key words: the repeat made by key_proc, and the questions that
 * look for a key in one particular word. The questions are tested by writing a whole frame's words
 * with Keys, which zeroes the ones not named, so nothing carries over between cases. The repeat
 * test instead feeds a held key through key_proc frame by frame, since the repeat depends on a
 * counter kept between frames.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menu;

[Collection(CoreStateCollection.Name)]
public class MenuInputTests
{
    // Holds one key for n frames through the input step's repeat and gives the frames on which the repeat word had it.
    private static List<int> Repeats(MenuFrameFixture f, long key, int frames)
    {
        var app = f.App;
        var on = new List<int>();
        // The counter and the remembered word are cleared too, or a second run would continue the
        // first key's repeat.
        app.joy = app.joy_mem = 0;
        app.joyCnt_cnt = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            long before = app.joy;
            app.joy = key;
            // Only the first frame counts as a new press; from then on the key was already down.
            app.joyNowTrg = before == 0 ? key : 0;
            f.Core.key_proc(app);
            if (f.Core.OnHold(app, key)) on.Add(frame);
        }
        app.joy = 0;
        return on;
    }

    [Fact]
    public void A_held_arrow_repeats_on_frames_12_then_every_8_and_a_held_decide_on_33_then_every_3()
    {
        var f = new MenuFrameFixture();
        // Frame 0 is the press itself. The next repeat would fall on 36, past the 30 frames run.
        Assert.Equal([0, 12, 20, 28], Repeats(f, gameSystem.MENU_KEY_DOWN, 30));
        Assert.Equal([0, 33, 36, 39], Repeats(f, gameSystem.MENU_KEY_DECIDE, 40));
    }

    [Fact]
    public void The_questions_read_decide_this_frame_and_back_and_taps_one_frame_late()
    {
        var f = new MenuFrameFixture();
        var core = f.Core;
        var app = f.App;
        f.Keys(old: gameSystem.MENU_KEY_PAGE_LEFT);
        Assert.True(core.OnPageLeft(app));
        f.Keys(trg: gameSystem.MENU_KEY_PAGE_LEFT);
        Assert.False(core.OnPageLeft(app));
        f.Keys();
        // With no key set, an index of 0 is already a selection; -1 stands for no tap, so only
        // decide can select.
        Assert.True(core.OnSelect(app, 0));
        Assert.False(core.OnSelect(app, -1));
        f.Keys(trg: gameSystem.MENU_KEY_DECIDE);
        Assert.True(core.OnSelect(app, -1));
        f.Keys(old: gameSystem.MENU_KEY_BACK);
        Assert.True(core.OnCancel(app));
        f.Keys(trg: gameSystem.MENU_KEY_BACK);
        Assert.False(core.OnCancel(app));
        f.Keys(trg: gameSystem.MENU_KEY_LEFT, cnt: gameSystem.MENU_KEY_UP);
        Assert.True(core.OnLeftKey(app));
        Assert.True(core.OnHoldUpKey(app));
        // Up is only repeating here, which the hold question accepts and the plain one does not.
        Assert.False(core.OnUpKey(app));
    }

    [Fact]
    public void An_ok_dialog_ignores_its_tap_while_an_arrow_repeats_unless_decide_or_back_fired()
    {
        var f = new MenuFrameFixture();
        f.Keys(old: gameSystem.MENU_OK_KEY);
        Assert.True(f.Core.get_ok_key(f.App));
        f.Keys(old: gameSystem.MENU_OK_KEY, cnt: gameSystem.MENU_KEY_DOWN);
        Assert.False(f.Core.get_ok_key(f.App));
        f.Keys(trg: gameSystem.MENU_KEY_DECIDE, cnt: gameSystem.MENU_KEY_DOWN);
        Assert.True(f.Core.get_ok_key(f.App));
        // Back is looked for in the word of the last frame's releases, while decide above was read
        // from this frame's presses.
        f.Keys(old: gameSystem.MENU_OK_KEY | gameSystem.MENU_KEY_BACK, cnt: gameSystem.MENU_KEY_DOWN);
        Assert.True(f.Core.get_ok_key(f.App));
    }

    [Fact]
    public void A_cursor_sound_asked_twice_in_a_row_plays_once()
    {
        var f = new MenuFrameFixture();
        f.Core.OnSoundCur(f.App);
        Assert.Equal(26, f.Sound);
        Assert.Equal(2, f.Core.plyKeepSeTime);
        // The second request within the hold is dropped (the hold is not renewed by it).
        f.Core.plyKeepSeTime = 1;
        f.Core.OnSoundCur(f.App);
        Assert.Equal(1, f.Core.plyKeepSeTime);
    }
}
