namespace Orvenne;

// The least of the field's map tables that the map loading asks for, until the field's map data is
// written: the map picture, pattern, height, stop and warp tables load nothing, and no map picture
// index is set.
public partial class gameSystem
{
    public void gctrl_map_png_set(GameLib app, int field, int place) { }

    public void gctrl_map_ptn_tbl_get(GameLib app, int field, int floor) { }

    public void map_ex_ptn_tbl_get(GameLib app, int field, int floor) { }

    public void gctrl_map_height_get(GameLib app, int field, int floor) { }

    public void gctrl_map_stop_get(GameLib app, int field, int floor) { }

    public void gctrl_map_worp_get(GameLib app, int field, int floor) { }

    /// <summary>The map picture index of the loaded map (-1: none).</summary>
    public int gctrl_map_png_idx_get(GameLib app) => -1;
}
