namespace Orvenne;

// The menu's drawing widgets that the window builder shares: the drop shadow under a window button.
public partial class gameSystem
{
    /// <summary>
    /// The window's drop shadow: black at half the opacity alpha (in whole steps of 0..255), a band 3
    /// pixels wide right of the window from y + 3, and a band 3 pixels high below it from x + 3.
    /// </summary>
    public void draw_win_fill_kage(GameLib app, int x, int y, int wh, int ht, int mode, int alpha)
    {
        int a = alpha * 50 / 100 * 255 / 100;
        int col = (a & 0xFF) << 24;
        fillRectRGB(x + wh, y + 3, 3, ht, col, 0, 0);
        fillRectRGB(x + 3, y + ht, wh - 3, 3, col, 0, 0);
    }
}
