/*
 * Carries the selected skill to one target, starting in BtlSkillKoukaSet, which drops targets that
 * are down or evade and then picks a path by the skill's kind. The damage path settles who takes
 * the skill, makes the single strike, and then lets barriers, nullification or reflection decide
 * whether and on whom the two effect slots run. attack_hit_flg links the steps: it lets damage be
 * computed and tells whether a slot landed. The caller passes the same allReflectWait for all
 * targets of an action, so that reflected results follow one another.
 */
namespace Orvenne.Battle;

// Applying the selected skill to one target: reach, cover and reflection, the single-strike damage,
// the skill's two effect slots, and every marker and number the screen shows for it.
public sealed partial class BattleSystem
{
    private static short Col(int s, int c) => GDAT.SkillCol(s, c);

    /// <summary>The skill damage of one hit when the current effect landed, else 0.</summary>
    public long BtlSkillDamageGet(int targetIdx) =>
        attack_hit_flg ? BtlSkillDamageGetSub(btl_act_que_tbl[0], targetIdx) : 0;

    /// <summary>Whether the target evades the skill by its equipment (physical skills 9, magical skills 2 only).</summary>
    public bool IsBtlKoukaMukou(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return false;
        // Any other command type yields false, so equipment evasion cannot stop it.
        bool evaded = btl_com_dat switch { 9 => btl_bkaihi_flg[idx], 2 => btl_kaihi_flg[idx], _ => false };
        if (!evaded) return false;
        if (IsBtlEffectDrawOk()) BtlEffectAt(idx < btl_ply_max ? 437 : 440, idx);
        return true;
    }

    /// <summary>Applies the actor's selected skill to slot idx; allReflectWait is shared by the action's targets.</summary>
    public void BtlSkillKoukaSet(int idx, ref int allReflectWait)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int s = selectSkillIdx, actor = btl_act_que_tbl[0];
        // A target without HP is passed over unless the skill carries revival, code 24.
        if (btl_chr_hp[idx] < 1 && !GDAT.IsSkillFlgSame(s, 24)) return;
        Attack_Target = idx;
        // Cleared ahead of the evasion test, so the preparation is spent even if the target
        // evades.
        btl_chr_flg[actor] &= ~BtlFlg.Prepared;
        app.btl_pha = 32;
        int baseWait = 0;
        // Buff removal, code 43, cannot be evaded; testing it first also keeps IsBtlKoukaMukou
        // from drawing its evasion effect.
        if (!GDAT.IsSkillFlgSame(s, 43) && IsBtlKoukaMukou(idx))
        {
            attack_hit_flg = false;
            if (!GDAT.IsBtlSkillMultiAttackType(s)) MissDrawRequest(idx, baseWait);
            return;
        }
        int kind = Col(s, GDAT.SKL_KIND);
        if (kind <= 11) BtlSkillDamagePath(idx, actor, s, kind, ref allReflectWait, ref baseWait);
        else if (kind is 12 or 13) BtlSkillSupportPath(idx, actor, s, kind, ref allReflectWait, baseWait);
        else BtlSkillEndStep();
    }

    /// <summary>
    /// While a double cast or a two-action turn is flagged, the order table is left alone here.
    /// </summary>
    private void BtlSkillEndStep()
    {
        if (!doubleMagicFlg && !two_active_flg) BtlActOrderTblSet(true);
    }

    /// <summary>
    /// The order matters: cover changes idx first, so the strike and everything after it hit the
    /// protector. The later checks come after the strike and can stop the slots, but not the
    /// strike's damage.
    /// </summary>
    private void BtlSkillDamagePath(int idx, int actor, int s, int kind, ref int allReflectWait, ref int baseWait)
    {
        // Cover: the first able protector of the target's side takes it.
        if (KabauTargetFlg[idx])
        {
            bool party = idx < btl_ply_max;
            int first = party ? 0 : btl_ply_max, end = party ? btl_ply_max : Math.Min(btl_chr_max, BTL_SLOT_MAX);
            for (int p = first; p < end; p++)
            {
                if (p == idx || (btl_chr_flg[p] & BtlFlg.Covering) == 0 || !BtlCanActChk(p)) continue;
                // For the party the target table is changed too, so that later readers find the
                // protector in place of the covered member.
                if (party)
                    for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
                        if (btl_tag_set_tbl[i] == idx) { btl_tag_set_tbl[i] = (short)p; break; }
                idx = p;
                break;
            }
        }
        // Kind 11 consists of effects alone and makes no strike.
        if (kind <= 10 && !GDAT.IsBtlSkillMultiAttackType(s)) BtlSkillStrike(idx, actor, s, baseWait);
        if (btl_chr_def[idx] == -1 || (btl_chr_flg[idx] & BtlFlg.Vanished) != 0)
        {
            // Kind 11 has shown no number at this point, so the marker is its one visible result.
            if (kind == 11) MissDrawRequest(idx, baseWait);
            BtlSkillEndStep();
            return;
        }
        if (btl_com_dat == 2 && (btl_chr_flg3[idx] & BtlFlg3.EnergiBarrier) != 0)
        {
            MissDrawRequest(idx, baseWait);
            btl_chr_flg3[idx] &= ~BtlFlg3.EnergiBarrier;
            BtlSkillEndStep();
            return;
        }
        if (btl_com_dat == 2 && !GDAT.IsBreakSkill(s))
        {
            if ((btl_chr_flg[idx] & BtlFlg.SpellNullify) != 0)
            {
                MissDrawRequest(idx, baseWait);
                btl_chr_flg[idx] &= ~BtlFlg.SpellNullify;
                return;
            }
            // A skill used on oneself is not reflected. Code 87 is answered with a miss instead,
            // so it does not turn on its actor. Otherwise the slots run on the actor, 20 frames
            // later for each reflecting target so far.
            if ((btl_chr_flg2[idx] & BtlFlg2.EnergiReflectLasting) != 0 && idx != actor)
            {
                if (GDAT.IsSkillFlgSame(s, 87))
                {
                    MissDrawRequest(idx, baseWait);
                    return;
                }
                btlRefEfeReqFlg = false;
                allReflectWait += 20;
                baseWait += allReflectWait;
                idx = actor;
            }
        }
        int running = 0;
        for (int slot = 0; slot < 2; slot++)
        {
            int code = Col(s, slot == 0 ? GDAT.SKL_EFE1 : GDAT.SKL_EFE2), par = Col(s, slot == 0 ? GDAT.SKL_PARA1 : GDAT.SKL_PARA2);
            attack_hit_flg = false;
            var r = BtlAttackSlotEffect(idx, actor, s, code, par, baseWait, ref running);
            if (r == SlotResult.Death) return;
            if (r == SlotResult.ShowMiss && !attack_hit_flg)
            {
                // The marker takes the place of the effect, and the next slot starts 16 frames
                // after baseWait.
                MissDrawRequest(idx, baseWait + running);
                running = 16;
            }
            else if (attack_hit_flg && kind == 11 && idx < btl_ply_max && btlRefEfeReqFlg) BtlPlyAnimationSet(idx, 6);
        }
        BtlSkillEndStep();
    }

    // The single strike of types 0 and 6: critical marker, the drain variants, the damage number.
    private void BtlSkillStrike(int idx, int actor, int s, int baseWait)
    {
        // Must be set before BtlSkillDamageGet, which returns 0 while the flag is false.
        attack_hit_flg = true;
        bool noCrit = GDAT.IsSkillFlgSame(s, 72);
        if (!noCrit) BtlSkillCriticalChk(actor, idx, true);
        long dmg = BtlSkillDamageGet(idx);
        int reqKind = 0, extra = 0;
        // The noCrit test also keeps a critical flag left from an earlier strike from counting.
        // The marker goes first and the number follows 16 frames later.
        if (!noCrit && atk_critical_flg)
        {
            BtlDamageReqCtrl(idx, 0, isJakutenTuigeki ? 35 : 3, 8, 0, false, -1);
            extra = 16;
            reqKind = 6;
        }
        bool drain = GDAT.IsSkillFlgSame(s, 26);
        // Damage travels as a negative amount and healing as a positive one; a drain may replace
        // it before the request.
        long amount = -dmg;
        if (drain) BtlDrainVariant(idx, s, ref amount, ref reqKind, ref extra, baseWait);
        long got = BtlDamageReqCtrl_O(idx, amount, baseWait + extra, reqKind, false, -1);
        // Holds the result while the combo count is updated, and is zeroed again before returning.
        btl_damage_point = (int)Math.Clamp(got, int.MinValue, int.MaxValue);
        if (got != 0) BtlComboNumAdd(actor);
        isBtlDamageReq = true;
        if (atk_kaihi_cnt > 0) atk_kaihi_flg = true;
        if (drain)
        {
            btl_chr_drain_damage[idx] = got;
            // Replaces the phase 32 set by BtlSkillKoukaSet, so a drain goes on in its own phase
            // with the amount stored per target.
            app.btl_pha = 4;
            btlAction = 6;
        }
        btl_damage_point = 0;
    }

    // Code 26 by column 10: 0 and 4 HP, 1 MP (column 12 100: HP then MP 28 frames later; 99: MP only), 2 break gauge.
    private void BtlDrainVariant(int idx, int s, ref long amount, ref int kind, ref int extra, int baseWait)
    {
        // Combinations without a case leave all three references untouched, so the ordinary HP
        // number goes out.
        int sub = Col(s, GDAT.SKL_PARA1), mode = Col(s, GDAT.SKL_MOD), pct = Col(s, GDAT.SKL_PARA2);
        bool shielded = IsMagicReflectAndMukouFlg(idx);
        // Drops the fraction but keeps at least 1 for a non-zero share: -400 at 10 gives -40, and
        // -40 at 2 gives -1.
        long Share(long v) { long p = v * pct; return p is > -100 and < 100 && p != 0 ? Math.Sign(p) : p / 100; }
        switch (sub)
        {
            // The HP number is requested here and the caller then sends the MP share. A wait of 28
            // replaces the 16 of a critical. A shielded target keeps the plain HP drain.
            case 1 when mode == 100:
                if (shielded) return;
                BtlDamageReqCtrl_O(idx, amount, baseWait, 0, false, -1);
                extra = 28;
                amount = Share(amount);
                kind = 22;
                return;
            case 1 when mode == 99:
                amount = shielded ? 0 : Share(amount);
                kind = 22;
                return;
            // The share is taken from the target's gauge and not from the damage: a gauge of 60 at
            // 50 gives -30.
            case 2:
                amount = shielded ? 0 : -Share(btl_chr_bp_gauge_write[idx]);
                kind = 29;
                return;
        }
    }
}
