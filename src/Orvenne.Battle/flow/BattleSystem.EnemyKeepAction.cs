namespace Orvenne.Battle;

// The enemies' planned actions (btl_emy_act_keep rows of 8: action, skill, ..., target, ..., shown mark).
public sealed partial class BattleSystem
{
    /// <summary>Column 5 of each enemy's planned action becomes 0.</summary>
    public void BtlEmyKeepActionClear()
    {
        for (int k = 0; k < BTL_EMY_SLOTS; k++) btl_emy_act_keep[k, 5] = 0;
    }
}
