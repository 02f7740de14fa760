using System.Buffers.Binary;
using System.IO.Compression;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Imaging;

/// <summary>A picture decoded a strip of rows at a time gives the whole decode's pixels, row for row.</summary>
public class PngStripDecodeTests
{
    // Rows filtered by every filter type in turn (None, Sub, Up, Average, Paeth), so a strip's first row
    // unfilters against the last row of the strip before it.
    private static byte[] FilteredRgba(int w, int h)
    {
        var rows = new byte[(w * 4 + 1) * h];
        var rnd = new Random(w * 131 + h);
        for (int y = 0; y < h; y++)
        {
            int at = y * (w * 4 + 1);
            rows[at] = (byte)(y % 5);
            for (int i = 1; i <= w * 4; i++) rows[at + i] = (byte)rnd.Next(256);
        }
        return rows;
    }

    // Two IDAT chunks: a strip may end anywhere in the compressed stream.
    private static byte[] Handmade(int w, int h, byte depth, byte colour, byte[] filteredRows, params (string Type, byte[] Data)[] extra)
        => PngCodecTests.Handmade(2, w, h, depth, colour, filteredRows, extra);

    /// <summary>The strips put together, checking that they come top to bottom, whole rows, within the size asked.</summary>
    internal static byte[] Strips(byte[] png, int stripBytes, out List<int> heights)
    {
        var got = new MemoryStream();
        var seen = new List<int>();
        bool ok = PngCodec.TryDecodeStrips(png, stripBytes, (w, h, y, rows, rgba) =>
        {
            Assert.Equal(got.Length / (w * 4), y);
            Assert.Equal(rows * w * 4, rgba.Length);
            Assert.True(rows == 1 || rgba.Length <= stripBytes, $"a strip of {rgba.Length} bytes, asked for {stripBytes}");
            got.Write(rgba);
            seen.Add(rows);
            return true;
        }, out string? err);
        Assert.True(ok, err);
        heights = seen;
        return got.ToArray();
    }

    [Theory]
    [InlineData(37, 53, 37 * 4 * 7, 7)]      // strips of 7 rows, the last of 4
    [InlineData(37, 53, 1, 1)]               // less than a row: a row a strip
    [InlineData(37, 53, 37 * 4 * 53, 53)]    // one strip of the whole picture
    [InlineData(37, 53, 1 << 20, 53)]        // more than the picture
    [InlineData(1, 9, 4 * 2 + 3, 2)]
    public void Strips_of_an_rgba_picture_are_its_rows_with_every_filter(int w, int h, int stripBytes, int stripRows)
    {
        byte[] png = Handmade(w, h, 8, 6, FilteredRgba(w, h));
        Assert.True(PngCodec.IsRgba8(png));
        byte[] strips = Strips(png, stripBytes, out var heights);
        Assert.Equal(PngCodec.Decode(png).Pixels, strips);
        Assert.All(heights.SkipLast(1), r => Assert.Equal(stripRows, r));
        Assert.Equal(h - (heights.Count - 1) * stripRows, heights[^1]);
    }

    [Theory]
    [InlineData(0, 53, 37 * 4 * 7)]     // the whole picture
    [InlineData(0, 1, 37 * 4 * 7)]      // the first row alone
    [InlineData(52, 1, 37 * 4 * 7)]     // the last row alone
    [InlineData(5, 11, 37 * 4 * 7)]     // a band across a strip's edge
    [InlineData(14, 7, 37 * 4 * 7)]     // a band that is one strip
    [InlineData(40, 13, 1)]             // strips of a row, to the last row
    public void A_band_of_rows_is_those_rows_of_the_whole_decode(int firstRow, int rowCount, int stripBytes)
    {
        const int w = 37, h = 53;
        byte[] png = Handmade(w, h, 8, 6, FilteredRgba(w, h));
        Assert.True(PngCodec.TryDecodeRows(png, firstRow, rowCount, stripBytes, out var band, out string? err), err);
        Assert.Equal((w, rowCount), (band!.Width, band.Height));
        Assert.Equal(PngCodec.Decode(png).Pixels.AsSpan(firstRow * w * 4, rowCount * w * 4).ToArray(), band.Pixels);
    }

    [Theory]
    [InlineData(-1, 4)]
    [InlineData(50, 4)]    // runs past the last row
    [InlineData(53, 1)]
    [InlineData(3, 0)]
    public void A_band_the_picture_does_not_hold_is_refused(int firstRow, int rowCount)
    {
        byte[] png = Handmade(37, 53, 8, 6, FilteredRgba(37, 53));
        Assert.False(PngCodec.TryDecodeRows(png, firstRow, rowCount, out var band, out string? err));
        Assert.Null(band);
        Assert.Contains("not all in the 37 x 53 picture", err);
    }

    [Fact]
    public void A_strip_decode_inflates_the_image_data_where_it_lies_and_gives_its_strip_back()
    {
        // Noise over four IDAT chunks: the compressed data is about the picture's own 512 KB.
        byte[] png = PngCodecTests.Handmade(4, 512, 256, 8, 6, FilteredRgba(512, 256), []);
        Assert.Equal(PngCodec.Decode(png).Pixels, Strips(png, 64 * 1024, out _));
        static bool Sink(int w, int h, int y, int rows, ReadOnlySpan<byte> rgba) => true;
        Assert.True(PngCodec.TryDecodeStrips(png, 64 * 1024, Sink, out _));
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(PngCodec.TryDecodeStrips(png, 64 * 1024, Sink, out string? err), err);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // A row to unfilter against and the inflater's own few objects: no copy of the data, no new strip.
        Assert.True(made < 16 * 1024, $"a strip decode of a {png.Length} B file made {made} B");
    }

    [Fact]
    public void Strips_of_other_formats_are_their_rgba_rows()
    {
        // Palette 4-bit and RGB 8-bit, filtered rows of random bytes (every filter), strips of 3 rows.
        var rnd = new Random(5);
        byte[] palette = new byte[16 * 3];
        rnd.NextBytes(palette);
        int w = 11, h = 10;
        var pal = new byte[(6 + 1) * h];
        var rgb = new byte[(w * 3 + 1) * h];
        for (int y = 0; y < h; y++)
        {
            for (int i = 1; i <= 6; i++) pal[y * 7 + i] = (byte)rnd.Next(256);
            rgb[y * (w * 3 + 1)] = (byte)(y % 5);
            for (int i = 1; i <= w * 3; i++) rgb[y * (w * 3 + 1) + i] = (byte)rnd.Next(256);
        }
        foreach (byte[] png in new[] { Handmade(w, h, 4, 3, pal, ("PLTE", palette), ("tRNS", [0, 9, 200])), Handmade(w, h, 8, 2, rgb) })
        {
            Assert.False(PngCodec.IsRgba8(png));
            Assert.Equal(PngCodec.Decode(png).Pixels, Strips(png, w * 4 * 3, out _));
        }
    }

    [Fact]
    public void A_refused_strip_or_damaged_rows_stop_the_decode_with_a_reason()
    {
        byte[] png = Handmade(8, 8, 8, 6, FilteredRgba(8, 8));
        int calls = 0;
        Assert.False(PngCodec.TryDecodeStrips(png, 8 * 4 * 2, (_, _, y, _, _) => ++calls < 2, out string? err));
        Assert.Equal(2, calls);
        Assert.Contains("rows from 2 were refused", err);

        // Rows that stop short: the strips before the fault are handed on, then the reason.
        byte[] shortRows = Handmade(8, 8, 8, 6, FilteredRgba(8, 8)[..(33 * 5)]);
        calls = 0;
        Assert.False(PngCodec.TryDecodeStrips(shortRows, 8 * 4 * 2, (_, _, _, _, _) => ++calls > 0, out err));
        Assert.Equal(2, calls);
        Assert.Contains("too short (row 5 of 8)", err);

        // A damaged file's structure is refused before any strip.
        byte[] badCrc = (byte[])png.Clone();
        badCrc[^20] ^= 1;
        Assert.False(PngCodec.TryDecodeStrips(badCrc, 64, (_, _, _, _, _) => throw new InvalidOperationException("no strip"), out err));
        Assert.Contains("CRC", err);
    }
}
