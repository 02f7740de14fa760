namespace Orvenne;

// The order-related part of a skill for the action-order preview, until the preview rules are
// written: the skill's speed effects are left out.
public partial class gameSystem
{
    /// <summary>Applies the speed effects of skillID to the slots it would reach (without display).</summary>
    public void BtlActChgSkillTempSetSub(GameLib app, int skillID) { }
}
