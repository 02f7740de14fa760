namespace Orvenne.Battle;

// The damage queue: every HP, MP and BP-gauge change of an action is queued as one row (target,
// actor, kind, remaining time, delay, popup position, total time, frames shown) with its 64-bit
// amount and its digits, drawn while the effects play and applied all at once by the commit.
public sealed partial class BattleSystem
{
    public const int DAM_POS_MAX = 9, DAM_DIGITS_MAX = 9;

    private bool damQueueFullLogged;

    /// <summary>
    /// Queues one value for target: the first free row takes it; a full queue drops the request
    /// (logged once per run) and answers false. With effects shown the wait starts from the target's
    /// btl_req_wait_time, so callers pass only their own extra delay.
    /// </summary>
    public bool BtlDamageReq(long damage, int time, int act_chr, int target, int damFlg, int wait)
    {
        int i = 0;
        while (i < DAM_REQ_MAX && req_dam_tbl[i]![0] != -1) i++;
        if (i >= DAM_REQ_MAX)
        {
            if (!damQueueFullLogged) EngineLog.Warn($"battle damage queue full ({DAM_REQ_MAX} rows): a request for slot {target} was dropped");
            damQueueFullLogged = true;
            return false;
        }
        short[] r = req_dam_tbl[i]!;
        req_dam_tbl_num[i] = damage;
        r[7] = 0;
        int pos = 0;
        if ((uint)target < BTL_SLOT_MAX)
        {
            pos = dam_draw_position[target];
            dam_draw_position[target] = (sbyte)((pos + 1) % DAM_POS_MAX);
        }
        r[5] = (short)pos;
        r[3] = r[6] = (short)time;
        r[1] = (short)act_chr;
        r[0] = (short)target;
        r[2] = (short)damFlg;
        if (IsBtlEffectDrawOk())
        {
            // The target's running delay (counted up by the effect code per target) comes first; the
            // row's own stale delay is met by the walk: it is written only after it.
            if ((uint)target < BTL_SLOT_MAX) wait += btl_req_wait_time[target];
            r[4] = (short)BtlDamageWaitDuplicationChk(target, wait, ref pos);
            r[5] = (short)pos;
            int digits = BtlDamageBunkaiSet(i, damage);
            if (digits >= 4)
            {
                r[3] = (short)(r[3] + digits - 2);
                r[6] = (short)(r[6] + digits - 2);
            }
        }
        else r[4] = 0;
        if (target == 0 && !IsMpOrGaugeKind(damFlg)) realTimeChr00Hp += damage;
        if (i >= dam_req_idx_max) dam_req_idx_max = i + 1;
        return true;
    }

    /// <summary>
    /// The delay for a new number on target: every queued row (up to the first free one) for the same
    /// target with the same delay pushes it one frame later, and one popup position on when it would
    /// share the position.
    /// </summary>
    public int BtlDamageWaitDuplicationChk(int target, int wait, ref int damPos)
    {
        for (int i = 0; i < DAM_REQ_MAX; i++)
        {
            short[] r = req_dam_tbl[i]!;
            if (r[0] == -1) break;
            if (r[0] != target || r[4] != wait) continue;
            if (r[5] == damPos) damPos = (damPos + 1) % DAM_POS_MAX;
            wait++;
        }
        return wait;
    }

    /// <summary>
    /// Writes the decimal digits of |dam| into digit table idx, units first (digit, units mark, index
    /// of the next lower digit); returns the count, 0 for an amount of 0 (table untouched).
    /// </summary>
    public int BtlDamageBunkaiSet(int idx, long dam)
    {
        if (dam == 0 || (uint)idx >= DAM_REQ_MAX) return 0;
        ulong v = dam < 0 ? (ulong)(-(dam + 1)) + 1 : (ulong)dam;
        sbyte[]?[] table = btl_dam_moji[idx]!;
        int n = 0;
        while (n < DAM_DIGITS_MAX)
        {
            sbyte[] d = table[n]!;
            d[0] = (sbyte)(v % 10);
            d[1] = (sbyte)(n == 0 ? 1 : 0);
            d[2] = (sbyte)(n == 0 ? 0 : n - 1);
            n++;
            if (v < 10) break;
            v /= 10;
        }
        return n;
    }

    /// <summary>Damage kinds that change MP at commit (kind 10 only raises it, as it is drawn).</summary>
    public static bool IsMpDamageKind(int kind) => kind is 1 or 22 or 31;

    /// <summary>Damage kinds that change the break gauge (party side only).</summary>
    public static bool IsBpDamageKind(int kind) => kind is 29 or 30 or 32 or 33 or 34;

    /// <summary>HP kinds that never knock out.</summary>
    public static bool IsNonLethalDamageKind(int kind) => kind is 8 or 36 or 37;

    /// <summary>Whether a slot is a real party member: below the members fighting in battle, the formation count outside.</summary>
    public bool IsBtlRealMember(int idx) => IsBtlPlayer(idx);

    /// <summary>
    /// Adds add to the break gauge of the character at player-side slot idx (its variable 988 +
    /// character, taken as 16-bit, then 0..100) and shows it.
    /// </summary>
    public void BtlBpAdd(int idx, int add)
    {
        if ((uint)idx >= BTL_PLY_SLOTS) return;
        int c = app.scr_hensu[1214 + idx];
        int v = (uint)c < 8 ? BtlMath.Wrap16(ChrBpGaugeVar(c) + add) : BtlMath.Wrap16(btl_chr_bp_gauge_write[idx] + add);
        v = v > 99 ? 100 : Math.Max(0, v);
        ChrBpGaugeVar(c) = (short)v;
        btl_chr_bp_gauge_write[idx] = v;
    }

    /// <summary>
    /// One turn of a timed status of slot idx on counter cnt_flg: counts it (unless its end is 99;
    /// ailment 0x4000 always counts), then from the start count ends it with a chance that grows to 100
    /// % at the end count. Ending by mode: 0 the ailment stat_flg (and, for enemies or members with
    /// effect 313, its resistance), 1-3 bits of the flag words, otherwise the counter only. 1 when it ended.
    /// </summary>
    public int BtlStatusCounterCtrl(int idx, int cnt_flg, int stat_flg, int mode)
    {
        if ((uint)idx >= BTL_SLOT_MAX || (uint)cnt_flg >= BTL_STAT_COUNTERS) return 0;
        sbyte[] cnt = btl_chr_stat_counter[idx]!, start = btl_stat_chk_start_cnt[idx]!, end = btl_stat_chk_max_cnt[idx]!;
        if (end[cnt_flg] != 99 || stat_flg == 0x4000) cnt[cnt_flg] = (sbyte)(cnt[cnt_flg] + 1);
        int c = cnt[cnt_flg], s = start[cnt_flg], e = end[cnt_flg];
        if (c < s) return 0;
        int chance = BtlMath.Wrap16((c - s + 1) * BtlMath.Div(100, e - s + 1));
        if (chance <= 5)
        {
            ctx.srnd();
            return 0;
        }
        if (ctx.srnd() % 100 < 100 - chance) return 0;
        switch (mode)
        {
            case 0:
                bool had = (btl_chr_stat[idx] & stat_flg) != 0;
                BtlStatusFlgOff(idx, stat_flg);
                BtlStatusCounterSet(idx, cnt_flg, 0, 0);
                if (had && (BtlEmyIdx(idx) >= 0 || (idx < player_max && ctx.soubi_kouka_chk(idx, 313, 0, -1) != 0)))
                    btl_chr_flg3[idx] |= StatusResistanceBit(stat_flg);
                break;
            case 1: btl_chr_flg[idx] &= ~stat_flg; BtlStatusCounterSet(idx, cnt_flg, 0, 0); break;
            case 2: btl_chr_flg2[idx] &= ~stat_flg; BtlStatusCounterSet(idx, cnt_flg, 0, 0); break;
            case 3: btl_chr_flg3[idx] &= ~stat_flg; BtlStatusCounterSet(idx, cnt_flg, 0, 0); break;
            default: BtlStatusCounterSet(idx, cnt_flg, 0, 0); break;
        }
        return 1;
    }

    /// <summary>The btl_chr_flg3 resistance an ended ailment leaves, 0 for none.</summary>
    public static int StatusResistanceBit(int stat_flg) => stat_flg switch
    {
        0x800 or 0x200000 => 0x1000,
        0x1000 => 0x2000,
        0x4000 => 0x80000,
        0x8000 => 0x2000000,
        0x20000 => 0x10000000,
        0x40000 => 2,
        0x80000 => 0x8000,
        _ => 0,
    };

    /// <summary>An enemy slot (not summoned) of a box-type row whose enemy number is 999-1003: a mimic chest.</summary>
    public bool IsBtlEmyMimikku(int emyIdx)
    {
        int k = BtlEmyIdx(emyIdx);
        if (k < 0 || (btl_chr_flg2[emyIdx] & BtlFlg2.Doll) != 0) return false;
        return (monster_dat_tbl[k]![20] & 0x100) != 0 && btl_emy_no[k] is >= 999 and <= 1003;
    }

    /// <summary>Opens a closed mimic chest: its animation, one closed box fewer, and the agility kept for it.</summary>
    public void BtlEmyMimikkuOpen(int idx)
    {
        int k = BtlEmyIdx(idx);
        if (k < 0 || kibako_open_chr_flg[k] || btl_chr_agl[idx] != 0) return;
        BtlEmyAnimationSet(k, 8, 0f, 0);
        takara_num--;
        kibako_open_chr_flg[k] = true;
        btl_chr_agl[idx] = takara_spd[k];
    }

    /// <summary>
    /// The idle pose of a player-side slot: the weak pose while it ails or has under 26 % of its HP,
    /// else that pose stopped; a guard pose that ended returns to the stance.
    /// </summary>
    public void BtlChrStatusMotionChk(int idx)
    {
        if ((uint)idx >= btl_ply_max || idx >= BTL_SLOT_MAX) return;
        long weakLine = BtlMath.Wrap32((long)btl_chr_hp_max[idx] * 26) / 100;
        if ((btl_chr_stat[idx] & BTL_AILMENT_MASK) != 0 || btl_chr_hp[idx] < weakLine)
            BtlPlyAnimationSet(idx, 7, 0f, 0);
        else
            BtlObjAnimationStop(BtlChrObjIdxGet(idx), GDATA.GDAT.anime_name_tbl[7]);
        if ((btl_chr_flg[idx] & BtlFlg.DefendMark) != 0 && (btl_chr_flg[idx] & (BtlFlg.Defending | BtlFlg.Covering)) == 0)
        {
            btl_chr_flg[idx] &= ~BtlFlg.DefendMark;
            BtlPlyAnimationSet(idx, 34, 0f, 0);
        }
    }

    /// <summary>The slot cannot fall: it has equipment effect 73 or btl_chr_flg bit 0x80000.</summary>
    public bool BtlNonDeathChk(int idx, bool isCallDamageDraw) =>
        (uint)idx < BTL_SLOT_MAX && (BtlE(73, idx) != 0 || (btl_chr_flg[idx] & BtlFlg.Substitute) != 0);
}
