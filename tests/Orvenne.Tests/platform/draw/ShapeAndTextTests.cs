/*
 * Exercises the core's immediate drawing calls: fills, the clip rectangle, the dimming layer, text
 * and the check for a held key. A test builds a DrawFixture, calls f.Core and reads back the queue
 * (req_vert, req_col, req_cnt) or the glyphs still pending. Finished quads reach f.Sink only after
 * req_flush and then g2d_present. Some settings, such as set_col_per, are static on gameSystem and
 * outlive the fixture, so a test that changes one has to put it back.
 */
using System.Numerics;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

[Collection(CoreStateCollection.Name)]
public class ShapeAndTextTests
{
    private static readonly Vector4 W = new(1, 1, 1, 1);

    [Fact]
    public void Full_screen_fill_reaches_the_widened_screen_and_argb_alpha_reads_unsigned()
    {
        // A height of 1080 maps to 640 units, so 2160 becomes 1280 and the margin is (1280 - 1136)
        // / 2 = 72. The full-screen fill goes 5 units further on both sides: it starts at -77 and
        // is 1290 wide. A fill one row short of 640 is not widened and starts at 0.
        var f = new DrawFixture(2160, 1080); // 1280 wide, margin 72
        f.Core.clip_enable_flg = false;
        f.Core._fillRect(0, 0, 1136, 640);
        var v = f.Core.req_vert[0]!;
        Assert.Equal((-77f, 1290f), (v[0].X - f.Core.draw_ofx, v[1].X - v[0].X));
        f.Core._fillRect(0, 0, 1136, 639);
        Assert.Equal(0f, f.Core.req_vert[1]![0].X - f.Core.draw_ofx);
        f.Core.fillRectRGB(0, 0, 10, 10, unchecked((int)0x80000000), 0, 0);
        Assert.Equal(new Vector4(0, 0, 0, 128 / 255f), f.Core.req_col[2]![0]);
    }

    [Fact]
    public void Clip_stack_holds_ten_and_brightness_scales_the_colour()
    {
        var f = new DrawFixture();
        f.Core.setClip(1, 2, 3, 4);
        f.Core.setClipPop();
        Assert.Equal((1, 2, 3, 4), (f.Core.clip_x, f.Core.clip_y, f.Core.clip_w, f.Core.clip_h));
        // Pushes x = 0 to 10, eleven entries for ten places. The pop yields 9, so the eleventh
        // push was dropped and did not overwrite the tenth.
        for (int i = 0; i < 11; i++) { f.Core.setClip(i, 0, 100, 100); f.Core.setClipPush(); }
        f.Core.setClip(500, 0, 1, 1);
        f.Core.setClipPop();
        Assert.Equal(9, f.Core.clip_x);
        // The span -300 to 1700 is cut to -5 to 1146, and -10 to 90 is cut to 0 to 90.
        f.Core.setClip(-300, -10, 2000, 100);
        Assert.Equal((-5, 0, 1151, 90), (f.Core.clip_x, f.Core.clip_y, f.Core.clip_w, f.Core.clip_h));

        gameSystem.set_col_per = 50;
        try
        {
            f.Core._setColor(0xFFFF00);
            Assert.Equal(new Vector4(127 / 255f, 127 / 255f, 0, 1), f.Core.req_col2);
        }
        finally { gameSystem.set_col_per = 100; }
    }

    [Fact]
    public void Dimming_layer_uses_the_lock_alpha_and_its_own_layer()
    {
        var f = new DrawFixture();
        f.App.backMeshAlphaLockTime = 2;
        var alphas = new List<int>();
        // A lock of 2 covers two calls, which draw at 229 whatever alpha they pass; the third uses
        // its own 128. The second number is a percentage: 229 * 60 / 100 gives 137.
        foreach (var (a, ofs) in new[] { (128, 100), (128, 100), (128, 100), (229, 60) })
        {
            f.Core.back_mesh_draw(f.App, a, ofs);
            alphas.Add((int)MathF.Round(f.Core.req_col[f.Core.req_cnt - 1]![0].W * 255));
        }
        Assert.Equal([229, 229, 128, 137], alphas);
    }

    [Fact]
    public void Anchors_and_widths_use_the_same_advances()
    {
        var f = new DrawFixture();
        f.Core.font_size = 20;
        string s = "aaaaaaaaaa"; // 10 x 10.1 = 101 pixels
        Assert.Equal(101, f.Core.get_str_width(s));
        Assert.Equal(0, f.Core.get_str_width("~~"));
        Assert.Equal(0, f.Core.drawString_sub(null, 10, 20, true, 0));
        // With false the call only measures: it returns the pen's end, and the lowest glyph x and
        // the count of 10 below show that it queued nothing.
        Assert.Equal(10 + 101, f.Core.drawString_sub(s, 10, 20, false, 0));
        // The width is halved in whole pixels: 568 - 101 / 2 = 568 - 50 = 518.
        f.Core._drawStringWidthCenter(s, 568, 0);
        Assert.Equal(518f + 1, f.Core.PendingGlyphs().Min(r => r.x)); // glyph box starts 1 right of the pen
        f.Core.tex_font_req("~~", 0, 0, W);
        Assert.Equal(10, f.Core.req_cnt);
    }

    [Fact]
    public void Font_size_follows_the_language_and_temporary_sizes_are_restored()
    {
        Assert.Equal((18, 16), (gameSystem.font_size_for(18, true), gameSystem.font_size_for(18, false)));
        Assert.Equal((20, 14, 18, 13), (gameSystem.font_type_size(0, true), gameSystem.font_type_size(1, true),
            gameSystem.font_type_size(0, false), gameSystem.font_type_size(1, false)));

        // In the language of the run: a temporary size is taken from the adjusted size and undone after.
        var f = new DrawFixture();
        bool ja = gameSystem.japan;
        f.Core.old_font_size = 18;
        f.Core.set_font_type2(18);
        int adjusted = gameSystem.font_size_for(18, ja);
        Assert.Equal(adjusted, f.Core.font_size);
        f.Core.drawString_sub_font(f.App, "a", 0, 0, 1, 100);
        Assert.Equal(gameSystem.font_size_for(adjusted, ja), f.Core.PendingGlyphs().Single().sx * 20, 3);
        Assert.Equal(adjusted, f.Core.font_size);
        f.Core.setFont(0, 999);
        Assert.Equal(adjusted, f.Core.font_size);
        // A negative size is an offset from old_font_size, the size before the language
        // adjustment: 18 - 2 = 16, which is then adjusted anew.
        f.Core.setFont(0, -2);
        Assert.Equal((16, gameSystem.font_size_for(16, ja)), (f.Core.old_font_size, f.Core.font_size));
    }

    [Theory]
    [InlineData(0, 1)]     // plain: the face only
    [InlineData(4, 9)]     // outline: eight underlays and the face
    [InlineData(8, 2)]     // shadow
    [InlineData(2, 2)]     // bold: the face twice
    [InlineData(0x10, 0)]  // colour only
    public void Text_effects_draw_their_passes_behind_the_face(int type, int quads)
    {
        var f = new DrawFixture();
        f.Core.__setColor(f.App, 0x123456, 200);
        f.App.huti_col = 0;
        f.Core.drawString_sub(f.App, "a", 100, 100, type);
        f.Core.req_flush(0, false, 0);
        f.Core.g2d_present(f.Sink);
        Assert.Equal(quads, f.Sink.Quads.Count);
        Assert.Equal(new Vector4(0x12 / 255f, 0x34 / 255f, 0x56 / 255f, 200 / 255f), f.Core.req_col2);
        if (quads > 1 && type != 2) Assert.Equal(0, f.Sink.Quads[0].TL.Color.R); // underlay in the effect colour
        Assert.Equal(0, gameSystem.tmpro_mat_type);
    }

    [Fact]
    public void Glyphs_are_cut_to_their_clip_and_show_nothing_wholly_outside_it()
    {
        var f = new DrawFixture();
        f.Core.setClip(0, 0, 1136, 10); // glyph box is y 4..16 for a line at 0
        f.Core.tex_font_req("a", 0, 0, W);
        // The clip changes before the flush, yet the first glyph keeps 0 to 10: a glyph takes the
        // clip in force when it was requested.
        f.Core.setClip(0, 300, 1136, 10);
        f.Core.tex_font_req("a", 0, 0, W);
        f.Core.req_flush(0, false, 0);
        f.Core.g2d_present(f.Sink);
        var q = Assert.Single(f.Sink.Quads);
        Assert.Equal((4f, 10f), (q.Top, q.Bottom));
        Assert.Equal(6f, q.BL.V - q.TL.V, 3); // six atlas rows of twelve
    }

    [Fact]
    public void Pressed_in_state_starts_the_frame_after_the_key_went_down()
    {
        var f = new DrawFixture();
        // joy has a bit for a key that is down, joyTrg for one that went down in this frame; the
        // check needs the first set and the second clear.
        f.App.joy = 1L << 5;
        f.App.joyTrg = 1L << 5;
        Assert.False(f.Core.IsKeyOshikomi(f.App, 5));
        f.App.joyTrg = 0;
        Assert.True(f.Core.IsKeyOshikomi(f.App, 5));
        Assert.False(f.Core.IsKeyOshikomi(f.App, 0));
    }
}
