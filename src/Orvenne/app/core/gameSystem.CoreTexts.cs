/*
 * Holds the tactics, secret-shop and premium-currency tables of a core object. The text tables are
 * field initialisers that read TEXT1 through Bank1 and Bank1List while the core is constructed, so
 * the bank must be readable by then, and a later change to its entries does not reach these
 * arrays. Secret-shop tables are matched by index, so an item must keep the same position in its
 * labels, name, description and numbers.
 */
namespace Orvenne;

public partial class gameSystem
{
    // Tactics texts (text bank 1)
    public readonly string[] sakusen_item_name_tbl = Bank1(4132, 4);
    /// <summary>
    /// Takes entries 4136 to 4140. The rank names start at 4141, so a larger count here would pull
    /// in the first of them.
    /// </summary>
    public readonly string[] sakusen_name_tbl = Bank1(4136, 5);
    public readonly string[] sakusen_rank_name_tbl = Bank1(4141, 4);

    // Secret shop: value labels, names and descriptions of its eight items (text bank 1)
    public readonly string[][] himitu_button_text_tbl =
    [
        Bank1(3854, 6), Bank1(3860, 6), Bank1(3884, 6), Bank1(3866, 6), Bank1(3872, 6),
        Bank1(3890, 2), Bank1(3890, 2), Bank1(3892, 2),
    ];
    /// <summary>
    /// The bank's order is not the shop's: the third item's name is entry 3899, after those of the
    /// next three. The labels, descriptions, himitu_save_tbl and himitu_open_tbl move the third
    /// item in the same way.
    /// </summary>
    public readonly string[] himitu_name_tbl = Bank1List(3894, 3895, 3899, 3896, 3897, 3898, 3900, 3901);
    public readonly string[][] himitu_setumei_tbl2 = BuildSecretShopDescriptions();

    // Secret shop and premium-currency tables
    public readonly int[] himitu_point_tbl = [1, 1, 1, 1, 1, 1, 1];
    /// <summary>
    /// The spread makes a new array for this core, so writing to it leaves the static HimituBuyMax
    /// unchanged.
    /// </summary>
    public readonly int[] himitu_buy_max_tbl = [.. HimituBuyMax];

    /// <summary>The highest level of each of the secret shop's eight entries (a tool checks a level against it before a core exists).</summary>
    public static readonly IReadOnlyList<int> HimituBuyMax = [5, 5, 5, 5, 5, 1, 1, 1];
    public readonly int[] himitu_value_tbl = [20, 20, 10, 100, 100, 100, 1, 5];
    public readonly int[] himitu_price_tbl = [300, 300, 200, 400, 400, 200, 250, 400];
    public readonly int[] himitu_item_tbl = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];
    public readonly int[] himitu_save_tbl = [268, 269, 273, 270, 271, 272, 274, 275, 276, 277, 278, 279, 280, 281];
    /// <summary>
    /// Each number is 15 above the himitu_save_tbl entry at the same index (268 and 283, 273 and
    /// 288). Nothing computes this, so change the two tables together.
    /// </summary>
    public readonly int[] himitu_open_tbl = [283, 284, 288, 285, 286, 287, 289, 290, 291, 292, 293, 294, 295, 296];
    public readonly int[] kakin_btn_tbl = [1393, 1397, 1394, 1398, 1396, 1399];
    public readonly int[] kakin_btn_tbl2 = [1411, 1413, 1412, 1414, 1415, 1416];
    public readonly int[] kakin_top_icon = [1393, 1394, 1398, 1397, 1396, 1399, 1411, 1412, 1414, 1413, 1417, 1416];
    /// <summary>
    /// Differs from kakin_top_icon only in its last two entries.
    /// </summary>
    public readonly int[] kakin_top_icon2 = [1393, 1394, 1398, 1397, 1396, 1399, 1411, 1412, 1414, 1413, 1415, 1399];
    public readonly int[] chkWepHensu = [675, 1308, 1308], chkWepParamHensu = [1849, 1857, 4229];
    public readonly int[] chkAmrHensu = [683, 4361, 4361], chkAmrParamHensu = [6000, 6006, 6012];

    /// <summary>
    /// Reads entries first to first + count - 1 into a new array, so Bank1(3854, 6) ends at 3859.
    /// Two calls with the same arguments give separate arrays.
    /// </summary>
    private static string[] Bank1(int first, int count)
    {
        var rows = new string[count];
        for (int i = 0; i < count; i++) rows[i] = TEXT1.no[first + i];
        return rows;
    }

    private static string[] Bank1List(params int[] entries)
    {
        var rows = new string[entries.Length];
        for (int i = 0; i < entries.Length; i++) rows[i] = TEXT1.no[entries[i]];
        return rows;
    }

    // Eighteen rows: the eight items' descriptions, then ten spare one-line rows.
    private static string[][] BuildSecretShopDescriptions()
    {
        var rows = new string[18][];
        rows[0] = Bank1(3902, 3);
        rows[1] = Bank1(3905, 3);
        rows[2] = Bank1(3917, 3);
        rows[3] = Bank1(3908, 3);
        rows[4] = Bank1(3911, 3);
        rows[5] = Bank1(3914, 3);
        // Rows differ in length: three lines up to here, then one, then two, so a reader must go
        // by the row's own Length.
        rows[6] = Bank1(3920, 1);
        rows[7] = Bank1(3921, 2);
        // Fills indexes 8 to 17, which would otherwise stay null. The 14-entry item tables reach
        // index 13, so their last six indexes land on these rows.
        for (int i = 8; i < rows.Length; i++) rows[i] = ["予備"];
        return rows;
    }
}
