/*
 * Checks the menu tables and the small functions that read them: chart pages, help line markup,
 * gauges, menu entries, information values and choice windows. Table tests pin lengths, ranges and
 * a few known rows, so a shifted or dropped row shows up. Function tests feed in normal, short and
 * out-of-range input and expect a fallback value instead of an exception. Where game state
 * matters, the test passes its own variable array or delegate.
 */
using Orvenne.GDATA;
using static Orvenne.GDATA.GDAT;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class MenuTableTests
{
    [Fact]
    public void Menu_charts_hold_44_pages_of_three_empty_lines()
    {
        Assert.Equal(26, MenuChart.Length);
        Assert.Equal(44, MenuChart.Sum(c => c.Length));
        Assert.All(MenuChart, c => Assert.InRange(c.Length, 1, 4));
        Assert.All(MenuChart.SelectMany(c => c), p =>
        {
            Assert.Equal(new[] { "", "", "" }, p.str);
            Assert.InRange(p.Image, 120, 149);
        });
        Assert.Equal("set1_140", MenuChartImageName(MenuChart[0][0].Image));
        // Three lines stand 42 apart and start 63, half of 3 * 42, above 573, which gives 510, 552
        // and 594.
        Assert.Equal([573 - 63, 573 - 21, 573 + 21], Enumerable.Range(0, 3).Select(i => MenuChartLineY(3, i)));
    }

    [Fact]
    public void A_chart_page_with_the_same_image_turns_without_a_reload()
    {
        // The arguments are chart and page. The first page loads its image, and a later page does
        // so when its image differs from that of the page before.
        Assert.True(MenuChartPageLoads(3, 0));
        Assert.False(MenuChartPageLoads(3, 1));
        Assert.True(MenuChartPageLoads(2, 1));
        Assert.True(MenuChartPageLoads(5, 2));
        Assert.False(MenuChartPageLoads(5, 3));
        Assert.False(MenuChartPageLoads(5, 4));
        // Seen flags are packed 16 to a variable from variable 18 on, so chart 25 = 16 + 9 is bit
        // 9 of variable 19.
        Assert.Equal((18, 3), MenuChartSeenFlag(3));
        Assert.Equal((19, 9), MenuChartSeenFlag(25));
    }

    /// <summary>
    /// Marks are read from the front of the line. A # takes three digits: the last two pick a row
    /// of the picture table and a leading 1 adds the offset passed in, so #105 is 2504 + 30. $40$
    /// shifts the text, @ picks a colour and * centres. A well-formed mark with a number beyond its
    /// table is still removed, while a malformed one stays in the text. Colour -1 means the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("#105@2*Centred text", new[] { 2504 + 30 }, 0, 0xFF97D4, true, "Centred text")]
    [InlineData("#001#002Two pictures", new[] { 2500, 2501 }, 0, -1, false, "Two pictures")]
    [InlineData("$40$@0Shifted", new int[0], 40, 0xFFE700, false, "Shifted")]
    [InlineData("#099text", new int[0], 0, -1, false, "text")]            // row 99 of 68: no picture
    [InlineData("#12", new int[0], 0, -1, false, "#12")]                   // too short for a picture
    [InlineData("#1x5rest", new int[0], 0, -1, false, "#1x5rest")]
    [InlineData("$12 no close", new int[0], 0, -1, false, "$12 no close")]
    [InlineData("$x$", new int[0], 0, -1, false, "$x$")]
    [InlineData("@9Nine", new int[0], 0, -1, false, "Nine")]               // a colour beyond the table keeps the default
    [InlineData("@", new int[0], 0, -1, false, "@")]
    [InlineData("*", new int[0], 0, -1, true, "")]
    [InlineData("", new int[0], 0, -1, false, "")]
    [InlineData(null, new int[0], 0, -1, false, "")]
    public void Help_lines_parse_their_markup_and_tolerate_short_or_malformed_lines(
        string? line, int[] pictures, int x, int colour, bool centred, string text)
    {
        HelpLine h = ParseHelpLine(line, 30);
        Assert.Equal(pictures, h.Pictures);
        Assert.Equal((x, colour, centred, text), (h.XOffset, h.Colour, h.Centred, h.Text));
    }

    [Fact]
    public void Random_short_lines_never_throw_and_keep_their_text_after_the_marks()
    {
        // The constant seed makes a failing line come up again on the next run.
        var rnd = new Random(81);
        const string alphabet = "#$@*0123456789x ";
        for (int n = 0; n < 5000; n++)
        {
            string line = new([.. Enumerable.Range(0, rnd.Next(0, 12)).Select(_ => alphabet[rnd.Next(alphabet.Length)])]);
            HelpLine h = ParseHelpLine(line, 30);
            // Marks are cut from the front alone, so whatever text is left must be a tail of the
            // line.
            Assert.EndsWith(h.Text, line);
            Assert.True(h.Pictures.All(p => p >= 2499), line);
        }
    }

    [Fact]
    public void Without_the_help_image_no_picture_is_added()
    {
        // The mark is still consumed when its picture cannot be drawn, so it does not show up as
        // text.
        HelpLine h = ParseHelpLine("#003Hi", 30, slot40Loaded: false);
        Assert.Empty(h.Pictures);
        Assert.Equal("Hi", h.Text);
    }

    [Fact]
    public void Help_tables_have_their_shapes()
    {
        Assert.Equal(68, help_ptn_tbl.Length);
        // Row k holds picture 2499 + k, so the 68 rows end at 2566, inside the 2700 patterns.
        Assert.All(help_ptn_tbl.Select((r, k) => (r, k)), x => Assert.Equal(new short[] { (short)(2499 + x.k), 110, 0 }, x.r));
        Assert.Equal(24, help_img_tbl.Length);
        // The 24 entries give two images to each of topics 0 to 11; -1 means no image, and topic
        // 12 lies past the end.
        Assert.Equal((14, 16), HelpTopicImages(4));
        Assert.Equal((15, 16), HelpTopicImages(11));
        Assert.Equal((4, -1), HelpTopicImages(0));
        Assert.Equal((-1, -1), HelpTopicImages(12));
        Assert.Equal(6, tut_col_tbl.Length);
        Assert.True(help_ptn_tbl[^1][0] < 2700);
    }

    /// <summary>
    /// A value of 1 in 1000 would fill 0.001 and is raised to 0.04, but zero stays empty. Values
    /// above the maximum are cut to 1, and a maximum of 0 gives -1, which avoids the division and
    /// marks that only the frame is drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0.04f)]
    [InlineData(0, 1000, 0f)]
    [InlineData(1000, 1000, 1f)]
    [InlineData(999, 1000, 0.999f)]
    [InlineData(5, 0, -1f)]
    [InlineData(1200, 1000, 1f)]
    public void Gauges_show_at_least_4_percent_and_draw_the_frame_alone_without_a_maximum(long v, long max, float fill) =>
        Assert.Equal(fill, GaugeFill(v, max), 3);

    [Fact]
    public void Menu_tables_have_their_shapes()
    {
        Assert.Equal(11, menu_item_tbl.Length);
        Assert.All(menu_item_tbl, r => Assert.Equal(3, r.Length));
        Assert.All(menu_item_tbl, r => Assert.InRange(r[2], -1, 12));
        Assert.Equal(12, menu_item_tbl[6][2]);
        Assert.Equal(32, menu_lock_chk_tbl.Length);
        Assert.Equal(37, menuTabIconTbl.Length);
        // Entries are read in twos, so an odd length would leave half a pair.
        Assert.All(menuTabIconTbl, s => Assert.True(s.Length > 0 && s.Length % 2 == 0));
        Assert.All(menuTabIconTbl.SelectMany(s => s), p => Assert.InRange(p, 0, 2699));
        Assert.Equal(new[] { 117, 1286, 118, 1306, 119, 1304 }, menuTabIconTbl[21]);
        Assert.Equal((13, 3), (sel_btn_pos_tbl.GetLength(0), sel_btn_pos_tbl.GetLength(1)));
        Assert.Equal((5, 2), (gage_ptn.GetLength(0), gage_ptn.GetLength(1)));
        Assert.Equal(new short[] { 6, 12, 14 }, subMenuTop);
        Assert.Equal(new[] { 4, 5, 7, 8 }, draw_data_tbl);
    }

    [Fact]
    public void Older_top_menu_entries_2_14_and_15_open_at_story_165()
    {
        int story = 0;
        // The local function captures story itself, so assigning 165 below changes what later
        // calls see.
        int V(int v) => v == 1 ? story : 0;
        Assert.Equal(new[] { 0, 1, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 }, Enumerable.Range(0, 16).Where(e => IsMenuEntryOpen(e, V)));
        story = 165;
        Assert.Equal(16, Enumerable.Range(0, 16).Count(e => IsMenuEntryOpen(e, V)));
    }

    [Fact]
    public void Information_entries_combine_their_variables_by_kind()
    {
        // Kind 0 reads one signed variable. Kinds 1 and 3 join two and three variables as unsigned
        // 16-bit words, lowest first: 0xFFFF + (2 << 16) is 0x2FFFF, and the third word adds 1 <<
        // 32. Kind 3 at index 9999 runs past the end of the array and must give 0.
        var h = new short[10000];
        h[100] = -1;      // 0xFFFF
        h[101] = 2;
        h[102] = 1;
        Assert.Equal(-1, InfoValue(h, 100, 0));
        Assert.Equal(0x2FFFFL, InfoValue(h, 100, 1));
        Assert.Equal(0, InfoValue(h, 100, 2));
        Assert.Equal(0x1_0002_FFFFL, InfoValue(h, 100, 3));
        Assert.Equal(0, InfoValue(h, 9999, 3));
        Assert.Equal((117, 118, 119), (QuestWindowIcon(0), QuestWindowIcon(1), QuestWindowIcon(2)));
        Assert.Equal(System.Numerics.Vector4.One, EffectColour(0));
        Assert.Null(EffectColour(4));
    }

    /// <summary>
    /// Row n - 1 serves n buttons, and the index is held within the 13 rows.
    /// </summary>
    [Theory]
    [InlineData(1, 468, 200, 220)]
    [InlineData(13, 331, 130, 160)]
    [InlineData(0, 468, 200, 220)]     // a row of -1 does not exist: the first row
    [InlineData(20, 331, 130, 160)]    // more buttons than rows: the last row
    public void Choice_windows_take_the_row_of_their_button_count(int n, int x, int w, int step) =>
        Assert.Equal((x, w, step), SelButtonPos(n));

    [Fact]
    public void Camera_pairs_follow_the_display_shape()
    {
        Assert.Equal((6.5f, 6.0f), CAMERA.FieldOfView(false));
        Assert.Equal((CAMERA.iPadhitCamFieldOfView, CAMERA.iPadFieldOfView), CAMERA.FieldOfView(true));
    }
}
