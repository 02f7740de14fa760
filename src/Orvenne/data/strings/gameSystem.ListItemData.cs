namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// One row of a menu, shop or lottery list: where it comes from (<see cref="mode"/>), the item and
    /// its amount, price and level, and the character wearing it (-1 none).
    /// </summary>
    public struct ListItemData
    {
        public const int MODE_NONE = 0, MODE_HAVE = 1, MODE_SHOP = 2, MODE_GATYA = 3, MODE_SOUBI = 4, MODE_GUILD = 5, MODE_KAKIN = 6;

        public int mode, index, itemID, amount, num, price, lv, styleID, soubiID;
        public bool removeFlag;
        public int gatyaAdd;

        public ListItemData(int itemID, int price)
        {
            this.itemID = itemID;
            this.price = price;
            soubiID = -1;
        }
    }
}
