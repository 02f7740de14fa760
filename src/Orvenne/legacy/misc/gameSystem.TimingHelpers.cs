using System.Globalization;

namespace Orvenne;

// Thin state helpers: countdown timers in seconds on the engine's frame time, a lock that hides the key
// words for a while, the condition list of a message that waits for the game, the version table, the
// map-in event type, forwarders to the map light and event pattern controllers, the bust-up position and
// treasure-box picture resets, a forgiving integer parser and a search in the loaded script.
public partial class gameSystem
{
    /// <summary>The key lock: set while the key words are put away in the three saved words.</summary>
    public bool isJoyLock;
    public long memJoy, memJoyTrg, memJoyCnt;

    /// <summary>The condition kinds of a waiting message (each takes the next of the two condition entries).</summary>
    private static readonly string[] MessageWaitConditions = ["FON", "FOF", "FEQ", "FDE", "FSE", "HEQ", "HNE", "HDE", "HSE"];

    /// <summary>The map-in event flags.</summary>
    public const int MAP_IN_EVE_FLG_FIRST = 6800, MAP_IN_EVE_FLG_LAST = 6854;

    // ---- timers (seconds; the caller holds them) ----

    public static void setTimer(ref float timer, float seconds) => timer = seconds > 0 ? seconds : 0;

    public static void countdownTimer(ref float timer) => countdownTimer(ref timer, clock.DeltaTime);

    /// <summary>Takes one frame of <paramref name="frameSeconds"/> off a running timer, stopping at 0.</summary>
    public static void countdownTimer(ref float timer, float frameSeconds)
    {
        if (timer > 0) timer = Math.Max(0, timer - frameSeconds);
    }

    public static bool isCompletedCountdownTimer(ref float timer) => isCompletedCountdownTimer(ref timer, clock.DeltaTime);

    /// <summary>Counts a running timer down by one frame: true when it reaches 0 now or had already run out.</summary>
    public static bool isCompletedCountdownTimer(ref float timer, float frameSeconds)
    {
        if (timer <= 0) return true;
        timer -= frameSeconds;
        if (timer > 0) return false;
        timer = 0;
        return true;
    }

    public static bool isCompletedTimer(float timer) => timer <= 0;

    // ---- key lock ----

    public void initLockJoy()
    {
        isJoyLock = false;
        memJoy = memJoyTrg = memJoyCnt = 0;
    }

    /// <summary>Sets the lock; with it on, the key words are saved and cleared (the game sees no key).</summary>
    public void checkLockJoy(GameLib app, bool locked)
    {
        isJoyLock = locked;
        if (!locked) return;
        (memJoy, memJoyTrg, memJoyCnt) = (app.joy, app.joyTrg, app.joyCnt);
        app.joyCnt = app.joy = app.joyTrg = 0;
    }

    /// <summary>Ends the lock and gives the saved key words back; nothing without a lock.</summary>
    public void returnLockJoy(GameLib app)
    {
        if (!isJoyLock) return;
        isJoyLock = false;
        (app.joy, app.joyTrg, app.joyCnt) = (memJoy, memJoyTrg, memJoyCnt);
    }

    // ---- waiting message ----

    /// <summary>
    /// A condition kind stores the next condition (its number in idx); "WIN" hides the window while waiting
    /// when dat is 0 and shows it otherwise; any other command gives the last condition its value. A third
    /// condition, or a value before any condition, has no entry to go to: it is ignored with a log line.
    /// </summary>
    public void setParaMessageGameWait(GameLib app, string cmd, int dat)
    {
        if (Array.IndexOf(MessageWaitConditions, cmd) >= 0)
        {
            if (messageGameWaitParaCnt >= messageGameWaitPara.Length)
            {
                EngineLog.Warn($"waiting message: condition {cmd} {dat} ignored (at most {messageGameWaitPara.Length} conditions)");
                return;
            }
            var w = messageGameWaitPara[messageGameWaitParaCnt++];
            w.cmd = cmd;
            w.idx = dat;
            return;
        }
        if (cmd == "WIN")
        {
            isHideWindowMessageGameWait = dat == 0;
            return;
        }
        if (messageGameWaitParaCnt == 0)
        {
            EngineLog.Warn($"waiting message: value {cmd} {dat} before any condition ignored");
            return;
        }
        messageGameWaitPara[messageGameWaitParaCnt - 1].dat = dat;
    }

    /// <summary>Ends a waiting message: the window redrawn unless it was hidden, the conditions cleared.</summary>
    public void exitMessageGameWait(GameLib app)
    {
        if (!actMessageGameWait) return;
        if (!isHideWindowMessageGameWait) app.Message.cptDrw |= OverlayParts.Window;
        initMessageGameWait(app);
    }

    public bool isHideMessageWindow(GameLib app) => actMessageGameWait && isHideWindowMessageGameWait;

    // ---- version table ----

    /// <summary>Every entry's label emptied and its value count 0 (the values stay).</summary>
    public void version_data_clear()
    {
        for (int i = 0; i < ver_data.Length; i++)
        {
            if (ver_data[i] is { } v) v.clear();
            else ver_data[i] = new VersionData();
        }
    }

    /// <summary>The first entry with the label (ordinal comparison); null when none has it.</summary>
    public VersionData? get_VersionData(string label)
    {
        foreach (var v in ver_data)
            if (v != null && string.Equals(v.label, label, StringComparison.Ordinal)) return v;
        return null;
    }

    // ---- map-in event type ----

    public void initMapInEveTyp()
    {
        m_MapInEveTyp = EMapInEveTyp.Null;
        gameLibWork.m_IsEnableAutoEveFadeOutStart = false;
    }

    public EMapInEveTyp getMapInEveTyp() => m_MapInEveTyp;

    public static bool isFlgMapInEveTyp(int n) => n is >= MAP_IN_EVE_FLG_FIRST and <= MAP_IN_EVE_FLG_LAST;

    // ---- map lights (nothing without a controller) ----

    public void ClearMapLightCtrl() => mapLightCtrl?.Clear();

    /// <summary>The scroll pointer: the draw size in 60-pixel cells, the stop rectangle relative to the scroll position.</summary>
    public void SetScrlPointerMapLightCtrl(int sx, int sy, int dw, int dh, int stpX, int stpY, int stpW, int stpH) =>
        mapLightCtrl?.SetScrlPointer(sx, sy, dw * 60, dh * 60, stpX - sx, stpY - sy, stpW - sx, stpH - sy);

    public void UpdateMapLightCtrl() => mapLightCtrl?.Update();

    public void On2DDirectionalLight() => mapLightCtrl?.OnDirectionalLight();

    // ---- forwarders ----

    public void RequestEvePtnCtrl(int chr, int tno, int spd) => evePtnCtrl?.Request(chr, tno, spd);

    public void FreeEvePtnCtrl(int chr) => evePtnCtrl?.Free(chr);

    /// <summary>Mode not 0 puts the default bust-up position at 2; then every bust-up position override is cleared.</summary>
    public void initBustupPosition(int mode)
    {
        if (mode != 0) defBustupPosion = 2;
        clearUpdateBustupPosition();
    }

    public void initTbxPicChange(GameLib app) => clearTbxPicChange();

    // ---- parsing and script search ----

    /// <summary>A decimal 32-bit integer (white space around and a sign allowed); 0 for anything else or out of range.</summary>
    public static int int_Parse(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>
    /// The position after the first byte equal to code from start on in the loaded script; -1 at an end
    /// byte 254 (unless code is 254) or at the end of the loaded script.
    /// </summary>
    public int getIdxScrCode(GameLib app, int start, int code)
    {
        int end = Math.Min(app.Script.all_scr_size, app.scr_data.Length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            int b = get_byte_code(app, i);
            if (b == code) return i + 1;
            if (b == 254) return -1;
        }
        return -1;
    }
}
