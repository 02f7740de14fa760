using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>
/// A headless engine whose scene is bound to a fresh core, stepping one frame (1/60 s) at a time, for the
/// effect components.
/// </summary>
internal sealed class EffectScene : IDisposable
{
    public const float Dt = 1f / 60;

    public GameEngine Engine { get; }
    public SceneGraph Scene => Engine.Scene;
    public gameSystem Core { get; }
    private readonly bool _catalogue;

    /// <param name="catalogue">Also registers the game's effect templates (cleared again when the scene goes).</param>
    public EffectScene(bool catalogue = false)
    {
        EffectComponentTypes.Register();
        Engine = EngineFactory.CreateHeadless(new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "orvenne-fx-" + Guid.NewGuid().ToString("N")) });
        Scene.RethrowErrors = true;
        // A new scene seeds its effects from the clock; the tests look at where particles go, so every scene here
        // takes one fixed seed, as a seeded game run does, and a test gives the same particles on every run.
        Scene.EffectRandom.Reseed(1);
        // The thread's particle buffers kept by the tests before on it are let go: a test measures what its own effects keep
        // (a stock those filled to its bound keeps none of this test's buffers, and its next showing makes new ones).
        ParticleBuffers.Clear();
        Core = CoreStateCollection.NewCore();
        EffectCore.Bind(Scene, Core.battle);
        _catalogue = catalogue;
        if (!catalogue) return;
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        EffectCatalogue.Register();
    }

    public float Speed
    {
        get => Core.battle.ply_speed;
        set => Core.battle.ply_speed = value;
    }

    public SceneObject Obj(string name = "fx", SceneObject? parent = null, Vector3? at = null)
    {
        var o = Scene.Create(name, parent);
        if (at is { } p) o.Transform.LocalPosition = p;
        return o;
    }

    public void Frames(int n = 1) => Engine.StepFrames(n);

    public void Dispose()
    {
        if (_catalogue)
        {
            Core.battle.particleReqObj.Scene = null;
            EffectTemplates.Clear();
            EffectCatalogue.Reset();
        }
        for (int i = 0; i < ModelSlots.cobj3d_tbl.Length; i++) ModelSlots.cobj3d_tbl[i] = null;
        Engine.Dispose();
    }
}

internal static class VecAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");
}
