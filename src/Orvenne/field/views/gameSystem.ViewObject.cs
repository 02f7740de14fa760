namespace Orvenne;

public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The target of the event view's move (pixels).</summary>
        public int view_object_x, view_object_y;
    }
}
