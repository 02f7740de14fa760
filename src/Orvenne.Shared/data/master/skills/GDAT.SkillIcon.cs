using Orvenne.GTEXT2;

namespace Orvenne.GDATA;

// Skill icons, the element ranks that teach the composite skills, the element names a locked
// composite skill shows, and the English names of the party's skills.
public static partial class GDAT
{
    /// <summary>(element set, icon) pairs: the icons of skills below 211 whose element set combines elements.</summary>
    public static readonly short[] compMagicZokuIconTbl =
    [
        5, 0, 9, 19, 10, 3, 18, 2, 24, 28, 33, 7, 36, 27, 37, 11,
        56, 497, 42, 29, 26, 12, 38, 30, 15, 169, 45, 7, 63, 169,
    ];

    /// <summary>(element set, icon) pairs for the skills from 211 up.</summary>
    public static readonly short[] skillZokuIconTbl = [16, 18];

    /// <summary>Per character of the second game's party: the weapon whose icon its break skills show.</summary>
    public static readonly short[] breakIconBaseTbl = [73, 120, 140, 150, 170, 160];

    /// <summary>Composite skills 180-210: the rank needed in each element (Fire .. Dark), 0 for none.</summary>
    public static readonly int[][] sp_skill_master_lv_tbl =
    [
        [10, 0, 10, 0, 0, 0], [0, 10, 0, 10, 0, 0], [0, 15, 0, 0, 15, 0], [15, 0, 0, 0, 0, 15],
        [0, 0, 0, 20, 20, 0], [15, 0, 15, 0, 0, 15], [20, 20, 20, 20, 0, 0], [25, 0, 25, 0, 0, 0],
        [0, 30, 0, 0, 30, 0], [30, 30, 30, 30, 0, 0], [0, 0, 40, 0, 0, 40], [40, 40, 40, 40, 0, 0],
        [0, 45, 0, 0, 45, 0], [50, 50, 50, 50, 0, 0], [50, 50, 50, 50, 50, 50],
        [0, 0, 15, 0, 0, 15], [15, 0, 0, 15, 0, 0], [0, 20, 0, 0, 20, 0], [20, 20, 20, 20, 0, 0],
        [0, 0, 0, 25, 25, 0], [0, 0, 0, 26, 26, 26], [30, 0, 0, 0, 0, 30], [33, 0, 33, 0, 0, 33],
        [0, 33, 0, 33, 0, 33], [0, 35, 0, 35, 35, 0], [35, 35, 35, 35, 0, 0], [0, 40, 40, 0, 0, 40],
        [40, 40, 40, 40, 0, 0], [0, 45, 0, 45, 45, 0], [50, 50, 50, 50, 0, 0], [50, 50, 50, 50, 50, 50],
    ];

    private static readonly BankTable<string[]> s_sp_skill_lock_text_tbl = new(() => BankRange(TEXT1.no, 6872, 31));

    /// <summary>31 texts: the elements each composite skill needs (text bank 1, 6872-6902).</summary>
    public static string[] sp_skill_lock_text_tbl => s_sp_skill_lock_text_tbl.Value;

    // Skills whose English names the store holds itself.
    private static readonly (int skill, string name)[] s_ownSkillNames =
    [
        (62, "Charge"), (72, "Charge 2"), (76, "Charge"), (86, "Charge 2"), (100, "Double Attack"),
        (113, "Double Attack"), (150, "Shadow"), (155, "Mega Shadow"), (160, "Black Death"),
        (162, "Tera-Shadow"), (165, "Shadow"), (171, "Mega Shadow"), (175, "Black Death"),
        (177, "Tera-Shadow"), (183, "Shadow Bomb"), (201, "Shadow Bomb"), (211, "Shine Attack"),
    ];

    private static readonly BankTable<string[]> s_e_skill_name_tbl = new(MakeEnglishSkillNames);

    /// <summary>247 English names of skills 0-246 (text bank 2 from 1105, with the store's own names between).</summary>
    public static string[] e_skill_name_tbl => s_e_skill_name_tbl.Value;

    private static string[] MakeEnglishSkillNames()
    {
        var t = new string[SKILL_PARTY_NUM];
        int k = 1105, own = 0;
        for (int i = 0; i < t.Length; i++)
        {
            if (own < s_ownSkillNames.Length && s_ownSkillNames[own].skill == i)
                t[i] = s_ownSkillNames[own++].name;
            else
                t[i] = TEXT2.no[k++];
        }
        return t;
    }

    internal static string[] BankRange(TextEntries bank, int first, int count)
    {
        var t = new string[count];
        for (int i = 0; i < count; i++) t[i] = bank[first + i];
        return t;
    }

    /// <summary>The icon of skill s (a pattern of the item icon sheet).</summary>
    public static int GetSkillIcon(int s) => SkillIconFor(s, SkillCol(s, SKL_ZOKU));

    /// <summary>The icon rule for skill number s with element set v.</summary>
    public static int SkillIconFor(int s, int v)
    {
        var pairs = s < SKILL_BREAK_TOP ? compMagicZokuIconTbl : skillZokuIconTbl;
        for (int i = 0; i + 1 < pairs.Length; i += 2)
            if (pairs[i] == v) return pairs[i + 1];
        if (s >= 0 && s < SKILL_BREAK_TOP && v != 0) return zokuIconTbl.At(LowestZoku(v), 169);
        if (IsBreakSkill(s)) return GetItemIcon(breakIconBaseTbl.At((s - SKILL_BREAK_TOP) / 6));
        return 169;
    }

    /// <summary>
    /// Whether ranks (class level + 1 per element, Fire .. Dark) meet every requirement of composite
    /// skill s; a skill outside 180-210 is never met.
    /// </summary>
    public static bool IsCompositeSkillMet(int s, ReadOnlySpan<int> ranks)
    {
        var req = sp_skill_master_lv_tbl.Row(s - SKILL_COMPOSITE_TOP);
        if (req.Length == 0) return false;
        for (int e = 0; e < req.Length; e++)
            if ((e < ranks.Length ? ranks[e] : 0) < req[e]) return false;
        return true;
    }
}
