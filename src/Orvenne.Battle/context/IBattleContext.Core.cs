namespace Orvenne.Battle;

// What the battle asks of the game: which game is played, the generator's draw function.
public partial interface IBattleContext
{
    /// <summary>True while the first game is played (its own world, or one of its worlds from the second).</summary>
    bool GetOrven1Flg();
    /// <summary>The work state's generator (<see cref="srnd"/>) as a delegate for the tables' draws, made once per
    /// work state (not at every encounter step).</summary>
    Func<int> SrndDraw();
}
