/*
 * Maps the class names that content carries to factories, each call making a new instance, with
 * components and animator state behaviours going to separate registries.
 */
using Orvenne.Engine.Graphics3D;

namespace Orvenne.Battle;

/// <summary>The battle presentation's components and animator state behaviours that models, maps and controllers attach by class name.</summary>
public static class BattleComponents
{
    /// <summary>
    /// 0 until the first Register call, then 1; nothing here sets it back.
    /// </summary>
    private static int _registered;

    public static void Register()
    {
        // The atomic swap returns the old value, so of two simultaneous callers one sees 0 and
        // registers while the other sees 1 and returns.
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        ComponentFactories.Register(nameof(InactiveTable), static () => new InactiveTable());
        // The key is the class's own name, so renaming the class also changes the name content
        // must use.
        ComponentFactories.Register(nameof(AmbientParticles), static () => new AmbientParticles());
        ComponentFactories.Register(nameof(AnimatorParametersSetter), static () => new AnimatorParametersSetter());
        ComponentFactories.Register(nameof(AnimatorUpdate), static () => new AnimatorUpdate());
        StateBehaviours.Register(nameof(AnimatorParticleCreater), static () => new AnimatorParticleCreater());
        StateBehaviours.Register(nameof(AnimatorMultipleParticleCreater), static () => new AnimatorMultipleParticleCreater());
        StateBehaviours.Register(nameof(AnimatorParametersChanger), static () => new AnimatorParametersChanger());
        StateBehaviours.Register(nameof(AnimatorParametersCopy), static () => new AnimatorParametersCopy());
    }
}
