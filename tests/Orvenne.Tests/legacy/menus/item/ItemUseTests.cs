/*
 * Exercises the item-use window: who gets the effect, how much stock is used, and which dialog and
 * sound follow. Open stocks an item, builds the supplies list and opens the window; Step then
 * feeds one frame of keys to MenuItemUseCtrl. No drawing takes place, and results are read from
 * the stock, the game variables and the dialog strings. A dialog left by one use is cleared with
 * CloseDialog or a fresh Open before the next step.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Menu;

namespace Orvenne.Tests.Legacy.Menus.Item;

[Collection(CoreStateCollection.Name)]
public sealed class ItemUseTests
{
    private const long Decide = 0x800, Back = 0x100, Left = 0x80, Right = 0x40;
    /// <summary>
    /// Item numbers, as passed to the stock and the opener. Kind45 and Kind46 are items 53 and 60,
    /// not items 45 and 46.
    /// </summary>
    private const int HealDrop = 0, EnergiDrop = 4, TwinBottle = 8, Ruby = 36, LuckDrink = 28, EnergiMistS = 48, HpMachina = 34,
        StrMachina = 30, Kind45 = 53, Kind46 = 60;

    // Opens the window for an item from the older supplies list, as the developer page does.
    private static void Open(ItemMenuFixture f, int item, int stock)
    {
        // The stock comes first, because the list is built from it and the opener does nothing
        // without any. The dialog flag and the sound are cleared last, so a test sees only what
        // its own steps cause.
        f.Stock(item, stock);
        f.App.selTab = f.G.battle.selGrp = 0;
        f.G.MenuItemListInit(f.App);
        f.App.mnuFlg = MenuFlags.MenuStack;
        f.G.menu_use_item(f.App, item);
        f.App.dialogFlg = 0;
        f.NoSound();
    }

    /// <summary>
    /// One control frame; the keys are released afterwards, so a press never carries into the next
    /// step.
    /// </summary>
    private static void Step(ItemMenuFixture f, long trg = 0, long old = 0, long cnt = 0)
    {
        f.Keys(trg, old, cnt);
        f.G.MenuItemUseCtrl(f.App);
        f.Keys();
    }

    /// <summary>
    /// Sets HP to the given value rather than subtracting it, through the same pair of variables
    /// the fixture uses to fill it.
    /// </summary>
    private static void Hurt(ItemMenuFixture f, int c, int hp) => f.G.sint_set2(f.App, f.V, 555 + c, 1276 + c, hp);

    private static void CloseDialog(ItemMenuFixture f) => f.App.dialogFlg = 0;

    [Fact]
    public void A_heal_drop_on_a_hurt_member_raises_its_HP_with_the_effect_and_the_last_one_starts_the_used_up_wait()
    {
        using var f = new ItemMenuFixture();
        f.G.battle.req_efe_idx = 0;
        Open(f, HealDrop, 2);
        Hurt(f, 0, 10);
        Step(f, trg: Decide);
        // The drop restores 400, so 10 becomes 410 unless the member's maximum is lower.
        Assert.Equal(Math.Min(410, f.P.Para(0, 9)), f.P.Hp(0));
        Assert.Equal(1, f.Have(HealDrop));
        Assert.Equal(1, f.G.GetItemUseCount(f.App, HealDrop));
        Assert.True(f.G.battle.req_efe_idx > 0);                   // restore effect 445 over the panel
        Assert.Equal(0, f.App.Menu.use_item_wait_cnt);

        Hurt(f, 0, 10);
        Step(f, trg: Decide);
        Assert.Equal(0, f.Have(HealDrop));
        // Using the last one leaves the window open with a wait running, whereas the use before
        // it, with one still in stock, left the counter at 0.
        Assert.Equal(gameSystem.ITEM_USE_WAIT_START, f.App.Menu.use_item_wait_cnt);
        // The first four frames ignore every key; the fifth accepts decide and closes the window.
        for (int i = 0; i < 4; i++)
        {
            Step(f, trg: Decide, old: Back);
            Assert.NotEqual(-1, f.G.battle.use_item_num);
        }
        Assert.Equal(16, f.App.Menu.use_item_wait_cnt);
        Step(f, trg: Decide);
        // Closing resets all three together: the item number to -1, the ItemUse flag and the wait
        // counter.
        Assert.Equal((-1, 0, 0), (f.G.battle.use_item_num, (int)(f.App.mnuFlg & MenuFlags.ItemUse), f.App.Menu.use_item_wait_cnt));
    }

    [Fact]
    public void Touching_the_member_under_the_cursor_uses_the_item_another_member_only_moves_the_cursor()
    {
        using var f = new ItemMenuFixture();
        Open(f, HealDrop, 5);
        Hurt(f, 0, 10);
        Hurt(f, 1, 10);
        // Bit 15 is the touch key of member 1. The first touch only moves the cursor there with
        // sound 26, and the same touch repeated uses the item on that member.
        Step(f, old: ItemMenuFixture.Bit(15));
        Assert.Equal((1, 5, 26), (f.G.battle.selUse, f.Have(HealDrop), f.Sound));
        Step(f, old: ItemMenuFixture.Bit(15));
        Assert.Equal(4, f.Have(HealDrop));
        Assert.True(f.P.Hp(1) > 10);
        Assert.Equal(10, f.P.Hp(0));
    }

    [Fact]
    public void Use_all_of_seven_EP_drops_stops_at_the_first_use_that_restores_nobody()
    {
        using var f = new ItemMenuFixture();
        Open(f, EnergiDrop, 7);
        int max = f.P.Para(0, 10);
        // Missing 250 at 100 a drop: the gap shrinks to 150, then 50, then 0. A fourth drop would
        // restore nothing, so it is kept and 7 - 3 = 4 remain.
        f.V[571] = (short)(max - 250);                        // room for three drops of 100
        Step(f, old: ItemMenuFixture.Bit(35));                // "Use All"
        // The key only switches the mode; nothing is used until decide is pressed.
        Assert.Equal(1, f.App.Menu.max_use_mode);
        Step(f, trg: Decide);
        Assert.Equal(4, f.Have(EnergiDrop));
        Assert.Equal(max, f.V[571]);
    }

    [Fact]
    public void The_count_wraps_between_one_and_the_owned_count()
    {
        using var f = new ItemMenuFixture();
        Open(f, StrMachina, 3);
        // Puts the window straight into its count choice, starting at 1 of 3 owned.
        f.App.isMenuKyouka = 1;
        f.App.Menu.useKyoukaNum = 1;
        Step(f, trg: Left);
        Assert.Equal(3, f.App.Menu.useKyoukaNum);
        Step(f, trg: Right);
        Assert.Equal(1, f.App.Menu.useKyoukaNum);
        Step(f, old: ItemMenuFixture.Bit(29));
        Assert.Equal(3, f.App.Menu.useKyoukaNum);
        // Left and right change the count only while it has the focus, so after this step Left
        // must leave it at 3.
        Step(f, trg: 0x8);                                    // down: the focus to "Confirm"
        Assert.Equal(1, f.App.selAsk);
        Step(f, trg: Left);                                   // the count keeps its value off the count
        Assert.Equal(3, f.App.Menu.useKyoukaNum);
    }

    [Fact]
    public void Twin_bottle_restores_HP_and_EP_in_one_use_and_a_gem_is_refused_and_kept()
    {
        using var f = new ItemMenuFixture();
        Open(f, TwinBottle, 2);
        Hurt(f, 0, 10);
        f.V[571] = 0;
        Step(f, trg: Decide);
        Assert.True(f.P.Hp(0) > 10 && f.V[571] > 0);
        Assert.Equal(1, f.Have(TwinBottle));

        Open(f, Ruby, 2);
        Step(f, trg: Decide);
        // A refusal costs nothing: the stock stays at 2, with sound 27 and a message.
        Assert.Equal((2, 27, TEXT1.no[3636]), (f.Have(Ruby), f.Sound, f.App.diaStr));
    }

    [Fact]
    public void A_party_wide_EP_item_goes_on_past_a_full_member_and_EP_at_full_is_refused()
    {
        using var f = new ItemMenuFixture();
        Open(f, EnergiMistS, 5);
        // Member 0 is full and comes before member 1, so a loop that stopped at the first full
        // member would leave this one empty.
        f.V[572] = 0;                                         // member 1 empty, the others full
        f.App.Menu.max_use_mode = 1;
        Step(f, trg: Decide);
        Assert.Equal(f.P.Para(1, 10), f.V[572]);
        Assert.True(f.Have(EnergiMistS) < 5);

        CloseDialog(f);
        Open(f, EnergiDrop, 3);
        // Member 0 already has full EP, so the single-target drop is refused and all three are
        // kept.
        Step(f, trg: Decide);
        Assert.Equal((3, TEXT1.no[3610], 27), (f.Have(EnergiDrop), f.App.diaStr, f.Sound));
    }

    [Fact]
    public void A_seed_used_five_times_two_below_its_cap_is_used_twice_and_reports_two()
    {
        using var f = new ItemMenuFixture();
        // Adds the difference to the current value, so the stat is exactly 997 whatever the
        // starting figures are.
        f.G.stat_add_set(f.App, 0, 2, 997 - f.G.get_stat(f.App, 0, 2, 2, 0), 1, 0);
        Assert.Equal(997, f.G.get_stat(f.App, 0, 2, 2, 0));
        Open(f, StrMachina, 9);
        f.App.isMenuKyouka = 1;
        f.App.Menu.useKyoukaNum = 5;
        Step(f, trg: Decide);
        // Each use adds one point, 997 to 998 to 999, and the other three requested uses are not
        // spent: 9 - 2 = 7. The message reports the two made, not the five asked for.
        Assert.Equal(7, f.Have(StrMachina));
        Assert.Equal(GDAT.add_stat_str[2] + TEXT1.no[3628] + gameSystem.get_str_large_num(f.App, 2, 1) + TEXT1.no[3629], f.App.diaStr);
        Assert.Equal(2, f.App.dialogFlg);
    }

    [Fact]
    public void Kind_45_with_HP_at_its_cap_raises_only_EP_and_kind_46_with_one_open_stat_raises_just_that()
    {
        using var f = new ItemMenuFixture();
        // Adding 9999 takes HP to its cap, leaving EP as the only one of the pair that can rise,
        // by 6.
        f.G.stat_add_set(f.App, 0, 0, 9999, 1, 0);
        Open(f, Kind45, 1);
        Step(f, trg: Decide);
        Assert.Equal(TEXT1.no[3624] + gameSystem.get_str_large_num(f.App, 6, 1) + TEXT1.no[3625], f.App.diaStr);
        Assert.Equal(f.G.GetItemName(f.App, Kind45) + TEXT1.no[3619], f.App.diaSubStr);

        for (int p = 2; p <= 6; p++)
            if (p != 4) f.G.stat_add_set(f.App, 1, p, 999, 1, 0);
        int mnd = f.G.get_stat(f.App, 1, 4, 2, 0);
        CloseDialog(f);
        Open(f, Kind46, 1);
        // Both cursor variables are set, so the use goes to member 1, whose stats were prepared,
        // and not to member 0.
        f.G.battle.selUse = f.App.selNum = 1;
        Step(f, trg: Decide);
        Assert.Equal(mnd + 20, f.G.get_stat(f.App, 1, 4, 2, 0));
    }

    [Fact]
    public void The_drop_time_is_refused_while_it_runs_and_works_again_once_cleared()
    {
        using var f = new ItemMenuFixture();
        f.V[gameSystem.DROP_BOOST_VAR] = 1;
        Open(f, LuckDrink, 2);
        f.G.battle.selUse = f.App.selNum = 1;                      // "Yes"
        Step(f, trg: Decide);
        // While the variable is not 0 the drink is refused and both stay in stock.
        Assert.Equal((2, TEXT1.no[3613]), (f.Have(LuckDrink), f.App.diaStr));
        f.V[gameSystem.DROP_BOOST_VAR] = 0;
        CloseDialog(f);
        Step(f, trg: Decide);
        Assert.Equal((1, 1, TEXT1.no[3612]), (f.Have(LuckDrink), (int)f.V[gameSystem.DROP_BOOST_VAR], f.App.diaStr));
        // This item's use is not counted, although the stock went down; a heal drop's use raises
        // its count to 1.
        Assert.Equal(0, f.G.GetItemUseCount(f.App, LuckDrink));
    }

    [Fact]
    public void Cancel_leaves_without_using_and_the_cursor_follows_the_list_when_the_last_row_empties()
    {
        using var f = new ItemMenuFixture();
        Open(f, HpMachina, 1);
        Step(f, old: Back);
        Assert.Equal((-1, 1, 27), (f.G.battle.use_item_num, f.Have(HpMachina), f.Sound));

        // Two kinds held, the cursor on the last; using it up leaves one row with the cursor on it.
        for (int i = 0; i < 63; i++) f.Stock(i, 0);
        f.Stock(HealDrop, 1);
        Open(f, 1, 1);
        f.App.itemIdx = 1;
        Hurt(f, 0, 10);
        f.G.ItemUseListRebuild = _ => { };
        try
        {
            Step(f, trg: Decide);
            // With item 1 used up one row remains; index 1 would point past it, so the cursor
            // moves to 0.
            Assert.Equal((1, 0), ((int)f.App.have_item_list_max, f.App.itemIdx));
        }
        finally { f.G.ItemUseListRebuild = null; }
    }
}
