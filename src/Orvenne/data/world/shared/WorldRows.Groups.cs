namespace Orvenne.GDATA;

internal static partial class WorldRows
{
    public const int RandomGroupRows = 150;

    /// <summary>The filler of the random rows no area offers: a single monster 0 of score 1.</summary>
    public static short[] SpareGroup() => [0, -1, -1, -1, 1, 1, -1, -1];

    /// <summary>The group table: the given random rows, spare rows up to 149, then the fixed rows from 150.</summary>
    public static short[][] MonsterGroups(short[][] random, short[][] fixedRows)
    {
        var t = new List<short[]>(RandomGroupRows + fixedRows.Length);
        foreach (short[] row in random) t.Add((short[])row.Clone());
        while (t.Count < RandomGroupRows) t.Add(SpareGroup());
        foreach (short[] row in fixedRows) t.Add((short[])row.Clone());
        return [.. t];
    }

    /// <summary>count fixed battles {first + i, music}, with the listed battles playing other music.</summary>
    public static short[,] BossMusic(int[] battles, int music, params (int battle, int music)[] other)
    {
        var t = new short[battles.Length, 2];
        for (int i = 0; i < battles.Length; i++)
        {
            t[i, 0] = (short)battles[i];
            t[i, 1] = (short)music;
            foreach (var o in other) if (o.battle == battles[i]) t[i, 1] = (short)o.music;
        }
        return t;
    }
}
