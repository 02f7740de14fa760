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

    /// <summary>The list position of destination <paramref name="map_no"/> - 1 in the order table; 0 when it is not listed.</summary>
    public int change_mapno_to_worp_idx(int map_no)
    {
        int[][] t = mini_map_draw_narabi_tbl;
        for (int i = 0; i < t.Length; i++)
            if (t[i].Length >= 2 && t[i][1] >= 0 && t[i][1] == map_no - 1) return i;
        return 0;
    }

    /// <summary>The exit number the core's own warp menu stores with a destination: -1 from destination 36 on.</summary>
    public int EscapeIdxGet(int dest) => (uint)dest < (uint)escape_idx_tbl.Length ? escape_idx_tbl[dest] : -1;
}
