using BenchmarkDotNet.Attributes;
using Orvenne.Battle;
using Orvenne.Engine.Scene;

namespace Orvenne.Bench;

/// <summary>
/// What one effect copy made ahead costs, as a battle's start makes them: a copy of the touch sparkle (the battle's
/// start makes one for each frame of a sparkle's life) and of a hit (effect 88, two of which every battle makes) put by
/// the pool, then let go. The memory column is one copy made ahead (its particle buffers, stocked once per program run,
/// apart).
/// </summary>
[MemoryDiagnoser]
public class EffectCopyAheadBench
{
    private SceneGraph _scene = null!;
    private SceneObject _sparkle = null!, _hit = null!;
    private readonly CopyPool _pool = new();

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchHost.Scene(out _);
        EffectComponentTypes.Register();
        EffectCatalogue.Register();
        _sparkle = EffectCatalogue.Resolve(EffectCatalogue.Touch)!;
        _hit = EffectTemplates.Load(88)!;
        Sparkle();
        Hit();
    }

    [Benchmark]
    public int Sparkle() => MakeOne(_sparkle);

    [Benchmark]
    public int Hit() => MakeOne(_hit);

    private int MakeOne(SceneObject template)
    {
        _pool.Reserve(template, _scene, 1);
        int made = _pool.KeptCount;
        _pool.Release();
        return made;
    }
}
