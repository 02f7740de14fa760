namespace Orvenne;

// The least of the battle presentation that the start-up and the end dialog ask for, until the
// battle view is written.
public partial class gameSystem
{
    public void BtlImageAndObjectInit(GameLib app) { }

    /// <summary>Shows or hides the battle background object.</summary>
    public void BattleBackShow(bool show) { }
}
