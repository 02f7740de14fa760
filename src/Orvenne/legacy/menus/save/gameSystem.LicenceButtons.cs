/*
 * Runs the option menu's two extra buttons and the licence window behind the second one. The init
 * methods reset them as the menu opens; after that the draw methods hand key numbers 27 and 28 to
 * the button areas, and the ctrl methods test those numbers as bits of the frame's key words. Each
 * button's wait count and the open-window flag also switch off the other button. While the window
 * is open, LicenceScrollStep moves app.help_idx_sta and LicenceWindowDraw turns that pixel
 * position into lines.
 */
namespace Orvenne;

// The option menu's two extra buttons: the licence agreement (it opens the local agreement viewer and
// swallows 8 frames of input) and the licence texts (a full-screen window of the font's licence lines,
// scrolled by keys that speed up from 12 to 168 px, by dragging, and by flicks of 20 / 35 / 50 / 65 px
// a frame that lose 60 % each frame).
public partial class gameSystem
{
    /// <summary>
    /// The view height is exactly 23 lines of 22 px, a number LicenceWindowDraw relies on; change
    /// them together.
    /// </summary>
    public const int LICENCE_LINE_H = 22, LICENCE_VIEW_H = 506;

    /// <summary>A message window of the licence button is shown (the option list waits).</summary>
    public bool isDrawMsgWin;

    /// <summary>The licence-text window is open.</summary>
    public bool isDrawLicensesWin;

    /// <summary>Frames of input still swallowed after the licence window opened.</summary>
    public int waitVozeFont;

    /// <summary>
    /// A bit number in joyTrg and joyOldOffTrg as well as the drawn key, so it must differ from
    /// keyButtonEula.
    /// </summary>
    public int keyButtonVozeFont = 28;

    /// <summary>The licence lines in the language of the game.</summary>
    public string[] LicenceLines => japan ? GDAT.VozeFontLicensesStr : GDAT.eVozeFontLicensesStr;

    /// <summary>The licence window's lowest scroll position: lines x 22 - 506 (0 for a short text).</summary>
    public int LicenceLimit => Math.Max(0, LicenceLines.Length * LICENCE_LINE_H - LICENCE_VIEW_H);

    public void initButtonEula(GameLib app)
    {
        eula_wait = 0;
        keyButtonEula = 27;
    }

    public bool isActiveButtonEula(GameLib app) => eula_wait > 0;

    /// <summary>
    /// An empty caption table is measured as an empty caption instead of failing on index 0.
    /// </summary>
    public int getWidthButtonEula(GameLib app) => str_getWidth(GDAT.eula_pp_str.Length > 0 ? GDAT.eula_pp_str[0] : "") + 60;

    /// <summary>
    /// True while a sub-screen or the title-back question is up; both buttons then ignore input.
    /// </summary>
    public bool IsDrawDialogOption(GameLib app) => app.selSubMnu != 0 || app.titleBackDrawFlg != 0;

    public void ctrlButtonEula(GameLib app)
    {
        // Counted down ahead of the dialog test, so the wait runs out even while a dialog is up.
        if (eula_wait > 0)
        {
            eula_wait--;
            app.joyTrg = 0;
            return;
        }
        if (IsDrawDialogOption(app) || isDrawLicensesWin) return;
        if ((app.joyOldOffTrg & (1L << keyButtonEula)) == 0) return;
        eula_wait = 8;
        eulaView();
    }

    public void drawButtonEula(GameLib app, bool eula_cur, int ofsx, int ofsy)
    {
        int prev = font_size;
        set_font_type2(18);
        bool cur = eula_cur && IsKeyPad(app);
        bool dialog = IsDrawDialogOption(app);
        // Key 0 leaves the button drawn but without its own key number while anything else holds
        // the input.
        int key = isDrawMsgWin || isDrawLicensesWin || waitVozeFont > 0 || eula_wait > 0 || dialog ? 0 : keyButtonEula;
        int h = font_size + 16;
        int s = draw_win_cur_area(app, ofsx + 308, 535, 520, h, cur ? 0x800020 : 32, 0, dialog ? 25 : 100, 100, key, 0, -8, 0, 16);
        __setColor(app, dialog ? 0x777777 : cur ? 0xFFFF00 : 0xFFFFFF);
        // The area starts at 308 and is 520 wide, so its centre is 568; s moves the caption by the
        // offset the area draw returned.
        MText(app, GDAT.eula_pp_str.Length > 0 ? GDAT.eula_pp_str[0] : "", ofsx + 568 + s, 535 + (h - font_size) / 2 + s, 5);
        font_size = prev;
    }

    public void initButtonVozeFont(GameLib app)
    {
        isDrawMsgWin = false;
        waitVozeFont = 0;
        keyButtonVozeFont = 28;
        isDrawLicensesWin = false;
    }

    public bool isActiveButtonVozeFont(GameLib app) => isDrawMsgWin || isDrawLicensesWin || waitVozeFont > 0;

    public int getWidthButtonVozeFont(GameLib app) => str_getWidth(GDAT.KenriButtonCaption(japan)) + 60;

    /// <summary>Opens the licence window at its top.</summary>
    public void OpenLicensesWindow(GameLib app)
    {
        isDrawLicensesWin = true;
        app.help_idx = app.help_sub_idx = 0;
        app.help_idx_sta = 0;
        app.help_idx_ana_y = -1;
        app.help_idx_ana_spd = 0;
        app.genCnt = 0;
        // -1 means no touch is held; a leftover start would look like a finger resting on the
        // window.
        drag_start_x[1] = drag_start_y[1] = -1;
        menu_ret_cancel_flg = true;
    }

    public void ctrlButtonVozeFont(GameLib app)
    {
        // Tested before the wait count, so here the count stands still while a dialog is up.
        if (IsDrawDialogOption(app)) return;
        if (!isDrawLicensesWin)
        {
            if (waitVozeFont > 0)
            {
                waitVozeFont--;
                app.joyTrg = 0;
                return;
            }
            if ((app.joyTrg & (1L << keyButtonVozeFont)) != 0 || (app.joyOldOffTrg & (1L << keyButtonVozeFont)) != 0
                || ((app.joyTrg & 0x800) != 0 && app.genFlg == 2))
            {
                OnSoundOK(app);
                OpenLicensesWindow(app);
                // Counted down by the open-window branch below, so the press that opened the
                // window can neither scroll nor close it.
                waitVozeFont = 8;
            }
            return;
        }
        if (waitVozeFont > 0)
        {
            waitVozeFont--;
            app.joyTrg = 0;
            return;
        }
        if ((app.joyTrg & 0x100) != 0 || (app.joyOldOffTrg & 0x100) != 0)
        {
            OnSoundOK(app);
            isDrawLicensesWin = false;
            menu_ret_cancel_flg = false;
            ClearFrameKeys(app);
            return;
        }
        LicenceScrollStep(app);
    }

    // Every key word of the frame, so that the closing key does nothing else.
    private void ClearFrameKeys(GameLib app)
    {
        app.joyNowTrg = app.joy_mem = app.joy = app.joyTrg = app.joyCntPad = app.joyCnt = app.joyPad = app.joyOld = 0;
        app.joyCntPadCnt = 0;
        app.joy_wait = 0;
        app.joyOldOffTrg = 0;
    }

    /// <summary>One frame of the licence window's scroll: keys, flick glide, drag, and the hold inside 0..limit.</summary>
    public void LicenceScrollStep(GameLib app)
    {
        // The position is stored in a short, so this limit has to stay within 32767.
        int L = LicenceLimit;
        int code = drag_ctrl(1, out _, out int my, out _, out _, out _, true, 7, 6);
        bool dragging = code == DRAG_MOVE;
        int pos = app.help_idx_sta;
        if (!dragging && app.help_idx_ana_spd == 0)
        {
            app.help_idx_ana_y = -1;
            if (OnHoldUpKey(app))
            {
                app.genCnt = Math.Min(app.genCnt + 2, 28);
                // Speed grows by 12 px a frame up to 168. A step stops at the edge first; only a
                // step starting from the edge wraps to the other end.
                pos = pos < 1 ? L : Math.Max(0, pos - 6 * app.genCnt);
            }
            else if (OnHoldDownKey(app))
            {
                app.genCnt = Math.Min(app.genCnt + 2, 28);
                pos = pos >= L ? 0 : Math.Min(L, pos + 6 * app.genCnt);
            }
            if ((app.joy & 0x9) == 0) app.genCnt = 0;
            app.help_idx_sta = (short)pos;
        }
        else if (!dragging)
        {
            // A touch held without movement stops the glide and becomes the base for a drag that
            // follows.
            if (code == DRAG_NONE && drag_start_x[1] != -1)
            {
                app.help_idx_ana_spd = 0;
                app.help_idx_ana_y = 0;
                app.help_idx_ana_y_sta = app.help_idx_sta;
            }
            else
            {
                int spd = app.help_idx_ana_spd;
                // Speed is in 1/65535 px. A flick of 65 moves 65, 26, then 10 px and stops, 101 px
                // in all, because a next speed under 6 px (39,321,000 / 100 / 65535) becomes 0.
                pos -= spd / 65535;
                long next = (long)spd * 40;
                app.help_idx_ana_spd = Math.Abs(next) < 39_321_000 ? 0 : (int)(next / 100);
                LicenceHold(app, pos, L);
            }
        }
        if (dragging)
        {
            // The first drag frame only records the starting position; later frames subtract the
            // whole finger travel from it.
            if (app.help_idx_ana_y == -1)
            {
                app.help_idx_ana_y = 0;
                app.help_idx_ana_y_sta = app.help_idx_sta;
                app.help_idx_ana_spd = 0;
            }
            else LicenceHold(app, app.help_idx_ana_y_sta - my, L);
        }
        // Codes 6 to 9 give -20 to -65 and move towards the end of the text; 14 to 17 give 20 to
        // 65 and move back. The glide starts on the next frame.
        int flick = code switch { >= 6 and <= 9 => -(20 + 15 * (code - 6)), >= 14 and <= 17 => 20 + 15 * (code - 14), _ => 0 };
        if (flick != 0) app.help_idx_ana_spd = flick * 65535;
    }

    /// <summary>
    /// Stores the position. Past an edge it also ends the glide and restarts the drag base there,
    /// so reversing the finger moves the text at once.
    /// </summary>
    private void LicenceHold(GameLib app, int pos, int L)
    {
        if (pos < 0 || pos > L)
        {
            pos = Math.Clamp(pos, 0, L);
            app.help_idx_ana_y_sta = (short)pos;
            app.help_idx_ana_spd = 0;
            drag_ctrl_start_pos_set(1, 0, 0);
        }
        app.help_idx_sta = (short)pos;
    }

    public void drawButtonVozeFont(GameLib app, bool voze_cur)
    {
        int prev = font_size;
        bool dialog = IsDrawDialogOption(app);
        if (waitVozeFont <= 0 && !dialog)
        {
            set_font_type2(18);
            string caption = GDAT.KenriButtonCaption(japan);
            int w = str_getWidth(caption) + 40;
            bool cur = voze_cur && IsKeyPad(app);
            int key = isDrawLicensesWin || eula_wait > 0 ? 0 : keyButtonVozeFont;
            // The bottom edge stays at y 622 whatever the font size, since y + h = 606 + 16.
            int h = font_size + 16, y = 606 - font_size;
            int s = draw_win_cur_area(app, 568 - w / 2, y, w, h, cur ? 0x800020 : 32, 0, 100, 100, key, 0, -8, 0, 16);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            MText(app, caption, 568 + s, y + (h - font_size) / 2 + s, 5);
        }
        if (isDrawLicensesWin) LicenceWindowDraw(app);
        // The font size is shared by all drawing, so the caller's value is put back after both the
        // button and the window.
        font_size = prev;
    }

    private void LicenceWindowDraw(GameLib app)
    {
        set_font_type2(15);
        back_mesh_draw(app, 229, 100);
        MWin(app, -screen_ofx, 16, 2 * screen_ofx + 1136, 520, 128, 1, 100, 100);
        __setColor(app, 0xFFFFFF);
        // Drag area 1, which LicenceScrollStep reads, covers the same rectangle as the window.
        drag_area_set_sub(1, -screen_ofx, 16, 2 * screen_ofx + 1136, 520, -screen_ofx, 16, 2 * screen_ofx + 1136, 520, 0, 0, 0, 0, 0, 0, 0, 0);
        setClipPush();
        setClip(0, 26, 1136, 500);
        string[] lines = LicenceLines;
        int pos = app.help_idx_sta;
        // A position between lines shows part of a 24th line. At 30, first is 1 and that line is
        // drawn at 26 - 8 = 18, its top cut off by the clip.
        int first = pos / LICENCE_LINE_H, n = pos % LICENCE_LINE_H != 0 ? 24 : 23;
        for (int k = 0; k < n && first + k < lines.Length; k++)
        {
            string line = lines[first + k];
            if (string.IsNullOrEmpty(line)) continue;
            MText(app, line, 16, 26 - pos % LICENCE_LINE_H + k * LICENCE_LINE_H, 0);
        }
        setClipPop();
        // Gives 0 to 3, so the two marks bob; each shows only while there is text further that
        // way.
        int b = app.sysTim / 4 % 4;
        if (pos > 0) MText(app, TEXT1.no[3606], 1106, 26 + b, 0);
        if (pos < LicenceLimit) MText(app, TEXT1.no[3607], 1106, 506 - b, 0);
    }
}
