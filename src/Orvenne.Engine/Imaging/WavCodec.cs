namespace Orvenne.Engine.Imaging;

/// <summary>PCM WAV as read and written by our code.</summary>
public sealed record WavInfo(int SampleRate, int Channels, int BitsPerSample, int FrameCount)
{
    public float LengthSeconds => SampleRate > 0 ? (float)FrameCount / SampleRate : 0f;
}

public static class WavCodec
{
    public static byte[] Encode16(int sampleRate, int channels, ReadOnlySpan<short> samples) => throw new NotImplementedException();
    public static bool TryRead(ReadOnlySpan<byte> wav, out WavInfo? info, out string? error) => throw new NotImplementedException();
}
