namespace Orvenne;

// The pad cursor of the self-drawn menus (placed on a touch key of a pad key table, set up again, moved
// one cell as if an arrow repeated) and the entry into a guide chart over a menu.
public partial class gameSystem
{
    /// <summary>
    /// Puts the cursor of table <paramref name="key_tbl_idx"/> on touch key <paramref name="key"/> (the
    /// first column of the last row holding it; column 0 of row 0 when none does), the grid as tall as the
    /// table and as wide as its longest row.
    /// </summary>
    public void hard_key_data_init(GameLib app, int key_tbl_idx, int key)
    {
        short[][] t = (uint)key_tbl_idx < (uint)GDAT.hard_key_tbl.Length ? GDAT.hard_key_tbl[key_tbl_idx] : [];
        int w = 0, fx = 0, fy = 0;
        for (int r = 0; r < t.Length; r++)
        {
            w = Math.Max(w, t[r].Length);
            int c = Array.IndexOf(t[r], (short)key);
            if (c >= 0) (fx, fy) = (c, r);
        }
        hard_key_init(app, key_tbl_idx, fx, fy, w, t.Length);
    }

    /// <summary>Sets the cursor up again from its stored table, place and grid.</summary>
    public void hard_key_reset(GameLib app) =>
        hard_key_init(app, app.hard_key_idx, app.hard_key_x, app.hard_key_y, app.hard_max_x, app.hard_max_y);

    /// <summary>One cursor step as if an arrow repeated (0 up, 1 down, 2 left, 3 right, other: none), without its sound.</summary>
    public void hard_key_cur_move(GameLib app, int keyMovMode)
    {
        long keep = app.joyCnt;
        app.joyCnt = keyMovMode switch { 0 => MENU_KEY_UP, 1 => MENU_KEY_DOWN, 2 => MENU_KEY_LEFT, 3 => MENU_KEY_RIGHT, _ => 0 };
        try
        {
            hard_key_ctrl(app, false);
        }
        finally
        {
            app.joyCnt = keep;
        }
    }

    /// <summary>
    /// Enters chart <paramref name="mode"/>: the next 2 frames are not shown, the menu's return is marked
    /// cancelled, the back soft key hidden, page 0 with its picture in image slot 30 (from "set1").
    /// </summary>
    public void menu_chart_init(GameLib app, int mode)
    {
        app.menu_chart_mode = mode;
        not_flip_cnt = 2;
        menu_ret_cancel_flg = true;
        app.Menu.soft_key_ret_hide = 1;
        app.menu_chart_cnt = 0;
        if ((uint)mode < (uint)GDAT.MenuChart.Length && GDAT.MenuChart[mode].Length > 0)
            image_ptn_set_name_png(app, "set1", GDAT.MENU_CHART_IMAGE_SLOT, null, -1, GDAT.MenuChart[mode][0].Image, 120);
        app.chartWait = 0;
    }

    /// <summary>Whether chart <paramref name="mode"/> is to be shown: never.</summary>
    public bool menu_chart_check(GameLib app, int mode) => false;

    public bool IsMenuChartSetMode(GameLib app, int mode) => false;
}
