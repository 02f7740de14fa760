namespace Orvenne.GDATA;

// Battle target areas: the shapes of the area ranges, the base cell of each range's preview, the
// adjacency of the party's cells and the ranges whose area is fixed.
public static partial class GDAT
{
    /// <summary>15 area shapes, each a list of (line offset, place offset) pairs from the anchor cell.</summary>
    public static readonly short[][] skillTargetCheckAreaTbl =
    [
        [0, 0, 1, 0, 2, 0],                                 // 0 the anchor's place in all three lines
        [0, 0, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1],               // 1 two places in all three lines
        [0, 0, 0, 1, 0, 2, 0, 3],                           // 2 the line from the anchor on
        [0, 0, 0, 1, 0, 2, 1, 0, 1, 1, 1, 2],               // 3 three places in two lines
        [0, 0, 0, -1, 0, 1, -1, 0, 1, 0],                   // 4 cross
        [0, 0, 1, -1, 1, 1, -1, -1, -1, 1],                 // 5 the anchor and its diagonals
        [0, 0, 0, 1],                                       // 6 two places side by side
        [0, 0, 1, 0],                                       // 7 the anchor and the cell behind it
        [0, 0, 1, 0, 0, 1, 1, 1],                           // 8 a 2 x 2 block
        [0, 0, 1, 0, 2, 0, 0, 2, 1, 2, 2, 2],               // 9 two places two apart, all lines
        [0, 0, -1, -1, -1, 0, -1, 1, 1, -1, 1, 0, 1, 1],    // 10 the anchor, three in front, three behind
        [0, 0, -1, 0, 1, 0, 0, 1, 0, 2],                    // 11 front and behind, and two places on
        [0, 0, 0, 1, 2, 0, 2, 1],                           // 12 two places, and the same two lines behind
        [0, 0, 0, -1, 0, 1, -1, 0, -2, 0, 1, 0, 2, 0],      // 13 large cross
        [0, 0, 2, 0, 0, 2, 2, 2],                           // 14 corners of a 3 x 3 block
    ];

    /// <summary>25 base cells (side-relative) of each range's preview; 99 is the first cell of the user's line.</summary>
    public static readonly byte[] targetRangeKijyunAreaIdxTbl =
    [
        0, 0, 0, 0, 0, 4, 2, 0, 99, 0, 0, 0, 0, 5, 5, 0, 5, 5, 0, 0, 0, 99, 0, 0, 0,
    ];

    /// <summary>The cells adjacent to each of the party's cells 0-5.</summary>
    public static readonly byte[][] areaRinsetuChkTbl =
    [
        [1, 2], [0, 3], [0, 3, 4], [1, 2, 5], [2, 5], [3, 4],
    ];

    /// <summary>Target ranges of fixed-area attacks.</summary>
    public static readonly int[] lockSkillTypeTbl = [3, 4, 12, 14, 5, 6, 8, 21];

    /// <summary>The area shape row that a target range uses.</summary>
    public static int TargetAreaRow(int range) => range switch
    {
        3 or 5 or 6 or 10 or 21 => 2,
        4 or 11 => 3,
        13 or 14 or 16 or 17 => 4,
        15 => 13,
        12 => 12,
        19 => 7,
        20 => 8,
        _ => 0,
    };

    /// <summary>
    /// The cells that area row <paramref name="row"/> covers from <paramref name="anchor"/> (a cell of
    /// either side), cut at the grid's edges, in the order of the shape.
    /// </summary>
    public static List<int> TargetAreaCells(int row, int anchor)
    {
        var cells = new List<int>();
        var shape = skillTargetCheckAreaTbl.Row(row);
        if (anchor < 0 || anchor > 23) return cells;
        int side = anchor / 12 * 12, rel = anchor % 12, line = rel / 4, place = rel % 4;
        for (int i = 0; i + 1 < shape.Length; i += 2)
        {
            int l = line + shape[i], p = place + shape[i + 1];
            if (l is < 0 or > 2 || p is < 0 or > 3) continue;
            int c = side + l * 4 + p;
            if (!cells.Contains(c)) cells.Add(c);
        }
        return cells;
    }

    /// <summary>
    /// Where the aim of a range goes on the enemy side when the player points at <paramref name="cell"/>:
    /// the front-line cell of its place (range 7) or the first cell of its line (10, 11).
    /// </summary>
    public static int TargetAimCell(int range, int cell)
    {
        int side = cell / 12 * 12, rel = cell % 12;
        return range switch
        {
            7 => side + rel % 4,
            10 or 11 => side + rel / 4 * 4,
            _ => cell,
        };
    }

    /// <summary>Whether cell b is adjacent to cell a; only the party's cells 0-5 have neighbours.</summary>
    public static bool IsBtlAreaRinsetu(int a, int b)
    {
        var row = areaRinsetuChkTbl.Row(a);
        foreach (var c in row)
            if (c == b) return true;
        return false;
    }

    /// <summary>Whether a target range is one of the fixed-area ranges.</summary>
    public static bool IsLockSkill(int range) => Array.IndexOf(lockSkillTypeTbl, range) >= 0;

    /// <summary>
    /// The area preview of skill s: 12 entries, 2 for the base cell, 1 for the other marked cells, 0
    /// otherwise. Healing and support skills map entry i to cell i; other skills map entries 0-8 to the
    /// places 0-2 of the three lines. A base of "the user's line" finds no cell here and shows nothing.
    /// </summary>
    public static int[] GetSkillTargetArea(int s)
    {
        var res = new int[12];
        int range = SkillCol(s, SKL_RANGE);
        int bas = targetRangeKijyunAreaIdxTbl.At(range, 99);
        if (bas > 11) return res;
        var marks = new int[12];
        if (range <= 2) marks[bas] = 1;
        else if (range == 24) for (int c = 0; c < 4; c++) marks[c] = 1;
        else if (range is 22 or 23) Array.Fill(marks, 1);
        else foreach (var c in TargetAreaCells(TargetAreaRow(range), bas)) marks[c] = 1;
        marks[bas] = 2;
        if (IsSupportTypeSkill(s)) return marks;
        for (int i = 0; i < 9; i++) res[i] = marks[i / 3 * 4 + i % 3];
        return res;
    }
}
