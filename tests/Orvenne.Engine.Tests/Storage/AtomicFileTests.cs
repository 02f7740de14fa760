/*
 * Checks that AtomicFile replaces a file entirely or not at all, and that its clean-up removes
 * only names of its own temporary pattern. Each test works in its own TempDir and lists the folder
 * afterwards, because a forgotten temporary file would show up there.
 */
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void A_stream_write_that_fails_half_way_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        using var dir = new TempDir();
        string path = dir.File("data05.bin");
        Assert.True(AtomicFile.TryWrite(path, s => s.Write([1, 2, 3]), out _));
        bool ok = AtomicFile.TryWrite(path, s =>
        {
            // Hands over 100,000 bytes before throwing, so the failure comes after part of the new
            // content has been written.
            s.Write(new byte[100_000]);
            throw new IOException("part missing (simulated)");
        }, out string? error);
        Assert.False(ok);
        Assert.Contains("simulated", error);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["data05.bin"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_copy_replaces_the_target_and_a_missing_source_keeps_it()
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("src"), [4, 5]);
        File.WriteAllBytes(dir.File("dst"), [9]);
        Assert.True(AtomicFile.Copy(dir.File("src"), dir.File("dst"), out _));
        Assert.Equal([4, 5], File.ReadAllBytes(dir.File("dst")));
        // A missing source is reported by the result, not by an exception, and the target keeps
        // what the copy before it wrote.
        Assert.False(AtomicFile.Copy(dir.File("gone"), dir.File("dst"), out _));
        Assert.Equal([4, 5], File.ReadAllBytes(dir.File("dst")));
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void Leftovers_of_killed_writes_are_removed_and_nothing_else()
    {
        using var dir = new TempDir();
        // "notes.tmp" has the ending but no id before it, so it must survive.
        string[] keep = ["savedata2", "window.cfg", "notes.tmp", "data03.bin"];
        string[] gone = [AtomicFile.TemporaryName("savedata2"), AtomicFile.TemporaryName("savedata0"), "data03.bin.0123abcd.tmp"];
        foreach (var n in keep.Concat(gone)) File.WriteAllBytes(dir.File(n), [1]);
        Directory.CreateDirectory(dir.File("sub"));
        File.WriteAllBytes(Path.Combine(dir.File("sub"), AtomicFile.TemporaryName("x")), [1]);
        // Only the three matching names directly in the folder count; the matching file inside
        // "sub" must stay.
        Assert.Equal(3, AtomicFile.RemoveLeftovers(dir.Path));
        Assert.Equal(keep.Order(), Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        Assert.Single(Directory.GetFiles(dir.File("sub")));
        // A folder that does not exist counts as having nothing to remove.
        Assert.Equal(0, AtomicFile.RemoveLeftovers(dir.File("missing")));
    }

    /// <summary>
    /// The accepted rows carry a lower-case hexadecimal id before ".tmp": 12 digits after a leading
    /// dot, or 8 digits with or without the dot. Upper case, four digits or no id at all are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(".savedata2.0123456789ab.tmp", true)]
    [InlineData(".data03.bin.abcdef012345.tmp", true)]
    [InlineData("savedata2", false)]
    [InlineData(".savedata2.0123456789AB.tmp", false)]
    [InlineData(".savedata2.0123.tmp", false)]
    [InlineData("notes.tmp", false)]
    [InlineData("data03.bin.0123abcd.tmp", true)]
    [InlineData(".data03.bin.0123abcd.tmp", true)]
    [InlineData("data03.bin.tmp", false)]
    public void Only_the_writers_own_temporary_names_are_recognised(string name, bool ours)
    {
        Assert.Equal(ours, AtomicFile.IsTemporaryName(name));
        // Holds for every row, even when the given name already looks like a temporary one.
        Assert.True(AtomicFile.IsTemporaryName(AtomicFile.TemporaryName(name)));
    }
}
