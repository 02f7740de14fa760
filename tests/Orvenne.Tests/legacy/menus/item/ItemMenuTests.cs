/*
 * Drives the item menu through its control and draw entry points with scripted keys, and checks
 * tabs, marks, the discard dialog, battle behaviour and the opening of the use window. Frame runs
 * one control pass and then one draw pass, so state is read from the fixture's game object and
 * visuals from the calls of that last draw. Tests that set selTab by hand also call set_item_list
 * when they need the rows, since the list is held apart from the tab number.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy.Menus.Item;

[Collection(CoreStateCollection.Name)]
public sealed class ItemMenuTests
{
    private const long Right = 0x40, Decide = 0x800, Back = 0x100;

    /// <summary>
    /// One menu frame: the keys are seen by the control pass only, being released before the draw.
    /// Clearing Calls in between leaves just this frame's drawing to be examined.
    /// </summary>
    private static void Frame(ItemMenuFixture f, long trg = 0, long old = 0, long cnt = 0)
    {
        f.Keys(trg, old, cnt);
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        f.Keys();
        f.Calls.Clear();
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
    }

    [Fact]
    public void Scripted_keys_walk_the_five_tabs_each_with_its_list_header_and_soft_button()
    {
        using var f = new ItemMenuFixture();
        f.Stock(256, 1);
        f.G.menu_item_init(f.App);
        // Opening the menu outside battle raises delegate_idx to 1, and leaving it below brings it
        // back to 0.
        Assert.Equal(1, f.App.delegate_idx);
        var seen = new List<(int tab, int rows, string title, bool soft)>();
        for (int t = 0; t < 5; t++)
        {
            // The first pass presses nothing, so tab 0 is recorded before the cursor moves; four
            // presses of Right then reach tab 4.
            if (t > 0) Frame(f, trg: Right);
            else Frame(f);
            bool soft = f.Calls.Any(c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == gameSystem.ITEM_MENU_SOFT_KEY_NO);
            seen.Add((f.G.keyData.selTab, f.G.listData.Length, f.G.GetItemMenuHeaderData(f.App, t).title, soft));
        }
        Assert.Equal([0, 1, 2, 3, 4], seen.Select(s => s.tab));
        Assert.Equal(0, seen[0].rows);                                  // the supplies tab lists nothing here
        // The soft button is drawn on tabs 1 and 2 only.
        Assert.Equal([false, true, true, false, false], seen.Select(s => s.soft));
        Assert.Equal(Enumerable.Range(3929, 5).Select(n => TEXT1.no[n]), seen.Select(s => s.title));
        Assert.True(seen[1].rows > 0 && seen[4].rows > 0);
        // On the supplies tab the empty text names the category.
        Frame(f, trg: Right);
        // Right on tab 4, the last, wraps round to tab 0.
        Assert.Equal(0, f.G.keyData.selTab);
        Assert.Contains(f.Texts, c => c.Text == TEXT1.no[3948].Fill("{0}", GDAT.item_tab_str2[0]));
        Frame(f, old: Back);
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(27, f.Sound);
    }

    [Fact]
    public void Marks_toggle_the_button_lights_and_a_worn_sword_marked_and_discarded_stays_worn_with_the_message()
    {
        using var f = new ItemMenuFixture();
        f.G.menu_item_init(f.App);
        Frame(f, trg: Right);
        int sword = f.V[675];
        // The button's rgb is 25 while no row is marked and 100 once one is, so it follows the
        // marks in listData.
        Assert.Equal(25, f.G.GetItemMenuSoftButtonData(f.App, 34).rgb);
        Frame(f, trg: Decide);
        Assert.Equal(1, f.G.listData[0].num);
        Assert.Equal(100, f.G.GetItemMenuSoftButtonData(f.App, 34).rgb);
        Frame(f, trg: Decide);
        Assert.Equal(0, f.G.listData[0].num);
        Assert.Equal(25, f.G.GetItemMenuSoftButtonData(f.App, 34).rgb);

        // Nothing marked: the button only says so.
        Frame(f, old: ItemMenuFixture.Bit(34));
        Assert.Equal((gameSystem.ITEM_GRP_MESSAGE, TEXT1.no[3928]), (f.G.battle.selGrp, f.G.dialogData.str_tbl[0]));
        // Decide closes the message and returns the focus to the list, which the next mark depends
        // on.
        Frame(f, trg: Decide);
        Assert.Equal(gameSystem.ITEM_GRP_LIST, f.G.battle.selGrp);

        // Marks the worn sword again, since the earlier mark was toggled off; only with a mark
        // does the button open the discard question.
        Frame(f, trg: Decide);
        Frame(f, old: ItemMenuFixture.Bit(34));
        Assert.Equal(gameSystem.ITEM_GRP_DISCARD, f.G.battle.selGrp);
        Assert.Equal(TEXT1.no[3954].Fill("{0}", TEXT1.no[3952]), f.G.dialogData.str_tbl[0]);
        int stock = f.Have(sword);
        Frame(f, trg: Right);               // to "Discard"
        Frame(f, trg: Decide);
        Assert.Equal(sword, f.V[675]);      // still worn
        Assert.Equal(stock, f.Have(sword));
        // The refusal comes after the confirmation, as message 3926; both the worn variable and
        // the stock stay as they were.
        Assert.Equal((gameSystem.ITEM_GRP_MESSAGE, TEXT1.no[3926]), (f.G.battle.selGrp, f.G.dialogData.str_tbl[0]));
    }

    [Fact]
    public void The_armour_question_names_armour_and_the_soft_button_does_nothing_on_the_accessory_tab()
    {
        using var f = new ItemMenuFixture();
        f.G.menu_item_init(f.App);
        f.G.keyData.selTab = 2;
        f.G.set_item_list(f.App, 2);
        Assert.Equal(TEXT1.no[3954].Fill("{0}", TEXT1.no[3953]), f.G.GetWeaponDeleteDialogData(f.App, 2).str_tbl[0]);
        f.G.keyData.selTab = 3;
        f.G.set_item_list(f.App, 3);
        // Clears the recorded sound, so that -1 afterwards proves the button made none.
        f.NoSound();
        f.G.OnItemMenuSoftButton(f.App);
        Assert.Equal((-1, gameSystem.ITEM_GRP_LIST), (f.Sound, f.G.battle.selGrp));
    }

    [Fact]
    public void In_battle_the_records_are_built_nothing_is_pushed_the_cancel_only_sounds_and_the_mode_is_one()
    {
        using var f = new ItemMenuFixture();
        // The flag must be set before the menu is initialised: delegate_idx then stays 0, where
        // the same call outside battle makes it 1.
        f.App.battle_flg = true;
        try
        {
            f.G.menu_item_init(f.App);
            Assert.Equal(0, f.App.delegate_idx);
            f.G.OnItemMenuCancelButton(f.App);
            Assert.Equal(27, f.Sound);
            for (int t = 0; t < 5; t++)
            {
                f.G.keyData.selTab = t;
                Assert.Equal(1, f.G.GetItemMenuListMode(f.App, f.G.keyData, f.G.tabData));
            }
            // In battle tab 3 takes title 3939; outside it the titles run from 3929, which would
            // give 3932.
            Assert.Equal(TEXT1.no[3939], f.G.GetItemMenuHeaderData(f.App, 3).title);
        }
        finally { f.App.battle_flg = false; }
    }

    [Theory]
    [InlineData(1, 49, 1, 0x80)]
    [InlineData(0, 79, 1, 0x10000000)]
    [InlineData(1, 2, 2, 0x80)]
    public void The_opener_picks_the_member_cursor_or_the_whole_party_and_the_flag_bit(int range, int kind, int mode, int bit)
    {
        using var f = new ItemMenuFixture();
        f.P.SwapRow(GDAT.item_dat_tbl, 45, [320, (short)range, (short)kind, 0, 1]);
        f.Stock(45, 2);
        // The flags start at zero because the assertion compares the whole value, not just one
        // bit.
        f.App.mnuFlg = 0;
        f.G.menu_use_item(f.App, 45);
        Assert.Equal((mode, bit, 45, true), (f.App.Menu.item_use_mode, (int)f.App.mnuFlg, f.G.battle.use_item_num, f.App.Menu.max_use_flg));

        // No stock: nothing at all.
        f.App.mnuFlg = 0;
        f.NoSound();
        f.Stock(45, 0);
        f.G.menu_use_item(f.App, 45);
        Assert.Equal((0, -1), ((int)f.App.mnuFlg, f.Sound));
    }
}
