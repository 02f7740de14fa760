namespace Orvenne.Battle;

// An enemy's next action decided ahead of time (shown in the order bar and read when its turn
// comes): an event skill when its scripted event fires, else the ordinary enemy choice.
public sealed partial class BattleSystem
{
    /// <summary>Decides enemy slot actIdx's next action and keeps it in btl_emy_act_keep (action, skill, target).</summary>
    public void BtlEmyKeepActionSet(int actIdx, bool isRenzokuKoudou, bool isBtlInit)
    {
        int k = BtlEmyIdx(actIdx);
        if (k < 0) return;
        int keepAction = btlAction, keepSkill = selectSkillIdx;
        btl_chr_turn[actIdx]++;
        int found = BtlEmyEventChk(k, !isRenzokuKoudou, isBtlInit);
        int code = found == -1 ? -1 : GDAT.btl_emy_thk_tbl.At(btl_emy_thk[k], emyThinkNo + 2);
        if (code != 103)
        {
            BtlEmyFastTargetSet(actIdx);
            BtlEmyActionSet(actIdx, !isRenzokuKoudou);
            BtlEmyActonChk(actIdx, false);
        }
        else
        {
            btlAction = 3;
            int s = GDAT.btl_emy_thk_tbl.At(btl_emy_thk[k], emyThinkNo + 4);
            if (s >= ctx.GetSkillNameLength()) s = ctx.GetOrven1Flg() ? 247 : 280;
            selectSkillIdx = s;
            Attack_Target = GetBtlEmyEventSkillTarget(s, actIdx);
            BtlEmyEventEndSet(k);
        }
        btl_emy_act_keep[k, 0] = btlAction;
        btl_emy_act_keep[k, 1] = selectSkillIdx;
        btl_emy_act_keep[k, 4] = Attack_Target;
        if (btlAction == 3)
        {
            btl_emy_act_keep[k, 7] = 0;
            int range = skillTargetGet(selectSkillIdx, actIdx);
            if (range is 3 or 4) btl_emy_act_keep[k, 4] = 100;
            else if (range == 5) btl_emy_act_keep[k, 4] = 101;
        }
        btlAction = keepAction;
        selectSkillIdx = keepSkill;
        btl_chr_turn[actIdx]--;
        BtlTargetReset();
    }
}
