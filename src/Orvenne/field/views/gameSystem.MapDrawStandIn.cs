namespace Orvenne;

// The least of the map drawing that the scrolling calls, until the wind of the top-layer objects is
// written: the top objects have no wind.
public partial class gameSystem
{
    public int map_top_obj_wind_flg;

    public void map_top_obj_wind_set(GameLib app, int wind) { }
}
