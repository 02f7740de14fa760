namespace Orvenne.Battle;

// The skill-code and closing terms of the modifier chain, and the small queries the chain shares:
// combo and normal-attack bonuses, the magic-half battles, cells an enemy covers, summoned units.
public sealed partial class BattleSystem
{
    // Stage 4, list A: the first entry whose code matches applies.
    private long BtlModSkillTermsA(int u, int t)
    {
        int c8 = SelSkl(GDAT.SKL_EFE1), p = SelSkl(GDAT.SKL_PARA1);
        return c8 switch
        {
            211 => BtlChrRow(t) == 0 ? p : 0,
            212 => BtlChrRow(t) == 1 ? p : 0,
            294 => skl_combo_draw_num_sub == 0 ? p : 0,
            644 => (long)p * btl_ply_enazi[u],
            _ => 0,
        };
    }

    private static int Bits(int word, int mask) => System.Numerics.BitOperations.PopCount((uint)(word & mask));

    // Stage 4, list B: the first entry whose code matches applies.
    private long BtlModSkillTermsB(int u, int t)
    {
        int s = selectSkillIdx;
        int c8 = SelSkl(GDAT.SKL_EFE1), c9 = SelSkl(GDAT.SKL_EFE2), p = SelSkl(GDAT.SKL_PARA1);
        int act = btl_act_que_tbl[0];
        int st = btl_chr_stat[u], tst = btl_chr_stat[t];
        switch (c8)
        {
            case 357: return (long)p * Bits(st, 0xF);
            case 335: return (long)p * Bits(st, 0x1E0);
            case 434: return btl_chr_add_str[u] == 30 ? p : 0;
            case 512: return btl_chr_add_mnd[u] == 30 ? p : 0;
            case 531: return btl_chr_add_agl[u] == 30 ? p : 0;
            case 522:
            {
                int str = btl_chr_add_str[u], agl = btl_chr_add_agl[u];
                int r = str == 15 ? 1 : str == 30 ? 2 : 0;
                return (long)(agl == 30 ? r + 2 : agl == 15 ? r + 1 : r) * p;
            }
            case 547: return (long)p * BtlPlyLivingHitogataGet();
            case 545: return (tst & BtlStat.Ailment18) != 0 ? p : 0;
            case 565: return (tst & BtlStat.Poison) != 0 ? p : 0;
            case 359: return (tst & BtlStat.Poison) == 0 ? 0 : (tst & BtlStat.Paralysis) != 0 ? 2L * p : p;
            case 365: return BtlIsSkillTagCell(u, t) ? p : 0;
        }
        if (c9 == 365) return BtlIsSkillTagCell(u, t) ? SelSkl(GDAT.SKL_PARA2) : 0;
        switch (c8)
        {
            case 349: return (long)p * pasteCount;
            case 351: return (st & BtlStat.DefUp) != 0 ? p : 0;
        }
        if (c9 == 350) return (long)p * BtlHitogataCountGet();
        switch (c8)
        {
            case 75: return (tst & BTL_AILMENT_MASK) != 0 ? 30 : 0;
            case 70: return (long)p * ctx.get_have_item_num(SelSkl(GDAT.SKL_MOD), 0);
            case 323: return btl_keep_sp == btl_chr_sp_max[u] ? 25 : 0;
            case 333: return btl_keep_bp_gauge == 100 ? 50 : 0;
            case 338: return BtlChrRow(u) == 0 ? p : 0;
        }
        bool has354 = GDAT.IsSkillFlgSame(s, 354), has380 = GDAT.IsSkillFlgSame(s, 380);
        if (has354 || has380)
        {
            bool full = btl_chr_hp_write[u] >= btl_chr_hp_max[u];
            return (has354 && full && btl_keep_sp == btl_chr_sp_max[u]) || (has380 && full) ? p : 0;
        }
        switch (c8)
        {
            case 451: return btl_chr_hp[t] >= btl_chr_hp_max[t] ? p : 0;
            case 369: return (btl_chr_flg2[t] & BtlFlg2.Doll) != 0 ? p : 0;
            case 384:
            {
                long x = (long)btlChrAverageSpd * 40, cnt = btl_act_que_time_cnt[t];
                return cnt < x ? BtlMath.Div(p * (x - cnt), x) : 0;
            }
            case 414: return BtlLivingCountGet(4) == 1 ? p : 0;
            case 456: return tag_set_idx_max_kp == 4 ? p : 0;
            case 463:
            {
                int n = 0;
                for (int m = 0; m < btl_ply_max && m < BTL_SLOT_MAX; m++)
                    if (m != act && btl_chr_hp[m] > 0 && (uint)act < BTL_SLOT_MAX && IsBtlAreaRinsetu(btl_chr_area[act], btl_chr_area[m])) n++;
                return (long)p * n;
            }
            case 467:
            {
                int n = 0;
                for (int m = 0; m < btl_ply_max && m < BTL_SLOT_MAX; m++)
                    if (m != act && btl_chr_hp[m] > 0) n++;
                return (long)p * n;
            }
            case 558:
                return (uint)act < BTL_SLOT_MAX ? BtlMath.Div((long)p * (btl_chr_hp_max[act] - btl_chr_hp_write[act]), btl_chr_hp_max[act]) : 0;
            case 505: return (btl_chr_flg2[u] & BtlFlg2.QuickSkill572) != 0 ? p : 0;
            case 510: return (long)(100 - BtlChrBpGaugeGet(act)) * p / 100;
            case 526: return btl_keep_bp_gauge == 100 ? p : 0;
            case 528: return (long)p * btl_keep_bp;
            case 562: return IsBtlChara(act, 2) && old_btl_com_dat == 2 ? p : 0;
            case 523: return isJakutenTuigekiEnd ? p : 0;
        }
        return 0;
    }

    // Whether t stands in the attacker's chosen cell (an enemy target: it is the enemy of that cell).
    private bool BtlIsSkillTagCell(int u, int t)
    {
        int cell = btl_chr_skill_tag[u];
        if (BtlEmyIdx(t) >= 0) return cell >= 12 && BtlEmyAreaIdxGet(cell) == t;
        return btl_chr_area[t] == cell;
    }

    // Stage 5: one-time bonuses, marks of the target, the combo, rows.
    private long BtlModClosingTerms(int u, int t)
    {
        long v = 0;
        if ((btl_chr_flg3[u] & BtlFlg3.DamageUp) != 0)
        {
            v += btlDamageUpNum[u];
            btlDamageUpNum[u] = 0;
            btl_chr_flg3[u] &= ~BtlFlg3.DamageUp;
        }
        if ((btl_chr_flg2[t] & BtlFlg2.Variants) != 0) v += BtlE(29, u);
        if (btl_chr_vector[t] != 0 && IsBtlOtherSide(u, t)) v += 100;
        if (!getDamagePoisonFlg) v += (long)(BtlE(225, u) + 100) * BtlComboDamageUpGet(skl_combo_num, true) / 100;
        if ((btl_chr_flg[u] & BtlFlg.DealsDouble) != 0) v += 100;
        if ((btl_chr_flg[t] & BtlFlg.TakesMore) != 0) v += 50;
        v -= BtlE(84, t);
        if ((btl_chr_flg3[t] & BtlFlg3.TakesDouble) != 0) v += 100;
        if ((btl_chr_flg3[t] & BtlFlg3.TakesHalf) != 0) v -= 50;
        if (SelSkl(GDAT.SKL_EFE2) == 191 && BtlChrRow(t) == 2) v -= 25;
        if (IsBtlPlySide(u) && BtlChrRow(u) == 0) v += 15;
        if (IsBtlPlySide(t) && BtlChrRow(t) == 1) v -= 15;
        return v;
    }

    /// <summary>The combo bonus percent of combo count d_co (counted up to 200).</summary>
    public int BtlComboDamageUpGet(int d_co, bool damageCalc)
    {
        if (d_co < 1) return 0;
        int c = Math.Min(d_co, 200);
        int bonus = 2 * (c / 5) + GDAT.hitDamageBonus[c / 25];
        if (damageCalc && SelSkl(GDAT.SKL_EFE1) == 486) bonus += bonus * SelSkl(GDAT.SKL_PARA1) / 100;
        return bonus;
    }

    /// <summary>The normal-attack bonus percent of idx (tag is not read).</summary>
    public int BtlNormalAttackDamageUpChk(int idx, int tag)
    {
        int v = 0;
        if (IsBtlRealMember(idx))
        {
            v += BtlE(91, idx) + Math.Min((int)btl_ply_enazi[idx], 10) * BtlE(404, idx);
            int c = BtlE(19, idx);
            if (c != 0) v += BtlMath.Mod(ctx.srnd(), c + 71) - 70;
        }
        if ((other_flg & BtlOtherFlg.CounterUnderWay) != 0)
        {
            v += BtlE(368, idx) + BtlEAll(419);
            if (soubi_natk_kaihi_hangeki_flg || soubi_dam_mukou_hangeki_flg) v += 200;
        }
        return v;
    }

    /// <summary>A magical hit in a battle of the magic-half list.</summary>
    public bool IsMagicDamageHalfBtl(int atkType) => GDAT.IsMagicDamageHalfBtl(app.scr_hensu[ScrVar.BattleGroup], atkType);

    /// <summary>How many of the 12 enemy cells the slot occupies.</summary>
    public int BtlEmyAreaPlacedCount(int emyIdx)
    {
        int n = 0;
        foreach (sbyte s in area_emy_idx_tbl) if (s == emyIdx) n++;
        return n;
    }

    /// <summary>An enemy whose data element 0, masked with 0x800000FE, is 10.</summary>
    public bool IsEnemyTypeEnazi(int emyIdx)
    {
        int k = BtlEmyIdx(emyIdx);
        return k >= 0 && (monster_dat_tbl[k]![0] & unchecked((int)0x800000FE)) == 10;
    }

    /// <summary>Living summoned units among the player-side slots after the real party members.</summary>
    public int BtlPlyLivingHitogataGet()
    {
        int n = 0;
        for (int s = Math.Max(0, btl_ply_max - btl_ply_kara_num); s < btl_ply_max && s < BTL_SLOT_MAX; s++)
            if ((btl_chr_flg2[s] & BtlFlg2.Doll) != 0 && btl_chr_hp[s] > 0) n++;
        return n;
    }

    /// <summary>Summoned units with shown HP among every slot after the real party members (enemies included).</summary>
    public int BtlHitogataCountGet() => BtlHitogataCountGet(-1);

    /// <summary>Whether slot idx is a real party member of character chr.</summary>
    public bool BtlChrChk(int idx, int chr) =>
        IsBtlRealMember(idx) && idx < BTL_PLY_SLOTS && app.scr_hensu[1214 + idx] == chr;

    /// <summary>Whether slot cidx is a real party member of character chrID.</summary>
    public bool IsBtlChara(int cidx, int chrID) => BtlChrChk(cidx, chrID);
}
