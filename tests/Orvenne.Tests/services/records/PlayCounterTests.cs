/*
 * Checks how play counters grow, which trophy levels they earn and what is left behind for the
 * evaluation. Update_Counter changes a counter by its own rule and then has its trophy checked,
 * while trophy_data_chk does only the second step. Counters live in scr_hensu and levels in
 * scr_flg from 160 to 164. Some counters take more than one 16-bit variable, so Get and Set choose
 * the access by number.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services.Records;

/// <summary>The play counters' rules and caps, the trophy levels they give and the evaluation's hand-over.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PlayCounterTests : IDisposable
{
    /// <summary>
    /// Counters too large for one short; they must go through sint_get and sint_set, or only one
    /// half would be read or written.
    /// </summary>
    private static readonly int[] Wide = [1179, 1234, 1236, 1246, 1258, 1260, 1262, 1384];
    private readonly SaveFolder _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib A => _f.App;
    private short[] V => A.scr_hensu;
    private sbyte[] F => A.scr_flg;

    public void Dispose() => _f.Dispose();

    private long Get(int n) => Wide.Contains(n) ? G.sint_get(A, V, n) : V[n];

    /// <summary>
    /// The cast keeps 16 bits, so a plain counter must be given a value that fits a short.
    /// </summary>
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
        // For 1258, 65,535 + 1 must give 65,536, which fails if the low half wraps without
        // carrying.
        Set(n, start);
        G.Update_Counter(A, n, data);
        Assert.Equal(expected, Get(n));
    }

    [Fact]
    public void A_full_chest_counter_still_gives_the_top_chest_trophy()
    {
        V[1267] = 9999;
        // The counter cannot rise any more, but the trophy check still has to run: a save with a
        // full counter and no trophy gets level 3.
        G.Update_Counter(A, 1267, 1);
        Assert.Equal((9999, 3), (V[1267], F[161]));
    }

    [Theory]
    [InlineData(1258, 5_000L, 0, 160, 1)]
    [InlineData(1258, 4_999L, 0, 160, 0)]       // below the first threshold nothing is written
    [InlineData(1258, 4_999L, 2, 160, 2)]
    [InlineData(1258, 50_000L, 0, 160, 3)]
    [InlineData(1267, 100L, 0, 161, 2)]
    [InlineData(1213, 49L, 0, 162, 2)]
    [InlineData(1264, 3_000L, 0, 163, 1)]
    [InlineData(1264, 0x1_0000_0001L, 0, 163, 3)] // 48 bits: the high part counts
    [InlineData(1239, 11L, 0, 164, 1)]
    [InlineData(1239, 10L, 3, 164, 3)]          // a level is never lowered by a low counter
    public void A_trophy_takes_the_highest_threshold_its_counter_reached(int n, long value, int before, int flag, int level)
    {
        // 1264 is wider than an int. In the case 0x1_0000_0001 the low 32 bits are just 1, so only
        // the high part can earn level 3.
        if (n == 1264) gameSystem.slong_set(V, n, value);
        else Set(n, (int)value);
        F[flag] = (sbyte)before;
        G.trophy_data_chk(A, n);
        Assert.Equal(level, F[flag]);
    }

    [Fact]
    public void Setting_122_125_or_128_recounts_the_three_marks_and_124_does_not()
    {
        // Written straight into the array, which triggers no recount; that happens only through
        // scr_flg_set.
        foreach (int m in new[] { 120, 124, 128 }) F[m] = 1;
        G.scr_flg_set(A, 122, 1);
        Assert.Equal(1, V[4206]);

        // The count drops to 0 although 124 and 128 are still set, so the 1 before came from 120.
        F[120] = 0;
        G.scr_flg_set(A, 125, 1);
        Assert.Equal(0, V[4206]);

        // Three marks can never count to 7, so the value survives only if no recount takes place.
        V[4206] = 7;
        F[120] = 1;
        G.scr_flg_set(A, 124, 1);
        Assert.Equal(7, V[4206]);
    }

    [Fact]
    public void A_loaded_save_has_all_five_trophies_rewritten_from_its_counters()
    {
        G.sint_set(A, V, 1258, 30_000);
        V[1267] = 150;
        V[1213] = 3;                                // below 15: the save's level 2 stays
        F[162] = 2;
        gameSystem.slong_set(V, 1264, 8_000);
        V[1239] = 60;
        Assert.Equal(108002, G.game_save(A, 1_000, 0));
        // Wipes the levels in memory, so the ones checked below can come only from the load.
        Array.Clear(F);
        Assert.True(G.game_loadSub(A, 0, false));
        // In order: 30,000 gives 2, 150 gives 3, the saved 2 is kept, 8,000 gives 2 and 60 gives
        // 3.
        Assert.Equal(new sbyte[] { 2, 3, 2, 2, 3 }, F[160..165]);
    }

    [Fact]
    public void The_hand_over_names_the_trophy_and_its_level_before_or_nothing_for_a_counter_without_one()
    {
        F[162] = 2;
        G.Update_Counter(A, 1213, 31);
        // The level handed over is the one before the update, here 2, so a reader can compare it
        // with the flag to see a rise.
        Assert.Equal((1213, 162, 2), (G.trppy_data_ana_ach_hidx, G.trppy_data_ana_ach_fidx, G.trppy_data_ana_ach_fmem));
        Assert.Equal(2, F[162]);                    // 31 reaches level 2 again

        // Must overwrite what the update before left, or the evaluation would credit trophy 162
        // again.
        G.Update_Counter(A, 1260, 1);
        Assert.Equal((-1, -1), (G.trppy_data_ana_ach_hidx, G.trppy_data_ana_ach_fmem));
    }
}
