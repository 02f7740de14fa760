namespace Orvenne;

// The older screens' string drawing: the work state's font offset, the text material (coloured face,
// outline, shadow) chosen by the type bits, float positions, a fixed advance per character and a given
// opacity. The material is set back to plain after each draw.
public partial class gameSystem
{
    public void j_drawStringF(string? str, float x, float y, int flg)
    {
        if ((flg & 1) != 0) _drawStringWidthCenterF(str, x, y);
        else _drawStringWidthF(str, x, y);
    }

    /// <summary>Selects the text material of type bits 2 (face), 4 (outline) or 8 (shadow) at opacity <paramref name="alpha"/>; false when none is asked.</summary>
    private bool text_material_set(GameLib app, int type, int alpha, bool faceSetsColour)
    {
        if ((type & 0x2) != 0)
        {
            tmpro_mat_type = 3;
            tmpro_mat_col = Argb(shared_data.now_col, alpha);
            return true;
        }
        if ((type & 0x4) != 0)
        {
            tmpro_mat_type = 1;
            tmpro_mat_col = Argb(app.huti_col, alpha);
        }
        else if ((type & 0x8) != 0)
        {
            tmpro_mat_type = 2;
            tmpro_mat_col = Argb(app.shadow_col, alpha);
        }
        else return false;
        if (faceSetsColour) __setColor(app, shared_data.now_col, alpha);
        return true;
    }

    private void text_material_reset()
    {
        tmpro_mat_type = 0;
        tmpro_mat_col = 0;
    }

    public void drawString_subF(GameLib app, string? str, float x, float y, int type)
    {
        bool material = text_material_set(app, type, shared_data.now_alpha, true);
        j_drawStringF(str, x, y + app.fonty, type & 1);
        if (material) text_material_reset();
    }

    /// <summary>
    /// The string one character at a time, <paramref name="ofx"/> pixels apart (centred on x with type bit 1).
    /// An outline (type 4) is queued in a second pass over the whole string, after the first has drawn nothing.
    /// </summary>
    public void drawString_sub(GameLib app, string? str, int x, int y, int type, int ofx)
    {
        if (string.IsNullOrEmpty(str)) return;
        if ((type & 1) != 0) x -= ofx * str.Length / 2;
        int ty = y + app.fonty;
        for (int i = 0; i < str.Length; i++)
        {
            string c = one_char(str[i]);
            int cx = x + i * ofx;
            if ((type & 0x2) != 0)
            {
                text_material_set(app, 0x2, shared_data.now_alpha, false);
                _drawStringWidth(c, cx, ty);
                text_material_reset();
            }
            else if ((type & 0x4) != 0)
            {
                tmpro_mat_type = 1;
                tmpro_mat_col = Argb(app.huti_col, shared_data.now_alpha);
            }
            else if ((type & 0x8) != 0)
            {
                text_material_set(app, 0x8, shared_data.now_alpha, true);
                _drawStringWidth(c, cx, ty);
                text_material_reset();
            }
            else _drawStringWidth(c, cx, ty);
        }
        if ((type & 0x4) == 0) return;
        __setColor(app, shared_data.now_col, shared_data.now_alpha);
        tmpro_mat_type = 1;
        tmpro_mat_col = Argb(app.huti_col, shared_data.now_alpha);
        for (int i = 0; i < str.Length; i++) _drawStringWidth(one_char(str[i]), x + i * ofx, ty);
        text_material_reset();
    }

    /// <summary>As the type-bit <c>drawString_sub</c> with <paramref name="alpha"/> (0-255) in place of the remembered one; value 2 outlines without setting the colour again.</summary>
    public void drawString_alpha(GameLib app, string? str, int x, int y, int type, int alpha)
    {
        bool material = true;
        if ((type & 0x2) != 0)
        {
            tmpro_mat_type = 1;
            tmpro_mat_col = Argb(app.huti_col, alpha);
        }
        else if ((type & 0x4) != 0)
        {
            tmpro_mat_type = 1;
            tmpro_mat_col = Argb(app.huti_col, alpha);
            __setColor(app, shared_data.now_col, alpha);
        }
        else if ((type & 0x8) != 0)
        {
            tmpro_mat_type = 2;
            tmpro_mat_col = Argb(app.shadow_col, alpha);
            __setColor(app, shared_data.now_col, alpha);
        }
        else material = false;
        if (str != null) j_drawString(str, x, y + app.fonty, type & 1);
        if (material) text_material_reset();
    }

    // One-character strings of the characters drawn one at a time, made once each.
    private static readonly Dictionary<char, string> one_char_cache = new();

    private static string one_char(char c)
    {
        if (!one_char_cache.TryGetValue(c, out var s)) one_char_cache[c] = s = c.ToString();
        return s;
    }

    // ---- colours ----

    public void setColorAlpha(GameLib app, int a)
    {
        req_col2 = Rgb(shared_data.now_col, a / 255f);
        shared_data.now_alpha = a;
    }

    public void setHutiColor(GameLib app, int col, int alpha)
    {
        app.huti_col = col;
        app.huti_alpha = alpha;
    }

    public void setShadowColor(GameLib app, int col, int alpha)
    {
        app.shadow_col = col;
        app.shadow_alpha = alpha;
    }

    /// <summary>0xRRGGBB of a colour value, each channel × 255 truncated (a channel above 1 carries into the next byte).</summary>
    public static int ColorChgHexadecimal(Vector4 col) => (int)(col.X * 255) * 65536 + (int)(col.Y * 255) * 256 + (int)(col.Z * 255);
}
