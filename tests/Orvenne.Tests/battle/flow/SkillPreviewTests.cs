using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

/// <summary>The action-order preview of a skill: the order bar shows the speed effects it would have.</summary>
[Collection(CoreStateCollection.Name)]
public class SkillPreviewTests
{
    private const int S = 300;

    // The bar's first 8 actors while the queue's head previews skill S (effect code, range, column 12),
    // aimed at the cell of slot aimedAt; every counter is as it was afterwards.
    private static short[] Preview(int code, int range, int c12 = 0, int aimedAt = -1, bool normal = false)
    {
        using var rig = new BattleRig();
        rig.Slots([40, 30, 20], [35, 25]);
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;
        rig.Core.battle.BtlActQueInit();
        rig.Core.battle.BtlActQueCtrl(true, false);
        rig.Core.battle.normalBtlMode = normal;   // outside a normal battle enemies take a quarter of a delay
        rig.Swap(GDAT.skill_data_tbl, S, [1, 0, 0, 0, (short)range, 1, 40, 100, (short)code, -1, 100, 0, (short)c12]);
        if (aimedAt >= 0) rig.Core.battle.area_check = rig.Core.battle.btl_chr_area[aimedAt];
        int[] before = [.. rig.Core.battle.btl_act_que_time_cnt];
        rig.Core.battle.BtlActChgSkillTempSet(S);
        Assert.Equal(before, rig.Core.battle.btl_act_que_time_cnt);
        return [.. rig.Core.battle.btl_act_order_tbl.Take(8)];
    }

    private static int First(short[] order, params int[] slots) => Array.FindIndex(order, 1, s => slots.Contains(s));

    [Fact]
    public void Delaying_every_enemy_pushes_them_back_in_the_bar()
    {
        short[] plain = Preview(-1, 22, normal: true), delayed = Preview(80, 22, normal: true);
        Assert.True(First(delayed, 4, 5) > First(plain, 4, 5), $"{string.Join(",", plain)} / {string.Join(",", delayed)}");
    }

    [Fact]
    public void A_quick_move_on_the_aimed_cell_puts_that_slot_next()
    {
        short[] plain = Preview(-1, 0);
        int slow = First(plain, 4) > First(plain, 5) ? 4 : 5;   // the enemy that acts later
        Assert.NotEqual(slow, plain[1]);
        Assert.Equal(slow, Preview(86, 0, aimedAt: slow)[1]);
    }

    [Fact]
    public void A_skill_granting_a_second_action_brings_the_actor_back_sooner()
    {
        short[] plain = Preview(610, 2, c12: 0), twice = Preview(610, 2, c12: 100);
        Assert.True(First(twice, plain[0]) < First(plain, plain[0]), $"{string.Join(",", plain)} / {string.Join(",", twice)}");
    }
}
