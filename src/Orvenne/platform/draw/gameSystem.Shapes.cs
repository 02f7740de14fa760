/*
 * Turns colours, rectangles and clip limits into draw requests. A colour set here stays in
 * req_col2 until the next one, and text and outlines read it from there, while fills given an rgb
 * value build their own colour through Rgb. Coordinates belong to a 1136 by 640 space, with
 * screen_ofx and screen_ofy as the margins visible outside it. A temporary clip is wrapped in
 * setClipPush and setClipPop, and the glyph code cuts to whatever clip is current when text is
 * queued.
 */
namespace Orvenne;

// The handset-style drawing state (current colour, alpha mode, clip rectangle with a save stack) and
// the shapes built on the draw requests: fills, gradients, outlined boxes and the dimming layer.
public partial class gameSystem
{
    public Vector4 req_col2 = new(1, 1, 1, 1);
    public int save_clip_idx;

    public void _setColor(int col) => _setColor(col, 255);

    /// <summary>
    /// Scales the channels but not the alpha by set_col_per percent, in integers: at 50 a channel
    /// of 255 becomes 127.
    /// </summary>
    public void _setColor(int col, int a)
    {
        int r = (col >> 16) & 0xFF, g = (col >> 8) & 0xFF, b = col & 0xFF;
        if (set_col_per != 100)
        {
            r = (set_col_per * r / 100) & 0xFF;
            g = (set_col_per * g / 100) & 0xFF;
            b = (set_col_per * b / 100) & 0xFF;
        }
        req_col2 = new Vector4(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    /// <summary>
    /// Keeps the unscaled colour in shared_data, because drawString_sub sets it again from there
    /// and a scaled value would be dimmed twice.
    /// </summary>
    public void __setColor(GameLib app, int col)
    {
        _setColor(col);
        shared_data.now_col = col;
        shared_data.now_alpha = 255;
    }

    public void __setColor(GameLib app, int col, int a)
    {
        _setColor(col, a);
        shared_data.now_col = col;
        shared_data.now_alpha = a;
    }

    /// <summary>The full-screen request (0, 0, 1136, 640) reaches the whole visible screen.</summary>
    private void widen_full_screen(ref int x, ref int y, ref int w, ref int h)
    {
        // Each axis widens only if it has a margin: with screen_ofx 100 and screen_width 1336, x
        // becomes -105 and w 1346, five pixels past both edges.
        if (x != 0 || y != 0 || w != 1136 || h != 640) return;
        if (screen_ofx != 0) { x = -screen_ofx - 5; w = screen_width + 10; }
        if (screen_ofy != 0) { y = -screen_ofy; h = screen_height; }
    }

    public void _fillRect(int x, int y, int sx, int sy)
    {
        // Compared before the 2D offset is added, so a shifted full-screen fill is still
        // recognised.
        widen_full_screen(ref x, ref y, ref sx, ref sy);
        fillRect(x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, sx, sy, 0);
    }

    public void fillRectRGB(int sx, int sy, int szx, int szy, int col, int pri, int buff_mode)
    {
        widen_full_screen(ref sx, ref sy, ref szx, ref szy);
        // The top byte of col is the alpha, so a plain 0xRRGGBB value has alpha 0; the uint cast
        // keeps alphas from 0x80 up from turning negative.
        var c = Rgb(col & 0xFFFFFF, (int)((uint)col >> 24) / 255f);
        fillRect((float)(sx + shared_data.sys_2d_ofs_x), sy + shared_data.sys_2d_ofs_y, szx, szy,
            shared_data.alpha_mode == 1 ? 0x10 : 0, c, c, c, c);
    }

    public void fillRect_halfRGB(int x, int y, int w, int h, int rgb, int alpha, int blend) =>
        fillRect_halfRGB_f(x, y, w, h, rgb, alpha, blend);

    public void fillRect_halfRGB_f(float x, float y, float w, float h, int rgb, int alpha, int blend)
    {
        var c = Rgb(rgb, alpha / 255f);
        fillRect(x, y, w, h, blend == 2 ? 0x10 : 0, c, c, c, c);
    }

    public void fill_gradation(int x, int y, int w, int h, int rgb0, int rgb1, int a0, int a1, int blend, int vec)
    {
        // Alphas are percentages here, where fillRect_halfRGB takes 0 to 255.
        var c0 = Rgb(rgb0, a0 / 100f);
        var c1 = Rgb(rgb1, a1 / 100f);
        int flg = blend == 2 ? 0x10 : 0;
        // Blend 4 takes the second corner order whatever vec says.
        if (vec == 0 && blend != 4) fillRect((float)x, y, w, h, flg, c0, c0, c1, c1);
        else fillRect((float)x, y, w, h, flg, c0, c1, c1, c0);
    }

    public void fillRectGradationRGB(int sx, int sy, int szx, int szy, int rgb0, int rgb1, int a0, int a1, int vec) =>
        fill_gradation(sx + shared_data.sys_2d_ofs_x, sy + shared_data.sys_2d_ofs_y, szx, szy, rgb0, rgb1, a0, a1,
            shared_data.alpha_mode == 1 ? 2 : shared_data.alpha_mode == 3 ? 4 : 0, vec);

    public void _drawRect(int x, int y, int sx, int sy) =>
        drawRect(x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, sx, sy, req_col2);

    public void drawRect(float x, float y, float w, float h, Vector4 col)
    {
        // The far lines lie at x + w and y + h themselves: a box at 0 with width 10 has its right
        // line at 10.
        drawLine(x, y, x + w, y, col, 1, 0);
        drawLine(x, y + h, x + w, y + h, col, 1, 0);
        drawLine(x, y, x, y + h, col, 1, 0);
        drawLine(x + w, y, x + w, y + h, col, 1, 0);
    }

    /// <summary>The black dimming layer behind a dialog, on a layer of its own above what was drawn so far.</summary>
    public void back_mesh_draw(GameLib app, int alpha, int alphaOfs)
    {
        // What is queued must be flushed before the new layer starts, or the dimming would not lie
        // above it.
        req_flush(1, false, 0);
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
        // While the lock runs, each call uses up one count and the caller's alpha is replaced;
        // alphaOfs still applies as a percentage, so 50 gives 114.
        if (app.backMeshAlphaLockTime != 0)
        {
            app.backMeshAlphaLockTime--;
            alpha = 229;
        }
        int a = alpha * alphaOfs / 100;
        fillRectRGB(-screen_ofx, -screen_ofy, 2 * screen_ofx + 1136, 2 * screen_ofy + 640, (a & 0xFF) << 24, 0, 0);
    }

    public void setClip(int x, int y, int sx, int sy)
    {
        int L = -screen_ofx - 5, T = -screen_ofy, R = screen_width + 10, B = screen_ofy + 640;
        clip_x = Math.Max(x, L);
        // The part cut off at the left also comes off the width: with L at -5, x -15 and width 100
        // give -5 and 90. A rectangle wholly outside ends with no positive size, and glyphs then
        // show nothing.
        clip_w = x < L ? sx - (L - x) : sx;
        clip_y = Math.Max(y, T);
        clip_h = y < T ? sy - (T - y) : sy;
        if (x + sx > R) clip_w = R - clip_x;
        if (clip_y + clip_h > B) clip_h = B - clip_y;
    }

    public void setClipPush()
    {
        // A push on a full stack is dropped and leaves the index as it was.
        if (save_clip_idx >= save_clip.Length) return;
        var s = save_clip[save_clip_idx] ??= new int[4];
        s[0] = clip_x; s[1] = clip_y; s[2] = clip_w; s[3] = clip_h;
        save_clip_idx++;
    }

    public void setClipPop()
    {
        if (save_clip_idx <= 0) return;
        var s = save_clip[--save_clip_idx]!;
        // Going through setClip limits the saved rectangle again to the screen as it is now.
        setClip(s[0], s[1], s[2], s[3]);
    }

    internal static Vector4 Rgb(int rgb, float a) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);
}
