using System.Numerics;

namespace Orvenne.Engine.Effects;

/// <summary>A colour key of a gradient (r, g, b in 0..1 at a time 0..1).</summary>
public readonly record struct ColorKey(float Time, Vector3 Color);

/// <summary>An alpha key of a gradient (alpha 0..1 at a time 0..1).</summary>
public readonly record struct AlphaKey(float Time, float Alpha);

/// <summary>
/// A colour that changes from time 0 to 1: colour keys and alpha keys, each blended linearly between its
/// neighbours and held before the first and after the last. No keys: white, opaque.
/// </summary>
public sealed class Gradient
{
    private ColorKey[] _colors = [];
    private AlphaKey[] _alphas = [];
    private float[] _colorTimes = [], _alphaTimes = [];

    public Gradient() { }

    public Gradient(ColorKey[] colors, AlphaKey[] alphas)
    {
        ColorKeys = colors;
        AlphaKeys = alphas;
    }

    /// <summary>From one colour to another (alpha included).</summary>
    public static Gradient Between(Vector4 from, Vector4 to) => new(
        [new ColorKey(0, new Vector3(from.X, from.Y, from.Z)), new ColorKey(1, new Vector3(to.X, to.Y, to.Z))],
        [new AlphaKey(0, from.W), new AlphaKey(1, to.W)]);

    public ColorKey[] ColorKeys
    {
        get => _colors;
        set
        {
            _colors = (value ?? []).OrderBy(k => k.Time).ToArray();
            _colorTimes = _colors.Select(k => k.Time).ToArray();
        }
    }

    public AlphaKey[] AlphaKeys
    {
        get => _alphas;
        set
        {
            _alphas = (value ?? []).OrderBy(k => k.Time).ToArray();
            _alphaTimes = _alphas.Select(k => k.Time).ToArray();
        }
    }

    /// <summary>The colour (r, g, b, a) at <paramref name="t"/>.</summary>
    public Vector4 Evaluate(float t)
    {
        var c = Vector3.One;
        if (_colors.Length > 0)
        {
            var (i, f) = Locate(_colorTimes, t);
            c = f <= 0 ? _colors[i].Color : Vector3.Lerp(_colors[i].Color, _colors[i + 1].Color, f);
        }
        float alpha = 1;
        if (_alphas.Length > 0)
        {
            var (i, f) = Locate(_alphaTimes, t);
            alpha = f <= 0 ? _alphas[i].Alpha : _alphas[i].Alpha + (_alphas[i + 1].Alpha - _alphas[i].Alpha) * f;
        }
        return new Vector4(c, alpha);
    }

    /// <summary>The key at or before <paramref name="t"/> and the fraction of the way to the next (0: the key itself; held at both ends).</summary>
    private static (int Index, float Fraction) Locate(float[] times, float t)
    {
        if (!(t > times[0])) return (0, 0);
        if (t >= times[^1]) return (times.Length - 1, 0);
        int i = 1;
        while (times[i] < t) i++;
        float a = times[i - 1], span = times[i] - a;
        return (i - 1, span > 0 ? (t - a) / span : 1);
    }
}

/// <summary>How a <see cref="MinMaxCurve"/> gives its value.</summary>
public enum CurveMode { Constant, Curve, TwoCurves, TwoConstants }

/// <summary>
/// A value of a particle system: one constant, a random one between two constants, a curve over a time 0..1, or
/// a random one between two curves (each times <see cref="Multiplier"/>). The random share is the caller's
/// number 0..1 (fixed per particle, so a particle keeps its place between the two).
/// </summary>
public sealed class MinMaxCurve
{
    public CurveMode Mode;
    public float Constant;
    public float ConstantMin;
    public float ConstantMax;
    public AnimationCurve? Curve;
    public AnimationCurve? CurveMin;
    public float Multiplier = 1f;

    public MinMaxCurve() { }
    public MinMaxCurve(float constant) => Constant = constant;

    public static MinMaxCurve Between(float min, float max) => new() { Mode = CurveMode.TwoConstants, ConstantMin = min, ConstantMax = max };
    public static MinMaxCurve Over(AnimationCurve curve, float multiplier = 1f) => new() { Mode = CurveMode.Curve, Curve = curve, Multiplier = multiplier };

    public static MinMaxCurve Between(AnimationCurve min, AnimationCurve max, float multiplier = 1f) =>
        new() { Mode = CurveMode.TwoCurves, CurveMin = min, Curve = max, Multiplier = multiplier };

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at time <paramref name="t"/> (0..1) for the random share <paramref name="random"/> (0..1).</summary>
    public float Evaluate(float t, float random = 0.5f) => Mode switch
    {
        CurveMode.Constant => Constant,
        CurveMode.TwoConstants => ConstantMin + (ConstantMax - ConstantMin) * random,
        CurveMode.Curve => (Curve?.Evaluate(t) ?? 1f) * Multiplier,
        _ => ((CurveMin?.Evaluate(t) ?? 0f) + ((Curve?.Evaluate(t) ?? 1f) - (CurveMin?.Evaluate(t) ?? 0f)) * random) * Multiplier,
    };

    /// <summary>The largest value it can give (constants only; curves count their multiplier).</summary>
    internal float UpperBound => Mode switch
    {
        CurveMode.Constant => Constant,
        CurveMode.TwoConstants => MathF.Max(ConstantMin, ConstantMax),
        _ => Multiplier,
    };
}

/// <summary>How a <see cref="MinMaxGradient"/> gives its colour.</summary>
public enum GradientMode { Color, Gradient, TwoColors, TwoGradients }

/// <summary>A colour of a particle system: one colour, a gradient over time, or a random one between two colours or two gradients.</summary>
public sealed class MinMaxGradient
{
    public GradientMode Mode;
    public Vector4 Color = Vector4.One;
    public Vector4 ColorMin = Vector4.One;
    public Gradient? Gradient;
    public Gradient? GradientMin;

    public MinMaxGradient() { }
    public MinMaxGradient(Vector4 color) => Color = color;
    public MinMaxGradient(Gradient gradient) { Mode = GradientMode.Gradient; Gradient = gradient; }

    public static MinMaxGradient Between(Vector4 a, Vector4 b) => new() { Mode = GradientMode.TwoColors, ColorMin = a, Color = b };
    public static implicit operator MinMaxGradient(Vector4 color) => new(color);

    public Vector4 Evaluate(float t, float random = 0.5f) => Mode switch
    {
        GradientMode.Color => Color,
        GradientMode.TwoColors => Vector4.Lerp(ColorMin, Color, random),
        GradientMode.Gradient => Gradient?.Evaluate(t) ?? Vector4.One,
        _ => Vector4.Lerp(GradientMin?.Evaluate(t) ?? Vector4.One, Gradient?.Evaluate(t) ?? Vector4.One, random),
    };
}
