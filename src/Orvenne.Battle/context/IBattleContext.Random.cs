namespace Orvenne.Battle;

// What the battle asks of the random numbers: the general generator's draws.
public partial interface IBattleContext
{
    /// <summary>One step of the general generator: a number from 0 to 2^31 - 1.</summary>
    int srnd();
}
