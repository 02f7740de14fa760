namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/draw/gameSystem.Draw3DPasses.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    /// <summary>The battle camera's tween component (none on the desktop).</summary>
    public object? iCamera;
}
