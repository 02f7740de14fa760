/*
 * Checks where centred patterns and the many digit routines put their pieces, and what moving a
 * picture between slots leaves behind. Numbers are drawn from the last digit to the left, each
 * digit one step before the previous, so the expected lists run from right to left. Pattern digits
 * are read back as pieces, whose number is the set's zero plus the digit; text digits are read
 * back as pending glyphs. Tests that draw several times call req_init in between, so that earlier
 * requests do not mix with later ones.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class PatternAndDigitTests
{
    private static DrawFixture Fixture()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        return f;
    }

    [Fact]
    public void Centred_patterns_take_half_their_width_and_are_never_doubled()
    {
        var f = Fixture();
        // Each pattern has four values in the table; the third is its width and the fourth its
        // height.
        f.App.all_ptn[300 * 4 + 2] = 31;
        f.App.all_ptn[300 * 4 + 3] = 20;
        f.App.all_ptn[301 * 4 + 2] = 40;
        // With this flag set positions would normally be doubled; the centred calls must ignore it
        // and still leave it set.
        f.Core.draw_pos_bai_flg = 1;
        try
        {
            f.Core.draw_ptn_center(f.App, 300, 100, 50);
            f.Core.draw_ptn_centerF(f.App, 300, 100f, 50f, 100);
            f.Core.draw_ptn_center(f.App, 300, 100, 50, 100);
            Assert.Equal(1, f.Core.draw_pos_bai_flg);
        }
        finally { f.Core.draw_pos_bai_flg = 0; }
        f.Core.draw_ptn_center(f.App, 301, 100, 50, 50, 50, 100, 100);
        var p = f.Pieces();
        // 31 / 2 is cut to 15, giving 85. The third call also centres vertically, 50 - 20 / 2 =
        // 40. Pattern 301 is 40 wide at half size, so 20 wide and placed at 90.
        Assert.Equal([(85f, 50f), (85f, 50f), (85f, 40f), (90f, 50f)], p.Select(q => (q.X, q.Y)));
        Assert.Equal(20f, p[3].W);
    }

    [Fact]
    public void Moving_a_picture_empties_the_source_slot()
    {
        var f = Fixture();
        // Slot 45 is still empty, so the move passes the emptiness on and slot 40 becomes -1.
        f.Core.image_copy(f.App, 40, 45);
        Assert.Equal(-1, f.Core.shared_data.all_img[40]);
        f.Core.shared_data.all_img[45] = 31;
        f.Core.image_copy(f.App, 40, 45);
        // The target records its own number 40, not the 31 held by the source, while the texture
        // object itself is handed over.
        Assert.Equal((40, -1), (f.Core.shared_data.all_img[40], f.Core.shared_data.all_img[45]));
        Assert.Same(f.Sheet, f.Core.tex_tbl[40]);
        Assert.Equal(2048, f.Core.get_image_size(f.App, 40, 0));
        Assert.Equal((0, 0), (f.Core.get_image_size(f.App, 45, 0), f.Core.get_image_size(f.App, 45, 1)));
        Assert.False(f.Core.isTexLoadSuccess[31]);
    }

    [Fact]
    public void Centred_middle_digits_span_80_to_120_around_100()
    {
        var f = Fixture();
        f.Core.draw_kazu_middle_center(f.App, 1234, 0, 100, 10, 0, 100);
        var xs = f.Pieces().Select(p => p.X).ToArray();
        // Four digits of 10 make 40, so the right edge is 100 + 20 = 120 and the last digit starts
        // at 110.
        Assert.Equal([110f, 100f, 90f, 80f], xs);
        f.Core.req_init();
        // The 3 asks for three digits, so the value 0 is padded to three zeros.
        f.Core.draw_kazu(f.App, 0, 3, 100, 10);
        Assert.Equal([(1069, 100f), (1069, 90f), (1069, 80f)], f.Pieces().Select(p => (p.Ptn, p.X)));
        f.Core.req_init();
        f.Core.draw_kazu_img_fugou(f.App, -5, 0, 100, 10, 0, 0, 100);
        // The digit 5 is 1069 + 5 = 1074, and the minus sign stands one step to its left.
        Assert.Equal([(1074, 100f), (1080, 90f)], f.Pieces().Select(p => (p.Ptn, p.X)));
    }

    /// <summary>
    /// Some presets share a zero pattern, such as 2 and 3 with 1155, so the step between digits is
    /// also compared with the preset's own row of the size table.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1069)]
    [InlineData(1, 1, 1059)]
    [InlineData(2, 2, 1155)]
    [InlineData(3, 3, 1155)]
    [InlineData(5, 5, 1181)]
    [InlineData(7, 7, 1373)]
    [InlineData(8, 8, 1181)]
    [InlineData(9, 9, 1069)]
    public void Presets_draw_their_digit_set(int which, int set, int zero)
    {
        var f = Fixture();
        Action<long, int, int> draw = which switch
        {
            0 => (d, x, y) => f.Core.draw_kazu_middle(f.App, d, 0, x, y, 0, 100),
            1 => (d, x, y) => f.Core.draw_kazu_smallF(f.App, d, 0, x, y, 0, 100),
            2 => (d, x, y) => f.Core.draw_kazu_large(f.App, d, 0, x, y, 0, 100),
            3 => (d, x, y) => f.Core.draw_kazu_middle2(f.App, d, 0, x, y, 0, 100),
            5 => (d, x, y) => f.Core.draw_kazu_LLF(f.App, d, 0, x, y, 0, 100),
            7 => (d, x, y) => f.Core.draw_kazu_counter(f.App, d, 0, x, y, 0, 100),
            8 => (d, x, y) => f.Core.draw_kazu_LLT(f.App, d, 0, x, y, 0, 100),
            _ => (d, x, y) => f.Core.draw_kazu_bigF(f.App, d, 0, x, y, 0, 100),
        };
        draw(20, 200, 0);
        var p = f.Pieces();
        // 20 is drawn units first: the zero, then the 2 as zero + 2.
        Assert.Equal((zero, zero + 2), (p[0].Ptn, p[1].Ptn));
        Assert.Equal(200f - GDAT.num_size_tbl[set, 1], p[1].X);
    }

    [Fact]
    public void Tinted_digits_draw_a_plus_fully_opaque_and_a_minus_at_alpha()
    {
        var f = Fixture();
        f.Core.draw_kazu_img_colF(f.App, 7, 0, 100, 0, 50, 50, 0xFF0000, 2, 0, 1, 0, 50);
        f.Core.draw_kazu_img_colF(f.App, -7, 0, 100, 0, 50, 50, 0xFF0000, 2, 0, 1, 0, 50);
        // Each call draws its digit before its sign, so index 1 is the plus and index 3 the minus;
        // 50 percent becomes 128.
        Assert.Equal([128, 255, 128, 128], Enumerable.Range(0, 4).Select(i => (int)f.Core.req_quad[i].A.Color.A));
        Assert.Equal((1166, 1167), (f.Pieces()[1].Ptn, f.Pieces()[3].Ptn));
        f.Core.req_init();
        f.Core.draw_kazu_largeCF(f.App, 5, 0, 10, 0, 0x00FF00, 100);
        Assert.Equal((0, 255, 0), (f.Core.req_quad[0].A.Color.R, f.Core.req_quad[0].A.Color.G, f.Core.req_quad[0].A.Color.B));
    }

    [Fact]
    public void Text_digits_at_float_positions_return_the_leftmost_glyph_x()
    {
        // The half-width "1" is the one digit string the tables hold without the text banks.
        var f = Fixture();
        f.Core.font_size = 20;
        // The digits of 42 stand at 100 and 90, and the sign at 80 is the leftmost. A last
        // argument of 1 also gives a positive number its sign.
        Assert.Equal(80f, f.Core.draw_kazu_str_subF(f.App, -42, 0, 100, 0, 0, 0, 10, 0));
        Assert.Equal(80f, f.Core.draw_kazu_str_subF(f.App, 42, 0, 100, 0, 0, 0, 10, 1));
        Assert.Equal(90f, f.Core.draw_kazu_str_subF(f.App, 42, 0, 100, 0, 0, 0, 10, 0));
        f.Core.req_init();
        Assert.Equal(90.5f, f.Core.draw_kazu_str_subF(f.App, 11, 0, 100.5f, 0, 0, 0, 10, 0));
        Assert.Equal(2, f.Core.PendingGlyphs().Count());
        f.Core.req_init();
        f.Core.draw_kazu_str_subF(f.App, 11, 0, 100, 0, 0, 1, 10, 0); // centred: psX + 20 / 2 - 10
        // The glyph's own offset of 1 is included, so positions 100 and 90 read as 101 and 91.
        Assert.Equal([101f, 91f], f.Core.PendingGlyphs().Select(g => g.x));
    }

    [Fact]
    public void Slash_pair_ends_at_posx_with_the_slash_at_172()
    {
        var f = Fixture();
        f.Core.font_size = 20;
        f.Core.draw_kazu_str_slash(f.App, 35, 120, 200, 50, 0, 0, 10, 3);
        // Subtracting 1 removes the glyph's own x offset and leaves the digit positions.
        var g = f.Core.PendingGlyphs().Select(r => r.x - 1).ToArray();
        // 35 ending at 160, the slash at 172, 120 ending at 200 (without the text banks only "/" and "1" have glyphs).
        Assert.Contains(172f, g);
        Assert.Contains(180f, g);
        Assert.Subset(new HashSet<float> { 160, 150, 172, 200, 190, 180 }, g.ToHashSet());
        f.Core.req_init();
        f.Core.draw_kazu_str_slash(f.App, 1, 11, 200, 50, 0, 0, 10, 3);
        // 11 takes 200 and 190, the slash stands 8 before that at 182, and the 1 another 12 before
        // at 170. The slash thus follows the length of the second number.
        Assert.Equal([170f, 182f, 200f, 190f], f.Core.PendingGlyphs().Select(r => r.x - 1));
    }
}
