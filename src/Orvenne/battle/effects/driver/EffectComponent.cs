using System.Runtime.CompilerServices;

namespace Orvenne.Battle;

/// <summary>
/// Which game core the effect objects of a scene belong to: the game's main scene is bound to the running
/// core when the particle driver is attached, a test's scene to the test's core. A scene that no core was
/// bound to falls back to the running game's core.
/// </summary>
public static class EffectCore
{
    private static readonly ConditionalWeakTable<SceneGraph, gameSystem> Cores = new();

    public static void Bind(SceneGraph scene, gameSystem core) => Cores.AddOrUpdate(scene, core);

    public static gameSystem? Of(SceneGraph scene) => Cores.TryGetValue(scene, out var c) ? c : Glb.Wk.game_system;
}

/// <summary>
/// The base of the effect components: the core they read (found once), its game speed factor and the
/// frame time. Timers of effect components advance by frame time x speed factor; the frame time is the
/// engine's scaled one, so hit stops and slow motion reach them.
/// </summary>
public abstract class EffectComponent : Component
{
    /// <summary>The game core of this object's scene (null in a scene without one). Looked up, not kept: a
    /// template's copies must never carry a copy of the core.</summary>
    protected gameSystem? Core => IsAttached ? EffectCore.Of(Scene) : null;

    /// <summary>The core's game speed factor (1 without a core; a value that is not finite counts as 0).</summary>
    protected float CorePlySpeed => Core is { } c ? SpeedOf(c.battle.ply_speed) : 1f;

    /// <summary>The start delay in seconds of the effect being built.</summary>
    protected float CoreEfeDelay => Core?.battle.req_efe_delay ?? 0f;

    /// <summary>The scaled duration of the last frame.</summary>
    protected float FrameTime => Scene.Clock.DeltaTime;

    /// <summary>A speed factor that is not finite counts as 0.</summary>
    public static float SpeedOf(float v) => float.IsFinite(v) ? v : 0f;
}
