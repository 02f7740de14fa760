using Orvenne.Engine.Graphics.Lights;

namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>
/// The full-screen effects applied to the logical screen after the frame's batch is drawn and before it is
/// shown: lights, bloom, colour correction, sepia, inversion, twirl, vortex, vignette, in that order.
/// Every run records which passes were active and with what settings (<see cref="LastPasses"/>), so that a
/// headless run can be checked; a device backend also draws them.
/// </summary>
public sealed class PostFxChain : IDisposable
{
    private readonly List<string> _passes = new();
    private IPostFxProcessor? _processor;
    private bool _processorChosen;

    public BloomSettings Bloom { get; } = new();
    public ColorCorrectionSettings ColorCorrection { get; } = new();
    public VignetteSettings Vignette { get; } = new();
    public SpiralSettings Twirl { get; } = new(SpiralKind.Twirl, 0.3f);
    public SpiralSettings Vortex { get; } = new(SpiralKind.Vortex, 0.4f);
    public SwitchEffect Sepia { get; } = new();
    public SwitchEffect Invert { get; } = new();
    public LightWorld2D Lights { get; } = new();

    /// <summary>The passes of the last run, e.g. "bloom(1.00,0.24,1,2.0)".</summary>
    public IReadOnlyList<string> LastPasses => _passes;
    public long RunsApplied { get; private set; }
    /// <summary>Seconds of the chain's own clock (advanced by the frame time).</summary>
    public float Time { get; private set; }

    /// <summary>True when no pass is on.</summary>
    public bool IsIdle => !Bloom.Enabled && !ColorCorrection.Enabled && !Vignette.Enabled && !Twirl.Enabled
        && !Vortex.Enabled && !Sepia.Enabled && !Invert.Enabled && !Lights.HasWork;

    /// <summary>Runs the chain on the graphics layer's logical screen.</summary>
    public void Apply(Graphics2D graphics, float dt = 1f / 60f)
    {
        Time += dt;
        Lights.Step(dt);
        Record();
        RunsApplied++;
        if (_passes.Count == 0) return;
        if (!_processorChosen)
        {
            _processor = PostFxProcessors.For(graphics.Backend);
            _processorChosen = true;
        }
        _processor?.Run(this, graphics.Backend, graphics.LogicalWidth, graphics.LogicalHeight);
    }

    private void Record()
    {
        _passes.Clear();
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        if (Lights.HasWork)
            _passes.Add(string.Create(ic, $"lights({Lights.LitCount},{Lights.Occluders.Count},{(Lights.DirectionalEnabled ? "dir" : "nodir")})"));
        if (Bloom.Enabled)
            _passes.Add(string.Create(ic, $"bloom({Bloom.Intensity:0.00},{Bloom.Threshold:0.00},{Bloom.BlurIterations},{Bloom.SampleDistance:0.0})"));
        if (ColorCorrection.Enabled) _passes.Add("colorCorrection");
        if (Sepia.Enabled) _passes.Add("sepia");
        if (Invert.Enabled) _passes.Add("invert");
        if (Twirl.Enabled) _passes.Add(string.Create(ic, $"twirl({Twirl.Angle:0.0})"));
        if (Vortex.Enabled) _passes.Add(string.Create(ic, $"vortex({Vortex.Angle:0.0})"));
        if (Vignette.Enabled)
            _passes.Add(string.Create(ic, $"vignette({Vignette.Intensity:0.00},{Vignette.BlurredCorners:0.00})"));
    }

    public void Dispose()
    {
        _processor?.Dispose();
        _processor = null;
    }
}

/// <summary>Draws the chain's passes on a backend's logical screen.</summary>
internal interface IPostFxProcessor : IDisposable
{
    void Run(PostFxChain chain, IRenderBackend backend, int width, int height);
}

internal static class PostFxProcessors
{
    /// <summary>The device processor of a backend, or null where nothing is drawn (headless).</summary>
    public static IPostFxProcessor? For(IRenderBackend backend) =>
        backend is Backends.Raylib.RaylibRenderer ? new RaylibPostFx() : null;
}
