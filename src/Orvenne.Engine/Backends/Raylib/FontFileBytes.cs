using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// A font file's bytes where the glyph loader can read them for the life of the process. A file on disk is mapped
/// read-only, so only the pages the glyphs read come into memory (a Japanese face is over 4 MiB, and a run in
/// English reads a small part of it); bytes already in memory are pinned.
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
            return new FontFileBytes((file, view), p + view.PointerOffset, (int)size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Bytes already read, pinned for the life of the process.</summary>
    public static FontFileBytes Pin(byte[] bytes)
    {
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return new FontFileBytes(handle, (byte*)handle.AddrOfPinnedObject(), bytes.Length);
    }
}
