namespace Orvenne;

// The least of the field view that the balloons and marks need: the map drawing offsets, whether a
// character lies inside the view, and a character's fixed mark.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Offsets of the map drawing used to place screen-space objects over the map.</summary>
        public int map_write_ofx, map_write_ofy, map_stop_err_ofx;
    }

    /// <summary>Whether map position (x, y) of character n lies inside the screen's view with the margin.</summary>
    public bool chk_scr_area(GameLib app, int n, int x, int y, int margin, bool loopChk)
    {
        int sx = x + app.map_write_ofx + app.map_stop_err_ofx - app.scr_x, sy = y + app.map_write_ofy - app.scr_y;
        return sx >= -screen_ofx - margin && sx < 1136 + screen_ofx + margin && sy >= -screen_ofy - margin && sy < 640 + screen_ofy + margin;
    }

    /// <summary>The mark number of field character n (its fixed mark), -1 for none or an index off the table.</summary>
    public int check_up_ptn(GameLib app, int n) => (uint)n < (uint)app.gchr_fuk.Length ? app.gchr_fuk[n] : -1;
}
