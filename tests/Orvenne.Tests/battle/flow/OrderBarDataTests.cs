using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>The order bar's list for the battle screens: the living in the queue, last first; targets moved to the end.</summary>
[Collection(CoreStateCollection.Name)]
public class OrderBarDataTests
{
    [Fact]
    public void The_bar_lists_the_living_last_first_and_moves_the_targets_to_the_end_marked()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10, 10, 10]);
        var app = rig.App;
        rig.Core.battle.btl_chr_max = 7;                                  // slot 3 is the empty party place
        rig.Core.battle.btl_chr_death = 1;
        short[] queue = [4, 0, 5, 1, 2, 6];                   // the last entry has fallen
        queue.CopyTo(rig.Core.battle.btl_act_que_tbl, 0);
        rig.Core.battle.btl_chr_hp[6] = 0;
        app.btl_pha = 2;
        Assert.Equal([2, 1, 5, 0, 4], rig.Core.GetActQueTblData(app));

        app.btl_pha = 6;
        rig.Core.battle.BtlTargetReset();
        rig.Core.battle.BtlTargetSet(1, false);
        rig.Core.battle.BtlTargetSet(5, false);
        Assert.Equal([2, 0, 4, 0x100 | 5, 0x100 | 1], rig.Core.GetActQueTblData(app));
    }

    [Fact]
    public void Each_enemy_gives_its_bar_icon_and_element()
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10, 10, 10]);
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl[0]![0] = 3;                       // model 3
        rig.Core.battle.monster_dat_tbl[1]![0] = 3 | (2 << 8);            // model 3 in colour 2
        rig.Core.battle.btl_emy_no[2] = 1000;                             // a treasure enemy with agility
        rig.Core.battle.btl_emy_zoku[1] = 4;
        Assert.Equal([GDAT.mon_icon_tbl[3], 0, GDAT.mon_icon_tbl[3], 4, 812, 0], rig.Core.GetEnemyParamList(app));
        rig.Core.battle.btl_emy_no[0] = 999;                              // the irregular icon comes first
        var list = rig.Core.GetEnemyParamList(app);
        Assert.Equal(779, list[0]);
        // One list, written again (the HUD's first frame reads it).
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Same(list, rig.Core.GetEnemyParamList(app));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
