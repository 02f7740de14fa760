namespace Orvenne;

// Fixed floors: floor characters without movement, whose cells count as walkable ground.
public partial class gameSystem
{
    /// <summary>1 when one of the fixed floors covers cell (mx, my).</summary>
    public int kotei_flo_chk(GameLib app, int mx, int my)
    {
        if (app.Script.kotei_flo_cnt <= 0) return 0;
        int seen = 0;
        for (int i = 0; i < app.Field.kotei_flo_num.Length && seen < app.Script.kotei_flo_cnt; i++)
        {
            if (app.Field.kotei_flo_num[i] < 0) continue;
            seen++;
            int x = app.Field.kotei_flo_x[i], y = app.Field.kotei_flo_y[i];
            if (x <= mx && mx < x + app.Field.kotei_flo_sx[i] && y <= my && my < y + app.Field.kotei_flo_sy[i]) return 1;
        }
        return 0;
    }

    /// <summary>Registers character num as a fixed floor over the cells of its box (ignored when listed or all 16 slots are taken).</summary>
    public void kotei_flo_req(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || Array.IndexOf(app.Field.kotei_flo_num, (short)num) >= 0) return;
        int i = Array.IndexOf(app.Field.kotei_flo_num, (short)-1);
        if (i < 0) return;
        app.Field.kotei_flo_num[i] = (short)num;
        app.Field.kotei_flo_x[i] = (short)(app.Field.gchr_x[num] / 60);
        app.Field.kotei_flo_y[i] = (short)(app.Field.gchr_y[num] / 60);
        app.Field.kotei_flo_sx[i] = (short)(app.Field.gchr_atr_size_x[num] / 60);
        app.Field.kotei_flo_sy[i] = (short)(app.Field.gchr_atr_size_y[num] / 60);
        app.Script.kotei_flo_cnt++;
    }
}
