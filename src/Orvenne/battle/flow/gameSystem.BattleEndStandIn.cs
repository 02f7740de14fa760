namespace Orvenne;

// The least of the battle flow that the start-up, the map loading and the back key ask for, until
// the battle's end and charts are written.
public partial class gameSystem
{
    /// <summary>Clears what a battle left (mode 0 after a map change, 1 at start-up, 2 at a new field).</summary>
    public void BtlEndDataReset(GameLib app, int mode) { }

    /// <summary>The back key over the battle chart.</summary>
    public void BtlChartCtrl(int key) { }
}
