namespace Orvenne.Engine.Text;

/// <summary>One rendered character: metrics in raster pixels and its coverage bitmap.</summary>
public struct RasterGlyph
{
    /// <summary>The font has the character.</summary>
    public bool Found;
    public float Advance;
    /// <summary>Bitmap offset from the pen position and from the top of the line.</summary>
    public int OffsetX, OffsetY;
    public int Width, Height;
    /// <summary>Coverage, one byte per pixel, rows top to bottom (null when the glyph draws nothing).</summary>
    public byte[]? Alpha;
    /// <summary>
    /// <see cref="Alpha"/> was rented from the shared byte pool and may be longer than <see cref="Width"/> x
    /// <see cref="Height"/>: whoever takes the glyph copies its pixels and hands the array back.
    /// </summary>
    public bool Pooled;
}

/// <summary>Renders characters of one font at one pixel size (line height).</summary>
public interface IGlyphRasterizer : IDisposable
{
    string Name { get; }
    /// <summary>Line height in pixels at which the glyphs are rendered.</summary>
    int PixelSize { get; }
    /// <summary>True when this is not a Japanese-capable font (the built-in Latin font or boxes).</summary>
    bool IsFallback { get; }
    /// <summary>Renders each codepoint into the matching entry of <paramref name="output"/>.</summary>
    void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output);
}

/// <summary>The last resort when no font can be loaded at all: measured but invisible glyphs of half the line height.</summary>
public sealed class BlankGlyphRasterizer : IGlyphRasterizer
{
    public BlankGlyphRasterizer(int pixelSize = 32) => PixelSize = pixelSize;

    public string Name => "blank";
    public int PixelSize { get; }
    public bool IsFallback => true;

    public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
    {
        for (int i = 0; i < codepoints.Length; i++)
        {
            bool wide = codepoints[i] >= 0x1100;
            output[i] = new RasterGlyph { Found = true, Advance = wide ? PixelSize : PixelSize / 2f };
        }
    }

    public void Dispose() { }
}
