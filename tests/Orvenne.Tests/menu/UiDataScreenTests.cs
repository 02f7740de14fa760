/*
 * Checks calls that turn clock, stock, sound and screen state into the plain numbers a screen
 * displays. The core reads time from the static gameSystem.clock, so the constructor replaces it
 * with one driven by a manual source, and Dispose puts the former clock back. Tests write the
 * stored play time into game variables, move the manual clock by seconds and read the packed
 * results.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Ui;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using ES = Orvenne.JkGUI.Config.ESound;

namespace Orvenne.Tests.Menu;

/// <summary>The screen, sound and counter calls of the UI data interface: clock packing, the drop boost's hour, tickets.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataScreenTests : IDisposable
{
    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly ManualClockSource _clock = new();
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public UiDataScreenTests()
    {
        // From here on time moves only when a test calls Advance, so the checks to the exact
        // second don't depend on how fast they run.
        gameSystem.clock = new GameClock(_clock);
        App.startGameTime = 0;
    }

    public void Dispose()
    {
        gameSystem.clock = _keepClock;
        _f.Dispose();
    }

    // The stored play time (variables 441-444, milliseconds, least significant first).
    private void StoredPlayMs(long ms)
    {
        // Cuts the value into 16-bit pieces, which may turn negative: 3,723,000 is 56 * 65536 +
        // 52,984, and 52,984 is stored as -12,552. Reading it back needs the unsigned value of
        // each piece.
        for (int i = 0; i < 4; i++) App.scr_hensu[ScrVar.PlayTime + i] = (short)(ms >> (16 * i));
    }

    /// <summary>
    /// The packed form is hours * 10000 + minutes * 100 + seconds, so 1:02:03 becomes 10203. It is
    /// meant for splitting into digits; two packed values can't be subtracted to get a duration.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(3_723_000L, 10203)]             // 1 h 2 min 3 s
    [InlineData(3_599_999_000L, 9995959)]       // the cap, 999:59:59
    [InlineData(2_200_000_000L * 1000, 9995959)] // far beyond 596 hours: held at the cap
    public void Play_time_is_packed_as_hours_minutes_seconds(long ms, int packed)
    {
        StoredPlayMs(Math.Min(ms, gameSystem.GameTimeMax));
        // In the last case the stored time is already at the cap and the clock adds 2.2 billion
        // seconds, more than an int can hold, so the sum must be limited before it is narrowed.
        if (ms > gameSystem.GameTimeMax) _clock.Advance(ms / 1000.0);
        Assert.Equal(packed, G.GetPlayTime(App));
    }

    [Fact]
    public void The_drop_boost_counts_down_its_hour_and_switches_itself_off()
    {
        StoredPlayMs(5_000_000);
        G.drop_item_use_time_save(App);
        Assert.True(G.IsDropItemUse(App));
        // The remaining time uses the same packing: 10000 is one hour, and a second later 5959 is
        // 59:59.
        Assert.Equal(10000, G.GetDropTime(App));
        _clock.Advance(1);
        Assert.Equal(5959, G.GetDropTime(App));
        _clock.Advance(3598);
        Assert.True(G.IsDropItemUse(App));
        // 1 + 3598 seconds have passed, so one is left and the boost still holds; it ends at
        // exactly 3600.
        Assert.Equal(1, G.GetDropTime(App));
        _clock.Advance(1);                       // 3600 s after its use
        Assert.False(G.IsDropItemUse(App));
        // The stored switch is cleared too, not just reported as off, so the ended boost is no
        // longer marked as on in the variables.
        Assert.Equal(0, App.scr_hensu[ScrVar.DropBoostOn]);
        Assert.Equal(0, G.GetDropTime(App));
    }

    [Fact]
    public void Both_ticket_counts_read_the_stock_of_item_336()
    {
        G.item_set(App, gameSystem.TICKET_ITEM, 7, false);
        Assert.Equal(7, G.GetTicketFree(App));
        Assert.Equal(7, G.GetTicketSpecial(App));
    }

    [Fact]
    public void Sounds_outside_the_table_fall_back_to_27_and_the_centre_stays_on_a_wide_screen()
    {
        // The cast lets a number outside the enum through, so both sides, -1 and 6, must be caught
        // before the table is read.
        Assert.Equal(27, G.GetSoundNum((ES)(-1)));
        Assert.Equal(27, G.GetSoundNum((ES)6));
        Assert.Equal(26, G.GetSoundNum(ES.Select));
        Assert.Equal(21, G.GetSoundNum(ES.GetReward));

        G.set_screen_size(2000, 1000);              // 2:1, wider than 16:9
        // The base width of 1136 stays, and a wide screen adds the margin screen_ofx on both
        // sides. The centre is still 568, half of 1136, because coordinates count from the base
        // area and not from the screen's edge.
        Assert.Equal(1136 + 2 * G.screen_ofx, G.ScreenWidth);
        Assert.True(G.screen_ofx > 0);
        Assert.Equal(568, G.ScreenCenterX);
        Assert.Equal(640, G.ScreenHeight);
        var r = G.JkGUIConverRect(new UiRectF(100, 50, -40, 30), true);
        // The negative width becomes 40 without moving the left edge by it; x only shifts by the
        // side margin.
        Assert.Equal(new UiRectF(100 - G.screen_ofx, 50, 40, 30), r);
        G.set_screen_size(1136, 640);
    }
}
