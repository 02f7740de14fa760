/*
 * Replaces the game's static clock with one the tests move by hand, then checks what the timers
 * report as time passes or the wall clock is set back. Each test starts from a SaveFolder's own
 * core and state, reached through G and App, with the kept times equal to the fake time. A timer
 * test stores a start, writes the wait in minutes to a script variable, moves the clock and reads
 * what is left. The lottery tests use the same setup but need no clock movement.
 */
using Orvenne.Engine.Hosting;
using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Legacy.Misc;

/// <summary>The roulette and planting timers, the harvest's clock check, and the older lottery's draws from the box.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TimersAndGachaTests : IDisposable
{
    /// <summary>
    /// Seconds and UtcNow move independently, as a monotonic counter and a wall clock do, so a test
    /// can let them agree or drift apart.
    /// </summary>
    private sealed class FakeClock : IClockSource
    {
        public double Seconds { get; set; }
        public DateTime UtcNow { get; set; } = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);
    }

    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly FakeClock _fake = new();
    private readonly SaveFolder _f = new();
    private gameSystem G => _f.Core;
    private gameSystem.GameLib App => _f.App;

    public TimersAndGachaTests()
    {
        gameSystem.clock = new GameClock(_fake);
        // Both kept times must match the fake clock before a test moves it; otherwise its first
        // reading would already look like a jump.
        G.keepUtcTime = G.keepUtcLocalTime = _fake.UtcNow;
    }

    public void Dispose()
    {
        // The clock is static and would otherwise leave later tests on a frozen time.
        gameSystem.clock = _keepClock;
        _f.Dispose();
    }

    /// <summary>
    /// Moves only the wall clock; a test that needs the monotonic one to follow changes Seconds
    /// itself.
    /// </summary>
    private void Later(TimeSpan t) => _fake.UtcNow += t;

    /// <summary>
    /// The modes split one remainder: 90 minutes less 30:30 leaves 59:30, reported as 0, 59 and 30.
    /// </summary>
    [Theory]
    [InlineData(90, 30 * 60 + 30, 0, 59, 30)]         // 59.5 minutes left
    [InlineData(1440, 23 * 3600 + 59 * 60, 0, 1, 0)]   // a day's wait a minute before its end
    [InlineData(1440, 24 * 3600, 0, 0, 0)]             // a day gone: 0 in every mode
    [InlineData(10, 20 * 60, 0, 0, 0)]                 // past its end: never negative
    public void The_roulette_wait_reports_hours_minutes_and_seconds_left(int wait, int elapsed, int h, int m, int s)
    {
        // The start is taken from the current time, so this has to come before Later.
        G.SetRouletteTime(App);
        App.scr_hensu[gameSystem.ROULETTE_WAIT_VAR] = (short)wait;
        Later(TimeSpan.FromSeconds(elapsed));
        Assert.Equal((h, m, s), (G.RouletteTimeGet(App, 0), G.RouletteTimeGet(App, 1), G.RouletteTimeGet(App, 2)));
        // A mode outside 0 to 2 gives 0.
        Assert.Equal(0, G.RouletteTimeGet(App, 3));
    }

    [Fact]
    public void A_clock_set_back_across_a_pause_keeps_the_waits_and_counts_one_jump()
    {
        G.SetRouletteTime(App);
        App.scr_hensu[gameSystem.ROULETTE_WAIT_VAR] = 60;
        Later(TimeSpan.FromMinutes(10));
        // Advance the monotonic clock by the same 10 minutes, so that the only disagreement is the
        // shift made below.
        _fake.Seconds += 600;
        // The order matters: times are saved at the pause, the wall clock changes during it, and
        // keepUtcTimeReset compares them on return.
        G.suspendTimeSave();
        gameSystem.clock.WallClockShift = TimeSpan.FromHours(-1);
        G.keepUtcTimeReset(App);

        Assert.Equal(_fake.UtcNow - TimeSpan.FromHours(1), gameSystem.clock.UtcNow);
        Assert.Equal(_fake.UtcNow, G.getUtcTime());      // the estimate is carried by the monotonic clock
        // 10 of the 60 minutes have passed; going by the shifted wall clock, the start would lie
        // 50 minutes in the future.
        Assert.Equal((0, 50, 0), (G.RouletteTimeGet(App, 0), G.RouletteTimeGet(App, 1), G.RouletteTimeGet(App, 2)));
        Assert.Equal(1, App.sys_save[SysSave.ClockJumps]);
        Assert.Equal(1, App.sys_save[SysSave.ClockJumpFlag]);
    }

    [Fact]
    public void A_planting_slot_counts_down_from_its_start_and_one_never_started_reports_zero()
    {
        Assert.Equal(0, G.ueki_time_get(App, 3, 1));      // no start stored: not a date
        G.set_ueki_time(App, 3);
        // 125 minutes less the 4 that pass leaves 121, which is 2 hours and 1 minute.
        App.scr_hensu[gameSystem.UEKI_WAIT_VAR + 3] = 125;
        Later(TimeSpan.FromMinutes(4));
        Assert.Equal((2, 1), (G.ueki_time_get(App, 3, 0), G.ueki_time_get(App, 3, 1)));
        Assert.Equal(0, G.ueki_time_get(App, 12, 0));
    }

    /// <summary>
    /// The limit lies between 49 and 51 minutes. When the mark is already set, the check clears it
    /// and adds nothing, so one jump is not counted twice.
    /// </summary>
    [Theory]
    [InlineData(51, false, 1, 0)]
    [InlineData(51, true, 0, 0)]      // a jump the server check counted already: only its mark is cleared
    [InlineData(49, false, 0, 0)]
    public void A_harvest_time_kept_more_than_50_minutes_ahead_counts_one_clock_jump(int ahead, bool marked, int counted, int mark)
    {
        // Going ahead, keeping the time and coming back leaves a stored harvest time in the
        // future, as if the clock had been set back.
        Later(TimeSpan.FromMinutes(ahead));
        G.syuukaku_time_keep(App);
        Later(TimeSpan.FromMinutes(-ahead));
        App.sys_save[SysSave.ClockJumps] = 0;
        App.sys_save[SysSave.ClockJumpFlag] = (sbyte)(marked ? 1 : 0);
        G.syuukaku_time_err_chk(App);
        Assert.Equal((counted, mark), (App.sys_save[SysSave.ClockJumps], App.sys_save[SysSave.ClockJumpFlag]));
        if (ahead > 50) Assert.Equal(_fake.UtcNow.Hour, G.bdat_get(App, App.sys_save, gameSystem.HARVEST_TIME_BYTE + 6, 2));
    }

    [Fact]
    public void The_box_draws_by_pieces_left_and_an_empty_or_missing_box_draws_nothing()
    {
        G.gatya_item_emit_data_init(App);
        Assert.Equal(285, G.GetGatyaRandomMax(App, 0));
        // The variable counts pieces already drawn; raising it by the entry's 3 pieces takes that
        // entry out of the draw.
        for (int i = 0; i < 3; i++) App.scr_hensu[GDAT.GATYA_COUNT_HENSU]++;      // the first entry drawn out
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(G.GetGatyaRandomIndex(App, 0));
        Assert.DoesNotContain(0, seen);
        Assert.DoesNotContain(-1, seen);
        Assert.Equal(-1, G.GetGatyaRandomIndex(App, 1));                         // no second box

        App.itemIdxSta = 0;                                                       // category 0 asks for the missing box
        // The 7s are markers: any element the call writes to will differ from them.
        short[] wep = [7, 7, 7, 7, 7];
        Assert.Equal(-1, G.gatya_item_generate(App, 0, 0, wep));
        Assert.Equal([7, 7, 7, 7, 7], wep);
        App.itemIdxSta = 1;                                                       // category 2: box 0
        // The draw is random, so the sum of the 100 counters is compared; a successful draw must
        // raise it by exactly one, whichever entry it hits.
        int before = Enumerable.Range(0, 100).Sum(c => App.scr_hensu[GDAT.GATYA_COUNT_HENSU + c]);
        int rank = G.gatya_item_generate(App, 0, 0, wep);
        Assert.InRange(rank, 1, 4);
        Assert.Equal(before + 1, Enumerable.Range(0, 100).Sum(c => App.scr_hensu[GDAT.GATYA_COUNT_HENSU + c]));
        Assert.Equal(2, wep[2]);                                                  // a weapon or armour: item, strength, 2
        Assert.Equal([7, 7], wep[3..]);                                           // nothing past the three
    }

    [Fact]
    public void Series_length_and_the_held_limit_check()
    {
        // With the flag set a series has 10 draws, without it 11.
        App.kakin_gatya_flg = 1;
        Assert.Equal(10, G.gacha_renzoku_max_get(App));
        App.kakin_gatya_flg = 0;
        Assert.Equal(11, G.gacha_renzoku_max_get(App));
        // Clearing fills the maximum list with -1, which the held-limit check below then answers
        // with -1 as well.
        G.gatya_box_list_clr(App);
        Assert.All(App.gatya_box_list_max, v => Assert.Equal(-1, v));
        Assert.Equal(-1, G.gacha_have_max_item_chk(App, 0, 10));                 // the lists are empty
    }
}
