namespace Orvenne;

// The least of the shop cells that the core's self-drawn shop lists would show, until the older
// self-drawn shops are written: every shop opens with the screens, so these cells only ever draw a
// plain item row.
public partial class gameSystem
{
    public int GetShopButtonRGB(GameLib app, ListItemData itemData) => BUTTON_RGB_NORMAL;

    public int shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);

    public int guild_shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);
}
