/*
 * Checks how ResourceStore names, finds and lists the files of the "builtin" folder, and what it
 * returns when something is missing. Tests share a small folder tree from MakeStore in which each
 * file holds a different byte, so a loaded value tells which file was read.
 */
using Orvenne.Engine.Resources;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Resources;

[Collection("EngineLog")]
public class ResourceStoreTests
{
    /// <summary>
    /// Creates five listable files, plus two that must stay hidden: a dot-named temporary file and
    /// one outside "builtin". "se_10" is written before "se_09", so creation order cannot pass for
    /// sorting.
    /// </summary>
    private static ResourceStore MakeStore(TempDir dir)
    {
        string b = Path.Combine(dir.Path, "builtin");
        Directory.CreateDirectory(Path.Combine(b, "text"));
        File.WriteAllBytes(Path.Combine(b, "set_011.png"), [1]);
        File.WriteAllBytes(Path.Combine(b, "se_10.wav"), [2]);
        File.WriteAllBytes(Path.Combine(b, "se_09.wav"), [3]);
        File.WriteAllBytes(Path.Combine(b, "mstr_000"), [4]);
        File.WriteAllBytes(Path.Combine(b, "text", "TEXT1_ja.txt"), [5]);
        File.WriteAllBytes(Path.Combine(b, "text", ".TEXT1_ja.txt.0a1b.tmp"), [6]);
        File.WriteAllBytes(Path.Combine(dir.Path, "outside.txt"), [7]);
        return new ResourceStore(dir.Path);
    }

    [Theory]
    [InlineData("set_011", 1)]
    [InlineData("se_10", 2)]
    [InlineData("mstr_000", 4)]
    [InlineData("text/TEXT1_ja", 5)]
    public void BuiltinNamesAreRelativePathsWithoutExtension(string name, byte expected)
    {
        using var dir = new TempDir();
        ResourceStore store = MakeStore(dir);
        Assert.True(store.BuiltinExists(name));
        Assert.Equal(new[] { expected }, store.LoadBuiltin(name));
    }

    /// <summary>
    /// Covers a name with its extension, two paths climbing out of the folder, wrong letter case,
    /// and the temporary file without its last extension. Case must match even where the file
    /// system ignores it.
    /// </summary>
    [Theory]
    [InlineData("set_011.png")]
    [InlineData("../outside")]
    [InlineData("text/../../outside")]
    [InlineData("SE_10")]
    [InlineData("text/.TEXT1_ja.txt.0a1b")]
    public void OtherNamesAreMissing(string name)
    {
        using var dir = new TempDir();
        ResourceStore store = MakeStore(dir);
        using var log = new LogCapture();
        Assert.False(store.BuiltinExists(name));
        Assert.Null(store.LoadBuiltin(name));
    }

    [Fact]
    public void ListingByPrefixIsSortedAndRefreshFindsNewFiles()
    {
        using var dir = new TempDir();
        ResourceStore store = MakeStore(dir);
        Assert.Equal(new[] { "se_09", "se_10" }, store.ListBuiltin("se_"));
        Assert.Equal(5, store.ListBuiltin("").Count);
        File.WriteAllBytes(Path.Combine(dir.Path, "builtin", "se_01.wav"), [8]);
        // The new file is not seen yet, because the listing is kept until Refresh.
        Assert.Equal(2, store.ListBuiltin("se_").Count);
        store.Refresh();
        Assert.Equal(new[] { "se_01", "se_09", "se_10" }, store.ListBuiltin("se_"));
    }

    [Fact]
    public void MissingContentFolderGivesNullsNotExceptions()
    {
        using var dir = new TempDir();
        var store = new ResourceStore(Path.Combine(dir.Path, "nowhere"));
        using var log = new LogCapture();
        Assert.Null(store.LoadBuiltin("set_011"));
        Assert.Empty(store.ListBuiltin(""));
        Assert.Null(store.OpenPackage("data00"));
    }
}
