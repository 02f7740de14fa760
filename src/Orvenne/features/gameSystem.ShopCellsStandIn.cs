namespace Orvenne;

// The least of the shop and lottery cells that the core's self-drawn shop lists would show, until the
// older self-drawn shops are written: every shop and the lottery open with the screens, so these cells
// only ever draw a plain item row.
public partial class gameSystem
{
    public int GetShopButtonRGB(GameLib app, ListItemData itemData) => BUTTON_RGB_NORMAL;

    public int shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);

    public int guild_shop_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);

    public int gatya_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);

    public int gatya_result_button_draw(GameLib app, ListItemData itemData, ButtonData btnData) => item_button_draw(app, itemData, btnData);
}
