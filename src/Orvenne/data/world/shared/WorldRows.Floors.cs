namespace Orvenne.GDATA;

// Floor and terrain tables by tile-set group: moving floors, ice, hidden floors, ladders and the
// three-phase moving parts. Neither game has moving floors, ice or moving parts, so those entries
// hold only their none rows; the readers still walk them on every map.
internal static partial class WorldRows
{
    /// <summary>One moving-floor list per group, each the none row {-1, -1, 0}.</summary>
    public static short[][][] NoMovingFloors(int groups) => Fill(groups, () => new short[][] { [-1, -1, 0] });

    /// <summary>One ice-floor list per group, each the none row {-1, 0}.</summary>
    public static short[][][] NoIceFloors(int groups) => Fill(groups, () => new short[][] { [-1, 0] });

    /// <summary>One list {-1} per group: no ladder, no moving part, no companion part.</summary>
    public static short[][] NoneLists(int groups) => Fill(groups, () => new short[] { -1 });

    /// <summary>One hidden-floor row {-1, -1, 0} per group.</summary>
    public static short[][] NoHiddenFloors(int groups) => Fill(groups, () => new short[] { -1, -1, 0 });

    private static T[] Fill<T>(int n, Func<T> make)
    {
        var t = new T[n];
        for (int i = 0; i < n; i++) t[i] = make();
        return t;
    }
}
