/*
 * Keeps three records of a battle slot in step: the bits in btl_chr_stat, the turn counters and
 * the signed stat modifiers. BtlBadStatusSet chooses by kind: 5-9 go to BtlStatusChangeCtrl, while
 * ailments take the BtlStatusIjyouSet roll, which writes the bit through BtlStatFlgSet, and get
 * their counter only after a hit. These methods report success through the shared attack_hit_flg,
 * so it must be read before the next attempt overwrites it. BtlStatusFlgOff undoes what they set,
 * and BtlRevivalSet wipes the slot's states and returns it to the action queue.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// Ailments, stat changes and the flag states of barriers and reflection: putting them on, taking
// them off, their turn counters, flinching and revival. Every operation that lands sets
// attack_hit_flg; visible results are markers in the damage queue.
public sealed partial class BattleSystem
{
    // Stat modes 0-4: agility, strength, defence, mind, magic defence (5-9 the same lowered).
    private static readonly int[] StatUpBit = [0x1, 0x2, 0x4, 0x8, 0x10], StatCounter = [11, 9, 10, 12, 48];

    /// <summary>The modifier array of stat k (0 agility, 1 strength, 2 defence, 3 mind, 4 magic defence).</summary>
    private short[] StatMod(SharedWork app, int k) => k switch
    {
        0 => btl_chr_add_agl,
        1 => btl_chr_add_str,
        2 => btl_chr_add_def,
        3 => btl_chr_add_mnd,
        _ => btl_chr_add_mdef,
    };

    /// <summary>The mark ailment kind <paramref name="flg"/> shows on its target as it lands, or -1.</summary>
    public static int AilmentEffectNo(int flg) => flg switch
    {
        11 => 10,
        12 => 12,
        14 or 15 => 11,
        17 or 19 => 13,
        18 => 14,
        _ => -1,
    };

    /// <summary>Inflicts ailment or stat-down kind flg on tag (status immunity shows its message instead).</summary>
    public void BtlBadStatusSet(int tag, int flg, int num, int rnd, int wait, int miss_flg, int countAdd, bool isTempMode, int ofsX)
    {
        if ((uint)tag >= BTL_SLOT_MAX) return;
        bool enemy = tag >= btl_ply_max;
        // This refusal and the next return before attack_hit_flg is cleared, so a caller that
        // reads the flag afterwards must clear it beforehand.
        if ((btl_chr_flg[tag] & BtlFlg.AilmentImmune) != 0)
        {
            BtlMessageReq(TEXT1.no[730], TEXT1.no[731], 60);
            return;
        }
        if (enemy && IsThisTougijyouRank(5))
        {
            BtlMessageReq(TEXT1.no[732], TEXT1.no[731], 60);
            return;
        }
        // The shift holds for effects placed during this call; the last line sets it to 0 rather
        // than back to its earlier value.
        app.efe_ofs_pos[0] += ofsX;
        attack_hit_flg = false;
        int effect = -1;
        switch (flg)
        {
            // No roll is made here, so rnd has no influence. num must be negative to land: -15
            // twice takes a modifier from 0 to -30, and a third try changes nothing. The marker is
            // 16-20, and effect stays -1, so no ailment mark follows.
            case >= 5 and <= 9:
                BtlStatusChangeCtrl(tag, num, wait, flg, countAdd + 8, countAdd + 8, flg + 11, -30, miss_flg, 1);
                break;
            case 11:
            {
                // Read before the roll, because a successful roll sets the poison bit itself and a
                // second dose could no longer be told from a first.
                bool had = (btl_chr_stat[tag] & BtlStat.Poison) != 0;
                BtlStatusIjyouSet(tag, 11, rnd);
                if (attack_hit_flg)
                {
                    if (num == 100 || had)
                    {
                        btl_chr_stat[tag] = (btl_chr_stat[tag] & ~BtlStat.Poison) | BtlStat.Venom;
                        SetIjouRankUpTurn(tag, 1, false);
                    }
                    else
                    {
                        BtlStatusCounterSet(tag, 1, 3, 3);
                    }
                }
                effect = AilmentEffectNo(flg);
                break;
            }
            case 12:
                BtlStatusIjyouSet(tag, 12, rnd);
                if (attack_hit_flg)
                {
                    // Paralysis counts 3, or 2 when rnd is exactly 200 with num 0 under any
                    // command but 8.
                    int t = btl_com_dat != 8 && rnd == 200 && num == 0 ? 2 : 3;
                    BtlStatusCounterSet(tag, 2, t, t);
                }
                effect = AilmentEffectNo(flg);
                break;
            case 14:
                BtlStatusIjyouSet(tag, 14, rnd);
                if (attack_hit_flg)
                {
                    BtlStatusCounterSet(tag, 0, 3, 3);
                    btl_chr_flg[tag] |= BtlFlg.SleepsThroughHit;
                }
                effect = AilmentEffectNo(flg);
                break;
            case 15 or 17 or 18 or 19:
            {
                BtlStatusIjyouSet(tag, flg, rnd);
                int counter = flg switch { 15 => 3, 17 => 5, 18 => 6, _ => 7 };
                if (attack_hit_flg) BtlStatusCounterSet(tag, counter, 3, 3);
                // Kind 17 raises this flag for party and enemy alike; the other ailments do so
                // further down, and only on an enemy.
                if (flg == 17 && attack_hit_flg) ijyou_huyo_flg = true;
                effect = AilmentEffectNo(flg);
                break;
            }
        }
        if (effect >= 0 && IsBtlEffectDrawOk()) BtlEffectAt(effect, tag);
        // These request flags are set even while effects are not drawn, so they do not prove that
        // a mark appeared.
        if (effect >= 0)
        {
            if (flg == 11) poisonEfeReqFlg = true;
            else if (flg == 12) mahiEfeReqFlg = true;
            else toushouEfeReqFlg = true;
        }
        if (enemy && attack_hit_flg && flg is 11 or 12 or 14 or 15 or 18 or 19) ijyou_huyo_flg = true;
        app.efe_ofs_pos[0] = 0;
    }

    /// <summary>
    /// Raises (modes 0-4) or lowers (5-9) a stat modifier by chg_num within max, restarting its
    /// counter; queues the marker d_flg when it landed, or the miss marker for a lowering that did
    /// not (with miss_flg). Returns 1 when a marker was queued.
    /// </summary>
    public int BtlStatusChangeCtrl(int idx, int chg_num, int wait, int mode, int s_tim, int e_tim, int d_flg, int max, int miss_flg, int isItemUse)
    {
        if ((uint)idx >= BTL_SLOT_MAX || mode is < 0 or > 9) return 0;
        if (isBtlDamageReq) wait += 20;
        attack_hit_flg = false;
        // One reason is enough to refuse. The first applies to negative changes and equipment 443
        // to lowered defence or magic defence, while the others block raises too. The test comes
        // before the reversal below, so a refused lowering is never turned into a raise.
        bool refused = (chg_num < 0 && IsStatusNonDown(idx)) || (btl_chr_flg2[idx] & BtlFlg2.Doll) != 0
            || ((btl_chr_flg3[idx] & BtlFlg3.EnergiProof) != 0 && btl_com_dat == 2)
            || (mode is 7 or 9 && ctx.soubi_kouka_chk(idx, 443, 0, -1) != 0)
            || atk_kaihi_flg || btl_kouka_mukou[idx] || btl_chr_def[idx] == -1;
        bool landed = false;
        if (!refused)
        {
            // Equipment 442 turns a lowering into a raise, and all four values must change
            // together: mode 6 with marker 17, limit -30 and -15 becomes mode 1 with marker 12,
            // limit 30 and +15.
            if (mode >= 5 && ctx.soubi_kouka_chk(idx, 442, 0, -1) != 0)
            {
                mode -= 5;
                d_flg -= 5;
                max = 30;
                chg_num = Math.Abs(chg_num);
            }
            // The duration bonus comes from the combatant at the head of the action queue, not
            // from the target. Since the mode may just have been reversed, such a change uses 364.
            // With a bonus of 50, 8 becomes 12; the division drops fractions.
            int actor = btl_act_que_tbl[0];
            int longer = ctx.soubi_kouka_chk(actor, mode < 5 ? 364 : 365, 0, -1);
            if (longer != 0)
            {
                s_tim += s_tim * longer / 100;
                e_tim += e_tim * longer / 100;
            }
            // Each lowered bit lies five places above its raised bit: strength has 0x2 and 0x40.
            int k = mode % 5, up = StatUpBit[k], down = up << 5;
            short[] mods = StatMod(app, k);
            int m = mods[idx];
            ref int stat = ref btl_chr_stat[idx];
            if (mode < 5)
            {
                int v = Math.Min(m + chg_num, max);
                // At the limit nothing moves, so the raise does not land and its counter is left
                // alone.
                if (v > m)
                {
                    mods[idx] = (short)v;
                    landed = attack_hit_flg = true;
                    // The marks follow the sign of the result, not the direction of the change:
                    // -30 raised by 15 is still a stat down.
                    if (v >= 1) stat = (stat | up) & ~down;
                    else if (v == 0) stat &= ~(up | down);
                    else stat = (stat & ~up) | down;
                    // The counter restarts only when the modifier comes from 0 or below and
                    // reaches at least 0. Going from 15 to 30 lets the old count run on.
                    if (m <= 0 && v >= 0) BtlStatusCounterSet(idx, StatCounter[k], s_tim, e_tim);
                }
            }
            else
            {
                int v = Math.Max(m + chg_num, max);
                if (v < m)
                {
                    mods[idx] = (short)v;
                    landed = attack_hit_flg = true;
                    if (v > 0) stat = (stat | up) & ~down;
                    else if (v == 0) stat &= ~(up | down);
                    else stat = (stat & ~up) | down;
                    // Here the old value alone decides: 30 lowered to 15 gets a new count, while
                    // -15 lowered to -30 keeps the running one.
                    if (m >= 0)
                    {
                        int c = StatCounter[k];
                        BtlStatusCounterSet(idx, c, s_tim, e_tim);
                        if (!normalBtlMode && idx >= btl_ply_max && v < 0)
                        {
                            // Outside normalBtlMode an enemy's stat down is capped at 4, so the
                            // usual 8 is halved. This has to follow the counter call, whose values
                            // it trims.
                            btl_stat_chk_start_cnt[idx]![c] = (sbyte)Math.Min(4, (int)btl_stat_chk_start_cnt[idx]![c]);
                            btl_stat_chk_max_cnt[idx]![c] = (sbyte)Math.Min(4, (int)btl_stat_chk_max_cnt[idx]![c]);
                        }
                    }
                }
            }
            // Magic defence takes over mind's modifier after each unrefused attempt on mind, even
            // one that changed nothing, so a separate magic-defence change lasts only until then.
            if (k == 3) btl_chr_add_mdef[idx] = btl_chr_add_mnd[idx];
            // With isItemUse 0 the change still applies but no marker is queued and the result is
            // 0; such callers, like BtlAllParameterDownSet, read attack_hit_flg instead.
            if (landed && isItemUse != 0)
            {
                BtlDamageReqCtrl(idx, 0, d_flg, 28, wait, false, -1);
                return 1;
            }
        }
        // Refused lowerings reach this too. A lowering reversed by equipment 442 does not, because
        // its mode is now below 5.
        if (miss_flg != 0 && mode >= 5 && !landed && isItemUse != 0)
        {
            BtlDamageReqCtrl(idx, 0, 0, 28, wait, false, -1);
            return 1;
        }
        return 0;
    }

    /// <summary>Raises agility, strength, defence and mind by dat, 14 frames apart.</summary>
    public void BtlAllParameterUpSet(int idx, int dat, int wait)
    {
        // Delays are fixed at 0, 14, 28 and 42 after wait, so a raise that fails leaves a gap.
        // Afterwards attack_hit_flg tells only about the last one, mind.
        for (int m = 0; m < 4; m++) BtlStatusChangeCtrl(idx, dat, wait + 14 * m, m, 8, 8, 11 + m, 30, 1, 1);
    }

    /// <summary>Removes the statuses flg with their counters (and the stat modifiers of stat bits).</summary>
    public void BtlStatusFlgOff(int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        bool venom = (btl_chr_stat[idx] & BtlStat.Venom) != 0;
        btl_chr_stat[idx] &= ~flg;
        // Poison and venom share counter 1, so removing poison ends venom as well. To end venom
        // together with its counter, flg must contain the poison bit.
        if ((flg & BtlStat.Poison) != 0)
        {
            if (venom) btl_chr_stat[idx] &= ~BtlStat.Venom;
            BtlStatusCounterSet(idx, 1, 0, 0);
        }
        if ((flg & BtlStat.Paralysis) != 0) BtlStatusCounterSet(idx, 2, 0, 0);
        if ((flg & BtlStat.SlowSkills) != 0) BtlStatusCounterSet(idx, 3, 0, 0);
        if ((flg & BtlStat.Sleep) != 0) BtlStatusCounterSet(idx, 0, 0, 0);
        if ((flg & BtlStat.Ailment17) != 0) BtlStatusCounterSet(idx, 5, 0, 0);
        if ((flg & BtlStat.Blind) != 0) BtlStatusCounterSet(idx, 7, 0, 0);
        if ((flg & BtlStat.Sealed) != 0) BtlStatusCounterSet(idx, 4, 0, 0);
        if ((flg & BtlStat.Stone) != 0) BtlStatusCounterSet(idx, 32, 0, 0);
        // Either bit of a stat zeroes its modifier whatever the sign, but only the bits passed in
        // flg lose their mark; pass both to keep mark and modifier in agreement.
        if ((flg & (BtlStat.AglUp | BtlStat.AglDown)) != 0) btl_chr_add_agl[idx] = 0;
        if ((flg & (BtlStat.StrUp | BtlStat.StrDown)) != 0) btl_chr_add_str[idx] = 0;
        if ((flg & (BtlStat.DefUp | BtlStat.DefDown)) != 0) btl_chr_add_def[idx] = 0;
        if ((flg & (BtlStat.MndUp | BtlStat.MndDown)) != 0) btl_chr_add_mnd[idx] = btl_chr_add_mdef[idx] = 0;
    }

    /// <summary>Mode 0 sets the bits flg of btl_chr_stat, any other mode clears them.</summary>
    public void BtlStatFlgSet(int idx, int flg, int mode)
    {
        // Touches the bits alone: counters, modifiers and attack_hit_flg are left to the caller.
        if ((uint)idx >= BTL_SLOT_MAX) return;
        if (mode == 0) btl_chr_stat[idx] |= flg;
        else btl_chr_stat[idx] &= ~flg;
    }

    /// <summary>
    /// Adds bits without removing others, so holding to one reflection or nullification state takes
    /// a BtlReflectAndMukouFlgReset first. A slot out of range leaves attack_hit_flg as it was.
    /// </summary>
    public void BtlChrFlgSet(int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        btl_chr_flg[idx] |= flg;
        attack_hit_flg = true;
    }

    public void BtlChrFlgSet3(int idx, int flg)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        btl_chr_flg3[idx] |= flg;
        attack_hit_flg = true;
    }

    /// <summary>Clears every reflection and nullification state: a combatant holds one at a time.</summary>
    public void BtlReflectAndMukouFlgReset(int idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        // These states are spread over three flag words; a new one must be added to the matching
        // mask, or it would survive the switch to another.
        btl_chr_flg[idx] &= ~BtlFlg.ReflectAndNullifyBits;
        btl_chr_flg2[idx] &= ~(BtlFlg2.EnergiReflectLasting | BtlFlg2.PhysicalReflectLasting);
        btl_chr_flg3[idx] &= ~(BtlFlg3.EnergiBarrier | BtlFlg3.AbsorbElement1 | BtlFlg3.AbsorbElement2 | BtlFlg3.PhysicalNullTimed | BtlFlg3.SkillNullOnce | BtlFlg3.PhysicalNullOnce | BtlFlg3.AbsorbElement3 | BtlFlg3.FullNullTimed);
    }

    /// <summary>The reflection effect (438 on the party, 439 on enemies) while battle effects are shown.</summary>
    public void BtlReflectEffect(int idx, int wait, bool reflectEffectReqFlg)
    {
        if (IsBtlEffectDrawOk()) BtlEffectAt(idx < btl_ply_max ? 438 : 439, idx);
    }

    /// <summary>Flinch: the target loses its next turn.</summary>
    public void HirumuSet(int target, int wait)
    {
        if ((uint)target >= BTL_SLOT_MAX) return;
        // There is no roll and no immunity check here, so the caller must already have decided
        // that the target flinches.
        btl_chr_flg3[target] |= BtlFlg3.Flinching;
        attack_hit_flg = true;
        BtlStatusCounterSet(target, 16, 1, 1);
        BtlMessageReq2(TEXT1.no[984], 60);
        if (IsBtlEffectDrawOk())
        {
            BtlEffectAt(475, target);
            hirumiEfeReqFlg = true;
        }
    }

    /// <summary>Revives a fallen combatant with dat percent of its maximum HP (equipment 353 overrides).</summary>
    public void BtlRevivalSet(int idx, int dat, bool isMp)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        // Must be read before the flags are masked and btl_chr_stat is zeroed, since both of its
        // conditions would be lost.
        bool keepOut = (btl_chr_flg2[idx] & BtlFlg2.ReviveFull) != 0 && (btl_chr_stat[idx] & BtlStat.Stone) != 0;
        btl_chr_flg[idx] &= BtlFlg.KeptAtDeath;
        btl_chr_flg2[idx] &= BtlFlg2.KeptAtRevival;
        btl_chr_flg3[idx] &= BtlFlg3.KeptAtDeath;
        btl_chr_stat[idx] = 0;
        btl_act_que_time_cnt[idx] = btlChrAverageSpd * 40;
        int max = btl_chr_hp_max[idx];
        long hp;
        // Below 1 percent the result is 1 HP, and neither equipment 353 nor the MP part is
        // considered.
        if (dat < 1) hp = max < 1 ? max : 1;
        else
        {
            int e353 = ctx.soubi_kouka_chk(idx, 353, 0, -1), p = e353 != 0 ? e353 : dat;
            hp = (long)max * p / 100;
            if (isMp)
            {
                // The share is added to the MP left, up to the maximum: 10 of 100 at 50 percent
                // gives 60. The outer maximum keeps revival from lowering MP.
                long mp = Math.Min(btl_chr_sp_max[idx], btl_chr_sp[idx] + (long)btl_chr_sp_max[idx] * p / 100);
                btl_chr_sp[idx] = btl_chr_sp_write[idx] = (int)Math.Max(btl_chr_sp[idx], mp);
            }
        }
        // A small share can round down to nothing: 1 percent of 30 is 0, which would leave the
        // revived slot without HP.
        if (hp == 0) hp = 1;
        btl_chr_hp[idx] = btl_chr_hp_write[idx] = (int)hp;
        int oldDeath = btl_chr_death;
        btl_chr_death--;
        if (!keepOut)
        {
            // The place just behind the living, found with the count from before the decrement: 8
            // combatants with 3 fallen fill places 0-4, so the revived one gets 5. This relies on
            // the living standing at the front of the queue.
            int at = btl_chr_max - oldDeath;
            if ((uint)at < BTL_SLOT_MAX) btl_act_que_tbl[at] = (short)idx;
        }
        int k = BtlEmyIdx(idx);
        // A negative enemy index means a party slot, which needs only its own death count and this
        // check; the rest rebuilds an enemy.
        if (k < 0)
        {
            btl_ply_death--;
            BtlJyouchuuKoukaChk(idx, 0);
            return;
        }
        btl_chr_vector[idx] = 0;
        btl_emy_max++;
        btl_chr_death_turn[k] = 0;
        int[] row = monster_dat_tbl[k]!;
        // Taken from the monster row again, so a value changed during the battle does not outlast
        // the fall.
        btl_emy_zoku[k] = (sbyte)row[4];
        // A negative area is replaced by the one stored at death, before the next call uses it to
        // place the enemy.
        if (btl_chr_area[idx] < 0) btl_chr_area[idx] = btl_chr_death_area[idx];
        BtlEmyAreaDataSet(btl_chr_area[idx], idx, row[1]);
        BtlEmyDropEfectMoveChk(idx);
        Array.Clear(btl_emy_ev_cnt[k]!);
        Array.Clear(btl_emy_ev_chk[k]!);
        // Set again from the row after the KeptAtRevival mask, so it does not depend on what that
        // mask keeps.
        if ((row[20] & 0x10) != 0) btl_chr_flg2[idx] |= BtlFlg2.ActsTwice;
        BtlEmyReviveLooks(idx);
    }
}
