namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// The clip line of a water cell (map units from the cell's top, 0 for none), looked up for the
    /// frame an animated tile shows now.
    /// </summary>
    public int GetWaterClip(GameLib app, int map, int x, int y)
    {
        if ((uint)x >= (uint)app.Field.map_data_put.Length || app.Field.map_data_put[x] is not { } col || (uint)y >= (uint)col.Length) return 0;
        int tile = MapAniPartGet(app.map_png_idx, 0, col[y], app.mapTim);
        if ((uint)map >= (uint)map_png_tbl.Length || map_png_tbl[map].Length == 0) return 0;
        int sheet = map_png_tbl[map][0];
        if ((uint)sheet >= (uint)map_ref_clip_tbl.Length) return 0;
        foreach (var row in map_ref_clip_tbl[sheet])
            if (row is { Length: >= 2 } && row[0] == tile) return row[1];
        return 0;
    }
}
