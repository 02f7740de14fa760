namespace Orvenne.GDATA;

// Drop chances, drop levels, enemy parameter scaling by difficulty, the combo bonus, the formation
// line of each style and the game-over hints the story has opened.
public static partial class GDAT
{
    /// <summary>Percent chances of the rank-1 and rank-2 drops, by difficulty.</summary>
    public static readonly byte[][] btl_drop_rnd_tbl = [[30, 5], [30, 5], [45, 10], [60, 15]];

    /// <summary>Level rate of a dropped item, by difficulty.</summary>
    public static readonly short[] lv_rate_tbl = [80, 100, 120, 140];

    /// <summary>Enemy parameter factor by difficulty.</summary>
    public static readonly float[] lv_nanido_bai = [0.8f, 1.0f, 1.2f, 1.4f];

    /// <summary>Combo bonus steps by hit count / 25.</summary>
    public static readonly byte[] hitDamageBonus = [0, 10, 35, 45, 80, 90, 115, 125, 170];

    /// <summary>Formation line of each style (0 vanguard, 1 rearguard).</summary>
    public static readonly byte[] styleTairetuTbl =
    [
        0, 1, 0, 0, 1, 1, 0, 0, 0, 1, 1, 0, 1, 0, 1, 1, 0, 0, 1, 1, 1, 0, 1, 0, 1, 1, 1, 0, 1, 0,
        0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0, 1, 1, 0, 0, 1, 0, 1, 0, 0,
    ];

    /// <summary>Triples (script variable, minimum, hint count) of the game-over hints.</summary>
    public static readonly int[] zenmetuHintMsgMaxTbl = [0, 0, 11, 1, 55, 19, 1, 185, 25];

    public const int DROP_MAX_PER_BATTLE = 54;
    public const int COMBO_MAX = 200;

    /// <summary>The combo bonus in percent for h hits: 2 x (h / 5) + step[h / 25], h counted up to 200.</summary>
    public static int HitDamageBonus(int hits)
    {
        if (hits < 1) return 0;
        int h = Math.Min(hits, COMBO_MAX);
        return 2 * (h / 5) + hitDamageBonus[h / 25];
    }

    /// <summary>The level recorded with a dropped item.</summary>
    public static int DropItemLv(int enemyLevel, int difficulty) => enemyLevel * lv_rate_tbl[DifficultyIdx(difficulty)] / 100;

    /// <summary>The start of the eight parameter percentages of an enemy: 100 in an arena battle outside group 999.</summary>
    public static int EnemyParamPercent(int difficulty, bool arena, int group) =>
        arena && group != 999 ? 100 : (int)(lv_nanido_bai[DifficultyIdx(difficulty)] * 100 + 0.0001f);

    /// <summary>
    /// The drop of a defeated enemy by the table rules (before equipment effects): the rank 0-2 of the
    /// dropped item, or -1. No drops in an arena battle, in group 999 or after 54 drops.
    /// </summary>
    public static int BtlDropRank(int difficulty, int overkill, bool hasRank0, bool hasRank1, bool hasRank2,
        bool arena, int group, int dropsSoFar, Func<int> rnd)
    {
        if (arena || group == 999 || dropsSoFar >= DROP_MAX_PER_BATTLE) return -1;
        int bound = overkill >= 2 ? overkill + 19 : 20;
        if (Rnd100(rnd) >= bound) return -1;
        bool first = Rnd100(rnd) < 50;
        int r = Rnd100(rnd);
        byte[] row = btl_drop_rnd_tbl[DifficultyIdx(difficulty)];
        if (first) return r < row[0] && hasRank1 ? 1 : -1;
        if (r < row[1]) return hasRank2 ? 2 : hasRank0 ? 0 : -1;
        return -1;
    }

    /// <summary>The formation line of a style (0 for a style outside the table).</summary>
    public static int StyleLine(int style) => styleTairetuTbl.At(style);

    /// <summary>The number of game-over hints open: later triples whose variable reaches its minimum win.</summary>
    public static int ZenmetuHintCount(short[] hensu)
    {
        int n = zenmetuHintMsgMaxTbl[2];
        for (int i = 3; i + 2 < zenmetuHintMsgMaxTbl.Length; i += 3)
            if (hensu.At(zenmetuHintMsgMaxTbl[i]) >= zenmetuHintMsgMaxTbl[i + 1]) n = zenmetuHintMsgMaxTbl[i + 2];
        return n;
    }

    /// <summary>Story check k: passes when its variable is -1 or holds at least the minimum; a check beyond the rows never passes.</summary>
    public static bool StoryHensuChk(short[][] checks, int k, short[] hensu)
    {
        if ((uint)k >= (uint)checks.Length) return false;
        short[] r = checks[k];
        int v = r.At(0, -1);
        return v == -1 || hensu.At(v) >= r.At(1);
    }
}
