namespace Orvenne;

// The emotion icon that floats beside a portrait: a short run of patterns from the icon table,
// shown once, a number of times, held on its last pattern (9998) or repeated for ever (9999).
public partial class gameSystem
{
    private int[]? bup_emo_row(GameLib app) =>
        app.Message.bup_emo_type > 0 && app.Message.bup_emo_type < bup_emo_ptn_tbl.Length ? bup_emo_ptn_tbl[app.Message.bup_emo_type] : null;

    /// <summary>Starts icon row emo_type with repeat mode `mode`; end type 1 ends it with the message.</summary>
    public void bup_emo_set(GameLib app, int emo_type, int mode, int end_type)
    {
        if ((uint)emo_type >= (uint)bup_emo_ptn_tbl.Length) return;
        int[] row = bup_emo_ptn_tbl[emo_type];
        app.Message.bup_emo_type = emo_type;
        app.Message.bup_emo_roop_cnt = mode;
        app.Message.bup_emo_time = app.Message.bup_emo_end_time = 0;
        app.Message.bup_emo_ofs_x = app.Message.bup_emo_ofs_y = 0;
        for (int i = 1; i < row.Length; i += 2) app.Message.bup_emo_end_time += row[i];
        app.Message.bup_emo_end_type = end_type;
        app.Message.bup_emo_ptn_idx = 0;
        app.Message.bup_emo_ptn_idx_wait = row.Length >= 2 ? row[1] : 0;
    }

    /// <summary>Advances the icon by one frame.</summary>
    public void bup_emo_ctrl(GameLib app)
    {
        if (app.Message.bup_emo_type == 0) return;
        int[]? row = bup_emo_row(app);
        if (row == null || row.Length < 2)
        {
            app.Message.bup_emo_type = 0;
            return;
        }
        if (app.Message.bup_emo_roop_cnt == 9998 && app.Message.bup_emo_time > app.Message.bup_emo_end_time) return;
        app.Message.bup_emo_time++;
        if (app.Message.bup_emo_time >= app.Message.bup_emo_ptn_idx_wait && app.Message.bup_emo_ptn_idx + 3 < row.Length)
        {
            app.Message.bup_emo_ptn_idx += 2;
            app.Message.bup_emo_ptn_idx_wait += row[app.Message.bup_emo_ptn_idx + 1];
        }
        if (app.Message.bup_emo_time <= app.Message.bup_emo_end_time) return;
        int r = app.Message.bup_emo_roop_cnt;
        if (r == 9998) return;
        if (r != 9999)
        {
            if (r <= 1)
            {
                app.Message.bup_emo_type = 0;
                return;
            }
            app.Message.bup_emo_roop_cnt = r - 1;
        }
        app.Message.bup_emo_time = 0;
        app.Message.bup_emo_ptn_idx = 0;
        app.Message.bup_emo_ptn_idx_wait = row[1];
    }

    /// <summary>The pattern the icon shows now, -1 when no icon runs.</summary>
    public int bup_emo_now_ptn(GameLib app)
    {
        int[]? row = bup_emo_row(app);
        return row != null && app.Message.bup_emo_ptn_idx >= 0 && app.Message.bup_emo_ptn_idx < row.Length ? row[app.Message.bup_emo_ptn_idx] : -1;
    }

    /// <summary>Draws the running icon at (x, y); hanten mirrors it for this draw.</summary>
    public void bup_emo_draw(GameLib app, int x, int y, bool hanten)
    {
        int ptn = bup_emo_now_ptn(app);
        if (ptn < 0) return;
        if (hanten) shared_data.sprite_hanten_flg = 1;
        draw_ptn_sub2F(app, ptn, x + app.Message.bup_emo_ofs_x, y + app.Message.bup_emo_ofs_y, 100, 100, 0, 100, 100);
        if (hanten) shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>Removes the icon (what a new message does to an icon of end type 1).</summary>
    public void bup_emo_clear(GameLib app)
    {
        app.Message.bup_emo_type = app.Message.bup_emo_time = app.Message.bup_emo_end_time = 0;
        app.Message.bup_emo_ofs_x = app.Message.bup_emo_ofs_y = 0;
        app.Message.bup_emo_roop_cnt = app.Message.bup_emo_end_type = app.Message.bup_emo_ptn_idx = 0;
    }
}
