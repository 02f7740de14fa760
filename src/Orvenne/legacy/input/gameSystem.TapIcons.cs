namespace Orvenne;

// The older menus' pressable pictures: the tap icon's scale (80 % while held), the push-style pattern
// button (3 px down and right over its shadow while held), the zoom-style window and icon buttons, the
// look-up of a group of soft keys, and thin wrappers (the choice window with every button enabled,
// patterns without position doubling, window shadows and touch areas).
public partial class gameSystem
{
    /// <summary>The scale while held, and the shift that keeps the pattern centred from <paramref name="scale"/> to it.</summary>
    public int get_tap_icon_scale(GameLib app, int ptn, int scale, int key_req)
    {
        int s = get_tap_icon_scaleF(app, ptn, scale, key_req);
        set_ptn_zoom_ofs(app, ptn, scale, s);
        return s;
    }

    public int get_tap_icon_scale(GameLib app, int scale, int key_req) => IsKeyOshikomi(app, key_req) ? scale * 80 / 100 : scale;

    public int get_tap_icon_scale_c(GameLib app, int scale, int key_req, int defScale) => IsKeyOshikomi(app, key_req) ? scale * defScale / 100 : scale;

    /// <summary>The push-style button with the pattern's own rectangle as its key; a pending flip state 4 draws it turned by -90 degrees.</summary>
    public int PushPtnDraw(GameLib app, int ptn, int x, int y, int key_req, int alpha, int rgb) =>
        PushPtn(app, ptn, x, y, 100, IsKeyOshikomi(app, key_req) && rgb == 100, alpha, rgb, true,
            key_req, x, y, get_ptn_width(app, ptn), get_ptn_height(app, ptn));

    public int PushPtnDrawScale(GameLib app, int ptn, int x, int y, int scale, int key_req, int alpha) =>
        PushPtn(app, ptn, x, y, scale, IsKeyOshikomi(app, key_req), alpha, 100, true,
            key_req, x, y, scale * get_ptn_width(app, ptn) / 100, scale * get_ptn_height(app, ptn) / 100);

    public int PushPtnDraw(GameLib app, int ptn, int x, int y, int kw, int kh, int alpha, int key_req) =>
        PushPtn(app, ptn, x, y, 100, IsKeyOshikomi(app, key_req), alpha, 100, false, key_req, x, y, kw, kh);

    public int PushPtnDraw(GameLib app, int ptn, int x, int y, int kw, int kh, int alpha, int rgb, int key_req, int kOfsY) =>
        PushPtn(app, ptn, x, y, 100, IsKeyOshikomi(app, key_req) && rgb == 100, alpha, rgb, false, key_req, x, y + kOfsY, kw, kh);

    public int PushPtnDraw(GameLib app, int ptn, int x, int y, int kx, int ky, int kw, int kh, int alpha, int rgb, int key_req) =>
        PushPtn(app, ptn, x, y, 100, IsKeyOshikomi(app, key_req) && rgb == 100, alpha, rgb, false, key_req, kx, ky, kw, kh);

    // The shadow (alpha halved, colour alpha 0) 3 px down and right, the pattern over it sunk by the shift, then the key
    // registered without the small-key enlargement.
    private int PushPtn(GameLib app, int ptn, int x, int y, int scale, bool pressed, int alpha, int rgb, bool flips,
        int key_req, int kx, int ky, int kw, int kh)
    {
        int s = pressed ? 3 : 0;
        if (flips && shared_data.sprite_hanten_flg == 4)
        {
            shared_data.sprite_hanten_flg = 0;
            draw_ptn_sub2(app, ptn, x + 3, y + 3, scale, scale, 0, alpha / 2, 0, 0, 0, 0, 0, -90);
            draw_ptn_sub2(app, ptn, x + s, y + s, scale, scale, 0, alpha, rgb, 0, 0, 0, 0, -90);
        }
        else
        {
            draw_ptn_sub2(app, ptn, x + 3, y + 3, scale, scale, 0, alpha / 2, 0);
            draw_ptn_sub2(app, ptn, x + s, y + s, scale, scale, 0, alpha, rgb);
        }
        if (key_req != 0)
        {
            app.sys_key_req_hosei_flg = 0;
            sys_key_req(key_req, kx, ky, kw, kh, 1, 2, true);
            app.sys_key_req_hosei_flg = 1;
        }
        return s;
    }

    /// <summary>A window button that shrinks to 80 % about its centre while held; the scale used.</summary>
    public int drawZoomWindow(GameLib app, int x, int y, int w, int h, int rgb, int key_req)
    {
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        int scale = 100;
        if (key_req != 0)
        {
            sys_key_req(key_req, x, y, w, h, 1, 2, true);
            scale = IsKeyOshikomi(app, key_req) ? 80 : 100;
        }
        app.zoom_ofs[0] = (w - scale * w / 100) / 2;
        app.zoom_ofs[1] = (h - scale * h / 100) / 2;
        window_draw(app, x + app.zoom_ofs[0], y + app.zoom_ofs[1], w * scale / 100, h * scale / 100, 128, 1, rgb, 100);
        return scale;
    }

    /// <summary>A zoom-style icon button with the pattern's rectangle as its key; the scale used.</summary>
    public int draw_menu_icon_button(GameLib app, int ptn, int x, int y, int scale, int key_req, int alpha, int rgb) =>
        draw_menu_icon_button(app, ptn, x, y, scale, key_req, alpha, rgb, x, y, get_ptn_width(app, ptn), get_ptn_height(app, ptn));

    public int draw_menu_icon_button(GameLib app, int ptn, int x, int y, int scale, int key_req, int alpha, int rgb,
        int key_x, int key_y, int key_wh, int key_ht)
    {
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        if (key_req != 0)
        {
            sys_key_req(key_req, key_x, key_y, key_wh, key_ht, 1, 2, true);
            scale = get_tap_icon_scale(app, ptn, scale, key_req);
        }
        draw_ptn_sub2(app, ptn, x + app.zoom_ofs[0], y + app.zoom_ofs[1], scale, scale, 0, alpha, rgb);
        return scale;
    }

    public int draw_menu_icon_buttonF(GameLib app, int ptn, float x, float y, int scale, int key_req, int alpha, int rgb) =>
        draw_menu_icon_buttonF(app, ptn, x, y, scale, key_req, alpha, rgb, (int)x, (int)y, get_ptn_width(app, ptn), get_ptn_height(app, ptn), false);

    /// <summary>The mask of soft keys keySta .. keySta + keyCnt - 1 (soft key k is entry k - 14 of the table); 0 for none.</summary>
    public static long tap_key_get(int keySta, int keyCnt)
    {
        long m = 0;
        for (int k = keySta; k < keySta + keyCnt; k++)
            if ((uint)(k - 14) < (uint)sc_key_tbl.Length) m |= sc_key_tbl[k - 14];
        return m;
    }

    /// <summary>Which soft key of the group <paramref name="trg"/> holds, counted from keySta (13 - keySta when none).</summary>
    public static int get_tap_key_idx(long trg, int keySta, int keyCnt) => get_sc_key_idx(trg & tap_key_get(keySta, keyCnt)) - keySta + 14;

    /// <summary>The choice window with every button enabled.</summary>
    public void sel_window_draw(GameLib app, int x, int y, string[]? str_tbl, string[]? btn_str_tbl, int sel_max, int sel,
        int key_start, int key_add, int nigyoume_col) =>
        sel_window_draw_sub(app, x, y, str_tbl, btn_str_tbl, null, sel_max, sel, key_start, key_add, nigyoume_col);

    /// <summary>A pattern at 100 % with position and cut doubling off for this call.</summary>
    public void draw_ptn2(GameLib app, int ptn, int x, int y)
    {
        int pos = draw_pos_bai_flg, cut = draw_cut_bai_flg;
        draw_pos_bai_flg = draw_cut_bai_flg = 0;
        draw_ptn_sub2(app, ptn, x, y, 100, 100, 0, 100, 100);
        draw_pos_bai_flg = pos;
        draw_cut_bai_flg = cut;
    }

    public void draw_ptn2F(GameLib app, int ptn, float x, float y, int rgb)
    {
        int pos = draw_pos_bai_flg, cut = draw_cut_bai_flg;
        draw_pos_bai_flg = draw_cut_bai_flg = 0;
        draw_ptn_sub2F(app, ptn, x, y, 100, 100, 0, 100, rgb);
        draw_pos_bai_flg = pos;
        draw_cut_bai_flg = cut;
    }

    public void draw_win_kage(GameLib app, int x, int y, int wh, int ht, int mode, int alpha) => draw_win_fill_kage(app, x, y, wh, ht, mode, alpha);

    /// <summary>A shadowed window area at full alpha, sunk 3 px while held (at full colour alpha); the shift.</summary>
    public int draw_win_cur_area(GameLib app, int x, int y, int wh, int ht, int mode, int col, int rgb_alpha, int key_req) =>
        draw_win_cur_area(app, x, y, wh, ht, mode, col, rgb_alpha, 100, key_req, false);

    /// <summary>A shadowed window area, sunk 3 px while held at full colour alpha or when <paramref name="isKyouseiOshikomi"/> forces it; the shift.</summary>
    public int draw_win_cur_area(GameLib app, int x, int y, int wh, int ht, int mode, int col, int rgb_alpha, int alpha, int key_req, bool isKyouseiOshikomi)
    {
        draw_win_fill_kage(app, x, y, wh, ht, mode, alpha);
        int s = IsKeyOshikomi(app, key_req) && (rgb_alpha == 100 || isKyouseiOshikomi) ? 3 : 0;
        window_draw(app, x + s, y + s, wh, ht, mode, col, rgb_alpha, alpha);
        if (key_req != 0) win_key_req(app, key_req, x, y, wh, ht);
        return s;
    }

    public int draw_win_cur_area(GameLib app, int x, int y, int wh, int ht, int mode, int col, int rgb_alpha, int key_req,
        int key_ofsx, int key_ofsy, int key_ofsw, int key_ofsh) =>
        draw_win_cur_area(app, x, y, wh, ht, mode, col, rgb_alpha, 100, key_req, key_ofsx, key_ofsy, key_ofsw, key_ofsh);
}
