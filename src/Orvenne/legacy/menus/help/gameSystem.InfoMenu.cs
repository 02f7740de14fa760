/*
 * Shows a scrolling list of records whose position lives in scroll_pos_y, in pixels.
 * menu_jyouhou_init resets the shared scroll fields and stores the chest total in selSys. Each
 * step, menu_jyouhou_ctrl changes the position by key, drag or glide; menu_jyouhou_draw then
 * derives the top row from it and draws the rows shifted by it. Keys work on that derived row, so
 * they continue from wherever a drag stopped.
 */
using Orvenne.MENUSTR;

namespace Orvenne;

// The older information menu: the play records of the game being played, one a line (label, value,
// or "value/chest total" for the chest row), moved a row by up and down or dragged and glided (held
// to 0..132 whatever the row count), with a scroll bar for nine rows in view. Back leaves it.
public partial class gameSystem
{
    /// <summary>
    /// The limit of 132 is three rows of 44, which brings the last of twelve rows into a view of
    /// nine.
    /// </summary>
    public const int INFO_ROW_PITCH = 44, INFO_ROWS_SHOWN = 9, INFO_SCROLL_MAX = 132, INFO_CHEST_VAR = 1267;

    public void menu_jyouhou_init(GameLib app)
    {
        get_map_item_init(app);
        // Counted once here and kept, since the draw shows it as the second number of the chest
        // row.
        app.selSys = get_box_data_cnt(app);
        app.jyouhou_idx_sta = 0;
        app.jyouhou_idx_ana_y = -1;
        add_menu(menu_jyouhou_ctrl, menu_jyouhou_draw, menu_jyouhou_ret, false, null, null);
        app.itemIdxSta = 0;
        scroll_pos_y = 0;
        scroll_spd_y = 0;
        // -1 marks that no drag is in progress; the first drag step replaces it with the starting
        // position.
        scroll_sta_y = -1;
        scroll_pos_y_bk = 0;
    }

    /// <summary>The return handler; the back key leaves through it too.</summary>
    public void menu_jyouhou_ret(GameLib app) => kill_menu(app);

    public void menu_jyouhou_ctrl(GameLib app)
    {
        // The menu has no key of its own to leave: back leaves it through its return handler.
        if (OnCancel(app))
        {
            OnSoundOK(app);
            menu_jyouhou_ret(app);
            return;
        }
        int n = GetJouhouMax(app);
        if (OnHoldUpKey(app))
        {
            OnSoundCur(app);
            app.itemIdxSta--;
            // Wraps to the last top row, not the last record: with 12 rows, up from 0 gives 3, and
            // down from 3 gives 0.
            if (app.itemIdxSta < 0) app.itemIdxSta = n - INFO_ROWS_SHOWN;
            InfoKeyPosition(app);
            return;
        }
        if (OnHoldDownKey(app))
        {
            OnSoundCur(app);
            app.itemIdxSta++;
            if (app.itemIdxSta > n - INFO_ROWS_SHOWN) app.itemIdxSta = 0;
            InfoKeyPosition(app);
            return;
        }
        int code = drag_ctrl(0, out _, out int my, out _, out _, out _, true, 0, 6);
        if (code == DRAG_MOVE)
        {
            // The first step of a drag only notes where it began. Later steps place the list from
            // that start, so with a start of 88 and my = 30 the position is 58.
            if (scroll_sta_y == -1)
            {
                scroll_sta_y = scroll_pos_y;
                scroll_pos_y_bk = scroll_pos_y;
                scroll_cnt = 5;
            }
            else
            {
                scroll_pos_y = scroll_sta_y - my;
                // The glide speed is 0.8 of the distance since the last sample, which is renewed
                // on every sixth such step, so it reflects recent movement rather than the whole
                // drag.
                scroll_spd_y = (int)((scroll_pos_y - scroll_pos_y_bk) * 0.8f);
                if (scroll_cnt > 0) scroll_cnt--;
                else
                {
                    scroll_cnt = 5;
                    scroll_pos_y_bk = scroll_pos_y;
                }
            }
        }
        else
        {
            scroll_sta_y = -1;
            if (scroll_spd_y != 0)
            {
                // The cast drops the fraction, so the speed shrinks by at least 1 each step and
                // reaches zero: 10, 9, 8 and on to 0.
                scroll_spd_y = (int)(scroll_spd_y * 0.95f);
                scroll_pos_y += scroll_spd_y;
            }
        }
        scroll_pos_y = Math.Clamp(scroll_pos_y, 0, INFO_SCROLL_MAX);
    }

    private void InfoKeyPosition(GameLib app)
    {
        // The position is set to a whole row, so row 2 gives 88 and the draw's division returns 2.
        app.jyouhou_idx_sta = (short)(app.itemIdxSta * INFO_ROW_PITCH);
        scroll_pos_y = app.jyouhou_idx_sta;
    }

    public void menu_jyouhou_draw(GameLib app)
    {
        JyouhouMenuLayoutData L = LayoutData.Get().m_jyouhouMenuData;
        MenuHeaderDraw(app, TEXT1.no[3963], TEXT1.no[3964], 128);
        MenuBaceDraw(app, -screen_ofx - 5, L.jyouhou_main_y, 2 * screen_ofx + 1146, L.jyouhou_main_h, 100);
        __setColor(app, 0xFFFFFF);
        set_font_type2(18);
        drag_area_set_sub(0, -screen_ofx, -screen_ofy, screen_width, screen_height, -screen_ofx, -screen_ofy, screen_width, screen_height,
            0, 0, 0, 0, 0, 0, 0, 0);
        setClipPush();
        setClip(0, L.jyouhou_main_y + L.clip_y, 1136, L.jyouhou_main_h - L.clip_h);
        // Integer division gives the top row: position 100 gives 2. Positions from -43 to -1
        // already round to 0, and the test covers those further below.
        app.itemIdxSta = scroll_pos_y <= -INFO_ROW_PITCH ? 0 : scroll_pos_y / INFO_ROW_PITCH;
        short[][] rows = GDAT.jyouhouHensuuTbl;
        string[] labels = MSTR.jyouhouStrTbl;
        int n = GetJouhouMax(app);
        int lineW = get_ptn_width(app, 252);
        // Goes through all the rows; the clip set above hides those outside the band.
        for (int i = 0; i < n; i++)
        {
            int y = L.jyouhou_str_y + i * L.jyouhou_str_margin_y - scroll_pos_y;
            MText(app, (uint)i < (uint)labels.Length ? labels[i] : "", L.jyouhou_str_x, y, 0);
            int x = L.jyouhou_str_x + L.jyouhou_num_x;
            long value = JouhouDataGet(app, i);
            // A row missing from the table gets -1 and limit 0, and so falls to the plain number.
            int v = i < rows.Length && rows[i].Length > 0 ? rows[i][0] : -1;
            int limit = i < rows.Length && rows[i].Length > 2 ? rows[i][2] : 0;
            if (v == INFO_CHEST_VAR || limit != 0)
            {
                long second = v == INFO_CHEST_VAR ? app.selSys : limit;
                MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, 0, x, y, 0, 0, 100, 100, value + "/" + second));
                draw_kazu_str_slash(app, value, second, x, y, 0, 0, font_size / 2, 1);
            }
            else
            {
                MenuDrawRecorder?.Invoke(new(MenuDrawKind.Number, 0, x, y, 0, 0, 100, 100, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                draw_kazu_str_sub(app, value, 1, x, y, 0, 0, font_size / 2, 0);
            }
            // The separator's width is a percentage of its image: a length of 500 over a 200 px
            // image gives 250. A width of 0 falls back to 100, avoiding a division by zero.
            MPtn(app, 252, L.jyouhou_str_x + L.line_pos_x, y + L.line_pos_y, lineW > 0 ? L.line_len * 100 / lineW : 100, 100, 100, 100);
        }
        setClipPop();
        MenuScrollbarDraw(app, L.bar_pos_x, L.jyouhou_main_y + L.bar_pos_y, L.bar_pos_h, n, INFO_ROWS_SHOWN, app.itemIdxSta);
    }
}
