namespace Orvenne;

// The least of the menu drawing helpers that the save-slot buttons need: the button frame, the
// divider line and the dash figures.
public partial class gameSystem
{
    public int button_draw(GameLib app, int win_w, int win_h, int win_type, ButtonData data, int color)
    {
        int s = color != 25 && IsKeyOshikomi(app, data.keyID) ? 3 : 0;
        int mode = data.active ? win_type | 0x800000 : win_type;
        draw_win_fill_kage(app, data.win_x, data.win_y, win_w, win_h, mode, 100);
        window_draw(app, data.win_x + s, data.win_y + s, win_w, win_h, mode, 1, color == 25 ? 25 : 100, 100);
        return s;
    }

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
