namespace Orvenne;

// What the screens read of the screen, the keys, the UI sounds and the counters: the logical screen's
// size (1136 x 640 widened by the side offsets) and its unwidened centre, the key-pad mode, the UI
// sound numbers, gold, premium currency, guild and mission points, play time, tickets and the drop
// boost. Clock values are packed as hours x 10000 + minutes x 100 + seconds. Only the drop boost's
// expiry changes anything.
public partial class gameSystem
{
    /// <summary>The lottery ticket item (the premium currency's item of the quest rewards).</summary>
    public const int TICKET_ITEM = 336;

    /// <summary>How long a drop boost lasts, in seconds.</summary>
    public const int DROP_BOOST_SECONDS = 3600;

    public int ScreenWidth => screen_ofx * 2 + 1136;
    public int ScreenHeight => screen_ofy * 2 + 640;
    public int ScreenCenterX => 568;
    public int ScreenCenterY => 320;
    public int ScreenWidthLimit1136X => limit_1136_screen_ofx * 2 + 1136;

    /// <summary>
    /// A rectangle of the screens in the name-entry layer's units. That layer draws in logical pixels of
    /// the widened screen, so the conversion keeps the corner and the size; with <paramref name="ofssset"/>
    /// the side offsets are taken off the corner.
    /// </summary>
    public UiRectF JkGUIConverRect(UiRectF rect, bool ofssset)
    {
        float w = Math.Abs(rect.Width), h = Math.Abs(rect.Height);
        return ofssset ? new UiRectF(rect.X - screen_ofx, rect.Y - screen_ofy, w, h) : new UiRectF(rect.X, rect.Y, w, h);
    }

    /// <summary>Key-pad mode: byte 31 of the system record.</summary>
    public bool IsKeyInput(GameLib app) => app.sys_save[SysSave.KeyPadMode] != 0;

    /// <summary>The core's sound number of a UI sound; 27 for one outside the table.</summary>
    public int GetSoundNum(JkGUI.Config.ESound aSound) =>
        (int)aSound >= 0 && (int)aSound < SoundConvertTable.Length ? SoundConvertTable[(int)aSound] : 27;

    public int GetGuildPoint(GameLib app) => sint_get(app, app.scr_hensu, GUILD_POINT_VAR);

    public int GetMissionPoint(GameLib app) => sint_get(app, app.scr_hensu, MISSION_POINT_VAR);

    /// <summary>The play time, packed; 9995959 at its cap (999:59:59).</summary>
    public int GetPlayTime(GameLib app) => PackClock(now_get_game_time(app));

    /// <summary>Packs a clock in milliseconds as hours x 10000 + minutes x 100 + seconds.</summary>
    public static int PackClock(long ms)
    {
        long hours = ms / 3_600_000;
        long s = ms / 1000 - hours * 3600;
        return (int)(hours * 10000 + s / 60 * 100 + s % 60);
    }

    /// <summary>The free lottery tickets: the stock of item 336 (worn pieces are not counted).</summary>
    public int GetTicketFree(GameLib app) => item_get(app, TICKET_ITEM, false);

    /// <summary>The special lottery tickets: the same stock of item 336.</summary>
    public int GetTicketSpecial(GameLib app) => item_get(app, TICKET_ITEM, false);

    /// <summary>Whether the drop boost runs; an hour after its use it is switched off first.</summary>
    public bool IsDropItemUse(GameLib app)
    {
        drop_item_use_time_chk(app);
        return app.scr_hensu[ScrVar.DropBoostOn] != 0;
    }

    /// <summary>The drop boost's time left of its hour, packed (0 once it has run out), whether or not it runs.</summary>
    public int GetDropTime(GameLib app)
    {
        long t = DropBoostStart(app) + DROP_BOOST_SECONDS - now_get_game_time(app) / 1000;
        if (t <= 0) return 0;
        return (int)(t / 3600 * 10000 + t % 3600 / 60 * 100 + t % 60);
    }

    // The play time, in whole seconds, at which the drop boost was used.
    private static long DropBoostStart(GameLib app)
    {
        short[] v = app.scr_hensu;
        return v[ScrVar.DropBoostHour] * 3600L + v[ScrVar.DropBoostMinute] * 60L + v[ScrVar.DropBoostSecond];
    }
}
