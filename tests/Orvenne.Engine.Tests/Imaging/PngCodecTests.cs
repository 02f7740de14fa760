/*
 * Checks the PNG encoder and decoder against each other and against files built byte by byte.
 * Handmade wraps already-filtered rows in a valid file through Chunk, which lets a test choose
 * formats, filters and faults. Corrupt supplies damaged files, each with a word its error must
 * contain, and the same files show which faults TryReadSize finds without inflating the rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Imaging;

public class PngCodecTests
{
    /// <summary>
    /// Gives each channel its own pattern, so swapped channels or axes show up. Values wrap at 256
    /// (x = 16 gives red 272, kept as 16), and a width of 256 runs through every alpha from 255
    /// down to 0.
    /// </summary>
    private static RgbaImage Gradient(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = (byte)(x * 17); px[i + 1] = (byte)(y * 29); px[i + 2] = (byte)(x ^ y); px[i + 3] = (byte)(255 - x);
            }
        return new RgbaImage(w, h, px);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(13, 7)]
    [InlineData(256, 3)]
    public void RoundTripKeepsEveryPixel(int w, int h)
    {
        RgbaImage img = Gradient(w, h);
        Assert.True(PngCodec.TryDecode(PngCodec.Encode(img), out RgbaImage? back, out string? err), err);
        Assert.Equal(w, back!.Width);
        Assert.Equal(h, back.Height);
        Assert.Equal(img.Pixels, back.Pixels);
        // The size read alone must agree with the full decode.
        Assert.True(PngCodec.TryReadSize(PngCodec.Encode(img), out int sw, out int sh, out err), err);
        Assert.Equal((w, h), (sw, sh));
    }

    /// <summary>Builds a PNG by hand with the given header fields and already-filtered rows.</summary>
    private static byte[] Handmade(int w, int h, byte depth, byte colour, byte[] filteredRows, params (string Type, byte[] Data)[] extra)
        => Handmade(1, w, h, depth, colour, filteredRows, extra);

    /// <summary>The same, its compressed rows split over <paramref name="idatChunks"/> IDAT chunks.</summary>
    internal static byte[] Handmade(int idatChunks, int w, int h, byte depth, byte colour, byte[] filteredRows, (string Type, byte[] Data)[] extra)
    {
        var ms = new MemoryStream();
        ms.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width and height take 4 bytes each, then depth and colour type; compression, filter
        // method and interlace stay 0.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = depth; ihdr[9] = colour;
        Chunk(ms, "IHDR", ihdr);
        // Extra chunks go before the image data, where a decoder needs PLTE and tRNS.
        foreach (var (t, d) in extra) Chunk(ms, t, d);
        var z = new MemoryStream();
        // Disposing the stream writes the end of the zlib data, so it must happen before ToArray;
        // the true keeps z open for that.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, true)) zs.Write(filteredRows);
        byte[] data = z.ToArray();
        // Each slice starts where the last one ended, so no byte is lost: 11 bytes in two chunks
        // give 0..5 and 5..11.
        for (int i = 0; i < idatChunks; i++) Chunk(ms, "IDAT", data[(data.Length * i / idatChunks)..(data.Length * (i + 1) / idatChunks)]);
        Chunk(ms, "IEND", []);
        return ms.ToArray();
    }

    /// <summary>Writes one chunk: its length, type, data and check sum.</summary>
    internal static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(head, 4);
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        // The check sum covers type and data but not the length, hence the skipped 4 bytes.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32.Compute([.. head.AsSpan(4), .. data]));
        s.Write(crc);
    }

    [Fact]
    public void DecodesCommonFormsAndFilters()
    {
        // Grey 8-bit, 2x2, rows with Sub and Up filters: row0 = 10, 20 ; row1 = 15, 30.
        byte[] grey = Handmade(2, 2, 8, 0, [1, 10, 10, 2, 5, 10]);
        // Sub adds the left pixel (10, then 10 + 10 = 20); Up adds the row above (5 + 10 = 15, 10
        // + 20 = 30).
        Assert.Equal(new byte[] { 10, 10, 10, 255, 20, 20, 20, 255, 15, 15, 15, 255, 30, 30, 30, 255 }, PngCodec.Decode(grey).Pixels);

        // RGB 8-bit with Average then Paeth.
        RgbaImage rgb = PngCodec.Decode(Handmade(1, 2, 8, 2, [3, 100, 50, 20, 4, 1, 2, 3]));
        // Average has no neighbours in the first row, so its bytes stand. Paeth in the first
        // column picks the pixel above: 1 + 100 = 101, 2 + 50 = 52, 3 + 20 = 23.
        Assert.Equal(new byte[] { 100, 50, 20, 255, 101, 52, 23, 255 }, rgb.Pixels);

        // Palette 2-bit with transparency on entry 0: indexes 0,1,2,1.
        byte[] pal = Handmade(4, 1, 2, 3, [0, 0b00_01_10_01],
            ("PLTE", [0, 0, 0, 255, 0, 0, 0, 255, 0]), ("tRNS", [0]));
        // Indexes are packed from the high bits down. tRNS holds one entry, so the colours after
        // it are opaque.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 255, 0, 0, 255, 0, 255, 0, 255, 255, 0, 0, 255 }, PngCodec.Decode(pal).Pixels);

        // Grey+alpha 8-bit and RGBA 16-bit (high bytes kept).
        Assert.Equal(new byte[] { 9, 9, 9, 128 }, PngCodec.Decode(Handmade(1, 1, 8, 4, [0, 9, 128])).Pixels);
        // Samples are big-endian and cut, not rounded: 0x01FF gives 1.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, PngCodec.Decode(Handmade(1, 1, 16, 6, [0, 1, 0xFF, 2, 0, 3, 0, 4, 0])).Pixels);

        // An ancillary chunk is skipped.
        Assert.True(PngCodec.TryDecode(Handmade(1, 1, 8, 0, [0, 7], ("tEXt", "a\0b"u8.ToArray())), out _, out _));
    }

    public static IEnumerable<object[]> Corrupt()
    {
        byte[] good = PngCodec.Encode(Gradient(8, 8));
        byte[] badCrc = (byte[])good.Clone();
        badCrc[40] ^= 1; // inside the IDAT data
        byte[] interlaced = Handmade(1, 1, 8, 0, [0, 0]);
        interlaced[8 + 8 + 12] = 1; // fix its CRC so that only the interlace flag is wrong
        // The type and the 13 header bytes, which the check sum at 29 covers.
        byte[] ihdr = interlaced[12..29];
        BinaryPrimitives.WriteUInt32BigEndian(interlaced.AsSpan(29), Crc32.Compute(ihdr));
        yield return new object[] { "signature", new byte[] { 1, 2, 3 } };
        yield return new object[] { "CRC", badCrc };
        // An IEND chunk has no data and is exactly 12 bytes, so this removes it whole.
        yield return new object[] { "IEND", good[..^12] };
        yield return new object[] { "truncated", good[..40] };
        yield return new object[] { "interlaced", interlaced };
        // Palette pictures allow at most 8 bits; the PLTE is there so that only the depth is at
        // fault.
        yield return new object[] { "bit depth 16", Handmade(1, 1, 16, 3, [0, 0, 0], ("PLTE", [0, 0, 0])) };
        yield return new object[] { "size", Handmade(100_000, 1, 8, 0, [0]) };
        // Four rows of a filter byte and 4 pixels need 20 bytes; this has 3.
        yield return new object[] { "too short", Handmade(4, 4, 8, 0, [0, 1, 2]) };
        // Filter types run from 0 to 4.
        yield return new object[] { "filter", Handmade(1, 1, 8, 0, [9, 0]) };
        yield return new object[] { "PLTE", Handmade(1, 1, 8, 3, [0, 0]) };
    }

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void CorruptOrUnsupportedFilesAreRefusedWithAReason(string reason, byte[] png)
    {
        Assert.False(PngCodec.TryDecode(png, out RgbaImage? img, out string? err));
        Assert.Null(img);
        Assert.Contains(reason, err);
        // Reading the size alone (headless pictures) refuses every fault of the file's structure;
        // only faults inside the compressed rows need the rows inflated.
        bool structural = reason is not ("too short" or "filter");
        // A fault inside the rows leaves the size readable, so success is expected there.
        Assert.Equal(!structural, PngCodec.TryReadSize(png, out _, out _, out err));
        if (structural) Assert.Contains(reason, err);
    }

    [Fact]
    public void EncodeIsDeterministic()
    {
        // Two separate encodes of equal pictures must match byte for byte, so nothing such as a
        // time may enter the file.
        Assert.Equal(PngCodec.Encode(Gradient(32, 32)), PngCodec.Encode(Gradient(32, 32)));
    }
}
