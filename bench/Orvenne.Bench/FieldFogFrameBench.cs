using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Platform;
using Orvenne.App;

namespace Orvenne.Bench;

/// <summary>
/// The field frame of <see cref="FieldFrameBench"/> drawn through the engine with the main camera's white fog and
/// heat haze on, against the same frame with both off (Ratio column): the two post passes on the logical picture
/// (the picture copied once with the fog's texture drawn over it, the haze's noise read). It needs a real GL context, so it
/// opens the game window: run it under a display, e.g. <c>xvfb-run -a</c>. Each frame ends with a read-back of the
/// logical screen so that the GPU work is finished inside the measurement; both rows pay for it. 60 frames a second
/// leave 16.7 ms a frame.
/// </summary>
public class FieldFogFrameBench
{
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private WhiteFog _fog = null!;
    private HeatFog _heat = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchHost.Window("fog", "field fog frame bench");
        ModelSlots.Scene3D = _engine.Scene;
        _core = FieldFrameBench.Scene(_engine.Graphics);
        _core.MainCamera();
        _fog = _core.whiteFog!;
        _heat = _core.heatFog!;
        _fog.FadeIn(0, 0.7f);
        _heat.Enabled = true;
        _engine.StepFrames(2);   // the passes make their textures when they start
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ModelSlots.Scene3D = null;
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int WithoutFog()
    {
        _fog.Enabled = _heat.Enabled = false;
        return Frame();
    }

    [Benchmark]
    public int WhiteFogAndHeatHaze()
    {
        _fog.Enabled = _heat.Enabled = true;
        return Frame();
    }

    private int Frame()
    {
        var g = _engine.Graphics;
        g.BeginFrame();
        CoreFrame.Draw(_core, g, static (c, app) => c.gctrl_v2_ctrl_draw(app), 1);
        g.Render();
        _last = g.CaptureScreen();
        return _last.Width;
    }

    private Orvenne.Engine.Imaging.RgbaImage? _last;

    /// <summary>The picture the last frame left on the logical screen.</summary>
    public Orvenne.Engine.Imaging.RgbaImage LastScreen() => _last!;
}
