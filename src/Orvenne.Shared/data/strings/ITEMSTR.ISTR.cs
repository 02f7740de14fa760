namespace Orvenne.ITEMSTR;

// Item and skill texts by id: names, description lines and flavour lines of items 0-338 and of the
// party's skills 0-246, and the names of the enemy skills 247-310. The class builds them once, at
// its first use, out of text bank 1 as the start-up filling left it; every line is the bank's own
// string object (or the literal of the spare rows). The jp_ fields keep the arrays as built; readers
// use the working fields, which the language switch points (the skill names at the master data's
// English names outside Japanese play).
public static partial class ISTR
{
    public static string[] item_nam_tbl;
    public static string[][] item_setumei_tbl;
    public static string[][] item_flavor_tbl;
    public static string[] skill_name_tbl;
    public static string[][] skill_setumei_tbl;
    public static string[][] skill_flavor_tbl;
    public static string[] enemy_skill_name_tbl;
    public static readonly string[] jp_item_nam_tbl;
    public static readonly string[][] jp_item_setumei_tbl;
    public static readonly string[][] jp_item_flavor_tbl;
    public static readonly string[] jp_skill_name_tbl;
    public static readonly string[][] jp_skill_setumei_tbl;
    public static readonly string[][] jp_skill_flavor_tbl;
    public static readonly string[] jp_enemy_skill_name_tbl;

    static ISTR()
    {
        var t = Build(TEXT1.no);
        jp_item_nam_tbl = t.ItemNames;
        jp_item_setumei_tbl = t.ItemDescriptions;
        jp_item_flavor_tbl = t.ItemFlavors;
        jp_skill_name_tbl = t.SkillNames;
        jp_skill_setumei_tbl = t.SkillDescriptions;
        jp_skill_flavor_tbl = t.SkillFlavors;
        jp_enemy_skill_name_tbl = t.EnemySkillNames;
        item_nam_tbl = jp_item_nam_tbl;
        item_setumei_tbl = jp_item_setumei_tbl;
        item_flavor_tbl = jp_item_flavor_tbl;
        skill_name_tbl = jp_skill_name_tbl;
        skill_setumei_tbl = jp_skill_setumei_tbl;
        skill_flavor_tbl = jp_skill_flavor_tbl;
        enemy_skill_name_tbl = jp_enemy_skill_name_tbl;
    }

    public const int ITEM_ROWS = 339, SKILL_ROWS = 247, ENEMY_SKILL_ROWS = 64;

    /// <summary>The name and only line of the spare item rows, the same in every language.</summary>
    public const string SpareText = "予備";

    /// <summary>The seven tables as one build made them.</summary>
    public sealed record Tables(
        string[] ItemNames, string[][] ItemDescriptions, string[][] ItemFlavors,
        string[] SkillNames, string[][] SkillDescriptions, string[][] SkillFlavors, string[] EnemySkillNames);

    /// <summary>
    /// Builds the seven tables from a bank: each table deals its own run of entries into its rows in
    /// order, one entry per line, while shared and fixed lines are placed without taking a run entry.
    /// </summary>
    public static Tables Build(TextEntries bank)
    {
        var itemNames = new string[ITEM_ROWS];
        int k = 1112;
        for (int i = 0; i < ITEM_ROWS; i++)
            itemNames[i] = IsSpareItem(i) ? SpareText : i == 338 ? bank[7196] : bank[k++];
        var itemDescriptions = Deal(bank, ITEM_ROWS, 1447, ItemDescriptionRow);
        var itemFlavors = Deal(bank, ITEM_ROWS, 1804, ItemFlavorRow);
        var skillNames = Run(bank, 2194, SKILL_ROWS);
        var skillDescriptions = Deal(bank, SKILL_ROWS, 2441, SkillDescriptionRow);
        var skillFlavors = Deal(bank, SKILL_ROWS, 2766, SkillFlavorRow);
        var enemySkillNames = Run(bank, 3242, ENEMY_SKILL_ROWS);
        return new Tables(itemNames, itemDescriptions, itemFlavors, skillNames, skillDescriptions, skillFlavors, enemySkillNames);
    }

    /// <summary>Items 72, 119 and 139 are reserved weapon numbers.</summary>
    public static bool IsSpareItem(int item) => item is 72 or 119 or 139;

    // One row's make-up: lines before the run, run lines, lines after it; or one fixed line.
    private readonly record struct RowShape(int Own, int[]? Lead = null, int[]? Tail = null, int Fixed = -1, bool Spare = false, bool Empty = false);

    private static readonly int[] PassiveNote = [7159, 7160];
    private static readonly int[] PassiveLabel = [7161];
    private static readonly int[] VenomNote = [7162];

    private static RowShape ItemDescriptionRow(int i) => i switch
    {
        72 => new(0, Empty: true),
        119 or 139 => new(0, Spare: true),
        338 => new(0, Fixed: 7198),
        8 or 9 or (>= 16 and <= 27) or 62 or (>= 264 and <= 268) => new(2),
        334 => new(3),
        _ => new(1),
    };

    private static RowShape ItemFlavorRow(int i) => i switch
    {
        72 => new(0, Empty: true),
        119 or 139 => new(0, Spare: true),
        338 => new(0, Fixed: 7197),
        10 => new(1, Tail: VenomNote),
        8 or 9 or 27 or 43 or 44 or 52 or 53 or 60 or 61 or (>= 229 and <= 252) or 335 or 336 => new(2),
        28 or 42 or (>= 226 and <= 228) or (>= 253 and <= 255) or 333 or 334 => new(3),
        _ => new(1),
    };

    private static readonly HashSet<int> TwoLineSkillDescriptions =
    [
        42, 44, 57, 62, 63, 68, 70, 72, 73, 74, 78, 82, 84, 86, 88, 90, 93, 103, 105, 108, 118, 156, 158, 160,
        173, 175, 181, 182, 184, 186, 188, 189, 190, 191, 192, 193, 194, 196, 197, 198, 199, 203, 204, 205,
        206, 207, 208, 209, 210, 215, 216, 217, 219, 220, 221, 222, 227, 228, 229, 230, 231, 232, 233, 234,
        237, 238, 239, 240, 241, 242, 243, 244, 245, 246,
    ];

    private static RowShape SkillDescriptionRow(int s) =>
        s is 97 or 100 or 113 or 115 ? new(2, Lead: PassiveLabel)
        : TwoLineSkillDescriptions.Contains(s) ? new(2)
        : new(1);

    private static readonly HashSet<int> ThreeLineSkillFlavors =
    [
        2, 8, 12, 18, 22, 26, 33, 35, 38, 40, 46, 51, 52, 55, 90, 93, 105, 108, 128, 133, 134, 142, 149, 152,
        153, 168, 172, 175, 203, 218, 220, 224, 227, 231, 233, 236, 238, 240, 241, 242, 243, 244, 245, 246,
    ];

    /// <summary>The skills whose flavour ends with the note that like bonuses do not add up.</summary>
    public static readonly HashSet<int> StackingNoteSkills =
    [
        1, 4, 6, 9, 11, 17, 20, 23, 25, 27, 29, 31, 34, 37, 41, 47, 50, 53, 56, 59, 61, 64, 66, 69, 71, 77,
        80, 83, 85, 87, 89, 92, 95, 99, 102, 107, 110, 112, 116, 119, 121, 124, 127, 130, 137, 140, 143, 145,
        147, 151, 154, 157, 159, 161, 167, 170, 174, 176, 178,
    ];

    private static RowShape SkillFlavorRow(int s) => s switch
    {
        97 or 100 or 113 => new(1),
        122 or 136 => new(2, Tail: VenomNote),
        235 => new(2, Tail: [7199]),
        237 => new(2, Tail: [7200]),
        239 => new(2, Tail: [7201]),
        _ when StackingNoteSkills.Contains(s) => new(1, Tail: PassiveNote),
        _ when ThreeLineSkillFlavors.Contains(s) => new(3),
        _ => new(2),
    };

    private static string[] Run(TextEntries bank, int first, int count)
    {
        var t = new string[count];
        for (int i = 0; i < count; i++) t[i] = bank[first + i];
        return t;
    }

    private static string[][] Deal(TextEntries bank, int rows, int first, Func<int, RowShape> shape)
    {
        var t = new string[rows][];
        int k = first;
        for (int i = 0; i < rows; i++)
        {
            RowShape r = shape(i);
            if (r.Empty) { t[i] = []; continue; }
            if (r.Spare) { t[i] = [SpareText]; continue; }
            if (r.Fixed >= 0) { t[i] = [bank[r.Fixed]]; continue; }
            var lines = new List<string>(3);
            if (r.Lead != null) foreach (int e in r.Lead) lines.Add(bank[e]);
            for (int j = 0; j < r.Own; j++) lines.Add(bank[k++]);
            if (r.Tail != null) foreach (int e in r.Tail) lines.Add(bank[e]);
            t[i] = [.. lines];
        }
        return t;
    }
}
