/*
 * Turns an item's data row into battle effects. BtlActionItem walks the target list and passes
 * each slot to BtlItemKoukaCtrl, which picks one branch from the row's flag word and moves the
 * battle to phase 32. Attack items enter through the two damage setters instead; both funnel every
 * hit into BtlItemOneHit, which borrows the skill damage formula by way of selectSkillIdx. The
 * stat helpers return how long their displays take, so several changes can be staggered. The use
 * checks only read state, while BtlSemiAutoItemSet starts a stored item and records the phase to
 * return to.
 */
namespace Orvenne.Battle;

// Items in battle: each effect kind of the battle item rows with its amounts, the damage of attack
// items at commitment, the stat-raising and stat-lowering helpers, the use conditions of skill-point
// and cure items, the item messages and the semi-auto use of a stored item.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Column 2 is the flag word that selects the effect, column 3 its amount, and column 4 a
    /// second value read with -1 as the fallback.
    /// </summary>
    private int[] BtlItemRow() => GDAT.btlItemDataTbl.Row(BtlPendingItem());

    /// <summary>Applies the pending item to every listed target.</summary>
    public void BtlActionItem()
    {
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            // An entry of -1 is skipped without ending the loop, so targets listed after it are
            // still served.
            if (t == -1) continue;
            Attack_Target = t;
            BtlItemKoukaCtrl(t);
        }
        atk_hit_draw_flg = false;
    }

    /// <summary>The pending item on one target; the battle then waits for the effects (phase 32).</summary>
    public void BtlItemKoukaCtrl(int targetIdx)
    {
        // Nothing is applied while the count is running or effects are still drawing, and the
        // phase then stays as it is. The unsigned comparison also rejects negative slots.
        if (btlCountTime != 0 || !IsBtlEffectDrawEnd() || (uint)targetIdx >= BTL_SLOT_MAX) return;
        int[] row = BtlItemRow();
        int k = row.At(2), a = row.At(3), v = row.At(4, -1), w = keep_atk_wait;
        int user = btl_act_que_tbl[0], t = targetIdx;
        attack_hit_flg = true;
        // A defence of -1 makes every item miss except those with 0x800000, whose branch below is
        // meant for such targets.
        if ((k & 0x800000) == 0 && btl_chr_def[t] == -1)
        {
            MissDrawRequest(t, w);
            app.btl_pha = 32;
            return;
        }
        int e292 = ctx.soubi_kouka_chk(user, 292, 0, -1), e354 = ctx.soubi_kouka_chk(user, 354, 0, -1);
        // A fallen target is settled entirely in this block. Items without one of the three
        // revival flags do nothing to it, yet the phase still advances.
        if (btl_chr_hp[t] < 1)
        {
            if ((k & 0x200) != 0)
            {
                // Without effect 354 the revival percentage grows by effect 292: an amount of 50
                // with 292 at 20 gives 50 + 50 * 20 / 100 = 60, capped at 100.
                if (e354 != 0)
                {
                    BtlRevivalSet(t, 100, false);
                    BtlAllParameterUpSet(t, 15, w);
                }
                else BtlRevivalSet(t, Math.Min(100, a + a * e292 / 100), false);
            }
            else if ((k & 0x40000000) != 0 && (k & 0x100000) == 0)
            {
                BtlRevivalSet(t, 100, false);
                BtlDamageReqCtrl(t, btl_chr_sp_max[t], 1, 28, 28, false, -1);
                if (e354 != 0) BtlAllParameterUpSet(t, 15, w);
            }
            else if ((k & 0x100000) != 0)
            {
                // With either equipment effect the target returns at 100 percent; with neither, it
                // returns at 50 percent and also receives half its maximum SP.
                if (e292 != 0) BtlRevivalSet(t, 100, false);
                else if (e354 != 0)
                {
                    BtlRevivalSet(t, 100, false);
                    BtlAllParameterUpSet(t, 15, w);
                }
                else
                {
                    BtlRevivalSet(t, 50, false);
                    BtlDamageReqCtrl(t, btl_chr_sp_max[t] / 2, 1, 28, 28, false, -1);
                }
            }
            app.btl_pha = 32;
            return;
        }
        // A Doll slot gets nothing from the full recovery branch or the SP branch, but an item
        // with only the HP flag 0x1 still works on it.
        bool doll = (btl_chr_flg2[t] & BtlFlg2.Doll) != 0;
        // The first matching flag wins and the rest of the word is ignored, so the order of these
        // tests matters. For instance, 0x2 is tested before 0x1 because its branch also handles
        // items that restore both HP and SP.
        if ((k & 0x1F000) != 0) StatUpItemSet(t, k, a, true);
        else if ((k & 0x1F000000) != 0) StatDownItemSet(t, k, a, true);
        else if ((k & 0x400000) != 0) BtlBadStatusSet(t, a, 0, v, w, 1, 0, false, 0);
        else if ((k & 0x4) != 0)
        {
            if (BtlItemSpecial(ref t, user, a, v, w)) return;
        }
        else if ((k & 0x20000) != 0)
        {
            BtlMessageReq2(TEXT1.no[804], 60);
            btl_get_skill_point_bonus = Math.Min(9999, btl_get_skill_point_bonus + a);
            // Column 4 is here the item's own index in the used table, which IsBtlExpUpItemUseOK
            // consults before allowing another use.
            if ((uint)v < sp_up_item_use.Length) sp_up_item_use[v] = true;
            BtlTargetReset();
        }
        else if ((k & 0x200000) != 0)
        {
            // This effect belongs to the whole battle, but the method runs once per target; the
            // flag lets only the first target trigger it.
            if (!oneChkKoukaFlg)
            {
                oneChkKoukaFlg = true;
                ctx.drop_item_use_time_save();
                btl_drop_kakutei_flg = true;
                BtlMessageReq(TEXT1.no[805], TEXT1.no[802], 56);
            }
        }
        else if ((k & 0x10) != 0)
        {
            if (a == 2048 && (btl_chr_stat[t] & BtlStat.Venom) != 0) BtlStatFlgSet(t, BtlStat.Poisons, 1);
            else BtlStatusFlgOff(t, a);
        }
        else if ((k & 0x8) != 0) BtlDamageReqCtrl(t, btl_damage_point, 29, 28, w, false, -1);
        else if ((k & 0x100) != 0) BtlMessageReq2(TEXT1.no[806], 56);
        else if ((k & 0x40100000) != 0)
        {
            if (!doll)
            {
                BtlStatusFlgOff(t, BtlStat.CurableAilments);
                // Recovery is full with flag 0x40000000 or when the user has effect 292, otherwise
                // half rounded down: a maximum of 301 gives 150.
                bool half = (k & 0x40000000) == 0 && e292 == 0;
                int hp = half ? btl_chr_hp_max[t] / 2 : btl_chr_hp_max[t], mp = half ? btl_chr_sp_max[t] / 2 : btl_chr_sp_max[t];
                BtlDamageReqCtrl(t, hp, 0, 28, w, false, -1);
                BtlDamageReqCtrl(t, mp, 1, 28, 28, false, -1);
            }
        }
        else if ((k & 0x800000) != 0)
        {
            if (IsHakoIwaEmy(t))
            {
                // The damage is the fixed amount from the row, at least 1, sent as a negative
                // number. Totals, overkill and combo are updated here by hand.
                long got = BtlDamageReqCtrl(t, -Math.Max(1, a), 24, 28, w, false, -1);
                BtlTotalDamageSet(t, got, 24);
                BtlOverKillChk(t, 24);
                BtlComboNumAdd(t);
            }
            else MissDrawRequest(t, w);
        }
        else if ((k & 0x2) != 0)
        {
            if (!doll)
            {
                // With both flags HP takes the value of column 4 and SP takes btl_damage_point; an
                // SP-only item uses btl_damage_point as well.
                if ((k & 0x1) != 0)
                {
                    BtlDamageReqCtrl(t, v, 0, 28, w, false, -1);
                    BtlDamageReqCtrl(t, btl_damage_point, 1, 28, 16, false, -1);
                }
                else BtlDamageReqCtrl(t, btl_damage_point, 1, 28, 0, false, -1);
            }
        }
        else if ((k & 0x1) != 0) BtlDamageReqCtrl(t, btl_damage_point, 0, 28, w, false, -1);
        else if ((k & 0x400) != 0 && a != 28)
        {
            long d = 0;
            if (attack_hit_flg && !IsBtlKoukaMukou(t))
            {
                // The damage formula works on the selected skill, so the row's skill number is
                // swapped in for the call and the previous selection is put back.
                int keep = selectSkillIdx;
                selectSkillIdx = a;
                d = BtlSkillDamageGet(t);
                selectSkillIdx = keep;
            }
            long got = BtlDamageReqCtrl_O(t, -Math.Abs(d), w, 0, false, -1);
            if (got != 0) BtlComboNumAdd(t);
        }
        app.btl_pha = 32;
    }

    // The special effects of flag 0x4; true when the phase was already set (a nullified effect).
    private bool BtlItemSpecial(ref int t, int user, int a, int v, int w)
    {
        // The nullifying state is spent by blocking this one effect, so the next item gets
        // through.
        if ((btl_chr_flg[t] & BtlFlg.SpellNullify) != 0)
        {
            MissDrawRequest(t, w);
            btl_chr_flg[t] &= ~BtlFlg.SpellNullify;
            app.btl_pha = 32;
            return true;
        }
        // A reflected effect lands on the user because t is redirected before the switch. Using
        // the item on oneself is never reflected.
        if ((btl_chr_flg2[t] & BtlFlg2.EnergiReflectLasting) != 0 && t != user)
        {
            BtlReflectEffect(t, w, btlRefEfeReqFlg);
            btlRefEfeReqFlg = false;
            t = user;
        }
        switch (a)
        {
            case 34:
                // Existing reflect and nullify states are cleared before the new one is set, so
                // the order of these two steps must stay.
                BtlReflectAndMukouFlgReset(t);
                btl_chr_flg[t] |= BtlFlg.SpellNullify;
                BtlStatusCounterSet(t, 15, 99, 99);
                break;
            case 62:
                // Only a stronger revival replaces the held one: with 50 stored, an item of 30 or
                // 50 changes nothing.
                if (btl_chr_rerays_value[t] < v)
                {
                    btl_chr_flg[t] &= ~BtlFlg.AutoRevive;
                    btl_chr_flg3[t] &= ~BtlFlg3.OneRevival;
                    if ((btl_chr_flg2[t] & BtlFlg2.Doll) == 0)
                    {
                        btl_chr_flg[t] |= BtlFlg.AutoRevive;
                        btl_chr_rerays_value[t] = v;
                    }
                }
                break;
            case 126:
                HirumuSet(t, 0);
                BtlMessageReq2(TEXT1.no[803], 60);
                break;
            case 264 or 265 or 268:
                BtlReflectAndMukouFlgReset(t);
                btl_chr_flg3[t] |= a switch { 264 => BtlFlg3.SkillNullOnce, 265 => BtlFlg3.PhysicalNullOnce, _ => BtlFlg3.NullOnceBits };
                BtlStatusCounterSet(t, 8, 99, 99);
                break;
        }
        return false;
    }

    /// <summary>The damage of an attack item, dealt at commitment: atkMax rounds over the target list.</summary>
    public void BtlItemAttackDamageSet(int itemID, int itemPara, int atkMax)
    {
        BtlEffectWaitClear();
        BtlMultiAttackSkillWorkInit();
        // The hits land (the skill damage is 0 otherwise); the flag is cleared once they are queued.
        attack_hit_flg = true;
        // Rounds are the outer loop, so each target takes its first hit before anyone takes a
        // second: two rounds over A and B run A, B, A, B.
        for (int hit = 0; hit < atkMax; hit++)
            for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
            {
                int t = btl_tag_set_tbl[i];
                if ((uint)t < BTL_SLOT_MAX) BtlItemOneHit(itemID, t, itemPara, hit, atkMax);
            }
        attack_hit_flg = false;
    }

    /// <summary>The damage of a random multi-hit item: each of atkMax hits lands on a random candidate.</summary>
    public void BtlItemMultiAttckDamageSet(int itemID, int itemPara, int atkMax)
    {
        // The candidates are copied out before the target list is reset, since each hit then
        // registers its own single target.
        int n = Math.Min(tag_set_idx_max, btl_random_tag_tbl.Length);
        tag_set_idx_max_kp = n;
        for (int i = 0; i < n; i++) btl_random_tag_tbl[i] = btl_tag_set_tbl[i];
        BtlTargetReset();
        attack_hit_flg = true;
        for (int hit = 0; hit < atkMax && n > 0; hit++)
        {
            // The unsigned cast keeps a negative random number from producing a negative index,
            // and the loop's n > 0 test prevents a division by zero. The same candidate may be
            // drawn repeatedly.
            tag_idx[0] = (int)((uint)ctx.srnd() % (uint)n);
            int t = btl_random_tag_tbl[tag_idx[0]];
            BtlTargetSet(t, false);
            if ((uint)t < BTL_SLOT_MAX) BtlItemOneHit(itemID, t, itemPara, hit, atkMax);
        }
        attack_hit_flg = false;
    }

    /// <summary>
    /// Queues one hit with its marks. Each mark pushes what follows back by 16: starting at wait
    /// 10, a weak critical hit shows the weakness at 10, the critical mark at 26 and the damage at
    /// 42. A nullified or harmless hit is still queued with 0 damage.
    /// </summary>
    private void BtlItemOneHit(int item, int t, int skill, int hit, int hits)
    {
        int wait = IsBtlEffectDrawOk() ? ItemDrawDamageWaitGet(item, hit, hits) : 0;
        long d = 0;
        int kind = 0;
        if (!IsBtlKoukaMukou(t))
        {
            selectSkillIdx = skill;
            d = BtlSkillDamageGet(t);
            // The selection is left at 0 afterwards instead of being restored to its earlier
            // value.
            selectSkillIdx = 0;
            if (d >= 1)
            {
                int mark = 3;
                // The weakness mark is requested once per target, until btlJakutenDrawReqFlg is
                // cleared again.
                if (isWeakAttack[t] && !btlJakutenDrawReqFlg[t])
                {
                    BtlDamageReqCtrl(t, 0, 9, 8, wait, false, -1);
                    btlJakutenDrawReqFlg[t] = true;
                    mark = 35;
                    wait += 16;
                }
                if (btlCriticalFlgKeep[t])
                {
                    // This flag has the opposite sense of the weakness one: true means the
                    // critical mark is still owed. Damage kind 6 and the extra wait apply to every
                    // critical hit, marked or not.
                    if (btlCriticalDrawReqFlg[t])
                    {
                        btlCritiaclVibrationWait = wait;
                        BtlDamageReqCtrl(t, 0, mark, 8, wait, false, -1);
                        btlCriticalDrawReqFlg[t] = false;
                    }
                    kind = 6;
                    wait += 16;
                }
            }
        }
        long got = BtlDamageReqCtrl_O(t, -Math.Abs(d), wait, kind, false, -1);
        if (got != 0) BtlComboNumAdd(t);
    }

    /// <summary>Raises the stats of the flag word k by a; returns the display delay.</summary>
    public int StatUpItemSet(int targetIdx, int k, int a, bool isItemUse)
    {
        int t = targetIdx, user = btl_act_que_tbl[0], w = 0;
        if ((uint)t >= BTL_SLOT_MAX) return 0;
        // Only item use can be nullified or reflected. A nullified raise returns delay 0, and a
        // reflected one starts its displays 20 later.
        if (isItemUse)
        {
            if ((btl_chr_flg[t] & BtlFlg.SpellNullify) != 0)
            {
                MissDrawRequest(t, 0);
                btl_chr_flg[t] &= ~BtlFlg.SpellNullify;
                return 0;
            }
            if ((btl_chr_flg2[t] & BtlFlg2.EnergiReflectLasting) != 0 && t != user)
            {
                BtlReflectEffect(t, 0, btlRefEfeReqFlg);
                t = user;
                w = 20;
            }
        }
        int use = isItemUse ? 1 : 0;
        bool defenceDone = false;
        if ((k & 0x1000) != 0)
        {
            // An amount of 100 adds the base attack straight to the bonus, 80 for a base of 80 and
            // 1 for a base of 0, and takes no display delay. Other amounts go through
            // BtlStatusChangeCtrl and push the next stat back by 14.
            if (a == 100)
            {
                btl_chr_atk2[t] += (short)(btl_chr_atk[t] == 0 ? 1 : btl_chr_atk[t]);
                BtlMessageReq2(TEXT1.no[809], 60);
                if ((k & 0x2000) != 0)
                {
                    BtlDefenceStepOf100(t);
                    // Keeps the separate defence test below from applying the same step twice.
                    defenceDone = true;
                }
            }
            else
            {
                BtlStatusChangeCtrl(t, a, w, 1, 8, 8, 12, 30, 1, use);
                w += 14;
            }
        }
        if ((k & 0x2000) != 0 && !defenceDone)
        {
            if (a == 100) BtlDefenceStepOf100(t);
            else
            {
                BtlStatusChangeCtrl(t, a, w, 2, 8, 8, 13, 30, 1, use);
                w += 14;
            }
        }
        if ((k & 0x4000) != 0)
        {
            if (a == 100)
            {
                btl_chr_agl2[t] += (short)(btl_chr_atk[t] == 0 ? 1 : btl_chr_atk[t]);
                BtlMessageReq2(TEXT1.no[811], 60);
            }
            else
            {
                BtlStatusChangeCtrl(t, a, w, 0, 8, 8, 11, 30, 1, use);
                w += 14;
            }
        }
        if ((k & 0x8000) != 0)
        {
            BtlStatusChangeCtrl(t, a, w, 3, 8, 8, 14, 30, 1, use);
            w += 14;
        }
        return w;
    }

    private void BtlDefenceStepOf100(int t)
    {
        long p = 100L * btl_chr_atk[t] / 100;
        btl_chr_def2[t] += (short)(p is > -100 and < 100 ? 1 : p);
        BtlMessageReq2(TEXT1.no[810], 60);
    }

    /// <summary>Lowers the stats of the flag word k by a; returns the display delay.</summary>
    public int StatDownItemSet(int targetIdx, int k, int a, bool isItemUse)
    {
        if ((uint)targetIdx >= BTL_SLOT_MAX) return 0;
        int w = 0, use = isItemUse ? 1 : 0;
        // Bits are handled in table order, 14 apart: 0x3000000 shows its two drops at 0 and 14 and
        // returns 28.
        foreach (var (bit, mode, kind) in StatDownSteps)
        {
            if ((k & bit) == 0) continue;
            // Callers pass a positive amount; the sign is turned here, along with that of the
            // limit argument.
            BtlStatusChangeCtrl(targetIdx, -a, w, mode, 8, 8, kind, -30, 1, use);
            w += 14;
        }
        return w;
    }

    /// <summary>
    /// Pairs each flag bit with the mode and kind numbers that BtlStatusChangeCtrl expects for it.
    /// The order of entries is also the order of display.
    /// </summary>
    private static readonly (int Bit, int Mode, int Kind)[] StatDownSteps =
        [(0x1000000, 6, 17), (0x2000000, 7, 18), (0x4000000, 5, 16), (0x8000000, 8, 19)];

    /// <summary>A skill-point item is usable once per battle and while the bonus stays below 10,000.</summary>
    public bool IsBtlExpUpItemUseOK(int item_no)
    {
        int[] row = GDAT.btlItemDataTbl.Row(item_no);
        if ((row.At(2) & 0x20000) == 0) return true;
        int slot = row.At(4, -1);
        bool used = (uint)slot < sp_up_item_use.Length && sp_up_item_use[slot];
        // With a bonus of 9,990 an item worth 9 is allowed and one worth 10 is refused. A slot
        // outside the table counts as not used.
        return row.At(3) + btl_get_skill_point_bonus < 10000 && !used;
    }

    /// <summary>Whether a cure item helps a living party slot (all of them for tag -1).</summary>
    public bool IsBtlIjouHealItemUseOK(int item_no, int tag)
    {
        int cure = GDAT.btlItemDataTbl.At(item_no, 3);
        // A tag of -1 scans the party from slot 0; any other tag narrows the range to that single
        // slot.
        int first = tag == -1 ? 0 : tag, end = tag == -1 ? btl_ply_max : tag + 1;
        for (int s = Math.Max(0, first); s < end && s < BTL_SLOT_MAX; s++)
        {
            if (btl_chr_hp_write[s] <= 0) continue;
            int st = btl_chr_stat[s];
            // The 0x800 bit cures whatever poison state is present, while paralysis, sleep and
            // blindness must match bit for bit.
            if ((cure & 0x800) != 0 && (st & BtlStat.Poisons) != 0) return true;
            if ((cure & st & (BtlStat.Paralysis | BtlStat.Sleep | BtlStat.Blind)) != 0) return true;
        }
        return false;
    }

    /// <summary>The message "item name effect triggered!": second line for a mode other than 0.</summary>
    public void BtlItemKoukaMesageSet(int item_no, int mode)
    {
        string text = texts.Join(ctx.GetItemName(item_no), TEXT1.no[812]);
        if (mode != 0) BtlMessageReq2(text, 60);
        else BtlMessageReq(text, "", 60);
    }

    /// <summary>The semi-auto use of the stored item: used when one is held and it can be used now.</summary>
    public void BtlSemiAutoItemSet(int chrIdx, ref bool isPhaKeep, ref bool isPhaSet)
    {
        if ((uint)chrIdx >= BTL_PLY_SLOTS) return;
        // The first variable holds a choice from 0 to 7 and the second block maps it to an item:
        // if variable 1216 holds 3 for slot 2, the item comes from variable 1167. Any other choice
        // gives -1 and ends the method.
        int c = app.scr_hensu[1214 + chrIdx];
        int item = (uint)c < 8 ? app.scr_hensu[1164 + c] : -1;
        if (item < 0 || ctx.get_have_item_num(item, 0) < 1 || !IsBtlItemUseOK(item)) return;
        UseItemInBattle(item);
        // UseItemInBattle reports through the phase. Unless it moved to 6 or 7, the caller's two
        // flags stay untouched.
        if (app.btl_pha is not (6 or 7)) return;
        isPhaKeep = false;
        isPhaSet = true;
        app.sftKeyChg = 2;
        // Phase 8 is pushed on the return stack, and the push is skipped when the stack is full.
        if (ret_btl_pha_idx < ret_btl_pha.Length) ret_btl_pha[ret_btl_pha_idx++] = 8;
        BtlActChgItemTempSet(item);
    }
}
