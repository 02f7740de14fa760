/*
 * Checks what the lottery's row drawing puts on screen by reading the calls recorded in the
 * fixture's Calls. The list, the result list and the shared button routine each get an entry built
 * by Entry, and the tests look for texts, patterns and fills among the calls. Calls keeps growing
 * within a test until it is cleared.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Features;

/// <summary>The rows of the older lottery lists: the goods' button, the upgrade label, the pieces box and the rank pattern.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LotteryRowsTests : IDisposable
{
    private readonly ItemMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The entry number selects the drawn count in V[5200 + entry] and the rank; the item number
    /// says which goods the row shows.
    /// </summary>
    private static gameSystem.ListItemData Entry(int entry, int item, int add = 0) =>
        new(gameSystem.ItemData.MODE_GATYA, entry, item, gatyaAdd: add);

    private readonly gameSystem.ButtonData _button = new(100, 200, true, -1, 100, 0, 640);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_shows_the_pieces_left_over_the_stock_and_the_entrys_rank(bool result)
    {
        _f.V[5200 + 13] = 2;                                               // entry 13: item 180, rank 3, 6 pieces; 2 drawn
        var row = Entry(13, 180);
        if (result) _f.G.gatya_result_button_draw(_f.App, row, _button);
        else _f.G.gatya_list_button_draw(_f.App, 0, row, _button);
        // 6 pieces less 2 drawn leaves 4. The rank pattern is 1406 + rank, so rank 3 gives 1409.
        Assert.Contains(_f.Calls, c => c.Kind == K.Text && c.Text == "4/6");
        Assert.Contains(_f.Calls, c => c.Kind == K.Pattern && c.Id == 1409);
        Assert.DoesNotContain(_f.Calls, c => c.Text == "[合成強化]");
        Assert.Contains(_f.Calls, c => c.Kind == K.Fill && c.W == 40 && c.H == 24 && c.Id == 0);
    }

    [Fact]
    public void An_entry_with_an_addition_carries_its_label_and_other_goods_draw_nothing()
    {
        _f.G.gatya_button_draw(_f.App, Entry(0, 63, add: 1), _button);
        Assert.Contains(_f.Calls, c => c.Kind == K.Text && c.Text == "[合成強化]");
        Assert.Contains(_f.Calls, c => c.Kind == K.Pattern && c.Id == 1410);   // entry 0: rank 4
        // Without this the first row's calls would fail the empty check at the end.
        _f.Calls.Clear();
        // The entry stays 3 throughout, so it is the item number that makes both routines return 0
        // and draw nothing.
        foreach (int item in new[] { 0, 228, 300 })
        {
            Assert.Equal(0, _f.G.gatya_button_draw(_f.App, Entry(3, item), _button));
            Assert.Equal(0, _f.G.gatya_result_button_draw(_f.App, Entry(3, item), _button));
        }
        Assert.Empty(_f.Calls);
    }
}
