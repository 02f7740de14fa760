using Orvenne.Engine.Effects;

namespace Orvenne.Battle;

// The battle's looping effects (the target-area markers and the weapon-enchant glows) keep step with the game
// speed: when it changes, their particle systems play faster or slower by the same ratio.
public sealed partial class BattleSystem
{
    /// <summary>Multiplies the playback speed of every loaded marker's and enchant's particle systems by ply_speed / old_ply_speed.</summary>
    public void BtlLoopEffectSpeedReset()
    {
        float ratio = old_ply_speed != 0 && float.IsFinite(ply_speed / old_ply_speed) ? ply_speed / old_ply_speed : 1f;
        if (ratio == 1f) return;
        for (int i = 0; i < isTargetAreaEfeLoad.Length && i < targetAreaEfePS.Length; i++)
            if (isTargetAreaEfeLoad[i]) ScaleSpeed(targetAreaEfePS[i], ratio);
        for (int i = 0; i < isEnaWepEfeLoad.Length && i < enaWepEfePS.Length; i++)
            if (isEnaWepEfeLoad[i]) ScaleSpeed(enaWepEfePS[i], ratio);
    }

    private static void ScaleSpeed(object?[]? systems, float ratio)
    {
        if (systems == null) return;
        foreach (var o in systems)
            if (o is ParticleSystem p) p.Main.SimulationSpeed *= ratio;
    }
}
