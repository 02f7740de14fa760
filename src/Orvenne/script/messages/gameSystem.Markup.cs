using System.Text;
using Orvenne.Script;

namespace Orvenne;

// The markup renderer: walks a message string, turns glyphs into text draw requests, keeps the pen,
// breaks and wraps lines, switches colour and style and runs the inline commands. The put count
// selects the pass: 0xFFFFF the set-up pass, 0xFFFE the silent pass, 0xFFFF the full pass, smaller
// values a typing pass that draws at most that many glyphs.
public partial class gameSystem
{
    public const int PUT_SETUP = 0xFFFFF, PUT_SILENT = 0xFFFE, PUT_FULL = 0xFFFF, PUT_NO_COMMANDS = 0xFFFD;

    private readonly StringBuilder mk_run = new(256);

    // The pending run is measured and drawn through this buffer: a page is drawn again every frame (typing
    // pages glyph by glyph), and no run makes a string.
    private char[] mk_run_chars = new char[256];

    /// <summary>Glyph runs drawn by the renderer since the last reset (for tests and tools; kept short).</summary>
    public readonly List<(string Text, int X, int Y, int Col, int Type)> markup_draw_log = [];
    public bool markup_draw_log_on;

    /// <summary>Per-call layout state of the renderer.</summary>
    private sealed class MarkupPen
    {
        public int x, y, lineX, lineH, limit, glyphs, col, style, center, ofsx, ofsy;
        public bool perGlyph, centerReq, wrap, drawn, appended;
        public int result;

        // Portrait registers shared by the portrait commands of one string; every call starts them afresh.
        public int speaker = -1, reqTere = -1, reqFace = -1, reqMouth = -1, reqFaceSub = -1, reqMouthSub = -1;
        public bool nameReq, namePortrait;

        // The same speaker without a portrait entry goes on: the clear her naming would make waits for
        // the string's first portrait command (a string that places none keeps the portraits).
        public bool speakerClearPending;

        public void ResetPortraitRegisters()
        {
            speaker = reqTere = reqFace = reqMouth = reqFaceSub = reqMouthSub = -1;
            nameReq = namePortrait = speakerClearPending = false;
        }
    }

    private readonly MarkupPen mk = new();

    /// <summary>The renderer's entry: colour percentage, then the walk with the offsets.</summary>
    public int _code_drawString(GameLib app, string? menustr, int start, int len, int x, int y, int put_flg, int put_cnt, int addH,
        int strW, int no_uin_put, int put_ofs, int col_half, bool draw_flg)
    {
        _setColorPer(col_half);
        int r = _code_drawStringSub(app, menustr, start, len, x, y, put_flg, put_cnt, addH, strW, no_uin_put, put_ofs, draw_flg);
        _setColorPer(100);
        return r;
    }

    /// <summary>
    /// <see cref="_code_drawString"/> over line <paramref name="row"/> of a page's lines, read in place: the line's
    /// string is made only when an inline command in it runs (a typed line of plain text makes none).
    /// </summary>
    public int _code_drawLine(GameLib app, MessageLines lines, int row, int start, int len, int x, int y, int put_flg, int put_cnt, int addH,
        int strW, int no_uin_put, int put_ofs, int col_half, bool draw_flg)
    {
        _setColorPer(col_half);
        int r = MkWalk(app, lines.Span(row), null, lines, row, start, len, x, y, put_flg, put_cnt, addH, strW, no_uin_put, put_ofs, draw_flg);
        _setColorPer(100);
        return r;
    }

    public static void _setColorPer(int per) => set_col_per = per;

    /// <summary>The renderer: 1 when a command marked the string, -1 when the string was used up, 0 when it stopped early.</summary>
    public int _code_drawStringSub(GameLib app, string? menustr, int start, int len, int x, int y, int put_flg, int put_cnt, int addH,
        int strW, int ofsx, int ofsy, bool draw_flg)
    {
        string s = menustr ?? "";
        return MkWalk(app, s, s, null, 0, start, len, x, y, put_flg, put_cnt, addH, strW, ofsx, ofsy, draw_flg);
    }

    // The text the walk reads, told apart without a string of its own: a string is its own owner; a page line in
    // a buffer is owned by the line with a stamp that changes with its text (the movement command's marks of one
    // call are kept while the same text is walked on).
    private object? mk_text_owner;
    private int mk_text_stamp;

    /// <summary>
    /// The walk over the text <paramref name="s"/>, read in place: <paramref name="whole"/> is its string when there
    /// is one, else it is line <paramref name="row"/> of <paramref name="lines"/>. No inline command makes the line's string.
    /// </summary>
    private int MkWalk(GameLib app, ReadOnlySpan<char> s, string? whole, MessageLines? lines, int row, int start, int len, int x, int y,
        int put_flg, int put_cnt, int addH, int strW, int ofsx, int ofsy, bool draw_flg)
    {
        var p = mk;
        if (whole != null) (mk_text_owner, mk_text_stamp) = (whole, 0);
        else mk_text_owner = lines!.Owner(row, out mk_text_stamp);
        mk_run.Clear();
        p.lineH = addH != 0 ? addH : app.Message.fontHeight;
        p.limit = put_cnt == PUT_SETUP ? PUT_SILENT : put_cnt;
        int budget = len != 0 ? len : 512;
        p.x = x;
        if ((put_flg & 0x80FF) == 0x8001) p.x -= get_span_width(s) >> 1;
        p.lineX = x;
        p.y = y;
        p.center = put_flg & 0xFF;
        p.col = (put_flg >> 8) & 0xF;
        p.style = (put_flg >> 12) & 0x7;
        p.perGlyph = (put_flg & 0x8000) != 0;
        p.centerReq = p.wrap = p.drawn = p.appended = false;
        p.glyphs = 0;
        p.result = 0;
        p.ResetPortraitRegisters();
        p.ofsx = ofsx;
        p.ofsy = ofsy;
        bool stopped = false;
        int i = Math.Max(0, start), iter = 0;
        if (budget >= 1 && i < s.Length)
        {
            while (iter < budget && i < s.Length)
            {
                if (p.wrap)
                {
                    MkLineBreak(app, p, draw_flg);
                }
                else
                {
                    char c = s[i];
                    if (c == '\\' && i + 1 < s.Length && s[i + 1] == 'n')
                    {
                        MkLineBreak(app, p, draw_flg);
                        i += 2;
                    }
                    else if (c == '\n')
                    {
                        MkLineBreak(app, p, draw_flg);
                        i++;
                    }
                    else if (c == '%')
                    {
                        i = MkCommand(app, p, s, i, put_cnt, draw_flg);
                    }
                    else
                    {
                        int n = char.IsHighSurrogate(c) && i + 1 < s.Length ? 2 : 1;
                        MkGlyph(app, p, s, s.Slice(i, n), strW);
                        i += n;
                    }
                }
                iter++;
                if (MkFlush(app, p, draw_flg))
                {
                    stopped = true;
                    break;
                }
            }
        }
        if (put_cnt == PUT_SETUP && !p.appended && app.Message.scr_msg_wait_cnt == 0 && mk_turn_only) no_move_flg = true;
        mk_turn_only = false;
        if (!stopped && p.limit != PUT_SILENT && mk_run.Length > 0) MkDraw(app, p, p.center, draw_flg);
        if (p.result != 0) return 1;
        return !stopped && i >= s.Length ? -1 : 0;
    }

    /// <summary>Set by the movement command when the string only turned characters.</summary>
    public bool mk_turn_only;

    private void MkLineBreak(GameLib app, MarkupPen p, bool draw_flg)
    {
        if (p.limit != PUT_SILENT && mk_run.Length > 0) MkDraw(app, p, p.center, draw_flg);
        p.y += p.lineH;
        p.x = p.lineX;
        mk_run.Clear();
        p.wrap = false;
    }

    private void MkGlyph(GameLib app, MarkupPen p, ReadOnlySpan<char> s, ReadOnlySpan<char> g, int strW)
    {
        if (p.center != 0 && p.centerReq)
        {
            if (s.Contains("C7", StringComparison.Ordinal) && app.Script.item_col_idx2 == -1) app.Message.cur_msg_len -= 30;
            p.x = 568 - app.Message.cur_msg_len / 2;
            p.center = 0;
            p.centerReq = false;
        }
        app.Script.scr_msg_on = true;
        mk_run.Append(g);
        p.glyphs++;
        p.appended = true;
        if (strW >= 1) p.wrap = font_size + MkRunWidth() >= strW;
    }

    /// <summary>The flush rule after each unit; true when processing stops.</summary>
    private bool MkFlush(GameLib app, MarkupPen p, bool draw_flg)
    {
        if (p.center != 0) return false;
        if (!p.perGlyph && p.limit >= PUT_SILENT) return false;
        if (p.perGlyph && p.limit == PUT_SILENT) return false;
        if (mk_run.Length == 0)
        {
            p.center = 0;
            return false;
        }
        if (p.limit != PUT_FULL && p.glyphs > p.limit)
        {
            mk_run.Clear();
            return true;
        }
        MkDraw(app, p, 0, draw_flg);
        p.x += MkRunWidth();
        mk_run.Clear();
        p.center = 0;
        return p.limit != PUT_FULL && p.glyphs == p.limit;
    }

    /// <summary>Draws the pending run at the pen (the run stays for the caller to clear).</summary>
    private void MkDraw(GameLib app, MarkupPen p, int center, bool draw_flg) =>
        code_string_draw(app, MkRunText(), p.x + p.ofsx, p.y + p.ofsy, p.col, center, p.style, draw_flg);

    /// <summary>Width in pixels of the pending run at the current size (as the string's width).</summary>
    private int MkRunWidth() => get_builder_width(mk_run);

    /// <summary>Width in pixels of the builder's text at the current size, measured without making a string.</summary>
    private int get_builder_width(StringBuilder sb)
    {
        var font = Font;
        if (sb.Length == 0 || font == null) return 0;
        return (int)(font.Measure(BuilderText(sb), font_size) + 0.5f);
    }

    /// <summary>The builder's text in the run buffer (valid until the buffer is next used).</summary>
    private ReadOnlySpan<char> BuilderText(StringBuilder sb)
    {
        int n = sb.Length;
        if (mk_run_chars.Length < n) mk_run_chars = new char[Math.Max(n, mk_run_chars.Length * 2)];
        sb.CopyTo(0, mk_run_chars, 0, n);
        return mk_run_chars.AsSpan(0, n);
    }

    /// <summary>The pending run's text, read in place: a run is drawn and captured without a string of its own.</summary>
    private ReadOnlySpan<char> MkRunText() => BuilderText(mk_run);

    /// <summary>One text draw request with colour, style and the history capture.</summary>
    public void code_string_draw(GameLib app, ReadOnlySpan<char> str, int x, int y, int col, int cen, int bold, bool draw_flg)
    {
        if (app.Script.scr_msg_wait is 4 or 8) return;
        int h = app.Message.scr_keep_msg_idx2;
        if (app.Script.scr_msg_wait != 2 && app.Message.scr_msg_shop_msg_flg == 0 && h >= 0 && h < app.now_scr_msg.Length)
        {
            if (app.scr_keep_msg_line[h] >= app.now_scr_msg.LineLength(h) && !(app.Script.scr_tbox_msg_flg != 0 && str is "\u3000"))
                app.now_scr_msg.Append(h, str);
            app.scr_keep_msg_line[h] += str.Length;
        }
        if (!draw_flg) return;
        int rgb, type;
        if (col == 0 && app.Script.scr_msg_wait == 2) { rgb = 0xFFFFFF; type = 0; }
        else if ((uint)col < (uint)col_tbl.Length) { rgb = col_tbl[col]; type = col is >= 1 and <= 9 ? 8 : 0; }
        else { rgb = col_tbl[0]; type = 0; }
        x += app.Message.cur_ofs_x;
        switch (bold)
        {
            case 0:
                if (app.Message.quest_gray_flg) rgb = 0x777777;
                break;
            case 1 or 7:
                type = 2;
                break;
            case 2:
                rgb = app.Message.quest_gray_flg ? 0x777777 : 0xFFFF00;
                type = 4;
                break;
            case 5:
                rgb = 0xFFFF00;
                type = 4;
                break;
            default:
                type = 4;
                break;
        }
        if (type == 4)
        {
            app.huti_col = 0;
            app.huti_alpha = 255;
        }
        if (cen != 0) type |= 1;
        __setColor(app, MkScaled(rgb), 255);
        if (markup_draw_log_on && markup_draw_log.Count < 4096) markup_draw_log.Add((str.ToString(), x, y, rgb, type));
        drawString_sub(app, str, x, y, type);
    }

    private static int MkScaled(int rgb)
    {
        if (set_col_per == 100) return rgb;
        int r = ((rgb >> 16) & 0xFF) * set_col_per / 100, g = ((rgb >> 8) & 0xFF) * set_col_per / 100, b = (rgb & 0xFF) * set_col_per / 100;
        return (r << 16) | (g << 8) | b;
    }

    private static int MkDigit(ReadOnlySpan<char> s, int at) => at < s.Length && char.IsAsciiDigit(s[at]) ? s[at] - '0' : 0;

    /// <summary>Runs the command at i, reading the text in place; returns the index after it.</summary>
    private int MkCommand(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt, bool draw_flg)
    {
        if (i + 1 >= s.Length) return s.Length; // a "%" at the end names nothing
        char letter = s[i + 1];
        switch (letter)
        {
            case '@':
                return MkChoiceMarkCmd(app, p, i, put_cnt);
            case 'A' or 'H' or 'P' or 'S':
                return MkHensuCmd(app, p, s, i, letter);
            case 'B':
                return MkPerGlyphCmd(app, p, s, i, draw_flg);
            case 'C':
                return MkColourCmd(app, p, s, i, draw_flg);
            case 'D' or 'U' or 'F' or 'f':
                return MkFlagCmd(app, p, s, i, letter);
            case 'E':
                return MkEffectCmd(app, p, s, i, put_cnt);
            case 'G':
                return MkCentreCmd(app, p, s, i);
            case 'I' or 'i':
                return MkItemCmd(app, p, s, i, letter);
            case 'J' or 'R' or 'Z':
                return MkJumpCmd(app, p, s, i, put_cnt, letter);
            case 'K':
                return MkGuildCmd(app, p, s, i);
            case 'L' or 'O':
                return MkFontOrOffsetCmd(app, p, s, i, letter);
            case 'M':
                return MkSoundCmd(app, p, s, i);
            case 'N':
                return MkSpeakerCmd(app, p, s, i, put_cnt);
            case 'T':
                return MkTopMsgCmd(app, p, s, i);
            case 'V':
                return MkVibCmd(app, p, s, i);
            case 'W' or 'w':
                return MkInsertCmd(app, p, s, i, letter, draw_flg);
            case 'X':
                return MkViewSplitCmd(app, p, s, i);
            case 'Y':
                return MkButtonCmd(app, p, s, i, draw_flg);
            case 'a':
                return MkFloatCmd(app, p, s, i, put_cnt);
            case 'b':
                return MkNameCmd(app, p, s, i, draw_flg);
            case 'c':
                return MkKeywordCmd(app, p, s, i, put_cnt);
            case 'd':
                app.gamPha = 5;
                break;
            case 'e':
                return MkParticleCmd(app, p, s, i);
            case 'h':
                return MkBupPosCmd(app, p, s, i, put_cnt);
            case 'j':
                return MkIfJumpCmd(app, p, s, i, put_cnt);
            case 'k':
                return MkEmotionCmd(app, p, s, i);
            case 'l':
                return MkBupFaceCmd(app, p, s, i, put_cnt);
            case 'm':
                return MkMoveCmd(app, p, s, i, put_cnt);
            case 'o':
                return MkNoOpListCmd(app, s, i);
            case 'p':
                return MkPositionCmd(app, p, s, i);
            case 't':
                return MkWarpCmd(app, p, s, i, put_cnt);
            case 'v':
                if (put_cnt == PUT_SETUP) p.nameReq = true;
                return i + 2;
            case 'y':
                return MkGoldCmd(app, p, s, i);
            case 'z':
                return MkFairyCmd(app, p, s, i);
            case '~':
                return Math.Min(s.Length, i + 5);
        }
        // Any other character after "%" (and the letters without a command) vanishes with the next one.
        return Math.Min(s.Length, i + 3);
    }

    /// <summary>One-line markup text for dialogs; returns the plain width.</summary>
    public short _code_drawString2(GameLib app, string base_str, int x, int y, int col_num, int cen_flg, int bold_num)
    {
        int col = shared_data.now_col, huti = app.huti_col;
        del_com_str(app, base_str);
        string plain = fStr.ToString(), markup = fStr2.ToString();
        int w = get_str_width(plain) + (base_str.Contains("C7", StringComparison.Ordinal) ? 30 : 0);
        app.Message.cur_msg_len = (short)w;
        _code_drawString(app, markup, 0, 65535, x, y, Math.Min(col_num, 9) << 8 | (cen_flg & 1) | bold_num << 12, PUT_FULL, 0, 0, 0, 0, 100, true);
        __setColor(app, col, 255);
        app.huti_col = huti;
        app.huti_alpha = 255;
        return (short)w;
    }

    /// <summary>Splits a dialog text: fStr the plain text, fStr2 the markup with each "%...%" command kept as "%...".</summary>
    public void del_com_str(GameLib app, string? msg)
    {
        fStr.Clear();
        fStr2.Clear();
        if (msg == null) return;
        bool inCmd = false;
        foreach (char c in msg)
        {
            if (c == '%')
            {
                if (!inCmd) fStr2.Append('%');
                inCmd = !inCmd;
                continue;
            }
            if (!inCmd) fStr.Append(c);
            fStr2.Append(c);
        }
    }

    /// <summary>Reads one keyword group "name=v1,v2,..." from idx up to a character of end.</summary>
    public void msg_cmd_get(GameLib app, ReadOnlySpan<char> str, int idx, string end)
    {
        app.Message.str_end_cod = '\0';
        app.Message.msg_num_cnt = 0;
        int vs = idx;
        bool seen = false;
        for (int k = Math.Max(0, idx); k < str.Length; k++)
        {
            char ch = str[k];
            if (ch == '=')
            {
                if (seen) return;
                app.Message.msg_cmd_str = KeywordName(str[vs..k]);
                vs = k + 1;
                seen = true;
                continue;
            }
            if (end.IndexOf(ch) < 0) continue;
            (int v, float f) = MkValue(str[vs..k]);
            app.Message.str_num_idx = k + 1;
            app.Message.str_end_cod = ch;
            if (app.Message.msg_num_cnt < app.msg_num.Length)
            {
                app.msg_num[app.Message.msg_num_cnt] = v;
                app.msg_numF[app.Message.msg_num_cnt] = f;
                app.Message.msg_num_cnt++;
            }
            if (ch != ',') return;
            vs = k + 1;
        }
    }

    private static (int, float) MkValue(ReadOnlySpan<char> t)
    {
        if (t.StartsWith("0x", StringComparison.Ordinal))
        {
            long v = 0;
            foreach (char c in t[2..]) v = (v * 16 + (Uri.IsHexDigit(c) ? Uri.FromHex(c) : 0)) & 0xFFFFFFFF;
            return ((int)v, 0);
        }
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (double.TryParse(t, System.Globalization.NumberStyles.Float, inv, out double dv))
        {
            double frac = dv - Math.Truncate(dv);
            if (frac > 0) return ((int)Math.Truncate(dv), (float)frac);
        }
        return int.TryParse(t, System.Globalization.NumberStyles.Integer, inv, out int iv) ? (iv, 0) : (0, 0);
    }

    /// <summary>The text from idx up to the first character of end; empty (and str_num_idx kept) when none follows.</summary>
    public static ReadOnlySpan<char> str_str_get(GameLib app, ReadOnlySpan<char> str, int idx, string end)
    {
        app.Message.str_end_cod = '\0';
        app.Message.str_num_dec = 0;
        app.Message.str_num_car = 10;
        if (idx < 0 || idx > str.Length) return [];
        int k = str[idx..].IndexOfAny(end);
        if (k < 0) return [];
        k += idx;
        app.Message.str_num_idx = k + 1;
        app.Message.str_end_cod = str[k];
        return str[idx..k];
    }
}
