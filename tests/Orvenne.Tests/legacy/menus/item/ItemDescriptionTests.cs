/*
 * Checks the text that the item menus show beside a row: flavour lines with their price and count,
 * shop texts, empty-list messages and skill use counts. Each test builds an ItemMenuFixture, which
 * points the text tables at the English bank, sets the game variables it needs, and compares the
 * result with the same TEXT1 and ISTR entries. Tests that draw read the fixture's recorded text
 * calls. Static tables and flags outlive a fixture, so a test that changes one puts it back.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.Menu;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menus.Item;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because these
/// tests swap rows of static tables and flip a static language flag.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class ItemDescriptionTests
{
    private static gameSystem.ListItemData Row(int item, int price) => new(gameSystem.ItemData.MODE_HAVE, item, item, 1, 0, price);

    [Fact]
    public void A_supply_at_120_gets_its_price_and_count_lines_blank_ones_without_drawPrice_and_a_blank_price_in_a_shop()
    {
        using var f = new ItemMenuFixture();
        // The supplements follow the flavour lines directly, so with n lines the price is entry n
        // and the count entry n + 1.
        int n = ISTR.item_flavor_tbl[0].Length;
        string price = TEXT1.no[1085] + gameSystem.get_str_large_num(f.App, 120, 1) + TEXT1.no[1086];
        string count = f.G.GetItemUseCountText(f.App, 0);
        // A blanked entry is a single space, not an empty string. Being in a shop blanks only the
        // price; drawPrice false blanks both.
        var cases = new (bool shop, bool draw, string p, string c)[] { (false, true, price, count), (true, true, " ", count), (false, false, " ", " ") };
        foreach (var (shop, draw, p, c) in cases)
        {
            string?[] r = f.G.GetItemFlavorText(f.App, Row(0, 120), shop, draw);
            Assert.Equal((p, c), (r[n], r[n + 1]));
        }
        // A price of -1 puts text 1084 in the price entry instead of a formatted number.
        Assert.Equal(TEXT1.no[1084], f.G.GetItemFlavorText(f.App, Row(0, -1), false, true)[n]);
        // A weapon's count entry is empty: its last flavour line and the price are the two supplements.
        string?[] w = f.G.GetItemFlavorText(f.App, Row(63, 500), false, true);
        Assert.Equal("", w[ISTR.item_flavor_tbl[63].Length + 1]);
    }

    [Fact]
    public void A_flavour_row_longer_than_the_buffer_is_cut_to_its_five_entries()
    {
        using var f = new ItemMenuFixture();
        string[] keep = ISTR.item_flavor_tbl[1];
        // Six lines against five entries: "6" is dropped, and no entry is left for the price or
        // the count.
        ISTR.item_flavor_tbl[1] = ["1", "2", "3", "4", "5", "6"];
        try
        {
            string?[] r = f.G.GetItemFlavorText(f.App, Row(1, 10), false, true);
            Assert.Equal("1,2,3,4,5", string.Join(",", r));
        }
        finally { ISTR.item_flavor_tbl[1] = keep; }
    }

    [Fact]
    public void The_gold_row_of_the_premium_exchange_is_locked_until_the_main_game_is_completed()
    {
        using var f = new ItemMenuFixture();
        var gold = new gameSystem.ListItemData(gameSystem.ItemData.MODE_KAKIN, 0, GDAT.ITEM_GOLD);
        f.App.Script.shop_mode = (Orvenne.Features.ShopKind)8;
        // Variable 371 decides the lock: at 0 both texts are a single fixed line, at 1 the flavour
        // comes from row 337 of the item table.
        f.V[371] = 0;
        Assert.Equal(TEXT1.no[4004], Assert.Single(f.G.GetShopItemDescription(f.App, gold)));
        Assert.Equal(TEXT1.no[4005], Assert.Single(f.G.GetShopItemFlavorText(f.App, gold)));
        f.V[371] = 1;
        Assert.Equal(ISTR.item_flavor_tbl[337][0], f.G.GetShopItemFlavorText(f.App, gold)[0]);
        f.App.Script.shop_mode = 0;
    }

    [Fact]
    public void An_empty_weapon_list_names_its_category_in_the_list_and_the_window()
    {
        using var f = new ItemMenuFixture();
        string weapon = GDAT.item_tab_str2[1];
        Assert.Equal([TEXT1.no[3948].Fill("{0}", weapon), TEXT1.no[3949].Fill("{0}", weapon)], f.G.GetItemMenuEmptyText(f.App, 1));
        f.G.menu_item_init(f.App);
        f.G.keyData.selTab = 1;
        // The window gets a list of length 0, so it has no row to describe and must fall back to
        // the category message of the tab set just above.
        f.G.menu_item_description_draw(f.App, new gameSystem.ListData(0), f.G.scrollData, 0, 0, true);
        Assert.Contains(f.Texts, c => c.Text == TEXT1.no[3947].Fill("{0}", weapon));
    }

    [Fact]
    public void Two_lines_of_the_empty_list_stand_eleven_pixels_above_the_middle_of_a_300_px_area()
    {
        using var f = new ItemMenuFixture();
        var m = LayoutData.Get().m_itemMenuData.listData;
        // The second argument is the difference that brings the height to 300, which puts the
        // middle at main_y + 150. The two lines then stand at 11 above it and 9 below it, 20
        // apart.
        var layout = new ScrollLayoutData(m, 300 - m.main_h);
        var scroll = new gameSystem.ScrollData(0, layout);
        bool ja = gameSystem.japan;
        gameSystem.japan = true;    // text size 18 as asked (the English sizes are two smaller)
        try { f.G.empty_list_draw(f.App, ["a", "b"], scroll, 0, 0); }
        finally { gameSystem.japan = ja; }
        var lines = f.Texts.ToList();
        Assert.Equal(layout.main_y + 150 - 11, (int)lines[0].Y);
        Assert.Equal(20, (int)(lines[1].Y - lines[0].Y));
    }

    [Fact]
    public void Skill_use_counts_read_their_range_and_end_at_246()
    {
        using var f = new ItemMenuFixture();
        f.V[9907] = 4;
        // Index 247 yields an empty string, while 246, the last one with a count, reads the 4
        // placed in variable 9907.
        Assert.Equal("", f.G.GetSkillUseCountText(f.App, 247, 0));
        Assert.Equal(TEXT1.no[1102] + gameSystem.get_str_large_num(f.App, 4, 1) + TEXT1.no[1103], f.G.GetSkillUseCountText(f.App, 246, 1));
    }

    [Fact]
    public void The_menu_window_reads_the_row_texts_once_per_cursor_change_not_every_frame()
    {
        using var f = new ItemMenuFixture();
        f.G.menu_item_init(f.App);
        f.G.keyData.selTab = 4;
        f.Stock(256, 1);
        f.G.set_item_list(f.App, 4);
        f.G.menu_item_description_draw(f.App, f.G.listData, f.G.scrollData, 0, 0, true);
        string first = f.Texts.Last(c => !string.IsNullOrEmpty(c.Text)).Text!;
        // The buffer is spoiled while the cursor stays put. A window that drew from this shared
        // buffer on each frame would show the planted text; it has to show what it kept from the
        // first draw.
        f.G.retFlaverStr[0] = "overwritten by another caller";
        f.Calls.Clear();
        f.G.menu_item_description_draw(f.App, f.G.listData, f.G.scrollData, 0, 0, true);
        Assert.DoesNotContain(f.Texts, c => c.Text == "overwritten by another caller");
        Assert.Equal(first, f.Texts.Last(c => !string.IsNullOrEmpty(c.Text)).Text);
    }
}
