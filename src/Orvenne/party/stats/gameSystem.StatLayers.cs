namespace Orvenne;

// The four layers of a character's statistic in the script variables (base from the level,
// permanent boost, equipment bonus, passive bonus), the caps of each game, and the words the level
// rules keep per character. Statistic numbers: 0 HP, 1 MP, 2 STR, 3 VIT, 4 MND, 5 MVIT, 6 SPD; the
// boost layer also holds 7 (attack bonus) and 8 (defence bonus). HP layers are 32-bit values whose
// high word lies in a block of its own.
public partial class gameSystem
{
    public const int ATK_BONUS_VAR = 1140, DEF_BONUS_VAR = 1148;

    /// <summary>The HP cap of the game in play.</summary>
    public int HpCap(GameLib app) => GetOrven1Flg(app) ? HP_CAP_ORVEN1 : HP_CAP_ORVEN2;

    /// <summary>The cap of MP and of every other statistic in the game in play.</summary>
    public int StatCap(GameLib app) => GetOrven1Flg(app) ? STAT_CAP_ORVEN1 : STAT_CAP_ORVEN2;

    private int StatCapOf(GameLib app, int stat) => stat == 0 ? HpCap(app) : StatCap(app);

    private static bool IsPartyChr(int chr) => (uint)chr < 6;

    // One layer of statistic s: HP as a 32-bit value over its two blocks, the others one word.
    private int LayerGet(GameLib app, int[] first, int high, int chr, int s) => s == 0
        ? sint_get2(app, app.scr_hensu, first[0] + chr, high + chr)
        : app.scr_hensu[first[s] + chr];

    private void LayerSet(GameLib app, int[] first, int high, int chr, int s, long value)
    {
        if (s == 0) sint_set2(app, app.scr_hensu, first[0] + chr, high + chr, (int)value);
        else app.scr_hensu[first[s] + chr] = (short)value;
    }

    /// <summary>Base layer of statistic s (0-6) of character chr.</summary>
    public int StatBase(GameLib app, int chr, int s) => LayerGet(app, GDAT.stat_idx, GDAT.HP_HIGH_BASE, chr, s);

    public void SetStatBase(GameLib app, int chr, int s, long value) => LayerSet(app, GDAT.stat_idx, GDAT.HP_HIGH_BASE, chr, s, value);

    /// <summary>Boost layer of statistic s (0-8) of character chr.</summary>
    public int StatBoost(GameLib app, int chr, int s) => LayerGet(app, GDAT.add_stat_idx, GDAT.HP_HIGH_ADD, chr, s);

    /// <summary>Equipment bonus layer of statistic s (0-6) of character chr.</summary>
    public int StatEquip(GameLib app, int chr, int s) => LayerGet(app, GDAT.add_stat2_idx, GDAT.HP_HIGH_BONUS, chr, s);

    private void SetStatEquip(GameLib app, int chr, int s, long value) => LayerSet(app, GDAT.add_stat2_idx, GDAT.HP_HIGH_BONUS, chr, s, value);

    /// <summary>The flat passive bonus of statistic mode (0-6) of character chr; 0 for HP and MP.</summary>
    public int GetPassiveStatus(GameLib app, int chr, int mode)
    {
        int idx = GDAT.add_passive_idx.At(mode);
        return idx == 0 || !IsPartyChr(chr) ? 0 : app.scr_hensu[idx + chr];
    }

    internal long CurHp(GameLib app, int chr) => sint_get2(app, app.scr_hensu, CUR_HP_VAR + chr, CUR_HP_HIGH_VAR + chr);

    internal void SetCurHp(GameLib app, int chr, long hp) =>
        sint_set2(app, app.scr_hensu, CUR_HP_VAR + chr, CUR_HP_HIGH_VAR + chr, (int)hp);

    /// <summary>The break gauge's maximum.</summary>
    public int MaxApGet(GameLib app) => 100;

    /// <summary>The growth percentage of a statistic for a character (level and style play no part).</summary>
    public int GetChrLvUpPara(GameLib app, int get_stat, int charaID, int lv, int styleIdx) =>
        GDAT.lvup_par_tbl.At(charaID, get_stat);

    /// <summary>
    /// The base of a statistic at a stored level: correction + growth % x the level curve / 100; from
    /// stored level 99 on the curve stops at row 98 and every further level adds a fixed amount.
    /// </summary>
    public int lv_base_data_get(GameLib app, int get_stat, int charaID, int lv, int styleIdx) =>
        GDAT.StatBaseValue(GDAT.lvup_par_tbl, GDAT.chr_stat_hosei, GDAT.stat_tbl, charaID, get_stat, lv);

    /// <summary>Experience for the step from stored level lv to the next; 0 at the top level.</summary>
    public int GetNextExp(GameLib app, int lv) => GDAT.NextLevelExp(GDAT.ply_next_lv, GDAT.ply_next_lv2, GetOrven1Flg(app), lv);

    /// <summary>
    /// Recomputes every base of a character for its stored level (variable 945 + character). Unless
    /// isNonHpMpReset, HP is refilled, the break gauge and stock are filled and the experience counter
    /// is set (exp_flg 2), grown by the next step (exp_flg 0) or left (exp_flg 1).
    /// </summary>
    public void lvup_dat_set(GameLib app, int charaID, int exp_flg, int styleIdx, bool isNonHpMpReset)
    {
        if (!IsPartyChr(charaID)) return;
        short[] v = app.scr_hensu;
        int lv = v[GDAT.LEVEL_VAR + charaID];
        if (!isNonHpMpReset)
        {
            SetStatBase(app, charaID, 0, lv_base_data_get(app, 0, charaID, lv, styleIdx));
            stat_add_set(app, charaID, 0, 0, 1, styleIdx);
            SetStatBase(app, charaID, 1, lv_base_data_get(app, 1, charaID, lv, styleIdx));
            stat_add_set(app, charaID, 1, 0, 1, styleIdx);
            SetCurHp(app, charaID, chr_para_get(app, charaID, 9, 0));
            v[BREAK_GAUGE_VAR + charaID] = (short)MaxApGet(app);
            v[BREAK_STOCK_VAR + charaID] = 4;
        }
        for (int s = 2; s <= 6; s++)
        {
            SetStatBase(app, charaID, s, lv_base_data_get(app, s, charaID, lv, styleIdx));
            stat_add_set(app, charaID, s, 0, 1, styleIdx);
        }
        if (isNonHpMpReset) return;
        int n = GetNextExp(app, lv);
        int expVar = GDAT.NEXT_EXP_VAR + 2 * charaID;
        if (exp_flg == 0 && n != 0) sint_add(app, v, expVar, n);
        else if (exp_flg == 2) sint_set(app, v, expVar, n);
    }

    /// <summary>
    /// Adds num to the boost of statistic idx (mode is always 1). The cap is kept by lowering the base,
    /// never the boost: first over base + boost + passive, then, once the equipment bonus is
    /// recomputed, over all four layers; current HP and MP are pulled down to the new total.
    /// </summary>
    public void stat_add_set(GameLib app, int chr, int idx, int num, int mode, int styleIdx)
    {
        if ((uint)idx > 6 || !IsPartyChr(chr)) return;
        short[] v = app.scr_hensu;
        long cap = StatCapOf(app, idx);
        if (idx == 0)
        {
            LayerSet(app, GDAT.add_stat_idx, GDAT.HP_HIGH_ADD, chr, 0, (long)StatBoost(app, chr, 0) + num);
            long boost = StatBoost(app, chr, 0);
            if (StatBase(app, chr, 0) + boost > cap) SetStatBase(app, chr, 0, cap - boost);
        }
        else
        {
            int var = GDAT.add_stat_idx[idx] + chr;
            v[var] = unchecked((short)(v[var] + num));
            long boost = v[var], passive = GetPassiveStatus(app, chr, idx);
            if (StatBase(app, chr, idx) + boost + passive > cap) SetStatBase(app, chr, idx, cap - boost - passive);
        }

        all_stat_add(app, chr, 0, styleIdx);

        long b = StatBoost(app, chr, idx), e = StatEquip(app, chr, idx), p = GetPassiveStatus(app, chr, idx);
        if (StatBase(app, chr, idx) + b + e + p > cap) SetStatBase(app, chr, idx, cap - b - e - p);
        long total = StatBase(app, chr, idx) + b + e + p;
        if (idx == 0 && CurHp(app, chr) > total) SetCurHp(app, chr, total);
        if (idx == 1 && v[CUR_MP_VAR + chr] > total) v[CUR_MP_VAR + chr] = (short)total;
    }

    // Scratch arrays of the percentage collector (indexed by statistic number 0-8).
    private readonly int[] statPar = new int[9], statAdd = new int[9], statParAdd = new int[9];

    /// <summary>
    /// Collects, for the equipment of a style and the character's learnt percentage passives (earth
    /// and dark tabs, which name HP and MP), the percentage per statistic (par), the flat amounts
    /// (add: STR from effect 431, MND from effect 432) and the number of sources per statistic (parAdd).
    /// </summary>
    public void stat_add_set(GameLib app, int chr, int[] par, int[] add, int[] parAdd, int styleIdx)
    {
        Array.Clear(par, 0, 9);
        Array.Clear(add, 0, 9);
        Array.Clear(parAdd, 0, 9);
        for (int slot = 0; slot < GDAT.soubi_idx_tbl.Length; slot++)
        {
            int item = GetNowUseSoubiID(app, chr, slot, styleIdx);
            if (item is < 63 or > 255) continue;
            short[] row = GDAT.equ_up_stat_tbl.Row(item - 63);
            for (int s = 0; s < 7; s++)
            {
                int pct = row.At(s);
                par[s] += pct;
                if (pct != 0) parAdd[s]++;
            }
            add[2] += GetSoubiKoukaParam(app, item - 63, 431);
            add[4] += GetSoubiKoukaParam(app, item - 63, 432);
        }
        for (int k = 0; k < app.chrUseZokuNum[chr]; k++)
        {
            int tab = app.chrUseZokuTbl[chr, k];
            if (tab != 2 && tab != 5) continue;
            int skill = TabPassiveStatusSkill(app, chr, tab, app.chrUseZokuLimitTbl[chr, k]);
            if (skill < 0) continue;
            int s = GDAT.SkillCol(skill, GDAT.SKL_MOD) - 1;
            if ((uint)s >= 9) continue;
            parAdd[s]++;
            par[s] += GDAT.SkillCol(skill, GDAT.SKL_PARA1);
        }
        for (int s = 0; s < 9; s++)
            if (par[s] < -100) par[s] = -100;
    }

    /// <summary>
    /// At least lowMax points while the net percentage and flat bonus (zeroChkNum) is positive or
    /// exactly -1; otherwise the computed num.
    /// </summary>
    public static long LowHoseiGet(long num, int lowMax, int zeroChkNum)
    {
        if (zeroChkNum < 1 && zeroChkNum != -1) return num;
        return num >= lowMax ? num : lowMax;
    }

    /// <summary>
    /// Recomputes the equipment bonus of every statistic of a character from its equipment and
    /// passives for a style, within the caps; hp_mode 0 also pulls current HP and MP down to the new
    /// maxima.
    /// </summary>
    public void all_stat_add(GameLib app, int chr, int hp_mode, int styleIdx)
    {
        if (!IsPartyChr(chr)) return;
        short[] v = app.scr_hensu;
        int[] par = statPar, add = statAdd, parAdd = statParAdd;
        stat_add_set(app, chr, par, add, parAdd, styleIdx);
        for (int s = 0; s <= 6; s++)
        {
            long cap = StatCapOf(app, s);
            long bb = (long)StatBase(app, chr, s) + StatBoost(app, chr, s) + GetPassiveStatus(app, chr, s);
            long bonus = LowHoseiGet(add[s] + bb * par[s] / 100, parAdd[s], par[s] + add[s]);
            SetStatEquip(app, chr, s, bonus);
            if (s == 0)
            {
                if (chr_para_get(app, chr, 9, 0) >= cap) SetStatEquip(app, chr, 0, cap - bb);
                long max = chr_para_get(app, chr, 9, 0);
                if (hp_mode == 0 && max < CurHp(app, chr)) SetCurHp(app, chr, max);
            }
            else
            {
                if (bb + bonus > cap) SetStatEquip(app, chr, s, cap - bb);
                if (s == 1)
                {
                    long max = chr_para_get(app, chr, 10, 0);
                    if (hp_mode == 0 && max < v[CUR_MP_VAR + chr]) v[CUR_MP_VAR + chr] = (short)max;
                }
            }
        }
        for (int s = 7; s <= 8; s++)
        {
            int from = s == 7 ? 2 : 3;
            long total = (long)StatBase(app, chr, from) + StatBoost(app, chr, from) + StatEquip(app, chr, from) + GetPassiveStatus(app, chr, from);
            v[(s == 7 ? ATK_BONUS_VAR : DEF_BONUS_VAR) + chr] = (short)LowHoseiGet(total * par[s] / 100, parAdd[s], par[s]);
        }
    }
}
