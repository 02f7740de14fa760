namespace Orvenne.GDATA;

// The second game's world tables, per-object part (the tables themselves are in WorldTableObject).
public partial class ORVEN2 : WorldTableObject
{
    public ORVEN2() : base(new gameSystem.WorldPointData(208, 30, 0, 1, 0, 0, 310, 0, 0, 0))
    {
    }
}
