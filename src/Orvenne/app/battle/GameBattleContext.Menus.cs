/*
 * Gives battle code menu drawing and menu state. Most members forward to the core, but
 * GameOverLayout builds its result from the layout data and ClearMenuFlags writes to app directly.
 */
namespace Orvenne.App;

// The battle's context, menus: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void JkGUIEnd() => sys.JkGUIEnd();
    public void SetLayerActive(int layer, bool active) => sys.SetLayerActive(layer, active);
    public void menu_chart_draw() => sys.menu_chart_draw(app);
    public void menu_ckpt_item_draw(int menu_item, int x, int y, int unused, int menu_item_sel, int key_req, int def_scale) => sys.menu_ckpt_item_draw(app, menu_item, x, y, unused, menu_item_sel, key_req, def_scale);
    /// <summary>
    /// The amounts are long, so values above 2,147,483,647 reach the core without being cut.
    /// </summary>
    public void stat_gauge_draw_sub(long num, long num_max, int x, int y, int col, int b_scale, int wh, int alpha, int rgb) => sys.stat_gauge_draw_sub(app, num, num_max, x, y, col, b_scale, wh, alpha, rgb);
    /// <summary>
    /// The key rectangle is passed separately from the picture's position and scale, so moving the
    /// button means changing both.
    /// </summary>
    public int draw_menu_icon_buttonF(int ptn, float x, float y, int scale, int key_req, int alpha, int rgb, int key_x, int key_y, int key_wh, int key_ht, bool isBtnGrayDown) => sys.draw_menu_icon_buttonF(app, ptn, x, y, scale, key_req, alpha, rgb, key_x, key_y, key_wh, key_ht, isBtnGrayDown);
    public void MenuSoftButtonDraw(int iconIdx, string mstr, int buttonMode, int key, int rgb, bool isActive, bool isKyouseiOshikomi, int fSize) => sys.MenuSoftButtonDraw(app, iconIdx, mstr, buttonMode, key, rgb, isActive, isKyouseiOshikomi, fSize);

    public Orvenne.Battle.GameOverLayout GameOverLayout()
    {
        // Looked up on each call and not kept. The fourteen values are matched by position alone,
        // so their order must follow the constructor's.
        var l = LayoutData.Get().gameOverLayoutData;
        return new(l.game_over_str_x, l.game_over_str_y, l.fukkatu_str_x, l.fukkatu_str_y,
            l.hint_win_x, l.hint_win_y, l.hint_win_w, l.hint_win_h, l.hint_str_x, l.hint_str_y, l.hint_str_margin_y,
            l.btn_pos_x, l.btn_pos_y, l.btn_pos_margin_y);
    }
    /// <summary>
    /// Assigns zero, which drops every flag at once, not just those set by the battle.
    /// </summary>
    public void ClearMenuFlags() => app.mnuFlg = 0;
}
