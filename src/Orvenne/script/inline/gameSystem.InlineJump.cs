namespace Orvenne;

// Inline jump, message-call, conditional-jump and warp commands of a message text. They only store
// a request in the work state; the message window carries it out when the page closes. Each acts in
// the acting passes (draw limit 65,534 or more) while its gate is open, so on one page the first
// command of a kind that acts wins.
public partial class gameSystem
{
    /// <summary>The map code that means "no map given" in a warp.</summary>
    public const int WARP_NO_MAP = 207;

    private static bool InlineActing(MarkupPen p) => p.limit >= PUT_SILENT;

    /// <summary>Reads one value at k up to a character of end; k moves past the terminator when one follows.</summary>
    private static int InlineNum(GameLib app, ReadOnlySpan<char> s, ref int k, string end, int def)
    {
        int v = str_num_get(app, s, k, end, def);
        if (app.Message.str_end_cod != '\0') k = app.Message.str_num_idx;
        return v;
    }

    /// <summary>Index after the first ")" at or after k, or the end of the string.</summary>
    private static int InlineSkipList(ReadOnlySpan<char> s, int k)
    {
        k = Math.Max(0, k);
        int close = k < s.Length ? s[k..].IndexOf(')') : -1;
        return close < 0 ? s.Length : k + close + 1;
    }

    /// <summary>"%J", "%R" and "%Z" at i; returns the index after the command.</summary>
    private int MkJumpCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt, char letter)
    {
        if (i + 2 >= s.Length || s[i + 2] != '(') return Math.Min(s.Length, i + 3);
        return letter == 'Z' ? MkCallCmd(app, p, s, i) : MkLabelJumpCmd(app, p, s, i, letter);
    }

    /// <summary>
    /// "%J(...)" / "%R(...)": (n), (m,x,y,f,n), with the prefix H the label taken from variable n, with
    /// the prefix L a named label; a leading apostrophe makes the first value a hexadecimal read position.
    /// </summary>
    private int MkLabelJumpCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, char letter)
    {
        short[] v = app.scr_hensu;
        int k = i + 3;
        bool fromVar = false, named = false;
        if (k < s.Length && s[k] == 'H')
        {
            fromVar = true;
            k++;
        }
        if (k < s.Length && s[k] == 'L')
        {
            named = true;
            fromVar = false;
            k++;
        }
        bool direct = !named && k < s.Length && s[k] == '\'';
        int nameAt = k, nameLen = 0;
        int label, map = v[ScrVar.Map], x = -1, y = -1, f = -1;
        if (named)
        {
            nameLen = str_str_get(app, s, k, ",)").Length;
            if (app.Message.str_end_cod == '\0') return s.Length;
            k = app.Message.str_num_idx;
            label = -1;
            // A named jump with a cell stays on the current map: it names no map of its own.
            if (app.Message.str_end_cod == ',')
            {
                x = InlineNum(app, s, ref k, ",)", 0);
                y = InlineNum(app, s, ref k, ",)", 0);
                f = InlineNum(app, s, ref k, ",)", 0);
                label = InlineNum(app, s, ref k, ",)", 0);
                if (app.Message.str_end_cod == '\0') return s.Length;
            }
        }
        else
        {
            int first = InlineNum(app, s, ref k, ",)", 0);
            if (app.Message.str_end_cod == '\0') return s.Length;
            if (app.Message.str_end_cod == ',')
            {
                map = first;
                x = InlineNum(app, s, ref k, ",)", 0);
                y = InlineNum(app, s, ref k, ",)", 0);
                f = InlineNum(app, s, ref k, ",)", 0);
                label = InlineNum(app, s, ref k, ",)", 0);
                if (app.Message.str_end_cod == '\0') return s.Length;
            }
            else label = first;
            if (fromVar)
            {
                if ((uint)label >= (uint)v.Length) return k;
                label = (ushort)v[label];
            }
        }
        // The label fields are written only by the command that arms the jump, so a later jump command
        // of the same page cannot rename the pending one.
        if (!InlineActing(p) || app.Message.msg_jmp_flg != 0) return k;
        app.Message.msg_jmp_lavel_str = nameLen == 0 ? "" : s.Slice(nameAt, nameLen).ToString();
        app.Message.msg_jmp_lavel_num = "";
        app.Message.msg_jmp_flg = (sbyte)(direct ? 3 : letter == 'R' ? 2 : 1);
        app.Message.msg_jmp_lavel = label;
        app.Message.msg_jmp_map = map;
        app.Message.msg_jmp_x = x;
        app.Message.msg_jmp_y = y;
        app.Message.msg_jmp_muki = f;
        return k;
    }

    /// <summary>
    /// "%Z(...)": (n), (n,c), (n,c,k) or (Lname,v,c,k); label 0 returns from a message call, any other
    /// calls one. An optional value read as -1 gives its text back to the message.
    /// </summary>
    private int MkCallCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i)
    {
        short[] v = app.scr_hensu;
        int k = i + 3;
        bool named = k < s.Length && s[k] == 'L';
        if (named) k++;
        int nameAt = k, nameLen = 0, numVar = -1;
        int n;
        if (named)
        {
            nameLen = str_str_get(app, s, k, ",)").Length;
            if (app.Message.str_end_cod == '\0') return s.Length;
            k = app.Message.str_num_idx;
            n = -1;
        }
        else
        {
            n = InlineNum(app, s, ref k, ",)", 0);
            if (app.Message.str_end_cod == '\0') return s.Length;
        }
        int chr = -1, key = -1;
        if (app.Message.str_end_cod == ',')
        {
            int afterFirst = k;
            if (named)
            {
                int hv = InlineNum(app, s, ref k, ",)", -1);
                if (hv != -1 && (uint)hv < (uint)v.Length) numVar = hv;
            }
            chr = InlineNum(app, s, ref k, ",)", -1);
            if (chr == -1)
            {
                k = afterFirst;
            }
            else
            {
                int afterChr = k;
                key = InlineNum(app, s, ref k, ",)", -1);
                if (key == -1) k = afterChr;
            }
        }
        if (!InlineActing(p) || app.Message.msg_jmp_flg != 0) return k;
        app.Message.msg_jmp_lavel_str = nameLen == 0 ? "" : s.Slice(nameAt, nameLen).ToString();
        app.Message.msg_jmp_lavel_num = numVar < 0 ? "" : v[numVar].ToString("00000", System.Globalization.CultureInfo.InvariantCulture);
        if (n == 0)
        {
            not_flip_cnt = Math.Max(not_flip_cnt, v[ScrVar.NoDrawFrames]);
            v[ScrVar.NoDrawFrames] = 0;
            app.Message.msg_jmp_flg = 4;
        }
        else app.Message.msg_jmp_flg = 5;
        app.msg_not_clr_cnt = 1;
        not_flip_cnt += 2;
        if (chr != -1 || app.Message.wk_scr_gosub_cnt < 0) app.Script.wk_scr_gosub_chr = chr;
        app.Message.msg_jmp_lavel = n;
        app.Message.wk_scr_gosub_ret_key = key;
        app.Script.scr_msg_wait = 6;
        return k;
    }

    /// <summary>
    /// "%j(...)": groups "conditions:target[:target]" separated by "#"; conditions are keyword groups
    /// joined by "&amp;"; a target is a label or "map,x,y,facing,label", an apostrophe marking a read
    /// position. The first group whose conditions hold takes its target 0; the last group read decides
    /// between its targets 0 and 1.
    /// </summary>
    private int MkIfJumpCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int k = Math.Min(s.Length, i + 3);
        if (!InlineActing(p) || app.Message.msg_if_jyoken != -1) return InlineSkipList(s, k);
        app.Message.msg_if_jmp_cnt = 0;
        int acc = 0, result = 0;
        bool targets = false;
        while (k < s.Length)
        {
            if (!targets)
            {
                int from = k;
                msg_cmd_get(app, s, k, "&:,)");
                if (app.Message.msg_num_cnt == 0)
                {
                    k = s.Length; // a condition without an end: the list is cut short
                    break;
                }
                k = app.Message.str_num_idx;
                // A condition without "=" names no keyword: it is passed over instead of repeating an older one.
                int r = s[from..k].IndexOf('=') < 0 ? 0 : InlineIfCondition(app);
                char e = app.Message.str_end_cod;
                if (e == ':')
                {
                    result = r | acc;
                    targets = true;
                }
                else if (e == ')')
                {
                    result = r;
                    break;
                }
                else acc |= r;
                continue;
            }
            bool adr = s[k] == '\'';
            int first = InlineNum(app, s, ref k, "#:,)", 0);
            if (app.Message.str_end_cod == '\0')
            {
                k = s.Length;
                break;
            }
            int map = app.scr_hensu[ScrVar.Map], x = -1, y = -1, f = -1, label = first;
            if (app.Message.str_end_cod == ',')
            {
                map = first;
                x = InlineNum(app, s, ref k, "#:,)", 0);
                y = InlineNum(app, s, ref k, "#:,)", 0);
                f = InlineNum(app, s, ref k, "#:,)", 0);
                label = InlineNum(app, s, ref k, "#:,)", 0);
                if (app.Message.str_end_cod == '\0')
                {
                    k = s.Length;
                    break;
                }
            }
            int c = app.Message.msg_if_jmp_cnt;
            if (c < app.msg_if_jmp_lavel.Length) // a group holds two targets; more are read and dropped
            {
                app.msg_if_jmp_map[c] = map;
                app.msg_if_jmp_lavel[c] = label;
                app.msg_if_jmp_x[c] = x;
                app.msg_if_jmp_y[c] = y;
                app.msg_if_jmp_muki[c] = f;
                app.msg_if_jmp_lavel_adr[c] = (short)(adr ? 1 : 0);
                app.Message.msg_if_jmp_cnt = c + 1;
            }
            char end = app.Message.str_end_cod;
            if (end == ')') break;
            if (end == '#')
            {
                if (result == 0 && app.Message.msg_if_jmp_cnt > 0 && app.msg_if_jmp_lavel[0] != 0)
                {
                    k = InlineSkipList(s, k);
                    app.Message.msg_if_jmp_cnt = 1;
                    break;
                }
                app.Message.msg_if_jmp_cnt = 0;
                acc = 0;
                targets = false;
            }
        }
        if (result < app.Message.msg_if_jmp_cnt)
        {
            if (app.msg_if_jmp_lavel[result] != 0) app.Message.msg_if_jyoken = result;
            else app.Message.msg_if_jmp_cnt = 0;
        }
        return k;
    }

    /// <summary>The IF check of the keyword group just read: 0 when it holds, 1 when not.</summary>
    private int InlineIfCondition(GameLib app)
    {
        int n = app.Message.msg_num_cnt;
        return ScrIfChk(app, app.Message.msg_cmd_str, app.msg_num[0], n > 1 ? app.msg_num[1] : 0, n > 2 ? app.msg_num[2] : 0);
    }

    /// <summary>
    /// "%t(...)": tokens "Xn", "Yn" (cells, a fraction giving pixels), "0xNN" (the map) and a facing
    /// R, U, L, D, RU, LU, LD, RD, each followed by "," or the closing ")". Unnamed values keep the
    /// player's cell and facing on the current map.
    /// </summary>
    private int MkWarpCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int ply = app.plyIdx;
        bool hasPly = (uint)ply < (uint)app.Field.gchr_x.Length;
        int x = hasPly ? app.Field.gchr_x[ply] / 60 : 0, y = hasPly ? app.Field.gchr_y[ply] / 60 : 0;
        int fx = 0, fy = 0, muki = hasPly ? app.Field.gchr_muki[ply] : 0, map = WARP_NO_MAP;
        int k = Math.Min(s.Length, i + 3);
        while (k < s.Length)
        {
            char c = s[k];
            if (c == ')')
            {
                k++;
                break;
            }
            if (c is 'X' or 'Y')
            {
                k++;
                int val = InlineNum(app, s, ref k, ",)", 0);
                int frac = app.Message.str_num_car > 0 ? (int)((long)app.Message.str_num_dec * 60 / app.Message.str_num_car) : 0;
                if (c == 'X')
                {
                    x = val is 0 or 255 ? val : val + app.Script.map_move_ofs_x / 60;
                    fx = frac;
                }
                else
                {
                    y = val is 0 or 255 ? val : val + app.Script.map_move_ofs_y / 60;
                    fy = frac;
                }
                if (app.Message.str_end_cod == '\0') k = s.Length;
                if (app.Message.str_end_cod is '\0' or ')') break;
                continue;
            }
            if (c == '0' && k + 1 < s.Length && s[k + 1] == 'x')
            {
                map = InlineNum(app, s, ref k, ",)", 0);
                if (app.Message.str_end_cod == '\0') k = s.Length;
                if (app.Message.str_end_cod is '\0' or ')') break;
                continue;
            }
            if (c is 'R' or 'U' or 'L' or 'D')
            {
                char next = k + 1 < s.Length ? s[k + 1] : '\0';
                int len = 1;
                muki = c switch
                {
                    'U' => 1,
                    'D' => 3,
                    'R' when next == 'U' => 4,
                    'R' when next == 'D' => 7,
                    'L' when next == 'U' => 5,
                    'L' when next == 'D' => 6,
                    'R' => 0,
                    _ => 2,
                };
                if (muki >= 4) len = 2;
                k += len;
                if (k < s.Length && s[k] == ',') k++;
                continue;
            }
            k++; // any other character is passed over
        }
        if (!InlineActing(p) || app.Script.mes_worp_flg != 0) return k;
        MkWarpRequest(app, map, x, y, fx, fy, muki);
        return k;
    }

    /// <summary>Stores the warp request of "%t" with its return-place and stored-position modes.</summary>
    private void MkWarpRequest(GameLib app, int map, int x, int y, int fx, int fy, int muki)
    {
        short[] v = app.scr_hensu;
        sbyte[] fl = app.scr_flg;
        if (map == WARP_NO_MAP || map == v[ScrVar.Map])
        {
            app.Script.worpPosX = fx + x * 60;
            app.Script.worpPosY = fy + y * 60;
        }
        else
        {
            app.Script.worpPosX = fx + x * 60 - app.Script.map_move_ofs_x;
            app.Script.worpPosY = fy + y * 60 - app.Script.map_move_ofs_y;
        }
        app.Script.worpFlg = 2;
        app.Script.worpMuki = (sbyte)muki;
        app.Script.worpMap = map;
        app.Script.mes_worp_flg = 1;
        if (fl[ScrFlg.MessageWarpState] != 1)
        {
            if (fl[ScrFlg.AirshipBoard] != 0) fl[ScrFlg.MessageWarpState] = 3;
            else if (fl[ScrFlg.RecordedWarp] != 0)
            {
                app.Script.worpPosX = v[ScrVar.RecordedX];
                app.Script.worpPosY = v[ScrVar.RecordedY];
                app.Script.worpMuki = (sbyte)(v[ScrVar.RecordedFacing] & 0xFF);
                fl[ScrFlg.RecordedWarp] = 0;
            }
        }
        else
        {
            // Return to a place: its exit area when the party stands in one, else the place's exit.
            fl[ScrFlg.MessageWarpState] = 2;
            int place = GetPlaceToMap(app, v[ScrVar.SavePlace]);
            int area = app.Script.escapePosChgTblIdx;
            short[][] areas = map_escape_chg_ex_tbl;
            if (area != -1 && (uint)area < (uint)areas.Length && areas[area].Length > 7)
            {
                short[] row = areas[area];
                app.Script.worpMap = row[4] * 4;
                app.Script.worpPosX = row[5] * 60;
                app.Script.worpPosY = row[6] * 60;
                if (row[7] >= 0) v[ScrVar.SavePlace] = row[7];
                fl[ScrFlg.MessageWarpState] = 4;
            }
            else if (place < 1)
            {
                app.Script.worpMap = 0;
                app.Script.worpPosX = app.Script.worpPosY = 0;
                v[ScrVar.SavePlace] = 0;
            }
            else escape_data_set(app, place);
            if (v[ScrVar.SavePlace] is >= 1 and <= 16) v[ScrVar.LastTown] = v[ScrVar.SavePlace];
            app.Script.worpFlg = 4;
        }
        if (v[ScrVar.MapEventFound] != 9999) flg_eve_sys_set(app, v[ScrVar.MapEventFound]);
    }
}
