namespace Orvenne.Battle;

// The small icons around a combatant's gauge: its resistances, ailments and special states, then its raised and
// lowered stats, each timed one with the turns it has left. A member's icons stand in one row of five; an
// enemy's in centred rows stacked upwards. When there are more than fit, the ailments and the stat changes take
// turns on the frame clock (and a member's ailments beyond five page on their own).
public sealed partial class BattleSystem
{
    public const int STAT_RESIST_MARK_PTN = 748, STAT_FRAME_PTN = 701, STAT_FRAME2_PTN = 747, STAT_ICON_SCALE = 60, STAT_NUM_STYLE = 7;

    // Arrows by direction and rank (1, 2).
    private static readonly int[] StatUpArrow = [685, 970], StatDownArrow = [686, 971];

    /// <summary>The condition icons of battle slot <paramref name="idx"/> at (x, y), with the slot's own status word.</summary>
    public void BtlChangeStatusDraw(int idx, int x, int y)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        BtlChangeStatusDraw(idx, x, y, btl_chr_stat[idx]);
    }

    /// <summary>The condition icons of battle slot <paramref name="idx"/> at (x, y) for status word <paramref name="stat"/>.</summary>
    public void BtlChangeStatusDraw(int idx, int x, int y, int stat)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int u = st_icon_draw_num_get(stat, 0, idx);
        int a = st_icon_draw_num_get(stat, 1, idx) + st_icon_draw_num_get(stat, 2, idx);
        int total = u + a;
        bool party = idx < btl_ply_max;
        bool ailments = IsBtlStatusIjyouDraw(idx, u, a), changes = IsBtlStatusUpdownDraw(idx, u, a);
        int n = 0;
        if (ailments)
        {
            int v = party || total > 4 ? a : total;
            int rowWidth = !party && total <= 4 && u > 0 ? 4 : 3;
            n = BtlStatusAilmentIcons(idx, x, y, stat, v, rowWidth, party);
        }
        if (!changes) return;
        {
            int v = !party && total <= 4 ? total : u;
            int rowWidth = total > 4 || a == 0 ? 3 : 4;
            if (!ailments) n = 0;
            BtlStatusChangeIcons(idx, x, y, stat, v, rowWidth, n);
        }
    }

    /// <summary>Whether the ailment group shows this frame (u stat changes, a ailments and states).</summary>
    public bool IsBtlStatusIjyouDraw(int idx, int statUpdownValue, int ijyouValue)
    {
        if (ijyouValue <= 0) return false;
        if (statUpdownValue <= 0) return true;
        int total = statUpdownValue + ijyouValue;
        int t = app.sysTim & int.MaxValue;
        if (idx >= btl_ply_max) return total <= 4 || t % 360 < 180;
        if (total <= 5) return true;
        return ijyouValue > 5 ? t % 540 < 360 : t % 360 < 180;
    }

    /// <summary>Whether the stat-change group shows this frame: with no ailment, when both fit, else in the other half.</summary>
    public bool IsBtlStatusUpdownDraw(int idx, int statUpdownValue, int ijyouValue)
    {
        if (statUpdownValue <= 0) return false;
        if (ijyouValue <= 0) return true;
        int total = statUpdownValue + ijyouValue;
        if (total <= (idx >= btl_ply_max ? 4 : 5)) return true;
        return !IsBtlStatusIjyouDraw(idx, statUpdownValue, ijyouValue);
    }

    // The resistances, ailments and special states; returns how many icons were counted.
    private int BtlStatusAilmentIcons(int idx, int x, int y, int stat, int v, int rowWidth, bool party)
    {
        int n = 0;
        int f = btl_chr_flg[idx], f2 = btl_chr_flg2[idx], f3 = btl_chr_flg3[idx];
        bool paged = party && v > 5, later = (app.sysTim & int.MaxValue) % 540 > 179;
        void Icon(int ptn, int turns, ref int n)
        {
            bool skip = paged && (n > 4) != later;
            if (!skip)
            {
                var (px, py) = GetStatusIconPos(idx, x, y, v, n, rowWidth);
                ctx.draw_ptn_sub(ptn, px, py, STAT_ICON_SCALE, STAT_ICON_SCALE, 0);
                if (turns >= 0) ctx.draw_kazu_img_sub(turns, 1, px + 26, py + 12, 50, 50, 0, STAT_NUM_STYLE, 0, 0, 0, 100);
                else if (turns == -2) ctx.draw_ptn_sub(STAT_RESIST_MARK_PTN, px, py, STAT_ICON_SCALE, STAT_ICON_SCALE, 0);
            }
            n++;
        }
        for (int i = 0; i < GDAT.stat_darw_list.Length; i++)
            if ((f3 & GDAT.stat_taisei_darw_list[i]) != 0 && (stat & GDAT.stat_darw_list[i]) == 0) Icon(GDAT.stat_darw_icon_tbl[i], -2, ref n);
        for (int i = 0; i < GDAT.stat_darw_list.Length; i++)
            if ((stat & GDAT.stat_darw_list[i]) != 0) Icon(GDAT.stat_darw_icon_tbl[i], GetBtlRemainingStatusCounter(idx, GDAT.sta_ijyou_tim_flg_tbl[i]), ref n);
        int k = BtlEmyIdx(idx);
        if ((f & BtlFlg.CounterStance) != 0) Icon(735, -1, ref n);
        if ((f2 & BtlFlg2.Focus) != 0) Icon(736, GetBtlRemainingStatusCounter(idx, 33), ref n);
        if ((f & (BtlFlg.SpellNullify | BtlFlg.DamageZero | BtlFlg.Vanished)) != 0 || (f3 & (BtlFlg3.EnergiBarrier | BtlFlg3.EnergiProof | BtlFlg3.AbsorbElement1 | BtlFlg3.AbsorbElement2 | BtlFlg3.SkillNullOnce | BtlFlg3.PhysicalNullOnce | BtlFlg3.AbsorbElement3 | BtlFlg3.FullNullTimed)) != 0 || (k >= 0 && (monster_dat_tbl[k]![20] & 0x2000) != 0)) Icon(734, -1, ref n);
        if ((f2 & (BtlFlg2.PhysicalToOne | BtlFlg2.EnergiToOne)) != 0 || (f3 & BtlFlg3.TakesHalf) != 0) Icon(972, -1, ref n);
        if ((f & (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect)) != 0 || (f2 & BtlFlg2.PhysicalReflectLasting) != 0) Icon(973, -1, ref n);
        if ((f3 & BtlFlg3.Regeneration) != 0) Icon(881, -1, ref n);
        if ((f2 & (BtlFlg2.EnergiReflectLasting | BtlFlg2.PhysicalReflectLasting)) == BtlFlg2.EnergiReflectLasting) Icon(887, -1, ref n);
        if ((f & BtlFlg.AilmentImmune) != 0) Icon(889, -1, ref n);
        if ((f & BtlFlg.Covering) != 0) Icon(890, -1, ref n);
        if ((f3 & BtlFlg3.PhysicalNullTimed) != 0) Icon(888, -1, ref n);
        return n;
    }

    // The raised and lowered stats (all five, magic defence included), counted on from n.
    private void BtlStatusChangeIcons(int idx, int x, int y, int stat, int v, int rowWidth, int n)
    {
        for (int e = 0; e < GDAT.stat_icon_list.Length; e++)
        {
            bool up = (stat & GDAT.stat_up_flg_list[e]) != 0, down = (stat & GDAT.stat_down_flg_list[e]) != 0;
            if (!up && !down) continue;
            int rank = GetBtlStatUpdownRank(idx, GDAT.stat_get_tbl[e]);
            int turns = GetBtlRemainingStatusCounter(idx, GDAT.sta_dowm_tim_flg_tbl[e]);
            var (px, py) = GetStatusIconPos(idx, x, y, v, n, rowWidth);
            ctx.draw_ptn_sub(rank == 1 ? STAT_FRAME_PTN : STAT_FRAME2_PTN, px, py, STAT_ICON_SCALE, STAT_ICON_SCALE, 0);
            ctx.draw_ptn_sub(GDAT.stat_icon_list[e], px + 4, py, STAT_ICON_SCALE, STAT_ICON_SCALE, 0);
            // The arrows exist for ranks 1 and 2; the rules keep the stat modifiers within them.
            int arrow = (up ? StatUpArrow : StatDownArrow)[Math.Clamp(rank, 1, 2) - 1];
            if (turns < 10) ctx.draw_ptn_sub(arrow, px + 3, py + 13, 50, STAT_ICON_SCALE, 0);
            else ctx.draw_ptn_sub(arrow, px, py + 13, 40, STAT_ICON_SCALE, 0);
            ctx.draw_kazu_img_sub(turns, 1, px + 26, py + 12, 50, 50, 0, STAT_NUM_STYLE, 0, 0, 0, 100);
            n++;
        }
    }

    /// <summary>Where icon statDrawNow of statDrawValue stands for slot idx around (x, y); rowWidth is an enemy's icons per row (3 or 4).</summary>
    public (int X, int Y) GetStatusIconPos(int idx, int x, int y, int statDrawValue, int statDrawNow, int rowWidth) =>
        idx < btl_ply_max ? GetChrStatusIconPos(x, y, statDrawValue, statDrawNow) : GetEmyStatusIconPos(x, y, statDrawValue, statDrawNow, rowWidth);

    /// <summary>A member's icons: one row of five, 38 apart.</summary>
    public (int X, int Y) GetChrStatusIconPos(int x, int y, int statDrawValue, int statDrawNow) => (x + statDrawNow % 5 * 38, y);

    /// <summary>An enemy's icons: rows of rowWidth stacked upwards 28 apart, each row centred on x.</summary>
    public (int X, int Y) GetEmyStatusIconPos(int x, int y, int statDrawValue, int statDrawNow, int rowWidth)
    {
        int m = rowWidth is 3 or 4 ? rowWidth : 3;
        int row = statDrawNow / m, column = statDrawNow % m, rest = statDrawValue % m;
        int inRow = statDrawValue - statDrawNow > rest ? m : rest;
        return (x + column * 38 - 19 * inRow, y - 28 * row);
    }

    /// <summary>The turns left of status counter cnt_flg of slot idx: its start value less the turns counted (never below 0).</summary>
    public int GetBtlRemainingStatusCounter(int idx, int cnt_flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX || (uint)cnt_flg >= BTL_STAT_COUNTERS) return 0;
        if (btl_stat_chk_start_cnt[idx] is not { } start || btl_chr_stat_counter[idx] is not { } count) return 0;
        return Math.Max(0, start[cnt_flg] - count[cnt_flg]);
    }

    /// <summary>The rank of a stat's change on slot idx (its percentage over 15): 2 strength, 3 defence, 4 mind, 5 magic defence, any other agility.</summary>
    public int GetBtlStatUpdownRank(int idx, int getStatType)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        int change = getStatType switch
        {
            2 => btl_chr_add_str[idx],
            3 => btl_chr_add_def[idx],
            4 => btl_chr_add_mnd[idx],
            5 => btl_chr_add_mdef[idx],
            _ => btl_chr_add_agl[idx],
        };
        return Math.Abs(change) / 15;
    }

    /// <summary>The irregular turn-order icon of enemy emy_idx, or -1 when its number has none.</summary>
    public int EmyIrregularIconGet(int emy_idx)
    {
        if ((uint)emy_idx >= BTL_EMY_SLOTS) return -1;
        int no = btl_emy_no[emy_idx];
        for (int i = 0; i + 1 < GDAT.mon_irregular_icon_tbl.Length; i += 2)
            if (GDAT.mon_irregular_icon_tbl[i] == no) return GDAT.mon_irregular_icon_tbl[i + 1];
        return -1;
    }
}
