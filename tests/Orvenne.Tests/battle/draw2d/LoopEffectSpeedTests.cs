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
        app.Battle.targetAreaEfePS[0] = [marker];
        app.Battle.isTargetAreaEfeLoad[0] = true;
        app.Battle.targetAreaEfePS[1] = [unloaded];
        app.Battle.enaWepEfePS[2] = [enchant, null];
        app.Battle.isEnaWepEfeLoad[2] = true;
        (app.Battle.old_ply_speed, app.Battle.ply_speed) = (1f, 3f);
        s.Core.BtlLoopEffectSpeedReset();
        (app.Battle.old_ply_speed, app.Battle.ply_speed) = (3f, 1.5f);
        s.Core.BtlLoopEffectSpeedReset();
        Assert.Equal((1.5f, 1f, 1.5f), (marker.Main.SimulationSpeed, unloaded.Main.SimulationSpeed, enchant.Main.SimulationSpeed));
        app.Battle.old_ply_speed = 0;   // no ratio to take: nothing changes
        s.Core.BtlLoopEffectSpeedReset();
        Assert.Equal(1.5f, marker.Main.SimulationSpeed);
    }
}
