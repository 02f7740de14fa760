using Orvenne.Engine.Audio;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Resources;
using Orvenne.App;

namespace Orvenne.Slb;

/// <summary>
/// The sound driver: one clip table indexed like the sample table, music on the one looping music
/// source, effects on two one-shot sources (channel 1 and the jingle channel 3 share the first,
/// channel 2 has the second). Music clips are loaded on request from their music package or the
/// built-in resources and freed when the music stops; effect clips are loaded at start and kept. Two tunes may be
/// held ready for their requests (<see cref="PrepareMusic"/>: read ahead, and kept loaded while stopped), so that a
/// battle's changes of music (its defeat, a continue on the spot) read nothing.
/// </summary>
public static partial class SndDrv
{
    public const int SampleCount = 98;

    /// <summary>A one-shot source: the voices it started, its volume and whether it is enabled.</summary>
    public sealed class EffectSource
    {
        // Room for the voices a source plays at once, so that starting one grows no list.
        internal readonly List<int> voices = new(16);
        public float volume = 1f;
        public bool enabled = true, mute;

        public void Stop()
        {
            foreach (int v in voices) audio.StopVoice(v);
            voices.Clear();
        }
    }

    /// <summary>The engine's audio (the root component hands in the engine's; silent until then).</summary>
    public static IAudio audio = new SilentAudio();

    /// <summary>Where built-in clips come from (the engine's resources; the default content folder until set).</summary>
    public static Func<string, byte[]?> LoadBuiltin = name =>
        sysFile.Resources.BuiltinExists(name) ? sysFile.Resources.LoadBuiltin(name) : null;

    /// <summary>Real time since start-up in seconds.</summary>
    public static Func<float> RealTime = () => gameSystem.clock.RealTimeSinceStart;

    public static int snd_enable;
    public static readonly object?[] audio_data = new object?[SampleCount];
    public static readonly int[] play_snd_no = [-1, -1, -1, -1];
    public static readonly AudioTable?[] audio_name = new AudioTable?[SampleCount];
    public static int init_flg;
    public static float se_vol = 1f, bgm_vol = 1f, bgm_vol_bk;
    public static float jingle_time_start, jingle_time_end;
    public static int req_wait, pause_flg;
    public static int resume_no = -1, old_bgm_no = -1;
    public static float bgm_req_vol, now_bgm_vol;
    public static EffectSource audio_se = new(), audio_se2 = new();
    public static int release_bgm_no = -1;
    public static int snd_drv_wait;
    public static string err_msg = "";
    public static int last_snd_no = -1, req_now_bgm = -1;
    public static readonly int[] Orven2BgmTbl = [0, 1, 8, 9, 10, 11, 6, 7, 8, 9, 10, 11, 12, 13];

    // Music source state: its volume as last set, enabled and muted switches.
    private static bool _musicEnabled = true, _musicMuted;

    // A music stop whose source still reported playing: the clip is removed once it has stopped, at
    // most 10 steps later (in place of waiting on the thread). -1: none pending.
    private static int _stopPendingIndex = -1, _stopPendingSteps;

    /// <summary>Puts every field back to its starting value (a new run, or a test).</summary>
    public static void Reset(IAudio? backend = null)
    {
        if (backend != null) audio = backend;
        snd_enable = 0;
        Array.Clear(audio_data);
        Array.Fill(play_snd_no, -1);
        Array.Clear(audio_name);
        init_flg = 0;
        se_vol = bgm_vol = 1f;
        bgm_vol_bk = jingle_time_start = jingle_time_end = 0;
        req_wait = pause_flg = 0;
        resume_no = old_bgm_no = -1;
        bgm_req_vol = now_bgm_vol = 0;
        audio_se = new EffectSource();
        audio_se2 = new EffectSource();
        release_bgm_no = -1;
        snd_drv_wait = 0;
        err_msg = "";
        last_snd_no = req_now_bgm = -1;
        _musicEnabled = true;
        _musicMuted = false;
        _stopPendingIndex = -1;
        _stopPendingSteps = 0;
        _sourceVolume = 1f;
        EmptyHeld();
    }

    public static void Start() => snd_init();

    /// <summary>One-time set-up; later calls do nothing.</summary>
    public static void snd_init()
    {
        if (init_flg != 0) return;
        snd_drv_wait = 10;
        init_flg = 1;
        Array.Fill(play_snd_no, -1);
        Array.Clear(audio_data);
        Array.Clear(audio_name);
        req_wait = 5;
        audio_se = new EffectSource();
        audio_se2 = new EffectSource();
        bgm_vol_bk = jingle_time_start = jingle_time_end = 0;
    }

    /// <summary>Copies rows st..ed-1 (the whole table for 0, 0) into the sample rows from record_start on.</summary>
    public static void snd_table_set(AudioTable[] audio_tbl, int record_start, int st, int ed)
    {
        if (st == 0 && ed == 0) ed = audio_tbl.Length;
        for (int i = st, at = record_start; i < ed && i < audio_tbl.Length && at < SampleCount; i++, at++)
            if (at >= 0) audio_name[at] = audio_tbl[i];
    }

    /// <summary>Copies rows idx..idx+num-1 into the same positions.</summary>
    public static void voi_table_set(AudioTable[] audio_tbl, int idx, int num)
    {
        for (int i = idx; i < idx + num && i < audio_tbl.Length && i < SampleCount; i++)
            if (i >= 0) audio_name[i] = audio_tbl[i];
    }

    /// <summary>Empties entry idx (the clip is not unloaded).</summary>
    public static void snd_dat_release(int idx)
    {
        if (idx < 0 || idx >= SampleCount) return;
        if (audio_data[idx] != null || audio_name[idx] != null)
        {
            audio_data[idx] = null;
            audio_name[idx] = null;
        }
    }

    // The package file for a sample index ("" when no core object exists).
    private static string MusicPackage(int index) =>
        Glb.Wk.game_system?.get_bgm_bundle_name(index) ?? TEXT1.no[6904];

    /// <summary>Loads the effect clips of the rows and the music clip recorded before a focus loss.</summary>
    public static void snd_table_trans()
    {
        string pkgPath = release_bgm_no >= 0 ? MusicPackage(release_bgm_no) : "";
        bool pkgExists = pkgPath.Length > 0 && File.Exists(pkgPath);
        int loaded = 0;
        for (int i = 0; i < SampleCount; i++)
        {
            AudioTable? row = audio_name[i];
            if (row == null || row.flg == AudioTable.AFLG_NULL) continue;
            try
            {
                if (row.flg == AudioTable.AFLG_SE)
                {
                    byte[]? wav = LoadBuiltin(row.name);
                    audio_data[i] = wav == null ? null : audio.LoadSound(row.name, wav);
                    if (audio_data[i] != null) loaded++;
                }
                else if (i == release_bgm_no)
                {
                    audio_data[i] = LoadMusic(row.name, pkgExists ? pkgPath : null);
                    release_bgm_no = -1;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                err_msg = e.Message;
            }
        }
        EngineLog.Info($"sound: {loaded} effect clips loaded");
    }

    // A music clip from the package (when given and it holds the name) or the built-in resources.
    private static MusicClip? LoadMusic(string name, string? packagePath)
    {
        string from = "built-in resources";
        MusicClip? clip = null;
        bool read = false;
        if (packagePath != null)
        {
            using DataPackage? pkg = DataPackage.Open(packagePath);
            int length = pkg?.LengthOf(name) ?? -1;
            if (length >= 0)
            {
                // The stream keeps its own copy: the bytes are read into native memory, freed after, so a music
                // change (every battle's start and end, a change a battle's script makes) leaves nothing for the
                // collector and needs no array of the file's size (a pooled one may have been given back).
                using var block = new Orvenne.Engine.Hosting.NativeBlock(length);
                int n = pkg!.ReadInto(name, block.Span);
                if (n >= 0)
                {
                    read = true;
                    clip = audio.LoadMusic(name, block.Span[..n]);
                    from = Path.GetFileName(packagePath);
                }
            }
        }
        if (!read && LoadBuiltin(name) is { } wav) clip = audio.LoadMusic(name, wav);
        if (clip != null) EngineLog.Info($"sound: music {name} loaded from {from}");
        else err_msg = $"music {name} could not be loaded";
        return clip;
    }

    /// <summary>Mode 0 frees every loaded clip; other modes record the loaded music row in release_bgm_no.</summary>
    public static void snd_table_release(int mode)
    {
        for (int i = 0; i < SampleCount; i++)
        {
            if (audio_data[i] == null) continue;
            if (mode != 0)
            {
                if (audio_name[i]?.flg == AudioTable.AFLG_BGM) release_bgm_no = i;
                continue;
            }
            Unload(i);
        }
        if (mode == 0)
        {
            DropPreparedMusic();
            ModelSlots.res_unload_req_flg = 1;
        }
    }

    private static void Unload(int i)
    {
        switch (audio_data[i])
        {
            case MusicClip m:
                audio.Unload(m);
                break;
            case SoundClip s:
                audio.Unload(s);
                break;
        }
        audio_data[i] = null;
    }

    /// <summary>Music number to sample index while the second game is played.</summary>
    public static int GetOrven2Bgm(int no) => no < 0 || no >= 14 ? no : Orven2BgmTbl[no];

    public static int get_now_bgm() => req_now_bgm;

    /// <summary>Starts music number no (dropped during the start-up wait, deferred during req_wait).</summary>
    public static void bgm_req(int no)
    {
        int index = SampleIndexOf(no);
        if (snd_enable == 0 || snd_drv_wait >= 1) return;
        if (index < 0 || index >= SampleCount) return;
        if (pause_flg != 0) return;
        if (req_wait >= 1)
        {
            resume_no = no;
            return;
        }
        // A request for the music already playing (the title asks every frame) ends here, before the
        // package's path is built.
        if (audio.CurrentMusic != null && ReferenceEquals(audio.CurrentMusic, audio_data[index])) return;
        last_snd_no = no;
        se_stop(0);
        FinishPendingStop();
        play_snd_no[0] = index;
        old_bgm_no = no;
        if (audio_data[index] != null)
        {
            Unload(index);
            ModelSlots.res_unload_req_flg = 1;
        }
        AudioTable? row = audio_name[index];
        MusicClip? clip;
        int held = HeldAt(index);
        if (held >= 0 && _held[held].Clip is { } ready && row != null && ready.Name == row.name)
        {
            // Held ready: the change itself reads no file and makes nothing. The tune stays held, so that it is kept
            // when it stops again.
            clip = ready;
            _held[held].Clip = null;
            EngineLog.Made(_held[held].Line);
        }
        else clip = row == null ? null : LoadMusicOf(index, row.name);
        audio_data[index] = clip;
        bgm_req_vol = bgm_vol;
        now_bgm_vol = bgm_vol / 3;
        _sourceVolume = now_bgm_vol * (row?.vol ?? 100) / 100f;
        if (clip != null) audio.PlayMusic(clip, loop: true, MusicVolumeFor(_sourceVolume));
        req_now_bgm = index;
    }

    // The clip of music number index from its package, when the package is there, else the built-in resources.
    private static MusicClip? LoadMusicOf(int index, string name)
    {
        string pkgPath = MusicPackage(index);
        return LoadMusic(name, pkgPath.Length > 0 && File.Exists(pkgPath) ? pkgPath : null);
    }

    // The tunes held ready for their requests, oldest first: each one's sample index (-1: a free place), its clip while
    // it is loaded and not on the music source (null while it plays or before it is read), and its log line.
    private struct Held
    {
        public int Index;
        public MusicClip? Clip;
        public string Line;
    }

    private const int HeldMax = 2;
    private static readonly Held[] _held = NewHeld();

    private static Held[] NewHeld()
    {
        var h = new Held[HeldMax];
        for (int i = 0; i < h.Length; i++) h[i] = new Held { Index = -1, Line = "" };
        return h;
    }

    private static int HeldAt(int index)
    {
        for (int i = 0; i < _held.Length; i++)
            if (_held[i].Index == index) return i;
        return -1;
    }

    /// <summary>
    /// Holds music number no ready for its request, so that its <see cref="bgm_req"/> reads no file and allocates nothing:
    /// read now unless it is the tune loaded already, and kept loaded (stopped) when it stops, until
    /// <see cref="DropPreparedMusic"/>. A battle holds its own tune and its defeat's (a defeat and a continue on the spot
    /// change between them). Two tunes are held; another takes the place of the one held longest. Nothing is held while
    /// the driver ignores requests.
    /// </summary>
    public static void PrepareMusic(int no)
    {
        int index = SampleIndexOf(no);
        if (snd_enable == 0 || snd_drv_wait >= 1 || pause_flg != 0) return;
        if (index < 0 || index >= SampleCount) return;
        AudioTable? row = audio_name[index];
        if (row == null || row.flg == AudioTable.AFLG_SE) return;
        int at = HeldAt(index);
        if (at < 0) at = HeldPlace(index, row.name);
        else if (at < _held.Length - 1)
        {
            // Held again: the newest, so that another battle's tune takes the place of the one it no longer plays.
            Held h = _held[at];
            Array.Copy(_held, at + 1, _held, at, _held.Length - 1 - at);
            _held[at = _held.Length - 1] = h;
        }
        if (_held[at].Clip != null || audio_data[index] != null) return;
        _held[at].Clip = LoadMusicOf(index, row.name);
    }

    // A place for a tune newly held: a free one, else the one held longest is let go (its clip freed).
    private static int HeldPlace(int index, string name)
    {
        int at = HeldAt(-1);
        if (at < 0)
        {
            if (_held[0].Clip is { } old) audio.Unload(old);
            Array.Copy(_held, 1, _held, 0, _held.Length - 1);
            at = _held.Length - 1;
        }
        _held[at] = new Held { Index = index, Line = $"[info] sound: music {name} starts (held ready)" };
        return at;
    }

    /// <summary>Frees the tunes held ready and not playing, and holds none from now on (the battle is over).</summary>
    public static void DropPreparedMusic()
    {
        for (int i = 0; i < _held.Length; i++)
            if (_held[i].Clip is { } clip) audio.Unload(clip);
        EmptyHeld();
    }

    private static void EmptyHeld()
    {
        for (int i = 0; i < _held.Length; i++) _held[i] = new Held { Index = -1, Line = "" };
    }

    /// <summary>Whether the tune of sample index <paramref name="index"/> is held loaded and off the music source.</summary>
    public static bool HoldsLoaded(int index)
    {
        int at = HeldAt(index);
        return at >= 0 && _held[at].Clip != null;
    }

    /// <summary>How many tunes are held ready (loaded or playing).</summary>
    public static int HeldCount => _held.Length - CountFree();

    private static int CountFree()
    {
        int n = 0;
        foreach (Held h in _held)
            if (h.Index < 0) n++;
        return n;
    }

    private static int SampleIndexOf(int no)
    {
        gameSystem? core = Glb.Wk.game_system;
        bool first = core == null || core.gameLibWork.orven1_flg || core.gameLibWork.orven1_flg2;
        return first ? no : GetOrven2Bgm(no);
    }

    private static float MusicVolumeFor(float v) => !_musicEnabled || _musicMuted ? 0f : v;

    // The music source's volume as the driver set it (before muting).
    private static float _sourceVolume = 1f;

    private static void SetMusicSourceVolume(float v)
    {
        _sourceVolume = v;
        audio.SetMusicVolume(MusicVolumeFor(v));
    }

    /// <summary>The music source's volume as the driver last set it (0 while a jingle silences it).</summary>
    public static float MusicSourceVolume => _sourceVolume;

    /// <summary>Plays effect or jingle no on channel ch (1 to 3).</summary>
    public static void se_req(int no, int ch)
    {
        if (pause_flg != 0 || req_wait >= 1 || no < 0 || no >= SampleCount) return;
        if (audio_data[no] is not SoundClip clip) return;
        if (ch == 3)
        {
            jingle_time_start = jingle_time_end = 0;
            if (audio.IsMusicPlaying)
            {
                jingle_time_start = RealTime();
                jingle_time_end = clip.LengthSeconds;
                bgm_vol_bk = bgm_vol;
                SetMusicSourceVolume(0);
            }
        }
        EffectSource src = ch == 2 ? audio_se2 : audio_se;
        src.volume = se_vol;
        if (!src.enabled) return;
        for (int i = src.voices.Count - 1; i >= 0; i--)
            if (!audio.IsVoicePlaying(src.voices[i])) src.voices.RemoveAt(i);
        int voice = audio.PlaySound(clip, src.mute ? 0f : se_vol);
        if (voice >= 0) src.voices.Add(voice);
    }

    /// <summary>Stops channel ch; a negative ch forces channel -ch - 1 past the pause and deferral checks.</summary>
    public static void se_stop(int ch)
    {
        if (ch >= 0)
        {
            if (pause_flg != 0) return;
            if (req_wait >= 1)
            {
                if (ch == 0) resume_no = -1;
                return;
            }
        }
        int c = ch < 0 ? -ch - 1 : ch;
        if (c < 0 || c > 3) return;
        if (play_snd_no[c] != -1)
        {
            int index = play_snd_no[c];
            play_snd_no[c] = -1;
            old_bgm_no = -1;
            if (c == 0)
            {
                req_now_bgm = -1;
                if (audio.IsMusicPlaying)
                {
                    SetMusicSourceVolume(now_bgm_vol * 0.25f);
                    audio.PauseMusic();
                    audio.StopMusic();
                    bgm_req_vol = now_bgm_vol = 0;
                }
                _stopPendingIndex = index;
                _stopPendingSteps = 0;
                if (!audio.IsMusicPlaying) FinishPendingStop();
            }
        }
        if (c != 0)
        {
            jingle_time_end = 0;
            // Channel 2 has its own source; channels 1 and 3 share the first.
            (c == 2 ? audio_se2 : audio_se).Stop();
        }
    }

    // Removes the stopped music's clip and frees it when it is music; a tune held ready keeps its clip, loaded.
    private static void FinishPendingStop()
    {
        int index = _stopPendingIndex;
        if (index < 0) return;
        _stopPendingIndex = -1;
        if (audio_name[index]?.flg == AudioTable.AFLG_SE || audio_data[index] is not { } data) return;
        int held = HeldAt(index);
        if (held >= 0 && data is MusicClip m && _held[held].Clip == null)
        {
            _held[held].Clip = m;
            audio_data[index] = null;
            return;
        }
        Unload(index);
        ModelSlots.res_unload_req_flg = 1;
    }

    /// <summary>Music volume (vol1 >= 0) and effect volume (vol2 >= 0); voices (vol3) have no effect.</summary>
    public static void vol_set(float vol1, float vol2, float vol3)
    {
        if (vol1 >= 0)
        {
            bgm_vol = vol1;
            SetMusicSourceVolume(vol1);
        }
        if (vol2 >= 0)
        {
            se_vol = vol2;
            audio_se.volume = audio_se2.volume = vol2;
        }
    }

    /// <summary>One step: the volume ramp, the pending music stop, the start-up wait and the deferred request.</summary>
    public static void snd_drv_ctrl()
    {
        if (bgm_req_vol != now_bgm_vol)
        {
            if (now_bgm_vol < bgm_req_vol) now_bgm_vol = Math.Min(now_bgm_vol + 0.2f, bgm_req_vol);
            else now_bgm_vol = Math.Max(now_bgm_vol - 0.2f, bgm_req_vol);
            int vol = req_now_bgm >= 0 ? audio_name[req_now_bgm]?.vol ?? 100 : 100;
            SetMusicSourceVolume(now_bgm_vol * vol / 100f);
        }
        if (_stopPendingIndex >= 0 && (!audio.IsMusicPlaying || ++_stopPendingSteps >= 10)) FinishPendingStop();
        if (pause_flg != 0) return;
        if (snd_drv_wait > 0)
        {
            snd_drv_wait--;
            return;
        }
        if (snd_enable != 1) return;
        if (req_wait > 0) req_wait--;
        if (req_wait == 0 && resume_no != -1)
        {
            int no = resume_no;
            resume_no = -1;
            bgm_req(no);
        }
    }

    /// <summary>Brings the music back over 30 steps once the jingle has ended.</summary>
    public static void jingle_play_chk()
    {
        if (jingle_time_start == 0 || RealTime() - jingle_time_start < jingle_time_end) return;
        float v = _sourceVolume + bgm_vol_bk / 30f;
        if (v >= bgm_vol_bk)
        {
            SetMusicSourceVolume(bgm_vol);
            bgm_vol_bk = jingle_time_start = jingle_time_end = 0;
        }
        else
        {
            SetMusicSourceVolume(v);
        }
    }

    /// <summary>The music starts with number bgm_no once wait steps have run out.</summary>
    public static void snd_resume(int bgm_no, int wait)
    {
        req_wait = wait;
        resume_no = bgm_no;
    }

    public static void snd_drv_pause(int mode) => pause_flg = mode;

    /// <summary>Only while sound is enabled: switches the three sources on or off (muting them when off).</summary>
    public static void snd_enable_set(bool set)
    {
        if (snd_enable != 1) return;
        _musicEnabled = audio_se.enabled = audio_se2.enabled = set;
        audio.MasterVolume = 1f;
        _musicMuted = audio_se.mute = audio_se2.mute = !set;
        if (!set) audio.SetMusicVolume(0);
    }

    /// <summary>True while a music stop waits for the source to finish stopping.</summary>
    public static bool IsStopPending => _stopPendingIndex >= 0;
}
