using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Tests.Platform.Saves;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Menu;

[Collection(CoreStateCollection.Name)]
public sealed class CoreWidgetTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private GameLib App => _core.gameLibWork;

    [Theory]
    [InlineData(1, 1000, 4)]      // any positive value shows at least 4 %
    [InlineData(0, 1000, 0)]
    [InlineData(1000, 1000, 100)]
    [InlineData(999, 1000, 99)]
    [InlineData(7, 7, 100)]       // full is always 100 %, however the division rounds
    [InlineData(5, 0, 0)]         // no maximum: no fill
    public void Gauge_fill_share(long num, long max, int want) => Assert.Equal(want, GaugePercent(num, max));

    [Fact]
    public void The_face_is_clipped_to_the_layout_face_box()
    {
        var f = new DrawFixture();
        var box = LayoutData.GetLayout().btlChrStatusLayoutData;
        int face = CHR_FACE_PTN + 2;
        f.App.all_ptn[face * 4 + 2] = f.App.all_ptn[face * 4 + 3] = 300;   // a face larger than any box
        f.Core.setClip(-100, -100, 2000, 1000);
        int clipW = f.Core.clip_w;
        f.Core.MenuChrWindowDraw(f.App, 100, 200, 2, 10, 10, 5, 5, 2, 50, 100, true);
        var p = f.Pieces().Single(q => q.Ptn == face);
        Assert.Equal((100 + box.chr_face_x, 200 + box.chr_face_y), ((int)p.X, (int)p.Y));
        Assert.Equal((box.chr_face_w, box.chr_face_h), ((int)p.W, (int)p.H));
        Assert.Equal(clipW, f.Core.clip_w);   // the caller's clip is back
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1386, 640)]
    public void The_header_bar_spans_the_widened_screen(int width, int height)
    {
        // Pattern 274 is 4 px wide: the zoom is (113600 + 200 x margin + 10) / 4 percent, not 113600 + ... + 10 / 4.
        var f = new DrawFixture(width, height);
        f.Core.MenuHeaderDraw(f.App, "Items", "", -1);
        var bar = f.Pieces().First(q => q.Ptn == MENU_HEADER_BAR_PTN);
        Assert.InRange(bar.W, 1136 + 2 * f.Core.screen_ofx, 1136 + 2 * f.Core.screen_ofx + 1);
        Assert.Equal(41, bar.H, 0);
    }

    private int Sel(int vec, int max, int cols, bool loop, int start, long key)
    {
        (App.selVec, App.selMax, App.selXlen, App.selLoopMode, App.selNum, App.joyCnt) = (vec, max, cols, loop ? 1 : 0, start, key);
        return _core.sel_ctrl(App);
    }

    [Theory]
    // selVec, entries, columns, wrapping rows, start, key -> entry
    [InlineData(0, 3, 1, false, 0, 0x01, 2)]      // up from the top wraps to the last
    [InlineData(0, 3, 1, false, 2, 0x08, 0)]
    [InlineData(1, 3, 1, false, 0, 0x80, 2)]
    [InlineData(3, 3, 1, false, 1, 0x40, 0)]      // either axis: right goes back
    [InlineData(3, 3, 1, false, 1, 0x41 | 0x88, 0)]  // back has priority
    [InlineData(2, 5, 3, false, 4, 0x08, 0)]      // grid: down past the end to 0
    [InlineData(2, 5, 3, false, 1, 0x01, 4)]      // up above the top to the last entry
    [InlineData(2, 5, 3, true, 3, 0x80, 4)]       // wrapping rows: left within the short last row
    [InlineData(2, 5, 3, true, 2, 0x40, 0)]       // right within the first row
    [InlineData(2, 5, 3, true, 2, 0x01, 2)]       // up to column 2 of the last row, which is missing: one row higher
    [InlineData(2, 5, 3, true, 1, 0x01, 4)]
    [InlineData(2, 5, 3, true, 4, 0x08, 1)]       // down to the same column of the first row
    public void The_list_cursor_moves_and_wraps(int vec, int max, int cols, bool loop, int start, long key, int want) =>
        Assert.Equal(want, Sel(vec, max, cols, loop, start, key));

    [Fact]
    public void A_single_entry_never_moves_and_plays_no_sound()
    {
        _core.plyKeepSe = -1;
        _core.plyKeepSeTime = 0;
        foreach (int vec in new[] { 0, 1, 2, 3 })
            Assert.Equal(0, Sel(vec, 1, 1, vec == 2, 0, 0xC9));
        Assert.Equal(-1, _core.plyKeepSe);
        Sel(0, 3, 1, false, 0, 0x08);
        Assert.Equal(26, _core.plyKeepSe);
    }

    // Turns the shown chart's page: the wait runs out, then decide.
    private void TurnPage()
    {
        App.joyTrg = 0;
        while (App.chartWait > 0) _core.menu_chart_ctrl(App, App.menu_chart_mode, false);
        App.joyTrg = KeyDecide;
        _core.menu_chart_ctrl(App, App.menu_chart_mode, false);
        App.joyTrg = 0;
    }

    [Fact]
    public void A_page_with_the_same_picture_keeps_it_and_the_last_page_marks_the_chart_seen()
    {
        const int slot = GDAT.MENU_CHART_IMAGE_SLOT, fake = 120;
        Assert.Equal(GDAT.MenuChart[3][0].Image, GDAT.MenuChart[3][1].Image);
        _core.MenuChartOpen(App, 3);
        _core.shared_data.all_img[slot] = fake;             // the first page's picture, as loaded
        TurnPage();
        Assert.Equal(1, App.menu_chart_cnt);
        Assert.Equal(fake, _core.shared_data.all_img[slot]);
        App.scr_hensu[18] = 0;
        TurnPage();
        Assert.Equal((-1, -1), (App.menu_chart_mode, App.menu_chart_cnt));
        Assert.Equal(-1, _core.shared_data.all_img[slot]);
        (int v, int bit) = GDAT.MenuChartSeenFlag(3);
        Assert.NotEqual(0, App.scr_hensu[v] & (1 << bit));

        Assert.NotEqual(GDAT.MenuChart[2][0].Image, GDAT.MenuChart[2][1].Image);
        _core.MenuChartOpen(App, 2);
        _core.shared_data.all_img[slot] = fake;
        TurnPage();
        Assert.NotEqual(fake, _core.shared_data.all_img[slot]);   // a new picture was asked for
    }

    [Fact]
    public void The_sixth_story_notice_is_dropped()
    {
        story_notify_cnt = 0;
        for (int i = 0; i < 6; i++) _core.story_notify_req(App, "t" + i, "m" + i);
        Assert.Equal(5, story_notify_cnt);
        Assert.Equal(new string?[] { "t0", "t1", "t2", "t3", "t4" }, story_notify_titile);
        story_notify_cnt = 0;
    }

    [Fact]
    public void Adding_a_count_beyond_16_bits_is_held_at_the_limit_not_wrapped()
    {
        const int item = 1;
        _core.AddItem(App, item, 65537);      // wrapped to 16 bits this would be 1
        Assert.Equal(99, _core.item_get(App, item, false));
        _core.AddItem(App, item, -65537);
        Assert.Equal(0, _core.item_get(App, item, false));
        _core.AddItem(App, item, 3);
        _core.AddItem(App, item, 0);
        Assert.Equal(3, _core.item_get(App, item, false));
    }

    [Fact]
    public void Use_count_texts_read_only_the_characters_own_counts()
    {
        int passive = Enumerable.Range(0, 247).First(GDAT.IsPassiveSkill);
        App.scr_hensu[SKILL_USE_VAR + 211 * 2 + 5] = 12;
        App.scr_hensu[BREAK_SKILL_USE_VAR + 6 * 1 + 217] = 7;   // character 1's first break skill
        App.scr_hensu[BREAK_SKILL_USE_VAR + 6 * 1 + 211] = 5;   // where character 0's first would be read for 1
        Assert.Equal(TEXT1.no[1104], _core.GetSkillUseCountTextSub(App, passive, 0));
        Assert.Equal("12" + TEXT1.no[1105], _core.GetSkillUseCountTextSub(App, 5, 2));
        App.scr_hensu[SKILL_USE_VAR + 211 * 2 + 5] = 13;                // the text kept for the last count follows it
        Assert.Equal("13" + TEXT1.no[1105], _core.GetSkillUseCountTextSub(App, 5, 2));
        Assert.Equal("7" + TEXT1.no[1106], _core.GetSkillUseCountTextSub(App, 217, 1));
        Assert.Equal("0" + TEXT1.no[1106], _core.GetSkillUseCountTextSub(App, 211, 1));
        Assert.Equal("", _core.GetSkillUseCountTextSub(App, 247, 0));
        Assert.Equal("", _core.GetItemPriceText(App, GDAT.ITEM_PREMIUM));
    }

    [Fact]
    public void Use_counts_are_read_as_a_figure_and_a_unit_without_making_a_text()
    {
        int passive = Enumerable.Range(0, 247).First(GDAT.IsPassiveSkill);
        App.scr_hensu[SKILL_USE_VAR + 211 * 2 + 5] = 42;
        App.scr_hensu[BREAK_SKILL_USE_VAR + 6 * 1 + 217] = 4;
        var read = new List<(bool, int, string)>();
        foreach (var (skill, chara) in new[] { (5, 2), (217, 1), (211, 1), (passive, 0), (247, 0) })
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            bool counted = _core.GetSkillUseCountSub(App, skill, chara, out int count, out string unit);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - b);
            read.Add((counted, count, unit));
            // The text is the figure and the unit.
            if (counted) Assert.Equal(count + unit, _core.GetSkillUseCountTextSub(App, skill, chara));
        }
        Assert.Equal([(true, 42, TEXT1.no[1105]), (true, 4, TEXT1.no[1106]), (true, 0, TEXT1.no[1106]), (false, 0, ""), (false, 0, "")], read);
    }

    [Fact]
    public void Setting_the_language_to_its_value_writes_nothing_and_a_change_writes_the_record()
    {
        using var save = new SaveFolder();
        var app = save.App;
        const int language = 10;
        Assert.Equal(SysSave.Language, GDAT.OptionRecordByte(language));
        app.sys_save[SysSave.Language] = 0;
        save.Core.SetOptionItemValue(app, language, 0);
        Assert.False(File.Exists(save.PathOf(0)));
        save.Core.SetOptionItemValue(app, language, 1);
        Assert.Equal(1, File.ReadAllBytes(save.PathOf(0))[SysSave.Language]);
        Assert.Equal(1, CHK_GSYS.getLanguage());
        save.Core.SetOptionItemValue(app, 0, 1);     // no record byte: nothing stored, reads 0
        Assert.Equal(0, save.Core.GetOptionItemValue(app, 0));
    }

    [Fact]
    public void A_discard_list_marks_only_what_may_go_and_an_equipment_list_draws_its_remove_row()
    {
        var f = new DrawFixture();
        var btn = new ButtonData(100, 100, false, 0, 100, 0, 0);
        bool Drawn(int ptn) => f.Pieces().Any(q => q.Ptn == ptn);
        f.Core.item_list_button_draw(f.App, ITEM_CELL_DISCARD, new ListItemData(0, 0, 1, price: -1), btn);
        Assert.False(Drawn(PTN_SEL));   // an item without a price stays
        f.Core.req_init();
        f.Core.item_list_button_draw(f.App, ITEM_CELL_DISCARD, new ListItemData(0, 0, 1, price: 10), btn);
        Assert.True(Drawn(PTN_SEL));

        // The remove row of a weapon list: the piece's icon on the weapon row, without the attack box's divider.
        f.Core.req_init();
        f.Core.item_list_button_draw(f.App, ITEM_CELL_EQUIP, new ListItemData(0, 0, 70, removeFlag: true), btn);
        Assert.True(Drawn(f.Core.get_item_icon(70)));
        Assert.False(Drawn(PTN_WIN_LINE));
        f.Core.req_init();
        f.Core.item_list_button_draw(f.App, ITEM_CELL_EQUIP, new ListItemData(0, 0, 70), btn);
        Assert.True(Drawn(PTN_WIN_LINE));
    }

    [Fact]
    public void The_thumb_shows_the_visible_share_and_a_list_that_fits_fills_the_track()
    {
        var f = new DrawFixture();
        f.Core.MenuScrollbarDraw(f.App, 0, 100, 200, 10, 5, 2);
        var thumb = f.Pieces().Single(q => q.Ptn == 288);
        Assert.Equal(100 + 10 + 40, thumb.Y, 0);          // 200 / 10 x 2 below the cap
        Assert.Equal(80, thumb.H, 0);                      // 200 / 10 x 5 - 20
        Assert.Equal(thumb.Y + thumb.H, f.Pieces().Single(q => q.Ptn == 289).Y, 0);
        f.Core.req_init();
        f.Core.MenuScrollbarDraw(f.App, 0, 100, 200, 4, 5, 0);
        Assert.Equal(f.Pieces().Single(q => q.Ptn == 285).H, f.Pieces().Single(q => q.Ptn == 288).H, 0);
    }

    [Fact]
    public void The_loading_bar_stops_at_360_pixels()
    {
        var f = new DrawFixture();
        f.App.dialogFlg = 1;               // under a dialog: only the gauge
        f.Core.draw_gage(f.App, 400);
        var last = f.Core.req_vert[f.Core.req_cnt - 1]!;
        Assert.Equal(360, last[1].X - last[0].X, 0);
        Assert.Equal(388, last[0].X - f.Core.draw_ofx, 0);
    }
}
