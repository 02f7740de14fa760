namespace Orvenne;

// The 64 move slots of scripted paths (up to 40 steps each) for event characters, party characters
// and the three views (230-232): taking, finding and freeing a slot, its fades, the frame gating of
// the field loop, the test whether anything scripted still moves, and the fast-forward.
public partial class gameSystem
{
    public const int MOVE_SLOTS = 64, MOVE_STEPS = 40;

    public partial class FieldWork
    {
        /// <summary>Slots in use; all-characters path mark; character of a looping path and of a pending after-move event (-1 none).</summary>
        public int move_chr_cnt, move_act_flg, move_lop_chr = -1, move_aft_eve = -1;

        /// <summary>The event view: its position, its speed and the jump mark of a view path.</summary>
        public int view_x, view_y, view_spd, map_jamp_flg;

        /// <summary>Set once the slots have been freed for the first time (before that they hold nothing valid).</summary>
        public bool move_tbl_ready;
    }

    /// <summary>Set when a slot lookup succeeds, so that a lookup in wait mode still sees a path ended this frame.</summary>
    public int move_chr_chk_wait;

    /// <summary>While the scripted movement is fast-forwarded.</summary>
    public bool m_RunningChrMoveFinish;

    /// <summary>Frees all 64 slots.</summary>
    public void move_chr_init(GameLib app)
    {
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            app.Field.MoveChr[r] = app.Field.MoveChrRangeMax[r] = -1;
            app.Field.move_pos_idx[r] = app.Field.move_pos_cnt[r] = app.Field.move_lop_flg[r] = app.Field.move_wait_time[r] = 0;
            app.Field.move_alpha_spd[r] = 0;
        }
        app.Script.npc_eve_req = -1;
        app.Field.move_chr_cnt = app.Field.move_act_flg = 0;
        app.Field.move_lop_chr = -1;
        app.Field.move_tbl_ready = true;
    }

    private void MoveTblReady(GameLib app)
    {
        if (!app.Field.move_tbl_ready) move_chr_init(app);
    }

    /// <summary>The slot of num (with isRange also one whose range covers it); -1 none, 99 in wait mode within the grace.</summary>
    public int move_chr_chk(GameLib app, int num, int mode, bool isRange)
    {
        MoveTblReady(app);
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            int c = app.Field.MoveChr[r];
            if (c == -1) continue;
            if (c == num || (isRange && c <= num && num <= app.Field.MoveChrRangeMax[r]))
            {
                move_chr_chk_wait = 1;
                return r;
            }
        }
        return mode != 0 && move_chr_chk_wait > 0 ? 99 : -1;
    }

    /// <summary>The slot to fill for num: its own slot, else the lowest free one (views and existing characters only); -1 none.</summary>
    public int move_chr_make_idx_get(GameLib app, int num, int rangeMax)
    {
        MoveTblReady(app);
        for (int r = 0; r < MOVE_SLOTS; r++)
            if (app.Field.MoveChr[r] == num) return r;
        if (num <= 228 && (num < 0 || !app.Field.gchr_flg[num].Has(CharFlags.Active))) return -1;
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            if (app.Field.MoveChr[r] != -1) continue;
            app.Field.MoveChr[r] = num;
            app.Field.MoveChrRangeMax[r] = rangeMax == -1 ? num : rangeMax;
            app.Field.move_chr_cnt++;
            MoveRouteArrays(app, r);
            return r;
        }
        return -1;
    }

    public int GetOriginMoveChr(int moveChrIdx) => (uint)moveChrIdx < MOVE_SLOTS ? gameLibWork.Field.MoveChr[moveChrIdx] : -1;

    /// <summary>A character in a range slot takes the height of the slot's first character.</summary>
    public void UpdateMoveChrRange(int moveChrIdx, int num)
    {
        GameLib app = gameLibWork;
        int o = GetOriginMoveChr(moveChrIdx);
        if ((uint)o >= GCHR_MAX || (uint)num >= GCHR_MAX) return;
        app.Field.gchr_object_z[num] = app.Field.gchr_object_z[o];
        app.Field.gchr_z[num] = app.Field.gchr_z[o];
    }

    /// <summary>Frees every slot of num: hands on its after-move event and restores its speed.</summary>
    public void move_chr_kill(GameLib app, int num)
    {
        MoveTblReady(app);
        int busy = 0;
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            int c = app.Field.MoveChr[r];
            if (c == -1) continue;
            if (c != num)
            {
                busy++;
                continue;
            }
            if ((uint)num < GCHR_MAX)
            {
                app.worpWalk = 0;
                if (app.Field.move_aft_eve != -1)
                {
                    app.Script.npc_eve_req = app.Field.move_aft_eve;
                    app.Field.move_aft_eve = -1;
                }
                app.Field.gchr_spd[num] = app.Field.move_chr_spd_mem[r];
                app.Field.gchr_move_muki[num] = app.Field.gchr_muki[num];
            }
            app.Field.MoveChr[r] = app.Field.MoveChrRangeMax[r] = -1;
            app.Field.move_pos_cnt[r] = app.Field.move_pos_idx[r] = 0;
            app.Field.move_alpha_spd[r] = 0;
        }
        app.Field.move_chr_cnt = busy;
        if (busy == 0)
        {
            app.Field.move_act_flg = 0;
            app.Field.move_lop_chr = -1;
        }
    }

    /// <summary>One frame of the slot's alpha fade, or, without one, of its blend fade.</summary>
    public void move_char_exec(GameLib app, int moveChrIdx, int num)
    {
        if ((uint)moveChrIdx >= MOVE_SLOTS || (uint)num >= GCHR_MAX) return;
        int r = moveChrIdx;
        if (app.Field.move_alpha_spd[r] != 0)
        {
            app.Field.move_alpha_now[r] += app.Field.move_alpha_spd[r];
            if (app.Field.move_alpha_spd[r] > 0 ? app.Field.move_alpha_now[r] >= app.Field.move_alpha_obj[r] : app.Field.move_alpha_now[r] <= app.Field.move_alpha_obj[r])
            {
                app.Field.move_alpha_now[r] = app.Field.move_alpha_obj[r];
                app.Field.move_alpha_spd[r] = 0;
                app.Field.gchr_flg2[num] &= ~CharFlags2.AsyncFade;
            }
            app.Field.gchr_alpha[num] = (sbyte)(app.Field.move_alpha_now[r] / 4096);
            return;
        }
        if (app.Field.move_blend_add_spd[r] == 0) return;
        app.Field.move_blend_add_cnt_now[r] += app.Field.move_blend_add_spd[r];
        if (app.Field.move_blend_add_spd[r] > 0 ? app.Field.move_blend_add_cnt_now[r] >= app.Field.move_blend_add_cnt_max[r] : app.Field.move_blend_add_cnt_now[r] <= app.Field.move_blend_add_cnt_max[r])
        {
            app.Field.move_blend_add_cnt_now[r] = app.Field.move_blend_add_cnt_max[r];
            app.Field.move_blend_add_spd[r] = 0;
            app.Field.gchr_flg2[num] &= ~CharFlags2.AsyncFade;
        }
        app.Field.gchr_blend_add_cnt[num] = (sbyte)(app.Field.move_blend_add_cnt_now[r] / 4096);
        app.Field.gchr_blend_add_num[num] = app.Field.move_blend_add_base[r];
    }

    /// <summary>True while a fade of the slot holds the path (with isAsync, not a fade that runs without holding it).</summary>
    public bool move_char_exec_chk(GameLib app, int moveChrIdx, int num, bool isAsync)
    {
        if ((uint)moveChrIdx >= MOVE_SLOTS) return false;
        if (app.Field.move_alpha_spd[moveChrIdx] == 0 && app.Field.move_blend_add_spd[moveChrIdx] == 0) return false;
        return !(isAsync && (uint)num < GCHR_MAX && app.Field.gchr_flg2[num].Has(CharFlags2.AsyncFade));
    }

    /// <summary>The remaining steps of the slot get the character's current height.</summary>
    public void resetCharMoveHeight(int num, int moveChrIdx)
    {
        GameLib app = gameLibWork;
        if ((uint)moveChrIdx >= MOVE_SLOTS || (uint)num >= GCHR_MAX || app.Field.move_height[moveChrIdx] is not { } h) return;
        for (int i = Math.Max(0, app.Field.move_pos_idx[moveChrIdx]); i < app.Field.move_pos_cnt[moveChrIdx] && i < MOVE_STEPS; i++) h[i] = app.Field.gchr_height[num]![0];
    }

    /// <summary>Resets a character's visual effects (a path step took it off the map).</summary>
    public void clearEffectMoveChar(int num)
    {
        GameLib app = gameLibWork;
        if ((uint)num >= GCHR_MAX) return;
        app.Field.gchr_alpha[num] = 100;
        app.Field.gchr_spd[num] = 12;
        app.Field.gchr_bas_spd[num] = 8;
        app.Field.gchr_bef_z[num] = app.Field.gchr_z[num] = app.Field.gchr_object_z[num] = app.Field.gchr_old_z[num] = app.Field.gchr_make_z[num] = 0;
        app.Field.gchr_add_pru[num] = 0;
        app.Field.gchr_add_pru_cnt[num] = 0;
        app.Field.gchr_rot_add[num] = app.Field.gchr_rot_add_frame[num] = 0;
        app.Field.gchr_ang_idx[num] = 0;
        app.Field.gchr_blend_add_cnt[num] = 0;
        app.Field.gchr_talk_flg[num] = -1;
        app.Field.gchr_scaleW[num] = app.Field.gchr_make_scaleW[num];
        app.Field.gchr_scaleH[num] = app.Field.gchr_make_scaleH[num];
        app.Field.gchr_scaleW_cnt[num] = app.Field.gchr_scaleH_cnt[num] = 0;
        app.Field.gchr_scaleW_add[num] = app.Field.gchr_scaleH_add[num] = 0;
        app.Field.gchr_color[num] = app.Field.gchr_color_add[num] = Vector4.One;
        app.Field.gchr_color_cnt[num] = app.Field.gchr_color_wait_cnt[num] = 0;
        app.Field.gchr_flg[num] &= ~CharFlags.ScriptEffects;
        app.Field.gchr_flg2[num] &= GCHR_FLG2_EFFECT_KEEP;
        gchr_hig_set(app, num, 1);
        ResetGchrFloating(num);
    }

    private static bool MessageWaitsForMove(GameLib app) => app.Script.scr_msg_wait == 3 || app.Message.mov_next_flg != 0;

    /// <summary>May the player's step run because a message waits for movement.</summary>
    public bool move_play_chk(GameLib app, int num) =>
        MessageWaitsForMove(app) && (app.Field.move_act_flg == 0 || (num == app.plyIdx && move_chr_chk(app, num, 1, false) != -1));

    /// <summary>May the character's step run while a message is open.</summary>
    public bool move_char_chk(GameLib app, int num) =>
        (MessageWaitsForMove(app) || app.Field.move_chr_cnt >= 1) && (app.Field.move_act_flg != 0 || move_chr_chk(app, num, 1, false) != -1);

    /// <summary>True when the script's single-step movement addresses num this frame.</summary>
    public bool chr_mov_code_get(GameLib app, int num)
    {
        if (app.Script.chr_mov_flg != 1 || app.Script.chr_mov_num != num) return false;
        if (app.Script.chr_mov_x != -1 && (uint)num < GCHR_MAX && (app.Field.gchr_x[num] != app.Script.chr_mov_x || app.Field.gchr_y[num] != app.Script.chr_mov_y)) return true;
        app.Script.chr_mov_flg = 2;
        return true;
    }

    /// <summary>True while anything scripted still moves (with mode, also turns and steps left).</summary>
    public bool chr_move_chk(GameLib app, int mode)
    {
        if (IsViewMove() || IsMoveViewPosition()) return true;
        MoveTblReady(app);
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            int c = app.Field.MoveChr[r];
            if ((uint)c >= GCHR_MAX) continue;
            if (app.Field.gchr_x[c] != app.Field.gchr_object_x[c] || app.Field.gchr_y[c] != app.Field.gchr_object_y[c]) return true;
            if (mode != 0 && (app.Field.gchr_object_muki[c] != -1 || app.Field.move_pos_idx[r] < app.Field.move_pos_cnt[r])) return true;
        }
        return false;
    }

    /// <summary>Fast-forwards the screen effect and every path, at most skipCnt (at least 1) steps each.</summary>
    public void chr_move_finish(GameLib app, int skipCnt)
    {
        int n = Math.Max(1, skipCnt);
        m_RunningChrMoveFinish = true;
        if (app.efe_draw_flg != 0)
        {
            if ((app.efe_draw_flg & EfeFinished) != 0)
            {
                if (skipCnt > 0) app.efe_draw_flg = 0;
            }
            else
            {
                for (int i = 0; i < n && app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0; i++) disp_efe_ctrl(app);
                if ((app.efe_draw_flg & EfeFinished) != 0 && skipCnt > 0) app.efe_draw_flg = 0;
            }
        }
        int keepTim = app.sysTim;
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            int c = app.Field.MoveChr[r];
            if (c == -1) continue;
            for (int i = 0; i < n && move_chr_chk(app, c, 1, false) != -1; i++)
            {
                if ((uint)c < GCHR_MAX) gchr_think(app, c, 0);
                else if (c is >= 230 and <= 232) view_scrl_ctrl(app);
                app.sysTim++;
            }
            app.sysTim = keepTim;
        }
        for (int i = 0; i < n && TopMessagePending(app); i++) top_msg_draw(app);
        m_RunningChrMoveFinish = false;
    }

    private static bool TopMessagePending(GameLib app)
    {
        foreach (short[]? r in app.top_msg_tbl)
            if (r != null && r[0] != TOP_MSG_FREE) return true;
        return false;
    }

    /// <summary>Gives slot r its 40-step arrays (once; they are reused afterwards).</summary>
    public static void MoveRouteArrays(GameLib app, int r)
    {
        if (app.Field.move_pos_x[r] != null) return;
        foreach (var a in new[] { app.Field.move_pos_x, app.Field.move_pos_y, app.Field.move_spd, app.Field.move_wait, app.Field.move_alpha_time, app.Field.move_blend_add_time,
                     app.Field.move_kubifuri_cnt, app.Field.move_kubifuri_wait, app.Field.move_kubifuri_img, app.Field.move_pefe_req, app.Field.move_pefe_x, app.Field.move_pefe_y,
                     app.Field.move_pefe_id, app.Field.move_pefe_chr, app.Field.move_ptn_num, app.Field.move_ptn_spd, app.Field.move_furu_dat })
            a[r] = new short[MOVE_STEPS];
        foreach (var a in new[] { app.Field.move_muki, app.Field.move_jmp, app.Field.move_muki_cnt, app.Field.move_muki_wait, app.Field.move_pyon_cnt, app.Field.move_pyon_rot,
                     app.Field.move_pyon_rot_cnt, app.Field.move_pyon_rot_frame, app.Field.move_pru_cnt, app.Field.move_ang, app.Field.move_ang_cnt, app.Field.move_alpha,
                     app.Field.move_draw_ofx, app.Field.move_draw_ofy, app.Field.move_blend_add, app.Field.move_blend_add_cnt, app.Field.move_height })
            a[r] = new sbyte[MOVE_STEPS];
        foreach (var a in new[] { app.Field.move_pyon_wait, app.Field.move_flg_set, app.Field.move_flg_clr, app.Field.move_flg2_set, app.Field.move_flg2_clr,
                     app.Field.move_pos_z, app.Field.move_zspd, app.Field.move_scale_time, app.Field.move_color_time })
            a[r] = new int[MOVE_STEPS];
        app.Field.move_scaleW[r] = new float[MOVE_STEPS];
        app.Field.move_scaleH[r] = new float[MOVE_STEPS];
        app.Field.move_color[r] = new Vector4[MOVE_STEPS];
        var efe = new sbyte[]?[MOVE_STEPS];
        var snd = new sbyte[]?[MOVE_STEPS];
        for (int k = 0; k < MOVE_STEPS; k++)
        {
            efe[k] = new sbyte[7];
            snd[k] = new sbyte[2];
        }
        app.Field.move_efe_para[r] = efe;
        app.Field.move_snd_para[r] = snd;
        foreach (var a in new[] { app.Field.move_fset_para, app.Field.move_hset_para, app.Field.move_cmd_para })
        {
            var steps = new short[]?[]?[MOVE_STEPS];
            for (int k = 0; k < MOVE_STEPS; k++) steps[k] = [new short[2]];
            a[r] = steps;
        }
    }
}
