namespace Orvenne;

// The two readings of a battle slot's conditions that the status icons show, until the battle's own
// status-icon drawing is written: the turns a timed condition has left, and the rank of a raised or
// lowered stat.
public partial class gameSystem
{
    /// <summary>The turns left of status counter cnt_flg of slot idx: its start value less the turns counted (never below 0).</summary>
    public int GetBtlRemainingStatusCounter(GameLib app, int idx, int cnt_flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX || (uint)cnt_flg >= BTL_STAT_COUNTERS) return 0;
        if (app.btl_stat_chk_start_cnt[idx] is not { } start || app.btl_chr_stat_counter[idx] is not { } count) return 0;
        return Math.Max(0, start[cnt_flg] - count[cnt_flg]);
    }

    /// <summary>The rank of a stat's change on slot idx (its percentage over 15): 2 strength, 3 defence, 4 mind, 5 magic defence, any other agility.</summary>
    public int GetBtlStatUpdownRank(GameLib app, int idx, int getStatType)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        int change = getStatType switch
        {
            2 => app.btl_chr_add_str[idx],
            3 => app.btl_chr_add_def[idx],
            4 => app.btl_chr_add_mnd[idx],
            5 => app.btl_chr_add_mdef[idx],
            _ => app.btl_chr_add_agl[idx],
        };
        return Math.Abs(change) / 15;
    }
}
