using Orvenne.GDATA;

namespace Orvenne;

// The target queries of the battle actions, until the skill rules are written: who is alive and who
// may be targeted.
public partial class gameSystem
{
    public bool IsBtlAliveChr(GameLib app, int slot) => (uint)slot < BTL_SLOT_MAX && app.btl_chr_hp[slot] > 0;

    /// <summary>A living slot for ordinary commands, a fallen one for revival.</summary>
    public bool IsBtlTargetSetOk(GameLib app, int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX || idx >= app.btl_chr_max || app.btl_chr_area[idx] < 0) return false;
        if ((app.btl_chr_flg[idx] & 0x20000) != 0) return false;
        bool revive = (app.btl_com_dat is 2 or 9 && GDAT.SkillCol(app.selectSkillIdx, GDAT.SKL_EFE1) == 24)
            || (app.btl_com_dat == 3 && GDAT.GetEFE(app.use_item_num) is 33 or 49);
        return revive ? app.btl_chr_hp[idx] < 1 : app.btl_chr_hp[idx] > 0;
    }

}
