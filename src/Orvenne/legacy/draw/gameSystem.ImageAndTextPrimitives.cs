namespace Orvenne;

// Whole pictures and patterns by one number (below 200 a texture, 200 or more pattern number - 200),
// and strings drawn from x, centred or right-aligned on it, with their widths and line height.
public partial class gameSystem
{
    /// <summary>A number of 200 or more names pattern number - 200; a smaller one a texture.</summary>
    public const int IMAGE_NUM_PATTERN_BASE = 200;

    public int ptn_getWidth(int num) => num >= IMAGE_NUM_PATTERN_BASE ? get_ptn_size(num - IMAGE_NUM_PATTERN_BASE, 2) : tex_getWidth(num);

    public int ptn_getHeight(int num) => num >= IMAGE_NUM_PATTERN_BASE ? get_ptn_size(num - IMAGE_NUM_PATTERN_BASE, 3) : tex_getHeight(num);

    private int get_ptn_size(int ptn, int entry) => (uint)ptn < PTN_MAX ? (ushort)gameLibWork.all_ptn[ptn * 4 + entry] : 0;

    /// <summary>The texture and source rectangle an image number names; false when nothing is loaded there.</summary>
    private bool image_num_source(int num, out int tex, out int u, out int v, out int w, out int h)
    {
        if (num >= IMAGE_NUM_PATTERN_BASE) return ptn_source(gameLibWork, num - IMAGE_NUM_PATTERN_BASE, out tex, out u, out v, out w, out h);
        tex = num;
        u = v = 0;
        w = tex_getWidth(num);
        h = tex_getHeight(num);
        return (uint)num < TEX_SLOT_MAX && isTexLoadSuccess[num];
    }

    public void _drawImage_f(int num, int x, int y, float perx, float pery, float alpha, float rgb_alpha)
    {
        if (!image_num_source(num, out int t, out int u, out int v, out int w, out int h)) return;
        var c = new Vector4(rgb_alpha, rgb_alpha, rgb_alpha, alpha);
        drawImage(t, x, y, u, v, w, h, perx, pery, 0, 0, 0, c, c, c, c, 0, 0);
    }

    public void _drawImage(int num, int x, int y, int perx, int pery, int alpha, int rgb_alpha) =>
        _drawImage_f(num, x, y, perx / 100f, pery / 100f, alpha / 100f, rgb_alpha / 100f);

    public void _drawImage(int num, int x, int y, int perx, int pery) => _drawImage_f(num, x, y, perx / 100f, pery / 100f, 1f, 1f);

    public void _drawImage(int num, int x, int y) => _drawImage_f(num, x, y, 1f, 1f, 1f, 1f);

    public void _drawImageCenter(int num, int x, int y) => _drawImage(num, x - ptn_getWidth(num) / 2, y);

    // ---- strings ----

    /// <summary>Queues the string in the current colour when <paramref name="write_flg"/> is set (the colour is kept); returns x plus its width, 0 for no string.</summary>
    public float drawString_subF(string? str, float x, float y, bool write_flg, int moji_max)
    {
        if (str == null) return 0;
        var keep = req_col2;
        if (write_flg) tex_font_req(str, x, y, req_col2);
        req_col2 = keep;
        return x + get_str_width(str);
    }

    public void drawString(string? str, int x, int y) => drawString_sub(str, x, y, true, 0);

    public void drawStringF(string? str, float x, float y) => drawString_subF(str, x, y, true, 0);

    public void _drawStringCenter(string? str, int x, int y) => drawString(str, x - get_str_width(str) / 2, y);

    public void _drawStringCenterF(string? str, float x, float y) => drawStringF(str, x - get_str_width(str) * 0.5f, y);

    public void drawStringRight(string? str, int x, int y) => drawString(str, x - get_str_width(str), y);

    public void _drawStringWidthF(string? str, float x, float y)
    {
        if (string.IsNullOrEmpty(str)) return;
        tex_font_req(str, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, req_col2);
    }

    public int _drawStringWidthCenterF(string? str, float x, float y)
    {
        _drawStringWidthF(str, x - get_str_width(str) * 0.5f, y);
        return 0;
    }

    /// <summary>The line height: the font size.</summary>
    public int str_getHeight() => (int)(font_size / 30f * 30f + 0.5f);
}
