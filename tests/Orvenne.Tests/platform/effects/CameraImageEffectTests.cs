/*
 * Steps the camera's fade, wave fog and white fog frame by frame and reads their public values
 * after each stretch. Three tests fetch the effects from the camera of a shared EffectScene; the
 * last one runs script commands on the separate core of a KeywordFixture. The constructor
 * publishes the scene in the static ModelSlots.Scene3D, and Dispose clears that slot before it
 * disposes the scene, so no later test finds a dead one.
 */
using System.Numerics;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle.Effects;
using Orvenne.Tests.Script.Inline.Keyword;
using Orvenne.App;

namespace Orvenne.Tests.Platform.Effects;

/// <summary>The main camera's image effects: fades counted in frames, the wave fog's colour, the white fog, and the scripts that switch them.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class CameraImageEffectTests : IDisposable
{
    private readonly EffectScene _s = new();

    public CameraImageEffectTests() => ModelSlots.Scene3D = _s.Scene;

    public void Dispose()
    {
        ModelSlots.Scene3D = null;
        _s.Dispose();
    }

    private T On<T>() where T : class => _s.Core.GetCamera<T>()!;

    [Fact]
    public void A_fade_of_0_ends_in_its_first_step_and_one_of_10_frames_ends_after_its_eleventh()
    {
        var fade = On<FadeShader>();
        Assert.False(fade.Enabled);
        fade.FadeIn(0);
        Assert.Equal(1f, fade.threshold);
        _s.Frames(3);
        Assert.True(fade.Enabled);   // a fade-in stays on

        // FadeOut takes the first step itself, 1 to 0.9, so nine more frames reach 0. The effect
        // stays enabled for one frame at 0 and switches off in the one after.
        fade.FadeOut(10);
        Assert.Equal(0.9f, fade.threshold, 4);
        _s.Frames(9);                 // the tenth step
        Assert.Equal(0f, fade.threshold, 4);
        _s.Frames(1);                 // the eleventh
        Assert.True(fade.Enabled);
        _s.Frames(1);
        Assert.False(fade.Enabled);
    }

    [Fact]
    public void A_black_wave_fog_flips_its_blend()
    {
        var fog = On<WaveFog>();
        fog.SetParamater(0xFF8000, 0.5f, 3, 0.25f);
        Assert.Equal((new Vector4(1, 128 / 255f, 0, 1), 0.5f, 3f, 0.25f), (fog.color, fog.blend, fog.waveSpeed, fog.waveWidth));
        // Black is the special case: the given blend of 0.5 is stored negated, while other
        // parameters pass through as before.
        fog.SetParamater(0x000000, 0.5f, 3, 0.25f);
        Assert.Equal(-0.5f, fog.blend);
    }

    [Fact]
    public void The_white_fog_fades_to_its_alpha_and_out_at_once_or_over_time_and_drifts_with_the_scroll()
    {
        var fog = On<WhiteFog>();
        fog.FadeIn(0, 0.8f);
        Assert.Equal((true, 0.8f), (fog.Enabled, fog.alpha));
        fog.FadeOut(0);
        Assert.Equal((false, 0f), (fog.Enabled, fog.alpha));

        // The call makes the first of four steps of 0.1, so three frames complete the fade to 0.4.
        // A timed fade-out ends at alpha 0 with the effect still enabled, unlike FadeOut(0), which
        // disables it at once.
        fog.FadeIn(4, 0.4f);
        _s.Frames(3);
        Assert.Equal(0.4f, fog.alpha, 4);
        fog.FadeOut(4);
        _s.Frames(5);
        Assert.Equal((true, 0f), (fog.Enabled, fog.alpha));

        _s.Core.SetFogScrollPosition(960, 480);
        Assert.Equal((960f, 480f), (WhiteFog.PosX, WhiteFog.PosY));
    }

    [Fact]
    public void Script_commands_switch_the_fogs_and_fade_the_camera()
    {
        var k = new KeywordFixture();
        var g = k.G;
        Orvenne.Engine.Scene.SceneObject? cam = g.MainCamera()?.Object;
        Assert.NotNull(cam);
        // Scripts pass whole numbers: colour index 2 is red in the table, 50 is a blend in
        // percent, 3 is the speed unchanged, and 250 is a width in thousandths, 0.25.
        k.Run("%c(FOG_ON=2,50,3,250)");
        var wave = g.GetCamera<WaveFog>()!;
        Assert.True(wave.Enabled);
        Assert.Equal((new Vector4(1, 0, 0, 1), 0.5f, 3f, 0.25f), (wave.color, wave.blend, wave.waveSpeed, wave.waveWidth));
        k.Run("%c(FOG_OFF=0)%c(FadeEffect=1,20)");
        Assert.False(wave.Enabled);
        Assert.True(g.GetCamera<FadeShader>()!.Enabled);
        k.Run("%c(FOG_ON=16,50,3,250)"); // a colour outside the table changes nothing
        Assert.False(wave.Enabled);
        k.Run("%c(WFOG_ON=0,40)");
        Assert.Equal((true, 0.4f), (g.whiteFog!.Enabled, g.whiteFog.alpha));
        k.Run("%c(WFOG_OFF=0)");
        Assert.False(g.whiteFog.Enabled);
    }
}
