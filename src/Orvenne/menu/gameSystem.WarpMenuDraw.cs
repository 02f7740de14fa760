namespace Orvenne;

// The drawing of the core's warp menu: the header, the list, the world map with its points and
// markers, the legend and the Warp button, and the question or the refusal over them. Every position
// comes from the warp menu's layout block (WarpMenuLayoutData) and slides with the menu's fade.
public partial class gameSystem
{
    public const int WARP_HEADER_ICON = 139, WARP_CURSOR_PTN = 591, WARP_PARTY_PTN = 312, WARP_SHIP_PTN = 313, WARP_AIRSHIP_PTN = 314,
        WARP_BUTTON_ICON = 138, WARP_FISH_PTN = 17, WARP_HEADING_LINE_PTN = 252;

    /// <summary>The whole menu, requested by bit 24 of cptDrw.</summary>
    public void menu_warp_draw(GameLib app)
    {
        if (!warpMenuOpen) return;
        WarpMenuLayoutData lay = LayoutData.Get().warpMenuData;
        int s = battle.selGrp, y = get_fade_ofsY(app, out int a);
        bool can = CanMapWarp(app);
        draw_menu_back_alpha(app, a);
        MenuHeaderDraw(app, TEXT1.no[can ? 6812 : 6810], TEXT1.no[can ? 6813 : 6811], WARP_HEADER_ICON);
        scroll_list_draw(app, ListData.MENU_WARP, 0, listData, scrollData, keyData, s is WARP_MENU_STATE_ASK or WARP_MENU_STATE_REFUSED, 0, y);
        menu_world_map_draw(app, app.selTab, lay.main_x + lay.map_x, lay.main_y + y + lay.map_y, 100, 0);
        menu_warp_sub_win_draw(app, lay.sub_win_x, lay.sub_win_y - y);
        if (s is WARP_MENU_STATE_LIST or WARP_MENU_STATE_WARP)
            // The button's label as text (the same word as the question's answer) in both languages.
            MenuSoftButtonDraw(app, WARP_BUTTON_ICON, TEXT1.no[6816], 0, 29, can ? 100 : 25, false, false, 16);
        if (s == WARP_MENU_STATE_REFUSED) menu_dialog_draw(app, 36, false, true);
        else if (s == WARP_MENU_STATE_ASK)
        {
            int p = WarpCursorPoint(app);
            sel_dialog_draw(app, [TEXT1.no[6814].Replace("{0}", GetWarpName(app, p), StringComparison.Ordinal)], [TEXT1.no[6815], TEXT1.no[6816]], 34);
        }
    }

    /// <summary>
    /// The world map of <paramref name="layer"/>: the picture (clipped to 512 x 392 scaled by map_scale),
    /// the open points from the last down, the cursor over the point under the list's cursor, the party,
    /// the ship and airship markers and the destination markers. The mini-map form draws image slot 60
    /// unclipped at the given position.
    /// </summary>
    public void menu_world_map_draw(GameLib app, int layer, int main_x, int main_y, int alpha, int isMiniMapMode)
    {
        WarpMenuLayoutData lay = LayoutData.Get().warpMenuData;
        int W = lay.map_scale * WARP_MAP_W / 100, H = lay.map_scale * WARP_MAP_H / 100;
        bool full = isMiniMapMode == 0;
        int ox = full ? main_x + lay.map_x : main_x, oy = full ? main_y + lay.map_y : main_y;
        int img = full ? mapImageTbl[Math.Clamp(layer, 0, mapImageTbl.Length - 1)] : MINI_MAP_IMG;
        if (full)
        {
            setClipPush();
            setClip(ox, oy, W, H);
        }
        int tw = tex_getWidth(img), th = tex_getHeight(img);
        if (tw > 0) SprReqSub(img, ox, oy, 0, 0, tw, th, 0, 0, lay.map_scale, lay.map_scale, 0, 0, 0, alpha, 100, White4);
        int cursor = full ? WarpCursorPoint(app) : -1;
        (int x, int y, int w, int h) remembered = (0, 0, 0, 0);
        bool found = false;
        for (int p = world_point_table.Length - 1; p >= 0; p--)
        {
            WorldPointData d = world_point_table[p];
            if (d.Kaisou != layer || !IsShowWorldMapPoint(app, p)) continue;
            int ptn = map_ptn_tbl[d.Type == 0 ? 0 : 1];
            int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
            int px = ox + (int)((double)d.PosX / WARP_GRID_W * W) - w * 60 / 200, py = oy + (int)((double)d.PosY / WARP_GRID_H * H) - h * 60 / 200;
            // A point marked hidden keeps its mark off the map; the cursor still shows where the chosen place lies.
            if (d.Hide != 1) draw_ptn_sub(app, ptn, px, py, 60, 60, 0);
            if (p != cursor) continue;
            remembered = (px, py, w, h);
            found = true;
        }
        if (found)
        {
            var (px, py, w, h) = remembered;
            int cw = get_ptn_width(app, WARP_CURSOR_PTN);
            draw_ptn_sub(app, WARP_CURSOR_PTN, px + w * 60 / 200 - cw * 60 / 200, py - h * 60 / 100 + (int)BezieCursorMoveGet(app, 4), 60, 60, 0);
        }
        short[] v = app.scr_hensu;
        if (v[ScrVar.WorldPlayerX] != -1 && v[ScrVar.WorldPlayerY] != -1) WarpMarkerDraw(app, WARP_PARTY_PTN, ox, oy, W, H, v[ScrVar.WorldPlayerX], v[ScrVar.WorldPlayerY]);
        int riding = app.scr_flg[ScrFlg.Riding];
        if (layer == 0 && world_flg_ride_map_get(app, 1) != 0 && riding is not (1 or 4))
            WarpMarkerDraw(app, WARP_SHIP_PTN, ox, oy, W, H, world_ride_pos_get(app, 0, 0), world_ride_pos_get(app, 0, 1));
        if (layer == 0 && world_flg_ride_map_get(app, 2) != 0 && riding is not (2 or 3))
            WarpMarkerDraw(app, WARP_AIRSHIP_PTN, ox, oy, W, H, world_ride_pos_get(app, 1, 0), world_ride_pos_get(app, 1, 1));
        if (app.zukan_jump_flg == 0) WarpDestinationMarksDraw(app, layer, ox, oy, W, H);
        if (full) setClipPop();
    }

    // A marker at a world position in pixels (60 per grid unit), centred like the points.
    private void WarpMarkerDraw(GameLib app, int ptn, int ox, int oy, int W, int H, int wx, int wy)
    {
        int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
        int x = ox + (int)(wx / 60.0 / WARP_GRID_W * W) - w * 60 / 200, y = oy + (int)(wy / 60.0 / WARP_GRID_H * H) - h * 60 / 200;
        draw_ptn_sub(app, ptn, x, y, 60, 60, 0);
    }

    private void WarpDestinationMarksDraw(GameLib app, int layer, int ox, int oy, int W, int H)
    {
        for (int i = 0; i < mokutekiChkHensuuTbl.Length; i++)
        {
            int p = app.scr_hensu[mokutekiChkHensuuTbl[i]];
            if (!WarpMarkValid(p, i) || world_point_table[p].Kaisou != layer) continue;
            WorldPointData d = world_point_table[p];
            int ptn = mokutekiChkIconTbl[i] + app.sysTim / 12 % 3;
            int w = get_ptn_width(app, ptn), h = get_ptn_height(app, ptn);
            draw_ptn_sub(app, ptn, ox + (int)((double)d.PosX / WARP_GRID_W * W) - w * 60 / 200, oy + (int)((double)d.PosY / WARP_GRID_H * H) - h * 60 / 200, 60, 60, 0);
        }
    }

    // A destination marker's point is a world point; point 0 counts only for the destination variable.
    private bool WarpMarkValid(int p, int i) =>
        p >= 0 && p < world_point_table.Length && (p > 0 || mokutekiChkHensuuTbl[i] == ScrVar.WarpWorldPoint);

    private static readonly int[] WarpLegendIcons = [556, 311, 312, 283, 310, 17, 313, 314];
    private static readonly int[] WarpLegendStoryCheck = [-1, -1, -1, -1, -1, 12, 3, 4];

    /// <summary>The legend: eight entries in two rows of four; an entry whose story check has not passed shows question marks.</summary>
    public void menu_warp_sub_win_draw(GameLib app, int win_x, int win_y)
    {
        WarpMenuLayoutData lay = LayoutData.Get().warpMenuData;
        window_draw(app, win_x, win_y, lay.sub_win_w, lay.sub_win_h, 16, 1, 100, 100);
        set_font_type2(18);
        for (int i = 0; i < 8; i++)
        {
            int col = i % 4, row = i / 4;
            int x = win_x + (row == 1 ? lay.icon_ofs_x : 0) + lay.sub_margin_x * col, y = win_y + lay.sub_str_y + lay.sub_margin_y * row;
            bool shown = WarpLegendStoryCheck[i] < 0 || StoryHensuChk(app, WarpLegendStoryCheck[i]);
            __setColor(app, 0xFFFFFF);
            drawString_sub(app, shown ? TEXT1.no[6819 + i] : TEXT1.no[6823 + i], x + lay.sub_str_x, y, 0);
            if (!shown) continue;
            int icon = WarpLegendIcons[i], zoom = i == 3 ? 80 : i == 5 ? 40 : lay.sub_icon_scale;
            draw_ptn_sub(app, icon, x + lay.sub_icon_x, y + font_size / 2 - zoom * get_ptn_height(app, icon) / 200, zoom, zoom, 0);
        }
    }

    /// <summary>A cell of the core's list: a heading row, or a place's button with its icon, name and marks.</summary>
    public void warp_list_button_draw(GameLib app, int mode, ListItemData itemData, ButtonData btnData)
    {
        if (itemData.itemID < 0)
        {
            zukan_map_button_draw(app, TEXT1.no[itemData.itemID == -1 ? 6817 : 6818], btnData.win_x, btnData.win_y,
                LayoutData.Get().warpMenuData.win_w);
            return;
        }
        int m = itemData.index;
        // One buffer for every cell: the list draws each frame and must not allocate.
        bool[] marks = warpCellMarks ??= new bool[mokutekiChkHensuuTbl.Length];
        for (int i = 0; i < marks.Length; i++)
        {
            int p = app.scr_hensu[mokutekiChkHensuuTbl[i]];
            marks[i] = WarpMarkValid(p, i) && (p == m || IsMokutekiMapInMap(app, world_point_table[m].DestNum, p));
        }
        warp_button_draw(app, GetWarpButtonIcon(app, m), GetWarpName(app, m), GetWarpQuestIcon(app, m), marks, -1, btnData);
    }

    private bool[]? warpCellMarks;

    /// <summary>A place's button: the window (it sinks while pressed), the icon, the name and the marks from ptn_x, 35 apart.</summary>
    public void warp_button_draw(GameLib app, int iconID, string name, int questIcon, bool[] isMokutekiIcon, int isFishIcon, ButtonData data)
    {
        WarpMenuLayoutData lay = LayoutData.Get().warpMenuData;
        int d = button_draw(app, lay.win_w, lay.win_h, data.active ? 0x800020 : 32, data, 0xFFFFFF);
        int cy = data.win_y + lay.win_h / 2 + d, x0 = data.win_x + d;
        int rgb = data.rgb;
        draw_ptn_sub_rgb(app, iconID, x0 + lay.icon_x, cy - lay.icon_scale * get_ptn_height(app, iconID) / 200, lay.icon_scale, lay.icon_scale, 0, 0xFFFFFF, rgb);
        set_font_type2(18);
        __setColor(app, data.active ? 0xFFFF00 : 0xFFFFFF);
        drawString_sub(app, name, x0 + lay.name_x, cy - font_size / 2, 0);
        int mx = x0 + lay.ptn_x;
        if (isFishIcon != -1 && StoryHensuChk(app, 12))
        {
            draw_ptn_sub(app, WARP_FISH_PTN, mx, cy - get_ptn_height(app, WARP_FISH_PTN) / 4, 50, 50, 0);
            mx += 35;
        }
        if (questIcon != -1)
        {
            draw_ptn_sub(app, questIcon, mx, cy - get_ptn_height(app, questIcon) / 2, 100, 100, 0);
            mx += 35;
        }
        for (int i = 0; i < isMokutekiIcon.Length; i++)
        {
            if (!isMokutekiIcon[i]) continue;
            int ptn = mokutekiChkIconTbl[i] + app.sysTim / 12 % 3;
            draw_ptn_sub(app, ptn, mx, cy - get_ptn_height(app, ptn) / 2, 100, 100, 0);
            mx += 35;
        }
    }

    /// <summary>A separator row of a place list (the monster book's and the warp menu's): the divider, the map mark and the area name.</summary>
    public void zukan_map_button_draw(GameLib app, string name, int x, int y, int width)
    {
        draw_win_line(app, x, y + 39, width, 0xFFFFFF);
        draw_ptn_sub(app, WARP_HEADER_ICON, x + 8, y + 6, 50, 50, 0);
        ZukanMenuLayoutData z = LayoutData.Get().zukanMenuData;
        int keep = setFont(0, 16);
        __setColor(app, 0xFFFFFF);
        drawString_sub(app, name, x + z.map_name_x, y + z.map_name_y, 4);
        setFont(0, keep);
    }
}
