using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Xunit;
using Orvenne.Field;

namespace Orvenne.Tests.field.views;

[Collection(CoreStateCollection.Name)]
public sealed class FieldButtonTests
{
    private readonly gameSystem _g = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _g.gameLibWork;

    [Theory]
    [InlineData(false, 30, 100, 80, 40)] // (2 x 30 - 40) x 100 / 40 = 50, x 80 / 100
    [InlineData(false, 19, 100, 100, 0)] // still hidden just after a walk
    [InlineData(false, 40, 70, 100, 70)]
    [InlineData(true, 0, 10, 100, 100)]  // the open panel is always full
    public void Menu_alpha(bool open, int halfWait, int drawAlpha, int option, int alpha)
    {
        App.menu_open_flg = open;
        App.Field.cock_half_wait = (sbyte)halfWait;
        App.Field.cock_draw_alpha = (sbyte)drawAlpha;
        App.sys_save[141] = (sbyte)option;
        Assert.Equal(alpha, _g.get_top_field_menu_icon_alpha2(App));
    }

    [Theory]
    [InlineData(4, 1, 0, 3)]
    [InlineData(4, 0, 0, 4)]
    [InlineData(0, 0, 0, 0)] // the pad off: nothing is drawn
    [InlineData(0, 0, 2, 1)] // the pad control style shows the pad's button
    [InlineData(0, 2, 0, 2)]
    [InlineData(0, 3, 0, 6)]
    [InlineData(1, 1, 0, 7)]
    [InlineData(2, 1, 0, 5)]
    public void Context_button_kind(int vehicle, int shipButton, int controlStyle, int kind)
    {
        App.scr_flg[37] = (sbyte)vehicle;
        App.Field.ship_btn_ctrl_typ = shipButton;
        App.sys_save[28] = (sbyte)controlStyle;
        App.sys_save[31] = 0;
        Assert.Equal(kind, _g.select_btn_typ_get(App));
    }

    [Fact]
    public void The_half_wait_counts_standing_frames_up_to_40()
    {
        App.joy = 0x8; // Down held
        _g.cock_half_wait_step(App);
        Assert.Equal(0, App.Field.cock_half_wait);
        App.joy = 0;
        for (int i = 0; i < 50; i++) _g.cock_half_wait_step(App);
        Assert.Equal(40, App.Field.cock_half_wait);
    }

    private void Thing(int num, int x, int y, CharFlags flags = CharFlags.Active)
    {
        App.eveChrCnt = (short)Math.Max(App.eveChrCnt, num + 1);
        App.Field.gchr_flg[num] = flags;
        App.Field.gchr_image_num[num] = 54;
        (App.Field.gchr_x[num], App.Field.gchr_y[num]) = ((short)x, (short)y);
        (App.Field.gchr_atr_size_x[num], App.Field.gchr_atr_size_y[num]) = (60, 60);
    }

    [Theory]
    [InlineData(1040, 300, CharFlags.Active, true)]     // a chest right under the button
    [InlineData(995, 300, CharFlags.Active, true)]      // half a cell of it under the button's left edge
    [InlineData(900, 300, CharFlags.Active, false)]     // the cell beside it
    [InlineData(1040, 210, CharFlags.Active, false)]    // above the button
    [InlineData(1040, 440, CharFlags.Active, true)]     // below it, a figure's head over its lower edge
    [InlineData(1040, 470, CharFlags.Active, false)]
    [InlineData(1040, 300, CharFlags.Active | CharFlags.Invisible, false)] // invisible
    [InlineData(1040, 300, CharFlags.Active | CharFlags.Hidden, false)] // not alive
    public void The_menu_button_knows_what_it_covers(int x, int y, CharFlags flags, bool covered)
    {
        (App.scr_x, App.scr_y) = (0, 0);
        Thing(3, x, y, flags);
        Assert.Equal(covered, _g.IsFieldMenuButtonOverThing(App));
    }

    [Fact]
    public void The_menu_button_fades_while_it_covers_a_thing_and_comes_back()
    {
        (App.Field.cock_half_wait, App.Field.cock_draw_alpha, App.sys_save[141]) = (40, 100, 100);
        (App.scr_x, App.scr_y) = (0, 0);
        Thing(3, 1040, 300);
        var fading = Enumerable.Range(0, 10).Select(_ => _g.FieldMenuButtonAlpha(App)).ToArray();
        Assert.True(fading[0] < 100 && fading[0] > gameSystem.FIELD_MENU_COVERED_ALPHA);
        Assert.Equal(gameSystem.FIELD_MENU_COVERED_ALPHA, fading[^1]);
        Assert.Equal(fading.OrderByDescending(a => a), fading);
        App.scr_x = 600; // the view walked on: nothing under the button
        var back = Enumerable.Range(0, 10).Select(_ => _g.FieldMenuButtonAlpha(App)).ToArray();
        Assert.Equal(100, back[^1]);
        Assert.Equal(back.Order(), back);
    }

    [Fact]
    public void The_game_menu_button_fades_with_the_field_menu_while_the_hero_stands_under_them()
    {
        var f = new DrawFixture(core: _g);
        f.Core.clip_enable_flg = false;
        (App.Field.cock_half_wait, App.Field.cock_draw_alpha, App.sys_save[141], App.c_menu_return[0]) = (40, 100, 100, 1);
        (App.scr_x, App.scr_y) = (0, 0);
        Thing(0, 1040, 380); // the hero beside the lower button
        int Alpha(int ptn) => Enumerable.Range(0, f.Core.req_cnt)
            .Where(i => f.Pieces().Count > i && f.Pieces()[i].Ptn == ptn).Select(i => (int)f.Core.req_quad[i].A.Color.A).Single();
        for (int frame = 0; frame < gameSystem.FIELD_MENU_COVER_STEPS; frame++)
        {
            f.Core.req_init();
            _g.CloseFieldMenuDraw(App, false);
            _g.FieldMenuBtnDraw(App, 1031, 354);
        }
        int covered = 255 * gameSystem.FIELD_MENU_COVERED_ALPHA / 100;
        Assert.InRange(Alpha(156), covered - 2, covered + 2);
        Assert.InRange(Alpha(158), covered - 2, covered + 2);
    }

    /// <summary>
    /// The hero at a scroll stop by the right edge (the guild hall's right-hand door) stands where the closed
    /// panel is drawn: the panel, both its buttons and their keys, moves up above him a few steps a frame and
    /// stays there while he stands, so he is in view; it comes back when he walks away, and an opened menu
    /// stands in its own place.
    /// </summary>
    [Fact]
    public void The_closed_panel_moves_up_out_of_the_heros_way_and_back()
    {
        var f = new DrawFixture(core: _g);
        f.Core.clip_enable_flg = false;
        (App.Field.cock_half_wait, App.Field.cock_draw_alpha, App.sys_save[141], App.c_menu_return[0]) = (40, 100, 100, 1);
        (App.scr_x, App.scr_y) = (0, 0);
        Thing(0, 1040, 320); // the hero under the panel (its place is y 277-431)
        for (int frame = 0; frame < 20; frame++) _g.FieldMenuShiftStep(App);
        int shift = _g.FieldMenuShiftY;
        Assert.Equal(320 - 30 - 6 - 154 - 277, shift);
        Assert.False(_g.IsFieldMenuButtonOverThing(App), "the moved panel still covers the hero");
        f.Core.req_init();
        _g.CloseFieldMenuDraw(App, false);
        _g.FieldMenuBtnDraw(App, 1031, 354);
        int Y(int ptn) => Enumerable.Range(0, Math.Min(f.Core.req_cnt, f.Pieces().Count)).Where(i => f.Pieces()[i].Ptn == ptn).Select(i => (int)f.Pieces()[i].Y).Single();
        Assert.Equal((277 + 10 + shift, 354 + 2 + shift), (Y(156), Y(158)));
        _g.FieldMenuShiftStep(App);
        Assert.Equal(shift, _g.FieldMenuShiftY);
        App.Field.gchr_x[0] = 700; // walked away
        var back = Enumerable.Range(0, 20).Select(_ => { _g.FieldMenuShiftStep(App); return _g.FieldMenuShiftY; }).ToArray();
        Assert.Equal(0, back[^1]);
        Assert.Equal(back.Order(), back);
        App.Field.gchr_x[0] = 1040;
        _g.FieldMenuShiftStep(App);
        Assert.True(_g.FieldMenuShiftY < 0);
        App.menu_open_flg = true;
        _g.FieldMenuShiftStep(App);
        Assert.Equal(0, _g.FieldMenuShiftY);
    }
}
