/*
 * Tests small presentation helpers: easing and curves, direction choice, notch offsets, effect
 * names, gradients and the request to end menu effects. Most are static calculations checked by
 * value. The rest read or set fields on the core, and those tests put back what they change. xUnit
 * builds a new instance for each case, so _core is fetched anew every time.
 */
using System.Numerics;
using Orvenne.Engine.Effects;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class ScreenEasingTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();

    [Fact]
    public void Easing_clamps_the_lerp_but_not_the_curve()
    {
        var app = _core.gameLibWork;
        // Unclamped, 1.5 would give 10 + 20 * 1.5 = 40; the factor is held to 0..1, so the end
        // value 30 comes out.
        Assert.Equal(30f, _core.FloatValueLerp(app, 10, 30, 1.5f));
        Assert.Equal(10f, _core.FloatValueLerp(app, 10, 30, -1f));
        // At 0.5 the quadratic weights are 1/4, 1/2 and 1/4, giving 2 + 2 + 3 = 7.
        Assert.Equal(8f / 4 + 4f / 2 + 12f / 4, gameSystem.BezieCurveValue(8, 4, 12, 0.5f));
        // A factor of 2 is not clamped: the last point is weighted by 2 * 2 = 4.
        Assert.Equal(4f, gameSystem.BezieCurveValue(0, 0, 1, 2f));
    }

    /// <summary>
    /// The result is the base-2 logarithm rounded down. Zero and negatives give 0 instead of
    /// looping or failing, and int.MaxValue, one short of 2 to the 31st, gives 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(-4, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(1024, 10)]
    [InlineData(int.MaxValue, 30)]
    public void Math_log_counts_halvings(int dat, int log) => Assert.Equal(log, gameSystem.math_log(dat));

    /// <summary>
    /// Result codes: 0 is towards larger x, 1 smaller y, 2 smaller x, 3 larger y. The last argument
    /// is returned when neither axis is longer.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]      // a diagonal keeps the given direction
    [InlineData(3, -4, 1)]
    [InlineData(3, 4, 3)]
    [InlineData(-5, 4, 2)]
    [InlineData(5, -4, 0)]
    public void Pos_vec_get_picks_the_longer_axis(int x2, int y2, int dir) => Assert.Equal(dir, gameSystem.pos_vec_get(0, 0, x2, y2, 2));

    [Fact]
    public void On_the_desktop_every_notch_offset_is_zero_and_the_wide_check_follows_the_screen_offset()
    {
        _core.title_device_quirks("Desktop");
        Assert.Equal((0, 0, 0, 0), (gameSystem.iPhoneXOfsXGet(), gameSystem.iPhoneXOfsYGet(), gameSystem.iPhoneXCenterOfsXGet(), gameSystem.iPhoneXCenterOfsYGet()));
        Assert.Equal(0, _core.kadomaruCenterOfsXGet());
        int keep = _core.screen_ofx;
        try
        {
            // These two values pin the limit: 125 is not yet wide, 126 is.
            _core.screen_ofx = 125;
            Assert.False(_core.ScreenWidth1386verChk());
            _core.screen_ofx = 126;
            Assert.True(_core.ScreenWidth1386verChk());
        }
        finally
        {
            _core.screen_ofx = keep;
        }
    }

    /// <summary>
    /// Numbers are padded to three digits, but longer ones are not cut.
    /// </summary>
    [Theory]
    [InlineData(7, "efe/ef007")]
    [InlineData(1234, "efe/ef1234")]
    public void Menu_effects_are_named_with_at_least_three_digits(int no, string name) => Assert.Equal(name, gameSystem.MenuEffectName(no));

    [Fact]
    public void The_gradient_runs_between_the_two_colours_at_full_alpha()
    {
        var ps = new ParticleSystem();
        // The alphas 0.2 and 0.5 are replaced by 1; only the colour channels are taken over.
        gameSystem.GradientColorSet(ps, new Vector4(1, 0, 0, 0.2f), new Vector4(0, 0, 1, 0.5f));
        var c = ps.Main.StartColor;
        Assert.Equal(GradientMode.TwoGradients, c.Mode);
        Assert.Equal(new Vector4(1, 0, 0, 1), c.Evaluate(0, 0));
        Assert.Equal(new Vector4(0, 0, 1, 1), c.Evaluate(1, 1));
    }

    [Fact]
    public void Menu_effects_are_asked_to_end_only_while_some_run()
    {
        _core.menuEfeAllDestroyFlg = false;
        _core.battle.req_efe_idx = 0;
        _core.MenuEffectDestroy();
        Assert.False(_core.menuEfeAllDestroyFlg);
        // One running effect is enough to raise the flag, which the method only sets and never
        // clears in the idle case above.
        _core.battle.req_efe_idx = 1;
        _core.MenuEffectDestroy();
        Assert.True(_core.menuEfeAllDestroyFlg);
        _core.battle.req_efe_idx = 0;
        _core.menuEfeAllDestroyFlg = false;
    }
}
