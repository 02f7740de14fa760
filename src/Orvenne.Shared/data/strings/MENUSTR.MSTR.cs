namespace Orvenne.MENUSTR;

// The core's menu strings by number: option names, value labels and descriptions, option groups,
// help headings, guide lines and pages, monster and box-enemy names, and the questions and answers
// of the selection dialogs. Built once, at the first use of the class, out of text bank 1; cells are
// the bank's own strings, markup and placeholders left in for their readers.
public static partial class MSTR
{
    public static readonly string[] opt_idx_str;
    public static readonly string[][] opt_dat_str;
    public static readonly string[] opt_setumei_tbl;
    public static readonly string[] opt_group_str;
    public static readonly string[] help_head;
    public static readonly string[] help_head_setumei;
    public static readonly string[][] help;
    public static string[] monster_name_tbl;
    public static readonly string[] jp_monster_name_tbl;
    public static readonly string[] hako_name_tbl;
    /// <summary>Question lines per dialog; rows 6 and 7 are absent (read them through <see cref="Lines"/>).</summary>
    public static readonly string[]?[] menu_sel_str_tbl;
    public static readonly string[][] menu_sel_ans_str_tbl;

    static MSTR()
    {
        var t = Build(TEXT1.no);
        opt_idx_str = t.OptionNames;
        opt_dat_str = t.OptionValues;
        opt_setumei_tbl = t.OptionDescriptions;
        opt_group_str = t.OptionGroups;
        help_head = t.HelpHeads;
        help_head_setumei = t.HelpGuides;
        help = t.HelpPages;
        jp_monster_name_tbl = t.MonsterNames;
        hako_name_tbl = t.BoxNames;
        menu_sel_str_tbl = t.Questions;
        menu_sel_ans_str_tbl = t.Answers;
        monster_name_tbl = jp_monster_name_tbl;
    }

    public const int OPTION_NUM = 39, HELP_PAGES = 12, MONSTER_NUM = 407, BOX_ENEMY_TOP = 999;

    /// <summary>The tables as one build made them.</summary>
    public sealed record Tables(
        string[] OptionNames, string[][] OptionValues, string[] OptionDescriptions, string[] OptionGroups,
        string[] HelpHeads, string[] HelpGuides, string[][] HelpPages,
        string[] MonsterNames, string[] BoxNames, string[]?[] Questions, string[][] Answers);

    private static readonly int[] OptionValueCounts =
    [
        1, 1, 1, 1, 5, 1, 2, 2, 2, 1, 2, 4, 6, 3, 2, 2, 2, 2, 2, 5,
        2, 2, 2, 2, 6, 2, 2, 3, 2, 2, 3, 3, 2, 2, 2, 2, 2, 2, 10,
    ];

    // Question lines per dialog (-1: no row); answers per dialog.
    private static readonly int[] QuestionCounts =
    [
        1, 2, 1, 2, 2, 2, -1, -1, 2, 2, 2, 1, 1, 1, 1, 2, 1, 2, 1, 1, 1, 2, 1, 2, 1, 2, 1, 2,
        2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2,
        1, 1, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1, 1, 1, 2, 2, 2, 2,
    ];

    private static readonly int[] AnswerCounts =
    [
        1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 1, 2, 2, 2, 3, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2,
        2, 2, 2, 2, 2, 1, 1, 2, 2, 2, 1, 3, 2, 2, 2, 3, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2,
        2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2,
    ];

    // Entries of each help page in line order: (first, last) runs; a run may repeat an entry.
    private static readonly (int First, int Last)[][] HelpPageRuns =
    [
        [(4782, 4803), (4807, 4818), (4820, 4830), (7163, 7164), (4831, 4847), (4849, 4850)],
        [(4851, 4883), (4880, 4880), (4884, 4885), (4880, 4880), (4886, 4918), (6517, 6517), (4919, 4923)],
        [(4924, 4931), (4933, 4945), (4947, 4954), (4951, 4951), (4955, 4959)],
        [(4960, 4961), (7165, 7166), (4962, 4965), (4967, 4974), (4976, 4976), (4975, 4975), (4976, 4976), (4976, 4976)],
        [(4977, 4983), (5001, 5002), (4984, 4999), (5004, 5004), (5000, 5000), (5004, 5004), (5003, 5027), (5029, 5040),
            (5042, 5045), (6520, 6521), (5046, 5072), (7169, 7169), (7167, 7168), (5073, 5119)],
        [(5120, 5131), (5134, 5170)],
        [(5171, 5198)],
        [(5199, 5221), (5223, 5224), (7170, 7171), (5225, 5240)],
        [(7172, 7185)],
        [(5241, 5242), (6516, 6516), (6518, 6518), (5243, 5262)],
        [(5263, 5270), (5276, 5316)],
        [(5317, 5336), (7186, 7187), (5337, 5410), (7188, 7188), (5411, 5423)],
    ];

    /// <summary>Builds every table from a bank.</summary>
    public static Tables Build(TextEntries bank)
    {
        var names = Take(bank, Skip(4270, 4312, 4273, 4288, 4294, 4300));
        var valueRun = Skip(4323, 4429, 4326, 4353, 4354, 4364, 4365, 4379, 4380);
        var values = Rows(bank, valueRun, OptionValueCounts);
        var descriptions = Take(bank, Skip(4456, 4582, 4465, 4466, 4467, 4510, 4511, 4512, 4528, 4529, 4530, 4544));
        var groups = Take(bank, Range(4613, 4617));
        var heads = Take(bank, Range(4618, 4629));
        var guides = Take(bank, Range(4630, 4653));
        var pages = new string[HELP_PAGES][];
        for (int p = 0; p < HELP_PAGES; p++)
            pages[p] = Take(bank, HelpPageRuns[p].SelectMany(r => Range(r.First, r.Last)));

        var monsters = new string[MONSTER_NUM];
        for (int i = 0; i < MONSTER_NUM; i++)
            monsters[i] = i is >= 394 and <= 399 ? "" : bank[6122 + i];
        var boxes = Take(bank, Range(6529, 6533));
        var questions = RowsOrAbsent(bank, Skip(6534, 6657, 6544, 6545), QuestionCounts);
        var answers = Rows(bank, Range(6658, 6798), AnswerCounts);
        return new Tables(names, values, descriptions, groups, heads, guides, pages, monsters, boxes, questions, answers);
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static IEnumerable<int> Skip(int first, int last, params int[] left) => Range(first, last).Where(k => Array.IndexOf(left, k) < 0);

    private static string[] Take(TextEntries bank, IEnumerable<int> entries) => entries.Select(k => bank[k]).ToArray();

    // Deals the entries into rows of the given lengths (a negative length: an absent row taking none).
    private static string[][] Rows(TextEntries bank, IEnumerable<int> entries, int[] lengths) =>
        [.. RowsOrAbsent(bank, entries, lengths).Select(r => r ?? [])];

    private static string[]?[] RowsOrAbsent(TextEntries bank, IEnumerable<int> entries, int[] lengths)
    {
        using var e = entries.GetEnumerator();
        var rows = new string[]?[lengths.Length];
        for (int r = 0; r < lengths.Length; r++)
        {
            if (lengths[r] < 0) continue;
            var row = new string[lengths[r]];
            for (int i = 0; i < row.Length && e.MoveNext(); i++) row[i] = bank[e.Current];
            rows[r] = row;
        }
        return rows;
    }
}
