/*
 * Checks the basic drawing calls of the core: colours, filled rectangles, triangles, squares,
 * images, strings, clipping and blend numbers. Most tests make a call and then inspect the request
 * it stored, through its vertices, colour, flag or the request count; a count that does not rise
 * shows that nothing was drawn. Stored x positions include the draw offset, which X0 takes off
 * again. The test with twenty thousand fills goes further, flushing and presenting to the sink to
 * prove that order survives a full request table.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class PrimitiveTests
{
    /// <summary>
    /// Gives the x of the request's first corner in layout coordinates, free of the offset added
    /// for the display width.
    /// </summary>
    private static float X0(DrawFixture f, int i) => f.Core.req_vert[i][0].X - f.Core.draw_ofx;

    [Fact]
    public void Colour_forms_and_the_brightness_scaling()
    {
        var f = new DrawFixture();
        f.Core.setColor(0x123456);
        Assert.Equal(new Vector4(0x12 / 255f, 0x34 / 255f, 0x56 / 255f, 1f), f.Core.req_col2);
        f.Core.setColor(0x123456, 128);
        Assert.Equal(128 / 255f, f.Core.req_col2.W);
        // Colour parts keep their low eight bits, so 0x112 counts as 0x12, but the alpha is not
        // cut and 300 gives a value above 1.
        f.Core.setColor(0x112, 0x134, 0x156, 300);
        Assert.Equal(new Vector4(0x12 / 255f, 0x34 / 255f, 0x56 / 255f, 300 / 255f), f.Core.req_col2);
        // Each part is halved and cut: 0x80 to 0x40, 0xFF to 0x7F and 0x40 to 0x20. The alpha is
        // set to FF.
        Assert.Equal(unchecked((int)0xFF407F20), gameSystem.getColorPar(0x80FF40, 50));
        // 0.5 * 255 = 127.5 is cut to 0x7F, and the alpha 0.3 is dropped.
        Assert.Equal(0xFF7F00, gameSystem.ColorChgHexadecimal(new Vector4(1f, 0.5f, 0f, 0.3f)));
    }

    [Fact]
    public void Full_screen_rectangle_widens_on_a_wide_display_and_nothing_else_does()
    {
        // 1336 is 200 wider than the 1136 layout, which leaves 100 on either side.
        var f = new DrawFixture(1336, 640);
        Assert.Equal(100, f.Core.screen_ofx);
        f.Core.clip_enable_flg = false;
        f.Core._fillRectF(0, 0, 1136, 640);
        // One line short of full height, so it does not count as full screen and keeps its width.
        f.Core._fillRectF(0, 0, 1136, 639);
        f.Core.fillRectRGB_F(0, 0, 1136, 640, unchecked((int)0xFF000000), 0, 0);
        f.Core.__fillRectF(0, 0, 1136, 640);
        var v = f.Core.req_vert;
        // The widened fill reaches 5 past each edge of the display: -100 - 5 = -105, and 1336 + 10
        // = 1346.
        Assert.Equal((-105f, 1346f), (X0(f, 0), v[0][1].X - v[0][0].X));
        Assert.Equal((0f, 1136f, 639f), (X0(f, 1), v[1][1].X - v[1][0].X, v[1][3].Y - v[1][0].Y));
        Assert.Equal(-105f, X0(f, 2));
        Assert.Equal(0f, X0(f, 3));
    }

    [Fact]
    public void Percent_fills_pack_their_alpha_and_the_polygon_fill_draws_only_blends_1_and_2()
    {
        var f = new DrawFixture();
        f.Core.fillRectPolyAlpha(0, 0, 10, 10, 0x102030, 50);
        f.Core.fillRectRgba(f.App, 0, 0, 0, 10, 10, 0x102030, 100);
        // 255 * 50 / 100 is cut to 127, whereas the polygon fill below turns its half into 128.
        Assert.Equal(127, f.Core.req_quad[0].A.Color.A);
        Assert.Equal(255, f.Core.req_quad[1].A.Color.A);
        f.Core.req_init();
        f.Core.fillRectPolyAng(0, 0, 0, 10, 10, 0xFF0000, 0, 0);
        f.Core.fillRectPolyAng(0, 0, 0, 10, 10, 0xFF0000, 3, 0);
        Assert.Equal(0, f.Core.req_cnt);
        f.Core.fillRectPolyAng(0, 0, 0, 10, 10, 0xFF0000, 2, 0);
        f.Core.fillRectPolyAng(0, 0, 0, 10, 10, 0xFF0000, 1, 0);
        Assert.Equal((gameSystem.REQ_FLAG_ADD, (byte)255), (f.Core.req_flg[0], f.Core.req_quad[0].A.Color.A));
        Assert.Equal((0, (byte)128), (f.Core.req_flg[1], f.Core.req_quad[1].A.Color.A));
        Assert.Equal(0, f.Core.shared_data.alpha_mode);
        // In this mode the half fill must store nothing, so the count stays at the 2 from above.
        f.Core.shared_data.alpha_mode = 2;
        f.Core.fillRectHalf(f.App, 0, 0, 0, 10, 10, 0xFFFFFF);
        f.Core.shared_data.alpha_mode = 0;
        Assert.Equal(2, f.Core.req_cnt);
    }

    /// <summary>
    /// Blend 1 draws at 50 percent, 4 at 70, and 2 sets the additive flag 16. The unlisted 9 falls
    /// back to opaque without a flag.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 0, 50)]
    [InlineData(2, 16, 16, 100)]
    [InlineData(3, 16, 0, 100)]
    [InlineData(4, 16, 0, 70)]
    [InlineData(9, 16, 0, 100)]
    public void Triangle_blend_modes_give_their_flag_and_alpha(int blend, int _, int flag, int alpha)
    {
        var f = new DrawFixture();
        f.Core.drawTriangle_col([0, 0, 10, 0, 0, 10], 3, 0, [0x336699], 1, blend);
        Assert.Equal((3, flag), (f.Core.req_vcnt[0], f.Core.req_flg[0]));
        Assert.Equal(new Vector4(0x33 / 255f, 0x66 / 255f, 0x99 / 255f, alpha / 100f), f.Core.req_col[0][2], new Vec4Near());
    }

    [Fact]
    public void Square_doubles_and_takes_four_colours_only_while_positions_are_doubled()
    {
        var f = new DrawFixture();
        f.Core.drawSquare_col(1, 2, 11, 2, 11, 12, 1, 12, 0xFF0000, 0x00FF00, 0x0000FF, 0xFFFFFF, 100);
        // Without doubling, the first colour is used for all four corners.
        Assert.Equal(4, Enumerable.Range(0, 4).Count(k => f.Core.req_quad[0][k].Color == new Color32(255, 0, 0, 255)));
        f.Core.draw_pos_bai_flg = 1;
        try { f.Core.drawSquare_col(1, 2, 11, 2, 11, 12, 1, 12, 0xFF0000, 0x00FF00, 0x0000FF, 0xFFFFFF, 100); }
        finally { f.Core.draw_pos_bai_flg = 0; }
        // The corner (1, 2) is stored as (2, 4), and the third corner now has the third colour,
        // blue.
        Assert.Equal((2f, 4f), (X0(f, 1), f.Core.req_vert[1][0].Y));
        Assert.Equal(new Color32(0, 0, 255, 255), f.Core.req_quad[1].C.Color);
    }

    [Fact]
    public void Image_numbers_from_200_are_patterns_and_below_are_whole_textures()
    {
        var f = new DrawFixture();
        f.Core._drawImage(250, 10, 20);
        var p = f.Pieces();
        Assert.Equal(new DrawFixture.Piece(50, 10, 20, f.Core.get_ptn_width(f.App, 50), f.Core.get_ptn_height(f.App, 50)), p[0]);
        Assert.Equal(f.Core.get_ptn_width(f.App, 50), f.Core.ptn_getWidth(250));
        f.Core.req_init();
        // 199 is the last number below the pattern range, so the whole texture is drawn, here at
        // half width.
        f.Core._drawImage(199, 0, 0, 50, 50, 100, 100);
        Assert.Equal((199, f.Core.tex_getWidth(199) * 0.5f), (f.Core.req_tno[0], f.Core.req_vert[0][1].X - f.Core.req_vert[0][0].X));
        f.Core._drawImage(198, 0, 0);
        // Pattern 50 takes its picture from slot 31, so emptying that slot stops the pattern while
        // its table entry stays intact.
        f.Core.shared_data.all_img[31] = -1;
        f.Core._drawImage(250, 0, 0);
        Assert.Equal(1, f.Core.req_cnt); // nothing loaded at 198, pattern 50's slot empty
        f.Core.shared_data.all_img[31] = 31;
        f.Core.req_init();
        f.Core._drawImageCenter(231, 100, 0);
        Assert.Equal(100 - f.Core.ptn_getWidth(231) / 2, (int)f.Pieces()[0].X);
    }

    [Fact]
    public void Float_string_returns_x_plus_width_and_keeps_the_colour()
    {
        var f = new DrawFixture();
        f.Core.font_size = 20;
        // A null string returns 0 and not the x passed in.
        Assert.Equal(0f, f.Core.drawString_subF(null, 5, 5, true, 0));
        Assert.Equal(0, f.Core.req_cnt);
        int w = f.Core.get_str_width("AB");
        // With false the string is measured but not drawn: the end position comes back and no
        // request is stored.
        Assert.Equal(10f + w, f.Core.drawString_subF("AB", 10, 0, false, 0));
        Assert.Equal(0, f.Core.req_cnt);
        f.Core.setColor(0x00FF00);
        Assert.Equal(10f + w, f.Core.drawString_subF("AB", 10, 0, true, 0));
        Assert.Equal((2, new Vector4(0, 1, 0, 1)), (f.Core.req_cnt, f.Core.req_col2));
        Assert.Equal(20, f.Core.str_getHeight());
    }

    [Fact]
    public void Clip_set_unchecked_off_the_screen_cuts_everything_to_nothing()
    {
        var f = new DrawFixture();
        f.Core.setClip2(2000, 2000, 50, 50);
        // The values are stored as given, not pulled back onto the screen, so nothing drawn near
        // the origin can meet the clip.
        Assert.Equal((2000, 2000, 50, 50), (f.Core.clip_x, f.Core.clip_y, f.Core.clip_w, f.Core.clip_h));
        f.Core.__fillRect(0, 0, 100, 100);
        f.Core.drawLine(0, 0, 100, 0);
        f.Core._drawImage(250, 0, 0);
        // Negative sizes give an empty clip too, and the rectangle is dropped in the same way.
        f.Core.setClip2(10, 10, -50, -50);
        f.Core.__fillRect(0, 0, 100, 100);
        Assert.Equal(0, f.Core.req_cnt);
    }

    [Fact]
    public void Twenty_thousand_fills_in_one_layer_are_all_drawn_in_order_with_a_warning_each_time_the_table_fills()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        using var log = Orvenne.Engine.EngineLog.Capture(true);
        // The x position equals the loop index, so the check below can prove the order of every
        // quad as well as the count.
        for (int i = 0; i < 20000; i++) f.Core.fillRect(i, 0, 1, 1);
        f.Core.req_flush(1, false, 0);
        f.Core.g2d_present(f.Sink);
        Assert.Equal(20000, f.Sink.Quads.Count);
        Assert.True(f.Sink.Quads.Select((q, i) => q.TL.X - f.Core.draw_ofx == i).All(b => b));
        // Warned at each early put of a full table, not at every request past it.
        Assert.Equal(20000 / gameSystem.REQ_MAX, log.Lines.Count(l => l.Contains("more than")));
    }

    /// <summary>
    /// Additive is 2, 16 or 4096 depending on the numbering, and each maps to flag 16. 8192 keeps
    /// its own flag and asks for grey. Values without a meaning in their numbering, such as 5, fall
    /// back to plain alpha.
    /// </summary>
    [Theory]
    [InlineData(gameSystem.BlendNumbering.SpriteBlend, 1, 0, BlendMode.Alpha, false)]
    [InlineData(gameSystem.BlendNumbering.SpriteBlend, 2, 16, BlendMode.Additive, false)]
    [InlineData(gameSystem.BlendNumbering.SpriteBlend, 0, 0, BlendMode.Alpha, false)]
    [InlineData(gameSystem.BlendNumbering.RequestFlag, 16, 16, BlendMode.Additive, false)]
    [InlineData(gameSystem.BlendNumbering.RequestFlag, 0, 0, BlendMode.Alpha, false)]
    [InlineData(gameSystem.BlendNumbering.SpriteFlag, 4096, 16, BlendMode.Additive, false)]
    [InlineData(gameSystem.BlendNumbering.SpriteFlag, 8192, 8192, BlendMode.Alpha, true)]
    [InlineData(gameSystem.BlendNumbering.SpriteFlag, 5, 0, BlendMode.Alpha, false)]
    public void Blend_numbers_of_the_three_numberings_map_to_one_flag_and_mode(gameSystem.BlendNumbering n, int value, int flag, BlendMode mode, bool grey) =>
        Assert.Equal(new gameSystem.LegacyBlend(flag, mode, grey), gameSystem.legacy_blend(n, value));
}

/// <summary>
/// Compares colours with room for the loss of packing into bytes: 0.5 stored as 127 / 255 is about
/// 0.002 off and passes, while a full step of 1 / 255, about 0.004, does not.
/// </summary>
internal sealed class Vec4Near : IEqualityComparer<Vector4>
{
    public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 0.003f;
    /// <summary>
    /// Near vectors count as equal and so must share a hash code; a constant is the simple way to
    /// keep that rule.
    /// </summary>
    public int GetHashCode(Vector4 v) => 0;
}
