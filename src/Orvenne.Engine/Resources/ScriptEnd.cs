using System.Buffers.Binary;

namespace Orvenne.Engine.Resources;

/// <summary>
/// The mark the content build writes after every script: the bytes FF FD, the script's whole length with the
/// mark, and a 32-bit FNV-1a sum of the bytes before the mark (both four bytes, low byte first). A script cut
/// short, grown or changed no longer matches its mark, so the game refuses it at load instead of running half
/// a script.
/// </summary>
public static class ScriptEnd
{
    public const int Length = 10;

    /// <summary>The script's bytes with its end mark after them.</summary>
    public static byte[] Append(ReadOnlySpan<byte> script)
    {
        var b = new byte[script.Length + Length];
        script.CopyTo(b);
        b[script.Length] = 0xFF;
        b[script.Length + 1] = 0xFD;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(script.Length + 2), b.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(script.Length + 6), Sum(script));
        return b;
    }

    /// <summary>Why <paramref name="file"/> does not end in its own end mark, or null when it does.</summary>
    public static string? Fault(ReadOnlySpan<byte> file)
    {
        if (file.Length < Length) return $"cut short or changed: {file.Length} bytes, too few for its end mark";
        var end = file[^Length..];
        if (end[0] != 0xFF || end[1] != 0xFD) return $"cut short or changed: its {file.Length} bytes do not end in the end mark";
        int told = BinaryPrimitives.ReadInt32LittleEndian(end[2..]);
        if (told != file.Length) return $"cut short or changed: its end mark says {told} bytes, the file has {file.Length}";
        return BinaryPrimitives.ReadUInt32LittleEndian(end[6..]) == Sum(file[..^Length]) ? null
            : "changed: its bytes do not give the sum of its end mark";
    }

    private static uint Sum(ReadOnlySpan<byte> bytes)
    {
        uint h = 2166136261;
        foreach (byte b in bytes) h = (h ^ b) * 16777619;
        return h;
    }
}
