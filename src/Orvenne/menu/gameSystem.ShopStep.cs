namespace Orvenne;

// The shop's step while a script-requested shop (variable 462) is open: it keeps the overlay's
// batch flush bit and, once the shop's screens have closed, leaves the shop.
public partial class gameSystem
{
    /// <summary>One field frame of the open shop (<see cref="menu_shop_ctrl"/>).</summary>
    public void RunShopFrame(GameLib app) => menu_shop_ctrl(app);

    /// <summary>Called every field frame while variable 462 holds a shop request.</summary>
    public void menu_shop_ctrl(GameLib app)
    {
        app.Message.cptDrw |= OverlayParts.Flush;
        if (!JkGUI.Bridge.IsActive) CloseShop(app, true);
    }
}
