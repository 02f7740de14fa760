using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Texts of text bank 2 that no screen shows: the style descriptions and flavour lines, the short style
// slot labels, the "nothing to display" notices, the skill target area names and the money reward's
// description line. Built once with the other bank tables.
public static partial class GDAT
{
    public const int STYLE_NUM = 40;

    // Styles whose description has one effect line (the others two), and whose flavour has two lines (the others three).
    private static readonly HashSet<int> s_shortStyleDescriptions = [0, 1, 4, 10, 11, 12, 18, 20, 22, 29, 30, 37, 39];
    private static readonly HashSet<int> s_shortStyleFlavors = [21, 32];

    private static readonly BankTable<string[][]> s_style_setumei_tbl = new(() =>
        StyleGroups(3199, s => s_shortStyleDescriptions.Contains(s) ? 2 : 3));
    private static readonly BankTable<string[][]> s_style_flavor_tbl = new(() =>
        StyleGroups(3306, s => s_shortStyleFlavors.Contains(s) ? 2 : 3));
    private static readonly BankTable<string[]> s_styleTabName2 = new(() => BankRange(TEXT2.no, 3154, 3));
    private static readonly BankTable<string[]> s_drawItemNotString = new(() => BankRange(TEXT2.no, 3106, 7));
    private static readonly BankTable<string[]> s_skillAreaStr = new(() => BankRange(TEXT2.no, 3113, 24));
    private static readonly BankTable<string[]> s_gold_item_setumei_tbl = new(() => BankRange(TEXT2.no, 3464, 1));

    // The groups of a style table, in style order, each taking its lines from the next entries.
    private static string[][] StyleGroups(int first, Func<int, int> lines)
    {
        var t = new string[STYLE_NUM][];
        int k = first;
        for (int s = 0; s < t.Length; s++)
        {
            t[s] = new string[lines(s)];
            for (int l = 0; l < t[s].Length; l++) t[s][l] = TEXT2.no[k++];
        }
        return t;
    }

    /// <summary>Per style: the stat modifier line in 【】, then one or two effect lines.</summary>
    public static string[][] style_setumei_tbl => s_style_setumei_tbl.Value;

    /// <summary>Per style: two or three flavour lines.</summary>
    public static string[][] style_flavor_tbl => s_style_flavor_tbl.Value;

    /// <summary>Short labels of the main and the two sub style slots.</summary>
    public static string[] styleTabName2 => s_styleTabName2.Value;

    /// <summary>"Nothing to display" notices: a prefix and a suffix around a noun, then five whole notices.</summary>
    public static string[] drawItemNotString => s_drawItemNotString.Value;

    /// <summary>Names of the 24 skill target areas.</summary>
    public static string[] skillAreaStr => s_skillAreaStr.Value;

    /// <summary>The money reward's description line.</summary>
    public static string[] gold_item_setumei_tbl => s_gold_item_setumei_tbl.Value;
}
