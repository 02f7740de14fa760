namespace Orvenne.Engine.Audio;

/// <summary>A loaded one-shot sound.</summary>
public abstract class SoundClip
{
    public required string Name { get; init; }
    public required float LengthSeconds { get; init; }
}

/// <summary>A loaded music stream.</summary>
public abstract class MusicClip
{
    public required string Name { get; init; }
    public required float LengthSeconds { get; init; }
}

/// <summary>
/// One music source (loop, volume, pause, stop, position) and overlapping one-shot sounds.
/// The silent backend accepts everything and plays nothing.
/// </summary>
public interface IAudio : IDisposable
{
    /// <summary>False for the silent backend (no device).</summary>
    bool IsAvailable { get; }

    /// <summary>Null (one log line) when the bytes are not a readable WAV.</summary>
    SoundClip? LoadSound(string name, byte[] wav);
    /// <summary>The backend keeps what it needs of <paramref name="wav"/>: the caller may reuse the bytes.</summary>
    MusicClip? LoadMusic(string name, ReadOnlySpan<byte> wav);
    void Unload(SoundClip clip);
    void Unload(MusicClip clip);

    /// <summary>Plays a one-shot; returns a voice id usable with <see cref="StopVoice"/> (-1 when nothing plays).</summary>
    int PlaySound(SoundClip clip, float volume);
    void StopVoice(int voice);
    bool IsVoicePlaying(int voice);
    void StopAllSounds();

    void PlayMusic(MusicClip clip, bool loop, float volume);
    void StopMusic();
    void PauseMusic();
    void ResumeMusic();
    void SetMusicVolume(float volume);
    bool IsMusicPlaying { get; }
    /// <summary>Seconds played of the current music, 0 when none.</summary>
    float MusicPosition { get; }

    /// <summary>The clip on the music source (also while paused or stopped), null after unload.</summary>
    MusicClip? CurrentMusic { get; }
    bool IsMusicPaused { get; }
    float MusicVolume { get; }

    /// <summary>Listener (master) volume 0..1 over music and sounds.</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame by the engine (streams music).</summary>
    void Update();
}
