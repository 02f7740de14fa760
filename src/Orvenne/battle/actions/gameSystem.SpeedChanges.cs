using Orvenne.GTEXT1;

namespace Orvenne;

// Speed changes of the turn order: delays of a slot's next turn.
public partial class gameSystem
{
    /// <summary>
    /// Delays idx's next turn by add, up to max (a counter already at max is left): Grand or Rapid
    /// slots take half (in a normal battle or on the party side), enemies outside a normal battle a
    /// quarter. With efeSet the slower-order message and effect.
    /// </summary>
    public void BtlKouchokuSet(GameLib app, int idx, int add, int max, bool efeSet)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        bool party = IsBtlPlySide(app, idx);
        if (app.btl_act_que_time_cnt[idx] < max)
        {
            if ((party || app.normalBtlMode) && (app.btl_chr_flg2[idx] & 0x400400) != 0) add /= 2;
            else if (!party && !app.normalBtlMode) add /= 4;
            app.btl_act_que_time_cnt[idx] = (int)Math.Min((long)app.btl_act_que_time_cnt[idx] + add, max);
        }
        if (!efeSet) return;
        if (party) BtlMessageReq(app, TEXT1.no[1046], TEXT1.no[1047], 45);
        else BtlMessageReq(app, TEXT1.no[1048], TEXT1.no[1049], 45);
        if (IsBtlEffectDrawOk(app))
        {
            BtlEffectAt(app, 472, idx);
            app.chienEfeReqFlg = true;
        }
    }
}
