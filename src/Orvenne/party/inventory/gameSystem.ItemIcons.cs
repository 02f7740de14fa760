namespace Orvenne;

// Item icons: the pattern of the first range row holding the item (the special rows override it),
// 146 for gold and 0 for a number no row holds.
public partial class gameSystem
{
    /// <summary>The icon pattern of an item.</summary>
    public int get_item_icon(int item_no) => GDAT.GetItemIcon(item_no);

    /// <summary>The size in pixels of an item icon placed inside message text.</summary>
    public int getItemIconSize() => 30;
}
