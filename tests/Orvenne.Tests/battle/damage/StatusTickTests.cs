using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class StatusTickTests
{
    // Runs the actor's tick until it finishes or holds the actor back, committing as it goes.
    private static void Tick(BattleRig rig)
    {
        var app = rig.App;
        rig.Core.battle.btlStatusChkPha = 0;
        app.btl_pha = 26;
        for (int f = 0; f < 20 && rig.Core.battle.btlStatusChkPha != 8 && app.btl_pha == 26; f++)
        {
            rig.Core.battle.BtlStatusChk();
            rig.Core.battle.draw_dam_num_chk = false;
        }
    }

    [Theory]
    [InlineData(0x800, 2500)]
    [InlineData(0x200000, 5000)]
    public void Poison_takes_5_or_10_percent_capped_and_never_kills(int ailment, int loss)
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp_max[0] = 100_000;
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = 100_000;
        rig.Core.battle.btl_chr_stat[0] = ailment;
        rig.Core.battle.BtlStatusCounterSet(0, 1, 10, 10);
        Tick(rig);
        Assert.Equal(100_000 - loss, rig.Core.battle.btl_chr_hp[0]);

        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = 2000;
        Tick(rig);
        Assert.Equal(1, rig.Core.battle.btl_chr_hp[0]);   // at most shown HP - 1
        Tick(rig);
        Assert.Equal(1, rig.Core.battle.btl_chr_hp[0]);   // at 1 HP nothing is queued
    }

    [Theory]
    [InlineData(0x800, 500)]
    [InlineData(0x200000, 1_000)]
    public void Under_the_caps_poison_takes_5_and_venom_10_percent_of_the_maximum_HP(int ailment, int loss)
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp_max[0] = 10_000;
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = 6_000;
        rig.Core.battle.btl_chr_stat[0] = ailment;
        rig.Core.battle.BtlStatusCounterSet(0, 1, 10, 10);
        Tick(rig);
        Assert.Equal(6_000 - loss, rig.Core.battle.btl_chr_hp[0]);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 500)]      // poisoned by member 0 without effects: 5 %
    [InlineData(0, 20, 30, 0, 600)]    // the poisoner's effect 280 adds 20 % of it
    [InlineData(1, 20, 30, 0, 650)]
    [InlineData(0, 20, 0, 10, 650)]    // and the party's effect 419 another 10 %
    [InlineData(-1, 20, 30, 0, 750)]   // no poisoner recorded: effect 280 summed over the party
    public void An_enemy_poisoned_by_a_member_takes_more_by_effects_280_and_419(int poisoner, int e280of0, int e280of1, int e419, int loss)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        if (e280of0 != 0) rig.Effect(0, 280, e280of0);
        if (e280of1 != 0) rig.Effect(1, 280, e280of1);
        if (e419 != 0) rig.Effect(0, 419, e419);
        b.btl_act_que_tbl[0] = 4;
        b.btl_chr_hp_max[4] = 10_000;
        b.btl_chr_hp[4] = b.btl_chr_hp_write[4] = 6_000;
        b.btl_chr_stat[4] = 0x800;
        b.btl_poison_set_chr[4] = (short)poisoner;
        b.BtlStatusCounterSet(4, 1, 10, 10);
        Tick(rig);
        Assert.Equal(6_000 - loss, b.btl_chr_hp[4]);
    }

    [Fact]
    public void Regeneration_heals_10_percent_at_each_own_turn()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp_write[0] = 50;
        rig.Core.battle.btl_chr_flg3[0] |= 0x400;
        rig.Core.battle.BtlStatusCounterSet(0, 13, 99, 99);
        Tick(rig);
        Assert.Equal(60, rig.Core.battle.btl_chr_hp[0]);
        Assert.Equal(8, rig.Core.battle.btlStatusChkPha);
    }

    [Fact]
    public void A_flinched_combatant_loses_the_turn_its_flinch_is_counted()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        var app = rig.App;
        rig.Core.battle.btl_act_que_tbl[0] = 4;
        rig.Core.battle.HirumuSet(4, 0);
        Tick(rig);
        Assert.True(rig.Core.battle.unableActFlg);
        Assert.Equal(32, app.btl_pha);
        Assert.Equal(0, rig.Core.battle.btl_chr_flg3[4] & 0x800);   // counter 16 of one turn ended it
    }
}
