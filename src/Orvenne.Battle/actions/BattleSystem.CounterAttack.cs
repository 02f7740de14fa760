namespace Orvenne.Battle;

// Two reactions to a normal attack: the partners of a combined attack add their own weaker hit on
// the same target, and a slot hit by an opposing attack may strike back, which turns the end of the
// action into a fresh single-target attack of the counter-attacker on the actor.
public sealed partial class BattleSystem
{
    /// <summary>The combined partners' hits on target after actIdx's hit.</summary>
    public void BtlTuigekiDamageSet(int target, int actIdx)
    {
        if ((uint)target >= BTL_SLOT_MAX) return;
        bool shown = IsBtlEffectDrawOk();
        int w = shown ? 15 : 6;
        bool party = IsBtlPlySide(actIdx);
        int first = party ? 0 : btl_ply_max, end = party ? btl_ply_max : btl_chr_max;
        int hitNo = Math.Clamp(norAtkCount, 0, 5);
        for (int p = first; p < end && p < BTL_SLOT_MAX; p++)
        {
            if ((btl_chr_flg2[p] & BtlFlg2.FollowUpJoined) == 0 || p == actIdx || renkei_atk_chr_idx[p] != target) continue;
            bool real = IsBtlRealMember(p);
            if (!real && norAtkCount != 0) continue;
            int h = real ? hitNo : 0;
            long amount = 0;
            int kind = 2;
            if (renkei_atk_hit_flg[p, h] && !IsBtlKoukaMukou(target))
            {
                long b = BtlBaceDamageGet(p, target, 0, real ? norAtkCount : 0, real);
                amount = Math.Max(1, b / 2 + b / 2 * (BtlE(10, p) + BtlE(9, p)) / 100);
                if (renkei_atk_clr_flg[p, h]) kind = 6;
            }
            long got = BtlDamageReqCtrl_O(target, -amount, real ? renkei_wait[p] : w, kind, false, p);
            if (real && got != 0) BtlComboNumAdd(p);
            if (!real) w += shown ? 12 : 6;
        }
    }

    /// <summary>Whether idx strikes back now (draws random numbers).</summary>
    public bool IsBtlCounter(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return false;
        if ((btl_chr_flg2[idx] & BtlFlg2.Doll) != 0 && btl_hitogata_idx[idx] is 17 or 24) return false;
        if ((btl_chr_flg[idx] & BtlFlg.CounterStance) != 0 && ctx.srnd() % 100 < 50) return true;
        if (!IsBtlPlySide(idx)) return sennoFlg;
        int c = BtlE(211, idx);
        if (soubi_natk_kaihi_hangeki_flg || soubi_dam_mukou_hangeki_flg)
        {
            ctx.srnd();
            return true;
        }
        if (ctx.srnd() % 100 < (soubi_attack_hangeki_flg ? 100 : c)) return true;
        return sennoFlg;
    }

    /// <summary>The counter of slot idx against the acting slot: a new single-target normal attack in phase 4.</summary>
    public void BtlCounterAttackChk(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX || btl_chr_hp[idx] < 1 || IsBtlChrHanten(idx) || (btl_chr_stat[idx] & (BtlStat.Paralysis | BtlStat.Sleep | BtlStat.Stone)) != 0) return;
        if ((other_flg & (BtlOtherFlg.CounterUnderWay | BtlOtherFlg.ActorFell)) != 0 || !IsBtlCounter(idx)) return;
        if (!nor_atk_hit_flg[idx, 0] && (btl_chr_flg[idx] & BtlFlg.Covering) == 0) return;
        int actor = btl_act_que_tbl[0];
        bool shown = IsBtlEffectDrawOk();
        app.btl_pha = 4;
        skl_combo_num = skl_combo_draw_num = skl_combo_draw_num_sub = 0;
        btl_total_dam2 = 0;
        norAtkCount = 0;
        btl_act_chr_idx = act_chr_idx = idx;
        other_flg |= BtlOtherFlg.CounterUnderWay;
        btl_com_dat = 1;
        btl_chr_flg[idx] |= BtlFlg.NormalAttacking;
        nor_atk_all_flg = false;
        BtlNormalAttackChkFlgClear();
        BtlTargetReset();
        BtlTargetSetRange(btl_chr_area[actor], 0, false);
        if (!shown) btlCountTime = 6;
        else if (IsBtlRealMember(idx))
        {
            int c = app.scr_hensu[1214 + idx];
            btlCountTime = startBtlCountTime = NorAtkWaitOf(c) + 5;
        }
        else startBtlCountTime = 40;

        BtlNormalAttackRollTargets(idx, actor);

        if (IsBtlPlySide(idx))
        {
            btlAction = 1;
            btl_keep_sp = btl_chr_sp_write[idx];
            if (soubi_attack_hangeki_flg) BtlMessageReq(ctx.GetItemName(63), TEXT1.no[818], 60);
            else BtlMessageReq(TEXT1.no[819], TEXT1.no[820], 60);
            BtlPlyAnimationReq(idx, 9, 0f, 0, 0);
        }
        else
        {
            btlAction = 4;
            if ((uint)actor < BTL_SLOT_MAX) btl_chr_flg[actor] &= ~BtlFlg.NormalAttacking;
            BtlEmyAnimationSet(idx - btl_ply_max, 3, 0f, 0);
            dam_bar_write_flg[idx] = false;
            BtlMessageReq(TEXT1.no[819], TEXT1.no[820], 60);
            act_chr_idx = idx;
        }
    }

    /// <summary>The slot that stands for the whole party side in effect positions.</summary>
    public const int BTL_PARTY_SIDE_SLOT = 13;

    /// <summary>
    /// The home position of a player-side slot: axes 0-2 the position, 3-5 the rotation in degrees.
    /// Party positions 0-3 read their row of btl_chr_pos_dat; other player-side slots (summoned units)
    /// are placed by their cell, and slot 13 (the party side) by the centre cell 5; any other slot or
    /// axis gives 0, never a read past the table.
    /// </summary>
    public float BtlChrPosDatGet(int slot, int axis)
    {
        if ((uint)axis >= 6) return 0;
        if ((uint)slot < (uint)btl_chr_pos_dat.GetLength(0) && slot < btl_ply_max) return btl_chr_pos_dat[slot, axis];
        int cell = slot == BTL_PARTY_SIDE_SLOT ? 5 : slot >= 0 && slot < btl_ply_max && slot < BTL_SLOT_MAX ? btl_chr_area[slot] : -1;
        if (cell is < 0 or > 11) return 0;
        return axis < 3 ? GetBtlchrPosData(cell, axis) : GDAT.btl_chr_angle_data.ElementAtOrDefault(axis - 3);
    }
}
