/*
 * Exercises the slot arrays and script data of the battle core directly, with a fresh BattleRig
 * for each test. A test fills the slot arrays, the variables V or the flags F with telling values,
 * calls a battle method and reads the same storage back. In the chain test btl_ply_max divides the
 * slots: those below it belong to the party and those from it upwards to the enemies.
 */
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
        // All three flag words start with every bit set, so what is left after the clear is
        // exactly the mask of bits that the clear keeps.
        rig.Core.battle.btl_chr_flg[s] = -1;
        rig.Core.battle.btl_chr_flg2[s] = -1;
        rig.Core.battle.btl_chr_flg3[s] = -1;
        rig.Core.battle.btl_chr_stat[s] = 0x800;
        // The kept attack (40) differs from the current one (90), so the 40 read afterwards proves
        // that it came from btl_chr_atk_keep.
        rig.Core.battle.btl_chr_atk_keep[s] = 40;
        rig.Core.battle.btl_chr_atk[s] = 90;
        rig.Core.battle.btl_chr_add_str[s] = 30;
        rig.Core.battle.btl_chr_def3[s] = -7;
        rig.Core.battle.btl_chr_stat_counter[s]![12] = 5;

        rig.Core.battle.BtlChangeParameterClear(s, btlDeathClearMode: true);

        // The mask expected in btl_chr_flg2 is the five bits listed below plus 0x8000000.
        Assert.Equal(0x2000000, rig.Core.battle.btl_chr_flg[s]);
        // Grand (0x400000), Rapid (0x400), doll (0x1000000), strike-back (0x8), explosion (0x80000000)
        Assert.Equal(unchecked((int)0x89400408), rig.Core.battle.btl_chr_flg2[s]);
        Assert.Equal(0x90, rig.Core.battle.btl_chr_flg3[s]);
        Assert.Equal((0, 40, 0, 0, 0), (rig.Core.battle.btl_chr_stat[s], (int)rig.Core.battle.btl_chr_atk[s], (int)rig.Core.battle.btl_chr_add_str[s], (int)rig.Core.battle.btl_chr_def3[s], (int)rig.Core.battle.btl_chr_stat_counter[s]![12]));

        rig.Core.battle.BtlChangeParameterClear(s, btlDeathClearMode: false);
        Assert.Equal((0, 0, 0), (rig.Core.battle.btl_chr_flg[s], rig.Core.battle.btl_chr_flg2[s], rig.Core.battle.btl_chr_flg3[s]));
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
        // Kind 0 appears with both states: state 0 makes the battle normal, state 1 does not. In
        // state 1 the kinds 0, 2, 18 and 19 are not normal, while 3 and -1 are.
        Assert.Equal(normal, rig.Core.battle.IsNormalBtl());
    }

    [Fact]
    public void The_next_battle_of_a_chain_resets_only_the_enemy_slots()
    {
        var rig = new BattleRig();
        var app = rig.App;
        rig.Core.battle.btl_ply_max = 4;
        // Every slot gets its own HP, so a kept value can also be told from one moved between
        // slots.
        for (int s = 0; s < 13; s++) rig.Core.battle.btl_chr_hp[s] = 100 + s;
        rig.Core.battle.btl_get_exp = 55;

        rig.Core.battle.btl_mayose_next_btl_flg = 1;
        rig.Core.battle.BtlInit();
        Assert.Equal([100, 101, 102, 103], rig.Core.battle.btl_chr_hp[..4]);
        Assert.All(rig.Core.battle.btl_chr_hp[4..], hp => Assert.Equal(0, hp));
        Assert.Equal(55, rig.Core.battle.btl_get_exp);   // rewards accumulate over the chain

        rig.Core.battle.btl_mayose_next_btl_flg = 0;
        rig.Core.battle.BtlInit();
        Assert.All(rig.Core.battle.btl_chr_hp, hp => Assert.Equal(0, hp));
        Assert.Equal((0, 0, true), (rig.Core.battle.btl_get_exp, rig.Core.battle.btl_ply_max, app.battle_flg));
    }

    [Fact]
    public void Retry_snapshot_copies_every_flag_and_variable()
    {
        var rig = new BattleRig();
        rig.V[9999] = 1234;
        rig.F[6999] = 7;
        // The flag must be 1 before the call; BtlRetryInit takes the snapshot and sets it back to
        // 0.
        rig.Core.battle.btl_retry_flg = 1;
        rig.Core.battle.BtlRetryInit();
        Assert.Equal(rig.V, rig.App.mem_hensu_btl);
        Assert.Equal(rig.F, rig.App.mem_flg_btl);
        Assert.Equal(0, rig.Core.battle.btl_retry_flg);
    }
}
