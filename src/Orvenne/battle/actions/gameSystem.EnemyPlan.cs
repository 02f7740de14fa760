using Orvenne.GDATA;

namespace Orvenne;

// An enemy's next action decided ahead of time (shown in the order bar and read when its turn
// comes): an event skill when its scripted event fires, else the ordinary enemy choice.
public partial class gameSystem
{
    /// <summary>Decides enemy slot actIdx's next action and keeps it in btl_emy_act_keep (action, skill, target).</summary>
    public void BtlEmyKeepActionSet(GameLib app, int actIdx, bool isRenzokuKoudou, bool isBtlInit)
    {
        int k = BtlEmyIdx(app, actIdx);
        if (k < 0) return;
        int keepAction = app.btlAction, keepSkill = app.selectSkillIdx;
        app.btl_chr_turn[actIdx]++;
        int found = BtlEmyEventChk(app, k, !isRenzokuKoudou, isBtlInit);
        int code = found == -1 ? -1 : GDAT.btl_emy_thk_tbl.At(app.btl_emy_thk[k], app.emyThinkNo + 2);
        if (code != 103)
        {
            BtlEmyFastTargetSet(app, actIdx);
            BtlEmyActionSet(app, actIdx, !isRenzokuKoudou);
            BtlEmyActonChk(app, actIdx, false);
        }
        else
        {
            app.btlAction = 3;
            int s = GDAT.btl_emy_thk_tbl.At(app.btl_emy_thk[k], app.emyThinkNo + 4);
            if (s >= GetSkillNameLength()) s = GetOrven1Flg(app) ? 247 : 280;
            app.selectSkillIdx = s;
            app.Attack_Target = GetBtlEmyEventSkillTarget(app, s, actIdx);
            BtlEmyEventEndSet(app, k);
        }
        app.btl_emy_act_keep[k, 0] = app.btlAction;
        app.btl_emy_act_keep[k, 1] = app.selectSkillIdx;
        app.btl_emy_act_keep[k, 4] = app.Attack_Target;
        if (app.btlAction == 3)
        {
            app.btl_emy_act_keep[k, 7] = 0;
            int range = skillTargetGet(app, app.selectSkillIdx, actIdx);
            if (range is 3 or 4) app.btl_emy_act_keep[k, 4] = 100;
            else if (range == 5) app.btl_emy_act_keep[k, 4] = 101;
        }
        app.btlAction = keepAction;
        app.selectSkillIdx = keepSkill;
        app.btl_chr_turn[actIdx]--;
        BtlTargetReset(app);
    }
}
