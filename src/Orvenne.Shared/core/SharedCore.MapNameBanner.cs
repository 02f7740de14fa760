namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/field/views/gameSystem.MapNameBanner.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    /// <summary>Effect number of the banner's name; its frames are 1052 + the place's frame kind.</summary>
    public const int MAP_NAME_TEXT_EFE = 1050, MAP_NAME_FRAME_EFE = 1052;
}
