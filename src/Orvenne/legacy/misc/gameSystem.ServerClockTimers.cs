namespace Orvenne;

// Timers on the game's estimate of the true UTC time: the roulette's wait and each planting slot's report the
// time left as hours, minutes and seconds; the harvest keeps the time of its last check and counts a clock
// that went back more than 50 minutes. A timer whose start was never stored (no valid date) reports 0.
public partial class gameSystem
{
    /// <summary>The roulette's stored start (year ... second) and its wait in minutes.</summary>
    public const int ROULETTE_TIME_VAR = 5338, ROULETTE_WAIT_VAR = 5344, UEKI_WAIT_VAR = 4558;

    /// <summary>The harvest's last check in the system record: year, month, day, hour, minute, two bytes each.</summary>
    public const int HARVEST_TIME_BYTE = 90;

    public void SetRouletteTime(GameLib app)
    {
        DateTime t = getUtcTime();
        short[] v = app.scr_hensu;
        int[] parts = [t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second];
        for (int k = 0; k < parts.Length; k++) v[ROULETTE_TIME_VAR + k] = (short)parts[k];
    }

    /// <summary>The roulette wait's time left: mode 0 hours, 1 the minutes part, 2 the seconds part.</summary>
    public int RouletteTimeGet(GameLib app, int mode)
    {
        short[] v = app.scr_hensu;
        return TimeLeft(v[ROULETTE_TIME_VAR], v[ROULETTE_TIME_VAR + 1], v[ROULETTE_TIME_VAR + 2], v[ROULETTE_TIME_VAR + 3],
            v[ROULETTE_TIME_VAR + 4], v[ROULETTE_TIME_VAR + 5], v[ROULETTE_WAIT_VAR], mode);
    }

    /// <summary>Planting slot <paramref name="ueki_idx"/>'s time left, in the roulette's modes.</summary>
    public int ueki_time_get(GameLib app, int ueki_idx, int mode)
    {
        if ((uint)ueki_idx >= UEKI_SLOTS) return 0;
        short[] v = app.scr_hensu;
        int P(int k) => v[UEKI_TIME_VAR + 12 * k + ueki_idx];
        return TimeLeft(P(0), P(1), P(2), P(3), P(4), P(5), v[UEKI_WAIT_VAR + ueki_idx], mode);
    }

    // The three parts are independent truncations of the same wait less the elapsed time; a day or more gone is 0.
    private int TimeLeft(int year, int month, int day, int hour, int minute, int second, int wait, int mode)
    {
        if (!TryDate(year, month, day, hour, minute, second, out DateTime start)) return 0;
        TimeSpan e = getUtcTime() - start;
        if (e.TotalDays >= 1) return 0;
        int r = mode switch
        {
            0 => (int)(wait / 60.0 - e.TotalHours),
            1 => (int)(wait - e.TotalMinutes) % 60,
            2 => (int)(wait * 60.0 - e.TotalSeconds) % 60,
            _ => 0,
        };
        return Math.Max(0, r);
    }

    private static bool TryDate(int year, int month, int day, int hour, int minute, int second, out DateTime t)
    {
        t = default;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59) return false;
        t = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Utc);
        return true;
    }

    /// <summary>Keeps the harvest's check time (now, to the minute) in the system record and writes the record.</summary>
    public void syuukaku_time_keep(GameLib app)
    {
        DateTime t = getUtcTime();
        int[] parts = [t.Year, t.Month, t.Day, t.Hour, t.Minute];
        for (int k = 0; k < parts.Length; k++) bdat_set(app, app.sys_save, HARVEST_TIME_BYTE + 2 * k, parts[k], 2);
        WriteSystemRecord(app);
    }

    /// <summary>A kept check time more than 50 minutes after now means the clock went back: kept again, counted once.</summary>
    public void syuukaku_time_err_chk(GameLib app)
    {
        sbyte[] s = app.sys_save;
        int year = bdat_get(app, s, HARVEST_TIME_BYTE, 2);
        if (year == 0) return;
        if (!TryDate(year, bdat_get(app, s, HARVEST_TIME_BYTE + 2, 2), bdat_get(app, s, HARVEST_TIME_BYTE + 4, 2),
                bdat_get(app, s, HARVEST_TIME_BYTE + 6, 2), bdat_get(app, s, HARVEST_TIME_BYTE + 8, 2), 0, out DateTime kept)) return;
        if ((getUtcTime() - kept).TotalMinutes >= -50) return;
        syuukaku_time_keep(app);
        if (s[SysSave.ClockJumpFlag] != 0) s[SysSave.ClockJumpFlag] = 0;
        else s[SysSave.ClockJumps]++;
        WriteSystemRecord(app);
    }
}
