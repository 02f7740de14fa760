using Orvenne.QUESTDATA;

namespace Orvenne;

// Counters and small drawings of the older information, quest and map screens: quests in a state, the
// next open quest of a list, boxes on a map, a monster's book mark, the effect of a map's name, the
// warp menu's world map and a mini map of the world centred on the party, the trophy hand-over hooks.
public partial class gameSystem
{
    /// <summary>Map name effects are numbered from here.</summary>
    public const int MAP_NAME_EFFECT_BASE = 1058;

    /// <summary>Whether the area is one of the six the daily missions leave out.</summary>
    public bool dailyQuestExclusionChk(int areaNo) => Array.IndexOf(GDAT.dailyQuestExclusionTbl, (short)areaNo) >= 0;

    /// <summary>
    /// The quests of a range of the list order in a state: mode 1 the sub-quests done (state 3), any other mode
    /// the story quests with their goal reached (state 2); with flg non-zero every shown quest of the range.
    /// </summary>
    public short get_quest_num(GameLib app, int flg, int mode)
    {
        bool first = GetOrven1Flg(app);
        (int from, int to) = mode == 1 ? first ? (57, 84) : (64, 94) : first ? (0, 56) : (0, 63);
        int state = mode == 1 ? QDAT.QUEST_STATE_DONE : QDAT.QUEST_STATE_CLEAR, n = 0;
        for (int k = from; k <= to; k++)
        {
            int s = OldQuestState(app, QuestRead.OrderId(k));
            if (flg != 0 ? s != 0 : s == state) n++;
        }
        return (short)n;
    }

    /// <summary>The list row of the next quest in progress after (vec non-zero) or before the cursor, wrapping round; -1 when none is.</summary>
    public int get_quest_no_end_num(GameLib app, int flg, int now_csr, int vec)
    {
        int n = Math.Min((int)app.have_item_list_max, app.have_item_list.Length);
        bool open(int k) => OldQuestState(app, app.have_item_list[k]) == QDAT.QUEST_STATE_ACTIVE;
        if (vec != 0)
        {
            for (int k = now_csr + 1; k < n; k++) if (k >= 0 && open(k)) return k;
            for (int k = 0; k < n; k++) if (open(k)) return k;
        }
        else
        {
            for (int k = Math.Min(now_csr, n) - 1; k >= 0; k--) if (open(k)) return k;
            for (int k = n - 1; k >= 0; k--) if (open(k)) return k;
        }
        return -1;
    }

    /// <summary>The boxes on map <paramref name="map"/> (0 for a map outside the index).</summary>
    public int get_map_item_num(GameLib app, int map, int pla)
    {
        get_map_item_init(app);
        return (uint)map < (uint)map_item_max_tbl.Length ? map_item_max_tbl[map] : 0;
    }

    public bool IsEmyZukanTouroku(GameLib app, int emyID) => IsMonZukanSet(app, emyID);

    /// <summary>The effect of name <paramref name="idx2"/> of a map (maps 0-16 and 30 have names), -1 for none.</summary>
    public int GetMapNameEffectID(GameLib app, int mapID, int idx2)
    {
        if (mapID > 16 && mapID != 30 || mapID < 0) return -1;
        if ((uint)mapID >= (uint)mapNameEfeTbl.Length || mapNameEfeTbl[mapID] is not { } row || (uint)idx2 >= (uint)row.Length) return -1;
        int e = row[idx2];
        return e == -1 ? -1 : e + MAP_NAME_EFFECT_BASE;
    }

    public void MapNameReset(GameLib app)
    {
        app.mini_map_alpha = 255;
        app.map_name_pha = 0;
        app.map_name_cnt = 0;
    }

    public void world_map_draw_init(GameLib app, int mode) => OpenWarpMenu(app);

    public void world_map_draw(GameLib app, int mode) => menu_warp_draw(app);

    /// <summary>
    /// The world map in a window (clipped to it), placed so that the party's world position (variables 412,
    /// 413) is at its centre but never leaving a gap at an edge; without a position the map starts at the corner.
    /// </summary>
    public void world_mini_map_write(GameLib app, int map_px, int map_py, int size_x, int size_y, int alpha)
    {
        setClipPush();
        setClip(map_px, map_py, size_x, size_y);
        (int x, int y) = MiniMapOrigin(app, map_px, map_py, size_x, size_y);
        menu_world_map_draw(app, app.scr_hensu[ScrVar.Map], x, y, alpha, 1);
        setClipPop();
    }

    /// <summary>Where the mini map's world map starts (see <see cref="world_mini_map_write"/>).</summary>
    public (int X, int Y) MiniMapOrigin(GameLib app, int map_px, int map_py, int size_x, int size_y)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.WorldPlayerX] == -1 || v[ScrVar.WorldPlayerX + 1] == -1) return (map_px, map_py);
        int scale = LayoutData.Get().warpMenuData.map_scale;
        int b = (int)(scale * 512 / 100f), e = (int)(scale * 392 / 100f);
        int cx = (int)(v[ScrVar.WorldPlayerX] / 60 / 300f * b), cy = (int)(v[ScrVar.WorldPlayerX + 1] / 60 / 256f * e);
        return (MiniMapEdge(map_px, size_x, b, map_px + size_x / 2 - cx), MiniMapEdge(map_py, size_y, e, map_py + size_y / 2 - cy));
    }

    private static int MiniMapEdge(int start, int size, int length, int centred)
    {
        if (centred > start) return start;
        return centred + length < start + size ? start + size - length : centred;
    }

    public string get_quest_setumei_chg(GameLib app, string name) => get_pname_chg(name);

    public void tropy_data_analytics_achivement_init(GameLib app)
    {
        trppy_data_ana_ach_hidx = -1;
        trppy_data_ana_ach_fmem = -1;
    }

    public void tropy_data_analytics_achivement_exec(GameLib app) { }
}
