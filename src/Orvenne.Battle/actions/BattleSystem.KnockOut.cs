/*
 * Takes a slot out of the battle and settles everything that depended on it. BtlDeathSet clears
 * the slot's HP, states and queue entry, then hands over to the party or the enemy side, and
 * finally rebuilds the action order. It calls itself for summoned units and for enemies that fall
 * along with certain others; this ends because a slot's HP is zeroed before any such call and
 * fallen slots are passed over. Rewards read the overkill count, so that count is cleared only
 * near the end. BtlActEndTimeSet separately charges the wait for a finished action.
 */
namespace Orvenne.Battle;

// A knock-out: a closed treasure box opens instead of falling, the states the fallen caused end, the
// slot leaves the queue, a defeated enemy gives its rewards and drops, the fade and vanish effects
// start, its cells are freed, a member's equipment may mark its revival, and its summoned units fall.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Knocks slot idx out. Mode 0 ordinary; 1 without the box handling; 2 removal without rewards or
    /// death effect (a union); 3 silent, for members entering the battle at 0 HP.
    /// </summary>
    public void BtlDeathSet(int idx, int mode)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int k = BtlEmyIdx(idx);
        bool shown = IsBtlEffectDrawOk();
        // When the acting slot itself falls, its chained and follow-up actions are cancelled so
        // that none of them runs for a fallen actor.
        if (mode != 3 && btl_act_que_tbl[0] == idx)
        {
            renzoku_koudou_cnt = 0;
            other_flg |= BtlOtherFlg.ActorFell;
            active_taiki[idx] = 0;
            two_active_flg = two_active_flg_renzoku = isNorAtkTuigeki = daishouFastTurnFlg = false;
            isJakutenTuigeki = isJakutenTuigekiAll = isJakutenTuigekiEnd = isJakutenTuigekiDamDown = false;
        }
        if (mode == 0 && k >= 0)
        {
            // The first knock-out of a closed box only opens it: it stays in battle with 1 HP, and
            // returning here skips the death counts and rewards. The flag lets the next knock-out
            // proceed normally.
            if (IsBtlEnemyTakarabako(idx) && !kibako_open_chr_flg[k])
            {
                BtlEmyHakoOpen(idx);
                btl_chr_hp[idx] = 1;
                kibako_open_chr_flg[k] = true;
                takara_num--;
                if (com_set_selUse == k)
                {
                    com_set_selUse = -1;
                    com_set_area_check = 255;
                }
                BtlObjAnimationSet(k + 6, GDAT.emy_anime_name_tbl[2]);
                return;
            }
            if (IsBtlEmyMimikku(idx)) BtlEmyMimikkuOpen(idx);
        }
        // Read before the slot's states are cleared further down. The party side may still turn it
        // on through equipment.
        bool revive = mode != 3 && ((btl_chr_flg[idx] & BtlFlg.AutoRevive) != 0 || (btl_chr_flg3[idx] & BtlFlg3.KeptAtDeath) != 0);
        if (mode != 3)
        {
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                // Enemies changed by the fallen slot lose that change, and all their stat bonuses
                // go back to 0, whatever their source.
                if (btl_chr_heni_use_idx[s] != idx || (btl_chr_flg2[s] & BtlFlg2.ChangedByOther) == 0) continue;
                btl_chr_flg2[s] &= ~(BtlFlg2.Rapid | BtlFlg2.ChangedByOther | BtlFlg2.Grand);
                btl_chr_atk2[s] = btl_chr_def2[s] = btl_chr_mnd2[s] = btl_chr_mdef2[s] = btl_chr_agl2[s] = 0;
                BtlEmyShaderParameterInit(BtlChrObjIdxGet(s), 0, 5);
                BtlMessageReq(TEXT1.no[695], TEXT1.no[696], 60);
            }
            if (IsBtlChrHanten(idx))
            {
                btl_chr_vector[idx] = 0;
                if (idx < btl_ply_max) M_postScale(BtlChrObjIdxGet(idx), btl_chr_scale[idx, 0], btl_chr_scale[idx, 1], btl_chr_scale[idx, 2]);
            }
            // The mask holds every bit except the topmost, so this clears only that one flag.
            if (!countDownDeathFlg) btl_chr_flg2[idx] &= int.MaxValue;
        }
        // Must come before the recursive calls below, whose loops skip slots without HP.
        btl_chr_hp[idx] = btl_chr_hp_write[idx] = 0;
        BtlChangeParameterClear(idx, true);
        BtlActQueTblIdxDelete(idx);
        btl_chr_death++;

        if (k < 0) revive = BtlDeathSetParty(idx, revive, shown);
        else BtlDeathSetEnemy(idx, k, mode, ref revive, shown);

        int real = BtlPlayerMaxGet();
        for (int s = real; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (s == idx || btl_chr_hp[s] <= 0 || (btl_chr_flg2[s] & BtlFlg2.Doll) == 0 || btl_master_idx[s] != idx) continue;
            // Removed first so that the unit does not carry this state into its own knock-out.
            btl_chr_flg2[s] &= ~BtlFlg2.StrikesBack;
            BtlDeathSet(s, 0);
        }
        // The first knock-out count is not overkill: a count of 4 records 3.
        if (mode != 3 && k >= 0 && over_kill_num[idx] > 1)
        {
            int over = over_kill_num[idx] - 1;
            btl_max_over_kill = Math.Max(btl_max_over_kill, over);
            ctx.Update_Counter(1181, over);
        }
        over_kill_num[idx] = 0;
        BtlActOrderTblSet(true);
        ActMoveChgChk();
    }

    // The party side of a knock-out; answers whether revival is pending.
    private bool BtlDeathSetParty(int idx, bool revive, bool shown)
    {
        int g = ctx.soubi_kouka_chk(idx, 405, 0, -1);
        // Equipment effect 405 grants a revival of 30 when btl_ply_enazi has reached the effect's
        // value and no revival is pending. A stored value of 30 or more blocks it, so a better one
        // is not overwritten.
        if (g != 0 && !revive && btl_chr_rerays_value[idx] <= 29 && btl_ply_enazi[idx] >= g)
        {
            btl_chr_flg[idx] |= BtlFlg.AutoRevive;
            btl_chr_rerays_value[idx] = 30;
            revive = true;
        }
        btl_ply_death++;
        for (int e = 0; e < BTL_EMY_SLOTS; e++)
        {
            // The cast stores 255 as -1, which releases any enemy lock or forced target aimed at
            // the fallen member.
            if (tag_lock_idx[e] == idx) tag_lock_idx[e] = unchecked((sbyte)255);
            if (btl_emy_atk_tag[e] == idx)
            {
                btl_emy_atk_tag[e] = unchecked((sbyte)255);
                // Enemy slots follow the party slots, so enemy e sits at btl_ply_max + e.
                int s = e + btl_ply_max;
                if (s < BTL_SLOT_MAX) btl_chr_flg3[s] &= ~BtlFlg3.ForcedTarget;
            }
        }
        BtlChargeAuraDestroy(idx);
        int obj = BtlChrObjIdxGet(idx);
        BtlObjAnimationStopAll(obj);
        BtlPlyAnimationSet(idx, 8, 0f, 0);
        bool summoned = (btl_chr_flg2[idx] & BtlFlg2.Doll) != 0;
        int master = btl_master_idx[idx];
        if (summoned && (uint)master < BTL_SLOT_MAX)
        {
            // The living master of a fallen unit has its time counter set to 0 if it has effect
            // 299.
            if (btl_chr_hp_write[master] > 0 && BtlE(299, master) != 0)
            {
                btl_act_que_time_cnt[master] = 0;
                BtlMessageReq(BtlChrNameGet(master), TEXT1.no[697], 60);
                if (app.sys_save[SysSave.BattleEffects] >= 1)
                {
                    BtlEffectAt(473, master);
                    kasokuEfeReqFlg = true;
                }
            }
        }
        else if (!shown) BtlPlyAnimationSet(idx, 5, 0f, 0);
        if (BtlChrChk(idx, 0)) AglPerUpCnt = 0;
        // With a revival pending the member keeps its cell and its btl_ply_enazi, and the others
        // gain no avenging bonus.
        if (revive) return true;
        if (idx >= BtlPlayerMaxGet() || summoned)
        {
            BtlObjAlphaChangeReq(idx, 0, shown ? 60 : 1, shown ? 20 : 0);
            if (summoned) BtlObjDestroyReq(idx, shown ? 60 : 1, shown ? 20 : 0);
            BtlEffectAt(499, idx, 10, !deathEfeReqFlgShou);
            deathEfeReqFlgShou = true;
            // The cell is remembered before it is given up, as the next line overwrites it.
            btl_chr_death_area[idx] = btl_chr_area[idx];
            btl_chr_area[idx] = -1;
        }
        for (int p = 0; p < btl_ply_max && p < BTL_PLY_SLOTS; p++)
        {
            int l = BtlE(296, p);
            if (l == 0 || btl_chr_hp_write[p] <= 0) continue;
            // The bonus is counted in tenths of a percent and stops after ten falls. With l = 50,
            // the first fall gives 50, so a base attack of 200 gains 50 * 200 / 1000 = 10; the cap
            // of 500 gives 100. The result replaces the previous stat bonus instead of adding to
            // it.
            AvengeParUp[p] = Math.Min(10 * l, AvengeParUp[p] + l);
            btl_chr_atk2[p] = (short)((long)AvengeParUp[p] * btl_chr_atk[p] / 1000);
            btl_chr_def2[p] = (short)((long)AvengeParUp[p] * btl_chr_def[p] / 1000);
        }
        btl_ply_enazi[idx] = 0;
        return false;
    }

    // The enemy side of a knock-out: kill bonuses, rewards, drops, effects and the freed cells.
    private void BtlDeathSetEnemy(int idx, int k, int mode, ref bool revive, bool shown)
    {
        int a = btl_act_que_tbl[0];
        if (mode != 3 && (uint)a < BTL_SLOT_MAX && IsBtlRealMember(a)) BtlKillBonuses(a);
        if (com_set_selUse == k)
        {
            com_set_selUse = -1;
            com_set_area_check = 255;
        }
        btl_chr_flg[idx] |= BtlFlg.FadingOut;
        int no = btl_emy_no[k];
        btldeathTime = no is 276 or 347 or 348 or 999 ? 120 : 80;
        btl_emy_max--;
        btl_emy_death_cnt++;
        bool summoned = (btl_chr_flg2[idx] & BtlFlg2.Doll) != 0;
        long exp = 0, gold = 0;
        // Removed unions and summoned units leave both values at 0, which also keeps the reward
        // effect below from showing.
        if (mode != 2 && !summoned) (exp, gold) = BtlDeathRewards(idx, k);
        efe_pos_set(idx, 0);
        btl_chr_death_area[idx] = btl_chr_area[idx];
        if (mode != 2 && !summoned) BtlEmyDropItemSet(idx);

        int obj = BtlChrObjIdxGet(idx);
        if (summoned)
        {
            // With a revival pending the unit's alpha target stays at 1 and its object is not
            // destroyed.
            BtlObjAlphaChangeReq(idx, revive ? 1 : 0, shown ? 60 : 1, shown ? 20 : 0);
            if (!revive) BtlObjDestroyReq(idx, shown ? 60 : 1, shown ? 20 : 0);
            BtlEffectAt(499, idx, 10, !deathEfeReqFlgShou);
            deathEfeReqFlgShou = true;
        }
        else if (mode != 2 && !IsBtlEnemyTakarabako(idx))
        {
            if (no is 276 or 347 or 348 or 999) BtlEffectAt(708, idx, shown ? 54 : 18, true, 0);
            else
            {
                BtlEffectAt(6, idx, shown ? 36 : 12, !deathEfeReqFlg);
                // The reward effect needs some experience or gold, and is left out in group 999,
                // in battles without results and in the arena.
                if ((exp != 0 || gold != 0) && app.scr_hensu[ScrVar.BattleGroup] != 999 && !NonResultBtlChk(app.scr_hensu[ScrVar.BattleGroup]) && app.scr_flg[ScrFlg.Arena] == 0)
                    BtlEffectAt(BtlRewardEffectNo(idx, no), idx, shown ? 36 : 12, !deathEfeReqFlg);
            }
            deathEfeReqFlg = true;
        }
        // A pending revival keeps the cells occupied. Otherwise the area data goes, but the slot's
        // own cell number is kept in battles where revival skills are usable.
        if (!revive)
        {
            BtlEmyAreaDataDelete(idx);
            if (!GDAT.IsRrevivalSkillUseBtl(app.scr_hensu[ScrVar.BattleGroup])) btl_chr_area[idx] = -1;
            btl_ply_enazi[idx] = 0;
        }
        // When either of these enemies falls, all other living enemy slots fall too. Their revival
        // flags are removed first so that these do not bring them back.
        if (no is 347 or 348)
        {
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                if (s == idx || btl_chr_hp[s] <= 0) continue;
                btl_chr_flg[s] &= ~BtlFlg.AutoRevive;
                btl_chr_flg3[s] &= ~BtlFlg3.RevivesFromStone;
                BtlDeathSet(s, 0);
            }
        }
    }

    // The reward effect of a fallen enemy: 990 (991 size 4, 992 size 2), + 1 for a Grand one in a normal battle; 993/995 for a hard shell.
    private int BtlRewardEffectNo(int idx, int no)
    {
        if (btl_chr_def[idx] == -1) return no % 2 != 0 ? 995 : 993;
        int size = btl_chr_size[idx];
        int e = size == 4 ? 991 : size == 2 ? 992 : 990;
        // Size 2 is left out because 992 + 1 would be 993, the number already used for a hard
        // shell.
        if ((btl_chr_flg2[idx] & BtlFlg2.Grand) != 0 && normalBtlMode && size != 2) e++;
        return e;
    }

    // What a party actor gains by a kill: kill counts, speed, kill flags, a second cast, mind.
    private void BtlKillBonuses(int a)
    {
        if (BtlE1(264, a) != 0 && a < BTL_PLY_SLOTS) btlKillEmyValue[a] = (sbyte)Math.Min(100, btlKillEmyValue[a] + 1);
        killKasokuValue += BtlE(298, a);
        if (GetBtlSkillWithFlg(0, 521) != -1) use_skill_kill_flg = true;
        int l = GetBtlSkillWithFlg(0, 529);
        // The second cast needs a living target and passes a percentage roll against the skill's
        // first parameter.
        if (l != -1 && BtlLivingCountGet(4) > 0 && ctx.srnd() % 100 < GDAT.SkillCol(l, GDAT.SKL_PARA1))
        {
            // The previous target may be the one that just fell, so a new one is chosen before the
            // second cast is recorded.
            int t = BtlChangeDeathTarget(Attack_Target, 1, false);
            Attack_Target = t;
            doubleMagicFlg = true;
            doubleMagicIdx = l;
            doubleMagicTargetIdx = area_check = (uint)t < BTL_SLOT_MAX ? btl_chr_area[t] : -1;
        }
        if (GetBtlSkillWithFlg(0, 589) != -1) kill_ep_heel_flg = true;
        for (int p = 0; p < btl_ply_max && p < BTL_PLY_SLOTS; p++)
        {
            if (!IsBtlRealMember(p)) continue;
            int h = BtlE1(265, p);
            if (h == 0) continue;
            // The gain is h percent of base mind, at least 1: h = 10 gives 8 for a mind of 85 and
            // 1 for a mind of 5. Each qualifying member gains, not just the one who made the kill.
            int v = Math.Max(1, (int)((long)h * btl_chr_mnd[p] / 100));
            btl_chr_mnd2[p] += (short)v;
            btl_chr_mdef2[p] += (short)v;
        }
    }

    // Experience, gold and skill points of a defeated enemy with their bonuses; answers (EXP, GOLD).
    private (long Exp, long Gold) BtlDeathRewards(int idx, int k)
    {
        // Sums are formed as long and capped before the cast, so they cannot overflow the int
        // totals.
        const long CAP = 9_999_999;
        BtlEmyKnockOutTypeCounterAdd(idx);
        int[] r = ctx.GetBtlEmyParamLvTbl(idx, 0);
        int[] row = monster_dat_tbl[k]!;
        // The level value is scaled by the monster's percentage and then raised by the rate: 200
        // at 150 percent is 300, and a rate of 20 makes it 360.
        long exp = (long)r[6] * row[13] / 100;
        exp += exp * BtlEmyExpRateGet(idx) / 100;
        long gold = (long)r[7] * row[14] / 100;
        gold += gold * BtlEmyGoldRateGet(idx) / 100;
        int sp = BtlEmySpGet(idx);
        btl_get_exp_bonus = (int)Math.Min(CAP, btl_get_exp_bonus + exp * ctx.CheatValueGet(3) / 100);
        btl_get_gold_bonus = (int)Math.Min(CAP, btl_get_gold_bonus + gold * ctx.CheatValueGet(5) / 100);
        btl_get_skill_point_bonus += ctx.CheatValueGet(4) * sp / 100;
        int over = over_kill_num[idx];
        if (over >= 2)
        {
            // Overkill adds 5 percent per step beyond the first: a count of 2 gives 5 percent and
            // 3 gives 10. It is worked out from the amount before the other bonuses.
            btl_get_exp_bonus = (int)Math.Min(CAP, btl_get_exp_bonus + PctOrOne(exp, 5 * over - 5));
            btl_get_gold_bonus = (int)Math.Min(CAP, btl_get_gold_bonus + PctOrOne(gold, 5 * over - 5));
        }
        btl_get_exp = (int)Math.Min(CAP, btl_get_exp + exp);
        btl_get_gold = (int)Math.Min(CAP, btl_get_gold + gold);
        btl_get_skill_point += sp;
        // Each overkill step beyond the first also adds one skill point, so a count of 3 adds 2.
        if (over >= 1) btl_get_skill_point_bonus += over - 1;
        return (exp, gold);
    }

    /// <summary>Charges the wait of a finished action to the actor's counter, never below -20 x the average speed.</summary>
    public void BtlActEndTimeSet(int actEndIdx, bool isTrunEnd, bool isSkillChk)
    {
        if ((uint)actEndIdx >= BTL_SLOT_MAX) return;
        long c = (long)btl_act_que_time_cnt[actEndIdx] + BtlActQueTimeWaitGet(actEndIdx, false, isSkillChk);
        // The sum is held as long to avoid overflow before clamping. With an average speed of 50
        // the counter cannot drop below -1,000.
        btl_act_que_time_cnt[actEndIdx] = (int)Math.Clamp(c, btlChrAverageSpd * -20L, int.MaxValue);
    }
}
