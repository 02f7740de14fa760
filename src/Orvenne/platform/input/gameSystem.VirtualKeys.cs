/*
 * Turns touch events into key words by testing them against a table of registered rectangles.
 * Screens register keys through sys_key_req; sys_touch_ctrl then replays the queued events through
 * the press, move and release methods, which set bits in the on, off and up buffers and run the
 * slot's handler. sys_key_ctrl merges these buffers into the frame's word, and sys_key_ctrl_end
 * must follow once the word has been used, because it takes the released keys out of the on
 * buffers. The finger rows in sys_buton_old_posi remember which slot is held, row 0 for the
 * direction pad and row 1 for the rest.
 */
namespace Orvenne;

// Virtual keys: screen rectangles registered each frame that touches press, move over and release.
// Slots 0-57 are the key numbers and live one frame unless registered again; slots 58-121 are
// registered by slot and stay until released. Columns of sys_button_key: 0-3 hit rectangle,
// 4-7 registered rectangle, 8/9 left/top cut-off, 11 key number, 12 item number, 13 tag,
// 14 lifetime, 15 enabled.
public partial class gameSystem
{
    /// <summary>
    /// While above 0, presses and moves are ignored and sys_key_ctrl returns -1, counting it down.
    /// </summary>
    public static int sys_key_req_wait;
    /// <summary>
    /// Selects which of the two on and off buffers takes new bits; sys_key_ctrl combines both.
    /// </summary>
    public static int sys_key_buff_idx;
    /// <summary>
    /// Filled by the mode 0 calls of the button methods, which look keys up without pressing or
    /// releasing them.
    /// </summary>
    public static long in_key_work, out_key_work;
    public static int key_ctrl_move_flg, key_reset_buff_idx;
    public int SysScreenSizeX, SysScreenSizeY, sys_key_spd_x, sys_key_spd_y;
    /// <summary>
    /// Item number and tag for the next registration, which uses them up and sets them back to -1
    /// and 0.
    /// </summary>
    public int sys_key_req_num = -1, sys_key_req_tag;

    /// <summary>
    /// Slots from 59 up have no bit in the key word; their handlers and states still work, but they
    /// add nothing to the buffers.
    /// </summary>
    private static long KeyWord(int slot) => slot is >= 0 and < 59 ? key_idx_flg_tbl[slot] : 0;

    /// <summary>
    /// A left edge of -1 marks a free slot, which is why registration moves a real edge of -1 to 0.
    /// </summary>
    private static bool SlotUsed(int s) => sys_button_key[s, 0] != -1;

    /// <summary>Registers a virtual key (key_dir 0-121), or runs a command for a negative key_dir.</summary>
    public void sys_key_req(int key_dir, int x, int y, int szx, int szy, int draw_prog, int proc_prog, bool diswait)
    {
        GameLib app = gameLibWork;
        // Widens small keys to 40 around the same centre: a width of 20 at x 100 becomes 40 at x
        // 90. Sizes of 0 and -1 are left alone, since -1 is part of the release request.
        if (app.sys_key_req_hosei_flg != 0)
        {
            if (szx is >= 1 and <= 39) { x -= (40 - szx) / 2; szx = 40; }
            if (szy is >= 1 and <= 39) { y -= (40 - szy) / 2; szy = 40; }
        }
        // Cancelling stops requests for single keys, but the negative commands still pass.
        if (key_dir >= 0 && app.sys_key_req_cancel) return;
        sys_key_req_sub(key_dir, x, y, szx, szy, 0, 0, draw_prog, proc_prog, 1, diswait);
    }

    /// <summary>
    /// A key_dir of 0 or more addresses one slot, and four values of -1 free it. Negative values
    /// other than -2 and -3 apply the request to slots 0 to KEY_DIR_ALL, and numbers past the table
    /// only discard the pending item number and tag.
    /// </summary>
    public void sys_key_req_sub(int key_dir, int x, int y, int szx, int szy, int ana_x, int ana_y, int draw_prog, int proc_prog, int enableKey, bool diswait)
    {
        // Commands -2 and -3 bracket a round of registrations: -2 marks the slots, each
        // registration removes its own mark, and -3 releases those still marked.
        if (key_dir == -2)
        {
            for (int i = 0; i <= KEY_DIR_ALL; i++) sys_req_release_req[i] = 1;
            return;
        }
        if (key_dir == -3)
        {
            for (int i = 0; i <= KEY_DIR_ALL; i++)
            {
                if (sys_req_release_req[i] == 0) continue;
                sys_key_req(i, -1, -1, -1, -1, 0, 0, false);
                sys_req_release_req[i] = 0;
            }
            return;
        }
        if (key_dir == int.MaxValue)
        {
            sys_key_req_num = -1;
            sys_key_req_tag = 0;
            return;
        }
        if (key_dir >= KEY_ALL_WORK_IDX) { sys_key_req_num = -1; sys_key_req_tag = 0; return; }

        bool release = x == -1 && y == -1 && szx == -1 && szy == -1;
        // The draw offset is added only to real rectangles; added to a release request it would
        // spoil the -1 values.
        if (key_dir >= 0 && !release)
        {
            x += (int)draw_ofx;
            y += (int)draw_ofy;
            if (x == -1) x = 0;
        }
        int first = key_dir < 0 ? 0 : key_dir, last = key_dir < 0 ? KEY_DIR_ALL : key_dir;
        for (int s = first; s <= last; s++)
        {
            sys_req_release_req[s] = 0;
            int rx = x, ry = y, rw = szx, rh = szy;
            long cutX = 0, cutY = 0;
            if (release)
            {
                if (s is >= KEY_DIR_ANA_ALL and <= KEY_DIR_ANA_ALL4)
                {
                    int g = s - KEY_DIR_ANA_ALL;
                    gameWork.analog_gage_x = gameWork.analog_gage_y = 0;
                    shared_data.analog_gage_x_w[g] = shared_data.analog_gage_y_w[g] = 0;
                    sys_button_set_move[s, 2, 0] = sys_button_set_move[s, 2, 1] = 0;
                }
                if (s == KEY_DIR_MOVE) ClearPadDirection();
                // A released key goes off in both buffers at once and loses its on bits, so it
                // cannot stay held without a rectangle. Command -5 frees the slots without
                // touching the buffers.
                if (key_dir != -5)
                {
                    long w = KeyWord(s);
                    sys_off_key_buff[0] |= w;
                    sys_off_key_buff[1] |= w;
                    sys_on_key_buff[0] &= ~w;
                    sys_on_key_buff[1] &= ~w;
                }
            }
            else
            {
                // Cuts the part beyond the left or top screen edge and keeps its size. With the
                // edge at -100, a key at -130 that is 80 wide becomes 50 wide at -100 with a cut
                // of 30; key_on_proc_ana needs the cut to find the true centre.
                int left = -screen_ofx, top = -screen_ofy;
                if (rx < left)
                {
                    cutX = left - rx;
                    rw -= (int)cutX;
                    rx = left == -1 ? 0 : left;
                }
                if (ry < top)
                {
                    cutY = top - ry;
                    rh -= (int)cutY;
                    ry = top == -1 ? 0 : top;
                }
            }
            bool wasEmpty = !SlotUsed(s);
            sys_button_key[s, 0] = sys_button_key[s, 4] = rx;
            sys_button_key[s, 1] = sys_button_key[s, 5] = ry;
            sys_button_key[s, 2] = sys_button_key[s, 6] = rw;
            sys_button_key[s, 3] = sys_button_key[s, 7] = rh;
            sys_button_key[s, 8] = cutX;
            sys_button_key[s, 9] = cutY;
            sys_key_ana[s, 0] = ana_x;
            sys_key_ana[s, 1] = ana_y;
            sys_key_proc[s] = proc_prog;
            sys_key_draw_proc[s] = draw_prog;
            sys_button_key[s, 11] = key_dir;
            sys_button_key[s, 12] = sys_key_req_num;
            sys_button_key[s, 13] = sys_key_req_tag;
            sys_button_key[s, 14] = 2;
            sys_button_key[s, 15] = enableKey;
            // Only a slot that was free starts as released. A key registered again each frame
            // keeps its pressed or moving state, or holding it would break every frame.
            if (wasEmpty) sys_button_set_idx[s] = SYS_KEY_BUTTON_RELEASE;
        }
        sys_key_req_num = -1;
        sys_key_req_tag = 0;
    }

    private void ClearPadDirection()
    {
        shared_data.analog_key_dir_idx_old = 0;
        shared_data.analog_key_dir_flg = 0;
        shared_data.analog_key_dir_flg_old = 0;
    }

    // The slot table and key buffers as a full reset leaves them.
    private void sys_key_slots_reset()
    {
        sys_on_key_buff[0] = sys_on_key_buff[1] = 0;
        // All off bits are set, so whatever is still on at the next sys_key_ctrl is also treated
        // as released.
        sys_off_key_buff[0] = sys_off_key_buff[1] = -1;
        last_sys_key_buff[0] = last_sys_key_buff[1] = 0;
        up_sys_key_buff[0] = up_sys_key_buff[1] = 0;
        sys_key_buff_idx = 0;
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
        {
            for (int c = 0; c < 8; c++) sys_button_key[s, c] = -1;
            sys_button_key[s, 12] = -1;
            sys_key_ana[s, 0] = sys_key_ana[s, 1] = 0;
            // The three points of a slot are 0 where it was pressed, 1 where it was released and 2
            // the latest position.
            for (int p = 0; p < 3; p++) sys_button_set_move[s, p, 0] = sys_button_set_move[s, p, 1] = -1;
            sys_key_proc[s] = sys_key_draw_proc[s] = 0;
            sys_button_set_idx[s] = SYS_KEY_BUTTON_RELEASE;
            sys_req_release_req[s] = 0;
        }
        for (int r = 0; r < 2; r++) { sys_buton_old_posi[r, 0] = sys_buton_old_posi[r, 1] = -1; sys_buton_old_posi[r, 2] = -1; }
    }

    /// <summary>Full reset of the virtual keys; touches press nothing for the next 10 frames.</summary>
    public void sys_key_work_init()
    {
        touch_ctrl_init();
        sys_key_slots_reset();
        sys_key_req_wait = 10;
        sys_key_req_num = -1;
        sys_key_req_tag = 0;
        dim_key_state_reset();
    }

    /// <summary>
    /// A lighter reset that keeps the registered rectangles: used slots get their off handler
    /// before the buffers are cleared, and the settling wait ends at once.
    /// </summary>
    public void sys_key_req_init()
    {
        touch_ctrl_init();
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
            if (SlotUsed(s)) RunHandler(s, SYS_KEY_BUTTON_OFF);
        sys_on_key_buff[0] = sys_on_key_buff[1] = 0;
        sys_off_key_buff[0] = sys_off_key_buff[1] = -1;
        last_sys_key_buff[0] = last_sys_key_buff[1] = 0;
        up_sys_key_buff[0] = up_sys_key_buff[1] = 0;
        sys_key_req_wait = 0;
    }

    /// <summary>Whole input reset for a screen of sx by sy.</summary>
    public void sys_key_init(int sx, int sy)
    {
        dim_key_work_init();
        icade_init();
        touch_ctrl_init();
        SysScreenSizeX = sx;
        SysScreenSizeY = sy;
        sys_key_work_init();
        drag_area_init();
        sys_key_spd_x = sys_key_spd_y = 0;
        // The 9 becomes the up/down dead zone, in degrees.
        sys_katamuki_init(0, 9);
    }

    /// <summary>Replays the frame's touch events onto the slots.</summary>
    public void sys_touch_ctrl()
    {
        key_up_down_flg = 0;
        old_ev_time++;
        key_ctrl_move_flg = 1;
        // Swapping before the replay gives later touch events the other side, which is emptied
        // first.
        sys_touch_now_idx = sys_touch_swap;
        sys_touch_swap ^= 1;
        sys_touch_on_cnt[sys_touch_swap] = 0;
        key_reset_buff_idx = 0;
        in_key_work = out_key_work = 0;

        int b = sys_touch_now_idx;
        int n = Math.Min(sys_touch_on_cnt[b], SYS_TOUCH_MAX);
        for (int e = 0; e < n; e++)
        {
            int x = sys_touch_on_buff[b, e, 1], y = sys_touch_on_buff[b, e, 2];
            switch (sys_touch_on_buff[b, e, 0])
            {
                case 0: sys_key_button_on(x, y, 1); break;
                case 1: sys_key_button_move(x, y, 1); break;
                default: sys_key_button_off(x, y, 1); break;
            }
        }
        sys_touch_on_cnt[b] = 0;

        // If a pad direction is still set but no tracked finger lies on the pad, its release was
        // missed. The direction is dropped and both on buffers are emptied, which lets go of the
        // other keys too.
        if (chk_key_req_ana() && shared_data.analog_key_dir_flg != 0)
        {
            long px = sys_button_key[KEY_DIR_MOVE, 4], py = sys_button_key[KEY_DIR_MOVE, 5];
            if (last_move_chk((int)px, (int)py, (int)(px + sys_button_key[KEY_DIR_MOVE, 6]), (int)(py + sys_button_key[KEY_DIR_MOVE, 7])) == 0)
            {
                ClearPadDirection();
                sys_on_key_buff[0] = sys_on_key_buff[1] = 0;
            }
        }
        key_ctrl_move_flg = 0;
    }

    /// <summary>
    /// sys_key_ctrl counts the shared wait down before its own, so waits of 3 and 10 block for 13
    /// calls.
    /// </summary>
    private bool KeysWaiting => sys_key_req_wait > 0 || shared_data.sys_key_req_wait > 0;

    /// <summary>
    /// The row depends on where the point lies now and not on the finger, so a finger on the pad
    /// and one on a button are tracked apart.
    /// </summary>
    private static int FingerRow(int x, int y) => touch_posi_key_chk(x, y) == KEY_DIR_MOVE ? 0 : 1;

    /// <summary>
    /// A slot whose proc number matches neither handler only changes its bits and state.
    /// </summary>
    private void RunHandler(int s, int mode)
    {
        if (sys_key_proc[s] == KEY_ON_PROC) key_on_proc(s, mode);
        else if (sys_key_proc[s] == KEY_ON_PROC_ANA) key_on_proc_ana(s, mode);
    }

    public void sys_key_button_on(int x, int y, int mode)
    {
        if (KeysWaiting) return;
        int row = FingerRow(x, y);
        // Mode 0 collects the bits of every slot under the point, while a real press goes to the
        // first slot alone.
        if (mode == 0)
        {
            for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
                if (SlotContains(s, x, y)) in_key_work |= KeyWord(s);
            return;
        }
        sys_buton_old_posi[row, 0] = x;
        sys_buton_old_posi[row, 1] = y;
        sys_buton_old_posi[row, 2] = -1;
        if (icade_btn_on_cnt > 2) icade_btn_on_cnt = 2;
        int b = touch_posi_key_chk(x, y);
        if (b < 0) return;
        sys_buton_old_posi[row, 2] = b;
        sys_button_set_move[b, 0, 0] = x;
        sys_button_set_move[b, 0, 1] = y;
        // A slot that is already held keeps its latest point, since resting fingers send presses
        // again.
        if (sys_button_set_idx[b] == SYS_KEY_BUTTON_RELEASE)
        {
            sys_button_set_move[b, 2, 0] = x;
            sys_button_set_move[b, 2, 1] = y;
        }
        sys_button_set_move[b, 1, 0] = sys_button_set_move[b, 1, 1] = -1;
        // The points must be stored before this call, because the handlers read them.
        RunHandler(b, SYS_KEY_BUTTON_ON);
        long w = KeyWord(b);
        // Clearing the off bits lets a press that follows a release in the same frame survive;
        // otherwise sys_key_ctrl_end would remove it.
        sys_off_key_buff[0] &= ~w;
        sys_off_key_buff[1] &= ~w;
        sys_on_key_buff[sys_key_buff_idx] |= w;
        last_sys_key_buff[row] = w;
        sys_button_set_idx[b] = SYS_KEY_BUTTON_ON;
    }

    // Releases slot s for the finger of the row at (x, y).
    private void ReleaseSlot(int s, int x, int y, int row)
    {
        sys_button_set_move[s, 1, 0] = sys_button_set_move[s, 2, 0] = x;
        sys_button_set_move[s, 1, 1] = sys_button_set_move[s, 2, 1] = y;
        RunHandler(s, SYS_KEY_BUTTON_OFF);
        sys_off_key_buff[sys_key_buff_idx] |= KeyWord(s) | last_sys_key_buff[row];
        last_sys_key_buff[row] = 0;
        sys_button_set_idx[s] = SYS_KEY_BUTTON_RELEASE;
        sys_buton_old_posi[row, 2] = -1;
    }

    // Distance from a point to a slot's rectangle on each axis (0 when inside on that axis).
    private static (long Dx, long Dy) SlotDistance(int s, int x, int y)
    {
        long sx = sys_button_key[s, 0], sy = sys_button_key[s, 1];
        long ex = sx + sys_button_key[s, 2], ey = sy + sys_button_key[s, 3];
        long dx = x < sx ? sx - x : x > ex ? x - ex : 0;
        long dy = y < sy ? sy - y : y > ey ? y - ey : 0;
        return (dx, dy);
    }

    public void sys_key_button_move(int x, int y, int mode)
    {
        if (KeysWaiting) return;
        int row = FingerRow(x, y);
        int held = (int)sys_buton_old_posi[row, 2];
        int b = touch_posi_key_chk(x, y);
        int released = -1;
        if (b < 0)
        {
            if (held != -1) released = held;
            else
            {
                // Nothing is under the point and this row holds nothing, so used slots within 319
                // units on both axes are released. This also catches a finger that slid off the
                // pad, as its point now belongs to row 1.
                if (mode == 1)
                {
                    for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
                    {
                        if (!SlotUsed(s)) continue;
                        var (dx, dy) = SlotDistance(s, x, y);
                        if (dx <= 319 && dy <= 319) ReleaseSlot(s, x, y, row);
                    }
                    sys_buton_old_posi[row, 0] = x;
                    sys_buton_old_posi[row, 1] = y;
                }
                return;
            }
        }
        else if (held != b) released = held;

        if (mode == 1)
        {
            // Leaving a slot releases it before the slot now under the finger is considered.
            if (released != -1 && released != KEY_DIR_MOVE) ReleaseSlot(released, x, y, row);
            sys_buton_old_posi[row, 0] = x;
            sys_buton_old_posi[row, 1] = y;
        }

        int target = held == KEY_DIR_MOVE ? KEY_DIR_MOVE : b;
        if (target < 0 || !SlotContains(target, x, y)) return;
        if (mode == 0)
        {
            in_key_work |= KeyWord(b < 0 ? target : b);
            return;
        }
        bool active = sys_button_set_idx[target] is SYS_KEY_BUTTON_ON or SYS_KEY_BUTTON_MOVE;
        // Sliding onto a key does not press it; only the direction pad can be entered this way,
        // and it then gets a full press first.
        if (!active)
        {
            if (KeyWord(target) != _KEY_DIR_MOVE) return;
            sys_key_button_on(x, y, 1);
        }
        long w = KeyWord(target);
        sys_on_key_buff[sys_key_buff_idx] |= w;
        last_sys_key_buff[row] = w;
        sys_button_set_idx[target] = SYS_KEY_BUTTON_MOVE;
        // Stored before the handler runs, because both handlers read point 2 for a move.
        sys_button_set_move[target, 2, 0] = x;
        sys_button_set_move[target, 2, 1] = y;
        RunHandler(target, SYS_KEY_BUTTON_MOVE);
        sys_buton_old_posi[row, 2] = target;
    }

    public void sys_key_button_off(int x, int y, int mode)
    {
        // Only the shared wait blocks releases, so a finger lifted during the settling frames
        // still lets its key go.
        if (shared_data.sys_key_req_wait > 0) return;
        int row = FingerRow(x, y);
        if (mode == 1)
        {
            sys_buton_old_posi[row, 0] = x;
            sys_buton_old_posi[row, 1] = y;
        }
        // A finger lifted beside the keys releases the slot its row still holds.
        int s = touch_posi_key_chk(x, y);
        if (s < 0) s = (int)sys_buton_old_posi[row, 2];
        if (s < 0)
        {
            for (int k = 0; k < KEY_ALL_WORK_IDX; k++)
            {
                if (!SlotUsed(k)) continue;
                var (dx, dy) = SlotDistance(k, x, y);
                if (dx == 0 || dy == 0 || dx > 159 || dy > 159) continue;
                if (mode == 1) ReleaseSlot(k, x, y, row);
            }
            return;
        }
        touch_posi_idx_free(row);
        if (mode == 0)
        {
            out_key_work |= KeyWord(s);
            return;
        }
        ReleaseSlot(s, x, y, row);
        // The up bit is set only when the finger lifts over a slot, so sliding off a key before
        // letting go releases it without an up.
        if (touch_posi_key_chk(x, y) >= 0) up_sys_key_buff[row == 0 ? 0 : 1] |= KeyWord(s);
    }

    /// <summary>Gauge keys: the finger's position while pressed or held.</summary>
    public void key_on_proc(int key_idx, int key_mode)
    {
        gameWork.msg = TEXT1.no[6933];
        // Each gauge slot has its own entry, counted from KEY_DIR_ANA_ALL; a release leaves the
        // last position in place.
        if (key_idx is >= KEY_DIR_ANA_ALL and <= KEY_DIR_ANA_ALL4 && key_mode is SYS_KEY_BUTTON_ON or SYS_KEY_BUTTON_MOVE)
        {
            int g = key_idx - KEY_DIR_ANA_ALL;
            shared_data.analog_gage_x_w[g] = sys_button_set_move[key_idx, 2, 0];
            shared_data.analog_gage_y_w[g] = sys_button_set_move[key_idx, 2, 1];
        }
    }

    /// <summary>The on-screen analogue pad: eight directions from the finger's angle around the pad's centre.</summary>
    public void key_on_proc_ana(int key_idx, int key_mode)
    {
        if (key_mode is SYS_KEY_BUTTON_OFF or SYS_KEY_BUTTON_MOVE_END)
        {
            ClearPadDirection();
            return;
        }
        // A press reads the point where the slot was pressed, a move the latest one.
        int p;
        if (key_mode == SYS_KEY_BUTTON_ON) p = 0;
        else if (key_mode == SYS_KEY_BUTTON_MOVE) p = 2;
        else return;
        int x = sys_button_set_move[key_idx, p, 0], y = sys_button_set_move[key_idx, p, 1];
        // Rebuilds the centre of the uncut pad. A pad at -30 that is 200 wide, cut to 170 at 0,
        // gives 0 + 200 / 2 - 30 = 70, the same as -30 + 100.
        long cx = sys_button_key[key_idx, 4] + (sys_button_key[key_idx, 6] + sys_button_key[key_idx, 8]) / 2 - sys_button_key[key_idx, 8];
        long cy = sys_button_key[key_idx, 5] + (sys_button_key[key_idx, 7] + sys_button_key[key_idx, 9]) / 2 - sys_button_key[key_idx, 9];
        long dx = x - cx, dy = y - cy;
        long sq = dx * dx + dy * dy;
        // Farther from the centre than the pad's stored width, the direction is dropped and
        // old_key forgotten.
        if ((long)Math.Sqrt(sq) > sys_button_key[key_idx, 6])
        {
            old_key = 0;
            shared_data.analog_key_dir_idx_old = -1;
            shared_data.analog_key_dir_flg = 0;
            shared_data.analog_key_dir_flg_old = 0;
            return;
        }
        // Within 20 units of the centre the last direction is reported once more and then
        // forgotten, so a second reading there gives 0.
        if (IsqrtNewton(sq) <= 19)
        {
            shared_data.analog_key_dir_flg = old_key;
            shared_data.analog_key_dir_flg_old = old_key;
            old_key = 0;
            return;
        }
        int angle = search_deg4096((int)cx, (int)cy, x, y);
        shared_data.key_deg = angle;
        gameWork.key_dis = 1000;
        // The shift of 303 centres the first sector on angle 0. Straight directions span 607 units
        // and diagonals 417, together a quarter of 4096. Angle 0 gives 303 and so 64; angle 400
        // gives 703 and so 72, which is 64 and 8 combined.
        int n = (angle + 303) % 4096;
        shared_data.analog_key_dir_idx_old = n;
        long dir = n < 607 ? 64 : n < 1024 ? 72 : n < 1631 ? 8 : n < 2048 ? 136 : n < 2655 ? 128 : n < 3072 ? 129 : n < 3679 ? 1 : 65;
        old_key = dir;
        shared_data.analog_key_dir_flg = dir;
        shared_data.analog_key_dir_flg_old = dir;
    }

    /// <summary>Integer square root by Newton's method, truncated.</summary>
    public static long IsqrtNewton(long v)
    {
        // The estimate falls until it stops shrinking: for 10 it goes 10, 5, 3 and returns 3. Zero
        // and negative values return 0 before any division.
        if (v <= 0) return 0;
        long x = v, y = (x + 1) / 2;
        while (y < x) { x = y; y = (x + v / x) / 2; }
        return x;
    }

    /// <summary>The frame's virtual-key word (-1 while the keys settle), with the up word.</summary>
    public long sys_key_ctrl(int idx, out long up_key)
    {
        // During the wait touch_posi_ctrl is not called, so touch_time stands still.
        if (sys_key_req_wait > 0 || !touch_posi_ctrl())
        {
            ClearPadDirection();
            sys_on_key_buff[0] = sys_on_key_buff[1] = 0;
        }
        long on = sys_on_key_buff[0] | sys_on_key_buff[1];
        long off = sys_off_key_buff[0] | sys_off_key_buff[1];
        long up = up_sys_key_buff[0] | up_sys_key_buff[1];
        // Kept for sys_key_ctrl_end, which clears these bits after the frame has used the word.
        // The off and up buffers are emptied here and so count for one call.
        end_off_key = on & off;
        up_key = on & up;
        sys_off_key_buff[0] = sys_off_key_buff[1] = 0;
        up_sys_key_buff[0] = up_sys_key_buff[1] = 0;
        // The -1 has every bit set, so callers must test for it before reading single keys.
        if (shared_data.sys_key_req_wait > 0) { shared_data.sys_key_req_wait--; return -1; }
        if (sys_key_req_wait > 0) { sys_key_req_wait--; return -1; }
        return on;
    }

    /// <summary>
    /// Call after the frame's word has been used; without it released keys would stay on.
    /// </summary>
    public void sys_key_ctrl_end()
    {
        sys_key_back_button = 0;
        sys_on_key_buff[0] &= ~end_off_key;
        sys_on_key_buff[1] &= ~end_off_key;
    }

    /// <summary>
    /// Returns the index in use before the swap.
    /// </summary>
    public static int sys_key_buff_idx_chg()
    {
        int prev = sys_key_buff_idx;
        sys_key_buff_idx ^= 1;
        return prev;
    }

    public static bool chk_key_req_ana() => SlotUsed(KEY_DIR_MOVE);

    /// <summary>
    /// Both edges count, so a key at 10 with width 40 covers 10 to 50.
    /// </summary>
    private static bool SlotContains(int s, int x, int y)
    {
        if (!SlotUsed(s)) return false;
        long sx = sys_button_key[s, 0], sy = sys_button_key[s, 1];
        return x >= sx && x <= sx + sys_button_key[s, 2] && y >= sy && y <= sy + sys_button_key[s, 3];
    }

    /// <summary>The first slot whose hit rectangle contains the point (edges included), or -1.</summary>
    public static int touch_posi_key_chk(int xw, int yw)
    {
        // Where keys overlap the lowest slot number wins.
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
            if (SlotContains(s, xw, yw)) return s;
        return -1;
    }

    public bool touch_posi_ctrl()
    {
        // Idle needs a count of 0 in two calls running: when the count falls from 1 to 0, the
        // first call still returns true and the next one false.
        if (sys_key_old_cnt == 0 && sys_key_old_cnt_w == 0) return false;
        sys_key_old_cnt_w = sys_key_old_cnt;
        touch_time++;
        return true;
    }

    public static void touch_posi_idx_free(int idx)
    {
        if (idx is < 0 or > 2) return;
        for (int c = 0; c < 5; c++) touch_posi_work[idx, c] = -1;
    }
}
