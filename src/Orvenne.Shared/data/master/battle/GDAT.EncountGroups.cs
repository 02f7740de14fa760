namespace Orvenne.GDATA;

// Readers of the encounter and enemy group references (the tables themselves belong to the two
// games): step counts, random formations, the groups of an area, lure areas, battle music and the
// groups with special endings. Every modulo by a count from the data is guarded.
public static partial class GDAT
{
    public const int RANDOM_GROUP_END = 150;
    public const int ENEMY_SLOT_NUM = 9;
    public const int FORMATION_DRAW_MAX = 201;
    public const int ENCOUNT_SPREAD = 19;

    /// <summary>A count stretched by the level margin: X x (100 + 10 x min(m, 10)) / 100 for a margin of 1 or more.</summary>
    public static int EncountStretch(int x, int margin) => margin < 1 ? x : x * (100 + 10 * Math.Min(margin, 10)) / 100;

    /// <summary>
    /// The step count N and the pre-selection count P of a field map row (B, L), before the
    /// conversion to movement units. N is at least 1; P lies from L to N - 1, or is L when N is not
    /// above L.
    /// </summary>
    public static (int steps, int preselect) EncountCounts(sbyte[] row, int margin, Func<int> rnd)
    {
        int b = EncountStretch(row.At(0), margin), l = EncountStretch(row.At(1), margin), s = EncountStretch(ENCOUNT_SPREAD, margin);
        int n = b + RndMod(rnd, s);
        if (n <= 0) n = 1;
        int p = n > l ? l + RndMod(rnd, n - l) : l;
        return (n, p);
    }

    /// <summary>
    /// The step count N and the encounter point P on the world map, where no table row is read: on foot
    /// base s / 4, spread 15 s / 100, minimum 19 s / 100; in the ship states base 30 s / 100, spread
    /// 21 s / 100, minimum s / 5, with s = 100 + 10 x min(margin, 10) for a margin of 1 or more (else
    /// 100). In the ship states an N of 0 becomes 1.
    /// </summary>
    public static (int steps, int preselect) EncountWorldCounts(bool ship, int margin, Func<int> rnd)
    {
        int s = margin < 1 ? 100 : 100 + 10 * Math.Min(margin, 10);
        int b = ship ? 30 * s / 100 : s / 4, spread = ship ? 21 * s / 100 : 15 * s / 100, l = ship ? s / 5 : 19 * s / 100;
        int n = b + RndMod(rnd, spread);
        if (ship && n == 0) n = 1;
        int p = n > l ? l + RndMod(rnd, n - l) : l;
        return (n, p);
    }

    /// <summary>One candidate draw of a random group (40, 30, 20, 10 percent); -1 draws nothing.</summary>
    public static int BtlEmyNoGet(short[] group, Func<int> rnd)
    {
        int r = Rnd100(rnd);
        int col = r < 40 ? 0 : r < 70 ? 1 : r < 90 ? 2 : 3;
        return group.At(col, -1);
    }

    /// <summary>The size-class order of a random formation: classes 3 and 4, then 1, then 6 and 7, then 0 (and the rest).</summary>
    private static int FormationRank(int sizeClass) => SizeClassNormal(sizeClass) switch
    {
        3 or 4 => 0,
        1 => 1,
        6 or 7 => 2,
        _ => 3,
    };

    /// <summary>
    /// Forms a formation from battle group row <paramref name="group"/>: a random group (below 150)
    /// draws candidates until the area score reaches the target, a fixed one is copied. A formation
    /// never holds more than the 9 enemy slots or more cells than the 12 of the enemy grid; an empty
    /// row forms no enemies.
    /// </summary>
    public static List<int> BtlEmyGroupForm(int groupNo, short[] group, Func<int> rnd)
    {
        var list = new List<int>();
        if (group.Length == 0) return list;
        if (groupNo >= RANDOM_GROUP_END)
        {
            for (int k = 0; k < ENEMY_SLOT_NUM && k < group.Length; k++)
                list.Add(group[k] < 0 ? -1 : group[k]);
            return list;
        }
        int lo = group.At(4), hi = group.At(5);
        int target = lo == hi || hi < lo ? lo : lo + RndMod(rnd, hi - lo + 1);
        int limited = group.At(6, -1), limitMax = group.At(7, -1);
        float sum = 0;
        int cells = 0, limitedCount = 0, draws = 0;
        while ((int)sum < target && list.Count < ENEMY_SLOT_NUM)
        {
            if (draws++ >= FORMATION_DRAW_MAX)
            {
                list.Add(0);
                break;
            }
            int m = BtlEmyNoGet(group, rnd);
            if (m < 0) continue;
            if (limited >= 0 && m == limited && limitedCount >= limitMax) continue;
            int size = BtlEmySizeCells(MonsterRow(m)[MON_SIZE], 12).Length;
            if (cells + Math.Max(size, 1) > 12) break;
            cells += Math.Max(size, 1);
            if (m == limited) limitedCount++;
            list.Add(m);
            sum += BtlEmyAreaScore(MonsterRow(m)[MON_SIZE]);
        }
        if (list.Count >= 2)
        {
            var sorted = list.Select((m, i) => (m, i)).OrderBy(x => FormationRank(MonsterRow(x.m)[MON_SIZE])).ThenBy(x => x.i).Select(x => x.m).ToList();
            list = sorted;
        }
        return list;
    }

    /// <summary>The enemy grid cell of place k of a fixed formation: 12, 13, 14, 16, 17, 18, 20, 21, 22.</summary>
    public static int FixedFormationCell(int k) => k is >= 0 and < 9 ? 12 + 4 * (k / 3) + k % 3 : -1;

    /// <summary>A uniformly random group of an area's row, or -1 (no battle) for an empty row.</summary>
    public static int GetMapMonsterGroup(short[] row, Func<int> rnd) => row.Length == 0 ? -1 : row[RndMod(rnd, row.Length)];

    /// <summary>The lure number of an area; 0 without a lure or without an area.</summary>
    public static int GetMayoseIdx(short[][] mayose, int area)
    {
        if (area < 0) return 0;
        int v = mayose.At(area, 0, -1);
        return v < 0 ? 0 : v;
    }

    /// <summary>
    /// A lure battle's group for an area: -1 when the area has no lure or no area to draw from;
    /// otherwise a random one of the listed areas and a random group of its row.
    /// </summary>
    public static int GetMayoseGroup(short[][] mayose, short[][] areaGroups, int area, Func<int> rnd)
    {
        short[] row = mayose.Row(area);
        if (row.Length < 2 || row[0] < 0) return -1;
        int from = row[1 + RndMod(rnd, row.Length - 1)];
        return GetMapMonsterGroup(areaGroups.Row(from), rnd);
    }

    /// <summary>The battle music of a group: the first matching row of the music table, else 1.</summary>
    public static int BtlBgmNo(short[,] bgm, int group)
    {
        for (int r = 0; r < bgm.GetLength(0); r++)
            if (bgm.GetLength(1) >= 2 && bgm[r, 0] == group) return bgm[r, 1];
        return 1;
    }

    /// <summary>Whether a battle ends without the result screen (listed groups, 237, 999 and lure battles).</summary>
    public static bool NonResultBtlChk(short[] list, int group, bool lureBattle) =>
        lureBattle || group is 237 or 999 || Listed(list, group);

    /// <summary>Whether a party defeat in the group leads to the ordinary end of battle (never in a lure battle).</summary>
    public static bool NonZenmetuBtlChk(short[] list, int group, bool lureBattle) => !lureBattle && group >= 0 && Listed(list, group);
}
