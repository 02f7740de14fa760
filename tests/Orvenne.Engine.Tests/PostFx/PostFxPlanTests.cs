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
    [InlineData(1.5f, 1, 4, new[] { BlurRound.Both })]
    [InlineData(2.0f, 2, 4, new[] { BlurRound.Both, BlurRound.Both })]
    public void AWideBloomIsBlurredAtAQuarterSizeInOnePassARound(float spread, int rounds, int divisor, BlurRound[] expected)
    {
        var bloom = new BloomSettings { SampleDistance = spread, BlurIterations = rounds };
        Assert.Equal(divisor, PostFxPlan.BloomDivisor(bloom));
        var kinds = new BlurRound[rounds];
        for (int i = 0; i < rounds; i++) kinds[i] = PostFxPlan.BlurRoundFor(spread * 2f / divisor * (1f + i * 0.5f), divisor);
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
}
