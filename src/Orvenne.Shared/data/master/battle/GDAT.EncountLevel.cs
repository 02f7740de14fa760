namespace Orvenne.GDATA;

// Area levels, difficulty rates, and the extra objects (boxes, rocks, metal and gold enemies) that
// random encounters of an area may add, with the contents of treasure enemies.
public static partial class GDAT
{
    public const int VEHICLE_AREA = 49;
    public const int TREASURE_ENEMY = 999;

    /// <summary>Area level and reward level rates by difficulty (percent).</summary>
    public static readonly short[] slv_late = [80, 100, 120, 140];

    /// <summary>Rate of the highest enemy level in the overwhelming margin, by difficulty.</summary>
    public static readonly short[] emy_lv_late = [100, 100, 160, 230];

    /// <summary>Per area (71 rows of 2): highest grade, tries. No area adds any.</summary>
    public static readonly sbyte[] takara_set_tbl = Filled(142, -1);
    public static readonly sbyte[] metal_set_tbl = Filled(142, -1);
    public static readonly sbyte[] gold_set_tbl = Filled(142, -1);

    /// <summary>Contents of treasure enemies (none).</summary>
    public static readonly short[][] takara_tbl = [];
    public static readonly short[][] iwa_tbl = [];

    /// <summary>Percent chance that a treasure enemy's contents are not empty, by enemy number - 999.</summary>
    public static readonly sbyte[] non_kara_percent = [75, 76, 77, 78, 79, 75, 76, 77, 78, 79];

    private static sbyte[] Filled(int n, sbyte v)
    {
        var t = new sbyte[n];
        Array.Fill(t, v);
        return t;
    }

    /// <summary>A difficulty as an index of the four-entry tables (an unknown value counts as Normal).</summary>
    public static int DifficultyIdx(int difficulty) => difficulty is >= 0 and <= 3 ? difficulty : 1;

    /// <summary>
    /// The encounter area whose level counts: the vehicle row while the vehicle state is 1 or 4 on
    /// the world map, else the cell's own area (negative: none).
    /// </summary>
    public static int LevelArea(int cellArea, int vehicleState, int field) =>
        vehicleState is 1 or 4 && field < 1 ? VEHICLE_AREA : cellArea;

    /// <summary>The level of an area: its standard level scaled by the difficulty; 999 while a quest raises its encounters.</summary>
    public static int EmyAreaLvGet(short[] areaLevels, int area, int difficulty, bool questRaises = false)
    {
        if (questRaises) return 999;
        return areaLevels.At(area) * slv_late[DifficultyIdx(difficulty)] / 100;
    }

    /// <summary>
    /// The level margin for encounters: 2 x (party average - area level); 0 without an area or for
    /// an area beyond the table.
    /// </summary>
    public static int MonsterLvMargin(short[] areaLevels, int area, int difficulty, int partyAverage, bool questRaises = false)
    {
        if (area < 0 || area >= areaLevels.Length) return 0;
        return 2 * (partyAverage - EmyAreaLvGet(areaLevels, area, difficulty, questRaises));
    }

    /// <summary>The enemy level counted for the reward rates: raised on Hard and Very Hard.</summary>
    public static int EmyRewardLv(int level, int difficulty)
    {
        int d = DifficultyIdx(difficulty);
        return d >= 2 ? level + level * (slv_late[d] - 100) / 100 : level;
    }

    /// <summary>The base experience and gold rate of a defeated enemy, 50 to 500 percent.</summary>
    public static int EmyLvHoseiLateGet(int enemyLevel, int partyAverage, int difficulty)
    {
        int d = partyAverage - EmyRewardLv(enemyLevel, difficulty);
        int rate = d >= 1 ? 100 - 10 * d : 100 - 30 * d;
        return Math.Clamp(rate, 50, 500);
    }

    /// <summary>The highest enemy level as it counts in the overwhelming margin.</summary>
    public static int EmyLvForShortCut(int highestLevel, int difficulty) => highestLevel * emy_lv_late[DifficultyIdx(difficulty)] / 100;

    /// <summary>
    /// A placement reader: the row of the area (the vehicle row while the vehicle state is 1 or 4);
    /// -1 without an area. With <paramref name="plain"/> column 0 as it stands; otherwise the tries
    /// are given out and a grade from 0 to column 0 is drawn (each draw of 75 or more lowers it).
    /// </summary>
    public static int HaichiIdx(sbyte[] tbl, int area, int vehicleState, bool plain, out int tries, Func<int> rnd)
    {
        tries = 0;
        int row = vehicleState is 1 or 4 ? VEHICLE_AREA : area;
        if (row < 0 || 2 * row + 1 >= tbl.Length) return -1;
        int top = tbl[2 * row];
        if (plain) return top;
        tries = tbl[2 * row + 1];
        if (top < 1) return top;
        int n = top;
        while (n != 0 && Rnd100(rnd) >= 75) n--;
        return n;
    }

    /// <summary>The lure statue's rock or metal battle group: 999 + column 0 (999 when it is -1).</summary>
    public static int MayoseSpecialGroup(int plainGrade) => plainGrade < 0 ? 999 : 999 + plainGrade;

    /// <summary>
    /// The 9 content slots of a treasure enemy (item numbers, -1 empty): pairs (item, weight) of its
    /// row, a draw 0-499 per slot, 9 draws for size class 2 and 3 otherwise. An enemy without a row
    /// has no contents.
    /// </summary>
    public static int[] BtlEmyTakaraItems(int enemyNo, int sizeClass, Func<int> rnd)
    {
        var slots = new int[9];
        Array.Fill(slots, -1);
        short[] row = (enemyNo is >= 999 and <= 1003 ? takara_tbl : iwa_tbl).Row(enemyNo - 999);
        if (row.Length < 2) return slots;
        int n = SizeClassNormal(sizeClass) == 2 ? 9 : 3;
        for (int k = 0; k < n; k++)
        {
            int draw = RndMod(rnd, 500), run = 0;
            for (int i = 0; i + 1 < row.Length; i += 2)
            {
                run += row[i + 1];
                if (run > draw)
                {
                    slots[k] = row[i];
                    break;
                }
            }
        }
        return slots;
    }

    /// <summary>Whether a treasure enemy counts as not empty: every enemy number from 999 up.</summary>
    public static bool IsTakaraNotEmpty(int enemyNo) => enemyNo >= TREASURE_ENEMY;

    /// <summary>The not-empty chance of a treasure enemy; 0 beyond the table.</summary>
    public static int NonKaraPercent(int enemyNo) => non_kara_percent.At(enemyNo - 999);
}
