/*
 * Exercises writing a save slot to disk and reading it back, with a fresh SaveFolder for each test
 * that supplies both the game state and the save core. Slot n lives in file n + 2, beside the
 * system record in file 0 and the premium record in file 103. A slot record is four blocks of
 * flags and variables followed by a kind byte and a world byte, 108002 bytes in total. The tests
 * mark the arrays, save, inspect or alter the raw file, then load and compare memory with the
 * marks.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

/// <summary>
/// xUnit does not run the tests of one collection in parallel. These tests need that, because they
/// share static state such as gameSystem.RecordStreamFilter.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SaveSlotTests
{
    // Marks each of the five sets so that a record shows which set went where.
    private static void MarkSets(gameSystem.GameLib app)
    {
        (sbyte[] f, short[] v, int mark)[] sets =
        [
            (app.scr_flg, app.scr_hensu, 10), (app.scr_flg_temp, app.scr_hensu_temp, 11),
            (app.scr_flg_temp2, app.scr_hensu_temp2, 12), (app.scr_flg_temp3, app.scr_hensu_temp3, 13),
        ];
        foreach (var (f, v, mark) in sets)
        {
            // First and last elements get opposite signs, so a block that is shifted or cut off
            // shows at one end. The largest variable mark, 13 * 1000 + 2 = 13002, still fits a
            // short.
            f[0] = (sbyte)mark;
            f[6999] = (sbyte)-mark;
            v[0] = (short)(mark * 1000 + 1);
            v[9999] = (short)-(mark * 1000 + 2);
        }
    }

    /// <summary>
    /// A block is 7000 flag bytes plus 10000 two-byte variables, 27000 bytes, so this reads flag 0
    /// of the block, where MarkSets put the mark.
    /// </summary>
    private static int BlockMark(byte[] rec, int block) => rec[27000 * block];

    /// <summary>
    /// blockMarks lists which set lands in blocks 0 to 3. The current set (mark 10) goes to the
    /// block of the game or world being played, and the set that belongs there otherwise fills the
    /// gap. In world B, for example, 10 sits in block 3 and 13 in block 1.
    /// </summary>
    [Theory]
    // kind: first game, second game, second game in world A (flag 130 = 1), in world B
    [InlineData(true, false, 0, 0, new[] { 10, 11, 12, 13 }, 0)]
    [InlineData(false, false, 0, 1, new[] { 11, 10, 12, 13 }, 0)]
    [InlineData(false, true, 1, 2, new[] { 11, 12, 10, 13 }, 1)]
    [InlineData(false, true, 5, 2, new[] { 11, 13, 12, 10 }, 5)]
    [InlineData(true, false, 1, 0, new[] { 10, 11, 12, 13 }, 0)]     // flag 130 names a world only in the second game's worlds
    [InlineData(false, false, 5, 1, new[] { 11, 10, 12, 13 }, 0)]
    public void Slot_round_trips_each_kind(bool first, bool inWorld, int flag130, int kind, int[] blockMarks, int worldByte)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.orven1_flg = first;
        app.orven1_flg2 = inWorld;
        MarkSets(app);
        app.scr_flg[130] = (sbyte)flag130;

        // The return value is the number of bytes written: 4 * 27000 for the blocks plus the kind
        // and world bytes.
        Assert.Equal(108002, f.Core.game_save(app, 3_725_500, 3));
        byte[] rec = File.ReadAllBytes(f.PathOf(5));
        Assert.Equal(108002, rec.Length);
        Assert.Equal(blockMarks, new[] { BlockMark(rec, 0), BlockMark(rec, 1), BlockMark(rec, 2), BlockMark(rec, 3) });
        Assert.Equal((kind, worldByte | gameSystem.SLOT_DIGEST_MARK), (rec[108000], rec[108001]));   // the world byte marks the digest beside it
        // Variables follow their block's flags, low byte first
        short v0 = (short)(rec[7000] | rec[7001] << 8);
        Assert.Equal(blockMarks[0] * 1000 + 1, v0);
        Assert.Equal((1, 125), (f.App.scr_hensu[445], f.App.scr_hensu[446]));   // 3,725,500 ms: 1 h, 125 s

        // Scramble everything, load, and every set is back where it was
        Array.Clear(app.scr_flg); Array.Clear(app.scr_flg_temp); Array.Clear(app.scr_flg_temp2); Array.Clear(app.scr_flg_temp3);
        Array.Clear(app.scr_hensu_temp); Array.Clear(app.scr_hensu_temp2); Array.Clear(app.scr_hensu_temp3);
        // The game flag is inverted so that the check after the load passes only if the load
        // derives it from the kind byte. In the world rows the same holds for orven1_flg2.
        app.orven1_flg = !first;
        app.orven1_flg2 = false;
        Assert.True(f.Core.game_loadSub(app, 3, false));
        Assert.Equal((first, inWorld), (app.orven1_flg, app.orven1_flg2));
        Assert.Equal((10, -10, 10001), (app.scr_flg[0], app.scr_flg[6999], app.scr_hensu[0]));
        // Variable 9999 is the last one in its block, and -11002 is the end mark of set 11, so the
        // block was read to its end.
        Assert.Equal((11, -11002), (app.scr_flg_temp[0], app.scr_hensu_temp[9999]));
        Assert.Equal((12, 13), (app.scr_flg_temp2[0], app.scr_flg_temp3[0]));
        Assert.Equal(11, app.gamPha);
        Assert.Equal((0, 1), (app.scr_hensu[39], app.scr_hensu[554]));
        Assert.Equal(app.scr_hensu[0], app.mem_hensu[0]);   // the memory copy is taken by the game start
    }

    [Theory]
    [InlineData(7, true)]    // a kind the loader takes as the second game's
    [InlineData(5, false)]   // an unknown kind: the slot is damaged
    public void A_kind_byte_outside_the_three_kinds_loads_as_the_second_game_or_marks_the_slot_damaged(int kind, bool loads)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        MarkSets(app);
        f.Core.game_save(app, 0, 0);
        byte[] rec = File.ReadAllBytes(f.PathOf(2));
        // The slot was saved with the current set in block 1, so only the kind byte differs from a
        // good record.
        rec[108000] = (byte)kind;
        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(2), rec);
        // The edit above breaks the digest stored beside the slot. Without a new one the load
        // would refuse the record for its digest, and the kind byte would not be what is tested.
        Orvenne.Tests.TestSupport.SlotDigests.Reseal(f.PathOf(2));
        using var log = EngineLog.Capture();
        // Starts from the wrong game, so a successful load has to clear the flag itself.
        app.orven1_flg = true;
        if (loads)
        {
            Assert.True(f.Core.game_loadSub(app, 0, false));
            Assert.False(app.orven1_flg || app.orven1_flg2);
            Assert.Equal(10, app.scr_flg[0]);   // block 1 is the current set
            return;
        }
        // ExistSaveData answers from the summaries, so they are rebuilt from the altered file
        // first.
        f.Core.save_item_make(app);
        Assert.False(f.Core.ExistSaveData(app, 0));
        // A value that is not in the file: it survives only if the refused load leaves the current
        // flags alone.
        app.scr_flg[0] = 77;
        Assert.False(f.Core.game_loadSub(app, 0, false));
        Assert.Equal(77, app.scr_flg[0]);
        Assert.Contains($"unknown game kind {kind}", f.Core.last_load_error);
        Assert.Contains(log.Lines, l => l.Contains("unknown game kind"));
    }

    [Theory]
    [InlineData(-1)]        // missing
    [InlineData(0)]         // empty
    [InlineData(50000)]     // short
    [InlineData(108003)]    // long
    public void A_record_of_the_wrong_length_loads_nothing(int length)
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        // Slot 2 is file 4. A length of -1 writes nothing, which leaves the slot missing.
        if (length >= 0) Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(4), new byte[length]);
        MarkSets(app);
        // The phase and the buffer get values of their own, so a load that stops halfway would
        // show in them as well as in the marked arrays.
        app.gamPha = 7;
        app.any_buff[0] = 99;
        using var log = EngineLog.Capture();

        Assert.False(f.Core.game_loadSub(app, 2, false));
        Assert.Equal((10, 10001, 7), (app.scr_flg[0], app.scr_hensu[0], app.gamPha));
        Assert.Equal(99, app.any_buff[0]);
        Assert.Contains("slot 2", f.Core.last_load_error);
        Assert.Contains(log.Lines, l => l.Contains("load failed"));
    }

    [Fact]
    public void A_failed_slot_write_does_not_record_the_slot_but_still_writes_the_premium_record()
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.sys_save[4] = 6;
        gameSystem.WriteSystemRecord(app);
        // 321 is 0x0141, which the premium record stores low byte first as 0x41, 0x01.
        app.kakin_hensu[0] = 321;
        // Only the slot record fails: its stream dies, the 356- and 40-byte records go through.
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata3.") ? new FailingStream(s, 50000) : s;
        Assert.Equal(-1, f.Core.game_save(app, 0, 1));
        // The filter is static and would also act on later writes, so it is removed once the
        // failing save is done.
        gameSystem.RecordStreamFilter = null;

        Assert.False(File.Exists(f.PathOf(3)));
        // Byte 4 of the system record keeps its 6 on disk and in memory, so the failed save of
        // slot 1 left no trace there.
        Assert.Equal(6, File.ReadAllBytes(f.PathOf(0))[4]);
        Assert.Equal(6, app.sys_save[4]);
        Assert.Equal(new byte[] { 0x41, 0x01 }, File.ReadAllBytes(f.PathOf(103))[..2]);
    }

    [Fact]
    public void Quick_save_stamps_the_position_and_runs_the_countdown()
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        // plyIdx picks the element of the field arrays that the save reads, hence index 1 in the
        // three lines below.
        app.plyIdx = 1;
        app.Field.gchr_object_x[1] = 600;
        app.Field.gchr_object_y[1] = 720;
        app.Field.gchr_muki[1] = -2;
        app.scr_hensu[970] = 55;
        app.sys_save[255] = 1;
        app.sys_save[253] = 100;
        app.keepGmeTime = 0;

        // 30,500 ms of play since keepGmeTime: a countdown of 100 becomes 70
        Assert.Equal(108002, f.Core.game_save(app, 30_500, 100));
        Assert.True(File.Exists(f.PathOf(102)));
        // Position and facing are copied into variables 455, 456 and 1271, while variable 970
        // keeps the value it had.
        Assert.Equal((600, 720, -2, 55), (app.scr_hensu[455], app.scr_hensu[456], app.scr_hensu[1271], app.scr_hensu[970]));
        Assert.Equal(1, app.sys_save[17]);
        Assert.True(app.sys_save[253] is 70 or 69);   // whole seconds of the clock may tick once during the test
        Assert.Equal(1, File.ReadAllBytes(f.PathOf(0))[17]);
    }

    [Fact]
    public void The_first_games_ending_keeps_its_final_state_when_given_the_current_arrays()
    {
        using var f = new SaveFolder();
        gameSystem.GameLib app = f.App;
        app.orven1_flg = true;
        f.Core.game_data_tbl_init(app, 0, true);
        app.scr_flg[700] = 42;
        app.scr_hensu[3000] = 4242;
        // The arrays passed in are the current ones, which the change also resets. The copy to the
        // temp set must come before that reset, or 42 and 4242 would arrive as zeros.
        f.Core.Orven1ToOrven2Change(app, 0, app.scr_flg, app.scr_hensu);
        Assert.Equal((42, 4242), (app.scr_flg_temp[700], app.scr_hensu_temp[3000]));
        Assert.Equal((0, 0), (app.scr_flg[700], app.scr_hensu[3000]));
        Assert.False(app.orven1_flg);
    }
}
