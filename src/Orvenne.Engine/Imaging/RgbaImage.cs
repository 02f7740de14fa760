namespace Orvenne.Engine.Imaging;

/// <summary>A picture in memory: 8-bit RGBA, rows top to bottom.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Pixels);
