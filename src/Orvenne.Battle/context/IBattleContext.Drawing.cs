namespace Orvenne.Battle;

// What the battle asks of the 2D drawing layer: draw requests, patterns, strings and digits, screen geometry.
public partial interface IBattleContext
{
    /// <summary>An on-screen key is pressed in while it is held, from the frame after it went down.</summary>
    bool IsKeyOshikomi(int key);
    /// <summary>As the core's <c>drawStringCenter</c> (platform/draw/gameSystem.Strings.cs).</summary>
    void drawStringCenter(string? str, int x, int y);
    /// <summary>As <see cref="drawStringCenter(string?, int, int)"/> of text read in place.</summary>
    void drawStringCenter(ReadOnlySpan<char> str, int x, int y);
    /// <summary>As the core's <c>draw_kazu_img_sub</c> (platform/draw/gameSystem.Digits.cs).</summary>
    void draw_kazu_img_sub(long data, int zketa, int psX, int psY, int scalex, int scaley, int col, int img_no, int w_size, int fugou_draw, int cen_flg, int alpha);
    /// <summary>As the core's <c>draw_ptn_sub_rgbF</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    void draw_ptn_sub_rgbF(int ptn, float x, float y, int scalex, int scaley, int alpha_flg, int rgb, int alpha);
    /// <summary>As the core's <c>fillRectGradationRGB</c> (platform/draw/gameSystem.Shapes.cs).</summary>
    void fillRectGradationRGB(int sx, int sy, int szx, int szy, int rgb0, int rgb1, int a0, int a1, int vec);
    /// <summary>As the core's <c>fillRectRGB</c> (platform/draw/gameSystem.Shapes.cs).</summary>
    void fillRectRGB(int sx, int sy, int szx, int szy, int col, int pri, int buff_mode);
    /// <summary>Width in pixels of the string at the current size.</summary>
    int get_str_width(string? str);
    /// <summary>As the core's <c>image_delete</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    void image_delete(int imgIdx);
    /// <summary>As the core's <c>image_ptn_set_name_png</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    void image_ptn_set_name_png(string name, int imgIdx, short[]? ptnTbl, int ptnIdx, int num, int pal);
    /// <summary>As the core's <c>ptn_typed</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    bool ptn_typed(int ptn);
    /// <summary>Builds the current layer's mesh from the pending requests and moves on to the next layer.</summary>
    /// <param name="mode">0 groups the requests into material runs; other values keep submission order.</param>
    void req_flush(int mode, bool isForceFlush, int add_layer);
    /// <summary>As the core's <c>sel_window_draw_sub</c> (platform/draw/gameSystem.Windows.cs).</summary>
    void sel_window_draw_sub(int x, int y, string[]? str_tbl, string[]? btn_str_tbl, int[]? btn_enable_tbl, int sel_max, int sel, int key_start, int key_add, int nigyoume_col);
    /// <summary>As the core's <c>setClip</c> (platform/draw/gameSystem.Shapes.cs).</summary>
    void setClip(int x, int y, int sx, int sy);
    /// <summary>As the core's <c>setClipPop</c> (platform/draw/gameSystem.Shapes.cs).</summary>
    void setClipPop();
    /// <summary>As the core's <c>setClipPush</c> (platform/draw/gameSystem.Shapes.cs).</summary>
    void setClipPush();
    /// <summary>As the core's <c>setFont</c> (platform/draw/gameSystem.Strings.cs).</summary>
    int setFont(int fno, int size);
    /// <summary>As the core's <c>set_font_type2</c> (platform/draw/gameSystem.Strings.cs).</summary>
    void set_font_type2(int size);
    /// <summary>As the core's <c>TextGlyphsWarmUp</c> (platform/draw/gameSystem.Strings.cs): the glyphs of the characters at those pixel sizes.</summary>
    void TextGlyphsWarmUp(ReadOnlySpan<int> sizes, ReadOnlySpan<char> chars);
    /// <summary>Adds the running camera shake to a position.</summary>
    System.Numerics.Vector3 shake_cam_chk(System.Numerics.Vector3 v);
    /// <summary>As the core's <c>get_ptn_width</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    int get_ptn_width(int ptn);
    /// <summary>As the core's <c>get_ptn_height</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    int get_ptn_height(int ptn);
    /// <summary>As the core's <c>__setColor</c> (platform/draw/gameSystem.Shapes.cs): the colour of the strings and shapes drawn next.</summary>
    void __setColor(int col);
    /// <summary>As the core's <c>__setColor</c> with its alpha.</summary>
    void __setColor(int col, int a);
    /// <summary>As the core's <c>drawString_sub</c> (platform/draw/gameSystem.Strings.cs).</summary>
    void drawString_sub(string? str, int x, int y, int type);
    /// <summary>As the core's <c>draw_ptn_sub</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    void draw_ptn_sub(int ptn, int x, int y, int scalex, int scaley, int alpha_flg);
    /// <summary>As the core's <c>draw_ptn_sub2</c> (platform/draw/gameSystem.Patterns.cs).</summary>
    void draw_ptn_sub2(int ptn, int x, int y, int zoomx, int zoomy, int flg, int alpha, int rgb_alpha);
    /// <summary>As the core's <c>window_draw</c> (platform/draw/gameSystem.Windows.cs).</summary>
    void window_draw(int x, int y, int wh, int ht, int mode, int backDraw, int rgb_alpha, int alpha);
    /// <summary>As the core's <c>g2d_req_init</c> (platform/draw/gameSystem.DrawRequests.cs): the 2D requests start anew at a zoom and layer.</summary>
    void g2d_req_init(float zoom, int layer);
    /// <summary>How a 2D layer's pixels reach the screen (platform/draw/gameSystem.LayerView.cs).</summary>
    Orvenne.Platform.Layer2DView g2d_layer_view(int layer);
    /// <summary>The cells of the system sheet the battle's sheet is drawn from.</summary>
    short[] sys01_ptn { get; }
}
