using BenchmarkDotNet.Attributes;
using Orvenne.Battle;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;

namespace Orvenne.Bench;

/// <summary>
/// The battle's 3D content as a battle start loads it, headless: the six party models of the first game, nine enemy
/// models, fifteen blob shadows, a stage, their materials, controllers and palettes, and the three presentation tables.
/// <c>LoadBattleContent</c> reads everything from the built resources into a fresh asset cache (the first battle of a
/// run; its memory column is what the content costs to load); <c>InstantiateBattle</c> makes and destroys the objects
/// from a warm cache (every later battle). The setup prints what the loaded content keeps alive.
/// </summary>
[MemoryDiagnoser]
public class BattleContentBench
{
    private ResourceStore _store = null!;
    private Assets3D _warm = null!;
    private SceneGraph _scene = null!;
    private readonly List<string> _enemies = [];
    private (EffectWorkTable, BattleEnemyTable, AnimationCurveTable) _tables;

    private static readonly string[] Party = Enumerable.Range(0, 6).Select(m => $"chr/cha0{m}0").ToArray();
    private const string Stage = "bg_map/btbg12", Shadow = "chr/S";

    [GlobalSetup]
    public void Setup()
    {
        BattleComponents.Register();
        _store = new ResourceStore(ResourceStore.DefaultContentDir());
        for (int m = 0; m < GDAT.ENEMY_MODEL_NUM && _enemies.Count < 9; m++)
            if (_store.BuiltinExists($"mon/mon{m:D2}")) _enemies.Add($"mon/mon{m:D2}");
        _scene = BenchHost.Scene(out _);
        long before = GC.GetTotalMemory(true);
        _warm = NewAssets();
        var root = Build(_warm, _scene);
        long after = GC.GetTotalMemory(true);
        Console.WriteLine($"// battle content kept alive: {(after - before) / 1024.0 / 1024.0:0.0} MiB ({_warm.ModelReads} models read)");
        GC.KeepAlive(root);
        _scene.Destroy(root);
    }

    private Assets3D NewAssets()
    {
        var assets = new Assets3D(n => _store.BuiltinExists(n) ? _store.LoadBuiltin(n) : null, new Graphics2D(new HeadlessRenderer()), new HeadlessRenderer3D { Record = false });
        assets.Attach(_scene);
        return assets;
    }

    private SceneObject Build(Assets3D assets, SceneGraph scene, bool tables = true)
    {
        var root = scene.Create("battle");
        assets.Instantiate(Stage, scene, root);
        foreach (string p in Party) { assets.Instantiate(p, scene, root); assets.Instantiate(Shadow, scene, root); }
        foreach (string e in _enemies) { assets.Instantiate(e, scene, root); assets.Instantiate(Shadow, scene, root); }
        for (int slot = 0; slot < _enemies.Count; slot++) assets.Material($"mon/Materials/mon_0{slot}");
        for (int e = 0; e < _enemies.Count; e++) assets.Texture($"mon/texture/{_enemies[e][4..]}p0");
        if (tables) _tables = (EffectWorkTable.Parse(_store.LoadBuiltin(EffectWorkTable.ResourceName)!),
            BattleEnemyTable.Parse(_store.LoadBuiltin(BattleEnemyTable.ResourceName)!),
            AnimationCurveTable.Parse(_store.LoadBuiltin(AnimationCurveTable.ResourceName)!));
        return root;
    }

    [Benchmark]
    public int LoadBattleContent()
    {
        var assets = NewAssets();
        var root = Build(assets, _scene);
        _scene.Destroy(root);
        return assets.ModelReads + _tables.Item1.skills.Count + _tables.Item2.hp_ofs_tbl.Count + _tables.Item3.curves.Count;
    }

    [Benchmark]
    public int InstantiateBattle()
    {
        var root = Build(_warm, _scene, tables: false);
        int n = root.Children.Count;
        _scene.Destroy(root);
        return n;
    }
}
