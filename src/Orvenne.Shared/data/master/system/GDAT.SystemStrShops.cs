using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Texts of the side features: shop names, lottery rarities and notes, premium shop descriptions,
// roulette prize titles, the secret shop's help, the lure statue's labels and the arena's enemy
// teams and special rules (text bank 2).
public static partial class GDAT
{
    private static readonly BankTable<string[]> s_shop_name_tbl = new(() => BankRange(TEXT2.no, 2386, 33));
    private static readonly BankTable<string[]> s_gatya_rare_str_tbl = new(() => BankRange(TEXT2.no, 2771, 5));
    private static readonly BankTable<string[]> s_gatya_list_str = new(() => BankRange(TEXT2.no, 2776, 4));
    private static readonly BankTable<string[][]> s_gatya_help_str = new(() =>
        [BankRange(TEXT2.no, 2780, 3), BankRange(TEXT2.no, 2783, 8), BankRange(TEXT2.no, 2791, 2)]);
    private static readonly BankTable<string[][]> s_kakin_top_setumei = new(() =>
        Enumerable.Range(0, 8).Select(r => BankRange(TEXT2.no, (r < 4 ? 2878 : 2880) + 2 * r, 2)).ToArray());
    private static readonly BankTable<string[]> s_kakinShopMessageTable = new(() => BankRange(TEXT2.no, 2909, 3));
    private static readonly BankTable<string[]> s_fukidasiShopMessageTable = new(() =>
        [TEXT2.no[2912], TEXT2.no[2914], TEXT2.no[2915]]);
    private static readonly BankTable<string[]> s_roulette_odai_tbl = new(() => BankRange(TEXT2.no, 3090, 16));
    private static readonly BankTable<string[]> s_himitu_setumei_tbl = new(() =>
        [.. BankRange(TEXT2.no, 3137, 3), .. BankRange(TEXT2.no, 3141, 6)]);
    private static readonly BankTable<string[]> s_mayose_bairitu_str = new(() => BankRange(TEXT2.no, 3037, 5));
    private static readonly BankTable<string[]> s_mayose_str = new(() => BankRange(TEXT2.no, 3084, 3));
    private static readonly BankTable<string[]> s_mayose_str2 = new(() => BankRange(TEXT2.no, 3087, 3));
    private static readonly BankTable<string[]> s_tougijyou_emy_grp_name = new(() => BankRange(TEXT2.no, 2338, 36));
    private static readonly BankTable<string[]> s_tougijyou_jyouken_list = new(() => BankRange(TEXT2.no, 2374, 12));

    /// <summary>Shop names by shop number 0-32.</summary>
    public static string[] shop_name_tbl => s_shop_name_tbl.Value;

    /// <summary>Lottery rarity names by rank 0-4.</summary>
    public static string[] gatya_rare_str_tbl => s_gatya_rare_str_tbl.Value;

    /// <summary>Notes of the older lottery's prize list.</summary>
    public static string[] gatya_list_str => s_gatya_list_str.Value;

    /// <summary>The older lottery help: three sections of 3, 8 and 2 lines.</summary>
    public static string[][] gatya_help_str => s_gatya_help_str.Value;

    /// <summary>Two description lines per button of the premium shop top (0-3), then two further pairs and a variant of each (4-7, shown nowhere).</summary>
    public static string[][] kakin_top_setumei => s_kakin_top_setumei.Value;

    /// <summary>The premium shop's notice on the way in.</summary>
    public static string[] kakinShopMessageTable => s_kakinShopMessageTable.Value;

    /// <summary>Balloon texts of the older save screen, shown in turn.</summary>
    public static string[] fukidasiShopMessageTable => s_fukidasiShopMessageTable.Value;

    /// <summary>Roulette: per prize p, the title (line 2p) and a blank line (2p + 1).</summary>
    public static string[] roulette_odai_tbl => s_roulette_odai_tbl.Value;

    /// <summary>Lines of the secret shop's help.</summary>
    public static string[] himitu_setumei_tbl => s_himitu_setumei_tbl.Value;

    /// <summary>Names of the lure statue's encounter-rate levels 0-4.</summary>
    public static string[] mayose_bairitu_str => s_mayose_bairitu_str.Value;

    /// <summary>The lure statue's button lines (only entry 1 of each is drawn).</summary>
    public static string[] mayose_str => s_mayose_str.Value;

    public static string[] mayose_str2 => s_mayose_str2.Value;

    /// <summary>Arena enemy team names: cup x 9 + rank x 3 + team.</summary>
    public static string[] tougijyou_emy_grp_name => s_tougijyou_emy_grp_name.Value;

    /// <summary>Arena special rules: cup x 3 + rank.</summary>
    public static string[] tougijyou_jyouken_list => s_tougijyou_jyouken_list.Value;

    /// <summary>A shop's name; "" for a shop number without one.</summary>
    public static string ShopNameOf(int shop) => shop_name_tbl.Str(shop);

    /// <summary>The title of a roulette prize.</summary>
    public static string GetRouletteOdai(int prize) => roulette_odai_tbl.Str(prize * 2);

    /// <summary>The name of an arena enemy team.</summary>
    public static string ArenaTeamName(int cup, int rank, int team) => tougijyou_emy_grp_name.Str(cup * 9 + rank * 3 + team);

    /// <summary>The special rule of an arena set.</summary>
    public static string ArenaRule(int cup, int rank) => tougijyou_jyouken_list.Str(cup * 3 + rank);

    /// <summary>
    /// The first line of a shop or inn choice message: column 0 for an inn, else column 1, 2 or 3 as
    /// the variant is 0, 1 or anything else. A shop-keeper row off the table (the map script sets it)
    /// shows the prompts of row 0.
    /// </summary>
    public static string ShopSelMessage(int keeper, bool inn, int variant) => ShopSelMessage(shop_sel_msg_tbl, keeper, inn, variant);

    /// <summary>The same choice over a given message table.</summary>
    public static string ShopSelMessage(string[,] t, int keeper, bool inn, int variant)
    {
        int col = inn ? 0 : variant == 0 ? 1 : variant == 1 ? 2 : 3;
        if (t.GetLength(0) == 0 || col >= t.GetLength(1)) return "";
        if ((uint)keeper >= (uint)t.GetLength(0))
        {
            WorldRead.Miss("shop prompt row", keeper, t.GetLength(0));
            keeper = 0;
        }
        return t[keeper, col] ?? "";
    }

    /// <summary>The balloon text after <paramref name="current"/> (after the last, the first again).</summary>
    public static int NextBalloon(int current) =>
        fukidasiShopMessageTable.Length == 0 ? 0 : (current + 1) % fukidasiShopMessageTable.Length;
}
