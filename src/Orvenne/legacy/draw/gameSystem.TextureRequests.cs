using Orvenne.Engine.Imaging;
using Orvenne.Engine.Text;

namespace Orvenne;

// Pictures into texture numbers and image slots for the older screens: by resource name or from encoded
// bytes, the control-overlay pictures and the font pictures of numbers 74-197, the material cache
// cleared, the font size members and single glyphs of the engine's font.
public partial class gameSystem
{
    /// <summary>The texture numbers the control-overlay and font pictures take.</summary>
    public const int FONT_REQ_FIRST = 74, FONT_REQ_LAST = 197;

    /// <summary>
    /// Loads a picture into texture number <paramref name="no"/> and returns <paramref name="no"/>. A picture that
    /// cannot be found or read still marks the number loaded (callers rely on the number), showing a 4 x 4 texture
    /// in the placeholder's checker colours, with one log line. -1 only for a number outside the table.
    /// </summary>
    public int makeTexture(int no, string name, int type)
    {
        if ((uint)no >= TEX_SLOT_MAX)
        {
            EngineLog.WarnOnce($"picture \"{name}\" refused: texture number {no} out of range 0..{TEX_SLOT_MAX - 1}");
            return -1;
        }
        deleteTexture(no);
        var t = load_picture(name);
        if (t == null) EngineLog.WarnOnce($"picture \"{name}\" not found or unreadable: texture {no} shows the 4 x 4 start texture");
        texture_commit(no, t ?? start_texture(name));
        return no;
    }

    /// <summary>Decodes encoded picture bytes into texture number <paramref name="no"/>; -1 (the number left empty) when they cannot be read.</summary>
    public int makeTexture(int no, byte[] buff, int type)
    {
        if ((uint)no >= TEX_SLOT_MAX) return -1;
        deleteTexture(no);
        var t = draw_device?.Graphics.LoadUnslotted("texture " + no, buff);
        deleteMaterialSetTexNo(no);
        if (t == null || t.IsPlaceholder) return -1;
        texture_commit(no, t);
        cobj_tex_del_flg[no] = false;
        return no;
    }

    // The named picture, English "set1" pictures by their "e" name first; null when none loads.
    private Orvenne.Engine.Graphics.Texture? load_picture(string name)
    {
        if (!japan && name.Contains("set1", StringComparison.Ordinal))
        {
            var e = texture_from_bundle("e" + name) ?? draw_device?.TryLoadTexture("e" + name);
            if (e != null) return e;
        }
        try { return texture_from_bundle(name) ?? draw_device?.TryLoadTexture(name); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { return null; }
    }

    // The 4 x 4 texture a number starts as: the magenta and black of the placeholder in 2 x 2 cells.
    private Orvenne.Engine.Graphics.Texture? start_texture(string name)
    {
        if (draw_device == null) return null;
        var px = new byte[4 * 4 * 4];
        for (int i = 0; i < 16; i++)
        {
            bool on = ((i % 4) / 2 + (i / 4) / 2) % 2 == 0;
            px[i * 4] = px[i * 4 + 2] = on ? (byte)255 : (byte)0;
            px[i * 4 + 3] = 255;
        }
        return draw_device.Graphics.CreateTexture("start " + name, new RgbaImage(4, 4, px));
    }

    private void texture_commit(int no, Orvenne.Engine.Graphics.Texture? t)
    {
        tex_tbl[no] = t;
        isTexLoadSuccess[no] = true;
        tex_width[no] = t?.Width ?? 4;
        tex_height[no] = t?.Height ?? 4;
        deleteMaterialSetTexNo(no);
    }

    /// <summary>Frees image slot <paramref name="imgIdx"/>, loads the first <paramref name="size"/> bytes into texture number imgIdx and puts the result (imgIdx or -1) in the slot.</summary>
    public int java_image_set(sbyte[] buf, int imgIdx, int size)
    {
        if ((uint)imgIdx >= TEX_SLOT_MAX) return -1;
        Iimage_free(imgIdx);
        int got = -1;
        if (size > 0 && size <= buf.Length)
        {
            var bytes = new byte[size];
            Buffer.BlockCopy(buf, 0, bytes, 0, size);
            got = makeTexture(imgIdx, bytes, 1);
        }
        shared_data.all_img[imgIdx] = got;
        return got;
    }

    /// <summary>Loads a picture into image slot imgIdx and copies its patterns (4 values each, or 6 with <paramref name="cen_flg"/>) from pattern ptnIdx on, none past pattern 2,699.</summary>
    public void java_image_ptn_set_file(GameLib app, string file, int imgIdx, short[]? ptnTbl, int ptnIdx, int pal, int cen_flg) =>
        image_ptn_set_file_png(app, file, imgIdx, ptnTbl, ptnIdx, pal, cen_flg);

    public int Iget_image_width(int no) => no == -1 ? 0 : tex_getWidth(no);

    public int Iget_image_height(int no) => no == -1 ? 0 : tex_getHeight(no);

    /// <summary>The eleven control-overlay pictures into numbers 74 to 84.</summary>
    public void app_image_load()
    {
        for (int i = 0; i <= 10; i++) image_set_tbl(i);
    }

    /// <summary>
    /// Picture <paramref name="idx"/> of the name table into the first free number from 74 to 197; -1, taking no
    /// number, when all are in use or the picture cannot be found or read.
    /// </summary>
    public int FontReq(int idx)
    {
        if ((uint)idx >= 13) return -1;
        for (int no = FONT_REQ_FIRST; no <= FONT_REQ_LAST; no++)
        {
            if (isTexLoadSuccess[no]) continue;
            return makeTexture_png(no, (japan ? texture_tbl : e_texture_tbl)[idx], 1);
        }
        return -1;
    }

    public void FontFree(int no) => deleteTexture(no);

    /// <summary>Empties the material cache: every entry, its texture binding and its normal-map mark; the next request builds a fresh one.</summary>
    public void deleteMaterial()
    {
        for (int i = 0; i < MTL_MAX; i++)
        {
            if (mtl_tbl[i] == null) continue;
            mtl_tbl[i] = null;
            nor_mtl_set[i] = false;
            mtlSetTexNo[i] = -1;
        }
        mtl_dict.Clear();
        mtl_idx = 0;
    }

    // ---- fonts ----

    public void font_init() => set_font_type(0);

    public void set_font_type_eng(int size)
    {
        if (!japan) font_size = size;
    }

    /// <summary>One glyph of the engine's font at (x, y) scaled by (sx, sy), in the current text material.</summary>
    public void draw_dynamic_str_tex(float x, float y, float sx, float sy, Vector4 col, int flg, Glyph cinfo, int font_idx, char drawStr)
    {
        if (!cinfo.HasImage) return;
        draw_tmpro_str_tex(FONT_TEX_SLOT, x + cinfo.OffsetX * sx, y + cinfo.OffsetY * sy, sx, sy, col, flg, one_char(drawStr), cinfo,
            0, tmpro_mat_type, tmpro_mat_col);
    }

    // Members the older interface keeps that have nothing to do here.
    public void spr_req_font_set(int no) { }
    public void tex_req_start(int num) { }
    public void tex_req_end() { }
    public void java_image_ptn_set_sub(GameLib app, int name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal, int pat_cnt, int cen_flg) { }
    public int java_get_bar_data(GameLib app, int name, byte[]? buff, int pack, int ofs) => 0;

    public void set_tex_pofs(float _pofs) => pofs = _pofs;
}
