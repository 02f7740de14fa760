using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.World;

[Collection(CoreStateCollection.Name)]
public sealed class BattleMapTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    private int On(int game, int map)
    {
        _core.game_data_tbl_init(App, game, true);
        App.scr_btl_field = -1;
        App.scr_hensu[460] = (short)map;
        return _core.BtlMapIdxGet(App);
    }

    [Theory]
    [InlineData(1, 12, 23)]
    [InlineData(1, 27, 29)]
    [InlineData(1, 5, 0)]
    [InlineData(1, 35, 5)]    // maps beyond the table take the background of the map whose data they load (map 23)
    [InlineData(1, 36, 33)]   // the Turbid Waterway, in map 22's files: a stage of its own
    [InlineData(1, 37, 34)]   // the Sanctuary of Silence, in map 13's files: a stage of its own
    [InlineData(1, 38, 26)]   // map 13
    [InlineData(1, 44, 4)]    // map 24
    [InlineData(1, 47, 5)]    // map 25
    [InlineData(1, 53, 0)]
    [InlineData(0, 45, 4)]
    public void The_background_of_a_dungeon_map(int game, int map, int background) => Assert.Equal(background, On(game, map));

    [Fact]
    public void Vehicle_terrain_and_the_scripts_field()
    {
        _core.game_data_tbl_init(App, 1, true);
        App.scr_hensu[460] = 0;
        App.scr_flg[37] = 4;
        Assert.Equal(3, _core.BtlMapIdxGet(App));
        App.scr_flg[37] = 0;
        App.plyIdx = 0;
        (App.Field.gchr_x[0], App.Field.gchr_y[0]) = (120, 180);
        App.Field.map_data_put[2] = new int[4];
        App.Field.map_data_put[2]![3] = 40;
        Assert.Equal(3, _core.BtlMapIdxGet(App));
        App.Field.map_data_put[2]![3] = 378;
        Assert.Equal(12, _core.BtlMapIdxGet(App));
        App.Field.map_ex_data[2] = [-1, -1, -1, 1160];
        Assert.Equal(6, _core.BtlMapIdxGet(App));

        App.scr_btl_field = 9;
        (App.scr_hensu[437], App.scr_hensu[438]) = (2, 0);
        Assert.Equal(9, _core.BtlMapIdxGet(App));
        App.scr_hensu[478] = 300;
        Assert.Equal(6, _core.BtlMapIdxGet(App));
    }
}
