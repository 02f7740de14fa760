namespace Orvenne.GDATA;

internal static partial class WorldRows
{
    /// <summary>
    /// The base curve of the seven statistics by level index 0-98 (HP, MP, STR, VIT, MND, MVIT, AGL):
    /// HP as given, the MP curve both games share, STR = MVIT = 15 + 4i, VIT = AGL = 10 + 3i, MND = 30 + 4i.
    /// </summary>
    public static short[][] StatTbl(short[] hp)
    {
        short[] mpHead = [40, 46, 52, 58, 66, 74, 82, 90, 98, 106, 115, 127, 139, 146, 155, 168, 179, 187, 196, 205];
        var rows = new short[99][];
        for (int i = 0; i < rows.Length; i++)
        {
            int mp = i < 20 ? mpHead[i] : i < 70 ? 217 + 12 * (i - 20) : i < 80 ? 813 + 8 * (i - 70) : 891 + 6 * (i - 80);
            rows[i] = [hp[i], (short)mp, (short)(15 + 4 * i), (short)(10 + 3 * i), (short)(30 + 4 * i), (short)(15 + 4 * i), (short)(10 + 3 * i)];
        }
        return rows;
    }

    /// <summary>Element experience from rank r + 1 to r + 2: 6, 9, 18, 24, 30, 39, 48, 60, 66, then 69 + 3 (r - 9); 0 at rank 99.</summary>
    public static int[] SkillRankExp()
    {
        var t = new int[99];
        int[] head = [6, 9, 18, 24, 30, 39, 48, 60, 66];
        for (int r = 0; r < 98; r++) t[r] = r < head.Length ? head[r] : 69 + 3 * (r - 9);
        return t;
    }

    /// <summary>Six members' starting element ranks: all rank 1.</summary>
    public static sbyte[][] NoStartingRanks() => Fill(6, () => new sbyte[6]);
}
