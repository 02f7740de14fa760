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
    public IReadOnlyList<string> LastPasses => Labels();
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
        if (IsIdle) return;
        if (!_processorChosen)
        {
            _processor = PostFxProcessors.For(graphics.Backend);
            _processorChosen = true;
        }
        _processor?.Run(this, graphics.Backend, graphics.LogicalWidth, graphics.LogicalHeight);
    }

    // What the last run drew, kept as values; the labels are made only when someone reads them, so a
    // frame builds no strings.
    private struct Snapshot
    {
        public bool Lights, Bloom, ColorCorrection, Sepia, Invert, Twirl, Vortex, Vignette, Directional;
        public int LitCount, Occluders, BlurIterations;
        public float BloomIntensity, BloomThreshold, SampleDistance, TwirlAngle, VortexAngle, VignetteIntensity, VignetteCorners;
    }

    private Snapshot _last;
    private bool _labelsStale;

    private void Record()
    {
        _last = new Snapshot
        {
            Lights = Lights.HasWork, LitCount = Lights.LitCount, Occluders = Lights.Occluders.Count, Directional = Lights.DirectionalEnabled,
            Bloom = Bloom.Enabled, BloomIntensity = Bloom.Intensity, BloomThreshold = Bloom.Threshold,
            BlurIterations = Bloom.BlurIterations, SampleDistance = Bloom.SampleDistance,
            ColorCorrection = ColorCorrection.Enabled, Sepia = Sepia.Enabled, Invert = Invert.Enabled,
            Twirl = Twirl.Enabled, TwirlAngle = Twirl.Angle, Vortex = Vortex.Enabled, VortexAngle = Vortex.Angle,
            Vignette = Vignette.Enabled, VignetteIntensity = Vignette.Intensity, VignetteCorners = Vignette.BlurredCorners,
        };
        _labelsStale = true;
    }

    private List<string> Labels()
    {
        if (!_labelsStale) return _passes;
        _labelsStale = false;
        _passes.Clear();
        var k = _last;
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        if (k.Lights) _passes.Add(string.Create(ic, $"lights({k.LitCount},{k.Occluders},{(k.Directional ? "dir" : "nodir")})"));
        if (k.Bloom) _passes.Add(string.Create(ic, $"bloom({k.BloomIntensity:0.00},{k.BloomThreshold:0.00},{k.BlurIterations},{k.SampleDistance:0.0})"));
        if (k.ColorCorrection) _passes.Add("colorCorrection");
        if (k.Sepia) _passes.Add("sepia");
        if (k.Invert) _passes.Add("invert");
        if (k.Twirl) _passes.Add(string.Create(ic, $"twirl({k.TwirlAngle:0.0})"));
        if (k.Vortex) _passes.Add(string.Create(ic, $"vortex({k.VortexAngle:0.0})"));
        if (k.Vignette) _passes.Add(string.Create(ic, $"vignette({k.VignetteIntensity:0.00},{k.VignetteCorners:0.00})"));
        return _passes;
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
