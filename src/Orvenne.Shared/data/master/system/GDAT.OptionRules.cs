namespace Orvenne.GDATA;

// Setting an option: the volume reset, the items locked at the title, the record write of a changed
// value and the side effects of each record byte. Reading and stepping the values for the option
// screen, the new-game screen and the start menu.
public static partial class GDAT
{
    /// <summary>What the option rules need of the rest of the core.</summary>
    public interface IOptionHost
    {
        /// <summary>True while the options are opened from the title (the work state's title_jump).</summary>
        bool TitleJump { get; }

        /// <summary>The core's special-setting signal (spc_setting_flg).</summary>
        int SpecialSetting { get; set; }

        /// <summary>Writes the 356-byte system record; false when every attempt failed.</summary>
        bool WriteSystemRecord();

        /// <summary>Rewrites the language setting file; false when it could not be written.</summary>
        bool WriteLanguageFile(int value);

        /// <summary>Sets the music channel volume and restarts the current music.</summary>
        void SetMusicVolume(float volume);

        /// <summary>Sets the volume of the sound-effect (byte 26) or voice (byte 27) channel and plays
        /// the test sound, at most once every 0.15 seconds.</summary>
        void SetEffectVolume(int recordByte, int volume);

        void Vibrate(int length);

        void RecomputeMessageSpeed();

        /// <summary>Sets the engine's quality level and releases the cached 3D objects.</summary>
        void SetQuality(int value);
    }

    /// <summary>The outcome of setting an option.</summary>
    public enum OptionSetResult
    {
        /// <summary>Nothing to store: a heading, an action, a locked item or a value off the item.</summary>
        None,
        /// <summary>The value was already stored; nothing was written.</summary>
        Unchanged,
        /// <summary>Stored and written.</summary>
        Stored,
        /// <summary>Stored in memory and applied, but the record (or the language file) could not be written.</summary>
        WriteFailed,
    }

    /// <summary>Script flag that holds the difficulty for the battle rules.</summary>
    public const int FLG_DIFFICULTY = 140;

    /// <summary>Script variables of the three daily mission orders.</summary>
    public const int HENSU_DAY_QUEST = 4816;

    /// <summary>Music channel volume per step of the BGM option.</summary>
    public const float BGM_VOLUME_SCALE = 0.48f;

    /// <summary>The stored value of an option item; 0 without a byte, and the difficulty reads 0 at the title.</summary>
    public static int OptionItemValue(SharedWork app, int item, bool titleJump)
    {
        if (item == OPT_DIFFICULTY && titleJump) return 0;
        int b = OptionRecordByte(item);
        return b < 0 || b >= app.sys_save.Length ? 0 : (byte)app.sys_save[b];
    }

    /// <summary>The stored value of a row (0 for a heading).</summary>
    public static int OptionRowSelValue(SharedWork app, int row, bool titleJump) =>
        IsOptionHeading(row) ? 0 : OptionItemValue(app, OptionRowValue(row), titleJump);

    /// <summary>1 when a row cannot be changed now (the difficulty at the title), else 0.</summary>
    public static int OptionRowLocked(int row, bool titleJump) =>
        titleJump && !IsOptionHeading(row) && OptionRowValue(row) == OPT_DIFFICULTY ? 1 : 0;

    /// <summary>
    /// Sets a row's value, or with <paramref name="direct"/> an item's. A changed value is stored, the
    /// system record is written and the value applied; a failed write is logged and reported, and the
    /// value stays in memory.
    /// </summary>
    public static OptionSetResult SetOption(SharedWork app, IOptionHost host, int rowOrItem, int value, bool direct = false)
    {
        int item = rowOrItem;
        if (!direct)
        {
            if ((uint)rowOrItem >= (uint)opt_dat_idx.Length || IsOptionHeading(rowOrItem)) return OptionSetResult.None;
            item = opt_dat_idx[rowOrItem];
        }
        if ((uint)item >= OPTION_ITEM_MAX) return OptionSetResult.None;

        if (item == OPT_VOLUME_RESET)
        {
            if (value == 0)
            {
                host.SpecialSetting = 1;
                return OptionSetResult.None;
            }
            host.SpecialSetting = 2;
            var a = SetOption(app, host, OPT_BGM, 50, true);
            var b = SetOption(app, host, OPT_SE, 50, true);
            return a == OptionSetResult.WriteFailed || b == OptionSetResult.WriteFailed ? OptionSetResult.WriteFailed
                : a == OptionSetResult.Stored || b == OptionSetResult.Stored ? OptionSetResult.Stored : OptionSetResult.Unchanged;
        }
        if (item == OPT_DIFFICULTY && host.TitleJump)
        {
            host.SpecialSetting = 4;
            return OptionSetResult.None;
        }
        if (item == OPT_KEY_POS)
        {
            host.SpecialSetting = 3;
            return OptionSetResult.None;
        }

        int rb = OptionRecordByte(item);
        if (rb < 0 || rb >= app.sys_save.Length) return OptionSetResult.None;
        if (value < 0 || value >= OptionValueCount(item))
        {
            EngineLog.Warn($"option {item}: value {value} is outside 0-{OptionValueCount(item) - 1}; not set");
            return OptionSetResult.None;
        }
        if ((byte)app.sys_save[rb] == value) return OptionSetResult.Unchanged;

        app.sys_save[rb] = (sbyte)value;
        // Bytes that follow from the value go into the record with it.
        if (rb == 28)
        {
            if (value > 1) app.sys_save[SysSave.KeyLayout] = (sbyte)(value - 2);
            else app.sys_save[SysSave.TouchLayout] = (sbyte)value;
        }
        bool ok = host.WriteSystemRecord();
        if (!ok) EngineLog.Warn($"option {item}: the system record could not be written; the setting holds for this run only");
        ok &= ApplyOption(app, host, rb, value);
        return ok ? OptionSetResult.Stored : OptionSetResult.WriteFailed;
    }

    // The side effects of a changed record byte; false when a file it rewrites could not be written.
    private static bool ApplyOption(SharedWork app, IOptionHost host, int recordByte, int value)
    {
        switch (recordByte)
        {
            case 2:
                host.SetMusicVolume(value * BGM_VOLUME_SCALE);
                break;
            case 3:
                if (value != 0) host.Vibrate(6);
                break;
            case 6:
                host.RecomputeMessageSpeed();
                break;
            case 25:
                app.scr_flg[FLG_DIFFICULTY] = (sbyte)value;
                break;
            case 26:
            case 27:
                host.SetEffectVolume(recordByte, value);
                break;
            case 41:
                if (!host.WriteLanguageFile(value))
                {
                    EngineLog.Warn("option language: the language file could not be written; the choice is not kept");
                    return false;
                }
                break;
            case 145:
                host.SetQuality(value);
                break;
            case 264:
                for (int i = 0; i < 3; i++)
                {
                    app.dayQuestOrders[i] = value != 0 ? 1 : 0;
                    app.scr_hensu[HENSU_DAY_QUEST + i] = (short)(value != 0 ? 1 : 0);
                }
                break;
        }
        return true;
    }

    /// <summary>The start menu's working values: difficulty 1, then the stored values of its other options.</summary>
    public static void FillStartOptions(SharedWork app, sbyte[] startOptionData)
    {
        startOptionData[0] = 1;
        for (int i = 1; i < startOptionTbl.Length && i < startOptionData.Length; i++)
            startOptionData[i] = (sbyte)OptionItemValue(app, startOptionTbl[i], false);
    }
}
