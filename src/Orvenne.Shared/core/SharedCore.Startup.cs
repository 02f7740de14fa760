namespace Orvenne.Shared;

// The core's settings of src/Orvenne/app/boot/gameSystem.Startup.cs that the battle reads too.
public partial class SharedCore
{
    /// <summary>
    /// The number both random generators start from instead of the clock (the game's --seed option),
    /// so that an unattended run meets the same encounters every time; null for the clock.
    /// </summary>
    public static int? FixedSeed { get; set; }
}
