namespace Orvenne;

// Scripted view moves: the paths of the three view characters (230 view positions, 231 object
// positions to centre, 232 the return to the player), advanced once per frame into view_x, view_y,
// which the scroll target follows while a view move runs.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>A curve move of the view: its start, length in frames and elapsed frames.</summary>
        public int view_start_x, view_start_y, view_time, view_count;
    }

    /// <summary>The view-move offset still to cover, and the straight-line view move.</summary>
    public int m_ViewMoveX, m_ViewMoveY;
    public Vector3 m_ViewPosition, m_TargetViewPosition;
    public float m_ViewSpeed;
    /// <summary>The view character of the straight-line move.</summary>
    public int m_ViewIdx;
    /// <summary>Frames a view move still counts as running after its offset became 0 (counted down by the phase dispatcher).</summary>
    public int m_ViewMoveCnt;

    public const int VIEW_CHR_POS = 230, VIEW_CHR_OBJ = 231, VIEW_CHR_RETURN = 232;

    private const float ViewArrived = 1e-10f;

    /// <summary>One frame of the view path of the highest view character that owns a move slot.</summary>
    public void view_scrl_ctrl(GameLib app)
    {
        if (app.Script.scr_msg_wait != 3 && app.Message.mov_next_flg == 0) return;
        int chr = -1, r = -1;
        foreach (int c in (ReadOnlySpan<int>)[VIEW_CHR_RETURN, VIEW_CHR_OBJ, VIEW_CHR_POS])
        {
            r = move_chr_chk(app, c, 0, false);
            if (r is >= 0 and < 64) { chr = c; break; }
        }
        if (chr < 0) return;
        bool skip = app.scr_hensu[ScrVar.EventSkip] != 0;
        if (IsMoveViewPosition())
        {
            int vx = app.Field.view_x, vy = app.Field.view_y;
            UpdateViewPosition(ref vx, ref vy, app.scr_flg[ScrFlg.CurveViewMoves] != 0);
            if (chr == VIEW_CHR_RETURN)
            {
                m_ViewMoveX += vx - app.Field.view_x;
                m_ViewMoveY += vy - app.Field.view_y;
            }
            app.Field.view_x = vx;
            app.Field.view_y = vy;
            return;
        }
        if (app.Field.move_wait_time[r] >= 1)
        {
            app.Field.move_wait_time[r]--;
            if (app.scr_flg[ScrFlg.EventWaitMode] == 2) app.Field.move_wait_time[r] = 0;
            else if (skip && app.Field.move_wait_time[r] >= 2) app.Field.move_wait_time[r] = 1;
            return;
        }
        int i = app.Field.move_pos_idx[r];
        if (i < app.Field.move_pos_cnt[r] && i < 40 && app.Field.move_pos_x[r] is { } xs)
        {
            int x = xs[i], y = app.Field.move_pos_y[r]![i];
            if (chr == VIEW_CHR_OBJ)
            {
                x = scroll_base_x_get(x, 60);
                y = scroll_base_y_get(y, 60);
            }
            int spd = app.Field.move_spd[r]![i];
            if (chr != VIEW_CHR_RETURN && app.scr_flg[ScrFlg.CurveViewMoves] != 0)
            {
                app.Field.view_start_x = app.Field.view_x;
                app.Field.view_start_y = app.Field.view_y;
                app.Field.view_count = 0;
                double dist = Math.Sqrt((double)(x - app.Field.view_x) * (x - app.Field.view_x) + (double)(y - app.Field.view_y) * (y - app.Field.view_y));
                app.Field.view_time = Math.Max(1, spd == 0 ? 1 : (int)(dist / spd));
            }
            scrViewX = app.Field.view_object_x = x;
            scrViewY = app.Field.view_object_y = y;
            if (app.Field.move_jmp[r]![i] != 0 || skip)
            {
                app.Field.view_x = x;
                app.Field.view_y = y;
            }
            app.Field.view_spd = spd;
            app.Field.move_wait_time[r] = app.Field.move_wait[r]![i];
            app.Field.move_pos_idx[r] = i + 1;
            if (app.Field.view_x != x || app.Field.view_y != y)
            {
                if (app.scr_flg[ScrFlg.CurveViewMoves] == 0)
                {
                    m_ViewPosition = new Vector3(app.Field.view_x, app.Field.view_y, 0);
                    m_TargetViewPosition = new Vector3(x, y, 0);
                    m_ViewIdx = chr;
                    m_ViewSpeed = app.Field.view_spd;
                }
                return;
            }
            if (app.Field.move_lop_flg[r] == 0 && app.Field.move_wait_time[r] == 0 && app.Field.move_pos_idx[r] >= app.Field.move_pos_cnt[r])
            {
                if (chr == VIEW_CHR_RETURN && skip)
                {
                    m_ViewMoveX += app.Field.scr_now_x - app.Field.view_x;
                    m_ViewMoveY += app.Field.scr_now_y - app.Field.view_y;
                    app.Field.scr_now_x = app.Field.view_x;
                    app.Field.scr_now_y = app.Field.view_y;
                }
                move_chr_kill(app, chr);
            }
            return;
        }
        if (app.Field.move_lop_flg[r] != 0) app.Field.move_pos_idx[r] = 0;
        else move_chr_kill(app, chr);
    }

    public bool IsMoveViewPosition()
    {
        GameLib app = gameLibWork;
        return app.Field.view_x != app.Field.view_object_x || app.Field.view_y != app.Field.view_object_y ||
               Vector3.DistanceSquared(m_ViewPosition, m_TargetViewPosition) >= ViewArrived;
    }

    /// <summary>Whether a view move runs (its offset, the return move, or the two frames of grace after it).</summary>
    public bool IsViewMove()
    {
        if (m_ViewMoveX != 0 || m_ViewMoveY != 0 ||
            (m_ViewIdx == VIEW_CHR_RETURN && Vector3.DistanceSquared(m_ViewPosition, m_TargetViewPosition) >= ViewArrived))
        {
            m_ViewMoveCnt = 2;
            return true;
        }
        return m_ViewMoveCnt > 0;
    }

    /// <summary>One step of the current view move: along the curve (isHokan) or the straight line at the move's speed.</summary>
    public void UpdateViewPosition(ref int view_x, ref int view_y, bool isHokan)
    {
        GameLib app = gameLibWork;
        if (isHokan)
        {
            float v = Math.Clamp(AnimationCurveTable.GetValue(4, app.Field.view_time == 0 ? 1f : (float)app.Field.view_count / app.Field.view_time), 0f, 1f);
            view_x = (int)(app.Field.view_start_x + v * (app.Field.view_object_x - app.Field.view_start_x));
            view_y = (int)(app.Field.view_start_y + v * (app.Field.view_object_y - app.Field.view_start_y));
            app.Field.view_count++;
            return;
        }
        Vector3 c = m_TargetViewPosition - m_ViewPosition;
        float d2 = c.LengthSquared();
        if (d2 == 0 || (m_ViewSpeed >= 0 && d2 <= m_ViewSpeed * m_ViewSpeed)) m_ViewPosition = m_TargetViewPosition;
        else m_ViewPosition += c / MathF.Sqrt(d2) * m_ViewSpeed;
        var p = m_ViewPosition;
        if ((c.X > 0 && p.X >= m_TargetViewPosition.X) || (c.X < 0 && p.X <= m_TargetViewPosition.X)) p.X = m_TargetViewPosition.X;
        if ((c.Y > 0 && p.Y >= m_TargetViewPosition.Y) || (c.Y < 0 && p.Y <= m_TargetViewPosition.Y)) p.Y = m_TargetViewPosition.Y;
        if (app.scr_hensu[ScrVar.EventSkip] != 0)
        {
            if (p.X != m_TargetViewPosition.X) p.X = m_TargetViewPosition.X + (c.X < 0 ? -0.1f : c.X > 0 ? 0.1f : 0);
            if (p.Y != m_TargetViewPosition.Y) p.Y = m_TargetViewPosition.Y + (c.Y < 0 ? -0.1f : c.Y > 0 ? 0.1f : 0);
        }
        m_ViewPosition = p;
        view_x = (int)p.X;
        view_y = (int)p.Y;
    }

    /// <summary>The player's scroll position; the view-move offset becomes the target minus it, and the straight-line move is cleared.</summary>
    public void GetPlayerScrollPointerViewMove(ref int wscr_x, ref int wscr_y)
    {
        GameLib app = gameLibWork;
        wscr_x = app.Field.scr_now_x;
        wscr_y = app.Field.scr_now_y;
        int c = (uint)app.Script.v2_scr_chr < GCHR_MAX ? app.Script.v2_scr_chr : (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        int px = app.Field.gchr_x[p], py = app.Field.gchr_y[p];
        GetPlayerScrollPointer(ref wscr_x, ref wscr_y, ref px, ref py, app.Field.gchr_x[c], app.Field.gchr_y[c], screen_width, screen_height, 0);
        m_ViewMoveX = app.Field.scr_now_x - wscr_x;
        m_ViewMoveY = app.Field.scr_now_y - wscr_y;
        ClearViewPosition();
    }

    /// <summary>Starts the return of the view from the current target to the player.</summary>
    public void CreateResetEventViewMove()
    {
        GameLib app = gameLibWork;
        int px = 0, py = 0;
        GetPlayerScrollPointerViewMove(ref px, ref py);
        app.Field.view_x = app.Field.scr_now_x;
        app.Field.view_y = app.Field.scr_now_y;
        app.Field.view_object_x = px;
        app.Field.view_object_y = py;
        m_ViewPosition = new Vector3(app.Field.scr_now_x, app.Field.scr_now_y, 0);
        m_TargetViewPosition = new Vector3(px, py, 0);
        m_ViewIdx = VIEW_CHR_RETURN;
        m_ViewSpeed = app.Field.view_spd;
        int r = move_chr_make_idx_get(app, VIEW_CHR_RETURN, -1);
        if (r >= 0)
        {
            app.Field.move_wait_time[r] = 0;
            app.Field.move_pos_idx[r] = 0;
            app.Field.move_pos_cnt[r] = 0;
            app.Field.move_lop_flg[r] = 0;
        }
        app.Script.scr_msg_wait = 3;
    }

    public void ClearViewMove()
    {
        m_ViewMoveX = m_ViewMoveY = 0;
        ClearViewPosition();
    }

    public void ClearViewPosition() => m_TargetViewPosition = m_ViewPosition = Vector3.Zero;
}
