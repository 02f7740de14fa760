using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Gallery.Battle;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;

namespace Orvenne.Bench;

/// <summary>
/// The CPU side of one 3D frame, headless: 13 skinned figures each playing a clip and 200 transparent quads
/// seen by one camera: the scene's frame (Start, Update, routines, animators posing the bones, LateUpdate) and
/// the camera's submission (skinning matrices, culling, lights, the transparent sort). The device draws nothing,
/// so this is what the game thread pays; the memory column must read 0 B once warm.
/// </summary>
[MemoryDiagnoser]
public class Scene3DFrameBench
{
    private SceneGraph _scene = null!;
    private GameClock _clock = null!;
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchHost.Scene(out _clock);
        var device = new HeadlessRenderer3D { Record = false };
        var assets = new Assets3D(_ => null, null, device);
        assets.Attach(_scene);
        (_camera, _) = Scene3DContent.Build(_scene, assets, quads: 200);
        for (int i = 0; i < 120; i++) Frame(); // warm: every figure has posed, every list has its size
    }

    [Benchmark]
    public long Frame()
    {
        _clock.BeginFrame();
        _scene.Tick();
        var world = _scene.World3D;
        world.BeginFrame();
        world.DrawCamera(_camera, 1136, 640);
        return world.FrameNumber;
    }
}

/// <summary>The scene both 3D benchmarks draw: figures in a block, quads in a wall behind them, one camera.</summary>
internal static class Scene3DContent
{
    public const int Figures = 13;
    public static readonly string[] Clips = ["Idle", "Walk", "Wave"];

    /// <summary>The figure and camera placements (shared with the bare baseline).</summary>
    public static Vector3 FigureAt(int i) => new(-4.5f + i % 7 * 1.5f, 0, i / 7 * 1.6f);
    public static readonly Vector3 CameraAt = new(0, 3.2f, -9);
    public static readonly Vector3 CameraLooksAt = new(0, 1.1f, 0.8f);
    public const float FieldOfView = 40;

    /// <summary>Builds the scene; the quads lie under one object (deactivate it to draw the figures alone).</summary>
    public static (Camera Camera, SceneObject Quads) Build(SceneGraph scene, Assets3D assets, int quads)
    {
        scene.World3D.SortingLayers.Set(["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"]);
        scene.World3D.Settings.AmbientLight = new Vector3(0.4f);
        var model = assets.AddModel("bench/doll", Gallery3DFigure.Make());
        for (int i = 0; i < Figures; i++)
        {
            var f = model.Instantiate(scene);
            f.Transform.LocalPosition = FigureAt(i);
            f.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            f.GetComponent<Animator>()!.PlayClip(Clips[i % Clips.Length], time: i * 0.29f);
        }
        var card = new Mesh("card")
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            UVs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        card.RecalculateNormals();
        string[] layers = ["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"];
        var wall = scene.Create("quads");
        for (int i = 0; i < quads; i++)
        {
            var q = scene.Create("quad " + i, wall);
            q.Transform.LocalPosition = new Vector3(-7 + i % 20 * 0.7f, 0.4f + i / 20 * 0.45f, 4 + (i * 7 % 5) * 0.3f);
            var m = new Material("quad " + i % 8, ShaderKind.UnlitAlpha) { DoubleSided = true };
            m.SetColor(ShaderProps.Color, new Vector4(0.3f + i % 3 * 0.3f, 0.5f, 1 - i % 4 * 0.2f, 0.45f));
            q.AddComponent(new MeshRenderer { Mesh = card, SharedMaterials = [m], SortingLayerName = layers[i % layers.Length] });
        }
        var sun = scene.Create("sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = 0.9f });
        var lamp = scene.Create("lamp");
        lamp.Transform.LocalPosition = new Vector3(0, 1.2f, 0.5f);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Intensity = 1.5f, Range = 4 });
        var cam = scene.Create("camera");
        cam.Transform.LocalPosition = CameraAt;
        cam.Transform.LookAt(CameraLooksAt);
        return (cam.AddComponent(new Camera { ScreenLayer = 2, FieldOfView = FieldOfView, ClearFlags = CameraClear.SolidColor }), wall);
    }
}
