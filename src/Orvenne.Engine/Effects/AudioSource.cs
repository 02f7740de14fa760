using Orvenne.Engine.Audio;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Effects;

/// <summary>
/// A sound on a scene object: a clip (given, one of the game's numbered sounds through <see cref="NumberedSounds"/>,
/// or a WAV resource by name), a volume, play now or after a delay of game seconds (slow motion stretches the
/// delay, a stop holds it), stop, is-playing. It plays on the engine's audio; without a sound device nothing is
/// heard, but the source keeps time as if it were (is-playing for the clip's length) and <see cref="Plays"/> counts.
/// A disabled source or one on an inactive object starts nothing; its pending delayed play waits.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The game's numbered sounds (set once by the game): the clip of a number, or null.</summary>
    public static Func<int, SoundClip?>? NumberedSounds { get; set; }

    // Clips read from resources, per audio device (a clip belongs to the device that loaded it).
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IAudio, Dictionary<string, SoundClip?>> Loaded = new();

    public SoundClip? Clip;
    /// <summary>One of the game's numbered sounds (used when <see cref="Clip"/> is null; -1: none).</summary>
    public int SoundNumber = -1;
    /// <summary>A WAV resource (used when neither of the above gives a clip).</summary>
    public string? ResourceName;
    public float Volume = 1f;
    public bool PlayOnAwake;

    private int _voice = -1;
    private double _startedAt = double.NegativeInfinity;
    private float _length;
    private double _due = double.NaN;

    /// <summary>Plays started so far.</summary>
    public int Plays { get; private set; }
    /// <summary>Game time of the latest play (NaN before the first).</summary>
    public double LastPlayedAt { get; private set; } = double.NaN;
    /// <summary>A delayed play is waiting.</summary>
    public bool IsScheduled => !double.IsNaN(_due);

    protected override void Start()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Plays the clip now (from the start; a play still sounding is stopped first). Nothing happens without a clip.</summary>
    public void Play()
    {
        _due = double.NaN;
        var clip = ResolveClip();
        var engine = Engine;
        if (clip == null || engine == null) return;
        Stop();
        float volume = float.IsFinite(Volume) ? Math.Clamp(Volume, 0f, 1f) : 0f;
        _voice = engine.Audio.PlaySound(clip, volume);
        _startedAt = Scene.Clock.UnscaledTime;
        _length = clip.LengthSeconds;
        Plays++;
        LastPlayedAt = Scene.Clock.Time;
    }

    /// <summary>Plays after <paramref name="seconds"/> of game time (0 or less, or not a number: on the next update).</summary>
    public void PlayDelayed(float seconds)
    {
        double d = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        _due = Scene.Clock.Time + d;
    }

    /// <summary>Stops the sound and any delayed play.</summary>
    public void Stop()
    {
        _due = double.NaN;
        if (_voice >= 0) Engine?.Audio.StopVoice(_voice);
        _voice = -1;
        _startedAt = double.NegativeInfinity;
    }

    /// <summary>Sounding now (without a device: within the clip's length since it started).</summary>
    public bool IsPlaying
    {
        get
        {
            if (_voice >= 0 && Engine is { } e && e.Audio.IsAvailable) return e.Audio.IsVoicePlaying(_voice);
            return Scene.Clock.UnscaledTime - _startedAt < _length;
        }
    }

    protected override void Update()
    {
        if (!double.IsNaN(_due) && Scene.Clock.Time >= _due) Play();
    }

    protected override void OnDestroy() => Stop();

    private SoundClip? ResolveClip()
    {
        if (Clip != null) return Clip;
        if (SoundNumber >= 0 && NumberedSounds?.Invoke(SoundNumber) is { } numbered) return numbered;
        if (string.IsNullOrEmpty(ResourceName) || Engine is not { } e) return null;
        var loaded = Loaded.GetOrCreateValue(e.Audio);
        lock (loaded)
        {
            if (loaded.TryGetValue(ResourceName, out var c)) return c;
            var bytes = e.Resources.BuiltinExists(ResourceName) ? e.Resources.LoadBuiltin(ResourceName) : null;
            if (bytes == null) EngineLog.Warn($"sound '{ResourceName}' not found");
            c = bytes == null ? null : e.Audio.LoadSound(ResourceName, bytes);
            loaded[ResourceName] = c;
            return c;
        }
    }
}
