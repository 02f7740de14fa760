/*
 * Answers what kind of shop is open by comparing shop_mode afresh on each call, so the results
 * follow a mode change at once and nothing is cached here. The tests overlap: one mode can satisfy
 * several of them, so they can't be treated as exclusive cases. Each test taking a GameLib has a
 * twin without arguments, which finds the current one through Work and then delegates to it.
 */
using Orvenne.Features;

namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// The shop's constants: input groups, phases and list modes of the self-drawn shop, and the kinds of
    /// shop held in the work state's shop_mode, with the tests the screens and rules ask about the open shop.
    /// </summary>
    public readonly struct ShopMenuData
    {
        public const int GROUP_LIST = 0, GROUP_COUNT = 1, GROUP_DIALOG = 2, GROUP_OK = 3, GROUP_HIKAKU = 4;
        public const int PHASE_BUY = 0, PHASE_BACK = 1;
        public const int LIST_MODE_BUY = 0, LIST_MODE_SEL = 1, LIST_MODE_GUILD = 2;
        /// <summary>
        /// Bit 40 is touch key 40, and the offset below is counted from code 14: 40 - 14 = 26, so
        /// this key's index comes out as 0. Change both together.
        /// </summary>
        public const long SUB_KEY = 1L << 40;
        public const int SUB_KEY_OFFSET = 26;

        /// <summary>
        /// These repeat the ShopKind values as constants, which the switch arms and "is" patterns
        /// below need.
        /// </summary>
        public const ShopKind MODE_ITEM_BUY = ShopKind.MODE_ITEM_BUY, MODE_WEP_BUY = ShopKind.MODE_WEP_BUY,
            MODE_PIECE_BUY = ShopKind.MODE_PIECE_BUY, MODE_ACC_BUY = ShopKind.MODE_ACC_BUY, MODE_ITEM_SEL = ShopKind.MODE_ITEM_SEL,
            MODE_WEP_SEL = ShopKind.MODE_WEP_SEL, MODE_PIECE_SEL = ShopKind.MODE_PIECE_SEL, MODE_KAKIN_BUY = ShopKind.MODE_KAKIN_BUY,
            MODE_GUILD_ITEM = ShopKind.MODE_GUILD_ITEM, MODE_GUILD_PIECE = ShopKind.MODE_GUILD_PIECE, MODE_MISSION_BUY = ShopKind.MODE_MISSION_BUY;

        /// <summary>The currency icon of the open shop: mission points, guild points, premium currency or gold.</summary>
        public static int GetIcon(GameLib app) => app.Script.shop_mode switch { MODE_MISSION_BUY => 662, MODE_GUILD_ITEM or MODE_GUILD_PIECE => 98, MODE_KAKIN_BUY => 99, _ => 97 };

        /// <summary>
        /// Also true for MODE_PIECE_SEL, but not for MODE_ITEM_SEL, which only SellMode adds.
        /// </summary>
        public static bool WepSellMode(GameLib app) => app.Script.shop_mode is MODE_WEP_SEL or MODE_PIECE_SEL;
        public static bool TalismanMode(GameLib app) => app.Script.shop_mode is MODE_PIECE_BUY or MODE_PIECE_SEL or MODE_GUILD_PIECE;
        public static bool SellMode(GameLib app) => app.Script.shop_mode is MODE_ITEM_SEL or MODE_WEP_SEL or MODE_PIECE_SEL;
        public static bool KakinMode(GameLib app) => app.Script.shop_mode == MODE_KAKIN_BUY;
        public static bool GuildMode(GameLib app) => app.Script.shop_mode is MODE_GUILD_ITEM or MODE_GUILD_PIECE;
        public static bool MissionMode(GameLib app) => app.Script.shop_mode == MODE_MISSION_BUY;
        /// <summary>
        /// Buying counts on any tab, while selling counts only with selTab below 2, so the answer
        /// can change as the player switches tabs.
        /// </summary>
        public static bool WeaponMode(GameLib app) => app.Script.shop_mode == MODE_WEP_BUY || (app.Script.shop_mode == MODE_WEP_SEL && app.selTab < 2);
        public static bool AccMode(GameLib app) => app.Script.shop_mode == MODE_ACC_BUY;
        /// <summary>
        /// Narrower than TalismanMode, which also accepts MODE_GUILD_PIECE.
        /// </summary>
        public static bool PieceMode(GameLib app) => app.Script.shop_mode is MODE_PIECE_BUY or MODE_PIECE_SEL;

        /// <summary>
        /// Null while there is no game_system or it holds no gameLibWork; the overloads below then
        /// answer false, or icon 97, the same as GetIcon's default arm.
        /// </summary>
        private static GameLib? Work => Glb.Wk.game_system?.gameLibWork;

        public static int GetIcon() => Work is { } a ? GetIcon(a) : 97;
        public static bool WepSellMode() => Work is { } a && WepSellMode(a);
        public static bool TalismanMode() => Work is { } a && TalismanMode(a);
        public static bool SellMode() => Work is { } a && SellMode(a);
        public static bool KakinMode() => Work is { } a && KakinMode(a);
        public static bool GuildMode() => Work is { } a && GuildMode(a);
        public static bool MissionMode() => Work is { } a && MissionMode(a);
        public static bool WeaponMode() => Work is { } a && WeaponMode(a);
        public static bool AccMode() => Work is { } a && AccMode(a);
        public static bool PieceMode() => Work is { } a && PieceMode(a);
    }
}
