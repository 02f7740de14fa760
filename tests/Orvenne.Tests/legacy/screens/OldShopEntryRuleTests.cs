using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>The older shop grid's entry rules: sold-out serials, greyed and bright entries, the highlighted entry.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class OldShopEntryRuleTests
{
    private readonly FieldFixture _f = new(4, 4);
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    [Theory]
    [InlineData(70, 149, 0, false)]     // a weapon serial below 150 is no one-of-a-kind good
    [InlineData(70, 154, 0x2, true)]    // serial 154: bit 1 of the first weapon variable + 1
    [InlineData(200, 179, 0x7, false)]  // an armour serial below 180
    [InlineData(-200, 181, 0x2, true)]  // a negative id stands for the same item
    [InlineData(10, 181, 0x7, false)]   // an ordinary good
    public void One_of_a_kind_goods_sell_out_by_their_serial(int item, int serial, int bits, bool sold)
    {
        A.Script.shop_mode = 0;
        A.shop_item_list[3] = (short)item;
        A.have_item_list[3] = (short)serial;
        int first = Math.Abs(item) >= 180 ? gameSystem.SHOP_AMR_SOLD_VAR : gameSystem.SHOP_WEP_SOLD_VAR;
        A.scr_hensu[first + (Math.Abs(item) >= 180 ? 0 : 1)] = (short)bits;
        Assert.Equal(sold, G.IsSoldOut(A, 3));
        A.Script.shop_mode = (Orvenne.Features.ShopKind)1;                                  // the selling list has nothing sold out
        Assert.False(G.IsSoldOut(A, 3));
    }

    [Theory]
    [InlineData(100, 0, 0, 1000, 98, 100)]
    [InlineData(100, 0, 0, 1000, 99, 25)]      // the party cannot hold more
    [InlineData(-1, 0, 0, 1000, 0, 25)]        // cannot be bought
    [InlineData(-1, 1, 0, 1000, 0, 100)]       // an entry in the basket stays bright
    [InlineData(600, 0, 500, 1000, 0, 25)]     // the basket already takes most of the gold
    [InlineData(500, 0, 500, 1000, 0, 100)]
    public void An_entry_greys_when_it_cannot_be_bought_or_held(int price, int chosen, int basket, int gold, int held, int color)
    {
        A.Script.shop_mode = 0;
        A.shop_item_list[0] = 5;
        (A.shop_price_list[0], A.shop_buy_num_list[0], A.Menu.shop_all_price) = (price, (short)chosen, basket);
        G.sint_set(A, A.scr_hensu, gameSystem.GOLD_VAR, gold);
        G.item_set(A, 5, held, false);
        Assert.Equal(color, G.GetShopItemColor(A, 0));
        Assert.Equal(color != 100, G.IsShopItemDesabled(A, 0));
    }

    [Fact]
    public void Weapon_shops_and_the_highlighted_entry()
    {
        (A.Script.shop_mode, A.shop_type) = ((Orvenne.Features.ShopKind)8, 1);
        Assert.True(G.IsShopWeaponMode(A));
        A.Script.shop_mode = (Orvenne.Features.ShopKind)4;
        Assert.False(G.IsShopWeaponMode(A));
        Assert.False(G.IsShopWeaponSellMode(A));
        (A.menu_pos_add_x, A.Menu.menu_csr, A.selOdr) = (0, 2, 0);
        Assert.Equal((true, false), (G.IsShopActiveFlag(A, 2), G.IsShopActiveFlag(A, 1)));
        A.menu_pos_add_x = 40;                           // the page is sliding
        Assert.False(G.IsShopActiveFlag(A, 2));
    }
}
