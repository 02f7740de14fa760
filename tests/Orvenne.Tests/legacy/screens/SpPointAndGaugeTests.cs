/*
 * Checks the rules that tie a character's break points to the gauge: at most four points, and a
 * gauge from 0 to 100. Both values sit in script variables indexed by character, which the tests
 * preset with SetSp and read back with Sp around a call into the core. The last two tests cover
 * the gauge's pixel width and the number strings.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Screens;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// core's state is shared.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SpPointAndGaugeTests
{
    /// <summary>
    /// Characters 0, 1 and 2 are members, so 5 can serve as the outsider. The caller disposes the
    /// rig.
    /// </summary>
    private static BattleRig Party()
    {
        var rig = new BattleRig();
        rig.Party(0, 1, 2);
        return rig;
    }

    private static (int Points, int Gauge) Sp(BattleRig rig, int chr) => (rig.V[gameSystem.BREAK_STOCK_VAR + chr], rig.V[gameSystem.BREAK_GAUGE_VAR + chr]);

    /// <summary>
    /// Writes past the core's own limits, so a test must pass a pair that makes sense, such as 4
    /// points with a gauge of 100.
    /// </summary>
    private static void SetSp(BattleRig rig, int chr, int points, int gauge)
    {
        rig.V[gameSystem.BREAK_STOCK_VAR + chr] = (short)points;
        rig.V[gameSystem.BREAK_GAUGE_VAR + chr] = (short)gauge;
    }

    [Theory]
    [InlineData(1, 60, 50, 2, 0)]      // 110: a point, the surplus lost
    [InlineData(3, 60, 50, 4, 100)]    // that point is the fourth: the gauge shows full
    [InlineData(4, 100, 50, 4, 100)]   // no gain at four points
    [InlineData(1, 30, -50, 1, 0)]     // a loss stops at 0
    [InlineData(1, 30, 20, 1, 50)]
    public void A_gauge_gain_fills_into_points(int points, int gauge, int add, int pointsAfter, int gaugeAfter)
    {
        using var rig = Party();
        SetSp(rig, 1, points, gauge);
        rig.Core.ChrSpGaugeAdd(rig.App, 1, add);
        Assert.Equal((pointsAfter, gaugeAfter), Sp(rig, 1));
    }

    [Fact]
    public void Points_taken_from_four_empty_the_gauge_and_a_character_outside_the_party_gains_nothing()
    {
        using var rig = Party();
        SetSp(rig, 0, 4, 100);
        rig.Core.ChrSpAdd(rig.App, 0, -1);
        // Four points go with a full gauge, so dropping to three empties it. Below four a lost
        // point leaves the gauge alone, as the 40 shows.
        Assert.Equal((3, 0), Sp(rig, 0));
        SetSp(rig, 2, 2, 40);
        rig.Core.ChrSpAdd(rig.App, 2, -1);
        Assert.Equal((1, 40), Sp(rig, 2));
        rig.Core.ChrSpAdd(rig.App, 2, -5);
        Assert.Equal((0, 40), Sp(rig, 2));
        SetSp(rig, 5, 0, 10);
        rig.Core.ChrSpGaugeAdd(rig.App, 5, 50);
        rig.Core.ChrSpSub(rig.App, 5, 50);
        Assert.Equal((0, 10), Sp(rig, 5));
        SetSp(rig, 1, 1, 90);
        // Here ChrSpSub raises the gauge: 90 + 50 = 140 is cut to 100 and the points stay at 1,
        // where ChrSpGaugeAdd would have made a second point.
        rig.Core.ChrSpSub(rig.App, 1, 50);       // the gauge only, held at 100
        Assert.Equal((1, 100), Sp(rig, 1));
    }

    [Theory]
    [InlineData(1, 1000, 100, 2)]      // too small to show: 2 pixels
    [InlineData(0, 1000, 100, 0)]
    [InlineData(500, 1000, 100, 49)]   // the share in 16.16, truncated twice
    [InlineData(1000, 1000, 100, 100)]
    [InlineData(1, 0, 100, 0)]
    public void The_volume_gauge_fill_width(int num, int max, int wid, int width)
    {
        // Half of 100 pixels comes out as 49, yet a full gauge must reach 100. A maximum of 0
        // gives 0 and no division error.
        Assert.Equal(width, gameSystem.VolGageFillWidth(num, max, wid));
    }

    [Fact]
    public void Full_width_digit_strings_and_digit_counts()
    {
        using var rig = Party();
        string[] d = GDAT.num_str_large;
        // The last argument is a minimum width filled with zeros, so 5 at width 3 reads 005. Width
        // 0 adds none.
        Assert.Equal(d[0] + d[0] + d[5], rig.Core.get_str_large_numL(rig.App, 5, 3));
        Assert.Equal(d[1] + d[2] + d[3] + d[4], rig.Core.get_str_large_numL(rig.App, 1234, 0));
        // Zero still counts as one digit, and a minus sign is not counted.
        Assert.Equal([6, 5, 1, 1], new long[] { 100000, 99999, 0, -7 }.Select(v => rig.Core.get_num_keta(rig.App, v)));
    }
}
