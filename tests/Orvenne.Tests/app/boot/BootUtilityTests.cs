/*
 * Covers two small start-up helpers: writing a named file into the storage folder, and the licence
 * bridge when it has no platform object. The write test swaps the static storage for a folder of
 * its own and puts it back afterwards.
 */
using Orvenne.App;
using Orvenne.Tests.App;

namespace Orvenne.Tests.app.Boot;

[Collection(CoreStateCollection.Name)]
public class BootUtilityTests
{
    [Fact]
    public void A_named_file_write_lays_its_bytes_over_the_file_unless_it_deletes_it_first()
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        var saved = CHK_GSYS.Storage;
        CHK_GSYS.Storage = new Orvenne.Engine.Storage.StorageFolder(dir);
        string name = "named";
        string path = CHK_GSYS.Storage.PathOf(name);
        try
        {
            // The third argument limits the write: six bytes are offered, four are written, and
            // the count written is returned.
            Assert.Equal(4, GSYS.setRecord_fname(name, [1, 2, 3, 4, 5, 6], 4, false));
            Assert.Equal(new byte[] { 1, 2, 3, 4 }, File.ReadAllBytes(path));
            Assert.Equal(2, GSYS.setRecord_fname(name, [9, 9, 7], 2, false));
            Assert.Equal(new byte[] { 9, 9, 3, 4 }, File.ReadAllBytes(path)); // the longer file keeps its tail
            Assert.Equal(2, GSYS.setRecord_fname(name, [8, 8], 2, true));
            Assert.Equal(new byte[] { 8, 8 }, File.ReadAllBytes(path));
            // Asking for two bytes from a one-byte array gives -1, and so does a name that climbs
            // out of the storage folder.
            Assert.Equal(-1, GSYS.setRecord_fname(name, [1], 2, false));
            Assert.Equal(-1, GSYS.setRecord_fname("../" + name, [1], 1, false));
        }
        finally
        {
            CHK_GSYS.Storage = saved;
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_licence_bridge_without_its_platform_object_has_no_version_and_asks_nothing()
    {
        var bridge = new nerioEulaBridge();
        bridge.eulaInit();
        Assert.Equal(("", false, null), (bridge.eulaVer(), bridge.eulaCheck(), bridge.eulaAndroid));
    }
}
