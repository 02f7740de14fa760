using Orvenne.Shared;
namespace Orvenne.Battle;

// The normal attack: once the attack has reached its hit time, each set target takes the hits of
// the attacker (one per hit mark, split by effect 61), with their popups 18 frames apart, the drains
// of the attacker's equipment and the side effects of the hit; then the battle waits for the effects.
public sealed partial class BattleSystem
{
    /// <summary>One step of the normal attack over every set target.</summary>
    public void BtlActionNorAttack()
    {
        SharedCore.btlAttackIdx = 0;
        bool result = false;
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if (t == -1) continue;
            Attack_Target = t;
            result = BtlNormalAttackCtrl(t);
        }
        for (int k = 0; k < SharedCore.btlAttackIdx && k < SharedCore.btlAttackIdxBuff.Length; k++)
            if ((uint)SharedCore.btlAttackIdxBuff[k] < (uint)isBtlNorAtkChk.Length) isBtlNorAtkChk[SharedCore.btlAttackIdxBuff[k]] = true;
        if (result) norAtkCount++;
        atk_hit_draw_flg = false;
    }

    /// <summary>The hits of the attacker on targetIdx once their time has come; true when they were dealt.</summary>
    public bool BtlNormalAttackCtrl(int targetIdx)
    {
        int a = BtlAttackChrIdxGet();
        if ((uint)a >= BTL_SLOT_MAX || (uint)targetIdx >= BTL_SLOT_MAX) return false;
        bool shown = IsBtlEffectDrawOk();
        if (IsBtlPlySide(a))
        {
            sbyte[] row = GDAT.norAtkDamageTiming[shown ? 0 : 3];
            int i = 0;
            while (i < row.Length && (row[i] < btlCountTime || isBtlNorAtkChk[Math.Min(i, isBtlNorAtkChk.Length - 1)])) i++;
            if (i >= row.Length || i >= isBtlNorAtkChk.Length) return false;
            if (SharedCore.btlAttackIdx < SharedCore.btlAttackIdxBuff.Length) SharedCore.btlAttackIdxBuff[SharedCore.btlAttackIdx++] = i;
        }
        else if (btlCountTime != 0) return false;

        int w = healWaitOfs;
        int n = BtlNormalAttackKaisuuGet(a);
        int d0 = shown ? keep_atk_wait : 0;
        bool result = false;
        bool summoned = (btl_chr_flg2[a] & BtlFlg2.Doll) != 0;
        if (!summoned || norAtkCount == 0)
        {
            int hitNo = Math.Clamp(norAtkCount, 0, 5);
            for (int k = 0; k < n; k++)
            {
                result = true;
                long dmg = BtlBaceDamageGet(a, targetIdx, 0, norAtkCount, false);
                btl_damage_point = BtlMath.SatInt(dmg);
                if (!nor_atk_hit_flg[targetIdx, hitNo] || IsBtlKoukaMukou(targetIdx)) dmg = 0;
                else if (dmg <= 0 && btl_chr_def[targetIdx] >= 0) dmg = 1;
                bool critical = (other_flg & BtlOtherFlg.Critical) != 0 || nor_atk_cri_flg[targetIdx, hitNo];
                int kind = critical ? 6 : 2, extra = critical ? 16 : 0;
                if (critical) ctx.vib_time_set(6);
                if (dmg == 0)
                {
                    long got = sennoFlg ? BtlSennoMiss(targetIdx) : BtlDamageReqCtrl_O(targetIdx, 0, d0, kind, false, -1);
                    all_damage_point = -got;
                    btl_damage_point = BtlMath.SatInt(-got);
                    isBtlDamageReq = true;
                    if (shown) d0 += 18;
                }
                else
                {
                    int m = BtlE(61, a);
                    if (m != 0) BtlNormalAttackMultiDamageSet(targetIdx, dmg <= m ? 0 : dmg, d0 + extra, m, a, kind);
                    else
                    {
                        long got = BtlDamageReqCtrl_O(targetIdx, -dmg, d0 + extra, kind, false, -1);
                        all_damage_point = -got;
                    btl_damage_point = BtlMath.SatInt(-got);
                        if (shown) d0 += 18;
                        if (got != 0) BtlComboNumAdd(a);
                    }
                    w = BtlNormalAttackDrains(a, w);
                    healWaitOfs = w;
                    isBtlDamageReq = true;
                }
                if ((btl_chr_flg2[a] & (BtlFlg2.AlwaysCritical | BtlFlg2.SureCritical)) == 0) other_flg &= ~BtlOtherFlg.Critical;
            }
            BtlNormalAttackKoukaChk(a, targetIdx);
        }
        if (btlCountTime == 0) app.btl_pha = 32;
        if ((btl_chr_flg2[a] & BtlFlg2.FollowUpJoined) != 0) BtlTuigekiDamageSet(targetIdx, a);
        return result;
    }

    // A miss while controlled by the enemy: a silent row that still counts for the counter.
    private long BtlSennoMiss(int targetIdx)
    {
        kyouseiCounterCheckFlg = true;
        return BtlDamageReqCtrl_O(targetIdx, 0, 0, 28, false, -1);
    }

    // The drains of a landed hit (display time 28, 60 frames after the hit, 18 apart); the next delay.
    internal int BtlNormalAttackDrains(int a, int w)
    {
        long dealt = all_damage_point;
        if (IsBtlRealMember(a))
        {
            int p = BtlE(3, a);
            if (p != 0)
            {
                BtlDamageReqCtrl(a, PctOrOne(dealt, p), 0, 28, w + 60, false, -1);
                w += 18;
            }
            if (BtlE(4, a) != 0)
            {
                long share = Math.Max(1, BtlMath.Div(dealt, BtlLivingCountGet(1)));
                for (int m = 0; m < btl_ply_max && m < BTL_PLY_SLOTS; m++)
                    if (IsBtlRealMember(m) && btl_chr_hp[m] > 0) BtlDamageReqCtrl(m, share, 0, 28, w + 60, false, -1);
                w += 18;
            }
            p = BtlE(20, a);
            if (p != 0)
            {
                BtlDamageReqCtrl(a, PctOrOne(dealt, p), 1, 28, w + 60, false, -1);
                w += 18;
            }
        }
        else if ((btl_chr_flg2[a] & BtlFlg2.Doll) != 0 && btl_hitogata_idx[a] == 6)
        {
            long share = Math.Max(1, BtlMath.Div(dealt, BtlLivingCountGet(1)) / 2);
            for (int m = 0; m < btl_ply_max && m < BTL_PLY_SLOTS; m++)
                if (IsBtlRealMember(m) && btl_chr_hp[m] > 0) BtlDamageReqCtrl(m, share, 1, 28, w + 60, false, -1);
            w += 18;
        }
        return w;
    }

    /// <summary>Hits one normal attack deals a target: enemies 1 (2 with btl_chr_flg3 0x200000); members 1 + E(17), randomised by E(18), + 1 with skill mastery 100 or 113.</summary>
    public int BtlNormalAttackKaisuuGet(int actChrIdx)
    {
        if (!IsBtlPlySide(actChrIdx)) return (uint)actChrIdx < BTL_SLOT_MAX && (btl_chr_flg3[actChrIdx] & BtlFlg3.HitsTwice) != 0 ? 2 : 1;
        int e17 = BtlE(17, actChrIdx), r = BtlE(18, actChrIdx);
        int n = r >= 1 ? e17 + ctx.srnd() % r + 2 : e17 + 1;
        int c = actChrIdx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + actChrIdx] : -1;
        if ((uint)c < 8 && (IsSkillMasterZoku(c, 100) || IsSkillMasterZoku(c, 113))) n++;
        return n;
    }

    /// <summary>Splits one hit into atkKaisuu pieces 2 frames apart (a hard shell drops each non-critical piece with 50 %).</summary>
    public void BtlNormalAttackMultiDamageSet(int idx, long dam, int wait, int atkKaisuu, int use_idx, int atkFlg)
    {
        all_damage_point = 0;
        long piece = dam == 0 ? 0 : Math.Max(1, BtlMath.Div(dam, atkKaisuu));
        for (int k = 0; k < atkKaisuu; k++)
        {
            long p = piece;
            if (atkFlg != 6 && btl_chr_def[idx] == -1 && BtlE(79, use_idx) == 0 && ctx.srnd() % 100 < 50) p = 0;
            all_damage_point -= BtlDamageReqCtrl_O(idx, -p, wait + 2 * k, atkFlg, false, -1);
            if (all_damage_point != 0) BtlComboNumAdd(use_idx);
        }
        keep_atk_wait = unchecked((sbyte)(wait + 2 * atkKaisuu - 2));
    }

    /// <summary>The hit roll of a normal attack: attack_hit_flg, cleared by a miss (an evade counter with effect 440).</summary>
    public void BtlNormalAttackHitChk(int idx, int target)
    {
        attack_hit_flg = true;
        if ((uint)idx >= BTL_SLOT_MAX || (uint)target >= BTL_SLOT_MAX) return;
        int chance = BtlE(50, idx) + BtlE1(94, target) + 2;
        if ((btl_chr_stat[idx] & BtlStat.Blind) != 0) chance += 50;
        if (IsBtlPlySide(target)) chance += ctx.soubi_kouka_chk(-1, 95, 1, -1);
        if ((btl_chr_stat[target] & (BtlStat.Ailment10 | BtlStat.Paralysis | BtlStat.Stone)) != 0 || ctx.srnd() % 100 >= chance) return;
        attack_hit_flg = false;
        if (BtlE(440, target) != 0) soubi_ncounter_flg = soubi_natk_kaihi_hangeki_flg = true;
    }

    /// <summary>The critical roll of a normal attack: atk_critical_flg and other_flg bit 0x100.</summary>
    public void BtlNormalAttackCriticalChk(int idx, int target)
    {
        other_flg &= ~BtlOtherFlg.Critical;
        int c = BtlCommonCriticalCheck(idx, target);
        bool critical;
        if ((btl_chr_flg2[idx] & BtlFlg2.SureCritical) != 0)
        {
            ctx.srnd();
            critical = true;
        }
        else critical = ctx.srnd() % 100 < c + BtlE(92, idx);
        if (!critical) return;
        atk_critical_flg = true;
        other_flg |= BtlOtherFlg.Critical;
    }

    /// <summary>
    /// Rolls hit and critical of hit 0 on every set target of the attack being prepared and requests
    /// its effect (the first time only with the dash when the target is the aimed one).
    /// </summary>
    public void BtlNormalAttackTargetsRoll(int attacker, int area)
    {
        norAtkCount = keep_atk_wait = healWaitOfs = 0;
        int aimed = BtlEmyAreaIdxGet(BtlNormalAttackAreaChk(area));
        BtlNormalAttackRollTargets(attacker, aimed);
    }

    // Hit and critical of hit 0 on every set target, and the attack effect (the dash only on the aimed one).
    private void BtlNormalAttackRollTargets(int attacker, int aimed)
    {
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if ((uint)t >= BTL_SLOT_MAX) continue;
            BtlNormalAttackHitChk(attacker, t);
            if (attack_hit_flg) BtlNormalAttackCriticalChk(attacker, t);
            nor_atk_hit_flg[t, 0] = attack_hit_flg;
            nor_atk_cri_flg[t, 0] = (other_flg & BtlOtherFlg.Critical) != 0;
            other_flg &= ~BtlOtherFlg.Critical;
            battle_efe_idx = BtlNormalAttackEffectSet(attacker, t + 1, IsBtlEffectDrawOk() ? 0 : -7, 0, 0, 0.01f, t != aimed);
        }
    }

    /// <summary>The target range of a slot's normal attack: 22 every enemy, 7, 10, 20 from its equipment, else 0.</summary>
    public int BtlNormalAttackRangeGet(int idx)
    {
        bool e13 = BtlE(13, idx) != 0, e14 = BtlE(14, idx) != 0, e15 = BtlE(15, idx) != 0;
        if (e13 || (e14 && e15) || nor_atk_all_flg) return 22;
        if (e14) return 7;
        if (e15) return 10;
        return BtlE(16, idx) != 0 ? 20 : 0;
    }

    /// <summary>The cell the attack aims at: area when a standing enemy is there, else the lowest cell of the set targets.</summary>
    public int BtlNormalAttackAreaChk(int area)
    {
        int e = BtlEmyAreaIdxGet(area);
        if ((uint)e < BTL_SLOT_MAX && btl_chr_hp_write[e] >= 1) return area;
        int best = int.MaxValue;
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if (i > 0 && t == -1) continue;
            if ((uint)t < BTL_SLOT_MAX && btl_chr_area[t] >= 0) best = Math.Min(best, btl_chr_area[t]);
        }
        return best == int.MaxValue ? area : best;
    }

    /// <summary>The attacking slot: btl_act_chr_idx during a counter or follow-up (other_flg 0x8), else the head of the queue.</summary>
    public int BtlAttackChrIdxGet() => (other_flg & BtlOtherFlg.CounterUnderWay) != 0 ? btl_act_chr_idx : btl_act_que_tbl[0];

    /// <summary>The effect number of an attacker's normal attack.</summary>
    public int BtlNormalAttackEffectGet(int actIdx, int atkCount)
    {
        if (!IsBtlEffectDrawOk()) return 88;
        if ((btl_chr_flg2[actIdx] & BtlFlg2.Doll) != 0) return 250;
        int c = actIdx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + actIdx] : -1;
        return GDAT.nor_atk_efe_no_tbl.At(c, 88);
    }

    /// <summary>Requests the attack effect (and the dash) of act_idx on target tag_idx - 1; returns the effect slot or -1.</summary>
    public int BtlNormalAttackEffectSet(int act_idx, int tag_idx, int wait_ofs, float ofsX, float ofsY, float ofsZ, bool non_move_efe_req)
    {
        int target = tag_idx - 1;
        if ((uint)act_idx >= BTL_SLOT_MAX || (uint)target >= BTL_SLOT_MAX) return -1;
        efe_pos_set(target, 0);
        Vector3 dest = new(app.efe_pos[0] / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
        Vector3 from = tag_pos_vec_get(act_idx, 0);
        bool shown = IsBtlEffectDrawOk();
        int slot;
        if (IsBtlPlySide(act_idx))
        {
            BtlEffectRequestInit(null, BtlChrObjIdxGet(act_idx), null, from, Vector3.One);
            bool real = IsBtlRealMember(act_idx);
            int delay = real ? wait_ofs : wait_ofs + 33;
            int c = act_idx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + act_idx] : -1;
            if (real && shown && (uint)c < 8) delay += NorAtkWaitOf(c);
            slot = effect_request_sub(BtlNormalAttackEffectGet(act_idx, norAtkCount), dest, tag_idx, delay, 1f, from, !non_move_efe_req);
            if (!non_move_efe_req && app.sys_save[SysSave.BattleEffects] >= 1)
            {
                int dash = (btl_chr_flg2[act_idx] & BtlFlg2.Doll) != 0 ? 704 : GDAT.mov_efe_no.At(c, -1);
                int dashWait = wait_ofs;
                if (!shown) (dash, dashWait) = (710, 0);
                if (dash != -1) slot = effect_request_sub(dash, dest + new Vector3(ofsX, ofsY, ofsZ), tag_idx, dashWait, 1f, from, true);
            }
            return slot;
        }
        int k = BtlEmyIdx(act_idx);
        if (k < 0) return -1;
        int place = btl_chr_area[act_idx] - 12, size = btl_chr_size[act_idx];
        Vector3 at = new(BtlEmyPositionDataGet(act_idx, place, 0), BtlEmyPositionDataGet(act_idx, place, 1), BtlEmyPositionDataGet(act_idx, place, 2));
        BtlEffectRequestInit(null, BtlChrObjIdxGet(act_idx), null, at, Vector3.One);
        int img = btl_chr_img_no[act_idx];
        int hit = GDAT.btl_emy_atk_efe_dat.At(3 * img, 250), hitWait = GDAT.btl_emy_atk_efe_dat.At(3 * img + 1, 27), dashKind = GDAT.btl_emy_atk_efe_dat.At(3 * img + 2, 0);
        slot = effect_request_sub(shown ? hit : 88, dest, tag_idx, wait_ofs + hitWait + 10, 1f, at, true);
        if (shown) btlCountTime = hitWait;
        if (size is >= 2 and <= 5 or >= 8 || dashKind == 0) return slot;
        int no = dashKind == 2 ? 707 : 704, dw = wait_ofs;
        if (!shown) (no, dw) = (710, 0);
        slot = effect_request_sub(no, dest + new Vector3(ofsX, ofsY, ofsZ), tag_idx, dw, 1f, at, true);
        btlNonPositionResetFlg = true;
        return slot;
    }

    /// <summary>Coordinate pos (0 x, 1 y, 2 z) of enemy slot emy_idx standing in enemy cell area (0-11), by its size class.</summary>
    public float BtlEmyPositionDataGet(int emy_idx, int area, int pos)
    {
        int k = BtlEmyIdx(emy_idx);
        int size = k >= 0 ? monster_dat_tbl[k]![1] : 0;
        return BtlEmyPositionDataGet(emy_idx, area, pos, size);
    }

    /// <summary>The extra delay of character c's attack effect (element 0 of its norAtkWait row).</summary>
    public static int NorAtkWaitOf(int c) => (uint)c < (uint)GDAT.norAtkWait.Length && GDAT.norAtkWait[c].Length > 0 ? GDAT.norAtkWait[c][0] : 0;

    /// <summary>Clears the hit-timing marks of the attack in hand.</summary>
    public void BtlNormalAttackChkFlgClear() => Array.Clear(isBtlNorAtkChk);

    /// <summary>Clears the hit and critical marks of all 13 slots and 6 hits.</summary>
    public void BtlNormalAttackFlgClear()
    {
        Array.Clear(nor_atk_hit_flg);
        Array.Clear(nor_atk_cri_flg);
    }
}
