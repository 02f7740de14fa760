/*
 * Checks one PNG in stages, each ending the run with a printed reason and exit code 1 on failure,
 * and returns 0 once some pixel differs from the first.
 */
using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder;

/// <summary>"--check-png FILE": the file must exist, decode, and not be one flat colour.</summary>
public static class PngCheck
{
    // A screenshot of the largest window is a few megabytes.
    private const long Limit = 256L << 20;

    public static int Run(string path, TextWriter outp)
    {
        // A non-null refusal is the reason itself, printed before any bytes are read.
        if (Orvenne.Engine.Storage.FileReader.Refusal(path, Limit) is { } why)
        {
            outp.WriteLine($"check-png: {path}: {why}");
            return 1;
        }
        byte[] data = Orvenne.Engine.Storage.FileReader.ReadAll(path, Limit);
        if (!PngCodec.TryDecode(data, out RgbaImage? img, out string? err))
        {
            outp.WriteLine($"check-png: {path} is not a readable PNG: {err}");
            return 1;
        }
        // Four bytes viewed as one uint compare a whole pixel at once, so a difference in alpha
        // alone counts.
        ReadOnlySpan<uint> px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(img!.Pixels);
        uint first = px[0];
        int differing = 0;
        foreach (uint p in px) if (p != first) differing++;
        if (differing == 0)
        {
            // A 1x1 image also ends here.
            outp.WriteLine($"check-png: {path} is blank ({img.Width}x{img.Height}, every pixel the same colour)");
            return 1;
        }
        outp.WriteLine($"check-png: {path} ok ({img.Width}x{img.Height}, {differing} pixels differ from the first)");
        return 0;
    }
}
