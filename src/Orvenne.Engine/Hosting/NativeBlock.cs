using System.Runtime.InteropServices;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// Bytes outside the managed heap for something read once and handed on (a music file the device copies into
/// its own stream): a large read leaves the collector nothing, whatever the shared array pool has kept. Blocks
/// of 128 KiB and more are mapped on their own and go back to the system when freed (see <see cref="NativeHeap"/>).
/// Dispose frees it; the span must not be used after.
/// </summary>
public unsafe ref struct NativeBlock
{
    private byte* _bytes;
    private int _length;

    public NativeBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        _bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));
        _length = length;
    }

    /// <summary>The block's bytes (empty once disposed).</summary>
    public readonly Span<byte> Span => _bytes == null ? default : new Span<byte>(_bytes, _length);

    public void Dispose()
    {
        if (_bytes == null) return;
        NativeMemory.Free(_bytes);
        _bytes = null;
        _length = 0;
    }
}
