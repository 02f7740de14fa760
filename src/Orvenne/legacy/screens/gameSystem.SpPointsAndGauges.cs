namespace Orvenne;

// What the older screens share: the SP of each character (a gauge of 0-100 that fills into up to
// four points, kept in the character's two variables through the battle's accessor pair), the
// status gauges, rows of minus marks and full-width digit strings (the volume gauge is with the
// option list's, in legacy/misc).
public partial class gameSystem
{
    /// <summary>Most SP points a character holds.</summary>
    public const int SP_POINT_MAX = 4;

    /// <summary>
    /// Adds num to chr's SP gauge: a gain (num 1 or more) only for a member with fewer than four
    /// points, raised by its effect 45 (and 438 on its own turn) in percent; a full gauge (above 99)
    /// turns into one point and starts again at 0, the surplus lost.
    /// </summary>
    public void ChrSpGaugeAdd(GameLib app, int chr, int num)
    {
        int idx = hen_narabi_idx_get(app, chr, -1);
        if (idx < 0) return;
        int amount = num;
        if (num >= 1)
        {
            if (battle.ChrBpStockVar(chr) >= SP_POINT_MAX) return;
            int b = soubi_kouka_chk(app, idx, 45, 0, -1);
            if (battle.btl_act_que_tbl[0] == idx) b += soubi_kouka_chk(app, idx, 438, 0, -1);
            amount = num + num * b / 100;
        }
        ref short gauge = ref battle.ChrBpGaugeVar(chr);
        gauge = BtlMath.Wrap16(gauge + amount);
        if (gauge > 99)
        {
            gauge = 0;
            ChrSpAdd(app, chr, 1);
        }
        else if (gauge < 0) gauge = 0;
    }

    /// <summary>Adds num SP points: four fill the gauge; taking points from a full four empties it; never below 0.</summary>
    public void ChrSpAdd(GameLib app, int chr, int num)
    {
        ref short points = ref battle.ChrBpStockVar(chr);
        int old = points, p = old + num;
        if (p >= SP_POINT_MAX)
        {
            points = SP_POINT_MAX;
            battle.ChrBpGaugeVar(chr) = 100;
            return;
        }
        points = (short)Math.Max(0, p);
        if (num < 0 && old >= SP_POINT_MAX) battle.ChrBpGaugeVar(chr) = 0;
    }

    /// <summary>Adds num to chr's SP gauge (a gain raised by effect 45) within 0..100; the points stay.</summary>
    public void ChrSpSub(GameLib app, int chr, int num)
    {
        int idx = hen_narabi_idx_get(app, chr, -1);
        if (idx < 0) return;
        int amount = num >= 1 ? num + num * soubi_kouka_chk(app, idx, 45, 0, -1) / 100 : num;
        ref short gauge = ref battle.ChrBpGaugeVar(chr);
        gauge = (short)Math.Clamp(gauge + amount, 0, 100);
    }

    /// <summary>A status gauge at pattern scale 75 and full opacity.</summary>
    public void stat_gauge_draw(GameLib app, long num, long num_max, int x, int y, int col, int wh, int rgb) =>
        stat_gauge_draw_sub(app, num, num_max, x, y, col, 75, wh, 100, rgb);

    /// <summary>A status gauge at a float position, pattern scale 75, full opacity and colour level.</summary>
    public void stat_gauge_drawF(GameLib app, long num, long num_max, float x, float y, int col, int wh) =>
        stat_gauge_draw_subF(app, num, num_max, col, 75, wh, 100, x, y, 100);

    /// <summary>num middle-sized minus marks from x leftwards, ofs apart.</summary>
    public void draw_minus_middle(GameLib app, int x, int y, int num, int ofs, int col) => minus_draw_img(app, x, y, num, 1, ofs, col);

    /// <summary>num minus marks from x leftwards, ofs apart, in colour row col (0-2; 5 the first row greyed).</summary>
    public void minus_draw_img(GameLib app, int x, int y, int num, int mode, int ofs, int col) => minus_draw_imgF(app, x, y, num, mode, ofs, col);

    /// <summary>num minus strings (small or full-width by mode) from x leftwards, ofs apart.</summary>
    public void minus_draw_str(GameLib app, int x, int y, int num, int mode, int type, int ofs)
    {
        string s = GDAT.minus_str[Math.Clamp(mode, 0, GDAT.minus_str.Length - 1)];
        for (int i = 0; i < num; i++) drawString_sub(app, s, x - i * ofs, y, type);
    }

    /// <summary>data in full-width digits with at least zketa digits (padded with full-width zeros).</summary>
    public string get_str_large_numL(GameLib app, long data, int zketa)
    {
        string[] digits = GDAT.num_str_large;
        var sb = new System.Text.StringBuilder(12);
        while (true)
        {
            sb.Insert(0, digits[(int)Math.Abs(data % 10)]);
            if (data is >= -9 and <= 9 && zketa < 2) break;
            zketa = Math.Max(0, zketa - 1);
            data /= 10;
        }
        return sb.ToString();
    }
}
