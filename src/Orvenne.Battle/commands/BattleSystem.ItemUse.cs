using Orvenne.Shared;
namespace Orvenne.Battle;

// The battle's item use: whether an item can be used now (and why not), the start of its target
// selection, and the turn-order preview of a speed item.
public sealed partial class BattleSystem
{
    /// <summary>Whether the item can be used now; the reason of a refusal (3, 4 or 8) is left in skl_use_err_code.</summary>
    public bool IsBtlItemUseOK(int itemNo)
    {
        int k = GDAT.btlItemDataTbl.At(itemNo, 2);
        skl_use_err_code = 0;
        if (GDAT.btlItemDataTbl.At(itemNo, 0, -1) == -1) skl_use_err_code = 4;
        else if (GDAT.GetEFE(itemNo) == 33 && BtlLivingCountGet(1) == BtlPlayerMaxGet()) skl_use_err_code = 3;
        else if (!IsBtlExpUpItemUseOK(itemNo)) skl_use_err_code = 4;
        else if ((k & 0x200000) != 0 && ctx.drop_item_use_time_chk()) skl_use_err_code = 4;
        else if ((k & 0x100) != 0 && btl_ply_death == 0) skl_use_err_code = 4;
        else if ((k & 0x80) != 0 && app.scr_hensu[ScrVar.BattleGroup] != 999) skl_use_err_code = 4;
        else if ((k & 0x10) != 0 && !IsBtlIjouHealItemUseOK(itemNo, -1)) skl_use_err_code = 8;
        return skl_use_err_code == 0;
    }

    /// <summary>Uses an item in battle (<see cref="btl_use_item"/>).</summary>
    public void UseItemInBattle(int itemID) => btl_use_item(itemID);

    /// <summary>Starts the item command: the item becomes the pending one and target selection opens.</summary>
    public void btl_use_item(int itemID)
    {
        if (!IsBtlItemUseOK(itemID))
        {
            skl_use_err_code_keep = skl_use_err_code;
            return;
        }
        ctx.snd_req_sub(27, 1);
        BtlPhasePush();
        app.itemIdx = 0;
        app.have_item_list[0] = (short)itemID;
        use_item_num = itemID;
        btlTagRange = -1;
        itemIdxKeep = 0;
        app.itemIdxStaKeep = app.itemIdxSta;
        btl_com_dat = 3;
        bool enemy = GDAT.GetEFE(itemID) == 35;
        app.btl_pha = 6;
        if (enemy)
        {
            area_check = 0;
            app.btl_pha = 7;
        }
        int actor = btl_act_que_tbl[0], range = BtlGetItemTarget(actor, itemID);
        BtlFastTargetSet(enemy ? 1 : 0, range);
        TargetAreaEfectRset(enemy ? 1 : 0);
        if (app.sys_save[SysSave.AlwaysChooseTarget] != 0) tap_key_select = true;
        else if ((app.joyTrg & SharedCore.KeyDecide) != 0 || range == 0 || range is >= 7 and <= 20)
            tap_key_select = enemy ? BtlLivingCountGet(4) > 1
                : BtlPlayerMaxGet() > 1 || (GDAT.btlItemDataTbl.At(itemID, 2) & 0x100) != 0;
        if (tap_key_select) BtlActChgItemTempSet(itemID);
        sys.not_flip_cnt = 1;
    }

    /// <summary>The turn-order preview of using the item on the cursor; nothing else keeps a change.</summary>
    public void BtlActChgItemTempSet(int itemID)
    {
        Array.Copy(btl_act_que_time_cnt, actQueTimeKeep, BTL_SLOT_MAX);
        Array.Copy(btl_chr_add_agl, addAglKeep, BTL_SLOT_MAX);
        Array.Copy(btl_chr_stat, btlChrStatKeep, BTL_SLOT_MAX);
        for (int s = 0; s < BTL_SLOT_MAX; s++)
            for (int c = 0; c < BTL_STAT_COUNTERS; c++)
            {
                keep_chr_stat_counter[s, c] = btl_chr_stat_counter[s]![c];
                keep_stat_chk_start_cnt[s, c] = btl_stat_chk_start_cnt[s]![c];
                keep_stat_chk_max_cnt[s, c] = btl_stat_chk_max_cnt[s]![c];
            }
        int r = GDAT.btlItemDataTbl.At(itemID, 1), k = GDAT.btlItemDataTbl.At(itemID, 2), a = GDAT.btlItemDataTbl.At(itemID, 3);
        bool changed = false;
        if (r == 22)
        {
            bool enemies = IsBtlEmyActionTurn();
            int first = enemies ? btl_ply_max : 0, end = enemies ? Math.Min(btl_chr_max, BTL_SLOT_MAX) : btl_ply_max;
            for (int s = first; s < end; s++)
                if (btl_chr_hp[s] > 0) changed |= BtlItemSpeedChange(s, k, a);
            BtlActOrderTblSet(true);
            if (changed) ActMoveChgChk();
        }
        else if (r == 0 && BtlAreaChrGet(area_check) is var t and >= 0)
        {
            changed = BtlItemSpeedChange(t, k, a);
            BtlActOrderTblSet(true);
            if (changed) ActMoveChgChk();
        }
        else BtlActOrderTblSet(true);
        Array.Copy(actQueTimeKeep, btl_act_que_time_cnt, BTL_SLOT_MAX);
        Array.Copy(addAglKeep, btl_chr_add_agl, BTL_SLOT_MAX);
        Array.Copy(btlChrStatKeep, btl_chr_stat, BTL_SLOT_MAX);
        for (int s = 0; s < BTL_SLOT_MAX; s++)
            for (int c = 0; c < BTL_STAT_COUNTERS; c++)
            {
                btl_chr_stat_counter[s]![c] = keep_chr_stat_counter[s, c];
                btl_stat_chk_start_cnt[s]![c] = keep_stat_chk_start_cnt[s, c];
                btl_stat_chk_max_cnt[s]![c] = keep_stat_chk_max_cnt[s, c];
            }
    }

    // The speed part of an item for the preview: raised agility, or lowered speed.
    private bool BtlItemSpeedChange(int s, int k, int a)
    {
        if ((k & 0x4000) != 0) StatUpItemSet(s, 0x4000, a, false);
        else if ((k & 0x4000000) != 0) BtlStatusChangeCtrl(s, -a, 0, 5, 8, 8, 16, -30, 1, 0);
        else return false;
        return true;
    }
}
