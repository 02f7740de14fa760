namespace Orvenne.GDATA;

// The first game's floors: no tile-set group has moving floors, ice, hidden floors, ladders or
// three-phase moving parts; every entry is its none entry.
public sealed partial class Orven1Rows
{
    public static short[][][] MyukaTbl() => WorldRows.NoMovingFloors(Groups);
    public static short[][][] KyukaTbl() => WorldRows.NoIceFloors(Groups);
    public static short[][] kakusi_yuka_tbl() => WorldRows.NoHiddenFloors(Groups);
    public static short[][] ladderTbl() => WorldRows.NoneLists(Groups);
    public static short[][] move3SoumeTbl() => WorldRows.NoneLists(Groups);
    public static short[][] move3SoumeSubTbl() => WorldRows.NoneLists(Groups);
}
