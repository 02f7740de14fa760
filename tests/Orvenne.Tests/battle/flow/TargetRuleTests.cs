using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

[Collection(CoreStateCollection.Name)]
public class TargetRuleTests
{
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 4, true)]
    [InlineData(5, 4, true)]
    [InlineData(0, 3, false)]
    [InlineData(6, 7, false)]   // cells beyond the table's rows have no neighbours
    [InlineData(-1, 0, false)]  // an empty cell
    [InlineData(0, -1, false)]
    [InlineData(11, 10, false)]
    public void Adjacency_answers_only_for_cells_0_to_5(int a, int b, bool adjacent) =>
        Assert.Equal(adjacent, BattleSystem.IsBtlAreaRinsetu(a, b));

    [Theory]
    [InlineData(3, 5, 12, false)]   // the first row only: from the second row it snaps to the first cell
    [InlineData(3, 1, 13, true)]
    [InlineData(5, 4, 20, false)]   // the third row only
    [InlineData(5, 9, 21, true)]
    [InlineData(6, 0, 16, false)]   // the second row only
    [InlineData(12, 5, 12, false)]  // anything but the second row
    [InlineData(0, 6, 18, false)]   // not a fixed-area range: unchanged, and false
    public void Fixed_area_ranges_snap_the_cursor_into_their_cells(int range, int cell, int expectedCell, bool valid)
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        // Skill 1 (a fire skill of kind 0) lent the range for the test.
        short[] row = GDAT.skill_data_tbl[1];
        short keep = row[GDAT.SKL_RANGE];
        row[GDAT.SKL_RANGE] = (short)range;
        try
        {
            rig.Core.battle.selectSkillIdx = 1;
            rig.Core.battle.btl_com_dat = 2;
            rig.Core.battle.area_check = 12 + cell;
            Assert.Equal(valid, rig.Core.battle.IsBtlAtkAreaKoteiType());
            Assert.Equal(expectedCell, rig.Core.battle.area_check);
        }
        finally { row[GDAT.SKL_RANGE] = keep; }
    }

    [Fact]
    public void A_shape_range_adds_each_enemy_once_and_skips_cells_off_the_grid()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10, 10, 10]);
        var app = rig.App;
        // A 2 x 2 enemy in slot 4 covering cells 12, 13, 16, 17; range 20 (block of four) aimed at 12.
        rig.Core.battle.btl_chr_size[4] = 1;
        rig.Core.battle.BtlEmyAreaDataDeleteAll();
        rig.Core.battle.BtlEmyAreaDataSet(12, 4, 1);
        rig.Core.battle.BtlEmyAreaDataSet(14, 5, 0);
        rig.Core.battle.BtlEmyAreaDataSet(20, 6, 0);
        // A skill's ranges (a member's attack command takes its weapon's range instead).
        rig.Core.battle.btl_com_dat = 2;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSetRange(12, 20, false);
        Assert.Equal([4], rig.Core.battle.btl_tag_set_tbl[..rig.Core.battle.tag_set_idx_max].Select(x => (int)x));
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSetRange(15, 22, false);
        Assert.Equal([4, 5, 6], rig.Core.battle.btl_tag_set_tbl[..rig.Core.battle.tag_set_idx_max].Select(x => (int)x));
        Assert.Equal(4, rig.Core.battle.BtlEmyAreaIdxGet(24));   // beyond the grid: the first enemy slot
    }

    [Fact]
    public void A_full_target_list_stores_nothing_more_and_returns_the_slot()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.BtlTargetReset();
        for (int i = 0; i < 600; i++) rig.Core.battle.BtlTargetSet(i % 13, false);
        Assert.Equal(7, rig.Core.battle.BtlTargetSet(7, false));
        Assert.Equal(600, rig.Core.battle.tag_set_idx_max);
        Assert.Equal(-1, rig.Core.battle.BtlTargetSet(-1, false));
    }

    [Fact]
    public void A_fallen_target_is_replaced_by_the_first_living_one_of_its_side()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10, 10]);
        var app = rig.App;
        rig.Core.battle.btl_chr_hp[0] = 0;
        Assert.Equal(1, rig.Core.battle.BtlChangeDeathTarget(0, 0, false));
        rig.Core.battle.btl_chr_hp[4] = 0;
        Assert.Equal(5, rig.Core.battle.BtlChangeDeathTarget(4, 1, false));
        Assert.Equal(2, rig.Core.battle.BtlChangeDeathTarget(2, 0, false));   // a living one stays
    }

    [Fact]
    public void A_battle_start_counts_at_least_as_many_targets_for_each_range_as_an_action_takes()
    {
        // A battle's start makes an art's effect copies for the most targets its range takes (its sequence plays on each).
        var rig = new BattleRig();
        rig.Slots([10, 10, 10, 10], [10, 10, 10, 10, 10, 10, 10, 10, 10]);
        var b = rig.Core.battle;
        b.btl_com_dat = 2;
        for (int range = 0; range <= 24; range++)
            for (int cell = 0; cell < 24; cell++)
            {
                b.BtlTargetReset();
                b.BtlTargetSetRange(cell, range, false);
                int found = b.btl_tag_set_tbl[..b.tag_set_idx_max].Where(t => t >= 0).Distinct().Count();
                Assert.True(found <= b.RangeTargetsMost(range), $"range {range} at cell {cell}: {found} targets, {b.RangeTargetsMost(range)} counted");
            }
        Assert.Equal(1, b.RangeTargetsMost(0));
        Assert.Equal(9, b.RangeTargetsMost(22));
        Assert.Equal(13, b.RangeTargetsMost(23));
    }
}
