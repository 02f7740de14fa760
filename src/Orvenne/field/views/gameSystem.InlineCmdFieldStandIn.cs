namespace Orvenne;

// The least of the field's views and character movement that the inline message commands need,
// until the field is written: the split view state in variables 451-453 with each view's size and
// screen offset, aiming the scroll limits at a character, and the test whether any field character
// is still on its way to its target.
public partial class gameSystem
{
    /// <summary>The field view is split in two when cnt is odd (variable 451).</summary>
    public void v2_scr_cnt_set(GameLib app, int cnt)
    {
        app.scr_hensu[451] = (short)(cnt & 1);
    }

    /// <summary>View idx (0 or 1) follows field character chr, put_x by put_y cells at screen offset (ofs_x, ofs_y).</summary>
    public void v2_scr_data_set(GameLib app, int idx, int chr, int ofs_x, int ofs_y, int put_x, int put_y)
    {
        if ((uint)idx > 1) return;
        app.scr_hensu[452 + idx] = (short)chr;
        if ((uint)chr < (uint)app.gchr_x.Length)
        {
            app.v2_scr_x[idx] = app.gchr_x[chr];
            app.v2_scr_y[idx] = app.gchr_y[chr];
        }
        app.v2_scr_ofs_x[idx] = ofs_x;
        app.v2_scr_ofs_y[idx] = ofs_y;
        app.v2_scr_put_size_x[idx] = put_x;
        app.v2_scr_put_size_y[idx] = put_y;
        app.v2_scr_put_dot_size_x[idx] = put_x * 60;
        app.v2_scr_put_dot_size_y[idx] = put_y * 60;
        app.v2_mini_scr_put_size_x[idx] = put_x;
        app.v2_mini_scr_put_size_y[idx] = put_y;
    }

    /// <summary>Aims the scroll limits at the area of field character num.</summary>
    public void char_view_change(GameLib app, int num)
    {
        if ((uint)num >= (uint)app.gchr_x.Length) return;
        gctrl_map_stop_set(app, app.gchr_x[num], app.gchr_y[num]);
    }

    /// <summary>Whether an active field character has not reached its target yet.</summary>
    public bool chr_move_chk(GameLib app, int mode)
    {
        int n = Math.Min(app.eveChrCnt, app.gchr_x.Length);
        for (int c = 0; c < n; c++)
        {
            if ((app.gchr_flg[c] & 1) == 0) continue;
            if (app.gchr_x[c] != app.gchr_object_x[c] || app.gchr_y[c] != app.gchr_object_y[c]) return true;
        }
        return false;
    }
}
