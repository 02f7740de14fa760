namespace Orvenne;

// The least of the battle presentation that the end dialog asks for, until the battle view is written.
public partial class gameSystem
{
    /// <summary>Shows or hides the battle background object.</summary>
    public void BattleBackShow(bool show) { }
}
