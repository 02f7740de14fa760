/*
 * Exercises the package download routines against a local test server whose answers each test sets
 * with Serve. A test builds a coroutine, usually through Download, and Run steps it by hand until
 * it ends; the outcome is then read from data_download_end_flg (1 on success, 2 on failure) and
 * from the files left in the fixture's folder. Timeouts are reached by moving the manual clock
 * _time between steps, so they take little real time. The tests at the end need no server: they
 * cover installing shipped packages, building file names and counting files.
 */
using Orvenne.Gallery.Services;
using System.Security.Cryptography;
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.App.Download;

[Collection(CoreStateCollection.Name)]
public class PackageTransferTests : DownloadTest
{
    /// <summary>
    /// The cast keeps the low byte, so i = 37 gives 259 and is stored as 3. As 7 is odd, the
    /// pattern repeats only after 256 bytes, and a shifted or shortened copy differs from it.
    /// </summary>
    private readonly byte[] _package = Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7)).ToArray();

    private gameSystem Core => _f.Core;
    private string Local(string name) => Path.Combine(_f.Dir, name);
    private void Serve(string name, Answer a) => _server.Route("/apk_files/test/" + name, a);

    // Steps the routine once per (real) 10 ms, moving the game clock on by clockStep seconds each
    // step, until it ends; false when it has not ended within thirty seconds (a loaded machine can take seconds over a local download).
    private static async Task<bool> Run(IEnumerator<object?> routine, double clockStep = 0, ManualClockSource? time = null,
        Func<bool>? advanceWhen = null)
    {
        // This limit runs on the machine's clock, not on the game clock, so a routine that hangs
        // still ends the test when time is null or standing still.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            if (!routine.MoveNext()) return true;
            // The clock moves after a step, so the routine sees the new time only at its next
            // MoveNext. Without advanceWhen it moves after each unfinished step.
            if (time != null && (advanceWhen == null || advanceWhen())) time.Advance(clockStep);
            await Task.Delay(10);
        }
        return false;
    }

    /// <summary>
    /// Has no yield of its own, so these fields are set as soon as it is called, before the first
    /// MoveNext. Clearing the end flag keeps an earlier result from passing as this run's.
    /// </summary>
    private IEnumerator<object?> Download(int pkg)
    {
        Core.data_download_idx = 0;
        Core.data_download_tbl[0] = (short)pkg;
        Core.data_download_end_flg = 0;
        return Core.coroutine_data_download(Core.gameLibWork);
    }

    [Fact]
    public async Task A_package_arrives_with_its_check_file_and_the_md5_check_tells_match_from_mismatch()
    {
        Serve("data03_hs.bin", new Answer.Bytes(MD5.HashData(_package)));
        Serve("data03.bin", new Answer.Bytes(_package));
        Assert.True(await Run(Download(3)));
        Assert.Equal(1, Core.data_download_end_flg);
        Assert.Equal(_package, File.ReadAllBytes(Local("data03.bin")));
        Assert.True(Core.chk_md5(Local("data03.bin"), Local("data03_hs.bin")));

        byte[] wrong = MD5.HashData(_package);
        // Flips the lowest bit of the digest's last byte, so the check fails only if the
        // comparison reaches all 16 bytes. The same XOR further down restores it.
        wrong[15] ^= 1;
        AtomicFile.Write(Local("data03_hs.bin"), [.. wrong, 0xAA]);
        Assert.False(Core.chk_md5(Local("data03.bin"), Local("data03_hs.bin")));
        wrong[15] ^= 1;
        AtomicFile.Write(Local("data03_hs.bin"), [.. wrong, 0xAA]);   // extra bytes after the digest are not looked at
        Assert.True(Core.chk_md5(Local("data03.bin"), Local("data03_hs.bin")));
    }

    [Fact]
    public async Task Check_files_of_the_wrong_size_fail_and_an_unchanged_one_is_not_rewritten()
    {
        // One byte more than an MD5 digest's 16.
        Serve("data05_hs.bin", new Answer.Bytes(new byte[17]));
        // The check routine is given the package number directly in the index; the download table
        // is not filled here.
        Core.data_download_idx = 5;
        Assert.True(await Run(Core.coroutine_data_chk(Core.gameLibWork)));
        Assert.Equal(2, Core.data_download_end_flg);
        Assert.False(File.Exists(Local("data05_hs.bin")));

        byte[] digest = MD5.HashData(_package);
        Serve("data06_hs.bin", new Answer.Bytes(digest));
        AtomicFile.Write(Local("data06_hs.bin"), digest);
        // Serves as a marker: a rewrite of the file would replace this time with the current one.
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Local("data06_hs.bin"), old);
        Core.data_download_idx = 6;
        // The first half left 2 here, so it is cleared before the second run.
        Core.data_download_end_flg = 0;
        Assert.True(await Run(Core.coroutine_data_chk(Core.gameLibWork)));
        Assert.Equal(1, Core.data_download_end_flg);
        Assert.Equal(old, File.GetLastWriteTimeUtc(Local("data06_hs.bin")));
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_after_ten_seconds()
    {
        Serve("data04_hs.bin", new Answer.Silent());
        IEnumerator<object?> r = Download(4);
        Assert.True(await Run(r, clockStep: 1, time: _time));
        Assert.Equal(2, Core.data_download_end_flg);
        // At one second a step, ten steps reach the deadline; the range leaves room for the steps
        // in which the routine notices it.
        Assert.InRange(_time.Seconds, 10, 12);
    }

    [Fact]
    public async Task A_package_that_stops_delivering_for_more_than_a_second_fails()
    {
        Serve("data07_hs.bin", new Answer.Bytes(MD5.HashData(_package)));
        Serve("data07.bin", new Answer.Stall(_package, 1000));
        // The clock only moves once the first bytes are in: well inside the ten-second deadline.
        Assert.True(await Run(Download(7), clockStep: 0.3, time: _time, advanceWhen: () => gameSystem.www_load_size > 0));
        Assert.Equal(2, Core.data_download_end_flg);
        // Steps of 0.3 s first pass one second at the fourth, 1.2 s. The upper bound of 2 shows
        // that the stall ended the download, not the ten-second deadline.
        Assert.InRange(_time.Seconds, 1, 2);
        Assert.False(File.Exists(Local("data07.bin")));
    }

    [Fact]
    public async Task A_server_closing_mid_file_fails_without_writing_the_package()
    {
        // The check file is served whole, so the failure comes from the package itself.
        Serve("data08_hs.bin", new Answer.Bytes(MD5.HashData(_package)));
        Serve("data08.bin", new Answer.Cut(_package, 5000));
        Assert.True(await Run(Download(8)));
        Assert.Equal(2, Core.data_download_end_flg);
        Assert.False(File.Exists(Local("data08.bin")));
    }

    [Fact]
    public async Task Without_a_configured_server_nothing_is_requested()
    {
        gameSystem.download_server = "";
        using var log = EngineLog.Capture();
        Assert.True(await Run(Download(2)));
        Assert.Equal(2, Core.data_download_end_flg);
        // A failed request would also leave the flag at 2; the count shows that the routine
        // stopped before asking.
        Assert.Equal(0, _server.Requests);
        Assert.Contains(log.Lines, l => l.Contains("no file server is configured"));
    }

    [Fact]
    public void Shipped_packages_are_installed_once_and_verified()
    {
        string content = Path.Combine(_f.Dir, "shipped");
        Directory.CreateDirectory(content);
        AtomicFile.Write(Path.Combine(content, "data02.bin"), _package);
        AtomicFile.Write(Path.Combine(content, "data02_hs.bin"), MD5.HashData(_package));
        AtomicFile.Write(Path.Combine(content, "data03.bin"), _package);
        AtomicFile.Write(Path.Combine(content, "data03_hs.bin"), new byte[16]);   // damaged: not installed
        // The result counts new installs: 1 for data02, then 0 on the second call, when data02 is
        // in place and data03 is still refused.
        Assert.Equal(1, Core.install_local_packages(content));
        Assert.True(Core.chk_md5(Local("data02.bin"), Local("data02_hs.bin")));
        Assert.False(File.Exists(Local("data03.bin")));
        Assert.Equal(0, Core.install_local_packages(content));
    }

    [Fact]
    public void Package_and_part_names_carry_their_numbers_in_two_digits()
    {
        Assert.Equal(("data05.bin", "data12_hs.bin"), (gameSystem.PackageFileName(5), gameSystem.PackageHashName(12)));
        Assert.Equal(("X01data03.bin", "X00data07_hs.bin"), (gameSystem.PartFileName(1, 3), gameSystem.PartHashName(0, 7)));
        // Two digits are a minimum, not a limit: 100 keeps its three.
        Assert.Equal("dir/X02data100.bin", gameSystem.PartName("dir/", 2, "data", 100, false));
    }

    [Fact]
    public void File_counts_equal_the_list_when_nothing_is_split()
    {
        Core.data_download_max = 3;
        Core.data_download_idx = 2;
        Assert.Equal((3, 2), (Core.get_all_data_download_max(), Core.get_all_data_download_idx(1)));
    }
}
