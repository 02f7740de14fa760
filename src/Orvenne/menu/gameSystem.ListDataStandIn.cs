namespace Orvenne;

// The least of the core's current menu list that the party rules search, until the menu logic is
// written: the rows of the list on show (none).
public partial class gameSystem
{
    /// <summary>A menu list: its rows and how many are in use.</summary>
    public sealed class ListData
    {
        public ListItemData[] list = [];
        public int Length;
    }

    /// <summary>The core's current menu list.</summary>
    public readonly ListData listData = new();
}
