namespace Orvenne.Battle;

// Ailments and timed stat changes that skills and items inflict: the one-ailment roll, the combined
// ailment (paralysis, then poison and a stat down), random and all-stat raises and lowerings, the
// clearing of stat downs, and a set of different random ailments. They end in the status primitives.
public sealed partial class BattleSystem
{
    /// <summary>The six ailments of the random set: poison, 14, 15, 17, 18, 19.</summary>
    public static readonly int[] RandomIjyouStatus = [11, 14, 15, 17, 18, 19];

    /// <summary>One ailment roll: status bit status_idx lands when srnd % 100 is below its chance.</summary>
    public void BtlStatusIjyouSet(int idx, int status_idx, int rnd)
    {
        if (ctx.srnd() % 100 >= BtlStatusIjyouRandomValueGet(idx, status_idx, rnd)) return;
        BtlStatFlgSet(idx, 1 << status_idx, 0);
        attack_hit_flg = true;
    }

    /// <summary>Paralysis with chance rnd; only when it lands, poison (chance 300) and one random stat down.</summary>
    public void BtlAllStatusIjyouSet(int idx, int mode, int rnd, int wait)
    {
        attack_hit_flg = false;
        BtlStatusIjyouSet(idx, 12, rnd);
        if (!attack_hit_flg) return;
        BtlStatusCounterSet(idx, 2, 5, 5);
        BtlStatusIjyouSet(idx, 11, 300);
        BtlStatusCounterSet(idx, 1, 5, 5);
        int down = BtlE(303, btl_act_que_tbl[0]) != 0 ? -30 : -15;
        BtlRandParameterDownSet(idx, down, 100, wait, 0, false);
    }

    /// <summary>With chance rnd, lowers one of agility, strength, defence and mind (second roll) by down.</summary>
    public void BtlRandParameterDownSet(int idx, int down, int rnd, int wait, int mode, bool miss_flg)
    {
        if (ctx.srnd() % 100 >= rnd) return;
        int m = 5 + ctx.srnd() % 4;
        BtlStatusChangeCtrl(idx, down, wait, m, 8, 8, 11 + m, -30, miss_flg ? 1 : 0, 1);
        attack_hit_flg = true;
    }

    /// <summary>
    /// With chance rnd lowers agility by dat; as item use also strength, defence and mind, each 14
    /// frames after the previous one that landed. Returns how many landed (0 or 1 without item use).
    /// </summary>
    public int BtlAllParameterDownSet(int idx, int dat, int rnd, int wait, int mode, bool miss_flg, bool isItemUse)
    {
        if (ctx.srnd() % 100 >= rnd) return 0;
        BtlStatusChangeCtrl(idx, dat, wait, 5, 8, 8, 16, -30, miss_flg ? 1 : 0, isItemUse ? 1 : 0);
        bool landed = attack_hit_flg;
        if (!isItemUse) return landed ? 1 : 0;
        int n = landed ? 1 : 0;
        for (int m = 6; m <= 8; m++)
        {
            if (landed) wait += 14;
            BtlStatusChangeCtrl(idx, dat, wait, m, 8, 8, 11 + m, -30, miss_flg ? 1 : 0, 1);
            landed = attack_hit_flg;
            if (landed) n++;
        }
        attack_hit_flg = true;
        return n;
    }

    /// <summary>Each of agility, strength, defence and mind rises by 15 or 30 with 66 %, in that order, 14 frames apart.</summary>
    public void BtlAllParameterRanUpSet(int idx, int wait)
    {
        Span<int> v = stackalloc int[4];
        bool e302 = BtlE(302, btl_act_que_tbl[0]) != 0;
        for (int k = 0; k < 4; k++)
        {
            if (ctx.srnd() % 100 > 65) continue;
            v[k] = ctx.srnd() % 100 < 50 ? 15 : 30;
            if (v[k] == 15 && e302) v[k] = 30;
        }
        for (int k = 0; k < 4; k++)
        {
            if (v[k] <= 0) continue;
            BtlStatusChangeCtrl(idx, v[k], wait, k, 8, 8, 11 + k, 30, 1, 1);
            wait += 14;
        }
    }

    /// <summary>Agility, strength, defence and mind all fall by 15 (30 with effect 303) or 30, 14 frames apart.</summary>
    public void BtlAllParameterRanDownSet(int idx, int wait)
    {
        Span<int> v = stackalloc int[4];
        bool e303 = BtlE(303, btl_act_que_tbl[0]) != 0;
        for (int k = 0; k < 4; k++) v[k] = ctx.srnd() % 100 < 50 ? (e303 ? -30 : -15) : -30;
        for (int k = 0; k < 4; k++)
        {
            BtlStatusChangeCtrl(idx, v[k], wait, 5 + k, 8, 8, 16 + k, -30, 1, 1);
            wait += 14;
        }
    }

    /// <summary>Removes every stat down of slot idx (negative modifiers to 0, the down marks off); raised stats stay.</summary>
    public void BtlBadStatusClear(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        foreach (short[] m in (ReadOnlySpan<short[]>)[btl_chr_add_agl, btl_chr_add_str, btl_chr_add_def, btl_chr_add_mnd, btl_chr_add_mdef])
            if (m[idx] < 0) m[idx] = 0;
        // The magic-defence down mark goes with its modifier.
        btl_chr_stat[idx] &= ~BtlStat.StatDowns;
    }

    /// <summary>
    /// Inflicts up to lp_max different ailments of the random set that the target does not have yet,
    /// drawn among those still open, 8 frames apart; stops early once five statuses are counted.
    /// </summary>
    public void BtlRandomStatusIjyouSet(int idx, int lp_max, int wait)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        Span<bool> taken = stackalloc bool[6];
        int count = 0;
        for (int b = 0; b < 6; b++)
        {
            int bits = 1 << RandomIjyouStatus[b];
            if (b == 0) bits |= 0x200000;
            taken[b] = (btl_chr_stat[idx] & bits) != 0;
            if (taken[b]) count++;
        }
        if (count > 5) return;
        efe_pos_set(idx, 0);
        if (lp_max < 1) return;
        Span<int> open = stackalloc int[6];
        for (int pick = 0; pick < lp_max; pick++)
        {
            int n = 0;
            for (int b = 0; b < 6; b++) if (!taken[b]) open[n++] = b;
            if (n == 0) return;
            int c = open[ctx.srnd() % n];
            int status = RandomIjyouStatus[c];
            attack_hit_flg = false;
            BtlBadStatusSet(idx, status, 0, 100, wait, 0, 0, status == 19, 0);
            if (status == 11) btl_poison_set_chr[idx] = btl_act_que_tbl[0];
            taken[c] = true;
            if (count + pick > 4) return;
            wait += 8;
        }
    }
}
