namespace Orvenne.Battle;

// Skill power: a damage skill deals the base damage scaled by its power in percent, adjusted by its
// effect code, then by the equipment and break-level bonuses that the skill screens show as well.
// Also the skill critical roll, use counters, break levels and the counts of raised and lowered stats.
public sealed partial class BattleSystem
{
    /// <summary>The damage (positive, 64-bit) of the current skill from actIdx to targetIdx.</summary>
    public long BtlSkillDamageGetSub(int actIdx, int targetIdx)
    {
        int s = selectSkillIdx, code = GDAT.SkillCol(s, GDAT.SKL_EFE1);
        if (GDAT.IsDamageTypeSkill(s) && code is not (30 or 40 or 138 or 403 or 655))
        {
            int cmd = btl_com_dat == 3 ? BtlSkillModeGet(s) : btl_com_dat;
            long d = BtlBaceDamageGet(actIdx, targetIdx, cmd == 2 ? 1 : 0, 0, false);
            if (d < 2 || (code == 72 && hinshi_hit_flg)) return d;
            long prod = BtlMath.Mul(d, BtlSkillIryokuGet(actIdx, targetIdx));
            return prod < 100 ? 1 : Math.Min(prod / 100, BtlMath.DAMAGE_MAX);
        }
        bool magic = !(btl_com_dat != 2 && code is 655 or 30);
        return BtlBaceDamageGet(actIdx, targetIdx, magic ? 1 : 0, 0, false);
    }

    // (maximum - value) / maximum of P, 0 for a maximum of 0.
    private static long MissingShare(long p, long max, long value) => BtlMath.Div(p * (max - value), max);

    /// <summary>The current skill's power in percent for this hit, with the code's adjustment and the bonuses.</summary>
    public int BtlSkillIryokuGet(int actIdx, int targetIdx)
    {
        int s = selectSkillIdx;
        long p = GDAT.SkillCol(s, GDAT.SKL_POWER);
        int c10 = GDAT.SkillCol(s, GDAT.SKL_PARA1), c11 = GDAT.SkillCol(s, GDAT.SKL_PARA2), c12 = GDAT.SkillCol(s, GDAT.SKL_MOD);
        int u = actIdx, t = targetIdx, act = btl_act_que_tbl[0];
        bool okU = (uint)u < BTL_SLOT_MAX, okT = (uint)t < BTL_SLOT_MAX;
        long hp = okU ? btl_chr_hp_write[u] : 0, hpMax = okU ? btl_chr_hp_max[u] : 0;
        int tk = BtlEmyIdx(t);
        switch (GDAT.SkillCol(s, GDAT.SKL_EFE1))
        {
            case 42: p = BtlMath.Div(p * hp, hpMax); break;
            case 51 or 235: p += MissingShare(p, hpMax, hp); break;
            case 91: if (hp == 1) p *= c12; break;
            case 114: p += BtlMath.Mod(ctx.srnd(), c12 + 1); break;
            case 145:
                if (ctx.srnd() % 100 < c11)
                {
                    p = p * c12 / 100;
                    BtlMessageReq(TEXT1.no[1031], TEXT1.no[1032], 60);
                }
                break;
            case 156:
                p = Math.Max(1, p * Math.Min(sys.sint_get2(app, app.scr_hensu, 1260, 1261), c12) / 100);
                break;
            case 269: if (tag_set_idx_max == 1) p = c12; break;
            // Grows as the MP kept at the action's start falls short of its maximum.
            case 353: if (okU) p += MissingShare(p, btl_chr_sp_max[u], btl_keep_sp); break;
            case 355:
            {
                int c = okU && u < BTL_PLY_SLOTS ? ctx.GetCharaID(u) : -1;
                if ((uint)c < 6) p += (long)ctx.get_equ_wep_atk(c, 3, app.btl_now_style_idx[u]) * c10 / 100;
                break;
            }
            case 368: if (IsBtlEmyActionTurn()) p *= BtlLivingCountGet(4); break;
            case 500: if (okU) p += Math.Min(c12, (long)c10 * (btl_chr_lv[u] + 1)); break;
            case 538: if (skl_combo_draw_num == 0) p += p * c10 / 100; break;
            case 541: if (btl_keep_bp == 1) p += p * c10 / 100; break;
            case 551: p *= diesVaule[Math.Clamp(atkCalcCount, 0, diesVaule.Length - 1)]; break;
            case 575: if (tk >= 0 && btl_emy_zoku[tk] == 4) p += c10; break;
            case 578: if (BtlCellPlace(u) is >= 0 and < 4) p += c10; break;
            case 581: if (okT && (btl_chr_stat[t] & BTL_AILMENT_MASK) != 0) p += c10; break;
            case 587: if (tk >= 0 && btl_emy_zoku[tk] == 2) p += c10; break;
            case 590: if (okU && btl_chr_add_agl[u] == 30) p += c10; break;
            case 594:
            {
                bool full;
                if (c12 == 100)
                {
                    full = true;
                    for (int m = 0; m < btl_ply_max && m < BTL_PLY_SLOTS; m++)
                        if (IsBtlRealMember(m) && btl_chr_hp_write[m] < btl_chr_hp_max[m]) full = false;
                }
                else full = hp >= hpMax;
                if (full) p += c10;
                break;
            }
            case 595: p += BtlMath.Div(SkillUseCountGet(u, s, true), c10); break;
            case 597: if (okT && (btl_chr_stat[t] & BtlStat.SlowSkills) != 0) p += c10; break;
            case 599:
                if (okT && okU)
                {
                    int h = btl_skill_hit_cnt_tbl[t]++;
                    btl_skill_hit_powup[u] = (h + 1) * c10;
                    p += (long)h * c10;
                }
                break;
            case 602: p += (long)GetStatusDownAllNum(t, true) * c10; break;
            case 603: p += (long)GetStatusUpAllNum(u, true) * c10; break;
            case 605:
            {
                int c = okU && u < BTL_PLY_SLOTS ? ctx.GetCharaID(u) : -1;
                if ((uint)c < (uint)app.chrUseZokuNum.Length) p += (long)c10 * app.chrUseZokuNum[c];
                break;
            }
            case 606:
                if (okU)
                {
                    int h = btl_skill_use_cnt_tbl[u]++;
                    btl_skill_use_powup[u] = (h + 1) * c10;
                    p += (long)h * c10;
                }
                break;
            case 612: if ((uint)act < BTL_SLOT_MAX && btl_chr_add_str[act] == 30) p += c10; break;
            case 617: if ((uint)act < BTL_SLOT_MAX && btl_keep_sp == btl_chr_sp_max[act]) p += c10; break;
            case 618: if (okT && btl_chr_pos[t] == 1) p += c10; break;
            case 619: if (okT && btl_chr_pos[t] == 0) p += c10; break;
            case 628: if (okT && (btl_chr_flg3[t] & BtlFlg3.Flinching) != 0) p += c10; break;
            case 630: if (tk >= 0 && btl_emy_act_keep[tk, 4] == u) p += c10; break;
            case 660: p = 100; break;
        }
        return SkillPowerGet(u, s, BtlMath.SatInt(p), false, t, false);
    }

    /// <summary>
    /// pow with the equipment and break-level bonuses of slot or party place idx for skill skl_idx;
    /// menuFlag leaves out the row bonus judged on targetIdx's cell.
    /// </summary>
    public int SkillPowerGet(int idx, int skl_idx, int pow, bool rankFlag, int targetIdx, bool menuFlag)
    {
        if ((app.battle_flg && !IsBtlChrActionTurn()) || GDAT.IsNonDamageTypeSkill(skl_idx)) return pow;
        bool place = (uint)idx < 6;
        int E(int code) => place ? ctx.soubi_kouka_chk(idx, code, 0, -1) : 0;
        long v = 0;
        if (GDAT.IsBreakSkill(skl_idx) && place)
        {
            int c = app.scr_hensu[1214 + idx];
            if ((uint)c < 8) v = 10L * break_skill_lv_get(c, skl_idx);
        }
        int attr = GDAT.SkillCol(skl_idx, GDAT.SKL_ZOKU);
        if ((attr & 0x1) != 0) v += E(113);
        else if ((attr & 0x2) != 0) v += E(114);
        else if ((attr & 0x4) != 0) v += E(115);
        if (IsUseChrSkillZoku(idx, skl_idx)) v += E(434);
        long p = pow + (long)pow * v / 100;
        int col5 = GDAT.SkillCol(skl_idx, GDAT.SKL_HITS);
        int a = E(411);
        if ((skl_idx < GDAT.SKILL_COMPOSITE_TOP || GDAT.IsBreakSkill(skl_idx)) && a != 0 && GDAT.SkillCol(skl_idx, GDAT.SKL_RANK) <= 19)
            p += col5 == 1 ? a : BtlMath.Div(a, col5);
        int b = E(375);
        if (b != 0) p += BtlMath.Div(BtlMath.Div(SkillUseCountGet(idx, skl_idx, true), b), col5);
        if (app.battle_flg && !menuFlag && (uint)targetIdx < BTL_SLOT_MAX)
        {
            int cell = BtlCellPlace(targetIdx);
            if ((GDAT.IsSkillFlgSame(skl_idx, 592) && cell is >= 4 and <= 7) || (GDAT.IsSkillFlgSame(skl_idx, 593) && cell is >= 0 and <= 3))
                p += GDAT.SkillCol(skl_idx, GDAT.SKL_PARA1);
        }
        return BtlMath.SatInt(p);
    }

    /// <summary>Rolls atk_critical_flg for the current skill from idx on tag (vibrating on a critical when asked).</summary>
    public void BtlSkillCriticalChk(int idx, int tag, bool vibrationFlg)
    {
        atk_critical_flg = false;
        int s = selectSkillIdx, code = GDAT.SkillCol(s, GDAT.SKL_EFE1), c10 = GDAT.SkillCol(s, GDAT.SKL_PARA1);
        long c = BtlCommonCriticalCheck(idx, tag);
        bool okT = (uint)tag < BTL_SLOT_MAX;
        if (code == 259 || GDAT.SkillCol(s, GDAT.SKL_EFE2) == 259) c += c10;
        else if (code == 258 && okT && ((btl_chr_flg2[tag] & BtlFlg2.MayFlee) != 0 || btl_chr_def[tag] < 0)) c += c10;
        else if (code == 586 && okT && btl_chr_add_agl[tag] == -30) c += c10;
        else if (code == 629 && IsChangeStyle) c += c10;
        else if (code == 455 && isActOver) c = c10;
        if (code is 403 or 40 or 46 or 30 or 655) c = 0;
        if (ctx.srnd() % 100 >= c) return;
        atk_critical_flg = true;
        if (vibrationFlg) ctx.vib_time_set(6);
    }

    /// <summary>The frame delay of damage number wait_idx of skill skl_idx (max is not read).</summary>
    public int SkillDrawDamageWaitGet(int skl_idx, int wait_idx, int max) => SkillDamageWaitData(skl_idx).DamageWait(wait_idx);

    /// <summary>How often a character (or the character at party place use_idx) used a skill; 0 above 246.</summary>
    public int SkillUseCountGet(int use_idx, int skl_idx, bool getChrID)
    {
        int c = getChrID ? ctx.GetCharaID(use_idx) : use_idx;
        if ((uint)c >= 8 || skl_idx < 0 || skl_idx > GDAT.SKILL_BREAK_END) return 0;
        int v = skl_idx < GDAT.SKILL_BREAK_TOP ? 8600 + c * 211 + skl_idx : 9655 + c * 6 + skl_idx;
        return (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;
    }

    /// <summary>
    /// The break level (0-4) of character chr for break skill skillID: the first pair of its six skills
    /// follows the level of variable 4287 + chr, the second pair that level less 5 (variable 4295 +
    /// chr), the last pair none.
    /// </summary>
    public int break_skill_lv_get(int chr, int skillID)
    {
        if (!GDAT.IsBreakSkill(skillID)) return 0;
        int k = (skillID - GDAT.SKILL_BREAK_TOP) % 6;
        if (k > 3) return 0;
        int v = (k % 2 == 0 ? 4287 : 4295) + chr;
        int level = (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;
        if (k <= 1) return level <= 4 ? Math.Max(0, level) : 4;
        return level < 10 ? Math.Max(0, level - 5) : 4;
    }

    private static int RankCount(int m, int sign)
    {
        if (m * sign <= 0) return 0;
        return m * sign >= 30 ? 2 : 1;
    }

    /// <summary>How many of the five stat modifiers of idx are below 0 (at -30 counting 2 with chkRank).</summary>
    public int GetStatusDownAllNum(int idx, bool chkRank) => StatModCount(idx, -1, chkRank);

    /// <summary>How many of the five stat modifiers of idx are above 0 (at 30 counting 2 with chkRank).</summary>
    public int GetStatusUpAllNum(int idx, bool chkRank) => StatModCount(idx, 1, chkRank);

    private int StatModCount(int idx, int sign, bool chkRank)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return 0;
        int n = 0;
        foreach (short[] m in (ReadOnlySpan<short[]>)[btl_chr_add_agl, btl_chr_add_str, btl_chr_add_def, btl_chr_add_mnd, btl_chr_add_mdef])
        {
            int r = RankCount(m[idx], sign);
            n += chkRank ? r : Math.Min(r, 1);
        }
        return n;
    }

    /// <summary>Damage types 0-10.</summary>
    public static bool IsDamageTypeSkill(int sklNo) => GDAT.IsDamageTypeSkill(sklNo);

    /// <summary>Types 11 and 13.</summary>
    public static bool IsNonDamageTypeSkill(int sklNo) => GDAT.IsNonDamageTypeSkill(sklNo);

    /// <summary>Listed as a forbidden physical skill.</summary>
    public static bool IsIllegalButuriSkillType(int skillID) => GDAT.IsIllegalButuriSkillType(skillID);

    /// <summary>Listed as a forbidden magic skill.</summary>
    public static bool IsIllegalMagicSkillType(int skillID) => GDAT.IsIllegalMagicSkillType(skillID);
}
