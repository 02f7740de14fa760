/*
 * Checks how gameSystem turns keys and touches into list movement, at three levels: the key record
 * read by scroll_list_ctrl, the pixel scrolling done by UpdateScrollPos, and the page slides
 * started by a flick or by flick_start. Key tests fill the fixture's key words and pass a KeyData
 * by reference, which carries the selected row, tab and layer from frame to frame. Scroll and
 * flick tests write the touch arrays on Core and call the update once per frame, so the order of
 * calls in a test is the order of frames. Scroll, Touch and Area set up the shared fields these
 * updates read.
 */
using Orvenne.Menu;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menu;

[Collection(CoreStateCollection.Name)]
public class ScrollListTests
{
    /// <summary>
    /// Each group owns its own run of bits in the key word: rows 14 to 23, tabs 24 to 28, character
    /// keys 30 to 33 and the soft key 34. The runs must not overlap, or one tap would count for two
    /// groups.
    /// </summary>
    private const long ListKeys = 0x3FFL << 14, TabKeys = 0x1FL << 24, SoftKey = 1L << 34, CharaKeys = 0xFL << 30;

    private static gameSystem.KeyData Keys(int layer = 0)
    {
        // Each offset is the group's first bit minus 14: rows 14 - 14 = 0, tabs 24 - 14 = 10,
        // characters 30 - 14 = 16, soft key 34 - 14 = 20. Whoever moves a mask has to move its
        // offset too.
        var k = new gameSystem.KeyData([
            new gameSystem.KeyLayerData(gameSystem.KeyLayerData.MODE_LIST, ListKeys, 0, 1, 10),
            new gameSystem.KeyLayerData(gameSystem.KeyLayerData.MODE_TAB, TabKeys, 10, 5, 1),
        ])
        {
            SOFT_KEY = SoftKey, SOFT_KEY_OFFSET = 20, CHARA_KEY = CharaKeys, CHARA_KEY_OFFSET = 16,
        };
        k.layerID = layer;
        return k;
    }

    /// <summary>
    /// Taps are read from the previous frame's word and pad keys from this frame's. The index is
    /// the bit minus the group's first bit: bit 26 is tab 2, bit 31 character 1, bit 16 row 2.
    /// Results are 0 nothing, 1 back, 2 select, 3 tab, 4 soft key and 5 character. A tapped row
    /// does not end the check, so with back in the same frame selPos is 2 although the result is 1.
    /// </summary>
    public static TheoryData<string, long, long, int, int, int, int, int> Precedence => new()
    {
        // name, previous frame's taps, this frame's keys, layer, result, selPos, selTab, selChara
        { "soft key beats back", SoftKey | 0x100, 0, 0, 4, 0, 0, 0 },
        { "character key beats tab and back", MenuFrameFixture.Bit(31) | MenuFrameFixture.Bit(26) | 0x100, 0, 0, 5, 0, 0, 1 },
        { "tab key beats back", MenuFrameFixture.Bit(26) | 0x100, 0, 0, 3, 0, 2, 0 },
        { "a tapped row is taken, then back", MenuFrameFixture.Bit(16) | 0x100, 0, 0, 1, 2, 0, 0 },
        { "a tapped row selects", MenuFrameFixture.Bit(17), 0, 0, 2, 3, 0, 0 },
        { "decide selects", 0, 0x800, 0, 2, 0, 0, 0 },
        { "decide on the tab layer enters the list", 0, 0x800, 1, 0, 0, 0, 0 },
        { "down on the tab layer changes the tab", 0, 0x8, 1, 3, 0, 1, 0 },
        { "down on the list layer does nothing", 0, 0x8, 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void One_frame_of_the_key_record_takes_the_first_check_that_applies(string name, long old, long trg, int layer, int result, int pos, int tab, int chara)
    {
        var f = new MenuFrameFixture();
        var k = Keys(layer);
        f.Keys(trg: trg, old: old);
        Assert.True(result == f.Core.scroll_list_ctrl(f.App, ref k), name);
        Assert.Equal((pos, tab, chara), (k.selPos, k.selTab, k.selChara));
        // This case is found by its name, so renaming the row in Precedence would drop the two
        // checks. The result is 0 there, and only the layer and the sound show that something
        // happened.
        if (name.StartsWith("decide on the tab", StringComparison.Ordinal))
        {
            Assert.Equal(0, k.layerID);
            Assert.Equal(27, f.Sound);
        }
    }

    /// <summary>
    /// Result 3 reports the tap on a tab, not a change. Bit 26 is tab 2, already selected, and
    /// stays silent; bit 27 moves to tab 3 and plays sound 26.
    /// </summary>
    [Fact]
    public void Tapping_the_selected_tab_gives_3_without_a_sound_and_another_tab_with_one()
    {
        var f = new MenuFrameFixture();
        var k = Keys();
        k.selTab = 2;
        f.Keys(old: MenuFrameFixture.Bit(26));
        Assert.Equal(3, f.Core.scroll_list_ctrl(f.App, ref k));
        Assert.Equal(-1, f.Sound);
        f.Keys(old: MenuFrameFixture.Bit(27));
        Assert.Equal(3, f.Core.scroll_list_ctrl(f.App, ref k));
        Assert.Equal((3, 26), (k.selTab, f.Sound));
    }

    [Fact]
    public void A_record_list_counts_whole_lines_and_starts_at_a_row_within_its_end()
    {
        var f = new MenuFrameFixture();
        var layout = LayoutData.Get().m_itemMenuData.listData;
        var list = new gameSystem.ListData(40);
        for (int i = 0; i < 40; i++) list.Add(default);
        var d = f.Core.CreateScrollData(f.App, list, layout);
        // Integer division leaves out an unfinished last line: with 3 entries to a line, 40
        // entries would count as 13 lines. A list shorter than the view still gets the view's
        // height.
        int lines = layout.X_MAX == 0 ? 0 : 40 / layout.X_MAX;
        Assert.Equal(Math.Max(lines * layout.margin_y, layout.main_h), d.list_size);
        // The last row cannot be put at the top of the view, so the position stops at list size
        // minus view size.
        f.Core.SetScrollStartPos(f.App, 39, ref d);
        Assert.Equal(d.list_size - d.clip_size, d.pos);
        f.Core.SetScrollStartPos(f.App, 0, ref d);
        Assert.Equal((0, -1, 0), (d.pos, d.start, d.spd));
    }

    /// <summary>
    /// Puts the scroll fields into a known state with no drag under way, which is what scroll_sta_y
    /// -1 means. Rows are 50 px apart and 40 high, and with the default sizes the position can run
    /// from 0 to 1000 - 200 = 800.
    /// </summary>
    private static void Scroll(gameSystem core, int pos, int spd, int list = 1000, int clip = 200)
    {
        core.scroll_pos_y = pos;
        core.scroll_spd_y = spd;
        core.scroll_list_size = list;
        core.scroll_clip_size = clip;
        core.scroll_sta_y = -1;
        core.scroll_btn_margin_y = 50;
        core.scroll_btn_h = 40;
        core.scroll_offset = 0;
    }

    /// <summary>
    /// The speed is cut first and then added: 10 * 0.95 = 9.5 becomes 9, then 8.55 becomes 8, down
    /// to 0.95, which becomes 0. The truncation is what lets the glide stop. The steps 9 to 1 add
    /// up to 45.
    /// </summary>
    [Fact]
    public void A_glide_slows_by_five_percent_a_frame_truncated_and_stays_within_the_list()
    {
        var f = new MenuFrameFixture();
        Scroll(f.Core, 100, 10);
        var speeds = new List<int>();
        for (int i = 0; i < 11; i++)
        {
            f.Core.UpdateScrollPos(f.App);
            speeds.Add(f.Core.scroll_spd_y);
        }
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 0], speeds);
        Assert.Equal(100 + 45, f.Core.scroll_pos_y);

        // 790 + 38 would be 828 and is held at 800; below, 5 - 38 is held at 0.
        Scroll(f.Core, 790, 40);
        f.Core.UpdateScrollPos(f.App);
        Assert.Equal(800, f.Core.scroll_pos_y);
        Scroll(f.Core, 5, -40);
        f.Core.UpdateScrollPos(f.App);
        Assert.Equal(0, f.Core.scroll_pos_y);
        // The list is shorter than the view, so the upper limit would be 100 - 200 = -100. The
        // position has to end at 0, not at that negative value.
        Scroll(f.Core, 50, 0, list: 100);
        f.Core.UpdateScrollPos(f.App);
        Assert.Equal(0, f.Core.scroll_pos_y);
    }

    // The touch of finger 0 this frame (-1: up); a lift is told by its position.
    private static void Touch(gameSystem core, int x, int y, bool began = false, (int x, int y)? lifted = null)
    {
        // All positions are cleared first, so a call states the whole touch input of one frame and
        // nothing is left over from the frame before.
        Array.Fill(core.touch_pos_x, -1);
        Array.Fill(core.touch_pos_y, -1);
        Array.Fill(core.first_touch_pos_x, -1);
        Array.Fill(core.first_touch_pos_y, -1);
        Array.Fill(core.last_touch_pos_x, -1);
        Array.Fill(core.last_touch_pos_y, -1);
        if (x >= 0) (core.touch_pos_x[0], core.touch_pos_y[0]) = (x, y);
        if (began) (core.first_touch_pos_x[0], core.first_touch_pos_y[0]) = (x, y);
        if (lifted is { } l) (core.last_touch_pos_x[0], core.last_touch_pos_y[0]) = l;
    }

    /// <summary>
    /// Makes the whole 1136 x 640 screen drag area 0 and clears its wait. The init runs only while
    /// the area is unset, so a test can call this again between flicks.
    /// </summary>
    private static void Area(gameSystem core)
    {
        if (core.drag_set_flg[0] == 0) core.drag_area_init();
        core.drag_area_set(0, 0, 0, 1136, 640);
        core.drag_wait[0] = 0;
    }

    [Fact]
    public void A_drag_moves_the_list_takes_the_tap_away_after_15_px_and_the_list_glides_on_after_the_lift()
    {
        var f = new MenuFrameFixture();
        var core = f.Core;
        Scroll(core, 100, 0);
        Area(core);
        Touch(core, 50, 300, began: true);
        core.UpdateScrollPos(f.App);
        Assert.True(core.scroll_key);
        Touch(core, 50, 290);
        core.UpdateScrollPos(f.App);   // the drag begins: start and sample are the position
        Assert.Equal(100, core.scroll_pos_y);
        // The finger is now 12 px above where it came down, so the list stands at 100 + 12 = 112
        // and the tap is still possible. At 30 px below it is gone. Both expected speeds are 80
        // percent of the distance from 100, truncated: 12 gives 9 and 30 gives 24.
        Touch(core, 50, 288);
        core.UpdateScrollPos(f.App);
        Assert.Equal((112, 9, true), (core.scroll_pos_y, core.scroll_spd_y, core.scroll_key));
        Touch(core, 50, 270);
        core.UpdateScrollPos(f.App);
        Assert.Equal((130, 24, false), (core.scroll_pos_y, core.scroll_spd_y, core.scroll_key));
        // After the lift the ordinary glide takes over: 24 * 0.95 truncates to 22, and 130 + 22 =
        // 152.
        Touch(core, -1, -1, lifted: (50, 270));
        core.UpdateScrollPos(f.App);
        Assert.Equal((22, 152), (core.scroll_spd_y, core.scroll_pos_y));
    }

    [Fact]
    public void Showing_a_row_scrolls_just_enough()
    {
        var f = new MenuFrameFixture();
        var core = f.Core;
        Scroll(core, 100, 7);
        // The row is already in view, so the position stays, but the leftover speed of 7 is still
        // cleared.
        core.SetScrollPos(f.App, 3);          // rows 150-190 lie in 100-300
        Assert.Equal((100, 0), (core.scroll_pos_y, core.scroll_spd_y));
        // The bottom is at 340 and the view is 200 high, so the position becomes 340 - 200 = 140.
        core.SetScrollPos(f.App, 6);          // 300-340: its bottom meets the view's bottom
        Assert.Equal(140, core.scroll_pos_y);
        core.SetScrollPos(f.App, 1);          // 50-90: its top meets the view's top
        Assert.Equal(50, core.scroll_pos_y);
    }

    /// <summary>
    /// A step is 40 percent of the rest of the 1136 px, truncated and at most 100. After 900 px the
    /// rest is 236 and the step 94, then 142 gives 56. The method returns true in the frame that
    /// ends the slide, so the loop records the 16 frames before it.
    /// </summary>
    [Fact]
    public void A_full_width_slide_moves_100_px_a_frame_then_40_percent_and_ends_in_its_17th_frame_moving_the_page_by_add()
    {
        var f = new MenuFrameFixture();
        var app = f.App;
        f.Core.menu_flick_init(app);
        app.have_item_list_max = 24;
        app.itemIdxSta = 0;
        app.itemIdx = 3;
        app.Menu.menu_pos_spd_x = -1;
        var offsets = new List<int>();
        int frames = 0;
        while (!f.Core.menu_flic_itemIdx_ctrl(app, 8))
        {
            offsets.Add(app.menu_pos_add_x);
            // The limit keeps a slide that never ends from hanging the test run.
            Assert.True(++frames < 40);
        }
        Assert.Equal(16, frames);
        Assert.Equal([-100, -200, -300, -400, -500, -600, -700, -800, -900, -994, -1050, -1084, -1104, -1116, -1124, -1128], offsets);
        // The 17th frame adds the last 3 px (1131) and ends: the page and the cursor moved on by 8.
        Assert.Equal((0, 0, 8, 11), (app.menu_pos_add_x, app.Menu.menu_pos_spd_x, app.itemIdxSta, app.itemIdx));
    }

    // A flick of finger 0 on drag area 0 from (600, 300) to x.
    private static int Flick(MenuFrameFixture f, int toX, Func<int> read)
    {
        // A flick takes three frames: press, a 10 px move in the flick's direction, and the lift
        // at toX. The reader has to run in each of them because it follows the finger from frame
        // to frame, but only the lift's result is returned.
        var core = f.Core;
        Area(core);
        Touch(core, 600, 300, began: true);
        read();
        Touch(core, 600 + Math.Sign(toX - 600) * 10, 300);
        read();
        Touch(core, -1, -1, lifted: (toX, 300));
        return read();
    }

    /// <summary>
    /// Result 1 is a slide to the neighbouring page, 2 a jump from the last page to the first, and
    /// 3 a jump from the first to the last. A jump stores the target's first row, here 16 or 0, and
    /// the slide's end uses it and sets it back to -1. The cursor then stands on that first row.
    /// </summary>
    [Fact]
    public void Flicks_past_either_end_of_a_three_page_list_jump_round_to_the_other_end()
    {
        var f = new MenuFrameFixture();
        var app = f.App;
        f.Core.menu_flick_init(app);
        app.have_item_list_max = 24;
        app.itemIdxSta = 0;
        Assert.Equal(3, Flick(f, 700, () => f.Core.menu_flick_itemIdx_chk(app, 8)));
        Assert.Equal((16, 1), (app.menu_flick_jump_idx, app.Menu.menu_pos_spd_x));
        // The slide has to finish before the next flick, because only its last frame moves the
        // page.
        while (!f.Core.menu_flic_itemIdx_ctrl(app, 8)) { }
        Assert.Equal((16, 16, -1), (app.itemIdxSta, app.itemIdx, app.menu_flick_jump_idx));

        Assert.Equal(2, Flick(f, 500, () => f.Core.menu_flick_itemIdx_chk(app, 8)));
        Assert.Equal((0, -1), (app.menu_flick_jump_idx, app.Menu.menu_pos_spd_x));
        while (!f.Core.menu_flic_itemIdx_ctrl(app, 8)) { }
        Assert.Equal((0, 0), (app.itemIdxSta, app.itemIdx));

        // In the middle a flick to the left slides to the next page.
        app.itemIdxSta = 8;
        Assert.Equal(1, Flick(f, 500, () => f.Core.menu_flick_itemIdx_chk(app, 8)));
        Assert.Equal(-1, app.Menu.menu_pos_spd_x);
    }

    /// <summary>
    /// The offset follows t * (2 - t) of the width. At t = 11/12 that is 143/144, so a width of
    /// 1000 would give -993. The last step returns the offset to 0, which is why the peak is the
    /// last but one of the 12 values.
    /// </summary>
    [Fact]
    public void An_eased_slide_lasts_12_frames_peaking_in_its_11th_and_does_nothing_on_a_one_page_list()
    {
        var f = new MenuFrameFixture();
        var app = f.App;
        int w = LayoutData.Get().list.width;
        f.Core.menu_flick_init(app);
        app.have_item_list_max = 8;
        app.itemIdxSta = 0;
        f.Core.flick_start(app, 1, 8, 0, 0);
        Assert.Equal((0, 0), (app.Menu.menu_pos_spd_x, app.menu_pos_add_x));

        app.have_item_list_max = 20;
        app.itemIdx = 2;
        f.Core.flick_start(app, 1, 8, 0, 0);
        var offsets = new List<int> { app.menu_pos_add_x };
        while (app.Menu.menu_pos_spd_x != 0) { f.Core.flick_update(app, w); offsets.Add(app.menu_pos_add_x); }
        Assert.Equal(12, offsets.Count);
        Assert.Equal(0, offsets[^1]);
        int peak = offsets.Min();
        Assert.Equal(10, offsets.IndexOf(peak));
        Assert.Equal(-(int)(11f / 12 * (2 - 11f / 12) * w), peak);
        // The page itself moves only here: both the first row and the cursor go on by 8.
        f.Core.flick_end(app, 0);
        Assert.Equal((8, 10), (app.itemIdxSta, app.itemIdx));

        // Back from the first page: round to the last one (rows 16-19).
        app.itemIdxSta = 0;
        app.itemIdx = 3;
        f.Core.flick_start(app, -1, 8, 0, 0);
        // With this kind of slide the jump field holds the page number, 16 / 8 = 2, not the row as
        // after a flick. The cursor keeps its place in the page: 3 becomes 16 + 3 = 19.
        Assert.Equal((16, 2), (app.itemIdxStaKeep, app.menu_flick_jump_idx));
        f.Core.flick_end(app, 0);
        Assert.Equal((16, 19), (app.itemIdxSta, app.itemIdx));
    }
}
