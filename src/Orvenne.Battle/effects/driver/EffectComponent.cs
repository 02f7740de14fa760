using Orvenne.Shared;
using System.Runtime.CompilerServices;

namespace Orvenne.Battle;

/// <summary>
/// Which battle the effect objects of a scene belong to: a test's scene is bound to the test's battle. A scene
/// that no battle was bound to (the game's own scenes) falls back to the running game's battle.
/// </summary>
public static class EffectCore
{
    private static readonly ConditionalWeakTable<SceneGraph, BattleSystem> Battles = new();

    public static void Bind(SceneGraph scene, BattleSystem battle) => Battles.AddOrUpdate(scene, battle);

    public static BattleSystem? Of(SceneGraph scene) => Battles.TryGetValue(scene, out var b) ? b : Running;

    /// <summary>The running game's battle (null before the game's core is made).</summary>
    public static BattleSystem? Running => BattleSystem.Of(SharedCore.RunningCore);
}

/// <summary>
/// The base of the effect components: the battle and the core they read, the battle's game speed factor and the
/// frame time. Timers of effect components advance by frame time x speed factor; the frame time is the
/// engine's scaled one, so hit stops and slow motion reach them.
/// </summary>
public abstract class EffectComponent : Component
{
    /// <summary>The battle of this object's scene (null in a scene without one). Looked up, not kept: a
    /// template's copies must never carry a copy of the battle.</summary>
    protected BattleSystem? Battle => IsAttached ? EffectCore.Of(Scene) : null;

    /// <summary>The game core of this object's scene's battle (its camera, layers and frame flags).</summary>
    protected SharedCore? Core => Battle?.Core;

    /// <summary>The battle's game speed factor (1 without a battle; a value that is not finite counts as 0).</summary>
    protected float CorePlySpeed => Battle is { } b ? SpeedOf(b.ply_speed) : 1f;

    /// <summary>The start delay in seconds of the effect being built.</summary>
    protected float CoreEfeDelay => Battle?.req_efe_delay ?? 0f;

    /// <summary>The scaled duration of the last frame.</summary>
    protected float FrameTime => Scene.Clock.DeltaTime;

    /// <summary>A speed factor that is not finite counts as 0.</summary>
    public static float SpeedOf(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>
    /// <paramref name="a"/> cleared when it holds <paramref name="n"/> entries, else a new array of them: a copy played
    /// again sets up its working arrays (kept through its refill) without allocating.
    /// </summary>
    protected static T[] Zeroed<T>(T[] a, int n)
    {
        if (a.Length != n) return new T[n];
        Array.Clear(a);
        return a;
    }
}
