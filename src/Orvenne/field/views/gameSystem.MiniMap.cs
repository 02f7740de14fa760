namespace Orvenne;

// The mini map: the map's pre-drawn picture (image slot 60, two pixels per cell) in a small window at
// the top left that follows the player, or over the whole screen; with the warps, the stepped-on
// characters, the facility marks and the balloon marks as points, and the player's blinking marker.
// The visited world points are bits of the four variables from 473.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The mini map covered its whole area this frame (full screen, or a window larger than the map).</summary>
        public bool isMini55DrawArea;

        /// <summary>The full-screen box's scroll set-up is made; its drag limits are to be worked out again.</summary>
        public bool mini_map_write_data_init, mini_map_write_data_init_re;
    }

    /// <summary>The image slot of the mini-map picture.</summary>
    public const int MINI_MAP_IMG = 60;

    /// <summary>Touch key of the mini map.</summary>
    public const int MINI_MAP_KEY = 27;

    /// <summary>The mini map covers the whole screen (system record byte 266 is 2).</summary>
    public bool IsMiniMapFull(GameLib app) => app.sys_save[SysSave.MiniMapMode] == 2;

    private bool MiniMapLoaded(GameLib app) => app.map_size_x > 0 && app.map_size_y > 0 && shared_data.all_img[MINI_MAP_IMG] >= 0;

    /// <summary>
    /// One try of the mini map; <paramref name="topDrw"/> only when the overlay draws the full-screen map
    /// over everything. True when it was drawn, or (full screen, not topDrw) when the overlay will draw it.
    /// </summary>
    public bool mini_map_draw(GameLib app, bool topDrw)
    {
        if (IsMiniMapFull(app) && !topDrw) return true;
        app.Field.isMini55DrawArea = false;
        if (screen_shot_timer2 > 0 || app.gamPha != PHA_FIELD || app.mnuFlg != 0) return false;
        int dofx = kadomaruFlg ? 54 : 0;
        if (MiniMapLoaded(app))
        {
            if (IsMiniMapFull(app)) sys_key_req(MINI_MAP_KEY, -screen_ofx, -screen_ofy, screen_width, 640, 1, 2, false);
            else
            {
                int t = app.sys_save[SysSave.MiniMapMode] + 1;
                int w = 4 * t * CeilCells(screen_width), h = 4 * t * CeilCells(screen_height);
                sys_key_req(MINI_MAP_KEY, dofx - screen_ofx, -screen_ofy, w, h, 1, 2, false);
                setTapMoveCancelArea(3, dofx - screen_ofx, -screen_ofy, w, h);
            }
        }
        if (app.mini_map_wait > 0) app.mini_map_wait--;
        if (app.Message.mini_map_draw_wait > 0) app.Message.mini_map_draw_wait--;
        bool draw = app.mini_map_draw_time != 0
            || (app.sys_save[SysSave.MiniMapMode] != 0 && app.efe_draw_flg == 0 && app.Message.mini_map_draw_wait < 1);
        return draw && mini_map_write(app, 0, app.scr_min_x, app.scr_min_y, -screen_ofx, -screen_ofy, 0, 0, dofx, 0);
    }

    private static int CeilCells(int pixels) => (pixels + 59) / 60;

    /// <summary>
    /// Draws the mini map: (sx_base, sy_base) is the map pixel at the picture's origin, (map_px, map_py)
    /// the small window's screen corner, (ofx, ofy) a shift in cells, (dofx, dofy) a screen shift.
    /// False when the map is empty or its picture is not loaded.
    /// </summary>
    public bool mini_map_write(GameLib app, int mode, int sx_base, int sy_base, int map_px, int map_py, int ofx, int ofy, int dofx, int dofy)
    {
        if (!MiniMapLoaded(app)) return false;
        return IsMiniMapFull(app)
            ? MiniMapWriteFull(app, sx_base, sy_base, ofx, ofy)
            : MiniMapWriteWindow(app, sx_base, sy_base, map_px, map_py, ofx, ofy, dofx, dofy);
    }

    /// <summary>The drawing alpha in percent: the transparency option's ceiling faded by the banner.</summary>
    public int MiniMapAlphaPercent(GameLib app)
    {
        int ceiling = app.sys_save[SysSave.MiniMapAlpha] * 10 + 10;
        return (int)(ceiling * Math.Clamp(app.mini_map_alpha / 255f, 0f, 1f));
    }

    private (int X, int Y) MiniMapFollowed(GameLib app, int sx_base, int sy_base)
    {
        int c = (uint)app.Script.v2_scr_chr < GCHR_MAX ? app.Script.v2_scr_chr : Math.Clamp(app.plyIdx, 0, GCHR_MAX - 1);
        return (app.Field.gchr_x[c] - sx_base, app.Field.gchr_y[c] - sy_base);
    }

    // The small window: mini-map pixels are four per cell (the picture at 200 %).
    private bool MiniMapWriteWindow(GameLib app, int sx_base, int sy_base, int map_px, int map_py, int ofx, int ofy, int dofx, int dofy)
    {
        int bw = 4 * CeilCells(screen_width), bh = 4 * CeilCells(screen_height);
        int t = app.sys_save[SysSave.MiniMapMode] + 1, W = t * bw, H = t * bh;
        var (px, py) = MiniMapFollowed(app, sx_base, sy_base);
        int F = map_px + screen_ofx - bw + 4 * (px / 60 + ofx) + px % 60 / 15;
        int E = map_py + screen_ofy - bh + 4 * (py / 60 + ofy) + py % 60 / 15;
        bool loop = app.Field.scr_loop_flg != 0;
        if (!loop)
        {
            F = Math.Max(Math.Min(F, 4 * ((app.scr_max_x - sx_base) / 60) - W), 0);
            E = Math.Max(Math.Min(E, 4 * ((app.scr_max_y - sy_base) / 60) - H), 0);
        }
        int mapW = 4 * ((app.scr_max_x - app.scr_min_x) / 60), mapH = 4 * ((app.scr_max_y - app.scr_min_y) / 60);
        int sw = Math.Min(W, mapW), sh = Math.Min(H, mapH);
        if (mapW < W && mapH < H) app.Field.isMini55DrawArea = true;
        int partX = 4 * (sx_base / 60) + sx_base % 60 / 15 + F, partY = 4 * (sy_base / 60) + sy_base % 60 / 15 + E;
        int srcX = partX + (loop ? 64 : 0), srcY = partY + (loop ? 64 : 0);
        int cutX = Math.Max(0, -srcX), cutY = Math.Max(0, -srcY);
        int ox = map_px + dofx, oy = map_py + dofy, alpha = MiniMapAlphaPercent(app);
        if (sw - cutX > 0 && sh - cutY > 0)
            SprReqSub(shared_data.all_img[MINI_MAP_IMG], ox + cutX, oy + cutY, (srcX + cutX) / 2, (srcY + cutY) / 2, (sw - cutX) / 2, (sh - cutY) / 2,
                0, 0, 200, 200, 0, 0, 0, alpha, 100, White4);
        MiniMapClip(ox, oy, sw, sh);
        mini_map_parts_set(app, partX, partY, sw, sh, map_px, map_py, ox, oy, alpha, -1);
        setClipPop();
        MiniMapMarker(app, ox - F + 2 * (px / 30), oy - E + 2 * (py / 30), 4);
        return true;
    }

    /// <summary>
    /// Pixels per cell of the full-screen box: the largest even number from 4 to 16 at which the map's
    /// cells stay inside the area on both axes; 2 when even 4 does not fit.
    /// </summary>
    public static int MiniMapFullScale(int cellsW, int cellsH, int areaW, int areaH)
    {
        for (int r = 16; r >= 4; r -= 2)
            if (r * cellsH < areaH && r * cellsW < areaW) return r;
        return 2;
    }

    private bool MiniMapWriteFull(GameLib app, int sx_base, int sy_base, int ofx, int ofy)
    {
        int cw = (app.scr_max_x - app.scr_min_x) / 60, ch = (app.scr_max_y - app.scr_min_y) / 60;
        cw = Math.Min(cw, (app.scr_max_x - sx_base) / 60);
        ch = Math.Min(ch, (app.scr_max_y - sy_base) / 60);
        bool world = app.scr_hensu[ScrVar.Map] <= 0, loop = app.Field.scr_loop_flg != 0;
        int r = MiniMapFullScale(cw, ch, screen_width * (world ? 2 : 1), screen_height * (world ? 2 : 1));
        int boxW = r * cw, boxH = r * ch;
        int x = ofx * r - boxW / 2 + 568, y = ofy * r - boxH / 2 + 320;
        var (px, py) = MiniMapFollowed(app, sx_base, sy_base);
        if (world)
        {
            int[] d = app.mini_map_write_data;
            if (!app.Field.mini_map_write_data_init)
            {
                int yp = r * (py / 30) / 2, T = screen_height / 2 - yp;
                T = T + boxH < screen_height ? screen_height - boxH : Math.Min(T, 0);
                d[2] = T - y;
                d[4] = screen_height - boxH - T;
                d[5] = -T;
                app.Field.mini_map_write_data_init = true;
            }
            if (app.Field.mini_map_write_data_init_re)
            {
                d[4] = screen_height - boxH - (y + d[2]);
                d[5] = -(y + d[2]);
                app.Field.mini_map_write_data_init_re = false;
            }
            y += d[2] + d[3];
        }
        int half = Math.Max(1, r / 2);
        int partX = sx_base % 60 / (60 / r) + r * (sx_base / 60), partY = sy_base % 60 / (60 / r) + r * (sy_base / 60);
        int srcX = (partX + (loop ? 16 * r : 0)) / half, srcY = (partY + (loop ? 16 * r : 0)) / half;
        int alpha = MiniMapAlphaPercent(app);
        SprReqSub(shared_data.all_img[MINI_MAP_IMG], x, y, srcX, srcY, boxW / half, boxH / half, 0, 0, half * 100, half * 100, 0, 0, 0, alpha, 100, White4);
        MiniMapClip(x, y, boxW, boxH);
        mini_map_parts_set(app, partX, partY, boxW, boxH, 0, 0, x, y, alpha, r);
        setClipPop();
        int mx = x + r * (px / 30) / 2, my = y + r * (py / 30) / 2;
        if (world) MiniMapMarker(app, mx - r / 2, my - r / 2, 2 * r);
        else MiniMapMarker(app, mx, my, r);
        app.mini_map_write_data[0] = boxW;
        app.mini_map_write_data[1] = boxH;
        app.Field.isMini55DrawArea = true;
        return true;
    }

    // Clips the drawing that follows to the box; the caller pops the clip after it.
    private void MiniMapClip(int x, int y, int w, int h)
    {
        setClipPush();
        setClip(x, y, w, h);
    }

    // The player's marker: blue and white in turns of 16 frames.
    private void MiniMapMarker(GameLib app, int x, int y, int size)
    {
        int rgb = app.sysTim / 16 % 2 == 0 ? 0x1010E0 : 0xFFFFFF;
        fillRectRGB(x, y, size, size, (Math.Clamp(app.mini_map_alpha, 0, 255) << 24) | rgb, 0, 1);
    }

    /// <summary>
    /// The points over the picture: warps, stepped-on characters, facility marks and balloon marks.
    /// (sx, sy, size_x, size_y) is the shown part in mini-map pixels (map cells times c), (ofx, ofy) its
    /// screen origin, ritu the pixels per cell (-1: the small window's 4). The part is trimmed by the
    /// map's border; the points keep their places and are cut to the trimmed part.
    /// </summary>
    public void mini_map_parts_set(GameLib app, int sx, int sy, int size_x, int size_y, int map_px, int map_py, int ofx, int ofy, int alpha, int ritu)
    {
        int c = ritu == -1 ? 4 : ritu;
        int ax = c * (app.Script.map_area_addx / 60), ay = c * (app.Script.map_area_addy / 60);
        int tx = sx + ax, ty = sy + ay, tw = size_x - 2 * ax, th = size_y - 2 * ay;
        int tox = ofx + ax, toy = ofy + ay;
        for (int i = 0; i < app.Field.worp_flg.Length; i++)
        {
            if (app.Field.worp_flg[i] == 0) continue;
            int wx = c * (app.Field.worp_x[i] / 60) + (app.Field.worp_x[i] % 60 != 0 ? 1 : 0);
            int wy = c * (app.Field.worp_y[i] / 60) + (app.Field.worp_y[i] % 60 != 0 ? 1 : 0);
            mini_map_point_draw(app, wx, wy, c * (app.Field.worp_atr_size_x[i] / 60), c * (app.Field.worp_atr_size_y[i] / 60), tx, ty, tw, th, tox, toy);
        }
        for (int n = 0; n < GCHR_MAX; n++)
        {
            if (app.Field.gchr_flg[n] == CharFlags.None || app.Field.gchr_char_type[n] != 12) continue;
            mini_map_point_draw(app, c * (app.Field.gchr_x[n] / 60), c * (app.Field.gchr_y[n] / 60),
                c * (app.Field.gchr_atr_size_x[n] / 60), c * (app.Field.gchr_atr_size_y[n] / 60), tx, ty, tw, th, tox, toy);
        }
        int zoom = c * 15;
        int map = app.scr_hensu[ScrVar.Map];
        if (map > 0 && MiniMapFacilitiesShown(app, map))
        {
            short[] row = mini_map_sisetu_data_tbl[map - 1];
            int view = GetMapStopAreaView(0, 0);
            for (int k = 2; k + 3 < row.Length; k += 4)
            {
                if (row[k + 3] != view) continue;
                int cx = c * (row[k + 1] + app.Script.map_move_ofs_x / 60) + c / 2, cy = c * (row[k + 2] + app.Script.map_move_ofs_y / 60) + c / 2;
                MiniMapMark(app, row[k], ofx + cx - sx, ofy + cy - sy, zoom, alpha);
            }
        }
        for (int n = GCHR_MAX - 1; n >= 0; n--)
        {
            if (!gchr_chk_life(app, n) || app.Field.gchr_flg[n].Has(CharFlags.Invisible) || app.Field.gchr_image_num[n] == 0) continue;
            int mark = check_up_ptn(app, n);
            if (mark is -1 or 4) continue;
            int cx = c * (app.Field.gchr_x[n] / 60) + c / 2, cy = c * ((app.Field.gchr_y[n] - app.Field.gchr_z[n] / 4096) / 60) + c / 2;
            MiniMapMark(app, 283, ofx + cx - sx, ofy + cy - sy, zoom, alpha);
        }
    }

    // Row element 0: -1 no marks, 0 always, else a variable that the threshold (element 1) tests.
    private bool MiniMapFacilitiesShown(GameLib app, int map)
    {
        if (map - 1 >= mini_map_sisetu_data_tbl.Length || mini_map_sisetu_data_tbl[map - 1] is not { Length: >= 2 } row) return false;
        int v = row[0], th = row[1];
        if (v == -1) return false;
        if (v == 0) return true;
        if ((uint)v >= (uint)app.scr_hensu.Length) return false;
        int value = app.scr_hensu[v];
        return th >= 1 ? value >= th : value <= -th;
    }

    // A pattern centred on (cx, cy) at the zoom.
    private void MiniMapMark(GameLib app, int ptn, int cx, int cy, int zoom, int alpha)
    {
        int w = get_ptn_width(app, ptn) * zoom / 100, h = get_ptn_height(app, ptn) * zoom / 100;
        draw_ptn_sub2(app, ptn, cx - w / 2, cy - h / 2, zoom, zoom, 0, alpha, 100);
    }

    /// <summary>One green point: the rectangle (wx, wy, ww, wh) cut to the shown part and drawn from its screen origin.</summary>
    public void mini_map_point_draw(GameLib app, int wx, int wy, int ww, int wh, int sx, int sy, int size_x, int size_y, int ofx, int ofy)
    {
        if (wx + ww <= sx || wx >= sx + size_x || wy + wh <= sy || wy >= sy + size_y) return;
        int l = Math.Max(wx, sx), t = Math.Max(wy, sy), r = Math.Min(wx + ww, sx + size_x), b = Math.Min(wy + wh, sy + size_y);
        if (r <= l || b <= t) return;
        fillRectRGB(ofx + l - sx, ofy + t - sy, r - l, b - t, (Math.Clamp(app.mini_map_alpha, 0, 255) << 24) | 0x00FF00, 0, 1);
    }

    /// <summary>
    /// Marks world point <paramref name="pointID"/> as visited (bit point + 1 of the four variables from
    /// 473) and counts the visited travel-list points for panel mission 42. A point outside 0-63 has no
    /// bit and is ignored; a point already marked changes nothing.
    /// </summary>
    public void MapBitSet(GameLib app, int pointID)
    {
        if (pointID is < 0 or > 63) return;
        if (sint_bit_get(app, app.scr_hensu, 473, 4, pointID + 1) != 0) return;
        sint_bit_set(app, app.scr_hensu, 473, 4, pointID + 1, 1);
        int count = 0;
        foreach (int[] row in mini_map_draw_narabi_tbl)
        {
            if (row.Length == 0 || row[0] is < 0 or 99 or > 63) continue;
            if (sint_bit_get(app, app.scr_hensu, 473, 4, row[0] + 1) != 0) count++;
        }
        PanelMissionCounterSet(app, 42, count);
    }
}
