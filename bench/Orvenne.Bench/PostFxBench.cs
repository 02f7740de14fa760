using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics.PostFx;

namespace Orvenne.Bench;

/// <summary>
/// The cost of the full screen-effect chain (eight lights with two occluders and the directional light,
/// bloom, colour correction, sepia, inversion, twirl, vortex, vignette) on a 1136 x 640 frame, against the
/// same frame without effects (Ratio column). It needs a real GL context, so it opens the game window:
/// run it under a display, e.g. <c>xvfb-run -a</c>. Each frame ends with a read-back of the logical
/// screen so that the GPU work is finished inside the measurement; both rows pay for it.
/// </summary>
public class PostFxBench
{
    private GameEngine _engine = null!;
    private PostFxChain _chain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchHost.Window("fx", "post effects bench");
        _chain = new PostFxChain();
        var c = _chain;
        c.Bloom.Enabled = true;
        (c.Bloom.Intensity, c.Bloom.Threshold, c.Bloom.BlurIterations, c.Bloom.SampleDistance) = (2f, 0.32f, 2, 2f);
        c.ColorCorrection.Enabled = c.Sepia.Enabled = c.Invert.Enabled = c.Vignette.Enabled = true;
        (c.Vignette.Intensity, c.Vignette.BlurredCorners) = (0.6f, 0.6f);
        c.Twirl.Enabled = true;
        c.Twirl.Angle = 90f;
        c.Vortex.Enabled = true;
        c.Vortex.Angle = 60f;
        for (int i = 0; i < 8; i++)
        {
            var l = c.Lights.CreateLight("l" + i);
            (l.X, l.Y, l.R, l.G, l.B, l.Alpha, l.Radius) = (80 + 130 * i, 200 + 40 * (i % 4), 1f, 0.8f, 0.5f, 0.8f, 150);
        }
        foreach (var (x, y) in new[] { (300f, 300f), (700f, 350f) })
        {
            var o = c.Lights.CreateOccluder("wall");
            (o.X, o.Y, o.Width, o.Height) = (x, y, 60, 120);
        }
        c.Lights.DirectionalEnabled = true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Graphics.PostFxChain = null;
        _chain.Dispose();
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int PlainFrame()
    {
        _engine.Graphics.PostFxChain = null;
        return Frame();
    }

    [Benchmark]
    public int FullChain()
    {
        _engine.Graphics.PostFxChain = _chain;
        return Frame();
    }

    private int Frame()
    {
        var g = _engine.Graphics;
        g.BeginFrame();
        g.FillRect(0, 0, 0, 1136, 640, new Color32(40, 44, 70));
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            g.FillRect(1, x * 60, y * 60, 60, 60, ((x + y) & 1) == 0 ? new Color32(90, 110, 80) : new Color32(250, 240, 200));
        g.Render();
        _last = g.CaptureScreen();
        return _last.Width;
    }

    private Orvenne.Engine.Imaging.RgbaImage? _last;

    /// <summary>The picture the last frame left on the logical screen.</summary>
    public Orvenne.Engine.Imaging.RgbaImage LastScreen() => _last!;
}
