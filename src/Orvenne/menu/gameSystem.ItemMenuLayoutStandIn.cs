namespace Orvenne;

// The least of the menu layout asset that the core's own item rows read, until the layout blocks
// are written: one row block for items and one for weapons and armour, and the value box.
public partial class gameSystem
{
    /// <summary>Positions inside one self-drawn list row, relative to the row's button.</summary>
    public sealed class ItemButtonLayout
    {
        public int w = 520, h = 64;
        public int icon_x = 10, icon_y = 18, icon_scale = 100;
        public int count_x = 62, count_y = 40;
        public int mark_x = 0, mark_y = 0, mark_scale = 60;
        public int name_x = 56, name_y = 18;
        public int sel_x = -6, sel_y = -6;
        public int line_x = 56, line_y = 48, line_w = 300;
    }

    /// <summary>The value box of a weapon or armour row, relative to the row's button.</summary>
    public sealed class SubWinLayoutData
    {
        public int x = 380, y = 10, w = 130, h = 44;
        public int str_x = 390, str_y = 22, num_x = 500, num_y = 22;
    }

    public sealed class ItemMenuLayoutData
    {
        public ItemButtonLayout buttonData = new();
        public ItemButtonLayout wepButtonData = new() { name_y = 10, line_w = 310 };
        public SubWinLayoutData subWin = new();
    }

    public readonly ItemMenuLayoutData item_menu_layout = new();
}
