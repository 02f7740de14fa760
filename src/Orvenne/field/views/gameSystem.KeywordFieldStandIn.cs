namespace Orvenne;

// The least of the top-layer objects that the keyword command of a message calls, until they are
// written: their reset is counted.
public partial class gameSystem
{
    /// <summary>Top-layer object resets asked for since start.</summary>
    public int standInMapTopObjInitCount;

    /// <summary>Clears the map's top-layer objects.</summary>
    public void map_top_obj_init(GameLib app) => standInMapTopObjInitCount++;
}
