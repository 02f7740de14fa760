using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Actions;

[Collection(CoreStateCollection.Name)]
public class CounterAndSideEffectTests
{
    private static BattleRig Fight(int seed = 1)
    {
        var rig = new BattleRig(seed: seed);
        rig.Slots([10, 10, 10], [10, 10]);
        var app = rig.App;
        app.sys_save[22] = 1;
        app.Battle.btl_act_que_tbl[0] = 0;
        app.Battle.btl_com_dat = 1;
        app.Battle.selectSkillIdx = 0;
        return rig;
    }

    // A physical skill of code 46 with column 11 = 100 makes every base damage exactly 100 (a
    // normal attack reads no skill row, so the row is selected under a skill command).
    private static void Base100(BattleRig rig)
    {
        rig.Swap(GDAT.skill_data_tbl, 1, [2, 4, 0, 0, 0, 1, 40, 150, 46, -1, 0, 100, 0]);
        rig.App.Battle.selectSkillIdx = 1;
        rig.App.Battle.btl_com_dat = 9;
    }

    [Fact]
    public void A_partners_follow_up_is_half_the_hit_plus_its_equipment_share()
    {
        using var rig = Fight();
        var app = rig.App;
        Base100(rig);
        rig.Effect(1, 10, 20);
        app.Battle.btl_chr_flg2[1] |= 0x80000;
        app.Battle.renkei_atk_chr_idx[1] = 4;
        app.Battle.renkei_atk_hit_flg[1, 0] = true;
        app.Battle.renkei_wait[1] = 7;
        app.Battle.btl_chr_flg2[2] |= 0x80000;     // a partner whose hit misses: a zero popup, no combo
        app.Battle.renkei_atk_chr_idx[2] = 4;
        rig.Core.BtlTuigekiDamageSet(4, 0);
        Assert.Equal([(4, -60L, 2, 7), (4, 0L, 2, 1)], rig.Queue());
        Assert.Equal(1, app.Battle.skl_combo_num);
    }

    [Fact]
    public void Counter_chances_stance_equipment_and_enemy_control()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        int yes = 0;
        app.Battle.btl_chr_flg[1] |= 0x800;   // counter stance without equipment
        for (int i = 0; i < 200; i++) if (core.IsBtlCounter(1)) yes++;
        Assert.InRange(yes, 70, 130);
        Assert.False(core.IsBtlCounter(4));     // an enemy never, unless controlled
        app.Battle.sennoFlg = true;
        Assert.True(core.IsBtlCounter(4));
        app.Battle.sennoFlg = false;
        rig.Effect(2, 211, 100);
        Assert.True(core.IsBtlCounter(2));
        app.Battle.btl_chr_flg2[2] |= 0x1000000;
        app.Battle.btl_hitogata_idx[2] = 17;                // a kind-17 unit never counters
        Assert.False(core.IsBtlCounter(2));
    }

    [Fact]
    public void A_counter_reopens_the_action_phase_with_the_countering_slots_attack()
    {
        using var rig = Fight();
        var app = rig.App;
        rig.Effect(1, 211, 100);                       // always counters
        app.Battle.btl_act_que_tbl[0] = 4;                    // an enemy attacked member 1
        app.Battle.nor_atk_hit_flg[1, 0] = true;
        rig.Core.BtlDamageReq(-3, 28, 4, 1, 2, 0);
        rig.Core.BtlDamageCommit(0);
        Assert.Equal((4, 1, 1), (app.btl_pha, app.Battle.btl_act_chr_idx, app.Battle.btlAction));
        Assert.Equal(0x8, app.Battle.other_flg & 0x8);
        Assert.Equal(4, rig.Core.BtlAttackChrIdxGet() == 1 ? app.Battle.btl_tag_set_tbl[0] : -1);
        // a counter is never countered, and a candidate the attack missed does not counter
        using var rig2 = Fight();
        var b = rig2.App;
        rig2.Effect(1, 211, 100);
        b.Battle.btl_act_que_tbl[0] = 4;
        rig2.Core.BtlDamageReq(-3, 28, 4, 1, 2, 0);
        rig2.Core.BtlDamageCommit(0);
        Assert.Equal(5, b.btl_pha);
    }

    [Fact]
    public void Side_effects_need_damage_and_a_faint_ends_the_list()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        rig.Effect(0, 126, 100);                       // poison
        app.Battle.btl_damage_point = 0;
        core.BtlNormalAttackKoukaChk(0, 4);
        Assert.Equal(0, app.Battle.btl_chr_stat[4]);
        app.Battle.btl_damage_point = 5;
        core.BtlNormalAttackKoukaChk(0, 4);
        Assert.Equal(0x800, app.Battle.btl_chr_stat[4] & 0x800);
        Assert.Equal(0, app.Battle.btl_poison_set_chr[4]);
        rig.Effect(0, 222, 100);                       // faint: the poison never follows
        core.BtlNormalAttackKoukaChk(0, 5);
        Assert.Equal((0x200000, 0, 0), (app.Battle.btl_chr_flg2[5] & 0x200000, app.Battle.btl_chr_hp_write[5], app.Battle.btl_chr_stat[5]));
        Assert.Equal(1, app.Battle.over_kill_num[5]);
    }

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
        core.BtlEmyAreaDataDelete(4);
        core.BtlEmyAreaDataDelete(5);
        app.Battle.btl_chr_size[4] = (short)size;
        app.Battle.btl_chr_area[4] = (short)from;
        app.Battle.btl_chr_area[5] = -1;
        core.BtlEmyAreaDataSet(from, 4, size);
        core.BtlEmyPostionMove(4, mode);
        Assert.Equal(to, app.Battle.btl_chr_area[4]);
        Assert.Equal(4, app.Battle.area_emy_idx_tbl[to - 12]);
    }

    [Fact]
    public void The_random_stat_to_lower_skips_one_already_at_minus_30()
    {
        using var rig = Fight();
        var app = rig.App;
        app.Battle.btl_chr_add_agl[4] = -30;
        for (int i = 0; i < 100; i++) Assert.NotEqual(0, rig.Core.BtlRandomChgStatsGet(4, 1));
        app.Battle.btl_chr_add_str[4] = app.Battle.btl_chr_add_def[4] = app.Battle.btl_chr_add_mnd[4] = -30;
        Assert.Equal(-1, rig.Core.BtlRandomChgStatsGet(4, 1));
    }

    [Fact]
    public void Party_home_positions_never_read_past_their_table()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        app.Battle.btl_chr_pos_dat[1, 0] = 2.5f;
        Assert.Equal(2.5f, core.BtlChrPosDatGet(1, 0));
        Assert.Equal(core.GetBtlchrPosData(5, 2), core.BtlChrPosDatGet(13, 2));   // the party side
        Assert.Equal(0f, core.BtlChrPosDatGet(4, 0));   // an enemy slot has no home
        Assert.Equal(0f, core.BtlChrPosDatGet(1, 6));
        Assert.Equal(0f, core.BtlChrPosDatGet(-1, 0));
    }
}
