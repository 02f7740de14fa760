namespace Orvenne;

// Small services over the variable and flag arrays: the bit variables 240-248, the vehicle tables,
// the recorded character positions, the party work, the value clamp, the random set and the
// formation places. Table lookups with a mode outside the table do nothing (or read 0).
public partial class gameSystem
{
    public const int HEN_BIT_BASE = 240, HEN_BIT_COUNT = 9;

    /// <summary>Bit bitID (0-143) of the bit variables; 0 beyond them.</summary>
    public int GetHenBit(GameLib app, int bitID)
    {
        if (bitID < 0 || bitID / 16 >= HEN_BIT_COUNT) return 0;
        return (app.scr_hensu[HEN_BIT_BASE + bitID / 16] >> (bitID % 16)) & 1;
    }

    public bool IsHenBitOff(GameLib app, int bitID) => GetHenBit(app, bitID) == 0;

    public int world_flg_ride_map_get(GameLib app, int mode)
    {
        if ((uint)mode >= (uint)world_ride_map_flg_idx_tbl.Length) return 0;
        int t = world_ride_map_flg_idx_tbl[mode];
        return (uint)t < (uint)app.scr_flg.Length ? app.scr_flg[t] : 0;
    }

    public void world_flg_ride_map_set(GameLib app, int mode, int value)
    {
        if ((uint)mode >= (uint)world_ride_map_flg_idx_tbl.Length) return;
        int t = world_ride_map_flg_idx_tbl[mode];
        if ((uint)t < (uint)app.scr_flg.Length) app.scr_flg[t] = (sbyte)value;
    }

    /// <summary>pos_mode 2 writes the direction flag of position mode `mode`; 0 and 1 its x and y variables.</summary>
    public void world_ride_pos_set(GameLib app, int mode, int pos_mode, int value)
    {
        int at = pos_mode == 2 ? 6 + mode : pos_mode is 0 or 1 ? pos_mode + 2 * mode : -1;
        if (mode < 0 || at < 0 || at >= world_ride_pos_idx_tbl.Length) return;
        int t = world_ride_pos_idx_tbl[at];
        if (pos_mode == 2)
        {
            if ((uint)t < (uint)app.scr_flg.Length) app.scr_flg[t] = (sbyte)value;
        }
        else if ((uint)t < (uint)app.scr_hensu.Length) app.scr_hensu[t] = (short)value;
    }

    public bool IsChrIdxChgHensu(int idx)
    {
        foreach (int[] row in HenChrIdxChgTbl)
            if (row[0] == idx) return true;
        return false;
    }

    public int GetChrIdxChgNum(int idx)
    {
        for (int r = 0; r < HenChrIdxChgTbl.Length; r++)
            if (HenChrIdxChgTbl[r][0] == idx) return r;
        return 0;
    }

    public int GetChrIdxChgData(int idx, int dataIdx)
    {
        int[] row = (uint)idx < (uint)HenChrIdxChgTbl.Length ? HenChrIdxChgTbl[idx] : HenChrIdxChgTbl[0];
        return (uint)dataIdx < (uint)row.Length ? row[dataIdx] : 0;
    }

    /// <summary>The first row recording character chr_no with a position; -1 when none.</summary>
    public int chk_record_chridx(GameLib app, int chr_no)
    {
        short[] h = app.scr_hensu;
        for (int r = 0; r < HenChrIdxChgTbl.Length; r++)
        {
            int[] row = HenChrIdxChgTbl[r];
            if (h[row[0]] == (short)chr_no && (h[row[1]] != 0 || h[row[2]] != 0)) return r;
        }
        return -1;
    }

    /// <summary>Variables 5822-5827: the leading party index, then the other indexes in order.</summary>
    public void set_party_work(GameLib app, int top_chr)
    {
        short[] h = app.scr_hensu;
        int lead = 99;
        if (top_chr == 0) lead = h[ScrVar.PartySlot];
        else
        {
            for (int k = 0; k < 6; k++)
            {
                if (h[5828 + k] == top_chr)
                {
                    lead = k;
                    break;
                }
            }
        }
        h[ScrVar.PartyWork] = (short)lead;
        for (int i = 0, n = 0; i < 5; i++, n++)
        {
            if (lead == 99)
            {
                h[5823 + i] = 99;
                continue;
            }
            if (n == lead) n++;
            h[5823 + i] = (short)n;
        }
    }

    /// <summary>The value clamp of the add-to-variable command: the first triple for the variable bounds hiki.</summary>
    public int hensu_min_max_chk(int hikisu, int hiki) => hensu_min_max_chk(hensu_min_max_chk_tbl, hikisu, hiki);

    public static int hensu_min_max_chk(short[] tbl, int hikisu, int hiki)
    {
        for (int i = 0; i + 2 < tbl.Length; i += 3)
        {
            if (tbl[i] != hikisu) continue;
            if (hiki < tbl[i + 1]) return tbl[i + 1];
            if (hiki > tbl[i + 2]) return tbl[i + 2];
            return hiki;
        }
        return hiki;
    }

    /// <summary>
    /// Writes a random value below rmax (at least 1) into flag (typ 0) or variable ridx, different from
    /// rnot (rnot -2: from the current value; rnot 0 excludes 0 only when the range has 2 or more
    /// values). When every value is excluded nothing is written.
    /// </summary>
    public void flg_hen_rnd_set(GameLib app, int typ, int ridx, int rmax, int rnot)
    {
        bool flag = typ == 0;
        if (flag ? (uint)ridx >= 7000 || ridx >= app.scr_flg.Length : (uint)ridx >= 10000 || ridx >= app.scr_hensu.Length) return;
        int m = rmax >= 2 ? rmax : 1;
        int x = rnot != 0 || m >= 2 ? rnot : -1;
        if (x == -2) x = flag ? (byte)app.scr_flg[ridx] : app.scr_hensu[ridx] & 0xFFFF;
        if (m == 1 && x == 0) return;
        // A generator that keeps drawing the excluded value (an unseeded one draws only 0) must not
        // hang the frame: after a bounded number of draws the next admissible value is taken.
        int r = srnd(app) % m;
        for (int tries = 1; r == x && tries < 64; tries++) r = srnd(app) % m;
        if (r == x) r = (x + 1) % m;
        if (flag) app.scr_flg[ridx] = (sbyte)r;
        else app.scr_hensu[ridx] = (short)r;
    }

    /// <summary>The formation place (0-5) holding chr: flags 19-24 when savDat, else variables 1214-1219; -1 when none.</summary>
    public int tairetu_idx_get(GameLib app, int chr, bool savDat)
    {
        for (int i = 0; i < 6; i++)
        {
            int v = savDat ? app.scr_flg[19 + i] : app.scr_hensu[1214 + i];
            if (v == chr) return i;
        }
        return -1;
    }

    /// <summary>With exactly one formation place in use, that member moves to place 0.</summary>
    public void tairetu_tandoku_chk(GameLib app)
    {
        short[] h = app.scr_hensu;
        if (tairetu_num_get(app) != 1) return;
        for (int i = 1; i < 6; i++)
        {
            if (h[1214 + i] < 0) continue;
            h[ScrVar.FormationPlace] = h[1214 + i];
            h[1214 + i] = -1;
            return;
        }
    }

    /// <summary>Rebuilds the party order from the formation.</summary>
    public void tairetu_koritu_chk(GameLib app) => hen_player_reset(app);
}
