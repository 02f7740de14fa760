namespace Orvenne;

// The least of the field that the script engine calls, until the field is written: the route reset
// and the zoom target do nothing, and no map cell holds a monster group.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Position of the view object (pixels).</summary>
        public int view_object_x, view_object_y;
    }

    public int route_ctrl_init(GameLib app, int mode) => 0;

    public void zoom_target_set(GameLib app, int x, int y) { }

    /// <summary>The monster group of a map cell; -1 (none) until maps are loaded.</summary>
    public int monster_group_get(GameLib app, int x, int y) => -1;
}
