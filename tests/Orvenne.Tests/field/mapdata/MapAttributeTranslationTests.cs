namespace Orvenne.Tests.Field.MapData;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapAttributeTranslationTests
{
    private static gameSystem.GameLib Translate(byte[] file)
    {
        var app = new gameSystem.GameLib();
        sbyte[] buf = (sbyte[])(Array)file.Clone();
        gameSystem.map_atr_translation_set(app, buf, file.Length);
        return app;
    }

    [Fact]
    public void No_parts_still_give_every_bound_the_rules_compare_with()
    {
        foreach (var app in new[] { Translate([]), Translate(MapBytes.Attributes()) })
        {
            Assert.Equal((1, 1, 1, 1, 2), (app.Field.atrWlk[0], app.Field.atrWlkCnt[0], app.Field.atrWlk[1], app.Field.atrWlk[2], app.Field.atrWlk[8]));
            Assert.Equal((1, 4999, 4999), ((int)app.Field.atrWlk[22], (int)app.Field.atrWlk[21], (int)app.Field.atrWlk[20]));
            for (int k = 8; k <= 19; k++) Assert.Equal(2, app.Field.atrWlk[k]);
            Assert.Equal(0, app.Field.chgWlkCnt);
            Assert.All(app.Field.chgWlk, v => Assert.Equal(-1, v));
        }
    }

    [Fact]
    public void Parts_are_renumbered_kind_by_kind_in_the_fixed_order()
    {
        // parts: 0 floor, 1 wall, 2 water, 3 stairs, 4 floor variant, 5 an unlisted kind, 6 wall
        var app = Translate(MapBytes.Attributes(0, 1, 3, 23, 0 + 34, 30, 1));
        Assert.Equal(new short[] { 1, 5, 4, 0, 2 | 0x4000, 30, 6, -1 }, app.Field.chgWlk[..8]);
        Assert.Equal(7, app.Field.chgWlkCnt);
        // stairs first (its bound is one past its last code), floor with its spare code, water, walls
        Assert.Equal((0, 0, 1, 1), (app.Field.atrWlkStiStart, app.Field.atrWlkSta[23], app.Field.atrWlk[23], app.Field.atrWlkCnt[23]));
        Assert.Equal((1, 3, 4), (app.Field.atrWlkSta[0], app.Field.atrWlkCnt[0], app.Field.atrWlk[0]));
        Assert.Equal((4, 4, 1), (app.Field.atrWlkSta[3], app.Field.atrWlk[3], app.Field.atrWlkCnt[3]));
        Assert.Equal((5, 6, 2), (app.Field.atrWlkSta[1], app.Field.atrWlk[1], app.Field.atrWlkCnt[1]));
        Assert.Equal(7, app.Field.atrWlk[22]);
        // fill-ups: the ship bound below water, kinds 20 and 2 from it and the walk limit, shapes above kind 22
        Assert.Equal((3, 3, 6), (app.Field.atrWlk[21], app.Field.atrWlk[20], app.Field.atrWlk[2]));
        for (int k = 8; k <= 19; k++) Assert.Equal(8, app.Field.atrWlk[k]);
    }

    [Fact]
    public void On_a_map_with_water_and_no_walls_the_walk_limit_drops_to_the_floor_bound()
    {
        // parts: 0 floor, 1 water, 2 a kind-20 wall, 3 ship water (kind 21)
        var app = Translate(MapBytes.Attributes(0, 3, 20, 21));
        Assert.Equal(new short[] { 0, 3, 4, 2 }, app.Field.chgWlk[..4]);
        // kind 20 first set the walk limit to its code 4; with water and no kind-1 wall it becomes kind 0's bound
        Assert.Equal((2, 2, 2, 3, 4), (app.Field.atrWlk[0], app.Field.atrWlk[1], app.Field.atrWlk[21], app.Field.atrWlk[3], app.Field.atrWlk[20]));
    }

    [Fact]
    public void Shape_groups_take_their_codes_and_empty_groups_the_previous_bound()
    {
        // parts: 0 floor, 1 hedge group 1 (kind 9), 2 and 3 block group 8 (kind 16)
        var app = Translate(MapBytes.Attributes(0, 9, 16, 16));
        Assert.Equal((2, 2), (app.Field.atrWlk[0], app.Field.atrWlk[22]));
        Assert.Equal((3, 2, 1), (app.Field.atrWlk[8], app.Field.atrWlk[9], app.Field.atrWlkCnt[9]));
        Assert.Equal((2, 4, 2), (app.Field.atrWlk[15], app.Field.atrWlk[16], app.Field.atrWlkCnt[16]));
        Assert.Equal(4, app.Field.atrWlk[19]);
        Assert.Equal((1, 0, 2), (app.Field.atrCnt_hedge_hit, app.Field.atrCnt_L_hit, app.Field.atrCnt_blk_hit));
    }

    [Fact]
    public void Only_the_first_5000_parts_are_read()
    {
        var app = Translate(MapBytes.Attributes(Enumerable.Repeat(0, 5100).ToArray()));
        Assert.Equal(5000, app.Field.chgWlkCnt);
        Assert.Equal(5001, app.Field.atrWlkCnt[0]);
        Assert.Equal(4999, app.Field.chgWlk[4999]);
    }
}
