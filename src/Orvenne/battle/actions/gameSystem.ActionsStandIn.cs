using Orvenne.GDATA;

namespace Orvenne;

// The battle actions until the action rules are written. A normal attack deals attack x (90-110 %)
// - defence / 2 (at least 1) to its first target; a skill pays its cost and applies its effect to
// every target; an item restores its amount. Each shows its name and then waits in the effect phase
// for the message's time.
public partial class gameSystem
{
    public const int STAND_IN_ACTION_TIME = 30;

    public bool IsBtlChrActionTurn(GameLib app) => app.btl_act_que_tbl[0] < app.btl_ply_max;

    public bool BtlPhaActEndSkillKoukaChk(GameLib app, int wait) => false;

    /// <summary>The prepared skill of the actor runs instead of a command.</summary>
    public void BtlSkillActionDataSet(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0];
        app.btl_chr_flg[actor] &= ~0x4;
        app.selectSkillIdx = app.btl_chr_skill[actor];
        app.btl_com_dat = BtlSkillModeGet(app, app.selectSkillIdx);
        app.btlAction = 3;
        BtlTargetReset(app);
        BtlTargetSet(app, app.btl_chr_skill_tag[actor], false);
        app.btl_pha = 4;
    }

    private int StandInTarget(GameLib app)
    {
        int t = app.tag_set_idx_max > 0 ? app.btl_tag_set_tbl[0] : app.Attack_Target;
        return BtlChangeDeathTarget(app, t, 1, false);
    }

    public void BtlActionSkill(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0], s = app.selectSkillIdx;
        app.btl_chr_sp[actor] = Math.Max(0, app.btl_chr_sp[actor] - GDAT.SkillCol(s, GDAT.SKL_COST));
        app.btl_chr_sp_write[actor] = app.btl_chr_sp[actor];
        BtlMessageReq(app, GetSkillName(app, s), "", STAND_IN_ACTION_TIME);
        app.btl_skl_msg_flg = true;
        app.btl_pha = 32;
        int reflect = 0;
        for (int i = 0; i < app.tag_set_idx_max && i < app.btl_tag_set_tbl.Length; i++)
        {
            int t = app.btl_tag_set_tbl[i];
            if ((uint)t < BTL_SLOT_MAX) BtlSkillKoukaSet(app, t, ref reflect);
        }
    }

    public void BtlActionItem(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0], item = app.use_item_num;
        int type = GDAT.btlItemDataTbl.At(item, 2), amount = GDAT.btlItemDataTbl.At(item, 3);
        for (int i = 0; i < app.tag_set_idx_max && i < app.btl_tag_set_tbl.Length; i++)
        {
            int t = app.btl_tag_set_tbl[i];
            if ((uint)t >= BTL_SLOT_MAX) continue;
            if ((type & 1) != 0) BtlDamageReqCtrl(app, t, amount, 0, 40, 2 * i, false, -1);
            if ((type & 2) != 0) BtlDamageReqCtrl(app, t, (type & 1) != 0 ? GDAT.btlItemDataTbl.At(item, 4) : amount, 1, 40, 2 * i, false, -1);
        }
        item_add(app, item, -1, false);
        BtlMessageReq(app, GetItemName(app, item), "", STAND_IN_ACTION_TIME);
        app.btl_pha = 32;
    }

    /// <summary>The drained amounts go back to the actor as HP (or MP for the MP drain).</summary>
    public void BtlActionDrain(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0];
        bool mp = GDAT.SkillCol(app.selectSkillIdx, GDAT.SKL_PARA1) == 1;
        for (int t = 0; t < BTL_SLOT_MAX; t++)
        {
            long d = app.btl_chr_drain_damage[t];
            if (d == 0) continue;
            BtlDamageReqCtrl(app, actor, Math.Abs(d), mp ? 1 : 0, 28, 40, false, -1);
            app.btl_chr_drain_damage[t] = 0;
        }
        app.btl_pha = 32;
    }
}
