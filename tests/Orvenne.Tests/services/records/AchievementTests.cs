/*
 * Tests the trophy levels kept on disk next to the saves, by driving counters through the core and
 * reading achievements.json back as raw JSON. The five trophies stand in flag order, so index 1 is
 * flag 161. A counter update raises the level, which is written at once outside a battle, but held
 * until AchievementsWritePending when game_btl_flg is set. The clock and the battle flag are
 * static, so both are put back after use; the fixed clock makes the stored day predictable.
 */
using System.Text;
using System.Text.Json;
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Services;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services.Records;

/// <summary>The best trophy levels of this machine in achievements.json: raised, kept across saves, rebuilt when damaged.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Taken by a field initializer, which runs before the constructor body replaces the static
    /// clock.
    /// </summary>
    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly SaveFolder _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib A => _f.App;
    private string FilePath => Path.Combine(_f.Dir, AchievementRecord.FileName);

    public AchievementTests() =>
        gameSystem.clock = new GameClock(new ManualClockSource(new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc)));

    public void Dispose()
    {
        gameSystem.clock = _keepClock;
        _f.Dispose();
    }

    /// <summary>
    /// Reads the file itself and not the record in memory, so a level that was never written cannot
    /// pass; a missing file throws here.
    /// </summary>
    private (int Flag, int Level, string Date)[] Stored()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(FilePath));
        return doc.RootElement.GetProperty("trophies").EnumerateArray()
            .Select(e => (e.GetProperty("flag").GetInt32(), e.GetProperty("level").GetInt32(), e.GetProperty("date").GetString()!))
            .ToArray();
    }

    [Fact]
    public void Fifty_chests_record_the_chest_trophy_at_level_1_with_the_day()
    {
        // One below the first level: 49 + 1 = 50 chests gives level 1. Further down, 99 + 1 = 100
        // gives level 2.
        A.scr_hensu[1267] = 49;
        G.Update_Counter(A, 1267, 1);
        var stored = Stored();
        Assert.Equal((161, 1, "2025-03-14"), stored[1]);
        Assert.All(stored.Where((_, i) => i != 1), t => Assert.Equal((0, ""), (t.Level, t.Date)));

        // The same level again writes nothing; a higher one does.
        File.Delete(FilePath);
        // The counter goes from 50 to 51, still level 1. The file was deleted just before, so its
        // absence shows that nothing was written.
        G.Update_Counter(A, 1267, 1);
        Assert.False(File.Exists(FilePath));
        A.scr_hensu[1267] = 99;
        G.Update_Counter(A, 1267, 1);
        Assert.Equal(2, Stored()[1].Level);
    }

    [Fact]
    public void A_level_reached_in_a_battle_is_written_at_its_end_and_reaching_it_makes_nothing()
    {
        A.scr_hensu[1267] = 49;
        // Has to come before the measured stretch, so that nothing it allocates is counted there.
        G.AchievementsAhead(A);                      // the battle's start
        Orvenne.Shared.SharedCore.game_btl_flg = true;
        try
        {
            // Only the counter update stands between the two readings; the asserts wait until
            // after, since they may allocate themselves.
            long before = GC.GetAllocatedBytesForCurrentThread();
            G.Update_Counter(A, 1267, 1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, bytes);
            Assert.False(File.Exists(FilePath));
            Assert.Equal(1, G.AchievementsOf(A).Level[1]);
        }
        finally { Orvenne.Shared.SharedCore.game_btl_flg = false; }
        G.AchievementsWritePending();                // the battle's end
        Assert.Equal((161, 1, "2025-03-14"), Stored()[1]);
        File.Delete(FilePath);
        // The first call used up the pending level, so the deleted file does not come back.
        G.AchievementsWritePending();                // written once
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_save_with_lower_trophies_keeps_the_best_of_this_machine()
    {
        A.scr_hensu[1213] = 50;
        G.trophy_data_chk(A, 1213);
        Assert.Equal(3, Stored()[2].Level);

        var other = CoreStateCollection.NewCore();    // a later run, another save
        other.gameLibWork.scr_hensu[1213] = 15;
        other.gameLibWork.scr_hensu[1239] = 25;
        // With -1 the call checks the trophies together. Counter 1213 at 15 is worth less than the
        // stored level 3, which stays, while 1239 at 25 brings level 2 into a trophy that had
        // none.
        other.trophy_data_chk(other.gameLibWork, -1);
        var stored = Stored();
        Assert.Equal((3, 2), (stored[2].Level, stored[4].Level));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"trophies\": []}")]
    [InlineData("{\"trophies\": [{\"flag\":160,\"level\":9,\"date\":\"\"},{},{},{},{}]}")]
    // Values of the wrong kind, and a date that is not UTF-8 (written as one Latin-1 byte).
    [InlineData("{\"trophies\": [{\"flag\":160,\"level\":null,\"date\":\"\"},{},{},{},{}]}")]
    [InlineData("{\"trophies\": [{\"flag\":\"160\",\"level\":0,\"date\":\"\"},{},{},{},{}]}")]
    [InlineData("{\"trophies\": [{\"flag\":160,\"level\":1,\"date\":\"2025-01-0\u00ff\"},{},{},{},{}]}")]
    public void A_damaged_file_is_reported_once_and_rebuilt_from_the_save_in_play(string damaged)
    {
        File.WriteAllBytes(FilePath, Encoding.Latin1.GetBytes(damaged));
        A.scr_flg[160] = 2;
        A.scr_flg[164] = 1;
        using var log = EngineLog.Capture();
        G.trophy_data_chk(A, 1260);                   // no trophy: the file is not needed yet
        G.trophy_data_chk(A, -1);
        // Repeated so that the single log line below proves the damage is not reported again.
        G.trophy_data_chk(A, -1);
        Assert.Single(log.Lines, l => l.Contains(AchievementRecord.FileName));
        var stored = Stored();
        // The levels come from the save's flags 160 and 164, and the rebuilt ones get today's
        // date.
        Assert.Equal(new[] { 2, 0, 0, 0, 1 }, stored.Select(t => t.Level));
        Assert.Equal("2025-03-14", stored[0].Date);
        Assert.NotNull(AchievementRecord.Parse(Encoding.UTF8.GetBytes(File.ReadAllText(FilePath)), out _));
    }
}
