namespace Orvenne;

public partial class gameSystem
{
    /// <summary>
    /// One row of a shop: the item, its one-off purchase index (-1 for an ordinary row), its level or
    /// addition, its own price (added to the list price in the numbered shops) and an equipment index.
    /// </summary>
    public sealed class ShopItemData
    {
        public int itemID;
        public int hensuID;
        public int add;
        public int price;
        public int soubi_idx;

        public ShopItemData(int itemID, int hensuID, int add, int price, int soubi)
        {
            this.itemID = itemID;
            this.hensuID = hensuID;
            this.add = add;
            this.price = price;
            soubi_idx = soubi;
        }
    }
}
