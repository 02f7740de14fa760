namespace Orvenne.GDATA;

// The first game's world tables, per-object part (the tables themselves are in WorldTableObject).
public partial class ORVEN1 : WorldTableObject
{
    public ORVEN1() : base(new gameSystem.WorldPointData(234, 176, 0, 1, 0, 0, 310, 0, 0, 0))
    {
    }
}
