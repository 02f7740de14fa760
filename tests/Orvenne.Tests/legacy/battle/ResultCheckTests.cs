/*
 * Checks the battle result queries (learnt skills, level-up animations, element levels) and the
 * gaining of SP in battle. Each test takes a fresh rig from Fight, writes the battle arrays and
 * script variables by hand, then calls the core and compares its answers. Order matters inside a
 * test, since later assertions build on values that earlier steps left behind. The rig is disposed
 * by the test that asked for it.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Legacy.Battle;

[Collection(CoreStateCollection.Name)]
public class ResultCheckTests
{
    private static BattleRig Fight()
    {
        var rig = new BattleRig();
        // Three slots on one side and one on the other fill indices 0 to 3, which is why IsBtlChr
        // is true for 3 and false for 4.
        rig.Slots([10, 10, 10], [10]);
        rig.App.battle_flg = true;
        rig.App.sys_save[22] = 1;
        return rig;
    }

    [Fact]
    public void Learnt_skill_lists_and_the_result_checks()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        for (int m = 0; m < 4; m++) Array.Clear(rig.Core.battle.btl_get_skill[m]!);
        rig.Core.battle.btl_get_skill[1]![0] = 40;
        // Member 1's list holds just skill 40: the third argument 40 gives 0, while -1 gives the
        // 40 itself.
        Assert.Equal((1, 0, 40), (core.BtlGetSkillValue(app, 1), core.BtlGetSkillID(app, 1, 40), core.BtlGetSkillID(app, 1, -1)));
        Assert.Equal(1, core.BtlResultSkillGetChk(app, 0));
        Assert.Equal(2, core.BtlResultSkillGetChk(app, 1));     // members 0 and 2 have nothing left to show
        // Moving member 1's index past its single entry leaves it nothing to show either, so the
        // count rises from 2 to 3.
        app.get_skill_tbl_idx[1] = 1;
        Assert.Equal(3, core.BtlResultSkillGetChk(app, 1));
        Assert.EndsWith(Orvenne.GTEXT1.TEXT1.no[821], core.GetSkillSyutokuName(app, 1, 0, "Fire"));
        Assert.False(gameSystem.IsChrLvMax(98));
        Assert.True(gameSystem.IsChrLvMax(99));
        for (int r = 0; r < 4; r++) { Array.Clear(app.lvup_ani[r]!); Array.Clear(app.lvup_cnt[r]!); }
        core.battle.req_efe_idx = 0;
        Assert.Equal(0, core.BtlResultLvUpEndChk(app, -1));
        app.lvup_cnt[3]![2] = 1;
        Assert.Equal(1, core.BtlResultLvUpEndChk(app, -1));
        // A given number is looked up among the animations: 12 is found, 11 is not, although the
        // count set above is still 1.
        app.lvup_ani[0]![1] = 12;
        Assert.Equal((1, 0), (core.BtlResultLvUpEndChk(app, 12), core.BtlResultLvUpEndChk(app, 11)));
        Assert.Equal((true, false), (core.IsBtlChr(app, 3), core.IsBtlChr(app, 4)));
    }

    [Fact]
    public void Element_levels_count_on_while_the_points_reach_the_next_threshold()
    {
        using var rig = Fight();
        var v = rig.V;
        // Eight characters per element: k is 17, so the level is v[1045] and the points are
        // v[604].
        int k = 1 + 8 * 2;                       // character 1, element 2
        int[] need = GDAT.ply_next_skill_lv;
        v[1028 + k] = 5;
        v[587 + k] = (short)(need[5] - 1);
        Assert.Equal(0, rig.Core.magic_lv_up_chk(rig.App, 1, 2, 0, 0));
        Assert.Equal(need[5] - 1, v[587 + k]);   // kept
        Assert.Equal(3, rig.Core.magic_lv_up_chk(rig.App, 1, 2, 3, 0));
        v[587 + k] = (short)Math.Max(need[5], need[6] - 1);
        // The expected value is evaluated before the call, so it reads the points as they were set
        // here.
        Assert.Equal(need[6] > v[587 + k] ? 1 : 2, rig.Core.magic_lv_up_chk(rig.App, 1, 2, 0, 0));
        v[1028 + k] = 97;
        // From level 97 even the largest short gives a single level, and the points end at 0 with
        // no remainder carried.
        v[587 + k] = short.MaxValue;
        Assert.Equal(1, rig.Core.magic_lv_up_chk(rig.App, 1, 2, 0, 0));
        Assert.Equal(0, v[587 + k]);
    }

    [Fact]
    public void Sp_gained_in_battle_is_the_characters_and_shows_one_effect_per_point_gained()
    {
        using var rig = Fight();
        var app = rig.App;
        var core = rig.Core;
        rig.Party(2, 0, 1);                       // slot 0 holds character 2
        // Rows filled with -1 cannot be mistaken for SP effects when the table is filtered below.
        foreach (var r in app.draw_2d_req_efe_tbl) if (r != null) Array.Fill(r, -1);
        // The stock is kept by character and the written figures by slot; different values for
        // characters 2 and 0 would expose a mix-up of the two.
        rig.V[gameSystem.BREAK_STOCK_VAR + 2] = 2;
        rig.V[gameSystem.BREAK_STOCK_VAR + 0] = 0;
        rig.Core.battle.btl_chr_bp_write[0] = 2;
        core.battle.req_efe_idx = 0;
        core.BtlSpAdd(app, 0, 0, 3);              // 2 + 3 points: held at 4, two gained
        Assert.Equal((4, 100, 0), ((int)rig.V[gameSystem.BREAK_STOCK_VAR + 2], rig.Core.battle.btl_chr_bp_gauge_write[0], (int)rig.V[gameSystem.BREAK_STOCK_VAR + 0]));
        Assert.Equal(4, rig.Core.battle.btl_chr_bp_write[0]);
        Assert.Equal(2, core.battle.req_efe_idx);
        var fx = app.draw_2d_req_efe_tbl.Where(r => r != null && r[0] == gameSystem.SP_POINT_EFFECT).ToList();
        int baseX = core.screen_ofx - core.battle.BtlPartyCountGet() * 109 + 615;
        // Points stand 11 apart, so the third and fourth fall at 2 * 11 = 22 and 3 * 11 = 33.
        Assert.Equal([baseX + 22, baseX + 33], fx.Select(r => r![1]));
        Assert.Equal([0, 15], fx.Select(r => r![3]));
        // a set that lowers the points shows nothing
        core.BtlSpSet(app, 0, 50, 1);
        Assert.Equal((1, 50, 2), (rig.Core.battle.btl_chr_bp_write[0], (int)rig.V[gameSystem.BREAK_GAUGE_VAR + 2], core.battle.req_efe_idx));
    }
}
