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
    /// A game's exit table from its rows (map numbers 0-35, one exit each: destination map, cell and
    /// elements 3 to 5): each exit with place -1 (keep) and selector 0.
    /// </summary>
    public static short[][][] EscapeExits(int[][] rows) =>
        rows.Select(r => new short[][] { [(short)r[0], (short)r[1], (short)r[2], (short)r[3], (short)r[4], (short)r[5], -1, 0] }).ToArray();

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
