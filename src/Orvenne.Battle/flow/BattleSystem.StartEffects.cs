using Orvenne.Shared;
namespace Orvenne.Battle;

// The start of a battle: the arena's rules for the enemies, then per member the equipment and
// passive effects that act once per battle chain (revival, first strike, raises for itself and its
// neighbours, lowerings and ailments on the enemies), each shown after the one before it; the
// parameter theft of effect 356 (every battle of a chain) and the weak pose of the weakened.
public sealed partial class BattleSystem
{
    public const int WEAK_POSE_AILMENTS = 0x2ED800;

    private short[] StatModOf(SharedWork app, int mode) => StatMod(app, mode);

    // A raise of the slot's parameter (0 agility .. 4 magic defence) by pct for turns, shown at wait w
    // (then w + 14), only while the parameter's modifier is at most 29.
    private void StartRaise(int s, int mode, int pct, int turns, ref int w)
    {
        if (StatModOf(app, mode)[s] > 29) return;
        BtlStatusChangeCtrl(s, pct, w, mode, turns, turns, mode + 11, 30, 1, 1);
        w += 14;
    }

    private bool IsWeakPose(int s) =>
        (btl_chr_stat[s] & WEAK_POSE_AILMENTS) != 0
        || (btl_chr_hp[s] > 0 && btl_chr_hp[s] < (long)btl_chr_hp_max[s] * 26 / 100);

    /// <summary>Runs once when a battle is built, after the turn order is seeded.</summary>
    public void PhaBtlInitKoukaChk()
    {
        soubi_first_turn_act_two_flg = false;
        if (btl_short_cut_num < 10)
        {
            btl_start_mov_wait = 40;
            BtlArenaEnemyRules();
        }
        bool chainNext = mayose_btl_chk >= 1;
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (!IsBtlPlayer(s)) continue;
            int w = 20;
            if (!chainNext) BtlStartMemberEffects(s, ref w);
            if (IsThisTougijyouRank(1))
            {
                if ((btl_chr_stat[s] & BtlStat.Poison) == 0) BtlBadStatusSet(s, 11, 0, 100, w, 0, 0, false, 0);
            }
            else if (IsThisTougijyouRank(4)) BtlBpSet(s, 0);
            if (IsWeakPose(s)) BtlPlyAnimationSet(s, 7);
            BtlStartStatTheft(s, BtlE(356, s));
        }
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            int k = BtlEmyIdx(s);
            if (k >= 0 && IsWeakPose(s)) BtlEmyAnimationReq(k, 7, 0, 0, 0);
        }
    }

    // Arena rank 8 adds half of every enemy parameter (at least 1) to its second layer; rank 11 gives every enemy a double action.
    private void BtlArenaEnemyRules()
    {
        bool half = IsThisTougijyouRank(8), twice = !half && IsThisTougijyouRank(11);
        if (!half && !twice) return;
        static short Half(int v) => (short)Math.Max(1, v * 50 / 100);
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (twice)
            {
                btl_chr_flg2[s] |= BtlFlg2.ActsTwice;
                continue;
            }
            btl_chr_agl2[s] += Half(btl_chr_agl[s]);
            btl_chr_atk2[s] += Half(btl_chr_atk[s]);
            btl_chr_def2[s] += Half(btl_chr_def[s]);
            btl_chr_mnd2[s] += Half(btl_chr_mnd[s]);
            btl_chr_mdef2[s] += Half(btl_chr_mdef[s]);
        }
    }

    // The once-per-chain effects of member s, their displays following one another from wait w.
    private void BtlStartMemberEffects(int s, ref int w)
    {
        BtlJyouchuuKoukaChk(s, 0);
        int v = BtlE(62, s);
        if (v != 0)
        {
            btl_chr_flg[s] |= BtlFlg.AutoRevive;
            btl_chr_rerays_value[s] = v;
        }
        if (BtlE(327, s) != 0)
        {
            BtlChrFlgSet(s, (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect));
            BtlStatusCounterSet(s, 8, 99, 99);
        }
        if (BtlE1(66, s) != 0) btl_act_que_time_cnt[s] = 0;
        else if ((v = BtlE(270, s)) > 0)
        {
            btl_act_que_time_cnt[s] -= (int)((long)v * btlChrAverageSpd * 40 / 100);
            if (app.sys_save[SysSave.BattleEffects] != 0)
            {
                BtlEffectAt(473, s);
                w = 32;
            }
        }
        if ((v = BtlE(24, s)) != 0)
        {
            BtlAllParameterUpSet(s, v, w);
            w += 60;
        }
        else
        {
            if (BtlE(23, s) != 0) StartRaise(s, 0, ctx.srnd() % 2 == 0 ? 15 : 30, 8, ref w);
            if ((v = BtlE(21, s)) != 0) StartRaise(s, 1, v, 8, ref w);
            if ((v = BtlE(22, s)) != 0) StartRaise(s, 1, v, 16, ref w);
            if ((v = BtlE(358, s)) != 0)
            {
                StartRaise(s, 2, v, 99, ref w);
                StartRaise(s, 3, v, 99, ref w);
            }
            if ((v = BtlE(421, s)) != 0) StartRaise(s, 3, v, 8, ref w);
        }
        if ((v = BtlE(422, s)) != 0)
        {
            BtlAllParameterDownSet(s, -v, 100, w, 0, true, true);
            w += 60;
        }
        BtlStartNeighbourRaises(s, ref w);
        if (BtlE(26, s) != 0) BtlBadStatusSet(s, 17, 0, 200, w, 0, 0, false, 0);
        if ((v = BtlE(25, s)) != 0)
            for (int e = btl_ply_max; e < btl_chr_max && e < BTL_SLOT_MAX; e++)
                if (btl_chr_hp[e] >= 1) BtlBadStatusSet(e, 18, 0, v, w, 0, 0, false, 0);
        BtlStartEnemyLowering(BtlE(275, s), 6, 8, ref w);
        BtlStartEnemyLowering(BtlE(276, s), 7, 0, ref w);
        BtlStartEnemyLowering(BtlE(277, s), 8, 0, ref w);
        if (BtlE(403, s) != 0) soubi_first_turn_act_two_flg = true;
        if (BtlE(278, s) != 0)
            for (int e = btl_ply_max; e < btl_chr_max && e < BTL_SLOT_MAX; e++)
            {
                if (ctx.srnd() % 100 > 49) continue;
                if (btl_chr_hp[e] >= 1) BtlBadStatusSet(e, 5, -15, 0, w, 0, 8, false, 0);
                w += 12;
            }
    }

    // Effects 184 and 261: raises for the other members standing next to s.
    private void BtlStartNeighbourRaises(int s, ref int w)
    {
        int v184 = BtlE(184, s), v261 = BtlE(261, s);
        if (v184 != 0)
            for (int o = 0; o < btl_ply_max && o < BTL_PLY_SLOTS; o++)
            {
                if (o == s || !IsBtlPlayer(o) || !IsBtlAreaRinsetu(btl_chr_area[s], btl_chr_area[o])) continue;
                StartRaise(o, 1, v184, 8, ref w);
                StartRaise(o, 3, v184, 8, ref w);
            }
        if (v261 == 0) return;
        int raises = ctx.srnd() % 2 + 1;
        for (int o = 0; o < btl_ply_max && o < BTL_PLY_SLOTS; o++)
        {
            if (o == s || !IsBtlPlayer(o) || !IsBtlAreaRinsetu(btl_chr_area[s], btl_chr_area[o])) continue;
            for (int i = 0; i < raises; i++)
            {
                int stat = BtlRandomChgStatsGet(o, 0);
                if (stat < 0) break;
                BtlStatusChangeCtrl(o, v261 * 15, w, stat, 8, 8, stat + 11, 30, 1, 1);
                w += 14;
            }
        }
    }

    // Effects 275-277: every standing enemy's strength, defence or mind lowered by v %, 12 frames per enemy slot.
    private void BtlStartEnemyLowering(int v, int code, int extraTurns, ref int w)
    {
        if (v == 0) return;
        for (int e = btl_ply_max; e < btl_chr_max && e < BTL_SLOT_MAX; e++)
        {
            if (btl_chr_hp[e] >= 1) BtlBadStatusSet(e, code, -v, 0, w, 0, extraTurns, false, 0);
            w += 12;
        }
    }

    // Effect 356: v % of every enemy's attack, defence (when not negative), mind, magic defence and
    // agility (at least 1 each) moves into member s's third layer.
    private void BtlStartStatTheft(int s, int v)
    {
        if (v == 0) return;
        static short Part(int value, int pct) => (short)Math.Max(1, value * pct / 100);
        for (int e = btl_ply_max; e < btl_chr_max && e < BTL_SLOT_MAX; e++)
        {
            short a = Part(btl_chr_atk[e], v), m = Part(btl_chr_mnd[e], v), md = Part(btl_chr_mdef[e], v), g = Part(btl_chr_agl[e], v);
            btl_chr_atk3[s] += a;
            btl_chr_atk3[e] -= a;
            if (btl_chr_def[e] >= 0)
            {
                short d = Part(btl_chr_def[e], v);
                btl_chr_def3[s] += d;
                btl_chr_def3[e] -= d;
            }
            btl_chr_mnd3[s] += m;
            btl_chr_mnd3[e] -= m;
            btl_chr_mdef3[s] += md;
            btl_chr_mdef3[e] -= md;
            btl_chr_agl3[s] += g;
            btl_chr_agl3[e] -= g;
        }
    }
}
