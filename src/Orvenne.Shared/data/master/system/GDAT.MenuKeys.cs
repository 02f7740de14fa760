namespace Orvenne.GDATA;

// Key layouts: the grids over which the cursor moves with keys or a pad. A cell holds -1 (empty),
// a soft key 0-79, a shift right (80-89) or left (90-99), a party-row code (100-199), or a span
// code standing for another cell (200-2999; 3000 and above are also passed over by up and down).
public static partial class GDAT
{
    public static readonly short[][][] hard_key_tbl =
    [
        [[0, 1]],
        [[0, 1, 2, 3]],
        [[0, 1, 2]],
        [[0, 3, 6], [1, 4, 7], [2, 5, 8], [9, 9, 9]],
        [[0, 3, 6], [1, 4, 7], [2, 5, 8]],
        [[0, 1, 2, 3]],
        [[4, 5, 6]],
        [[4], [5], [6], [7], [8]],
        [[15, 15, 15, 402, 400], [8, 9, 6]],
        [[6, -1, 5], [-1, 3000, 4], [7, -1, 3], [-1, 600, 2], [8, -1, 1]],
        [[6, -1, 5], [7, -1, 2], [-1, 400, 4], [8, -1, 1]],
        [[6, -1, 5], [-1, 3000, 3], [7, -1, 2], [-1, 600, 4], [8, -1, 1]],
        [[4], [5], [6], [7], [8]],
        [[0, 1, 2], [3, 4, 5], [6, 7, 8], [801, 9, 801], [1001, 10, 1001]],
        [[0, 1, 2], [3, 4, 5], [6, 7, 8], [801, 9, 801]],
        [[3, 22], [28, 26]],
        [[3, 22], [28, 26]],
        [[14, 14]],
        [[15, 14]],
        [[15, 203, 200, 14], [403, 15, 400, 16]],
        [[15, 14], [17, 16]],
        [[15, 203, 200, 14], [17, 403, 400, 16], [603, 15, 400, 18]],
        [[15, 14], [17, 16], [19, 18]],
        [[15, 203, 200, 14], [17, 403, 400, 16], [19, 603, 600, 18], [803, 15, 600, 20]],
        [[15, 14], [17, 16], [19, 18], [21, 20]],
    ];

    /// <summary>Layouts set by the battle (each game's party), the field and the exploration items (16 + n).</summary>
    public const int KEY_LAYOUT_BATTLE1 = 10, KEY_LAYOUT_BATTLE2 = 11, KEY_LAYOUT_FIELD = 16;

    /// <summary>Soft key k raises bit 14 + k of the key word.</summary>
    public const int SOFT_KEY_BIT0 = 14;

    /// <summary>Code of an empty cell.</summary>
    public const int KEY_EMPTY = -1;

    /// <summary>The code of a cell; -1 for a cell off the grid.</summary>
    public static int KeyCell(short[][] layout, int col, int row) => layout.At(row, col, -1);

    /// <summary>
    /// Follows span codes from (col, row) to the cell they stand for. Stops at a code below 200, at a
    /// cell off the grid (read as empty) or, for a layout whose spans form a cycle, after one pass over
    /// its cells.
    /// </summary>
    public static (int col, int row, int code) ResolveKeyCell(short[][] layout, int col, int row)
    {
        int code = KeyCell(layout, col, row);
        int limit = CellCount(layout);
        for (int n = 0; code >= 200 && n <= limit; n++)
        {
            int r = code >= 3000 ? (code - 3000) / 200 : (code - 200) / 200;
            int c = code % 200;
            col = c;
            row = r;
            code = KeyCell(layout, col, row);
        }
        return code >= 200 ? (col, row, KEY_EMPTY) : (col, row, code);
    }

    private static int CellCount(short[][] layout)
    {
        int n = 0;
        foreach (short[] r in layout) n += r?.Length ?? 0;
        return n;
    }

    private static bool IsKeyStop(int code) => (code >= 0 && code < 80) || code > 99;

    /// <summary>
    /// Moves the cursor one step: dx -1/+1 within the row, dy -1/+1 between rows (both wrap). Returns
    /// the new position; the cursor stays when no cell to stop on is found in one pass.
    /// </summary>
    public static (int col, int row) MoveKeyCursor(short[][] layout, int col, int row, int dx, int dy)
    {
        if (layout.Length == 0) return (col, row);
        int start = ResolveKeyCell(layout, col, row).code;
        if (dx != 0)
        {
            int n = layout.Row(row).Length;
            for (int i = 1; i < n; i++)
            {
                int c = Mod(col + dx * i, n);
                var (rc, rr, code) = ResolveKeyCell(layout, c, row);
                if (code >= 80 && code <= 99)
                {
                    // A shift cell passes the cursor on by its distance.
                    int shift = code < 90 ? code - 80 : -(code - 90);
                    (rc, rr, code) = ResolveKeyCell(layout, Mod(c + shift, n), row);
                }
                if (code == KEY_EMPTY || code == start) continue;
                if (IsKeyStop(code)) return (rc, rr);
            }
            return (col, row);
        }
        if (dy != 0)
        {
            int rows = layout.Length;
            for (int i = 1; i < rows; i++)
            {
                int r = Mod(row + dy * i, rows);
                int raw = KeyCell(layout, col, r);
                if (raw == KEY_EMPTY || raw >= 3000) continue;
                var (rc, rr, code) = ResolveKeyCell(layout, col, r);
                if (code == KEY_EMPTY || code == start) continue;
                if (IsKeyStop(code)) return (rc, rr);
            }
        }
        return (col, row);
    }

    private static int Mod(int v, int n) => n <= 0 ? 0 : ((v % n) + n) % n;

    /// <summary>
    /// A working copy of a layout for a party of the given size: a row whose first code is 100 + c
    /// becomes 150 + c, 150 + c + 1, ... while below the party size (further cells empty). The table
    /// itself is never changed.
    /// </summary>
    public static short[][] KeyLayoutCopy(int layout, int partySize) => KeyLayoutCopy(hard_key_tbl.Row(layout), partySize);

    /// <summary>The same copy of a given layout.</summary>
    public static short[][] KeyLayoutCopy(short[][] src, int partySize)
    {
        var copy = new short[src.Length][];
        for (int r = 0; r < src.Length; r++)
        {
            copy[r] = (short[])src[r].Clone();
            if (copy[r].Length > 0 && copy[r][0] is >= 100 and < 150)
            {
                int c = copy[r][0] - 100;
                for (int i = 0; i < copy[r].Length; i++)
                    copy[r][i] = (short)(c + i < partySize ? 150 + c + i : KEY_EMPTY);
            }
        }
        return copy;
    }

    /// <summary>The soft key of a resolved code (-1 when it is none).</summary>
    public static int KeySoftKey(int code) => code is >= 0 and < 80 ? code : -1;

    /// <summary>The party member a resolved code selects (-1 when it is none).</summary>
    public static int KeyPartyMember(int code) => code is >= 150 and < 200 ? code - 150 : -1;

    /// <summary>Where the cursor starts in the exploration-item window of n items on item i.</summary>
    public static (int col, int row) ExplorationItemCursor(int n, int i)
    {
        int col = 1 - (i % 2);
        if (n >= 3 && n % 2 == 1 && i % 2 == 0) col = 3;
        return (col, i / 2);
    }
}
