namespace Orvenne;

// The least of the map drawing that a view's map pass calls, until the tile and character drawing
// and the top-layer objects are written: the tile passes and the characters over the map draw
// nothing, the top objects have no wind and do not move with a wrap.
public partial class gameSystem
{
    public int map_top_obj_wind_flg;

    public void gctrl_map_write(GameLib app, int xpos, int ypos, int scr_x, int scr_y, int put_x, int put_y, int pass) { }

    public void char_disp_sub(GameLib app) { }

    public void map_top_obj_wind_set(GameLib app, int wind) { }

    public void map_top_obj_ofs_add(GameLib app, int dx, int dy) { }
}
