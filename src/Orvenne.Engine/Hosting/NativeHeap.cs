using System.Runtime.InteropServices;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// The C library's heap, where the window's libraries decode pictures and keep the device's textures.
/// On glibc, a freed large block raises the size from which blocks are mapped on their own, so the
/// decoding buffers of later pictures come from the shared heap and leave it fragmented: memory that
/// stays resident map after map. The engine fixes that size once (blocks of 128 KiB and more are
/// mapped and given back when freed) and hands free heap pages back after a map change.
/// Fixing it also fixes the free space the heap keeps at its top before it gives pages back, at
/// 128 KiB: a software GL driver takes its triangle bins in 64 KiB blocks as it draws a frame and
/// frees them when the frame's scene is done, so every frame's bins went back to the system and were
/// asked for again (about 80 heap calls a frame in a battle of 13 combatants). The heap keeps up to
/// <see cref="KeepFree"/> at its top instead, so each frame reuses the blocks of the frame before;
/// the trim after a map change still gives all of it back. Elsewhere the calls do nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1, M_MMAP_THRESHOLD = -3;
    private const int MapFrom = 128 * 1024;

    /// <summary>The free space the heap keeps at its top between frames (a frame's driver bins and more).</summary>
    public const int KeepFree = 8 * 1024 * 1024;
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Fixes the size from which blocks are mapped on their own and the free space kept at the heap's top (once, before the window opens).</summary>
    public static void FixMappingThreshold()
    {
        if (_unavailable) return;
        try
        {
            mallopt(M_MMAP_THRESHOLD, MapFrom);
            mallopt(M_TRIM_THRESHOLD, KeepFree);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true; // not glibc
        }
    }

    /// <summary>Gives the heap's free pages back to the system (after large frees, e.g. a map change).</summary>
    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    /// <summary>
    /// Bytes the C heap has handed out and not taken back: blocks in its arenas and blocks mapped on
    /// their own (-1 where unknown). The device's textures and the decoders' buffers live here.
    /// </summary>
    public static (long InArenas, long Mapped) InUse()
    {
        if (_unavailable) return (-1, -1);
        try
        {
            var m = mallinfo2();
            return ((long)m.uordblks, (long)m.hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (-1, -1);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
