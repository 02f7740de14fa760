/*
 * Checks the table lookups that depend on which of the two games is loaded: animated map parts,
 * filler parts, name banners, bloom settings and script numbers. Each test first calls
 * game_data_tbl_init with game 0 or 1, since the same arguments can give different results in
 * each. Some lookups take all their input as arguments, while the banner and bloom ones also read
 * script variables, which must be written before the call.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.Views;

[Collection(CoreStateCollection.Name)]
public sealed class MapAnimationTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    /// <summary>
    /// Four phases of 16 frames make a cycle of 64: time 32 gives phase 32 / 16 = 2, the third
    /// part, 164, and time 64 is back at 38.
    /// </summary>
    [Theory]
    [InlineData(0, 38)]
    [InlineData(15, 38)]
    [InlineData(16, 163)]
    [InlineData(32, 164)]
    [InlineData(48, 165)]
    [InlineData(64, 38)]
    public void A_first_game_world_part_cycles_through_its_frames(int mapTim, int shown)
    {
        _core.game_data_tbl_init(App, 0, true);
        Assert.Equal(shown, _core.MapAniPartGet(0, 0, 38, mapTim));
    }

    [Fact]
    public void Three_phase_rows_groups_without_rows_and_rows_below_the_base()
    {
        _core.game_data_tbl_init(App, 1, true);
        Assert.Equal([34, 36, 38, 34], new[] { 0, 16, 32, 48 }.Select(t => _core.MapAniPartGet(3, 1, 34, t)));
        Assert.Equal([53, 93, 53], new[] { 0, 20, 80 }.Select(t => _core.MapAniPartGet(4, 0, 53, t)));
        for (int p = 0; p < 2000; p += 7) Assert.Equal(p, _core.MapAniPartGet(5, 0, p, 20));   // group 5's base row lies below 136
        // For a group without rows, or the negative group -1, the part passed in comes back
        // unchanged.
        Assert.Equal(40, _core.MapAniPartGet(-1, 0, 40, 16));
        Assert.Equal(40, _core.MapAniPartGet(9, 0, 40, 16));
        Assert.Equal(40, _core.MapAniPartGet(12, 0, 40, 16));
    }

    [Fact]
    public void The_world_filler_and_the_undrawn_areas()
    {
        _core.game_data_tbl_init(App, 0, true);
        Assert.Equal([39, 344, 378, 412, 39], new[] { 0, 16, 32, 48, 64 }.Select(t => _core.MapFillerPartGet(0, 0, t)!.Value));
        // Negative and null are different answers: comparing null with < 0 gives false, so these
        // two lines would fail on null.
        Assert.True(_core.MapFillerPartGet(1, 9, 0) < 0);
        Assert.True(_core.MapFillerPartGet(1, 3, 0) < 0);
        Assert.Null(_core.MapFillerPartGet(1, 0, 0));
        Assert.Null(_core.MapFillerPartGet(1, -2, 0));
        Assert.Null(_core.MapFillerPartGet(13, 0, 0));

        _core.game_data_tbl_init(App, 1, true);
        // The second game's filler changes every 176 frames and has no phase for part 40.
        Assert.Equal([344, 344, 378, 412, 344], new[] { 0, 175, 176, 352, 528 }.Select(t => _core.MapFillerPartGet(0, 0, t)!.Value));
        Assert.Null(_core.MapFillerPartGet(5, 0, 0));
    }

    [Theory]
    [InlineData(0, 13, 14, 1052)]   // variant 1 is missing: variant 0
    [InlineData(0, 18, 20, 1052)]
    [InlineData(0, 0, 0, -1)]
    [InlineData(0, 70, 0, -1)]
    [InlineData(1, 13, 14, 1052)]
    [InlineData(1, 18, 3, 1052)]
    public void Banner_frames(int game, int place, int lastPoint, int frame)
    {
        _core.game_data_tbl_init(App, game, true);
        App.scr_hensu[429] = (short)lastPoint;
        // The variant comes from variable 429 through GetMapNameIdx2 and is then looked up with
        // the place; -1 means there is no frame.
        Assert.Equal(frame, _core.GetMapNameFrameID(App, place, _core.GetMapNameIdx2(App, place)));
    }

    [Theory]
    [InlineData(0, 11, 0, 8)]
    [InlineData(0, 47, 0, 5)]
    [InlineData(0, 20, 4, 3)]   // variable 176 overrides on every map
    [InlineData(1, 22, 0, 6)]
    [InlineData(1, 45, 0, 18)]
    public void The_bloom_setting_of_a_map(int game, int map, int over, int setting)
    {
        _core.game_data_tbl_init(App, game, true);
        App.scr_hensu[460] = (short)map;
        // With 0 here the map's own setting applies; 4 on map 20 gives setting 3.
        App.scr_hensu[176] = (short)over;
        Assert.Equal(setting, _core.MapBloomTblIdxGet(App));
    }

    [Theory]
    [InlineData(0, 31, 4)]
    [InlineData(0, 50, 16)]
    [InlineData(0, 51, 31)]
    [InlineData(0, 52, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(1, 54, 1)]
    [InlineData(1, 55, 0)]
    public void The_script_number_of_a_map(int game, int map, int script)
    {
        _core.game_data_tbl_init(App, game, true);
        // The map is passed in, not read from variable 460; a map without a script, and also -1,
        // gives 0.
        Assert.Equal(script, _core.GetScrFileNum(map));
    }
}
