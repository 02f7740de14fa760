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
        if (icon >= 0) draw_ptn_sub(app, icon, 58, 3, 50, 50, 0);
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
        app.Menu.diaIcon = -1;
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
        if (app.Menu.diaIcon < 0) return;
        int ix = 568 - get_ptn_width(app, app.Menu.diaIcon) * 40 / 100 - get_str_width(app.diaStr) / 2;
        draw_ptn_sub(app, app.Menu.diaIcon, ix, y - get_ptn_height(app, app.Menu.diaIcon) * 40 / 200 + 9, 40, 40, 0);
        if (isKakkoDraw) drawString_sub(app, "『", ix - 9, y, 0);
    }

    /// <summary>The in-menu choice dialog: the question over the dimmed menu and two answers with the cursor on selAsk.</summary>
    public void sel_dialog_draw(GameLib app, string[] str_tbl, string[] ans_tbl, int key_offset)
    {
        back_mesh_draw(app, 229, 100);
        set_font_type2(18);
        sel_window_draw_sub(app, 5, 220, str_tbl, ans_tbl, null, ans_tbl.Length, app.selAsk, key_offset, 0, 0xFFFFFF);
    }

    /// <summary>
    /// One frame of a choice dialog's input: a released answer key sets selAsk; back answers
    /// <paramref name="key_cancel"/>; left and right toggle the answer; confirm decides (a frame later with
    /// <paramref name="isSelectWait"/>). True on the frame it decides.
    /// </summary>
    public bool dialog_ctrl(GameLib app, long dialog_key, int dialog_key_offset, int key_cancel, bool seFlag, bool isSelectWait)
    {
        bool tapped = false;
        if ((app.joyTrg & 0x8C9) == 0 && app.Menu.dialogSelectWait == 0)
        {
            int i = ReleasedKeyIndex(app, dialog_key, dialog_key_offset);
            if (i >= 0)
            {
                app.selAsk = i;
                tapped = true;
            }
        }
        if (app.Menu.dialogSelectWait > 0 && --app.Menu.dialogSelectWait == 0)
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
            app.Menu.dialogSelectWait = 1;
            return false;
        }
        if (seFlag) snd_req_sub(app, 27, 1);
        return true;
    }
}

// The dialog-style message and its finishing key, the menus' list cursor, and the soft buttons and
// icons of the older menus' corners.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>Hides the Return and Title soft buttons of the older menus.</summary>
        public int soft_key_ret_hide;
    }

    /// <summary>
    /// One line in a band over the dimmed screen with the bouncing cursor (an icon before it when one is
    /// set); touch key <paramref name="key"/> covers the screen below its top 64 px and ends the message.
    /// </summary>
    public void dialog_style_msg_draw(GameLib app, string str, int key)
    {
        int t = app.dialogAniTime;
        back_mesh_draw(app, t * 229 / 5, 100);
        window_draw(app, -screen_ofx, 240, 2 * screen_ofx + 1136, 160, 0x80, 2, 100, t * 20);
        __setColor(app, 0xFFFFFF, 255);
        if (app.msgIcon != -1)
        {
            int w = str_getWidth(str), ix = 568 - (w + 30) / 2;
            draw_ptn_sub2(app, app.msgIcon, ix, 308, 40, 40, 0, 100, 100);
            _drawStringWidth(str, ix + 30, 311);
        }
        else _drawStringWidthCenter(str, 568, 311);
        if (app.selectWait <= 0) draw_ptn_sub2F(app, DIALOG_CURSOR_PTN, 902, 336 + app.curMov, 100, 100, 0, 100, 100);
        if (key != 0) sys_key_req(key, -screen_ofx, 64 - screen_ofy, 2 * screen_ofx + 1136, 2 * screen_ofy + 576, 1, 2, false);
        SetKeyFinishDialog(key);
    }

    /// <summary>The message waits for key <paramref name="key"/> (0-63; any other number: decide and back only).</summary>
    public void SetKeyFinishDialog(int key)
    {
        IsWaitingFinishDialog = true;
        m_KeyFinishDialog = key is >= 0 and < 64 ? 1L << key : 0;
    }

    /// <summary>True (and the wait over) once the finishing key, decide or back was pressed.</summary>
    public bool FinishDialogKeyChk(GameLib app)
    {
        if (!IsWaitingFinishDialog || (app.joyTrg & (m_KeyFinishDialog | 0x900)) == 0) return false;
        IsWaitingFinishDialog = false;
        return true;
    }

    /// <summary>
    /// The list cursor's step by the repeating directions: vertical, horizontal, either, or a grid of
    /// selXlen columns (with selLoopMode the rows and columns wrap in place); sound 26 on a move.
    /// </summary>
    public int sel_ctrl(GameLib app)
    {
        int max = app.selMax;
        if (max <= 0) return app.selNum;
        int n = app.selNum;
        long k = app.joyCnt;
        int Back(int i) => i - 1 < 0 ? max - 1 : i - 1;
        int Fwd(int i) => i + 1 >= max ? 0 : i + 1;
        switch (app.selVec)
        {
            case 0:
                if ((k & 0x01) != 0) n = Back(n);
                else if ((k & 0x08) != 0) n = Fwd(n);
                break;
            case 1:
                if ((k & 0x80) != 0) n = Back(n);
                else if ((k & 0x40) != 0) n = Fwd(n);
                break;
            case 3:
                if ((k & 0x41) != 0) n = Back(n);
                else if ((k & 0x88) != 0) n = Fwd(n);
                break;
            case 2:
                n = GridStep(n, max, Math.Max(1, app.selXlen), app.selLoopMode != 0, k);
                break;
        }
        if (n != app.selNum) snd_req_sub(app, 26, 1);
        app.selNum = n;
        return n;
    }

    // A grid move in the priority left, right, down, up.
    private static int GridStep(int n, int max, int cols, bool loop, long k)
    {
        int row = n / cols, col = n % cols, rowStart = row * cols, rowLen = Math.Min(cols, max - rowStart);
        if (!loop)
        {
            if ((k & 0x80) != 0) return n - 1 < 0 ? max - 1 : n - 1;
            if ((k & 0x40) != 0) return n + 1 >= max ? 0 : n + 1;
            if ((k & 0x08) != 0) return n + cols >= max ? 0 : n + cols;
            if ((k & 0x01) != 0) return n - cols < 0 ? max - 1 : n - cols;
            return n;
        }
        if ((k & 0x80) != 0) return rowStart + (col - 1 + rowLen) % rowLen;
        if ((k & 0x40) != 0) return rowStart + (col + 1) % rowLen;
        if ((k & 0x08) != 0) return n + cols < max ? n + cols : col;
        if ((k & 0x01) != 0)
        {
            if (n - cols >= 0) return n - cols;
            int last = (max - 1) / cols * cols + col;
            return last < max ? last : last - cols;
        }
        return n;
    }

    /// <summary>
    /// A soft button or icon of the older menus by kind: 0 and 3 Return (lower right, pulsing), 1 the
    /// field menu button, 4 Title (lower left), 6 History, any other its pattern and soft-key label.
    /// </summary>
    public void menu_ckpt_item_draw(GameLib app, int menu_item, int x, int y, int unused, int menu_item_sel, int key_req, int def_scale)
    {
        switch (menu_item)
        {
            case 0 or 3:
                if (app.Menu.soft_key_ret_hide != 0) return;
                int rgb = 100 - (int)(16 * Math.Sin(2 * (app.sysTim / 2 % 91) * Math.PI / 180));
                MenuSoftButtonDraw(app, 386, TEXT1.no[401], 1, key_req, rgb, false, false, 999);
                return;
            case 1:
                FieldMenuBtnDraw(app, x, y);
                return;
            case 4:
                if (app.Menu.soft_key_ret_hide != 0) return;
                // On the soft buttons' layer like Return: the screens' lower-left windows would cover it.
                SoftButtonLayerBegin();
                MenuSoftButtonDraw(app, 154, TEXT1.no[399], 0, key_req, 100, true, false, 999);
                SoftButtonLayerEnd();
                return;
            case 6:
                MenuButtonDraw(app, x, y, GDAT.menu_item_tbl.At(6, 0), TEXT1.no[402], key_req, 100, false, false, 18);
                return;
        }
        int ptn = GDAT.menu_item_tbl.At(menu_item, menu_item_sel & 1, -1);
        if (ptn >= 0) draw_ptn_sub2(app, ptn, x, y, 100, 100, 0, 100, 100);
        int label = GDAT.menu_item_tbl.At(menu_item, 2, -1);
        if (label >= 0)
        {
            app.huti_col = 0;
            app.huti_alpha = 255;
            __setColor(app, 0xFFFFFF, 255);
            drawString_sub(app, GDAT.sftKeyTbl.Str(label), x + 50, y + 28, 4);
        }
        if (key_req != 0)
            sys_key_req(key_req, x, y, ptn >= 0 ? get_ptn_width(app, ptn) : 0, ptn >= 0 ? get_ptn_height(app, ptn) : 0, 1, 2, false);
    }
}
