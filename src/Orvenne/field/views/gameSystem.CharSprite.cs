namespace Orvenne;

// One character pattern on the view with what goes with it: the reflection in the water below, the
// drop shadow cut from the character sheet, the sinking into deep ground, and the two requests that
// are drawn above everything else.
public partial class gameSystem
{
    public const int TOP_DRAW_MAX = 2;

    public partial class FieldWork
    {
        /// <summary>Sprites queued to be drawn above everything this frame (at most two).</summary>
        public short top_draw_cnt;
    }

    /// <summary>Character sheets hold one image pixel per map unit (the reflection cut counts in that ratio).</summary>
    public const int CHR_PIXELS_PER_UNIT = 1;

    public void gchr_draw_chr(GameLib app, int idx, int x, int y, int pat, int alpha, int rgb_alpha, int kage, int kage_ofy, int kage_ofs_sc,
        float scaleW, float scaleH, Vector4 color)
    {
        if (alpha == 100 && rgb_alpha == 100 && shared_data.alpha_mode != 1)
            draw_chr(app, idx, x, y, pat, kage, kage_ofy, kage_ofs_sc, scaleW, scaleH, color);
        else
            draw_chr_alpha(app, idx, x, y, pat, alpha, rgb_alpha, scaleW, scaleH, color, kage, kage_ofy, kage_ofs_sc);
    }

    private (int Sx, int Sy, int W, int H, int Ax, int Ay) ChrPattern(int pat)
    {
        short[] p = chr_ptn;
        if (pat < 0 || pat * 6 + 5 >= p.Length) return default;
        return (p[pat * 6], p[pat * 6 + 1], p[pat * 6 + 2], p[pat * 6 + 3], p[pat * 6 + 4], p[pat * 6 + 5]);
    }

    private float ChrHalfScale(float s) => chr_draw_scale_half_flg switch { 0 => s, 2 => s * 0.3f, _ => s * 0.5f };

    private bool ChrOffScreen(int left, int w)
    {
        int l = -screen_ofx, r = gameLibWork.Field.scr_put_dot_size_x;
        if (IsMapViewZoomed()) { l -= screen_width / 2; r += screen_width / 2; }
        return left + w < l || left > r;
    }

    // One cut of a character sheet at (x, y), scaled about its centre, turned by quarter turns, mirrored
    // by the layer's flag, tinted; additive with blend.
    private void ChrCut(int slot, float x, float y, int px, int py, int w, int h, float scaleW, float scaleH, Vector4 col, int turn, bool blend)
    {
        if ((uint)slot >= IMG_SLOT_MAX || shared_data.all_img[slot] < 0 || w <= 0 || h <= 0) return;
        x -= (int)((scaleW - 1) * w) / 2;
        y -= (int)((scaleH - 1) * h) / 2;
        drawImage(shared_data.all_img[slot], x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, px, py, w, h, scaleW, scaleH, turn,
            w / 2, h / 2, col, col, col, col, blend ? 0x10 : 0, shared_data.sprite_hanten_flg);
    }

    /// <summary>Draws pattern pat of image slot idx at screen (x, y), with its reflection, drop shadow and sinking.</summary>
    public void draw_chr(GameLib app, int idx, int x, int y, int pat, int kage, int kage_ofy, int kage_ofs_sc, float scaleW, float scaleH, Vector4 color)
    {
        var (sx, sy, w, h, ax, ay) = ChrPattern(pat);
        if (w <= 0) return;
        if (app.title_jump == 0 && ChrOffScreen(x - ax, (int)(w * scaleW))) return;
        x += app.Field.scr_ofs_x;
        y += app.Field.scr_ofs_y;
        scaleW = ChrHalfScale(scaleW);
        scaleH = ChrHalfScale(scaleH);
        shared_data.sprite_hanten_flg = (sbyte)(app.trans_mode is >= 4 and <= 7 ? 1 : 0);
        int s = GetSink(app, x, y);
        float r = kage_ofs_sc / 100f;
        CharaShadowDraw(idx, x - ax + (int)(((scaleW - r) * 100 - 100) * 11 / 100), y + 2 * kage_ofy, sx, sy, w, h - s, scaleW, scaleH);
        var col = new Vector4(color.X, color.Y, color.Z, 1);
        if (kage != 0)
        {
            float kw = scaleW - r, kh = scaleH - r;
            var kc = new Vector4(color.X, color.Y, color.Z, 1 - s / 120);
            ChrCut(idx, x + w / 2 - 18, kage_ofy + (int)(((scaleH - r) * 100 - 100) * 65 / 200) + y - ay + 65, 2, kage == 2 ? 490 : 1000, 36, 17, kw, kh, kc, 0, false);
        }
        if (idx < IMG_TYPE_SLOT_MAX && app.img_type_tbl[idx] == 1)
            ChrCut(idx, x - ax, y + s - ay, sx, sy, w, h - s, scaleW, scaleH, col, 0, false);
        shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>Draws a translucent (or additive, or darkened, or turned) pattern with its reflection and drop shadow.</summary>
    public void draw_chr_alpha(GameLib app, int idx, int x, int y, int pat, int alpha, int rgb_alpha, float scaleW, float scaleH, Vector4 color,
        int kage, int kage_ofy, int kage_ofs_sc)
    {
        var (sx, sy, w, h, ax, ay) = ChrPattern(pat);
        if (w <= 0 || ChrOffScreen(x - ax, (int)(w * scaleW))) return;
        x += app.Field.scr_ofs_x;
        y += app.Field.scr_ofs_y;
        scaleW = ChrHalfScale(scaleW);
        scaleH = ChrHalfScale(scaleH);
        int turn = app.trans_mode & 3;
        shared_data.sprite_hanten_flg = (sbyte)(app.trans_mode is >= 4 and <= 7 ? 1 : 0);
        float r = kage_ofs_sc / 100f;
        if (turn == 0) CharaShadowDraw(idx, x - ax + (int)(((scaleW - r) * 100 - 100) * 11 / 100), y + 2 * kage_ofy, sx, sy, w, h, scaleW, scaleH);
        float a = alpha / 100f;
        if (kage != 0)
        {
            var kc = new Vector4(color.X, color.Y, color.Z, a * 0.7f);
            ChrCut(idx, x + w / 2 - 18, kage_ofy + (int)(((scaleH - r) * 100 - 100) * 65 / 200) + y - ay + 65, 2, kage == 2 ? 490 : 1000, 36, 17,
                scaleW - r, scaleH - r, kc, 0, false);
        }
        var col = rgb_alpha < 100 ? new Vector4(rgb_alpha / 100f, rgb_alpha / 100f, rgb_alpha / 100f, a) : new Vector4(color.X, color.Y, color.Z, a);
        ChrCut(idx, x - ax, y - ay, sx, sy, w, h, scaleW, scaleH, col, turn * 90, shared_data.alpha_mode == 1);
        shared_data.sprite_hanten_flg = 0;
    }

    /// <summary>How deep (pixels) a character at screen point (x, y) sinks into the bobbing layer's part there.</summary>
    public int GetSink(GameLib app, int x, int y)
    {
        int mx = x + app.scr_x + screen_ofx, my = y + app.scr_y + screen_ofy;
        if (mx < -59 || mx > 17999 || my < -59 || my > 17999) return 0;
        int cx = FloorDiv(mx, 60), cy = FloorDiv(my, 60);
        if ((uint)cx >= MAP_CELL_MAX || (uint)cy >= MAP_CELL_MAX) return 0;
        int map = app.scr_hensu[ScrVar.Map];
        if ((uint)map >= (uint)map_png_tbl.Length || map_png_tbl[map].Length == 0) return 0;
        int sheet = map_png_tbl[map][0];
        // No map cells yet (a menu's figure before the field has a map): nothing to sink into.
        if (app.Field.map_ex2_data[cx] is not { } column) return 0;
        int row = GetSinkID(sheet, column[cy]);
        if (row < 0) return 0;
        short[] t = map_sink_tbl[sheet][row];
        if (t.Length < 3) return 0;
        return (int)(t[1] + (my - cy * 60) / 60f * (t[2] - t[1]));
    }

    /// <summary>The reflection of a sprite at screen (x, y) in the water cells below it (each cut to its cell and clip line).</summary>
    public void CharaShadowDraw(int num, int x, int y, int px, int py, int w, int h, float scaleW, float scaleH)
    {
        GameLib app = gameLibWork;
        if (w <= 0 || h <= 0) return;
        int mx = x + app.scr_x + screen_ofx, my = y + app.scr_y + screen_ofy;
        if ((app.trans_mode & 1) != 0)
        {
            mx -= 9;
            my += 41;
            (w, h) = (h, w);
        }
        else my += 50;
        if (mx < 0 || my < 0) return;
        int map = app.scr_hensu[ScrVar.Map], cx = mx / 60, cy = my / 60;
        int cols = Math.Max(1, (mx + w) / 60 - mx / 60), rows = Math.Max(2, (my + h) / 60 - my / 60);
        for (int j = 0; j < rows; j++)
        for (int i = 0; i < cols; i++)
            if (CheckWaterChip(app, map, cx + i, cy + j))
                water_ref_draw(app, num, mx, my, px, py, w, h, scaleW, scaleH, i, j, GetWaterClip(app, map, cx + i, cy + j), CHR_PIXELS_PER_UNIT);
    }

    /// <summary>Queues a sprite drawn above everything (at most two a frame); img_mode 1 a global pattern, 2 a character-sheet pattern.</summary>
    public void top_draw_chr_req(GameLib app, int idx, int x, int y, int pat, int alpha, int rgb_alpha, int kage, int img_mode)
    {
        int n = app.Field.top_draw_cnt;
        if (n >= TOP_DRAW_MAX) return;
        app.Field.top_draw_idx[n] = idx;
        app.Field.top_draw_x[n] = x;
        app.Field.top_draw_y[n] = y;
        app.Field.top_draw_pat[n] = (short)pat;
        app.Field.top_draw_alpha[n] = alpha;
        app.Field.top_draw_rgb_alpha[n] = rgb_alpha;
        app.Field.top_draw_kage[n] = kage;
        app.Field.top_draw_mode[n] = (short)app.trans_mode;
        app.Field.top_draw_img_mode[n] = (short)img_mode;
        app.Field.top_draw_cnt++;
    }

    /// <summary>Draws the queued top requests with the transform each had, then empties the queue.</summary>
    public void top_draw_chr_disp(GameLib app)
    {
        var white = new Vector4(1, 1, 1, 1);
        for (int i = 0; i < app.Field.top_draw_cnt && i < TOP_DRAW_MAX; i++)
        {
            app.trans_mode = (short)app.Field.top_draw_mode[i];
            int a = app.Field.top_draw_alpha[i], b = app.Field.top_draw_rgb_alpha[i], k = app.Field.top_draw_kage[i];
            if ((app.Field.top_draw_img_mode[i] & ~0x2) != 0)
                draw_ptn_sub2(app, app.Field.top_draw_pat[i], app.Field.top_draw_x[i], app.Field.top_draw_y[i], 100, 100, 0, a, b);
            else if (a == 100 && b == 100)
                draw_chr(app, app.Field.top_draw_idx[i], app.Field.top_draw_x[i], app.Field.top_draw_y[i], app.Field.top_draw_pat[i], k, k, 0, 1, 1, white);
            else
                draw_chr_alpha(app, app.Field.top_draw_idx[i], app.Field.top_draw_x[i], app.Field.top_draw_y[i], app.Field.top_draw_pat[i], a, b, 1, 1, white, k, k, 0);
        }
        app.trans_mode = 0;
        app.Field.top_draw_cnt = 0;
    }
}
