using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Battle;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.App;

namespace Orvenne.Bench;

/// <summary>
/// The battle effects in one frame, headless: 40 running effect copies, each a looping particle system with a mover
/// flying it between two characters, a follower on a moving bone, a pulsing light and a trail, stepped and built for
/// the battle camera (Frame; the memory column must read 0 B once warm). Start is one effect request realised by the
/// starter into a copy of a catalogue template, then removed: its memory column is the cost of starting an effect.
/// </summary>
[MemoryDiagnoser]
public class EffectCopiesBench
{
    public const int Copies = 40;
    private SceneGraph _scene = null!, _startScene = null!;
    private GameClock _clock = null!;
    private Camera _camera = null!;
    private gameSystem _core = null!;
    private SceneObject _bone = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchHost.Scene(out _clock);
        _scene.World3D.Backend = new HeadlessRenderer3D { Record = false };
        _scene.World3D.SortingLayers.Set(ParticleScript2.SortingLines);
        _core = new gameSystem();
        EffectCore.Bind(_scene, _core.battle);
        EffectComponentTypes.Register();
        EffectCatalogue.Register();
        _startScene = new SceneGraph(_clock);
        EffectCore.Bind(_startScene, _core.battle);
        _core.battle.particleReqObj.Scene = _startScene;
        _core.battle.efe_all_reset();
        var cam = _scene.Create("battle camera");
        cam.Transform.SetLocal(new Vector3(0, 6, -14), Rotations.Euler(18, 0, 0), Vector3.One);
        _camera = cam.AddComponent(new Camera { NearClip = 1, FarClip = 400, FieldOfView = 30 });
        var chr = _scene.Create("chr");
        _bone = _scene.Create("hand", chr);
        ModelSlots.cobj3d_tbl[0] = chr;
        var template = Templates.CreateRoot("bench effect");
        var ps = ParticleSystem.AddTo(template, null);
        ps.Main.Loop = true;
        ps.Main.StartLifetime = 0.6f;
        ps.Emission.RateOverTime = 40f;
        template.AddComponent(new Move { trigger = new(-4, 1, 0), target = new(4, 1, 0), moveTime = 1e6f });
        var follower = Templates.Scene.Create("follower", template);
        follower.AddComponent(new parts_stalker { stalkerChr = 0, parts_name = "hand" });
        follower.AddComponent(new TrailRenderer());
        follower.AddComponent(new Light { Kind = LightKind.Point });
        follower.AddComponent(new Lighting { flashingFlg = true, maxLight = 2, lighting = 3 });
        for (int i = 0; i < Copies; i++)
        {
            var o = Templates.Instantiate(template, null, _scene);
            o.Transform.LocalPosition = new Vector3(i % 8 - 4, 0, i / 8);
        }
        for (int i = 0; i < 240; i++) Frame();
        for (int i = 0; i < 20; i++) Start();
    }

    [Benchmark]
    public long Frame()
    {
        _clock.BeginFrame();
        _bone.Transform.LocalPosition = new Vector3(MathF.Sin((float)_clock.Time), 1, 0);
        _scene.Tick();
        var world = _scene.World3D;
        world.BeginFrame();
        world.DrawCamera(_camera, 1136, 640);
        return world.FrameNumber;
    }

    [Benchmark]
    public int Start()
    {
        _core.battle.efe_req(88, 100, 50, 200, 0, 0, 0, 1f, default, default, true);
        _core.draw_req_effect(0, 0);
        int made = 0;
        foreach (var r in _startScene.Roots)
        {
            if (r.Name != "ef088(Clone)" || r.IsDestroyed) continue;
            r.Destroy();
            made++;
        }
        _startScene.Tick();
        _core.battle.req_efe_idx = 0;
        _core.efe_control();
        return made;
    }
}
