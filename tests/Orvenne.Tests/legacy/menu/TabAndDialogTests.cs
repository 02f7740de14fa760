/*
 * Checks the tab columns, the dialogs and the dark backdrop of gameSystem, both what they draw and
 * how they answer keys. Draw tests call a method on the fixture's Core and compare the recorded
 * windows, keys, patterns, texts and fills with positions worked out by hand or taken from
 * LayoutData. Control tests load the key words with Keys, run one frame and read the result, the
 * changed record and the last sound, where -1 means none was played. The tests share the
 * collection's core state, so a dialog flag or screen offset that was set is put back to 0.
 */
using Orvenne.Menu;
using Orvenne.Tests.App;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Legacy.Menu;

[Collection(CoreStateCollection.Name)]
public class TabAndDialogTests
{
    /// <summary>
    /// Tabs are 88 px apart and centred on 258, so the first top is 258 - 2 * 88 = 82. Keys are
    /// numbered from 20, and the selected tab 1 gets none, which leaves 21 out. The joint line runs
    /// from the first top to the last bottom: 4 * 88 + 86 = 438 px.
    /// </summary>
    [Fact]
    public void The_item_tab_group_draws_five_tabs_with_a_438_px_joint_line_and_keys_for_the_others()
    {
        var f = new MenuFrameFixture();
        f.App.selTab = 1;
        f.App.mnuFlg = 0;
        f.App.dialogFlg = 0;
        f.Core.MenuTabDraw(f.App, 0, 0, 20, 0, 100);
        var wins = f.Of(K.Window).ToList();
        Assert.Equal(5, wins.Count);
        int y0 = 258 - 44 * 4;
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (float)(y0 + 88 * i)), wins.Select(w => w.Y));
        Assert.Equal(2 | 0x8000000, wins[1].Id);
        Assert.Equal([20f, 22, 23, 24], f.Of(K.Key).Select(k => (float)k.Id));
        // The idle line from the first tab's top: caps 10 px, the middle stretched to 418 px.
        var top = Assert.Single(f.Patterns(gameSystem.TAB_LINE_V_IDLE));
        var mid = Assert.Single(f.Patterns(gameSystem.TAB_LINE_V_IDLE + 1));
        var bottom = Assert.Single(f.Patterns(gameSystem.TAB_LINE_V_IDLE + 2));
        Assert.Equal((124f, (float)y0), (top.X, top.Y));
        // A pattern's height is a percentage: 438 less two caps of 10 leaves 418 px, and over a 10
        // px pattern that is 4180.
        Assert.Equal(4180f, mid.H);
        Assert.Equal(y0 + 438 - 10, bottom.Y);
        var active = Assert.Single(f.Patterns(gameSystem.TAB_LINE_V_ACTIVE + 2));
        // The active line covers the selected tab alone, so its lower cap ends at that tab's
        // bottom edge, 88 + 86 px below the first top.
        Assert.Equal(y0 + 88 + 86 - 10, active.Y);

        // Under a dialog no tab registers a key.
        f.Calls.Clear();
        f.App.dialogFlg = 1;
        f.Core.MenuTabDraw(f.App, 0, 0, 20, 0, 100);
        Assert.Empty(f.Of(K.Key));
        f.App.dialogFlg = 0;
    }

    /// <summary>
    /// A key is the tab layer's first bit, 24, plus the tab's index. Tab 0 is selected in the fresh
    /// record, so three tabs register just 25 and 26. The flag passed as true stands for an open
    /// dialog and takes those two away as well.
    /// </summary>
    [Fact]
    public void The_record_column_gives_no_key_to_a_lone_tab_nor_under_a_dialog_and_a_character_tab_draws_its_field_sprite()
    {
        var f = new MenuFrameFixture();
        var keys = new gameSystem.KeyData([
            new gameSystem.KeyLayerData(0, 0x3FFL << 14, 0, 1, 10),
            new gameSystem.KeyLayerData(1, 0x1FL << 24, 10, 3, 1),
        ]);
        var chara = f.Core.GetCharaTabItemData(f.App, 0);
        Assert.Equal(1458, chara.iconID);
        f.Core.menu_tab_draw(f.App, new gameSystem.TabData([chara]), keys, false, 0, 0);
        Assert.Empty(f.Of(K.Key));
        Assert.Equal(2, Assert.Single(f.Of(K.Sprite)).Id);

        var three = new gameSystem.TabData([f.Core.GetItemTabItemData(f.App, 0), f.Core.GetWeaponTabItemData(f.App, 1), f.Core.GetArmorTabItemData(f.App, 2)]);
        f.Calls.Clear();
        f.Core.menu_tab_draw(f.App, three, keys, false, 0, 0);
        Assert.Equal([25f, 26], f.Of(K.Key).Select(k => (float)k.Id));
        f.Calls.Clear();
        f.Core.menu_tab_draw(f.App, three, keys, true, 0, 0);
        Assert.Empty(f.Of(K.Key));

        // The button layout depends on the tabs: an empty set gets the icon block, the three tabs
        // above the name block.
        var blocks = LayoutData.Get().tabMenuLayoutData;
        Assert.Equal(blocks.iconData.win, f.Core.GetTabButtonLayoutData(f.App, new gameSystem.TabData([])).win);
        Assert.Equal(blocks.nameData.win, f.Core.GetTabButtonLayoutData(f.App, three).win);
    }

    /// <summary>
    /// At the usual 88 px spacing nine tabs would need 8 * 88 + 86 = 790 px, more than the 640 px
    /// screen, so the column has to close up. The case with offset 48 checks that a shifted column
    /// is held inside the same limits.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(7, 0)]
    [InlineData(7, 48)]
    [InlineData(9, 0)]
    public void The_record_column_keeps_every_tab_whole_between_the_header_and_the_bottom_edge(int n, int ofsY)
    {
        var f = new MenuFrameFixture();
        var keys = new gameSystem.KeyData([new gameSystem.KeyLayerData(0, 0x3FFL << 14, 0, 1, 10), new gameSystem.KeyLayerData(1, 0x1FFL << 24, 10, n, 1)]);
        var tabs = new gameSystem.TabData(Enumerable.Range(0, n).Select(i => f.Core.GetItemTabItemData(f.App, 0)).ToArray());
        f.Core.menu_tab_draw(f.App, tabs, keys, false, 0, ofsY);
        var wins = f.Of(K.Window).ToList();
        Assert.Equal(n, wins.Count);
        Assert.All(wins, w => Assert.InRange(w.Y, gameSystem.TAB_COLUMN_TOP, gameSystem.TAB_COLUMN_BOTTOM - w.H));
        // Closing up must not go so far that a tab covers the bottom of the one above.
        for (int i = 1; i < n; i++) Assert.True(wins[i].Y >= wins[i - 1].Y + wins[i - 1].H, $"tab {i} overlaps the one above");
        var touch = f.Of(K.Key).ToList();
        // Touch areas may differ from the windows, so their lower edges are checked against the
        // screen separately.
        Assert.All(touch, k => Assert.InRange(k.Y + k.H, 0, 640));
        // Five tabs fit as laid out: 88 px apart, 86 high, centred on the layout's point.
        if (n == 5) Assert.Equal(Enumerable.Range(0, 5).Select(i => (float)(258 - 176 + 88 * i)), wins.Select(w => w.Y));
    }

    /// <summary>
    /// The array holds two numbers per tab, so four values make two tabs and a single pair draws
    /// nothing. A key base of -1 draws the tabs without registering keys.
    /// </summary>
    [Fact]
    public void A_pair_list_of_one_tab_draws_nothing_and_the_tab_keys_wrap_without_sound()
    {
        var f = new MenuFrameFixture();
        f.Core.menu_tab_draw(f.App, 0, [105, 1290], 20, 0, 0);
        Assert.Empty(f.Calls);
        f.Core.menu_tab_draw(f.App, 1, [105, 1290, 107, 1291], -1, 0, 0);
        Assert.Equal(2, f.Of(K.Window).Count());
        Assert.Empty(f.Of(K.Key));

        int tab = 0;
        f.Keys(trg: gameSystem.MENU_KEY_LEFT);
        // Left from tab 0 wraps to 4 and returns 0. Up and down are reported as -1 and 1 for the
        // caller to act on; up is seen to leave the tab alone.
        Assert.Equal(0, f.Core.tab_ctrl(f.App, 5, ref tab));
        Assert.Equal(4, tab);
        f.Keys(trg: gameSystem.MENU_KEY_UP);
        Assert.Equal(-1, f.Core.tab_ctrl(f.App, 5, ref tab));
        Assert.Equal(4, tab);
        f.Keys(trg: gameSystem.MENU_KEY_DOWN);
        Assert.Equal(1, f.Core.tab_ctrl(f.App, 5, ref tab));
        Assert.Equal(-1, f.Sound);
    }

    /// <summary>
    /// Right from the last of two buttons wraps to the first and plays sound 26. Deciding on the
    /// first button returns 1, as the back key does even with the second button selected. A tap on
    /// key 35 selects button 35 - 34 = 1 and decides in the same frame with result 2.
    /// </summary>
    [Fact]
    public void A_choice_dialog_wraps_backs_out_and_decides_on_a_tap_at_once()
    {
        var f = new MenuFrameFixture();
        var d = new gameSystem.DialogData(["Quit?"], ["Cancel", "Quit"], 0) { pos = 1 };
        f.Keys(trg: gameSystem.MENU_KEY_RIGHT);
        Assert.Equal(0, f.Core.dialog_ctrl(f.App, ref d));
        Assert.Equal((0, 26), (d.pos, f.Sound));
        // Resets the recorded sound, so that the check for -1 further down covers the decide, the
        // tap and the back key.
        f.NoSound();
        f.Keys(trg: gameSystem.MENU_KEY_DECIDE);
        Assert.Equal(1, f.Core.dialog_ctrl(f.App, ref d));
        f.Keys(old: MenuFrameFixture.Bit(35));
        Assert.Equal(2, f.Core.dialog_ctrl(f.App, ref d));
        Assert.Equal(1, d.pos);
        f.Keys(old: gameSystem.MENU_KEY_BACK);
        Assert.Equal(1, f.Core.dialog_ctrl(f.App, ref d));
        Assert.Equal(-1, f.Sound);

        // Drawn from the layout block: the buttons on keys 34 and 35, centred on the band.
        f.Core.sel_dialog_draw(f.App, d, 0, 0);
        var keys = f.Of(K.Key).ToList();
        Assert.Equal([34f, 35], keys.Select(k => (float)k.Id));
        var L = LayoutData.Get().selDialogData;
        // The middle between the first button's left edge and the second one's right edge may
        // differ from the band's middle by up to 1 px.
        Assert.Equal(L.main_w / 2f, (keys[0].X + keys[1].X + keys[1].W) / 2, 1f);
    }

    /// <summary>
    /// A key word has bits 0 to 63. C# takes a long's shift count modulo 64, so an unchecked 64
    /// would become bit 0 and -1 bit 63. Such a key has to be dropped, leaving the dialog to the
    /// standard keys.
    /// </summary>
    [Theory]
    [InlineData(64)]
    [InlineData(-1)]
    public void A_finish_key_out_of_range_leaves_decide_and_back(int key)
    {
        var f = new MenuFrameFixture();
        f.Core.SetKeyFinishDialog(key);
        f.Keys(trg: MenuFrameFixture.Bit(37));
        Assert.False(f.Core.IsFinishDialog());
        f.Keys(trg: gameSystem.MENU_KEY_BACK);
        Assert.True(f.Core.IsFinishDialog());
        // Finishing also ends the waiting state, so the key has to be set again before the next
        // wait.
        Assert.False(f.Core.IsWaitingFinishDialog);
        f.Core.SetKeyFinishDialog(37);
        f.Keys(trg: MenuFrameFixture.Bit(37));
        Assert.True(f.Core.IsFinishDialog());
        f.Core.ClearFinishDialog();
        Assert.Equal((0L, false), (f.Core.m_KeyFinishDialog, f.Core.IsWaitingFinishDialog));
    }

    /// <summary>
    /// The opacity goes from 0 at step 0 to 100 at step 5. Key calls are left out of the comparison
    /// because they are not faded: key 37 is registered even while the dialog is invisible.
    /// </summary>
    [Fact]
    public void The_fading_ok_dialog_is_invisible_at_step_0_and_whole_at_5()
    {
        var f = new MenuFrameFixture();
        f.App.dialogAniTime = 0;
        f.Core.menu_dialog_draw(f.App, ["Saved.", "Second line"], 23);
        Assert.All(f.Calls.Where(c => c.Kind != K.Key), c => Assert.Equal(0, c.Alpha));
        Assert.Equal(37, Assert.Single(f.Of(K.Key)).Id);
        f.Calls.Clear();
        f.App.dialogAniTime = 5;
        f.Core.menu_dialog_draw(f.App, ["Saved.", "Second line"], 23);
        Assert.All(f.Calls.Where(c => c.Kind != K.Key), c => Assert.Equal(100, c.Alpha));
        Assert.Equal([300f, 328], f.Of(K.Text).Select(t => t.Y));
    }

    /// <summary>
    /// The backdrop is made of fills around the clear rectangle. If that covers the whole screen,
    /// what remains is a strip that ends at x 0 or further left.
    /// </summary>
    [Fact]
    public void The_backdrop_leaves_its_clear_rectangle_and_reaches_the_top_margin()
    {
        var f = new MenuFrameFixture();
        f.Core.back_mesh_draw(f.App, new LayRect(0, 0, 1136, 640), 200);
        // Only the 5 px strip left of the screen is dark: nothing visible.
        var strip = Assert.Single(f.Of(K.Fill));
        Assert.True(strip.X + strip.W <= 0);

        f.Calls.Clear();
        // An offset of 20 widens the area to be darkened to y -20 up to 660, 680 px in all. The
        // fill above the hole is then 100 + 20 = 120 high, the one below 660 - 200 = 460, and the
        // left one runs the full height from x -5 to 100.
        f.Core.screen_ofy = 20;
        try
        {
            f.Core.back_mesh_draw(f.App, new LayRect(100, 100, 200, 100), 200);
        }
        finally
        {
            f.Core.screen_ofy = 0;
        }
        var fills = f.Of(K.Fill).Select(c => (c.X, c.Y, c.W, c.H)).ToList();
        Assert.Contains((100f, -20f, 200f, 120f), fills);
        Assert.Contains((100f, 200f, 200f, 460f), fills);
        Assert.Contains((-5f, -20f, 105f, 680f), fills);
        Assert.All(f.Of(K.Fill), c => Assert.Equal(200, c.Alpha));
    }
}
