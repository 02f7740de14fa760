namespace Orvenne;

// The drag-button lists: a grid of equal cells inside drag control 0-2 that the player scrolls by dragging
// or swiping (horizontal lists a column of cells a step, vertical lists a row). A swipe coasts (the speed
// keeps 40 % a frame) and a released drag snaps back onto whole cells; a new touch takes the list where
// it is. Speeds are pixels a frame times 65535; offsets are negative when later entries come into view.
public partial class gameSystem
{
    private const int DRAG_BTN_SPEED_ONE = 65535, DRAG_BTN_SPEED_END = 0x4FFFA, DRAG_BTN_SNAP = 5;

    /// <summary>One frame of drag-button list <paramref name="drag_id"/>: the tapped visible cell, or -1; the first visible entry and the cursor kept in view.</summary>
    public int drag_button_ctrl(int drag_id, out int list_start, ref int list_idx, bool flick_on, int dist)
    {
        int d = drag_id;
        list_start = (uint)d < DRAG_BTN_SETS ? drag_btn_idx[d] : 0;
        if ((uint)d >= DRAG_BTN_SETS || drag_set_flg[d] == 0) return -1;
        drag_btn_stat[d] = 0;
        int f = drag_ctrl(d, out int dx, out int dy, out int k, out _, out _, flick_on, 7, dist);
        bool horiz = drag_btn_mode[d] == 0;
        int n = drag_btn_list_all_num[d], c = Math.Max(1, drag_btn_retu[d]), v = c * Math.Max(1, drag_btn_gyo[d]);
        bool coasting = drag_btn_spdx[d] != 0 || drag_btn_spdy[d] != 0, snapping = drag_btn_hoseix[d] != 0 || drag_btn_hoseiy[d] != 0;
        if (f == DRAG_KEY_HELD && !snapping) return -1;
        if (v >= n && f != DRAG_RELEASE) return -1;
        if (f == DRAG_RELEASE && drag_btn_idx[d] + k >= n) return -1;
        drag_btn_stat[d] = f == DRAG_KEY_HELD ? 0 : f;
        int s = 0, shift = 0, result = -1;
        bool bound = drag_start_x[d] != -1;
        if (coasting || snapping)
        {
            if (bound)
            {
                int carry = coasting ? (horiz ? drag_btn_addx[d] : drag_btn_addy[d]) : horiz ? drag_btn_hoseix[d] : drag_btn_hoseiy[d];
                drag_btn_spdx[d] = drag_btn_spdy[d] = drag_btn_addx[d] = drag_btn_addy[d] = 0;
                drag_btn_hoseix[d] = drag_btn_hoseiy[d] = drag_btn_hosei_addx[d] = drag_btn_hosei_addy[d] = 0;
                int cell = horiz ? Math.Max(1, drag_btn_width[d]) : Math.Max(1, drag_btn_height[d]);
                drag_btn_idx[d] = Math.Clamp(drag_btn_idx[d] + (horiz ? -carry / cell : -carry / cell * c), 0, Math.Max(0, DragButtonLimit(d, false)));
                int rest = carry % cell;
                if (horiz) drag_ctrl_start_pos_set(d, -rest, 0);
                else drag_ctrl_start_pos_set(d, 0, -rest);
                drag_btn_stat[d] = drag_mode[d];
                (s, shift) = DragButtonDisplace(d, rest, DRAG_NONE, 0, 0);
            }
            else if (coasting) (s, shift) = DragButtonCoast(d, horiz);
            else
            {
                if (horiz && drag_btn_hoseix[d] != 0)
                {
                    drag_btn_hoseix[d] += drag_btn_hosei_addx[d];
                    int h = Math.Abs(drag_btn_hoseix[d]);
                    if (h < DRAG_BTN_SNAP || h >= Math.Max(1, drag_btn_width[d])) drag_btn_hoseix[d] = drag_btn_hosei_addx[d] = 0;
                    (s, shift) = DragButtonDisplace(d, drag_btn_hoseix[d], DRAG_NONE, 0, 0);
                }
                else if (!horiz && drag_btn_hoseiy[d] != 0)
                {
                    drag_btn_hoseiy[d] += drag_btn_hosei_addy[d];
                    int h = Math.Abs(drag_btn_hoseiy[d]);
                    if (h >= Math.Max(1, drag_btn_height[d]) || h < Math.Abs(drag_btn_hosei_addy[d])) drag_btn_hoseiy[d] = drag_btn_hosei_addy[d] = 0;
                    (s, shift) = DragButtonDisplace(d, drag_btn_hoseiy[d], DRAG_NONE, 0, 0);
                }
                else drag_btn_hoseix[d] = drag_btn_hoseiy[d] = drag_btn_hosei_addx[d] = drag_btn_hosei_addy[d] = 0;
            }
        }
        else if (f is >= DRAG_MOVE and < DRAG_RELEASE) (s, shift) = DragButtonDisplace(d, horiz ? dx : dy, f, dx, dy);
        else if (f == DRAG_RELEASE) result = k;
        else if (f == DRAG_NONE && (horiz ? dx : dy) != 0) (s, shift) = DragButtonSettle(d, horiz ? dx : dy, DRAG_BTN_SNAP);

        int idx = drag_btn_idx[d];
        list_start = idx;
        if (shift == 0)
        {
            int first = idx + s;
            if (list_idx < first) list_idx = first + list_idx % c;
            else if (list_idx >= first + v) list_idx -= (list_idx - (first + v - c)) / c * c;
            if (list_idx >= first + v) list_idx -= c;
        }
        drag_btn_add_idx[d] = s;
        drag_btn_add_posx[d] = horiz ? shift : 0;
        drag_btn_add_posy[d] = horiz ? 0 : shift;
        return result;
    }

    // The first entry's upper limit: horizontal n - r; vertical c x ceil(n / c) - v while dragged, n - v when settling.
    private int DragButtonLimit(int d, bool settle)
    {
        int n = drag_btn_list_all_num[d], c = Math.Max(1, drag_btn_retu[d]), r = Math.Max(1, drag_btn_gyo[d]);
        if (drag_btn_mode[d] == 0) return Math.Max(0, n - r);
        return Math.Max(0, settle ? n - c * r : (n + c - 1) / c * c - c * r);
    }

    // One frame of coasting: the speed adds to the displacement and keeps 40 %; below about five pixels a frame the displacement settles.
    private (int s, int shift) DragButtonCoast(int d, bool horiz)
    {
        ref int spd = ref horiz ? ref drag_btn_spdx[d] : ref drag_btn_spdy[d];
        ref int add = ref horiz ? ref drag_btn_addx[d] : ref drag_btn_addy[d];
        add += spd / DRAG_BTN_SPEED_ONE;
        spd = (int)((long)spd * 40 / 100);
        if (Math.Abs((long)spd) > DRAG_BTN_SPEED_END) return DragButtonDisplace(d, add, DRAG_NONE, 0, 0);
        int R = add, step = horiz ? DRAG_BTN_SNAP : Math.Max(1, Math.Abs(spd) / DRAG_BTN_SPEED_ONE);
        spd = add = 0;
        return DragButtonSettle(d, R, step);
    }

    // Draws the list displaced by off: the entries to skip and the pixel shift; an end pins the first entry
    // (and re-bases a drag there); a swipe starts the coasting speed.
    private (int s, int shift) DragButtonDisplace(int d, int off, int f, int dx, int dy)
    {
        bool horiz = drag_btn_mode[d] == 0;
        int c = horiz ? 1 : Math.Max(1, drag_btn_retu[d]), cell = Math.Max(1, horiz ? drag_btn_width[d] : drag_btn_height[d]);
        int s = 0, shift = 0, lim = DragButtonLimit(d, false), idx = drag_btn_idx[d];
        if (off < 0) (s, shift) = (-off / cell * c, off % cell);
        else if (off > 0) (s, shift) = ((-(off / cell) - 1) * c, off % cell - cell);
        if ((off < 0 && idx + s >= lim) || (off > 0 && idx + s < 0))
        {
            drag_btn_idx[d] = off < 0 ? lim : 0;
            s = shift = 0;
            if (horiz) drag_btn_spdx[d] = drag_btn_addx[d] = 0;
            else drag_btn_spdy[d] = drag_btn_addy[d] = 0;
            if (f == DRAG_MOVE && drag_start_x[d] != -1)
            {
                drag_start_x[d] += dx;
                drag_start_y[d] += dy;
            }
            return (0, 0);
        }
        int speed = horiz
            ? f is >= DRAG_FLICK_LEFT and < DRAG_FLICK_DOWN ? 5242800 - f * 655350 : f is >= DRAG_FLICK_RIGHT and < DRAG_FLICK_UP ? f * 655350 : 0
            : f is >= DRAG_FLICK_UP and < DRAG_FLICK_LEFT ? 2621400 - f * 655350 : f is >= DRAG_FLICK_DOWN and < DRAG_RELEASE ? f * 655350 - 7864200 : 0;
        if (speed != 0)
        {
            if (horiz) (drag_btn_spdx[d], drag_btn_addx[d]) = (speed, off);
            else (drag_btn_spdy[d], drag_btn_addy[d]) = (speed, off);
        }
        return (s, shift);
    }

    // Settles a displacement r onto whole cells: the first entry moves and the rest snaps in by step a frame.
    private (int s, int shift) DragButtonSettle(int d, int r, int step)
    {
        bool horiz = drag_btn_mode[d] == 0;
        int c = horiz ? 1 : Math.Max(1, drag_btn_retu[d]), cell = Math.Max(1, horiz ? drag_btn_width[d] : drag_btn_height[d]);
        int lim = DragButtonLimit(d, true), idx = drag_btn_idx[d], q = Math.Abs(r) / cell, m = Math.Abs(r) % cell, off = 0, add = 0;
        if (r < 0 && idx < lim)
        {
            idx += q * c;
            if (horiz && idx <= lim && m > cell / 2) (idx, off, add) = (idx + 1, cell - m, -step);
            else if (horiz && idx <= lim) (off, add) = (-m, step);
            else if (!horiz && idx <= lim) (idx, off, add) = (idx + c, (cell - m) % cell, -step);
            if (idx > lim) (idx, off, add) = (lim, 0, 0);
        }
        else if (r > 0 && idx >= 1)
        {
            if (horiz && q >= idx) idx = 0;
            else if (horiz && (cell - m) % cell > cell / 2) (idx, off, add) = (idx - q, m, -step);
            else if (horiz) (idx, off, add) = (idx - q - 1, m == 0 ? 0 : m - cell, step);
            else (idx, off, add) = (idx - (q + 1) * c, -((cell - m) % cell), step);
            if (idx < 0) (idx, off, add) = (0, 0, 0);
        }
        drag_btn_idx[d] = idx;
        if (horiz) (drag_btn_hoseix[d], drag_btn_hosei_addx[d]) = (off, off == 0 ? 0 : add);
        else (drag_btn_hoseiy[d], drag_btn_hosei_addy[d]) = (off, off == 0 ? 0 : add);
        return DragButtonDisplace(d, off, DRAG_NONE, 0, 0);
    }

    /// <summary>While the list moves: its drawing offset added to x (horizontal) or y (vertical), the entry to draw from; 1 then, else 0 and nothing changed.</summary>
    public int drag_button_draw_ctrl(int drag_id, ref int x, ref int y, ref int list_start)
    {
        int d = drag_id;
        if ((uint)d >= DRAG_BTN_SETS || drag_set_flg[d] == 0) return 0;
        bool moving = drag_btn_stat[d] == DRAG_MOVE || drag_btn_spdx[d] != 0 || drag_btn_spdy[d] != 0 || drag_btn_hoseix[d] != 0 || drag_btn_hoseiy[d] != 0;
        if (!moving) return 0;
        if (drag_btn_mode[d] == 0) x += drag_btn_add_posx[d];
        else y += drag_btn_add_posy[d];
        list_start = drag_btn_idx[d] + drag_btn_add_idx[d];
        return 1;
    }

    /// <summary>Hands a start the screen changed by keys back to the list while it is at rest.</summary>
    public void drag_button_idx_chk(int drag_id, int list_start)
    {
        int d = drag_id;
        if ((uint)d >= DRAG_BTN_SETS || drag_set_flg[d] == 0) return;
        if (drag_btn_stat[d] == 0 && drag_btn_spdx[d] == 0 && drag_btn_spdy[d] == 0 && drag_btn_hoseix[d] == 0 && drag_btn_hoseiy[d] == 0)
            drag_btn_idx[d] = list_start;
    }
}
