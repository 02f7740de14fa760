namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/saves/gameSystem.SaveSlotFields.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    /// <summary>Steps to draw without flipping (read by the frame loop).</summary>
    public int not_flip_cnt;
}
