namespace Orvenne.Shared;

public partial class SharedCore
{
    /// <summary>The core the run plays on (none before the root component makes it, or after it is gone); the global
    /// work area's <c>Glb.Wk.game_system</c> is this core as the game's type.</summary>
    public static SharedCore? RunningCore;
}
