/*
 * Checks the scalar easing curves, their two-dimensional counterparts and the default tween curve
 * against known values. Each curve takes the elapsed time, the duration, the start and the end.
 * The Curves table feeds both the end-point test and the comparison of Easing2D with Easing, while
 * the fixed-value tests call the methods directly.
 */
using System.Numerics;
using Orvenne.Engine.Ui;

namespace Orvenne.Tests.Ui.Widgets;

public sealed class EasingTests
{
    /// <summary>
    /// Each name must match an Easing2D method exactly, because the two-dimensional test looks the
    /// method up by this string.
    /// </summary>
    private static readonly (string Name, EaseFunc F)[] Curves =
    [
        ("Linear", Easing.Linear), ("QuadIn", Easing.QuadIn), ("QuadOut", Easing.QuadOut), ("QuadInOut", Easing.QuadInOut),
        ("CubicIn", Easing.CubicIn), ("CubicOut", Easing.CubicOut), ("CubicInOut", Easing.CubicInOut),
        ("QuartIn", Easing.QuartIn), ("QuartOut", Easing.QuartOut), ("QuartInOut", Easing.QuartInOut),
        ("QuintIn", Easing.QuintIn), ("QuintOut", Easing.QuintOut), ("QuintInOut", Easing.QuintInOut),
        ("SineIn", Easing.SineIn), ("SineOut", Easing.SineOut), ("SineInOut", Easing.SineInOut),
        ("ExpIn", Easing.ExpIn), ("ExpOut", Easing.ExpOut), ("ExpInOut", Easing.ExpInOut),
        ("CircIn", Easing.CircIn), ("CircOut", Easing.CircOut), ("CircInOut", Easing.CircInOut),
        ("ElasticIn", Easing.ElasticIn), ("ElasticOut", Easing.ElasticOut), ("ElasticInOut", Easing.ElasticInOut),
        ("BackIn", Easing.BackIn), ("BackOut", Easing.BackOut), ("BackInOut", Easing.BackInOut),
        ("BounceIn", Easing.BounceIn), ("BounceOut", Easing.BounceOut), ("BounceInOut", Easing.BounceInOut),
    ];

    [Fact]
    public void Every_curve_starts_at_min_and_ends_at_max()
    {
        foreach (var (name, f) in Curves)
        {
            Assert.True(MathF.Abs(f(0, 0.5f, 3, 11) - 3) < 1e-4f, $"{name} at 0: {f(0, 0.5f, 3, 11)}");
            Assert.True(MathF.Abs(f(0.5f, 0.5f, 3, 11) - 11) < 1e-4f, $"{name} at the end: {f(0.5f, 0.5f, 3, 11)}");
        }
        // Exact equality here, without the tolerance used above: a plain power of two would miss
        // the bound by 8/1024, about 0.008, so the exponential curves have to treat their outer
        // ends specially.
        Assert.Equal(3f, Easing.ExpIn(0, 0.5f, 3, 11));
        Assert.Equal(3f + 8f, Easing.ExpOut(0.5f, 0.5f, 3, 11));
    }

    [Fact]
    public void Curves_take_their_published_values_inside_and_beyond_the_move()
    {
        // With overshoot 2 at half time: 0.25 * (3 * -0.5 + 2) + 1 = 1.125.
        Assert.Equal(1.125f, Easing.BackOut(0.5f, 1, 0, 1, 2), 6);       // past max before settling
        Assert.Equal(0.765625f, Easing.BounceOut(0.5f, 1, 0, 1), 6);
        Assert.Equal(1 - 0.765625f, Easing.BounceIn(0.5f, 1, 0, 1), 6);
        Assert.Equal(0.5f, Easing.BounceInOut(0.5f, 1, 0, 1), 6);
        Assert.Equal(4f, Easing.QuadIn(2, 1, 0, 1));                       // not limited past the end
        // Time is relative to the duration: 0.25 of 0.5 is halfway, and 1 - 0.5^5 = 0.96875.
        Assert.Equal(0.96875f, Easing.QuintOut(0.25f, 0.5f, 0, 1), 6);
        Assert.Equal(0.5f, Easing.SineInOut(0.5f, 1, 0, 1), 6);
        Assert.Equal(0.5f, Easing.ExpInOut(0.5f, 1, 0, 1), 6);
        Assert.True(Easing.BackIn(0.3f, 1, 0, 1) < 0);                     // an overshoot below the start
        Assert.True(Easing.ElasticOut(0.1f, 1, 0, 1) > 1);
    }

    [Fact]
    public void Two_dimensional_curves_ease_both_coordinates_and_elastic_ones_give_the_end()
    {
        Vector2 a = new(0, 100), b = new(10, 200);
        Assert.Equal(new Vector2(2.5f, 125), Easing2D.QuadIn(0.5f, 1, a, b));
        Assert.Equal(new Vector2(0.765625f * 10, 100 + 0.765625f * 100), Easing2D.BounceOut(0.5f, 1, a, b));
        // The two-dimensional elastic curves return the end point at whatever time is tried here,
        // even at 0, which is why the loop below leaves them out.
        Assert.Equal(b, Easing2D.ElasticOut(0, 1, a, b));
        Assert.Equal(b, Easing2D.ElasticInOut(0.3f, 1, a, b));
        Assert.Equal(a, Easing2D.BackIn(0, 1, a, b, 2));

        // Every other curve is the same curve of one value on each coordinate.
        foreach (var (name, f) in Curves.Where(c => !c.Name.StartsWith("Elastic", StringComparison.Ordinal)))
        {
            var m = typeof(Easing2D).GetMethod(name)!;
            foreach (float t in new[] { 0.13f, 0.5f, 0.87f })
            {
                // Reflection does not fill in a trailing argument by itself, so methods with a
                // fifth parameter are handed the default overshoot.
                object?[] args = m.GetParameters().Length == 5 ? [t, 1.5f, a, b, Easing.DefaultOvershoot] : [t, 1.5f, a, b];
                var v = (Vector2)m.Invoke(null, args)!;
                Assert.True(MathF.Abs(v.X - f(t, 1.5f, a.X, b.X)) < 1e-3f && MathF.Abs(v.Y - f(t, 1.5f, a.Y, b.Y)) < 1e-3f, $"{name} at {t}: {v}");
            }
        }
    }

    [Fact]
    public void Tweens_default_curve_is_the_linear_one_and_holds_a_move_of_no_length_at_its_end()
    {
        Assert.Equal(Easing.Linear(0.3f, 1, 2, 4), Tweens.Linear(0.3f, 1, 2, 4));
        Assert.Equal(4f, Tweens.Linear(5, 1, 2, 4));
        // A zero duration must give the end value; dividing 0 by 0 would yield NaN.
        Assert.Equal(4f, Tweens.Linear(0, 0, 2, 4));
    }
}
