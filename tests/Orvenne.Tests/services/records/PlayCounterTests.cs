using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services.Records;

/// <summary>The play counters' rules and caps and the recount of the three marks.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PlayCounterTests : IDisposable
{
    private static readonly int[] Wide = [1179, 1234, 1236, 1246, 1258, 1260, 1262, 1384];
    private readonly SaveFolder _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib A => _f.App;
    private short[] V => A.scr_hensu;
    private sbyte[] F => A.scr_flg;

    public void Dispose() => _f.Dispose();

    private long Get(int n) => Wide.Contains(n) ? G.sint_get(A, V, n) : V[n];

    private void Set(int n, int value)
    {
        if (Wide.Contains(n)) G.sint_set(A, V, n, value);
        else V[n] = (short)value;
    }

    [Theory]
    [InlineData(1267, 9999, 1, 9999)]           // an add stops at its cap
    [InlineData(1267, 9998, 1, 9999)]
    [InlineData(1382, 997, 5, 999)]             // the one counter capped at 999
    [InlineData(1386, 41, 1, 42)]
    [InlineData(1213, 20, 12, 20)]              // a best value only rises
    [InlineData(1213, 10, 12, 12)]
    [InlineData(1213, 10, 12_000, 9999)]
    [InlineData(1181, 0, 998, 998)]
    [InlineData(1258, 99_999_998, 2, 99_999_999)] // 32 bits, capped
    [InlineData(1258, 65_535, 1, 65_536)]       // the carry into the high half
    [InlineData(1260, 99_999_999, 1, 99_999_999)]
    [InlineData(1264, 5, 7, 5)]                 // a number without a rule is not changed
    public void Each_counter_follows_its_rule_and_stops_at_its_cap(int n, int start, int data, long expected)
    {
        Set(n, start);
        G.Update_Counter(A, n, data);
        Assert.Equal(expected, Get(n));
    }

    [Fact]
    public void Setting_122_125_or_128_recounts_the_three_marks_and_124_does_not()
    {
        foreach (int m in new[] { 120, 124, 128 }) F[m] = 1;
        G.scr_flg_set(A, 122, 1);
        Assert.Equal(1, V[4206]);

        F[120] = 0;
        G.scr_flg_set(A, 125, 1);
        Assert.Equal(0, V[4206]);

        V[4206] = 7;
        F[120] = 1;
        G.scr_flg_set(A, 124, 1);
        Assert.Equal(7, V[4206]);
    }
}
