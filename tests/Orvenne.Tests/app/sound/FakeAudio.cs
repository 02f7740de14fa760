/*
 * Records what the sound code plays without making any sound. Music calls go on to a SilentAudio,
 * which keeps the playing, paused and volume state, while effects are handled here with voice ids.
 * Both kinds of start are added to Played, music with the prefix "music:", so one list shows their
 * order. An effect has no length here: its voice counts as sounding until it is stopped.
 */
using Orvenne.Engine.Audio;
using Orvenne.Engine.Backends.Headless;

namespace Orvenne.Tests.App.Sound;

/// <summary>The silent backend plus voice ids, so tests can see which one-shots are still sounding.</summary>
public sealed class FakeAudio : IAudio
{
    private readonly SilentAudio _music = new();
    /// <summary>
    /// Ids count up from 1 and are not handed out again, so VoiceClip can still name a voice after
    /// it has stopped.
    /// </summary>
    private int _nextVoice = 1;

    public readonly List<string> Played = [];
    public readonly HashSet<int> Sounding = [];
    public readonly Dictionary<int, string> VoiceClip = [];

    public bool IsAvailable => true;
    public SoundClip? LoadSound(string name, byte[] wav) => _music.LoadSound(name, wav);
    /// <summary>The music clips loaded and not unloaded yet.</summary>
    public readonly HashSet<MusicClip> LoadedMusic = [];

    // Each clip's entry in Played, made with it: a start of play makes nothing.
    private readonly Dictionary<MusicClip, string> PlayedAs = [];

    /// <summary>
    /// A clip that SilentAudio could not load comes back as null and is not recorded.
    /// </summary>
    public MusicClip? LoadMusic(string name, ReadOnlySpan<byte> wav)
    {
        MusicClip? clip = _music.LoadMusic(name, wav);
        if (clip != null)
        {
            LoadedMusic.Add(clip);
            PlayedAs[clip] = "music:" + name;
        }
        return clip;
    }

    public void Unload(SoundClip clip) { }

    /// <summary>
    /// The clip leaves LoadedMusic but keeps its entry in PlayedAs, so LoadedMusic alone tells
    /// which music is still held.
    /// </summary>
    public void Unload(MusicClip clip)
    {
        LoadedMusic.Remove(clip);
        _music.Unload(clip);
    }

    public int PlaySound(SoundClip clip, float volume)
    {
        Played.Add(clip.Name);
        int v = _nextVoice++;
        Sounding.Add(v);
        VoiceClip[v] = clip.Name;
        return v;
    }

    public void StopVoice(int voice) => Sounding.Remove(voice);
    public bool IsVoicePlaying(int voice) => Sounding.Contains(voice);
    /// <summary>
    /// This ends effects only; music has its own stop.
    /// </summary>
    public void StopAllSounds() => Sounding.Clear();

    public void PlayMusic(MusicClip clip, bool loop, float volume)
    {
        // A clip that was not loaded through this object has no ready entry, so its text is built
        // here, which allocates.
        Played.Add(PlayedAs.TryGetValue(clip, out string? entry) ? entry : "music:" + clip.Name);
        _music.PlayMusic(clip, loop, volume);
    }

    public void StopMusic() => _music.StopMusic();
    public void PauseMusic() => _music.PauseMusic();
    public void ResumeMusic() => _music.ResumeMusic();
    public void SetMusicVolume(float volume) => _music.SetMusicVolume(volume);
    public bool IsMusicPlaying => _music.IsMusicPlaying;
    public float MusicPosition => 0;
    public MusicClip? CurrentMusic => _music.CurrentMusic;
    public bool IsMusicPaused => _music.IsMusicPaused;
    public float MusicVolume => _music.MusicVolume;
    public float MasterVolume { get => _music.MasterVolume; set => _music.MasterVolume = value; }
    public void Update() { }
    public void Dispose() { }
}
