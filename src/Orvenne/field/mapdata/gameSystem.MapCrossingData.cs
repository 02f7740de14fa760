namespace Orvenne;

// The crossing rectangles of a map (a bridge over a path: two walking levels in one rectangle of
// cells), read from the map's crossing file, with their upper level's floor height, and the cell
// queries on them.
public partial class gameSystem
{
    /// <summary>One crossing rectangle in cells; height is the floor height of its first cell (0 until set).</summary>
    public sealed class MLCData(int mapX, int mapY, int sizX, int sizY)
    {
        public int mapX = mapX, mapY = mapY, sizX = sizX, sizY = sizY, height;

        public bool IsOn(int mx, int my) => mapX <= mx && mx < mapX + sizX && mapY <= my && my < mapY + sizY;
    }

    /// <summary>The current map's crossings; null when it has none.</summary>
    public MLCData[]? MLCDataTbl;

    /// <summary>The player walks on a crossing's upper level; the crossing layers were drawn; movement locks of the height rules.</summary>
    public bool m_IsMultiLevelCrossing, m_IsLockNuruMoveCheck, m_IsDrawMapMLC, m_IsOnStairs;

    /// <summary>Reads the crossing rectangles of the current map (a count byte, then four bytes per rectangle).</summary>
    public void CreateMLCData(GameLib app)
    {
        MLCDataTbl = null;
        m_IsMultiLevelCrossing = m_IsLockNuruMoveCheck = m_IsDrawMapMLC = m_IsOnStairs = false;
        int idx = map_num_idx_get(app, app.scr_hensu[ScrVar.Map]);
        int len = MapFileLoad(app, MAP_FILE_MLC, idx, out _);
        sbyte[] buf = app.any_buff;
        int n = MapRecordCount(app, MAP_FILE_MLC, idx, len, 4, byte.MaxValue, "crossings");
        if (n == 0) return;
        var t = new MLCData[n];
        for (int i = 0; i < n; i++)
        {
            int at = 1 + 4 * i;
            t[i] = new MLCData(MapU8(buf, at), MapU8(buf, at + 1), MapU8(buf, at + 2), MapU8(buf, at + 3));
        }
        MLCDataTbl = t;
    }

    /// <summary>Gives every crossing the floor height of its first cell.</summary>
    public void HeightCreateMLCData(GameLib app)
    {
        if (MLCDataTbl == null) return;
        foreach (MLCData m in MLCDataTbl)
            m.height = (uint)m.mapX < MAP_CELL_MAX && (uint)m.mapY < MAP_CELL_MAX ? app.Field.map_dat_height[m.mapX]![m.mapY] : 0;
    }

    public bool IsThereMLCData() => MLCDataTbl is { Length: > 0 };

    public bool IsOnMLCData(int mx, int my) => GetIdxOnMLCData(mx, my) >= 0;

    /// <summary>The first crossing holding cell (mx, my); -1 for none.</summary>
    public int GetIdxOnMLCData(int mx, int my)
    {
        if (MLCDataTbl == null) return -1;
        for (int i = 0; i < MLCDataTbl.Length; i++)
            if (MLCDataTbl[i].IsOn(mx, my)) return i;
        return -1;
    }
}
