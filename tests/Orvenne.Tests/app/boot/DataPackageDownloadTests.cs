using Orvenne.Gallery.Services;
using System.Security.Cryptography;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.Tests.App;
using Orvenne.Tests.App.Download;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.app.Boot;

/// <summary>The data check with its real transfer routines against a file server on the loopback.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class DataPackageDownloadTests : DownloadTest
{
    private gameSystem Core => _f.Core;
    private gameSystem.GameLib App => _f.App;
    private string Dir => _f.Dir + "/";
    private void Serve(string name, byte[] data) => _server.Route("/apk_files/test/" + name, new Answer.Bytes(data));

    // Steps the phase as the root component would: a requested routine starts after the step and
    // then advances once per step. The game clock jumps over each retry wait.
    private async Task RunUntil(Func<bool> done)
    {
        IEnumerator<object?>? routine = null;
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until)
        {
            if (routine != null && !routine.MoveNext()) routine = null;
            Core.pha_data_check(App);
            if (Core.data_download_retry_at >= 0) _time.Advance(gameSystem.DownloadRetryWaitSeconds);
            if (Core.coroutine_make_flg != 0)
            {
                routine = Core.coroutine_make_flg == 3 ? Core.coroutine_data_download(App) : Core.coroutine_data_chk(App);
                Core.coroutine_make_flg = 0;
                if (!routine.MoveNext()) routine = null;
            }
            await Task.Delay(5);
        }
        Assert.True(done(), $"stuck in state {App.gamMod}");
    }

    private void Start()
    {
        for (int n = 0; n < gameSystem.PackageCount; n++) DataPackageCheckTests.Install(Dir, n, intact: n != 4);
        Core.req_init();
        Core.bdat_set(App, App.sys_save, 33, gameSystem.AppVersionCode, 4);
        App.gamPha = gameSystem.PHA_DATA_CHECK;
        App.gamMod = 22;
        App.fade_cnt = 0;
    }

    private void Decide()
    {
        App.joyTrg = gameSystem.KeyDecide;
        Core.pha_data_check(App);
        App.joyTrg = 0;
    }

    [Fact]
    public async Task A_broken_package_is_fetched_again_verified_and_the_game_starts()
    {
        byte[] good = DataPackageCheckTests.PackageBytes(4);
        Serve("data04_hs.bin", MD5.HashData(good));
        Serve("data04.bin", good);
        Start();
        await RunUntil(() => App.gamMod == 27);
        Decide();
        await RunUntil(() => App.gamMod == 31);
        Assert.Equal(good, File.ReadAllBytes(Dir + "data04.bin"));
        Assert.True(Core.chk_md5(Dir + "data04.bin", Dir + "data04_hs.bin"));
        Assert.Equal(gameSystem.AppVersionCode, Core.bdat_get(App, App.sys_save, 33, 4));
        Decide();
        Assert.Equal(gameSystem.PHA_FONT_LOAD, App.gamPha);
    }

    [Fact]
    public async Task A_download_that_fails_its_checksum_replaces_nothing_and_ends_in_the_error_dialog()
    {
        byte[] served = DataPackageCheckTests.PackageBytes(4);
        byte[] digest = MD5.HashData(served);
        digest[3] ^= 0x55;                      // the server's check file does not match its package
        Serve("data04_hs.bin", digest);
        Serve("data04.bin", served);
        Start();
        AtomicFile.Write(Dir + "data04.bin", [1, 2, 3]);
        byte[] oldHs = File.ReadAllBytes(Dir + "data04_hs.bin");
        await RunUntil(() => App.gamMod == 27);
        Decide();
        await RunUntil(() => App.gamMod == 30);
        Assert.Equal(28, App.gamModBack);
        Assert.Equal(gameSystem.DownloadRetryMax, Core.data_download_retry_cnt);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Dir + "data04.bin"));
        Assert.Equal(oldHs, File.ReadAllBytes(Dir + "data04_hs.bin"));
        Assert.Empty(Directory.GetFiles(_f.Dir, "*.tmp"));
    }

    [Theory]
    [InlineData("https://files.example.org/", "cat01", true)]
    [InlineData("http://127.0.0.1:8080/", "", true)]        // plain http only on this machine
    [InlineData("http://files.example.org/", "cat01", false)]
    [InlineData("https://user:pw@files.example.org/", "cat01", false)]
    [InlineData("https://files.example.org/?k=1", "cat01", false)]
    [InlineData("file:///etc/", "cat01", false)]
    [InlineData("https://files.example.org/", "../x", false)]
    [InlineData("https://files.example.org/", "..", false)]
    public void The_server_setting_must_be_https_without_credentials_and_a_plain_catalogue(string server, string catalogue, bool ok)
    {
        Assert.Equal(ok, gameSystem.DownloadSettingsValid(server, catalogue));
    }
}
