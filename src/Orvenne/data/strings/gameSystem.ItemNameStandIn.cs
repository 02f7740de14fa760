using Orvenne.GDATA;
using Orvenne.ITEMSTR;

namespace Orvenne;

// The least of the item string getters that the party's item records need, until they are written.
public partial class gameSystem
{
    /// <summary>The name of an item; 9999 gives the gold name.</summary>
    public string GetItemName(GameLib app, int itemID) => GDAT.ItemNameOrMoney(itemID, ISTR.item_nam_tbl);
}
