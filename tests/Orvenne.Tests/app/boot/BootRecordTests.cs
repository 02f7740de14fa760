/*
 * Checks the system record through real boots to the title or the field. One test reads the file a
 * first boot leaves behind; the others boot twice on one data folder, changing or replacing the
 * record in between, and watch what the second boot makes of it. RecordPath finds the file, which
 * exists only once a boot has got far enough to write it, so the tests wait for the title before
 * asking.
 */
using Orvenne.Platform;
using Orvenne.App;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class BootRecordTests
{
    // The system record defaults that start-up itself does not touch again (37, 43 and 199 change on the way to the title).
    private static readonly (int Byte, int Value)[] Defaults =
    [
        (2, 50), (3, 1), (6, 2), (22, 1), (25, 1), (26, 50), (28, 2), (44, 100), (46, 1), (54, 2), (55, 1),
        (64, 1), (65, 1), (72, 1), (102, 9), (103, 11), (104, 4), (105, 8), (106, 10), (107, 7), (108, 5),
        (133, 1), (134, 1), (135, 1), (136, 1), (137, 1), (138, 1), (139, 1), (141, 100), (261, 3),
        (263, 1), (264, 1), (266, 1), (349, 6),
        (129, 0), (132, 0), (145, 0), (262, 0), (265, 0), (267, 0), (355, 0),
    ];

    /// <summary>
    /// Single throws when there is no savedata0 under the data folder, and also when there are
    /// several, so a misplaced or doubled record fails the test here.
    /// </summary>
    private static string RecordPath(GameHarness h) =>
        Directory.EnumerateFiles(h.DataDir, "savedata0", SearchOption.AllDirectories).Single();

    [Fact]
    public void A_first_boot_writes_the_system_record_with_its_defaults()
    {
        var host = new GameHost();
        using var h = GameHarness.Boot(host, o => o.RethrowErrors = false);
        Assert.True(h.RunUntil(() => host.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));

        byte[] rec = File.ReadAllBytes(RecordPath(h));
        Assert.Equal(gameSystem.SYSTEM_RECORD_LEN, rec.Length);
        foreach (var (b, v) in Defaults) Assert.True(rec[b] == v, $"byte {b}: {rec[b]}, expected {v}");
        // The title counter starts at 1 and steps once on the way to the first title.
        Assert.Equal(0, rec[37]);
        // Generator 1's state is stored (four little-endian words): not all zero.
        Assert.Contains(rec[110..126], x => x != 0);
    }

    [Fact]
    public void A_stored_system_record_is_read_over_the_defaults()
    {
        // Both boots are given this folder, which is how the second finds the first one's record.
        // The GUID keeps parallel or repeated runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameHost();
            using (var h = GameHarness.Boot(first, o => { o.RethrowErrors = false; o.DataDir = dir; }))
            {
                Assert.True(h.RunUntil(() => first.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
                string path = RecordPath(h);
                byte[] rec = File.ReadAllBytes(path);
                // 77 and 42 differ from the defaults of these bytes, 50 and 100, so finding them
                // after the second boot proves they came from the file.
                rec[26] = 77;
                rec[141] = 42;
                File.Move(path, path + ".old");
                using (var f = File.Create(path)) f.Write(rec);
            }
            var second = new GameHost();
            // This harness is disposed when the try block is left, before finally deletes the
            // folder it works in.
            using var h2 = GameHarness.Boot(second, o => { o.RethrowErrors = false; o.DataDir = dir; });
            Assert.True(h2.RunUntil(() => second.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
            var app = second.Core!.gameLibWork;
            Assert.Equal((77, 42), ((int)app.sys_save[26], (int)app.sys_save[141]));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    // A stored record the boot takes as it is (a pad switched off) or cannot read (no file but a device)
    // still leaves a game the keys play: New Game by Enter reaches the field.
    [Theory]
    [InlineData("pad off")]
    [InlineData("device")]
    public void A_stored_system_record_never_leaves_a_start_the_keys_cannot_play(string kind)
    {
        // The device case needs /dev/zero, so on other systems it returns early and is reported as
        // passed.
        if (kind == "device" && !OperatingSystem.IsLinux()) return;
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new GameHost();
            using (var h = GameHarness.Boot(first, o => { o.RethrowErrors = false; o.DataDir = dir; }))
            {
                Assert.True(h.RunUntil(() => first.Core?.gameLibWork.gamPha == gameSystem.PHA_TITLE, 900));
                string path = RecordPath(h);
                byte[] rec = File.ReadAllBytes(path);
                rec[SysSave.PadOn] = 0;
                // The path must be free first, because creating a symbolic link fails where a file
                // already exists.
                File.Delete(path);
                // /dev/zero never reports an end, so a boot that tried to read the record to its
                // end would hang instead of reaching the field.
                if (kind == "device") File.CreateSymbolicLink(path, "/dev/zero");
                else using (var f = File.Create(path)) f.Write(rec);
            }
            var second = new GameHost { KeyScript = KeyScript.Parse("320:Enter,500:Enter,600:Enter,720:Enter") };
            using var h2 = GameHarness.Boot(second, o => { o.RethrowErrors = false; o.DataDir = dir; });
            // The scripted Enter presses are the only input, so reaching the field shows that the
            // keys still work in spite of the record.
            Assert.True(h2.RunUntil(() => second.Core?.gameLibWork.gamPha == gameSystem.PHA_FIELD, 1500));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
