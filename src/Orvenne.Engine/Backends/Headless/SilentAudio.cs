using Orvenne.Engine.Audio;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Backends.Headless;

/// <summary>
/// Audio without a device: clips load (lengths come from the WAV header), every call is accepted and the
/// music source keeps its state (playing, paused, volume) so that game logic runs as with a device.
/// Nothing is heard; <see cref="Played"/> keeps the last requests for tests.
/// </summary>
public sealed class SilentAudio : IAudio
{
    private sealed class SilentSound : SoundClip { }
    // Its entry in the history is made with it: a start of play makes nothing.
    private sealed class SilentMusic : MusicClip
    {
        public required string PlayedAs { get; init; }
    }

    private const int HistoryLength = 64;
    // Its whole length from the start: a request grows no list.
    private readonly Queue<string> _played = new(HistoryLength);
    private MusicClip? _music;
    private bool _playing;
    private bool _paused;

    public bool IsAvailable => false;

    /// <summary>Names of the latest one-shots and music started (music as "music:name"), oldest first.</summary>
    public IReadOnlyCollection<string> Played => _played;

    public SoundClip? LoadSound(string name, byte[] wav)
    {
        float len = ReadLength(name, wav);
        return len < 0 ? null : new SilentSound { Name = name, LengthSeconds = len };
    }

    public MusicClip? LoadMusic(string name, ReadOnlySpan<byte> wav)
    {
        float len = ReadLength(name, wav);
        return len < 0 ? null : new SilentMusic { Name = name, LengthSeconds = len, PlayedAs = "music:" + name };
    }

    internal static float ReadLength(string name, ReadOnlySpan<byte> wav)
    {
        WavInfo? info = null;
        string? err = "no data";
        if (wav.IsEmpty || !WavCodec.TryRead(wav, out info, out err))
        {
            EngineLog.Warn($"audio clip {name}: not a readable WAV ({err})");
            return -1;
        }
        return info!.LengthSeconds;
    }

    public void Unload(SoundClip clip) { }

    public void Unload(MusicClip clip)
    {
        if (ReferenceEquals(clip, _music))
        {
            _music = null;
            _playing = _paused = false;
        }
    }

    public int PlaySound(SoundClip clip, float volume)
    {
        Remember(clip.Name);
        return -1;
    }

    public void StopVoice(int voice) { }
    public bool IsVoicePlaying(int voice) => false;
    public void StopAllSounds() { }

    public void PlayMusic(MusicClip clip, bool loop, float volume)
    {
        _music = clip;
        _playing = true;
        _paused = false;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        Remember(clip is SilentMusic s ? s.PlayedAs : "music:" + clip.Name);
    }

    public void StopMusic() => _playing = _paused = false;

    public void PauseMusic()
    {
        if (_playing) _paused = true;
    }

    public void ResumeMusic() => _paused = false;
    public void SetMusicVolume(float volume) => MusicVolume = Math.Clamp(volume, 0f, 1f);
    public bool IsMusicPlaying => _playing && !_paused;
    public float MusicPosition => 0f;
    public MusicClip? CurrentMusic => _music;
    public bool IsMusicPaused => _paused;
    public float MusicVolume { get; private set; } = 1f;
    public float MasterVolume { get; set; } = 1f;

    public void Update() { }
    public void Dispose() { }

    private void Remember(string what)
    {
        if (_played.Count == HistoryLength) _played.Dequeue();
        _played.Enqueue(what);
    }
}
