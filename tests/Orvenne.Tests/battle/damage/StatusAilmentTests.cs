/*
 * Checks ailments and stat changes laid on enemy slot 4 while member 0 heads the action order. The
 * calls draw random numbers, so the tests use chances of 0 or 100, states that leave one possible
 * outcome, or a run over fixed seeds. Results are read back from the battle arrays: stat modifiers
 * from btl_chr_add_*, ailments and stat marks as bits of btl_chr_stat.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

[Collection(CoreStateCollection.Name)]
public class StatusAilmentTests
{
    private static BattleRig Battle()
    {
        var rig = new BattleRig();
        rig.Slots([10], [10]);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        return rig;
    }

    [Fact]
    public void The_combined_ailment_does_nothing_at_all_when_paralysis_misses()
    {
        using var rig = Battle();
        var app = rig.App;
        // The third argument is the paralysis chance. At 0 the status, the hit flag and the
        // request queue must stay empty, since poison and the lowered stat follow a paralysis that
        // lands.
        rig.Core.battle.BtlAllStatusIjyouSet(4, 0, 0, 0);
        Assert.Equal((0, false), (rig.Core.battle.btl_chr_stat[4], rig.Core.battle.attack_hit_flg));
        Assert.Equal(0, rig.Core.battle.dam_req_idx_max);
        rig.Core.battle.BtlAllStatusIjyouSet(4, 0, 100, 0);
        Assert.Equal(0x1800, rig.Core.battle.btl_chr_stat[4] & 0x1800);   // paralysis, then poison
        Assert.InRange(rig.Core.battle.GetStatusDownAllNum(4, false), 1, 2);   // one stat (mind brings magic defence)
    }

    [Fact]
    public void All_stats_down_without_the_item_flag_touches_agility_only()
    {
        using var rig = Battle();
        var app = rig.App;
        // The return value counts the lowered stats: 1 for agility alone, 0 at a chance of 0, 4
        // with the last argument true. Agility ends at -30 because the two successful calls add
        // up.
        Assert.Equal(1, rig.Core.battle.BtlAllParameterDownSet(4, -15, 100, 0, 0, false, false));
        Assert.Equal((-15, 0, 0, 0), (rig.Core.battle.btl_chr_add_agl[4], rig.Core.battle.btl_chr_add_str[4], rig.Core.battle.btl_chr_add_def[4], rig.Core.battle.btl_chr_add_mnd[4]));
        Assert.Equal(0, rig.Core.battle.BtlAllParameterDownSet(4, -15, 0, 0, 0, false, false));
        Assert.Equal(4, rig.Core.battle.BtlAllParameterDownSet(4, -15, 100, 0, 0, false, true));   // as item use all four
        Assert.Equal((-30, -15, -15, -15), (rig.Core.battle.btl_chr_add_agl[4], rig.Core.battle.btl_chr_add_str[4], rig.Core.battle.btl_chr_add_def[4], rig.Core.battle.btl_chr_add_mnd[4]));
    }

    [Fact]
    public void Random_raises_may_raise_none_and_random_lowerings_lower_all_four()
    {
        using var rig = Battle();
        var app = rig.App;
        int none = 0;
        for (int seed = 1; seed <= 120; seed++)
        {
            rig.Core.set_seed(app, 0, seed);
            // Modifiers add up from call to call, so a leftover from the previous seed would spoil
            // the values checked below.
            rig.Core.battle.BtlChangeParameterClear(4, true);
            rig.Core.battle.BtlAllParameterRanUpSet(4, 0);
            short[] v = [rig.Core.battle.btl_chr_add_agl[4], rig.Core.battle.btl_chr_add_str[4], rig.Core.battle.btl_chr_add_def[4], rig.Core.battle.btl_chr_add_mnd[4]];
            Assert.All(v, x => Assert.Contains((int)x, new[] { 0, 15, 30 }));
            if (v.All(x => x == 0)) none++;
            rig.Core.battle.BtlChangeParameterClear(4, true);
            rig.Core.battle.BtlAllParameterRanDownSet(4, 0);
            Assert.All(new[] { rig.Core.battle.btl_chr_add_agl[4], rig.Core.battle.btl_chr_add_str[4], rig.Core.battle.btl_chr_add_def[4], rig.Core.battle.btl_chr_add_mnd[4] },
                x => Assert.Contains((int)x, new[] { -15, -30 }));
        }
        // With 0.34 for a stat that stays at 0, 0.34^4 is about 0.0134, so 120 seeds give about
        // 1.6 runs without a raise. The seeds are fixed, so the count does not vary between runs.
        Assert.InRange(none, 1, 6);   // 0.34^4: about 1.6 %
    }

    [Fact]
    public void Clearing_stat_downs_keeps_every_raised_stat()
    {
        using var rig = Battle();
        var app = rig.App;
        rig.Core.battle.btl_chr_add_agl[4] = -15;
        rig.Core.battle.btl_chr_add_str[4] = 30;
        rig.Core.battle.btl_chr_add_mdef[4] = -30;
        // The mark of a lowering lies five bits above that of the raise: 0x2 is strength raised,
        // 0x20 agility lowered, 0x200 magic defence lowered. 0x800 is poison, which this call
        // leaves in place despite its name.
        rig.Core.battle.btl_chr_stat[4] = 0x2 | 0x20 | 0x200 | 0x800;
        rig.Core.battle.BtlBadStatusClear(4);
        Assert.Equal((0, 30, 0), (rig.Core.battle.btl_chr_add_agl[4], rig.Core.battle.btl_chr_add_str[4], rig.Core.battle.btl_chr_add_mdef[4]));
        Assert.Equal(0x2 | 0x800, rig.Core.battle.btl_chr_stat[4]);
    }

    [Fact]
    public void Random_ailments_are_drawn_among_those_the_target_lacks_and_end_when_none_is_left()
    {
        using var rig = Battle();
        var app = rig.App;
        var core = rig.Core;
        // five of the six already there: three picks can only give the sixth, and nothing loops
        rig.Core.battle.btl_chr_stat[4] = 0x200000 | 0x4000 | 0x8000 | 0x20000 | 0x40000;   // venom counts as poison
        core.battle.BtlRandomStatusIjyouSet(4, 3, 0);
        Assert.Equal(0x80000, rig.Core.battle.btl_chr_stat[4] & 0x80000);
        Assert.Equal(0, rig.Core.battle.btl_chr_stat[4] & 0x800);

        // all six there: nothing happens and no number is drawn
        long w = app.srnd_w[0];
        core.battle.BtlRandomStatusIjyouSet(4, 3, 0);
        // An unchanged generator state shows that the call ended before drawing, so later random
        // results do not shift.
        Assert.Equal(w, app.srnd_w[0]);

        // a clean target takes all six over six picks, the poisoner recorded
        rig.Core.battle.btl_chr_stat[4] = 0;
        core.battle.BtlRandomStatusIjyouSet(4, 6, 0);
        // Six picks fill six different bits, so an ailment given by one pick is out of the draw
        // for the next.
        Assert.Equal(0x800 | 0x4000 | 0x8000 | 0x20000 | 0x40000 | 0x80000, rig.Core.battle.btl_chr_stat[4]);
        Assert.Equal(0, rig.Core.battle.btl_poison_set_chr[4]);
    }
}
