namespace Orvenne;

// The scroll and key-navigation state of a self-drawn list menu. Key masks are the bits of the core's
// touch-key codes (code n is 1 << n); a mask's offset is its first code counted from code 14.
public partial class gameSystem
{
    /// <summary>The scroll of one list: cursor, position in pixels, the drag in progress, and the list's heights.</summary>
    public struct ScrollData
    {
        public int idx, pos, spd, start, start_bk;
        public bool keyFlag;
        public int count, length;
        public ScrollLayoutData layout;
        public int list_size, clip_size;

        /// <summary>
        /// The scroll of a list of <paramref name="length"/> entries laid out by <paramref name="layout"/>:
        /// the list is as high as its whole rows (a partly filled last row does not count), never less
        /// than the visible height.
        /// </summary>
        public ScrollData(int length, ScrollLayoutData layout)
        {
            idx = pos = spd = count = 0;
            keyFlag = false;
            start = start_bk = -1;
            this.length = length;
            this.layout = layout;
            list_size = layout.X_MAX == 0 ? 0 : unchecked(length / layout.X_MAX * layout.margin_y);
            clip_size = layout.main_h;
            if (list_size < clip_size) list_size = clip_size;
        }

        /// <summary>The first entry of the visible window; 0 above the list's top or for a layout without a row pitch.</summary>
        public readonly int GetStartIdx()
        {
            int pitch = layout.margin_y;
            int i = pitch == 0 ? 0 : unchecked(pos / pitch * layout.X_MAX);
            return i < 0 ? 0 : i;
        }
    }

    /// <summary>Whether a list of <paramref name="count"/> items draws its scroll bar: from the block's DISP_MAX items on.</summary>
    public static bool ScrollBarShown(ScrollLayoutData layout, int count) => count >= layout.DISP_MAX;

    /// <summary>
    /// The corner of button <paramref name="index"/> of a list, relative to the list window, at scroll
    /// position <paramref name="pos"/>: columns of margin_x, rows of margin_y. A block without columns
    /// (X_MAX 0) lays every button out in one row (its scroll never moves: the list is no higher than its window).
    /// </summary>
    public static (int x, int y) ScrollButtonPos(ScrollLayoutData layout, int index, int pos)
    {
        int cols = layout.X_MAX;
        (int col, int row) = cols == 0 ? (index, 0) : (index % cols, index / cols);
        return (layout.btn_x + layout.margin_x * col, layout.btn_y + layout.margin_y * row - pos);
    }

    /// <summary>One navigation layer of a menu (the list, the tab bar, the character row ...).</summary>
    public struct KeyLayerData
    {
        public const int MODE_LIST = 0, MODE_TAB = 1, MODE_CHARA = 2, MODE_CELL = 3, MODE_SKILL = 4, MODE_SOUBI = 5,
            MODE_ZUKAN = 6, MODE_OPTION = 7, MODE_HIMITU = 8;

        public int mode, pos, X_MAX, Y_MAX;
        public long KEY;
        public int KEY_OFFSET;

        public KeyLayerData(int mode, long KEY, int KEY_OFFSET, int X_MAX, int Y_MAX)
        {
            this.mode = mode;
            pos = 0;
            this.X_MAX = X_MAX;
            this.Y_MAX = Y_MAX;
            this.KEY = KEY;
            this.KEY_OFFSET = KEY_OFFSET;
        }
    }

    /// <summary>The navigation state of a menu: its layers (0 the list, 1 the tab bar when there is one) and the extra key groups.</summary>
    public struct KeyData
    {
        public const int LAYER_LIST = 0, LAYER_TAB = 1;

        // What one frame of list input gave.
        public const int RESULT_NONE = 0, RESULT_ON_CANCEL = 1, RESULT_ON_SELECT = 2, RESULT_ON_TAB = 3, RESULT_ON_SOFT = 4,
            RESULT_ON_CHARA = 5, RESULT_ON_SUB = 6, RESULT_ON_MOVE = 7;

        public int layerID;
        public KeyLayerData[] list;
        public int selChara;
        public long CHARA_KEY;
        public int CHARA_KEY_OFFSET;
        public long SOFT_KEY;
        public int SOFT_KEY_OFFSET;
        public long DRAG_KEY;
        public int DRAG_KEY_OFFSET;
        public long SUB_KEY;
        public int SUB_KEY_OFFSET;

        public KeyData(KeyLayerData[] list)
        {
            layerID = 0;
            this.list = list;
            selChara = 0;
            CHARA_KEY = SOFT_KEY = DRAG_KEY = SUB_KEY = -1;
            CHARA_KEY_OFFSET = SOFT_KEY_OFFSET = DRAG_KEY_OFFSET = SUB_KEY_OFFSET = 0;
        }

        private readonly bool HasTab => list is { Length: >= 2 };

        public readonly int mode => list[0].mode;

        public int selPos { readonly get => list[0].pos; set => list[0].pos = value; }

        /// <summary>The selected tab; 0, and writes ignored, for a menu without a tab layer.</summary>
        public int selTab
        {
            readonly get => HasTab ? list[1].pos : 0;
            set { if (HasTab) list[1].pos = value; }
        }

        public readonly long LIST_KEY => list[0].KEY;
        public readonly int LIST_KEY_OFFSET => list[0].KEY_OFFSET;
        public readonly long TAB_KEY => HasTab ? list[1].KEY : -1;
        public readonly int TAB_KEY_OFFSET => HasTab ? list[1].KEY_OFFSET : 0;
        public readonly int TAB_MAX => HasTab ? list[1].X_MAX : 0;

        /// <summary>Whether <paramref name="layerID"/> is the active layer and <paramref name="pos"/> its selected position.</summary>
        public readonly bool GetActive(int layerID, int pos) =>
            layerID == this.layerID && (uint)layerID < (uint)(list?.Length ?? 0) && list![layerID].pos == pos;
    }

    /// <summary>A new scroll state for the rows of <paramref name="listData"/> laid out by <paramref name="layout"/> (whole lines only).</summary>
    public ScrollData CreateScrollData(GameLib app, ListData listData, ScrollLayoutData layout) => new(listData.Length, layout);
}
