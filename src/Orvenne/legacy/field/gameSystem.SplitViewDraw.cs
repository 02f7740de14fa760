namespace Orvenne;

// The older field draw of one frame: every split view from the last to the first (its scroll loaded, followed and
// saved back), the black bars over what lies past a town's edge, then the mini map and the white divider.
public partial class gameSystem
{
    /// <summary>Draws the field in every split view (variable 451 down to 0), then the mini map and the divider.</summary>
    public void v2_ctrl_draw(GameLib app)
    {
        int cel = app.Script.map_cel_size;
        int last = SplitViewLast(app);
        for (int idx = last; idx >= 0; idx--)
        {
            int chr = app.scr_hensu[ScrVar.ViewChar + idx];
            app.Script.v2_scr_chr = chr;
            gctrl_v2_scr_push(app, idx);
            int putX = app.map_put_size_x, scrPutX = app.Field.scr_put_size_x, dotX = app.Field.scr_put_dot_size_x;
            if (app.Field.map_stop_err_flg != 0)
            {
                app.map_put_size_x = app.Field.scr_put_size_x = app.Field.map_stop_err_sizex;
                app.Field.scr_put_dot_size_x = app.Field.map_stop_err_sizex * cel;
            }
            if (app.map_rewrite_flg)
            {
                if (app.Script.scr_tobi_flg == 2) app.Script.scr_tobi_flg = 0;
                else if (app.Script.scr_tobi_flg == 0 && (uint)chr < GCHR_MAX)
                    gctrl_scroll_map(app, app.Field.gchr_x[chr], app.Field.gchr_y[chr], 0, 0, screen_width, screen_height, 0);
            }
            int ox = app.Field.v2_scr_ofs_x[idx], oy = app.Field.v2_scr_ofs_y[idx];
            gctrl_scr_map_write(app, ox, oy, 0);
            char_disp(app);
            gctrl_scr_map_write(app, ox, oy, 1);
            fukidasi_draw(app);
            SplitViewBars(app, cel);
            if (app.Field.map_stop_err_flg is 1 or 2) __setColor(app, 0);
            if (app.Field.map_stop_err_flg != 0)
            {
                app.map_put_size_x = putX;
                app.Field.scr_put_size_x = scrPutX;
                app.Field.scr_put_dot_size_x = dotX;
            }
            gctrl_v2_scr_pop(app, idx);
        }
        SplitViewMiniMap(app, last);
        if (app.scr_hensu[ScrVar.ViewCount] != 0)
            fillRectRGB(app.Field.v2_scr_ofs_x[1] - 1, app.Field.v2_scr_ofs_y[1], 2, app.Field.v2_scr_put_dot_size_y[1], unchecked((int)0xFFFFFFFF), 0, 1);
    }

    /// <summary>The last split view drawn: variable 451, kept inside the views that exist.</summary>
    private static int SplitViewLast(GameLib app) => Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, app.Field.v2_scr_x.Length - 1);

    // In a town or dungeon while the scroll stops: black over what lies right of the map's end, and left of its start
    // (that bar is 240 high, as the older screen drew it).
    private void SplitViewBars(GameLib app, int cel)
    {
        if (app.scr_hensu[ScrVar.Map] <= 0 || app.Field.scr_stop_cnt <= 0 || cel <= 0) return;
        int left = app.Field.scr_ofs_x + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - app.scr_x % cel;
        int y = app.Field.scr_ofs_y + app.Field.map_write_ofy - app.scr_y % cel;
        if (app.scr_x + app.Field.scr_put_dot_size_x >= app.scr_max_x)
        {
            int x1 = app.Field.scr_put_dot_size_x + left;
            fillRectRGB(x1, y, 1136 - x1, 640, unchecked((int)0xFF000000), 0, 1);
        }
        if (app.scr_min_x >= app.scr_x && left > 0) fillRectRGB(0, y, left, 240, unchecked((int)0xFF000000), 0, 1);
    }

    private void SplitViewMiniMap(GameLib app, int last)
    {
        if (app.gamPha == PHA_FIELD && app.scr_flg[ScrFlg.ScreenTint] != 0) return;
        if ((Scr_lock_chk(app) || app.Script.scr_msg_wait != 0) && app.scr_hensu[ScrVar.EventKind] is not (26 or 27 or 40 or 41)) return;
        if (app.scr_hensu[ScrVar.ViewCount] < 1)
        {
            mini_map_draw(app, false);
            return;
        }
        for (int v = last; v >= 0; v--)
        {
            v2_scr_push(app, v);
            if (app.scr_hensu[ScrVar.ViewChar + v] == app.plyIdx) mini_map_draw(app, false);
            v2_scr_pop(app, v);
        }
    }
}
