namespace Orvenne;

// The least of the character movement that the inline message commands ask, until the movement is
// written: whether any field character is still on its way to its target.
public partial class gameSystem
{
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
