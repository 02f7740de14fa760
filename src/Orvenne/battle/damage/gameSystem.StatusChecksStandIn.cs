using Orvenne.GDATA;

namespace Orvenne;

// The cure test of the item rules, until they are written: a cure item helps a target that has one
// of the ailments it cures.
public partial class gameSystem
{
    public bool IsBtlIjouHealItemUseOK(GameLib app, int item, int tag) =>
        (uint)tag < BTL_SLOT_MAX && (app.btl_chr_stat[tag] & GDAT.btlItemDataTbl.At(item, 3)) != 0;
}
