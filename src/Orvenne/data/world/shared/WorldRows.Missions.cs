namespace Orvenne.GDATA;

internal static partial class WorldRows
{
    /// <summary>
    /// The story checks {variable, minimum}: check 1 waits for variable 189 at 1, check 3 for
    /// variable 3 at 60, check 4 for variable 4 at 140; the others always pass.
    /// </summary>
    public static short[][] StoryChecks()
    {
        var t = Fill(13, () => new short[] { -1, -1 });
        t[1] = [189, 1];
        t[3] = [3, 60];
        t[4] = [4, 140];
        return t;
    }

    /// <summary>Mission rows (reward item, count, goal) flattened into the table of 150 values.</summary>
    public static short[] Missions(int[][] rows) => rows.SelectMany(r => r.Select(v => (short)v)).ToArray();
}
