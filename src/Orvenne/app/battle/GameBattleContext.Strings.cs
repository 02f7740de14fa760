namespace Orvenne.App;

// The battle's context, strings: each member hands the call on to the core.
public sealed partial class GameBattleContext
{
    public string GetItemName(int itemID) => sys.GetItemName(app, itemID);
    public int GetSkillNameLength() => sys.GetSkillNameLength();
    public string GetSkillName(int skillID) => sys.GetSkillName(app, skillID);
}
