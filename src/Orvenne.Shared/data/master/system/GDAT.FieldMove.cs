namespace Orvenne.GDATA;

// Field movement: the corners of a character's box tested per direction, the slide candidates around
// corners at the three walking speeds, the jump-test corrections, the grid alignment of the talk test,
// the sideways-hop height curves, and the moving floors and fall areas (none are defined).
public static partial class GDAT
{
    /// <summary>Directions: 0 right, 1 up, 2 left, 3 down, 4 up-right, 5 up-left, 6 down-left, 7 down-right.</summary>
    public const int DIR_RIGHT = 0, DIR_UP = 1, DIR_LEFT = 2, DIR_DOWN = 3;

    /// <summary>Width and height of one map cell in pixels.</summary>
    public const int FIELD_CELL = 60;

    // Slide rows for a walking step s (d = 2 s). A triple whose x is -1 is a marker: (-1, -2) ends the
    // straight move, (-1, 0) ends a group of slide candidates, (-1, -1) ends the row.
    private static short[][] SlideRows(int s)
    {
        int d = 2 * s;
        return
        [
            [(short)s, 0, 0, -1, -2, 0, 0, (short)s, 3, 0, (short)d, 3, -1, 0, 0, 0, (short)-s, 1, 0, (short)-d, 1, -1, -1, 0],
            [0, (short)-s, 1, -1, -2, 0, (short)s, 0, 0, (short)d, 0, 0, -1, 0, 0, (short)-s, 0, 2, (short)-d, 0, 2, -1, -1, 0],
            [(short)-s, 0, 2, -1, -2, 0, 0, (short)s, 3, 0, (short)d, 3, -1, 0, 0, 0, (short)-s, 1, 0, (short)-d, 1, -1, -1, 0],
            [0, (short)s, 3, -1, -2, 0, (short)s, 0, 0, (short)d, 0, 0, -1, 0, 0, (short)-s, 0, 2, (short)-d, 0, 2, -1, -1, 0],
            [(short)s, (short)-s, 4, -1, -2, 0, (short)s, 0, 0, -1, 0, 0, 0, (short)-s, 1, -1, -1, 0],
            [(short)-s, (short)-s, 5, -1, -2, 0, (short)-s, 0, 2, -1, 0, 0, 0, (short)-s, 1, -1, -1, 0],
            [(short)-s, (short)s, 6, -1, -2, 0, (short)-s, 0, 2, -1, 0, 0, 0, (short)s, 3, -1, -1, 0],
            [(short)s, (short)s, 7, -1, -2, 0, (short)s, 0, 0, -1, 0, 0, 0, (short)s, 3, -1, -1, 0],
        ];
    }

    /// <summary>Slide candidates at the ordinary step of 6 pixels per frame (10 frames per cell).</summary>
    public static readonly short[][] nuru_chk_tbl_base = SlideRows(6);

    /// <summary>Slide candidates on the world map on foot: 5 pixels per frame (12 frames per cell).</summary>
    public static readonly short[][] nuru_chk_tbl_world = SlideRows(5);

    /// <summary>Slide candidates with dash shoes: 10 pixels per frame (6 frames per cell).</summary>
    public static readonly short[][] nuru_chk_tbl_dash = SlideRows(10);

    /// <summary>Corners of the box tested, in order, when it moves in each direction.</summary>
    public static readonly sbyte[][] move_point_tbl =
    [
        [1, 3], [0, 1], [2, 0], [3, 2], [1, 0, 3], [0, 2, 1], [2, 3, 0], [3, 1, 2],
    ];

    /// <summary>All four corners per straight direction, the two front corners first.</summary>
    public static readonly sbyte[][] move_point_tbl2 =
    [
        [1, 3, 0, 2], [0, 1, 2, 3], [2, 0, 3, 1], [3, 2, 1, 0],
    ];

    /// <summary>Jump test: (x, y) correction for the second front corner per straight direction.</summary>
    public static readonly short[][] jmp_chk_hosei_tbl = [[0, 59], [59, 0], [0, 59], [59, 0]];

    /// <summary>
    /// Grid alignment chosen by two corners found on the sought cells: 0 right edge, 1 top edge,
    /// 2 left edge, 3 bottom edge, 127 none.
    /// </summary>
    public static readonly short[][] chr_ver_chk_tbl =
    [
        [127, 1, 2, 127], [1, 127, 127, 0], [2, 127, 127, 3], [127, 0, 3, 127],
    ];

    /// <summary>Height change per step of a sideways hop, by curve (step counts 4, 5, 6, 7).</summary>
    public static readonly int[][] ply_act_ach_tbl =
    [
        [-6, -4, -2, 4, 6],
        [-6, -2, 4, 6, 8, 12],
        [-5, -3, -2, 2, 6, 10, 14],
        [-6, -4, -2, 0, 3, 6, 10, 14],
    ];

    /// <summary>Moving floors per place number (only the first row is read).</summary>
    public static readonly sbyte[][] map_flo_max_tbl = [[0, -1]];

    /// <summary>Moving floors: (map key, ordinal, axis, end, other end, pause, speed, start flag); -1 terminated.</summary>
    public static readonly short[][] flo_thk_tbl = [[-1, 0, 0, 0, 0, 0, 0, 0]];

    /// <summary>Fall areas: (left, top, right, bottom cell, map key, disabled); -1 terminated.</summary>
    public static readonly int[][] fall_area_tbl = [[-1]];

    /// <summary>Fall destinations by fall-area row: (count, x, y, facing, map key); count 0 = none.</summary>
    public static readonly int[][] fall_worp_tbl = [[0]];

    /// <summary>The direction's straight part (4 gives 0, 5 gives 1, 6 gives 2, 7 gives 3).</summary>
    public static int StraightDir(int dir) => dir & 3;

    /// <summary>The pixel of corner <paramref name="corner"/> of a box at (x, y) of the given size.</summary>
    public static (int x, int y) BoxCorner(int corner, int x, int y, int width, int height) => corner switch
    {
        1 => (x + width - 1, y),
        2 => (x, y + height - 1),
        3 => (x + width - 1, y + height - 1),
        _ => (x, y),
    };

    /// <summary>
    /// The slide table for the walking situation: dash shoes take the dash table, except in the airship
    /// on the world map while system record byte 146 is 0; on foot on the world map without dash shoes
    /// (byte 146 at 0) the world table; otherwise the base table. Returns the table and frames per cell.
    /// </summary>
    public static (short[][] table, int framesPerCell) SlideTable(int field, bool airship, bool dashShoes, int sysByte146)
    {
        bool worldAirship = field == 0 && airship && sysByte146 == 0;
        if (dashShoes && !worldAirship) return (nuru_chk_tbl_dash, 6);
        if (field == 0 && !airship && !dashShoes && sysByte146 == 0) return (nuru_chk_tbl_world, 12);
        return (nuru_chk_tbl_base, 10);
    }

    /// <summary>The place in a slide row (a multiple of 3) at which a reader starts: 0 when the character
    /// moves faster than one step per frame, else just after the straight-move marker.</summary>
    public static int SlideRowStart(short[] row, bool fasterThanStep)
    {
        if (fasterThanStep) return 0;
        for (int i = 0; i + 2 < row.Length; i += 3)
            if (row[i] == -1 && row[i + 1] == -2) return i + 3;
        return row.Length;
    }

    /// <summary>The grid alignment of two corners (127 for corners that share no edge or are bad numbers).</summary>
    public static int CornerAlignment(int first, int second) => chr_ver_chk_tbl.At(first, second, 127);

    /// <summary>The hop curve for a step count: 5, 6, 7 take rows 1-3, every other count row 0.</summary>
    public static int[] HopCurve(int stepCount) => ply_act_ach_tbl[stepCount is >= 5 and <= 7 ? stepCount - 4 : 0];

    /// <summary>A field character's hop step count from its horizontal distance to the target.</summary>
    public static int HopStepCount(bool player, int distanceX)
    {
        if (player) return 4;
        int d = Math.Abs(distanceX);
        return d > 239 ? 7 : d > 179 ? 6 : 5;
    }

    /// <summary>Number of moving floors of a place; places without an entry (2 and 3) have none.</summary>
    public static int MovingFloorCount(int place) => Math.Max(0, (int)map_flo_max_tbl.Row(0).At(place));

    /// <summary>Map key of the current map: (field mod 64) x 4 + place.</summary>
    public static int FieldMapKey(int field, int place) => (field & 63) * 4 + place;

    /// <summary>
    /// The moving-floor row for the ordinal-th moving floor of a map, or null when none matches (the
    /// character then becomes a fixed floor).
    /// </summary>
    public static short[]? MovingFloorRow(int mapKey, int ordinal)
    {
        foreach (short[] row in flo_thk_tbl)
        {
            if (row.Length == 0 || row[0] == -1) break;
            if (row.Length >= 8 && row[0] == mapKey && row[1] == ordinal) return row;
        }
        return null;
    }

    /// <summary>
    /// The fall destination for a cell on a map: the destination row of the first active fall area that
    /// holds the cell, else the row of the terminator. Null when that row has no destination.
    /// </summary>
    public static int[]? FallDestination(int mapKey, int cellX, int cellY)
    {
        int i = 0;
        for (; i < fall_area_tbl.Length; i++)
        {
            int[] a = fall_area_tbl[i];
            if (a.Length == 0 || a[0] == -1) break;
            if (a.Length < 6 || a[5] != 0 || a[4] != mapKey) continue;
            if (cellX >= a[0] && cellX <= a[2] && cellY >= a[1] && cellY <= a[3]) break;
        }
        int[] dest = fall_worp_tbl.Row(i);
        int count = dest.At(0);
        if (count <= 0 || dest.Length < 4) return null;
        if (count > 3 && dest.Length < 5) return null;
        return dest;
    }
}
