namespace Orvenne;

// The one or two views of the field: their set-up, loading a view into the active scroll fields
// and storing it back, following another character, the centre-keeping moves and the queries on
// scroll-stop rectangles and views.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int scr_now_x, scr_now_y, scr_put_size_x = 19, scr_put_size_y = 11, scr_put_dot_size_x = 1136, scr_put_dot_size_y = 640;
        public int scr_ofs_x, scr_ofs_y, mini_scr_put_size_x, mini_scr_put_size_y, mini_scr_put_dot_size_x, mini_scr_put_dot_size_y;
        public int next_sroll_init, map_continue_flg;
        public sbyte map_stop_err_flg;
        public short map_stop_err_sizex;
        public bool map_loop_worp_flg;
    }

    public int m_MapLoopAfterPosX, m_MapLoopAfterPosY;

    /// <summary>One view, or two side by side (script variable 451).</summary>
    public void v2_scr_cnt_set(GameLib app, int cnt) => app.scr_hensu[ScrVar.ViewCount] = (short)(cnt & 1);

    private static bool ViewIndexOk(int idx) => (uint)idx <= 1;

    /// <summary>View idx follows chr (its size and place kept while bit 0x800 of variable 4728 holds, unless a map continues).</summary>
    public void gctrl_v2_scr_data_set(GameLib app, int idx, int chr, int ofs_x, int ofs_y, int put_x, int put_y, int put_dot_x, int put_dot_y)
    {
        if (!ViewIndexOk(idx)) return;
        if (app.Field.map_continue_flg != 0 || (app.scr_hensu[ScrVar.PlayerStateBits] & 0x800) == 0)
        {
            app.scr_hensu[452 + idx] = (short)chr;
            app.Field.v2_scr_put_size_x[idx] = put_x;
            app.Field.v2_scr_put_size_y[idx] = put_y;
            app.Field.v2_scr_put_dot_size_x[idx] = put_dot_x;
            app.Field.v2_scr_put_dot_size_y[idx] = put_dot_y;
            app.Field.v2_scr_ofs_x[idx] = ofs_x;
            app.Field.v2_scr_ofs_y[idx] = ofs_y;
        }
        ViewAtCharacter(app, idx, chr);
    }

    private static void ViewAtCharacter(GameLib app, int idx, int chr)
    {
        if ((uint)chr >= GCHR_MAX) return;
        app.Field.v2_scr_x[idx] = app.Field.gchr_x[chr];
        app.Field.v2_scr_y[idx] = app.Field.gchr_y[chr];
    }

    /// <summary>View idx follows chr, put_x by put_y cells at screen offset (ofs_x, ofs_y), with its mini-map window.</summary>
    public void v2_scr_data_set(GameLib app, int idx, int chr, int ofs_x, int ofs_y, int put_x, int put_y)
    {
        if (!ViewIndexOk(idx)) return;
        app.scr_hensu[452 + idx] = (short)chr;
        ViewAtCharacter(app, idx, chr);
        int c = app.Script.map_cel_size;
        app.Field.v2_scr_put_size_x[idx] = put_x;
        app.Field.v2_scr_put_size_y[idx] = put_y;
        app.Field.v2_scr_put_dot_size_x[idx] = put_x * c;
        app.Field.v2_scr_put_dot_size_y[idx] = put_y * c;
        app.Field.v2_scr_ofs_x[idx] = ofs_x;
        app.Field.v2_scr_ofs_y[idx] = ofs_y;
        app.Field.v2_mini_scr_x[idx] = app.Field.v2_scr_x[idx];
        app.Field.v2_mini_scr_y[idx] = app.Field.v2_scr_y[idx];
        app.Field.v2_mini_scr_put_size_x[idx] = app.mini_map_put_size_x;
        app.Field.v2_mini_scr_put_size_y[idx] = app.mini_map_put_size_y;
        app.Field.v2_mini_scr_put_dot_size_x[idx] = app.mini_map_put_size_x * c;
        app.Field.v2_mini_scr_put_dot_size_y[idx] = app.mini_map_put_size_y * c;
    }

    public void gctrl_v2_scr_stop_set(GameLib app, int idx, int min_x, int min_y, int max_x, int max_y) =>
        ViewLimitsSet(app, idx, min_x, min_y, max_x, max_y);

    /// <summary>The limits of view idx; limits narrower than the view mark the map for centring its characters.</summary>
    public void v2_scr_stop_set(GameLib app, int idx, int min_x, int min_y, int max_x, int max_y)
    {
        app.Field.map_stop_err_flg = 0;
        app.Field.map_stop_err_ofx = 0;
        int viewW = app.map_put_size_x * app.Script.map_cel_size;
        if ((min_x != 0 || min_y != 0 || max_x != 0 || max_y != 0) && max_x - min_x < viewW)
        {
            app.Field.map_stop_err_flg = (sbyte)(min_x != 0 ? 1 : 2);
            app.Field.map_stop_err_sizex = (short)((screen_width + 59) / 60);
            app.Field.map_stop_err_ofx = (viewW + min_x - max_x) / 2;
        }
        ViewLimitsSet(app, idx, min_x, min_y, max_x, max_y);
    }

    private static void ViewLimitsSet(GameLib app, int idx, int min_x, int min_y, int max_x, int max_y)
    {
        if (!ViewIndexOk(idx)) return;
        app.Field.v2_scr_min_x[idx] = min_x;
        app.Field.v2_scr_min_y[idx] = min_y;
        app.Field.v2_scr_max_x[idx] = max_x;
        app.Field.v2_scr_max_y[idx] = max_y;
    }

    // The view's stored fields into the active ones (the drawn position, the limits both as current
    // and base limits, sizes and offsets).
    private static void ViewLoad(GameLib app, int idx)
    {
        app.scr_min_x = app.Script.scr_min_base_x = app.Field.v2_scr_min_x[idx];
        app.scr_min_y = app.Script.scr_min_base_y = app.Field.v2_scr_min_y[idx];
        app.scr_max_x = app.Script.scr_max_base_x = app.Field.v2_scr_max_x[idx];
        app.scr_max_y = app.Script.scr_max_base_y = app.Field.v2_scr_max_y[idx];
        app.Field.scr_put_size_x = app.Field.v2_scr_put_size_x[idx];
        app.Field.scr_put_size_y = app.Field.v2_scr_put_size_y[idx];
        app.Field.scr_put_dot_size_x = app.Field.v2_scr_put_dot_size_x[idx];
        app.Field.scr_put_dot_size_y = app.Field.v2_scr_put_dot_size_y[idx];
        app.Field.scr_ofs_x = app.Field.v2_scr_ofs_x[idx];
        app.Field.scr_ofs_y = app.Field.v2_scr_ofs_y[idx];
    }

    /// <summary>Makes view idx the active one, then applies the map area of the character it follows.</summary>
    public void v2_scr_push(GameLib app, int idx)
    {
        if (!ViewIndexOk(idx)) return;
        ViewLoad(app, idx);
        app.scr_x = app.Field.v2_scr_x[idx];
        app.scr_y = app.Field.v2_scr_y[idx];
        app.Script.mini_scr_x = app.Field.v2_mini_scr_x[idx];
        app.Script.mini_scr_y = app.Field.v2_mini_scr_y[idx];
        app.Field.mini_scr_put_size_x = app.Field.v2_mini_scr_put_size_x[idx];
        app.Field.mini_scr_put_size_y = app.Field.v2_mini_scr_put_size_y[idx];
        app.Field.mini_scr_put_dot_size_x = app.Field.v2_mini_scr_put_dot_size_x[idx];
        app.Field.mini_scr_put_dot_size_y = app.Field.v2_mini_scr_put_dot_size_y[idx];
        chk_area_move(app, 0, -1, -1, app.Script.v2_scr_chr);
    }

    /// <summary>As <see cref="v2_scr_push"/>, the target being the view's stored position; the mini-map window is not loaded.</summary>
    public void gctrl_v2_scr_push(GameLib app, int idx)
    {
        if (!ViewIndexOk(idx)) return;
        ViewLoad(app, idx);
        app.Field.scr_now_x = app.Field.v2_scr_x[idx];
        app.Field.scr_now_y = app.Field.v2_scr_y[idx];
        app.scr_x = app.Field.v2_old_scr_x[idx];
        app.scr_y = app.Field.v2_old_scr_y[idx];
        chk_area_move(app, 0, -1, -1, app.Script.v2_scr_chr);
    }

    // The active view's sizes and offsets into view idx (both ways of storing a view keep them alike).
    private static void ViewSizesSave(GameLib app, int idx)
    {
        app.Field.v2_scr_put_size_x[idx] = app.Field.scr_put_size_x;
        app.Field.v2_scr_put_size_y[idx] = app.Field.scr_put_size_y;
        app.Field.v2_scr_put_dot_size_x[idx] = app.Field.scr_put_dot_size_x;
        app.Field.v2_scr_put_dot_size_y[idx] = app.Field.scr_put_dot_size_y;
        app.Field.v2_scr_ofs_x[idx] = app.Field.scr_ofs_x;
        app.Field.v2_scr_ofs_y[idx] = app.Field.scr_ofs_y;
    }

    /// <summary>Stores the active scroll fields back into view idx.</summary>
    public void v2_scr_pop(GameLib app, int idx)
    {
        if (!ViewIndexOk(idx)) return;
        app.Field.v2_scr_x[idx] = app.scr_x;
        app.Field.v2_scr_y[idx] = app.scr_y;
        ViewLimitsSet(app, idx, app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y);
        ViewSizesSave(app, idx);
        app.Field.v2_mini_scr_x[idx] = app.Script.mini_scr_x;
        app.Field.v2_mini_scr_y[idx] = app.Script.mini_scr_y;
        app.Field.v2_mini_scr_put_size_x[idx] = app.Field.mini_scr_put_size_x;
        app.Field.v2_mini_scr_put_size_y[idx] = app.Field.mini_scr_put_size_y;
        app.Field.v2_mini_scr_put_dot_size_x[idx] = app.Field.mini_scr_put_dot_size_x;
        app.Field.v2_mini_scr_put_dot_size_y[idx] = app.Field.mini_scr_put_dot_size_y;
    }

    public void char_view_change(GameLib app, int num) => gctrl_char_view_change(app, num);

    /// <summary>Makes a view follow character num: limits from its scroll-stop rectangle, the view moved to keep it near the centre.</summary>
    public void gctrl_char_view_change(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        gctrl_map_stop_set(app, app.Field.gchr_x[num], app.Field.gchr_y[num]);
        int idx = 0;
        if (app.scr_hensu[ScrVar.ViewCount] != 0)
        {
            idx = app.scr_hensu[ScrVar.ViewChar] == num ? 0 : app.scr_hensu[ScrVar.ViewChar2] == num ? 1 : -1;
        }
        else app.scr_hensu[ScrVar.ViewChar] = (short)num;
        if (idx >= 0)
        {
            gctrl_scroll_base_pos_get(app.Field.gchr_x[num], app.Field.gchr_y[num]);
            app.Field.v2_scr_x[idx] = app.Field.scr_now_x;
            app.Field.v2_scr_y[idx] = app.Field.scr_now_y;
            ViewLimitsSet(app, idx, app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y);
        }
        app.Field.next_sroll_init += 5;
    }

    // Moves v so that pos lies within 30 pixels of the view's centre: d = pos - v - size / 2.
    private static int CentreKeep(int v, int pos, int size, int min, int max, bool clampLow, bool clampHigh)
    {
        int d = pos - v - size / 2;
        if (d > 30)
        {
            v += d - 30;
            if (clampHigh) v = Math.Min(v, max - size);
        }
        else if (d < -30)
        {
            v += d + 30;
            if (clampLow) v = Math.Max(v, min);
        }
        return v;
    }

    /// <summary>Moves the target so that (xpos, ypos) lies within 30 pixels of the view's centre (not clamped on a wrapping map).</summary>
    public void gctrl_scroll_base_pos_get(int xpos, int ypos)
    {
        GameLib app = gameLibWork;
        bool clamp = app.Field.scr_loop_flg == 0;
        app.Field.scr_now_x = CentreKeep(app.Field.scr_now_x, xpos, app.Field.scr_put_dot_size_x, app.scr_min_x, app.scr_max_x, clamp, clamp);
        app.Field.scr_now_y = CentreKeep(app.Field.scr_now_y, ypos, app.Field.scr_put_dot_size_y, app.scr_min_y, app.scr_max_y, clamp, clamp);
    }

    /// <summary>The same on the drawn position within the limits (a rightward move against the upper limit, a leftward one against both), and the mini-map window after it.</summary>
    public void scroll_base_pos_get(int xpos, int ypos)
    {
        GameLib app = gameLibWork;
        app.scr_x = DrawnKeep(app.scr_x, xpos, app.Field.scr_put_dot_size_x, app.scr_min_x, app.scr_max_x);
        app.scr_y = DrawnKeep(app.scr_y, ypos, app.Field.scr_put_dot_size_y, app.scr_min_y, app.scr_max_y);
        (app.Script.mini_scr_x, app.Field.mini_scr_put_dot_size_x) = MiniWindowKeep(app.Script.mini_scr_x, xpos, app.Field.mini_scr_put_dot_size_x, app.scr_min_x, app.scr_max_x);
        (app.Script.mini_scr_y, app.Field.mini_scr_put_dot_size_y) = MiniWindowKeep(app.Script.mini_scr_y, ypos, app.Field.mini_scr_put_dot_size_y, app.scr_min_y, app.scr_max_y);
    }

    private static int DrawnKeep(int v, int pos, int size, int min, int max)
    {
        int d = pos - v - size / 2;
        if (d > 30) return Math.Min(v + d - 30, max - size);
        if (d < -30) return Math.Max(Math.Min(v + d + 30, max - size), min);
        return v;
    }

    // The mini-map window follows with thresholds of 30 pixels ahead and 60 behind, inside the limits.
    private static (int Pos, int Size) MiniWindowKeep(int v, int pos, int size, int min, int max)
    {
        int d = pos - v - size / 2;
        if (d > 30) v += d - 30;
        else if (d < -60) v += d + 60;
        int top = max - size;
        if (v > top)
        {
            if (top < 0)
            {
                v = min;
                size = max;
            }
            else v = top;
        }
        return (Math.Max(v, min), size);
    }

    /// <summary>The view position that centres an object of width siz at xpos, within the limits unless flag 63 frees the view.</summary>
    public int scroll_base_x_get(int xpos, int siz)
    {
        GameLib app = gameLibWork;
        int v = xpos - (app.Field.scr_put_dot_size_x - siz) / 2;
        return app.scr_flg[ScrFlg.ScrollFree] != 0 ? v : Math.Clamp(v, app.scr_min_x, Math.Max(app.scr_min_x, app.scr_max_x - app.Field.scr_put_dot_size_x));
    }

    public int scroll_base_y_get(int ypos, int siz)
    {
        GameLib app = gameLibWork;
        int v = ypos - (app.Field.scr_put_dot_size_y - siz) / 2;
        return app.scr_flg[ScrFlg.ScrollFree] != 0 ? v : Math.Clamp(v, app.scr_min_y, Math.Max(app.scr_min_y, app.scr_max_y - app.Field.scr_put_dot_size_y));
    }

    public bool IsViewScroll() => gameLibWork.scr_flg[ScrFlg.ViewLock] != 0 || IsViewMove() || IsMoveViewPosition();

    public bool IsScrollStop() => gameLibWork.scr_flg[ScrFlg.ScrollFree] == 0 && !IsViewMove();

    /// <summary>The first scroll-stop rectangle holding pixel (x, y); 0 for none.</summary>
    public int map_stop_area_chk(GameLib app, int x, int y) => Math.Max(0, map_stop_area_chk2(app, x, y));

    /// <summary>The first scroll-stop rectangle holding pixel (x, y); -1 for none.</summary>
    public int map_stop_area_chk2(GameLib app, int x, int y)
    {
        for (int i = 0; i < app.Field.scr_stop_cnt && i < SCR_STOP_MAX; i++)
        {
            short[] r = app.Field.scr_stop[i]!;
            if (x >= r[0] && x < r[2] && y >= r[1] && y < r[3]) return i;
        }
        return -1;
    }

    /// <summary>The scroll-stop area of the character the view follows: -2 at (0, 0); with ret, -1 for none, else 0.</summary>
    public int GetMapStopAreaView(int ret, int mode)
    {
        GameLib app = gameLibWork;
        int c = app.Script.v2_scr_chr;
        if ((uint)c >= GCHR_MAX) return ret != 0 ? -1 : 0;
        int x = app.Field.gchr_x[c], y = app.Field.gchr_y[c];
        if (x == 0 && y == 0) return -2;
        return ret != 0 ? map_stop_area_chk2(app, x, y) : map_stop_area_chk(app, x, y);
    }

    /// <summary>The first pair of the table whose first element is the area or the wild card 99; -1 for none.</summary>
    public int MapScrollStopSetAreaGet(int area, short[] scrollStopTbl)
    {
        for (int i = 0; i + 1 < scrollStopTbl.Length; i += 2)
            if (scrollStopTbl[i] == area || scrollStopTbl[i] == 99) return i;
        return -1;
    }

    /// <summary>0 when view 0 follows chr, 1 when the split view's second view does, else -1.</summary>
    public int v2_chr_view_chk(GameLib app, int chr)
    {
        if (app.scr_hensu[ScrVar.ViewChar] == chr) return 0;
        return app.scr_hensu[ScrVar.ViewCount] != 0 && app.scr_hensu[ScrVar.ViewChar2] == chr ? 1 : -1;
    }

    /// <summary>The first view whose area, widened by 60 pixels left and up, overlaps the character's box; -1 for none.</summary>
    public int gctrl_v2_chr_view_idx_area_get(GameLib app, int chr)
    {
        if ((uint)chr >= GCHR_MAX) return -1;
        int x = app.Field.gchr_x[chr], y = app.Field.gchr_y[chr], w = app.Field.gchr_atr_size_x[chr], h = app.Field.gchr_atr_size_y[chr];
        int last = Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, 1);
        for (int i = 0; i <= last; i++)
        {
            if (app.Field.v2_scr_x[i] - 60 < x + w && x < app.Field.v2_scr_x[i] + app.Field.v2_scr_put_dot_size_x[i]
                && app.Field.v2_scr_y[i] - 60 < y + h && y < app.Field.v2_scr_y[i] + app.Field.v2_scr_put_dot_size_y[i]) return i;
        }
        return -1;
    }

    public float GetMapCameraZoom(GameLib app) => 1f;
}
