namespace Orvenne.GDATA;

// The skill master table and the row tests that the rules apply to it.
public static partial class GDAT
{
    public const int SKILL_NUM = 311;
    public const int SKILL_PARTY_NUM = 247;
    public const int SKILL_COMPOSITE_TOP = 180;
    public const int SKILL_BREAK_TOP = 211;
    public const int SKILL_BREAK_END = 246;
    public const int SKILL_ENEMY_TOP = 247;

    // Columns of a skill row.
    public const int SKL_RANK = 0, SKL_COST = 1, SKL_ZOKU = 2, SKL_KIND = 3, SKL_RANGE = 4, SKL_HITS = 5,
        SKL_WAIT = 6, SKL_POWER = 7, SKL_EFE1 = 8, SKL_EFE2 = 9, SKL_PARA1 = 10, SKL_PARA2 = 11, SKL_MOD = 12;

    /// <summary>311 rows of 13: one row per skill number (element, composite, break and enemy skills).</summary>
    public static readonly short[][] skill_data_tbl =
        [.. SkillRowsElements.Rows, .. SkillRowsSpecial.Rows, .. SkillRowsEnemy.Rows];

    /// <summary>The explosion of a fallen enemy and the strike-back of a fallen member: skills the battle reads beyond the table.</summary>
    public const int SKILL_EXPLOSION = 320, SKILL_STRIKE_BACK = 350;

    // Their rows: a single strike at power 100 % with no effect; the explosion covers the party's side.
    private static readonly short[] ExplosionRow = [0, 0, 0, 0, 22, 1, 0, 100, -1, -1, 0, 0, 0];
    private static readonly short[] StrikeBackRow = [0, 0, 0, 6, 0, 1, 0, 100, -1, -1, 0, 0, 0];

    /// <summary>The row of skill s: the table's, the two rows beyond it, or null for any other number.</summary>
    public static short[]? SkillRow(int s) =>
        (uint)s < (uint)skill_data_tbl.Length ? skill_data_tbl[s] : s == SKILL_EXPLOSION ? ExplosionRow : s == SKILL_STRIKE_BACK ? StrikeBackRow : null;

    /// <summary>Column c of skill s; 0 for a skill or column outside the table, -1 for an effect column.</summary>
    public static short SkillCol(int s, int c)
    {
        short[]? row = SkillRow(s);
        return row != null && (uint)c < (uint)row.Length ? row[c] : (short)(c == SKL_EFE1 || c == SKL_EFE2 ? -1 : 0);
    }

    private static int Kind(int s) => SkillRow(s) is { } r ? r[SKL_KIND] : -1;

    public static bool IsPassiveSkill(int s) => Kind(s) == 14;
    public static bool IsPassiveStatusSkill(int s) => Kind(s) == 14 && SkillCol(s, SKL_MOD) != 0;
    public static bool IsSupportTypeSkill(int s) => Kind(s) is 12 or 13;
    public static bool IsDamageTypeSkill(int s) => Kind(s) is >= 0 and <= 10;
    public static bool IsNonDamageTypeSkill(int s) => Kind(s) is 11 or 13;
    public static bool IsBtlSkillMultiAttackType(int s) => Kind(s) is 1 or 2 or 3 or 4 or 10;
    public static bool IsBtlSkillRandomAttackType(int s) => Kind(s) is 2 or 4;
    public static bool IsHealSkill(int s) => Kind(s) == 12;
    public static bool IsBreakSkill(int s) => s >= SKILL_BREAK_TOP && s <= SKILL_BREAK_END;
    public static bool IsNonMeSkill(int s) => SkillCol(s, SKL_PARA2) == -6;

    /// <summary>Whether skill s carries the effect code in either effect column.</summary>
    public static bool IsSkillFlgSame(int s, int code) =>
        SkillRow(s) is { } r && (r[SKL_EFE1] == code || r[SKL_EFE2] == code);

    /// <summary>
    /// The parameter that effect code takes on skill s: column 10 when the code is effect 1,
    /// column 11 when it is effect 2; 0 when the skill does not carry it.
    /// </summary>
    public static int SkillEffectParam(int s, int code)
    {
        if ((uint)s >= (uint)skill_data_tbl.Length) return 0;
        var r = skill_data_tbl[s];
        if (r[SKL_EFE1] == code) return r[SKL_PARA1];
        if (r[SKL_EFE2] == code) return r[SKL_PARA2];
        return 0;
    }

    /// <summary>The element index of the lowest element bit of skill s, -1 for none.</summary>
    public static int GetSkillZoku(int s) => LowestZoku(SkillCol(s, SKL_ZOKU));

    /// <summary>The element index of the lowest set bit of an element set, -1 for none.</summary>
    public static int LowestZoku(int bits)
    {
        for (int e = 0; e < 6; e++)
            if ((bits & (1 << e)) != 0) return e;
        return -1;
    }

    /// <summary>
    /// The element bits with which skill s deals damage: the four- and six-element sets count as
    /// none; an element-less skill of a party member takes the element bit its weapon lends
    /// (<paramref name="weaponZokuBit"/>, 0 when none or for an enemy).
    /// </summary>
    public static int BtlSkillZokuGet(int s, int weaponZokuBit = 0)
    {
        int v = SkillCol(s, SKL_ZOKU);
        if (v is 15 or 63) return 0;
        return v == 0 ? weaponZokuBit : v;
    }

    /// <summary>
    /// Physical (9) or magical (2) by the row alone, before the two override lists of the battle
    /// rules are consulted.
    /// </summary>
    public static int SkillModeByRow(int s)
    {
        int kind = Kind(s);
        if (kind is 1 or 2) return 2;
        if (kind is 3 or 4 or 6 or 10) return 9;
        if ((kind is 11 or 12 or 13) && SkillCol(s, SKL_ZOKU) == 0) return 9;
        return 2;
    }

    /// <summary>
    /// The target range the rules use for skill s: a healing skill aimed at a line covers the whole
    /// side, and with the range-widening equipment effect the first skill of each element tab does too.
    /// </summary>
    public static int skillTargetGet(int s, bool widenFirstOfTab = false)
    {
        int r = SkillCol(s, SKL_RANGE);
        if (Kind(s) == 12 && r == 10) return 22;
        if (widenFirstOfTab && s >= 0 && s < SKILL_COMPOSITE_TOP && s % 15 == 0) return 22;
        return r;
    }

    /// <summary>The rank a character may use in an element: class level + 1, capped by the element's limit.</summary>
    public static int UsableRank(int classLevel, int limit) => Math.Min(classLevel + 1, limit);

    /// <summary>
    /// The one passive skill of a tab that gives its bonus: among the learnt passive-status skills whose
    /// rank the usable rank meets, the highest-numbered (bonuses of one tab never add up); -1 for none.
    /// </summary>
    public static int TabPassiveSkill(int first, int count, Func<int, bool> learnt, int usableRank)
    {
        for (int s = first + count - 1; s >= first; s--)
            if (IsPassiveStatusSkill(s) && learnt(s) && SkillCol(s, SKL_RANK) <= usableRank) return s;
        return -1;
    }

    /// <summary>
    /// The battle skill list of an element tab: its learnt active skills in order, ending at the first
    /// learnt active skill whose rank the usable rank falls short of (rows are in rank order).
    /// </summary>
    public static List<int> TabBattleSkills(int first, int count, Func<int, bool> learnt, int usableRank)
    {
        var res = new List<int>();
        for (int s = first; s < first + count; s++)
        {
            if (IsPassiveSkill(s) || !learnt(s) || (uint)s >= (uint)skill_data_tbl.Length) continue;
            if (SkillCol(s, SKL_RANK) > usableRank) break;
            res.Add(s);
        }
        return res;
    }

    // The learnt-skill bit set of character c: 27 words from script variable 763 + 27c. Bit sets of
    // 16-bit words are numbered from 1, so skill s is bit s + 1, which is the 0-based bit s mod 16
    // of word s / 16: both descriptions name the same bit, and this one accessor serves both.
    public const int SKILL_LEARN_VAR = 763;
    public const int SKILL_LEARN_WORDS = 27;

    /// <summary>The 1-based bit number of skill s in the learnt-skill bit set.</summary>
    public static int SkillLearnBitNo(int s) => s + 1;

    /// <summary>The word (from the set's start) and the 0-based bit in it of skill s.</summary>
    public static (int word, int bit) SkillLearnBit(int s) => (s / 16, s % 16);

    /// <summary>Whether character c has learnt skill s, read from the script variables.</summary>
    public static bool IsSkillLearnt(short[] hensu, int c, int s)
    {
        int v = SkillLearnVar(hensu, c, s);
        return v >= 0 && ((hensu[v] >> (s % 16)) & 1) != 0;
    }

    /// <summary>Marks skill s learnt (or not) for character c; a skill outside the set changes nothing.</summary>
    public static void SetSkillLearnt(short[] hensu, int c, int s, bool learnt)
    {
        int v = SkillLearnVar(hensu, c, s);
        if (v < 0) return;
        int mask = 1 << (s % 16);
        hensu[v] = (short)(learnt ? (ushort)hensu[v] | mask : (ushort)hensu[v] & ~mask);
    }

    private static int SkillLearnVar(short[] hensu, int c, int s)
    {
        if (s < 0 || s / 16 >= SKILL_LEARN_WORDS || c < 0) return -1;
        int v = SKILL_LEARN_VAR + SKILL_LEARN_WORDS * c + s / 16;
        return v < hensu.Length ? v : -1;
    }
}
