namespace Orvenne;

// The movement command of a message text. "%m" followed by a character number (optionally ":" and a
// range) and a list of steps "(...)+(...)" builds a route of up to 40 steps for a field character or
// the view (230 the script view position, 231 an object the view centres on, 232 the scroll position)
// in the step record, and the set-up pass registers it in the route table that the field plays.
// The suffixes "+A", "+E" and "+L" mark the route as acting alone, raising an event at its end, or
// looping. "%m(w n)" instead pauses the message for n frames.
public partial class gameSystem
{
    private const int RouteSteps = 40;

    /// <summary>The state of one movement command while its steps are read.</summary>
    private sealed class RouteParse
    {
        public int num, slot, range, baseX, baseY, baseH, steps, mukiMode;
        public bool act, aftEve, loop, offsets, extraStep, broken, badSlot;

        public void Reset()
        {
            num = slot = steps = mukiMode = baseX = baseY = baseH = 0;
            range = -1;
            act = aftEve = loop = offsets = extraStep = broken = badSlot = false;
        }
    }

    private readonly RouteParse mv = new();

    // The three marks of the movement commands of one renderer call: a step only turned a character,
    // something moves, a step waits. The renderer clears mk_turn_only at the end of every call; a new
    // call is recognised by a new text (the walked text's owner and stamp, see mk_text_owner), by a
    // command at or before the last one seen, or by that reset.
    private object? mvCallText;
    private int mvCallStamp, mvCallIdx = -1;
    private bool mvTurn, mvMoved, mvWaited;

    /// <summary>"%m..." at i; returns the index after the command.</summary>
    private int MkMoveCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        bool sameText = ReferenceEquals(mk_text_owner, mvCallText) && mk_text_stamp == mvCallStamp;
        bool sameCall = sameText && i > mvCallIdx && (mk_turn_only || !mvTurn || mvMoved || mvWaited);
        if (!sameCall) mvTurn = mvMoved = mvWaited = false;
        mvCallText = mk_text_owner;
        mvCallStamp = mk_text_stamp;
        mvCallIdx = i;
        int end = MoveCmdRun(app, s, i, put_cnt);
        mk_turn_only = mvTurn && !mvMoved && !mvWaited;
        return Math.Clamp(end, i + 1, s.Length);
    }

    private int MoveCmdRun(GameLib app, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        if (i + 3 < s.Length && s[i + 3] == 'w') return MoveWaitForm(app, s, i, put_cnt);
        var c = mv;
        c.Reset();
        int num = str_num_get(app, s, i + 2, ":(", 0);
        if (app.Message.str_end_cod == '\0') return i + 3; // no step list: nothing to do
        if (app.Message.str_end_cod == ':')
        {
            c.range = str_num_get(app, s, app.Message.str_num_idx, "(", -1);
            if (app.Message.str_end_cod != '(') return i + 3;
        }
        int j = app.Message.str_num_idx;
        c.num = num;
        c.slot = gchr_idx_chg(app, num);
        MoveBase(app, c);
        MoveWorkArrays(app);
        int pcnt = 0;
        while (true)
        {
            int next;
            if (pcnt < RouteSteps)
            {
                MoveStepDefaults(app, pcnt, c);
                next = MoveStepRead(app, s, j, pcnt, c);
            }
            else
            {
                next = MoveStepSkip(s, j); // a route holds 40 steps: further steps are dropped
            }
            if (next < 0) return s.Length; // a step without its ")": the rest of the text is the broken command
            if (pcnt < RouteSteps)
            {
                MoveStepEnd(app, pcnt, c);
                pcnt++;
                if (c.extraStep && pcnt < RouteSteps)
                {
                    // The hidden step after a turn toward the player or the leader: placed at (0, 0) at once.
                    MoveStepDefaults(app, pcnt, c);
                    app.Field.wk_move_pos_x[pcnt] = app.Field.wk_move_pos_y[pcnt] = 0;
                    app.Field.wk_move_jmp[pcnt] = 1;
                    MoveStepEnd(app, pcnt, c);
                    pcnt++;
                }
                c.extraStep = false;
            }
            j = next;
            bool more = false;
            while (j + 1 < s.Length && s[j] == '+')
            {
                char n = s[j + 1];
                if (n == '(')
                {
                    j += 2;
                    more = true;
                    break;
                }
                if (n is not ('A' or 'E' or 'L')) break; // a "+" of no suffix is left to the text
                if (n is 'A' or 'E') c.act = true;
                if (n == 'E') c.aftEve = true;
                if (n == 'L') c.loop = true;
                j = Math.Min(s.Length, j + 4);
            }
            if (!more) break;
        }
        c.steps = pcnt;
        if (put_cnt == PUT_SETUP && !c.offsets) MoveRouteRegister(app, c);
        return j;
    }

    /// <summary>
    /// "%m(w n)": the set-up pass pauses the message for n frames (none in skip mode). Every pass
    /// consumes the whole form, so the number never shows as text.
    /// </summary>
    private static int MoveWaitForm(GameLib app, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        int close = i + 4 <= s.Length ? s[(i + 4)..].IndexOf(')') : -1;
        if (close >= 0) close += i + 4;
        if (put_cnt == PUT_SETUP && close >= 0)
        {
            int v = str_num_get(app, s, i + 4, ")", 0);
            app.Script.scr_msg_wait_time = app.scr_hensu[ScrVar.EventSkip] != 0 ? 0 : v;
        }
        return close < 0 ? s.Length : close + 1;
    }

    /// <summary>The position a command starts from; the view numbers also pin the view there.</summary>
    private void MoveBase(GameLib app, RouteParse c)
    {
        int slot = c.slot;
        if (slot is 230 or 231)
        {
            (c.baseX, c.baseY) = scrViewX == 9999 || scrViewY == 9999 ? MoveViewZero(app) : (scrViewX, scrViewY);
            app.Field.view_x = app.Field.view_object_x;
            app.Field.view_y = app.Field.view_object_y;
            mvMoved = true;
        }
        else if (slot == 232)
        {
            (c.baseX, c.baseY) = (app.Field.scr_now_x, app.Field.scr_now_y);
            app.Field.view_x = app.Field.view_object_x;
            app.Field.view_y = app.Field.view_object_y;
            ClearViewMove();
            mvMoved = true;
        }
        else if ((uint)slot < 229)
        {
            (c.baseX, c.baseY) = (app.Field.gchr_x[slot], app.Field.gchr_y[slot]);
            sbyte[]? h = app.Field.gchr_height[slot];
            c.baseH = h is { Length: > 0 } ? h[0] : 0;
        }
        else
        {
            c.badSlot = true; // neither a field character nor a view: read, never registered
        }
    }

    /// <summary>The current view position of view 0.</summary>
    private static (int, int) MoveViewZero(GameLib app) => (app.Field.v2_scr_x[0], app.Field.v2_scr_y[0]);

    /// <summary>Gives the step record its per-step lists (once).</summary>
    private static void MoveWorkArrays(GameLib app)
    {
        if (app.Field.wk_move_efe_para[0] != null) return;
        for (int k = 0; k < RouteSteps; k++)
        {
            app.Field.wk_move_efe_para[k] = new sbyte[7];
            app.Field.wk_move_snd_para[k] = new sbyte[2];
            app.Field.wk_move_fset_para[k] = [new short[2]];
            app.Field.wk_move_hset_para[k] = [new short[2]];
            app.Field.wk_move_cmd_para[k] = [new short[2]];
        }
    }

    /// <summary>Step k's fields at their defaults; position, speed and height continue from the step before.</summary>
    private static void MoveStepDefaults(GameLib app, int k, RouteParse c)
    {
        if (k == 0)
        {
            app.Field.wk_move_pos_x[0] = (short)c.baseX;
            app.Field.wk_move_pos_y[0] = (short)c.baseY;
            app.Field.wk_move_spd[0] = 10;
            app.Field.wk_move_height[0] = (sbyte)c.baseH;
        }
        else
        {
            app.Field.wk_move_pos_x[k] = app.Field.wk_move_pos_x[k - 1];
            app.Field.wk_move_pos_y[k] = app.Field.wk_move_pos_y[k - 1];
            app.Field.wk_move_spd[k] = app.Field.wk_move_spd[k - 1];
            app.Field.wk_move_height[k] = app.Field.wk_move_height[k - 1];
        }
        app.Field.wk_move_wait[k] = 0;
        app.Field.wk_move_muki[k] = 127;
        app.Field.wk_move_jmp[k] = 0;
        app.Field.wk_move_ang[k] = app.Field.wk_move_ang_cnt[k] = 0;
        app.Field.wk_gchr_muki_cnt[k] = app.Field.wk_move_muki_wait[k] = 0;
        app.Field.wk_move_pyon_cnt[k] = 0;
        app.Field.wk_move_pyon_wait[k] = 0;
        app.Field.wk_move_pyon_rot[k] = app.Field.wk_move_pyon_rot_cnt[k] = app.Field.wk_move_pyon_rot_frame[k] = 0;
        app.Field.wk_move_furu_dat[k] = 0;
        app.Field.wk_move_kubifuri_cnt[k] = app.Field.wk_move_kubifuri_wait[k] = app.Field.wk_move_kubifuri_img[k] = 0;
        app.Field.wk_move_draw_ofx[k] = app.Field.wk_move_draw_ofy[k] = 0;
        app.Field.wk_move_pru_cnt[k] = 0;
        app.Field.wk_move_ptn_num[k] = -1;
        app.Field.wk_move_ptn_spd[k] = 1;
        app.Field.wk_move_alpha[k] = -1;
        app.Field.wk_move_alpha_time[k] = 0;
        app.Field.wk_move_blend_add[k] = -1;
        app.Field.wk_move_blend_add_cnt[k] = 0;
        app.Field.wk_move_blend_add_time[k] = 0;
        app.Field.wk_move_pos_z[k] = 0;
        app.Field.wk_move_zspd[k] = 1;
        app.Field.wk_gchr_scaleW[k] = app.Field.wk_gchr_scaleH[k] = 100;
        app.Field.wk_gchr_scale_time[k] = 0;
        app.Field.wk_gchr_color[k] = System.Numerics.Vector4.One;
        app.Field.wk_gchr_color_time[k] = 0;
        app.Field.wk_move_flg_set[k] = app.Field.wk_move_flg_clr[k] = app.Field.wk_move_flg2_set[k] = app.Field.wk_move_flg2_clr[k] = 0;
        Array.Clear(app.Field.wk_move_efe_para[k]!);
        sbyte[] snd = app.Field.wk_move_snd_para[k]!;
        snd[0] = 99;
        snd[1] = 0;
        app.Field.wk_move_pefe_req[k] = -1;
        app.Field.wk_move_pefe_x[k] = app.Field.wk_move_pefe_y[k] = app.Field.wk_move_pefe_id[k] = 0;
        app.Field.wk_move_pefe_chr[k] = -1;
        SetPair(app.Field.wk_move_fset_para[k]!, -1, 0);
        SetPair(app.Field.wk_move_hset_para[k]!, -1, 0);
        SetPair(app.Field.wk_move_cmd_para[k]!, 0, 0);
    }

    private static void SetPair(short[]?[] entry, int a, int b)
    {
        short[] e = entry[0]!;
        e[0] = (short)a;
        e[1] = (short)b;
    }

    /// <summary>A character that is to move without a speed walks at 12.</summary>
    private static void MoveStepEnd(GameLib app, int k, RouteParse c)
    {
        int s = c.slot;
        if ((uint)s < 229 && app.Field.wk_move_spd[k] == 0 && (app.Field.wk_move_pos_x[k] != app.Field.gchr_x[s] || app.Field.wk_move_pos_y[k] != app.Field.gchr_y[s]))
            app.Field.wk_move_spd[k] = 12;
    }

    /// <summary>The index after the ")" that closes a step, counting the lists inside it; -1 when none.</summary>
    private static int MoveStepSkip(ReadOnlySpan<char> s, int j)
    {
        int depth = 1;
        for (; j < s.Length; j++)
        {
            if (s[j] == '(') depth++;
            else if (s[j] == ')' && --depth == 0) return j + 1;
        }
        return -1;
    }

    /// <summary>Reads the letters of step k from j (after its "("); the index after the step's terminator, or -1.</summary>
    private int MoveStepRead(GameLib app, ReadOnlySpan<char> s, int j, int k, RouteParse c)
    {
        app.Message.str_end_cod = '\0';
        while (true)
        {
            if (j >= s.Length) return -1;
            if (s[j] == ')') return j + 1;
            j = MoveLetter(app, s, j, k, c);
            if (c.broken) return -1;
            if (app.Message.str_end_cod == ')') return j;
        }
    }

    /// <summary>The direction of a direction letter and the letter after it (0 to 7), -1 when cod1 is none of U, D, L, R.</summary>
    public static int GetMukiChar2Vec(char cod1, char cod2) => cod1 switch
    {
        'D' => cod2 == 'R' ? 7 : cod2 == 'L' ? 6 : 3,
        'L' => cod2 == 'U' ? 5 : cod2 == 'D' ? 6 : 2,
        'R' => cod2 == 'U' ? 4 : cod2 == 'D' ? 7 : 0,
        'U' => cod2 == 'R' ? 4 : cod2 == 'L' ? 5 : 1,
        _ => -1,
    };

    /// <summary>
    /// Direction letter cod at cp_str of step pcnt for slot num: moves the step's position by the
    /// cells that follow, or without cells turns the character (16 added for a "+" or "-" turn).
    /// True when a distance followed. The read position is left in str_num_idx.
    /// </summary>
    public bool SetCommandMoveMuki(int num, ReadOnlySpan<char> menustr, int cp_str, int pcnt, char cod)
    {
        GameLib app = gameLibWork;
        ReadOnlySpan<char> s = menustr;
        int j = cp_str + 1;
        int dir = GetMukiChar2Vec(cod, j < s.Length ? s[j] : '\0');
        if (dir < 0) return false;
        if (dir >= 4) j++;
        if (dir >= 4 && (uint)num < 229 && app.Field.gchr_image_num[num] >= 8) dir &= 3;
        bool turn = false;
        if (j < s.Length && s[j] is '+' or '-')
        {
            app.Field.wk_move_flg2_clr[pcnt] |= (int)(s[j] == '+' ? CharFlags2.TurnsBackward : CharFlags2.TurnsForward);
            turn = true;
            j++;
        }
        app.Message.str_num_idx = j;
        if (j >= s.Length)
        {
            mv.broken = true;
            return false;
        }
        char n = s[j];
        if (!char.IsAsciiDigit(n) && n != '.' && n != '\'')
        {
            app.Field.wk_move_muki[pcnt] = (sbyte)(dir + (turn ? 16 : 0));
            mvTurn = true;
            if (n is ',' or ')')
            {
                app.Message.str_end_cod = n;
                app.Message.str_num_idx = j + 1;
            }
            return false;
        }
        int v = MoveNum(app, s, j);
        if (mv.broken) return false;
        int d = v * 60 + MoveFrac(app);
        int dx = dir switch { 0 or 4 or 7 => d, 2 or 5 or 6 => -d, _ => 0 };
        int dy = dir switch { 1 or 4 or 5 => -d, 3 or 6 or 7 => d, _ => 0 };
        app.Field.wk_move_pos_x[pcnt] += (short)dx;
        app.Field.wk_move_pos_y[pcnt] += (short)dy;
        return true;
    }

    /// <summary>A value up to "," or ")"; a value without a terminator breaks the command.</summary>
    private int MoveNum(GameLib app, ReadOnlySpan<char> s, int at, int def = 0)
    {
        int v = str_num_get(app, s, at, ",)", def);
        if (app.Message.str_end_cod == '\0')
        {
            mv.broken = true;
            app.Message.str_num_idx = s.Length;
        }
        return v;
    }

    /// <summary>The fraction of the last value read, in pixels of a 60-pixel cell.</summary>
    private static int MoveFrac(GameLib app) => app.Message.str_num_car > 0 ? app.Message.str_num_dec * 60 / app.Message.str_num_car : 0;
}
