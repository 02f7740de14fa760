namespace Orvenne;

// Speech balloons and marks above field characters: a fixed mark (a bubble with an icon) for a
// character that carries one, and the talk balloon that opens over a character who can be talked to
// while the player stands within 120 pixels; their life is counted by the balloon control.
public partial class gameSystem
{
    public const int FUKI_NEAR = 120, FUKI_OPEN_FRAMES = 12, FUKI_MARK_BASE_PTN = 304, FUKI_TALK_PTN = 300, FUKI_DOTS_PTN = 306;

    /// <summary>
    /// Integer square root by Newton's iteration, rounded up (so that a character exactly 120 pixels
    /// away counts as 120); a negative radicand counts as 0.
    /// </summary>
    public static int fuki_isqrt(long n)
    {
        if (n <= 0) return 0;
        long x = n, y = (x + 1) / 2;
        while (y < x)
        {
            x = y;
            y = (x + n / x) / 2;
        }
        return x * x < n ? (int)x + 1 : (int)x;
    }

    /// <summary>The talk balloon's frame for its counter: 0 to 3 while it opens (12 to 1), then 3 and 4 every 8 frames.</summary>
    public static int fuki_talk_frame(int counter, int sysTim) =>
        counter >= 1 ? 3 - counter / 4 % 4 : (sysTim / 8 & 1) == 0 ? 3 : 4;

    /// <summary>Draws the marks and talk balloons of the event characters, the last one first.</summary>
    public void fukidasi_draw(GameLib app)
    {
        int n = Math.Min((int)app.eveChrCnt, app.Field.gchr_flg.Length);
        for (int c = n - 1; c >= 0; c--)
        {
            if (!gchr_chk_life(app, c) || app.Field.gchr_flg[c].Has(CharFlags.Invisible)) continue;
            if (!chk_scr_area(app, c, app.Field.gchr_x[c], app.Field.gchr_y[c], 60, false)) continue;
            int x = app.Field.gchr_x[c] + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - app.scr_x - screen_ofx;
            int y = app.Field.gchr_y[c] + app.Field.map_write_ofy - app.scr_y - screen_ofy - app.Field.gchr_z[c] / 4096;
            FukiMarkDraw(app, c, x, y);
            if (app.Field.gchr_flg[c].Has(CharFlags.TalkBalloon) && !Scr_lock_chk(app) && app.Script.scr_msg_wait == 0) FukiTalkDraw(app, c, x, y);
        }
    }

    private void FukiMarkDraw(GameLib app, int c, int x, int y)
    {
        if (app.Field.gchr_image_num[c] == 0) return;
        int k = check_up_ptn(app, c);
        if (k == -1) return;
        if ((uint)k >= (uint)hukidasi_ptn_tbl.GetLength(0)) return;
        MdPtn(app, FUKI_MARK_BASE_PTN, x + 3, y - 70);
        if (app.Field.gchr_fuk_move_cnt[c] != 0) return;
        int ptn = hukidasi_ptn_tbl[k, 0], alt = hukidasi_ptn_tbl[k, 1];
        if (alt != -1 && (app.sysTim / 8 & 1) != 0) ptn = alt;
        MdPtn(app, ptn, x + 4, y - 70);
    }

    private void FukiTalkDraw(GameLib app, int c, int x, int y)
    {
        int p = app.plyIdx;
        if ((uint)p >= (uint)app.Field.gchr_x.Length) return;
        long dx = app.Field.gchr_x[c] - app.Field.gchr_x[p], dy = app.Field.gchr_y[c] - app.Field.gchr_y[p];
        int d = fuki_isqrt(dx * dx + dy * dy - 1);
        if (d >= FUKI_NEAR)
        {
            app.Field.gchr_fuk_move_cnt[c] = 0;
            return;
        }
        ref sbyte cnt = ref app.Field.gchr_fuk_move_cnt[c];
        if (cnt == 0) cnt = FUKI_OPEN_FRAMES;
        else if (cnt > 0)
        {
            cnt--;
            if (cnt == 0) cnt = -1;
        }
        int f = fuki_talk_frame(cnt, app.sysTim);
        int[] o = fuki_ptn_ofs_tbl[f];
        MdPtn(app, FUKI_TALK_PTN + f, x - o[0], y - o[1] - 60);
        if (f > 2 || cnt < 1) MdPtn(app, FUKI_DOTS_PTN, x, y - 60);
    }

    /// <summary>
    /// Balloon life for every field character: -1, or a mode equal to a character's balloon mode, closes
    /// its balloon; 100 counts timed balloons down (modes -2 and -3 and 100 to 127 never time out).
    /// </summary>
    public void fukidasi_ctrl(GameLib app, int mode)
    {
        sbyte m = unchecked((sbyte)mode);
        for (int c = 0; c < app.Field.gchr_fuk.Length; c++)
        {
            if (mode == -1 || m == app.Field.gchr_fuk_mode[c])
            {
                app.Field.gchr_fuk[c] = -1;
                app.Field.gchr_fuk_move_cnt[c] = 0;
                continue;
            }
            if (mode != 100) continue;
            sbyte fm = app.Field.gchr_fuk_mode[c];
            if (fm <= 99 && app.Field.gchr_fuk[c] != -1)
            {
                if (fm is not (-2 or -3))
                {
                    fm--;
                    app.Field.gchr_fuk_mode[c] = fm;
                    if (fm < 0)
                    {
                        app.Field.gchr_fuk_mode[c] = -1;
                        app.Field.gchr_fuk[c] = -1;
                        app.Field.gchr_fuk_move_cnt[c] = 0;
                        continue;
                    }
                }
                if (app.Field.gchr_fuk_move_cnt[c] > 0) app.Field.gchr_fuk_move_cnt[c]--;
            }
        }
    }
}
