/*
 * Checks the option screen: which item each row shows, which byte of the system record stores it,
 * and what else happens when it changes. SetOption takes a screen row, or an item number when
 * direct is true, updates app.sys_save and then calls the IOptionHost for writes and side effects.
 * The nested Host records those calls, so a test can compare both the stored bytes and the work
 * done. The failure test also swaps the static log sink and puts it back afterwards.
 */
using Orvenne.Engine;
using Orvenne.GDATA;
using static Orvenne.GDATA.GDAT;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(EngineLogCollection.Name)]
public sealed class OptionTests
{
    private sealed class Host : IOptionHost
    {
        public bool TitleJump { get; set; }
        public int SpecialSetting { get; set; }
        public bool RecordOk = true, LanguageOk = true;
        public int RecordWrites, Vibrations, SpeedRecomputes;
        public readonly List<int> LanguageWrites = [];
        public readonly List<float> MusicVolumes = [];
        public readonly List<(int, int)> EffectVolumes = [];
        public readonly List<int> Qualities = [];

        /// <summary>
        /// The attempt is counted even when the write is set to fail.
        /// </summary>
        public bool WriteSystemRecord() { RecordWrites++; return RecordOk; }
        public bool WriteLanguageFile(int value) { LanguageWrites.Add(value); return LanguageOk; }
        public void SetMusicVolume(float volume) => MusicVolumes.Add(volume);
        public void SetEffectVolume(int recordByte, int volume) => EffectVolumes.Add((recordByte, volume));
        /// <summary>
        /// The length is asserted here, so any vibration of another length fails the test that
        /// caused it.
        /// </summary>
        public void Vibrate(int length) { Assert.Equal(6, length); Vibrations++; }
        public void RecomputeMessageSpeed() => SpeedRecomputes++;
        public void SetQuality(int value) => Qualities.Add(value);
    }

    /// <summary>
    /// Turns an item number into its screen row, or -1 if the screen leaves that item out. The cast
    /// makes the searched type match the sbyte table.
    /// </summary>
    private static int Row(int item) => Array.IndexOf(opt_dat_idx, (sbyte)item);

    [Fact]
    public void Option_tables_have_their_shapes()
    {
        Assert.Equal(OPTION_ITEM_MAX, sys_sav_tbl.Length);
        Assert.Equal(OPTION_ITEM_MAX, opt_idx_cnt.Length);
        Assert.Equal(27, OptionRowCount);
        // Five of the 27 rows are headings, which leaves 22 items; with the 17 left out, that
        // makes 39.
        Assert.Equal(new[] { 0, 4, 10, 17, 20 }, Enumerable.Range(0, 27).Where(IsOptionHeading));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, new[] { 0, 4, 10, 17, 20 }.Select(OptionHeadingOf));
        // Each item is on the screen at most once, and the items the screen leaves out are not.
        int[] items = opt_dat_idx.Where(v => v >= 0).Select(v => (int)v).ToArray();
        // Row() returns the first match, so a repeated item would hide its second row.
        Assert.Equal(items.Length, items.Distinct().Count());
        Assert.Empty(items.Intersect(new[] { 3, 6, 7, 9, 12, 16, 17, 18, 19, 20, 21, 22, 24, 25, 29, 33, 35 }));
        Assert.Equal(OPTION_ITEM_MAX - 17, items.Length);
        // Stored items have distinct bytes inside the 356-byte record, and bytes 42 and 62 stay free for the key mode.
        int[] bytes = sys_sav_tbl.Where(b => b >= 0).Select(b => (int)b).ToArray();
        // Two items sharing a byte would overwrite each other's setting.
        Assert.Equal(bytes.Length, bytes.Distinct().Count());
        Assert.All(bytes, b => Assert.InRange(b, 0, 355));
        Assert.DoesNotContain(42, bytes);
        Assert.DoesNotContain(62, bytes);
        Assert.All(Enumerable.Range(0, OPTION_ITEM_MAX), i => Assert.True(opt_idx_cnt[i] >= 1));
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(0, OPTION_ITEM_MAX).Where(IsOptionGauge));
        // Items without a record byte have nothing to choose between, so their count is 1.
        Assert.All(Enumerable.Range(0, OPTION_ITEM_MAX).Where(i => sys_sav_tbl[i] < 0), i => Assert.Equal(1, opt_idx_cnt[i]));
        Assert.Equal(41, OptionRecordByte(OPT_LANGUAGE));
        Assert.All(startOptionTbl, o => Assert.InRange(o, 0, OPTION_ITEM_MAX - 1));
    }

    [Fact]
    public void A_heading_row_has_no_count_no_value_and_cannot_be_set()
    {
        var app = SystemText.Work();
        var host = new Host();
        // Row 0 is a heading and row 99 is beyond the last row; both are refused before the record
        // is touched.
        Assert.Equal(-1, OptionRowValueCount(0));
        Assert.Equal(0, OptionRowSelValue(app, 0, false));
        Assert.Equal(OptionSetResult.None, SetOption(app, host, 0, 1));
        Assert.Equal(0, host.RecordWrites);
        Assert.Equal(OptionSetResult.None, SetOption(app, host, 99, 1));
    }

    [Fact]
    public void Resetting_the_volumes_sets_bgm_and_se_to_50_and_keeps_the_voices()
    {
        var app = SystemText.Work();
        // Byte 2 is the music volume, 26 the effects and 27 the voices. They start at three
        // different values, so the test can tell which were reset.
        app.sys_save[2] = 80;
        app.sys_save[26] = 10;
        app.sys_save[27] = 33;
        var host = new Host();
        Assert.Equal(OptionSetResult.Stored, SetOption(app, host, Row(OPT_VOLUME_RESET), 1));
        Assert.Equal((50, 50, 33), (app.sys_save[2], app.sys_save[26], app.sys_save[27]));
        Assert.Equal(2, host.SpecialSetting);
        // Music and effects are stored one after the other, each with its own write of the record.
        Assert.Equal(2, host.RecordWrites);
        Assert.Equal([50 * BGM_VOLUME_SCALE], host.MusicVolumes);
        Assert.Equal([(26, 50)], host.EffectVolumes);

        var h0 = new Host();
        // Answering 0 declines the reset: the host is told 1 instead of 2 and nothing is written.
        Assert.Equal(OptionSetResult.None, SetOption(app, h0, Row(OPT_VOLUME_RESET), 0));
        Assert.Equal((1, 0), (h0.SpecialSetting, h0.RecordWrites));
    }

    [Fact]
    public void From_the_title_the_difficulty_reads_0_is_locked_and_cannot_be_set()
    {
        var app = SystemText.Work();
        app.sys_save[25] = 2;
        var host = new Host { TitleJump = true };
        int row = Row(OPT_DIFFICULTY);
        // The title hides the saved difficulty without erasing it: the row reads 0 while byte 25
        // keeps its 2, and the item reads 2 again away from the title.
        Assert.Equal(0, OptionRowSelValue(app, row, true));
        Assert.Equal(1, OptionRowLocked(row, true));
        Assert.Equal(0, OptionRowLocked(row, false));
        Assert.Equal(OptionSetResult.None, SetOption(app, host, row, 3));
        // The refusal is not silent: SpecialSetting becomes 4, although neither the byte nor the
        // record changes.
        Assert.Equal((2, 4, 0), (app.sys_save[25], host.SpecialSetting, host.RecordWrites));
        Assert.Equal(2, OptionItemValue(app, OPT_DIFFICULTY, false));
    }

    [Fact]
    public void The_same_value_writes_nothing_and_a_new_one_writes_once()
    {
        var app = SystemText.Work();
        var host = new Host();
        int row = Row(27);
        // Item 27 lives in byte 6 and takes 0 to 2. Setting the 0 it already has skips the write,
        // 2 is stored and recomputes the message speed once, and 3 is refused and leaves the 2 in
        // place.
        Assert.Equal(OptionSetResult.Unchanged, SetOption(app, host, row, 0));
        Assert.Equal(0, host.RecordWrites);
        Assert.Equal(OptionSetResult.Stored, SetOption(app, host, row, 2));
        Assert.Equal((2, 1, 1), ((int)app.sys_save[6], host.RecordWrites, host.SpeedRecomputes));
        Assert.Equal(OptionSetResult.None, SetOption(app, host, row, 3));  // outside the item's values
        Assert.Equal(2, app.sys_save[6]);
    }

    [Fact]
    public void Record_bytes_apply_their_side_effects()
    {
        var app = SystemText.Work();
        var host = new Host();
        // With direct set, the number is an item and not a row. Volume 100 reaches the host as 48,
        // so the music scale is 0.48.
        SetOption(app, host, OPT_BGM, 100, direct: true);
        Assert.Equal(48f, host.MusicVolumes[^1], 3);
        SetOption(app, host, 8, 1, direct: true);
        SetOption(app, host, 8, 0, direct: true);
        // Switching vibration on gives one sample buzz; switching it off gives none.
        Assert.Equal(1, host.Vibrations);
        SetOption(app, host, OPT_DIFFICULTY, 3, direct: true);
        // The difficulty is also copied to a script flag, so scripts see the change.
        Assert.Equal(3, app.scr_flg[FLG_DIFFICULTY]);
        SetOption(app, host, 3, 70, direct: true);
        Assert.Equal((27, 70), host.EffectVolumes[^1]);
        SetOption(app, host, 31, 2, direct: true);
        Assert.Equal([2], host.Qualities);
        SetOption(app, host, 35, 1, direct: true);
        // One option drives all three daily quest orders, both in the app's array and in the
        // script variables that mirror it.
        Assert.Equal(new[] { 1, 1, 1 }, app.dayQuestOrders);
        Assert.Equal(new short[] { 1, 1, 1 }, app.scr_hensu[HENSU_DAY_QUEST..(HENSU_DAY_QUEST + 3)]);
        SetOption(app, host, 35, 0, direct: true);
        Assert.Equal(new[] { 0, 0, 0 }, app.dayQuestOrders);
        SetOption(app, host, OPT_LANGUAGE, 1, direct: true);
        Assert.Equal([1], host.LanguageWrites);
    }

    /// <summary>
    /// Item 4 is kept in byte 28, and its value also sets a second byte: 3 and 4 store 1 and 2 in
    /// byte 42, while 1 stores 1 in byte 62. That is why no other item may use those two bytes.
    /// </summary>
    [Theory]
    [InlineData(3, 42, 1)]
    [InlineData(4, 42, 2)]
    [InlineData(1, 62, 1)]
    public void The_movement_key_mode_also_stores_its_pad_or_tap_byte(int value, int b, int stored)
    {
        var app = SystemText.Work();
        var host = new Host();
        SetOption(app, host, 4, value, direct: true);
        Assert.Equal(stored, app.sys_save[b]);
        Assert.Equal(value, app.sys_save[28]);
    }

    [Fact]
    public void A_failed_write_is_logged_and_reported_and_the_value_stays()
    {
        var log = new List<string>();
        var app = SystemText.Work();
        var host = new Host { RecordOk = false };
        EngineLog.Sink = log.Add;
        try
        {
            Assert.Equal(OptionSetResult.WriteFailed, SetOption(app, host, 30, 2, direct: true));
            // The byte is set before the write and is not rolled back, so the choice holds in
            // memory even though saving failed.
            Assert.Equal(2, app.sys_save[144]);
            // Now the record succeeds and the language file alone fails, which must still be
            // reported as a failed write.
            host.RecordOk = true;
            host.LanguageOk = false;
            Assert.Equal(OptionSetResult.WriteFailed, SetOption(app, host, OPT_LANGUAGE, 1, direct: true));
            Assert.Equal(1, app.sys_save[41]);
        }
        finally
        {
            EngineLog.Sink = null;
        }
        Assert.Contains(log, l => l.Contains("system record"));
        Assert.Contains(log, l => l.Contains("language file"));
    }

    /// <summary>
    /// Stepping past the last value returns to 0, and stepping below 0 goes to the last: item 4 has
    /// five values, so 4 + 1 gives 0 and 0 - 1 gives 4. Item 38 wraps from 0 to 9. Item 27 shows a
    /// plain step from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 1, 0)]
    [InlineData(4, 0, -1, 4)]
    [InlineData(11, 3, 1, 0)]
    [InlineData(27, 1, 1, 2)]
    [InlineData(38, 0, -1, 9)]
    public void New_game_steps_wrap_at_both_ends(int item, int value, int delta, int expected) =>
        Assert.Equal(expected, OptionStep(item, value, delta));

    [Fact]
    public void The_start_menu_sets_difficulty_1_and_copies_the_other_options()
    {
        var app = SystemText.Work();
        // The saved difficulty is 3 so that the expected 1 cannot have been copied. The other
        // slots come from bytes 145, 28 and 6, in that order.
        app.sys_save[25] = 3;
        app.sys_save[145] = 2;
        app.sys_save[28] = 4;
        app.sys_save[6] = 1;
        var data = new sbyte[4];
        FillStartOptions(app, data);
        Assert.Equal(new sbyte[] { 1, 2, 4, 1 }, data);
    }
}
