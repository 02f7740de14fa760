namespace Orvenne;

// The count dialog of the self-drawn menus: a number between a minimum and a maximum that wraps at both
// ends, between a left and a right arrow, and one confirm button. With keys the focus moves between the
// number (0) and the button (1); the touch arrows and the button work whatever the focus.
public partial class gameSystem
{
    /// <summary>The count dialog's confirm button: touch key 36.</summary>
    public const int COUNT_OK_KEY = 36;

    /// <summary>
    /// One frame of the dialog: 1 back (before anything else), 2 confirmed (only with the button focused),
    /// 7 the number changed, 0 otherwise. Up or down moves the focus.
    /// </summary>
    public int count_dialog_ctrl(GameLib app, ref CountDialogData data)
    {
        if ((app.joyOldOffTrg & MENU_KEY_BACK) != 0) return KeyData.RESULT_ON_CANCEL;
        if ((app.joyOldOffTrg & CountDialogData.OK_KEY) != 0 || (app.joyTrg & MENU_KEY_DECIDE) != 0)
            return data.pos == 1 ? KeyData.RESULT_ON_SELECT : KeyData.RESULT_NONE;
        if ((app.joyTrg & (MENU_KEY_UP | MENU_KEY_DOWN)) != 0)
        {
            OnSoundCur(app);
            data.pos = data.pos == 0 ? 1 : 0;
            return KeyData.RESULT_NONE;
        }
        long c = app.joyCnt;
        bool left = (c & CountDialogData.LEFT_KEY) != 0, right = (c & CountDialogData.RIGHT_KEY) != 0;
        int next;
        if (left || (data.pos == 0 && (c & MENU_KEY_LEFT) != 0)) next = data.num - 1 >= data.min ? data.num - 1 : data.max;
        else if (right || (data.pos == 0 && (c & MENU_KEY_RIGHT) != 0)) next = data.num + 1 <= data.max ? data.num + 1 : data.min;
        else return KeyData.RESULT_NONE;
        if (next == data.num) return KeyData.RESULT_NONE;
        OnSoundCur(app);
        data.num = next;
        return KeyData.RESULT_ON_MOVE;
    }

    /// <summary>The dialog with the shop's layout.</summary>
    public void count_dialog_draw(GameLib app, CountDialogData data) => count_dialog_draw(app, LayoutData.Get().m_shopMenuData.countDialogData, data);

    /// <summary>The dialog, centred on 568: backdrop, window, lines, the number in its box, the arrows (not with the pad on the button), the button.</summary>
    public void count_dialog_draw(GameLib app, CountDialogLayoutData layout, CountDialogData data)
    {
        const int cx = 568;
        back_mesh_draw(app, app.dialogAniTime * 229 / 5, 100);
        int y = layout.main_y;
        MWin(app, cx - layout.main_w / 2, y, layout.main_w, layout.main_h, 16, 1, 100, 100);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = data.str_tbl ?? [];
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], cx, y + layout.str_y + i * layout.str_margin_y, 1);
        int bx = cx - layout.win_w / 2, by = y + layout.win_y;
        MWin(app, bx, by, layout.win_w, layout.win_h, 16, 1, 100, 100);
        CountDialogNumber(app, data.num, cx, by + layout.win_h / 2 - font_size / 2);
        bool pad = IsKeyPad(app);
        if (!(pad && data.pos == 1))
        {
            MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, COUNT_LEFT_KEY, cx - layout.arrow_ofs_x, layout.arrow_y, 0, 0, 100, 100));
            MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, COUNT_RIGHT_KEY, cx + layout.arrow_ofs_x, layout.arrow_y, 0, 0, 100, 100));
            shop_count_arrow_draw(app, cx, layout.arrow_y, layout.arrow_ofs_x, layout.arrow_scale);
        }
        string caption = data.btn_tbl is { Length: > 0 } b ? b[0] : "";
        bool lit = pad && data.pos == 1;
        int btnX = cx - layout.btn_w / 2, by2 = y + layout.btn_y;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, COUNT_OK_KEY, btnX, by2, layout.btn_w, layout.btn_h, 100, 100, caption, false, lit ? 1 : 0));
        text_button_draw(app, caption, btnX, by2, layout.btn_w, layout.btn_h, lit, COUNT_OK_KEY, 100);
    }

    private int _countNumShown = int.MinValue;
    private string _countNumText = "";

    // The number in large digits, centred and outlined; the text is made again only when the number changes.
    private void CountDialogNumber(GameLib app, int num, int x, int y)
    {
        if (num != _countNumShown)
        {
            _countNumShown = num;
            _countNumText = (num < 0 ? Orvenne.GDATA.GDAT.minus_str[1] : "") + get_str_large_num(app, Math.Abs(num), 1);
        }
        MText(app, _countNumText, x, y, 5);
    }
}
