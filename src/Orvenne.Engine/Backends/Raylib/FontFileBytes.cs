using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// A font file's bytes where the glyph loader can read them for the life of the process. A file on disk is mapped
/// read-only, so only the pages the glyphs read come into memory (a Japanese face is over 4 MiB, and a run in
/// English reads a small part of it); bytes already in memory are pinned. Either way the data are checked once to
/// be a font whose tables lie inside them: the glyph loader trusts the table offsets and would read past the end.
/// </summary>
public sealed unsafe class FontFileBytes
{
    // Kept so that the mapping or the pinned array stays for as long as the bytes are read.
    private readonly object _owner;

    private FontFileBytes(object owner, byte* data, int length)
    {
        _owner = owner;
        Data = data;
        Length = length;
    }

    public byte* Data { get; }
    public int Length { get; }

    /// <summary>The file at <paramref name="path"/> mapped read-only; null (with the reason) when it cannot be.</summary>
    public static FontFileBytes? Map(string path, out string? error)
    {
        error = null;
        try
        {
            long size = new FileInfo(path).Length;
            if (size <= 0 || size > int.MaxValue)
            {
                error = size <= 0 ? "the file is empty" : "the file is too large";
                return null;
            }
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = file.CreateViewAccessor(0, size, MemoryMappedFileAccess.Read);
            byte* p = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
            p += view.PointerOffset;
            if (TablesInside(new ReadOnlySpan<byte>(p, (int)size))) return new FontFileBytes((file, view), p, (int)size);
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            file.Dispose();
            error = NotAFont;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Bytes already read, pinned for the life of the process; null (with the reason) when they are no font.</summary>
    public static FontFileBytes? Pin(byte[] bytes, out string? error)
    {
        error = null;
        if (!TablesInside(bytes))
        {
            error = NotAFont;
            return null;
        }
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return new FontFileBytes(handle, (byte*)handle.AddrOfPinnedObject(), bytes.Length);
    }

    private const string NotAFont = "not a font file, or a damaged one";

    /// <summary>
    /// Whether the data begin like a TrueType or OpenType font (or a collection of them) whose table directory and
    /// tables lie inside the data.
    /// </summary>
    internal static bool TablesInside(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return false;
        uint tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data);
        int start = 0;
        if (tag == 0x74746366) // "ttcf": the first font of the collection
        {
            if (data.Length < 16) return false;
            uint first = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (first > (uint)data.Length - 12) return false;
            start = (int)first;
            tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data[start..]);
        }
        if (tag is not (0x00010000 or 0x4F54544F or 0x74727565 or 0x74797031)) return false; // 1.0, "OTTO", "true", "typ1"
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        if (tables == 0 || start + 12L + tables * 16L > data.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(start + 12 + i * 16, 16);
            long offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return false;
        }
        return true;
    }
}

