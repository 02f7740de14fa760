namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/draw/gameSystem.Strings.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public int font_size = 20;
}
