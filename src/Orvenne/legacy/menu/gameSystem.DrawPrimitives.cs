namespace Orvenne;

// The small drawings the self-drawn menus share over the 2D layer: argument-filling wrappers, sizes and
// scales, three-piece bars, separator lines, text blocks, the experience and owned-count boxes, the page
// arrows, the generic menu button, the pulsing cursor brightness and the general explanation window.
// They only add draw requests: nothing is kept and nothing is allocated.
public partial class gameSystem
{
    public const int MENU_LINE_PTN = 252, MENU_LINE_L = 268, MENU_LINE_C = 269, MENU_LINE_R = 270, PAGE_ARROW_L = 256, PAGE_ARROW_R = 257,
        EXP_MARK_PTN = 1353, EXP_SLASH_PTN = 1082, HAVE_SLASH_PTN = 1191, PAGE_LEFT_KEY = 12, PAGE_RIGHT_KEY = 13;

    /// <summary>Digit image set of the menus' small figures (at 50 %).</summary>
    public const int MENU_DIGITS = 2;

    public void window_draw(GameLib app, int x, int y, int w, int h, int win_type, int rgb) => MWin(app, x, y, w, h, win_type, 1, rgb, 100);

    public void draw_ptn_sub(GameLib app, int ptn, int x, int y, int rgb) => MPtn(app, ptn, x, y, 100, 100, 100, rgb);

    public void draw_ptn(GameLib app, int ptn, int x, int y, int scale_x, int scale_y, int rgb) => MPtn(app, ptn, x, y, scale_x, scale_y, 100, rgb);

    public void draw_ptn(GameLib app, int ptn, int x, int y, int rgb) => MPtn(app, ptn, x, y, 100, 100, 100, rgb);

    /// <summary>A number at 50 % from digit set 0 (greyed in colour 5 at brightness 25).</summary>
    public void draw_kazu_img(GameLib app, long num, int x, int y, int rgb, bool centerFlag) =>
        MNum(app, num, 1, x, y, 50, rgb == 25 ? 5 : 0, 0, centerFlag ? 1 : 0, 255);

    public int get_ptn_width(GameLib app, int ptn, int scale) => get_ptn_width(app, ptn) * scale / 100;

    public int get_ptn_height(GameLib app, int ptn, int scale) => get_ptn_height(app, ptn) * scale / 100;

    public void draw_win_line2(GameLib app, int x, int y, int w, int rgb) => MenuLineImgDraw(app, x, y, w, 100, 100, 1);

    public int GetItemIcon(GameLib app, int itemID) => get_item_icon(itemID);

    public string GetNumText(GameLib app, int num) => get_str_large_num(app, num, 1);

    public void MenuItemSetumeiDraw(GameLib app, int itemID) => MenuItemSetumeiDraw(app, 604, 243, itemID, 100, false, true);

    /// <summary>
    /// The scale in percent that stretches a pattern of natural size s to n px: 100 n / s in 16.16 fixed
    /// point, raised to the next percent from a fraction of 0.1 on; 0 for a pattern of no size.
    /// </summary>
    public static int PtnScaleTo(int s, int n)
    {
        int q = s == 0 ? 0 : (int)((long)n * 65535 / s);
        float v = q * 100f + 58982f;
        return (int)v / 65535;
    }

    public int get_ptn_width_scale(GameLib app, int ptnID, int width) => PtnScaleTo(get_ptn_width(app, ptnID), width);

    public int get_ptn_height_scale(GameLib app, int ptnID, int height) => PtnScaleTo(get_ptn_height(app, ptnID), height);

    /// <summary>Left cap, the middle stretched to the width left between the caps, right cap.</summary>
    public void DrawHorizontalBar(GameLib app, int l_ptn, int c_ptn, int r_ptn, int x, int y, int w)
    {
        int lw = get_ptn_width(app, l_ptn), rw = get_ptn_width(app, r_ptn);
        MPtn(app, l_ptn, x, y, 100, 100, 100, 100);
        MPtn(app, c_ptn, x + lw, y, get_ptn_width_scale(app, c_ptn, w - lw - rw), 100, 100, 100);
        MPtn(app, r_ptn, x + w - rw, y, 100, 100, 100, 100);
    }

    /// <summary>Top cap, the middle stretched to the height left between the caps, bottom cap.</summary>
    public void DrawVerticalBar(GameLib app, int u_ptn, int c_ptn, int d_ptn, int x, int y, int h)
    {
        int uh = get_ptn_height(app, u_ptn), dh = get_ptn_height(app, d_ptn);
        MPtn(app, u_ptn, x, y, 100, 100, 100, 100);
        MPtn(app, c_ptn, x, y + uh, 100, get_ptn_height_scale(app, c_ptn, h - uh - dh), 100, 100);
        MPtn(app, d_ptn, x, y + h - dh, 100, 100, 100, 100);
    }

    /// <summary>
    /// A separator line <paramref name="wh"/> wide: kind 0 the plain line stretched; kind 2 the plain line
    /// mirrored on the left half and upright on the right (it fades at both ends); any other kind two 20-px
    /// caps with the 10-px middle stretched between them.
    /// </summary>
    public void MenuLineImgDraw(GameLib app, int x, int y, int wh, int alpha, int rgb, int lineType)
    {
        int w = get_ptn_width(app, MENU_LINE_PTN);
        switch (lineType)
        {
            case 0:
                MPtn(app, MENU_LINE_PTN, x, y, w == 0 ? 0 : wh * 100 / w, 100, alpha, rgb);
                break;
            case 2:
                int z = w == 0 ? 0 : (wh + 1) / 2 * 100 / w;
                shared_data.sprite_hanten_flg = 1;
                MPtn(app, MENU_LINE_PTN, x, y, z, 100, alpha, rgb);
                shared_data.sprite_hanten_flg = 0;
                MPtn(app, MENU_LINE_PTN, x + wh / 2 - 2, y, z, 100, alpha, rgb);
                break;
            default:
                MPtn(app, MENU_LINE_C, x + 20, y, (wh * 100 - 4000) / 10, 100, alpha, rgb);
                MPtn(app, MENU_LINE_L, x, y, 100, 100, alpha, rgb);
                MPtn(app, MENU_LINE_R, x + wh - 20, y, 100, 100, alpha, rgb);
                break;
        }
    }

    /// <summary>Description lines centred over a window's width, 26 px apart, white outlined in black, size 18.</summary>
    public void description_draw(GameLib app, string[] str_tbl, int main_x, int main_y, int main_w)
    {
        app.huti_col = 0;
        app.huti_alpha = 255;
        __setColor(app, 0xFFFFFF, 255);
        int keep = setFont(0, 18);
        for (int i = 0; i < str_tbl.Length; i++) MText(app, str_tbl[i], main_x + main_w / 2, main_y + 26 * i + 14, 5);
        setFont(0, keep);
    }

    /// <summary>The strings of the table that are not empty.</summary>
    public int GetStrTblLength(GameLib app, string[]? str_tbl)
    {
        int n = 0;
        if (str_tbl != null)
            foreach (string s in str_tbl)
                if (!string.IsNullOrEmpty(s)) n++;
        return n;
    }

    /// <summary>
    /// Description lines <paramref name="margin_y"/> apart in the current colour, the last
    /// <paramref name="hosokuLineValue"/> of them supplements in yellow, right-aligned at str_x + 378; white afterwards.
    /// </summary>
    public void drawStringListFlavor(GameLib app, string[] str_tbl, int str_x, int str_y, int margin_y, int type, int hosokuLineValue)
    {
        int n = Math.Min(GetStrTblLength(app, str_tbl), str_tbl.Length), plain = n - Math.Clamp(hosokuLineValue, 0, n);
        int col = shared_data.now_col, y = str_y;
        for (int i = 0; i < n; i++, y += margin_y)
        {
            if (i < plain)
            {
                __setColor(app, col, 255);
                MText(app, str_tbl[i], str_x, y, type);
                continue;
            }
            __setColor(app, 0xFFFF00, 255);
            MText(app, str_tbl[i], str_x + 378 - get_str_width(str_tbl[i]), y, type & ~1);
        }
        __setColor(app, 0xFFFFFF, 255);
    }

    /// <summary>The experience box: a black strip 118 x 18, the mark, the figure now, the slash, the figure needed.</summary>
    public void exp_win_draw(GameLib app, long nowExp, long nextExp, int win_x, int win_y, int nowExpCol, int nextExpCol)
    {
        MFill(win_x, win_y, 118, 18, unchecked((int)0xFF000000));
        MPtn(app, EXP_MARK_PTN, win_x + 3, win_y + 1, 50, 50, 100, 100);
        MNum(app, nowExp, 1, win_x + 65, win_y + 2, 50, nowExpCol, MENU_DIGITS, 0, 255);
        MPtn(app, EXP_SLASH_PTN, win_x + 75, win_y + 1, 50, 50, 100, 100);
        MNum(app, nextExp, 1, win_x + 105, win_y + 2, 50, nextExpCol, MENU_DIGITS, 0, 255);
    }

    /// <summary>"owned / most": the two figures with the slash between them, on a line that grows to the left with the owned figure.</summary>
    public void menu_have_num_draw(GameLib app, int num, int max, int x, int y)
    {
        MNum(app, num, 1, x + 7, y + 3, 50, 0, MENU_DIGITS, 0, 255);
        MPtn(app, HAVE_SLASH_PTN, x + 17, y + 2, 50, 50, 100, 100);
        MNum(app, max, 1, x + 47, y + 3, 50, 0, MENU_DIGITS, 0, 255);
        int d = 10 * get_num_keta(app, num);
        MenuLineImgDraw(app, x - d + 10, y + 20, d + 56, 100, 100, 2);
    }

    /// <summary>
    /// The two page arrows bobbing outward (opacity 70), each at 80 % about its centre while held; touch
    /// keys 12 (left) and 13 (right), 68 x 80 around them.
    /// </summary>
    public void menu_allow_draw(GameLib app, int x, int x2, int y)
    {
        int b = (int)BezieCursorMoveGet(app, 8);
        PageArrow(app, PAGE_ARROW_L, x - b, y, PAGE_LEFT_KEY);
        PageArrow(app, PAGE_ARROW_R, x2 + b, y, PAGE_RIGHT_KEY);
        MKey(PAGE_LEFT_KEY, x - 20, y - 15, 68, 80);
        MKey(PAGE_RIGHT_KEY, x2 - 20, y - 15, 68, 80);
    }

    private void PageArrow(GameLib app, int ptn, int x, int y, int key)
    {
        int s = IsKeyOshikomi(app, key) ? 80 : 100;
        app.zoom_ofs[0] = app.zoom_ofs[1] = 0;
        if (s != 100) set_ptn_zoom_ofs(app, ptn, 100, s);
        MPtn(app, ptn, x + app.zoom_ofs[0], y + app.zoom_ofs[1], s, s, 70, 100);
    }

    /// <summary>
    /// A text button: style 32 (4 with <paramref name="btn_mode"/>); active (highlighted, yellow text) when
    /// <paramref name="act_flg"/> and either <paramref name="key_non_chk"/> or the pad mode; greyed at
    /// <paramref name="col"/> 25 or less; it sinks 3 px while held at full brightness. A plain style-32
    /// button's touch area reaches 8 px above and below it. Returns 100.
    /// </summary>
    public int menu_button_draw(GameLib app, int x, int y, int win_width, int win_height, bool act_flg, int col, int key, bool key_non_chk,
        string b_str, bool btn_mode, int def_font_col)
    {
        int style = btn_mode ? 4 : 32;
        bool grey = col <= 25;
        int text = def_font_col;
        if (act_flg && (key_non_chk || IsKeyPad(app)))
        {
            style |= 0x800000;
            if (!grey) text = 0xFFFF00;
        }
        if (grey) text = 0x949494;
        int s = IsKeyOshikomi(app, key) && col == 100 ? 3 : 0;
        MWin(app, x + s, y + s, win_width, win_height, style, 1, grey ? col : 100, 100);
        app.shadow_col = 0;
        app.shadow_alpha = 255;
        __setColor(app, text, 255);
        MText(app, b_str, x + win_width / 2 + s, y + win_height / 2 - font_size / 2 - 1 + s, 9);
        if (key != 0)
        {
            if (style == 32) MKey(key, x + s, y + s - 8, win_width, win_height + 16);
            else MKey(key, x + s, y + s, win_width, win_height);
        }
        return 100;
    }

    /// <summary>The active cursor's brightness this frame: it pulses between 99 and 51 over 44 frames.</summary>
    public int GetActiveRGB(GameLib app) => b_col_par_tbl[(int)((uint)app.sysTim / 2 % 22)];

    public void MenuHanyouSetumeiDraw(GameLib app, string str, int ofs_x, int ofs_y) => HanyouSetumei(app, TEXT1.no[3989], str, null, ofs_x, ofs_y);

    public void MenuHanyouSetumeiDraw(GameLib app, string str, string str2, int ofs_x, int ofs_y) => HanyouSetumei(app, TEXT1.no[3990], str, str2, ofs_x, ofs_y);

    // The general explanation window: its title line, the divider, one or two centred lines.
    private void HanyouSetumei(GameLib app, string title, string str, string? str2, int ofs_x, int ofs_y)
    {
        MWin(app, ofs_x + 604, ofs_y + 243, 430, 140, 16, 1, 100, 100);
        MenuLineImgDraw(app, ofs_x + 616, ofs_y + 289, 406, 100, 100, 1);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        MText(app, title, ofs_x + 819, ofs_y + 260, 1);
        MText(app, str, ofs_x + 819, ofs_y + 308, 1);
        if (str2 != null) MText(app, str2, ofs_x + 819, ofs_y + 328, 1);
        setFont(0, 18);
    }
}
