using System.Globalization;
using Orvenne.Engine.Net;
using Orvenne.Services;
using Orvenne.Features;

namespace Orvenne;

// The game's own estimate of the true UTC time, so that moving the computer's clock cannot speed up the
// planting timers or the daily features. On a pause the clock and the game's monotonic clock are noted;
// on the resume the estimate is taken from the date service when one is set up (in the background, with
// a short time-out), else carried across the pause by the monotonic clock. A difference of 50 minutes or
// more between the estimate and the computer's clock is a clock jump: counted in the system record, and
// every planting timer starts again. With no date service set (the default) no request is ever made.
public partial class gameSystem
{
    /// <summary>Seconds the date service may take before the monotonic clock carries the estimate.</summary>
    public const double DATE_REQUEST_TIMEOUT = 5;

    /// <summary>Planting slots and their script variables: in use, then year, month, day, hour, minute, second.</summary>
    public const int UEKI_SLOTS = 12, UEKI_USE_VAR = 4449, UEKI_TIME_VAR = 4485;

    /// <summary>The most bytes a date reply may have ("YYYY-MM-DD HH:MM", a zone and a line end fit many times over).</summary>
    public const int DATE_REPLY_MAX_BYTES = 256;

    /// <summary>How far a date reply may run ahead of the computer's clock and the game's estimate.</summary>
    private static readonly TimeSpan DateReplyLeadMax = TimeSpan.FromDays(1);

    /// <summary>The date service's time zone (UTC+9).</summary>
    private static readonly TimeSpan DateServiceOffset = TimeSpan.FromHours(9);

    /// <summary>The last known true UTC time, and the computer's UTC clock when it was taken.</summary>
    public DateTime keepUtcTime = clock.UtcNow, keepUtcLocalTime = clock.UtcNow;

    /// <summary>The computer's UTC clock and the monotonic clock (ms) when the game was suspended, until a reply resolves it.</summary>
    public DateTime keepSuspendUtcTime = clock.UtcNow;
    public long keepDriveTime;
    public bool keepSuspendUtcTimeSaveFlg;

    private DownloadRequest? _dateRequest;
    private double _dateRequestDeadline;

    /// <summary>The estimate of the true UTC time now.</summary>
    public DateTime getUtcTime() => keepUtcTime + (clock.UtcNow - keepUtcLocalTime);

    /// <summary>The game's monotonic clock in milliseconds (never the wall clock, which the player can set).</summary>
    public long GetSystemColckTime() => (long)(clock.Source.Seconds * 1000);

    /// <summary>0 when no date service is set up or the computer has no network; 2 (reachable) otherwise.</summary>
    public int NetworkChecker()
    {
        if (string.IsNullOrWhiteSpace(FeatureSettings.DateServiceHost)) return 0;
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable() ? 2 : 0;
        }
        catch (System.Net.NetworkInformation.NetworkInformationException)
        {
            return 0;
        }
    }

    /// <summary>On a pause: notes the clocks, unless a pause noted earlier was never resolved by a reply.</summary>
    public void suspendTimeSave()
    {
        if (keepSuspendUtcTimeSaveFlg) return;
        keepSuspendUtcTime = clock.UtcNow;
        keepSuspendUtcTimeSaveFlg = true;
        keepDriveTime = GetSystemColckTime();
    }

    /// <summary>On the resume: asks the date service (in the background) or carries the estimate by the monotonic clock.</summary>
    public void keepUtcTimeReset(GameLib app)
    {
        keepUtcLocalTime = clock.UtcNow;
        if (NetworkChecker() != 0 && DateServiceAddress() is { } address)
        {
            _dateRequest?.Dispose();
            _dateRequest = downloader.Get(address, DATE_REPLY_MAX_BYTES);
            _dateRequestDeadline = clock.Source.Seconds + FeatureSettings.DateServiceTimeoutSeconds;
            if (_dateRequest != null) return;
        }
        KeepUtcFromUptime(app);
    }

    /// <summary>The frame step's part: takes a finished date reply, or the monotonic clock once the request failed or took too long.</summary>
    public void DateRequestPoll(GameLib app)
    {
        if (_dateRequest is not { } req) return;
        bool late = clock.Source.Seconds > _dateRequestDeadline;
        if (!req.IsDone && !late) return;
        _dateRequest = null;
        string? reply = req.IsDone && req.Error == null && req.Data is { } body ? System.Text.Encoding.UTF8.GetString(body) : null;
        req.Dispose();
        if (reply == null)
        {
            EngineLog.Info(late ? "date service: no reply in time; the game's clock carries the time" : "date service: request failed; the game's clock carries the time");
            KeepUtcFromUptime(app);
        }
        else DateReplyTake(app, reply);
        ueki_time_reset_chk(app);
    }

    /// <summary>
    /// Takes a reply of the date service: an empty reply keeps the estimate; exactly "YYYY-MM-DD HH:MM" (its
    /// time zone UTC+9) sets it, unless it lies before 2000 or more than a day ahead of the computer's clock and
    /// the estimate (<see cref="DateReplyRangeFault"/>);
    /// anything else is refused and the monotonic clock carries the estimate.
    /// </summary>
    public void DateReplyTake(GameLib app, string reply)
    {
        string text = reply.TrimEnd('\r', '\n');
        if (text.Length == 0) return;
        if (text.Length == 16 && DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime local))
        {
            if (DateReplyRangeFault(local, out DateTime told) is not { } fault)
            {
                keepUtcTime = told;
                keepSuspendUtcTimeSaveFlg = false;
                return;
            }
            EngineLog.Warn($"date service: a reply of {text} (UTC+9), {fault}, was refused");
            KeepUtcFromUptime(app);
            return;
        }
        EngineLog.Warn("date service: a reply that is not a date was refused");
        KeepUtcFromUptime(app);
    }

    /// <summary>The earliest present a date service can tell (Japan time): a reply before it is a false one.</summary>
    public static readonly DateTime DateReplyEarliest = new(2000, 1, 1);

    /// <summary>
    /// Why a date reply <paramref name="local"/> (Japan time) is no present a date service can mean, or null with
    /// its UTC time in <paramref name="told"/>: a time before 2000, or more than a day ahead of both the computer's
    /// clock and the game's estimate (it would hold every daily refill back until it comes).
    /// </summary>
    public string? DateReplyRangeFault(DateTime local, out DateTime told)
    {
        told = default;
        if (local < DateReplyEarliest) return $"before {DateReplyEarliest:yyyy-MM-dd}";
        told = DateTime.SpecifyKind(local - DateServiceOffset, DateTimeKind.Utc);
        // The clocks are the player's: their sum is taken in ticks, bounded, so that no setting of them throws.
        long now = clock.UtcNow.Ticks, estimate = keepUtcTime.Ticks + (now - keepUtcLocalTime.Ticks);
        long latest = Math.Max(now, estimate), lead = DateReplyLeadMax.Ticks;
        if (latest < DateTime.MaxValue.Ticks - lead && told.Ticks > latest + lead)
            return "more than a day ahead of the computer's clock and the game's";
        return null;
    }

    // The estimate carried across the pause by the monotonic clock, then the jump rule.
    private void KeepUtcFromUptime(GameLib app)
    {
        keepUtcTime = keepSuspendUtcTime + TimeSpan.FromMilliseconds(GetSystemColckTime() - keepDriveTime);
        utcTimeInjusticeChk(app);
    }

    // The request: the service's address with the game, the language, the platform and the version.
    private string? DateServiceAddress()
    {
        string host = FeatureSettings.DateServiceAt(FeatureSettings.DateServiceHost);
        if (host.Length == 0) return null;
        string query = "pname=orvenne_renew" + (japan ? "&lang=ja" : "&lang=en") + "&device=" + Uri.EscapeDataString(Binding.model_name_get())
            + "&dbg=0&ver=" + Uri.EscapeDataString(ver_str2.Length > 0 ? ver_str2 : ver_str);
        return host.TrimEnd('/') + "/link/get_date.php?" + query;
    }

    /// <summary>
    /// A difference of 50 minutes or more (either way, -50 itself excepted) between the computer's clock and the
    /// estimate is a jump: counted (byte 250), flagged (byte 252), stored, and every planting timer in use restarted.
    /// </summary>
    public void utcTimeInjusticeChk(GameLib app)
    {
        double d = (clock.UtcNow - keepUtcTime).TotalMinutes;
        if (d >= -50 && d < 50) return;
        app.sys_save[SysSave.ClockJumps]++;
        app.sys_save[SysSave.ClockJumpFlag] = 1;
        WriteSystemRecord(app);
        for (int i = 0; i < UEKI_SLOTS; i++)
            if (app.scr_hensu[UEKI_USE_VAR + i] >= 1) set_ueki_time(app, i);
    }

    /// <summary>Starts planting slot i at the estimated UTC time now.</summary>
    public void set_ueki_time(GameLib app, int ueki_idx)
    {
        if ((uint)ueki_idx >= UEKI_SLOTS) return;
        DateTime t = getUtcTime();
        short[] v = app.scr_hensu;
        int[] parts = [t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second];
        for (int k = 0; k < parts.Length; k++) v[UEKI_TIME_VAR + 12 * k + ueki_idx] = (short)parts[k];
    }

    /// <summary>Restarts every slot in use whose start lies after the estimated time now (or cannot be read as a time).</summary>
    public void ueki_time_reset_chk(GameLib app)
    {
        short[] v = app.scr_hensu;
        DateTime now = getUtcTime();
        for (int i = 0; i < UEKI_SLOTS; i++)
        {
            if (v[UEKI_USE_VAR + i] < 1) continue;
            int P(int k) => v[UEKI_TIME_VAR + 12 * k + i];
            bool valid = P(0) >= 1 && P(1) is >= 1 and <= 12 && P(2) >= 1 && P(2) <= DateTime.DaysInMonth(Math.Clamp(P(0), 1, 9999), Math.Clamp(P(1), 1, 12))
                && P(3) is >= 0 and < 24 && P(4) is >= 0 and < 60 && P(5) is >= 0 and < 60;
            if (!valid || now - new DateTime(P(0), P(1), P(2), P(3), P(4), P(5), DateTimeKind.Utc) < TimeSpan.Zero) set_ueki_time(app, i);
        }
    }

    /// <summary>
    /// The daily share bonus's local-date check: 0 while less than a whole day has passed since the stored date's
    /// midnight; otherwise 1, and with mode non-zero today's date is stored (bytes 73-76) and the record written.
    /// </summary>
    public int daily_chk(GameLib app, int mode)
    {
        int year = bdat_get(app, app.sys_save, SysSave.ShareBonusDate, 2);
        int month = app.sys_save[SysSave.ShareBonusDate + 2], day = app.sys_save[SysSave.ShareBonusDate + 3];
        DateTime today = clock.LocalNow.Date;
        if (year > 0 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && (clock.LocalNow - new DateTime(year, month, day)).TotalDays < 1) return 0;
        if (mode != 0)
        {
            bdat_set(app, app.sys_save, SysSave.ShareBonusDate, today.Year, 2);
            app.sys_save[SysSave.ShareBonusDate + 2] = (sbyte)today.Month;
            app.sys_save[SysSave.ShareBonusDate + 3] = (sbyte)today.Day;
            WriteSystemRecord(app);
        }
        return 1;
    }
}
