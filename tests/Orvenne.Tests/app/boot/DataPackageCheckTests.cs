/*
 * Steps the start-up data check over real package files in a temporary save folder. Install writes
 * packages and their MD5 check files, Start puts the core into state 22 with a chosen stored
 * version, and Steps, StepsTo and Decide move the phase on. When the phase asks for a transfer,
 * the test writes any files it should have brought and calls RoutineEnds with the result, and the
 * next step reacts. The clock, server address and cancel flag are static, so the constructor sets
 * them and Dispose restores or clears them. Time moves only when a test advances the manual clock.
 */
using System.Security.Cryptography;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.app.Boot;

/// <summary>
/// The data check before the start screen, driven step by step over a real package folder. The
/// transfer routine is played by the test: it sets the routine's result and writes the files a
/// transfer would have written.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DataPackageCheckTests : IDisposable
{
    private readonly SaveFolder _f = new();
    private readonly ManualClockSource _time = new();
    private readonly GameClock _previousClock = gameSystem.clock;
    private readonly string _previousServer = gameSystem.download_server;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one, and an empty
    /// server address is the starting point unless the test sets one.
    /// </summary>
    public DataPackageCheckTests()
    {
        gameSystem.clock = new GameClock(_time);
        gameSystem.download_server = "";
        gameSystem.dataDownLoadCancel = false;
    }

    public void Dispose()
    {
        gameSystem.clock = _previousClock;
        gameSystem.download_server = _previousServer;
        gameSystem.sdcard_readable = false;
        gameSystem.dataDownLoadCancel = false;
        _f.Dispose();
    }

    private gameSystem Core => _f.Core;
    private gameSystem.GameLib App => _f.App;
    /// <summary>
    /// The trailing slash matters because file names are appended by plain string concatenation.
    /// </summary>
    private string Dir => _f.Dir + "/";

    /// <summary>
    /// Length and contents both depend on n, so no package can pass for another: package 4 has 3004
    /// bytes beginning 4, 35, 66.
    /// </summary>
    internal static byte[] PackageBytes(int n) => Enumerable.Range(0, 3000 + n).Select(i => (byte)(i * 31 + n)).ToArray();

    // Package n in the folder with its check file; a broken one gets a check file that does not match.
    internal static void Install(string dir, int n, bool intact = true)
    {
        byte[] data = PackageBytes(n);
        byte[] hs = MD5.HashData(data);
        // Flipping all the bits of one digest byte guarantees a mismatch while the check file
        // keeps its normal length.
        if (!intact) hs[0] ^= 0xFF;
        AtomicFile.Write(dir + gameSystem.PackageFileName(n), data);
        AtomicFile.Write(dir + gameSystem.PackageHashName(n), hs);
    }

    private void InstallAll(Func<int, bool>? intact = null)
    {
        for (int n = 0; n < gameSystem.PackageCount; n++) Install(Dir, n, intact?.Invoke(n) ?? true);
    }

    /// <summary>
    /// Also clears the pause counter and any routine asked for earlier, so a test can call it again
    /// to start a second check on the same core. The version is written after req_init.
    /// </summary>
    private void Start(int storedVersion)
    {
        Core.req_init();
        Core.bdat_set(App, App.sys_save, 33, storedVersion, 4);
        App.gamPha = gameSystem.PHA_DATA_CHECK;
        App.gamMod = 22;
        App.fade_cnt = 0;
        Core.coroutine_make_flg = 0;
        Core.coroutine_make_flg_next = -1;
    }

    private void Steps(int n)
    {
        for (int i = 0; i < n && App.gamPha == gameSystem.PHA_DATA_CHECK; i++) Core.pha_data_check(App);
    }

    // Runs steps until the state is reached (at most 20).
    private void StepsTo(int state)
    {
        for (int i = 0; i < 20 && App.gamMod != state && App.gamPha == gameSystem.PHA_DATA_CHECK; i++) Core.pha_data_check(App);
        // Fails when the state was not reached within the limit or the phase was left first, so
        // callers can rely on being in that state.
        Assert.Equal(state, App.gamMod);
    }

    /// <summary>
    /// The key is down for exactly one step; left set, it would also answer whatever dialog came
    /// next.
    /// </summary>
    private void Decide()
    {
        App.joyTrg = gameSystem.KeyDecide;
        Steps(1);
        App.joyTrg = 0;
    }

    // The routine the phase asked for ends with this result.
    private void RoutineEnds(short result, int expectedRoutine)
    {
        // Checks that the phase really asked for this routine before playing its end: 3 fetches
        // packages, 4 fetches check files. Result 1 means done and 2 means failed.
        Assert.Equal(expectedRoutine, Core.coroutine_make_flg);
        Core.coroutine_make_flg = 0;
        Core.data_download_end_flg = result;
    }

    /// <summary>
    /// Only the first data_download_max entries of the table count; what lies behind them is not
    /// part of the list.
    /// </summary>
    private int[] DownloadList() => Core.data_download_tbl.Take(Core.data_download_max).Select(v => (int)v).ToArray();

    [Fact]
    public void Installed_intact_packages_of_this_version_go_straight_on_without_a_download()
    {
        InstallAll();
        Start(gameSystem.AppVersionCode);
        gameSystem.download_server = "http://127.0.0.1:9/";   // configured, yet nothing is fetched
        Steps(3);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
        Assert.Equal(0, Core.coroutine_make_flg);
        Assert.Equal(0, Core.data_download_max);
        Assert.False(Core.back_enable_flg);
    }

    [Fact]
    public void Without_a_server_start_up_is_never_blocked_by_an_old_version_code()
    {
        InstallAll();
        // Version 0 is out of date, but with no server there is nowhere to fetch newer check files
        // from, so the installed packages are verified as they are.
        Start(0);
        Steps(3);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
        Assert.Equal(0, Core.coroutine_make_flg);
    }

    [Fact]
    public void Without_storage_and_without_a_server_the_player_is_told_and_nothing_blocks()
    {
        Start(0);
        Steps(2);
        // State 33 is the pause, and gamModNext holds the state that follows it.
        Assert.Equal((33, 26), (App.gamMod, App.gamModNext));
        StepsTo(30);
        Assert.Equal((gameSystem.PHA_DATA_CHECK, 26), (App.gamPha, App.gamModBack));
        Assert.Equal(0, Core.coroutine_make_flg);
        Decide();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void The_pause_holds_five_steps_then_starts_the_pending_check_file_round()
    {
        InstallAll();
        Start(gameSystem.AppVersionCode - 1);
        gameSystem.download_server = "http://127.0.0.1:9/";
        Steps(2);
        Assert.Equal((33, 32), (App.gamMod, App.gamModNext));
        // Steps one to four stay in the pause with no routine asked for. The fifth enters state 32
        // and asks for routine 4, with the counter at 5.
        for (int i = 0; i < 4; i++)
        {
            Steps(1);
            Assert.Equal(33, App.gamMod);
            Assert.Equal(0, Core.coroutine_make_flg);
        }
        Steps(1);
        Assert.Equal((32, 4, 5), (App.gamMod, (int)Core.coroutine_make_flg, App.fade_cnt));
    }

    [Theory]
    [InlineData(false, 0, 0)]   // two choices: "Download to Device", "Cancel"
    [InlineData(true, 0, 1)]    // three choices: the first downloads to external storage
    [InlineData(true, 1, 0)]
    public void Without_storage_every_package_is_fetched_to_the_chosen_place(bool external, int choice, int storageMode)
    {
        string sd = Path.Combine(_f.Dir, "sd") + "/";
        Directory.CreateDirectory(sd);
        Core.sdcard_path = sd;
        gameSystem.sdcard_readable = external;
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(0);
        StepsTo(26);
        // The same choice number means different things: choice 0 gives storage mode 0 with two
        // choices, but mode 1 when external storage adds a third.
        App.selNum = choice;
        Decide();
        Assert.Equal(28, App.gamMod);
        Assert.Equal(3, Core.coroutine_make_flg);
        Assert.Equal(storageMode, Core.storage_mode);
        Assert.Equal(Enumerable.Range(0, gameSystem.PackageCount), DownloadList());
    }

    [Fact]
    public void Cancel_in_the_download_dialog_and_the_back_key_lead_to_the_cancel_dialog()
    {
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(0);
        StepsTo(26);
        App.joyOldOffTrg = 1L << 8;   // the back key: the last choice
        Steps(1);
        App.joyOldOffTrg = 0;
        Assert.Equal(29, App.gamMod);
        Assert.Equal(0, Core.coroutine_make_flg);

        // The second half starts again with package 2 broken, which leads to dialog 27. A back
        // request raised through the static flag must open the cancel dialog, remember 27 as the
        // way back and be used up.
        InstallAll(n => n != 2);
        Start(gameSystem.AppVersionCode);
        StepsTo(27);
        gameSystem.dataDownLoadCancel = true;
        Steps(1);
        Assert.Equal((29, 27), (App.gamMod, App.gamModBack));
        Assert.False(gameSystem.dataDownLoadCancel);
    }

    [Fact]
    public void Only_the_broken_package_is_fetched_and_four_failures_end_in_the_quit_dialog()
    {
        InstallAll(n => n != 4);
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(gameSystem.AppVersionCode);
        StepsTo(27);
        Assert.Equal([4], DownloadList());
        Decide();
        Assert.Equal(28, App.gamMod);
        // Each round fails the transfer, then takes ten steps with the clock standing still, which
        // must start nothing. Once the wait has passed, one more step retries after failures 1 to
        // 3 and gives up after the fourth.
        for (int attempt = 1; attempt <= 4; attempt++)
        {
            RoutineEnds(2, 3);
            // The wait before the next attempt never blocks: the phase keeps stepping and drawing.
            Steps(10);
            Assert.Equal(0, Core.coroutine_make_flg);
            _time.Advance(gameSystem.DownloadRetryWaitSeconds);
            Steps(1);
            if (attempt < 4) Assert.Equal(28, App.gamMod);
        }
        Assert.Equal((30, 28), (App.gamMod, App.gamModBack));
        Assert.Equal(0, Core.coroutine_make_flg);
    }

    [Fact]
    public void A_fetched_file_that_fails_its_check_counts_as_a_failure()
    {
        InstallAll(n => n != 6);
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(gameSystem.AppVersionCode);
        StepsTo(27);
        Decide();
        RoutineEnds(1, 3);   // reported done, but the file on disk still does not match
        Steps(1);
        _time.Advance(gameSystem.DownloadRetryWaitSeconds);
        Steps(1);
        // A reported success is not enough: the file is checked on disk, and the mismatch raises
        // the retry count to 1 just as a failed transfer would.
        Assert.Equal((28, 1), (App.gamMod, (int)Core.data_download_retry_cnt));
        Install(Dir, 6);     // the retry brings the right file
        RoutineEnds(1, 3);
        Steps(1);
        Assert.Equal(31, App.gamMod);
        Assert.Equal(gameSystem.AppVersionCode, Core.bdat_get(App, App.sys_save, 33, 4));
        Decide();
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
    }

    [Fact]
    public void A_new_version_fetches_every_check_file_then_stores_the_version_and_verifies()
    {
        InstallAll();
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(gameSystem.AppVersionCode - 1);
        StepsTo(32);
        // Check files are fetched one at a time in index order. File 3 fails once, and the index
        // must stay at 3 after the wait instead of moving on.
        for (int n = 0; n < gameSystem.PackageCount; n++)
        {
            Assert.Equal(n, Core.data_download_idx);
            if (n == 3)
            {
                RoutineEnds(2, 4);   // one failure: the same check file again after the wait
                Steps(1);
                _time.Advance(gameSystem.DownloadRetryWaitSeconds);
                Steps(1);
                Assert.Equal(3, Core.data_download_idx);
            }
            RoutineEnds(1, 4);
            Steps(1);
        }
        // The version is stored only after the last check file has arrived; the packages are then
        // verified against the files in the following step.
        Assert.Equal(25, App.gamMod);
        Assert.Equal(gameSystem.AppVersionCode, Core.bdat_get(App, App.sys_save, 33, 4));
        Steps(1);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
    }

    [Theory]
    [InlineData(0, 1, false, true)]   // delete internal data: external storage is used
    [InlineData(1, 0, true, false)]   // delete external data
    [InlineData(2, 0, true, true)]    // cancel: nothing deleted, private storage used
    public void Packages_in_both_places_ask_which_to_keep(int choice, int storageMode, bool internalKept, bool externalKept)
    {
        string sd = Path.Combine(_f.Dir, "sd") + "/";
        Directory.CreateDirectory(sd);
        Core.sdcard_path = sd;
        for (int n = 0; n < gameSystem.PackageCount; n++) { Install(Dir, n); Install(sd, n); }
        Start(gameSystem.AppVersionCode);
        StepsTo(24);
        App.selNum = choice;
        Decide();
        Assert.Equal(storageMode, Core.storage_mode);
        // One file from each place stands for the whole set there: the first package inside, the
        // last check file outside.
        Assert.Equal(internalKept, File.Exists(Dir + "data00.bin"));
        Assert.Equal(externalKept, File.Exists(sd + "data09_hs.bin"));
        Steps(1);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
    }

    [Fact]
    public void Intact_parts_of_a_split_package_are_joined_and_then_removed()
    {
        InstallAll(n => n != 5);
        // The package itself is missing and its check file is replaced by the right one, so only
        // joining the parts can satisfy the check.
        File.Delete(Dir + "data05.bin");
        Core.sub_download_file_tbl[5] = 2;
        byte[] whole = PackageBytes(5);
        AtomicFile.Write(Dir + "data05_hs.bin", MD5.HashData(whole));
        // The 3005 bytes are split unevenly, 1000 and 2005, each part with a digest of its own
        // besides that of the whole.
        byte[] p0 = whole[..1000], p1 = whole[1000..];
        AtomicFile.Write(Dir + "X00data05.bin", p0);
        AtomicFile.Write(Dir + "X00data05_hs.bin", MD5.HashData(p0));
        AtomicFile.Write(Dir + "X01data05.bin", p1);
        AtomicFile.Write(Dir + "X01data05_hs.bin", MD5.HashData(p1));
        Start(gameSystem.AppVersionCode);
        Steps(3);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
        Assert.Equal(whole, File.ReadAllBytes(Dir + "data05.bin"));
        Assert.False(File.Exists(Dir + "X00data05.bin"));
        Assert.False(File.Exists(Dir + "X01data05_hs.bin"));
    }

    [Fact]
    public void A_split_package_fetches_only_its_broken_part_then_joins()
    {
        InstallAll(n => n != 5);
        File.Delete(Dir + "data05.bin");
        Core.sub_download_file_tbl[5] = 3;
        byte[] whole = PackageBytes(5);
        byte[][] parts = [whole[..1000], whole[1000..2000], whole[2000..]];
        AtomicFile.Write(Dir + "data05_hs.bin", MD5.HashData(whole));
        for (int p = 0; p < 3; p++)
        {
            // Part 1 gets ten wrong bytes, while its check file still describes the real 1000, so
            // it is the only part to fail.
            AtomicFile.Write(Dir + $"X{p:00}data05.bin", p == 1 ? new byte[10] : parts[p]);
            AtomicFile.Write(Dir + $"X{p:00}data05_hs.bin", MD5.HashData(parts[p]));
        }
        gameSystem.download_server = "http://127.0.0.1:9/";
        Start(gameSystem.AppVersionCode);
        StepsTo(27);
        // One package is on the list, one of its parts is needed, and that part is number 1.
        Assert.Equal((1, 1, 1), (Core.data_download_max, (int)Core.data_download_sub_max[5], (int)Core.data_download_sub_tbl[5, 0]));
        Decide();
        // The file must be in place before the next step, which checks the part as soon as the
        // routine has ended.
        AtomicFile.Write(Dir + "X01data05.bin", parts[1]);   // what the transfer wrote
        RoutineEnds(1, 3);
        Steps(1);   // the part checks: the parts are joined
        Steps(1);   // the joined package checks
        Assert.Equal(31, App.gamMod);
        Assert.Equal(whole, File.ReadAllBytes(Dir + "data05.bin"));
        Assert.False(File.Exists(Dir + "X01data05.bin"));
    }

    [Fact]
    public void The_download_gauge_never_shrinks()
    {
        gameSystem.final_gage_len = 0;
        Core.data_download_progress = 150;
        int high = Core.DownloadGauge(4);
        // 150 out of 400 gives 24576, the mark that the lower readings below must not undercut.
        Assert.Equal(150 * 65536 / 400, high);
        Core.data_download_progress = 100;   // a retry starts the file over
        Core.data_download_progress_add = 0;
        Assert.Equal(high, Core.DownloadGauge(4));
        Core.data_download_progress_add = 30;   // the retried file part-way: still below the best shown
        Assert.Equal(high, Core.DownloadGauge(4));
        Core.data_download_progress = 400;
        Assert.Equal(65536, Core.DownloadGauge(4));
    }
}
