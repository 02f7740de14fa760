using System.Runtime.CompilerServices;
using Orvenne.Engine.Text;

namespace Orvenne;

// Strings of the core: the font size state, the drawing entry points with their anchors, and the glyph
// requests, each of which fills one glyph record and the draw request it is placed in. Widths are the
// sums of the same glyph advances the drawing uses.
public partial class gameSystem
{
    public int font_render_flg;
    public static int tmpro_mat_col;
    // Glyph records of the current layer not yet flushed.
    private int str_req_pending;

    /// <summary>The glyph records of the current layer not yet flushed, in request order.</summary>
    public IEnumerable<FontStrReqPos> PendingGlyphs()
    {
        for (int n = 0; n < str_req_pending; n++) yield return str_req[n]!;
    }
    private float[] req_font_size = new float[RequestRoomMade];
    private bool font_loaded;

    private FontFace? Font => draw_device?.Font;

    public void set_font_type(int type)
    {
        if (type == 0 || type == 1) font_size = font_type_size(type, japan);
    }

    public void set_font_type2(int size) => font_size = font_size_for(size, japan);

    /// <summary>Text sizes of the two font types: 20 and 14 in Japanese, 18 and 13 otherwise.</summary>
    public static int font_type_size(int type, bool ja) => type == 0 ? (ja ? 20 : 18) : (ja ? 14 : 13);

    /// <summary>A requested text size in the language: two pixels smaller for the Latin letters.</summary>
    public static int font_size_for(int size, bool ja) => ja ? size : size - 2;

    // The sizes the field's text asks for (the message window, its name and choice lines, the bars, the place banner's
    // name at its three lengths) and the characters every line of the language is made of.
    // The first FieldMessageSizeCount are the message window's and the bars'.
    private const int FieldMessageSizeCount = 4;
    private static readonly int[] FieldTextSizes = [18, 20, 22, 27, MapNameFontSize("", false) * 11 / 100,
        MapNameFontSize("Long name x", false) * 11 / 100, MapNameFontSize("Longer name xyz", false) * 11 / 100];
    private static readonly string LatinChars = string.Concat(Enumerable.Range(0x20, 0x5F).Select(c => (char)c));
    private static readonly string KanaChars = LatinChars + "、。！？「」『』（）・ー…～" + string.Concat(Enumerable.Range(0x3041, 0x56).Select(c => (char)c))
        + string.Concat(Enumerable.Range(0x30A1, 0x5A).Select(c => (char)c));

    /// <summary>
    /// Renders the glyphs of the field's text sizes while a map loads: a message, a bar or the place banner then makes
    /// no glyph face and renders no character of the language's common set in a frame of play.
    /// </summary>
    public void FieldTextWarmUp() => FieldGlyphsWarmUp(japan ? KanaChars : LatinChars, banner: true);

    /// <summary>
    /// Renders the characters' glyphs at the field's text sizes: those of the message window, its name and choice lines
    /// and the bars, and with <paramref name="banner"/> the place banner's as well.
    /// </summary>
    public void FieldGlyphsWarmUp(ReadOnlySpan<char> chars, bool banner)
    {
        var font = Font;
        if (font == null || chars.IsEmpty) return;
        Span<int> sizes = stackalloc int[FieldTextSizes.Length + 1];
        for (int i = 0; i < FieldTextSizes.Length; i++) sizes[i] = font_size_for(FieldTextSizes[i], japan);
        sizes[^1] = MapNameFontSize("", true) * 11 / 100;
        int count = !banner ? FieldMessageSizeCount : japan ? sizes.Length : sizes.Length - 1;
        font.PrepareSizes(sizes[..count], chars);
    }

    /// <summary>Renders the characters' glyphs at those text sizes (pixels, as font_size holds them), each size's face made first.</summary>
    public void TextGlyphsWarmUp(ReadOnlySpan<int> sizes, ReadOnlySpan<char> chars)
    {
        if (Font is { } font && !chars.IsEmpty) font.PrepareSizes(sizes, chars);
    }

    public int setFont(int fno, int size)
    {
        int prev = old_font_size;
        if (size == 999) size = old_font_size;
        else if (size < 0) size = old_font_size + size;
        old_font_size = size;
        set_font_type2(size);
        return prev;
    }

    // ---- drawing ----

    public void drawString_sub(GameLib app, string? str, int x, int y, int type) => drawString_sub(app, str.AsSpan(), x, y, type);

    /// <summary><see cref="drawString_sub(GameLib, string?, int, int, int)"/> of text read in place.</summary>
    public void drawString_sub(GameLib app, ReadOnlySpan<char> str, int x, int y, int type)
    {
        bool draw = true;
        if ((type & 0x2) != 0)
        {
            tmpro_mat_type = 3;
            tmpro_mat_col = Argb(shared_data.now_col, shared_data.now_alpha);
        }
        else if ((type & 0x14) != 0)
        {
            tmpro_mat_type = 1;
            tmpro_mat_col = Argb(app.huti_col, shared_data.now_alpha);
            __setColor(app, shared_data.now_col, shared_data.now_alpha);
            if ((type & 0x10) != 0) draw = false;
        }
        else if ((type & 0x8) != 0)
        {
            tmpro_mat_type = 2;
            tmpro_mat_col = Argb(app.shadow_col, shared_data.now_alpha);
            __setColor(app, shared_data.now_col, shared_data.now_alpha);
        }
        if (draw) j_drawString(str, x, y + app.fonty, type & 1);
        tmpro_mat_type = 0;
        tmpro_mat_col = 0;
    }

    private static int Argb(int rgb, int alpha) => (Math.Clamp(alpha, 0, 255) << 24) | (rgb & 0xFFFFFF);

    public void j_drawString(string str, int x, int y, int flg) => j_drawString(str.AsSpan(), x, y, flg);

    public void j_drawString(ReadOnlySpan<char> str, int x, int y, int flg)
    {
        if ((flg & 1) != 0) _drawStringWidthCenter(str, x, y);
        else _drawStringWidth(str, x, y);
    }

    public void _drawStringWidth(string? str, int x, int y) => _drawStringWidth(str.AsSpan(), x, y);

    public void _drawStringWidth(ReadOnlySpan<char> str, int x, int y)
    {
        if (str.IsEmpty) return;
        tex_font_req(str, x + shared_data.sys_2d_ofs_x, y + shared_data.sys_2d_ofs_y, req_col2);
    }

    public int _drawStringWidthCenter(string? str, int x, int y) => _drawStringWidthCenter(str.AsSpan(), x, y);

    public int _drawStringWidthCenter(ReadOnlySpan<char> str, int x, int y)
    {
        _drawStringWidth(str, x - get_span_width(str) / 2, y);
        return 0;
    }

    public void drawStringCenter(string? str, int x, int y) => _drawStringWidthCenter(str, x, y);

    public void _drawStringRight(string? str, int x, int y) => _drawStringWidth(str, x - get_str_width(str), y);

    /// <summary>Queues the string in the current colour when <paramref name="write_flg"/> is set; returns x plus its width (0 for no string).</summary>
    public int drawString_sub(string? str, int x, int y, bool write_flg, int moji_max)
    {
        if (str == null) return 0;
        if (write_flg) tex_font_req(str, x, y, req_col2);
        return x + get_str_width(str);
    }

    public void drawString_sub_key(GameLib app, string? str, int x, int y, int type, int key_req, bool isOshikomiOff)
    {
        int s = !isOshikomiOff && IsKeyOshikomi(app, key_req) ? 3 : 0;
        drawString_sub(app, str, x + s, y + s, type);
    }

    /// <summary>An on-screen key is pressed in while it is held, from the frame after it went down.</summary>
    public bool IsKeyOshikomi(GameLib app, int key)
    {
        if (key == 0) return false;
        long bit = 1L << (key & 63);
        return (app.joy & bit) != 0 && (app.joyTrg & bit) == 0;
    }

    public void drawString_sub_font(GameLib app, string? str, int x, int y, int type, int f_size)
    {
        int prev = setFont(0, font_size * f_size / 100);
        drawString_sub(app, str, x, y, type);
        setFont(0, prev);
    }

    /// <summary>Width in pixels of the string at the current size.</summary>
    public int get_str_width(string? str)
    {
        if (string.IsNullOrEmpty(str) || Font == null) return 0;
        return (int)(Font.Measure(str, font_size) + 0.5f);
    }

    /// <summary>Width in pixels of the text at the current size, measured in place.</summary>
    public int get_span_width(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || Font == null) return 0;
        return (int)(Font.Measure(text, font_size) + 0.5f);
    }

    // ---- glyph requests ----

    /// <summary>Queues every character of the string as one glyph with the top of its line at y.</summary>
    public void tex_font_req(string? str, float x, float y, Vector4 col) => tex_font_req(str.AsSpan(), x, y, col);

    /// <summary><see cref="tex_font_req(string?, float, float, Vector4)"/> of text read in place.</summary>
    public void tex_font_req(ReadOnlySpan<char> str, float x, float y, Vector4 col)
    {
        var font = Font;
        if (str.IsEmpty || font == null) return;
        float size = font_size;
        var face = font.ForSize(size);
        font.Prepare(str);
        if (face != font) face.Prepare(str);
        var atlas = face.Atlas ?? font.Atlas;
        float scale = size / font.PixelSize, gscale = size / face.PixelSize;
        bool snap = face != font || gscale == 1f;
        var colour = ToColor32(col);
        int fontIdx = 256 * (tmpro_mat_type + 1);
        float top = (snap ? MathF.Round(y) : y);
        float pen = x;
        if (atlas == null) return;
        if (req_cnt + str.Length > req_room) RequestRoomGrow(req_cnt + str.Length);
        if (req_cnt + str.Length > req_room || face != font)
        {
            int prev = 0;
            for (int i = 0; i < str.Length; i++)
            {
                int cp = FontFace.NextCodepoint(str, ref i);
                if (!font.TryGetGlyph(cp, out var metrics)) continue;
                pen += FontFace.PairSpace(prev, cp, size);
                prev = cp;
                Glyph gl = metrics;
                if ((face == font || face.TryGetGlyph(cp, out gl)) && gl.HasImage)
                {
                    float left = (snap ? MathF.Round(pen) : pen) + gl.OffsetX * gscale;
                    glyph_req(left, top + gl.OffsetY * gscale, gscale, gscale, col, colour, "", in gl, fontIdx, tmpro_mat_col, atlas, size);
                }
                pen += metrics.Advance * scale;
            }
            return;
        }
        // The whole string fits the table: its glyphs' requests share everything but their place.
        int k0 = req_cnt, k = k0, before = 0;
        for (int i = 0; i < str.Length; i++)
        {
            int cp = FontFace.NextCodepoint(str, ref i);
            if (!font.TryGetGlyph(cp, out var gl)) continue;
            pen += FontFace.PairSpace(before, cp, size);
            before = cp;
            if (gl.HasImage)
                glyph_place(k++, (snap ? MathF.Round(pen) : pen) + gl.OffsetX * gscale, top + gl.OffsetY * gscale, gscale, gscale,
                    col, colour, "", in gl, fontIdx, tmpro_mat_col);
            pen += gl.Advance * scale;
        }
        int n = k - k0;
        req_flg.AsSpan(k0, n).Fill(1);
        req_tno.AsSpan(k0, n).Fill(fontIdx + FONT_TEX_SLOT);
        req_mat_col.AsSpan(k0, n).Fill(tmpro_mat_col);
        req_font_size.AsSpan(k0, n).Fill(size);
        var texs = req_tex;
        for (int j = k0; j < k; j++)
            if (texs[j] != atlas) texs[j] = atlas; // (a reference store costs more than the look)
        req_cnt = k;
    }

    /// <summary>Fills the next glyph record and the draw request it is placed in.</summary>
    public void draw_tmpro_str_tex(int tno, float x, float y, float sx, float sy, Vector4 col, int flg, string str, Glyph glyph,
        int font_idx, int mat_type, int col2, Texture? atlas = null, float size = 0) =>
        glyph_req(x, y, sx, sy, col, ToColor32(col), str, in glyph, font_idx + 256 * (mat_type + 1), col2, atlas ?? Font?.Atlas,
            size > 0 ? size : font_size);

    private void glyph_req(float x, float y, float sx, float sy, Vector4 col, Color32 colour, string str, in Glyph glyph,
        int font_idx, int col2, Texture? atlas, float size)
    {
        int k = req_reserve();
        glyph_place(k, x, y, sx, sy, col, colour, str, in glyph, font_idx, col2);
        if (req_tex[k] != atlas) req_tex[k] = atlas;
        req_font_size[k] = size;
        req_flg[k] = 1;
        req_tno[k] = font_idx + FONT_TEX_SLOT;
        req_mat_col[k] = col2;
        req_cnt++;
    }

    /// <summary>
    /// Fills the next glyph record and places the glyph in request k at once, cut to the clip rectangle
    /// (the request's texture and flags are the caller's).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void glyph_place(int k, float x, float y, float sx, float sy, in Vector4 col, Color32 colour, string str, in Glyph glyph,
        int font_idx, int col2)
    {
        float r = x + glyph.Width * sx, b = y + glyph.Height * sy;
        int cx = clip_x, cy = clip_y, cw = clip_w, ch = clip_h;
        var rec = str_req[req_str_cnt++] ??= new FontStrReqPos();
        rec.x = x;
        rec.y = y;
        rec.r = r;
        rec.b = b;
        rec.col = col;
        rec.flg = 0;
        if (!ReferenceEquals(rec.str, str)) rec.str = str;
        rec.cx = cx; rec.cy = cy; rec.cw = cw; rec.ch = ch;
        rec.sx = sx;
        rec.sy = sy;
        rec.font_idx = font_idx;
        rec.gx = glyph.AtlasX; rec.gy = glyph.AtlasY; rec.gw = glyph.Width; rec.gh = glyph.Height;
        rec.i_col = col2;
        str_req_pending++;

        float m = 0, l = 0, h = 0, gg = 0;
        if (x < cx) { m = (cx - x) / sx; x = cx; }
        if (y < cy) { l = (cy - y) / sy; y = cy; }
        if (r > cx + cw) { h = (r - (cx + cw)) / sx; r = cx + cw; }
        if (b > cy + ch) { gg = (b - (cy + ch)) / sy; b = cy + ch; }
        if (r <= x || b <= y)
        {
            // Wholly outside its clip rectangle: the glyph shows nothing.
            req_vcnt[k] = 0;
            return;
        }
        ref ReqQuad q = ref req_quad[k];
        q.Z = req_z_ofs;
        x += draw_ofx; r += draw_ofx; y += draw_ofy; b += draw_ofy;
        float uL = glyph.AtlasX + m, uR = glyph.AtlasX + glyph.Width - h, vT = glyph.AtlasY + l, vB = glyph.AtlasY + glyph.Height - gg;
        q.A = new QuadVertex(x, y, uL, vT, colour);
        q.B = new QuadVertex(r, y, uR, vT, colour);
        q.C = new QuadVertex(r, b, uR, vB, colour);
        q.D = new QuadVertex(x, b, uL, vB, colour);
        req_vcnt[k] = 4;
    }

    /// <summary>The glyphs are placed as they are queued; a flush only forgets their records.</summary>
    public void dynamic_font_pos_recalc() => str_req_pending = 0;

    /// <summary>The font material of an effect and colour (the effects are drawn as extra glyph passes).</summary>
    public object make_tmpro_material(int mode, int mat_type, int mat_col)
    {
        long key = mode == 0 || mat_type == 0 ? 0 : ((long)mat_type << 32) + (uint)mat_col;
        if (!tmpro_mat_dict.TryGetValue(key, out var m))
        {
            m = new Material("font:" + mat_type, FONT_TEX_SLOT);
            tmpro_mat_dict[key] = m;
        }
        return m;
    }

    /// <summary>Puts the font atlas into texture slot 199 (mode 1: only when the font was loaded before).</summary>
    public void text_font_reload(int mode)
    {
        if (mode != 0 && !font_loaded) return;
        font_loaded = true;
        text_font_start_flg = 1;
        var atlas = Font?.Atlas;
        if (atlas != null) tex_slot_set(FONT_TEX_SLOT, atlas);
        if (mode == 0) make_tmpro_material(0, 0, 0);
    }

    public void tex_font_init()
    {
        str_req_pending = 0;
        text_font_reload(0);
        font_render_flg = 1;
    }
}
