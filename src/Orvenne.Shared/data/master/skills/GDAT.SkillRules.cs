namespace Orvenne.GDATA;

// Small lists that single out skills, statuses, monsters and decoy dolls for particular battle
// rules. A list holding only 999 (no skill, no battle) lists nothing.
public static partial class GDAT
{
    /// <summary>Skills whose activation shows no effect on the targets (the companion calls).</summary>
    public static readonly short[] nonEffectSkillTbl = [277, 288];

    /// <summary>Skills that count as physical whatever their row says (none).</summary>
    public static readonly short[] bskillTypeTbl = [999];

    /// <summary>Skills that count as magical whatever their row says: songs, dances and enemy status skills.</summary>
    public static readonly short[] mskillTypeTbl =
        [217, 219, 220, 221, 222, 223, 225, 238, 240, 248, 265, 285, 289, 290, 295, 296, 304];

    /// <summary>
    /// The activation motion of each skill (316 entries; 311-315 belong to no skill): 0 none,
    /// 1 the plain motion, 2 the enemy's own skill motion.
    /// </summary>
    public static readonly byte[] skl_hatudou_motion_type = MakeHatudouMotionTypes();

    /// <summary>Skills without the activation effect's waiting time.</summary>
    public static readonly int[] nonWaitSkillTbl = [217, 218, 219, 220, 221, 222, 223, 225, 236, 238, 240];

    /// <summary>Skills exempt from the back-line aim correction (none).</summary>
    public static readonly int[] nonHoseiSkillTbl = [999];

    /// <summary>Battle groups of the golem HP exception (none).</summary>
    public static readonly short[] golemHpReigaiBtlNoTbl = [999];

    /// <summary>Raised statistics: pairs (status bit mask, status counter number) for STR, VIT, AGL, MND, MVIT.</summary>
    public static readonly int[] chk_stup_list = [2, 9, 4, 10, 1, 11, 8, 12, 16, 48];

    /// <summary>Lowered statistics, in the same order as <see cref="chk_stup_list"/>.</summary>
    public static readonly int[] chk_stdown_list = [64, 9, 128, 10, 32, 11, 256, 12, 512, 48];

    /// <summary>Fixed self-raises of certain monsters: monster number, then two stat-change modes.</summary>
    public static readonly int[][] sklKoteiUpTbl =
    [
        [128, 1, 3], [129, 1, 3], [130, 1, 3], [139, 0, 3], [228, 1, 3], [243, 1, 3],
    ];

    /// <summary>Pairs (element number, equipment effect code) of bonus damage against enemies of an element.</summary>
    public static readonly int[] soubiMonZokuDamUpTbl = [1, 205, 2, 206, 3, 207];

    /// <summary>Decoy-doll kinds 0-24, 9 values each: entry 0 the start element, entry 6 the special amount.</summary>
    public static readonly int[][] hitogataStatusTbl = MakeHitogataStatus();

    private static byte[] MakeHatudouMotionTypes()
    {
        var t = new byte[316];
        Array.Fill(t, (byte)1);
        for (int s = SKILL_BREAK_TOP; s <= SKILL_BREAK_END; s++) t[s] = 0;
        foreach (int s in (int[])[249, 250, 252, 256, 257, 259, 260, 261, 263, 266, 267, 270, 272, 276, 280, 281,
                     282, 283, 284, 292, 293, 297, 298, 300, 301, 302])
            t[s] = 2;
        return t;
    }

    private static int[][] MakeHitogataStatus()
    {
        var t = new int[25][];
        for (int k = 0; k < t.Length; k++) t[k] = new int[9];
        t[1][6] = 10;
        t[10][6] = 40;
        return t;
    }

    private static bool Listed(short[] list, int v) => v is >= short.MinValue and <= short.MaxValue && Array.IndexOf(list, (short)v) >= 0;
    private static bool Listed(int[] list, int v) => Array.IndexOf(list, v) >= 0;

    public static bool IsNonEffectSkill(int s) => Listed(nonEffectSkillTbl, s);
    public static bool IsIllegalButuriSkillType(int s) => Listed(bskillTypeTbl, s);
    public static bool IsIllegalMagicSkillType(int s) => Listed(mskillTypeTbl, s);

    /// <summary>
    /// Physical (9) or magical (2) after the override lists: the forced-physical list first, then
    /// the forced-magical list, then the row.
    /// </summary>
    public static int SkillModeWithRules(int s)
    {
        if (IsIllegalButuriSkillType(s)) return 9;
        if (IsIllegalMagicSkillType(s)) return 2;
        return SkillModeByRow(s);
    }

    /// <summary>Activation motion kind of skill s; a number outside the table plays the plain motion.</summary>
    public static int HatudouMotionType(int s) => skl_hatudou_motion_type.At(s, 1);

    /// <summary>
    /// The battle animation a party member plays when a skill's action starts: the table is
    /// consulted only while effects are shown (or in cheer mode); otherwise always animation 10.
    /// -1 for no motion.
    /// </summary>
    public static int PartyHatudouAnimation(int s, bool effectsShown, bool ouenMode)
    {
        if (!effectsShown && !ouenMode) return 10;
        return HatudouMotionType(s) switch { 0 => -1, 2 => 9, _ => 10 };
    }

    /// <summary>The enemy animation played when an enemy's skill action starts, -1 for none.</summary>
    public static int EnemyHatudouAnimation(int s, int model) => HatudouMotionType(s) switch
    {
        0 => -1,
        2 => BtlEmyBSkillMotionGet(model),
        _ => 4,
    };

    public static bool IsNonWaitSkill(int s) => Listed(nonWaitSkillTbl, s);

    /// <summary>Whether a skill's action waits for its activation effect.</summary>
    public static bool IsHatudouEffectWait(int s, bool magical, bool userIsEnemy) => (magical || userIsEnemy) && !IsNonWaitSkill(s);

    public static bool IsBackAreaAimNonHoseiSkill(int s) => Listed(nonHoseiSkillTbl, s);

    public static bool IsBtlGolemHpReigai(int battleGroup) => Listed(golemHpReigaiBtlNoTbl, battleGroup);

    /// <summary>The fixed-raise row of a monster, or an empty row when it has none.</summary>
    public static int[] SklKoteiUpRow(int monNo)
    {
        foreach (var r in sklKoteiUpTbl)
            if (r[0] == monNo) return r;
        return [];
    }

    /// <summary>
    /// The equipment effect codes whose values add to the damage percentage against an enemy of
    /// the given element number.
    /// </summary>
    public static IEnumerable<int> SoubiMonZokuDamUpCodes(int enemyZoku)
    {
        for (int i = 0; i + 1 < soubiMonZokuDamUpTbl.Length; i += 2)
            if (soubiMonZokuDamUpTbl[i] == enemyZoku) yield return soubiMonZokuDamUpTbl[i + 1];
    }

    /// <summary>An entry of a decoy-doll kind; 0 for a kind or entry outside the table.</summary>
    public static int HitogataStatus(int kind, int entry) => hitogataStatusTbl.At(kind, entry);
}
