/*
 * Tests when the field art of an earlier build may be taken over instead of being painted again.
 * Previous lays out a fake earlier output whose index file holds a key and the picture names, and
 * ArtCache.TryReuse is then asked for the same or another key. The last test covers the key
 * itself, which is computed from the art sources below the content folder.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public sealed class ArtCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("art-cache-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Writes the index and the files into out/builtin and returns the "out" folder, which is what
    /// PreviousOutput expects.
    /// </summary>
    private string Previous(string key, params (string File, byte[] Data)[] files)
    {
        string builtin = Path.Combine(_dir, "out", "builtin");
        Directory.CreateDirectory(builtin);
        File.WriteAllBytes(Path.Combine(builtin, "field_art_list.txt"), ArtCache.Index(key, files.Select(f => f.File)));
        foreach (var (f, d) in files) File.WriteAllBytes(Path.Combine(builtin, f), d);
        return Path.Combine(_dir, "out");
    }

    [Fact]
    public void ThePreviousPicturesAreTakenWhenTheKeyMatches()
    {
        string prev = Previous("K1", ("w0_map_png.png", [1, 2, 3]), ("w0_map_parts.txt", [4]));
        var ctx = new BuildContext(_dir, TextWriter.Null) { PreviousOutput = prev };
        Assert.True(ArtCache.TryReuse(ctx, "field_art_list", "K1"));
        // Reused files are stored under their name without the extension, which is kept beside the
        // data.
        Assert.Equal([1, 2, 3], ctx.Builtin["w0_map_png"].Data);
        Assert.Equal(".txt", ctx.Builtin["w0_map_parts"].Extension);
        // The index is carried over as well, so that the next build can reuse this one's output in
        // turn.
        Assert.True(ctx.Builtin.ContainsKey("field_art_list"));
    }

    [Fact]
    public void AnotherKeyAMissingPictureOrNoPreviousBuildPaintsAgain()
    {
        string prev = Previous("K1", ("w0_map_png.png", [1]));
        Assert.False(ArtCache.TryReuse(new BuildContext(_dir, TextWriter.Null) { PreviousOutput = prev }, "field_art_list", "K2"));
        // The index still lists the deleted picture, so a matching key alone must not be enough.
        File.Delete(Path.Combine(prev, "builtin", "w0_map_png.png"));
        var ctx = new BuildContext(_dir, TextWriter.Null) { PreviousOutput = prev };
        Assert.False(ArtCache.TryReuse(ctx, "field_art_list", "K1"));
        // A refused reuse leaves nothing behind in the context, not even the index.
        Assert.Empty(ctx.Builtin);
        Assert.False(ArtCache.TryReuse(new BuildContext(_dir, TextWriter.Null), "field_art_list", "K1"));
    }

    [Fact]
    public void TheKeyFollowsEveryArtSource()
    {
        string content = Path.Combine(_dir, "content");
        Directory.CreateDirectory(Path.Combine(content, "art", "people"));
        File.WriteAllText(Path.Combine(content, "art", "palette.txt"), "ink 000000\n");
        File.WriteAllText(Path.Combine(content, "art", "people", "a.txt"), "grid x\n.\n");
        string a = ArtCache.Key(content);
        Assert.Equal(a, ArtCache.Key(content));
        // One character changes in a file of a subfolder while its length stays the same, so a key
        // made from names and sizes alone would miss it.
        File.WriteAllText(Path.Combine(content, "art", "people", "a.txt"), "grid x\nk\n");
        Assert.NotEqual(a, ArtCache.Key(content));
    }
}
