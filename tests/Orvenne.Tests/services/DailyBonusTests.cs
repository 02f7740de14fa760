using System.Net;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Net;
using Orvenne.Features;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services;

/// <summary>The daily refill at the title start: Japan's day from the date service or this computer's clock.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DailyBonusTests : IDisposable
{
    private sealed class FakeClock : IClockSource
    {
        public double Seconds { get; set; }
        public DateTime UtcNow { get; set; } = new(2024, 1, 31, 3, 0, 0, DateTimeKind.Utc);
    }

    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly HttpDownloader _keepDownloader = gameSystem.downloader;
    private readonly FakeClock _fake = new();
    private readonly SaveFolder _f = new();

    public DailyBonusTests() => gameSystem.clock = new GameClock(_fake);

    public void Dispose()
    {
        gameSystem.clock = _keepClock;
        gameSystem.downloader = _keepDownloader;
        FeatureSettings.DateServiceHost = "";
        _f.Dispose();
    }

    private sbyte[] B => _f.App.sys_save;

    // The kept day, a spent day's plays and daily bytes.
    private void Kept(int year, int month, int day)
    {
        _f.Core.bdat_set(_f.App, B, 195, year, 2);
        (B[197], B[198]) = ((sbyte)month, (sbyte)day);
        (B[194], B[256], B[260], B[148], B[149], B[150]) = (5, 6, 0, 1, 1, 1);
    }

    private (int, int, int) KeptDay => (_f.Core.bdat_get(_f.App, B, 195, 2), B[197], B[198]);

    private bool Refilled => B[260] == 3 && B[194] == 0 && B[148] == 0 && B[150] == 0;

    [Theory]
    // kept day, answer, a new day, the kept day after
    [InlineData(2024, 1, 31, "2024-01-31 23:59", false, 2024, 1, 31)]
    [InlineData(2024, 1, 31, "2024-02-01 00:00", true, 2024, 2, 1)]
    [InlineData(2024, 1, 31, "2024-02-01 00:00 JST", true, 2024, 2, 1)] // what follows the minute is not read
    [InlineData(2024, 1, 25, "2024-02-01 10:00", true, 2024, 2, 1)]     // several days back: one reset
    [InlineData(0, 0, 0, "2024-02-01 10:00", true, 2024, 2, 1)]         // no kept day: the first day
    [InlineData(2024, 2, 30, "2024-02-01 10:00", false, 2024, 2, 1)]    // a kept day that is no date
    [InlineData(2024, 2, 10, "2024-02-01 10:00", false, 2024, 2, 10)]   // the clock set back: nothing
    public void A_new_day_refills_the_plays_once_and_keeps_the_answers_day(int y, int m, int d, string answer, bool reset, int y2, int m2, int d2)
    {
        Kept(y, m, d);
        _f.Core.reward_daily_bonus_answer(_f.App, answer);
        Assert.False(_f.Core.reward_daily_bonus_err);
        Assert.Equal(reset, Refilled);
        if (!reset) Assert.Equal((0, 5, 1), (B[260], B[194], B[148]));
        Assert.Equal((y2, m2, d2), KeptDay);
        if (reset) Assert.True(_f.App.RouletteDayResetFlg);
        if (reset) Assert.Equal(y == 0 ? 6 : 0, B[256]);     // the first day leaves byte 256
        // The same day again: nothing more
        B[260] = 1;
        _f.Core.reward_daily_bonus_answer(_f.App, answer);
        Assert.Equal(1, B[260]);
    }

    [Fact]
    public void The_answer_is_japan_time_and_a_new_day_keeps_a_high_clock_count_and_steps_the_generator()
    {
        Kept(2024, 1, 31);
        _f.Core.reward_daily_bonus_answer(_f.App, "2024-01-31 23:59");
        Assert.Equal(new DateTime(2024, 1, 31, 14, 59, 0, DateTimeKind.Utc), _f.Core.keepUtcTime);

        var a = _f.App;
        foreach (var (count, kept) in new[] { (4, true), (3, false) })
        {
            Kept(2024, 1, 31);
            (B[250], B[251], B[265]) = ((sbyte)count, 7, 2);
            long[] words = [a.srnd_x[0], a.srnd_y[0], a.srnd_z[0], a.srnd_w[0]];
            _f.Core.reward_daily_bonus_answer(a, "2024-02-01 00:07");
            Assert.Equal(kept ? (count, 7) : (0, 0), (B[250], B[251]));
            long after = a.srnd_w[0];
            (a.srnd_x[0], a.srnd_y[0], a.srnd_z[0], a.srnd_w[0]) = (words[0], words[1], words[2], words[3]);
            for (int i = 0; i < 9; i++) _f.Core.srnd(a);     // minute 7 + byte 265 (2)
            Assert.Equal(a.srnd_w[0], after);
        }
    }

    [Theory]
    [InlineData("", false)]                  // an empty answer only stops
    [InlineData("\r\n", false)]
    [InlineData("2024-13-01 00:00", true)]
    [InlineData("2024-02-01 24:00", true)]
    [InlineData("2024-2-1 0:00", true)]
    [InlineData("<html>busy</html>", true)]
    [InlineData("2024-01-31 23:5", true)]
    public void An_empty_or_malformed_answer_resets_nothing_and_a_malformed_one_sets_the_error(string answer, bool error)
    {
        Kept(2024, 1, 31);
        var before = (sbyte[])B.Clone();
        _f.Core.reward_daily_bonus_answer(_f.App, answer);
        Assert.Equal(error, _f.Core.reward_daily_bonus_err);
        Assert.Equal(before, B);
    }

    [Theory]
    [InlineData("0001-01-01 08:59")]   // no UTC time at all
    [InlineData("0001-01-01 09:00")]
    [InlineData("1999-12-31 23:59")]
    [InlineData("2099-01-01 00:00")]   // would hold every refill back for decades
    [InlineData("9999-12-31 23:59")]
    [InlineData("2024-02-01 12:01")]   // a day and a minute ahead of this computer's clock (2024-01-31 12:00 in Japan)
    public void An_answer_no_date_service_can_mean_is_refused_in_one_line_and_refills_nothing(string answer)
    {
        foreach (var (y, m, d) in new[] { (2024, 1, 31), (0, 0, 0) })
        {
            Kept(y, m, d);
            var before = (sbyte[])B.Clone();
            DateTime time = _f.Core.keepUtcTime;
            IReadOnlyList<string> lines;
            using (var log = Orvenne.Engine.EngineLog.Capture())
            {
                _f.Core.reward_daily_bonus_answer(_f.App, answer);
                lines = log.Lines;
            }
            Assert.True(_f.Core.reward_daily_bonus_err);
            Assert.Equal(before, B);
            Assert.Equal(time, _f.Core.keepUtcTime);
            Assert.Contains(answer, Assert.Single(lines));
        }
        // A day ahead is still today somewhere: 2024-02-01 12:00 in Japan is taken.
        Kept(2024, 1, 31);
        _f.Core.reward_daily_bonus_answer(_f.App, "2024-02-01 12:00");
        Assert.True(Refilled);
    }

    [Fact]
    public void A_year_one_answer_from_the_date_service_is_refused_in_the_frame_step()
    {
        FeatureSettings.DateServiceHost = "date.example";
        gameSystem.downloader = new HttpDownloader(new Answering(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("0001-01-01 08:59\n") })));
        Kept(2024, 1, 31);
        var before = (sbyte[])B.Clone();
        _f.Core.reward_daily_bonus_chk(_f.App);
        for (int i = 0; i < 2000 && _f.Core.DailyBonusPending; i++)
        {
            Thread.Sleep(5);   // the answer comes on another thread; bounded at ten seconds
            _f.Core.DailyBonusPoll(_f.App);
        }
        Assert.False(_f.Core.DailyBonusPending);
        Assert.True(_f.Core.reward_daily_bonus_err);
        Assert.Equal(before, B);
    }

    [Fact]
    public void Without_a_date_service_the_computers_clock_gives_the_day_in_japan_time()
    {
        Assert.Equal("", FeatureSettings.DateServiceHost);
        Kept(2024, 1, 31);
        _fake.UtcNow = new DateTime(2024, 1, 31, 14, 59, 30, DateTimeKind.Utc);   // 23:59 in Japan
        _f.Core.reward_daily_bonus_chk(_f.App);
        Assert.False(Refilled);
        _fake.UtcNow = new DateTime(2024, 1, 31, 15, 0, 0, DateTimeKind.Utc);     // midnight in Japan
        _f.Core.reward_daily_bonus_chk(_f.App);
        Assert.True(Refilled);
        Assert.False(_f.Core.DailyBonusPending);
        // The refill is in the system record on disk.
        var again = new SaveFolderRecord(_f.PathOf(0));
        Assert.Equal(3, again[260]);

        // A seeded run takes no day: it runs the same at any time of day.
        gameSystem.FixedSeed = 1;
        Kept(2024, 1, 31);
        _f.Core.reward_daily_bonus_chk(_f.App);
        Assert.Equal((0, 5), (B[260], B[194]));
    }

    private sealed class SaveFolderRecord(string path)
    {
        private readonly byte[] _rec = File.ReadAllBytes(path);
        public int this[int i] => (sbyte)_rec[i];
    }

    // A body that never ends, counting what was read of it.
    private sealed class Endless : Stream
    {
        public long Served;
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)'9', offset, count);
            Served += count;
            return count;
        }
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [Fact]
    public void An_endless_date_answer_is_refused_after_the_few_bytes_a_date_takes()
    {
        FeatureSettings.DateServiceHost = "date.example";
        var body = new Endless();
        gameSystem.downloader = new HttpDownloader(new Answering(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(body) })));
        Kept(2024, 1, 31);
        var before = (sbyte[])B.Clone();
        _f.Core.reward_daily_bonus_chk(_f.App);
        for (int i = 0; i < 2000 && _f.Core.DailyBonusPending; i++)
        {
            Thread.Sleep(5);   // the answer comes on another thread; bounded at ten seconds
            _f.Core.DailyBonusPoll(_f.App);
        }
        Assert.False(_f.Core.DailyBonusPending);
        Assert.True(_f.Core.reward_daily_bonus_err);
        Assert.Equal(before, B);
        Assert.True(body.Served < 1 << 20, $"{body.Served} bytes of the answer were read");
    }

    private sealed class Answering(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public string? Asked;
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            Asked = request.RequestUri!.ToString();
            return answer(request);
        }
    }

    [Fact]
    public void With_a_date_service_its_answer_decides_and_a_time_out_or_a_bad_answer_resets_nothing()
    {
        FeatureSettings.DateServiceHost = "date.example";
        var a = _f.App;

        // A good answer, taken in a later frame while the title draws.
        var good = new Answering(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("2024-02-01 09:30\n") }));
        gameSystem.downloader = new HttpDownloader(good);
        Kept(2024, 1, 31);
        _f.Core.reward_daily_bonus_chk(a);
        Assert.True(_f.Core.DailyBonusPending);
        for (int i = 0; i < 2000 && _f.Core.DailyBonusPending; i++)
        {
            Thread.Sleep(5);   // the answer comes on another thread; bounded at ten seconds
            _f.Core.DailyBonusPoll(a);
        }
        Assert.True(Refilled);
        Assert.StartsWith("https://date.example/link/get_date.php?pname=orvenne_renew&lang=", good.Asked);

        // An answer that is no date, then no answer at all before the time-out.
        var bad = new Answering(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("maintenance") }));
        var never = new Answering(_ => new TaskCompletionSource<HttpResponseMessage>().Task);
        foreach (var handler in new[] { bad, never })
        {
            gameSystem.downloader = new HttpDownloader(handler);
            Kept(2024, 1, 31);
            var before = (sbyte[])B.Clone();
            _f.Core.reward_daily_bonus_chk(a);
            for (int i = 0; i < 2000 && _f.Core.DailyBonusPending; i++)
            {
                Thread.Sleep(5);   // the answer comes on another thread; bounded at ten seconds
                if (handler == never) _fake.Seconds += 6;    // the time-out passes on the game's clock
                _f.Core.DailyBonusPoll(a);
            }
            Assert.False(_f.Core.DailyBonusPending);
            Assert.True(_f.Core.reward_daily_bonus_err);
            Assert.Equal(before, B);
        }
    }
}
