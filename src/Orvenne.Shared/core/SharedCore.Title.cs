namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/phases/gameSystem.Title.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public const int KeyDecide = 2048;

    /// <summary>The touch key released this step (bit n of joyOldOffTrg).</summary>
    public static bool Released(SharedWork app, int key) => (app.joyOldOffTrg & (1L << key)) != 0;
}
