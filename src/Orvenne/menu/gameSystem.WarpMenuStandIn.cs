namespace Orvenne;

// The core's own warp menu until it is written: its drawing request draws nothing.
public partial class gameSystem
{
    /// <summary>Draws the core's warp menu and world map.</summary>
    public void menu_warp_draw(GameLib app) { }
}
