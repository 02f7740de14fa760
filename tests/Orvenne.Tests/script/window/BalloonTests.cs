/*
 * Checks the balloons over field characters: the talk balloon that opens when the player is near,
 * and the mark bubbles held in gchr_fuk. Each fukidasi_draw call moves an opening balloon on by
 * one step, so the number of calls matters as much as the positions. fukidasi_ctrl closes marks or
 * counts them down according to its mode. The fixture sets the static language flag and restores
 * it on disposal, so each test holds it with using.
 */
using Orvenne.Field;
namespace Orvenne.Tests.Script.Window;

[Collection(LanguageCollection.Name)]
public class BalloonTests
{
    /// <summary>The player in slot 0 at (300, 300) and an event character in slot 1, dx pixels to its right.</summary>
    private static DrawFixture Field(int dx, bool talks = true, int mark = -1)
    {
        // The fixture sets the script message index to -1, and talk balloons need that: they do
        // not open while a script message is set.
        var f = new DrawFixture();
        var a = f.App;
        a.eveChrCnt = 2;
        a.plyIdx = 0;
        a.Field.gchr_flg[0] = CharFlags.Active;
        a.Field.gchr_x[0] = a.Field.gchr_y[0] = 300;
        a.Field.gchr_flg[1] = CharFlags.Active | (talks ? CharFlags.TalkBalloon : CharFlags.None);
        a.Field.gchr_x[1] = (short)(300 + dx);
        a.Field.gchr_y[1] = 300;
        a.Field.gchr_image_num[1] = 3;
        // -1 means no mark, so the player never adds patterns of its own to the log.
        a.Field.gchr_fuk[0] = -1;
        a.Field.gchr_fuk[1] = (sbyte)mark;
        (a.Field.v2_scr_put_dot_size_x[0], a.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);   // the view the characters stand in
        return f;
    }

    private static int[] Frame(DrawFixture f)
    {
        // Clearing first keeps only this frame's patterns, in drawing order; the balloon's opening
        // counter lives in the field state and carries on.
        f.Clear();
        f.G.fukidasi_draw(f.App);
        return f.G.msg_draw_log.Select(d => d.Id).ToArray();
    }

    [Fact]
    public void The_talk_balloon_opens_over_twelve_frames_then_alternates_and_closes_at_once_120_pixels_away()
    {
        using var f = Field(60);
        var opening = new List<int>();
        for (int i = 0; i < 12; i++)
        {
            int[] ids = Frame(f);
            opening.Add(ids[0] - gameSystem.FUKI_TALK_PTN);
            // The dots show from the fourth frame on.
            Assert.Equal(ids[0] >= 303, ids.Contains(gameSystem.FUKI_DOTS_PTN));
        }
        // The first pattern lasts one frame and the next two last four each, so the fully open
        // pattern 303 is first reached on the tenth call.
        Assert.Equal([0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3], opening);
        var open = new List<int>();
        for (int t = 0; t < 32; t += 8)
        {
            // The open balloon changes pattern every 8 ticks of sysTim: 0 gives 303, 8 gives 304,
            // 16 gives 303 again.
            f.App.sysTim = t;
            open.Add(Frame(f)[0]);
        }
        Assert.Equal([303, 304, 303, 304], open);
        // The limit is exclusive: at 120 pixels the balloon is gone and its counter is back at 0,
        // so at 119 it opens again from pattern 300.
        f.App.Field.gchr_x[1] = 300 + 120;
        Assert.Empty(Frame(f));
        Assert.Equal(0, f.App.Field.gchr_fuk_move_cnt[1]);
        f.App.Field.gchr_x[1] = 300 + 119;
        Assert.Equal(300, Frame(f)[0]);
    }

    [Fact]
    public void A_character_standing_on_the_player_opens_its_balloon()
    {
        // Distance 0 must count as near and not as no distance at all.
        using var f = Field(0);
        Assert.Equal(300, Frame(f)[0]);
    }

    /// <summary>
    /// Around the balloon's limit, 14400 is 120 squared, so it and 14399 give 120 while 14401
    /// already gives 121. The last case is 2147352578, just under the int limit, with a root of
    /// about 46339.5.
    /// </summary>
    [Theory]
    [InlineData(-1L, 0)]
    [InlineData(0L, 0)]
    [InlineData(1L, 1)]
    [InlineData(3L, 2)]
    [InlineData(4L, 2)]
    [InlineData(14399L, 120)]
    [InlineData(14400L, 120)]
    [InlineData(14401L, 121)]
    [InlineData(2L * 32767 * 32767, 46340)]
    public void The_square_root_rounds_up_and_takes_a_negative_radicand_as_0(long n, int root) =>
        Assert.Equal(root, gameSystem.fuki_isqrt(n));

    [Fact]
    public void Balloons_stand_over_the_character_on_the_screen_with_its_height()
    {
        using var f = Field(60);
        var a = f.App;
        a.scr_x = 100;
        a.scr_y = 50;
        a.Field.map_write_ofx = 7;
        a.Field.map_stop_err_ofx = 3;
        a.Field.map_write_ofy = 11;
        // Height is in 1/4096 pixel, so this lifts the character, and its balloon with it, by 20
        // pixels.
        a.Field.gchr_z[1] = 4096 * 20;
        f.G.fukidasi_draw(a);
        var frame0 = f.Patterns(300)[0];
        // The sums come to x 270 and y 181; the last 60 is the balloon's own distance above the
        // character's position.
        Assert.Equal((360f + 7 + 3 - 100, 300f + 11 - 50 - 20 - 60), (frame0.X, frame0.Y));
        // The middle frame of the opening stands 4 pixels higher.
        for (int i = 0; i < 5; i++) f.G.fukidasi_draw(a);
        // Six frames have been drawn by now; the seventh shows pattern 302, and the clear leaves
        // it alone in the log.
        f.Clear();
        f.G.fukidasi_draw(a);
        Assert.Equal(frame0.Y - 4, f.Patterns(302)[0].Y);
    }

    /// <summary>
    /// Pattern 304 is the bubble and the second number its icon. A blinking mark swaps its icon
    /// with sysTim, 307 at 0 and 308 at 8, and mark 19 draws not even the bubble.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 304, 306 })]
    [InlineData(1, 0, new[] { 304, 305 })]
    [InlineData(2, 0, new[] { 304, 307 })]
    [InlineData(2, 8, new[] { 304, 308 })]   // a blinking mark
    [InlineData(6, 0, new[] { 304, 302 })]
    [InlineData(18, 0, new[] { 304, 307 })]
    [InlineData(19, 0, new int[0])]          // off the table
    public void A_mark_shows_its_icon_in_a_bubble(int mark, int sysTim, int[] ptns)
    {
        // Without the talk flag, and at 300 pixels, no talk balloon can mix into the expected
        // patterns.
        using var f = Field(300, talks: false, mark: mark);
        f.App.sysTim = sysTim;
        Assert.Equal(ptns, Frame(f));
        if (ptns.Length == 0) return;
        var d = f.G.msg_draw_log;
        // The character stands at (600, 300): the bubble is 3 to the right and 70 up, and the icon
        // one pixel further right.
        Assert.Equal((603f, 230f, 604f, 230f), (d[0].X, d[0].Y, d[1].X, d[1].Y));
    }

    [Fact]
    public void An_opening_talk_balloon_hides_the_marks_icon_and_hidden_characters_show_nothing()
    {
        using var f = Field(60, talks: true, mark: 3);
        // The icon goes once the balloon has started to open.
        Assert.Equal([304, 309, 300], Frame(f));
        // Only the icon gives way; the bubble 304 stays under the opening balloon.
        Assert.Equal([304, 301], Frame(f));
        f.App.Field.gchr_flg[1] |= CharFlags.Invisible;
        Assert.Empty(Frame(f));
    }

    [Fact]
    public void No_talk_balloon_while_a_script_holds_the_field()
    {
        using var f = Field(60);
        // The player is within reach, so the script message index alone keeps the balloon away.
        f.App.Script.scr_msg_idx = 5;
        Assert.Empty(Frame(f));
    }

    [Theory]
    [InlineData(-1, 7, 20, -1)]     // every balloon closes
    [InlineData(254, -2, 20, -1)]   // page clear closes mode -2
    [InlineData(253, -2, 20, 20)]   // the end of a script leaves mode -2
    [InlineData(100, 5, 20, 20)]    // a tick counts a timed balloon down
    [InlineData(100, 0, 20, -1)]    // ... and closes it below 0
    [InlineData(100, -3, 20, 20)]   // -3 never times out
    [InlineData(100, 110, 20, 20)]  // nor 100 and above
    public void Balloon_life(int mode, int fukMode, int fuk, int fukAfter)
    {
        using var f = Field(60);
        f.App.Field.gchr_fuk[1] = (sbyte)fuk;
        f.App.Field.gchr_fuk_mode[1] = (sbyte)fukMode;
        f.App.Field.gchr_fuk[0] = -1;
        // The player has no balloon but a running count of 50, which shows that a tick skips
        // characters without one.
        f.App.Field.gchr_fuk_mode[0] = 50;
        f.G.fukidasi_ctrl(f.App, mode);
        Assert.Equal(fukAfter, f.App.Field.gchr_fuk[1]);
        if (mode == 100 && fukMode == 5) Assert.Equal(4, f.App.Field.gchr_fuk_mode[1]);
        // A closed balloon must also reset its step counter, or the next one would start partly
        // open.
        if (fukAfter == -1) Assert.Equal(0, f.App.Field.gchr_fuk_move_cnt[1]);
        Assert.Equal(50, f.App.Field.gchr_fuk_mode[0]);  // no balloon, nothing counted
    }
}
