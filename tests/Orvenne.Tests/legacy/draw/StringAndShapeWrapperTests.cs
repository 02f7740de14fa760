/*
 * Checks the string, circle, rectangle, line and shadow calls by the requests they queue. A
 * request's index ties together its texture number, flags, corners and colours, and PendingGlyphs
 * gives the queued text glyphs. Requests pile up in call order until req_init empties the list, so
 * a test calls it wherever its indices or counts must start again from 0.
 */
using System.Numerics;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class StringAndShapeWrapperTests
{
    /// <summary>
    /// A glyph's texture number is the font slot plus a multiple of 256 that tells its material: 1
    /// is plain and 2 is outlined.
    /// </summary>
    private const int OutlineGlyph = 256 * 2 + gameSystem.FONT_TEX_SLOT, PlainGlyph = 256 + gameSystem.FONT_TEX_SLOT;

    private static DrawFixture Fixture()
    {
        var f = new DrawFixture();
        f.Core.font_size = 20;
        f.App.fonty = 0;
        f.Core.clip_enable_flg = false;
        return f;
    }

    /// <summary>
    /// Type 1 centres on x: two letters at advance 20 are 40 wide, so the pen starts at 100 - 20 =
    /// 80 and the glyphs sit at 81 and 101. Type 4 queues three outlined glyphs for three letters,
    /// with no plain copy beneath.
    /// </summary>
    [Fact]
    public void Fixed_advance_string_centres_by_its_length_and_outlines_only_in_the_second_pass()
    {
        var f = Fixture();
        f.Core.drawString_sub(f.App, "ab", 100, 0, 1, 20);
        var g = f.Core.PendingGlyphs().ToArray();
        Assert.Equal([81f, 101f], g.Select(r => r.x)); // the box glyphs sit 1 px right of the pen
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(PlainGlyph, f.Core.req_tno[i]));

        f.Core.req_init();
        f.Core.drawString_sub(f.App, "abc", 100, 0, 4, 20);
        Assert.Equal(3, f.Core.req_cnt);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(OutlineGlyph, f.Core.req_tno[i]));
        Assert.Equal(0, gameSystem.tmpro_mat_type);
    }

    /// <summary>
    /// The material type is static and must be back at 0 after each string, or the next one would
    /// be drawn with it.
    /// </summary>
    [Theory]
    [InlineData(2, 3 * 256 + gameSystem.FONT_TEX_SLOT + 256)]
    [InlineData(4, OutlineGlyph)]
    [InlineData(8, 3 * 256 + gameSystem.FONT_TEX_SLOT)]
    [InlineData(0, PlainGlyph)]
    public void Float_type_string_takes_the_material_of_its_type_and_resets_it(int type, int tno)
    {
        var f = Fixture();
        f.App.fonty = 5;
        f.Core.drawString_subF(f.App, "A", 10f, 20, type);
        Assert.Equal(tno, f.Core.req_tno[0]);
        Assert.Equal(11f, f.Core.PendingGlyphs().First().x);
        Assert.Equal(0, gameSystem.tmpro_mat_type);
    }

    /// <summary>
    /// Value 2 leaves req_col2 at full alpha, while value 8 leaves now_alpha at 128. Setting only
    /// the alpha afterwards still gives green, so neither call replaced the remembered colour.
    /// </summary>
    [Fact]
    public void String_with_its_own_alpha_outlines_value_2_and_keeps_the_remembered_colour()
    {
        var f = Fixture();
        f.Core.__setColor(f.App, 0x00FF00, 255);
        f.Core.drawString_alpha(f.App, "A", 0, 0, 2, 128);
        Assert.Equal((OutlineGlyph, 255 / 255f), (f.Core.req_tno[0], f.Core.req_col2.W));
        f.Core.drawString_alpha(f.App, "A", 0, 0, 8, 128);
        Assert.Equal(128, f.Core.shared_data.now_alpha);
        f.Core.setColorAlpha(f.App, 64);
        Assert.Equal(new Vector4(0, 1, 0, 64 / 255f), f.Core.req_col2);
    }

    /// <summary>The start point of line request i (the rotation centre of its quad).</summary>
    private static Vector2 LineStart(DrawFixture f, int i)
    {
        // Corners 0 and 3 form the start edge, 1 and 2 the end edge. The start point lies half a
        // pixel inward from the middle of the start edge, and draw_ofx is taken off x. The two
        // middles must differ, or Normalize gives NaN.
        var v = f.Core.req_vert[i];
        var m = new Vector2((v[0].X + v[3].X) / 2, (v[0].Y + v[3].Y) / 2);
        var m2 = new Vector2((v[1].X + v[2].X) / 2, (v[1].Y + v[2].Y) / 2);
        return m + Vector2.Normalize(m2 - m) * 0.5f - new Vector2(f.Core.draw_ofx, 0);
    }

    /// <summary>
    /// The arguments begin with the two radii, then the centre (300, 200). A start past the end
    /// draws nothing, and equal angles draw one chord. Steps of 18 degrees give 360 / 18 + 1 = 21
    /// chords, so chord 5 starts at 90 degrees, which is (300, 300) because y grows downwards.
    /// </summary>
    [Fact]
    public void Circle_outline_chords_and_its_90_degree_point_below_the_centre()
    {
        var f = Fixture();
        f.Core.drawCirclePoly(100, 100, 300, 200, 0, 0xFF0000, 90, 80, 0);
        Assert.Equal(0, f.Core.req_cnt);
        f.Core.drawCirclePoly(100, 100, 300, 200, 0, 0xFF0000, 0, 0, 0);
        Assert.Equal(1, f.Core.req_cnt);
        f.Core.req_init();
        f.Core.drawCirclePoly(100, 100, 300, 200, 0, 0xFF0000, 0, 360, 0);
        Assert.Equal(21, f.Core.req_cnt);
        var p90 = LineStart(f, 5);
        Assert.Equal(300f, p90.X, 0.01f);
        Assert.Equal(300f, p90.Y, 0.01f);
        Assert.Equal(255, f.Core.req_quad[5].A.Color.A); // drawn opaque
    }

    /// <summary>
    /// The first slice starts at the top, 200 - 50 = 150, with the centre as its third corner. 0xC8
    /// is 200, so each of the twenty slices is 10 brighter than the last and slice 19 has 190.
    /// </summary>
    [Fact]
    public void Pie_is_twenty_triangles_from_the_top_shading_to_the_second_colour()
    {
        var f = Fixture();
        f.Core.fillCirclePoly2(100, 50, 300, 200, 0, 0x000000, 0xC8C8C8, 0, 360, 3);
        Assert.InRange(f.Core.req_cnt, 20, 21);
        var first = f.Core.req_vert[0];
        Assert.Equal((300f, 150f), (first[0].X - f.Core.draw_ofx, first[0].Y));
        Assert.Equal((300f, 200f), (first[2].X - f.Core.draw_ofx, first[2].Y));
        Assert.Equal(0, f.Core.req_quad[0].A.Color.R);
        Assert.Equal(190, f.Core.req_quad[19].A.Color.R);
        f.Core.req_init();
        f.Core.fillCirclePoly2(100, 50, 300, 200, 0, 0, 0, 45, 45, 3);
        Assert.Equal(1, f.Core.req_cnt); // an empty pie ends
        f.Core.fillCirclePoly2(100, 50, 300, 200, 0, 0, 0, 50, 45, 3);
        Assert.Equal(1, f.Core.req_cnt);
    }

    /// <summary>
    /// The compiler picks the overload from the number and types of the arguments, so changing a
    /// literal here can silently test another form. The width query queues no glyphs, hence four in
    /// all, and the last sits at 30 + 1 = 31.
    /// </summary>
    [Fact]
    public void Overloads_told_apart_by_their_parameters_reach_their_own_form()
    {
        var f = Fixture();
        f.Core.drawString_sub(f.App, "ab", 0, 0, 0);           // type bits
        f.Core.drawString_sub(f.App, "ab", 0, 0, 0, 30);       // fixed advance
        int end = f.Core.drawString_sub("ab", 0, 0, false, 0); // width query
        var g = f.Core.PendingGlyphs().Select(r => r.x).ToArray();
        Assert.Equal(4, g.Length);
        Assert.Equal(31f, g[3]);
        Assert.Equal(f.Core.get_str_width("ab"), end);
        float endF = f.Core.drawString_subF("ab", 0, 0, false, 0);
        Assert.Equal(end, (int)endF);

        f.Core.req_init();
        f.Core.setColor(0xFFFFFF);
        f.Core.fillRect(0, 0, 10, 10);          // plain, current colour
        f.Core.fillRect(0, 0, 10, 10, 16);      // flag form
        f.Core.drawLine(0, 0, 10, 0);           // current colour
        f.Core.drawLine(0f, 0f, 10f, 0f, new Vector4(1, 0, 0, 1));
        Assert.Equal([0, 16, 0, 0], f.Core.req_flg.Take(4));
        // Green 0 shows that the line took its own red and not the current white.
        Assert.Equal(0, f.Core.req_quad[3].A.Color.G);

        // The world-position forms of a 3D pass, and the three centring forms and two shadows by their arity.
        f.Core.req_init();
        f.Core.draw3d_start(0, 0, 1136, 640, true);
        f.Core.draw3d_camera(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY);
        var w = new Vector4(1, 1, 1, 1);
        f.Core.fillRect(Vector3.Zero, Vector3.UnitX, Vector3.One, Vector3.UnitY, 0, w, w, w, w);
        f.Core.drawLine(Vector3.Zero, Vector3.UnitX, w, new Vector4(1, 0, 0, 1), 2);
        Assert.Equal(2, f.Core.req_cnt);
        Assert.Equal((255, 0), (f.Core.req_quad[1].B.Color.R, f.Core.req_quad[1].B.Color.G)); // the end colour at the end
        f.Core.draw3d_end();
        int before = f.Core.req_cnt;
        f.Core.draw_ptn_center(f.App, 231, 100, 50);
        f.Core.draw_ptn_center(f.App, 231, 100, 50, 100);
        f.Core.draw_ptn_center(f.App, 231, 100, 50, 100, 100, 100, 100);
        f.Core.window_kage(f.App, 0, 0, 10, 10);
        f.Core.window_kage(f.App, 0, 0, 10, 10, 0);
        // Three centred patterns add one request each and two shadows add two bands each: 3 + 4 =
        // 7.
        Assert.Equal(before + 7, f.Core.req_cnt);
    }
}
