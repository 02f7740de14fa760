using Orvenne.MapTool;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.MapTool;

// A value a command cannot serve ends it with one line before it reads or writes anything: a source or content
// folder that holds no maps or built resources (an empty folder passed for a successful check before), a file to
// read that is a folder, a pipe or a device, a file to write that is a folder, a name the game does not have.
[Collection(CoreStateCollection.Name)]
public sealed class MapToolRefusalTests : IDisposable
{
    private readonly OddPaths _odd = new();

    public void Dispose() => _odd.Dispose();

    [Theory]
    [InlineData("not a content source folder", "lint", "--source", "{folder}")]
    [InlineData("not a content source folder", "coast", "--source", "{folder}", "--check")]
    [InlineData("not a content source folder", "worldart", "--source", "{folder}", "--check")]
    [InlineData("not a content source folder", "quest-copies", "--source", "{folder}", "--check")]
    [InlineData("no built content at", "list", "--content", "{folder}")]
    [InlineData("no built content at", "dump", "--game", "1", "--map", "1", "--content", "{folder}")]
    [InlineData("no built content at", "art", "--content", "{folder}")]
    [InlineData("--layout", "sim", "--layout", "{pipe}", "--keys", "0:Right", "--frames", "10")]
    [InlineData("a folder, not a file", "sim", "--layout", "{folder}", "--keys", "0:Right", "--frames", "10")]
    [InlineData("--out", "picture", "--game", "1", "--map", "m0_map00", "--out", "{folder}")]
    [InlineData("has no map of that name", "picture", "--game", "1", "--map", "../m0_map00", "--out", "{root}/a.png")]
    [InlineData("--keys needs a world cell's key", "picture", "--keys", "", "--out", "{root}/a.png")]
    public void A_value_a_command_cannot_serve_is_refused_with_one_line(string message, params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int code = OddPaths.Bounded(() => MapToolMain.Run(_odd.Fill(args), o, e));
        Assert.NotEqual(0, code);
        Assert.Contains(message, e.ToString());
        Assert.DoesNotContain("Exception", e.ToString());
        // Nothing was written beside the odd paths.
        Assert.Equal(["empty", "folder", "pipe", "zero"], Directory.GetFileSystemEntries(_odd.Root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_odd.Root, "folder")));
    }

    // new: the sketch is read and the sheets checked before any tile set or map source is written.
    [Theory]
    [InlineData("--sketch", "{pipe}", "not a regular file")]
    [InlineData("--sketch", "{folder}", "a folder, not a file")]
    [InlineData("--sheets", "zz", "the built content has no art \"zz\"")]
    public void New_refuses_a_sketch_or_sheets_it_cannot_lay_and_writes_nothing(string option, string value, string message)
    {
        string source = Path.Combine(_odd.Root, "content");
        Directory.CreateDirectory(Path.Combine(source, "maps"));
        string[] args = ["new", "--game", "1", "--map", "1", "--source", source, option, value];
        if (option != "--sketch") args = [.. args, "--size", "4x4"];
        var e = new StringWriter();
        Assert.NotEqual(0, OddPaths.Bounded(() => MapToolMain.Run(_odd.Fill(args), TextWriter.Null, e)));
        Assert.Contains(message, e.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(source, "maps")));
    }
}
