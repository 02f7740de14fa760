namespace Orvenne;

// The least of the warps that character creation, the views and the contact search need, until the
// warps are written: placing a character puts it at the position facing the direction and makes the
// view jump there; no warp is ever met.
public partial class gameSystem
{
    public void gctrl_chara_worp(GameLib app, int num, short chipx, short chipy, short muki)
    {
        if ((uint)num >= GCHR_MAX) return;
        app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_old_x[num] = chipx;
        app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_old_y[num] = chipy;
        if (muki is >= 0 and <= 7) app.gchr_muki[num] = app.gchr_move_muki[num] = (sbyte)muki;
        app.next_sroll_init = 2;
        app.scr_x = -9999;
        if (num <= 1) gctrl_play_pos_set(app, num);
    }

    public void changeCharAirShipWorp2Char() { }

    public int gctrl_worp_hit_chk(GameLib app, int num, short x, short y, int mode) => -1;

    public bool isAirShipWorpType() => false;
}
