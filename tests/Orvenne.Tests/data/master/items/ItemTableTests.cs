/*
 * Pins GDAT's item lookups to known item numbers: script codes, icons, categories, prices,
 * equipment rules, healing and battle use. Item numbers form one run across the kinds of item, so
 * many cases sit on the first or last number of a kind or just past the table. The tests only read
 * static tables and can run in any order within their collection.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ItemTableTests
{
    /// <summary>
    /// A code is the category times 256 plus the index within the category. Item 338 is 82 places
    /// after 256, the first of category 6, which gives 6 * 256 + 82; item 339 is past the table and
    /// gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(62, 62)]
    [InlineData(63, 256 + 0)]
    [InlineData(228, 4 * 256)]       // category 3 is empty: accessories report 4
    [InlineData(256, 6 * 256)]
    [InlineData(338, 6 * 256 + 82)]
    [InlineData(339, -1)]
    public void Script_codes_of_items(int item, int code) => Assert.Equal(code, GDAT.ItemScriptCode(item));

    /// <summary>
    /// The index is added to the first item of the category: category 6 starts at 256, so index 80
    /// gives 336. Index 83 would give 339, which does not exist.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 228)]
    [InlineData(6, 80, 336)]
    [InlineData(0, 100, 100)]        // an index past its category still names an item of the table
    [InlineData(6, 83, -1)]          // beyond the table: nothing
    [InlineData(7, 0, -1)]
    [InlineData(0, -1, -1)]
    public void Script_pairs_name_items(int cat, int idx, int item) => Assert.Equal(item, GDAT.ScriptItemNo(cat, idx));

    /// <summary>
    /// 9999 has an icon of its own although it is outside the table; 400 and -1 are outside as well
    /// and give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 105)]
    [InlineData(63, 1518)]
    [InlineData(73, 1524)]
    [InlineData(179, 1528)]
    [InlineData(200, 408)]
    [InlineData(228, 141)]
    [InlineData(300, 143)]
    [InlineData(336, 148)]           // the special icon replaces the row's
    [InlineData(9999, 146)]
    [InlineData(400, 0)]
    [InlineData(-1, 0)]
    public void Item_icons(int item, int icon) => Assert.Equal(icon, GDAT.GetItemIcon(item));

    /// <summary>
    /// These categories are not the ones in script codes: item 228 is category 5 here but 4 there.
    /// Numbers outside the table still get category 6, and the group tells 9999 from -5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(63, 1, 0)]
    [InlineData(180, 2, 1)]
    [InlineData(228, 5, 3)]
    [InlineData(41, 0, 4)]           // a use-item number carrying the key-item flag
    [InlineData(256, 6, 4)]
    [InlineData(9999, 6, 7)]
    [InlineData(-5, 6, 6)]
    public void Category_and_group(int item, int category, int group)
    {
        Assert.Equal(category, GDAT.GetItemCategory(item));
        Assert.Equal(group, GDAT.GetItemGrp(item));
    }

    [Fact]
    public void Prices_and_sale()
    {
        Assert.Equal(100, GDAT.GetItemPrice(0));
        Assert.Equal(-1, GDAT.GetItemPrice(41));
        Assert.Equal(-1, GDAT.GetItemPrice(72));         // spare weapon
        Assert.Equal(500000, GDAT.GetItemPrice(253));
        Assert.Equal(71500, GDAT.GetItemPrice(220));
        Assert.Equal(-1, GDAT.GetItemPrice(221));
        Assert.Equal(100000, GDAT.GetItemPrice(269));
        Assert.Equal(-1, GDAT.GetItemPrice(9999));
        // An item without a price reports -1 as its price but sells for 0, so the -1 never enters
        // the multiplication.
        Assert.Equal(0, GDAT.GetItemSellPrice(41, 3));
        Assert.Equal(15, GDAT.GetItemSellPrice(263, 3));                 // 10 gold sells for 5 each
        Assert.Equal(150, GDAT.GetItemSellPrice(0, 3));
        long big = GDAT.GetItemSellPrice(253, 99);
        Assert.Equal(250000L * 99, big);
    }

    [Fact]
    public void A_price_of_15_sells_three_pieces_for_21()
    {
        // The price is halved in whole numbers before it is multiplied: 15 / 2 = 7, and 7 * 3 =
        // 21. Multiplying first would give 45 / 2 = 22.
        var prices = GDAT.item_price_tbl;
        int item = Array.IndexOf(prices, 15);
        Assert.Equal(271, item);
        Assert.Equal(21, GDAT.GetItemSellPrice(item, 3));
    }

    [Fact]
    public void Menu_use_and_battle_use()
    {
        Assert.True(GDAT.IsMenuUseItem(0));
        Assert.False(GDAT.IsMenuUseItem(10));            // battle only
        foreach (int i in (int[])[24, 25, 26, 27, 36, 37, 38, 39, 40, 41]) Assert.False(GDAT.IsMenuUseItem(i));
        Assert.True(GDAT.IsMenuUseItem(28));             // drop luck, effect 51
        // Item 36 is a use item although the menu refuses it above, so the two checks are not
        // interchangeable.
        Assert.True(GDAT.IsUseItem(36));
        Assert.True(GDAT.IsBattleItem(10) && !GDAT.IsBattleItem(30));
    }

    /// <summary>
    /// The flag selects the game, and equipment can belong to one game alone: item 63 is allowed
    /// only with true, item 73 only with false, for the same character.
    /// </summary>
    [Theory]
    [InlineData(63, 0, true, true)]
    [InlineData(63, 0, false, false)]
    [InlineData(73, 0, false, true)]
    [InlineData(73, 0, true, false)]
    [InlineData(180, 5, true, true)]
    [InlineData(180, 0, false, false)]
    [InlineData(203, 3, false, true)]
    [InlineData(0, 0, true, false)]                      // not equipment
    [InlineData(228, 4, false, true)]
    public void Who_may_equip(int item, int c, bool firstGame, bool can) => Assert.Equal(can, GDAT.CanSoubiChara(item, c, firstGame));

    [Fact]
    public void Equipment_slots_and_counting()
    {
        Assert.Equal(0, GDAT.GetEquipSlot(63));
        Assert.Equal(1, GDAT.GetEquipSlot(180));
        Assert.Equal(3, GDAT.GetEquipSlot(241));
        Assert.True(GDAT.IsEquipItem(241));
        Assert.False(GDAT.IsEquipItem(256));
    }

    [Fact]
    public void Equipment_values()
    {
        Assert.Equal(230, GDAT.GetWeaponAttack(71));
        // Items that are not weapons count as 0 attack, whether the number is invalid or names
        // armour such as 180.
        Assert.Equal(0, GDAT.GetWeaponAttack(-1));
        Assert.Equal(0, GDAT.GetWeaponAttack(180));
        Assert.Equal(130, GDAT.GetArmorDefence(217));
        Assert.Equal(100, GDAT.GetArmorDefence(194));
        Assert.Equal(200, GDAT.GetArmorDefence(227));
        // The second argument is the effect looked for; equipment that lacks it gives 0, as item
        // 226 does for 445.
        Assert.Equal(1, GDAT.GetSoubiKouka(227, 445));
        Assert.Equal(0, GDAT.GetSoubiKouka(226, 445));
        Assert.Equal(20, GDAT.GetSoubiKouka(254, 141));
        Assert.Equal(0, GDAT.GetSoubiKouka(40, 59));     // no equipment row
        Assert.Equal(-100, GDAT.ClampStatPercent(-150));
    }

    /// <summary>
    /// The second argument is the element index, and a ring answers 0 for an element it does not
    /// open: 241 gives 50 for element 0 and nothing for element 1. Items that are not rings, or not
    /// in the table, also give 0.
    /// </summary>
    [Theory]
    [InlineData(241, 0, 50)]
    [InlineData(241, 1, 0)]
    [InlineData(232, 2, 10)]        // earth ring gamma (the wind and earth rings are in that order)
    [InlineData(228, 0, 0)]
    [InlineData(253, 5, 99)]
    [InlineData(248, 3, 30)]
    [InlineData(100, 0, 0)]
    [InlineData(400, 0, 0)]
    public void Rings_open_elements_up_to_a_limit(int ring, int e, int limit) => Assert.Equal(limit, GDAT.RingElementLimit(ring, e));

    [Fact]
    public void Accessories_without_a_limit_are_never_listed()
    {
        // These accessories open no element, so a list of rings built with IsListedAccessory
        // leaves them out.
        foreach (int i in (int[])[228, 249, 250]) Assert.False(GDAT.IsListedAccessory(i));
        Assert.True(GDAT.IsListedAccessory(229));
        Assert.True(GDAT.IsListedAccessory(255));
    }

    [Fact]
    public void Recovery_amounts_outside_battle()
    {
        Assert.Equal(400, GDAT.MenuHealHp(0));
        Assert.Equal(15000, GDAT.MenuHealHp(3));
        Assert.Equal(750, GDAT.MenuHealHp(45));
        Assert.Equal(0, GDAT.MenuHealMp(0));
        Assert.Equal(1200, GDAT.MenuHealMp(7));
        Assert.Equal(900, GDAT.MenuHealMp(50));
        // Item 8 restores both values, so the two methods must be asked separately.
        Assert.Equal((1000, 200), (GDAT.MenuHealHp(8), GDAT.MenuHealMp(8)));
        Assert.Equal(0, GDAT.MenuHealHp(48));
    }

    [Fact]
    public void Battle_item_rows_and_tabs()
    {
        Assert.False(GDAT.IsBtlUsableItem(30));
        Assert.True(GDAT.IsBtlUsableItem(29));
        // The last two values, 200 and 1000, agree with the MP and HP that item 8 restores outside
        // battle.
        Assert.Equal(new[] { 201, 0, 3, 200, 1000 }, GDAT.btlItemDataTbl[8]);
        // An item can stand on several tabs, while BtlItemTab names a single one: item 8 is on
        // tabs 0 and 1 and reports 0.
        Assert.True(GDAT.IsBtlItemOnTab(8, 0) && GDAT.IsBtlItemOnTab(8, 1) && !GDAT.IsBtlItemOnTab(8, 2));
        Assert.Equal(0, GDAT.BtlItemTab(8));
        Assert.Equal(3, GDAT.BtlItemTab(28));
        Assert.Equal(2, GDAT.BtlItemTab(15));
        Assert.True(GDAT.IsBtlItemOnTab(42, 0) && GDAT.IsBtlItemOnTab(42, 1) && GDAT.IsBtlItemOnTab(42, 2));
        Assert.Equal(36, GDAT.BtlItemRevivePercent(15, 20));
        // The percentage stops at 100 however large the second argument grows.
        Assert.Equal(100, GDAT.BtlItemRevivePercent(15, 300));
        // The slice drops the first three columns, so this also fixes the row length at five.
        Assert.Equal(new[] { 19, 1 }, GDAT.btlItemDataTbl[16][3..]);
        Assert.Equal(new[] { 28, 5 }, GDAT.btlItemDataTbl[20][3..]);
    }

    [Fact]
    public void Use_item_display_order()
    {
        // The position is not the item number: item 45 stands fifth and item 41 last, at 62. Item
        // 63 is the first weapon, has no place in this order and gives -1.
        Assert.Equal(0, GDAT.ItemNarabiPos(0));
        Assert.Equal(4, GDAT.ItemNarabiPos(45));
        Assert.Equal(62, GDAT.ItemNarabiPos(41));
        Assert.Equal(-1, GDAT.ItemNarabiPos(63));
    }
}
