/*
 * Checks the index that gives each map's treasure boxes their bits, using the real tables of both
 * games and small handmade ones. game_data_tbl_init loads a game's tables and resets the index
 * count, and get_map_item_init then builds the per-map counts and first bits, so the calls must
 * come in that order.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.Characters;

[Collection(CoreStateCollection.Name)]
public sealed class TboxIndexTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    /// <summary>
    /// Finds the last bit used by any map as first bit + count - 1. realOnly leaves out map 33 when
    /// the index count is 376, the second game's table with its placeholder.
    /// </summary>
    private int HighestBit(bool realOnly)
    {
        int hi = -1;
        for (int m = 0; m < 100; m++)
            if (_core.map_item_max_tbl[m] > 0 && !(realOnly && m == 33 && _core.map_item_max_tbl_cnt == 376))
                hi = Math.Max(hi, _core.map_item_max_sum[m] + _core.map_item_max_tbl[m] - 1);
        return hi;
    }

    [Fact]
    public void First_game_box_bits_and_treasure_total()
    {
        _core.game_data_tbl_init(App, 0, true);
        _core.get_map_item_init(App);
        Assert.Equal((238, 238), (_core.tbox_all_box_cnt, _core.map_item_max_tbl_cnt));
        int[] maps = [1, 2, 9, 10, 11, 12, 30], bits = [0, 8, 64, 72, 80, 96, 344];
        Assert.Equal(bits, maps.Select(m => _core.map_item_max_sum[m]));
        // A map without boxes has no first bit.
        Assert.Equal(-1, _core.map_item_max_sum[31]);
        Assert.Equal(350, HighestBit(false));
        // Sixteen bits to a variable: 350 / 16 = 21, so the last box lies in variable 502.
        Assert.Equal(502, 481 + 350 / 16);

        Assert.Equal(190, _core.get_box_data_cnt(App));   // variables 180-188 at 0 leave out 48
        for (int v = 180; v <= 188; v++) App.scr_hensu[v] = 1;
        Assert.Equal(238, _core.get_box_data_cnt(App));
    }

    [Fact]
    public void Second_game_box_bits_and_its_placeholder()
    {
        _core.game_data_tbl_init(App, 1, true);
        _core.get_map_item_init(App);
        // The index counts the placeholder on map 33, the box total does not.
        Assert.Equal((375, 376), (_core.tbox_all_box_cnt, _core.map_item_max_tbl_cnt));
        int[] maps = [1, 2, 10, 11, 25, 32, 33], bits = [0, 8, 72, 88, 264, 464, 496];
        Assert.Equal(bits, maps.Select(m => _core.map_item_max_sum[m]));
        Assert.Equal(490, HighestBit(true));
        Assert.Equal(511, 481 + 490 / 16);
        Assert.Equal(375, _core.get_box_data_cnt(App));
    }

    [Fact]
    public void The_index_is_rebuilt_after_a_switch_and_ignores_maps_beyond_99()
    {
        _core.game_data_tbl_init(App, 1, true);
        _core.get_map_item_init(App);
        _core.game_data_tbl_init(App, 0, true);
        Assert.Equal(0, _core.map_item_max_tbl_cnt);
        _core.get_map_item_init(App);
        Assert.Equal(238, _core.map_item_max_tbl_cnt);

        // Two records, for maps 5 and 120; the second lies outside the 100 maps the index holds.
        _core.tbox_data = [5, 3, 3, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 120, 3, 3, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1];
        _core.map_item_max_tbl_cnt = 0;
        using var log = EngineLog.Capture();
        _core.get_map_item_init(App);
        // Both records are counted as read, but only the box on map 5 enters the total.
        Assert.Equal((2, 1), (_core.map_item_max_tbl_cnt, _core.tbox_all_box_cnt));
        Assert.Contains(log.Lines, l => l.Contains("map 120"));
        _core.tbox_data = [-1];
        _core.map_item_max_tbl_cnt = 0;
        _core.get_map_item_init(App);
        // An empty table gives -1, which stays distinct from the 0 of an index not yet built.
        Assert.Equal(-1, _core.map_item_max_tbl_cnt);
    }
}
