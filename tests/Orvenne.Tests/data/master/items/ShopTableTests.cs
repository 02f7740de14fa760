/*
 * Checks what the shop functions of GDAT return: which goods a shop offers, at what price and in
 * what order, and how many the party may still buy. Most tests ask for goods by shop number, level
 * and a mask of item types, and an answer that does not fit the request must be an empty list
 * rather than an exception. One test passes its own small lists to GetListGoods, so the list
 * format can be checked apart from the real shops. The rest pin single results of the guild shop,
 * the premium shop and the holding limits.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ShopTableTests
{
    /// <summary>
    /// Keeps only the item numbers, in the order returned, so tests built on it do not notice a
    /// wrong price or sold-out index.
    /// </summary>
    private static int[] Items(int shop, int level, int mask) => GDAT.GetShopGoods(shop, level, mask).Select(g => g.Item).ToArray();

    [Fact]
    public void Ordinary_shops_offer_their_list_in_display_order()
    {
        Assert.Equal(new[] { 0, 4, 11, 10 }, Items(9, 0, GDAT.SHOP_MASK_ITEM));
        Assert.Equal(new[] { 0, 4, 11, 10 }, Items(9, 7, GDAT.SHOP_MASK_ITEM));     // a higher level keeps the only list
        Assert.Equal(new[] { 160, 161, 162, 170, 147 }, Items(41, 0, GDAT.SHOP_MASK_WEAPON));
        // The last Prepend comes first, so the expected list is 0, 1, 4, 5, 8 and then 10 to 23.
        Assert.Equal(Enumerable.Range(10, 14).Prepend(8).Prepend(5).Prepend(4).Prepend(1).Prepend(0), Items(14, 0, GDAT.SHOP_MASK_ITEM));
        Assert.Empty(Items(9, 0, GDAT.SHOP_MASK_WEAPON));                           // wrong shop type
        Assert.Empty(Items(63, 0, GDAT.SHOP_MASK_ITEM));
        Assert.Empty(Items(-1, 0, GDAT.SHOP_MASK_ITEM));
    }

    [Fact]
    public void Prices_come_from_the_price_table()
    {
        var g = GDAT.GetShopGoods(21, 0, GDAT.SHOP_MASK_WEAPON);
        Assert.Equal(300, g[0].Price);
        Assert.Equal(-1, g[0].SoldOutIndex);
        Assert.Equal(new[] { 63, 83, 92, 101, 110, 130, 180, 181 }, g.Select(x => x.Item));
    }

    [Fact]
    public void Level_minus_one_uses_the_stock_bits()
    {
        // Level -1 does not read the ordinary lists: shop 9 gives only item 8 here, but 0, 4, 11
        // and 10 at level 0.
        Assert.Equal(new[] { 0 }, Items(0, -1, GDAT.SHOP_MASK_ITEM));
        Assert.Empty(Items(1, -1, GDAT.SHOP_MASK_ITEM));
        Assert.Equal(new[] { 1 }, Items(2, -1, GDAT.SHOP_MASK_ITEM));
        Assert.Equal(new[] { 8 }, Items(9, -1, GDAT.SHOP_MASK_ITEM));
        // Shops from 32 up have no stock bit: a shift would wrap round and borrow shop 9's bit.
        Assert.Empty(Items(41, -1, GDAT.SHOP_MASK_ITEM));
    }

    [Fact]
    public void Accessory_shops_sell_their_accessories()
    {
        Assert.Equal(new[] { 228 }, Items(42, 0, GDAT.SHOP_MASK_ACCESSORY));
        Assert.Equal(new[] { 228 }, Items(62, 0, GDAT.SHOP_MASK_ACCESSORY));         // 247 and 248 are not for sale
        Assert.Empty(Items(42, 0, GDAT.SHOP_MASK_ITEM));
    }

    [Fact]
    public void The_five_value_form_carries_upgrade_extra_price_and_sold_out_index()
    {
        // The first value is the level. After an item number, 9999 marks the long form: upgrade 3,
        // extra price 50 and sold-out index 100 follow, and the next plain item is 4.
        short[][] lists = [[0, 0, 63, 9999, 3, 50, 100, 4]];
        var g = GDAT.GetListGoods(lists, 0, GDAT.SHOP_MASK_WEAPON | GDAT.SHOP_MASK_ITEM);
        Assert.Equal(new GDAT.ShopGoods(0, 100, 0, -1), g[0]);
        // Item 63 costs 300 in the price table, and the extra 50 makes 350.
        Assert.Equal(new GDAT.ShopGoods(63, 350, 3, 100), g[1]);
        // A reader that did not step over the long form's values would return one of them here
        // instead of item 4.
        Assert.Equal(4, g[2].Item);
        // The last list whose level is not above the shop level applies; below every list, the first.
        short[][] levels = [[2, 0], [5, 1], [9, 4]];
        Assert.Equal(new[] { 0 }, GDAT.GetListGoods(levels, 0, GDAT.SHOP_MASK_ITEM).Select(x => x.Item));
        // Level 8 lies between 5 and 9, so the list of level 5 applies.
        Assert.Equal(new[] { 1 }, GDAT.GetListGoods(levels, 8, GDAT.SHOP_MASK_ITEM).Select(x => x.Item));
        Assert.Equal(new[] { 4 }, GDAT.GetListGoods(levels, 30, GDAT.SHOP_MASK_ITEM).Select(x => x.Item));
        // Index 100 gives 5450 and 149 gives 5499, just below the 5500 of index 0, so the two
        // ranges meet without sharing a flag.
        Assert.Equal(5450, GDAT.ShopSoldOutFlag(100));
        Assert.Equal(5500, GDAT.ShopSoldOutFlag(0));
        Assert.Equal(5499, GDAT.ShopSoldOutFlag(149));
        Assert.Equal(-1, GDAT.ShopSoldOutFlag(-1));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 11)]
    [InlineData(2, 19)]
    [InlineData(3, 26)]
    public void The_guild_shop_grows_with_the_open_cups(int cups, int count)
    {
        var goods = GDAT.GetGuildShopGoods(cups);
        Assert.Equal(count, goods.Count);
        Assert.Equal((20, 14), goods[0]);
        // The last entry is checked only for the full list of 26, as a shorter list ends
        // elsewhere.
        if (count == 26) Assert.Equal((750, 59), goods[^1]);
    }

    [Fact]
    public void The_premium_shop_and_holding_limits()
    {
        Assert.Equal(12, GDAT.KakinShopCount(firstGameParty: false));
        Assert.Equal(11, GDAT.KakinShopCount(firstGameParty: true));
        Assert.Equal(4, GDAT.ItemHoldLimit(253));
        Assert.Equal(0, GDAT.ShopBuyableCount(253, 4));
        // The count is the limit less the number held, but not below zero: 4 - 9 gives 0, while 99
        // - 9 gives 90 for item 0.
        Assert.Equal(0, GDAT.ShopBuyableCount(253, 9));
        Assert.Equal(3, GDAT.ItemHoldLimit(334));
        Assert.Equal(99, GDAT.ItemHoldLimit(0));
        Assert.Equal(90, GDAT.ShopBuyableCount(0, 9));
    }

    [Fact]
    public void Shop_500_prices()
    {
        // The table is flat, with two values for each entry.
        Assert.Equal(24, GDAT.item_asu_shop_tbl.Length / 2);
        Assert.Equal((255, 248), (GDAT.item_asu_shop_tbl[^2], GDAT.item_asu_shop_tbl[^1]));
    }
}
