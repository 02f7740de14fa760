/*
 * The step has two stages: check_dim_key_get rebuilds the grid from the slots in sys_button_key,
 * then dim_key_move_ctrl reads the buttons, moves the cursor and writes key bits into GameLib's
 * joy words. input_frame_begin calls them in that order, while joy_wait is 0, because moving and
 * pressing look slots up through the fresh grid. A decide press goes through sys_key_chk, which
 * regrows the hit rectangles before testing the point. dim_key_flg and tag_typ_flg are cleared at
 * the end of the step, so they must be set again before the next one to keep cursor mode and
 * paging on.
 */
namespace Orvenne;

// Cursor navigation: the numbered keys of the frame are arranged into a grid of up to 10 rows of
// 10 by their screen position; the pad's directions move a cursor over the grid (with wrap, paging
// and repeat) and its decide button presses the key under the cursor as a touch would.
public partial class gameSystem
{
    public const int DimGridSize = 10;

    public int check_key_dim_x, check_key_dim_y, check_key_dim_x_max, check_key_dim_y_max;
    /// <summary>
    /// After a build that found keys, the three min fields describe the last key in reading order,
    /// not the smallest one; -1 and 9999 are their reset values.
    /// </summary>
    public int check_key_dim_min_idx = -1, check_key_dim_min_x = 9999, check_key_dim_min_y = 9999, check_key_dim_sx, check_key_dim_sy;
    public int check_dim_key_csr_x, check_dim_key_csr_y;
    /// <summary>
    /// A key number (column 12) waiting to receive the cursor, -1 for none. The wait beside it
    /// decides when: 0 places it at the next build, a positive count skips that many builds first,
    /// and a negative value holds the request until the grid has a row.
    /// </summary>
    public int check_dim_key_csr_num = -1, check_dim_key_csr_num_chg_wait;
    /// <summary>
    /// sys_key_flg is 1 for a new press, becomes 2 once the press has been sent, and at 3 gets one
    /// more pass before it is cleared to 0.
    /// </summary>
    public int sys_key_flg, sys_key_wait, sys_move_key_timer;
    public int sys_menu_csr_add_x, sys_menu_csr_add_y, sys_menu_csr_add_x_old, sys_menu_csr_add_y_old;
    /// <summary>
    /// 1 is a press still to be carried out, 2 one already carried out, and a negative value a
    /// release to process; the index keeps the slot that was pressed.
    /// </summary>
    public int sys_menu_csr_select, sys_menu_csr_select_idx = -1;
    public int dim_key_flg, tag_typ_flg;
    public int icade_btn_num = -1, icade_btn_num_trg = -1;
    public long icade_joy_mem;
    public int icade_opt_chg_num = -1, icade_opt_chg_btn = -1;
    public int icade_page_over, icade_page_over_x, icade_page_over_y;
    public int icade_cur_snd_ok = 1, icade_cur_loop_typ;
    public int menu_ok_wait;
    public long real_ana_key, real_ana_key_old, real_ana_key_trg;
    public long chk_real_ana_key, chk_real_ana_key_old, chk_real_ana_key_trg;
    public bool code_escape_on, code_menu_on;
    /// <summary>Cursor cells that held a key beyond the grid (left out; the key still works by touch).</summary>
    public int dim_key_dropped;

    public void dim_key_work_init()
    {
        // Columns are allocated once and then reused. DimCell dereferences them without a null
        // check, so this has to run before any lookup.
        for (int i = 0; i < DimGridSize; i++) check_key_dim_tbl[i] ??= new int[DimGridSize];
    }

    // The cursor state a full virtual-key reset leaves.
    private void dim_key_state_reset()
    {
        // The cells and row count stay as they are here; the next check_dim_key_get rebuilds them.
        check_key_dim_min_idx = -1;
        check_key_dim_sx = check_key_dim_sy = 0;
        check_key_dim_min_x = check_key_dim_min_y = 9999;
        sys_menu_csr_select = 0;
        sys_menu_csr_add_x = sys_menu_csr_add_y = 0;
        dim_key_flg = 0;
        icade_btn_num = icade_btn_num_trg = -1;
        icade_cur_snd_ok = 1;
        icade_cur_loop_typ = 0;
        menu_ok_wait = 0;
        check_dim_key_csr_x = check_dim_key_csr_y = 0;
        check_dim_key_csr_num = -1;
        check_dim_key_csr_num_chg_wait = 0;
    }

    private static bool Navigable(int s)
    {
        // A slot takes part only with both a current rectangle (column 0) and a key number (column
        // 12); column 11 is the bit position of the key it sends.
        if (sys_button_key[s, 0] == -1 || sys_button_key[s, 12] == -1) return false;
        long k = sys_button_key[s, 11];
        return k == KEY_DIR_SELECT || k is >= KEY_DIR_0 and <= KEY_DIR_30;
    }

    /// <summary>
    /// Positions are compared in steps of 4 pixels, row first: x 40, y 20 gives 5 * 1024 + 10 =
    /// 5130. The order holds while x / 4 stays below 1024, beyond which x would spill into the next
    /// row.
    /// </summary>
    private static long OrderKey(int s) => sys_button_key[s, 1] / 4 * 1024 + sys_button_key[s, 0] / 4;

    /// <summary>The navigable slot after slot idx in reading order (-1: from the start), or -1.</summary>
    public int chk_dim_near_idx(int idx)
    {
        long after = idx < 0 ? long.MinValue : OrderKey(idx);
        int best = -1;
        long bestKey = long.MaxValue;
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
        {
            if (!Navigable(s)) continue;
            long k = OrderKey(s);
            // Only strictly greater order keys qualify, which is what makes repeated calls advance
            // and end. Of several slots sharing one order key, the lowest slot is returned and the
            // rest are passed over.
            if (k <= after && idx >= 0) continue;
            if (k < bestKey) { bestKey = k; best = s; }
        }
        return best;
    }

    /// <summary>
    /// Grid indexes are column first, then row. Outside the grid the answer is -1, the same as for
    /// an empty cell, so callers may step over an edge and test afterwards.
    /// </summary>
    private int DimCell(int col, int row) =>
        col is >= 0 and < DimGridSize && row is >= 0 and < DimGridSize ? check_key_dim_tbl[col]![row] : -1;

    /// <summary>Builds the grid from the keys registered and places a requested cursor.</summary>
    public void check_dim_key_get()
    {
        dim_key_work_init();
        check_key_dim_min_idx = -1;
        check_key_dim_x = check_key_dim_y = check_key_dim_x_max = check_key_dim_y_max = 0;
        check_key_dim_sx = check_key_dim_sy = 0;
        dim_key_dropped = 0;
        for (int c = 0; c < DimGridSize; c++) Array.Fill(check_key_dim_tbl[c]!, -1);
        bool any = false;
        int prev = -1;
        int guard = 0;
        while (guard++ < KEY_ALL_WORK_IDX)
        {
            int s = chk_dim_near_idx(prev);
            if (s < 0) break;
            if (!any) any = true;
            else if (sys_button_key[s, 1] / 4 > sys_button_key[prev, 1] / 4)
            {
                // The finished row must be closed before the row number and column count move on,
                // since CloseDimRow reads both. A new row starts as soon as y / 4 grows: y 20 and
                // 23 share a row, 24 opens the next.
                CloseDimRow();
                check_key_dim_y++;
                check_key_dim_x = 0;
            }
            if (check_key_dim_x < DimGridSize && check_key_dim_y < DimGridSize)
                check_key_dim_tbl[check_key_dim_x]![check_key_dim_y] = s;
            else dim_key_dropped++;
            check_key_dim_x++;
            check_key_dim_min_idx = prev = s;
            check_key_dim_min_x = (int)(sys_button_key[s, 0] / 4);
            check_key_dim_min_y = (int)(sys_button_key[s, 1] / 4);
        }
        if (any)
        {
            CloseDimRow();
            check_key_dim_y++;
        }
        // Rows past the tenth were still counted while their keys were dropped, so the count is
        // clamped to what the table holds.
        check_key_dim_y = Math.Min(check_key_dim_y, DimGridSize);
        check_key_dim_y_max = check_key_dim_y;

        if (check_dim_key_csr_num == -1) return;
        if (check_dim_key_csr_num_chg_wait < 0)
        {
            if (check_key_dim_y == 0) return;
        }
        else if (check_dim_key_csr_num_chg_wait > 0)
        {
            check_dim_key_csr_num_chg_wait--;
            return;
        }
        // If no cell holds the requested number, the cursor stays at the top left, and the request
        // is used up either way.
        check_dim_key_csr_x = check_dim_key_csr_y = 0;
        for (int r = 0; r < check_key_dim_y; r++)
            for (int c = 0; c < DimGridSize; c++)
            {
                int s = DimCell(c, r);
                if (s >= 0 && sys_button_key[s, 12] == check_dim_key_csr_num)
                {
                    check_dim_key_csr_x = c;
                    check_dim_key_csr_y = r;
                    // Pushes the outer loop past its limit, as the break leaves only the inner
                    // one.
                    r = DimGridSize;
                    break;
                }
            }
        check_dim_key_csr_num = -1;
    }

    private void CloseDimRow()
    {
        if (check_key_dim_y < DimGridSize)
            for (int c = check_key_dim_x; c < DimGridSize; c++) check_key_dim_tbl[c]![check_key_dim_y] = -1;
        // The width is capped because the column count keeps rising for keys that did not fit.
        check_key_dim_x_max = Math.Max(check_key_dim_x_max, Math.Min(check_key_dim_x, DimGridSize));
    }

    /// <summary>Moves the cursor one step, wrapping at the grid's edges and turning pages where the screen asks.</summary>
    public void dim_key_csr_move(int addx, int addy)
    {
        int rows = check_key_dim_y;
        if (rows <= 0 || (addx == 0 && addy == 0)) return;
        int row = check_dim_key_csr_y + addy;
        if (row < 0) row = rows - 1;
        else if (row >= rows) row = 0;
        int col = check_dim_key_csr_x + addx;
        if (col < 0) col = ((col % DimGridSize) + DimGridSize) % DimGridSize;
        bool rightWrap = false, leftWrap = false;
        // Keys fill a row from column 0 without gaps, so an empty cell means the row's end was
        // passed. In a row of three, right from column 2 tries 3 and lands on 0; left from 0
        // becomes 9 and walks down to 2. A vertical move from column 5 also walks down to 2, but
        // sets no wrap flag.
        for (int guard = 0; DimCell(col, row) < 0 && guard <= DimGridSize; guard++)
        {
            if (addx > 0) { col = 0; rightWrap = true; }
            else
            {
                col--;
                if (addx < 0) leftWrap = true;
                if (col < 0) { col = 0; break; }
            }
        }
        bool sound = icade_cur_snd_ok != 0;
        long page = 0;
        // A wrap turns into a direction trigger only if the screen set the matching flag.
        // WithoutPaging strips that same direction from ordinary input, so on such a screen this
        // step sends it at the edge, not on each move.
        if (rightWrap && (tag_typ_flg & 0x2000) != 0) page = _KEY_DIR_RIGHT;
        else if (leftWrap && (tag_typ_flg & 0x4000) != 0) page = _KEY_DIR_LEFT;
        if (page != 0)
        {
            GameLib app = gameLibWork;
            app.joyTrg |= page;
            app.joyAddTrg |= page;
            app.joyNowTrg |= page;
            icade_joy_mem |= page;
            icade_page_over = 1;
            icade_page_over_x = col;
            icade_page_over_y = row;
            sound = false;
        }
        bool changed = col != check_dim_key_csr_x || row != check_dim_key_csr_y;
        check_dim_key_csr_x = col;
        check_dim_key_csr_y = row;
        if (changed && dim_key_flg != 0) icade_csr_move_num_set(col, row, sound);
    }

    /// <summary>Presses (1) or holds (3) the navigable keys at a point.</summary>
    public void sys_key_chk(int x, int y, int action)
    {
        // Runs before the action test, so a call with action 2 refreshes the rectangles and
        // presses nothing.
        sys_key_resize();
        if (action is not (1 or 3)) return;
        GameLib app = gameLibWork;
        bool applied = false;
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
        {
            if (sys_button_key[s, 0] == -1 || sys_button_key[s, 12] == -1 || sys_button_key[s, 15] == 0) continue;
            long sx = sys_button_key[s, 0], sy = sys_button_key[s, 1];
            if (x < sx || y < sy || x >= sx + sys_button_key[s, 2] || y >= sy + sys_button_key[s, 3]) continue;
            long tag = sys_button_key[s, 13];
            // A tag 5 key yields to whatever was hit in an earlier slot: it ends the scan instead
            // of being pressed too.
            if (tag == 5 && applied) break;
            if (tag == 1)
            {
                shared_data._selNum = (int)sys_button_key[s, 12];
                app.selNum = (int)sys_button_key[s, 12];
            }
            applied = true;
            if (icade_not_flip_flg != 0) continue;
            int shift = (int)sys_button_key[s, 11];
            // C# masks a long's shift count to six bits, so 64 would wrap round to bit 0; a
            // position out of range gives no bit instead.
            long bit = shift is >= 0 and < 64 ? 1L << shift : 0;
            // With the count at 0, the press reaches only icade_joy_mem, which dim_key_move_ctrl
            // then uses to raise the count for later presses.
            if (icade_btn_on_cnt > 0)
            {
                app.joy |= bit;
                app.joyAdd |= bit;
                if (action == 1)
                {
                    app.joyTrg |= bit;
                    app.joyAddTrg |= bit;
                    app.joyNowTrg |= bit;
                    shared_data.menu_select_flg = 1;
                }
            }
            icade_joy_mem |= bit;
        }
    }

    /// <summary>Grows each navigable key's hit rectangle into free space, by up to 15 pixels a side.</summary>
    public void sys_key_resize()
    {
        for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
        {
            // Growth restarts from the base rectangle in columns 4 to 7, so repeated calls do not
            // add up.
            if (sys_button_key[s, 12] == -1 || sys_button_key[s, 4] == -1) continue;
            for (int c = 0; c < 4; c++) sys_button_key[s, c] = sys_button_key[s, c + 4];
        }
        // Keys grow one pixel per side in turn, which shares a gap between neighbours: 10 free
        // pixels between two keys become 5 for each, while a gap of 40 gives each its full 15 and
        // leaves 10.
        for (int pass = 0; pass < 15; pass++)
            for (int s = 0; s < KEY_ALL_WORK_IDX; s++)
            {
                if (sys_button_key[s, 12] == -1 || sys_button_key[s, 0] == -1) continue;
                for (int side = 0; side < 4; side++)
                {
                    long x = sys_button_key[s, 0], y = sys_button_key[s, 1], w = sys_button_key[s, 2], h = sys_button_key[s, 3];
                    switch (side)
                    {
                        case 0: x--; w++; break;
                        case 1: y--; h++; break;
                        case 2: w++; break;
                        default: h++; break;
                    }
                    if (GrowthBlocked(s, x, y, w, h)) continue;
                    sys_button_key[s, 0] = x;
                    sys_button_key[s, 1] = y;
                    sys_button_key[s, 2] = w;
                    sys_button_key[s, 3] = h;
                }
            }
    }

    private static bool GrowthBlocked(int s, long x, long y, long w, long h)
    {
        for (int o = 0; o < KEY_ALL_WORK_IDX; o++)
        {
            if (o == s || sys_button_key[o, 12] == -1 || sys_button_key[o, 0] == -1 || sys_button_key[o, 13] == 5) continue;
            long ox = sys_button_key[o, 0], oy = sys_button_key[o, 1];
            // The comparisons are strict, so rectangles may touch. Tag 5 keys were skipped above
            // and hold nobody back, though they are themselves stopped by others.
            if (x < ox + sys_button_key[o, 2] && ox < x + w && y < oy + sys_button_key[o, 3] && oy < y + h) return true;
        }
        return false;
    }

    public void InitSysKeyFlg()
    {
        sys_key_flg = 0;
        Array.Clear(m_SysKeyFlg);
    }

    public void SetSysKeyFlg(int idx, int flg)
    {
        // The overall flag takes the value whatever the index; the twelve single flags are wiped
        // only by index -1 with 0.
        sys_key_flg = flg;
        if (idx == -1 && flg == 0) Array.Clear(m_SysKeyFlg);
        else if (idx is >= 0 and < 12) m_SysKeyFlg[idx] = flg;
    }

    public int GetSysKeyFlg(int idx) => idx == -1 ? sys_key_flg : idx is >= 0 and < 12 ? m_SysKeyFlg[idx] : 0;

    private long WithoutPaging(long bits)
    {
        if ((tag_typ_flg & 0x2000) != 0) bits &= ~_KEY_DIR_RIGHT;
        if ((tag_typ_flg & 0x4000) != 0) bits &= ~_KEY_DIR_LEFT;
        if ((tag_typ_flg & 0x8000) != 0) bits &= ~_KEY_DIR_DOWN;
        if ((tag_typ_flg & 0x10000) != 0) bits &= ~_KEY_DIR_UP;
        return bits;
    }

    /// <summary>The per-frame pad and cursor step.</summary>
    public void dim_key_move_ctrl()
    {
        GameLib app = gameLibWork;
        bool navigating = dim_key_flg != 0;
        if (menu_ok_wait > 0) menu_ok_wait--;
        if (sys_key_clr_time > 0) sys_key_clr_time--;
        code_escape_on = code_menu_on = false;
        real_ana_key_old = real_ana_key;
        real_ana_key = 0;
        icade_opt_chg_btn = -1;
        icade_page_over = 0;
        icade_joy_mem = 0;

        for (int b = 0; b < 4; b++)
            if (Input_GetButton(b) || Input_GetButtonDown(b)) real_ana_key |= DimDirBits[b];
        // Sampled before a press below sets sys_key_clr_time, because Input_GetButton ignores
        // Return while that time runs.
        bool decideHeld = Input_GetButton(4);

        chk_real_ana_key = real_ana_key;
        real_ana_key_trg = chk_real_ana_key_trg = real_ana_key & ~real_ana_key_old;
        chk_real_ana_key_old = real_ana_key_old;
        if (battle_auto_wait > 0) battle_auto_wait--;
        if (battle_auto_trg > 0) battle_auto_trg--;
        if (battle_semi_auto_trg > 0) battle_semi_auto_trg--;
        if (battle_waza_trg > 0) battle_waza_trg--;
        if (battle_auto_cancel > 0) battle_auto_cancel--;

        // On a key tagged 12, a new press of a button above 3 (0 to 3 are the directions) is
        // recorded as that key's button choice. Clearing the flag consumes the press, so it sends
        // no key bits below.
        if ((tag_typ_flg & 0x1000) != 0 && sys_key_flg == 1 && icade_btn_num > 3)
        {
            int s = DimCell(check_dim_key_csr_x, check_dim_key_csr_y);
            if (s >= 0 && sys_button_key[s, 13] == 12)
            {
                icade_opt_chg_num = (int)sys_button_key[s, 12];
                icade_opt_chg_btn = icade_btn_num;
                SetSysKeyFlg(-1, 0);
            }
        }

        if (sys_menu_csr_select == 1)
        {
            // Set to 2, this still reads 1 after the next step's countdown, so stick directions
            // and Return stay muted for that step as well.
            sys_key_clr_time = 2;
            SetSysKeyFlg(-1, 0);
            sys_menu_csr_select = 2;
            if (navigating)
            {
                int s = DimCell(check_dim_key_csr_x, check_dim_key_csr_y);
                sys_menu_csr_select_idx = s;
                if (s >= 0) sys_key_chk((int)sys_button_key[s, 0], (int)sys_button_key[s, 1], 1);
            }
            else
            {
                long bits = icade_joy_data_get(icade_btn_num);
                if (icade_btn_on_cnt > 0) { app.joyTrg |= bits; app.joyNowTrg |= bits; }
                icade_joy_mem |= bits;
            }
            sys_menu_csr_add_x = sys_menu_csr_add_y = 0;
        }
        else if (sys_menu_csr_select < 0)
        {
            SetSysKeyFlg(-1, 0);
            sys_menu_csr_select = 0;
            if (navigating && sys_menu_csr_select_idx >= 0)
            {
                int s = sys_menu_csr_select_idx;
                sys_key_chk((int)sys_button_key[s, 0], (int)sys_button_key[s, 1], 2);
            }
            sys_menu_csr_add_x = sys_menu_csr_add_y = 0;
        }

        if (sys_key_flg == 1)
        {
            sys_move_key_timer = 0;
            sys_key_flg = 2;
            long bits = WithoutPaging(icade_joy_data_get(icade_btn_num));
            app.joyTrg |= bits;
            app.joyAddTrg |= bits;
            app.joyNowTrg |= bits;
            icade_joy_mem |= bits;
            btntrg_tag_typ_set();
            // After a back or menu event the wait of 2 blocks the next step and lets the one after
            // through; a request made meanwhile is dropped, not queued.
            if (menu_ok_wait < 1)
            {
                if (code_escape_on) { menu_ok_wait = 2; onKeyEventBack(1); }
                if (code_menu_on) { menu_ok_wait = 2; onKeyEventMenu(); }
            }
            else code_escape_on = code_menu_on = false;
        }

        long held = WithoutPaging(icade_joy_data_get(12) | dim_key_tag_dir_btn_get(1920));
        app.joy |= held;
        app.joyAdd |= held;
        icade_joy_mem |= held;

        if (sys_key_flg != 0)
        {
            // The timer is 0 on the step of a new press, so the cursor moves at once and the
            // direction is saved for repeating.
            if (sys_move_key_timer == 0)
            {
                sys_menu_csr_add_x_old = sys_menu_csr_add_x;
                sys_menu_csr_add_y_old = sys_menu_csr_add_y;
                dim_key_csr_move(sys_menu_csr_add_x, sys_menu_csr_add_y);
                sys_menu_csr_add_x = sys_menu_csr_add_y = 0;
            }
            else if (sys_move_key_timer > 11)
            {
                // The first repeat comes 12 steps after the press. Restarting at 4 makes the later
                // ones come every 8, as the timer leaves this step at 5 and must reach 12 again.
                sys_move_key_timer = 4;
                sys_menu_csr_add_x = sys_menu_csr_add_x_old;
                sys_menu_csr_add_y = sys_menu_csr_add_y_old;
                btntrg_tag_typ_set();
                dim_key_csr_move(sys_menu_csr_add_x, sys_menu_csr_add_y);
                sys_menu_csr_add_x = sys_menu_csr_add_y = 0;
            }
            if (sys_key_flg == 3) SetSysKeyFlg(-1, 0);
        }
        else if (sys_key_wait > 0) sys_key_wait--;
        sys_move_key_timer++;

        dim_key_flg = 0;
        tag_typ_flg = 0;
        icade_cur_snd_ok = 1;
        icade_cur_loop_typ = 0;
        icase_joy_act_clr();

        // 99999 marks the pad as in use and is exempt from the countdown; any other positive count
        // runs out step by step.
        if (icade_joy_mem != 0) icade_btn_on_cnt = 99999;
        else if (icade_btn_on_cnt > 0 && icade_btn_on_cnt != 99999) icade_btn_on_cnt--;

        app.joyCntPad = 0;
        app.joyPad = 0;
        if (app.joyCntPadCnt > 0) app.joyCntPadCnt--;
        if (decideHeld)
        {
            app.joyPad = _KEY_DIR_SELECT;
            // Holding decide pulses at once, again after 16 steps (30 down to 14), then every 15
            // (29 down to 14). The counter also runs while decide is up, so pressing again while
            // it is above 14 gives no pulse yet.
            if (app.joyCntPadCnt == 0) { app.joyCntPad = _KEY_DIR_SELECT; app.joyCntPadCnt = 30; }
            else if (app.joyCntPadCnt is >= 1 and <= 14) { app.joyCntPad = _KEY_DIR_SELECT; app.joyCntPadCnt += 15; }
        }
    }
}
