/*
 * Shows the core's window styles, text effects, digits, save button and message window together on
 * one fixed page. GalleryApp puts a GalleryView in the scene; its Start makes the core and loads
 * the digit sheet, and its Update draws the whole page again each frame. The drawing calls must
 * stay between the request setup at the top of Update and the flush, end and present calls at its
 * foot. Font and colour are set on the core ahead of each group of text, so moving a group means
 * moving its settings too.
 */
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Patterns;

namespace Orvenne.Gallery;

public sealed class GalleryApp : IGameApp
{
    public void Start(GameEngine engine) => engine.Scene.Create("Gallery").AddComponent<GalleryView>();
}

/// <summary>Draws the gallery through the core's drawing layer each frame.</summary>
public sealed class GalleryView : Component
{
    private gameSystem? _core;

    protected override void Start()
    {
        var e = Engine!;
        var core = GalleryCore.Create(e);
        var app = core.gameLibWork;
        // Slot 61 is the one the SprReqSub call at the end of Update draws from, so the two
        // numbers must change together.
        core.image_ptn_set_name_png(app, "set", 61, core.sys04_ptn, 1059, 20, 0);
        app.kazuSmallSize = 10;
        EngineLog.Info($"gallery: window {e.Window.Width}x{e.Window.Height}, logical screen {core.screen_width}x{core.screen_height}");
        // Stored last, so Update, which returns while this is null, does not draw with a core that
        // is only partly set up.
        _core = core;
    }

    protected override void Update()
    {
        var c = _core;
        if (c == null) return;
        var app = c.gameLibWork;
        c.req_init();
        c.g2d_req_init(c.layer_zoom[1], 1);
        c._setColor(0x0B0D1A);
        c._fillRect(0, 0, 1136, 640);

        // Window styles with their style words.
        (int mode, int back, string label)[] styles =
        [
            (0x10, 1, "0x10"), (0x20, 1, "0x20"), (0x800020, 1, "0x800020"), (0x40, 1, "0x40"), (0x100, 1, "0x100"),
            (0x200, 1, "0x200"), (0x400, 1, "0x400"), (0x1000, 1, "0x1000"), (0x2000, 1, "0x2000"), (0x20000, 1, "0x20000"),
        ];
        for (int i = 0; i < styles.Length; i++)
        {
            // Five windows to a row, 222 pixels apart, with rows 96 apart: style 7 lands in column
            // 2, row 1, at x 460, y 108. The label's x + 103 is half the window width of 206.
            int x = 16 + i % 5 * 222, y = 12 + i / 5 * 96;
            c.window_draw(app, x, y, 206, 84, styles[i].mode, styles[i].back, 100, 100);
            c.set_font_type2(16);
            c.__setColor(app, 0xFFFFFF);
            c.drawString_sub(app, styles[i].label, x + 103, y + 32, 1);
        }
        c.window_draw(app, 16, 204, 300, 60, 0x1000000, 0, 100, 100);
        c.window_draw(app, 340, 216, 360, 36, 0x800, 1, 100, 100);
        c.set_font_type2(18);
        c.__setColor(app, 0xFFFF00);
        c.drawString_sub(app, "frame only 0x1000000", 166, 224, 1);
        c.__setColor(app, 0xFFFFFF);
        c.drawString_sub(app, "one-row bar 0x800", 520, 224, 1);

        // Text effects in both languages, on a window so that outlines and shadows show.
        c.window_draw(app, 12, 272, 680, 146, 0x100, 1, 100, 100);
        // Both colours are set before the loop, whose outlined and shadowed lines need them.
        app.huti_col = 0x000000;
        app.shadow_col = 0x000000;
        int ty = 282;
        (int type, string ja, string en)[] texts =
        [
            (0, "ふつうの文字 オルヴェンヌ", "Plain text"), (4, "ふちどり文字 ＨＰ ９９９", "Outlined text"),
            (8, "かげつき文字 はじまりの町", "Shadowed text"), (2, "ふとい文字 ぼうけんのしょ", "Bold text"),
        ];
        // The type values are bits that can be joined: 4 outlines here, and the later "1 | 4" both
        // centres and outlines.
        foreach (var (type, ja, en) in texts)
        {
            c.set_font_type2(22);
            c.__setColor(app, 0xFFFFFF);
            c.drawString_sub(app, ja, 30, ty, type);
            c.drawString_sub(app, en, 440, ty, type);
            ty += 33;
        }
        c.set_font_type2(20);
        c.__setColor(app, 0xFFCD75);
        c.drawString_sub(app, "Centred ◆ 中央", 910, 236, 1 | 4);

        // Digit numbers: plain and tinted sets, signs, zero fill, a fixed advance, a play time.
        c.window_draw(app, 704, 272, 420, 146, 0x10, 1, 100, 100);
        int dy = 290;
        for (int col = 0; col <= 3; col++)
        {
            c.draw_kazu_img_sub(app, 1234567, 0, 900, dy, 50, 50, col, 0, 10, 0, 0, 100);
            // Only the second row passes a negative number, so that a sign is shown beside the
            // plain values.
            c.draw_kazu_img_sub(app, col == 1 ? -420 : 420, 5, 1090, dy, 50, 50, col, 1, 10, 1, 0, 100);
            dy += 22;
        }
        c.draw_kazu_img_sub(app, 98765, 0, 900, dy + 4, 100, 100, 0, 0, 20, 0, 0, 100);
        c.menu_time_draw(964, dy + 6, 12, 34, 56);

        // A save-slot button and the message window.
        app.menu_one_page_data[0] = "Data Slot  1";
        c.save_button_draw(new gameSystem.SaveButtonData { exist = true, dataID = 0, storyNo = 3, mapID = -1, hour = 12, minutes = 34, seconds = 56 },
            new gameSystem.ButtonData { win_x = 24, win_y = 424 - 10 });
        // Starts left of zero by the core's screen offset, while the text that follows uses plain
        // page coordinates.
        c.msg_window_draw(app, -c.screen_ofx, 540, 0);
        c.set_font_type2(22);
        c.__setColor(app, 0xFFFFFF);
        c.drawString_sub(app, "メッセージウィンドウ: The quick brown fox jumps over the lazy dog.", 40, 572, 4);

        // Part of the number sheet at its own size.
        c.SprReqSub(61, 560, 470, 0, DigitSheetLayout.Top, 560, 52, 0, 0, 100, 100, 0, 0, 0, 100, 100, new System.Numerics.Vector4(1, 1, 1, 1));

        // Closes the frame opened by req_init; anything to be seen in this frame must be requested
        // above this line.
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
    }
}
