using Orvenne.Field;
using Orvenne.GKey;

namespace Orvenne;

// Tap-to-move: a tap on the field becomes a target and, every frame, the target becomes the
// direction keys the player step treats as held. In movement mode 1 the player walks straight to
// the tapped cell; in the other touch mode the tap is a goal of the route control and the player
// walks from waypoint to waypoint. What was tapped (a box, a character, a warp or nothing) goes
// along as the walk's talk target.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The walk target and the shown goal (pixels), -1 none.</summary>
        public short ply_next_pos_x = -1, ply_next_pos_y = -1, ply_next_pos_disp_x = -1, ply_next_pos_disp_y = -1;

        /// <summary>Offset of the first target from the grid corner, the previous frame's position, the grid corner walked to first.</summary>
        public short ply_next_pos_start_x = -1, ply_next_pos_start_y = -1, ply_next_pos_old_x = -1, ply_next_pos_old_y = -1;
        public short ply_next_hosei_x = -1, ply_next_hosei_y = -1;

        /// <summary>The axis walked first (1 vertical, else horizontal) and the frames in a row without progress.</summary>
        public short ply_next_key_dir = -1;
        public int ply_next_key_dir_cnt;

        /// <summary>What was tapped: a character, a warp index + 1000, 9999 a blocked cell while riding, -1 nothing.</summary>
        public int ply_next_talk_id = -1;

        /// <summary>Frames during which the route control refuses a new goal.</summary>
        public int route_key_wait;

        /// <summary>The key bits the tap produced this frame.</summary>
        public long ply_next_pos_key;
    }

    private const long TAP_DIR_KEYS = DEF_KEY_MOVE;

    /// <summary>
    /// Drops the tap target. In movement mode 1 also the shown goal and the stall count; in the
    /// other modes also the route state of the walk, the search and the map-wrap marks.
    /// </summary>
    public void ply_next_pos_init(GameLib app)
    {
        app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = -1;
        app.Field.ply_next_talk_id = -1;
        app.Field.ply_next_pos_key = 0;
        app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
        if (app.sys_save[SysSave.MoveMode] == 1)
        {
            app.Field.ply_next_move_not_cnt = 0;
            return;
        }
        app.Field.ply_next_pos_old_x = app.Field.ply_next_pos_old_y = -1;
        app.Field.ply_next_key_dir = -1;
        app.Field.ply_next_pos_start_x = app.Field.ply_next_pos_start_y = -1;
        app.Field.ply_next_hosei_x = app.Field.ply_next_hosei_y = -1;
        route_ctrl_init(app, 0);
        m_IsMapLoopAfterH = m_IsMapLoopAfterV = m_IsMapLoopH = m_IsMapLoopV = false;
    }

    /// <summary>
    /// On the desktop the mouse is the finger: a fresh mouse press on the field while an on-screen
    /// pad mode (2 and above) is set switches to the route mode 0, as the pad switch button does,
    /// so that the press becomes a tap goal in the same frame and the hero walks round walls to
    /// it; keys walk on in that mode.
    /// A press on the drawn pad's area, on the context button or on a field button keeps the pad mode, and so does a press
    /// off the picture (the frame round it), a real touchscreen (the phone's rule: the pad switch
    /// button changes the mode) and the click that turned a talk's last page (the window closes in the
    /// frame the field reads that press).
    /// </summary>
    public bool MouseTapModeSwitch(GameLib app)
    {
        if (app.sys_save[SysSave.MoveMode] < 2 || GKEY.touchscreen != null || GKEY.mouse is not { MouseAvailable: true }) return false;
        if (talk_press_held) return false;
        int x = first_touch_pos_x[0], y = first_touch_pos_y[0];
        if (x < 0 || y < 0 || touch_pos_off[0] || isTapMoveCancelArea(x, y)) return false;
        if (app.sys_save[SysSave.KeyPadMode] == 0 && x < 540 - screen_ofx && y >= screen_height - 540) return false;
        if (OnContextKey(x, y)) return false;
        app.sys_save[SysSave.MoveMode] = 0;
        ply_next_pos_init(app);
        zoom_tx = zoom_ty = -1;
        app.Message.event_after_chk_time = 1;
        ResetAtrSizePlayer();
        if (back_sys_key_mode != -1) back_sys_key_mode = 0;
        return true;
    }

    /// <summary>
    /// The touch of this frame turned into keys: <paramref name="mjoy"/> is the key word held, the
    /// result the key word to walk with; <paramref name="spd"/> is the player's step in pixels. The
    /// map area offsets are 0 while it runs.
    /// </summary>
    public long touch_pos_chg_key(GameLib app, long mjoy, int spd)
    {
        var kept = (app.Script.map_move_ofs_x, app.Script.map_move_ofs_y, app.Script.map_area_addx, app.Script.map_area_addy);
        app.Script.map_move_ofs_x = app.Script.map_move_ofs_y = app.Script.map_area_addx = app.Script.map_area_addy = 0;
        try
        {
            return touch_pos_chg_key_sub(app, mjoy, spd);
        }
        finally
        {
            (app.Script.map_move_ofs_x, app.Script.map_move_ofs_y, app.Script.map_area_addx, app.Script.map_area_addy) = kept;
        }
    }

    /// <summary>The route mode (movement mode 1 hands over to the direct mode).</summary>
    public long touch_pos_chg_key_sub(GameLib app, long mjoy, int spd)
    {
        if (app.sys_save[SysSave.MoveMode] == 1) return touch_pos_chg_key2(app, mjoy, spd);
        app.Field.ply_next_pos_key = 0;
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return mjoy;
        bool tap = TapCell(app, out int tx, out int ty);
        if (tap) zoom_tx = zoom_ty = -1;
        if (tap && TapZoomed()) (zoom_tx, zoom_ty) = (tx, ty);
        else if (!tap && !TapZoomed() && zoom_tx is not (-1 or 0))
        {
            (tx, ty, tap) = (zoom_tx, zoom_ty, true);
            app.Field.ply_next_pos_set_wait = 0;
            app.Field.route_key_wait = 0;
            zoom_tx = zoom_ty = -1;
        }
        if (tap && app.Field.scr_loop_flg != 0)
        {
            if (tx < 0)
            {
                m_IsMapLoopAfterH = true;
                m_MapLoopAfterPosX = Math.Min(tx + app.scr_max_x, app.scr_max_x - 1080);
                tx = 0;
            }
            if (ty < 0)
            {
                m_IsMapLoopAfterV = true;
                m_MapLoopAfterPosY = Math.Min(ty + app.scr_max_y, app.scr_max_y - 1080);
                ty = 0;
            }
        }
        if (tap && app.Field.ply_next_pos_set_wait < 1)
        {
            int talk = TapTalkTarget(app, tx, ty, true);
            Pnt.Point2D goal = next_map_posi_get(app, app.Field.gchr_x[p], app.Field.gchr_y[p], tx, ty, talk);
            if ((goal.X == -1 && goal.Y == -1) || app.Message.ply_next_pos_wait != 0) TapTouchClear();
            else
            {
                bool blocked = goal.X < 0 || goal.Y < 0;
                ply_next_pos_set(app, Math.Abs(goal.X), Math.Abs(goal.Y), talk);
                if (blocked) app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
                Pnt.Point2D first = next_map_posi_ctrl(app, app.Field.gchr_x[p], app.Field.gchr_y[p], 0);
                ply_next_pos_set(app, first.X, first.Y, -2);
                app.Field.ply_next_pos_set_wait = 8;
                app.Message.ply_next_pos_wait = 0;
            }
        }
        if (app.Message.ply_next_pos_wait != 0)
        {
            route_ctrl_init(app, 0);
            TapTouchClear();
        }
        int cs = get_ROUTE_CEL_SIZE();
        int px = app.Field.gchr_x[p], py = app.Field.gchr_y[p];
        bool onTarget = px == app.Field.ply_next_pos_x && py == app.Field.ply_next_pos_y;
        bool onGrid = cs > 0 && px % cs == 0 && py % cs == 0;
        if (onTarget || (app.Field.ply_next_pos_x == -1 && onGrid))
        {
            Pnt.Point2D next = next_map_posi_ctrl(app, px, py, 0);
            if (next.X == -1 && next.Y == -1) ply_next_pos_set(app, -1, -1, -3);
            else if (cs > 0 && (next.X != px / cs * cs || next.Y != py / cs * cs)) ply_next_pos_set(app, next.X, next.Y, -2);
        }
        if ((mjoy & TAP_DIR_KEYS) == 0 && app.Message.ply_next_pos_wait == 0) mjoy |= (uint)ply_next_pos_key_get(app);
        else if (app.Field.ply_next_pos_x != -1 || app.Field.ply_next_pos_y != -1)
        {
            ply_next_pos_init(app);
            route_ctrl_init(app, 1);
        }
        if (app.Field.ply_next_pos_x == -1 && app.Field.ply_next_pos_y == -1)
        {
            app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
            app.Field.ply_next_talk_id = -1;
        }
        else app.Field.ply_next_pos_key = mjoy;
        return mjoy;
    }

    /// <summary>The direct mode (movement mode 1): the player walks straight to the tapped cell.</summary>
    public long touch_pos_chg_key2(GameLib app, long mjoy, int spd)
    {
        app.Field.ply_next_pos_key = 0;
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return mjoy;
        if (TapCell(app, out int tx, out int ty))
        {
            if (app.Message.ply_next_pos_wait != 0) TapTouchClear();
            else ply_next_pos_set(app, tx, ty, TapTalkTarget(app, tx, ty, false));
        }
        bool loop = app.Field.scr_loop_flg != 0;
        if ((mjoy & TAP_DIR_KEYS) == 0)
        {
            int gx = app.Field.ply_next_pos_x, gy = app.Field.ply_next_pos_y;
            if (loop ? gx != -1 : gx >= 0)
            {
                int dx = gx - app.Field.gchr_x[p];
                if (dx >= spd) mjoy |= DEF_KEY_RIGHT;
                else if (dx <= -spd) mjoy |= DEF_KEY_LEFT;
                else app.Field.ply_next_pos_x = -1;
            }
            if (loop ? gy != -1 : gy >= 0)
            {
                int dy = gy - app.Field.gchr_y[p];
                bool push = IsTapMovePushChr(app.Field.ply_next_talk_id, dy);
                if (dy <= -spd && !push) mjoy |= DEF_KEY_UP;
                else if (dy < spd || push) app.Field.ply_next_pos_y = -1;
                else mjoy |= DEF_KEY_DOWN;
            }
        }
        else if (app.Field.ply_next_pos_x != -1 || app.Field.ply_next_pos_y != -1)
        {
            app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = -1;
            app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
            app.Field.ply_next_talk_id = -1;
            app.Field.ply_next_pos_key = 0;
            app.Field.ply_next_move_not_cnt = 0;
        }
        if (app.Field.ply_next_pos_x == -1 && app.Field.ply_next_pos_y == -1)
        {
            app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
            app.Field.ply_next_talk_id = -1;
        }
        else app.Field.ply_next_pos_key = mjoy;
        return mjoy;
    }

    /// <summary>Stores a walk target (pixels); talk_id -2 changes only the walk target, -3 cancels everything.</summary>
    public void ply_next_pos_set(GameLib app, int x, int y, int talk_id)
    {
        if (app.sys_save[SysSave.MoveMode] == 1)
        {
            (app.Field.ply_next_pos_x, app.Field.ply_next_pos_y) = ((short)x, (short)y);
            (app.Field.ply_next_pos_disp_x, app.Field.ply_next_pos_disp_y) = ((short)x, (short)y);
            app.Field.ply_next_talk_id = talk_id;
            return;
        }
        if (talk_id == -3)
        {
            app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = app.Field.ply_next_pos_old_x = app.Field.ply_next_pos_old_y = -1;
            app.Field.ply_next_key_dir = -1;
            app.Field.ply_next_hosei_x = app.Field.ply_next_hosei_y = app.Field.ply_next_pos_start_x = app.Field.ply_next_pos_start_y = -1;
            app.Field.ply_next_pos_disp_x = app.Field.ply_next_pos_disp_y = -1;
            TapTouchClear();
            route_ctrl_init(app, 0);
            return;
        }
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        if (app.Field.ply_next_pos_x == -1)
        {
            int cs = Math.Max(1, get_ROUTE_CEL_SIZE());
            int rx = app.Field.gchr_x[p] / cs * cs, ry = app.Field.gchr_y[p] / cs * cs;
            if (app.Field.scr_loop_flg == 0) (app.Field.ply_next_hosei_x, app.Field.ply_next_hosei_y) = ((short)rx, (short)ry);
            app.Field.ply_next_pos_start_x = (short)(x - rx);
            app.Field.ply_next_pos_start_y = (short)(y - ry);
            app.Field.ply_next_key_dir = (short)(Math.Abs(app.Field.ply_next_pos_start_y) >= Math.Abs(app.Field.ply_next_pos_start_x) ? 1 : 0);
            app.Field.ply_next_key_dir_cnt = 0;
        }
        if (x == app.Field.ply_next_pos_x && y == app.Field.ply_next_pos_y && app.Field.ply_next_pos_disp_x != -1)
        {
            Pnt.Point2D next = next_map_posi_ctrl(app, app.Field.gchr_x[p], app.Field.gchr_y[p], 0);
            if (next.X != -1 || next.Y != -1) (x, y) = (next.X, next.Y);
            (app.Field.ply_next_pos_x, app.Field.ply_next_pos_y) = ((short)x, (short)y);
            return;
        }
        (app.Field.ply_next_pos_x, app.Field.ply_next_pos_y) = ((short)x, (short)y);
        if (talk_id == -2) return;
        (app.Field.ply_next_pos_disp_x, app.Field.ply_next_pos_disp_y) = ((short)x, (short)y);
        app.Field.ply_next_talk_id = talk_id;
    }

    /// <summary>
    /// The key toward the walk target in the route mode (0 none): first to the grid corner, then one
    /// axis at a time (the preferred one first). Five frames in a row without progress give the
    /// target up.
    /// </summary>
    public int ply_next_pos_key_get(GameLib app)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return 0;
        int x = app.Field.gchr_x[p], y = app.Field.gchr_y[p], d = app.Field.gchr_spd[p];
        if (app.Field.ply_next_hosei_x != -1)
        {
            if (x == app.Field.ply_next_hosei_x && y == app.Field.ply_next_hosei_y) app.Field.ply_next_hosei_x = app.Field.ply_next_hosei_y = -1;
            else if (x == app.Field.ply_next_hosei_x)
            {
                int dy = app.Field.ply_next_hosei_y - y;
                if (dy <= -d) return DEF_KEY_UP;
                if (dy >= d) return DEF_KEY_DOWN;
            }
            else
            {
                int dx = app.Field.ply_next_hosei_x - x;
                if (dx <= -d) return DEF_KEY_LEFT;
                if (dx >= d) return DEF_KEY_RIGHT;
            }
        }
        int tx = app.Field.ply_next_pos_x, ty = app.Field.ply_next_pos_y;
        if (tx == -1 && ty == -1) return 0;
        if ((x != tx || y != ty) && x == app.Field.ply_next_pos_old_x && y == app.Field.ply_next_pos_old_y)
        {
            app.Field.ply_next_key_dir = (short)(app.Field.ply_next_key_dir == 1 ? 0 : 1);
            if (++app.Field.ply_next_key_dir_cnt > 4)
            {
                ply_next_pos_init(app);
                return 0;
            }
        }
        else if (x != app.Field.ply_next_pos_old_x || y != app.Field.ply_next_pos_old_y) app.Field.ply_next_key_dir_cnt = 0;
        (app.Field.ply_next_pos_old_x, app.Field.ply_next_pos_old_y) = ((short)x, (short)y);
        int h = tx - x <= -d ? DEF_KEY_LEFT : tx - x >= d ? DEF_KEY_RIGHT : 0;
        int v = ty - y <= -d ? DEF_KEY_UP : ty - y >= d ? DEF_KEY_DOWN : 0;
        if (h == 0 && v == 0)
        {
            ply_next_pos_init(app);
            return 0;
        }
        if (app.Field.ply_next_key_dir == 1) return v != 0 ? v : h;
        return h != 0 ? h : v;
    }

    /// <summary>The keys toward the target in movement mode 1: both axes at once (a diagonal).</summary>
    public int ply_next_pos_key_get2(GameLib app)
    {
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return 0;
        int d = app.Field.gchr_spd[p], k = 0;
        int dx = app.Field.ply_next_pos_x - app.Field.gchr_x[p], dy = app.Field.ply_next_pos_y - app.Field.gchr_y[p];
        if (app.Field.ply_next_pos_x != -1 && Math.Abs(dx) >= d) k |= dx < 0 ? DEF_KEY_LEFT : DEF_KEY_RIGHT;
        if (app.Field.ply_next_pos_y != -1 && Math.Abs(dy) >= d) k |= dy < 0 ? DEF_KEY_UP : DEF_KEY_DOWN;
        return k;
    }

    /// <summary>The treasure box whose 60 x 60 square overlaps the one at (x, y), -1 none (newest first).</summary>
    public int chr_box_hit_chk(GameLib app, int num, int x, int y)
    {
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (n == num || n == app.Field.ply_act_num || n == app.Field.ply_sub_num || app.Field.gchr_char_type[n] == 14) continue;
            if (!gchr_chk_life(app, n) || app.Field.gchr_image_num[n] is < 54 or > 61) continue;
            if (Math.Abs(app.Field.gchr_x[n] - x) < 60 && Math.Abs(app.Field.gchr_y[n] - y) < 60) return n;
        }
        return -1;
    }

    /// <summary>Whether chr_id is a pushable character (kind 4) exactly one cell left or right of the player, within a step vertically.</summary>
    public bool IsTapMovePushChr(int chr_id, int disY)
    {
        GameLib app = gameLibWork;
        if ((uint)chr_id >= GCHR_MAX || (uint)app.plyIdx >= GCHR_MAX || app.Field.gchr_char_type[chr_id] != 4) return false;
        int step = cel_move_cnt > 0 ? 60 / cel_move_cnt : 6;
        return Math.Abs(app.Field.gchr_x[chr_id] - app.Field.gchr_x[app.plyIdx]) == 60 && Math.Abs(disY) <= step;
    }

    /// <summary>
    /// What a tap on the cell at pixel (x, y) names. Riding: -1 walkable, 9999 blocked. On foot: a
    /// box (route mode only), a character (the ship on the world map is none), a warp + 1000 on a
    /// walkable cell, else -1; the direct mode names a blocked cell 9999.
    /// </summary>
    public int TapTalkTarget(GameLib app, int x, int y, bool routeMode)
    {
        int p = app.plyIdx;
        bool walkable = map_hit_get(app, p, x / 60, y / 60, 0) < map_walk_limit(app);
        if (app.scr_flg[ScrFlg.Riding] != 0) return walkable ? -1 : 9999;
        if (routeMode)
        {
            int box = chr_box_hit_chk(app, p, x, y);
            if (box != -1) return box;
        }
        int c = chr_hit_chk_sub(app, p, (short)x, (short)y, 0, 0, -1, false);
        if (c == 1 && app.scr_hensu[ScrVar.Map] < 1) c = -1;
        if (c != -1) return c;
        if (!walkable) return routeMode ? -1 : 9999;
        int w = gctrl_worp_idx_search(app, p, (short)x, (short)y);
        return w != -1 ? w + 1000 : -1;
    }

    // The tapped cell of this frame (field pixels, a multiple of 60): the current touch while no
    // flick runs, or after a flick the last touch. A touch off the picture (in the frame round it,
    // or dragged beyond it) names no cell: clamped onto the screen's edge it would send the hero to
    // the edge row of the view instead of where the player pointed.
    private bool TapCell(GameLib app, out int x, out int y)
    {
        x = y = -1;
        if (flick_start_x[0] != -1) return false;
        int tx, ty;
        if (touch_pos_x[0] != -1)
        {
            if (touch_pos_off[0]) return false;
            (tx, ty) = (touch_pos_x[0], touch_pos_y[0]);
        }
        else if (flick_end_flg != 0 && last_touch_pos_x[0] != -1 && !last_touch_pos_off[0]) (tx, ty) = (last_touch_pos_x[0], last_touch_pos_y[0]);
        else return false;
        float z = layer_zoom[1] > 0 ? layer_zoom[1] : 1f;
        int cx = (screen_ofx * 2 + 1136) / 2, cy = (screen_ofy * 2 + 640) / 2;
        x = ((int)((tx - cx) / z) + cx + app.scr_x) / 60 * 60;
        y = ((int)((ty - cy) / z) + cy + app.scr_y) / 60 * 60;
        return true;
    }

    private bool TapZoomed() => layer_zoom[1] > 0 && layer_zoom[1] != 1f;

    // The touch of the frame is used up: current, last and all touch positions.
    private void TapTouchClear()
    {
        Array.Fill(touch_pos_x, -1);
        Array.Fill(touch_pos_y, -1);
        Array.Fill(last_touch_pos_x, -1);
        Array.Fill(last_touch_pos_y, -1);
        all_touch_pos_x = all_touch_pos_y = -1;
    }
}
