/*
 * Checks the slot summaries that save_item_make builds from the records on disk and that the
 * GetSave methods then answer from. One test fills the variables, saves, and compares each summary
 * value, with damaged and missing slots beside it. The other looks up a saved place in the name
 * table of the chosen language. Summaries do not follow later changes to the files, so
 * save_item_make has to run after the records are written.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

[Collection(CoreStateCollection.Name)]
public class SaveSummaryTests
{
    [Fact]
    public void Summaries_read_the_played_games_block_and_treat_damaged_records_as_empty()
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        // Slot 0: the second game, whose block is 1 although block 0 holds the first game
        app.orven1_flg = false;
        short[] v = app.scr_hensu;
        v[371] = 2;                       // two-diamond marker
        v[421] = 7;
        // Three of the six entries are not -1, and GetSave103 is expected to return 3.
        v[1214] = 0; v[1215] = 1; v[1216] = -1; v[1217] = 3; v[1218] = -1; v[1219] = -1;
        v[945 + 3] = 12;
        // Gold spans two variables, low half first: 1 * 0x10000 + 0x4321 = 0x14321, or 82721.
        v[469] = 0x4321; v[470] = 1;
        app.scr_hensu_temp[421] = 99;     // the first game's place must not show
        f.Core.game_save(app, 3_599_000, 0);   // 3,599 s within the hour: 59 min 59 s

        // Slot 1: cut short; slot 2: one byte too long
        gameSystem.setRecord(3, app.any_buff, 108001);
        gameSystem.setRecord(4, new sbyte[108003], 108003);

        f.Core.save_item_make(app);
        Assert.True(f.Core.ExistSaveData(app, 0));
        Assert.True(f.Core.GetSaveOrven2Flg(app, 0));
        Assert.Equal(5, app.sav_tmp_dat[0]![0]);
        // The 7 comes from variable 421 in block 1. Reading block 0 would give the 99 set above.
        Assert.Equal(7, app.sav_tmp_dat[0]![1]);
        Assert.Equal((0, 59, 59), (f.Core.GetSaveHour(app, 0), f.Core.GetSaveMinute(app, 0), f.Core.GetSaveSecound(app, 0)));
        Assert.Equal(3, f.Core.GetSave103(app, 0));
        Assert.Equal(13, f.Core.GetSaveLv(app, 0, 3));   // the variable keeps the level less 1
        Assert.Equal(0x14321, f.Core.GetSaveGold(app, 0, 0));
        Assert.Equal(string.Format(GTEXT1.TEXT1.no[4182], f.Core.GetSavePlaceName(app, 0)), f.Core.GetSaveMapName(app, 0));
        Assert.StartsWith(GTEXT1.TEXT1.no[4166], f.Core.GetSaveFileName(app, 0));

        // Slot 9 was not written at all. It must look the same as the short and the long record:
        // placeholder values in the summary and -1 from the getters.
        foreach (int slot in (int[])[1, 2, 9])
        {
            Assert.False(f.Core.ExistSaveData(app, slot));
            Assert.Equal((35, 1), (app.sav_tmp_dat[slot]![1], app.sav_tmp_dat[slot]![121]));
            Assert.Equal(-1, f.Core.GetSaveQuestID(app, slot));
            Assert.Equal(-1, f.Core.GetSaveButtonData(app, slot).hour);
        }
        // The label ends with the slot number counted from 1 and padded on the left, so index 0
        // shows 1 and index 9 shows 10.
        Assert.EndsWith("  1", app.menu_one_page_data[0]);
        Assert.EndsWith(" 10", app.menu_one_page_data[9]);
    }

    [Theory]
    [InlineData(false, 56, true)]    // the second game's English names end at 55: its new-start name
    [InlineData(false, 80, false)]   // a place beyond the table: an empty name
    [InlineData(true, 80, false)]
    public void A_saved_place_reads_from_the_slots_games_table(bool japan, int place, bool newStart)
    {
        // The language switch is static, so its old value is put back in the finally block even
        // when an assertion fails.
        bool was = gameSystem.japan;
        try
        {
            using var f = new SaveFolder();
            gameSystem.GameLib app = f.App;
            gameSystem.japan = japan;
            app.orven1_flg = false;
            app.scr_hensu[421] = (short)place;
            f.Core.game_save(app, 1000, 0);
            f.Core.save_item_make(app);
            Orvenne.GDATA.WorldRead.Installed();
            // Capture starts after the save and the summary build, so the count below covers the
            // name lookup.
            using var log = Orvenne.Engine.EngineLog.Capture();
            // The new-start name is the last entry of the English table. Place 56 gets it without
            // a log line, while place 80 gives an empty name and exactly one line.
            Assert.Equal(newStart ? Orvenne.GDATA.ORVEN1.e_save_map_str[^1] : "", f.Core.GetSaveMapName(app, 0));
            Assert.Equal(newStart ? 0 : 1, log.Lines.Count(l => l.Contains("no saved place")));
        }
        finally
        {
            gameSystem.japan = was;
        }
    }
}
