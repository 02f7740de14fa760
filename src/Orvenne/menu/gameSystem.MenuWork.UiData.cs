namespace Orvenne;

// The work state the screens' adapters keep between their calls: the item chosen for use, the
// equipment screen's mode, the article of the shop's quantity dialog, the secret shop's choice, the
// skill used from the menu, and the order bar's slide width.
public partial class gameSystem
{
    public partial class MenuWork
    {
        /// <summary>The equipment screen's mode (kept for the screen; the core gives it no meaning).</summary>
        public int ChangeEquipMode;

        /// <summary>The article picked in a shop list for the quantity dialog: its level, largest quantity and sold-out variable.</summary>
        public int shopBuyItemLv, shopBuyItemMax, shopBuyItemHensu;

        /// <summary>The quantity chosen in the quantity dialog and its total price.</summary>
        public int shop_buy_num, shop_all_price;

        /// <summary>The secret-shop entry chosen and how many of its levels are to be bought.</summary>
        public int himituIdx, himituOpenNum;

        /// <summary>The character using a skill from the menu.</summary>
        public int menuUseSklChrID;

        /// <summary>The result of a healing skill used from the menu is being shown.</summary>
        public bool menuHealSklDrawFlg;

        /// <summary>The tactic chosen for the whole party, and whether it was given to everybody.</summary>
        public int sakuse_change_idx;
        public bool sakusen_all_change;

        /// <summary>The battle chosen on the lure statue's screen (0 metal enemies, 1 consecutive battles).</summary>
        public int mayoseBtlIdx;

        /// <summary>The arena cup chosen on the arena screen.</summary>
        public int arenaSekectCup;

        /// <summary>The phase of the system menu (28: the last save from the menu failed).</summary>
        public short sys_menu_pha;

        /// <summary>Save slots (0-9) whose record is there but failed the record store's checks (shown as damaged).</summary>
        public readonly bool[] save_slot_damaged = new bool[10];
    }
}
