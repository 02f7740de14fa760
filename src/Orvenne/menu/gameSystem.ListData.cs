namespace Orvenne;

// The core's current self-drawn menu list and tab column (the list record, ListData, is the shared core's).
public partial class gameSystem
{
    /// <summary>The core's current menu list (empty until a self-drawn menu builds one).</summary>
    public ListData listData = new(0);

    /// <summary>The tab column of the menu on top.</summary>
    public TabData tabData = new([]);
}
