/*
 * Checks how numbers are drawn, from the raw tables up to the finished glyphs. NumberDigitSet and
 * NumberSignPatterns pick patterns from style and colour, NumberInkOf gives the tint and zoom, and
 * NumberLayout writes one glyph for each digit or sign into a span supplied by the caller and
 * returns the count. The integer sine, the message styles and the title logo position are checked
 * here too.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class NumberTableTests
{
    [Fact]
    public void Number_tables_have_their_shapes()
    {
        Assert.Equal((10, 5), (GDAT.num_size_tbl2.GetLength(0), GDAT.num_size_tbl2.GetLength(1)));
        Assert.Equal((10, 2), (GDAT.num_size_tbl.GetLength(0), GDAT.num_size_tbl.GetLength(1)));
        Assert.Equal((3, 3), (GDAT.num_col_chg_tbl.GetLength(0), GDAT.num_col_chg_tbl_L.GetLength(1)));
        Assert.Equal(10, GDAT.ptn_col_tbl.Length);
        Assert.Equal(10, GDAT.btl_ptn_col_tbl.Length);
        Assert.All(GDAT.ptn_col_tbl.Concat(GDAT.btl_ptn_col_tbl).Concat(GDAT.tut_col_tbl), c => Assert.InRange(c, 0, 0xFFFFFF));
        for (int s = 0; s < 10; s++)
        {
            Assert.Equal(50, GDAT.num_size_tbl[s, 0]);
            for (int d = 0; d < 10; d++)
                Assert.Equal(s == 1 && d == 4 ? -1 : 0, GDAT.miniNumOfsX[s, d]);
        }
        // This column is the step between digits: style 6 moves 24 pixels for each digit, style 1
        // moves 8.
        Assert.Equal(new[] { 10, 8, 10, 10, 10, 12, 24, 10, 11, 12 }, Enumerable.Range(0, 10).Select(s => (int)GDAT.num_size_tbl[s, 1]));
        Assert.Equal(4, GDAT.efe_color_tbl.Length);
        Assert.All(GDAT.efe_color_tbl, c => Assert.Equal(1f, c.W));
    }

    [Fact]
    public void Style_6_colour_0_draws_25_plainly_from_the_right()
    {
        Span<GDAT.NumberGlyph> g = stackalloc GDAT.NumberGlyph[8];
        int n = GDAT.NumberLayout(25, 6, 0, 300, g);
        Assert.Equal(2, n);
        // Glyphs come out from the last digit to the first, so g[0] is the 5 at the start position
        // and the 2 follows 24 pixels to its left.
        Assert.Equal(new GDAT.NumberGlyph(707, 300), g[0]);
        Assert.Equal(new GDAT.NumberGlyph(704, 276), g[1]);
        Assert.Equal((GDAT.NumberInk.Plain, 50), (GDAT.NumberInkOf(6, 0).ink, GDAT.NumberInkOf(6, 0).zoom));
    }

    [Fact]
    public void A_signed_minus_7_in_style_0_colour_1_takes_the_sign_from_the_changed_set()
    {
        Span<GDAT.NumberGlyph> g = stackalloc GDAT.NumberGlyph[8];
        int n = GDAT.NumberLayout(-7, 0, 1, 200, g, sign: true);
        Assert.Equal(2, n);
        // The digit keeps the style's own set, 1069 + 7, and the sign comes last, one step of 10
        // to the left at 190.
        Assert.Equal(1076, g[0].pattern);
        Assert.Equal(new GDAT.NumberGlyph(1110, 190), g[1]);
        Assert.Equal((GDAT.NumberInk.Tinted, 100, 0xFF7D7D), GDAT.NumberInkOf(0, 1));
    }

    [Fact]
    public void Digit_4_of_style_1_moves_one_pixel_left_and_zeros_pad()
    {
        Span<GDAT.NumberGlyph> g = stackalloc GDAT.NumberGlyph[8];
        int n = GDAT.NumberLayout(44, 1, 0, 100, g, minDigits: 4);
        Assert.Equal(4, n);
        // The padded number is 0044. The digits step 8 pixels from 100, and both fours move one
        // more: 100 - 1, 92 - 1, then 84 and 76 for the zeros.
        Assert.Equal(new[] { 99, 91, 84, 76 }, g[..n].ToArray().Select(x => x.x));
        Assert.Equal(new[] { 1063, 1063, 1059, 1059 }, g[..n].ToArray().Select(x => x.pattern));
    }

    /// <summary>
    /// The expected number is the pattern of digit 0, and digit d lies d patterns after it. The
    /// flag tells whether the set belongs to the colour instead of the style.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1142, true)]    // style 2 takes its own changed sets for colours 1-3
    [InlineData(2, 3, 1168, true)]
    [InlineData(2, 4, 1155, false)]   // colour 4 has no changed set: the style's own patterns
    [InlineData(2, 5, 1155, false)]
    [InlineData(5, 3, 1114, true)]
    [InlineData(5, 4, 1181, false)]
    [InlineData(5, 1, 1181, false)]
    [InlineData(0, 3, 1069, false)]   // styles 0 and 4 keep their patterns
    [InlineData(4, 3, 1155, false)]
    public void The_digit_set_follows_style_and_colour(int style, int colour, int digit0, bool changed) =>
        Assert.Equal((digit0, changed), (GDAT.NumberDigitSet(style, colour).digit0, GDAT.NumberDigitSet(style, colour).changed));

    [Fact]
    public void Colour_4_signs_fall_back_to_the_style_and_keep_the_tint()
    {
        // Colour 4 has no sign set of its own, so style 3 shows its normal signs and the colour
        // comes from the ink alone.
        Assert.Equal((1166, 1167), GDAT.NumberSignPatterns(3, 4));
        Assert.Equal((1124, 1124), GDAT.NumberSignPatterns(3, 3));
        Assert.Equal((GDAT.NumberInk.Tinted, 0xFFFF00), (GDAT.NumberInkOf(3, 4).ink, GDAT.NumberInkOf(3, 4).rgb));
        Assert.Equal(GDAT.NumberInk.Plain, GDAT.NumberInkOf(2, 2).ink);
        Assert.Equal(GDAT.NumberInk.Dimmed, GDAT.NumberInkOf(7, 5).ink);
    }

    /// <summary>
    /// Values are sines scaled by 65536. Whole turns are removed first and the sign follows the
    /// half turn: 1110 is 3 * 360 + 30, and -150 is the same angle as 210. The sine of 30 degrees
    /// is 32767, one below the exact half, because it comes from the table.
    /// </summary>
    [Theory]
    [InlineData(30, 32767)]
    [InlineData(90, 65536)]
    [InlineData(210, -32767)]
    [InlineData(450, 65536)]
    [InlineData(-90, -65536)]
    [InlineData(180, 0)]
    [InlineData(1110, 32767)]
    [InlineData(-150, -32767)]
    public void The_integer_sine_folds_any_angle(int deg, int value) => Assert.Equal(value, GDAT.Isin(deg));

    [Fact]
    public void Message_styles_and_the_title_logo()
    {
        Assert.Equal((1072, 76, 191), GDAT.MessageStyle(1));
        Assert.Equal((1544, 64, 186), GDAT.MessageStyle(0));
        Assert.Equal((710f, 510f), GDAT.TitleLogoPos(1.5f, 40));
        Assert.Equal((728f, 530f), GDAT.TitleLogoPos(1.78f, 40));
        Assert.Equal(91, GDAT.sin90_tbl.Length);
        for (int i = 1; i <= 90; i++) Assert.True(GDAT.sin90_tbl[i] > GDAT.sin90_tbl[i - 1]);
        // An entry may lie up to 1 below the exact value but at most 0.5 above it, which leaves
        // room for 32767 at 30 degrees.
        for (int i = 0; i <= 90; i++) Assert.InRange(GDAT.sin90_tbl[i] - 65536.0 * Math.Sin(i * Math.PI / 180.0), -1.0, 0.5);
    }
}
