namespace Orvenne.GDATA;

// The monster master table and the monster skill sets, shared by both games, with the readers that
// decode them.
public static partial class GDAT
{
    public const int MONSTER_NUM = 407;
    public const int MONSTER_SKILL_SET_NUM = 283;
    public const int MONSTER_SKILL_EMPTY = 999;

    // Columns of a monster row.
    public const int MON_GRAPHIC = 0, MON_SIZE = 1, MON_SCALE = 2, MON_LV = 3, MON_ZOKU = 4;

    /// <summary>407 rows of 6: graphic code, size class, scale, base level, element, 0.</summary>
    public static readonly short[][] monster_dat_tbl2 = MonsterRows.Rows;

    /// <summary>283 rows of 5 skill slots; row = skill set number - 1.</summary>
    public static readonly short[][] monster_skill_tbl = MonsterSkillRows.Rows;

    /// <summary>The monster number a formation entry stands for: an entry beyond the table is monster 0.</summary>
    public static int MonsterNoClamp(int monNo) => (uint)monNo < (uint)monster_dat_tbl2.Length ? monNo : 0;

    /// <summary>The monster row of a formation entry (monster 0 for an entry beyond the table).</summary>
    public static short[] MonsterRow(int monNo) => monster_dat_tbl2[MonsterNoClamp(monNo)];

    /// <summary>The enemy model number of a graphic code; -1 for a negative code (no model).</summary>
    public static int MonsterModelNo(int graphicCode) => graphicCode < 0 ? -1 : graphicCode & 0xFF;

    /// <summary>The texture variant of a graphic code; -1 for a negative code.</summary>
    public static int MonsterTextureNo(int graphicCode) => graphicCode < 0 ? -1 : (graphicCode >> 8) & 0xFF;

    /// <summary>The model file of a graphic code ("mon/mon" and two digits), null when it names no model.</summary>
    public static string? MonsterModelFile(int graphicCode)
    {
        int m = MonsterModelNo(graphicCode);
        return m < 0 ? null : $"mon/mon{m:D2}";
    }

    /// <summary>The texture of a graphic code ("mon/texture/mon", model, "p", variant), null when it names no model.</summary>
    public static string? MonsterTextureFile(int graphicCode)
    {
        int m = MonsterModelNo(graphicCode);
        return m < 0 ? null : $"mon/texture/mon{m:D2}p{MonsterTextureNo(graphicCode)}";
    }

    /// <summary>The size class as the rules read it: an unknown class behaves as class 0.</summary>
    public static int SizeClassNormal(int sizeClass) => sizeClass is >= 0 and <= 10 ? sizeClass : 0;

    /// <summary>The area score with which a monster of the size class fills a random formation.</summary>
    public static float BtlEmyAreaScore(int sizeClass) => SizeClassNormal(sizeClass) switch
    {
        1 => 1.5f,
        2 => 9f,
        3 or 4 => 2f,
        _ => 1f,
    };

    /// <summary>The model's base size: 4.0 for size classes 2, 3 and 4, else 3.6.</summary>
    public static float BtlEmyDefaultSize(int sizeClass) => SizeClassNormal(sizeClass) is 2 or 3 or 4 ? 4.0f : 3.6f;

    /// <summary>The x and y scale of a monster's model: base size x scale / 100 (x negated for a mirrored model).</summary>
    public static float BtlEmyScale(int sizeClass, int scalePercent, bool mirrored = false)
    {
        float v = BtlEmyDefaultSize(sizeClass) * scalePercent / 100f;
        return mirrored ? -v : v;
    }

    /// <summary>
    /// The cells of the enemy grid (12-23) that a monster of the size class takes from its anchor
    /// cell. An anchor from which the shape leaves the grid or wraps a line takes no cells.
    /// </summary>
    public static int[] BtlEmySizeCells(int sizeClass, int anchor)
    {
        int[] offs = SizeClassNormal(sizeClass) switch
        {
            1 or 8 or 9 => [0, 1, 4, 5],
            2 => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11],
            3 => [0, 1, 2, 3],
            4 => [0, 4, 8],
            6 => [0, 1],
            7 => [0, 4],
            _ => [0],
        };
        int place = anchor - 12;
        if (place < 0 || place > 11) return [];
        var cells = new int[offs.Length];
        for (int i = 0; i < offs.Length; i++)
        {
            int p = place + offs[i];
            bool sameLineStep = offs[i] % 4 + place % 4 <= 3;
            if (p > 11 || !sameLineStep) return [];
            cells[i] = 12 + p;
        }
        return cells;
    }

    /// <summary>
    /// The skill number a skill-set slot value names in a game: a negative value is enemy-only skill
    /// -v; a tab code below the game's number of skill names is the shared skill at its tab and place;
    /// anything else is an empty slot (null).
    /// </summary>
    public static int? MonsterSkillNo(int v, bool secondGame, short[] sklStartTbl, int skillNameCount)
    {
        if (v < 0) return (secondGame ? 279 : 246) - v;
        if (v >= skillNameCount) return null;
        int tab = v / 15;
        if ((uint)tab >= (uint)sklStartTbl.Length) return null;
        return sklStartTbl[tab] + v % 15;
    }

    /// <summary>The first enemy-only skill number of a game: 247 in the first, 280 in the second.</summary>
    public static int FirstEnemySkill(bool secondGame) => secondGame ? 280 : 247;

    /// <summary>
    /// Converts skill set s (1-based; 0 none) into the five skill numbers kept with an enemy and its
    /// skill count. An empty slot holds the first enemy-only skill without counting; a set number
    /// outside the table gives no skills.
    /// </summary>
    public static (int[] slots, int count) BtlEmySkillSet(int s, bool secondGame, short[] sklStartTbl, int skillNameCount)
    {
        var slots = new int[5];
        Array.Fill(slots, FirstEnemySkill(secondGame));
        short[] row = monster_skill_tbl.Row(s - 1);
        int count = 0;
        for (int k = 0; k < 5 && k < row.Length; k++)
        {
            int? n = MonsterSkillNo(row[k], secondGame, sklStartTbl, skillNameCount);
            if (n is int sk)
            {
                slots[k] = sk;
                count++;
            }
        }
        return (slots, count);
    }

    /// <summary>Whether slot k of skill set s is filled (any value other than an empty one).</summary>
    public static bool MonsterSkillSlotFilled(int s, int k, int skillNameCount = MONSTER_SKILL_EMPTY)
    {
        short v = monster_skill_tbl.At(s - 1, k, MONSTER_SKILL_EMPTY);
        return v < 0 || v < skillNameCount;
    }

    /// <summary>The number of filled slots of skill set s (0 for no set).</summary>
    public static int MonsterSkillCount(int s)
    {
        int n = 0;
        for (int k = 0; k < 5; k++)
            if (MonsterSkillSlotFilled(s, k)) n++;
        return n;
    }

    /// <summary>
    /// The element number the monster book shows: the monster's element once it is registered,
    /// 7 before.
    /// </summary>
    public static int GetZukanEnemyZoku(int monNo, bool registered) =>
        registered ? monster_dat_tbl2.At(monNo, MON_ZOKU) : 7;
}
