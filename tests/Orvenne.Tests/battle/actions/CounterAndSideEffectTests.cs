/*
 * Exercises what follows a hit: partner follow-ups, counters, equipment side effects, pushes on
 * the enemy grid, stat lowering and home positions. Fight gives three members in slots 0 to 2 and
 * two enemies in slots 4 and 5, with member 0 acting by a normal attack. Tests then set flags,
 * equipment effects or grid cells by hand and call one battle method. Table rows changed through
 * Effect and Swap are shared static data, so each rig must be disposed to put them back.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class CounterAndSideEffectTests
{
    /// <summary>
    /// The caller owns the returned rig and has to dispose it. The seed is fixed, so random
    /// outcomes repeat from run to run.
    /// </summary>
    private static BattleRig Fight(int seed = 1)
    {
        var rig = new BattleRig(seed: seed);
        rig.Slots([10, 10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.selectSkillIdx = 0;
        return rig;
    }

    // A physical skill of code 46 with column 11 = 100 makes every base damage exactly 100 (a
    // normal attack reads no skill row, so the row is selected under a skill command).
    private static void Base100(BattleRig rig)
    {
        // The swap lasts until the rig is disposed. Row and command must be selected together:
        // Fight leaves the normal attack chosen, which would ignore this row.
        rig.Swap(GDAT.skill_data_tbl, 1, [2, 4, 0, 0, 0, 1, 40, 150, 46, -1, 0, 100, 0]);
        rig.Core.battle.selectSkillIdx = 1;
        rig.Core.battle.btl_com_dat = 9;
    }

    [Fact]
    public void A_partners_follow_up_is_half_the_hit_plus_its_equipment_share()
    {
        using var rig = Fight();
        var app = rig.App;
        Base100(rig);
        // Worked amount for the first partner: half of 100 is 50, and the effect value 20 adds 20
        // % of that, giving 60. It is queued as -60 because damage is negative, with the wait of 7
        // set below.
        rig.Effect(1, 10, 20);
        rig.Core.battle.btl_chr_flg2[1] |= 0x80000;
        rig.Core.battle.renkei_atk_chr_idx[1] = 4;
        rig.Core.battle.renkei_atk_hit_flg[1, 0] = true;
        rig.Core.battle.renkei_wait[1] = 7;
        rig.Core.battle.btl_chr_flg2[2] |= 0x80000;     // a partner whose hit misses: a zero popup, no combo
        rig.Core.battle.renkei_atk_chr_idx[2] = 4;
        rig.Core.battle.BtlTuigekiDamageSet(4, 0);
        Assert.Equal([(4, -60L, 2, 7), (4, 0L, 2, 1)], rig.Queue());
        // Only the partner that hit counts towards the combo, although both queue a row.
        Assert.Equal(1, rig.Core.battle.skl_combo_num);
    }

    [Fact]
    public void Counter_chances_stance_equipment_and_enemy_control()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        int yes = 0;
        rig.Core.battle.btl_chr_flg[1] |= 0x800;   // counter stance without equipment
        for (int i = 0; i < 200; i++) if (core.battle.IsBtlCounter(1)) yes++;
        // About half of 200 tries should counter. The wide band around 100 tolerates the random
        // spread while still ruling out a chance near 0 or 100 %.
        Assert.InRange(yes, 70, 130);
        Assert.False(core.battle.IsBtlCounter(4));     // an enemy never, unless controlled
        rig.Core.battle.sennoFlg = true;
        Assert.True(core.battle.IsBtlCounter(4));
        rig.Core.battle.sennoFlg = false;
        // A value of 100 makes the equipment counter certain, so one call is enough and the later
        // False can only come from the unit kind.
        rig.Effect(2, 211, 100);
        Assert.True(core.battle.IsBtlCounter(2));
        rig.Core.battle.btl_chr_flg2[2] |= 0x1000000;
        rig.Core.battle.btl_hitogata_idx[2] = 17;                // a kind-17 unit never counters
        Assert.False(core.battle.IsBtlCounter(2));
    }

    [Fact]
    public void A_counter_reopens_the_action_phase_with_the_countering_slots_attack()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Effect(1, 211, 100);                       // always counters
        rig.Core.battle.btl_act_que_tbl[0] = 4;                    // an enemy attacked member 1
        // This marks member 1 as really hit by the enemy's normal attack; the second half of the
        // test omits it and gets no counter.
        rig.Core.battle.nor_atk_hit_flg[1, 0] = true;
        rig.Core.battle.BtlDamageReq(-3, 28, 4, 1, 2, 0);
        rig.Core.battle.BtlDamageCommit(0);
        // Back in phase 4, slot 1 is now the acting slot with action 1, while the turn queue still
        // names the enemy.
        Assert.Equal((4, 1, 1), (app.btl_pha, rig.Core.battle.btl_act_chr_idx, rig.Core.battle.btlAction));
        Assert.Equal(0x8, rig.Core.battle.other_flg & 0x8);
        // If the attacker lookup does not give slot 1, the expression yields -1 and the check
        // fails, so attacker and target are verified in one line.
        Assert.Equal(4, rig.Core.battle.BtlAttackChrIdxGet() == 1 ? rig.Core.battle.btl_tag_set_tbl[0] : -1);
        // a counter is never countered, and a candidate the attack missed does not counter
        using var rig2 = Fight();
        var b = rig2.App;
        rig2.Effect(1, 211, 100);
        rig2.Core.battle.btl_act_que_tbl[0] = 4;
        rig2.Core.battle.BtlDamageReq(-3, 28, 4, 1, 2, 0);
        rig2.Core.battle.BtlDamageCommit(0);
        Assert.Equal(5, b.btl_pha);
    }

    [Fact]
    public void Side_effects_need_damage_and_a_faint_ends_the_list()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        rig.Effect(0, 126, 100);                       // poison
        // A hit that dealt nothing must not bring side effects, even with a 100 % poison effect
        // worn.
        rig.Core.battle.btl_damage_point = 0;
        core.battle.BtlNormalAttackKoukaChk(0, 4);
        Assert.Equal(0, rig.Core.battle.btl_chr_stat[4]);
        rig.Core.battle.btl_damage_point = 5;
        core.battle.BtlNormalAttackKoukaChk(0, 4);
        Assert.Equal(0x800, rig.Core.battle.btl_chr_stat[4] & 0x800);
        Assert.Equal(0, rig.Core.battle.btl_poison_set_chr[4]);
        // Effects on one slot add up on its ring, so poison is still worn here and only the
        // faint's early end keeps the status at 0.
        rig.Effect(0, 222, 100);                       // faint: the poison never follows
        core.battle.BtlNormalAttackKoukaChk(0, 5);
        Assert.Equal((0x200000, 0, 0), (rig.Core.battle.btl_chr_flg2[5] & 0x200000, rig.Core.battle.btl_chr_hp_write[5], rig.Core.battle.btl_chr_stat[5]));
        Assert.Equal(1, rig.Core.battle.over_kill_num[5]);
    }

    /// <summary>
    /// A cell is 12 + 4 x row + column. Mode 1 therefore takes 13 to 12, and mode 4 takes 12 to 16;
    /// a move that would leave the grid keeps the cell.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 1, 12)]    // column 0 cannot go left
    [InlineData(0, 20, 4, 20)]    // row 2 cannot go back
    [InlineData(0, 13, 1, 12)]
    [InlineData(0, 12, 4, 16)]
    [InlineData(1, 12, 4, 16)]    // two deep: back only from row 0
    [InlineData(1, 16, 4, 16)]
    [InlineData(2, 12, 2, 12)]    // the whole grid never moves
    public void Pushing_an_enemy_moves_it_one_cell_when_its_shape_allows(int size, int from, int mode, int to)
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        // Slots put the two enemies on cells 12 and 13. Both are cleared first, or a blocked cell
        // would decide the result instead of the shape.
        core.battle.BtlEmyAreaDataDelete(4);
        core.battle.BtlEmyAreaDataDelete(5);
        rig.Core.battle.btl_chr_size[4] = (short)size;
        rig.Core.battle.btl_chr_area[4] = (short)from;
        rig.Core.battle.btl_chr_area[5] = -1;
        core.battle.BtlEmyAreaDataSet(from, 4, size);
        core.battle.BtlEmyPostionMove(4, mode);
        Assert.Equal(to, rig.Core.battle.btl_chr_area[4]);
        // The occupancy table counts from 0 where areas count from 12, and it must agree with the
        // slot's own area after the move.
        Assert.Equal(4, rig.Core.battle.area_emy_idx_tbl[to - 12]);
    }

    [Fact]
    public void The_random_stat_to_lower_skips_one_already_at_minus_30()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_add_agl[4] = -30;
        // Result 0 stands for agility. With it at its floor of -30, a hundred draws must never
        // pick it.
        for (int i = 0; i < 100; i++) Assert.NotEqual(0, rig.Core.battle.BtlRandomChgStatsGet(4, 1));
        rig.Core.battle.btl_chr_add_str[4] = rig.Core.battle.btl_chr_add_def[4] = rig.Core.battle.btl_chr_add_mnd[4] = -30;
        // With all four candidates at the floor there is nothing left to lower, and -1 reports
        // that.
        Assert.Equal(-1, rig.Core.battle.BtlRandomChgStatsGet(4, 1));
    }

    [Fact]
    public void Party_home_positions_never_read_past_their_table()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        rig.Core.battle.btl_chr_pos_dat[1, 0] = 2.5f;
        Assert.Equal(2.5f, core.battle.BtlChrPosDatGet(1, 0));
        Assert.Equal(core.battle.GetBtlchrPosData(5, 2), core.battle.BtlChrPosDatGet(13, 2));   // the party side
        Assert.Equal(0f, core.battle.BtlChrPosDatGet(4, 0));   // an enemy slot has no home
        Assert.Equal(0f, core.battle.BtlChrPosDatGet(1, 6));
        Assert.Equal(0f, core.battle.BtlChrPosDatGet(-1, 0));
    }
}
