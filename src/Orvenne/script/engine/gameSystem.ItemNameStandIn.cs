namespace Orvenne;

// The item name the treasure message shows, until the item string tables are written.
public partial class gameSystem
{
    public string scr_item_name(int item) => "";
}
