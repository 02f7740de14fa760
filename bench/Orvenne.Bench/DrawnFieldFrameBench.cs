using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// The field frame of <see cref="FieldFrameBench"/> (a few thousand quads in a few texture runs) sent
/// to the graphics device: the engine's renderer against a bare Raylib-cs loop that draws the same
/// built vertices, run by run, with the same blend modes, through Rlgl into a render texture of the
/// same size (Ratio column). The figure is one frame's drawing until it is handed to the device;
/// before each, the device finishes what it was sent. With a software GL driver (Xvfb) the driver's
/// own vertex work is most of it. It opens a window: run it under a display, e.g. <c>xvfb-run -a</c>.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 20, iterationCount: 200)]
public class DrawnFieldFrameBench
{
    private GameEngine _engine = null!;
    private RenderTexture2D _bare;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchHost.Window("drawn", "drawn field frame bench");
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
    public void Finish()
    {
        // Reading a pixel back from each target waits until the device has drawn into it what was sent.
        ReadPixel(_bare);
        if (_engine.Graphics.Backend is Orvenne.Engine.Backends.Raylib.RaylibRenderer r) ReadPixel(r.Target);
    }

    private static unsafe void ReadPixel(RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        RL.MemFree(Rlgl.ReadScreenPixels(1, 1));
        RL.EndTextureMode();
    }

    [Benchmark(Baseline = true)]
    public int BareRaylib()
    {
        var batch = _engine.Graphics.Batch;
        var verts = batch.Vertices;
        // Rlgl culls back faces by default, and the field's quads run clockwise: without this nothing is drawn.
        Rlgl.DisableBackfaceCulling();
        RL.BeginTextureMode(_bare);
        RL.ClearBackground(Color.Black);
        Orvenne.Bench.BareRaylib.DrawQuadRuns(batch.Runs, verts);
        RL.EndTextureMode();
        return batch.Runs.Length;
    }

    /// <summary>The engine's renderer as the game runs it: the vertices in one buffer copy, a draw per run.</summary>
    [Benchmark]
    public int Engine() => Render(buffered: true);

    /// <summary>The renderer's fallback for devices without vertex arrays: vertex by vertex through Rlgl.</summary>
    [Benchmark]
    public int EngineVertexByVertex() => Render(buffered: false);

    private int Render(bool buffered)
    {
        var graphics = _engine.Graphics;
        if (graphics.Backend is Orvenne.Engine.Backends.Raylib.RaylibRenderer r) r.VertexBuffered = buffered;
        graphics.Backend.Render(graphics.Batch, Color32.Black);
        return graphics.Batch.Runs.Length;
    }
}
