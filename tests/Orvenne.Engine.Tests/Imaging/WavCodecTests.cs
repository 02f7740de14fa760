/*
 * Checks the WAV encoder and reader against each other: samples are encoded in memory, and the
 * bytes are then parsed, decoded, extended or damaged. The edits use fixed offsets, so they rely
 * on the encoder's 44-byte header, with the data chunk starting at byte 36.
 */
using System.Buffers.Binary;
using Orvenne.Engine.Imaging;

namespace Orvenne.Engine.Tests.Imaging;

public class WavCodecTests
{
    [Fact]
    public void Encode16RoundTrips()
    {
        // The ramp starts at -30000 and passes the top of the range at i = 20923, where 32769
        // wraps to -32767, so both signs and values near both ends are covered.
        short[] samples = Enumerable.Range(0, 22050).Select(i => (short)(i * 3 - 30000)).ToArray();
        byte[] wav = WavCodec.Encode16(22050, 1, samples);
        Assert.True(WavCodec.TryRead(wav, out WavInfo? info, out string? err), err);
        Assert.Equal((22050, 1, 16, 22050, 44, 44100),
            (info!.SampleRate, info.Channels, info.BitsPerSample, info.FrameCount, info.DataOffset, info.DataLength));
        Assert.Equal(1f, info!.LengthSeconds, 4);
        Assert.Equal(samples, WavCodec.Decode16(wav, out _));

        byte[] stereo = WavCodec.Encode16(44100, 2, new short[8]);
        Assert.True(WavCodec.TryRead(stereo, out info, out _));
        Assert.Equal(4, info!.FrameCount);
    }

    [Fact]
    public void SkipsUnknownChunksWithOddPadding()
    {
        byte[] plain = WavCodec.Encode16(8000, 1, new short[] { 1, 2, 3 });
        // Insert a 3-byte "LIST" chunk (padded to 4) between fmt and data.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 9, 9, 9, 0];
        // The chunk declares 3 bytes and leaves out its pad byte, so the reader must step 8 + 3 +
        // 1 = 12 bytes to land on the data chunk.
        byte[] wav = [.. plain[..36], .. list, .. plain[36..]];
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);
        Assert.Equal(new short[] { 1, 2, 3 }, WavCodec.Decode16(wav, out WavInfo? info));
        Assert.Equal(3, info!.FrameCount);
    }

    public static IEnumerable<object[]> Bad()
    {
        byte[] good = WavCodec.Encode16(22050, 1, new short[100]);
        byte[] notPcm = (byte[])good.Clone();
        notPcm[20] = 3; // IEEE float
        byte[] bits = (byte[])good.Clone();
        // Byte 34 is the low byte of the bits-per-sample field.
        bits[34] = 12;
        byte[] noData = good[..36];
        // The header still declares 200 data bytes, but only 190 remain.
        yield return new object[] { "truncated", good[..^10] };
        yield return new object[] { "RIFF", "RIFX....WAVE"u8.ToArray() };
        yield return new object[] { "too short", new byte[] { 1, 2 } };
        yield return new object[] { "PCM", notPcm };
        yield return new object[] { "bits", bits };
        yield return new object[] { "no data", noData };
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void DamagedFilesAreRefusedWithAReason(string reason, byte[] wav)
    {
        Assert.False(WavCodec.TryRead(wav, out WavInfo? info, out string? err));
        Assert.Null(info);
        Assert.Contains(reason, err);
    }
}
