namespace Orvenne;

// Windows of the older self-drawn menus at float positions: a background patch stretched over the
// inside, then a frame of eight pieces (corners at natural size, edges stretched between them) or a half
// frame without its right side. The frame walk is the one the integer window drawer uses. Also the
// short forms, the frame-only shadow, the drop shadow and a preset labelled button.
public partial class gameSystem
{
    /// <summary>The background patch of a window mode, its inset and the inside it covers; false when the mode has none.</summary>
    public static bool window_back_of(int mode, out int patch, out int inset, out int shrinkW, out int shrinkH)
    {
        inset = 3; shrinkW = 6; shrinkH = 6;
        if ((mode & 0x3) != 0)
        {
            patch = (mode & 0x800002) == 0 ? 234 : (mode & 0x8000000) != 0 ? 57 : 236;
            shrinkW = 3;
        }
        else if ((mode & 0x10) != 0) patch = (mode & 0x800000) != 0 ? 236 : 234;
        else if ((mode & 0x10060) != 0) patch = (mode & 0x800040) != 0 ? 236 : 234;
        else if ((mode & 0x600) != 0) patch = (mode & 0x800400) != 0 ? 236 : 234;
        else if ((mode & 0x1000) != 0) { patch = 531; inset = 4; shrinkW = shrinkH = 8; }
        else if ((mode & 0x8000) != 0) { patch = 623; inset = 4; shrinkW = shrinkH = 8; }
        else { patch = -1; return false; }
        return true;
    }

    /// <summary>The frame set and corner size of a window mode (corner 0: the half frame); false when the mode has none.</summary>
    public static bool window_frame_of(int mode, out int set, out int corner)
    {
        corner = 20;
        if ((mode & 0x3) != 0) { set = (mode & 0x800002) != 0 ? 201 : 209; corner = 0; }
        else if ((mode & 0x10) != 0) set = 225;
        else if ((mode & 0x10060) != 0)
        {
            corner = 30;
            set = (mode & 0x800040) == 0 ? 209 : (mode & 0x810000) != 0 ? 201 : 48;
        }
        else if ((mode & 0x100) != 0) set = 217;
        else if ((mode & 0x600) != 0) set = (mode & 0x800400) != 0 ? 441 : 433;
        else if ((mode & 0x1000) != 0) { set = 523; corner = 10; }
        else if ((mode & 0x8000) != 0) set = 615;
        else { set = -1; return false; }
        return true;
    }

    /// <summary>
    /// A window at a float position: the background (unless <paramref name="backDraw"/> is 0), then the frame
    /// (unless it is 3), every piece at colour level <paramref name="rgb_alpha"/> and opacity <paramref name="alpha"/>.
    /// Sizes are whole pixels (a fraction is dropped), so the corners meet their edges exactly.
    /// </summary>
    public void window_drawF(GameLib app, float x, float y, float wh, float ht, int mode, int backDraw, int rgb_alpha, int alpha)
    {
        if ((mode & 0x1000000) != 0) return;
        int w = (int)wh, h = (int)ht;
        if (backDraw != 0 && window_back_of(mode, out int patch, out int inset, out int sw, out int sh))
            draw_ptn_sub2F(app, patch, x + inset, y + inset, win_zoom(w - sw, 10), win_zoom(h - sh, 10), 0, alpha, rgb_alpha);
        if (backDraw == 3 || !window_frame_of(mode, out int set, out int c)) return;
        if (c == 0) win_half_frame(app, set, x, y, w, h, rgb_alpha, alpha);
        else win_full_frame(app, set, x, y, w, h, c, c, rgb_alpha, alpha);
    }

    public void window_drawF(GameLib app, float x, float y, float wh, float ht, int mode) => window_drawF(app, x, y, wh, ht, mode, 1, 100, 100);

    /// <summary>The frame alone in black at half opacity: a window's shadow.</summary>
    public void window_kageF(GameLib app, float x, float y, float wh, float ht, int mode) => window_drawF(app, x, y, wh, ht, mode, 0, 0, 50);

    public void window_draw(GameLib app, int x, int y, int wh, int ht, int mode) => window_draw(app, x, y, wh, ht, mode, 1, 100, 100);

    /// <summary>The drop shadow colour: black at alpha 204.</summary>
    public const int WINDOW_KAGE_ARGB = unchecked((int)0xCC000000);

    /// <summary>A drop shadow: a 3-pixel band under the window from 3 pixels right, and one on its right from 3 pixels down.</summary>
    public void window_kage(GameLib app, int x, int y, int wh, int ht)
    {
        fillRectRGB(x + 3, y + ht, wh, 3, WINDOW_KAGE_ARGB, 0, 0);
        fillRectRGB(x + wh, y + 3, 3, ht - 3, WINDOW_KAGE_ARGB, 0, 0);
    }

    public void window_kage(GameLib app, int x, int y, int wh, int ht, int mode) => window_kage(app, x, y, wh, ht);

    public void draw_ptn_key_haba(GameLib app, string? str, int x, int y, int wh, int ht, int key, int idx, int csr, int sel) =>
        draw_ptn_key_sub(app, str, x, y, wh, ht, key, idx, csr, sel, 0, 0, 100, 0);
}
