namespace Orvenne;

// The drop boost's hour: its use records the play time it started at, and the check switches it off
// once an hour of play has passed since. Play time stops at 999:59:59, so reaching it counts as the
// hour having passed (a boost started in the last hour would otherwise never end).
public partial class gameSystem
{
    /// <summary>
    /// Whether the drop boost still runs: false when it is off; true while less than an hour of play
    /// has passed since its use (a play time before the start counts as running) and play time is below
    /// its cap; otherwise it is switched off and the answer is false.
    /// </summary>
    public bool drop_item_use_time_chk(GameLib app)
    {
        if (app.scr_hensu[ScrVar.DropBoostOn] == 0) return false;
        long t = now_get_game_time(app);
        if (t < GameTimeMax && t / 1000 - DropBoostStart(app) < DROP_BOOST_SECONDS) return true;
        app.scr_hensu[ScrVar.DropBoostOn] = 0;
        return false;
    }

    /// <summary>Starts the drop boost: the play time's hours, minutes and seconds now, and the boost on.</summary>
    public void drop_item_use_time_save(GameLib app)
    {
        long s = now_get_game_time(app) / 1000;
        short[] v = app.scr_hensu;
        v[ScrVar.DropBoostHour] = (short)(s / 3600);
        v[ScrVar.DropBoostMinute] = (short)(s % 3600 / 60);
        v[ScrVar.DropBoostSecond] = (short)(s % 60);
        v[ScrVar.DropBoostOn] = 1;
    }
}
