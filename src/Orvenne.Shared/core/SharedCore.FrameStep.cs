namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/boot/gameSystem.FrameStep.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public int camResetCount, star_efe_destroy;
    public bool menuEfeAllDestroyFlg;
}
