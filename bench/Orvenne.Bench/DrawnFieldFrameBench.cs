using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// The field frame of <see cref="FieldFrameBench"/> (1,965 quads in a few texture runs) sent to the
/// graphics device: the engine's renderer against a bare Raylib-cs loop that draws the same built
/// vertices, run by run, through Rlgl into a render texture of the same size (Ratio column). The
/// figure is the submission of one frame; before each, the device finishes the previous one. It opens
/// a window: run it under a display, e.g. <c>xvfb-run -a</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 20, iterationCount: 200)]
public class DrawnFieldFrameBench
{
    private GameEngine _engine = null!;
    private RenderTexture2D _bare;

    [GlobalSetup]
    public void Setup()
    {
        var options = new EngineOptions
        {
            WindowWidth = 1136, WindowHeight = 640, WindowTitle = "drawn field frame bench",
            DataDir = Path.Combine(Path.GetTempPath(), "orvenne-bench-drawn-" + Environment.ProcessId),
        };
        _engine = Orvenne.Engine.EngineFactory.Create(options);
        var graphics = _engine.Graphics;
        var core = FieldFrameBench.Scene(graphics);
        CoreFrame.Draw(core, graphics, static (c, app) => c.gctrl_v2_ctrl_draw(app), 1);
        _bare = RL.LoadRenderTexture(graphics.LogicalWidth, graphics.LogicalHeight);
        Console.WriteLine($"// drawn field frame: {graphics.Batch.BuiltQuadCount} quads in {graphics.Batch.Runs.Length} runs");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        RL.UnloadRenderTexture(_bare);
        _engine.Dispose();
    }

    [IterationSetup]
    public unsafe void Finish()
    {
        // Reading a pixel back waits until the device has drawn everything sent so far.
        RL.BeginTextureMode(_bare);
        RL.MemFree(Rlgl.ReadScreenPixels(1, 1));
        RL.EndTextureMode();
    }

    [Benchmark(Baseline = true)]
    public int BareRaylib()
    {
        var batch = _engine.Graphics.Batch;
        var verts = batch.Vertices;
        uint white = Rlgl.GetTextureIdDefault();
        RL.BeginTextureMode(_bare);
        RL.ClearBackground(Color.Black);
        RL.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        foreach (var run in batch.Runs)
        {
            Rlgl.SetTexture(run.Texture is { Handle: > 0 } t ? t.Handle : white);
            Rlgl.Begin(DrawMode.Quads);
            int end = (run.FirstQuad + run.QuadCount) * 4;
            for (int v = run.FirstQuad * 4; v < end; v++)
            {
                ref readonly var bv = ref verts[v];
                Rlgl.Color4ub(bv.Color.R, bv.Color.G, bv.Color.B, bv.Color.A);
                Rlgl.TexCoord2f(bv.U, bv.V);
                Rlgl.Vertex2f(bv.X, bv.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        RL.EndBlendMode();
        RL.EndTextureMode();
        return batch.Runs.Length;
    }

    [Benchmark]
    public int Engine()
    {
        var graphics = _engine.Graphics;
        graphics.Backend.Render(graphics.Batch, Color32.Black);
        return graphics.Batch.Runs.Length;
    }
}
