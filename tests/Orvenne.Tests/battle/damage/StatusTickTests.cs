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
    [Theory]
    // the acting member's effect and its value: the HP and MP each place gains (from 50 of 100 HP and 5 of 20 MP)
    [InlineData(78, 20, 20, 0)]      // HP by a percentage of its maximum
    [InlineData(170, 25, 0, 5)]      // MP likewise
    [InlineData(281, 50, 0, 0)]      // MP of each living neighbour but itself (below)
    public void At_its_turn_a_member_recovers_by_its_effects_78_170_and_281(int code, int value, int hp, int mp)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10]);
        var b = rig.Core.battle;
        rig.Effect(0, code, value);
        for (int s = 0; s < 3; s++)
        {
            (b.btl_chr_hp_max[s], b.btl_chr_sp_max[s]) = (100, 20);
            b.btl_chr_hp[s] = b.btl_chr_hp_write[s] = 50;
            b.btl_chr_sp[s] = b.btl_chr_sp_write[s] = 5;
        }
        b.btl_chr_hp[2] = b.btl_chr_hp_write[2] = 0;     // a fallen member
        b.btl_act_que_tbl[0] = 0;
        Tick(rig);
        Assert.Equal((50 + hp, 5 + mp), (b.btl_chr_hp[0], b.btl_chr_sp[0]));
        Assert.True(GDATA.GDAT.IsBtlAreaRinsetu(b.btl_chr_area[0], b.btl_chr_area[1]), "places 0 and 1 are neighbours");
        Assert.Equal((50, code == 281 ? 5 + 10 : 5), (b.btl_chr_hp[1], b.btl_chr_sp[1]));
        Assert.Equal((0, 5), (b.btl_chr_hp[2], b.btl_chr_sp[2]));
    }

    [Theory]
    // effect 352's value, the member's MND: the rise of MND and magic defence (at least 1 while the product is under 100)
    [InlineData(50, 10, 5)]
    [InlineData(5, 10, 1)]
    [InlineData(10, 30, 3)]
    public void At_its_turn_effect_352_raises_MND_and_magic_defence_by_its_percentage_of_MND(int value, int mnd, int rise)
    {
        using var rig = new BattleRig();
        rig.Slots([10], [10]);
        var b = rig.Core.battle;
        rig.Effect(0, 352, value);
        b.btl_chr_mnd[0] = (short)mnd;
        (b.btl_chr_mnd2[0], b.btl_chr_mdef2[0]) = (0, 0);
        b.btl_act_que_tbl[0] = 0;
        Tick(rig);
        Assert.Equal((rise, rise), ((int)b.btl_chr_mnd2[0], (int)b.btl_chr_mdef2[0]));

        // an enemy's turn takes no member's effects
        b.btl_act_que_tbl[0] = 4;
        Tick(rig);
        Assert.Equal((rise, rise), ((int)b.btl_chr_mnd2[0], (int)b.btl_chr_mdef2[0]));
    }
}
