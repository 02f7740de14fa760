namespace Orvenne.Features;

/// <summary>
/// The kind of the open shop, held in <c>app.Script.shop_mode</c> while a shop is open: what it sells or buys and in
/// which currency (gold, premium points, guild points, mission points). A shop is opened by a <see cref="ShopRequest"/>
/// that <c>set_shop_mode</c> turns into one of these; the older self-drawn shop keeps its own four numbers in the
/// same field (<c>LegacyShopKind</c>).
/// </summary>
public enum ShopKind
{
    MODE_ITEM_BUY = 0, MODE_WEP_BUY = 1, MODE_PIECE_BUY = 2, MODE_ACC_BUY = 3, MODE_ITEM_SEL = 4, MODE_WEP_SEL = 5,
    MODE_PIECE_SEL = 6, MODE_KAKIN_BUY = 7, MODE_GUILD_ITEM = 8, MODE_GUILD_PIECE = 9, MODE_MISSION_BUY = 10,
}

/// <summary>
/// The request numbers that open a shop, as a script asks for one (the script's variable <c>ScrVar.ShopRequest</c>;
/// 0 while none is asked for): <c>set_shop_mode</c> turns each into the open shop's <see cref="ShopKind"/>, and the
/// older self-drawn shop builds its lists by them (<see cref="PremiumExtra"/> is its own).
/// </summary>
public enum ShopRequest
{
    None = 0, Buy = 1, Sell = 2, Accessory = 4, Guild = 7, Premium = 9, PremiumExtra = 10, Mission = 11,
}
