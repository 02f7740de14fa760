using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

[Collection(CoreStateCollection.Name)]
public class BattleSlotTests
{
    [Fact]
    public void Clearing_a_fallen_slot_keeps_only_its_lasting_marks_and_restores_its_parameters()
    {
        var rig = new BattleRig();
        var app = rig.App;
        int s = 5;
        app.Battle.btl_chr_flg[s] = -1;
        app.Battle.btl_chr_flg2[s] = -1;
        app.Battle.btl_chr_flg3[s] = -1;
        app.Battle.btl_chr_stat[s] = 0x800;
        app.Battle.btl_chr_atk_keep[s] = 40;
        app.Battle.btl_chr_atk[s] = 90;
        app.Battle.btl_chr_add_str[s] = 30;
        app.Battle.btl_chr_def3[s] = -7;
        app.Battle.btl_chr_stat_counter[s]![12] = 5;

        rig.Core.BtlChangeParameterClear(s, btlDeathClearMode: true);

        Assert.Equal(0x2000000, app.Battle.btl_chr_flg[s]);
        // Grand (0x400000), Rapid (0x400), doll (0x1000000), strike-back (0x8), explosion (0x80000000)
        Assert.Equal(unchecked((int)0x89400408), app.Battle.btl_chr_flg2[s]);
        Assert.Equal(0x90, app.Battle.btl_chr_flg3[s]);
        Assert.Equal((0, 40, 0, 0, 0), (app.Battle.btl_chr_stat[s], (int)app.Battle.btl_chr_atk[s], (int)app.Battle.btl_chr_add_str[s], (int)app.Battle.btl_chr_def3[s], (int)app.Battle.btl_chr_stat_counter[s]![12]));

        rig.Core.BtlChangeParameterClear(s, btlDeathClearMode: false);
        Assert.Equal((0, 0, 0), (app.Battle.btl_chr_flg[s], app.Battle.btl_chr_flg2[s], app.Battle.btl_chr_flg3[s]));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, false)]
    [InlineData(1, 18, false)]
    [InlineData(1, 19, false)]
    [InlineData(1, 3, true)]
    [InlineData(1, -1, true)]   // 65535 as unsigned
    public void Normal_battle_is_a_random_encounter_or_a_script_battle_of_a_normal_kind(int state, int kind, bool normal)
    {
        var rig = new BattleRig();
        rig.V[437] = (short)state;
        rig.V[438] = (short)kind;
        Assert.Equal(normal, rig.Core.IsNormalBtl());
    }

    [Fact]
    public void The_next_battle_of_a_chain_resets_only_the_enemy_slots()
    {
        var rig = new BattleRig();
        var app = rig.App;
        app.Battle.btl_ply_max = 4;
        for (int s = 0; s < 13; s++) app.Battle.btl_chr_hp[s] = 100 + s;
        app.Battle.btl_get_exp = 55;

        app.Battle.btl_mayose_next_btl_flg = 1;
        rig.Core.BtlInit();
        Assert.Equal([100, 101, 102, 103], app.Battle.btl_chr_hp[..4]);
        Assert.All(app.Battle.btl_chr_hp[4..], hp => Assert.Equal(0, hp));
        Assert.Equal(55, app.Battle.btl_get_exp);   // rewards accumulate over the chain

        app.Battle.btl_mayose_next_btl_flg = 0;
        rig.Core.BtlInit();
        Assert.All(app.Battle.btl_chr_hp, hp => Assert.Equal(0, hp));
        Assert.Equal((0, 0, true), (app.Battle.btl_get_exp, app.Battle.btl_ply_max, app.battle_flg));
    }

    [Fact]
    public void Retry_snapshot_copies_every_flag_and_variable()
    {
        var rig = new BattleRig();
        rig.V[9999] = 1234;
        rig.F[6999] = 7;
        rig.App.Battle.btl_retry_flg = 1;
        rig.Core.BtlRetryInit();
        Assert.Equal(rig.V, rig.App.mem_hensu_btl);
        Assert.Equal(rig.F, rig.App.mem_flg_btl);
        Assert.Equal(0, rig.App.Battle.btl_retry_flg);
    }
}
