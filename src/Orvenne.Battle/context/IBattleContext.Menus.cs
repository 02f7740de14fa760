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
    /// <summary>As the core's <c>draw_menu_icon_buttonF</c> (menu/draw/gameSystem.MenuWidgets.cs): an icon that shrinks about its centre while its touch area is pressed; the scale used.</summary>
    int draw_menu_icon_buttonF(int ptn, float x, float y, int scale, int key_req, int alpha, int rgb, int key_x, int key_y, int key_wh, int key_ht, bool isBtnGrayDown);
    /// <summary>As the core's <c>MenuSoftButtonDraw</c> (menu/draw/gameSystem.SoftButtons.cs): a soft button with a text label under its icon.</summary>
    void MenuSoftButtonDraw(int iconIdx, string mstr, int buttonMode, int key, int rgb, bool isActive, bool isKyouseiOshikomi, int fSize);
    /// <summary>Where the game-over screen's lines, hint window and buttons stand (the menus' layout data, read anew each call).</summary>
    GameOverLayout GameOverLayout();
    /// <summary>Clears the open menu's flags (the battle's start closes every menu).</summary>
    void ClearMenuFlags();
}

/// <summary>The game-over screen's places as the menus' layout data give them.</summary>
public readonly record struct GameOverLayout(
    int game_over_str_x, int game_over_str_y, int fukkatu_str_x, int fukkatu_str_y,
    int hint_win_x, int hint_win_y, int hint_win_w, int hint_win_h, int hint_str_x, int hint_str_y, int hint_str_margin_y,
    int btn_pos_x, int btn_pos_y, int btn_pos_margin_y);
