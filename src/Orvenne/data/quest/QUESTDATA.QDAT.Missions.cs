using Orvenne.GTEXT4;

namespace Orvenne.QUESTDATA;

// The guild missions of the second game: 40 missions by id, the same tables whichever game is
// installed (the first game lists none, see QuestRead). Built once, when the class is first used.
public static partial class QDAT
{
    public const int MISSION_MAX = 40;
    /// <summary>Mission state flag of mission m: script flag MISSION_FLG + m (0 open, 1 taken, 2 done, 3 done and repeatable, 4 taken again).</summary>
    public const int MISSION_FLG = 1061;
    /// <summary>Guild coins (the 32-bit value at script variable 1478) stop here.</summary>
    public const int MISSION_COIN_MAX = 9999;
    /// <summary>A party restriction row without a character: the single value NO_RESTRICTION.</summary>
    public const int NO_RESTRICTION = -1;

    /// <summary>The mission rank (script variable 237) needed to see each mission.</summary>
    public static readonly int[] mission_lv_tbl;
    /// <summary>Mission ids in list order.</summary>
    public static readonly int[] mission_narabi_tbl;
    /// <summary>Guild coins paid for each mission.</summary>
    public static readonly int[] mission_ginka_tbl;
    /// <summary>Per mission: the characters the party must hold, or {-1} for none.</summary>
    public static readonly int[][] mission_seigen_tbl;
    /// <summary>The missions that can be taken again once done.</summary>
    public static readonly int[] mission_endless_tbl;
    /// <summary>The name of each mission rank 0-8.</summary>
    public static readonly string[] mission_lv_str;

    static QDAT()
    {
        mission_lv_tbl =
        [
            0, 0, 0, 0, 0, 0, 0, 0, 0, 1,
            2, 2, 2, 2, 2, 2, 2, 2, 2, 3,
            4, 4, 4, 4, 4, 4, 4, 4, 4, 5,
            6, 6, 6, 6, 6, 6, 6, 6, 6, 8,
        ];
        mission_narabi_tbl = new int[MISSION_MAX];
        for (int m = 0; m < MISSION_MAX; m++) mission_narabi_tbl[m] = m;
        mission_ginka_tbl =
        [
            2, 1, 3, 3, 3, 1, 3, 2, 3, 4,
            4, 3, 5, 4, 1, 4, 4, 4, 4, 5,
            5, 5, 5, 5, 5, 5, 10, 5, 5, 8,
            10, 10, 10, 20, 20, 20, 20, 20, 20, 40,
        ];
        mission_seigen_tbl = BuildMissionParties();
        mission_endless_tbl = [0, 1, 2, 3, 5, 8];
        mission_lv_str = MissionRankNames(TEXT4.no);
    }

    private static int[][] BuildMissionParties()
    {
        var rows = new int[MISSION_MAX][];
        for (int m = 0; m < MISSION_MAX; m++)
        {
            rows[m] = m switch
            {
                9 or 19 or 29 => [0],
                20 or (>= 33 and <= 38) => [0, 4],
                _ => [NO_RESTRICTION],
            };
        }
        return rows;
    }

    /// <summary>The rank names from bank 4: ranks 0-1, 2-3, 4-5 and 6-8 share an entry.</summary>
    public static string[] MissionRankNames(TextEntries bank)
    {
        ReadOnlySpan<int> entries = [1726, 1726, 1727, 1727, 1728, 1728, 1729, 1729, 1729];
        var names = new string[entries.Length];
        for (int r = 0; r < names.Length; r++) names[r] = bank[entries[r]];
        return names;
    }
}
