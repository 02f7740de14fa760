namespace Orvenne;

// The drag controls of the older self-drawn screens: up to three regions (drag ids 0-2) that turn the
// touches of the frame into a drag with its displacement, taps on a grid of key cells, swipes with a
// strength, and a cancel while a direction key is held. A screen registers its region every frame (in
// its draw step) and polls it once a frame (in its control step); a region neither registered nor polled
// for a frame is dropped (drag_area_clr). All area tests are strict; positions are display positions.
public partial class gameSystem
{
    public const int DRAG_NONE = 0, DRAG_MOVE = 1, DRAG_FLICK_RIGHT = 2, DRAG_FLICK_UP = 6, DRAG_FLICK_LEFT = 10, DRAG_FLICK_DOWN = 14,
        DRAG_RELEASE = 18, DRAG_KEY_HELD = 19;

    public void drag_area_set(int drag_id, int x, int y, int wh, int ht) =>
        drag_area_set_sub(drag_id, x, y, wh, ht, x, y, wh, ht, 0, 0, 0, 0, 0, 0, 0, 0);

    public void drag_area_set(int drag_id, int x, int y, int wh, int ht, int key_area_ofx, int key_area_ofy, int key_area_max,
        int key_area_xlen, int key_area_width, int key_area_height, int key_area_addx, int key_area_addy) =>
        drag_area_set_sub(drag_id, x, y, wh, ht, x, y, wh, ht, key_area_ofx, key_area_ofy, key_area_max, key_area_xlen,
            key_area_width, key_area_height, key_area_addx, key_area_addy);

    /// <summary>Registers region <paramref name="drag_id"/> for this frame: where a drag may begin, where it goes on, its key cells. The drag itself is kept.</summary>
    public void drag_area_set_sub(int drag_id, int x, int y, int wh, int ht, int x2, int y2, int wh2, int ht2, int key_area_ofx,
        int key_area_ofy, int key_area_max, int key_area_xlen, int key_area_width, int key_area_height, int key_area_addx, int key_area_addy)
    {
        if ((uint)drag_id >= 3) return;
        drag_set_flg[drag_id] = 1;
        drag_reset_flg[drag_id] = 0;
        (drag_area_x[drag_id], drag_area_y[drag_id], drag_area_wh[drag_id], drag_area_ht[drag_id]) = (x + screen_ofx, y + screen_ofy, wh, ht);
        (drag_area_x2[drag_id], drag_area_y2[drag_id], drag_area_wh2[drag_id], drag_area_ht2[drag_id]) = (x2 + screen_ofx, y2 + screen_ofy, wh2, ht2);
        drag_key_area_ofx[drag_id] = key_area_ofx;
        drag_key_area_ofy[drag_id] = key_area_ofy;
        drag_key_area_max[drag_id] = key_area_max;
        drag_key_area_xlen[drag_id] = key_area_xlen;
        drag_key_area_width[drag_id] = key_area_width;
        drag_key_area_height[drag_id] = key_area_height;
        drag_key_area_addx[drag_id] = key_area_addx;
        drag_key_area_addy[drag_id] = key_area_addy;
    }

    public void drag_ctrl_wait_set(int drag_id, int wait)
    {
        if ((uint)drag_id < 3) drag_wait[drag_id] = wait;
    }

    private static bool Inside(int px, int py, int x, int y, int w, int h) => px > x && px < x + w && py > y && py < y + h;

    /// <summary>
    /// One frame of region <paramref name="drag_id"/>: 0 nothing, 1 dragging (the finger's move from the
    /// start in move_add_pos), 2-17 a swipe (right, up, left, down, strength 0-3), 18 a tap on key cell
    /// key_on_area or a drag that ended outside its region, 19 a direction key is held.
    /// </summary>
    public int drag_ctrl(int drag_id, out int move_add_pos_x, out int move_add_pos_y, out int key_on_area, out int move_ofs_x,
        out int move_ofs_y, bool flick_on, int flick_time, int dist)
    {
        move_add_pos_x = move_add_pos_y = 0;
        key_on_area = move_ofs_x = move_ofs_y = -1;
        int d = drag_id;
        if ((uint)d >= 3 || drag_set_flg[d] == 0) return DRAG_NONE;
        if (drag_wait[d] > 0)
        {
            drag_wait[d]--;
            return DRAG_NONE;
        }
        drag_reset_flg[d] = 0;
        if ((gameLibWork.joy & 0xC9) != 0)
        {
            drag_start_x[d] = drag_start_y[d] = -1;
            drag_idx[d] = -1;
            drag_mode[d] = drag_time[d] = 0;
            return DRAG_KEY_HELD;
        }
        for (int s = 0; s < 3; s++)
        {
            if (touch_pos_x[s] == -1 || last_touch_pos_x[s] != -1) continue;
            if (drag_idx[d] != -1 && drag_idx[d] != s) continue;
            bool begin = first_touch_pos_x[s] != -1 && Inside(first_touch_pos_x[s], first_touch_pos_y[s], drag_area_x[d], drag_area_y[d], drag_area_wh[d], drag_area_ht[d]);
            bool keep = drag_idx[d] == s && Inside(touch_pos_x[s], touch_pos_y[s], drag_area_x2[d], drag_area_y2[d], drag_area_wh2[d], drag_area_ht2[d]);
            if (!begin && !keep) continue;
            drag_idx[d] = s;
            if (drag_time[d] <= 99) drag_time[d]++;
            int cx = touch_pos_x[s], cy = touch_pos_y[s];
            drag_end_x[d] = cx;
            drag_end_y[d] = cy;
            move_ofs_x = cx - drag_area_x[d];
            move_ofs_y = cy - drag_area_y[d];
            if (drag_start_x[d] == -1)
            {
                drag_start_x[d] = cx;
                drag_start_y[d] = cy;
                return drag_mode[d];
            }
            move_add_pos_x = cx - drag_start_x[d];
            move_add_pos_y = cy - drag_start_y[d];
            if (drag_mode[d] == 1) return DRAG_MOVE;
            if (IsqrtNewton((long)move_add_pos_x * move_add_pos_x + (long)move_add_pos_y * move_add_pos_y) < dist)
            {
                move_add_pos_x = move_add_pos_y = 0;
                return DRAG_NONE;
            }
            drag_mode[d] = 1;
            return DRAG_MOVE;
        }
        int code = DRAG_NONE;
        if (drag_mode[d] == 0 && drag_start_x[d] != -1)
        {
            move_ofs_x = drag_end_x[d] - drag_area_x[d];
            move_ofs_y = drag_end_y[d] - drag_area_y[d];
            int xlen = Math.Max(1, drag_key_area_xlen[d]);
            for (int i = 0; i < drag_key_area_max[d]; i++)
            {
                int kx = drag_area_x[d] + drag_key_area_ofx[d] + i % xlen * drag_key_area_addx[d];
                int ky = drag_area_y[d] + drag_key_area_ofy[d] + i / xlen * drag_key_area_addy[d];
                if (!Inside(drag_end_x[d], drag_end_y[d], kx, ky, drag_key_area_width[d], drag_key_area_height[d])) continue;
                key_on_area = i;
                code = DRAG_RELEASE;
                break;
            }
        }
        else if (flick_on && drag_time[d] < flick_time && drag_mode[d] == 1)
        {
            int s = drag_idx[d];
            if ((uint)s < 3 && last_touch_pos_x[s] != -1)
            {
                int dx = drag_start_x[d] - last_touch_pos_x[s], dy = drag_start_y[d] - last_touch_pos_y[s];
                int ax = Math.Abs(dx) - drag_sub_dist_x[d], ay = Math.Abs(dy) - drag_sub_dist_y[d];
                if (ax > 20 || ay > 20)
                {
                    bool vertical = ax < ay;
                    int len = vertical ? ay : ax;
                    int b = vertical ? (dy < 0 ? DRAG_FLICK_DOWN : DRAG_FLICK_UP) : (dx < 0 ? DRAG_FLICK_RIGHT : DRAG_FLICK_LEFT);
                    code = b + (len > 100 ? 3 : len > 70 ? 2 : len > 30 ? 1 : 0);
                }
            }
            move_add_pos_x = drag_end_x[d] - drag_start_x[d];
            move_add_pos_y = drag_end_y[d] - drag_start_y[d];
        }
        else if (drag_mode[d] == 1)
        {
            move_add_pos_x = drag_end_x[d] - drag_start_x[d];
            move_add_pos_y = drag_end_y[d] - drag_start_y[d];
            move_ofs_x = drag_end_x[d] - drag_area_x[d];
            move_ofs_y = drag_end_y[d] - drag_area_y[d];
            int[] lifted = drag_btn_mode[d] != 0 ? last_touch_pos_y : last_touch_pos_x;
            code = d < 3 && lifted[d] == -1 ? DRAG_RELEASE : DRAG_NONE;
        }
        drag_idx[d] = -1;
        drag_time[d] = 0;
        drag_start_x[d] = drag_start_y[d] = -1;
        drag_sub_dist_x[d] = drag_sub_dist_y[d] = 0;
        drag_mode[d] = 0;
        return code;
    }

    /// <summary>Carries an ongoing drag over after the caller moved its content: the start becomes the finger's place plus the offset.</summary>
    public void drag_ctrl_start_pos_set(int drag_id, int ofx, int ofy)
    {
        int d = drag_id;
        if ((uint)d >= 3 || drag_start_x[d] == -1) return;
        for (int s = 0; s < 3; s++)
        {
            if (touch_pos_x[s] == -1 || last_touch_pos_x[s] != -1 || drag_idx[d] != s) continue;
            if (!Inside(touch_pos_x[s], touch_pos_y[s], drag_area_x[d], drag_area_y[d], drag_area_wh[d], drag_area_ht[d])) continue;
            drag_start_x[d] = touch_pos_x[s] + ofx;
            drag_start_y[d] = touch_pos_y[s] + ofy;
            drag_sub_dist_x[d] = drag_sub_dist_y[d] = 0;
            if ((ofx != 0 || ofy != 0) && IsqrtNewton((long)ofx * ofx + (long)ofy * ofy) >= 5)
            {
                drag_mode[d] = 1;
                drag_sub_dist_x[d] = Math.Abs(ofx);
                drag_sub_dist_y[d] = Math.Abs(ofy);
            }
            return;
        }
    }
}
