/*
 * Measures one hit's damage through BtlBaceDamageGet, along with the sums and chances behind it,
 * from attack and defence values set by hand. Ordinary hits vary by a tenth either way, so Ends
 * repeats a hit over many seeds and the tests compare its lowest and highest result with a worked
 * middle value. Skill codes are read from row 0 of the skill table, which a test swaps for one
 * made by Skill. Effects given to a slot stay on for the rest of the test, so the order of steps
 * matters.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

/// <summary>
/// The terms of one hit's base damage by the figures of their rules: the power and defence sums, the hard shell's roll,
/// the mind term of code 119, code 403 outside its battles, the critical chance's and the critical bonus's terms, the
/// critical mark of a normal attack and the treasure-box test.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class DamageTermTests
{
    // Party slot 0 (row 0) and enemy slot 4; selected skill 0 has no effect codes.
    private static BattleRig Battle()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        // The enemy acts by default; the tests that measure a member's damage put slot 0 here
        // first.
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.selectSkillIdx = 0;
        // With 0 the action counts as a skill, so the codes in skill row 0 apply; 1 is a normal
        // attack.
        rig.Core.battle.btl_com_dat = 0;
        return rig;
    }

    /// <summary>
    /// Builds a row of 13 columns with the effect code in column 8 and its value in column 10, so
    /// Skill(336, 25) is code 336 at 25.
    /// </summary>
    private static short[] Skill(int code, int c10 = 0) => [1, 0, 0, 0, 0, 1, 40, 100, (short)code, -1, (short)c10, 0, 0];

    // The lowest and highest damage of the hit over many seeds.
    private static (long, long) Ends(BattleRig rig, int user, int target, int atkType = 0)
    {
        long lo = long.MaxValue, hi = long.MinValue;
        // Fixed seeds make the result repeatable. The widest range tested, 931 - 93 to 931 + 93,
        // has 187 whole values, so 4000 draws are plenty to meet both ends.
        for (int seed = 1; seed <= 4000; seed++)
        {
            rig.Core.set_seed(rig.App, 0, seed);
            long d = rig.Core.battle.BtlBaceDamageGet(user, target, atkType, 0, false);
            (lo, hi) = (Math.Min(lo, d), Math.Max(hi, d));
        }
        return (lo, hi);
    }

    [Fact]
    public void Power_adds_40_percent_with_its_mark_and_mind_by_effect_221_and_code_336_pierces_defence()
    {
        using var rig = Battle();
        var app = rig.App;
        (rig.Core.battle.btl_chr_atk[0], rig.Core.battle.btl_chr_atk2[0], rig.Core.battle.btl_chr_atk3[0]) = (100, 0, 0);
        (rig.Core.battle.btl_chr_mnd[0], rig.Core.battle.btl_chr_mnd2[0], rig.Core.battle.btl_chr_mnd3[0]) = (50, 0, 0);
        Assert.Equal(100, rig.Core.battle.BtlActStrGet(0, false));
        rig.Effect(0, 221, 40);
        Assert.Equal(100 + 50 * 40 / 100, rig.Core.battle.BtlActStrGet(0, false));
        // The mark adds 40 percent of the power of 100 alone, not of the 120 that includes mind;
        // the latter would give 168.
        rig.Core.battle.btl_chr_flg2[0] |= 0x100;
        Assert.Equal(100 + 40 + 20, rig.Core.battle.BtlActStrGet(0, false));

        (rig.Core.battle.btl_chr_def[4], rig.Core.battle.btl_chr_def2[4], rig.Core.battle.btl_chr_def3[4]) = (150, 40, 10);
        Assert.Equal(200, rig.Core.battle.BtlTargetDefGet(4));
        // Code 336 at 25 takes a quarter off the summed defence: 150 + 40 + 10 = 200, less 50.
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(336, 25));
        Assert.Equal(150, rig.Core.battle.BtlTargetDefGet(4));
    }

    [Fact]
    public void Only_a_negative_first_defence_part_is_a_hard_shell_whose_roll_lands_1_above_69()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.btl_chr_atk[4] = 300;
        (rig.Core.battle.btl_chr_def[0], rig.Core.battle.btl_chr_def2[0], rig.Core.battle.btl_chr_def3[0]) = (0, 150, 0);
        Assert.Equal((540L, 660L), Ends(rig, 4, 0));   // a first part of 0 is no shell: 300 x 300 / 150

        rig.Core.battle.btl_chr_def[0] = -1;
        for (int seed = 1; seed <= 300; seed++)
        {
            core.set_seed(app, 0, seed);
            // The shell's roll is the first draw after seeding, so drawing it here and seeding
            // again foretells the result. Another draw ahead of it inside the damage call would
            // break the match.
            int draw = core.srnd(app) % 100;
            core.set_seed(app, 0, seed);
            // Set again on each pass, because a roll that does not land clears it.
            rig.Core.battle.attack_hit_flg = true;
            long d = core.battle.BtlBaceDamageGet(4, 0, 0, 0, false);
            // Draws 70 to 99 land, 30 in 100, and then deal exactly 1 point whatever the attack of
            // 300 would give.
            Assert.Equal((draw > 69 ? 1 : 0, draw > 69), (d, rig.Core.battle.attack_hit_flg));
        }
    }

    [Fact]
    public void Code_119_adds_its_share_of_power_to_the_mind_of_a_magical_hit()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 300;
        rig.Core.battle.btl_chr_mnd[4] = 100;
        (rig.Core.battle.btl_chr_mdef[0], rig.Core.battle.btl_chr_mdef2[0], rig.Core.battle.btl_chr_mdef3[0]) = (100, 0, 0);
        // Mind against magic defence: 100 x 100 / 100 = 100, a tenth either way.
        Assert.Equal((90L, 110L), Ends(rig, 4, 0, atkType: 1));
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(119, 50));
        // A tenth of 625 is cut to 62.
        Assert.Equal((625L - 62, 625L + 62), Ends(rig, 4, 0, atkType: 1));   // mind 100 + 300 / 2: 250 x 250 / 100
    }

    /// <summary>
    /// In the first call code 403 takes 50 percent of 10,000 HP, an exact figure with no range; HP
    /// and maximum are equal here, so 5,000 is half of either. With normalBtlMode off the same
    /// skill row falls back to attack against defence, 300 x 300 / 150.
    /// </summary>
    [Fact]
    public void Code_403_outside_a_normal_battle_against_an_enemy_is_an_ordinary_hit()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(403, 50));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_atk[0] = 300;
        (rig.Core.battle.btl_chr_def[4], rig.Core.battle.btl_chr_def2[4], rig.Core.battle.btl_chr_def3[4]) = (150, 0, 0);
        rig.Core.battle.btl_chr_hp[4] = rig.Core.battle.btl_chr_hp_write[4] = rig.Core.battle.btl_chr_hp_max[4] = 10_000;
        Assert.Equal(5_000, rig.Core.battle.BtlBaceDamageGet(0, 4, 0, 0, false));
        rig.Core.battle.normalBtlMode = false;
        Assert.Equal((690L - 69, 690L + 69), Ends(rig, 0, 4));   // 600, + 15 % for the front row
    }

    /// <summary>
    /// Effects pile up on a base chance of 3: effect 80 adds 20 against a hard shell, 81 adds 7,
    /// and 83 adds 100 at full HP. The 110 shows that the sum is not cut to 100.
    /// </summary>
    [Fact]
    public void The_critical_chance_terms_of_effects_378_80_81_and_83()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Effect(0, 378, 1);
        (rig.Core.battle.btl_chr_add_str[0], rig.Core.battle.btl_chr_add_def[0], rig.Core.battle.btl_chr_add_agl[0], rig.Core.battle.btl_chr_add_mnd[0], rig.Core.battle.btl_chr_add_mdef[0])
            = (30, 30, 30, 30, 29);
        // One of the five at 29 is enough to leave the base chance.
        Assert.Equal(3, core.battle.BtlCommonCriticalCheck(0, 4));
        rig.Core.battle.btl_chr_add_mdef[0] = 30;   // all five at +30: a sure critical
        Assert.Equal(100, core.battle.BtlCommonCriticalCheck(0, 4));
        // Effect 378 stays on and would keep giving 100, so its condition is broken before the
        // next terms are measured.
        rig.Core.battle.btl_chr_add_mdef[0] = 0;

        rig.Effect(0, 80, 20);
        rig.Core.battle.btl_chr_def[4] = 0;
        Assert.Equal(3, core.battle.BtlCommonCriticalCheck(0, 4));
        rig.Core.battle.btl_chr_def[4] = -1;        // against a hard shell
        Assert.Equal(23, core.battle.BtlCommonCriticalCheck(0, 4));
        Assert.Equal(3, core.battle.BtlCommonCriticalCheck(4, 0));   // an enemy has no equipment

        // Ends the hard shell, so the 20 of effect 80 drops out again and 3 + 7 = 10 remains.
        rig.Core.battle.btl_chr_def[4] = 10;
        rig.Effect(0, 81, 7);
        Assert.Equal(10, core.battle.BtlCommonCriticalCheck(0, 4));
        rig.Effect(0, 83, 1);
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_max[0];
        Assert.Equal(110, core.battle.BtlCommonCriticalCheck(0, 4));   // at full HP
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_max[0] - 1;
        Assert.Equal(10, core.battle.BtlCommonCriticalCheck(0, 4));
    }

    /// <summary>
    /// A critical brings 25 percent of its own, and the other terms join that figure before it is
    /// applied: 25 + 15, 25 + 20 and 25 + 10. The front-row share comes first, so the last case is
    /// 690 x 1.35 = 931.5, cut to 931.
    /// </summary>
    [Fact]
    public void The_critical_bonus_adds_effect_82_code_260s_share_and_15_with_its_mark()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 300;
        (rig.Core.battle.btl_chr_def[0], rig.Core.battle.btl_chr_def2[0], rig.Core.battle.btl_chr_def3[0]) = (150, 0, 0);
        rig.Core.battle.atk_critical_flg = true;
        rig.Core.battle.btl_chr_flg2[4] |= 0x10;
        Assert.Equal((840L - 84, 840L + 84), Ends(rig, 4, 0));   // 600 + 40 %
        // Left on, the mark would add its 15 to the share of code 260.
        rig.Core.battle.btl_chr_flg2[4] &= ~0x10;
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(260, 20));
        Assert.Equal((870L - 87, 870L + 87), Ends(rig, 4, 0));   // 600 + 45 %

        // The member's hit reads the same skill row, so code 260 has to go before effect 82 is
        // measured.
        rig.Swap(GDAT.skill_data_tbl, 0, Skill(0));
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_atk[0] = 300;
        (rig.Core.battle.btl_chr_def[4], rig.Core.battle.btl_chr_def2[4], rig.Core.battle.btl_chr_def3[4]) = (150, 0, 0);
        rig.Effect(0, 82, 10);
        Assert.Equal((931L - 93, 931L + 93), Ends(rig, 0, 4));   // 600 + 15 % for the front row = 690, + 35 %
    }

    /// <summary>
    /// Marks are kept per hit, in nor_atk_cri_flg by target and in renkei_atk_clr_flg by attacker.
    /// The last argument picks the table, so a mark in one does not count when the other is read.
    /// </summary>
    [Fact]
    public void A_hit_is_critical_by_its_own_mark_the_combined_attackers_mark_or_the_actions()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.nor_atk_cri_flg[4, 1] = true;
        Assert.True(core.battle.IsCriticalDamage(0, 4, 1, false));
        Assert.False(core.battle.IsCriticalDamage(0, 4, 1, true));    // a combined attack reads the attacker's marks
        rig.Core.battle.renkei_atk_clr_flg[0, 2] = true;
        Assert.True(core.battle.IsCriticalDamage(0, 4, 2, true));
        Assert.False(core.battle.IsCriticalDamage(0, 4, 2, false));
        // Hit 3 has no mark in either table, so the action's flag 0x100 alone makes it critical.
        rig.Core.battle.other_flg |= 0x100;
        Assert.True(core.battle.IsCriticalDamage(0, 4, 3, false));
    }

    [Fact]
    public void A_critical_of_a_normal_attack_sends_the_targets_critical_mark()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_atk[4] = 300;
        rig.Core.battle.atk_critical_flg = true;
        rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false);
        // The skill case goes first: once the normal attack has queued its mark, this check could
        // no longer hold.
        Assert.DoesNotContain(rig.Queue(), q => q.Target == 0);   // a skill's critical shows no mark here
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.BtlBaceDamageGet(4, 0, 0, 0, false);
        var mark = Assert.Single(rig.Queue(), q => q.Target == 0);
        Assert.Equal((0L, 3), (mark.Amount, mark.Kind));
    }

    /// <summary>
    /// 998 and 1004 lie just outside the mimic range, so a bound moved by one fails. Number 12 is
    /// outside it too and would be a box but for the flag.
    /// </summary>
    [Theory]
    [InlineData(998, 0, true)]
    [InlineData(999, 0, false)]      // 999 to 1003 are the mimic chests
    [InlineData(1003, 0, false)]
    [InlineData(1004, 0, true)]
    [InlineData(12, 0x1000000, false)]   // a summoned unit is no box
    public void A_treasure_box_is_a_box_row_that_is_no_mimic_chest(int enemyNo, int flg2, bool box)
    {
        using var rig = Battle();
        var app = rig.App;
        // Slot 5 is entry 1 of the enemy tables. The box bit 0x100 is set in all five cases, which
        // leaves the number and the flag to decide.
        rig.Core.battle.monster_dat_tbl[1]![20] = 0x100;
        rig.Core.battle.btl_emy_no[1] = (short)enemyNo;
        rig.Core.battle.btl_chr_flg2[5] = flg2;
        Assert.Equal(box, rig.Core.battle.IsBtlEnemyTakarabako(5));
    }
}
