namespace Orvenne;

// The menus' soft button until the menu logic is written: a 66 x 66 window with its label under the
// icon's place, registered as its touch key; button mode 1 puts it at (1060, 556).
public partial class gameSystem
{
    /// <summary>Draws a soft button and registers it as touch key key.</summary>
    public void MenuSoftButtonDraw(GameLib app, int iconIdx, string mstr, int buttonMode, int key, int rgb, bool isActive,
        bool isKyouseiOshikomi, int fSize)
    {
        int x = buttonMode == 1 ? 1060 : 10, y = 556;
        window_draw(app, x, y, 66, 66, isActive ? 0x800020 : 32, 1, 100, isActive ? 100 : 50);
        set_font_type2(Math.Min(fSize, 16));
        __setColor(app, rgb);
        drawStringCenter(mstr, x + 33, y + 24);
        sys_key_req(key, x, y, 66, 66, 1, 2, true);
    }
}
