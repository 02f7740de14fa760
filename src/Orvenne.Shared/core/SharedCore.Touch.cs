namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/input/gameSystem.Touch.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public static int last_tap_x, last_tap_y;

    /// <summary>Starts the touch particle at a logical point (the effect layer hooks in here).</summary>
    public static Action<int, int>? touch_particle_hook;
}
