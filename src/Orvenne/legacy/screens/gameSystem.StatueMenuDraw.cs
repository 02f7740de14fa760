/*
 * Paints one frame of the statue menu from the state the control step keeps. battle.selGrp says
 * whether the bar (0) or the button (1) has the focus, or whether the confirmation (2) or the
 * message (3) lies on top. The key numbers given to the windows must stay in step with the bit
 * masks MayoseBrowse tests, since those turn a tap into a level or a kind. Nothing here changes
 * the menu's choice.
 */
using Orvenne.MENUSTR;

namespace Orvenne;

// The statue menu's drawing: header, base panel, description, the encounter-rate bar, the current
// setting, the battle button, the party and, on top, the message or the confirmation.
public partial class gameSystem
{
    // A shadowed window that moves 3 px while its touch key is held (recorded as the window and its key).
    private int RWinCur(GameLib app, int x, int y, int w, int h, int mode, int col, int rgb, int alpha, int key)
    {
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Window, mode, x, y, w, h, alpha, rgb, null, false, col));
        if (key != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, key, x, y, w, h, 100, 100));
        // The caller adds the returned shift to its text position, so that the label moves with
        // the window.
        return draw_win_cur_area(app, x, y, w, h, mode, col, rgb, alpha, key, false);
    }

    private static readonly string[] MayoseDescription = new string[2];
    private static readonly string[] MayoseButton = new string[2];

    public void mayose_draw(GameLib app)
    {
        var l = LayoutData.Get().mayoseLayoutData;
        // The fade offset fy is part of y0, so whatever is placed from y0 slides with it; the
        // party below gets -fy instead.
        int idx = GetMayoseIdx(app), fy = get_fade_ofsY(app, out _), y0 = fy + l.main_y, st = battle.selGrp;
        MenuHeaderDraw(app, TEXT1.no[4023], TEXT1.no[4024], 546);
        int x0 = -screen_ofx - 5, W = 2 * screen_ofx + 1146;
        MenuBaceDraw(app, x0, y0, W, l.main_h, 100);
        MayoseDescription[0] = TEXT1.no[4025];
        MayoseDescription[1] = TEXT1.no[4026];
        description_draw(app, MayoseDescription, x0, y0, W);
        // The margins cancel out: with screen_ofx 100, x0 is -105 and W 1346, so cx is 568, as it
        // is with 0.
        int cx = x0 + W / 2;
        MenuLineImgDraw(app, cx - l.line_w / 2, y0 + l.line_y, l.line_w, 2);
        MWin(app, cx - l.title_w / 2, y0 + l.title_y, l.title_w, l.title_h, 0x1000, 1, 100, 100);
        setFont(0, l.m_title_str_size);
        __setColor(app, 0xFFFFFF);
        MText(app, TEXT1.no[4027], cx, y0 + l.title_y + l.title_h / 2 - l.m_title_str_size / 2, 1);

        // The level bar.
        bool all = MayoseGauge(app, idx) == MAYOSE_GAUGE_FULL;
        int[] levels = all ? MayoseLevelsAll : MayoseLevelsMid, links = all ? MayoseLinksAll : MayoseLinksMid;
        int s = l.bar_btn_margin_x, bw = l.bar_btn_w, n = levels.Length, total = s * n + bw - s;
        // x is the centre of the first button. With a margin of 100, width 60 and three levels,
        // total is 260 and the centres are cx - 100, cx and cx + 100.
        int x = cx + bw / 2 - total / 2, cur = app.scr_hensu[MAYOSE_LV_VAR + idx];
        setFont(0, l.m_bar_str_size);
        string[] names = GDAT.mayose_bairitu_str;
        for (int i = 0; i < n; i++, x += s)
        {
            int L = levels[i];
            __setColor(app, 0xFFFFFF);
            int mode = 32;
            // The stored level stays marked without the focus; only its yellow text needs state 0.
            if (L == cur)
            {
                mode = 0x800020;
                if (st == 0) __setColor(app, 0xFFFF00);
            }
            int wy = y0 + l.bar_btn_y + l.bar_str_win_y;
            MWin(app, x - l.bar_str_win_w / 2, wy, l.bar_str_win_w, l.bar_str_win_h, mode, 1, 100, 100);
            MText(app, (uint)L < (uint)names.Length ? names[L] : "", x, wy + l.bar_str_win_h / 2 - l.m_bar_str_size / 2, 1);
            // The key follows the level L, not the position i, because MayoseBrowse stores the
            // key's index as the level: the three-level bar uses keys 15 to 17.
            if (st is not (2 or 3)) MKey(MAYOSE_LV_KEY + L, x - l.bar_str_win_w / 2, wy, l.bar_str_win_w, l.bar_str_win_h);
            if (i < links.Length) RPtnSub(app, links[i], x + l.bar_str_win_w - l.bar_str_win_w / 2, y0 + l.bar_y, l.bar_w, 100);
        }

        // The current setting.
        MWin(app, cx - l.win_w / 2, y0 + l.win_y, l.win_w, l.win_h, 0x1000, 1, 100, 100);
        setFont(0, l.m_title_str_size);
        __setColor(app, 0xFFFFFF);
        MText(app, MayoseCurrentText(cur), cx, y0 + l.win_y + l.win_h / 2 - l.m_title_str_size / 2, 1);

        // The battle button (kind 1).
        setFont(0, l.m_btn_str_size);
        __setColor(app, 0xFFFFFF);
        int bmode = 32, type = 1;
        if (st == 1 && app.selTab == 1 && IsKeyPad(app))
        {
            __setColor(app, 0xFFFF00);
            bmode = 0x800020;
            type = 5;
        }
        // Key 0 leaves the button without a touch key while a dialog or message is open.
        int p = RWinCur(app, cx - l.btn1_w / 2, y0 + l.btn1_y, l.btn1_w, l.btn1_h, bmode, 1, 100, 100, st is 2 or 3 ? 0 : MAYOSE_KIND_KEY + 1);
        MayoseButton[0] = GDAT.mayose_str.Length > 1 ? GDAT.mayose_str[1] : "";
        MayoseButton[1] = GDAT.mayose_str2.Length > 1 ? GDAT.mayose_str2[1] : "";
        for (int i = 0; i < 2; i++) MText(app, MayoseButton[i], cx + p, y0 + l.btn1_y + p + l.m_btn1_str_y + i * l.m_btn1_str_margin_y, type);

        party_stat_draw(app, -1, 0, 0, 0, 0, -fy, 100, 0);
        if (st == 3) menu_dialog_draw(app, MAYOSE_MSG_KEY, false, false);
        if (st == 2)
        {
            // The mesh darkens with the dialog's count, in whole numbers: 91 at 2, 229 at 5.
            back_mesh_draw(app, app.dialogAniTime * 229 / 5, 100);
            set_font_type2(18);
            // Question and answers share a row: kind 1 reads row 26.
            int row = 25 + Math.Clamp(app.selTab, 0, 2);
            sel_window_draw_sub(app, 5, 220, MSTR.Lines(MSTR.menu_sel_str_tbl, row, "menu_sel_str_tbl"), MSTR.menu_sel_ans_str_tbl[row], null, 2,
                app.selAsk, MAYOSE_ANS_KEY, 0, 0xFFFFFF);
        }
    }

    private string MayoseCurrentText(int lv)
    {
        string[] names = GDAT.mayose_bairitu_str;
        // The text is built once per level and japan value, then reused; a level outside the names
        // gives an empty name.
        return ResultTexts.Find((4028, lv, japan)) ?? ResultTexts.Put((4028, lv, japan),
            TEXT1.no[4028].Replace("{0}", (uint)lv < (uint)names.Length ? names[lv] : "", StringComparison.Ordinal));
    }
}
