using System.Reflection;
using Orvenne.MENUSTR;

namespace Orvenne;

// The older option menu's drawing: the header band, the highlighted option's explanation, the list of
// headings and rows with their value buttons and volume sliders (registering the keys the control step
// reads), the scroll bar, the title-back soft button, the version line (the build's own date on a tap),
// the two extra buttons and the dialogs.
public partial class gameSystem
{
    public void menu_option_draw(GameLib app)
    {
        OptionMenuLayoutData L = LayoutData.Get().m_optionMenuData;
        // A cheap no-op while that music plays.
        if (shared_data.bgm_no != app.bk_bgm) bgm_req(app, app.bk_bgm, 0);
        option_header_draw(app, TEXT1.no[4037], 0, 0, 124, false);
        MenuBaceDraw(app, -screen_ofx - 5, L.option_main_y, 2 * screen_ofx + 1146, L.option_main_h, 100);
        OptionExplanationDraw(app);
        option_list_draw(app, 0, L.option_main_y, screen_width, L.option_main_h, app.have_item_list);
        bool dialog = battle.selGrp is OPT_GRP_DIALOG or OPT_GRP_MESSAGE;
        if (!dialog && app.title_jump == 0)
            MenuSoftButtonDraw(app, 144, 1296, 0, isDrawLicensesWin ? 0 : OPT_TITLE_BACK_KEY, 100, false, false);
        option_varsion_draw(app, L.version_x - screen_ofx - 5, L.option_main_y + L.version_y, OPT_VERSION_KEY);
        drawButtonEula(app, app.selEula, 0, 0);
        drawButtonVozeFont(app, app.selVoze);
        switch (battle.selGrp)
        {
            case OPT_GRP_DIALOG:
                int row = battle.selPha == 1 ? 4 : 8;
                sel_dialog_draw(app, MSTR.Lines(MSTR.menu_sel_str_tbl, row, "menu_sel_str_tbl"), MSTR.Lines(MSTR.menu_sel_ans_str_tbl, row, "menu_sel_ans_str_tbl"), 18);
                break;
            case OPT_GRP_MESSAGE: menu_dialog_draw(app, 20, false, false); break;
            case OPT_GRP_TITLE_BACK:
                if ((app.efe_draw_flg & EfeFinished) == 0) efe_draw(app);
                break;
        }
    }

    private void OptionExplanationDraw(GameLib app)
    {
        if (app.menu_pos_add_x != 0) return;
        __setColor(app, 0xFFFFFF);
        set_font_type2(16);
        if (app.selEula)
        {
            MText(app, TEXT1.no[4038], 568, 8, 5);
            MText(app, TEXT1.no[4039], 568, 34, 5);
            return;
        }
        if (app.selVoze)
        {
            MText(app, TEXT1.no[4040], 568, 8, 9);
            return;
        }
        int option = OptionListRow(app, app.itemIdx);
        if (option == GDAT.OPT_DIFFICULTY && app.title_jump != 0)
        {
            MText(app, TEXT1.no[4041], 568, 8, 5);
            return;
        }
        if (option < 0) return;
        string[] lines = MSTR.opt_setumei_tbl;
        for (int k = 0; k < 3; k++)
        {
            int i = 3 * option + k;
            if ((uint)i < (uint)lines.Length) MText(app, lines[i], 568, 8 + 22 * k, 5);
        }
    }

    /// <summary>The header band across the screen, its lower edge, the icon and the title.</summary>
    public void option_header_draw(GameLib app, string title, int color, int alpha, int icon, bool isBackDouble)
    {
        OptionMenuLayoutData L = LayoutData.Get().m_optionMenuData;
        int w = Math.Max(1, get_ptn_width(app, 274));
        int sx = 113600 + 10 / w + 200 * screen_ofx;
        int sy = L.option_header_h * 100 / w;
        MPtn(app, 274, -screen_ofx - 5, -screen_ofy, sx / w, sy, 100, 100);
        MPtn(app, 273, -screen_ofx - 5, L.option_header_h - screen_ofy - 3, sx / w, 100, 100, 100);
        MPtn(app, icon, 58, 3, 50, 50, 100, 100);
        set_font_type2(24);
        __setColor(app, 0xFFFFFF);
        MText(app, title, 98, 6, 4);
    }

    /// <summary>The visible rows of the list in the clip rectangle, with the keys of their names, buttons and sliders.</summary>
    public void option_list_draw(GameLib app, int x, int y, int w, int h, short[] rows)
    {
        OptionMenuLayoutData L = LayoutData.Get().m_optionMenuData;
        int max = app.have_item_list_max, pitch = L.option_str_margin_y;
        bool dialog = battle.selGrp is OPT_GRP_DIALOG or OPT_GRP_MESSAGE;
        setClipPush();
        setClip(x, y, w, h);
        app.itemIdxSta = Math.Max(0, pitch == 0 ? 0 : scroll_pos_y / pitch);
        bool onExtra = app.itemIdx >= max;
        int shown = GetScrollDispMax(app);
        for (int i = 0; i < shown; i++)
        {
            int g = i + (onExtra ? app.itemIdxStaKeep : app.itemIdxSta);
            if (g >= max || g >= scroll_length) continue;
            int top = y + pitch * g - scroll_pos_y;
            int tx = x + L.option_str_x, ty = top + L.option_str_y;
            int code = rows[g];
            if (code < 0)
            {
                set_font_type2(20);
                __setColor(app, 0xFFFFFF);
                MText(app, MSTR.opt_group_str.Str(-code - 1), tx, ty, 4);
                int lw = Math.Max(1, get_ptn_width(app, 252));
                MPtn(app, 252, tx - 2, ty + 24, L.line_len * 100 / lw, 100, 100, 100);
                continue;
            }
            set_font_type2(18);
            __setColor(app, 0xFFFFFF);
            MText(app, MSTR.opt_idx_str.Str(code), tx, ty, 0);
            int cy = ty + L.str_tap_area_y + L.str_tap_area_h / 2;
            if (!dialog && cy > y && cy < y + h) MKey(14 + i, tx + L.str_tap_area_x, ty + L.str_tap_area_y, L.str_tap_area_w, L.str_tap_area_h);
            if (IsOptionVolume(app, code)) OptionSliderDraw(app, L, x, top, y, code, g == app.itemIdx, dialog);
            else OptionValueButtonDraw(app, L, x, top, y, h, code, i, g == app.itemIdx, dialog);
        }
        setClipPop();
        drag_area_set(0, -screen_ofx, -screen_ofy, screen_width, screen_height);
        MenuScrollbarDraw(app, L.bar_pos_x, y + L.bar_pos_y, L.bar_pos_h, max, shown - 1, app.itemIdxSta);
    }

    private void OptionValueButtonDraw(GameLib app, OptionMenuLayoutData L, int x, int top, int clipY, int clipH, int code, int i, bool cur, bool dialog)
    {
        int bx = x + L.btn_win_x, by = top + L.btn_win_y;
        bool locked = code == GDAT.OPT_DIFFICULTY && app.title_jump != 0;
        int cy = by + L.btn_win_h / 2;
        bool key = !isDrawLicensesWin && !dialog && !locked && cy > clipY && cy < clipY + clipH;
        int p = draw_win_cur_area(app, bx, by, L.btn_win_w, L.btn_win_h, cur ? 0x800020 : 32, 0, locked ? 25 : 100, 100,
            key ? 20 + i : 0, 0, 0, 0, 0);
        __setColor(app, locked ? 0x777777 : cur ? 0xFFFF00 : 0xFFFFFF);
        MText(app, GetOptionButtonText(app, code), bx + L.btn_win_w / 2 + p, by + L.btn_win_h / 2 + p - 9, 5);
    }

    private void OptionSliderDraw(GameLib app, OptionMenuLayoutData L, int x, int top, int clipY, int code, bool cur, bool dialog)
    {
        int gx = x + L.vol_win_x, gy = top + L.vol_win_y;
        vol_gage_draw(app, GetOptionItemValue(app, code), 100, gx, gy, 340);
        if (cur) MWin(app, gx - L.bar_actWin_x, gy - L.bar_actWin_y, L.bar_actWin_w, L.bar_actWin_h, 256, 0, 100, 100);
        // A slider half hidden above the list takes no key.
        if (!dialog && gy - 5 >= clipY) MKey(code == GDAT.OPT_BGM ? OPT_SLIDER_KEY_BGM : OPT_SLIDER_KEY_SE, gx - 25, gy - 5, 390, 52);
    }

    /// <summary>The version line; on a tap the build's own date and the resources' version 19 px above.</summary>
    // The version line (the version, or with the details shown the build date under the resource version); made once.
    private string OptionVersionLine(GameLib app, out string? above)
    {
        above = app.Field.selEqu == 0 ? null : MenuJoin(TEXT1.no[4046], ver_str_res);
        return app.Field.selEqu == 0 ? MenuJoin(ver_str, TEXT1.no[4044]) : BuildDateText;
    }

    /// <summary>Makes the option list's version line as the list opens, so that its first frame builds no text.</summary>
    public void OptionTextsWarmUp(GameLib app) => OptionVersionLine(app, out _);

    public void option_varsion_draw(GameLib app, int ver_x, int ver_y, int key)
    {
        set_font_type2(14);
        __setColor(app, 0xFFFFFF);
        string line = OptionVersionLine(app, out string? above);
        if (above != null) MText(app, above, ver_x, ver_y - 19, 4);
        MText(app, line, ver_x, ver_y, app.Field.selEqu == 0 ? 12 : 4);
        MKey(key, ver_x - 10, ver_y - 10, str_getWidth(line) + 20, font_size + 20);
        set_font_type2(18);
    }

    private static string? _buildDate;

    /// <summary>The build's own date (yyyy/MM/dd HH:mm, UTC): the program file's time, never a fixed stamp.</summary>
    public static string BuildDateText => _buildDate ??= BuildDate();

    private static string BuildDate()
    {
        Assembly a = typeof(gameSystem).Assembly;
        try
        {
            string path = a.Location;
            if (path.Length == 0) path = Path.Combine(AppContext.BaseDirectory, (a.GetName().Name ?? "Orvenne") + ".dll");
            if (File.Exists(path)) return File.GetLastWriteTimeUtc(path).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
        }
        return a.GetName().Version?.ToString() ?? "";
    }
}
