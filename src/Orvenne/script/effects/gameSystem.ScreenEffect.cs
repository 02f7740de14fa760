namespace Orvenne;

// Full-screen transitions of scripts, the field and the menus: one main effect slot and one
// overlaid second slot in the work state, stepped once per frame by the owner of the screen.
public partial class gameSystem
{
    public partial class ScriptWork
    {
        /// <summary>Main slot: frames remaining, total frames, first and second parameter.</summary>
        public int efe_draw_time, efe_draw_st_time, efe_draw_spd, efe_draw_next_bg;

        /// <summary>Second slot (an effect overlaid on a running non-fade effect).</summary>
        public int efe_fade_draw_flg, efe_fade_draw_time, efe_fade_draw_st_time, efe_fade_draw_next_bg;

        /// <summary>Warp stored while the screen closes (x = -1: none) and its facing.</summary>
        public short efe_wait_worp_x = -1, efe_wait_worp_y;
        public sbyte efe_wait_worp_muki;

        /// <summary>1 while the encounter transition of an encounter or a battle message runs.</summary>
        public short map_effect_mode;
    }

    /// <summary>Set when the field zoom returns to exactly 1.</summary>
    public bool zoom_normal_flg;

    /// <summary>The wait phase of the work state (some callers reach it through the core).</summary>
    public int efe_wait_pha
    {
        get => gameLibWork.efe_wait_pha;
        set => gameLibWork.efe_wait_pha = value;
    }


    private static bool IsFadeKind(int kind) => kind is >= 13 and <= 16;

    /// <summary>Kinds that take their own set-up when they start.</summary>
    private static bool NeedsSetUp(int kind) => kind is 4 or 5 or 11 or 12 or 19 or 20 or 21;

    private static bool IsOpeningKind(int kind) => kind is 2 or 4 or 8 or 11 or 13 or 15 or 19;

    private static bool IsClosingKind(int kind) => kind is 3 or 5 or 6 or 9 or 12 or 14 or 16 or 20 or 22;

    /// <summary>Horizontal and vertical screen offsets of a wider or taller screen.</summary>
    private int EfeOfsX => screen_ofx;
    private int EfeOfsY => screen_ofy;

    /// <summary>Starts an effect of kind flg for time units of two frames (main or second slot).</summary>
    public void efe_set(GameLib app, int flg, int time, int spd, int bg, int key_wait)
    {
        // A zero time would never end and divides by zero: it runs as the shortest effect.
        int t = 2 * Math.Max(time, 1);
        int a = 0, b = 0;
        if (flg is 11 or 12)
        {
            if (spd == 9998 || bg == 9998)
            {
                int chr = app.Script.v2_scr_chr;
                int cx = (uint)chr < 229 ? app.Field.gchr_x[chr] : 0, cy = (uint)chr < 229 ? app.Field.gchr_y[chr] : 0;
                var (sx, sy) = IrisViewScroll(app);
                if (spd == 9998) { a = t <= 8 ? 96 : 0; spd = Math.Max(0, cx - sx - a / 2 + 30); }
                if (bg == 9998) { b = t <= 8 ? 80 : 0; bg = Math.Max(0, cy - sy - b / 2 + 30); }
            }
            if (spd == 9999) spd = EfeOfsX + 568;
            if (bg == 9999) bg = EfeOfsY + 320;
        }

        int main = app.efe_draw_flg;
        // Kinds with their own set-up cannot share the main slot's tables: they replace the main effect.
        if (main != 0 && (main & EfeFinished) == 0 && !IsFadeKind(main) && !NeedsSetUp(flg))
        {
            app.Script.efe_fade_draw_flg = flg;
            app.Script.efe_fade_draw_time = t;
            app.Script.efe_fade_draw_st_time = t;
            app.Script.efe_fade_draw_next_bg = bg;
            return;
        }

        app.efe_draw_flg = flg;
        app.Script.efe_draw_time = t;
        app.Script.efe_draw_st_time = t;
        app.Script.efe_draw_spd = spd;
        app.Script.efe_draw_next_bg = bg == 9 ? app.scr_hensu[ScrVar.EffectBackground] : bg;
        app.Message.efe_draw_key_wait = key_wait;
        efe_set_up(app, flg, t, a, b);
    }

    private void efe_set_up(GameLib app, int flg, int t, int a, int b)
    {
        short[] s = app.efe_draw_slide_x, v = app.efe_draw_slide_spd;
        switch (flg)
        {
            case 19 or 20:
                for (int i = 0; i < 16; i++)
                {
                    s[i] = (short)(-8 * i);
                    s[16 + i] = (short)(8 * (16 + i) - 256);
                }
                for (int i = 0; i < 32; i++) v[i] = (short)(1704 / t);
                break;
            case 21:
            {
                float z0 = layer_zoom[1];
                app.efe_para_fix[0] = (int)(z0 * 65536);
                app.Script.efe_draw_next_bg = (int)((app.Script.efe_draw_spd / 100f - z0) * 65536 / t);
                break;
            }
            case 4 or 5:
                for (int i = 0; i < 32; i++)
                {
                    int r = srnd(app);
                    s[i] = (short)(-40 - 5 * (r % 30));
                    v[i] = (short)((0x9900 - 32 * s[i]) / t);
                }
                break;
            case 11 or 12:
            {
                int x = app.Script.efe_draw_spd, y = app.Script.efe_draw_next_bg;
                app.Script.efe_draw_spd = app.Script.efe_draw_next_bg = 0;
                int n = a != 0 || b != 0 ? Math.Max(t - 1, 1) : Math.Max(t, 1);
                int h = EfeOfsY != 0 ? screen_height : 640, w = EfeOfsX != 0 ? screen_width : 1136;
                app.efe_para_fix[0] = (int)((long)y * 4096 / n);
                app.efe_para_fix[1] = (int)((long)(h - y - b) * 4096 / n);
                app.efe_para_fix[2] = (int)((long)x * 4096 / n);
                app.efe_para_fix[3] = (int)((long)(w - x - a) * 4096 / n);
                break;
            }
        }
    }

    /// <summary>One control step of both slots: true on the frame an effect ends.</summary>
    public bool disp_efe_ctrl(GameLib app)
    {
        bool a = disp_efe_ctrl_sub(app);
        int second = app.Script.efe_fade_draw_flg;
        if (second == 0) return a;
        if ((second & EfeFinished) != 0) { app.Script.efe_fade_draw_flg = 0; return a; }

        int mainFlg = app.efe_draw_flg, mainR = app.Script.efe_draw_time, mainT = app.Script.efe_draw_st_time;
        app.efe_draw_flg = second;
        app.Script.efe_draw_time = app.Script.efe_fade_draw_time;
        app.Script.efe_draw_st_time = app.Script.efe_fade_draw_st_time;
        bool b = disp_efe_ctrl_sub(app);
        if ((mainFlg & EfeFinished) != 0)
        {
            // The main effect is over: the overlaid one becomes the main effect.
            app.Script.efe_draw_next_bg = app.Script.efe_fade_draw_next_bg;
            app.Script.efe_fade_draw_flg = 0;
        }
        else
        {
            app.Script.efe_fade_draw_flg = app.efe_draw_flg;
            app.Script.efe_fade_draw_time = app.Script.efe_draw_time;
            app.Script.efe_fade_draw_st_time = app.Script.efe_draw_st_time;
            app.efe_draw_flg = mainFlg;
            app.Script.efe_draw_time = mainR;
            app.Script.efe_draw_st_time = mainT;
        }
        return a || b;
    }

    /// <summary>One control step of the main slot: true on the frame it ends.</summary>
    public bool disp_efe_ctrl_sub(GameLib app)
    {
        int kind = app.efe_draw_flg;
        if (app.Script.efe_draw_time == app.Script.efe_draw_st_time && IsOpeningKind(kind))
        {
            app.scr_flg[ScrFlg.ScreenCover] = 0;
            if (app.scr_flg[ScrFlg.MessageHold] == 2) app.scr_flg[ScrFlg.MessageHold] = 0;
        }
        if (app.Script.efe_draw_time == 0) return false;
        app.Script.efe_draw_time--;
        if (app.scr_hensu[ScrVar.EventSkip] != 0) app.Script.efe_draw_time = 0;
        else if (app.Script.efe_draw_time != 0) return false;

        if (IsClosingKind(kind))
        {
            not_flip_cnt = 1;
            app.scr_flg[ScrFlg.ScreenCover] = (sbyte)(kind == 16 ? 3 : 1);
        }
        else if (kind == 21)
        {
            layer_zoom[1] = app.Script.efe_draw_spd / 100f;
            if (app.Script.efe_draw_spd == 100) zoom_normal_flg = true;
        }
        app.efe_draw_flg = kind | EfeFinished;
        if (app.game_end_flg >= 2) return true;

        if (app.efe_wait_pha == 3)
        {
            app.efe_wait_pha = 0;
            app.efe_draw_flg = 0;
        }
        else if (app.efe_wait_pha == 1)
        {
            app.efe_wait_pha = 2;
            if (app.Script.efe_wait_worp_x != -1)
            {
                chara_worp(app, app.Script.efe_wait_worp_x, app.Script.efe_wait_worp_y, app.Script.efe_wait_worp_muki);
                app.Script.efe_wait_worp_x = -1;
            }
            if (app.scr_hensu[ScrVar.EndRequest] == 0) efe_wait_set(app, 3);
        }
        return true;
    }

    /// <summary>Closes (1, 4) or opens (3) the screen with an iris on the player.</summary>
    public void efe_wait_set(GameLib app, int pha)
    {
        if (pha is not (1 or 3 or 4)) return;
        var (px, py) = efe_wait_point(app);
        efe_set(app, pha == 3 ? 11 : 12, 8, px, py, 0);
        if (pha != 4) app.efe_wait_pha = pha;
    }

    /// <summary>The player on the screen; the screen centre when no shown view follows the player.</summary>
    private (int X, int Y) efe_wait_point(GameLib app)
    {
        int ply = app.plyIdx;
        if ((uint)ply >= 229) return (EfeOfsX + 568, EfeOfsY + 320);
        int views = app.scr_hensu[ScrVar.ViewCount];
        if (views >= 1)
        {
            for (int v = Math.Min(views, app.Field.v2_scr_x.Length - 1); v >= 0; v--)
            {
                if (app.scr_hensu[452 + v] != ply) continue;
                return (app.Field.gchr_x[ply] - app.Field.v2_scr_x[v] + app.Field.v2_scr_ofs_x[v] + 30,
                    app.Field.gchr_y[ply] - app.Field.v2_scr_y[v] + app.Field.v2_scr_ofs_y[v] + 30);
            }
            return (EfeOfsX + 568, EfeOfsY + 320);
        }
        int chr = (uint)app.Script.v2_scr_chr < 229 ? app.Script.v2_scr_chr : ply;
        var (sx, sy) = IrisViewScroll(app);
        return (app.Field.gchr_x[chr] - sx + 30, app.Field.gchr_y[chr] - sy + 30);
    }

    /// <summary>
    /// The main view's scroll as the map will be drawn with it. Right after a warp the target still centres the
    /// character without the new map's limits (the next drawn frame applies them): an iris opened from it stood
    /// off the character, by as much as the limits move the view, and opened over the black past the map's edge.
    /// So the limits are applied here as the view applies them: held inside them, or centred on a map smaller
    /// than the screen; a free or wrapping scroll and an event view keep the target as it is.
    /// </summary>
    private (int X, int Y) IrisViewScroll(GameLib app)
    {
        int x = app.Field.scr_now_x, y = app.Field.scr_now_y;
        if (app.map_size_x == 0) return (x, y);
        if (app.Field.scr_loop_flg == 0 && app.scr_flg[ScrFlg.ScrollFree] == 0 && !IsViewScroll())
        {
            x = ClampView(x, app.scr_min_x, app.scr_max_x, app.Field.scr_put_dot_size_x);
            y = ClampView(y, app.scr_min_y, app.scr_max_y, app.Field.scr_put_dot_size_y);
        }
        if (!IsViewMove())
        {
            if (app.scr_max_x - app.scr_min_x - screen_width < 1) x = app.scr_min_x - (screen_width - (app.scr_max_x - app.scr_min_x)) / 2;
            if (app.scr_max_y - app.scr_min_y - screen_height < 1) y = app.scr_min_y - (screen_height - (app.scr_max_y - app.scr_min_y)) / 2;
        }
        return (x, y);
    }
}
