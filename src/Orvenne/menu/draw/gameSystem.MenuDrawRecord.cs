namespace Orvenne;

// The self-drawn menus reach the 2D layer through these few calls: a pattern, a window, a touch key, a
// string, a filled rectangle. Each hands its request on to the layer unchanged; while a recorder is set
// (tests, the developer page's request count) it is told of the request first. Nothing is kept or
// allocated here when no recorder is set.
public partial class gameSystem
{
    /// <summary>What a self-drawn menu asked the 2D layer for.</summary>
    public enum MenuDrawKind { Pattern, Window, Key, Text, Fill, Sprite, Number }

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
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, shared_data.now_col & 0xFFFFFF, x, y, font_size, 0, shared_data.now_alpha * 100 / 255, 100, s, false, type));
        drawString_sub(app, s, x, y, type);
    }

    // A number in digit images: its last digit ends at x (Id is the colour variant, Text the value).
    private void MNum(GameLib app, long num, int zketa, int x, int y, int scale, int col, int img_no, int cen_flg, int alpha)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, col, x, y, scale, scale, alpha, 100, MenuDrawRecorder == null ? null : num.ToString(System.Globalization.CultureInfo.InvariantCulture), false, img_no));
        draw_kazu_img_sub(app, num, zketa, x, y, scale, scale, col, img_no, 0, 0, cen_flg, alpha);
    }

    private void MFill(int x, int y, int w, int h, int argb)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Fill, argb & 0xFFFFFF, x, y, w, h, (argb >> 24) & 0xFF, 100));
        fillRectRGB(x, y, w, h, argb, 0, 0);
    }
}

// A party member's field sprite in a menu (tab columns): image number, facing down, first frame.
public partial class gameSystem
{
    /// <summary>The first character tab icon: icons from here on stand for a field sprite, image = icon - 1456.</summary>
    public const int CHARA_ICON_BASE = 1456;

    /// <summary>Draws the field sprite of character tab icon <paramref name="icon"/> at (x, y) at <paramref name="scale"/>.</summary>
    private void MenuCharaSpriteDraw(GameLib app, int icon, float x, float y, float scale, int rgb)
    {
        int img = icon - CHARA_ICON_BASE;
        int ofs = icon == CHARA_ICON_BASE ? 1 : icon is >= 1471 and <= 1503 ? 17 : icon >= 1504 ? 0 : 12;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Sprite, img, x, y, scale * 100, scale * 100, 100, rgb));
        if ((uint)img >= (uint)app.image_ptn.Length) return;
        int pat = chr_pat_get_sub(app, app.image_ptn[img] + ofs, 3, 0);
        gchr_draw_chr(app, CharSlot(img), (int)x, (int)y, pat, 100, rgb, 0, 0, 0, scale, scale, System.Numerics.Vector4.One);
    }
}
