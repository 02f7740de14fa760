namespace Orvenne;

// The list of a self-drawn menu: rows in an array of fixed capacity and the count in use. A copy of
// the record shares the row array and keeps its own count.
public partial class gameSystem
{
    public struct ListData
    {
        // The kind of menu a list belongs to.
        public const int MENU_ITEM = 0, MENU_SKILL = 1, MENU_QUEST = 2, MENU_ZUKAN = 3, MENU_OPTION = 4, MENU_SHOP = 5,
            MENU_GATYA = 6, MENU_SAVE = 7, MENU_STYLE = 8, MENU_FISH_ZUKAN = 9, MENU_HIMITU = 10, MENU_WARP = 11;

        public ListItemData[] list;
        private int _length;

        /// <summary>An empty list that can take <paramref name="capacity"/> rows.</summary>
        public ListData(int capacity)
        {
            list = new ListItemData[capacity];
            _length = 0;
        }

        /// <summary>The rows in use (both names read and write the same count).</summary>
        public int Length { readonly get => _length; set => _length = value; }

        public int length { readonly get => _length; set => _length = value; }

        public readonly int Capacity => list?.Length ?? 0;

        /// <summary>Copies a row into the next free entry. A full list is the caller's fault: it throws and stays as it was.</summary>
        public void Add(ListItemData row)
        {
            if (_length >= Capacity)
                throw new InvalidOperationException($"ListData.Add: the list is full (capacity {Capacity}); size it for the most rows it can receive");
            list[_length++] = row;
        }

        /// <summary>The row at an index below the capacity (rows past Length read as they were left: all zero in a new list).</summary>
        public ListItemData this[int index]
        {
            readonly get => (list ?? [])[index];
            set => (list ?? [])[index] = value;
        }

        /// <summary>A new list of capacity a.Length + b.Length: a's rows in use, then b's.</summary>
        public static ListData operator +(ListData a, ListData b)
        {
            var r = new ListData(a._length + b._length);
            if (a._length > 0) Array.Copy(a.list, 0, r.list, 0, a._length);
            if (b._length > 0) Array.Copy(b.list, 0, r.list, a._length, b._length);
            r._length = a._length + b._length;
            return r;
        }
    }

    /// <summary>The core's current menu list (empty until a self-drawn menu builds one).</summary>
    public ListData listData = new(0);

    /// <summary>The tab column of the menu on top.</summary>
    public TabData tabData = new([]);
}
