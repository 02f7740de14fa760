namespace Orvenne.Features;

/// <summary>
/// The kind of the open shop, held in <c>app.Script.shop_mode</c> while a shop is open: what it sells or buys and in
/// which currency (gold, premium points, guild points, mission points). A shop is opened by a request number
/// (the script's variable <c>ScrVar.ShopRequest</c>: 1 buying, 2 selling, 4 accessories, 7 guild, 9 premium, 11
/// missions) that <c>set_shop_mode</c> turns into one of these; the older self-drawn shop keeps its own four
/// numbers in the same field (<c>LegacyShopKind</c>).
/// </summary>
public enum ShopKind
{
    MODE_ITEM_BUY = 0, MODE_WEP_BUY = 1, MODE_PIECE_BUY = 2, MODE_ACC_BUY = 3, MODE_ITEM_SEL = 4, MODE_WEP_SEL = 5,
    MODE_PIECE_SEL = 6, MODE_KAKIN_BUY = 7, MODE_GUILD_ITEM = 8, MODE_GUILD_PIECE = 9, MODE_MISSION_BUY = 10,
}
