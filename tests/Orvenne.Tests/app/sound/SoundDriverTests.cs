/*
 * Tests the static driver SndDrv against a FakeAudio, with generated tones in place of shipped
 * clips and a clock that moves only when a test moves it. The constructor brings the driver to the
 * same starting state for each test, and Dispose puts back the silent backend, the resource loader
 * and the real clock. Most tests run 15 steps first, to get past the span in which the driver
 * holds music back. They then make requests and read the play list, the volumes and the clips
 * still loaded.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Glb;
using Orvenne.Platform;
using Orvenne.Slb;

namespace Orvenne.Tests.App.Sound;

[Collection(CoreStateCollection.Name)]
public class SoundDriverTests : IDisposable
{
    private readonly FakeAudio _audio = new();
    /// <summary>
    /// The clock starts at 1 because jingle_time_start uses 0 for no jingle; one started at time 0
    /// would look the same.
    /// </summary>
    private float _now = 1f;
    private readonly gameSystem _core = CoreStateCollection.NewCore();

    public SoundDriverTests()
    {
        SndDrv.Reset(_audio);
        // Every clip is a short tone; jingles last half a second.
        SndDrv.LoadBuiltin = name => WavCodec.Encode16(1000, 1, new short[name.StartsWith("jin") ? 500 : 50]);
        SndDrv.RealTime = () => _now;
        _core.gameLibWork.orven1_flg = true;
        Wk.game_system = _core;
        SndDrv.snd_init();
        SndDrv.snd_table_set(GTbl.sample_table, 0, 0, 0);
        SndDrv.snd_table_trans();
        SndDrv.snd_enable = 1;
    }

    public void Dispose()
    {
        Wk.game_system = null;
        SndDrv.Reset(new Engine.Backends.Headless.SilentAudio());
        // Later tests get a loader that reads the built-in resources and gives null for a name
        // that does not exist.
        SndDrv.LoadBuiltin = name => sysFile.Resources.BuiltinExists(name) ? sysFile.Resources.LoadBuiltin(name) : null;
        SndDrv.RealTime = () => gameSystem.clock.RealTimeSinceStart;
    }

    private static void Steps(int n)
    {
        for (int i = 0; i < n; i++) SndDrv.snd_drv_ctrl();
    }

    /// <summary>
    /// Filtered anew from Played at each use, so it shows the music started so far without the
    /// effects.
    /// </summary>
    private List<string> Music => _audio.Played.Where(p => p.StartsWith("music:")).ToList();

    [Fact]
    public void Music_is_dropped_for_ten_steps_then_deferred_for_five_and_the_last_deferred_request_starts()
    {
        Assert.Null(SndDrv.audio_data[0]);          // music is loaded only on request
        Assert.NotNull(SndDrv.audio_data[27]);
        // Each round requests and then steps, so all ten requests fall into the span where they
        // are dropped and resume_no stays at -1.
        for (int i = 0; i < 10; i++)
        {
            SndDrv.bgm_req(1);
            SndDrv.snd_drv_ctrl();
        }
        Assert.Equal(-1, SndDrv.resume_no);
        // Ten steps have passed, so requests are now remembered. There is room for one: 4 replaces
        // 3.
        SndDrv.bgm_req(3);
        SndDrv.bgm_req(4);
        Assert.Equal(4, SndDrv.resume_no);
        Steps(4);
        Assert.Empty(Music);
        Steps(1);
        // This is step 15, the first on which music may start. Number 4 is bgm_05, as the names
        // count from 1.
        Assert.Equal(["music:bgm_05"], Music);
        Assert.Equal(4, SndDrv.get_now_bgm());
    }

    [Fact]
    public void New_music_ramps_from_a_third_and_a_repeated_request_changes_nothing()
    {
        Steps(15);
        SndDrv.vol_set(0.9f, -1, -1);
        SndDrv.bgm_req(0);
        // A third of 0.9 is 0.3. Each step then adds 0.2, giving 0.5, 0.7 and 0.9, where the
        // volume stays.
        Assert.Equal(0.3f, _audio.MusicVolume, 3);
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            SndDrv.snd_drv_ctrl();
            seen.Add(_audio.MusicVolume);
        }
        // The sums are not exact in floating point, so they are rounded before the comparison.
        Assert.Equal([0.5f, 0.7f, 0.9f, 0.9f, 0.9f], seen.Select(v => MathF.Round(v, 3)));
        SndDrv.bgm_req(0);
        Assert.Single(Music);
    }

    [Fact]
    public void A_jingle_silences_the_music_and_it_returns_over_thirty_steps_after_the_jingle()
    {
        Steps(15);
        SndDrv.vol_set(0.6f, 1, -1);
        SndDrv.bgm_req(0);
        Steps(5);
        SndDrv.se_req(16, 3);
        Assert.Equal(0f, _audio.MusicVolume);
        // The clock has not moved since the jingle began, so this check must leave the music
        // silent.
        SndDrv.jingle_play_chk();
        Assert.Equal(0f, _audio.MusicVolume);
        // This is the jingle's full length: 500 samples at 1000 a second.
        _now += 0.5f;
        // In even steps, 29 of 30 bring the volume to 0.58, just short of 0.6; the next call
        // completes it and clears the start time.
        for (int i = 0; i < 29; i++) SndDrv.jingle_play_chk();
        Assert.InRange(_audio.MusicVolume, 0.5f, 0.59f);
        SndDrv.jingle_play_chk();
        Assert.Equal(0.6f, _audio.MusicVolume, 3);
        Assert.Equal(0f, SndDrv.jingle_time_start);
    }

    [Fact]
    public void A_jingle_without_music_changes_no_volume()
    {
        Steps(15);
        // With no music to bring back, the jingle plays but no start time is noted, so no volume
        // ramp follows.
        SndDrv.se_req(14, 3);
        Assert.Equal(0f, SndDrv.jingle_time_start);
        Assert.Contains("jin_01", _audio.Played);
    }

    [Fact]
    public void Stopping_channel_two_stops_only_the_second_source()
    {
        Steps(15);
        SndDrv.se_req(26, 1);
        SndDrv.se_req(27, 2);
        SndDrv.se_stop(2);
        // Request 26 is se_09 on source 1 and 27 is se_10 on source 2, so the effect left is the
        // one on source 1.
        Assert.Equal(["se_09"], _audio.Sounding.Select(v => _audio.VoiceClip[v]));
        SndDrv.se_stop(1);
        Assert.Empty(_audio.Sounding);
    }

    [Fact]
    public void Forced_stop_works_while_paused_and_a_plain_stop_does_not()
    {
        Steps(15);
        SndDrv.bgm_req(0);
        // While paused, a stop with 0 is ignored; only -1 gets through, and it also frees the clip
        // and forgets the current number.
        SndDrv.snd_drv_pause(1);
        SndDrv.se_stop(0);
        Assert.True(_audio.IsMusicPlaying);
        SndDrv.se_stop(-1);
        Assert.False(_audio.IsMusicPlaying);
        Assert.Null(SndDrv.audio_data[0]);   // the music clip is freed with the stop
        Assert.Equal(-1, SndDrv.get_now_bgm());
    }

    [Fact]
    public void A_tune_read_ahead_starts_on_its_request_without_a_read_or_an_allocation_and_only_an_untaken_one_is_freed()
    {
        // Resetting to another backend discards the constructor's set-up, so the whole start
        // sequence has to be run again.
        var silent = new Engine.Backends.Headless.SilentAudio();
        SndDrv.Reset(silent);
        SndDrv.snd_init();
        SndDrv.snd_table_set(GTbl.sample_table, 0, 0, 0);
        SndDrv.snd_table_trans();
        SndDrv.snd_enable = 1;
        Steps(15);
        var builtin = SndDrv.LoadBuiltin;
        int reads = 0;
        // Wraps the current loader to count reads. Tune 1 is the first and preparing 13 the
        // second; preparing 13 again must not add a third.
        SndDrv.LoadBuiltin = name => { reads++; return builtin(name); };
        SndDrv.bgm_req(1);
        SndDrv.PrepareMusic(13);
        SndDrv.PrepareMusic(13);
        Assert.Equal((true, 2), (SndDrv.HoldsLoaded(13), reads));
        // A prepared tune is held apart from audio_data and moves into it only when it is
        // requested.
        Assert.Null(SndDrv.audio_data[13]);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        // Anything placed between the two readings is counted, which is why the assertions come
        // after.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SndDrv.bgm_req(13);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((0L, 2), (made, reads));
        Assert.Equal("music:bgm_14", silent.Played.Last());
        Assert.Same(silent.CurrentMusic, SndDrv.audio_data[13]);
        // Once requested, the tune is no longer held, so the drop below must leave it playing.
        Assert.False(SndDrv.HoldsLoaded(13));
        SndDrv.DropPreparedMusic();
        Assert.True(silent.IsMusicPlaying);

        // A tune not taken is freed by the drop; a request for another reads its own as before.
        SndDrv.PrepareMusic(2);
        SndDrv.DropPreparedMusic();
        Assert.Equal(0, SndDrv.HeldCount);
        // The drop freed the clip, so it has to be read again: preparing it was read three and
        // this is read four.
        SndDrv.bgm_req(2);
        Assert.Equal(("music:bgm_03", 4), (silent.Played.Last(), reads));
    }

    // A battle's tune and its defeat's, held ready: a defeat and a continue on the spot (the defeat's tune stopped, the
    // battle's requested) change between them again and again. Each change reads no file and makes nothing, and each
    // request plays its tune anew from its start; the held tunes stay the only ones loaded. Leaving the battle lets go
    // of the one not playing, and the next tune's request frees the last.
    [Fact]
    public void Two_tunes_held_ready_change_back_and_forth_reading_nothing_and_the_drop_lets_them_go()
    {
        Steps(15);
        var builtin = SndDrv.LoadBuiltin;
        int reads = 0;
        SndDrv.LoadBuiltin = name => { reads++; return builtin(name); };
        // A list that outgrows its room allocates a new array, which would be counted against the
        // driver; 256 is more than this test adds.
        _audio.Played.Capacity = 256;
        SndDrv.bgm_req(1);
        // Tune 1 is already playing, so holding it takes no further read: two reads cover both
        // tunes.
        SndDrv.PrepareMusic(1);
        SndDrv.PrepareMusic(13);
        Assert.Equal((2, 2), (reads, SndDrv.HeldCount));
        long made = 0;
        for (int round = 0; round < 20; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            SndDrv.bgm_req(13);
            // Taken while 13 plays, but asserted only after the measurement, because building the
            // assertion's message allocates.
            bool battleHeld = SndDrv.HoldsLoaded(1);
            SndDrv.se_stop(0);
            SndDrv.bgm_req(1);
            made += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(battleHeld && SndDrv.HoldsLoaded(13), $"round {round}: a tune of the two was not kept loaded while the other played");
            Assert.Equal(2, _audio.LoadedMusic.Count);
        }
        Assert.Equal((0L, 2), (made, reads));
        // One start before the loop and two in each of 20 rounds make 41 entries, with tune 1 at
        // the even places and 13 at the odd ones.
        Assert.Equal(Enumerable.Range(0, 41).Select(i => i % 2 == 0 ? "music:bgm_02" : "music:bgm_14"), Music);

        // The defeat given up: its tune plays on, the battle's is freed, nothing is held; the title's tune frees the last.
        SndDrv.bgm_req(13);
        SndDrv.DropPreparedMusic();
        Assert.Equal((0, "bgm_14"), (SndDrv.HeldCount, _audio.LoadedMusic.Single().Name));
        SndDrv.bgm_req(0);
        Assert.Equal("bgm_01", _audio.LoadedMusic.Single().Name);
        SndDrv.se_stop(0);
        Assert.Empty(_audio.LoadedMusic);

        // A third tune held takes the place of the one held longest (its clip freed).
        SndDrv.PrepareMusic(2);
        SndDrv.PrepareMusic(3);
        SndDrv.PrepareMusic(4);
        Assert.Equal((false, true, true, 2), (SndDrv.HoldsLoaded(2), SndDrv.HoldsLoaded(3), SndDrv.HoldsLoaded(4), _audio.LoadedMusic.Count));
        SndDrv.DropPreparedMusic();
        Assert.Empty(_audio.LoadedMusic);
    }

    /// <summary>
    /// Numbers 2 and 5 move up by 6, while 14 and the negative number come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 8)]
    [InlineData(5, 11)]
    [InlineData(14, 14)]
    [InlineData(-3, -3)]
    public void Second_game_maps_music_numbers(int no, int index) => Assert.Equal(index, SndDrv.GetOrven2Bgm(no));

    [Fact]
    public void Second_game_request_plays_the_mapped_clip()
    {
        _core.gameLibWork.orven1_flg = false;
        Steps(15);
        // Number 2 maps to 8 in the second game, and index 8 is bgm_09.
        SndDrv.bgm_req(2);
        Assert.Equal(["music:bgm_09"], Music);
    }
}
