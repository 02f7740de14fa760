namespace Orvenne;

// Shape and enclosure answers of the terrain: the land/water inverse of a coast cell's shape code
// (what a ship sees of it) and the enclosures, whose cells are closed but for one entrance.
public partial class gameSystem
{
    // (kind whose bound the code is at most, kind whose bound is the answer), tried in order.
    private static readonly (int Kind, int To)[] TotiHantenRows =
    [
        (22, 1), (8, 9), (9, 8), (10, 11), (11, 10), (12, 19), (13, 18), (14, 17), (15, 16), (16, 15), (17, 14), (18, 13), (19, 12),
    ];

    /// <summary>
    /// The land/water inverse of a shape code: a hedge strip becomes the opposite strip, an L-shaped
    /// wall the block in the opposite corner and a block the L-shaped wall round the opposite corner.
    /// </summary>
    public int map_toti_hanten(GameLib app, int hit)
    {
        foreach (var (kind, to) in TotiHantenRows)
            if (hit <= app.Field.atrWlk[kind] && app.Field.atrWlkCnt[kind] > 0) return app.Field.atrWlk[to];
        return hit;
    }

    /// <summary>-1 when no enclosure covers the cell; 1 for an enclosure's entrance (one right, two down from its corner); 0 else.</summary>
    public int kakoi_wlk_chk(GameLib app, int mx, int my)
    {
        int n = Math.Min(app.Script.kakoi_cnt, app.Field.kakoi_num.Length);
        for (int k = 0; k < n; k++)
        {
            int c = app.Field.kakoi_num[k];
            if ((uint)c >= (uint)app.Field.gchr_x.Length) continue;
            int a = app.Field.gchr_x[c] / 60, b = app.Field.gchr_y[c] / 60;
            int w = app.Field.gchr_atr_size_x[c] / 60, h = app.Field.gchr_atr_size_y[c] / 60;
            if (mx < a || mx >= a + w || my < b || my >= b + h) continue;
            return mx == a + 1 && my == b + 2 ? 1 : 0;
        }
        return -1;
    }
}
