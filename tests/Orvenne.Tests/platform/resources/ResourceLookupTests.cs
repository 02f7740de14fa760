/*
 * Checks how a resource name is resolved to bytes: which variant of the name wins, which data
 * package holds it, and what happens when it is too large or missing. Each test runs on a content
 * folder inside a private SaveFolder; Builtin writes loose files there, while Package builds
 * data02.bin in the storage folder and lists its names in the core's table. The constructor points
 * the static resource store and the global core at these, and Dispose puts the statics back, so a
 * test must not share them with another running one.
 */
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

[Collection(CoreStateCollection.Name)]
public class ResourceLookupTests : IDisposable
{
    private readonly SaveFolder _f = new();
    private readonly string _content;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still sees the store that the
    /// constructor replaces.
    /// </summary>
    private readonly ResourceStore _previous = sysFile.Resources;
    private readonly bool _japan = gameSystem.japan;

    public ResourceLookupTests()
    {
        _content = Path.Combine(_f.Dir, "content");
        Directory.CreateDirectory(Path.Combine(_content, "builtin"));
        sysFile.Resources = new ResourceStore(_content);
        Glb.Wk.game_system = _f.Core;
    }

    public void Dispose()
    {
        sysFile.Resources = _previous;
        gameSystem.japan = _japan;
        Glb.Wk.game_system = null;
        // Goes last because the content folder lies inside the directory it deletes.
        _f.Dispose();
    }

    private static void Put(string path, byte[] data)
    {
        AtomicFile.Write(path, data);
        // The store is refreshed after each write so that files added since it was built are
        // found.
        sysFile.Resources.Refresh();
    }

    private void Builtin(string name, string text) =>
        Put(Path.Combine(_content, "builtin", name + ".txt"), System.Text.Encoding.UTF8.GetBytes(text));

    // Package data02 (the first data package) with the given entries, in private storage.
    private void Package(params string[] names)
    {
        byte[] image = DataPackage.Build(names.Select(n => new KeyValuePair<string, byte[]>(n, System.Text.Encoding.UTF8.GetBytes("pkg:" + n))));
        AtomicFile.Write(Path.Combine(_f.Dir, "data02.bin"), image);
        // Row 0 belongs to data02, just as row 3 belongs to data05 in the lookup test. Without the
        // row, the package would not be searched for these names.
        _f.Core.data_in_bundle_tbl[0] = names;
    }

    private string Read(string name, bool japan, int resMode)
    {
        int len = 0;
        byte[] buf = sysFile.fread_buff(name, ref len, japan, resMode);
        return System.Text.Encoding.UTF8.GetString(buf, 0, len);
    }

    [Fact]
    public void Variants_are_tried_english_second_game_first_then_down_to_the_plain_name()
    {
        Package("og2_set1_020", "set1_020");
        Builtin("set1_020", "builtin plain");
        // No "eog2_" entry exists yet, so the next variant, "og2_", answers. With resMode 0 the
        // plain name is used, and the package wins over the loose file.
        Assert.Equal("pkg:og2_set1_020", Read("set1_020", japan: false, resMode: 1));
        Assert.Equal("pkg:set1_020", Read("set1_020", japan: false, resMode: 0));
        Builtin("eog2_set1_020", "builtin e og2");
        // The order of variants outranks the source: a loose "eog2_" file beats the package's
        // "og2_" entry.
        Assert.Equal("builtin e og2", Read("set1_020", japan: false, resMode: 1));
        Assert.Equal("pkg:og2_set1_020", Read("set1_020", japan: true, resMode: 1));   // no "e" variant in Japanese
        Builtin("mstr_001", "plain");
        Assert.Equal("plain", Read("mstr_001", japan: false, resMode: 1));              // "e" only for set1 names
    }

    [Fact]
    public void Package_lookup_matches_names_and_partial_entries()
    {
        string dir = _f.Core.mem_path;
        _f.Core.data_in_bundle_tbl[3] = ["@map", "zz_013"];
        Assert.Equal(dir + "data05.bin", _f.Core.get_data_bundle_name("x9_map"));
        Assert.Null(_f.Core.get_data_bundle_name("x9_map_png"));        // partial entries skip png names
        Assert.Equal(dir + "data05.bin", _f.Core.get_data_bundle_name("zz_013"));
        Assert.Null(_f.Core.get_data_bundle_name("nowhere"));
        Assert.Equal(dir + "data01.bin", _f.Core.get_bgm_bundle_name(1));   // bgm_02
        Assert.Equal(dir + "data00.bin", _f.Core.get_bgm_bundle_name(40));  // in no list
    }

    [Fact]
    public void Oversized_resources_read_as_missing_and_file_read_never_runs_past_its_buffer()
    {
        // One byte above the limit, the smallest size that must be refused.
        Put(Path.Combine(_content, "builtin", "big.bin"), new byte[sysFile.BuffSize + 1]);
        using (EngineLog.Capture())
        {
            Assert.Equal(0, sysFile.fread_core("big"));
            Assert.Contains("big", sysFile.err_msg);
        }

        Builtin("mstr_002", "0123456789");
        sbyte[] dest = new sbyte[16];
        using var log = EngineLog.Capture();
        // Offset 11 leaves 5 of the 16 places, fewer than the 10 bytes in the file or the 100
        // requested, so '0' to '4' land in 11 to 15. A missing file gives -1 instead of a count.
        Assert.Equal(5, _f.Core.file_read(_f.App, "mstr_002", dest, 11, 100, 0));
        Assert.Equal(((sbyte)'0', (sbyte)'4'), (dest[11], dest[15]));
        Assert.Contains(log.Lines, l => l.Contains("5 of 10 bytes"));
        Assert.Equal(-1, _f.Core.file_read(_f.App, "absent", dest, 0, 16, 0));
    }
}
