using Orvenne.GDATA;

namespace Orvenne;

// The contents of a treasure enemy, until the reward rules are written: drawn from its row of the
// treasure tables (no row, no contents).
public partial class gameSystem
{
    public void BtlEmyTakaraItemSet(GameLib app, int emyIdx, int sizeClass)
    {
        if ((uint)emyIdx >= BTL_EMY_SLOTS) return;
        int[] items = GDAT.BtlEmyTakaraItems(app.btl_emy_no[emyIdx], sizeClass, SrndF);
        bool any = false;
        for (int t = 0; t < 9; t++)
        {
            app.takara_item_idx[emyIdx, t] = (short)items[t];
            any |= items[t] >= 0;
        }
        app.takara_non_kara_flg[emyIdx] = any;
    }
}
