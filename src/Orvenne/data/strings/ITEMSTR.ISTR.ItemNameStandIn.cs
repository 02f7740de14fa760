namespace Orvenne.ITEMSTR;

// The least of the item string tables that the item command needs, until they are written: one
// (empty) name per item number 0-338.
public static partial class ISTR
{
    public static string[] item_nam_tbl = new string[339];
}
