using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Names of elements, raisable statistics and money, and the party characters' profiles (height,
// weight, two information lines and a one-line summary), all copied from text bank 2.
public static partial class GDAT
{
    private static readonly BankTable<string[]> s_zokuNameTbl = new(() => BankRange(TEXT2.no, 2728, 7));
    private static readonly BankTable<string[]> s_add_stat_str = new(() => BankRange(TEXT2.no, 3077, 7));
    private static readonly BankTable<string[]> s_item_nam_gold = new(() => [TEXT2.no[3465]]);
    private static readonly BankTable<string[]> s_personal_data_idx = new(() => BankRange(TEXT2.no, 2793, 4));
    private static readonly BankTable<string[,]> s_personal_data = new(() =>
    {
        var t = new string[12, 4];
        for (int r = 0; r < 12; r++)
            for (int c = 0; c < 4; c++) t[r, c] = TEXT2.no[2797 + 4 * r + c];
        return t;
    });
    private static readonly BankTable<string[][]> s_shougouNameTbl = new(() =>
        Enumerable.Range(0, 12).Select(r => new[] { TEXT2.no[2845 + r] }).ToArray());

    /// <summary>Element names by element number (0 none, 1 Fire .. 6 Dark).</summary>
    public static string[] zokuNameTbl => s_zokuNameTbl.Value;

    /// <summary>Names of the raisable statistics (HP, EP, STR, VIT, MND, MVIT, AGL).</summary>
    public static string[] add_stat_str => s_add_stat_str.Value;

    /// <summary>The name of item 9999, money.</summary>
    public static string item_nam_gold => s_item_nam_gold.Value[0];

    /// <summary>Labels of the four profile lines.</summary>
    public static string[] personal_data_idx => s_personal_data_idx.Value;

    /// <summary>Profiles: row = profile number (0-5 first game, 6-11 second), column = line.</summary>
    public static string[,] personal_data => s_personal_data.Value;

    /// <summary>One-line summary (sex, age, element) per profile number.</summary>
    public static string[][] shougouNameTbl => s_shougouNameTbl.Value;

    // Item number 9999 stands for money in reward and shop lists.
    private const int MoneyItemNo = 9999;

    private static string PartyName(SharedWork app, int slot) =>
        (uint)slot < (uint)app.ply_name_tbl.Length ? app.ply_name_tbl[slot] ?? "" : "";

    /// <summary>First item effect code that raises a statistic (code - 37 is the statistic).</summary>
    public const int ITEM_EFFECT_STAT_UP = 37;

    /// <summary>Puts the party names in place of "%P0" .. "%P7".</summary>
    public static string FillPartyNames(SharedWork app, string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains("%P", StringComparison.Ordinal)) return text ?? "";
        var sb = new System.Text.StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '%' && i + 2 < text.Length && text[i + 1] == 'P' && text[i + 2] is >= '0' and <= '7')
            {
                sb.Append(PartyName(app, text[i + 2] - '0'));
                i += 2;
            }
            else sb.Append(text[i]);
        }
        return sb.ToString();
    }

    /// <summary>A character's name: slots 0-5 from the party name table, others from chr_name_tbl.</summary>
    public static string CharacterName(SharedWork app, int n) => CharacterName(app, chr_name_tbl, n);

    /// <summary>The same lookup over a given name table.</summary>
    public static string CharacterName(SharedWork app, string[] names, int n) =>
        n < 0 ? "" : n < 6 ? PartyName(app, n) : FillPartyNames(app, names.Str(n));

    /// <summary>A travel destination's name; -1 and -2 are the "Towns" and "Dungeons" headings.</summary>
    public static string TravelName(int id) => id switch
    {
        -1 => TEXT1.no[4170],
        -2 => TEXT1.no[4171],
        _ => map_str.Str(id),
    };

    /// <summary>The element name of an element number ("" off the table).</summary>
    public static string ElementName(int element) => zokuNameTbl.Str(element);

    /// <summary>The name of an item: money for 9999, else the given item name table's entry.</summary>
    public static string ItemNameOrMoney(int item, string[] itemNames) => item == MoneyItemNo ? item_nam_gold : itemNames.Str(item);

    /// <summary>The profile number of a party slot in the game in play.</summary>
    public static int ProfileNumber(int slot, bool firstGame) => firstGame ? slot : slot + 6;

    /// <summary>The eight profile strings: label 0, line 0, label 1, line 1, ... with party names filled in.</summary>
    public static string[] ProfileText(SharedWork app, int profile)
    {
        var t = new string[8];
        bool ok = (uint)profile < 12u;
        for (int i = 0; i < 4; i++)
        {
            t[2 * i] = personal_data_idx.Str(i);
            t[2 * i + 1] = ok ? FillPartyNames(app, personal_data[profile, i]) : "";
        }
        return t;
    }

    /// <summary>The summary line of a profile, with party names filled in.</summary>
    public static string ProfileSummary(SharedWork app, int profile) =>
        FillPartyNames(app, shougouNameTbl.Row(profile).Str(0));
}
