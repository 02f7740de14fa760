namespace Orvenne;

// Lookups over the world points: which points are open and findable, the travel list in its
// order, the icons and cells the warp screen shows, and the core warp menu's exit numbers.
public partial class gameSystem
{
    /// <summary>World point n is open when bit n + 1 of the four variables from 473 is set (points 0-63).</summary>
    public bool IsOpenWarpPoint(GameLib app, int n) => n is >= 0 and < 64 && sint_bit_get(app, app.scr_hensu, 473, 4, n + 1) != 0;

    /// <summary>Whether a point's find condition holds (0 and unknown kinds always).</summary>
    public bool IsEnableCommand(GameLib app, int cmd, int num, int dat)
    {
        short v = (uint)num < (uint)app.scr_hensu.Length ? app.scr_hensu[num] : (short)0;
        sbyte f = (uint)num < (uint)app.scr_flg.Length ? app.scr_flg[num] : (sbyte)0;
        return cmd switch
        {
            512 => v >= dat,
            1024 => v == dat,
            2048 => v <= dat,
            4096 => f == 0,
            8192 => f != 0,
            16384 => (uint)num <= 338 && item_get(app, num, false) >= dat,
            _ => true,
        };
    }

    /// <summary>
    /// The first world point whose destination is <paramref name="mapID"/>, that lies on layer
    /// <paramref name="kaisou"/> (-1 any layer; a point on layer 2 is on every layer) and whose
    /// condition holds; -1 when there is none.
    /// </summary>
    public int GetIdxWorldPointData(GameLib app, int mapID, int kaisou)
    {
        WorldPointData[] t = world_point_table;
        for (int i = 0; i < t.Length; i++)
        {
            WorldPointData p = t[i];
            if (p.DestNum != mapID) continue;
            if (kaisou != -1 && p.Kaisou != kaisou && p.Kaisou != 2) continue;
            if (IsEnableCommand(app, p.Command, p.WorkNum, p.WorkDat)) return i;
        }
        return -1;
    }

    public WorldPointData? GetWorldPointData(GameLib app, int mapID, int kaisou)
    {
        int i = GetIdxWorldPointData(app, mapID, kaisou);
        return i < 0 ? null : world_point_table[i];
    }

    /// <summary>As the three-argument form, on the work state.</summary>
    public WorldPointData? GetWorldPointData(int mapID, int kaisou) => GetWorldPointData(gameLibWork, mapID, kaisou);

    /// <summary>
    /// The travel list of layer <paramref name="kaisou"/> in the order table's order: section headings
    /// as their negative values (a heading right after another replaces it; one at the end is dropped),
    /// then the world-point rows of the open destinations; destination 99 is skipped.
    /// </summary>
    public List<int> GetWarpList(GameLib app, int kaisou)
    {
        var list = new List<int>();
        foreach (int[] row in mini_map_draw_narabi_tbl)
        {
            if (row.Length < 2) continue;
            int bit = row[0], dest = row[1];
            if (dest < 0)
            {
                if (list.Count > 0 && list[^1] < 0) list[^1] = dest;
                else list.Add(dest);
                continue;
            }
            if (dest == 99 || !IsOpenWarpPoint(app, bit)) continue;
            int idx = GetIdxWorldPointData(app, dest, kaisou);
            if (idx >= 0) list.Add(idx);
        }
        if (list.Count > 0 && list[^1] < 0) list.RemoveAt(list.Count - 1);
        return list;
    }

    /// <summary>With jkgui: the point's mark (its Type); 0 for the heading -1, 1 for -2; -1 for an unknown point.</summary>
    public int GetWarpIcon(GameLib app, int mapID, bool jkgui) => mapID switch
    {
        -1 => 0,
        -2 => 1,
        _ => (uint)mapID < (uint)world_point_table.Length ? world_point_table[mapID].Type : -1,
    };

    public int GetWarpPointIconX(GameLib app, int mapID) => (uint)mapID < (uint)world_point_table.Length ? world_point_table[mapID].PosX : -1;
    public int GetWarpPointIconY(GameLib app, int mapID) => (uint)mapID < (uint)world_point_table.Length ? world_point_table[mapID].PosY : -1;

    /// <summary>The goal point's cell: point (variable 420 - 1) while variable 420 is 1 to 9998, else -1.</summary>
    public int GetWarpNextPosX(GameLib app) => GoalPoint(app) is int g and >= 0 ? GetWarpPointIconX(app, g) : -1;
    public int GetWarpNextPosY(GameLib app) => GoalPoint(app) is int g and >= 0 ? GetWarpPointIconY(app, g) : -1;

    private static int GoalPoint(GameLib app)
    {
        int g = (ushort)app.scr_hensu[ScrVar.WarpWorldPoint];
        return g is >= 1 and <= 9998 ? g - 1 : -1;
    }

    /// <summary>The destination <paramref name="map_no"/> - 1 when the order table lists it; 0 when it does not.</summary>
    public int change_mapno_to_worp_idx(int map_no)
    {
        foreach (int[] row in mini_map_draw_narabi_tbl)
            if (row.Length >= 2 && row[1] >= 0 && row[1] == map_no - 1) return row[1];
        return 0;
    }

    /// <summary>Whether every condition of a table holds (rows with code 0 are off; no table holds).</summary>
    public bool IsEnableCommandData(GameLib app, QUESTDATA.QDAT.CommandData[]? table)
    {
        if (table == null) return true;
        foreach (QUESTDATA.QDAT.CommandData c in table)
            if (c.Command != 0 && !IsEnableCommand(app, c.Command, c.WorkNum, c.WorkDat)) return false;
        return true;
    }

    /// <summary>
    /// The world map screen's places of layer <paramref name="kaisou"/> (-1 all) in the travel list's
    /// order: headings without a cell, then the points with their cells and kinds (a point of negative
    /// kind is left out); the place of the last warp's destination (variable 1248) is marked.
    /// </summary>
    public List<JkGUI.Info.Map.PlaceInfo> GetWorldMapPlace(GameLib app, int kaisou)
    {
        var places = new List<JkGUI.Info.Map.PlaceInfo>();
        int last = change_mapno_to_worp_idx(app.scr_hensu[ScrVar.WarpPlace]);
        foreach (int e in GetWarpList(app, kaisou))
        {
            if (e < 0)
            {
                places.Add(new(places.Count, e, e, -1, -1, JkGUI.Info.Map.MapType.MapTypeVilage, false, false, 0));
                continue;
            }
            WorldPointData d = world_point_table[e];
            if (d.Type < 0) continue;
            var type = d.Type != 0 ? JkGUI.Info.Map.MapType.MapTypeDan : JkGUI.Info.Map.MapType.MapTypeVilage;
            places.Add(new(places.Count, d.DestNum, e, d.PosX, d.PosY, type, d.DestNum == last, false, d.ListIcon));
        }
        return places;
    }

    /// <summary>The exit number the core's own warp menu stores with a destination: -1 from destination 36 on.</summary>
    public int EscapeIdxGet(int dest) => (uint)dest < (uint)escape_idx_tbl.Length ? escape_idx_tbl[dest] : -1;
}
