using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvenne.Engine.Imaging;

/// <summary>PNG reading and writing in our own code (headless backend, screenshots, content builder).</summary>
/// <remarks>
/// Writes 8-bit RGBA, one IDAT, filter type 0 on every row. Reads non-interlaced grey, grey+alpha, RGB,
/// RGBA (8 or 16 bits) and palette images (1, 2, 4 or 8 bits, with tRNS); anything else is refused
/// with a message. Every chunk CRC is checked. A large picture can be decoded a strip of rows at a time
/// (<see cref="TryDecodeStrips"/>), so that it is never held whole outside its consumer.
/// </remarks>
public static unsafe class PngCodec
{
    /// <summary>Largest picture accepted on decode, against hostile headers.</summary>
    public const int MaxDimension = 16384;
    public const long MaxPixels = 64L * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(RgbaImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (image.Width <= 0 || image.Height <= 0) throw new ArgumentException("image has no pixels");
        int stride = image.Width * 4;
        if (image.Pixels.Length < (long)stride * image.Height) throw new ArgumentException("pixel buffer too small");

        var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < image.Height; y++)
            {
                z.WriteByte(0);
                z.Write(image.Pixels, y * stride, stride);
            }
        }

        var outp = new MemoryStream((int)raw.Length + 64);
        outp.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], image.Height);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
        WriteChunk(outp, "IHDR"u8, ihdr);
        WriteChunk(outp, "IDAT"u8, raw.GetBuffer().AsSpan(0, (int)raw.Length));
        WriteChunk(outp, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return outp.ToArray();
    }

    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(type);
        s.Write(data);
        uint crc = Crc32.Update(0xFFFFFFFFu, type);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(len, crc);
        s.Write(len);
    }

    public static bool TryDecode(ReadOnlySpan<byte> png, out RgbaImage? image, out string? error)
    {
        image = null;
        try
        {
            error = Decode(png, out image);
        }
        catch (InvalidDataException e)
        {
            error = "compressed data is damaged: " + e.Message;
        }
        catch (IOException e)
        {
            error = "compressed data is damaged: " + e.Message;
        }
        if (error != null) image = null;
        return error == null;
    }

    /// <summary>Decodes or throws <see cref="InvalidDataException"/> with the reason.</summary>
    public static RgbaImage Decode(ReadOnlySpan<byte> png)
    {
        if (!TryDecode(png, out RgbaImage? img, out string? err)) throw new InvalidDataException(err);
        return img!;
    }

    /// <summary>
    /// Checks the file's structure (signature, chunk checksums, header, end) and reads its size without
    /// inflating the pixels: for a backend that needs to know a picture, not to hold it.
    /// </summary>
    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height, out string? error)
    {
        error = Parse(png, decode: false, out _, out width, out height);
        return error == null;
    }

    /// <summary>
    /// Decodes the picture in strips of about <paramref name="stripBytes"/> bytes of RGBA rows (at least one
    /// row; the last strip may be shorter), handing each to <paramref name="sink"/> top to bottom. The sink
    /// may stop the decode by returning false (the error then says so). The pixels are those of
    /// <see cref="Decode(ReadOnlySpan{byte})"/>; the file is checked whole before the first strip.
    /// </summary>
    public static bool TryDecodeStrips(ReadOnlySpan<byte> png, int stripBytes, StripSink sink, out string? error)
    {
        ArgumentNullException.ThrowIfNull(sink);
        try
        {
            error = Parse(png, decode: true, out _, out _, out _, sink, Math.Max(1, stripBytes));
        }
        catch (InvalidDataException e)
        {
            error = "compressed data is damaged: " + e.Message;
        }
        catch (IOException e)
        {
            error = "compressed data is damaged: " + e.Message;
        }
        return error == null;
    }

    /// <summary>
    /// Decodes rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 of the
    /// picture (a band of a sheet, the rest of which is not needed): the image holds those rows alone, the pixels those
    /// of <see cref="Decode(ReadOnlySpan{byte})"/>; the picture is decoded in strips, never whole. False with the reason
    /// when it is unreadable or the rows are not all in it.
    /// </summary>
    public static bool TryDecodeRows(ReadOnlySpan<byte> png, int firstRow, int rowCount, out RgbaImage? image, out string? error) =>
        TryDecodeRows(png, firstRow, rowCount, RowsStripBytes, out image, out error);

    internal static bool TryDecodeRows(ReadOnlySpan<byte> png, int firstRow, int rowCount, int stripBytes, out RgbaImage? image, out string? error)
    {
        image = null;
        if (!TryReadSize(png, out int width, out int height, out error)) return false;
        if (firstRow < 0 || rowCount <= 0 || firstRow > height - rowCount)
        {
            error = $"rows {firstRow} to {firstRow + rowCount - 1} are not all in the {width} x {height} picture";
            return false;
        }
        var band = new byte[width * rowCount * 4];
        int stride = width * 4;
        bool ok = TryDecodeStrips(png, stripBytes, (_, _, y, rows, rgba) =>
        {
            int from = Math.Max(y, firstRow), to = Math.Min(y + rows, firstRow + rowCount);
            if (from < to) rgba.Slice((from - y) * stride, (to - from) * stride).CopyTo(band.AsSpan((from - firstRow) * stride));
            return true;
        }, out error);
        if (ok) image = new RgbaImage(width, rowCount, band);
        return ok;
    }

    // The strips a band is cut from: the decoder's rows, no more than the strip decode of a large picture holds.
    private const int RowsStripBytes = 256 * 1024;

    /// <summary>Rows <paramref name="y"/> to <paramref name="y"/> + <paramref name="rows"/> of a picture of <paramref name="width"/> x <paramref name="height"/>, 8-bit RGBA; false stops the decode.</summary>
    public delegate bool StripSink(int width, int height, int y, int rows, ReadOnlySpan<byte> rgba);

    /// <summary>Whether the header says 8-bit RGBA, non-interlaced: the pixels as the file holds them (the header alone is read).</summary>
    public static bool IsRgba8(ReadOnlySpan<byte> png) =>
        png.Length >= 33 && png[..8].SequenceEqual(Signature) && png.Slice(12, 4).SequenceEqual("IHDR"u8) && png[24] == 8 && png[25] == 6 && png[28] == 0;

    private static string? Decode(ReadOnlySpan<byte> png, out RgbaImage? image) => Parse(png, decode: true, out image, out _, out _);

    private static string? Parse(ReadOnlySpan<byte> png, bool decode, out RgbaImage? image, out int width, out int height, StripSink? sink = null, int stripBytes = 0)
    {
        image = null;
        width = height = 0;
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) return "not a PNG (bad signature)";
        int pos = 8;
        int depth = 0, colour = -1;
        long idatBytes = 0;
        bool haveHeader = false, haveEnd = false;
        byte[]? palette = null;
        byte[]? trns = null;
        // The image data is inflated where it lies in the file: its chunks' places, not a copy of them.
        List<(int At, int Length)>? idat = decode ? new() : null;
        while (pos < png.Length)
        {
            if (pos + 12 > png.Length) return "truncated chunk header";
            uint len = BinaryPrimitives.ReadUInt32BigEndian(png[pos..]);
            if (len > int.MaxValue || pos + 12L + len > png.Length) return "truncated chunk";
            ReadOnlySpan<byte> type = png.Slice(pos + 4, 4);
            ReadOnlySpan<byte> data = png.Slice(pos + 8, (int)len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + (int)len)..]);
            uint calc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
            if (crc != calc) return $"CRC mismatch in {Name(type)} chunk";
            int dataAt = pos + 8;
            pos += 12 + (int)len;

            if (!haveHeader && !type.SequenceEqual("IHDR"u8)) return "first chunk is not IHDR";
            switch (Kind(type))
            {
                case "IHDR":
                    if (haveHeader) return "two IHDR chunks";
                    if (len != 13) return "bad IHDR length";
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8];
                    colour = data[9];
                    if (data[10] != 0 || data[11] != 0) return "unknown compression or filter method";
                    if (data[12] != 0) return "interlaced PNG is not supported";
                    if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension ||
                        (long)width * height > MaxPixels)
                        return $"unsupported size {width}x{height}";
                    string? bad = CheckFormat(colour, depth);
                    if (bad != null) return bad;
                    haveHeader = true;
                    break;
                case "PLTE":
                    if (len % 3 != 0 || len == 0 || len > 768) return "bad palette";
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    trns = data.ToArray();
                    break;
                case "IDAT":
                    if (data.Length > 0) idat?.Add((dataAt, data.Length));
                    idatBytes += data.Length;
                    break;
                case "IEND":
                    haveEnd = true;
                    break;
                default:
                    if ((type[0] & 0x20) == 0) return $"unknown critical chunk {Name(type)}";
                    break; // ancillary chunk: skipped
            }
            if (haveEnd) break;
        }
        if (!haveHeader) return "no IHDR chunk";
        if (!haveEnd) return "missing IEND (file truncated)";
        if (idatBytes == 0) return "no image data";
        if (colour == 3 && palette == null) return "palette image without PLTE";
        if (!decode) return null;

        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int bitsPerPixel = channels * depth;
        int bpp = Math.Max(1, bitsPerPixel / 8);
        long rowBytesL = ((long)width * bitsPerPixel + 7) / 8;
        long need = (rowBytesL + 1) * height;
        if (need > int.MaxValue) return "image too large";
        int rowBytes = (int)rowBytesL;
        // The rows are inflated one at a time straight into the picture: 8-bit RGBA rows are the
        // picture's own rows (unfiltered in place against the row above), other formats pass through
        // two row buffers. So a picture takes one full-size buffer, not a second one for the raw rows.
        // Decoded in strips, the picture's buffer is one strip, handed on and filled again; the last row
        // of a strip is kept for the next strip's first row to unfilter against.
        int stride = width * 4;
        int stripRows = sink == null ? height : Math.Clamp(stripBytes / stride, 1, height);
        // A strip is handed on and given back; a whole picture is the image's own.
        var pixels = sink == null ? new byte[(long)stride * stripRows] : System.Buffers.ArrayPool<byte>.Shared.Rent(stride * stripRows);
        try
        {
            fixed (byte* file = png)
                return Inflate(new ChunkStream(file, idat!), width, height, depth, colour, palette, trns, bpp, rowBytes, stride, stripRows, pixels, sink, out image);
        }
        finally
        {
            if (sink != null) System.Buffers.ArrayPool<byte>.Shared.Return(pixels);
        }
    }

    private static string? Inflate(Stream idat, int width, int height, int depth, int colour, byte[]? palette, byte[]? trns, int bpp, int rowBytes,
        int stride, int stripRows, byte[] pixels, StripSink? sink, out RgbaImage? image)
    {
        image = null;
        bool direct = colour == 6 && depth == 8;
        byte[]? prev = direct && sink == null ? null : new byte[rowBytes];
        byte[]? cur = direct ? null : new byte[rowBytes];
        Span<byte> filterByte = stackalloc byte[1];
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            for (int y = 0; y < height; y++)
            {
                if (!ReadFully(z, filterByte) ) return $"image data too short (row {y} of {height})";
                byte filter = filterByte[0];
                int at = y % stripRows;
                if (direct)
                {
                    Span<byte> row = pixels.AsSpan(at * rowBytes, rowBytes);
                    if (!ReadFully(z, row)) return $"image data too short (row {y} of {height})";
                    ReadOnlySpan<byte> above = y == 0 ? default : at > 0 ? pixels.AsSpan((at - 1) * rowBytes, rowBytes) : prev;
                    if (!Unfilter(filter, row, above, bpp)) return $"bad filter type {filter} in row {y}";
                }
                else
                {
                    if (!ReadFully(z, cur)) return $"image data too short (row {y} of {height})";
                    if (!Unfilter(filter, cur, y > 0 ? prev : default, bpp)) return $"bad filter type {filter} in row {y}";
                    ExpandRow(cur!, pixels.AsSpan(at * stride, stride), width, colour, depth, palette, trns);
                    (prev, cur) = (cur, prev);
                }
                if (sink == null || (at != stripRows - 1 && y != height - 1)) continue;
                if (direct) pixels.AsSpan(at * stride, stride).CopyTo(prev);
                int first = y - at;
                if (!sink(width, height, first, at + 1, pixels.AsSpan(0, (at + 1) * stride))) return $"the picture's rows from {first} were refused";
            }
        }
        if (sink == null) image = new RgbaImage(width, height, pixels);
        return null;
    }

    // The chunk types read by name; any other is "" (skipped when ancillary).
    private static string Kind(ReadOnlySpan<byte> type) =>
        type.SequenceEqual("IHDR"u8) ? "IHDR" : type.SequenceEqual("PLTE"u8) ? "PLTE" : type.SequenceEqual("tRNS"u8) ? "tRNS"
        : type.SequenceEqual("IDAT"u8) ? "IDAT" : type.SequenceEqual("IEND"u8) ? "IEND" : "";

    private static string Name(ReadOnlySpan<byte> type) => System.Text.Encoding.ASCII.GetString(type);

    /// <summary>The image data chunks of a pinned file read one after the other, as one stream.</summary>
    private sealed class ChunkStream(byte* file, List<(int At, int Length)> chunks) : Stream
    {
        private int _chunk, _at;

        public override int Read(Span<byte> buffer)
        {
            while (_chunk < chunks.Count && _at == chunks[_chunk].Length) (_chunk, _at) = (_chunk + 1, 0);
            if (_chunk == chunks.Count || buffer.IsEmpty) return 0;
            var (start, length) = chunks[_chunk];
            int n = Math.Min(buffer.Length, length - _at);
            new ReadOnlySpan<byte>(file + start + _at, n).CopyTo(buffer);
            _at += n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    private static string? CheckFormat(int colour, int depth)
    {
        bool ok = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        return ok ? null : $"unsupported colour type {colour} with bit depth {depth}";
    }

    private static bool ReadFully(Stream z, Span<byte> into)
    {
        int got = 0;
        while (got < into.Length)
        {
            int n = z.Read(into[got..]);
            if (n == 0) return false;
            got += n;
        }
        return true;
    }

    /// <summary>Undoes a row's filter in place; an empty <paramref name="prev"/> is the zero row above the first.</summary>
    private static bool Unfilter(byte filter, Span<byte> cur, ReadOnlySpan<byte> prev, int bpp)
    {
        int n = cur.Length;
        if (prev.IsEmpty && filter is 2 or 3 or 4)
        {
            // Above the first row every byte is 0: Up adds nothing, Average and Paeth see only the left byte.
            if (filter == 2) return true;
            for (int i = bpp; i < n; i++) cur[i] += filter == 3 ? (byte)(cur[i - bpp] >> 1) : cur[i - bpp];
            return true;
        }
        switch (filter)
        {
            case 0: return true;
            case 1:
                for (int i = bpp; i < n; i++) cur[i] += cur[i - bpp];
                return true;
            case 2:
                for (int i = 0; i < n; i++) cur[i] += prev[i];
                return true;
            case 3:
                for (int i = 0; i < n; i++)
                {
                    int left = i >= bpp ? cur[i - bpp] : 0;
                    cur[i] += (byte)((left + prev[i]) >> 1);
                }
                return true;
            case 4:
                for (int i = 0; i < n; i++)
                {
                    int a = i >= bpp ? cur[i - bpp] : 0;
                    int b = prev[i];
                    int c = i >= bpp ? prev[i - bpp] : 0;
                    int p = a + b - c;
                    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    cur[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return true;
            default: return false;
        }
    }

    private static void ExpandRow(byte[] row, Span<byte> dst, int width, int colour, int depth, byte[]? plte, byte[]? trns)
    {
        for (int x = 0; x < width; x++)
        {
            byte r, g, b, a = 255;
            switch (colour)
            {
                case 0:
                {
                    int v = Sample(row, x, depth);
                    r = g = b = Scale(v, depth);
                    if (trns is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(trns) == v) a = 0;
                    break;
                }
                case 3:
                {
                    int idx = Sample(row, x, depth);
                    if (idx * 3 + 2 < plte!.Length)
                    {
                        r = plte[idx * 3]; g = plte[idx * 3 + 1]; b = plte[idx * 3 + 2];
                    }
                    else
                    {
                        r = g = b = 0; // index outside the palette: black, as decoders commonly do
                    }
                    if (trns != null && idx < trns.Length) a = trns[idx];
                    break;
                }
                case 2:
                {
                    int rv = Sample(row, x * 3, depth), gv = Sample(row, x * 3 + 1, depth), bv = Sample(row, x * 3 + 2, depth);
                    r = Scale(rv, depth); g = Scale(gv, depth); b = Scale(bv, depth);
                    if (trns is { Length: >= 6 } && BinaryPrimitives.ReadUInt16BigEndian(trns) == rv &&
                        BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(2)) == gv &&
                        BinaryPrimitives.ReadUInt16BigEndian(trns.AsSpan(4)) == bv)
                        a = 0;
                    break;
                }
                case 4:
                    r = g = b = Scale(Sample(row, x * 2, depth), depth);
                    a = Scale(Sample(row, x * 2 + 1, depth), depth);
                    break;
                default:
                    r = Scale(Sample(row, x * 4, depth), depth);
                    g = Scale(Sample(row, x * 4 + 1, depth), depth);
                    b = Scale(Sample(row, x * 4 + 2, depth), depth);
                    a = Scale(Sample(row, x * 4 + 3, depth), depth);
                    break;
            }
            dst[x * 4] = r; dst[x * 4 + 1] = g; dst[x * 4 + 2] = b; dst[x * 4 + 3] = a;
        }
    }

    /// <summary>The i-th sample of a row at the given bit depth (MSB first for packed depths).</summary>
    private static int Sample(byte[] row, int i, int depth) => depth switch
    {
        8 => row[i],
        16 => (row[i * 2] << 8) | row[i * 2 + 1],
        _ => (row[i * depth / 8] >> (8 - depth - (i * depth % 8))) & ((1 << depth) - 1),
    };

    private static byte Scale(int v, int depth) => depth switch
    {
        8 => (byte)v,
        16 => (byte)(v >> 8),
        1 => (byte)(v * 255),
        2 => (byte)(v * 85),
        _ => (byte)(v * 17),
    };
}
