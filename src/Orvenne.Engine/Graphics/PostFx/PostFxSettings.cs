namespace Orvenne.Engine.Graphics.PostFx;

/// <summary>Bloom: the bright parts (above the threshold, tinted by the threshold colour) blurred and screened back.
/// A negative intensity darkens the picture instead.</summary>
public sealed class BloomSettings
{
    public bool Enabled { get; set; }
    public float Intensity { get; set; } = 1f;
    public float Threshold { get; set; } = 0.5f;
    /// <summary>Blur rounds (each one horizontal and one vertical pass), 1..8.</summary>
    public int BlurIterations { get; set; } = 1;
    /// <summary>Distance between blur taps, in half-size pixels.</summary>
    public float SampleDistance { get; set; } = 1f;
    public float ThresholdR { get; set; } = 1f;
    public float ThresholdG { get; set; } = 1f;
    public float ThresholdB { get; set; } = 1f;
    public float ThresholdA { get; set; } = 1f;
    public int Quality { get; set; }
    /// <summary>0: screen, 1: add.</summary>
    public int ScreenBlendMode { get; set; }
}

/// <summary>Colour-correction curves: an S-shaped contrast curve per channel and a saturation factor.</summary>
public sealed class ColorCorrectionSettings
{
    public bool Enabled { get; set; }
    /// <summary>0: straight curve, 1: full S curve.</summary>
    public float Contrast { get; set; } = 0.45f;
    public float Saturation { get; set; } = 1.25f;
    /// <summary>Per-channel gain applied after the curve.</summary>
    public float RedGain { get; set; } = 1.04f;
    public float GreenGain { get; set; } = 1f;
    public float BlueGain { get; set; } = 0.96f;
}

/// <summary>Vignette with blurred corners and a little chromatic aberration towards the edges.</summary>
public sealed class VignetteSettings
{
    public bool Enabled { get; set; }
    public float Intensity { get; set; } = 0.375f;
    public float BlurredCorners { get; set; }
    public float ChromaticAberration { get; set; } = 0.2f;
}

/// <summary>The two spirals: the twirl fades smoothly out to the radius, the vortex turns without falloff (a tighter spiral).</summary>
public enum SpiralKind { Twirl, Vortex }

/// <summary>A spiral: turns the picture around a centre, most at the centre, out to the radius.</summary>
public sealed class SpiralSettings(SpiralKind kind, float radius)
{
    public SpiralKind Kind { get; } = kind;
    public bool Enabled { get; set; }
    /// <summary>Degrees.</summary>
    public float Angle { get; set; } = 50f;
    /// <summary>Fraction of the screen size (x, y).</summary>
    public float RadiusX { get; set; } = radius;
    public float RadiusY { get; set; } = radius;
    public float CenterX { get; set; } = 0.5f;
    public float CenterY { get; set; } = 0.5f;
}

/// <summary>An effect with no parameters beyond on and off (sepia, inversion).</summary>
public sealed class SwitchEffect
{
    public bool Enabled { get; set; }
}
