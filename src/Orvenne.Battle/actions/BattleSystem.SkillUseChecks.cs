namespace Orvenne.Battle;

// Whether a skill may be used now (a refusal leaves its reason code for the screens), whether a slot
// may be a target of the command in hand, and which party members evade an enemy skill.
public sealed partial class BattleSystem
{
    /// <summary>Why the last skill check refused (0 none, 1-12 the reason texts); a refusal for the cost.</summary>
    public int skl_use_err_code;
    public bool isShouhiErr;
    /// <summary>An instant copy of a skill is being checked.</summary>
    public bool m_IsInstantCopy;

    /// <summary>The action-time check with fixed budgets: MP 999 (first game) or 9,999, BP 100.</summary>
    public bool IsBtlSkillUseOK(int idx, int skill_no, int mode) =>
        IsBtlSkillUseOK(idx, skill_no, ctx.GetOrven1Flg() ? 999 : 9999, 100, mode);

    /// <summary>Battle (mode 1): the full check; menus: only healing and passive skills and effects 135, 252.</summary>
    public bool IsSkillUseOK(int idx, int skill_no, int sp, int bp, int mode)
    {
        if (mode == 1) return IsBtlSkillUseOK(idx, skill_no, sp, bp, 1);
        return GDAT.SkillCol(skill_no, GDAT.SKL_KIND) is 12 or 14 || GDAT.IsSkillFlgSame(skill_no, 135) || GDAT.IsSkillFlgSame(skill_no, 252);
    }

    private bool Refuse(int code)
    {
        skl_use_err_code = code;
        return false;
    }

    // Any party slot below btl_ply_max with shown HP of at least 1 that is poisoned (c10 1) or paralysed (c10 2).
    private bool AnyStandingPartyAilment(int c10)
    {
        for (int p = 0; p < btl_ply_max && p < BTL_SLOT_MAX; p++)
            if (btl_chr_hp_write[p] >= 1
                && (((btl_chr_stat[p] & BtlStat.Poisons) != 0 && c10 == 1) || ((btl_chr_stat[p] & BtlStat.Paralysis) != 0 && c10 == 2))) return true;
        return false;
    }

    /// <summary>
    /// The full check for slot idx with the MP budget sp and the break-gauge budget bp (what break skills
    /// cost); the reason of a refusal is left in skl_use_err_code.
    /// </summary>
    public bool IsBtlSkillUseOK(int idx, int skill_no, int sp, int bp, int mode)
    {
        skl_use_err_code = 0;
        if ((uint)idx >= BTL_SLOT_MAX) return Refuse(4);
        int c8 = GDAT.SkillCol(skill_no, GDAT.SKL_EFE1), c9 = GDAT.SkillCol(skill_no, GDAT.SKL_EFE2);
        int c10 = GDAT.SkillCol(skill_no, GDAT.SKL_PARA1), c12 = GDAT.SkillCol(skill_no, GDAT.SKL_MOD);
        int st = btl_chr_stat[idx];
        int actor = btl_act_que_tbl[0];
        int range = skillTargetGet(skill_no, idx);
        (bool ok, int reason) stage1 = BtlSkillUseStage1(idx, skill_no, c8, c10, c12, st, actor, range, bp);
        skl_use_err_code = stage1.reason;
        bool result = stage1.ok;
        if (result)
        {
            if (c9 == 479)
            {
                int p = ctx.hen_tairetu_idx_get(2, 0);
                result = (uint)p < BTL_SLOT_MAX && btl_chr_hp_write[p] > 0;
            }
            else if (c9 == 110) result = !hajaUseFlg[idx];
            else if (c8 == 137) result = !isMigawariUse;
        }
        if (mode != 1) return result;

        // Final stage of a battle check.
        if (c8 is 328 or 329)
        {
            int mask = c8 == 328 ? 0x3E0 : 0x2ED800;
            if (BtlLivingCountGet(5) < 2) return Refuse(3);
            bool any = false;
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++) any |= (btl_chr_stat[s] & mask) != 0;
            if (!any) return Refuse(c8 == 328 ? 12 : 8);
        }
        else if (!(result && (c8 is not (386 or 327 or 450) || (st & BtlStat.StatUps) != 0)))
            return Refuse(skl_use_err_code == 0 ? 4 : skl_use_err_code);

        int side = BtlLivingCountGet(IsBtlPlySide(actor) ? 0 : 4);
        if (side <= 1 && GDAT.IsNonMeSkill(skill_no) && c8 != 24) return Refuse(3);
        if (!bcombo_ply_flg2)
        {
            int cost = ctx.GetSkillShouhi(idx, skill_no);
            if (cost > (GDAT.IsBreakSkill(skill_no) ? bp : sp))
            {
                isShouhiErr = true;
                return Refuse(GDAT.IsBreakSkill(skill_no) ? 2 : 1);
            }
        }
        if (range != 17) return true;
        int real = BtlPlayerMaxGet();
        for (int p = 0; p < btl_ply_max && p < BTL_SLOT_MAX; p++)
        {
            if (p == idx || !IsBtlAreaRinsetu(btl_chr_area[idx], btl_chr_area[p])) continue;
            if (c8 == 24 ? btl_chr_hp_write[p] <= 0 && p < real : btl_chr_hp[p] > 0) return true;
        }
        return Refuse(3);
    }

    // Stage 1 of the check, by effect code: the first matching line decides (false with a reason), else allowed.
    private (bool, int) BtlSkillUseStage1(int idx, int skill_no, int c8, int c10, int c12, int st, int actor, int range, int bp)
    {
        (bool, int) ok = (true, 0);
        switch (c8)
        {
            case 325: return (st & BtlStat.CurableAll) != 0 ? (false, 8) : ok;
            case 53:
                return AnyStandingPartyAilment(c10) ? ok : (false, 8);
            case 583: return (st & BtlStat.CurableAll) == 0 && IsBtlPlySide(idx) ? (false, 0) : ok;
            case 327: return (st & BtlStat.StatUps) == 0 ? (false, 9) : BtlLivingCountGet(1) > 1 ? ok : (false, 3);
            case 386 or 450: return (st & BtlStat.StatUps) != 0 ? ok : (false, 9);
            case 580: return BtlAnyEnemyTaisei() ? ok : (false, 6);
            case 247: return renzokuKoudouDeathFlg ? (false, 7) : ok;
            case 86: return turnQuickSkillUseFlg ? (false, 7) : ok;
            case 419: return (BtlPlyHitogataCountGet() != 0 && btl_ply_death != 0) || m_IsInstantCopy ? ok : (false, 0);
            case 563: return BtlPlyHitogataCountGet() != 0 ? ok : (false, 0);
            // The budget bp is the break gauge (what break skills cost); these two read the break stock.
            case 536: return BtlChrBpGet(idx) == 4 ? ok : (false, 0);
            case 557: return btl_chr_hp_write[idx] == 1 ? ok : (false, 0);
            case 149: return BtlChrBpGet(idx) != 0 ? ok : (false, 0);
            case 468 when range == 17: return BtlPlyNeighbourStanding(idx) ? ok : (false, 3);
            case 194: return 1 + BtlSameKindEnemies(actor) >= c12 ? ok : (false, 4);
        }
        if (GDAT.IsSkillFlgSame(skill_no, 38)) return BtlEffect38TargetExists(skill_no, actor) ? ok : (false, 3);
        if (c8 == 656 && !normalBtlMode) return (false, 0);
        return ok;
    }

    // A living party member of the battle party (not the user) in a cell next to the user's.
    private bool BtlPlyNeighbourStanding(int idx)
    {
        int real = BtlPlayerMaxGet();
        for (int p = 0; p < real && p < BTL_SLOT_MAX; p++)
            if (p != idx && btl_chr_hp_write[p] >= 1 && IsBtlAreaRinsetu(btl_chr_area[idx], btl_chr_area[p])) return true;
        return false;
    }

    // Living enemies other than the actor of the actor's monster number that can join a joint attack.
    private int BtlSameKindEnemies(int actor)
    {
        int ak = BtlEmyIdx(actor), n = 0;
        if (ak < 0) return 0;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int k = s - btl_ply_max;
            if (s != actor && btl_emy_no[k] == btl_emy_no[ak] && btl_chr_hp_write[s] >= 1 && (btl_chr_stat[s] & (BtlStat.Paralysis | BtlStat.Sleep)) == 0) n++;
        }
        return n;
    }

    // Effect 38: another party slot standing (in front for range 3).
    private bool BtlEffect38TargetExists(int skill_no, int actor)
    {
        bool front = GDAT.SkillCol(skill_no, GDAT.SKL_RANGE) == 3;
        for (int p = 0; p < btl_ply_max && p < BTL_SLOT_MAX; p++)
        {
            if (p == actor) continue;
            if (front ? btl_chr_hp_write[p] >= 1 && btl_chr_area[p] >= 0 && btl_chr_area[p] % 12 <= 3 : btl_chr_hp_write[p] > 0) return true;
        }
        return false;
    }

    private bool BtlAnyEnemyTaisei()
    {
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp[s] > 0 && IsAllowedToEmyTaiseiGet(s)) return true;
        return false;
    }

    /// <summary>Whether slot idx may be a target of the command in hand.</summary>
    public bool IsBtlTargetSetOk(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX || idx >= btl_chr_max || (btl_chr_flg[idx] & BtlFlg.Untargetable) != 0) return false;
        int s = selectSkillIdx, actor = btl_act_que_tbl[0], item = use_item_num;
        bool skillCmd = IsBtlSkillCommand(), itemCmd = btl_com_dat == 3;
        int c8 = skillCmd ? GDAT.SkillCol(s, GDAT.SKL_EFE1) : -1;
        if (skillCmd && GDAT.IsNonMeSkill(s) && idx == actor) return false;
        if (c8 == 419 && (btl_chr_flg2[idx] & BtlFlg2.Doll) == 0) return false;
        bool hasRevive = (btl_chr_flg[idx] & BtlFlg.AutoRevive) != 0;
        if (!itemCmd && c8 == 62 && hasRevive && btl_chr_rerays_value[idx] >= GDAT.SkillCol(s, GDAT.SKL_PARA1)) return false;
        if (itemCmd && (GDAT.btlItemDataTbl.At(item, 2) & 0x4) != 0 && GDAT.btlItemDataTbl.At(item, 3) == 62
            && hasRevive && btl_chr_rerays_value[idx] < GDAT.btlItemDataTbl.At(item, 4)) return false;
        bool revives = IsRevivalUseOk(), alive = IsBtlAliveChr(idx);
        if (alive && !revives) return true;
        if (!alive && revives && (idx < BtlPlayerMaxGet() || idx >= btl_ply_max)) return true;
        if (c8 == 94) return true;
        return itemCmd && GDAT.GetEFE(item) == 49 && idx < BtlPlayerMaxGet();
    }

    /// <summary>The command in hand revives: a skill with code 24 in column 8, or an item of class 33.</summary>
    public bool IsRevivalUseOk() =>
        (IsBtlSkillCommand() && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 24) || (btl_com_dat == 3 && GDAT.GetEFE(use_item_num) == 33);

    /// <summary>A slot with HP of at least 1, or one whose revival is expected.</summary>
    public bool IsBtlAliveChr(int idx) => (uint)idx < BTL_SLOT_MAX && (btl_chr_hp[idx] >= 1 || IsRevivalExpected(idx));

    /// <summary>A revival is expected: isActOver and btl_chr_flg3 bit 0x100.</summary>
    public bool IsRevivalExpected(int idx) => isActOver && (uint)idx < BTL_SLOT_MAX && (btl_chr_flg3[idx] & BtlFlg3.RevivalExpected) != 0;

    /// <summary>The skill may not target its user.</summary>
    public bool IsNonMeSkill(int sklNo) => GDAT.IsNonMeSkill(sklNo);

    /// <summary>The skill's range for the acting slot is a fixed one.</summary>
    public bool IsLockSkill(int sklNo) => GDAT.IsLockSkill(skillTargetGet(sklNo, btl_act_que_tbl[0]));

    /// <summary>Living summoned units on the party side after the battle party.</summary>
    public int BtlPlyHitogataCountGet()
    {
        int n = 0;
        for (int s = BtlPlayerMaxGet(); s < btl_ply_max && s < BTL_SLOT_MAX; s++)
            if (s >= 0 && btl_chr_hp_write[s] > 0 && (btl_chr_flg2[s] & BtlFlg2.Doll) != 0) n++;
        return n;
    }

    /// <summary>Slot idx has a resistance mark the acting slot lacks.</summary>
    public bool IsAllowedToEmyTaiseiGet(int idx)
    {
        int actor = btl_act_que_tbl[0];
        if ((uint)idx >= BTL_SLOT_MAX || (uint)actor >= BTL_SLOT_MAX) return false;
        foreach (int m in GDAT.stat_taisei_darw_list)
            if ((btl_chr_flg3[idx] & m) != 0 && (btl_chr_flg3[actor] & m) == 0) return true;
        return false;
    }

    /// <summary>At the start of an enemy's attack skill, the evasion rolls of each party target (effects 88, 89, 90).</summary>
    public void BtlSkillMukoukaChk()
    {
        if (IsBtlChrActionTurn() || GDAT.IsSupportTypeSkill(selectSkillIdx)) return;
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int t = btl_tag_set_tbl[i];
            if (!IsBtlPlySide(t)) continue;
            if (btl_com_dat == 9 && ctx.srnd() % 100 + 1 < BtlE(88, t)) { btl_bkaihi_flg[t] = true; continue; }
            if (btl_com_dat == 2 && ctx.srnd() % 100 + 1 < BtlE(89, t)) { btl_kaihi_flg[t] = true; continue; }
            if (ctx.srnd() % 100 + 1 < BtlE(90, t)) btl_bkaihi_flg[t] = btl_kaihi_flg[t] = true;
        }
    }
}
