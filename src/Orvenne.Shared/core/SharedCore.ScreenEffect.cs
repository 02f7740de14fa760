namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/script/effects/gameSystem.ScreenEffect.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    /// <summary>The bits of <c>efe_draw_flg</c>: the running screen effect's kind, and its finished mark.</summary>
    public const int EfeKind = 0x7F, EfeFinished = 0x80;
}
