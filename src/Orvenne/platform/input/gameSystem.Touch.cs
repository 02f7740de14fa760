/*
 * Turns up to three raw touches a frame into finger slots 0 to 2 and queues the events that
 * sys_touch_ctrl later replays onto the virtual keys. onTouchEvent first gives each touch a slot,
 * then sends its events through onTouchEventSub, which drops tiny moves, converts to canvas
 * coordinates and writes to the buffer side chosen by sys_touch_swap. old_mv_x and old_mv_y hold
 * each slot's last queued point, with -1 for a free slot. The touch_pos arrays are cleared at the
 * start of each pass, so they must be read after it. Double taps, drag areas and tap-cancel areas
 * keep their own per-slot state.
 */
using Orvenne.GKey;

namespace Orvenne;

// Touch tracking: up to three touches a frame become logical positions with stable finger slots,
// queued press, move and release events for the virtual keys, a pinch and a double tap.
public partial class gameSystem
{
    public static int last_mv_x = -1, last_mv_y = -1, last_mv_timer;
    /// <summary>
    /// touch_time counts the touch_posi_ctrl calls that did not find the touch count idle;
    /// end_off_key holds the key bits that were both on and off, for sys_key_ctrl_end to clear.
    /// </summary>
    public static long touch_time, end_off_key;
    /// <summary>
    /// sys_touch_swap is the buffer side being written and sys_touch_now_idx the side being
    /// replayed, so the two do not mix.
    /// </summary>
    public static int sys_touch_swap, sys_touch_now_idx;

    public int all_touch_pos_x = -1, all_touch_pos_y = -1;
    /// <summary>
    /// 0 is no pinch, 1 a pinch that barely changed this frame, 2 fingers closing and 3 fingers
    /// opening.
    /// </summary>
    public int pinch_flg;
    /// <summary>
    /// 9999 means that no distance has been measured yet.
    /// </summary>
    public float pinch_dist = 9999, pinch_old_dist = 9999;
    public bool double_touch_chk_flg;
    public int flick_end_flg;

    /// <summary>
    /// Whether the current (and the last) touch of a slot lay off the logical screen before it was
    /// clamped onto its edge: a press in the black frame round a letterboxed picture, or a drag
    /// beyond it.
    /// </summary>
    public readonly bool[] touch_pos_off = new bool[3], last_touch_pos_off = new bool[3];

    /// <summary>Logical position of a reader position (pixels, origin bottom-left).</summary>
    private (int X, int Y) TouchToLogical(System.Numerics.Vector2 p)
    {
        // The reader counts y upwards and the logical screen downwards, so y is flipped; on a
        // rotated screen x is flipped instead, which is the same picture turned by 180 degrees.
        float px, py;
        if (screen_rotate == 0)
        {
            px = p.X;
            py = main_cam_pixel_height - p.Y;
        }
        else
        {
            px = main_cam_pixel_width - p.X;
            py = p.Y;
        }
        // An unset scale counts as 1 to avoid dividing by zero. With a view offset of 20 and a
        // scale of 2, pixel 100 becomes logical 40; the cast truncates towards zero.
        float s = view_scale > 0 ? view_scale : 1f;
        return ((int)((px - view_x) / s), (int)((py - view_y) / s));
    }

    /// <summary>The frame's touch pass.</summary>
    public void onTouchEvent()
    {
        GameLib app = gameLibWork;
        GKEY.SetScreen(view_x, view_y, view_scale, main_cam_pixel_height);
        if (not_back_cnt > 0) not_back_cnt--;
        // Positions are valid for one pass only, so a first-touch position is seen just in the
        // frame of its press.
        touch_pos_clr();
        flick_end_flg = 0;

        // Back, menu and the icade check exclude each other within a frame, while soft key 2 is
        // tested on its own below.
        if (GKEY.GetKeyDown(27)) onKeyEventBack(0);
        else if (GKEY.GetKeyDown(319) || MenuKeyDown()) onKeyEventMenu();
        else icade_key_event_chk();
        if (SoftKey2Down()) softKeyTrg |= _KEY_DIR_SOFT2;

        // The slots are settled for the whole frame before any event is queued, because the second
        // loop also looks at the other touches' slots and positions.
        int n = Math.Min(GKEY.touchCount, 3);
        for (int i = 0; i < n; i++)
        {
            var t = GKEY.GetTouch(i, 0);
            (key_newx[i], key_newy[i]) = TouchToLogical(t.position);
            if (app.sys_save[SysSave.TouchSlots] != 0) continue;
            int id = t.fingerId;
            // A finger id of 0 to 2 is used directly as the slot; without a touchscreen there is
            // one pointer, which takes slot 0.
            if (id is >= 0 and <= 2 && GKEY.touchscreen != null) { key_newidx[i] = id; continue; }
            if (GKEY.touchscreen == null) { key_newidx[i] = 0; continue; }
            int s;
            // A moving touch should already own a slot, so offset 0 makes getPointerId fall back
            // to the nearest used slot. A new or resting touch passes 1, which prefers a free slot
            // when none lies close by.
            if (t.phase == GKEY.PHASE_MOVED)
            {
                s = getPointerId(key_newx[i], key_newy[i], 0, 80);
                if (s < 0) s = getPointerId(key_newx[i], key_newy[i], 0, 160);
            }
            else
            {
                s = getPointerId(key_newx[i], key_newy[i], 1, 52);
                if (s < 0) s = getPointerId(key_newx[i], key_newy[i], 1, 104);
            }
            // A touch that matches nothing shares slot 2, which keeps the index inside the
            // three-entry arrays.
            key_newidx[i] = s < 0 ? 2 : s;
        }

        for (int i = 0; i < n; i++)
        {
            var t = GKEY.GetTouch(i, 0);
            int phase = t.phase;
            int id = key_newidx[i];
            int x = key_newx[i], y = key_newy[i];
            // A move on a slot with no stored point has had no press, so it is treated as one;
            // otherwise the keys would get a move without a start.
            if (phase == GKEY.PHASE_MOVED && old_mv_x[id] == -1) phase = GKEY.PHASE_BEGAN;
            bool moved = phase == GKEY.PHASE_MOVED;
            // The release is queued at the slot's last queued point, not at the new one, so it
            // reaches the key the finger was last reported on. While the count is below n, a slot
            // that is already free gets no release.
            if (phase is GKEY.PHASE_ENDED or GKEY.PHASE_CANCELED)
            {
                if (sys_key_old_cnt < n)
                {
                    if (old_mv_x[id] != -1) onTouchEventSub(id, old_mv_x[id], old_mv_y[id], 1);
                }
                else onTouchEventSub(id, old_mv_x[id], old_mv_y[id], 1);
                set_last_touch_pos(id, x, y);
                set_all_touch_pos(x, y);
                sys_key_old_cnt = n;
            }
            else if (phase is GKEY.PHASE_BEGAN or GKEY.PHASE_STATIONARY)
            {
                // key_old_posi_work_init leaves the count at -1, so it is raised to 0 before this
                // touch is added.
                if (sys_key_old_cnt < 0) sys_key_old_cnt = 0;
                set_all_touch_pos(x, y);
                // A resting finger queues a press again in each pass, so sys_key_button_on must
                // cope with a slot that is already held.
                onTouchEventSub(id, x, y, 0);
                sys_key_old_cnt++;
                if (i < 2)
                {
                    TouchEffect(app, key_newx[n - 1], key_newy[n - 1]);
                    set_touch_pos(id, x, y);
                    if (phase == GKEY.PHASE_BEGAN) set_first_touch_pos(id, x, y);
                }
            }
            // Touches other than i can shift without reporting a move themselves. Their new points
            // are compared with the last queued ones and sent as moves; slots just released hold
            // -1 and are skipped.
            for (int j = 0; j < n; j++)
            {
                int sj = key_newidx[j];
                if (old_mv_x[sj] == -1) continue;
                if (j == i && !moved) continue;
                if (!moved && key_newx[j] == old_mv_x[sj] && key_newy[j] == old_mv_y[sj]) continue;
                onTouchEventSub(sj, key_newx[j], key_newy[j], 2);
                if (j < 2)
                {
                    TouchEffect(app, key_newx[j], key_newy[j]);
                    set_touch_pos(sj, key_newx[j], key_newy[j]);
                    set_all_touch_pos(x, y);
                }
            }
        }

        for (int i = 0; i < GKEY.touchCount; i++) GKEY.GetTouch(i, 2);

        // With fewer than two touches the pinch ends, and the finger left over has its positions
        // cleared for this frame so that the end of a pinch does not read as a touch.
        if (n <= 1)
        {
            if (pinch_flg != 0) touch_pos_clr();
            pinch_flg = 0;
            pinch_old_dist = 9999;
            return;
        }
        float dx = key_newx[0] - key_newx[1], dy = key_newy[0] - key_newy[1];
        float d = MathF.Sqrt(dx * dx + dy * dy);
        pinch_dist = d;
        bool wasUnset = pinch_old_dist == 9999;
        // Until a pinch starts, the reference distance stays at the first one measured, so slow
        // spreading adds up. From 200, a distance of 240 does nothing and 251 starts the pinch
        // with flag 1; after that the reference follows each frame, so 256 gives 3 and then 255
        // gives 1.
        if (!wasUnset)
        {
            float change = d - pinch_old_dist;
            if (pinch_flg != 0) pinch_flg = change > 3 ? 3 : change < -3 ? 2 : 1;
            else if (MathF.Abs(change) > 50)
            {
                pinch_flg = 1;
                touch_pos_clr();
            }
        }
        if (pinch_flg != 0 || wasUnset) pinch_old_dist = d;
    }

    /// <summary>The desktop's menu key (the phone's menu key has no code the reader maps).</summary>
    private static bool MenuKeyDown() =>
        GKEY.GetEngineKeyDown(Orvenne.Engine.Input.Key.Tab) || GKEY.GetEngineKeyDown(Orvenne.Engine.Input.Key.Menu);

    /// <summary>
    /// The desktop's soft key 2 (the handsets' right soft key; in a message the history key): Page Up. It
    /// presses soft key 2 whatever its label, as the handset's key did.
    /// </summary>
    public static bool SoftKey2Down() => GKEY.GetEngineKeyDown(Orvenne.Engine.Input.Key.PageUp);

    /// <summary>The one touch position kept apart from the slots (the field's tap-to-move reads it); 0 on either axis clears both.</summary>
    public void set_all_touch_pos(int x, int y)
    {
        if (x == 0 || y == 0) { all_touch_pos_x = -1; all_touch_pos_y = -1; }
        else { all_touch_pos_x = x; all_touch_pos_y = y; }
    }

    /// <summary>
    /// Stores the last tap point even when the effect is switched off; only the particle hook
    /// depends on the setting.
    /// </summary>
    private void TouchEffect(GameLib app, int x, int y)
    {
        last_tap_x = x;
        last_tap_y = y;
        if (app.sys_save[SysSave.TouchEffect] != 0) touch_particle_hook?.Invoke(x, y);
    }

    /// <summary>Queues one event of finger slot idx at a logical point: ev 0 press, 1 release, 2 move.</summary>
    public void onTouchEventSub(int idx, int x, int y, int ev)
    {
        if (idx is < 0 or > 2) return;
        // Moves of 2 units or less on both axes are dropped without updating the stored point, so
        // a slow drift still adds up: from 100, 102 is ignored and 103 is queued.
        if (ev == 2 && Math.Abs(x - old_mv_x[idx]) <= 2 && Math.Abs(y - old_mv_y[idx]) <= 2) return;
        old_mv_x[idx] = x;
        old_mv_y[idx] = y;
        int cx, cy;
        // On a canvas turned by 180 degrees the point is mirrored on both axes. The offsets are
        // worked out once, while calac_key_x is -9999, and reused, so a change of display size
        // needs that value set again.
        if (canvas_rotate == 180)
        {
            if (calac_key_x == -9999)
            {
                calac_key_x = disp_width - touch_offwidth - touch_screen_width;
                calac_key_y = disp_height - touch_offheight - touch_screen_height;
            }
            cx = touch_screen_width + calac_key_x - x;
            cy = touch_screen_height + calac_key_y - y;
        }
        else
        {
            cx = x - touch_offwidth;
            cy = y - touch_offheight;
        }
        float cs = canvas_scale > 0 ? canvas_scale : 1f;
        old_mv_x2[idx] = (int)(cx / cs);
        old_mv_y2[idx] = (int)(cy / cs);

        int b = sys_touch_swap;
        // The index wraps at SYS_TOUCH_MAX, which keeps the write inside the buffer.
        int e = sys_touch_on_cnt[b] % SYS_TOUCH_MAX;
        sys_touch_on_cnt[b] = e + 1;
        // The buffer numbers its events differently from ev: 0 press, 1 move, 2 release.
        int kind = ev == 2 ? 1 : ev == 1 ? 2 : 0;
        sys_touch_on_buff[b, e, 0] = kind;
        sys_touch_on_buff[b, e, 1] = old_mv_x2[idx];
        sys_touch_on_buff[b, e, 2] = old_mv_y2[idx];
        // The slot is freed only after its point has been copied to the buffer; earlier, the
        // release would carry -1.
        if (kind == 2) old_mv_x[idx] = old_mv_y[idx] = old_mv_x2[idx] = old_mv_y2[idx] = -1;
        else if (kind == 0) shared_data.touch_sensor_flg = 1;
    }

    /// <summary>Finger slot for a touch whose finger id is above 2 (by nearness), or -1.</summary>
    public int getPointerId(int x, int y, int ofs, int ofs_add)
    {
        // A touch at exactly (0, 0) is given no slot.
        if (x == 0 && y == 0) return -1;
        int free = -1, nearest = -1, best = int.MaxValue;
        int r = ofs + ofs_add;
        for (int i = 0; i < 3; i++)
        {
            if (old_mv_x[i] == -1)
            {
                if (free < 0) free = i;
                continue;
            }
            int dx = Math.Abs(old_mv_x[i] - x), dy = Math.Abs(old_mv_y[i] - y);
            if (dx <= r && dy <= r) return i;
            if (dx + dy < best) { best = dx + dy; nearest = i; }
        }
        // A non-zero ofs lets a free slot win over a distant used one; with ofs 0 the nearest used
        // slot is returned, or -1 when all three are free.
        if (ofs != 0 && free >= 0) return free;
        return nearest;
    }

    public void set_touch_pos(int idx, int x, int y)
    {
        touch_pos_x[idx] = Math.Clamp(x, 0, disp_width);
        touch_pos_y[idx] = Math.Clamp(y, 0, disp_height);
        // The clamp hides that a touch lay outside the screen, so the difference is recorded
        // beside it.
        touch_pos_off[idx] = touch_pos_x[idx] != x || touch_pos_y[idx] != y;
    }

    public void set_first_touch_pos(int idx, int x, int y)
    {
        first_touch_pos_x[idx] = Math.Clamp(x, 0, disp_width);
        first_touch_pos_y[idx] = Math.Clamp(y, 0, disp_height);
        // A new press drops the select bit held in joy.
        gameLibWork.joy &= ~_KEY_DIR_SELECT;
    }

    public void set_last_touch_pos(int idx, int x, int y)
    {
        last_touch_pos_x[idx] = Math.Clamp(x, 0, disp_width);
        last_touch_pos_y[idx] = Math.Clamp(y, 0, disp_height);
        last_touch_pos_off[idx] = last_touch_pos_x[idx] != x || last_touch_pos_y[idx] != y;
    }

    /// <summary>
    /// Sets every position to -1, which means no touch, and resets the off-screen flags with them.
    /// </summary>
    public void touch_pos_clr()
    {
        Array.Fill(touch_pos_x, -1);
        Array.Fill(touch_pos_y, -1);
        Array.Fill(first_touch_pos_x, -1);
        Array.Fill(first_touch_pos_y, -1);
        Array.Fill(last_touch_pos_x, -1);
        Array.Fill(last_touch_pos_y, -1);
        Array.Clear(touch_pos_off);
        Array.Clear(last_touch_pos_off);
    }

    /// <summary>Double-tap detection, while switched on: a second tap of a slot within 0.3 seconds.</summary>
    public void double_touch_ctrl()
    {
        if (!double_touch_chk_flg) return;
        // State 2, a completed double tap, lasts until the next call, so callers have to read it
        // in between.
        for (int i = 0; i < 3; i++)
            if (double_touch_stat[i] == 2) double_touch_stat[i] = 0;
        Span<bool> fresh = stackalloc bool[3];
        if (GKEY.touchCount > 0)
        {
            for (int i = 0; i < GKEY.touchCount; i++)
            {
                var t = GKEY.GetTouch(i, 0);
                int s = GKEY.touchscreen == null ? 0 : t.fingerId;
                if (s is < 0 or > 2) continue;
                if (t.phase == GKEY.PHASE_BEGAN) fresh[s] = true;
            }
        }
        else if (Input_GetButtonDown(4)) fresh[0] = true;

        float now = clock.RealTimeSinceStart;
        for (int s = 0; s < 3; s++)
        {
            if (double_touch_stat[s] == 1)
            {
                if (now - double_touch_chk_time[s] < 0.3f)
                {
                    if (fresh[s]) { double_touch_stat[s] = 2; double_touch_chk_time[s] = 0; }
                }
                else double_touch_chk_time[s] = now;
            }
            else if (fresh[s])
            {
                double_touch_stat[s] = 1;
                double_touch_chk_time[s] = now;
            }
        }
    }

    /// <summary>Double-tap detection on (mode 1) or off, with every slot cleared.</summary>
    public void double_touch_init(int mode)
    {
        double_touch_chk_flg = mode != 0;
        Array.Clear(double_touch_stat);
        Array.Clear(double_touch_chk_time);
    }

    /// <summary>
    /// This also switches double-tap detection off, so a screen that wants it must call
    /// double_touch_init again after any reset that comes through here.
    /// </summary>
    public void touch_ctrl_init()
    {
        for (int i = 0; i < 3; i++) touch_posi_work[i, 0] = -1;
        touch_time = 0;
        end_off_key = 0;
        gameLibWork.next_key_trg = 0;
        for (int i = 0; i < 4; i++) { flick_start_x[i] = -1; flick_start_y[i] = -1; flick_time[i] = 0; }
        double_touch_init(0);
    }

    public void key_old_posi_work_init()
    {
        for (int i = 0; i < 3; i++) { old_mv_x[i] = -1; old_mv_y[i] = -1; }
        old_ev_time = 0;
        // The -1 makes touch_posi_ctrl report activity, since it treats only a count of 0 as idle.
        sys_key_old_cnt = -1;
        last_mv_x = last_mv_y = -1;
        last_mv_timer = 0;
    }

    /// <summary>1 when a used finger slot's canvas position lies in [sx, ex) x [sy, ey).</summary>
    public int last_move_chk(int sx, int sy, int ex, int ey)
    {
        for (int i = 0; i < 3; i++)
        {
            if (old_mv_x[i] == -1) continue;
            if (old_mv_x2[i] >= sx && old_mv_x2[i] < ex && old_mv_y2[i] >= sy && old_mv_y2[i] < ey) return 1;
        }
        return 0;
    }

    /// <summary>
    /// Leaves drag_reset_flg alone; drag_area_init clears that flag itself.
    /// </summary>
    private void DragAreaClear(int i)
    {
        drag_set_flg[i] = 0;
        drag_start_x[i] = drag_start_y[i] = drag_end_x[i] = drag_end_y[i] = drag_idx[i] = -1;
        drag_mode[i] = drag_time[i] = drag_key_area_max[i] = 0;
        drag_wait[i] = 5;
        drag_sub_dist_x[i] = drag_sub_dist_y[i] = 0;
    }

    public void drag_area_init()
    {
        for (int i = 0; i < 3; i++) { DragAreaClear(i); drag_reset_flg[i] = 0; }
    }

    /// <summary>
    /// Only marks the areas. drag_area_clr later clears those that are in use and still marked, so
    /// the two calls work as a pair.
    /// </summary>
    public void drag_area_reset()
    {
        for (int i = 0; i < 3; i++) drag_reset_flg[i] = 1;
    }

    public void drag_area_clr()
    {
        for (int i = 0; i < 3; i++)
            if (drag_set_flg[i] != 0 && drag_reset_flg[i] == 1) DragAreaClear(i);
    }

    /// <summary>
    /// A button is busy while it has speed or a correction left, or a state other than 0 and 18.
    /// The range test comes first, so a bad id gives false instead of an index error.
    /// </summary>
    public bool drag_button_stat_chk(int drag_id) =>
        drag_id is >= 0 and < 3 && drag_set_flg[drag_id] != 0
        && ((drag_btn_stat[drag_id] != 0 && drag_btn_stat[drag_id] != 18) || drag_btn_spdx[drag_id] != 0 || drag_btn_spdy[drag_id] != 0
            || drag_btn_hoseix[drag_id] != 0 || drag_btn_hoseiy[drag_id] != 0);

    /// <summary>
    /// The draw offset is added at the time of the call, so a later change of offset does not move
    /// the area. Ids out of range are ignored.
    /// </summary>
    public void setTapMoveCancelArea(int id, int x, int y, int w, int h)
    {
        if (id is < 0 or >= TAP_CANCEL_AREA_MAX) return;
        tapCancelAreaX[id] = x + (int)draw_ofx;
        tapCancelAreaY[id] = y + (int)draw_ofy;
        tapCancelAreaW[id] = w;
        tapCancelAreaH[id] = h;
    }
}
