namespace Orvenne;

// The tab column at the left edge of the self-drawn menus, in its three forms: driven by a tab record and
// the layout asset's tab blocks, drawn from a group of the master tab table (fixed 70 x 86 tabs, 88 px
// apart), and drawn from a pair list of the caller (60 x 86). A joint line runs down the column's right
// edge, with an active segment beside the selected tab; the header band is the menu header's.
public partial class gameSystem
{
    public const int TAB_PITCH = 88, TAB_WIN_H = 86, TAB_WIN_W = 70, TAB_PAIR_WIN_W = 60, TAB_COLUMN_X = 54, TAB_LINE_X = 124, QUEST_TAB_MARK = 663;

    /// <summary>Joint line patterns: vertical top, middle, bottom (idle 238-240, active 241-243); horizontal left, middle, right (idle 244-246, active 247-249).</summary>
    public const int TAB_LINE_V_IDLE = 238, TAB_LINE_V_ACTIVE = 241, TAB_LINE_H_IDLE = 244, TAB_LINE_H_ACTIVE = 247;

    private readonly int[] _chrTabPairs = new int[12];

    /// <summary>The layout block for the first tab's kind: the name block, the character block, otherwise (and for no tabs) the icon block.</summary>
    public TabButtonLayoutData GetTabButtonLayoutData(GameLib app, TabData tabData)
    {
        TabMenuLayoutData t = LayoutData.Get().tabMenuLayoutData;
        if (tabData.list is not { Length: > 0 }) return t.iconData;
        return tabData[0].mode switch
        {
            TabItemData.MODE_NAME => t.nameData,
            TabItemData.MODE_CHARA => t.charaData,
            _ => t.iconData,
        };
    }

    /// <summary>
    /// The record-driven column, centred on the layout block's first tab. The selected tab, a lone tab and
    /// every tab while a dialog is open (<paramref name="DIALOG"/>) register no touch key.
    /// </summary>
    public void menu_tab_draw(GameLib app, TabData tabData, KeyData keyData, bool DIALOG, int ofs_x, int ofs_y)
    {
        if (tabData.list == null) return;
        TabButtonLayoutData L = GetTabButtonLayoutData(app, tabData);
        int n = tabData.Length;
        var (p, h, y) = TabColumnFit(n, L.margin_y, L.win_h, L.win_y - L.margin_y * (n - 1) / 2 + ofs_y);
        L.win = new LayRect(L.win.x, L.win.y, L.win.width, h);
        int x = L.win_x + ofs_x;
        for (int i = 0; i < n; i++)
        {
            bool active = i == keyData.selTab;
            int style = !active ? 1 : IsKeyPad(app) && keyData.layerID == KeyData.LAYER_TAB ? 2 : 2 | 0x8000000;
            int key = active || n == 1 || DIALOG ? -1 : keyData.TAB_KEY_OFFSET + 14 + i;
            TabItemData tab = tabData[i];
            tab_button_draw(app, L, tab, new ButtonData(x, y, active, key, tab.rgb, 0, 0), style);
            y += p;
        }
    }

    /// <summary>The band the record-driven column keeps to: below the menu header's line, above the screen's bottom edge.</summary>
    public const int TAB_COLUMN_TOP = 44, TAB_COLUMN_BOTTOM = 636;

    /// <summary>
    /// Step, tab height and first tab's y of a column of <paramref name="n"/> tabs: the layout's step and height
    /// while the column fits the band, otherwise the tabs shrink alike (the gap between them kept) until it
    /// does; the column then moves into the band if it would leave it, so every tab stays whole on screen.
    /// </summary>
    public static (int pitch, int h, int y0) TabColumnFit(int n, int pitch, int h, int y0)
    {
        int room = TAB_COLUMN_BOTTOM - TAB_COLUMN_TOP;
        if (n < 1) return (pitch, h, y0);
        if ((n - 1) * pitch + h > room)
        {
            int gap = Math.Max(0, pitch - h);
            h = Math.Max(1, (room - (n - 1) * gap) / n);
            int fitted = h + gap;
            y0 += (pitch - fitted) * (n - 1) / 2;
            pitch = fitted;
        }
        int span = (n - 1) * pitch + h;
        y0 = Math.Clamp(y0, TAB_COLUMN_TOP, Math.Max(TAB_COLUMN_TOP, TAB_COLUMN_BOTTOM - span));
        return (pitch, h, y0);
    }

    /// <summary>One record-driven tab: its window, its icon (and name picture, or the member's sprite), its touch key and its joint line.</summary>
    public void tab_button_draw(GameLib app, TabButtonLayoutData layout, TabItemData data, ButtonData btnData, int win_type)
    {
        int x = btnData.win_x, y = btnData.win_y, w = layout.win_w, h = layout.win_h, rgb = btnData.rgb;
        int key = btnData.keyID > 0 ? btnData.keyID : 0;
        MWin(app, x, y, w, h, win_type, 1, rgb, 100);
        int s = layout.icon_scale;
        switch (data.mode)
        {
            case TabItemData.MODE_CHARA:
                float sc = IsKeyOshikomi(app, key) && rgb == 100 ? 0.64f : 0.8f;
                MenuCharaSpriteDraw(app, data.iconID, x + layout.icon_x, y + layout.icon_y, sc, rgb);
                break;
            case TabItemData.MODE_NAME:
                draw_zoom_type_button(app, data.iconID, x + (w - get_ptn_width(app, data.iconID) * s / 100) / 2, y + layout.icon_y, s, key, 100, rgb, 0);
                if (data.nameID >= 0)
                {
                    int ns = layout.name_scale;
                    draw_zoom_type_button(app, data.nameID, x + (w - get_ptn_width(app, data.nameID) * ns / 100) / 2, y + layout.name_y, ns, key, 100, rgb, 0);
                }
                break;
            default:
                draw_zoom_type_button(app, data.iconID, x + (w - get_ptn_width(app, data.iconID) * s / 100) / 2,
                    y + (h - get_ptn_height(app, data.iconID) * s / 100) / 2, s, key, 100, rgb, 0);
                break;
        }
        if (key > 0) MKey(key, x, y, w, h);
        MenuTabLineDraw(app, x + w, y, 0, h, btnData.active);
    }

    public static int MenuTabMax(int tabID) => (uint)tabID < (uint)GDAT.menuTabIconTbl.Length ? GDAT.menuTabIconTbl[tabID].Length / 2 : 0;

    /// <summary>Group <paramref name="tabID"/> of the master tab table, <paramref name="maxSet"/> tabs of it (0: all), the selected one selTab.</summary>
    public void MenuTabDraw(GameLib app, int tabID, int maxSet, int key, int ofsY, int actRgb)
    {
        if ((uint)tabID >= (uint)GDAT.menuTabIconTbl.Length) return;
        int all = MenuTabMax(tabID);
        MenuTabDraw(app, GDAT.menuTabIconTbl[tabID], maxSet <= 0 ? all : Math.Min(maxSet, all), key, ofsY, actRgb);
    }

    /// <summary>
    /// The fixed column from pairs of (icon, name picture): tab i at (54, ofsY - 44 (n - 1) + 258 + 88 i),
    /// the selected tab (selTab) at brightness <paramref name="actRgb"/>; tab i's touch key is key + i
    /// (none for the selected tab, for key 0, or while a dialog or a blocking menu flag is up).
    /// </summary>
    public void MenuTabDraw(GameLib app, int[] tabIconTbl, int tabMax, int key, int ofsY, int actRgb)
    {
        int n = Math.Min(tabMax, tabIconTbl.Length / 2);
        if (n <= 0) return;
        int sel = app.selTab, y0 = ofsY - 44 * (n - 1) + 258;
        bool keys = key != 0 && (app.mnuFlg & MenuFlags.AnyItemUse) == 0 && app.dialogFlg == 0;
        for (int i = 0; i < n; i++)
        {
            int y = y0 + TAB_PITCH * i;
            bool active = i == sel;
            int rgb = active ? actRgb : 100;
            MWin(app, TAB_COLUMN_X, y, TAB_WIN_W, TAB_WIN_H, active ? (actRgb == 100 ? 2 | 0x8000000 : 2) : 1, 1, rgb, 100);
            int k = key == 0 || active ? 0 : key + i;
            if (keys && k != 0) MKey(k, TAB_COLUMN_X, y, TAB_WIN_W, TAB_WIN_H);
            int icon = tabIconTbl[2 * i], name = tabIconTbl[2 * i + 1];
            if (icon >= CHARA_TAB_ICON)
            {
                MenuCharaSpriteDraw(app, icon, 62, y + 31, IsKeyOshikomi(app, k) && rgb == 100 ? 0.64f : 0.8f, rgb);
            }
            else if (name > 0)
            {
                draw_zoom_type_button(app, icon, 69, y + 14, 70, k, 100, rgb, 0);
                draw_zoom_type_button(app, name, 91 - get_ptn_width(app, name) * 50 / 200, y + 55, 50, k, 100, rgb, -5);
            }
            else draw_zoom_type_button(app, icon, 69, y + 43 - get_ptn_height(app, icon) * 70 / 200, 70, k, 100, rgb, 0);
            if (icon is 118 or 119 && SubQuestClearCheck(app, false, false)) MPtn(app, QUEST_TAB_MARK, TAB_COLUMN_X, y, 75, 75, 100, rgb);
        }
        if (n >= 2) MenuTabLineDraw(app, TAB_LINE_X, y0, 0, n * TAB_PITCH - 2, false);
        if ((uint)sel < (uint)n) MenuTabLineDraw(app, TAB_LINE_X, y0 + TAB_PITCH * sel, 0, TAB_WIN_H, true);
    }

    /// <summary>A column of character tabs, one per party slot up to player_max (icons 1458 + character, no names).</summary>
    public void MenuTabChrDraw(GameLib app, int key, int ofsY, int actRgb)
    {
        int n = Math.Clamp(battle.player_max, 0, _chrTabPairs.Length / 2);
        for (int i = 0; i < n; i++)
        {
            _chrTabPairs[2 * i] = CHARA_TAB_ICON + Math.Max(0, GetCharaID(app, i));
            _chrTabPairs[2 * i + 1] = 0;
        }
        MenuTabDraw(app, _chrTabPairs, n, key, ofsY, actRgb);
    }

    /// <summary>
    /// The narrow column from a pair list: 60 x 86 tabs at x ofs_x + 54, tab <paramref name="tabID"/> selected,
    /// touch keys from <paramref name="keyID"/> (-1: none). Fewer than two tabs draw nothing.
    /// </summary>
    public void menu_tab_draw(GameLib app, int tabID, int[] tab_tbl, int keyID, int ofs_x, int ofs_y)
    {
        int n = tab_tbl.Length / 2;
        if (n < 2) return;
        int y0 = ofs_y - 44 * (n - 1) + 258, cx = ofs_x + 84;
        for (int i = 0; i < n; i++)
        {
            int y = y0 + TAB_PITCH * i, k = keyID == -1 ? 0 : keyID + i;
            MWin(app, ofs_x + TAB_COLUMN_X, y, TAB_PAIR_WIN_W, TAB_WIN_H, i == tabID ? 2 : 1, 1, 100, 100);
            int icon = tab_tbl[2 * i], name = tab_tbl[2 * i + 1];
            int iw = get_ptn_width(app, icon) * 70 / 100;
            if (name > 0)
            {
                draw_zoom_type_button(app, icon, cx - iw / 2, y + 14, 70, k, 100, 100, 0);
                draw_zoom_type_button(app, name, cx - get_ptn_width(app, name) * 50 / 200, y + 55, 50, k, 100, 100, -5);
            }
            else draw_zoom_type_button(app, icon, cx - iw / 2, y + 43 - get_ptn_height(app, icon) * 70 / 200, 70, k, 100, 100, 0);
            if (icon >= CHARA_TAB_ICON) MenuCharaSpriteDraw(app, icon, ofs_x + 56, y + 21, IsKeyOshikomi(app, k) ? 0.64f : 0.8f, 100);
            if (k != 0) MKey(k, ofs_x + TAB_COLUMN_X, y, TAB_PAIR_WIN_W, TAB_WIN_H);
        }
        MenuTabLineDraw(app, ofs_x + 114, y0, 0, n * TAB_PITCH - 2, false);
        if ((uint)tabID < (uint)n) MenuTabLineDraw(app, ofs_x + 114, y0 + TAB_PITCH * tabID, 0, TAB_WIN_H, true);
    }

    /// <summary>The stretch of a 10-px line middle to <paramref name="len"/> - 20 px, in percent, in 16.16 fixed point.</summary>
    public static int TabLineScale(int len) => (int)(((long)len * 65535 - 1310700) / 10 * 100 + 58982) / 65535;

    /// <summary>A joint line: horizontal for a width above 1 (caps 10 px, middle stretched), vertical otherwise.</summary>
    public void MenuTabLineDraw(GameLib app, int lineX, int lineY, int lineW, int lineH, bool isActive) =>
        MenuTabLineDrawF(app, lineX, lineY, lineW, lineH, isActive);

    public void MenuTabLineDrawF(GameLib app, float lineX, float lineY, int lineW, int lineH, bool isActive)
    {
        if (lineW > 1)
        {
            int b = isActive ? TAB_LINE_H_ACTIVE : TAB_LINE_H_IDLE;
            MPtnF(app, b, lineX, lineY, 100, 100, 100, 100);
            MPtnF(app, b + 1, lineX + 10, lineY, TabLineScale(lineW), 100, 100, 100);
            MPtnF(app, b + 2, lineX + lineW - 10, lineY, 100, 100, 100, 100);
            return;
        }
        int v = isActive ? TAB_LINE_V_ACTIVE : TAB_LINE_V_IDLE;
        MPtnF(app, v, lineX, lineY, 100, 100, 100, 100);
        MPtnF(app, v + 1, lineX, lineY + 10, 100, TabLineScale(lineH), 100, 100);
        MPtnF(app, v + 2, lineX, lineY + lineH - 10, 100, 100, 100, 100);
    }

    /// <summary>The menu header (icon, title, explanation); the offsets are not used.</summary>
    public void HeaderDraw(GameLib app, HeaderData data, int ofs_x, int ofs_y) => MenuHeaderDraw(app, data.title, data.str, data.iconID);

    /// <summary>The same; the layout block is not used.</summary>
    public void HeaderDraw(GameLib app, HeaderLayoutData layout, HeaderData data, int ofs_x, int ofs_y) => HeaderDraw(app, data, ofs_x, ofs_y);
}
