using System.Globalization;
using Orvenne.Engine.Net;
using Orvenne.Features;

namespace Orvenne;

// The daily refill at each title start: the day is Japan's (a fixed UTC+9), told by the date service
// when one is set up and otherwise by this computer's clock. A new day since the day kept in the system
// record refills the roulette's three plays and clears the daily bytes. With a date service the request
// runs in the background while the title draws; a failure, a time-out, an empty answer, anything but
// a date in exactly "YYYY-MM-DD HH:MM" or a date no service can mean resets nothing and marks the error. Without one, a clock set back
// gives nothing until the kept day has passed again, and a jump while the game runs is counted by the
// clock checks; a clock moved forward while the game was closed cannot be told from a real new day,
// which is what the date service setting is for. A seeded run (--seed) takes no day at all, so that
// it runs the same whatever the time of day (the refill steps the shared random generator).
public partial class gameSystem
{
    /// <summary>System record bytes of the daily refill.</summary>
    public const int DAILY_BYTE = 194, DAILY_YEAR = 195, DAILY_MONTH = 197, DAILY_DAY = 198,
        DAILY_CLOCK_COUNT = 250, DAILY_CLOCK_COUNT2 = 251, DAILY_BYTE2 = 256, DAILY_EXTRA_STEPS = 265,
        DAILY_MARKERS = 148, DAILY_MARKER_COUNT = 3, DAILY_PLAYS = 3;

    /// <summary>The last daily check failed (no answer, an error, a time-out or an answer that is not a date).</summary>
    public bool reward_daily_bonus_err;

    private DownloadRequest? _bonusRequest;
    private double _bonusDeadline;

    /// <summary>True while the date service's answer for the daily check is awaited.</summary>
    public bool DailyBonusPending => _bonusRequest != null;

    /// <summary>The title start's daily check: asks the date service in the background, or reads this computer's clock in Japan time.</summary>
    public void reward_daily_bonus_chk(GameLib app)
    {
        keepUtcLocalTime = keepUtcTime = clock.UtcNow;
        reward_daily_bonus_err = false;
        _bonusRequest?.Dispose();
        _bonusRequest = null;
        if (SystemRecordInMemory) return;
        if (DateServiceAddress() is { } address)
        {
            _bonusRequest = downloader.Get(address, DATE_REPLY_MAX_BYTES);
            _bonusDeadline = clock.Source.Seconds + FeatureSettings.DateServiceTimeoutSeconds;
            if (_bonusRequest == null) DailyBonusFailed("the date service's address is not usable");
            return;
        }
        // A clock set to the last hours of year 9999 has no time in Japan.
        DateTime utc = clock.UtcNow;
        if (utc > DateTime.MaxValue - DateServiceOffset)
        {
            DailyBonusFailed($"this computer's clock ({utc:yyyy-MM-dd HH:mm} UTC) is no date in Japan");
            return;
        }
        reward_daily_bonus_answer(app, (utc + DateServiceOffset).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
    }

    /// <summary>The frame step's part: takes the date service's answer once it came, or fails it after the time-out.</summary>
    public void DailyBonusPoll(GameLib app)
    {
        if (_bonusRequest is not { } req) return;
        bool late = clock.Source.Seconds > _bonusDeadline;
        if (!req.IsDone && !late) return;
        _bonusRequest = null;
        string? error = !req.IsDone ? "no answer in time" : req.Error;
        byte[]? body = req.Data;
        req.Dispose();
        if (error != null) DailyBonusFailed(error);
        else reward_daily_bonus_answer(app, body == null ? "" : System.Text.Encoding.UTF8.GetString(body));
    }

    private void DailyBonusFailed(string why)
    {
        reward_daily_bonus_err = true;
        EngineLog.Info($"daily refill: {why}; nothing is reset (the next title start asks again)");
    }

    /// <summary>
    /// Takes an answer "YYYY-MM-DD HH:MM" (Japan time; what follows its sixteenth character is not read): sets
    /// the server time and, on a new day since the kept day, refills the day's plays and clears the daily bytes;
    /// an empty answer changes nothing, a malformed one, or one no date service can mean (before 2000, or more
    /// than a day ahead of this computer's clock: <see cref="DateReplyRangeFault"/>), marks the error, says so
    /// in one line and changes nothing. A kept day that is no date is replaced by the answer's without a reset.
    /// </summary>
    public void reward_daily_bonus_answer(GameLib app, string answer)
    {
        string text = answer.TrimEnd('\r', '\n');
        if (text.Length == 0)
        {
            EngineLog.Info("daily refill: an empty answer; nothing is reset");
            return;
        }
        if (text.Length < 16 || !DateTime.TryParseExact(text[..16], "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime s))
        {
            DailyBonusFailed("an answer that is not a date");
            return;
        }
        // Year 1 or a far future would be kept as the day, holding every refill back until it comes.
        if (DateReplyRangeFault(s, out DateTime told) is { } fault)
        {
            DailyBonusFailed($"the answer {text[..16]} (Japan time) is {fault}");
            return;
        }
        keepUtcTime = told;
        sbyte[] b = app.sys_save;
        int year = bdat_get(app, b, DAILY_YEAR, 2);
        if (year == 0)
        {
            b[DAILY_BYTE] = 0;
            b[SysSave.RouletteSpins] = DAILY_PLAYS;
            for (int i = 0; i < s.Minute; i++) srnd(app);
        }
        else
        {
            int month = b[DAILY_MONTH], day = b[DAILY_DAY];
            if (year > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            {
                DailyBonusKeep(app, s);
                return;
            }
            if (s - new DateTime(year, month, day) < TimeSpan.FromDays(1)) return;
            b[DAILY_BYTE] = 0;
            if (b[DAILY_CLOCK_COUNT] <= 3) b[DAILY_CLOCK_COUNT] = b[DAILY_CLOCK_COUNT2] = 0;
            b[DAILY_BYTE2] = 0;
            b[SysSave.RouletteSpins] = DAILY_PLAYS;
            for (int i = 0, n = s.Minute + b[DAILY_EXTRA_STEPS]; i < n; i++) srnd(app);
        }
        // The daily quests' markers belong to the day as well.
        Array.Clear(b, DAILY_MARKERS, DAILY_MARKER_COUNT);
        RouletteDayCntReset(app);
        DailyBonusKeep(app, s);
    }

    private void DailyBonusKeep(GameLib app, DateTime s)
    {
        bdat_set(app, app.sys_save, DAILY_YEAR, s.Year, 2);
        app.sys_save[DAILY_MONTH] = (sbyte)s.Month;
        app.sys_save[DAILY_DAY] = (sbyte)s.Day;
        WriteSystemRecord(app);
    }
}
