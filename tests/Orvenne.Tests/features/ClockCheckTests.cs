using Orvenne.Engine.Hosting;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public sealed class ClockCheckTests : IDisposable
{
    // The computer's wall clock (which the player may set) apart from the monotonic clock.
    private sealed class FakeClock : IClockSource
    {
        public double Seconds { get; set; }
        public DateTime UtcNow { get; set; } = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);
    }

    private readonly GameClock _keep = gameSystem.clock;
    private readonly FakeClock _fake = new();

    public ClockCheckTests() => gameSystem.clock = new GameClock(_fake);

    public void Dispose() => gameSystem.clock = _keep;

    // A pause of ten minutes during which the player moved the wall clock by shift minutes; then the resume.
    private void PauseAndResume(BattleRig rig, double shiftMinutes)
    {
        rig.Core.keepUtcTime = rig.Core.keepUtcLocalTime = _fake.UtcNow;
        rig.Core.suspendTimeSave();
        _fake.Seconds += 600;
        _fake.UtcNow = _fake.UtcNow.AddMinutes(10 + shiftMinutes);
        rig.Core.keepUtcTimeReset(rig.App);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(-50, false)]
    [InlineData(-51, true)]
    [InlineData(0, false)]
    public void A_clock_moved_by_50_minutes_or_more_during_a_pause_is_a_jump(double shift, bool jump)
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        rig.V[4449] = 1;                                     // slot 0 in use, started long ago
        rig.V[4485] = 2020;
        (rig.V[4497], rig.V[4509]) = (1, 1);
        Assert.Equal(0, core.NetworkChecker());              // no date service set: nothing is asked
        PauseAndResume(rig, shift);
        Assert.Equal(jump ? (1, 1) : (0, 0), (app.sys_save[250], app.sys_save[252]));
        Assert.Equal(jump ? 2024 : 2020, rig.V[4485]);
        Assert.Equal(_fake.UtcNow.AddMinutes(-shift), core.getUtcTime());   // the estimate keeps the true time
    }

    [Fact]
    public void The_date_service_reply_is_read_in_its_time_zone_and_anything_else_is_refused()
    {
        using var rig = new BattleRig();
        var core = rig.Core;
        core.suspendTimeSave();
        core.DateReplyTake(rig.App, "2024-01-02 08:30\n");
        Assert.Equal(new DateTime(2024, 1, 1, 23, 30, 0, DateTimeKind.Utc), core.keepUtcTime);
        Assert.False(core.keepSuspendUtcTimeSaveFlg);

        // Beside what is not a date: a time far in the future (the computer's clock says 2024-05-10 12:00 UTC).
        foreach (string bad in new[] { "2024-13-02 08:30", "2024-01-02 8:30", "2024-01-02 08:30:15", "<html>", "2024-02-30 10:00", "0001-01-01 08:59",
                     "1999-12-31 23:59", "2099-01-01 00:00", "9999-12-31 23:59", "2024-05-11 21:01" })
        {
            core.keepSuspendUtcTime = _fake.UtcNow;
            core.keepDriveTime = core.GetSystemColckTime();
            core.DateReplyTake(rig.App, bad);
            Assert.Equal(_fake.UtcNow, core.keepUtcTime);    // the monotonic clock's estimate, not the reply
            Assert.Equal(0, rig.App.sys_save[250]);
        }
        core.DateReplyTake(rig.App, "2024-05-11 20:59");     // a day ahead at most is taken (the computer's clock may be slow)
        Assert.Equal(new DateTime(2024, 5, 11, 11, 59, 0, DateTimeKind.Utc), core.keepUtcTime);
        core.keepUtcTime = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        core.DateReplyTake(rig.App, "");                      // an empty reply keeps the estimate
        Assert.Equal(2000, core.keepUtcTime.Year);
    }

    [Fact]
    public void A_planting_slot_started_in_the_future_starts_again_and_an_unused_one_is_left()
    {
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        core.keepUtcTime = core.keepUtcLocalTime = _fake.UtcNow;
        DateTime ahead = _fake.UtcNow.AddSeconds(1);
        foreach (int slot in new[] { 3, 4 })
        {
            int[] parts = [ahead.Year, ahead.Month, ahead.Day, ahead.Hour, ahead.Minute, ahead.Second];
            for (int k = 0; k < 6; k++) rig.V[4485 + 12 * k + slot] = (short)parts[k];
        }
        rig.V[4449 + 3] = 1;
        core.ueki_time_reset_chk(app);
        Assert.Equal(_fake.UtcNow.Second, rig.V[4545 + 3]);
        Assert.Equal(ahead.Second, rig.V[4545 + 4]);
    }

    [Fact]
    public void The_daily_share_check_answers_once_a_day()
    {
        using var f = new SaveFolder();
        using var rig = new BattleRig();
        var (core, app) = (rig.Core, rig.App);
        Assert.Equal(1, core.daily_chk(app, 0));
        Assert.Equal(0, core.bdat_get(app, app.sys_save, 73, 2));
        Assert.Equal(1, core.daily_chk(app, 1));
        Assert.Equal(0, core.daily_chk(app, 1));
        _fake.UtcNow = _fake.UtcNow.AddDays(1);
        Assert.Equal(1, core.daily_chk(app, 1));
    }
}
