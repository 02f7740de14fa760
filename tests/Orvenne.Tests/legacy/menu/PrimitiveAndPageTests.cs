/*
 * Checks gameSystem's drawing helpers, the touch handling of its page window, its rule for opening
 * groups and its pad cursor. A test builds a MenuFrameFixture, sets pattern sizes or state, calls
 * a method on its Core with its App, then reads the return value, the changed state or the
 * recorded draw calls, picked by kind with Of or by pattern number with Patterns. Recorded calls
 * pile up, so a test that draws twice clears them in between. Tests that swap a static table or
 * turn pad mode on put the old value back in a finally block.
 */
using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Tests.App;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Legacy.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because static
/// GDAT tables are swapped while a test runs.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class PrimitiveAndPageTests
{
    /// <summary>
    /// The scale is wanted * 100 / natural, so 418 px from a 10 px pattern give 4180. A natural
    /// size of 0 has to give 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 150)]
    [InlineData(100, 151, 151)]
    [InlineData(0, 150, 0)]
    [InlineData(10, 418, 4180)]
    [InlineData(3, 1, 34)]       // 33.3: raised from a fraction of 0.1 on
    public void Stretching_a_pattern_gives_its_fixed_point_percentage(int natural, int wanted, int scale)
    {
        var f = new MenuFrameFixture();
        f.Ptn(600, natural, natural);
        Assert.Equal(scale, f.Core.get_ptn_width_scale(f.App, 600, wanted));
        Assert.Equal(scale, f.Core.get_ptn_height_scale(f.App, 600, wanted));
    }

    /// <summary>
    /// The caps are 10 and 12 px high and the bar 22, so nothing is left for the middle. It is
    /// still drawn, at scale 0 and y 50 + 10 = 60, and the lower cap starts at that same y. The
    /// expected ids also fix the drawing order: upper cap, middle, lower cap.
    /// </summary>
    [Fact]
    public void A_vertical_bar_as_high_as_its_caps_has_a_middle_of_scale_0()
    {
        var f = new MenuFrameFixture();
        f.Ptn(601, 8, 10);
        f.Ptn(602, 8, 10);
        f.Ptn(603, 8, 12);
        f.Core.DrawVerticalBar(f.App, 601, 602, 603, 5, 50, 22);
        var p = f.Of(K.Pattern).ToList();
        Assert.Equal([601f, 602, 603], p.Select(c => (float)c.Id));
        Assert.Equal((60f, 0f, 100f), (p[1].Y, p[1].H, p[1].W));
        Assert.Equal(60f, p[2].Y);
    }

    /// <summary>
    /// The line is one pattern drawn twice, the left half mirrored. For 1234 it is 66 + 30 = 96 px
    /// wide and starts at 500 - 30 = 470; the left half is 97 / 2 = 48 px and the right one starts
    /// at 470 + 48 - 2 = 516, overlapping it by 2 px. The right end stays put while the left end
    /// moves.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(1234, 30)]
    public void The_owned_count_line_grows_to_the_left_with_the_figure(int num, int more)
    {
        var f = new MenuFrameFixture();
        f.Ptn(gameSystem.MENU_LINE_PTN, 100, 4);
        f.Core.menu_have_num_draw(f.App, num, 99, 500, 300);
        var halves = f.Patterns(gameSystem.MENU_LINE_PTN).ToList();
        Assert.Equal(2, halves.Count);
        Assert.True(halves[0].Mirrored && !halves[1].Mirrored);
        int width = 66 + more;
        Assert.Equal(500 - more, halves[0].X);
        // The half width becomes a percentage of the pattern's natural width, which was set to
        // 100, so pixels and percent coincide here.
        Assert.Equal((width + 1) / 2 * 100 / 100, halves[0].W);
        Assert.Equal(500 - more + width / 2 - 2, halves[1].X);
        Assert.Equal(["" + num, "99"], f.Of(K.Number).Select(n => n.Text));
    }

    /// <summary>
    /// The value falls from 99 to 51 and climbs back. Frame 44 equals frame 0 because the cycle
    /// starts again there.
    /// </summary>
    [Theory]
    [InlineData(0, 99)]
    [InlineData(1, 99)]
    [InlineData(2, 95)]
    [InlineData(20, 51)]
    [InlineData(23, 51)]
    [InlineData(43, 99)]
    [InlineData(44, 99)]
    public void The_active_cursor_pulses_over_44_frames(int frame, int rgb)
    {
        var f = new MenuFrameFixture();
        f.App.sysTim = frame;
        Assert.Equal(rgb, f.Core.GetActiveRGB(f.App));
    }

    /// <summary>
    /// With the value 25 the caller's white text colour is replaced by 0x949494, and the key area
    /// keeps the button's own top, 200.
    /// </summary>
    [Fact]
    public void A_greyed_active_menu_button_in_pad_mode_is_highlighted_with_grey_text_and_a_plain_one_reaches_8_px_further()
    {
        var f = new MenuFrameFixture();
        f.App.sys_save[SysSave.KeyPadMode] = 1;
        try
        {
            Assert.Equal(100, f.Core.menu_button_draw(f.App, 100, 200, 240, 48, true, 25, 30, false, "Grey", false, 0xFFFFFF));
        }
        finally
        {
            f.App.sys_save[SysSave.KeyPadMode] = 0;
        }
        var win = Assert.Single(f.Of(K.Window));
        Assert.Equal((0x800020, 25), (win.Id, win.Rgb));
        Assert.Equal(0x949494, Assert.Single(f.Of(K.Text)).Id);
        Assert.Equal(200f, Assert.Single(f.Of(K.Key)).Y);

        // Without clearing, the Single checks below would also count the calls of the first draw.
        // Pad mode is off again here, so this draw differs from the first in that setting as well
        // as in the value 100. The key area grows 8 px up and down: y 200 - 8 = 192, height 48 +
        // 16 = 64.
        f.Calls.Clear();
        f.Core.menu_button_draw(f.App, 100, 200, 240, 48, true, 100, 30, false, "Plain", false, 0xFFFFFF);
        var key = Assert.Single(f.Of(K.Key));
        Assert.Equal((192f, 64f), (key.Y, key.H));
        Assert.Equal(0xFFFFFF, Assert.Single(f.Of(K.Text)).Id);
    }

    [Fact]
    public void Supplement_lines_are_yellow_and_right_aligned_and_empty_lines_do_not_count()
    {
        var f = new MenuFrameFixture();
        string[] lines = ["one", "two", "three", ""];
        Assert.Equal(3, f.Core.GetStrTblLength(f.App, lines));
        f.Core.__setColor(f.App, 0x00FF00, 255);
        f.Core.drawStringListFlavor(f.App, lines, 40, 100, 20, 0, 0);
        Assert.All(f.Of(K.Text), t => Assert.Equal((0x00FF00, 40f), (t.Id, t.X)));
        Assert.Equal([100f, 120, 140], f.Of(K.Text).Select(t => t.Y));
        f.Calls.Clear();
        f.Core.drawStringListFlavor(f.App, lines, 40, 100, 20, 0, 3);
        Assert.All(f.Of(K.Text), t => Assert.Equal(0xFFFF00, t.Id));
        Assert.All(f.Of(K.Text), t => Assert.Equal(40 + 378 - f.Core.get_str_width(t.Text), t.X));
    }

    // Finger 0: down at (x, y) (first when it began), or lifted at (x, y).
    private static void Finger(gameSystem core, int x, int y, bool began = false, bool lift = false, int slot = 0)
    {
        // All six values of the slot are cleared first, so one call describes one frame
        // completely. After a lift only the last position is set, and the first position is set
        // only in the frame the finger came down.
        foreach (int[] a in (int[][])[core.touch_pos_x, core.touch_pos_y, core.first_touch_pos_x, core.first_touch_pos_y, core.last_touch_pos_x, core.last_touch_pos_y])
            a[slot] = -1;
        if (lift)
        {
            (core.last_touch_pos_x[slot], core.last_touch_pos_y[slot]) = (x, y);
            return;
        }
        (core.touch_pos_x[slot], core.touch_pos_y[slot]) = (x, y);
        if (began) (core.first_touch_pos_x[slot], core.first_touch_pos_y[slot]) = (x, y);
    }

    /// <summary>
    /// The result is the cell index plus one, so pressing and lifting on cell 2 gives 3, while 0
    /// means nothing was chosen. Cell 3 is hit at x 648, and -1 stands for x 200, left of the row's
    /// edge at 378.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]   // lifted on the cell it pressed
    [InlineData(3, 0)]   // on the next cell
    [InlineData(-1, 0)]  // outside the row
    public void The_page_window_reports_a_cell_only_when_pressed_and_lifted_on_it(int liftCell, int expected)
    {
        var f = new MenuFrameFixture();
        var core = f.Core;
        core.page_window_touch_init(f.App);
        foreach (int[] a in (int[][])[core.touch_pos_x, core.touch_pos_y, core.first_touch_pos_x, core.first_touch_pos_y, core.last_touch_pos_x, core.last_touch_pos_y])
            Array.Fill(a, -1);
        // Five cells 60 wide, 80 apart, centred on 568: cell j spans 378 + 80 j to 438 + 80 j, y 500 to 528.
        int Cell(int j) => 408 + 80 * j;
        Finger(core, Cell(2), 510, began: true);
        Assert.Equal(0, core.page_window_touch_ctrl(f.App, 568, 500, 60, 80, 5, 0));
        Finger(core, Cell(2), 512, slot: 1, began: true);     // a second finger is ignored
        Finger(core, Cell(2) + 5, 512);
        Assert.Equal(0, core.page_window_touch_ctrl(f.App, 568, 500, 60, 80, 5, 0));
        // The press is remembered as finger 0 on cell 2. The second finger came down on the same
        // cell without taking it over.
        Assert.Equal((0, 2), (core.page_window_touch_id, core.page_window_touch_idx));
        Finger(core, -1, -1, slot: 1);
        Finger(core, liftCell < 0 ? 200 : Cell(liftCell), 515, lift: true);
        Assert.Equal(expected, core.page_window_touch_ctrl(f.App, 568, 500, 60, 80, 5, 0));
        // A lift ends the tracking whether or not it chose a cell.
        Assert.Equal((-1, -1), (core.page_window_touch_id, core.page_window_touch_idx));
    }

    /// <summary>
    /// In the list a value of -2 or less is the header of group -2 - value, so -3 is group 1 and
    /// -60 is group 58; -1 is an empty place and the other values are entries. A header opens if an
    /// entry comes before the next header or the end and its rule is met. A rule is three numbers:
    /// kind, variable or bit, threshold.
    /// </summary>
    [Fact]
    public void A_group_opens_only_for_a_header_below_57_with_an_entry_and_its_rule_met()
    {
        var f = new MenuFrameFixture();
        var app = f.App;
        short[] keep = GDAT.mon_zukan_kaihou_tbl;
        var rules = new short[57 * 3];
        for (int g = 0; g < 57; g++) (rules[3 * g], rules[3 * g + 1], rules[3 * g + 2]) = (-1, 0, 0);
        (rules[3], rules[4], rules[5]) = (0, 900, 3);         // group 1: variable 900 at least 3
        (rules[6], rules[7], rules[8]) = (2, 40, 0);          // group 2: bit 40 of variables 473-476
        // The rule table is static, so it is swapped for one with known rules and restored in the
        // finally block.
        GDAT.mon_zukan_kaihou_tbl = rules;
        try
        {
            short[] list = [-2, 5, -3, -1, 7, -4, -1, -1, -5, -6, 3, -60, 4, 9];
            Assert.Equal(1, f.Core.zukan_list_kaihou_chk(app, list, 0, list.Length));     // kind -1 with an entry
            app.scr_hensu[900] = 2;
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 2, list.Length));
            app.scr_hensu[900] = 3;
            Assert.Equal(1, f.Core.zukan_list_kaihou_chk(app, list, 2, list.Length));     // equal is enough
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 5, list.Length));     // only empty places
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 8, list.Length));     // another header follows
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 11, list.Length));    // group 58: past the table
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 1, list.Length));     // an entry row
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, list, 13, list.Length));    // nothing after it
            short[] two = [-4, 1];
            app.scr_hensu[475] = 0;
            Assert.Equal(0, f.Core.zukan_list_kaihou_chk(app, two, 0, 2));
            // Each variable carries 16 of the bits, so bit 40 lies in variable 473 + 40 / 16 =
            // 475, at position 40 - 32 = 8.
            app.scr_hensu[475] = 1 << 8;
            Assert.Equal(1, f.Core.zukan_list_kaihou_chk(app, two, 0, 2));
            Assert.Equal(1, f.Core.day_quest_list_kaihou_chk(app, list, 0, list.Length));
        }
        finally
        {
            GDAT.mon_zukan_kaihou_tbl = keep;
            app.scr_hensu[900] = app.scr_hensu[475] = 0;
        }
    }

    /// <summary>
    /// Key 20 stands in rows 1 and 3 of the swapped table, and the search settles on row 3, column
    /// 1. The limits are the widest row, 3, and the number of rows, 4. A key that is not in the
    /// table puts the cursor on the first key, 14.
    /// </summary>
    [Fact]
    public void The_pad_cursor_takes_the_last_row_holding_the_key_and_a_step_leaves_the_repeat_word_as_it_was()
    {
        var f = new MenuFrameFixture();
        short[][] keep = GDAT.hard_key_tbl[0];
        GDAT.hard_key_tbl[0] = [[14, 15], [16, 20, 17], [18], [19, 20]];
        try
        {
            f.Core.hard_key_data_init(f.App, 0, 20);
            Assert.Equal((1, 3, 3, 4, 20), ((int)f.App.hard_key_x, (int)f.App.hard_key_y, (int)f.App.hard_max_x, (int)f.App.hard_max_y, (int)f.App.hard_key_now));
            f.Core.hard_key_data_init(f.App, 0, 99);
            Assert.Equal((0, 0, 14), ((int)f.App.hard_key_x, (int)f.App.hard_key_y, (int)f.App.hard_key_now));
            f.App.joyCnt = 0x4000;
            // From the top left corner step 4 stays on 14, while step 1 goes down a row to 16.
            // Both must hand joyCnt back unchanged.
            f.Core.hard_key_cur_move(f.App, 4);
            Assert.Equal(0x4000, f.App.joyCnt);
            Assert.Equal(14, f.App.hard_key_now);
            f.Core.hard_key_cur_move(f.App, 1);
            Assert.Equal((16, 0x4000L), ((int)f.App.hard_key_now, f.App.joyCnt));
        }
        finally
        {
            GDAT.hard_key_tbl[0] = keep;
        }
        // Neither chart check may accept a mode from -1 to 19.
        for (int mode = -1; mode < 20; mode++)
            Assert.False(f.Core.menu_chart_check(f.App, mode) || f.Core.IsMenuChartSetMode(f.App, mode));
    }
}
