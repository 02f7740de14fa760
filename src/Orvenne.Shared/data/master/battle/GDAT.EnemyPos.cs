namespace Orvenne.GDATA;

// The enemy animation names and kinds, and the world position of an enemy on each cell of the
// enemy grid for each size class.
public static partial class GDAT
{
    /// <summary>The animation parameters every enemy model understands, by enemy animation number.</summary>
    public static readonly string[] emy_anime_name_tbl =
        ["Reset", "Damage", "Death", "Attack", "Magic", "Auto", "Speed", "time", "Tbox", "Tbox_Open", "Sp"];

    /// <summary>0 trigger, 1 boolean (the current motion), 2 nothing.</summary>
    public static readonly byte[] emy_anime_type_tbl = [0, 0, 1, 0, 0, 1, 2, 2, 0, 1, 0];

    /// <summary>The enemy animation number of a name; the default when no entry matches.</summary>
    public static int EmyAnimeNo(string name, int defaultNo)
    {
        int i = Array.IndexOf(emy_anime_name_tbl, name);
        return i >= 0 ? i : defaultNo;
    }

    /// <summary>108 rows of (x, y, z, narrow-screen x): 12 places for each of the nine position blocks.</summary>
    public static readonly float[][] btl_emy_pos_dat = MakeEmyPos();

    private static float[][] MakeEmyPos()
    {
        var t = new float[108][];
        for (int i = 0; i < t.Length; i++) t[i] = new float[4];
        void S(int r, float x, float y, float z, float nx) => t[r] = [x, y, z, nx];
        S(0, 1.2f, 0, 0.6f, 1.75f); S(1, 1.4f, 0, 4.7f, 7.15f); S(2, 1.6f, 0, 9, 12.55f);
        S(4, 3, 0, 0.6f, 1.75f); S(5, 3.2f, 0, 4.7f, 7.15f); S(6, 3.4f, 0, 9, 12.55f);
        S(8, 4.8f, 0, 0.6f, 1.75f); S(9, 5, 0, 4.7f, 7.15f); S(10, 5.2f, 0, 9, 12.55f);
        S(12, 2.3f, 0, 4.6f, 7.15f); S(13, 2.5f, 0, 8, 12.55f); S(16, 4.1f, 0, 4.6f, 7.15f); S(17, 4.3f, 0, 8, 12.55f);
        S(24, 1.4f, 0, 1, 1.75f); S(25, 1.6f, 0, 6, 7.15f); S(26, 1.8f, 0, 11, 12.55f);
        S(36, 1.3f, 0, 1, 1.75f); S(40, 3.1f, 0, 1, 1.75f); S(44, 4.9f, 0, 1, 1.75f);
        S(48, 2.5f, 0, 9, 12.55f);
        S(60, 2.7f, 0, 12, 1.75f); S(65, 1.9f, 0.14f, 12.35f, 1.75f); S(68, 4.3f, 0.3f, 7.9f, 1.75f); S(69, 4.87f, 0.4f, 3.89f, 7.15f);
        S(72, 2.1f, 0, 0.6f, 1.75f); S(73, 2.3f, 0, 4.7f, 7.15f); S(74, 2.5f, 0, 9, 12.55f);
        S(76, 3.9f, 0, 0.6f, 1.75f); S(77, 4.1f, 0, 4.7f, 7.15f); S(78, 4.3f, 0, 9, 12.55f);
        S(84, 1.4f, 0, 4.7f, 7.15f); S(85, 1.6f, 0, 9, 12.55f); S(88, 3.2f, 0, 4.7f, 7.15f); S(89, 3.4f, 0, 9, 12.55f);
        S(92, 5, 0, 4.7f, 7.15f); S(93, 5.2f, 0, 9, 12.55f);
        S(98, 2.4f, 0.14f, 12.35f, 1.75f); S(104, 4.98f, 3.3f, 12.35f, 1.75f); S(105, 4.52f, 1.8f, 12.35f, 7.15f);
        return t;
    }

    /// <summary>The position block of a size class (0 for classes not listed).</summary>
    public static int EmyPosBlock(int sizeClass) => sizeClass switch
    {
        1 or 8 => 1,
        4 => 2,
        3 => 3,
        2 => 4,
        9 => 5,
        7 => 6,
        6 => 7,
        10 => 8,
        _ => 0,
    };

    /// <summary>Whether the widened logical screen is narrow (aspect 1.5 or less).</summary>
    public static bool IsNarrowScreen(int marginX, int marginY) =>
        (1136f + 2 * marginX) / (640f + 2 * marginY) <= 1.5f;

    /// <summary>
    /// One coordinate (0 x, 1 y, 2 z) of an enemy's position at place p for its size class. A place
    /// above 11 is taken as the row itself; a row outside the table reads as 0. On a narrow screen x
    /// reads the narrow column without correction; otherwise the model correction is added unless
    /// <paramref name="correction"/> is null.
    /// </summary>
    public static float BtlEmyPositionDataGet(int place, int coord, int sizeClass, bool narrow, float[]? correction)
    {
        int row = place <= 11 ? 12 * EmyPosBlock(sizeClass) + place : place;
        float[] r = (uint)row < (uint)btl_emy_pos_dat.Length ? btl_emy_pos_dat[row] : [0, 0, 0, 0];
        // A fixed group can put a class on a place its block has no position for (a row of zeros): the enemy stands on
        // the cell's own place instead of at the middle of the field, inside the other combatants.
        if ((uint)place <= 11 && row >= 12 && r[0] == 0 && r[1] == 0 && r[2] == 0 && r[3] == 0) r = btl_emy_pos_dat[place];
        if (coord == 0 && narrow) return r[3];
        if ((uint)coord > 2) return 0;
        float v = r[coord];
        if (correction != null && correction.Length == 3) v += correction[coord];
        return v;
    }

    /// <summary>
    /// The depth an enemy on a grid place stands at on the stage, from the depth its row gives: the grid's depth lines
    /// are pulled apart about the middle one (z 4.7), the back line half as far again behind it and the front line as far
    /// as z 10.5 (the feet stay clear of the HUD; a row already nearer stays where it is). At the rows' own spacing the
    /// camera, looking down at 19 degrees, showed an enemy's lower part behind the head of a man-sized one in front of it.
    /// </summary>
    public static float EmyStageDepth(float z)
    {
        const float middle = 4.7f, spread = 1.5f, front = 10.5f;
        float s = middle + (z - middle) * spread;
        return z <= middle ? s : MathF.Max(z, MathF.Min(s, front));
    }

    /// <summary>The (x, y, z) of enemy cell 12-23 as the markers read it (block 0, columns 0-2); 0s outside.</summary>
    public static (float x, float y, float z) EmyCellPoint(int cell)
    {
        int p = cell - 12;
        if ((uint)p > 11) return (0, 0, 0);
        float[] r = btl_emy_pos_dat[p];
        return (r[0], r[1], r[2]);
    }
}
