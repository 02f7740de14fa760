namespace Orvenne.App;

// The battle's context, menus: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public void JkGUIEnd() => sys.JkGUIEnd();
    public void SetLayerActive(int layer, bool active) => sys.SetLayerActive(layer, active);
    public void menu_chart_draw() => sys.menu_chart_draw(app);
    public void menu_ckpt_item_draw(int menu_item, int x, int y, int unused, int menu_item_sel, int key_req, int def_scale) => sys.menu_ckpt_item_draw(app, menu_item, x, y, unused, menu_item_sel, key_req, def_scale);
    public void stat_gauge_draw_sub(long num, long num_max, int x, int y, int col, int b_scale, int wh, int alpha, int rgb) => sys.stat_gauge_draw_sub(app, num, num_max, x, y, col, b_scale, wh, alpha, rgb);
}
