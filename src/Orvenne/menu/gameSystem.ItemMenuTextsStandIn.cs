namespace Orvenne;

// The item-menu texts' inventory entry point, until those texts are written: adds (or, for a negative
// amount, removes) pieces of an item through the item command; the count is held to 16 bits.
public partial class gameSystem
{
    public void AddItem(GameLib app, int itemID, int amount)
    {
        app.item_chk_cnt = (int)Math.Min(Math.Abs((long)amount), short.MaxValue);
        item_chk(app, itemID, amount >= 0 ? ITEM_CHK_GIVE : ITEM_CHK_TAKE, false);
    }
}
