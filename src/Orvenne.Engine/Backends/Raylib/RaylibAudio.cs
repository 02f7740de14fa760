using System.Runtime.InteropServices;
using Orvenne.Engine.Audio;
using Orvenne.Engine.Imaging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Audio on the sound device. One-shots play through a small pool of aliases per clip so the same clip
/// can overlap itself; music is one stream fed from a native copy of its WAV bytes, which stays alive
/// as long as the stream does (the decoder reads from it while playing).
/// </summary>
public sealed unsafe class RaylibAudio : IAudio
{
    /// <summary>Most simultaneous voices of one clip; a further request restarts the oldest.</summary>
    public const int VoicesPerClip = 4;

    private sealed class DeviceSound : SoundClip
    {
        public Sound Base;
        // The clip's file until its first play: the device keeps a sound in its own format (32-bit
        // stereo samples at the device's rate, eight times the file or more), so only the sounds a
        // run plays are converted.
        public byte[]? Wav;
        public readonly List<Sound> Voices = new(); // Voices[0] is Base (once converted), others are aliases
        public readonly List<int> VoiceIds = new();
        // When each voice's last start would end by the wall clock. The device's own playing flag can
        // drop early (a stalled mixer thread catches up in one burst), so a voice counts as free only
        // once both say it is done; a stop clears it.
        public readonly List<long> BusyUntil = new();
        public int Next;
        public bool Unloaded;
    }

    private sealed class DeviceMusic : MusicClip
    {
        public Music Stream;
        public byte* Bytes;
        public bool Unloaded;
    }

    private readonly Dictionary<int, (DeviceSound Clip, int Slot)> _voices = new();
    private readonly List<DeviceSound> _sounds = new();
    private readonly List<DeviceMusic> _musics = new();
    private int _nextVoiceId = 1;
    private DeviceMusic? _music;
    private bool _paused;
    private bool _disposed;
    private float _master = 1f;

    private RaylibAudio() { }

    /// <summary>Opens the default sound device; null (one log line) when there is none.</summary>
    public static RaylibAudio? TryCreate()
    {
        try
        {
            RL.InitAudioDevice();
            if (!RL.IsAudioDeviceReady())
            {
                EngineLog.Warn("no audio device: sound is off for this run");
                return null;
            }
            return new RaylibAudio();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            EngineLog.Warn($"audio library unavailable, sound is off: {e.Message}");
            return null;
        }
    }

    public bool IsAvailable => !_disposed;

    public SoundClip? LoadSound(string name, byte[] wav)
    {
        if (!Validate(name, wav, out WavInfo? info)) return null;
        Wave wave = RL.LoadWaveFromMemory(".wav", wav);
        bool valid = RL.IsWaveValid(wave);
        RL.UnloadWave(wave);
        if (!valid)
        {
            EngineLog.Warn($"audio clip {name}: the device could not decode it");
            return null;
        }
        var clip = new DeviceSound { Name = name, LengthSeconds = info!.LengthSeconds, Wav = wav };
        _sounds.Add(clip);
        return clip;
    }

    /// <summary>Converts a clip for the device at its first play; false (logged once) when that fails.</summary>
    private bool Convert(DeviceSound clip)
    {
        if (clip.Wav == null) return clip.Voices.Count > 0;
        byte[] wav = clip.Wav;
        clip.Wav = null;
        Wave wave = RL.LoadWaveFromMemory(".wav", wav);
        Sound s = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(s))
        {
            EngineLog.WarnOnce($"audio clip {clip.Name}: could not be loaded as a sound");
            return false;
        }
        clip.Base = s;
        clip.Voices.Add(s);
        clip.VoiceIds.Add(_nextVoiceId);
        clip.BusyUntil.Add(0);
        _voices[_nextVoiceId++] = (clip, 0);
        return true;
    }

    public MusicClip? LoadMusic(string name, ReadOnlySpan<byte> wav)
    {
        if (!Validate(name, wav, out WavInfo? info)) return null;
        byte* copy = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(copy, wav.Length));
        Music m;
        fixed (byte* type = ".wav\0"u8)
        {
            m = RL.LoadMusicStreamFromMemory((sbyte*)type, copy, wav.Length);
        }
        if (!RL.IsMusicValid(m))
        {
            NativeMemory.Free(copy);
            EngineLog.Warn($"music {name}: the device could not open it as a stream");
            return null;
        }
        var clip = new DeviceMusic { Name = name, LengthSeconds = info!.LengthSeconds, Stream = m, Bytes = copy };
        _musics.Add(clip);
        return clip;
    }

    private static bool Validate(string name, ReadOnlySpan<byte> wav, out WavInfo? info)
    {
        info = null;
        string? err = "no data";
        if (wav.IsEmpty || !WavCodec.TryRead(wav, out info, out err))
        {
            EngineLog.Warn($"audio clip {name}: not a readable WAV ({err})");
            return false;
        }
        return true;
    }

    public void Unload(SoundClip clip)
    {
        if (clip is not DeviceSound s || s.Unloaded) return;
        for (int i = s.Voices.Count - 1; i >= 1; i--) RL.UnloadSoundAlias(s.Voices[i]);
        if (s.Voices.Count > 0)
        {
            RL.StopSound(s.Base);
            RL.UnloadSound(s.Base);
        }
        s.Wav = null;
        foreach (int id in s.VoiceIds) _voices.Remove(id);
        s.Voices.Clear();
        s.VoiceIds.Clear();
        s.BusyUntil.Clear();
        s.Unloaded = true;
        _sounds.Remove(s);
    }

    public void Unload(MusicClip clip)
    {
        if (clip is not DeviceMusic m || m.Unloaded) return;
        if (ReferenceEquals(_music, m))
        {
            RL.StopMusicStream(m.Stream);
            _music = null;
            _paused = false;
        }
        RL.UnloadMusicStream(m.Stream);
        NativeMemory.Free(m.Bytes);
        m.Bytes = null;
        m.Unloaded = true;
        _musics.Remove(m);
    }

    public int PlaySound(SoundClip clip, float volume)
    {
        if (clip is not DeviceSound s || s.Unloaded || !Convert(s)) return -1;
        int slot = -1;
        long now = Environment.TickCount64;
        for (int i = 0; i < s.Voices.Count; i++)
        {
            if (now >= s.BusyUntil[i] && !RL.IsSoundPlaying(s.Voices[i])) { slot = i; break; }
        }
        if (slot < 0 && s.Voices.Count < VoicesPerClip)
        {
            Sound alias = RL.LoadSoundAlias(s.Base);
            s.Voices.Add(alias);
            s.VoiceIds.Add(_nextVoiceId);
            s.BusyUntil.Add(0);
            _voices[_nextVoiceId++] = (s, s.Voices.Count - 1);
            slot = s.Voices.Count - 1;
        }
        if (slot < 0)
        {
            slot = s.Next;
            s.Next = (s.Next + 1) % s.Voices.Count;
        }
        Sound v = s.Voices[slot];
        RL.StopSound(v);
        RL.SetSoundVolume(v, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(v);
        s.BusyUntil[slot] = now + (long)Math.Ceiling(s.LengthSeconds * 1000);
        return s.VoiceIds[slot];
    }

    public void StopVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        RL.StopSound(v.Clip.Voices[v.Slot]);
        v.Clip.BusyUntil[v.Slot] = 0;
    }

    public bool IsVoicePlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && RL.IsSoundPlaying(v.Clip.Voices[v.Slot]);

    public void StopAllSounds()
    {
        foreach (DeviceSound s in _sounds)
        {
            foreach (Sound v in s.Voices) RL.StopSound(v);
            for (int i = 0; i < s.BusyUntil.Count; i++) s.BusyUntil[i] = 0;
        }
    }

    public void PlayMusic(MusicClip clip, bool loop, float volume)
    {
        if (clip is not DeviceMusic m || m.Unloaded) return;
        if (_music != null && !ReferenceEquals(_music, m)) RL.StopMusicStream(_music.Stream);
        _music = m;
        m.Stream.Looping = loop;
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        RL.SetMusicVolume(m.Stream, MusicVolume);
        RL.StopMusicStream(m.Stream);
        RL.PlayMusicStream(m.Stream);
        // From its start, its count of frames played too: a stream stopped before (a tune kept loaded while another
        // played) keeps that count through a second stop, which rewinds only a playing stream's.
        RL.SeekMusicStream(m.Stream, 0f);
        _paused = false;
    }

    public void StopMusic()
    {
        if (_music != null) RL.StopMusicStream(_music.Stream);
        _paused = false;
    }

    public void PauseMusic()
    {
        if (_music == null || !RL.IsMusicStreamPlaying(_music.Stream)) return;
        RL.PauseMusicStream(_music.Stream);
        _paused = true;
    }

    public void ResumeMusic()
    {
        if (_music == null || !_paused) return;
        RL.ResumeMusicStream(_music.Stream);
        _paused = false;
    }

    public void SetMusicVolume(float volume)
    {
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (_music != null) RL.SetMusicVolume(_music.Stream, MusicVolume);
    }

    public bool IsMusicPlaying => _music != null && RL.IsMusicStreamPlaying(_music.Stream);
    public float MusicPosition => _music != null ? RL.GetMusicTimePlayed(_music.Stream) : 0f;
    public MusicClip? CurrentMusic => _music;
    public bool IsMusicPaused => _paused;
    public float MusicVolume { get; private set; } = 1f;

    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Math.Clamp(value, 0f, 1f);
            RL.SetMasterVolume(_master);
        }
    }

    public void Update()
    {
        if (_music != null && !_disposed) RL.UpdateMusicStream(_music.Stream);
    }

    public void Dispose()
    {
        if (_disposed) return;
        foreach (DeviceMusic m in _musics.ToArray()) Unload(m);
        foreach (DeviceSound s in _sounds.ToArray()) Unload(s);
        RL.CloseAudioDevice();
        _disposed = true;
    }
}
