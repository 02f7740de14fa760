using Orvenne.App;

namespace Orvenne;

// The menu's drawing widgets that the window builder shares: the drop shadow under a window button.
public partial class gameSystem
{
    /// <summary>
    /// The window's drop shadow: black at half the opacity alpha (in whole steps of 0..255), a band 3
    /// pixels wide right of the window from y + 3, and a band 3 pixels high below it from x + 3.
    /// </summary>
    public void draw_win_fill_kage(GameLib app, int x, int y, int wh, int ht, int mode, int alpha)
    {
        int a = alpha * 50 / 100 * 255 / 100;
        int col = (a & 0xFF) << 24;
        fillRectRGB(x + wh, y + 3, 3, ht, col, 0, 0);
        fillRectRGB(x + 3, y + ht, wh - 3, 3, col, 0, 0);
    }
}

// The rest of the widget kit: icon buttons in a window, the field menu button, the shrinking tap
// icons, the start button, the core's scroll bar, text helpers, the button-row dialog, the tutorial
// chart pages, the dash figures, the damage bounce and the story notification queue.
public partial class gameSystem
{
    /// <summary>Pattern zoom percent of an icon inside a window button.</summary>
    private const int ButtonIconZoom = 80;

    // A square window button with its icon 6 px in: the shadow, the window (sunk 3 px while pressed, a
    // greyed one only when forced), the touch area and the icon; returns the press shift.
    private int IconWindowButton(GameLib app, int iconIdx, int x, int y, int size, int key, int rgb, bool isActive, bool isKyouseiOshikomi)
    {
        int mode = isActive ? 0x800020 : 32;
        draw_win_fill_kage(app, x, y, size, size, mode, 100);
        int s = IsKeyOshikomi(app, key) && (isKyouseiOshikomi || rgb == BUTTON_RGB_NORMAL) ? 3 : 0;
        window_draw(app, x + s, y + s, size, size, mode, 1, rgb, 100);
        if (key != 0) win_key_req(app, key, x, y, size, size);
        draw_ptn_sub_rgb(app, iconIdx, x + 6 + s, y + 6 + s, ButtonIconZoom, ButtonIconZoom, 0, 0xFFFFFF, rgb);
        return s;
    }

    /// <summary>The text size a widget's size argument asks for: 999 keeps the current size, a negative one is added to it.</summary>
    public int WidgetFontSize(int fSize) => fSize == 999 ? old_font_size : fSize < 0 ? old_font_size + fSize : fSize;

    /// <summary>A 68 x 68 menu button with its icon and a white label centred under it; the size returns to 18.</summary>
    public void MenuButtonDraw(GameLib app, int x, int y, int iconIdx, string mstr, int key, int rgb, bool isActive,
        bool isKyouseiOshikomi, int fSize)
    {
        int s = IconWindowButton(app, iconIdx, x, y, 68, key, rgb, isActive, isKyouseiOshikomi);
        setFont(0, fSize);
        app.huti_col = 0;
        app.huti_alpha = 255;
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, mstr, x + 34 - str_getWidth(mstr) / 2 + s, y + 48 + s, 4);
        setFont(0, 18);
    }

    /// <summary>
    /// The field menu button: it slides with the game menu's opening, greys while the menu is locked,
    /// shows the pad cursor's frame, the new-mission badge and the lock mark; it fades with the closed
    /// field menu while something of the map stands under them, and moves up with it out of the hero's way.
    /// </summary>
    public void FieldMenuBtnDraw(GameLib app, int wx, int wy)
    {
        if ((app.efe_draw_flg & EfeKind) == 22 && app.Script.map_effect_mode == 1) return;
        int n = app.gmenu_open_anime;
        if (n > 0) wx += (int)ExponentValueGet(200, app.gmenu_open_flg ? 10 - n : n, 10);
        else if (app.gmenu_open_flg) wx += 200;
        else if (!app.menu_open_flg) wy += FieldMenuShiftY;
        int a = get_top_field_menu_icon_alpha2(app);
        if (!app.menu_open_flg && !app.gmenu_open_flg && n == 0) a = a * FieldMenuCoverPercent() / 100;
        bool locked = IsFieldMenuLock(app) || app.scr_hensu[ScrVar.MenuLock] != 0;
        int rgb = locked ? BUTTON_RGB_GREY : BUTTON_RGB_NORMAL;
        int key = app.dialogFlg != 0 || (shared_data.sys_window_flg & SysWindow.FullMiniMap) != 0 ? 0 : 8;
        bool csr = IsKeyPad(app) && app.menu_open_flg && app.hard_key_now == 26;
        int s = draw_win_cur_area(app, wx, wy, 72, 72, csr ? 0x800020 : 32, 1, rgb, a, key, 0, 0, 0, 0);
        draw_ptn_sub2(app, 158, wx + 2 + s, wy + 2 + s, 100, 100, 0, a, rgb);
        if (csr) window_draw(app, wx - 5 + s, wy - 5 + s, 82, 82, 256, 1, icade_col_par_get(), 100);
        if (!locked && !IsOrven1MenuLock(app) && (SubQuestClearCheck(app, false, false) || app.sys_save[SysSave.RouletteSpins] != 0))
            draw_ptn_sub2(app, 663, wx + 2 + s, wy + 2 + s, 100, 100, 0, a, 100);
        if (locked) draw_ptn_sub2(app, 153, wx + 2 + s, wy + 2 + s, 100, 100, 0, a, 80);
    }

    /// <summary>A pattern button with a half-opacity black shadow; it sinks while pressed and shows the pad frame.</summary>
    public void DrawStartButton(GameLib app, int ptn, int x, int y, int key_req, int num, int rgb_alpha, int alpha)
    {
        draw_ptn_sub_rgb(app, ptn, x + 3, y + 3, 100, 100, 0, 0x000000, alpha / 2);
        int s = IsKeyOshikomi(app, key_req) && rgb_alpha == BUTTON_RGB_NORMAL ? 3 : 0;
        draw_ptn_sub2(app, ptn, x + s, y + s, 100, 100, 0, alpha, rgb_alpha);
        int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
        if (IsKeyPad(app)) window_draw(app, x + s, y + s, w, h, 0x1000000, 1, 100, alpha);
        if (key_req != 0) win_key_req(app, key_req, x, y, w, h);
    }

    /// <summary>The scale of a tap icon: 80 % of <paramref name="scale"/> while its key is pressed in.</summary>
    public int get_tap_icon_scaleF(GameLib app, int ptn, int scale, int key_req) =>
        IsKeyOshikomi(app, key_req) ? scale * 80 / 100 : scale;

    /// <summary>The shift that keeps a pattern drawn at <paramref name="after_scale"/> centred where it stood at <paramref name="def_scale"/>.</summary>
    public void set_ptn_zoom_ofs(GameLib app, int ptn, int def_scale, int after_scale)
    {
        int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
        app.zoom_ofs[0] = (def_scale * w / 100 - after_scale * w / 100) / 2;
        app.zoom_ofs[1] = (def_scale * h / 100 - after_scale * h / 100) / 2;
    }

    public void set_ptn_zoom_ofsF(GameLib app, int ptn, float def_scale, float after_scale)
    {
        int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
        app.zoom_ofsF[0] = (w * def_scale / 100 - w * after_scale / 100) * 0.5f;
        app.zoom_ofsF[1] = (h * def_scale / 100 - h * after_scale / 100) * 0.5f;
    }

    /// <summary>An icon that shrinks about its centre while its touch area is pressed; returns the scale used.</summary>
    public int draw_menu_icon_buttonF(GameLib app, int ptn, float x, float y, int scale, int key_req, int alpha, int rgb,
        int key_x, int key_y, int key_wh, int key_ht, bool isBtnGrayDown)
    {
        app.zoom_ofsF[0] = app.zoom_ofsF[1] = 0;
        if (key_req != 0)
        {
            sys_key_req(key_req, key_x, key_y, key_wh, key_ht, 1, 2, false);
            if (!isBtnGrayDown)
            {
                int after = get_tap_icon_scaleF(app, ptn, scale, key_req);
                set_ptn_zoom_ofsF(app, ptn, scale, after);
                scale = after;
            }
        }
        draw_ptn_sub2F(app, ptn, x + app.zoom_ofsF[0], y + app.zoom_ofsF[1], scale, scale, 0, alpha, rgb);
        return scale;
    }

    /// <summary>
    /// The core's vertical scroll bar: the track (caps 284/286, middle 285) and the thumb (caps 287/289,
    /// middle 288) sized to the visible share; a list that fits fills the track.
    /// </summary>
    public void MenuScrollbarDraw(GameLib app, int x, int y, int height, int listMax, int dispMax, int startCur)
    {
        int trackZoom = (height - 20) * 10;
        draw_ptn_sub2(app, 285, x, y + 10, 100, trackZoom, 0, 100, 100);
        draw_ptn_sub2(app, 284, x, y, 100, 100, 0, 100, 100);
        draw_ptn_sub2(app, 286, x, y + height - 10, 100, 100, 0, 100, 100);
        int top, zoom, bottom;
        if (dispMax < listMax && listMax > 0)
        {
            double per = (double)height / listMax;
            top = y + 10 + (int)(per * startCur);
            zoom = (int)((per * dispMax - 20) * 10);
            bottom = top + zoom * 10 / 100;
        }
        else (top, zoom, bottom) = (y + 10, trackZoom, y + height - 10);
        draw_ptn_sub2(app, 288, x, top, 100, zoom, 0, 100, 100);
        draw_ptn_sub2(app, 287, x, top - 10, 100, 100, 0, 100, 100);
        draw_ptn_sub2(app, 289, x, bottom, 100, 100, 0, 100, 100);
    }

    /// <summary>Width in pixels of a text at the current font size (0 for none).</summary>
    public int str_getWidth(string? str) => str == null ? 0 : get_str_width(str);

    /// <summary>Queues a text at (x, y) plus the 2D offset.</summary>
    public void _drawString(string? str, int x, int y) =>
        drawString_sub(str, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, true, 0);

    /// <summary>As <see cref="_drawString"/>; the priority and buffer mode are not used.</summary>
    public void drawString(string? str, int x, int y, int pri, int buff_mode) => _drawString(str, x, y);

    /// <summary>Each text of the table one under the other, <paramref name="margin_y"/> apart.</summary>
    public void drawStringList(GameLib app, string[] str_tbl, int str_x, int str_y, int margin_y, int type)
    {
        for (int i = 0; i < str_tbl.Length; i++) drawString_sub(app, str_tbl[i], str_x, str_y + i * margin_y, type);
    }

    /// <summary>A filled rectangle of colour 0xAARRGGBB; a request for the whole logical screen covers the whole display.</summary>
    public void fillRectRGB_f(float sx, float sy, float szx, float szy, int col, int pri, int buff_mode)
    {
        if (sx == 0 && sy == 0 && szx == 1136 && szy == 640)
        {
            if (screen_ofx != 0) (sx, szx) = (-screen_ofx - 5, screen_width + 10);
            if (screen_ofy != 0) (sy, szy) = (-screen_ofy, screen_height);
        }
        fillRect_halfRGB_f(sx + shared_data.sys_2d_ofs_x, sy + shared_data.sys_2d_ofs_y, szx, szy, col & 0xFFFFFF,
            (int)((uint)col >> 24), shared_data.alpha_mode == 1 ? 2 : 0);
    }

    // The dash patterns of the time and money figures by colour (rows) and size (columns).
    private static readonly short[,] MinusPatterns = { { 1080, 1167, 1367 }, { 1110, 1154, 1367 }, { 1095, 1141, 1367 } };

    /// <summary><paramref name="num"/> dashes from x leftwards, <paramref name="ofs"/> apart; colour 5 is the first colour greyed at half opacity.</summary>
    public void minus_draw_imgF(GameLib app, float x, float y, int num, int mode, int ofs, int col)
    {
        bool grey = col == 5;
        int row = grey ? 0 : Math.Clamp(col, 0, 2), ptn = MinusPatterns[row, Math.Clamp(mode, 0, 2)];
        for (int i = 0; i < num; i++) draw_ptn_sub2F(app, ptn, x - i * ofs, y, 100, 100, 0, grey ? 50 : 100, grey ? 25 : 100);
    }

    /// <summary>
    /// One frame of a dialog with a row of buttons: a tapped button or confirm gives 2 (1 for the cancel
    /// button), the back key 1; left and right move between the buttons.
    /// </summary>
    public int zukan_dialog_ctrl(GameLib app, ref DialogData data)
    {
        int b = ReleasedKeyIndex(app, TouchKey(14) | TouchKey(15), 0);
        bool tapped = b >= 0;
        if (tapped) data.pos = b;
        if ((app.joyOldOffTrg & KeyBack) != 0) return 1;
        if (!tapped && (app.joyTrg & KeyDecide) == 0)
        {
            int n = Math.Max(1, data.btn_tbl?.Length ?? 1);
            if ((app.joyTrg & 0x80) != 0) data.pos = (data.pos + n - 1) % n;
            else if ((app.joyTrg & 0x40) != 0) data.pos = (data.pos + 1) % n;
            else return 0;
            snd_req_sub(app, 26, 1);
            return 0;
        }
        return data.pos == data.KEY_CANCEL ? 1 : 2;
    }

    /// <summary>Queues a story notification; the queue holds five and drops the rest.</summary>
    public void story_notify_req(GameLib app, string title, string msg)
    {
        if (story_notify_cnt >= story_notify_titile.Length) return;
        story_notify_titile[story_notify_cnt] = title;
        story_notify_msg[story_notify_cnt] = msg;
        story_notify_cnt++;
    }
}

// The divider lines of the core's menus.
public partial class gameSystem
{
    /// <summary>
    /// A divider <paramref name="wh"/> wide: 0 the plain line stretched; 1 two caps with the middle
    /// stretched between them; 2 the plain line mirrored on the left half and upright on the right.
    /// </summary>
    public void MenuLineImgDraw(GameLib app, int x, int y, int wh, int lineType)
    {
        int w = get_ptn_width(app, 252);
        switch (lineType)
        {
            case 0:
                if (w > 0) draw_ptn_sub2(app, 252, x, y, wh * 100 / w, 100, 0, 100, 100);
                break;
            case 1:
                draw_ptn_sub2(app, 268, x, y, 100, 100, 0, 100, 100);
                draw_ptn_sub2(app, 269, x + 20, y, (wh - 40) * 10, 100, 0, 100, 100);
                draw_ptn_sub2(app, 270, x + wh - 20, y, 100, 100, 0, 100, 100);
                break;
            case 2:
                if (w <= 0) break;
                int z = (wh + 1) / 2 * 100 / w;
                shared_data.sprite_hanten_flg = 1;
                draw_ptn_sub2(app, 252, x, y, z, 100, 0, 100, 100);
                shared_data.sprite_hanten_flg = 0;
                draw_ptn_sub2(app, 252, x + wh / 2 - 2, y, z, 100, 0, 100, 100);
                break;
        }
    }
}
