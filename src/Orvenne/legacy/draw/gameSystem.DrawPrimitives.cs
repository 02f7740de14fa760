namespace Orvenne;

// The older screens' low-level drawing: the current colour in its several forms, rectangle fills (plain,
// with the 2D offset, or widened to the whole display), triangles and quadrilaterals, lines and outlines.
// Each member adds one or a few requests to the 2D layer's table; a full table is drawn early by the
// layer itself, so nothing here counts requests.
public partial class gameSystem
{
    // ---- colour ----

    public void setColor(int r, int g, int b, int a) => req_col2 = new Vector4((r & 255) / 255f, (g & 255) / 255f, (b & 255) / 255f, a / 255f);

    public void setColor(int rgb) => req_col2 = Rgb(rgb, 1f);

    public void setColor(int rgb, int a) => req_col2 = Rgb(rgb, a / 255f);

    /// <summary>An opaque colour with red, green and blue of <paramref name="col"/> scaled by <paramref name="par"/> percent.</summary>
    public static int getColorPar(int col, int par)
    {
        int r = ((col >> 16) & 255) * par / 100 & 255, g = ((col >> 8) & 255) * par / 100 & 255, b = (col & 255) * par / 100 & 255;
        return unchecked((int)0xFF000000) | r << 16 | g << 8 | b;
    }

    // ---- rectangle fills ----

    public void fillRect(int x1, int y1, int sx, int dankai_sz) => fillRect((float)x1, y1, sx, dankai_sz, 0, req_col2, req_col2, req_col2, req_col2);

    public void __fillRect(int x, int y, int w, int h) => fillRect((float)x, y, w, h, 0, req_col2, req_col2, req_col2, req_col2);

    public void fillRectF(float x1, float y1, int sx, int dankai_sz) => fillRect(x1, y1, sx, dankai_sz, 0, req_col2, req_col2, req_col2, req_col2);

    public void __fillRectF(float x, float y, float w, float h) => fillRect(x, y, w, h, 0, req_col2, req_col2, req_col2, req_col2);

    public void fillRectF(float x, float y, float w, float h, int flg) => fillRect(x, y, w, h, flg, req_col2, req_col2, req_col2, req_col2);

    /// <summary>The full-screen rectangle (0, 0, 1136, 640) widened to the whole display, 5 pixels over each side.</summary>
    private void widen_full_screen(ref float x, ref float y, ref float w, ref float h)
    {
        if (x != 0 || y != 0 || w != 1136 || h != 640) return;
        if (screen_ofx != 0) { x = -screen_ofx - 5; w = screen_width + 10; }
        if (screen_ofy != 0) { y = -screen_ofy; h = screen_height; }
    }

    public void _fillRectF(float x, float y, float sx, float sy)
    {
        widen_full_screen(ref x, ref y, ref sx, ref sy);
        fillRect(x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, sx, sy, 0, req_col2, req_col2, req_col2, req_col2);
    }

    public void fillRect_half(int x, int y, int w, int h, int alpha)
    {
        var c = new Vector4(req_col2.X, req_col2.Y, req_col2.Z, alpha / 100f);
        fillRect((float)x, y, w, h, 0, c, c, c, c);
    }

    public void fillRect_halfRGB_F(float x, float y, int w, int h, int rgb, int alpha, int blend)
    {
        var c = Rgb(rgb, alpha / 255f);
        fillRect(x, y, w, h, blend_flag_of_def(blend), c, c, c, c);
    }

    public void fillRectRGB_F(float sx, float sy, int szx, int szy, int col, int pri, int buff_mode)
    {
        float w = szx, h = szy;
        widen_full_screen(ref sx, ref sy, ref w, ref h);
        var c = Rgb(col & 0xFFFFFF, (int)((uint)col >> 24) / 255f);
        fillRect(sx + shared_data.sys_2d_ofs_x, sy + shared_data.sys_2d_ofs_y, w, h, shared_data.alpha_mode == 1 ? REQ_FLAG_ADD : 0, c, c, c, c);
    }

    /// <summary>An RGB colour with an opacity percentage packed as 0xAARRGGBB (50 % gives alpha byte 127).</summary>
    public static int argb_of_percent(int rgb, int alpha) => unchecked((alpha * 255 / 100) << 24 | (rgb & 0xFFFFFF));

    public void fillRectPolyAlphaF(float x, float y, int szx, int szy, int rgb, int alpha) =>
        fillRectRGB_F(x, y, szx, szy, argb_of_percent(rgb, alpha), 0, 0);

    public void fillRectPolyAlpha(int x, int y, int szx, int szy, int rgb, int alpha) =>
        fillRectRGB(x, y, szx, szy, argb_of_percent(rgb, alpha), 0, 0);

    public void drawPoly_alpha(int x, int y, int szx, int szy, int col, int alpha) => fillRectPolyAlpha(x, y, szx, szy, col, alpha);

    /// <summary>flg 2: the colour opaque and additive; flg 1: at alpha 128; anything else draws nothing. z and ang are not used.</summary>
    public void fillRectPolyAng(int x, int y, int z, int wh, int ht, int color, int flg, int ang)
    {
        if (flg == 2)
        {
            shared_data.alpha_mode = 1;
            fillRectRGB(x, y, wh, ht, unchecked((int)0xFF000000) | (color & 0xFFFFFF), 0, 0);
            shared_data.alpha_mode = 0;
        }
        else if (flg == 1) fillRectRGB(x, y, wh, ht, 128 << 24 | (color & 0xFFFFFF), 0, 0);
    }

    public void drawPoly_col(int x, int y, int szx, int szy, int deg, int[] col, int col_cnt, int blend_mode) =>
        fillRectPolyAng(x, y, 0, szx, szy, col[0], blend_mode, deg);

    // ---- triangles and quadrilaterals (not cut by the clip rectangle) ----

    public void fillTriangle(float x0, float y0, float x1, float y1, float x2, float y2, int flg, Vector4 col0, Vector4 col1, Vector4 col2)
    {
        int i = req_reserve();
        set_vert(ref req_quad[i], x0, y0, x1, y1, x2, y2, 0, 0);
        quad_commit(i, -1, flg == 2 ? REQ_FLAG_ADD : flg, col0, col1, col2, col0);
        req_vcnt[i] = 3;
    }

    public void fillSquare(float x, float y, float x2, float y2, float x3, float y3, float x4, float y4, int flg,
        Vector4 col0, Vector4 col1, Vector4 col2, Vector4 col3)
    {
        int i = req_reserve();
        set_vert(ref req_quad[i], x, y, x2, y2, x3, y3, x4, y4);
        quad_commit(i, -1, flg, col0, col1, col2, col3);
    }

    /// <summary>The flag (before the triangle's own mapping) and opacity percent of a blend mode of <see cref="drawTriangle_col"/>.</summary>
    public static (int Flag, int Alpha) triangle_blend(int blend_mode) => blend_mode switch
    {
        1 => (0, 50),
        2 => (2, 100),
        4 => (0, 70),
        _ => (0, 100),
    };

    public void drawTriangle_col(float[] point, int point_cnt, int deg, int[] col, int col_cnt, int blend_mode)
    {
        var (flg, alpha) = triangle_blend(blend_mode);
        var c = Rgb(col[0], alpha / 100f);
        fillTriangle(point[0], point[1], point[2], point[3], point[4], point[5], flg, c, c, c);
    }

    /// <summary>A quadrilateral at alpha percent; doubled positions and one colour per corner while <c>draw_pos_bai_flg</c> is set, else one colour.</summary>
    public void drawSquare_col(int x, int y, int x2, int y2, int x3, int y3, int x4, int y4, int col, int col2, int col3, int col4, int alpha)
    {
        float a = alpha / 100f;
        var c1 = Rgb(col, a);
        if (draw_pos_bai_flg != 0)
            fillSquare(x * 2, y * 2, x2 * 2, y2 * 2, x3 * 2, y3 * 2, x4 * 2, y4 * 2, 0, c1, Rgb(col2, a), Rgb(col3, a), Rgb(col4, a));
        else fillSquare(x, y, x2, y2, x3, y3, x4, y4, 0, c1, c1, c1, c1);
    }

    // ---- lines and outlines ----

    public void drawLine(int x0, int y0, int x1, int y1) => drawLine((float)x0, y0, x1, y1, req_col2, 1, 0);

    public void _drawLine(int sx, int sy, int ex, int ey) => drawLine(sx, sy, ex, ey);

    public void drawLineWidth(int x, int y, int w) => drawLine(x, y, x + w - 1, y);

    public void drawLineHeight(int x, int y, int h) => drawLine(x, y, x, y + h - 1);

    public void drawLine(float x0, float y0, float x1, float y1, Vector4 col) => drawLine(x0, y0, x1, y1, col, 1, 0);

    public void drawTriangle(float x0, float y0, float x1, float y1, float x2, float y2, int flg, Vector4 col)
    {
        int f = flg == 2 ? REQ_FLAG_ADD : flg;
        drawLine(x0, y0, x1, y1, col, 1, f);
        drawLine(x1, y1, x2, y2, col, 1, f);
        drawLine(x0, y0, x2, y2, col, 1, f);
    }

    public void drawRect(int x, int y, int w, int h) => drawRect((float)x, y, w, h, req_col2);

    public void drawRect(float x, float y, float w, float h) =>
        drawRect(x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, w, h, Rgb(shared_data.now_col, 1f));

    // ---- clip ----

    /// <summary>Sets the clip rectangle as given (no screen limits; the clip switch is left alone).</summary>
    public void setClip2(int x, int y, int sx, int sy)
    {
        clip_x = x;
        clip_y = y;
        clip_w = sx;
        clip_h = sy;
    }
}
