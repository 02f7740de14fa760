namespace Orvenne;

// The tutorial charts of the core's menus: pages of a picture (image slot 30) with a few lines of text
// under it, turned by decide, a tap or the back key, 5 frames apart; after the last page the chart is
// marked as seen.
public partial class gameSystem
{
    /// <summary>The chart's page-turn key (a tap anywhere below the top 64 px).</summary>
    public const int MENU_CHART_TOUCH_KEY = 14;

    /// <summary>Shows chart <paramref name="mode"/> from its first page.</summary>
    public void MenuChartOpen(GameLib app, int mode)
    {
        if ((uint)mode >= (uint)GDAT.MenuChart.Length || GDAT.MenuChart[mode].Length == 0) return;
        app.menu_chart_mode = mode;
        app.menu_chart_cnt = 0;
        app.chartWait = GDAT.MENU_CHART_TURN_WAIT;
        MenuChartLoadPage(app, mode, 0);
    }

    private void MenuChartLoadPage(GameLib app, int mode, int page)
    {
        image_delete(app, GDAT.MENU_CHART_IMAGE_SLOT);
        image_ptn_set_name_png(app, "set1", GDAT.MENU_CHART_IMAGE_SLOT, null, -1, GDAT.MenuChart[mode][page].Image, 120);
    }

    /// <summary>
    /// One frame of the shown chart: after the wait, decide, <paramref name="isSelect"/> or a released tap
    /// (no direction or decide held) turns the page; a page with a new picture loads it.
    /// </summary>
    public void menu_chart_ctrl(GameLib app, int mode, bool isSelect)
    {
        if (app.menu_chart_mode == -1) return;
        if (app.chartWait > 0)
        {
            app.chartWait--;
            return;
        }
        bool tap = (app.joyOldOffTrg & (1L << MENU_CHART_TOUCH_KEY)) != 0 && (app.joy & 0x8C9) == 0;
        if ((app.joyTrg & KeyDecide) == 0 && !isSelect && !tap) return;
        snd_req_sub(app, 27, 1);
        app.chartWait = GDAT.MENU_CHART_TURN_WAIT;
        app.menu_chart_cnt++;
        GDAT.MenuChartData[] pages = GDAT.MenuChart.Row(mode);
        if (app.menu_chart_cnt < pages.Length)
        {
            if (GDAT.MenuChartPageLoads(mode, app.menu_chart_cnt)) MenuChartLoadPage(app, mode, app.menu_chart_cnt);
            return;
        }
        image_delete(app, GDAT.MENU_CHART_IMAGE_SLOT);
        battle.menu_chart_set(mode);
        app.menu_chart_mode = app.menu_chart_cnt = -1;
        menu_ret_cancel_flg = false;
        app.Menu.soft_key_ret_hide = 0;
        not_flip_cnt = 1;
    }

    /// <summary>The shown page over the dimmed screen: its picture centred at the top, the text window, the cursor and the page's lines.</summary>
    public void menu_chart_draw(GameLib app)
    {
        int mode = app.menu_chart_mode, page = app.menu_chart_cnt;
        GDAT.MenuChartData[] pages = GDAT.MenuChart.Row(mode);
        if (mode < 0 || (uint)page >= (uint)pages.Length) return;
        back_mesh_draw(app, 229, 100);
        int tex = shared_data.all_img[GDAT.MENU_CHART_IMAGE_SLOT];
        if (tex >= 0)
        {
            int w = tex_getWidth(tex), h = tex_getHeight(tex);
            IdrawImageNumCut(GDAT.MENU_CHART_IMAGE_SLOT, 568 - w / 2, 0, 0, 0, w, h, 1, 1, White4, 1);
        }
        window_draw(app, 0, 488, 1136, 150, 16, 1, 100, 100);
        draw_ptn_sub2F(app, DIALOG_CURSOR_PTN, 1072, 552 + app.curMov, 100, 100, 0, 100, 100);
        string[] lines = pages[page].str;
        set_font_type2(20);
        __setColor(app, 0xFFFFFF, 255);
        for (int i = 0; i < lines.Length; i++)
            _drawStringWidthCenter(get_pname_chg(lines[i]), 568, 573 + 42 * i - 21 * lines.Length);
        sys_key_req(MENU_CHART_TOUCH_KEY, -screen_ofx, 64 - screen_ofy, 2 * screen_ofx + 1136, 2 * screen_ofy + 576, 1, 2, false);
        set_font_type2(18);
    }
}
