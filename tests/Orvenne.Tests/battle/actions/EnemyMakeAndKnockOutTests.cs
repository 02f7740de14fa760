/*
 * Covers both ends of a fighter's life in battle: BtlChrMake filling a slot with clamped values,
 * and BtlDeathSet taking one down with its experience, treasure and revival effects. Fight
 * prepares two members and a chosen number of enemies, with slot 0 acting. Enemy slot s keeps its
 * per-enemy data at index s - 4, so slot 4 goes with row 0 of monster_dat_tbl and btl_emy_no.
 * Tests write these arrays first, because the knock-out reads them when it runs.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class EnemyMakeAndKnockOutTests
{
    /// <summary>
    /// With 0 enemies the next enemy made lands in slot 4, which some tests rely on.
    /// </summary>
    private static BattleRig Fight(int enemies = 2)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [.. Enumerable.Repeat(10, enemies)]);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        return rig;
    }

    [Fact]
    public void Making_an_enemy_scales_and_clamps_and_keeps_the_defence_markers()
    {
        using var rig = Fight(0);
        var app = rig.App;
        var core = rig.Core;
        // The enemy starts at its full 500 HP although 1 is passed. Strength 0 gives attack 1,
        // 40,000 is cut to 32,000 and level -5 rises to 1, but defence -1 stays, since it is a
        // marker and not an amount.
        core.battle.BtlChrMake(1, 500, 1, 0, 0, 0, -1, 40_000, 10, 10, -1, 0, 0, 0, 12, -5, 0, 0);
        int s = 4;
        Assert.Equal((500, 500, 1, -1, 32000, 1), (rig.Core.battle.btl_chr_hp_max[s], rig.Core.battle.btl_chr_hp[s], (int)rig.Core.battle.btl_chr_atk[s], (int)rig.Core.battle.btl_chr_def[s], (int)rig.Core.battle.btl_chr_mnd[s], (int)rig.Core.battle.btl_chr_lv[s]));
        // An ordinary defence of 0 is raised to 1, unlike the markers -1 and -2, and HP stops at
        // 99,999,999.
        core.battle.BtlChrMake(1, 200_000_000, 1, 40_000, 40_000, 10, 0, 10, 10, 10, -1, 0, 0, 0, 13, 3, 0, 0);
        Assert.Equal((99_999_999, 1, 32000), (rig.Core.battle.btl_chr_hp_max[5], (int)rig.Core.battle.btl_chr_def[5], rig.Core.battle.btl_chr_sp_max[5]));
        core.battle.BtlChrMake(1, 100, 1, 0, 0, 10, -2, 10, 10, 10, -1, 0, 0, 0, 14, 3, 0, 0);
        Assert.Equal(-2, rig.Core.battle.btl_chr_def[6]);
        Assert.Equal((7, 3), (rig.Core.battle.btl_chr_max, rig.Core.battle.btl_emy_all_max));
    }

    [Fact]
    public void A_test_make_returns_its_values_and_leaves_slot_0_alone_in_battle()
    {
        using var rig = Fight();
        var app = rig.App;
        int hp = rig.Core.battle.btl_chr_hp_max[0], max = rig.Core.battle.btl_chr_max, atk = rig.Core.battle.btl_chr_atk[0];
        // The last argument 1 asks for a trial: the values come back in the result, and neither
        // slot 0 nor the slot count changes.
        var r = rig.Core.battle.BtlChrMake(0, 777, 777, 5, 5, 99, 9, 9, 9, 9, -1, 0, 0, 1, 0, 3, 0, 1);
        Assert.Equal((777, 99), (r.HpMax, r.Str));
        Assert.Equal((hp, atk, max), (rig.Core.battle.btl_chr_hp_max[0], (int)rig.Core.battle.btl_chr_atk[0], rig.Core.battle.btl_chr_max));
    }

    [Fact]
    public void Agility_past_32000_through_effect_209_saturates_instead_of_wrapping()
    {
        using var rig = Fight(0);
        var app = rig.App;
        rig.Effect(0, 209, 50);
        // Resetting both counters makes the next character land in slot 0 again, where the member
        // wearing the ring stands.
        rig.Core.battle.btl_chr_max = 0;
        rig.Core.battle.btl_ply_max = 0;
        // Agility 32,000 plus 50 % is 48,000, past what a short holds. A plain cast would turn it
        // negative; the expected result is 32,767.
        rig.Core.battle.BtlChrMake(0, 100, 100, 0, 0, 10, 10, 10, 10, 32000, -1, 0, 0, 1, 0, 3, 0, 0);
        Assert.Equal(short.MaxValue, rig.Core.battle.btl_chr_agl[0]);
    }

    [Fact]
    public void Enemy_skills_map_their_entries_and_replace_invalid_ones()
    {
        using var rig = Fight();
        var app = rig.App;
        int row = Array.FindIndex(GDAT.monster_skill_tbl, r => r.Length >= 5);
        // Negative and out-of-range entries become skill 247, while 16 maps to an offset in the
        // second skill group.
        rig.Swap(GDAT.monster_skill_tbl, row, [-1, 16, -1, 30000, -1]);
        rig.Core.battle.BtlEmySkillSet(0, row);
        short[] sk = rig.Core.battle.btl_emy_skill[0]!;
        Assert.Equal((247, GDAT.skl_start_tbl[1] + 1, 247), (sk[0], sk[1], sk[3]));
        Assert.Equal(4, rig.Core.battle.btl_emy_have_skill_max[0]);
    }

    [Fact]
    public void A_treasure_box_needs_two_knock_outs()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![20] = 0x100;
        rig.Core.battle.btl_emy_no[0] = 12;
        rig.Core.battle.takara_num = 1;
        // The first knock-out only opens the box: the enemy is left with 1 HP and the remaining
        // box is used up. The second removes it from the grid.
        rig.Core.battle.BtlDeathSet(4, 0);
        Assert.Equal((1, true, 0), (rig.Core.battle.btl_chr_hp[4], rig.Core.battle.kibako_open_chr_flg[0], rig.Core.battle.takara_num));
        rig.Core.battle.BtlDeathSet(4, 0);
        Assert.Equal(0, rig.Core.battle.btl_chr_hp[4]);
        Assert.Equal(-1, rig.Core.battle.btl_chr_area[4]);
        Assert.Equal(0x20, rig.Core.battle.btl_chr_flg[4] & 0x20);
    }

    /// <summary>
    /// For three over-kills, 100 experience gives 100 x 10 / 100 = 10. With 5 the product is 50,
    /// which would divide to 0, so 1 is granted instead.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 10)]   // 10 % of the base
    [InlineData(3, 5, 1)]      // a product below 100 still adds 1
    [InlineData(1, 100, 0)]
    public void Over_kills_add_a_share_of_experience(int overKill, int exp, int bonus)
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![13] = exp;
        rig.Core.battle.btl_chr_lv_ave = rig.Core.battle.btl_chr_lv[4];   // party and enemy level alike: no experience rate
        rig.Core.battle.over_kill_num[4] = (short)overKill;
        rig.Core.battle.BtlDeathSet(4, 0);
        Assert.Equal((exp, bonus), (rig.Core.battle.btl_get_exp, rig.Core.battle.btl_get_exp_bonus));
        // The count is cleared once paid out, so it cannot add to a later enemy in the same slot.
        Assert.Equal(0, rig.Core.battle.over_kill_num[4]);
    }

    [Fact]
    public void Equipment_revival_marks_a_member_once_and_mode_3_spares_the_actor_state()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Effect(1, 405, 1);
        rig.Core.battle.btl_ply_enazi[1] = 1;
        rig.Core.battle.BtlDeathSet(1, 0);
        Assert.Equal((0x2000000, 30), (rig.Core.battle.btl_chr_flg[1] & 0x2000000, rig.Core.battle.btl_chr_rerays_value[1]));
        int deaths = rig.Core.battle.btl_ply_death;
        // Cleared so that bit 0x10 can only come from the mode 3 knock-out that follows.
        rig.Core.battle.other_flg = 0;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.BtlDeathSet(0, 3);
        Assert.Equal((deaths + 1, 0), (rig.Core.battle.btl_ply_death, rig.Core.battle.other_flg & 0x10));
    }

    [Fact]
    public void Enemy_347_takes_every_other_enemy_down()
    {
        using var rig = Fight(3);
        var app = rig.App;
        rig.Core.battle.btl_emy_no[0] = 347;
        rig.Core.battle.btl_chr_flg[5] |= 0x2000000;   // even one marked to revive
        // A pending revival would normally bring slot 5 back; enemy 347's fall must override it.
        rig.Core.battle.BtlDeathSet(4, 0);
        Assert.Equal((0, 0, 0), (rig.Core.battle.btl_chr_hp[4], rig.Core.battle.btl_chr_hp[5], rig.Core.battle.btl_chr_hp[6]));
        Assert.Equal(0, rig.Core.battle.btl_emy_max);
    }
}
