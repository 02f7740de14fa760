/*
 * Computes animation values from elapsed time, in three layers. EaseShape turns time into a
 * fraction of the way, Easing applies that fraction to a pair of floats, and Easing2D applies one
 * fraction to both coordinates of a point. Everything is a pure function without state, so calls
 * may come in any order. Fractions can leave 0..1 in the Back and Elastic curves, and the value
 * then passes beyond its start or end.
 */
using System.Numerics;

namespace Orvenne.Engine.Ui;

/// <summary>
/// The shapes of the easing curves: the fraction f of the way from the start value to the end value at time t
/// of an animation lasting d, in single precision. t is not limited to 0..d.
/// </summary>
internal static class EaseShape
{
    private const float HalfPi = 1.5707964f, Pi = 3.1415927f, TwoPi = 6.2831855f;
    /// <summary>
    /// Times at which the bounce touches the end value: 4/11, 8/11 and 10/11 of the duration.
    /// </summary>
    private const float B1 = 0.36363637f, B2 = 0.72727275f, B3 = 0.90909094f;
    /// <summary>
    /// Midpoints of the three later arcs, where each dips lowest: 6/11, 9/11 and 10.5/11. Each is
    /// halfway between two touches, so these must change together with the limits above.
    /// </summary>
    private const float C1 = 0.54545456f, C2 = 0.8181818f, C3 = 0.95454544f;

    /// <summary>
    /// In these shapes u is t / d and runs from 0 to 1. A parameter v is t / (d / 2) and runs from
    /// 0 to 2, with the halves meeting at 1; passing one for the other gives a wrong curve.
    /// </summary>
    public static float Quad(float u) => u * u;
    public static float QuadOut(float u) => u * (2 - u);
    /// <summary>
    /// The second half is a mirrored parabola: v 1 gives 0.5, 1.5 gives 0.875 and 2 gives 1.
    /// </summary>
    public static float QuadInOut(float v) => v < 1 ? v * v / 2 : -((v - 1) * (v - 3) - 1) / 2;

    public static float Cubic(float u) => u * u * u;
    /// <summary>
    /// Shifting u to -1..0 makes the cube rise from -1 to 0, and adding 1 brings it to 0..1. Half
    /// the time gives -0.125 + 1 = 0.875.
    /// </summary>
    public static float CubicOut(float u) { u -= 1; return u * u * u + 1; }
    /// <summary>
    /// After the shift by 2 the second half runs from -1 to 0: v 1.5 becomes -0.5 and gives (-0.125
    /// + 2) / 2 = 0.9375.
    /// </summary>
    public static float CubicInOut(float v) { if (v < 1) return v * v * v / 2; v -= 2; return (v * v * v + 2) / 2; }

    public static float Quart(float u) => u * u * u * u;
    /// <summary>
    /// An even power loses the sign of the shifted u, so the result is negated, unlike in the cubic
    /// and quintic curves. Half the time gives -(0.0625 - 1) = 0.9375.
    /// </summary>
    public static float QuartOut(float u) { u -= 1; return -(u * u * u * u - 1); }
    public static float QuartInOut(float v) { if (v < 1) return v * v * v * v / 2; v -= 2; return -(v * v * v * v - 2) / 2; }

    public static float Quint(float u) => u * u * u * u * u;
    public static float QuintOut(float u) { u -= 1; return u * u * u * u * u + 1; }
    public static float QuintInOut(float v) { if (v < 1) return v * v * v * v * v / 2; v -= 2; return (v * v * v * v * v + 2) / 2; }

    public static float SineIn(float u) => 1 - MathF.Cos(u * HalfPi);
    public static float SineOut(float u) => MathF.Sin(u * HalfPi);
    /// <summary>
    /// Takes u, not v: one half wave of the cosine covers both halves. At u 0.5 the cosine is about
    /// 0 and the result about 0.5.
    /// </summary>
    public static float SineInOut(float u) => -(MathF.Cos(Pi * u) - 1) / 2;

    /// <summary>
    /// The power never reaches 0: at the start it is 2^-10, about 0.001. The test on t removes that
    /// small jump.
    /// </summary>
    public static float ExpIn(float t, float u) => t == 0 ? 0 : MathF.Pow(2, 10 * (u - 1));
    /// <summary>
    /// Without the test the curve would end at 1 - 2^-10, about 0.999. The comparison is exact, so
    /// only t equal to d gets the 1.
    /// </summary>
    public static float ExpOut(float t, float d, float u) => t == d ? 1 : 1 - MathF.Pow(2, -10 * u);

    /// <summary>
    /// Both ends are set exactly for the same reason as in ExpIn and ExpOut. The halves meet at v
    /// 1, where each formula gives 0.5; v 0.5 gives 2^-5 / 2 = 0.015625.
    /// </summary>
    public static float ExpInOut(float t, float d, float v)
    {
        if (t == 0) return 0;
        if (t == d) return 1;
        return v < 1 ? MathF.Pow(2, 10 * (v - 1)) / 2 : (2 - MathF.Pow(2, -10 * (v - 1))) / 2;
    }

    /// <summary>
    /// A quarter circle: u 0.6 gives 1 - 0.8 = 0.2. The root exists only for u from -1 to 1; a time
    /// past the end gives NaN, where the polynomial curves would go on.
    /// </summary>
    public static float CircIn(float u) => -(MathF.Sqrt(1 - u * u) - 1);
    public static float CircOut(float u) { u -= 1; return MathF.Sqrt(1 - u * u); }
    public static float CircInOut(float v) { if (v < 1) return -(MathF.Sqrt(1 - v * v) - 1) / 2; v -= 2; return (MathF.Sqrt(1 - v * v) + 1) / 2; }

    public static float ElasticIn(float u, float d)
    {
        if (u == 0) return 0;
        if (u == 1) return 1;
        // The period is 0.3 of the duration and s a quarter of it. That shift makes the sine -1 at
        // the end, so the growing wave arrives at 1. As p and s scale with d, the duration cancels
        // out apart from rounding.
        float p = d * 0.3f, s = p / 4;
        u -= 1;
        return -(MathF.Pow(2, 10 * u) * MathF.Sin((u * d - s) * TwoPi / p));
    }

    public static float ElasticOut(float u, float d)
    {
        if (u == 0) return 0;
        if (u == 1) return 1;
        float p = d * 0.3f, s = p / 4;
        // A wave that fades around 1, starting at 0 because the shifted sine is -1 there. At u
        // 0.15 the sine is 1, and the result is 2^-1.5 + 1, about 1.35, well past the end value.
        return MathF.Pow(2, -10 * u) * MathF.Sin((u * d - s) * TwoPi / p) + 1;
    }

    public static float ElasticInOut(float v, float d)
    {
        if (v == 0) return 0;
        // The end is 2 here, since v counts half durations.
        if (v == 2) return 1;
        float p = d * 0.45f, s = p / 4;
        // Centres time on the middle, so v runs from -1 to 1. The wave grows before 0 and fades
        // after it; at 0 the sine is -1 and both branches give 0.5, which keeps the curve
        // unbroken.
        v -= 1;
        float wave = MathF.Sin((v * d - s) * TwoPi / p);
        return v < 0 ? -0.5f * MathF.Pow(2, 10 * v) * wave : MathF.Pow(2, -10 * v) * wave * 0.5f + 1;
    }

    /// <summary>
    /// Negative while u is below s / (s + 1), so the value first backs away from the start. With s
    /// 1.70158, u 0.5 gives about -0.088. An s of 0 leaves the plain cubic.
    /// </summary>
    public static float BackIn(float u, float s) => u * u * ((s + 1) * u - s);
    /// <summary>
    /// BackIn turned around: it passes the end and returns, with about 1.088 at half the time for
    /// the default s.
    /// </summary>
    public static float BackOut(float u, float s) { u -= 1; return u * u * ((s + 1) * u + s) + 1; }

    public static float BackInOut(float v, float s)
    {
        // Each half is drawn at half height, so the overshoot is enlarged: 1.70158 becomes about
        // 2.595. Both branches give 0.5 at v 1 whatever s is.
        s *= 1.525f;
        if (v < 1) return v * v * ((s + 1) * v - s) / 2;
        v -= 2;
        return (v * v * ((s + 1) * v + s) + 2) / 2;
    }

    public static float BounceOut(float u)
    {
        // 7.5625 is (11/4) squared, so this first parabola reaches exactly 1 at 4/11. The later
        // arcs reuse the factor around their own midpoints, and the added 0.75, 0.9375 and
        // 0.984375 lift each so that it touches 1 at both of its ends.
        if (u < B1) return 7.5625f * u * u;
        if (u < B2) { u -= C1; return 7.5625f * u * u + 0.75f; }
        if (u < B3) { u -= C2; return 7.5625f * u * u + 0.9375f; }
        u -= C3;
        return 7.5625f * u * u + 0.984375f;
    }

    /// <summary>
    /// BounceOut run backwards in time and turned upside down. It takes t and d rather than their
    /// quotient because the time left is needed.
    /// </summary>
    public static float BounceIn(float t, float d) => 1 - BounceOut((d - t) / d);

    /// <summary>
    /// Each half plays a whole bounce at double speed and half height. A quarter of the duration
    /// gives BounceIn at its middle, 0.234375, halved to about 0.117.
    /// </summary>
    public static float BounceInOut(float t, float d) =>
        t < d / 2 ? BounceIn(t * 2, d) / 2 : BounceOut((t * 2 - d) / d) / 2 + 0.5f;
}

/// <summary>
/// Easing curves of one value: each maps the time <c>t</c> elapsed in an animation of length <c>totaltime</c>
/// to a value from <c>min</c> (at 0) to <c>max</c> (at totaltime), in single precision; times past the end are
/// not limited. Each fits <see cref="EaseFunc"/>; the Back curves take an overshoot <c>s</c> (1.70158 when left out).
/// </summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// The fraction is not limited: 1.1 between 10 and 20 gives 21. Min may be larger than max, and
    /// the value then falls.
    /// </summary>
    private static float At(float min, float max, float f) => min + (max - min) * f;

    /// <summary>
    /// Divides by totaltime, so the length must not be 0: time 0 of a zero length gives NaN.
    /// </summary>
    public static float Linear(float t, float totaltime, float min, float max) => (max - min) * t / totaltime + min;
    public static float QuadIn(float t, float d, float min, float max) => At(min, max, EaseShape.Quad(t / d));
    public static float QuadOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuadOut(t / d));
    /// <summary>
    /// Halving d gives the 0..2 range that the two-part shapes expect. With t 3 and d 4 the shape
    /// gets 1.5 and returns 0.875; between 10 and 20 that is 18.75.
    /// </summary>
    public static float QuadInOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuadInOut(t / (d / 2)));
    public static float CubicIn(float t, float d, float min, float max) => At(min, max, EaseShape.Cubic(t / d));
    public static float CubicOut(float t, float d, float min, float max) => At(min, max, EaseShape.CubicOut(t / d));
    public static float CubicInOut(float t, float d, float min, float max) => At(min, max, EaseShape.CubicInOut(t / (d / 2)));
    public static float QuartIn(float t, float d, float min, float max) => At(min, max, EaseShape.Quart(t / d));
    public static float QuartOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuartOut(t / d));
    public static float QuartInOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuartInOut(t / (d / 2)));
    public static float QuintIn(float t, float d, float min, float max) => At(min, max, EaseShape.Quint(t / d));
    public static float QuintOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuintOut(t / d));
    public static float QuintInOut(float t, float d, float min, float max) => At(min, max, EaseShape.QuintInOut(t / (d / 2)));
    public static float SineIn(float t, float d, float min, float max) => At(min, max, EaseShape.SineIn(t / d));
    public static float SineOut(float t, float d, float min, float max) => At(min, max, EaseShape.SineOut(t / d));
    public static float SineInOut(float t, float d, float min, float max) => At(min, max, EaseShape.SineInOut(t / d));

    /// <summary>min itself at time 0.</summary>
    public static float ExpIn(float t, float d, float min, float max) => At(min, max, EaseShape.ExpIn(t, t / d));

    /// <summary>Exactly min + (max - min) at the end.</summary>
    public static float ExpOut(float t, float d, float min, float max) => At(min, max, EaseShape.ExpOut(t, d, t / d));

    /// <summary>
    /// Passes t and d next to the scaled time, as the shape compares them directly to give exact
    /// end points.
    /// </summary>
    public static float ExpInOut(float t, float d, float min, float max) => At(min, max, EaseShape.ExpInOut(t, d, t / (d / 2)));
    public static float CircIn(float t, float d, float min, float max) => At(min, max, EaseShape.CircIn(t / d));
    public static float CircOut(float t, float d, float min, float max) => At(min, max, EaseShape.CircOut(t / d));
    public static float CircInOut(float t, float d, float min, float max) => At(min, max, EaseShape.CircInOut(t / (d / 2)));
    public static float ElasticIn(float t, float d, float min, float max) => At(min, max, EaseShape.ElasticIn(t / d, d));
    public static float ElasticOut(float t, float d, float min, float max) => At(min, max, EaseShape.ElasticOut(t / d, d));
    public static float ElasticInOut(float t, float d, float min, float max) => At(min, max, EaseShape.ElasticInOut(t / (d / 2), d));
    /// <summary>
    /// A separate overload rather than an optional s, because a method with an extra optional
    /// parameter does not convert to a delegate of four parameters.
    /// </summary>
    public static float BackIn(float t, float d, float min, float max) => BackIn(t, d, min, max, DefaultOvershoot);
    public static float BackIn(float t, float d, float min, float max, float s) => At(min, max, EaseShape.BackIn(t / d, s));
    public static float BackOut(float t, float d, float min, float max) => BackOut(t, d, min, max, DefaultOvershoot);
    public static float BackOut(float t, float d, float min, float max, float s) => At(min, max, EaseShape.BackOut(t / d, s));
    public static float BackInOut(float t, float d, float min, float max) => BackInOut(t, d, min, max, DefaultOvershoot);
    public static float BackInOut(float t, float d, float min, float max, float s) => At(min, max, EaseShape.BackInOut(t / (d / 2), s));
    public static float BounceIn(float t, float d, float min, float max) => At(min, max, EaseShape.BounceIn(t, d));
    public static float BounceOut(float t, float d, float min, float max) => At(min, max, EaseShape.BounceOut(t / d));
    /// <summary>
    /// Gets the raw t, not t / (d / 2), since the shape does its own doubling.
    /// </summary>
    public static float BounceInOut(float t, float d, float min, float max) => At(min, max, EaseShape.BounceInOut(t, d));
}

/// <summary>
/// The easing curves on a 2D point: the same curve of <see cref="Easing"/> on x and y; its Elastic curves
/// give the end point at every time.
/// </summary>
public static class Easing2D
{
    /// <summary>
    /// Works on each coordinate with the same fraction, so the point stays on the straight line
    /// through min and max, even when it overshoots.
    /// </summary>
    private static Vector2 At(Vector2 min, Vector2 max, float f) => min + (max - min) * f;

    // The curve of one value from 0 to 1 is the fraction of the way at t, taken on both coordinates.
    private static Vector2 On(EaseFunc curve, float t, float d, Vector2 min, Vector2 max) => At(min, max, curve(t, d, 0, 1));

    public static Vector2 Linear(float t, float d, Vector2 min, Vector2 max) => (max - min) * t / d + min;
    /// <summary>
    /// With t 1 and d 2 the curve gives 0.25, so a move from (0, 0) to (10, 20) is at (2.5, 5).
    /// </summary>
    public static Vector2 QuadIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuadIn, t, d, min, max);
    public static Vector2 QuadOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuadOut, t, d, min, max);
    public static Vector2 QuadInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuadInOut, t, d, min, max);
    public static Vector2 CubicIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.CubicIn, t, d, min, max);
    public static Vector2 CubicOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.CubicOut, t, d, min, max);
    public static Vector2 CubicInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.CubicInOut, t, d, min, max);
    public static Vector2 QuartIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuartIn, t, d, min, max);
    public static Vector2 QuartOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuartOut, t, d, min, max);
    public static Vector2 QuartInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuartInOut, t, d, min, max);
    public static Vector2 QuintIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuintIn, t, d, min, max);
    public static Vector2 QuintOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuintOut, t, d, min, max);
    public static Vector2 QuintInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.QuintInOut, t, d, min, max);
    public static Vector2 SineIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.SineIn, t, d, min, max);
    public static Vector2 SineOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.SineOut, t, d, min, max);
    public static Vector2 SineInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.SineInOut, t, d, min, max);
    public static Vector2 ExpIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.ExpIn, t, d, min, max);
    public static Vector2 ExpOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.ExpOut, t, d, min, max);
    public static Vector2 ExpInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.ExpInOut, t, d, min, max);
    public static Vector2 CircIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.CircIn, t, d, min, max);
    public static Vector2 CircOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.CircOut, t, d, min, max);
    public static Vector2 CircInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.CircInOut, t, d, min, max);
    public static Vector2 ElasticIn(float t, float d, Vector2 min, Vector2 max) => max;
    public static Vector2 ElasticOut(float t, float d, Vector2 min, Vector2 max) => max;
    public static Vector2 ElasticInOut(float t, float d, Vector2 min, Vector2 max) => max;
    /// <summary>
    /// Calls the curve directly, since the delegate taken by On has no place for s.
    /// </summary>
    public static Vector2 BackIn(float t, float d, Vector2 min, Vector2 max, float s = Easing.DefaultOvershoot) => At(min, max, Easing.BackIn(t, d, 0, 1, s));
    public static Vector2 BackOut(float t, float d, Vector2 min, Vector2 max, float s = Easing.DefaultOvershoot) => At(min, max, Easing.BackOut(t, d, 0, 1, s));
    public static Vector2 BackInOut(float t, float d, Vector2 min, Vector2 max, float s = Easing.DefaultOvershoot) => At(min, max, Easing.BackInOut(t, d, 0, 1, s));
    public static Vector2 BounceIn(float t, float d, Vector2 min, Vector2 max) => On(Easing.BounceIn, t, d, min, max);
    public static Vector2 BounceOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.BounceOut, t, d, min, max);
    public static Vector2 BounceInOut(float t, float d, Vector2 min, Vector2 max) => On(Easing.BounceInOut, t, d, min, max);
}
