namespace Orvenne;

// The least of the menu data interface that the quest offer of a message needs: the list cursor
// fields, the list scroll reset and the menu header bar.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>List cursor, first shown entry and its kept copy; the selected tab.</summary>
        public int itemIdx, itemIdxSta, itemIdxStaKeep, selTab;

        /// <summary>List scroll of the current menu list: first index and the list's length.</summary>
        public int scroll_sta, scroll_len;
    }

    /// <summary>Resets the list scroll of a menu list.</summary>
    public void InitScrollPos(GameLib app, int sta, int btnH, int margin, int clipW, int clipH, int ofs, int len)
    {
        app.scroll_sta = sta;
        app.scroll_len = len;
    }

    /// <summary>The menu header bar: its icon, the title in font 24 and the explanation after it.</summary>
    public void MenuHeaderDraw(GameLib app, string title, string explanation, int icon)
    {
        window_draw(app, -screen_ofx, -screen_ofy, 2 * screen_ofx + 1136, 70, 0x20, 1, 100, 100);
        draw_ptn_sub(app, icon, 16, 10 - screen_ofy, 100, 100, 0);
        int keep = setFont(0, 24);
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, title, 90, 12 - screen_ofy, 0);
        int w = get_str_width(title);
        setFont(0, 18);
        drawString_sub(app, explanation, 90 + w + 30, 18 - screen_ofy, 0);
        setFont(0, keep);
    }
}
