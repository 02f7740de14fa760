using Orvenne.GKey;

namespace Orvenne;

// Pad buttons: a hardware pad (or the keyboard standing in for one) is mapped onto twelve logical
// buttons, four directions and the action buttons A to H; presses become key words through the
// assignment of action buttons to seven functions kept in system-record bytes 102-108
// (byte 101: the pad on or off).
public partial class gameSystem
{
    public bool icade_active;
    public short icade_button_type_now = -1;
    public int icade_not_flip_flg;

    /// <summary>Default action button of functions 0-6 (decide on F, return on H, ...), ended by -1.</summary>
    public static readonly int[] icade_btn_default = [9, 11, 4, 8, 10, 7, 5, -1];
    private static readonly int[] FunctionKind = [0, 0, 0, 1, 1, 1, 1];

    public void icade_init()
    {
        Array.Clear(icade_button_selected);
        Array.Clear(icade_button_type);
        sys_key_flg = 0;
        sys_key_wait = 0;
        sys_menu_csr_add_x = sys_menu_csr_add_y = sys_menu_csr_add_x_old = sys_menu_csr_add_y_old = 0;
        Array.Clear(m_SysKeyFlg);
        code_escape_on = code_menu_on = false;
        icade_button_type_now = -1;
        icade_btn_on_cnt = 0;
        icade_joy_mem = 0;
        _icadeEventsWaiting.Clear();
    }

    /// <summary>
    /// Writes the default button assignment. On the desktop the keyboard drives the same buttons, so
    /// a fresh assignment also switches the pad on (byte 101); a player's later "off" is kept.
    /// </summary>
    public void icade_btn_data_init()
    {
        sbyte[] s = gameLibWork.sys_save;
        for (int j = 0; icade_btn_default[j] != -1; j++) s[102 + j] = (sbyte)icade_btn_default[j];
        s[SysSave.PadOn] = 1;
    }

    public bool icade_btn_data_init_chk()
    {
        sbyte[] s = gameLibWork.sys_save;
        for (int j = 0; j < 7; j++)
            if (s[102 + j] == 0) return true;
        return false;
    }

    /// <summary>Rebuilds each button's function row and kind from the assignment bytes.</summary>
    public void icade_joy_data_work_set()
    {
        sbyte[] s = gameLibWork.sys_save;
        for (int b = 0; b < 4; b++) { icade_joy_data_idx[b] = (sbyte)b; icade_joy_act_chk[b] = 0; }
        for (int b = 4; b < 12; b++)
            for (int j = 0; j < 7; j++)
                if (s[102 + j] == b)
                {
                    icade_joy_data_idx[b] = (sbyte)(j + 4);
                    icade_joy_act_chk[b] = (sbyte)FunctionKind[j];
                    break;
                }
        icase_joy_act_clr();
    }

    private int ResolveButton(int value) => (value & 0x1000) != 0 ? gameLibWork.sys_save[value & 0xFFF] : value;

    // Core button number behind key codes 28-33.
    private static readonly int[] CodeButton = [4, 6, 7, 5, 9, 8];
    private static readonly int[] CodeKeys = [13, 282, 283, 284, 285, 286, 287];
    private static readonly long[] CodeDir = [_KEY_DIR_UP, _KEY_DIR_RIGHT, _KEY_DIR_DOWN, _KEY_DIR_LEFT];

    public bool key_code_event_now_chk(int code) => code switch
    {
        >= 24 and <= 27 => (chk_real_ana_key & CodeDir[code - 24]) != 0,
        >= 28 and <= 33 => Input_GetButton(CodeButton[code - 28]),
        >= 34 and <= 40 => GKEY.GetKey(CodeKeys[code - 34]),
        _ => false,
    };

    public bool key_code_event_down_chk(int code) => code switch
    {
        >= 24 and <= 27 => (chk_real_ana_key_trg & CodeDir[code - 24]) != 0,
        >= 28 and <= 33 => Input_GetButtonDown(CodeButton[code - 28]),
        >= 34 and <= 40 => GKEY.GetKeyDown(CodeKeys[code - 34]),
        _ => false,
    };

    public bool key_code_event_up_chk(int code) => code switch
    {
        >= 24 and <= 27 => (chk_real_ana_key_old & CodeDir[code - 24]) != 0 && (chk_real_ana_key & CodeDir[code - 24]) == 0,
        >= 28 and <= 33 => Input_GetButtonUp(CodeButton[code - 28]),
        >= 34 and <= 40 => GKEY.GetKeyUp(CodeKeys[code - 34]),
        _ => false,
    };

    /// <summary>The first event-table row whose key fires this frame, or -1.</summary>
    public int icade_key_idx_get()
    {
        for (int r = 0; icade_key_code_tbl[r][0] != -1; r++)
            if (icade_key_code_idx_get(r)) return r;
        return -1;
    }

    public bool icade_key_code_idx_get(int row)
    {
        short[] e = icade_key_code_tbl[row];
        return e[3] == 1 ? key_code_event_up_chk(e[0]) : key_code_event_down_chk(e[0]);
    }

    // Table events that fired in a frame in which another was taken, with whether the keyboard made them:
    // the keyboard makes several in one frame (an arrow let go as Enter goes down; the arrow's release is
    // seen a frame late), and each is taken in a later frame, in order, instead of being lost. An event that
    // would not change its button (a release of a button not held: every button's release fires at once)
    // does not wait.
    private readonly Queue<(int Row, int Button, bool Keyboard)> _icadeEventsWaiting = new();
    private readonly bool[] _icadeStateAfterWaiting = new bool[12];
    private const int IcadeEventsWaitingMax = 16;

    /// <summary>
    /// The pad's events of the frame: one table event (the oldest waiting), or the missed-release check. The
    /// pad stays as the player set it: a pad event while the pad is off is ignored (the keyboard's keys are not).
    /// </summary>
    public void icade_key_event_chk()
    {
        Array.Copy(icade_button_selected, _icadeStateAfterWaiting, 12);
        foreach (var w in _icadeEventsWaiting)
            if (w.Button is >= 0 and < 12) _icadeStateAfterWaiting[w.Button] = icade_key_code_tbl[w.Row][1] == 0;
        bool fired = false;
        for (int row = 0; icade_key_code_tbl[row][0] != -1; row++)
        {
            if (!icade_key_code_idx_get(row)) continue;
            fired = true;
            short[] f = icade_key_code_tbl[row];
            int b = ResolveButton(f[2]);
            bool press = f[1] == 0;
            if (b is >= 0 and < 12 && _icadeStateAfterWaiting[b] == press) continue;
            if (_icadeEventsWaiting.Count >= IcadeEventsWaitingMax) break;
            _icadeEventsWaiting.Enqueue((row, b, EventByKeyboard(f[0], f[3] == 1)));
            if (b is >= 0 and < 12) _icadeStateAfterWaiting[b] = press;
        }
        if (!_icadeEventsWaiting.TryDequeue(out var ev))
        {
            if (!fired) icade_key_err_release_chk();
            return;
        }
        short[] e = icade_key_code_tbl[ev.Row];
        icade_button_type_now = e[4];
        // The desktop's keyboard drives the same buttons as the pad: an event the keyboard made is not a
        // pad's, so the pad's switch (system record byte 101) does not cut it off, or a player who turned
        // the pad off could no longer press anything.
        if (ev.Button is >= 0 and < 12) icade_setState(e[1] == 0, 1 << ev.Button, keyboard: ev.Keyboard);
    }

    // Button numbers of the four direction codes (up, right, down, left).
    private static readonly int[] CodeDirButton = [0, 2, 1, 3];

    /// <summary>Whether the keyboard made the table event of <paramref name="code"/> this frame (a release with <paramref name="up"/>).</summary>
    private bool EventByKeyboard(int code, bool up)
    {
        int no = code switch
        {
            >= 24 and <= 27 => CodeDirButton[code - 24],
            >= 28 and <= 33 => CodeButton[code - 28],
            _ => -1,
        };
        if (no < 0) return code is >= 34 and <= 40;
        int key = ButtonKeyCode[no];
        bool Hit(int k) => k != 0 && (up ? GKEY.GetKeyUp(k) : code <= 27 ? GKEY.GetKey(k) : GKEY.GetKeyDown(k));
        return Hit(key) || (no == 4 && Hit(13));
    }

    public void icade_setState(bool state, int bit, bool keyboard = false)
    {
        if (bit < 1 || bit > 2048 || (bit & (bit - 1)) != 0) return;
        int i = System.Numerics.BitOperations.TrailingZeroCount(bit);
        if (!icade_active && !keyboard) return;
        if (icade_button_type_now != -1)
        {
            if (state) icade_button_type[i] |= (short)(1 << icade_button_type_now);
            else icade_button_type[i] = 0;
        }
        if (icade_button_selected[i] == state) return;
        icade_button_selected[i] = state;
        if (!state || GetSysKeyFlg(i) != 0)
        {
            if (GetSysKeyFlg(i) != 0) SetSysKeyFlg(i, 3);
            if (i <= 3) return;
            sys_menu_csr_select = sys_menu_csr_select == 2 ? -1 : 0;
            return;
        }
        // The press itself is pad activity: without this the first decide after start-up (or after a
        // touch) would only wake the pad and be lost, while a first direction counted.
        icade_btn_on_cnt = 99999;
        SetSysKeyFlg(i, 1);
        sys_key_wait = 12;
        icade_btn_num = i;
        if (i <= 3)
        {
            if (IsWaitingFinishDialog) return;
            (sys_menu_csr_add_x, sys_menu_csr_add_y) = i switch { 0 => (0, -1), 1 => (1, 0), 2 => (0, 1), _ => (-1, 0) };
        }
        else if (i == gameLibWork.sys_save[SysSave.PadButtons] && !IsWaitingFinishDialog) sys_menu_csr_select = 1;
    }

    /// <summary>Releases held buttons whose release event was missed.</summary>
    public void icade_key_err_release_chk()
    {
        int release = 0, keep = 0;
        for (int r = 0; icade_key_code_tbl[r][0] != -1; r++)
        {
            short[] e = icade_key_code_tbl[r];
            if (e[1] != 1 || e[3] != 1) continue;
            int b = ResolveButton(e[2]);
            if (b is < 0 or >= 12) continue;
            if (!icade_button_selected[b] || (icade_button_type[b] & (1 << e[4])) == 0) continue;
            if ((keep & (1 << b)) != 0 || key_code_event_now_chk(e[0]))
            {
                keep |= 1 << b;
                release &= ~(1 << b);
            }
            else
            {
                release |= 1 << b;
                icade_button_type_now = e[4];
            }
        }
        for (int b = 0; b < 12; b++)
            if ((release & (1 << b)) != 0) icade_setState(false, 1 << b);
    }

    /// <summary>Key words of held pad buttons: one button (0-11) or all (12 and above); -1 none.</summary>
    public long icade_joy_data_get(int btnNum)
    {
        code_escape_on = code_menu_on = false;
        if (btnNum < 0 || icade_not_flip_flg != 0) return 0;
        int mask = btnNum < 12 ? 1 << btnNum : 0xFFF;
        long result = 0;
        for (int b = 0; b < 12; b++)
        {
            if ((mask & (1 << b)) == 0 || !icade_button_selected[b]) continue;
            long w = icase_joy_act_chk(b);
            if (w == -2) code_escape_on = true;
            else result |= w;
        }
        return result;
    }

    public long icase_joy_act_chk(int b)
    {
        int r = icade_joy_data_idx[b];
        if (r < 0 || r >= icade_joy_tbl.Length) return 0;
        if (icade_joy_act_chk[b] == 0) return icade_joy_tbl[r][0];
        int a = icade_joy_act[b];
        return a == 0 ? 0 : icade_joy_tbl[r][a - 1];
    }

    public void icase_joy_act_req_set(int b, int type)
    {
        if (b is >= 4 and < 12 && icade_joy_act_chk[b] == 1) icade_joy_act[b] = (sbyte)(type + 1);
    }

    public void icase_joy_act_clr() => Array.Clear(icade_joy_act);

    public bool icade_move_key_on() => icade_button_selected[0] || icade_button_selected[1] || icade_button_selected[2] || icade_button_selected[3];

    /// <summary>Direction presses to the tagged virtual keys of the screen.</summary>
    public void btntrg_tag_typ_set()
    {
        int dir = sys_menu_csr_add_x < 0 ? 3 : sys_menu_csr_add_x > 0 ? 1 : sys_menu_csr_add_y < 0 ? 0 : sys_menu_csr_add_y > 0 ? 2 : -1;
        if ((tag_typ_flg & 0x800) != 0 && dir >= 0) icade_btn_num_trg = dir;
        long w = 0;
        if (dir == 0 && (tag_typ_flg & 0x80) != 0) w |= dim_key_tag_dir_btn_get(0x80);
        else if (dir == 2 && (tag_typ_flg & 0x200) != 0) w |= dim_key_tag_dir_btn_get(0x200);
        if (dir == 3 && (tag_typ_flg & 0x400) != 0) w |= dim_key_tag_dir_btn_get(0x400);
        else if (dir == 1 && (tag_typ_flg & 0x100) != 0) w |= dim_key_tag_dir_btn_get(0x100);
        if (w == 0) return;
        GameLib app = gameLibWork;
        app.joyTrg |= w;
        app.joyAddTrg |= w;
        app.joyNowTrg |= w;
        icade_joy_mem |= w;
    }

    public long dim_key_tag_dir_btn_get(int f)
    {
        int t1 = (f & 0x80) != 0 && icade_button_selected[0] ? 7 : (f & 0x200) != 0 && icade_button_selected[2] ? 9 : 0;
        int t2 = (f & 0x400) != 0 && icade_button_selected[3] ? 10 : (f & 0x100) != 0 && icade_button_selected[1] ? 8 : 0;
        return dim_key_tag_joy_get(t1) | dim_key_tag_joy_get(t2);
    }

    public long dim_key_tag_joy_get(int t)
    {
        if (t == 0) return 0;
        int s = sys_button_key_idx_get(13, t);
        if (s < 0) return 0;
        long v = sys_button_key[s, 11];
        return v is > 0 and < 64 ? 1L << (int)v : 0;
    }

    /// <summary>The first virtual key (with an item number) whose column holds the value, or -1.</summary>
    public static int sys_button_key_idx_get(int column, long value)
    {
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
            if (sys_button_key[s, column] == value && sys_button_key[s, 12] != -1) return s;
        return -1;
    }

    public int icade_pos_num_get(int x, int y)
    {
        int s = DimCell(x, y);
        return s < 0 ? -1 : (int)sys_button_key[s, 12];
    }

    public void icade_csr_move_num_set(int x, int y, bool snd)
    {
        int n = icade_pos_num_get(x, y);
        if (n < 0) return;
        shared_data._selNum = n;
        gameLibWork.selNum = n;
        if (snd) snd_req_sub(gameLibWork, 26, 1);
    }

    /// <summary>Blink brightness in percent: a 22-step pulse between 99 and 51, one step per wait frames.</summary>
    public int b_icade_col_par_get_sub(int wait, int time) => b_col_par_tbl[((time / Math.Max(1, wait)) % 22 + 22) % 22];

    public int icade_col_par_get() => b_icade_col_par_get_sub(2, gameLibWork.sysTim);

    private static readonly int[] FontRamp = [255, 240, 224, 208, 192, 176, 160, 144, 128, 128, 144, 160, 176, 192, 208, 224, 240, 255];

    public int icade_fnt_col_get()
    {
        int v = FontRamp[((gameLibWork.sysTim % 18) + 18) % 18];
        return (v << 16) | (v << 8) | v;
    }

    /// <summary>The settings screen's start: soft key requests, first option, pad on for the screen.</summary>
    public void icade_config_init()
    {
        GameLib app = gameLibWork;
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        app.selOption = 0;
        shared_data._selNum = -1;
        icade_active = true;
    }

    /// <summary>
    /// A pad button chosen for a button row of the settings screen: it only ever swaps with the row
    /// that holds it, so decide and return can never end up on one button.
    /// </summary>
    public bool icade_opt_assign()
    {
        if (icade_opt_chg_num < 0 || icade_opt_chg_btn < 4) return false;
        int row = OptionRow(icade_opt_chg_num);
        icade_opt_chg_num = -1;
        if (row < 0 || icade_opt_typ_tbl[row] != 1) return false;
        sbyte[] s = gameLibWork.sys_save;
        int mine = icade_opt_syssave_idx[row];
        for (int r = 0; r < icade_opt_typ_tbl.Length; r++)
        {
            if (r == row || icade_opt_typ_tbl[r] != 1) continue;
            int other = icade_opt_syssave_idx[r];
            if (s[other] != icade_opt_chg_btn) continue;
            (s[mine], s[other]) = (s[other], s[mine]);
            snd_req_sub(gameLibWork, 27, 1);
            setRecord(SYSTEM_RECORD, s, SYSTEM_RECORD_LEN);
            icade_joy_data_work_set();
            return true;
        }
        return false;
    }

    // Settings row of a flat option number (row 0 has two options, the button rows one each).
    private int OptionRow(int option)
    {
        for (int r = 0; r < icade_opt_idx_cnt.Length; r++)
        {
            if (option < icade_opt_idx_cnt[r]) return r;
            option -= icade_opt_idx_cnt[r];
        }
        return -1;
    }

    /// <summary>Slide-out game keys are never present.</summary>
    public static int xplay_chk() => 0;
    public static int xplay_key_chk() => 0;
}
