/*
 * Runs the silent audio backend through loading, music control, one-shot sounds and unloading,
 * with no sound device involved. Clips come from one generated half-second tone of silence, and
 * the backend is judged by the state it reports after each call. The music test is one long
 * sequence, so each assertion depends on the calls before it.
 */
using Orvenne.Engine.Audio;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Audio;

/// <summary>
/// Classes in one xUnit collection do not run at the same time as each other, so log lines from
/// another class in it cannot upset the count below.
/// </summary>
[Collection("EngineLog")]
public class SilentAudioTests
{
    /// <summary>
    /// 11025 mono samples at 22050 Hz last 0.5 s.
    /// </summary>
    private static readonly byte[] HalfSecond = WavCodec.Encode16(22050, 1, new short[11025]);

    [Fact]
    public void HeadlessFactoryGivesTheSilentBackend()
    {
        using IAudio audio = AudioFactory.Create(headless: true);
        Assert.IsType<SilentAudio>(audio);
        Assert.False(audio.IsAvailable);
    }

    [Fact]
    public void ClipsReportLengthsFromTheHeaderAndBadBytesGiveNull()
    {
        using var audio = new SilentAudio();
        Assert.Equal(0.5f, audio.LoadSound("se_10", HalfSecond)!.LengthSeconds, 4);
        Assert.Equal(0.5f, audio.LoadMusic("bgm_01", HalfSecond)!.LengthSeconds, 4);
        // Capture starts after the good loads, so the two lines counted come from the two
        // failures.
        using var log = new LogCapture();
        Assert.Null(audio.LoadSound("se_99", [1, 2, 3]));
        // The header still promises the full data, but the last 20 bytes are cut off.
        Assert.Null(audio.LoadMusic("bgm_99", HalfSecond[..^20]));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("se_99", log.Lines[0]);
        Assert.Contains("bgm_99", log.Lines[1]);
    }

    [Fact]
    public void MusicStateFollowsTheCallsAndSoundsPlayNothing()
    {
        using var audio = new SilentAudio();
        MusicClip music = audio.LoadMusic("bgm_01", HalfSecond)!;
        SoundClip se = audio.LoadSound("se_10", HalfSecond)!;

        Assert.False(audio.IsMusicPlaying);
        audio.PlayMusic(music, loop: true, volume: 0.3f);
        Assert.True(audio.IsMusicPlaying);
        Assert.Same(music, audio.CurrentMusic);
        Assert.Equal(0.3f, audio.MusicVolume);
        audio.PauseMusic();
        Assert.False(audio.IsMusicPlaying);
        Assert.True(audio.IsMusicPaused);
        audio.ResumeMusic();
        Assert.True(audio.IsMusicPlaying);
        // A volume above 1 is held at 1.
        audio.SetMusicVolume(2f);
        Assert.Equal(1f, audio.MusicVolume);
        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying);
        Assert.Equal(0f, audio.MusicPosition);

        int voice = audio.PlaySound(se, 1f);
        Assert.Equal(-1, voice);
        Assert.False(audio.IsVoicePlaying(voice));
        audio.StopVoice(voice);
        audio.StopAllSounds();
        audio.Update();
        // Requests are recorded even though the sound got no voice; music carries a prefix, sounds
        // their bare name.
        Assert.Equal(new[] { "music:bgm_01", "se_10" }, audio.Played);

        audio.PlayMusic(music, false, 1f);
        audio.Unload(music);
        Assert.Null(audio.CurrentMusic);
        Assert.False(audio.IsMusicPlaying);
        audio.Unload(se);
    }
}
