/*
 * Tests saving and loading through MenuGameSave, MenuGameLoad and the Bridge call, against real
 * files in a folder owned by SaveFolder. Menu slot n is stored as record n + 2, a save also writes
 * the quick-save record, and record 0 holds the system data. The constructor swaps in a hand-set
 * clock and a counting advertisement callback, then sets up a first game with two party members.
 * Tests inject write failures or count writes through the static RecordStreamFilter, and read play
 * time straight from the record bytes.
 */
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Menu;

/// <summary>Saving from the save screen: the slot, the quick slot, the clock, the advertisement and failures.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MenuSaveLoadTests : IDisposable
{
    private readonly SaveFolder _f = new();
    /// <summary>
    /// The field initialiser runs before the constructor body, so this keeps the clock that was in
    /// place before the test's own one.
    /// </summary>
    private readonly GameClock _savedClock = gameSystem.clock;
    private readonly ManualClockSource _time = new();
    private int _adRequests;

    public MenuSaveLoadTests()
    {
        gameSystem.clock = new GameClock(_time);
        GSYS.SaveAdRequest = () => { _adRequests++; return true; };
        var (g, a) = (_f.Core, _f.App);
        a.orven1_flg = true;
        g.game_data_tbl_init(a, 0, true);
        g.game_data_init(a);
        // Places 0 and 1 hold characters 0 and 1 and the other four hold -1, identically in the
        // formation and the party list.
        for (int i = 0; i < 6; i++) a.scr_hensu[gameSystem.FORMATION_VAR + i] = a.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        a.scr_hensu[ScrVar.QuestInProgress] = -1;
    }

    public void Dispose()
    {
        GSYS.SaveAdRequest = null;
        gameSystem.clock = _savedClock;
        _f.Dispose();
    }

    /// <summary>
    /// Play time is a long value kept across script variables from index 441, in milliseconds.
    /// </summary>
    private static long PlayTimeOf(byte[] record) => gameSystem.slong_get(UnpackVars(record), 441);

    /// <summary>
    /// Reads 450 little-endian shorts from byte 7000 of a record, so the record needs at least 7900
    /// bytes. Variable 441, for example, starts at byte 7000 + 882 = 7882. The cast to short
    /// restores negative values.
    /// </summary>
    private static short[] UnpackVars(byte[] rec)
    {
        var v = new short[450];
        for (int i = 0; i < v.Length; i++) v[i] = (short)(rec[7000 + 2 * i] | rec[7001 + 2 * i] << 8);
        return v;
    }

    [Fact]
    public void Two_saves_in_a_row_each_restart_the_clock_and_write_the_time_read_before()
    {
        var (g, a) = (_f.Core, _f.App);
        gameSystem.slong_set(a.scr_hensu, 441, 3_600_000);      // one hour played
        _time.Seconds = 1000;
        // The clock reads 1,000,000 ms, so 300,000 ms are added to the stored 3,600,000, giving
        // 3,900,000. The start time then moves up to 1,000,000, so the next save does not count
        // those minutes again.
        a.startGameTime = 700_000;                             // five minutes since the clock started

        Assert.True(g.MenuGameSave(a, 2, false));
        Assert.Equal(3_900_000, PlayTimeOf(File.ReadAllBytes(_f.PathOf(4))));
        Assert.Equal(3_900_000, PlayTimeOf(File.ReadAllBytes(_f.PathOf(gameSystem.QUICK_SAVE_RECORD))));
        Assert.Equal(1_000_000, a.startGameTime);

        // The fraction is dropped: 1030.6 s counts as 1,030,000 ms, which adds 30,000 to the play
        // time.
        _time.Seconds = 1030.6;                                // half a minute on
        Assert.True(g.MenuGameSave(a, 3, false));
        Assert.Equal(3_930_000, PlayTimeOf(File.ReadAllBytes(_f.PathOf(5))));
        Assert.Equal(1_030_000, a.startGameTime);
        Assert.True(g.GetSaveLoadInfo(a, true, -1)![3].save_ok);   // the summaries were rebuilt
        Assert.Equal(2, _adRequests);
    }

    [Theory]
    // premium shop open, advertisement disabled, the request refused, the request taken
    [InlineData(1, false, true, 0, 2, 0)]
    [InlineData(0, true, true, 0, -1, 0)]
    [InlineData(0, false, false, 1, -1, 0)]
    [InlineData(0, false, true, 1, -1, 1)]
    public void The_advertisement_and_the_shops_automatic_save(int shop, bool disableAd, bool adTaken, int requests, int autoSlot, int extraWrites)
    {
        var (g, a) = (_f.Core, _f.App);
        GSYS.SaveAdRequest = () => { _adRequests++; return adTaken; };
        a.kakin_shop_flg = shop;
        // Starting from -1 shows whether the save stored its slot number here; it does so only in
        // the row with the shop open.
        g.indexAutoSaveKakinShop = -1;
        int systemWrites = 0;
        // The filter hands the stream back unchanged and only counts the openings of record 0,
        // recognised by its file name.
        gameSystem.RecordStreamFilter = s =>
        {
            if (s is FileStream fs && fs.Name.Contains(".savedata0.")) systemWrites++;
            return s;
        };

        Assert.True(g.MenuGameSave(a, 2, disableAd));
        Assert.Equal(requests, _adRequests);
        Assert.Equal(autoSlot, g.indexAutoSaveKakinShop);
        // The slot and the quick slot each store the system record once; the advertisement's write comes on top.
        Assert.Equal(2 + extraWrites, systemWrites);
    }

    [Fact]
    public void A_failed_slot_write_keeps_the_old_slot_still_writes_the_quick_slot_and_reports_it()
    {
        var (g, a) = (_f.Core, _f.App);
        Assert.True(g.MenuGameSave(a, 1, true));
        byte[] before = File.ReadAllBytes(_f.PathOf(3));
        long quickBefore = new FileInfo(_f.PathOf(gameSystem.QUICK_SAVE_RECORD)).LastWriteTimeUtc.Ticks;
        // With the shop open, a successful save would store slot 1 in indexAutoSaveKakinShop, so
        // the -1 checked below shows that a failed one does not.
        a.kakin_shop_flg = 1;
        g.indexAutoSaveKakinShop = -1;
        a.scr_hensu[3000] = 4321;
        // Slot 1 is record 3. Only that file's stream is made to fail, so the quick-save record
        // can still be written.
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata3.") ? new FailingStream(s, 50000) : s;
        using var log = EngineLog.Capture();
        // The pause lets the quick save's file time move on, since the check below compares only
        // last-write times.
        Thread.Sleep(20);

        Assert.False(g.MenuGameSave(a, 1, false));
        gameSystem.RecordStreamFilter = null;
        Assert.Equal(before, File.ReadAllBytes(_f.PathOf(3)));
        Assert.Equal(gameSystem.SYS_MENU_SAVE_FAILED, a.Menu.sys_menu_pha);
        Assert.Equal(-1, g.indexAutoSaveKakinShop);
        Assert.Equal(0, _adRequests);
        Assert.NotEqual(quickBefore, new FileInfo(_f.PathOf(gameSystem.QUICK_SAVE_RECORD)).LastWriteTimeUtc.Ticks);
        Assert.True(g.GetSaveLoadInfo(a, true, -1)![1].save_ok);   // the old save is still listed
        Assert.Contains(log.Lines, l => l.Contains("record 3 could not be written"));

        // Bridge.SaveLoad.Save takes no core argument, so the core has to be published first; it
        // is cleared again at the end of the test.
        Glb.Wk.game_system = g;
        a.Menu.sys_menu_pha = 0;
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata3.") ? new FailingStream(s, 10) : s;
        Assert.False(Bridge.SaveLoad.Save(1, true));
        gameSystem.RecordStreamFilter = null;
        Assert.True(Bridge.SaveLoad.Save(1, true));
        Glb.Wk.game_system = null;
    }

    [Fact]
    public void A_damaged_slot_is_kept_aside_before_a_save_replaces_it()
    {
        var (g, a) = (_f.Core, _f.App);
        byte[] junk = [1, 2, 3, 4, 5];
        AtomicFile.Write(_f.PathOf(7), junk);
        // The junk was written behind the core's back, so the slot summaries must be rebuilt
        // before slot 5 shows as damaged.
        g.InitSaveLoadInfo(a);
        Assert.True(g.GetSaveLoadInfo(a, true, -1)![5].damaged);
        using var log = EngineLog.Capture();

        Assert.True(g.MenuGameSave(a, 5, true));
        Assert.Equal(junk, File.ReadAllBytes(Path.Combine(_f.Dir, gameSystem.DamagedCopyName(5))));
        Assert.Contains(log.Lines, l => l.Contains("save slot 5 was damaged"));
        var slot = g.GetSaveLoadInfo(a, true, -1)![5];
        Assert.True(slot.save_ok && !slot.damaged);

        // A sound slot is simply replaced; a slot outside 0-9 is refused.
        Assert.True(g.MenuGameSave(a, 5, true));
        // The copy still holds the junk, so the second save did not put the sound slot's data over
        // it.
        Assert.Equal(junk, File.ReadAllBytes(Path.Combine(_f.Dir, gameSystem.DamagedCopyName(5))));
        Assert.False(g.MenuGameSave(a, 10, true));
        Assert.False(File.Exists(_f.PathOf(12)));
    }

    [Fact]
    public void A_damaged_slot_whose_copy_cannot_be_kept_is_not_saved_over()
    {
        var (g, a) = (_f.Core, _f.App);
        byte[] junk = [9, 8, 7];
        AtomicFile.Write(_f.PathOf(7), junk);
        // A folder in the copy's place: the copy cannot be written.
        Directory.CreateDirectory(Path.Combine(_f.Dir, gameSystem.DamagedCopyName(5)));
        using var log = EngineLog.Capture();

        // The save is refused rather than losing the only copy of the damaged data, and record 7
        // keeps its bytes.
        Assert.False(g.MenuGameSave(a, 5, true));
        Assert.Equal(junk, File.ReadAllBytes(_f.PathOf(7)));
        Assert.Equal(gameSystem.SYS_MENU_SAVE_FAILED, a.Menu.sys_menu_pha);
        Assert.Contains(log.Lines, l => l.Contains("save slot 5 is damaged") && l.Contains("could not be kept aside"));
    }

    [Fact]
    public void A_menu_load_brings_the_saved_game_back()
    {
        var (g, a) = (_f.Core, _f.App);
        a.scr_hensu[3000] = 1234;
        Assert.True(g.MenuGameSave(a, 4, true));
        a.scr_hensu[3000] = 0;
        Assert.True(g.MenuGameLoad(a, 4, false));
        Assert.Equal(1234, a.scr_hensu[3000]);
        // Slot 6 was never written, so loading it returns false.
        Assert.False(g.MenuGameLoad(a, 6, false));
    }
}
