namespace Orvenne.ContentBuilder.Tests.Sheets;

/// <summary>Every pattern the older shop and arena menus draw from the system and number sheets is painted.</summary>
public class ShopMenuArtTests
{
    [Fact]
    public void Currency_icons_soft_buttons_sold_out_mark_arrows_panels_and_tab_and_button_captions_are_painted()
    {
        int[] system = [97, 98, 99, 105, 120, 148, 65, 66, 501, 502, 503, 566, 567, 568, 153, 252];
        int[] digits = [1196, 1274, 1275, 1290, 1291, 1292, 1293, 1294, 1368, 1369, 1370];
        var empty = SheetCells.Empty(system, digits);
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
    }
}

/// <summary>The UI sheet's shop-list icons: the gold coin of the prices and purses, the item lists' title satchel.</summary>
public class UiSheetShopIconTests
{
    [Fact]
    public void The_gold_coin_and_the_satchel_are_painted_in_their_cells()
    {
        var s = Orvenne.ContentBuilder.Sheets.UiSheet.Paint();
        var p = Orvenne.Patterns.UiSheetLayout.sys00_ptn;
        foreach (int k in new[] { Orvenne.Patterns.UiSheetLayout.GoldCoin, Orvenne.Patterns.UiSheetLayout.ItemBag })
        {
            // The cutter reads a cell one pixel lower than its table row.
            int x = p[k * 4], y = p[k * 4 + 1] + 1, w = p[k * 4 + 2], h = p[k * 4 + 3], painted = 0;
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++)
                    if (s.Get(x + i, y + j).A > 0) painted++;
            Assert.True(painted > w * h / 3, $"pattern {k}: {painted} pixels");
        }
        // The coin's middle is gold, not a spare cell's frame.
        int c = Orvenne.Patterns.UiSheetLayout.GoldCoin;
        var mid = s.Get(p[c * 4] + 7, p[c * 4 + 1] + 1 + 16);
        Assert.True(mid.R > 200 && mid.G > 150 && mid.B < 160, mid.ToString());
    }
}
