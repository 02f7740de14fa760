/*
 * Checks how GDAT picks battle backgrounds, lighting and bloom, and where it places characters,
 * effects and damage numbers. The background and light tests pass in small hand-made tables, so
 * each fallback can be followed by eye; the others read GDAT's own tables and pin single results.
 * No state is carried from one test to the next.
 */
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.Battle;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class StageAndMotionTests
{
    [Fact]
    public void Backgrounds_come_from_the_field_its_areas_the_vehicle_or_the_world_patterns()
    {
        // Fields count from 1 here: field 3 reads bg[2], which is 7, and chg[2], whose pair turns
        // area 2 into 28.
        sbyte[] bg = [5, 6, 7, 8];
        short[][] chg = [[-1], [-1], [2, 28]];
        short[][] wb = [[10, 20, 4], [30, 20, 9]], wo = [[100, 110, 17]];
        // The local function fixes the tables and one argument at 0, leaving the inputs that the
        // cases vary.
        int Bg(int field, int area, int vehicle, int basePtn, int over, int ofs) => GDAT.BtlBgChoice(bg, chg, wb, wo, field, area, vehicle, basePtn, 0, over, ofs);
        Assert.Equal(28, Bg(3, 2, 0, 0, 0, 0));
        Assert.Equal(7, Bg(3, 1, 0, 0, 0, 0));
        Assert.Equal(6, Bg(2, 2, 0, 0, 0, 0));
        Assert.Equal(12, Bg(45, 0, 0, 0, 0, 0)); // a field beyond the lists
        Assert.Equal(3, Bg(0, 0, 4, 0, 0, 0));
        Assert.Equal(4, Bg(0, 0, 0, 15, 0, 0));
        Assert.Equal(4, Bg(0, 0, 0, 5, 0, 6)); // the offset moves the range to 4-14
        // Both patterns match a range, 15 in wb and 105 in wo; the wo result 17 wins over the 4.
        Assert.Equal(17, Bg(0, 0, 0, 15, 105, 0));
        Assert.Equal(12, Bg(0, 0, 0, 25, 0, 0)); // a reversed range matches nothing
    }

    [Fact]
    public void Pair_lists_lights_and_bloom_read_missing_rows_as_empty()
    {
        // 99 in the area place matches area 7 too, while the pair for area 3 gives null.
        Assert.Equal(4, GDAT.AreaPairValue([99, 4], 7));
        Assert.Null(GDAT.AreaPairValue([-1], 7));
        Assert.Null(GDAT.AreaPairValue([3, 1], 7));
        short[][] light = [[-1], [2, 11]], bloom = [[-1], [99, 26]];
        // Unlike the backgrounds above, the field number is used directly as the row: field 1
        // reads light[1]. Area 3 has no pair there and falls back to the background number 4.
        Assert.Equal(11, GDAT.BtlLightRow(light, 4, 1, 2, 2));
        Assert.Equal(4, GDAT.BtlLightRow(light, 4, 1, 3, 2));
        Assert.Equal(18, GDAT.BtlLightRow(light, 4, 1, 2, 1));
        Assert.Equal(4, GDAT.BtlLightRow(light, 4, 45, 2, 2)); // field 45 has no row: the background's own
        Assert.Equal(26, GDAT.BtlBloomRow(bloom, 4, 1, 0));
        Assert.Equal(25, GDAT.BtlBloomRow(bloom, 4, 45, 0));
        Assert.Equal(15, GDAT.BtlBloomRow(bloom, 43, 0, 0)); // a background beyond the bloom list
        Assert.Equal(0, GDAT.BtbgLightTypeGet(43));
        Assert.Equal(0f, GDAT.btl_d_light_tbl[43][4]);
        Assert.Equal(0.65f, GDAT.btl_d_light_tbl[9][4]);
    }

    [Fact]
    public void Party_positions_move_back_for_a_small_party_and_depth_lines_sort_by_z()
    {
        var (x, _, z) = GDAT.BtlChrPos(0, 2);
        Assert.Equal(-2.8f, x);
        // The last 4 is the number of decimals compared, since float arithmetic need not give
        // exactly 4.6.
        Assert.Equal(4.6f, z, 4);
        Assert.Equal(5.2f, GDAT.BtlChrPos(0, 2, placement: true).z, 4);
        Assert.Equal([0, 0, 1, 2, 3, 3], new[] { -5f, 1.8f, 2.0f, 8.6f, 8.8f, 30f }.Select(GDAT.SortLine));
        Assert.Equal((0.2f, 0.3f), GDAT.CposPair(3));
        Assert.Equal((0f, 0f), GDAT.CposPair(-1));
    }

    [Fact]
    public void Chained_effects_materials_shakes_and_hit_numbers()
    {
        Assert.Equal([(418, 0), (409, 480), (429, 570)], GDAT.AnimeLinkEffects(5103));
        Assert.Empty(GDAT.AnimeLinkEffects(5112));
        // The trailing "(Instance)" must not prevent the match; a name without a slot gives -1.
        Assert.Equal(103, GDAT.MaterialTextureSlot("CHA_03 (Instance)"));
        Assert.Equal(-1, GDAT.MaterialTextureSlot("cha_06"));
        Assert.Equal("efe/ef086", GDAT.LiteParticleFile(0));
        Assert.True(GDAT.IsNonHitCountUpDam(27));
        Assert.False(GDAT.IsNonHitCountUpDam(11));
        Assert.Equal((1, 0), GDAT.ShakeOffset(6));
        // The shift per digit is multiplied by the digit count: -10 times 3 gives -30.
        Assert.Equal((-30, 12), GDAT.MultiDamShift(1, 3)); // -40 / 4 = -10, three digits
        Assert.Equal((0, -20), GDAT.MultiDamShift(12, 3));
        Assert.Equal(0, GDAT.NorAtkHitDue(true, 0, 0));
        Assert.Equal(-1, GDAT.NorAtkHitDue(true, 0, 5));
        Assert.Equal(2, GDAT.AnimeType(0));
        Assert.Equal(1, GDAT.AnimeType(5));
    }
}
