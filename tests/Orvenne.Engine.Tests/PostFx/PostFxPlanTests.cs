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
}
