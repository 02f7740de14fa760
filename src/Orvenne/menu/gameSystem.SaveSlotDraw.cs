namespace Orvenne;

// The core's own save-slot button and its play-time display.
public partial class gameSystem
{
    public void save_button_draw(SaveButtonData sd, ButtonData bd)
    {
        GameLib app = gameLibWork;
        SaveButtonLayoutData lay = LayoutData.Get().saveMenuData.buttonData;
        int s = button_draw(app, lay.win_w, lay.win_h, 32, bd, 0xFFFFFF);
        int x = bd.win_x + s, y = bd.win_y + s;
        set_font_type2(18);
        string title = SaveButtonTitle(app, sd);
        __setColor(app, 0xFFFFFF);
        string line = SaveButtonLine(app, sd, title, out bool damaged);
        if (!sd.exist)
        {
            if (damaged) __setColor(app, 0xFF6060);
            drawString_sub(app, line, x + lay.win_w / 2, y + (lay.win_h - font_size) / 2, 1);
            __setColor(app, 0xFFFFFF);
            return;
        }
        drawString_sub(app, title, x + lay.name_x, y + lay.name_y, 0);
        MenuLineImgDraw(app, x + (lay.win_w - lay.line_w) / 2, y + lay.line_y, lay.line_w, 1);
        menu_time_draw(x + lay.time_x, y + lay.time_y, sd.hour, sd.minutes, sd.seconds);
        drawString_sub(app, line, x + lay.str_x, y + lay.str_y, 0);
        set_font_type2(16);
        _drawStringRight(GetMapName(sd.mapID), x + lay.map_x, y + lay.map_y);
        set_font_type2(18);
    }

    private static string SaveButtonTitle(GameLib app, SaveButtonData sd) =>
        sd.dataID >= 0 && sd.dataID < app.menu_one_page_data.Length ? app.menu_one_page_data[sd.dataID] ?? "" : "";

    /// <summary>Makes the slot button's texts before it is drawn (the save list does it for its rows as they are made).</summary>
    public void SaveButtonWarmUp(GameLib app, int slot)
    {
        SaveButtonData sd = GetSaveButtonData(app, slot);
        SaveButtonLine(app, sd, SaveButtonTitle(app, sd), out _);
    }

    // The slot button's line: for a slot with a game its story line, else "no data" with the slot's title (or, for a
    // record that is there but unreadable, the title and that it is damaged). Made once per text (the menu text cache).
    private string SaveButtonLine(GameLib app, SaveButtonData sd, string title, out bool damaged)
    {
        damaged = !sd.exist && (uint)sd.dataID < (uint)app.Menu.save_slot_damaged.Length && app.Menu.save_slot_damaged[sd.dataID];
        if (sd.exist) return MenuText(TEXT1.no[4145], sd.storyNo);
        return damaged ? MenuJoin(MenuJoin(title, "  "), JkGUI.SaveLoadScreen.Texts.Damaged) : MenuText(TEXT1.no[4146], title);
    }

    public void menu_time_draw(int x, int y, int hour, int minutes, int second)
    {
        GameLib app = gameLibWork;
        draw_ptn_sub2(app, 100, x, y, 100, 100, 0, 100, 100);
        draw_ptn_sub2(app, 1366, x + 55, y + 6, 50, 50, 0, 100, 100);
        draw_ptn_sub2(app, 1366, x + 85, y + 6, 50, 50, 0, 100, 100);
        if (hour == -1)
        {
            for (int k = 0; k < 3; k++) minus_draw_imgF(app, x + 46 + 30 * k, y + 6, 2, 2, 10, 0);
            return;
        }
        draw_kazu_img_subF(app, hour, 2, 50, 50, 0, 0, x + 46, y + 6, 0, 0, 0, 100);
        draw_kazu_img_subF(app, minutes, 2, 50, 50, 0, 0, x + 76, y + 6, 0, 0, 0, 100);
        draw_kazu_img_subF(app, second, 2, 50, 50, 0, 0, x + 106, y + 6, 0, 0, 0, 100);
    }
}
