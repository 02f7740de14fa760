using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Resources;

namespace Orvenne.Bench;

/// <summary>
/// The lighter outline copies a battle's models get at their first toon draw (a worker makes them while the battle
/// runs): the hulls of the six party models' meshes and three enemies', simplified to every share. The memory column is
/// the garbage the worker leaves for the collector in the battle's first seconds (the copies themselves are a tenth of it).
/// </summary>
[MemoryDiagnoser]
public class OutlineHullBench
{
    private readonly List<(OutlineHull Hull, int[] Joints)> _hulls = [];

    [GlobalSetup]
    public void Setup()
    {
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        var names = Enumerable.Range(0, 6).Select(m => $"chr/cha0{m}0").Concat(["mon/mon71", "mon/mon05", "mon/mon10"]);
        foreach (string name in names)
        {
            if (!store.BuiltinExists(name)) continue;
            var model = GlbReader.Read(store.LoadBuiltin(name)!, out _);
            if (model == null) continue;
            foreach (var mesh in model.Meshes)
            {
                var hull = OutlineHull.Build(mesh);
                if (hull.TriangleCount > 0) _hulls.Add((hull, OutlineHullLevels.MainJoints(mesh, hull)));
            }
        }
        Console.WriteLine($"// {_hulls.Count} hulls, {_hulls.Sum(h => h.Hull.TriangleCount)} triangles");
    }

    [Benchmark]
    public int SimplifyBattleHulls()
    {
        int levels = 0;
        foreach (var (hull, joints) in _hulls) levels += OutlineHullLevels.Build(hull, joints).Levels.Count;
        return levels;
    }
}
