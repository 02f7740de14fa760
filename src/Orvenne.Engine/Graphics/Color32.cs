using System.Runtime.InteropServices;

namespace Orvenne.Engine.Graphics;

/// <summary>An 8-bit RGBA colour (straight alpha).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Transparent = new(0, 0, 0, 0);
    public static readonly Color32 Magenta = new(255, 0, 255);

    /// <summary>From floats 0..1 (values outside are clamped).</summary>
    public static Color32 FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From 0xRRGGBB and an alpha of 0..255.</summary>
    public static Color32 FromRgb(int rgb, int alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, (byte)Math.Clamp(alpha, 0, 255));

    public Color32 WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>The colour with its alpha multiplied by <paramref name="factor"/> (0..1).</summary>
    public Color32 ScaleAlpha(float factor) => new(R, G, B, ToByte(A / 255f * factor));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
