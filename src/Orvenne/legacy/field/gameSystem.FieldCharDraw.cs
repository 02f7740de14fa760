namespace Orvenne;

// The older field's cut-out drawing: character patterns and free cut-outs of an image, doubled (one image pixel
// covers two field pixels), clipped to the field view and shrunk about the feet; image patterns with a zoom; a
// small frame-stepped pattern animation; and the visibility tests of field characters and objects.
public partial class gameSystem
{
    /// <summary>One step of a pattern animation: how many frames it lasts (negative: the table's end) and two patterns (-1 none).</summary>
    public sealed class PTN_DRAW
    {
        public short cnt;
        public short[] ptn = [-1, -1];
    }

    /// <summary>A field character's pattern animation: its steps, its cuts (six values a pattern), image slot and position.</summary>
    public sealed class GCHR_PTN_CTRL
    {
        public PTN_DRAW[] tbl = [];
        public short[] cut = [];
        public short num, img, ptn_idx, ptn_cnt;
    }

    public const int GCHR_PTN_CTRL_MAX = 8;

    public partial class GameLib
    {
        public readonly GCHR_PTN_CTRL[] gchr_ptn_ctrl_work = Enumerable.Range(0, GCHR_PTN_CTRL_MAX).Select(_ => new GCHR_PTN_CTRL()).ToArray();
    }

    /// <summary>A cut-out ready to draw: screen position and source rectangle in image pixels.</summary>
    public readonly record struct FieldCut(int X, int Y, int Sx, int Sy, int W, int H);

    // Clips a w x h (field pixels) cut at (x, y) to the view, moves it onto the screen and shrinks it about its feet.
    // Null when nothing of it is left; e and g are the amounts cut off on the left and at the top.
    private static (int X, int Y, int E, int G)? FieldClip(GameLib app, int x, int y, int w, int h, int zoomX, int zoomY, bool clip)
    {
        int e = 0, g = 0;
        if (clip)
        {
            if (!ClipAxis(ref x, ref w, ref e, app.Field.scr_put_dot_size_x) || !ClipAxis(ref y, ref h, ref g, app.Field.draw_chr_line)) return null;
        }
        x += app.Field.scr_ofs_x;
        y += app.Field.scr_ofs_y;
        if (zoomX < 100 || zoomY < 100)
        {
            if (zoomX < 1 || zoomY < 1) return null;
            if (clip)
            {
                y += h - (h - g) * zoomY / 100;
                x += w / 2 - (w / 2 - e) * zoomX / 100;
            }
        }
        if (e < 0 || g < 0 || h - g < 2 || w - e < 2) return null;
        return (x, y, e, g);
    }

    // One axis of the clip: the far edge limited to the view, the near edge cut at 0.
    private static bool ClipAxis(ref int p, ref int size, ref int cut, int limit)
    {
        if (p + size > limit)
        {
            size = limit - p;
            if (size <= 0) return false;
        }
        else if (p + size < 1) return false;
        if (p < 0)
        {
            cut = -p;
            p = 0;
        }
        return true;
    }

    /// <summary>The cut of character pattern pat at field (x, y); null when it is off the view or too small to show.</summary>
    public FieldCut? ChrPatternCut(GameLib app, int pat, int x, int y, int zoomX, int zoomY, bool clip)
    {
        var (sx, sy, pw, ph, _, _) = ChrPattern(pat);
        int w = 2 * pw, h = 2 * ph;
        if (FieldClip(app, x, y, w, h, zoomX, zoomY, clip) is not { } r) return null;
        var (cx, cy, e, g) = r;
        return new FieldCut(cx, cy, (app.Field.chr_disp_off_x + e + 2 * sx) / 2, (app.Field.chr_disp_off_y + g + 2 * sy) / 2, (w - e) / 2, (h - g) / 2);
    }

    /// <summary>The cut of (sx, sy, sizX, sizY), in field pixels, anchored by (ofsx, ofsy) at (x, y); null when nothing shows.</summary>
    public static FieldCut? FieldFreeCut(GameLib app, int x, int y, int sx, int sy, int sizX, int sizY, int ofsx, int ofsy, int zoom)
    {
        if (FieldClip(app, x - ofsx, y - ofsy, sizX, sizY, zoom, zoom, true) is not { } r) return null;
        var (cx, cy, e, g) = r;
        return new FieldCut(cx, cy, (sx + e) / 2, (sy + g) / 2, (sizX - e) / 2, (sizY - g) / 2);
    }

    private int SlotImage(int idx) => (uint)idx < (uint)shared_data.all_img.Length ? shared_data.all_img[idx] : -1;

    public void draw_chr(GameLib app, int idx, int x, int y, int pat, int pri) => draw_chr_sub_sub(app, idx, x, y, pat, pri, 100, 100, 100, 0);

    public void draw_chr_sub(GameLib app, int idx, int x, int y, int pat, int pri, int alpha, int zoom) =>
        draw_chr_sub_sub(app, idx, x, y, pat, pri, alpha, zoom, zoom, 0);

    /// <summary>Character pattern pat of image slot idx at field (x, y), doubled; zoomFlg non-zero draws it unclipped and unanchored.</summary>
    public void draw_chr_sub_sub(GameLib app, int idx, int x, int y, int pat, int pri, int alpha, int zoomX, int zoomY, int zoomFlg)
    {
        int img = SlotImage(idx);
        if (img < 0 || ChrPatternCut(app, pat, x, y, zoomX, zoomY, zoomFlg == 0) is not { } c) return;
        SprReqSub(img, c.X, c.Y, c.Sx, c.Sy, c.W, c.H, 0, 0, 2 * zoomX, 2 * zoomY, 0, 0, 0, alpha, 100, Vector4.One);
    }

    /// <summary>The cut (sx, sy, sizX, sizY), given in field pixels, with its anchor (ofsx, ofsy) at (x, y).</summary>
    public void draw_chr_cut(GameLib app, int idx, int x, int y, int sx, int sy, int sizX, int sizY, int ofsx, int ofsy, int pri, int alpha, int zoom)
    {
        int img = SlotImage(idx);
        if (img < 0 || FieldFreeCut(app, x, y, sx, sy, sizX, sizY, ofsx, ofsy, zoom) is not { } c) return;
        SprReq(img, c.X, c.Y, c.Sx, c.Sy, c.W, c.H, 0, 0, 2 * zoom, 2 * zoom, 0, 0, 0);
    }

    public void draw_ptn_zoom(GameLib app, int ptn, int x, int y, int zoom)
    {
        if ((uint)ptn < (uint)app.all_idx.Length) draw_ptn_sub(app, ptn, x, y, app.all_idx[ptn], zoom);
    }

    /// <summary>The source rectangle of pattern ptn at zoom percent (at least 100): each value divided by zoom / 100.</summary>
    public static (int X, int Y, int W, int H)? FieldPatternRect(GameLib app, int ptn, int zoom)
    {
        int d = zoom / 100;
        if (d < 1 || ptn < 0 || 4 * ptn + 3 >= app.all_ptn.Length) return null;
        short[] p = app.all_ptn;
        return (p[4 * ptn] / d, p[4 * ptn + 1] / d, p[4 * ptn + 2] / d, p[4 * ptn + 3] / d);
    }

    /// <summary>Pattern ptn of image slot img at (x, y) at zoom percent; an empty slot or a zoom below 100 draws nothing.</summary>
    public void draw_ptn_sub(GameLib app, int ptn, int x, int y, int img, int zoom)
    {
        int tex = SlotImage(img);
        if (tex < 0 || FieldPatternRect(app, ptn, zoom) is not { } r) return;
        SprReq(tex, x, y, r.X, r.Y, r.W, r.H, 0, 0, zoom, zoom, 0, 0, 0);
    }

    /// <summary>Makes step ptn_idx of animation idx current; at the table's end marks the animation ended and gives -1.</summary>
    public int gchr_ptn_ctrl_tbl_set(GameLib app, int idx, int ptn_idx)
    {
        if ((uint)idx >= GCHR_PTN_CTRL_MAX) return -1;
        GCHR_PTN_CTRL c = app.gchr_ptn_ctrl_work[idx];
        if ((uint)ptn_idx >= (uint)c.tbl.Length || c.tbl[ptn_idx].cnt < 0)
        {
            c.num = -1;
            return -1;
        }
        c.ptn_idx = (short)ptn_idx;
        c.ptn_cnt = c.tbl[ptn_idx].cnt;
        return 0;
    }

    /// <summary>Draws pattern ptn of the cuts p_cut (source x, y, width, height, anchor x, y) of image slot img.</summary>
    public void gchr_ptn_draw(GameLib app, int img, short[] p_cut, int ptn, int x, int y, int pri, int alpha, int zoom)
    {
        if (ptn < 0 || 6 * ptn + 5 >= p_cut.Length) return;
        int i = 6 * ptn;
        draw_chr_cut(app, img, x, y, p_cut[i], p_cut[i + 1], p_cut[i + 2], p_cut[i + 3], p_cut[i + 4], p_cut[i + 5], pri, alpha, zoom);
    }

    /// <summary>One frame of animation idx: its current step's two patterns, then the step's frame count down.</summary>
    public void gchr_ptn_ctrl_draw(GameLib app, int idx, int x, int y, int pri, int alpha, int zoom)
    {
        if ((uint)idx >= GCHR_PTN_CTRL_MAX) return;
        GCHR_PTN_CTRL c = app.gchr_ptn_ctrl_work[idx];
        if ((uint)c.ptn_idx >= (uint)c.tbl.Length) return;
        foreach (short p in c.tbl[c.ptn_idx].ptn)
            if (p != -1) gchr_ptn_draw(app, c.img, c.cut, p, x, y, pri, alpha, zoom);
        if (--c.ptn_cnt <= 0) gchr_ptn_ctrl_tbl_set(app, idx, c.ptn_idx + 1);
    }

    /// <summary>Whether field character num is drawn this frame (the player's action and effects hide some).</summary>
    public bool obj_draw_chk(GameLib app, int num)
    {
        if (num == app.Field.ply_act_num && app.Field.ply_act_flg is not (11 or 4)) return false;
        return num == 1 || app.Field.ply_efe_cnt < 0 || app.Field.ply_efe_num is not (3 or 4);
    }

    /// <summary>1 when character num is in use and of kind 1, else -1.</summary>
    public int ply_disp_chk(GameLib app, int num) =>
        (uint)num < GCHR_MAX && app.Field.gchr_flg[num].Has(CharFlags.Active) && app.Field.gchr_char_type[num] == 1 ? 1 : -1;

    /// <summary>The shadow is always shown.</summary>
    public int gchr_shadow_disp(GameLib app, int num, int ChrX, int ChrY) => 1;
}
