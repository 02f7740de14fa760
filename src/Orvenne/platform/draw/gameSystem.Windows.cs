/*
 * Draws windows and buttons as stretched pieces and asks for the keys that belong to them.
 * window_draw is the centre: it reads the style word, lays the background with win_back and then
 * the border with win_frame. Both walk the style bits in nearly the same order and take the first
 * match, so a change to one style usually has to be made in both. The button drawers above it put
 * draw_win_fill_kage first, shift a held button by 3 pixels, and request its key at the unshifted
 * place. Positions are pixels, while sizes of pieces are zoom percentages from win_zoom.
 */
namespace Orvenne;

// Window frames and buttons: a background piece stretched over the inside and a frame of corner and
// edge pieces stretched to the window's size, chosen by the bits of a style word.
public partial class gameSystem
{
    /// <summary>Zoom percentage that stretches a piece of nominal length <paramref name="P"/> over <paramref name="L"/> pixels.</summary>
    public static int win_zoom(int L, int P)
    {
        // A piece length of 0 gives zoom 0 instead of a division by zero.
        if (P == 0) return 0;
        // Works in 1/65535 steps, and adding 58982 (nine tenths) rounds nearly every fraction up,
        // so that a stretched piece does not fall short: 97 over 30 is 323.3 and gives 324, while
        // an exact 240 over 30 stays 800. Large lengths wrap: with P 10, 3276 is the last that
        // fits.
        unchecked { return ((L * 65535) / P * 100 + 58982) / 65535; }
    }

    /// <summary>
    /// The drawer takes alpha before rgb_alpha, the reverse of the order used by the window
    /// methods, so the two are swapped here.
    /// </summary>
    private void win_piece(GameLib app, int ptn, int x, int y, int zx, int zy, int rgb_alpha, int alpha) =>
        draw_ptn_sub2(app, ptn, x, y, zx, zy, 0, alpha, rgb_alpha);

    /// <summary>
    /// The value of backDraw chooses the parts: 0 and 4 give the border without a background, 3 the
    /// background without a border, 2 a doubled background with the border, and other values one
    /// background with the border. With 4, some styles draw just the bottom row of the border.
    /// </summary>
    public void window_draw(GameLib app, int x, int y, int wh, int ht, int mode, int backDraw, int rgb_alpha, int alpha)
    {
        // Bit 0x800000 marks the window as active, which in many styles picks another set of
        // pieces.
        bool act = (mode & 0x800000) != 0;
        // This style is widened by 5 pixels at each end before anything is drawn, so background
        // and border agree.
        if ((mode & 0x80) != 0) { x -= 5; wh += 10; }
        // Tested before the other style bits: this style is a border alone, and backDraw has no
        // effect on it.
        if ((mode & 0x1000000) != 0)
        {
            win_full_frame(app, 441, x, y, wh, ht, 20, 20, rgb_alpha, alpha);
            return;
        }
        if (backDraw != 0 && backDraw != 4)
        {
            // The second pass lies exactly over the first, which makes a translucent background
            // denser.
            int times = backDraw == 2 ? 2 : 1;
            for (int t = 0; t < times; t++) win_back(app, x, y, wh, ht, mode, act, rgb_alpha, alpha);
            if (backDraw == 3) return;
        }
        win_frame(app, x, y, wh, ht, mode, backDraw, act, rgb_alpha, alpha);
    }

    /// <summary>
    /// The first matching group of bits decides, so the order of the tests matters when several are
    /// set; a mode that matches none, such as 0x4000 alone, gets no background. Pieces are inset to
    /// stay under the border: for style 0x20 and a width of 180, the piece starts at x + 3 and is
    /// zoomed to 1740 percent of 10, which is 174 pixels.
    /// </summary>
    private void win_back(GameLib app, int x, int y, int wh, int ht, int mode, bool act, int ra, int al)
    {
        int Z10(int l) => win_zoom(l, 10);
        if ((mode & 0x3) != 0)
            win_piece(app, (mode & 0x2) != 0 || act ? ((mode & 0x8000000) != 0 ? 57 : 236) : 234, x + 3, y + 3, Z10(wh - 3), Z10(ht - 6), ra, al);
        else if ((mode & 0xC) != 0)
            win_piece(app, (mode & 0x4) != 0 || act ? 236 : 234, x + 3, y, Z10(wh - 6), Z10(ht - 3), ra, al);
        else if ((mode & 0x10) != 0)
            win_piece(app, 234, x + 3, y + 3, Z10(wh - 6), Z10(ht - 6), ra, al);
        else if ((mode & 0x40020) != 0)
            win_piece(app, !act ? ((mode & 0x40000) != 0 ? 476 : 234) : ((mode & 0x40000) != 0 ? 57 : 236), x + 3, y + 3, Z10(wh - 6), Z10(ht - 6), ra, al);
        else if ((mode & 0x10040) != 0)
            win_piece(app, (mode & 0x40) != 0 || act ? 236 : 234, x + 3, y + 3, Z10(wh - 6), Z10(ht - 6), ra, al);
        else if ((mode & 0x80) != 0)
            win_piece(app, 47, x, y + 2, win_zoom(wh, 20), win_zoom(ht - 4, 20), ra, al);
        else if ((mode & 0x100) != 0)
            win_piece(app, 234, x + 2, y + 2, Z10(wh - 4), Z10(ht - 4), ra, al);
        else if ((mode & 0x600) != 0)
            win_piece(app, (mode & 0x400) != 0 || act ? 57 : 234, x + 3, y + 3, Z10(wh - 6), Z10(ht - 6), ra, al);
        else if ((mode & 0x800) != 0)
            win_piece(app, 467, x + 20, y, win_zoom(wh - 40, 20), 100, ra, al);
        else if ((mode & 0x1000) != 0)
            win_piece(app, 531, x + 4, y + 4, Z10(wh - 8), Z10(ht - 8), ra, al);
        else if ((mode & 0x2000) != 0)
            win_piece(app, 531, x + 3, y + 3, Z10(wh - 3), Z10(ht - 6), ra, al);
        else if ((mode & 0x20000) != 0)
            draw_ptn_sub2F(app, 644, x + 30, y + 30, win_zoom(wh - 60, 4), win_zoom(ht - 60, 4), 0, al, ra);
    }

    // The walk of a full frame of set S (corner size c, edge pieces P long), shared by the integer and
    // float window drawers: the four edges stretched, then the four corners at natural size.
    private void win_full_frame(GameLib app, int S, float x, float y, int wh, int ht, int c, int P, int ra, int al, int topP = -1)
    {
        // A topP of 0 or more replaces the stretch length of the bottom edge as well as the top
        // one. Without it a width of 300 with corners of 30 leaves 240, and pieces 30 long are
        // zoomed to 800.
        int zx = win_zoom(topP >= 0 ? topP : wh - 2 * c, P), zy = win_zoom(ht - 2 * c, P);
        // Sets are numbered in reading order: S to S + 2 are the top row, S + 3 and S + 4 the left
        // and right edges, S + 5 to S + 7 the bottom row. Corners come last so that they cover the
        // ends of the edges.
        draw_ptn_sub2F(app, S + 1, x + c, y, zx, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 6, x + c, y + ht - c, zx, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 3, x, y + c, 100, zy, 0, al, ra);
        draw_ptn_sub2F(app, S + 4, x + wh - c, y + c, 100, zy, 0, al, ra);
        draw_ptn_sub2F(app, S, x, y, 100, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 2, x + wh - c, y, 100, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 7, x + wh - c, y + ht - c, 100, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 5, x, y + ht - c, 100, 100, 0, al, ra);
    }

    // The half frame of set S (no right side): top, bottom and left edges, then the two left corners.
    private void win_half_frame(GameLib app, int S, float x, float y, int wh, int ht, int ra, int al)
    {
        // The edges start after the left corner and run to the full width: 210 leaves 200, ten
        // pieces of 20.
        int zx = win_zoom(wh - 10, 20);
        draw_ptn_sub2F(app, S + 1, x + 10, y, zx, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 6, x + 10, y + ht - 20, zx, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 3, x, y + 10, 100, win_zoom(ht - 20, 20), 0, al, ra);
        draw_ptn_sub2F(app, S, x, y, 100, 100, 0, al, ra);
        draw_ptn_sub2F(app, S + 5, x, y + ht - 10, 100, 100, 0, al, ra);
    }

    /// <summary>
    /// Chooses the set of pieces for the style, again by the first matching group of bits. backDraw
    /// matters here just for the value 4, in the two styles that test it.
    /// </summary>
    private void win_frame(GameLib app, int x, int y, int wh, int ht, int mode, int backDraw, bool act, int ra, int al)
    {
        if ((mode & 0x3) != 0)
        {
            win_half_frame(app, (mode & 0x2) != 0 || act ? 201 : 209, x, y, wh, ht, ra, al);
        }
        else if ((mode & 0xC) != 0)
        {
            int S = (mode & 0x8) != 0 || act ? 209 : 201;
            int zy = win_zoom(ht - 20, 20);
            // The set's numbering is kept but its top row is left out, so the window is open
            // upwards.
            win_piece(app, S + 6, x + 20, y + ht - 20, win_zoom(wh - 40, 20), 100, ra, al);
            win_piece(app, S + 3, x, y, 100, zy, ra, al);
            win_piece(app, S + 4, x + wh - 20, y, 100, zy, ra, al);
            win_piece(app, S + 7, x + wh - 20, y + ht - 20, 100, 100, ra, al);
            win_piece(app, S + 5, x, y + ht - 20, 100, 100, ra, al);
        }
        else if ((mode & 0x10) != 0)
        {
            if (backDraw == 4)
            {
                // These are the bottom row of set 225, the pieces 225 + 5 to 225 + 7.
                win_piece(app, 230, x, y + ht - 30, 100, 100, ra, al);
                win_piece(app, 231, x + 30, y + ht - 30, win_zoom(wh - 40, 20), 100, ra, al);
                win_piece(app, 232, x + wh - 30, y + ht - 30, 100, 100, ra, al);
            }
            else win_full_frame(app, 225, x, y, wh, ht, 20, 20, ra, al);
        }
        else if ((mode & 0x40020) != 0) win_full_frame(app, 209, x, y, wh, ht, 30, 30, ra, al);
        else if ((mode & 0x10040) != 0)
        {
            int S = (mode & 0x40) != 0 || act ? 201 : 209;
            // Only set 201 has the short form; with set 209 a backDraw of 4 still draws the whole
            // border, without a background.
            if (S == 201 && backDraw == 4)
            {
                win_piece(app, 206, x, y + ht - 30, 100, 100, ra, al);
                win_piece(app, 207, x + 30, y + ht - 30, win_zoom(wh - 60, 30), 100, ra, al);
                win_piece(app, 208, x + wh - 30, y + ht - 30, 100, 100, ra, al);
            }
            else win_full_frame(app, S, x, y, wh, ht, 30, 30, ra, al);
        }
        else if ((mode & 0x80) != 0)
        {
            // Bands along the top and bottom with no sides, which suits a window running across
            // the whole screen.
            int zx = win_zoom(wh, 20);
            win_piece(app, 45, x, y, zx, 100, ra, al);
            win_piece(app, 46, x, y + ht - 20, zx, 100, ra, al);
        }
        else if ((mode & 0x100) != 0) win_full_frame(app, 217, x, y, wh, ht, 20, 20, ra, al);
        else if ((mode & 0x600) != 0) win_full_frame(app, (mode & 0x400) != 0 || act ? 441 : 433, x, y, wh, ht, 20, 20, ra, al);
        else if ((mode & 0x800) != 0)
        {
            win_piece(app, 466, x, y, 100, 100, ra, al);
            win_piece(app, 468, x + wh - 20, y, 100, 100, ra, al);
        }
        else if ((mode & 0x3000) != 0)
            win_full_frame(app, 523, x, y, wh, ht, 10, 10, ra, al, (mode & 0x1000) == 0 ? wh - 10 : -1);
        else if ((mode & 0x4000) != 0)
        {
            // This set is numbered differently, with the corners first (b to b + 3, the lower left
            // before the lower right) and then top, left, right and bottom edges, so
            // win_full_frame cannot draw it.
            int b = act ? 938 : 930;
            int zx = win_zoom(wh - 30, 15), zy = win_zoom(ht - 30, 15);
            win_piece(app, b + 4, x + 15, y, zx, 100, ra, al);
            win_piece(app, b + 7, x + 15, y + ht - 15, zx, 100, ra, al);
            win_piece(app, b + 5, x, y + 15, 100, zy, ra, al);
            win_piece(app, b + 6, x + wh - 15, y + 15, 100, zy, ra, al);
            win_piece(app, b, x, y, 100, 100, ra, al);
            win_piece(app, b + 1, x + wh - 15, y, 100, 100, ra, al);
            win_piece(app, b + 3, x + wh - 15, y + ht - 15, 100, 100, ra, al);
            win_piece(app, b + 2, x, y + ht - 15, 100, 100, ra, al);
        }
        else if ((mode & 0x20000) != 0)
            win_full_frame(app, 636, x, y, wh, ht, 30, 4, ra, al);
    }

    /// <summary>
    /// Returns the shift, 3 while the key is held and otherwise 0, so that the caller can move the
    /// label along with the window. The key's rectangle does not shift with it. A key_req of 0
    /// means no shift and no key.
    /// </summary>
    public int draw_win_cur_area(GameLib app, int x, int y, int wh, int ht, int mode, int key_req, bool nonKageFlg)
    {
        draw_win_fill_kage(app, x, y, wh, ht, mode, 100);
        int s = IsKeyOshikomi(app, key_req) ? 3 : 0;
        window_draw(app, x + s, y + s, wh, ht, mode, 2, 100, 100);
        if (key_req != 0) win_key_req(app, key_req, x, y, wh, ht);
        return s;
    }

    /// <summary>
    /// Here col is not a colour: it goes to window_draw as backDraw. The key_ofs values change the
    /// key's rectangle without touching the picture.
    /// </summary>
    public int draw_win_cur_area(GameLib app, int x, int y, int wh, int ht, int mode, int col, int rgb_alpha, int alpha, int key_req,
        int key_ofsx, int key_ofsy, int key_ofsw, int key_ofsh)
    {
        draw_win_fill_kage(app, x, y, wh, ht, mode, alpha);
        // A window drawn at any rgb_alpha other than 100 does not sink when its key is held.
        int s = IsKeyOshikomi(app, key_req) && rgb_alpha == 100 ? 3 : 0;
        window_draw(app, x + s, y + s, wh, ht, mode, col, rgb_alpha, alpha);
        if (key_req != 0) win_key_req(app, key_req, x + key_ofsx, y + key_ofsy, wh + key_ofsw, ht + key_ofsh);
        return s;
    }

    private void win_key_req(GameLib app, int key, int x, int y, int w, int h)
    {
        // The key is requested with the flag at 0. Afterwards a former 0 comes back as 1 and any
        // other value is restored.
        var keep = app.sys_key_req_hosei_flg;
        app.sys_key_req_hosei_flg = 0;
        sys_key_req(key, x, y, w, h, 1, 2, true);
        app.sys_key_req_hosei_flg = keep == 0 ? (sbyte)1 : keep;
    }

    /// <summary>
    /// Draws a dialog band with its text lines and a row of sel_max buttons, faded in by
    /// app.dialogAniTime.
    /// </summary>
    public void sel_window_draw_sub(GameLib app, int x, int y, string[]? str_tbl, string[]? btn_str_tbl, int[]? btn_enable_tbl,
        int sel_max, int sel, int key_start, int key_add, int nigyoume_col)
    {
        // Text alpha runs to 255 and window alpha is a percentage, so both are full at a time of
        // 5: at 3 they are 153 and 60.
        int t = app.dialogAniTime, a = Math.Clamp(51 * t, 0, 255);
        __setColor(app, 0xFFFFFF, a);
        app.huti_col = 0;
        app.huti_alpha = a;
        window_draw(app, -screen_ofx, y, 2 * screen_ofx + 1136, 216, 0x80, 2, 100, 20 * t);
        if (str_tbl != null)
        {
            // A single line sits lower, at 38 instead of 22, and further lines follow every 32
            // pixels.
            int ly = y + (str_tbl.Length == 1 ? 38 : 22);
            for (int i = 0; i < str_tbl.Length; i++, ly += 32)
            {
                __setColor(app, i == 0 ? 0xFFFFFF : nigyoume_col, a);
                drawString_sub(app, str_tbl[i], 568, ly, 1);
            }
        }
        if (sel_max <= 0) return;
        var (ox, width, step) = GDAT.SelButtonPos(sel_max);
        bool pad = gameLibWork.sys_save[SysSave.KeyPadMode] != 0;
        for (int j = 0; j < sel_max; j++)
        {
            int col = 0xFFFFFF, style = 0x20;
            if (j == sel && pad) { col = 0xFFFF00; style = 0x800020; }
            // Zero in the table means enabled, and a missing or short table leaves the button
            // enabled.
            bool enabled = btn_enable_tbl == null || j >= btn_enable_tbl.Length || btn_enable_tbl[j] == 0;
            // Tested after the highlight, so a disabled button under the cursor has grey text but
            // keeps the active frame.
            if (!enabled) col = 0x777777;
            int bx = x + ox + step * j;
            // The key's rectangle reaches 8 pixels above and below the button: offset -8, height
            // 16 more.
            int s = draw_win_cur_area(app, bx, y + 115, width, 36, style, 1, 100, 20 * t, key_start + j, 0, -8, 0, 16);
            __setColor(app, col, a);
            if (btn_str_tbl != null && j < btn_str_tbl.Length)
                drawString_sub_font(app, btn_str_tbl[j], bx + s + width / 2, s + y + 115 + (36 - font_size) / 2, 5, 100);
            // key_add works as a switch for the direction: non-zero counts down, so a key_start of
            // 10 gives 10, 9, 8, and zero gives 10, 11, 12.
            if (key_start != -1 && enabled)
                sys_key_req(key_add != 0 ? key_start - j : key_start + j, bx, y + 115, width, 36, 1, 2, true);
        }
    }

    public void draw_ptn_key_sub(GameLib app, string? str, int x, int y, int w, int h, int key, int idx, int csr, int sel, int win_mode,
        int act_sel_draw, int font_sc, int sys_btn_tag)
    {
        bool pad = gameLibWork.sys_save[SysSave.KeyPadMode] != 0;
        int style = 0x20, col = 0xFFFFFF;
        // The button at the cursor is highlighted if the caller asks for it or key pad mode is on.
        if (idx == csr && (act_sel_draw != 0 || pad)) { style = 0x800020; col = 0xFFFF00; }
        int s = 0;
        // A non-zero sel greys the text and also keeps the button from sinking.
        if (sel != 0) col = 0x777777;
        else if (IsKeyOshikomi(app, key) && win_mode == 0 && !pad) s = 3;
        draw_win_fill_kage(app, x, y, w, h, style, 100);
        window_draw(app, x + s, y + s, w, h, style, 1, win_mode != 0 ? 25 : 100, 100);
        // setFont works out relative sizes from old_font_size, so it is set together with the
        // font; font_size itself becomes 18 in Japanese and 16 otherwise.
        old_font_size = 18;
        set_font_type2(18);
        __setColor(app, col, 255);
        app.huti_col = app.shadow_col = 0;
        app.huti_alpha = app.shadow_alpha = 255;
        // Type 5 joins centring (1) with the outline (4), whose colour is the huti_col set above.
        drawString_sub(app, str, x + s + w / 2, y + s + (h - font_size) / 2, 5);
        set_font_type2(18);
        if (sys_btn_tag != 0)
        {
            // These fields are filled before the key is requested. Tags share 32 bits, so 33 marks
            // the same bit as 1.
            if (sys_btn_tag == 1) dim_key_flg = 1;
            sys_key_req_num = idx;
            tag_typ_flg |= 1 << (sys_btn_tag % 32);
            sys_key_req_tag = sys_btn_tag;
        }
        // With key 0 the button is only a picture; otherwise its rectangle gains 8 pixels above
        // and below.
        if (key != 0) sys_key_req(key, x, y - 8, w, h + 16, 1, 2, true);
    }

    /// <summary>
    /// Passes 0 for act_sel_draw, so the cursor's button is highlighted in key pad mode alone.
    /// </summary>
    public void draw_ptn_key2(GameLib app, string? str, int x, int y, int key, int idx, int csr, int sel) =>
        draw_ptn_key_sub(app, str, x, y, 180, 36, key, idx, csr, sel, 0, 0, 100, 1);

    /// <summary>
    /// Takes win_mode where draw_ptn_key2 takes sel: a non-zero value dims the window to 25 and
    /// stops the sinking, but the text is not greyed.
    /// </summary>
    public void draw_ptn_key(GameLib app, string? str, int x, int y, int key, int idx, int csr, int win_mode) =>
        draw_ptn_key_sub(app, str, x, y, 180, 36, key, idx, csr, 0, win_mode, 0, 100, 1);
}
