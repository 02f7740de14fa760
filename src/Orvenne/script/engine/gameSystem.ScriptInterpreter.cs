using Orvenne.App;

namespace Orvenne;

// The interpreter: one frame of script work. While a message is active the message side runs;
// otherwise instructions are fetched and executed until one of them ends the frame, waits or starts
// a message. A script that never yields is stopped after SCR_STEP_BUDGET instructions and resumes at
// the same place next frame, so the game never hangs.
public partial class gameSystem
{
    /// <summary>Instructions one frame may run before the loop is stopped.</summary>
    public const int SCR_STEP_BUDGET = 100_000;

    /// <summary>Call depth the call instructions may use (of the 8 stack slots).</summary>
    public const int SCR_CALL_DEPTH = 7;

    /// <summary>Whether a message is being read or waited on.</summary>
    public static bool scr_msg_active(GameLib app) => app.Script.scr_msg_idx != -1 || app.Script.scr_msg_wait != 0;

    /// <summary>
    /// One frame of script work: 0 when the instruction loop stopped, 1 from the message side.
    /// </summary>
    public int scr_go_sub(GameLib app, int mode)
    {
        fStr.Clear();
        fStr2.Clear();
        if (scr_msg_active(app))
        {
            if (EntryOpeningHoldsMessage(app)) return 1;
            return scr_msg_side(app, mode);
        }

        app.Script.scr_step_cnt = 0;
        while (true)
        {
            if ((uint)app.Script.scr_idx >= (uint)app.Script.all_scr_size)
            {
                if (app.Script.scr_idx != -1) EngineLog.WarnOnce($"script: program counter {app.Script.scr_idx} outside the {app.Script.all_scr_size}-byte script");
                break;
            }
            if (++app.Script.scr_step_cnt > SCR_STEP_BUDGET)
            {
                EngineLog.Warn($"script: no yield after {SCR_STEP_BUDGET} instructions; stopped at {app.Script.scr_idx} until next frame");
                break;
            }
            int op = get_scr_code(app, app.Script.scr_idx, SCR_BYTE);
            app.Script.scr_idx++;
            bool stop = false;
            if (op <= ScriptOpcodeTable.Last) stop = scr_exec(app, op);
            else if (op == 255) app.Script.scr_idx += 2;
            if (stop || app.Script.scr_msg_idx != -1) break;
        }
        app.scr_flg[ScrFlg.ScriptFrameMark] = 0;
        return 0;
    }

    /// <summary>Runs the script for one frame (<see cref="scr_go"/>).</summary>
    public int RunScript(GameLib app, int mode) => scr_go(app, mode);

    /// <summary>
    /// The input gate around <see cref="scr_go_sub"/>: while a message window appears or is typed,
    /// the key words are cleared for the script and restored afterwards for the rest of the frame.
    /// </summary>
    public int scr_go(GameLib app, int mode)
    {
        if (app.Script.scr_msg_draw_cnt_old == 0 && app.Script.scr_msg_draw_cnt != 0) app.Script.spc_key_zero_cnt_time = 3;
        int t = app.Script.not_key_zero_cnt_time, tw, n = 0;
        if (t >= 1)
        {
            app.Script.not_key_zero_cnt_time = t - 1;
            tw = t;
            if (app.Script.scr_msg_draw_cnt_old != 0) app.Script.not_scr_msg_draw_cnt = 0;
            else
            {
                if (t >= 12)
                {
                    app.Script.not_key_zero_cnt_time = 10;
                    tw = 10;
                }
                if (app.Script.not_scr_msg_draw_cnt <= 1) app.Script.not_scr_msg_draw_cnt++;
                n = app.Script.not_scr_msg_draw_cnt;
            }
        }
        else
        {
            tw = t;
            if (app.Script.scr_msg_draw_cnt_old != 0) app.Script.not_scr_msg_draw_cnt = 0;
            else
            {
                if (app.Script.not_scr_msg_draw_cnt <= 1) app.Script.not_scr_msg_draw_cnt++;
                n = app.Script.not_scr_msg_draw_cnt;
            }
        }
        int p = app.Script.scr_msg_put_cnt;
        if (p < 1 && tw == 0 && n <= 1) app.Script.key_zero_cnt_time = 2;

        long trg = app.joyTrg, cnt = app.joyCnt;
        if (app.Script.key_zero_cnt_time >= 1)
        {
            if (app.Script.scr_msg_draw_flg_cnt_max >= 1) app.Script.scr_msg_draw_flg_cnt_max--;
            app.Script.key_zero_cnt_time--;
            app.joyTrg = app.joyCnt = 0;
        }
        else if (app.Script.scr_msg_draw_flg_cnt != 0 && app.Script.scr_msg_draw_flg_cnt_max >= 1)
        {
            app.Script.scr_msg_draw_flg_cnt_max--;
            app.Script.key_zero_cnt_time--;
            app.joyTrg = app.joyCnt = 0;
        }
        if (app.Script.spc_key_zero_cnt_time >= 1)
        {
            app.Script.spc_key_zero_cnt_time--;
            app.joyTrg = app.joyCnt = 0;
        }
        if (app.Script.msg_null_flg == 0 && msg_skip_wait >= 1)
        {
            msg_skip_wait--;
            app.joyTrg = app.joyCnt = 0;
        }
        if (app.Script.scr_msg_skip_key_wait >= 1) app.Script.scr_msg_skip_key_wait--;

        int r = scr_go_sub(app, mode);

        if (p != app.Script.scr_msg_cnt_max)
        {
            if (app.Script.scr_msg_put_cnt == app.Script.scr_msg_cnt_max) msg_skip_wait += 2;
            if (app.Script.scr_msg_put_cnt != 0 && app.Script.scr_msg_put_cnt == app.Script.scr_msg_cnt_max && app.Script.scr_msg_draw_chk == 0)
            {
                app.Script.scr_msg_draw_chk = 999;
                app.Script.scr_msg_record = 1;
            }
        }
        app.joyTrg = trg;
        app.joyCnt = cnt;
        app.Script.scr_msg_draw_cnt_old = app.Script.scr_msg_draw_cnt;
        app.Script.scr_msg_draw_cnt = 0;
        return r;
    }

    /// <summary>Whether scripts hold the field; also keeps bit 0x100 of the window flags.</summary>
    public bool Scr_lock_chk(GameLib app)
    {
        if (app.Script.scr_msg_wait_time > 0) return true;
        if (app.Script.npc_eve_req != -1 && app.Script.player_walk_end_flg != 7)
        {
            shared_data.sys_window_flg |= SysWindow.EventHolds;
            return true;
        }
        if ((app.Script.scr_msg_wait == 3 || app.Script.scr_msg_wait == 9) && app.Script.mov_next_chk == 0) return false;
        if (app.scr_flg[ScrFlg.EventRunning] != 0 || app.scr_hensu[ScrVar.EventKind] != 0 || app.Script.chr_mov_flg != 0 || app.Script.scr_msg_wait != 0 || app.Script.scr_msg_idx != -1)
        {
            if (app.Script.scr_msg_wait == 2) shared_data.sys_window_flg &= ~SysWindow.EventHolds;
            else shared_data.sys_window_flg |= SysWindow.EventHolds;
            return true;
        }
        return false;
    }

    /// <summary><see cref="Scr_lock_chk"/> in the field phase, else false.</summary>
    public bool Scr_lock_chk_gsys(GameLib app) => app.gamPha == 13 && Scr_lock_chk(app);

    /// <summary>1 when the running event may be skipped.</summary>
    public int scr_skip_chk(GameLib app)
    {
        short k = app.scr_hensu[ScrVar.EventKind];
        return app.scr_flg[ScrFlg.SkipOff] == 0 && k is 4 or 13 or 22 or 31 && !app.Script.rireki_disp_flg && app.Script.mes_worp_flg == 0
            && app.scr_hensu[ScrVar.MessageGame] == 0 && scr_msg_active(app) && app.Script.scr_msg_wait != 2 ? 1 : 0;
    }

    /// <summary>
    /// Position of the first byte at or after start_idx equal to chk_dat (low byte); -1 when a label
    /// marker or the end of the script comes first.
    /// </summary>
    public int chk_scr_dat(GameLib app, int start_idx, int chk_dat)
    {
        int want = chk_dat & 0xFF;
        for (int i = Math.Max(0, start_idx); i < app.Script.all_scr_size; i++)
        {
            if (isScrLabelData(app, i)) return -1;
            if (get_byte_code(app, i) == want) return i;
        }
        return -1;
    }

    /// <summary>
    /// Finds a message header in the labelled block from <paramref name="start"/>: a numbered header
    /// ("\" digits 0) equal to chknum or numbered 9999, or with chknum -1 a named header ("$" name 0)
    /// equal to chk_str. Returns the position of the first message byte, or -1.
    /// </summary>
    public int chk_scr_msg(GameLib app, int start, int chknum, string chk_str)
    {
        app.Script.scr_now_chk_msg = -1;
        int pos = start < 0 ? start & 0xFFFF : start;
        while (pos >= 0 && pos < app.Script.all_scr_size)
        {
            int b = chk_scr_dat(app, pos, chknum == -1 ? 0x24 : 0x5C);
            if (b < 0) return -1;
            pos = b + 1;
            int i = pos;
            if (chknum == -1)
            {
                var sb = new System.Text.StringBuilder();
                while (i < app.Script.all_scr_size && get_byte_code(app, i) != 0) sb.Append((char)get_byte_code(app, i++));
                if (i >= app.Script.all_scr_size) return -1;
                if (sb.ToString() == (chk_str ?? ""))
                {
                    app.Script.scr_now_chk_msg = 0;
                    return i + 1;
                }
                continue;
            }
            long n = 0;
            while (i < app.Script.all_scr_size && get_byte_code(app, i) is >= 0x30 and <= 0x39)
            {
                if (n < 100_000_000) n = n * 10 + get_byte_code(app, i) - 0x30;
                i++;
            }
            if (i >= app.Script.all_scr_size || get_byte_code(app, i) != 0) continue;
            if (n == chknum || n == 9999)
            {
                app.Script.scr_now_chk_msg = (int)n;
                return i + 1;
            }
        }
        return -1;
    }

    /// <summary>
    /// Position of a "%" immediately followed by the byte command within area bytes from idx; the "%"
    /// that closes a code pair is never taken as a command start. -1 when not found.
    /// </summary>
    public int next_command_search(GameLib app, int idx, int command, int area)
    {
        if (area < 1 || idx < 0 || idx + 1 >= app.Script.all_scr_size) return -1;
        bool closing = false;
        while (true)
        {
            if (get_byte_code(app, idx) == 0x25)
            {
                if (!closing && get_byte_code(app, idx + 1) == command) return idx;
                closing = !closing;
                if (area < 3 || idx + 3 >= app.Script.all_scr_size) return -1;
                idx += 2;
                area -= 2;
            }
            else
            {
                if (area < 2 || idx + 2 >= app.Script.all_scr_size) return -1;
                idx++;
                area--;
            }
        }
    }
}
