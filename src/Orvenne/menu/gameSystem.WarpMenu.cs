using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The core's own warp menu, opened by a script's message game of kind 13: the open warp points in the
// order table's order under their group headings, the world map with the places and markers, a legend
// and the Warp soft button. Choosing a place asks first; the warp then runs the field's warp to the
// chosen point, as the screens' warp command does. Back slides the menu out and the message goes on.
public partial class gameSystem
{
    /// <summary>The core's warp menu is open (its drawing is requested by bit 24 of cptDrw); a script's message game opened it.</summary>
    public bool warpMenuOpen, warpMenuByScript;

    public const int WARP_MENU_STATE_LIST = 0, WARP_MENU_STATE_ASK = 1, WARP_MENU_STATE_REFUSED = 2, WARP_MENU_STATE_WARP = 3;

    /// <summary>The list's cells (touch keys 14 to 23), the Warp button (29) and the drag area (38).</summary>
    public const long WARP_LIST_KEY = 0xFFC000, WARP_SOFT_KEY = 1L << 29, WARP_DRAG_KEY = 1L << 38;

    public const int WARP_MAP_W = 512, WARP_MAP_H = 392, WARP_GRID_W = 300, WARP_GRID_H = 256;

    /// <summary>Opens the warp menu (<see cref="menu_warp_init"/>).</summary>
    public void OpenWarpMenu(GameLib app) => menu_warp_init(app);

    /// <summary>Opens the menu: state, slide-in, the map pictures, the list and its keys.</summary>
    public void menu_warp_init(GameLib app)
    {
        app.selTab = battle.selGrp = app.itemIdx = app.itemIdxSta = 0;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        // The cells' mark buffer is made when the menu opens, not by its first drawn frame.
        warpCellMarks ??= new bool[mokutekiChkHensuuTbl.Length];
        QuestGoalPointSet(app);
        image_ptn_set_name_png(app, "set", mapImageTbl[0], null, -1, 26, 120);
        image_ptn_set_name_png(app, "set", mapImageTbl[1], null, -1, 27, 120);
        set_warp_list(app, app.selTab);
        keyData = GetWarpMenuKeyData(app);
        warpMenuOpen = true;
    }

    /// <summary>The menu's keys: one list layer, the Warp button and the drag area.</summary>
    public KeyData GetWarpMenuKeyData(GameLib app) => new([new KeyLayerData(KeyLayerData.MODE_ZUKAN, WARP_LIST_KEY, 0, 0, 1)])
    {
        SOFT_KEY = WARP_SOFT_KEY,
        SOFT_KEY_OFFSET = 15,
        DRAG_KEY = WARP_DRAG_KEY,
        DRAG_KEY_OFFSET = 24,
    };

    /// <summary>
    /// The core's list of layer <paramref name="type"/>: every heading (two in a row both stay) and the open
    /// points of that layer with their name indexes; a heading at the end is dropped. The cursor starts on
    /// the first entry under the opening heading.
    /// </summary>
    public void set_warp_list(GameLib app, int type)
    {
        int n = 0;
        foreach (int[] row in mini_map_draw_narabi_tbl)
        {
            if (row.Length < 2 || n >= app.have_item_list.Length) continue;
            int v = row[1];
            if (v < 0)
            {
                app.have_item_list[n] = app.shop_item_list[n] = (short)v;
                n++;
                continue;
            }
            if (v == 99 || (uint)v >= (uint)world_point_table.Length) continue;
            if (world_point_table[v].Kaisou != type || !IsOpenWarpPoint(app, v)) continue;
            app.have_item_list[n] = (short)v;
            app.shop_item_list[n] = (short)EscapeIdxGet(v);
            n++;
        }
        if (n > 0 && app.have_item_list[n - 1] < 0) n--;
        app.have_item_list_max = (short)n;
        listData = GetWarpListData(app, type);
        scrollData = new ScrollData(n, LayoutData.Get().warpMenuData.listData);
        scrollData.idx = app.itemIdx = 1;
    }

    /// <summary>The core's list as list rows: the point (or heading) and its name index.</summary>
    public ListData GetWarpListData(GameLib app, int type)
    {
        var l = new ListData(app.have_item_list_max);
        for (int i = 0; i < app.have_item_list_max; i++)
            l.Add(new ListItemData(0, app.have_item_list[i], app.shop_item_list[i]));
        return l;
    }

    /// <summary>One frame of the core's menu while a script holds it open (mode non-zero).</summary>
    public void world_map_ctrl(GameLib app, int mode)
    {
        if (mode != 0) menu_warp_ctrl(app);
    }

    private void menu_warp_ctrl(GameLib app)
    {
        app.Message.cptDrw |= OverlayParts.WarpMenu;
        if (menu_fade_update(app, out bool end) != 0)
        {
            if (end) world_map_end(app, 0);
            return;
        }
        switch (battle.selGrp)
        {
            case WARP_MENU_STATE_LIST:
                WarpListStep(app);
                break;
            case WARP_MENU_STATE_ASK:
                if (!dialog_ctrl(app, 0x3L << 34, 20, 0, true, false)) break;
                if (app.selAsk == 0)
                {
                    battle.selGrp = WARP_MENU_STATE_LIST;
                    break;
                }
                battle.selGrp = WARP_MENU_STATE_WARP;
                app.sftKeyChg = 0;
                efe_set(app, 12, 10, 9999, 9999, 0);
                break;
            case WARP_MENU_STATE_REFUSED:
                if (!get_ok_key(app, 1L << 36) && (app.joyOldOffTrg & KeyBack) == 0) break;
                snd_req_sub(app, 27, 1);
                battle.selGrp = WARP_MENU_STATE_LIST;
                break;
            case WARP_MENU_STATE_WARP:
                WarpEffectStep(app);
                break;
        }
    }

    private void WarpListStep(GameLib app)
    {
        int before = scrollData.idx;
        int r = scroll_list_ctrl(app, listData, ref scrollData, ref keyData);
        app.itemIdx = scrollData.idx;
        if (r == KeyData.RESULT_ON_CANCEL)
        {
            snd_req_sub(app, 27, 1);
            app.menuFadeTime = app.menuFadeTime2 = -8;
            MapBloomOn(false);
            return;
        }
        bool pick = r == KeyData.RESULT_ON_SOFT || (r == KeyData.RESULT_ON_SELECT && scrollData.idx == before);
        if (r == KeyData.RESULT_ON_SELECT && !pick)
        {
            snd_req_sub(app, 26, 1);
            return;
        }
        if (!pick || listData.Length == 0 || WarpCursorPoint(app) < 0) return;
        snd_req_sub(app, 27, 1);
        if (CanMapWarp(app))
        {
            battle.selGrp = WARP_MENU_STATE_ASK;
            app.selAsk = 0;
            return;
        }
        battle.selGrp = WARP_MENU_STATE_REFUSED;
        WarpRefusalText(app);
    }

    // The world point under the cursor, -1 on a heading or past the list.
    private int WarpCursorPoint(GameLib app) =>
        (uint)scrollData.idx < (uint)listData.Length && listData[scrollData.idx].index >= 0 ? listData[scrollData.idx].index : -1;

    // The refusal: before story 8, the first member exhausted, in the party or away.
    private void WarpRefusalText(GameLib app)
    {
        menu_dialog_reset(app);
        short[] v = app.scr_hensu;
        if (v[ScrVar.ScenarioMark] <= 119) app.diaStr = TEXT1.no[6806];
        else if (v[ScrVar.ScenarioMark2] == 150) app.diaStr = get_chr_name(app, 1) + TEXT1.no[6807];
        else if (hen_tairetu_idx_get(app, 1, -1) != -1) app.diaStr = TEXT1.no[6809];
        else app.diaStr = get_chr_name(app, 1) + TEXT1.no[6808];
    }

    // The warp's screen effect; once it has run the party warps to the chosen point (its place is
    // remembered for the next opening) and the script goes on.
    private void WarpEffectStep(GameLib app)
    {
        disp_efe_ctrl(app);
        efe_draw(app);
        if (app.efe_draw_flg != 0 && (app.efe_draw_flg & EfeFinished) == 0) return;
        app.scr_hensu[ScrVar.EventSkip] = 0;
        app.m_IsEnableScriptSkip = false;
        int p = WarpCursorPoint(app);
        if (p >= 0)
        {
            int dest = world_point_table[p].DestNum;
            app.scr_hensu[ScrVar.Map] = 0;
            WarpFromMenu(app, dest, 1);
            app.scr_hensu[ScrVar.WarpPlace] = (short)(dest + 1);
        }
        WarpMenuClose(app);
    }

    /// <summary>Closes the core's menu; mode 0 (the slide-out's end) also gives the field its keys back.</summary>
    public void world_map_end(GameLib app, int mode)
    {
        if (app.genFlg != 0)
        {
            app.genFlg = 0;
            return;
        }
        if (mode == 0 && app.zukan_jump_flg == 0)
        {
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
            app.Message.ply_next_pos_wait = 5;
        }
        WarpMenuClose(app);
    }

    private void WarpMenuClose(GameLib app)
    {
        warpMenuOpen = false;
        app.Message.cptDrw &= ~OverlayParts.WarpMenu;
        shared_data.key_spr_not_draw = 0;
        image_delete(app, mapImageTbl[0]);
        image_delete(app, mapImageTbl[1]);
        app.joy = app.joyTrg = 0;
        not_flip_cnt = 1;
        app.joy_wait = 3;
        MapBloomOff(false);
        // The script's message goes on.
        if (warpMenuByScript && app.scr_hensu[ScrVar.MessageGame] == 3) app.scr_hensu[ScrVar.MessageGame] = 1;
        warpMenuByScript = false;
    }

    /// <summary>The message game kind that opens the core's warp menu.</summary>
    public const int MSG_GAME_WARP_MENU = 13;

    /// <summary>Warping is allowed (variable 418 is 0).</summary>
    public bool CanMapWarp(GameLib app) => app.scr_hensu[ScrVar.WarpMenuLock] == 0;

    /// <summary>A world point is shown on the core's map: it has a place on the map and is open.</summary>
    public bool IsShowWorldMapPoint(GameLib app, int pointID) =>
        (uint)pointID < (uint)world_point_table.Length && world_point_table[pointID].PosX >= 0 && world_point_table[pointID].PosY >= 0
        && IsOpenWarpPoint(app, pointID);

    /// <summary>
    /// The name of world point <paramref name="mapID"/> in the warp list and its question: the mini
    /// map's name row of the point, or, for a point without one, its destination's place name.
    /// </summary>
    public string GetWarpName(GameLib app, int mapID) =>
        WarpNameOf(mapID, MSTR.warp_name_row_tbl, MSTR.mini_map_str, world_point_table, GDAT.map_str);

    /// <summary>The same name over given tables: the point's name rows, the mini map's names, the points and the place names.</summary>
    public static string WarpNameOf(int point, int[] rows, string[] names, WorldPointData[] points, string[] places)
    {
        int row = rows.At(point, -1);
        if ((uint)row < (uint)names.Length) return names[row] ?? "";
        if ((uint)point >= (uint)points.Length)
        {
            WorldRead.Miss("warp point", point, points.Length);
            return "";
        }
        return WorldRead.Name(places, points[point].DestNum, "place name of a destination");
    }

    /// <summary>The quest mark (283) of a destination with a warp quest in state 3; -1 without.</summary>
    public int GetWarpQuestIcon(GameLib app, int destId)
    {
        QDAT.WarpQuestData[] t = QDAT.warp_quest_tbl;
        for (int i = 0; i < t.Length; i++)
            if (t[i].DestNum == destId && 272 + i < app.scr_hensu.Length && app.scr_hensu[272 + i] == 3) return 283;
        return -1;
    }

    /// <summary>Whether <paramref name="mokutekiMapID"/> lies inside point <paramref name="chkMapID"/>.</summary>
    public bool IsMokutekiMapInMap(GameLib app, int chkMapID, int mokutekiMapID)
    {
        if ((uint)chkMapID >= (uint)mokuteki_map_in_map_tbl.Length) return false;
        sbyte[] inside = mokuteki_map_in_map_tbl[chkMapID];
        return inside.Length > 0 && inside[0] != -1 && Array.IndexOf(inside, (sbyte)mokutekiMapID) >= 0;
    }

    /// <summary>
    /// The icon of a point in the core's list: the list icon table for the first 36 points, past them
    /// (the table holds the first game's points only) and where the table has none (0), the map mark of
    /// the point's kind.
    /// </summary>
    public int GetWarpButtonIcon(GameLib app, int m)
    {
        if ((uint)m < (uint)map_button_icon_tbl.Length && map_button_icon_tbl[m] != 0) return map_button_icon_tbl[m];
        int type = (uint)m < (uint)world_point_table.Length ? world_point_table[m].Type : 0;
        return map_ptn_tbl[type == 0 ? 0 : 1];
    }
}
