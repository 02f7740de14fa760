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
