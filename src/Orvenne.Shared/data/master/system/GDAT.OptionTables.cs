namespace Orvenne.GDATA;

// The player's options: the system-record byte of each option item, its number of values, the rows
// of the option screen (headings and items) and the options the new-game start menu offers.
public static partial class GDAT
{
    /// <summary>Number of option items.</summary>
    public const int OPTION_ITEM_MAX = 39;

    /// <summary>Option items: difficulty, the volume reset, the key position screen, the language.</summary>
    public const int OPT_VOLUME_RESET = 0, OPT_BGM = 1, OPT_SE = 2, OPT_KEY_POS = 5, OPT_LANGUAGE = 10, OPT_DIFFICULTY = 11;

    /// <summary>A count above this marks a gauge (values 0 .. count - 1).</summary>
    public const int OPTION_GAUGE_ABOVE = 99;

    /// <summary>The choice label of a gauge.</summary>
    public const string OPTION_GAUGE_LABEL = "##GAGE";

    /// <summary>System-record byte of each option item; -1 for an action or sub-screen.</summary>
    public static readonly short[] sys_sav_tbl =
    [
        -1, 2, 26, 27, 28, -1, 29, 30, 3, -1, 41, 25, 43, 22, 45, 46, 51, 67, 53, 54,
        55, 56, 63, 64, 65, 66, 72, 6, 88, 61, 144, 145, 21, 147, 263, 264, 267, 259, 349,
    ];

    /// <summary>Number of values of each option item (101: a 0-100 gauge).</summary>
    public static readonly sbyte[] opt_idx_cnt =
    [
        1, 101, 101, 101, 5, 1, 2, 2, 2, 1, 2, 4, 5, 3, 2, 2, 2, 2, 2, 5,
        2, 2, 2, 2, 4, 2, 2, 3, 2, 2, 3, 3, 2, 2, 2, 2, 2, 2, 10,
    ];

    /// <summary>
    /// The option screen's rows, top to bottom: an item number, or -h for heading h - 1
    /// (sound, graphics, battle, control, others).
    /// </summary>
    public static readonly sbyte[] opt_dat_idx =
    [
        -1, 1, 2, 0,
        -2, 31, 13, 32, 15, 36,
        -3, 11, 30, 14, 28, 23, 37,
        -4, 4, 5,
        -5, 27, 38, 34, 8, 26, 10,
    ];

    /// <summary>Option items of the new-game start menu: difficulty, quality, movement keys, text speed.</summary>
    public static readonly short[] startOptionTbl = [11, 31, 4, 27];

    /// <summary>Number of rows of the option screen.</summary>
    public static int OptionRowCount => opt_dat_idx.Length;

    /// <summary>The value of a row: an item number, or a negative heading; 0 for a row off the screen.</summary>
    public static int OptionRowValue(int row) => opt_dat_idx.At(row);

    /// <summary>True when a row is a heading (bit 7 of its byte).</summary>
    public static bool IsOptionHeading(int row) => (opt_dat_idx.At(row) & 0x80) != 0;

    /// <summary>The heading number (0-4) of a heading row, -1 for an item row.</summary>
    public static int OptionHeadingOf(int row) => IsOptionHeading(row) ? -opt_dat_idx[row] - 1 : -1;

    /// <summary>The number of values of a row; -1 for a heading.</summary>
    public static int OptionRowValueCount(int row) => IsOptionHeading(row) ? -1 : opt_idx_cnt.At(OptionRowValue(row));

    /// <summary>The number of values of an item (0 for a number off the table).</summary>
    public static int OptionValueCount(int item) => opt_idx_cnt.At(item);

    /// <summary>True when an item is drawn as a slider.</summary>
    public static bool IsOptionGauge(int item) => opt_idx_cnt.At(item) > OPTION_GAUGE_ABOVE;

    /// <summary>The system-record byte of an item, -1 for none (and for a number off the table).</summary>
    public static int OptionRecordByte(int item) => sys_sav_tbl.At(item, -1);

    /// <summary>An item's value stepped up or down on the new-game screen, wrapping at both ends.</summary>
    public static int OptionStep(int item, int value, int delta)
    {
        int n = Math.Max(1, OptionValueCount(item));
        int v = (value + delta) % n;
        return v < 0 ? v + n : v;
    }
}
