namespace Orvenne;

// Layout item lists: a composed button or panel (an anchor, then image patterns, texts and frame windows
// placed relative to it) drawn with one call, registering its touch keys; the key queries of a list;
// copies of position and rectangle tables, a colour dimmed by a percentage, one step of a named image
// control and the widest of several strings.
public partial class gameSystem
{
    /// <summary>The x or y of an item that centres it on the last keyed rectangle (or on the anchor before any).</summary>
    public const int LAYOUT_CENTRE = -99999;

    /// <summary>
    /// Draws the items in order. Every text item dims the caller's colours by <paramref name="rgb"/> again
    /// (80 % gives 80 %, then 64 %, ...); once a held key presses the list in by 3 pixels it stays pressed.
    /// </summary>
    public void drawLayoutItem(GameLib app, LayoutItem?[]? list, bool act, int sca, int alp, int rgb, int col, int cols, int dtype,
        bool active_flg, bool dkey_flg)
    {
        if (list == null) return;
        var anchor = new LayoutItem();
        var rect = new RectInt(0, 0, 0, 0);
        int ofs = 0;
        foreach (var item in list)
        {
            if (item == null) continue;
            switch (item.type)
            {
                case 1:
                    anchor = item;
                    break;
                case 2:
                    if (IsKeyOshikomi(app, item.key) && rgb == 100) ofs = 3;
                    drawLayoutPtn(app, item, anchor, ref rect, act, sca, alp, rgb, ofs, ofs);
                    break;
                case 3:
                    col = getRGBColorCalc(col, rgb);
                    cols = getRGBColorCalc(cols, rgb);
                    drawLayoutStr(app, item, anchor, rect, sca, col, cols, dtype, ofs);
                    break;
                case 4:
                    int level = item.rgb * rgb;
                    if (IsKeyOshikomi(app, item.key) && level >= 10000 && level <= 10099) ofs = 3;
                    int x = anchor.x + item.x + ofs, y = anchor.y + item.y + ofs;
                    draw_win_fill_kage(app, x, y, item.scax, item.scay, item.ptn, 100);
                    window_draw(app, x, y, item.scax, item.scay, item.ptn | (active_flg ? 0x800000 : 0), 1, level / 100, 100);
                    if (item.key != 0 && act) sys_key_req(item.key, x - ofs, y - ofs, item.scax, item.scay, 1, 2, true);
                    break;
            }
        }
    }

    private static int layout_place(int itemPos, int rectPos, int rectSize, int size, int anchorPos, int centreBack, int scaled) =>
        itemPos != LAYOUT_CENTRE ? anchorPos + scaled : rectSize >= 1 ? rectPos + (rectSize - size) / 2 : anchorPos - centreBack;

    public void drawLayoutPtn(GameLib app, LayoutItem item, LayoutItem anchor, ref RectInt rect, bool act, int sca, int alp, int rgb, int ofsx, int ofsy)
    {
        int zx = sca * anchor.scax * item.scax / 10000, zy = sca * anchor.scay * item.scay / 10000;
        int pw = get_ptn_width(app, item.ptn), ph = get_ptn_height(app, item.ptn);
        int w = pw * zx / 100, h = ph * zy / 100;
        int x = layout_place(item.x, rect.x, rect.width, w, anchor.x, pw * zx / 200, item.x * zx / 100);
        int y = layout_place(item.y, rect.y, rect.height, h, anchor.y, ph * zy / 200, item.y * zy / 100);
        draw_ptn_sub2(app, item.ptn, x + ofsx, y + ofsy, zx, zy, 0, alp * anchor.alp * item.alp / 10000, rgb * anchor.rgb * item.rgb / 10000);
        if (item.key == 0) return;
        rect = new RectInt(x, y, w, h);
        if (act) sys_key_req(item.key, x, y, w, h, 1, 2, true);
    }

    /// <summary>
    /// One text item at its font size (999 the size last requested, a negative size relative to it). The font
    /// size and the size last requested are both put back as they were on entry, so a list of texts in a
    /// language whose sizes are applied two smaller does not shrink the text after it.
    /// </summary>
    public void drawLayoutStr(GameLib app, LayoutItem item, LayoutItem anchor, RectInt rect, int sca, int col, int cols, int dtype, int ofs)
    {
        int a = sca * anchor.scax / 100, n = item.fsize * a;
        int keepSize = font_size, keepAsked = old_font_size;
        int size = n >= 99900 && n <= 99999 ? old_font_size : n / 100 + (n < -99 ? old_font_size : 0);
        old_font_size = size;
        set_font_type2(size);
        int x = item.x == LAYOUT_CENTRE ? rect.x + rect.width / 2 : anchor.x + item.x * a / 100;
        int y = item.y == LAYOUT_CENTRE ? rect.y + (rect.height - font_size) / 2 : anchor.y + item.y * (sca * anchor.scay / 100) / 100;
        if (col == 0xFFFFFF || col == -1) col = item.col;
        __setColor(app, col, 255);
        if (cols == 0) cols = item.cols;
        app.shadow_col = cols;
        app.shadow_alpha = 255;
        if (dtype == 0) dtype = item.dtype;
        drawString_sub(app, item.str, x + ofs, y + ofs, dtype);
        font_size = keepSize;
        old_font_size = keepAsked;
    }

    public void drawLayoutWin(GameLib app, LayoutItem item, LayoutItem anchor, ref RectInt rect, bool act, int sca, int alp, int rgb, bool sel)
    {
        int w = sca * anchor.scax * item.scax / 10000, h = sca * anchor.scay * item.scay / 10000;
        int x = layout_place(item.x, rect.x, rect.width, w, anchor.x, sca * anchor.scax * item.scax / 20000, item.x);
        int y = layout_place(item.y, rect.y, rect.height, h, anchor.y, sca * anchor.scay * item.scay / 20000, item.y);
        if (!sel) window_draw(app, x, y, w, h, item.ptn, item.col, rgb * anchor.rgb * item.rgb / 10000, 100);
        else window_draw(app, x, y, w, h, act ? item.ptn | 0x800000 : item.ptn & ~0x800000, item.cols, act ? 100 : 50, 100);
        if (item.key == 0) return;
        rect = new RectInt(x, y, w, h);
        if (act) sys_key_req(item.key, x, y, w, h, 1, 2, true);
    }

    /// <summary>The key of the first pattern or window item that has one; 0 when none has.</summary>
    public static int getKeyLayoutItem(LayoutItem?[]? list)
    {
        if (list == null) return 0;
        foreach (var item in list)
            if (item is { type: 2 or 4, key: not 0 }) return item.key;
        return 0;
    }

    public static bool isKeyOnLayoutItem(long keyOn, LayoutItem?[]? list)
    {
        int key = getKeyLayoutItem(list);
        return key >= 1 && ((keyOn >> (key % 64)) & 1) != 0;
    }

    public static void getPosision(Pos2Int[] dst, Pos2Int[] src) => Array.Copy(src, dst, Math.Min(dst.Length, src.Length));

    public static void getRect(RectInt[] dst, RectInt[] src) => Array.Copy(src, dst, Math.Min(dst.Length, src.Length));

    /// <summary>An opaque colour with each channel of <paramref name="col"/> scaled by <paramref name="rgb"/> percent.</summary>
    public static int getRGBColorCalc(int col, int rgb) => getColorPar(col, rgb);

    /// <summary>One movement step of the active image control of that name; nothing when there is none.</summary>
    public void calcImgCtrl(string name)
    {
        int i = getIdxImgCtrl(name, 1);
        if (i >= 0) calcImgCtrl(i);
    }

    /// <summary>The widest of the strings at the current font size; 0 for none.</summary>
    public int getStringsWidth(string?[]? strs)
    {
        int w = 0;
        if (strs == null) return 0;
        foreach (var s in strs) w = Math.Max(w, str_getWidth(s));
        return w;
    }
}
