/*
 * Checks that BtlLoopEffectSpeedReset multiplies the simulation speed of loaded loop effects by
 * the ratio of ply_speed to old_ply_speed. Target markers and weapon enchants sit in separate
 * arrays, each with its own loaded flags, and a system whose flag is unset must keep its speed.
 */
using Orvenne.Engine.Effects;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;

namespace Orvenne.Tests.Battle.Draw2D;

[Collection(CoreStateCollection.Name)]
public sealed class LoopEffectSpeedTests
{
    [Fact]
    public void A_speed_change_scales_the_loaded_markers_and_enchants_only()
    {
        using var s = new EffectScene();
        var app = s.Core.gameLibWork;
        ParticleSystem Ps() => ParticleSystem.AddTo(s.Obj("ps"), null);
        var (marker, unloaded, enchant) = (Ps(), Ps(), Ps());
        s.Core.battle.targetAreaEfePS[0] = [marker];
        s.Core.battle.isTargetAreaEfeLoad[0] = true;
        s.Core.battle.targetAreaEfePS[1] = [unloaded];
        // The null entry checks that a partly filled effect array is passed over without failing.
        s.Core.battle.enaWepEfePS[2] = [enchant, null];
        s.Core.battle.isEnaWepEfeLoad[2] = true;
        (s.Core.battle.old_ply_speed, s.Core.battle.ply_speed) = (1f, 3f);
        s.Core.battle.BtlLoopEffectSpeedReset();
        (s.Core.battle.old_ply_speed, s.Core.battle.ply_speed) = (3f, 1.5f);
        // The ratios build on each other: 1 x 3 / 1 = 3, then 3 x 1.5 / 3 = 1.5.
        s.Core.battle.BtlLoopEffectSpeedReset();
        Assert.Equal((1.5f, 1f, 1.5f), (marker.Main.SimulationSpeed, unloaded.Main.SimulationSpeed, enchant.Main.SimulationSpeed));
        s.Core.battle.old_ply_speed = 0;   // no ratio to take: nothing changes
        s.Core.battle.BtlLoopEffectSpeedReset();
        Assert.Equal(1.5f, marker.Main.SimulationSpeed);
    }
}
