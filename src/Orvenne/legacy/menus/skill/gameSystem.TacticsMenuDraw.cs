namespace Orvenne;

// The tactics menu's picture: the header, the base panel, the member tabs, seven value buttons with
// their labels and arrows, the separator, and the message over everything; with the plain header band
// and the underlined string that sit beside it.
public partial class gameSystem
{
    /// <summary>The tactics menu's header icon; the arrow patterns either side of a value.</summary>
    public const int SAKUSEN_ICON = 115, MENU_ARROW_LEFT = 256, MENU_ARROW_RIGHT = 257;

    public void menu_sakusen_draw(GameLib app)
    {
        SakusenMenuLayoutData L = LayoutData.Get().m_sakusenMenuData;
        MenuHeaderDraw(app, TEXT1.no[4113], TEXT1.no[4114], SAKUSEN_ICON);
        MenuBaceDraw(app, -screen_ofx - 5, L.main_win.y, 2 * screen_ofx + 1146, L.main_win.height, 100);
        sakuse_tab_draw(app, app.selTab, GetSakusenTabList(app), SAKUSEN_TAB_KEY, battle.selGrp == 1, 0, 0);
        int c = GetCharaID(app, app.selTab);
        string[] labels = GetSakusenNameList(app);
        LayRect b = L.btn_win;
        for (int r = 0; r < SAKUSEN_ROWS; r++)
        {
            var (rgb, key, left, right) = SakusenRowState(app, r);
            int bx = b.x - 5, by = L.main_win.y + screen_ofy + b.y + r * L.btn_margin_y;
            text_button_draw(app, SakusenRowValue(app, c, r), bx, by, b.width, b.height, r == battle.selPos, key, rgb);
            int size = r == 0 ? 22 : 18;
            set_font_type2(size);
            __setColor(app, rgb == 100 ? 0xFFFFFF : 0x777777, 255);
            MText(app, labels[r], L.str_x - 5, by + b.height / 2 - size / 2, 4);
            int wobble = r == battle.selPos ? (int)app.curMov : 0;
            menu_arrow_draw(app, bx + b.width / 2, by + b.height / 2, L.arrow_x + wobble, 100, left, right, rgb);
        }
        MenuLineImgDraw(app, L.line.x - 5, L.line.y + L.main_win.y + screen_ofy, L.line.width, 1);
        if (battle.selGrp == 1) menu_dialog_draw(app, SAKUSEN_OK_KEY, false, false);
    }

    /// <summary>The left (256) and right (257) arrows around a value, <paramref name="ofs_x"/> out from its centre; a non-zero key is registered over its arrow.</summary>
    public void menu_arrow_draw(GameLib app, int center_x, int center_y, int ofs_x, int scale, int LEFT_KEY_OFFSET, int RIGHT_KEY_OFFSET, int rgb)
    {
        int w = get_ptn_width(app, MENU_ARROW_LEFT), h = get_ptn_height(app, MENU_ARROW_LEFT);
        int sw = scale * w / 100, sh = scale * h / 100;
        int lx = center_x - sw - ofs_x, rx = center_x + ofs_x, y = center_y - scale * h / 200;
        MPtn(app, MENU_ARROW_LEFT, lx, y, scale, scale, 100, rgb);
        MPtn(app, MENU_ARROW_RIGHT, rx, y, scale, scale, 100, rgb);
        if (LEFT_KEY_OFFSET != 0) MKey(LEFT_KEY_OFFSET, lx, y, sw, sh);
        if (RIGHT_KEY_OFFSET != 0) MKey(RIGHT_KEY_OFFSET, rx, y, sw, sh);
    }

    /// <summary>The member tabs, a row centred on 568: each a button with the member's face; no keys while a dialog is shown.</summary>
    public void sakuse_tab_draw(GameLib app, int tab, int[] tab_tbl, int keyID, bool DIALOG, int ofs_x, int ofs_y)
    {
        int n = tab_tbl.Length / 2;
        if (n < 1) return;
        LayRect T = LayoutData.Get().m_sakusenMenuData.tab;
        int margin = LayoutData.Get().m_sakusenMenuData.tab_margin_x;
        int x0 = 568 - (T.width + (n - 1) * margin) / 2;
        for (int t = 0; t < n; t++)
        {
            int x = x0 + t * margin;
            int key = DIALOG ? 0 : SakusenTabKey(keyID, t);
            if (key != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, key, x, T.y, T.width, T.height, 100, 100));
            int o = button_draw(app, T.width, T.height, 32, new ButtonData(x, T.y, t == tab, key, 100, 0, 0), 0xFFFFFF);
            int face = tab_tbl[2 * t];
            MPtn(app, face, x + T.width / 2 + o - get_ptn_width(app, face) / 2, T.y + T.height / 2 + o - get_ptn_height(app, face) / 2, 100, 100, 100, 100);
        }
    }

    /// <summary>A plain header band: black at 60 % across the widened screen, 40 high, with a line at 38.</summary>
    public void menu_header_draw(GameLib app)
    {
        MFill(-screen_ofx - 5, -screen_ofy, 2 * screen_ofx + 1146, 40, unchecked((int)0x99000000));
        setColor(0x435243);
        drawLine(-screen_ofx - 5, 38 - screen_ofy, screen_ofx + 1146, 38 - screen_ofy);
    }

    /// <summary>A string with its underline (pattern 252 stretched to the string's width + 4) 20 below it.</summary>
    public void drawStringLine(GameLib app, string str, int str_x, int str_y)
    {
        MText(app, str, str_x, str_y, 0);
        int pw = get_ptn_width(app, 252);
        int zx = pw == 0 ? 0 : (100 * str_getWidth(str) + 400) / pw;
        MPtn(app, 252, str_x - 2, str_y + 20, zx, 100, 100, 100);
    }
}
