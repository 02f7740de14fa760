namespace Orvenne;

// The least of the break-skill rules that skill waits read, until they are written.
public partial class gameSystem
{
    /// <summary>The level (0-4) of a break skill for a character: 0.</summary>
    public int break_skill_lv_get(GameLib app, int chr, int skillID) => 0;
}
