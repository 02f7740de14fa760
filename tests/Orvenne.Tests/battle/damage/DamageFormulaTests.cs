/*
 * Checks the damage calculation from the base formula to the modifiers applied on top.
 * BtlBaceDamageGet is the outer step: it turns attack and defence, or a skill's effect code, into
 * an amount and in most cases passes it through BtlDamageChangeKoukaChk, which the later tests
 * call directly with a round 1000 so that percentages can be read off. Battle sets up the same
 * two-against-two fight for each test, with slots 0 and 1 for members and 4 and 5 for enemies. The
 * head of the action queue names the attacker, so tests in which a member strikes often change it
 * first.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class DamageFormulaTests
{
    // Party slot 0 (row 0) and enemy slot 4; nothing else in play. Selected skill 0 is a fire skill
    // without effect codes; the command kind is set by each test.
    private static BattleRig Battle(int seed = 1)
    {
        var rig = new BattleRig(seed: seed);
        rig.Slots([10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.selectSkillIdx = 0;
        rig.Core.battle.btl_com_dat = 0;
        return rig;
    }

    /// <summary>
    /// Builds a skill row in table order: element bits in column 2, kind in 3, power in 7, the two
    /// effect codes in 8 and 9, and their parameters in 10 to 12. A code of -1 means no effect.
    /// </summary>
    private static short[] Skill(int code, int c10 = 0, int c11 = 0, int c12 = 0, int power = 100, int kind = 0, int zoku = 0, int code2 = -1) =>
        [1, 0, (short)zoku, (short)kind, 0, 1, 40, (short)power, (short)code, (short)code2, (short)c10, (short)c11, (short)c12];

    [Fact]
    public void Attack_300_against_defence_150_spreads_over_a_tenth_either_way()
    {
        var seen = new HashSet<long>();
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 300;
        rig.Core.battle.btl_chr_def[0] = 150;
        for (int seed = 1; seed <= 300; seed++)
        {
            rig.Core.set_seed(app, 0, seed);
            long d = rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false);
            Assert.InRange(d, 540, 660);
            seen.Add(d);
        }
        // The range 540 to 660 holds 121 whole values. Seeing more than 60 of them, and both outer
        // ends, rules out a spread that is narrow or moves in coarse steps.
        Assert.True(seen.Count > 60);
        Assert.Contains(seen, d => d < 560);
        Assert.Contains(seen, d => d > 640);
    }

    [Fact]
    public void Defence_marks_immune_and_hard_shelled_targets()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.btl_chr_atk[4] = 300;
        rig.Core.battle.btl_chr_mnd[4] = 100;
        rig.Core.battle.btl_chr_mdef[0] = 100;
        // A defence of -2 marks immunity to physical hits: the damage is 0 and the hit flag is
        // cleared. The magical hit uses mind and magic defence instead: 100 x 100 / 100 = 100,
        // give or take 10.
        rig.Core.battle.btl_chr_def[0] = -2;
        rig.Core.battle.attack_hit_flg = true;
        Assert.Equal(0, core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
        Assert.False(rig.Core.battle.attack_hit_flg);
        Assert.InRange(core.battle.BtlBaceDamageGet(4, 0, 1, 0, false), 90, 110);   // a magical hit goes through

        rig.Core.battle.btl_chr_def[0] = -1;
        rig.Core.battle.atk_critical_flg = true;   // critical: defence 125, then +25 %
        // 300 x 300 / 125 = 720, and the critical quarter makes it 900; a tenth either way gives
        // 810 to 990.
        Assert.InRange(core.battle.BtlBaceDamageGet(4, 0, 0, 0, false), 810, 990);

        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_atk[0] = 300;
        rig.Core.battle.btl_chr_def[5] = -1;
        // Enemy tables count from 0 while battle slots start at 4, so index 1 here is the enemy in
        // slot 5.
        rig.Core.battle.monster_dat_tbl[1]![20] = 0x100;   // a treasure box takes exactly 2 from a critical
        rig.Core.battle.btl_emy_no[1] = 12;
        Assert.Equal(2, core.battle.BtlBaceDamageGet(0, 5, 0, 0, false));
        rig.Core.battle.atk_critical_flg = false;
        int ones = 0, misses = 0;
        for (int seed = 1; seed <= 200; seed++)
        {
            core.set_seed(app, 0, seed);
            long d = core.battle.BtlBaceDamageGet(0, 5, 0, 0, false);
            if (d == 1) ones++;
            else if (d == 0) misses++;
        }
        // The two counts must add up to all 200 rolls: without a critical, this target can take
        // only 0 or 1. At 30 % about 60 hits are expected.
        Assert.Equal(200, ones + misses);
        Assert.InRange(ones, 40, 80);   // 30 % land for 1
    }

    [Theory]
    [InlineData(0, false, 555)]       // column 10 0..2: column 11 as it stands
    [InlineData(2, false, 555)]
    [InlineData(0, true, 27)]         // 555 / 20
    [InlineData(7, true, 4_999)]      // 99,999 / 20
    [InlineData(3, false, 999_999)]   // the cap of difficulty 2
    [InlineData(3, true, 49_999)]     // against a defender: 999,999 / 20
    [InlineData(7, false, 99_999)]
    public void Code_46_sets_fixed_amounts_by_the_difficulty(int c10, bool defending, int expected)
    {
        using var rig = Battle();
        var app = rig.App;
        // The expected amounts are exact, so these fixed values get no random spread. The division
        // by 20 for a defender drops the remainder: 555 gives 27.
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(46, c10, c11: 555));
        app.scr_flg[140] = 2;
        if (defending) rig.Core.battle.btl_chr_flg[0] |= 0x1;
        Assert.Equal(expected, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
    }

    [Fact]
    public void Code_40_takes_a_share_of_the_targets_HP_without_spread_or_critical()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(40, 50));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp[4] = rig.Core.battle.btl_chr_hp_write[4] = rig.Core.battle.btl_chr_hp_max[4] = 10_000;
        rig.Core.battle.atk_critical_flg = true;
        // the attacker stands in row 0: the chain adds 15 %
        Assert.Equal(5_750, rig.Core.battle.BtlBaceDamageGet(0, 4, 0, 0, false));
        rig.Core.battle.normalBtlMode = false;
        // Outside normal battle mode a share of HP takes nothing at all.
        Assert.Equal(0, rig.Core.battle.BtlBaceDamageGet(0, 4, 0, 0, false));
    }

    [Fact]
    public void Codes_40_and_403_take_half_the_share_from_a_defending_member()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = rig.Core.battle.btl_chr_hp_max[0] = 10_000;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(40, 50));
        // An enemy's half of a member's 10,000 HP: 5,000. On guard the share is halved (2,500), and the
        // modifier chain halves a defending member's damage again: 1,250.
        Assert.Equal(5_000, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
        rig.Core.battle.btl_chr_flg[0] |= 0x1;
        Assert.Equal(1_250, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));

        // 403 returns half the maximum HP at once, halved for the defender, without the chain.
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(403, 50));
        // Current HP drops to 100 while the maximum stays at 10,000. The results remain thousands,
        // which shows that 403 measures the maximum.
        rig.Core.battle.btl_chr_hp_write[0] = 100;
        Assert.Equal(2_500, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
        rig.Core.battle.btl_chr_flg[0] &= ~0x1;
        Assert.Equal(5_000, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
    }

    [Fact]
    public void The_spread_reaches_a_tenth_either_way_and_a_critical_adds_a_quarter_before_it()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 300;
        rig.Core.battle.btl_chr_def[0] = 150;
        (long, long) Ends()
        {
            long lo = long.MaxValue, hi = long.MinValue;
            // Seeding anew on each pass makes both calls of Ends run through the same draws. The
            // 4000 seeds are there to reach the exact ends of the spread, not merely to stay
            // inside it.
            for (int seed = 1; seed <= 4000; seed++)
            {
                rig.Core.set_seed(app, 0, seed);
                long d = rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false);
                (lo, hi) = (Math.Min(lo, d), Math.Max(hi, d));
            }
            return (lo, hi);
        }
        Assert.Equal((540L, 660L), Ends());   // 300 x 300 / 150 = 600, spread 60
        rig.Core.battle.atk_critical_flg = true;
        Assert.Equal((675L, 825L), Ends());   // 600 + 25 % = 750, spread 75
    }

    [Fact]
    public void A_zero_result_after_the_chain_is_still_1()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 1;
        rig.Core.battle.btl_chr_def[0] = 30000;
        // 1 x 1 / 30000 rounds down to 0, and the floor lifts it to 1.
        Assert.Equal(1, rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false));
        rig.Core.battle.btl_chr_mdef[0] = 0;   // a divisor of 0 gives 0, then 1
        rig.Core.battle.btl_chr_mdef2[0] = 0;
        Assert.Equal(1, rig.Core.battle.BtlBaceDamageGet(4, 0, 1, 0, false));
    }

    [Fact]
    public void Critical_chance_of_a_member_is_3_or_33_with_its_turn_bonus()
    {
        using var rig = Battle();
        var app = rig.App;
        Assert.Equal(3, rig.Core.battle.BtlCommonCriticalCheck(0, 4));
        rig.Core.battle.turn_critical_up_flg[0] = true;
        // The bonus adds 30 points and belongs to the attacker's slot, so the enemy in slot 4
        // still gets 3 below.
        Assert.Equal(33, rig.Core.battle.BtlCommonCriticalCheck(0, 4));
        rig.Core.battle.btl_chr_flg2[4] |= 0x10000000;   // a one-time sure critical is used up
        Assert.Equal(100, rig.Core.battle.BtlCommonCriticalCheck(4, 0));
        Assert.Equal(3, rig.Core.battle.BtlCommonCriticalCheck(4, 0));
    }

    /// <summary>
    /// Down to -70 the sum counts in full: -60 leaves 400 of 1000. Beyond that only a tenth of the
    /// excess counts: -80 becomes -71 and leaves 290, -100 becomes -73 and leaves 270.
    /// </summary>
    [Theory]
    [InlineData(-80, 290)]
    [InlineData(-100, 270)]
    [InlineData(-60, 400)]
    [InlineData(50, 1500)]
    public void The_modifier_sum_is_compressed_below_minus_70(int defUp, long expected)
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_add_def[0] = (short)(-defUp);   // V = 0 - target's defence modifier
        Assert.Equal(expected, rig.Core.battle.BtlDamageChangeKoukaChk(4, 0, 1000, 0));
    }

    [Fact]
    public void A_summoned_attacker_deals_half_and_a_defending_member_takes_half_again()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[4] |= 0x1000000;
        Assert.Equal(500, rig.Core.battle.BtlDamageChangeKoukaChk(4, 0, 1000, 0));
        rig.Core.battle.btl_chr_flg[0] |= 0x1;
        Assert.Equal(250, rig.Core.battle.BtlDamageChangeKoukaChk(4, 0, 1000, 0));
        rig.Core.battle.btl_chr_flg2[4] = 0;
        rig.Core.battle.btl_chr_flg[5] |= 0x1;   // a defending enemy is not halved here
        // Only the 15 % of a front-row attacker shows: 1150. Had the guard counted for the enemy,
        // this would be about half.
        Assert.Equal(1150, rig.Core.battle.BtlDamageChangeKoukaChk(0, 5, 1000, 0));
    }

    [Fact]
    public void Rows_add_15_for_a_front_attacker_and_take_15_for_a_target_in_row_1()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        Assert.Equal(1150, rig.Core.battle.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
        // Area 4 puts member 1 in row 1. The two row effects are added before they are applied, so
        // +15 and -15 cancel to 1000; multiplied one after the other they would leave 977.
        rig.Core.battle.btl_chr_area[1] = 4;   // a confused attack on a member in row 1
        Assert.Equal(1000, rig.Core.battle.BtlDamageChangeKoukaChk(0, 1, 1000, 0));
    }

    /// <summary>
    /// The bonus moves in steps: one more hit, from 24 to 25, lifts it from 8 to 20. It has reached
    /// its ceiling of 250 by 200 hits.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 8)]
    [InlineData(25, 20)]
    [InlineData(200, 250)]
    [InlineData(300, 250)]
    public void Combo_bonus(int combo, int bonus)
    {
        using var rig = Battle();
        Assert.Equal(bonus, rig.Core.battle.BtlComboDamageUpGet(combo, true));
    }

    [Fact]
    public void Poison_damage_gets_neither_the_combo_bonus_nor_the_element_factor()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_com_dat = 2;
        rig.Core.battle.skl_combo_num = 25;
        rig.Core.battle.btl_emy_zoku[0] = 4;   // weak to skill 0's fire
        // row 0 +15, combo 25 +20: 1,350; the weak point adds half: 2,025
        Assert.Equal(2025, rig.Core.battle.BtlDamageChangeKoukaChk(0, 4, 1000, 1));
        rig.Core.battle.getDamagePoisonFlg = true;
        // The poison flag leaves just the row bonus, although combo count and weak element are
        // still set.
        Assert.Equal(1150, rig.Core.battle.BtlDamageChangeKoukaChk(0, 4, 1000, 1));
    }

    [Fact]
    public void Code_425_rewards_the_hit_whose_count_matches_once()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(425, 40, c11: 3));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.SkillHitNum = 3;
        // The parameter 40 joins the row bonus of 15 in one sum: 55 %, so 1550. The match resets
        // the hit counter to 0, and the same call then gives 1150.
        Assert.Equal(1550, rig.Core.battle.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
        Assert.Equal(0, rig.Core.battle.SkillHitNum);
        Assert.Equal(1150, rig.Core.battle.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
    }

    [Theory]
    [InlineData(4, 50)]
    [InlineData(2, -50)]
    [InlineData(5, 0)]
    public void Fire_against_elements_4_2_5(int element, int pct)
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_emy_zoku[0] = (sbyte)element;
        Assert.Equal(pct, rig.Core.battle.BtlZokuseiDamageChangeChk(0, 4, 0x1));
        // Only the first dam_req_idx_max entries of the request table are in use, so the search
        // stops there. An entry holds the target slot in place 0 and the mark's kind, 9 for a weak
        // point, in place 2.
        bool marked = rig.Core.battle.req_dam_tbl.Take(rig.Core.battle.dam_req_idx_max).Any(r => r![0] == 4 && r[2] == 9);
        Assert.Equal(pct > 0, marked);   // the weak-point mark
    }

    [Fact]
    public void Elements_of_skills_enemies_and_the_player_side()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Swap(GDAT.skill_data_tbl, 1, Skill(-1, zoku: 63));
        Assert.Equal(0, core.battle.BtlEmySkillZokuGet(0, 1));   // all six bits: no element
        rig.Core.battle.btl_emy_zoku[0] = 0;
        rig.Core.battle.monster_dat_tbl[0]![20] = 0x80;                   // resists everything
        // The resistance comes from the monster's own flag in column 20, so it applies even to a
        // hit without element bits.
        Assert.Equal(-50, core.battle.BtlZokuseiDamageChangeChk(0, 4, 0));
        Assert.False(core.battle.IsBtlSkillJakuten(1, 0x1));   // a member is never weak to bits
        Assert.False(core.battle.IsBtlSkillKeigen(1, 0x1));
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(537));
        Assert.True(core.battle.IsBtlSkillJakuten(1, 0));      // ... only through 537 without bits
        // during a multi-hit skill the weak point is noted on the target instead of a mark
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(-1, kind: 1));
        rig.Core.battle.btl_emy_zoku[1] = 4;
        Assert.Equal(50, core.battle.BtlZokuseiDamageChangeChk(0, 5, 0x1));
        Assert.True(rig.Core.battle.isWeakAttack[5]);
        // The count is still 0 at the end: the resisted hit above requested no mark, and the
        // multi-hit weak point went to isWeakAttack instead.
        Assert.Equal(0, rig.Core.battle.dam_req_idx_max);
    }
}
