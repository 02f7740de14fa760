using Orvenne.GDATA;

namespace Orvenne;

// Status checks of the damage and item rules, until they are written: a summoned unit takes every
// skill, and a cure item helps a target that has one of the ailments it cures.
public partial class gameSystem
{
    public bool IsBtlHitogataSkillEffective(GameLib app, int skill, int tag) => true;

    public bool IsBtlIjouHealItemUseOK(GameLib app, int item, int tag) =>
        (uint)tag < BTL_SLOT_MAX && (app.btl_chr_stat[tag] & GDAT.btlItemDataTbl.At(item, 3)) != 0;
}
