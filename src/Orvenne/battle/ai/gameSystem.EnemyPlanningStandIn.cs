namespace Orvenne;

// The enemy choice until the enemy rules are written: no scripted event fires; the target is the
// first standing party member and the action a normal attack.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>Index in the think row of the event entry found by the last event check (6k + 1).</summary>
        public int emyThinkNo;
    }

    /// <summary>Checks enemy emyIdx's scripted events; the condition type that fires (emyThinkNo on its entry), or -1.</summary>
    public int BtlEmyEventChk(GameLib app, int emyIdx, bool isEventSkillChk, bool isBtlInit) => -1;

    /// <summary>The first target of an enemy: the first standing party member.</summary>
    public void BtlEmyFastTargetSet(GameLib app, int actIdx)
    {
        app.Attack_Target = 0;
        for (int s = 0; s < app.btl_ply_max && s < BTL_SLOT_MAX; s++)
            if (app.btl_chr_hp[s] > 0) { app.Attack_Target = s; break; }
    }

    /// <summary>The enemy's action: a normal attack.</summary>
    public void BtlEmyActionSet(GameLib app, int actIdx, bool isEventSkillChk)
    {
        app.btlAction = 4;
        app.selectSkillIdx = 0;
    }

    /// <summary>Prepares the chosen action.</summary>
    public void BtlEmyActonChk(GameLib app, int actIdx, bool isAct) { }

    /// <summary>The target of an event skill: the planned target.</summary>
    public int GetBtlEmyEventSkillTarget(GameLib app, int skillID, int chrIdx) => app.Attack_Target;

    /// <summary>Marks the event entry found as done.</summary>
    public void BtlEmyEventEndSet(GameLib app, int emyIdx) { }
}
