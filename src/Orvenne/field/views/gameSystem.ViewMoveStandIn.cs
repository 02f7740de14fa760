using System.Numerics;

namespace Orvenne;

// The least of the scripted view moves until they are written: a view move runs while an offset is
// left or the straight-line move has not reached its target; the view paths of the move slots (views
// 230-232) walk the event view toward each step's target at the step's speed, apply the step's flag,
// variable and screen-effect changes, hold its wait, then loop or end.
public partial class gameSystem
{
    /// <summary>The view-move offset still to cover, and the straight-line view move.</summary>
    public int m_ViewMoveX, m_ViewMoveY;
    public Vector3 m_ViewPosition, m_TargetViewPosition;

    public bool IsViewMove() => m_ViewMoveX != 0 || m_ViewMoveY != 0;

    public bool IsMoveViewPosition() => m_ViewPosition != m_TargetViewPosition;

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
        if ((uint)p >= GCHR_MAX) return;
        int x = app.gchr_x[p] - app.scr_put_dot_size_x / 2 + 30, y = app.gchr_y[p] - app.scr_put_dot_size_y / 2 + 30;
        if (app.scr_max_x > app.scr_min_x) x = Math.Clamp(x, app.scr_min_x, Math.Max(app.scr_min_x, app.scr_max_x - app.scr_put_dot_size_x));
        if (app.scr_max_y > app.scr_min_y) y = Math.Clamp(y, app.scr_min_y, Math.Max(app.scr_min_y, app.scr_max_y - app.scr_put_dot_size_y));
        m_ViewMoveX = app.scr_now_x - x;
        m_ViewMoveY = app.scr_now_y - y;
        m_ViewPosition = m_TargetViewPosition = Vector3.Zero;
        wscr_x = x;
        wscr_y = y;
    }

    /// <summary>One frame of every view path.</summary>
    public void view_scrl_ctrl(GameLib app)
    {
        bool skip = app.scr_hensu[465] != 0;
        for (int r = 0; r < MOVE_SLOTS; r++)
        {
            int c = app.MoveChr[r];
            if (c is < 230 or > 232 || !app.move_tbl_ready) continue;
            if (ViewPathWalk(app, skip)) continue;
            if (app.move_wait_time[r] > 0)
            {
                app.move_wait_time[r] = skip ? 0 : app.move_wait_time[r] - 1;
                continue;
            }
            int i = app.move_pos_idx[r];
            if (i < app.move_pos_cnt[r] && i < MOVE_STEPS)
            {
                ViewPathStep(app, r, c, i, skip);
                app.move_pos_idx[r] = i + 1;
                app.move_wait_time[r] = Math.Max(0, (int)app.move_wait[r]![i]);
                continue;
            }
            if (app.move_lop_flg[r] != 0) app.move_pos_idx[r] = 0;
            else move_chr_kill(app, c);
        }
    }

    private static bool ViewPathWalk(GameLib app, bool skip)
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

    private void ViewPathStep(GameLib app, int r, int c, int i, bool skip)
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
        short[] f = app.move_fset_para[r]![i]![0]!, h = app.move_hset_para[r]![i]![0]!;
        if (f[0] >= 0) scr_flg_set(app, f[0], f[1]);
        if (h[0] >= 0) scr_hensu_set(app, h[0], h[1]);
        sbyte[] e = app.move_efe_para[r]![i]!;
        if (e[0] != 0) efe_set(app, e[0], e[1], e[2], e[3], e[4]);
    }
}
