/*
 * Drives the start-up data check with two delegates standing in for the package files: one says
 * whether package i is there, the other whether it is intact. Checker puts a fresh core into the
 * phase, and Steps calls pha_data_check directly, so no frame loop, transfer or package file is
 * involved. A test reads the outcome from the phase, the state in gamMod, the routine number asked
 * for in coroutine_make_flg and the download list. WithServer swaps the static server address
 * around the steps that depend on it.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class DataPackageCheckTests
{
    /// <summary>
    /// The stored version goes into the system record at offset 33, four bytes wide, after req_init
    /// has run. State 22 is where the tests start stepping.
    /// </summary>
    private static gameSystem Checker(Func<int, bool> present, Func<int, bool> intact, int storedVersion)
    {
        gameSystem core = CoreStateCollection.NewCore();
        core.req_init();
        var app = core.gameLibWork;
        core.PackagePresent = present;
        core.PackageIntact = intact;
        core.bdat_set(app, app.sys_save, 33, storedVersion, 4);
        app.gamPha = gameSystem.PHA_DATA_CHECK;
        app.gamMod = 22;
        return core;
    }

    private static void Steps(gameSystem core, int n)
    {
        // The loop ends as soon as the phase is left, so n is an upper limit and a later phase is
        // never stepped by mistake.
        for (int i = 0; i < n && core.gameLibWork.gamPha == gameSystem.PHA_DATA_CHECK; i++) core.pha_data_check(core.gameLibWork);
    }

    private static void WithServer(string server, Action body)
    {
        // The address is static and would outlive the test, so finally puts it back even when an
        // assertion inside the body throws.
        string saved = gameSystem.download_server;
        gameSystem.download_server = server;
        try { body(); }
        finally { gameSystem.download_server = saved; }
    }

    [Fact]
    public void Installed_intact_packages_of_this_version_go_straight_on_without_a_download()
    {
        var core = Checker(_ => true, _ => true, gameSystem.AppVersionCode);
        Steps(core, 5);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, core.gameLibWork.gamPha);
        Assert.Equal(0, core.coroutine_make_flg);
        Assert.Empty(core.data_download_list);
    }

    [Fact]
    public void Without_storage_and_without_a_server_the_player_is_told_and_nothing_blocks()
    {
        var core = Checker(_ => false, _ => false, 0);
        WithServer("", () => Steps(core, 4));
        Assert.Equal((gameSystem.PHA_DATA_CHECK, 30, 26), (core.gameLibWork.gamPha, core.gameLibWork.gamMod, core.gameLibWork.gamModBack));
        Assert.Equal(0, core.coroutine_make_flg);
    }

    [Fact]
    public void Without_storage_every_package_is_fetched_from_a_configured_server()
    {
        var core = Checker(_ => false, _ => false, 0);
        WithServer("http://127.0.0.1:9/", () => Steps(core, 3));
        Assert.Equal(28, core.gameLibWork.gamMod);
        Assert.Equal(3, core.coroutine_make_flg);
        Assert.Equal(Enumerable.Range(0, gameSystem.PackageCount), core.data_download_list);
    }

    [Fact]
    public void Only_the_broken_package_is_fetched_and_four_failures_end_in_the_quit_dialog()
    {
        var core = Checker(_ => true, i => i != 4, gameSystem.AppVersionCode);
        WithServer("http://127.0.0.1:9/", () =>
        {
            Steps(core, 4);
            Assert.Equal([4], core.data_download_list);
            Assert.Equal(28, core.gameLibWork.gamMod);
            // Failures 1 to 3 each make the next step ask for routine 3 again. The fourth leaves
            // the request at 0 and ends in state 30, with 28 kept as the state it came from.
            for (int attempt = 1; attempt <= 4; attempt++)
            {
                Assert.Equal(28, core.gameLibWork.gamMod);
                core.coroutine_make_flg = 0;
                core.data_download_end_flg = 2;   // the transfer failed
                Steps(core, 1);
                if (attempt < 4) Assert.Equal(3, core.coroutine_make_flg);
            }
        });
        Assert.Equal((30, 28), (core.gameLibWork.gamMod, core.gameLibWork.gamModBack));
        Assert.Equal(0, core.coroutine_make_flg);
    }

    [Fact]
    public void A_new_version_code_is_stored_before_the_packages_are_checked()
    {
        var core = Checker(_ => true, _ => true, gameSystem.AppVersionCode - 1);
        WithServer("http://127.0.0.1:9/", () => Steps(core, 2));
        Assert.Equal(32, core.gameLibWork.gamMod);
        Steps(core, 1);
        Assert.Equal(25, core.gameLibWork.gamMod);
        Assert.Equal(gameSystem.AppVersionCode, core.bdat_get(core.gameLibWork, core.gameLibWork.sys_save, 33, 4));
        Steps(core, 1);
        Assert.Equal(gameSystem.PHA_FONT_LOAD, core.gameLibWork.gamPha);
    }

    [Fact]
    public void The_download_gauge_never_shrinks()
    {
        var core = Checker(_ => true, _ => true, 0);
        // The gauge length is static and may hold a value from an earlier test, so it starts from
        // zero here.
        gameSystem.final_gage_len = 0;
        core.data_download_progress = 150;
        int high = core.DownloadGauge(4);
        // With four files the full scale is 400, so 150 gives 150 * 65536 / 400 = 24576. Progress
        // 100 alone would give 16384, yet the gauge must stay at 24576.
        Assert.Equal(150 * 65536 / 400, high);
        core.data_download_progress = 100;   // a retry starts the file over
        core.data_download_progress_add = 0;
        Assert.Equal(high, core.DownloadGauge(4));
        core.data_download_progress = 400;
        Assert.Equal(65536, core.DownloadGauge(4));
    }
}
