using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Gallery.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// One drawn 3D frame in the game window (run it under a display, e.g. <c>xvfb-run -a</c>): the engine's frame
/// (scene step, animators, the camera's drawing with GPU skinning into the 1136 x 640 logical screen) against a
/// bare Raylib-cs program that loads the same figure file with Raylib's own loader and draws the same 13 figures
/// with Raylib's GPU skinning into a texture of the same size (the baseline of the Ratio column). A third row adds
/// the 200 transparent quads. Each frame ends by reading one pixel back, so the GPU work is inside the measurement.
/// </summary>
public class Scene3DDrawBench
{
    private GameEngine _engine = null!;
    private SceneObject _quads = null!;
    private string _file = "";

    // The bare program's state.
    private Model _model;
    private unsafe ModelAnimation* _anims;
    private int _animCount;
    private Shader _skin;
    private RenderTexture2D _target;
    private Camera3D _view;
    private int _frame;
    private readonly int[] _clipOf = new int[Scene3DContent.Figures];

    private const string SkinVs = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 mvp;
        uniform mat4 boneMatrices[64];
        out vec4 fragColor;
        void main()
        {
            mat4 s = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                   + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            fragColor = vertexColor;
            gl_Position = mvp * s * vec4(vertexPosition, 1.0);
        }
        """;

    private const string SkinFs = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    [GlobalSetup]
    public unsafe void Setup()
    {
        _engine = BenchHost.Window("3d", "3D draw bench");
        (_, _quads) = Scene3DContent.Build(_engine.Scene, _engine.Assets3D, quads: 200);

        // The bare program reads the figure from a file written by our writer.
        _file = Path.Combine(Path.GetTempPath(), $"orvenne-bench-doll-{Environment.ProcessId}.glb");
        Orvenne.Engine.Storage.AtomicFile.Write(_file, GlbWriter.Write(Gallery3DFigure.Make()));
        _model = RL.LoadModel(_file);
        int count = 0;
        _anims = RL.LoadModelAnimations(_file, ref count);
        _animCount = count;
        _skin = RL.LoadShaderFromMemory(SkinVs, SkinFs);
        _skin.Locs[(int)ShaderLocationIndex.BoneMatrices] = RL.GetShaderLocation(_skin, "boneMatrices");
        _skin.Locs[(int)ShaderLocationIndex.VertexBoneIds] = RL.GetShaderLocationAttrib(_skin, "vertexBoneIds");
        _skin.Locs[(int)ShaderLocationIndex.VertexBoneWeights] = RL.GetShaderLocationAttrib(_skin, "vertexBoneWeights");
        for (int i = 0; i < _model.MaterialCount; i++) _model.Materials[i].Shader = _skin;
        for (int i = 0; i < Scene3DContent.Figures; i++)
        {
            string clip = Scene3DContent.Clips[i % Scene3DContent.Clips.Length];
            for (int a = 0; a < _animCount; a++)
                if (Name(_anims[a].Name) == clip) _clipOf[i] = a;
        }
        _target = RL.LoadRenderTexture(1136, 640);
        // glTF is right-handed: the scene's z runs the other way in Raylib's frame.
        static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
        _view = new Camera3D(Flip(Scene3DContent.CameraAt), Flip(Scene3DContent.CameraLooksAt), Vector3.UnitY,
            Scene3DContent.FieldOfView, CameraProjection.Perspective);
        if (_animCount == 0 || _model.MeshCount == 0) throw new InvalidOperationException("Raylib did not load the figure file");
    }

    private static unsafe string Name(sbyte* s)
    {
        int n = 0;
        while (n < 32 && s[n] != 0) n++;
        return System.Text.Encoding.UTF8.GetString((byte*)s, n);
    }

    [GlobalCleanup]
    public unsafe void Cleanup()
    {
        RL.UnloadRenderTexture(_target);
        RL.UnloadModelAnimations(_anims, _animCount);
        RL.UnloadModel(_model);
        RL.UnloadShader(_skin);
        File.Delete(_file);
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public unsafe int BareRaylib13Figures()
    {
        _frame++;
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(40, 50, 80, 255));
        RL.BeginMode3D(_view);
        for (int i = 0; i < Scene3DContent.Figures; i++)
        {
            var anim = _anims[_clipOf[i]];
            RL.UpdateModelAnimationBones(_model, anim, (_frame + i * 17) % Math.Max(1, anim.FrameCount));
            var at = Scene3DContent.FigureAt(i);
            RL.DrawModelEx(_model, new Vector3(at.X, at.Y, -at.Z), Vector3.UnitY, 180, Vector3.One, Color.White);
        }
        RL.EndMode3D();
        int px = Sync();
        RL.EndTextureMode();
        return px;
    }

    [Benchmark]
    public int Engine13Figures()
    {
        _quads.SetActive(false);
        return EngineFrame();
    }

    [Benchmark]
    public int Engine13FiguresAnd200Quads()
    {
        _quads.SetActive(true);
        return EngineFrame();
    }

    private int EngineFrame()
    {
        _engine.Time.BeginFrame();
        _engine.Scene.Tick();
        var g = _engine.Graphics;
        g.BeginFrame();
        g.Render();
        var logical = ((RaylibRenderer)g.Backend).Target;
        RL.BeginTextureMode(logical);
        int px = Sync();
        RL.EndTextureMode();
        return px;
    }

    private static int Sync() => BareRaylib.Sync();
}

/// <summary>What the drawn benchmarks' bare Raylib-cs baselines share.</summary>
internal static class BareRaylib
{
    /// <summary>Reads one pixel of the bound target: the GPU has finished the frame's drawing.</summary>
    public static unsafe int Sync()
    {
        byte* p = Rlgl.ReadScreenPixels(1, 1);
        int v = p[0];
        RL.MemFree(p);
        return v;
    }

    /// <summary>
    /// Draws the engine batch's quads run by run with plain Rlgl calls (each run's blend and texture, the default
    /// white texture where a run has none), then leaves the texture and blend mode as they were. The caller keeps
    /// back-face culling off while the quads are drawn: they run clockwise.
    /// </summary>
    public static void DrawQuadRuns(ReadOnlySpan<Orvenne.Engine.Graphics.DrawRun> runs,
        ReadOnlySpan<Orvenne.Engine.Graphics.BatchVertex> verts)
    {
        uint white = Rlgl.GetTextureIdDefault();
        Orvenne.Engine.Graphics.BlendMode? blend = null;
        foreach (var run in runs)
        {
            if (blend != run.Blend)
            {
                if (blend != null) RL.EndBlendMode();
                RL.BeginBlendMode(run.Blend switch
                {
                    Orvenne.Engine.Graphics.BlendMode.Additive => Raylib_cs.BlendMode.Additive,
                    Orvenne.Engine.Graphics.BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
                    _ => Raylib_cs.BlendMode.Alpha,
                });
                blend = run.Blend;
            }
            Rlgl.SetTexture(run.Texture is { Handle: > 0 } t ? t.Handle : white);
            Rlgl.Begin(DrawMode.Quads);
            int end = (run.FirstQuad + run.QuadCount) * 4;
            for (int v = run.FirstQuad * 4; v < end && v < verts.Length; v++)
            {
                ref readonly var bv = ref verts[v];
                Rlgl.Color4ub(bv.Color.R, bv.Color.G, bv.Color.B, bv.Color.A);
                Rlgl.TexCoord2f(bv.U, bv.V);
                Rlgl.Vertex2f(bv.X, bv.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (blend != null) RL.EndBlendMode();
    }
}
