namespace Orvenne;

// An enemy's turn until the enemy rules are written: no scripted event, and the planned action (a
// normal attack on its planned target, another living member when that one has fallen).
public partial class gameSystem
{
    public void BtlEmyEventChk(GameLib app)
    {
        startBtlCountTime = 0;
        app.btlAction = 0;
        if (app.btl_ply_death == app.btl_ply_max)
        {
            app.btl_pha = 5;
            app.btlPhaEndChk = 0;
            return;
        }
        app.btl_pha = 26;
        app.btlStatusChkPha = 0;
    }

    public void BtlEmyEventSet(GameLib app)
    {
        app.btl_pha = 26;
        app.btlStatusChkPha = 0;
    }

    public void BtlEmyCommandCtrl(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0], k = BtlEmyIdx(app, actor);
        int target = k >= 0 ? app.btl_emy_act_keep[k, 4] : 0;
        app.btl_chr_flg[actor] &= 0x3FD36840;
        app.btl_com_dat = 1;
        app.btlAction = 4;
        app.selectSkillIdx = 0;
        app.Attack_Target = BtlChangeDeathTarget(app, target, 1, false);
        BtlTargetReset(app);
        BtlTargetSet(app, app.Attack_Target, false);
        app.btl_pha = 4;
        app.btlCountTime = 0;
        BtlNormalAttackChkFlgClear(app);
        BtlNormalAttackTargetsRoll(app, actor, (uint)app.Attack_Target < BTL_SLOT_MAX ? app.btl_chr_area[app.Attack_Target] : 0);
    }
}
