namespace Orvenne;

// The core's in-menu widgets for its self-drawn menus: the header bar, the slide-in of a menu, the
// message and choice dialogs drawn inside a menu and the choice input.
public partial class gameSystem
{
    public const int MENU_HEADER_BAR_PTN = 274, MENU_HEADER_LINE_PTN = 273;

    /// <summary>
    /// The menu header: the bar (pattern 274) across the widened screen, 41 px high, its underline
    /// (273), the icon at 50 % and the title (size 24, black outline) with the explanation after it.
    /// </summary>
    public void MenuHeaderDraw(GameLib app, string hyoudai, string setumei, int icon)
    {
        int w = get_ptn_width(app, MENU_HEADER_BAR_PTN);
        if (w > 0)
        {
            int zx = (113600 + 200 * screen_ofx + 10) / w;
            draw_ptn_sub(app, MENU_HEADER_BAR_PTN, -screen_ofx - 5, -screen_ofy, zx, 4100 / w, 0);
            draw_ptn_sub(app, MENU_HEADER_LINE_PTN, -screen_ofx - 5, 38 - screen_ofy, zx, 100, 0);
        }
        else window_draw(app, -screen_ofx, -screen_ofy, 2 * screen_ofx + 1136, 41, 0x20, 1, 100, 100);
        draw_ptn_sub(app, icon, 58, 3, 50, 50, 0);
        int keep = setFont(0, 24);
        app.huti_col = 0;
        app.huti_alpha = 255;
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, hyoudai, 98, 7, 4);
        setFont(0, 18);
        if (!string.IsNullOrEmpty(setumei)) drawString_sub(app, setumei, 330, 10, 0);
        setFont(0, keep);
    }

    /// <summary>e raised to n / m; 0 when n is 0 (the slide-in curve).</summary>
    public static double ExponentValueGet(double expValue, double nowTime, double maxTime) =>
        nowTime == 0 || maxTime == 0 ? 0 : Math.Exp(Math.Log(expValue) * nowTime / maxTime);

    /// <summary>
    /// The slide of a menu from the fade pair: the vertical offset (the menu waits above the screen while
    /// its background fades in over 8 frames, then drops in) and the background's opacity.
    /// </summary>
    public int get_fade_ofsY(GameLib app, out int menuBackAlpha)
    {
        int t = app.menuFadeTime, t2 = app.menuFadeTime2;
        menuBackAlpha = 100;
        if (t + t2 > 0) menuBackAlpha = (800 - 100 * t2) / 8;
        else if (t2 == -t) return 0;
        else
        {
            menuBackAlpha = -100 * t2 / 8;
            t += 8;
        }
        return -(int)ExponentValueGet(screen_ofy + 603, t, 8);
    }

    public void menu_dialog_reset(GameLib app)
    {
        app.diaStr = app.diaSubStr = "";
        app.diaIcon = -1;
    }

    /// <summary>The in-menu message dialog: a band over the dimmed menu, its lines centred, the bouncing cursor; touch key <paramref name="KEY_OFFSET"/> closes it.</summary>
    public void menu_dialog_draw(GameLib app, int KEY_OFFSET, bool isKakkoDraw, bool isMojiYellow)
    {
        back_mesh_draw(app, 229, 100);
        window_draw(app, -screen_ofx, 220, 2 * screen_ofx + 1136, 216, 128, 1, 100, 100);
        draw_ptn_sub(app, DIALOG_CURSOR_PTN, 902, 366 + (int)BezieCursorMoveGet(app, 4), 100, 100, 0);
        sys_key_req(KEY_OFFSET, -screen_ofx, 64 - screen_ofy, 2 * screen_ofx + 1136, 576 + 2 * screen_ofy, 1, 2, true);
        set_font_type2(18);
        __setColor(app, isMojiYellow ? 0xFFFF00 : 0xFFFFFF);
        int y = string.IsNullOrEmpty(app.diaSubStr) ? 319 : 305;
        drawString_sub(app, app.diaStr, 568, y, 1);
        if (!string.IsNullOrEmpty(app.diaSubStr)) drawString_sub(app, app.diaSubStr, 568, 333, 1);
        if (!string.IsNullOrEmpty(app.dia_sub_str[0])) drawString_sub(app, app.dia_sub_str[0], 568, y + 56, 1);
        if (app.diaIcon < 0) return;
        int ix = 568 - get_ptn_width(app, app.diaIcon) * 40 / 100 - get_str_width(app.diaStr) / 2;
        draw_ptn_sub(app, app.diaIcon, ix, y - get_ptn_height(app, app.diaIcon) * 40 / 200 + 9, 40, 40, 0);
        if (isKakkoDraw) drawString_sub(app, "『", ix - 9, y, 0);
    }

    /// <summary>The in-menu choice dialog: the question over the dimmed menu and two answers with the cursor on selAsk.</summary>
    public void sel_dialog_draw(GameLib app, string[] str_tbl, string[] ans_tbl, int key_offset)
    {
        back_mesh_draw(app, 229, 100);
        set_font_type2(18);
        sel_window_draw_sub(app, 5, 220, str_tbl, ans_tbl, null, ans_tbl.Length, app.selAsk, key_offset, 1, 0xFFFFFF);
    }

    /// <summary>
    /// One frame of a choice dialog's input: a released answer key sets selAsk; back answers
    /// <paramref name="key_cancel"/>; left and right toggle the answer; confirm decides (a frame later with
    /// <paramref name="isSelectWait"/>). True on the frame it decides.
    /// </summary>
    public bool dialog_ctrl(GameLib app, long dialog_key, int dialog_key_offset, int key_cancel, bool seFlag, bool isSelectWait)
    {
        bool tapped = false;
        if ((app.joyTrg & 0x8C9) == 0 && app.dialogSelectWait == 0)
        {
            int i = ReleasedKeyIndex(app, dialog_key, dialog_key_offset);
            if (i >= 0)
            {
                app.selAsk = i;
                tapped = true;
            }
        }
        if (app.dialogSelectWait > 0 && --app.dialogSelectWait == 0)
        {
            snd_req_sub(app, 27, 1);
            return true;
        }
        if ((app.joyOldOffTrg & KeyBack) != 0)
        {
            app.selAsk = key_cancel;
            return true;
        }
        bool confirm = (app.joyTrg & KeyDecide) != 0;
        if (!confirm && !tapped)
        {
            if ((app.joyTrg & 0xC0) != 0)
            {
                app.selAsk ^= 1;
                snd_req_sub(app, 26, 1);
            }
            return false;
        }
        if (confirm && !tapped && isSelectWait)
        {
            app.dialogSelectWait = 1;
            return false;
        }
        if (seFlag) snd_req_sub(app, 27, 1);
        return true;
    }
}
