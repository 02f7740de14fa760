/*
 * Checks the numbered record files: lengths, failed reads and writes, byte order, and the start-up
 * checks that depend on them. getRecord and setRecord return a byte count, or -1 once five
 * attempts have failed. They work on a static storage folder, so each test opens its SaveFolder
 * before the first call and keeps it until the end.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Saves;

[Collection(CoreStateCollection.Name)]
public class RecordStoreTests
{
    [Fact]
    public void Missing_record_reads_as_minus_one_after_five_attempts_and_leaves_the_destination()
    {
        using var f = new SaveFolder();
        // The sevens would show any byte written by a failed read.
        sbyte[] dest = [7, 7, 7];
        Assert.Equal(-1, gameSystem.getRecord(3, dest, 3));
        Assert.Equal(5, gameSystem.LastRecordAttempts);
        Assert.Equal([7, 7, 7], dest);
        // The short loader reports the same missing record as 0 entries, not -1.
        Assert.Equal(0, f.Core.data_idx_load_short(f.App, new short[4], 3, 8));
    }

    [Theory]
    [InlineData(10, 4, 4)]    // len smaller than the file: len bytes
    [InlineData(10, 64, 10)]  // len larger: the whole file
    [InlineData(0, 16, 0)]    // an empty file: 0 bytes, not a failure
    public void Read_copies_the_shorter_of_file_and_request(int fileLen, int len, int expected)
    {
        using var f = new SaveFolder();
        // Counting up from 1 makes a shifted copy visible and keeps the data distinct from the
        // zeros that must remain behind it.
        sbyte[] data = Enumerable.Range(1, fileLen).Select(i => (sbyte)i).ToArray();
        Assert.Equal(fileLen, gameSystem.setRecord(5, data, fileLen));
        sbyte[] dest = new sbyte[64];
        Assert.Equal(expected, gameSystem.getRecord(5, dest, len));
        Assert.Equal(data.Take(expected), dest.Take(expected));
        Assert.All(dest.Skip(expected), b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_write_leaves_the_file_at_exactly_the_records_length()
    {
        using var f = new SaveFolder();
        // The longer record comes first: writing 40 bytes over it without shortening the file
        // would leave 316 old ones at the end.
        gameSystem.setRecord(0, Enumerable.Repeat((sbyte)9, 356).ToArray(), 356);
        Assert.Equal(40, gameSystem.setRecord(0, new sbyte[40], 40));
        Assert.Equal(40, new FileInfo(f.PathOf(0)).Length);
    }

    [Fact]
    public void A_write_cut_short_keeps_the_previous_record_and_reports_failure_after_five_attempts()
    {
        using var f = new SaveFolder();
        sbyte[] old = Enumerable.Repeat((sbyte)1, 1000).ToArray();
        gameSystem.setRecord(4, old, old.Length);

        int opened = 0;
        // The filter runs for each stream opened, so the counter equals the number of attempts.
        // Each one fails after 300 of 1000 bytes.
        gameSystem.RecordStreamFilter = s => { opened++; return new FailingStream(s, 300); };
        Assert.Equal(-1, gameSystem.setRecord(4, new sbyte[1000], 1000));
        gameSystem.RecordStreamFilter = null;

        Assert.Equal(5, opened);
        // The old record is all ones and the new one all zeros, so even a partly replaced file
        // would differ.
        Assert.Equal(Enumerable.Repeat((byte)1, 1000), File.ReadAllBytes(f.PathOf(4)));
        Assert.Single(Directory.GetFiles(f.Dir));   // no temporary file left behind
    }

    [Fact]
    public void Short_arrays_round_trip_low_byte_first()
    {
        using var f = new SaveFolder();
        short[] src = [1, -2, 0x1234, short.MinValue];
        Assert.Equal(8, f.Core.data_idx_save_short(f.App, src, 103, 0, src.Length));
        Assert.Equal(new byte[] { 1, 0, 0xFE, 0xFF, 0x34, 0x12, 0, 0x80 }, File.ReadAllBytes(f.PathOf(103)));
        short[] back = new short[4];
        // The request of 40 exceeds the file's 8 bytes; the result counts shorts, hence 4.
        Assert.Equal(4, f.Core.data_idx_load_short(f.App, back, 103, 40));
        Assert.Equal(src, back);
    }

    [Fact]
    public void Start_up_flags_and_continue_need_real_records()
    {
        using var f = new SaveFolder();
        f.Core._initRecordStore(f.App);
        Assert.Equal(1, f.App.gamIniFlg);
        // The three starts meet no record, an empty one and a written one in turn, and each checks
        // a different flag.
        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(0), []);          // an empty system record counts as none
        f.Core._initRecordStore(f.App);
        Assert.Equal(1, f.App.gamIniFlg3);
        gameSystem.WriteSystemRecord(f.App);
        f.Core._initRecordStore(f.App);
        Assert.Equal(0, f.App.gamIniFlg2);

        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(102), []);        // an empty quick save does not enable Continue
        Assert.False(f.Core.quick_save_chk(f.App));
        // A record of full length passes this check even though it holds only zeros; the empty
        // file above does not.
        Orvenne.Engine.Storage.AtomicFile.Write(f.PathOf(102), new byte[gameSystem.SLOT_RECORD_LEN]);
        Assert.True(f.Core.quick_save_chk(f.App));
    }
}
