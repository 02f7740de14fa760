/*
 * Runs the post-processing chain on the headless renderer, where the passes of the last frame can
 * be read back as text, and steps the light world by hand to check flicker. No window is needed.
 */
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics.PostFx;
using Xunit;

namespace Orvenne.Engine.Tests.PostFx;

public sealed class PostFxChainTests
{
    [Fact]
    public void HeadlessFrameRecordsTheActivePassesInOrder()
    {
        using var g = new Graphics2D(new HeadlessRenderer());
        var chain = new PostFxChain();
        g.PostFxChain = chain;
        g.Render();
        Assert.Empty(chain.LastPasses);
        Assert.True(chain.IsIdle);

        // The effects are switched on in a different order from the one expected below, which
        // shows that the chain and not the caller decides the order of passes.
        chain.Vignette.Enabled = true;
        chain.Bloom.Enabled = true;
        (chain.Bloom.Intensity, chain.Bloom.Threshold, chain.Bloom.BlurIterations, chain.Bloom.SampleDistance) = (1f, 0.24f, 1, 2f);
        chain.Twirl.Enabled = true;
        chain.Twirl.Angle = 90;
        var light = chain.Lights.CreateLight("Light_1");
        chain.Lights.CreateOccluder("Collider_2");
        g.Render();
        Assert.Equal(["lights(1,1,nodir)", "bloom(1.00,0.24,1,2.0)", "twirl(90.0)", "vignette(0.38,0.00)"], chain.LastPasses);

        light.RendererVisible = false; // a hidden light does not light
        chain.Bloom.Enabled = chain.Twirl.Enabled = chain.Vignette.Enabled = false;
        g.Render();
        Assert.Empty(chain.LastPasses);
        // This equals the number of Render calls, so the two frames without a pass count too.
        Assert.Equal(3, chain.RunsApplied);
    }

    [Fact]
    public void FlickerJittersAroundItsInitialPositionWithinTheMagnitude()
    {
        var world = new PostFxChain().Lights;
        var l = world.CreateLight("l");
        (l.X, l.Y) = (5, 5);
        world.Step(1f);
        Assert.Equal((5f, 5f), (l.DrawX, l.DrawY)); // no flicker
        (l.Flicker.Magnitude, l.Flicker.Delay, l.Flicker.InitialX, l.Flicker.InitialY) = (4, 0.1f, 100, 50);
        var seen = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            world.Step(0.1f);
            // The range is the initial position 100 plus or minus the magnitude 4; the light's own
            // X of 5 no longer matters once flicker is set.
            Assert.InRange(l.DrawX, 96f, 104f);
            Assert.InRange(l.DrawY, 46f, 54f);
            Assert.InRange(l.DrawAlpha, 0f, 1f);
            seen.Add(l.DrawX);
        }
        // Six different values in 20 steps are enough to show movement while leaving room for
        // repeats.
        Assert.True(seen.Count > 5);
        world.Destroy(l);
        Assert.True(l.IsDestroyed);
        Assert.Empty(world.Lights);
    }
}
