namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// The clip line of a water cell (map units from the cell's top, 0 for none), looked up for the
    /// frame an animated tile shows now.
    /// </summary>
    public int GetWaterClip(GameLib app, int map, int x, int y)
    {
        if ((uint)x >= (uint)app.map_data_put.Length || app.map_data_put[x] is not { } col || (uint)y >= (uint)col.Length) return 0;
        int tile = col[y];
        int bas = map_layer_ptn_ofs_tbl.Length > 0 ? map_layer_ptn_ofs_tbl[0] : 0;
        if ((uint)app.map_png_idx < (uint)map_ani_ofs_tbl.Length && map_ani_ofs_tbl[app.map_png_idx] is { Length: > 0 } set)
        {
            foreach (var r in set[0])
            {
                if (r.Length < 2 || r[0] - bas != tile) continue;
                // A negative speed is treated like 0: the tile does not animate.
                int n = r[1] > 0 ? app.mapTim / r[1] : 0;
                int m = r.Length - 1, f = (n % m + m) % m;
                if (f == 0) continue;
                tile = r[f + 1] - bas;
                break;
            }
        }
        if ((uint)map >= (uint)map_png_tbl.Length || map_png_tbl[map].Length == 0) return 0;
        int sheet = map_png_tbl[map][0];
        if ((uint)sheet >= (uint)map_ref_clip_tbl.Length) return 0;
        foreach (var row in map_ref_clip_tbl[sheet])
            if (row is { Length: >= 2 } && row[0] == tile) return row[1];
        return 0;
    }
}
