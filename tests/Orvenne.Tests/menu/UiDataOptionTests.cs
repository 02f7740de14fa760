/*
 * Changes options through SetOptionDat and checks each place a change reaches: sys_save in memory,
 * script flags, the record file and the engine's own settings. Rows are addressed by their
 * position on the screen, which Row finds from an option's item number. The clock, the language
 * and the stream filter are static, so the constructor installs test versions of the first two and
 * Dispose resets all three.
 */
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Menu;

/// <summary>The option screen's rows through the core: the title lock, the stored and applied change, the record write and its failure.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataOptionTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, before the constructor installs the manual clock, so this is
    /// the clock to give back.
    /// </summary>
    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly ManualClockSource _clock = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public UiDataOptionTests()
    {
        gameSystem.clock = new GameClock(_clock);
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
    }

    public void Dispose()
    {
        TEXT1.SetLanguageJp1();
        gameSystem.clock = _keepClock;
        // Without this, the filter set by the refused-write test would go on failing record writes
        // in later tests.
        gameSystem.RecordStreamFilter = null;
    }

    /// <summary>
    /// An item that is not in the table gives -1, which is no valid row.
    /// </summary>
    private static int Row(int item) => Array.IndexOf(GDAT.opt_dat_idx, (sbyte)item);

    private byte[] StoredRecord() => File.ReadAllBytes(CHK_GSYS.Storage.PathOf(gameSystem.RecordFileName(0)));

    [Fact]
    public void The_difficulty_row_at_the_title_reads_0_is_locked_and_a_change_only_raises_the_request()
    {
        int row = Row(GDAT.OPT_DIFFICULTY);
        Assert.Equal(11, row);
        App.sys_save[SysSave.Difficulty] = 2;
        App.title_jump = 1;
        // At the title the row reads 0 although 2 is stored.
        Assert.Equal(0, _core.GetOptionSelDat(App, row));
        Assert.False(_core.IsEnableOption(App, row));
        Assert.Equal(Enumerable.Repeat("Can't Change from Title", 4), _core.OptionNameIdxDat(App, row));
        _core.SetOptionDat(App, row, 3, false);
        // The change is only signalled by this flag; the stored difficulty stays at 2.
        Assert.Equal(4, _core.spc_setting_flg);
        Assert.Equal(2, App.sys_save[SysSave.Difficulty]);

        App.title_jump = 0;
        Assert.Equal(2, _core.GetOptionSelDat(App, row));
        Assert.True(_core.IsEnableOption(App, row));
        // Away from the title the same call reaches the setting, the script flag and the file.
        _core.SetOptionDat(App, row, 3, false);
        Assert.Equal(3, App.sys_save[SysSave.Difficulty]);
        Assert.Equal(3, App.scr_flg[GDAT.FLG_DIFFICULTY]);
        Assert.Equal(3, (sbyte)StoredRecord()[SysSave.Difficulty]);
    }

    [Fact]
    public void The_volume_reset_sets_music_and_effects_to_50_and_leaves_the_voices()
    {
        (App.sys_save[SysSave.MusicVolume], App.sys_save[SysSave.EffectVolume], App.sys_save[SysSave.VoiceVolume]) = (80, 10, 33);
        // Row 3 with choice 1 is the reset. The voice volume of 33 must come through unchanged.
        _core.SetOptionDat(App, 3, 1, false);
        Assert.Equal((50, 50, 33), ((int)App.sys_save[SysSave.MusicVolume], (int)App.sys_save[SysSave.EffectVolume], (int)App.sys_save[SysSave.VoiceVolume]));
        Assert.Equal(2, _core.spc_setting_flg);
        byte[] stored = StoredRecord();
        Assert.Equal((50, 50), (stored[SysSave.MusicVolume], stored[SysSave.EffectVolume]));
    }

    [Fact]
    public void Two_slider_moves_within_a_short_gap_play_one_sample()
    {
        int row = Row(GDAT.OPT_SE);
        // Reports whether a sample was requested and clears the request, so each check sees only
        // the move just before it.
        bool Sampled()
        {
            bool played = _core.plyKeepSe == gameSystem.OPTION_SAMPLE_SOUND;
            (_core.plyKeepSe, _core.plyKeepSeTime) = (-1, 0);
            return played;
        }
        // Moves the clock well on, so the first move is not held back by an earlier sample.
        _clock.Advance(10);
        _core.SetOptionDat(App, row, 40, false);
        Assert.True(Sampled());
        _clock.Advance(0.1);
        _core.SetOptionDat(App, row, 41, false);
        Assert.False(Sampled());
        // This move comes 0.16 after the first sample but only 0.06 after the silent move. As 0.1
        // was too short and this is enough, the gap is measured from the last sample played, not
        // from the last move.
        _clock.Advance(0.06);
        _core.SetOptionDat(App, row, 42, false);
        Assert.True(Sampled());
        // The value is stored whether or not a sample sounds.
        Assert.Equal(42, App.sys_save[SysSave.EffectVolume]);
    }

    [Fact]
    public void A_record_the_store_refuses_leaves_the_setting_in_force_and_one_log_line()
    {
        App.sys_save[SysSave.TextSpeed] = 0;
        // Only the stream of record 0 is made to fail; other streams pass through untouched.
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata0.") ? new FailingStream(s, 10) : s;
        using var log = EngineLog.Capture();
        _core.SetOptionDat(App, Row(27), 2, false);
        // The setting is applied in memory even though its write fails, and the failure is logged
        // instead of thrown.
        Assert.Equal(2, App.sys_save[SysSave.TextSpeed]);
        Assert.Single(log.Lines, l => l.Contains("system record could not be written"));
    }

    [Fact]
    public void Vibration_rumbles_the_pad_once_and_the_quality_sets_the_engine_level()
    {
        var keep = GKey.GKEY.source;
        var input = new Orvenne.Engine.Input.InputService(new Orvenne.Engine.Backends.Headless.ScriptedInput());
        GKey.GKEY.source = input;
        int keepQuality = CHK_GSYS.qualityLevel;
        try
        {
            App.sys_save[SysSave.Vibration] = 0;
            _core.SetOptionDat(App, Row(8), 1, false);           // switching vibration on gives a sample rumble
            // Two control calls give one request, so the first has used up the sample rumble.
            _core.vib_ctrl();
            _core.vib_ctrl();
            Assert.Equal(1, input.RumbleRequests);
            _core.SetOptionDat(App, Row(8), 0, false);
            // With vibration off, setting a rumble time must not add a request.
            _core.vib_time_set(App, 6);
            _core.vib_ctrl();
            Assert.Equal(1, input.RumbleRequests);

            _core.SetOptionDat(App, Row(31), 2, false);          // high quality
            Assert.Equal((2, 2), (CHK_GSYS.qualityLevel, _core.qualityLevel));
            _core.SetOptionDat(App, Row(31), 0, false);          // speed first: the engine's low level
            // The lowest choice, 0, maps to engine level 1, while choice 2 maps to level 2. The
            // static level and the core's own copy must agree.
            Assert.Equal((1, 1), (CHK_GSYS.qualityLevel, _core.qualityLevel));
        }
        finally
        {
            GKey.GKEY.source = keep;
            CHK_GSYS.qualityLevel = keepQuality;
        }
    }

    [Fact]
    public void The_version_text_and_the_build_stamp()
    {
        _core.ver_str = "Ver.1.2.3g";
        // Index 0 joins the version string with text 6966; index 1 gives the build stamp, which
        // does not depend on ver_str.
        Assert.Equal("Ver.1.2.3g" + TEXT1.no[6966], _core.GetVerData(0));
        Assert.Equal("2024/01/26 14:28", _core.GetVerData(1));
        Assert.Equal(27, _core.GetOptionMax(App));
        // Row 0 has no value to choose, and both queries answer -1 for it.
        Assert.Equal(-1, _core.GetOptionDatCnt(App, 0));
        Assert.Equal(-1, _core.GetOptionSelDat(App, 0));
        Assert.Equal(101, _core.GetOptionDatCnt(App, 1));
    }
}
