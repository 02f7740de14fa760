namespace Orvenne.Shared;

// The list of a self-drawn menu (menu/gameSystem.ListData.cs holds the core's current one): rows in an array of
// fixed capacity and the count in use, a copy of the record sharing the row array and keeping its own count; and
// one row of a list, shop or lottery.
public partial class SharedCore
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

    /// <summary>One row of a list: where it comes from (mode), a mode-dependent index, the item and its numbers.</summary>
    public struct ListItemData
    {
        public int mode, index, itemID, amount, num, price, lv, styleID, soubiID;
        public bool removeFlag;
        public int gatyaAdd;

        public ListItemData(int mode, int index, int itemID, int amount = 0, int num = 0, int price = 0, int lv = 0,
            int styleID = 0, int soubiID = -1, bool removeFlag = false, int gatyaAdd = 0)
        {
            this.mode = mode; this.index = index; this.itemID = itemID; this.amount = amount; this.num = num;
            this.price = price; this.lv = lv; this.styleID = styleID; this.soubiID = soubiID;
            this.removeFlag = removeFlag; this.gatyaAdd = gatyaAdd;
        }
    }
}
