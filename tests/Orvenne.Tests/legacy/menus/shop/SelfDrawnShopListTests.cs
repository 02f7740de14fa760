/*
 * Checks the data side of the shop: how a script mode becomes tabs and key masks, which goods a
 * list holds, and how a row's limit, brightness and sold-out state follow from the game's state.
 * Most tests skip the menu's opening, set Script.shop_mode and the balances directly, and pass a
 * hand-made Row to the method under test. The outcome hangs on shop_mode, shop_type,
 * shop_all_price and script variables, so these must be set before the call.
 */
using Orvenne.Features;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;
using K = Orvenne.gameSystem.LegacyShopKind;

namespace Orvenne.Tests.Legacy.Menus.Shop;

/// <summary>The self-drawn shop's lists: tabs by the script's mode, the sell lists, the cart limits, the sold-out and greyed marks, the rows.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SelfDrawnShopListTests
{
    /// <summary>
    /// Builds a list row with the arguments in a handier order than the constructor's. The default
    /// index of -1 marks an ordinary row, one without a bought bit.
    /// </summary>
    private static gameSystem.ListItemData Row(int mode, int item, int price, int num = 0, int index = -1) =>
        new(mode, index, item, 0, num, price);

    /// <summary>
    /// Mode 1 is split further by the ShopKind variable: 0 gives the single tab 0, and 1 gives tabs
    /// 1 and 2 with shop_type 1. A tabKeys of 0 stands for a list with one tab, where TAB_KEY is
    /// expected to be -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, K.BUY, 0, new[] { 0 }, 0x0L)]
    [InlineData(1, 1, K.BUY, 1, new[] { 1, 2 }, 0x1f000000L)]
    [InlineData(2, 0, K.SELL, 0, new[] { 0, 3, 4 }, 0x1f000000L)]
    [InlineData(7, 0, K.GUILD, 0, new[] { 0 }, 0x0L)]
    [InlineData(9, 0, K.PREMIUM, 0, new[] { 0 }, 0x0L)]
    public void Each_script_mode_builds_its_kind_tabs_and_keys(int mode, int flavour, ShopKind kind, int type, int[] tabs, long tabKeys)
    {
        using var f = new ItemMenuFixture();
        f.V[ScrVar.ShopKind] = (short)flavour;
        // A value other than 0 is planted so that the reset checked for mode 9 at the end can be
        // seen.
        f.V[ScrVar.ShopRequest] = 5;
        f.G.menu_shop_init(f.App, mode, 0, 0, mode == 2 ? 1 : 0, 0, false);
        Assert.Equal((kind, type), (f.App.Script.shop_mode, f.App.shop_type));
        Assert.Equal(tabs.Length, f.G.shop_list_tbl.Length);
        Assert.Equal(tabs, f.G.tabData.list.Select(t => t.index));
        Assert.All(f.G.tabData.list, t => Assert.Equal((gameSystem.TabItemData.MODE_NAME, 100), (t.mode, t.rgb)));
        Assert.Equal(tabKeys == 0 ? -1 : tabKeys, f.G.keyData.TAB_KEY);
        // The list mask covers bits 14 to 23, ten rows. The offsets count from bit 14: 14 + 20 =
        // 34 is the soft key's bit and 14 + 26 = 40 the sub key's.
        Assert.Equal((0xffc000L, 0x400000000L, 20, 0x10000000000L, 26), (f.G.keyData.LIST_KEY, f.G.keyData.SOFT_KEY, f.G.keyData.SOFT_KEY_OFFSET, f.G.keyData.SUB_KEY, f.G.keyData.SUB_KEY_OFFSET));
        Assert.Equal(0, f.App.Menu.shop_all_price);
        if (mode == 9) Assert.Equal(0, f.V[ScrVar.ShopRequest]);
    }

    [Fact]
    public void Guild_list_has_four_goods_until_the_game_is_completed_and_the_premium_list_every_row()
    {
        using var f = new ItemMenuFixture();
        Assert.Equal(4, f.G.GetShopGuildListData(f.App).Length);
        // Setting this variable is what lengthens the guild list from 4 goods to 26.
        f.V[gameSystem.SHOP_GAME_CLEAR_VAR] = 1;
        var guild = f.G.GetShopGuildListData(f.App);
        Assert.Equal(26, guild.Length);
        Assert.Equal((gameSystem.ItemData.MODE_GUILD, 14, 20), (guild[0].mode, guild[0].itemID, guild[0].price));
        var premium = f.G.GetShopKakinListData(f.App);
        Assert.Equal(12, premium.Length);
        Assert.Equal((gameSystem.ItemData.MODE_KAKIN, 9, 253, 500), (premium[9].mode, premium[9].index, premium[9].itemID, premium[9].price));
    }

    [Fact]
    public void Sell_tabs_take_held_supplies_at_half_price_and_the_category_32_tab_stays_empty()
    {
        using var f = new ItemMenuFixture();
        f.Stock(0, 5);
        f.Stock(256, 2);
        f.G.shop_sel_list_init(f.App);
        var supplies = f.G.shop_list_tbl[0];
        // The row is looked up by item, so the test does not depend on where the list places it.
        int at = Enumerable.Range(0, supplies.Length).First(i => supplies[i].itemID == 0);
        Assert.Equal((gameSystem.ItemData.MODE_HAVE, 0, 5, GDAT.GetItemPrice(0) / 2), (supplies[at].mode, supplies[at].index, supplies[at].amount, supplies[at].price));
        Assert.Equal(0, f.G.shop_list_tbl[1].Length);
        var valuables = f.G.shop_list_tbl[2];
        // A valuable needs bit 128 in its GetZOKU value and a price of 0 or more; a negative price
        // keeps an item out of the sell list.
        Assert.All(Enumerable.Range(0, valuables.Length), i => Assert.True((GDAT.GetZOKU(valuables[i].itemID) & 128) != 0 && GDAT.GetItemPrice(valuables[i].itemID) >= 0));
        // Item 256 is held, so its presence must agree with the sign of its price in the table.
        Assert.Equal(GDAT.GetItemPrice(256) >= 0, Enumerable.Range(0, valuables.Length).Any(i => valuables[i].itemID == 256));
    }

    [Fact]
    public void Cart_limits_follow_the_rest_of_the_balance_the_held_count_and_the_premium_row_limit()
    {
        using var f = new ItemMenuFixture();
        f.App.Script.shop_mode = K.BUY;
        // Brings the gold to exactly 1000, so a price of 300 allows 1000 / 300 = 3 pieces.
        f.G.hen_gold_add(f.App, 1000 - f.G.GetGold(f.App));
        Assert.Equal(3, f.G.shop_buy_max(f.App, Row(2, 0, 300)));
        f.App.Menu.shop_all_price = 600;                                 // another row holds 600 of it
        // 400 remain beside the other row's 600, enough for one piece at 300.
        Assert.Equal(1, f.G.shop_buy_max(f.App, Row(2, 0, 300)));
        // The 600 is now this row's own 2 x 300: those two pieces and one more from the remaining
        // 400 make 3.
        Assert.Equal(3, f.G.shop_buy_max(f.App, Row(2, 0, 300, num: 2)));   // its own amount always stays
        // A price of 0 yields a limit of 0, not a division by zero.
        Assert.Equal(0, f.G.shop_buy_max(f.App, Row(2, 0, 0)));
        f.Stock(0, 98);
        f.App.Menu.shop_all_price = 0;
        // Gold would allow 1000 pieces, but with 98 held just one more fits, up to 99.
        Assert.Equal(1, f.G.shop_buy_max(f.App, Row(2, 0, 1)));
        f.App.Script.shop_mode = K.PREMIUM;
        // The balance would pay for ten at 500, so the result of 1 comes from the row's limit.
        f.G.kakin_dat_set(f.App, 5000, 0);
        f.Stock(253, 3);
        Assert.Equal(1, f.G.shop_buy_max(f.App, Row(6, 253, 500, index: 9)));  // limit 4, three held
        f.App.Script.shop_mode = K.SELL;
        // When selling, the limit is the number held and the price plays no part.
        Assert.Equal(98, f.G.shop_buy_max(f.App, Row(1, 0, 50)));
    }

    /// <summary>
    /// A row's index chooses the script variable and bit that record the purchase: index 150 reads
    /// bit 1 of variable 4755, index 154 bit 2 of 5302. The mark applies to mode 2 rows when
    /// buying, and in the premium shop just with shop_type 1.
    /// </summary>
    [Theory]
    [InlineData(K.BUY, 0, 2, 70, 150, 4755, 1, true)]
    [InlineData(K.BUY, 0, 2, 190, 154, 5302, 2, true)]
    [InlineData(K.BUY, 0, 2, 70, 150, 4755, 2, false)]       // another piece's bit
    [InlineData(K.BUY, 0, 2, 70, -1, 4755, 1, false)]        // an ordinary row
    [InlineData(K.SELL, 0, 2, 70, 150, 4755, 1, false)]
    [InlineData(K.PREMIUM, 1, 2, 70, 150, 4755, 1, true)]
    [InlineData(K.PREMIUM, 0, 2, 70, 150, 4755, 1, false)]
    [InlineData(K.BUY, 0, 6, 70, 150, 4755, 1, false)]       // not a buying row
    public void One_off_equipment_rows_are_sold_out_by_their_bought_bit(ShopKind kind, int type, int mode, int item, int index, int var, int bits, bool sold)
    {
        using var f = new ItemMenuFixture();
        (f.App.Script.shop_mode, f.App.shop_type) = (kind, type);
        f.V[var] = (short)bits;
        Assert.Equal(sold, f.G.IsSoldOut(f.App, Row(mode, item, 10, index: index)));
    }

    [Fact]
    public void Rows_grey_when_nothing_fits_or_the_premium_gold_row_is_locked_and_light_with_an_amount()
    {
        using var f = new ItemMenuFixture();
        f.App.Script.shop_mode = K.BUY;
        // Empties the purse, so nothing fits and the row is grey; a row that already has an amount
        // stays lit all the same.
        f.G.hen_gold_add(f.App, -f.G.GetGold(f.App));
        Assert.Equal(25, f.G.GetShopButtonRGB(f.App, Row(2, 0, 10)));
        Assert.Equal(100, f.G.GetShopButtonRGB(f.App, Row(2, 0, 10, num: 1)));
        f.App.Script.shop_mode = K.PREMIUM;
        f.G.kakin_dat_set(f.App, 5000, 0);
        // 5000 points cover the price of 10, so the grey comes from the lock on the gold row,
        // which the variable set next removes.
        Assert.Equal(25, f.G.GetShopButtonRGB(f.App, Row(6, gameSystem.ITEM_GOLD, 10, index: 0)));
        f.V[gameSystem.SHOP_GAME_CLEAR_VAR] = 1;
        Assert.Equal(100, f.G.GetShopButtonRGB(f.App, Row(6, gameSystem.ITEM_GOLD, 10, index: 0)));
    }

    [Fact]
    public void Rows_show_price_with_the_kinds_currency_the_amount_and_the_sold_out_mark()
    {
        using var f = new ItemMenuFixture();
        var btn = new gameSystem.ButtonData(100, 100, false, 14, 100, 0, 640);
        foreach ((ShopKind kind, int icon) in new[] { (K.BUY, 97), (K.GUILD, 98), (K.PREMIUM, 99) })
        {
            f.App.Script.shop_mode = kind;
            // Without clearing, the former kind's row would still be among the recorded calls and
            // upset the single-icon check.
            f.Calls.Clear();
            f.G.shop_button_draw(f.App, Row(2, 0, 120, num: 2), btn);
            Assert.Single(f.Patterns(icon));
            // Sorting makes the check independent of the drawing order; compared ordinally, "120"
            // comes before "2".
            Assert.Equal(["120", "2"], f.Texts.Where(t => t.Text is "2" or "120").Select(t => t.Text!).Order(StringComparer.Ordinal));
        }
        f.App.Script.shop_mode = K.SELL;
        f.Calls.Clear();
        // A button brightness of 25 must turn the price text grey too, seen as colour 0x777777 in
        // Id.
        f.G.shop_button_draw(f.App, Row(1, 70, 77, num: 3), btn with { rgb = 25 });
        Assert.DoesNotContain(f.Texts, t => t.Text == "3");         // no amount box on equipment when selling
        Assert.Equal(0x777777, f.Texts.Single(t => t.Text == "77").Id);
        f.App.Script.shop_mode = K.BUY;
        // Bit 1 of variable 4755 belongs to index 150, so the row below counts as bought.
        f.V[4755] = 1;
        f.Calls.Clear();
        f.G.shop_button_draw(f.App, Row(2, 70, 77, index: 150), btn);
        var mark = Assert.Single(f.Patterns(gameSystem.PTN_SOLD_OUT));
        Assert.Equal((80f, 80f), (mark.W, mark.H));
    }
}
