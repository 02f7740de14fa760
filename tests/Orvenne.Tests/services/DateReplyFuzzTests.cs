using System.Globalization;
using Orvenne.Engine.Hosting;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services;

/// <summary>
/// Date replies of every shape (dates of years 1 to 9999 and of every field out of range, cut and lengthened
/// ones, bytes that are no text) over kept days of every kind, with this computer's clock at several times:
/// the daily refill and the resume's estimate never throw, a refused reply changes nothing of the system
/// record, and no reply is kept as the day unless it lies between 2000 and a day ahead of the clock.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DateReplyFuzzTests : IDisposable
{
    private sealed class FakeClock : IClockSource
    {
        public double Seconds { get; set; }
        public DateTime UtcNow { get; set; }
    }

    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly FakeClock _fake = new();

    public DateReplyFuzzTests() => gameSystem.clock = new GameClock(_fake);

    public void Dispose() => gameSystem.clock = _keepClock;

    private static string Reply(Random rnd, DateTime clockJapan)
    {
        string Date(int y, int mo, int d, int h, int mi) => $"{y:0000}-{mo:00}-{d:00} {h:00}:{mi:00}";
        switch (rnd.Next(8))
        {
            case 0: return Date(rnd.Next(1, 10000), rnd.Next(1, 13), rnd.Next(1, 29), rnd.Next(24), rnd.Next(60));
            case 1: // near the clock, on both sides of a day ahead
                long ticks = clockJapan.Ticks + rnd.Next(-3 * 1440, 3 * 1440) * TimeSpan.TicksPerMinute;
                DateTime t = new(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
                return t.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            case 2: return Date(rnd.Next(0, 3) switch { 0 => 1, 1 => 9999, _ => rnd.Next(1990, 2101) }, rnd.Next(0, 14), rnd.Next(0, 33), rnd.Next(0, 26), rnd.Next(0, 62));
            case 3: // a good date cut short or followed by anything
                string g = clockJapan.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
                return rnd.Next(2) == 0 ? g[..rnd.Next(g.Length)] : g + new string((char)rnd.Next(1, 0x3000), rnd.Next(1, 40));
            case 4: return new string(Enumerable.Range(0, rnd.Next(0, 40)).Select(_ => (char)rnd.Next(0, 0x10000)).ToArray());
            case 5: return new string(Enumerable.Range(0, 16).Select(_ => "0123456789-: +"[rnd.Next(14)]).ToArray());
            case 6: return "\r\n";
            default:
                var b = new byte[rnd.Next(0, 64)];
                rnd.NextBytes(b);
                return System.Text.Encoding.UTF8.GetString(b);
        }
    }

    [Fact]
    public void No_date_reply_throws_and_none_outside_what_a_service_can_mean_is_kept_as_the_day()
    {
        using var f = new SaveFolder();
        var (core, app) = (f.Core, f.App);
        var rnd = new Random(1958);
        DateTime[] clocks =
        [
            new(2024, 1, 31, 3, 0, 0, DateTimeKind.Utc), new(2031, 12, 31, 14, 59, 0, DateTimeKind.Utc),
            new(1, 1, 1, 0, 0, 0, DateTimeKind.Utc), new(9999, 12, 31, 23, 59, 0, DateTimeKind.Utc),
        ];
        int refills = 0, refused = 0;
        for (int round = 0; round < 4000 * Orvenne.Tests.TestSupport.FuzzScale.Factor; round++)
        {
            _fake.UtcNow = clocks[round % clocks.Length];
            DateTime clockJapan = _fake.UtcNow > DateTime.MaxValue.AddHours(-9) ? DateTime.MaxValue : _fake.UtcNow.AddHours(9);
            core.keepUtcTime = core.keepUtcLocalTime = _fake.UtcNow;
            sbyte[] s = app.sys_save;
            // Kept days of every kind: none, a date, no date, a far one.
            core.bdat_set(app, s, gameSystem.DAILY_YEAR, rnd.Next(4) switch { 0 => 0, 1 => rnd.Next(2000, 2040), 2 => rnd.Next(1, 10000), _ => rnd.Next(0, 65536) }, 2);
            s[gameSystem.DAILY_MONTH] = (sbyte)rnd.Next(-2, 15);
            s[gameSystem.DAILY_DAY] = (sbyte)rnd.Next(-2, 34);
            s[260] = 0;
            var before = (sbyte[])s.Clone();
            string reply = Reply(rnd, clockJapan);

            core.reward_daily_bonus_answer(app, reply);
            if (core.reward_daily_bonus_err)
            {
                refused++;
                Assert.Equal(before, s);
            }
            bool keptChanged = s[gameSystem.DAILY_MONTH] != before[gameSystem.DAILY_MONTH] || s[gameSystem.DAILY_DAY] != before[gameSystem.DAILY_DAY]
                || core.bdat_get(app, s, gameSystem.DAILY_YEAR, 2) != core.bdat_get(app, before, gameSystem.DAILY_YEAR, 2);
            if (keptChanged || s[260] == gameSystem.DAILY_PLAYS)
            {
                if (s[260] == gameSystem.DAILY_PLAYS) refills++;
                var kept = new DateTime(core.bdat_get(app, s, gameSystem.DAILY_YEAR, 2), s[gameSystem.DAILY_MONTH], s[gameSystem.DAILY_DAY]);
                Assert.True(kept >= new DateTime(2000, 1, 1) && kept <= (clockJapan > DateTime.MaxValue.AddDays(-1) ? DateTime.MaxValue : clockJapan.AddDays(1)).Date,
                    $"round {round}: the reply \"{reply}\" under a clock of {_fake.UtcNow:u} kept the day {kept:yyyy-MM-dd}");
            }
            core.reward_daily_bonus_err = false;

            // The resume's estimate takes the same replies.
            core.keepSuspendUtcTime = _fake.UtcNow;
            core.keepDriveTime = core.GetSystemColckTime();
            core.DateReplyTake(app, reply);
            Assert.True(core.keepUtcTime.Ticks <= Math.Min(DateTime.MaxValue.Ticks, _fake.UtcNow.Ticks + TimeSpan.TicksPerDay),
                $"round {round}: the reply \"{reply}\" set the estimate to {core.keepUtcTime:u}");
        }
        // The rounds reach both sides: replies taken with a refill and replies refused.
        Assert.True(refills > 100 * Orvenne.Tests.TestSupport.FuzzScale.Factor && refused > 1000 * Orvenne.Tests.TestSupport.FuzzScale.Factor, $"{refills} refills, {refused} refused");
    }
}
