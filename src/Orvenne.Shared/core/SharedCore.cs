namespace Orvenne.Shared;

/// <summary>
/// The core's own fields and constants that the battle names too (screen and camera geometry, the frame's effect
/// buffers, the phase numbers, the script-variable numbers of the party's stats, the keys' marks ...), declared
/// below the game. The core (<c>gameSystem</c>) extends it, so the rooms name them as before (<c>screen_ofx</c>,
/// <c>gameSystem.PHA_BTL_MAIN</c>); a file outside the core that imports the core's statics with
/// <c>using static Orvenne.gameSystem</c> imports these with <c>using static Orvenne.Shared.SharedCore</c>.
/// One file per topic of the core they came from.
/// </summary>
public partial class SharedCore
{
}
