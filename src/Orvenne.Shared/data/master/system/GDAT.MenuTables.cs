namespace Orvenne.GDATA;

// The core's own menus and windows: menu chart pages, the field corner buttons, the older top menu's
// locks, sub-menus and tab icons, the help pictures and colours, the choice-window button rows,
// gauge patterns and the party row's panel kinds.
public static partial class GDAT
{
    // Image numbers of the pages of each menu chart.
    private static readonly short[][] s_menuChartImages =
    [
        [140], [126], [134, 135], [127, 127], [136], [144, 144, 133, 133], [145, 145], [128, 128], [132],
        [149, 149], [125, 125], [129, 129], [138], [141], [130, 130], [142, 143], [120], [139, 139],
        [121, 131], [122], [123], [124, 124], [137], [146, 146], [147, 147], [148, 148],
    ];

    /// <summary>26 menu charts, each a list of pages (image number and three text lines, all empty).</summary>
    public static readonly MenuChartData[][] MenuChart =
        s_menuChartImages.Select(pages => pages.Select(img => new MenuChartData(img, ["", "", ""])).ToArray()).ToArray();

    /// <summary>Image slot and file of the chart pictures.</summary>
    public const int MENU_CHART_IMAGE_SLOT = 30;

    /// <summary>Frames during which a chart accepts no further page turn.</summary>
    public const int MENU_CHART_TURN_WAIT = 5;

    /// <summary>The picture resource of a chart page: "set1_" and the image number in three digits.</summary>
    public static string MenuChartImageName(int image) =>
        "set1_" + image.ToString("000", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True when turning to a page must load its picture (the first page, or a changed image).</summary>
    public static bool MenuChartPageLoads(int chart, int page)
    {
        MenuChartData[] pages = MenuChart.Row(chart);
        if ((uint)page >= (uint)pages.Length) return false;
        return page == 0 || pages[page].Image != pages[page - 1].Image;
    }

    /// <summary>The script variable and bit that record that a chart has been seen.</summary>
    public static (int hensu, int bit) MenuChartSeenFlag(int chart) => (18 + chart / 16, chart % 16);

    /// <summary>The y of text line i of n on a chart page.</summary>
    public static int MenuChartLineY(int n, int i) => 573 - 21 * n + 42 * i;

    /// <summary>Per field corner button: pattern, selected pattern, soft-key caption number (-1 none).</summary>
    public static readonly short[][] menu_item_tbl =
    [
        [-1, -1, 2], [-1, -1, -1], [122, 122, -1], [-1, -1, -1], [-1, -1, -1], [-1, -1, -1],
        [155, 155, 12], [-1, -1, -1], [-1, -1, -1], [106, 106, 7], [105, 105, 8],
    ];

    /// <summary>(script variable, minimum) per entry of the older top menu; -1 is always open.</summary>
    public static readonly short[] menu_lock_chk_tbl =
    [
        -1, -1, -1, -1, 1, 165, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1,
        -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, 1, 165, 1, 165,
    ];

    /// <summary>True when an entry of the older top menu is open.</summary>
    public static bool IsMenuEntryOpen(int entry, Func<int, int> hensu)
    {
        int v = menu_lock_chk_tbl.At(entry * 2, -1), min = menu_lock_chk_tbl.At(entry * 2 + 1, -1);
        return v == -1 || hensu(v) >= min;
    }

    /// <summary>First top-menu entry of the sub-menu of each top tab.</summary>
    public static readonly short[] subMenuTop = [6, 12, 14];

    /// <summary>Tab sets of the older menus: (icon pattern, caption pattern or 0) per tab.</summary>
    public static readonly int[][] menuTabIconTbl =
    [
        [105, 1290, 107, 1291, 408, 1292, 142, 1293, 143, 1294],
        [105, 0, 107, 0],
        [408, 0, 142, 0],
        [143, 0],
        [105, 0, 107, 0, 408, 0],
        [142, 0, 143, 0],
        [117, 0, 118, 0],
        [119, 0],
        [1458, 1235],
        [1459, 1236],
        [1460, 1237],
        [1461, 1238],
        [105, 0],
        [107, 0],
        [408, 0],
        [142, 0],
        [143, 0],
        [105, 0, 107, 0],
        [408, 0, 142, 0],
        [143, 0, 105, 0],
        [117, 0, 118, 0, 119, 0],
        [117, 1286, 118, 1306, 119, 1304],
        [121, 1285, 136, 1287, 17, 1242, 120, 1284, 116, 1295, 105, 1289],   // 22: the older top menu's main column
        [122, 1299, 123, 1300, 124, 1256, 125, 1257, 127, 1254, 128, 1255],   // 23: its first sub-column
        [114, 1260, 115, 1259],   // 24: its second sub-column
        [117, 0],
        [118, 0],
        [119, 0],
        [105, 0],
        [107, 0],
        [408, 0],
        [142, 0],
        [143, 0],
        [117, 0, 118, 0],
        [119, 0, 105, 0],
        [107, 0, 408, 0],
        [142, 0, 143, 0],
    ];

    /// <summary>Help pictures: (pattern, x offset, y offset); row k is pattern 2499 + k.</summary>
    public static readonly short[][] help_ptn_tbl =
        Enumerable.Range(0, 68).Select(k => new short[] { (short)(2499 + k), 110, 0 }).ToArray();

    /// <summary>Per help topic: image for slot 40 (patterns from 2499) and for slot 41 (from 2567), -1 none.</summary>
    public static readonly short[] help_img_tbl =
    [
        4, -1, 4, -1, 4, -1, 4, -1, 14, 16, 14, -1,
        15, -1, 15, -1, 15, -1, 15, -1, 15, -1, 15, 16,
    ];

    /// <summary>Help text colours by colour digit (0xRRGGBB).</summary>
    public static readonly int[] tut_col_tbl = [0xFFE700, 0x9CFF00, 0xFF97D4, 0x45FFFD, 0x4BECFF, 0x4BECFF];

    /// <summary>Choice-window button rows: (first button x, width, step), row = buttons - 1.</summary>
    public static readonly short[,] sel_btn_pos_tbl =
    {
        { 468, 200, 220 }, { 358, 200, 220 }, { 248, 200, 220 }, { 138, 200, 220 }, { 118, 180, 180 },
        { 490, 156, 216 }, { 382, 156, 216 }, { 274, 156, 216 }, { 166, 156, 216 }, { 118, 156, 186 },
        { 491, 130, 160 }, { 411, 130, 160 }, { 331, 130, 160 },
    };

    /// <summary>The button row of a choice window of n buttons (clamped to the table).</summary>
    public static int SelButtonRow(int buttons) => Math.Clamp(buttons - 1, 0, sel_btn_pos_tbl.GetLength(0) - 1);

    /// <summary>(x offset within the window, width, step) of the row for n buttons.</summary>
    public static (int x, int width, int step) SelButtonPos(int buttons)
    {
        int r = SelButtonRow(buttons);
        return (sel_btn_pos_tbl[r, 0], sel_btn_pos_tbl[r, 1], sel_btn_pos_tbl[r, 2]);
    }

    /// <summary>Per gauge colour: (frame pattern, fill pattern).</summary>
    public static readonly short[,] gage_ptn = { { 259, 260 }, { 259, 261 }, { 271, 272 }, { 967, 968 }, { 967, 969 } };

    /// <summary>
    /// The fill of a gauge as a share of its inner width: at least 4 % for a value of 1 or more, all of
    /// it at the maximum; -1 when the maximum is below 1 (the frame alone).
    /// </summary>
    public static float GaugeFill(long value, long max)
    {
        if (max < 1) return -1f;
        if (value >= max) return 1f;
        if (value < 1) return 0f;
        return Math.Max(0.04f, (float)value / max);
    }

    /// <summary>
    /// The value of an information entry (script variable v, kind): 0 the variable, 1 a 32-bit value
    /// over v (low, unsigned) and v + 1, 2 the variable plus one, any other kind a 48-bit value over
    /// v, v + 1 (both unsigned) and v + 2. Variables off the array read 0.
    /// </summary>
    public static long InfoValue(short[] hensu, int v, int kind)
    {
        long U(int i) => (ushort)hensu.At(i);
        return kind switch
        {
            0 => hensu.At(v),
            1 => U(v) | (long)hensu.At(v + 1) << 16,
            2 => hensu.At(v) + 1L,
            _ => U(v) | U(v + 1) << 16 | (long)hensu.At(v + 2) << 32,
        };
    }

    /// <summary>The header icon of the quest window shown during messages, by its current tab.</summary>
    public static int QuestWindowIcon(int tab) => menuTabIconTbl.Row(21).At(2 * tab);

    /// <summary>Panel kind of the party status row per row mode.</summary>
    public static readonly int[] draw_data_tbl = [4, 5, 7, 8];
}
