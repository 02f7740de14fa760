namespace Orvenne.QUESTDATA;

// The mission tables: the display order (mission numbers 0-39 in order), the
// guild coins paid for each mission, and the repeatable missions.
public static partial class QDAT
{
    public static readonly int[] mission_narabi_tbl = Enumerable.Range(0, 40).ToArray();

    public static readonly int[] mission_ginka_tbl =
    [
        2, 1, 3, 3, 3, 1, 3, 2, 3, 4,
        4, 3, 5, 4, 1, 4, 4, 4, 4, 5,
        5, 5, 5, 5, 5, 5, 10, 5, 5, 8,
        10, 10, 10, 20, 20, 20, 20, 20, 20, 40,
    ];

    public static readonly int[] mission_endless_tbl = [0, 1, 2, 3, 5, 8];
}
