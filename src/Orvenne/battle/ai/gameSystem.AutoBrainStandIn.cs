namespace Orvenne;

// The automatic party until its tactics are written: a normal attack on the remembered enemy.
public partial class gameSystem
{
    public void auto_brain_set(GameLib app, int chr_idx)
    {
        app.selectSkillIdx = app.k_skl_idx = 0;
        BtlTargetReset(app);
        app.btl_com_dat = 1;
        app.area_check = 0;
        BtlFastTargetSet(app, 1);
        app.Attack_Target = BtlChangeDeathTarget(app, app.selUse + app.btl_ply_max, 0, false);
        BtlNormalAttackDataSet(app, chr_idx, (uint)app.Attack_Target < BTL_SLOT_MAX ? app.btl_chr_area[app.Attack_Target] : 12);
    }
}
