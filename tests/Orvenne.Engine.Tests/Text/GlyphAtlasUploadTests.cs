using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;

namespace Orvenne.Engine.Tests.Text;

/// <summary>
/// The glyph page lives on the device as one coverage byte a texel: new glyphs go there as their own rectangles and
/// a growing page keeps its glyphs there, so the face keeps no copy of it. A device without that format gets white RGBA.
/// </summary>
public class GlyphAtlasUploadTests
{
    // Every glyph a 20 x 30 block (or as tall as asked) whose coverage rises along the row: 10, 11, ... (one array
    // for them all, so that rendering allocates nothing of its own).
    private sealed class BlockRaster(int pixelSize = 32, int height = 30) : IGlyphRasterizer
    {
        private readonly byte[] _alpha = Enumerable.Range(0, 20 * height).Select(p => (byte)(10 + p % 20)).ToArray();

        public string Name => "block";
        public int PixelSize => pixelSize;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            for (int i = 0; i < codepoints.Length; i++)
                output[i] = new RasterGlyph { Found = true, Advance = 22, Width = 20, Height = height, Alpha = _alpha };
        }

        public void Dispose() { }
    }

    private static void AssertGlyphAt(CoverageDevice device, FontFace face, in Glyph g, Func<int, int>? coverage = null)
    {
        var texels = device.TexelsOf(face.Atlas!);
        for (int y = 0; y < g.Height; y++)
        for (int x = 0; x < g.Width; x++)
            Assert.Equal(coverage?.Invoke(10 + x) ?? 10 + x, texels[(g.AtlasY + y) * FontFace.AtlasWidth + g.AtlasX + x]);
        // The texel left of the glyph is its padding: clear.
        Assert.Equal(0, texels[g.AtlasY * FontFace.AtlasWidth + g.AtlasX - 1]);
    }

    private static string Han(int first, int count) => string.Concat(Enumerable.Range(first, count).Select(c => (char)c));

    [Fact]
    public void Glyphs_reach_the_device_page_and_stay_there_as_it_grows()
    {
        var device = new CoverageDevice();
        var g = new Graphics2D(device);
        // Glyphs rendered before the face is bound go up with the page.
        var face = new FontFace(new BlockRaster(), px => new BlockRaster(px));
        face.Prepare("AB");
        var fonts = new FontService(face, g);
        var font = fonts.Default;
        Assert.Single(device.WholeWrites);
        Assert.Equal((FontFace.AtlasWidth, font.AtlasHeight), device.WholeWrites[0]);
        Assert.Equal(1, font.Atlas!.BytesPerTexel);
        Assert.True(font.TryGetGlyph('A', out var a));
        Assert.True(font.TryGetGlyph('B', out var b));
        AssertGlyphAt(device, font, a);
        AssertGlyphAt(device, font, b);

        // One frame's new glyphs, then enough over several frames (and many in one) to outgrow the page twice.
        Assert.True(font.TryGetGlyph('C', out var c));
        fonts.Sync();
        AssertGlyphAt(device, font, c);
        int height = font.AtlasHeight;
        for (int i = 0; i < 20; i++)
        {
            font.Prepare(Han(0x4E00 + 20 * i, 20));
            fonts.Sync();
        }
        font.Prepare(Han(0x5000, 600));
        fonts.Sync();
        Assert.True(font.AtlasHeight >= 4 * height);
        Assert.Equal((FontFace.AtlasWidth, font.AtlasHeight), (font.Atlas.Width, font.Atlas.Height));
        foreach (var cp in new[] { 'A', 'B', 'C', 0x4E00, 0x4E00 + 399, 0x5000, 0x5000 + 599 })
        {
            Assert.True(font.TryGetGlyph(cp, out var gl));
            AssertGlyphAt(device, font, gl);
        }
        // Only the page's making wrote it whole.
        Assert.Single(device.WholeWrites);

        // A face of a small size lifts weak coverage before it goes up.
        var small = font.ForSize(16);
        Assert.NotSame(font, small);
        small.Prepare("A");
        fonts.Sync();
        Assert.True(small.TryGetGlyph('A', out var sa));
        AssertGlyphAt(device, small, sa, v => (int)MathF.Round(255 * MathF.Pow(v / 255f, 0.7f)));

        // A cleared face clears its page on the device, and what it renders next lands on it.
        font.Clear();
        fonts.Sync();
        Assert.False(device.TexelsOf(font.Atlas).AsSpan().ContainsAnyExcept((byte)0));
        Assert.True(font.TryGetGlyph('Z', out var z));
        fonts.Sync();
        Assert.Equal((a.AtlasX, a.AtlasY), (z.AtlasX, z.AtlasY));
        AssertGlyphAt(device, font, z);
    }

    [Fact]
    public void Growing_a_bound_page_makes_no_copy_of_it_in_memory()
    {
        var device = new CoverageDevice();
        // Tall glyphs: few glyph records fill the page.
        var fonts = new FontService(new FontFace(new BlockRaster(height: 120)), new Graphics2D(device));
        var font = fonts.Default;
        font.Prepare(Han(0x4E00, 20));
        fonts.Sync();
        int height = font.AtlasHeight;
        long before = GC.GetAllocatedBytesForCurrentThread() - device.OwnAllocations;
        // A frame's few new glyphs at a time, until the page is 8 times as tall.
        for (int i = 1; font.AtlasHeight < 8 * height; i++)
        {
            font.Prepare(Han(0x4E00 + 20 * i, 20));
            fonts.Sync();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - device.OwnAllocations - before;
        // The glyph records take their room; a copy of the page would take a byte a texel (1, 2 and 4 pages more).
        Assert.True(allocated < FontFace.AtlasWidth * height, $"{allocated} B allocated while the page grew to {font.AtlasHeight} rows");
        Assert.True(font.TryGetGlyph(0x4E00, out var first));
        AssertGlyphAt(device, font, first);
    }

    [Fact]
    public void A_device_without_a_coverage_format_gets_white_texels_with_the_coverage_as_alpha()
    {
        var rgba = Orvenne.Engine.Graphics.IRenderBackend.CoverageAsRgba(3, 1, [0, 128, 255]);
        Assert.Equal((3, 1), (rgba.Width, rgba.Height));
        Assert.Equal(new byte[] { 255, 255, 255, 0, 255, 255, 255, 128, 255, 255, 255, 255 }, rgba.Pixels);
    }
}
