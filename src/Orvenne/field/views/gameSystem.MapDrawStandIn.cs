namespace Orvenne;

// The least of the map drawing that a view's map pass calls, until the tile and character drawing
// and the top-layer objects are written: the tile passes and the characters over the map draw
// nothing, the top objects have no wind, do not move with a wrap and are not tested, and the part
// at a position is the layer's part without its animation.
public partial class gameSystem
{
    public int map_top_obj_wind_flg;

    public void gctrl_map_write(GameLib app, int xpos, int ypos, int scr_x, int scr_y, int put_x, int put_y, int pass) { }

    public void char_disp_sub(GameLib app) { }

    public void map_top_obj_wind_set(GameLib app, int wind) { }

    public void map_top_obj_ofs_add(GameLib app, int dx, int dy) { }

    /// <summary>Tests the top-layer objects against the player's new position.</summary>
    public void map_top_obj_chk(GameLib app) { }

    /// <summary>The part shown at map pixel (x, y) on layer 0 (base), 1 (upper) or 2 (bobbing); -1 off the map.</summary>
    public int map_ptn_no_get(GameLib app, int x, int y, int layer)
    {
        int mx = x / 60, my = y / 60;
        if (x < 0 || y < 0 || !MapCellInside(app, mx, my)) return -1;
        return layer switch
        {
            1 => app.map_ex_data[mx]![my],
            2 => app.map_ex2_data[mx]![my],
            _ => app.map_data_put[mx]![my],
        };
    }
}
