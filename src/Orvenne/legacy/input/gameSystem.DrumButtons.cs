namespace Orvenne;

// The drum lists: the rolling variant of the drag-button lists. Entries wrap around like a drum, one row of
// the visible grid is the selection row, and the drum rolls by dragging, swiping, the up and down keys, or a
// tap on a row next to the selection row (a one-row roll towards it). A horizontal drum coasts in whole
// pixels (lowered by 5 a frame) with its own swipe speeds; the first entry changing plays the cursor sound.
public partial class gameSystem
{
    private const int DRUM_STEP = 5;

    /// <summary>
    /// One frame of drum list <paramref name="drag_id"/>: the chosen row of the visible grid, or -1. The key word's
    /// up (1) and down (8) bits roll one row at rest; at rest <paramref name="list_idx"/> is the selected entry.
    /// </summary>
    public int dram_button_ctrl(int drag_id, out int list_start, out int list_idx, bool flick_on, long key)
    {
        int d = drag_id;
        list_start = list_idx = (uint)d < DRAG_BTN_SETS ? drag_btn_idx[d] : 0;
        if ((uint)d >= DRAG_BTN_SETS || drag_set_flg[d] == 0) return -1;
        int before = drag_btn_idx[d];
        int result = DrumStep(d, flick_on, key);
        int n = Math.Max(1, drag_btn_list_all_num[d]);
        list_start = drag_btn_idx[d];
        if (DrumAtRest(d))
        {
            list_idx = drag_btn_idx[d] + Math.Max(0, drag_btn_select_idx[d]);
            if (list_idx >= n) list_idx -= n;
        }
        if (drag_btn_idx[d] != before) snd_req_sub(gameLibWork, 26, 1);
        return result;
    }

    private bool DrumAtRest(int d) =>
        drag_btn_spdx[d] == 0 && drag_btn_spdy[d] == 0 && drag_btn_hoseix[d] == 0 && drag_btn_hoseiy[d] == 0 && drag_btn_stat[d] != DRAG_MOVE;

    private int DrumWrap(int d, int idx)
    {
        int n = Math.Max(1, drag_btn_list_all_num[d]);
        idx %= n;
        return idx < 0 ? idx + n : idx;
    }

    private int DrumStep(int d, bool flick_on, long key)
    {
        drag_btn_stat[d] = 0;
        int f = drag_ctrl(d, out int dx, out int dy, out int k, out _, out _, flick_on, 7, 6);
        bool horiz = drag_btn_mode[d] == 0;
        int n = drag_btn_list_all_num[d], c = Math.Max(1, drag_btn_retu[d]), v = c * Math.Max(1, drag_btn_gyo[d]);
        bool coasting = drag_btn_spdx[d] != 0 || drag_btn_spdy[d] != 0, snapping = drag_btn_hoseix[d] != 0 || drag_btn_hoseiy[d] != 0;
        if (f == DRAG_KEY_HELD && !snapping) return -1;
        if (v >= n && f != DRAG_RELEASE) return -1;
        if (dram_roll_move_flg[d] != 0 && f != DRAG_RELEASE && !snapping) return -1;
        if (!coasting && !snapping && drag_btn_select_roll_cnt[d] >= 1)
        {
            drag_btn_select_roll_cnt[d] = 0;
            drag_btn_stat[d] = DRAG_RELEASE;
            return drag_btn_select_idx[d];
        }
        drag_btn_stat[d] = f == DRAG_KEY_HELD ? 0 : f;
        if (f == DRAG_RELEASE)
        {
            int sel = drag_btn_select_idx[d];
            bool counts = sel == -1 || k == sel || (dram_roll_move_flg[d] == 0 && Math.Abs(k - sel) <= 1);
            if (!counts) f = DRAG_NONE;
            else if (sel == -1 || k == sel) return k;
            else
            {
                DrumRoll(d, horiz, k < sel ? -1 : 1);
                drag_btn_stat[d] = 0;
                drag_btn_select_roll_cnt[d] = 1;
                return -1;
            }
        }
        int shift = 0, s = 0;
        if (coasting || snapping)
        {
            if (drag_start_x[d] != -1)
            {
                // A new touch takes the drum where it is: whole cells move the first entry, the rest starts the drag.
                int carry = coasting ? (horiz ? drag_btn_addx[d] : drag_btn_addy[d]) : horiz ? drag_btn_hoseix[d] : drag_btn_hoseiy[d];
                DrumStop(d);
                drag_btn_select_roll_cnt[d] = 0;
                int cell = DrumCell(d, horiz);
                drag_btn_idx[d] = DrumWrap(d, drag_btn_idx[d] - carry / cell * (horiz ? 1 : c));
                int rest = carry % cell;
                if (horiz) drag_ctrl_start_pos_set(d, -rest, 0);
                else drag_ctrl_start_pos_set(d, 0, -rest);
                drag_btn_stat[d] = drag_mode[d];
                (s, shift) = DrumDisplace(d, horiz, rest);
            }
            else if (coasting) (s, shift) = DrumCoast(d, horiz);
            else (s, shift) = DrumSnap(d, horiz);
        }
        else if (f is >= DRAG_MOVE and < DRAG_RELEASE)
        {
            int off = horiz ? dx : dy;
            (s, shift) = DrumDisplace(d, horiz, off);
            int speed = DrumSwipeSpeed(horiz, f);
            if (speed != 0)
            {
                if (horiz) (drag_btn_spdx[d], drag_btn_addx[d]) = (speed, off);
                else (drag_btn_spdy[d], drag_btn_addy[d]) = (speed, off);
            }
        }
        else if (f == DRAG_NONE && (horiz ? dx : dy) != 0) (s, shift) = DrumSettle(d, horiz, horiz ? dx : dy, true);
        else if (f == DRAG_NONE && !coasting && !snapping)
        {
            if ((key & 1) != 0) DrumRoll(d, horiz, -1);
            else if ((key & 8) != 0) DrumRoll(d, horiz, 1);
        }
        drag_btn_add_idx[d] = s;
        drag_btn_add_posx[d] = horiz ? shift : 0;
        drag_btn_add_posy[d] = horiz ? 0 : shift;
        return -1;
    }

    private int DrumCell(int d, bool horiz) => Math.Max(1, horiz ? drag_btn_width[d] : drag_btn_height[d]);

    private void DrumStop(int d)
    {
        drag_btn_spdx[d] = drag_btn_spdy[d] = drag_btn_addx[d] = drag_btn_addy[d] = 0;
        drag_btn_hoseix[d] = drag_btn_hoseiy[d] = drag_btn_hosei_addx[d] = drag_btn_hosei_addy[d] = 0;
    }

    // One row (horizontal: one column) on (dir 1) or back (-1): the first entry moves at once and the drawing
    // snaps in 5 px a frame from a whole cell away, without the half-cell rule.
    private void DrumRoll(int d, bool horiz, int dir)
    {
        int cell = DrumCell(d, horiz), c = horiz ? 1 : Math.Max(1, drag_btn_retu[d]);
        drag_btn_idx[d] = DrumWrap(d, drag_btn_idx[d] + dir * c);
        int off = dir > 0 ? cell - DRUM_STEP : -(cell - DRUM_STEP), add = dir > 0 ? -DRUM_STEP : DRUM_STEP;
        if (horiz) (drag_btn_hoseix[d], drag_btn_hosei_addx[d]) = (off, add);
        else (drag_btn_hoseiy[d], drag_btn_hosei_addy[d]) = (off, add);
        DrumDisplace(d, horiz, off);
    }

    // The drawing displaced by off: the entries to skip and the pixel shift. The drum wraps; while a speed runs a
    // vertical drum stops at its limits.
    private (int s, int shift) DrumDisplace(int d, bool horiz, int off)
    {
        int c = horiz ? 1 : Math.Max(1, drag_btn_retu[d]), cell = DrumCell(d, horiz);
        int s = 0, shift = 0;
        if (off < 0) (s, shift) = (-off / cell * c, off % cell);
        else if (off > 0) (s, shift) = ((-(off / cell) - 1) * c, off % cell - cell);
        if (!horiz && drag_btn_spdy[d] != 0)
        {
            int n = drag_btn_list_all_num[d], r = Math.Max(1, drag_btn_gyo[d]), idx = drag_btn_idx[d];
            int upper = (n + c - 1) / c * c - c * ((r + 1) / 2), lower = -c * (r / 2);
            if (s > 0 && idx + s >= upper && upper - idx >= c) (drag_btn_idx[d], s, shift, drag_btn_spdy[d], drag_btn_addy[d]) = (upper, 0, 0, 0, 0);
            else if (s < 0 && idx + s < lower) (drag_btn_idx[d], s, shift, drag_btn_spdy[d], drag_btn_addy[d]) = (DrumWrap(d, n + lower), 0, 0, 0, 0);
        }
        return (s, shift);
    }

    private static int DrumSwipeSpeed(bool horiz, int f)
    {
        if (horiz)
        {
            if (f is >= DRAG_FLICK_LEFT and < DRAG_FLICK_DOWN) return f == DRAG_FLICK_LEFT + 1 ? -60 : -30;
            if (f is >= DRAG_FLICK_RIGHT and < DRAG_FLICK_UP) return f == DRAG_FLICK_RIGHT + 1 ? 60 : 30;
            return 0;
        }
        if (f is >= DRAG_FLICK_UP and < DRAG_FLICK_LEFT) return 2621400 - f * 655350;
        if (f is >= DRAG_FLICK_DOWN and < DRAG_RELEASE) return f * 655350 - 7864200;
        return 0;
    }

    // One frame of coasting: a vertical drum as the drag-button list (speed x 65535, keeping 40 %); a horizontal
    // one in whole pixels, lowered by 5 a frame and ending within -4..4. Then the rest settles with wrapping.
    private (int s, int shift) DrumCoast(int d, bool horiz)
    {
        if (horiz)
        {
            drag_btn_addx[d] += drag_btn_spdx[d];
            drag_btn_spdx[d] -= Math.Sign(drag_btn_spdx[d]) * Math.Min(DRUM_STEP, Math.Abs(drag_btn_spdx[d]));
            if (Math.Abs(drag_btn_spdx[d]) > 4) return DrumDisplace(d, true, drag_btn_addx[d]);
            int rx = drag_btn_addx[d];
            drag_btn_spdx[d] = drag_btn_addx[d] = 0;
            return DrumSettle(d, true, rx, false);
        }
        drag_btn_addy[d] += drag_btn_spdy[d] / DRAG_BTN_SPEED_ONE;
        drag_btn_spdy[d] = (int)((long)drag_btn_spdy[d] * 40 / 100);
        if (Math.Abs((long)drag_btn_spdy[d]) > DRAG_BTN_SPEED_END) return DrumDisplace(d, false, drag_btn_addy[d]);
        int ry = drag_btn_addy[d];
        drag_btn_spdy[d] = drag_btn_addy[d] = 0;
        return DrumSettle(d, false, ry, false);
    }

    // Settles a displacement onto whole cells with wrapping: after a release the half-cell rule (more than half a
    // cell on moves one more); after coasting the next cell in the direction of movement.
    private (int s, int shift) DrumSettle(int d, bool horiz, int r, bool halfCell)
    {
        int c = horiz ? 1 : Math.Max(1, drag_btn_retu[d]), cell = DrumCell(d, horiz);
        int q = Math.Abs(r) / cell, m = Math.Abs(r) % cell, idx = drag_btn_idx[d], off = 0, add = 0;
        if (r < 0)
        {
            idx += q * c;
            if (m != 0 && (!halfCell || m > cell / 2)) (idx, off, add) = (idx + c, cell - m, -DRUM_STEP);
            else if (m != 0) (off, add) = (-m, DRUM_STEP);
        }
        else if (r > 0)
        {
            if (!halfCell && idx == 0 && drag_btn_add_idx[d] >= 0) return DrumDisplace(d, horiz, 0);
            idx -= q * c;
            if (m != 0 && (!halfCell || m > cell / 2)) (idx, off, add) = (idx - c, -(cell - m), DRUM_STEP);
            else if (m != 0) (off, add) = (m, -DRUM_STEP);
        }
        drag_btn_idx[d] = DrumWrap(d, idx);
        if (horiz) (drag_btn_hoseix[d], drag_btn_hosei_addx[d]) = (off, add);
        else (drag_btn_hoseiy[d], drag_btn_hosei_addy[d]) = (off, add);
        return DrumDisplace(d, horiz, off);
    }

    private (int s, int shift) DrumSnap(int d, bool horiz)
    {
        ref int h = ref horiz ? ref drag_btn_hoseix[d] : ref drag_btn_hoseiy[d];
        ref int a = ref horiz ? ref drag_btn_hosei_addx[d] : ref drag_btn_hosei_addy[d];
        h += a;
        if (Math.Abs(h) < Math.Max(1, Math.Abs(a)) || Math.Abs(h) >= DrumCell(d, horiz) || Math.Sign(h) == Math.Sign(a)) h = a = 0;
        return DrumDisplace(d, horiz, h);
    }

    /// <summary>While the drum moves: its drawing offset and the entry to draw from (1); at rest the first entry (0).</summary>
    public int dram_button_draw_ctrl(int drag_id, ref int x, ref int y, ref int list_start)
    {
        int d = drag_id;
        if ((uint)d >= DRAG_BTN_SETS || drag_set_flg[d] == 0) return 0;
        if (DrumAtRest(d))
        {
            list_start = drag_btn_idx[d];
            return 0;
        }
        if (drag_btn_mode[d] == 0) x += drag_btn_add_posx[d];
        else y += drag_btn_add_posy[d];
        list_start = DrumWrap(d, drag_btn_idx[d] + drag_btn_add_idx[d]);
        return 1;
    }
}
