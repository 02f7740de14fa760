using Orvenne.GDATA;

namespace Orvenne;

// The item action until the item rules are written: an item restores its amount, shows its name and
// then waits in the effect phase for the message's time.
public partial class gameSystem
{
    public const int STAND_IN_ACTION_TIME = 30;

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
}
