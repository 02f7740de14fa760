namespace Orvenne;

// The least of the field views and the map-name banner that the map loading and the end dialog ask
// for, until the field views are written.
public partial class gameSystem
{
    /// <summary>View idx follows character chr at (ofs_x, ofs_y), cells_x by cells_y cells, dot_x by dot_y pixels.</summary>
    public void gctrl_v2_scr_data_set(GameLib app, int idx, int chr, int ofs_x, int ofs_y, int cells_x, int cells_y, int dot_x, int dot_y) { }

    /// <summary>The scroll limits of view idx.</summary>
    public void gctrl_v2_scr_stop_set(GameLib app, int idx, int min_x, int min_y, int max_x, int max_y) { }

    public void gctrl_v2_scr_push(GameLib app, int idx) { }

    public void MapNameEffectClear(GameLib app) { }

    public void map_name_ctrl(GameLib app) { }
}
