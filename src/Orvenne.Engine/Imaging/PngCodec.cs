namespace Orvenne.Engine.Imaging;

/// <summary>PNG reading and writing in our own code (headless backend, screenshots, content builder).</summary>
public static class PngCodec
{
    public static byte[] Encode(RgbaImage image) => throw new NotImplementedException();

    public static bool TryDecode(ReadOnlySpan<byte> png, out RgbaImage? image, out string? error) => throw new NotImplementedException();
}
