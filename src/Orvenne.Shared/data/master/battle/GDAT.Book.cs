namespace Orvenne.GDATA;

// The monster book: camera and model views, arena-only monsters, defeat rewards, the unlock rules
// of its headings, and where its per-monster state lives in the flag array.
public static partial class GDAT
{
    public const int ZUKAN_REG_FLG = 1449;
    public const int ZUKAN_STEP_FLG = 5900;
    public const int ZUKAN_COUNT_FLG = 6200;
    /// <summary>
    /// The reward steps of monsters 300 and up: 5900 + n would be the defeat count of monster n - 300,
    /// so their steps live from flag 6650 on (6650-6756, a range no other state uses).
    /// </summary>
    public const int ZUKAN_STEP_FLG_HIGH = 6650;
    public const int ZUKAN_COUNT_MAX = 99;
    public const int ZUKAN_HOLD_MAX = 99;

    /// <summary>Unlock rules of the daily-quest headings (all open).</summary>
    public static readonly short[] mon_dailyQuest_kaihou_tbl = Enumerable.Range(0, 171).Select(i => (short)(i % 3 == 0 ? -1 : 0)).ToArray();

    /// <summary>Area codes of the daily-quest exclusion test.</summary>
    public static readonly short[] dailyQuestExclusionTbl = [-8, -21, -28, -43, -44, -45];

    /// <summary>Book camera rows: position, Euler rotation in degrees, field of view.</summary>
    public static readonly float[,] zukan_cam_tbl =
    {
        { 2.3f, -0.9f, 12, 0, 180, 0, 20 },
        { -1.86f, 0.52f, 12, 0, 180, 0, 20 },
    };

    /// <summary>The camera x and y while the book shows a model, by model (-0.48 and -0.68 as the data holds them).</summary>
    public static readonly float[,] zukan_mon_cam_tbl = MakeZukanCam();

    /// <summary>The model's x and y scale in the book view, by model.</summary>
    public static readonly float[,] mon_zukan_scale_tbl = MakeZukanScale();

    /// <summary>Arena-only monsters (none).</summary>
    public static readonly short[] tougijyou_senyou_monster = [-1];

    /// <summary>Defeat rewards by monster: steps of (defeats, item, count).</summary>
    public static readonly int[][] zukan_reward_tbl = BookRewardRows.Make();

    private static float[,] MakeZukanCam()
    {
        var t = new float[ENEMY_MODEL_NUM, 2];
        for (int m = 0; m < ENEMY_MODEL_NUM; m++)
        {
            t[m, 0] = m switch
            {
                10 or 13 or 17 or 20 or 21 or 23 or 32 or 72 => -2.08f,
                26 or 52 or 59 => -1.88f,
                28 => -1.78f,
                29 or 30 => -2.03f,
                33 => -2.18f,
                _ => -1.98f,
            };
            t[m, 1] = m switch
            {
                4 or 12 or 14 or 17 or 50 or 54 or 55 or 60 or 62 or 67 => -0.67999995f,
                0 or 6 or 11 or 34 or 39 => -0.58f,
                10 or 61 or 83 => -0.53f,
                1 or 8 or 22 or 36 or 59 or 77 => -0.47999996f,
                15 => -0.43f,
                38 => -0.42f,
                20 or 24 or 25 or 26 or 32 or 33 or 35 or 66 or 70 or 72 or 73 or 74 => -0.38f,
                16 => -0.33f,
                21 or 27 or 28 or 40 or 41 or 71 or 76 or 79 => -0.28f,
                37 or 42 or 44 or 78 => -0.18f,
                23 or 80 => -0.13f,
                29 or 64 => -0.63f,
                69 => -0.88f,
                45 or 46 => -1.18f,
                47 => -1.25f,
                43 => 0.02f,
                30 => 0.4f,
                _ => -0.78f,
            };
        }
        return t;
    }

    private static float[,] MakeZukanScale()
    {
        var t = new float[ENEMY_MODEL_NUM, 2];
        for (int m = 0; m < ENEMY_MODEL_NUM; m++)
        {
            float s = m switch
            {
                2 or 3 or 4 or 7 or 8 or 9 or 12 or 13 or 14 or 17 or 18 or 31 or 51 or 52 or 53 or 57 or 58 or 62 or 63 or 75 => 2.2f,
                19 or 69 => 2.4f,
                59 or 64 or 67 or 68 => 2f,
                23 or 27 => 1.6f,
                77 => 1.2f,
                _ => 1.8f,
            };
            t[m, 0] = m == 49 ? -1.8f : s;
            t[m, 1] = s;
        }
        return t;
    }

    /// <summary>The book's x and y scale of a model, the x negated for a model on the mirror list.</summary>
    public static (float x, float y) ZukanModelScale(int model)
    {
        if ((uint)model >= ENEMY_MODEL_NUM) return (1.8f, 1.8f);
        float x = mon_zukan_scale_tbl[model, 0];
        return (IsBtlDefaultHantenEmy(model) ? -x : x, mon_zukan_scale_tbl[model, 1]);
    }

    /// <summary>The book camera's x and y for a model (the common values outside the table).</summary>
    public static (float x, float y) ZukanModelCamera(int model) =>
        (uint)model < ENEMY_MODEL_NUM ? (zukan_mon_cam_tbl[model, 0], zukan_mon_cam_tbl[model, 1]) : (-1.98f, -0.78f);

    public static bool tougijyou_monster_chk(int monNo) => monNo >= 0 && Listed(tougijyou_senyou_monster, monNo);

    /// <summary>The number of reward steps of a monster (row length / 3; 0 for a short or missing row).</summary>
    public static int GetZukanRewardMax(int monNo)
    {
        int n = zukan_reward_tbl.Row(monNo).Length;
        return n < 3 ? 0 : n / 3;
    }

    public static int GetZukanRewardNum(int monNo, int step) => RewardValue(monNo, step, 0);
    public static int GetZukanRewardItem(int monNo, int step) => RewardValue(monNo, step, 1);
    public static int GetZukanRewardItemNum(int monNo, int step) => RewardValue(monNo, step, 2);

    private static int RewardValue(int monNo, int step, int v) =>
        step >= 0 && step < GetZukanRewardMax(monNo) ? zukan_reward_tbl[monNo][3 * step + v] : -1;

    /// <summary>The flag of a monster's reward step (moved for monsters 300 and up); -1 for no monster.</summary>
    public static int ZukanRewardStepFlag(int monNo) =>
        monNo < 0 || monNo >= MONSTER_NUM ? -1 : monNo < 300 ? ZUKAN_STEP_FLG + monNo : ZUKAN_STEP_FLG_HIGH + monNo - 300;

    /// <summary>The flag of a monster's defeat count; -1 for no monster.</summary>
    public static int ZukanCountFlag(int monNo) => monNo < 0 || monNo >= MONSTER_NUM ? -1 : ZUKAN_COUNT_FLG + monNo;

    /// <summary>
    /// Whether the monster's current step is ready: its defeat count reaches the requirement and
    /// the reward would not lift the held number of the item above 99.
    /// </summary>
    public static bool IsZukanRewardReady(int monNo, int step, int defeats, int heldOfItem)
    {
        if (step < 0 || step >= GetZukanRewardMax(monNo)) return false;
        return defeats >= GetZukanRewardNum(monNo, step) && heldOfItem + GetZukanRewardItemNum(monNo, step) <= ZUKAN_HOLD_MAX;
    }

    /// <summary>A heading's unlock rule (kind, number, value) against the script variables and flags.</summary>
    public static bool IsZukanHeadingOpen(short[] rules, int heading, short[] hensu, sbyte[] flags)
    {
        int kind = rules.At(3 * heading, -1), no = rules.At(3 * heading + 1), val = rules.At(3 * heading + 2);
        switch (kind)
        {
            case 0: return hensu.At(no) >= val;
            case 1: return flags.At(no) >= val;
            case 2:
                if (no < 0 || no >= 48) return false;
                return ((hensu.At(473 + no / 16) >> (no % 16)) & 1) != 0;
            default: return true;
        }
    }

    /// <summary>
    /// The book totals over a book order: lines of a monster, and of those the registered ones (a
    /// monster under two headings counts twice).
    /// </summary>
    public static (int size, int registered) GetZukanNum(short[] order, Func<int, bool> isRegistered)
    {
        int size = 0, reg = 0;
        foreach (short v in order)
        {
            if (v < 0) continue;
            size++;
            if (isRegistered(v)) reg++;
        }
        return (size, reg);
    }

    /// <summary>
    /// Whether a heading of the book order at <paramref name="pos"/> shows its habitat name on the
    /// first tab: some monster under it is registered and its unlock rule holds.
    /// </summary>
    public static bool IsZuaknMapNameDraw(short[] order, int pos, bool ruleHolds, Func<int, bool> isRegistered)
    {
        if (!ruleHolds || order.At(pos, 0) > -2) return false;
        for (int i = pos + 1; i < order.Length && order[i] > -2; i++)
            if (order[i] >= 0 && isRegistered(order[i])) return true;
        return false;
    }
}
