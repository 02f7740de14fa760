namespace Orvenne;

public partial class gameSystem
{
    public partial class GameLib
    {
        // The premium shop: its pictures are loaded, the self-drawn premium menu's sub-screen, the skip of
        // its first-visit notice, and the secret shop entered from its shortcut.
        public bool kakin_img_read, kakin_skip_flag, shop_himituFlag;
        public int selKakin;

        // The open shop's level (its number is shopID) and the self-drawn shop's kind (1 weapons and armour).
        public int shopLV, shop_type;
    }
}
