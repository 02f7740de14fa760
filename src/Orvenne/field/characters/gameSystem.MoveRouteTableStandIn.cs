using System.Numerics;

namespace Orvenne;

// The least of the field's route table until the field is written: the 64 routes of up to 40 steps
// that messages fill, their lookups and freeing, the view fields the routes of the view move, and a
// plain player that walks a route's character (or the view) toward each step's target at the step's
// speed, applies its facing, flag bits, opacity, size, colour, flag and variable changes and screen
// effect, holds its wait, then loops the route or frees it.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Routes in use; act mark of the routes; character of a looping route and of a pending after-move event (-1 none).</summary>
        public int move_chr_cnt, move_act_flg, move_lop_chr = -1, move_aft_eve = -1;

        /// <summary>The event view: its position, its speed and the jump mark of a view route.</summary>
        public int view_x, view_y, view_spd, map_jamp_flg;

        /// <summary>Set once the route table has been freed for the first time.</summary>
        public bool move_tbl_ready;
    }

    /// <summary>The view-move offset still to cover, and the straight-line view move.</summary>
    public int m_ViewMoveX, m_ViewMoveY;
    public Vector3 m_ViewPosition, m_TargetViewPosition;

    /// <summary>Set when a route lookup succeeds, so that a lookup in wait mode still sees a route ended this frame.</summary>
    public int move_chr_chk_wait;

    /// <summary>Frees all 64 routes.</summary>
    public void move_chr_init(GameLib app)
    {
        for (int r = 0; r < 64; r++)
        {
            app.MoveChr[r] = app.MoveChrRangeMax[r] = -1;
            app.move_pos_idx[r] = app.move_pos_cnt[r] = app.move_lop_flg[r] = app.move_wait_time[r] = 0;
            app.move_alpha_spd[r] = 0;
        }
        app.npc_eve_req = -1;
        app.move_chr_cnt = app.move_act_flg = 0;
        app.move_lop_chr = -1;
        app.move_tbl_ready = true;
    }

    private void MoveTblReady(GameLib app)
    {
        if (!app.move_tbl_ready) move_chr_init(app);
    }

    /// <summary>The route of character num (with isRange also a route whose range covers it); -1 none, 99 in wait mode within the grace.</summary>
    public int move_chr_chk(GameLib app, int num, int mode, bool isRange)
    {
        MoveTblReady(app);
        for (int r = 0; r < 64; r++)
        {
            int c = app.MoveChr[r];
            if (c == -1) continue;
            if (c == num || isRange && c <= num && num <= app.MoveChrRangeMax[r])
            {
                move_chr_chk_wait = 1;
                return r;
            }
        }
        return mode != 0 && move_chr_chk_wait > 0 ? 99 : -1;
    }

    /// <summary>The route to fill for num: its running route, else the first free one (views, or active characters); -1 none.</summary>
    public int move_chr_make_idx_get(GameLib app, int num, int rangeMax)
    {
        MoveTblReady(app);
        for (int r = 0; r < 64; r++)
            if (app.MoveChr[r] == num) return r;
        if (num <= 228 && (num < 0 || (app.gchr_flg[num] & 1) == 0)) return -1;
        for (int r = 0; r < 64; r++)
        {
            if (app.MoveChr[r] != -1) continue;
            app.MoveChr[r] = num;
            app.MoveChrRangeMax[r] = rangeMax == -1 ? num : rangeMax;
            app.move_chr_cnt++;
            MoveRouteArrays(app, r);
            return r;
        }
        return -1;
    }

    /// <summary>Ends every route of num: hands on its after-move event, restores its speed, frees the route.</summary>
    public void move_chr_kill(GameLib app, int num)
    {
        MoveTblReady(app);
        int busy = 0;
        for (int r = 0; r < 64; r++)
        {
            int c = app.MoveChr[r];
            if (c == -1) continue;
            if (c != num)
            {
                busy++;
                continue;
            }
            if ((uint)num < 229)
            {
                app.worpWalk = 0;
                if (app.move_aft_eve == num)
                {
                    app.npc_eve_req = num;
                    app.move_aft_eve = -1;
                }
                app.gchr_spd[num] = app.move_chr_spd_mem[r];
                app.gchr_move_muki[num] = app.gchr_muki[num];
            }
            app.MoveChr[r] = app.MoveChrRangeMax[r] = -1;
            app.move_pos_cnt[r] = app.move_pos_idx[r] = 0;
            app.move_alpha_spd[r] = 0;
        }
        app.move_chr_cnt = busy;
        if (busy == 0)
        {
            app.move_act_flg = 0;
            app.move_lop_chr = -1;
        }
    }

    /// <summary>Gives route r its 40-step arrays (once; they are reused afterwards).</summary>
    public static void MoveRouteArrays(GameLib app, int r)
    {
        if (app.move_pos_x[r] != null) return;
        foreach (var a in new[] { app.move_pos_x, app.move_pos_y, app.move_spd, app.move_wait, app.move_alpha_time, app.move_blend_add_time,
                     app.move_kubifuri_cnt, app.move_kubifuri_wait, app.move_kubifuri_img, app.move_pefe_req, app.move_pefe_x, app.move_pefe_y,
                     app.move_pefe_id, app.move_pefe_chr, app.move_ptn_num, app.move_ptn_spd, app.move_furu_dat })
            a[r] = new short[40];
        foreach (var a in new[] { app.move_muki, app.move_jmp, app.move_muki_cnt, app.move_muki_wait, app.move_pyon_cnt, app.move_pyon_rot,
                     app.move_pyon_rot_cnt, app.move_pyon_rot_frame, app.move_pru_cnt, app.move_ang, app.move_ang_cnt, app.move_alpha,
                     app.move_draw_ofx, app.move_draw_ofy, app.move_blend_add, app.move_blend_add_cnt, app.move_height })
            a[r] = new sbyte[40];
        foreach (var a in new[] { app.move_pyon_wait, app.move_flg_set, app.move_flg_clr, app.move_flg2_set, app.move_flg2_clr,
                     app.move_pos_z, app.move_zspd, app.move_scale_time, app.move_color_time })
            a[r] = new int[40];
        app.move_scaleW[r] = new float[40];
        app.move_scaleH[r] = new float[40];
        app.move_color[r] = new Vector4[40];
        var efe = new sbyte[]?[40];
        var snd = new sbyte[]?[40];
        for (int k = 0; k < 40; k++)
        {
            efe[k] = new sbyte[7];
            snd[k] = new sbyte[2];
        }
        app.move_efe_para[r] = efe;
        app.move_snd_para[r] = snd;
        foreach (var a in new[] { app.move_fset_para, app.move_hset_para, app.move_cmd_para })
        {
            var steps = new short[]?[]?[40];
            for (int k = 0; k < 40; k++) steps[k] = [new short[2]];
            a[r] = steps;
        }
    }

    /// <summary>The facing from one point toward another in the direction set of character num; mukiNow for a move below 13 pixels.</summary>
    public int GetMoveMuki(int num, int stX, int stY, int edX, int edY, int mukiNow)
    {
        if (mukiNow != -1 && Math.Abs(edX - stX) + Math.Abs(edY - stY) < 13) return mukiNow;
        int deg = sub_deg_get(gameLibWork, stX, stY, edX, edY);
        bool four = (uint)num < 229 && gameLibWork.gchr_image_num[num] >= 8;
        int[] ring = four ? m_VecTbl4 : m_VecTbl8, sectors = four ? m_DegHosei4 : m_DegHosei8;
        int k = Math.Clamp((int)(deg / (360f / sectors.Length)), 0, sectors.Length - 1);
        return ring[sectors[k]];
    }

    /// <summary>Ends a pending view move.</summary>
    public void ClearViewMove()
    {
        m_ViewMoveX = m_ViewMoveY = 0;
        m_TargetViewPosition = m_ViewPosition = Vector3.Zero;
    }

    /// <summary>The view position that shows the player in the middle of the view, inside the scroll limits.</summary>
    public void GetPlayerScrollPointerViewMove(ref int wscr_x, ref int wscr_y)
    {
        var app = gameLibWork;
        int p = app.plyIdx;
        if ((uint)p >= 229) return;
        int x = app.gchr_x[p] - app.scr_put_dot_size_x / 2 + 30, y = app.gchr_y[p] - app.scr_put_dot_size_y / 2 + 30;
        if (app.scr_max_x > app.scr_min_x) x = Math.Clamp(x, app.scr_min_x, Math.Max(app.scr_min_x, app.scr_max_x - app.scr_put_dot_size_x));
        if (app.scr_max_y > app.scr_min_y) y = Math.Clamp(y, app.scr_min_y, Math.Max(app.scr_min_y, app.scr_max_y - app.scr_put_dot_size_y));
        m_ViewMoveX = app.scr_now_x - x;
        m_ViewMoveY = app.scr_now_y - y;
        m_ViewPosition = m_TargetViewPosition = Vector3.Zero;
        wscr_x = x;
        wscr_y = y;
    }

    /// <summary>One frame of every route: walk toward the step's target, hold its wait, take the next step, loop or free.</summary>
    public void move_route_play(GameLib app)
    {
        if (!app.move_tbl_ready) return;
        if (move_chr_chk_wait > 0) move_chr_chk_wait--;
        bool skip = app.scr_hensu[465] != 0;
        for (int r = 0; r < 64; r++)
        {
            int c = app.MoveChr[r];
            if (c == -1) continue;
            bool view = c is >= 230 and <= 232;
            if (!view && (uint)c >= 229)
            {
                move_chr_kill(app, c);
                continue;
            }
            if (view ? RouteViewWalk(app, skip) : RouteCharWalk(app, c, skip)) continue;
            if (app.move_wait_time[r] > 0)
            {
                app.move_wait_time[r] = skip ? 0 : app.move_wait_time[r] - 1;
                continue;
            }
            int i = app.move_pos_idx[r];
            if (i < app.move_pos_cnt[r] && i < 40)
            {
                if (view) RouteViewStep(app, r, c, i, skip);
                else RouteCharStep(app, r, c, i, skip);
                app.move_pos_idx[r] = i + 1;
                app.move_wait_time[r] = Math.Max(0, (int)app.move_wait[r]![i]);
                continue;
            }
            if (app.move_lop_flg[r] != 0) app.move_pos_idx[r] = 0;
            else move_chr_kill(app, c);
        }
    }

    /// <summary>Walks character c toward its target; true while it is not there yet.</summary>
    private static bool RouteCharWalk(GameLib app, int c, bool skip)
    {
        int dx = app.gchr_object_x[c] - app.gchr_x[c], dy = app.gchr_object_y[c] - app.gchr_y[c];
        if (dx == 0 && dy == 0) return false;
        int s = app.gchr_spd[c];
        if (skip || s <= 0)
        {
            app.gchr_x[c] = app.gchr_object_x[c];
            app.gchr_y[c] = app.gchr_object_y[c];
        }
        else
        {
            app.gchr_x[c] += (short)Math.Clamp(dx, -s, s);
            app.gchr_y[c] += (short)Math.Clamp(dy, -s, s);
        }
        app.map_rewrite_flg = true;
        return app.gchr_x[c] != app.gchr_object_x[c] || app.gchr_y[c] != app.gchr_object_y[c];
    }

    private static bool RouteViewWalk(GameLib app, bool skip)
    {
        int dx = app.view_object_x - app.view_x, dy = app.view_object_y - app.view_y;
        if (dx == 0 && dy == 0) return false;
        int s = app.view_spd;
        if (skip || s <= 0)
        {
            app.view_x = app.view_object_x;
            app.view_y = app.view_object_y;
        }
        else
        {
            app.view_x += Math.Clamp(dx, -s, s);
            app.view_y += Math.Clamp(dy, -s, s);
        }
        return app.view_x != app.view_object_x || app.view_y != app.view_object_y;
    }

    private void RouteCharStep(GameLib app, int r, int c, int i, bool skip)
    {
        short tx = app.move_pos_x[r]![i], ty = app.move_pos_y[r]![i];
        if (app.move_spd[r]![i] != 0) app.gchr_spd[c] = app.move_spd[r]![i];
        int m = app.move_muki[r]![i];
        if (m == 127)
        {
            if (tx != app.gchr_x[c] || ty != app.gchr_y[c]) app.gchr_muki[c] = (sbyte)GetMoveMuki(c, app.gchr_x[c], app.gchr_y[c], tx, ty, app.gchr_muki[c]);
        }
        else if ((m & 0x0F) < 8)
        {
            app.gchr_muki[c] = (sbyte)(m & 0x0F);
        }
        app.gchr_object_x[c] = tx;
        app.gchr_object_y[c] = ty;
        if (app.move_jmp[r]![i] != 0 || skip)
        {
            app.gchr_x[c] = tx;
            app.gchr_y[c] = ty;
        }
        app.gchr_flg[c] = (app.gchr_flg[c] | app.move_flg_set[r]![i]) & ~app.move_flg_clr[r]![i];
        app.gchr_flg2[c] = (app.gchr_flg2[c] | app.move_flg2_set[r]![i]) & ~app.move_flg2_clr[r]![i];
        if (app.move_alpha[r]![i] >= 0 && app.move_wait[r]![i] != -1) app.gchr_alpha[c] = app.move_alpha[r]![i];
        if (app.move_scale_time[r]![i] != 0)
        {
            app.gchr_scaleW[c] = app.move_scaleW[r]![i];
            app.gchr_scaleH[c] = app.move_scaleH[r]![i];
        }
        if (app.move_color_time[r]![i] != 0) app.gchr_color[c] = app.move_color[r]![i];
        RouteStepActions(app, r, i);
        app.map_rewrite_flg = true;
    }

    private void RouteViewStep(GameLib app, int r, int c, int i, bool skip)
    {
        int x = app.move_pos_x[r]![i], y = app.move_pos_y[r]![i];
        if (c == 231)
        {
            x -= app.scr_put_dot_size_x / 2 - 30;
            y -= app.scr_put_dot_size_y / 2 - 30;
        }
        scrViewX = app.view_object_x = x;
        scrViewY = app.view_object_y = y;
        if (app.move_jmp[r]![i] != 0 || skip)
        {
            app.view_x = x;
            app.view_y = y;
        }
        app.view_spd = app.move_spd[r]![i];
        RouteStepActions(app, r, i);
    }

    /// <summary>The flag, variable and screen-effect changes of a reached step.</summary>
    private void RouteStepActions(GameLib app, int r, int i)
    {
        short[] f = app.move_fset_para[r]![i]![0]!, h = app.move_hset_para[r]![i]![0]!;
        if (f[0] >= 0) scr_flg_set(app, f[0], f[1]);
        if (h[0] >= 0) scr_hensu_set(app, h[0], h[1]);
        sbyte[] e = app.move_efe_para[r]![i]!;
        if (e[0] != 0) efe_set(app, e[0], e[1], e[2], e[3], e[4]);
    }
}
