/*
 * Checks how picture names become candidate files, how a loaded picture fills a numbered slot, and
 * what stays behind when loading fails or the slot is freed. WithPictures swaps the fixture's draw
 * device for one that serves blank PNGs from memory, so a test decides which names exist. The
 * tests then load through the core and read back three linked tables: all_img for the slot,
 * all_idx for the slot a pattern uses, and all_ptn for its rectangle, four values per pattern.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>
/// The shared collection keeps these tests from running in parallel with the others in it, which
/// matters because gameSystem.japan is static.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ImageSlotTests
{
    /// <summary>
    /// Candidates run from most to least specific. With ja false and second true, set_013 tries
    /// eog2_, og2_, e and then the plain name. The list also depends on the picture: title_new gets
    /// no variant, and bup_set has no form with e alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, "set_014", "set_014")]
    [InlineData(true, true, "set_014", "og2_set_014 set_014")]
    [InlineData(false, false, "set_014", "eset_014 set_014")]
    [InlineData(false, false, "title_new", "title_new")]
    [InlineData(false, true, "set_013", "eog2_set_013 og2_set_013 eset_013 set_013")]
    [InlineData(false, true, "bup_set", "eog2_bup_set og2_bup_set bup_set")]
    public void Picture_names_try_the_game_and_language_variants_first(bool ja, bool second, string file, string names) =>
        Assert.Equal(names, string.Join(' ', gameSystem.image_name_candidates(ja, second, file)));

    /// <summary>
    /// A name outside the given list counts as absent and loads as null. The pictures are fully
    /// transparent, so only their names and sizes can be tested.
    /// </summary>
    private static DrawFixture WithPictures(params (string Name, int W, int H)[] pictures)
    {
        var f = new DrawFixture();
        var files = pictures.ToDictionary(p => p.Name, p => PngCodec.Encode(new RgbaImage(p.W, p.H, new byte[p.W * p.H * 4])));
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, files.ContainsKey, n => files.GetValueOrDefault(n), null, f.Sink);
        f.App.orven1_flg = true;
        return f;
    }

    [Fact]
    public void Every_item_icon_is_a_pattern_of_the_loaded_system_sheet()
    {
        var f = WithPictures(("set_011", 2048, 2240));
        f.Core.char_font_set(f.App, 1);
        var sheet = Orvenne.Patterns.SystemSheetLayout.nsys00_ptn;
        for (int item = 0; item < 339; item++)
        {
            int ptn = Orvenne.GDATA.GDAT.GetItemIcon(item);
            Assert.True(f.App.all_idx[ptn] == 31 && f.Core.get_ptn_width(f.App, ptn) == 28, $"item {item}: icon {ptn} is not on the sheet");
            // Pattern n starts at n * 4 in all_ptn, holding x, y, width and height.
            int x = f.App.all_ptn[ptn * 4], y = f.App.all_ptn[ptn * 4 + 1];
            Assert.True(y + 28 <= 2240, $"icon {ptn} lies below the sheet");
            if (ptn < 666) continue;
            // Two rectangles overlap only if each starts before the other ends on both axes. The
            // comparisons are strict, so an icon starting at x 28 beside a cell ending at 28
            // passes.
            for (int k = 0; k * 4 + 3 < sheet.Length; k++) // the icons beyond the grid keep off its cells
                Assert.False(x < sheet[k * 4] + sheet[k * 4 + 2] && sheet[k * 4] < x + 28 && y < sheet[k * 4 + 1] + sheet[k * 4 + 3] && sheet[k * 4 + 1] < y + 28,
                    $"icon {ptn} overlaps pattern {k}");
        }
    }

    [Fact]
    public void Loading_falls_back_through_the_names_and_copies_patterns_in_both_layouts()
    {
        // A picture name no content has, so that the page loader finds only the test's own picture.
        var f = WithPictures(("set_040", 64, 32));
        // Two patterns in the six-value layout, chosen by the last argument 1 below. The 99s mark
        // the two trailing values of each group, which must not reach all_ptn.
        short[] six = [1, 2, 3, 4, 99, 99, 5, 6, 7, 8, 99, 99];
        f.Core.image_ptn_set_file_png(f.App, "set_040", 12, six, 100, 0, 1);
        Assert.Equal(12, f.Core.shared_data.all_img[12]);
        Assert.Equal((64, 32), (f.Core.tex_getWidth(12), f.Core.tex_getHeight(12)));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], f.App.all_ptn.Skip(400).Take(8).Select(v => (int)v).ToArray());
        Assert.Equal((12, 12), (f.App.all_idx[100], f.App.all_idx[101]));
        Assert.Equal(3, f.Core.get_ptn_width(f.App, 100));

        // Sentinel in the entry just before pattern 2700, where the next load starts; it must
        // survive that load.
        f.App.all_ptn[2699 * 4] = -7;
        f.Core.image_ptn_set_file_png(f.App, "set_040", 13, [9, 9, 9, 9], 2700, 0, 0);
        Assert.Equal(13, f.Core.shared_data.all_img[13]);
        Assert.Equal(-7, f.App.all_ptn[2699 * 4]);

        using var log = Orvenne.Engine.EngineLog.Capture();
        // Maps the pattern to slot 14 beforehand, so the zero width at the end is asked of a
        // pattern tied to a slot without a picture.
        f.App.all_idx[200] = 14;
        f.Core.image_ptn_set_name_png(f.App, "set", 14, [1, 1, 1, 1], 200, 99, 0);
        Assert.Equal(-1, f.Core.shared_data.all_img[14]);
        Assert.Equal(1, f.App.img_type_tbl[14]); // marked even though the picture is missing
        Assert.Contains(log.Lines, l => l.Contains("set_099"));
        Assert.Equal(0, f.Core.get_ptn_width(f.App, 200));
    }

    [Fact]
    public void A_language_variant_missing_from_its_package_falls_back_to_the_plain_picture_without_a_warning()
    {
        // The device offers no pictures, so the one loaded here has to come from the package
        // written below.
        var f = WithPictures();
        bool japan = gameSystem.japan;
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // With japan false, eset_022 is tried before set_022.
            gameSystem.japan = false;
            f.Core.mem_path = dir + "/";
            byte[] png = PngCodec.Encode(new RgbaImage(8, 4, new byte[8 * 4 * 4]));
            File.WriteAllBytes(Path.Combine(dir, "data02.bin"), Orvenne.Engine.Resources.DataPackage.Build([new("set_022", png)]));
            f.Core.data_in_bundle_tbl[0] = ["eset_022", "set_022"];   // the table lists both; the package holds the plain one
            using var log = Orvenne.Engine.EngineLog.Capture();
            // Null patterns and start -1 load the picture alone.
            f.Core.image_ptn_set_file_png(f.App, "set_022", 63, null, -1, 0, 0);
            Assert.Equal(63, f.Core.shared_data.all_img[63]);
            Assert.Equal(8, f.Core.tex_getWidth(63));
            Assert.Empty(log.Lines);
        }
        finally
        {
            // Other tests read this static flag, so it is put back even when an assertion fails.
            gameSystem.japan = japan;
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Freeing_an_image_empties_its_slots_and_its_patterns_stop_drawing()
    {
        var f = WithPictures(("pic", 16, 16));
        Assert.Equal(20, f.Core.image_set_png(f.App, "pic", 20));
        Assert.Equal(1, f.App.img_type_tbl[20]);
        // Ties pattern 300 to the slot by hand, since image_set_png was given no patterns.
        f.App.all_idx[300] = 20;
        f.Core.image_delete(f.App, 20);
        Assert.Equal((-1, 0, 0), (f.Core.shared_data.all_img[20], f.App.img_type_tbl[20], f.Core.tex_getWidth(20)));
        f.Core.draw_ptn_sub2(f.App, 300, 0, 0, 100, 100, 0, 100, 100);
        Assert.Equal(0, f.Core.req_cnt);
        // The same name loaded into slot 20 above, so the -1 turns on slot number 250, not on a
        // missing picture.
        Assert.Equal(-1, f.Core.makeTexture_png(250, "pic", 0));
    }
}
