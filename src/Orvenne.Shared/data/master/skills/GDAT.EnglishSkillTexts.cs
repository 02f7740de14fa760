using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// The English skill summaries and flavour lines, the English enemy-skill names and the English monster
// names of text bank 2. Nothing shows them (screens and battle read text bank 1's tables; only the
// English skill names are installed, see GDAT.SkillIcon.cs); they are built once with the other bank
// tables, each dealing its run of entries into its elements and passing over the store's own.
public static partial class GDAT
{
    // Skills whose summary the store writes itself (by the summary rule below).
    private static readonly HashSet<int> s_ownSkillSummaries =
    [
        0, 2, 5, 8, 10, 12, 14, 15, 18, 19, 22, 24, 26, 30, 36, 42, 44, 45, 49, 57, 60, 65, 67, 70, 74, 75, 79, 81, 84,
        91, 94, 98, 100, 104, 106, 109, 113, 114, 128, 133, 134, 142, 149, 150, 153, 155, 162, 164, 165, 168, 171, 172,
        177, 180, 183, 185, 186, 189, 191, 193, 194, 195, 198, 201, 205, 207, 209, 210, 211, 212, 213, 214, 215, 216,
        218, 223, 224, 227, 230, 232, 234, 236, 241, 242, 243, 244, 245, 246,
    ];

    // Skills whose flavour takes two lines; the placeholder skills and the rest take one.
    private static readonly HashSet<int> s_twoLineSkillFlavors =
    [
        42, 44, 57, 62, 63, 68, 70, 72, 73, 74, 78, 82, 84, 86, 88, 90, 93, 97, 100, 103, 105, 108, 113, 115, 118, 156,
        158, 160, 173, 175, 181, 182, 184, 186, 188, 189, 190, 191, 192, 193, 194, 196, 197, 198, 199, 203, 204, 205,
        206, 207, 208, 209, 210, 215, 216, 217, 219, 220, 221, 222, 227, 228, 229, 230, 231, 232, 233, 234, 237, 238,
        239, 240, 241, 242, 243, 244, 245, 246,
    ];

    /// <summary>The flavour line of the passive skills that raise one statistic.</summary>
    public const string SKILL_FLAVOR_NONE = "無し";

    // Enemy skills and monsters the store names itself.
    private static readonly Dictionary<int, string> s_ownEnemySkillNames = new()
    {
        [1] = "Death Glare", [20] = "Shock Wave", [53] = "Meteor Storm", [54] = "Mega Heal",
    };

    private static readonly Dictionary<int, string> s_ownMonsterNames = new()
    {
        [13] = "Stonecap", [47] = "Red Ogre", [141] = "Griffon", [245] = "Gargoyle", [246] = "Gargoyle",
    };

    private static readonly string[] s_summaryElements = ["Fire", "Water", "Earth", "Wind", "Light", "Dark"];
    private static readonly string[] s_bonusStats = ["STR", "VIT", "HP", "AGL", "MND", "EP"];

    /// <summary>Whether skill s belongs to a first-game block (its summary separates with " - ").</summary>
    public static bool IsFirstGameSkillBlock(int s) => s < SKILL_COMPOSITE_TOP ? s % 30 < 15 : s < 195;

    /// <summary>
    /// The English summary of skill s from its row: a passive bonus as "STR max 2 up" (a percent sign
    /// after the HP and EP amounts), any other skill as target code, separator, element tag, effect and
    /// grade ("1E - [Fire] Damage (C)").
    /// </summary>
    public static string SkillSummary(int s)
    {
        short[] r = SkillRow(s) ?? new short[13];
        bool first = IsFirstGameSkillBlock(s);
        string sep = first ? " - " : ": ";
        int kind = r[SKL_KIND], bits = r[SKL_ZOKU] & 0x3f;
        if (kind == 14 && r[SKL_MOD] != 0)
        {
            int stat = Math.Max(0, LowestZoku(bits));
            string pct = stat is 2 or 5 ? (first ? "%" : "％") : "";
            return $"{s_bonusStats[stat]} max {r[SKL_PARA1]}{pct} up";
        }
        if (kind == 14) return $"SO{sep}Passive effect";
        bool ally = kind is 12 or 13;
        string code = r[SKL_RANGE] == 0 ? (ally ? "1A" : "1E") : (ally ? "AA" : "AE");
        int n = BitOperations.PopCount((uint)bits);
        string tag = n == 0 ? "" : n > 2 ? "[Void] "
            : "[" + string.Join("&", Enumerable.Range(0, 6).Where(e => (bits & (1 << e)) != 0).Select(e => s_summaryElements[e])) + "] ";
        string effect = kind switch
        {
            12 => "HP recovery",
            13 => "Support",
            11 => "Status effect",
            _ => r[SKL_HITS] > 1 ? $"Damage x{r[SKL_HITS]}" : "Damage",
        };
        string grade = r[SKL_RANK] < 30 ? "C" : r[SKL_RANK] < 60 ? "B" : "A";
        return $"{code}{sep}{tag}{effect} ({grade})";
    }

    /// <summary>Entry of the English summary of skill s; -1 where the store writes it.</summary>
    public static int EnglishSkillSummaryEntry(int s) => (uint)s < SKILL_PARTY_NUM ? s_skillSummaryEntries[s] : -1;

    /// <summary>Entries of the flavour lines of skill s (one or two).</summary>
    public static int[] EnglishSkillFlavorEntries(int s) => (uint)s < SKILL_PARTY_NUM ? s_skillFlavorEntries[s] : [];

    /// <summary>Whether skill s is a passive skill whose flavour is the placeholder.</summary>
    public static bool HasPlaceholderSkillFlavor(int s) => ITEMSTR.ISTR.StackingNoteSkills.Contains(s);

    /// <summary>Entry of the English name of enemy skill n (skill id 247 + n); -1 where the store names it.</summary>
    public static int EnglishEnemySkillNameEntry(int n) => (uint)n < s_enemySkillEntries.Length ? s_enemySkillEntries[n] : -1;

    /// <summary>Entry of the English name of monster m; -1 where the store names it.</summary>
    public static int EnglishMonsterNameEntry(int m) => (uint)m < s_monsterEntries.Length ? s_monsterEntries[m] : -1;

    /// <summary>The monster numbers no monster row uses: their names are empty.</summary>
    public static bool IsVacantMonster(int m) => m is (>= 114 and <= 119) or (>= 241 and <= 244) or (>= 292 and <= 294) or (>= 383 and <= 406);

    private static readonly int[] s_skillSummaryEntries = RunEntries(SKILL_PARTY_NUM, 1335, s_ownSkillSummaries.Contains);
    private static readonly int[] s_enemySkillEntries = RunEntries(SKILL_NUM - SKILL_ENEMY_TOP, 1819, s_ownEnemySkillNames.ContainsKey);
    private static readonly int[] s_monsterEntries = RunEntries(MONSTER_NUM, 1879, s_ownMonsterNames.ContainsKey);
    private static readonly int[][] s_skillFlavorEntries = MakeSkillFlavorEntries();

    private static int[] RunEntries(int count, int first, Func<int, bool> own)
    {
        var t = new int[count];
        int k = first;
        for (int i = 0; i < count; i++) t[i] = own(i) ? -1 : k++;
        return t;
    }

    private static int[][] MakeSkillFlavorEntries()
    {
        var t = new int[SKILL_PARTY_NUM][];
        int k = 1494;
        for (int s = 0; s < t.Length; s++)
            t[s] = s_twoLineSkillFlavors.Contains(s) ? [k++, k++] : [k++];
        return t;
    }

    private static readonly BankTable<string[][]> s_e_skill_setumei_tbl = new(() =>
    {
        var t = new string[SKILL_PARTY_NUM][];
        for (int s = 0; s < t.Length; s++)
        {
            int k = EnglishSkillSummaryEntry(s);
            t[s] = [k >= 0 ? TEXT2.no[k] : SkillSummary(s)];
        }
        return t;
    });

    private static readonly BankTable<string[][]> s_e_skill_flavor_tbl = new(() =>
    {
        var t = new string[SKILL_PARTY_NUM][];
        for (int s = 0; s < t.Length; s++) t[s] = BankLines(EnglishSkillFlavorEntries(s));
        return t;
    });

    private static readonly BankTable<string[]> s_e_enemy_skill_name_tbl = new(() =>
        NamesWithOwn(s_enemySkillEntries, s_ownEnemySkillNames));

    private static readonly BankTable<string[]> s_e_monster_name_tbl = new(() =>
        NamesWithOwn(s_monsterEntries, s_ownMonsterNames));

    private static string[] NamesWithOwn(int[] entries, Dictionary<int, string> own)
    {
        var t = new string[entries.Length];
        for (int i = 0; i < t.Length; i++) t[i] = entries[i] >= 0 ? TEXT2.no[entries[i]] : own[i];
        return t;
    }

    /// <summary>English one-line summaries of skills 0-246 (nothing reads them).</summary>
    public static string[][] e_skill_setumei_tbl => s_e_skill_setumei_tbl.Value;

    /// <summary>Flavour lines of skills 0-246, one or two each (nothing reads them).</summary>
    public static string[][] e_skill_flavor_tbl => s_e_skill_flavor_tbl.Value;

    /// <summary>English names of the 64 enemy skills (skill ids 247-310; nothing reads them).</summary>
    public static string[] e_enemy_skill_name_tbl => s_e_enemy_skill_name_tbl.Value;

    /// <summary>English names of monsters 0-406, "" for the vacant numbers (nothing reads them).</summary>
    public static string[] e_monster_name_tbl => s_e_monster_name_tbl.Value;
}
