/*
 * Draws the older menus' pressable pictures through a DrawFixture and checks three results: the
 * returned scale or shift, the pieces drawn, and the touch rectangle written to the static key
 * table. Fixture prepares one pattern and one key that is either held or up, and each test then
 * calls the draw helpers on the same core. Several calls overwrite the same zoom offsets and key
 * row, so these are read before the next call that writes them.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Input;

/// <summary>The pressable pictures of the older menus: tap icon scales, push and zoom buttons, key groups, the touch-area overloads.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TapIconTests
{
    private const int Key = 20, Ptn = 300;

    private static DrawFixture Fixture(bool held)
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // A pattern has four slots in the table, with width and height in the last two; pattern
        // 300 becomes 60 x 40.
        f.App.all_ptn[Ptn * 4 + 2] = 60;
        f.App.all_ptn[Ptn * 4 + 3] = 40;
        f.App.joy = held ? 1L << Key : 0;       // held, not newly pressed
        f.App.joyTrg = 0;
        return f;
    }

    /// <summary>
    /// The offset is half of what the shrinking removes: 20 percent of 60 x 40 is 12 x 8, so the
    /// picture moves in by 6 and 4 to stay centred.
    /// </summary>
    [Theory]
    [InlineData(true, 80, 6, 4)]
    [InlineData(false, 100, 0, 0)]
    public void The_tap_icon_shrinks_to_80_percent_about_its_centre_while_held(bool held, int scale, int ox, int oy)
    {
        var f = Fixture(held);
        Assert.Equal(scale, f.Core.get_tap_icon_scale(f.App, Ptn, 100, Key));
        Assert.Equal((ox, oy), (f.App.zoom_ofs[0], f.App.zoom_ofs[1]));
        Assert.Equal(scale, f.Core.get_tap_icon_scale(f.App, 100, Key));
        // This form takes its held scale as the last argument, 50 here in place of 80.
        Assert.Equal(held ? 50 : 100, f.Core.get_tap_icon_scale_c(f.App, 100, Key, 50));
        Assert.Equal(scale, f.Core.draw_menu_icon_button(f.App, Ptn, 10, 10, 100, Key, 100, 100));
        Assert.Equal((10f + ox, 10f + oy), (f.Pieces()[0].X, f.Pieces()[0].Y));
    }

    [Theory]
    [InlineData(100, 3)]
    [InlineData(50, 0)]
    public void A_push_button_sinks_over_its_shadow_only_at_full_colour(int rgb, int shift)
    {
        var f = Fixture(true);
        Assert.Equal(shift, f.Core.PushPtnDraw(f.App, Ptn, 100, 50, Key, 100, rgb));
        var p = f.Pieces();
        // The shadow is drawn first, 3 px right and down; a sunk picture lands exactly on it at
        // (103, 53).
        Assert.Equal([(103f, 53f), (100f + shift, 50f + shift)], p.Select(q => (q.X, q.Y)));
        // The touch rectangle stays at the unshifted position, whether or not the picture sinks.
        Assert.Equal((100L, 50L, 60L, 40L), (gameSystem.sys_button_key[Key, 4], gameSystem.sys_button_key[Key, 5], gameSystem.sys_button_key[Key, 6], gameSystem.sys_button_key[Key, 7]));
        Assert.Equal(1, f.App.sys_key_req_hosei_flg);
        // The key-size form sinks while held whatever the colour.
        Assert.Equal(3, f.Core.PushPtnDraw(f.App, Ptn, 0, 0, 30, 30, 100, Key));
    }

    [Fact]
    public void A_zoom_window_without_a_key_stays_whole_and_key_groups_map_to_their_place()
    {
        var f = Fixture(true);
        Assert.Equal(100, f.Core.drawZoomWindow(f.App, 10, 10, 100, 50, 100, 0));
        Assert.Equal((0, 0), (f.App.zoom_ofs[0], f.App.zoom_ofs[1]));
        Assert.Equal(80, f.Core.drawZoomWindow(f.App, 10, 10, 100, 50, 100, Key));
        // A fifth of 100 x 50 is 20 x 10, halved to 10 and 5.
        Assert.Equal((10, 5), (f.App.zoom_ofs[0], f.App.zoom_ofs[1]));

        Assert.Equal(0L, gameSystem.tap_key_get(20, 0));
        Assert.Equal((1L << 20) | (1L << 21), gameSystem.tap_key_get(20, 2));
        Assert.Equal(1, gameSystem.get_tap_key_idx(1L << 21, 20, 4));
        // Bit 30 lies outside keys 20 to 23, and the answer is then -7, not -1.
        Assert.Equal(13 - 20, gameSystem.get_tap_key_idx(1L << 30, 20, 4));
    }

    [Fact]
    public void Each_touch_area_overload_sinks_and_registers_its_key()
    {
        var f = Fixture(true);
        var c = f.Core;
        var a = f.App;
        Assert.Equal(3, c.draw_win_cur_area(a, 0, 0, 50, 20, 32, Key, false));
        Assert.Equal(3, c.draw_win_cur_area(a, 0, 0, 50, 20, 32, 1, 100, Key));
        Assert.Equal(0, c.draw_win_cur_area(a, 0, 0, 50, 20, 32, 1, 50, Key));
        Assert.Equal(3, c.draw_win_cur_area(a, 0, 0, 50, 20, 32, 1, 50, 100, Key, true));
        Assert.Equal(3, c.draw_win_cur_area(a, 5, 5, 50, 20, 32, 1, 100, Key, -2, -2, 4, 4));
        // The last four arguments widen the touch area only: 5 - 2 = 3 for the corner, 50 + 4 and
        // 20 + 4 for the size.
        Assert.Equal((3L, 3L, 54L, 24L), (gameSystem.sys_button_key[Key, 4], gameSystem.sys_button_key[Key, 5], gameSystem.sys_button_key[Key, 6], gameSystem.sys_button_key[Key, 7]));
        Assert.Equal(3, c.draw_win_cur_area(a, 0, 0, 50, 20, 32, 1, 100, 100, Key, 0, 0, 0, 0));
    }
}
