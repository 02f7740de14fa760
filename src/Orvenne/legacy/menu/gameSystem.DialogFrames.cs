using Orvenne.MENUSTR;

namespace Orvenne;

// The dialogs of the self-drawn menus: the choice dialog (its record, one frame of its input and its
// drawing from the layout asset), the OK dialogs, the question dialogs of the menu string tables, the
// message dialogs with their finish keys, the darkened backdrop around a clear rectangle, and the soft and
// text buttons. A key "offset" is a screen key: its touch key is the offset + 14.
public partial class gameSystem
{
    public const int DIALOG_BACKDROP = 229, DIALOG_BTN_KEY = 34, DIALOG_CURSOR = 409;

    /// <summary>
    /// One frame of a choice dialog: a tapped button is chosen and decided at once; back gives 1; left and
    /// right move the choice (wrapping, sound 26) and give 0; decide gives 1 on the cancel button, else 2.
    /// </summary>
    public int dialog_ctrl(GameLib app, ref DialogData data)
    {
        int n = Math.Max(1, data.btn_tbl?.Length ?? 1);
        bool tapped = get_tap_key(app, DialogData.DIALOG_KEY, DialogData.DIALOG_KEY_OFFSET, out int tap) && (uint)tap < (uint)n;
        if (tapped) data.pos = tap;
        if (OnCancel(app)) return 1;
        if (!tapped && !OnSelect(app))
        {
            int pos = data.pos;
            if (OnLeftKey(app)) pos = pos <= 0 ? n - 1 : pos - 1;
            else if (OnRightKey(app)) pos = pos >= n - 1 ? 0 : pos + 1;
            if (pos != data.pos)
            {
                data.pos = pos;
                OnSoundCur(app);
            }
            return 0;
        }
        return data.pos == data.KEY_CANCEL ? 1 : 2;
    }

    /// <summary>The choice dialog with the layout asset's block.</summary>
    public void sel_dialog_draw(GameLib app, DialogData data, int ofs_x, int ofs_y) =>
        sel_dialog_draw(app, LayoutData.Get().selDialogData, data, ofs_x, ofs_y);

    /// <summary>
    /// The choice dialog over the darkened screen: a full-width band, the lines centred (size 24; with
    /// MODE_COLOR every line after the first in red), the buttons in a centred row on touch keys 34 on.
    /// </summary>
    public void sel_dialog_draw(GameLib app, SelDialogLayoutData layout, DialogData data, int ofs_x, int ofs_y)
    {
        back_mesh_draw(app, DIALOG_BACKDROP, 100);
        int wy = ofs_y + layout.main_y, cx = layout.main_w / 2;
        MWin(app, -screen_ofx, wy, 1136 + 2 * screen_ofx, layout.main_h, 128, 1, 100, 100);
        int keep = setFont(0, 24);
        string[] lines = data.str_tbl ?? [];
        for (int i = 0; i < lines.Length; i++)
        {
            __setColor(app, i > 0 && data.mode == DialogData.MODE_COLOR ? 0xFF0000 : 0xFFFFFF, 255);
            MText(app, lines[i], cx, wy + layout.str_y + i * layout.str_margin_y, 1);
        }
        setFont(0, 20);
        string[] btns = data.btn_tbl ?? [];
        int n = Math.Min(btns.Length, 3), row = layout.btn_w + (n - 1) * layout.btn_margin_x;
        for (int i = 0; i < n; i++)
            MenuTextButton(app, btns[i], cx - row / 2 + i * layout.btn_margin_x, wy + layout.btn_y, layout.btn_w, layout.btn_h,
                IsKeyPad(app) && data.pos == i, DIALOG_BTN_KEY + i, 100);
        setFont(0, keep);
    }

    /// <summary>Question <paramref name="idx"/> of the menu string tables with its answers, keys from <paramref name="KEY_OFFSET"/>.</summary>
    public void sel_dialog_draw(GameLib app, int idx, int KEY_OFFSET) =>
        sel_dialog_draw(app, MSTR.Lines(MSTR.menu_sel_str_tbl, idx, "menu_sel_str_tbl"), MSTR.Lines(MSTR.menu_sel_ans_str_tbl, idx, "menu_sel_ans_str_tbl"), KEY_OFFSET);

    /// <summary>The same question in the selection window at (<paramref name="dialog_x"/>, <paramref name="dialog_y"/>), the answer selAsk chosen.</summary>
    public void sel_dialog_draw(GameLib app, int dialog_x, int dialog_y, int idx, int KEY_OFFSET)
    {
        back_mesh_draw(app, DIALOG_BACKDROP, 100);
        set_font_type2(18);
        sel_window_draw_sub(app, dialog_x, dialog_y, MSTR.Lines(MSTR.menu_sel_str_tbl, idx, "menu_sel_str_tbl"), MSTR.Lines(MSTR.menu_sel_ans_str_tbl, idx, "menu_sel_ans_str_tbl"), null, 2, app.selAsk, KEY_OFFSET, 0, 0xFFFFFF);
    }

    /// <summary>The OK dialog with the layout asset's block; touch key 37 closes it (see get_ok_key).</summary>
    public void menu_dialog_draw(GameLib app, DialogData data) =>
        menu_dialog_draw(app, LayoutData.Get().dialogData, data, DialogData.OK_KEY_OFFSET);

    /// <summary>The OK dialog: a full-width band, the bobbing cursor, the lines centred in the band (size 18), the screen below the top bar its key.</summary>
    public void menu_dialog_draw(GameLib app, DialogLayoutData layout, DialogData data, int OK_KEY_OFFSET)
    {
        back_mesh_draw(app, DIALOG_BACKDROP, 100);
        MWin(app, -screen_ofx, layout.main_y, 1136 + 2 * screen_ofx, layout.main_h, 128, 1, 100, 100);
        MPtn(app, DIALOG_CURSOR, layout.cur_x, layout.main_y + layout.cur_y + (int)BezieCursorMoveGet(app, 4), 100, 100, 100, 100);
        int keep = setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = data.str_tbl ?? [];
        int y = layout.main_y + layout.main_h / 2 - (layout.str_margin_y * lines.Length - font_size) / 2;
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], 568, y + i * layout.str_margin_y, 1);
        setFont(0, keep);
        MKey(OK_KEY_OFFSET + 14, -screen_ofx, 64 - screen_ofy, 1136 + 2 * screen_ofx, 576 + 2 * screen_ofy);
    }

    /// <summary>The fading OK dialog: it fades in with dialogAniTime (0 nothing shown, 5 fully shown); the whole screen is its key.</summary>
    public void menu_dialog_draw(GameLib app, string[] str_tbl, int OK_KEY_OFFSET)
    {
        int t = Math.Clamp(app.dialogAniTime, 0, 5), a = t * 20;
        back_mesh_draw(app, t * DIALOG_BACKDROP / 5, 100);
        MWin(app, 0, 220, 960, 216, 16, 1, 100, a);
        int keep = setFont(0, 18);
        __setColor(app, 0xFFFFFF, t * 255 / 5);
        for (int i = 0; i < str_tbl.Length; i++) MText(app, str_tbl[i], 480, 328 - 14 * str_tbl.Length + 28 * i, 1);
        setFont(0, keep);
        MPtnF(app, DIALOG_CURSOR, 902, 365 + app.curMov, 100, 100, a, 100);
        MKey(OK_KEY_OFFSET + 14, -screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy);
    }

    /// <summary>One message over the darkened screen (the message dialog of the core), its key KEY_OFFSET + 14.</summary>
    public void menu_dialog_draw(GameLib app, string str_tbl, int KEY_OFFSET)
    {
        back_mesh_draw(app, DIALOG_BACKDROP, 100);
        dialog_style_msg_draw(app, str_tbl, KEY_OFFSET + 14);
    }

    // The band of the message dialogs at opacity t x 229 / 5; the key makes the screen below the top bar its finish key.
    private int MessageBand(GameLib app)
    {
        int t = Math.Clamp(app.dialogAniTime, 0, 5), a = t * DIALOG_BACKDROP / 5;
        back_mesh_draw(app, a, 100);
        MWin(app, -screen_ofx, 240, 1136 + 2 * screen_ofx, 160, 128, 1, 100, t * 20);
        __setColor(app, 0xFFFFFF, a);
        return t * 20;
    }

    private void MessageKey(int key)
    {
        if (key != 0) MKey(key, -screen_ofx, 64 - screen_ofy, 1136 + 2 * screen_ofx, 576 + 2 * screen_ofy);
        SetKeyFinishDialog(key);
    }

    /// <summary>A two-line message dialog; touch key <paramref name="key"/> (and decide, back) finishes it.</summary>
    public void dialog_style_msg_draw2(GameLib app, string str, string str2, int key)
    {
        MessageBand(app);
        MText(app, str, 568, 300, 1);
        MText(app, str2, 568, 322, 1);
        MPtnF(app, DIALOG_CURSOR, 902, 325 + app.curMov, 100, 100, app.dialogAniTime * 20, 100);
        MessageKey(key);
    }

    /// <summary>A one-line message dialog whose text carries inline codes (colours, icons).</summary>
    public void dialog_style_code_draw(GameLib app, string str, int key)
    {
        MessageBand(app);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Text, 0xFFFFFF, 568, 311, font_size, 0, 100, 100, str, false, 1));
        _code_drawString2(app, str, 568, 311, 1, 1, 0);
        if (app.selectWait <= 0) MPtnF(app, DIALOG_CURSOR, 902, 336 + app.curMov, 100, 100, app.dialogAniTime * 20, 100);
        MessageKey(key);
    }

    public void ClearFinishDialog()
    {
        m_KeyFinishDialog = 0;
        IsWaitingFinishDialog = false;
    }

    /// <summary>True when the finish key, decide or back fired this frame; the wait then ends.</summary>
    public bool IsFinishDialog()
    {
        if ((gameLibWork.joyTrg & (m_KeyFinishDialog | MENU_KEY_DECIDE | MENU_KEY_BACK)) == 0) return false;
        IsWaitingFinishDialog = false;
        return true;
    }

    public void reset_dialog(GameLib app)
    {
        app.diaStr = app.diaSubStr = "";
        app.Menu.diaIcon = -1;
    }

    /// <summary>
    /// The darkened backdrop (alpha byte <paramref name="alpha"/>) over the whole display, margins included,
    /// except <paramref name="unmask"/>; while backMeshAlphaLockTime runs it counts down and 127 is used.
    /// </summary>
    public void back_mesh_draw(GameLib app, LayRect unmask, int alpha)
    {
        req_flush(1, false, 0);
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
        if (app.backMeshAlphaLockTime > 0)
        {
            app.backMeshAlphaLockTime--;
            alpha = 127;
        }
        int argb = (alpha & 0xFF) << 24;
        int L = -screen_ofx - 5, T = -screen_ofy, R = 1136 + screen_ofx, B = 640 + screen_ofy;
        int ux = unmask.x, uy = unmask.y, ur = ux + unmask.width, ub = uy + unmask.height;
        void Part(int x, int y, int w, int h)
        {
            if (w > 0 && h > 0) MFill(x, y, w, h, argb);
        }
        Part(L, T, ux - L, B - T);
        Part(ur, T, R - ur, B - T);
        Part(ux, T, unmask.width, uy - T);
        Part(ux, ub, unmask.width, B - ub);
    }

    /// <summary>The soft button at the lower left: icon at 80 %, caption picture at 50 % below it, not highlighted.</summary>
    public void SoftButtonDraw(GameLib app, SoftButtonData data)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, data.keyID, 10, 561, 66, 66, 100, data.rgb));
        // A button without a caption picture keeps the icon alone.
        if (data.nameID < 0) MenuSoftButtonDraw(app, data.iconID, "", 0, data.keyID, data.rgb, false, false, 18);
        else MenuSoftButtonDraw(app, data.iconID, data.nameID, 0, data.keyID, data.rgb, false, false);
    }

    /// <summary>A text button 36 px high.</summary>
    public void text_button_draw(GameLib app, string str, int btn_x, int btn_y, int btn_w, bool active, int keyID, int rgb) =>
        MenuTextButton(app, str, btn_x, btn_y, btn_w, 36, active, keyID, rgb);

    public void text_button_draw(GameLib app, string str, int btn_w, ButtonData data) =>
        MenuTextButton(app, str, data.win_x, data.win_y, btn_w, 36, data.active, data.keyID, data.rgb);

    public void text_button_draw(GameLib app, string str, int btn_w, int btn_h, ButtonData data) =>
        MenuTextButton(app, str, data.win_x, data.win_y, btn_w, btn_h, data.active, data.keyID, data.rgb);

    /// <summary>
    /// A text button: window style 32 (0x800020 with yellow text when active), grey text unless at full
    /// brightness; it sinks 3 px while its key is held; the caption (size 18, outlined) centred 10 px above the middle.
    /// </summary>
    private void MenuTextButton(GameLib app, string str, int x, int y, int w, int h, bool active, int key, int rgb)
    {
        int mode = active ? 0x800020 : 32;
        draw_win_fill_kage(app, x, y, w, h, mode, 100);
        int s = IsKeyOshikomi(app, key) && rgb == 100 ? 3 : 0;
        MWin(app, x + s, y + s, w, h, mode, 1, rgb, 100);
        if (key != 0) MKey(key, x, y, w, h);
        int keep = setFont(0, 18);
        app.huti_col = 0;
        app.huti_alpha = 255;
        __setColor(app, active ? 0xFFFF00 : rgb != 100 ? 0x777777 : 0xFFFFFF, 255);
        MText(app, str, x + w / 2 + s, y + h / 2 - 10 + s, 5);
        setFont(0, keep);
    }
}
