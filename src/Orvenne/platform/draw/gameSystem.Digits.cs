/*
 * Draws a number by walking its digits and moving x left after each one, so the sign lands just
 * beyond the leftmost digit. The pattern routines pick a base pattern and colour treatment from
 * col and img_no, then draw base plus digit; one takes integer positions, the other float ones.
 * The string routines draw entries of digit string tables, in one or two passes, and measure their
 * width with the same step they draw with.
 */
namespace Orvenne;

// Numbers drawn digit by digit from the right: with digit patterns (plain, darkened or tinted, with a
// fixed or table-driven advance and an optional sign) or with digit strings.
public partial class gameSystem
{
    public void draw_kazu_img_sub(GameLib app, long data, int zketa, int psX, int psY, int scalex, int scaley, int col, int img_no,
        int w_size, int fugou_draw, int cen_flg, int alpha)
    {
        // The unsigned cast turns a negative img_no into a huge value, so one test keeps every
        // table index below within 0 to 9; otherwise nothing is drawn.
        if ((uint)img_no >= 10) return;
        int B;
        // Set 2 has its own table of coloured digits: col 1 takes row 0, col 2 row 1, and 3 or 4
        // row 2.
        if (img_no == 2) B = col == 0 || col == 5 ? GDAT.num_size_tbl2[2, 2] : GDAT.num_col_chg_tbl_L[Math.Clamp(col - 1, 0, 2), 0];
        else if (col == 0 || col == 1 || col == 2 || col == 5 || img_no == 0 || img_no == 4) B = GDAT.num_size_tbl2[img_no, 2];
        else B = GDAT.num_col_chg_tbl[Math.Clamp(col - 1, 0, 2), 0];
        // The coloured digits of set 2 count as plain because their colour comes from the pattern
        // chosen above, so no tint is added.
        bool plain = col == 0 || (img_no == 2 && col != 5);
        bool dark = !plain && col == 5;
        int tint = GDAT.ptn_col_tbl[Math.Clamp(col, 0, GDAT.ptn_col_tbl.Length - 1)];

        int x = psX;
        long d = digits_of(data);
        if (cen_flg != 0)
        {
            // Centres the digits on psX. With w_size 20 and 123, half is 10 and x starts at psX +
            // 10; the digits then stand at +10, -10 and -30, a 60-wide span around psX.
            int half = w_size != 0 ? w_size / 2 : GDAT.num_size_tbl[img_no, 1] / 2;
            x = psX - half + half * (digit_count(d) - 1);
        }
        int advance = w_size != 0 ? w_size : GDAT.num_size_tbl[img_no, 1];
        foreach (int digit in new DigitWalk(d, zketa))
        {
            // The per-digit nudge goes into dx only, so it does not add up in x and the spacing
            // stays even.
            int dx = x + GDAT.miniNumOfsX[img_no, digit];
            if (w_size != 0)
            {
                if (plain || dark) draw_ptn_sub2(app, B + digit, dx, psY, scalex, scaley, 0, alpha, dark ? 25 : 100);
                else draw_ptn_sub_rgb(app, B + digit, dx, psY, scalex, scaley, 0, tint, alpha);
            }
            else digit_piece(app, B + digit, dx, psY, img_no, plain, dark, tint, alpha);
            x -= advance;
        }
        if (fugou_draw == 0) return;
        // The sign stands at the next digit place at the digits' own size: with a fixed advance the
        // digits are drawn at scalex/scaley, and a sign at the table's zoom would overlap them.
        int sign = sign_pattern(col, img_no, data < 0);
        if (w_size == 0) digit_piece(app, sign, x, psY, img_no, plain, dark, tint, alpha);
        else if (plain || dark) draw_ptn_sub2(app, sign, x, psY, scalex, scaley, 0, alpha, dark ? 25 : 100);
        else draw_ptn_sub_rgb(app, sign, x, psY, scalex, scaley, 0, tint, alpha);
    }

    /// <summary>The sign's pattern: plus or minus, plain (col 0 and 5) or tinted.</summary>
    private static int sign_pattern(int col, int img_no, bool neg) =>
        col == 0 || col == 5 ? GDAT.num_size_tbl2[img_no, neg ? 4 : 3] : GDAT.num_col_chg_tbl[Math.Clamp(col - 1, 0, 2), neg ? 2 : 1];

    private void digit_piece(GameLib app, int ptn, int x, int y, int img_no, bool plain, bool dark, int tint, int alpha)
    {
        // Untinted and tinted digits take their zoom from different tables, so changing one leaves
        // the other's size alone.
        if (plain || dark)
        {
            int z = GDAT.num_size_tbl[img_no, 0];
            draw_ptn_sub2(app, ptn, x, y, z, z, 0, alpha, dark ? 25 : 100);
        }
        else
        {
            int z = GDAT.num_size_tbl2[img_no, 0];
            draw_ptn_sub_rgb(app, ptn, x, y, z, z, 0, tint, alpha);
        }
    }

    private static int digit_count(long d)
    {
        // Starts at 1 so that zero still counts as one digit.
        int n = 1;
        while (d >= 10) { d /= 10; n++; }
        return n;
    }

    public void draw_kazu_img_subF(GameLib app, long data, int zketa, int scalex, int scaley, int col, int img_no, float psX, float psY,
        int w_size, int fugou_draw, int cen_flg, int alpha)
    {
        if ((uint)img_no >= 10) return;
        // Unlike the integer version, set 2 gets no special case here, and col 1 and 2 always use
        // the colour-change bases.
        int B = col == 0 || col == 5 ? GDAT.num_size_tbl2[img_no, 2] : GDAT.num_col_chg_tbl[Math.Clamp(col - 1, 0, 2), 0];
        bool plain = col == 0;
        bool dark = col == 5;
        int tint = GDAT.ptn_col_tbl[Math.Clamp(col, 0, GDAT.ptn_col_tbl.Length - 1)];
        float x = psX;
        long d = digits_of(data);
        if (cen_flg != 0)
        {
            int half = w_size != 0 ? w_size / 2 : GDAT.num_size_tbl[img_no, 1] / 2;
            x = psX - half + half * (digit_count(d) - 1);
        }
        int advance = w_size != 0 ? w_size : GDAT.num_size_tbl[img_no, 1];
        // This table zoom applies only when w_size is 0; a fixed advance uses scalex and scaley.
        int z = plain || dark ? GDAT.num_size_tbl[img_no, 0] : GDAT.num_size_tbl2[img_no, 0];
        foreach (int digit in new DigitWalk(d, zketa))
        {
            digit_pieceF(app, B + digit, x, psY, w_size != 0 ? scalex : z, w_size != 0 ? scaley : z, dark || plain, dark, tint, alpha);
            x -= advance;
        }
        if (fugou_draw != 0)
            digit_pieceF(app, sign_pattern(col, img_no, data < 0), x, psY, w_size != 0 ? scalex : z, w_size != 0 ? scaley : z, plain || dark, dark, tint, alpha);
    }

    private void digit_pieceF(GameLib app, int ptn, float x, float y, int zx, int zy, bool untinted, bool dark, int tint, int alpha)
    {
        if (untinted) draw_ptn_sub2F(app, ptn, x, y, zx, zy, 0, alpha, dark ? 25 : 100);
        else draw_ptn_sub_rgbF(app, ptn, x, y, zx, zy, 0, tint, alpha);
    }

    /// <summary>
    /// An ofs of 0 or more overrides the measured step, so callers pass a negative ofs to get the
    /// natural width.
    /// </summary>
    private int digit_step(GameLib app, int digit, int mode, int ofs) =>
        ofs >= 0 ? ofs : mode != 0 ? get_str_width(GDAT.num_str_large[digit]) : app.kazuSmallSize;

    /// <summary>
    /// The sum covers the digits only; a sign adds nothing.
    /// </summary>
    public int kazu_str_width_get(GameLib app, long data, int zketa, int mode, int ofs)
    {
        int w = 0;
        foreach (int digit in new DigitWalk(digits_of(data), zketa)) w += digit_step(app, digit, mode, ofs);
        return w;
    }

    public int draw_kazu_str_sub(GameLib app, long data, int zketa, int psX, int psY, int mode, int type, int ofs, int plus_flg)
    {
        // Reduced to 0 or 1 because mode also indexes the sign strings.
        mode = mode != 0 ? 1 : 0;
        // The sign is read from data itself, before digits_of, and handed on separately.
        bool neg = data < 0;
        long a = digits_of(data);
        if ((type & 1) != 0)
        {
            int w = kazu_str_width_get(app, a, zketa, mode, ofs);
            int unit = ofs >= 0 ? ofs : mode != 0 ? get_str_width(GDAT.num_str_large[0]) : app.kazuSmallSize;
            // Shifts from centre to the rightmost digit's place: three digits at ofs 12 give w 36,
            // so psX moves by 18 - 12 = 6.
            psX += w / 2 - unit;
            // The centring bit is cleared so it does not reach drawString_sub as part of the draw
            // type.
            type &= ~1;
        }
        // Bit 4 asks for two passes at the same place, type 16 first and type 0 over it; the order
        // decides which ends on top.
        int first = kazu_str_pass(app, a, neg, zketa, psX, psY, mode, (type & 4) != 0 ? 16 : type, ofs, plus_flg);
        if ((type & 4) != 0) kazu_str_pass(app, a, neg, zketa, psX, psY, mode, 0, ofs, plus_flg);
        return first;
    }

    private int kazu_str_pass(GameLib app, long a, bool neg, int zketa, int psX, int psY, int mode, int t, int ofs, int plus_flg)
    {
        var digits = mode != 0 ? GDAT.num_str_large : GDAT.num_str_small;
        int x = psX, left = psX;
        foreach (int digit in new DigitWalk(a, zketa))
        {
            drawString_sub(app, digits[digit], x, psY, t);
            // Remembers the last digit drawn, since x has already moved one step past it when the
            // loop ends.
            left = x;
            x -= digit_step(app, digit, mode, ofs);
        }
        // Minus wins over plus_flg. The result is the x of the leftmost piece drawn, sign
        // included.
        if (neg)
        {
            drawString_sub(app, GDAT.minus_str[mode], x, psY, t);
            return x;
        }
        if (plus_flg != 0)
        {
            drawString_sub(app, GDAT.plus_str[mode], x - 1, psY, t);
            return x - 1;
        }
        return left;
    }
}
