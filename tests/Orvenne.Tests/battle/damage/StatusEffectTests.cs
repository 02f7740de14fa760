using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class StatusEffectTests
{
    private static BattleRig Fight()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        rig.App.sys_save[22] = 1;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.btl_com_dat = 9;
        return rig;
    }

    [Fact]
    public void Raises_stop_at_30_without_a_marker_and_lowerings_at_minus_30_show_the_miss()
    {
        var rig = Fight();
        var app = rig.App;
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.Equal(30, rig.Core.battle.btl_chr_add_str[0]);
        Assert.Equal(0, rig.Core.battle.BtlStatusChangeCtrl(0, 20, 0, 1, 8, 8, 12, 30, 1, 1));
        Assert.False(rig.Core.battle.attack_hit_flg);
        Assert.Equal([12, 12], rig.Queue().Select(q => q.Kind));

        rig.Core.battle.btl_chr_add_def[4] = -30;
        Assert.Equal(1, rig.Core.battle.BtlStatusChangeCtrl(4, -15, 0, 7, 8, 8, 18, -30, 1, 1));
        Assert.Equal((4, 0L, 0), (rig.Queue()[^1].Target, rig.Queue()[^1].Amount, rig.Queue()[^1].Kind));
    }

    [Fact]
    public void Lowering_mind_moves_magic_defence_with_it()
    {
        var rig = Fight();
        rig.Core.battle.BtlStatusChangeCtrl(5, -15, 0, 8, 8, 8, 19, -30, 1, 1);
        Assert.Equal((-15, -15), ((int)rig.Core.battle.btl_chr_add_mnd[5], (int)rig.Core.battle.btl_chr_add_mdef[5]));
        Assert.NotEqual(0, rig.Core.battle.btl_chr_stat[5] & 0x100);
    }

    [Fact]
    public void A_second_poison_turns_into_venom_and_moves_the_counter()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.BtlBadStatusSet(0, 11, 0, 200, 0, 1, 0, false, 0);
        Assert.Equal(0x800, rig.Core.battle.btl_chr_stat[0] & 0x200800);
        rig.Core.battle.btl_chr_stat_counter[0]![1] = 1;
        rig.Core.battle.btl_stat_chk_start_cnt[0]![1] = 2;
        rig.Core.battle.btl_stat_chk_max_cnt[0]![1] = 3;
        rig.Core.battle.BtlBadStatusSet(0, 11, 0, 200, 0, 1, 0, false, 0);
        Assert.Equal(0x200000, rig.Core.battle.btl_chr_stat[0] & 0x200800);
        Assert.Equal((0, 3, 3), ((int)rig.Core.battle.btl_chr_stat_counter[0]![1], (int)rig.Core.battle.btl_stat_chk_start_cnt[0]![1], (int)rig.Core.battle.btl_stat_chk_max_cnt[0]![1]));
        // With venom no further poison is rolled
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(0, 11, 200));

        rig.Core.battle.btl_chr_stat_counter[1]![1] = 5;
        rig.Core.battle.btl_stat_chk_start_cnt[1]![1] = 6;
        rig.Core.battle.SetIjouRankUpTurn(1, 1, false);
        Assert.Equal((2, 6), ((int)rig.Core.battle.btl_chr_stat_counter[1]![1], (int)rig.Core.battle.btl_stat_chk_start_cnt[1]![1]));
    }

    [Theory]
    [InlineData(true, false, 100, 100)]    // full strength passes immunity
    [InlineData(true, false, 60, 0)]       // a lesser chance does not
    [InlineData(true, false, 200, 200)]    // certain
    [InlineData(false, true, 60, 30)]      // a script battle halves it against enemies
    [InlineData(false, true, 100, 100)]    // except at full strength
    [InlineData(false, false, 60, 60)]
    public void Ailment_chances_count_immunity_certainty_and_script_battles(bool immune, bool scriptBattle, int rnd, int expected)
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_com_dat = 1;
        rig.Core.battle.normalBtlMode = !scriptBattle;
        if (immune) rig.Core.battle.btl_chr_flg3[4] |= 0x2000;   // paralysis immunity
        Assert.Equal(expected, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 12, rnd));
    }

    [Fact]
    public void A_summoned_unit_or_a_target_that_already_has_the_ailment_never_gets_it_even_at_200()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg2[5] |= 0x1000000;
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(5, 14, 200));
        rig.Core.battle.btl_chr_stat[4] |= 0x4000;
        Assert.Equal(0, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 14, 200));
        Assert.Equal(200, rig.Core.battle.BtlStatusIjyouRandomValueGet(4, 13, 200));   // 13 is rolled again
    }

    [Fact]
    public void Status_immunity_refuses_ailments_and_stat_downs_with_its_message()
    {
        var rig = Fight();
        var app = rig.App;
        rig.Core.battle.btl_chr_flg[0] |= 0x10000;
        rig.Core.battle.BtlBadStatusSet(0, 12, 0, 200, 0, 1, 0, false, 0);
        rig.Core.battle.BtlBadStatusSet(0, 6, -10, 0, 0, 1, 0, false, 0);
        Assert.Equal(0, rig.Core.battle.btl_chr_stat[0]);
        Assert.Equal(0, rig.Core.battle.btl_chr_add_str[0]);
        Assert.Empty(rig.Queue());
    }
}
