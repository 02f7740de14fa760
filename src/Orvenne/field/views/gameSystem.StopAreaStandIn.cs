namespace Orvenne;

// The least of the field that the screen effects call, until the field is written: the view's
// scroll-stop area is a plain value.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Scroll-stop area the view is in (set by the field).</summary>
        public int standInStopAreaView;
    }

    public int GetMapStopAreaView(GameLib app) => app.standInStopAreaView;
}
