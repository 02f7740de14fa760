/*
 * Checks StorageFolder, which reads and writes named files inside one folder and reports most
 * failures by result and log line instead of throwing. Failures are provoked through static hooks,
 * or by putting a file where a folder is needed. The hooks outlive a test, so they are cleared in
 * finally blocks. Tests that expect a certain log open a LogCapture just before the failing step.
 */
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Storage;

/// <summary>
/// xUnit runs the classes of one collection one after another. Several tests here expect exactly
/// one captured log line, which parallel logging by another class of the collection would upset.
/// </summary>
[Collection("EngineLog")]
public class StorageFolderTests
{
    [Fact]
    public void WriteThenReadRoundTrips_AndLeavesNoTemporaryFiles()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        Assert.True(store.WriteAtomic("savedata0", new byte[] { 1, 2, 3 }));
        // Shorter than the first write, so the read below also shows that nothing of the old
        // content remains.
        Assert.True(store.WriteAtomic("savedata0", new byte[] { 9, 8 }));
        ReadResult r = store.Read("savedata0");
        Assert.Equal(ReadStatus.Ok, r.Status);
        Assert.Equal(new byte[] { 9, 8 }, r.Data);
        Assert.Equal(new[] { "savedata0" }, Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_check_refused_by_a_full_disk_says_why_and_leaves_no_probe_file()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        // Null means that the folder can be written; checked before the hook is set, so the later
        // refusal comes from the hook.
        Assert.Null(store.WriteProblem());
        // The probe file is made, then its byte does not fit.
        StorageFolder.ProbeStreamFilter = _ => throw new IOException("No space left on device (simulated)");
        try
        {
            // The problem text is the exception's own message, passed on unchanged.
            Assert.Equal("No space left on device (simulated)", store.WriteProblem());
        }
        finally
        {
            StorageFolder.ProbeStreamFilter = null;
        }
        // Lists folders as well as files, so any remains of the probe would show.
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void FailedCommitKeepsOldFileAndRemovesTemporary()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        Assert.True(store.WriteAtomic("savedata2", new byte[] { 1, 2, 3, 4 }));
        // Opened after the successful write, so the single expected line belongs to the failed
        // one.
        using var log = new LogCapture();
        // The hook throws after the old file exists but before the new one takes its place, the
        // moment at which a careless writer would lose both.
        AtomicFile.BeforeCommit = _ => throw new IOException("disk full (simulated)");
        try
        {
            Assert.False(store.WriteAtomic("savedata2", new byte[] { 7, 7 }));
        }
        finally
        {
            AtomicFile.BeforeCommit = null;
        }
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, store.Read("savedata2").Data);
        // Just the old file is left; a temporary file would make two.
        Assert.Single(Directory.GetFiles(dir.Path));
        Assert.Single(log.Lines, l => l.Contains("savedata2") && l.Contains("old file kept"));
    }

    [Fact]
    public void WriteIntoFolderThatCannotBeCreatedFails()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("blocker"), "x"); // a file where a folder would have to be
        using var log = new LogCapture();
        Assert.False(AtomicFile.Write(Path.Combine(dir.Path, "blocker", "savedata0"), new byte[] { 1 }));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void OverlayKeepsTheTailOfALongerFile()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        // The cast to byte wraps after 255, so index 300 holds 44. The tail has varied values and
        // a shifted or zeroed one would be noticed.
        var old = Enumerable.Range(0, 356).Select(i => (byte)i).ToArray();
        Assert.True(store.WriteAtomic("savedata0", old));
        // Forty zero bytes over 356 replace the first 40 and leave the other 316, unlike
        // WriteAtomic, which would cut the file to 40.
        Assert.True(store.OverlayAtomic("savedata0", new byte[40]));
        byte[] now = store.Read("savedata0").Data;
        Assert.Equal(356, now.Length);
        Assert.All(now[..40], b => Assert.Equal(0, b));
        Assert.Equal(old[40..], now[40..]);
        // Onto a missing file an overlay is a plain write.
        Assert.True(store.OverlayAtomic("savedata5", new byte[] { 5 }));
        Assert.Equal(new byte[] { 5 }, store.Read("savedata5").Data);
    }

    [Fact]
    public void A_device_in_a_files_place_reads_as_empty_and_a_read_takes_no_more_than_its_limit()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        // The device path exists only on such systems; the limit check below runs everywhere.
        if (OperatingSystem.IsLinux())
        {
            // Endless bytes under a save's name: read as empty at once, not into the memory.
            File.CreateSymbolicLink(Path.Combine(dir.Path, "savedata0"), "/dev/zero");
            var zero = store.Read("savedata0");
            Assert.Equal((ReadStatus.Ok, 0), (zero.Status, zero.Data.Length));
        }
        Assert.True(store.WriteAtomic("big", new byte[5000]));
        // One byte more than the limit comes back, which lets a caller tell a file that is too
        // long from one of exactly 1000 bytes.
        Assert.Equal(1001, store.Read("big", limit: 1000).Data.Length);
        Assert.Equal(5000, store.Read("big").Data.Length);
    }

    [Fact]
    public void ReadReportsMissingShortAndOk()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        Assert.Equal(ReadStatus.Missing, store.Read("savedata9").Status);
        store.WriteAtomic("savedata9", new byte[10]);
        // The second argument is the length the caller expects. Ten bytes are fewer than 108002,
        // so the status is Short, yet the bytes that were read are still returned.
        ReadResult shortRead = store.Read("savedata9", 108002);
        Assert.Equal(ReadStatus.Short, shortRead.Status);
        Assert.Equal(10, shortRead.Data.Length);
        Assert.Equal(ReadStatus.Ok, store.Read("savedata9", 10).Status);
        Assert.Equal(ReadStatus.Ok, store.Read("savedata9", 4).Status); // longer than expected is the caller's to judge
        File.WriteAllBytes(dir.File("empty"), Array.Empty<byte>());
        // Without an expected length an empty file is Ok, which keeps it distinct from a missing
        // one.
        Assert.Equal(ReadStatus.Ok, store.Read("empty").Status);
    }

    [Fact]
    public void ReadOfAFolderIsAnError()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("savedata3"));
        var store = new StorageFolder(dir.Path);
        using var log = new LogCapture();
        ReadResult r = store.Read("savedata3");
        // Either status is accepted; what must not happen is that a folder passes for a file that
        // was read.
        Assert.True(r.Status is ReadStatus.Error or ReadStatus.Missing, r.Status.ToString());
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("sub\\file")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("bad\0name")]
    [InlineData(" padded")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        using var dir = new TempDir();
        // The store sits one level below the temporary folder, so a write through "../escape"
        // would land in dir.Path and be found by the recursive listing at the end.
        var store = new StorageFolder(Path.Combine(dir.Path, "inner"));
        using var log = new LogCapture();
        Assert.False(store.WriteAtomic(name, new byte[] { 1 }));
        Assert.Equal(ReadStatus.Error, store.Read(name).Status);
        Assert.False(store.Exists(name));
        Assert.False(store.Delete(name));
        // PathOf returns a plain path and has no way to report a refusal, so it throws where the
        // other calls return false or an Error status.
        Assert.Throws<ArgumentException>(() => store.PathOf(name));
        Assert.Empty(Directory.GetFiles(dir.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void DeleteAndExists()
    {
        using var dir = new TempDir();
        var store = new StorageFolder(dir.Path);
        store.WriteAtomic("language", new byte[] { 1 });
        Assert.True(store.Exists("language"));
        Assert.True(store.Delete("language"));
        Assert.False(store.Exists("language"));
        // Deleting a file that is already gone counts as success; false is what a refused name
        // gives.
        Assert.True(store.Delete("language"));
        // The path is built from the root and the name alone; no such file has been written here.
        Assert.Equal(Path.Combine(store.Root, "savedata102"), store.PathOf("savedata102"));
    }

    [Fact]
    public void DefaultRootEndsInTheGameFolder()
    {
        // Only the last part of the path is checked, because the part before it depends on the
        // platform and the user.
        Assert.Equal("Orvenne", Path.GetFileName(StorageFolder.DefaultRoot()));
    }
}

/// <summary>
/// A store whose folder cannot be made must still be constructed, log one line and then answer
/// calls with failure results, so its owner needs no exception handling around the constructor.
/// </summary>
[Collection("EngineLog")]
public class StorageFolderUnusableTests
{
    [Fact]
    public void FolderThatCannotBeCreatedStillConstructsAndWritesFail()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("file"), "x");
        // Opened before the constructor runs, because the constructor itself writes the line.
        using var log = new LogCapture();
        var store = new StorageFolder(Path.Combine(dir.Path, "file", "Orvenne"));
        Assert.Contains("cannot be created", Assert.Single(log.Lines));
        Assert.False(store.WriteAtomic("savedata0", new byte[] { 1 }));
        // Reading reports Missing rather than Error, the same answer as for a file that was never
        // written.
        Assert.Equal(ReadStatus.Missing, store.Read("savedata0").Status);
    }
}
