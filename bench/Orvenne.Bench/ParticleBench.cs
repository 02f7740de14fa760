using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// The CPU side of the effects runtime in one frame, headless: 20 particle systems holding 2,000 live particles
/// between them (emitting and dying every frame) and 4 trails behind moving objects, seen by one camera: the
/// simulation step and the geometry built for the camera. The memory column must read 0 B once warm.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBench
{
    private SceneGraph _scene = null!;
    private GameClock _clock = null!;
    private Camera _camera = null!;
    private ParticleContent _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchHost.Scene(out _clock);
        _scene.World3D.Backend = new HeadlessRenderer3D { Record = false };
        (_camera, _content) = ParticleContent.Build(_scene, texture: null);
        for (int i = 0; i < 240; i++) Frame(); // warm: every system full, every trail at its length
    }

    [Benchmark]
    public long Frame()
    {
        _clock.BeginFrame();
        _content.Move(_clock.Time);
        _scene.Tick();
        var world = _scene.World3D;
        world.BeginFrame();
        world.DrawCamera(_camera, 1136, 640);
        return world.FrameNumber;
    }
}

/// <summary>The scene both particle benchmarks draw.</summary>
internal sealed class ParticleContent
{
    public const int Systems = 20, PerSystem = 100, Trails = 4;
    private readonly List<SceneObject> _movers = new();

    public IReadOnlyList<ParticleSystem> All => _systems;
    private readonly List<ParticleSystem> _systems = new();

    public static Vector3 SystemAt(int i) => new(-6 + i % 5 * 3, 0.5f + i / 5 * 0.8f, 2 + i / 5 * 1.5f);
    public static readonly Vector3 CameraAt = new(0, 4, -10);
    public static readonly Vector3 CameraLooksAt = new(0, 1.5f, 3);

    public static (Camera, ParticleContent) Build(SceneGraph scene, Texture? texture)
    {
        var c = new ParticleContent();
        scene.EffectRandom.Reseed(7);
        var mat = new Orvenne.Engine.Graphics3D.Material("spark", ShaderKind.Additive) { DoubleSided = true };
        if (texture != null) mat.SetTexture(ShaderProps.MainTex, texture);
        mat.SetColor(ShaderProps.TintColor, new Vector4(1, 0.7f, 0.4f, 1));
        for (int i = 0; i < Systems; i++)
        {
            var o = scene.Create("system " + i);
            o.Transform.Position = SystemAt(i);
            var ps = new ParticleSystem();
            ps.Main.StartLifetime = 1f;
            ps.Main.StartSpeed = MinMaxCurve.Between(0.5f, 1.5f);
            ps.Main.StartSize = MinMaxCurve.Between(0.15f, 0.3f);
            ps.Main.MaxParticles = PerSystem;
            ps.Main.GravityModifier = 0.1f;
            ps.Main.SimulationSpace = i % 2 == 0 ? SimulationSpace.World : SimulationSpace.Local;
            ps.Emission.RateOverTime = PerSystem * 1.2f; // a little more than the buffer holds: always full
            ps.Shape.Kind = EmitShape.Sphere;
            ps.Shape.Radius = 0.3f;
            ps.ColorOverLifetime.Enabled = true;
            ps.ColorOverLifetime.Color = new MinMaxGradient(Gradient.Between(Vector4.One, new Vector4(1, 0.3f, 0.1f, 0)));
            ps.SizeOverLifetime.Enabled = i % 3 == 0;
            o.AddComponent(ps);
            o.AddComponent(new ParticleSystemRenderer { SharedMaterials = [mat], RenderMode = i % 4 == 1 ? ParticleRenderMode.Stretch : ParticleRenderMode.Billboard });
            c._systems.Add(ps);
        }
        for (int i = 0; i < Trails; i++)
        {
            var o = scene.Create("trail " + i);
            o.AddComponent(new TrailRenderer { Time = 0.8f, MinVertexDistance = 0.05f, WidthMultiplier = 0.2f, SharedMaterials = [mat] });
            c._movers.Add(o);
        }
        var cam = scene.Create("camera");
        cam.Transform.Position = CameraAt;
        cam.Transform.LookAt(CameraLooksAt);
        return (cam.AddComponent(new Camera { ScreenLayer = 2, FieldOfView = 50, ClearFlags = CameraClear.Depth }), c);
    }

    /// <summary>Moves the trails' objects round their circles.</summary>
    public void Move(double time)
    {
        for (int i = 0; i < _movers.Count; i++)
        {
            float a = (float)time * (1.5f + i * 0.3f) + i;
            _movers[i].Transform.Position = new Vector3(MathF.Cos(a) * 4, 1.5f + MathF.Sin(a * 2) * 0.5f, 3 + MathF.Sin(a) * 2);
        }
    }
}

/// <summary>
/// One drawn particle frame in the game window (run it under a display, e.g. <c>xvfb-run -a</c>): the engine's frame
/// (the particle step, the trails, the geometry built for the camera and drawn from the one dynamic buffer, additive,
/// into the 1136 x 640 logical screen) against a bare Raylib-cs program drawing the same number of textured additive
/// camera-facing quads with Raylib's own billboards, without depth writes as particles draw, into a texture of the
/// same size (the baseline of the Ratio column). Each frame ends by reading one pixel back, so the GPU work is inside the measurement.
/// </summary>
public class ParticleDrawBench
{
    private GameEngine _engine = null!;
    private ParticleContent _content = null!;
    private Texture _dot = null!;
    private RenderTexture2D _target;
    private Texture2D _bareDot;
    private Camera3D _view;
    private Vector3[] _quadAt = [];
    private float[] _quadSize = [];

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchHost.Window("particles", "particle draw bench");
        var image = Orvenne.Gallery.Battle.Gallery3DParticles.Dot(32);
        _dot = _engine.Graphics.CreateTexture("dot", image, smooth: true);
        (_, _content) = ParticleContent.Build(_engine.Scene, _dot);
        for (int i = 0; i < 120; i++) EngineFrame();

        // The bare program draws as many quads as the engine's camera does, where the particles are now.
        var at = new List<Vector3>();
        var size = new List<float>();
        foreach (var ps in _content.All)
            foreach (var p in ps.Particles)
            {
                var w = ps.Main.SimulationSpace == SimulationSpace.Local ? ps.Object.Transform.TransformPoint(p.Position) : p.Position;
                at.Add(new Vector3(w.X, w.Y, -w.Z)); // Raylib's frame is right-handed
                size.Add(p.StartSize.X);
            }
        // The trails' ribbons: two triangles per segment, about as many quads again.
        for (int t = 0; t < ParticleContent.Trails * 48; t++)
        {
            at.Add(new Vector3(MathF.Cos(t * 0.13f) * 4, 1.5f, -(3 + MathF.Sin(t * 0.13f) * 2)));
            size.Add(0.2f);
        }
        _quadAt = at.ToArray();
        _quadSize = size.ToArray();
        unsafe
        {
            fixed (byte* p = image.Pixels)
            {
                var img = new Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _bareDot = RL.LoadTextureFromImage(img);
                RL.SetTextureFilter(_bareDot, TextureFilter.Bilinear); // sampled as the engine samples it
            }
        }
        _target = RL.LoadRenderTexture(1136, 640);
        static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
        _view = new Camera3D(Flip(ParticleContent.CameraAt), Flip(ParticleContent.CameraLooksAt), Vector3.UnitY, 50, CameraProjection.Perspective);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        RL.UnloadRenderTexture(_target);
        RL.UnloadTexture(_bareDot);
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareRaylibQuads()
    {
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(10, 12, 30, 255));
        RL.BeginMode3D(_view);
        // Drawn as particles are: added light, tested against depth but not writing it.
        RL.BeginBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var tint = new Color(255, 180, 100, 255);
        for (int i = 0; i < _quadAt.Length; i++) RL.DrawBillboard(_view, _bareDot, _quadAt[i], _quadSize[i], tint);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        RL.EndBlendMode();
        RL.EndMode3D();
        int px = Sync();
        RL.EndTextureMode();
        return px;
    }

    [Benchmark]
    public int EngineParticles() => EngineFrame();

    private int EngineFrame()
    {
        _engine.Time.BeginFrame();
        _content.Move(_engine.Time.Time);
        _engine.Scene.Tick();
        var g = _engine.Graphics;
        g.BeginFrame();
        g.Render();
        RL.BeginTextureMode(((RaylibRenderer)g.Backend).Target);
        int px = Sync();
        RL.EndTextureMode();
        return px;
    }

    private static int Sync() => BareRaylib.Sync();
}
