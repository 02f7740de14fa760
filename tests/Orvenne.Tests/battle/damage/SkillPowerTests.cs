/*
 * Checks skill power, base damage, break levels, criticals and stat-change counts in a fight of
 * two members (slots 0 and 1) against two enemies (slots 4 and 5). Battle() puts member 0 at the
 * head of the action order with skill row 0 selected. A test then sets battle arrays directly,
 * often swaps a hand-made row from Skill() into the static skill table, and calls the calculation.
 * The swap has to come first, because the calculation reads the row by its skill number.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class SkillPowerTests
{
    private static BattleRig Battle()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.selectSkillIdx = 0;
        rig.Core.battle.btl_com_dat = 9;
        return rig;
    }

    /// <summary>
    /// Column 3 is the kind, 5 the number of hits (fixed at 1), 7 the power, 8 and 9 the two codes
    /// and 10 to 12 their parameters; a code of -1 stands for none.
    /// </summary>
    private static short[] Skill(int code, int power, int c10 = 0, int c11 = 0, int c12 = 0, int kind = 0, int code2 = -1) =>
        [1, 0, 0, (short)kind, 0, 1, 40, (short)power, (short)code, (short)code2, (short)c10, (short)c11, (short)c12];

    [Fact]
    public void A_base_damage_of_1_stays_1_and_a_huge_one_stops_at_the_cap()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(-1, 150));
        rig.Core.battle.btl_chr_atk[0] = 1;
        // Attack 1 against defence 30,000 leaves the floor of 1, and the power of 150 does not
        // lift it: 1.5 is cut to 1.
        rig.Core.battle.btl_chr_def[4] = 30000;
        Assert.Equal(1, rig.Core.battle.BtlSkillDamageGetSub(0, 4));
        rig.Core.battle.btl_chr_atk[0] = rig.Core.battle.btl_chr_atk2[0] = rig.Core.battle.btl_chr_atk3[0] = 32000;
        rig.Core.battle.btl_chr_def[4] = 1;
        Assert.Equal(999_999_999, rig.Core.battle.BtlSkillDamageGetSub(0, 4));
    }

    [Fact]
    public void Code_42_scales_power_by_the_users_HP_share()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(42, 200));
        Assert.Equal(200, rig.Core.battle.BtlSkillIryokuGet(0, 4));
        // The share is read from btl_chr_hp_write, as btl_chr_hp is left alone here: 200 x 50 /
        // 100 = 100.
        rig.Core.battle.btl_chr_hp_write[0] = 50;
        Assert.Equal(100, rig.Core.battle.BtlSkillIryokuGet(0, 4));
        rig.Core.battle.btl_chr_hp_max[0] = 0;   // a maximum of 0 gives 0
        Assert.Equal(0, rig.Core.battle.BtlSkillIryokuGet(0, 4));
    }

    [Fact]
    public void Code_599_adds_one_step_per_earlier_hit_on_the_same_target()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(599, 100, c10: 10));
        // Asking for the power counts as a hit and raises the next one, so the query must run
        // once; the collection expression does that. The sum ends a step ahead of the last power
        // returned, at 3 x 10 = 30.
        int[] p = [.. Enumerable.Range(0, 3).Select(_ => rig.Core.battle.BtlSkillIryokuGet(0, 4))];
        Assert.Equal(new[] { 100, 110, 120 }, p);
        Assert.Equal(30, rig.Core.battle.btl_skill_hit_powup[0]);
        Assert.Equal(100, rig.Core.battle.BtlSkillIryokuGet(0, 5));   // another target counts apart
    }

    [Fact]
    public void The_row_bonus_is_judged_on_the_real_target_and_never_outside_battle()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(592, 100, c10: 25));   // bonus for a target in places 4-7
        // Enemy cells start at 12, so cell 16 is place 16 - 12 = 4, the first that earns the 25.
        rig.Core.battle.btl_chr_area[5] = 16;
        Assert.Equal(125, rig.Core.battle.BtlSkillIryokuGet(0, 5));
        Assert.Equal(100, rig.Core.battle.BtlSkillIryokuGet(0, 4));   // cell 12: place 0
        // With the last argument true the 25 is withheld, although slot 5 still stands in place 4.
        Assert.Equal(100, rig.Core.battle.SkillPowerGet(0, 0, 100, false, 5, true));
        app.battle_flg = false;
        Assert.Equal(100, rig.Core.battle.SkillPowerGet(0, 0, 100, false, 5, false));
    }

    [Fact]
    public void A_break_skill_at_level_3_gains_30_percent_before_the_flat_bonuses()
    {
        using var rig = Battle();
        var app = rig.App;
        int c = rig.V[1214];
        rig.V[4287 + c] = 3;
        rig.Effect(0, 411, 10);                       // flat +10, spread over the skill's hits
        Assert.Equal(3, rig.Core.battle.break_skill_lv_get(c, 211));
        // Level 3 turns 100 into 130, and effect 411 adds 10 / 3 = 3 in whole numbers.
        Assert.Equal(130 + 3, rig.Core.battle.SkillPowerGet(0, 211, 100, false, 4, false));   // skill 211 has 3 hits
        // Skill 214 reads this other record, where 7 - 5 = 2; 215 belongs to the last pair and has
        // no level.
        rig.V[4295 + c] = 7;
        Assert.Equal((2, 0), (rig.Core.battle.break_skill_lv_get(c, 214), rig.Core.battle.break_skill_lv_get(c, 215)));
        rig.Core.battle.btl_act_que_tbl[0] = 4;                   // an enemy's turn: no bonuses at all
        Assert.Equal(100, rig.Core.battle.SkillPowerGet(0, 211, 100, false, 4, false));
    }

    [Fact]
    public void Skill_criticals_follow_their_codes()
    {
        using var rig = Battle();
        var app = rig.App;
        // Parameter 97 lifts the base chance of 3 to 100, so the outcome does not hang on the
        // random numbers.
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(259, 100, c10: 97));
        rig.Core.battle.BtlSkillCriticalChk(0, 4, false);
        Assert.True(rig.Core.battle.atk_critical_flg);           // 3 + 97
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(40, 100));
        rig.Core.battle.btl_chr_flg2[0] |= 0x200;                // a sure critical, but code 40 never is
        // The flag is still true from the first call, so this one has to write false itself.
        rig.Core.battle.BtlSkillCriticalChk(0, 4, false);
        Assert.False(rig.Core.battle.atk_critical_flg);
    }

    [Fact]
    public void Counting_stat_changes_and_the_zero_divisors_of_the_bonuses()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_add_agl[4] = -30;
        rig.Core.battle.btl_chr_add_str[4] = -15;
        rig.Core.battle.btl_chr_add_def[4] = 30;
        // With false the stats are counted, with true their steps of 15: -30 and -15 are 2 stats
        // but 2 + 1 = 3 steps.
        Assert.Equal((2, 3, 1, 2), (rig.Core.battle.GetStatusDownAllNum(4, false), rig.Core.battle.GetStatusDownAllNum(4, true),
            rig.Core.battle.GetStatusUpAllNum(4, false), rig.Core.battle.GetStatusUpAllNum(4, true)));
        // Written out because Skill() fixes the hits at 1. With 0 hits effect 411 has nothing to
        // be spread over, and the power must stay 100 instead of failing on the division.
        rig.Swap(GDAT.skill_data_tbl, 0, [1, 0, 0, 0, 0, 0, 40, 100, 595, -1, 0, 0, 0]);   // use divisor 0, hits 0
        rig.Effect(0, 411, 10);
        rig.Effect(0, 375, 1);
        Assert.Equal(100, rig.Core.battle.BtlSkillIryokuGet(0, 4));
    }
    [Theory]
    // the skill's place in its character's six (k), the recorded break level of its type: the skill's break level
    [InlineData(0, 3, 3)]
    [InlineData(0, 4, 4)]
    [InlineData(0, 9, 4)]      // the first pair stops at 4
    [InlineData(1, 3, 3)]      // odd places read the other type's level
    [InlineData(2, 7, 2)]      // the second pair counts from 5
    [InlineData(2, 9, 4)]
    [InlineData(2, 10, 4)]
    [InlineData(3, 8, 3)]
    [InlineData(4, 10, 0)]     // the last pair has none
    [InlineData(5, 10, 0)]
    public void A_break_skills_level_follows_the_recorded_level_of_its_own_type(int k, int recorded, int level)
    {
        using var rig = Battle();
        const int c = 2;
        // Levels of 1 elsewhere expose a read of the wrong character. For k = 2 a record of 7
        // gives 7 - 5 = 2, and 10 gives 5, held at 4.
        foreach (int o in (int[])[0, 1, 3]) (rig.V[4287 + o], rig.V[4295 + o]) = (1, 1);   // other characters' levels
        (rig.V[4287 + c], rig.V[4295 + c]) = k % 2 == 0 ? ((short)recorded, (short)1) : ((short)1, (short)recorded);
        Assert.Equal(level, rig.Core.battle.break_skill_lv_get(c, GDAT.SKILL_BREAK_TOP + 6 * c + k));
    }

    [Theory]
    // the skill's element bits, the effect worn (value 50): the power of 100 after
    [InlineData(0x1, 113, 150)]
    [InlineData(0x2, 114, 150)]
    [InlineData(0x4, 115, 150)]
    [InlineData(0x2, 113, 100)]
    [InlineData(0x4, 114, 100)]
    [InlineData(0x3, 114, 100)]    // the first bit decides: 0x1 takes 113 in place of 114
    [InlineData(0x3, 113, 150)]
    [InlineData(0x6, 115, 100)]
    [InlineData(0x6, 114, 150)]
    public void A_skills_power_rises_by_the_effect_of_its_first_element_bit(int bits, int code, int power)
    {
        using var rig = Battle();
        short[] row = Skill(-1, 100);
        row[GDAT.SKL_ZOKU] = (short)bits;
        rig.Swap(GDAT.skill_data_tbl, 0, row);
        rig.Effect(0, code, 50);
        // The element effect counts even with the last argument true, which withholds the row
        // bonus.
        Assert.Equal(power, rig.Core.battle.SkillPowerGet(0, 0, 100, false, 4, true));
    }
}
