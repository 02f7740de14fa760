namespace Orvenne.GDATA;

// The second game's floors: a hidden floor in seven tile-set groups and one ladder part on the
// world map. Every table has a tenth entry past the nine groups, which no map selects.
public sealed partial class Orven2Rows
{
    public const int FloorGroups = 10;

    /// <summary>{hidden part, replacement part, layer flag (0 base, 1 first extra layer)} by group.</summary>
    public static short[][] kakusi_yuka_tbl() =>
    [
        [780, 781, 1], [780, 781, 1], [780, 781, 1], [344, 345, 1], [136, 102, 0], [181, 182, 1], [34, 68, 1],
        [-1, -1, 0], [-1, -1, 0], [-1, -1, 0],
    ];

    /// <summary>Ladder parts of the first extra layer: part 121 on the world map (listed twice, as it stands).</summary>
    public static short[][] ladderTbl()
    {
        short[][] t = WorldRows.NoneLists(FloorGroups);
        t[0] = [121, 121];
        return t;
    }

    public static short[][][] MyukaTbl() => WorldRows.NoMovingFloors(FloorGroups);
    public static short[][][] KyukaTbl() => WorldRows.NoIceFloors(FloorGroups);
    public static short[][] move3SoumeTbl() => WorldRows.NoneLists(FloorGroups);
    public static short[][] move3SoumeSubTbl() => WorldRows.NoneLists(FloorGroups);
}
