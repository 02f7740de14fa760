namespace Orvenne;

// Each frame's scrolling of a view: where it should look (following the player, or an event view),
// the world map's wrap, the easing of the drawn position toward the target, the screen shake and
// the map passes of one view.
public partial class gameSystem
{
    /// <summary>A target farther than this on either axis is reached at once.</summary>
    public const int SCROLL_JUMP = 300;

    /// <summary>Computes the view's target for the followed character at (xpos, ypos) on a screen area of ssizex x ssizey.</summary>
    public void gctrl_scroll_map(GameLib app, int xpos, int ypos, long sofsx, long sofsy, int ssizex, int ssizey, int mode)
    {
        int oldX = app.Field.scr_now_x;
        if (mode != 0 || !IsViewScroll())
        {
            int wx = app.Field.scr_now_x, wy = app.Field.scr_now_y;
            int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
            int px = app.Field.gchr_x[p], py = app.Field.gchr_y[p];
            int flags = GetPlayerScrollPointer(ref wx, ref wy, ref px, ref py, xpos, ypos, ssizex, ssizey, 1);
            app.Field.scr_now_x = wx;
            app.Field.scr_now_y = wy;
            if (flags != 0) MapLoopWarp(app, p, px, py, flags);
        }
        else
        {
            app.Field.scr_now_x = EventViewAxis(app.Field.scr_now_x, app.Field.view_x, app.scr_min_x, app.scr_max_x - app.Field.scr_put_dot_size_x);
            app.Field.scr_now_y = EventViewAxis(app.Field.scr_now_y, app.Field.view_y, app.scr_min_y, app.scr_max_y - app.Field.scr_put_dot_size_y);
        }
        if (!IsViewMove())
        {
            if (app.scr_max_x - app.scr_min_x - ssizex < 1) app.Field.scr_now_x = app.scr_min_x - (ssizex - (app.scr_max_x - app.scr_min_x)) / 2;
            if (app.scr_max_y - app.scr_min_y - ssizey < 1) app.Field.scr_now_y = app.scr_min_y - (ssizey - (app.scr_max_y - app.scr_min_y)) / 2;
        }
        if (map_top_obj_wind_flg != 0 && app.Field.scr_now_x != oldX) map_top_obj_wind_set(app, map_top_obj_wind_flg - 1);
        app.map_rewrite_flg = true;
    }

    // The event view: the target follows the view position, held inside the limits while the scroll stops.
    private int EventViewAxis(int target, int view, int min, int max)
    {
        if (view < target) return IsScrollStop() ? Math.Max(view, min) : view;
        if (view > target) return IsScrollStop() ? Math.Min(view, max) : view;
        return target;
    }

    // The player wrapped round the world map: the top objects and the tap goal move with it.
    private void MapLoopWarp(GameLib app, int p, int nx, int ny, int flags)
    {
        app.Field.map_loop_worp_flg = true;
        int dx = (flags & 5) != 0 ? nx - app.Field.gchr_x[p] : 0, dy = (flags & 10) != 0 ? ny - app.Field.gchr_y[p] : 0;
        map_top_obj_ofs_add(app, dx, dy);
        if (app.sys_save[SysSave.MoveMode] == 1 && !(app.Field.ply_next_pos_x == -1 && app.Field.ply_next_pos_y == -1))
        {
            app.Field.ply_next_pos_x = (short)(app.Field.ply_next_pos_x + dx);
            app.Field.ply_next_pos_y = (short)(app.Field.ply_next_pos_y + dy);
            app.Field.ply_next_pos_disp_x = (short)(app.Field.ply_next_pos_disp_x + dx);
            app.Field.ply_next_pos_disp_y = (short)(app.Field.ply_next_pos_disp_y + dy);
        }
        gctrl_chara_worp(app, p, (short)(app.Field.gchr_x[p] + dx), (short)(app.Field.gchr_y[p] + dy), app.Field.gchr_muki[p]);
        if (app.sys_save[SysSave.MoveMode] == 0) route_search_loop(app, flags, 540);
    }

    /// <summary>
    /// The centring position for (xpos, ypos), clamped to the limits; on the wrapping world map the
    /// player's position (wpos) wraps round instead: flags 1 left, 2 up, 4 right, 8 down.
    /// </summary>
    public int GetPlayerScrollPointer(ref int wscr_x, ref int wscr_y, ref int wpos_x, ref int wpos_y, int xpos, int ypos, int ssizex, int ssizey, int isScrlMap)
    {
        GameLib app = gameLibWork;
        wscr_x = xpos - app.Field.scr_put_dot_size_x / 2 + 30;
        wscr_y = ypos - app.Field.scr_put_dot_size_y / 2 + 30;
        int flags = 0;
        if (app.Field.scr_loop_flg == 0)
        {
            if (app.scr_flg[ScrFlg.ScrollFree] == 0)
            {
                wscr_x = ClampView(wscr_x, app.scr_min_x, app.scr_max_x, app.Field.scr_put_dot_size_x);
                wscr_y = ClampView(wscr_y, app.scr_min_y, app.scr_max_y, app.Field.scr_put_dot_size_y);
            }
        }
        else
        {
            flags |= WrapAxis(app, ref wpos_x, app.scr_min_x, app.scr_max_x, app.Field.ply_next_pos_x, true);
            flags |= WrapAxis(app, ref wpos_y, app.scr_min_y, app.scr_max_y, app.Field.ply_next_pos_y, false);
        }
        if (isScrlMap == 0)
        {
            if (app.scr_max_x - app.scr_min_x - ssizex < 1) wscr_x = app.scr_min_x - (ssizex - (app.scr_max_x - app.scr_min_x)) / 2;
            if (app.scr_max_y - app.scr_min_y - ssizey < 1) wscr_y = app.scr_min_y - (ssizey - (app.scr_max_y - app.scr_min_y)) / 2;
        }
        return flags;
    }

    private static int ClampView(int v, int min, int max, int size)
    {
        if (v < min) return min;
        if (v + size >= max) return max - size;
        return v;
    }

    // One axis of the world map's wrap: below lo + 540 the position jumps to the far side, above
    // hi - 541 to the near side (x flags 1 and 4, y flags 2 and 8).
    private int WrapAxis(GameLib app, ref int w, int lo, int hi, int goal, bool horizontal)
    {
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        int own = horizontal ? app.Field.gchr_x[p] : app.Field.gchr_y[p];
        bool after = horizontal ? m_IsMapLoopAfterH : m_IsMapLoopAfterV;
        if (w < lo + 540 || (w == lo + 540 && after && goal != -1 && goal != own))
        {
            w = w + (hi - lo) - 1080;
            if (app.sys_save[SysSave.MoveMode] == 0)
            {
                if (horizontal)
                {
                    m_IsMapLoopH = true;
                    if (!m_IsMapLoopAfterH)
                    {
                        m_IsMapLoopAfterH = true;
                        m_MapLoopAfterPosX = w / 60 * 60;
                    }
                }
                else
                {
                    m_IsMapLoopV = true;
                    if (!m_IsMapLoopAfterV)
                    {
                        m_IsMapLoopAfterV = true;
                        m_MapLoopAfterPosY = w / 60 * 60;
                    }
                }
            }
            return horizontal ? 1 : 2;
        }
        if (w > hi - 541 && (goal == -1 || goal >= own))
        {
            w = w - (hi - lo) + 1082;
            return horizontal ? 4 : 8;
        }
        return 0;
    }

    /// <summary>After a wrap in movement mode 0, moves the tap-to-move goal with the player and plans the next step again.</summary>
    public void route_search_loop(GameLib app, int flg, int norisiro)
    {
        if (app.sys_save[SysSave.MoveMode] == 1 || app.Field.ply_next_pos_x == -1) return;
        if (m_IsMapLoopH || m_IsMapLoopV)
        {
            int gx = app.Field.ply_next_pos_x, gy = app.Field.ply_next_pos_y;
            if (m_IsMapLoopH && m_IsMapLoopAfterH)
            {
                gx = m_MapLoopAfterPosX;
                m_IsMapLoopH = m_IsMapLoopAfterH = false;
            }
            if (m_IsMapLoopV && m_IsMapLoopAfterV)
            {
                gy = m_MapLoopAfterPosY;
                m_IsMapLoopV = m_IsMapLoopAfterV = false;
            }
            ply_next_pos_set(app, gx, gy, app.Field.ply_next_talk_id);
        }
        else
        {
            int dx = (flg & 1) != 0 ? app.scr_max_x - 2 * norisiro : (flg & 4) != 0 ? -app.scr_max_x + 2 * norisiro : 0;
            int dy = (flg & 2) != 0 ? app.scr_max_y - 2 * norisiro : (flg & 8) != 0 ? -app.scr_max_y + 2 * norisiro : 0;
            static short Add(short v, int d) => (short)(v + d);
            app.Field.ply_next_pos_x = Add(app.Field.ply_next_pos_x, dx);
            app.Field.ply_next_pos_y = Add(app.Field.ply_next_pos_y, dy);
            app.Field.ply_next_pos_start_x = Add(app.Field.ply_next_pos_start_x, dx);
            app.Field.ply_next_pos_start_y = Add(app.Field.ply_next_pos_start_y, dy);
            if (app.Field.ply_next_pos_disp_x != -1)
            {
                app.Field.ply_next_pos_disp_x = Add(app.Field.ply_next_pos_disp_x, dx);
                app.Field.ply_next_pos_disp_y = Add(app.Field.ply_next_pos_disp_y, dy);
            }
            if (app.Field.ply_next_pos_old_x != -1)
            {
                app.Field.ply_next_pos_old_x = Add(app.Field.ply_next_pos_old_x, dx);
                app.Field.ply_next_pos_old_y = Add(app.Field.ply_next_pos_old_y, dy);
            }
            if (app.Field.ply_next_hosei_x != -1)
            {
                app.Field.ply_next_hosei_x = Add(app.Field.ply_next_hosei_x, dx);
                app.Field.ply_next_hosei_y = Add(app.Field.ply_next_hosei_y, dy);
            }
        }
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        var next = next_map_posi_get(app, app.Field.gchr_x[p], app.Field.gchr_y[p], app.Field.ply_next_pos_disp_x, app.Field.ply_next_pos_disp_y, app.Field.ply_next_talk_id);
        if (next.X < 0 || next.Y < 0)
        {
            app.Field.ply_next_pos_x = (short)-next.X;
            app.Field.ply_next_pos_y = (short)-next.Y;
            app.Field.ply_next_talk_id = -2;
            app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
        }
        else
        {
            var goal = next_map_posi_ctrl(app, app.Field.gchr_x[p], app.Field.gchr_y[p], 0);
            app.Field.ply_next_pos_x = (short)goal.X;
            app.Field.ply_next_pos_y = (short)goal.Y;
        }
    }

    /// <summary>
    /// One map pass of the active view drawn at screen (xpos, ypos): pass 0 (and 999, update only)
    /// eases the drawn position toward the target; the shake moves passes 0 to 3.
    /// </summary>
    public void gctrl_scr_map_write(GameLib app, int xpos, int ypos, int put_mode)
    {
        req_z_ofs_num = 1;
        if (app.map_size_x == 0)
        {
            req_z_ofs_num = 3;
            return;
        }
        if (put_mode != 999 && !app.map_rewrite_flg && (app.Message.cptDrw & OverlayParts.MapPass) == 0)
        {
            req_z_ofs_num = 3;
            return;
        }
        if (put_mode is 0 or 999) ScrollEase(app, put_mode);
        if (put_mode == 999)
        {
            req_z_ofs_num = 3;
            return;
        }
        int sx = 0, sy = 0;
        if (put_mode is >= 0 and <= 3 && app.efe_draw_flg == 7 && app.Script.efe_draw_time >= 2)
        {
            (sx, sy) = GDAT.ShakeOffset((app.Script.efe_draw_st_time - app.Script.efe_draw_time) % 6);
            if (put_mode == 0) fillRectRGB(-screen_ofx - 5, -screen_ofy, screen_width + 10, screen_height, unchecked((int)0xFF000000), 0, 1);
        }
        SetFogScrollPosition(app.scr_x, app.scr_y);
        if (put_mode == 1) MapCrossingLayersDraw(app, xpos, ypos, sx, sy);
        gctrl_map_write(app, xpos, ypos, app.scr_x + sx, app.scr_y + sy, app.Field.scr_put_size_x, app.Field.scr_put_size_y, put_mode);
        if (put_mode == 2) gctrl_map_write(app, xpos, ypos, app.scr_x + sx, app.scr_y + sy, app.Field.scr_put_size_x, app.Field.scr_put_size_y, 4);
        if (put_mode == 0)
            mapLightCtrl?.SetScrlPointer(app.scr_x, app.scr_y, app.Field.scr_put_dot_size_x, app.Field.scr_put_dot_size_y,
                app.scr_min_x - app.scr_x, app.scr_min_y - app.scr_y, app.scr_max_x - app.scr_x, app.scr_max_y - app.scr_y);
        req_z_ofs_num = 3;
    }

    // The drawn position follows the target: at once after a jump request, a -9999 position or a
    // target more than 300 pixels away; otherwise at the scroll speed.
    private void ScrollEase(GameLib app, int put_mode)
    {
        int tx = app.Field.scr_now_x, ty = app.Field.scr_now_y;
        if (app.Field.next_sroll_init != 0)
        {
            app.scr_x = tx;
            app.scr_y = ty;
            if (app.Field.next_sroll_init > 0) app.Field.next_sroll_init--;
            return;
        }
        if (app.scr_x == -9999 || Math.Abs(tx - app.scr_x) > SCROLL_JUMP || Math.Abs(ty - app.scr_y) > SCROLL_JUMP)
        {
            app.scr_x = tx;
            app.scr_y = ty;
            return;
        }
        int s = ScrollSpeed(app, put_mode);
        app.scr_x = EaseAxis(app.scr_x, tx, s);
        app.scr_y = EaseAxis(app.scr_y, ty, s);
    }

    private static int EaseAxis(int v, int t, int s) => Math.Abs(t - v) <= s ? t : v + Math.Sign(t - v) * s;

    private int ScrollSpeed(GameLib app, int put_mode)
    {
        if ((put_mode == 0 && app.scr_flg[ScrFlg.ViewLock] != 0) || app.Field.move_chr_cnt > 0 || IsViewMove()) return 600;
        int s = cel_move_cnt == 0 ? 0 : 60 / cel_move_cnt;
        int p = app.plyIdx;
        bool fast = app.sys_save[SysSave.FastWalk] != 0 || app.scr_flg[ScrFlg.Riding] != 0 || ((uint)p < GCHR_MAX && app.Field.gchr_flg[p].Has(CharFlags.KnockBack));
        if (app.worpWalk == 0 && !Scr_lock_chk(app) && app.Field.pshChr == -1 && fast) s *= 2;
        return s;
    }

    // Pass 1: the crossing layers, with the characters over the map between them.
    private void MapCrossingLayersDraw(GameLib app, int xpos, int ypos, int sx, int sy)
    {
        m_IsDrawMapMLC = false;
        if (!IsThereMLCData() || !IsDrawMLCData(false)) return;
        m_IsDrawMapMLC = true;
        gctrl_map_write(app, xpos, ypos, app.scr_x + sx, app.scr_y + sy, app.Field.scr_put_size_x, app.Field.scr_put_size_y, 10);
        char_disp_sub(app);
        gctrl_map_write(app, xpos, ypos, app.scr_x + sx, app.scr_y + sy, app.Field.scr_put_size_x, app.Field.scr_put_size_y, 12);
    }

    /// <summary>The player's walking step: steps per cell, the slide table and the follower spacing.</summary>
    public void CelMoveCntSet(GameLib app) => CelMoveCntSet(app, app.scr_flg[ScrFlg.Riding] is 2 or 3);

    public void CelMoveCntSet(GameLib app, bool isAirShipMode)
    {
        bool dash = IsDashShoesOn(app, isAirShipMode);
        if (app.scr_hensu[ScrVar.Map] == 0 && app.sys_save[SysSave.StepVariant] == 0)
        {
            if (isAirShipMode) (cel_move_cnt, nuru_chk_tbl, fairy_move_ofs) = (10, GDAT.nuru_chk_tbl_base, 10);
            else if (dash) (cel_move_cnt, nuru_chk_tbl, fairy_move_ofs) = (6, GDAT.nuru_chk_tbl_dash, 12);
            else (cel_move_cnt, nuru_chk_tbl, fairy_move_ofs) = (12, GDAT.nuru_chk_tbl_world, 12);
        }
        else if (dash && !isAirShipMode) (cel_move_cnt, nuru_chk_tbl, fairy_move_ofs) = (6, GDAT.nuru_chk_tbl_dash, 10);
        else (cel_move_cnt, nuru_chk_tbl, fairy_move_ofs) = (10, GDAT.nuru_chk_tbl_base, 10);
    }

    /// <summary>The slide-check table of the current walking step.</summary>
    public short[][] nuru_chk_tbl = GDAT.nuru_chk_tbl_base;
}
