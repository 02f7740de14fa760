namespace Orvenne;

// The map-data steps of a map load, in the order the map-load routine runs them, without the
// scripts, characters and views around them: what tools and tests load a map with.
public partial class gameSystem
{
    /// <summary>Loads every data file of a map and place as a map load does (pictures only when asked).</summary>
    public void map_data_load(GameLib app, int map, int place, bool images = true)
    {
        app.scr_hensu[ScrVar.Map] = (short)map;
        app.scr_hensu[ScrVar.Floor] = (short)place;
        gctrl_map_png_set(app, map, place, images);
        map_emy_tbl_get(app, map, place);
        app.fldNum = map;
        app.plaNum = place;
        app.mapNum = place + 4 * map;
        app.null_parts_map_num = map;
        gctrl_map_ptn_tbl_get(app, map, place & 15);
        map_ex_ptn_tbl_get(app, map, place & 15);
        gctrl_map_height_get(app, map, place & 15);
        gctrl_map_stop_get(app, map, place & 15);
        gctrl_map_worp_get(app, map, place & 15);
        app.map_png_idx = gctrl_map_png_idx_get(app);
    }
}
