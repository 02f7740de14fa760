using Orvenne.App;

namespace Orvenne.Battle;

// Who can act, who heads the queue, who is turned away, whether an enemy is shielded by one in
// front of it, the animation requests of party members and enemies, and small item queries.
public sealed partial class BattleSystem
{
    /// <summary>Standing (shown HP 1 or more), not turned away, without 0x15000, not berserk, not fainted or flinched.</summary>
    public bool BtlCanActChk(int chkIdx)
    {
        if ((uint)chkIdx >= BTL_SLOT_MAX) return false;
        return btl_chr_hp_write[chkIdx] >= 1 && !IsBtlChrHanten(chkIdx) && (btl_chr_stat[chkIdx] & (BtlStat.Paralysis | BtlStat.Sleep | BtlStat.Stone)) == 0
            && !IsBtlBerserkerMode(chkIdx) && (btl_chr_flg2[chkIdx] & BtlFlg2.DeathDeferred) == 0 && (btl_chr_flg3[chkIdx] & BtlFlg3.Flinching) == 0;
    }

    /// <summary>Whether idx heads the action queue.</summary>
    public bool IsBtlActiveChr(int idx) => btl_act_que_tbl[0] == idx;

    /// <summary>Whether idx is turned the other way (mirrored).</summary>
    public bool IsBtlChrHanten(int idx) => (uint)idx < BTL_SLOT_MAX && btl_chr_vector[idx] != 0;

    /// <summary>Berserk: btl_chr_flg2 bit 0x100 or the confused rampage mark.</summary>
    public bool IsBtlBerserkerMode(int idx) => (uint)idx < BTL_SLOT_MAX && ((btl_chr_flg2[idx] & BtlFlg2.Berserk) != 0 || konran_bousou_flg);

    /// <summary>An enemy acts (the queue's head is an enemy slot).</summary>
    public bool IsBtlEmyActionTurn() => btl_act_que_tbl[0] >= btl_ply_max;

    /// <summary>
    /// In a damage-cut battle, an enemy cell of line 1 or 2 is shielded when another standing enemy
    /// has its anchor cell one line nearer, in the same place.
    /// </summary>
    public bool IsBtlEmyAreaFront(int idx, int area)
    {
        if (area < 16 || area > 23 || !IsDamageCutBtl()) return false;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (s != idx && btl_chr_hp_write[s] >= 1 && btl_chr_area[s] == area - 4) return true;
        return false;
    }

    /// <summary>Queues party animation ani_idx on the object of slot idx; a loop other than 5 is remembered.</summary>
    public void BtlPlyAnimationReq(int idx, int ani_idx, float fade_time, int mode, int wait)
    {
        if ((uint)ani_idx >= (uint)GDAT.anime_name_tbl.Length) return;
        int obj = BtlChrObjIdxGet(idx);
        BtlObjAnimationReq(obj, GDAT.anime_name_tbl[ani_idx], fade_time, mode, wait);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.anime_type_tbl, 5);
    }

    /// <summary>Queues enemy animation ani_idx on enemy emyIdx's object (slot emyIdx + 6); a loop is remembered.</summary>
    public void BtlEmyAnimationReq(int emyIdx, int ani_idx, float fade_time, int mode, int wait)
    {
        if ((uint)ani_idx >= (uint)GDAT.emy_anime_name_tbl.Length || (uint)emyIdx >= BTL_EMY_SLOTS) return;
        int obj = emyIdx + 6;
        BtlObjAnimationReq(obj, GDAT.emy_anime_name_tbl[ani_idx], fade_time, mode, wait);
        BtlAnimationLoopKeep(obj, ani_idx, GDAT.emy_anime_type_tbl, -1);
    }

    // A loaded object remembers a looping animation (type 1) as its running loop, except the one given.
    private void BtlAnimationLoopKeep(int obj, int ani_idx, byte[] types, int except)
    {
        if ((uint)obj < (uint)sys.cobj_ani_type.Length && ModelSlots.isCobj3dLoad[obj] && ani_idx != except && types.At(ani_idx) == 1)
            sys.cobj_ani_type[obj] = (byte)ani_idx;
    }

    /// <summary>Places a loaded battle object directly; nothing while it is not loaded.</summary>
    public void M_postTranslate2(int cobj_num, float x, float y, float z)
    {
        if ((uint)cobj_num >= (uint)ModelSlots.isCobj3dLoad.Length || !ModelSlots.isCobj3dLoad[cobj_num]) return;
        BtlObjPositionSet(cobj_num, x, y, z);
    }

    /// <summary>Every slot's next popup delay back to 0.</summary>
    public void BtlEffectWaitClear() => Array.Clear(btl_req_wait_time);

    /// <summary>The popup delay of hit wait_idx of an item's effect (max is not read).</summary>
    public int ItemDrawDamageWaitGet(int item_idx, int wait_idx, int max) => ItemDamageWaitData(item_idx).DamageWait(wait_idx);

    /// <summary>An attacking battle item: bit 0x400 or 0x20 of its row's type bits.</summary>
    public static bool IsBtlAtkItem(int itemIdx) => (GDAT.btlItemDataTbl.At(itemIdx, 2) & 0x420) != 0;
}
