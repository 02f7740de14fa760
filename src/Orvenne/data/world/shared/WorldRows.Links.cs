namespace Orvenne.GDATA;

// Helpers for the map link tables: world points with their landing cells, exits and treasure boxes.
internal static partial class WorldRows
{
    /// <summary>
    /// A world point row as the tables list it: its cell, mark, draw flag and list icon, and the
    /// cells where a warp to it puts the party, the ship and the airship.
    /// </summary>
    public readonly record struct PointRow(int X, int Y, int Type, int Hide, int Icon, int PartyX, int PartyY, int ShipX, int ShipY, int AirX, int AirY);

    /// <summary>The world-point records: DestNum is the row number, layer 0, no find condition.</summary>
    public static gameSystem.WorldPointData[] WorldPoints(PointRow[] rows) =>
        rows.Select((p, i) => new gameSystem.WorldPointData(p.X, p.Y, p.Type, p.Hide, i, 0, p.Icon, 0, 0, 0)).ToArray();

    public static short[][] PartyJumps(PointRow[] rows) => rows.Select(p => new[] { (short)p.PartyX, (short)p.PartyY }).ToArray();
    public static short[][] ShipJumps(PointRow[] rows) => rows.Select(p => new[] { (short)p.ShipX, (short)p.ShipY }).ToArray();
    public static short[][] AirshipJumps(PointRow[] rows) => rows.Select(p => new[] { (short)p.AirX, (short)p.AirY }).ToArray();

    /// <summary>The map markers: each point's own cell, with the listed rows replaced.</summary>
    public static short[][] MapPositions(PointRow[] rows, params (int row, int x, int y)[] moved)
    {
        var t = rows.Select(p => new[] { (short)p.X, (short)p.Y }).ToArray();
        foreach (var (row, x, y) in moved) t[row] = [(short)x, (short)y];
        return t;
    }

    /// <summary>
    /// The exit of each map number 0-35 (both games share it): destination map, cell, elements 3 to
    /// 5 as the data has them, place -1 (keep) and selector 0; the listed rows take another cell and
    /// offsets (a game whose map has the table's cell blocked lands the party on a walkable one beside it).
    /// </summary>
    public static short[][][] MapEscapeTbl(params (int row, int x, int y, int offX, int offY)[] moved)
    {
        int[][] rows =
        [
            [1, 52, 16, 30, 0, 2], [2, 37, 95, 30, 0, 1], [3, 38, 42, 0, 0, 1], [4, 33, 21, 0, 0, 1],
            [5, 4, 13, 0, 30, 0], [6, 13, 37, 0, 0, 1], [7, 36, 67, 0, 0, 1], [8, 66, 16, 0, 0, 2],
            [9, 33, 19, 0, 0, 2], [10, 82, 25, 0, 30, 2], [11, 10, 10, 30, 0, 3], [12, 38, 57, 0, 0, 1],
            [13, 41, 12, 0, 0, 2], [13, 41, 12, 0, 0, 2], [7, 36, 67, 0, 0, 1], [15, 14, 24, 0, 0, 1],
            [16, 9, 12, 30, 0, 1], [17, 14, 94, 0, 0, 1], [18, 37, 27, 30, 0, 1], [18, 103, 71, 30, 0, 1],
            [19, 18, 39, 0, 0, 1], [20, 4, 21, 0, 0, 0], [21, 30, 4, 0, 0, 3], [22, 34, 15, 0, 30, 2],
            [23, 14, 23, 30, 0, 1], [24, 22, 4, 0, 0, 3], [25, 114, 122, 30, 0, 1], [26, 38, 4, 30, 0, 3],
            [27, 10, 10, 30, 0, 1], [28, 55, 5, 30, 0, 3], [29, 19, 7, 30, 0, 3], [30, 24, 7, 0, 0, 2],
            [31, 42, 32, 0, 0, 1], [32, 13, 22, 0, 0, 1], [33, 15, 17, 30, 0, 1], [34, 11, 5, 30, 0, 3],
        ];
        foreach (var (row, x, y, offX, offY) in moved) (rows[row][1], rows[row][2], rows[row][3], rows[row][4]) = (x, y, offX, offY);
        return rows.Select(r => new short[][] { [(short)r[0], (short)r[1], (short)r[2], (short)r[3], (short)r[4], (short)r[5], -1, 0] }).ToArray();
    }

    /// <summary>count rows of the single entry -1.</summary>
    public static sbyte[][] NoneRows(int count) => Fill(count, () => new sbyte[] { -1 });

    /// <summary>count rows (-1, -1): the airship keeps its place.</summary>
    public static short[][] KeepAirship(int count) => Fill(count, () => new short[] { -1, -1 });

    public const int TboxRecordLength = 19;

    /// <summary>
    /// The flat box table from records (map, x, y, contents, count): 19 values a record, element 5
    /// and 6-18 zero, then the closing -1.
    /// </summary>
    public static short[] TboxData(int[][] boxes)
    {
        var t = new short[boxes.Length * TboxRecordLength + 1];
        for (int i = 0; i < boxes.Length; i++)
        {
            int o = i * TboxRecordLength;
            for (int k = 0; k < 5; k++) t[o + k] = (short)boxes[i][k];
        }
        t[^1] = -1;
        return t;
    }
}
