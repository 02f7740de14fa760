namespace Orvenne;

// Sprites of the older screens: whole textures and cut-outs zoomed, turned and tinted, with a vertical
// gradient of opacity and brightness, slot pictures, map chips of a texture, the older 3D pattern draw,
// and the pattern presets by opacity, colour level and clip rectangle. All go to the layer's sprite and
// picture requests.
public partial class gameSystem
{
    public void SprReq(int no, int x, int y, int scale, int alpha, int rgb) =>
        SprReqSub(no, x, y, -1, 0, 0, 0, 0, 0, scale, scale, 0, 0, 0, alpha, rgb, White4);

    public void SprReqSub(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, int zoomx, int zoomy,
        int turn, int pri, int flg, int alpha, int rgb_alpha) =>
        SprReqSub(no, x, y, cutx, cuty, sizex, sizey, cenx, ceny, zoomx, zoomy, turn, pri, flg, alpha, rgb_alpha, White4);

    /// <summary>
    /// A sprite whose top and bottom edges take their own brightness and, unless the top is fully opaque,
    /// their own opacity (percentages). A fully opaque sprite takes the sprite flags (4096 additive, 8192 grey);
    /// a see-through one passes its flag on unchanged.
    /// </summary>
    public void SprReqSubGrad(int no, int x, int y, int cutx, int cuty, int sizex, int sizey, int cenx, int ceny, int zoomx, int zoomy,
        int turn, int pri, int flg, int topAlpha, int bottomAlpha, int topRgb, int bottomRgb)
    {
        if (no == -1 || (uint)no >= TEX_SLOT_MAX) return;
        if (cutx == -1)
        {
            cutx = cuty = 0;
            sizex = tex_getWidth(no);
            sizey = tex_getHeight(no);
        }
        float t = topRgb == 100 ? 1f : topRgb / 100f, u = bottomRgb == 100 ? 1f : bottomRgb / 100f;
        float at, ab;
        int f;
        if (topAlpha == 100)
        {
            at = ab = 1f;
            var b = legacy_blend(BlendNumbering.SpriteFlag, flg);
            f = b.Flag;
            if (b.Grey) t = u = 0.3f;
        }
        else
        {
            at = topAlpha / 100f;
            ab = bottomAlpha / 100f;
            f = flg;
        }
        var top = new Vector4(t, t, t, at);
        var bottom = new Vector4(u, u, u, ab);
        drawImage(no, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, cutx, cuty, sizex, sizey, zoomx / 100f, zoomy / 100f, turn,
            sizex / 2, sizey / 2, top, top, bottom, bottom, f, shared_data.sprite_hanten_flg);
    }

    /// <summary>The whole picture of image slot <paramref name="idx"/>, unscaled, mirrored while the mirror flag is set, at colour level <paramref name="color"/> percent.</summary>
    public void java__drawImageNum(int idx, int x, int y, int color)
    {
        if ((uint)idx >= IMG_SLOT_MAX) return;
        int t = shared_data.all_img[idx];
        if (t < 0) return;
        float c = color / 100f;
        var col = new Vector4(c, c, c, 1f);
        drawImage(t, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, 0, 0, tex_getWidth(t), tex_getHeight(t), 1, 1, 0, 0, 0,
            col, col, col, col, 0, shared_data.sprite_hanten_flg);
    }

    public void IdrawImageNumCut(int num, int x, int y, int px, int py, int sx, int sy) =>
        IdrawImageNumCut(num, x, y, px, py, sx, sy, 1f, 1f, White4, 1f);

    /// <summary>A source rectangle of texture <paramref name="tex_idx"/> (not a slot) in the map colour; mode not 0 adds the 2D and screen offsets.</summary>
    public void drawAtPointMapBuff_Write_id(int tex_idx, int x, int y, int wx, int wy, int szx, int szy, int mode)
    {
        if (tex_idx == -1) return;
        if (mode != 0)
        {
            x += shared_data.sys_2d_ofs_x + shared_data.offwidth;
            y += shared_data.sys_2d_ofs_y + shared_data.offheight;
        }
        drawImage(tex_idx, x, y, wx, wy, szx, szy, 1, 1, 0, 0, 0, mapwritecol, mapwritecol, mapwritecol, mapwritecol, 0, 0);
    }

    public void GetCharaShadowPos(ref int x, ref int y)
    {
        x += shared_data.sys_2d_ofs_x + 77;
        y += shared_data.sys_2d_ofs_y + 166;
    }

    /// <summary>
    /// The pattern request with source offsets and a turn: source rectangle widened by (ofx, ofy, ofw, ofh),
    /// turned by <paramref name="deg"/> degrees, white tint; nothing for an empty slot. pri is not used.
    /// </summary>
    public void draw_ptn_sub2(GameLib app, int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha,
        int ofx, int ofy, int ofw, int ofh, int deg, int pri)
    {
        if (!ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        SprReqSub(t, x, y, px + ofx, py + ofy, pw + ofw, ph + ofh, 0, 0, zoomx, zoomy, deg, 0, flg, alpha, rgb_alpha, White4);
    }

    public void draw_ptn_sub2(GameLib app, int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha,
        int ofx, int ofy, int ofw, int ofh, int deg) => draw_ptn_sub2(app, ptn, x, y, zoomx, zoomy, flg, alpha, rgb_alpha, ofx, ofy, ofw, ofh, deg, 0);

    public void draw_ptn_sub2F(GameLib app, int ptn, float x, float y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha,
        int ofx, int ofy, int ofw, int ofh, int deg, int pri)
    {
        if (!ptn_source(app, ptn, out int t, out int px, out int py, out int pw, out int ph)) return;
        SprReqSubF(t, x, y, px + ofx, py + ofy, pw + ofw, ph + ofh, 0, 0, (float)zoomx, zoomy, deg, 0, flg, alpha, rgb_alpha);
    }

    /// <summary>Pattern img_idx at zoom <paramref name="size"/> turned by <paramref name="ang"/>; alpha_flg 2 additive, 1 half; mirrored for this request when hanten is set.</summary>
    public void drawTex3D_old(GameLib app, int img_idx, int x, int y, int z, int alpha_flg, int size, int ang, int hanten, int pri)
    {
        int flg = alpha_flg == 2 ? SPRITE_FLAG_ADD : 0, alpha = alpha_flg == 1 ? 50 : 100;
        if (hanten != 0) shared_data.sprite_hanten_flg = 1;
        draw_ptn_sub2(app, img_idx, x, y, size, size, flg, alpha, 100, 0, 0, 0, 0, ang, 0);
        if (hanten != 0) shared_data.sprite_hanten_flg = 0;
    }

    // ---- pattern presets ----

    public void draw_ptn_alpha(GameLib app, int ptn, int x, int y, int alpha, int scale) => draw_ptn_sub2(app, ptn, x, y, scale, scale, 0, alpha, 100);

    public void draw_ptn_rgb(GameLib app, int ptn, int x, int y, int rgb) => draw_ptn_sub2(app, ptn, x, y, 100, 100, 0, 100, rgb);

    public void draw_ptn_alphaF(GameLib app, int ptn, float x, float y, int alpha) => draw_ptn_sub2F(app, ptn, x, y, 100, 100, 0, alpha, 100);

    public void draw_ptn_rgbF(GameLib app, int ptn, float x, float y, int rgb) => draw_ptn_sub2F(app, ptn, x, y, 100, 100, 0, 100, rgb);

    public void draw_ptn_clip(GameLib app, int ptn, int x, int y, int cx, int cy, int cwh, int cht, int alpha) =>
        draw_ptn_clip(app, ptn, x, y, 100, 100, 0, alpha, 100, cx, cy, cwh, cht);
}
