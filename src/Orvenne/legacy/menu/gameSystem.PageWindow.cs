namespace Orvenne;

// Two small services of the self-drawn lists: the page window, a row of touch cells that reports a cell
// only when a finger came down on it and was lifted on it; and the unlock checks of grouped lists (the
// monster book, the daily quests), in which a row of -2 or less heads group -2 - row.
public partial class gameSystem
{
    public const int PAGE_WINDOW_CELL_H = 28, UNLOCK_GROUPS = 57;

    /// <summary>The touch (0-2) and the cell it pressed; -1 none.</summary>
    public int page_window_touch_id = -1, page_window_touch_idx = -1;

    public void page_window_touch_init(GameLib app) => page_window_touch_id = page_window_touch_idx = -1;

    // The cell of the row under a display point, or -1 (bounds exclusive).
    private int PageWindowCell(int px, int py, int x, int y, int width, int ofx, int max)
    {
        int top = y + screen_ofy;
        if (py <= top || py >= top + PAGE_WINDOW_CELL_H) return -1;
        int left0 = x - width / 2 - ofx / 2 * (max - 1) + screen_ofx;
        for (int j = 0; j < max; j++)
        {
            int l = left0 + j * ofx;
            if (px > l && px < l + width) return j;
        }
        return -1;
    }

    /// <summary>
    /// One frame of the page window of <paramref name="max"/> cells centred on x: the cell's number + 1 in
    /// the frame a finger that came down on a cell is lifted on that same cell, else 0. Sliding onto another
    /// cell while held cancels the press; <paramref name="sel"/> is not used.
    /// </summary>
    public int page_window_touch_ctrl(GameLib app, int x, int y, int width, int ofx, int max, int sel)
    {
        for (int s = 0; s < 3; s++)
        {
            if (touch_pos_x[s] == -1 || last_touch_pos_x[s] != -1) continue;
            if (page_window_touch_id != -1 && page_window_touch_id != s) continue;
            int j = first_touch_pos_x[s] != -1 ? PageWindowCell(first_touch_pos_x[s], first_touch_pos_y[s], x, y, width, ofx, max) : -1;
            if (j < 0 && s == page_window_touch_id) j = PageWindowCell(touch_pos_x[s], touch_pos_y[s], x, y, width, ofx, max);
            if (j < 0) continue;
            if (page_window_touch_id == -1) (page_window_touch_id, page_window_touch_idx) = (s, j);
            else if (j != page_window_touch_idx) page_window_touch_idx = -1;
            return 0;
        }
        if (page_window_touch_id == -1) return 0;
        int id = page_window_touch_id, cell = page_window_touch_idx;
        page_window_touch_init(app);
        if (cell < 0 || last_touch_pos_x[id] == -1) return 0;
        return PageWindowCell(last_touch_pos_x[id], last_touch_pos_y[id], x, y, width, ofx, max) == cell ? cell + 1 : 0;
    }

    /// <summary>The page window draws nothing.</summary>
    public void page_window_draw(GameLib app, int x, int y, int width, int ofx, int max, int sel, int add, int dist, int icon_mode) { }

    public int zukan_list_kaihou_chk(GameLib app, short[] list, int idx, int max) => ListGroupOpen(app, GDAT.mon_zukan_kaihou_tbl, list, idx, max);

    public int day_quest_list_kaihou_chk(GameLib app, short[] list, int idx, int max) => ListGroupOpen(app, GDAT.mon_dailyQuest_kaihou_tbl, list, idx, max);

    /// <summary>
    /// 1 when the row at <paramref name="idx"/> heads a group (below 57) that has an entry before the next
    /// header and whose rule is met: kind 0 a script variable, 1 a script flag at least the value, 2 a bit
    /// of the field in variables 473-476; other kinds always. Anything else (an entry row, an empty group,
    /// a group past the table) is 0.
    /// </summary>
    private int ListGroupOpen(GameLib app, short[] rules, short[] list, int idx, int max)
    {
        max = Math.Min(max, list.Length);
        if (idx < 0 || idx + 1 >= max) return 0;
        int v = list[idx];
        if (v > -2) return 0;
        int g = -2 - v;
        if (g >= UNLOCK_GROUPS) return 0;
        bool entry = false;
        for (int i = idx + 1; i < max && list[i] >= -1; i++)
            if (list[i] >= 0)
            {
                entry = true;
                break;
            }
        if (!entry || 3 * g + 2 >= rules.Length) return 0;
        int kind = rules[3 * g], id = rules[3 * g + 1], value = rules[3 * g + 2];
        bool open = kind switch
        {
            0 => (uint)id < (uint)app.scr_hensu.Length && app.scr_hensu[id] >= value,
            1 => (uint)id < (uint)app.scr_flg.Length && app.scr_flg[id] >= value,
            2 => (uint)id < 64 && ((app.scr_hensu[473 + id / 16] >> (id % 16)) & 1) != 0,
            _ => true,
        };
        return open ? 1 : 0;
    }
}
