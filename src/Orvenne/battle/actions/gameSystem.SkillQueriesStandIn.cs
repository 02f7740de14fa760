using Orvenne.GDATA;

namespace Orvenne;

// The small skill operations of the battle actions that the status effects and the skill effects
// call, until those rules are written: speed skills change agility or delay the turn plainly, the
// healing bonus is the mind modifier.
public partial class gameSystem
{
    public void BtlSkillStatSpdChangeSet(GameLib app, int slot, int skill, int wait, bool isUseSkl)
    {
        int code = GDAT.SkillCol(skill, GDAT.SKL_EFE1) == 5 || GDAT.SkillCol(skill, GDAT.SKL_EFE2) == 5 ? 5 : 0;
        int amount = Math.Max(1, (int)GDAT.SkillCol(skill, GDAT.SKL_PARA1));
        if (code == 5) BtlBadStatusSet(app, slot, 5, -amount, 0, wait, 1, 0, false, 0);
        else BtlStatusChangeCtrl(app, slot, Math.Max(1, (int)GDAT.SkillCol(skill, GDAT.SKL_POWER)), wait, 0, 8, 8, 11, 30, 1, 1);
    }

    public void BtlSkillKouchokuSet(GameLib app, int slot, int skill, bool IsUseSkl)
    {
        if ((uint)slot < BTL_SLOT_MAX) app.btl_act_que_time_cnt[slot] += app.btlChrAverageSpd * 20;
    }

    /// <summary>The healing bonus in percent: the actor's mind modifiers.</summary>
    public int BtlHealPowUpValue(GameLib app, int actor, int skill) => app.btl_chr_add_mnd[actor] + app.btl_chr_add_mnd2[actor];

    /// <summary>Whether the slot holds any reflection or nullification state.</summary>
    public bool IsMagicReflectAndMukouFlg(GameLib app, int slot) =>
        (app.btl_chr_flg[slot] & 0x406000) != 0 || (app.btl_chr_flg2[slot] & 0x14000) != 0
        || (app.btl_chr_flg3[slot] & unchecked((int)0x81444001)) != 0;

    /// <summary>Sets bits of a slot's btl_chr_flg2 and marks the effect as landed.</summary>
    public void BtlChrFlgSet2(GameLib app, int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        app.btl_chr_flg2[idx] |= flg;
        app.attack_hit_flg = true;
    }

}
