namespace Orvenne;

// An enemy's next action decided ahead of time (shown in the order bar and read when its turn
// comes): an event skill when its scripted event fires, else the ordinary enemy choice.
public partial class gameSystem
{
    /// <summary>Decides enemy slot actIdx's next action and keeps it in btl_emy_act_keep (action, skill, target).</summary>
    public void BtlEmyKeepActionSet(int actIdx, bool isRenzokuKoudou, bool isBtlInit)
    {
        int k = BtlEmyIdx(actIdx);
        if (k < 0) return;
        int keepAction = app.Battle.btlAction, keepSkill = app.Battle.selectSkillIdx;
        app.Battle.btl_chr_turn[actIdx]++;
        int found = BtlEmyEventChk(k, !isRenzokuKoudou, isBtlInit);
        int code = found == -1 ? -1 : GDAT.btl_emy_thk_tbl.At(app.Battle.btl_emy_thk[k], app.Battle.emyThinkNo + 2);
        if (code != 103)
        {
            BtlEmyFastTargetSet(actIdx);
            BtlEmyActionSet(actIdx, !isRenzokuKoudou);
            BtlEmyActonChk(actIdx, false);
        }
        else
        {
            app.Battle.btlAction = 3;
            int s = GDAT.btl_emy_thk_tbl.At(app.Battle.btl_emy_thk[k], app.Battle.emyThinkNo + 4);
            if (s >= GetSkillNameLength()) s = GetOrven1Flg(app) ? 247 : 280;
            app.Battle.selectSkillIdx = s;
            app.Battle.Attack_Target = GetBtlEmyEventSkillTarget(s, actIdx);
            BtlEmyEventEndSet(k);
        }
        app.Battle.btl_emy_act_keep[k, 0] = app.Battle.btlAction;
        app.Battle.btl_emy_act_keep[k, 1] = app.Battle.selectSkillIdx;
        app.Battle.btl_emy_act_keep[k, 4] = app.Battle.Attack_Target;
        if (app.Battle.btlAction == 3)
        {
            app.Battle.btl_emy_act_keep[k, 7] = 0;
            int range = skillTargetGet(app.Battle.selectSkillIdx, actIdx);
            if (range is 3 or 4) app.Battle.btl_emy_act_keep[k, 4] = 100;
            else if (range == 5) app.Battle.btl_emy_act_keep[k, 4] = 101;
        }
        app.Battle.btlAction = keepAction;
        app.Battle.selectSkillIdx = keepSkill;
        app.Battle.btl_chr_turn[actIdx]--;
        BtlTargetReset();
    }
}
