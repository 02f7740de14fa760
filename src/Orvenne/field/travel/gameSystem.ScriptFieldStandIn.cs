namespace Orvenne;

// The least of the field that the script engine calls, until the field is written: the zoom target
// does nothing.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Position of the view object (pixels).</summary>
        public int view_object_x, view_object_y;
    }

    public void zoom_target_set(GameLib app, int x, int y) { }
}
