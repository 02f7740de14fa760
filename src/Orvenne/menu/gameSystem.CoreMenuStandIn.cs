namespace Orvenne;

// The least of the menu tutorial charts that the back key asks for, until the charts are written.
public partial class gameSystem
{
    /// <summary>The back key over a menu chart in mode <paramref name="mode"/>.</summary>
    public void menu_chart_ctrl(int mode, int key) { }
}
