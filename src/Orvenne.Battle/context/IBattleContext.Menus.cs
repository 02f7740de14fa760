namespace Orvenne.Battle;

// What the battle asks of the menus and the screens: the core's menu drawing and the screens' state.
public partial interface IBattleContext
{
    /// <summary>Ends every screen at once.</summary>
    void JkGUIEnd();
    /// <summary>Makes a screen layer active or inactive.</summary>
    void SetLayerActive(int layer, bool active);
    /// <summary>The shown page over the dimmed screen: its picture centred at the top, the text window, the cursor and the page's lines.</summary>
    void menu_chart_draw();
    /// <summary>
    /// A soft button or icon of the older menus by kind: 0 and 3 Return (lower right, pulsing), 1 the
    /// field menu button, 4 Title (lower left), 6 History, any other its pattern and soft-key label.
    /// </summary>
    void menu_ckpt_item_draw(int menu_item, int x, int y, int unused, int menu_item_sel, int key_req, int def_scale);
    /// <summary>
    /// A gauge of colour col: the frame stretched to wh (b_scale being the frame pattern's own width) and
    /// the fill inside it by the share of num in num_max.
    /// </summary>
    void stat_gauge_draw_sub(long num, long num_max, int x, int y, int col, int b_scale, int wh, int alpha, int rgb);
}
