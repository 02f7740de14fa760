namespace Orvenne.Battle;

// What the attacker's equipment adds to a landed normal attack, in a fixed order: push the enemy a
// cell, turn it round, make it faint (which ends the list), flinch, ailments, a random stat down,
// stripping raised stats and a delayed turn. Also the enemy push, the random stat and the strip.
public sealed partial class BattleSystem
{
    /// <summary>The side effects of actChrIdx's landed hit on targetIdx (none when btl_damage_point is below 1).</summary>
    public void BtlNormalAttackKoukaChk(int actChrIdx, int targetIdx)
    {
        if (btl_damage_point < 1 || (uint)targetIdx >= BTL_SLOT_MAX) return;
        int a = actChrIdx, t = targetIdx;
        int m = BtlE(5, a);
        if (m != 0) BtlEmyPostionMove(t, m);

        int c = BtlE(380, a);
        if (c != 0 && (IsBtlPlySide(t) || normalBtlMode) && ctx.srnd() % 100 < c)
        {
            if (btl_chr_vector[t] == 0)
            {
                btl_chr_vector[t] = 1;
                M_postScale(BtlChrObjIdxGet(t), -btl_chr_scale[t, 0], btl_chr_scale[t, 1], btl_chr_scale[t, 2]);
            }
            btl_chr_flg[t] |= BtlFlg.TurnedByHit;
        }

        c = BtlE1(222, a);
        if (ctx.srnd() % 100 < c && normalBtlMode && btl_chr_def[t] != -1 && (other_flg & BtlOtherFlg.CounterUnderWay) == 0)
        {
            btl_chr_flg2[t] |= BtlFlg2.DeathDeferred;
            btl_chr_hp_write[t] = 0;
            dam_keep_tbl[t] += btl_chr_hp[t];
            if (dam_keep_tbl[t] >= btl_chr_hp[t]) over_kill_num[t]++;
            dam_bar_write_flg[t] = true;
            BtlMessageReq(TEXT1.no[815], TEXT1.no[816], 90);
            return;
        }

        if (ctx.srnd() % 100 < BtlE(128, a))
        {
            attack_hit_flg = true;
            HirumuSet(t, 0);
        }
        int r = BtlE(126, a);
        if (r != 0)
        {
            BtlBadStatusSet(t, 11, 0, r, 0, 0, 0, false, 0);
            if (attack_hit_flg) btl_poison_set_chr[t] = (short)a;
        }
        r = BtlE(129, a);
        if (r != 0) BtlBadStatusSet(t, 14, 0, r, 0, 0, 0, false, 0);
        r = BtlE(130, a);
        if (r != 0 && (btl_chr_flg3[t] & BtlFlg3.Immune15) == 0) BtlBadStatusSet(t, 15, 0, r, 0, 0, 0, false, 0);
        int d = BtlE(229, a);
        if (d != 0)
        {
            int s = BtlRandomChgStatsGet(t, 1);
            if (s != -1) BtlStatusChangeCtrl(t, -15 * d, 0, s + 5, 8, 8, s + 16, -30, 1, 1);
        }
        if (BtlE(228, a) != 0 && (btl_chr_stat[t] & BtlStat.StatUps) != 0)
        {
            BtlStatUpDelete(t);
            BtlMessageReq2(TEXT1.no[817], 60);
        }
        int p = BtlE(409, a);
        if (p != 0) BtlSoubiKouchokuSet(t, p, true);
    }

    /// <summary>Moves enemy idx one cell (1 column - 1, 2 column + 1, 3 row - 1, 4 row + 1) when its shape allows it and the cells are free.</summary>
    public void BtlEmyPostionMove(int idx, int moveMode)
    {
        if (BtlEmyIdx(idx) < 0) return;
        int size = btl_chr_size[idx], area = btl_chr_area[idx];
        if (size == 2 || area < 12 || area > 23) return;
        int cell = area - 12, col = cell % 4, row = cell / 4;
        ReadOnlySpan<int> need;
        int step;
        switch (moveMode)
        {
            case 1:
                if (size is 3 or 8 || col == 0) return;
                need = size switch { 0 => [-1], 1 => [-1, 3], 4 => [-1, 3, 7], _ => [] };
                step = -1;
                break;
            case 2:
                if (size is 3 or 8 || col == 3) return;
                need = size switch { 0 => [1], 1 => [1, 5], 4 => [1, 5, 9], _ => [] };
                step = 1;
                break;
            case 3:
                if (size is 4 or 8 || row == 0) return;
                need = size switch { 0 or 1 => [-4], 3 => [-4, -3, -2], _ => [] };
                step = -4;
                break;
            case 4:
                if (size is 4 or 8 || row == 2) return;
                need = size switch { 0 => [4], 1 when row == 0 => [8], 3 => [4, 5, 6], _ => [] };
                step = 4;
                break;
            default: return;
        }
        if (need.IsEmpty) return;
        foreach (int o in need)
        {
            int a = area + o;
            if (a < 12 || a > 23) return;
            if (!IsBtlEmyAreaFree(a, 0, -1, false) && BtlEmyAreaIdxGet(a) != -1) return;
        }
        BtlEmyAreaDataDelete(idx);
        btl_chr_area[idx] = (short)(area + step);
        BtlEmyAreaDataSet(area + step, idx, size);
        int place = area + step - 12;
        var to = new Vector3(BtlEmyPositionDataGet(idx, place, 0), BtlEmyPositionDataGet(idx, place, 1), BtlEmyPositionDataGet(idx, place, 2));
        BtlObjPositionChgReq(idx, to, 16, 0);
        BtlEmyDropEfectMoveChk(idx);
        if (com_set_selUse == idx - btl_ply_max)
        {
            com_set_selUse = -1;
            com_set_area_check = 255;
        }
    }

    /// <summary>A random stat (0 agility, 1 strength, 2 defence, 3 mind) that can still be lowered (mode 1) or raised (0; 2 also not raised this turn); -1 after 101 draws.</summary>
    public int BtlRandomChgStatsGet(int idx, int mode)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return -1;
        ReadOnlySpan<short> v = [btl_chr_add_agl[idx], btl_chr_add_str[idx], btl_chr_add_def[idx], btl_chr_add_mnd[idx]];
        bool all = true;
        foreach (short x in v) all &= mode == 1 ? x == -30 : x == 30;
        if (all) return -1;
        for (int n = 0; n < 101; n++)
        {
            int s = ctx.srnd() % 4;
            if (mode == 1 ? v[s] >= -29 : v[s] <= 29 && (mode != 2 || !turn_stat_up_flg[s])) return s;
        }
        return -1;
    }

    /// <summary>Removes every raised stat of idx (strength, agility, defence, mind with magic defence) and their counters.</summary>
    public void BtlStatUpDelete(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        ReadOnlySpan<(int Mark, int Counter)> order = [(0x2, 9), (0x1, 11), (0x4, 10), (0x8, 12)];
        foreach (var (mark, counter) in order)
        {
            if ((btl_chr_stat[idx] & mark) == 0) continue;
            switch (mark)
            {
                case 0x2: btl_chr_add_str[idx] = 0; break;
                case 0x1: btl_chr_add_agl[idx] = 0; break;
                case 0x4: btl_chr_add_def[idx] = 0; break;
                default: btl_chr_add_mnd[idx] = btl_chr_add_mdef[idx] = 0; break;
            }
            BtlStatFlgSet(idx, mark, 1);
            BtlStatusCounterSet(idx, counter, 0, 0);
        }
    }

    /// <summary>Delays idx's next turn by waitPer % of 40 average turns, capped at that.</summary>
    public void BtlSoubiKouchokuSet(int idx, int waitPer, bool efeSet)
    {
        int a = btlChrAverageSpd * 40;
        BtlKouchokuSet(idx, BtlMath.SatInt((long)a * waitPer / 100), a, efeSet);
    }
}
