using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Input;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>The older screens' input questions on the engine's scripted mouse: swipes, taps, key-word helpers, the double tap.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TouchQueryTests : IDisposable
{
    private readonly InputRig R = new();
    private gameSystem C => R.Core;
    private int _last = -1;

    public void Dispose() => R.Dispose();

    // One frame that asks area 50 (start rectangle 100-300 x 100-300) for its swipe.
    private void Frame() => R.Frame(c => _last = c.flick_chk(gameSystem.KEY_DIR_ANA_ALL, 0, 0, 0, 0, 100, 100, 200, 200));

    // A touch begun at (x, y), moved to each point (one frame each), lifted; the swipe read on the release frame.
    private int Swipe(int x, int y, params (int X, int Y)[] path)
    {
        R.H.TouchDown(x, y);
        Frame();
        foreach (var (px, py) in path)
        {
            R.H.TouchMove(px, py);
            Frame();
        }
        R.H.TouchUp();
        Frame();
        return _last;
    }

    [Theory]
    [InlineData(150, 150, 260, 150, 0)]     // right, lifted inside the start area (time 1): still a swipe
    [InlineData(250, 200, 150, 200, 2)]     // left
    [InlineData(200, 250, 200, 150, 1)]     // up
    [InlineData(200, 150, 200, 320, 3)]     // down, out of the area
    [InlineData(150, 150, 180, 180, 0)]     // 30 and 30: a horizontal swipe
    [InlineData(150, 150, 165, 160, -1)]    // too short
    public void A_swipe_begun_in_its_area_names_its_direction(int x, int y, int ex, int ey, int expected)
    {
        Assert.Equal(expected, Swipe(x, y, (ex, ey)));
        Assert.Equal(1, C.flick_end_flg);
        Assert.Equal(-1, C.flick_start_x[0]);
    }

    [Fact]
    public void A_release_ten_frames_after_leaving_the_area_or_a_touch_begun_outside_it_is_no_swipe()
    {
        var far = Enumerable.Repeat((400, 150), 11).ToArray();
        Assert.Equal(-1, Swipe(150, 150, far));
        Assert.Equal(0, C.flick_end_flg);
        Assert.Equal(-1, Swipe(100, 150, (300, 150)));     // on the border: never bound
        Assert.Equal(0, C.flick_end_flg);
    }

    [Fact]
    public void A_held_direction_key_cancels_the_swipe()
    {
        R.H.TouchDown(150, 150);
        Frame();
        Assert.Equal(150, C.flick_start_x[0]);
        C.gameLibWork.joy = gameSystem.MENU_KEY_LEFT;
        Assert.Equal(-1, C.flick_chk(gameSystem.KEY_DIR_ANA_ALL, 0, 0, 0, 0, 100, 100, 200, 200));
        Assert.Equal((-1, 0), (C.flick_start_x[0], C.flick_time[0]));
    }

    [Fact]
    public void Key_word_helpers_taps_and_the_double_tap()
    {
        var app = C.gameLibWork;
        app.joy = (1L << 30) | (1L << 31) | (1L << 40);
        app.joyTrg = 1L << 40;
        Assert.True(C.IsKeyIdxOshikomi(app, 30));
        Assert.True(C.IsKeyIdxOshikomi(app, 31));       // its own bit, not a sign-extended mask
        Assert.False(C.IsKeyIdxOshikomi(app, 40));      // pressed this frame
        Assert.False(C.IsKeyIdxOshikomi(app, 8));       // 40 does not alias 8
        Assert.False(C.IsKeyIdxOshikomi(app, 64));

        C._key_set(app, 5, 9);
        Assert.Equal((9L, (1L << 30) | (1L << 31) | (1L << 40), 5L), (app.joyOffTrg, app.joyKeyOld, app.joy));
        C.clearKeyDataSimple(app);
        Assert.Equal((0L, 0L, 0L), (app.joy, app.joyTrg, app.joyCnt));

        gameSystem.gameWork.up_key = 1L << 20;
        Assert.True(C.isTapMenu());
        Assert.False(C.isTapReturn());
        gameSystem.gameWork.up_key = 256;
        Assert.True(C.isTapReturn());
        Assert.False(C.isTapMenu());
        gameSystem.gameWork.up_key = 0;

        C.set_all_touch_pos(0, 300);
        Assert.Equal((-1, -1), (C.all_touch_pos_x, C.all_touch_pos_y));

        C.double_touch_init(1);
        C.double_touch_stat[1] = 2;
        Assert.True(C.double_touch_chk(5));
        Assert.False(C.double_touch_chk(0));
        C.double_touch_init(0);
        Assert.False(C.double_touch_chk(5));

        C.SetKeyEventBackWait(-3);
        C.onKeyEventBackWaitCtrl();
        Assert.Equal(0, C.key_event_back_wait);
        Assert.False(C.Input_GetKeyDown(27));
        Assert.False(C.IsBackKey(true));
    }
}
