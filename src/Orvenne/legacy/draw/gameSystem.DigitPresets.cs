namespace Orvenne;

// The number presets of the older screens over the layer's digit drawers (a digit set, colour code,
// sign and centring fixed per member), a drawer tinting every digit with a free colour, text digits at
// float positions, and value / maximum pairs around a slash. Numbers are drawn from their last digit leftwards.
public partial class gameSystem
{
    private const int PresetScale = 50, PresetAlpha = 255;

    private void kazu_preset(GameLib app, long data, int zketa, int psX, int psY, int col, int img_no, int fugou, int cen, int alpha) =>
        draw_kazu_img_sub(app, data, zketa, psX, psY, PresetScale, PresetScale, col, img_no, 0, fugou, cen, alpha);

    private void kazu_presetF(GameLib app, long data, int zketa, float psX, float psY, int col, int img_no, int alpha) =>
        draw_kazu_img_subF(app, data, zketa, PresetScale, PresetScale, col, img_no, psX, psY, 0, 0, 0, alpha);

    public void draw_kazu(GameLib app, long data, int zketa, int psX, int psY) => kazu_preset(app, data, zketa, psX, psY, 0, 0, 0, 0, PresetAlpha);
    public void draw_kazu_img(GameLib app, long data, int zketa, int psX, int psY, int col, int img_no, int cen_flg, int alpha) =>
        kazu_preset(app, data, zketa, psX, psY, col, img_no, 0, cen_flg, alpha);
    public void draw_kazu_img_fugou(GameLib app, long data, int zketa, int psX, int psY, int col, int img_no, int alpha) =>
        kazu_preset(app, data, zketa, psX, psY, col, img_no, 1, 0, alpha);
    public void draw_kazu_middle(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 0, 0, 0, alpha);
    public void draw_kazu_middle_center(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 0, 0, 1, alpha);
    public void draw_kazu_middleF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 0, alpha);
    public void draw_kazu_small(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 1, 0, 0, alpha);
    public void draw_kazu_smallF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 1, alpha);
    public void draw_kazu_large(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 2, 0, 0, alpha);
    public void draw_kazu_largeF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 2, alpha);
    public void draw_kazu_middle2(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 3, 0, 0, alpha);
    public void draw_kazu_LL(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 5, 0, 0, alpha);
    public void draw_kazu_LLF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 5, alpha);
    public void draw_kazu_counter(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 7, 0, 0, alpha);
    public void draw_kazu_LLT(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 8, 0, 0, alpha);
    public void draw_kazu_LLTF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 8, alpha);
    public void draw_kazu_big(GameLib app, long data, int zketa, int psX, int psY, int col, int alpha) => kazu_preset(app, data, zketa, psX, psY, col, 9, 0, 0, alpha);
    public void draw_kazu_bigF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) => kazu_presetF(app, data, zketa, psX, psY, col, 9, alpha);

    /// <summary>Set 2's digits tinted with the colour <paramref name="col"/> (0xRRGGBB).</summary>
    public void draw_kazu_largeCF(GameLib app, long data, int zketa, float psX, float psY, int col, int alpha) =>
        draw_kazu_img_colF(app, data, zketa, psX, psY, PresetScale, PresetScale, col, 2, 0, 0, 0, alpha);

    /// <summary>Digit patterns of set img_no tinted with the colour col; a plus sign is drawn fully opaque, a minus at alpha.</summary>
    public void draw_kazu_img_colF(GameLib app, long data, int zketa, float psX, float psY, int scalex, int scaley, int col, int img_no,
        int w_size, int fugou_draw, int cen_flg, int alpha)
    {
        if ((uint)img_no >= 10) return;
        int base0 = GDAT.num_size_tbl2[img_no, 2], step = GDAT.num_size_tbl[img_no, 1];
        long v = digits_of(data);
        if (cen_flg != 0)
        {
            int half = w_size != 0 ? w_size / 2 : step / 2;
            psX = psX - half + half * (digit_count(v) - 1);
        }
        int zx = w_size != 0 ? scalex : GDAT.num_size_tbl2[img_no, 0], zy = w_size != 0 ? scaley : GDAT.num_size_tbl2[img_no, 0];
        int advance = w_size != 0 ? w_size : step;
        foreach (int digit in new DigitWalk(v, zketa))
        {
            draw_ptn_sub_rgbF(app, base0 + digit, psX, psY, zx, zy, 0, col, alpha);
            psX -= advance;
        }
        if (fugou_draw == 0) return;
        int tz = GDAT.num_size_tbl2[img_no, 0];
        if (data < 0) draw_ptn_sub_rgbF(app, GDAT.num_size_tbl2[img_no, 4], psX, psY, tz, tz, 0, col, alpha);
        else draw_ptn_sub_rgbF(app, GDAT.num_size_tbl2[img_no, 3], psX, psY, tz, tz, 0, col, 100);
    }

    /// <summary>
    /// Text digits from the right at a float position (type bit 1 centres on psX); returns the x of the leftmost
    /// glyph: the minus sign's, the leftmost digit's with a plus sign drawn a pixel further left, or the leftmost digit's.
    /// </summary>
    public float draw_kazu_str_subF(GameLib app, long data, int zketa, float psX, float psY, int mode, int type, int ofs, int plus_flg)
    {
        int m = mode != 0 ? 1 : 0;
        long v = digits_of(data);
        if ((type & 1) != 0)
        {
            int width = kazu_str_width_get(app, v, zketa, m, ofs);
            int first = ofs >= 0 ? ofs : m != 0 ? get_str_width(GDAT.num_str_large[0]) : app.kazuSmallSize;
            psX = psX + width / 2 - first;
            type &= ~1;
        }
        var digits = m != 0 ? GDAT.num_str_large : GDAT.num_str_small;
        float left = psX;
        foreach (int digit in new DigitWalk(v, zketa))
        {
            drawString_subF(app, digits[digit], psX, psY, type);
            left = psX;
            psX -= digit_step(app, digit, m, ofs);
        }
        if (data < 0)
        {
            drawString_subF(app, GDAT.minus_str[m], psX, psY, type);
            return psX;
        }
        if (plus_flg != 0)
        {
            drawString_subF(app, GDAT.plus_str[m], psX - 1, psY, type);
            return psX;
        }
        return left;
    }

    /// <summary>A value and its maximum in text digits around a slash: centred on posX (type 1), else ending at posX.</summary>
    public void draw_kazu_str_slash(GameLib app, long data, long data2, int posX, int posY, int mode, int type, int ofs, int max_keta)
    {
        if (type == 1)
        {
            draw_kazu_str_sub(app, data, 1, posX - ofs / 2 - ofs * max_keta / 2, posY, mode, 1, ofs, 0);
            drawString_sub(app, "/", posX, posY - 1, 1);
            draw_kazu_str_sub(app, data2, 1, posX + ofs / 2 + ofs * max_keta / 2, posY, mode, 1, ofs, 0);
            return;
        }
        int k = digit_count(digits_of(data2));
        draw_kazu_str_sub(app, data, 1, posX - ofs * (k + 1), posY, mode, type, ofs, 0);
        drawString_sub(app, "/", posX - ofs * k + 2, posY - 1, type);
        draw_kazu_str_sub(app, data2, 1, posX, posY, mode, type, ofs, 0);
    }
}
