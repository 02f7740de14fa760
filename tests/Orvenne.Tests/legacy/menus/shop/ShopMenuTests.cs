/*
 * Tests the shop from its texts and buttons up to complete visits played by keys. Cart fills
 * shop_list_tbl and recomputes the totals, after which shop_buy settles the cart in the currency
 * of the current kind. The key-driven tests open the shop with menu_shop_open and step it with
 * Frame, moving battle.selGrp between the list, count, dialog and result groups until delegate_idx
 * falls to 0. The premium save test uses SystemMenuFixture for its storage folder; the rest run on
 * ItemMenuFixture.
 */
using Orvenne.Features;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.GTEXT5;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;
using Orvenne.Tests.Legacy.Menus.Save;
using K = Orvenne.gameSystem.LegacyShopKind;

namespace Orvenne.Tests.Legacy.Menus.Shop;

/// <summary>The self-drawn shop's screen: its records by kind, the cart and its commit, and its own control step in the four kinds.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ShopMenuTests
{
    private const long Up = 0x1, Right = 0x40, Back = 0x100, Decide = 0x800;

    /// <summary>
    /// Runs the menu on the stack through menu_exec, control first. Keys and recorded calls are
    /// cleared in between, so assertions on Calls and Texts see this frame's drawing and nothing
    /// older.
    /// </summary>
    private static void Frame(ItemMenuFixture f, long trg = 0, long old = 0, long cnt = 0)
    {
        f.Keys(trg, old, cnt);
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        f.Keys();
        f.Calls.Clear();
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
    }

    /// <summary>
    /// The index is fixed at -1, an ordinary row that cannot be sold out by a bought bit.
    /// </summary>
    private static gameSystem.ListItemData Row(int mode, int item, int price, int num = 0) => new(mode, -1, item, 0, num, price);

    // Two tabs: a weapon row and an armour row (or two supplies) with their amounts.
    private static void Cart(ItemMenuFixture f, ShopKind kind, int type, (int item, int num, int price) a, (int item, int num, int price) b)
    {
        (f.App.Script.shop_mode, f.App.shop_type) = (kind, type);
        var t0 = new gameSystem.ListData(1);
        t0.Add(Row(2, a.item, a.price, a.num));
        var t1 = new gameSystem.ListData(1);
        t1.Add(Row(2, b.item, b.price, b.num));
        f.G.shop_list_tbl = [t0, t1];
        // Must come last: the total is summed from the tabs, and the weapon and armour counts
        // depend on the kind and type set above.
        f.G.SetShopAllPrice(f.App);
    }

    /// <summary>
    /// The numbers are bank 1 text entries, except for the header icon, the currency picture and
    /// the list mode. Premium differs from buying in texts and icons but shares list mode 0, and
    /// the undefined kind 3 falls back to the buying values.
    /// </summary>
    [Theory]
    [InlineData(K.BUY, 4196, 4186, 120, 97, 0, 6561)]
    [InlineData(K.SELL, 4197, 4186, 120, 97, 1, 6562)]
    [InlineData(K.GUILD, 4199, 4188, 120, 98, 2, 6563)]
    [InlineData(K.PREMIUM, 4198, 4187, 105, 99, 0, 6648)]
    [InlineData((ShopKind)3, 4196, 4186, 120, 97, 0, 6561)]   // any other kind behaves as buying
    public void Each_kind_has_its_verb_header_currency_row_drawing_and_question(ShopKind kind, int verb, int title, int icon, int currency, int listMode, int question)
    {
        using var f = new ItemMenuFixture();
        f.App.Script.shop_mode = kind;
        Assert.Equal(TEXT1.no[verb], f.G.GetShopText(f.App));
        var h = f.G.GetShopMenuHeaderData(f.App);
        // The header line is a template filled with the kind's verb, so one entry, 4189, serves
        // all the kinds.
        Assert.Equal((icon, TEXT1.no[title], TEXT1.no[4189].Fill("{0}", TEXT1.no[verb])), (h.iconID, h.title, h.str));
        Assert.Equal((currency, listMode), (f.G.GetShopIcon(f.App), f.G.GetShopMenuListMode(f.App)));
        Assert.Equal(TEXT1.no[question], f.G.GetShopMenuDialogData(f.App).str_tbl[0]);
        var back = f.G.GetShopMenuBackDialogData(f.App);
        // Button 0 is "Cancel" and button 1 "Quit"; the key-driven test of leaving relies on this
        // order when it presses Right before deciding.
        Assert.Equal((TEXT1.no[6647].Fill("{0}", TEXT1.no[verb]), TEXT1.no[6783], TEXT1.no[6784]), (back.str_tbl[0], back.btn_tbl[0], back.btn_tbl[1]));
    }

    [Fact]
    public void English_texts_read_as_the_shop_speaks()
    {
        using var f = new ItemMenuFixture();
        // Pins entry numbers to their wording, so a shifted text bank shows up here and not as a
        // wrong label on the screen.
        Assert.Equal(["Purchase", "Sell", "Exchange", "FP Mart", "Items", "No items to display.", "Not equippable"],
            new[] { 4196, 4197, 4199, 4188, 4187, 4195, 4200 }.Select(n => TEXT1.no[n]));
        f.App.Script.shop_mode = K.BUY;
        Assert.Equal("Purchase this?", f.G.GetShopMenuDialogData(f.App).str_tbl[0]);
        Assert.Equal("There are selected items. Do you want to quit the Purchase?", f.G.GetShopMenuBackDialogData(f.App).str_tbl[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_bank_entry_the_shop_and_arena_read_is_present_in_both_languages(bool japanese)
    {
        using var f = new ItemMenuFixture();
        // The language banks are static and shared with other tests, so the finally block puts
        // English back even when an assertion throws.
        try
        {
            if (japanese)
            {
                TEXT1.SetLanguageJp1();
                TEXT5.SetLanguageJp5();
            }
            else
            {
                TEXT1.SetLanguageEn1();
                TEXT5.SetLanguageEn5();
            }
            // Range takes a start and a count: Range(3685, 19) covers 3685 to 3703, of which 3695
            // is left out of the check. Likewise Range(4186, 15) ends at 4200 and Range(6783, 4)
            // at 6786.
            int[] bank1 = [.. Enumerable.Range(3685, 19).Where(n => n != 3695), .. Enumerable.Range(4186, 15), .. Enumerable.Range(4202, 9), 4212, 4213,
                6561, 6562, 6563, 6647, 6648, .. Enumerable.Range(6690, 6), .. Enumerable.Range(6783, 4)];
            Assert.DoesNotContain(bank1, n => string.IsNullOrEmpty(TEXT1.no[n]));
            Assert.DoesNotContain(new[] { 719, 720, 721 }, n => string.IsNullOrEmpty(TEXT5.no[n]));
        }
        finally
        {
            TEXT1.SetLanguageEn1();
            TEXT5.SetLanguageEn5();
        }
    }

    [Fact]
    public void An_empty_tab_shows_its_category_texts_no_description_and_a_grey_select_all()
    {
        using var f = new ItemMenuFixture();
        // Opens a buying shop with two tabs first, so the screen is set up; the kind and the lists
        // are then swapped for selling.
        f.V[ScrVar.ShopKind] = 1;
        f.G.menu_shop_open(f.App, 1, 0, 0);
        (f.App.Script.shop_mode, f.App.shop_type) = (K.SELL, 1);
        // No equipment has been stocked, so both sell lists come out empty.
        f.G.shop_list_tbl = [f.G.GetShopSellWeaponListData(f.App), f.G.GetShopSellArmorListData(f.App)];
        // The shown list still belongs to the buying tabs, so it has to be chosen again after the
        // swap.
        f.G.set_show_shop_list(f.App, 0);
        Frame(f);
        string cat = GDAT.item_tab_str2.Str(1);
        Assert.Contains(f.Texts, t => t.Text == TEXT1.no[3948].Fill("{0}", cat));
        Assert.Contains(f.Texts, t => t.Text == TEXT1.no[3949]);
        Assert.Contains(f.Texts, t => t.Text == TEXT1.no[4195]);
        var soft = f.G.GetShopMenuSoftButtonData2(f.App, 34);
        Assert.Equal((65, 1274, 25), (soft.iconID, soft.nameID, soft.rgb));
        // Checks the drawn button as well as its data: key 34 appears with the grey brightness of
        // 25.
        Assert.Contains(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == 34 && c.Rgb == 25);
    }

    [Fact]
    public void Buy_button_greys_with_an_empty_cart_loses_its_key_under_a_dialog_and_the_total_stops_at_99999999()
    {
        using var f = new ItemMenuFixture();
        f.App.Script.shop_mode = K.BUY;
        // The last argument tells whether a dialog is up. An empty cart greys the button but
        // leaves its key; a dialog sets the key to 0, so a tap cannot reach the button beneath it.
        Assert.Equal((25, 40), (f.G.GetShopBuyButtonData(f.App, 40, false).rgb, f.G.GetShopBuyButtonData(f.App, 40, false).keyID));
        // Written straight into the field, since no realistic cart gets past the eight digits that
        // the window shows.
        f.App.Menu.shop_all_price = 123_456_789;
        Assert.Equal((100, 0), (f.G.GetShopBuyButtonData(f.App, 40, true).rgb, f.G.GetShopBuyButtonData(f.App, 40, true).keyID));
        f.Calls.Clear();
        f.G.shop_gold_win_draw(f.App, 0, 0);
        Assert.Contains(f.Texts, t => t.Text == "99999999");
        Assert.DoesNotContain(f.Texts, t => t.Text == "123456789");
    }

    [Fact]
    public void The_style_button_shows_only_while_no_dialog_is_up()
    {
        using var f = new ItemMenuFixture();
        f.V[ScrVar.ShopKind] = 1;
        f.G.menu_shop_open(f.App, 1, 0, 0);
        Frame(f);
        // Matches the position as well as the key, because key 34 also serves the select-all
        // button tested above.
        static bool Soft(gameSystem.MenuDrawCall c) => c.Kind == gameSystem.MenuDrawKind.Key && c.Id == 34 && c.X == 10 && c.Y == 561;
        Assert.Contains(f.Calls, Soft);
        // Puts the dialog up by hand and then draws without a control step, so no input handling
        // can change the group before the check.
        f.G.battle.selGrp = gameSystem.ShopMenuData.GROUP_DIALOG;
        f.G.dialogData = f.G.GetShopMenuDialogData(f.App);
        f.Calls.Clear();
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_DRAW);
        Assert.DoesNotContain(f.Calls, Soft);
    }

    /// <summary>
    /// The sum is 2 x 50 + 1 x 300 = 400 in all three cases. Item 70 counts as a weapon and item
    /// 190 as armour, giving 2 and 1 where shop_type is 1 and the shop buys.
    /// </summary>
    [Theory]
    [InlineData(K.BUY, 1, 2, 1)]
    [InlineData(K.SELL, 1, 0, 0)]
    [InlineData(K.BUY, 0, 0, 0)]
    public void Totals_count_every_tab_and_weapon_and_armour_only_in_a_weapon_shop_that_buys(ShopKind kind, int type, int wep, int amr)
    {
        using var f = new ItemMenuFixture();
        Cart(f, kind, type, (70, 2, 50), (190, 1, 300));
        Assert.Equal((400, wep, amr), (f.App.Menu.shop_all_price, f.App.shop_buy_all_wepon, f.App.shop_buy_all_armor));
    }

    [Fact]
    public void Buying_pays_the_total_and_brings_the_pieces_selling_credits_and_takes_them()
    {
        using var f = new ItemMenuFixture();
        // Brings the gold to exactly 10,000 whatever a new game starts with; the cart costs 2 x 50
        // + 300 = 400, leaving 9,600.
        f.G.hen_gold_add(f.App, 10_000 - f.G.GetGold(f.App));
        Cart(f, K.BUY, 0, (0, 2, 50), (4, 1, 300));
        f.G.shop_buy(f.App);
        Assert.Equal((9_600, 2, 1, 0), (f.G.GetGold(f.App), f.Have(0), f.Have(4), f.App.Menu.shop_all_price));
        // The commit also sets the amounts in both tabs back to 0, so a second call would not
        // charge for them again.
        Assert.Equal(0, f.G.shop_list_tbl[0][0].num + f.G.shop_list_tbl[1][0].num);
        // The cart has to be rebuilt because its amounts were cleared; selling at the same prices
        // brings the gold back to 10,000.
        Cart(f, K.SELL, 0, (0, 2, 50), (4, 1, 300));
        f.G.shop_buy(f.App);
        Assert.Equal((10_000, 0, 0), (f.G.GetGold(f.App), f.Have(0), f.Have(4)));
    }

    [Fact]
    public void A_sold_weapon_or_armour_row_earns_nothing_as_it_leaves_nothing()
    {
        using var f = new ItemMenuFixture();
        f.Stock(0, 2);
        int gold = f.G.GetGold(f.App);
        // The weapon row is worth 500 and the supplies 2 x 50. The shown total is 600, but only
        // the 100 for the supplies may be credited.
        Cart(f, K.SELL, 0, (70, 1, 500), (0, 2, 50));
        Assert.Equal(600, f.App.Menu.shop_all_price);           // the shown total counts every row
        f.G.shop_buy(f.App);
        Assert.Equal(gold + 100, f.G.GetGold(f.App));
    }

    [Theory]
    [InlineData(1000, 150, 850)]
    [InlineData(100, 150, 0)]                              // never below 0
    public void A_guild_exchange_spends_points_and_books_nothing_as_spent(int have, int total, int left)
    {
        using var f = new ItemMenuFixture();
        f.G.sint_set(f.App, f.V, gameSystem.GUILD_POINT_VAR, have);
        // Read before the exchange, so the check holds for any starting value of the spent
        // counter.
        int spent = f.G.sint_get(f.App, f.V, gameSystem.GUILD_SPENT_VAR);
        // The second row has amount 0 and adds nothing, so the cost is the total given. In the
        // second case 100 - 150 must stop at 0.
        Cart(f, K.GUILD, 0, (0, 1, total), (4, 0, 10));
        f.G.shop_buy(f.App);
        Assert.Equal((left, spent), (f.G.GetGuildPoint(f.App), f.G.sint_get(f.App, f.V, gameSystem.GUILD_SPENT_VAR)));
    }

    [Fact]
    public void A_premium_exchange_lowers_the_balance_stores_it_and_saves_into_the_auto_save_slot()
    {
        using var s = new SystemMenuFixture();
        s.G.kakin_dat_set(s.App, 1000, 1);
        // Slot 3 is chosen for the automatic save; the fixture starts with -1, so without this
        // line there would be no slot to look for.
        s.G.indexAutoSaveKakinShop = 3;
        (s.App.Script.shop_mode, s.App.shop_type) = (K.PREMIUM, 0);
        var t = new gameSystem.ListData(1);
        // Two pieces at 5 cost 10, which takes the balance from 1000 to 990.
        t.Add(new gameSystem.ListItemData(6, 1, 3, 0, 2, 5));
        s.G.shop_list_tbl = [t];
        s.G.SetShopAllPrice(s.App);
        s.G.shop_buy(s.App);
        Assert.Equal(990, s.G.GetKakinPoint(s.App));
        // Save files are numbered two above their slot, so slot 3 is file 5.
        Assert.True(File.Exists(s.F.PathOf(3 + 2)));
        Assert.True(File.Exists(s.F.PathOf(102)));
        var stored = File.ReadAllBytes(s.F.PathOf(gameSystem.KAKIN_RECORD));
        // The record begins with the balance split into two 16-bit halves, low half first. Reading
        // the low one as unsigned keeps its top bit from spreading into the high half.
        Assert.Equal(990, BitConverter.ToUInt16(stored, 0) | BitConverter.ToInt16(stored, 2) << 16);
    }

    [Fact]
    public void Select_all_tests_gold_row_style_switch_and_equipment_sell_prices()
    {
        using var f = new ItemMenuFixture();
        f.G.keyData = f.G.GetShopMenuKeyData(f.App, 1);
        f.G.shop_list_tbl = [new gameSystem.ListData(0)];
        // With no rows there is nothing to select.
        Assert.False(f.G.CanShopAllSelect(f.App));
        var t = new gameSystem.ListData(2);
        t.Add(Row(2, 0, 5, 1));
        t.Add(Row(2, 4, 5, 1));
        f.G.shop_list_tbl = [t];
        // Both rows already have an amount, so nothing is left to select. Setting row 1 of tab 0
        // back to 0 makes the button usable again.
        Assert.False(f.G.CanShopAllSelect(f.App));
        f.G.SetShopBuyNum(f.App, 0, 1, 0);
        Assert.True(f.G.CanShopAllSelect(f.App));

        f.App.Script.shop_mode = K.PREMIUM;
        // The balance covers either price, so the refusal concerns the gold row itself and not the
        // points.
        f.G.kakin_dat_set(f.App, 99_000, 0);
        Assert.False(f.G.CanBuyShopItem(f.App, Row(6, gameSystem.ITEM_GOLD, 1)));
        Assert.True(f.G.CanBuyShopItem(f.App, Row(6, 3, 1)));

        // Styles run 0, 1, 2; an update from 2 wraps to 0, which also fixes the start for the loop
        // below.
        f.G.shop_styleID = 2;
        f.G.UpdateShopStyleID(f.App);
        Assert.Equal(0, f.G.shop_styleID);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The icon is read before the switch, so styles 0, 1 and 2 show 503, 501 and 502.
            seen.Add(f.G.GetShopMenuSoftButtonData3(f.App, 34).iconID);
            f.G.UpdateShopStyleID(f.App);
        }
        Assert.Equal([503, 501, 502], seen);

        // A held weapon of price p is offered at p / 3; one with a negative price or locked is not.
        int sword = Enumerable.Range(63, 117).First(i => GDAT.GetItemPrice(i) >= 1000);
        var held = new gameSystem.ListData(1);
        // The row goes in with price 0, so the offer must come from the price table. Integer
        // division drops the rest: a price of 1000 would be offered at 333.
        held.Add(new gameSystem.ListItemData(gameSystem.ItemData.MODE_HAVE, sword, sword, 1, 0, 0));
        var offered = f.G.SellEquipRows(f.App, held, false);
        // The backing array is cut to Length, so unused places behind the last row do not count.
        Assert.Equal(GDAT.GetItemPrice(sword) / 3, Assert.Single(offered.list[..offered.Length]).price);
        // The weapon was put into a list by hand and never into the bag, so the shop's own sell
        // list is still empty.
        Assert.Equal(0, f.G.GetShopSellWeaponListData(f.App).Length);
    }

    // One run of a kind by keys: a row's count dialog to 1, the buy button, "yes", the result message, back out.
    [Theory]
    [InlineData(1, 720)]
    [InlineData(2, 721)]
    [InlineData(7, 719)]
    [InlineData(9, 719)]
    public void Scripted_keys_fill_the_cart_commit_it_with_the_kinds_message_and_leave(int mode, int said)
    {
        using var f = new ItemMenuFixture();
        f.V[ScrVar.ShopKind] = 0;
        // The stock gives the selling case something to offer, and the balances set below let the
        // same key sequence pay in any of the four kinds.
        f.Stock(0, 3);
        f.Stock(14, 3);
        f.Stock(3, 3);
        f.G.hen_gold_add(f.App, 50_000);
        f.G.sint_set(f.App, f.V, gameSystem.GUILD_POINT_VAR, 5000);
        f.G.kakin_dat_set(f.App, 5000, 0);
        // -1 names no save slot, so the premium case commits without an automatic save.
        f.G.indexAutoSaveKakinShop = -1;
        f.App.selKakin = 0;
        f.G.menu_shop_open(f.App, mode, 0, 0);
        Assert.Equal(1, f.App.delegate_idx);
        if (mode == 1) Frame(f, old: 1L << 14);           // a tap on the first row decides it
        else Frame(f, trg: Decide);
        Assert.Equal(gameSystem.ShopMenuData.GROUP_COUNT, f.G.battle.selGrp);
        Assert.Equal(1, f.G.countDialogData.pos);
        // The count dialog opens on position 1. Up, Right, Up and Decide set an amount of 1 and
        // return to the list; Right arrives in cnt here, whereas the yes/no dialog below takes it
        // in trg.
        Frame(f, trg: Up);
        Frame(f, cnt: Right);
        Frame(f, trg: Up);
        Frame(f, trg: Decide);
        Assert.Equal((gameSystem.ShopMenuData.GROUP_LIST, 1), (f.G.battle.selGrp, f.G.listData[0].num));
        // Item and count are noted before the commit, since what is held changes with it.
        int item = f.G.listData[0].itemID, held = f.Have(item);
        // Bit 40 is the buy button, which asks before anything is paid.
        Frame(f, old: 1L << 40);
        Assert.Equal(gameSystem.ShopMenuData.GROUP_DIALOG, f.G.battle.selGrp);
        // The question opens on its first answer, so Right is needed to reach "yes" before
        // deciding.
        Frame(f, trg: Right);
        Frame(f, trg: Decide);
        Assert.Equal((gameSystem.ShopMenuData.GROUP_OK, TEXT5.no[said]), (f.G.battle.selGrp, f.G.dialogData.str_tbl[0]));
        Assert.Equal(mode == 2 ? held - 1 : held + 1, f.Have(item));
        // Closes the result message. The commit has emptied the cart, so the following Back leaves
        // at once without asking.
        Frame(f, trg: Decide);
        Frame(f, old: Back);
        Assert.Equal(0, f.App.delegate_idx);
    }

    [Fact]
    public void Back_with_a_cart_asks_first_and_cancel_keeps_the_shop()
    {
        using var f = new ItemMenuFixture();
        f.Stock(0, 2);
        f.G.menu_shop_open(f.App, 2, 0, 0);
        // Sets tab 0, row 0 to an amount of 1 directly, without going through the count dialog;
        // this is enough for Back to see a filled cart.
        f.G.SetShopBuyNum(f.App, 0, 0, 1);
        Frame(f, old: Back);
        Assert.Equal(gameSystem.ShopMenuData.GROUP_DIALOG, f.G.battle.selGrp);
        Assert.Equal(TEXT1.no[6647].Fill("{0}", TEXT1.no[4197]), f.G.dialogData.str_tbl[0]);
        Frame(f, trg: Decide);                              // "Cancel"
        Assert.Equal((1, gameSystem.ShopMenuData.GROUP_LIST, 1), (f.App.delegate_idx, f.G.battle.selGrp, f.G.listData[0].num));
        // Asks a second time. The dialog opens on "Cancel" again, so Right must come before
        // Decide.
        Frame(f, old: Back);
        Frame(f, trg: Right);
        Frame(f, trg: Decide);                              // "Quit"
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(2, f.Have(0));                         // nothing sold
    }
}
