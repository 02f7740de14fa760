using Orvenne.Shared;
namespace Orvenne.Battle;

// The measures behind automatic battle: who needs healing most, which heal skill or item is enough,
// which status to cure, which member or enemy suits a support or status skill, in what order attack
// skills are tried, whether a drawn skill may be used, and how strong and how many hits a skill is.
public sealed partial class BattleSystem
{
    /// <summary>The number of positions listed in bh_item_list.</summary>
    public int bh_item_list_max;

    private static long Pct(long v, long max) => max == 0 ? 0 : v * 100 / max;

    // Whether party slot s is left out of the low-HP test: an extra member that is down, or a summoned unit.
    private bool HpDownSkip(int s) =>
        (s >= BtlPresentMembers() && btl_chr_hp_write[s] < 1) || (btl_chr_flg2[s] & BtlFlg2.Doll) != 0;

    private static bool IsLowValue(long max, int percent, int shown) =>
        percent > 0 ? max * percent / 100 >= shown && shown > 0 : shown <= 0;

    /// <summary>The members low on HP (percent of their maximum; 0 = down): dat 0 a count, -1 the lowest, -2 the count less 1, above 0 slot dat - 1.</summary>
    public int hp_down_chr_get(int percent, int dat)
    {
        int n = 0, best = -1;
        long bestPct = long.MaxValue;
        if (dat > 0)
        {
            int s = dat - 1;
            if ((uint)s >= BTL_PLY_SLOTS || (HpDownSkip(s) && s >= BtlPresentMembers())) return -1;
            return IsLowValue(btl_chr_hp_max[s], percent, btl_chr_hp_write[s]) ? s : -1;
        }
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (HpDownSkip(s) || !IsLowValue(btl_chr_hp_max[s], percent, btl_chr_hp_write[s])) continue;
            n++;
            long p = Pct(btl_chr_hp_write[s], btl_chr_hp_max[s]);
            if (p < bestPct) { bestPct = p; best = s; }
        }
        return dat switch { 0 => n, -1 => best, _ => n - 1 };
    }

    /// <summary>The living present members low on SP: as hp_down_chr_get.</summary>
    public int sp_down_chr_get(int percent, int dat)
    {
        int present = BtlPresentMembers();
        if (dat > 0)
        {
            int s = dat - 1;
            if ((uint)s >= (uint)present || btl_chr_hp_write[s] < 1) return -1;
            return (long)btl_chr_sp_max[s] * percent / 100 >= btl_chr_sp_write[s] ? s : -1;
        }
        int n = 0, withSp = 0, best = -1;
        long bestPct = long.MaxValue;
        for (int s = 0; s < present && s < BTL_PLY_SLOTS; s++)
        {
            if (btl_chr_hp_write[s] <= 0 || (long)btl_chr_sp_max[s] * percent / 100 < btl_chr_sp_write[s]) continue;
            n++;
            if (btl_chr_sp_write[s] > 0 || percent == 0) withSp++;
            long p = Pct(btl_chr_sp_write[s], btl_chr_sp_max[s]);
            if (p < bestPct) { bestPct = p; best = s; }
        }
        return dat switch { 0 => n, -1 => best, _ => withSp - 1 };
    }

    /// <summary>The heal of a skill: the mind given x the skill's power (with its bonuses) / 100.</summary>
    public long heal_hp_damage_get(int use_chr_mnd, int skillID, int idx, int targetIdx) =>
        (long)use_chr_mnd * SkillPowerGet(idx, skillID, GDAT.SkillCol(skillID, GDAT.SKL_POWER), false, targetIdx, false) / 100;

    /// <summary>The position in the work list of the weakest listed heal skill that covers tag_idx's missing HP (else the strongest usable); -1 none.</summary>
    public int best_heel_skill_get(int tag_idx, int mode, int chr_idx)
    {
        short[] table = mode == 1 ? GDAT.zen_hp_heal_skl_tbl : GDAT.hp_heal_skl_tbl_num;
        if ((uint)tag_idx >= BTL_SLOT_MAX || (uint)chr_idx >= BTL_SLOT_MAX) return -1;
        long need = btl_chr_hp_max[tag_idx] - btl_chr_hp[tag_idx];
        int last = -1;
        foreach (short s in table)
        {
            int at = ctx.have_item_list_idx_get(s, true);
            if (at < 0 || !IsBtlSelectSkillUse(s)) continue;
            int range = GDAT.SkillCol(s, GDAT.SKL_RANGE);
            if (range == 2 && tag_idx != chr_idx) continue;
            if (range == 17 && !IsBtlAreaRinsetu(btl_chr_area[chr_idx], btl_chr_area[tag_idx])) continue;
            last = at;
            long heal;
            if (GDAT.SkillCol(s, GDAT.SKL_EFE1) == 61)
            {
                int p = GDAT.SkillCol(s, GDAT.SKL_PARA2) == 99 && tag_idx >= btl_ply_max && !normalBtlMode
                    ? GDAT.SkillCol(s, GDAT.SKL_PARA1) : GDAT.SkillCol(s, GDAT.SKL_POWER);
                heal = (long)btl_chr_hp_max[tag_idx] * p / 100;
            }
            else
            {
                long h = heal_hp_damage_get(btl_chr_mnd[chr_idx] + btl_chr_mnd2[chr_idx], s, chr_idx, tag_idx);
                heal = h + h * (btl_chr_add_mnd[chr_idx] + btl_chr_add_mnd2[chr_idx]) / 100;
            }
            if (heal >= need) return at;
        }
        return last;
    }

    /// <summary>The item (by tier) that covers chr_idx's missing HP (mode 0) or SP (mode 1), else the last candidate; -1 none.</summary>
    public int best_heel_item_get(int chr_idx, int healValue, int mode)
    {
        if ((uint)chr_idx >= BTL_SLOT_MAX) return -1;
        short[] single = mode == 0 ? GDAT.hp_heal_item_tbl : GDAT.sp_heal_item_tbl;
        short[] all = mode == 0 ? GDAT.all_hp_heal_item_tbl : GDAT.all_sp_heal_item_tbl;
        long need = mode == 0 ? btl_chr_hp_max[chr_idx] - btl_chr_hp[chr_idx] : btl_chr_sp_max[chr_idx] - btl_chr_sp_write[chr_idx];
        int last = -1;
        for (int t = 0; t < single.Length && t < all.Length; t++)
        {
            int c = mode == 0 ? hp_down_chr_get(healValue, -2) : sp_down_chr_get(healValue, -2);
            bool haveOne = ctx.get_have_item_num(single[t], 0) > 0, haveAll = ctx.get_have_item_num(all[t], 0) > 0;
            int cand = haveOne ? (c >= 3 && haveAll ? all[t] : single[t]) : c >= 2 && haveAll ? all[t] : -1;
            if (cand < 0) continue;
            last = cand;
            if (GDAT.btlItemDataTbl.At(single[t], 3) >= need) return cand;
        }
        return last;
    }

    /// <summary>A member with a curable status and its cure (items mode 0, skills mode 1): 1 with Attack_Target and itemIdx set, else -1.</summary>
    public int stat_abnormal_chr_get(int mode, int chr_idx)
    {
        Attack_Target = -1;
        int[] list = GDAT.stat_darw_list;
        for (int i = 0; i < list.Length; i++)
        {
            int cure;
            if (mode == 0)
            {
                cure = ctx.get_have_item_num(GDAT.heal_item_tbl.At(i, -1), 0) > 0 ? GDAT.heal_item_tbl[i]
                    : ctx.get_have_item_num(GDAT.pf_heal_item_tbl.At(i, -1), 0) > 0 ? GDAT.pf_heal_item_tbl[i] : -1;
            }
            else
            {
                cure = ctx.HaveSkillListFlgChk(GDAT.heel_skill_tbl[i], GDAT.heel_skill_other_chk_tbl[i]);
                if (cure < 0) cure = ctx.HaveSkillListFlgChk(GDAT.heel_skill_tbl2[i]);
                if (cure < 0) cure = ctx.HaveSkillListFlgChk(462);
            }
            if (cure < 0) continue;
            bool adjacentOnly = mode == 1 && (uint)chr_idx < BTL_SLOT_MAX && GDAT.SkillCol(app.have_item_list[cure], GDAT.SKL_RANGE) == 17;
            for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
            {
                if ((btl_chr_stat[s] & list[i]) == 0) continue;
                if (adjacentOnly && !IsBtlAreaRinsetu(btl_chr_area[chr_idx], btl_chr_area[s])) continue;
                Attack_Target = s;
                app.itemIdx = cure;
                if (mode == 0 && ctx.get_have_item_num(9999, 0) > 0)
                    for (int j = i + 1; j < list.Length; j++)
                        if ((btl_chr_stat[s] & list[j]) != 0) app.itemIdx = 9999;
                return 1;
            }
        }
        return -1;
    }

    /// <summary>Ranks the present members (sort_chr_tbl) by attack (0), defence (1), agility (2), magic defence (3) or mind (7); 4-6 random.</summary>
    public void param_chr_sort_set(int mode)
    {
        app.sort_chr_tbl[0] = 0;
        if (mode > 7) return;
        int n = Math.Min(BtlPresentMembers(), app.sort_chr_tbl.Length);
        if (mode is >= 4 and <= 6)
        {
            RandomOrder(app.sort_chr_tbl, n, 0, 1000);
            return;
        }
        InsertRanked(app.sort_chr_tbl, 0, n, mode);
    }

    /// <summary>Ranks the enemy slots (sort_emy_tbl) by attack (0), defence (1), agility (2), magic defence (3) or mind (5); 4 random.</summary>
    public void param_emy_sort_set(int mode)
    {
        int first = btl_ply_max, n = Math.Clamp(btl_chr_max - first, 0, sort_emy_tbl.Length);
        sort_emy_tbl[0] = (sbyte)first;
        if (mode is not (0 or 1 or 2 or 3 or 4 or 5)) return;
        if (mode == 4)
        {
            RandomOrder(sort_emy_tbl, n, first, 1000);
            return;
        }
        InsertRanked(sort_emy_tbl, first, n, mode);
    }

    // A slot's ranking key by mode: attack (highest first), defence, agility, magic defence, else mind.
    private long RankKey(int mode, int s) => mode switch
    {
        0 => -btl_chr_atk[s],
        1 => btl_chr_def[s],
        2 => btl_chr_agl[s],
        3 => btl_chr_mdef[s],
        _ => btl_chr_mnd[s],
    };

    // Insertion in slot order, lowest key first, an earlier slot staying ahead on equal keys (the key a method of
    // the mode, where a closure over it was made at every ranking: the Auto ranks at most of its turns).
    private void InsertRanked(sbyte[] tbl, int first, int n, int mode)
    {
        for (int i = 0; i < n; i++)
        {
            int s = first + i, at = i;
            while (at > 0 && RankKey(mode, tbl[at - 1]) > RankKey(mode, s))
            {
                tbl[at] = tbl[at - 1];
                at--;
            }
            tbl[at] = (sbyte)s;
        }
    }

    private void RandomOrder(sbyte[] tbl, int n, int first, int tries)
    {
        for (int i = 0; i < n; i++)
        {
            for (int guard = 0; guard < tries; guard++)
            {
                int s = first + (int)((uint)ctx.srnd() % (uint)Math.Max(1, n));
                bool used = false;
                for (int j = 0; j < i; j++) used |= tbl[j] == s;
                tbl[i] = (sbyte)s;
                if (!used) break;
            }
        }
    }

    /// <summary>A member a listed support skill suits (itemIdx its position), -1 none.</summary>
    public int skill_all_up_kouka_tag_chk(int mode)
    {
        int actor = btl_act_que_tbl[0];
        for (int k = 0; k < GDAT.sup_skill_tbl.Length; k++)
        {
            int at = ctx.have_item_list_idx_get(GDAT.sup_skill_tbl[k], true);
            if (at < 0) continue;
            param_chr_sort_set(GDAT.sort_mode_tbl[k]);
            int r = GDAT.SkillCol(GDAT.sup_skill_tbl[k], GDAT.SKL_RANGE);
            if (r is 1 or 2 or 16)
            {
                if ((uint)actor < BTL_SLOT_MAX && btl_chr_hp[actor] > 0 && SupChkFlg(-1, k) >= 0) { app.itemIdx = at; return actor; }
                continue;
            }
            for (int p = 0; p < BtlPresentMembers() && p < app.sort_chr_tbl.Length; p++)
            {
                int m = app.sort_chr_tbl[p];
                if ((uint)m >= BTL_PLY_SLOTS || btl_chr_hp[m] <= 0) continue;
                if (r == 17 && ((uint)actor >= BTL_SLOT_MAX || !IsBtlAreaRinsetu(btl_chr_area[actor], btl_chr_area[m]))) continue;
                if (SupChkFlg(p, k) < 0) continue;
                app.itemIdx = at;
                return m;
            }
        }
        return -1;
    }

    /// <summary>Whether the member at ranking position chrTblIdx (-1: the actor) suits support entry chkTblIdx: its slot, or -1.</summary>
    public int SupChkFlg(int chrTblIdx, int chkTblIdx)
    {
        int actor = btl_act_que_tbl[0];
        int m = chrTblIdx < 0 ? actor : app.sort_chr_tbl[Math.Clamp(chrTblIdx, 0, app.sort_chr_tbl.Length - 1)];
        if ((uint)m >= BTL_SLOT_MAX) return -1;
        int rank = GDAT.sort_mode_tbl.At(chkTblIdx);
        if (rank == 5 && m != actor) return -1;
        if (rank == 6 && (m == actor || (uint)actor >= BTL_SLOT_MAX || !IsBtlAreaRinsetu(btl_chr_area[actor], btl_chr_area[m]))) return -1;
        int p = GDAT.sup_chk_para_tbl.At(chkTblIdx);
        int word = GDAT.chk_flg_tbl.At(chkTblIdx);
        bool ok = word switch
        {
            0 or 1 or 2 or 3 => FlagWordClear(app, m, word, p),
            4 => btl_chr_sp_write[m] < (long)btl_chr_sp_max[m] * p / 100,
            5 => btl_chr_bp_write[m] < 4,
            6 => p switch
            {
                0 => (btl_chr_stat[m] & BtlStat.CurableAilments) != 0,
                1 => btl_chr_hp_write[m] == 1,
                2 => (btl_chr_stat[m] & BtlStat.StatUps) != 0,
                3 => (btl_chr_stat[m] & BtlStat.CurableAll) != 0,
                _ => false,
            },
            7 => btl_act_que_time_cnt[m] != 0,
            8 => m != actor,
            _ => false,
        };
        return ok ? m : -1;
    }

    /// <summary>An enemy a listed status skill suits (tried in a random order; itemIdx its position), -1 none.</summary>
    public int skill_all_up_kouka_tag_chk2()
    {
        int n = GDAT.stat_skill_tbl.Length;
        Span<int> order = stackalloc int[n];
        Span<bool> taken = stackalloc bool[n];
        int filled = 0;
        for (int tries = 0; tries < 1000 && filled < n; tries++)
        {
            int k = (int)((uint)ctx.srnd() % (uint)n);
            if (taken[k]) continue;
            taken[k] = true;
            order[filled++] = k;
        }
        for (int i = 0; i < filled; i++)
        {
            int k = order[i], s = GDAT.stat_skill_tbl[k];
            int at = ctx.have_item_list_idx_get(s, true);
            if (at < 0 || !IsBtlSelectSkillUse(s)) continue;
            param_emy_sort_set(GDAT.stat_sort_mode_tbl[k]);
            for (int p = 0; p < btl_chr_max - btl_ply_max && p < sort_emy_tbl.Length; p++)
            {
                int m = sort_emy_tbl[p];
                if ((uint)m >= BTL_SLOT_MAX || btl_chr_hp[m] <= 0) continue;
                if (StatChkFlg(p, k) < 0) continue;
                app.itemIdx = at;
                return m;
            }
        }
        return -1;
    }

    /// <summary>Whether the enemy at ranking position emyTblIdx suits status entry chkTblIdx: its slot, or -1.</summary>
    public int StatChkFlg(int emyTblIdx, int chkTblIdx)
    {
        int m = sort_emy_tbl[Math.Clamp(emyTblIdx, 0, sort_emy_tbl.Length - 1)];
        if ((uint)m >= BTL_SLOT_MAX) return -1;
        int p = GDAT.stat_chk_para_tbl.At(chkTblIdx);
        int word = GDAT.stat_chk_flg_tbl.At(chkTblIdx);
        bool ok = word switch
        {
            0 or 1 or 2 or 3 => FlagWordClear(app, m, word, p),
            4 => true,
            5 => normalBtlMode,
            6 => p == 31 ? (btl_chr_stat[m] & BtlStat.StatUps) != 0 : p == 0x5208B002 && (btl_chr_flg3[m] & BtlFlg3.AilmentImmunities) != 0,
            7 => (btl_chr_flg2[m] & BtlFlg2.Doll) != 0,
            _ => false,
        };
        return ok ? m : -1;
    }

    // None of the bits p set in slot m's flag word (0 the flags, 1 the second flags, 2 the status, 3 the third flags).
    private bool FlagWordClear(SharedWork app, int m, int word, int p) => word switch
    {
        0 => (btl_chr_flg[m] & p) == 0,
        1 => (btl_chr_flg2[m] & p) == 0,
        2 => (btl_chr_stat[m] & p) == 0,
        _ => (btl_chr_flg3[m] & p) == 0,
    };

    /// <summary>Whether the automatic choice accepts the selected skill for a behaviour (kinds 1-4; -1 never).</summary>
    public bool koudou_ply_chk(int koudou, int tag, int chr_idx, int brainType)
    {
        if (koudou == -1) return false;
        if (koudou is < 1 or > 4) return true;
        int s = selectSkillIdx;
        return IsBtlSelectSkillUse(s) && skill_kouka_tag_chk(s, tag, chr_idx) && AutoUseSkillChk(s);
    }

    /// <summary>False for a skill carrying an effect the automatic choice never uses.</summary>
    public bool AutoUseSkillChk(int sklIdx) =>
        Array.IndexOf(GDAT.jidou_non_use_skill_kouka_list, (short)GDAT.SkillCol(sklIdx, GDAT.SKL_EFE1)) < 0
        && Array.IndexOf(GDAT.jidou_non_use_skill_kouka_list, (short)GDAT.SkillCol(sklIdx, GDAT.SKL_EFE2)) < 0;

    /// <summary>Whether a skill finds targets and, for a status skill, whether its status suits the target.</summary>
    public bool skill_kouka_tag_chk(int skl_idx, int tag, int chr_idx)
    {
        int r = skillTargetGet(skl_idx, chr_idx);
        int statusTarget = r < 22 ? tag : -1;
        btl_com_dat = BtlSkillModeGet(skl_idx);
        int t = BtlAtkRangeTyepGet();
        if (t >= 4)
        {
            int own = (uint)chr_idx < BTL_SLOT_MAX ? btl_chr_area[chr_idx] : 0;
            area_check = t switch { 4 => 12, 5 => 12 + own % 4, 6 => 20, 7 => 16, 8 => 5, _ => 12 + own / 3 * 4 };
            selUse = BtlEmyAreaIdxGet(area_check);
            BtlTargetSetRange(area_check, r, false);
            bool found = tag_set_idx_max > 0;
            BtlTargetReset();
            if (!found) return false;
        }
        if (GDAT.SkillCol(skl_idx, GDAT.SKL_KIND) != 11) return true;
        if (statusTarget < 0) return false;
        foreach (int col in (ReadOnlySpan<int>)[GDAT.SKL_EFE1, GDAT.SKL_EFE2])
        {
            int code = GDAT.SkillCol(skl_idx, col);
            int stat, taisei, counter;
            if (code is >= 5 and <= 8)
            {
                stat = GDAT.stat_down_flg_list.At(code - 5);
                taisei = -1;
                counter = GDAT.sta_dowm_tim_flg_tbl.At(code - 5);
            }
            else if (code is >= 11 and <= 19)
            {
                int e = GDAT.stat_chk_tbl_idx.At(code - 11);
                stat = GDAT.stat_darw_list.At(e);
                taisei = GDAT.stat_taisei_darw_list.At(e);
                counter = GDAT.sta_ijyou_tim_flg_tbl.At(e);
            }
            else continue;
            if (stat_ijyou_chr_num_chk(stat, taisei, counter, statusTarget, chr_idx) != 0) continue;
            int other = stat_ijyou_chr_num_chk(stat, taisei, counter, -2, chr_idx);
            if (other < 0) continue;
            Attack_Target = other;
            return true;
        }
        return false;
    }

    /// <summary>Whether slots can take a status: for tag 0 or more slot tag (1 or 0); -2 the first enemy that can (-1 none); else all living enemies (1 or 0).</summary>
    public int stat_ijyou_chr_num_chk(int stat, int taisei_flg, int con_flg, int tag, int chr_idx)
    {
        int c = (uint)chr_idx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + chr_idx] : -1;
        bool tactic2 = (uint)c < 8 && app.scr_hensu[1185 + c] == 2;
        bool Takes(int s, bool resist)
        {
            bool has = (btl_chr_stat[s] & stat) != 0;
            if (has) return con_flg != -1 && tactic2 && (uint)con_flg < BTL_STAT_COUNTERS && btl_chr_stat_counter[s]![con_flg] > 0;
            return !resist || taisei_flg == -1 || (btl_chr_flg3[s] & taisei_flg) == 0;
        }
        if (tag >= 0) return (uint)tag < BTL_SLOT_MAX && Takes(tag, false) ? 1 : 0;
        int can = 0;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (btl_chr_hp[s] <= 0 || !Takes(s, true)) continue;
            if (tag == -2) return s;
            can++;
        }
        if (tag == -2) return -1;
        return can >= btl_emy_max || (tactic2 && can >= 1) ? 1 : 0;
    }

    /// <summary>Sorts the positions in bh_item_list by skill power, strongest first (the values drawn afresh at each comparison).</summary>
    public void bh_item_list_sort(int chr_idx)
    {
        int n = Math.Min(bh_item_list_max, app.bh_item_list.Length);
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
            {
                int vi = skl_pw_data_get(app.have_item_list[app.bh_item_list[i]], chr_idx, 0);
                int vj = skl_pw_data_get(app.have_item_list[app.bh_item_list[j]], chr_idx, 0);
                if (vj > vi) (app.bh_item_list[i], app.bh_item_list[j]) = (app.bh_item_list[j], app.bh_item_list[i]);
            }
    }

    /// <summary>A skill's expected strength for chr_idx: power x hits with its effect's adjustments.</summary>
    public int skl_pw_data_get(int skl_no, int chr_idx, int mode)
    {
        long hp, hpMax, sp, spMax, gauge;
        int c = (uint)chr_idx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + chr_idx] : -1;
        if (app.battle_flg && (uint)chr_idx < BTL_SLOT_MAX)
            (hp, hpMax, sp, spMax, gauge) = (btl_chr_hp_write[chr_idx], btl_chr_hp_max[chr_idx], btl_chr_sp_write[chr_idx], btl_chr_sp_max[chr_idx], btl_chr_bp_write[chr_idx]);
        else if ((uint)c < 8)
            (hp, hpMax, sp, spMax, gauge) = (ctx.chr_para_get(c, 7, -1), ctx.chr_para_get(c, 9, -1), ctx.chr_para_get(c, 8, -1), ctx.chr_para_get(c, 10, -1), app.scr_hensu[988 + c]);
        else return 0;
        int hits = GDAT.IsBtlSkillMultiAttackType(skl_no) ? SklKougekiKaisuuGet(skl_no, mode, chr_idx) : 1;
        long p = (long)GDAT.SkillCol(skl_no, GDAT.SKL_POWER) * hits;
        int c10 = GDAT.SkillCol(skl_no, GDAT.SKL_PARA1), c11 = GDAT.SkillCol(skl_no, GDAT.SKL_PARA2), c12 = GDAT.SkillCol(skl_no, GDAT.SKL_MOD);
        long Div(long a, long b) => b == 0 ? 0 : a / b;
        switch (GDAT.SkillCol(skl_no, GDAT.SKL_EFE1))
        {
            case 114: if (mode == 2) p += c12; break;
            case 145: if (mode == 2) p = p * c12 / 100; break;
            case 150: p += (long)c10 * btl_keep_bp; break;
            case 91: if (hp == 1) p *= c12; break;
            case 42: p = Div(p * hp, hpMax); break;
            case 51: p += Div(p * ((hpMax - hp) / 2), hpMax); break;
            case 235: p += Div(p * (hpMax - hp), hpMax); break;
            case 353: p += Div(p * (spMax - sp), spMax); break;
            case 170: p = 3 * gauge; break;
            case 355: if ((uint)c < 8) p += (long)ctx.get_equ_wep_atk(c, 3, -1) * c10 / 100; break;
        }
        if (GDAT.IsSkillFlgSame(skl_no, 123) && (uint)chr_idx < (uint)BtlPresentMembers() && btl_chr_lv[chr_idx] >= GDAT.SkillCol(skl_no, GDAT.SKL_RANK))
        {
            long n = btl_chr_lv[chr_idx] - GDAT.SkillCol(skl_no, GDAT.SKL_RANK) + 1;
            long add = GDAT.IsBtlSkillMultiAttackType(skl_no) ? Div(n, c11) : n * c11;
            p += Math.Min(add, c12);
        }
        if (GDAT.SkillCol(skl_no, GDAT.SKL_EFE2) == 124 && hp == hpMax && sp == spMax) p = c12;
        return (int)Math.Clamp(p, int.MinValue, int.MaxValue);
    }

    /// <summary>Magical (2) or physical (9) by the skill's row and the two override lists.</summary>
    public int BtlSkillModeGet(int skl_dat) => GDAT.SkillModeWithRules(skl_dat);
}
