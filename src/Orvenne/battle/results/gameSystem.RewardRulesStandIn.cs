namespace Orvenne;

// Element mastery as the turn order asks for it, until the learning rules are written: no skill is
// mastered.
public partial class gameSystem
{
    public bool IsSkillMasterZoku(GameLib app, int chr, int skillID) => false;
}

public partial class gameSystem
{
    /// <summary>Marks which entries of the action-order bar moved after a preview.</summary>
    public void ActMoveChgChk(GameLib app) { }
}
