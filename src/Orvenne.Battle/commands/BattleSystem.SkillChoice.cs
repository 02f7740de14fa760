using Orvenne.Shared;
namespace Orvenne.Battle;

// The battle's skill choice: whether the actor may choose a skill now, the turn-order preview of a
// skill, and the start of target selection for the chosen one.
public sealed partial class BattleSystem
{
    /// <summary>The skill or item the battle list screen chose (-1 none) and the one it highlights.</summary>
    public int SelSkillItemNum = -1, SelectSkillNum = -1;

    /// <summary>Cursor fields of the core's battle lists.</summary>
    public int selGrp, selPha, selPos;

    /// <summary>The combination partner's slot, -1 none.</summary>
    public int btl_renkei_target = -1;

    /// <summary>Whether the actor may choose the skill now; the reason of a refusal is left in skl_use_err_code.</summary>
    public bool IsBtlSelectSkillUse(int skillID)
    {
        int actor = btl_act_que_tbl[0];
        skillErroMsgType = 0;
        if (skillID < 0) return false;
        int members = app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max;
        if (BtlLivingCountGet(1) == members && GDAT.SkillCol(skillID, GDAT.SKL_EFE1) == 24)
        {
            skl_use_err_code = 3;
            return false;
        }
        if (bcombo_ply_flg2) return true;
        return IsSkillUseOK(actor, skillID, btl_chr_sp_write[actor], btl_chr_bp_gauge_write[actor], 1);
    }

    /// <summary>The screens' use check: the answer, with the reason kept for them.</summary>
    public bool IsBtlSkillUse(int skillID)
    {
        bool ok = IsBtlSelectSkillUse(skillID);
        skl_use_err_code_keep = skl_use_err_code;
        skl_use_err_code = 0;
        return ok;
    }

    /// <summary>Starts the chosen skill: target selection on the party or the enemy side.</summary>
    public void BtlSkillUseInit(int skillID)
    {
        BtlPhasePush();
        int actor = btl_act_que_tbl[0];
        selectSkillIdx = skillID;
        btl_chr_flg[actor] |= BtlFlg.Prepared;
        btl_chr_skill[actor] = (short)skillID;
        selUse = 0;
        btlTagRange = -1;
        btl_com_dat = 2;
        sys.not_flip_cnt = 1;
        int r = GDAT.SkillCol(skillID, GDAT.SKL_RANGE);
        bool party = (GDAT.IsSupportTypeSkill(skillID) && r is not (23 or 24))
            || (GDAT.SkillCol(skillID, GDAT.SKL_KIND) == 10 && btl_renkei_target == -1);
        app.btl_pha = party ? 6 : 7;
        int side = party ? 0 : 1;
        BtlFastTargetSet(side);
        TargetAreaEfectRset(side);
        if (app.sys_save[SysSave.AlwaysChooseTarget] != 0) tap_key_select = true;
        else if ((app.joyTrg & SharedCore.KeyDecide) != 0 || r == 0 || r is >= 7 and <= 20)
            tap_key_select = party ? BtlLivingCountGet(0) >= 2 : BtlLivingCountGet(4) > 1;
        if (!tap_key_select) return;
        BtlActChgSkillTempSet(selectSkillIdx);
        BtlActTblCopy();
    }

    /// <summary>Previews the action order for a skill; nothing but the order table keeps the preview.</summary>
    public void BtlActChgSkillWaitTempSet(int skillID)
    {
        if (!IsBtlSelectSkillUse(skillID)) return;
        Array.Copy(btl_act_que_time_cnt, actQueTimeKeep, BTL_SLOT_MAX);
        Array.Copy(btl_chr_add_agl, addAglKeep, BTL_SLOT_MAX);
        Array.Copy(btl_chr_flg, btl_chr_flg_copy, BTL_SLOT_MAX);
        int keep = selectSkillIdx;
        selectSkillIdx = skillID;
        int actor = btl_act_que_tbl[0];
        BtlActEndTimeSet(actor, false, !IsBtlTwoAtionTurn(actor));
        BtlActOrderTblSet(false);
        ActMoveChgChk();
        selectSkillIdx = keep;
        Array.Copy(actQueTimeKeep, btl_act_que_time_cnt, BTL_SLOT_MAX);
        Array.Copy(addAglKeep, btl_chr_add_agl, BTL_SLOT_MAX);
        Array.Copy(btl_chr_flg_copy, btl_chr_flg, BTL_SLOT_MAX);
    }
}
