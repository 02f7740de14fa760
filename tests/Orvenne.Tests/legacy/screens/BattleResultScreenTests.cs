/*
 * Each test opens a SystemMenuFixture, sets battle fields or scr_hensu words by hand, and then
 * reads computed data back or runs a draw method and inspects the MenuDrawCall entries it
 * recorded. Draw empties that log before the action, so a result holds one action's calls in
 * drawing order. Expected positions come from LayoutData or from the distance between two calls.
 * Tests that change the level table or the screen offset restore them in a finally block.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The older battle result: the gained-items lists and their tab and key records, the skill rules, and both drawn forms.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleResultScreenTests
{
    /// <summary>
    /// Entries past the new count keep their old items, so code under test has to go by
    /// get_item_cnt and not by the array's contents.
    /// </summary>
    private static void Drops(gameSystem g, params int[] items)
    {
        g.battle.get_item_cnt = items.Length;
        for (int i = 0; i < items.Length; i++) g.battle.getItem[i] = (short)items[i];
    }

    [Fact]
    public void The_five_lists_take_the_drops_by_item_range_in_place_and_the_tabs_keep_their_numbers()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        // 62 and 5 go to list 0, 63 and 179 to list 1, 255 to list 3, and 256 and 300 to list 4;
        // list 2 stays empty. Within a list the drop order is kept, so 62 comes before 5.
        Drops(g, 62, 63, 179, 255, 256, 300, 5);
        g.battle.set_battle_result_list_tbl();
        // Length is the number of rows in use, while the list behind it can be longer, which is
        // why the rows are cut with Take.
        Assert.Equal([2, 2, 0, 1, 2], g.battle.battle_result_list_tbl.Select(l => l.Length));
        Assert.Equal([62, 5], g.battle.battle_result_list_tbl[0].list.Take(2).Select(r => r.itemID));
        Assert.Equal([256, 300], g.battle.battle_result_list_tbl[4].list.Take(2).Select(r => r.itemID));

        // The next results fill the same lists in place.
        Drops(g, 70, 260);
        // The counter covers this thread only, and the first fill has already run, so a difference
        // of 0 shows that refilling creates no new objects.
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.battle.set_battle_result_list_tbl();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([0, 1, 0, 0, 1], g.battle.battle_result_list_tbl.Select(l => l.Length));
        var tabs = g.GetBattleResultItemMenuTabData(app);
        // Empty lists get no tab, and the remaining tabs keep their list number: 70 falls in list
        // 1 and 260 in list 4. Position in the tab row and list number therefore differ, and the
        // name follows the number, as in 1290 + 4 = 1294.
        Assert.Equal([1, 4], tabs.list.Select(t => t.index));
        Assert.Equal([1291, 1294], tabs.list.Select(t => t.nameID));
        // The tab shows the icon of item 63, where the list's range starts, although the item
        // gained is 70.
        Assert.Equal(g.get_item_icon(63), tabs[0].iconID);
        // The argument is the list number, not the tab position; list 1 also takes the weapon
        // layout, list 4 the general one.
        g.set_battle_result_list(app, 1);
        Assert.Equal((1, 70), (g.listData.Length, g.listData[0].itemID));
        Assert.Same(LayoutData.Get().m_itemMenuData.wepListData, g.scrollData.layout);
        g.set_battle_result_list(app, 4);
        Assert.Same(LayoutData.Get().m_itemMenuData.listData, g.scrollData.layout);

        Drops(g);
        g.battle.set_battle_result_list_tbl();
        Assert.Empty(g.GetBattleResultItemMenuTabData(app).list);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void The_key_set_has_the_tab_layer_only_for_two_tabs_or_more(int tabMax, int layers)
    {
        using var f = new SystemMenuFixture();
        var k = f.G.GetBattleResultItemMenuKeyData(f.App, tabMax);
        Assert.Equal(layers, k.list.Length);
        Assert.Equal((0xFFC000L, 0, 1), (k.list[0].KEY, k.list[0].X_MAX, k.list[0].Y_MAX));
        Assert.Equal((0x400000000L, 20, -1L), (k.SOFT_KEY, k.SOFT_KEY_OFFSET, k.CHARA_KEY));
        // The second layer's X_MAX follows the number of tabs. The check must stay behind the
        // condition, because with one layer list[1] would be out of range.
        if (layers == 2) Assert.Equal((1, 0x1F000000L, 10, tabMax), (k.list[1].mode, k.list[1].KEY, k.list[1].KEY_OFFSET, k.list[1].X_MAX));
        var h = f.G.GetBattleResultMenuHeaderData(f.App);
        Assert.Equal((105, TEXT1.no[644], TEXT1.no[645]), (h.iconID, h.title, h.str));
    }

    /// <summary>
    /// A skill can stand in the middle of a chain: 32 comes from 28 and still has a further form.
    /// 13 ends its chain, 0 starts one, and 7 belongs to none, with -1 for no previous form.
    /// </summary>
    [Theory]
    // skill: has a further form, is a further form, previous form
    [InlineData(13, false, true, 10)]
    [InlineData(0, true, false, -1)]
    [InlineData(7, false, false, -1)]
    [InlineData(32, true, true, 28)]
    public void The_evolution_chains(int skill, bool can, bool isEvo, int before)
    {
        using var f = new SystemMenuFixture();
        Assert.Equal((can, isEvo, before), (f.G.CanEvolutionSkill(skill), f.G.IsEvolutionSkill(skill), f.G.GetBeforeSkill(skill)));
    }

    [Fact]
    public void Class_levels_stop_at_98_skill_points_need_no_plain_ring_and_skill_0_is_bit_1()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        g.battle.SetCharaSkillLv(0, 2, 95);
        // 95 + 10 would be 105, so the level is held at 98; experience, added below in two parts,
        // simply sums to 42.
        g.AddCharaSkillLv(app, 0, 2, 10);
        Assert.Equal(98, g.GetCharaSkillLv(app, 0, 2));
        g.AddCharaSkillExp(app, 0, 2, 30);
        g.AddCharaSkillExp(app, 0, 2, 12);
        Assert.Equal(42, g.GetCharaSkillExp(app, 0, 2));

        int ring = GDAT.GetSoubiIdxHensu(1, 3, 0);
        // An empty slot (-1) and ring 229 allow skill points; 228 and 255, worn in the same slot,
        // block them.
        app.scr_hensu[ring] = -1;
        Assert.True(g.CanGetSkillPoint(app, 1, 0));
        app.scr_hensu[ring] = 228;
        Assert.False(g.CanGetSkillPoint(app, 1, 0));
        app.scr_hensu[ring] = 255;
        Assert.False(g.CanGetSkillPoint(app, 1, 0));
        app.scr_hensu[ring] = 229;
        Assert.True(g.CanGetSkillPoint(app, 1, 0));

        // Each character owns SKILL_LEARN_WORDS words in a row, so this is the first word of
        // character 1, and skill 0 is its lowest bit.
        int w = GDAT.SKILL_LEARN_VAR + GDAT.SKILL_LEARN_WORDS * 1;
        app.scr_hensu[w] = 0;
        g.SetCharaSkill(app, 1, 0, true);
        Assert.Equal(1, app.scr_hensu[w]);
        g.SetCharaSkill(app, 1, 0, false);
        Assert.Equal(0, app.scr_hensu[w]);
        Assert.Equal(TEXT1.no[646].Replace("{0}", g.GetSkillName(app, 4)), g.GetResultSkillText(app, 4));
    }

    // ---- the first form ----

    private static gameSystem.MenuDrawCall[] Draw(SystemMenuFixture f, Action act)
    {
        // The result is a new array, so a later Draw that clears the log leaves earlier results
        // intact.
        f.Calls.Clear();
        act();
        return [.. f.Calls];
    }

    [Theory]
    // opening step: window width as a share of the full width, whether the button and page keys appear
    [InlineData(10, 0.0, false)]
    [InlineData(5, 0.5, false)]
    [InlineData(0, 1.0, true)]
    public void The_gained_items_window_widens_over_ten_steps_and_shows_its_keys_when_open(int move, double share, bool keys)
    {
        using var f = new SystemMenuFixture();
        var l = LayoutData.Get().m_battleResultMenuData.topData.dropData;
        Drops(f.G, 0, 63);
        f.G.battle.ResultDropWinMove = move;
        var calls = Draw(f, () => f.G.battle_result_drop_draw(f.App, l));
        var win = calls.First(c => c.Kind == K.Window);
        // The width is (10 - move) / 10 of the full one: step 5 gives half, step 0 all of it. The
        // cast drops fractions on both sides.
        Assert.Equal((int)(l.main.width * share), (int)win.W);
        var keyIds = calls.Where(c => c.Kind == K.Key).Select(c => c.Id).ToArray();
        Assert.Equal(keys ? new[] { 15, 17, 18 } : [], keyIds);
    }

    [Theory]
    // items: x of each icon relative to 568 - item width / 2, rows
    [InlineData(new[] { 336 }, true)]
    [InlineData(new[] { 5 }, false)]
    public void One_item_is_centred_and_the_premium_currency_is_shifted(int[] items, bool shifted)
    {
        using var f = new SystemMenuFixture();
        var l = LayoutData.Get().m_battleResultMenuData.topData.dropData;
        Drops(f.G, items);
        f.G.battle.ResultDropWinMove = 0;
        var icon = Draw(f, () => f.G.battle_result_drop_draw(f.App, l)).First(c => c.Kind == K.Pattern && c.Id == f.G.get_item_icon(items[0]));
        // 568 is the centre line: the item starts half its width to the left, and the icon stands
        // icon_x inside it. Item 336 alone adds item_offset_x here.
        Assert.Equal(568 - l.item.width / 2 + (shifted ? l.item_offset_x : 0) + l.icon_x, (int)icon.X);
    }

    [Fact]
    public void Two_items_stand_side_by_side_and_a_third_opens_a_second_row()
    {
        using var f = new SystemMenuFixture();
        var l = LayoutData.Get().m_battleResultMenuData.topData.dropData;
        Drops(f.G, 0, 1, 2);
        f.G.battle.ResultDropWinMove = 0;
        // Texts of type 4 are the item names, one for each item, so they serve as position marks.
        var names = Draw(f, () => f.G.battle_result_drop_draw(f.App, l)).Where(c => c.Kind == K.Text && c.Type() == 4).ToArray();
        Assert.Equal(3, names.Length);
        // Only distances are compared, so the test does not depend on where the centred row
        // begins. The third name has the first one's x, one margin lower.
        Assert.Equal(l.item_margin.x, names[1].X - names[0].X);
        Assert.Equal(names[0].X, names[2].X);
        Assert.Equal(l.item_margin.y, names[2].Y - names[0].Y);
    }

    /// <summary>
    /// The last level index is 98 in the first game and 998 otherwise; at that bound no next
    /// experience exists. 98 with the flag off still shows a number.
    /// </summary>
    [Theory]
    // first game, level index, minus marks instead of the next experience
    [InlineData(true, 98, true)]
    [InlineData(true, 97, false)]
    [InlineData(false, 98, false)]
    [InlineData(false, 998, true)]
    public void Rows_of_fallen_members_are_dimmed_and_the_level_bound_gives_minus_marks(bool first, int lvIdx, bool marks)
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        (app.orven1_flg, app.battle_flg, g.battle.player_max) = (first, false, 2);
        // Only member 1 gets a level, so the marks are looked for in that row alone.
        app.scr_hensu[945 + 1] = (short)lvIdx;
        g.battle.btl_chr_hp[0] = 0;
        g.battle.btl_chr_hp[1] = 5;
        var top = LayoutData.Get().m_battleResultMenuData.topData;
        var calls = Draw(f, () => g.battle_result_chara_draw(app, top, 0, 0, 100, 100));
        var faces = calls.Where(c => c.Kind == K.Pattern && c.Id is >= 1599 and < 1611).ToArray();
        // Member 0 has no hit points, so face 1599 and the mark 1605 over it are drawn at 50;
        // member 1 keeps full brightness.
        Assert.Equal([(1599, 50), (1605, 50), (1600, 100)], faces.Select(c => (c.Id, c.Rgb)));
        // Skipping to the second face leaves out marks from the first row, and H == 7 tells the
        // level marks from others.
        var second = calls.SkipWhile(c => !(c.Kind == K.Pattern && c.Id == 1600)).ToArray();
        Assert.Equal(marks, second.Any(c => c.Text == "minus" && c.H == 7));
    }

    [Fact]
    public void A_second_learned_skill_slides_in_over_ten_frames_and_then_only_it_stays()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        var l = LayoutData.Get().m_battleResultMenuData.topData.skillData;
        Array.Clear(g.get_skill_max);
        g.get_skill_max[0] = 2;
        // One of two skills has been shown, so the second, at index 1 of the list, is now sliding
        // in.
        g.get_skill_cnt[0] = 1;
        g.get_skill_list[0] = [4, 5];
        // Each draw itself takes 27 off this distance: the first frame stands at 270 - 27 = 243
        // left of the edge, and the tenth reaches 0.
        app.ResultSkillWinMove = 270;
        var xs = new List<float>();
        for (int frame = 0; frame < 10; frame++)
        {
            var boxes = Draw(f, () => g.battle_result_skill_draw(app, l, 0)).Where(c => c.Kind == K.Fill).ToArray();
            Assert.Equal(2, boxes.Length);
            Assert.Equal(l.main.EdgeX, (int)boxes[0].X);
            xs.Add(boxes[1].X);
        }
        Assert.Equal(l.main.EdgeX - 243, (int)xs[0]);
        Assert.Equal(l.main.EdgeX, (int)xs[^1]);
        // Once the count equals the maximum, only the last skill is drawn, here skill 5.
        g.get_skill_cnt[0] = 2;
        var last = Draw(f, () => g.battle_result_skill_draw(app, l, 0)).Where(c => c.Kind == K.Text).Select(c => c.Text ?? "").ToArray();
        Assert.Equal([g.GetResultSkillText(app, 5)], last);
    }

    /// <summary>
    /// The rest is 3600 minus the seconds since the use: 1 leaves 59:59 and 3599 leaves one second.
    /// At 0 the full hour is written as 01:60:00, and from 3600 on the text is empty.
    /// </summary>
    [Theory]
    // seconds of play since the use: text ("" none)
    [InlineData(0, "01:60:00")]
    [InlineData(1, "00:59:59")]
    [InlineData(3599, "00:00:01")]
    [InlineData(3600, "")]
    [InlineData(5000, "")]
    public void The_drop_boost_timer_keeps_whole_minutes_and_shows_nothing_after_an_hour(int since, string text)
    {
        using var f = new SystemMenuFixture();
        var app = f.App;
        long now = f.G.now_get_game_time(app) / 1000;
        // The time of use is kept in three words for hours, minutes and seconds; 5000 seconds, for
        // example, become 1, 23 and 20.
        long used = now - since;
        (app.scr_hensu[4751], app.scr_hensu[4752], app.scr_hensu[4753]) = ((short)(used / 3600), (short)(used / 60 % 60), (short)(used % 60));
        Assert.Equal(text, f.G.ResultDropTimeText(app));
    }

    // ---- the second form ----

    [Fact]
    public void The_second_form_fills_the_point_gauge_at_4_points_marks_top_classes_and_greys_unusable_elements()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        g.battle.btl_chr_bp_write[0] = 4;
        g.battle.btl_chr_bp_gauge_write[0] = 30;
        g.battle.btl_chr_hp[0] = 0;
        var calls = Draw(f, () => g.BattleResultCharaDraw(app, 0, 0));
        var sp = calls.First(c => c.Kind == K.Pattern && c.Id == -3);
        // With 4 points the gauge is drawn full, whatever the stored gauge says, here 30.
        Assert.Equal(100, sp.Flag);
        var down = calls.First(c => c.Kind == K.Pattern && c.Id == 1605);
        var face = calls.First(c => c.Kind == K.Pattern && c.Id == 1599);
        Assert.Equal((81f, 7f, 50), (down.X - face.X, down.Y - face.Y, down.Rgb));

        var top = Draw(f, () => g.BattleResultCharaSkillDraw(app, 0, 98, 5, 0, 0, 25));
        Assert.Contains(top, c => c.Text == "minus" && c.H == 3);
        Assert.Equal(0x1F2F2F, top.First(c => c.Kind == K.Text).Id);
        // The last argument is the brightness: 25 reaches the element's pattern, while the text
        // takes its grey colour.
        Assert.Equal(25, top.First(c => c.Kind == K.Pattern).Rgb);
        var low = Draw(f, () => g.BattleResultCharaSkillDraw(app, 0, 10, 5, 0, 0, 100));
        Assert.DoesNotContain(low, c => c.Text == "minus");
        Assert.Contains(low, c => c.Kind == K.Number && c.Text == "5");
    }

    [Fact]
    public void A_class_level_past_the_table_shows_0_to_go_and_the_band_covers_both_margins()
    {
        using var f = new SystemMenuFixture();
        var (g, app) = (f.G, f.App);
        // Levels lie eight words apart for each class, with the character as the offset inside, so
        // this puts all six classes of character 0 at the top level.
        for (int t = 0; t < 6; t++) app.scr_hensu[gameSystem.SKILL_LV_VAR + 8 * t + 0] = 98;
        int[] keep = GDAT.ply_next_skill_lv;
        try
        {
            // With two entries in the table, level 5 lies past its end, and the draw must show 0
            // instead of failing on the index.
            GDAT.ply_next_skill_lv = [10, 20];
            var calls = Draw(f, () => g.BattleResultCharaDraw(app, 0, 0));
            Assert.Equal(6, calls.Count(c => c.Text == "minus" && c.H == 3));
            app.scr_hensu[gameSystem.SKILL_LV_VAR] = 5;
            calls = Draw(f, () => g.BattleResultCharaDraw(app, 0, 0));
            Assert.Contains(calls, c => c.Kind == K.Number && c.Text == "0");
        }
        finally { GDAT.ply_next_skill_lv = keep; }
        g.screen_ofx = 120;
        try
        {
            var band = Draw(f, () => g.BattleResultHeaderDraw(app)).First(c => c.Kind == K.Fill);
            // The band starts one margin left of the screen and spans 1136 + 2 * 120 = 1376.
            Assert.Equal((-120f, 1376f, 153), (band.X, band.W, band.Alpha));
        }
        finally { g.screen_ofx = 0; }
    }
}

internal static class DrawCallExtensions
{
    /// <summary>
    /// Flag means different things by kind: for texts it is the type, for the point gauge above the
    /// fill in percent.
    /// </summary>
    public static int Type(this gameSystem.MenuDrawCall c) => c.Flag;
}
