namespace Orvenne;

// Inline commands that shape the text itself: choice-row markers, colours and item icons, button
// icons, per-glyph drawing, centring, inserted numbers, words and names, the font size, the text
// offset and position, and the letters that only consume their characters.
public partial class gameSystem
{
    /// <summary>Item icons and button pictures drawn by the renderer since the last reset (for tests and tools).</summary>
    public readonly List<(int Ptn, float X, float Y, float Size)> markup_icon_log = [];

    /// <summary>The place an inline icon takes in the line, and the size it is drawn at (the rest is its margin).</summary>
    private const int IconSize = 30, IconDrawn = 26, ButtonPtn = 99, ScreenCentreX = 568;

    /// <summary>"%@": marks where a choice row starts (even count) and ends (odd count); at most four rows are kept.</summary>
    private int MkChoiceMarkCmd(GameLib app, MarkupPen p, int i, int put_cnt)
    {
        if (p.limit == PUT_SILENT) return i + 2;
        int k = app.Message.uin_cnt, row = k / 2;
        if ((uint)row < (uint)app.uin_posi.Length && k >= 0)
        {
            var rec = app.uin_posi[row] ??= new short[4];
            rec[2 * (k % 2)] = (short)(p.x + MkRunWidth());
            rec[2 * (k % 2) + 1] = (short)p.y;
            if (k % 2 == 0 && row == app.Message.sel_idx && app.sys_save[SysSave.KeyPadMode] != 0) p.style = 2;
            app.Message.uin_cnt = (short)(k + 1);
        }
        if (p.limit < PUT_SILENT && put_cnt != PUT_NO_COMMANDS)
        {
            app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
            p.limit = 1980;
        }
        return i + 2;
    }

    /// <summary>"%B" and one character: draws what is pending and draws the rest of the string glyph by glyph.</summary>
    private int MkPerGlyphCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, bool draw_flg)
    {
        if (!p.perGlyph && LtDrawing(p) && mk_run.Length > 0)
        {
            MkDraw(app, p, p.center, draw_flg);
            p.x += MkRunWidth();
            mk_run.Clear();
        }
        p.perGlyph = true;
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>
    /// The flush and centred start of the colour and button commands: the pending run is drawn in the
    /// old colour, or a centred line gets its start from the caller's plain width.
    /// </summary>
    private void MkCentredStart(GameLib app, MarkupPen p, bool draw_flg, bool colour, int d)
    {
        bool choiceLow = app.Script.scr_msg_wait == 2 && app.Message.scr_msg_disp_up_flg == 0;
        if (!p.perGlyph && LtDrawing(p) && mk_run.Length > 0)
        {
            if (p.center != 0)
            {
                if (colour && d == 7 && app.Script.item_col_idx2 == -1) app.Message.cur_msg_len -= IconSize;
                p.x = colour && p.center == 2 && !choiceLow ? p.x - app.Message.cur_msg_len / 2 : ScreenCentreX - app.Message.cur_msg_len / 2;
                app.Message.cur_msg_len = 0;
            }
            MkDraw(app, p, 0, draw_flg);
            p.x += MkRunWidth();
            mk_run.Clear();
            return;
        }
        if (p.center == 0) return;
        if (colour && d == 7 && app.Script.item_col_idx2 == -1) app.Message.cur_msg_len -= IconSize;
        if (choiceLow && app.Message.uin_cnt_max >= 2) p.x = LtChoiceButtonCentre(app) - app.Message.cur_msg_len / 2;
        else if (colour && p.center == 2 && !choiceLow) p.x -= app.Message.cur_msg_len / 2;
        else p.x = ScreenCentreX - app.Message.cur_msg_len / 2;
        app.Message.cur_msg_len = 0;
    }

    /// <summary>"%Cd": colour d for the rest of the string; 7 and 4 show the icon of the last item command (4 the gold icon) in its colour.</summary>
    private int MkColourCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, bool draw_flg)
    {
        int d = MkDigit(s, i + 2);
        MkCentredStart(app, p, draw_flg, true, d);
        p.col = d;
        if (d is 7 or 4)
        {
            if (LtDrawing(p) && app.Script.item_col_idx2 != -1 && app.Script.scr_tbox_msg_flg == 0)
            {
                int ptn = d == 7 ? app.Script.item_col_idx2 : item_icon_ptn_get(app, 256);
                // The icon keeps a margin to the name after it inside its place in the line.
                int h = get_ptn_height(app, ptn);
                float zoom = h > 0 ? IconDrawn * 100f / h : 100f;
                float ix = p.x + app.Message.cur_ofs_x, iy = p.y + (font_size - IconDrawn) * 0.5f;
                draw_ptn_sub2F(app, ptn, ix, iy, zoom, zoom, 0, 100, 100);
                MkIconLog(ptn, ix, iy, IconDrawn);
                p.x += IconSize;
            }
            p.col = app.Script.item_col_idx;
        }
        p.perGlyph = true;
        p.center = 0;
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>"%Yd": a button picture for d 0 or 1; the colour stays.</summary>
    private int MkButtonCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, bool draw_flg)
    {
        int d = MkDigit(s, i + 2);
        MkCentredStart(app, p, draw_flg, false, d);
        if (d is 0 or 1 && LtDrawing(p))
        {
            draw_ptn_sub(app, ButtonPtn, p.x, p.y, 100, 100, 0);
            MkIconLog(ButtonPtn, p.x, p.y, get_ptn_height(app, ButtonPtn));
            p.x += IconSize;
        }
        p.perGlyph = true;
        p.center = 0;
        return Math.Min(s.Length, i + 3);
    }

    private void MkIconLog(int ptn, float x, float y, float size)
    {
        if (markup_draw_log_on && markup_icon_log.Count < 4096) markup_icon_log.Add((ptn, x, y, size));
    }

    /// <summary>"%Gd": the rest of the line is centred on the screen; in a typing pass of a choice page d 0 shows the page whole.</summary>
    private int MkCentreCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        p.x = ScreenCentreX;
        p.center = 1;
        p.centerReq = true;
        p.perGlyph = false;
        if (p.limit < PUT_SILENT && MkDigit(s, i + 2) == 0 && app.Script.scr_msg_wait == 2)
        {
            app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
            p.centerReq = false;
        }
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>"%Wd" inserts number d of the message's values, "%wd" its word d (0 and 1 centred on the pen, 2 and up word d - 2).</summary>
    private int MkInsertCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter, bool draw_flg)
    {
        int d = MkDigit(s, i + 2);
        if (letter == 'W')
        {
            // The digits go into the run without a string of their own.
            Span<char> digits = stackalloc char[11];
            mk_run.Append(digits[..MsgDigits(app.code_put_work[d], digits)]);
            return Math.Min(s.Length, i + 3);
        }
        string?[] words = app.code_put_work_str;
        int idx = d >= 2 ? d - 2 : d;
        if ((uint)idx < (uint)words.Length) mk_run.Append(words[idx] ?? "");
        if (d < 2) p.x -= MkRunWidth() / 2;
        MkInsertColour(app, p, draw_flg);
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>"%bd": inserts name register d.</summary>
    private int MkNameCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, bool draw_flg)
    {
        mk_run.Append(SMINC_GetName(MkDigit(s, i + 2)));
        MkInsertColour(app, p, draw_flg);
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>While variable 479 is set, inserted words and names take the colour of the last item command.</summary>
    private static void MkInsertColour(GameLib app, MarkupPen p, bool draw_flg)
    {
        if (LtDrawing(p) && app.scr_hensu[ScrVar.TboxItem] != 0 && draw_flg) p.col = app.Script.item_col_idx;
    }

    /// <summary>"%O(n)" sets the font size (999 keeps, negative is relative), "%L(n)" moves the page's text n pixels left.</summary>
    private int MkFontOrOffsetCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int n = LtNum(app, s, ref k, ")", letter == 'O' ? 999 : 0);
        if (!LtDrawing(p)) return k;
        if (letter == 'O') setFont(0, n);
        else app.Message.cur_ofs_x = (short)-n;
        return k;
    }

    /// <summary>"%p(x,y)": the text continues at screen position (x, y) of the raised window.</summary>
    private int MkPositionCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        int x = LtNum(app, s, ref k, ",)", 0);
        int y = LtNum(app, s, ref k, ",)", 0);
        if (!LtActing(p)) return k;
        app.Message.scr_msg_user_x = x;
        app.Message.scr_msg_user_y = y;
        p.x = x - screen_ofx;
        p.y = y + screen_ofy + (IsIPhoneXMode() ? 471 : 480);
        return k;
    }

    /// <summary>"%o(n)": reads its value and does nothing.</summary>
    private int MkNoOpListCmd(GameLib app, ReadOnlySpan<char> s, int i)
    {
        if (!LtHasList(s, i)) return Math.Min(s.Length, i + 3);
        int k = i + 3;
        LtNum(app, s, ref k, ")", 0);
        return k;
    }
}
