using System.Text;

namespace Orvenne;

// The message reader: copies message bytes from the script buffer into the page of ten lines. It
// takes the escapes and codes that steer reading (line and page ends, choices, waits, values) and
// passes the rest of the markup into the line text for the renderer. Every index taken from the
// text is checked: a digit that names no slot, an eleventh line or a read past the buffer is ignored.
public partial class gameSystem
{
    /// <summary>
    /// The second game's flag that makes the code n8 show the last battle's damage total (when flag 201,
    /// the best total, is clear). The first game keeps a story flag of its own at this number.
    /// </summary>
    public const int DAMAGE_TOTAL_IN_MESSAGE_FLAG = 202;

    /// <summary>Set by the K page end: the next command pass runs with its move check.</summary>
    public bool msg_code_set_move_req;

    private byte[] ScrBytes(GameLib app) => (byte[])(Array)app.scr_data;

    /// <summary>The reading loop of the message side; true when any byte was read.</summary>
    public bool scr_msg_read(GameLib app, int mode)
    {
        app.m_IsEnableScriptSkip = app.scr_hensu[ScrVar.EventSkip] == 1;
        bool V = true, K = false, J = true, read = false;
        byte[] buf = ScrBytes(app);
        int size = app.Script.all_scr_size;
        while (app.Script.scr_msg_idx != -1)
        {
            int p = app.Script.scr_msg_idx;
            int b0 = p >= 0 && p < size ? buf[p] : 0xFF;
            int b1 = p + 1 >= 0 && p + 1 < size ? buf[p + 1] : 0xFF;
            if (b0 == 0xFF && b1 >= 0xFC)
            {
                if (app.Message.old_scr_msg_wait == 0)
                {
                    // A block that ends on a page of codes alone runs them like the end code does,
                    // rather than waiting for a key on a window with nothing to read.
                    app.Script.scr_msg_wait = K && V ? 4 : 1;
                    app.Script.scr_msg_wait_mode = 0;
                }
                app.Script.scr_msg_idx_mem = p;
                app.Script.scr_msg_idx = -1;
                break;
            }
            if (app.Script.scr_msg_wait != 0) break;
            if (app.Message.scr_msg_wait_cnt > 0) app.Message.scr_msg_wait_cnt--;
            read = true;

            if (b0 == 0)
            {
                if (app.Message.old_scr_msg_wait == 0)
                {
                    int L = app.Message.scr_msg_line;
                    if (L <= 9)
                    {
                        if (app.Message.clear_line_flg != 0 || app.scr_msg.IsNullOrEmpty(L))
                        {
                            MsgLineClear(app, L);
                            if (L == 0)
                            {
                                app.Script.scr_msg_cnt_max = 0;
                                V = true;
                                K = false;
                                J = true;
                            }
                        }
                        else app.Message.scr_msg_line++;
                    }
                    else app.Script.scr_msg_wait = 1;
                }
                app.Script.scr_msg_idx = p + 1;
                app.Message.clear_line_flg = 0;
                continue;
            }

            if (b0 == 0x5C)
            {
                if (!MsgEscape(app, p, b1, ref V, ref K, ref J)) break;
                continue;
            }
            if (b0 == 0x25)
            {
                if (!MsgCode(app, buf, p, size, ref K, ref J)) break;
                continue;
            }

            // A visible character: one byte, or a two-byte pair
            int len = b0 is >= 0x40 and <= 0xFB && b1 is >= 0x81 and <= 0x89 ? 2 : 1;
            if (app.Message.top_msg_flg == 2)
            {
                app.Message.top_msg_flg = 0;
                app.Script.scr_msg_wait = 4;
                break;
            }
            if (app.Message.scr_msg_line >= 10)
            {
                // The page is full: this character starts the next page.
                app.Script.scr_msg_wait = 1;
                app.Script.scr_msg_wait_mode = 0;
                break;
            }
            MsgPutChar(app, SjisCharAt(buf, p, len));
            V = false;
            app.Script.scr_msg_idx = p + len;
            if (mode == 0 && app.Message.scr_msg_spd != 0) break;
        }
        return read;
    }

    /// <summary>Appends text to the current line, counting n characters (20 reveal units each).</summary>
    private static void MsgPut(GameLib app, ReadOnlySpan<char> text, int n)
    {
        int L = app.Message.scr_msg_line;
        if ((uint)L >= 10) return;
        app.Script.msg_null_flg = 0;
        app.Message.old_scr_msg_wait = 0;
        app.a_msg[L].Append(text);
        app.scr_msg.Append(L, text);
        app.scr_msg_cnt[L] += n;
        app.Script.scr_msg_cnt_max += 20 * n;
    }

    /// <summary><see cref="MsgPut"/> of one typed character (none for -1, which still counts), with no string made for the character.</summary>
    private static void MsgPutChar(GameLib app, int ch)
    {
        char c = (char)ch;
        MsgPut(app, ch >= 0 ? new ReadOnlySpan<char>(in c) : default, 1);
    }

    private static void MsgMarkup(GameLib app, ReadOnlySpan<char> text)
    {
        int L = app.Message.scr_msg_line;
        if ((uint)L < 10) app.scr_msg.Append(L, text);
    }

    private static void MsgLineClear(GameLib app, int L)
    {
        app.scr_msg[L] = "";
        app.a_msg[L].Clear();
        app.scr_msg_cnt[L] = 0;
    }

    private int MsgDigit(GameLib app, int pos)
    {
        int b = get_byte_code(app, pos);
        return b is >= 0x30 and <= 0x39 ? b - 0x30 : -1;
    }

    /// <summary>One backslash escape at p; false when reading stops for this frame.</summary>
    private bool MsgEscape(GameLib app, int p, int letter, ref bool V, ref bool K, ref bool J)
    {
        switch ((char)letter)
        {
            case 'B' or 'b' or 'K' or 'N' or 'k':
            {
                int n = next_command_search(app, p, 'N', 100);
                if (n >= 0)
                {
                    int v = 0;
                    bool ok = true;
                    for (int i = 0; i < 3; i++)
                    {
                        int d = MsgDigit(app, n + 2 + i);
                        if (d < 0) { ok = false; break; }
                        v = v * 10 + d;
                    }
                    if (ok) app.scr_hensu[ScrVar.MessageNumber] = (short)v;
                }
                if (letter == 'B') app.Message.bup_not_clr = true;
                if (letter == 'b') app.Message.bup_not_clr = app.Message.bup_disp_no_msg = true;
                if (letter == 'N' && app.scr_hensu[ScrVar.EventSkip] != 1)
                {
                    app.Script.mov_next_chk = 1;
                    not_flip_cnt = Math.Max(not_flip_cnt, 2);
                }
                if (letter == 'K') msg_code_set_move_req = true;
                m_IsBupKeep = false;
                app.Script.scr_msg_idx = p + 2;
                if (app.Message.top_msg_flg == 1)
                {
                    MsgTopMove(app);
                    app.Message.top_msg_flg = 2;
                    return true;
                }
                app.Script.scr_msg_wait = 1;
                app.Script.scr_msg_wait_mode = 0;
                if (K && V)
                {
                    app.Script.scr_msg_wait = 4;
                    app.Script.scr_msg_wait_mode = letter == 'k' ? 1 : 0;
                    if (letter != 'k' && app.Script.chr_mov_flg == 0) not_flip_cnt = Math.Max(not_flip_cnt, 3);
                    if (J) app.Script.scr_msg_wait = 6;
                }
                return false;
            }
            case 'E' or 'F':
                if (letter == 'F' || app.scr_hensu[ScrVar.EventSkip] == 1) not_flip_cnt = Math.Max(not_flip_cnt, 3);
                if (letter == 'E' && app.Script.mov_next_chk != 0 && app.Script.msg_null_flg == 1) not_flip_cnt = 1;
                app.Message.wk_scr_gosub_cnt = -1;
                app.Script.wk_scr_gosub_chr = -1;
                app.Message.wk_scr_gosub_ret_key = app.Message.wk_scr_ofs_x = app.Message.wk_scr_ofs_y = app.Message.wk_scr_ofs_chr = 0;
                app.Message.sys_msg_key_wait_req = 1;
                app.Script.scr_msg_idx_mem = p + 1;
                app.Script.scr_msg_idx = -1;
                if (app.Message.old_scr_msg_wait == 0) app.Script.scr_msg_wait = K && V ? 4 : 1;
                else if (K && V) app.Script.scr_msg_wait = 4;
                else
                {
                    bup_set(app, 0, 3, -1);
                    app.msg_not_clr_cnt = 0;
                    not_flip_cnt += 2;
                }
                return false;
            case 'C':
                app.Message.can_idx = MsgDigit(app, p + 2);
                app.Script.scr_msg_idx = p + 3;
                return true;
            case 'G':
                app.Script.scr_msg_idx = p + 1;
                msg_game_set(app);
                app.Script.scr_msg_wait = 5;
                app.Script.scr_msg_wait_mode = 0;
                return false;
            case 'M':
                app.Message.uin_cnt_max = (short)Math.Max(0, MsgDigit(app, p + 2));
                app.Script.scr_msg_idx = p + 3;
                return true;
            case 'P':
            {
                int L = app.Message.scr_msg_line;
                app.Message.sel_cnt++;
                app.Message.rnd_line_sta = Math.Min(app.Message.rnd_line_sta, L);
                app.Message.rnd_line_end = Math.Max(app.Message.rnd_line_end, L);
                MsgMarkup(app, "%@");
                app.Script.scr_msg_idx = p + 2;
                return true;
            }
            case 'Q':
                app.Message.mes_quest_data_draw = 1;
                app.Script.scr_msg_idx = p + 2;
                return true;
            case 'R':
                MsgShuffle(app);
                app.Script.scr_msg_idx = p + 2;
                return true;
            case 'S':
            {
                int d = Math.Max(0, MsgDigit(app, p + 2));
                int rows = app.Message.sel_cnt / 2;
                if (GetOrven1Flg(app) && rows is 4 or 5) d = d % 2 == 0 ? 1 : 0;
                app.Message.sel_idx = (short)d;
                UinPosiClear(app, d);
                app.Message.sel_idx_init = true;
                app.Script.scr_msg_idx = p + 3;
                return true;
            }
            case 'T':
            {
                int v = 0;
                for (int i = 0; i < 3; i++) v = v * 10 + Math.Max(0, MsgDigit(app, p + 2 + i));
                app.Message.kaiwa_sel_flg = 1;
                app.Message.kaiwa_time = 0;
                app.Message.kaiwa_time_add = (short)(v / 10);
                app.Script.scr_msg_idx = p + 5;
                return true;
            }
            case 'U':
            {
                int d = MsgDigit(app, p + 2);
                app.Message.uin_sindo = (short)(Math.Max(0, d) + 1);
                app.Script.scr_msg_wait = 2;
                app.Script.scr_msg_wait_mode = 0;
                not_flip_cnt = app.Message.shop_sel_wait != 0 ? app.Message.shop_sel_wait : 1;
                app.scr_hensu[ScrVar.EventSkip] = 0;
                int rows = app.Message.sel_cnt / 2;
                bool first = GetOrven1Flg(app);
                if (first && rows == 2)
                {
                    // Two rows in the first game are drawn in swapped order: row 0 stays, a preset flips.
                    if (app.Message.sel_idx_init) app.Message.sel_idx = (short)(1 - Math.Clamp((int)app.Message.sel_idx, 0, 1));
                    else app.Message.sel_idx = 0;
                }
                else if (!app.Message.sel_idx_init && !(first && rows is 4 or 5))
                {
                    app.Message.sel_idx = (short)Math.Max(0, rows - 1);
                    UinPosiClear(app, app.Message.sel_idx);
                }
                app.Script.scr_msg_idx = p + (d >= 0 ? 3 : 2);
                return false;
            }
            case 'W':
                app.Script.scr_msg_wait_mode = 0;
                app.Message.scr_msg_wait_cnt = 30;
                app.Script.scr_msg_wait = 1;
                app.Script.scr_msg_idx = p + 2;
                return false;
            default:
                // The backslash is dropped; the letter is read as a character next.
                if (letter is >= 0x30 and <= 0x39) app.Message.clear_line_flg = 1;
                app.Script.scr_msg_idx = p + 1;
                return true;
        }
    }

    private static void UinPosiClear(GameLib app, int row)
    {
        if ((uint)row < (uint)app.uin_posi.Length && app.uin_posi[row] is { Length: > 2 } r) r[2] = 0;
    }

    /// <summary>Shuffles the choice lines by a row of <see cref="rnd_sel_tbl"/>.</summary>
    private void MsgShuffle(GameLib app)
    {
        int n = app.Message.rnd_line_end - app.Message.rnd_line_sta + 1;
        int row = n == 2 ? srnd(app) & 1 : srnd(app) & 7;
        app.Message.rnd_idx = row;
        if (n <= 0) return;
        n = Math.Min(n, 4);
        int sta = app.Message.rnd_line_sta;
        if (sta < 0 || sta + n > 10) return;
        for (int m = 0; m < n; m++) app.rnd_msg_tmp[m] = app.scr_msg[sta + m];
        for (int m = 0; m < n; m++)
        {
            int from = rnd_sel_tbl[row][m];
            if (from < n) app.scr_msg[sta + m] = app.rnd_msg_tmp[from];
        }
    }

    /// <summary>Moves the pending top message out of the page: the text after its code into a free top message; the code stays.</summary>
    private static void MsgTopMove(GameLib app)
    {
        int L = Math.Clamp(app.Message.scr_msg_line, 0, 9);
        for (int i = 0; i <= L; i++)
        {
            // The text after the command goes to a free top message; the command stays in the line
            // for the command pass, which registers the top message's record.
            if (!app.scr_msg.Span(i).Contains("%T", StringComparison.Ordinal)) continue;
            string s = app.scr_msg[i] ?? "";
            del_msg_com(app, s[s.IndexOf("%T", StringComparison.Ordinal)..]);
            app.scr_msg[i] = del_msg_str(app, s);
        }
        if (L > 0)
        {
            app.scr_msg.Append(L - 1, app.scr_msg.Span(L));
            MsgLineClear(app, L);
            app.Message.scr_msg_line = 0;
        }
    }

    // The text of the code being read, read in place once read whole.
    private char[] _msgCodeText = new char[64];

    /// <summary>One code (% letter arguments %) at p; false when reading stops for this frame.</summary>
    private bool MsgCode(GameLib app, byte[] buf, int p, int size, ref bool K, ref bool J)
    {
        int letter = p + 1 < size ? buf[p + 1] : 0;
        if (letter == 0 || letter == 0xFF)
        {
            // A "%" that ends the text names no code: it is dropped.
            app.Script.scr_msg_idx = p + 1;
            return true;
        }
        if (app.Message.top_msg_flg == 2)
        {
            app.Message.top_msg_flg = 0;
            app.Script.scr_msg_wait = 4;
            return false;
        }
        int n = 0;
        MsgCodeAdd(ref n, '%');
        MsgCodeAdd(ref n, (char)letter);
        int i = p + 2;
        while (i < size)
        {
            int b = buf[i];
            if (b == 0 || b == 0xFF) break;
            if (b == 0x25) { i++; break; }
            int len = b is >= 0x40 and <= 0xFB && i + 1 < size && buf[i + 1] is >= 0x81 and <= 0x89 ? 2 : 1;
            if (SjisCharAt(buf, i, len) is >= 0 and var c) MsgCodeAdd(ref n, (char)c);
            i += len;
        }
        app.Script.scr_msg_idx = i;
        K = true;
        J = letter is 'j' or 'R' or 'Z';
        ReadOnlySpan<char> s = _msgCodeText.AsSpan(0, n);
        switch ((char)letter)
        {
            case 'W':
            {
                int d = s.Length > 2 && char.IsAsciiDigit(s[2]) ? s[2] - '0' : 0;
                Span<char> t = stackalloc char[11];
                int tn = MsgDigits(app.code_put_work[d], t);
                MsgPut(app, t[..tn], tn);
                break;
            }
            case 'w':
            {
                int d = s.Length > 2 && char.IsAsciiDigit(s[2]) ? s[2] - '0' : 0;
                if (d >= 2) d -= 2;
                string t = app.code_put_work_str[d] ?? "";
                MsgPut(app, t, t.Length);
                break;
            }
            case 'Q' or 'q':
            {
                Span<char> t = stackalloc char[MsgValueRoom];
                int tn = MsgValueText(app, s, letter == 'Q', t);
                MsgPut(app, t[..tn], tn);
                break;
            }
            case 'b':
            {
                int who = ParseDigits(s, 2);
                string name = SMINC_GetName(who);
                int L = app.Message.scr_msg_line;
                if ((uint)L < 10)
                {
                    app.a_msg[L].Append(name);
                    app.scr_msg.Append(L, "%b");
                    app.scr_msg.Append(L, who);
                    app.scr_msg_cnt[L] += name.Length;
                    app.Script.scr_msg_cnt_max += 20 * name.Length;
                    app.Script.msg_null_flg = 0;
                    app.Message.old_scr_msg_wait = 0;
                }
                break;
            }
            case 'n':
            {
                Span<char> digits = stackalloc char[20];
                ReadOnlySpan<char> t = digits[..0];
                int who = s.Length > 2 && char.IsAsciiDigit(s[2]) ? s[2] - '0' : -1;
                if (who is >= 0 and <= 7)
                {
                    t = app.ply_name_tbl[who] ?? "";
                    if (s.Length > 3 && char.IsAsciiDigit(s[3]) && s[3] > '0') t = t[..Math.Min(t.Length, s[3] - '0')];
                }
                else if (who == 8)
                {
                    if (app.scr_flg[ScrFlg.DamageBestInMessage] != 0) t = digits[..MsgDigits(slong_get(app.scr_hensu, BattleSystem.REC_DAMAGE_CHALLENGE), digits)];
                    else if (!app.orven1_flg && !app.orven1_flg2 && app.scr_flg[DAMAGE_TOTAL_IN_MESSAGE_FLAG] != 0) t = digits[..MsgDigits(battle.btl_total_dam, digits)];
                }
                MsgPut(app, t, t.Length);
                break;
            }
            case 'T':
                app.Message.top_msg_flg = 1;
                MsgMarkup(app, s);
                break;
            case 'M':
                if (s.Length > 2 && s[2] == '2') isDisableMessageSound = true;
                MsgMarkup(app, s);
                break;
            default:
                MsgMarkup(app, s);
                break;
        }
        return true;
    }

    private void MsgCodeAdd(ref int n, char c)
    {
        if (n == _msgCodeText.Length) Array.Resize(ref _msgCodeText, n * 2);
        _msgCodeText[n++] = c;
    }

    private static int ParseDigits(ReadOnlySpan<char> s, int at)
    {
        int v = 0;
        for (int i = at; i < s.Length && char.IsAsciiDigit(s[i]) && i < at + 6; i++) v = v * 10 + (s[i] - '0');
        return v;
    }

    /// <summary>The decimal digits of a value written into <paramref name="into"/> (invariant, no string made); their count.</summary>
    private static int MsgDigits(long value, Span<char> into)
    {
        value.TryFormat(into, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        return n;
    }

    /// <summary>Room for a Q or q code's text: a sign and ten digits, each large digit a few characters at most.</summary>
    private const int MsgValueRoom = 64;

    /// <summary>
    /// The value of a Q or q code, written "%Q(SA,N)%": S non-zero for variable N, 0 for flag N, A an
    /// addend digit. Q gives large digits, q plain decimal; a number outside its array gives "". The text
    /// goes into <paramref name="into"/>; returns its length.
    /// </summary>
    private static int MsgValueText(GameLib app, ReadOnlySpan<char> s, bool large, Span<char> into)
    {
        if (s.Length < 8) return 0;
        bool isVar = s[3] != '0';
        int add = char.IsAsciiDigit(s[4]) ? s[4] - '0' : 0;
        ReadOnlySpan<char> num = s[6..^1];
        if (!int.TryParse(num, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)) return 0;
        int value;
        if (isVar)
        {
            if ((uint)n >= (uint)app.scr_hensu.Length) return 0;
            value = app.scr_hensu[n];
        }
        else
        {
            if ((uint)n >= (uint)app.scr_flg.Length) return 0;
            value = app.scr_flg[n];
        }
        value += add;
        return large ? get_str_large_num(value, into) : MsgDigits(value, into);
    }
}
