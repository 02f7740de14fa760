namespace Orvenne;

// Cursor and list control of the older menus: one movement routine over a list laid out in columns (a
// cursor and the first entry shown), in four wrap modes: 0 one sequence wrapping end to start, 1 a grid
// wrapping columns and rows, 2 pages (left and right at a row's edge turn the page), 3 pages whose up and
// down wrap within the page. The binders choose the mode for the option and item lists; item_csr_ctrl3
// turns a page change into the sliding page of two-column pages. menu_proc runs a ten-row paged menu;
// the last two map a touch on a scroll bar to a list position.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The wrap mode of the cursor movement (0-3).</summary>
        public sbyte item_csr_mode;

        /// <summary>The first row of the simple paged menu's page.</summary>
        public int menu_idx_start;
    }

    private const long CSR_UP = 1, CSR_DOWN = 8, CSR_RIGHT = 64, CSR_LEFT = 128, CSR_DECIDE = 2048, CSR_PAGE_PREV = 4096, CSR_PAGE_NEXT = 8192;
    private const int SOFT_PAGE_PREV = 106, SOFT_PAGE_NEXT = 107;

    private readonly int[] _csrPair = new int[2];

    /// <summary>
    /// Moves the cursor pair (entry, first entry shown) by one key: up and down by a row, left and right by an
    /// entry (one column: by a page). <paramref name="dsp_max"/> visible rows, <paramref name="max"/> entries,
    /// <paramref name="retu"/> columns; a move with bit 0 of <paramref name="seFlg"/> plays the cursor sound.
    /// </summary>
    public void item_csr_move_sub(GameLib app, int[] csr, int dsp_max, int max, int retu, int seFlg)
    {
        int n = max;
        if (n <= 0) return;
        int r = Math.Max(1, retu), d = Math.Max(1, dsp_max), p = r * d, rn = r == 1 ? n : (n + r - 1) / r * r;
        int mode = app.item_csr_mode, i = csr[0], t = csr[1];
        long side = r == 1 ? app.joyTrg : app.joyCnt;
        bool moved;
        if ((app.joyCnt & CSR_UP) != 0) moved = CsrUp(mode, n, r, d, p, rn, ref i, ref t);
        else if ((app.joyCnt & CSR_DOWN) != 0) moved = CsrDown(mode, n, r, p, rn, ref i, ref t);
        else if ((side & CSR_LEFT) != 0) moved = CsrLeft(mode, n, r, d, p, rn, ref i, ref t);
        else if ((side & CSR_RIGHT) != 0) moved = CsrRight(mode, n, r, d, p, rn, ref i, ref t);
        else return;
        if (!moved) return;
        if (i != csr[0] && (seFlg & 1) != 0) snd_req_sub(app, 26, 1);
        csr[0] = i;
        csr[1] = t;
    }

    private static bool CsrUp(int mode, int n, int r, int d, int p, int rn, ref int i, ref int t)
    {
        int nw = i - r;
        if (mode is 2 or 3)
        {
            if (nw >= t) { i = nw; return true; }
            if (mode == 2) return false;
            int k = i + r * (d - 1);
            while (k >= n) k -= r;
            i = k;
            return true;
        }
        if (nw >= t) { i = nw; return true; }
        t -= r;
        if (t >= 0) { i = nw; return true; }
        t = p < n ? rn - p : 0;
        if (mode == 0) i = n - 1;
        else
        {
            i = rn + nw;
            if (i >= n) i -= r;
        }
        return true;
    }

    private static bool CsrDown(int mode, int n, int r, int p, int rn, ref int i, ref int t)
    {
        int nw = i + r;
        if (nw < t + p)
        {
            if (mode == 2)
            {
                if (nw >= n) return false;
                i = nw;
            }
            else if (mode == 3) i = nw >= n ? t + nw % r : nw;
            else if (nw < n) i = nw;
            else (i, t) = (mode == 0 ? 0 : nw % r, 0);
            return true;
        }
        if (mode == 2) return false;
        if (mode == 3) { i = t + nw % r; return true; }
        if (p >= n) { i = mode == 0 ? 0 : nw % r; return true; }
        t += r;
        if (nw < n && t <= rn - p) i = nw;
        else (i, t) = (mode == 0 ? 0 : nw % r, 0);
        return true;
    }

    private static bool CsrLeft(int mode, int n, int r, int d, int p, int rn, ref int i, ref int t)
    {
        if (r == 1)
        {
            if (n <= d) return false;
            int tt = Math.Max(t - d, 0);
            if (tt == t) return false;
            (t, i) = (tt, tt);
            return true;
        }
        bool inRow = i - 1 >= 0 && (i - 1) / r == i / r;
        if (mode == 0)
        {
            i--;
            if (i < t) t -= r;
            if (i < 0) (i, t) = (n - 1, Math.Max(rn - p, 0));
            return true;
        }
        if (inRow) { i--; return true; }
        if (mode == 1)
        {
            int k = i + r - 1;
            while (k >= n) k--;
            i = k;
            return true;
        }
        if (p >= n) { i = Math.Min(i + r - 1, n - 1); return true; }
        int back = t - p;
        if (back >= 0) { (t, i) = (back, i + r - 1 - p); return true; }
        t = n % p == 0 ? n - p : n / p * p;
        i = Math.Min(i + r - 1 + t, n - 1);
        return true;
    }

    private static bool CsrRight(int mode, int n, int r, int d, int p, int rn, ref int i, ref int t)
    {
        if (r == 1)
        {
            if (n <= d) return false;
            int tt = Math.Min(t + d, n - d);
            if (tt == t) return false;
            (t, i) = (tt, tt);
            return true;
        }
        if (mode == 0)
        {
            int nw = i + 1;
            if (nw >= t + p)
            {
                if (p <= n)
                {
                    t += r;
                    if (t > rn - p) (nw, t) = (0, 0);
                }
                else nw = (i + 1) % n;
            }
            else if (nw >= n) (nw, t) = (0, 0);
            i = nw;
            return true;
        }
        int row = i / r;
        bool sameRow = (i + 1) / r == row;
        if (sameRow && i + 1 < n) { i++; return true; }
        if (mode == 1)
        {
            i = sameRow ? row * r : i + 1 - r;
            return true;
        }
        if (sameRow)
        {
            if (p >= n) i = row * r;
            else (t, i) = (0, row * r % p);
            return true;
        }
        if (p >= n) { i = i + 1 - r; return true; }
        int fwd = t + p;
        if (fwd >= n) { (t, i) = (0, i % p - r + 1); return true; }
        t = fwd;
        i = i + 1 - r + p;
        if (i >= n) i = (n - 1) / r * r;
        return true;
    }

    /// <summary>The option list: one column, wrapping, counted from the current start; the scroll is added to the start.</summary>
    public void opt_csr_ctrl(GameLib app, int dsp_max, int max)
    {
        app.item_csr_mode = 0;
        int sta = app.selOptSta;
        _csrPair[0] = app.selOpt - sta;
        _csrPair[1] = 0;
        item_csr_move_sub(app, _csrPair, dsp_max, max, 1, 1);
        app.selOpt = _csrPair[0] + sta;
        app.selOptSta = sta + _csrPair[1];
    }

    /// <summary>The item list's pair: a wrapping grid for several columns, a wrapping list for one.</summary>
    public void item_csr_ctrl(GameLib app, int dsp_max, int max, int retu, int seFlg)
    {
        app.item_csr_mode = (sbyte)(retu != 1 ? 1 : 0);
        ItemCsrMove(app, dsp_max, max, retu, seFlg);
    }

    /// <summary>The item list's pair: pages for several columns, a wrapping list for one.</summary>
    public void item_csr_ctrl2(GameLib app, int dsp_max, int max, int retu)
    {
        app.item_csr_mode = (sbyte)(retu == 1 ? 0 : 2);
        ItemCsrMove(app, dsp_max, max, retu, 1);
    }

    private void ItemCsrMove(GameLib app, int dsp_max, int max, int retu, int seFlg)
    {
        _csrPair[0] = app.itemIdx;
        _csrPair[1] = app.itemIdxSta;
        item_csr_move_sub(app, _csrPair, dsp_max, max, retu, seFlg);
        app.itemIdx = _csrPair[0];
        app.itemIdxSta = _csrPair[1];
    }

    /// <summary>
    /// Two-column pages that slide: a move inside the page is kept; a page key or a page turn starts the page
    /// slide instead (from the first page back, or the last page on, a jump to the other end).
    /// </summary>
    public void item_csr_ctrl3(GameLib app, int dsp_max, int max, int retu, ref int csr_idx, ref int csr_start)
    {
        app.item_csr_mode = (sbyte)(retu == 1 ? 0 : app.item_csr_mode == 3 ? 3 : 2);
        int p = Math.Max(1, retu) * Math.Max(1, dsp_max), last = Math.Max(0, max - 1) / p, c = last * p, page = csr_start / p, cur = csr_idx;
        _csrPair[0] = csr_idx;
        _csrPair[1] = csr_start;
        item_csr_move_sub(app, _csrPair, dsp_max, max, retu, 1);
        if (_csrPair[1] == csr_start)
        {
            if (p >= max) { csr_idx = _csrPair[0]; return; }
            if (OnTap(app, CSR_PAGE_PREV, SOFT_PAGE_PREV))
            {
                snd_req_sub(app, 26, 1);
                if (page >= 1) SlideStart(app, 1);
                else JumpToLast(app, c, cur);
            }
            else if (OnTap(app, CSR_PAGE_NEXT, SOFT_PAGE_NEXT))
            {
                snd_req_sub(app, 26, 1);
                if (page < last) SlideStart(app, -1);
                else JumpToFirst(app, cur);
                if (csr_start + p >= app.have_item_list_max) app.menu_flick_jump_csr = OddDown(cur % p, cur);
            }
            else csr_idx = _csrPair[0];
            return;
        }
        if ((app.joyCnt & CSR_LEFT) != 0)
        {
            if (page >= 1)
            {
                SlideStart(app, 1);
                app.menu_flick_jump_csr = cur + 1;
            }
            else JumpToLast(app, c, cur);
        }
        else if ((app.joyCnt & CSR_RIGHT) != 0)
        {
            if (page < last)
            {
                SlideStart(app, -1);
                app.menu_flick_jump_csr = cur - 1;
            }
            else
            {
                JumpToFirst(app, cur);
                app.menu_flick_jump_csr = OddDown(cur % p, cur);
            }
        }
    }

    private static int OddDown(int v, int cursor) => (cursor & 1) != 0 ? v - 1 : v;

    private static void SlideStart(GameLib app, int speed)
    {
        app.menu_pos_add_x = 0;
        app.Menu.menu_pos_spd_x = speed;
    }

    private static void JumpToLast(GameLib app, int c, int cursor)
    {
        app.menu_flick_jump_idx = c;
        SlideStart(app, c > cursor ? 1 : -1);
        app.menu_flick_jump_csr = c + cursor + 1;
    }

    private static void JumpToFirst(GameLib app, int cursor)
    {
        app.menu_flick_jump_idx = 0;
        SlideStart(app, cursor < 0 ? 1 : -1);
    }

    /// <summary>The simple ten-row paged menu: the chosen row, or -1. A released row key moves the cursor (a second release chooses).</summary>
    public int menu_proc(GameLib app, int[]? tbl, int dsp_max, int max, int x, int y, int sizex, int sizey, int bcol)
    {
        if (bcol != -1) fillRectRGB(x, y, sizex, sizey, bcol, 0, 0);
        if (max < 1 || app.dialogFlg != 0 || app.Menu.menu_pos_spd_x != 0) return -1;
        if ((app.joy & (CSR_UP | CSR_DOWN | CSR_LEFT | CSR_RIGHT | CSR_DECIDE)) == 0)
        {
            long rows = app.joyOldOffTrg & 0x3C0000;
            if (rows != 0)
            {
                int row = app.menu_idx_start + get_sc_key_idx(rows) - 4;
                if (row == app.Menu.menu_csr)
                {
                    snd_req_sub(app, 27, 1);
                    return row;
                }
                app.Menu.menu_csr = row;
                snd_req_sub(app, 26, 1);
            }
        }
        if ((app.joyTrg & CSR_DECIDE) != 0)
        {
            if (app.genCnt2 != 0) return -1;
            snd_req_sub(app, 27, 1);
            return app.Menu.menu_csr;
        }
        if (app.genCnt2 != 0) return -1;
        if ((app.joyCnt & CSR_LEFT) != 0 || OnTap(app, CSR_PAGE_PREV, SOFT_PAGE_PREV))
        {
            snd_req_sub(app, 26, 1);
            if (app.Menu.menu_csr == 0) app.menu_flick_jump_idx = 9;
            app.Menu.menu_pos_spd_x = 1;
        }
        else if ((app.joyCnt & CSR_RIGHT) != 0 || OnTap(app, CSR_PAGE_NEXT, SOFT_PAGE_NEXT))
        {
            snd_req_sub(app, 26, 1);
            if (app.Menu.menu_csr == 9) app.menu_flick_jump_idx = 0;
            app.Menu.menu_pos_spd_x = -1;
        }
        return -1;
    }

    /// <summary>The touch's offset along bar <paramref name="ana_key_idx"/> (x with a mode, else y) past its start, held to 0..dist.</summary>
    public int get_analog_item_bar_cur_pos(int start, int dist, int mode, int ana_key_idx)
    {
        if ((uint)ana_key_idx >= (uint)shared_data.analog_gage_x_w.Length) return 0;
        int v = mode != 0 ? shared_data.analog_gage_x_w[ana_key_idx] - start - screen_ofx : shared_data.analog_gage_y_w[ana_key_idx] - start - screen_ofy;
        return Math.Clamp(v, 0, Math.Max(0, dist));
    }

    /// <summary>The list's first entry for the bar's touch position (whole rows; the last page at most).</summary>
    public void analog_item_start_idx_move(int ana_key_idx, int start, int dist, int next_dist, int mode, int list_max, int disp_max, int retu, out int idx_start)
    {
        int r = Math.Max(1, retu);
        int pos = get_analog_item_bar_cur_pos(start, dist, mode, ana_key_idx);
        long steps = Math.Max(list_max - disp_max + r, 0) / r;
        idx_start = dist <= 0 || next_dist == 0 ? 0 : (int)((long)pos * 65535 / dist * next_dist * steps / 65535 / next_dist) * r;
        if (idx_start + disp_max > list_max) idx_start = Math.Max((list_max + r - 1) / r * r - disp_max, 0);
    }
}
