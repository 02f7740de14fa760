namespace Orvenne;

// Which game is in play.
public partial class gameSystem
{
    /// <summary>True while the first game is played (its own world, or one of its worlds from the second).</summary>
    public bool GetOrven1Flg(GameLib app) => app.orven1_flg || app.orven1_flg2;
}
