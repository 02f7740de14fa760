/*
 * Gives battle code its drawing calls: text, numbers, patterns, rectangles, clipping, fonts and
 * layers. Each member passes its arguments in the same order to sys and keeps no state here. Calls
 * that need the application object get app added as the first argument, so battle code never has
 * to supply it.
 */
namespace Orvenne.App;

// The battle's context, drawing: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public bool IsKeyOshikomi(int key) => sys.IsKeyOshikomi(app, key);
    public void drawStringCenter(string? str, int x, int y) => sys.drawStringCenter(str, x, y);
    /// <summary>
    /// The span overload goes to a differently named core method, so a change to centring made for
    /// strings does not automatically reach spans.
    /// </summary>
    public void drawStringCenter(ReadOnlySpan<char> str, int x, int y) => sys._drawStringWidthCenter(str, x, y);
    /// <summary>
    /// Eleven of these arguments are plain ints in a row, so two swapped by mistake still compile;
    /// keep the order identical on both sides.
    /// </summary>
    public void draw_kazu_img_sub(long data, int zketa, int psX, int psY, int scalex, int scaley, int col, int img_no, int w_size, int fugou_draw, int cen_flg, int alpha) => sys.draw_kazu_img_sub(app, data, zketa, psX, psY, scalex, scaley, col, img_no, w_size, fugou_draw, cen_flg, alpha);
    public void draw_ptn_sub_rgbF(int ptn, float x, float y, int scalex, int scaley, int alpha_flg, int rgb, int alpha) => sys.draw_ptn_sub_rgbF(app, ptn, x, y, scalex, scaley, alpha_flg, rgb, alpha);
    public void fillRectGradationRGB(int sx, int sy, int szx, int szy, int rgb0, int rgb1, int a0, int a1, int vec) => sys.fillRectGradationRGB(sx, sy, szx, szy, rgb0, rgb1, a0, a1, vec);
    public void fillRectRGB(int sx, int sy, int szx, int szy, int col, int pri, int buff_mode) => sys.fillRectRGB(sx, sy, szx, szy, col, pri, buff_mode);
    public int get_str_width(string? str) => sys.get_str_width(str);
    public void image_delete(int imgIdx) => sys.image_delete(app, imgIdx);
    /// <summary>
    /// A null ptnTbl is passed on as it is; nothing is substituted here.
    /// </summary>
    public void image_ptn_set_name_png(string name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal) => sys.image_ptn_set_name_png(app, name, imgIdx, ptnTbl, ptnIdx, num, pal);
    public bool ptn_typed(int ptn) => sys.ptn_typed(app, ptn);
    public void req_flush(int mode, bool isForceFlush, int add_layer) => sys.req_flush(mode, isForceFlush, add_layer);
    public void sel_window_draw_sub(int x, int y, string[]? str_tbl, string[]? btn_str_tbl, int[]? btn_enable_tbl, int sel_max, int sel, int key_start, int key_add, int nigyoume_col) => sys.sel_window_draw_sub(app, x, y, str_tbl, btn_str_tbl, btn_enable_tbl, sel_max, sel, key_start, key_add, nigyoume_col);
    public void setClip(int x, int y, int sx, int sy) => sys.setClip(x, y, sx, sy);
    public void setClipPop() => sys.setClipPop();
    /// <summary>
    /// Pushes are not counted against pops here, so keeping them balanced is up to the caller.
    /// </summary>
    public void setClipPush() => sys.setClipPush();
    /// <summary>
    /// Returns the core's int, which set_font_type2 does not offer.
    /// </summary>
    public int setFont(int fno, int size) => sys.setFont(fno, size);
    public void set_font_type2(int size) => sys.set_font_type2(size);
    /// <summary>
    /// Spans cannot be stored in a heap object, so the core has to copy whatever it wants to keep
    /// after the call.
    /// </summary>
    public void TextGlyphsWarmUp(ReadOnlySpan<int> sizes, ReadOnlySpan<char> chars) => sys.TextGlyphsWarmUp(sizes, chars);
    public System.Numerics.Vector3 shake_cam_chk(System.Numerics.Vector3 v) => sys.shake_cam_chk(v);
    public int get_ptn_width(int ptn) => sys.get_ptn_width(app, ptn);
    public int get_ptn_height(int ptn) => sys.get_ptn_height(app, ptn);
    /// <summary>
    /// Without an alpha argument, the choice of alpha is left to the core's own overload.
    /// </summary>
    public void __setColor(int col) => sys.__setColor(app, col);
    public void __setColor(int col, int a) => sys.__setColor(app, col, a);
    public void drawString_sub(string? str, int x, int y, int type) => sys.drawString_sub(app, str, x, y, type);
    public void draw_ptn_sub(int ptn, int x, int y, int scalex, int scaley, int alpha_flg) => sys.draw_ptn_sub(app, ptn, x, y, scalex, scaley, alpha_flg);
    public void draw_ptn_sub2(int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha) => sys.draw_ptn_sub2(app, ptn, x, y, zoomx, zoomy, flg, alpha, rgb_alpha);
    public void window_draw(int x, int y, int wh, int ht, int mode, int backDraw, int rgb_alpha, int alpha) => sys.window_draw(app, x, y, wh, ht, mode, backDraw, rgb_alpha, alpha);
    public void g2d_req_init(float zoom, int layer) => sys.g2d_req_init(zoom, layer);
    public Layer2DView g2d_layer_view(int layer) => sys.g2d_layer_view(layer);
    /// <summary>
    /// Read from the core at each access and not cached here, so a replaced table is seen at once.
    /// </summary>
    public short[] sys01_ptn => sys.sys01_ptn;
}
