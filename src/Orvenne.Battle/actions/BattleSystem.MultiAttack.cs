namespace Orvenne.Battle;

// Multi-attack skills (types 1, 2, 3, 4 and 10): every hit of the action computed in one call, each
// on every target (types 1, 3, 10) or on one random target (types 2, 4), with the weak-point and
// critical popups once per target, the number delays and the per-hit effects.
public sealed partial class BattleSystem
{
    /// <summary>
    /// The hits of a skill for chr_idx: column 5, or for effect 648 the smaller of column 12 and the
    /// user's gauge count. A random-hit skill (effect 122, or 116 in column 8) adds a draw modulo
    /// column 12 + 1 (mode 0) or column 12 (mode 2); effect 116 also adds half of the character's
    /// variable 961 and is capped at column 11. At least 1.
    /// </summary>
    public int SklKougekiKaisuuGet(int skl_no, int mode, int chr_idx)
    {
        int h = GDAT.SkillCol(skl_no, GDAT.SKL_HITS), c12 = GDAT.SkillCol(skl_no, GDAT.SKL_MOD);
        bool code116 = GDAT.SkillCol(skl_no, GDAT.SKL_EFE1) == 116;
        if (!GDAT.IsSkillFlgSame(skl_no, 122) && !code116)
        {
            if (GDAT.IsSkillFlgSame(skl_no, 648)) h = Math.Min(c12, (uint)chr_idx < BTL_SLOT_MAX ? btl_ply_enazi[chr_idx] : 0);
            return Math.Max(1, h);
        }
        if (mode == 0) h += (int)((uint)ctx.srnd() % (uint)Math.Max(1, c12 + 1));
        else if (mode == 2) h += c12;
        if (code116)
        {
            int c = (uint)chr_idx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + chr_idx] : -1;
            if ((uint)c < 8) h += app.scr_hensu[961 + c] / 2;
            h = Math.Min(h, (int)GDAT.SkillCol(skl_no, GDAT.SKL_PARA2));
        }
        return Math.Max(1, h);
    }

    /// <summary>Resets the per-target hit state and rolls each target's critical once for the action.</summary>
    public void BtlMultiAttackSkillWorkInit()
    {
        for (int s = 0; s < BTL_SLOT_MAX; s++)
        {
            tag_idx[s] = -1;
            btlCriticalFlgKeep[s] = false;
            btlCriticalDrawReqFlg[s] = true;
            btlJakutenDrawReqFlg[s] = false;
        }
        int actor = btl_act_que_tbl[0];
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if ((uint)t >= BTL_SLOT_MAX) continue;
            BtlSkillCriticalChk(actor, t, false);
            btlCriticalFlgKeep[t] = atk_critical_flg;
        }
        attack_hit_flg = true;
        other_flg &= ~BtlOtherFlg.Critical;
    }

    /// <summary>All hits of a multi-attack skill, queued as damage requests; returns at once for other skills.</summary>
    public void BtlMultiAttackSkillCtrl()
    {
        int s = selectSkillIdx;
        if (!GDAT.IsBtlSkillMultiAttackType(s)) return;
        int actor = btl_act_que_tbl[0];
        bool shown = IsBtlEffectDrawOk();
        BtlEffectWaitClear();
        BtlMultiAttackSkillWorkInit();
        int p = ctx.hen_tairetu_idx_get(1, 0);
        int len = Math.Min(tag_set_idx_max, Math.Min(btl_tag_set_tbl.Length, btl_random_tag_tbl.Length));
        int b = -1;
        for (int i = 0; i < len; i++)
        {
            btl_random_tag_tbl[i] = btl_tag_set_tbl[i];
            if (btl_tag_set_tbl[i] == p) b = i;
        }
        tag_set_idx_max_kp = len;
        BtlTargetReset();
        if (len == 0) return;
        int n = SklKougekiKaisuuGet(s, 0, actor);
        if (SelSkl(GDAT.SKL_EFE1) == 425) SkillHitNum = n;
        bool random = GDAT.IsBtlSkillRandomAttackType(s);
        for (int h = 0; h < n; h++)
        {
            int wait = shown ? SkillDrawDamageWaitGet(s, h, 0) : 0;
            if (h == 0 && (uint)actor < BTL_SLOT_MAX) btl_req_reflect_wait[actor] = (short)wait;
            int from = 0, to = len;
            if (random)
            {
                int pick = ctx.srnd() % len;
                if (b != -1)
                {
                    if ((btl_chr_stat[actor] & BtlStat.Ailment18) != 0 && ctx.srnd() % 100 <= 64) pick = b;
                    else if ((btl_chr_stat[actor] & BtlStat.Blind) != 0 && ctx.srnd() % 100 <= 64) pick = b;
                }
                tag_idx[0] = pick;
                (from, to) = (pick, pick + 1);
            }
            atkCalcCount = h;
            for (int i = from; i < to; i++) BtlMultiAttackHit(s, actor, btl_random_tag_tbl[i], h, n, wait, random, shown);
        }
        if (atk_kaihi_cnt == n) atk_kaihi_flg = true;
    }

    // One hit of a multi-attack skill on the slot of a copied list entry.
    private void BtlMultiAttackHit(int s, int actor, int entry, int h, int n, int wait, bool random, bool shown)
    {
        int slot = BtlTargetSet(entry, false);
        if ((uint)slot >= BTL_SLOT_MAX) return;
        attack_hit_flg = true;
        long dmg = 0;
        if (GDAT.IsDamageTypeSkill(s))
        {
            atk_critical_flg = btlCriticalFlgKeep[slot];
            dmg = IsBtlKoukaMukou(slot) ? 0 : BtlSkillDamageGet(slot);
            if (SelSkl(GDAT.SKL_EFE1) == 147 && ctx.srnd() % 100 < SelSkl(GDAT.SKL_PARA2)) dmg = 0;
            if (SelSkl(GDAT.SKL_EFE2) == 637 && h < SelSkl(GDAT.SKL_PARA2)) dmg = 1;
        }
        int d = shown && !random ? btl_req_wait_time[slot] : 0, kind = 0;
        if (dmg >= 1)
        {
            int critKind = 3;
            if (isWeakAttack[slot] && !btlJakutenDrawReqFlg[slot])
            {
                BtlDamageReqCtrl(slot, 0, 9, 8, wait, false, -1);
                btlJakutenDrawReqFlg[slot] = true;
                critKind = 35;
                d = 16;
            }
            if (btlCriticalFlgKeep[slot])
            {
                if (btlCriticalDrawReqFlg[slot])
                {
                    btlCriticalDrawReqFlg[slot] = false;
                    btlCritiaclVibrationWait = wait;
                    BtlDamageReqCtrl(slot, 0, critKind, 8, wait, false, -1);
                }
                kind = 6;
                d += 16;
            }
        }
        long got = BtlDamageReqCtrl_O(slot, -dmg, wait + d, kind, false, -1);
        btl_damage_point = BtlMath.SatInt(got);
        if (got != 0) BtlComboNumAdd(actor);
        if (SelSklHas(26))
        {
            btl_chr_drain_damage[slot] = got * SelSkl(GDAT.SKL_PARA2) / 100;
            app.btl_pha = 4;
            btlAction = 6;
        }
        lastDamageWait = wait + d + 28;
        BtlMultiAttackSkillEffectReq(wait, slot, h, n);
    }

    /// <summary>The effect work table's per-hit and after-last-hit effects of the selected skill on tag.</summary>
    public void BtlMultiAttackSkillEffectReq(int wait, int tag, int atk_num, int max_atk_num)
    {
        if (!IsBtlEffectDrawOk()) return;
        efe_pos_set(tag, 0);
        var w = SkillWorkEffectsGet(selectSkillIdx);
        var at = new Vector3(app.efe_pos[0] / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
        int Delay(int v, bool frames) => frames ? v : v * 100 / -60;
        if (w.randomFlag)
            battle_efe_idx = effect_request_sub(w.randomEfeID, at, tag + 1, Delay(wait - w.randomEfeWait, w.randomFrameFlag), 1f, at, true);
        if (atk_num + 1 == max_atk_num && w.ranEndFlag)
            battle_efe_idx = effect_request_sub(w.ranEndEfeID, at, tag + 1, Delay(wait + w.ranEndEfeWait, w.ranEndFrameFlag), 1f, at, true);
    }
}
