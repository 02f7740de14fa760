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
        public const long SUB_KEY = 1L << 40;
        public const int SUB_KEY_OFFSET = 26;

        public const int MODE_ITEM_BUY = 0, MODE_WEP_BUY = 1, MODE_PIECE_BUY = 2, MODE_ACC_BUY = 3, MODE_ITEM_SEL = 4,
            MODE_WEP_SEL = 5, MODE_PIECE_SEL = 6, MODE_KAKIN_BUY = 7, MODE_GUILD_ITEM = 8, MODE_GUILD_PIECE = 9,
            MODE_MISSION_BUY = 10;

        /// <summary>The currency icon of the open shop: mission points, guild points, premium currency or gold.</summary>
        public static int GetIcon(GameLib app) => app.Script.shop_mode switch { 10 => 662, 8 or 9 => 98, 7 => 99, _ => 97 };

        public static bool WepSellMode(GameLib app) => app.Script.shop_mode is 5 or 6;
        public static bool TalismanMode(GameLib app) => app.Script.shop_mode is 2 or 6 or 9;
        public static bool SellMode(GameLib app) => app.Script.shop_mode is 4 or 5 or 6;
        public static bool KakinMode(GameLib app) => app.Script.shop_mode == 7;
        public static bool GuildMode(GameLib app) => app.Script.shop_mode is 8 or 9;
        public static bool MissionMode(GameLib app) => app.Script.shop_mode == 10;
        public static bool WeaponMode(GameLib app) => app.Script.shop_mode == 1 || (app.Script.shop_mode == 5 && app.Menu.selTab < 2);
        public static bool AccMode(GameLib app) => app.Script.shop_mode == 3;
        public static bool PieceMode(GameLib app) => app.Script.shop_mode is 2 or 6;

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
