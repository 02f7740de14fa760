namespace Orvenne.GDATA;

// Rows that both games' world tables hold alike.
internal static partial class WorldRows
{
    /// <summary>The ship may not be left onto a base-layer part 203 (layer code, first, last; plain parts).</summary>
    public static int[,] ShipOriruCancelPtnTbl() => new int[,] { { 0, 203, 203 } };

    /// <summary>
    /// Where the airship may land (layer code, first, last): code 0 rows hold base-layer parts + 136,
    /// code 1 rows first-extra-layer parts + 1292.
    /// </summary>
    public static int[,] AirshipTrwPtnTbl()
    {
        int[][] ranges =
        [
            [146, 174], [176, 179], [181, 185], [206, 221], [230, 236], [238, 270], [272, 284], [286, 289],
            [292, 293], [295, 297], [299, 302], [304, 328], [340, 369],
            [1322, 1325], [1403, 1403], [1406, 1410], [1411, 1422], [1437, 1437], [1440, 1444], [1445, 1450],
            [1471, 1471], [1474, 1474],
        ];
        var t = new int[ranges.Length, 3];
        for (int r = 0; r < ranges.Length; r++)
        {
            t[r, 0] = ranges[r][0] >= 1292 ? 1 : 0;
            t[r, 1] = ranges[r][0];
            t[r, 2] = ranges[r][1];
        }
        return t;
    }
}
