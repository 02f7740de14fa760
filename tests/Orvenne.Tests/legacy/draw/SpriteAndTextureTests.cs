/*
 * Drives the drawing core through DrawFixture and checks sprite requests, texture numbers, font
 * pictures and pattern tables. Each test makes its calls and then reads the core's own request
 * lists and tables; blend modes are read from the sink, after a flush and a present. Tests that
 * load by name use WithPictures, where each listed name yields the same small in-memory PNG.
 */
using System.Numerics;
using Orvenne.Engine.Imaging;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class SpriteAndTextureTests
{
    private static readonly byte[] Png8x6 = PngCodec.Encode(new RgbaImage(8, 6, new byte[8 * 6 * 4]));

    /// <summary>The fixture with pictures to load by name (the others are missing).</summary>
    private static DrawFixture WithPictures(params string[] names)
    {
        var f = new DrawFixture();
        var set = new HashSet<string>(names);
        // Replacing the device after the fixture is built means only loads made from here on see
        // the listed names; the font and sink are carried over.
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, set.Contains, n => set.Contains(n) ? Png8x6 : null,
            () => (1136, 640), f.Sink);
        return f;
    }

    /// <summary>
    /// The last four arguments are percentages: top and bottom alpha, then top and bottom
    /// brightness. With top alpha 100 the bottom alpha 0 is ignored, and brightness 50 gives 128.
    /// With top alpha 99 both alphas count: 99 % of 255 is 252.45, cut to 252.
    /// </summary>
    [Fact]
    public void Gradient_sprite_is_opaque_with_sprite_flags_at_full_top_alpha_and_passes_its_flag_otherwise()
    {
        var f = new DrawFixture();
        f.Core.SprReqSubGrad(31, 0, 0, 0, 0, 10, 10, 0, 0, 100, 100, 0, 0, 4096, 100, 0, 100, 50);
        Assert.Equal(gameSystem.REQ_FLAG_ADD | 1, f.Core.req_flg[0]);
        Assert.Equal((255, 255), (f.Core.req_quad[0].A.Color.A, f.Core.req_quad[0].D.Color.A));
        Assert.Equal((255, 128), (f.Core.req_quad[0].A.Color.R, f.Core.req_quad[0].D.Color.R));
        f.Core.SprReqSubGrad(31, 0, 0, 0, 0, 10, 10, 0, 0, 100, 100, 0, 0, 4096, 99, 0, 100, 100);
        Assert.Equal(4096 | 1, f.Core.req_flg[1]);
        Assert.Equal((252, 0), (f.Core.req_quad[1].A.Color.A, f.Core.req_quad[1].D.Color.A));
        f.Core.SprReqSubGrad(31, 0, 0, 0, 0, 10, 10, 0, 0, 100, 100, 0, 0, 8192, 100, 100, 100, 100);
        Assert.Equal(77, f.Core.req_quad[2].A.Color.R); // grey at 0.3
        f.Core.SprReqSubGrad(-1, 0, 0, 0, 0, 10, 10, 0, 0, 100, 100, 0, 0, 0, 100, 100, 100, 100);
        Assert.Equal(3, f.Core.req_cnt);
        f.Core.req_flush(1, false, 0);
        f.Core.g2d_present(f.Sink);
        Assert.Equal(Orvenne.Engine.Graphics.BlendMode.Additive, f.Sink.Quads[0].Blend);
        Assert.Equal(Orvenne.Engine.Graphics.BlendMode.Alpha, f.Sink.Quads[1].Blend);
    }

    [Fact]
    public void Missing_picture_still_marks_its_number_loaded_with_the_start_texture_and_one_line()
    {
        var f = WithPictures("good");
        using var log = Orvenne.Engine.EngineLog.Capture(true);
        Assert.Equal(40, f.Core.makeTexture(40, "no_such_picture_40", 0));
        Assert.True(f.Core.isTexLoadSuccess[40]);
        Assert.Equal((4, 4), (f.Core.tex_getWidth(40), f.Core.tex_getHeight(40)));
        Assert.Single(log.Lines, l => l.Contains("no_such_picture_40"));
        Assert.Equal(41, f.Core.makeTexture(41, "good", 1));
        Assert.Equal((8, 6), (f.Core.tex_getWidth(41), f.Core.tex_getHeight(41)));
        Assert.Equal(-1, f.Core.makeTexture(200, "good", 1));

        // Bytes that cannot be decoded are refused and leave the number unloaded, unlike a missing
        // name; the same number can still take a good picture afterwards.
        Assert.Equal(-1, f.Core.makeTexture(42, [1, 2, 3, 4], 0));
        Assert.False(f.Core.isTexLoadSuccess[42]);
        Assert.Equal(42, f.Core.makeTexture(42, Png8x6, 0));
        var slot = new sbyte[Png8x6.Length];
        // A block copy keeps the bits, so PNG bytes above 127 reach the signed buffer as negative
        // values instead of being converted.
        Buffer.BlockCopy(Png8x6, 0, slot, 0, slot.Length);
        Assert.Equal(43, f.Core.image_set(f.App, slot, 43, slot.Length));
        Assert.Equal(1, f.App.img_type_tbl[43]);
        f.App.img_type_tbl[44] = 0;
        Assert.Equal(-1, f.Core.image_set(f.App, [1, 2, 3], 44, 3));
        Assert.Equal(0, f.App.img_type_tbl[44]);
        Assert.Equal(-1, f.Core.image_set(f.App, slot, 44, slot.Length + 5)); // more than the buffer holds
    }

    [Fact]
    public void Font_pictures_take_the_first_free_number_from_74_and_none_when_full_or_missing()
    {
        // The button sheet of either language: the language flag is the core's to set, once it is built.
        var f = WithPictures("sousa_button", "esousa_button", "sousa_key");
        // Empties the whole range first, so that numbering starts at 74 whatever the fixture has
        // loaded.
        for (int n = 74; n <= 197; n++) f.Core.deleteTexture(n);
        Assert.Equal(74, f.Core.FontReq(0));
        Assert.Equal(75, f.Core.FontReq(2));
        Assert.Equal(-1, f.Core.FontReq(3)); // "key_right" is missing: no number taken
        Assert.False(f.Core.isTexLoadSuccess[76]);
        Assert.Equal(-1, f.Core.FontReq(13));
        // The requests above hold 74 and 75, so filling 76 to 197 leaves nothing free; freeing 75
        // then makes it the one number to find.
        for (int n = 76; n <= 197; n++) f.Core.tex_slot_set(n, f.Sheet);
        Assert.Equal(-1, f.Core.FontReq(0));
        f.Core.FontFree(75);
        Assert.Equal(75, f.Core.FontReq(2));
    }

    [Fact]
    public void Pattern_file_copies_four_of_every_six_values_and_nothing_past_pattern_2699()
    {
        var f = WithPictures("pics_000");
        // Two rows of six, where the 99s mark the values to be dropped. Pattern 100 starts at 100
        // * 4 = 400 in all_ptn, so the eight kept values fill 400 to 407.
        short[] tbl = [1, 2, 3, 4, 99, 99, 5, 6, 7, 8, 99, 99];
        f.Core.java_image_ptn_set_file(f.App, "pics_000", 20, tbl, 100, 0, 1);
        Assert.Equal(20, f.Core.shared_data.all_img[20]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], f.App.all_ptn.Skip(400).Take(8).Select(v => (int)v));
        Assert.Equal((20, 20), (f.App.all_idx[100], f.App.all_idx[101]));
        short before = f.App.all_ptn[2699 * 4];
        // A start of 2700 lies past the last pattern: the picture is still registered under 21,
        // but pattern 2699 keeps its value.
        f.Core.java_image_ptn_set_file(f.App, "pics_000", 21, [9, 9, 9, 9], 2700, 0, 0);
        Assert.Equal(21, f.Core.shared_data.all_img[21]);
        Assert.Equal(before, f.App.all_ptn[2699 * 4]);
        Assert.Equal(8, f.Core.Iget_image_width(21));
        Assert.Equal(0, f.Core.Iget_image_width(-1));
    }

    [Fact]
    public void Small_members_shadow_point_english_size_and_the_emptied_material_cache()
    {
        var f = new DrawFixture();
        int x = 0, y = 0;
        f.Core.GetCharaShadowPos(ref x, ref y);
        Assert.Equal((77, 166), (x, y));
        // The language flag is static, so it is put back in the finally block even when an
        // assertion fails; later tests would otherwise inherit it.
        bool ja = gameSystem.japan;
        try
        {
            foreach (bool lang in new[] { true, false })
            {
                gameSystem.japan = lang;
                f.Core.font_size = 20;
                f.Core.set_font_type_eng(24);
                Assert.Equal(lang ? 20 : 24, f.Core.font_size);
            }
        }
        finally { gameSystem.japan = ja; }

        var m = f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 50, 0, 0);
        // Emptying the cache must make the same arguments build a new object; NotSame compares
        // references, so equal contents would not matter.
        f.Core.deleteMaterial();
        Assert.Empty(f.Core.mtl_dict);
        Assert.NotSame(m, f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 50, 0, 0));
    }
}
