namespace Orvenne;

// The least of the menu drawing helpers that the save-slot buttons need: the divider line and the dash
// figures.
public partial class gameSystem
{
    public void MenuLineImgDraw(GameLib app, int x, int y, int width, int type)
    {
        fillRect_halfRGB(x, y, width, 1, 0x94B0C2, 200, 0);
        fillRect_halfRGB(x, y + 1, width, 1, 0x1A1C2C, 160, 0);
    }

    public void minus_draw_imgF(GameLib app, float x, float y, int num, int mode, int ofs, int col)
    {
        int ptn = GDATA.GDAT.num_size_tbl2[Math.Clamp(mode, 0, 9), 4];
        for (int i = 0; i < num; i++) draw_ptn_sub2F(app, ptn, x - i * ofs, y, 50, 50, 0, 100, 100);
    }
}
