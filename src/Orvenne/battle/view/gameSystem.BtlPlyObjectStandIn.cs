namespace Orvenne;

// The least of the battle presentation that the load needs: releasing the party's battle objects.
public partial class gameSystem
{
    /// <summary>Calls since start (the party's 3D battle objects are not built yet).</summary>
    public int standInBtlPlyObjectInitCount;

    public void BtlPlyObjectInit(GameLib app) => standInBtlPlyObjectInitCount++;
}
