namespace Orvenne;

// Small members of the older field-character drawing: a frame cut out of its image by a frame table (source
// rectangle, then the anchor's offsets), the on-screen test, the mirrored facings, the idle sway and the reset of the
// queue of characters drawn above the map.
public partial class gameSystem
{
    /// <summary>The vertical display correction of field characters.</summary>
    public int DispHoseiY => 10;

    /// <summary>Draws frame tbl of image slot idx (a character image) with its anchor at (x, y).</summary>
    public void draw_chr_tbl(GameLib app, int idx, int x, int y, short[] tbl)
    {
        if ((uint)idx >= IMG_TYPE_SLOT_MAX || app.img_type_tbl[idx] != 1 || tbl.Length < 6) return;
        IdrawImageNumCut(idx, x - tbl[4], y - tbl[5], tbl[0], tbl[1], tbl[2], tbl[3], 1f, 1f, Vector4.One, 1f);
    }

    /// <summary>The same, mirrored when flg is 8; the mirror state is cleared again whatever was drawn.</summary>
    public void draw_chr_trans(GameLib app, int idx, int x, int y, short[] tbl, int flg, int alpha)
    {
        if (flg == 8) shared_data.sprite_hanten_flg = 1;
        draw_chr_tbl(app, idx, x, y, tbl);
        shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>Whether character num's box, raised by its height, lies in the scroll window.</summary>
    public bool IsOnDispChar(int num)
    {
        var app = gameLibWork;
        if ((uint)num >= GCHR_MAX) return false;
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num], w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num];
        if (app.scr_y >= y + h) return false;
        if (app.scr_x >= x + w || x >= app.scr_x + app.Field.scr_put_dot_size_x) return false;
        int z = (int)(app.Field.gchr_z[num] / 4096.0);
        return y - z - app.Field.gchr_ofy[num] < app.scr_y + app.Field.scr_put_dot_size_y;
    }

    /// <summary>The facings drawn mirrored: right and the two right-hand diagonals.</summary>
    public static bool IsGchrHantenMuki(int muki) => muki is 0 or 4 or 7;

    /// <summary>How far an idle character sways, by character number and facing.</summary>
    public static int gchr_idling_ofs_get(int chr, int muki) => chr switch
    {
        0 => 1,
        < 8 => muki >= 4 ? 30 : 12,
        < 15 => 12,
        < 48 => 17,
        _ => 0,
    };

    public int gchr_ptn_chg_chk(GameLib app, int chr) => chr;
}
