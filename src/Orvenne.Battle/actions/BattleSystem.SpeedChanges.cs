namespace Orvenne.Battle;

// Speed changes of the turn order: haste and quick move a slot's wait counter forward, delays move
// it back, and the agility parts of skills change its agility modifier.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Delays idx's next turn by add, up to max (a counter already at max is left): Grand or Rapid
    /// slots take half (in a normal battle or on the party side), enemies outside a normal battle a
    /// quarter. With efeSet the slower-order message and effect.
    /// </summary>
    public void BtlKouchokuSet(int idx, int add, int max, bool efeSet)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        bool party = IsBtlPlySide(idx);
        if (btl_act_que_time_cnt[idx] < max)
        {
            if ((party || normalBtlMode) && (btl_chr_flg2[idx] & BtlFlg2.Variants) != 0) add /= 2;
            else if (!party && !normalBtlMode) add /= 4;
            btl_act_que_time_cnt[idx] = (int)Math.Min((long)btl_act_que_time_cnt[idx] + add, max);
        }
        if (!efeSet) return;
        if (party) BtlMessageReq(TEXT1.no[1046], TEXT1.no[1047], 45);
        else BtlMessageReq(TEXT1.no[1048], TEXT1.no[1049], 45);
        if (IsBtlEffectDrawOk())
        {
            BtlEffectAt(472, idx);
            chienEfeReqFlg = true;
        }
    }

    /// <summary>Haste by kasokuPar %: the counter moves by that share of 40 average turns, not below -20.</summary>
    public void BtlKasokuSet(int idx, int kasokuPar, bool efeSet, int wait, int ofsX)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        long a = btlChrAverageSpd;
        long c = btl_act_que_time_cnt[idx] + (long)kasokuPar * a * 40 / -100;
        btl_act_que_time_cnt[idx] = (int)Math.Max(c, a * -20);
        if (!efeSet) return;
        BtlMessageReq(TEXT1.no[1050], TEXT1.no[1051], 45);
        if (app.sys_save[SysSave.BattleEffects] == 0) return;
        efe_pos_set(idx, 0);
        app.efe_ofs_pos[0] += ofsX;
        BtlEffectAt(473, idx);
        app.efe_ofs_pos[0] = 0;
        kasokuEfeReqFlg = true;
    }

    /// <summary>Haste by column 10 of skill sklIdx (shown when IsUseSkl).</summary>
    public void BtlSkillKasokuSet(int idx, int sklIdx, bool IsUseSkl) =>
        BtlKasokuSet(idx, GDAT.SkillCol(sklIdx, GDAT.SKL_PARA1), IsUseSkl, 0, 0);

    /// <summary>Slot idx acts next.</summary>
    public void BtlQuickSet(int idx, bool efeSet)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        btl_act_que_time_cnt[idx] = 0;
        if (efeSet)
        {
            BtlMessageReq(TEXT1.no[1054], TEXT1.no[1055], 45);
            if (app.sys_save[SysSave.BattleEffects] != 0)
            {
                BtlEffectAt(473, idx);
                kasokuEfeReqFlg = true;
            }
        }
        btl_chr_flg[idx] |= BtlFlg.PickMark;
    }

    /// <summary>Quick by a skill; with 1 in column 7 only for a slot within 20 average turns of acting.</summary>
    public void BtlSkillQuickSet(int idx, int sklIdx, bool IsUseSkl)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        if (GDAT.SkillCol(sklIdx, GDAT.SKL_POWER) == 1 && btl_act_que_time_cnt[idx] > btlChrAverageSpd * 20) return;
        BtlQuickSet(idx, IsUseSkl);
    }

    /// <summary>Delay by a skill: column 12 98 adds 60 average turns up to 120, else 20 (10 for 99 or code 345) up to 40.</summary>
    public void BtlSkillKouchokuSet(int idx, int sklIdx, bool IsUseSkl)
    {
        int a = btlChrAverageSpd, c12 = GDAT.SkillCol(sklIdx, GDAT.SKL_MOD);
        if (c12 == 98) BtlKouchokuSet(idx, 60 * a, 120 * a, IsUseSkl);
        else BtlKouchokuSet(idx, (c12 == 99 || GDAT.SkillCol(sklIdx, GDAT.SKL_EFE1) == 345 ? 10 : 20) * a, 40 * a, IsUseSkl);
    }

    /// <summary>Sets bits flg of btl_chr_flg2 of idx and marks the effect as landed.</summary>
    public void BtlChrFlgSet2(int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        btl_chr_flg2[idx] |= flg;
        attack_hit_flg = true;
    }

    // 15 becomes 30 with the acting slot's effect (302 raises, 303 lowers).
    private int Doubled(int amount, int code) =>
        Math.Abs(amount) == 15 && BtlE(code, btl_act_que_tbl[0]) != 0 ? amount * 2 : amount;

    /// <summary>The agility part of skill skillID on slot idx; without IsUseSkl (the order preview) the modifier changes directly.</summary>
    public void BtlSkillStatSpdChangeSet(int idx, int skillID, int wait, bool IsUseSkl)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int c7 = GDAT.SkillCol(skillID, GDAT.SKL_POWER), c9 = GDAT.SkillCol(skillID, GDAT.SKL_EFE2);
        int c10 = GDAT.SkillCol(skillID, GDAT.SKL_PARA1), c11 = GDAT.SkillCol(skillID, GDAT.SKL_PARA2), c12 = GDAT.SkillCol(skillID, GDAT.SKL_MOD);
        int sel12 = SelSkl(GDAT.SKL_MOD), sel10 = SelSkl(GDAT.SKL_PARA1);
        bool Has(int c) => GDAT.IsSkillFlgSame(skillID, c);
        void Raise(int amount, int w)
        {
            if (IsUseSkl) BtlStatusChangeCtrl(idx, amount, w, 0, 8, 8, 11, 30, 1, 1);
            else btl_chr_add_agl[idx] = (short)Math.Clamp(btl_chr_add_agl[idx] + amount, -30, 30);
        }
        void Lower(int amount)
        {
            if (IsUseSkl) BtlBadStatusSet(idx, 5, amount, 0, wait, 0, 0, false, 0);
            else btl_chr_add_agl[idx] = (short)Math.Clamp(btl_chr_add_agl[idx] + amount, -30, 30);
        }
        int Amount440() => ctx.srnd() % 100 <= 49 ? Doubled(15, 302) : 30;
        if (Has(0))
        {
            int amount = c12 == 99 ? c10 : c7;
            amount = sel12 == 98 && ctx.srnd() % 100 < 50 ? 30 : Doubled(amount, 302);
            Raise(amount, wait);
        }
        else if (Has(5))
        {
            int amount = -(c9 == 5 ? c11 : c10);
            amount = c12 == 99 && ctx.srnd() % 100 < 50 ? -30 : Doubled(amount, 303);
            Lower(amount);
        }
        else if (Has(303)) Raise(Doubled(c9 == 303 ? c11 : c10, 302), wait);
        else if (Has(600)) { if (c12 == 100) Raise(ctx.srnd() % 100 < sel10 ? Doubled(15, 302) : 30, wait); }
        else if (Has(604)) { if (c12 == 100) Lower(ctx.srnd() % 100 < sel10 ? -Doubled(15, 303) : -30); }
        else if (Has(29))
        {
            int amount = Doubled(c9 == 29 ? c11 : c7, 302);
            if (!IsUseSkl) { Raise(amount, wait); return; }
            BtlStatusChangeCtrl(idx, amount, wait, 0, 8, 8, 11, 30, 1, 1);
            BtlStatusChangeCtrl(idx, amount, wait + 14, 1, 8, 8, 12, 30, 1, 1);
            if (c12 == 98) BtlStatusChangeCtrl(idx, amount, wait + 28, 3, 8, 8, 14, 30, 1, 1);
            else if (c12 == 99) BtlStatusChangeCtrl(idx, amount, wait + 28, 2, 8, 8, 13, 30, 1, 1);
            else
            {
                BtlStatusChangeCtrl(idx, amount, wait + 28, 2, 8, 8, 13, 30, 1, 1);
                BtlStatusChangeCtrl(idx, amount, wait + 42, 3, 8, 8, 14, 30, 1, 1);
            }
        }
        else if (Has(610))
        {
            int amount = Doubled(c10, 302);
            if (!IsUseSkl) { Raise(amount, wait); return; }
            BtlAllParameterUpSet(idx, amount, wait);
            if (sel12 == 100) two_active_flg = true;
        }
        else if (Has(633))
        {
            if (IsUseSkl) BtlAllParameterRanDownSet(idx, wait);
            else Lower(ctx.srnd() % 100 < 50 ? -15 : -30);
        }
        else if (Has(440))
        {
            int amount = Amount440();
            if (IsUseSkl) BtlAllParameterUpSet(idx, amount, wait);
            else Raise(amount, wait);
        }
        else if (Has(452))
        {
            if (IsUseSkl) BtlAllParameterRanUpSet(idx, wait);
            else Raise(Amount440(), wait);
        }
        else if (Has(652)) Raise(30, wait);
    }
}
