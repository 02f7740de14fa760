namespace Orvenne.GDATA;

// How an enemy's model is dressed in battle, by enemy model number (91 rows): position correction,
// shadow bone, rare-variant colours, normal-attack effects, skill motion, icons and mirroring.
public static partial class GDAT
{
    public const int ENEMY_MODEL_NUM = 91;
    public const int EMY_COLOR_PLAIN = 5;

    /// <summary>Position corrections (x, y, z) by model: all zero.</summary>
    public static readonly float[][] emy_pos_hosei = Rows<float>(ENEMY_MODEL_NUM, _ => [0f, 0f, 0f]);

    /// <summary>The bone the blob shadow follows, by model: "center" for every model.</summary>
    public static readonly string[] emyKageStalkerBoneName = Enumerable.Repeat("center", ENEMY_MODEL_NUM).ToArray();

    /// <summary>Rows of the colour table for "Grand", "Rapid" and both, by model.</summary>
    public static readonly byte[][] btlEmyHeniIdxTbl = Rows(ENEMY_MODEL_NUM, _ => new byte[] { 0, 2, 3 });

    /// <summary>Shader parameters: colour (0-255) red, green, blue, alpha, line weight, line speed, line alpha.</summary>
    public static readonly float[][] emyColerTbl =
    [
        [149, 1, 1, 0, -0.39f, 1.02f, 1],
        [0, 63, 255, 0, -0.39f, 1.02f, 1],
        [10, 149, 10, 0, -0.39f, -3.62f, 1],
        [149, 1, 1, 0, -0.39f, -3.62f, 1],
        [0, 63, 255, 0, -0.39f, -3.62f, 1],
        [0, 0, 0, 255, 0, 0, 0],
    ];

    /// <summary>Normal attack of each model, 3 values per model: hit effect, wait, follow-up effect kind.</summary>
    public static readonly short[] btl_emy_atk_efe_dat = MakeAtkEfe();

    /// <summary>The enemy animation of a kind-2 skill activation, by model: "Attack", "Sp" for model 49.</summary>
    public static readonly short[] btlEmyBSkillMotion = MakeBSkillMotion();

    /// <summary>Turn-order icon patterns by model.</summary>
    public static readonly int[] mon_icon_tbl = Enumerable.Range(0, ENEMY_MODEL_NUM).Select(m => m < 50 ? 779 + m : 761 + m).ToArray();

    /// <summary>Pairs (enemy number, icon pattern) that take precedence over the model icon.</summary>
    public static readonly int[] mon_irregular_icon_tbl = [999, 779];

    /// <summary>Enemy models drawn mirrored.</summary>
    public static readonly short[] hanten_emy_model_tbl = [31, 75];

    /// <summary>Summoned-unit models listed as mirrored (read by no running rule).</summary>
    public static readonly short[] hanten_otomo_model_tbl = [17, 24];

    /// <summary>Target panel pattern by size-class entry.</summary>
    public static readonly int[] mon_target_icon_tbl = [766, 765, 953, 954, 957, -1, 915, 772];

    /// <summary>Element icon patterns by enemy element 0-6.</summary>
    public static readonly short[] emyZokuIconTbl = [902, 695, 696, 697, 698, 900, 901];

    private static T[][] Rows<T>(int n, Func<int, T[]> make)
    {
        var t = new T[n][];
        for (int i = 0; i < n; i++) t[i] = make(i);
        return t;
    }

    private static short[] MakeAtkEfe()
    {
        var t = new short[ENEMY_MODEL_NUM * 3];
        for (int m = 0; m < ENEMY_MODEL_NUM; m++)
        {
            t[3 * m] = 250;
            t[3 * m + 1] = m switch
            {
                0 or 2 => 35,
                1 or 3 or 4 or 5 or 6 or 8 or 12 or 16 or 17 or 18 or 19 or 23 or 25 or 27 or 28 => 32,
                10 or 11 or 14 or 15 or 20 or 22 or 24 or 26 or 29 or 85 or 86 => 30,
                13 => 29,
                30 or 31 => 31,
                _ => 27,
            };
            t[3 * m + 2] = m switch
            {
                9 => 2,
                30 or 37 or 41 or 42 or 43 or 45 or 46 or 47 or 48 or 72 or 73 or 77 or 81 or 82 or 83 => 0,
                _ => 1,
            };
        }
        return t;
    }

    private static short[] MakeBSkillMotion()
    {
        var t = new short[ENEMY_MODEL_NUM];
        Array.Fill(t, (short)3);
        t[49] = 10;
        return t;
    }

    /// <summary>The colour row of a model for its rare-variant marks; the plain row outside the table or outside battle.</summary>
    public static int EmyColorRow(int model, bool grand, bool rapid, bool inBattle = true)
    {
        if (!inBattle || (uint)model >= (uint)btlEmyHeniIdxTbl.Length || (!grand && !rapid)) return EMY_COLOR_PLAIN;
        byte[] r = btlEmyHeniIdxTbl[model];
        return grand && rapid ? r[2] : grand ? r[0] : r[1];
    }

    /// <summary>The shadow and centre bone of a model ("center" outside the table).</summary>
    public static string EmyCenterBoneNameGet(int model) =>
        (uint)model < (uint)emyKageStalkerBoneName.Length ? emyKageStalkerBoneName[model] : "center";

    /// <summary>The position correction of a model ((0, 0, 0) outside the table).</summary>
    public static float[] EmyPosHosei(int model) => (uint)model < (uint)emy_pos_hosei.Length ? emy_pos_hosei[model] : [0f, 0f, 0f];

    /// <summary>
    /// The normal attack of an enemy model: hit effect, wait and follow-up effect. With effects off
    /// the hit is 88 and any follow-up is 710 without wait. Only size classes 0, 1, 6 and 7 play a
    /// follow-up (0 none).
    /// </summary>
    public static (int hit, int wait, int follow) BtlEmyAttackEffect(int model, int sizeClass, bool effectsShown)
    {
        int hit = btl_emy_atk_efe_dat.At(3 * model, 250), wait = btl_emy_atk_efe_dat.At(3 * model + 1, 27);
        int kind = btl_emy_atk_efe_dat.At(3 * model + 2, 0);
        if ((uint)model >= ENEMY_MODEL_NUM) (hit, wait, kind) = (250, 27, 0);
        bool plays = SizeClassNormal(sizeClass) is 0 or 1 or 6 or 7 && kind != 0;
        if (!effectsShown) return (88, wait, plays ? 710 : 0);
        return (hit, wait, !plays ? 0 : kind == 1 ? 704 : kind == 2 ? 707 : 0);
    }

    /// <summary>The enemy animation of a kind-2 skill activation ("Attack" outside the table).</summary>
    public static int BtlEmyBSkillMotionGet(int model) => btlEmyBSkillMotion.At(model, 3);

    /// <summary>The turn-order icon of an enemy: irregular pairs, then treasure enemies with agility, then its model.</summary>
    public static int BtlActQueEmyIconGet(int enemyNo, int model, int agility)
    {
        for (int i = 0; i + 1 < mon_irregular_icon_tbl.Length; i += 2)
            if (mon_irregular_icon_tbl[i] == enemyNo) return mon_irregular_icon_tbl[i + 1];
        if (enemyNo is >= 999 and <= 1003 && agility != 0) return 812;
        return mon_icon_tbl.At(model, mon_icon_tbl[0]);
    }

    public static bool IsBtlDefaultHantenEmy(int model) => Listed(hanten_emy_model_tbl, model);
    public static bool IsBtlDefaultHantenHitogata(int model) => Listed(hanten_otomo_model_tbl, model);

    /// <summary>The target panel pattern of a size class (a single cell for an unknown class).</summary>
    public static int MonTargetIcon(int sizeClass) => sizeClass switch
    {
        1 or 8 or 9 => mon_target_icon_tbl[1],
        2 => mon_target_icon_tbl[2],
        3 => mon_target_icon_tbl[3],
        4 => mon_target_icon_tbl[4],
        6 => mon_target_icon_tbl[6],
        7 => mon_target_icon_tbl[7],
        _ => mon_target_icon_tbl[0],
    };

    /// <summary>The element icon of an enemy (the no-element icon outside 0-6).</summary>
    public static int EmyZokuIcon(int zoku) => emyZokuIconTbl.At(zoku, emyZokuIconTbl[0]);
}
