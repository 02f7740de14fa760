using Orvenne.Engine.Effects;

namespace Orvenne;

// The battle's looping effects (the target-area markers and the weapon-enchant glows) keep step with the game
// speed: when it changes, their particle systems play faster or slower by the same ratio.
public partial class gameSystem
{
    /// <summary>Multiplies the playback speed of every loaded marker's and enchant's particle systems by ply_speed / old_ply_speed.</summary>
    public void BtlLoopEffectSpeedReset()
    {
        float ratio = app.Battle.old_ply_speed != 0 && float.IsFinite(app.Battle.ply_speed / app.Battle.old_ply_speed) ? app.Battle.ply_speed / app.Battle.old_ply_speed : 1f;
        if (ratio == 1f) return;
        for (int i = 0; i < app.Battle.isTargetAreaEfeLoad.Length && i < app.Battle.targetAreaEfePS.Length; i++)
            if (app.Battle.isTargetAreaEfeLoad[i]) ScaleSpeed(app.Battle.targetAreaEfePS[i], ratio);
        for (int i = 0; i < app.Battle.isEnaWepEfeLoad.Length && i < app.Battle.enaWepEfePS.Length; i++)
            if (app.Battle.isEnaWepEfeLoad[i]) ScaleSpeed(app.Battle.enaWepEfePS[i], ratio);
    }

    private static void ScaleSpeed(object?[]? systems, float ratio)
    {
        if (systems == null) return;
        foreach (var o in systems)
            if (o is ParticleSystem p) p.Main.SimulationSpeed *= ratio;
    }
}
