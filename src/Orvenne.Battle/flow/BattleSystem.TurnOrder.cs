using Orvenne.Shared;
namespace Orvenne.Battle;

// The time-based turn order: every combatant's wait counter falls by its effective agility pass
// after pass until one reaches 0; that one acts. The action queue lists the live combatants ordered
// by their counters, entry 0 the current actor.
public sealed partial class BattleSystem
{
    public const int ORDER_PASSES = 201;
    private bool _orderGuardLogged;

    /// <summary>The live length of the action queue.</summary>
    public int BtlQueLive(SharedWork app) => Math.Clamp(btl_chr_max - btl_chr_death, 0, BTL_SLOT_MAX);

    // A member of the battle for the set-up and the average: a party member taking part, any enemy,
    // or, in a later battle of a chain, a standing slot.
    private bool BtlQueMember(int j) =>
        IsBtlPlayer(j) || j >= btl_ply_max || (btl_mayose_next_btl_flg != 0 && btl_chr_hp[j] > 0);

    /// <summary>The average base agility of the battle's members (integer division), 0 with none.</summary>
    public int BtlChrAverageSpdGet()
    {
        int sum = 0, n = 0;
        for (int j = 0; j < btl_chr_max && j < BTL_SLOT_MAX; j++)
        {
            if (!BtlQueMember(j)) continue;
            sum += btl_chr_agl[j];
            n++;
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>Battle start: the average, the counters, a pre-emptive strike or a surprise attack, the queue.</summary>
    public void BtlActQueInit()
    {
        int avg = BtlChrAverageSpdGet();
        btlChrAverageSpd = avg;
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++) btl_act_que_time_cnt[s] = avg * 40;
        int p, sChance;
        if (btl_retry_flg != 0)
        {
            if (sensei_flg)
            {
                ctx.srnd();
                BtlActQuePreemptive();
                return;
            }
            p = 0;
            sChance = fuiuchi_flg ? 100 : 0;
        }
        else
        {
            int surpriseBase;
            if (normalBtlMode && btl_mayose_next_btl_flg == 0 && btl_short_cut_num <= 9)
            {
                p = 8 + ctx.soubi_kouka_chk(-1, 2, 0, -1);
                for (int s = 0; s < btl_ply_max; s++)
                {
                    int c = ctx.GetCharaID(s);
                    if (c != -1 && (IsSkillMasterZoku(c, 97) || IsSkillMasterZoku(c, 115))) p += GDAT.SkillCol(97, GDAT.SKL_POWER);
                }
                surpriseBase = 3;
            }
            else
            {
                p = 0;
                surpriseBase = 0;
            }
            sChance = app.scr_flg[ScrFlg.Difficulty] != 0 && !big_emy_flg && ctx.player_num_get(0, -1) >= 4 && app.scr_hensu[ScrVar.BattleGroup] != 999 ? surpriseBase : 0;
            if (IsThisTougijyouRank(7)) sChance = 100;
        }
        if (ctx.srnd() % 100 < p) BtlActQuePreemptive();
        else if (ctx.srnd() % 100 < sChance) BtlActQueSurprise();
        else BtlActQueDataSet(0);
    }

    private void BtlActQuePreemptive()
    {
        sensei_msg_wait = 90;
        BtlActQueDataSet(1);
        BtlMessageReq(TEXT1.no[740], TEXT1.no[741], 90);
        sensei_flg = true;
    }

    private void BtlActQueSurprise()
    {
        sensei_msg_wait = 90;
        BtlActQueDataSet(2);
        BtlMessageReq(TEXT1.no[742], TEXT1.no[743], 90);
        fuiuchi_flg = true;
    }

    /// <summary>The queue and counters of a start: 0 normal, 1 pre-emptive strike, 2 surprise attack.</summary>
    public void BtlActQueDataSet(int mode)
    {
        switch (mode)
        {
            case 0:
                btlCountTime = 0;
                moji_time = 0;
                btl_act_que_tbl[0] = 0;
                BtlActQueTblInit();
                BtlActQueTimeCntInit(0);
                BtlActQueTimeCntInit(1);
                break;
            case 1:
                btl_moji_flg |= 0x4;
                BtlActQueTblInit();
                BtlActQueTimeCntInit(2);
                break;
            case 2:
                btl_moji_flg |= 0x8;
                BtlActQueTblInit();
                BtlActQueTimeCntInit(3);
                break;
        }
    }

    /// <summary>Writes the members into the queue in slot order, then orders them by base agility, highest first.</summary>
    public void BtlActQueTblInit()
    {
        short[] q = btl_act_que_tbl;
        int n = 0;
        for (int j = 0; j < btl_chr_max && j < BTL_SLOT_MAX; j++)
            if (BtlQueMember(j)) q[n++] = (short)j;
        for (int i = 0; i < n; i++)
        for (int k = i + 1; k < n; k++)
            if (btl_chr_agl[q[i]] < btl_chr_agl[q[k]]) (q[i], q[k]) = (q[k], q[i]);
    }

    // The staggering factor of the a-th place: counter x ((42200 - 1300 a) / 422) / 100.
    private static int Stagger(int counter, int a) => counter * ((42200 - 1300 * a) / 422) / 100;

    /// <summary>The starting counters: 0 party and 1 enemies staggered, 2 pre-emptive, 3 surprise.</summary>
    public void BtlActQueTimeCntInit(int mode)
    {
        int live = BtlQueLive(app), avg = btlChrAverageSpd;
        int top = Math.Max(btl_ply_max - btl_ply_death, btl_emy_all_max) - 1;
        int aParty = mode switch { 3 => btl_ply_max - btl_ply_kara_num - 1, _ => top };
        int aEnemy = mode == 2 ? btl_emy_all_max - 1 : top;
        int kFirst = 0;
        for (int i = 0; i < live; i++)
        {
            int s = btl_act_que_tbl[i];
            bool party = s < btl_ply_max;
            ref int c = ref btl_act_que_time_cnt[s];
            switch (mode)
            {
                case 0 when party: c = Stagger(c, aParty--); break;
                case 1 when !party: c = Stagger(c, aEnemy--); break;
                case 2: c = party ? kFirst++ * avg * 520 / 422 : Stagger(c, aEnemy--); break;
                case 3: c = party ? Stagger(c, aParty--) : kFirst++ * avg * 520 / 422; break;
            }
        }
    }

    /// <summary>
    /// The count-down: passes over every slot until one can act (at most 201, then the current first
    /// entry acts). Nothing happens unless one argument is set; the order mode leaves the bar alone.
    /// </summary>
    // The guard's warning, made whole ahead: a frame that meets it (the party's last member falling can) formats nothing.
    private static readonly string OrderGuardLine =
        $"[warn] turn order: no combatant could act after {ORDER_PASSES} passes; the first in the queue acts";

    public void BtlActQueCtrl(bool isTrunEnd, bool isOrderChk)
    {
        if (!isTrunEnd && !isOrderChk) return;
        BtlActiveTurnChrChk(isOrderChk);
        if (act_chr_flg) return;
        for (int pass = 0; pass < ORDER_PASSES; pass++)
        {
            for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++)
            {
                int x = (ushort)btl_chr_add_agl[i] == 30 ? ctx.soubi_kouka_chk(i, 376, 0, -1) : 0;
                if (btl_chr_hp[i] < 1 || (btl_chr_stat[i] & BtlStat.Stone) != 0) continue;
                int agl = btl_chr_agl[i];
                int e = agl + btl_chr_agl2[i] + btl_chr_agl3[i] + agl * (x + btl_chr_add_agl[i] + btl_chr_add_agl2[i]) / 100;
                if ((btl_chr_flg2[i] & BtlFlg2.HalfSpeedWait) != 0) e -= e / 2;
                btl_act_que_time_cnt[i] = Math.Max(0, btl_act_que_time_cnt[i] - e);
            }
            BtlActiveTurnChrChk(isOrderChk);
            if (act_chr_flg)
            {
                if (!isOrderChk)
                    for (int r = 0; r < 26; r++) keep_act_order_tbl[r, 3] = 1;
                return;
            }
        }
        act_chr_flg = true;
        if (!_orderGuardLogged)
        {
            _orderGuardLogged = true;
            EngineLog.Made(OrderGuardLine);
        }
    }

    /// <summary>
    /// Picks the first live queue entry that can act now, sorts the queue and clears its 0x1000 mark.
    /// The picked slot heads the queue: a slot passed over (ailment 16, no HP) with an equal counter
    /// would otherwise stay in front after the sort and be taken for the actor.
    /// </summary>
    public void BtlActiveTurnChrChk(bool isOrderChk)
    {
        short[] q = btl_act_que_tbl;
        int live = BtlQueLive(app);
        for (int i = 0; i < live; i++)
        {
            int s = q[i];
            if (btl_chr_hp[s] < 1 || (btl_chr_stat[s] & BtlStat.Stone) != 0 || btl_act_que_time_cnt[s] > 0) continue;
            act_chr_flg = true;
            BtlActQueTblSort();
            int p = Array.IndexOf(q, (short)s, 0, live);
            if (p > 0)
            {
                Array.Copy(q, 0, q, 1, p);
                q[0] = (short)s;
            }
            btl_chr_flg[s] &= ~BtlFlg.PickMark;
            return;
        }
    }

    /// <summary>Exchange sort of the live queue by counter, lowest first.</summary>
    public void BtlActQueTblSort()
    {
        short[] q = btl_act_que_tbl;
        int n = BtlQueLive(app);
        for (int i = 0; i < n - 1; i++)
        for (int k = i + 1; k < n; k++)
            if (btl_act_que_time_cnt[q[k]] < btl_act_que_time_cnt[q[i]]) (q[i], q[k]) = (q[k], q[i]);
    }

    /// <summary>The position of slot idx among the first btl_chr_max queue entries, else retValue.</summary>
    public int BtlActQueTblIdxGet(int idx, int retValue)
    {
        for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++)
            if (btl_act_que_tbl[i] == idx) return i;
        return retValue;
    }

    /// <summary>Removes slot idx from the live queue (the caller lowers the live length).</summary>
    public void BtlActQueTblIdxDelete(int idx)
    {
        int p = BtlActQueTblIdxGet(idx, -1), live = BtlQueLive(app);
        if (p < 0 || p + 1 >= live) return;
        Array.Copy(btl_act_que_tbl, p + 1, btl_act_que_tbl, p, live - p - 1);
    }

    /// <summary>The wait added to the actor's counter after its action, in counter units.</summary>
    public int BtlActQueTimeWaitGet(int actEndIdx, bool isTrunEnd, bool isSkillChk)
    {
        int s = BtlActSkillIdx(), m = 0, w = 0, avg = btlChrAverageSpd;
        bool party = actEndIdx < btl_ply_max;
        bool fell = (other_flg & BtlOtherFlg.ActorFell) != 0;
        if (!fell)
        {
            if (party)
            {
                BattleCommand kind = main_koudou_data[0].Command;
                if (kind == BattleCommand.Item) m = -ctx.soubi_kouka_chk(actEndIdx, 297, 0, -1);
                else if (kind == BattleCommand.Attack) m = -ctx.soubi_kouka_chk(actEndIdx, 215, 0, -1);
            }
            if (!isSkillActionMiss && GDAT.SkillCol(s, GDAT.SKL_EFE1) == 518) m -= GDAT.SkillCol(s, GDAT.SKL_PARA1);
            if (GDAT.IsSkillFlgSame(s, 635) && ctx.GetCharaID(actEndIdx) == 2) m -= GDAT.SkillCol(s, GDAT.SKL_PARA1);
            if (ijyou_huyo_flg) m -= ctx.soubi_kouka_chk(actEndIdx, 379, 0, -1);
            m -= jakutenKasokuValue + killKasokuValue;
            jakutenKasokuValue = killKasokuValue = 0;
            if (isSkillChk || (other_flg & BtlOtherFlg.SkillWaitCounts) != 0)
            {
                if (party)
                {
                    BattleCommand kind = main_koudou_data[0].Command;
                    if (isSkillChk || kind is BattleCommand.Magic or BattleCommand.Skill)
                    {
                        bool free = (ctx.soubi_kouka_chk(actEndIdx, 46, 0, -1) != 0 && s < GDAT.SKILL_ENEMY_TOP)
                            || (ctx.soubi_kouka_chk(actEndIdx, 47, 0, -1) != 0 && BtlSkillModeGet(s) == 2);
                        w = free ? 0 : ctx.SkillHandouGet(actEndIdx, s, 0, false);
                        if (ctx.soubi_kouka_chk(actEndIdx, 320, 0, -1) != 0)
                        {
                            btl_chr_flg3[actEndIdx] |= BtlFlg3.SkillWaitShort320;
                            BtlStatusCounterSet(actEndIdx, 31, 2, 2);
                        }
                    }
                }
                else
                {
                    w = GDAT.SkillCol(s, GDAT.SKL_WAIT);
                    int k = BtlEmyIdx(actEndIdx);
                    if (k >= 0 && btl_emy_no[k] == 999) w /= 2;
                }
            }
        }
        if (!party) w += ctx.soubi_kouka_chk(-1, 306, 0, -1);
        int r = avg * 40;
        if (!fell || btl_union_target[0] == actEndIdx) r += avg * (m + w) * 40 / 100;
        if (party && IsThisTougijyouRank(10)) r *= 2;
        return r;
    }

    /// <summary>End-of-action bookkeeping: clears 0x8000000, 0x40000 and 0x8000 of every queue entry and the bar marks.</summary>
    public void BtlNextTernInit()
    {
        for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++)
        {
            int s = btl_act_que_tbl[i];
            if ((uint)s < BTL_SLOT_MAX) btl_chr_flg[s] &= ~(BtlFlg.TurnedByHit | BtlFlg.SleepsThroughHit | BtlFlg.WholeHpGuard);
            dam_bar_write_flg[i] = false;
        }
    }

    /// <summary>Whether the actor acts again at once (an equipment chance, or its first turn with effect 56).</summary>
    public bool IsBtlRepeat(int idx)
    {
        if (repeat_flg || unableActFlg || non_act_flg || (other_flg & BtlOtherFlg.ActorFell) != 0 || btl_com_dat == 6
            || btl_act_que_time_cnt[idx] != 0 || (btl_chr_stat[idx] & (BtlStat.Ailment10 | BtlStat.Paralysis | BtlStat.Stone)) != 0) return false;
        int r = ctx.srnd() % 100;
        return r < ctx.soubi_kouka_chk(idx, 55, 0, -1) || (ctx.soubi_kouka_chk(idx, 56, 0, -1) != 0 && btl_chr_turn[idx] == 1);
    }

    /// <summary>Whether the actor has a second action this turn.</summary>
    public bool IsBtlTwoAtionTurn(int actIdx)
    {
        if ((uint)actIdx >= BTL_SLOT_MAX || action_two_flg[actIdx]) return false;
        if (two_active_flg) return true;
        int f2 = btl_chr_flg2[actIdx];
        if ((f2 & BtlFlg2.ActsTwice) != 0) return true;
        if ((f2 & BtlFlg2.ChargeSecondAction) != 0 && btl_ply_enazi[actIdx] > 3) return true;
        return soubi_first_turn_act_two_flg && ctx.GetCharaID(actIdx) == 0;
    }

    /// <summary>Whether the slot is among the targets of the pending action.</summary>
    public bool IsTargetSetChr(int targetIdx)
    {
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
            if (btl_tag_set_tbl[i] == targetIdx) return true;
        return false;
    }

    /// <summary>The order-bar icon of enemy emy_idx: its irregular icon, a treasure enemy's with agility, else its model's.</summary>
    public int BtlActQueEmyIconGet(int emy_idx)
    {
        if ((uint)emy_idx >= BTL_EMY_SLOTS) return GDAT.mon_icon_tbl[0];
        int slot = btl_ply_max + emy_idx;
        int agility = slot < BTL_SLOT_MAX ? btl_chr_agl[slot] : 0;
        int graphic = monster_dat_tbl[emy_idx] is { Length: > 0 } row ? row[0] : 0;
        return GDAT.BtlActQueEmyIconGet(btl_emy_no[emy_idx], GDAT.MonsterModelNo(graphic), agility);
    }

    /// <summary>The action-order bar, once per frame: a moving row slides for 6 frames, then shows its new slot.</summary>
    public void BtlActIcomMoveTimeCtrl()
    {
        if (app.btl_auto_flg != 0)
        {
            BtlActTblCopy();
            return;
        }
        for (int i = 0; i < 26; i++)
        {
            if (keep_act_order_tbl[i, 3] == 0 && keep_act_order_tbl[i, 2] == -1) continue;
            if (++keep_act_order_tbl[i, 1] > 5)
            {
                keep_act_order_tbl[i, 0] = btl_act_order_tbl[i];
                keep_act_order_tbl[i, 1] = 0;
                keep_act_order_tbl[i, 3] = 0;
                keep_act_order_tbl[i, 2] = -1;
            }
        }
    }

    /// <summary>Whether any icon of the action-order bar is sliding.</summary>
    public bool IsBtlActIconMove()
    {
        for (int i = 0; i < 26; i++)
            if (keep_act_order_tbl[i, 3] != 0 || keep_act_order_tbl[i, 2] != -1) return true;
        return false;
    }

    /// <summary>Copies the predicted order into the bar at once.</summary>
    public void BtlActTblCopy()
    {
        for (int i = 0; i < 26; i++)
        {
            keep_act_order_tbl[i, 0] = btl_act_order_tbl[i];
            keep_act_order_tbl[i, 1] = 0;
            keep_act_order_tbl[i, 2] = -1;
            keep_act_order_tbl[i, 3] = 0;
        }
    }
}
