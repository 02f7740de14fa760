namespace Orvenne;

// Planning an enemy's next action, until the enemy rules are written: a normal attack on the first
// party member standing.
public partial class gameSystem
{
    public void BtlEmyKeepActionSet(GameLib app, int actIdx, bool isRenzokuKoudou, bool isBtlInit)
    {
        int k = BtlEmyIdx(app, actIdx);
        if (k < 0) return;
        int tag = 0;
        for (int s = 0; s < app.btl_ply_max; s++)
            if (app.btl_chr_hp[s] > 0) { tag = s; break; }
        app.btl_emy_act_keep[k, 0] = 4;
        app.btl_emy_act_keep[k, 1] = 0;
        app.btl_emy_act_keep[k, 4] = tag;
        app.btl_emy_act_keep[k, 7] = 0;
    }
}
