using Orvenne.Engine.Effects;

namespace Orvenne.Engine.Tests.Effects;

public class CurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        // name, time, value
        { "linear", 0.25f, 0.25f },
        { "linear", -1f, 0f },        // before the first key: held
        { "linear", 3f, 1f },         // after the last key: held
        { "linear", float.NaN, 0f },  // no number: the first key
        { "ease", 0.5f, 0.5f },
        { "ease", 0.25f, 0.15625f },  // flat ends: slower than linear near the start
        { "step", 0.99f, 0f },        // an infinite slope holds the value up to the next key
        { "step", 1f, 1f },
        { "hump", 0.5f, 1f },
        { "hump", 1f, 0f },
        { "loop", 1.25f, 0.25f },
        { "pingpong", 1.25f, 0.75f },
        { "single", 7f, 0.4f },
        { "empty", 0.5f, 0f },
    };

    private static AnimationCurve Curve(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0, 0, 1, 1),
        "ease" => AnimationCurve.EaseInOut(0, 0, 1, 1),
        "step" => new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 1, float.PositiveInfinity, 0)),
        // Keys given out of order are sorted.
        "hump" => new AnimationCurve(new Keyframe(1, 0), new Keyframe(0.5f, 1), new Keyframe(0, 0)),
        "loop" => new AnimationCurve(AnimationCurve.Linear(0, 0, 1, 1).Keys) { PostWrap = CurveWrap.Loop },
        "pingpong" => new AnimationCurve(AnimationCurve.Linear(0, 0, 1, 1).Keys) { PostWrap = CurveWrap.PingPong },
        "single" => new AnimationCurve(new Keyframe(0.2f, 0.4f)),
        _ => new AnimationCurve(),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Curves_give_their_values(string name, float time, float value) =>
        Assert.Equal(value, Curve(name).Evaluate(time), 4);
}

public class GradientTests
{
    [Theory]
    [InlineData(-1f, 1f, 0f, 1f)]     // before the first key: held
    [InlineData(0.25f, 0.5f, 0.5f, 0.75f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]  // colour keys and alpha keys blend apart
    [InlineData(2f, 0f, 1f, 0f)]      // after the last: held
    public void Gradients_blend_their_colour_and_alpha_keys(float t, float r, float g, float a)
    {
        var gradient = new Gradient(
            [new ColorKey(0.5f, new System.Numerics.Vector3(0, 1, 0)), new ColorKey(0, new System.Numerics.Vector3(1, 0, 0))],
            [new AlphaKey(0, 1), new AlphaKey(1, 0)]);
        var c = gradient.Evaluate(t);
        Assert.Equal(r, c.X, 4);
        Assert.Equal(g, c.Y, 4);
        Assert.Equal(a, c.W, 4);
    }
}
