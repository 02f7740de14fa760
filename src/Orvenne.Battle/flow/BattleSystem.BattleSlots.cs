namespace Orvenne.Battle;

// The 13 battle slots: 0-3 the party (always four after set-up, empty ones with area -1), 4-12 the
// enemies (enemy k is slot btl_ply_max + k). A slot is an index into the parallel arrays of the
// work state; these are the small operations every battle rule shares.
public sealed partial class BattleSystem
{
    public const int BTL_SLOT_MAX = 13, BTL_PLY_SLOTS = 4, BTL_EMY_SLOTS = 9, BTL_STAT_COUNTERS = 50;

    /// <summary>
    /// Whether the slot holds a party member: below the members in battle while a battle runs,
    /// else below the formation count.
    /// </summary>
    public bool IsBtlPlayer(int cidx) =>
        cidx >= 0 && cidx < (app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max);

    /// <summary>The enemy index (0-8) of a slot, or -1 for a party slot or a slot out of range.</summary>
    public int BtlEmyIdx(int slot)
    {
        int k = slot - btl_ply_max;
        return slot < BTL_SLOT_MAX && k >= 0 && k < BTL_EMY_SLOTS ? k : -1;
    }

    /// <summary>
    /// Returns slot idx to its plain battle state. In death mode only the lasting marks survive
    /// (automatic revival, the variants, the doll, strike-back and explosion); otherwise the three
    /// state words become 0. Both modes clear the ailments, every modifier layer and the state counters
    /// and put the parameters back to their values at creation.
    /// </summary>
    public void BtlChangeParameterClear(int idx, bool btlDeathClearMode)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        if (btlDeathClearMode)
        {
            btl_chr_flg[idx] &= BtlFlg.KeptAtDeath;
            btl_chr_flg2[idx] &= BtlFlg2.KeptAtDeath;
            btl_chr_flg3[idx] &= BtlFlg3.KeptAtDeath;
        }
        else
        {
            btl_chr_flg[idx] = btl_chr_flg2[idx] = btl_chr_flg3[idx] = 0;
        }
        btl_chr_stat[idx] = 0;
        btl_chr_add_str[idx] = btl_chr_add_def[idx] = btl_chr_add_agl[idx] = btl_chr_add_mnd[idx] = btl_chr_add_mdef[idx] = 0;
        btl_chr_add_str2[idx] = btl_chr_add_def2[idx] = btl_chr_add_agl2[idx] = btl_chr_add_mnd2[idx] = btl_chr_add_mdef2[idx] = 0;
        btl_chr_atk2[idx] = btl_chr_def2[idx] = btl_chr_mnd2[idx] = btl_chr_mdef2[idx] = btl_chr_agl2[idx] = 0;
        btl_chr_atk3[idx] = btl_chr_def3[idx] = btl_chr_mnd3[idx] = btl_chr_mdef3[idx] = btl_chr_agl3[idx] = 0;
        paraDownSum[idx] = 0;
        btl_chr_alpha[idx] = 100;
        btl_chr_alpha_now[idx] = 1f;
        btl_chr_atk[idx] = btl_chr_atk_keep[idx];
        btl_chr_def[idx] = btl_chr_def_keep[idx];
        btl_chr_mnd[idx] = btl_chr_mnd_keep[idx];
        btl_chr_mdef[idx] = btl_chr_mdef_keep[idx];
        btl_chr_agl[idx] = btl_chr_agl_keep[idx];
        btl_chr_atk_keep2[idx] = btl_chr_def_keep2[idx] = btl_chr_mnd_keep2[idx] = btl_chr_mdef_keep2[idx] = btl_chr_agl_keep2[idx] = 0;
        HpTurnDamNum[idx] = 0;
        for (int c = 0; c < BTL_STAT_COUNTERS; c++) BtlStatusCounterSet(idx, c, 0, 0);
    }

    /// <summary>Zeroes state counter cnt_idx of slot idx and stores its start and last turn.</summary>
    public void BtlStatusCounterSet(int idx, int cnt_idx, int chk_start_time, int chk_end_time)
    {
        if ((uint)idx >= BTL_SLOT_MAX || (uint)cnt_idx >= BTL_STAT_COUNTERS) return;
        btl_chr_stat_counter[idx]![cnt_idx] = 0;
        btl_stat_chk_start_cnt[idx]![cnt_idx] = (sbyte)chk_start_time;
        btl_stat_chk_max_cnt[idx]![cnt_idx] = (sbyte)chk_end_time;
    }

    /// <summary>Zeroes the four command records (slot, command kind, area, data).</summary>
    public void BtlChrCommandKeepReset() => Array.Clear(main_koudou_data);

    /// <summary>Stores the break gauge (0..100) of the character at formation place idx and its shown value.</summary>
    public void BtlBpSet(int idx, int value)
    {
        if ((uint)idx >= BTL_PLY_SLOTS) return;
        int v = Math.Clamp(value, 0, 100);
        int c = app.scr_hensu[1214 + idx];
        if ((uint)c < 6) app.scr_hensu[988 + c] = (short)v;
        btl_chr_bp_gauge_write[idx] = v;
    }

    /// <summary>
    /// A random encounter (variable 437 is 0) or a script battle of a normal kind (variable 438, read
    /// as unsigned 16-bit, other than 0, 2, 18 and 19).
    /// </summary>
    public bool IsNormalBtl()
    {
        if (app.scr_hensu[ScrVar.MessageGame] == 0) return true;
        int kind = (ushort)app.scr_hensu[ScrVar.MessageGameKind];
        return kind is not (0 or 2 or 18 or 19);
    }

    /// <summary>The opening parameter of the command screen for slot idx.</summary>
    public int GetBtlTopMakeData(int idx, bool turn_init)
    {
        int v = ctx.GetCharaID(idx);
        if (turn_init) v |= 0x10;
        if ((uint)idx < BTL_SLOT_MAX && (btl_chr_stat[idx] & BtlStat.Sealed) != 0) v |= 0x40;
        if (!normalBtlMode) v |= 0x80;
        if (!(app.orven1_flg || app.orven1_flg2)) v |= 0x120;
        return v;
    }

    /// <summary>The position of command idx in the command conversion table, or -1.</summary>
    public static int GetBtlIdxChg(int idx) => Array.IndexOf(GDATA.GDAT.BtlCommandConvertTable, idx);

    /// <summary>The game speed: the integer part of ply_speed (0 when it is not finite).</summary>
    public int BtlSpeed() => float.IsFinite(ply_speed) ? (int)ply_speed : 0;

    /// <summary>Lowers a frame counter by the game speed, not below 0.</summary>
    public int BtlCountDown(int value) => Math.Max(0, value - BtlSpeed());
}
