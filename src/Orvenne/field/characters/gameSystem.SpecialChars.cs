namespace Orvenne;

// Special characters (pushable objects, kind 4) keep their place across leaving the map: up to 20
// entries in script variables (count 4597; per entry i the character 4641 + i, x 4601 + i,
// y 4621 + i, image 4661 + i, facing 4681 + i), saved with the game.
public partial class gameSystem
{
    public const int SP_CHR_MAX = 20, SP_CHR_CNT_VAR = 4597;

    public void sp_chr_init(GameLib app)
    {
        Array.Clear(app.scr_hensu, 4641, SP_CHR_MAX);
        app.scr_hensu[SP_CHR_CNT_VAR] = 0;
    }

    public int sp_chr_idx_get(GameLib app, int num)
    {
        short[] v = app.scr_hensu;
        int n = Math.Clamp((int)v[SP_CHR_CNT_VAR], 0, SP_CHR_MAX);
        for (int i = 0; i < n; i++)
            if (v[4641 + i] != 0 && v[4641 + i] == num) return i;
        return -1;
    }

    /// <summary>Puts a recorded special character back at its place, or records a new one.</summary>
    public void sp_chr_req(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        short[] v = app.scr_hensu;
        int i = sp_chr_idx_get(app, num);
        if (i >= 0)
        {
            app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = v[4601 + i];
            app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = v[4621 + i];
            app.Field.gchr_image_num[num] = (short)(v[4661 + i] & 0xFF);
            app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)v[4681 + i];
            return;
        }
        int n = Math.Clamp((int)v[SP_CHR_CNT_VAR], 0, SP_CHR_MAX);
        if (n >= SP_CHR_MAX) return;
        v[4641 + n] = (short)num;
        SpecialCharStore(app, num, n, app.Field.gchr_object_x[num], app.Field.gchr_object_y[num]);
        v[SP_CHR_CNT_VAR] = (short)(n + 1);
    }

    /// <summary>Stores the current place of a recorded special character.</summary>
    public void sp_chr_hensu_set(GameLib app, int num)
    {
        int i = sp_chr_idx_get(app, num);
        if (i >= 0) SpecialCharStore(app, num, i, app.Field.gchr_x[num], app.Field.gchr_y[num]);
    }

    private static void SpecialCharStore(GameLib app, int num, int i, short x, short y)
    {
        short[] v = app.scr_hensu;
        v[4601 + i] = x;
        v[4621 + i] = y;
        v[4661 + i] = (short)(app.Field.gchr_image_num[num] & 0xFF);
        v[4681 + i] = app.Field.gchr_muki[num];
    }
}
