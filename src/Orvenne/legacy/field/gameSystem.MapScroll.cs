namespace Orvenne;

// The older scroll of the field: a window that follows a position with a dead zone of half a cell, wraps round on a
// looping map (the player is moved back into the middle copy), bumps the drawn map by up to a cell at the edge of a
// town map, and keeps a separate window for the mini map; the requested view position; which split view shows a
// character.
public partial class gameSystem
{
    /// <summary>Moves the scroll window and the mini map's window towards (xpos, ypos); the map must be drawn again.</summary>
    public void scroll_map(GameLib app, int xpos, int ypos)
    {
        int cel = Math.Max(1, app.Script.map_cel_size), half = cel / 2;
        app.Field.map_write_ofx = app.Field.map_write_ofy = 0;
        if (app.scr_flg[ScrFlg.ViewLock] != 0)
        {
            app.scr_x = ViewTowards(app.scr_x, app.Field.view_x, app.scr_min_x, app.scr_max_x - app.Field.scr_put_dot_size_x);
            app.scr_y = ViewTowards(app.scr_y, app.Field.view_y, app.scr_min_y, app.scr_max_y - app.Field.scr_put_dot_size_y);
            app.Script.mini_scr_x = ViewTowards(app.Script.mini_scr_x, app.Field.view_x, app.scr_min_x, app.scr_max_x - app.Field.mini_scr_put_dot_size_x);
            app.Script.mini_scr_y = ViewTowards(app.Script.mini_scr_y, app.Field.view_y, app.scr_min_y, app.scr_max_y - app.Field.mini_scr_put_dot_size_y);
            app.map_rewrite_flg = true;
            return;
        }
        bool loop = app.Field.scr_loop_flg != 0, town = app.scr_hensu[ScrVar.Map] != 0;
        bool wrapped = false;
        int p = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;

        int d = xpos - app.scr_x - app.Field.scr_put_dot_size_x / 2;
        if (d > half)
        {
            app.scr_x += d - half;
            if (loop && app.scr_x >= app.scr_max_x - app.Field.scr_put_dot_size_x - 6 * cel)
            {
                ScrollWrapWarp(app, 13 * cel, app.Field.gchr_y[p], app.Field.gchr_muki[p]);
                app.Script.mini_scr_x = app.scr_min_x + cel;
                app.scr_x = app.scr_min_x + 7 * cel;
                wrapped = true;
            }
            else if (!loop && app.scr_x > app.scr_max_x - app.Field.scr_put_dot_size_x)
            {
                app.scr_x = app.scr_max_x - app.Field.scr_put_dot_size_x;
                if (d >= 181 && town) app.Field.map_write_ofx = Math.Max(180 - d, -60);
            }
        }
        else if (d < -half)
        {
            app.scr_x += d + half;
            if (loop && app.scr_x <= app.scr_min_x + 6 * cel)
            {
                ScrollWrapWarp(app, app.scr_max_x - 2 * cel - app.Field.scr_put_dot_size_x, app.Field.gchr_y[p], app.Field.gchr_muki[p]);
                app.scr_x = app.scr_max_x - app.Field.scr_put_dot_size_x - 7 * cel;
                app.Script.mini_scr_x = app.scr_x - 6 * cel;
                wrapped = true;
            }
            else if (!loop && app.scr_x < app.scr_min_x)
            {
                app.scr_x = app.scr_min_x;
                if (d <= -181 && town) app.Field.map_write_ofx = Math.Min(-180 - d, 60);
            }
        }

        d = ypos - app.scr_y - app.Field.scr_put_dot_size_y / 2;
        if (d > half)
        {
            app.scr_y += d - half;
            if (loop && app.scr_y >= app.scr_max_y - app.Field.scr_put_dot_size_y - 6 * cel)
            {
                ScrollWrapWarp(app, app.Field.gchr_x[p], 13 * cel, app.Field.gchr_muki[p]);
                app.Script.mini_scr_y = app.scr_min_y + cel;
                app.scr_y = app.scr_min_y + 7 * cel;
                wrapped = true;
            }
            else if (!loop && app.scr_y > app.scr_max_y - app.Field.scr_put_dot_size_y) app.scr_y = app.scr_max_y - app.Field.scr_put_dot_size_y;
        }
        else if (d < -half)
        {
            app.scr_y += d + half;
            if (loop && app.scr_y <= app.scr_min_y + 6 * cel)
            {
                ScrollWrapWarp(app, app.Field.gchr_x[p], app.scr_max_y - 2 * cel - app.Field.scr_put_dot_size_y, app.Field.gchr_muki[p]);
                app.scr_y = app.scr_max_y - app.Field.scr_put_dot_size_y - 7 * cel;
                app.Script.mini_scr_y = app.scr_y - 6 * cel;
                app.map_rewrite_flg = true;
                return;
            }
            if (!loop && app.scr_y < app.scr_min_y) app.scr_y = app.scr_min_y;
        }

        if (!wrapped)
        {
            app.Script.mini_scr_x = MiniFollow(app.Script.mini_scr_x, xpos, app.Field.mini_scr_put_dot_size_x, cel, app.scr_min_x, app.scr_max_x);
            app.Script.mini_scr_y = MiniFollow(app.Script.mini_scr_y, ypos, app.Field.mini_scr_put_dot_size_y, cel, app.scr_min_y, app.scr_max_y);
        }
        app.map_rewrite_flg = true;
    }

    // The player moved back into the middle copy; the window keeps its place on the other axis (the warp itself marks
    // the window for a fresh centring, which this scroll does not use).
    private void ScrollWrapWarp(GameLib app, int x, int y, int muki)
    {
        int sx = app.scr_x, sy = app.scr_y;
        chara_worp(app, x, y, muki);
        app.scr_x = sx;
        app.scr_y = sy;
    }

    // The event view: straight to the target, held at the far limit moving forward and at the near limit moving back.
    private static int ViewTowards(int at, int target, int min, int max)
    {
        if (target > at) return Math.Min(target, max);
        if (target < at) return Math.Max(target, min);
        return at;
    }

    // The mini map's window: it stays while the target is within a cell before and half a cell after its centre.
    private static int MiniFollow(int at, int pos, int size, int cel, int min, int max)
    {
        int m = pos - at - size / 2;
        if (m > cel / 2) return Math.Min(at + m - cel / 2, max - size);
        if (m < -cel) return Math.Max(at + m + cel, min);
        return at;
    }

    /// <summary>No view position requested (9999).</summary>
    public void initScrView() => scrViewX = scrViewY = 9999;

    public void setScrView(int vx, int vy)
    {
        scrViewX = vx;
        scrViewY = vy;
    }

    /// <summary>
    /// The first split view (0 to variable 451) whose window, widened by a cell to the left and top, overlaps
    /// character chr's box; -1 for none.
    /// </summary>
    public int v2_chr_view_idx_area_get(GameLib app, int chr)
    {
        if ((uint)chr >= GCHR_MAX) return -1;
        int cel = app.Script.map_cel_size;
        int x = app.Field.gchr_x[chr], y = app.Field.gchr_y[chr], w = app.Field.gchr_atr_size_x[chr], h = app.Field.gchr_atr_size_y[chr];
        int last = Math.Min((int)app.scr_hensu[ScrVar.ViewCount], app.Field.v2_scr_x.Length - 1);
        for (int i = 0; i <= last; i++)
        {
            if (app.Field.v2_scr_x[i] - cel < x + w && x < app.Field.v2_scr_x[i] + app.Field.v2_scr_put_dot_size_x[i]
                && app.Field.v2_scr_y[i] - cel < y + h && y < app.Field.v2_scr_y[i] + app.Field.v2_scr_put_dot_size_y[i]) return i;
        }
        return -1;
    }
}
