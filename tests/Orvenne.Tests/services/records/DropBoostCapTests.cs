/*
 * Checks when the drop boost runs out, by setting the stored play time and then moving a manual
 * clock. drop_item_use_time_save marks the start, and drop_item_use_time_chk tells whether the
 * boost still runs and clears DropBoostOn when it has ended. The static clock is replaced for each
 * test and restored in Dispose.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;

namespace Orvenne.Tests.Services.Records;

/// <summary>The drop boost's hour against the play-time cap and a play time before its start.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DropBoostCapTests : IDisposable
{
    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly ManualClockSource _clock = new();
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public DropBoostCapTests()
    {
        gameSystem.clock = new GameClock(_clock);
        App.startGameTime = 0;
    }

    public void Dispose()
    {
        gameSystem.clock = _keepClock;
        _f.Dispose();
    }

    /// <summary>
    /// Splits the milliseconds into four 16-bit variables, lowest first: 7,170,000 is 109 * 65,536
    /// + 26,576, so the first holds 26,576, the second 109 and the others 0.
    /// </summary>
    private void StoredPlayMs(long ms)
    {
        for (int i = 0; i < 4; i++) App.scr_hensu[ScrVar.PlayTime + i] = (short)(ms >> (16 * i));
    }

    [Fact]
    public void A_boost_started_in_the_last_hour_ends_when_play_time_reaches_its_cap()
    {
        StoredPlayMs(gameSystem.GameTimeMax - 600_000);   // ten minutes before 999:59:59
        G.drop_item_use_time_save(App);
        // 599 of the 600 seconds left before the cap have passed, so one more second decides the
        // end.
        _clock.Advance(599);
        Assert.True(G.drop_item_use_time_chk(App));
        _clock.Advance(1);
        Assert.False(G.drop_item_use_time_chk(App));
        Assert.Equal(0, App.scr_hensu[ScrVar.DropBoostOn]);
    }

    [Fact]
    public void A_play_time_before_the_start_counts_as_running()
    {
        StoredPlayMs(7_170_000);                           // 1:59:30
        G.drop_item_use_time_save(App);
        StoredPlayMs(1_000_000);                           // an older save's time under the same variables
        Assert.True(G.drop_item_use_time_chk(App));
        Assert.Equal(1, App.scr_hensu[ScrVar.DropBoostOn]);
    }
}
