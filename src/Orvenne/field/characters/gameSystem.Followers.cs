namespace Orvenne;

// The party followers: the order of the members behind the leader, their slots and the position
// log they are placed from, the reset onto the player and the gathering step.
public partial class gameSystem
{
    /// <summary>Log entries between two followers: 12 on the world map, 10 inside maps.</summary>
    public static short fairy_move_ofs = 10;

    public const int FAIRY_MAX = 6, FAIRY_LOG = 84;

    public partial class FieldWork
    {
        public short fairy_stat;
    }

    /// <summary>Rebuilds the follower order: the members after the leader's marching place, wrapping round.</summary>
    public void fairy_narabi_reset(GameLib app)
    {
        Array.Fill(app.Field.fairy_narabi, (short)-1);
        int n = player_num_get(app, 0, 0);
        int p = hen_narabi_idx_get(app, app.scr_hensu[ScrVar.Leader], 0);
        for (int i = 0; i <= n - 2 && i < FAIRY_MAX; i++)
        {
            p++;
            if (p >= n) p = 0;
            app.Field.fairy_narabi[i] = app.scr_hensu[430 + p];
        }
    }

    /// <summary>Puts every follower slot and the whole log on the player.</summary>
    public void fairy_init(GameLib app)
    {
        int pl = (uint)app.plyIdx < GCHR_MAX ? app.plyIdx : 0;
        short h = (short)GetGchrHeightLow(pl);
        short x = app.Field.gchr_x[pl], y = app.Field.gchr_y[pl];
        sbyte m = app.Field.gchr_muki[pl];
        for (int i = 0; i < FAIRY_MAX; i++)
        {
            app.Field.fairy_x[i] = app.Field.fairy_obj_x[i] = x;
            app.Field.fairy_y[i] = app.Field.fairy_obj_y[i] = y;
            app.Field.fairy_muki[i] = app.Field.fairy_disp_muki[i] = m;
            app.Field.fairy_rot_cnt[i] = 0;
            app.Field.fairy_h[i] = h;
        }
        app.Field.fairy_stat = 4;
        for (int k = 0; k < FAIRY_LOG; k++)
        {
            app.Field.fairy_vec_muki[k] = m;
            app.Field.fairy_vec_dis[k] = -1;
            app.Field.fairy_log_x[k] = x;
            app.Field.fairy_log_y[k] = y;
            app.Field.fairy_log_h[k] = h;
        }
        app.Field.ply_old_x = app.Field.gchr_x[0];
        app.Field.ply_old_y = app.Field.gchr_y[0];
        fairy_narabi_reset(app);
    }

    /// <summary>One gathering step while the followers are shown or gathering: the log moves back, each slot takes its entry.</summary>
    public void fairy_end_ctrl(GameLib app)
    {
        if (app.scr_flg[ScrFlg.FairyLeave] == 0 && app.Script.fairy_end_flg == 0) return;
        FairyLogShift(app);
        bool all = true;
        for (int i = 0; i < FAIRY_MAX; i++)
        {
            if (app.Field.fairy_narabi[i] == -1) continue;
            int e = FairyTakeEntry(app, i);
            if (app.Field.fairy_log_x[e] != app.Field.fairy_log_x[0] || app.Field.fairy_log_y[e] != app.Field.fairy_log_y[0]) all = false;
        }
        if (all) app.Script.fairy_end_flg = 0;
    }

    // The log one step older: entries 0-82 move to 1-83 (position, facing and height).
    private static void FairyLogShift(GameLib app)
    {
        for (int k = FAIRY_LOG - 1; k >= 1; k--)
        {
            app.Field.fairy_log_x[k] = app.Field.fairy_log_x[k - 1];
            app.Field.fairy_log_y[k] = app.Field.fairy_log_y[k - 1];
            app.Field.fairy_vec_muki[k] = app.Field.fairy_vec_muki[k - 1];
            app.Field.fairy_log_h[k] = app.Field.fairy_log_h[k - 1];
        }
    }

    // Follower place i takes its log entry, (i + 1) x the spacing; the entry taken.
    private static int FairyTakeEntry(GameLib app, int i)
    {
        int e = Math.Min(FAIRY_LOG - 1, (i + 1) * fairy_move_ofs);
        app.Field.fairy_x[i] = app.Field.fairy_log_x[e];
        app.Field.fairy_y[i] = app.Field.fairy_log_y[e];
        app.Field.fairy_disp_muki[i] = app.Field.fairy_vec_muki[e];
        app.Field.fairy_h[i] = app.Field.fairy_log_h[e];
        return e;
    }
}
