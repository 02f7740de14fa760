/*
 * Drives screen effects through ImageEffectCommand, which takes a name and the values for on or
 * off, strength and frames. A command switches the effect on in the PostFxChain and queues an
 * entry; each ImageEffect.Draw advances the queued entries by one step and removes the finished
 * ones. Both the chain and the list are static, so the constructor starts with a fresh chain and
 * an empty list, and Dispose empties the list again.
 */
using Orvenne.Engine.Graphics.PostFx;
using Xunit;

namespace Orvenne.Tests.platform.Effects;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class ImageEffectTests : IDisposable
{
    public ImageEffectTests()
    {
        gameSystem.ScreenEffects = new PostFxChain();
        gameSystem.ImageEffect.ResetImageEfeList();
    }

    public void Dispose() => gameSystem.ImageEffect.ResetImageEfeList();

    [Fact]
    public void TwirlFadesOverItsFramesAndEndsOnTheNextRun()
    {
        Assert.True(gameSystem.ImageEffectCommand("TWIRL", [1, 90, 3]));
        var fx = gameSystem.ScreenEffects.Twirl;
        fx.Angle = 0;
        // Init takes the current angle as the starting point, so it runs again after the angle was
        // set to 0. The steps are then 90 / 3 = 30 each; the entry outlives the third draw and
        // goes in the fourth.
        gameSystem.ImageEffect._list[0].Init([1, 90, 3]);
        var seen = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            gameSystem.ImageEffect.Draw();
            seen.Add(fx.Angle);
            Assert.Single(gameSystem.ImageEffect._list);
        }
        Assert.Equal([30f, 60f, 90f], seen.Select(v => MathF.Round(v, 3)));
        gameSystem.ImageEffect.Draw();
        Assert.Empty(gameSystem.ImageEffect._list);
        Assert.Equal(90f, fx.Angle);
        Assert.True(fx.Enabled);
    }

    [Fact]
    public void FadeToZeroSwitchesOffAndZeroTimeSetsAtOnce()
    {
        var chain = gameSystem.ScreenEffects;
        chain.Bloom.Intensity = 0.5f;
        // Strength 0 in 0 frames: the command still enables bloom, and the first Draw sets the
        // intensity to 0, disables the effect and drops the entry.
        gameSystem.ImageEffectCommand("BLOOM", [1, 0, 0]);
        Assert.True(chain.Bloom.Enabled);
        gameSystem.ImageEffect.Draw();
        Assert.Equal(0f, chain.Bloom.Intensity);
        Assert.False(chain.Bloom.Enabled);
        Assert.Empty(gameSystem.ImageEffect._list);
        gameSystem.ImageEffectCommand("VIGNETTE", [1, 40, 0]); // percent
        gameSystem.ImageEffect.Draw();
        Assert.Equal(0.4f, chain.Vignette.Intensity, 5);
    }

    [Fact]
    public void VortexRequestReplacesTheRunningOne()
    {
        gameSystem.ImageEffectCommand("VORTEX", [1, 100, 10]);
        gameSystem.ImageEffect.Draw();
        gameSystem.ImageEffect.Draw();
        // The first vortex is two steps into its ten. The second request must leave one entry with
        // its counter at 0, or the new fade would begin partway through.
        gameSystem.ImageEffectCommand("VORTEX", [1, 20, 4]);
        var v = Assert.IsType<gameSystem.Vortex>(Assert.Single(gameSystem.ImageEffect._list));
        Assert.Equal(0, v.cnt);
        Assert.Equal(20f, v.param);
    }

    [Fact]
    public void SwitchEffectsEndOnTheirFirstRunAndKeepTheirState()
    {
        var chain = gameSystem.ScreenEffects;
        gameSystem.ImageEffectCommand("SEPIA", [1, 0, 0]);
        gameSystem.ImageEffectCommand("INVERT", [1, 0, 0]);
        gameSystem.ImageEffectCommand("TWIRL", [1, 45, 5]);
        Assert.True(chain.Sepia.Enabled && chain.Invert.Enabled);
        gameSystem.ImageEffect.Draw();
        Assert.IsType<gameSystem.Twirl>(Assert.Single(gameSystem.ImageEffect._list));
        Assert.True(chain.Sepia.Enabled);
        // Switching off takes effect within the command, without a Draw. An unknown name such as
        // WOBBLE is reported by returning false.
        gameSystem.ImageEffectCommand("SEPIA", [0, 0, 0]);
        Assert.False(chain.Sepia.Enabled);
        Assert.False(gameSystem.ImageEffectCommand("WOBBLE", [1]));
    }
}
