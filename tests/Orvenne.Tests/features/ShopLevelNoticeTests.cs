using Orvenne.GDATA;

namespace Orvenne.Tests.Features;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ShopLevelNoticeTests
{
    /// <summary>The goods lists cover more shops than the name table names; a shop without a name is not announced.</summary>
    [Fact]
    public void Only_named_shops_whose_goods_change_at_the_level_are_announced()
    {
        short[][] fixedGoods = [[0, 1, 2]], moreAtThree = [[0, 1], [3, 1, 2]];
        short[][][] lists = [fixedGoods, moreAtThree, fixedGoods, moreAtThree, moreAtThree];
        Assert.Equal([3, 1], gameSystem.ShopsToAnnounce(lists, 4, 3));
        Assert.Empty(gameSystem.ShopsToAnnounce(lists, 4, 4));
        Assert.Equal([4, 3, 1], gameSystem.ShopsToAnnounce(lists, 5, 3));
        Assert.True(GDAT.item_shop_list.Length > GDAT.shop_name_tbl.Length);
        Assert.Equal("", GDAT.ShopNameOf(GDAT.shop_name_tbl.Length));
    }
}
