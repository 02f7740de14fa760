/*
 * Checks DataPackage by building images in memory with DataPackage.Build, writing them to a
 * temporary folder and opening them again. Intact images must give back their names and bytes in
 * order; damaged ones are made by overwriting or cutting bytes at known places. Damage to the
 * header or index makes Open return null, while damage that reaches one entry's data makes just
 * that entry's Read return null. The tests also count log lines, so a LogCapture is opened right
 * before the step whose lines are counted.
 */
using System.Buffers.Binary;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Resources;

/// <summary>
/// xUnit runs the classes of one collection one after another, so lines logged by other "EngineLog"
/// classes do not upset the counts here.
/// </summary>
[Collection("EngineLog")]
public class DataPackageTests
{
    /// <summary>
    /// Order and name lengths matter: tests pick entries by position and work out byte offsets from
    /// "set_011" and "bgm_01". The cast wraps, so i = 37 gives 259, stored as 3. "empty" covers an
    /// entry without data.
    /// </summary>
    private static readonly KeyValuePair<string, byte[]>[] Sample =
    [
        new("set_011", Enumerable.Range(0, 3000).Select(i => (byte)(i * 7)).ToArray()),
        new("bgm_01", new byte[] { 1, 2, 3 }),
        new("empty", Array.Empty<byte>()),
        new("text/TEXT1_ja", "日本語テキスト"u8.ToArray()),
    ];

    /// <summary>
    /// The default name is the one the log assertions look for. Writing again in the same folder
    /// replaces the file, which the reopening test relies on.
    /// </summary>
    private static string WritePackage(TempDir dir, byte[] image, string name = "data02.bin")
    {
        string path = dir.File(name);
        File.WriteAllBytes(path, image);
        return path;
    }

    [Fact]
    public void EveryEntryReadsBackInIndexOrder()
    {
        using var dir = new TempDir();
        using DataPackage? pkg = DataPackage.Open(WritePackage(dir, DataPackage.Build(Sample)));
        Assert.NotNull(pkg);
        Assert.Equal(Sample.Select(kv => kv.Key), pkg.Names);
        foreach (var (name, data) in Sample)
        {
            Assert.True(pkg.Contains(name));
            Assert.Equal(data, pkg.Read(name));
        }
        using var log = new LogCapture();
        Assert.Null(pkg.Read("nope"));
        Assert.Single(log.Lines, l => l.Contains("data02.bin") && l.Contains("nope"));
    }

    [Fact]
    public void TruncatedPackageKeepsEntriesBeforeTheCut()
    {
        using var dir = new TempDir();
        byte[] full = DataPackage.Build(Sample);
        // Cut inside the last entry ("text/TEXT1_ja"); the others end before it.
        using DataPackage? pkg = DataPackage.Open(WritePackage(dir, full[..^4]));
        Assert.NotNull(pkg);
        Assert.Equal(Sample[0].Value, pkg.Read("set_011"));
        using var log = new LogCapture();
        Assert.Null(pkg.Read("text/TEXT1_ja"));
        Assert.Single(log.Lines, l => l.Contains("data02.bin") && l.Contains("text/TEXT1_ja") && l.Contains("truncated"));
    }

    /// <summary>
    /// Pairs each broken image with the text its log line must contain. Edits are made on clones,
    /// so one case's damage does not leak into the next.
    /// </summary>
    public static IEnumerable<object[]> Damaged()
    {
        byte[] good = DataPackage.Build(Sample);
        byte[] badMagic = (byte[])good.Clone();
        badMagic[0] ^= 0xFF;
        byte[] badVersion = (byte[])good.Clone();
        badVersion[4] = 9;
        byte[] hugeCount = (byte[])good.Clone();
        // The entry count sits at byte 8; a million rows cannot fit in an image of about three
        // kilobytes.
        BinaryPrimitives.WriteUInt32LittleEndian(hugeCount.AsSpan(8), 1_000_000);
        byte[] badNameLength = (byte[])good.Clone();
        // Index rows start at byte 12, right after the header, with a two-byte name length; zero
        // is refused.
        BinaryPrimitives.WriteUInt16LittleEndian(badNameLength.AsSpan(12), 0);
        byte[] offsetInIndex = (byte[])good.Clone();
        // This is byte 21, the first entry's offset. The value 3 would place its data inside the
        // header.
        BinaryPrimitives.WriteUInt32LittleEndian(offsetInIndex.AsSpan(12 + 2 + 7), 3);
        yield return new object[] { "bad magic", badMagic };
        yield return new object[] { "version", badVersion };
        yield return new object[] { "entry count", hugeCount };
        yield return new object[] { "name length", badNameLength };
        yield return new object[] { "inside the index", offsetInIndex };
        yield return new object[] { "header", good[..6] };
        // The first three rows take 17, 16 and 15 bytes, so the fourth starts at byte 60 and this
        // cut leaves its name length without the name.
        yield return new object[] { "truncated", good[..62] };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void DamagedIndexOpensAsNullWithOneLogLine(string reason, byte[] image)
    {
        using var dir = new TempDir();
        string path = WritePackage(dir, image);
        using var log = new LogCapture();
        Assert.Null(DataPackage.Open(path));
        string line = Assert.Single(log.Lines);
        Assert.Contains("data02.bin", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void IndexPointingPastTheEndFailsOnlyThatEntry()
    {
        using var dir = new TempDir();
        byte[] image = DataPackage.Build(Sample);
        // Second entry ("bgm_01"): header 12, first row 2 + 7 + 8 bytes, then its name length, name and offset.
        int row2 = 12 + 2 + 7 + 8;
        // The offset is at byte 37. The new value is about 2.1 billion, far past the end yet still
        // positive as a signed 32-bit number.
        BinaryPrimitives.WriteUInt32LittleEndian(image.AsSpan(row2 + 2 + 6), 0x7FFF_0000);
        using DataPackage? pkg = DataPackage.Open(WritePackage(dir, image));
        Assert.NotNull(pkg);
        using var log = new LogCapture();
        Assert.Null(pkg.Read("bgm_01"));
        Assert.Contains("bgm_01", Assert.Single(log.Lines));
        Assert.Equal(Sample[3].Value, pkg.Read("text/TEXT1_ja"));
    }

    [Fact]
    public void MissingPackageIsNullWithOneLogLine()
    {
        using var dir = new TempDir();
        var store = new ResourceStore(dir.Path);
        using var log = new LogCapture();
        Assert.Null(store.OpenPackage("data05"));
        Assert.Contains("data05.bin", Assert.Single(log.Lines));
        Assert.Null(store.OpenPackage("../data05"));
    }

    [Fact]
    public void ReopenedPackageReadsWhatItsFileHoldsNow()
    {
        // A package opened again takes its kept index only while the file still starts with it: one rewritten
        // in place, of the same length (another name, the same entries' sizes) or damaged, is read anew.
        using var dir = new TempDir();
        byte[] first = DataPackage.Build(Sample);
        string path = WritePackage(dir, first);
        using (DataPackage? pkg = DataPackage.Open(path)) Assert.Equal("bgm_01", pkg?.Names[1]);
        using (DataPackage? again = DataPackage.Open(path)) Assert.Equal(Sample[0].Value, again?.Read("set_011"));

        byte[] renamed = DataPackage.Build(Sample.Select(kv => kv.Key == "bgm_01" ? new KeyValuePair<string, byte[]>("bgm_02", [9, 8, 7]) : kv));
        // Both names have six characters and both bodies three bytes, so the file's length alone
        // cannot reveal the change.
        Assert.Equal(first.Length, renamed.Length);
        WritePackage(dir, renamed);
        using (DataPackage? pkg = DataPackage.Open(path))
        {
            Assert.NotNull(pkg);
            Assert.False(pkg.Contains("bgm_01"));
            Assert.Equal([9, 8, 7], pkg.Read("bgm_02"));
        }

        // One flipped byte keeps the length and leaves the index rows intact, so a kept index used
        // without checking the header would still open.
        renamed[0] ^= 0xFF;
        WritePackage(dir, renamed);
        using var log = new LogCapture();
        Assert.Null(DataPackage.Open(path));
        Assert.Contains("bad magic", Assert.Single(log.Lines));
    }

    [Fact]
    public void BuildRefusesRepeatedNames()
    {
        Assert.Throws<ArgumentException>(() => DataPackage.Build([new("a", [1]), new("a", [2])]));
    }
}
