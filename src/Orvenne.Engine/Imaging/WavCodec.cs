/*
 * Builds 16-bit PCM WAV files and parses the header of integer PCM ones held in memory. One
 * private chunk walk does the parsing: it checks the format, finds the sample bytes and reports
 * failure as a message instead of throwing. TryRead exposes that result, and Decode16 goes through
 * TryRead and then uses the offset and length in WavInfo to slice the same buffer. WavInfo holds
 * no samples, so its offsets mean something only together with the bytes it was read from.
 */
using System.Buffers.Binary;

namespace Orvenne.Engine.Imaging;

/// <summary>PCM WAV as read and written by our code.</summary>
public sealed record WavInfo(int SampleRate, int Channels, int BitsPerSample, int FrameCount)
{
    /// <summary>
    /// Counts frames, not single samples, so channels don't matter: 88200 frames at 44100 Hz give 2
    /// seconds. A rate of zero or below gives 0 instead of a division by zero.
    /// </summary>
    public float LengthSeconds => SampleRate > 0 ? (float)FrameCount / SampleRate : 0f;

    /// <summary>Offset and length of the sample bytes inside the file they were read from.</summary>
    public int DataOffset { get; init; }
    public int DataLength { get; init; }
}

/// <remarks>
/// Reads RIFF/WAVE files with integer PCM (format 1, or the extensible form with a PCM sub-format) at
/// 8, 16, 24 or 32 bits, 1 to 8 channels. A data chunk that claims more bytes than the file holds is
/// an error (the file is damaged; playing part of it would hide that).
/// </remarks>
public static class WavCodec
{
    /// <summary>
    /// Takes interleaved samples and writes a fixed 44-byte header followed by the data. Invalid
    /// arguments throw, unlike the reading side; an empty span yields a header with no frames.
    /// </summary>
    public static byte[] Encode16(int sampleRate, int channels, ReadOnlySpan<short> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames");
        // The long factor keeps the product from wrapping before the limit below is tested.
        long dataLen = samples.Length * 2L;
        if (dataLen > int.MaxValue - 44) throw new ArgumentException("too many samples");
        var buf = new byte[44 + dataLen];
        Span<byte> s = buf;
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte chunk header, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], (int)(36 + dataLen));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], (int)dataLen);
        Span<byte> d = s[44..];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(d[(i * 2)..], samples[i]);
        return buf;
    }

    /// <summary>
    /// On success info is set and error is null; on failure it is the other way round.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> wav, out WavInfo? info, out string? error)
    {
        info = null;
        error = Read(wav, out info);
        if (error != null) info = null;
        return error == null;
    }

    /// <summary>The samples of a 16-bit PCM file, interleaved; null when the file is not one.</summary>
    public static short[]? Decode16(ReadOnlySpan<byte> wav, out WavInfo? info)
    {
        // A valid file of another bit depth also returns null, but info stays filled in, so a
        // caller can tell it from an unreadable one.
        if (!TryRead(wav, out info, out _) || info!.BitsPerSample != 16) return null;
        var outp = new short[info.DataLength / 2];
        ReadOnlySpan<byte> d = wav.Slice(info.DataOffset, info.DataLength);
        for (int i = 0; i < outp.Length; i++) outp[i] = BinaryPrimitives.ReadInt16LittleEndian(d[(i * 2)..]);
        return outp;
    }

    private static string? Read(ReadOnlySpan<byte> wav, out WavInfo? info)
    {
        info = null;
        if (wav.Length < 12) return "too short for a WAV header";
        if (!wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8)) return "not a RIFF/WAVE file";
        int pos = 12;
        int rate = 0, channels = 0, bits = 0;
        bool haveFmt = false;
        // Each pass needs a full 8-byte chunk header; fewer trailing bytes end the walk.
        while (pos + 8 <= wav.Length)
        {
            ReadOnlySpan<byte> id = wav.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav[(pos + 4)..]);
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // An int plus a uint is computed as long, so a huge size can't wrap past this
                // check.
                if (size < 16 || body + size > wav.Length) return "bad fmt chunk";
                ReadOnlySpan<byte> f = wav.Slice(body, (int)size);
                int format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(f[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == 0xFFFE)
                {
                    // Extensible: the sub-format GUID starts with the plain format code.
                    if (size < 40) return "bad extensible fmt chunk";
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                }
                if (format != 1) return $"not integer PCM (format {format})";
                if (channels is < 1 or > 8) return $"unsupported channel count {channels}";
                if (bits is not (8 or 16 or 24 or 32)) return $"unsupported bits per sample {bits}";
                if (rate is < 1000 or > 384000) return $"unsupported sample rate {rate}";
                // For 24-bit stereo this must be 2 * 24 / 8 = 6 bytes.
                if (blockAlign != channels * bits / 8) return "fmt block size does not match the format";
                haveFmt = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The frame size comes from the fmt values, which are still zero here without that
                // chunk, and the modulo below would divide by zero.
                if (!haveFmt) return "data chunk before fmt chunk";
                long available = wav.Length - body;
                if (size > available) return $"data chunk truncated ({available} of {size} bytes present)";
                int frameBytes = channels * bits / 8;
                if (size % frameBytes != 0) return "data chunk is not a whole number of frames";
                // The casts fit because size was checked against the bytes present. The first data
                // chunk ends the walk, and an empty one gives zero frames.
                info = new WavInfo(rate, channels, bits, (int)(size / frameBytes))
                {
                    DataOffset = body,
                    DataLength = (int)size,
                };
                return null;
            }
            // Chunks are padded to an even length, and the pad byte is not in size: a 5-byte body
            // at 20 puts the next chunk at 26. The long sum avoids overflow before the bounds
            // test.
            long next = body + (long)size + (size & 1);
            if (next > wav.Length) break;
            pos = (int)next;
        }
        return haveFmt ? "no data chunk" : "no fmt chunk";
    }
}
