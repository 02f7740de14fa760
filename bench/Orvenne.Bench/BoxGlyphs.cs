using Orvenne.Engine.Text;

namespace Orvenne.Bench;

/// <summary>A rasterizer that gives every character the same 8 x 12 box: text without a system font.</summary>
public sealed class BoxGlyphs : IGlyphRasterizer
{
    public string Name => "boxes";
    public int PixelSize => 20;
    public bool IsFallback => false;

    public void Rasterize(ReadOnlySpan<int> cps, Span<RasterGlyph> o)
    {
        for (int i = 0; i < cps.Length; i++)
            o[i] = new RasterGlyph { Found = true, Advance = 10, OffsetX = 1, OffsetY = 4, Width = 8, Height = 12, Alpha = new byte[96] };
    }

    public void Dispose() { }
}
