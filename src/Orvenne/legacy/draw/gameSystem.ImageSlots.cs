namespace Orvenne;

// Image slots of the older screens: filling them from a numbered picture series or from bytes, moving a
// picture from one slot to another, their sizes, and one pattern drawn at a point, at half size or
// centred (centred patterns are never doubled).
public partial class gameSystem
{
    public void image_ptn_set(GameLib app, int name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal) { }

    /// <summary>Picture name + "_" + num in at least three digits into slot imgIdx with its patterns from ptnIdx on; the slot is marked drawable whatever the load gave.</summary>
    public void image_ptn_set_name(GameLib app, string name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal) =>
        image_ptn_set_name_png(app, name, imgIdx, ptnTbl, ptnIdx, num, pal);

    /// <summary>The first size bytes of buf as the picture of slot imgIdx; the slot's texture number, or -1 (the slot's kind then left alone).</summary>
    public int image_set(GameLib app, sbyte[] buf, int imgIdx, int size)
    {
        int got = java_image_set(buf, imgIdx, size);
        if (got != -1 && (uint)imgIdx < IMG_TYPE_SLOT_MAX) app.img_type_tbl[imgIdx] = 1;
        return got;
    }

    /// <summary>Moves the picture of slot imgIdx2 into slot imgIdx (texture number imgIdx from then on); the source slot is left empty.</summary>
    public void image_copy(GameLib app, int imgIdx, int imgIdx2)
    {
        if ((uint)imgIdx >= TEX_SLOT_MAX || (uint)imgIdx2 >= IMG_SLOT_MAX) return;
        int t = shared_data.all_img[imgIdx2];
        if ((uint)t >= TEX_SLOT_MAX) return;
        if (imgIdx < IMG_TYPE_SLOT_MAX && imgIdx2 < IMG_TYPE_SLOT_MAX) app.img_type_tbl[imgIdx] = app.img_type_tbl[imgIdx2];
        img_load_type[imgIdx] = img_load_type[imgIdx2];
        tex_tbl[imgIdx] = tex_tbl[t];
        isTexLoadSuccess[imgIdx] = isTexLoadSuccess[t];
        deleteMaterialSetTexNo(imgIdx);
        tex_width[imgIdx] = tex_width[t];
        tex_height[imgIdx] = tex_height[t];
        shared_data.all_img[imgIdx] = imgIdx;
        if (t == imgIdx) return; // moved onto itself: nothing to empty
        tex_tbl[t] = null;
        isTexLoadSuccess[t] = false;
        shared_data.all_img[imgIdx2] = -1;
        img_load_type[imgIdx2] = 0;
    }

    public int get_image_size(GameLib app, int imgIdx, int get_size_flg)
    {
        if ((uint)imgIdx >= IMG_SLOT_MAX || shared_data.all_img[imgIdx] == -1) return 0;
        int t = shared_data.all_img[imgIdx];
        return get_size_flg != 0 ? tex_getHeight(t) : tex_getWidth(t);
    }

    public void menu_bup_img_set(GameLib app) { }

    // ---- one pattern ----

    public void draw_ptn(GameLib app, int ptn, int x, int y) => draw_ptn_sub(app, ptn, x, y, 100, 100, 0);

    public void draw_ptnF(GameLib app, int ptn, float x, float y) => draw_ptn_subF(app, ptn, x, y, 100, 100, 0);

    public void draw_ptn_half(GameLib app, int ptn, int x, int y) => draw_ptn_sub(app, ptn, x, y, 50, 50, 0);

    public void draw_ptn_halfF(GameLib app, int ptn, float x, float y) => draw_ptn_subF(app, ptn, x, y, 50, 50, 0);

    private int ptn_w(GameLib app, int ptn) => (uint)ptn < PTN_MAX ? (ushort)app.all_ptn[ptn * 4 + 2] : 0;

    private int ptn_h(GameLib app, int ptn) => (uint)ptn < PTN_MAX ? (ushort)app.all_ptn[ptn * 4 + 3] : 0;

    // The three unscaled centring members clear both doubling flags for their draw and put them back.
    public void draw_ptn_center(GameLib app, int ptn, int x, int y)
    {
        int pos = draw_pos_bai_flg, cut = draw_cut_bai_flg;
        draw_pos_bai_flg = draw_cut_bai_flg = 0;
        draw_ptn_sub(app, ptn, x - ptn_w(app, ptn) / 2, y, 100, 100, 0);
        draw_pos_bai_flg = pos; draw_cut_bai_flg = cut;
    }

    public void draw_ptn_centerF(GameLib app, int ptn, float x, float y, int rgb)
    {
        int pos = draw_pos_bai_flg, cut = draw_cut_bai_flg;
        draw_pos_bai_flg = draw_cut_bai_flg = 0;
        draw_ptn_sub2F(app, ptn, x - (ptn_w(app, ptn) >> 1), y, 100, 100, 0, 100, rgb);
        draw_pos_bai_flg = pos; draw_cut_bai_flg = cut;
    }

    public void draw_ptn_center(GameLib app, int ptn, int x, int y, int col)
    {
        int pos = draw_pos_bai_flg, cut = draw_cut_bai_flg;
        draw_pos_bai_flg = draw_cut_bai_flg = 0;
        draw_ptn_sub2(app, ptn, x - ptn_w(app, ptn) / 2, y - ptn_h(app, ptn) / 2, 100, 100, 0, 100, col);
        draw_pos_bai_flg = pos; draw_cut_bai_flg = cut;
    }

    /// <summary>Centred horizontally for the given scale (half the drawn width to the left); the doubling flags are left as they are.</summary>
    public void draw_ptn_center(GameLib app, int ptn, int x, int y, int scalex, int scaley, int alpha, int rgb_alpha) =>
        draw_ptn_sub2(app, ptn, x - ptn_w(app, ptn) * scalex / 200, y, scalex, scaley, 0, alpha, rgb_alpha);

    public void draw_ptn_half_center(GameLib app, int ptn, int x, int y) => draw_ptn_center(app, ptn, x, y, 50, 50, 100, 100);
}
