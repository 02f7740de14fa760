namespace Orvenne;

// The least of the menus and the field overlay that the start-up, the map loading, the end dialog
// and the back key ask for, until the menus are written.
public partial class gameSystem
{
    public void MenuActTimeClear() { }

    public void menu_work_init(GameLib app) { }

    /// <summary>The back key over a menu chart in mode <paramref name="mode"/>.</summary>
    public void menu_chart_ctrl(int mode, int key) { }
}
