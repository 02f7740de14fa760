namespace Orvenne;

// The tile passes of a view: each pass walks the visible cells of one map layer and draws the part
// each cell shows from the map pictures (slot 50 for the base and first crossing layer, 51 for the
// upper layers), with the out-of-area filler, the hidden floor, the conditional hiding, the
// animation of the image set, the bob of the bobbing layer and the fold of a looping map. Converted
// maps draw every cell as four 30-pixel quarters.
public partial class gameSystem
{
    public const int MAP_HIDE_MAX = 100;

    public partial class FieldWork
    {
        /// <summary>Which quarter-part table the upper passes of a converted map draw from (the bobbing pass sets the second).</summary>
        public bool map_dat_put_k2_png_flg, map_dat_put_k3_png_flg, map_dat_put_mlc1_png_flg, map_dat_put_mlc2_png_flg;
    }

    /// <summary>The bob clock: advanced by each bobbing pass on an image set with bobbing parts.</summary>
    public int movTim;

    private readonly int[] map_hide_lo = new int[MAP_HIDE_MAX], map_hide_hi = new int[MAP_HIDE_MAX];

    /// <summary>Whether the field camera is zoomed (the map layer's zoom is not 1, or a zoom effect holds it).</summary>
    public bool IsMapViewZoomed() => layer_zoom[1] != 1f || zoom_normal_flg;

    /// <summary>
    /// One tile pass P (0 base, 1 none, 2 upper, 3 bobbing, 4 second upper, 10 and 12 crossing layers) of
    /// the view whose top left lies at (xpos, ypos) on the screen, scrolled to map pixel (scr_x, scr_y),
    /// put_x by put_y cells.
    /// </summary>
    public void gctrl_map_write(GameLib app, int xpos, int ypos, int scr_x, int scr_y, int put_x, int put_y, int pass)
    {
        if (app.map_size_x == 0) return;
        int image = app.map_png_idx;
        if (pass == 3) MapBobOffsets(image);
        else Array.Clear(pingPongValue);
        int layer = pass is 0 or 10 ? 0 : 1;
        bool anim = !app.Field.map_convert_flg && app.scr_flg[ScrFlg.MapStill] == 0 && app.scr_flg[ScrFlg.AnimationStop] == 0 && MapAnimates(image, layer);

        int wx = xpos - screen_ofx, wy = ypos - screen_ofy;
        int right = wx + 60 * put_x, bottom = wy + 60 * put_y;
        int col0 = FloorDiv(scr_x, 60), row0 = FloorDiv(scr_y, 60);
        int ox = scr_x - col0 * 60, oy = scr_y - row0 * 60;
        if (IsMapViewZoomed())
        {
            int h = (put_x + 1) / 2, v = (put_y + 1) / 2;
            wx -= 60 * h; right += 60 * h; wy -= 60 * v; bottom += 60 * v;
            col0 -= h; row0 -= v;
        }
        int filler = pass == 0 ? MapFiller(app) : -1;
        int hides = MapHiddenRanges(app, pass, layer);

        // Scroll limits in cells: [lx0, lx1) and [ly0, ly1).
        int lx0 = Math.Max(0, app.scr_min_x / 60), lx1 = Math.Min(app.scr_max_x / 60, (int)app.map_size_x);
        int ly0 = Math.Max(0, app.scr_min_y / 60), ly1 = Math.Min(app.scr_max_y / 60, (int)app.map_size_y);
        bool over = GDAT.IsWriteMapScrlStop(app.scr_hensu[ScrVar.Map], app.Script.scr_stop_idx);
        bool hidden = app.scr_hensu[ScrVar.HiddenFloorSteps] >= 1 && (uint)image < (uint)kakusi_yuka_tbl.Length && kakusi_yuka_tbl[image] is { Length: >= 3 };
        int nullPart = MapNullPart(app);

        pofs = 0.5f;
        int x = wx;
        for (int cx = col0; x < right; cx++)
        {
            int cw = cx == col0 ? 60 - ox : 60, sox = cx == col0 ? ox : 0;
            if (x + cw > right) cw = right - x;
            int mx = app.Field.scr_loop_flg != 0 ? MapLoopFold(cx, lx0, lx1) : cx;
            int y = wy;
            for (int cy = row0; y < bottom; cy++)
            {
                int ch = cy == row0 ? 60 - oy : 60, soy = cy == row0 ? oy : 0;
                if (y + ch > bottom) ch = bottom - y;
                int my = app.Field.scr_loop_flg != 0 ? MapLoopFold(cy, ly0, ly1) : cy;
                int part = -1;
                bool inside = mx >= lx0 && mx < lx1 && my >= ly0 && my < ly1;
                if (inside || over)
                {
                    part = MapPartAt(app, pass, mx, my);
                    if (hidden && part >= 0) part = MapHiddenFloor(image, pass, part);
                    for (int k = 0; k < hides && part >= 0; k++)
                        if (part >= map_hide_lo[k] && part <= map_hide_hi[k]) part = -1;
                }
                else if (pass == 0) part = filler;
                if (pass == 0 && part < 0) part = nullPart;
                if (anim && part >= 0 && part < 0x1000) part = MapAniPartGet(image, layer, part, app.mapTim);
                if (part >= 0) MapCellDraw(app, pass, mx, my, part, x, y, sox, soy, cw, ch);
                y += ch;
            }
            x += cw;
        }
        pofs = 0;
    }

    private static int FloorDiv(int a, int b) => a >= 0 ? a / b : -((-a + b - 1) / b);

    /// <summary>The cell shown at column c of a looping map whose limits span [lo, hi) cells: the content repeats every hi - lo - 18 cells.</summary>
    public static int MapLoopFold(int c, int lo, int hi)
    {
        int period = hi - lo - 18;
        if (period <= 0) return c;
        if (c < lo + 9) return c + period;
        if (c >= hi - 9) return c - period;
        return c;
    }

    private bool MapAnimates(int image, int layer)
    {
        if ((uint)image >= (uint)map_ani_ofs_tbl.Length || (uint)layer >= (uint)map_ani_ofs_tbl[image].Length) return false;
        short[][] rows = map_ani_ofs_tbl[image][layer];
        return rows.Length > 0 && rows[0] is { Length: > 0 } r && r[0] != -1;
    }

    // Pass 3 sets the bob offsets of the three phases (a third of the cycle apart) from the bob row;
    // an image set without bobbing keeps the offsets as they were.
    private void MapBobOffsets(int image)
    {
        if ((uint)image >= (uint)move3SoumeTbl.Length || move3SoumeTbl[image] is not { Length: > 0 } row || row[0] < 0) return;
        short[] tbl = moveAnimationTbl[Math.Min(row[0], moveAnimationTbl.Length - 1)];
        int len = moveAnimationTbl[0][0], cyc = moveAnimationTbl[0].Length - 1;
        int t = movTim / Math.Max(1, (int)len);
        for (int k = 0; k < 3; k++) pingPongValue[k] = tbl[1 + (t + k * (cyc / 3)) % cyc];
        movTim++;
    }

    /// <summary>The filler of the cells outside the scroll limits in pass 0, -1 for none (converted: with its pair's entry in bits 12-15).</summary>
    private int MapFiller(GameLib app)
    {
        int map = app.scr_hensu[ScrVar.Map];
        if ((uint)map >= (uint)map_over_ptn_tbl.Length) return -1;
        short[] row = map_over_ptn_tbl[map];
        int view = GetMapStopAreaView(0, 0);
        for (int i = 0; i + 1 < row.Length; i += 2)
        {
            if (row[i] != view) continue;
            // A converted map's filler is a trailing entry of the parts table: pair b at entry count - (b + 2).
            if (app.Field.map_convert_flg) return (i / 2 + 2) << 12;
            return MapFillerPartGet(map, view, app.mapTim) is >= 0 and var p ? p : -1;
        }
        return -1;
    }

    /// <summary>The part drawn in empty base cells (converted: the last parts-table entry).</summary>
    private int MapNullPart(GameLib app)
    {
        short[] t = GDAT.map_null_parts_idx_tbl;
        int p = (uint)app.null_parts_map_num < (uint)t.Length ? t[app.null_parts_map_num] : 0;
        return app.Field.map_convert_flg ? 0x1000 : p;
    }

    /// <summary>Collects the conditional hiding ranges of a pass (at most 100; the rest are logged); their count.</summary>
    private int MapHiddenRanges(GameLib app, int pass, int layer)
    {
        int map = app.scr_hensu[ScrVar.Map];
        if ((uint)map >= (uint)map_if_write_parts_tbl.Length) return 0;
        int ofs = map_layer_ptn_ofs_tbl[layer], n = 0;
        foreach (short[] e in map_if_write_parts_tbl[map])
        {
            if (e.Length < 3 || e[0] != pass) continue;
            bool holds = true;
            for (int c = 3; c + 3 < e.Length && holds; c += 4)
            {
                int v = e[c] == 0 ? hensu_or_zero(app, e[c + 1]) : (uint)e[c + 1] < (uint)app.scr_flg.Length ? app.scr_flg[e[c + 1]] : 0;
                holds = e[c + 2] <= v && v < e[c + 3];
            }
            if (!holds) continue;
            if (n == MAP_HIDE_MAX)
            {
                EngineLog.WarnOnce($"map {map} pass {pass}: more than {MAP_HIDE_MAX} hidden part ranges hold; the rest are drawn");
                break;
            }
            map_hide_lo[n] = e[1] - ofs;
            map_hide_hi[n] = e[2] - ofs;
            n++;
        }
        return n;
    }

    /// <summary>The part of a cell in the layer of a pass; -1 for none.</summary>
    private int MapPartAt(GameLib app, int pass, int x, int y)
    {
        if ((uint)x >= MAP_CELL_MAX || (uint)y >= MAP_CELL_MAX) return -1;
        switch (pass)
        {
            case 0:
                int v = app.Field.map_data_put[x]![y] & 0xFFFF;
                return v == 0xFFFF ? -1 : v;
            case 3: return app.Field.map_ex2_data[x]![y];
            case 1 or 2: return app.Field.map_ex_data[x]![y];
            case 4: return app.Field.map_ex_data2[x]![y];
            case 10: return map_data_MLC1[x]![y];
            case 12: return map_data_MLC2[x]![y];
            default: return -1;
        }
    }

    private int MapHiddenFloor(int image, int pass, int part)
    {
        short[] k = kakusi_yuka_tbl[image];
        bool layerMatch = k[2] == 0 ? pass == 0 : pass is 1 or 2 or 4;
        return layerMatch && part == k[0] ? k[1] : part;
    }

    private void MapCellDraw(GameLib app, int pass, int mx, int my, int part, int x, int y, int sox, int soy, int cw, int ch)
    {
        switch (pass)
        {
            case 0:
                drawImageMap(app, part, x, y, sox, soy, cw, ch);
                break;
            case 10:
                if (mx >= 0 && my >= 0) drawImageMap(app, part, x, y, sox, soy, cw, ch);
                break;
            case 3 when mx >= 0 && my >= 0 && (uint)mx < MAP_CELL_MAX && (uint)my < MAP_CELL_MAX && app.Field.mapMoveData[mx]![my] is >= 0 and <= 2:
                // A bobbing cell is drawn whole at its own top, moved by its phase's offset.
                drawImageMapUP(app, part, x, y - soy + pingPongValue[app.Field.mapMoveData[mx]![my]], sox, 0, cw, 60, 51);
                break;
            case 2 or 3 or 4 or 12:
                if (mx >= 0 && my >= 0) drawImageMapUP(app, part, x, y, sox, soy, cw, ch, 51);
                break;
        }
    }

    // ---- one cell ----

    private bool MapCellVisible(int x, int y, int w, int h)
    {
        int top = -screen_ofy, bottom = gameLibWork.Field.scr_put_dot_size_y, left = -screen_ofx;
        if (IsMapViewZoomed())
        {
            top -= screen_height / 2;
            bottom += screen_height / 2;
            left -= screen_width / 2;
        }
        return y < bottom && y + h >= top && x + w >= left;
    }

    /// <summary>Draws the visible piece (offset ofsx, ofsy; size szx x szy) of part idx from the map picture (slot 50) at screen (x, y).</summary>
    public void drawImageMap(GameLib app, int idx, int x, int y, int ofsx, int ofsy, int szx, int szy)
    {
        if (idx < 0 || !MapCellVisible(x, y, szx, szy)) return;
        int tex = shared_data.all_img[50];
        if (tex < 0) return;
        if (!app.Field.map_convert_flg)
        {
            int haba = Math.Max(1, app.Field.map_haba);
            int u = idx % haba * 60 + ofsx, v = idx / haba * 60 + ofsy;
            MapCellCut(50, tex, ref u, ref v);
            drawAtPointMapBuff_Write(tex, x, y, u, v, szx, szy, 1);
            return;
        }
        short[][]? parts = app.Field.map_dat_put_mlc1_png_flg && app.Field.map_dat_put_mlc1_parts != null ? app.Field.map_dat_put_mlc1_parts : app.Field.map_dat_put_parts;
        MapQuartersDraw(app, parts, idx, x, y, ofsx, ofsy, szx, szy, tex, 50, up: false);
    }

    /// <summary>The same as <see cref="drawImageMap"/> from image slot <paramref name="wimg"/> (the upper-layer picture), as sprites.</summary>
    public void drawImageMapUP(GameLib app, int idx, int x, int y, int ofsx, int ofsy, int szx, int szy, int wimg)
    {
        if (idx < 0 || !MapCellVisible(x, y, szx, szy) || (uint)wimg >= IMG_SLOT_MAX) return;
        int tex = shared_data.all_img[wimg];
        if (tex < 0) return;
        if (!app.Field.map_convert_flg)
        {
            int haba = Math.Max(1, app.Field.map_haba);
            int u = idx % haba * 60 + ofsx, v = idx / haba * 60 + ofsy;
            MapCellCut(wimg, tex, ref u, ref v);
            SprReq(tex, x, y, u, v, szx, szy, 0, 0, 100, 100, 0, 0, 0);
            return;
        }
        short[][]? parts = app.Field.map_dat_put_k2_png_flg && app.Field.map_dat_put_k2_parts != null ? app.Field.map_dat_put_k2_parts
            : app.Field.map_dat_put_k3_png_flg && app.Field.map_dat_put_k3_parts != null ? app.Field.map_dat_put_k3_parts
            : app.Field.map_dat_put_mlc2_png_flg && app.Field.map_dat_put_mlc2_parts != null ? app.Field.map_dat_put_mlc2_parts
            : app.Field.map_dat_put_k_parts;
        MapQuartersDraw(app, parts, idx, x, y, ofsx, ofsy, szx, szy, tex, wimg, up: true);
    }

    // The widths (or heights) of the two quarter columns of a visible piece at offset o of size s.
    private static (int A, int B) QuarterSpan(int o, int s)
    {
        if (o + s >= 60) return s >= 60 ? (30, 30) : s >= 30 ? (s - 30, 30) : (0, s);
        return s < 30 ? (s, 0) : (30, s - 30);
    }

    private void MapQuartersDraw(GameLib app, short[][]? parts, int idx, int x, int y, int ofsx, int ofsy, int szx, int szy, int tex, int slot, bool up)
    {
        if (parts == null || parts.Length == 0) return;
        int n = (idx >> 12) & 0xF;
        int entry = n != 0 ? parts.Length - n : idx;
        if ((uint)entry >= (uint)parts.Length)
        {
            if (up) return;
            entry = parts.Length - 1;
        }
        short[] q = parts[entry];
        var (w0, w1) = QuarterSpan(ofsx, szx);
        var (h0, h1) = QuarterSpan(ofsy, szy);
        int sx0 = ofsx < 30 ? ofsx : 0, sx1 = ofsx is >= 30 and < 60 ? ofsx - 30 : 0;
        int sy0 = ofsy < 30 ? ofsy : 0, sy1 = ofsy is >= 30 and < 60 ? ofsy - 30 : 0;
        int haba = Math.Max(1, app.Field.map_haba), layer = up ? 1 : 0;
        bool anim = app.scr_flg[ScrFlg.MapStill] == 0;
        int nullQ = MapNullQuarter(app, parts);
        var cells = MapCellsOf(slot, tex);
        for (int k = 0; k < 4; k++)
        {
            int w = (k & 1) == 0 ? w0 : w1, h = (k >> 1) == 0 ? h0 : h1;
            if (w < 1 || h < 1) continue;
            int dx = (k & 1) == 0 ? 0 : w0, dy = (k >> 1) == 0 ? 0 : h0;
            int sx = (k & 1) == 0 ? sx0 : sx1, sy = (k >> 1) == 0 ? sy0 : sy1;
            int qv = k < q.Length ? q[k] : -1;
            if (qv < 0)
            {
                if (up) continue;
                qv = nullQ;
                if (qv < 0) continue;
            }
            if (anim) qv = MapAniPartGet(app.map_png_idx, layer, qv, app.sysTim);
            int u = qv % haba * 30 + sx, v = qv / haba * 30 + sy;
            if (cells != null) cells.Move(ref u, ref v);
            if (up) SprReq(tex, x + dx, y + dy, u, v, w, h, 0, 0, 100, 100, 0, 0, 0);
            else drawAtPointMapBuff_Write(tex, x + dx, y + dy, u, v, w, h, 1);
        }
    }

    // A quarter of -1 in the base layer shows the null part: the first quarter of the table's last entry.
    private static int MapNullQuarter(GameLib app, short[][] parts) => parts[^1] is { Length: > 0 } last ? last[0] : -1;

    /// <summary>
    /// Queues source rectangle (cutx, cuty, sizex, sizey) of texture no at (x, y) plus the layer's offset,
    /// scaled by zoom / 100 and mirrored while the layer's mirror flag is set; cutx -1 takes the whole texture.
    /// </summary>
    public void SprReq(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, int zoomx, int zoomy, int turn, int pri, int flg)
    {
        if (no < 0) return;
        spr_core(no, x, y, cutx, cuty, sizex, sizey, zoomx / 100f, zoomy / 100f, 0, White4, 0);
    }

    /// <summary>
    /// The part shown at map pixel (x, y) on layer 0 (base), 1 (upper, as the cell queries choose it) or 2
    /// (bobbing), the current animation frame included; 0 outside the scroll limits.
    /// </summary>
    public int map_ptn_no_get(GameLib app, int x, int y, int layer)
    {
        int cx = x / 60, cy = y / 60;
        if (cx < app.scr_min_x / 60 || cx >= app.scr_max_x / 60 || cy < app.scr_min_y / 60 || cy >= app.scr_max_y / 60) return 0;
        if ((uint)cx >= MAP_CELL_MAX || (uint)cy >= MAP_CELL_MAX) return 0;
        int p = layer switch
        {
            0 => app.Field.map_data_put[cx]![cy] & 0xFFFF,
            1 => getMapExData(cx, cy),
            _ => app.Field.map_ex2_data[cx]![cy],
        };
        int li = Math.Min(layer, 1);
        if (app.Field.map_convert_flg || !MapAnimates(app.map_png_idx, li)) return p;
        return MapAniPartGet(app.map_png_idx, li, p, app.mapTim);
    }

    /// <summary>Whether the current map and scroll-stop area draw the real parts outside the scroll limits.</summary>
    public bool IsWriteOverParts() => GDAT.IsWriteMapScrlStop(gameLibWork.scr_hensu[ScrVar.Map], gameLibWork.Script.scr_stop_idx);

    /// <summary>The black bars around the zoomed field (drawn at the end of every frame outside battle).</summary>
    public void OutAreaFillRect(GameLib app)
    {
        int W = 2 * screen_ofx + 1136, H = 2 * screen_ofy + 640;
        float z = mapZoomValue;
        int ix = 0, iy = 0;
        if (layer_zoom[Math.Clamp(cam_layer, 1, 11)] != 1f && z != 0)
        {
            ix = (W - (int)(W / z)) / 2;
            iy = (H - (int)(H / z)) / 2;
        }
        clip_enable_flg = false;
        var black = new Vector4(0, 0, 0, 1);
        int wide = 1166 - 2 * ix + 2 * screen_ofx, tall = 640 - 2 * iy + 2 * screen_ofy;
        fillRect(ix - 15 - screen_ofx, iy - screen_ofy - 15, wide, 15, 0, black, black, black, black);
        fillRect(ix - 15 - screen_ofx, screen_ofy - iy + 640, wide, 15, 0, black, black, black, black);
        fillRect(ix - 15 - screen_ofx, iy - screen_ofy, 15, tall, 0, black, black, black, black);
        fillRect(screen_ofx - ix + 1136, iy - screen_ofy, 15, tall, 0, black, black, black, black);
        clip_enable_flg = true;
    }
}
