/*
 * Checks how windows, numbers, choice buttons and single patterns break down into sprites. The
 * tests draw through f.Core and read the queue back with f.Pieces(), which lists pattern number,
 * position and size in drawing order, so a changed order fails as well as a changed place.
 * Clipping is mostly switched off first, so that sizes come out uncut. Where one test draws
 * several times, req_init empties the queue in between. The last class draws nothing and compares
 * two pattern tables of the system sheet.
 */
using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

[Collection(CoreStateCollection.Name)]
public class WindowAndDigitTests
{
    /// <summary>
    /// The result is a percentage that stretches a piece of P pixels to length L: 1136 * 100 / 20 =
    /// 5680, while 200 * 100 / 30 = 666.67 becomes 667. Rounding that down would leave the piece
    /// short of its length.
    /// </summary>
    [Theory]
    [InlineData(1136, 20, 5680)]
    [InlineData(200, 30, 667)]
    [InlineData(1146, 20, 5730)]
    [InlineData(156, 20, 780)]
    [InlineData(0, 20, 0)]
    public void Stretch_zoom_rounds_up_from_a_tenth(int L, int P, int z) => Assert.Equal(z, gameSystem.win_zoom(L, P));

    /// <summary>
    /// The mode picks the pattern family and backDraw the parts of it. For 0x10, 3 draws the back
    /// 234 alone, 4 draws only 230 to 232, and 1 draws the back followed by eight frame pieces.
    /// Adding 0x800000 to 0x20 changes just the back, from 234 to 236.
    /// </summary>
    [Theory]
    [InlineData(0x80, 2, "47 47 45 46")]
    [InlineData(0x10, 3, "234")]
    [InlineData(0x10, 4, "230 231 232")]
    [InlineData(0x10, 1, "234 226 231 228 229 225 227 232 230")]
    [InlineData(0x804000, 1, "942 945 943 944 938 939 941 940")]
    [InlineData(0x4000, 0, "934 937 935 936 930 931 933 932")]
    [InlineData(0x20, 1, "234 210 215 212 213 209 211 216 214")]
    [InlineData(0x800020, 1, "236 210 215 212 213 209 211 216 214")]
    [InlineData(0x40, 4, "206 207 208")]
    [InlineData(0x400, 0, "442 447 444 445 441 443 448 446")]
    [InlineData(0x1000000, 2, "442 447 444 445 441 443 448 446")]
    [InlineData(0x800, 1, "467 466 468")]
    [InlineData(0x1, 1, "234 210 215 212 209 214")]
    [InlineData(0x2, 1, "236 202 207 204 201 206")]
    public void Window_styles_draw_their_pattern_lists(int mode, int backDraw, string ptns)
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        f.Core.window_draw(f.App, 100, 100, 300, 200, mode, backDraw, 100, 100);
        Assert.Equal(ptns, string.Join(' ', f.Pieces().Select(p => p.Ptn)));
    }

    [Fact]
    public void Message_window_widens_by_five_pixels_and_stretches_its_bars()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // The window grows to 1136 + 2 * 5 = 1146 pixels from x = -5, and a 20 pixel piece needs
        // 5730 % for that, hence 57.3. The back is 160 - 4 = 156 high and starts 2 lower. The
        // bottom bar sits at 460 + 160 - 20 = 600.
        f.Core.window_draw(f.App, 0, 460, 1136, 160, 0x80, 2, 100, 100);
        var p = f.Pieces();
        Assert.Equal(new DrawFixture.Piece(47, -5, 462, 20 * 57.3f, 20 * 7.8f), p[0]);
        Assert.Equal(new DrawFixture.Piece(45, -5, 460, 20 * 57.3f, 20), p[2]);
        Assert.Equal(new DrawFixture.Piece(46, -5, 600, 20 * 57.3f, 20), p[3]);
    }

    [Fact]
    public void Digits_go_leftwards_from_the_rightmost_with_zero_fill_sign_and_centring()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // Column 1 of num_size_tbl is the advance of a digit size; column 2 of num_size_tbl2 is
        // the pattern of its zero, with the other digits following in order. Columns 3 and 4 hold
        // the plus and minus signs.
        int a = GDAT.num_size_tbl[2, 1], zero = GDAT.num_size_tbl2[2, 2];
        // The value 5 padded to three digits gives 005, drawn from the right: the 5 at x = 100,
        // then two zeros one advance further left each.
        f.Core.draw_kazu_img_sub(f.App, 5, 3, 100, 10, 50, 50, 0, 2, 0, 0, 0, 255);
        Assert.Equal([(zero + 5, 100f), (zero, 100f - a), (zero, 100f - 2 * a)], f.Pieces().Select(p => (p.Ptn, p.X)).ToArray());

        f.Core.req_init();
        // Zero with no minimum length still draws one digit; a loop that stops once the value
        // reaches 0 would draw none.
        f.Core.draw_kazu_img_sub(f.App, 0, 0, 100, 10, 50, 50, 0, 0, 0, 0, 0, 100);
        Assert.Equal([GDAT.num_size_tbl2[0, 2]], f.Pieces().Select(p => p.Ptn).ToArray());

        f.Core.req_init();
        int z0 = GDAT.num_size_tbl2[0, 2], adv0 = GDAT.num_size_tbl[0, 1];
        f.Core.draw_kazu_img_sub(f.App, -12, 0, 100, 10, 50, 50, 0, 0, 0, 1, 0, 100);
        Assert.Equal([(z0 + 2, 100f), (z0 + 1, 100f - adv0), (GDAT.num_size_tbl2[0, 4], 100f - 2 * adv0)],
            f.Pieces().Select(p => (p.Ptn, p.X)).ToArray());
        f.Core.req_init();
        f.Core.draw_kazu_img_sub(f.App, 12, 0, 100, 10, 50, 50, 0, 0, 0, 1, 0, 100);
        Assert.Equal(GDAT.num_size_tbl2[0, 3], f.Pieces()[^1].Ptn);

        f.Core.req_init();
        // Centred, four digits with an advance of 10 cover 40 pixels around x = 100, from 80 to
        // 120. The last digit is therefore drawn first, at 110, and the first digit at 80.
        f.Core.draw_kazu_img_sub(f.App, 1234, 0, 100, 10, 100, 100, 0, 0, 10, 0, 1, 100);
        var xs = f.Pieces().Select(p => p.X).ToArray();
        Assert.Equal((110f, 80f), (xs[0], xs[^1]));
        Assert.Equal(10f, f.Pieces()[0].W); // fixed advance: the given zoom

        // A tinted signed number with a fixed advance: the sign takes the digits' size and the next
        // place, so it never covers the first digit (the gallery's -00420 in red).
        foreach (int col in (int[])[0, 1, 2, 3])
        {
            f.Core.req_init();
            f.Core.draw_kazu_img_sub(f.App, -420, 5, 1090, 10, 50, 50, col, 1, 10, 1, 0, 100);
            var p = f.Pieces();
            Assert.Equal(6, p.Count);
            Assert.Equal((p[0].W, p[0].H), (p[^1].W, p[^1].H));          // the digits' zoom (patterns of one size here)
            Assert.True(p[^1].X + p[^1].W <= p[^2].X + 0.01f, $"colour {col}: the sign reaches into the first digit");
        }

        f.Core.req_init();
        // The magnitude of long.MinValue does not fit in a long, so simply negating it would leave
        // it negative.
        f.Core.draw_kazu_img_sub(f.App, long.MinValue, 0, 500, 10, 50, 50, 0, 0, 0, 1, 0, 100);
        Assert.Equal(20, f.Pieces().Count); // nineteen digits and the sign, no overflow
        Assert.True(f.Core.draw_kazu_str_sub(f.App, long.MinValue, 0, 500, 0, 7, 0, 10, 0) < 500);
    }

    [Fact]
    public void Digit_strings_step_by_the_fixed_advance_and_return_the_sign_position()
    {
        var f = new DrawFixture();
        // The result is the x of the leftmost place used. For -7 that is the sign, 100 - 12 = 88;
        // for 5 padded to 005 it is the third digit, 100 - 2 * 12 = 76. A positive 7 with the last
        // argument 1 ends one pixel further left, at 87.
        Assert.Equal(88, f.Core.draw_kazu_str_sub(f.App, -7, 0, 100, 0, 0, 0, 12, 0));
        Assert.Equal(87, f.Core.draw_kazu_str_sub(f.App, 7, 0, 100, 0, 0, 0, 12, 1));
        Assert.Equal(76, f.Core.draw_kazu_str_sub(f.App, 5, 3, 100, 0, 0, 0, 12, 0));
        Assert.Equal(30, f.Core.kazu_str_width_get(f.App, 5, 3, 0, 10));
        // Zero counts as one digit, and an advance of -1 selects the digit size's own width.
        Assert.Equal(f.App.kazuSmallSize, f.Core.kazu_str_width_get(f.App, 0, 0, 0, -1));
    }

    [Fact]
    public void Choice_window_places_its_buttons_from_the_table()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        f.Core.sel_window_draw_sub(f.App, 0, 300, ["Save?"], ["Yes", "No"], null, 2, 0, 10, 0, 0xFFFFFF);
        var (ox, width, step) = GDAT.SelButtonPos(2);
        var corners = f.Pieces().Where(p => p.Ptn == 209).Select(p => p.X).ToArray();
        Assert.Equal([(float)ox, ox + step], corners);
        // Pattern 211 is the right corner, 30 pixels wide, so its x plus 30 is the button's right
        // edge; 209 marks the left one.
        Assert.Equal(width, (int)f.Pieces().Where(p => p.Ptn == 211).First().X + 30 - ox);
    }

    [Fact]
    public void Patterns_with_empty_or_bad_slots_draw_nothing_and_clip_cuts_the_source()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        using var log = Orvenne.Engine.EngineLog.Capture();
        f.Core.draw_ptn_sub2(f.App, 5000, 0, 0, 100, 100, 0, 100, 100);
        f.App.all_idx[3] = 40;
        f.Core.draw_ptn_sub2(f.App, 3, 0, 0, 100, 100, 0, 100, 100);
        Assert.Equal(0, f.Core.req_cnt);
        Assert.Equal(0, f.Core.get_ptn_width(f.App, 3));
        // The third short is the width. A pattern 40 wide drawn at x = 90 under a clip that ends
        // at 100 keeps 10 pixels.
        f.App.all_ptn[1000 * 4 + 2] = 40;
        f.Core.draw_ptn_clip(f.App, 1000, 90, 0, 100, 100, 0, 100, 100, 0, 0, 100, 640);
        Assert.Equal(10f, f.Pieces().Single().W);
    }

    [Fact]
    public void Mirroring_turn_mode_applies_to_one_sprite_only()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // Set once for two draws: the first sprite uses the mode up and clears it. Without that
        // clearing the second sprite would come out mirrored too.
        f.App.trans_mode = 5;
        f.Core.draw_ptn_sub(f.App, 1000, 100, 100, 100, 100, 0);
        f.Core.draw_ptn_sub2(f.App, 1000, 100, 100, 100, 100, 0, 100, 100);
        var uv0 = f.Core.req_uv[0]!;
        var uv1 = f.Core.req_uv[1]!;
        Assert.True(uv0[0].X > uv0[1].X);  // mirrored
        Assert.True(uv1[0].X < uv1[1].X);  // the next sprite is not
        var v = f.Core.req_vert[0]!;
        Assert.NotEqual(v[0].Y, v[1].Y, 3); // turned
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SheetLayoutTests
{
    /// <summary>
    /// The layout may shrink a window piece inside its grid cell but must not move its top left
    /// corner. The bound is tested before the tables are indexed, so a bad range fails with the
    /// pattern's number instead of an index exception.
    /// </summary>
    [Fact]
    public void Window_pieces_stay_inside_their_grid_cells_of_the_system_sheet()
    {
        short[] grid = Orvenne.Patterns.SystemPatterns.nsys00_ptn, layout = Orvenne.Patterns.SystemSheetLayout.nsys00_ptn;
        Assert.Equal(grid.Length, layout.Length);
        foreach (var (first, count, w, h) in Orvenne.Patterns.SystemSheetLayout.WindowPieces)
            for (int p = first; p < first + count; p++)
            {
                Assert.True(p * 4 + 3 < layout.Length, $"pattern {p} is outside the sheet's table");
                Assert.Equal((grid[p * 4], grid[p * 4 + 1]), (layout[p * 4], layout[p * 4 + 1]));
                Assert.True(w <= grid[p * 4 + 2] && h <= grid[p * 4 + 3], $"pattern {p} ({w} x {h}) is larger than its cell");
                Assert.Equal((w, h), (layout[p * 4 + 2], layout[p * 4 + 3]));
            }
    }
}
