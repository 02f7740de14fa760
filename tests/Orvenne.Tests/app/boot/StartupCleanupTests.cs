/*
 * Boots the game for two frames and looks at what the start leaves behind. One class checks that
 * leftover .tmp files vanish from the data folder while a save record stays; the other checks that
 * the engine and three static holders share one resource store.
 */
using Orvenne.App;
using Orvenne.Engine.Storage;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Text;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class StartupCleanupTests
{
    [Fact]
    public void A_start_removes_the_temporary_files_of_killed_writes_and_keeps_the_records()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-cleanup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllBytes(Path.Combine(dir, "savedata2"), new byte[gameSystem.SLOT_RECORD_LEN]);
            for (int i = 0; i < 5; i++) File.WriteAllBytes(Path.Combine(dir, AtomicFile.TemporaryName("savedata2")), new byte[100]);
            // A leftover of a different file, so the cleanup cannot pass by handling the save
            // record's name alone.
            File.WriteAllBytes(Path.Combine(dir, "data03.bin.0a1b2c3d.tmp"), new byte[100]);
            // The harness is declared inside the try, so it is disposed before the finally block
            // deletes its folder.
            using var h = GameHarness.Boot(new GameHost(), o => o.DataDir = dir);
            h.RunFrames(2);
            Assert.DoesNotContain(Directory.GetFiles(dir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
            Assert.True(File.Exists(Path.Combine(dir, "savedata2")));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}

[Collection(CoreStateCollection.Name)]
public class ContentLookupTests
{
    [Fact]
    public void Scripts_character_tables_texts_and_pictures_all_use_the_engines_content_folder()
    {
        string dir = Orvenne.Engine.Resources.ResourceStore.DefaultContentDir();
        using var h = GameHarness.Boot(new GameHost(), o => o.ContentDir = dir + Path.DirectorySeparatorChar);
        h.RunFrames(2);
        var store = h.Engine.Resources;
        // Assert.Same compares references: a second store opened on the same folder would fail.
        Assert.Same(store, sysFile.Resources);
        Assert.Same(store, gameSystem.ScriptStore);
        Assert.Same(store, TextBankFilling.Resources);
    }
}
