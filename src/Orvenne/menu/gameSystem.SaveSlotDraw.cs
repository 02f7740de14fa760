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
        string title = sd.dataID >= 0 && sd.dataID < app.menu_one_page_data.Length ? app.menu_one_page_data[sd.dataID] ?? "" : "";
        __setColor(app, 0xFFFFFF);
        if (!sd.exist)
        {
            // A slot whose record is there but unreadable says so instead of "no data".
            bool damaged = (uint)sd.dataID < (uint)app.Menu.save_slot_damaged.Length && app.Menu.save_slot_damaged[sd.dataID];
            string text = damaged ? MenuJoin(MenuJoin(title, "  "), JkGUI.SaveLoadScreen.Texts.Damaged) : MenuText(TEXT1.no[4146], title);
            if (damaged) __setColor(app, 0xFF6060);
            drawString_sub(app, text, x + lay.win_w / 2, y + (lay.win_h - font_size) / 2, 1);
            __setColor(app, 0xFFFFFF);
            return;
        }
        drawString_sub(app, title, x + lay.name_x, y + lay.name_y, 0);
        MenuLineImgDraw(app, x + (lay.win_w - lay.line_w) / 2, y + lay.line_y, lay.line_w, 1);
        menu_time_draw(x + lay.time_x, y + lay.time_y, sd.hour, sd.minutes, sd.seconds);
        drawString_sub(app, MenuText(TEXT1.no[4145], sd.storyNo), x + lay.str_x, y + lay.str_y, 0);
        set_font_type2(16);
        _drawStringRight(GetMapName(sd.mapID), x + lay.map_x, y + lay.map_y);
        set_font_type2(18);
    }

    public void menu_time_draw(int x, int y, int hour, int minutes, int second)
    {
        GameLib app = gameLibWork;
        draw_ptn_sub2(app, 100, x, y, 100, 100, 0, 100, 100);
        draw_ptn_sub2(app, 1366, x + 55, y + 6, 50, 50, 0, 100, 100);
        draw_ptn_sub2(app, 1366, x + 85, y + 6, 50, 50, 0, 100, 100);
        if (hour == -1)
        {
            foreach (int px in new[] { x + 46, x + 76, x + 106 }) minus_draw_imgF(app, px, y + 6, 2, 2, 10, 0);
            return;
        }
        draw_kazu_img_subF(app, hour, 2, 50, 50, 0, 0, x + 46, y + 6, 0, 0, 0, 100);
        draw_kazu_img_subF(app, minutes, 2, 50, 50, 0, 0, x + 76, y + 6, 0, 0, 0, 100);
        draw_kazu_img_subF(app, second, 2, 50, 50, 0, 0, x + 106, y + 6, 0, 0, 0, 100);
    }
}
