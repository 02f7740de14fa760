using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// The English item tables of text bank 2: names, description lines and flavour lines of items 0-338.
// Nothing shows them (the item screens read the item strings of text bank 1 in both languages); they
// are built once with the other bank tables. Each table deals its run of entries into its elements in
// item order and passes over the elements the store fills itself.
public static partial class GDAT
{
    /// <summary>The name and flavour line of the reserved item numbers 72, 119 and 139.</summary>
    public const string RESERVED_ITEM_TEXT = "予備";

    // Items whose English names the store holds itself.
    private static readonly Dictionary<int, string> s_ownItemNames = new()
    {
        [26] = "Speed Drink", [128] = "Spirit Wand", [179] = "Solferia, the Holy Gun", [274] = "Pretty Seashell",
    };

    // Items whose English description line the store holds itself.
    private static readonly Dictionary<int, string> s_ownItemDescriptions = new()
    {
        [16] = "1E - [Fire] Damage", [17] = "1E - [Water] Damage", [18] = "1E - [Wind] Damage", [19] = "1E - [Earth] Damage",
        [20] = "AE - [Fire] Damage", [21] = "AE - [Water] Damage", [22] = "AE - [Wind] Damage", [23] = "AE - [Earth] Damage",
        [263] = "Old copper coin",
    };

    private static readonly HashSet<int> s_twoLineItemFlavors = [8, 9, 27, 43, 44, 52, 53, 60, 61, .. Enumerable.Range(229, 24), 255, 335];
    private static readonly HashSet<int> s_threeLineItemFlavors = [28, 42, 226, 227, 253, 254, 333, 334];

    /// <summary>Entry of the English name of item i; -1 where the store names it (26, 128, 179, 274) or the number is reserved.</summary>
    public static int EnglishItemNameEntry(int i) => i switch
    {
        < 0 or >= ITEM_NUM => -1,
        72 or 119 or 139 => -1,
        _ when s_ownItemNames.ContainsKey(i) => -1,
        338 => 3528,
        < 26 => 59 + i,
        < 72 => 58 + i,
        < 119 => 57 + i,
        < 128 => 56 + i,
        < 139 => 55 + i,
        < 179 => 54 + i,
        < 274 => 53 + i,
        _ => 52 + i,
    };

    /// <summary>Entries of the English description lines of item i (two for item 334); empty where the store holds the line.</summary>
    public static int[] EnglishItemDescriptionEntries(int i) => i switch
    {
        < 0 or >= ITEM_NUM => [],
        _ when s_ownItemDescriptions.ContainsKey(i) => [],
        < 16 => [390 + i],
        < 263 => [382 + i],
        < 334 => [381 + i],
        334 => [715, 716],
        338 => [3529],
        _ => [382 + i],
    };

    private static readonly int[][] s_itemFlavorEntries = MakeItemFlavorEntries();

    /// <summary>Entries of the flavour lines of item i: 0 to 3 lines; none for 72 and 256 and for the reserved 119 and 139.</summary>
    public static int[] EnglishItemFlavorEntries(int i) => (uint)i < ITEM_NUM ? s_itemFlavorEntries[i] : [];

    private static int[][] MakeItemFlavorEntries()
    {
        var t = new int[ITEM_NUM][];
        int k = 720;
        for (int i = 0; i < ITEM_NUM; i++)
        {
            int lines = i is 72 or 256 or 119 or 139 ? 0 : s_threeLineItemFlavors.Contains(i) ? 3 : s_twoLineItemFlavors.Contains(i) ? 2 : 1;
            if (i == 338) { t[i] = [3530]; continue; }
            t[i] = new int[lines];
            for (int l = 0; l < lines; l++) t[i][l] = k++;
        }
        return t;
    }

    private static readonly BankTable<string[]> s_e_item_nam_tbl = new(() =>
    {
        var t = new string[ITEM_NUM];
        for (int i = 0; i < ITEM_NUM; i++)
        {
            int k = EnglishItemNameEntry(i);
            t[i] = k >= 0 ? TEXT2.no[k] : s_ownItemNames.TryGetValue(i, out string? own) ? own : RESERVED_ITEM_TEXT;
        }
        return t;
    });

    private static readonly BankTable<string[][]> s_e_item_setumei_tbl = new(() =>
    {
        var t = new string[ITEM_NUM][];
        for (int i = 0; i < ITEM_NUM; i++)
            t[i] = s_ownItemDescriptions.TryGetValue(i, out string? own) ? [own] : BankLines(EnglishItemDescriptionEntries(i));
        return t;
    });

    private static readonly BankTable<string[][]> s_e_item_flavor_tbl = new(() =>
    {
        var t = new string[ITEM_NUM][];
        for (int i = 0; i < ITEM_NUM; i++)
            t[i] = i is 119 or 139 ? [RESERVED_ITEM_TEXT] : BankLines(EnglishItemFlavorEntries(i));
        return t;
    });

    private static string[] BankLines(int[] entries)
    {
        var t = new string[entries.Length];
        for (int l = 0; l < t.Length; l++) t[l] = TEXT2.no[entries[l]];
        return t;
    }

    /// <summary>English names of items 0-338 (nothing reads them; the game names items from text bank 1).</summary>
    public static string[] e_item_nam_tbl => s_e_item_nam_tbl.Value;

    /// <summary>English description lines of items 0-338 (item 334 has two; nothing reads them).</summary>
    public static string[][] e_item_setumei_tbl => s_e_item_setumei_tbl.Value;

    /// <summary>Flavour lines of items 0-338 (0 to 3 per item; nothing reads them).</summary>
    public static string[][] e_item_flavor_tbl => s_e_item_flavor_tbl.Value;
}
