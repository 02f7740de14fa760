namespace Orvenne;

// The self-drawn menus reach the 2D layer through these few calls: a pattern, a window, a touch key, a
// string, a filled rectangle. Each hands its request on to the layer unchanged; while a recorder is set
// (tests, the developer page's request count) it is told of the request first. Nothing is kept or
// allocated here when no recorder is set.
public partial class gameSystem
{
    /// <summary>What a self-drawn menu asked the 2D layer for.</summary>
    public enum MenuDrawKind { Pattern, Window, Key, Text, Fill }

    /// <summary>
    /// One request: the pattern, window style, key number or colour in <see cref="Id"/>; the place and size
    /// (for a pattern its scales in percent); opacity and brightness in percent (a fill's opacity is its
    /// alpha byte); the text of a string; whether the mirror flag was set.
    /// </summary>
    public readonly record struct MenuDrawCall(MenuDrawKind Kind, int Id, float X, float Y, float W, float H, int Alpha, int Rgb,
        string? Text = null, bool Mirrored = false, int Flag = 0);

    /// <summary>Told of every request of the self-drawn menus while set; null in play.</summary>
    public Action<MenuDrawCall>? MenuDrawRecorder;

    private void MPtn(GameLib app, int ptn, int x, int y, int zx, int zy, int alpha, int rgb)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, ptn, x, y, zx, zy, alpha, rgb, null, shared_data.sprite_hanten_flg != 0));
        draw_ptn_sub2(app, ptn, x, y, zx, zy, 0, alpha, rgb);
    }

    private void MPtnF(GameLib app, int ptn, float x, float y, float zx, float zy, int alpha, int rgb)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, ptn, x, y, zx, zy, alpha, rgb, null, shared_data.sprite_hanten_flg != 0));
        draw_ptn_sub2F(app, ptn, x, y, zx, zy, 0, alpha, rgb);
    }

    private void MWin(GameLib app, int x, int y, int w, int h, int mode, int back, int rgb, int alpha)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Window, mode, x, y, w, h, alpha, rgb, null, false, back));
        window_draw(app, x, y, w, h, mode, back, rgb, alpha);
    }

    private void MKey(int key, int x, int y, int w, int h)
    {
        // A key registered while the menu below a fading menu draws is not registered at all.
        if (key >= 0 && gameLibWork.sys_key_req_cancel) return;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, key, x, y, w, h, 100, 100));
        sys_key_req(key, x, y, w, h, 1, 2, true);
    }

    private void MText(GameLib app, string? s, int x, int y, int type)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, shared_data.now_col & 0xFFFFFF, x, y, font_size, 0, 100, 100, s, false, type));
        drawString_sub(app, s, x, y, type);
    }

    private void MFill(int x, int y, int w, int h, int argb)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Fill, argb & 0xFFFFFF, x, y, w, h, (argb >> 24) & 0xFF, 100));
        fillRectRGB(x, y, w, h, argb, 0, 0);
    }
}
