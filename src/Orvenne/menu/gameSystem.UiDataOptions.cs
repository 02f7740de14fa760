using Orvenne.App;

namespace Orvenne;

// The option screen's rows through the gateway: a row is an entry of the option list (an option
// number, or a heading); its values, its current value, whether it may be changed now, and the change,
// which stores the value in the system record, writes the record and applies it at once. Beside them
// the version text. The texts of the rows are in data/strings/gameSystem.OptionTexts.cs.
public partial class gameSystem
{
    /// <summary>The fixed build stamp of the version text's second form.</summary>
    public const string BUILD_STAMP = "2024/01/26 14:28";

    /// <summary>Seconds between two sample sounds of the effect and voice volume sliders.</summary>
    public const double OPTION_SAMPLE_GAP = 0.15;

    /// <summary>Sound played as a volume slider's sample.</summary>
    public const int OPTION_SAMPLE_SOUND = 27;

    // When the next volume sample may sound (real seconds since start).
    private double _optionSampleNext = double.NegativeInfinity;

    private OptionHost? _optionHost;

    /// <summary>Does nothing: the rows need no preparation.</summary>
    public void InitOption(GameLib app) { }

    /// <summary>The number of rows of the option screen.</summary>
    public int GetOptionMax(GameLib app) => GDAT.OptionRowCount;

    /// <summary>The row's entry: its option number, or a negative heading.</summary>
    public int GetOptionDatIdx(GameLib app, int idx) => GDAT.OptionRowValue(idx);

    /// <summary>The row's number of values; -1 for a heading.</summary>
    public int GetOptionDatCnt(GameLib app, int idx) => GDAT.OptionRowValueCount(idx);

    /// <summary>The row's current value (the difficulty reads 0 while the options were opened from the title); -1 for a heading.</summary>
    public int GetOptionSelDat(GameLib app, int idx) =>
        GDAT.IsOptionHeading(idx) ? -1 : GDAT.OptionItemValue(app, GDAT.OptionRowValue(idx), app.title_jump != 0);

    public bool IsOptionHeadItem(GameLib app, int idx) => GDAT.IsOptionHeading(idx);

    /// <summary>Whether the row may be changed now.</summary>
    public bool IsEnableOption(GameLib app, int idx) => GetOptionEnableStatus(app, idx) == 0;

    /// <summary>
    /// Sets a row's value, or with <paramref name="direct"/> an option's: a changed value is stored,
    /// the system record written and the setting applied at once. A record that cannot be written
    /// leaves the value in force for this run (one log line); an unchanged value writes nothing.
    /// </summary>
    public void SetOptionDat(GameLib app, int idx, int dat, bool direct)
    {
        _optionHost ??= new OptionHost(this);
        _optionHost.App = app;
        GDAT.SetOption(app, _optionHost, idx, dat, direct);
    }

    /// <summary>Mode 0: the version text with its tail; any other mode: the fixed build stamp.</summary>
    public string GetVerData(int mode)
    {
        if (mode != 0) return BUILD_STAMP;
        fStr.Clear();
        fStr.Append(ver_str).Append(TEXT1.no[6966]);
        return fStr.ToString();
    }

    /// <summary>What setting an option does to the rest of the core.</summary>
    private sealed class OptionHost(gameSystem core) : GDAT.IOptionHost
    {
        public GameLib App = core.gameLibWork;

        public bool TitleJump => App.title_jump != 0;

        public int SpecialSetting
        {
            get => core.spc_setting_flg;
            set => core.spc_setting_flg = value;
        }

        public bool WriteSystemRecord() => setRecord(SYSTEM_RECORD, App.sys_save, SYSTEM_RECORD_LEN) >= 0;

        public bool WriteLanguageFile(int value)
        {
            // A language file holding the override (2) is kept as it is.
            if (CHK_GSYS.getLanguage() == 2) return true;
            CHK_GSYS.setLanguage(value, 1);
            return CHK_GSYS.getLanguage() == value;
        }

        // Music and effects take the start-up's scaling from the stored bytes, so a change sounds as it
        // will after the next start (music x 24 / 50, effects x 28 / 50); the voices stay unscaled, as at start-up.
        public void SetMusicVolume(float volume)
        {
            core.snd_vol_chg(App);
            core.bgm_req(App, App.bk_bgm, 0);
        }

        public void SetEffectVolume(int recordByte, int volume)
        {
            if (recordByte == SysSave.EffectVolume) core.snd_vol_chg(App);
            else core.snd_vol_chg_idx(2, volume, 1);
            double now = clock.RealTimeSinceStartPrecise;
            if (now < core._optionSampleNext) return;
            core.snd_req_sub(App, OPTION_SAMPLE_SOUND, 1);
            core._optionSampleNext = now + OPTION_SAMPLE_GAP;
        }

        public void Vibrate(int length) => core.vib_time_set(App, length);

        public void RecomputeMessageSpeed() => core.txt_spd_chg(App);

        public void SetQuality(int value)
        {
            CHK_GSYS.setQuality(value);
            if (CHK_GSYS.qualityLevel != CHK_GSYS.QualityUnknown) core.qualityLevel = CHK_GSYS.qualityLevel;
            if (App.title_jump == 0) core.whiteFog?.FadeOut(0);
            // The 3D objects are built again in the new quality when next needed.
            ModelSlots.res_unload_req_flg = 1;
            App.isBtlMarukage = 0;
            core.battle.def_chr_obj_num = 0;
        }
    }
}
