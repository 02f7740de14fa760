namespace Orvenne.Shared;

// The shared work state of the screens: the battle result's skill window slide.
public partial class SharedWork
{
    /// <summary>The skill window's slide counter of the battle result (270 down to 0 by 27).</summary>
    public int ResultSkillWinMove;
}
