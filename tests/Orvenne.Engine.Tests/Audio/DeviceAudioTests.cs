using Orvenne.Engine.Audio;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Audio;

/// <summary>
/// The device backend when a sound device (or the audio library's null device) opens, else the silent
/// fallback: either way the whole cycle of calls must work and never throw.
/// </summary>
[Collection("EngineLog")]
public class DeviceAudioTests
{
    private static byte[] Tone(double seconds)
    {
        var s = new short[(int)(22050 * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (short)((i / 25 % 2 == 0) ? 6000 : -6000);
        return WavCodec.Encode16(22050, 1, s);
    }

    [Fact]
    public void FullCycleOnWhicheverBackendOpens()
    {
        using var log = new LogCapture();
        using IAudio audio = AudioFactory.Create(headless: false);

        SoundClip? se = audio.LoadSound("se_10", Tone(0.3));
        Assert.NotNull(se);
        Assert.Equal(0.3f, se.LengthSeconds, 3);
        Assert.Null(audio.LoadSound("broken", Tone(0.3)[..100]));

        // A long clip for the overlap check: the first voice counts as busy for the clip's length by the
        // wall clock, so neither a paused test thread nor a mixer thread that catches up in one burst on a
        // loaded machine hands it out again to the second call.
        SoundClip? longSe = audio.LoadSound("se_11", Tone(5));
        Assert.NotNull(longSe);
        int v1 = audio.PlaySound(longSe, 0.5f);
        int v2 = audio.PlaySound(longSe, 0.5f);
        if (audio.IsAvailable)
        {
            Assert.NotEqual(-1, v1);
            Assert.NotEqual(v1, v2); // the second one-shot overlaps the first on its own voice
        }
        for (int i = 0; i < 10; i++) audio.PlaySound(se, 1f); // more than the voice pool holds
        audio.StopVoice(v1);
        Assert.False(audio.IsVoicePlaying(v1));
        audio.StopAllSounds();

        MusicClip? music = audio.LoadMusic("bgm_01", Tone(2));
        Assert.NotNull(music);
        Assert.Equal(2f, music.LengthSeconds, 3);
        audio.PlayMusic(music, loop: true, volume: 0.5f);
        audio.Update();
        Assert.True(audio.IsMusicPlaying);
        Assert.Same(music, audio.CurrentMusic);
        audio.PauseMusic();
        Assert.False(audio.IsMusicPlaying);
        audio.ResumeMusic();
        Assert.True(audio.IsMusicPlaying);
        audio.SetMusicVolume(0.2f);
        Assert.Equal(0.2f, audio.MusicVolume);
        Assert.InRange(audio.MusicPosition, 0f, 2f);
        audio.MasterVolume = 0.5f;
        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying);

        // A second stream replaces the first; unloading the one on the source empties it.
        MusicClip? other = audio.LoadMusic("bgm_02", Tone(1));
        audio.PlayMusic(music, false, 1f);
        audio.PlayMusic(other!, false, 1f);
        Assert.Same(other, audio.CurrentMusic);
        audio.Unload(other!);
        Assert.Null(audio.CurrentMusic);
        audio.Unload(music);
        audio.Unload(longSe);
        audio.Unload(se);
        audio.Unload(se); // twice is harmless
        Assert.Equal(-1, audio.PlaySound(se, 1f));
        audio.Update();
    }
}
