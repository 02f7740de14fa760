using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Platform.Input;

/// <summary>
/// Each soft button the soft keys show is drawn where it is clicked: its virtual key covers the button, and a
/// click on it presses that key (soft key 1 is bit 256, soft key 2 bit 512).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SoftKeyDrawTests
{
    private const int S1 = gameSystem.KEY_DIR_SOFT1, S2 = gameSystem.KEY_DIR_SOFT2;

    private static (long X, long Y, long W, long H) Rect(int slot) =>
        (gameSystem.sys_button_key[slot, 0], gameSystem.sys_button_key[slot, 1], gameSystem.sys_button_key[slot, 2], gameSystem.sys_button_key[slot, 3]);

    /// <summary>Soft key 1's kind (or -1: a screen's one-frame request with the title button), the key, and the button's box.</summary>
    public static TheoryData<int, int, int, int, int, int> Buttons => new()
    {
        { 3, S1, 1060, 556, 66, 66 },   // cancel: Return at the lower right
        { 2, S1, 1060, 556, 66, 66 },   // back, once the menu has stopped moving
        { 6, S1, 1060, 556, 66, 66 },   // title
        { 1, S1, 1031, 349, 72, 72 },   // the field's game menu button
        { -1, S1, 1060, 556, 66, 66 },  // a screen's back button ...
        { -1, S2, 10, 452, 66, 66 },    // ... and its title button at the left, above the status strip of the save lists
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_soft_button_is_drawn_at_its_place_and_a_click_on_it_presses_its_key(int kind, int key, int x, int y, int w, int h)
    {
        using var rig = new InputRig();
        rig.Core.draw_request_alloc();
        bool screen = kind < 0;
        rig.App.c_menu_return[0] = (sbyte)(screen ? 0 : kind);
        bool pressed = false, titlePressed = false;
        try
        {
            Action<gameSystem> phase = c =>
            {
                Glb.Wk.menu_soft_key_draw_onetime = screen;
                Glb.Wk.menu_soft_key_draw_title = screen;
                c.SoftKeyDraw(c.gameLibWork);
                pressed |= (c.gameLibWork.joyTrg & (1L << key)) != 0;
                titlePressed |= Glb.Wk.menu_soft_key_title;
            };
            rig.Frame(phase);
            var r = Rect(key);
            Assert.Equal((x + rig.Core.screen_ofx * (kind == 1 ? 1 : 0), y + rig.Core.screen_ofy * (kind == 1 ? 1 : 0), w, h), r);

            rig.H.TouchDown(r.X + r.W / 2f, r.Y + r.H / 2f);
            rig.Frames(3, phase);
            rig.H.TouchUp();
            rig.Frames(2, phase);
            Assert.True(pressed, "the click pressed the button's key");
            if (screen) Assert.Equal(key == S2, titlePressed);
        }
        finally
        {
            Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw_title = false;
            Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_title = false;
        }
    }

    /// <summary>The message history's button (soft key 2) stands at the upper left, but not over a screen that shows its own back button.</summary>
    [Fact]
    public void The_history_button_stays_off_a_screen_with_its_own_back_button()
    {
        using var rig = new InputRig();
        rig.Core.draw_request_alloc();
        rig.App.c_menu_return[1] = 12;
        var history = (15L - rig.Core.screen_ofx, 15L - rig.Core.screen_ofy);
        try
        {
            rig.Frame(c => c.SoftKeyDraw(c.gameLibWork));
            Assert.Equal(history, (Rect(S2).X, Rect(S2).Y));
            rig.Frame(c =>
            {
                Glb.Wk.menu_soft_key_draw_onetime = true;
                c.SoftKeyDraw(c.gameLibWork);
            });
            Assert.NotEqual(history, (Rect(S2).X, Rect(S2).Y));
        }
        finally
        {
            Glb.Wk.menu_soft_key_draw_onetime = false;
            Glb.Wk.menu_soft_key_button = false;
        }
    }

    [Fact]
    public void Kinds_without_a_button_register_no_key_and_the_battle_draws_only_its_return()
    {
        using var rig = new InputRig();
        rig.Core.draw_request_alloc();
        foreach (int kind in new[] { 0, 4, 5, 9 })
        {
            rig.App.c_menu_return[0] = (sbyte)kind;
            rig.Frame(c => c.SoftKeyDraw(c.gameLibWork));
            Assert.Equal(-1, Rect(S1).X);
        }
        rig.App.gamPha = gameSystem.PHA_BTL_MAIN;
        rig.App.c_menu_return[0] = 1;
        rig.Frame(c => c.SoftKeyDraw(c.gameLibWork));
        Assert.Equal(-1, Rect(S1).X);
        rig.App.c_menu_return[0] = 3;
        rig.Frame(c => c.SoftKeyDraw(c.gameLibWork));
        Assert.Equal(1060, Rect(S1).X);
    }

    /// <summary>The game menu button shows the mission mark (pattern 663) while roulette spins are waiting, and not otherwise.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_game_menu_button_shows_its_badge_while_spins_wait(int spins, bool badge)
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        f.App.c_menu_return[0] = 1;
        f.App.sys_save[SysSave.RouletteSpins] = (sbyte)spins;
        f.App.sys_save[SysSave.OverlayOpacity] = 100;
        f.Core.SoftKeyDraw(f.App);
        var pieces = f.Pieces();
        Assert.Contains(pieces, p => p.Ptn == 158);
        Assert.Equal(badge, pieces.Any(p => p.Ptn == 663));
    }

    /// <summary>
    /// Return and Title lie on the soft buttons' layer above the screens (whose lower windows would hide them), while
    /// what the frame draws before and after them stays on the frame's layer.
    /// </summary>
    [Fact]
    public void Return_and_Title_lie_above_the_screens_and_the_frames_other_drawing_keeps_its_layer()
    {
        var f = new DrawFixture();
        var g = f.Core;
        f.Core.clip_enable_flg = false;
        try
        {
            g._setColor(0x000000);
            g._fillRect(0, 0, 1136, 640);
            Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw_title = true;
            g.SoftKeyDraw(f.App);
            g._fillRect(0, 0, 1136, 640);
        }
        finally
        {
            Glb.Wk.menu_soft_key_draw_onetime = Glb.Wk.menu_soft_key_draw_title = false;
            Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_title = false;
        }
        Assert.Equal(1, g.cam_layer);
        g.req_flush(0, false, 0);                                  // the frame's end
        g.g2d_present(f.Sink);
        var fills = f.Sink.Quads.Where(q => q.Right - q.Left >= 1136).ToList();
        Assert.Equal(2, fills.Count);
        Assert.All(fills, q => Assert.Equal(1, q.Layer));
        Assert.Contains(f.Sink.Quads, q => q.Layer == gameSystem.SOFT_BUTTON_LAYER && q.Left >= 1060 && q.Top >= 556);   // Return
        Assert.Contains(f.Sink.Quads, q => q.Layer == gameSystem.SOFT_BUTTON_LAYER && q.Right <= 80 && q.Top >= 452 && q.Bottom <= 518);    // Title
    }
}
