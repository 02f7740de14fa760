using Orvenne.Engine.Graphics.PostFx;
using Xunit;

namespace Orvenne.Engine.Tests.PostFx;

public sealed class PostFxPlanTests
{
    [Fact]
    public void EffectsAtAStrengthThatChangesNothingDrawNoPass()
    {
        var c = new PostFxChain();
        c.Bloom.Enabled = c.ColorCorrection.Enabled = c.Twirl.Enabled = c.Vortex.Enabled = c.Vignette.Enabled = true;
        c.Bloom.Intensity = 0;
        (c.ColorCorrection.Contrast, c.ColorCorrection.Saturation) = (0, 1);
        (c.ColorCorrection.RedGain, c.ColorCorrection.GreenGain, c.ColorCorrection.BlueGain) = (1, 1, 1);
        c.Twirl.Angle = c.Vortex.Angle = 0;
        (c.Vignette.Intensity, c.Vignette.BlurredCorners, c.Vignette.ChromaticAberration) = (0, 0, 0);
        Assert.Equal(PostFxStage.None, PostFxPlan.For(c));
        Assert.False(c.IsIdle); // the chain still runs and records them; only the device draws nothing

        // any one of them at a real strength draws again
        c.Vignette.ChromaticAberration = 0.2f;
        Assert.Equal(PostFxStage.Vignette, PostFxPlan.For(c));
        c.ColorCorrection.BlueGain = 0.96f;
        Assert.Equal(PostFxStage.Vignette | PostFxStage.ColorCorrection, PostFxPlan.For(c));
        c.Bloom.Intensity = -1; // a dark bloom darkens
        Assert.True((PostFxPlan.For(c) & PostFxStage.Bloom) != 0);
    }

    [Fact]
    public void TheFullChainDrawsTwoFullSizePassesAndALonePassIsCopiedBack()
    {
        var c = new PostFxChain();
        c.Bloom.Enabled = c.ColorCorrection.Enabled = c.Sepia.Enabled = c.Invert.Enabled = true;
        c.Twirl.Enabled = c.Vortex.Enabled = c.Vignette.Enabled = true;
        c.Lights.CreateLight("l");
        var all = PostFxPlan.For(c);
        Assert.Equal(PostFxPlan.GradeStages | PostFxStage.Vignette, all);
        Assert.Equal(2, PostFxPlan.FullPasses(all));

        foreach (var lone in new[] { PostFxStage.Vignette, PostFxStage.Sepia, PostFxStage.Lights | PostFxStage.Twirl })
            Assert.Equal(2, PostFxPlan.FullPasses(lone));
        Assert.Equal(0, PostFxPlan.FullPasses(PostFxStage.None));
    }

    [Theory]
    // spread (as set), rounds: the size the bloom is blurred at and how each round is drawn
    [InlineData(0.1f, 1, 2, new[] { BlurRound.Narrow })]          // the darkening blooms keep their half size and edges
    [InlineData(0.3f, 2, 2, new[] { BlurRound.Narrow, BlurRound.TwoPasses })]
    [InlineData(1.0f, 1, 2, new[] { BlurRound.TwoPasses })]
    [InlineData(1.5f, 1, 4, new[] { BlurRound.TwoPasses })]
    [InlineData(2.0f, 2, 4, new[] { BlurRound.TwoPasses, BlurRound.TwoPasses })]
    public void AWideBloomIsBlurredAtAQuarterSize(float spread, int rounds, int divisor, BlurRound[] expected)
    {
        var bloom = new BloomSettings { SampleDistance = spread, BlurIterations = rounds };
        Assert.Equal(divisor, PostFxPlan.BloomDivisor(bloom));
        var kinds = new BlurRound[rounds];
        for (int i = 0; i < rounds; i++) kinds[i] = PostFxPlan.BlurRoundFor(spread * 2f / divisor * (1f + i * 0.5f));
        Assert.Equal(expected, kinds);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(0.3f)]
    public void TheNarrowRoundBlendsAsTheTwoPassBlurDoes(float spread)
    {
        // One axis of the two-pass blur, its five taps read with linear filtering, against the narrow pass's two reads at
        // ±reach (its four reads are these two on each axis).
        float[] row = [0.1f, 0.9f, 0.2f, 0.7f, 0.7f, 0.0f, 1.0f, 0.3f, 0.5f, 0.8f];
        float Read(float x)
        {
            x = Math.Clamp(x, 0, row.Length - 1);
            int i = (int)MathF.Floor(x), j = Math.Min(i + 1, row.Length - 1);
            return row[i] + (row[j] - row[i]) * (x - i);
        }
        float reach = PostFxPlan.NarrowBlurReach(spread);
        for (int x = 1; x < row.Length - 1; x++)
        {
            float twoPass = Read(x) * 0.227027f
                + (Read(x + 1.3846f * spread) + Read(x - 1.3846f * spread)) * 0.316216f
                + (Read(x + PostFxPlan.BlurOuterTap * spread) + Read(x - PostFxPlan.BlurOuterTap * spread)) * 0.070270f;
            float narrow = (Read(x - reach) + Read(x + reach)) / 2f;
            Assert.Equal(twoPass, narrow, 0.0005f);
        }
    }

    [Theory]
    // twirl (angle, radius, centre), vortex (angle, radius, centre)
    [InlineData(90f, 0.3f, 0.3f, 0.5f, 0.5f, 0f, 0.4f, 0.4f, 0.5f, 0.5f)]
    [InlineData(0f, 0.3f, 0.3f, 0.5f, 0.5f, 60f, 0.4f, 0.4f, 0.5f, 0.5f)]
    [InlineData(90f, 0.2f, 0.1f, 0.05f, 0.9f, 60f, 0.15f, 0.3f, 0.8f, 0.2f)] // both, near the edges
    [InlineData(45f, 0.5f, 0.7f, 1.1f, -0.2f, 0f, 0.4f, 0.4f, 0.5f, 0.5f)]   // mostly off the screen
    public void ThePixelsASpiralMovesLieInsideItsBounds(float ta, float trx, float try_, float tcx, float tcy,
        float va, float vrx, float vry, float vcx, float vcy)
    {
        const int w = 1136, h = 640;
        var c = new PostFxChain();
        c.Twirl.Enabled = c.Vortex.Enabled = true;
        (c.Twirl.Angle, c.Twirl.RadiusX, c.Twirl.RadiusY, c.Twirl.CenterX, c.Twirl.CenterY) = (ta, trx, try_, tcx, tcy);
        (c.Vortex.Angle, c.Vortex.RadiusX, c.Vortex.RadiusY, c.Vortex.CenterX, c.Vortex.CenterY) = (va, vrx, vry, vcx, vcy);
        var r = PostFxPlan.SpiralBounds(c, w, h);
        int moved = 0;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // the spiral's own test: the pixel's middle inside a drawn spiral's ellipse
            float px = (x + 0.5f) / w, py = (y + 0.5f) / h;
            bool In(SpiralSettings s) => s.Angle != 0f && MathF.Sqrt(MathF.Pow((px - s.CenterX) / s.RadiusX, 2) + MathF.Pow((py - s.CenterY) / s.RadiusY, 2)) < 1f;
            if (!In(c.Twirl) && !In(c.Vortex)) continue;
            moved++;
            Assert.True(x >= r.X && x < r.X + r.Width && y >= r.Y && y < r.Y + r.Height, $"pixel {x},{y} outside {r}");
        }
        Assert.True(moved > 0);
        // a lone spiral's bounds leave out what its ellipse does not reach: its box and two pixels each way at most
        if (ta == 0f || va == 0f)
        {
            var s = ta != 0f ? c.Twirl : c.Vortex;
            Assert.True(r.Width <= 2 * s.RadiusX * w + 4 && r.Height <= 2 * s.RadiusY * h + 4, $"{r}");
        }

        c.Twirl.Angle = c.Vortex.Angle = 0;
        Assert.True(PostFxPlan.SpiralBounds(c, w, h).IsEmpty);
    }

    [Theory]
    [InlineData(0, 0, 40, 30)]   // the whole screen: nothing around it
    [InlineData(5, 7, 10, 12)]
    [InlineData(0, 3, 40, 20)]   // touching the sides
    [InlineData(30, 0, 10, 30)]
    [InlineData(0, 0, 0, 0)]     // empty: the whole screen around it
    public void TheRectanglesAroundTheBoundsCoverEveryOtherPixelOnce(int x, int y, int width, int height)
    {
        const int w = 40, h = 30;
        var inner = new PixelRect(x, y, width, height);
        Span<PixelRect> around = stackalloc PixelRect[4];
        int n = PostFxPlan.Around(inner, w, h, around);
        var count = new int[w * h];
        foreach (var r in around[..n].ToArray().Append(inner))
            for (int j = r.Y; j < r.Y + r.Height; j++)
            for (int i = r.X; i < r.X + r.Width; i++)
                count[j * w + i]++;
        Assert.All(count, k => Assert.Equal(1, k));
    }
}
