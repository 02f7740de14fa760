/*
 * Exercises the core's record files: named records, numbered records and the integer packing used
 * on byte buffers. Writes go through setRecordName or setRecordB and are read back either by the
 * core or straight from disk through PathOf, so both the return value and the stored bytes are
 * checked. Success returns the number of bytes handled and refusal returns -1. The files are real,
 * so tests use random names where they can and delete what they create.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class NamedRecordTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    private static string PathOf(string name) => CHK_GSYS.Storage!.PathOf(name);

    [Fact]
    public void A_named_record_overlays_the_old_file_and_reads_back_within_the_length()
    {
        var app = Core.gameLibWork;
        string name = "legacy_named_" + Guid.NewGuid().ToString("N");
        try
        {
            Assert.Equal(0, Core.setRecordName(app, name, [], 0));     // len 0 creates a missing file empty
            Assert.Empty(File.ReadAllBytes(PathOf(name)));
            Assert.Equal(5, Core.setRecordName(app, name, [1, 2, 3, 4, 5], 5));
            // The length, not the array size, decides how much is written: two of the three 9s
            // replace the first two bytes, and the tail 3, 4, 5 stays because the file is not
            // truncated.
            Assert.Equal(2, Core.setRecordName(app, name, [9, 9, 9], 2));
            Assert.Equal(new byte[] { 9, 9, 3, 4, 5 }, File.ReadAllBytes(PathOf(name)));
            Assert.Equal(0, Core.setRecordName(app, name, [7], 0));    // and leaves an existing one unchanged
            Assert.Equal(new byte[] { 9, 9, 3, 4, 5 }, File.ReadAllBytes(PathOf(name)));

            var data = new sbyte[8];
            // The last argument is an offset into the destination, not the file: file bytes 0 to 2
            // land in data[1] to data[3].
            Assert.Equal(3, Core.getRecordName(app, name, data, 3, 1));
            Assert.Equal(new sbyte[] { 0, 9, 9, 3, 0, 0, 0, 0 }, data);
            // Asking for 100 bytes gives the 5 the file holds, and the return value tells the
            // caller how many are valid.
            Assert.Equal(5, Core.getRecordName(app, name, data, 100, 0));
            Assert.Equal(new sbyte[] { 9, 9, 3, 4, 5, 0, 0, 0 }, data);
        }
        finally { File.Delete(PathOf(name)); }
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var app = Core.gameLibWork;
        Assert.Equal(-1, Core.setRecordName(app, name, [1], 1));
        Assert.Equal(-1, Core.getRecordName(app, name, new sbyte[4], 4, 0));
        // The return code alone would not show a write outside the storage root, so the place
        // "../x" would resolve to is checked too.
        Assert.False(File.Exists(Path.Combine(CHK_GSYS.Storage!.Root, "..", "x")));
    }

    [Fact]
    public void A_missing_record_and_a_refusing_store_give_minus_one_after_five_tries()
    {
        var app = Core.gameLibWork;
        var data = new sbyte[] { 4, 4 };
        Assert.Equal(-1, Core.getRecordName(app, "legacy_missing_" + Guid.NewGuid().ToString("N"), data, 2, 0));
        // A failed read leaves the caller's buffer as it was.
        Assert.Equal(new sbyte[] { 4, 4 }, data);

        string name = "legacy_refused_" + Guid.NewGuid().ToString("N");
        Assert.Equal(2, Core.setRecordName(app, name, [1, 2], 2));
        // The filter is static and throws on each use, so it must go back to null in the finally
        // block or later record tests would fail as well.
        gameSystem.RecordStreamFilter = _ => throw new IOException("disk full");
        try
        {
            Assert.Equal(-1, Core.setRecordName(app, name, [7, 7, 7], 3));
            Assert.Equal(5, gameSystem.LastRecordAttempts);
        }
        finally { gameSystem.RecordStreamFilter = null; }
        // The failed write must not have damaged the earlier record.
        Assert.Equal(new byte[] { 1, 2 }, File.ReadAllBytes(PathOf(name)));
        File.Delete(PathOf(name));
    }

    [Fact]
    public void A_numbered_record_from_bytes_is_the_record_stores_record()
    {
        var app = Core.gameLibWork;
        // Only the first 3 of the 4 bytes are stored, so back[3] stays 0 below; 0xFF reads back as
        // -1 because getRecord fills signed bytes.
        Assert.Equal(3, Core.setRecordB(app, 250, [0xFF, 1, 2, 3], 3));
        var back = new sbyte[4];
        Assert.Equal(3, gameSystem.getRecord(250, back, 4));
        Assert.Equal(new sbyte[] { -1, 1, 2, 0 }, back);
        // A length beyond the end of the array is refused.
        Assert.Equal(-1, Core.setRecordB(app, 250, [1], 2));
        File.Delete(PathOf(gameSystem.RecordFileName(250)));
    }

    [Fact]
    public void Buffer_integers_are_little_endian_and_the_seed_is_generator_0s()
    {
        Assert.Equal(-1, gameSystem.get_s_data_buff([0xFF, 0xFF], 0));
        // Reading from offset 1 takes 0x34 as the low byte and 0x12 as the high one.
        Assert.Equal(0x1234, gameSystem.get_s_data_buff([0, 0x34, 0x12], 1));
        var b = new byte[5];
        gameSystem.set_i_data_buff(-2, b, 1);
        Assert.Equal(new byte[] { 0, 0xFE, 0xFF, 0xFF, 0xFF }, b);
        Assert.Equal(-2, gameSystem.get_i_data_buff(b, 1));
        // Only the low 16 bits are kept: 0x12345 becomes 0x2345, stored as 45 23.
        gameSystem.set_s_data_buff(0x12345, b, 0);
        Assert.Equal(new byte[] { 0x45, 0x23 }, b[..2]);

        // The 9 belongs to generator 1 and must not show up in the result.
        var app = Core.gameLibWork;
        (app.srnd_x[0], app.srnd_y[0], app.srnd_z[0], app.srnd_w[0], app.srnd_x[1]) = (1, 2, 3, 4, 9);
        var ret = new long[4];
        Core.get_seed(app, ret);
        Assert.Equal([1L, 2, 3, 4], ret);
    }
}
