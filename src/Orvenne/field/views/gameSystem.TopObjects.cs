namespace Orvenne;

// The top-layer objects: a pool of 400 sprites drifting over the whole field above the map and the
// characters, small patterns floating down and to the left or clouds that pulse in size and
// transparency, tinted per map; one is created every 1,200 frames (1,800 on the world map) while the
// current area has them. A slot whose object has drifted more than a screen outside the scroll
// limits is freed, so new objects keep coming however long the player stays on one map.
public partial class gameSystem
{
    public const int TOP_OBJ_MAX = 400;
    public const sbyte TOP_OBJ_FREE = -1, TOP_OBJ_DRIFT = 0, TOP_OBJ_CLOUD = 2;

    public partial class FieldWork
    {
        /// <summary>The current area has top-layer objects; its creation type (0 or 3 drifting patterns, 2 clouds); the creation timer.</summary>
        public sbyte map_top_obj_on;
        public short map_top_obj_type, map_top_obj_make_time;
    }

    /// <summary>The direction + 1 of the player's last sideways step this frame (0 none), for the wind of the top objects.</summary>
    public int map_top_obj_wind_flg;

    /// <summary>Renews the wind of the top objects toward a direction: the objects keep their own speeds, so nothing changes.</summary>
    public void map_top_obj_wind_set(GameLib app, int wind) { }

    /// <summary>Clears the pool and the state, then checks the current area.</summary>
    public void map_top_obj_init(GameLib app)
    {
        app.Field.map_top_obj_on = 0;
        app.Field.map_top_obj_make_time = 0;
        app.Field.map_top_obj_type = 0;
        for (int i = 0; i < TOP_OBJ_MAX; i++)
        {
            app.Field.map_top_obj_use[i] = TOP_OBJ_FREE;
            app.Field.map_top_obj_x[i] = app.Field.map_top_obj_y[i] = 0;
            app.Field.map_top_obj_ptn[i] = -1;
        }
        map_top_obj_chk(app);
    }

    /// <summary>Applies the map's image effects, then sets whether the followed character's area has top-layer objects and of which type.</summary>
    public void map_top_obj_chk(GameLib app)
    {
        ImageEffectSet(app);
        int map = app.scr_hensu[ScrVar.Map];
        if (map <= 0)
        {
            app.Field.map_top_obj_on = 1;
            app.Field.map_top_obj_type = 0;
            return;
        }
        int view = GetMapStopAreaView(0, 0);
        if (map - 1 < top_obj_make_area_tbl.Length && top_obj_make_area_tbl[map - 1] is { Length: > 0 } row)
            for (int i = 1; i < row.Length; i++)
                if (row[i] == view)
                {
                    app.Field.map_top_obj_type = row[0];
                    app.Field.map_top_obj_on = 1;
                    return;
                }
        app.Field.map_top_obj_on = 0;
    }

    /// <summary>Takes the first free slot for an object; its index, or -1 when all 400 are in use.</summary>
    public int map_top_obj_make(GameLib app, int type, float x, float y, int ptn, float spdx, float spdy)
    {
        for (int i = 0; i < TOP_OBJ_MAX; i++)
        {
            if (app.Field.map_top_obj_use[i] != TOP_OBJ_FREE) continue;
            app.Field.map_top_obj_use[i] = (sbyte)type;
            app.Field.map_top_obj_x[i] = x;
            app.Field.map_top_obj_y[i] = y;
            app.Field.map_top_obj_ptn[i] = ptn;
            app.Field.map_top_obj_spdx[i] = spdx;
            app.Field.map_top_obj_spdy[i] = spdy;
            app.Field.map_top_obj_time[i] = 0;
            app.Field.map_top_obj_alpha[i] = 100;
            return i;
        }
        return -1;
    }

    /// <summary>Creation, movement and drawing of the top-layer objects for one view's frame.</summary>
    public void map_top_obj_draw(GameLib app)
    {
        bool world = app.scr_hensu[ScrVar.Map] <= 0, history = app.Script.rireki_disp_flg, menuBack = app.menuBackDrawFlg != 0;
        if (app.Field.map_top_obj_on != 0 && app.scr_flg[ScrFlg.MapStill] == 0 && !Scr_lock_chk(app) && !history) MapTopObjCreate(app, world ? 1800 : 1200, menuBack);
        if ((app.Field.map_top_obj_on == 0 && !world) || app.scr_flg[ScrFlg.MapStill] != 0 || history) return;
        bool still = app.scr_flg[ScrFlg.AnimationStop] != 0;
        for (int i = 0; i < TOP_OBJ_MAX; i++)
        {
            sbyte use = app.Field.map_top_obj_use[i];
            if (use == TOP_OBJ_FREE) continue;
            if (!menuBack && !still)
            {
                app.Field.map_top_obj_x[i] += app.Field.map_top_obj_spdx[i];
                app.Field.map_top_obj_y[i] += app.Field.map_top_obj_spdy[i];
            }
            if (!menuBack) app.Field.map_top_obj_time[i]++;
            if (MapTopObjGone(app, i))
            {
                app.Field.map_top_obj_use[i] = TOP_OBJ_FREE;
                continue;
            }
            int ptn = app.Field.map_top_obj_ptn[i];
            if (ptn < 0) continue;
            float sx = app.Field.map_top_obj_x[i] - app.scr_x, sy = app.Field.map_top_obj_y[i] - app.scr_y;
            if (use == TOP_OBJ_CLOUD) MapTopCloudDraw(app, i, ptn, sx, sy);
            else draw_ptn_sub2F(app, ptn, sx, sy, 200, 200, 0, app.Field.map_top_obj_alpha[i], 100);
        }
    }

    private void MapTopObjCreate(GameLib app, int interval, bool menuBack)
    {
        if (menuBack) app.Field.map_top_obj_make_time = 1;
        else app.Field.map_top_obj_make_time++;
        if (app.Field.map_top_obj_make_time % interval != 0) return;
        bool zoom = IsMapViewZoomed();
        int type = app.Field.map_top_obj_type;
        if (type is 0 or 3)
        {
            if (app.scr_flg[ScrFlg.TopObjectsOff] != 0) return;
            int r = srnd(app) & 7;
            int ptn = top_obj_make_tbl[r, 1] + srnd(app) % 3;
            int spread = srnd(app) % 120 - 60, h = get_ptn_height(app, ptn);
            float x = zoom ? app.scr_x - screen_width / 2 + 2 * top_obj_make_tbl[r, 0] + spread : app.scr_x + top_obj_make_tbl[r, 0] + spread;
            float y = zoom ? app.scr_y - 320 - 2 * h : app.scr_y - 2 * h;
            map_top_obj_make(app, TOP_OBJ_DRIFT, x, y, ptn, top_obj_spd_tbl[r, 0], top_obj_spd_tbl[r, 1]);
        }
        else if (type == 2)
        {
            int r = 8 + (srnd(app) & 7);
            int kind = srnd(app) & 7;
            int spread = srnd(app) % 120 - 60, h = get_ptn_height(app, 1570);
            float x = zoom ? app.scr_x - screen_width / 2 + 2 * top_obj_make_tbl[r, 0] + spread : app.scr_x + top_obj_make_tbl[r, 0] + spread;
            float y = zoom ? app.scr_y - h - 320 : app.scr_y - h;
            map_top_obj_make(app, TOP_OBJ_CLOUD, x, y, 1570 | kind << 24, top_obj_spd_tbl[r, 0], top_obj_spd_tbl[r, 1]);
        }
    }

    // An object more than a screen outside the scroll limits (objects drift left and down) is gone.
    private bool MapTopObjGone(GameLib app, int i)
    {
        float x = app.Field.map_top_obj_x[i], y = app.Field.map_top_obj_y[i];
        return x < app.scr_min_x - screen_width || x > app.scr_max_x + screen_width ||
               y < app.scr_min_y - screen_height || y > app.scr_max_y + screen_height;
    }

    /// <summary>A cloud channel (0 alpha, 1 vertical scale, 2 horizontal scale) of kind k at time t: from, to, back over its period.</summary>
    public int MapTopCloudValue(int kind, int channel, int time)
    {
        int from = kumo2_ctrl_tbl[kind, channel, 0], to = kumo2_ctrl_tbl[kind, channel, 1], period = Math.Max(2, kumo2_ctrl_tbl[kind, channel, 2]);
        int half = period / 2, t = time % period;
        return t < half ? from + (to - from) * t / half : to + (from - to) * (t - half) / half;
    }

    private void MapTopCloudDraw(GameLib app, int i, int ptnWord, float sx, float sy)
    {
        int ptn = ptnWord & 0xFFFFFF, kind = (ptnWord >> 24) & 7, t = app.Field.map_top_obj_time[i];
        if (!ptn_source(app, ptn, out int tex, out int px, out int py, out int pw, out int ph)) return;
        int alpha = MapTopCloudValue(kind, 0, t), vs = MapTopCloudValue(kind, 1, t), hs = MapTopCloudValue(kind, 2, t);
        int map = app.scr_hensu[ScrVar.Map];
        int rgb = map - 1 >= 0 && map - 1 < kumo2_col_tbl.Length ? kumo2_col_tbl[map - 1] : 0xFFFFFF;
        SprReqSubRGBF(tex, sx - hs * pw / 200f, sy - vs * ph / 200f, px, py, pw, ph, 0, 0, hs / 100f, vs / 100f, 0, 0, 0, alpha, rgb);
    }

    /// <summary>Moves the drifting patterns with the player when the looping world map wraps (clouds stay).</summary>
    public void map_top_obj_ofs_add(GameLib app, int ofx, int ofy)
    {
        if (app.scr_hensu[ScrVar.Map] > 0 || app.Field.map_top_obj_on == 0 || app.scr_flg[ScrFlg.MapStill] != 0) return;
        for (int i = 0; i < TOP_OBJ_MAX; i++)
        {
            if (app.Field.map_top_obj_use[i] != TOP_OBJ_DRIFT) continue;
            app.Field.map_top_obj_x[i] += ofx;
            app.Field.map_top_obj_y[i] += ofy;
        }
    }

    /// <summary>Empties the queue of characters drawn above the map.</summary>
    public void top_draw_chr_init(GameLib app) => app.Field.top_draw_cnt = 0;
}
