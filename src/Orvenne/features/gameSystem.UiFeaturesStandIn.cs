using Orvenne.Engine.Scene;

namespace Orvenne;

// The least of the side features that the UI gateway forwards to, until they are written: no UI effect
// starts (no effect object, nothing running), the premium purse does not move, every menu
// entry may open, no balloon shows, the shop return only ends the shop's event and the text field
// does nothing.
public partial class gameSystem
{
    /// <summary>Adds to the 32-bit guild points (variables 416-417); with <paramref name="cap"/> they stop at 99,999,999.</summary>
    public void GuildAdd(GameLib app, int points, bool cap) => PointsAdd(app, 416, points, cap);

    /// <summary>Adds to the 32-bit mission points (variables 1478-1479); with <paramref name="cap"/> they stop at 99,999,999.</summary>
    public void MissionAdd(GameLib app, int points, bool cap) => PointsAdd(app, 1478, points, cap);

    private void PointsAdd(GameLib app, int at, int points, bool cap)
    {
        long v = (long)sint_get(app, app.scr_hensu, at) + points;
        if (cap && v > 99_999_999) v = 99_999_999;
        sint_set(app, app.scr_hensu, at, (int)Math.Clamp(v, int.MinValue, int.MaxValue));
    }
    public bool IsMenuOpen(GameLib app, int index) => true;
    public bool IsBalloonActive(GameLib app, int index) => false;
    /// <summary>
    /// Leaves a script-requested shop: the request is cleared and the script told that the shop
    /// closed (event kind 25, start request 1), whatever kind of shop it was; the map is drawn
    /// again and the overlay's flush bit cleared.
    /// </summary>
    public void menu_shop_ret(GameLib app, bool jkgui)
    {
        app.scr_hensu[ScrVar.ShopRequest] = 0;
        app.scr_hensu[ScrVar.EventKind] = 25;
        app.scr_hensu[ScrVar.EventStart] = 1;
        not_flip_cnt = 3;
        app.map_rewrite_flg = true;
        app.cptDrw &= ~0x1000;
    }
    public void GuiTextInputInit(GameLib app, Orvenne.Engine.Ui.UiRectF rect, string text, SceneObject? parent) { }
}
