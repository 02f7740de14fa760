/*
 * Runs the per-turn status step of the actor at the head of btl_act_que_tbl, one frame per
 * BtlStatusChk call, with btlStatusChkPha holding the place between frames. Phase 0 picks the
 * route: announce a prepared skill, go straight to the finish, or tick. A tick passes through
 * recoveries, damages and counters, and falls through within one frame when a step has nothing to
 * show. The first two steps work in two passes: queue requests and raise a bit in other_flg, then
 * commit once the popups are gone. The last step either sets unableActFlg or hands over through
 * BtlStatusFinish.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// The actor's status tick before it chooses its command: a prepared skill is announced; recoveries,
// then poison and the other per-turn damages are queued and committed; every timed state counts a
// turn; and paralysis, ailment 16, sleep, flinch and a few more can hold the actor back.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Set at the end of BtlStatusCounters when nothing held the actor back. BtlStatusChk has no
    /// case for it, so a further call only rewrites btl_com_dat.
    /// </summary>
    public const int STATUS_TICK_DONE = 8;

    // Timed states of sub-step 7: (counter, bits, word 1 btl_chr_flg / 2 btl_chr_flg2 / 3 btl_chr_flg3).
    private static readonly (int Counter, int Bits, int Word)[] TimedStates =
    [
        (15, 0x4000, 1), (19, 0x400000, 1), (39, 0x4, 2), (33, 0x10, 2), (40, 0x2000000, 2), (41, 0x40000000, 2),
        (47, 0x2000, 2), (43, 0x4000000, 2), (29, 0x10000000, 2), (14, 0x10000, 3), (27, 0x4, 3), (24, 0x100, 2),
        (25, 0x800, 1), (18, 0x14000, 2), (20, 0x8080, 2), (21, 0x10000, 1), (23, 0x200, 2), (31, 0x200, 3),
        (36, 0x100000, 3), (22, 0x800000, 1), (49, 0x100000, 1), (38, 0x8000000, 3), (28, 0x40, 3), (35, 0x20, 3),
    ];

    /// <summary>
    /// Returns a reference to the live word, so each table entry is tested against what earlier
    /// counters left. Any word number other than 1 or 2 selects btl_chr_flg3.
    /// </summary>
    private ref int FlagWord(SharedWork app, int word, int slot)
    {
        if (word == 1) return ref btl_chr_flg[slot];
        if (word == 2) return ref btl_chr_flg2[slot];
        return ref btl_chr_flg3[slot];
    }

    /// <summary>Whether the tick applies to this turn (not for a prepared skill unless it is an event skill).</summary>
    public bool IsBtlStatusChk()
    {
        if (daishouFastTurnFlg || style_chg_tatakau_flg) return false;
        // An event skill gets its tick even while the Prepared bit is set; without one, that bit
        // skips the tick.
        return eventSkillSetFlg || (btl_chr_flg[btl_act_que_tbl[0]] & BtlFlg.Prepared) == 0;
    }

    /// <summary>The actor's poison damage in percent of its maximum HP: 10 with venom, else 5.</summary>
    public int PoisonRateGet() => (btl_chr_stat[btl_act_que_tbl[0]] & BtlStat.Venom) != 0 ? 10 : 5;

    /// <summary>Queues an HP and (20 frames later) an MP increase of heal_par percent of the maxima.</summary>
    public void BtlSoubiKoukaHealSet(int idx, int heal_par, int wait)
    {
        // The cast to long comes before the multiplication, so a large maximum cannot overflow;
        // the division then truncates: 10 percent of 1,255 gives 125.
        BtlDamageReqCtrl(idx, (long)btl_chr_hp_max[idx] * heal_par / 100, 0, 28, wait, false, -1);
        BtlDamageReqCtrl(idx, (long)btl_chr_sp_max[idx] * heal_par / 100, 1, 28, wait + 20, false, -1);
    }

    /// <summary>Counts the agility change's turn; an ended raise heals with equipment 444.</summary>
    public void BtlSpdTypeKoukaCounterChk(int cidx, int wait)
    {
        int stat = btl_chr_stat[cidx];
        if ((stat & (BtlStat.AglUp | BtlStat.AglDown)) == 0) return;
        // Read from the copy taken before the counter call, so the direction is still known if
        // that call clears the bit. A nonzero result is taken as the change having ended.
        bool up = (stat & BtlStat.AglUp) != 0;
        if (BtlStatusCounterCtrl(cidx, 11, stat & (BtlStat.AglUp | BtlStat.AglDown), 0) == 0 || !up) return;
        int p = ctx.soubi_kouka_chk(cidx, 444, 0, -1);
        if (p != 0) BtlSoubiKoukaHealSet(cidx, p, wait);
    }

    /// <summary>Party members taking part, standing, under ailment 16.</summary>
    public int BtlPlyStatusRockCountGet()
    {
        int n = 0;
        // The bound leaves out the last btl_ply_kara_num slots and also stops at BTL_PLY_SLOTS,
        // whichever comes first.
        for (int s = 0; s < btl_ply_max - btl_ply_kara_num && s < BTL_PLY_SLOTS; s++)
            if (btl_chr_hp[s] > 0 && (btl_chr_stat[s] & BtlStat.Stone) != 0) n++;
        return n;
    }

    /// <summary>One frame of the actor's tick; btlStatusChkPha 8 when the actor may choose its command.</summary>
    public void BtlStatusChk()
    {
        btl_com_dat = 8;
        int a = btl_act_que_tbl[0];
        switch (btlStatusChkPha)
        {
            case 0:
            {
                statMsgClearFlg = true;
                bool prepared = (btl_chr_flg[a] & BtlFlg.Prepared) != 0;
                bool announce = prepared && GDAT.SkillCol(btl_chr_skill[a], GDAT.SKL_EFE1) == 245;
                // The announcement wins on both sides of the test. Without it, 3 starts the tick
                // and 2 skips recoveries, damages and counters altogether.
                btlStatusChkPha = IsBtlStatusChk() ? (announce ? 1 : 3) : (announce ? 1 : 2);
                return;
            }
            case 1:
                BtlStatusAnnounce(a);
                return;
            case 2:
                BtlComboResetChk();
                act_chr_idx = a;
                // Cleared once it has had its effect: while set, it makes IsBtlStatusChk refuse
                // the tick.
                style_chg_tatakau_flg = false;
                BtlStatusFinish(a);
                return;
            case 3 or 4 or 5:
                // The phase is stored before the call, so a false result brings the next frame
                // back to this same step, while a true one runs on into the damages at once.
                btlStatusChkPha = 5;
                if (!BtlStatusRecoveries(a)) return;
                goto case 6;
            case 6:
                btlStatusChkPha = 6;
                if (!BtlStatusDamages(a)) return;
                goto case 7;
            case 7:
                btlStatusChkPha = 7;
                BtlStatusCounters(a);
                return;
        }
    }

    private bool BtlStatusWaitShown() => IsBtlEffectDrawEnd() && !draw_dam_num_chk;

    private void BtlStatusAnnounce(int a)
    {
        int s = btl_chr_skill[a];
        selectSkillIdx = s;
        string name = ctx.get_pname_chg(ctx.GetSkillName(s));
        // A skill with a power value shows its name alone; one without is joined with the enemy's
        // name and text 663.
        if (GDAT.SkillCol(s, GDAT.SKL_POWER) != 0) BtlMessageReq(name, "", 50);
        else BtlMessageReq(texts.Join(BtlEmyNameGet(a, 0), TEXT1.no[663], name), "", 50);
        btl_chr_flg[a] &= BtlFlg.KeptWhenUnable;
        app.btl_pha = 5;
        btlPhaEndChk = 0;
        btlCountTime = 50;
        unableActFlg = true;
        BtlChrStatusMotionChk(a);
        int k = BtlEmyIdx(a);
        // A negative index means the slot has no enemy row, and must be tested before the table is
        // read. An enemy with bit 0x200 in column 20 is the one case that leaves the mark unset.
        if (k < 0 || (monster_dat_tbl[k]![20] & 0x200) == 0) other_flg |= BtlOtherFlg.SkillWaitCounts;
    }

    // Sub-step 5; true when it is done and the damages come next in the same frame.
    private bool BtlStatusRecoveries(int a)
    {
        // Second pass: the requests were queued on an earlier frame. Testing the bit first keeps
        // the code below from counting turns, rolling and queueing again while the popups are
        // still on screen.
        if ((other_flg & BtlOtherFlg.RecoveryQueued) != 0)
        {
            if (!BtlStatusWaitShown()) return false;
            other_flg &= ~BtlOtherFlg.RecoveryQueued;
            BtlDamageCommit(1);
            app.btl_pha = 26;
            return true;
        }
        // Delay of the next popup. Each group queued below moves it on, so with regeneration and
        // effect 78 the heals start at 12 and 32, and whatever follows at 52.
        int w = 12;
        bool member = IsBtlPlayer(a);
        // Regeneration heals only while its counter call returns 0; on the turn it ends there is
        // no heal.
        if ((btl_chr_flg3[a] & BtlFlg3.Regeneration) != 0 && BtlStatusCounterCtrl(a, 13, BtlFlg3.Regeneration, 3) == 0)
        {
            BtlDamageReqCtrl(a, (long)btl_chr_hp_max[a] * 10 / 100, 0, 28, 12, false, -1);
            other_flg |= BtlOtherFlg.RecoveryQueued;
            w = 32;
        }
        if (member)
        {
            int p = ctx.soubi_kouka_chk(a, 78, 1, -1);
            if (p != 0) { BtlDamageReqCtrl(a, (long)btl_chr_hp_max[a] * p / 100, 0, 28, w, false, -1); w += 20; other_flg |= BtlOtherFlg.RecoveryQueued; }
            p = ctx.soubi_kouka_chk(a, 170, 1, -1);
            if (p != 0) { BtlDamageReqCtrl(a, (long)btl_chr_sp_max[a] * p / 100, 1, 28, w, false, -1); w += 20; other_flg |= BtlOtherFlg.RecoveryQueued; }
            p = ctx.soubi_kouka_chk(a, 281, 0, -1);
            if (p != 0)
            {
                bool any = false;
                for (int o = 0; o < btl_ply_max - btl_ply_kara_num; o++)
                {
                    // Effect 281 serves the others, not the actor: fallen members and those not
                    // adjacent are passed over. All receivers share one delay, which is why w
                    // moves on once after the loop.
                    if (o == a || btl_chr_hp_write[o] <= 0 || !IsBtlAreaRinsetu(btl_chr_area[a], btl_chr_area[o])) continue;
                    BtlDamageReqCtrl(o, (long)btl_chr_sp_max[o] * p / 100, 1, 28, w, false, -1);
                    any = true;
                }
                if (any) { w += 20; other_flg |= BtlOtherFlg.RecoveryQueued; }
            }
            if ((btl_chr_flg2[a] & BtlFlg2.AllUpNextTurn) != 0)
            {
                BtlAllParameterUpSet(a, 15, w);
                // Cleared on use, so the raise is granted for a single tick.
                btl_chr_flg2[a] &= ~BtlFlg2.AllUpNextTurn;
                w += 48;
            }
            int n = ctx.soubi_kouka_chk(a, 248, 0, -1);
            // Rolls 0 to 19 pass, 20 in 100. The roll is drawn only when the effect is present, so
            // the random sequence does not move without it.
            if (n != 0 && ctx.srnd() % 100 <= 19) BtlStatusRandomRaise(a, n, ref w);
            n = ctx.soubi_kouka_chk(a, 414, 0, -1);
            if (n != 0) BtlStatusRandomRaise(a, n, ref w);
            n = ctx.soubi_kouka_chk(a, 352, 1, -1);
            if (n != 0)
            {
                long prod = (long)n * btl_chr_mnd[a];
                // A nonzero product below 100 in size counts as a full point instead of truncating
                // to 0: 5 x 12 = 60 gives 1, while 5 x 250 = 1,250 gives 12. The result is added
                // on top of earlier ticks.
                short m = (short)(prod is > -100 and < 100 && prod != 0 ? Math.Sign(prod) : prod / 100);
                btl_chr_mnd2[a] += m;
                btl_chr_mdef2[a] += m;
            }
            for (int o = 0; o < btl_ply_max - btl_ply_kara_num; o++)
            {
                int c = ctx.soubi_kouka_chk(a, 307, 0, -1);
                // The chance is put together anew for each member, with fresh rolls. With effects
                // 308 and 309 and nothing from 307, c comes to 30, 45 or 60.
                if (ctx.soubi_kouka_chk(a, 308, 0, -1) != 0) c += ctx.srnd() % 100 < 50 ? 30 : 15;
                int r = ctx.soubi_kouka_chk(a, 309, 0, -1);
                if (r != 0) c += ctx.srnd() % 100 < 50 ? 30 : 15;
                // The rolls add at least 15, so a zero here means none of the three effects
                // contributes, and the other members need no look.
                if (c == 0) break;
                // Effect 309 makes the actor count as near itself, whatever the adjacency test
                // says.
                bool near = (r != 0 && o == a) || IsBtlAreaRinsetu(btl_chr_area[a], btl_chr_area[o]);
                if (btl_chr_hp_write[o] >= 0 && near) BtlStatusRandomRaise(o, c, ref w);
            }
        }
        // True only when nothing was queued; otherwise the next frames wait in the branch at the
        // top.
        return (other_flg & BtlOtherFlg.RecoveryQueued) == 0;
    }

    private void BtlStatusRandomRaise(int slot, int n, ref int w)
    {
        int m = BtlRandomChgStatsGet(slot, 0);
        // A negative result means no stat was picked: neither the delay nor the queued bit
        // changes, so the step does not wait for a popup that will not come.
        if (m < 0) return;
        BtlStatusChangeCtrl(slot, n, w, m, 8, 8, m + 11, 30, 1, 1);
        other_flg |= BtlOtherFlg.RecoveryQueued;
        w += 14;
    }

    // Sub-step 6; true when it is done and the counters come next in the same frame.
    private bool BtlStatusDamages(int a)
    {
        if ((other_flg & BtlOtherFlg.DamageQueued) != 0)
        {
            if (!BtlStatusWaitShown()) return false;
            BtlDamageCommit(1);
            other_flg &= ~BtlOtherFlg.DamageQueued;
            // Checked after the commit. A fallen actor leaves the tick here: its counters are not
            // run, its run of consecutive actions is reset and the battle goes to phase 5.
            if (btl_chr_hp[a] < 1)
            {
                app.btl_pha = 5;
                btlPhaEndChk = 0;
                other_flg |= BtlOtherFlg.ActorFell;
                renzoku_koudou_cnt = 0;
                return false;
            }
            app.btl_pha = 26;
            return true;
        }
        int wait = 6;
        bool poisonHurts = false;
        // A reference, not a copy: if the counter call clears the poison bit, the Poisons test
        // below sees it and forgets who set the poison.
        ref int stat = ref btl_chr_stat[a];
        if ((stat & BtlStat.Poison) != 0 && BtlStatusCounterCtrl(a, 1, BtlStat.Poison, 0) == 0) poisonHurts = true;
        else if ((stat & BtlStat.Venom) != 0 && BtlStatusCounterCtrl(a, 1, BtlStat.Venom, 0) == 0) poisonHurts = true;
        if (poisonHurts)
        {
            if (btl_chr_hp_write[a] > 1)
            {
                long d = (long)btl_chr_hp_max[a] * PoisonRateGet() / 100;
                int by = btl_poison_set_chr[a];
                // Slots below btl_ply_max, and also -1 for nobody, get the equipment bonus; poison
                // set by an enemy does not. A base of 400 with bonuses totalling 20 percent
                // becomes 480.
                if (by < btl_ply_max)
                {
                    int e280 = by >= 0 ? ctx.soubi_kouka_chk(by, 280, 0, -1) : ctx.soubi_kouka_chk(-1, 280, 0, -1);
                    d += d * (e280 + ctx.soubi_kouka_chk(-1, 419, 0, -1)) / 100;
                }
                d = Math.Min(d, (stat & BtlStat.Venom) != 0 ? 5000 : 2500);
                // Poison takes at most all but 1 HP. With 60,000 maximum HP, 5 percent is 3,000,
                // capped to 2,500; with 300 HP left it becomes 299. The check for more than 1 HP
                // above keeps the floor of 1 from felling the actor.
                d = Math.Max(1, Math.Min(d, btl_chr_hp_write[a] - 1L));
                BtlDamageReqCtrl(a, -d, 8, 28, wait, false, -1);
                other_flg |= BtlOtherFlg.DamageQueued;
                wait = 26;
            }
        }
        else
        {
            if ((stat & BtlStat.Poisons) == 0) btl_poison_set_chr[a] = -1;
        }
        int p = ctx.soubi_kouka_chk(a, 169, 1, -1);
        if (p != 0)
        {
            BtlDamageReqCtrl(a, -Math.Max(1L, (long)btl_chr_sp_max[a] * p / 100), 22, 28, wait, false, -1);
            other_flg |= BtlOtherFlg.DamageQueued;
            wait += 20;
        }
        int h = HpTurnDamNum[a];
        // Once hinsiHpFlg is set, this loss is no longer taken.
        if (h != 0 && !hinsiHpFlg)
        {
            HpTurnDamFlg = true;
            other_flg |= BtlOtherFlg.DamageQueued;
            long loss = (long)h * btl_chr_hp_max[a] / 100;
            // With 10 percent of 5,000 and 400 HP left, 500 reaches 399, so the loss is cut to 399
            // and the per-turn loss ends. At 1 HP the loss is 0 and no request is made.
            if (loss >= btl_chr_hp_write[a] - 1)
            {
                loss = btl_chr_hp_write[a] - 1;
                hinsiHpFlg = true;
                HpTurnDamFlg = false;
                // The attack amount alone decides whether all five kept raises are taken back.
                // Zeroing them afterwards prevents a second subtraction.
                if (btl_chr_atk_keep2[a] > 0)
                {
                    btl_chr_atk2[a] -= btl_chr_atk_keep2[a];
                    btl_chr_def2[a] -= btl_chr_def_keep2[a];
                    btl_chr_mnd2[a] -= btl_chr_mnd_keep2[a];
                    btl_chr_mdef2[a] -= btl_chr_mdef_keep2[a];
                    btl_chr_agl2[a] -= btl_chr_agl_keep2[a];
                    btl_chr_atk_keep2[a] = btl_chr_def_keep2[a] = btl_chr_mnd_keep2[a] = btl_chr_mdef_keep2[a] = btl_chr_agl_keep2[a] = 0;
                }
            }
            if (loss >= 1) BtlDamageReqCtrl(a, -loss, 8, 28, wait, false, -1);
        }
        if ((other_flg & BtlOtherFlg.DamageQueued) != 0) return false;
        realTimeChr00Hp = btl_chr_hp_write[0];
        return true;
    }

    // Sub-step 7: every timed state counts a turn; then whether the actor is held back.
    private void BtlStatusCounters(int a)
    {
        // Both groups use counter 8, hence the else: two calls in one tick would count it twice.
        if ((btl_chr_flg[a] & (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect)) != 0) BtlStatusCounterCtrl(a, 8, (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect), 1);
        else if ((btl_chr_flg3[a] & BtlFlg3.NullOnceBits) != 0) BtlStatusCounterCtrl(a, 8, BtlFlg3.NullOnceBits, 3);
        foreach (var (counter, bits, word) in TimedStates)
        {
            if ((FlagWord(app, word, a) & bits) == 0) continue;
            BtlStatusCounterCtrl(a, counter, bits, word);
            // Data tied to a state is dropped as soon as its bit is gone: the cover targets here,
            // the damage-up amount below.
            if (counter == 49 && (btl_chr_flg[a] & BtlFlg.Covering) == 0) Array.Clear(KabauTargetFlg);
            if (counter == 38 && (btl_chr_flg3[a] & BtlFlg3.DamageUp) == 0) btlDamageUpNum[a] = 0;
        }
        int x = 0;
        foreach (var (counter, bits, up) in (ReadOnlySpan<(int, int, int)>)[(9, 0x42, 0x2), (10, 0x84, 0x4), (12, 0x108, 0x8), (48, 0x210, 0x10)])
        {
            int stat = btl_chr_stat[a];
            if ((stat & bits) == 0) continue;
            bool wasUp = (stat & up) != 0;
            if (BtlStatusCounterCtrl(a, counter, stat & bits, 0) == 0 || !wasUp) continue;
            int p = ctx.soubi_kouka_chk(a, 444, 0, -1);
            if (p == 0) continue;
            BtlSoubiKoukaHealSet(a, p, x);
            // Each heal takes two popups, at x and x + 20. If two raises end together they use 0,
            // 20, 40 and 60, and the agility check starts at 80.
            x += 40;
        }
        BtlSpdTypeKoukaCounterChk(a, x);
        foreach (var (counter, bit) in (ReadOnlySpan<(int, int)>)[(6, 0x40000), (3, 0x8000), (7, 0x80000)])
            if ((btl_chr_stat[a] & bit) != 0) BtlStatusCounterCtrl(a, counter, bit, 0);
        if (ctx.soubi_kouka_chk(a, 435, 0, -1) != 0 && btl_chr_turn[a] == 1) BtlStatusFirstTurnSkill(a);
        int kindMsg = 0;
        // The four checks run in turn without else, so each state counts even if another already
        // holds the actor, and the last one that applies decides the message. Paralysis holds on
        // rolls 0 to 49, half the time.
        if ((btl_chr_stat[a] & BtlStat.Paralysis) != 0 && BtlStatusCounterCtrl(a, 2, BtlStat.Paralysis, 0) == 0 && ctx.srnd() % 100 <= 49) kindMsg = BtlHoldBack(0x10, true);
        if ((btl_chr_stat[a] & BtlStat.Stone) != 0 && BtlStatusCounterCtrl(a, 32, BtlStat.Stone, 0) == 0) kindMsg = BtlHoldBack(0x4000000, true);
        if ((btl_chr_stat[a] & BtlStat.Sleep) != 0 && BtlStatusCounterCtrl(a, 0, BtlStat.Sleep, 0) == 0) kindMsg = BtlHoldBack(0x80000, false);
        if ((btl_chr_flg3[a] & BtlFlg3.Flinching) != 0)
        {
            // The result is ignored: a flinch costs the turn even when its counter ends now.
            BtlStatusCounterCtrl(a, 16, BtlFlg3.Flinching, 3);
            kindMsg = BtlHoldBack(0x40, true);
        }
        if (ctx.soubi_kouka_chk(a, 415, 0, -1) != 0) BtlBadStatusSet(a, 17, 0, 100, 0, 0, 0, false, 0);
        // May itself set unableActFlg, so the flag is tested again below.
        if (!unableActFlg) BtlStatusStillAble(a);
        string name = kindMsg switch
        {
            0x10 or 0x40 => BtlChrNameGet(a),
            0x80000 => a < btl_ply_max ? ctx.get_chr_name(app.scr_hensu[1214 + a]) : BtlEmyNameGet(a, 0),
            _ => "",
        };
        if (kindMsg == 0x10) BtlMessageReq(name, TEXT1.no[668], 60);
        else if (kindMsg == 0x40) BtlMessageReq(name, TEXT1.no[669], 60);
        else if (kindMsg == 0x80000) BtlMessageReq(name, TEXT1.no[a < btl_ply_max ? 670 : 671], 60);
        if (unableActFlg)
        {
            btl_chr_flg[a] &= BtlFlg.KeptWhenUnable;
            BtlChrStatusMotionChk(a);
            // BtlHoldBack cleared statMsgClearFlg to keep its message on screen; an actor that
            // only turned round still has it set, so an older message is removed.
            if (statMsgClearFlg && !turnInitMsgFlg) BtlMessageClear();
            statMsgClearFlg = turnInitMsgFlg = false;
            return;
        }
        btlStatusChkPha = STATUS_TICK_DONE;
        BtlStatusFinish(a);
    }

    // The actor loses this turn: the message kind, the timers, the effect wait.
    private int BtlHoldBack(int kind, bool calm)
    {
        btl_moji_flg = kind;
        btlCountTime = moji_time = 24;
        app.btl_pha = 32;
        unableActFlg = true;
        statMsgClearFlg = false;
        // Sleep is the caller that passes false and leaves this flag as it was.
        if (calm) konran_bousou_flg = false;
        return kind;
    }

    private void BtlStatusFirstTurnSkill(int a)
    {
        selBtl = BattleCommand.Magic;
        btlAction = 3;
        btl_com_dat = 2;
        selectSkillIdx = 50;
        // At least 1, so the remainder below never divides by zero. With three enemy slots the
        // roll picks btl_ply_max + 0 to 2, which BtlChangeDeathTarget may replace.
        int n = Math.Max(1, btl_chr_max - btl_ply_max);
        int t = BtlChangeDeathTarget(btl_ply_max + ctx.srnd() % n, 1, false);
        Attack_Target = t;
        btl_chr_skill[a] = 50;
        btl_chr_flg[a] |= BtlFlg.Prepared;
        btl_chr_skill_tag[a] = (sbyte)btl_chr_area[t];
        app.btl_pha = 2;
        first_turn_shadow_flg = true;
    }

    // Facing the wrong way, a forced wait, an immobile treasure enemy; else the actor takes its command.
    private void BtlStatusStillAble(int a)
    {
        int k = BtlEmyIdx(a);
        if (btl_chr_vector[a] != 0)
        {
            btl_chr_vector[a] = 0;
            app.btl_pha = 32;
            chr_hanten_reset_flg = true;
            unableActFlg = true;
        }
        else if (active_taiki[a] >= 1)
        {
            // The wait that reaches 0 still costs this turn; the actor is free on its next tick.
            // Enemies with bit 0x10 in column 20 gain ActsTwice at that moment.
            if (--active_taiki[a] == 0 && k >= 0 && (monster_dat_tbl[k]![20] & 0x10) != 0) BtlChrFlgSet2(a, BtlFlg2.ActsTwice);
            BtlMessageReq(texts.Join(BtlChrNameGet(a), TEXT1.no[665], TEXT1.no[666]), "", 60);
            btlCountTime = moji_time = 60;
            app.btl_pha = 32;
            statMsgClearFlg = false;
            unableActFlg = true;
        }
        else if (k >= 0 && btl_chr_agl[a] == 0 && IsBtlEnemyTakarabako(a))
        {
            BtlMessageReq(BtlEmyNameGet(a, 0), TEXT1.no[667], 60);
            app.btl_pha = 5;
            btlPhaEndChk = 0;
            btlCountTime = moji_time = 60;
            statMsgClearFlg = false;
            unableActFlg = true;
        }
        else
        {
            // The one branch that leaves unableActFlg unset, so the actor goes on to its command.
            BtlComboResetChk();
            act_chr_idx = a;
        }
    }

    private void BtlStatusFinish(int a)
    {
        BtlSkillActionDataSetFlg = false;
        app.btl_pha = 2;
        btlCountTime = moji_time = 30;
        // Defending ends for party slots only; enemies keep the bit here.
        if (a < btl_ply_max) btl_chr_flg[a] &= ~BtlFlg.Defending;
        BtlChrStatusMotionChk(a);
        if (statMsgClearFlg && !turnInitMsgFlg) BtlMessageClear();
        // Both marks are reset for the next tick, where phase 0 raises statMsgClearFlg again.
        statMsgClearFlg = turnInitMsgFlg = false;
    }
}
